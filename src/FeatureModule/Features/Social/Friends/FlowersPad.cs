/*
 * Lets the player give flowers, read the logs of gifts received and given, and answer a gift from
 * its tip. A gift needs a friend and an amount, which may be chosen in either order:
 * SetSelectFriendBtnInfo and OnAmountChanged each enable the give button once the other half is
 * there. Requests leave as events, which the event classes at the end hand to FriendSystem. Other
 * events come back through the same classes and refresh whichever pad is active from
 * GameDataManager.friendData.
 */
namespace QKHF;

/// <summary>The flowers pad: give flowers to a friend who has added the player back, and see what was given.</summary>
public sealed class FlowersPad : GUIPadBase
{
    private const int FlowerItemsConstant = 167;
    private const int GiveTab = 0;
    private const int ReceivedTab = 1;
    private const int GivenTab = 2;

    private FlowersPadView view = null!;
    /// <summary>
    /// Null until a show finds the configured list; after that the parsed ids are kept and the
    /// constant is not read again.
    /// </summary>
    private List<int>? _flowersItems;
    /// <summary>
    /// 0 while no flower is chosen, and Held then reads as 0.
    /// </summary>
    private int _curnSelectItemId;
    /// <summary>
    /// An entry whose fcid is 0 stands for no friend chosen, so the field is never null.
    /// </summary>
    private msg_buddy _curSelectFriend = new();
    private List<msg_buddy> friends = [];
    private readonly SelectFriendBtn _selectFriendBtn = new();
    /// <summary>
    /// One wrapper serves all rows of the friend list: RenderFriend binds it to a cell with Init
    /// before filling it, so it refers to the row drawn last.
    /// </summary>
    private readonly SelectFriendItem _selectFriendItem = new();
    private readonly InputNumbersComponent _inputNumbers = new();
    private GUIBagItem _curntItem = null!;

    private static FriendData Data => GameDataManager.friendData;

    private static string Text(string key) => GameHelper.GetLanText("FlowersPad", key);

    public override void Awake()
    {
        base.Awake();
        view = new FlowersPadView(Content);
        view.GivingBtn.Title = Text("givingBtnLab");
        _selectFriendBtn.Init(view.SelectFriendBtn);
        _selectFriendBtn.OnClick(OnClickSelectFriend);
        _inputNumbers.Init(view.InputNumbers);
        _inputNumbers.OnInputChanged(OnAmountChanged);
        _curntItem = new GUIBagItem(view.CurntItem);
        view.TogList.ItemClicked.Add(() => OnTab(view.TogList.SelectedIndex));
        view.SelectFriendList.Renderer = RenderFriend;
        view.ItemList.Renderer = RenderFlower;
        view.ItemList.ItemClicked.Add(() => SetBagItemSelectInfo(view.ItemList.SelectedIndex));
        view.GivingBtn.Clicked.Add(Give);
        // The log is looked up in Data at each draw, so a log list that has been replaced
        // meanwhile is the one shown.
        view.AcceptLogIList.Renderer = (index, cell) =>
            RenderLog(Data.AcceptFlowerLog, index, cell, "flowersLogAcceptBtnLab");
        view.GivingLogList.Renderer = (index, cell) =>
            RenderLog(Data.GivingFlowerLog, index, cell, "flowersLogGivingBtnLab");
    }

    public override void OnShow()
    {
        base.OnShow();
        // The constant is a comma-separated list of item ids: "101,102" gives two flowers. If it
        // is missing or empty the field stays null, the list shows nothing, and the next show
        // tries again.
        if (
            _flowersItems is null
            && LoadConfigManager.GetCommonConstantExt(FlowerItemsConstant) is { Length: > 0 } items
        )
            _flowersItems = [.. items.Split(',').Select(id => id.ToInt())];
        view.ItemList.Count = _flowersItems?.Count ?? 0;
        UpdateFlowersPad();
        UpdataAcceptLogList();
        UpdataGivingLogList();
        // Comes last because it selects a cell of ItemList, whose count has to be set by then.
        ResetSelectFriendBtnInfo();
    }

