/*
 * Runs a two-page pad: one page lists guild members to call into a fight, the other shows the
 * helper's damage after a call. The ShowPad_HelpFighting event opens the pad and SetCallType picks
 * the page; from then on the page index in the view decides which component gets refreshes, and
 * only the call page gets frame updates. Both pages read their content from
 * GameDataManager.copyMapData on each refresh and draw players through CallPlayerItem, so new data
 * appears once HelpFightingPad_Refresh is raised.
 */
namespace QKHF;

/// <summary>Calling a guild member into the fight of a copy map, and thanking the helper when the call ends.</summary>
public sealed class HelpFightingPad : GUIPadBase
{
    public const string Sheet = "HelpFightingPad";

    private HelpFightingPadView view = null!;
    private CallPlayerComponent callPlayerCom = null!;
    private ThankComponent thankCom = null!;

    public static HelpFightingPad? Active => GUIManager.Instance?.GetActivePad<HelpFightingPad>();

    public override void Awake()
    {
        base.Awake();
        // The view comes first because both components take their panels from it.
        view = new HelpFightingPadView(Content);
        callPlayerCom = new CallPlayerComponent(view.CallPlayerComponent, this);
        callPlayerCom.Init();
        thankCom = new ThankComponent(view.ThankComponent, this);
        thankCom.Init();
    }

    /// <summary>
    /// Type 0 selects the call page and any other value the thanks page. The index is set before
    /// the component is shown, since Refresh and Update read it to choose their target.
    /// </summary>
    public void SetCallType(int type)
    {
        view.HelpType.Index = type == 0 ? 0 : 1;
        if (type == 0)
            callPlayerCom.OnShow();
        else
            thankCom.OnShow();
    }

    public override void OnShow()
    {
        base.OnShow();
        Refresh();
    }

    public void Refresh()
    {
        if (view.HelpType.Index == 0)
            callPlayerCom.Refresh();
        else
            thankCom.Refresh();
    }

    public override void Update()
    {
        base.Update();
        // Only the call page has a countdown to keep running.
        if (view.HelpType.Index == 0)
            callPlayerCom.OnUpdate();
    }
}

/// <summary>The guild members who can be called into the fight.</summary>
public sealed class CallPlayerComponent(Panel self, GUIPadBase pad) : UIComponentBase(self, pad)
{
    private const int ListPage = 0;
    private const int NobodyPage = 1;
    private const int NoGuildPage = 2;

    private readonly HelpFightingPadViews.CallPlayer view = new(self);
    /// <summary>
    /// A copy of the battle's callable players, refilled by each Redraw; RenderRow indexes into it,
    /// so it must be filled before the list count is set.
    /// </summary>
    private readonly List<BasePlayerMsg> _curnGuildPlayerList = [];
    private string _callButtonName = "";
    /// <summary>
    /// Server time in seconds at which the call cooldown ends, or 0 when there is no battle data.
    /// </summary>
    private int _endTime;
    private bool isCounting;
    /// <summary>
    /// Local clock reading of the last countdown redraw, used to hold redraws to about one a
    /// second.
    /// </summary>
    private float cacheTime;

    private static string Text(string key) => GameHelper.GetLanText(HelpFightingPad.Sheet, key);

    protected override void InitLanguage()
    {
        _callButtonName = Text("callButtonName");
        view.AddClan.Title = Text("addClan");
        view.Helpdes.Text = Text("callHelpdes");
        // The tab carries its title twice, on the button and on a child named titleup, so both
        // need the text.
        if (view.TogList.Children.FirstOrDefault() is Button tab)
        {
            tab.Title = Text("TogName0");
            tab.Child<TextWidget>("titleup")?.Text = Text("TogName0");
        }
    }

    protected override void InitEvent()
    {
        view.OnClosePad.Clicked.Set(() => PadBase?.Close());
        // The guild list takes over: a guild joined from it opens the guild's window, which this pad would cover.
        view.AddClan.Clicked.Set(() => PadBase.LeaveFor(() => GUIManager.Instance.ShowPad("ClanCreatPad")));
        view.PlayerList.Renderer = RenderRow;
        view.TogList.ItemClicked.Add(RedrawFromTop);
    }

    public override void OnShow()
    {
        base.OnShow();
        RedrawFromTop();
        Refresh();
    }

