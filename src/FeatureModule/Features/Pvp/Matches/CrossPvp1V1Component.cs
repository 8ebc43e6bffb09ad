/*
 * Joins the one-on-one page's widgets to a CrossPvpTab, which does the work for the day's window,
 * the boxes, the top five and the checks on entry. The stage, the season and the daily stage
 * reward are handled here. Init gives the tab its data and asks for the ranking; OnShow finds the
 * hosting pad and repaints. The public refresh methods draw their part anew from
 * ManyPeoplePvpData, so they can be called one by one when that data changes.
 */
using System.Globalization;

namespace QKHF;

/// <summary>
/// The cross-server one-on-one page: the stage, its points and the season, the daily stage reward, the day's window,
/// the three boxes, the top five, the entries left with their purchase, and the way into the hall and into a match.
/// </summary>
public sealed class CrossPvp1V1Component(Panel self, GUIPadBase? pad) : UIComponentBase(self, pad)
{
    private const string Sheet = "pvp_1v1";
    private const int ShopLink = 630;
    private const int HelpPage = SinglePvpPad.HelpPage;
    private const int LogPage = SinglePvpPad.ManyLogPage;

    private SinglePvpPadViews.OneOnOneView view = null!;
    private SinglePvpPad? mainPad;
    private readonly CrossPvpTab tab = new();
    private string noCountTxt = "";
    private string noOpenTxt = "";
    private string getStageEndDes = "";
    private string noPartakeDes = "";
    private string srcIdErr1v1 = "";

    private static ManyPeoplePvpData Data => GameDataManager.manyPeoplePvpData;

    /// <summary>
    /// The mode's number comes from the window given to tab.Show and is 0 as long as the tab has no
    /// window, so nothing that needs it may run before that call.
    /// </summary>
    private int Type => tab.Type;

    public override void Init()
    {
        base.Init();
        tab.pvpRankData = Data.PvpRank1v1Data;
        // Boxes already taken are passed as a function, so a click on a box reads the ids current
        // at that moment; the window and the list of day boxes are handed over once.
        tab.Show(Data.Pvp1v1DataTimeData, Data.Get1v1DayRewads(), () => Data.PvpBoxRewardIds);
        // Must follow tab.Show: Type is read from the window set there, and earlier the request
        // would go out with mode 0.
        CservicesDailyActivity.SendGetPvpRank(Type);
    }

    protected override void Init_BindingComponent()
    {
        view = new SinglePvpPadViews.OneOnOneView(Self);
        tab.BindBoxes(view.BoxesPanelView, view.BoxTip, view.BoxTipPanelView);
    }

    protected override void InitLanguage()
    {
        tab.InitLanguage(GameHelper.GetLanText(Sheet, "boxtip"));
        view.EnterBtn.Title = GameHelper.GetLanText(Sheet, "SignUpBtnLab");
        view.PvpShopBtn.Title = GameHelper.GetLanText(Sheet, "ShopBtnLab");
        view.HelpBtn.Title = GameHelper.GetLanText(Sheet, "HelpBtnLab");
        view.LogBtn.Title = GameHelper.GetLanText(Sheet, "LogBtnLab");
        getStageEndDes = GameHelper.GetLanText(Sheet, "dayStageEnd");
        noPartakeDes = GameHelper.GetLanText(Sheet, "noPartakeDes");
        srcIdErr1v1 = GameHelper.GetLanText("pvp_base", "srcIdErr1v1");
        noCountTxt = GameHelper.GetLanText("common", "notimes");
        noOpenTxt = GameHelper.GetLanText("textmsg", "text55");
    }

