namespace Lanternfall.Harness;

/// <summary>Every pad class of both modules, found by itself, so that a new pad is covered without a new list.</summary>
public static class PadClasses
{
    public static IReadOnlyList<string> All { get; } =
    [
        .. new[] { typeof(GUIPadBase), typeof(QKHF.Game) }
            .SelectMany(type => type.Assembly.GetTypes())
            .Where(type => type.IsSubclassOf(typeof(GUIPadBase)) && !type.IsAbstract)
            .Select(type => type.Name)
            .Order(),
    ];

    /// <summary>The classes that have a package of their own, which open by themselves. The others are sub pads.</summary>
    public static IReadOnlyList<string> WithPackages { get; } = [.. All.Where(HasPackage)];

    private static bool HasPackage(string name) =>
        File.Exists(
            Path.Combine(
                Tables.PackedContent.Folder,
                BuiltInResources.Folder,
                PackedLayouts.BuiltInFolder + name.ToLowerInvariant() + PackedLayouts.Extension
            )
        );
}
