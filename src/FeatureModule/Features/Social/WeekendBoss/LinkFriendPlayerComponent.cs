/*
 * Lists the player's friends as candidates for the weekend boss link and passes taps on their
 * buttons to FriendSystem. RebuildRows fetches the friends and sets the row count, and
 * RenderPlayer draws each row through a single shared LinkFriendItem. Because that item moves from
 * row to row, a button carries its row index in Data, and a tap finds its friend through the index
 * rather than through the item. Partner and pending applications are read from HotFixFriendData at
 * drawing time, so a change there shows only after a Refresh. The ranking row class at the end is
 * independent of the picker.
 */
namespace QKHF;

/// <summary>The weekend boss's partner picker: the friends, with a button to call one or to clear the link.</summary>
public sealed class LinkFriendPlayerComponent : UIComponentBase
{
    private const string Sheet = "LinkFriendPlayerComponent";
    private const int NoPlayerPage = 2;
    private const int AddFriendLink = 2024;

    public Button CloseBtn = null!;
    public ListView TogList = null!;
    public ListView playerList = null!;
    public Controller noPlayer = null!;
    public Button addFriend = null!;
    public TextWidget helpdes = null!;
    public Widget? SuitTogBg;
    /// <summary>
    /// Points at the row drawn last, so it is of use only inside RenderPlayer.
    /// </summary>
    private readonly LinkFriendItem callPlayerItem = new();
    /// <summary>
    /// The list the row indexes refer to; rendering and taps both look friends up here.
    /// </summary>
    private List<msg_buddy> _curnFriedList = [];
    private bool isCall;
    private string _callButtonName = "";
    private string _callSucButtonName = "";
    private string _pleaseRemoveCurLinkDes = "";
    private string _removeLinkDes = "";
    private string _callApplyButtonName = "";
    private string _pleaseWaitDes = "";
    private string _dontRemoveLinkDes = "";
    private string _dontLinkDes = "";

    public LinkFriendPlayerComponent(Panel self, GUIPadBase? pad = null)
        : base(self, pad) => Init();

    private static HotFixFriendData Link => HotFixGameData.HotFixFriendData;

    private static string Text(string key) => GameHelper.GetLanText(Sheet, key);

    protected override void InitComponentPath() { }

    protected override void Init_BindingComponent()
    {
        CloseBtn = (Button)Self.Find("closeBtn")!;
        TogList = (ListView)Self.Find("SuitTogBg/TogList")!;
        playerList = (ListView)Self.Find("playerList")!;
        noPlayer = Self.Controller("noPlayer")!;
        addFriend = (Button)Self.Find("addFriend")!;
        helpdes = (TextWidget)Self.Find("helpdes")!;
        SuitTogBg = Self.Find("SuitTogBg");
        playerList.Renderer = RenderPlayer;
        // The tab cell is titled directly, as this list gets no renderer. Its title comes from the
        // static Text, so it does not wait for the names read in InitLanguage.
        if (TogList.CellAt(0) is { } tab)
            RenderTab(0, tab);
    }

    protected override void InitLanguage()
    {
        addFriend.Title = Text("addFriend");
        helpdes.Text = Text("callHelpdes");
        _callButtonName = Text("callButtonName");
        _callSucButtonName = Text("callSucButtonName");
        _pleaseRemoveCurLinkDes = Text("pleaseRemoveCurLinkDes");
        _removeLinkDes = Text("removeLinkDes");
        _callApplyButtonName = Text("callApplyButtonName");
        _pleaseWaitDes = Text("pleaseWaitDes");
        _dontRemoveLinkDes = Text("dontRemoveLinkDes");
        _dontLinkDes = Text("dontLinkDes");
    }

    protected override void InitEvent()
    {
        CloseBtn.Clicked.Add(OnHide);
        TogList.ItemClicked.Add(Refresh);
        addFriend.Clicked.Add(() =>
            MainGame.EventSystem.Run(EventNames.URLTrigger_ExecuteId, AddFriendLink, (object?)null)
        );
    }

