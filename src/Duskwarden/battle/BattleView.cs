using System.Collections;
using System.Numerics;

namespace Duskwarden;

/// <summary>
/// The duel's HUD and the scene's message surface: alerts, names, HP bars with their running numbers,
/// rage bars, rank and guard words, the hit count, flying damage and heal numbers with their effects,
/// bleeding labels, guard arrows, banners, the town-NPC text box and the gold. It decides nothing: its
/// callers say what to show.
/// </summary>
public sealed partial class BattleView : Behaviour
{
    public SettingManerger setting = null!;

    public GameObject? arrartWindow;
    public Label? arrartText;
    /// <summary>The normal item named by the item-got alert; set by the caller.</summary>
    public int arrartParam;

    public Label? rankText;
    /// <summary>The word plate (rank, guard, miss and avoid words), coloured by <see cref="textPlateColor"/>.</summary>
    public Image? textPlate;
    /// <summary>[0]-[3] the plate for BAD, GOOD, GREAT, EXCELLENT; [4]-[7] for GUARD, JUST GUARD, MISS, AVOID.</summary>
    public Color[] textPlateColor = new Color[8];
    /// <summary>[0] shows the guard and miss words.</summary>
    public Label?[] battleViewText = new Label?[1];

    public Label? hitText;
    public Image? hitTextPlate;

    /// <summary>[0] the player's front bar, [1] the opponent's, [2] the player's rear bar, [3] the opponent's.</summary>
    public Slider?[] HPBar = new Slider?[4];
    public Label?[] HPtext = new Label?[2];
    /// <summary>The HP value shown per unit.</summary>
    public readonly float[] tmpHP = new float[2];
    public Slider?[] RageBar = new Slider?[2];

    /// <summary>The guard arrows by direction: 0 leftward, 1 rightward, 2 downward, 3 upward.</summary>
    public GameObject?[] gurdGuide = new GameObject?[4];

    /// <summary>The world canvas that holds flying numbers.</summary>
    public GameObject? damageCanvas;
    /// <summary>[0] normal, [1] critical, [2] bleeding, [3] heal.</summary>
    public Color[] damageTextColor = new Color[4];
    public GameObject? criticalEff, bloodEff, healEff, healText;
    public GameObject?[] bloodLabel = new GameObject?[2];
    /// <summary>The banners: 0 battle start, 1 win, 2 lose, 3 the target steps forth, 4 a floor boss.</summary>
    public GameObject?[] gametext = new GameObject?[5];

    public GameObject? charaTextObj;
    /// <summary>[0] the speaker, [1] the line.</summary>
    public Label?[] characterText = new Label?[2];
    public Label? NPCName, PlayerName;
    /// <summary>The opponent name's colour: [0] up to 10 levels above the player, [1] 11 to 20, [2] more.</summary>
    public Color[] dangerColor = [Color.White, new(1, 1, 0), new(1, 0.2f, 0.2f)];
    public Label? haveGoldText;
    public Label? dungeonClearLabel;
    public GameObject? bossAppearRangeObj;

    private SceneHooks Hooks => setting.hooks;
    private static int PlayerLevel => Platform.Store.GetInt(SaveKey.PlayerLevel);

    // ----- alerts -----

    public void ShowArrart(int type)
    {
        if (arrartWindow == null) return;
        arrartWindow.SetActive(true);
        arrartWindow.Transform.LocalPosition = Vector3.Zero;
        Restart(arrartWindow);
        CancelInvoke(nameof(HideArrart));
        Invoke(nameof(HideArrart), 1.5f);
        if (!ArrartTexts.IsKnown(type)) return; // an unknown alert shows its previous text again
        int gift = type == ArrartType.JEWELGIFT ? Platform.Random.Range(5, 20) : 0;
        var entry = ArrartTexts.For(type, new ArrartTexts.Context(GlobalParam.NPCName ?? "",
            EnemyDataBuilder.tmpNPCLevel - PlayerLevel, gift, arrartParam, NormalItemName));
        if (entry.Sound >= 0) Hooks.SoundPlay(entry.Sound);
        if (type is ArrartType.PLAYERBLEED or ArrartType.ENEMYBLEED) arrartWindow.Transform.LocalPosition = new Vector3(0, -330, 0);
        if (arrartText != null)
        {
            arrartText.Text = entry.Text;
            var colors = setting.arrartColor;
            arrartText.Color = entry.ColorIndex < 0 ? dangerColor[0]
                : entry.ColorIndex < colors.Length ? colors[entry.ColorIndex] : Color.White;
        }
        if (type == ArrartType.JEWELGIFT)
            Platform.Store.SetInt(SaveKey.SpecialPoints, Platform.Store.GetInt(SaveKey.SpecialPoints) + gift);
    }

