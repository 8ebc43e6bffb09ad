namespace Lanternfall.Engine;

/// <summary>Turns the names of animation parameters, states and tags into numbers that are cheap to compare.</summary>
public static class AnimationId
{
    private const uint FnvOffset = 2166136261;
    private const uint FnvPrime = 16777619;

    /// <summary>The id of a name; the same in every run, and 0 for no name.</summary>
    public static int Of(string? name)
    {
        if (string.IsNullOrEmpty(name))
        {
            return 0;
        }

        var hash = FnvOffset;
        foreach (var letter in name)
        {
            hash = unchecked((hash ^ letter) * FnvPrime);
        }

        return unchecked((int)hash);
    }
}
