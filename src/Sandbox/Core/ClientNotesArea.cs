namespace Lanternfall.Sandbox;

public sealed partial class Player
{
    /// <summary>What the client has asked to be remembered, such as its entered maps and finished guides, by its own keys.</summary>
    public Dictionary<int, string> ClientNotes { get; set; } = [];
}

/// <summary>Keeps a client's notes without reading them, and gives a veteran the notes of the guides it has been through.</summary>
public sealed class ClientNotesArea : SandboxArea
{
    private const int Save = 2;

    // The guide notes, by the kinds of guide: the last main-task guide, the branch-task guides, the pads' guides.
    private const int MainGuideKind = 0;
    private const int BranchGuideKind = 1;
    private const int PadGuideKind = 2;

    protected internal override void Start() => On<C_PLAYER_PANEL_GUIDE>(Answer);

    /// <summary>A veteran has long learnt the controls, so no guide comes to teach them again.</summary>
    protected internal override void OnCreated(Player player)
    {
        if (!player.IsVeteran)
            return;

        var guides = Server.Tables.guide.list;
        int[] mainGuides = [.. guides.Where(row => row.GUIDE_TYPE == MainGuideKind).Select(row => row.GUIDE_ID)];
        if (mainGuides.Length > 0)
            player.ClientNotes[MainGuideKind] = $"{mainGuides.Max()}";
        player.ClientNotes[BranchGuideKind] = string.Join(
            ';',
            guides.Where(row => row.GUIDE_TYPE == BranchGuideKind).Select(row => row.GUIDE_ID).Distinct()
        );
        // The client writes each pad followed by a semicolon.
        player.ClientNotes[PadGuideKind] = string.Concat(
            guides.Where(row => row.GUIDE_TYPE == PadGuideKind).Select(row => row.PAD + ";").Distinct()
        );
    }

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
