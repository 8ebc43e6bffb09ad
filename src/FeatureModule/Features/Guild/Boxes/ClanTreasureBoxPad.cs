namespace QKHF;

/// <summary>A world or guild treasure box: the code's digit that this player knows, and the whole code to open it.</summary>
public sealed class ClanTreasureBoxPad : GUIPadBase
{
    private const int GuildPage = 0;
    private const int WorldPage = 1;

    /// <summary>The box last asked for; it outlives the pad.</summary>
    private static int curnBoxId;

    private ClanTreasureBoxPadView view = null!;
    private CommonBoxComponent clanBox = null!;
    private CommonBoxComponent worldBox = null!;

    private static ClanTreasureBoxData Boxes => GameDataManager.clanTreasureBoxData;

    public override void Awake()
    {
        base.Awake();
        view = new ClanTreasureBoxPadView(Content);
        clanBox = new CommonBoxComponent(view.ClanBoxComponentView, this);
        worldBox = new CommonBoxComponent(view.WorldBoxComponentView, this);
        clanBox.Init();
        worldBox.Init();
    }

    /// <summary>
    /// Shown again, the pad asks afresh for the box it showed, while that box is still offered: a guild box of a guild
    /// the player has left, or of another character, would only bring a refusal.
    /// </summary>
    public override void OnShow()
    {
        base.OnShow();
        if (curnBoxId != 0 && Boxes.CurntBoxId.Contains(curnBoxId))
            GetBoxInfo(curnBoxId);
    }

    private CommonBoxComponent? PageOf(int boxType) =>
        boxType switch
        {
            ClanTreasureBoxData.GuildBox => clanBox,
            ClanTreasureBoxData.WorldBox => worldBox,
            _ => null,
        };

    /// <summary>Asks for the box's digit and shows the box on its page.</summary>
    public void GetBoxInfo(int boxId)
    {
        if (Boxes.GetBoxInfoById(boxId) is not { } box)
            return;
        curnBoxId = boxId;
        CservicesDailyActivity.SendGetBoxInfo(boxId);
        if (PageOf(box.BoxType) is not { } page)
            return;
        view.BoxType.Index = box.BoxType == ClanTreasureBoxData.GuildBox ? GuildPage : WorldPage;
        page.ResetState(boxId);
    }

    public void Refresh()
    {
        if (Boxes.GetBoxInfoById(curnBoxId) is { } box)
            PageOf(box.BoxType)?.ResetState(curnBoxId);
    }

    public override void Update()
    {
        base.Update();
        (view.BoxType.Index == WorldPage ? worldBox : clanBox).OnUpdate();
    }
}

[Event(EventNames.ClanTreasureBoxPad_Refresh)]
public sealed class ClanTreasureBoxPad_Refresh : AEvent
{
    public override void Run() => GUIManager.Instance.GetActivePad<ClanTreasureBoxPad>()?.Refresh();
}
