/*
 * Gives each yes/no question the integer that callers pass first to ShowYesNoWindow; the item
 * plate sends UPGRADE_ITEM and DISCARD_CHECKED, each followed by two more numbers.
 */
namespace Duskwarden;

/// <summary>The questions of the yes/no confirmation dialog.</summary>
public static class YesNoType
{
    public const int PARK_GACHA = 1;
    public const int EXPLORE_AREA = 2;
    public const int SPECIAL_TRAINING = 3;
    public const int DISCARD_CHECKED = 4;
    public const int ITEM_BOX_MENU = 5;
    public const int UPGRADE_ITEM = 6;
    public const int START_GAME = 7;
    public const int EXPLORE_ROYAL_TOMB = 8;
    public const int RESET_STATS = 9;
    public const int CHANGE_DIFFICULTY = 10;
    public const int CHANGE_DIFFICULTY_CONFIRM = 11;
}
