using System.Numerics;

namespace Duskwarden;

/// <summary>
/// The duel: the player's attack turn with its shrinking circles (this file), the opponent's turn and the
/// guard swipes (<c>.Opponent</c>), the rage gauges, rage skills and bleeding (<c>.Rage</c>). Times are
/// game seconds; methods named in Invoke calls run later by name.
/// </summary>
public sealed partial class BattleActionControoler : Behaviour
{
    public SettingManerger setting = null!;

    // The hit circles: the white one shrinks, the blue one is the target; sizes are local scales.
    public GameObject playerTargetSprite = null!;
    public GameObject targetSprite = null!;
    public GameObject playerTargetMask = null!;
    public GameObject targetObj = null!;
    public Vector3 defaltLocalScal;
    public Color defaltPlayerTargetColor = Color.White;
    public Color missPlayerTargetColor = new(0.45f, 0.45f, 0.45f);
    public Color[] rankColor = new Color[4];
    public Color[] targetColor = new Color[3];

    public float playerTargetMargin = HitCircleRules.TargetMargin;
    public float playerTargetMaskMargin = HitCircleRules.MaskMargin;
    public float baseTargetSpeed = HitCircleRules.BaseTargetSpeed;
    public float upCountSpeed = HitCircleRules.UpCountSpeed;
    /// <summary>[0] a second extra speed (always 0); [1] the extra speed that grows while the circle shrinks.</summary>
    public readonly float[] tmpUpSpeed = new float[2];

    /// <summary>Hits since the last turn end (rage-skill hits included).</summary>
    public int hitCount;
    /// <summary>The rank of the last judged tap: 0 BAD .. 3 EXCELLENT.</summary>
    public int rank;
    /// <summary>The rank the damage uses: copied from <see cref="rank"/> 0.3 s after a tap, kept across turns.</summary>
    public int tmpRank;
    public int tmpAttackAnimationNum;
    /// <summary>The circles are paused (menu up, or a tap being answered).</summary>
    public bool waitingFlag;
    /// <summary>The player's turn is over: taps are ignored until the next turn starts.</summary>
    public bool missFlg;
    /// <summary>The turn ended with an early tap: the opponent blocks first.</summary>
    public bool tmpBlockFlg;
    /// <summary>The opponent walks away (a successful leave).</summary>
    public bool walkFlg;

    public Vector3 defaltPlayerObjPos = new(-0.6f, 0f, 0f);
    public Vector3 defaltNPCObjPos = new(0.6f, 0f, 0.9f);
    public GameObject? NPCLeavePos;
    public GameObject? NPCLeavePos2;
    public Animator? playerAnime;
    public readonly Animator?[] NPCAnime = new Animator?[1];
    /// <summary>Stance icons: [0] player attack, [1] player defence, [2] opponent attack, [3] opponent defence.</summary>
    public readonly GameObject?[] stageIcon = new GameObject?[4];

    private bool IsHomeScene => Scenes.ActiveSceneName == "Home";
    private SceneHooks Hooks => setting.hooks;
    private BattleView View => setting.battleView;

    protected override void Start()
    {
        if (Scenes.ActiveSceneName != "Battle") return;
        defaltLocalScal = GetDefaltScals(0);
        int time = GlobalParam.ExtraDungeonFlg ? 2 : MissionTime();
        SetColor(targetSprite, targetColor[Math.Clamp(time, 0, targetColor.Length - 1)]);
    }

    protected override void OnEnable() => Input.SwipeInProgress += OnSwipe;
    protected override void OnDisable() => Input.SwipeInProgress -= OnSwipe;

    // ----- circles -----

    /// <summary>The default blue size from the player's weight and hit-circle ability; <paramref name="type"/> is unused.</summary>
    public Vector3 GetDefaltScals(int type)
    {
        float s = HitCircleRules.DefaultBlueSize(GlobalParam.weight[0], GlobalParam.unitAbrty[0, AbirtyID.HITCIRCLE]);
        return new Vector3(s, s, s);
    }

    /// <summary>The tuning values and the circles; nothing in the Home scene.</summary>
    public void SetActionParamate()
    {
        if (IsHomeScene) return;
        playerTargetMargin = HitCircleRules.TargetMargin;
        baseTargetSpeed = HitCircleRules.BaseTargetSpeed;
        upCountSpeed = HitCircleRules.UpCountSpeed;
        defaltLocalScal = GetDefaltScals(0);
        ResetCircles();
        SetColor(playerTargetSprite, defaltPlayerTargetColor);
    }

    private void ResetCircles() => SetCircles(defaltLocalScal.X);

