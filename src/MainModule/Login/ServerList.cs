using System.Text.Json;

/// <summary>The web service's answer to an account login: who the player is, and the game servers open to them.</summary>
public sealed record ServerList(string account, int userid, uint time, List<ServerEntry> gameConfigList)
{
    private static readonly JsonSerializerOptions Format = new(JsonSerializerDefaults.Web)
    {
        RespectNullableAnnotations = true,
        RespectRequiredConstructorParameters = true,
    };

    /// <summary>None for an answer that is malformed or names no usable server.</summary>
    public static ServerList? Parse(string json)
    {
        try
        {
            var list = JsonSerializer.Deserialize<ServerList>(json, Format);
            list?.gameConfigList.RemoveAll(server =>
                server is not { gameHost.Length: > 0, gamePort: > 0 and <= ushort.MaxValue }
            );
            return list is { gameConfigList.Count: > 0 } ? list : null;
        }
        catch (JsonException)
        {
            return null;
        }
    }
}

/// <summary>One game server. A class, not a record, so that no log can print its sign.</summary>
public sealed class ServerEntry
{
    public required int serverno { get; init; }

    public required string siteName { get; init; }

    public required string gameSite { get; init; }

    public required string gameHost { get; init; }

    public required int gamePort { get; init; }

    /// <summary>The web service's proof of the account, for the game server.</summary>
    public required string sign { get; init; }

    /// <summary>The server's time zone, in hours.</summary>
    public int timeOffset { get; init; }

    // The server's own web service, for feedback and pictures.
    public string backstageIP { get; init; } = "";

    public int backstagePort { get; init; }

    public string backstageName { get; init; } = "";

    // When the seasons of the four fighting modes opened, in server seconds.
    public int seasonOpenTime { get; init; }

    public int warbandSeasonOpenTime { get; init; }

    public int threeBSSeasonOpenTime { get; init; }

    public int guildWarSeasonOpenTime { get; init; }
}
