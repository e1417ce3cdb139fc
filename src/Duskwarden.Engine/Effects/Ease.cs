/*
 * Turns linear progress into shaped progress with one stateless function that picks a formula by
 * enum member, so a new shape needs its own switch arm.
 */
namespace Duskwarden.Engine;

/// <summary>The shape of a tween's progress over its duration.</summary>
public enum Ease { Linear, InQuad, OutQuad, InOutQuad, InCubic, OutCubic, InOutCubic, InSine, OutSine, InOutSine, InBack, OutBack }

/// <summary>Ease curves: progress 0..1 in, eased progress out (0 at 0, 1 at 1).</summary>
public static class EaseCurves
{
    public static float Evaluate(Ease ease, float t)
    {
        // Progress past the end stays at the end: without this, 1.2 through InQuad would give
        // 1.44.
        t = Math.Clamp(t, 0f, 1f);
        // Sets how far the Back curves leave 0..1: at t = 0.5 InBack gives about -0.088 and
        // OutBack about 1.088.
        const float s = 1.70158f;
        // Linear has no arm and falls to the default, as would an undefined value.
        return ease switch
        {
            Ease.InQuad => t * t,
            Ease.OutQuad => 1f - (1f - t) * (1f - t),
            Ease.InOutQuad => t < 0.5f ? 2f * t * t : 1f - MathF.Pow(-2f * t + 2f, 2f) / 2f,
            Ease.InCubic => t * t * t,
            Ease.OutCubic => 1f - MathF.Pow(1f - t, 3f),
            Ease.InOutCubic => t < 0.5f ? 4f * t * t * t : 1f - MathF.Pow(-2f * t + 2f, 3f) / 2f,
            Ease.InSine => 1f - MathF.Cos(t * MathF.PI / 2f),
            Ease.OutSine => MathF.Sin(t * MathF.PI / 2f),
            Ease.InOutSine => -(MathF.Cos(MathF.PI * t) - 1f) / 2f,
            Ease.InBack => (s + 1f) * t * t * t - s * t * t,
            Ease.OutBack => 1f + (s + 1f) * MathF.Pow(t - 1f, 3f) + s * MathF.Pow(t - 1f, 2f),
            _ => t,
        };
    }
}
