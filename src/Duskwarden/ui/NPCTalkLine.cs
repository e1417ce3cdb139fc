namespace Duskwarden;

/// <summary>The situations of an NPC's one-line speech: the columns of the situation talk table.</summary>
public static class NPCTalkLine
{
    public const int TRADE_ACCEPTED = 0;
    public const int TRADE_REFUSED = 1;
    /// <summary>Leaving failed and the NPC picks a fight; also the floor boss's line.</summary>
    public const int PICKS_FIGHT = 2;
    public const int PLAYER_ATTACKS = 3;
    /// <summary>The NPC strikes first, or a companion steps in.</summary>
    public const int FIGHT_STARTS = 4;
    public const int NEXT_OPPONENT = 5;
    public const int MERCY_REFUSED = 6;
    public const int SPARED_GIFT = 7;
    public const int SPARED = 8;
}
