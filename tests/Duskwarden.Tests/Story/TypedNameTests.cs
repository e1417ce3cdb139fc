/*
 * Saves a player name that looks like colour markup, starts an expedition and reads the battle
 * HUD's label back: after the level, the tags must still be there as plain characters.
 */
using Duskwarden.Tests.Expedition;

namespace Duskwarden.Tests.Story;

public sealed class TypedNameTests : IDisposable
{
    private readonly ExpeditionFixture x = new();

    public void Dispose() => x.Dispose();

    [Theory]
    [InlineData("<color=#ff0000>赤</color>")]
    [InlineData("[ff0000]赤[-]")]
    public void The_battle_HUD_shows_a_tag_like_name_as_typed(string name)
    {
        x.Store.SetString(SaveKey.PlayerName, name);
        x.Store.SetInt(SaveKey.PlayerLevel, 4);
        x.Random.Script(99);
        x.StartExpedition(0);
        x.Run(0.2f);
        var label = x.Setting.battleView.PlayerName!;
        Assert.Equal("Lv.4 " + name, label.PlainText);
    }
}
