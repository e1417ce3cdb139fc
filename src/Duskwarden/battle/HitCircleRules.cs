namespace Duskwarden;

/// <summary>
/// The numbers of the player's hit circles: the blue circle's size, the white circle's shrink, and
/// how a tap is judged. Pure arithmetic in single precision, so the window and the tests agree.
/// </summary>
public static class HitCircleRules
{
    /// <summary>How much larger the white circle starts than the blue one.</summary>
    public const float TargetMargin = 0.128f;
    /// <summary>The mask stays this much smaller than the white circle.</summary>
    public const float MaskMargin = 0.015f;
    public const float BaseTargetSpeed = 0.384f;
    public const float UpCountSpeed = 0.032f;
    /// <summary>Below this white size the circle has collapsed and the turn is lost.</summary>
    public const float CollapseSize = 0.016f;
    /// <summary>Each combo hit makes the next blue circle this much smaller than the white one at the tap.</summary>
    public const float ComboShrink = 0.01f;
    /// <summary>A combo circle is this much larger when the circle-grow ability fires.</summary>
    public const float CircleGrowFactor = 1.2f;

    public const int BAD = 0, GOOD = 1, GREAT = 2, EXCELLENT = 3;
    public static readonly IReadOnlyList<string> RankWords = ["BAD", "GOOD", "GREAT", "EXCELLENT"];

    /// <summary>The default blue size: heavier equipment makes it smaller, the hit-circle ability larger.</summary>
    public static float DefaultBlueSize(int playerWeight, int hitCircleAbility)
    {
        float s = 0.32f - (playerWeight / 35f) * 0.25f;
        s = s + s * hitCircleAbility / 100f;
        return s;
    }

    /// <summary>A tap hits only while the white circle is strictly inside the blue one.</summary>
    public static bool IsHit(float whiteSize, float blueSize) => whiteSize < blueSize;

    public static bool IsCollapsed(float whiteSize) => whiteSize < CollapseSize;

    /// <summary>The rank of a hitting tap from the gap left between the circles.</summary>
    public static int Rank(float gap)
    {
        if (gap < 0.02f) return EXCELLENT;
        if (gap < 0.04f) return GREAT;
        if (gap < 0.06f) return GOOD;
        return BAD;
    }

    /// <summary>
    /// One frame of shrinking: the white size falls by the base speed plus both extra speeds, then the
    /// growing extra speed accelerates. Returns the new white size.
    /// </summary>
    public static float Shrink(float whiteSize, float[] upSpeed, float dt)
    {
        whiteSize -= (BaseTargetSpeed + upSpeed[0] + upSpeed[1]) * dt;
        upSpeed[1] += dt * (UpCountSpeed - 3f * upSpeed[0]);
        return whiteSize;
    }

    /// <summary>The blue size of the next combo circle, from the white size at the tap.</summary>
    public static float ComboBlueSize(float whiteAtTap, bool grow)
    {
        float blue = whiteAtTap - ComboShrink;
        return grow ? blue * CircleGrowFactor : blue;
    }
}
