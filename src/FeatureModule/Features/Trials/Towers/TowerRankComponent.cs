/*
 * Shows the tower ranking and the player's own place in it. OnShow sends the rank request, blanks
 * the own line and calls Refresh, which draws whatever ranking is already held without waiting for
 * the answer. Refresh and DrawRow both read through Data, which looks the ranking up by RankType
 * at each use, so a later Refresh picks up new data. TowerRankPlayerItem fills one row and borrows
 * Duration from the component, so row times and the own time read alike.
 */
using System.Globalization;

namespace QKHF;

/// <summary>The magic tower's page of the copy-map rank pad: the best climbers with their floor and time, and the player's own line.</summary>
public sealed class TowerRankComponent(Panel self, GUIPadBase pad) : UIComponentBase(self, pad)
{
    private const int TowerRank = 2;

    private readonly CopyMapRankPadViews.TowerRank view = new(self);
    private readonly TowerRankPlayerItem rankItem = new();
    private readonly HeadIconItem myHeadIcon = new();
    private string _noRank = "";

    public int RankType { get; set; } = TowerRank;

    /// <summary>
    /// Null as long as no ranking is held for this type.
    /// </summary>
    private CopyMapRankData? Data => GameDataManager.copyMapData.CopyMapRankData.GetValueOrDefault(RankType);

    protected override void Init_BindingComponent()
    {
        myHeadIcon.Init(view.HeadIconItem);
        view.PlayerList.Renderer = DrawRow;
    }

    protected override void InitLanguage() => _noRank = GameHelper.GetLanText("CopyMapRankPad", "noRank");

    protected override void InitEvent() => view.CloseBtn.Clicked.Add(() => PadBase?.Close());

    public override void OnShow()
    {
        base.OnShow();
        // Set before Refresh, because Data is looked up by this key.
        RankType = TowerRank;
        CServicesInstance.SendPirateboatRank(TowerRank);
        view.PlayerName.Text = Markup.Escape(PadDataManager.characterInfo.name);
        myHeadIcon.SetMyHead();
        (view.Time.Text, view.MyRankIndex.Text, view.Floor.Text) = ("", _noRank, "0");
        Refresh();
        view.PlayerList.Scroller?.ScrollToStart();
    }

    public override void Refresh()
    {
        // Starts from state 0, so a missing or empty ranking leaves the list in that state.
        view.IsShowList.Index = 0;
        if (Data is not { } ranks)
            return;
        view.PlayerList.Count = ranks.Ranks.Count;
        view.IsShowList.Index = ranks.Ranks.Count > 0 ? 1 : 0;
        // An absent own rank is replaced by a blank message, which spares the lines below a null
        // check.
        var own = ranks.SelfRank ?? new BaseRankMsg();
        // Ranks count from 1, so 0 reads as unranked.
        view.MyRankIndex.Text = own.Rank < 1 ? _noRank : own.Rank.ToString(CultureInfo.InvariantCulture);
        view.Floor.Text = own.Value.ToString(CultureInfo.InvariantCulture);
        // Without at least one floor climbed there is no time to show.
        view.Time.Text = own.Value < 1 ? "" : Duration(own.Value2);
    }

    /// <summary>Hours only from an hour, minutes only from a minute.</summary>
    public static string Duration(long seconds) => ((int)Math.Clamp(seconds, 0, int.MaxValue)).TimeFormatTwo();

    /// <summary>
    /// One rankItem serves the rows in turn. Init has to come before Show, since Show writes into
    /// the view that Init made for this cell.
    /// </summary>
    private void DrawRow(int index, Widget cell)
    {
        if (Data?.Ranks.ElementAtOrDefault(index) is not { } entry)
            return;
        rankItem.Init(cell);
        rankItem.Show(entry, index);
    }
}

/// <summary>One climber of the tower rank.</summary>
public sealed class TowerRankPlayerItem
{
    private CopyMapRankPadViews.TowerRankPlayerItem view = null!;
    private readonly HeadIconItem headIcon = new();

    public Panel Self { get; private set; } = null!;

    public void Init(Widget cell)
    {
        Self = (Panel)cell;
        view = new CopyMapRankPadViews.TowerRankPlayerItem(cell);
        headIcon.Init(view.HeadIconItem);
    }

    public void Show(BaseRankMsg entry, int index)
    {
        // Rows 0, 2 and 4 carry the background picture, rows 1, 3 and 5 do not.
        view.Bg.Url = index % 2 == 0 ? GUIHelper.GetCommonUrl("贡献排名成员名称底") : "";
        headIcon.BaseRankMsg_SetData(entry);
        // Ranks 1 to 3 show a picture, for example rank_2; rank 4 and below show the plain number.
        view.RankIndex.Text = entry.Rank is >= 1 and <= 3
            ? string.Format(
                "[img]{0}[/img]",
                GUIHelper.GetCopyMapRankPadUrl("rank_" + entry.Rank.ToString(CultureInfo.InvariantCulture))
            )
            : entry.Rank.ToString(CultureInfo.InvariantCulture);
        view.PlayerName.Text = Markup.Escape(entry.PlayerName);
        view.Floor.Text = entry.Value.ToString(CultureInfo.InvariantCulture);
        view.Time.Text = TowerRankComponent.Duration(entry.Value2);
    }
}
