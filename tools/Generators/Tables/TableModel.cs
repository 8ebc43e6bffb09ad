/*
 * Reads a row class and its attributes through Roslyn symbols and reduces them to strings from
 * which table code can be written. TableModel gathers the names and options, then makes a
 * ColumnModel for each partial property and an IndexModel for each index attribute. A column's
 * type picks the expression that reads it from the buffer; an index becomes a property declaration
 * and a statement that enters a row. The work is done in the constructors, and the properties are
 * read-only afterwards.
 */
using Microsoft.CodeAnalysis;

namespace Lanternfall.Generators;

/// <summary>What a row class declares: its columns in file order and its container's indexes.</summary>
internal sealed class TableModel
{
    private const string RowPrefix = "Config_";

    public TableModel(INamedTypeSymbol row, AttributeData table)
    {
        Row = row.Name;
        // Config_Hero gives "hero". The prefix is cut by length and not checked, so the row class
        // must be named with it.
        Name = Row.Substring(RowPrefix.Length).ToLowerInvariant();
        Container = Option(table, "Container") as string ?? Row + "Container";
        // An absent option comes back as null, which is not false, so the list is kept unless the
        // attribute says otherwise.
        KeepsList = Option(table, "KeepsList") is not false;
        // Includes properties that are not partial: they are no columns, yet an index may use them
        // as keys.
        var properties = row.GetMembers().OfType<IPropertySymbol>().ToList();
        Columns =
        [
            .. properties.Where(property => property.IsPartialDefinition).Select(column => new ColumnModel(column)),
        ];
        Indexes =
        [
            .. row.GetAttributes()
                .Where(attribute => attribute.AttributeClass?.Name == "IndexAttribute")
                .Select(index => new IndexModel(index, Row, properties)),
        ];
    }

    public string Name { get; }
    public string Row { get; }
    public string Container { get; }
    public bool KeepsList { get; }
    public List<ColumnModel> Columns { get; }
    public List<IndexModel> Indexes { get; }

    /// <summary>
    /// Gives null when the option is not written: the default pair holds a default constant, whose
    /// value is null. Callers choose their own fallback.
    /// </summary>
    public static object? Option(AttributeData attribute, string name) =>
        attribute.NamedArguments.FirstOrDefault(argument => argument.Key == name).Value.Value;

    /// <summary>
    /// Types come out short, as in "List&lt;int&gt;". ColumnModel matches this exact text, so
    /// changing the format would make its cases miss.
    /// </summary>
    public static string TypeOf(IPropertySymbol property) =>
        property.Type.ToDisplayString(SymbolDisplayFormat.MinimallyQualifiedFormat);
}

/// <summary>A column, whose kind follows from its property's type.</summary>
internal sealed class ColumnModel
{
    public ColumnModel(IPropertySymbol property)
    {
        Name = property.Name;
        Type = TableModel.TypeOf(property);
        // Separates two ways of storing a float: with the attribute, a stored integer 15 is read
        // as 1.5; without it, the number is read from text. Kind follows the stored form, so the
        // first counts as "Int".
        var inTenths = property.GetAttributes().Any(attribute => attribute.AttributeClass?.Name == "TenthsAttribute");
        (Kind, Reading) = Type switch
        {
            "int" => ("Int", "readInt(buf)"),
            "bool" => ("Bool", "readBool(buf)"),
            "string" => ("String", "readString(buf)"),
            "float" when inTenths => ("Int", "readInt(buf) * 0.1f"),
            "float" => ("FloatText", "readFloatByStr(buf)"),
            "List<int>" => ("IntList", "readIntList(buf)"),
            "List<List<int>>" => ("IntList2D", "readIntList2D(buf)"),
            "List<List<List<int>>>?" => ("IntList3D", "readIntList3D(buf)"),
            "List<string>" => ("StringList", "readStringListByStr(buf)"),
            _ => throw new NotSupportedException($"{property} has a type that no column can have."),
        };
    }

    public string Name { get; }
    public string Type { get; }
    public string Kind { get; }

    /// <summary>The expression that reads the column.</summary>
    public string Reading { get; }
}

/// <summary>An index of a container.</summary>
internal sealed class IndexModel
{
    /// <summary>
    /// Say a public Grouped index ByKind has the int keys Kind and Level on Config_Item.
    /// Declaration is "public Dictionary&lt;int, Dictionary&lt;int, List&lt;Config_Item&gt;&gt;&gt;
    /// ByKind { get; } = [];" and Insertion is
    /// "ByKind.Branch(row.Kind).Branch(row.Level).Add(row);".
    /// </summary>
    public IndexModel(AttributeData index, string row, List<IPropertySymbol> properties)
    {
        var name = (string)index.ConstructorArguments[0].Value!;
        var rule = RuleName(index.ConstructorArguments[1]);
        var keys = index.ConstructorArguments[2].Values.Select(key => (string)key.Value!).ToList();

        // Built from the inside out: reversing the keys wraps the last one round the row or list
        // first, so the first key ends up outermost.
        var type = keys.Select(key => TableModel.TypeOf(properties.First(property => property.Name == key)))
            .Reverse()
            .Aggregate(rule == "Grouped" ? $"List<{row}>" : row, (inner, key) => $"Dictionary<{key}, {inner}>");
        var access = TableModel.Option(index, "Hidden") is true ? "private" : "public";
        var setter = TableModel.Option(index, "Settable") is true ? " set;" : "";
        Declaration = $"{access} {type} {name} {{ get;{setter} }} = [];";

        // Every key but the last steps one dictionary deeper; the last is left to Insert, where
        // the rule decides what happens on a duplicate.
        var innermost = name + string.Concat(keys.Take(keys.Count - 1).Select(key => $".Branch(row.{key})"));
        // Stands before the whole statement, so a row that fails the flag opens no branches
        // either.
        var condition = TableModel.Option(index, "Where") is string flag ? $"if (row.{flag}) " : "";
        Insertion = condition + innermost + Insert(rule, $"row.{keys.Last()}");
    }

    public string Declaration { get; }

    /// <summary>The statement that enters <c>row</c>.</summary>
    public string Insertion { get; }

    /// <summary>
    /// An enum argument reaches the generator as its bare number, so the name is found through the
    /// enum's field with the same constant.
    /// </summary>
    private static string RuleName(TypedConstant rule) =>
        rule.Type!.GetMembers().OfType<IFieldSymbol>().First(member => Equals(member.ConstantValue, rule.Value)).Name;

    /// <summary>
    /// On a repeated key, Add throws, the indexer replaces the earlier row and TryAdd keeps it.
    /// Anything else collects rows in a list, which must agree with the "Grouped" test that picks
    /// the declared type.
    /// </summary>
    private static string Insert(string rule, string key) =>
        rule switch
        {
            "Unique" => $".Add({key}, row);",
            "LastWins" => $"[{key}] = row;",
            "FirstWins" => $".TryAdd({key}, row);",
            _ => $".Branch({key}).Add(row);",
        };
}
