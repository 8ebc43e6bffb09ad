using System.Globalization;

namespace QKHF;

/// <summary>
/// The shifting threes' season window: the ranking of players with the player's own place, the rewards by final place,
/// and the point rewards, whose tab carries a dot while one can be taken.
/// </summary>
public sealed class Pvp3V3TransRankInfoPad : SeasonWindowPad
{
    public const string Name = "Pvp3V3TransRankInfoPad";

    public Pvp3V3TransRankComponent pvp3V3RankComponent { get; private set; } = null!;
    public Pvp3V3TransTargetComponent pvp3V3TargetComponent { get; private set; } = null!;
    public Pvp3V3TransRewardComponent pvp3V3RewardComponent { get; private set; } = null!;

    public override void Awake()
    {
        base.Awake();
        var view = new Pvp3V3TransRankInfoPadView(Content);
        pvp3V3RankComponent = new Pvp3V3TransRankComponent((Panel)view.Pvp3V3RankComponent, this);
        pvp3V3TargetComponent = new Pvp3V3TransTargetComponent((Panel)view.Pvp3V3TargetComponent, this);
        pvp3V3RewardComponent = new Pvp3V3TransRewardComponent((Panel)view.Pvp3V3RewardComponent, this);
        OpenWindow(SeasonMode.Shifting, "tog3", pvp3V3RankComponent, pvp3V3TargetComponent, pvp3V3RewardComponent);
    }
}

/// <summary>The shifting threes' ranking of players, asked for before it is drawn.</summary>
public sealed class Pvp3V3TransRankComponent(Panel self, GUIPadBase? pad)
    : SeasonRankComponent<Rank3V3TransIndexItem>(self, pad, SeasonMode.Shifting)
{
    protected override PvpRankData Ranking => GameDataManager.manyPeoplePvpData.PvpRank3v3TransData;

    protected override bool AsksFirst => true;

    protected override void Init_BindingComponent()
    {
        var view = new Pvp3V3TransRankInfoPadViews.TransRankPage(Self);
        Bind(view.MyRank, view.MyPooint, view.RankList, view.NoRankDes);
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
public sealed class Rank3V3TransIndexItem : ISeasonRankRow
{
    public Panel Self { get; set; } = null!;

    public void Init(Panel self) => Self = self;

    public void SetRank(int rank) => RankPlace.Show(Self, Pvp3V3TransRankInfoPad.Name, rank);

    public void SetBg(int index) =>
        Self.Child<ImageLoader>("bg")?.Url = index % 2 == 0 ? GUIHelper.GetCommonUrl("贡献排名成员名称底") : null;

    public void SetName(string text) => Self.Child("playerName")?.Text = text;

    public void SetServeName(string text) => Self.Child("serveName")?.Text = text;

    void ISeasonRankRow.SetServer(string text) => SetServeName(text);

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
