/*
 * Checks GetDoropItem, which picks equipment by walking weighted lists and rolls an item's rarity.
 * Scripted draws sit on either side of each boundary, so a walk or threshold that is off by one
 * fails. The drop lists are static and are rebuilt when the mission key changes, which is why the
 * fixture sets lastBuildListMissionID to -1 before each test and why some tests call the builder
 * twice.
 */
using Duskwarden.Engine;

namespace Duskwarden.Tests.Generation;

public class GetDoropItemTests : GenerationFixture
{
    // Mission 0 at battle 0 builds drop class 0 at level 0, where only the first item of every kind
    // weighs anything (1000 each): weapons 0, 15, 35, 50, 68, 77, 88, 95; shield 112; armour 127, 142, 157.
    [Theory]
    [InlineData(-1, 0, 0)]
    [InlineData(-1, 999, 0)]
    [InlineData(-1, 1000, 15)]
    [InlineData(-1, 4000, 68)]
    [InlineData(-1, 7999, 95)]
    [InlineData(1, 999, 0)]
    [InlineData(1, 1000, 35)]
    [InlineData(1, 1999, 35)]
    public void WeaponWalkAtItsBoundaries(int kindList, int draw, int weapon)
    {
        // With 1000 per item, a draw belongs to the first item whose running total exceeds it: 999
        // gives weapon 0 and 1000 gives 15. Kind list 1 keeps just weapons 0 and 35, so the same
        // 1000 gives 35 there.
        Script(draw);
        Assert.Equal(weapon, GetDoropItem.DropItemCheck(0, 0, 0, kindList));
        AssertAllDrawsUsed();
    }

    [Theory]
    [InlineData(-1, 8000)]
    [InlineData(1, 2000)]
    public void DrawStaysBelowTheQualifyingWeight(int kindList, int draw)
    {
        // The draw equals the total weight, eight weapons or two at 1000 each. The upper bound is
        // exclusive, so the call has to throw instead of returning an item.
        Script(draw);
        Assert.Throws<InvalidOperationException>(() => GetDoropItem.DropItemCheck(0, 0, 0, kindList));
    }

    [Theory]
    [InlineData(-1, 112)]
    [InlineData(0, 112)]
    [InlineData(68, -1)]
    [InlineData(95, -1)]
    public void ShieldOnlyBesideAOneHandedWeapon(int weapon, int shield)
    {
        GlobalParam.weaponObjID[1] = weapon;
        // Beside a two-handed weapon the result is -1 without a draw, so nothing is scripted for
        // that case. With no weapon at all (-1) a shield is still allowed.
        if (shield != -1) Script(0);
        Assert.Equal(shield, GetDoropItem.DropItemCheck(0, 0, 2, 12));
        AssertAllDrawsUsed();
    }

    [Theory]
    [InlineData(0, 0)]
    [InlineData(1, 172)]
    [InlineData(2, 172)]
    [InlineData(5, 172)]
    public void HigherDifficultiesHandOutTheAncientTwin(int difficulty, int weapon)
    {
        Save("DifficultLevel", difficulty);
        Script(0);
        // A twin's row is the base row plus 172. The step is applied once from difficulty 1 up and
        // isn't multiplied by the difficulty.
        Assert.Equal(weapon, GetDoropItem.DropItemCheck(0, 0, 0, -1));
    }

    [Fact]
    public void ExtraDungeonListsHoldTheTwinsAndNothingIsAdded()
    {
        GlobalParam.ExtraDungeonFlg = true;
        Save("DifficultLevel", 2);
        Save("ExtraDungeonCleaerCount", 40);
        for (int i = 0; i < 50; i++)
        {
            int id = GetDoropItem.DropItemCheck(-2, i % 3, i % 3, -1);
            // Rows 0 to 343 are the two tiers of 172. Adding 172 again to a twin already in the
            // list would leave this range.
            Assert.InRange(id, 0, 343);
            Assert.Equal(i % 3, ItemData.ItemDatas[id, 17]);
        }
        Assert.Contains(GetDoropItem.dropItemDataList0, e => e.ID >= 172);
    }

