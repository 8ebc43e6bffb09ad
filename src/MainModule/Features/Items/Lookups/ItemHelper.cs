/// <summary>Finds, counts, builds, names and prices the main character's items.</summary>
/// <remarks>A bind filter is 1 for unbound items only, 2 for bound ones only, and anything else for all.</remarks>
public static partial class ItemHelper
{
    private const int WingEnergyItemKey = 2341;
    private const int XinFaEnergyItemKey = 2362;

    /// <summary>The item that stands for the pets' errand energy, which is never a stack in a bag.</summary>
    private const int PetEnergyItemKey = 2580;

    /// <summary>The sub-type of the items that stand for currencies; their effect value is the currency type.</summary>
    private const int CurrencySubType = 1000;

    /// <summary>An item that counts as held in every cost.</summary>
    private const int FreeCostItem = 142112;

    private static Dictionary<long, BagItem> Bag => PadDataManager.bagPacks.BagItemPackIndexs;

    private static Dictionary<long, BagItem> GemBag => GameDataManager.BuildEquip.EnchantGemBagItemPackIndexs;

    public static void BackPackDelete(long backpackId, Dictionary<long, BagItem> pack)
    {
        if (pack.Remove(backpackId, out var item))
            BagItemEntity.Release(item);
    }

    public static BagItem? GetItemDataByBackId(long backpackId, Dictionary<long, BagItem> pack) =>
        pack.GetValueOrDefault(backpackId);

    public static void AddToTargetDic(PlayerBackpackMsg record, Dictionary<long, BagItem>? pack)
    {
        if (GetBagItemByMsg(record) is { } item)
            pack?[record.PlayerBackpackID] = item;
    }

    /// <summary>The item of a server record; null, with an error logged, when the table lacks it.</summary>
    public static BagItem? GetBagItemByMsg(PlayerBackpackMsg record)
    {
        var item = PadDataManager.bagPacks.GetBagItem(record, (int)PositionType.Bag);
        if (item is null)
            LoggerHelper.Error($"item表里没有itemid：{record.ItemID}");

        item?.ReadOwnerData(record);
        return item;
    }

    /// <summary>The location of the bag or gem bag that holds an item; 0 for neither.</summary>
    public static int GetItemLocation(int itemId) => GetStoneBagLocation(itemId, LocationIn(Bag, itemId) ?? 0);

    public static int GetStoneBagLocation(int itemId, int location) => LocationIn(GemBag, itemId) ?? location;

    public static BagItem? GetItemData(int itemId) =>
        Bag.Values.FirstOrDefault(item => item.ItemConfig?.ITEM_ID == itemId);

    public static BagItem? GetSoulStoneBagItemData(int itemId) =>
        GameDataManager.SoulStoneData.SoulStoneBagItemPackIndexs.Values.FirstOrDefault(item =>
            item.ItemConfig?.ITEM_ID == itemId
        );

    /// <summary>A currency's balance, or the count in all the bags. Worn and stored items are left out.</summary>
    public static int GetItemCount(int itemId, int bnd = 0)
    {
        if (PadDataManager.characterInfo is not { } me)
            return 0;

        if (BalanceOf(me, itemId) is { } balance)
            return int.CreateSaturating(balance);

        return CountIn(Bag, itemId, bnd)
            + GetStoneBagItemCount(itemId, bnd)
            + GetPetBagItemCount(itemId, bnd)
            + ExtraGetItemCount(itemId, bnd)
            + GetHolyFurnishBagItemCount(itemId, bnd)
            + GetFuyinBagItemCount(itemId, bnd)
            + GetGloveRunesBagItemCount(itemId, bnd)
            + GetSoulStoneBagItemCount(itemId, bnd)
            + GetFieldBagItemCount(itemId, bnd)
            + GetFeishengCount(itemId, bnd)
            + GetShuraCount(itemId, bnd);
    }

    public static int GetStoneBagItemCount(int itemId, int bnd) => CountIn(GemBag, itemId, bnd);

    public static int GetPetBagItemCount(int itemId, int bnd) =>
        CountIn(PadDataManager.PadPetData.PetStoneBagItem, itemId, bnd);

    /// <summary>A hook through which a patch can count a further pack.</summary>
    public static int ExtraGetItemCount(int itemId, int bnd) => 0;

    public static int GetHolyFurnishBagItemCount(int itemId, int bnd) =>
        CountIn(PadDataManager.HolyFunrnishData.HolySuitBagItemPackIndexs, itemId, bnd);

    public static int GetFuyinBagItemCount(int itemId, int bnd) =>
        CountIn(GameDataManager.FuyinData.FuyinBagItemPackIndexs, itemId, bnd);

    public static int GetGloveRunesBagItemCount(int itemId, int bnd) =>
        CountIn(GameDataManager.GloveData.GloveRunesBagItemPackIndexs, itemId, bnd);

    public static int GetSoulStoneBagItemCount(int itemId, int bnd) =>
        CountIn(GameDataManager.SoulStoneData.SoulStoneBagItemPackIndexs, itemId, bnd);

    public static int GetFieldBagItemCount(int itemId, int bnd) =>
        CountIn(PadDataManager.AscensionData.FieldBagItemPackIndexs, itemId, bnd);

    public static int GetFeishengCount(int itemId, int bnd) =>
        CountIn(PadDataManager.AscensionData.FeishengBagItemPackIndexs, itemId, bnd);

    public static int GetShuraCount(int itemId, int bnd) =>
        CountIn(GameDataManager.ShuraData.ShuraBagItemPackIndexs, itemId, bnd);

    public static bool CheckGetEnoutgItem(List<BagItem>? items, int multiplier) =>
        items?.TrueForAll(item => GetItemCount(item.ItemId) >= (long)multiplier * item.Num) ?? true;

