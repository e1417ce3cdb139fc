using System.Numerics;

namespace Duskwarden;

/// <summary>
/// The animation states of the primitive character models: idles, the eight attacks, hit reactions,
/// block and dodge, the falls, the rage skills (their swings peak at the skill's hit times), walking and
/// the bystanders' gestures. Any state that ends returns to the idle of the "Battle" pose.
/// </summary>
public static class HumanPoses
{
    private static readonly Dictionary<int, AnimatorController> controllers = new();

    /// <summary>The controller of a hand type: 0 shield set, 1 one-handed (and unarmed), 2 two-handed, 3 spear.</summary>
    public static AnimatorController Controller(int handType)
    {
        handType = Math.Clamp(handType, 0, 3);
        if (!controllers.TryGetValue(handType, out var c)) controllers[handType] = c = Build(handType);
        return c;
    }

    private static AnimatorController Build(int hand)
    {
        var c = new AnimatorController("human" + hand) { DefaultState = "IDLE" };
        c.Parameters["Battle"] = false;
        c.AddState("IDLE", 2.4f, loop: true).Pose = (m, t) => Rig(m, r => Rest(r, 0.012f * MathF.Sin(t * MathF.Tau)));
        c.AddState("battle_Idle", 1.2f, loop: true).Pose = (m, t) => Rig(m, r => Guard(r, hand, 0.02f * MathF.Sin(t * MathF.Tau)));
        c.AddTransition(new AnimatorTransition("IDLE", "battle_Idle", "Battle", true, 0.2f));
        c.AddTransition(new AnimatorTransition("battle_Idle", "IDLE", "Battle", false, 0.3f));
        foreach (var idle in (string[])["S_IDLE_A", "S_IDLE_B", "S_Looking_around", "S_Sleeping", "S_Panhandle", "S_Sitinhg_Talking_A", "S_making_item"])
            c.AddState(idle, 3f, loop: true).Pose = (m, t) => Rig(m, r => Bystander(r, idle, t));

        for (int n = 0; n < 8; n++)
        {
            int kind = n;
            Once(c, "Attack" + (n + 1), 0.8f, (r, t) => Attack(r, hand, kind, t));
        }
        foreach (var hit in (string[])["Hit2", "Hit4", "Hit5", "Hit6", "Hit7"])
            Once(c, hit, 0.45f, (r, t) => Recoil(r, t, hit == "Hit7" ? 0.3f : 0.18f));
        Once(c, "block", 0.5f, (r, t) => Block(r, Bump(t, 0.15f, 0.85f)));
        Once(c, "1H_dodge_to_left", 0.55f, (r, t) =>
        {
            float k = Bump(t, 0.2f, 0.8f);
            r.Root.LocalPosition = new Vector3(-0.55f * k, 0, 0);
            r.Hips.LocalRotation = Euler.ToRotation(0, 0, 18 * k);
        });
        c.AddState("Dead0", 1.0f).Pose = (m, t) => Rig(m, r => Fall(r, t, 0.2f));
        c.AddState("Dead1", 1.0f).Pose = (m, t) => Rig(m, r => Fall(r, t, 1.6f));

        for (int k = 0; k <= 14; k++)
        {
            if (!RageSkillTimes.Has(k)) continue;
            var times = RageSkillTimes.For(k);
            Once(c, "Rage" + k, times.End, (r, t) => Rage(r, hand, times, t * times.End));
        }
        c.AddState("M_walk", 0.8f, loop: true).Pose = (m, t) => Rig(m, r => Walk(r, t));
        foreach (var g in (string[])["S_yawn", "S_boring", "S_Thinking", "S_Stretching", "S_Reject", "S_Talking_A", "S_Talking_B",
                     "S_Pray_A", "S_warning", "S_Eating", "S_Drinking", "S_anger", "S_Desperation", "S_Disappoined", "S_salute_B",
                     "1H_banging_shield 0", "S_Greeting", "S_From_Idle_To_Crouch"])
        {
            string name = g;
            Once(c, name, 1.6f, (r, t) => Gesture(r, name, t));
        }
        return c;
    }

