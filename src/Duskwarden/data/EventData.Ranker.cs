namespace Duskwarden;

public static partial class EventData
{
    /// <summary>The informant's profile of each bandit, in the paged two-column layout; group = rank index 0-14.</summary>
    public static readonly TextGrid RankerInfoText = TextGroupGrid.Load("ranker_info.txt");

    /// <summary>What the opponent says before a target fight, paged; group = rank index 0-14, 15 and 16 the
    /// rulers at the 100th and 200th cleared floor.</summary>
    public static readonly TextGrid RankerBattleStartText = TextGroupGrid.Load("ranker_battle_start.txt");
}
