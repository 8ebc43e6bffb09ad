/*
 * Keeps named objects in two arrays matched by position, so the value of keys[i] is values[i].
 * Every look-up goes through IndexOf, a linear search in which the first match wins. Adding and
 * removing build new arrays and replace both together, which keeps the positions aligned.
 */
namespace ILH;

/// <summary>Names for objects, kept as two parallel arrays so that a template can author them.</summary>
[Authored]
public abstract class NamedObjects<T>
    where T : class
{
    public string[] keys = [];
    public T?[] values = [];

    public virtual T? this[string key]
    {
        get => IndexOf(key) is >= 0 and var index ? values[index] : null;
        // Only replaces the value of a name that is present; a missing one throws, so new names
        // must go through Add.
        set =>
            values[IndexOf(key) is >= 0 and var index ? index : throw new KeyNotFoundException(key + " Not Exist")] =
                value;
    }

    public virtual int IndexOf(string key) => Array.IndexOf(keys, key);

    public virtual bool ContainsKey(string key) => IndexOf(key) >= 0;

    public virtual void Add(string key, T? value)
    {
        if (ContainsKey(key))
        {
            EngineLog.Error(key + " Already Exist");
            throw new ArgumentException(key + " Already Exist");
        }

        AddWhithoutException(key, value);
    }

    public virtual void AddWhithoutException(string key, T? value)
    {
        // A name already present keeps its old value, silently; Add throws instead.
        if (!ContainsKey(key))
            (keys, values) = ([.. keys, key], [.. values, value]);
    }

    public virtual void Remove(string key)
    {
        // Removing index 1 from a, b, c joins [a] and [c]; a missing name changes nothing.
        if (IndexOf(key) is >= 0 and var index)
            (keys, values) = (
                [.. keys[..index], .. keys[(index + 1)..]],
                [.. values[..index], .. values[(index + 1)..]]
            );
    }
}

/// <summary>Objects of any kind by name; warns of a name that is missing.</summary>
public sealed class KestuObjectDictionary : NamedObjects<object>
{
    public KestuObjectDictionary() { }

    public KestuObjectDictionary(string key, object? value) => Add(key, value);

    /// <summary>
    /// Only the getter is overridden, so assignment still uses the inherited setter and its
    /// exception.
    /// </summary>
    public override object? this[string key]
    {
        get
        {
            if (!ContainsKey(key))
                EngineLog.Warning(key + " is not exist");
            return base[key];
        }
    }
}
