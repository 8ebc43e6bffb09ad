namespace Lanternfall.Sandbox;

/// <summary>
/// A character as the server knows it. Each area adds its state in a partial file of its own folder: public properties
/// are saved with the account unless marked <see cref="JsonIgnoreAttribute"/>.
/// </summary>
public sealed partial class Player
{
    public long Id { get; init; }

    public string Name { get; set; } = "";

    /// <summary>The client that plays this character; none while it is offline, and for a simulated player.</summary>
    [JsonIgnore]
    public Session? Session { get; internal set; }

    /// <summary>Whether the character is in the game now.</summary>
    [JsonIgnore]
    public bool IsOnline { get; internal set; }

    /// <summary>
    /// While the login's record is built nothing is pushed: the record carries what the areas would tell, and the
    /// client reads no word of its character before the record.
    /// </summary>
    [JsonIgnore]
    internal bool BuildingLogin { get; set; }

    /// <summary>Sends a message to the character's client, if it has one.</summary>
    public void Send(IMessage message)
    {
        if (!BuildingLogin)
            Session?.Send(message);
    }
}
