namespace QKHF;

/// <summary>
/// The emoji pad, opened from a chat input: an emoji, a recent line, a link to an item, a market sale or a pet, or a
/// quick phrase goes into the input that opened it; a quick phrase is sent at once, with the sender's position.
/// </summary>
public sealed class EmojiPad : GUIPadBase
{
    private const int EmojiTab = 0;
    private const int HistoryTab = 1;
    private const int PhrasesTab = 3;
    private const int PhraseCount = 5;

    private EmojiPadView view = null!;
    public ChatType _msgType;
    public InputEmojiBackPadType _backType;
    public long _receivePlayerID;
    private List<string> quickIputData = [];
    private List<string> quickIputShowData = [];
    private readonly BackPackItemFram _backPackItemFram = new();
    private int _index;
    private int editedPhrase;

    private static string Text(string key) => GameHelper.GetLanText("EmojiPad", key);

    public override void Awake()
    {
        base.Awake();
        view = new EmojiPadView(Content);
        view.Config.Clicked.Add(OnClose);
        view.EmojisList.Renderer = RenderListItem;
        view.EmojisList.ItemClicked.Add(click => clickEmoji1(click.Data as Widget));
        view.EmojisList.Count = EmojiParser.TAGS.Length;
        view.EmojisFunctionList.ItemClicked.Add(() => OnClickFunction(view.EmojisFunctionList.SelectedIndex));
        view.QuickInputList.Renderer = RenderQuickItem;
        _backPackItemFram.Init(view.BackPackItem, this);
        _backPackItemFram.Show(false);
        view.TitleDes.Text = Text("changeMsgTilte");
        view.QuxiaoBtn.Title = GameHelper.GetLanText("common", "cancel");
        view.QuerenBtn.Title = GameHelper.GetLanText("common", "confirm");
        view.QuxiaoBtn.Clicked.Add(() => MainGame.EventSystem.Run("SetChangeMsg", false, 0));
        view.QuerenBtn.Clicked.Add(OnClickQuerenBtn);
    }

    private static void RenderListItem(int index, Widget cell)
    {
        var name = EmojiParser.TAGS[index];
        cell.Name = name;
        cell.Icon = GUIHelper.GetEmojiPadIconUrl(name);
    }

    /// <summary>Gives the input that opened the pad the emoji's code, shown by its name.</summary>
    private void clickEmoji1(Widget? cell)
    {
        if (cell is not null)
            WriteBack(0, $"[:{cell.Name}]", GameHelper.GetLanText("emojisName", cell.Name));
    }

    private void WriteBack(int mode, string link, string shown)
    {
        var target = _backType switch
        {
            InputEmojiBackPadType.TalkingPad => "OnUpdateInputText",
            InputEmojiBackPadType.SocialPad => "OnUpdateSocialInputText",
            InputEmojiBackPadType.Horn => "OnUpdateHornInputText",
            _ => null,
        };
        if (target is not null)
            MainGame.EventSystem.Run(target, mode, link, shown);
    }

    public void OnClickFunction(int index)
    {
        view.Fn.Index = index;
        _index = index;
        _backPackItemFram.Show(
            index is BackPackItemFram.ItemsTab or BackPackItemFram.SalesTab or BackPackItemFram.PetsTab
        );
        switch (index)
        {
            case HistoryTab:
                quickIputData = [.. GameDataManager.talkData.historicalLinkInput];
                quickIputShowData = [.. GameDataManager.talkData.historicalShowInput];
                UpdateItemInfo();
                break;
            case PhrasesTab:
                GetQuickData();
                UpdateItemInfo();
                break;
            case BackPackItemFram.ItemsTab or BackPackItemFram.SalesTab or BackPackItemFram.PetsTab:
                _backPackItemFram.ShowIndex(index);
                break;
        }
    }

    /// <summary>The five phrases of this character; a missing one takes its default and is stored.</summary>
    private void GetQuickData()
    {
        quickIputData.Clear();
        quickIputShowData.Clear();
        for (var number = 1; number <= PhraseCount; number++)
        {
            var key = PhraseKey(number);
            var phrase = Preferences.GetString(key);
            if (phrase == "")
            {
                phrase = GameHelper.GetLanText("chat", $"QuickChat{number}");
                Preferences.SetString(key, phrase);
            }

            quickIputData.Add(phrase);
        }
    }

    private static string PhraseKey(int number) => $"{PadDataManager.characterInfo.playerid}_quickMsg_{number}";

