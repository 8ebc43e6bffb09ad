namespace Lanternfall.Sandbox;

/// <summary>
/// What one client may cost the game port, so that one that floods, stops reading or trickles is cut and the others
/// are still served. Times are real seconds, whatever the server's clock does.
/// </summary>
public sealed record ConnectionLimits
{
    /// <summary>Connections open at once; one more is refused until another ends. Enough for a room full of clients.</summary>
    public int MostConnections { get; init; } = 256;

    /// <summary>The longest frame a client may send, header included: its requests are small.</summary>
    public int LongestFrame { get; init; } = 64 * 1024;

    /// <summary>Bytes waiting to be sent beyond which the client is taken not to read, and is cut.</summary>
    public int MostBytesUnsent { get; init; } = 4 * 1024 * 1024;

    /// <summary>Frames waiting for the server's thread; until it catches up, the socket is not read.</summary>
    public int MostFramesWaiting { get; init; } = 64;

    /// <summary>How long a connection may stay silent before it signs in.</summary>
    public float SignInWithinSeconds { get; init; } = 30;

    /// <summary>
    /// How long a signed-in connection may stay silent: well above the heartbeat's seventy seconds, and long enough for
    /// a player who lingers over the characters, where the client sends nothing.
    /// </summary>
    public float IdleSeconds { get; init; } = 600;

    /// <summary>How long a frame may take from its first byte to its last.</summary>
    public float FrameWithinSeconds { get; init; } = 30;
}