    /// <summary>
    /// Each visit to a log tab asks the server for that log again; the lists are refreshed by the
    /// log events and not here. The give tab asks for nothing.
    /// </summary>
    private void OnTab(int tab)
    {
        view.TogChange.Index = tab;
        if (tab == ReceivedTab)
            MainGame.EventSystem.Run(EventNames.FlowersPad_SendGetFlowerLog, FriendSystem.ReceivedLog);
        else if (tab == GivenTab)
            MainGame.EventSystem.Run(EventNames.FlowersPad_SendGetFlowerLog, FriendSystem.GivenLog);
    }

    private void ResetSelectFriendBtnInfo()
    {
        view.TogList.Select(GiveTab, true);
        view.TogChange.Index = GiveTab;
        _curSelectFriend = new msg_buddy();
        _selectFriendBtn.SetSelectController(0);
        _selectFriendBtn.HeadIcon.MsgBuddy_SetData(null);
        view.SelectFriend.Index = 0;
        // With the friend just cleared no gift is possible, so the button stays off until a friend
        // and an amount are both chosen.
        SetGiving(false);
        // Prefers the first flower the player holds: counts of 0, 3 and 5 give index 1. When none
        // is held FindIndex returns -1, which Math.Max turns into the first flower.
        if (_flowersItems is { Count: > 0 } items)
            SetBagItemSelectInfo(Math.Max(0, items.FindIndex(id => ItemHelper.GetItemCount(id) > 0)));
    }

    /// <summary>The friend list opens only when some friend who added the player back is online.</summary>
    private void OnClickSelectFriend()
    {
        friends = Data.GetSameFriend();
        if (friends.Count == 0)
        {
            GameHelper.ShowTip_OperationTips("FlowersPad", "noFriendTip");
            return;
        }

        // The same button opens and closes the list, as the index flips between 0 and 1.
        view.SelectFriend.Index = view.SelectFriend.Index == 0 ? 1 : 0;
        view.SelectFriendList.Count = friends.Count;
    }

    /// <summary>Chooses the friend to give to; nothing happens without one.</summary>
    public void SetSelectFriendBtnInfo(msg_buddy? friend)
    {
        if (friend is null)
            return;

        view.TogList.Select(GiveTab, true);
        view.TogChange.Index = GiveTab;
        // Keeps the entry itself, and UpdateFlowersPad later shows the love of this object without
        // looking the friend up again.
        _curSelectFriend = friend;
        // Names are escaped so that brackets in a player's name show as text and do not act as
        // markup.
        _selectFriendBtn.SetPlayerName(Markup.Escape(friend.name));
        _selectFriendBtn.SetHeadData(friend);
        ShowCloseness(friend);
        _selectFriendBtn.SetSelectController(1);
        view.SelectFriend.Index = 0;
        // Covers an amount entered before the friend was chosen; with an amount of 0,
        // OnAmountChanged enables the button later.
        if (_inputNumbers.InputNum > 0)
            SetGiving(true);
    }

    private void ShowCloseness(msg_buddy friend)
    {
        _selectFriendBtn.SetFlowersNum($"{Data.GetFlowersLevelByNum(friend.love)}");
        _selectFriendBtn.SetQmNum($"{friend.love}");
    }

    /// <summary>
    /// Give relies on this switch for a chosen friend and an amount above zero. Greyed gives the
    /// look, Touchable stops the click.
    /// </summary>
    private void SetGiving(bool may)
    {
        view.GivingBtn.Greyed = !may;
        view.GivingBtn.Touchable = may;
    }

