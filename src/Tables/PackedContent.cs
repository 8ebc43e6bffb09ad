namespace Lanternfall.Tables;

/// <summary>Finds the folder the packer writes, which is the client's packaged data folder.</summary>
public static class PackedContent
{
    private const string FolderName = "content";
    private const string PackageFolderName = "assetbundles_android";

    /// <summary>The packed folder beside the program, or the nearest above it: artifacts/content in a build.</summary>
    public static string Folder => field ??= Locate();

    private static string Locate()
    {
        for (var folder = new DirectoryInfo(AppContext.BaseDirectory); folder is not null; folder = folder.Parent)
        {
            var candidate = Path.Combine(folder.FullName, FolderName);
            if (Directory.Exists(Path.Combine(candidate, PackageFolderName)))
            {
                return candidate;
            }
        }

        throw new DirectoryNotFoundException($"There is no packed content in or above {AppContext.BaseDirectory}.");
    }
}
