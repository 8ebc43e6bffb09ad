/*
 * Runs the three day-by-day recharge tabs. CumulativeTab holds the layout and the flow: OnShow
 * calls SetInfo, which loads the data, sizes the target strip and selects a day;
 * RefreshItemListData then fills the rows of that day, and the renderers draw single cells.
 * ContinuousRechargeComponent works on the server's activity messages, while LuckDrawTab works on
 * config tables through abstract accessors that its two subclasses map to their own data. The two
 * cell binders are shared by all cells of a tab, so a draw has to begin with their Init.
 */
using System.Globalization;
using com.game.data.bean;

namespace QKHF;

/// <summary>
/// The shape of the continuous recharge, continuous consume and new accumulated recharge tabs: a strip of targets, six
/// day buttons, the rows of the chosen day with their claims, a description, a countdown and a help button. The tabs
/// send their claims unchecked; the server decides.
/// </summary>
public abstract class CumulativeTab(Panel self, RechargeGiftIndex index, CumulativeTab.Keys keys)
    : UIComponentBase(self)
{
    /// <summary>
    /// The layout has a button for each of six days; ShowDays clamps the selection to this range.
    /// </summary>
    public const int DayButtons = 6;

    /// <summary>The text keys of a tab.</summary>
    public sealed record Keys(
        string Time,
        string Des,
        string Help,
        string HelpTitle,
        string BoxTitle,
        string FreeTitle,
        string RowTitle,
        string RowTaken,
        string RowOpen
    );

    /// <summary>
    /// Created in Init_BindingComponent; the language, event and show steps use it, so binding has
    /// to come before them.
    /// </summary>
    protected RechargeGiftPadViews.CumulativeTab view = null!;
    protected readonly RechargeGiftIndex TabIndex = index;
    protected readonly Keys TabKeys = keys;
    protected string timestr = "";
    protected string _helpDes = "";
    protected string _helpTitle = "";
    /// <summary>
    /// The kind is given at construction because the binder's Init selects its reward renderer by
    /// it.
    /// </summary>
    protected readonly CumulativeRewardItem cumulativeRewardItem = new() { rechargeGiftIndex = index };
    protected readonly DailyAccoumulativeRechargeItem dailyAccoumulativeRechargeItem = new();
    /// <summary>
    /// The end in server seconds, filled by SetInfo; OnUpdate subtracts the server's clock from it.
    /// </summary>
    protected int endTime;

    protected static RechargeGiftData Data => GameDataManager.RechargeGiftData;

    protected static string Text(string key) => RechargeGiftPad.Text(key);

    /// <summary>
    /// Counts from 0, and a list without a selection counts as the first day. The tabs turn it into
    /// a day number themselves: the continuous recharge adds 1, the calendar tabs add the window's
    /// first day.
    /// </summary>
    protected int SelectedDay => Math.Max(0, view.TotalDayList.SelectedIndex);

    protected override void Init_BindingComponent()
    {
        view = new RechargeGiftPadViews.CumulativeTab(Self);
        view.CumulativeRewardList.Renderer = RenderTarget;
        view.TotalDayList.Renderer = RenderDay;
        view.ItemList.Renderer = RenderRow;
        // The separate free gift button belongs to the continuous recharge; the other two tabs
        // draw their free gift as a box of the target strip.
        view.Award.Visible = TabIndex == RechargeGiftIndex.Continuous;
    }

    protected override void InitLanguage()
    {
        timestr = Text(TabKeys.Time);
        view.Des.Text = Text(TabKeys.Des);
        _helpDes = Text(TabKeys.Help);
        _helpTitle = Text(TabKeys.HelpTitle);
    }

    protected override void InitEvent()
    {
        view.TotalDayList.ItemClicked.Add(OnClickDay);
        // The texts are read at the click, so it does not matter whether InitLanguage runs before
        // or after this.
        view.TipBtn.Clicked.Add(() => GameHelper.ShowTip_HelpTips(view.TipBtn, _helpDes, _helpTitle));
    }

    public override void OnShow()
    {
        base.OnShow();
        SetInfo();
    }

    /// <summary>A refresh keeps the chosen day and redraws everything from the data.</summary>
    public override void Refresh()
    {
        // The strip and the day buttons are redrawn at the counts they have; just the row list
        // gets a new count here. Resizing the strip or selecting another day is left to SetInfo.
        view.CumulativeRewardList.Refresh();
        view.TotalDayList.Refresh();
        RefreshItemListData();
    }

    public override void OnUpdate()
    {
        base.OnUpdate();
        // Worked out anew from the server's clock at each update instead of being counted down, so
        // pauses and skipped updates cannot make it drift.
        var left = endTime - APP.Instance.timer.GetServerSeconds();
        view.Time.Text = string.Format(timestr, GameHelper.FormatTotalSeconds(left));
    }

    /// <summary>
    /// Runs at each show. It has to set endTime, size the strip, select a day and fill the rows,
    /// since the base class does none of these on showing.
    /// </summary>
    protected abstract void SetInfo();

    /// <summary>
    /// Fills the rows for SelectedDay. It is called after a day click, on a refresh and from
    /// SetInfo, so it must rely on nothing but the selection and the data.
    /// </summary>
    protected abstract void RefreshItemListData();

    protected abstract void RenderTarget(int index, Panel cell);

    protected abstract void RenderDay(int index, Panel cell);

    /// <summary>
    /// Cells are reused, so an implementation has to set each look it may have changed on an
    /// earlier draw.
    /// </summary>
    protected abstract void RenderRow(int index, Panel cell);

    protected virtual void OnClickDay() => RefreshItemListData();

    /// <summary>The six day buttons, the chosen one selected.</summary>
    protected void ShowDays(int selected)
    {
        // The count is set before the selection, so that the button to select exists. A wanted
        // index of -1 becomes 0 and one of 9 becomes 5.
        view.TotalDayList.Count = DayButtons;
        view.TotalDayList.SelectedIndex = Math.Clamp(selected, 0, DayButtons - 1);
    }

    protected static void DayTitle(int index, Panel cell)
    {
        // The title counts from 1 while the stored index counts from 0: the first button reads as
        // day 1 and keeps 0.
        if (cell is Button button)
            button.Title = string.Format(GameHelper.GetLanText("common", "daycount"), index + 1);
        cell.Data = index;
    }

    /// <summary>
    /// The first step of drawing a target box. Init has to come before the setters, which would
    /// otherwise change the box drawn before; index 0 takes the picture baseboard1.
    /// </summary>
    protected void StartTarget(int index, Panel cell)
    {
        cumulativeRewardItem.Init(cell);
        cumulativeRewardItem.SetIcon(GUIHelper.GetPackageUrl(RechargeGiftPad.Sheet, $"baseboard{index + 1}"));
    }

    protected string Format(string key, int value) => string.Format(CultureInfo.InvariantCulture, Text(key), value);
}