    public static bool CheckGetEnoutgItem(IEnumerable<BaseItemInfo?>? items) =>
        items?.All(item => item is null || GetItemCount((int)item.tpid) >= item.cnt) ?? true;

    public static bool HasEngouchItem(int itemId, long count) =>
        count
        <= itemId switch
        {
            BagConst.GOLD_TPID => PadDataManager.characterInfo.gold,
            BagConst.BND_DIAMOND_TPID => PadDataManager.characterInfo.bndyb,
            BagConst.DIAMOND_TPID => PadDataManager.characterInfo.yb,
            BagConst.EQUIP_ENERGY => PadDataManager.characterInfo.Energy,
            _ => GetItemCount(itemId),
        };

    public static bool HasEngouchItem(List<BagItem>? items) => HasEngouchItem(items, out _);

    public static bool HasEngouchItem(ICollection<BaseItemInfo?>? items) =>
        items?.All(item => item is null || HasEngouchItem((int)item.tpid, item.cnt)) ?? true;

    public static bool HasEngouchItem(List<BagItem>? items, out int missingItemId)
    {
        var missing = items?.Find(item => item.ItemId != FreeCostItem && !HasEngouchItem(item.ItemId, item.Num));
        missingItemId = missing?.ItemId ?? 0;
        return missing is null;
    }

    /// <summary>What is lacking of a cost, each item with its shortfall as its count.</summary>
    public static List<BagItem> GetNotEnoughItem(List<BagItem>? items)
    {
        var shortfalls = items?.ConvertAll(item => item.CloneBagItem()) ?? [];
        shortfalls.ForEach(item => item.Num -= GetItemCount(item.ItemId));
        shortfalls.RemoveAll(item => item.Num <= 0);
        return shortfalls;
    }

    public static List<Config_shop> GetAllShopIdByItemId(int itemId) =>
        [
            .. LoadConfigManager
                .ShopContainer.list.Where(row => row.ITEM_ID == itemId)
                .OrderByDescending(row => row.PAGE),
        ];

    /// <summary>The first shop row that sells an item: on any page for buy type 0, else on the page of that type.</summary>
    public static int GetShopIdByItemId(int itemId, int buyType)
    {
        var page = buyType is 1 or 2 ? buyType - 1 : 2;
        return LoadConfigManager
                .ShopContainer.list.FirstOrDefault(row => row.ITEM_ID == itemId && (buyType == 0 || row.PAGE == page))
                ?.SHOP_ID
            ?? 0;
    }

    internal static int CountIn(Dictionary<long, BagItem> pack, int itemId, int bnd)
    {
        var count = 0;
        foreach (var item in pack.Values)
        {
            if (item.ItemConfig?.ITEM_ID == itemId && (bnd is not (1 or 2) || item.IsBinding == bnd - 1))
                count += item.Num;
        }

        return count;
    }

    private static int? LocationIn(Dictionary<long, BagItem> pack, int itemId) =>
        (int?)pack.Values.LastOrDefault(item => item.ItemConfig?.ITEM_ID == itemId)?.Location;

    private static long? BalanceOf(MainRoleAttributeInfo me, int itemId) =>
        itemId switch
        {
            0 => 0,
            _ when itemId == GameHelper.GetCurrencyItemId(BagConst.CURRENCY_TYPE_SILVER) => me.gold,
            _ when itemId == GameHelper.GetCurrencyItemId(BagConst.CURRENCY_TYPE_BIND_DIAMOND) => me.bndyb,
            _ when itemId == GameHelper.GetCurrencyItemId(BagConst.CURRENCY_TYPE_DIAMOND) => me.yb,
            _ when itemId == LoadConfigManager.GetCommonConstant(WingEnergyItemKey) => me.WingEnergy,
            _ when itemId == LoadConfigManager.GetCommonConstant(XinFaEnergyItemKey) => me.XinFaEnergy,
            _ when itemId == LoadConfigManager.GetCommonConstant(PetEnergyItemKey) => PadDataManager
                .PadPetData
                .PetEnergy,
            _ when itemId == GameHelper.GetCurrencyItemId((int)UtilityTools.RewardTypeConstant.NENGLIANG) => me.Energy,
            // The weapon tools' exquisite soul is a balance of the shura data; its item only shows it.
            _ when itemId == GameDataManager.ShuraData.ExquisiteSoulItemId => GameDataManager.ShuraData.ExquisiteSoul,
            _ => TokenBalanceOf(me, itemId),
        };

    /// <summary>
    /// The balance of any other currency, found by the currency's item: the points and energies that the character's
    /// record counts apart, else the token balance as the token shops read it. A currency is never a stack in a bag.
    /// </summary>
    private static long? TokenBalanceOf(MainRoleAttributeInfo me, int itemId)
    {
        if (LoadConfigHelper.GetItemConfig(itemId) is not { SUB_TYPE: CurrencySubType } row)
            return null;

        return (UtilityTools.RewardTypeConstant)row.EFFECT_VALUE switch
        {
            UtilityTools.RewardTypeConstant.SHENGWANG => me.prestige,
            UtilityTools.RewardTypeConstant.GEMNENGLIANG => me.GemEnergy,
            UtilityTools.RewardTypeConstant.XINFANENGLIANG => me.XinFaEnergy,
            UtilityTools.RewardTypeConstant.SKILLPOINT => me.SkillPoint,
            UtilityTools.RewardTypeConstant.NEW_CURRENCY => me.N_YB,
            UtilityTools.RewardTypeConstant.ZZ_SKILL_POINT => me.ZzSkillPoint,
            UtilityTools.RewardTypeConstant.REDYB => me.redyb,
            _ => GameHelper.GetMoneyNumByCurrencyId(row.EFFECT_VALUE),
        };
    }
}
