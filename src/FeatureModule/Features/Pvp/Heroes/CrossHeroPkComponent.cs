/*
 * Draws the hero duel page from two sources: the shared tab object, which holds the activity
 * window, the daily boxes and the entry count, and HotFixCrossMapData, which holds the end
 * rewards, the ranking and the field's hero. Binding comes first, since the texts and events below
 * use the view and the groups it creates. OnShow hands the tab its data, asks the server for the
 * hero and the ranking and draws what is already known; Refresh later redraws what the answers
 * change.
 */
using System.Globalization;

namespace QKHF;

/// <summary>
/// The hero duel's page of the single modes: the day's window, the field's hero with his figure, the three groups of
/// end rewards, the day's three boxes, the entries left, and the ranking panel; the way onto the field.
/// </summary>
public sealed class CrossHeroPkComponent(Panel self, GUIPadBase? pad) : UIComponentBase(self, pad)
{
    private const string Sheet = "TabPad_CrossHeroPk";
    private const int ShopLink = 2541;
    /// <summary>
    /// The views, the reward lists, the title keys and the keys of heroPkEndRewads are all matched
    /// by an index from 0 to 2, so a change here has to reach all of them.
    /// </summary>
    private const int Groups = 3;

    private readonly CrossPvpTab tab = new();
    private readonly GUIBagItem tempItem = new();
    /// <summary>
    /// One object serves the whole ranking: Init points it at the row being drawn, so it keeps
    /// nothing that belongs to a particular row.
    /// </summary>
    private readonly RankPlayerPointItem tempRankReward = new();
    /// <summary>
    /// The cell renderers capture these three list objects, so their contents are replaced in place
    /// by SetEndReward.
    /// </summary>
    private readonly List<List<int>> tempReward = [];
    private readonly List<List<int>> tempReward1 = [];
    private readonly List<List<int>> tempReward2 = [];
    private SinglePvpPadViews.HeroPkView view = null!;
    private UIModelComponent? mode;
    private SinglePvpPadViews.HeroRewardGroup[] groups = [];
    private string tipLab = "";
    private string noOpenTime = "";
    private string noFirstPlayer = "";
    private string noPlayerDes = "";

    /// <summary>
    /// Null until the first Refresh, then the hero data that SetMode drew last.
    /// </summary>
    public FirstPlayerData? FirstPlayerData_ { get; private set; }

    private static HotFixCrossMapData Cross => HotFixGameData.HotFixCrossMapData;

    private int Type => tab.Type;

    protected override void Init_BindingComponent()
    {
        view = new SinglePvpPadViews.HeroPkView(Self);
        mode = new UIModelComponent((Panel)view.Mode);
        groups = [view.HeroRewardItem0View, view.HeroRewardItem1View, view.HeroRewardItem2View];
        tab.BindBoxes(view.BoxesPanelView, view.BoxTip, view.BoxTipPanelView);
        // A delegate rather than the list itself, so the tab reads whatever list
        // HeroPkBoxRewardIds holds at the moment it asks.
        tab.Received = () => Cross.HeroPkBoxRewardIds;
    }

    protected override void InitLanguage()
    {
        tab.InitLanguage(GameHelper.GetLanText("pvp_1v1", "boxtip"));
        tipLab = GameHelper.GetLanText(Sheet, "TipLab");
        view.EnterBtn.Title = GameHelper.GetLanText(Sheet, "EnterBtnLab");
        view.HelpBtn.Title = GameHelper.GetLanText(Sheet, "TipBtnLab");
        view.RankBtn.Title = GameHelper.GetLanText(Sheet, "RankBtnLab");
        view.PvpShopBtn.Title = GameHelper.GetLanText(Sheet, "ShopBtnLab");
        noOpenTime = GameHelper.GetLanText(Sheet, "noOpenTime");
        view.RankPanelView.RankRewardTitle.Text = GameHelper.GetLanText(Sheet, "RankTitleLab");
        view.RankPanelView.RankHelpTxt.Text = GameHelper.GetLanText(Sheet, "RankTipLab");
        noFirstPlayer = GameHelper.GetLanText(Sheet, "noFirstPlayer");
        noPlayerDes = GameHelper.GetLanText(Sheet, "norank");
        for (var i = 0; i < Groups; i++)
            groups[i].Title.Text = GameHelper.GetLanText(Sheet, $"endRewardTitle{i}");
    }

    protected override void InitEvent()
    {
        view.PvpShopBtn.Clicked.Set(() =>
            MainGame.EventSystem.Run<int, object?>(EventNames.URLTrigger_ExecuteId, ShopLink, null)
        );
        view.EnterBtn.Clicked.Set(OnClickEnter);
        // The tip text is read at the click, so it follows a later run of InitLanguage.
        view.HelpBtn.Clicked.Set(() => GameHelper.ShowTip_HelpTips(view.HelpBtn, tipLab, ""));
        view.RankBtn.Clicked.Set(() => view.RankRewardShow.Index = 1);
        view.RankPanelView.CloseRankReward.Clicked.Set(() => view.RankRewardShow.Index = 0);
        view.RankPanelView.RankList.Renderer = RendererRankItem;
        List<List<int>>[] lists = [tempReward, tempReward1, tempReward2];
        for (var i = 0; i < Groups; i++)
        {
            // Declared inside the loop so that each renderer captures its own list; group 1, for
            // instance, keeps reading tempReward1 after the loop has ended.
            var rewards = lists[i];
            groups[i].RewardList.Renderer = (index, cell) =>
                PvpItemCells.Show(tempItem, cell, rewards.ElementAtOrDefault(index));
        }
    }

