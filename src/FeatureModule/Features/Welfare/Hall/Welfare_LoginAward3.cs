/*
 * Shows the double-week login rewards, with days, states and end time all read from
 * HotFixAcceptPrizeData. InitData loads the rows, scrolls to the day that data names and shows it;
 * a click or a refresh leads to ShowDay as well. The field selectDay ties the parts together:
 * RenderDay marks its cell, a refresh shows it again, and OnClickGet sends it. Days count from 1
 * while list positions count from 0, so day d is expected at row d - 1.
 */
namespace QKHF;

/// <summary>The double-week login award: a reward for each day of the running activity, taken day by day.</summary>
public sealed class Welfare_LoginAward3(Panel self) : UIComponentBase(self)
{
    private const int PreviewCells = 5;

    private WelfarePadViews.LoginAward3Page view = null!;
    private UIModelComponent? model;
    private readonly List<GUIBagItem> previewItems = [];
    private int selectDay;
    private string modelShowStr = "";

    public List<Config_s_login_reward> sortSignAwardConfigList { get; private set; } = [];

    private static HotFixAcceptPrizeData DoubleWeek => HotFixGameData.HotFixAcceptPrizeData;

    /// <summary>
    /// Shared by the whole list: it starts unbound, and RenderDay binds it to each cell before
    /// filling it.
    /// </summary>
    private readonly LoginAwardItem3 dayCell = new(null);

    private static string Text(string key) => WelfarePad.Text(key);

    protected override void Init_BindingComponent()
    {
        view = new WelfarePadViews.LoginAward3Page(Self);
        view.Title.Url = GUIHelper.GetWelfarePadUrl("登录奖励");
        view.MonthList.Renderer = RenderDay;
        view.MonthList.ItemClicked.Add(OnClickDay);
        view.PreviewAward.Count = PreviewCells;
        for (var i = 0; i < PreviewCells; i++)
            previewItems.Add(new GUIBagItem(view.PreviewAward.CellAt(i)!));
    }

    protected override void InitEvent() => view.GetBtn.Clicked.Set(OnClickGet);

    public override bool IsShow() => DoubleWeek.DoubleWeekTogIsShow;

    public void InitData()
    {
        SetData();
        var day = DoubleWeek.GetCanGetAwdDay();
        // Day 3 sits at index 2.
        view.MonthList.ScrollToIndex(day - 1, false, true);
        view.MonthList.SelectedIndex = day - 1;
        ShowDay(day);
    }

    public void RefreshLoginAwardListEvent()
    {
        SetData();
        // Keeps the player's chosen day instead of jumping back to the one that can be taken.
        ShowDay(selectDay);
    }

    private void SetData()
    {
        sortSignAwardConfigList = DoubleWeek.GetCurDoubleWeekConfig();
        view.MonthList.Count = sortSignAwardConfigList.Count;
        view.MonthList.Refresh();
    }

    private void RenderDay(int index, Widget cell)
    {
        if (sortSignAwardConfigList.ElementAtOrDefault(index) is not { } row)
            return;
        // The name carries the day number, which OnClickDay parses back.
        cell.Name = $"{row.DAY}";
        dayCell.BindCom((Panel)cell);
        dayCell.SetInfo(row);
        // The day on show is marked, as the login days' tab marks its own.
        var mark = ((Panel)cell).Controller("button");
        mark?.Index = row.DAY == selectDay ? 1 : 0;
    }

    private void OnClickDay(UiEvent click)
    {
        // If the event brings no cell, the day stays 0: ShowDay then returns early and OnClickGet
        // sends nothing.
        selectDay = 0;
        if (click.Data is Widget cell)
            selectDay = cell.Name.ToInt();
        ShowDay(selectDay);
    }

    private void ShowDay(int day)
    {
        // A day outside the list leaves the page as it was, and also guards the row lookup below.
        if (day < 1 || day > sortSignAwardConfigList.Count)
            return;
        // Set before the list is refreshed, because RenderDay compares against it to place the
        // mark.
        selectDay = day;
        view.MonthList.Refresh();
        var row = sortSignAwardConfigList[day - 1];
        var items = ItemHelper.GetRechargeInfo(row.REWARD);
        // The preview has a fixed five cells: three items fill the first three and hide the other
        // two, and items past the fifth are not shown.
        for (var i = 0; i < previewItems.Count; i++)
        {
            previewItems[i].Self.Visible = i < items.Count;
            if (i < items.Count)
                previewItems[i].SetBagItemValue(items[i]);
        }

        view.MainTitle.Url = GUIHelper.GetWelfarePadUrl(day == 1 ? "loginNormal0" : "loginNormal");
        // State 1 can be taken and 2 has been received. Any other state keeps the take title but
        // greys the button and blocks touch.
        var state = DoubleWeek.DoubleWeekDayIsGet(row.DAY);
        view.GetBtn.Title = Text(state == 2 ? "HaveReceive" : "GetBtn");
        view.GetBtn.Touchable = state == 1;
        view.GetBtn.Greyed = state != 1;
        modelShowStr = row.ITEM_SHOW;
        Rebuild();
        view.DayC.Index = day < 10 ? 0 : 1;
        // Day 7 uses one digit picture, "day7". Day 12 uses two: 12 / 10 % 10 gives "day1" here
        // and 12 % 10 gives "day2" below.
        view.Day0.Url = GUIHelper.GetWelfarePadUrl($"day{(day < 10 ? day : day / 10 % 10)}");
        if (day >= 10)
            view.Day1.Url = GUIHelper.GetWelfarePadUrl($"day{day % 10}");
    }

    private void Rebuild() => model = WelfareModels.Show(model, (Panel)view.RewardModel, modelShowStr);

    private void OnClickGet()
    {
        if (selectDay > 0)
            CServicesHotFixSendMsg.SendSLogonRewardMsg(2, DoubleWeek.DoubleWeekType_AppId, selectDay);
    }

    public void UpdateLF()
    {
        var end = DoubleWeek.DoubleWeekCloseTm;
        // An end time of zero or less shows no text at all, not the ended message.
        view.Time.Text = end <= 0 ? "" : Welfare_LoginAward.Countdown(end);
    }

    public void Dispose()
    {
        model?.Dispose();
        model = null;
    }
}
