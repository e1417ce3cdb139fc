/*
 * Checks that a plain duel starts headless and moves from stand-by to its command menu with HP and
 * both fighters in place.
 */
namespace Duskwarden.Tests.Battle;

public class DuelSmokeTests
{
    [Fact]
    public void The_duel_reaches_the_command_menu_after_the_two_second_stand_by()
    {
        using var f = new DuelFixture(DuelFixture.Plain());
        Assert.Equal(GlobalParam.STEP.BATTLESTANDBY, GlobalParam.nowStep);
        // Just short of two seconds, so the step must not have changed.
        f.Run(1.9f);
        Assert.Equal(GlobalParam.STEP.BATTLESTANDBY, GlobalParam.nowStep);
        f.ToCommandMenu();
        Assert.Equal(GlobalParam.STEP.BATTLE, GlobalParam.nowStep);
        Assert.Equal(300, GlobalParam.nowHP[1]);
        Assert.NotNull(f.Setting.playerObj);
        Assert.NotNull(f.Setting.NPCObj[0]);
    }
}
