/*
 * Builds a duel in the Battle scene straight from a DuelSpec and writes its numbers into the
 * static GlobalParam state that the fight reads. SceneStart resets that state, applies the player
 * to row 0, and then has GetBattleData load the current opponent into row 1 before the models are
 * built, because the model builders read the item and NPC ids left there. Opponents are picked by
 * GlobalParam.enemyKillCount, so the same loading code serves the first duel and later ones.
 * NextOpponent clears the stage for the following party member and restarts the battle.
 */
using System.Globalization;
using System.Numerics;

namespace Duskwarden.TestSupport;

/// <summary>
/// A stand-alone duel for tests and benchmarks: puts a player and a party with the given numbers
/// straight into the Battle scene, without the encounter roll or the generators, and offers a small
/// menu in place of the choice menus.
/// </summary>
public sealed class DevDuelSetUp(DuelSpec spec) : IBattleSetUp
{
    public DuelSpec Spec { get; } = spec;

    /// <summary>
    /// Order matters here: the run state and both units' numbers come first, then the models that
    /// read them, then the menu hooks and the view, and last the step that the battle goes on from.
    /// </summary>
    public void SceneStart(BattleControoler battle)
    {
        var store = Platform.Store;
        var setting = battle.setting;
        // Only flags still at 0 are written, so a store that already has them set is left
        // untouched.
        if (Spec.TutorialsSeen)
            for (int n = 1; n <= 6; n++)
                if (store.GetInt(SaveKey.TrainingTyutorealFlg(n)) == 0) store.SetInt(SaveKey.TrainingTyutorealFlg(n), 1);
        // The spec's level and name are saved only when the store has no player level yet; an
        // existing save keeps its own.
        if (!store.HasKey(SaveKey.PlayerLevel))
        {
            store.SetInt(SaveKey.PlayerLevel, Spec.Player.Level);
            store.SetString(SaveKey.PlayerName, Spec.Player.Name);
        }
        GlobalParam.missionID = Spec.Mission;
        GlobalParam.rankerBattleRank = Spec.RankerBattleRank;
        GlobalParam.eventID = 0;
        GlobalParam.ExtraDungeonFlg = false;
        GlobalParam.ExtraBossFlg = false;
        GlobalParam.enemyKillCount = 0;
        GlobalParam.enemyNum = Spec.Party.Count;
        GlobalParam.tmpNPCNum = Spec.Party.Select(u => u.Npc).ToArray();
        GlobalParam.NPCSwichFlg = false;
        GlobalParam.swichNPCData[0] = -1;
        GlobalParam.bloodFlg[1] = false;
        GlobalParam.bloodQuarCount[1] = 0;
        // Apply sets maxHP, so it has to run before the line that fills nowHP from it.
        Spec.Player.Apply(0);
        GlobalParam.nowHP[0] = GlobalParam.maxHP[0];
        GlobalParam.nowRage[0] = 0;

        GetBattleData(battle);
        PlayerObjBuild(setting);
        BuildNPCObj(battle);
        // A mission outside the table falls back to 0 for both the area tier and the time of day,
        // and an area that does not load is left out.
        int tier = Spec.Mission >= 0 && Spec.Mission < MissionData.AreaSeanDatas.RowCount ? MissionData.AreaSeanDatas[Spec.Mission, 6] : 0;
        int time = Spec.Mission >= 0 && Spec.Mission < MissionData.AreaSeanDatas.RowCount ? MissionData.AreaSeanDatas[Spec.Mission, 7] : 0;
        if (Resources.Load($"Area/Area{tier}_{Platform.Random.Range(0, 10)}") is { } area) GameObject.Instantiate(area);
        BattleScene.ApplyTimeOfDay(setting, time);
        setting.battleActionControoler.SetGameData();
        DevDuelMenu.Attach(battle);

        var view = setting.battleView;
        view.ShowPlayerName();
        view.ShowGoldText();
        view.StartPlayerHPBarAnimation();
        view.StartNPCHPBarAnimation();
        if (GlobalParam.bloodFlg[0]) view.AddBlood(0);
        GlobalParam.nextStep = Spec.StartAtEncounter ? GlobalParam.STEP.EVENT : GlobalParam.STEP.BATTLESTANDBY;
        GlobalParam.enemyFarstAttackFlg = Spec.OpponentStrikesFirst;
    }

