namespace Lanternfall.Packer;

/// <summary>Joins every area's texts of one language.</summary>
internal static class LanguagePack
{
    /// <summary>The kind under which texts are declared and required, each named "Sheet/Key".</summary>
    public const string TextKind = "text";

    /// <param name="declare">Whether these are the texts that code and layouts are checked against.</param>
    public static List<string[]> Join(
        PackJob job,
        IEnumerable<ContentFile> files,
        HashSet<string> numberSheets,
        bool declare
    )
    {
        List<string[]> pack =
        [
            ["id", "key", "val"],
        ];
        var seen = new Dictionary<string, SourceLine>();
        foreach (
            var (cells, at) in files.SelectMany(TsvFile.Read).Where(row => row.Cells is not ["sheet", "key", "text"])
        )
        {
            if (cells is not [{ Length: > 0 } sheet, { Length: > 0 } key, _])
            {
                job.Error(at, "A text needs a sheet, a key and its wording, separated by tabs.");
            }
            else if (numberSheets.Contains(sheet) && !(int.TryParse(key, out var number) && $"{number}" == key))
            {
                job.Error(at, $"The keys of sheet '{sheet}' are numbers, and '{key}' is not one.");
            }
            else if (!seen.TryAdd($"{sheet}/{key}", at))
            {
                job.Error(at, $"The text '{sheet}/{key}' is already given at {seen[$"{sheet}/{key}"]}.");
            }
            else
            {
                pack.Add(cells);
            }
        }

        foreach (var (name, at) in declare ? seen : [])
        {
            job.Declare(TextKind, name, at);
        }

        return pack;
    }
}
