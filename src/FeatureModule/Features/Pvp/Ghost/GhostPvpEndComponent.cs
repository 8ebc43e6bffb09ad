namespace QKHF;

/// <summary>
/// The ghost tower's section of the end pad: won or lost, the player's place and points in his camp, the camps'
/// totals and the nine places of both camps.
/// </summary>
public sealed class GhostPvpEndComponent(Panel self) : UIComponentBase(self)
{
    private const string Background = "70%黑底";

    private readonly GhostRankEndItem tempRank = new();
    private CopyMapEndPadViews.GhostEndSection view = null!;
    private string myRankFormat = "";
    private string myPointFormat = "";

    public TopGhostPointComponent TopGhostPoint { get; private set; } = null!;

    protected override void Init_BindingComponent()
    {
        view = new CopyMapEndPadViews.GhostEndSection(Self);
        TopGhostPoint = new TopGhostPointComponent((Panel)view.TopGhostPoint);
        TopGhostPoint.Init();
    }

    protected override void InitLanguage()
    {
        myRankFormat = GameHelper.GetLanText("CopyMapEndPad", "myRank9v9");
        myPointFormat = GameHelper.GetLanText("CopyMapEndPad", "myPoint9v9");
    }

    protected override void InitEvent() => view.RankList.Renderer = RankItemRenderer;

    /// <summary>The totals, the places, and the player's own place in his camp; not found, his lines stay.</summary>
    public override void OnShow()
    {
        base.OnShow();
        TopGhostPoint.OnShow();
        view.RankList.Count = GhostRankItem.ShowMaxCount;
        var mine = GameDataManager.manyPeoplePvpData.PlayerInfo;
        var place = mine.FindIndex(player => player.PlayerID == PadDataManager.characterInfo.playerid);
        if (place < 0)
            return;
        view.MyRank.Text = string.Format(myRankFormat, place + 1);
        view.MyPoint.Text = string.Format(myPointFormat, mine[place].Duanwei);
    }

    public void SetData(bool isWin) => view.WinOrLose.Url = GUIHelper.GetCopyMapEndUrl(isWin ? "win" : "lose");

    public void OnClickClose() { }

    private void RankItemRenderer(int index, Widget cell)
    {
        if (cell is not Panel row)
            return;
        tempRank.Init(row);
        tempRank.Draw(index, Background);
    }
}
