/*
 * Fills the emoji and quick-text frames of the emoji pad and edits the saved phrases. EmojiFrame
 * binds its lists once and answers a click by writing the emoji's code back through EmojiPad.
 * QuickInputFram loads its rows when ShowIndex picks a tab: a recent line goes back to the input,
 * while a phrase is sent at once unless the channel refuses it. ChangeMsgComponent owns the stored
 * phrases, which QuickInputFram reads through Phrase. A confirmed edit is stored first and then
 * announced by the RefreshQuickList event, which makes the list read the phrases again.
 */
namespace QKHF;

/// <summary>The emoji pad's emoji: pages of them, one tab of the set, and a page indicator.</summary>
public sealed class EmojiFrame
{
    private const string SmileyTab = "笑脸";

    public EmojiPad Main = null!;
    public Panel Self = null!;
    private ListView? _emojisList;
    private ListView _emojisTogList = null!;
    private ListView _emojiPageList = null!;

    public void Init(Panel self, EmojiPad main)
    {
        (Self, Main) = (self, main);
        InitBaseInfo();
    }

    public void Show(bool shows) => Self.Visible = shows;

    /// <summary>Binds the lists once.</summary>
    public void InitBaseInfo()
    {
        // The list field doubles as the mark that binding is done, so a second Init adds no second
        // click or scroll handler.
        if (_emojisList is not null)
            return;

        _emojisList = Self.Child<ListView>("emojisList")!;
        _emojisList.Renderer = RenderListItem;
        _emojisList.ItemClicked.Add(click => clickEmoji1(click.Data as Widget));
        _emojisList.Scroller.ScrollEnded.Add(OnScrollEnded);
        _emojisList.Count = EmojiParser.TAGS.Length;
        _emojisTogList = (ListView)Self.Find("emojisTogList")!;
        _emojisTogList.Count = 0;
        _emojisTogList.Count = 1;
        (((Panel)_emojisTogList.CellAt(0)!).Child("togicon") as ImageLoader)?.Url = GUIHelper.GetEmojiPadIconUrl(
            SmileyTab
        );
        _emojisTogList.Select(0, true);
        _emojiPageList = (ListView)Self.Find("emojiPageList")!;
        var scroller = _emojisList.Scroller;
        // The division is cut to a whole number: content 1800 wide in a view of 600 gives 3 marks,
        // and 1500 gives 2. A view without width gives none, which avoids dividing by zero.
        _emojiPageList.Count = scroller.ViewSize.X > 0 ? (int)(scroller.ContentSize.X / scroller.ViewSize.X) : 0;
        if (_emojiPageList.Count > 0)
            _emojiPageList.Select(0, true);
    }

    private static void RenderListItem(int index, Widget cell)
    {
        var name = EmojiParser.TAGS[index];
        // The tag is kept as the cell's name because clickEmoji1 receives only the cell and builds
        // the code from that name.
        cell.Name = name;
        cell.Icon = GUIHelper.GetEmojiPadIconUrl(name);
    }

    private void OnScrollEnded()
    {
        // With no page marks the upper bound would be -1, and Math.Clamp throws when the maximum
        // lies below the minimum.
        if (_emojiPageList.Count > 0 && _emojisList is not null)
            _emojiPageList.Select(Math.Clamp(_emojisList.Scroller.Page, 0, _emojiPageList.Count - 1), true);
    }

    /// <summary>Gives the input that opened the pad the emoji's code, shown by its name.</summary>
    private void clickEmoji1(Widget? cell)
    {
        // A cell named abc sends [:abc] and shows the text found for abc under emojisName. Emoji
        // pass mode 0, recent lines mode 1.
        if (cell is not null)
            Main.WriteBack(0, $"[:{cell.Name}]", GameHelper.GetLanText("emojisName", cell.Name));
    }
}

/// <summary>The emoji pad's recent lines (tab 1) and the player's own quick phrases (tab 3).</summary>
public sealed class QuickInputFram
{
    private const int PhraseCount = 5;

    public EmojiPad Main = null!;
    public Panel Self = null!;
    private ListView? _quickItemList;
    private Widget _noItemDes = null!;
    private string _dontSendHorn = "";
    /// <summary>
    /// The texts to send, one for each row. For recent lines, quickIputShowData holds the shown
    /// form at the same index, so the two must keep the same order.
    /// </summary>
    public List<string> quickIputData = [];
    public List<string> quickIputShowData = [];
    private int _index;