    private void RenderFriend(int index, Widget cell)
    {
        // The list may ask for a row that the replaced friends list no longer has; such a row is
        // left undrawn.
        if (friends.ElementAtOrDefault(index) is not { } friend)
            return;

        _selectFriendItem.Init((Panel)cell);
        _selectFriendItem.SetHeadData(friend);
        _selectFriendItem.SetPlayerName(Markup.Escape(friend.name));
        _selectFriendItem.SetFlowersNum($"{Data.GetFlowersLevelByNum(friend.love)}");
        _selectFriendItem.SetQmNum($"{friend.love}");
        // The click reads the friend from its own cell, because the shared wrapper will have moved
        // on to another row by then.
        cell.Data = friend;
        _selectFriendItem.OnClick(click => SetSelectFriendBtnInfo(click.Sender?.Data as msg_buddy));
    }

    private void RenderFlower(int index, Widget cell)
    {
        if (_flowersItems?.ElementAtOrDefault(index) is not { } itemId)
            return;

        var item = new GUIBagItem(cell);
        item.SetValue(itemId, 1);
        // A click only chooses the flower: the item's tip would cover the amount and its buttons.
        item.SetOnClickActionBag(_ => { });
        // "0" too: a cell without a count reads as one flower.
        item.SetCount($"{ItemHelper.GetItemCount(itemId)}");
        cell.Data = index;
    }

    private void SetBagItemSelectInfo(int index)
    {
        if (_flowersItems?.ElementAtOrDefault(index) is not { } itemId)
            return;

        view.ItemList.Select(index, true);
        _inputNumbers.ResetNum();
        // Held reads this field, so it has to change before the held count is passed to the input.
        _curnSelectItemId = itemId;
        _inputNumbers.SetHaveNum(Held);
        // Worked out here from the new flower's own row, since OnAmountChanged takes the row from
        // _curntItem, which holds the previous flower until SetValue below.
        if (LoadConfigHelper.GetItemConfig(itemId) is { } row)
            view.AddNum.Text = string.Format(Text("loveAddNum"), _inputNumbers.InputNum * row.EFFECT_VALUE1);
        _curntItem.SetValue(itemId, 1);
        view.CurnItemName.Text = GameHelper.GetLanText_ItemName(itemId);
    }

    private int Held => _curnSelectItemId == 0 ? 0 : ItemHelper.GetItemCount(_curnSelectItemId);

    /// <summary>The closeness the gift would bring, and whether it may be given.</summary>
    private void OnAmountChanged()
    {
        // Until a flower has been set there is no row to reckon with, so a change of the amount
        // does nothing.
        if (_curntItem.BagItem?.ItemConfig is not { } row)
            return;

        var amount = _inputNumbers.InputNum;
        // The closeness grows in step with the amount: 3 flowers with an EFFECT_VALUE1 of 10 show
        // 30.
        view.AddNum.Text = string.Format(Text("loveAddNum"), amount * row.EFFECT_VALUE1);
        SetGiving(_curSelectFriend.fcid != 0 && amount > 0);
    }

    /// <summary>The server decides whether the player holds enough.</summary>
    private void Give()
    {
        if (_curntItem.BagItem?.ItemConfig is not { } row)
            return;

        // Nothing on the pad changes here: the counts and the closeness are redrawn when
        // UpdateFlowersPad is run by its event.
        MainGame.EventSystem.Run(
            EventNames.FlowersPad_SendGiveRelation,
            new GiveFlowersData
            {
                playerId = _curSelectFriend.fcid,
                TotalNum = _inputNumbers.InputNum,
                itemID = row.ITEM_ID,
                haveNum = Held,
            }
        );
    }

    /// <summary>After a gift: the counts held and the closeness shown.</summary>
    public void UpdateFlowersPad()
    {
        // The list and its count are renewed together, because RenderFriend uses the row's index
        // to look into friends.
        friends = Data.GetSameFriend();
        view.SelectFriendList.Count = friends.Count;
        view.ItemList.Count = _flowersItems?.Count ?? 0;
        ShowCloseness(_curSelectFriend);
        if (_curnSelectItemId != 0)
            _inputNumbers.SetHaveNum(Held);
    }

