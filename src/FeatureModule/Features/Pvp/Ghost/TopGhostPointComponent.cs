using System.Globalization;

namespace QKHF;

/// <summary>
/// The ghost tower's bar of the two camps' totals. Its left always shows side 1 and its right the other side, so a
/// player of side 2 finds his own camp on the right.
/// </summary>
public sealed class TopGhostPointComponent(Panel self) : UIComponentBase(self)
{
    private const string Sheet = "copyGuide23";

    private readonly MainPadViews.TopGhostPoint view = new(self);

    private static bool OnFirstSide => PadDataManager.characterInfo.opt == 1;

    protected override void InitLanguage()
    {
        view.MyName.Text = GameHelper.GetLanText(Sheet, "myName");
        view.EnemyName.Text = GameHelper.GetLanText(Sheet, "enemyName");
    }

    public override void OnShow()
    {
        base.OnShow();
        view.InOptCtr.Index = OnFirstSide ? 0 : 1;
        RefreshData();
    }

    public override void Refresh()
    {
        base.Refresh();
        RefreshData();
    }

    public void RefreshData()
    {
        var cross = HotFixGameData.HotFixCrossMapData;
        var (mine, theirs) = (cross.GetAllPoint(true), cross.GetAllPoint(false));
        var (left, right) = OnFirstSide ? (mine, theirs) : (theirs, mine);
        view.MyPoint.Text = left.ToString(CultureInfo.InvariantCulture);
        view.EnemyPoint.Text = right.ToString(CultureInfo.InvariantCulture);
    }
}
