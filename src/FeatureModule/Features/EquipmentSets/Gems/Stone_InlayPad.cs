/*
 * Runs the page for one hole of one equipment slot, with gemIndex naming the hole. For the tree,
 * SelectItem stores the slot record, SetCurInlayGem collects the fitting gems, and Refresh then
 * builds nodes that RenderNode draws. For a hole with a gem, SetUpGradeOrUnloadCom goes through
 * properties, upgrade cost, buying cost and button state in that order, each step reading fields
 * the one before has set. The buttons only send requests; RefreshUpGradeCost recounts the bag
 * afterwards without redrawing the gem.
 */
namespace QKHF;

/// <summary>
/// The gem tab's inlay page: a tree of the bag's gems that fit the chosen hole, by sub-type; or, for a hole with a gem,
/// the gem now and at its next level, what the upgrade costs in lowest gems, buying the missing ones, and the buttons
/// that upgrade, take off and replace it.
/// </summary>
public sealed class Stone_InlayPad(Panel self, TabPad_StonePad host) : UIComponentBase(self, host)
{
    private const string RedCount = "[color=#E62E1B]{0}[/color]";

    private BuildEquipPadViews.StoneInlayPad view = null!;
    private BagItem? equipMent;
    private playerPosInfoMsg? posInfo;
    /// <summary>
    /// The hole that requests are sent for; it must be set before SetCurInlayGem, which picks the
    /// sub-types by it.
    /// </summary>
    public int gemIndex;
    private int[]? subtypeArray;
    private Dictionary<int, int> canInlyGemIds = [];
    private int subType;
    private bool isMaxLvlGem;
    /// <summary>
    /// Item id of a gem from the bag that can replace the present one, or 0 when there is none.
    /// </summary>
    private int quickReplaceGemItemId;
    /// <summary>
    /// Lowest gems the upgrade takes; 0 means there is no upgrade, and OnClickUpgrade refuses it.
    /// </summary>
    private int needcount;
    private int bagcount;
    private bool isEnough;
    private BagItem? lowGemItem;
    private int canbuycnt;
    private int needbuycnt;
    private int needMoney;
    private bool islimitbuy;
    /// <summary>
    /// The last tick the player made that was accepted; OnClickTick puts the box back to it when a
    /// tick is refused.
    /// </summary>
    private bool tickState;
    private int shownGem;
    private GUIBagItem? costCell;
    private PropertyPad? propertyPad;
    private readonly Dictionary<string, string> texts = [];

    private static BuildEquipData Store => GameDataManager.BuildEquip;

    private string T(string key) =>
        texts.TryGetValue(key, out var text) ? text : texts[key] = GameHelper.GetLanText("buildinlay", key);

    public bool TickState => tickState;

    public int NeedMoney => needMoney;

    protected override void Init_BindingComponent() => view = new BuildEquipPadViews.StoneInlayPad(Self);

    protected override void InitExtra()
    {
        view.StoneResonanceBtn.Text = T("StoneCollectBtn");
        view.StonePropertyBtn.Text = T("StonePropertyBtn");
        view.Title.Text = T("CanInlayStone");
        view.UnloadGemBtn.Text = T("unload");
        view.NextTxt.Text = T("nextTxt");
        view.ReplaceBtn.Text = T("replaceBtn");
        view.ReplaceBtnView.Red.Visible = true;
        view.CostTxt.Text = T("costTxt");
        view.Tick.Text = T("tick");
        view.Instructions.Text = T("instructions1");
        view.BackInlayButton.Clicked.Set(() => SetSelectIndex(0));
        view.UnloadGemBtn.Clicked.Set(() => CServicesBuildEquip.SendBlackSmithBesetClear(Slot, gemIndex, 0));
        // The bag id is looked up at the click, because only the item id of the replacement is
        // kept.
        view.ReplaceBtn.Clicked.Set(() =>
            CServicesBlackSmith.SendBlackSmithbesetReplace(
                Slot,
                gemIndex,
                PadDataManager.bagPacks.GetPlayerBackPackId(quickReplaceGemItemId)
            )
        );
        view.Instructions.Clicked.Set(() =>
            GameHelper.ShowTip_HelpTips(view.Instructions, T("helpcontent1"), T("helptitle1"))
        );
        view.StoneResonanceBtn.Clicked.Set(() => host.ShowChainTip());
        view.StonePropertyBtn.Clicked.Set(ShowProperties);
        view.Tick.Clicked.Set(OnClickTick);
        view.UpGradeBtn.Clicked.Set(OnClickUpgrade);
        view.StoneList.NodeRenderer = RenderNode;
    }

