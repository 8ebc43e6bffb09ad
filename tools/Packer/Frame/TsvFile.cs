namespace Lanternfall.Packer;

/// <summary>One line of a tab-separated file.</summary>
public sealed record TsvRow(string[] Cells, SourceLine At);

/// <summary>Reads tab-separated sources. Cells are taken as they stand: there is no quoting and no trimming.</summary>
public static class TsvFile
{
    /// <summary>The lines that are neither blank nor comments, which begin with '#'.</summary>
    public static List<TsvRow> Read(ContentFile file) =>
        [
            .. file.ReadLines()
                .Index()
                .Where(line => !string.IsNullOrWhiteSpace(line.Item) && !line.Item.StartsWith('#'))
                .Select(line => new TsvRow(line.Item.Split('\t'), file.At(line.Index + 1))),
        ];
}
