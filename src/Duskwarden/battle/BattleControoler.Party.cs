namespace Duskwarden;

// The post-battle menu, the NPC switch, escape and mercy, the next opponent of a party and the calls
// that other controllers and delayed invocations make by name.
public sealed partial class BattleControoler
{
    /// <summary>Clears the per-opponent flags; runs whenever an opponent is (re)built.</summary>
    public void BattleDataFlgReset()
    {
        GlobalParam.battleWinFlg = false;
        GlobalParam.buttobasiFlg = false;
        GlobalParam.battleEndFlg = false;
        GlobalParam.enemyFarstAttackFlg = false;
        GlobalParam.doMarcyFlg = false;
        Array.Clear(GlobalParam.windowOpenFlg);
        GlobalParam.doRageUnitIndex = -1;
        Array.Clear(GlobalParam.ATKUP);
        Array.Clear(GlobalParam.DEFUP);
        Array.Clear(AddTime);
        Array.Clear(battleEndFlg);
    }

    public void GetBattleData() => setUp?.GetBattleData(this);
    public void BuildNPCObj() => setUp?.BuildNPCObj(this);

    /// <summary>The post-battle menu, 2 s after the result banner.</summary>
    public void ShowButton()
    {
        int npc = NpcId;
        if (!GlobalParam.battleWinFlg)
        {
            View.ShowArrart(ArrartType.LOSTITEMS);
            Hooks.ShowButton(12 /* defeat */, npc);
            SetBattlePose(Action.NPCAnime[0], false);
        }
        else if (GlobalParam.rankerBattleRank != -1 && GlobalParam.enemyKillCount == GlobalParam.enemyNum)
        {
            Hooks.ShowButton(5 /* target beaten */, npc);
            SetBattlePose(Action.playerAnime, false);
        }
        else if (GlobalParam.ExtraDungeonFlg && GlobalParam.enemyKillCount == GlobalParam.enemyNum
                 && (GlobalParam.battleCount == GetState.GetExtraDungeonFloor() || GlobalParam.ExtraBossFlg))
        {
            Hooks.ShowButton(13 /* extra boss beaten */, npc);
            SetBattlePose(Action.playerAnime, false);
            Hooks.CallBGMChange(0);
        }
        else if (GlobalParam.enemyKillCount < GlobalParam.enemyNum)
        {
            // More of the party left: the player stays in the battle pose and the music goes on.
            Hooks.ShowButton(6 /* opponent left */, npc);
        }
        else
        {
            Hooks.ShowButton(1 /* all beaten */, npc);
            Hooks.CallBGMChange(0);
            Store.SetInt(SaveKey.BattleLoseFlg, 0);
            SetBattlePose(Action.playerAnime, false);
        }
    }

    // ----- the NPC switch: a leader that does not fight steps back behind a companion that does -----

    private void NPCSwitch()
    {
        BuildNPCSwichData();
        int slot = -1;
        var party = GlobalParam.tmpNPCNum ?? [];
        for (int i = Math.Min(GlobalParam.enemyNum, party.Length) - 1; i >= 1; i--)
        {
            if (NpcFights(party[i])) { slot = i; break; }
        }
        if (slot >= 0)
        {
            int companion = party[slot];
            GlobalParam.swichNPCData[0] = EnemyDataBuilder.npcID;
            GlobalParam.swichNPCData[1] = EnemyDataBuilder.tmpNPCLevel;
            GlobalParam.swichNPCData[2] = slot;
            GlobalParam.swichNPCData[3] = GlobalParam.NPCTmphaveGold;
            GlobalParam.swichNPCData[4] = EnemyDataBuilder.levelHosei;
            party[slot] = EnemyDataBuilder.npcID;
            EnemyDataBuilder.npcID = companion;
            GlobalParam.swichNPCName = GlobalParam.NPCName;
        }
        // Without a fighting companion only the swap is skipped: the fade and the rebuild still run, so
        // the flow comes back to the stand-by and the leader is fought.
        PlayFade(false);
        Invoke(nameof(SwichEnd), FadeDuration);
    }

    /// <summary>Sets the leader's belongings aside while a companion fights.</summary>
    public void BuildNPCSwichData()
    {
        using var group = Store.BeginGroup();
        for (int i = 0; i < 10; i++)
        {
            Store.DeleteKey(SaveKey.TmpNPCSwichData(i));
            if (Store.HasKey(SaveKey.TmpItemData(i)))
                Store.SetString(SaveKey.TmpNPCSwichData(i), Store.GetString(SaveKey.TmpItemData(i)));
        }
    }

    public void SwichEnd()
    {
        DestroyOpponentModels();
        GetBattleData();
        BuildNPCObj();
        Action.SetGameData();
        Hooks.HideTalkWindow();
        Invoke(nameof(SwichTextPlay), 0.5f);
        Invoke(nameof(BlackFeedOff), FadeDuration);
        // Set directly: the stand-by's entry does not run again, its 2 s count from the reset timers.
        GlobalParam.nowStep = GlobalParam.STEP.BATTLESTANDBY;
        GlobalParam.enemyFarstAttackFlg = GetState.GetEnemyFarstAttack();
    }

    public void SwichTextPlay()
    {
        Hooks.ShowTalk(0 /* situation line */, NpcId, 4 /* a fight starts */);
        View.StartShowGameText(0);
        SetBattlePose(Action.playerAnime, true);
        SetBattlePose(Action.NPCAnime[0], true);
    }

