using System.Globalization;

namespace QKHF;

/// <summary>
/// The cross-server clan battle's page: the guild that holds the city with its owner's figure, the top guilds, the
/// guild points and the season, the day's position reward, the rewards of the leader and of the player's own position,
/// and the way in for a guild member.
/// </summary>
public sealed class CrossClanPvpComponent(Panel self, GUIPadBase? pad) : UIComponentBase(self, pad)
{
    private const string Sheet = "pvp_clan";
    private const int HelpPage = SinglePvpPad.HelpPage;
    private const int TopRows = 10;
    private const int EnterRoom = 1;

    private SinglePvpPadViews.ClanBattleView view = null!;
    private SinglePvpPad? mainPad;
    private UIModelComponent? mode;
    private readonly ManyPeopleRankItem tempRanItem = new();
    private readonly GUIBagItem tempItem = new();
    private List<List<int>> tempLeaderRewards = [];
    private List<List<int>> tempPosRewards = [];
    private string timeBackDes = "";
    private string noOpenTxt = "";
    private string noCityPlayer = "";
    private string curCityDes = "";
    private string lingQuDes = "";
    private string yiLingQuDes = "";
    private string weiLingQuDes = "";

    private static ManyPeoplePvpData Data => GameDataManager.manyPeoplePvpData;

    public ActivitiesTimeData? ActivTimeData { get; private set; }

    /// <summary>The owner of the city shown now.</summary>
    public FirstPlayerData? PlayerData { get; private set; }

    public PvpRankData pvpRankData => Data.PvpRankClanData;

    private int Type => ActivTimeData?.activityCof?.TYPE ?? 0;

    public override void Init()
    {
        base.Init();
        ActivTimeData = Data.PvpClanDataTimeData;
    }

    protected override void Init_BindingComponent() => view = new SinglePvpPadViews.ClanBattleView(Self);

    protected override void InitLanguage()
    {
        view.HelpBtn.Title = GameHelper.GetLanText(Sheet, "HelpBtnLab");
        view.EnterBtn.Title = GameHelper.GetLanText(Sheet, "EnterBtn");
        view.RewardBtn.Title = GameHelper.GetLanText(Sheet, "rewardBtn");
        view.AddClanBtn.Title = GameHelper.GetLanText(Sheet, "addClanBtn");
        timeBackDes = GameHelper.GetLanText("common", "timeBackDes");
        noOpenTxt = GameHelper.GetLanText("textmsg", "text55");
        noCityPlayer = GameHelper.GetLanText(Sheet, "noCityPlayer");
        curCityDes = GameHelper.GetLanText(Sheet, "curCityDes");
        lingQuDes = GameHelper.GetLanText(Sheet, "getRewardBtn");
        yiLingQuDes = GameHelper.GetLanText("common", "havereceive");
        weiLingQuDes = GameHelper.GetLanText("common", "weidacheng");
    }

    protected override void InitEvent()
    {
        view.HelpBtn.Clicked.Set(OnClickHelp);
        view.LevelIcon.Clicked.Set(OnClickHelp);
        foreach (var look in new[] { view.LookRankBtn, view.LookRank, view.LookBtnbg, view.RewardBtn })
            look.Clicked.Set(() => GUIManager.Instance.ShowPad("PvpClanRankInfoPad"));
        view.EnterBtn.Clicked.Set(OnClickSingleEnter);
        view.AddClanBtn.Clicked.Set(() => GUIManager.Instance.ShowPad(ClanSystem.ListPadName));
        view.GetRewardBtn.Clicked.Set(OnClickGetPosReward);
        view.RankList.Renderer = RankItemRenderer;
        view.LeaderRewardList.Renderer = (index, cell) =>
            PvpItemCells.Show(tempItem, cell, tempLeaderRewards.ElementAtOrDefault(index));
        view.PlayerRewardList.Renderer = (index, cell) =>
            PvpItemCells.Show(tempItem, cell, tempPosRewards.ElementAtOrDefault(index));
    }

    public override void OnShow()
    {
        base.OnShow();
        mainPad = PadBase?.Owner as SinglePvpPad;
        CservicesDailyActivity.SendGetPvpRank(Type);
        CservicesDailyActivity.SendGetGuildPvpCityOwnerReward();
        UpdataActivityTime();
        Refresh();
        SetInitData();
        CheckPointRed();
    }

    public override void Refresh()
    {
        base.Refresh();
        RefreshLeveInfo();
    }

    public void RefreshLeveInfo()
    {
        view.PointNum.Text = Data.PvpClanPointNum.ToString(CultureInfo.InvariantCulture);
        view.SNum.Text = Data.GetCurPvpSeason(Type).ToString(CultureInfo.InvariantCulture);
    }

    public void UpdateTab() => UpdataActivityTime();