    /// <summary>
    /// Falls back on the tab's chosen slot while no record is stored.
    /// </summary>
    private int Slot => posInfo?.Pos ?? host.eqpPos;

    public void SelectItem(BagItem? equipment, playerPosInfoMsg? record) => (equipMent, posInfo) = (equipment, record);

    /// <summary>The sub-types the hole takes and the bag's gems of them, highest id first.</summary>
    public void SetCurInlayGem(List<int> inlaid)
    {
        // The first hole, index 0, asks with 1 and the others with 0, so it can take different
        // sub-types. A null answer ends here, and BuildTree then shows an empty tree.
        subtypeArray = Store.GetInlayGemSubTypes(Slot, gemIndex == 0 ? 1 : 0);
        if (subtypeArray is null)
            return;

        canInlyGemIds = Store.DictionarySort(PadDataManager.bagPacks.GetItemIdsBySubType(subtypeArray));
    }

    public void Refresh(BagItem? equipment, playerPosInfoMsg? record)
    {
        // Needs a record from an earlier SelectItem as well as the new one; otherwise the tree
        // stays as it is.
        if (record is null || posInfo is null)
            return;

        (equipMent, posInfo) = (equipment, record);
        BuildTree();
    }

    private void BuildTree()
    {
        // Cleared before the null check, so a hole without sub-types doesn't keep the nodes of the
        // last one.
        view.StoneList.Root.Clear();
        if (subtypeArray is null)
            return;

        var folders = new Dictionary<int, TreeNode>();
        foreach (var type in subtypeArray)
        {
            var folder = new TreeNode(isFolder: true) { Data = type, Expanded = true };
            // Node data tells RenderNode what to draw: a folder holds the sub-type as an int, a
            // compose button "1,type" and a gem "2,id". The button is added first and so stands
            // above the gems.
            folder.Add(new TreeNode(template: "ui://BuildEquipPad/CompoundStoneBtn") { Data = $"1,{type}" });
            folders[type] = folder;
            view.StoneList.Root.Add(folder);
        }

        foreach (var id in canInlyGemIds.Keys)
        {
            // Gems without a config row, or of a sub-type that has no folder, are left out.
            if (LoadConfigHelper.GetItemConfig(id) is { } row && folders.TryGetValue(row.SUB_TYPE, out var folder))
                folder.Add(new TreeNode { Data = $"2,{id}" });
        }
    }

    private void RenderNode(TreeNode node, Panel cell)
    {
        // Sub-type 7 as an int draws a folder title, "1,7" the compose button of that type and
        // "2,5012" the gem with item id 5012. A change of format must be made here and in
        // BuildTree together.
        switch (node.Data)
        {
            case int type:
                cell.Name = $"{type}";
                cell.Child("title")?.Text = T($"{type}");
                break;
            case string data when data.Split(',') is ["1", var type]:
                cell.Name = $"compose{type}";
                cell.Child("title")?.Text = string.Format(T("ComposeGem"), T(type));
                cell.Child("addTitle")?.Text = T($"Des{type}");
                cell.Child("red")?.Visible = false;
                cell.Data = type.ToInt();
                cell.Clicked.Set(() => GameHelper.ExecuteUrl(T($"ComposeLink_{type}")));
                break;
            case string data when data.Split(',') is ["2", var id]:
                cell.Name = $"gem{id}";
                var row = new IntensifyItem(cell, host);
                row.Init();
                row.SetSpecialShowItem(id.ToInt(), IntensifyItem.GemMaterialMode);
                row.SetSpecailClick();
                break;
        }
    }

