using Duskwarden.Engine;

namespace Duskwarden.Tests.Generation;

public class GetDoropNormalItemTests : GenerationFixture
{
    // Mission 0 is area tier 0. Its common list from table 0, in row order with weights:
    // 0:25 1:5 3:40 4:38 5:36 6:34 11:32 12:30 13:28 14:26 15:8 16:8 21:9 44:12 45:25 (sum 356).
    // The rare list adds the material entry (80) and the key 43 (10) in their rows (sum 446).
    [Theory]
    [InlineData(0, 0, 0)]
    [InlineData(0, 24, 0)]
    [InlineData(0, 25, 1)]
    [InlineData(0, 29, 1)]
    [InlineData(0, 30, 3)]
    [InlineData(0, 330, 44)]
    [InlineData(0, 331, 45)]
    [InlineData(0, 355, 45)]
    [InlineData(1, 318, 21)]
    [InlineData(1, 399, 43)]
    [InlineData(1, 408, 43)]
    [InlineData(1, 409, 44)]
    [InlineData(1, 445, 45)]
    public void WalkTakesTheFirstEntryWhoseRunningWeightExceedsTheDraw(int rare, int draw, int item)
    {
        Script(draw);
        Assert.Equal(item, GetDoropNormalItem.DropNormalItemCheck(0, rare));
        Assert.Equal(356, GetDoropNormalItem.maxPar[0]);
        Assert.Equal(446, GetDoropNormalItem.maxPar[1]);
        AssertAllDrawsUsed();
    }

    [Theory]
    // The material entry resolves through the material list; at mission 0, battle 0 it holds
    // 26, 31, 36 and 39, each weighing 1000.
    [InlineData(319, 0, 26)]
    [InlineData(398, 999, 26)]
    [InlineData(319, 1000, 31)]
    [InlineData(319, 2999, 36)]
    [InlineData(319, 3999, 39)]
    public void MaterialEntryDrawsACraftingMaterial(int draw, int materialDraw, int material)
    {
        Script(draw, materialDraw);
        Assert.Equal(material, GetDoropNormalItem.DropNormalItemCheck(0, 1));
        AssertAllDrawsUsed();
    }

    [Fact]
    public void MaterialListKeepsItsFirstBuildForTheMission()
    {
        Script(319, 3999);
        GetDoropNormalItem.DropNormalItemCheck(0, 1);
        GlobalParam.battleCount = 30; // would add later materials if the list were rebuilt
        Script(319, 3999);
        Assert.Equal(39, GetDoropNormalItem.DropNormalItemCheck(0, 1));
        Assert.Equal(4, GetDoropNormalItem.dropMaterialDataList0.Count);

        GlobalParam.missionID = 1;
        GetDoropNormalItem.GetDeveloItemMaterialID(1);
        Assert.Equal(1, GetDoropNormalItem.materiallastBuildListMissionID);
        Assert.True(GetDoropNormalItem.dropMaterialDataList0.Count > 4);
    }

    [Fact]
    public void HigherTiersKeepOnlyTheRowsMarkedForThem()
    {
        GlobalParam.missionID = 14; // tier 4
        GetDoropNormalItem.BuildList(0);
        var ids = GetDoropNormalItem.dropItemDataList1.Select(e => e.ID).ToList();
        Assert.Contains(2, ids);  // tier 2, carried up
        Assert.Contains(10, ids); // tier 4 exactly
        Assert.Contains(20, ids);
        Assert.DoesNotContain(7, ids);  // tier 3 only
        Assert.DoesNotContain(21, ids); // tier 0 only
        Assert.Equal(GetDoropNormalItem.dropItemDataList1.Sum(e => e.Par), GetDoropNormalItem.maxPar[1]);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    public void ExtraDungeonTakesEveryRowButWoodAndHides(int table)
    {
        GlobalParam.ExtraDungeonFlg = true;
        GetDoropNormalItem.BuildList(table);
        var ids = GetDoropNormalItem.dropItemDataList1.Select(e => e.ID).ToList();
        Assert.Equal(28, ids.Count);
        Assert.DoesNotContain(15, ids);
        Assert.DoesNotContain(16, ids);
    }

    [Fact]
    public void ZeroWeightRowsAreListedButNeverDrawn()
    {
        GlobalParam.missionID = 3; // tier 2: row 2 (item 2) weighs 0 in table 0
        GetDoropNormalItem.BuildList(0);
        var list = GetDoropNormalItem.dropItemDataList0;
        int at = list.FindIndex(e => e.ID == 2);
        Assert.True(at >= 0);
        Assert.Equal(0, list[at].Par);
        int before = list.Take(at).Sum(e => e.Par);
        Script(before);
        Assert.NotEqual(2, GetDoropNormalItem.DropNormalItemCheck(0, 0));
    }

    [Fact]
    public void ExtraDungeonMaterialLevelUsesTheFloorCount()
    {
        GlobalParam.ExtraDungeonFlg = true;
        Save("ExtraDungeonCleaerCount", 100);
        GetDoropNormalItem.MaterialBuildList(0);
        // Level 0 + int(100 x 0.65) + 120 = 185: the ruby (min 120) is there, the red-steel anvil (min 200) not yet.
        var ids = GetDoropNormalItem.dropMaterialDataList0.Select(e => e.ID).ToList();
        Assert.Contains(46, ids);
        Assert.DoesNotContain(58, ids);
        Assert.Contains(36, ids);
    }
}
