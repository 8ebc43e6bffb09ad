/*
 * Lets the player choose a worn seal and engrave its mark, and holds the confirm window for taking
 * a mark apart. Init fills the position cells from FuyinData; a click on a filled cell runs
 * OnClickSeal, which puts a clone of the seal into coreItem and loads the cost. The cost button
 * reads the seal back from coreItem and sends its mark id. That send leaves the page unchanged;
 * MarkSeccess or RefreshMarkPad brings it up to date. DisassembleTip works apart from the page and
 * needs SetBagItem before ShowComponent.
 */
using System.Globalization;
using System.Text;

namespace QKHF;

/// <summary>
/// The seal tab's marks page: the eleven positions, the chosen worn seal, what its mark adds and costs, and the button
/// that engraves it. Only seals of quality 7 with a mark row take a mark, once.
/// </summary>
public sealed class FuyinKeyin : FuyinBase
{
    /// <summary>
    /// A lower bound: OnClickSeal refuses qualities below it and lets higher ones through if they
    /// have a mark row.
    /// </summary>
    private const int MarkQuality = 7;
    private const string ShortColour = "E62E1B";
    private const string EnoughColour = "FFFFFF";

    private Widget? name;
    private Widget? attr_1;
    private Widget? attr_2;
    private Widget? num;
    private Button? costBtn;
    private Widget? instructionsBtn;
    private Dictionary<int, SealSlotItem> fuyinCoreDic = [];
    /// <summary>
    /// Null when the panel has no core button. Chosen is then null and no mark can be sent, because
    /// OnClickCost takes its seal from here.
    /// </summary>
    private SealSlotItem? coreItem;
    private readonly List<GUIBagItem> costList = [];
    /// <summary>
    /// The whole cost found by the last LoadCost. The page shows its first item, while OnClickCost
    /// checks the full list.
    /// </summary>
    private List<BagItem> costItems = [];
    private string insTitle = "";
    private string insContent = "";

    /// <summary>
    /// Null when cores/model is missing or is not a Panel, which turns ShowHero, UpdateModel and
    /// DisposeModel into no-ops.
    /// </summary>
    private UIModelComponent? model;

    private static FuyinData Data => GameDataManager.FuyinData;

    public void ShowHero() => model?.SetModel(LeftRole.BuildModel);

    public void UpdateModel() => model?.Update();

    public void DisposeModel() => model?.Dispose();

    /// <summary>The seal shown as chosen; none when no worn seal of quality 7 is chosen.</summary>
    public BagItem? Chosen => coreItem?.bagitem;

    public override void Init(Panel component)
    {
        base.Init(component);
        name = component.Child("name");
        attr_1 = component.Child("attr_1");
        attr_2 = component.Child("attr_2");
        num = component.Child("num");
        costBtn = component.Child<Button>("costBtn");
        instructionsBtn = component.Child("instructionsBtn");
        fuyinCoreDic = SealSlotItem.Build(component.Child<Panel>("cores")!, OnClickEmpty);
        model = component.Find("cores/model") is Panel host ? new UIModelComponent(host) : null;
        if (component.Child<Button>("core") is { } core)
            coreItem = new SealSlotItem(core);
        if (component.Child("cost_1") is { } cost)
            costList.Add(new GUIBagItem(cost));
        component.Child("attrTitle")?.Text = Text("attrTitle");
        (insTitle, insContent) = (Text("tipTitle"), Text("Content"));
        costBtn?.Clicked.Set(OnClickCost);
        instructionsBtn?.Clicked.Set(() => GameHelper.ShowTip_HelpTips(instructionsBtn, insContent, insTitle));
        SetFuyinEquipItem();
        ClearChosen();
        EnableCost();
    }

    private static string Text(string key) => GameHelper.GetLanText("fuyinmark", key);

    public void SetItemBtnSelected(int pos) => SealSlotItem.Select(fuyinCoreDic, pos);

    public void RefreshEquipList()
    {
        foreach (var cell in fuyinCoreDic.Values)
            cell.Button.Selected = false;
    }

