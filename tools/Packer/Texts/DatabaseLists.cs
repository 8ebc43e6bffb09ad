namespace Lanternfall.Packer;

/// <summary>The lists of the text database. The Config area's file of each name defines its columns.</summary>
internal static class DatabaseLists
{
    private const string DefiningFolder = "/Config/database/";

    /// <summary>The one list that the client reads as bare words, without a header or quoting.</summary>
    private const string ShieldWords = "ShieldString";

    /// <summary>The texts of the server's refusals: each code may have one, or an area would show another's.</summary>
    private const string RefusalTexts = "ErrorCode";

    /// <summary>Each list by name, with its header as the first row.</summary>
    public static Dictionary<string, List<string[]>> Join(PackJob job, IEnumerable<ContentFile> files)
    {
        var lists = new Dictionary<string, List<string[]>>();
        var refusalCodes = new Dictionary<string, SourceLine>();
        foreach (var file in files.OrderByDescending(DefinesColumns))
        {
            if (TsvFile.Read(file) is not [var header, .. var rows])
            {
                continue;
            }

            if (DefinesColumns(file))
            {
                lists[file.Name] = [header.Cells];
            }

            if (lists.TryGetValue(file.Name, out var list))
            {
                Append(job, list, header, rows);
                if (file.Name == RefusalTexts)
                {
                    CheckOnce(job, refusalCodes, rows);
                }
            }
            else
            {
                job.Error(header.At, $"The text database has no list '{file.Name}'.");
            }
        }

        return lists;
    }

    public static string ToCsv(string name, List<string[]> rows) =>
        name == ShieldWords
            ? string.Join(',', rows.Skip(1).Select(row => row[0]))
            : string.Concat(rows.Select(row => string.Join(',', row.Select(Quoted)) + '\n'));

    private static void CheckOnce(PackJob job, Dictionary<string, SourceLine> seen, List<TsvRow> rows)
    {
        foreach (var row in rows)
        {
            if (row.Cells is not [var code, ..] || code == "")
            {
                continue;
            }

            if (seen.TryGetValue(code, out var first))
            {
                job.Error(row.At, $"The code {code} has a text already, at {first}.");
            }
            else
            {
                seen[code] = row.At;
            }
        }
    }

    private static bool DefinesColumns(ContentFile file) => file.Path.Replace('\\', '/').Contains(DefiningFolder);

    private static void Append(PackJob job, List<string[]> list, TsvRow header, List<TsvRow> rows)
    {
        var columns = list[0];
        foreach (var unknown in header.Cells.Except(columns))
        {
            job.Error(header.At, $"Unknown column '{unknown}'. The list has {string.Join(", ", columns)}.");
        }

        foreach (var row in rows)
        {
            if (row.Cells.Length > header.Cells.Length)
            {
                job.Error(row.At, "The row has more cells than the header.");
            }

            list.Add(
                Array.ConvertAll(
                    columns,
                    column => row.Cells.ElementAtOrDefault(Array.IndexOf(header.Cells, column)) ?? ""
                )
            );
        }
    }

    /// <summary>The client's reader quotes with NUL, and trims what is not quoted.</summary>
    private static string Quoted(string cell) => cell.Contains(',') || cell != cell.Trim() ? $"\0{cell}\0" : cell;
}
