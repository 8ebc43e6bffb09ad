using Lanternfall.Bench.Scenes;

// "scenes" runs the whole-game scenes; anything else goes to the micro-benchmarks.
return args is [SceneRunner.Verb, ..] ? SceneRunner.Run(args[1..]) : RunBenchmarks(args);

static int RunBenchmarks(string[] args)
{
    BenchmarkDotNet.Running.BenchmarkSwitcher.FromAssembly(typeof(SceneRunner).Assembly).Run(args);
    return 0;
}
