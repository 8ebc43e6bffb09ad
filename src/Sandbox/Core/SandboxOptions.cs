namespace Lanternfall.Sandbox;

/// <summary>How a sandbox is started.</summary>
public sealed partial record SandboxOptions
{
    /// <summary>Where the accounts and the shared state are kept.</summary>
    public required string DataFolder { get; init; }

    /// <summary>The packed content: the tables it reads, and the files it serves as updates.</summary>
    public string ContentFolder { get; init; } = PackedContent.Folder;

    /// <summary>The port of the web services; 0 takes a free one.</summary>
    public int WebPort { get; init; }

    /// <summary>The port of the game connection; 0 takes a free one.</summary>
    public int GamePort { get; init; }

    /// <summary>What one client may cost the game port.</summary>
    public ConnectionLimits Limits { get; init; } = new();

    /// <summary>The server time at the start.</summary>
    public DateTimeOffset StartTime { get; init; } = DateTimeOffset.UtcNow;

    /// <summary>Makes the dice repeat from run to run.</summary>
    public int? Seed { get; init; }

    public Action<SandboxLogLevel, string> Log { get; init; } =
        (level, text) => Console.WriteLine($"[sandbox] {level}: {text}");
}

public enum SandboxLogLevel
{
    Info,
    Warning,
    Error,
}
