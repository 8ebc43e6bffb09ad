namespace QKHF;

/// <summary>The head emotions: a chosen one shows over the character for a moment, for everybody around.</summary>
public sealed class NewEmojiPad : GUIPadBase
{
    private NewEmojiPadView view = null!;
    private List<Config_biaoqing> rows = [];

    /// <summary>
    /// The emotion last sent, until the server says it has ended or its time is up; 0 none. The pad goes as it sends,
    /// so this outlives it.
    /// </summary>
    public static int currEmoji;

    private static float currEmojiEnds;

    public override void Awake()
    {
        base.Awake();
        view = new NewEmojiPadView(Content);
        rows = LoadConfigManager.BiaoqingContainer?.list ?? [];
        view.EmojiList.Renderer = emojiRendererListItem;
        view.EmojiList.Count = rows.Count;
        var scroller = view.EmojiList.Scroller;
        view.EmoginNavList.Count = scroller.ViewSize.X > 0 ? (int)(scroller.ContentSize.X / scroller.ViewSize.X) : 0;
        if (view.EmoginNavList.Count > 0)
            view.EmoginNavList.Select(0, true);
        scroller.ScrollEnded.Add(OnScrollEnded);
        view.EmoginNavList.ItemClicked.Add(OnClickAreaEmojiNavList);
        view.CloseBtn.Clicked.Set(ClosePad);
        view.CloseButtonTwo.Clicked.Set(ClosePad);
    }

    private void OnScrollEnded()
    {
        if (view.EmoginNavList.Count > 0)
            view.EmoginNavList.Select(Math.Clamp(view.EmojiList.Scroller.Page, 0, view.EmoginNavList.Count - 1), true);
    }

    /// <summary>A page mark turns the emotions a page on, or back from the first mark.</summary>
    private void OnClickAreaEmojiNavList() =>
        view.EmojiList.Scroller.ScrollBy(view.EmoginNavList.SelectedIndex != 0 ? 1 : -1, true);

    private void emojiRendererListItem(int index, Widget cell)
    {
        if (rows.ElementAtOrDefault(index) is not { } row)
            return;

        var item = new NewEmojiPadViews.EmotionCell(cell);
        item.Icon.Url = GUIHelper.GetNewEmojiPadIconUrl($"{row.ID}");
        var locked = row.SOURCE != 0 && row.TIAO_JIAN != 0;
        item.Mask.Visible = locked;
        cell.Data = row.ID;
        cell.Greyed = locked;
        cell.Enabled = !locked;
        cell.Clicked.Set(() => OnSendEmoji(row.ID));
    }

    private void OnSendEmoji(int id)
    {
        if (id == currEmoji && Clock.RealTime < currEmojiEnds)
            return;

        currEmoji = id;
        currEmojiEnds = Clock.RealTime + (rows.Find(row => row.ID == id)?.CD_TIME ?? 0);
        CServicesPlayer.CSendEmoticon(id, 0);
        // The pad covers the world: it goes, so that the emotion is seen over the character.
        Close();
    }

    public static void SetTopEmoji(int type)
    {
        if (type == 1)
            currEmoji = 0;
    }

    private void ClosePad() => Close();

    /// <summary>
    /// The bottom bar comes back however the pad closes, by its buttons or by a click beside it, and whatever pad
    /// showed the bar again meanwhile: a toggle here would hide it for good.
    /// </summary>
    public override void OnHide()
    {
        base.OnHide();
        MainPad.Active?.SetMainPadDownPanel(true);
    }
}

/// <summary>Shows the emotions that the server reports over the heads of characters.</summary>
public static class NewEmojinSystem
{
    private const int Ends = 1;

    public static void ReceiveEmoticonMsg(S_SEND_BIAOQING msg)
    {
        if (msg.PlayerID == PadDataManager.characterInfo.playerid)
        {
            MainGame.EventSystem.Run(EventNames.HeadText_SetEmotion, msg.Type, msg.FighterID, msg.Id);
            MainGame.EventSystem.Run(EventNames.HeadText_OnReceviceEmotion, msg.Type);
        }
        else if (msg.Type == Ends)
            MainGame.EventSystem.Run(EventNames.HeadText_HideEmotion, msg.FighterID);
        else
            MainGame.EventSystem.Run(
                EventNames.HeadText_ShowEmotion,
                msg.FighterID,
                GUIHelper.GetNewEmojiPadIconUrl($"{msg.Id}")
            );
    }
}

[Event(EventNames.HeadText_OnReceviceEmotion)]
public sealed class NewEmojiPad_OnReceviceEmotion : AEvent<int>
{
    public override void Run(int type) => NewEmojiPad.SetTopEmoji(type);
}
