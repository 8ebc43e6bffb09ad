using System.Globalization;

namespace Lanternfall.Widgets;

// The readers of an attribute's value. Each throws a LayoutException that names the file and line.
public sealed partial class LayoutAttribute
{
    private object? parsed;
    private LayoutAttribute[]? items;

    /// <summary>The last placement that this attribute made; see <see cref="Placement.With"/>.</summary>
    internal PlacementStep? LastPlacement { get; set; }

    /// <summary>The last text style that this attribute made, and the one it was applied to.</summary>
    internal (TextStyle Before, TextStyle After)? LastStyle { get; set; }

    /// <summary>The last arrangement that this attribute made, and the one it was applied to.</summary>
    internal (Arrangement Before, Arrangement After)? LastArrangement { get; set; }

    public bool AsBool() => Parsed(static self => self.ReadBool());

    public int AsInt() => Parsed(static self => self.ReadInt());

    /// <summary>A number, or one of the spacing steps xs, s, m and l.</summary>
    public float AsFloat() => Parsed(static self => self.ReadFloat());

    /// <summary>"x,y", or one number for both.</summary>
    public Vector2 AsVector() => Parsed(static self => new Vector2(self.Item(0).AsFloat(), self.Item(1).AsFloat()));

    /// <summary>A number, a percentage, "fill" or "auto".</summary>
    public Length AsLength() => Parsed(static self => self.ReadLength());

    /// <summary>"all", "x,y" or "left,top,right,bottom".</summary>
    public Edges AsEdges() => Parsed(static self => self.ReadEdges());

    public T AsEnum<T>()
        where T : struct, Enum => Parsed(static self => self.ReadEnum<T>());

    public Colour AsColour() => Parsed(static self => self.ReadColour());

    /// <summary>A skin's name; empty or "none" for no skin.</summary>
    public Skin? AsSkin() => Value is "" or "none" ? null : Parsed(static self => self.ReadSkin());

    private bool ReadBool() => bool.TryParse(Value, out bool value) ? value : throw Error("expected true or false");

    private int ReadInt() => int.TryParse(Value, out int value) ? value : throw Error("expected a whole number");

    private float ReadFloat() =>
        Value switch
        {
            "xs" => 4,
            "s" => 8,
            "m" => 16,
            "l" => 24,
            _ when float.TryParse(Value, NumberStyles.Float, CultureInfo.InvariantCulture, out float value) => value,
            _ => throw Error("expected a number, or xs, s, m or l"),
        };

    private Length ReadLength() =>
        Value switch
        {
            "auto" => Length.Auto,
            "fill" => Length.Full,
            [.. var percent, '%'] => new Length(WithValue(percent).AsFloat() / 100, IsFraction: true),
            _ => new Length(AsFloat()),
        };

    private Edges ReadEdges() =>
        Value.AsSpan().Count(',') is 0 or 1 or 3
            ? new Edges(Item(0).AsFloat(), Item(1).AsFloat(), Item(2).AsFloat(), Item(3).AsFloat())
            : throw Error("expected one, two or four numbers");

    private T ReadEnum<T>()
        where T : struct, Enum =>
        Enum.TryParse(Value, ignoreCase: true, out T value) && Enum.IsDefined(value)
            ? value
            : throw Error($"expected one of: {string.Join(", ", Enum.GetNames<T>()).ToLowerInvariant()}");

    private Colour ReadColour() =>
        Theme.TryParseColour(Value, out Colour colour) ? colour : throw Error("unknown colour");

    private Skin ReadSkin() => Theme.FindSkin(Value) ?? throw Error("unknown skin");

    /// <summary>The translation of "Key" in the file's sheet or of "sheet/Key"; "=text" stands for itself.</summary>
    public string AsText()
    {
        if (Value is "" or ['=', ..])
        {
            return Value == "" ? "" : Value[1..];
        }

        int slash = Value.IndexOf('/');
        string sheet = slash < 0 ? Node?.File.Sheet ?? "" : Value[..slash];
        string key = Value[(slash + 1)..];
        if (Layouts.Translate(sheet, key) is { } text)
        {
            return text;
        }

        Layouts.ReportProblem(Error($"sheet '{sheet}' has no text '{key}'"));
        return key;
    }

    /// <summary>The full "ui://Package/Item" address of "Item" in the file's package or of "Package/Item".</summary>
    public string AsAddress() => Value == "" ? "" : Parsed(static self => Layouts.Scheme + self.Qualified);

    /// <summary>The template that the value names.</summary>
    public LayoutItem AsTemplate() => Layouts.FindItem(AsAddress()) ?? throw Error("unknown template");

    /// <summary>One of the comma-separated values, starting over when there are fewer.</summary>
    public LayoutAttribute Item(int index)
    {
        if (!Value.Contains(','))
        {
            return this;
        }

        items ??= [.. Value.Split(',', StringSplitOptions.TrimEntries).Select(WithValue)];
        return items[index % items.Length];
    }

    /// <summary>
    /// The value read once and kept: a blueprint builds its widgets from the same attributes again and again, and
    /// what the readers above depend on (the value, its file, the theme) does not change. Texts and templates are read
    /// anew each time, since the language and the registered packages can change.
    /// </summary>
    private T Parsed<T>(Func<LayoutAttribute, T> read)
    {
        if (parsed is T value)
        {
            return value;
        }

        value = read(this);
        parsed = value;
        return value;
    }
}