    public override void OnShow()
    {
        base.OnShow();
        // Set before the activity time is drawn below; OnClickEnter also takes its activity row
        // from here.
        tab.ActivTimeData = Cross.CrossHeroPkDataTimeData;
        tab.dayReward = Cross.GetHeroPkDayRewads();
        // The answer arrives later in SGetYxjdOwnerHandler, which fills Cross.FirstPlayerData, so
        // the hero is drawn by Refresh and not here.
        CservicesDailyActivity2.SendGetYxjdOwner();
        CservicesDailyActivity.SendGetPvpRank(Type);
        UpdataActivityTime();
        SetEndReward();
        RefreshPvpCount();
    }

    /// <summary>
    /// Leaves out the time window and the end rewards, which OnShow has drawn and which these
    /// server answers do not change.
    /// </summary>
    public override void Refresh()
    {
        RefreshBoxInfo();
        SetMode();
        RefreshRankList();
        RefreshPvpCount();
    }

    public void UpdateTab()
    {
        if (IsShow())
            UpdataActivityTime();
    }

    public void UpdataActivityTime() => tab.UpdataActivityTime(view.ActiveTime, view.EnterBtn);

    public void RefreshBoxInfo() => tab.RefreshBoxInfo(Cross.HeroPkBoxRewardIds);

    public void RefreshRankList() => view.RankPanelView.RankList.Count = Cross.PvpRankHeroData.RankList.Count;

    public void RefreshPvpCount() => tab.RefreshPvpCount(view.CountDes);

    /// <summary>Only a grey button refuses here; the server refuses the rest.</summary>
    private void OnClickEnter()
    {
        if (view.EnterBtn.Greyed)
        {
            GameHelper.ShowTip_OperationTipsText(noOpenTime);
            return;
        }

        // Without an activity window there is no row to name, and the click sends nothing.
        if (tab.ActivTimeData?.activityCof is { } row)
            CServicesCross.SendCrossEnter(row.ACTIVITY_ID, 0);
    }

    /// <summary>Each group shows its rewards; a group the table lacks shows none.</summary>
    private void SetEndReward()
    {
        // The order has to match the array in InitEvent, or a group would count one list and
        // render another.
        List<List<int>>[] lists = [tempReward, tempReward1, tempReward2];
        for (var i = 0; i < Groups; i++)
        {
            // Cleared on each showing, because AddRange would otherwise append the same rewards
            // again.
            lists[i].Clear();
            if (Cross.heroPkEndRewads.TryGetValue(i, out var rewards))
                lists[i].AddRange(rewards);
            // Set after the list is filled, since the renderer reads its items by index.
            groups[i].RewardList.Count = lists[i].Count;
        }
    }

    private void RendererRankItem(int index, Widget cell)
    {
        if (cell is not Panel row)
            return;
        tempRankReward.Init(row);
        // Places count from 1 while rows count from 0: row 0 is place 1. SetBg takes the row index
        // unchanged for its stripes.
        tempRankReward.SetRank(index + 1);
        tempRankReward.SetBg(index);
        // A row without an entry gets the placeholder name and an empty score, so a reused row
        // does not keep an earlier player's text.
        if (Cross.PvpRankHeroData.RankList.ElementAtOrDefault(index) is { } entry)
        {
            // The player's name is escaped so that markup characters typed into it appear as plain
            // text; the server name goes in front.
            tempRankReward.SetPlayerName(SystemManager.GetServerName(entry.PlayerID) + Markup.Escape(entry.PlayerName));
            tempRankReward.SetScore(entry.Value.ToString(CultureInfo.InvariantCulture));
        }
        else
        {
            tempRankReward.SetPlayerName(noPlayerDes);
            tempRankReward.SetScore("");
        }
    }

    /// <summary>The field's hero: his line and figure; nobody leaves the figure as it was.</summary>
    private void SetMode()
    {
        // Stored before the name is tested, so the property is up to date even when nobody holds
        // the field.
        FirstPlayerData_ = Cross.FirstPlayerData;
        if (string.IsNullOrEmpty(FirstPlayerData_.Name))
        {
            view.FirstPlayer.Text = noFirstPlayer;
            return;
        }

        view.FirstPlayer.Text = string.Format(
            GameHelper.GetLanText(Sheet, "firstPlayerName"),
            SystemManager.GetServerName(FirstPlayerData_.ReqPlayerID) + Markup.Escape(FirstPlayerData_.Name)
        );
        FirstPlayerFigure.Show(mode, FirstPlayerData_);
    }

    /// <summary>
    /// Does nothing if the binding has not yet created the model.
    /// </summary>
    public void Dispose() => mode?.Dispose();
}
