/*
 * Draws three weekend tabs (login days, recharge rewards and tasks), each a list whose rows have a
 * button to take the reward. SetAppId stores the activity's id, has Refresh fetch the rows and set
 * the list's count, and writes the time line; the renderer then fills a row by its index. Each tab
 * has a single row helper that moves from row to row, so click handlers read the sender's Data
 * instead: an award id in the first two tabs, a row index in the task tab. The state given to a
 * row is 0 for not available, 1 for ready to take and 2 for taken. Taking a reward only sends a
 * request, and the renderer works out the state again from the stored data when the rows are
 * redrawn.
 */
using System.Globalization;

namespace QKHF;

/// <summary>The weekend login tab: a row a login day, to take inside its day.</summary>
public sealed class LoginComponent(Panel self) : UIComponentBase(self)
{
    private WeekendGiftPadViews.LoginPage view = null!;
    private string _timeStarTmStr = "";
    /// <summary>
    /// Shared by all rows: the renderer calls Init with the row at hand before any other call, and
    /// afterwards the helper still points at the last row drawn.
    /// </summary>
    private readonly LoginRewardItem LoginRewardItem = new();

    public int AppId { get; private set; }

    public List<LoginAwdMsg> LoginAwdList { get; private set; } = [];

    private static BackStageAppData Store => PadDataManager.BackStageAppData;

    protected override void Init_BindingComponent()
    {
        view = new WeekendGiftPadViews.LoginPage(Self);
        view.RewardList.Renderer = RewardRenderer;
    }

    protected override void InitLanguage() => _timeStarTmStr = GameHelper.GetLanText("Festival", "ActStarTm");

    /// <summary>
    /// AppId comes first, because both Refresh and SetActTime look up their data by it.
    /// </summary>
    public void SetAppId(int id)
    {
        AppId = id;
        Refresh();
        SetActTime();
    }

    public void SetActTime() => WeekendPages.SetActTime(view.TopTime, AppId, _timeStarTmStr);

    /// <summary>The rows stay as they were until the app's list has come.</summary>
    public override void Refresh()
    {
        base.Refresh();
        if (!Store.loginAwdList.TryGetValue(AppId, out var list))
            return;
        // Kept before Count is set, since RewardRenderer reads its award from LoginAwdList.
        LoginAwdList = list;
        view.RewardList.Count = list.Count;
    }

    private void RewardRenderer(int index, Widget row)
    {
        if (LoginAwdList.ElementAtOrDefault(index) is not { } award)
            return;
        // With no claims stored for this app an empty set stands in, so no day counts as taken.
        var claimed = Store.loginAwdState.GetValueOrDefault(AppId) ?? [];
        LoginRewardItem.Init((Panel)row);
        LoginRewardItem.SetReward(award.Reward);
        LoginRewardItem.SetTime(APP.Instance.timer.GetTimeStr3(award.Start));
        // A login day asks for no amount: its date stands alone in the middle of the row.
        LoginRewardItem.Self.Child("Need")?.Visible = false;
        LoginRewardItem.SetGetData(award.Id);
        LoginRewardItem.OnClickGet(OnClickGetBtn);
        // Compared on the server's clock, so that a wrong clock on the device doesn't open or
        // close a day.
        var now = APP.Instance.timer.GetServerSeconds();
        // A claim is tested first, so a taken day stays 2 after its end. The window includes its
        // start and excludes its end: for 100 to 200, second 100 gives 1 and second 200 gives 0.
        LoginRewardItem.SetGetState(
            claimed.ContainsKey(award.Id) ? 2
            : award.Start <= now && now < award.End ? 1
            : 0
        );
    }

    /// <summary>
    /// The award id travels in the button's Data; a sender without an int there sends nothing.
    /// </summary>
    private void OnClickGetBtn(UiEvent click)
    {
        if (click.Sender is Widget { Data: int id })
            CServicesBackStageApp.SendGetLoginAwd(id, AppId);
    }
}

/// <summary>The weekend's first recharge: rewards by the sum recharged in the activity, and a button to recharge.</summary>
public sealed class FirstChargeComponent(Panel self) : UIComponentBase(self)
{
    private const int ChargeLink = 2003;
    private const int FirstChargeType = 0;

    private WeekendGiftPadViews.FirstChargePage view = null!;
    private string _timeStarTmStr = "";
    private readonly LoginRewardItem LoginRewardItem = new();

    public int AppId { get; private set; }

    public List<RechargeGiveAwdMsg> RechargeGiveAwd { get; private set; } = [];

    /// <summary>The product that the charge button buys, or none on this platform.</summary>
    public Rechargeinfo? RechargeInfo { get; private set; }

    private static WeekendGiftData Weekend => GameDataManager.WeekendGiftData;

    protected override void Init_BindingComponent()
    {
        view = new WeekendGiftPadViews.FirstChargePage(Self);
        view.RewardList.Renderer = RewardRenderer;
        view.ChargeButton.Clicked.Set(OnClickChargeButton);
    }

