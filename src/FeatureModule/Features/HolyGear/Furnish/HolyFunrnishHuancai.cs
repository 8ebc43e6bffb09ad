/*
 * Draws the recolour page and sends its request. A click on a slot row button arrives at
 * OnClickPosEquip for a worn piece or at OnClickEmptyEquip for an empty position, and each picks
 * one of the three pages of the state controller. The chosen piece's id and its recolour row are
 * kept in the shared HotFixGameData.AddData, not in this class, and OnClickStrongBtn reads them
 * back when it sends. After a reply RefreshPad has the parent tab show the remembered position
 * again.
 */
namespace QKHF;

/// <summary>
/// The recolour page of the holy-furnishing tab: the chosen worn piece and what it becomes, their attributes and the
/// power gained, the cost, and the request; a piece already recoloured shows what it came from.
/// </summary>
public sealed class HolyFunrnishHuancai(Panel self, TabPad_HolyFunrnishBag bagfather) : UIComponentBase(self, bagfather)
{
    private const int NextPage = 0;
    private const int DonePage = 1;
    private const int EmptyPage = 2;
    /// <summary>
    /// HolyFurnishPad binds this same red id to the dot of HuancaiBtn, so the two numbers must stay
    /// equal.
    /// </summary>
    private const int RecolourRed = 16714;
    private const int SourceLinkBase = 1000;

    private GUIBagItem item = null!;
    private GUIBagItem item2 = null!;
    private HolyFunrnishStrongAtt left = null!;
    private HolyFunrnishStrongAtt right = null!;
    private Button questionBtn = null!;
    private ListView costList = null!;
    private Controller state = null!;
    private Widget nextCombat = null!;
    private Widget? tip;
    private string helpTipStr = "";
    private List<BagItem> costItems = [];
    private int urlId;
    private readonly HolyBagReds reds = new(bagfather, RecolourRed);

    public int lastSelectPos { get; private set; }

    public int State => state.Index;

    private static HolyFunrnishData Data => PadDataManager.HolyFunrnishData;

    /// <summary>
    /// Shared state outside the page: it holds the clicked piece's id and the recolour row until
    /// the request is sent.
    /// </summary>
    private static HotFixAddData Pending => HotFixGameData.AddData;

    private static string Text(string key) => GameHelper.GetLanText("TabPad_HolyFunrnishHuancai", key);

    protected override void Init_BindingComponent()
    {
        item = new GUIBagItem(Self.Child("item")!);
        item2 = new GUIBagItem(Self.Child("item2")!);
        left = new HolyFunrnishStrongAtt(Self.Child<Panel>("left")!);
        // Init finds the child widgets. Without it the title would still be null and SetTitle
        // below would quietly do nothing.
        left.Init();
        right = new HolyFunrnishStrongAtt(Self.Child<Panel>("right")!);
        right.Init();
        questionBtn = Self.Child<Button>("questionBtn")!;
        costList = Self.Child<ListView>("itemList")!;
        state = Self.Controller("state")!;
        nextCombat = Self.Child("nextCombat")!;
        tip = Self.Child("tip");
        var strongBtn = Self.Child<Button>("strongBtn")!;
        strongBtn.Title = GameHelper.GetLanText("padGhua", "Huancai");
        strongBtn.Clicked.Set(OnClickStrongBtn);
        var getBtn = Self.Child<Button>("getBtn")!;
        getBtn.Title = GameHelper.GetLanText("TabPad_HolyFunrnishStrong", "GetHolyEquipBtn");
        // urlId is read at the click, so the link follows the empty position chosen last.
        getBtn.Clicked.Set(() => GameHelper.ExecuteUrlById(urlId));
        Self.Child("getText")!.Text = Text("NoEquip");
        questionBtn.Clicked.Set(() => GameHelper.ShowTip_HelpTips(questionBtn, helpTipStr, "", TextAlignment.Left));
        helpTipStr = Text("HelpTip");
        left.SetTitle(Text("Cur"));
        right.SetTitle(Text("Next"));
    }

    public void SubShow()
    {
        ShowComponent();
        PadDataManager.bagPacks.SetNormalQuickBuyCallBack(RefreshCost);
        bagfather.ClickSlot(lastSelectPos);
        bagfather.Owner?.HelpCompoent?.SetExObjShow(5);
    }

    /// <summary>
    /// Undoes SubShow: the quick-buy callback is cleared so that it no longer reaches a hidden
    /// page, the remembered position goes back to 0, and the tab shows the score of all pieces
    /// again.
    /// </summary>
    public void SubHide()
    {
        CloseComponent();
        PadDataManager.bagPacks.ClearNormalQuickBuyCallBack();
        lastSelectPos = 0;
        bagfather.SetCombat(Data.GetAllEqpScore());
        bagfather.Owner?.HelpCompoent?.SetObjShow();
    }

    public void OnClickClose() => SubHide();

