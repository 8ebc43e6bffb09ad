/*
 * Times building an item container from 100,000 encoded rows, and counts the memory it takes; the
 * setup encodes the rows once beforehand, so only the reading is measured.
 */
using BenchmarkDotNet.Attributes;
using Lanternfall.Tables;

namespace Lanternfall.Bench;

/// <summary>Reads an item table far larger than any game needs.</summary>
[MemoryDiagnoser]
public class TableBenchmarks
{
    private const int RowCount = 100_000;

    private byte[] file = [];

    [GlobalSetup]
    public void WriteTable()
    {
        var writer = new TableWriter(
            TableSchema.All.First(schema => schema.Name == "item"),
            ["ITEM_ID", "SUB_TYPE", "PRO", "ICON", "ITEM_SOURCE"]
        );
        // Sub-types repeat every 200 rows: items 1 and 201 both get 1.
        var rows = Enumerable
            .Range(1, RowCount)
            .Select(id => writer.EncodeRow([$"{id}", $"{id % 200}", "1,120;2,45|3,7", $"icon_{id}", "12,40,77"]));
        file = TableWriter.JoinRows([.. rows]);
    }

    [Benchmark]
    public Config_itemContainer Load100000Items() => new(new ByteArray(file));
}
