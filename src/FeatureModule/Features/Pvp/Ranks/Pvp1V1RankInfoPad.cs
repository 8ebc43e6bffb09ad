using System.Globalization;

namespace QKHF;

/// <summary>
/// The one-on-one season window: the ranking with the player's own place, the rewards by final place and by stage,
/// and the merit rewards, whose tab carries a dot while one can be taken.
/// </summary>
public sealed class Pvp1V1RankInfoPad : SeasonWindowPad
{
    public const string Sheet = "pvp_rank";
    public const string Name = "Pvp1V1RankInfoPad";

    public Pvp1V1RankComponent pvp1V1RankComponent { get; private set; } = null!;
    public Pvp1V1TargetComponent pvp1V1TargetComponent { get; private set; } = null!;
    public Pvp1V1RewardComponent pvp1V1RewardComponent { get; private set; } = null!;

    public override void Awake()
    {
        base.Awake();
        var view = new Pvp1V1RankInfoPadView(Content);
        pvp1V1RankComponent = new Pvp1V1RankComponent((Panel)view.Pvp1V1RankComponent, this);
        pvp1V1TargetComponent = new Pvp1V1TargetComponent((Panel)view.Pvp1V1TargetComponent, this);
        pvp1V1RewardComponent = new Pvp1V1RewardComponent((Panel)view.Pvp1V1RewardComponent, this);
        OpenWindow(
            SeasonMode.OneOnOne,
            "tog1",
            pvp1V1RankComponent,
            pvp1V1TargetComponent,
            pvp1V1RewardComponent,
            pvp1V1TargetComponent
        );
    }
}

/// <summary>A row of a season's ranking of players: place, name, server, career and points.</summary>
public interface ISeasonRankRow
{
    void Init(Panel self);

    void SetBg(int index);

    void SetRank(int rank);

    void SetName(string text);

    void SetServer(string text);

    void SetCarr(string text);

    void SetPoint(long points);
}

/// <summary>
/// A season's ranking of players: one row a player, in the server's order (the client never sorts a ranking), drawn
/// through one row item, and the player's own place and points as the mode words them.
/// </summary>
public abstract class SeasonRankComponent<TRow>(Panel self, GUIPadBase? pad, SeasonMode mode)
    : UIComponentBase(self, pad)
    where TRow : ISeasonRankRow, new()
{
    private readonly TRow tempRankItem = new();
    private PvpRankData pvpRankData = new();
    private (TextWidget MyRank, TextWidget MyPooint, ListView RankList, Widget NoRankDes) parts;

    /// <summary>The ranking the data object holds for the mode.</summary>
    protected abstract PvpRankData Ranking { get; }

    /// <summary>Whether the ranking is asked for before the tab draws what it holds.</summary>
    protected virtual bool AsksFirst => false;

    protected void Bind(TextWidget myRank, TextWidget myPooint, ListView rankList, Widget noRankDes) =>
        parts = (myRank, myPooint, rankList, noRankDes);

    protected override void InitEvent() => parts.RankList.Renderer = ItemRenderer;

    public override void OnShow()
    {
        base.OnShow();
        if (AsksFirst)
            CservicesDailyActivity.SendGetPvpRank(mode.Type());
        Refresh();
        if (!AsksFirst)
            CservicesDailyActivity.SendGetPvpRank(mode.Type());
        parts.RankList.Scroller.ScrollToStart();
    }

    public override void Refresh()
    {
        pvpRankData = Ranking;
        parts.MyRank.Text = mode.RankLine();
        parts.MyPooint.Text = mode.PointsLine();
        parts.RankList.Count = pvpRankData.RankList.Count;
        parts.NoRankDes.Visible = pvpRankData.RankList.Count == 0;
    }

    private void ItemRenderer(int index, Widget cell)
    {
        if (pvpRankData.RankList.ElementAtOrDefault(index) is not { } entry || cell is not Panel row)
            return;
        tempRankItem.Init(row);
        tempRankItem.SetBg(index);
        tempRankItem.SetRank(entry.Rank);
        tempRankItem.SetName(Markup.Escape(entry.PlayerName));
        tempRankItem.SetServer(SystemManager.GetServerName(entry.PlayerID));
        tempRankItem.SetCarr(entry.ZzCareer < 1 ? entry.Career.GetCareer() : entry.ZzCareer.GetZzCareer(entry.ZzLevel));
        tempRankItem.SetPoint(entry.Value);
    }
}