    public void UpdataAcceptLogList()
    {
        view.AcceptLogIList.Count = Data.AcceptFlowerLog.Count;
        view.NoAcceptLab.Visible = Data.AcceptFlowerLog.Count == 0;
    }

    public void UpdataGivingLogList()
    {
        view.GivingLogList.Count = Data.GivingFlowerLog.Count;
        view.NoGivingLab.Visible = Data.GivingFlowerLog.Count == 0;
    }

    /// <summary>
    /// Draws a row of either log. The two differ in the list and the button's label, while the
    /// button does the same in both: it chooses the other player as the one to give to.
    /// </summary>
    private void RenderLog(List<MarryFlowerLogMsg> log, int index, Widget cell, string buttonKey)
    {
        if (log.ElementAtOrDefault(index) is not { } entry)
            return;

        var row = new FlowersPadViews.FlowersLogItem(cell);
        var head = new HeadIconItem();
        head.Init(row.HeadIconItem);
        head.SetPlayer(
            entry.TargetID,
            entry.WearHeadShowID,
            entry.Career,
            entry.Gender,
            entry.Race,
            entry.WearHeadShowFramID,
            entry.Level
        );
        head.ClearClick();
        row.PlayerName.Text = Markup.Escape(entry.TargetName);
        row.Time.Text = HotFix_GameHelper.ConvertIntToDataTime(entry.Time);
        // The cell counts the flowers of the gift; beside it, the closeness level that the gift brought the pair to.
        var flowers = new GUIBagItem(row.BagItem);
        flowers.SetValue(entry.ItemID, entry.Cnt);
        flowers.SetCount(entry.Cnt);
        row.FlowersNum.Text = $"{Data.GetFlowersLevelByNum(entry.Love)}";
        row.FlowersBtn.Title = Text(buttonKey);
        // The player is looked up at the click. If no entry is found the result is null, which
        // SetSelectFriendBtnInfo ignores, so the pad stays on the log.
        row.FlowersBtn.Clicked.Set(() => SetSelectFriendBtnInfo(Data.GetBuddyById(entry.TargetID)));
    }
}

/// <summary>The tip of a large gift of flowers, with thanks and a gift back.</summary>
public sealed class FlowersTipPad : GUIPadBase
{
    private FlowersTipPadView view = null!;

    public override void Awake()
    {
        base.Awake();
        view = new FlowersTipPadView(Content);
        view.ChatBtn.Title = GameHelper.GetLanText("FlowersTipPad", "ChatBtnLab");
        view.BackBtn.Title = GameHelper.GetLanText("FlowersTipPad", "BackBtnLab");
        view.CloseBtn.Clicked.Set(Close);
        view.ChatBtn.Clicked.Add(Chat);
        view.BackBtn.Clicked.Add(GiveBack);
    }

    public override void OnShow()
    {
        base.OnShow();
        UpdateFlowersTip();
    }

    /// <summary>
    /// Runs on every show and again from its event, so a gift that comes while the tip is open
    /// replaces the one shown.
    /// </summary>
    public void UpdateFlowersTip()
    {
        var gift = GameDataManager.friendData.AcceptFlowersData;
        view.PlayerName.Text = string.Format(
            GameHelper.GetLanText("FlowersTipPad", "titelTxt"),
            Markup.Escape(PadDataManager.characterInfo.name)
        );
        // An itemID of 0 means there is no gift to tell of; the text is emptied so that an earlier
        // gift's does not stay.
        if (gift.itemID == 0)
        {
            view.TipDes.Text = "";
            return;
        }

        view.TipDes.Text = string.Format(
            GameHelper.GetLanText("FlowersTipPad", "TipDes"),
            Markup.Escape(gift.playerName),
            GameHelper.GetLanText_ItemName(gift.itemID),
            gift.TotalNum,
            gift.LoveAdd,
            gift.CharmAdd
        );
    }

