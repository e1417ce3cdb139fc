using System.Collections;

namespace Duskwarden;

/// <summary>What each choice button does; waits are seconds of game time.</summary>
public sealed partial class ButtonContooler
{
    /// <summary>The action routine of a pressed button.</summary>
    public IEnumerator DoButtonEvent(int actionID)
    {
        tmpActionID = actionID;
        var action = setting.battleActionControoler;
        switch (actionID)
        {
            case ButtonActionID.TRADE:
                // One answer per encounter: asking again after a refusal gets the same refusal.
                if (!toreadCheackFlg)
                {
                    toreadFlg = GetState.ToreadCheck();
                    toreadCheackFlg = true;
                }
                Talk(toreadFlg ? NPCTalkLine.TRADE_ACCEPTED : NPCTalkLine.TRADE_REFUSED);
                AwaitAnswer();
                Invoke(toreadFlg ? nameof(StartTrade) : nameof(ShowButton), 1f);
                break;

            case ButtonActionID.LEAVE:
                if (GetLeaveSuccssess())
                {
                    StartCoroutine(HideNPC());
                    Platform.Store.SetInt(SaveKey.BattleLoseFlg, 0);
                }
                else
                {
                    Talk(NPCTalkLine.PICKS_FIGHT);
                    // Opening and closing the bag would bring the menu back and call the fight off.
                    setting.itemButton?.SetActive(false);
                    yield return new WaitForSeconds(1f);
                    GlobalParam.nextStep = GlobalParam.STEP.BATTLESTANDBY;
                    GlobalParam.enemyFarstAttackFlg = GetState.GetEnemyFarstAttack();
                }
                break;

            case ButtonActionID.SHOWITEM:
                OpenItemWindow(ItemWindowType.LOOT);
                break;

            case ButtonActionID.ASSAULT:
                Talk(NPCTalkLine.PLAYER_ATTACKS);
                setting.DoRageButton?.SetActive(false);
                yield return new WaitForSeconds(1f);
                GlobalParam.enemyFarstAttackFlg = GetState.GetEnemyFarstAttack();
                // A leader that does not fight steps back behind a companion.
                if (NPCData.NPCBaseDatas[EnemyDataBuilder.npcID, 20] == 0) GlobalParam.NPCSwichFlg = true;
                GlobalParam.nextStep = GlobalParam.STEP.BATTLESTANDBY;
                break;

            case ButtonActionID.EXPLORE:
                GlobalParam.battleCount += 1;
                LeaveForNextBattle();
                break;

            case ButtonActionID.GOHOME:
                CloseCurtain();
                Invoke(nameof(ChangeHomeSean), 1f);
                break;

            case ButtonActionID.BUY:
                if (!ShoninItemBuildFlg)
                {
                    EnemyDataBuilder.GetNPCItem(1);
                    GetState.GetNPCItemData();
                    ShoninItemBuildFlg = true;
                }
                GlobalParam.windowOpenFlg[0] = false;
                OpenItemWindow(ItemWindowType.BUY);
                break;

            case ButtonActionID.SELL:
                OpenItemWindow(ItemWindowType.SELL);
                break;

            case ButtonActionID.UPGRADE:
                GlobalParam.windowOpenFlg[0] = false;
                OpenItemWindow(ItemWindowType.UPGRADE);
                break;

            case ButtonActionID.BANDITINFO:
                setting.battleView.ShowCharacterText(CharacterTextType.INFORMANTBANDIT);
                Invoke(nameof(ShowRankerBoard), 1f);
                break;

            case ButtonActionID.DARKITEMS:
                setting.battleView.ShowCharacterText(CharacterTextType.INFORMANTDARK);
                Invoke(nameof(ShowSpWindow), 1f);
                break;

            case ButtonActionID.NOBUSINESS:
                setting.homeControoler?.CloseShopWindow();
                break;

            case ButtonActionID.RANKBATTLE:
                // No menu row offers it: the knight's special training through the town's dialog opener.
                setting.homeControoler?.OpenYesNoWindow(YesNoType.SPECIAL_TRAINING, RankBattleRank(), 0);
                break;

            case ButtonActionID.CLOSEINFORMANT:
                setting.homeControoler?.CloseRankBattleWindowdo();
                break;

            case ButtonActionID.DEVELOP:
                setting.battleView.charaTextObj?.SetActive(false);
                if (setting.homeControoler?.deveropConrooler is DeveropConrooler develop)
                {
                    develop.GameObject.SetActive(true);
                    develop.ShowDevelopWindow(-1);
                }
                break;

            case ButtonActionID.TRAINING:
                setting.homeControoler?.statsuBuildWindow.OpenStasuBuildWindow();
                break;

            case ButtonActionID.NEXTOPPONENT:
                ShowFade();
                Invoke(nameof(BattleRestart), FadeDuration);
                break;

            case ButtonActionID.ESCAPE:
                Escape();
                break;

            case ButtonActionID.ATTACK:
                if (TyutorealSeen.Flag(2) != 0) action.StartAttackButton();
                else setting.hooks.CallShowText(2);
                break;

            case ButtonActionID.MARKETTALK:
                setting.talkControoler?.textWindow.SetActive(true);
                setting.talkControoler?.SeelInfoText();
                Invoke(nameof(ShowMenu), 1f);
                break;

            case ButtonActionID.SPECIALTRAINING:
                setting.yesNoButtonControoler?.ShowYesNoWindow(YesNoType.SPECIAL_TRAINING, -1, -1);
                break;

            case ButtonActionID.OPENCHEST:
                Crouch();
                AwaitAnswer();
                Invoke(GetState.GetOpenTorejyar() ? nameof(TorejyarOpen) : nameof(OpenFeald), 1.2f);
                break;

            case ButtonActionID.MASTERKEY:
                Crouch();
                AwaitAnswer();
                Invoke(nameof(TorejyarOpen), 1.2f);
                UseMasterKey();
                break;

            case ButtonActionID.ITEMRETURNVIDEO:
                // The video's result undoes the lost fight or leaves only the way home; both free the lock.
                setting.aDController?.ShowAdMoviewButton();
                GlobalParam.windowOpenFlg[0] = true;
                break;

            case ButtonActionID.NEXTFLOOR:
                GlobalParam.battleCount = 0;
                GetDoropItem.lastBuildListMissionID = -1;
                LeaveForNextBattle();
                break;

            case ButtonActionID.STATRESET:
                setting.yesNoButtonControoler?.ShowYesNoWindow(YesNoType.RESET_STATS, -1, -1);
                break;
        }
    }

