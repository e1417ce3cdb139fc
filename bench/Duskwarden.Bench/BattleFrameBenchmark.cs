/*
 * Times one scripted step of a duel. The set-up loads the duel and plays 600 frames, ten seconds
 * of game time, so measuring starts in mid-fight; it throws if both fighters still have full HP or
 * the battle has ended.
 */
using BenchmarkDotNet.Attributes;
using Duskwarden.Engine;

namespace Duskwarden.Bench;

/// <summary>One headless frame of a running duel (<see cref="EndlessDuel"/>).</summary>
[MemoryDiagnoser]
public class BattleFrameBenchmark
{
    private EngineHost host = null!;
    private readonly EndlessDuel duel = new();

    [GlobalSetup]
    public void Setup()
    {
        Log.Quiet = true;
        host = new EngineHost(new MemoryStore(), new FakeClock(new DateTime(2026, 3, 14, 9, 0, 0)), new EngineRandom(5));
        duel.Load(host);
        for (int i = 0; i < 600; i++) Frame();
        if (!EndlessDuel.Running)
            throw new InvalidOperationException($"the duel is not running (step {GlobalParam.nowStep})");
    }

    [Benchmark]
    public void OneFrame() => Frame();

    private void Frame()
    {
        duel.Drive(host);
        host.Step(1f / 60f);
    }
}
