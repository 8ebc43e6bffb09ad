using Lanternfall.Widgets;

namespace Lanternfall.Packer;

/// <summary>The source files of one UI package: its layouts from any area, and the PNGs in folders of its name.</summary>
public sealed record UiPackageSource(
    string Name,
    IReadOnlyList<ContentFile> Layouts,
    IReadOnlyList<ContentFile> Pictures
)
{
    public PackedLayouts Pack(SourceTree sources) =>
        new(
            Layouts.ToDictionary(sources.RelativePath, file => file.ReadText()),
            Pictures.ToDictionary(file => file.Name, file => file.ReadBytes())
        );
}

/// <summary>Finds the repository's layouts and the English texts that they name.</summary>
public static class UiSources
{
    /// <summary>A file that is not a well-formed package is reported and left out.</summary>
    public static List<UiPackageSource> FindPackages(SourceTree sources, Action<LayoutException> report)
    {
        ILookup<string, ContentFile> pictures = sources
            .Find("ui", "*.png")
            .ToLookup(file => Path.GetFileName(Path.GetDirectoryName(file.Path))!);
        return
        [
            .. sources
                .Find("ui", "*.xml")
                .GroupBy(PackageOf)
                .Where(files => files.Key is not null)
                .Select(files => new UiPackageSource(files.Key!, [.. files], [.. pictures[files.Key!]])),
        ];

        string? PackageOf(ContentFile file)
        {
            try
            {
                return new LayoutFile(file.Path, file.ReadText()).Package;
            }
            catch (LayoutException problem)
            {
                report(problem);
                return null;
            }
        }
    }

    public static IReadOnlyList<ContentFile> FindTexts(SourceTree sources) => sources.Find("texts", "en*.tsv");

    /// <summary>Registers the packages with the toolkit, in place of any others, and has it translate into English.</summary>
    public static void Install(
        SourceTree sources,
        IEnumerable<UiPackageSource> packages,
        Action<LayoutException> report
    )
    {
        Dictionary<(string Sheet, string Key), string> texts = [];
        foreach (TsvRow row in FindTexts(sources).SelectMany(TsvFile.Read).Where(row => row.Cells.Length >= 3))
            texts[(row.Cells[0], row.Cells[1])] = row.Cells[2].Replace("\\n", "\n");

        Layouts.Clear();
        Layouts.Translate = (sheet, key) => texts.GetValueOrDefault((sheet, key));
        Layouts.ReportProblem = report;
        foreach (UiPackageSource package in packages)
        {
            try
            {
                Layouts.Add(package.Pack(sources).ToPackage());
            }
            catch (LayoutException problem)
            {
                report(problem);
            }
        }
    }
}