/// <summary>The one-on-one ranking, drawn before it is asked for again.</summary>
public sealed class Pvp1V1RankComponent(Panel self, GUIPadBase? pad)
    : SeasonRankComponent<RankIndexItem>(self, pad, SeasonMode.OneOnOne)
{
    protected override PvpRankData Ranking => GameDataManager.manyPeoplePvpData.PvpRank1v1Data;

    protected override void Init_BindingComponent()
    {
        var view = new Pvp1V1RankInfoPadViews.RankPage(Self);
        Bind(view.MyRank, view.MyPooint, view.RankList, view.NoRankDes);
    }
}

/// <summary>
/// What a season window reads of its mode, asked each time (the data object is made anew at each entry into the game): its type, its rewards by place or stage, the player's place and points,
/// its point rewards with the score they count, and the package of its place pictures.
/// </summary>
public sealed class SeasonMode
{
    public required Func<int> Type { get; init; }

    public required Func<int, List<PvpTargetRewadData>> Targets { get; init; }

    /// <summary>The player's place (below 1 when not ranked) and points, or none.</summary>
    public required Func<(int Rank, long Value)?> Own { get; init; }

    public required Func<List<PvpGxRewadData>> PointRewards { get; init; }

    public required Func<int> Score { get; init; }

    public required string Package { get; init; }

    public required string RewardTitle { get; init; }

    public required string ScoreLine { get; init; }

    /// <summary>The text of a reward row of no place (0 to 0), for the modes that have such rows.</summary>
    public string? NoPlace { get; init; }

    /// <summary>A line shown unchanged in place of the count of the season's fights; none for the modes that count them.</summary>
    public string? TargetTip { get; init; }

    /// <summary>The row binders of its rewards by place and of its point rewards, where the mode has its own.</summary>
    public Func<RankTargetItem>? TargetRow { get; init; }

    public Func<RankRewardItem>? PointRow { get; init; }

    /// <summary>How a point reward is asked for; the merit rewards' request by default.</summary>
    public Action<int> Receive { get; init; } = CservicesDailyActivity.SendGetReceiveGongXunReward;

    private static ManyPeoplePvpData Data => GameDataManager.manyPeoplePvpData;

    public static readonly SeasonMode OneOnOne = new()
    {
        Type = () => Data.Type1v1,
        Targets = kind => Data.Get1v1TargetRewadsByType(kind),
        Own = () => Data.PvpRank1v1Data.SelfRank is { } self ? (self.Rank, self.Value) : null,
        PointRewards = () => Data.Get1v1GxRewads(),
        Score = () => Data.PvpGongXunNum,
        Package = Pvp1V1RankInfoPad.Name,
        RewardTitle = "rewardtitle",
        ScoreLine = "mymerit",
    };

    public static readonly SeasonMode Threes = new()
    {
        Type = () => Data.Type3v3,
        Targets = kind => Data.Get3v3TargetRewadsByType(kind),
        Own = () => Data.PvpRank3v3Data.SelfRank is { Rank: >= 1 } self ? (self.Rank, self.Value) : null,
        PointRewards = () => Data.Get3v3PointRewads(),
        Score = () => Data.GetPointByType(ManyPeoplePvpSystem.Threes),
        Package = Pvp3V3RankInfoPad.Name,
        RewardTitle = "rewardtitle3v3",
        ScoreLine = "mypoint",
    };

    public static readonly SeasonMode Shifting = new()
    {
        Type = () => Data.Type3v3Trans,
        Targets = _ => Data.Get3v3TransTargetRewads(),
        Own = () => Data.PvpRank3v3TransData.SelfRank is { Rank: >= 1 } self ? (self.Rank, self.Value) : null,
        PointRewards = () => Data.Get3v3PointTransRewads(),
        Score = () => Data.GetPointByType(ManyPeoplePvpSystem.TransThrees),
        Package = Pvp3V3TransRankInfoPad.Name,
        RewardTitle = "rewardtitle3v3",
        ScoreLine = "mypoint",
        NoPlace = "rankDesTxtZero",
    };

