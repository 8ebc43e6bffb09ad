namespace QKHF;

/// <summary>Draws one chat line into a list cell: a player's line with head, name and bubble, a system line with its
/// channel's mark, or the one-line form of the main screen's chat strip.</summary>
public sealed class TalkMsg
{
    private const string OwnBubble = "主界面聊天气泡1";
    private const string OthersBubble = "主界面聊天气泡2";
    private const string PlainFormat = "[color=#795350]{0}[/color]";

    private static readonly string[] ChannelIcons =
    [
        "chat_xitong",
        "chat_shijie",
        "chat_juntuan",
        "chat_duiwu",
        "chat_laba",
        "chat_huodong",
        "chat_xitong",
        "chat_xitong",
        "chat_shijie",
        "chat_kuafu",
        "chat_zhaomu",
    ];

    public Panel? Self;
    public TextWidget? _PlayerName;
    public ImageLoader? _Icon;
    public RichText? _TextField;
    public ImageWidget? _Air;
    public Widget? HeadIcon;
    public Button? _vip;
    public TextWidget? _vipTxt;
    public HeadIconItem headIconItem = new();

    /// <summary>Binds the children that the cell has.</summary>
    public void init(Widget item)
    {
        Self = item as Panel;
        _PlayerName = Self?.Find("name") as TextWidget;
        _Icon = Self?.Find("icon") as ImageLoader;
        _TextField = Self?.Find("msg") as RichText;
        _Air = Self?.Find("air") as ImageWidget;
        HeadIcon = Self?.Find("HeadIconItem");
        _vip = Self?.Find("vip") as Button;
        _vipTxt = (Self?.Find("vipTxt") ?? Named(_vip, "vipTxt")) as TextWidget;
        _TextField?.LinkClicked.Set(onClickLink);
        if (HeadIcon is not null)
            headIconItem.Init(HeadIcon);
    }

    /// <summary>A widget of that name within a part, however deep: the VIP text sits in its badge's tag.</summary>
    private static Widget? Named(Widget? part, string name) =>
        part is not Panel panel ? null
        : panel.Child(name) is { } child ? child
        : panel.Children.Select(inner => Named(inner, name)).FirstOrDefault(found => found is not null);

    public void SetTalkMsg(TalkMessage msg, bool main)
    {
        _TextField?.Data = msg;
        if (main)
            SetMainTalkMsg(msg);
        else if (msg.IsPlayerLine)
        {
            SetPlayerTalkMsg(msg);
            if (HeadIcon is not null)
                headIconItem.TalkMessage_SetData(msg);
        }
        else
            SetTalkLeftSystem(msg);

        SetVipLevel(msg.SenderVipLevel, ShowsVip(msg));
    }

    public void SetPlayerTalkMsg(TalkMessage msg)
    {
        _PlayerName?.Text = Markup.Escape(msg.SenderName + msg.crossName);
        var bubble = TalkData.GetBubbleById(msg.BubbleID);
        var picture = bubble?.ICON ?? (msg.fromMe ? OwnBubble : OthersBubble);
        var format = bubble?.COLOUR_SHOW is { Length: > 0 } colour ? colour : PlainFormat;
        _Air?.Url = GUIHelper.GetCommonUrl(picture);
        _TextField?.Colour = InkOf(format);
        _TextField?.Text = string.Format(format, EmojiParser.inst.Parse(msg.Condition));
    }

    /// <summary>
    /// The colour a bubble gives its words, taken for the text's own ink: a light ink on a dark bubble is then drawn as
    /// it is, not deepened as for a light ground.
    /// </summary>
    private static Colour InkOf(string format) =>
        Markup
            .Parse(string.Format(format, "-"))
            .Select(span => span.Style.Colour)
            .FirstOrDefault(ink => ink is not null)
        ?? PlainInk;

    private static readonly Colour PlainInk = Markup.Parse(string.Format(PlainFormat, "-"))[0].Style.Colour!.Value;

    public void SetTalkLeftSystem(TalkMessage msg)
    {
        _Icon?.Url = GUIHelper.GetCommonUrl(GetNameByType(msg.MessageType));
        _TextField?.Text = EmojiParser.inst.Parse(msg.Condition);
    }

    /// <summary>One line of the main screen: the channel's mark, the sender's name and the text.</summary>
    public void SetMainTalkMsg(TalkMessage msg)
    {
        var icon = $"<img src='{GUIHelper.GetCommonUrl(GetNameByType(msg.MessageType))}'/>";
        var name =
            msg.IsPlayerLine && msg.SenderName != "" ? $"[color=#E3BC6B]{Markup.Escape(msg.SenderName)}: [/color]" : "";
        var text = ShowsVip(msg)
            ? $"{icon} {MainGetVipevel(msg.SenderVipLevel)}{name}{msg.Condition}"
            : $"{icon} {name}{msg.Condition}";
        _TextField?.Text = EmojiParser.inst.Parse(text);
    }

    public void SetVipLevel(int level, bool show)
    {
        if (_vipTxt is null)
            return;

        _vip?.Visible = show;
        _vipTxt.Visible = show;
        if (show)
            _vipTxt.Text = "V" + level;
    }

    /// <summary>The own mark shows unless the player hides it; another's only when its sender lets it.</summary>
    private static bool ShowsVip(TalkMessage msg) =>
        msg.SenderVipLevel >= 1 && (msg.fromMe ? !GameDataManager.systemSetData.HideVip : msg.ShowVipTip);

    public static string GetNameByType(int type) =>
        type >= 0 && type < ChannelIcons.Length ? ChannelIcons[type] : "chat_xitong";

    public static string MainGetVipevel(int level)
    {
        var marks = $"[img]{GUIHelper.GetCommonUrl("V")}[/img]";
        foreach (var digit in level.ToString(System.Globalization.CultureInfo.InvariantCulture))
            marks += $"[img]{GUIHelper.GetCommonUrl("vip" + digit)}[/img]";
        return marks;
    }

    /// <summary>Runs a link of the line. A player's line may only reach the commands that chat itself writes.</summary>
    public void onClickLink(UiEvent click)
    {
        click.Stop();
        if (click.Data is not string { Length: > 0 } command)
            return;
        if (click.Sender.Data is TalkMessage { IsPlayerLine: true } && !ChatMarkup.IsPlayerLink(command))
            return;

        MainGame.EventSystem.Run<string, object?>(EventNames.URLTrigger_Execute, command, click.Sender);
    }
}
