/*
 * Covers the object model: transforms under parents, lookups by name, path and tag, copying from
 * templates, timed destruction, resource and scene loading, and camera projection. Each test
 * starts with a new headless host, which the objects then created belong to without being handed
 * it. Resources are registered on the static Platform instead, so the test that adds one removes
 * it at its end. Vectors are mostly compared through AssertNear, since rotations leave small
 * rounding errors.
 */
using System.Numerics;
using Duskwarden.Engine;

namespace Duskwarden.Tests.Engine;

public class ObjectModelTests
{
    /// <summary>
    /// Has one field for each kind of value a copy must treat differently: references into the
    /// hierarchy, an array of them, collections with their own state, and a reference to an object
    /// outside.
    /// </summary>
    private sealed class Holder : Behaviour
    {
        public GameObject? Part;
        public Shape[] Shapes = Array.Empty<Shape>();
        public List<int> Numbers = new();
        public Dictionary<string, int> Counts = new(StringComparer.OrdinalIgnoreCase);
        public GameObject? Outside;
        public int Starts;
        protected override void Start() => Starts++;
    }

    [Fact]
    public void World_placement_follows_the_parent_chain_and_round_trips()
    {
        EngineFixture.NewHost();
        var root = new GameObject("root");
        root.Transform.Position = new Vector3(1, 2, 3);
        root.Transform.LocalEulerAngles = new Vector3(0, 90, 0);
        root.Transform.LocalScale = new Vector3(2, 2, 2);
        var child = new GameObject("child", root.Transform);
        child.Transform.LocalPosition = new Vector3(0, 0, 1);

        // A quarter turn about y takes local forward to world right; the parent's scale doubles the offset.
        AssertNear(new Vector3(3, 2, 3), child.Transform.Position);
        // Setting the world position solves for the local one: the offset from the root is (0, 0,
        // 2), the inverse quarter turn makes it (-2, 0, 0), and dividing by the scale of 2 gives
        // (-1, 0, 0).
        child.Transform.Position = new Vector3(1, 2, 5);
        AssertNear(new Vector3(-1, 0, 0), child.Transform.LocalPosition);

        // Detaching keeps the world placement, so the parent's scale of 2 moves into the child's
        // own local scale.
        child.Transform.SetParent(null);
        AssertNear(new Vector3(1, 2, 5), child.Transform.Position);
        AssertNear(new Vector3(2, 2, 2), child.Transform.LocalScale);
    }

    [Theory]
    [InlineData(0, 42, 0)]
    [InlineData(30, 0, 0)]
    [InlineData(10, 200, 350)]
    [InlineData(0, 0, 75)]
    public void Euler_angles_round_trip(float x, float y, float z)
    {
        var back = Euler.FromRotation(Euler.ToRotation(x, y, z));
        var q1 = Euler.ToRotation(x, y, z);
        var q2 = Euler.ToRotation(back);
        // Angles are not compared directly, because different triples can describe one rotation.
        // The absolute value is needed since q and -q are the same rotation too.
        Assert.True(MathF.Abs(Quaternion.Dot(q1, q2)) > 0.9999f, $"{back}");
    }

    [Fact]
    public void LookAt_turns_forward_towards_the_target()
    {
        EngineFixture.NewHost();
        var go = new GameObject("eye");
        go.Transform.LookAt(new Vector3(5, 0, 0));
        AssertNear(Vector3.UnitX, go.Transform.Forward);
        // Yaw is positive towards +x when starting from +z, so a target on the x axis gives 90 and
        // not -90.
        Assert.Equal(90f, go.Transform.EulerAngles.Y, 3);
    }

    [Fact]
    public void Find_by_name_and_path_takes_the_first_match()
    {
        EngineFixture.NewHost();
        var root = new GameObject("model");
        var body = new GameObject("Body", root.Transform);
        var handA = new GameObject("Hand_R", body.Transform);
        // A second child of the same name, so that the lookup below has to choose the earlier one.
        new GameObject("Hand_R", body.Transform);
        Assert.Same(handA.Transform, root.Transform.Find("Body/Hand_R"));
        // Each path step looks at direct children only; Hand_R sits one level deeper, under Body.
        Assert.Null(root.Transform.Find("Hand_R"));
        Assert.Null(root.Transform.Find("Body/Nope"));
    }

