/*
 * Times single steps of a world that Setup fills once with a thousand objects, each carrying one
 * tween. Frame steps that same world again and again, so tween state carries over between calls.
 */
using System.Numerics;
using BenchmarkDotNet.Attributes;
using Engine.Core;

namespace CircuitWorkshop.Benchmarks;

/// <summary>One frame of a world running a thousand tweens of every kind.</summary>
[MemoryDiagnoser]
public class TweenBenchmarks
{
    private World _world = null!;

    [GlobalSetup]
    public void Setup()
    {
        _world = BenchWorld.Create();
        for (var i = 0; i < 1000; i++)
        {
            var obj = _world.Create("Tweened " + i);
            // Splits the tweens into 250 of each kind. Each one loops or ping-pongs, so the load
            // does not run out as frames add up.
            switch (i % 4)
            {
                case 0: _world.Tweens.MoveLocal(obj, new Vector3(i, 1, 0), 5f).SetLoop(); break;
                case 1: _world.Tweens.Scale(obj, new Vector3(2, 2, 2), 3f).SetPingPong(); break;
                case 2: _world.Tweens.RotateBy(obj, Vector3.UnitY, 360f, 4f).SetLoop(); break;
                default: _world.Tweens.Value(obj, 0f, 1f, 2f).SetUnscaled().SetPingPong(); break;
            }
        }
    }

    /// <summary>Advances every tween by one frame.</summary>
    [Benchmark]
    public void Frame() => _world.Step(1f / 60f);
}
