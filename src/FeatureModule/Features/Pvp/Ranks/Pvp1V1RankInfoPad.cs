using System.Globalization;

namespace QKHF;

/// <summary>
/// The one-on-one season window: the ranking with the player's own place, the rewards by final place and by stage,
/// and the merit rewards, whose tab carries a dot while one can be taken.
/// </summary>
public sealed class Pvp1V1RankInfoPad : GUIPadBase
{
    public const string Sheet = "pvp_rank";
    public const string Name = "Pvp1V1RankInfoPad";
    private const int RankPage = 0;
    private const int TargetPage = 1;
    private const int RewardPage = 2;
    private const int StepPage = 3;

    private Pvp1V1RankInfoPadView view = null!;
    private Controller togType = null!;
    private Widget? rewardTogRed;

    public Pvp1V1RankComponent pvp1V1RankComponent { get; private set; } = null!;
    public Pvp1V1TargetComponent pvp1V1TargetComponent { get; private set; } = null!;
    public Pvp1V1RewardComponent pvp1V1RewardComponent { get; private set; } = null!;

    private static ManyPeoplePvpData Data => GameDataManager.manyPeoplePvpData;

    public override void Awake()
    {
        base.Awake();
        view = new Pvp1V1RankInfoPadView(Content);
        pvp1V1RankComponent = new Pvp1V1RankComponent((Panel)view.Pvp1V1RankComponent, this);
        pvp1V1RankComponent.Init();
        pvp1V1TargetComponent = new Pvp1V1TargetComponent((Panel)view.Pvp1V1TargetComponent, this);
        pvp1V1TargetComponent.Init();
        pvp1V1RewardComponent = new Pvp1V1RewardComponent((Panel)view.Pvp1V1RewardComponent, this);
        pvp1V1RewardComponent.Init();
        togType = view.TogType;
        rewardTogRed = view.RewardTog.Child("red");
        togType.Changed.Set(OnTogChanged);
        InitLag();
    }

    private void InitLag()
    {
        (Button Tab, string Key)[] tabs =
        [
            (view.RankTog, "tog1_0"),
            (view.TargetTog, "tog1_1"),
            (view.RewardTog, "tog1_2"),
            (view.StepTog, "tog1_3"),
        ];
        foreach (var (tab, key) in tabs)
        {
            var text = GameHelper.GetLanText(Sheet, key);
            tab.Title = text;
            tab.Child("titleup")?.Text = text;
        }
    }

    public override void OnShow()
    {
        base.OnShow();
        togType.SetSilently(RankPage);
        pvp1V1RankComponent.OnShow();
        view.SeasonNum.Text = Data.GetCurPvpSeason(Data.Type1v1).ToString(CultureInfo.InvariantCulture);
        SetAllServiceRed();
    }

    private void OnTogChanged()
    {
        switch (togType.Index)
        {
            case RankPage:
                pvp1V1RankComponent.OnShow();
                break;
            case TargetPage or StepPage:
                pvp1V1TargetComponent.OnShow();
                pvp1V1TargetComponent.SetType(togType.Index == TargetPage ? 0 : 1);
                break;
            case RewardPage:
                pvp1V1RewardComponent.OnShow();
                break;
        }
    }

    public void Refresh(int type)
    {
        if (type != 2)
            return;
        pvp1V1RewardComponent.Refresh();
        SetAllServiceRed();
    }

    public void RankListRefresh() => pvp1V1RankComponent.Refresh();

    public override void SetAllServiceRed()
    {
        base.SetAllServiceRed();
        rewardTogRed?.Visible = Data.Get1v1GxRewads().Any(reward => reward.State == 2);
    }

    /// <summary>The place line: the rank, or not ranked.</summary>
    internal static string RankLine(BaseRankMsg? self) =>
        self is { Rank: >= 1 }
            ? string.Format(GameHelper.GetLanText(Sheet, "myrank1"), self.Rank)
            : GameHelper.GetLanText(Sheet, "norank");
}

