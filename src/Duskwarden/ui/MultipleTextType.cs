namespace Duskwarden;

/// <summary>The two tap-through texts of <see cref="TalkControoler.ShowMaltipleText"/>.</summary>
public static class MultipleTextType
{
    /// <summary>The informant's profile of a target; ends by opening the ranker board.</summary>
    public const int RANKER_INFO = 0;
    /// <summary>A target's challenge before its fight; ends by starting the fight.</summary>
    public const int RANKER_BATTLE_START = 1;
}
