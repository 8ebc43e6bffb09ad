/*
 * Shows the lines of one chat channel at a time and sends what the player types. Awake binds the
 * widgets and their handlers, and OnShow opens the tab of TalkData.LastOpenType. Choosing a tab
 * runs ChangeLeftTog, which sets up the input row, stores the channel as the last opened and
 * reloads the list. New lines arrive as events: they reload the list while it follows the newest
 * line, and raise the count on the new-lines button while it is held. The lock controller tells
 * the two apart, 0 for following and 1 for held. Lines, quiz and count live in the shared
 * TalkData.
 */
namespace QKHF;

/// <summary>The chat pad: six channels at the left, the lines of the chosen one, and the row to write to it.</summary>
public sealed partial class TalkingPad : GUIPadBase
{
    private const int TabCount = 6;
    private const int HelpLineSeconds = 300;
    private const int ManyNewLines = 99;
    private const int RedPacketLink = 901;
    private const int HeadEmotionLink = 902;
    private const int BubbleRedMenu = 16100;

    /// <summary>
    /// The fields marked null! are filled by init and initCom, called from Awake, so no other
    /// method may use them before Awake has run.
    /// </summary>
    private TalkingPadView view = null!;
    private ListView _messageList = null!;
    private ListView _leftTogList = null!;
    private Controller _msgLockContler = null!;
    private Controller NoMsgCtl = null!;
    private Controller _isSelectEmojiContler = null!;
    private Button _newMsgButton = null!;
    private Controller _showClanQuestionContler = null!;
    private TalkInputCompt _talkInputCompt = null!;
    private QuestionComponent questionComponent = null!;
    private ChildHornCompt _hornCompt = null!;
    private readonly ChildAirbubblesCompt _childAirbubblesPad = new();
    private string _talkHelpTip = "";
    private List<TalkMessage> tempMsgList = [];
    /// <summary>
    /// One helper serves all rows: RenderMsgListItem points it at a row's widget just before
    /// filling it, so between calls it stands for no particular row.
    /// </summary>
    private readonly TalkMsg tempTalk = new();

    private static TalkData Data => GameDataManager.talkData;

    private static MainRoleAttributeInfo Character => PadDataManager.characterInfo;

    /// <summary>
    /// A negative index, as when nothing is selected, counts as tab 0.
    /// </summary>
    private int CurrentTab => Math.Max(0, _leftTogList.SelectedIndex);

    /// <summary>The right edge of the chat's window on the stage; the world shows beyond it.</summary>
    public float WindowRight => view.FitGroup.StageBounds.Right;

    public override void Awake()
    {
        base.Awake();
        init();
        _talkHelpTip = GameHelper.GetLanText("TalkingPad", "talkHelpTip");
        SetFitPos();
    }

    /// <summary>Moves the pad clear of a screen's notch.</summary>
    private void SetFitPos()
    {
        if (!PlatformSdkManager.HasNotchInPhone() && !HotFixAddData.HasFit())
            return;
        // The offset is added to the present position, so this may run only once for a pad: a
        // second call would push the group on by another FitOffValue.
        if (Content.Find("FitGroup") is { } group)
            group.X += GUIConst.FitOffValue;
    }

    private void init()
    {
        view = new TalkingPadView(Content);
        _messageList = view.MessageList;
        _leftTogList = view.LeftTogList;
        _msgLockContler = view.LockCompt.Controller("LockBtn")!;
        NoMsgCtl = view.NoMsgCtl;
        _isSelectEmojiContler = view.IsSelectEmoji;
        _showClanQuestionContler = view.ShowClanQuestion;
        _newMsgButton = view.NewMsgButton;
        view.Config.Clicked.Add(Close);
        view.Outside.Clicked.Add(Close);
        _newMsgButton.Clicked.Add(SetMsgScrollBottom);
        _leftTogList.ItemClicked.Add(ChangeLeftTog);
        // Both callbacks must be in place before RefreshMsgList first sets a row count, since they
        // choose and fill the rows.
        _messageList.TemplateChooser = GetListItemResource;
        _messageList.Renderer = RenderMsgListItem;
        _messageList.Scroller.Scrolled.Add(onScroll);
        // This comes last because the components are built from the view, and the lock handler is
        // bound to the controller fetched above.
        initCom();
    }