    private void SetFuyinEquipItem()
    {
        // All cells go back to empty before the worn seals are laid in, so a position whose seal
        // was taken off keeps neither the old item nor the old click handler.
        foreach (var cell in fuyinCoreDic.Values)
        {
            cell.ShowEmpty(true);
            cell.SetOnClickAction(OnClickEmpty);
        }

        foreach (var seal in Data.FuyinEquipmentPackIndexs.Values)
        {
            // A seal without a config row is looked up as sub type 0. A seal whose position has no
            // cell is passed over.
            var pos = EquipConst.GetSuitEquipSvrPosBySubType(seal.ItemConfig?.SUB_TYPE ?? 0);
            if (!fuyinCoreDic.TryGetValue(pos, out var cell))
                continue;
            cell.ShowSeal(seal);
            cell.SetOnClickAction(OnClickSeal);
        }
    }

    /// <summary>
    /// Rebuilds the page from the current FuyinData. The choice is dropped as well, so the player
    /// has to pick a seal again before engraving.
    /// </summary>
    public void RefreshMarkPad()
    {
        RefreshEquipList();
        SetFuyinEquipItem();
        ClearChosen();
        EnableCost();
    }

    private void EnableCost()
    {
        if (costBtn is null)
            return;
        costBtn.Enabled = true;
        costBtn.Greyed = false;
        costBtn.Text = Text("costbtn");
    }

    private void DisableCost()
    {
        if (costBtn is null)
            return;
        costBtn.Enabled = false;
        costBtn.Greyed = true;
        costBtn.Text = Text("hasMarked");
    }

    private void ClearChosen()
    {
        num?.Text = "";
        name?.Text = "";
        attr_1?.Text = "";
        attr_2?.Text = "";
        if (coreItem is not null)
        {
            // An emptied core takes no clicks until ShowCore makes it touchable again.
            coreItem.Button.Touchable = false;
            coreItem.SetValue(null);
            coreItem.SetLock(false);
            coreItem.SetGrade(0);
            coreItem.SetIcon("");
            coreItem.SetQual("");
        }

        ClearCost();
    }

    private void ClearCost()
    {
        foreach (var cell in costList)
        {
            cell.SetValue(null);
            cell.SetBg("");
            cell.SetOnClickAction(cell.ShowTips);
        }
    }

    private void OnClickEmpty(SealSlotItem slot)
    {
        SetItemBtnSelected(slot.Data);
        ClearChosen();
        // Clicking a locked position still selects it and clears the choice, but gives no tip
        // about a missing seal.
        if (slot.isLock)
            return;
        if (slot.bagitem is null)
            GameHelper.ShowTip_OperationTips("fuyinmark", "noequip");
    }

    private void OnClickSeal(SealSlotItem slot)
    {
        SetItemBtnSelected(slot.Data);
        ClearChosen();
        coreItem?.SetData(0);
        // Undoes the DisableCost left by a marked seal chosen earlier. If this seal is marked too,
        // the button is turned off again further down.
        EnableCost();
        if (slot.bagitem is not { ItemConfig: { } row } seal)
        {
            GameHelper.ShowTip_OperationTips("fuyinmark", "noequip");
            return;
        }

        // A seal of quality 6 stops here, as does one of quality 7 without a mark row. The core
        // was cleared above, so the refused seal does not become the chosen one.
        if (row.QUALITY < MarkQuality || FuyinData.MarkRow(seal.ItemId) is not { } mark)
        {
            GameHelper.ShowTip_OperationTips("HolyFurnishPad", "markTip");
            return;
        }

        // Has to come before LoadCost, which clears the cost cell when the core holds no seal.
        ShowCore(seal, row);
        SetAttr(mark.PRO);
        name?.Text = $"  {seal.GetItemName()}";
        // A missing entry reads as 0 and counts as not marked. A marked seal keeps its name and
        // attributes on show, but no cost is loaded for it.
        if (Data.FuyinMarkPackIndexs.GetValueOrDefault(seal.PlayerBackpackID) != 0)
        {
            GameHelper.ShowTip_OperationTips("HolyFurnishPad", "hasMarked");
            DisableCost();
            return;
        }

        LoadCost(seal);
    }