    private void SetCircles(float blue)
    {
        targetSprite.Transform.LocalScale = new Vector3(blue);
        float white = blue + playerTargetMargin;
        playerTargetSprite.Transform.LocalScale = new Vector3(white);
        playerTargetMask.Transform.LocalScale = new Vector3(white - playerTargetMaskMargin);
    }

    public float WhiteSize => playerTargetSprite.Transform.LocalScale.X;
    public float BlueSize => targetSprite.Transform.LocalScale.X;

    /// <summary>The per-opponent reset of the duel.</summary>
    public void SetGameData()
    {
        ResetCircles();
        SetColor(playerTargetSprite, defaltPlayerTargetColor);
        playerAnime = setting.playerObj?.GetComponentInChildren<Animator>(true);
        NPCAnime[0] = setting.NPCObj[0]?.GetComponentInChildren<Animator>(true);
        missFlg = false;
        tmpBlockFlg = false;
        counterFlg = false;
        guardSuccessFlg = false;
        JustGurardFlg = false;
        waitingFlag = true;
        hitCount = 0;
        tmpUpSpeed[0] = tmpUpSpeed[1] = 0;
        tmprageID = -1;
        GlobalParam.doRageUnitIndex = -1;
        SetActionParamate();
    }

    /// <summary>The attack command: the menu goes, the circles come, and 0.3 s later they start to shrink.</summary>
    public void StartAttackButton()
    {
        Hooks.HideButton();
        SetActive(setting.itemButton, false);
        SetActive(setting.DoRageButton, false);
        View.ShowTarget();
        Invoke(nameof(WaitFlgOff), 0.3f);
    }

    public void WaitFlgOff() => waitingFlag = false;

    // ----- the frame -----

    protected override void Update()
    {
        // The Home scene has this controller too, without circles; only the fighters' stance applies there.
        if (setting == null) return;
        float dt = Time.DeltaTime;
        if (playerTargetSprite != null && GlobalParam.nextStep == GlobalParam.STEP.NONE && GlobalParam.nowStep == GlobalParam.STEP.BATTLE
            && !GlobalParam.battleEndFlg && !GlobalParam.windowOpenFlg[0])
        {
            if (!missFlg)
            {
                if (waitingFlag) KeepOnGround(setting.playerObj, defaltPlayerObjPos, above: true);
                else if (playerTargetSprite.ActiveInHierarchy) AimFrame(dt);
            }
            if (enemyAttackCountFlg) GlobalParam.enemyAttackStarttime += dt;
        }
        KeepOnGround(setting.playerObj, defaltPlayerObjPos, above: false);
        var npc = setting.NPCObj.Length > 0 ? setting.NPCObj[0] : null;
        if (walkFlg)
        {
            if (npc != null && !npc.IsDestroyed && NPCLeavePos != null)
            {
                FaceTowards(npc, NPCLeavePos.Transform.Position);
                npc.Transform.Translate(new Vector3(0, 0, dt * 1f));
            }
        }
        else if (npc != null && !npc.IsDestroyed && setting.playerObj is { } player)
        {
            FaceTowards(player, npc.Transform.Position);
            FaceTowards(npc, player.Transform.Position);
        }
    }

    private void AimFrame(float dt)
    {
        float white = WhiteSize;
        if (HitCircleRules.IsCollapsed(white))
        {
            // A tap in this frame is not judged: the turn ends as a collapse.
            missFlg = true;
            SetActive(targetObj, false);
            Invoke(nameof(TargetOver), 0.3f);
        }
        else if (Input.PointerDownThisFrame)
        {
            waitingFlag = true;
            if (HitCircleRules.IsHit(white, BlueSize))
            {
                CheckRank();
                Invoke(nameof(SuccessTarget), 0.1f);
            }
            else
            {
                // An early tap: the opponent will block it.
                SetColor(playerTargetSprite, missPlayerTargetColor);
                View.ShowText(2);
                Invoke(nameof(TargetMiss), 0.1f);
            }
        }
        else
        {
            white = HitCircleRules.Shrink(white, tmpUpSpeed, dt);
            playerTargetSprite.Transform.LocalScale = new Vector3(white);
            playerTargetMask.Transform.LocalScale = new Vector3(white - playerTargetMaskMargin);
        }
    }

    public void TargetOver() => MissTarget(false);
    public void TargetMiss() => MissTarget(true);

    // ----- a hit -----

    public void CheckRank()
    {
        rank = HitCircleRules.Rank(BlueSize - WhiteSize);
        SetColor(playerTargetSprite, rankColor[rank]);
        View.ShowAttackResult(rank);
        Invoke(nameof(SetTmpRank), 0.3f);
    }