    private static string Text(string key) => GameHelper.GetLanText("EmojiPad", key);

    public void Init(Panel self, EmojiPad main)
    {
        (Self, Main) = (self, main);
        InitBaseInfo();
    }

    public void InitBaseInfo()
    {
        if (_quickItemList is null)
        {
            _quickItemList = Self.Child<ListView>("QuickInputList")!;
            _quickItemList.Renderer = RenderListItem;
        }

        _noItemDes = Self.Child("NoItemDes")!;
        _dontSendHorn = Text("dontSendHorn");
    }

    public void Show(bool shows) => Self.Visible = shows;

    public void ShowIndex(int tab)
    {
        // Set before the rows are filled, since RenderListItem and OnClickQuickItem both branch on
        // it.
        _index = tab;
        if (tab == EmojiPad.PhrasesTab)
            GetQuickData();
        else if (tab == EmojiPad.HistoryTab)
            GetQuickSendMsgData();
        UpdateItemInfo();
    }

    public void RefreshQuickList()
    {
        if (_index != EmojiPad.PhrasesTab)
            return;

        GetQuickData();
        UpdateItemInfo();
    }

    /// <summary>The five phrases of this character; a missing one takes its default and is stored.</summary>
    public void GetQuickData()
    {
        quickIputData.Clear();
        // Stored phrases are numbered from 1 while rows count from 0, so row 0 holds phrase 1 and
        // row 4 holds phrase 5.
        for (var number = 1; number <= PhraseCount; number++)
            quickIputData.Add(ChangeMsgComponent.Phrase(number));
    }

    public void GetQuickSendMsgData()
    {
        // Both lists are copied. GetQuickData clears quickIputData in place, and on a shared list
        // that would wipe the history kept in talkData.
        quickIputData = [.. GameDataManager.talkData.historicalLinkInput];
        quickIputShowData = [.. GameDataManager.talkData.historicalShowInput];
    }

    public void UpdateItemInfo()
    {
        _noItemDes.Visible = quickIputData.Count == 0;
        _quickItemList!.Count = quickIputData.Count;
        _quickItemList.Scroller.ScrollToStart();
    }

    private void RenderListItem(int index, Widget cell)
    {
        var row = new EmojiPadViews.QuickRow(cell);
        // A recent line holds markup that has to be drawn as links and emoji. A phrase is the
        // player's free text, so it is escaped and its brackets stay visible as typed.
        row.SendBtn.Title = EmojiParser.inst.Parse(
            _index == EmojiPad.PhrasesTab ? Markup.Escape(quickIputData[index]) : quickIputData[index]
        );
        row.SendBtn.Data = quickIputShowData.ElementAtOrDefault(index) ?? "";
        // Set takes the place of the cell's earlier handler; with Add, a cell rendered again would
        // also act for the row it held before.
        row.SendBtn.Clicked.Set(() => OnClickQuickItem(index));
        row.ChangeTextBtn.Data = index;
        row.ChangeTextBtn.Visible = _index == EmojiPad.PhrasesTab;
        row.ChangeTextBtn.Clicked.Set(() => OnChangeQuickBtn(index));
    }

    private void OnClickQuickItem(int index)
    {
        if (_index == EmojiPad.HistoryTab)
        {
            // A recent line only fills the input, to be edited or sent from there; no position is
            // added to it.
            Main.WriteBack(1, quickIputData[index], quickIputShowData.ElementAtOrDefault(index) ?? "");
            return;
        }

        // The player's own phrase is shown as written, not as markup.
        var text = Markup.Escape(quickIputData[index]) + GetPosInfo();
        // On the horn channel the player gets a tip and nothing is sent. A private phrase goes to
        // the player recorded on the pad. Other channels send only when CheckSendMsgTime allows
        // it; otherwise the click ends here without a message.
        switch (Main._msgType)
        {
            case ChatType.Horn:
                MainGame.EventSystem.Run(EventNames.MainTipPad_OperationTips, _dontSendHorn);
                break;
            case ChatType.PrivateMsg:
                MainGame.EventSystem.Run(EventNames.Friend_SendFriendMessage, text, Main._receivePlayerID);
                break;
            default:
                if (GameDataManager.talkData.CheckSendMsgTime(Main._msgType))
                    MainGame.EventSystem.Run(
                        EventNames.OnSendMessage,
                        new TalkMessage { MessageType = (int)Main._msgType, Condition = text }
                    );
                break;
        }
    }

