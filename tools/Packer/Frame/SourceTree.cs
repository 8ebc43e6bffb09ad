using System.IO.Enumeration;

namespace Lanternfall.Packer;

/// <summary>The repository's files, each folder listed once and in the same order on every machine.</summary>
public sealed class SourceTree(string root)
{
    private const string ContentFolder = "content";

    private readonly Dictionary<string, ContentFile[]> listings = [];

    public string Root { get; } = Path.GetFullPath(root);

    /// <summary>
    /// Every area's files of one kind: <c>Find("ui", "*.xml")</c> lists the XML files in or below any "ui" folder.
    /// </summary>
    public IReadOnlyList<ContentFile> Find(string kindFolder, string pattern = "*") =>
        [.. Under(ContentFolder, pattern).Where(file => RelativePath(file).Contains($"/{kindFolder}/"))];

    /// <summary>The files in or below a folder of the repository, such as <c>Under("src/Engine", "*.cs")</c>.</summary>
    public IReadOnlyList<ContentFile> Under(string folder, string pattern = "*")
    {
        var path = Path.Combine(Root, folder);
        if (!listings.TryGetValue(path, out var files))
        {
            listings[path] = files = List(path);
        }

        return [.. files.Where(file => FileSystemName.MatchesSimpleExpression(pattern, Path.GetFileName(file.Path)))];
    }

    public string RelativePath(ContentFile file) => Path.GetRelativePath(Root, file.Path).Replace('\\', '/');

    private static ContentFile[] List(string folder) =>
        Directory.Exists(folder)
            ?
            [
                .. Directory
                    .EnumerateFiles(folder, "*", SearchOption.AllDirectories)
                    .Order(StringComparer.Ordinal)
                    .Select(path => new ContentFile(path)),
            ]
            : [];
}
