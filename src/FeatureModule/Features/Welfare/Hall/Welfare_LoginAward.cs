/*
 * Drives the login reward page: a strip of days, the chosen day's items and model, and one take
 * button. SetData sorts the awards by day, gives each cell a click action, then runs one of those
 * actions itself so that a day is on show from the start. That action goes through ShowDay, which
 * puts the reward id on the take button, and OnClickGet reads it back from there to send the
 * request. Taken days and the open day come from WelfareData, so the page must be rebuilt through
 * RefreshLoginAwardListEvent after they change. DescribeBox is a separate popup for one day's
 * items.
 */
namespace QKHF;

/// <summary>
/// The login days: a reward for each day of logging in, the chosen day's items and look, its button and the time
/// left of the whole run.
/// </summary>
public sealed class Welfare_LoginAward(Panel self) : UIComponentBase(self)
{
    private WelfarePadViews.LoginAwardPage view = null!;
    private DescribeBox describeBox = null!;
    private UIModelComponent? model;
    private Config_common_reward? config;

    public List<SignAwardConfig> sortSignAwardConfigList { get; private set; } = [];
    public List<LoginAwardItem> LoginAwardItemList { get; } = [];

    private static WelfareData Data => GameDataManager.WelfareData;

    private static string Text(string key) => WelfarePad.Text(key);

    protected override void Init_BindingComponent()
    {
        view = new WelfarePadViews.LoginAwardPage(Self);
        describeBox = new DescribeBox((Panel)view.DescribePad);
        describeBox.Init();
    }

    protected override void InitEvent() => view.GetBtn.Clicked.Set(OnClickGet);

    public void InitData()
    {
        Data.welfare_LoginAwardFirstEnter = true;
        SetData();
    }

    public void RefreshLoginAwardListEvent() => SetData();

    /// <summary>
    /// Rebuilds the strip and opens the first day without a taken mask, or the first day if all are
    /// taken. With days 1 and 2 taken, day 3 opens even when it is not yet reached; its button is
    /// then disabled.
    /// </summary>
    public void SetData()
    {
        sortSignAwardConfigList = Data.LoginAwardConfig;
        // Sorted by day before the cells are filled, since cell k is paired with award k and the
        // opening choice takes the first match.
        sortSignAwardConfigList.Sort((a, b) => a.Config.REQUIREMENT.CompareTo(b.Config.REQUIREMENT));
        view.GetBtn.Title = Text("GetBtn");
        view.PadType.Index = 1;
        LoginAwardItemList.Clear();
        view.MonthList.Count = sortSignAwardConfigList.Count;
        // A missing list counts as nothing taken.
        var taken = Data.LevelAndLoginAwdList ?? [];
        for (var k = 0; k < sortSignAwardConfigList.Count; k++)
        {
            var award = sortSignAwardConfigList[k];
            var cell = new LoginAwardItem((Panel)view.MonthList.CellAt(k)!);
            cell.SetInfo(award, taken);
            cell.SetItemName(Text($"TreasureName{award.Config.REWARD_ID}"));
            // Captured when the cell is built, so a click shows the taken state as of the last
            // SetData, not the current one.
            var received = taken.Contains(award.Config.REWARD_ID);
            cell.SetOnClickAction(() =>
            {
                ShowDay(award, received);
                MarkSelection(award);
            });
            LoginAwardItemList.Add(cell);
        }

        (
            LoginAwardItemList.Find(cell => !cell.GetMaskVisible()) ?? LoginAwardItemList.FirstOrDefault()
        )?.SimulationClick();
    }

    private void MarkSelection(SignAwardConfig selected)
    {
        foreach (var cell in LoginAwardItemList)
            cell.SetSelected(cell.Config == selected);
    }

    private void ShowDay(SignAwardConfig award, bool received)
    {
        view.MainTitle.Url = GUIHelper.GetWelfarePadUrl($"loginAward{award.Config.REQUIREMENT}");
        GUIBagItem.ShowAll(view.PreviewAward, award.Items);
        // With the open day at 3, the reward for day 3 can be taken and the one for day 4 cannot.
        var reached = Data.loginAwardOpenDay >= award.Config.REQUIREMENT;
        view.GetBtn.Title = Text(received ? "HaveReceive" : "GetBtn");
        view.GetBtn.Enabled = !received && reached;
        WelfarePad.SetTitleOutline(view.GetBtn, view.GetBtn.Enabled);
        view.GetBtn.Data = award.Config.REWARD_ID;
        config = award.Config;
        // A reward without an entry here only hides the model panel; the model field keeps its
        // value for the next Rebuild or for Dispose.
        if (HotFixGameConst.WelafareModelShow.TryGetValue(award.Config.REWARD_ID, out var look))
        {
            view.RewardModel.Visible = true;
            Rebuild(look);
        }
        else
        {
            view.RewardModel.Visible = false;
        }
    }

    /// <summary>
    /// The current model is passed in and the field takes the one returned, so Dispose acts on the
    /// latest.
    /// </summary>
    private void Rebuild(string look) => model = WelfareModels.Show(model, (Panel)view.RewardModel, look);

    private void OnClickGet()
    {
        // The button carries no id until ShowDay has run, and then nothing is sent.
        if (view.GetBtn.Data is not int id)
            return;
        Data.SendLevelAndLoginAwdId = id;
        CServicesLoginReward.SendReceiveLoginReward(id);
    }

