/*
 * Shows the single-mode page from the shared pinnacle data and sends the player's requests to
 * enter or to see the ranking. Init_BindingComponent creates the view, so it has to run before the
 * other methods use it. OnShow asks the server for the first player and fills in what is known
 * locally; the reply updates the shared data and raises OnCrossPinnacleRefresh. Refresh then has
 * the data to draw the name and the figure, and Dispose releases the figure's model component.
 */
namespace QKHF;

/// <summary>
/// The cross pinnacle's page of the single modes: the day's window with the way in, what the climb gives, the first
/// player with his figure, and the panel of the places' rewards.
/// </summary>
public sealed class CrossPinnacleComponent(Panel self, GUIPadBase? pad) : UIComponentBase(self, pad)
{
    private const string Sheet = "TabPad_CrossPinnacle";
    private const string RankColor = "[color=#4B9647]{0}[/color]";
    /// <summary>
    /// The room number sent with each entry request from this page.
    /// </summary>
    private const int FirstRoom = 1;

    private readonly GUIBagItem tempItem = new();
    private readonly PinnacleRankRewardItem tempRankReward = new();
    private readonly CrossPvpTab tab = new();
    /// <summary>
    /// Null until Init_BindingComponent assigns it, although the type does not show that.
    /// </summary>
    private SinglePvpPadViews.PinnacleView view = null!;
    private UIModelComponent? mode;
    private string[] rewardInfo = [];
    private string tipLab = "";
    private string noOpenTime = "";
    private string rankIndex = "";
    private string noFirstPlayer = "";
    private string noRank = "";
    private string rankHelpTip = "";

    /// <summary>
    /// Null until OnShow has read the day's data; without its activity row no entry request is sent
    /// and the rewards are not replaced.
    /// </summary>
    public ActivitiesTimeData? CrossPinnacleTimeData { get; private set; }

    public FirstPlayerData? FirstPlayerData { get; private set; }

    private static CrossPinnacleData Pinnacle => GameDataManager.crossPinnacleData;

    protected override void Init_BindingComponent()
    {
        view = new SinglePvpPadViews.PinnacleView(Self);
        mode = new UIModelComponent((Panel)view.Mode);
    }

    protected override void InitLanguage()
    {
        tab.InitLanguage("");
        tipLab = GameHelper.GetLanText(Sheet, "TipLab");
        view.ActiveDesComponentView.Text.Text = GameHelper.GetLanText(Sheet, "RightTitleCont");
        view.EnterBtn.Title = GameHelper.GetLanText(Sheet, "EnterBtnLab");
        view.HelpBtn.Title = GameHelper.GetLanText(Sheet, "TipBtnLab");
        view.RankBtn.Title = GameHelper.GetLanText(Sheet, "RankBtnLab");
        noOpenTime = GameHelper.GetLanText(Sheet, "noOpenTime");
        var panel = view.RankPanelView;
        panel.RankRewardTitle.Text = GameHelper.GetLanText(Sheet, "RankTitleLab");
        panel.RankHelpTxt.Text = GameHelper.GetLanText(Sheet, "RankTipLab");
        rankHelpTip = GameHelper.GetLanText(Sheet, "FloorTipLab4");
        rankIndex = GameHelper.GetLanText(Sheet, "rankindex");
        noFirstPlayer = GameHelper.GetLanText(Sheet, "noFirstPlayer");
        noRank = GameHelper.GetLanText(Sheet, "norank");
    }

    protected override void InitEvent()
    {
        view.EnterBtn.Clicked.Set(OnClickEnter);
        view.HelpBtn.Clicked.Set(() => GameHelper.ShowTip_HelpTips(view.HelpBtn, tipLab, ""));
        view.RankBtn.Clicked.Set(() =>
        {
            // The request goes out on each opening, and the panel shows at once without waiting
            // for the answer.
            CServicesCross.SendCrossSingleGetRank();
            view.RankRewardShow.Index = 1;
        });
        var panel = view.RankPanelView;
        panel.CloseRankReward.Clicked.Set(() => view.RankRewardShow.Index = 0);
        // The help of the places' panel shows the rank rule, as the floor help does its own.
        panel.RankHelpBtn.Clicked.Set(() => GameHelper.ShowTip_HelpTips(panel.RankHelpBtn, rankHelpTip, ""));
        panel.RankList.Renderer = RendererRankItem;
        view.RewardList.Renderer = (index, cell) =>
            tempItem.ShowRewardEntry(rewardInfo.ElementAtOrDefault(index), cell);
    }