    /// <summary>
    /// A null context is a call from code and passes; an event goes on only if its data is a
    /// Button. The slots are refilled before the first is clicked and the red marks are set, since
    /// both work on the new slots.
    /// </summary>
    public void OnClickLefTog(UiEvent? context)
    {
        if (context is not null && context.Data is not Button)
            return;

        bagfather.SetEquipListRed();
        lastSelectPos = 0;
        bagfather.ClickSlot(lastSelectPos);
        reds.MarkSlots();
    }

    public void OnClickPosEquip(UiEvent click)
    {
        // Cleared before the checks, so that a click that fails them leaves 0, which
        // OnClickStrongBtn refuses to send.
        Pending.SelectPlayerBackPackId = 0;
        if (click.Sender is not Button button || button.Data is not long id)
            return;

        Pending.SelectPlayerBackPackId = id;
        if (Data.GetItemInfoFromBody(id) is not { } piece)
            return;

        Data.GetPosInfoByPos(piece.ItemIndex);
        bagfather.MarkSelected(button);
        // The button's name is read as the position number; if it is no number, the piece's own
        // index is used.
        var position = int.TryParse(button.Name, out var pos) ? pos : piece.ItemIndex;
        if (HotFix_GameHelper.GetHolyHuancaiConfig(piece.ItemId) is { } row)
        {
            // Must be set before RefreshCost below, which draws whatever costItems holds.
            costItems = HotFixGameData.AddData.GetHucanCaiCostList(row);
            lastSelectPos = position;
            SetHolyEqpData(row);
            RefreshCost();
        }
        else if (HotFix_GameHelper.IsHolyHuancaied(piece.ItemId))
        {
            state.Index = DonePage;
            tip?.Text = Text("IsHuancaied");
            if (HotFix_GameHelper.GetIsHolyHuancaiedConfig(piece.ItemId) is { } done)
            {
                // This row is found by the recoloured piece, so the first cell shows what it came
                // from and the second what it is now.
                item.SetValue(done.EQUIP_ITEM_ID, 1);
                item2.SetValue(done.CHANGE_ITEM_ID, 1);
            }

            lastSelectPos = position;
            nextCombat.Text = "";
        }
    }

    private void SetHolyEqpData(Config_shengzhuang_huancai row)
    {
        Pending.HuancaiConfig = row;
        item.SetValue(row.EQUIP_ITEM_ID, 1);
        item2.SetValue(row.CHANGE_ITEM_ID, 1);
        nextCombat.Text = "";
        // The scores come from the items that SetValue put into the two cells, so the cells must
        // be filled first. Scores of 1200 and 1500 show a gain of 300; an equal or lower second
        // score leaves the text blank.
        var a = item.BagItem?.GetBaseEquipScore() ?? 0;
        var b = item2.BagItem?.GetBaseEquipScore() ?? 0;
        left.SetHuanCai(AttrHelper.GetAtt(OfItem(row.EQUIP_ITEM_ID)));
        right.SetHuanCai(AttrHelper.GetAtt(OfItem(row.CHANGE_ITEM_ID)));
        state.Index = NextPage;
        if (b - a > 0)
            nextCombat.Text = string.Format(
                GameHelper.GetLanText("common", "upcombat"),
                HotFix_GameHelper.GetCombatNum(b - a)
            );
    }

    /// <summary>
    /// An id without a config row gives an empty sequence, so GetAtt is not handed a null row.
    /// </summary>
    private static IEnumerable<Config_item> OfItem(int itemId) =>
        LoadConfigHelper.GetItemConfig(itemId) is { } row ? [row] : [];

    public void RefreshCost() => HolyFurnishCost.Show(costList, costItems);

    private void OnClickStrongBtn()
    {
        if (HolyFurnishCost.ShowsSourcesOfShortItem(costItems, costList))
            return;

        // Both parts of the selection are needed: the row gives the sub type, the id names the
        // piece.
        if (Pending.HuancaiConfig is { } row && Pending.SelectPlayerBackPackId > 0)
            CServicesBlackSmith2.SendHolyHuancai(1, row.SUB_TYPE, Pending.SelectPlayerBackPackId);
    }

    public void OnClickEmptyEquip(UiEvent click)
    {
        if (click.Sender?.Data is not long pos || pos < 1)
            return;

        bagfather.MarkSelected(click.Sender);
        // Position 12 leads to link 1012.
        urlId = (int)pos + SourceLinkBase;
        state.Index = EmptyPage;
        foreach (var cell in new[] { item, item2 })
            HolyFurnishCom.ShowEmptyPosition(cell, pos);
    }

    /// <summary>After a reply: the chosen position's piece shows afresh, recoloured by now.</summary>
    public void RefreshPad() => bagfather.ShowAgain(lastSelectPos);

    /// <summary>
    /// Only hands the data to HolyBagReds; OnClickLefTog asks it to mark again once the slots are
    /// refilled.
    /// </summary>
    public void SetEquipRed(Dictionary<int, List<long>>? data) => reds.Set(data);
}
