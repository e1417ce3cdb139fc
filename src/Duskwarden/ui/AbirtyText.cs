using System.Globalization;

namespace Duskwarden;

/// <summary>
/// The one-line descriptions of an ability amount and of a weapon's rage skill, shown on item plates,
/// perk plates and the perk draw's result. Amounts are highlighted; callers add colour tags of their own.
/// English mode reads its own lists, which describe abilities 0..17 and rage types 0..4 only.
/// </summary>
public static class AbirtyText
{
    private const string Open = "<color=#ffee88>";

    /// <summary>Prefix and suffix around the amount, by ability identifier.</summary>
    private static readonly (string Prefix, string Suffix)[] Jp =
    [
        ("筋力 <color=#ffee88>", "</color>"), // POWER
        ("屈強さ <color=#ffee88>", "</color>"), // STRENGTH
        ("技量 <color=#ffee88>", "</color>"), // TECNIC
        ("運 <color=#ffee88>", "</color>"), // LUCK
        ("理力 <color=#ffee88>", "</color>"), // DEFENCE
        ("ガード時ダメージカット率 <color=#ffee88>", "%</color>"), // GUARDCUT
        ("攻撃力 <color=#ffee88>", "%</color>"), // ATKRATE
        ("攻撃力 <color=#ffee88>", "</color>"), // ATKADD
        ("防御力 <color=#ffee88>", "%</color>"), // DEFRATE
        ("防御力 <color=#ffee88>", "</color>"), // DEFADD
        ("HP <color=#ffee88>", "%</color>"), // HPRATE
        ("HP <color=#ffee88>", "</color>"), // HPADD
        ("技量 <color=#ffee88>", "%</color>"), // TECNICRATE
        ("レイジゲージ増加率 <color=#ffee88>", "%</color>"), // RAGEGAIN
        ("レイジスキルの威力 <color=#ffee88>", "%</color>"), // RAGEPOWER
        ("ヒットサークルの大きさ <color=#ffee88>", "%</color>"), // HITCIRCLE
        ("クリティカル発生率 <color=#ffee88>", "%</color>"), // CRITICAL
        ("逃走成功率 <color=#ffee88>", "%</color>"), // ESCAPE
        ("取引成功率 <color=#ffee88>", "%</color>"), // TRADE
        ("重量によるヒットサークルへの影響 <color=#ffee88>", "%</color>"), // WEIGHTEFFECT
        ("敵の連続攻撃発生率 <color=#ffee88>", "%</color>"), // ENEMYCOMBO
        ("片手剣の攻撃力 <color=#ffee88>", "%</color>"), // SWORDATK
        ("片手斧の攻撃力 <color=#ffee88>", "%</color>"), // AXEATK
        ("短剣の攻撃力 <color=#ffee88>", "%</color>"), // KNIFEATK
        ("メイスの攻撃力 <color=#ffee88>", "%</color>"), // MACEATK
        ("両手剣の攻撃力 <color=#ffee88>", "%</color>"), // TWOHANDSWORDATK
        ("両手斧の攻撃力 <color=#ffee88>", "%</color>"), // TWOHANDAXEATK
        ("両手メイスの攻撃力 <color=#ffee88>", "%</color>"), // TWOHANDMACEATK
        ("盾の防御力 <color=#ffee88>", "%</color>"), // SHIELDDEF
        ("軽鎧の防御力 <color=#ffee88>", "%</color>"), // LIGHTARMORDEF
        ("ローブの防御力 <color=#ffee88>", "%</color>"), // ROBEDEF
        ("重鎧の防御力 <color=#ffee88>", "%</color>"), // HEAVYARMORDEF
        ("攻撃成功時 <color=#ffee88>", "%</color>の確率でヒットサークルが拡大する"), // CIRCLEGROW
        ("攻撃失敗時 <color=#ffee88>", "%</color>の確率で敵が反撃できない"), // NOCOUNTER
        ("先制をとる確率 <color=#ffee88>", "%</color>"), // FIRSTSTRIKE
        ("戦闘終了後、HPが<color=#ffee88>", "%</color>回復する"), // AFTERBATTLEHEAL
        ("敵ガード時に通常ダメージの<color=#ffee88>", "%</color>のダメージを与える"), // GUARDPIERCE
        ("ガード成功時に<color=#ffee88>", "%</color>の確率で攻撃を回避する"), // GUARDEVADE
        ("NPCが所持しているゴールド <color=#ffee88>", "%</color>"), // NPCGOLD
        ("アイテム使用時のHP回復量 <color=#ffee88>", "%</color>"), // ITEMHEAL
        ("攻撃がEXCELLENTで成功するとダメージが<color=#ffee88>", "%</color>増加"), // EXCELLENTDAMAGE
        ("攻撃成功時に敵を出血させる確率 <color=#ffee88>", "%</color>"), // BLEEDATTACK
        ("ダメージを受けた時に出血する確率 <color=#ffee88>", "%</color>"), // BLEEDDAMAGE
    ];

