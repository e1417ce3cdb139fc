namespace Duskwarden.TestSupport;

/// <summary>A duel set up directly: the player and the opponents of the party, in the order they fight.</summary>
public sealed record DuelSpec
{
    public DuelUnit Player { get; init; } = new() { Npc = 108, Name = "旅人", MaxHP = 400, ATK = 45, DEF = 30, Weapon = 0 };
    public IReadOnlyList<DuelUnit> Party { get; init; } = [new DuelUnit()];
    /// <summary>The mission whose time of day colours the circles.</summary>
    public int Mission { get; init; }
    /// <summary>The mission's target is in the party (its banner and records).</summary>
    public int RankerBattleRank { get; init; } = -1;
    /// <summary>Mark every tutorial page set as seen, so none opens during the duel.</summary>
    public bool TutorialsSeen { get; init; } = true;
    /// <summary>Start at the encounter (alert and menu) instead of straight at the stand-by.</summary>
    public bool StartAtEncounter { get; init; }
    public bool OpponentStrikesFirst { get; init; }
}