/// <summary>The continuous recharge (back-stage app type 27): rewards for each day's recharge and targets over days.</summary>
public sealed class ContinuousRechargeComponent(Panel self)
    : CumulativeTab(
        self,
        RechargeGiftIndex.Continuous,
        new Keys(
            "continuousrechargetime",
            "continuousrechargedes",
            "continuousrechargehelpTip",
            "continuousrechargehelpTiptitle",
            "CumulativeReward",
            "",
            "dailyAccoumulativeRechargeItem",
            "yilingqu",
            "lingqu"
        )
    )
{
    private const int ContinuityRechargeApp = 27;
    /// <summary>
    /// The id of a common constant, not the gift itself: the value looked up under it is what the
    /// claim sends.
    /// </summary>
    private const int FreeGiftConstant = 2708;
    private const int FreeGiftClaim = 5;

    /// <summary>
    /// Keeps the last activity found, and stays 0 until one has been.
    /// </summary>
    public int AppId;
    /// <summary>
    /// One entry for each target box; the list under a key holds that box's targets.
    /// </summary>
    public Dictionary<int, List<ContinuousChargingTarget>> ContinuousChargingTargetByMoney = [];
    /// <summary>
    /// Keyed by day number from 1, unlike the day buttons, whose index starts at 0.
    /// </summary>
    public Dictionary<int, List<ContinuousCharging>> ContinuousChargingDicByDay = [];
    public List<ContinuousCharging> CurSelectDayContinuousChargingList = [];

    private static BackStageAppData Apps => PadDataManager.BackStageAppData;

    protected override void InitEvent()
    {
        base.InitEvent();
        view.Award.Clicked.Add(OnClickAward);
    }

    public override void OnShow()
    {
        // Looked up before the base call, because that draws the targets through SetInfo and
        // RenderTarget hands the id to their binder for claims.
        if (Apps.RechargeGiftTimeMsg.Find(app => Apps.GetAppTimeType(app.AppID) == ContinuityRechargeApp) is { } app)
            AppId = app.AppID;
        base.OnShow();
    }

    protected override void SetInfo()
    {
        endTime = (int)Data.ContinuityEndTime();
        ContinuousChargingTargetByMoney = Data.ContinuousChargingTargetByMoney;
        ContinuousChargingDicByDay = Data.ContinuousChargingDicByDay;
        view.CumulativeRewardList.Count = ContinuousChargingTargetByMoney.Count;
        // Selects the latest day counted: 3 days give index 2, the third button. With 0 days the
        // index of -1 is clamped to the first button, and more than six days select the last.
        ShowDays(Data.AccumlatedRechargeDays - 1);
        RefreshItemListData();
        RefreshFreeGift();
    }

    protected override void RefreshItemListData()
    {
        // A day without an entry leaves the rows of the day shown before.
        if (!ContinuousChargingDicByDay.TryGetValue(SelectedDay + 1, out var rows))
            return;
        // Puts the rows with the lowest flag first, so taken ones sink to the end; a row without a
        // player record counts as 0. The sort is stable, so rows with equal flags keep the order
        // of the data.
        CurSelectDayContinuousChargingList = [.. rows.OrderBy(row => row.playerContinuousChargingMsg?.Flag ?? 0)];
        view.ItemList.Count = CurSelectDayContinuousChargingList.Count;
    }

    protected override void RenderTarget(int index, Panel cell)
    {
        if (index >= ContinuousChargingTargetByMoney.Count)
            return;
        // The box's place follows the dictionary's own order. The first target supplies the amount
        // in the title for the whole box, so a list here must not be empty.
        var (_, targets) = ContinuousChargingTargetByMoney.ElementAt(index);
        StartTarget(index, cell);
        cumulativeRewardItem.SetTitle(
            Format(TabKeys.BoxTitle, targets[0].baseContinuousChargingTargetMsg?.TargetRecharge ?? 0)
        );
        cumulativeRewardItem.AppId = AppId;
        cumulativeRewardItem.SetReward(targets);
    }

    protected override void RenderDay(int index, Panel cell)
    {
        DayTitle(index, cell);
        var day = index + 1;
        var reached = day <= Data.AccumlatedRechargeDays;
        var pages = cell.Controller("showCtrl");
        // With 3 days counted and a TotalDay of 4, days 1 to 3 get page 1, day 4 page 2, and days
        // 5 and 6 page 0.
        pages?.Index =
            reached ? 1
            : day == Data.TotalDay ? 2
            : 0;
        cell.Child("red")?.Visible = reached && Data.CalTreasureBoxBtnRed(day);
    }

    protected override void RenderRow(int index, Panel cell)
    {
        if (index >= CurSelectDayContinuousChargingList.Count)
            return;
        var entry = CurSelectDayContinuousChargingList[index];
        // An entry without its award message has nothing to show, so the cell is left before Init
        // touches it.
        if (entry.baseContinuousChargingMsg is not { } award)
            return;
        var row = dailyAccoumulativeRechargeItem;
        row.Init(cell);
        // A player without a record for this row is drawn as amount 0 and flag 0.
        var (value, flag) = (
            entry.playerContinuousChargingMsg?.Value ?? 0,
            entry.playerContinuousChargingMsg?.Flag ?? 0
        );
        row.SetMoney(value, award.Recharge);
        row.SetReceiveState(value, award.Recharge, flag);
        row.SetTitle(Format(TabKeys.RowTitle, award.Recharge));
        row.SetReward(award.Reward);
        row.SetOnClickReceiveBtnEvent(OnClickReceive);
        row.SetData(award.Id);
        // Needs a player record, a flag other than 1 and the full amount. The red dot asks in
        // addition that the chosen day is among the days already counted.
        var claimable = entry.playerContinuousChargingMsg is not null && flag != 1 && value >= award.Recharge;
        row.SetRed(claimable && SelectedDay + 1 <= Data.AccumlatedRechargeDays);
        row.SetBtnTitle(Text(claimable ? TabKeys.RowTaken : TabKeys.RowOpen));
    }

    private void OnClickReceive(UiEvent click)
    {
        // RenderRow stored the award's id on the button; a click whose Data is no int sends
        // nothing.
        if (click.Sender.Data is int id)
            CServicesBackStageApp.SendContinuityRechargeInfo(2, AppId, id);
    }

    /// <summary>The free gift's button: lit while today's gift is to take, still otherwise.</summary>
    public void RefreshFreeGift()
    {
        // Refresh does not come through here, so a change to the free gift alone has to be shown
        // by calling this method.
        var open = Data.FreeGiftPackRed;
        view.AwardView.Red.Visible = open;
        if (!open)
            view.AwardView.T0.Stop();
        else if (!view.AwardView.T0.IsPlaying)
            view.AwardView.T0.Play(times: Tween.Forever);
    }

    private static void OnClickAward()
    {
        // Asked again at the click, because the gift may have been taken since the button was
        // drawn; the player then gets a tip instead of a request.
        if (Data.FreeGiftPackRed)
            CservicesRebateHall.SendReceiveDayPayReward(
                LoadConfigHelper.GetCommonConstantValue(FreeGiftConstant),
                FreeGiftClaim
            );
        else
            GameHelper.ShowTip_OperationTips(RechargeGiftPad.Sheet, "todayalreadyget");
    }
}