    private static readonly (string Prefix, string Suffix)[] En =
    [
        ("Strength " + Open, "</color>"),
        ("Toughness " + Open, "</color>"),
        ("Skill " + Open, "</color>"),
        ("Luck " + Open, "</color>"),
        ("Intellect " + Open, "</color>"),
        ("Damage cut while guarding " + Open, "%</color>"),
        ("Attack " + Open, "%</color>"),
        ("Attack " + Open, "</color>"),
        ("Defence " + Open, "%</color>"),
        ("Defence " + Open, "</color>"),
        ("HP " + Open, "%</color>"),
        ("HP " + Open, "</color>"),
        ("Skill " + Open, "%</color>"),
        ("Rage gain " + Open, "%</color>"),
        ("Rage skill power " + Open, "%</color>"),
        ("Hit circle size " + Open, "%</color>"),
        ("Critical chance " + Open, "%</color>"),
        ("Escape chance " + Open, "%</color>"),
    ];

    /// <summary>
    /// The description of ability <paramref name="ID"/> with amount <paramref name="koukaNum"/>: its name,
    /// then the signed amount. Critical and bleed-attack chances are stored in tenths of a percent and
    /// shown in percent; the three "rate of a blow" abilities (36, 37, 40) show no sign. Empty for an
    /// identifier the current language does not describe.
    /// </summary>
    public static string BuildAbirtyText(int ID, float koukaNum)
    {
        var table = GlobalParam.langage == 0 ? Jp : En;
        if (ID < 0 || ID >= table.Length) return "";
        float shown = ID is AbirtyID.CRITICAL or AbirtyID.BLEEDATTACK ? koukaNum / 10f : koukaNum;
        bool signed = ID is not (AbirtyID.GUARDPIERCE or AbirtyID.GUARDEVADE or AbirtyID.EXCELLENTDAMAGE);
        string sign = signed && koukaNum > 0 ? "+" : "";
        return table[ID].Prefix + sign + Number(shown) + table[ID].Suffix;
    }

    /// <summary>
    /// The description of a rage skill of rage type <paramref name="ID"/> (attack, heal, provoke, defence
    /// stance, attack stance) with power <paramref name="koukaNum"/> and <paramref name="subParam"/> hits
    /// or turns. Empty for any other type.
    /// </summary>
    public static string BuildRageSkillText(int ID, float koukaNum, int subParam)
    {
        string n = subParam.ToString(CultureInfo.InvariantCulture);
        string amount = Number(koukaNum);
        if (GlobalParam.langage == 0)
        {
            return ID switch
            {
                0 => "通常攻撃の" + Open + Number(koukaNum / 100f) + "倍</color>のダメージを" + n + "回与える",
                1 => "HPを" + Open + amount + "%</color>回復する",
                2 => "敵のレイジパワーを" + Open + amount + "%</color>減少させる",
                3 => n + "ターンの間、自分の防御力を" + Open + amount + "%</color>上昇する",
                4 => n + "ターンの間、自分の攻撃力を" + Open + amount + "%</color>上昇する",
                _ => "",
            };
        }
        return ID switch
        {
            0 => "Deals " + Open + Number(koukaNum / 100f) + "x</color> normal damage " + n + (subParam == 1 ? " time" : " times"),
            1 => "Restores " + Open + amount + "%</color> of HP",
            2 => "Lowers the enemy's rage power by " + Open + amount + "%</color>",
            3 => "Raises your defence by " + Open + amount + "%</color> for " + n + (subParam == 1 ? " turn" : " turns"),
            4 => "Raises your attack by " + Open + amount + "%</color> for " + n + (subParam == 1 ? " turn" : " turns"),
            _ => "",
        };
    }

    /// <summary>A single-precision amount in the general format, the same in every culture ("2.5", never "2,5").</summary>
    private static string Number(float value) => value.ToString(CultureInfo.InvariantCulture);
}
