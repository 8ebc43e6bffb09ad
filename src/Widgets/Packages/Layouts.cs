namespace Lanternfall.Widgets;

/// <summary>The registered packages, and the way from a "ui://Package/Item" address to a widget.</summary>
public static class Layouts
{
    public const string Scheme = "ui://";

    private static readonly LayoutPackage Stock = new(StockParts.File);
    private static readonly Dictionary<string, LayoutPackage> Registered = [];
    private static readonly Dictionary<string, LayoutPackage?> Borrowed = [];

    /// <summary>Gives the text for a sheet and a key, or null when there is none.</summary>
    public static Func<string, string, string?> Translate { get; set; } = (_, key) => key;

    /// <summary>Loads a package that an address names although nobody has registered it.</summary>
    public static Func<string, LayoutPackage?>? Source
    {
        get;
        set
        {
            field = value;
            Borrowed.Clear();
        }
    }

    /// <summary>Hears of mistakes that do not stop a layout from being built, such as a missing text.</summary>
    public static Action<LayoutException> ReportProblem { get; set; } = problem => EngineLog.Error(problem.Message);

    public static IReadOnlyCollection<LayoutPackage> Packages => Registered.Values;

    /// <summary>Registers a package in place of any other of its name.</summary>
    public static LayoutPackage Add(LayoutPackage package) => Registered[package.Name] = package;

    /// <summary>Adds a file's items to the registered package of its name, registering one if need be.</summary>
    public static LayoutPackage AddFile(string path, string xml)
    {
        var file = new LayoutFile(path, xml);
        LayoutPackage package = Get(file.Package) ?? Add(new LayoutPackage(file.Package));
        package.Add(file);
        return package;
    }

    public static void Remove(string package) => Registered.Remove(package);

    public static void Clear()
    {
        Registered.Clear();
        Borrowed.Clear();
    }

    /// <summary>The registered package of a name, or null.</summary>
    public static LayoutPackage? Get(string package) => Registered.GetValueOrDefault(package);

    public static string Address(string package, string item) => $"{Scheme}{package}/{item}";

    /// <summary>The item at "ui://Package/Item" or "Package/Item", or null.</summary>
    public static LayoutItem? FindItem(string? address)
    {
        ReadOnlySpan<char> path = address.AsSpan();
        path = path.StartsWith(Scheme) ? path[Scheme.Length..] : path;
        int slash = path.IndexOf('/');
        return slash > 0 ? Resolve(path[..slash])?.Find(path[(slash + 1)..]) : null;
    }

    /// <summary>A new instance of the template, pad or picture at an address; null when there is none.</summary>
    public static Widget? Create(string address) => FindItem(address)?.Create();

    public static Widget? Create(string package, string item) => Resolve(package)?.Find(item)?.Create();

    /// <summary>A new instance of something that must exist.</summary>
    public static T Create<T>(string address)
        where T : Widget =>
        Create(address) as T ?? throw new InvalidOperationException($"There is no {typeof(T).Name} at '{address}'.");

    private static LayoutPackage? Resolve(ReadOnlySpan<char> name)
    {
        if (name.SequenceEqual(Stock.Name))
        {
            return Stock;
        }

        if (
            Registered.GetAlternateLookup<ReadOnlySpan<char>>().TryGetValue(name, out LayoutPackage? package)
            || Borrowed.GetAlternateLookup<ReadOnlySpan<char>>().TryGetValue(name, out package)
        )
        {
            return package;
        }

        return Borrowed[name.ToString()] = Source?.Invoke(name.ToString());
    }
}