    public void SetTmpRank() => tmpRank = rank;

    public void SuccessTarget()
    {
        waitingFlag = false;
        tmpUpSpeed[1] = 0;
        tmpAttackAnimationNum = AttackMotionTables.DrawAttack(tmpAttackAnimationNum);
        Invoke(nameof(CallPlayerWeaponSwingSound), 0.45f);
        playerAnime?.Play(AttackMotionTables.AttackState(tmpAttackAnimationNum));
        Invoke(nameof(PlayerAttackHit), 0.5f);
        StartNextAttack();
    }

    /// <summary>The next, smaller circles of the combo.</summary>
    public void StartNextAttack()
    {
        if (TyutorealSeen.Flag(6) == 0 && Platform.Store.GetInt(SaveKey.NewTyutoreal) == 1)
        {
            // The combo tutorial: the lock pauses the circles until the page has been read.
            GlobalParam.windowOpenFlg[0] = true;
            Invoke(nameof(CallTyutoreal6), 0.7f);
            return;
        }
        SetNextCircles();
    }

    private void SetNextCircles()
    {
        bool grow = Platform.Random.Range(0, 100) < GlobalParam.unitAbrty[0, AbirtyID.CIRCLEGROW];
        SetCircles(HitCircleRules.ComboBlueSize(WhiteSize, grow));
        SetColor(playerTargetSprite, defaltPlayerTargetColor);
        if (setting.playerObj is { } p) p.Transform.Position = defaltPlayerObjPos;
    }

    public void CallTyutoreal6()
    {
        SetNextCircles();
        Time.TimeScale = 0f;
        Hooks.HideTalkWindow();
        Hooks.CallShowText(6);
    }

    /// <summary>A blow of the player lands (also each hit of the player's rage skill).</summary>
    public void PlayerAttackHit()
    {
        if (setting.NPCObj[0] is { } npc && !npc.IsDestroyed) npc.Transform.Position = defaltNPCObjPos;
        if (GlobalParam.battleEndFlg) return;
        PlayHitSound(0);
        int a = DamageRules.WithStance(GlobalParam.ATK[0], GlobalParam.ATKUP[0, 0], GlobalParam.ATKUP[0, 1]);
        int b = DamageRules.WithStance(GlobalParam.DEF[1], GlobalParam.DEFUP[1, 0], GlobalParam.DEFUP[1, 1]);
        int d = Math.Max(GetState.GetDamage(a, b, 0), 1);
        d = DamageRules.ExcellentBonus(d, tmpRank, GlobalParam.unitAbrty[0, AbirtyID.EXCELLENTDAMAGE]);
        bool critical = GetState.CliticalChance(0);
        NPCAnime[0]?.Play(AttackMotionTables.HitReaction[tmpAttackAnimationNum]);
        Setdmage(false, critical ? 3 * d : d, HitType.NORMAL, critical);
        hitCount += 1;
        if (hitCount >= 2) View.ShowHitCount(hitCount);
        if (DamageRules.IsNearlyBeaten(GlobalParam.nowHP[1], GlobalParam.maxHP[1]))
        {
            if (GlobalParam.nowHP[1] <= 0) Hooks.HideTalkWindow();
            else Hooks.ShowTalk(2 /* hurt */, EnemyDataBuilder.npcID, -1);
        }
    }

    // ----- damage -----

    /// <summary>Applies a blow to the player (<paramref name="playerFlg"/>) or to the opponent.</summary>
    public void Setdmage(bool playerFlg, int damage, int type, bool criticalFlg) => ApplyDamage(playerFlg, damage, type, criticalFlg, 0);

    /// <summary>As <see cref="Setdmage"/>, with a floor under the opponent's damage after the rank multiplier.</summary>
    private void ApplyDamage(bool playerFlg, int damage, int type, bool criticalFlg, int minimum)
    {
        if (playerFlg)
        {
            GlobalParam.nowHP[0] -= damage;
            if (GlobalParam.nowHP[0] <= 0)
            {
                GlobalParam.nowHP[0] = 0;
                Fall(0, damage);
            }
            else
            {
                SetDamageRageNum(0, damage);
                SetAttackRageNum(1, damage);
                if (!JustGurardFlg && !GlobalParam.bloodFlg[0] && GetState.CheckBlood(0, type))
                {
                    View.ShowArrart(ArrartType.PLAYERBLEED);
                    View.AddBlood(0);
                    Hooks.SoundPlay(47);
                }
            }
            View.SetRearBar(0, GlobalParam.nowHP[0]);
        }
        else
        {
            if (type != HitType.BLEED) damage = Math.Max(DamageRules.ApplyRank(damage, tmpRank), minimum);
            GlobalParam.nowHP[1] -= damage;
            if (GlobalParam.nowHP[1] <= 0)
            {
                GlobalParam.nowHP[1] = 0;
                Fall(1, damage);
            }
            else
            {
                SetDamageRageNum(1, damage);
                if (!GlobalParam.bloodFlg[1] && GetState.CheckBlood(1, 0))
                {
                    View.ShowArrart(ArrartType.ENEMYBLEED);
                    View.AddBlood(1);
                    Hooks.SoundPlay(47);
                }
            }
            SetAttackRageNum(0, damage);
            View.SetRearBar(1, GlobalParam.nowHP[1]);
        }
        View.ShowEff(damage, type, playerFlg, criticalFlg);
    }