    public override void OnShow()
    {
        base.OnShow();
        TogList.Select(0, true);
        RebuildRows();
        playerList.Scroller.ScrollToStart();
        Refresh();
        // The rows above come from the friends already held; this asks the server for the list
        // anew.
        FriendSystem.SendRelationGetList();
    }

    public override void OnUpdate() => base.OnUpdate();

    public override void Refresh() => RebuildRows();

    private void RebuildRows()
    {
        // The friends are replaced before the count is set, because RenderPlayer indexes this
        // list. A missing list counts as empty and turns the controller to the page for no
        // players.
        _curnFriedList = GameDataManager.friendData.GetFriendList(FriendData.Friends) ?? [];
        noPlayer.Index = _curnFriedList.Count == 0 ? NoPlayerPage : 0;
        playerList.Count = _curnFriedList.Count;
    }

    private void RenderTab(int index, Widget cell)
    {
        var title = Text($"TogName{index}");
        cell.Text = title;
        (((Panel)cell).Find("titleup") as TextWidget)?.Text = title;
    }

    private void RenderPlayer(int index, Widget cell)
    {
        var friend = _curnFriedList[index];
        // Has to come first: every setter below looks its widget up under Self.
        callPlayerItem.Self = (Panel)cell;
        callPlayerItem.initHeadIcon();
        callPlayerItem.headIcon.MsgBuddy_SetData(friend);
        // Escaped, so that markup characters in a player's chosen name are shown as text.
        callPlayerItem.SetPlayerName(Markup.Escape(friend.name));
        callPlayerItem.SetCombatNum(HotFix_GameHelper.GetCombatNum(friend.Combat));
        callPlayerItem.SetPrestigeLv(friend.RelamID > 0 ? GameHelper.GetLanText("ReputationPad", friend.RelamID) : "");
        // Without a partner the stored id is 0, so a friend whose id is 0 must not match it.
        isCall = friend.fcid != 0 && friend.fcid == Link.LinkFriendMsg.PlayerID;
        // A friend with a pending application keeps the call button under another title; tapping
        // it makes ApplyLink show the waiting tip.
        callPlayerItem.SetButtonName(Link.ApplyPlayers.Contains(friend.fcid) ? _callApplyButtonName : _callButtonName);
        callPlayerItem.SetButtonState(isCall);
        callPlayerItem.SetClearButtonName(_callSucButtonName);
        // Grey marks an offline friend, whom ApplyLink passes over; RemoveLink has no such test,
        // so an offline partner can still be cleared.
        cell.Greyed = friend.online == 0;
        callPlayerItem.SetData(index);
        // Rows are drawn again for other friends, so the handler is set rather than added; added
        // ones would pile up and send several requests for one tap.
        callPlayerItem.AddClickButton(OnClickCall);
        callPlayerItem.AddClickClearButton(OnClickClear);
    }

    /// <summary>
    /// Gives null when the button holds no index or the list has become shorter than it, and the
    /// tap then does nothing.
    /// </summary>
    private msg_buddy? FriendOf(UiEvent click) =>
        click.Sender?.Data is int index ? _curnFriedList.ElementAtOrDefault(index) : null;

    private void OnClickCall(UiEvent click)
    {
        if (FriendOf(click) is { } friend)
            FriendSystem.ApplyLink(friend);
    }

    private void OnClickClear(UiEvent click)
    {
        if (FriendOf(click) is { } friend)
            FriendSystem.RemoveLink(friend);
    }
}

/// <summary>One friend of the partner picker; the picker points it at each row before drawing it.</summary>
public sealed class LinkFriendItem
{
    public Panel Self = null!;
    public HeadIconItem headIcon = new();

    /// <summary>An item cell of the row's template; the picker's rows do not show it.</summary>
    public GUIBagItem? guibagItem;

    /// <summary>
    /// Looked up at each use, not kept, because Self changes with every row; a kept button would
    /// belong to an earlier row.
    /// </summary>
    private Button CallBtn => (Button)Self.Find("callBtn")!;

    private Button ClearBtn => (Button)Self.Find("clearBtn")!;

