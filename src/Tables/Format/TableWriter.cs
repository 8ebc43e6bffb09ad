using System.Globalization;

namespace Lanternfall.Tables;

/// <summary>Turns rows of text cells into the bytes of a table file.</summary>
public sealed class TableWriter
{
    private const int FileVersion = 1;

    private readonly TableSchema schema;
    private readonly int[] cellOfColumn;
    private readonly int cellCount;

    /// <param name="header">The columns that the cells give, in any order. The others are 0 or empty.</param>
    /// <exception cref="FormatException">The header has an unknown or repeated column.</exception>
    public TableWriter(TableSchema schema, string[] header)
    {
        this.schema = schema;
        cellCount = header.Length;
        cellOfColumn = [.. schema.Columns.Select(column => Array.IndexOf(header, column.Name))];
        for (var cell = 0; cell < header.Length; cell++)
        {
            if (!cellOfColumn.Contains(cell))
            {
                var columns = string.Join(", ", schema.Columns.Select(column => column.Name));
                throw new FormatException($"Unknown or repeated column '{header[cell]}'. {schema.Name} has {columns}.");
            }
        }
    }

    /// <summary>
    /// Builds a container from a header and rows whose cells are separated by spaces, with "-" for an empty cell:
    /// <c>TableWriter.Build&lt;Config_itemContainer&gt;("ITEM_ID TYPE", "1 6000")</c>.
    /// </summary>
    public static TContainer Build<TContainer>(string header, params string[] rows)
    {
        var schema = TableSchema.All.First(table => table.ContainerType == typeof(TContainer));
        var writer = new TableWriter(schema, header.Split(' '));
        var cells = rows.Select(row => Array.ConvertAll(row.Split(' '), cell => cell == "-" ? "" : cell));
        return (TContainer)schema.Read(JoinRows([.. cells.Select(writer.EncodeRow)]));
    }

    /// <summary>A whole file from encoded rows.</summary>
    public static byte[] JoinRows(IReadOnlyList<byte[]> rows)
    {
        var file = new ByteArray();
        file.WriteInt(FileVersion);
        file.WriteInt(rows.Count);
        foreach (var row in rows)
        {
            file.WriteBytes(row);
        }

        return file.memoryStream.ToArray();
    }

    /// <exception cref="FormatException">There are too many cells, or one does not suit its column.</exception>
    public byte[] EncodeRow(string[] cells)
    {
        if (cells.Length > cellCount)
        {
            throw new FormatException($"The row has {cells.Length} cells, but the header only {cellCount}.");
        }

        var row = new ByteArray();
        foreach (var (column, cell) in schema.Columns.Zip(cellOfColumn))
        {
            var text = cells.ElementAtOrDefault(cell) ?? "";
            try
            {
                WriteCell(row, column.Kind, text);
            }
            catch (Exception error) when (error is FormatException or OverflowException)
            {
                throw new FormatException($"'{text}' does not suit {column.Name}, which is of kind {column.Kind}.");
            }
        }

        return row.memoryStream.ToArray();
    }

    private static void WriteCell(ByteArray row, ColumnKind kind, string text)
    {
        switch (kind)
        {
            case ColumnKind.Int:
                row.WriteInt(text == "" ? 0 : int.Parse(text, CultureInfo.InvariantCulture));
                break;
            case ColumnKind.Bool:
                row.WriteInt(text is "" or "0" || (text != "1" && !bool.Parse(text)) ? 0 : 1);
                break;
            default:
                CheckText(kind, text);
                row.WriteUTF(text);
                break;
        }
    }

    private static void CheckText(ColumnKind kind, string text) =>
        _ = kind switch
        {
            ColumnKind.IntList => TableRow.readIntListByStr(text),
            ColumnKind.IntList2D => TableRow.readIntList2DByStr(text),
            ColumnKind.IntList3D => Array.ConvertAll(text.Split('|'), block => TableRow.readIntList2DByStr(block)),
            // A text that the reader would take for 0 is a mistake, unless it is empty.
            ColumnKind.FloatText when text != "" => TableRow.FloatText(text) ?? throw new FormatException(),
            _ => (object)text,
        };
}
