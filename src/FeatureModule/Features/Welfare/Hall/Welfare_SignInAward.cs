/*
 * Draws the month's sign-in page from the shared WelfareData and sends the player's sign and claim
 * requests. InitExtra builds the cells once, and RefreshSignInAwardList then refills those same
 * cells through ShowMonth, ShowTotals and SetSignButton. Each cell keeps its day or its
 * requirement in Data, which the claim handlers read back to know what to ask for. signinfolist
 * and CurDay are copies taken at a refresh, and OnClickRetroactive works from them, so a refresh
 * must come first.
 */
namespace QKHF;

/// <summary>
/// The month's sign-in: a grid of the days' rewards (taken ones marked), the rewards for a number of signed days,
/// and one sign button. Every sign is followed by the claim of the lowest day not yet taken.
/// </summary>
public sealed class Welfare_SignInAward(Panel self) : UIComponentBase(self)
{
    /// <summary>
    /// Five rows of seven give 35 cells, enough for a month of 31 days. Cells go by day number, not
    /// by weekday.
    /// </summary>
    private const int Weeks = 5;
    private const int DaysInWeek = 7;
    private const int TotalCells = 5;
    private const int DaysInSignMask = 31;

    private WelfarePadViews.SignInPage view = null!;

    public List<GUIBagItem> monthAwardList { get; } = [];
    public List<GUIBagItem> OtherAwardItemList { get; } = [];
    public List<int> signinfolist { get; private set; } = [];
    public int CurDay { get; private set; }

    /// <summary>Missed days that could still be signed.</summary>
    public int ReplenishTimes { get; private set; }

    private static WelfareData Data => GameDataManager.WelfareData;

    private static string Text(string key) => WelfarePad.Text(key);

    protected override void Init_BindingComponent() => view = new WelfarePadViews.SignInPage(Self);

    protected override void InitEvent()
    {
        view.SignInBtn.Clicked.Set(OnClickRegister);
        view.HelpBtn.Clicked.Set(OnOpenPlayWayPanel);
    }

    /// <summary>
    /// Cells are collected row by row, so monthAwardList[k] stands for day k + 1: the third cell of
    /// the second row is index 7 + 2 = 9, day 10. ShowMonth relies on this order.
    /// </summary>
    protected override void InitExtra()
    {
        view.MonthAwardList.Count = Weeks;
        for (var week = 0; week < Weeks; week++)
        {
            var days = new WelfarePadViews.SignWeek(view.MonthAwardList.CellAt(week)!).OtherAwardList;
            days.Count = DaysInWeek;
            for (var day = 0; day < DaysInWeek; day++)
                monthAwardList.Add(new GUIBagItem(days.CellAt(day)!));
        }

        view.OtherAwardList.Count = TotalCells;
        for (var i = 0; i < TotalCells; i++)
        {
            var cell = new GUIBagItem(view.OtherAwardList.CellAt(i)!);
            cell.ActionOnClick = OnClickGetTotalAwd;
            OtherAwardItemList.Add(cell);
        }
    }

    public void InitData()
    {
        Data.welfare_SignInAwardFirstEnter = true;
        RefreshSignInAwardList();
    }

    public void RefreshSignInAwardList()
    {
        var now = APP.Instance.timer.GetServerTime();
        view.Month.Text = $"{now.Month}";
        view.Hint.Text = string.Format(Text("MonthRegDay"), Data.SignRegistCount);
        ShowMonth(now);
        ShowTotals();
        // Only the first SignRegistCount flags are read and the rest are filled with 0, so the
        // list has 31 entries whatever the count. SignInfoList must hold at least that many flags,
        // up to 31.
        signinfolist =
        [
            .. Enumerable.Range(0, DaysInSignMask).Select(k => k < Data.SignRegistCount ? Data.SignInfoList[k] : 0),
        ];
        CurDay = now.Day;
        // Today is left out while it can still be signed: on day 10 with 6 signed days and today
        // open, 10 - 6 - 1 = 3 days are missed.
        ReplenishTimes = CurDay - signinfolist.Count(flag => flag == 1) - (Data.CanSign ? 1 : 0);
        SetSignButton();
        view.Power.Text = Text("power");
    }

    private void ShowMonth(DateTime now)
    {
        var days = DateTime.DaysInMonth(now.Year, now.Month);
        // All days or none: until SignReward covers the whole month no cell is shown, which also
        // keeps the SignReward[k] read below in range.
        var shown = Data.SignReward.Count >= days ? days : 0;
        var rows = Data.SignAwardConfigList;
        for (var k = 0; k < monthAwardList.Count; k++)
        {
            var cell = monthAwardList[k];
            cell.SetRed(false);
            cell.Self.Visible = k < shown && k < rows.Count;
            if (!cell.Self.Visible)
                continue;
            if (rows[k].Items is [var first, ..])
                cell.SetBagItemValue(first);
            cell.Self.Data = k + 1;
            MarkTaken(cell, Data.SignReward[k] == 1);
        }

        view.MonthAwardList.Scroller.ScrollToStart();
    }

