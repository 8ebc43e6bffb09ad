/*
 * Joins three things on one page: the activity's window and entry, which are left to the shared
 * CrossPvpTab; the season's boxes; and the place rewards from the configuration. Init hands the
 * tab its time data and day rewards, and the box code later reads those rewards back through
 * DayReward. OnShow fills the reward page, the boxes and the time. The lists are drawn through
 * renderers that read fields or shared data by index, so those have to be up to date before a
 * list's Count is set.
 */
using System.Globalization;
using com.game.data.bean;

namespace QKHF;

/// <summary>
/// The ghost tower's page of the team modes: the day's window with the way in, the season's boxes by the rounds
/// fought, and the rewards of the season's places on two pages.
/// </summary>
public sealed class CrossGhostComponent(Panel self, GUIPadBase? pad) : UIComponentBase(self, pad)
{
    private const string Sheet = "pvp_9v9";
    private const int ShopLink = 630;
    /// <summary>
    /// Indexed by the page of TogTogCtl: page 0 shows the rows of type 1402, page 1 those of 1403.
    /// </summary>
    private static readonly int[] RankRewardTypes = [1402, 1403];

    private readonly CrossPvpTab tab = new();
    private readonly GhostRankRewardItem tempRanItem = new();
    private readonly GUIBagItem tempItem = new();
    private List<Config_common_reward> tempRankReward = [];
    private List<List<int>> boxTipRewards = [];
    private SinglePvpPadViews.GhostView view = null!;
    private string tipLab = "";
    private string boxCaption = "";
    private string srcIdErr1v1 = "";
    private string noCountTxt = "";
    private string noOpenTxt = "";

    private static HotFixCrossMapData Cross => HotFixGameData.HotFixCrossMapData;

    private static ManyPeoplePvpData Data => GameDataManager.manyPeoplePvpData;

    private List<PvpDayRewadData> DayReward => tab.dayReward;

    private int Type => tab.Type;

    /// <summary>The rounds of the season, against which the boxes are reached.</summary>
    private int Count => Data.PvpTotalEnterCount.GetValueOrDefault(Type);

    public override void Init()
    {
        base.Init();
        // The box list and the time display both work from what is set here, so this must run
        // before the page is first shown.
        tab.ActivTimeData = Cross.PvpGhostDataTimeData;
        tab.dayReward = Cross.GetGhostDayRewads();
    }

    protected override void Init_BindingComponent()
    {
        view = new SinglePvpPadViews.GhostView(Self);
        view.PvpShopBtn.Visible = false;
    }

    protected override void InitLanguage()
    {
        tab.InitLanguage("");
        view.PvpShopBtn.Title = GameHelper.GetLanText(Sheet, "ShopBtnLab");
        view.EnterBtn.Title = GameHelper.GetLanText(Sheet, "SignUpBtnLab");
        view.HelpBtn.Title = GameHelper.GetLanText(Sheet, "HelpBtnLab");
        view.Tog0.Title = GameHelper.GetLanText(Sheet, "tog0");
        view.Tog1.Title = GameHelper.GetLanText(Sheet, "tog1");
        tipLab = GameHelper.GetLanText(Sheet, "TipLab");
        boxCaption = GameHelper.GetLanText("pvp_1v1", "boxtip");
        srcIdErr1v1 = GameHelper.GetLanText("pvp_base", "srcIdErr1v1");
        noCountTxt = GameHelper.GetLanText("common", "notimes");
        noOpenTxt = GameHelper.GetLanText("textmsg", "text55");
    }

    protected override void InitEvent()
    {
        view.PvpShopBtn.Clicked.Set(() =>
            MainGame.EventSystem.Run<int, object?>(EventNames.URLTrigger_ExecuteId, ShopLink, null)
        );
        view.EnterBtn.Clicked.Set(OnClickEnterBtn);
        view.HelpBtn.Clicked.Set(() => GameHelper.ShowTip_HelpTips(view.HelpBtn, tipLab, ""));
        // Both widgets put the controller back to 0, undoing the 1 that OnClickBox sets to open
        // the tip.
        foreach (var close in new Widget[] { view.BoxTipPanelView.BoxTipClose, view.BoxTipPanelView.BoxTipCloseBtn })
            close.Clicked.Set(() => view.BoxTip.Index = 0);
        view.BoxList.Renderer = BoxItemRenderer;
        view.BoxList.ItemClicked.Set(OnClickBox);
        view.TogTogCtl.Changed.Set(SetRankReward);
        view.RankRewardList.Renderer = RankItemRenderer;
        // Reads the field when a cell is drawn, not when the renderer is set, so it follows the
        // box clicked last.
        view.BoxTipPanelView.RewardList.Renderer = (index, cell) =>
            PvpItemCells.Show(tempItem, cell, boxTipRewards.ElementAtOrDefault(index));
    }

