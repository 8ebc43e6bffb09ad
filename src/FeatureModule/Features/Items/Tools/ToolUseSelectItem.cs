/*
 * Lets the player pick one entry of a gift package and the number of gifts to open. OnRequest
 * loads the entries and preselects one; each change of amount then redraws the rows, since their
 * counts are multiplied by Amount, and rewrites the description. Confirming reports the amount
 * together with the selected position in the list.
 */
namespace QKHF;

/// <summary>Asks which entry of a gift to take, and how many of the gifts to open.</summary>
public sealed class ToolUseSelectItem : ToolAmountBox
{
    private readonly ToolPadViews.ToolUseSelectItem view;

    /// <summary>The gift's entries. One that suits no item stays in its place, since the server counts them all.</summary>
    private List<ItemInfoData?> itemPackgs = [];

    public ToolUseSelectItem(ToolPad father, ToolPadViews.ToolUseSelectItem view)
        : base(father, view.Root, view.SelectBtn)
    {
        this.view = view;
        view.ItemList.Renderer = ItemRenderer;
        view.ItemList.ItemClicked.Add(OnClickBagItem);
    }

    /// <summary>
    /// Null when nothing is selected, the index is out of range, or the entry at that place suits
    /// no item.
    /// </summary>
    private ItemInfoData? Chosen => itemPackgs.ElementAtOrDefault(view.ItemList.SelectedIndex);

    protected override void OnRequest()
    {
        // A request without an item configuration looks up key 0; if no package is found, the null
        // text goes to the parser.
        var package = LoadConfigManager.ItemPackageContainer.dict.GetValueOrDefault(
            Request.BagItemInfo?.ItemConfig?.EFFECT_VALUE ?? 0
        );
        itemPackgs = GameHelper.StrToIntList2d(package?.ITEM_INFO).ConvertAll(LoadConfigManager.GetItemInfoDataByList);
        view.ItemList.Count = itemPackgs.Count;
        // Selects the first usable entry, or -1 when there is none, which makes Chosen null.
        view.ItemList.SelectedIndex = itemPackgs.FindIndex(entry => entry is not null);
        view.ItemList.Scroller?.ScrollToStart();
    }

    protected override void OnAmountChanged()
    {
        view.ItemList.Refresh();
        CurBagItem.SetCount(Amount);
        DescribeChoice();
    }

    protected override Action TakeAnswer()
    {
        // The index is that of the full list, null entries included, so hidden rows must not be
        // removed from itemPackgs.
        var (answer, amount, index) = (Request.SureSelectAction, Amount, view.ItemList.SelectedIndex);
        Request.SureSelectAction = null;
        return () => answer?.Invoke(amount, index);
    }

    private void ItemRenderer(int index, Widget element)
    {
        // An unusable entry hides its row but keeps its index. Visible is set both ways because a
        // list may reuse the widget for another entry.
        element.Visible = itemPackgs[index] is not null;
        if (itemPackgs[index] is not { } entry)
            return;

        var row = new ToolPadViews.GiftEntry(element);
        var cell = new GUIBagItem(row.Item);
        cell.SetValue(entry.Id, entry.Num * Amount, entry.IsBnd);
        // An entry of 3 with an Amount of 4 shows 12.
        cell.SetCount(entry.Num * Amount);
        var progress = UnlockProgress
            .Lines(cell.BagItem?.ItemConfig)
            .Select(line => $"\n[color=#E62E1B]{line}[/color]");
        row.ExtraTitle.Text =
            $"[color=#795350]{GameHelper.GetLanText_ItemName(entry.Id)}[/color]{string.Concat(progress)}";
    }

    private void OnClickBagItem()
    {
        // The description is updated on every click; the tips also need a usable entry and an
        // existing cell to attach to. They show the count for one gift, not multiplied by Amount.
        DescribeChoice();
        if (Chosen is { } entry && view.ItemList.CellAt(view.ItemList.SelectedIndex) is { } element)
            MainGame.EventSystem.Run(
                EventNames.ItemTipsPad_ShowTips,
                BagItem.Of(entry.Id, entry.Num, entry.IsBnd),
                element
            );
    }

    private void DescribeChoice() =>
        view.SelectDes.Text = string.Format(
            GameHelper.GetLanText("ToopTip", "useSelectDes"),
            Chosen is { } entry ? GameHelper.GetLanText_ItemName(entry.Id) : "",
            (Chosen?.Num ?? 0) * Amount
        );
}
