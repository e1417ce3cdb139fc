using System.Numerics;

namespace Duskwarden;

/// <summary>
/// The encounter's set-up: the target roll, the encounter roll, both units' parameters and every model
/// of the scene (player with weapon and shield, opponent with its equipment, the companions standing by,
/// the chest, the scenery). The Home scene uses only <see cref="PlayerObjBuild"/> and <see cref="ChangeItem"/>.
/// </summary>
public sealed partial class BattleControoler
{
    /// <summary>Animator sets by hand type: [1] one-handed (and unarmed), [2] two-handed, [3] spear, [0] with a shield.</summary>
    public AnimatorController?[] animeControoler = new AnimatorController?[4];
    /// <summary>The body scale drawn for each party slot when the party was first built.</summary>
    public readonly Vector3[] tmpNPCScale = new Vector3[4];
    /// <summary>The chest model template.</summary>
    public GameObject? torejyarObj;
    /// <summary>[0] the chest's position, [1] its rotation (Euler angles).</summary>
    public Vector3[] torejyarPos = [Vector3.Zero, Vector3.Zero];
    /// <summary>The player's weapon [0] and shield [1] models now attached.</summary>
    public readonly GameObject?[] nowQuipeItem = new GameObject?[2];

    /// <summary>Rotation of the player model at its stand point.</summary>
    private static readonly Vector3 PlayerFacing = new(0, 42, 0);

    /// <summary>The scene-start sequence of a Battle scene.</summary>
    public void SetUpScene()
    {
        ApplyShadowSetting();
        OpenCurtain();
        Resources.UnloadUnusedAssets();
        ShowTargetChance();
        BattleDataFlgReset();
        GlobalParam.nextStep = GlobalParam.STEP.EVENT;
        GetState.GetPlayerStatsu();
        GetState.GetItemData(-1, true, -1);

        GlobalParam.enemyKillCount = 0;
        GlobalParam.swichNPCData[0] = -1;
        GlobalParam.NPCSwichFlg = false;
        GlobalParam.torejyarOpenFealdFlg = false;
        GlobalParam.bloodFlg[1] = false;
        GlobalParam.bloodQuarCount[1] = 0;
        EnemyDataBuilder.BossItemFlg = false;

        // The encounter's keys (its counters, the opponent's or the chest's records) are one commit: a
        // crash while they are written leaves the previous encounter whole, never half of this one.
        using (Platform.Store.BeginGroup())
        {
            GetEventData();
            GetBattleData();
            UnitObjGenerate();
            if (GlobalParam.eventID != 0)
            {
                EnemyDataBuilder.BuildTorejyarItem();
                BuildTorejyarObj();
            }
            else
            {
                BuildNPCObj();
                setting.battleActionControoler.SetGameData();
            }
        }
        LoadAreaObj();
        setting.battleView.haveGoldText?.Text = GlobalParam.haveGold.ToString(System.Globalization.CultureInfo.InvariantCulture);
        ApplySkyAndLight();
        setting.aDController?.ShowAd();
        if (GlobalParam.bloodFlg[0]) setting.battleView.AddBlood(0);
    }

    /// <summary>Every registry light takes the saved shadow quality (another saved value leaves them as built).</summary>
    public void ApplyShadowSetting() => SettingWindow.ApplyShadows(setting, Platform.Store.GetInt(SaveKey.ShadowType));

    private void OpenCurtain()
    {
        foreach (var panel in setting.seanChangeEff)
        {
            if (panel == null) continue;
            panel.GameObject.SetActive(true);
            panel.PlayForward();
        }
    }

    private void ApplySkyAndLight()
    {
        int t = GlobalParam.ExtraDungeonFlg ? 2 : MissionData.AreaSeanDatas[GlobalParam.missionID, 7];
        if (t >= 0 && t < setting.skybox.Length) Platform.Host.Render.Skybox = setting.skybox[t];
        if (t >= 0 && t < setting.light.Length && setting.light[t] is Light light) light.Enabled = true;
    }

    /// <summary>
    /// The target's chance label and the roll that brings the mission's target into this encounter
    /// (or, in the extra dungeon, the floor counter).
    /// </summary>
    public void ShowTargetChance()
    {
        var view = setting.battleView;
        int m = GlobalParam.missionID, b = GlobalParam.battleCount;
        if (GlobalParam.ExtraDungeonFlg)
        {
            view.bossAppearRangeObj?.SetActive(true);
            view.dungeonClearLabel?.Text = "地下" + Platform.Store.GetInt(SaveKey.ExtraDungeonCleaerCount) + "階\n次の階まで " + b + "/" + GetState.GetExtraDungeonFloor();
            return;
        }
        if (Platform.Store.GetInt(SaveKey.ClearDungeon(m)) != 0)
        {
            view.bossAppearRangeObj?.SetActive(false);
            return;
        }
        view.bossAppearRangeObj?.SetActive(true);
        int rate = TargetChance(m, b);
        view.dungeonClearLabel?.Text = "ターゲット出現率 " + rate + "%";
        if (b <= MissionData.AreaSeanDatas[m, 4])
        {
            GlobalParam.rankerBattleRank = -1;
            return;
        }
        // A failed roll keeps the target of an earlier encounter: once it came, it comes again.
        if (Platform.Random.Range(0, 100) < rate) GlobalParam.rankerBattleRank = MissionData.AreaSeanDatas[m, 5];
    }