    private void ShowCore(BagItem seal, Config_item row)
    {
        if (coreItem is null)
            return;
        // posType is changed on the clone, not on the worn seal. OnClickCost later reads ItemId
        // and PlayerBackpackID from this clone, so it must carry both.
        var shown = seal.CloneBagItem();
        shown.posType = PositionType.None;
        coreItem.ShowSeal(shown);
        // The level shown belongs to the position: it is the StrongLevel stored for the seal's
        // ItemIndex.
        coreItem.SetLevel(
            string.Format(
                GameHelper.GetLanText("soulstone", "equipsoulstonelevel"),
                Data.GetFuyinPosInfoByPos(seal.ItemIndex).StrongLevel
            )
        );
        coreItem.Button.Touchable = true;
        coreItem.SetOnClickAction(core =>
        {
            if (core.isLock)
                return;
            if (core.bagitem is { } item)
                MainGame.EventSystem.Run(EventNames.ItemTipsPad_ShowTips, item, (Widget?)core.Button);
            else
                GameHelper.ShowTip_OperationTips("SealPad", "NoFuyinEquip");
        });
    }

    /// <summary>
    /// Deals the mark's pairs out to two columns by index, even to the left and odd to the right.
    /// With three pairs, the first and third go left and the second goes right.
    /// </summary>
    private void SetAttr(string pro)
    {
        var left = new StringBuilder();
        var right = new StringBuilder();
        foreach (var (index, (id, value)) in ItemTipsData.MarkPairs(pro).Index())
        {
            // Values are stored in tenths of a percent: 125 shows as 12.5% and 50 as 5%. The
            // percent sign stands outside the braces, so it is plain text and does not multiply by
            // 100.
            var line =
                $"[img]ui://HolyFurnishPad/seal_bullet[/img]{AttrHelper.GetAttName(id)}: +"
                + string.Format(CultureInfo.InvariantCulture, "{0:###0.#}%", value * 0.1)
                + "\n";
            (index % 2 == 0 ? left : right).Append(line);
        }

        attr_1?.Text = left.ToString();
        attr_2?.Text = right.ToString();
    }

    private void LoadCost(BagItem seal)
    {
        costItems = Data.LoadCostItem(seal.ItemId);
        // Clears the cell unless there is a cost item, a seal in the core and a cell to draw in.
        // The pattern takes the first of each list, so further cost items are not drawn.
        if (costItems is not [var first, ..] || coreItem?.bagitem is null || costList is not [var cell, ..])
        {
            ClearCost();
            return;
        }

        cell.SetValue(first.CloneBagItem());
        cell.SetItemGrey();
        // Adds up all stacks of the item in the seal bag. Stacks of 3 and 4 against a cost of 5
        // give 7/5 in EnoughColour; a single stack of 3 gives 3/5 in ShortColour.
        var have = Data.FuyinBagItemPackIndexs.Values.Where(item => item.ItemId == first.ItemId).Sum(item => item.Num);
        cell.SetCount(GameHelper.UseTextColor(have < first.Num ? ShortColour : EnoughColour, $"{have}/{first.Num}"));
    }

    private void OnClickCost()
    {
        // When the cost is not covered and the short item has a source text, the click opens the
        // tip on where to get it and sends nothing.
        if (
            costItems.Count > 0
            && !ItemHelper.HasEngouchItem(costItems, out var shortId)
            && LoadConfigHelper.GetItemConfig(shortId) is { ITEM_SOURCE: not "" }
        )
        {
            MainGame.EventSystem.Run(
                EventNames.ItemTipsPad_ShowTipsSource,
                BagItem.Of(shortId),
                (Widget?)costBtn,
                true
            );
            return;
        }

        if (coreItem?.bagitem is not { } seal)
            return;
        // Tested again at the click, since the mark may have been recorded after the seal was
        // chosen.
        if (Data.FuyinMarkPackIndexs.GetValueOrDefault(seal.PlayerBackpackID) != 0)
        {
            GameHelper.ShowTip_OperationTips("HolyFurnishPad", "hasMarked");
            return;
        }

        // The request carries the mark's own id from the row, not the id of the seal or its bag
        // slot.
        if (FuyinData.MarkRow(seal.ItemId) is { } mark)
            CServiceFuyin.SendFuyinMark(mark.MARK_ID);
    }

    /// <summary>
    /// Switches to the marked state without a reload: the cost goes and the button is turned off,
    /// while the core keeps its seal. Choosing another seal enables the button again.
    /// </summary>
    public void MarkSeccess()
    {
        ClearCost();
        DisableCost();
    }

