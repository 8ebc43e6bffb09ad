/*
 * Lists the experience sources open to the character's level and runs the link of the row clicked.
 * OnShow calls SetInfo, which refills _listCof from the config and sets the list's count; the
 * renderer and the click handler then look rows up in _listCof by index. The list's order and
 * _listCof must therefore stay in step.
 */
namespace QKHF;

/// <summary>The guide beside the head to where experience is to be had at the character's level; each row runs its link.</summary>
public sealed class FreePointComponent(Panel self, MainPad father) : UIComponentBase(self, father)
{
    private const int Listed = 1;

    private readonly MainPadViews.FreePoint view = new(self);
    private readonly List<Config_getexp> _listCof = [];

    protected override void InitEvent()
    {
        view.CloseBtn.Clicked.Add(OnHide);
        view.FreePointList.Renderer = ItemRendererFreePoint;
        view.FreePointList.ItemClicked.Add(OnClickItem);
    }

    public override void SetFitPos()
    {
        base.SetFitPos();
        Self.X += GUIConst.FitOffValue;
    }

    public override void OnShow()
    {
        base.OnShow();
        SetInfo();
    }

    /// <summary>The sources whose levels hold the character's, both bounds included.</summary>
    public void SetInfo()
    {
        var level = PadDataManager.characterInfo.level;
        _listCof.Clear();
        _listCof.AddRange(
            LoadConfigManager.getexpContainer.list.Where(row =>
                row.TYPE == Listed && row.MIN_LEVEL <= level && level <= row.MAX_LEVEL
            )
        );
        // Set after the refill, because the renderer indexes _listCof up to this count.
        view.FreePointList.Count = _listCof.Count;
    }

    private void ItemRendererFreePoint(int index, Panel cell)
    {
        var row = new MainPadViews.FreePointRow(cell);
        var source = _listCof[index];
        row.Icon.Url = GUIHelper.GetMainPadIconUrl(source.ICONNAME);
        row.Title.Text = GameHelper.GetLanText("MainPad", $"FreePoint_{source.ID}");
        cell.Data = source.OPENLINKID;
    }

    private void OnClickItem()
    {
        // A selection of -1, or one beyond a list that has since become shorter, is ignored rather
        // than indexed.
        if (view.FreePointList.SelectedIndex is var index && index >= 0 && index < _listCof.Count)
            MainGame.EventSystem.Run<int, object?>(EventNames.URLTrigger_ExecuteId, _listCof[index].OPENLINKID, null);
    }
}