    /// <summary>
    /// A choice whose answer comes later hides the bag button until the answer's menu shows it again:
    /// opening and closing the bag meanwhile would bring this menu back, and its next choice would meet the
    /// answer arriving late (the shop over the menu, a second master key used on the same chest).
    /// </summary>
    private void AwaitAnswer() => setting.itemButton?.SetActive(false);

    private void Talk(int line) => setting.talkControoler?.ShowTalk(TalkType.SITUATION, subParam, line);

    private void OpenItemWindow(int type) => setting.uiControoler?.OpenItemWindow(type);

    /// <summary>The player's rank minus 2, or the last ranker row when no rank is saved.</summary>
    private static int RankBattleRank() =>
        Platform.Store.HasKey(SaveKey.PlayerRank) ? Platform.Store.GetInt(SaveKey.PlayerRank) - 2 : NPCData.RankerDatas.RowCount - 1;

    /// <summary>The curtain closes, the departure sound plays through the load, and the next encounter loads.</summary>
    private void LeaveForNextBattle()
    {
        CloseCurtain();
        setting.soundController?.PlayOnMusicSource(11);
        Invoke(nameof(ChangeBattleSean), 1f);
    }

    private void Escape()
    {
        var action = setting.battleActionControoler;
        setting.DoRageButton?.SetActive(false);
        action.targetObj?.SetActive(false);
        action.missFlg = true;
        tmpStep = GlobalParam.nowStep;
        if (IsMercyChance())
        {
            if (GetState.CheckMarcy())
            {
                setting.battleView.ShowArrart(ArrartType.SPARED);
                GlobalParam.doMarcyFlg = true;
                GlobalParam.nextStep = GlobalParam.STEP.DOESCAPE;
                string key = SaveKey.GiftMissonProgress(1);
                Platform.Store.SetInt(key, Platform.Store.GetInt(key) + 1);
            }
            else
            {
                Talk(NPCTalkLine.MERCY_REFUSED);
                GlobalParam.nowStep = GlobalParam.STEP.NONE;
                Invoke(nameof(NoEscape), 1.5f);
            }
        }
        else if (GetState.GetEscape())
        {
            setting.battleView.ShowArrart(ArrartType.ESCAPEOK);
            GlobalParam.nextStep = GlobalParam.STEP.DOESCAPE;
        }
        else
        {
            GlobalParam.nowStep = GlobalParam.STEP.NONE;
            setting.battleView.ShowArrart(ArrartType.ESCAPEFAIL);
            Invoke(nameof(NoEscape), 1.5f);
        }
    }

    /// <summary>The first master key in the bag is used up at once, with its lock.</summary>
    private static void UseMasterKey()
    {
        var bag = GetState.haveItemDataList;
        for (int i = 0; i < bag.Count; i++)
        {
            if (!IsMasterKey(bag[i])) continue;
            var store = Platform.Store;
            using (store.BeginGroup())
            {
                store.DeleteKey(SaveKey.ItemData(bag[i].itemIndex));
                // A lock left behind would lock the next item that lands in this slot.
                store.DeleteKey(SaveKey.ProtectionItem(bag[i].itemIndex));
            }
            bag.RemoveAt(i);
            GlobalParam.itemHaveNum -= 1;
            return;
        }
    }

    private void Crouch() => PlayState(setting.playerObj, "S_From_Idle_To_Crouch");

    private static void PlayState(GameObject? model, string state) =>
        model?.GetComponentInChildren<Animator>(true)?.Play(state);

