using System.Numerics;
using Duskwarden.Desktop;
using Duskwarden.Engine;
using Duskwarden.Tests.State;

namespace Duskwarden.Tests.Desktop;

/// <summary>The outline of a caster's ground shadow, the part of the shadows worked out before any drawing.</summary>
public sealed class GroundShadowTests : IDisposable
{
    private readonly NewGameFixture game = NewGameFixture.Empty();

    public void Dispose() => game.Dispose();

    [Fact]
    public void The_hull_keeps_the_outer_corners_counter_clockwise_and_drops_inner_and_collinear_points()
    {
        var points = new List<Vector2> { new(0, 0), new(2, 0), new(1, 0), new(2, 2), new(0, 2), new(1, 1), new(0.5f, 1.5f), new(0, 1) };
        var hull = new List<Vector2>();
        ConvexHull.Build(points, hull);
        Assert.Equal([new(0, 0), new(2, 0), new(2, 2), new(0, 2)], hull);
    }

    [Theory]
    [InlineData(2)]
    [InlineData(3)]
    public void Points_on_one_line_have_no_area(int count)
    {
        var points = Enumerable.Range(0, count).Select(i => new Vector2(i, 2 * i)).ToList();
        var hull = new List<Vector2>();
        ConvexHull.Build(points, hull);
        Assert.True(hull.Count < 3);
    }

    [Theory]
    // Straight down: a point 1 m up lands under itself.
    [InlineData(0f, -1f, 0f, 0.5f, 1.02f, 0.3f, 0.5f, 0.3f)]
    // 45 degrees towards +x: a point 1 m above the plane lands 1 m further along x.
    [InlineData(1f, -1f, 0f, 0f, 1.02f, 0f, 1f, 0f)]
    // A grazing light (10 degrees) is steepened to a drop of 0.35: 1 m up reaches sqrt(1 - 0.35²) / 0.35 = 2.676 m away.
    [InlineData(0f, -0.1736f, 0.9848f, 0f, 1.02f, 0f, 0f, 2.676f)]
    public void A_point_falls_on_the_ground_along_the_light(float lx, float ly, float lz, float px, float py, float pz, float x, float z)
    {
        var d = GroundShadows.Direction(new Vector3(lx, ly, lz))!.Value;
        var on = ShadowOutline.OnPlane(new Vector3(px, py, pz), d);
        Assert.Equal(x, on.X, 2);
        Assert.Equal(z, on.Y, 2);
    }

    [Theory]
    [InlineData(0f, 0f, 1f)]
    [InlineData(0f, 0.5f, 1f)]
    [InlineData(0.3f, -0.005f, 1f)]
    public void A_light_that_does_not_shine_down_casts_no_shadow(float x, float y, float z) =>
        Assert.Null(GroundShadows.Direction(new Vector3(x, y, z)));

    [Fact]
    public void A_box_lit_from_straight_above_shades_its_own_footprint_and_a_capsule_reaches_its_rounded_ends()
    {
        var box = Shape.Create(new GameObject("Crate").Transform, "Box", ShapeKind.Box, Vector3.Zero, new Vector3(2, 1, 4), Color.White);
        Assert.Equal([new(-1, -2), new(1, -2), new(1, 2), new(-1, 2)], Outline(box, Matrix4x4.CreateTranslation(0, 1, 0)));

        // A capsule 0.4 thick and 2 long, lying along x: its shadow runs the whole length, ends included.
        var capsule = Shape.Create(new GameObject("Log").Transform, "Capsule", ShapeKind.Capsule, Vector3.Zero, new Vector3(0.4f, 2f, 0.4f), Color.White);
        var outline = Outline(capsule, Matrix4x4.CreateRotationZ(MathF.PI / 2f) * Matrix4x4.CreateTranslation(0, 0.5f, 0));
        Assert.Equal(-1f, outline.Min(p => p.X), 3);
        Assert.Equal(1f, outline.Max(p => p.X), 3);
        Assert.Equal(0.4f, outline.Max(p => p.Y) - outline.Min(p => p.Y), 3);
    }

    [Fact]
    public void A_ground_slab_casts_no_shadow_over_the_ground_it_is()
    {
        // The town's grass: a slab 0.1 thick whose top lies just under the ground plane.
        var grass = Shape.Create(new GameObject("Grass").Transform, "Grass", ShapeKind.Box, new Vector3(0, -0.06f, 8), new Vector3(70, 0.1f, 70), Color.White);
        var outline = new ShadowOutline();
        Assert.False(outline.Build(grass, Matrix4x4.CreateTranslation(grass.Transform.LocalPosition), GroundShadows.Direction(new Vector3(0.3f, -1, 0.2f))!.Value));
        Assert.Empty(outline.Hull);
    }

    private static List<Vector2> Outline(Shape shape, Matrix4x4 world)
    {
        var outline = new ShadowOutline();
        Assert.True(outline.Build(shape, world, GroundShadows.Direction(new Vector3(0, -1, 0))!.Value));
        return outline.Hull.Select(p => new Vector2(MathF.Round(p.X, 3), MathF.Round(p.Y, 3))).ToList();
    }
}
