namespace Duskwarden;

/// <summary>The speech bubbles of <see cref="TalkControoler.ShowTalk"/>: which talk table, which column, how long.</summary>
public static class TalkType
{
    /// <summary>A situation line; the column is an <see cref="NPCTalkLine"/>.</summary>
    public const int SITUATION = 0;
    public const int NPC_ATTACK = 1;
    public const int NPC_HURT = 2;
    public const int NPC_LOSES = 3;
    public const int NPC_WINS = 4;
    /// <summary>The rage shout; the column is the rage type of the opponent's rage skill.</summary>
    public const int NPC_RAGE = 5;
    /// <summary>An extra-dungeon floor boss comes on.</summary>
    public const int FLOOR_BOSS = 6;
}
