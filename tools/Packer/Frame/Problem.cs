namespace Lanternfall.Packer;

/// <summary>A line of a source file, counted from 1.</summary>
public readonly record struct SourceLine(string Path, int Line)
{
    public override string ToString() => $"{Path}({Line})";
}

/// <summary>A mistake in the content. It prints in the form that build tools and editors link to.</summary>
public sealed record Problem(SourceLine At, string Message)
{
    public override string ToString() => $"{At}: error PACK: {Message}";
}

/// <summary>Abandons a job or a step with a mistake in the content.</summary>
public sealed class ContentException(SourceLine at, string message) : Exception(message)
{
    public SourceLine At { get; } = at;
}

/// <summary>A name of some kind ("text", "image", "model") and the place that supplies or uses it.</summary>
public sealed record NameUse(string Kind, string Name, SourceLine At);