    /// <summary>
    /// The window line, on the calendar day by which the server opens the round (before the refresh hour the game day's
    /// window is yesterday's, which would call today's round over), with the enter button grey until the round runs.
    /// </summary>
    private void UpdataActivityTime() =>
        CrossPvpTab.ShowWindowLine(ActivTimeData, timeBackDes, view.ActiveTime, view.EnterBtn);

    public void RefreshRankList()
    {
        var rows = pvpRankData.RankList;
        view.RankList.Count = Math.Min(rows.Count, TopRows);
        view.NoRankDes.Visible = rows.Count == 0;
        view.RankList.Visible = rows.Count > 0;
    }

    private void RankItemRenderer(int index, Widget cell)
    {
        if (pvpRankData.RankList.ElementAtOrDefault(index) is not { } entry || cell is not Panel panel)
            return;
        tempRanItem.Init(panel);
        tempRanItem.SetShowType(1);
        tempRanItem.SetTeamName(Markup.Escape(entry.GuildName));
        tempRanItem.SetRankName(SystemManager.GetServerName(entry.PlayerID));
        tempRanItem.SetStageName("");
        tempRanItem.SetScore(entry.Value);
        tempRanItem.SetRank(entry.Rank);
        tempRanItem.SetBg(index);
    }

    /// <summary>
    /// The reward lists of the leader and of the player's position, the guild's buttons and the day's reward: on every
    /// show, and again when the player joins or leaves a guild with the page open, as from its own button.
    /// </summary>
    public void SetInitData()
    {
        tempLeaderRewards = Data.GetClanLeaderRewards() ?? [];
        tempPosRewards = Data.GetClanDayRewards() ?? [];
        view.LeaderRewardList.Count = tempLeaderRewards.Count;
        view.PlayerRewardList.Count = tempPosRewards.Count;
        var hasClan = GameDataManager.newClanData.HasClan;
        view.AddClanBtn.Visible = !hasClan;
        view.EnterBtn.Visible = hasClan;
        PosRewardRefresh();
    }

    private void CheckPointRed()
    {
        view.RedPoint.Visible = false;
        if (Data.GetClanPointRewads().Exists(reward => reward.State == 2))
            view.RedPoint.Visible = true;
    }

    private static bool HoldsCity(out bool hasGuild)
    {
        var me = PadDataManager.characterInfo;
        hasGuild = me.HasGuild;
        return hasGuild && Data.CityGuildId == me.GuildId;
    }

    /// <summary>The day's position reward can be taken by a member of the guild that holds the city, once a day.</summary>
    public void PosRewardRefresh()
    {
        var claimable = !Data.ClanPosRewardState && HoldsCity(out _);
        view.GetRewardBtn.Enabled = claimable;
        view.GetRewardBtn.Greyed = !claimable;
        view.GetRewardBtn.Title =
            claimable ? lingQuDes
            : Data.ClanPosRewardState ? yiLingQuDes
            : weiLingQuDes;
    }

    private void OnClickGetPosReward()
    {
        if (HoldsCity(out _))
            CservicesDailyActivity.SendGeGuildPvpRewardReward(Data.GetClanPosRewardId());
    }

    private void OnClickHelp() => mainPad?.SetUiType(Type, HelpPage);

    /// <summary>Only the activity's hours are checked here; every other refusal is the server's.</summary>
    private void OnClickSingleEnter()
    {
        if (GameDataManager.activitiesData.ActiveIsOpen(ManyPeoplePvpData.ClanActivity))
            CServicesCross.SendCrossEnter(ManyPeoplePvpData.ClanActivity, EnterRoom);
        else
            GameHelper.ShowTip_OperationTipsText(noOpenTxt);
    }

    public void PvpClanCityOwnerRefresh() => SetMode();

    /// <summary>The owner line, and his figure when the answer carries his look.</summary>
    private void SetMode()
    {
        PlayerData = Data.CityOwnerData;
        if (PlayerData.GuildId == 0)
        {
            view.PlayerName.Text = noCityPlayer;
            return;
        }

        view.PlayerName.Text = string.Format(
            curCityDes,
            SystemManager.GetServerNameByGuildId(PlayerData.GuildId),
            Markup.Escape(PlayerData.GuildName),
            PlayerData.Level,
            Markup.Escape(PlayerData.Name)
        );
        mode ??= new UIModelComponent(view.Mode);
        mode.SetModel(SetModelAct, canDrag: true, autoRotate: false);
    }

    /// <summary>The owner's figure, gloves shown, as the first players' figures are built.</summary>
    private void SetModelAct(RenderImage image, ModelGenerator generator) =>
        FirstPlayerFigure.Build(image, generator, PlayerData, showGloves: true);

    public void Dispose()
    {
        mode?.Dispose();
        mode = null;
    }
}