/// <summary>
/// A tab of the client's own activity calendar: the continuous consume or the new accumulated recharge, on their tier
/// and target tables, with a free gift a day.
/// </summary>
public abstract class LuckDrawTab<TRow, TAwd>(Panel self, RechargeGiftIndex index, CumulativeTab.Keys keys)
    : CumulativeTab(self, index, keys)
{
    /// <summary>
    /// Cell 0 of the strip is the free gift; cells 1 and 2 are target boxes, their index doubling
    /// as the sub-type passed to TargetsOf.
    /// </summary>
    private const int TargetCells = 3;
    /// <summary>
    /// The type numbers tell the server what is claimed: a tier goes out with its id, the free gift
    /// with id 0.
    /// </summary>
    private const int TierClaim = 2;
    private const int FreeClaim = 4;

    /// <summary>
    /// Null while there is no current window. Start then reads as 0 and RenderTarget draws no free
    /// gift.
    /// </summary>
    protected RechargeGiftData.SLuckDrawInfo? SLuckDrawInfo;
    protected List<TRow> CurDayRows = [];
    protected Dictionary<int, List<int>> TakenByDay = [];
    /// <summary>
    /// The ids taken on the chosen day; null is treated as none taken. RefreshItemListData sets it
    /// together with CurAmount, and RenderRow reads both.
    /// </summary>
    protected List<int>? CurTaken;
    protected int CurAmount;

    protected abstract RechargeGiftData.SLuckDrawInfo? CurrentWindow { get; }
    /// <summary>
    /// A day number on the same scale as the window's START, not a position within the window;
    /// SetInfo treats 0 as no day.
    /// </summary>
    protected abstract int Today { get; }
    protected abstract List<TRow>? RowsOf(int day);
    protected abstract List<TAwd>? TargetsOf(int subType);
    protected abstract Dictionary<int, List<int>> ServerTakenByDay { get; }
    protected abstract List<int>? TakenOn(int day);
    protected abstract int AmountOn(int day);
    /// <summary>
    /// Asked just by the day buttons, to tell whether a past day had any amount; the rows take
    /// their progress from AmountOn.
    /// </summary>
    protected abstract int MoneyOn(int day);
    protected abstract bool TierBoxRed(int day);
    protected abstract bool FreeGiftOpen();
    /// <summary>
    /// Reduces a row of either table to the three values the shared code needs, so sorting and
    /// drawing are written once.
    /// </summary>
    protected abstract (int Id, int Need, string Reward) RowOf(TRow row);
    protected abstract int NeedOf(TAwd target);
    /// <summary>
    /// Left to the subclasses because the binder's SetReward overloads take concrete row types and
    /// cannot be chosen from the open type TAwd.
    /// </summary>
    protected abstract void ShowTargets(List<TAwd> targets);
    protected abstract void Send(int type, int id);

    private int Start => SLuckDrawInfo?.config.START ?? 0;

    protected override void SetInfo()
    {
        SLuckDrawInfo = CurrentWindow;
        if (SLuckDrawInfo is null)
            return;
        // Set before the checks below, so the countdown runs even when today has no rows to show.
        endTime = SLuckDrawInfo.endTime;
        // Without a current day or rows for it, the strip and the day buttons keep the state they
        // had.
        if (Today == 0 || RowsOf(Today) is null)
            return;
        TakenByDay = ServerTakenByDay;
        view.CumulativeRewardList.Count = TargetCells;
        // Turns the day number into a button: with START 5 and today 7 the index is 2, the third
        // button. Days outside the six are clamped to the nearest end.
        ShowDays(Today - Start);
        RefreshItemListData();
    }

    protected override void RefreshItemListData()
    {
        // The reverse of the step in SetInfo: START 5 and button index 2 give day 7.
        var day = Start + SelectedDay;
        // Both are stored before the list's count is set, since RenderRow compares its tiers with
        // them.
        CurTaken = TakenOn(day);
        CurAmount = AmountOn(day);
        if (RowsOf(day) is not { } rows)
            return;
        var taken = CurTaken;
        // False sorts before true, so tiers still open come first and taken ones last, each group
        // in table order. A new list is built in both cases, so the table's own list is not
        // reordered.
        CurDayRows = taken is null ? [.. rows] : [.. rows.OrderBy(row => taken.Contains(RowOf(row).Id))];
        view.ItemList.Count = CurDayRows.Count;
    }

    protected override void OnClickDay()
    {
        base.OnClickDay();
        // Done after the base call has filled the new rows. A plain refresh does not scroll, so
        // the player keeps his place after a claim.
        view.ItemList.ScrollToIndex(0, toStart: true);
    }

    protected override void RenderTarget(int index, Panel cell)
    {
        StartTarget(index, cell);
        // Index 0 goes straight to the free gift. A later cell becomes a target box if its
        // sub-type has targets; otherwise it is drawn as the free gift as well.
        if (index >= 1 && TargetsOf(index) is { Count: > 0 } targets)
        {
            ShowTargets(targets);
            // The first target's need stands in the title for the whole box; the Count check above
            // makes sure there is one.
            cumulativeRewardItem.SetTitle(Format(TabKeys.BoxTitle, NeedOf(targets[0])));
            cumulativeRewardItem.SetType(0);
            return;
        }
        if (SLuckDrawInfo is not { } window)
            return;
        // Picks the gift by the day within the window: START 5 and today 7 give entry 2. A day
        // before the start uses entry 0, and one past the list gives an empty group, which shows
        // no item.
        var group = window.needItem.ElementAtOrDefault(Math.Max(Today - Start, 0)) ?? [];
        cumulativeRewardItem.SetReward(group);
        cumulativeRewardItem.SetTitle(Text(TabKeys.FreeTitle));
        // One answer drives the dot, the button and the grey look, so the three cannot disagree
        // within a draw.
        var open = FreeGiftOpen();
        cumulativeRewardItem.SetType(1);
        cumulativeRewardItem.SetReceiveBtnEvent(OnClickFreeGift);
        cumulativeRewardItem.SetReceiveBtnRed(open);
        cumulativeRewardItem.SetRewardGUIBagItem(open);
    }

    protected override void RenderDay(int index, Panel cell)
    {
        DayTitle(index, cell);
        var day = Start + index;
        var pages = cell.Controller("showCtrl");
        pages?.Index = Today >= day ? 1 : 0;
        // Overrides the page just set for a past day without any amount. With today 7: day 5 with
        // 0 gets page 2, day 6 with 50 page 1, day 7 page 1 and day 8 page 0.
        if (day < Today && MoneyOn(day) < 1)
            pages?.Index = 2;
        cell.Child("red")?.Visible = TierBoxRed(day);
    }

    protected override void RenderRow(int index, Panel cell)
    {
        if (index >= CurDayRows.Count)
            return;
        var (id, need, reward) = RowOf(CurDayRows[index]);
        // Turned into 1 or 0 because the row binder's state and dot take the flag in that form.
        var received = CurTaken?.Contains(id) == true ? 1 : 0;
        var row = dailyAccoumulativeRechargeItem;
        row.Init(cell);
        row.SetTitle(Format(TabKeys.RowTitle, need));
        row.SetReward(reward);
        row.SetOnClickReceiveBtnEvent(OnClickReceive);
        row.SetBtnTitle(Text(received == 1 ? TabKeys.RowTaken : TabKeys.RowOpen));
        row.SetReceiveState(CurAmount, need, received);
        row.SetRed(CurAmount, need, received);
        // Kept on the button for OnClickReceive, which sends it as the tier to claim.
        row.SetData(id);
        row.SetMoney(CurAmount, need);
    }

    private void OnClickReceive(UiEvent click)
    {
        if (click.Sender.Data is int id)
            Send(TierClaim, id);
    }

    private void OnClickFreeGift()
    {
        // Checked at the click as well as at the draw, so a button drawn earlier sends nothing
        // once the gift is no longer open.
        if (FreeGiftOpen())
            Send(FreeClaim, 0);
    }
}