    /// <summary>
    /// The target's chance in percent at battle count <paramref name="b"/> of mission <paramref name="m"/>:
    /// b² × the mission's rate / 100 once b is past the mission's quiet stretch. Capped at 100 so the
    /// label never promises more than certainty.
    /// </summary>
    public static int TargetChance(int m, int b)
    {
        if (b <= MissionData.AreaSeanDatas[m, 4]) return 0;
        long rate = (long)b * b * MissionData.AreaSeanDatas[m, 8] / 100;
        return (int)Math.Min(100, rate);
    }

    /// <summary>The chest chance in percent: 15 for missions already reached, 5 for the next, none further.</summary>
    public static int ChestChance(int missionID, int cleaerCount) =>
        Math.Max(0, Math.Min(15, 15 - 10 * (missionID - cleaerCount)));

    /// <summary>The encounter roll: an NPC party, a chest, or in the extra dungeon the stairs or the floor boss.</summary>
    public void GetEventData()
    {
        GlobalParam.eventID = -1;
        int t = ChestChance(GlobalParam.missionID, Platform.Store.GetInt(SaveKey.CleaerCount));
        int r = Platform.Random.Range(0, 100);
        if (r < t && !GlobalParam.torejyarApearFlg)
        {
            GlobalParam.eventID = 1;
            NPCPatamBar?.SetActive(false);
            GlobalParam.torejyarApearFlg = true;
            GlobalParam.torejyarOpenFealdFlg = false;
        }
        else
        {
            GlobalParam.eventID = 0;
            GlobalParam.torejyarApearFlg = false;
        }
        GlobalParam.ExtraBossFlg = false;
        if (GlobalParam.ExtraDungeonFlg && GlobalParam.battleCount == GetState.GetExtraDungeonFloor())
        {
            int floors = Platform.Store.GetInt(SaveKey.ExtraDungeonCleaerCount);
            if (floors % 5 != 0)
            {
                GlobalParam.eventID = 2;
                // The floor counts as cleared on arrival at the stairs.
                Platform.Store.SetInt(SaveKey.ExtraDungeonCleaerCount, floors + 1);
                NPCPatamBar?.SetActive(false);
            }
            else
            {
                GlobalParam.eventID = 0;
                GlobalParam.torejyarApearFlg = false;
                NPCPatamBar?.SetActive(true);
                GlobalParam.ExtraBossFlg = true;
            }
            goalFlg = true;
        }
    }

    /// <summary>
    /// Both units' parameters for party slot <c>enemyKillCount</c>, and the HUD bars that show them
    /// (what <see cref="GetBattleData"/> runs in an expedition).
    /// </summary>
    public void LoadEncounterUnits()
    {
        GetState.GetUnitParam(false, -1, -1, Platform.Store.GetInt(SaveKey.PlayerLevel), true, -1, 0, false, null);
        if (GlobalParam.eventID == 0) EnemyDataBuilder.BuildNPCState();
        if (GlobalParam.battleCount == 0 && !HPInFlg)
        {
            GlobalParam.nowHP[0] = GlobalParam.maxHP[0];
            GlobalParam.nowRage[0] = 0;
            HPInFlg = true;
        }
        GlobalParam.nowRage[1] = 0;
        GlobalParam.nowHP[1] = GlobalParam.maxHP[1];

        var view = setting.battleView;
        view.tmpHP[0] = GlobalParam.nowHP[0];
        view.tmpHP[1] = GlobalParam.nowHP[1];
        view.ShowRageBar(0);
        view.ShowRageBar(1);
        for (int i = 0; i < view.HPBar.Length; i++)
        {
            int u = i % 2;
            if (view.HPBar[i] is not Slider bar) continue;
            bar.MaxValue = GlobalParam.maxHP[u];
            bar.Value = GlobalParam.nowHP[u];
        }
        for (int u = 0; u < 2; u++)
        {
            if (view.RageBar[u] is Slider rage)
            {
                rage.MaxValue = GlobalParam.maxRage[u];
                rage.Value = GlobalParam.nowRage[u];
            }
            if (view.HPtext[u] is Label hp) hp.Text = GlobalParam.nowHP[u].ToString(System.Globalization.CultureInfo.InvariantCulture);
        }
        BattleDataFlgReset();
    }