    protected override void InitLanguage()
    {
        _timeStarTmStr = GameHelper.GetLanText("Festival", "ActStarTm");
        view.ChargeButton.Title = GameHelper.GetLanText(WeekendGiftPad.Sheet, "ChargeButton");
    }

    /// <summary>
    /// Fetches the rewards anew and also picks the product for the charge button, so that both are
    /// in place when the tab is shown.
    /// </summary>
    public void SetAppId(int id)
    {
        AppId = id;
        Refresh();
        WeekendPages.SetActTime(view.TopTime, AppId, _timeStarTmStr);
        SetChargeButtonName();
    }

    /// <summary>
    /// Unlike the login tab, which waits for its app's entry, this takes over the weekend list as
    /// it stands, and an empty one empties the rows.
    /// </summary>
    public override void Refresh()
    {
        base.Refresh();
        RechargeGiveAwd = Weekend.RechargeGiveAwdMsgs;
        view.RewardList.Count = RechargeGiveAwd.Count;
    }

    /// <summary>
    /// Chooses the product and leaves the button's title to InitLanguage. The first product of the
    /// type is taken; if there is none, RechargeInfo keeps its earlier value.
    /// </summary>
    public void SetChargeButtonName()
    {
        if (Weekend.GetRechargeinfo(FirstChargeType) is [var first, ..])
            RechargeInfo = first;
    }

    /// <summary>Reached from its start on, whatever its end.</summary>
    private void RewardRenderer(int index, Widget row)
    {
        if (RechargeGiveAwd.ElementAtOrDefault(index) is not { } award)
            return;
        // An award without a stored state reads as 0, which means not taken.
        var flag = Weekend.PlayerRechargeGiveAwdState.GetValueOrDefault(award.Id);
        LoginRewardItem.Init((Panel)row);
        LoginRewardItem.SetReward(award.Reward);
        LoginRewardItem.SetTime(APP.Instance.timer.GetTimeStr3(award.Start));
        // The amount to reach, under the date.
        LoginRewardItem
            .Self.Child("Need")
            ?.Text = string.Format(
                CultureInfo.InvariantCulture,
                GameHelper.GetLanText(WeekendGiftPad.Sheet, "NeedYb"),
                award.NeedYb
            );
        LoginRewardItem.SetGetData(award.Id);
        LoginRewardItem.OnClickGet(OnClickGetBtn);
        // Taken wins over everything else. Otherwise both the start and the sum must be reached:
        // with NeedYb 500, a recharge of 499 gives 0 and one of 500 gives 1.
        LoginRewardItem.SetGetState(
            flag >= 1 ? 2
            : APP.Instance.timer.GetServerSeconds() >= award.Start && Weekend.RechargeValue >= award.NeedYb ? 1
            : 0
        );
    }

    private void OnClickGetBtn(UiEvent click)
    {
        if (click.Sender is Widget { Data: int id })
            CServicesBackStageApp.SendRechargeGiveAwdInfo(2, AppId, id);
    }

    /// <summary>
    /// Raises the link event first and then starts the payment, which happens only if
    /// SetChargeButtonName has found a product.
    /// </summary>
    private void OnClickChargeButton()
    {
        MainGame.EventSystem.Run<int, object?>(EventNames.URLTrigger_ExecuteId, ChargeLink, null);
        OnCostProduct();
    }

    private void OnCostProduct()
    {
        if (RechargeInfo is { } product)
            RechargePayFlow.Pay(product);
    }
}

/// <summary>The weekend tasks: those to take first, then those under way, then those taken.</summary>
public sealed class ActiveRewardComponent(Panel self) : UIComponentBase(self)
{
    private WeekendGiftPadViews.ActivePage view = null!;
    private string _timeStarTmStr = "";
    private readonly ActiveRewardItem ActiveRewardItem = new();

    public int AppId { get; private set; }

    /// <summary>
    /// Shown in the order in which the weekend data holds it; neither Refresh nor the renderer
    /// sorts, so the order has to be made there.
    /// </summary>
    public List<AppBasePartActivityMsg> AppBasePartActivityMsg { get; private set; } = [];

    private static WeekendGiftData Weekend => GameDataManager.WeekendGiftData;

    protected override void Init_BindingComponent()
    {
        view = new WeekendGiftPadViews.ActivePage(Self);
        view.RewardList.Renderer = RewardRenderer;
    }

    protected override void InitLanguage() => _timeStarTmStr = GameHelper.GetLanText("Festival", "ActStarTm");

    public void SetAppId(int id)
    {
        AppId = id;
        Refresh();
        WeekendPages.SetActTime(view.TopTime, AppId, _timeStarTmStr);
    }

    public override void Refresh()
    {
        base.Refresh();
        AppBasePartActivityMsg = Weekend.AppBasePartActivityMsg;
        view.RewardList.Count = AppBasePartActivityMsg.Count;
    }