    private static void OnChangeQuickBtn(int index) => MainGame.EventSystem.Run(EventNames.SetChangeMsg, true, index);

    /// <summary>A link to where the character stands.</summary>
    public static string GetPosInfo()
    {
        var position = PadDataManager.characterInfo.terrainPos;
        // The cast drops the fraction, so 12.9 becomes 12 and -3.7 becomes -3. The link is scaled
        // from these whole numbers and therefore leads to the spot the label names, not to the
        // exact position.
        var (x, z) = ((int)position.X, (int)position.Z);
        var mapId = MainGame.CurrentMapInfo.CurrentMapID;
        var label = string.Format(
            "[color=#4B9647]{0}[/color]",
            string.Format(Text("sendpos"), GameHelper.GetLanText_MapName(mapId), x, z)
        );
        return string.Format(GUIConst.URL_MoveToPos, mapId, NavMeshDefines.Scale * x, NavMeshDefines.Scale * z, label);
    }
}

/// <summary>The editor of one quick phrase.</summary>
public sealed class ChangeMsgComponent
{
    public Panel Self = null!;
    private TextInput _input = null!;
    private string _noMsg = "";
    private int _index;

    private static string Text(string key) => GameHelper.GetLanText("EmojiPad", key);

    /// <summary>
    /// The player id keeps the characters on one device apart. Changing this format would leave
    /// phrases already stored unread, and the defaults would take their place.
    /// </summary>
    private static string PhraseKey(int number) => $"{PadDataManager.characterInfo.playerid}_quickMsg_{number}";

    /// <summary>A phrase of this character; a missing or empty one takes its default, which is stored.</summary>
    public static string Phrase(int number)
    {
        var key = PhraseKey(number);
        var phrase = Preferences.GetString(key);
        if (phrase == "")
        {
            // Once stored, the default counts as the player's own phrase, so a later change of the
            // default text or language does not reach it.
            phrase = GameHelper.GetLanText("chat", $"QuickChat{number}");
            Preferences.SetString(key, phrase);
        }

        return phrase;
    }

    /// <summary>
    /// Handlers are added, not replaced, so call this once for a panel, and before Show or
    /// SetIndex, which use the fields bound here.
    /// </summary>
    public void Init(Panel self)
    {
        Self = self;
        _input = (TextInput)self.Find("inputNotice")!;
        _noMsg = Text("noInputMsg");
        (self.Find("titleDes") as TextWidget)?.Text = Text("changeMsgTilte");
        var cancel = (Button)self.Find("quxiaoBtn")!;
        var confirm = (Button)self.Find("querenBtn")!;
        cancel.Title = GameHelper.GetLanText("common", "cancel");
        confirm.Title = GameHelper.GetLanText("common", "confirm");
        cancel.Clicked.Add(() => Show(false));
        (self.Find("closeBtn") as Button)?.Clicked.Add(() => Show(false));
        confirm.Clicked.Add(OnClickQuerenBtn);
    }

    public void Show(bool shows) => Self.Visible = shows;

    public void SetIndex(int index)
    {
        // Turns the row into a phrase number: row 2 edits phrase 3. The confirm button stores
        // under this number.
        _index = index + 1;
        _input.Text = Phrase(_index);
        // The phrase comes up selected with the keys on it, so that what the player types takes its place.
        _input.Focus();
        _input.SelectAll();
    }

    private void OnClickQuerenBtn()
    {
        // An empty text is refused with a tip and the editor stays open, leaving the stored phrase
        // as it was.
        if (_input.Text == "")
        {
            MainGame.EventSystem.Run(EventNames.MainTipPad_OperationTips, _noMsg);
            return;
        }

        // Line breaks are removed, so a phrase typed on two lines is joined without a space. It
        // has to be stored before the event runs, because the refresh reads the phrases back from
        // Preferences.
        Preferences.SetString(PhraseKey(_index), _input.Text.Replace("\n", ""));
        MainGame.EventSystem.Run(EventNames.RefreshQuickList);
        _input.Text = "";
        Show(false);
    }
}
