/*
 * Turns an alert number from ArrartType into the finished text, sound number and colour index. The
 * caller fills a Context with the values of the moment, and For picks one arm by number and builds
 * a new Entry from it. Nothing is stored or shown here, so the same number and the same Context
 * values lead to the same arm. IsKnown tells beforehand whether a number lies in the range For is
 * meant to cover.
 */
namespace Duskwarden;

/// <summary>
/// What each alert says, which sound it plays (-1 none) and which alert colour it takes
/// (<c>SettingManerger.arrartColor</c> index; -1 for the danger colour of a plain meeting).
/// </summary>
public static class ArrartTexts
{
    public readonly record struct Entry(string Text, int Sound, int ColorIndex);

    /// <summary>The values an alert's text is built from.</summary>
    public readonly record struct Context(string NpcName, int LevelGap, int Gift, int ItemParam, Func<int, string> NormalItemName);

    /// <summary>
    /// Count is exclusive, so 0 to 26 pass, while -1 and 27 do not; For throws on those.
    /// </summary>
    public static bool IsKnown(int type) => type >= 0 && type < ArrartType.Count;

    /// <summary>
    /// Only the chosen arm runs, so NormalItemName is called just for the three NEEDSTONE alerts
    /// and ITEMGOT, and must not be null there. NPCMEET tests the larger gap first with strict
    /// comparisons: 21 gives a red name, 20 and 11 yellow, and 10 or less the plain text with
    /// colour -1.
    /// </summary>
    public static Entry For(int type, in Context c) => type switch
    {
        ArrartType.BAGFULL => new("これ以上アイテムを持てません", 3, 1),
        ArrartType.NPCMEET => c.LevelGap > 20 ? new("<color=#ff0000>" + c.NpcName + "</color>に出会った", -1, 0)
            : c.LevelGap > 10 ? new("<color=#ffff00>" + c.NpcName + "</color>に出会った", -1, 0)
            : new(c.NpcName + "に出会った", -1, -1),
        ArrartType.SAMEPARK => new("同じ種類のパークは同時に装備できません", 3, 0),
        ArrartType.NOPOINTS => new("ポイントが足りません", 3, 0),
        ArrartType.LEVELMAX => new("これ以上レベルを上げられません", 3, 0),
        ArrartType.NOGOLD => new("ゴールドが足りません", 3, 0),
        ArrartType.LOSTITEMS => new("ゴールドといくつかのアイテムを失った…", -1, 0),
        ArrartType.NOSHIELD => new("両手武器装備中に盾は装備できません", 3, 0),
        ArrartType.ESCAPEOK => new("逃走に成功した", -1, 0),
        ArrartType.ESCAPEFAIL => new("逃走に失敗した", -1, 0),
        ArrartType.NEEDSTONE1 => new("この装備を強化するには\n<color=#ffcc00>" + c.NormalItemName(36) + "</color>が必要です", 3, 0),
        ArrartType.NEEDSTONE2 => new("この装備を強化するには\n<color=#ffcc00>" + c.NormalItemName(37) + "</color>が必要です", 3, 0),
        ArrartType.NEEDSTONE3 => new("この装備を強化するには\n<color=#ff0000>" + c.NormalItemName(38) + "</color>が必要です", 3, 0),
        ArrartType.CHESTFOUND => new("宝箱を見つけた", -1, 0),
        ArrartType.CHESTOPENED => new("宝箱の解錠に成功!", -1, 0),
        ArrartType.CHESTLOCKED => new("宝箱の解錠に失敗…", -1, 0),
        ArrartType.ITEMGOT => new(c.NormalItemName(c.ItemParam) + "を手に入れた", 9, 0),
        ArrartType.VIDEOFAILED => new("動画の取得に失敗しました", 3, 0),
        ArrartType.JEWEL100 => new("ジュエルを<color=#ffcc00>100個</color>手に入れた", 8, 0),
        ArrartType.ITEMSRETURNED => new("失ったゴールドとアイテムが戻った！", 8, 0),
        ArrartType.PLAYERBLEED => new("出血した！", 8, 1),
        ArrartType.ENEMYBLEED => new("出血させた！", 8, 1),
        ArrartType.JEWEL15 => new("ジュエルを<color=#ffcc00>15個</color>手に入れた", 8, 0),
        ArrartType.ABILITYMAX => new("これ以上この能力をあげられません", 3, 0),
        ArrartType.SPARED => new(c.NpcName + "を見逃した", -1, 0),
        ArrartType.JEWELGIFT => new(c.NpcName + "からジュエルを<color=#ffcc00>" + c.Gift + "個</color>もらった", -1, 0),
        ArrartType.DUNGEONCLOSED => new("このダンジョンはまだ入れません\n今後のバージョンアップにより入れるようになります", 3, 0),
        _ => throw new ArgumentOutOfRangeException(nameof(type)),
    };
}
