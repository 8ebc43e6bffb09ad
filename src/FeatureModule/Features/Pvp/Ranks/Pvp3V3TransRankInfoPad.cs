using System.Globalization;

namespace QKHF;

/// <summary>
/// The shifting threes' season window: the ranking of players with the player's own place, the rewards by final place,
/// and the point rewards, whose tab carries a dot while one can be taken.
/// </summary>
public sealed class Pvp3V3TransRankInfoPad : GUIPadBase
{
    public const string Name = "Pvp3V3TransRankInfoPad";

    private SeasonWindow window = null!;

    public Pvp3V3TransRankComponent pvp3V3RankComponent { get; private set; } = null!;
    public Pvp3V3TransTargetComponent pvp3V3TargetComponent { get; private set; } = null!;
    public Pvp3V3TransRewardComponent pvp3V3RewardComponent { get; private set; } = null!;

    public override void Awake()
    {
        base.Awake();
        var view = new Pvp3V3TransRankInfoPadView(Content);
        pvp3V3RankComponent = new Pvp3V3TransRankComponent((Panel)view.Pvp3V3RankComponent, this);
        pvp3V3RankComponent.Init();
        pvp3V3TargetComponent = new Pvp3V3TransTargetComponent((Panel)view.Pvp3V3TargetComponent, this);
        pvp3V3TargetComponent.Init();
        pvp3V3RewardComponent = new Pvp3V3TransRewardComponent((Panel)view.Pvp3V3RewardComponent, this);
        pvp3V3RewardComponent.Init();
        window = new SeasonWindow(
            SeasonMode.Shifting,
            view.TogType,
            view.RewardTog.Child("red"),
            view.SeasonNum,
            [pvp3V3RankComponent, pvp3V3TargetComponent, pvp3V3RewardComponent]
        );
        SeasonWindow.Label((view.RankTog, "tog3_0"), (view.TargetTog, "tog3_1"), (view.RewardTog, "tog3_2"));
    }

    public override void OnShow()
    {
        base.OnShow();
        window.OnShow();
    }

    public void Refresh(int type) => window.Refresh(type);

    public void RankListRefresh() => pvp3V3RankComponent.Refresh();

    public override void SetAllServiceRed()
    {
        base.SetAllServiceRed();
        window?.SetRed();
    }
}

/// <summary>The shifting threes' ranking: one row a player, in the server's order, and the player's own place.</summary>
public sealed class Pvp3V3TransRankComponent(Panel self, GUIPadBase? pad) : UIComponentBase(self, pad)
{
    private readonly Rank3V3TransIndexItem tempRankItem = new();
    private Pvp3V3TransRankInfoPadViews.TransRankPage view = null!;
    private PvpRankData pvpRankData = new();

    private static ManyPeoplePvpData Data => GameDataManager.manyPeoplePvpData;

    protected override void Init_BindingComponent() => view = new(Self);

    protected override void InitEvent() => view.RankList.Renderer = ItemRenderer;

    public override void OnShow()
    {
        base.OnShow();
        CservicesDailyActivity.SendGetPvpRank(Data.Type3v3Trans);
        Refresh();
        view.RankList.Scroller.ScrollToStart();
    }

    public override void Refresh()
    {
        pvpRankData = Data.PvpRank3v3TransData;
        view.MyRank.Text = SeasonMode.Shifting.RankLine();
        view.MyPooint.Text = SeasonMode.Shifting.PointsLine();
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
        tempRankItem.SetServeName(SystemManager.GetServerName(entry.PlayerID));
        tempRankItem.SetCarr(entry.ZzCareer < 1 ? entry.Career.GetCareer() : entry.ZzCareer.GetZzCareer(entry.ZzLevel));
        tempRankItem.SetPoint(entry.Value);
    }
}

/// <summary>The shifting threes' rewards by final place, all of the mode's rows in table order, loaded once.</summary>
public sealed class Pvp3V3TransTargetComponent(Panel self, GUIPadBase? pad)
    : SeasonTargetComponent(self, pad, SeasonMode.Shifting)
{
    public override void Init()
    {
        base.Init();
        InitData();
    }
}

public sealed class Pvp3V3TransRewardComponent(Panel self, GUIPadBase? pad)
    : SeasonRewardComponent(self, pad, SeasonMode.Shifting);

/// <summary>A row of the shifting threes' ranking: place, name, server, career and points.</summary>
public sealed class Rank3V3TransIndexItem
{
    public Panel Self { get; set; } = null!;

    public void Init(Panel self) => Self = self;

    public void SetRank(int rank) => RankPlace.Show(Self, Pvp3V3TransRankInfoPad.Name, rank);

    public void SetBg(int index) =>
        Self.Child<ImageLoader>("bg")?.Url = index % 2 == 0 ? GUIHelper.GetCommonUrl("贡献排名成员名称底") : null;

    public void SetName(string text) => Self.Child("playerName")?.Text = text;

    public void SetServeName(string text) => Self.Child("serveName")?.Text = text;

    public void SetCarr(string text) => Self.Child("carr")?.Text = text;

    public void SetPoint(long points) => Self.Child("point")?.Text = points.ToString(CultureInfo.InvariantCulture);
}

[Event(EventNames.OnPvp3V3TransRankListRefresh)]
public sealed class OnPvp3V3TransRankListRefresh : AEvent
{
    public override void Run() => GUIManager.Instance.GetActivePad<Pvp3V3TransRankInfoPad>()?.RankListRefresh();
}

[Event(EventNames.OnPvp3V3TransRankInfoPadRefresh)]
public sealed class OnPvp3V3TransRankInfoPadRefresh : AEvent<int>
{
    public override void Run(int type) => GUIManager.Instance.GetActivePad<Pvp3V3TransRankInfoPad>()?.Refresh(type);
}