    private void UpdateItemInfo()
    {
        view.NoItemDes.Visible = quickIputData.Count == 0;
        view.QuickInputList.Count = quickIputData.Count;
        view.QuickInputList.Scroller.ScrollToStart();
    }

    private void RenderQuickItem(int index, Widget cell)
    {
        var row = new EmojiPadViews.QuickRow(cell);
        row.SendBtn.Title = EmojiParser.inst.Parse(
            _index == PhrasesTab ? Markup.Escape(quickIputData[index]) : quickIputData[index]
        );
        row.SendBtn.Data = quickIputShowData.ElementAtOrDefault(index) ?? "";
        row.SendBtn.Clicked.Set(() => OnClickQuickItem(index));
        row.ChangeTextBtn.Visible = _index == PhrasesTab;
        row.ChangeTextBtn.Clicked.Set(() => MainGame.EventSystem.Run("SetChangeMsg", true, index));
    }

    private void OnClickQuickItem(int index)
    {
        if (_index == HistoryTab)
        {
            WriteBack(1, quickIputData[index], quickIputShowData.ElementAtOrDefault(index) ?? "");
            return;
        }

        var text = Markup.Escape(quickIputData[index]) + GetPosInfo();
        switch (_msgType)
        {
            case ChatType.Horn:
                MainGame.EventSystem.Run("MainTipPad_OperationTips", Text("dontSendHorn"));
                break;
            case ChatType.PrivateMsg:
                MainGame.EventSystem.Run("Friend_SendFriendMessage", text, _receivePlayerID);
                break;
            default:
                if (GameDataManager.talkData.CheckSendMsgTime(_msgType))
                    MainGame.EventSystem.Run(
                        "OnSendMessage",
                        new TalkMessage { MessageType = (int)_msgType, Condition = text }
                    );
                break;
        }
    }

    /// <summary>A link to where the character stands.</summary>
    private static string GetPosInfo()
    {
        var position = PadDataManager.characterInfo.terrainPos;
        var (x, z) = ((int)position.X, (int)position.Z);
        var mapId = MainGame.CurrentMapInfo.CurrentMapID;
        var label = string.Format(
            "[color=#4B9647]{0}[/color]",
            string.Format(Text("sendpos"), GameHelper.GetLanText_MapName(mapId), x, z)
        );
        return string.Format(GUIConst.URL_MoveToPos, mapId, NavMeshDefines.Scale * x, NavMeshDefines.Scale * z, label);
    }

    public void SetChangeMsgShow(bool shows, int index)
    {
        view.NoticeComponent1.Visible = shows;
        if (!shows)
            return;

        editedPhrase = index + 1;
        view.InputNotice.Text = Preferences.GetString(PhraseKey(editedPhrase));
        view.InputNotice.SelectAll();
    }

    private void OnClickQuerenBtn()
    {
        if (view.InputNotice.Text == "")
        {
            MainGame.EventSystem.Run("MainTipPad_OperationTips", Text("noInputMsg"));
            return;
        }

        Preferences.SetString(PhraseKey(editedPhrase), view.InputNotice.Text.Replace("\n", ""));
        MainGame.EventSystem.Run("RefreshQuickList");
        view.InputNotice.Text = "";
        SetChangeMsgShow(false, 0);
    }

    /// <summary>Reads the phrases again while their tab shows.</summary>
    public void RefreshQuickList()
    {
        if (_index != PhrasesTab)
            return;

        GetQuickData();
        UpdateItemInfo();
    }

    public void SetInputEmojiBackPadType(InputEmojiBackPadType type)
    {
        _backType = type;
        if (type == InputEmojiBackPadType.TalkingPad)
            MainGame.EventSystem.Run("TalkPad_SetIsSelectEmojiContler", true);
    }

    public void OnClose()
    {
        Close();
        MainGame.EventSystem.Run("TalkPad_SetIsSelectEmojiContler", false);
    }
}

[Event("RefreshQuickList")]
public sealed class EmojiPad_RefreshQuickList : AEvent
{
    public override void Run() => GUIManager.Instance.GetShowingPad<EmojiPad>()?.RefreshQuickList();
}

[Event("SetChangeMsg")]
public sealed class EmojiPad_SetChangeMsg : AEvent<bool, int>
{
    public override void Run(bool shows, int index) =>
        GUIManager.Instance.GetShowingPad<EmojiPad>()?.SetChangeMsgShow(shows, index);
}