/// <summary>The continuous consume: rewards for the diamonds spent on each day of its window.</summary>
public sealed class ContinuousConsumeComponent(Panel self)
    : LuckDrawTab<Config_s_cost, Config_s_cost_awd>(
        self,
        RechargeGiftIndex.ContinuousConsume,
        new CumulativeTab.Keys(
            "costtime",
            "costdes",
            "costhelpdes",
            "costhelpTiptitle",
            "CostCumulativeReward",
            "CostCumulativeDailyReward",
            "dailycostRechargeItem",
            "costyilingqu",
            "costlingqu"
        )
    )
{
    /// <summary>
    /// From here on the class only maps the shared tab to the consume data; the flow itself lives
    /// in LuckDrawTab.
    /// </summary>
    protected override RechargeGiftData.SLuckDrawInfo? CurrentWindow => Data.GetCurShowCostSLuckDrawInfo();
    protected override int Today => Data.CurCostDay;

    protected override List<Config_s_cost>? RowsOf(int day) => Data.GetSCost(day);

    protected override List<Config_s_cost_awd>? TargetsOf(int subType) => Data.GetSCostAwd(subType);

    protected override Dictionary<int, List<int>> ServerTakenByDay => Data.ServerCostDicByDay;

    protected override List<int>? TakenOn(int day) => Data.GetServerCostByDay(day);

    /// <summary>
    /// The amount spent on the day, which the rows show as progress and compare with their need.
    /// </summary>
    protected override int AmountOn(int day) => Data.GetGetServerCostValue(day);

    protected override int MoneyOn(int day) => Data.GetServerCostMoneyByDay(day);

    protected override bool TierBoxRed(int day) => Data.CalCostTreasureBoxBtnRed(day);

    /// <summary>
    /// The same answer lights the red dot and permits the claim.
    /// </summary>
    protected override bool FreeGiftOpen() => Data.CalCostFreeReceivedRed();

    protected override (int Id, int Need, string Reward) RowOf(Config_s_cost row) => (row.ID, row.RECHARGE, row.REWARD);

    protected override int NeedOf(Config_s_cost_awd target) => target.RECHARGE;

    protected override void ShowTargets(List<Config_s_cost_awd> targets) => cumulativeRewardItem.SetReward(targets);

    /// <summary>
    /// Tier claims and the free gift go through this one request and differ in type; the binder
    /// uses it too for its target claims.
    /// </summary>
    protected override void Send(int type, int id) => CServicesBackStageApp.SendServerCostRechargeInfo(type, id);
}

