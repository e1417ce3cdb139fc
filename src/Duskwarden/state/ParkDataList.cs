namespace Duskwarden;

/// <summary>One owned perk in memory; <see cref="dataIndex"/> is the slot of its "ParkData" key.</summary>
public sealed class ParkDataList
{
    public int rearty;
    public int parkID;
    public int buffID;
    public int buffNum;
    public int debuffID;
    public int debuffNum;
    public int dataIndex;

    public ParkDataList(int rearty, int parkID, int buffID, int buffNum, int debuffID, int debuffNum, int dataIndex)
    {
        this.rearty = ItemDataRecord.ClampRarity(rearty, dataIndex);
        this.parkID = parkID;
        this.buffID = buffID;
        this.buffNum = buffNum;
        this.debuffID = debuffID;
        this.debuffNum = debuffNum;
        this.dataIndex = dataIndex;
    }

    /// <summary>Builds the entry from the six values of a parsed record.</summary>
    public static ParkDataList FromRecord(int dataIndex, int[] r) => new(r[0], r[1], r[2], r[3], r[4], r[5], dataIndex);

    /// <summary>The six values in record order.</summary>
    public int[] ToRecord() => [rearty, parkID, buffID, buffNum, debuffID, debuffNum];

    /// <summary>Rarity ascending; a missing entry sorts first.</summary>
    public static int CompareReartyAsc(ParkDataList? a, ParkDataList? b)
    {
        if (a is null) return b is null ? 0 : -1;
        if (b is null) return 1;
        return a.rearty.CompareTo(b.rearty);
    }

    /// <summary>Rarity descending; a missing entry sorts last.</summary>
    public static int CompareReartyDesc(ParkDataList? a, ParkDataList? b)
    {
        if (a is null) return b is null ? 0 : 1;
        if (b is null) return -1;
        return b.rearty.CompareTo(a.rearty);
    }
}
