/*
 * Shows one row per entry of the fruit config, built once in the constructor and refilled by index
 * afterwards. SetPoint also scrolls back to the top, while SetList refills the rows and leaves the
 * scroll position alone.
 */
namespace QKHF;

/// <summary>The third page of the character sheet: how many of each attribute fruit the character has eaten.</summary>
public sealed class Role_AddPoint
{
    private readonly BagPadViews.RoleAddPoint view;
    private readonly List<PointShow> _pointShows = [];

    public Role_AddPoint(BagPadViews.RoleAddPoint view, TabPad_Role father)
    {
        this.view = view;
        _father = father;
        view.QuestionBtn.Title = GameHelper.GetLanText("BagPad", "RoleFruitTip");
        view.QuestionBtn.Clicked.Add(OnClickQuestion);
        var fruits = LoadConfigManager.FruitContainer.list;
        view.List.Count = fruits.Count;
        // The count is set above so that the cells exist to be wrapped. Row i is kept at position
        // i of _pointShows, and SetList later hands that same i to PointShow.SetPoint.
        for (var i = 0; i < fruits.Count; i++)
        {
            var row = new PointShow((Panel)view.List.CellAt(i)!, father);
            row.Init();
            _pointShows.Add(row);
        }
    }

    private TabPad_Role _father { get; }

    public void SetPoint()
    {
        view.List.Scroller.ScrollToStart();
        SetList();
    }

    public void SetList()
    {
        for (var i = 0; i < _pointShows.Count; i++)
            _pointShows[i].SetPoint(i);
    }

    private void OnClickQuestion(UiEvent click) =>
        GameHelper.ShowTip_HelpTips(click.Sender, GameHelper.GetLanText("BagPad", "RoleFruitTip1"), "");
}
