namespace QKHF;

/// <summary>The banner of a horn heard on the main screen, for its style's seconds. A new horn replaces it.</summary>
public sealed class HornMsgTip
{
    /// <summary>The banner's top beside the chat: above the horn box that the chat shows at its right.</summary>
    private const float BesideChatTop = 40;

    /// <summary>The least room kept between the banner and the stage's right edge.</summary>
    private const float EdgeGap = 8;

    private readonly ImageWidget hornBg;
    private readonly ImageWidget hornDecoration;
    private readonly Button closeBtn;
    private readonly TextWidget playerName;
    private readonly TextWidget time;
    private readonly RichText msgDes;
    private TalkMessage? _talkMsg;
    public Panel Self { get; }
    private int _endTime;
    private float cacheTime;
    private bool isCounting;

    public HornMsgTip(Panel self)
    {
        Self = self;
        hornBg = (ImageWidget)self.Find("msgBg")!;
        hornDecoration = (ImageWidget)self.Find("msgBgIcon")!;
        closeBtn = (Button)self.Find("closeBtn")!;
        playerName = (TextWidget)self.Find("playerName")!;
        time = (TextWidget)self.Find("time")!;
        msgDes = (RichText)self.Find("msgDes")!;
        closeBtn.Clicked.Add(Default);
        msgDes.LinkClicked.Set(onClickLink);
        Default();
    }

    public TalkMessage? Shown => _talkMsg;

    public void Open(TalkMessage line)
    {
        Self.Visible = true;
        _talkMsg = line;
        SetInfo();
    }

    public void SetInfo()
    {
        if (_talkMsg is null || !LoadConfigManager.ChatNoticeContainer.dict.TryGetValue(_talkMsg.ChatID, out var row))
            return;

        hornBg.Url = GUIHelper.GetPackageUrl("TalkingPad", row.ICON2);
        hornDecoration.Url = GUIHelper.GetPackageUrl("TalkingPad", row.ICON1);
        _endTime = (int)APP.Instance.timer.GetServerSeconds() + row.TIME;
        if (row.TIME > 0)
            isCounting = true;
        time.Text = $"{row.TIME}";
        playerName.Text = Markup.Escape(_talkMsg.SenderName);
        // The words were cut down to the player forms when the line came in.
        msgDes.Text = EmojiParser.inst.Parse(_talkMsg.Condition);
    }

    public void Default() => Self.Visible = false;

    /// <summary>
    /// Keeps the banner off the chat's window, whose first lines its place at the top would cover: while the chat is
    /// open (its window ending at <paramref name="chatRight"/>, stage pixels) the banner stands in the world beside
    /// it, centred in the room up to <paramref name="stageRight"/>, and it goes back to its place when the chat closes.
    /// </summary>
    public void KeepBesideChat(float? chatRight, float stageRight)
    {
        var shift = Vector2.Zero;
        if (chatRight is { } edge)
        {
            var bounds = Self.StageBounds;
            var (left, top) = (bounds.X - Self.Shift.X, bounds.Y - Self.Shift.Y);
            var x = Math.Min(edge + (stageRight - edge - bounds.Width) / 2, stageRight - bounds.Width - EdgeGap);
            shift = new Vector2(x - left, BesideChatTop - top);
        }

        if (Self.Shift != shift)
            Self.Shift = shift;
    }

    public void Update()
    {
        if (!isCounting || Clock.RealTime - cacheTime <= 1.0f)
            return;

        var left = _endTime - (int)APP.Instance.timer.GetServerSeconds();
        if (left > 0)
            time.Text = $"{left}";
        else
        {
            time.Text = "0";
            isCounting = false;
            Default();
        }

        cacheTime = Clock.RealTime;
    }

    public void onClickLink(UiEvent click)
    {
        click.Stop();
        // Only the link forms chat itself writes run from another player's words.
        if (click.Data is not string { Length: > 0 } command || !ChatMarkup.IsPlayerLink(command))
            return;

        MainGame.EventSystem.Run<string, object?>(EventNames.URLTrigger_Execute, command, msgDes);
    }
}

// The horn banner on the main tip pad.
public sealed partial class MainTipPad
{
    private HornMsgTip? hornMsgTip;

    public HornMsgTip? HornTip =>
        hornMsgTip ??= Content.Find("HornMsgTip") is Panel panel ? new HornMsgTip(panel) : null;

    public void SetOpenHornMsgTip(TalkMessage line)
    {
        if (GUIManager.Instance.GetActivePad("TakePhotoPad") is { IsShowing: true })
            return;

        HornTip?.Open(line);
    }

    private void UpdateHornTip()
    {
        if (hornMsgTip is null)
            return;

        hornMsgTip.Update();
        hornMsgTip.KeepBesideChat(
            GUIManager.Instance.GetShowingPad<TalkingPad>()?.WindowRight,
            Content.StageBounds.Right
        );
    }
}

[Event(EventNames.MainTipPad_OpenHornTip)]
public sealed class MainTipPad_OpenHornTip : AEvent<TalkMessage>
{
    public override void Run(TalkMessage line) => MainTipPad.Active?.SetOpenHornMsgTip(line);
}