    public void SetSelectIndex(int page) => view.Modelctrl.Index = page;

    public void SetRed(bool show) => view.StoneResonanceBtnView.Red.Visible = show;

    /// <summary>The upgrade view of a gem: its properties now and next, and what the upgrade costs.</summary>
    public void SetUpGradeOrUnloadCom(int gemItemId, Dictionary<int, int> gems, bool isClickUpGrade)
    {
        // A gem shown for any reason but an upgrade starts unticked; SetBuyCost below may still
        // tick the box when gems are short and can be bought.
        if (!isClickUpGrade)
        {
            view.Tick.Selected = false;
            tickState = false;
        }

        shownGem = gemItemId;
        var gem = BagItem.Create(0, gemItemId);
        // Set before SetGemPro, which shows the max text by it; subType likewise must be ready for
        // SetUpGradeCost.
        isMaxLvlGem = Store.IsMaxGem(gemItemId);
        subType = gem.ItemConfig?.SUB_TYPE ?? 0;
        quickReplaceGemItemId = Store.GetBagMaxLevelStone(gems, subType, Store.GetGemLevel(gemItemId));
        view.ReplaceCtrl.Index = quickReplaceGemItemId != 0 ? 1 : 0;
        new GUIBagItem(view.GemItem).SetValue(gem);
        view.GemName.Text = gem.ItemName;
        view.GemLvl.Text = string.Format(T("level"), Store.GetGemLevel(gemItemId));
        SetGemPro(gemItemId);
        view.LevelCtrl.Index = isMaxLvlGem ? 1 : 0;
        // A gem at its highest level has no cost to work out.
        if (isMaxLvlGem)
            return;

        SetUpGradeCost(gemItemId, gems);
        SetBuyCost();
        SetUpGradeBtn();
    }

    /// <summary>
    /// Takes the first group of PRO, a list of rows that start with attribute id and value; a
    /// missing item or empty PRO gives an empty list.
    /// </summary>
    private static List<List<int>> Attributes(int itemId) =>
        LoadConfigHelper.GetItemConfig(itemId)?.PRO is [{ } first, ..] ? first : [];

    private void SetGemPro(int gemItemId)
    {
        var now = Attributes(gemItemId);
        if (now.Count == 0)
            return;

        var next = Store.GetGem(gemItemId, true) is { } up ? Attributes(up.ITEM_ID) : [];
        // Row 0 is kept for the total power. With 2 attributes now and 3 at the next level there
        // are 4 rows, and row k shows attribute k - 1.
        var rows = 1 + Math.Max(now.Count, next.Count);
        view.GemProUiList.Count = rows;
        var (power, nextPower) = (0, 0);
        for (var k = 1; k < rows; k++)
        {
            // The two levels are paired by position, not by id. A missing row counts as (0, 0), so
            // a new attribute shows 0 now, and its id is then taken from the next level.
            var cur = now.ElementAtOrDefault(k - 1) is [var a, var v, ..] ? (a, v) : (0, 0);
            var nxt = next.ElementAtOrDefault(k - 1) is [var na, var nv, ..] ? (na, nv) : (0, 0);
            var id = cur.Item1 != 0 ? cur.Item1 : nxt.Item1;
            if (view.GemProUiList.CellAt(k) is not Panel cell)
                continue;

            var line = new BuildEquipPadViews.GemProRow(cell);
            line.Icon.Url = GUIHelper.GetCommonUrl(AttrHelper.GetAttIconName(id));
            line.Attname.Text = AttrHelper.GetAttName(id) + ":";
            line.Attval.Text = AttrHelper.GetAttStrByKey(id, cur.Item2);
            line.Attnextval.Text = isMaxLvlGem ? T("max") : AttrHelper.GetAttStrByKey(id, nxt.Item2);
            power += AttrHelper.GetOneAttCombat(id, cur.Item2);
            nextPower += AttrHelper.GetOneAttCombat(id, nxt.Item2);
        }

        // Filled last, since both sums are complete only after the loop.
        if (view.GemProUiList.CellAt(0) is Panel head)
        {
            var line = new BuildEquipPadViews.GemProRow(head);
            line.Icon.Url = "";
            line.Attname.Text = T("power");
            line.Attval.Text = $"{power}";
            line.Attnextval.Text = isMaxLvlGem ? T("max") : $"{nextPower}";
        }
    }