/// <summary>The one-on-one ranking: one row a player, in the server's order, and the player's own place and points.</summary>
public sealed class Pvp1V1RankComponent(Panel self, GUIPadBase? pad) : UIComponentBase(self, pad)
{
    private readonly RankIndexItem tempRankItem = new();
    private Pvp1V1RankInfoPadViews.RankPage view = null!;
    private string myPoointTxt = "";
    private PvpRankData pvpRankData = new();

    private static ManyPeoplePvpData Data => GameDataManager.manyPeoplePvpData;

    protected override void Init_BindingComponent() => view = new(Self);

    protected override void InitLanguage() => myPoointTxt = GameHelper.GetLanText(Pvp1V1RankInfoPad.Sheet, "mypoint");

    protected override void InitEvent() => view.RankList.Renderer = ItemRenderer;

    public override void OnShow()
    {
        base.OnShow();
        Refresh();
        CservicesDailyActivity.SendGetPvpRank(Data.Type1v1);
        view.RankList.Scroller.ScrollToStart();
    }

    public override void Refresh()
    {
        pvpRankData = Data.PvpRank1v1Data;
        view.MyRank.Text = Pvp1V1RankInfoPad.RankLine(pvpRankData.SelfRank);
        view.MyPooint.Text = pvpRankData.SelfRank is { } self ? string.Format(myPoointTxt, self.Value) : "";
        view.RankList.Count = pvpRankData.RankList.Count;
        view.NoRankDes.Visible = pvpRankData.RankList.Count == 0;
    }

    private void ItemRenderer(int index, Widget cell)
    {
        if (pvpRankData.RankList.ElementAtOrDefault(index) is not { } entry || cell is not Panel row)
            return;
        tempRankItem.Init(row);
        tempRankItem.SetBg(index);
        tempRankItem.SetRank(entry.Rank);
        tempRankItem.SetName(Markup.Escape(entry.PlayerName));
        tempRankItem.SetServices(SystemManager.GetServerName(entry.PlayerID));
        tempRankItem.SetCarr(entry.ZzCareer < 1 ? entry.Career.GetCareer() : entry.ZzCareer.GetZzCareer(entry.ZzLevel));
        tempRankItem.SetPoint(entry.Value);
    }
}

/// <summary>The season's rewards by final place (type 0) or by stage reached (type 1), with the fights of the season.</summary>
public sealed class Pvp1V1TargetComponent(Panel self, GUIPadBase? pad) : UIComponentBase(self, pad)
{
    private readonly RankTargetItem rankTargetItem = new();
    private Pvp1V1RankInfoPadViews.TargetPage view = null!;
    private List<PvpTargetRewadData> targetRewardDatas = [];
    private int rankType;

    private static ManyPeoplePvpData Data => GameDataManager.manyPeoplePvpData;

    private static string Text(string key) => GameHelper.GetLanText(Pvp1V1RankInfoPad.Sheet, key);

    protected override void Init_BindingComponent() => view = new(Self);

    protected override void InitEvent() => view.RankList.Renderer = RewardItemRenderer;

    public void SetType(int type)
    {
        rankType = type;
        InitData();
    }

    public void InitData()
    {
        targetRewardDatas = Data.Get1v1TargetRewadsByType(rankType);
        view.RankList.Count = targetRewardDatas.Count;
    }

    public override void OnShow()
    {
        base.OnShow();
        Refresh();
        view.RankList.Scroller.ScrollToStart();
    }

    public override void Refresh()
    {
        var type = Data.Type1v1;
        var self = Data.PvpRank1v1Data.SelfRank;
        view.MyRank.Text = Pvp1V1RankInfoPad.RankLine(self);
        view.MyPooint.Text = self is not null ? string.Format(Text("mypoint"), self.Value) : "";
        var (entered, required) = (Data.GetPvpTotalEnter(type), Data.GetPvpTotalMaxCount(type));
        var core = string.Create(CultureInfo.InvariantCulture, $"（{entered}/{required}）");
        var colour = entered < required ? "E62E1B" : "4B9647";
        view.SeasonDes.Text = string.Format(Text("targettip"), $"[color=#{colour}]{core}[/color]");
        view.SeasonEndTime.Text = string.Format(
            Text("targetend"),
            Data.GetSeasonEndTime(type).ToString("yyyy/MM/dd  HH:mm", CultureInfo.InvariantCulture)
        );
        view.RankList.Refresh();
    }