    public void initHeadIcon() => headIcon.Init(Self.Find("HeadIconItem"));

    public void SetPlayerName(string name) => (Self.Find("PlayerName") as TextWidget)?.Text = name;

    public void SetCombatNum(string combat) => (Self.Find("CombatNum") as TextWidget)?.SetVariable("combat", combat);

    public void SetPrestigeLv(string rank) => (Self.Find("prestigeLv") as TextWidget)?.Text = rank;

    public void SetButtonName(string title) => CallBtn.Title = title;

    public void SetClearButtonName(string title) => ClearBtn.Title = title;

    /// <summary>The partner's row shows the clear button in place of the call button.</summary>
    public void SetButtonState(bool linked)
    {
        CallBtn.Visible = !linked;
        ClearBtn.Visible = linked;
    }

    /// <summary>
    /// Both buttons get the index, since either may be the visible one when the row is tapped.
    /// </summary>
    public void SetData(int rowIndex) => CallBtn.Data = ClearBtn.Data = rowIndex;

    public void AddClickButton(Action<UiEvent> clicked) => CallBtn.Clicked.Set(clicked);

    public void AddClickClearButton(Action<UiEvent> clicked) => ClearBtn.Clicked.Set(clicked);
}

/// <summary>One row of the link ranking: place, the pair, the clear time and the rewards of its band.</summary>
public sealed class LinkFriendRankItem
{
    private const int LastMarkedRank = 3;

    public Panel Self = null!;
    /// <summary>
    /// Shared by all reward cells of the row, so after drawing it holds the last cell only.
    /// </summary>
    private readonly GUIBagItem _tempItem = new();
    private List<List<int>> rewards = [];
    private ListView? rewardList;

    public void Init(Panel row)
    {
        Self = row;
        rewardList = row.Find("rewardList") as ListView;
        rewardList?.Renderer = RenderReward;
    }

    /// <summary>Even ranks have a ground; the first three show their mark, the rest their number.</summary>
    public void SetRank(int rank)
    {
        // Both branches below set the mark and the number, so a row drawn before for another rank
        // keeps nothing of it.
        Self.Find("bg")?.Visible = rank % 2 == 0;
        var mark = Self.Find("rank") as ImageLoader;
        var number = Self.Find("rankText") as TextWidget;
        if (rank > LastMarkedRank)
        {
            mark?.Visible = false;
            number?.Text = $"{rank}";
            return;
        }

        mark?.Visible = true;
        // The pictures count from 0: rank 1 takes Rank0 and rank 3 takes Rank2.
        mark?.Url = GUIHelper.GetCommonUrl($"Rank{rank - 1}");
        number?.Text = "";
    }

    public void SetPlayerName(string name) => (Self.Find("playerName") as TextWidget)?.Text = name;

    /// <summary>The partner's name; hidden when there is none.</summary>
    public void SetPlayerName1(string name)
    {
        if (Self.Find("playerName1") is not TextWidget second)
            return;

        second.Text = name;
        second.Visible = name != "";
    }

    public void SetTime(string clearTime) => (Self.Find("time") as TextWidget)?.Text = clearTime;

    /// <summary>The rewards of the row's band; a rank in no band shows none, also in a row drawn before for another.</summary>
    public void SetRewardItem(List<List<int>>? bandRewards)
    {
        if (rewardList is null)
            return;

        // Assigned before the count, as RenderReward indexes this list.
        rewards = bandRewards ?? [];
        rewardList.Count = rewards.Count;
    }

    private void RenderReward(int index, Widget cell)
    {
        var entry = rewards[index];
        _tempItem.Init(cell);
        _tempItem.SetValue(entry);
        // Kept in a local for the tap: read from the shared item later, it would be that of the
        // cell drawn last. An entry without an item leaves the tap without effect.
        var item = _tempItem.BagItem;
        cell.Clicked.Set(() =>
        {
            if (item is not null)
                MainGame.EventSystem.Run(EventNames.ItemTipsPad_ShowTips, item, cell);
        });
    }
}
