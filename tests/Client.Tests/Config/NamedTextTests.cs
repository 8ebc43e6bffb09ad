using System.Text.RegularExpressions;

namespace Lanternfall.Client.Tests;

/// <summary>A text that the code names by its sheet and key shows nothing at all when the packed texts lack it.</summary>
public sealed partial class NamedTextTests : IDisposable
{
    private readonly TestEngine engine = TestEngine.WithClient();

    public void Dispose() => engine.Dispose();

    [Fact]
    public void Every_text_named_whole_in_the_modules_is_packed()
    {
        engine.LoadTexts();
        var root = RepositoryRoot();

        var missing = new[] { "src/MainModule", "src/FeatureModule" }
            .SelectMany(folder =>
                Directory.EnumerateFiles(Path.Combine(root, folder), "*.cs", SearchOption.AllDirectories)
            )
            .SelectMany(file => Named().Matches(File.ReadAllText(file)))
            .Select(match => (Sheet: match.Groups[1].Value, Key: match.Groups[2].Value))
            .Distinct()
            .Where(text => !GameHelper.ContainsLanText(text.Sheet, text.Key))
            .Select(text => $"{text.Sheet}\t{text.Key}")
            .Order();

        Assert.True(!missing.Any(), "Named but not packed:\n" + string.Join("\n", missing));
    }

    internal static string RepositoryRoot()
    {
        var folder = new DirectoryInfo(AppContext.BaseDirectory);
        while (!File.Exists(Path.Combine(folder.FullName, "Lanternfall.slnx")))
            folder = folder.Parent ?? throw new DirectoryNotFoundException("The tests run outside the repository.");
        return folder.FullName;
    }

    /// <summary>A lookup or a tip whose sheet and key are both whole literals (not a key that is built on).</summary>
    [GeneratedRegex(@"\b(?:GetLanText|ShowTip_OperationTips)\(""(\w+)"", ?""(\w+)""\)")]
    private static partial Regex Named();
}
