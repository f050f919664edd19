using System.Collections;
using BenchmarkDotNet.Attributes;
using Engine.Core;
using Engine.Timing;

namespace CircuitWorkshop.Benchmarks;

/// <summary>One frame of a world running a thousand timed sequences that wait frames, scaled and real seconds.</summary>
[MemoryDiagnoser]
public class SequenceBenchmarks
{
    private static readonly WaitSeconds Short = new(0.05f);
    private static readonly WaitRealSeconds ShortReal = new(0.1f);

    private World _world = null!;

    [GlobalSetup]
    public void Setup()
    {
        _world = BenchWorld.Create();
        for (var i = 0; i < 1000; i++) _world.Sequences.Start(null, Routine(i % 3));
    }

    /// <summary>Resumes the due sequences of one frame.</summary>
    [Benchmark]
    public void Frame() => _world.Step(1f / 60f);

    private static IEnumerator Routine(int kind)
    {
        while (true)
        {
            yield return kind switch
            {
                0 => null,
                1 => Short,
                _ => ShortReal,
            };
        }
    }
}
