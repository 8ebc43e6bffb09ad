/*
 * Times a bare engine frame over 10,000 trivial behaviours, 1,000 of which also run an endless
 * waiting routine. Setup steps one frame itself and checks the counters before anything is
 * measured.
 */
using System.Collections;
using BenchmarkDotNet.Attributes;
using Lanternfall.Engine;

namespace Lanternfall.Bench;

/// <summary>What the engine itself spends on a crowded frame.</summary>
[MemoryDiagnoser]
public class FrameLoopBenchmarks
{
    private const int Behaviours = 10_000;
    private const int Routines = 1_000;

    private readonly List<Counter> counters = [];

    [GlobalSetup]
    public void Populate()
    {
        for (var i = 0; i < Behaviours; i++)
        {
            var counter = new SceneObject().Add<Counter>();
            counters.Add(counter);
            if (i < Routines)
            {
                // Waits run from 1 s to 10.99 s, about 30 to 330 steps of 1/30 s, so the routines
                // do not all wake in the same frame.
                counter.StartRoutine(WaitForEver(Wait.Seconds(1 + i * 0.01f)));
            }
        }

        // A figure for a frame in which nothing ran would mean nothing.
        TenThousandBehavioursAndAThousandRoutines();
        // Exactly one step has run by now, so a behaviour that was skipped or stepped twice stops
        // the benchmark.
        if (counters.Exists(counter => counter.Frames != 1))
        {
            throw new InvalidOperationException("Not every behaviour was stepped.");
        }
    }

    [Benchmark]
    public void TenThousandBehavioursAndAThousandRoutines() => FrameLoop.Step(1 / 30f);

    private static IEnumerator WaitForEver(Wait wait)
    {
        while (true)
        {
            // Yields the same Wait object each time, so the loop itself allocates nothing.
            yield return wait;
        }
    }

    private sealed class Counter : Behaviour
    {
        public float Elapsed { get; private set; }

        public int Frames { get; private set; }

        protected override void OnFrame()
        {
            Elapsed += Clock.Delta;
            Frames++;
        }
    }
}
