/*
 * Shows a ranking window with two pages, each run by its own component, and remembers the page for
 * the next opening. SetRankTyp picks the page and starts its component; on the copy-map page that
 * component switches between a player ranking and a reward table, draws what is already held and
 * asks the server for the ranking. Both tabs read the same entry of the shared ranking data,
 * chosen by the parent's RankType. When the refresh event is raised, the pad hands it down to the
 * page and tab in view.
 */
using System.Globalization;

namespace QKHF;

/// <summary>The clear-time ranking of the timed copy map and what each finishing time earns; page 1 the tower's.</summary>
public sealed class CopyMapRankPad : GUIPadBase
{
    /// <summary>The page last opened, kept across openings; -1 before the first.</summary>
    private static int _type = -1;

    private CopyMapRankPadView view = null!;
    private CopyMapRankComponent copyMapRankComponent = null!;
    private TowerRankComponent towerRankComponent = null!;

    public override void Awake()
    {
        base.Awake();
        view = new CopyMapRankPadView(Content);
        copyMapRankComponent = new CopyMapRankComponent(view.CopyMapRankComponent, this);
        copyMapRankComponent.Init();
        towerRankComponent = new TowerRankComponent(view.TowerRankComponent, this);
        towerRankComponent.Init();
    }

    public override void OnShow()
    {
        base.OnShow();
        // Before any SetRankTyp call there is no page to restore, so the caller must choose one;
        // later openings restart the remembered page, which also sends its ranking request again.
        if (_type != -1)
            SetRankTyp(_type);
    }

    public void SetRankTyp(int type)
    {
        _type = type;
        // The page is clamped to the two that exist, so type 5 opens page 1, while _type keeps the
        // 5 as given.
        view.RankType.Index = Math.Clamp(type, 0, 1);
        if (view.RankType.Index == 0)
            copyMapRankComponent.OnShow();
        else
            towerRankComponent.OnShow();
    }

    public void Refresh()
    {
        if (view.RankType.Index == 0)
            copyMapRankComponent.Refresh();
        else
            towerRankComponent.Refresh();
    }
}

/// <summary>The ranking tab and the reward tab of the rank pad.</summary>
public sealed class CopyMapRankComponent(Panel self, GUIPadBase pad) : UIComponentBase(self, pad)
{
    private const int CryptTimes = 1;

    private readonly CopyMapRankPadViews.CopyMapRank view = new(self);
    /// <summary>
    /// Both tabs are null until Init_BindingComponent has run, because they take this component as
    /// their parent and a field initializer cannot refer to it.
    /// </summary>
    private RankComponent rank = null!;
    private RewardComponent reward = null!;

    /// <summary>
    /// Serves as the key under which both tabs look up their ranking, so it must match the type
    /// sent in the request.
    /// </summary>
    public int RankType { get; private set; } = CryptTimes;

    protected override void Init_BindingComponent()
    {
        rank = new RankComponent(view.RankComponent, this);
        reward = new RewardComponent(view.RewardComponent, this);
        rank.Init();
        reward.Init();
        // Titles come from numbered language keys, TogName0, TogName1 and so on, so a tab added to
        // the list needs its own key.
        for (var i = 0; i < view.TogList.Count; i++)
            view.TogList.CellAt(i)!.Text = GameHelper.GetLanText(
                "CopyMapRankPad",
                "TogName" + i.ToString(CultureInfo.InvariantCulture)
            );
    }

    protected override void InitEvent()
    {
        view.TogList.ItemClicked.Add(ShowTab);
        view.OnClosePad.Clicked.Add(() => PadBase?.Close());
    }

    public override void OnShow()
    {
        base.OnShow();
        view.TogList.SelectedIndex = 0;
        view.RankTog.Index = 0;
        // Draws the first tab at once from data already held; the request goes out afterwards, and
        // the new ranking appears only when Refresh is called.
        ShowTab();
        RankType = CryptTimes;
        CServicesInstance.SendPirateboatRank(CryptTimes);
    }

    private void ShowTab()
    {
        // With nothing selected the index is negative, and Math.Max turns it into the ranking tab.
        view.RankTog.Index = Math.Max(0, view.TogList.SelectedIndex);
        if (view.RankTog.Index == 0)
            rank.OnShow();
        else
            reward.OnShow();
    }

    public override void Refresh()
    {
        // The hidden tab can be left out because its OnShow calls Refresh when it is next opened.
        if (view.RankTog.Index == 0)
            rank.Refresh();
        else
            reward.Refresh();
    }

    /// <summary>A time in milliseconds as hours, minutes and seconds; empty below one.</summary>
    public static string TimeText(long milliseconds) =>
        milliseconds < 1 ? "" : ((int)(milliseconds / 1000)).TimeFormatTwo();
}

/// <summary>The ranking: a line per player, and the player's own line beneath.</summary>
public sealed class RankComponent(Panel self, CopyMapRankComponent parent) : UIComponentBase(self)
{
    private readonly CopyMapRankPadViews.RankTab view = new(self);
    private readonly HeadIconItem myHead = new();
    /// <summary>
    /// One wrapper is bound anew to every row drawn, so after drawing it points at the last row and
    /// must not be used to reach an earlier one.
    /// </summary>
    private readonly HeadIconItem rowHead = new();
    private string _noRank = "";

    /// <summary>
    /// Looked up afresh on each read, so replaced data is seen at once; null while no ranking of
    /// this type is held.
    /// </summary>
    private CopyMapRankData? Data => GameDataManager.copyMapData.CopyMapRankData.GetValueOrDefault(parent.RankType);

    protected override void Init_BindingComponent()
    {
        myHead.Init(view.HeadIconItem);
        view.PlayerList.Renderer = DrawRow;
    }