    public void HideArrart() => SetActive(arrartWindow, false);

    private static string NormalItemName(int id) =>
        id >= 0 && id < ItemData.NormalItemNameJp.Count ? ItemData.NormalItemNameJp[id] : "";

    // ----- rank, guard and miss words -----

    public static readonly IReadOnlyList<string> GuardWords = ["GUARD", "JUST GUARD", "MISS", "AVOID"];

    public void ShowAttackResult(int rank)
    {
        ShowPlate();
        // The rank and guard words share one plate: the newer word replaces the other.
        SetActive(battleViewText[0]?.GameObject, false);
        CancelInvoke(nameof(HideGuardSucceeseText));
        SetActive(rankText?.GameObject, true);
        CancelInvoke(nameof(HideAttackResult));
        Invoke(nameof(HideAttackResult), 1f);
        if (rank < 0 || rank > 3) return;
        if (rankText != null) rankText.Text = HitCircleRules.RankWords[rank];
        if (textPlate != null) textPlate.Color = textPlateColor[rank];
    }

    public void HideAttackResult()
    {
        HidePlate();
        SetActive(rankText?.GameObject, false);
    }

    public void ShowText(int type)
    {
        if (type < 0 || type > 3) return;
        ShowPlate();
        SetActive(rankText?.GameObject, false);
        CancelInvoke(nameof(HideAttackResult));
        var word = battleViewText[0];
        SetActive(word?.GameObject, true);
        if (word != null) word.Text = GuardWords[type];
        if (textPlate != null) textPlate.Color = textPlateColor[4 + type];
        // A second word (the next blow of a combo) gets its full second: the earlier hide is dropped.
        CancelInvoke(nameof(HideGuardSucceeseText));
        Invoke(nameof(HideGuardSucceeseText), 1f);
    }

    public void HideGuardSucceeseText()
    {
        HidePlate();
        SetActive(battleViewText[0]?.GameObject, false);
    }

    private void ShowPlate()
    {
        SetActive(textPlate?.GameObject, true);
        Restart(textPlate?.GameObject);
    }

    private void HidePlate() => SetActive(textPlate?.GameObject, false);

    // ----- hit count -----

    public void ShowHitCount(int count)
    {
        if (hitTextPlate != null && !hitTextPlate.GameObject.ActiveSelf)
        {
            hitTextPlate.GameObject.SetActive(true);
            SetActive(hitText?.GameObject, true);
            Restart(hitTextPlate.GameObject);
        }
        if (hitText != null)
        {
            hitText.Text = count + " HITS!";
            Restart(hitText.GameObject);
        }
    }

    /// <summary>Shows the count label again (the blink before it fades).</summary>
    public void ShowHitCount() => SetActive(hitText?.GameObject, true);

    /// <summary>The count blinks four times and then fades.</summary>
    public void StartHideHitcount()
    {
        foreach (float t in (float[])[0.05f, 0.15f, 0.25f, 0.35f, 2f]) Invoke(nameof(HideHitCount), t);
        foreach (float t in (float[])[0.1f, 0.2f, 0.3f, 0.4f]) Invoke(nameof(ShowHitCount), t);
    }

    public void HideHitCount()
    {
        SetActive(hitText?.GameObject, false);
        PlayBackwards(hitTextPlate?.GameObject);
        // Each hide brings its own: the first blink's takes the plate away a second later.
        Invoke(nameof(HideHitObj), 1f);
    }

    public void HideHitObj() => SetActive(hitTextPlate?.GameObject, false);

    public void ShowTarget() => SetActive(setting.battleActionControoler.targetObj, true);

    // ----- guard arrows -----

    public void ShowGuardGuide(int type)
    {
        if (type < 0 || type >= gurdGuide.Length) return;
        SetActive(gurdGuide[type], true);
        Restart(gurdGuide[type]);
    }

    public void HideGuardGuide()
    {
        foreach (var g in gurdGuide) SetActive(g, false);
    }

    // ----- HP and rage -----

    public void StartPlayerHPBarAnimation()
    {
        StopCoroutine(nameof(GetHPCounterPlayer));
        StartCoroutine(nameof(GetHPCounterPlayer));
    }

    public void StartNPCHPBarAnimation()
    {
        StopCoroutine(nameof(GetHPCounterNPC));
        StartCoroutine(nameof(GetHPCounterNPC));
    }

