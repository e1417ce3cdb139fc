using Duskwarden.Engine;
using Xunit;

namespace Duskwarden.Tests.Expedition;

public sealed class ExpeditionSceneTests : IDisposable
{
    private readonly ExpeditionFixture x = new();

    public void Dispose() => x.Dispose();

    [Fact]
    public void Starting_an_expedition_meets_an_NPC_with_its_alert_and_the_road_menu()
    {
        x.Random.Script(99); // no chest
        x.StartExpedition(0);
        x.Run(1.5f);
        Assert.Equal("Battle", Scenes.ActiveSceneName);
        Assert.Equal(0, GlobalParam.eventID);
        Assert.Equal(GlobalParam.STEP.EVENT, GlobalParam.nowStep);
        Assert.True(x.Menu.buttonObj.ActiveSelf);
        Assert.Equal(ButtonMenuType.NPCMEET, x.Menu.buttonType);
        Assert.Equal(["取引する", "別れる", GlobalParam.NPCName + "の\n所持品を見る", "襲う"], x.Labels());
        Assert.NotNull(x.Setting.NPCObj[0]);
        Assert.NotNull(x.Setting.playerObj);
    }
}