    /// <summary>
    /// Loads the opponent whose turn it is into row 1 at full HP and zero rage. Row 0 is only shown
    /// on the bars, not refilled, so the player's current HP carries over from one opponent to the
    /// next.
    /// </summary>
    public void GetBattleData(BattleControoler battle)
    {
        // The party must hold at least one unit, since Clamp throws when its upper bound is -1.
        // With two units, a kill count of 0 gives slot 0, and 1 or more gives slot 1.
        int slot = Math.Clamp(GlobalParam.enemyKillCount, 0, Spec.Party.Count - 1);
        var party = GlobalParam.tmpNPCNum ?? [];
        // During a switch the companion stepping in is already the opponent; otherwise the slot's member.
        int npc = GlobalParam.NPCSwichFlg ? EnemyDataBuilder.npcID : slot < party.Length ? party[slot] : Spec.Party[slot].Npc;
        // The slot's own unit wins when its id matches, which keeps two members with the same Npc
        // apart; otherwise the first unit with that id is used, and failing that the slot's unit,
        // whose id then replaces npcID below.
        var unit = Spec.Party[slot].Npc == npc ? Spec.Party[slot] : Spec.Party.FirstOrDefault(u => u.Npc == npc) ?? Spec.Party[slot];
        unit.Apply(1);
        EnemyDataBuilder.npcID = unit.Npc;
        EnemyDataBuilder.tmpNPCLevel = unit.Level;
        GlobalParam.NPCName = unit.Name;
        // Cleared only after the choice of npc above has read it, so the next call goes back to
        // picking by slot.
        GlobalParam.NPCSwichFlg = false;
        GlobalParam.nowRage[1] = 0;
        GlobalParam.nowHP[1] = GlobalParam.maxHP[1];

        var view = battle.setting.battleView;
        for (int u = 0; u < 2; u++)
        {
            view.tmpHP[u] = GlobalParam.nowHP[u];
            SetBar(view.HPBar[u], GlobalParam.maxHP[u], GlobalParam.nowHP[u]);
            // Each side has two HP bars, at u and u + 2: 0 and 2 for the player, 1 and 3 for the
            // opponent.
            SetBar(view.HPBar[u + 2], GlobalParam.maxHP[u], GlobalParam.nowHP[u]);
            SetBar(view.RageBar[u], GlobalParam.maxRage[u], GlobalParam.nowRage[u]);
            if (view.HPtext[u] is { } label) label.Text = GlobalParam.nowHP[u].ToString(CultureInfo.InvariantCulture);
        }
        battle.BattleDataFlgReset();
    }

    /// <summary>
    /// Puts the current opponent in NPCObj[0], using the ids GetBattleData has just left in row 1.
    /// Without a template the slot becomes null.
    /// </summary>
    public void BuildNPCObj(BattleControoler battle)
    {
        var setting = battle.setting;
        var action = setting.battleActionControoler;
        var model = Character(EnemyDataBuilder.npcID, action.defaltNPCObjPos, Quaternion.Identity);
        if (model != null)
        {
            model.Layer = 10;
            Equip(setting, model, GlobalParam.weaponObjID[1], GlobalParam.shealdObjID[1]);
            model.Transform.LookAt(action.defaltPlayerObjPos);
        }
        setting.NPCObj[0] = model;
        var party = GlobalParam.tmpNPCNum ?? [];
        // The waiting members are placed only before the first win. Index 0 is skipped because
        // that member is the one fighting, and the smallest of the three counts bounds the loop.
        if (GlobalParam.enemyNum > 1 && GlobalParam.enemyKillCount == 0)
        {
            for (int i = 1; i < Math.Min(GlobalParam.enemyNum, Math.Min(party.Length, setting.NPCObj.Length)); i++)
            {
                var place = setting.enemyDeadPos[i];
                var c = Character(party[i], place?.Transform.Position ?? Vector3.Zero, place?.Transform.Rotation ?? Quaternion.Identity);
                if (c == null) continue;
                c.Layer = 10;
                c.AddComponent<BGHumanAnimation>().animationType = 11;
                setting.NPCObj[i] = c;
            }
        }
        setting.battleView.ShowNPCName();
    }

    /// <summary>What the next-opponent choice does: the beaten one is laid aside and the next comes on.</summary>
    public static void NextOpponent(BattleControoler battle)
    {
        var setting = battle.setting;
        GlobalParam.nextStep = GlobalParam.STEP.NEXTBATTLESTNBUY;
        int k = GlobalParam.enemyKillCount;
        // Slot 0 holds the model that just fought. It takes the spot enemyDeadPos[k], which is
        // where BuildNPCObj had stood waiting member k.
        if (setting.NPCObj[0] is { } beaten && k < setting.enemyDeadPos.Length && setting.enemyDeadPos[k] is { } place)
        {
            beaten.Transform.Position = place.Transform.Position;
            beaten.Transform.Rotation = place.Transform.Rotation;
        }
        // With k = 1 the waiting model in NPCObj[1] stands on that same spot, so it is removed. k
        // = 0 is excluded because NPCObj[0] is the beaten model itself.
        if (k < setting.NPCObj.Length && setting.NPCObj[k] is { } waiting && k > 0)
        {
            GameObject.Destroy(waiting);
            setting.NPCObj[k] = null;
        }
        // From the second opponent on, this replaces the spec's OpponentStrikesFirst.
        GlobalParam.enemyFarstAttackFlg = true;
        battle.RestartBattle();
    }