    private void Chat()
    {
        // Read now and not in the callback below, which runs later, when AcceptFlowersData may
        // already describe another gift.
        var giver = GameDataManager.friendData.AcceptFlowersData.playerId;
        MainGame.EventSystem.Run<string, object?, Action?>(
            EventNames.URLTrigger_ExecuteAction,
            string.Format(GUIConst.URL_Openui_Pad_Parm, "SocialPad", SocialPad.FriendTab),
            null,
            () => MainGame.EventSystem.Run(EventNames.TabPad_Friend_SelectFrend, FriendData.Friends, giver)
        );
        Close();
    }

    /// <summary>
    /// The giver may not be found among the known players; the flowers pad then opens with no
    /// friend chosen.
    /// </summary>
    private void GiveBack()
    {
        var giver = GameDataManager.friendData.GetBuddyById(GameDataManager.friendData.AcceptFlowersData.playerId);
        Close();
        FlowersPadOpener.Open(giver);
    }
}

/// <summary>Opens the flowers pad with a friend chosen.</summary>
public static class FlowersPadOpener
{
    /// <summary>
    /// The friend is chosen in the callback because the event's handler needs an active FlowersPad,
    /// and OnShow clears the choice: an event run before the pad is shown would be lost.
    /// </summary>
    public static void Open(msg_buddy? friend) =>
        GUIManager.Instance.ShowPad(
            "FlowersPad",
            _ => MainGame.EventSystem.Run<msg_buddy?>(EventNames.FlowersPad_SetSelectFriendBtnInfo, friend)
        );
}

[Event(EventNames.FlowersPad_SendGiveRelation)]
public sealed class FlowersPad_SendGiveRelation : AEvent<GiveFlowersData>
{
    public override void Run(GiveFlowersData gift) => FriendSystem.SendGiveRelation(gift);
}

/// <summary>
/// The number is FriendSystem.ReceivedLog or FriendSystem.GivenLog, as OnTab sends it.
/// </summary>
[Event(EventNames.FlowersPad_SendGetFlowerLog)]
public sealed class FlowersPad_SendGetFlowerLog : AEvent<int>
{
    public override void Run(int type) => FriendSystem.SendGetFlowerLog(type);
}

[Event(EventNames.FlowersPad_SetSelectFriendBtnInfo)]
public sealed class FlowersPad_SetSelectFriendBtnInfo : AEvent<msg_buddy?>
{
    /// <summary>
    /// Without an active flowers pad the choice is dropped, not kept for the next opening.
    /// </summary>
    public override void Run(msg_buddy? friend) =>
        GUIManager.Instance.GetActivePad<FlowersPad>()?.SetSelectFriendBtnInfo(friend);
}

/// <summary>
/// With the pad closed this does nothing, and nothing is missed: OnShow runs the same refresh. The
/// two log events below work alike.
/// </summary>
[Event(EventNames.FlowersPad_UpdateFlowersPad)]
public sealed class FlowersPad_UpdateFlowersPad : AEvent
{
    public override void Run() => GUIManager.Instance.GetActivePad<FlowersPad>()?.UpdateFlowersPad();
}

[Event(EventNames.FlowersPad_UpdataAcceptLogList)]
public sealed class FlowersPad_UpdataAcceptLogList : AEvent
{
    public override void Run() => GUIManager.Instance.GetActivePad<FlowersPad>()?.UpdataAcceptLogList();
}

[Event(EventNames.FlowersPad_UpdataGivingLogList)]
public sealed class FlowersPad_UpdataGivingLogList : AEvent
{
    public override void Run() => GUIManager.Instance.GetActivePad<FlowersPad>()?.UpdataGivingLogList();
}

/// <summary>
/// A closed tip needs no refresh, since its OnShow reads the latest gift.
/// </summary>
[Event(EventNames.FlowersTipPad_UpdateFlowersTip)]
public sealed class FlowersTipPad_UpdateFlowersTip : AEvent
{
    public override void Run() => GUIManager.Instance.GetActivePad<FlowersTipPad>()?.UpdateFlowersTip();
}
