using System.Reflection;
using com.game.data.bean;
using Lanternfall.Tables;

namespace Lanternfall.Packer;

/// <summary>Refuses the rows of a table that the client could not load, or that would hide an earlier row.</summary>
internal sealed class RowCheck(TableSchema schema)
{
    private const BindingFlags AnyMember = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;

    private readonly Dictionary<(string Index, string Key), SourceLine> seen = [];

    /// <summary>
    /// The indexes that identify a row: those that must be unique, and the table's first. A later one where the last
    /// row wins is only another way in, and may share keys.
    /// </summary>
    private IndexAttribute[] Identities =>
        field ??= [
            .. schema
                .RowType.GetCustomAttributes<IndexAttribute>()
                .Where(
                    (index, position) =>
                        index.Rule == KeyRule.Unique || (index.Rule == KeyRule.LastWins && position == 0)
                ),
        ];

    public byte[] Accept(byte[] encodedRow, SourceLine at)
    {
        // Loading the row alone runs whatever the container derives from it.
        schema.Read(TableWriter.JoinRows([encodedRow]));

        var row = (TableRow)Activator.CreateInstance(schema.RowType)!;
        row.read(new ByteArray(encodedRow));
        foreach (var index in Identities.Where(index => index.Where is null || Value(row, index.Where) is true))
        {
            var key = string.Join(", ", index.Keys.Select(name => $"{name} {Value(row, name)}"));
            if (!seen.TryAdd((index.Name, key), at))
            {
                throw new FormatException($"{schema.Name} already has a row with {key} at {seen[(index.Name, key)]}.");
            }
        }

        return encodedRow;
    }

    private object? Value(TableRow row, string property) =>
        schema.RowType.GetProperty(property, AnyMember)!.GetValue(row);
}