    /// <summary>Runs for the rest of the scene, so later HP changes are counted out without a restart.</summary>
    public IEnumerator GetHPCounterPlayer()
    {
        while (true)
        {
            HPBarCounter(0);
            yield return new WaitForSeconds(HPCounterRules.TickSeconds);
        }
    }

    public IEnumerator GetHPCounterNPC()
    {
        while (true)
        {
            HPBarCounter(1);
            yield return new WaitForSeconds(HPCounterRules.TickSeconds);
        }
    }

    /// <summary>One tick of unit <paramref name="type"/>'s HP counter towards its true value.</summary>
    public void HPBarCounter(int type)
    {
        int now = GlobalParam.nowHP[type];
        float gap = now - tmpHP[type];
        if (gap > 0)
        {
            SetBar(HPBar[type], now);
            tmpHP[type] = HPCounterRules.Advance(tmpHP[type], now);
            SetBar(HPBar[type + 2], tmpHP[type]);
        }
        else if (gap < 0)
        {
            tmpHP[type] = HPCounterRules.Advance(tmpHP[type], now);
            SetBar(HPBar[type], tmpHP[type]);
        }
        if (HPtext[type] is { } label) label.Text = ((int)tmpHP[type]).ToString();
    }

    /// <summary>The rear bar jumps to the new HP at once; the front bar follows with the counter.</summary>
    public void SetRearBar(int unit, int hp) => SetBar(HPBar[unit + 2], hp);

    public void ShowRageBar(int index) => SetBar(RageBar[index], GlobalParam.nowRage[index]);

    // ----- bleeding -----

    public void AddBlood(int index)
    {
        SetActive(bloodLabel[index], true);
        RestartAll(bloodLabel[index]);
    }

    /// <summary>Cures unit <paramref name="index"/>'s bleeding.</summary>
    public void QuarBlood(int index)
    {
        GlobalParam.bloodFlg[index] = false;
        GlobalParam.bloodQuarCount[index] = 0;
        SetActive(bloodLabel[index], false);
    }

    public void HideBloodLabel(int index) => SetActive(bloodLabel[index], false);

    // ----- names, gold, town text -----

    public void ShowPlayerName()
    {
        if (PlayerName == null) return;
        PlayerName.GameObject.SetActive(true);
        PlayerName.Text = "Lv." + PlayerLevel + " " + Platform.Store.GetString(SaveKey.PlayerName);
    }

    public void ShowNPCName()
    {
        if (NPCName == null) return;
        NPCName.GameObject.SetActive(true);
        NPCName.Text = GlobalParam.NPCName ?? "";
        int gap = EnemyDataBuilder.tmpNPCLevel - PlayerLevel;
        NPCName.Color = dangerColor[gap > 20 ? 2 : gap > 10 ? 1 : 0];
    }

    public void ShowGoldText()
    {
        if (haveGoldText != null) haveGoldText.Text = GlobalParam.haveGold.ToString();
    }

    public void ShowCharacterText(int type)
    {
        if (type < 0 || type >= CharacterTextType.Texts.Count) return;
        SetActive(charaTextObj, true);
        var (speaker, line) = CharacterTextType.Texts[type];
        if (characterText[0] is { } s) s.Text = speaker;
        if (characterText[1] is { } l) l.Text = line;
    }

    // ----- banners -----

    public void StartShowGameText(int type) => StartCoroutine(nameof(ShowGameText), type);

    public IEnumerator ShowGameText(int type)
    {
        if (type < 0 || type >= gametext.Length) yield break;
        SetActive(gametext[type], true);
        RestartAll(gametext[type]);
        yield return new WaitForSeconds(type switch { 0 => 1.5f, 1 => 2.5f, _ => 2f });
        if (type == 3)
        {
            Hooks.ShowMaltipleText(GlobalParam.rankerBattleRank, 1);
        }
        else if (type == 4)
        {
            int floors = Platform.Store.GetInt(SaveKey.ExtraDungeonCleaerCount);
            if (floors == 100) Hooks.ShowMaltipleText(15, 1);
            else if (floors == 200) Hooks.ShowMaltipleText(16, 1);
            else
            {
                Hooks.ShowTalk(6 /* floor boss */, EnemyDataBuilder.npcID, -1);
                GlobalParam.nextStep = GlobalParam.STEP.BATTLESTANDBY;
            }
        }
        SetActive(gametext[type], false);
    }

    private static void SetBar(Slider? bar, float value)
    {
        if (bar != null) bar.Value = value;
    }

    private static void SetActive(GameObject? obj, bool value)
    {
        if (obj != null && !obj.IsDestroyed) obj.SetActive(value);
    }
}
