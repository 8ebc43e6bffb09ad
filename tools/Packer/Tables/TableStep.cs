using Lanternfall.Tables;

namespace Lanternfall.Packer;

/// <summary>Joins every area's rows into one file for each table. A table without rows gets an empty file.</summary>
public sealed class TableStep : IPackStep
{
    public void Run(PackContext context)
    {
        var sources = context.Sources.Find("tables").ToLookup(file => file.Name.ToLowerInvariant());
        var tableCode = new ContentFile(typeof(TableSchema).Assembly.Location);
        foreach (var schema in TableSchema.All)
        {
            var files = InJoiningOrder(schema, sources[schema.Name]);
            context.Job($"table {schema.Name}", [.. files, tableCode], job => Pack(job, schema, files));
        }

        foreach (
            var file in sources
                .ExceptBy(TableSchema.All.Select(schema => schema.Name), files => files.Key)
                .SelectMany(files => files)
        )
        {
            context.Error(file.At(), $"There is no table '{file.Name}'.");
        }
    }

    /// <summary>
    /// Tables whose order shows on screen lead with the rows of the area that owns them: the world map shows the
    /// leading rows of the map table, and the team lobby lists its goal folders in the order of the team targets.
    /// </summary>
    private static readonly Dictionary<string, string> LeadingArea = new() { ["map"] = "World", ["team_src"] = "Team" };

    /// <summary>
    /// Tables whose first row of a kind is the one the game takes put an area's rows last: the shop's first row of an
    /// item is where quick buys and the smithy's buying on the way buy it, which must be a standing offer rather than
    /// an event's few at a special price.
    /// </summary>
    private static readonly Dictionary<string, string> TrailingArea = new() { ["shop"] = "Events" };

    private static List<ContentFile> InJoiningOrder(TableSchema schema, IEnumerable<ContentFile> files) =>
        [
            .. files
                .OrderBy(file =>
                    LeadingArea.TryGetValue(schema.Name, out var area) && !file.Path.Split('/', '\\').Contains(area)
                )
                .ThenBy(file =>
                    TrailingArea.TryGetValue(schema.Name, out var area) && file.Path.Split('/', '\\').Contains(area)
                ),
        ];

    private static void Pack(PackJob job, TableSchema schema, IEnumerable<ContentFile> files)
    {
        var rows = new List<byte[]>();
        var check = new RowCheck(schema);
        foreach (var file in files)
        {
            if (
                TsvFile.Read(file) is not [var header, .. var lines]
                || Try(job, header, () => new TableWriter(schema, header.Cells)) is not { } writer
            )
            {
                continue;
            }

            foreach (var line in lines)
            {
                if (Try(job, line, () => check.Accept(writer.EncodeRow(line.Cells), line.At)) is { } row)
                {
                    rows.Add(row);
                }
            }
        }

        job.Write(TableSchema.PackedPathOf(schema.Name), TableWriter.JoinRows(rows));
    }

    private static T? Try<T>(PackJob job, TsvRow line, Func<T> read)
        where T : class
    {
        try
        {
            return read();
        }
        catch (Exception error) when (error is FormatException or InvalidDataException)
        {
            job.Error(line.At, error.GetBaseException().Message);
            return null;
        }
    }
}