    private void initCom()
    {
        _talkInputCompt = new TalkInputCompt(view.TalkInputCompt, this);
        _talkInputCompt.SetInputEmojiBackType(InputEmojiBackPadType.TalkingPad);
        _talkInputCompt.AddOnClickSendMsg(OnClickSendMsg);
        _talkInputCompt._inputText.Submitted.Add(OnClickSendMsg);
        // The pad raises SendMsgLock from this handler alone, so TalkSystem learns that the list
        // is held or released only through a change of this controller.
        _msgLockContler.Changed.Add(OnChangedBack);
        _hornCompt = new ChildHornCompt((Panel)Content.Find("ChildHornPad")!, this) { visible = false };
        _childAirbubblesPad.Init((Panel)Content.Find("ChildAirbubblesPad")!);
        _childAirbubblesPad.visible = false;
        view.TrumpetBtn.Clicked.Add(OpenChildHornPad);
        view.AirBtn.Clicked.Add(OpenChildAirbubblesPad);
        view.RedpackBtn.Clicked.Add(() =>
            MainGame.EventSystem.Run(EventNames.URLTrigger_ExecuteId, RedPacketLink, (object?)null)
        );
        view.HeadEmojiBtn.Clicked.Add(() =>
        {
            MainGame.EventSystem.Run(EventNames.URLTrigger_ExecuteId, HeadEmotionLink, (object?)null);
            Close();
        });
        questionComponent = new QuestionComponent(view.QuestionComponentView, this);
        questionComponent.Init();
    }

    public override void OnShow()
    {
        base.OnShow();
        // LastOpenType is static and outlives the pad's showing, so the pad comes back on the
        // channel last used, with the lines that were filed in the meantime.
        SetCurnSelectLeftTogIndex(TalkData.GetChatToggleIndex(TalkData.LastOpenType), "");
        SetMsgScrollBottom();
        _newMsgButton.Visible = false;
        SetAllServiceRed();
        DownOf.Bar?.Chat.SetChatPadOpen(true);
        MenuOf.Menus?.KeepAppsClearOf(WindowRight);
    }

    /// <summary>The apps the window would cut are kept hidden as it slides in and as the rows change under it.</summary>
    public override void Update()
    {
        base.Update();
        MenuOf.Menus?.KeepAppsClearOf(WindowRight);
    }

    public override void OnHide()
    {
        base.OnHide();
        DownOf.Bar?.Chat.SetChatPadOpen(false);
        MenuOf.Menus?.KeepAppsClearOf(null);
    }

    /// <summary>Shows a tab, and puts a text into the input row.</summary>
    public void SetCurnSelectLeftTogIndex(int tab, string text)
    {
        // Tabs run from 0 to 5. For -1 or 6 the error is logged, and both the chosen tab and the
        // input text stay as they were.
        if (tab is < 0 or >= TabCount)
        {
            LoggerHelper.Error("聊天类型错误 Index = " + tab);
            return;
        }

        _leftTogList.Select(tab, true);
        // ChangeLeftTog is bound to the player's click on a tab, so a selection made in code calls
        // it directly.
        ChangeLeftTog();
        SetInputMsg(text);
    }

    /// <summary>Shows the chosen channel, and the input row where the player may write to it.</summary>
    private void ChangeLeftTog()
    {
        // Index 2 stays for a channel that the player cannot write to; 0 is set further down, once
        // no reason against writing is found.
        _talkInputCompt.VoiceAndPenController.Index = 2;
        var tab = CurrentTab;
        var channel = TalkData.GetTalkTypeByIndex(tab);
        // The quiz is hidden before the early return below, or it would stay over a read-only
        // channel chosen after the guild's. Only the guild tab asks for it again.
        ShowClanQuestion(false);
        if (WhyCannotWrite(tab) is { } reason)
        {
            _talkInputCompt.SetDontSendComptText(reason);
            // A channel that can only be read is stored too, because TalkSystem compares new lines
            // with LastOpenType to decide whether this pad must reload. The input row's
            // MessageType is left at the channel it had.
            TalkData.LastOpenType = channel;
            SetMsgScrollBottom();
            return;
        }

        _talkInputCompt.VoiceAndPenController.Index = 0;
        _talkInputCompt.MessageType = channel;
        if (channel == ChatType.Clan)
            ShowClanQuestion(true);
        TalkData.LastOpenType = channel;
        SetMsgScrollBottom();
    }

