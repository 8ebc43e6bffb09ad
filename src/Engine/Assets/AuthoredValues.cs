/*
 * Turns JSON elements into .NET values, steered by the type that the receiving member asks for.
 * Fill matches JSON properties to the members of an object and passes the values to Convert, which
 * picks a reader by target type and JSON kind. Lists, dictionaries and records go back through
 * Convert or Fill for their contents, so values can nest. Strings meant for class-typed members go
 * to Resolve, which looks in the asset source or in the tree under root, so that tree has to be
 * built before Fill runs.
 */
using System.Collections;
using System.Globalization;
using System.Numerics;
using System.Text.Json;

namespace Lanternfall.Engine;

/// <summary>Turns the JSON of a template into the values of members.</summary>
/// <param name="root">Where paths to other objects of the template start.</param>
internal sealed class AuthoredValues(AssetSource source, SceneObject? root)
{
    private const string AssetPrefix = "asset:";
    /// <summary>
    /// Names the concrete class of a record. Fill passes over it, so it is not looked up as a
    /// member.
    /// </summary>
    private const string TypeKey = "$type";

    /// <summary>
    /// Matched by exact type before arrays and objects are considered, so a single number can fill
    /// a vector: 2 read as a Vector3 gives (2, 2, 2). A Quaternion is written as three Euler
    /// angles.
    /// </summary>
    private static readonly Dictionary<Type, Func<JsonElement, object>> Simple = new()
    {
        [typeof(Vector2)] = json => Vector2.Create(Numbers(json, 2)),
        [typeof(Vector3)] = json => Vector3.Create(Numbers(json, 3)),
        [typeof(Vector4)] = json => Vector4.Create(Numbers(json, 4)),
        [typeof(Quaternion)] = json => Rotations.FromEuler(Vector3.Create(Numbers(json, 3))),
        [typeof(Colour)] = json => ReadColour(json),
        [typeof(Rect)] = json => ReadRect(Numbers(json, 4)),
        [typeof(Curve)] = json => new Curve(json.EnumerateArray().Select(ReadCurveKey)),
    };

    /// <summary>An array of so many numbers, or one number that stands for all of them.</summary>
    public static float[] Numbers(JsonElement json, int count) =>
        json.ValueKind == JsonValueKind.Number ? [.. Enumerable.Repeat(json.GetSingle(), count)]
        : json.Deserialize<float[]>() is { } numbers && numbers.Length == count ? numbers
        : throw new InvalidDataException($"{json} should be {count} numbers.");

    /// <summary>
    /// Members that the JSON leaves out keep their present values. An unknown name throws, with the
    /// properties before it already set.
    /// </summary>
    public void Fill(object target, JsonElement values)
    {
        var members = AuthoredMember.Of(target.GetType());
        foreach (var value in values.EnumerateObject().Where(value => value.Name != TypeKey))
        {
            // A name in the exact case wins over one that differs in case; within either search
            // the last match in the array is taken.
            var member =
                Array.FindLast(members, member => member.Name == value.Name)
                ?? Array.FindLast(members, member => member.Name.Equals(value.Name, StringComparison.OrdinalIgnoreCase))
                ?? throw new InvalidDataException($"{target.GetType().Name} has no authored member '{value.Name}'.");
            member.Set(target, Convert(value.Value, member.Type));
        }
    }

    /// <summary>
    /// The order of the cases matters. Null comes before Simple, whose readers would throw on it,
    /// and text for a string member falls through to the last case, so it stays plain text even if
    /// it starts with "asset:".
    /// </summary>
    public object? Convert(JsonElement json, Type type)
    {
        // Without this, an int? or a nullable enum would miss both the lookup by exact type and
        // the enum test.
        type = Nullable.GetUnderlyingType(type) ?? type;
        return json.ValueKind switch
        {
            JsonValueKind.Null => null,
            _ when Simple.TryGetValue(type, out var read) => read(json),
            JsonValueKind.String when type.IsEnum => Enum.Parse(type, json.GetString()!, ignoreCase: true),
            JsonValueKind.String when !type.IsValueType && type != typeof(string) => Resolve(json.GetString()!, type),
            JsonValueKind.Array => ReadList(json, type),
            JsonValueKind.Object when type.IsAssignableTo(typeof(IDictionary)) => ReadDictionary(json, type),
            JsonValueKind.Object => ReadRecord(json, type),
            _ => json.Deserialize(type),
        };
    }

