using System.Numerics;
using Duskwarden.Engine;

namespace Duskwarden.Tests.Expedition;

/// <summary>
/// A party that was let go walks off in straight lines to the leave points: no one walks into the
/// player, nor across the player's figure on the screen.
/// </summary>
public sealed class LeaveWalkTests : IDisposable
{
    private readonly ExpeditionFixture x = new();

    public LeaveWalkTests()
    {
        x.Random.Script(99); // an NPC party, no chest
        x.StartExpedition(0);
        x.Run(1.5f);
    }

    public void Dispose() => x.Dispose();

    private Vector3 Player => x.Setting.playerObj!.Transform.Position;

    /// <summary>The right edge of the player's figure on the screen (reference pixels).</summary>
    private float PlayerRightEdge() =>
        x.Setting.playerObj!.GetComponentsInChildren<Shape>().SelectMany(s => s.Bounds.Corners).Max(c => Camera.Main!.WorldToScreen(c)!.Value.X);

    private static float Flat(Vector3 a, Vector3 b) => Vector2.Distance(new(a.X, a.Z), new(b.X, b.Z));

    [Fact]
    public void Every_straight_walk_to_a_leave_point_moves_away_from_the_player_stays_right_of_its_figure_and_leaves_the_picture()
    {
        var action = x.Setting.battleActionControoler;
        // Who walks where: the opponent from its stand, companions 1 and 2 to the first leave point, 3 to the second.
        (Vector3 From, Vector3 To)[] walks =
        [
            (action.defaltNPCObjPos, action.NPCLeavePos!.Transform.Position),
            (x.Setting.enemyDeadPos[1]!.Transform.Position, action.NPCLeavePos.Transform.Position),
            (x.Setting.enemyDeadPos[2]!.Transform.Position, action.NPCLeavePos.Transform.Position),
            (x.Setting.enemyDeadPos[3]!.Transform.Position, action.NPCLeavePos2!.Transform.Position),
        ];
        float edge = PlayerRightEdge();
        foreach (var (from, to) in walks)
            for (int i = 0; i <= 50; i++)
            {
                var at = Vector3.Lerp(from, to, i / 50f);
                Assert.True(Flat(at, Player) >= Flat(from, Player) - 1e-3f, $"the walk from {from} to {to} comes nearer the player at {at}");
                // The walker's middle, a metre up: on the screen it stays clear of the player's figure.
                var seen = Camera.Main!.WorldToScreen(at + new Vector3(0, 1, 0))!.Value;
                Assert.True(seen.X > edge, $"the walk from {from} to {to} crosses the player's figure at {at} (x {seen.X} <= {edge})");
            }
        // Both leave points lie beyond the right edge of the picture (750 wide): the walkers go out of sight.
        foreach (var point in (GameObject[])[action.NPCLeavePos, action.NPCLeavePos2])
            Assert.True(Camera.Main!.WorldToScreen(point.Transform.Position + new Vector3(0, 1, 0))!.Value.X > 750 + 100);
    }

    [Fact]
    public void The_party_walking_off_keeps_its_distance_from_the_player()
    {
        Assert.True(GlobalParam.enemyNum >= 2);
        var walkers = x.Setting.NPCObj.Where(o => o != null).ToArray();
        var closest = walkers.Select(w => Flat(w!.Transform.Position, Player)).ToArray();
        x.Menu.StartCoroutine(x.Menu.HideNPC());
        for (int frame = 0; frame < 240; frame++)
        {
            x.Host.Step(ExpeditionFixture.Frame);
            for (int i = 0; i < walkers.Length; i++)
                if (walkers[i]!.ActiveSelf) closest[i] = Math.Min(closest[i], Flat(walkers[i]!.Transform.Position, Player));
        }
        // The opponent stands 1.5 from the player and only goes further; companions stand further back still.
        Assert.All(closest, d => Assert.True(d >= 1.49f, $"a walker came within {d} of the player"));
        Assert.All(walkers, w => Assert.True(Flat(w!.Transform.Position, Player) > 3f));
    }
}
