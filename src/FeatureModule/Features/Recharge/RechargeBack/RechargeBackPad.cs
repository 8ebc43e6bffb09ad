/*
 * Shows a cumulative recharge activity as a window: its running time, the amount recharged so far
 * and a list of reward tiers. Awake wraps the rows the layout already holds, and from then on
 * RefreshRecharge does the drawing, called by OnShow and by the event handler at the bottom.
 * Progress and claims are read from the shared back-stage data on each refresh, so the window
 * keeps no count of its own. A claim only sends a request; the row changes look when a later
 * refresh finds the tier recorded as claimed.
 */
using System.Globalization;

namespace QKHF;

/// <summary>
/// The recharge-back activity (the back-stage cumulative recharge of shape 3): its time, the diamonds recharged during
/// it, and up to twenty tiers, each returning diamonds once its target is reached.
/// </summary>
public sealed class RechargeBackPad : GUIPadBase
{
    public const string Sheet = "RechargeBackPad";
    private const int RechargeBackShape = 3;

    private RechargeBackPadView view = null!;
    private readonly List<RechargeBackItem> _items = [];

    private static BackStageAppData Apps => PadDataManager.BackStageAppData;

    public static string Text(string key) => GameHelper.GetLanText(Sheet, key);

    public override void Awake()
    {
        base.Awake();
        view = new RechargeBackPadView(Content);
        view.Btn.Clicked.Add(() => this.LeaveForTab("ShoppingMallPad", "TabPad_RechargePad"));
        // Nothing here sets the list's count, so the children present in the layout are the most
        // tiers that can be shown.
        var rows = view.List.Children;
        for (var i = 0; i < rows.Count; i++)
            _items.Add(new RechargeBackItem((Panel)rows[i], i));
        view.Btn.Title = Text("GoTtRecharge");
        view.Cur.Text = Text("CurRecharge");
        view.Title1.Text = Text("Target");
        view.Title2.Text = Text("ReturnBackTitle");
        view.Title3.Text = Text("State");
    }

    public override void OnShow()
    {
        base.OnShow();
        RefreshRecharge();
    }

    /// <summary>Closes within a second once the activity has ended, and has the activity list looked at again.</summary>
    public override void UpdateLF()
    {
        if (Apps.RechargeBackActIsOpen)
            return;
        Close();
        MainGame.EventSystem.Run(EventNames.BackStageAppSystem_CheckActNeedRefresh);
    }

    public void RefreshRecharge()
    {
        // Without an activity message the window keeps whatever it last showed.
        if (Apps.RechargeBackAloneMsg is not { } app)
            return;
        SetTime(app);
        SetCurRecharge(app);
        SetItem(app);
    }

    private void SetTime(AppTimesMsg app)
    {
        var timer = APP.Instance.timer;
        // The message's times are divided by 1000 before formatting, so a start of 1700000000000
        // reaches the timer as 1700000000.
        view.Time.Text =
            $"{Text("ActStarTm")} {timer.GetTimeStr2(app.AppStart / 1000)}------{timer.GetTimeStr2(app.AppEnd / 1000)}";
    }

    /// <summary>
    /// An activity with no entry yet reads as 0.
    /// </summary>
    private void SetCurRecharge(AppTimesMsg app) =>
        view.RechargeValue.Text = Apps
            .rechargeCntByAppid.GetValueOrDefault(app.AppID)
            .ToString(CultureInfo.InvariantCulture);

    /// <summary>A row for each of the first twenty tiers; the rows beyond the tiers are hidden.</summary>
    private void SetItem(AppTimesMsg app)
    {
        // Either failed check leaves the rows untouched, including which of them are visible.
        if (!Apps.totalRechargeListByAppid.TryGetValue(app.AppID, out var tiers) || app.AppShape != RechargeBackShape)
            return;
        for (var i = 0; i < _items.Count; i++)
        {
            // With 20 rows and 7 tiers, rows 0 to 6 are shown and filled and rows 7 to 19 are
            // hidden. The second check keeps the index inside the tier list.
            _items[i].Self.Visible = i < tiers.Count;
            if (i < tiers.Count)
                _items[i].SetTotalRecharge(tiers[i], app);
        }
    }

    /// <summary>One tier row: its target, the diamonds it returns, and its claim.</summary>
    public sealed class RechargeBackItem
    {
        /// <summary>
        /// These three values are pages of the row's State controller, so they have to match the
        /// layout's page order.
        /// </summary>
        private const int Claimable = 0;
        private const int NotReached = 1;
        private const int Claimed = 2;

        private readonly RechargeBackPadViews.RechargeBackItem view;
        private readonly string _ybStr = GameHelper.GetLanText("common", "yb");
        private readonly string _titleStr = Text("TotalRecharge");
        /// <summary>
        /// Both stay null until the first SetTotalRecharge, and Claim does nothing while they are.
        /// </summary>
        private AppTimesMsg? _actData;
        private TotalRechargeMsg? _totalRechargeMsg;

        public Panel Self { get; }
        public int ItemIndex { get; }

        public RechargeBackItem(Panel self, int index)
        {
            Self = self;
            ItemIndex = index;
            view = new RechargeBackPadViews.RechargeBackItem(self);
            // Alternates the background: row 0 gets page 1, row 1 page 0, row 2 page 1.
            view.BgState.Index = (index + 1) % 2;
            view.GetBtnGrey.Title = Text("NoFinish");
            view.GetBtn.Title = GameHelper.GetLanText("common", "get");
            // The handler reads the tier from the fields at click time, so giving the row another
            // tier needs no new handler.
            view.GetBtn.Clicked.Set(Claim);
        }

        public void SetTotalRecharge(TotalRechargeMsg tier, AppTimesMsg app)
        {
            (_totalRechargeMsg, _actData) = (tier, app);
            view.Back.Text = ItemHelper.GetFirstRechargeInfo(tier.Reward) is { } item ? $"{item.Num} {_ybStr}" : "";
            view.Title.Text = $"{_titleStr} {tier.NeedCnt} {_ybStr}";
            var recharged = Apps.rechargeCntByAppid.GetValueOrDefault(app.AppID);
            // The tier's id being present is what counts, whatever is stored under it. An activity
            // without an entry gives null, which compares as not claimed.
            var claimed = Apps.totalRechargeStateByAppid.GetValueOrDefault(app.AppID)?.ContainsKey(tier.Id) == true;
            // The amount is tested first, so a claimed mark shows only on a reached tier. For a
            // target of 500, a recharge of 300 gives NotReached, 500 gives Claimable, and 500 with
            // a claim recorded gives Claimed.
            view.State.Index =
                recharged < tier.NeedCnt ? NotReached
                : claimed ? Claimed
                : Claimable;
        }

        private void Claim()
        {
            if (_actData is { } app && _totalRechargeMsg is { } tier)
                CServicesBackStageApp.SendGetTotalRechargeAwd(app.AppID, tier.Id);
        }
    }
}

[Event(EventNames.RechargeBackPad_UpdateTotalRechargeState)]
public sealed class RechargeBackPad_UpdateTotalRechargeState : AEvent<int>
{
    /// <summary>
    /// A window that is not active needs no redraw, since OnShow reads the same data when it next
    /// opens.
    /// </summary>
    public override void Run(int appId) => GUIManager.Instance.GetActivePad<RechargeBackPad>()?.RefreshRecharge();
}