    [Fact]
    public void A_copy_points_at_its_own_parts_and_shares_no_collections()
    {
        var host = EngineFixture.NewHost();
        var outside = new GameObject("outside");
        // Objects made inside Build become a template, which Find does not see and whose scripts
        // do not start.
        var template = Template.Build(() =>
        {
            var r = new GameObject("chest");
            var lid = new GameObject("lid", r.Transform);
            var s = lid.AddComponent<Shape>();
            var h = r.AddComponent<Holder>();
            h.Part = lid;
            h.Shapes = new[] { s };
            h.Numbers.Add(7);
            return r;
        });
        // Set after Build and pointing outside the template, so the copy must keep this very
        // reference, whereas Part and Shapes must be redirected to the copy's own lid.
        template.GetComponent<Holder>()!.Outside = outside;
        Assert.True(template.IsTemplate);
        Assert.Null(GameObject.Find("chest"));

        var copy = GameObject.Instantiate(template, new Vector3(0, 1, 0), Quaternion.Identity);
        var h = copy.GetComponent<Holder>()!;
        Assert.Same(copy.Transform.Find("lid")!.GameObject, h.Part);
        Assert.Same(copy.Transform.Find("lid")!.GameObject.GetComponent<Shape>(), h.Shapes[0]);
        Assert.Same(outside, h.Outside);
        // Changing the copy's list and dictionary must leave the template's untouched, or every
        // later copy would inherit the change.
        h.Numbers.Add(8);
        Assert.Equal(new[] { 7 }, template.GetComponent<Holder>()!.Numbers);
        h.Counts["A"] = 1;
        Assert.Empty(template.GetComponent<Holder>()!.Counts);
        Assert.Equal(1, h.Counts["a"]); // the copy keeps the comparer

        using (var log = new EngineFixture.LogCapture())
        {
            // Scheduling on a template is refused with a warning. The two calls account for the
            // two lines expected.
            template.GetComponent<Holder>()!.Invoke("Start", 1f);
            Assert.Null(template.GetComponent<Holder>()!.StartCoroutine("Nope"));
            Assert.Equal(2, log.Lines.Count);
        }
        Assert.Equal(new Vector3(0, 1, 0), copy.Transform.Position);

        host.Step(EngineFixture.Frame);
        Assert.Equal(1, h.Starts);
        Assert.Equal(0, template.GetComponent<Holder>()!.Starts);
    }

    [Fact]
    public void Timed_destroy_counts_game_time_and_find_sees_only_active_objects()
    {
        var host = EngineFixture.NewHost();
        var a = new GameObject("fx") { Tag = "Setting" };
        var hidden = new GameObject("hidden") { Tag = "Setting" };
        hidden.SetActive(false);
        Assert.Same(a, GameObject.FindWithTag("Setting"));
        Assert.Single(GameObject.FindGameObjectsWithTag("Setting"));
        Assert.Null(GameObject.Find("hidden"));

        // The delay is in game time: at half speed 1.5 s of running gives 0.75 s, still short of
        // 1, and 0.6 s more gives 1.05 s.
        GameObject.Destroy(a, 1f);
        host.TimeScale = 0.5f;
        host.RunFor(1.5f);
        Assert.False(a.IsDestroyed);
        host.RunFor(0.6f);
        Assert.True(a.IsDestroyed);
        Assert.Null(GameObject.FindWithTag("Setting"));
    }

    [Fact]
    public void Unknown_resource_and_unknown_scene_are_logged_and_change_nothing()
    {
        var host = EngineFixture.NewHost();
        Platform.Resources.Register("test/ch_bones", () =>
        {
            var root = new GameObject("ch108");
            var bone = new GameObject("Root", root.Transform);
            new GameObject("Hand_R", bone.Transform);
            return root;
        });
        using var log = new EngineFixture.LogCapture(Log.Level.Error);
        Assert.Null(Resources.Load("test/ch_none"));
        var t = Resources.Load("test/ch_bones");
        Assert.NotNull(t);
        // Loading again returns the same template instead of running the builder anew, so callers
        // must instantiate it before changing anything.
        Assert.Same(t, Resources.Load("test/ch_bones"));
        var live = GameObject.Instantiate(t!);
        Assert.NotNull(live.Transform.Find("Root/Hand_R"));

        host.Scenes.Register("Home", () => { });
        host.Scenes.LoadNow("Home");
        // Load only makes a request, which the next Step handles; an unknown name is logged and
        // leaves Home active.
        host.Scenes.Load("Nowhere");
        host.Step(EngineFixture.Frame);
        Assert.Equal("Home", host.Scenes.ActiveSceneName);
        Assert.Contains(log.Lines, l => l.Contains("test/ch_none"));
        Assert.Contains(log.Lines, l => l.Contains("Nowhere"));
        // The registry is reached through the static Platform, so the entry would otherwise stay
        // for other tests.
        Platform.Resources.Unregister("test/ch_bones");
    }

    private static void AssertNear(Vector3 expected, Vector3 actual)
    {
        Assert.True(Vector3.Distance(expected, actual) < 1e-4f, $"expected {expected}, got {actual}");
    }

    [Fact]
    public void A_camera_puts_world_points_on_the_reference_screen()
    {
        EngineFixture.NewHost();
        var cam = new GameObject("Camera").AddComponent<Camera>();
        cam.FieldOfView = 90f; // half the screen's height spans as much as the depth
        cam.Transform.Position = new Vector3(0, 1, 0);

        // 2 ahead, 1 right and 0.5 up: 667 / 2 = 333.5 pixels per unit at that depth.
        var p = cam.WorldToScreen(new Vector3(1, 1.5f, 2))!.Value;
        // The screen's centre is (375, 667) and y grows upwards. The point is 0.5 above the
        // camera's height of 1, which adds 0.5 × 333.5 = 166.75.
        Assert.Equal(375 + 333.5f, p.X, 2);
        Assert.Equal(667 + 166.75f, p.Y, 2);

        // Turned a quarter to the right, the same camera sees the point 2 along +x in the centre.
        cam.Transform.LocalEulerAngles = new Vector3(0, 90, 0);
        var centre = cam.WorldToScreen(new Vector3(2, 1, 0))!.Value;
        Assert.Equal(375f, centre.X, 2);
        Assert.Equal(667f, centre.Y, 2);
        Assert.Null(cam.WorldToScreen(new Vector3(-2, 1, 0))); // behind it
    }
}