    /// <summary>A state that plays once and hands back to the idle of the current "Battle" pose.</summary>
    private static void Once(AnimatorController c, string name, float length, Action<HumanRig, float> pose)
    {
        c.AddState(name, length).Pose = (m, t) => Rig(m, r => pose(r, Math.Clamp(t, 0f, 1f)));
        c.AddTransition(new AnimatorTransition(name, "battle_Idle", "Battle", true, 0.15f, AtEnd: true));
        c.AddTransition(new AnimatorTransition(name, "IDLE", "Battle", false, 0.2f, AtEnd: true));
    }

    private static void Rig(GameObject model, Action<HumanRig> pose)
    {
        if (model.GetComponent<HumanRig>() is not { } rig) return;
        rig.Neutral();
        pose(rig);
    }

    // ----- poses -----

    /// <summary>
    /// Tells the model what its right hand now holds, by the item's hold index (0 one-handed, 1
    /// two-handed, 2 spear; -1 nothing): at ease a blade is tipped down in front and a spear stands
    /// upright, so nothing held at rest reaches the one standing opposite.
    /// </summary>
    public static void Hold(GameObject model, int holdIndex)
    {
        if (model.GetComponent<HumanRig>() is { } rig) rig.RestTilt = holdIndex switch { 0 or 1 => 40f, 2 => -40f, _ => 0f };
    }

    /// <summary>Standing at ease, the arms hanging a little out from the sides.</summary>
    private static void Rest(HumanRig r, float breath)
    {
        r.Root.LocalPosition = new Vector3(0, breath, 0);
        r.ArmR.LocalRotation = Euler.ToRotation(0, 0, 6);
        if (r.HandR != null) r.HandR.LocalRotation = Euler.ToRotation(r.RestTilt, 0, 0);
    }

    private static void Guard(HumanRig r, int hand, float breath)
    {
        r.Root.LocalPosition = new Vector3(0, -0.04f + breath, 0);
        r.ArmR.LocalRotation = Euler.ToRotation(-55, 0, hand == 2 ? -20 : 0);
        r.ArmL.LocalRotation = Euler.ToRotation(hand == 0 ? -70 : -35, 0, hand == 2 ? 20 : 0);
        r.LegR.LocalRotation = Euler.ToRotation(-12, 0, 0);
        r.LegL.LocalRotation = Euler.ToRotation(10, 0, 0);
    }

    /// <summary>
    /// Wind-up until 0.45, the strike peaking at 0.62 (when the blow lands), then the recovery. The
    /// swing stays in front of the body: a blow from above ends with the weapon levelled at the
    /// opponent, and a rising cut winds up beside the thigh, never behind it, so no held weapon
    /// passes through its holder's legs.
    /// </summary>
    private static void Attack(HumanRig r, int hand, int kind, float t)
    {
        Guard(r, hand, 0);
        float lunge = Bump(t, 0.3f, 0.95f);
        r.Root.LocalPosition = new Vector3(0, -0.04f, 0.45f * lunge);
        // wind: 0 to 1 through the wind-up; strike: 0 to 1 from the top of the swing to the blow.
        float wind = t < 0.45f ? Smooth(t / 0.45f) : t < 0.62f ? 1f - Smooth((t - 0.45f) / 0.17f) : 0f;
        float strike = t < 0.45f ? 0f : t < 0.62f ? Smooth((t - 0.45f) / 0.17f) : 1f - Smooth((t - 0.62f) / 0.38f);
        switch (kind % 4)
        {
            case 0: // overhead
                r.ArmR.LocalRotation = Euler.ToRotation(-60 - 110 * wind + 38 * strike, 0, 0);
                break;
            case 1: // sideways cut
                r.ArmR.LocalRotation = Euler.ToRotation(-90, 70 * wind - 40 * strike, 0);
                r.Hips.LocalRotation = Euler.ToRotation(0, -25 * wind + 22 * strike, 0);
                break;
            case 2: // thrust
                r.ArmR.LocalRotation = Euler.ToRotation(-90 + 30 * wind - 33 * strike, 0, 0);
                r.Root.LocalPosition += new Vector3(0, 0, 0.25f * Bump(t, 0.45f, 0.8f));
                break;
            default: // rising cut
                r.ArmR.LocalRotation = Euler.ToRotation(-60 + 45 * wind - 99 * strike, -30 * wind + 33 * strike, 0);
                r.Hips.LocalRotation = Euler.ToRotation(10 * wind - 11 * strike, 0, 0);
                break;
        }
        if (hand == 2) r.ArmL.LocalRotation = r.ArmR.LocalRotation;
    }