    private void Fall(int unit, int damage)
    {
        GlobalParam.nextStep = GlobalParam.STEP.BATTLEEND;
        GlobalParam.battleWinFlg = unit == 1;
        GlobalParam.battleEndFlg = true;
        bool blown = DamageRules.IsBlownAway(damage, GlobalParam.maxHP[unit]);
        (unit == 0 ? playerAnime : NPCAnime[0])?.Play(blown ? "Dead1" : "Dead0");
        GlobalParam.buttobasiFlg = blown;
    }

    // ----- end of the player's turn -----

    public void MissTarget(bool blockFlg)
    {
        SetActive(targetObj, false);
        ResetCircles();
        tmpUpSpeed[0] = tmpUpSpeed[1] = 0;
        tmpBlockFlg = blockFlg;
        if (hitCount > 1) View.StartHideHitcount();
        if (GlobalParam.ATKUP[0, 1] > 0 && --GlobalParam.ATKUP[0, 1] == 0) SetActive(stageIcon[0], false);
        if (GlobalParam.DEFUP[1, 1] > 0 && --GlobalParam.DEFUP[1, 1] == 0) SetActive(stageIcon[3], false);
        float wait = 0.2f;
        if (blockFlg)
        {
            // The player swings into the block anyway, with the sound of the player's own weapon.
            tmpAttackAnimationNum = AttackMotionTables.DrawAttack(tmpAttackAnimationNum);
            Invoke(nameof(CallPlayerWeaponSwingSound), 0.45f);
            playerAnime?.Play(AttackMotionTables.AttackState(tmpAttackAnimationNum));
            wait = 0.5f;
        }
        StartCoroutine(nameof(DoMissAction), wait);
        hitCount = 0;
        missFlg = true;
    }

    // ----- weapon sounds -----

    public void PlayWeaponSwingSound(int index) => Hooks.SoundPlay(WeaponSoundTables.SwingBase(WeaponKind(index)) + Platform.Random.Range(0, 3));
    public void PlayHitSound(int index) => Hooks.SoundPlay(WeaponSoundTables.HitBase(WeaponKind(index)) + Platform.Random.Range(0, 3));
    public void PlayGuardSwingSound(int index) => Hooks.SoundPlay(WeaponSoundTables.GuardSound(WeaponKind(index)));
    public void CallPlayerWeaponSwingSound() => PlayWeaponSwingSound(0);
    public void CallNPCWeaponSwingSound() => PlayWeaponSwingSound(1);

    private static int WeaponKind(int unit)
    {
        int w = GlobalParam.weaponObjID[unit];
        return w >= 0 && w < ItemData.ItemDatas.RowCount ? ItemData.ItemDatas[w, 16] : -1;
    }

    // ----- helpers -----

    private static int MissionTime()
    {
        int m = GlobalParam.missionID;
        return m >= 0 && m < MissionData.AreaSeanDatas.RowCount ? MissionData.AreaSeanDatas[m, 7] : 0;
    }

    private static void KeepOnGround(GameObject? obj, Vector3 standing, bool above)
    {
        if (obj == null || obj.IsDestroyed) return;
        var p = obj.Transform.Position;
        if (above ? p.Y - standing.Y > 0.005f : p.Y < standing.Y) obj.Transform.Position = p with { Y = standing.Y };
    }

    private static void FaceTowards(GameObject obj, Vector3 target)
    {
        var p = obj.Transform.Position;
        var flat = new Vector3(target.X, p.Y, target.Z);
        if (Vector3.DistanceSquared(flat, p) > 1e-8f) obj.Transform.LookAt(flat);
    }

    private static void SetActive(GameObject? obj, bool value) { if (obj != null && !obj.IsDestroyed) obj.SetActive(value); }

    private static void SetColor(GameObject? obj, Color color)
    {
        if (obj?.GetComponent<IColorTarget>() is { } target) target.Color = color;
    }
}
