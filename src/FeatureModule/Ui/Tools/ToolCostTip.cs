/*
 * Fills the pad's cost page from a ToolCostInfo: texts, a list of items and a confirming button.
 * The tool is built once and refilled for each request, so the button is given a new handler each
 * time, which holds the info now shown.
 */
namespace QKHF;

/// <summary>Lists what a step will consume beside what the player holds.</summary>
public sealed class ToolCostTip
{
    private const int GoldItem = 142101;
    private const int EnergyItem = 142110;

    private readonly ToolPad _father;
    private readonly ToolPadViews.CostItemTip view;

    public ToolCostTip(ToolPad father, ToolPadViews.CostItemTip view)
    {
        _father = father;
        this.view = view;
        view.CloseBtn.Clicked.Add(father.Close);
    }

    public void SetCostTip(ToolCostInfo? info)
    {
        if (info is null)
            return;

        view.PadType.SetSilently(Math.Clamp(info.type, 0, view.PadType.Pages.Count - 1));
        view.Subtitle.Text = info.Title ?? "";
        view.Content.Alignment = info.alignType;
        view.Content.VerticalAlignment = info.VertAlignType;
        view.Content.Text = info.Content ?? "";
        view.SureBtn.Text = info.BtnLabel ?? "";
        view.GList.Show(info.ShowItem ?? [], ShowCost);
        view.SureBtn.Clicked.Set(() => Confirm(info));
    }

    private static void ShowCost(BagItem item, Widget widget)
    {
        var held = ItemHelper.GetItemCount(item.ItemId, 0);
        // Gold and energy show the need alone. Other items show held/needed: 3 held of 5 reads
        // "3/5", in red because 3 is below 5.
        var count = item.ItemId is GoldItem or EnergyItem ? $"{item.Num}" : $"{held}/{item.Num}";
        var cell = new GUIBagItem();
        cell.Init((Panel)widget);
        cell.SetValue(item);
        cell.SetSpecialNum(held < item.Num ? string.Format(GUIConst.Font_Red, count) : count);
    }

    private void Confirm(ToolCostInfo info)
    {
        info.SureCallBack0?.Invoke();
        // Tested after the callback, which may have turned the pad to another tool's page; that
        // tool then stays open.
        if (info is { CanCloseFather: true, type: 0 } && _father.Page == ToolPage.Cost)
            _father.Close();
    }
}