    private void RewardItemRenderer(int index, Widget cell)
    {
        if (targetRewardDatas.ElementAtOrDefault(index) is not { } entry || cell is not Panel row)
            return;
        rankTargetItem.Init(row);
        rankTargetItem.SetRank(index + 1);
        var text = rankType switch
        {
            1
                when entry is { RankMin: 0, RankMax: 0, StageId: > 0 }
                    && LoadConfigManager.PvpContainer?.dic.GetValueOrDefault(entry.StageId) is { } stage =>
                GameHelper.GetLanText("PvpStage", stage.ID.ToString(CultureInfo.InvariantCulture)),
            0 => string.Format(
                Text("crossrank1"),
                entry.RankMin == entry.RankMax
                    ? entry.RankMin.ToString(CultureInfo.InvariantCulture)
                    : string.Create(CultureInfo.InvariantCulture, $"{entry.RankMin}-{entry.RankMax}")
            ),
            _ => "",
        };
        rankTargetItem.SetRankDes(text);
        rankTargetItem.SetRewardItem(entry.Rewards);
    }
}

/// <summary>The merit rewards: the claimable first, each taken with its button.</summary>
public sealed class Pvp1V1RewardComponent(Panel self, GUIPadBase? pad) : UIComponentBase(self, pad)
{
    private readonly RankRewardItem rankRewardItem = new();
    private Pvp1V1RankInfoPadViews.RewardPage view = null!;
    private List<PvpGxRewadData> gxRewardDatas = [];
    private string rankDesTxt = "";
    private string myPoointTxt = "";

    private static ManyPeoplePvpData Data => GameDataManager.manyPeoplePvpData;

    public override void Init()
    {
        base.Init();
        InitData();
    }

    protected override void Init_BindingComponent() => view = new(Self);

    protected override void InitLanguage()
    {
        rankDesTxt = GameHelper.GetLanText(Pvp1V1RankInfoPad.Sheet, "rewardtitle");
        myPoointTxt = GameHelper.GetLanText(Pvp1V1RankInfoPad.Sheet, "mymerit");
    }

    protected override void InitEvent() => view.RankList.Renderer = RewardItemRenderer;

    private void InitData()
    {
        gxRewardDatas = Data.Get1v1GxRewads();
        view.RankList.Count = gxRewardDatas.Count;
    }

    public override void OnShow()
    {
        base.OnShow();
        Refresh();
        view.RankList.Scroller.ScrollToStart();
    }

    public override void Refresh()
    {
        view.MyPooint.Text = string.Format(myPoointTxt, Data.PvpGongXunNum);
        view.RankList.Refresh();
    }

    private void RewardItemRenderer(int index, Widget cell)
    {
        if (gxRewardDatas.ElementAtOrDefault(index) is not { } entry || cell is not Panel row)
            return;
        rankRewardItem.Init(row);
        rankRewardItem.SetStateLoader(entry.State);
        rankRewardItem.SetRankDes(string.Format(rankDesTxt, entry.NeedScore));
        rankRewardItem.SetRewardItem(entry.Rewards);
        rankRewardItem.SetData(entry.RewardId);
        rankRewardItem.OnClickGetReward(OnClickGetReward);
    }

    private static void OnClickGetReward(UiEvent click)
    {
        if (click.Sender.Data is int rewardId)
            CservicesDailyActivity.SendGetReceiveGongXunReward(rewardId);
    }
}

[Event(EventNames.OnPvp1V1RankListRefresh)]
public sealed class OnPvp1V1RankListRefresh : AEvent
{
    public override void Run() => GUIManager.Instance.GetActivePad<Pvp1V1RankInfoPad>()?.RankListRefresh();
}

[Event(EventNames.OnPvp1V1RankInfoPadRefresh)]
public sealed class OnPvp1V1RankInfoPadRefresh : AEvent<int>
{
    public override void Run(int type) => GUIManager.Instance.GetActivePad<Pvp1V1RankInfoPad>()?.Refresh(type);
}
