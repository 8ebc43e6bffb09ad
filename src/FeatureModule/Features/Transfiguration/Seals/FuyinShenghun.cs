/*
 * Lists the shenghun items and lets the player use them one at a time. InitBagList takes the item
 * ids and the held stacks from FuyinData, and the list then calls RenderRow, which wraps the cell
 * in a new ShenghunListItem and fills it in a fixed order: value, click handler, stock, progress.
 * A row keeps its bag-slot id in the use button's Data, and the click handler reads it from there.
 * Uses, limits and stock live in FuyinData, so RefreshAllItem has to run after they change.
 */
using System.Text;

namespace QKHF;

/// <summary>
/// The seal tab's shenghun page: a row for each shenghun item of the item table, with what its uses have gathered, the
/// uses against the limit, the stock in the seal bag, and a button that uses one.
/// </summary>
public sealed class FuyinShenghun : FuyinBase
{
    private ListView shenghunList = null!;
    private Widget? instructionsBtn;
    private List<BagItem> baglist = [];
    /// <summary>
    /// Item ids in the order of Data.ShenghunType; a row's index in the list is its index here.
    /// </summary>
    private List<int> type = [];
    private string insTitle = "";
    private string insContent = "";

    private static FuyinData Data => GameDataManager.FuyinData;

    public override void Init(Panel component)
    {
        base.Init(component);
        component.Child("shenghunType")?.Text = Text("shenghuntype");
        component.Child("pro")?.Text = Text("pro");
        component.Child("use")?.Text = Text("use");
        shenghunList = component.Child<ListView>("shenghunList")!;
        instructionsBtn = component.Child("instructionsBtn");
        (insTitle, insContent) = (Text("tipTitle"), Text("Content"));
        Data.InitShenghunTotalTime();
        instructionsBtn?.Clicked.Set(() => GameHelper.ShowTip_HelpTips(instructionsBtn, insContent, insTitle));
        shenghunList.Renderer = RenderRow;
        // Fills type and baglist before the count is set, because RenderRow reads both.
        InitBagList();
        shenghunList.Count = Data.ShenghunType.Count;
    }

    internal static string Text(string key) => GameHelper.GetLanText("fuyinshenghun", key);

    private void InitBagList()
    {
        Data.UpdateShenghunBagItem();
        // Sorted by ItemIndex, so RenderRow's first match is the stack with the lowest index. With
        // stacks at 3 and 8, the use button sends the one at 3.
        baglist = [.. Data.ShenghunBagItemPackIndexs.Values.OrderBy(item => item.ItemIndex)];
        type = [.. Data.ShenghunType.Select(row => row.ITEM_ID)];
    }

    public void RefreshAllItem()
    {
        baglist.Clear();
        InitBagList();
        shenghunList.Refresh();
        shenghunList.Count = Data.ShenghunType.Count;
    }

    private void RenderRow(int index, Widget cell)
    {
        cell.Name = $"{index}";
        if (cell is not Panel panel)
            return;
        var row = new ShenghunListItem();
        row.Init(panel);
        // An index past the end or an id of 0 leaves the cell as Init set it, with no item and no
        // bag id.
        if (index >= type.Count || type[index] == 0)
            return;
        var itemId = type[index];
        if (baglist.FirstOrDefault(item => item.ItemId == itemId) is { } match)
        {
            row.SetData(match.PlayerBackpackID);
            row.SetValue(match);
        }
        else
            row.SetValue(itemId);

        // The order matters: SetExtra replaces this handler when the item is not held, and
        // RefreshList then has the last word on whether the button can be touched.
        row.SetOnClickUseBtn(() => OnClickUse(row));
        row.SetExtra();
        row.RefreshList();
    }

    private static void OnClickUse(ShenghunListItem row)
    {
        // Without a held stack, Data is null and nothing is sent. The pattern matches a boxed long
        // exactly, so an id stored as an int would be ignored.
        if (row.Backpack is long id)
            CServiceFuyin.SendUseShenghun(id, 1);
    }
}

/// <summary>One row of the shenghun page.</summary>
public sealed class ShenghunListItem
{
    private Panel Self = null!;
    private GUIBagItem guiBagItem = null!;
    private Widget? proText;
    private Widget? num;
    private ProgressBar? exprienceBar;
    private Button? useBtn;
    private Widget? red;
    private ImageWidget? _expClip;
    private BagItem? _bagitem;
    private List<ItemAttInfo> _tempItemAttData = [];

    private static FuyinData Data => GameDataManager.FuyinData;

    /// <summary>The bag-slot id that the use button sends.</summary>
    public object? Backpack => useBtn?.Data;

