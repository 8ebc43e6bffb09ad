namespace Lanternfall.Tables;

/// <summary>How a column is written in a table file.</summary>
public enum ColumnKind
{
    Int,
    Bool,
    String,
    IntList,
    IntList2D,
    IntList3D,
    StringList,
    FloatText,
}

public readonly record struct Column(string Name, ColumnKind Kind);

/// <summary>Describes a table to the code that writes its file.</summary>
public sealed partial class TableSchema
{
    private readonly Func<Column[]> listColumns;
    private readonly Func<ByteArray, object> read;

    private TableSchema(
        string name,
        Type rowType,
        Type containerType,
        Func<ByteArray, object> read,
        Func<Column[]> listColumns
    )
    {
        Name = name;
        RowType = rowType;
        ContainerType = containerType;
        this.read = read;
        this.listColumns = listColumns;
    }

    public static IReadOnlyList<TableSchema> All => field ??= ListAll();

    /// <summary>The table's name in lower case, such as "item".</summary>
    public string Name { get; }

    public Type RowType { get; }

    public Type ContainerType { get; }

    public IReadOnlyList<Column> Columns => field ??= listColumns();

    /// <summary>Where a table's file lies below the packaged data folder.</summary>
    public static string PackedPathOf(string table) => $"assetbundles_android/svrconfig/res/config_{table}.res";

    /// <summary>Builds the table's container from a file.</summary>
    public object Read(byte[] file) => read(new ByteArray(file));

    private static partial TableSchema[] ListAll();
}