    [Fact]
    public void ListsBuiltAtAMissionsFirstDrawServeItsLaterDraws()
    {
        GlobalParam.missionID = 3;
        GetDoropItem.DropItemCheck(3, 0, 0, -1);
        var first = Snapshot();

        // The battle count changes but the mission key doesn't, so the lists built at battle 0
        // must be reused as they are.
        GlobalParam.battleCount = 20;
        GetDoropItem.DropItemCheck(3, 0, 1, -1);
        Assert.Equal(first, Snapshot());

        // Another key rebuilds at the current battle count; so does clearing the key.
        GetDoropItem.DropItemCheck(4, 0, 0, -1);
        Assert.Equal(4, GetDoropItem.lastBuildListMissionID);
        GetDoropItem.lastBuildListMissionID = -1;
        GetDoropItem.DropItemCheck(3, 0, 0, -1);
        // The mission is the same as at the start but the lists are now built at battle 20, so
        // their contents differ.
        Assert.NotEqual(first, Snapshot());
    }

    [Fact]
    public void ListsFollowTheDropLevelOfTheirClass()
    {
        GetDoropItem.BuildList(0, 0, 0);
        // Class 0 at level 0 holds only full-weight first items; class 1 at level 10 adds rows met on the way.
        Assert.Equal(12, GetDoropItem.dropItemDataList0.Count);
        Assert.All(GetDoropItem.dropItemDataList0, e => Assert.Equal(1000, e.Par));
        // At least the twelve first items of class 0 plus something more; the next check lets
        // class 2 equal class 1 but not shrink.
        Assert.True(GetDoropItem.dropItemDataList1.Count > 12);
        Assert.True(GetDoropItem.dropItemDataList2.Count >= GetDoropItem.dropItemDataList1.Count);
        Assert.All(GetDoropItem.dropItemDataList2, e => Assert.InRange(e.ID, 0, 171));
    }

    [Theory]
    [InlineData(-1, 11, 1, true)]
    [InlineData(1, 0, 0, true)]
    [InlineData(1, 2, 0, true)]
    [InlineData(1, 1, 0, false)]
    [InlineData(12, 8, 2, true)]
    [InlineData(12, 9, 1, false)]
    [InlineData(21, 11, 1, true)]
    public void KindListAllows(int list, int kind, int slotType, bool allowed)
    {
        // List -1 admits every kind tried here, while list 1 admits kinds 0 and 2 but not 1, which
        // is why the weapon walk above finds just two weapons in it.
        Assert.Equal(allowed, GetDoropItem.ListAddCheck(list, kind, slotType));
    }

    [Theory]
    // level correction, battle count, draw, rarity
    [InlineData(0, 0, 0, 0)]
    [InlineData(0, 0, 719, 0)]
    [InlineData(0, 0, 720, 1)]
    [InlineData(0, 0, 859, 1)]
    [InlineData(0, 0, 860, 2)]
    [InlineData(0, 0, 935, 3)]
    [InlineData(0, 0, 979, 3)]  // rarity 4 is out of reach at battle 0 and 1
    [InlineData(0, 1, 979, 3)]
    [InlineData(0, 2, 975, 4)]  // 975 + 10 = 985
    [InlineData(0, 2, 974, 3)]
    [InlineData(0, 40, 885, 4)] // the battle bonus stops at 20 battles: 885 + 100
    [InlineData(0, 40, 884, 3)]
    [InlineData(1, 0, 689, 0)]
    [InlineData(1, 0, 977, 4)]
    [InlineData(3, 0, 450, 1)]
    [InlineData(4, 0, 900, 4)]
    [InlineData(5, 0, 0, 1)]    // corrections 5 and 6 never give rarity 0
    [InlineData(6, 0, 0, 1)]
    [InlineData(6, 0, 199, 1)]
    [InlineData(6, 0, 200, 2)]
    [InlineData(6, 0, 800, 4)]
    public void RarityByLevelCorrection(int levelHosei, int bc, int draw, int rarity)
    {
        // The battle count adds 5 per battle to the draw, up to 100, and without a correction
        // rarity 4 starts at 985. At battle 1 a draw of 979 reaches 984 and stays at 3. A higher
        // correction lowers the thresholds: 450 already gives rarity 1 at correction 3.
        GlobalParam.battleCount = bc;
        Script(draw);
        Assert.Equal(rarity, GetDoropItem.GetItemRearty(levelHosei));
    }

    /// <summary>
    /// Joins IDs and weights in list order, so a change of membership, weight or order between two
    /// builds shows up as a different string.
    /// </summary>
    private static string Snapshot() => string.Join(";",
        new[] { GetDoropItem.dropItemDataList0, GetDoropItem.dropItemDataList1, GetDoropItem.dropItemDataList2 }
            .Select(l => string.Join(",", l.Select(e => e.ID + ":" + e.Par))));
}