    public void BlackFeedOff() => SetActive(setting.blackFeed?.GameObject, false);

    // ----- escape and mercy -----

    public void DOEscape()
    {
        foreach (var npc in setting.NPCObj) SetActive(npc, false);
        setting.blackFeed?.PlayBackwards();
        Action.playerAnime?.Play("IDLE");
        if (GlobalParam.doMarcyFlg) Domarcy();
    }

    public void DoMacryEff()
    {
        if (tmpGetGetmFlg) View.ShowArrart(ArrartType.JEWELGIFT);
        PlayFade(true);
        Invoke(nameof(DOEscape), FadeDuration);
    }

    public void Domarcy()
    {
        Invoke(nameof(BlackFeedOff), FadeDuration);
        GlobalParam.nextStep = GlobalParam.STEP.NEXTBATTLESTNBUY;
        GlobalParam.enemyFarstAttackFlg = true;
        GlobalParam.enemyKillCount += 1;
        if (GlobalParam.enemyKillCount == GlobalParam.enemyNum)
        {
            GlobalParam.battleWinFlg = true;
            SetActive(setting.NPCObj[0], false);
            Hooks.ShowButton(2 /* after escape */, NpcId);
            Hooks.CallBGMChange(0);
            Store.SetInt(SaveKey.BattleLoseFlg, 0);
            SetBattlePose(Action.playerAnime, false);
            return;
        }
        DestroyModel(0);
        DestroyModel(GlobalParam.enemyKillCount);
        View.QuarBlood(1);
        // The escape fade hid the whole party; those still waiting their turn come back into view.
        for (int i = GlobalParam.enemyKillCount + 1; i < setting.NPCObj.Length; i++) SetActive(setting.NPCObj[i], true);
        RestartBattle();
    }

    // ----- the next opponent of a party -----

    /// <summary>Brings on the next opponent of the party; it strikes first once the attack tutorial was seen.</summary>
    public void RestartBattle()
    {
        Invoke(nameof(RestartBattleDo), 1f);
        // Rebuilding the opponent clears the per-opponent flags; the callers' first strike survives it.
        bool firstStrike = GlobalParam.enemyFarstAttackFlg;
        GetBattleData();
        BuildNPCObj();
        GlobalParam.enemyFarstAttackFlg = firstStrike;
        View.ShowGoldText();
        Action.SetGameData();
    }

    public void RestartBattleDo()
    {
        Hooks.ShowTalk(0 /* situation line */, NpcId, 5 /* the next opponent steps in */);
        Invoke(nameof(StartBattleStanby), 1f);
    }

    public void StartBattleStanby() => GlobalParam.nextStep = GlobalParam.STEP.BATTLESTANDBY;

    // ----- by name -----

    public void PlayDeadSound() => Sound(16);
    public void CallBeep() => Sound(49);

    /// <summary>One bleeding tick on arrival at an encounter; it never takes the last hit point.</summary>
    public void GetBloodDamage()
    {
        int d = BleedRules.TickDamage(GlobalParam.maxHP[0], GlobalParam.nowHP[0]);
        Action.Setdmage(true, d, HitType.BLEED, false);
        int q = GlobalParam.bloodQuarCount[0];
        if (BleedRules.Cures(Platform.Random.Range(0, 100), q)) View.QuarBlood(0);
        else GlobalParam.bloodQuarCount[0] += 1;
    }

    /// <summary>The lost-fight penalty is undone (after the defeat video or a screenshot share).</summary>
    public void CallItemBack()
    {
        Store.SetInt(SaveKey.BattleLoseFlg, 0);
        SetActive(setting.effect, true);
        Invoke(nameof(HideEff), 2f);
    }

    public void HideEff()
    {
        SetActive(setting.effect, false);
        View.ShowArrart(ArrartType.ITEMSRETURNED);
        Hooks.ShowButton(5 /* target beaten: back to the capital */, NpcId);
        Hooks.HideChoiceButton(3);
        SetActive(setting.itemButton, false);
    }

    // ----- small helpers -----

    private void Sound(int n) => Hooks.SoundPlay(n);

    private static bool NpcFights(int npc) =>
        npc >= 0 && npc < NPCData.NPCBaseDatas.RowCount && NPCData.NPCBaseDatas[npc, 20] == 1;

    private void DestroyOpponentModels()
    {
        for (int i = 0; i < setting.NPCObj.Length; i++) DestroyModel(i);
    }

    private void DestroyModel(int slot)
    {
        if (slot < 0 || slot >= setting.NPCObj.Length) return;
        if (setting.NPCObj[slot] is { } m) GameObject.Destroy(m);
        setting.NPCObj[slot] = null;
    }

    private void KeepPlayerOnGround()
    {
        if (setting.playerObj is not { } p) return;
        var pos = p.Transform.Position;
        float ground = Action.defaltPlayerObjPos.Y;
        if (pos.Y - ground > 0.005f) p.Transform.Position = pos with { Y = ground };
    }

    private void PlayFade(bool restart)
    {
        if (setting.blackFeed is not { } fade) return;
        fade.GameObject.SetActive(true);
        if (restart) fade.Restart(); else fade.PlayForward();
    }

    private static void SetActive(GameObject? obj, bool value) { if (obj != null && !obj.IsDestroyed) obj.SetActive(value); }

    private static void SetBattlePose(Animator? anime, bool value) => anime?.SetBool("Battle", value);
}
