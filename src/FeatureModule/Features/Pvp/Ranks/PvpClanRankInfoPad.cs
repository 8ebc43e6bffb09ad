/*
 * Builds the clan battle's season window and keeps its ranking tab up to date. Awake wraps the
 * window's content in a typed view, makes one component for each of three panels and hands them to
 * OpenWindow with the clan mode. The ranking component draws the stored data at once when shown
 * and asks the server for a fresh list. The two events at the end reach the window through
 * GetActivePad and do nothing when that returns null.
 */
using System.Globalization;

namespace QKHF;

/// <summary>
/// The clan battle's season window: the guilds' ranking with the player's own guild, the season's rewards by final
/// place, and the point rewards of the player's battle points, whose tab carries a dot while one can be taken.
/// </summary>
public sealed class PvpClanRankInfoPad : SeasonWindowPad
{
    public const string Name = "PvpClanRankInfoPad";

    public PvpClanRankComponent pvpClanRankComponent { get; private set; } = null!;
    public PvpClanRankRewardComponent pvpClanRankRewardComponent { get; private set; } = null!;
    public PvpClanPointRewardComponent pvpClanPoinRewardComponent { get; private set; } = null!;

    public override void Awake()
    {
        base.Awake();
        var view = new PvpClanRankInfoPadView(Content);
        pvpClanRankComponent = new PvpClanRankComponent((Panel)view.PvpClanRankComponent, this);
        pvpClanRankRewardComponent = new PvpClanRankRewardComponent((Panel)view.PvpClanRankRewardComponent, this);
        pvpClanPoinRewardComponent = new PvpClanPointRewardComponent((Panel)view.PvpClanPointRewardComponent, this);
        // The components must exist by now, since the window receives them here as its pages.
        OpenWindow(
            SeasonMode.Clan,
            "tog4",
            pvpClanRankComponent,
            pvpClanRankRewardComponent,
            pvpClanPoinRewardComponent
        );
    }
}

/// <summary>The guilds of the season in the server's order, and the player's own guild's place and points.</summary>
public sealed class PvpClanRankComponent(Panel self, GUIPadBase? pad) : UIComponentBase(self, pad)
{
    /// <summary>
    /// One binder serves all rows: ItemRenderer hands it the row first, then fills it.
    /// </summary>
    private readonly ClanRankItem tempRankItem = new();
    private PvpClanRankInfoPadViews.ClanRankPage view = null!;
    /// <summary>
    /// Starts empty so that the renderer has a list to read before the first Refresh puts the
    /// stored data here.
    /// </summary>
    private PvpRankData pvpRankData = new();
    private string myRankTxt = "";
    private string myPoointTxt = "";
    private string noRankTxt = "";

    private static ManyPeoplePvpData Data => GameDataManager.manyPeoplePvpData;

    protected override void Init_BindingComponent() => view = new(Self);

    protected override void InitLanguage()
    {
        myRankTxt = GameHelper.GetLanText(Pvp1V1RankInfoPad.Sheet, "myClanRank");
        myPoointTxt = GameHelper.GetLanText(Pvp1V1RankInfoPad.Sheet, "myClanPoint");
        noRankTxt = GameHelper.GetLanText(Pvp1V1RankInfoPad.Sheet, "clanNoRank");
    }

    protected override void InitEvent() => view.RankList.Renderer = ItemRenderer;

    public override void OnShow()
    {
        base.OnShow();
        // Draws what is already stored, so the tab is not blank while the request below is under
        // way.
        Refresh();
        CservicesDailyActivity.SendGetPvpRank(Data.TypeClan);
        view.RankList.Scroller.ScrollToStart();
    }

    public override void Refresh()
    {
        pvpRankData = Data.PvpRankClanData;
        var self = pvpRankData.SelfRank;
        // A missing own row and a rank below 1 both count as unranked; rank 3 is formatted into
        // the text read from the language sheet.
        view.MyRank.Text = self is { Rank: >= 1 } ? string.Format(myRankTxt, self.Rank) : noRankTxt;
        view.MyPooint.Text = string.Format(myPoointTxt, self?.Value ?? 0);
        view.RankList.Count = pvpRankData.RankList.Count;
        // The notice stands in for the rows only when the list is empty.
        view.NoRankDes.Visible = pvpRankData.RankList.Count == 0;
    }

    private void ItemRenderer(int index, Widget cell)
    {
        // An index beyond the list, or a cell that is not a panel, leaves the cell untouched.
        if (pvpRankData.RankList.ElementAtOrDefault(index) is not { } entry || cell is not Panel row)
            return;
        tempRankItem.Init(row);
        tempRankItem.SetBg(index);
        tempRankItem.SetRank(entry.Rank);
        // Guild and player names are escaped so that markup characters in them show as plain text.
        tempRankItem.SetClanName(Markup.Escape(entry.GuildName));
        tempRankItem.SetServices(SystemManager.GetServerName(entry.PlayerID));
        tempRankItem.SetLeader(Markup.Escape(entry.PlayerName));
        tempRankItem.SetPoint(entry.Value);
        tempRankItem.SetHeadData(entry);
    }
}

/// <summary>The season's rewards by the guild's final place, loaded once.</summary>
public sealed class PvpClanRankRewardComponent(Panel self, GUIPadBase? pad)
    : SeasonTargetComponent(self, pad, SeasonMode.Clan)
{
    public override void Init()
    {
        base.Init();
        SetType(0);
    }
}

/// <summary>
/// Adds nothing to the shared reward page except the clan mode it passes on.
/// </summary>
public sealed class PvpClanPointRewardComponent(Panel self, GUIPadBase? pad)
    : SeasonRewardComponent(self, pad, SeasonMode.Clan);

[Event(EventNames.OnClanRankListRefresh)]
public sealed class OnClanRankListRefresh : AEvent
{
    public override void Run() => GUIManager.Instance.GetActivePad<PvpClanRankInfoPad>()?.RankListRefresh();
}

[Event(EventNames.OnPvpClanRankInfoPadRefresh)]
public sealed class OnPvpClanRankInfoPadRefresh : AEvent<int>
{
    public override void Run(int type) => GUIManager.Instance.GetActivePad<PvpClanRankInfoPad>()?.Refresh(type);
}
