using System.Numerics;
using Duskwarden.Desktop;
using Duskwarden.Engine;
using Duskwarden.Tests.State;
using Raylib_cs;

namespace Duskwarden.Tests.Desktop;

/// <summary>
/// When a frame may start from the kept picture of what stands still, when it keeps a new one, and
/// which shapes that picture holds.
/// </summary>
public sealed class StillBackgroundTests : IDisposable
{
    private readonly NewGameFixture game = NewGameFixture.Empty();
    private readonly StillBackground still = new();
    private readonly Shape ground, tree, fighter;

    public StillBackgroundTests()
    {
        var root = new GameObject("Scene").Transform;
        ground = Shape.Create(root, "Ground", ShapeKind.Box, Vector3.Zero, new Vector3(20, 0.1f, 20), new Duskwarden.Engine.Color(0.3f, 0.5f, 0.2f));
        tree = Shape.Create(root, "Tree", ShapeKind.Cylinder, new Vector3(3, 1, 6), new Vector3(0.5f, 2, 0.5f), new Duskwarden.Engine.Color(0.4f, 0.3f, 0.2f));
        fighter = Shape.Create(root, "Fighter", ShapeKind.Capsule, new Vector3(0, 1, 2), new Vector3(0.6f, 1.8f, 0.6f), new Duskwarden.Engine.Color(0.8f, 0.7f, 0.6f));
    }

    public void Dispose() => game.Dispose();

    private static StillBackground.View View(float cameraX = 0f, float lightIntensity = 1f) =>
        new(new Camera3D { Position = new Vector3(cameraX, 1.7f, 4.9f), Target = new Vector3(0, 1, 0), Up = Vector3.UnitY, FovY = 50f, Projection = CameraProjection.Perspective },
            null, (new Duskwarden.Engine.Color(0.2f, 0.3f, 0.6f), new Duskwarden.Engine.Color(0.8f, 0.7f, 0.5f)), new Vector3(0.42f, 0.4f, 0.45f),
            [new LitShader.Light(false, new Vector3(0.3f, -1f, 0.2f), new Vector3(lightIntensity), 0f)], LightShadows.Soft, new Vector3(0.3f, -1f, -0.2f));

    private StillBackground.Start Frame(StillBackground.View view, params Shape[] shapes) =>
        still.Begin(view, [.. shapes.Select(s => (0f, s, Matrix4x4.CreateTranslation(s.Transform.Position)))]);

    private static readonly (Vector2, Vector2) Shadows = (new Vector2(-1, 0), new Vector2(4, 7));

    [Fact]
    public void A_view_and_shapes_that_stood_still_for_a_frame_are_kept_and_the_frames_after_start_from_them()
    {
        Assert.Equal(StillBackground.Start.Whole, Frame(View(), ground, tree, fighter));
        fighter.Transform.Position += new Vector3(0.1f, 0, 0);
        // The second frame: the view and the ground and tree have not changed, the fighter has.
        Assert.Equal(StillBackground.Start.Keep, Frame(View(), ground, tree, fighter));
        Assert.True(still.IsKept(ground));
        Assert.True(still.IsKept(tree));
        Assert.False(still.IsKept(fighter));
        still.PictureKept(true, Shadows);

        // The fighter goes on moving, even stands still for a while: it is drawn over the kept picture.
        for (int i = 0; i < 3; i++)
        {
            if (i < 2) fighter.Transform.Position += new Vector3(0.1f, 0, 0);
            Assert.Equal(StillBackground.Start.Kept, Frame(View(), ground, tree, fighter));
            Assert.False(still.IsKept(fighter));
        }
        Assert.Equal(Shadows, still.KeptShadows);
    }

    [Theory]
    [InlineData("moved")]
    [InlineData("recoloured")]
    [InlineData("resized")]
    [InlineData("shadow off")]
    [InlineData("gone")]
    public void A_kept_shape_that_changes_or_goes_is_left_out_of_the_next_kept_picture(string change)
    {
        Frame(View(), ground, tree, fighter);
        Frame(View(), ground, tree, fighter);
        still.PictureKept(true, Shadows);
        Assert.Equal(StillBackground.Start.Kept, Frame(View(), ground, tree, fighter));

        var shapes = new List<Shape> { ground, tree, fighter };
        switch (change)
        {
            case "moved": tree.Transform.Position += new Vector3(0, 0, 0.01f); break;
            case "recoloured": tree.Color = new Duskwarden.Engine.Color(1, 0, 0); break;
            case "resized": tree.Size *= 1.1f; break;
            case "shadow off": tree.CastShadows = false; break;
            case "gone": shapes.Remove(tree); break;
        }
        // The kept picture holds the tree as it was: the frame keeps a new one of what did not change.
        Assert.Equal(StillBackground.Start.Keep, Frame(View(), [.. shapes]));
        Assert.False(still.IsKept(tree));
        Assert.True(still.IsKept(ground));
        Assert.True(still.IsKept(fighter));
    }

    [Theory]
    [InlineData(0.5f, 1f)]
    [InlineData(0f, 0.6f)]
    public void A_change_of_the_view_draws_frames_whole_until_it_has_stood_still_for_a_frame(float cameraX, float lightIntensity)
    {
        Frame(View(), ground, tree);
        Frame(View(), ground, tree);
        still.PictureKept(true, Shadows);

        Assert.Equal(StillBackground.Start.Whole, Frame(View(cameraX, lightIntensity), ground, tree));
        Assert.False(still.IsKept(ground));
        Assert.Equal(StillBackground.Start.Keep, Frame(View(cameraX, lightIntensity), ground, tree));
        still.PictureKept(true, null);
        Assert.Equal(StillBackground.Start.Kept, Frame(View(cameraX, lightIntensity), ground, tree));
        Assert.Null(still.KeptShadows);
        // Back to the first view: that picture is gone, so it has to stand still again first.
        Assert.Equal(StillBackground.Start.Whole, Frame(View(), ground, tree));
    }

    [Fact]
    public void Nothing_standing_still_keeps_nothing()
    {
        Frame(View(), fighter);
        fighter.Transform.Position += Vector3.UnitX;
        Assert.Equal(StillBackground.Start.Whole, Frame(View(), fighter));
        // A frame without any opaque shape keeps nothing either.
        Assert.Equal(StillBackground.Start.Whole, Frame(View()));
    }

    [Fact]
    public void A_picture_that_was_not_kept_is_never_started_from_and_ends_keeping()
    {
        Frame(View(), ground, tree);
        Assert.Equal(StillBackground.Start.Keep, Frame(View(), ground, tree));
        // A picture to keep that was never confirmed is not started from: the frame keeps afresh.
        Assert.Equal(StillBackground.Start.Keep, Frame(View(), ground, tree));
        still.PictureKept(false, Shadows);
        Assert.False(still.IsKept(ground));
        Assert.False(still.Enabled);
        for (int i = 0; i < 3; i++) Assert.Equal(StillBackground.Start.Whole, Frame(View(), ground, tree));
    }

    [Fact]
    public void Turned_off_every_frame_is_drawn_whole_and_turned_on_again_it_keeps_at_once()
    {
        still.Enabled = false;
        for (int i = 0; i < 3; i++) Assert.Equal(StillBackground.Start.Whole, Frame(View(), ground, tree));
        still.Enabled = true;
        Assert.Equal(StillBackground.Start.Keep, Frame(View(), ground, tree));
    }
}
