/*
 * Shows a magic weapon in three pages: binding it, refining it and raising its stars. The first
 * page is complete in itself: SetEquipInfo loads the weapon's row and cost, and OnClickActive
 * sends the binding request or shows where the item comes from. The other two only supply data and
 * requests to WeaponStrongPage and WeaponStarPage, through overrides that look up levels, stars
 * and configuration rows by weapon id. All requests go out through SendDoMagicWeaponFun and differ
 * in the operation they name.
 */
namespace QKHF;

/// <summary>A magic weapon not yet bound: what it gives, and the item that binds it.</summary>
public sealed class Page_FabaoBaseAtt
{
    private readonly HolyEquipPadViews.PageFabaoBaseAtt view;
    private readonly List<GUIBagItem> costItems;
    private readonly List<NormalBaseAtt> attItems;
    private readonly string costLimitTip = GameHelper.GetLanText("HolyEquipPad", "FaBao_CostLimitTip");
    private int id;
    private int weaponID;
    /// <summary>
    /// Reads the other way round from its name: true lets the binding request be sent, false leads
    /// to the tips.
    /// </summary>
    private bool costLimit;
    private int shopId;
    private MagicWeaponCost? cost;

    public Page_FabaoBaseAtt(Panel self)
    {
        view = new HolyEquipPadViews.PageFabaoBaseAtt(self);
        costItems = HolyGearCells.Cells(view.CostItemList);
        attItems = HolyGearCells.Rows(view.AttList);
        view.Title.Text = GameHelper.GetLanText("HolyEquipPad", "FaBao_BaseProLab");
        view.ActiveBtn.Text = GameHelper.GetLanText("HolyEquipPad", "FaBao_Active");
        view.GoToBuyTxt.Text = $"[u]{GameHelper.GetLanText("LinkName", 108)}[/u]";
        view.ActiveBtn.Clicked.Set(OnClickActive);
        // The handler reads shopId at the moment of the click, so setting it once here serves
        // whichever weapon is shown later.
        view.GoToBuyTxt.Clicked.Set(() => HolyGearCells.QuickBuy(shopId));
    }

    public void SetEquipInfo(int entryId, int magicWeaponID)
    {
        (id, weaponID) = (entryId, magicWeaponID);
        var data = GameDataManager.FaBaoData;
        // Without an activation row the method stops here, leaving the cost and attributes on the
        // page as they were.
        if (data.GetActiveData(magicWeaponID) is not { } row)
            return;

        if (!data.IsActiveByID(magicWeaponID))
        {
            cost = data.GetActiveItem(magicWeaponID);
            SetCost();
            SetStr();
        }

        HolyGearCells.ShowAttributes(attItems, HolyGearCells.Att(row.PRO));
        // Hands over RefreshCost so that a quick buy can update the owned counts and the shop link
        // without reloading the whole page.
        PadDataManager.bagPacks?.SetNormalQuickBuyCallBack(RefreshCost);
    }

    public void RefreshCost()
    {
        var data = GameDataManager.FaBaoData;
        // A weapon that has been bound meanwhile has no binding cost to show, so its cells are
        // left alone.
        if (data.IsActiveByID(weaponID))
            return;

        cost = data.GetActiveItem(weaponID);
        SetCost();
    }

    private void SetStr()
    {
        // A condition text and the button exclude each other: any text hides the button, and an
        // empty or missing one shows it.
        var text = cost?.CostStr ?? "";
        view.ActiveStr.Text = text;
        view.ActiveBtn.Visible = text.Length == 0;
    }

    private void SetCost()
    {
        view.GoToBuyTxt.Visible = false;
        shopId = 0;
        if (cost?.CostItem is { Count: > 0 } items)
            costLimit = cost.CostLimit;
        HolyGearCells.ShowCost(cost?.CostItem, costItems);
        // Only a cost of exactly one item that is sold in a shop gives an id. Two cost items give
        // 0, and the link stays hidden.
        shopId = HolyGearCells.ShopIdOf(cost?.CostItem);
        view.GoToBuyTxt.Visible = shopId > 0;
    }