    private static void Recoil(HumanRig r, float t, float distance)
    {
        float k = Bump(t, 0f, 1f);
        r.Root.LocalPosition = new Vector3(0, 0, -distance * k);
        r.Hips.LocalRotation = Euler.ToRotation(-22 * k, 0, 0);
        r.Head.LocalRotation = Euler.ToRotation(-25 * k, 0, 0);
        r.ArmR.LocalRotation = Euler.ToRotation(-30 * k, 0, 25 * k);
        r.ArmL.LocalRotation = Euler.ToRotation(-30 * k, 0, -25 * k);
    }

    private static void Block(HumanRig r, float k)
    {
        r.Root.LocalPosition = new Vector3(0, -0.06f * k, -0.05f * k);
        r.ArmR.LocalRotation = Euler.ToRotation(-95 * k, 0, -8 * k);
        r.ArmL.LocalRotation = Euler.ToRotation(-100 * k, 0, 35 * k);
    }

    private static void Fall(HumanRig r, float t, float thrown)
    {
        float k = Smooth(Math.Min(1f, t / 0.7f));
        r.Root.LocalRotation = Euler.ToRotation(-88 * k, 0, 0);
        r.Root.LocalPosition = new Vector3(0, 0.15f * k, -thrown * k);
        r.ArmR.LocalRotation = Euler.ToRotation(-150 * k, 0, 30 * k);
        r.ArmL.LocalRotation = Euler.ToRotation(-150 * k, 0, -30 * k);
    }

    /// <summary>A leap forward and a swing that peaks at each hit time of the skill.</summary>
    private static void Rage(HumanRig r, int hand, RageSkillTimes.Timeline times, float seconds)
    {
        Guard(r, hand, 0);
        if (times.Hits.Length == 0)
        {
            // Heals, provocations and stances: a raised fist and a glow of effort.
            float k = Bump(seconds / times.End, 0.1f, 0.9f);
            r.ArmR.LocalRotation = Euler.ToRotation(-170 * k, 0, 0);
            r.ArmL.LocalRotation = Euler.ToRotation(-170 * k, 0, 0);
            r.Root.LocalPosition = new Vector3(0, 0.08f * MathF.Sin(seconds * 12) * k, 0);
            return;
        }
        float near = float.MaxValue, at = 0;
        foreach (float h in times.Hits)
            if (MathF.Abs(seconds - h) < near) { near = MathF.Abs(seconds - h); at = h; }
        float d = seconds - at;
        // Raised before each hit, brought down to the level at it: the weapon never swings behind the legs.
        float swing = d < 0 ? Smooth(Math.Clamp(1 + d / 0.25f, 0, 1)) : 1 - 2 * Smooth(Math.Clamp(d / 0.12f, 0, 1));
        float wind = Math.Max(swing, 0f), strike = Math.Max(-swing, 0f);
        r.ArmR.LocalRotation = Euler.ToRotation(-60 - 110 * wind + 38 * strike, 20 * (wind - strike), 0);
        if (hand == 2) r.ArmL.LocalRotation = r.ArmR.LocalRotation;
        float lunge = Bump(seconds / times.End, 0.05f, 0.95f);
        r.Root.LocalPosition = new Vector3(0, 0.05f * MathF.Abs(swing), 0.6f * lunge);
        r.Hips.LocalRotation = Euler.ToRotation(0, 360 * Smooth(Math.Clamp(seconds / times.End, 0, 1)), 0);
    }

    /// <summary>The arms swing about a carry a little forward and out, so a held weapon or shield never swings into the body or legs.</summary>
    private static void Walk(HumanRig r, float t)
    {
        float s = MathF.Sin(t * MathF.Tau);
        r.LegR.LocalRotation = Euler.ToRotation(28 * s, 0, 0);
        r.LegL.LocalRotation = Euler.ToRotation(-28 * s, 0, 0);
        r.ArmR.LocalRotation = Euler.ToRotation(-12 - 14 * s, 0, 8);
        r.ArmL.LocalRotation = Euler.ToRotation(-12 + 14 * s, 0, -8);
        r.Root.LocalPosition = new Vector3(0, 0.02f * MathF.Abs(s), 0);
    }