    public override void OnShow()
    {
        base.OnShow();
        CServicesCross.SendGetCrossSingleFirst();
        // The order matters: the activity time is initialised before it is read, and the tab and
        // the property receive it before UpdataActivityTime and SetReward use them.
        Pinnacle.InitActivityTime();
        CrossPinnacleTimeData = tab.ActivTimeData = Pinnacle.CrossPinnacleDataTimeData;
        UpdataActivityTime();
        SetReward();
        // Stands until SetMode writes the line from the data, since the answer to the request
        // above comes later.
        view.FirstPlayer.Text = noFirstPlayer;
    }

    public override void Refresh()
    {
        SetMode();
        view.RankPanelView.RankList.Count = PinnacleRankRewardItem.BandCount;
    }

    public void UpdateTab()
    {
        if (IsShow())
            UpdataActivityTime();
    }

    /// <summary>
    /// The tab works from the ActivTimeData given to it in OnShow, and is handed the same button
    /// whose Greyed state OnClickEnter checks.
    /// </summary>
    public void UpdataActivityTime() => tab.UpdataActivityTime(view.ActiveTime, view.EnterBtn);

    /// <summary>Closes the places' panel if it is open, and says whether it was.</summary>
    public bool CloseCurSubDialog()
    {
        if (view.RankRewardShow.Index != 1)
            return false;
        view.RankRewardShow.Index = 0;
        return true;
    }

    public void BlindAllRed() { }

    private void OnClickEnter()
    {
        // The button's state decides here: greyed, a tap only explains that the mode is not open
        // and nothing is sent.
        if (view.EnterBtn.Greyed)
        {
            GameHelper.ShowTip_OperationTipsText(noOpenTime);
            return;
        }

        if (CrossPinnacleTimeData?.activityCof is { } row)
            CServicesCross.SendCrossEnter(row.ACTIVITY_ID, FirstRoom);
    }

    private void SetReward()
    {
        // Without an activity row the earlier rewards and their count remain. Otherwise empty
        // parts are dropped, so "a;b;" gives two cells, and the array is set before Count because
        // the renderer reads it.
        if (CrossPinnacleTimeData?.activityCof is { } row)
        {
            rewardInfo = row.REWARD_INFO.Split(';', StringSplitOptions.RemoveEmptyEntries);
            view.RewardList.Count = rewardInfo.Length;
        }

        view.RankPanelView.RankList.Count = PinnacleRankRewardItem.BandCount;
    }

    private void RendererRankItem(int index, Widget cell)
    {
        if (cell is Panel row)
            tempRankReward.Draw(index, row, rankIndex, RankColor, noRank);
    }

    /// <summary>The first player's line and figure; nobody leaves the figure as it was.</summary>
    private void SetMode()
    {
        // HandleCrossSingleFirst changes this object in place, so the reference kept here also
        // sees later answers, but the page shows them only when SetMode runs again.
        FirstPlayerData = Pinnacle.FirstPlayerData;
        if (FirstPlayerData.ReqPlayerID == 0)
        {
            view.FirstPlayer.Text = noFirstPlayer;
            return;
        }

        // Server name and player name fill one placeholder with nothing between them: "S1" and
        // "Ann" give "S1Ann". Only the player's name is escaped, so that it is not read as markup.
        view.FirstPlayer.Text = string.Format(
            GameHelper.GetLanText(Sheet, "firstPlayerName"),
            SystemManager.GetServerName(FirstPlayerData.ReqPlayerID) + Markup.Escape(FirstPlayerData.Name)
        );
        // Comes after the check for nobody, so it runs only for a real id; a player whose
        // FacadeInfo is null gets the name line but no figure.
        FirstPlayerFigure.Show(mode, FirstPlayerData);
    }

    /// <summary>
    /// The model component exists only once Init_BindingComponent has run, so disposing earlier
    /// does nothing.
    /// </summary>
    public void Dispose() => mode?.Dispose();
}
