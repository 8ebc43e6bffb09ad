namespace QKHF;

/// <summary>The main screen's chat strip: the newest lines of all channels. A press opens the chat pad.</summary>
public sealed class MainChatComponent : UIComponentBase
{
    /// <summary>The strip draws this many of the newest lines; the list scrolls to the last.</summary>
    private const int ShownLines = 12;

    private readonly ListView list;
    private readonly TalkMsg renderer = new();
    private readonly List<TalkMessage> shown = [];
    private readonly Widget? redPacket;

    /// <summary>A press is held on the lines: new ones wait for the next refresh after it ends.</summary>
    private bool isMessageListScroll;

    /// <summary>The press of this click hit a link in a line, which runs alone.</summary>
    private bool isClickLink;

    /// <summary>The press of this click hit a line, which opens its own channel.</summary>
    private bool isClickItem;

    public MainChatComponent(Panel self, GUIPadBase? pad = null)
        : base(self, pad)
    {
        list = self.Child<ListView>("MessageList")!;
        list.Renderer = RenderLine;
        list.TouchBegan.Add(() => isMessageListScroll = true);
        list.TouchEnded.Add(() => isMessageListScroll = false);
        // One click reaches a line's link first, then the line, then the strip.
        list.ItemClicked.Add(click =>
        {
            isClickItem = true;
            if (!isClickLink)
                OpenChat((click.Data as Widget) is { } cell ? list.IndexOfCell(cell) : -1);
            isClickLink = false;
        });
        self.Clicked.Add(() =>
        {
            if (!isClickItem)
                OpenChat(-1);
            isClickItem = isClickLink = false;
        });
        self.Child("worldChatBtn")
            ?.Clicked.Add(click =>
            {
                click.Stop();
                OpenChat(-1);
            });
        redPacket = self.Child("redPacketBtn");
        redPacket?.Clicked.Add(click =>
        {
            click.Stop();
            ShowRedPacket(false);
            GameHelper.ExecuteUrl("<a href='openui_RedPacketPouPad'></a>");
        });
        Init();
    }

    public override void OnShow()
    {
        base.OnShow();
        SetChatPadOpen(GUIManager.Instance.GetShowingPad<TalkingPad>() is not null);
        Refresh();
    }

    /// <summary>
    /// The strip stands aside while the chat pad is open beside the world: the pad shows the same lines, and the
    /// strip's end would stick out past the pad's edge with its words cut.
    /// </summary>
    public void SetChatPadOpen(bool open) => Self.Visible = !open;

    public override void Refresh()
    {
        if (isMessageListScroll)
            return;

        var lines = GameDataManager.talkData.GetMainMsg();
        shown.Clear();
        for (var i = Math.Max(0, lines.Count - ShownLines); i < lines.Count; i++)
            shown.Add(lines[i]);
        list.Count = shown.Count;
        list.Scroller.ScrollToEnd();
    }

    /// <summary>A new chat bubble waits to be looked at in the chat pad.</summary>
    public void SetBubbleRed(bool shows) => Self.Child("red")?.Visible = shows;

    /// <summary>The red packet that another player has sent, waiting to be opened.</summary>
    public void ShowRedPacket(bool shows) => redPacket?.Visible = shows;

    private void RenderLine(int index, Widget cell)
    {
        renderer.init(cell);
        (cell as Panel)
            ?.Find("msg")
            ?.LinkClicked.Set(click =>
            {
                isClickLink = true;
                renderer.onClickLink(click);
            });
        renderer.SetTalkMsg(shown[index], true);
    }

    /// <summary>Opens the chat pad on the channel of the line pressed, or on the last channel used.</summary>
    private void OpenChat(int index)
    {
        var channel = index >= 0 && index < shown.Count ? (ChatType)shown[index].MessageType : TalkData.LastOpenType;
        GameHelper.ExecuteUrl($"<a href='openui_TalkingPad_{TalkData.GetChatToggleIndex(channel)}'></a>");
    }
}