    public override void OnShow()
    {
        base.OnShow();
        // Called directly because the Changed hook only serves later switches of the page.
        SetRankReward();
        Refresh();
        UpdataActivityTime();
    }

    public override void Refresh() => RefreshBoxInfo();

    public void RefreshLeveInfo() { }

    public void RefreshRed() { }

    public void UpdateTab()
    {
        // A hidden page skips the update, as OnShow brings the time up to date anyway.
        if (IsShow())
            UpdataActivityTime();
    }

    public void UpdataActivityTime() => tab.UpdataActivityTime(view.ActiveTime, view.EnterBtn);

    public void RefreshBoxInfo() => view.BoxList.Count = DayReward.Count;

    private void BoxItemRenderer(int index, Widget cell)
    {
        if (cell is not Panel item)
            return;
        // Zero when the season has no entry for this type, so boxes that need at least one round
        // then show as not reached.
        var count = Count;
        var icon = item.Child<ImageLoader>("boxicon");
        var red = item.Child("red");
        var isget = item.Child("isget");
        // The closed icon is set first on each draw, so a cell that showed a taken box before does
        // not keep its open icon.
        icon?.Url = GUIHelper.GetSinglePvpPadUrl("box3");
        // OnClickBox reads this index back from the clicked widget to find its row.
        item.Data = index;
        if (DayReward.ElementAtOrDefault(index) is not { } row)
            return;
        // With 5 rounds fought, a box for 3 is lit and has the red mark, while a box for 10 is
        // greyed and has none. Exactly the required number counts as reached.
        item.Greyed = count < row.ChallengeCount;
        red?.Visible = count >= row.ChallengeCount;
        // Has to follow the line above, since a box already taken is also a reached one and its
        // red mark must be switched off again.
        if (Cross.PvpGhostBoxRewardIds.Contains(row.RewardId))
        {
            icon?.Url = GUIHelper.GetSinglePvpPadUrl("boxopen3");
            red?.Visible = false;
            isget?.Visible = true;
        }
        else
            isget?.Visible = false;
        item.Child<TextWidget>("title")?.Text = string.Format(boxCaption, row.ChallengeCount);
        if (item.Child<ProgressBar>("progress") is { } progress)
        {
            progress.Max = row.ChallengeCount;
            progress.Value = count;
        }
    }

    /// <summary>A reached box not yet taken is claimed; any other opens the tip with its rewards.</summary>
    private void OnClickBox(UiEvent click)
    {
        if ((click.Data as Widget)?.Data is not int index || DayReward.ElementAtOrDefault(index) is not { } row)
            return;
        // Only the request is sent here; the box is not marked as taken. It changes its look once
        // its id is in PvpGhostBoxRewardIds and the list is redrawn. A box already taken, or not
        // yet reached, falls through to the tip.
        if (!Cross.PvpGhostBoxRewardIds.Contains(row.RewardId) && Count >= row.ChallengeCount)
        {
            CservicesDailyActivity.SendGetReceiveGongXunReward(row.RewardId);
            return;
        }

        // Set before Count below, because the tip's renderer takes its entries from this field.
        boxTipRewards = row.Rewards;
        view.BoxTip.Index = 1;
        view.BoxTipPanelView.RewardList.Count = boxTipRewards.Count;
    }

    /// <summary>The page's reward rows; a page whose type has no rows keeps those shown.</summary>
    private void SetRankReward()
    {
        var page = view.TogTogCtl.Index;
        // Keeps the index within the two reward types, for instance when the controller reports
        // -1.
        if (page < 0 || page >= RankRewardTypes.Length)
            return;
        var rows = LoadConfigManager.CommonRewardContainer?.list.FindAll(row =>
            row.REWARD_TYPE == RankRewardTypes[page]
        );
        // Covers both a configuration that is not loaded, which gives null, and a type without
        // rows.
        if (rows is not { Count: > 0 })
            return;
        // The rows keep their order in the configuration, and RankItemRenderer takes that order as
        // the places.
        tempRankReward = rows;
        view.RankRewardList.Count = tempRankReward.Count;
    }

    private void RankItemRenderer(int index, Widget cell)
    {
        if (cell is not Panel row || tempRankReward.ElementAtOrDefault(index) is not { } reward)
            return;
        // One helper object serves all rows, so it must be bound to this row before the calls
        // below, which write to the row it holds.
        tempRanItem.Init(row);
        tempRanItem.SetBg(index);
        // The place comes from the position alone: the first row is place 1.
        tempRanItem.SetRank(index + 1);
        tempRanItem.SetRewardItem(GameHelper.StrToIntList2d(reward.REWARD));
    }

    /// <summary>
    /// The showing pad is looked up at the moment of the click, not stored when the page is built.
    /// </summary>
    private void OnClickEnterBtn() =>
        tab.EnterFromHall(null, noOpenTxt, srcIdErr1v1, noCountTxt, GUIManager.Instance.GetShowingPad<SinglePvpPad>());
}
