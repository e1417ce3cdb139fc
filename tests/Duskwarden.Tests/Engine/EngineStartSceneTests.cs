/*
 * Loads the built-in start scene, runs it for half a second and checks what it made. Texts are
 * read from the collected UI draw list, so a label has to be drawn to count, not merely exist.
 */
using Duskwarden.Engine;

namespace Duskwarden.Tests.Engine;

public class EngineStartSceneTests
{
    [Fact]
    public void The_start_scene_shows_the_japanese_title_a_camera_and_a_light()
    {
        var host = EngineFixture.NewHost();
        host.Scenes.LoadNow(EngineStartScene.Name);
        host.RunFor(0.5f);
        var items = new List<UiDrawItem>();
        host.Ui.CollectDrawList(items);
        var texts = items.Select(i => i.Widget).OfType<Label>().Select(l => l.Text).ToList();
        Assert.Contains("夕闇の守り手", texts);
        Assert.Contains("起動中", texts);
        Assert.NotNull(Camera.Main);
        Assert.NotEmpty(GameObject.FindObjectsOfType<Light>());
        Assert.NotEmpty(GameObject.FindObjectsOfType<Shape>());
    }
}