    /// <summary>The player's model, once per scene.</summary>
    public void UnitObjGenerate()
    {
        if (GlobalParam.enemyKillCount != 0) return;
        PlayerObjBuild();
        if (IsBattleScene) setting.battleView.ShowPlayerName();
    }

    /// <summary>The player's model at its stand point, with its equipment.</summary>
    public void PlayerObjBuild()
    {
        var template = Resources.Load(CharacterPath(Platform.Store.GetInt(SaveKey.PlayerObjID)));
        if (template == null) return;
        var obj = GameObject.Instantiate(template, setting.battleActionControoler.defaltPlayerObjPos, Euler.ToRotation(PlayerFacing));
        SetLayer(obj, 9);
        setting.playerObj = obj;
        ChangeItem(obj);
    }

    /// <summary>Rebuilds the weapon and shield models on the player's model <paramref name="obj"/>.</summary>
    public void ChangeItem(GameObject obj)
    {
        for (int i = 0; i < 2; i++)
        {
            if (nowQuipeItem[i] != null) GameObject.Destroy(nowQuipeItem[i]);
            nowQuipeItem[i] = null;
        }
        bool home = Scenes.ActiveSceneName == "Home";
        float unit = ItemUnit(obj);
        int w = GlobalParam.weaponObjID[0];
        if (w == -1)
        {
            SetAnimatorSet(obj, 1);
            HumanPoses.Hold(obj, -1);
        }
        else
        {
            nowQuipeItem[0] = AttachItem(obj, w, "Hand_R", unit);
            SetAnimatorSet(obj, ItemData.ItemDatas[w, 18]);
            setting.battleActionControoler.SetActionParamate();
            if (home) nowQuipeItem[0]?.SetActive(false);
        }
        int d = GlobalParam.shealdObjID[0];
        if (IsShield(d))
        {
            nowQuipeItem[1] = AttachItem(obj, d, "Hand_L", unit);
            if (home) nowQuipeItem[1]?.SetActive(false);
            SetAnimatorSet(obj, 0);
        }
        Resources.UnloadUnusedAssets();
        obj.Transform.Position = setting.battleActionControoler.defaltPlayerObjPos;
        obj.Transform.Rotation = Euler.ToRotation(PlayerFacing);
    }

    /// <summary>
    /// True for an item that is carried on the left hand. Only a shield (kind 8) has a hold position
    /// of its own; anything else in the shield slot would index the hold rotations with -1.
    /// </summary>
    public static bool IsShield(int itemID) =>
        itemID >= 0 && itemID < ItemData.ItemDatas.RowCount && ItemData.ItemDatas[itemID, 16] == 8;

    /// <summary>
    /// The opponent's model with its equipment and, for the first of a party, its companions (what
    /// <see cref="BuildNPCObj"/> runs in an expedition).
    /// </summary>
    public void BuildEncounterNPC()
    {
        int id = EnemyDataBuilder.npcID;
        var action = setting.battleActionControoler;
        var template = Resources.Load(CharacterPath(NPCData.NPCBaseDatas[id, 0]));
        if (template == null) return;
        var npc = GameObject.Instantiate(template, action.defaltNPCObjPos, template.Transform.Rotation);
        SetLayer(npc, 10);
        int slot = GlobalParam.enemyKillCount;
        if (IsScaledArchetype(id))
        {
            if (slot == 0) tmpNPCScale[0] = DrawBodyScale(id, 1.125f);
            npc.Transform.LocalScale = tmpNPCScale[Math.Clamp(slot, 0, tmpNPCScale.Length - 1)];
        }
        setting.NPCObj[0] = npc;

        float unit = ItemUnit(npc);
        int w = GlobalParam.weaponObjID[1];
        if (w >= 0)
        {
            AttachItem(npc, w, "Hand_R", unit);
            SetAnimatorSet(npc, ItemData.ItemDatas[w, 18]);
        }
        int d = GlobalParam.shealdObjID[1];
        if (IsShield(d))
        {
            AttachItem(npc, d, "Hand_L", unit);
            SetAnimatorSet(npc, 0);
        }
        npc.Transform.Position = action.defaltNPCObjPos;

        if (GlobalParam.enemyNum > 1 && slot == 0 && GlobalParam.tmpNPCNum != null)
        {
            for (int i = 1; i < GlobalParam.enemyNum && i < GlobalParam.tmpNPCNum.Length && i < setting.NPCObj.Length; i++)
            {
                int c = GlobalParam.tmpNPCNum[i];
                var ct = Resources.Load(CharacterPath(NPCData.NPCBaseDatas[c, 0]));
                if (ct == null) continue;
                if (setting.enemyDeadPos[i] is not GameObject standPoint) continue;
                var stand = standPoint.Transform;
                var companion = GameObject.Instantiate(ct, stand.Position, stand.Rotation);
                SetLayer(companion, 10);
                var scale = DrawBodyScale(c, 1.125f, minY: 0.88f);
                if (IsScaledArchetype(c))
                {
                    tmpNPCScale[i] = scale;
                    companion.Transform.LocalScale = scale;
                }
                companion.AddComponent<BGHumanAnimation>().animationType = 11;
                setting.NPCObj[i] = companion;
            }
        }
        setting.battleView.ShowNPCName();
    }

