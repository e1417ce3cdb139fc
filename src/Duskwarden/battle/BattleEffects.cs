/*
 * Builds the battle's effect templates in code. Build fills the pool's and the view's template
 * fields, while RageSkillEffects returns an array whose order must follow the rage types, because
 * EnterRage indexes it by type. Three private builders do the work: Number for floating text,
 * Sparks for short bursts and Aura for the longer rage effects.
 */
using System.Numerics;

namespace Duskwarden;

/// <summary>
/// The battle's effect templates, made from particles and world labels: the pooled damage numbers, hit
/// and guard sparks, and the critical, bleeding, heal and rage-skill effects.
/// </summary>
public static class BattleEffects
{
    public static void Build(SettingManerger setting, BattleView view)
    {
        var world = Canvas.CreateWorld("DamageCanvas");
        view.damageCanvas = world.GameObject;
        view.damageTextColor = [Color.White, new Color(1f, 0.8f, 0.15f), new Color(0.85f, 0.1f, 0.15f), new Color(0.35f, 1f, 0.45f)];

        var pool = setting.Pool;
        // The poolId given to each pooled template equals the number of the field that holds it, 1
        // to 3; change them together.
        pool.instanceObj1 = Template.Build(() => Number("DamageNumber", poolId: 1));
        pool.instanceObj2 = Template.Build(() => Sparks("HitEffect", 2, new Color(1f, 0.95f, 0.7f), new Color(1f, 0.4f, 0.1f, 0f), 26, 3.2f, 0.06f));
        pool.instanceObj3 = Template.Build(() => Sparks("GuardEffect", 3, new Color(0.6f, 0.85f, 1f), new Color(0.2f, 0.4f, 1f, 0f), 20, 2.4f, 0.05f));
        view.criticalEff = Template.Build(() => Sparks("CriticalEffect", 0, new Color(1f, 1f, 0.6f), new Color(1f, 0.15f, 0.05f, 0f), 60, 4.5f, 0.09f));
        view.bloodEff = Template.Build(() => Sparks("BloodEffect", 0, new Color(0.8f, 0.05f, 0.05f), new Color(0.4f, 0f, 0f, 0f), 18, 1.6f, 0.05f, gravity: 6f));
        // Negative gravity reverses the pull the other sparks get, so these drift up instead of
        // falling.
        view.healEff = Template.Build(() => Sparks("HealEffect", 0, new Color(0.5f, 1f, 0.6f), new Color(0.9f, 1f, 0.7f, 0f), 30, 0.9f, 0.06f, gravity: -1.5f));
        view.healText = Template.Build(() => Number("HealText", poolId: 0));
    }

    /// <summary>One effect per rage type: 0 attack, 1 heal, 2 provoke, 3 defence stance, 4 attack stance.</summary>
    public static GameObject?[] RageSkillEffects() =>
    [
        Template.Build(() => Aura("RageAttack", new Color(1f, 0.3f, 0.15f))),
        Template.Build(() => Aura("RageHeal", new Color(0.4f, 1f, 0.5f))),
        Template.Build(() => Aura("RageProvoke", new Color(0.75f, 0.35f, 1f))),
        Template.Build(() => Aura("RageDefence", new Color(0.35f, 0.6f, 1f))),
        Template.Build(() => Aura("RageStance", new Color(1f, 0.7f, 0.2f))),
    ];

    private static GameObject Number(string name, int poolId)
    {
        var go = new GameObject(name);
        var label = go.AddComponent<Label>();
        label.Size = new Vector2(6, 2.4f);
        label.FontSize = 2.6f;
        label.Markup = false;
        var body = go.AddComponent<Rigidbody>();
        body.Gravity = 3.5f;
        // Only a positive poolId adds the pool component; templates built with 0, such as
        // HealText, go without it.
        if (poolId > 0) go.AddComponent<PoolObjDell>().poolObjID = poolId;
        return go;
    }

    /// <summary>
    /// With an emission rate of 0, the burst supplies all the particles. The end colours passed in
    /// have zero alpha, so the sparks fade out as they age.
    /// </summary>
    private static GameObject Sparks(string name, int poolId, Color start, Color end, int burst, float speed, float size, float gravity = 3f)
    {
        var go = new GameObject(name);
        var p = go.AddComponent<ParticleEffect>();
        p.Burst = burst;
        p.EmissionRate = 0;
        p.Duration = 0.3f;
        p.StartLifetime = 0.45f;
        p.StartSpeed = speed;
        p.StartSize = size;
        p.StartColor = start;
        p.EndColor = end;
        p.SpreadAngle = 180;
        p.Gravity = gravity;
        go.AddComponent<EffTimeScale>();
        if (poolId > 0) go.AddComponent<PoolObjDell>().poolObjID = poolId;
        return go;
    }

    /// <summary>
    /// Emits for 1.2 s with a particle life of 0.8 s, so the last ones fade at about 2 s. EnterRage
    /// destroys the player's copy after 2 s, so longer times here would be cut off unless that
    /// delay grows too.
    /// </summary>
    private static GameObject Aura(string name, Color color)
    {
        var go = new GameObject(name);
        var p = go.AddComponent<ParticleEffect>();
        p.Burst = 40;
        p.EmissionRate = 90;
        p.Duration = 1.2f;
        p.StartLifetime = 0.8f;
        p.StartSpeed = 1.6f;
        p.StartSize = 0.07f;
        p.StartColor = color;
        // Keeping the same colour and lowering only the alpha makes the aura fade without changing
        // hue.
        p.EndColor = color.WithAlpha(0);
        p.SpreadAngle = 40;
        p.Gravity = -0.8f;
        go.AddComponent<EffTimeScale>();
        return go;
    }
}