    /// <summary>
    /// Gives the text that stands in for the input row, or null where the player may write. The
    /// required level itself is enough: if WorldTalkLv were 20, level 19 would get the reason and
    /// level 20 would get null.
    /// </summary>
    private string? WhyCannotWrite(int tab) =>
        tab switch
        {
            0 or 2 or 6 => Text("DontSendDes"),
            1 when Character.level < Data.WorldTalkLv => string.Format(Text("OpenLvDes"), Data.WorldTalkLv),
            5 when Character.level < Data.CrossTalkLv => string.Format(Text("OpenLvDes"), Data.CrossTalkLv),
            4 when !GameDataManager.newClanData.HasGuild => Text("OpenCheckDes_4"),
            3 when !GameDataManager.teamPadData.SelfHasTeam => Text("OpenCheckDes_3"),
            _ => null,
        };

    private static string Text(string key) => GameHelper.GetLanText("TalkingPad", key);

    /// <summary>
    /// Replaces what is typed in the row; a null or empty text leaves it untouched, so a tab can be
    /// opened without losing a draft.
    /// </summary>
    public void SetInputMsg(string text)
    {
        if (string.IsNullOrEmpty(text))
            return;

        _talkInputCompt.ClearInputText();
        _talkInputCompt.OnUpdateInputText(0, text, text);
    }

    public void RefreshMsgList()
    {
        // The list is replaced before the count is set, because the row callbacks that the count
        // may set off read their lines from tempMsgList.
        tempMsgList = Data.GetTalkMsgByIndex(CurrentTab);
        _messageList.Count = tempMsgList.Count;
        NoMsgCtl.Index = tempMsgList.Count > 0 ? 1 : 0;
    }

    /// <summary>
    /// Reloads before scrolling, so that the end it reaches includes the lines that came while the
    /// list was held, and releases the hold. The new-lines button and each change of tab use it.
    /// </summary>
    public void SetMsgScrollBottom()
    {
        RefreshMsgList();
        _msgLockContler.Index = 0;
        _messageList.Scroller.ScrollToEnd();
    }

    /// <summary>Scrolling away from the newest line holds the list still.</summary>
    private void onScroll()
    {
        // At offset 0 the lock keeps its present state; any other position sets it by whether the
        // end is reached.
        if (_messageList.Scroller.Position.Y == 0)
            return;

        _msgLockContler.Index = _messageList.Scroller.IsAtEnd ? 0 : 1;
    }

    private void OnChangedBack()
    {
        // Releasing the list hides the button, but holding it does not show it: that waits for
        // UpdateLockMsgCount and the first new line.
        if (_msgLockContler.Index == 0)
            _newMsgButton.Visible = false;
        MainGame.EventSystem.Run(EventNames.SendMsgLock, _msgLockContler.Index == 1);
    }

    private void RenderMsgListItem(int index, Widget item)
    {
        // An index past the end of the fetched list leaves the row as it is instead of throwing;
        // the template chooser below guards itself in the same way.
        if (index >= tempMsgList.Count)
            return;

        tempTalk.init(item);
        tempTalk.SetTalkMsg(tempMsgList[index], false);
    }

    private string GetListItemResource(int index)
    {
        if (index >= tempMsgList.Count)
            return "";

        var line = tempMsgList[index];
        // The test for a system line comes first, so such a line takes the system row whatever its
        // fromMe says; only players' lines are split into right and left.
        var template =
            !line.IsPlayerLine ? "TalkLeftSystem"
            : line.fromMe ? "TalkRight"
            : "TalkLeft";
        return GUIHelper.GetCommonUrl(template);
    }

    private void OnClickSendMsg()
    {
        // A true isInputText leads to the "nomsgtip" tip and ends the call, so here it stands for
        // a row with nothing to send.
        if (_talkInputCompt.isInputText)
        {
            MainGame.EventSystem.Run(EventNames.MainTipPad_OperationTips, Text("nomsgtip"));
            return;
        }

        // A refusal returns before the row is cleared, so the player keeps his text and can try
        // again.
        if (!Data.CheckSendMsgTime(_talkInputCompt.MessageType))
            return;

        TalkData.LastOpenType = _talkInputCompt.MessageType;
        MainGame.EventSystem.Run(
            EventNames.OnSendMessage,
            new TalkMessage { MessageType = (int)_talkInputCompt.MessageType, Condition = _talkInputCompt.InputText }
        );
        // The history takes the text before the row is cleared; in the other order it would be
        // given the emptied row.
        Data.SetHistoricalMsg(_talkInputCompt.InputText, _talkInputCompt.InputShowText);
        _talkInputCompt.ClearInputText();
    }