    public void Init(Panel component)
    {
        Self = component;
        exprienceBar = component.Child<ProgressBar>("exprienceBar");
        useBtn = component.Child<Button>("useBtn");
        useBtn?.Text = FuyinShenghun.Text("useBtn");
        guiBagItem = new GUIBagItem(component.Child("item")!);
        proText = component.Child("proText");
        num = component.Child("num");
        _expClip = component.Child<ImageWidget>("expClip");
        _expClip?.PlayEnded.Set(() => _expClip.Visible = false);
        red = useBtn?.Child("red");
        // Forgets the former item and bag id, since SetValue refuses to replace an item and a
        // leftover id would be sent by the button.
        _bagitem = null;
        useBtn?.Data = null;
    }

    public void SetData(object data) => useBtn?.Data = data;

    public void SetValue(BagItem item)
    {
        // The first item set stays until Init runs again. An item without a config row is refused,
        // and RefreshList then has nothing to show.
        if (item.ItemConfig is null || _bagitem is not null)
            return;
        guiBagItem.SetValue(item);
        guiBagItem.SetCount("");
        guiBagItem.SetBnd(false);
        _bagitem = item;
        SetName();
    }

    public void SetValue(int itemId)
    {
        guiBagItem.SetValue(itemId, 1);
        guiBagItem.SetCount("");
        // This item is made by the cell from the id and does not come from the seal bag, so it
        // serves for the name and attributes of something the player does not hold.
        _bagitem = guiBagItem.BagItem;
        SetName();
    }

    private void SetName() => Self.Child("name")?.Text = _bagitem?.GetItemName() ?? "";

    public void SetOnClickUseBtn(Action use)
    {
        useBtn?.Clicked.Set(() =>
        {
            use();
            RefreshList();
            PlayExpClip();
        });
    }

    /// <summary>The stock in the seal bag; without the item, the button says so instead of using it.</summary>
    public void SetExtra()
    {
        var held = _bagitem is not null && Data.FuyinBagItemPackIndexs.ContainsValue(_bagitem);
        if (!held)
        {
            num?.Text = "0/1";
            useBtn?.Clicked.Set(() => GameHelper.ShowTip_OperationTips("SealPad", "NoShenghun"));
            return;
        }

        // Sums over all stacks: 2 and 5 show as 7/1. The 1 is the amount a click sends.
        var stock = Data
            .FuyinBagItemPackIndexs.Values.Where(item => item.ItemId == _bagitem!.ItemId)
            .Sum(item => item.Num);
        num?.Text = $"{stock}/1";
        useBtn?.Touchable = true;
        useBtn?.Greyed = false;
    }

    public void RefreshList()
    {
        if (_bagitem is null)
            return;
        _tempItemAttData = GameDataManager.itemTipsData.GetShenghunItemAttribute(_bagitem).attData;
        SetText();
        var used = Data.ShenghunUseTime.GetValueOrDefault(_bagitem.ItemId);
        // An item with no known limit gets -1, which leaves the bar's maximum alone and cannot
        // equal a use count above 0.
        var limit = Data.ShenghunTotalTime.GetValueOrDefault(_bagitem.ItemId, -1);
        if (exprienceBar is not null)
        {
            if (limit >= 0)
                exprienceBar.Max = limit;
            exprienceBar.Value = used;
        }

        // With a limit of 10, 9 uses leave the button on and 10 turn it off with the usemax text.
        // A limit of 0 with no uses does not count as full.
        var full = used > 0 && used == limit;
        if (useBtn is not null)
        {
            useBtn.Touchable = !full;
            useBtn.Greyed = full;
            useBtn.Text = FuyinShenghun.Text(full ? "usemax" : "useBtn");
        }

        // The dot needs a bar that is not at its maximum and an item from the seal bag; a row
        // without a bar stays dark.
        var lit =
            exprienceBar is not null
            && exprienceBar.Value != exprienceBar.Max
            && Data.FuyinBagItemPackIndexs.ContainsValue(_bagitem);
        SetRed(lit);
        // Each call that ends lit adds one, including the call made after a click on the use
        // button.
        if (lit)
            Data.redCount++;
    }

    public void SetText()
    {
        var text = new StringBuilder();
        foreach (var (index, entry) in _tempItemAttData.Index())
        {
            // The last of several entries starts a new line: three entries give two on the first
            // line and one on the second. A single entry gets no break.
            if (index == _tempItemAttData.Count - 1 && index > 0)
                text.Append('\n');
            text.Append(entry.Key).Append("  ").Append(entry.Value).Append("    ");
        }

        proText?.Text = text.ToString();
    }

    public void PlayExpClip()
    {
        if (_expClip is null)
            return;
        _expClip.Visible = true;
        // Starts from the first frame, so a click during playback restarts the clip. The PlayEnded
        // handler set in Init hides it afterwards.
        _expClip.Frame = 0;
        _expClip.Play(times: 1);
    }

    public void CloseClip() => _expClip?.Visible = false;

    public void SetRed(bool lit) => red?.Visible = lit;
}