    private void OnClickActive()
    {
        var item = costItems[0].BagItem;
        if (costLimit)
        {
            // The request carries the item in the first cost cell, or 0 when that cell holds none.
            CServicesPlayer.SendDoMagicWeaponFun(FaBaoSystem.Activate, weaponID, item?.ItemId ?? 0, 0);
            return;
        }

        // The source tip needs an item, but the message about the missing cost is shown either
        // way.
        if (item is not null)
            MainGame.EventSystem.Run(EventNames.ItemTipsPad_ShowTipsSource, item, costItems[0].Self, true);
        HolyGearCells.SucceedTip(costLimitTip);
    }
}

/// <summary>A bound magic weapon's refining: fed with the ores of its constant.</summary>
public sealed class Page_FabaoStrongAtt(Panel self)
    : WeaponStrongPage(self, GameHelper.GetLanText("HolyEquipPad", "FaBao_LevelTitle"))
{
    private static FaBaoData Data => GameDataManager.FaBaoData;

    protected override IReadOnlyList<int> CostIds => Data.StrongCost;

    /// <summary>
    /// A weapon without an entry in MagicWeaponInfos counts as having 0 experience.
    /// </summary>
    protected override (int Level, int MaxLevel, int Star, int Exp) State(int id) =>
        (
            Data.GetUpgradeLvlByID(id),
            Data.GetMaxUpgradeLevel(id),
            Data.GetStarByID(id),
            Data.MagicWeaponInfos.GetValueOrDefault(id)?.Exp ?? 0
        );

    /// <summary>
    /// Null tells the base page that the configuration has no row for this weapon at that level.
    /// </summary>
    protected override (string Pro, int Exp, int NeedStar, string Cost)? LevelRow(int id, int level) =>
        LoadConfigHelper.GetMagicWaponLevelData(id, level) is { } row
            ? (row.PRO, row.EXP, row.NEED_STAR, row.COST_ITEM)
            : null;

    /// <summary>Only a next level that names a cost checks the star.</summary>
    protected override (string Shown, string Tip)? StarLimit(int star, int needStar, string nextCost) =>
        nextCost.Split(',').Length < 2 || star >= needStar
            ? null
            : (
                string.Format(GameHelper.GetLanText("HolyEquip_Upgrade", "UpgradeTip1"), needStar),
                string.Format(GameHelper.GetLanText("HolyEquipPad", "FaBao_UpgradeTip1"), needStar)
            );

    protected override void LevelUp() =>
        CServicesPlayer.SendDoMagicWeaponFun(FaBaoSystem.LevelUp, WeaponId, CostItemId, 0);

    protected override void LevelUpAll()
    {
        // Refining all levels asks CheckStrongLimit first and sends nothing when it answers false.
        if (CheckStrongLimit())
            CServicesPlayer.SendDoMagicWeaponFun(FaBaoSystem.LevelUpAll, WeaponId, CostItemId, 0);
    }
}

/// <summary>A bound magic weapon's stars.</summary>
public sealed class Page_FabaoUpStarAtt(Panel self) : WeaponStarPage(self)
{
    protected override int StarOf(int id) => GameDataManager.FaBaoData.GetStarByID(id);

    protected override (string Pro, string Cost)? StarRow(int id, int star) =>
        LoadConfigHelper.GetMagicWaponStarData(id, star) is { } row ? (row.PRO, row.COST_ITEM) : null;

    /// <summary>
    /// The base page passes in the cost item, and only its id is sent, not its count.
    /// </summary>
    protected override void StarUp(BagItem cost) =>
        CServicesPlayer.SendDoMagicWeaponFun(FaBaoSystem.StarUp, WeaponId, cost.ItemId, 0);
}
