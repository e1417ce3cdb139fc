using Duskwarden.Engine;
using Duskwarden.Tests.Home;
using Duskwarden.Tests.State;

namespace Duskwarden.Tests.Audio;

/// <summary>The camera fitted to the screen's shape, and the lights that go out with the shadows.</summary>
public sealed class CameraFitTests : IDisposable
{
    private readonly NewGameFixture game = NewGameFixture.Empty();

    public void Dispose() => game.Dispose();

    [Theory]
    // Screen in pixels -> the field of view of a 50 degree camera (reference 750 x 1334, aspect 0.5622).
    [InlineData(1080, 1920, 50f)] // 0.5625: to two decimals the reference's shape
    [InlineData(450, 800, 50f)] // the letterboxed desktop window
    [InlineData(750, 1334, 50f)]
    [InlineData(1080, 2160, 51.443f)] // narrower: 50 x (0.56222 / 0.5) x 0.915
    [InlineData(1200, 1600, 43.103f)] // wider: 50 x (0.56222 / 0.75) x 1.15
    [InlineData(0, 1334, 50f)] // no shape at all: left alone
    public void The_field_of_view_widens_on_a_narrower_screen_and_narrows_on_a_wider_one(int width, int height, float fov)
    {
        game.Host.Display.Width = width;
        game.Host.Display.Height = height;
        var go = new GameObject("Main Camera");
        var camera = go.AddComponent<Camera>();
        camera.FieldOfView = 50f;
        go.AddComponent<CameraRect>();
        game.Host.Step(1f / 60f);
        Assert.Equal(fov, camera.FieldOfView, 2);
    }

    [Theory]
    [InlineData(0, false)]
    [InlineData(1, true)]
    [InlineData(2, true)]
    public void A_light_kept_for_the_look_is_off_for_the_scene_when_shadows_were_off_at_its_start(int shadowType, bool on)
    {
        game.Store.SetInt(SaveKey.ShadowType, shadowType);
        var go = new GameObject("Lamp");
        var light = go.AddComponent<Light>();
        go.AddComponent<LightScript>();
        game.Host.Step(1f / 60f);
        Assert.Equal(on, light.Enabled);

        game.Store.SetInt(SaveKey.ShadowType, 2); // shadows switched on later in the scene
        game.Host.Step(1f / 60f);
        Assert.Equal(on, light.Enabled);
    }

    [Fact]
    public void The_towns_forge_light_goes_out_with_the_shadows()
    {
        using var x = new HomeFixture();
        x.Store.SetInt(SaveKey.ShadowType, 0);
        x.EnterAndSettle();
        Assert.False(GameObject.Find("ForgeLight")!.GetComponent<Light>()!.Enabled);
        Assert.Equal(LightShadows.None, x.Setting.light[0]!.Shadows);
    }
}
