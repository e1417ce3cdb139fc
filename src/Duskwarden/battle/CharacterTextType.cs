/*
 * Pairs each caption number with a speaker and line by position: a constant's value is its index
 * in the list, so 5 picks the sixth entry, and inserting or reordering entries shifts the captions
 * after them. The choice menu passes such a number on as its parameter.
 */
namespace Duskwarden;

/// <summary>The speaker-and-line pairs of the town-NPC text box (<c>BattleView.ShowCharacterText</c>).</summary>
public static class CharacterTextType
{
    public const int MERCHANTHELLO = 0;
    public const int KNIGHTHELLO = 1;
    public const int KNIGHTTRAIN = 2;
    public const int SMITHHELLO = 3;
    public const int SMITHBYE = 4;
    public const int GATEOPEN = 5;
    public const int GATECLOSE = 6;
    public const int INFORMANTHELLO = 7;
    public const int INFORMANTBANDIT = 8;
    /// <summary>
    /// Speaker here is 鍛冶屋バルガス, while entries 3 and 4 show only 鍛冶屋.
    /// </summary>
    public const int SMITHMENU = 9;
    public const int INFORMANTDARK = 10;

    /// <summary>[type] = (speaker, line); the same in both languages.</summary>
    public static readonly IReadOnlyList<(string Speaker, string Line)> Texts =
    [
        ("商人ロイド", "よう！\n今日は何をしに来たんだい？"),
        ("騎士アルバート", "強くなりたければ\nとにかく訓練だ！"),
        ("騎士アルバート", "どの能力を鍛えたいんだ？"),
        ("鍛冶屋", "今日は何を鍛えるんだね？"),
        ("鍛冶屋", "では、またな"),
        ("門番ヘリオス", "どこへ行くんだ？"),
        ("門番ヘリオス", "なんだやめるのか"),
        ("情報屋レイモンド", "情報から闇アイテムまで\nなんでも扱ってるぜ"),
        ("情報屋レイモンド", "誰の情報が聞きたいんだ？"),
        ("鍛冶屋バルガス", "何の用だ？"),
        ("情報屋レイモンド", "今は出回ってるのは\nこのアイテムだ"),
    ];
}
