namespace Duskwarden;

/// <summary>
/// One item in memory, rebuilt from its saved record: equipment, a normal item (ID -1, its
/// normal-item id in ATK) or the gold entry of an opponent's items (ID -1, ATK 10000).
/// </summary>
public sealed class ItemDataList
{
    /// <summary>The ATK of the gold entry that stands for the opponent's carried gold.</summary>
    public const int GoldEntryATK = 10000;

    public int ID;
    public int ATK;
    public int Weight;
    public int DEF;
    public int HP;
    public int level;
    public int Rearty;
    public int getTime;
    public int SP1;
    public int SP1Num;
    public int SP2;
    public int SP2Num;
    public int SP3;
    public int SP3Num;
    /// <summary>The slot number of the key the record was read from.</summary>
    public int itemIndex;
    /// <summary>ATK + DEF.</summary>
    public int kouka;
    /// <summary>Equip slot: 0 weapon, 1 body armour, 2 shield; -1 for anything that is not equipment.</summary>
    public int kindNum;
    public int rageSkillID;
    public int kyoukaCount;
    public int baseATK;
    public int baseDEF;
    public int rageSkillLevel;

    public ItemDataList(int itemIndex, int ID, int ATK, int DEF, int Weight, int HP, int level,
        int SP1, int SP1Num, int SP2, int SP2Num, int SP3, int SP3Num,
        int Rearty, int getTime, int rageSkillID, int kyoukaCount, int rageSkillLevel)
    {
        this.itemIndex = itemIndex;
        this.ID = ID;
        this.ATK = ATK;
        this.DEF = DEF;
        this.Weight = Weight;
        this.HP = HP;
        this.level = level;
        this.SP1 = SP1;
        this.SP1Num = SP1Num;
        this.SP2 = SP2;
        this.SP2Num = SP2Num;
        this.SP3 = SP3;
        this.SP3Num = SP3Num;
        // Rarity indexes the rarity colours and names; a damaged save must not push it off their ends.
        this.Rearty = ItemDataRecord.ClampRarity(Rearty, itemIndex);
        this.getTime = getTime;
        this.rageSkillID = rageSkillID;
        this.kyoukaCount = kyoukaCount;
        this.rageSkillLevel = rageSkillLevel;
        kouka = ATK + DEF;
        kindNum = ItemDataRecord.IsEquipmentID(ID) ? ItemData.ItemDatas[ID, 17] : -1;
    }

    /// <summary>Builds the entry from the 17 values of a parsed record.</summary>
    public static ItemDataList FromRecord(int itemIndex, int[] r) =>
        new(itemIndex, r[0], r[1], r[2], r[3], r[4], r[5], r[6], r[7], r[8], r[9], r[10], r[11],
            r[12], r[13], r[14], r[15], r[16]);

    /// <summary>The 17 values in record order.</summary>
    public int[] ToRecord() =>
        [ID, ATK, DEF, Weight, HP, level, SP1, SP1Num, SP2, SP2Num, SP3, SP3Num,
         Rearty, getTime, rageSkillID, kyoukaCount, rageSkillLevel];

    public bool IsGoldEntry => ID == -1 && ATK == GoldEntryATK;
    public bool IsNormalItem => ID == -1 && ATK != GoldEntryATK;
}