    private void SetUpGradeCost(int gemItemId, Dictionary<int, int> gems)
    {
        // The count comes back through this shared field, not as a result. Zeroing it first makes
        // needcount 0 when there is no next gem.
        Store.curNeedGemCount = 0;
        if (Store.GetGem(gemItemId, true) is { } next)
            Store.GetNeedLowGemNum(next.ITEM_ID, 1, 1);
        needcount = Store.curNeedGemCount;
        lowGemItem = Store.CreateSameSubTypeLowGem(subType);
        costCell ??= new GUIBagItem(view.NeedCostItem);
        costCell.SetValue(lowGemItem);
        CountBag(gems, gemItemId);
    }

    /// <summary>
    /// Sets isEnough, which SetBuyCost and SetUpGradeBtn read, so it has to run before them. The
    /// count reads like "3/9", in red while short.
    /// </summary>
    private void CountBag(Dictionary<int, int> gems, int gemItemId)
    {
        bagcount = Store.GetBagLowGemNum(gems, gemItemId);
        isEnough = bagcount >= needcount;
        var text = $"{bagcount}/{needcount}";
        costCell?.SetCount(isEnough ? text : string.Format(RedCount, text));
    }

    private long BoundDiamonds => Game.CharacterInfo.bndyb;

    /// <summary>
    /// With islimitbuy set, only the money counts. Otherwise the shop must also have at least one
    /// left and enough for all the missing gems.
    /// </summary>
    private bool CanAutoBuy =>
        islimitbuy
            ? BoundDiamonds >= needMoney
            : canbuycnt >= 1 && canbuycnt >= needbuycnt && BoundDiamonds >= needMoney;

    private void SetBuyCost()
    {
        // With enough gems the buying fields keep their old values, which is why OnClickUpgrade
        // sets the price to 0 itself.
        if (isEnough || lowGemItem is null)
            return;

        canbuycnt = GameDataManager._shopData.GetLeftBuyCoutByItemId(lowGemItem.ItemId, out var price, out islimitbuy);
        // Needing 9 and holding 3 at a price of 10 gives 6 to buy for 60.
        needbuycnt = needcount - bagcount;
        needMoney = needbuycnt * price;
        // Ticks the box for the player when the purchase is possible, and unticks it when it
        // isn't.
        view.Tick.Selected = CanAutoBuy;
    }

    /// <summary>
    /// Three outcomes: enough gems enables the button with its red mark; short and unticked
    /// disables it; short and ticked shows the price and enables it only if CanAutoBuy holds. It
    /// reads the tick, so it comes after SetBuyCost.
    /// </summary>
    private void SetUpGradeBtn()
    {
        var button = view.UpGradeBtn;
        if (isEnough)
        {
            (button.Enabled, button.Text) = (true, T("upgradeTxt"));
            view.UpGradeBtnView.Red.Visible = true;
            return;
        }

        view.UpGradeBtnView.Red.Visible = false;
        if (!view.Tick.Selected)
        {
            (button.Enabled, button.Text) = (false, T("upgradeTxt"));
            return;
        }

        // The price is in bound diamonds, as the question that follows says; the icon names them on the button.
        button.Enabled = CanAutoBuy;
        button.Text = T("upgradeTxt1") + GUIConst.PKG_BINDDIAMOND + needMoney;
    }