/// <summary>The new accumulated recharge: rewards for the diamonds recharged on each day of its window.</summary>
public sealed class NewAccumulatedRechargeComponent(Panel self)
    : LuckDrawTab<Config_s_cumulative_recharge, Config_s_cumulative_recharge_awd>(
        self,
        RechargeGiftIndex.NewAccumulatedRecharge,
        new CumulativeTab.Keys(
            "cumulativetime",
            "cumulativedes",
            "cumulativehelpTip",
            "cumulativeTiptitle",
            "NewCumulativeReward",
            "NewCumulativeDailyReward",
            "dailycumulativeRechargeItem",
            "cumulativeyilingqu",
            "cumulativelingqu"
        )
    )
{
    /// <summary>
    /// Maps the shared tab to the recharge data, accessor by accessor as the consume tab does; a
    /// new accessor in the base class has to be answered in both.
    /// </summary>
    protected override RechargeGiftData.SLuckDrawInfo? CurrentWindow => Data.GetCurShowCumulativeSLuckDrawInfo();
    protected override int Today => Data.CurCumulativeDay;

    protected override List<Config_s_cumulative_recharge>? RowsOf(int day) => Data.GetSCumulativeRecharge(day);

    /// <summary>
    /// The sub-type is the strip index, so 1 and 2 are asked for here and 0 is not.
    /// </summary>
    protected override List<Config_s_cumulative_recharge_awd>? TargetsOf(int subType) =>
        Data.GetSCumulativeRechargeAwd(subType);

    protected override Dictionary<int, List<int>> ServerTakenByDay => Data.ServerCumulateRechargeDicByDay;

    protected override List<int>? TakenOn(int day) => Data.GetServerCumulateByDay(day);

    protected override int AmountOn(int day) => Data.GetServerCumulateRechargeValue(day);

    protected override int MoneyOn(int day) => Data.GetServerCumulateMoneyByDay(day);

    protected override bool TierBoxRed(int day) => Data.CalCumulateTreasureBoxBtnRed(day);

    protected override bool FreeGiftOpen() => Data.CalCumulateFreeReceivedRed();

    /// <summary>
    /// The order of id, need and reward matters: the base class sorts and claims by the first and
    /// compares the amount with the second.
    /// </summary>
    protected override (int Id, int Need, string Reward) RowOf(Config_s_cumulative_recharge row) =>
        (row.ID, row.RECHARGE, row.REWARD);

    protected override int NeedOf(Config_s_cumulative_recharge_awd target) => target.RECHARGE;

    /// <summary>
    /// Passing the concrete list type selects the SetReward overload that stores these rows for
    /// RenderCumulativeTarget.
    /// </summary>
    protected override void ShowTargets(List<Config_s_cumulative_recharge_awd> targets) =>
        cumulativeRewardItem.SetReward(targets);

    protected override void Send(int type, int id) => CServicesBackStageApp.SendServerCumulativeRechargeInfo(type, id);
}
