namespace Lanternfall.Engine;

/// <summary>Names for the 32 layers, which the game gives, and masks of them.</summary>
public static class Layers
{
    public const int Count = 32;

    /// <summary>The mask of every layer.</summary>
    public const int All = ~0;

    private static readonly string?[] Names = new string?[Count];

    public static void Define(int layer, string name) => Names[layer] = name;

    /// <summary>The layer of a name, or -1.</summary>
    public static int Named(string name) => Array.IndexOf(Names, name);

    public static string NameOf(int layer) => Names[layer] ?? "";

    /// <summary>The mask of the named layers; unknown names add nothing.</summary>
    public static int Mask(params ReadOnlySpan<string> names)
    {
        var mask = 0;
        foreach (var name in names)
        {
            mask |= Named(name) is >= 0 and var layer ? 1 << layer : 0;
        }

        return mask;
    }

    public static bool Includes(int mask, int layer) => (mask & 1 << layer) != 0;
}