    protected override void InitEvent()
    {
        var top = view.TopFiveView;
        view.PvpShopBtn.Clicked.Set(() =>
            MainGame.EventSystem.Run<int, object?>(EventNames.URLTrigger_ExecuteId, ShopLink, null)
        );
        foreach (var opener in new Widget[] { top.LookRankBtn, top.LookRank, top.LookBtnbg })
            opener.Clicked.Set(() => GUIManager.Instance.ShowPad("Pvp1V1RankInfoPad"));
        // These handlers read mainPad when tapped, not when bound, so they may be set before
        // OnShow fills it; while it is null the tap does nothing.
        view.LevelIcon.Clicked.Set(() => mainPad?.SetUiType(Type, HelpPage));
        view.HelpBtn.Clicked.Set(() => mainPad?.SetUiType(Type, HelpPage));
        view.LogBtn.Clicked.Set(() => mainPad?.SetUiType(Type, LogPage));
        view.EnterBtn.Clicked.Set(OnClickEnterBtn);
        view.AddCount.Clicked.Set(() => MainGame.EventSystem.Run(EventNames.OnBuyPvpChallengCount, Type));
        view.StateRewardComponent.Clicked.Set(OnClickStateReward);
    }

    public override void OnShow()
    {
        base.OnShow();
        // Looked up on each showing, as the help, log and enter handlers act on this pad.
        mainPad = GUIManager.Instance.GetShowingPad<SinglePvpPad>();
        Refresh();
        RefreshRankList();
        UpdataActivityTime();
    }

    public override void Refresh()
    {
        RefreshBoxInfo();
        RefreshLeveInfo();
        RefreshPvpCount();
        StageRewardStateRefresh();
        RefreshRed();
    }

    public void UpdateTab()
    {
        // A hidden page is skipped; OnShow draws the window line itself when the page comes back.
        if (IsShow())
            UpdataActivityTime();
    }

    public void UpdataActivityTime() => tab.UpdataActivityTime(view.ActiveTime, view.EnterBtn);

    public void RefreshBoxInfo() => tab.RefreshBoxInfo(Data.PvpBoxRewardIds);

    public void RefreshRankList()
    {
        var top = view.TopFiveView;
        tab.RefreshRankList(top.RankList, top.NoRankDes);
    }

    public void RefreshPvpCount() => tab.RefreshPvpCount(view.CountDes);

    /// <summary>The stage of the points, the bar to its top, the season and the stage's daily reward.</summary>
    public void RefreshLeveInfo()
    {
        // Without a stage for the mode the widgets keep what they showed before.
        if (Data.GetCurnStageData(Type) is not { } stage)
            return;
        view.StateRewardComponentView.RewardNum.Text = string.Format(
            GameHelper.GetLanText(Sheet, "StageRewardLab"),
            stage.REWARD
        );
        view.LevelIcon.Url = GUIHelper.GetSinglePvpPadUrl(ManyPeoplePvpData.GetLevelIcon(stage.STAGE));
        StagePoints.ShowBar(view.PointProgress, stage, Data.GetPointByType(Type));
        // The name goes by the row's ID while the icon goes by its STAGE, so rows that share a
        // STAGE are told apart by name.
        view.StageName.Text = GameHelper.GetLanText("PvpStage", stage.ID.ToString(CultureInfo.InvariantCulture));
        view.SNum.Text = "S" + Data.GetCurPvpSeason(Type).ToString(CultureInfo.InvariantCulture);
    }

    public void StageRewardStateRefresh() => view.StateRewardComponentView.Eff.Visible = Data.StageRewardState;

    /// <summary>
    /// A waiting reward is only requested here; the glow changes when StageRewardStateRefresh next
    /// runs. With nothing to claim, the points choose the tip: 0 points gives noPartakeDes, 1 or
    /// more gives getStageEndDes.
    /// </summary>
    private void OnClickStateReward()
    {
        if (Data.StageRewardState)
            CservicesDailyActivity.SendGetReceivePvpStageReward();
        else
            GameHelper.ShowTip_OperationTipsText(Data.GetPointByType(Type) < 1 ? noPartakeDes : getStageEndDes);
    }

    public void RefreshRed()
    {
        var top = view.TopFiveView;
        // One reward in state 2 is enough for the dot; with an empty list it is hidden.
        top.RedGx.Visible = Data.Get1v1GxRewads().Any(reward => reward.State == 2);
    }

    /// <summary>
    /// The null target marks a mode for a single fighter, so a player with a team is turned away
    /// with srcIdErr1v1. Entries left are checked only inside the hall; elsewhere the tap sends the
    /// request to go there, even with none left.
    /// </summary>
    private void OnClickEnterBtn() => tab.EnterFromHall(null, noOpenTxt, srcIdErr1v1, noCountTxt, mainPad);
}