    /// <summary>
    /// For the player, Npc is a model number, so it is passed as modelNumber and the -1 is not
    /// looked up. Without a template, playerObj is left as it was.
    /// </summary>
    private void PlayerObjBuild(SettingManerger setting)
    {
        var action = setting.battleActionControoler;
        var model = Character(-1, action.defaltPlayerObjPos, Euler.ToRotation(0, 42, 0), modelNumber: Spec.Player.Npc);
        if (model == null) return;
        model.Layer = 9;
        Equip(setting, model, GlobalParam.weaponObjID[0], GlobalParam.shealdObjID[0]);
        setting.playerObj = model;
    }

    /// <summary>
    /// Turns a model number into a three-digit resource name, so 7 loads "character/ch007". An npc
    /// outside the table uses model 0, and a missing template returns null.
    /// </summary>
    private static GameObject? Character(int npc, Vector3 pos, Quaternion rot, int? modelNumber = null)
    {
        int number = modelNumber ?? (npc >= 0 && npc < NPCData.NPCBaseDatas.RowCount ? NPCData.NPCBaseDatas[npc, 0] : 0);
        var template = Resources.Load("character/ch" + number.ToString("D3", CultureInfo.InvariantCulture));
        return template == null ? null : GameObject.Instantiate(template, pos, rot);
    }

    /// <summary>Weapon in the right hand, shield in the left, and the animator set of the grip.</summary>
    private static void Equip(SettingManerger setting, GameObject model, int weapon, int shield)
    {
        // The grip starts at 1 and takes the weapon's own value only once Attach has succeeded,
        // which also proves the row is in range. A shield that is attached then overrides it with
        // 0.
        int hand = 1;
        if (Attach(setting, model, weapon, "Hand_R"))
        {
            hand = ItemData.ItemDatas[weapon, 18];
            HumanPoses.Hold(model, ItemData.ItemDatas[weapon, 21]);
        }
        // The range is checked here as well as in Attach because column 16 is read first; shields
        // with 9 there are not attached and leave the grip alone.
        if (shield >= 0 && shield < ItemData.ItemDatas.RowCount && ItemData.ItemDatas[shield, 16] != 9 && Attach(setting, model, shield, "Hand_L")) hand = 0;
        if (model.GetComponent<Animator>() is { } anime) anime.Controller = HumanPoses.Controller(hand);
    }

    /// <summary>
    /// Returns false, with nothing created, when the row is out of range or the template or bone is
    /// missing; Equip relies on that to choose the grip.
    /// </summary>
    private static bool Attach(SettingManerger setting, GameObject model, int item, string boneName)
    {
        if (item < 0 || item >= ItemData.ItemDatas.RowCount) return false;
        var template = Resources.Load($"item/{ItemData.ItemDatas[item, 16]}/item_{ItemData.ItemDatas[item, 10]}");
        var bone = model.Transform.FindChildByRecursive(boneName);
        if (template == null || bone == null) return false;
        var obj = GameObject.Instantiate(template, bone);
        int h = ItemData.ItemDatas[item, 21];
        // A "Root" bone with an X scale of exactly 1 has the offset divided by 100, so 12 becomes
        // 0.12. Any other scale, or no such bone, uses the offset as it is.
        bool centimetres = model.Transform.FindChildByRecursive("Root")?.LocalScale.X == 1f;
        var pos = h >= 0 && h < setting.itemPos.Length ? setting.itemPos[h] : Vector3.Zero;
        obj.Transform.LocalPosition = centimetres ? pos * 0.01f : pos;
        obj.Transform.LocalEulerAngles = h >= 0 && h < setting.itemRotate.Length ? setting.itemRotate[h] : Vector3.Zero;
        return true;
    }

    /// <summary>
    /// Skips bars the view lacks and keeps the maximum at 1 or more, so a unit with a maximum of 0
    /// still gets a bar with a range.
    /// </summary>
    private static void SetBar(Slider? bar, float max, float value)
    {
        if (bar == null) return;
        bar.MaxValue = Math.Max(1, max);
        bar.Value = value;
    }
}