    private void CloseCurtain()
    {
        foreach (var panel in setting.seanChangeEff)
        {
            if (panel == null) continue;
            panel.GameObject.SetActive(true);
            panel.PlayBackwards();
        }
    }

    private void ShowFade()
    {
        if (setting.blackFeed == null) return;
        setting.blackFeed.GameObject.SetActive(true);
        setting.blackFeed.Restart();
    }

    private float FadeDuration => setting.blackFeed?.Duration ?? 0.5f;

    // ----- called by name after a delay -----

    public void StartTrade() => OpenItemWindow(ItemWindowType.BUY);

    public void ShowRankerBoard()
    {
        setting.battleView.charaTextObj?.SetActive(false);
        setting.homeControoler?.OpenRankerBoard();
    }

    public void ShowSpWindow() => setting.adMoviewWindow?.OpenWindow();

    public void ChangeBattleSean() => Scenes.Load("Battle");

    public void ChangeHomeSean() => SceneLoading.LoadHome();

    /// <summary>The chest opens: the lid swings up and the chest's menu follows.</summary>
    public void TorejyarOpen()
    {
        // Once open the chest is no longer the one that failed to open: closing its contents must keep the search button.
        GlobalParam.torejyarOpenFealdFlg = false;
        setting.battleView.ShowArrart(ArrartType.CHESTOPENED);
        setting.soundController?.SoundPlay(18);
        var chest = setting.buildTorejyarObj;
        if (chest != null)
        {
            var parts = chest.GetComponentsInChildren<Shape>(true);
            if (parts.Count > 1)
            {
                parts[1].Transform.LocalPosition = torajyarObjOpenVec[0];
                parts[1].Transform.LocalEulerAngles = torajyarObjOpenVec[1];
            }
        }
        Invoke(nameof(ShowButton1), 0.5f);
    }

    /// <summary>The chest stays shut; its open button is gone for this encounter.</summary>
    public void OpenFeald()
    {
        GlobalParam.torejyarOpenFealdFlg = true;
        setting.battleView.ShowArrart(ArrartType.CHESTLOCKED);
        setting.soundController?.SoundPlay(19);
        Invoke(nameof(ShowButton0), 0.5f);
    }

    public void ShowButton0()
    {
        ShowButton(ButtonMenuType.CHESTFOUND, -1);
        if (choiceButton.Length > 2) choiceButton[2].GameObject.SetActive(false);
    }

    public void ShowButton1() => ShowButton(ButtonMenuType.CHESTOPENED, -1);

    /// <summary>A refused escape or mercy: the opponent strikes (in the duel), or the next one comes on.</summary>
    public void NoEscape()
    {
        if (tmpStep == GlobalParam.STEP.BATTLE)
        {
            setting.battleActionControoler.MissTarget(false);
            GlobalParam.nowStep = GlobalParam.STEP.BATTLE;
        }
        else
        {
            BattleRestart();
        }
    }

    /// <summary>The next opponent of the party steps up; the beaten one is moved to its stand point.</summary>
    public void BattleRestart()
    {
        Invoke(nameof(BlackFeedOff), FadeDuration);
        GlobalParam.nextStep = GlobalParam.STEP.NEXTBATTLESTNBUY;
        int k = GlobalParam.enemyKillCount;
        var beaten = setting.NPCObj[0];
        if (beaten != null && k >= 0 && k < setting.enemyDeadPos.Length && setting.enemyDeadPos[k] is GameObject standPoint)
        {
            var stand = standPoint.Transform;
            beaten.Transform.Position = stand.Position;
            beaten.Transform.Rotation = stand.Rotation;
        }
        if (k > 0 && k < setting.NPCObj.Length && setting.NPCObj[k] != null)
        {
            GameObject.Destroy(setting.NPCObj[k]);
            setting.NPCObj[k] = null;
        }
        GlobalParam.enemyFarstAttackFlg = true;
        setting.battleControoler.RestartBattle();
    }

    public void BlackFeedOff() => setting.blackFeed?.GameObject.SetActive(false);

    /// <summary>After a successful leave the party walks off, then the road menu follows.</summary>
    public IEnumerator HideNPC()
    {
        var action = setting.battleActionControoler;
        action.walkFlg = true;
        PlayState(setting.NPCObj[0], "M_walk");
        for (int i = 1; i <= 3 && i < setting.NPCObj.Length; i++)
        {
            var companion = setting.NPCObj[i];
            if (companion == null || companion.IsDestroyed) continue;
            PlayState(companion, "M_walk");
            var walker = companion.GetComponent<BGHumanAnimation>();
            if (walker == null) continue;
            walker.moveSpeed = 1f;
            walker.moveFlg = true;
            var target = i == 3 ? action.NPCLeavePos2 : action.NPCLeavePos;
            if (target != null) walker.NPCLeavePos = target.Transform.Position;
        }
        yield return new WaitForSeconds(1f);
        ShowButton(ButtonMenuType.AFTERESCAPE, -1);
        yield return new WaitForSeconds(4f);
        setting.NPCObj[0]?.SetActive(false);
    }
}
