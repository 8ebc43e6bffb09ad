/*
 * Shows a piece that can still be awakened, with its attributes and either an item cost or a
 * condition text. SetHolyBaseAtt must run before the button is of use, because it stores the id
 * and the cost state that OnClickActive reads. The click sends the same request that
 * Page_HolyEquip uses for a level.
 */
namespace QKHF;

/// <summary>A piece not yet awakened: what it gives, and its item or the piece whose level awakens it.</summary>
public sealed class Page_HolyBaseAtt
{
    private readonly HolyEquipPadViews.PageHolyBaseAtt view;
    private readonly List<GUIBagItem> _costItems;
    private readonly List<NormalBaseAtt> _attItems;
    private int _id;
    private bool _costLimit;

    public Page_HolyBaseAtt(Panel self)
    {
        view = new HolyEquipPadViews.PageHolyBaseAtt(self);
        _costItems = HolyGearCells.Cells(view.CostItemList);
        _attItems = HolyGearCells.Rows(view.AttList);
        view.Title.Text = GameHelper.GetLanText("HolyEquip_Upgrade", "BaseProLab");
        view.ActiveBtn.Text = GameHelper.GetLanText("MountPanel", "Active");
        view.QuestionBtn.Title = GameHelper.GetLanText("HolyEquip", "BaseAttTip0");
        view.QuestionBtn.Clicked.Set(() =>
            HolyGearCells.Help(view.QuestionBtn, GameHelper.GetLanText("HolyEquip", "BaseAttTip"))
        );
        view.ActiveBtn.Clicked.Set(OnClickActive);
    }

    public void SetHolyBaseAtt(int id)
    {
        var data = PadDataManager.HolyEquipData;
        // Prefers the row of the current level and falls back to the next one; with neither, the
        // page keeps its former piece.
        if ((data.GetCurUpgradeData(id) ?? data.GetNextUpgradeData(id)) is not { } row)
            return;

        _id = id;
        if (!data.IsActiveByID(id) && data.GetActiveItem(id) is { } cost)
        {
            HolyGearCells.ShowCost(cost.CostItem, _costItems);
            if (cost.CostItem is not null)
                _costLimit = cost.CostLimit;
            view.ActiveStr.Text = cost.CostStr;
            // The button appears only when no condition text stands in its place.
            view.ActiveBtn.Visible = string.IsNullOrEmpty(cost.CostStr);
        }

        HolyGearCells.ShowAttributes(_attItems, HolyGearCells.Att(row.PRO));
    }

    private void OnClickActive()
    {
        // True means the request may go out, despite the name; false shows the cost message.
        if (_costLimit)
            CServicesPlayer.SendShengqiStrong(_id);
        else
            HolyGearCells.SucceedTip(GameHelper.GetLanText("HolyEquip", "CostLimitTip"));
    }
}
