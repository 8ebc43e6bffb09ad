/*
 * Runs CompileAhead through two starts in one process: the first notes a freshly compiled method
 * in a list file, the second reads the list back and compiles what still matches. Between them the
 * test rewrites the list with entries that cannot be resolved and, in one case, another build's
 * stamp.
 */
using System.Reflection;
using System.Runtime.CompilerServices;
using Lanternfall.Desktop;

namespace Lanternfall.Window.Tests;

/// <summary>The methods that a start compiled, listed for the next start, which compiles them ahead.</summary>
public sealed class CompileAheadTests : IDisposable
{
    private readonly DirectoryInfo folder = Directory.CreateTempSubdirectory("lanternfall-ahead");

    private string List => Path.Combine(folder.FullName, "startup.methods");

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public async Task A_start_lists_what_it_compiled_and_the_next_compiles_that_ahead_passing_over_what_no_longer_matches(
        bool sameBuild
    )
    {
        // Each case needs its own method, since a method already compiled by the other case would
        // not be noted again.
        var method = typeof(Fresh).GetMethod(sameBuild ? nameof(Fresh.First) : nameof(Fresh.Second))!;
        using (var first = CompileAhead.Start(List))
        {
            method.Invoke(null, null);
            var deadline = DateTime.UtcNow.AddSeconds(20);
            // Noting happens in the background, so the test polls, for at most 20 seconds.
            while (!first.HasNoted(method) && DateTime.UtcNow < deadline)
                await Task.Delay(20);
            await first.Finish();
        }

        var lines = File.ReadAllLines(List);
        var own = $"{method.Module.Assembly.GetName().Name} {method.MetadataToken:x8} {method.Name}";
        Assert.Contains(own, lines);

        var stamp = sameBuild ? lines[0] : "build 0";
        // In turn: a wrong name, an unknown assembly, a token that does not exist and a malformed
        // line.
        string[] gone = [$"{own}x", "Nowhere 06000001 Main", "Window.Tests 06ffffff Gone", "half a line"];
        File.WriteAllLines(List, [stamp, own, .. gone]);
        using var next = CompileAhead.Start(List);
        await next.Compiling;
        Assert.Equal(1, next.Compiled);

        await next.Finish();
        var written = File.ReadAllLines(List);
        // The same build leaves the list as it was; another build's list is written anew under the
        // current stamp.
        if (sameBuild)
            Assert.Equal([stamp, own, .. gone], written);
        else
            Assert.Equal(lines[0], written[0]);
    }

    public void Dispose() => folder.Delete(recursive: true);

    public static class Fresh
    {
        [MethodImpl(MethodImplOptions.NoInlining)]
        public static int First() => Environment.ProcessorCount + 1;

        [MethodImpl(MethodImplOptions.NoInlining)]
        public static int Second() => Environment.ProcessorCount + 2;
    }
}
