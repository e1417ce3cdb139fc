/*
 * Times one engine step over a scene built in code. The set-up registers and loads the scene, then
 * runs 120 steps, two seconds of game time, so every object's start, first delayed call and first
 * routine waits are past before measuring. All measured steps advance that same host.
 */
using System.Numerics;
using BenchmarkDotNet.Attributes;
using Duskwarden.Engine;

namespace Duskwarden.Bench;

/// <summary>One headless frame of a scene of 200 objects: scripts updating, delayed calls, a routine each, tweens and shapes.</summary>
[MemoryDiagnoser]
public class EngineFrameBenchmark
{
    private EngineHost host = null!;

    private sealed class Spinner : Behaviour
    {
        private float angle;
        protected override void Start()
        {
            Invoke(nameof(Ping), 0.5f);
            StartCoroutine(Pulse());
        }

        protected override void Update()
        {
            angle += Time.DeltaTime * 30f;
            Transform.LocalEulerAngles = new Vector3(0, angle, 0);
        }

        /// <summary>
        /// Schedules itself again on each call, so every object keeps one delayed call pending.
        /// </summary>
        private void Ping() => Invoke(nameof(Ping), 0.5f);

        private System.Collections.IEnumerator Pulse()
        {
            // One wait object serves every turn of the loop, so the routine itself allocates no
            // new one per pulse.
            var wait = new WaitForSeconds(0.25f);
            while (true) yield return wait;
        }
    }

    [GlobalSetup]
    public void Setup()
    {
        Log.Quiet = true;
        host = new EngineHost(new MemoryStore(), new FakeClock(new DateTime(2026, 1, 1)), new EngineRandom(1));
        host.Scenes.Register("Bench", () =>
        {
            for (int i = 0; i < 200; i++)
            {
                var go = new GameObject("obj" + i);
                // A grid 20 wide and 10 deep; the integer division gives object 45 x 5, z 2.
                go.Transform.Position = new Vector3(i % 20, 0, i / 20);
                go.AddComponent<Spinner>();
                var s = go.AddComponent<Shape>();
                s.Kind = ShapeKind.Box;
            }
        });
        host.Scenes.LoadNow("Bench");
        for (int i = 0; i < 120; i++) host.Step(1f / 60f);
    }

    [Benchmark]
    public void OneFrame() => host.Step(1f / 60f);
}
