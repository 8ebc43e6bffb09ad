/*
 * Draws a tab of reward rows by pairing two lists at the same index: the offered tiers and the
 * player's own progress on them. OnShow finds the running app, and both OnShow and Refresh reload
 * the tiers and set the list's count, for which RenderRow fills the cells. StateOf turns a row's
 * numbers into one state, which picks both the click handler and, through
 * SingleRechargeRewardItem, the button's look. One such item serves all rows, so what it holds
 * belongs to the row it was last pointed at.
 */
using System.Globalization;

namespace QKHF;

/// <summary>
/// The single recharge (back-stage app type 26): each row rewards one recharge of at least its amount, and is taken up
/// to its count. A row's button takes a reward that is earned, leads to the recharge page before, and is greyed once
/// the count is used up.
/// </summary>
public sealed class SingleRechargeComponent(Panel self) : UIComponentBase(self)
{
    /// <summary>
    /// StateOf returns one of these three; RenderRow picks the click handler by it and SetGetState
    /// the label, so a new state has to be handled in both.
    /// </summary>
    public const int GoRecharge = 0;
    public const int Receive = 1;
    public const int Exhausted = 2;

    private const int SingleRechargeApp = 26;
    private const int RechargeLink = 2003;

    private RechargeGiftPadViews.SingleRechargeTab view = null!;
    public int AppId;
    public List<BaseCommonOneRechargeMsg> OneRechargeMsg = [];
    private string _timeStarTmStr = "";
    private string _titleStr = "";
    private string _countStr = "";
    private readonly SingleRechargeRewardItem RechargeRewardItem = new();

    private static RechargeGiftData Data => GameDataManager.RechargeGiftData;
    private static BackStageAppData Apps => PadDataManager.BackStageAppData;

    protected override void Init_BindingComponent()
    {
        view = new RechargeGiftPadViews.SingleRechargeTab(Self);
        view.RewardList.Renderer = RenderRow;
    }

    protected override void InitLanguage()
    {
        _timeStarTmStr = GameHelper.GetLanText("Festival", "ActStarTm");
        _titleStr = RechargeGiftPad.Text("SingleRechargeTitle");
        _countStr = RechargeGiftPad.Text("SingleRechargeCount");
        view.Des.Text = RechargeGiftPad.Text("SingleRechargeDes");
    }

    public override void OnShow()
    {
        base.OnShow();
        // Matches on the app's type, not its id, and takes the first hit. With no match AppId
        // keeps its earlier value, which the lookup below and the claim request then use.
        if (Apps.RechargeGiftTimeMsg.Find(app => Apps.GetAppTimeType(app.AppID) == SingleRechargeApp) is { } app)
            AppId = app.AppID;
        OneRechargeMsg = Data.BaseCommonOneRecharges;
        view.RewardList.Count = OneRechargeMsg.Count;
        view.RewardList.ScrollToIndex(0, toStart: true);
        if (Apps.GetAppMsgData(AppId) is { } shown)
        {
            var timer = APP.Instance.timer;
            view.TopTime.Text =
                $"{_timeStarTmStr}{timer.GetTimeStr2(shown.AppStart / 1000)}------{timer.GetTimeStr2(shown.AppEnd / 1000)}";
        }
    }

    /// <summary>
    /// Rereads only the tiers; AppId and the period text stay as OnShow left them, and no scroll to
    /// the top is asked for.
    /// </summary>
    public override void Refresh()
    {
        OneRechargeMsg = Data.BaseCommonOneRecharges;
        view.RewardList.Count = OneRechargeMsg.Count;
    }

    /// <summary>The state of a row: 1 a reward earned and left to take, 2 the count used up, 0 to recharge first.</summary>
    public static int StateOf(int taken, int recharged, int amount, int count)
    {
        // With a count of 2: 3 earned and 1 taken gives Receive; 3 earned and 2 taken gives
        // Exhausted, since the count caps the surplus; 1 earned and 1 taken gives GoRecharge.
        var earned = RechargeGiftSystem.EarnedTakes(recharged, amount);
        if (earned - taken > 0 && taken < count)
            return Receive;
        return taken >= count ? Exhausted : GoRecharge;
    }