    /// <summary>Reached rewards are marked taken or lit, in order, until one is not reached.</summary>
    private void ShowTotals()
    {
        var format = Text("TotalDay");
        // When this starts false, no total is lit or ticked. Otherwise the first unreached total
        // ends it: with conditions 2, 5 and 10 and 6 signed days, the first two are lit or ticked
        // and the third is plain.
        var chain = Data.CanGetcnt >= Data.GetGetCnt();
        var rows = Data.SignTotalAwdConfig;
        for (var i = 0; i < OtherAwardItemList.Count; i++)
        {
            var cell = OtherAwardItemList[i];
            cell.Self.Visible = i < rows.Count;
            if (!cell.Self.Visible)
                continue;
            var requirement = rows[i].Config.REQUIREMENT;
            if (rows[i].Items is [var first, ..])
                cell.SetBagItemValue(first);
            cell.SetExtraTitle(string.Format(requirement == 1 ? Text("TotalDayOne") : format, requirement));
            cell.SetExtraTitlePosY(2);
            cell.Self.Data = requirement;
            if (chain && i < Data.Conditions.Count && Data.SignRegistCount >= Data.Conditions[i])
            {
                // A total with no entry in SignAllReward reads as 0, so it counts as not taken and
                // gets its dot.
                var taken = Data.SignAllReward.ElementAtOrDefault(i) == 1;
                MarkTaken(cell, taken);
                cell.SetRed(!taken);
                continue;
            }

            MarkTaken(cell, false);
            cell.SetRed(false);
            chain = false;
        }
    }

    /// <summary>A taken reward is ticked and greyed.</summary>
    private static void MarkTaken(GUIBagItem cell, bool taken)
    {
        // The calls run for both states because cells are reused: a cell ticked earlier must lose
        // its tick and grey when its reward is no longer taken.
        cell.SetSelectModel(taken);
        cell.SetSelectPos(taken ? 1 : 0);
        cell.SetSelect(taken);
        cell.SetGray(taken);
    }

    private void SetSignButton()
    {
        var button = view.SignInBtn;
        button.Enabled = Data.CanSign;
        button.Title = Text(Data.CanSign ? "Reg" : "Reged");
        button.ShowsDot = Data.CanSign;
        WelfarePad.SetTitleOutline(button, Data.CanSign);
    }

    /// <summary>Signs today into the next slot of the month, when the bag has room for the reward.</summary>
    private void OnClickRegister()
    {
        // The day to sign is Data.Day + 1, and Dt must have reached it: with Day 4 and Dt 4
        // nothing is sent.
        if (!Data.CanSign || Data.Dt < Data.Day + 1 || !Data.CanGetSignDay(Data.Day))
            return;
        if (PadDataManager.bagPacks.GetEmptyGrids() < 1)
        {
            GameHelper.ShowTip_OperationTips(WelfarePad.Sheet, "NoBagitemCount");
            return;
        }

        CServicesWelfareHall.SendWelfareHallSign(Data.Day + 1);
    }

    private void OnOpenPlayWayPanel() =>
        GameHelper.ShowTip_HelpTips(
            view.HelpBtn,
            GameHelper.UseTextColor(UIConst.Font_C21, string.Format(Text("HelpTipContent"), 1, Data.NeedActiveValue)),
            Text("HelpTipTitle")
        );

    private void OnClickGetTotalAwd(GUIBagItem cell)
    {
        // The claim request takes a day or a total, with 0 in the other place; OnClcikGetDayAwd
        // sends the day form.
        if (cell.Self.Data is int requirement)
            CServicesWelfareHall.SendWelfareHallSignReceive(0, requirement);
    }

    /// <summary>Signs the first missed day of the month.</summary>
    public void OnClickRetroactive()
    {
        // Index k is day k + 1, so flags 1, 1, 0 on day 5 send day 3. Nothing is sent when no 0 is
        // found up to CurDay.
        for (var k = 0; k < signinfolist.Count && k < CurDay; k++)
        {
            if (signinfolist[k] != 0)
                continue;
            CServicesWelfareHall.SendWelfareHallSignReplenish(k + 1);
            return;
        }
    }

    public static void OnClcikGetDayAwd(GUIBagItem cell)
    {
        if (cell.Self.Data is int day)
            CServicesWelfareHall.SendWelfareHallSignReceive(day, 0);
    }

    /// <summary>Marks the day-total cells again, every dot cleared first.</summary>
    public void SetAllSignInData()
    {
        // ShowTotals skips hidden cells before it touches their dots, so this loop is what clears
        // those.
        foreach (var cell in OtherAwardItemList)
            cell.SetRed(false);
        ShowTotals();
    }
}