    /// <summary>A dot on each worn seal whose mark is not engraved yet and whose ink the seal bag holds.</summary>
    public bool SetRed()
    {
        var count = 0;
        foreach (var cell in fuyinCoreDic.Values)
        {
            // The entry must exist and be 0. A seal missing from FuyinMarkPackIndexs gets no dot,
            // although the click handlers treat it as unmarked.
            var lit =
                cell.bagitem is { } seal
                && Data.FuyinMarkPackIndexs.TryGetValue(seal.PlayerBackpackID, out var mark)
                && mark == 0
                && FuyinData.MarkRow(seal.ItemId) is not null
                && Data.ItemEnough(seal.ItemId);
            cell.Red?.Visible = lit;
            if (lit)
                count++;
        }

        // Adds to a shared total and does not reset it, so two calls with two lit cells raise
        // redCount by 4.
        Data.redCount += count;
        return count > 0;
    }
}

/// <summary>The window that takes a seal's mark apart, showing what comes back: the mark's cost and the seal.</summary>
public sealed class DisassembleTip : UIComponentBase
{
    private readonly ListView? _disassemObtainUiList;
    private BagItem? bagItem;

    /// <summary>
    /// A null component gives the base an empty Panel and leaves the list null, so InitData does
    /// nothing.
    /// </summary>
    public DisassembleTip(Panel? component)
        : base(component ?? new Panel())
    {
        if (component is null)
            return;
        component.Find("SecondPopupWindow/_title")?.Text = TipText("ItemDisassembleTipTitle");
        component.Find("SecondPopupWindow/des")?.Text = TipText("MakeSureTip");
        component.Find("SecondPopupWindow/tip")?.Text = TipText("DisassembleTipContent");
        component.Find("SecondPopupWindow/makeSureBtn")?.Text = TipText("MakeSureBtn");
        component.Find("SecondPopupWindow/cancelBtn")?.Text = TipText("CanCleBtn");
        _disassemObtainUiList = component.Find("SecondPopupWindow/DisassemObtainUiList") as ListView;
        if (component.Child<Panel>("SecondPopupWindow") is { } frame)
        {
            var window = new SecondPopupWindowCom(frame);
            window.SetTitle(TipText("DisassembleTipTitle"));
            window.SetOnClickCloseBtnEvent(CloseComponent);
        }

        component.Find("SecondPopupWindow/makeSureBtn")?.Clicked.Set(OnSure);
        component.Find("SecondPopupWindow/cancelBtn")?.Clicked.Set(CloseComponent);
    }

    private static string TipText(string key) => GameHelper.GetLanText("fuyinbag", key);

    public BagItem? Seal => bagItem;

    /// <summary>
    /// Stores the seal without redrawing. If the window is already open, call InitData too, because
    /// OnSure reads this field at the click while the rows keep the seal they were built with.
    /// </summary>
    public void SetBagItem(BagItem item) => bagItem = item;

    public override void ShowComponent()
    {
        base.ShowComponent();
        InitData();
    }

    public void InitData()
    {
        if (_disassemObtainUiList is null || bagItem is null)
            return;
        var cost = GameDataManager.FuyinData.LoadCostItem(bagItem.ItemId);
        // Captured in a local so that rows drawn later still show the seal this list was built
        // for, even if the field has changed.
        var seal = bagItem;
        _disassemObtainUiList.Renderer = (index, cell) =>
        {
            var view = new GUIBagItem(cell);
            if (index < cost.Count)
            {
                // The item is set with a count of 1, then SetCount puts the real amount over it as
                // text.
                view.SetValue(cost[index].ItemId, 1);
                view.SetCount(ItemHelper.GetSuitBagItemNum(cost[index].Num));
            }
            else
                view.SetValue(seal.CloneBagItem());
        };
        // The extra row is the seal itself. With one cost item the count is 2: index 0 draws the
        // cost and index 1 falls to the else branch.
        _disassemObtainUiList.Count = cost.Count + 1;
    }

    /// <summary>
    /// Sends the seal's bag id and closes at once, without waiting for an answer. With no seal set
    /// it just closes.
    /// </summary>
    private void OnSure()
    {
        if (bagItem is not null)
            CServicesBuildEquip.SendFuYinMarkChaiJie(bagItem.PlayerBackpackID);
        CloseComponent();
    }
}