    public void OnUpdataTalkMsg()
    {
        // While the list is held its rows stay unchanged, so the player's place does not jump; the
        // waiting lines come in with the next reload, such as a press on the new-lines button.
        if (_msgLockContler.Index != 0)
            return;

        RefreshMsgList();
        _messageList.Scroller.ScrollToEnd();
    }

    public void UpdateLockMsgCount()
    {
        if (Data.LockMsgCount < 1)
            return;

        _newMsgButton.Visible = true;
        // A single line has its own wording, 2 to 98 take "LockMsgCount", and from 99 on
        // "LockMsgCountMax" is used.
        _newMsgButton.Title = string.Format(
            Text(
                Data.LockMsgCount == 1 ? "LockMsgCountOne"
                : Data.LockMsgCount < ManyNewLines ? "LockMsgCount"
                : "LockMsgCountMax"
            ),
            Data.LockMsgCount
        );
    }

    /// <summary>
    /// True is only a request: the panel shows if the guild tab is chosen and a quiz is running,
    /// and is hidden otherwise. A quiz that starts while the player reads the world channel thus
    /// waits until he turns to the guild tab.
    /// </summary>
    public void ShowClanQuestion(bool show)
    {
        var shows = show && TalkData.GetTalkTypeByIndex(CurrentTab) == ChatType.Clan && Data.isClanQuestion;
        _showClanQuestionContler.Index = shows ? 1 : 0;
        // Filled at once; the second's tick keeps its time going from then on.
        if (shows)
            questionComponent.OnUpdate();
    }

    public void CloseClanQuestion() => _showClanQuestionContler.Index = 0;

    public void RefreshClanQuestion() => questionComponent.Refresh();

    public void RefreshClanQuestionSelect() => questionComponent.RefreshSelectIndex();

    public void SetIsSelectEmojiContler(bool selected) => _isSelectEmojiContler.Index = selected ? 1 : 0;

    public void OnUpdateInputText(int type, string link, string shown) =>
        _talkInputCompt.OnUpdateInputText(type, link, shown);

    public void OnUpdateHornInputText(int type, string link, string shown) =>
        _hornCompt.OnUpdateInputText(type, link, shown);

    public void RefreshHorn() => _hornCompt.Refresh();

    /// <summary>Once a second: the bubbles' times, the quiz's time left, and the guild tab's reminder.</summary>
    public override void UpdateLF()
    {
        OnUpdataTalkBubbles();
        if (_showClanQuestionContler.Index == 1)
            questionComponent.OnUpdate();
        OnSendClanMsg();
    }

    /// <summary>
    /// The horn and bubble panels exclude each other: opening one first puts the other away.
    /// </summary>
    public void OpenChildHornPad()
    {
        _childAirbubblesPad.Close();
        _hornCompt.visible = true;
    }

    public void OpenChildAirbubblesPad()
    {
        _hornCompt.visible = false;
        _childAirbubblesPad.Show();
    }

    /// <summary>Redraws the bubble list while it shows: ownership ends, or the server changed it.</summary>
    public void OnUpdataTalkBubbles()
    {
        if (_childAirbubblesPad.visible)
            _childAirbubblesPad.OnUpdataTalkBubbles();
    }

    public override void SetAllServiceRed()
    {
        base.SetAllServiceRed();
        // Without red data for this pad the dots keep their last state.
        if (GameDataManager.Red.GetPadRedData("TalkingPad") is not { } red)
            return;

        // A missing entry and an empty one both hide the dot; it shows only for an entry that
        // holds something.
        view.AirBtnView.Red.Visible = red.Data.GetValueOrDefault(BubbleRedMenu) is { Count: > 0 };
        _childAirbubblesPad.SetRed();
    }

    /// <summary>Reminds the guild tab of its manners, at most every five minutes.</summary>
    private void OnSendClanMsg()
    {
        if (TalkData.GetTalkTypeByIndex(CurrentTab) != ChatType.Clan)
            return;

        var now = APP.Instance.timer.GetServerSeconds();
        // The time is kept in TalkData and not in the pad, so reopening the pad does not bring the
        // reminder sooner. Sent at second 1000, it stores 1300; second 1300 is still refused and
        // 1301 is the first to send again.
        if (Data.ClanTypeSendHelpTime >= now)
            return;

        MainGame.EventSystem.Run(EventNames.TalkPad_SendOneSelfMsg, ChatType.Clan, _talkHelpTip);
        Data.ClanTypeSendHelpTime = now + HelpLineSeconds;
    }
}
