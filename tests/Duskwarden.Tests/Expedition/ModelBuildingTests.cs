/*
 * Checks how models are chosen and put together for an expedition: the resource paths for
 * characters, items and scenery, the gear in the player's hands, and the companions waiting behind
 * the first opponent. The path tests call static methods of BattleControoler and also load the
 * result, so a well-formed path to a missing resource fails too. The others work on the scene the
 * constructor starts, changing GlobalParam before they call the battle controller.
 */
using Duskwarden.Engine;
using Xunit;

namespace Duskwarden.Tests.Expedition;

public sealed class ModelBuildingTests : IDisposable
{
    private readonly ExpeditionFixture x = new();

    public ModelBuildingTests()
    {
        x.Random.Script(99);
        x.StartExpedition(0);
    }

    public void Dispose() => x.Dispose();

    /// <summary>
    /// The number is padded with zeros to three digits, so 5 becomes ch005 while 108 stays as it
    /// is.
    /// </summary>
    [Theory]
    [InlineData(108, "character/ch108")]
    [InlineData(5, "character/ch005")]
    [InlineData(42, "character/ch042")]
    public void Character_models_are_found_by_their_three_digit_number(int model, string path)
    {
        Assert.Equal(path, BattleControoler.CharacterPath(model));
        Assert.NotNull(Resources.Load(path));
    }

    [Theory]
    [InlineData(0, "item/0/item_0")]
    [InlineData(112, "item/8/item_112")]
    [InlineData(95, "item/7/item_95")]
    [InlineData(172, "item/0/item_0")] // an ancient twin wears its base item's model
    public void Item_models_are_found_by_kind_and_model_number(int item, string path)
    {
        Assert.Equal(path, BattleControoler.ItemPath(item));
        Assert.NotNull(Resources.Load(path));
    }

    [Theory]
    [InlineData(0, false, false, 3)]
    [InlineData(14, false, false, 9)]
    [InlineData(0, true, false, 7)]
    [InlineData(0, true, true, 2)]
    public void Scenery_is_the_areas_or_the_tombs_and_the_stairs_hall_at_a_floors_end(int mission, bool extra, bool floorEnd, int variant)
    {
        string path = BattleControoler.AreaPath(mission, extra, floorEnd, variant);
        // Outside the extra dungeon the area number comes from column 6 of the mission's row.
        // Inside it is 5, and at a floor's end the variant is ignored: the last row passes 2 and
        // still expects Area5_10.
        string expected = !extra ? $"Area/Area{MissionData.AreaSeanDatas[mission, 6]}_{variant}" : floorEnd ? "Area/Area5_10" : $"Area/Area5_{variant}";
        Assert.Equal(expected, path);
        Assert.NotNull(Resources.Load(path));
    }

    [Theory]
    [InlineData(false, false, 1)]
    [InlineData(false, true, 1)]
    [InlineData(true, false, 1)]
    [InlineData(true, true, 0)] // the stairs hall is one model: nothing is drawn
    public void Scenery_draws_its_variant_only_where_there_is_a_choice(bool extra, bool goal, int draws)
    {
        GlobalParam.ExtraDungeonFlg = extra;
        x.Battle.goalFlg = goal;
        // Draws left over from the constructor would spoil the count, so the script is emptied
        // before exactly two are queued.
        x.Random.ClearScript();
        x.Random.Script(0.5, 0.5);
        x.Battle.LoadAreaObj();
        // One draw taken leaves 1 of the 2 queued values, and none taken leaves both.
        Assert.Equal(2 - draws, x.Random.ScriptedLeft);
    }

    /// <summary>
    /// The rows sit on both edges of the upper limit, 126 and 127, and include -1, which stands for
    /// no item and must not be looked up as one.
    /// </summary>
    [Theory]
    [InlineData(112, true)]  // a shield
    [InlineData(126, true)]
    [InlineData(127, false)] // light armour (kind 9)
    [InlineData(142, false)] // a robe (kind 10): no hold position, it must not be carried
    [InlineData(0, false)]
    [InlineData(-1, false)]
    public void Only_a_shield_is_carried_on_the_left_hand(int item, bool carried) =>
        Assert.Equal(carried, BattleControoler.IsShield(item));

    [Fact]
    public void The_player_carries_weapon_and_shield_and_the_shield_set_takes_over_the_animations()
    {
        GlobalParam.weaponObjID[0] = 0;
        GlobalParam.shealdObjID[0] = 112;
        x.Battle.ChangeItem(x.Setting.playerObj!);
        Assert.NotNull(x.Battle.nowQuipeItem[0]);
        Assert.NotNull(x.Battle.nowQuipeItem[1]);
        Assert.Equal("Hand_L", x.Battle.nowQuipeItem[1]!.Transform.Parent!.Name);
        // Controller 0 belongs to the player with a shield, controller 1 to the player without
        // one.
        Assert.Same(x.Battle.animeControoler[0], x.Setting.playerObj!.GetComponentInChildren<Animator>()!.Controller);

        // The second change runs on the same player object, so it also proves that the models from
        // the first are let go. Item 142 is not a shield, which leaves the left hand empty
        // although an id is set.
        GlobalParam.weaponObjID[0] = -1;
        GlobalParam.shealdObjID[0] = 142;
        x.Battle.ChangeItem(x.Setting.playerObj!);
        Assert.Null(x.Battle.nowQuipeItem[0]);
        Assert.Null(x.Battle.nowQuipeItem[1]);
        Assert.Same(x.Battle.animeControoler[1], x.Setting.playerObj!.GetComponentInChildren<Animator>()!.Controller);
    }

    [Fact]
    public void A_partys_companions_stand_by_with_their_body_scale_kept_for_their_turn()
    {
        // Slot 0 is the opponent being faced, so the companions fill slots 1 to enemyNum - 1.
        var party = x.Setting.NPCObj.Skip(1).Take(GlobalParam.enemyNum - 1).ToList();
        Assert.All(party, Assert.NotNull);
        for (int i = 1; i < GlobalParam.enemyNum; i++)
        {
            int c = GlobalParam.tmpNPCNum![i];
            // Only scaled archetypes have their body scale compared; it must match the value
            // stored under the same slot.
            if (BattleControoler.IsScaledArchetype(c)) Assert.Equal(x.Battle.tmpNPCScale[i], x.Setting.NPCObj[i]!.Transform.LocalScale);
            Assert.NotNull(x.Setting.NPCObj[i]!.GetComponent<BGHumanAnimation>());
        }
    }
}