    /// <summary>A show or the tab starts the list at its top; the refreshes and the countdown leave it where it is.</summary>
    private void RedrawFromTop()
    {
        Redraw();
        view.PlayerList.Scroller?.ScrollToStart();
    }

    /// <summary>
    /// Read afresh on each use and null without battle data, which callers treat as no players and
    /// no cooldown.
    /// </summary>
    private static InstanceBattleData? Battle => GameDataManager.copyMapData.InsBattleData;

    public override void Refresh()
    {
        Redraw();
        _endTime = Battle?.callCDTime ?? 0;
        // Counting starts only when the end still lies ahead, so OnUpdate stays idle for a
        // cooldown that has already run out.
        isCounting = _endTime - APP.Instance.timer.GetServerSeconds() > 0;
    }

    private void Redraw()
    {
        _curnGuildPlayerList.Clear();
        if (Battle is { } battle)
            _curnGuildPlayerList.AddRange(battle.callPlayers);
        // The guild check comes first, so a player without a guild gets the offer to join one and
        // not the empty-list page, whatever the battle data holds.
        var page =
            !GameDataManager.newClanData.HasClan ? NoGuildPage
            : _curnGuildPlayerList.Count == 0 ? NobodyPage
            : ListPage;
        view.NoPlayer.Index = page;
        // Off the list page the count is forced to 0, so no rows are drawn behind the notice.
        view.PlayerList.Count = page == ListPage ? _curnGuildPlayerList.Count : 0;
    }

    private void RenderRow(int index, Widget cell)
    {
        var player = _curnGuildPlayerList[index];
        var row = new CallPlayerItem(cell);
        row.SetHeadData(player);
        row.SetPlayerName(player.Name);
        row.SetCombatNum(player.Combat);
        row.SetPrestigeLv(GameHelper.GetLanText("ReputationPad", player.RealmID));
        // The seconds left are worked out anew for each drawn row: with _endTime at 130 and server
        // time 118 the button ends in (12), and from 130 on the suffix is gone.
        var left = _endTime - APP.Instance.timer.GetServerSeconds();
        row.SetButtonName(_callButtonName + (left > 0 ? $"({left})" : ""));
        row.SetData(index);
        // The comparison with true turns a missing battle into "not called". A called player's
        // label then replaces the countdown label set just above, and the button is disabled.
        var called = Battle?.callOverPlayerId.Contains(player.PlayerID) == true;
        if (called)
            row.SetButtonName(Text("callSucButtonName"));
        row.SetBtnEnabled(!called);
        row.AddClickButton(() =>
        {
            // Checked at the click and not when the row is drawn, because another call may have
            // gone out in between. A non-zero callPlayerId gives a tip and sends nothing.
            if (Battle is { callPlayerId: not 0 })
                GameHelper.ShowTip_OperationTips(HelpFightingPad.Sheet, "callAlreadyTip");
            else
                CServicesInstance.SendInsCallFriend(player.PlayerID, 2);
        });
    }

    public override void OnUpdate()
    {
        if (!isCounting || Clock.RealTime - cacheTime <= 1f)
            return;

        // Counting is switched off before the redraw, so one last redraw still happens at the end
        // and clears the number from the buttons.
        if (APP.Instance.timer.GetServerSeconds() >= _endTime)
            isCounting = false;
        Redraw();
        cacheTime = Clock.RealTime;
    }
}

/// <summary>The helper's damage once a call ends, with thanks and a friend request.</summary>
public sealed class ThankComponent(Panel self, GUIPadBase pad) : UIComponentBase(self, pad)
{
    private readonly HelpFightingPadViews.Thank view = new(self);
    private string _thankTips = "";

    private static string Text(string key) => GameHelper.GetLanText(HelpFightingPad.Sheet, key);

    protected override void InitLanguage()
    {
        _thankTips = Text("thankTips");
        view.ThankBtn.Title = Text("thankBtnName");
    }

    protected override void InitEvent()
    {
        view.OnClosePad.Clicked.Set(() => PadBase?.Close());
        view.ThankBtn.Clicked.Set(() =>
        {
            PadBase?.Close();
            GameHelper.ShowTip_OperationTipsText(_thankTips);
        });
        view.HelpBtn.Clicked.Set(() =>
            GameHelper.ShowTip_HelpTips(view.HelpBtn, Text("helpTipDes"), Text("helpTipTitle"))
        );
    }

