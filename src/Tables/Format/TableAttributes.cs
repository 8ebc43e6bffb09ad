namespace Lanternfall.Tables;

/// <summary>
/// Marks a row class. Its partial properties are the columns, in file order; their reader and the table's container
/// are generated.
/// </summary>
[AttributeUsage(AttributeTargets.Class)]
public sealed class TableAttribute : Attribute
{
    /// <summary>The container's name, where it is not the row class's name followed by "Container".</summary>
    public string? Container { get; set; }

    /// <summary>Whether the container has a <c>list</c> of its rows in file order.</summary>
    public bool KeepsList { get; set; } = true;

    /// <summary>Which of the client's modules queue the table at start-up.</summary>
    public TableLoader LoadedBy { get; set; } = TableLoader.MainModule;

    /// <summary>
    /// The loader's static field that holds the container, where it is not the table's name in Pascal case followed
    /// by "Container" (<c>bag_open</c>: <c>BagOpenContainer</c>).
    /// </summary>
    public string? Field { get; set; }

    /// <summary>
    /// A method of the loader that takes the file in place of the plain store, because the table has a further step
    /// once read (the constants). The method stores the container itself.
    /// </summary>
    public string? Receiver { get; set; }
}

/// <summary>The modules whose start-up queue holds a table. The feature module's tables are queued after the main's.</summary>
[Flags]
public enum TableLoader
{
    /// <summary>Only the sandbox and the tools read the table.</summary>
    None = 0,
    MainModule = 1,
    FeatureModule = 2,
}

/// <summary>What an index does with a key that occurs on several rows.</summary>
public enum KeyRule
{
    /// <summary>The table fails to load.</summary>
    Unique,
    LastWins,
    FirstWins,

    /// <summary>The key leads to a list of its rows, in file order.</summary>
    Grouped,
}

/// <summary>Gives the container a dictionary, which keeps its keys in the order of their first rows.</summary>
/// <param name="keys">Properties of the row. Several make nested dictionaries, with the rule for the innermost.</param>
[AttributeUsage(AttributeTargets.Class, AllowMultiple = true)]
public sealed class IndexAttribute(string name, KeyRule rule, params string[] keys) : Attribute
{
    public string Name { get; } = name;

    public KeyRule Rule { get; } = rule;

    public IReadOnlyList<string> Keys { get; } = keys;

    /// <summary>A flag of the row that must be set for the row to be indexed.</summary>
    public string? Where { get; set; }

    /// <summary>Keeps the dictionary private to the container's own look-ups.</summary>
    public bool Hidden { get; set; }

    public bool Settable { get; set; }
}

/// <summary>Marks a float column that the file holds as a whole number of tenths.</summary>
[AttributeUsage(AttributeTargets.Property)]
public sealed class TenthsAttribute : Attribute;