    private void OnClickTick()
    {
        // Selected is taken as the state after the click, so only switching the box on is checked
        // against the shop.
        if (view.Tick.Selected && lowGemItem is { } low && !GameDataManager._shopData.CheckCanBuyByItemId(low.ItemId))
        {
            GameHelper.ShowTip_OperationTips("buildinlay", "canbuyshop");
            view.Tick.Selected = tickState;
            return;
        }

        tickState = view.Tick.Selected;
        SetUpGradeBtn();
    }

    private void OnClickUpgrade()
    {
        if (needcount == 0)
        {
            GameHelper.ShowTip_OperationTips("buildinlay", "CantUpGrade");
            return;
        }

        // Unticked, the request goes out at once with no buying and no price. Ticked, the player
        // has to confirm the price first.
        if (!view.Tick.Selected)
        {
            host.IsClickUpGrade = true;
            CServicesBlackSmith.SendComposeGem(Slot, gemIndex, 0, 0, 0);
            return;
        }

        if (isEnough)
            needMoney = 0;
        // Copied to a local so that the price sent is the one the player was asked about, even if
        // needMoney changes while the dialog is open.
        var price = needMoney;
        GameHelper.ShowTip_Dialog(
            T("UpGradetitle"),
            string.Format(T("UpGradedes"), price),
            () =>
            {
                host.IsClickUpGrade = true;
                CServicesBlackSmith.SendComposeGem(Slot, gemIndex, 1, price, 0);
            }
        );
    }

    /// <summary>After a quick buy: the bag counted again, then the buying state and the button.</summary>
    public void RefreshUpGradeCost(Dictionary<int, int> gems, int gemItemId)
    {
        // Created by whichever cost method runs first and then reused.
        costCell ??= new GUIBagItem(view.NeedCostItem);
        // needcount stays from the last SetUpGradeOrUnloadCom; only the bag's side is counted
        // again.
        CountBag(gems, gemItemId);
        SetBuyCost();
        SetUpGradeBtn();
    }

    private void ShowProperties()
    {
        // Built on the first click and kept; the list is filled anew each time it is opened.
        if (propertyPad is null)
        {
            propertyPad = new PropertyPad((Panel)view.PropertyPad, PadBase);
            propertyPad.Init();
        }

        propertyPad.ShowComponent();
        propertyPad.SetPropertyList(Store.GetAllBodyEqpStonePro());
    }

    /// <summary>
    /// The gem last given to SetUpGradeOrUnloadCom, 0 before the first one.
    /// </summary>
    public int ShownGem => shownGem;
}

/// <summary>The summed properties of the gems on all the worn pieces.</summary>
public sealed class PropertyPad(Panel self, GUIPadBase? pad = null) : UIComponentBase(self, pad)
{
    private BuildEquipPadViews.GemPropertyPad view = null!;

    protected override void Init_BindingComponent() => view = new BuildEquipPadViews.GemPropertyPad(Self);

    protected override void InitExtra()
    {
        view.Title.Text = GameHelper.GetLanText("buildinlay", "PropertyPadTitle");
        view.Closebtn.Clicked.Set(CloseComponent);
    }

    /// <summary>
    /// Replaces the whole list, one row for each attribute id with its sum.
    /// </summary>
    public void SetPropertyList(Dictionary<int, int> properties) =>
        view.InfoList.Show(
            properties.ToList(),
            (entry, cell) =>
            {
                var row = new BuildEquipPadViews.GemAttRow(cell);
                row.AttName.Text = AttrHelper.GetAttName(entry.Key);
                row.AttValue.Text = GameHelper.UseTextColor(
                    UIConst.Font_C4,
                    AttrHelper.GetAttStrByKey(entry.Key, entry.Value)
                );
            }
        );
}