    /// <summary>Archetypes whose models take a random body scale: the people of the roads and the extra dungeon.</summary>
    public static bool IsScaledArchetype(int id) => id < 108 || (id >= 123 && id <= 139);

    private static Vector3 DrawBodyScale(int id, float maxY, float minY = 0.9f)
    {
        float xz = Platform.Random.Range(0.9f, 1.1f);
        float y = Platform.Random.Range(minY, maxY);
        if (NPCData.NPCBaseDatas[id, 16] == 1)
        {
            xz -= 0.02f;
            y -= 0.08f;
        }
        return new Vector3(xz, y, xz);
    }

    /// <summary>The chest of this encounter (hidden at once on the stairs, whose contents are still built).</summary>
    public void BuildTorejyarObj()
    {
        if (torejyarObj == null) return;
        var chest = GameObject.Instantiate(torejyarObj);
        setting.buildTorejyarObj = chest;
        setting.NPCObj[0] = chest;
        chest.Transform.Position = torejyarPos[0];
        chest.Transform.Rotation = Euler.ToRotation(torejyarPos[1]);
        if (GlobalParam.eventID == 2) chest.SetActive(false);
    }

    /// <summary>A random scenery model of the area (the stairs hall on the last battle of a floor).</summary>
    public void LoadAreaObj()
    {
        // The stairs hall has one model: no variant is drawn for it.
        bool stairsHall = GlobalParam.ExtraDungeonFlg && goalFlg;
        int variant = stairsHall ? 10 : Platform.Random.Range(0, 10);
        var template = Resources.Load(AreaPath(GlobalParam.missionID, GlobalParam.ExtraDungeonFlg, goalFlg, variant));
        if (template != null) GameObject.Instantiate(template);
    }

    // ----- resource paths -----

    /// <summary>"character/ch" and the model number in three digits.</summary>
    public static string CharacterPath(int modelNumber) =>
        "character/ch" + modelNumber.ToString("000", System.Globalization.CultureInfo.InvariantCulture);

    /// <summary>"item/" + the item's kind + "/item_" + its model number.</summary>
    public static string ItemPath(int itemID) =>
        "item/" + ItemData.ItemDatas[itemID, 16] + "/item_" + ItemData.ItemDatas[itemID, 10];

    /// <summary>The scenery of mission <paramref name="missionID"/>, variant <paramref name="variant"/> (0..9).</summary>
    public static string AreaPath(int missionID, bool extraDungeon, bool floorEnd, int variant)
    {
        if (extraDungeon) return floorEnd ? "Area/Area5_10" : "Area/Area5_" + variant;
        return "Area/Area" + MissionData.AreaSeanDatas[missionID, 6] + "_" + variant;
    }

    // ----- model helpers -----

    /// <summary>Models built at unit scale hold items in centimetres: their hold positions are scaled by 0.01.</summary>
    private static float ItemUnit(GameObject model)
    {
        var root = model.Transform.FindChildByRecursive("Root");
        return root != null && root.LocalScale.X == 1f ? 0.01f : 1f;
    }

    private GameObject? AttachItem(GameObject model, int itemID, string bone, float unit)
    {
        var template = Resources.Load(ItemPath(itemID));
        var hand = model.Transform.FindChildByRecursive(bone);
        if (template == null || hand == null) return null;
        int h = ItemData.ItemDatas[itemID, 21];
        var item = GameObject.Instantiate(template, hand);
        if (h >= 0 && h < setting.itemPos.Length) item.Transform.LocalPosition = setting.itemPos[h] * unit;
        if (h >= 0 && h < setting.itemRotate.Length) item.Transform.LocalEulerAngles = setting.itemRotate[h];
        if (bone == "Hand_R") HumanPoses.Hold(model, h);
        return item;
    }

    private void SetAnimatorSet(GameObject model, int handType)
    {
        var animator = model.GetComponentInChildren<Animator>(true);
        if (animator == null || handType < 0 || handType >= animeControoler.Length || animeControoler[handType] == null) return;
        animator.Controller = animeControoler[handType];
    }

    private static void SetLayer(GameObject obj, int layer)
    {
        obj.Layer = layer;
        foreach (var child in obj.Transform.Children) SetLayer(child.GameObject, layer);
    }
}
