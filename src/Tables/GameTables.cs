namespace Lanternfall.Tables;

/// <summary>
/// A private set of the packed tables, for code that must not share the client's static containers. It has one
/// generated property per table, named as the table (<c>tables.item.dict</c>), which loads it on first use.
/// </summary>
/// <param name="packedFolder">The packaged data folder.</param>
public sealed partial class GameTables(string packedFolder)
{
    /// <summary>A number of the common constants; 0 when absent.</summary>
    public int Constant(int id) => common_constant.dict.GetValueOrDefault(id)?.VALUE ?? 0;

    /// <summary>A text of the extended common constants; empty when absent.</summary>
    public string ConstantExt(int id) => common_constant_ext.Dic.GetValueOrDefault(id)?.VALUE ?? "";

    /// <summary>A text of the general constants; empty when absent.</summary>
    public string General(string key) => general.dict.GetValueOrDefault(key)?.VALUE ?? "";

    private ByteArray Open(string table) =>
        new(File.ReadAllBytes(Path.Combine(packedFolder, TableSchema.PackedPathOf(table))));
}