    /// <summary>A pad opened on this page fills it at once: the refresh that follows the end may come before it shows.</summary>
    public override void OnShow()
    {
        base.OnShow();
        Refresh();
    }

    /// <summary>
    /// Fills the page from InsCallEndData. The damage is set even when there is no helper to thank;
    /// in that case the player row is hidden and the rest is skipped.
    /// </summary>
    public override void Refresh()
    {
        var end = GameDataManager.copyMapData.InsCallEndData;
        view.Damage.SetVariable("damage", ItemHelper.GetSuitBagItemNum(end.Dmg));
        view.CallPlayerItem.Visible = end.ThankPlayer is not null;
        if (end.ThankPlayer is not { } helper)
            return;
        var row = new CallPlayerItem(view.CallPlayerItem);
        row.SetHeadData(helper);
        row.SetPlayerName(helper.Name);
        row.SetCombatNum(helper.Combat);
        row.SetPrestigeLv(GameHelper.GetLanText("ReputationPad", helper.RealmID));
        var friends = GameDataManager.friendData;
        // Friendship decides first and the flag only matters for friends: a non-friend gets
        // callItemBtnName, a friend whose flag is 1 gets callItemBtnName2, and other friends get
        // callItemBtnName1. The button works only for non-friends.
        var isFriend = friends.CheckIsFriend(helper.PlayerID);
        var isflagFriend = friends.CheckFriendFlag(helper.PlayerID) == 1;
        row.SetButtonName(
            Text(
                !isFriend ? "callItemBtnName"
                : isflagFriend ? "callItemBtnName2"
                : "callItemBtnName1"
            )
        );
        row.SetBtnEnabled(!isFriend);
        row.AddClickButton(() => MainGame.EventSystem.Run(EventNames.Friend_SendRelationAdd, 1, helper.PlayerID));
    }
}

/// <summary>The player row of the call list and of the thanks page.</summary>
public sealed class CallPlayerItem
{
    private readonly HelpFightingPadViews.CallPlayerRow view;
    /// <summary>
    /// Created by the field initializer, which runs before the constructor body, so Init can
    /// already bind it to the row.
    /// </summary>
    private readonly HeadIconItem headIcon = new();

    public CallPlayerItem(Widget self) => view = Init(self);

    public Panel Self => view.Root;

    private HelpFightingPadViews.CallPlayerRow Init(Widget self)
    {
        var row = new HelpFightingPadViews.CallPlayerRow(self);
        headIcon.Init(row.HeadIconItem);
        return row;
    }

    public void SetHeadData(BasePlayerMsg player) => headIcon.BasePlayerMsg_SetData(player);

    /// <summary>
    /// Escaped so that markup characters in a player's name show as plain text instead of being
    /// read as formatting.
    /// </summary>
    public void SetPlayerName(string name) => view.PlayerName.Text = Markup.Escape(name);

    public void SetCombatNum(long combat) => view.CombatNum.SetVariable("combat", combat);

    public void SetPrestigeLv(string text) => view.PrestigeLv.Text = text;

    public void SetButtonName(string text) => view.CallBtn.Title = text;

    public void AddClickButton(Action callback) => view.CallBtn.Clicked.Set(callback);

    /// <summary>
    /// Keeps the row's list index on the button itself.
    /// </summary>
    public void SetData(int index) => view.CallBtn.Data = index;

    public void SetBtnEnabled(bool enabled) => view.CallBtn.Enabled = enabled;
}

[Event(EventNames.ShowPad_HelpFighting)]
public sealed class ShowPad_HelpFighting : AEvent<int>
{
    /// <summary>
    /// The page is chosen in the callback, because SetCallType needs the pad instance and the view
    /// that Awake builds.
    /// </summary>
    public override void Run(int type) => GUIManager.Instance.ShowPad<HelpFightingPad>(pad => pad.SetCallType(type));
}

[Event(EventNames.HelpFightingPad_Refresh)]
public sealed class HelpFightingPad_Refresh : AEvent
{
    public override void Run()
    {
        // A pad that is active but not showing is skipped; the thanks page fills itself again when
        // it is shown.
        if (HelpFightingPad.Active is { IsShowing: true } pad)
            pad.Refresh();
    }
}