    private static Colour ReadColour(JsonElement json) =>
        json.ValueKind == JsonValueKind.String
            ? Colour.Parse(json.GetString())
            : Colour.FromVector(Vector4.Create(Numbers(json, 4)));

    private static Rect ReadRect(float[] numbers) => new(numbers[0], numbers[1], numbers[2], numbers[3]);

    /// <summary>
    /// [0, 1] is a time and a value, [0, 1, 2, 2] adds both slopes; three numbers, or null, throw.
    /// </summary>
    private static CurveKey ReadCurveKey(JsonElement json) =>
        json.Deserialize<float[]>() switch
        {
            [var time, var value] => new CurveKey(time, value),
            [var time, var value, var inSlope, var outSlope] => new CurveKey(time, value, inSlope, outSlope),
            _ => throw new InvalidDataException($"{json} should be a time and a value, with or without two slopes."),
        };

    private object Resolve(string name, Type type)
    {
        object? found;
        // The tree is searched only for Destructible types, when there is a root and no prefix.
        // "asset:UI/Logo" is looked up in the source as "UI/Logo".
        if (name.StartsWith(AssetPrefix) || root is null || !type.IsAssignableTo(typeof(Destructible)))
        {
            found = source.Find(name.StartsWith(AssetPrefix) ? name[AssetPrefix.Length..] : name, type);
        }
        else
        {
            var target = name == "." ? root : root.Find(name);
            // A path that leads nowhere gives null here, as does a behaviour not found on the
            // object, and both end in the exception below.
            found = type == typeof(SceneObject) ? target : target?.Get(type);
        }

        return found ?? throw new InvalidDataException($"The {type.Name} '{name}' is missing.");
    }

    private object ReadList(JsonElement json, Type type)
    {
        // A type that is not an array needs exactly one generic argument, or Single throws.
        var itemType = type.GetElementType() ?? type.GetGenericArguments().Single();
        var items = Array.CreateInstance(itemType, json.GetArrayLength());
        foreach (var (index, item) in json.EnumerateArray().Index())
        {
            items.SetValue(Convert(item, itemType), index);
        }

        // The array itself serves for T[] and for interfaces it implements, such as
        // IReadOnlyList<T>. Other types, such as List<T>, need a constructor that takes it; the
        // brackets pass it as one argument instead of spreading its items.
        return type.IsInstanceOfType(items) ? items : Activator.CreateInstance(type, [items])!;
    }

    private IDictionary ReadDictionary(JsonElement json, Type type)
    {
        var map = (IDictionary)Activator.CreateInstance(type)!;
        var (keyType, valueType) = (type.GenericTypeArguments[0], type.GenericTypeArguments[1]);
        foreach (var entry in json.EnumerateObject())
        {
            // JSON keys are text, so "3" becomes 3 for an int key, whatever the machine's culture.
            // Enum keys must match in case, unlike enum values in Convert.
            var key = keyType.IsEnum
                ? Enum.Parse(keyType, entry.Name)
                : System.Convert.ChangeType(entry.Name, keyType, CultureInfo.InvariantCulture);
            map[key] = Convert(entry.Value, valueType);
        }

        return map;
    }

    private object ReadRecord(JsonElement json, Type type)
    {
        // The key lets a member of a base type hold a subclass; Find accepts only classes
        // assignable to the member's type.
        var actual = json.TryGetProperty(TypeKey, out var name) ? TypeNames.Find(name.GetString()!, type) : type;
        var record = Activator.CreateInstance(actual, nonPublic: true)!;
        Fill(record, json);
        return record;
    }
}
