namespace QKHF;

/// <summary>The banner of a horn heard on the main screen, for its style's seconds. A new horn replaces it.</summary>
public sealed class HornMsgTip
{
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

    public void OpenHornTip(TalkMessage line)
    {
        if (GUIManager.Instance.GetActivePad("TakePhotoPad") is { IsShowing: true })
            return;

        HornTip?.Open(line);
    }

    private void UpdateHornTip() => hornMsgTip?.Update();
}

[Event(EventNames.MainTipPad_OpenHornTip)]
public sealed class MainTipPad_OpenHornTip : AEvent<TalkMessage>
{
    public override void Run(TalkMessage line) => MainTipPad.Active?.OpenHornTip(line);
}
