using System.Numerics;

namespace Lanternfall.Sandbox;

/// <summary>A point of an open-world map, in metres, on one of its lines.</summary>
public sealed record WorldPlace(int MapId, float X, float Z, int Line = 1);

public sealed partial class Player
{
    public int MapId { get; set; } = MapArea.StartMapId;

    public float PosX { get; set; }

    public float PosZ { get; set; }

    /// <summary>The ground point (x, z) in metres. Zero stands for the map's arrival spot.</summary>
    [JsonIgnore]
    public Vector2 Position
    {
        get => new(PosX, PosZ);
        set => (PosX, PosZ) = (value.X, value.Y);
    }

    /// <summary>The facing in degrees.</summary>
    public int Direction { get; set; }

    /// <summary>Where the character goes on leaving a copy map; none while it is in the open world.</summary>
    public WorldPlace? WayBack { get; set; }

    /// <summary>The map the character is on; none until its client has asked to enter one.</summary>
    [JsonIgnore]
    public MapInstance? Map { get; internal set; }

    [JsonIgnore]
    public int Line => Map?.Line ?? 1;

    /// <summary>The line of the open-world map that the character goes back to on leaving a copy map.</summary>
    [JsonIgnore]
    internal int LineBack { get; set; } = 1;

    /// <summary>Whether the map the character is on is a cross-server one.</summary>
    [JsonIgnore]
    public bool InCrossServerMap => Map?.Row.CROSS_SERVER == 1;

    /// <summary>When the server last put the character where it stands, or took a step that its client reported.</summary>
    [JsonIgnore]
    internal long PlacedAt { get; set; }

    /// <summary>How far, in metres, the client's reports may yet take the character, besides its run from now on.</summary>
    [JsonIgnore]
    internal float Leeway { get; set; }

    /// <summary>The end of the path that the client last announced.</summary>
    [JsonIgnore]
    public Vector2 Destination { get; internal set; }

    [JsonIgnore]
    public bool IsInSafeArea { get; internal set; }

    /// <summary>Whom the character may attack; 0 is peace.</summary>
    [JsonIgnore]
    public int PkMode { get; set; }
}
