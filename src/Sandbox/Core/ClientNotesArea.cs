namespace Lanternfall.Sandbox;

public sealed partial class Player
{
    /// <summary>What the client has asked to be remembered, such as its entered maps and finished guides, by its own keys.</summary>
    public Dictionary<int, string> ClientNotes { get; set; } = [];
}

/// <summary>Keeps a client's notes without reading them.</summary>
public sealed class ClientNotesArea : SandboxArea
{
    private const int Save = 2;

    protected internal override void Start() => On<C_PLAYER_PANEL_GUIDE>(Answer);

    private static void Answer(Player player, C_PLAYER_PANEL_GUIDE request)
    {
        if (request.Action == Save)
            player.ClientNotes[request.Type] = request.Param;

        var notes = player.ClientNotes.Where(note => request.Action != Save || note.Key == request.Type);
        player.Send(
            new S_PLAYER_PANEL_GUIDE
            {
                Action = request.Action,
                ParamMap = { notes.Select(note => new IntIntStringMsg { Key = note.Key, StrValue = note.Value }) },
            }
        );
    }
}