    protected override void InitLanguage() => _noRank = GameHelper.GetLanText("CopyMapRankPad", "noRank");

    public override void OnShow()
    {
        base.OnShow();
        view.PlayerName.Text = Markup.Escape(PadDataManager.characterInfo.name);
        myHead.SetMyHead();
        // Placeholders go in before Refresh, which returns early when no ranking is held and would
        // otherwise leave the previous opening's rank and time standing.
        view.MyRankIndex.Text = _noRank;
        view.Time.Text = "";
        Refresh();
        view.PlayerList.Scroller?.ScrollToStart();
    }

    public override void Refresh()
    {
        // Index 0 is the state without rows; it is set first so that the early return leaves it
        // showing.
        view.IsShowList.Index = 0;
        if (Data is not { } ranks)
            return;
        view.PlayerList.Count = ranks.Ranks.Count;
        view.IsShowList.Index = ranks.Ranks.Count > 0 ? 1 : 0;
        var own = ranks.SelfRank;
        // A missing own entry or a rank of 0 counts as unranked; the time below then falls back to
        // 0, which TimeText turns into an empty string.
        view.MyRankIndex.Text = own is { Rank: >= 1 } ? own.Rank.ToString(CultureInfo.InvariantCulture) : _noRank;
        view.Time.Text = CopyMapRankComponent.TimeText(own?.Value ?? 0);
    }

    private void DrawRow(int index, Widget cell)
    {
        // Relies on the row count having been set from this same ranking, which is why Data is
        // taken as present.
        var entry = Data!.Ranks[index];
        var row = new CopyMapRankPadViews.RankPlayerItem(cell);
        rowHead.Init(row.HeadIconItem);
        rowHead.BaseRankMsg_SetData(entry);
        if (index % 2 == 0)
            row.Bg.Url = GUIHelper.GetCommonUrl("贡献排名成员名称底");
        // The top three show a picture, the rest a number: rank 2 loads rank_2, rank 4 prints 4.
        row.RankIndex.Text =
            entry.Rank <= 3
                ? string.Format(
                    "[img]{0}[/img]",
                    GUIHelper.GetCopyMapRankPadUrl("rank_" + entry.Rank.ToString(CultureInfo.InvariantCulture))
                )
                : entry.Rank.ToString(CultureInfo.InvariantCulture);
        row.PlayerName.Text = Markup.Escape(entry.PlayerName);
        // Milliseconds are cut to whole seconds, not rounded: 65999 is formatted as 65 seconds.
        row.Time.Text = CopyMapRankComponent.TimeText(entry.Value);
    }
}

/// <summary>What each finishing time earns, and the player's best time.</summary>
public sealed class RewardComponent(Panel self, CopyMapRankComponent parent) : UIComponentBase(self)
{
    private readonly CopyMapRankPadViews.RewardTab view = new(self);
    private readonly GUIBagItem tempItem = new();
    private string _helpTipDes = "";
    private string _helpTipTitle = "";
    private string _noRank = "";

    /// <summary>
    /// An absent table gives an empty list, so the tab shows no rows.
    /// </summary>
    private static List<Config_pirateboat_awd> Rows => LoadConfigManager.PirateboatAwdContainer?.list ?? [];

    protected override void Init_BindingComponent() => view.RewardItemList.Renderer = DrawRow;

    protected override void InitLanguage()
    {
        _helpTipDes = GameHelper.GetLanText("CopyMapRankPad", "helpTipDes");
        _helpTipTitle = GameHelper.GetLanText("CopyMapRankPad", "helpTipTitle");
        _noRank = GameHelper.GetLanText("CopyMapRankPad", "noRank");
    }

    protected override void InitEvent() =>
        view.HelpBtn.Clicked.Add(() => GameHelper.ShowTip_HelpTips(view.HelpBtn, _helpTipDes, _helpTipTitle));

    public override void OnShow()
    {
        base.OnShow();
        // The row count is set only here, since the rows come from configuration; Refresh has just
        // the player's own time to update.
        view.RewardItemList.Count = Rows.Count;
        Refresh();
        view.RewardItemList.Scroller?.ScrollToStart();
    }

    public override void Refresh()
    {
        // The no-rank text is the default, replaced only by an own time above zero.
        view.MyTime.Text = _noRank;
        if (
            GameDataManager.copyMapData.CopyMapRankData.GetValueOrDefault(parent.RankType)?.SelfRank is
            { Value: > 0 } own
        )
            view.MyTime.Text = CopyMapRankComponent.TimeText(own.Value);
    }

    private void DrawRow(int index, Widget cell)
    {
        var row = Rows[index];
        var line = new CopyMapRankPadViews.TimeRewardItem(cell);
        // The time label is found by the row's ID, not its position: ID 3 reads rankTimeDes3, so a
        // new row needs a matching text.
        line.Time.Text = GameHelper.GetLanText(
            "CopyMapRankPad",
            "rankTimeDes" + row.ID.ToString(CultureInfo.InvariantCulture)
        );
        // Entries are separated by semicolons and empty ones dropped, so a trailing semicolon adds
        // no blank cell.
        var rewards = row.ITEM_AWD.Split(';', StringSplitOptions.RemoveEmptyEntries);
        line.ItemList.Show(
            rewards,
            (reward, itemCell) => tempItem.ShowRewardEntry(reward, itemCell, tipsOnClick: true)
        );
    }
}

[Event(EventNames.CopyMapRankPad_Refresh)]
public sealed class CopyMapRankPad_Refresh : AEvent
{
    public override void Run()
    {
        // A pad that is not showing is left alone.
        if (GUIManager.Instance?.GetActivePad("CopyMapRankPad") is CopyMapRankPad { IsShowing: true } pad)
            pad.Refresh();
    }
}
