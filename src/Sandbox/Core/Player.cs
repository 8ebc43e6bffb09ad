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

    /// <summary>What is sent while an action runs under <see cref="Hold"/>, kept to be sent after something else.</summary>
    private List<IMessage>? held;

    /// <summary>Sends a message to the character's client, if it has one.</summary>
    public void Send(IMessage message)
    {
        if (BuildingLogin)
            return;
        if (held is not null)
            held.Add(message);
        else
            Session?.Send(message);
    }

    /// <summary>Runs an action and gives back, unsent, what it sent, so that what must come first can go before it.</summary>
    internal List<IMessage> Hold(Action action)
    {
        var outer = held;
        held = [];
        try
        {
            action();
            return held;
        }
        finally
        {
            held = outer;
        }
    }

    /// <summary>Sends messages held before, in their order.</summary>
    internal void Send(IEnumerable<IMessage> messages)
    {
        foreach (var message in messages)
            Send(message);
    }
}