    private void RenderRow(int index, Panel cell)
    {
        // The lists can differ in length, so a tier without a matching progress entry is left
        // undrawn instead of throwing.
        if (index >= OneRechargeMsg.Count || index >= Data.PlayerCommonOneRecharges.Count)
            return;
        var tier = OneRechargeMsg[index];
        var mine = Data.PlayerCommonOneRecharges[index];
        var row = RechargeRewardItem;
        row.Init(cell);
        row.SetReward(tier.Reward);
        var count = string.Format(CultureInfo.InvariantCulture, "{0}/{1}", mine.Flag, tier.Cnt);
        var color = mine.Flag >= tier.Cnt ? "E62E1B" : "4B9647";
        row.View.CountDes.Text = string.Format(_countStr, $"[color=#{color}]{count}[/color]");
        row.View.Title.Text = string.Format(CultureInfo.InvariantCulture, _titleStr, tier.Recharge);
        var button = row.View.GetBtn;
        // OnClickReceive reads this id back from the clicked button, so it must stay an int.
        button.Data = tier.Id;
        var state = StateOf(mine.Flag, mine.Value, tier.Recharge, tier.Cnt);
        // Exhausted installs no handler; SetGetState disables the button for it.
        switch (state)
        {
            case Receive:
                button.Clicked.Set(OnClickReceive);
                break;
            case GoRecharge:
                button.Clicked.Set(OnClickGoRecharge);
                break;
        }
        row.SetGetState(state);
    }

    private void OnClickReceive(UiEvent click)
    {
        if (click.Sender.Data is int id)
            CServicesBackStageApp.SendOneRechargeInf(2, AppId, id);
    }

    private static void OnClickGoRecharge() =>
        MainGame.EventSystem.Run<int, object?>(EventNames.URLTrigger_ExecuteId, RechargeLink, null);
}

/// <summary>Draws one row of the single recharge: its rewards and its button, pointed at each row in turn.</summary>
public sealed class SingleRechargeRewardItem
{
    public Panel Self = null!;
    public RechargeGiftPadViews.SingleRechargeRow View = null!;
    private readonly GUIBagItem bagIitm = new();
    private List<List<int>> _rewards = [];

    /// <summary>
    /// Must run before SetReward and SetGetState, which both work on the View made here.
    /// </summary>
    public void Init(Panel cell)
    {
        Self = cell;
        View = new RechargeGiftPadViews.SingleRechargeRow(cell);
        View.ItemList.Renderer = RenderReward;
    }

    public void SetReward(string reward)
    {
        // Stored before the count is set, because RenderReward reads its entries from this field.
        _rewards = GameHelper.StrToIntList2d(reward);
        View.ItemList.Count = _rewards.Count;
    }

    private void RenderReward(int index, Panel cell)
    {
        var rewards = _rewards;
        if (index >= rewards.Count)
            return;
        bagIitm.Init(cell);
        bagIitm.SetListValue(rewards[index]);
        // bagIitm is reused for the next cell, so the click captures this local instead of asking
        // bagIitm when it is pressed.
        var item = bagIitm.BagItem;
        cell.Data = item;
        cell.Clicked.Set(() => MainGame.EventSystem.Run(EventNames.ItemTipsPad_ShowTips, item, (Widget)cell));
    }

    public void SetGetState(int state)
    {
        var button = View.GetBtn;
        View.GetBtnView.Red.Visible = state == SingleRechargeComponent.Receive;
        button.Title = GameHelper.GetLanText(
            "common",
            state switch
            {
                SingleRechargeComponent.Receive => "get",
                SingleRechargeComponent.Exhausted => "havereceive",
                _ => "chongzhi",
            }
        );
        button.Enabled = state != SingleRechargeComponent.Exhausted;
    }
}