    /// <summary>
    /// The index serves twice: plus one as the number the player sees, and unchanged as the
    /// buttons' data, by which the click handlers find the task again.
    /// </summary>
    private void RewardRenderer(int index, Widget row)
    {
        if (AppBasePartActivityMsg.ElementAtOrDefault(index) is not { } task)
            return;
        ActiveRewardItem.Init((Panel)row);
        ActiveRewardItem.SetIndex($"{index + 1}");
        ActiveRewardItem.SetReward(task.Reward);
        ActiveRewardItem.SetBtnData(index);
        ActiveRewardItem.OnClickGet(OnClickGetBtn);
        ActiveRewardItem.OnClickGoto(OnClickGoBtn);
        ActiveRewardItem.SetTaskDes(GameHelper.GetLanText(WeekendGiftPad.Sheet, $"activeDes{task.Id}"));
        // Stays 0 for a task the player has no record of.
        var state = 0;
        if (Weekend.PlayerPartActivityState.GetValueOrDefault(task.Id) is { } record)
        {
            ActiveRewardItem.SetProgress(record.Value, task.EventValue);
            /// <summary>
            /// For a goal of 5, a value of 3 gives 0; a value of 5 gives 1 while Flag is 0, and 2
            /// once Flag is 1 or more.
            /// </summary>
            state =
                record.Value < task.EventValue ? 0
                : record.Flag < 1 ? 1
                : 2;
        }
        ActiveRewardItem.SetGetState(state);
    }

    /// <summary>
    /// Looks the index up in the list as it is at the time of the click; an index outside it sends
    /// nothing.
    /// </summary>
    private void OnClickGetBtn(UiEvent click)
    {
        if (click.Sender is Widget { Data: int index } && AppBasePartActivityMsg.ElementAtOrDefault(index) is { } task)
            CServicesBackStageApp.SendAppPartActivityInfo(2, AppId, task.Id);
    }

    /// <summary>
    /// Param is text and has to parse as a whole number, the link's id; otherwise the click does
    /// nothing.
    /// </summary>
    private void OnClickGoBtn(UiEvent click)
    {
        if (
            click.Sender is Widget { Data: int index }
            && AppBasePartActivityMsg.ElementAtOrDefault(index) is { } task
            && int.TryParse(task.Param, CultureInfo.InvariantCulture, out var link)
        )
            MainGame.EventSystem.Run<int, object?>(EventNames.URLTrigger_ExecuteId, link, null);
    }
}

/// <summary>Fills one weekend task row: number, text, progress, rewards, and the take and go buttons.</summary>
public sealed class ActiveRewardItem
{
    /// <summary>
    /// Reused for each reward cell in turn, as ShowRewardCell binds it to the cell before filling
    /// it.
    /// </summary>
    private readonly GUIBagItem bagItem = new();

    public Panel Self { get; private set; } = null!;

    /// <summary>
    /// Must come before the other methods, all of which work on Self, and again for each row.
    /// Children are found by name, and one that is missing is skipped.
    /// </summary>
    public void Init(Panel row)
    {
        Self = row;
        Self.Child<Button>("GetBtn")?.Title = GameHelper.GetLanText("common", "get");
        Self.Child<Button>("GoBtn")?.Title = GameHelper.GetLanText("common", "goto");
    }

    public void SetIndex(string text) => Self.Child("Index")?.Text = text;

    public void SetTaskDes(string text) => Self.Child("TaskDes")?.Text = text;

    /// <summary>The row's list keeps its own groups, so that it draws them again whenever it redraws.</summary>
    public void SetReward(string reward)
    {
        if (Self.Child<ListView>("ItemList") is not { } list)
            return;
        // A local and not a field: this object serves many rows, so each row's renderer has to
        // capture its own groups. The renderer is set before Count for the same reason, so that
        // the cells are drawn from the new groups.
        var rewards = GameHelper.StrToIntList2d(reward);
        list.Renderer = (index, cell) => WeekendPages.ShowRewardCell(bagItem, cell, rewards.ElementAtOrDefault(index));
        list.Count = rewards.Count;
    }

    /// <summary>
    /// Both buttons get the same row index, since taking and going each start from the task.
    /// </summary>
    public void SetBtnData(int index)
    {
        Self.Child("GetBtn")?.Data = index;
        Self.Child("GoBtn")?.Data = index;
    }

    public void OnClickGet(Action<UiEvent> action) => Self.Child("GetBtn")?.Clicked.Set(action);

    public void OnClickGoto(Action<UiEvent> action) => Self.Child("GoBtn")?.Clicked.Set(action);

    public void SetProgress(int current, int max) => Self.Child<ProgressBar>("ProgressBar")?.Show(current, max);

    /// <summary>
    /// The state is used directly as the page of the row's "IsGet" controller, so its pages must
    /// follow the order 0, 1, 2.
    /// </summary>
    public void SetGetState(int state) => Self.Controller("IsGet")?.Index = state;
}