    public static readonly SeasonMode Clan = new()
    {
        Type = () => Data.TypeClan,
        Targets = _ => Data.GetClanRankRewads(),
        Own = () => Data.PvpRankClanData.SelfRank is { } self ? (self.Rank, self.Value) : (0, 0),
        PointRewards = () => Data.GetClanPointRewads(),
        Score = () => Data.PvpClanPointNum,
        Package = PvpClanRankInfoPad.Name,
        RewardTitle = "clanRewardtitle",
        ScoreLine = "myPoint",
        TargetTip = "clanTargettip",
        Receive = CservicesDailyActivity.SendGeGuildPvpRewardReward,
        TargetRow = () => new ClanRankRewardItem(),
        PointRow = () => new ClanPointRewardItem(),
    };

    public string RankLine() =>
        Own() is { Rank: >= 1 } own
            ? string.Format(GameHelper.GetLanText(Pvp1V1RankInfoPad.Sheet, "myrank1"), own.Rank)
            : GameHelper.GetLanText(Pvp1V1RankInfoPad.Sheet, "norank");

    public string PointsLine() =>
        Own() is { } own ? string.Format(GameHelper.GetLanText(Pvp1V1RankInfoPad.Sheet, "mypoint"), own.Value) : "";
}

/// <summary>
/// A season window of three pages (ranking, rewards by place, point rewards), or four with the rewards by stage, which
/// the component of the rewards by place shows too: page 0 on each show with the season's number, the page's component
/// shown on a change, the point rewards redrawn on their refresh, and the dot of their tab while one can be taken.
/// </summary>
internal sealed class SeasonWindow
{
    private const int TargetPage = 1;
    private const int StepPage = 3;

    private readonly SeasonMode mode;
    private readonly Controller togType;
    private readonly Widget? rewardTogRed;
    private readonly Widget seasonNum;
    private readonly UIComponentBase[] pages;

    public SeasonWindow(
        SeasonMode mode,
        Controller togType,
        Widget? rewardTogRed,
        Widget seasonNum,
        UIComponentBase[] pages
    )
    {
        (this.mode, this.togType, this.rewardTogRed, this.seasonNum, this.pages) = (
            mode,
            togType,
            rewardTogRed,
            seasonNum,
            pages
        );
        togType.Changed.Set(() => ShowPage(togType.Index));
    }

    private void ShowPage(int index)
    {
        if (pages.ElementAtOrDefault(index) is not { } page)
            return;
        page.OnShow();
        if (pages.Length > StepPage && index is TargetPage or StepPage && page is SeasonTargetComponent target)
            target.SetType(index == TargetPage ? 0 : 1);
    }

    private static ManyPeoplePvpData Data => GameDataManager.manyPeoplePvpData;

    /// <summary>Each tab's label, on its title and on the text shown while it is selected.</summary>
    public static void Label(params (Button Tab, string Key)[] tabs)
    {
        foreach (var (tab, key) in tabs)
        {
            var text = GameHelper.GetLanText(Pvp1V1RankInfoPad.Sheet, key);
            tab.Title = text;
            tab.Child("titleup")?.Text = text;
        }
    }

    public void OnShow()
    {
        togType.SetSilently(0);
        pages[0].OnShow();
        seasonNum.Text = Data.GetCurPvpSeason(mode.Type()).ToString(CultureInfo.InvariantCulture);
        SetRed();
    }

    /// <summary>Type 2: the point rewards and their dot again; any other type changes nothing.</summary>
    public void Refresh(int type)
    {
        if (type != 2)
            return;
        pages[2].Refresh();
        SetRed();
    }

    public void RankListRefresh() => pages[0].Refresh();

    public void SetRed() => rewardTogRed?.Visible = mode.PointRewards().Any(reward => reward.State == 2);
}

/// <summary>
/// A pad that is a season window over its ranking, rewards by place (and by stage) and point rewards, whose components
/// it initialises once.
/// </summary>
public abstract class SeasonWindowPad : GUIPadBase
{
    private SeasonWindow? window;

