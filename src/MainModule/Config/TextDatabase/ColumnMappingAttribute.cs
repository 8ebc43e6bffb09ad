using System.Globalization;
using System.Reflection;

namespace QK;

/// <summary>Names the column that feeds a field of a row class. A mapping serves one file.</summary>
/// <param name="headers">The names to try, in order; with none, the field's own name.</param>
[AttributeUsage(AttributeTargets.Field)]
public sealed class ColumnMappingAttribute(params string[] headers) : Attribute
{
    private const int NoColumn = -1;

    private static readonly Dictionary<Type, Converter> Converters = new()
    {
        [typeof(string)] = new("", (cell, _) => cell),
        [typeof(int)] = new(
            0,
            (cell, _) => int.TryParse(cell, CultureInfo.InvariantCulture, out var number) ? number : 0
        ),
        [typeof(float)] = new(
            0f,
            (cell, _) => float.TryParse(cell, CultureInfo.InvariantCulture, out var number) ? number : 0f
        ),
        [typeof(bool)] = new(false, ToFlag),
        [typeof(SoundClip)] = new(null, LoadObjectFromResource<SoundClip>),
        [typeof(Texture)] = new(null, LoadObjectFromResource<Texture>),
        [typeof(SceneObject)] = new(null, LoadObjectFromResource<SceneObject>),
    };

    private bool isinited;
    private int column = NoColumn;
    private Converter? converter;

    /// <summary>For a flag, the text that means true; for an asset, its path with "{0}" for the cell.</summary>
    public string? ImportParam { get; set; }

    public FieldInfo TargetField { get; internal set; } = null!;

    public void Init(IReadOnlyDictionary<string, int> header)
    {
        if (isinited)
        {
            throw new InvalidOperationException($"The mapping of {TargetField.Name} already serves a file.");
        }

        isinited = true;
        column = SearchHeadIndex(header);
        if (!Converters.TryGetValue(TargetField.FieldType, out converter))
        {
            EngineLog.Error($"typeof:{TargetField.DeclaringType?.Name}, with field:{TargetField.Name} not support");
        }
    }

    /// <summary>Stores the record's value in the row. False when that cannot be done; a number falls back to 0 instead.</summary>
    public bool ParseTo(IReadOnlyList<string> record, object row)
    {
        var isMissing = column >= record.Count;
        if (converter is null || (isMissing && (!TargetField.FieldType.IsValueType || ImportParam is not null)))
        {
            return false;
        }

        TargetField.SetValue(
            row,
            column == NoColumn || isMissing ? converter.Default : converter.Convert(record[column], ImportParam)
        );
        return true;
    }

    private int SearchHeadIndex(IReadOnlyDictionary<string, int> header) =>
        (headers.Length > 0 ? headers : [TargetField.Name]).FirstOrDefault(header.ContainsKey) is { } name
            ? header[name]
            : NoColumn;

    private static object ToFlag(string cell, string? trueText) =>
        trueText is null
            ? bool.TryParse(cell, out var flag) && flag
            : cell.Equals(trueText, StringComparison.InvariantCultureIgnoreCase);

    private static object? LoadObjectFromResource<T>(string cell, string? pathFormat)
        where T : class => cell == "" ? null : BuiltInResources.Load<T>(string.Format(pathFormat ?? "{0}", cell));

    private sealed record Converter(object? Default, Func<string, string?, object?> Convert);
}
