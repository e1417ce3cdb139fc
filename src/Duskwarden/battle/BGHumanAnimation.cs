using System.Numerics;

namespace Duskwarden;

/// <summary>
/// A bystander's idle life, and the opponent's companions (type 11): gestures by kind, a pose reset
/// every few seconds, walking away, and reactions to how the fight goes.
/// </summary>
public sealed class BGHumanAnimation : Behaviour
{
    public Animator? anime;
    /// <summary>Walking (towards <see cref="NPCLeavePos"/>).</summary>
    public bool moveFlg;
    public Vector3 NPCLeavePos;
    public float moveSpeed;
    public Quaternion qua;
    /// <summary>The kind of bystander; 11 for a companion of the opponent.</summary>
    public int animationType;
    /// <summary>The last gesture drawn.</summary>
    public int rand;
    public Vector3 defaltPos;
    /// <summary>Seconds until the next gesture.</summary>
    public float animationTime;
    public float animationAddTime;
    /// <summary>A gesture is playing.</summary>
    public bool animationFlg;
    /// <summary>Seconds counted towards the next pose reset.</summary>
    public float resetTime;

    protected override void Start()
    {
        anime = GetComponentInChildren<Animator>(true);
        qua = Transform.Rotation;
        if (moveFlg)
        {
            moveSpeed = Platform.Random.Range(0.811f, 1.22f);
            moveFlg = false;
            Invoke(nameof(StartMove), Platform.Random.Range(0f, 5.55f));
        }
        else
        {
            animationTime = Platform.Random.Range(2f, 5.55f);
            switch (animationType)
            {
                case 0:
                    rand = Platform.Random.Range(0, 2);
                    if (rand == 1) Play("S_IDLE_B");
                    break;
                case 2: Play("S_Looking_around"); break;
                case 3: Play("S_Sleeping"); break;
                case 4: Play("S_Panhandle"); break;
                case 5: Play("battle_Idle"); break;
                case 6: Play("S_Sitinhg_Talking_A"); break;
                case 8: Play("S_making_item"); break;
                case 11: Play(Platform.Random.Range(0, 2) == 1 ? "S_IDLE_B" : "S_IDLE_A"); break;
            }
        }
        defaltPos = Transform.Position;
    }

    public void StartMove()
    {
        moveFlg = true;
        Play("M_walk");
    }

    protected override void Update()
    {
        float dt = Time.DeltaTime;
        if (moveFlg)
        {
            var p = Transform.Position;
            var flat = new Vector3(NPCLeavePos.X, p.Y, NPCLeavePos.Z);
            if (Vector3.DistanceSquared(flat, p) > 1e-8f) Transform.LookAt(flat);
            Transform.Translate(new Vector3(0, 0, dt * moveSpeed));
            return;
        }
        switch (animationType)
        {
            case 0 or 1 or 5 or 7:
                if (animationFlg) return;
                animationAddTime += dt;
                if (animationAddTime > animationTime) PlayGesture();
                break;
            case 10:
                Transform.Position = defaltPos;
                break;
            default:
                resetTime += dt;
                if (resetTime > 2f)
                {
                    OffAnimationFlg();
                    resetTime = 0;
                }
                break;
        }
    }

    private void PlayGesture()
    {
        float hold;
        switch (animationType)
        {
            case 0:
                rand = Platform.Random.Range(0, 4);
                Play(rand switch { 0 => "S_yawn", 1 => "S_boring", 2 => "S_Thinking", _ => "S_Stretching" });
                hold = 3f;
                break;
            case 1:
                rand = Platform.Random.Range(0, 6);
                switch (rand)
                {
                    case 0 or 2: Play("S_Reject"); break;
                    case 1: Play(Platform.Random.Range(0, 2) == 0 ? "S_Talking_A" : "S_Talking_B"); break;
                    case 4: Play("S_Pray_A"); break;
                    case 5: Play("S_warning"); break;
                    // 3: the pose is held, and the wait still counts.
                }
                hold = 3f;
                break;
            case 5:
                rand = Platform.Random.Range(0, 6);
                Play(rand == 5 ? "block" : "Attack" + (rand + 1));
                hold = 1f;
                break;
            default:
                rand = Platform.Random.Range(0, 2);
                Play(rand == 0 ? "S_Eating" : "S_Drinking");
                hold = 2f;
                break;
        }
        animationFlg = true;
        Invoke(nameof(OffAnimationFlg), hold);
    }

    /// <summary>Back to the stand position and rotation; the next gesture is counted from 0.</summary>
    public void OffAnimationFlg()
    {
        Transform.Position = defaltPos;
        Transform.Rotation = qua;
        animationTime = Platform.Random.Range(2f, 5.55f);
        animationFlg = false;
        animationAddTime = 0;
    }

    /// <summary>The player was hit: now and then an angry gesture.</summary>
    public void HitAttack()
    {
        if (Platform.Random.Range(0, 3) == 0) Play("S_anger");
    }

    /// <summary>The player won: disappointment, or nothing.</summary>
    public void LoseAnimation()
    {
        switch (Platform.Random.Range(0, 4))
        {
            case 0: Play("S_Desperation"); break;
            case 1: Play("S_Disappoined"); break;
        }
    }

    /// <summary>The player lost: the companion cheers; the shield bang and salutes only for armed kinds.</summary>
    public void WindAnimation(int NPCID)
    {
        int r = Platform.Random.Range(0, 5);
        bool unarmed = NPCID >= 0 && NPCID < NPCData.NPCBaseDatas.RowCount && NPCData.NPCBaseDatas[NPCID, 16] == 1;
        switch (r)
        {
            case 0 when !unarmed: Play("S_salute_B"); break;
            case 1 when !unarmed: Play("1H_banging_shield 0"); break;
            case 2 when !unarmed: Play("S_anger"); break;
            case 3: Play("S_Greeting"); break;
        }
    }

    private void Play(string state) => anime?.Play(state);
}