    private static void Bystander(HumanRig r, string kind, float t)
    {
        float s = MathF.Sin(t * MathF.Tau);
        switch (kind)
        {
            case "S_Looking_around": r.Head.LocalRotation = Euler.ToRotation(0, 50 * s, 0); break;
            case "S_Sleeping": r.Hips.LocalRotation = Euler.ToRotation(25, 0, 0); r.Head.LocalRotation = Euler.ToRotation(30 + 3 * s, 0, 0); r.ArmR.LocalRotation = Euler.ToRotation(-20, 0, 15); r.ArmL.LocalRotation = Euler.ToRotation(-20, 0, -15); break;
            case "S_Panhandle": r.ArmR.LocalRotation = Euler.ToRotation(-70 - 10 * s, 0, 0); r.Hips.LocalRotation = Euler.ToRotation(15, 0, 0); r.ArmL.LocalRotation = Euler.ToRotation(-15, 0, -12); break;
            case "S_Sitinhg_Talking_A": r.Root.LocalPosition = new Vector3(0, -0.35f, 0); r.LegR.LocalRotation = r.LegL.LocalRotation = Euler.ToRotation(-85, 0, 0); r.ArmR.LocalRotation = Euler.ToRotation(-40 - 15 * s, 0, 0); r.ArmL.LocalRotation = Euler.ToRotation(0, 0, -25); break;
            case "S_making_item": r.Hips.LocalRotation = Euler.ToRotation(30, 0, 0); r.ArmR.LocalRotation = Euler.ToRotation(-60 + 20 * MathF.Abs(s), 0, 0); r.ArmL.LocalRotation = Euler.ToRotation(-50, 0, -10); break;
            case "S_IDLE_B": r.Hips.LocalRotation = Euler.ToRotation(0, 0, 4 * s); r.ArmL.LocalRotation = Euler.ToRotation(0, 0, -15); break;
            default: r.Root.LocalPosition = new Vector3(0, 0.01f * s, 0); break;
        }
    }

    private static void Gesture(HumanRig r, string name, float t)
    {
        float k = Bump(t, 0.1f, 0.9f);
        float wave = MathF.Sin(t * MathF.Tau * 3);
        switch (name)
        {
            case "S_anger" or "1H_banging_shield 0" or "S_warning":
                r.ArmR.LocalRotation = Euler.ToRotation(-160 * k + 15 * wave * k, 0, 0);
                r.ArmL.LocalRotation = Euler.ToRotation(-90 * k, 0, 0);
                r.Root.LocalPosition = new Vector3(0, 0.05f * MathF.Abs(wave) * k, 0);
                break;
            case "S_Greeting" or "S_salute_B" or "S_Talking_A" or "S_Talking_B":
                r.ArmR.LocalRotation = Euler.ToRotation(-150 * k, 0, 20 * wave * k);
                break;
            case "S_Desperation" or "S_Disappoined" or "S_Reject":
                r.Hips.LocalRotation = Euler.ToRotation(30 * k, 0, 0);
                r.Head.LocalRotation = Euler.ToRotation(25 * k, 0, 0);
                r.ArmR.LocalRotation = Euler.ToRotation(-20 * k, 0, 0);
                r.ArmL.LocalRotation = Euler.ToRotation(-20 * k, 0, -15 * k);
                break;
            case "S_From_Idle_To_Crouch":
                r.Root.LocalPosition = new Vector3(0, -0.4f * k, 0);
                r.Hips.LocalRotation = Euler.ToRotation(35 * k, 0, 0);
                r.ArmR.LocalRotation = Euler.ToRotation(-25 * k, 0, 15 * k);
                r.ArmL.LocalRotation = Euler.ToRotation(-25 * k, 0, -15 * k);
                break;
            default:
                r.ArmR.LocalRotation = Euler.ToRotation(-100 * k, 0, 0);
                r.Head.LocalRotation = Euler.ToRotation(-15 * k, 0, 0);
                break;
        }
    }

    /// <summary>0 outside [a, b], rising to 1 in the middle.</summary>
    private static float Bump(float t, float a, float b) => t <= a || t >= b ? 0f : MathF.Sin((t - a) / (b - a) * MathF.PI);
    private static float Smooth(float x) => x * x * (3 - 2 * x);
}