    /// <summary>Opens the box of a day's items beside the day clicked ("w" and the day less one in its name).</summary>
    public void OnClickShowAllAwd(Widget clicked)
    {
        if (
            clicked.Data is not int id
            || sortSignAwardConfigList.Find(award => award.Config.REWARD_ID == id) is not { } row
        )
            return;
        // A cell named "w0" gives day "1" and "w6" gives "7", the value SetPos looks for. Any
        // other name gives an empty day.
        var day = clicked.Name.StartsWith('w') ? $"{clicked.Name[1..].ToInt() + 1}" : "";
        describeBox.SetRechargeInfo(row.Items);
        describeBox.SetPos(clicked, day);
        describeBox.SetTitle(string.Format(Text("Day2"), day));
        describeBox.OnShowOrHide(true);
    }

    public void UpdateLF() => view.Time.Text = Countdown(HotFixGameConst.LoginAwardCloseTm);

    /// <summary>The time left of a run, or that it is over.</summary>
    public static string Countdown(int end)
    {
        // Zero seconds left still prints as a time; the ended text appears only from -1 down.
        var left = end - APP.Instance.timer.GetServerSeconds();
        var text = left < 0 ? GameHelper.GetLanText("RichmanTip", "ActiveEnd") : GameHelper.FormatTotalSeconds(left);
        return string.Format(GameHelper.GetLanText("LuckyEgg", "ActTime"), text);
    }

    public void Dispose()
    {
        // Clearing the field makes a second call harmless and lets a later Rebuild start without
        // the disposed model.
        model?.Dispose();
        model = null;
    }
}

/// <summary>A day of the login rewards: its day, chest, name, and the mask of a day taken.</summary>
public sealed class LoginAwardItem : UIComponentBase
{
    private const string AwardName = "奖励{0}";

    private readonly WelfarePadViews.LoginAwardItem view;
    /// <summary>
    /// The button's handler looks this field up on each click, so the action can be replaced
    /// without wiring the button again.
    /// </summary>
    private Action? clicked;

    public LoginAwardItem(Panel self)
        : base(self)
    {
        view = new WelfarePadViews.LoginAwardItem(self);
        ((Button)self).Clicked.Set(() => clicked?.Invoke());
    }

    public SignAwardConfig? Config { get; private set; }

    public void SetInfo(SignAwardConfig award, List<int> taken)
    {
        Config = award;
        Self.Data = award.Config.REWARD_ID;
        SetDay(award.Config.REQUIREMENT);
        // The same chest picture, "奖励7", is used for every day.
        SetIcon(GUIHelper.GetWelfarePadUrl(string.Format(AwardName, "7")));
        // More than decoration: SetData reads the mask back to find the first day not yet taken.
        SetMask(GetOpenStatus(award.Config.REWARD_ID, taken) == 1);
    }

    public void SetDay(int day) => view.Day.Text = string.Format(WelfarePad.Text("Day"), day);

    public void SetIcon(string url) => view.Icon.Url = url;

    public void SetItemName(string text) => view.ItemName.Text = text;

    public void SetDes(string text) => view.Des.Text = text;

    public void SetMask(bool show) => view.Mask.Visible = show;

    public bool GetMaskVisible() => view.Mask.Visible;

    public void SetSelected(bool on) => view.Button.Index = on ? 1 : 0;

    public static int GetOpenStatus(int rewardId, List<int> taken) => taken.Contains(rewardId) ? 1 : 0;

    /// <summary>
    /// A weekIn award sets the AwardType controller and a month award the Select one; other types
    /// change nothing.
    /// </summary>
    public void SetStatus(AwardType awardType, int index)
    {
        if (awardType == AwardType.weekIn)
            view.AwardType.Index = index;
        else if (awardType == AwardType.month)
            view.Select.Index = index;
    }

    /// <summary>
    /// Null is ignored, so an action once set cannot be cleared this way.
    /// </summary>
    public void SetOnClickAction(Action? action)
    {
        if (action is not null)
            clicked = action;
    }

    /// <summary>
    /// Runs the stored action directly, as a click would, and does nothing before one is set.
    /// </summary>
    public void SimulationClick() => clicked?.Invoke();
}

/// <summary>A box of a day's items, placed beside the day that was clicked.</summary>
public sealed class DescribeBox(Panel self) : UIComponentBase(self)
{
    private WelfarePadViews.DescribeBox view = null!;

    protected override void Init_BindingComponent() => view = new WelfarePadViews.DescribeBox(Self);

    protected override void InitEvent() => view.BgCloseBtn.Clicked.Set(() => OnShowOrHide(false));

    public void SetTitle(string text) => view.Title.Text = text;

    public void SetRechargeInfo(IReadOnlyList<BagItem> items) => GUIBagItem.ShowAll(view.ItemList, items);

    public void OnShowOrHide(bool show) => Self.Visible = show;

    public ListView GetBoxItemList() => view.ItemList;

    public void SetBoxItemList(int count) => view.ItemList.Count = count;

    /// <summary>Right of the cell's middle; the last day ("7") opens to the left instead.</summary>
    public void SetPos(Widget cell, string day)
    {
        // For a cell at (600, 200) sized 100 by 80, day "7" puts the box at (550, 220) and other
        // days at (650, 240).
        var (x, y) =
            day == "7"
                ? (cell.X - cell.Width * 0.5f, cell.Y + cell.Height * 0.25f)
                : (cell.X + cell.Width * 0.5f, cell.Y + cell.Height * 0.5f);
        Self.Position = new System.Numerics.Vector2(x, y);
    }
}