    /// <summary>
    /// Binds the window's tab strip (the controller "togType", "seasonNum", the dot "red" of "rewardTog"), labels its
    /// tabs with the keys of the prefix followed by the page's number, and initialises the pages' components once.
    /// </summary>
    private protected void OpenWindow(SeasonMode mode, string tabKeys, params UIComponentBase[] pages)
    {
        foreach (var page in pages.Distinct())
            page.Init();
        string[] tabs = ["rankTog", "targetTog", "rewardTog", "stepTog"];
        SeasonWindow.Label([
            .. tabs.Take(pages.Length)
                .Select(
                    (tab, i) =>
                        (Content.Part<Button>(tab), string.Create(CultureInfo.InvariantCulture, $"{tabKeys}_{i}"))
                ),
        ]);
        var togType = Content.Controller("togType")!;
        window = new SeasonWindow(
            mode,
            togType,
            Content.Part<Button>("rewardTog").Child("red"),
            Content.Part<Widget>("seasonNum"),
            pages
        );
    }

    public override void OnShow()
    {
        base.OnShow();
        window?.OnShow();
    }

    /// <summary>Type 2: the point rewards and their tab's dot again.</summary>
    public void Refresh(int type) => window?.Refresh(type);

    /// <summary>The ranking drawn again from the data held.</summary>
    public void RankListRefresh() => window?.RankListRefresh();

    public override void SetAllServiceRed()
    {
        base.SetAllServiceRed();
        window?.SetRed();
    }
}

/// <summary>The season's rewards by final place (type 0) or by stage reached (type 1), with the fights of the season.</summary>
public abstract class SeasonTargetComponent(Panel self, GUIPadBase? pad, SeasonMode mode) : UIComponentBase(self, pad)
{
    private readonly RankTargetItem rankTargetItem = mode.TargetRow?.Invoke() ?? new(mode.Package);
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
        targetRewardDatas = mode.Targets(rankType);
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
        var type = mode.Type();
        view.MyRank.Text = mode.RankLine();
        view.MyPooint.Text = mode.PointsLine();
        var (entered, required) = (Data.GetPvpTotalEnter(type), Data.GetPvpTotalMaxCount(type));
        var core = string.Create(CultureInfo.InvariantCulture, $"({entered}/{required})");
        var colour = entered < required ? "E62E1B" : "4B9647";
        view.SeasonDes.Text = mode.TargetTip is { } tip
            ? Text(tip)
            : string.Format(Text("targettip"), $"[color=#{colour}]{core}[/color]");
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
            0 when mode.NoPlace is { } none && entry is { RankMin: 0, RankMax: 0 } => Text(none),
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

public sealed class Pvp1V1TargetComponent(Panel self, GUIPadBase? pad)
    : SeasonTargetComponent(self, pad, SeasonMode.OneOnOne);

/// <summary>The point rewards of a season: the claimable first, each taken with its button.</summary>
public abstract class SeasonRewardComponent(Panel self, GUIPadBase? pad, SeasonMode mode) : UIComponentBase(self, pad)
{
    private readonly RankRewardItem rankRewardItem = mode.PointRow?.Invoke() ?? new();
    private Pvp1V1RankInfoPadViews.RewardPage view = null!;
    private List<PvpGxRewadData> gxRewardDatas = [];
    private string rankDesTxt = "";
    private string myPoointTxt = "";

    public override void Init()
    {
        base.Init();
        InitData();
    }

    protected override void Init_BindingComponent() => view = new(Self);

    protected override void InitLanguage()
    {
        rankDesTxt = GameHelper.GetLanText(Pvp1V1RankInfoPad.Sheet, mode.RewardTitle);
        myPoointTxt = GameHelper.GetLanText(Pvp1V1RankInfoPad.Sheet, mode.ScoreLine);
    }

    protected override void InitEvent() => view.RankList.Renderer = RewardItemRenderer;

    private void InitData()
    {
        gxRewardDatas = mode.PointRewards();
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
        view.MyPooint.Text = string.Format(myPoointTxt, mode.Score());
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

    private void OnClickGetReward(UiEvent click)
    {
        if (click.Sender.Data is int rewardId)
            mode.Receive(rewardId);
    }
}

public sealed class Pvp1V1RewardComponent(Panel self, GUIPadBase? pad)
    : SeasonRewardComponent(self, pad, SeasonMode.OneOnOne);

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
