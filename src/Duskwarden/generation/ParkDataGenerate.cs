namespace Duskwarden;

/// <summary>
/// Rolls one new perk for the perk gacha: which perk, its rarity, how much it raises its ability,
/// and the side effect that (nineteen times in twenty) lowers another ability.
/// </summary>
public static class ParkDataGenerate
{
    /// <summary>Sum of all gacha weights, summed at the first draw; 0 means not summed yet.</summary>
    public static int maxPar = 0;

    /// <summary>{rarity, perk, raised ability, its amount, lowered ability or -1, its amount or 0}.</summary>
    public static int[] ParkGenerate()
    {
        int p = GetParkID();
        int r = GetRearty();

        int baseAmount = ParkData.ParkDatas[p, 1];
        int step = ParkData.ParkDatas[p, 2];
        int roll;
        if (step >= 0) roll = Platform.Random.Range(r * step, (r + 1) * step);
        else if (r >= 1) roll = Platform.Random.Range((r + 1) * step, r * step);
        else roll = Platform.Random.Range(-1, 0);
        int amount = baseAmount + roll;

        var negative = ParkData.NegtiveParkDatas;
        int k;
        do k = GetState.GetRandNum(negative.RowCount);
        while (negative[k, 0] == p);

        int t = negative[k, 2] * (4 - r);
        int sideRoll = t < 0 ? Platform.Random.Range(t, 0) : Platform.Random.Range(0, t);
        int sideAmount = negative[k, 1] + sideRoll;

        // The side effect is rolled in full before the five-percent chance of dropping it.
        int y = GetState.GetRandNum(100);
        int sideID = y < 5 ? -1 : negative[k, 0];
        if (y < 5) sideAmount = 0;

        return new[] { r, p, ParkData.ParkDatas[p, 0], amount, sideID, sideAmount };
    }

    /// <summary>A perk identifier drawn by gacha weight; -1 if none.</summary>
    public static int GetParkID()
    {
        var weights = ParkData.ParkGetPar;
        if (maxPar == 0)
            for (int row = 0; row < weights.RowCount; row++) maxPar += weights[row, 1];

        int x = GetState.GetRandNum(maxPar);
        int sum = 0;
        for (int row = 0; row < weights.RowCount; row++)
        {
            sum += weights[row, 1];
            if (sum > x) return row;
        }
        return -1;
    }

    /// <summary>Rarity 0..4 at 55, 25, 12, 6 and 2 percent.</summary>
    public static int GetRearty()
    {
        int x = GetState.GetRandNum(100);
        if (x < 55) return 0;
        if (x < 80) return 1;
        if (x < 92) return 2;
        if (x < 98) return 3;
        return 4;
    }
}
