/*
 * Acts on the bag without a click: looks after the hero's health, offers items worth using and
 * sells weak gear when the bag is full. OnUpdate raises the potion events about once a second.
 * Offer runs each item through SetShowItem, which uses it at once, adds it to BagPack.showItemList
 * or passes it over, and then announces that list. CheckSell remembers in BagPack.AutoSaleOffered
 * what it has already sent.
 */
namespace QKHF;

// What the bag offers, uses and sells without being asked.
public static partial class BagSystem
{
    public const int MostBagCellsKey = 2469;

    private const int MostOfflineTimeKey = 2200;
    private const int HighestAutoSoldQuality = 3;
    private const float PotionCheckSeconds = 1;

    /// <summary>The real time of the last look at the hero's health.</summary>
    private static float cacheTime;

    public static void OnUpdate()
    {
        // More than one second must have passed. The time is stored only after a completed check,
        // so waiting outside a map does not delay the first check inside one.
        if (
            Math.Abs(Clock.RealTime - cacheTime) <= PotionCheckSeconds
            || MainGame.GameStepManager is not { IsInMap: true }
            || MainGame.Scene.MainPlayerEntity is not { IsValid: true }
        )
            return;

        var settings = GameDataManager.systemSetData;
        if (settings.AutoBuyBlood)
            MainGame.EventSystem.Run(EventNames.OnMain_AutoBuyBloodBottle);

        // The cast keeps the fraction: 450 of 1000 gives 0.45, below a setting of 0.5. With both
        // values 0 the result is NaN, which is below nothing, so no potion is used.
        if ((double)Me.HP / Me.Max_HP < settings.AutoHpValue)
            MainGame.EventSystem.Run(EventNames.OnMain_AutoUseBloodBottle);

        cacheTime = Clock.RealTime;
    }

    /// <summary>Offers what the whole bag holds, once for each level.</summary>
    public static void CheckHighQuialty()
    {
        if (Bag.Count == 0 || BagPack.HaveChecked || !BagPack._haveLoadEquip)
            return;

        // The list is emptied here because Offer only adds to it.
        BagPack.showItemList.Clear();
        BagPack.HaveChecked = true;
        Offer(Bag.Values);
    }

    public static bool IsSellable(Config_item row) =>
        !MainGame.GameConst.CanNotSellItemSubTypeList.Contains(row.SUB_TYPE);

    /// <summary>
    /// Sells the weak gear of a full bag. Gains that come in one burst each look at a bag whose sale the server has not
    /// yet answered: what was offered already is not offered again, which the server would refuse as gone.
    /// </summary>
    private static void CheckSell()
    {
        var offered = BagPack.AutoSaleOffered;
        // Forgets ids that have left the bag, even when it is not full. With ids 1, 2 and 3 in the
        // bag, an offered set of 1 and 9 shrinks to 1; if 1 and 2 are weak, only 2 is sold.
        offered.IntersectWith(Bag.Keys);
        if (!BagPack.IsBagFull())
            return;

        var weak = Bag.Values.Where(item =>
            item.ItemConfig
                is { TYPE: ItemType.Equipment or ItemType.HolyFurnishing, QUALITY: <= HighestAutoSoldQuality } row
            && IsSellable(row)
            && !offered.Contains(item.PlayerBackpackID)
        );
        // The query is lazy and reads the offered set, so it must be turned into a dictionary
        // before the new ids join that set; run afterwards it would find nothing.
        var sale = weak.ToDictionary(item => item.PlayerBackpackID, _ => 0);
        offered.UnionWith(sale.Keys);
        CServicesBackPack.SendSellBackPackItem(sale, (int)BagConst.BagLocation.LOCATION_BAG);
    }

    private static void Offer(IEnumerable<BagItem> items)
    {
        foreach (var item in items)
            SetShowItem(item);

        MainGame.EventSystem.Run(EventNames.MainTipPad_ItemUseTips, BagPack.showItemList, true);
    }

    private static void SetShowItem(BagItem item)
    {
        // Items without config or above the hero's level are passed over, even those that would be
        // used automatically.
        if (item.ItemConfig is not { } row || row.LEVEL > Me.level)
            return;

        // The whole stack is used at once, with no prompt.
        if (MainGame.GameConst.AutoUseItemSubtypeArray.Contains(row.SUB_TYPE))
            CServicesBackPack.SendUseBackPackItem(item.PlayerBackpackID, item.Num);
        else if (row.TYPE is ItemType.Equipment or ItemType.Elf)
            SetEquipRecItem(item, row);
        else if (
            row.PROMPT_USE == 1 && ItemFit.Sex(row) && ItemFit.Career(row)
                ? IsWorthUsing(item, row)
                : CompletesPet(item, row)
        )
            BagPack.showItemList.Add(item);
    }

    private static void SetEquipRecItem(BagItem item, Config_item row)
    {
        if (Const.ShowUseItemSubType.Contains(row.SUB_TYPE))
        {
            BagPack.showItemList.Add(item);
            return;
        }

        // An elf never fits here, so it is offered only through the subtype list above.
        var fits = row.TYPE == ItemType.Equipment && ItemHelper.IsSuitEquip(item) && ItemFit.Camp(row);
        // An AVOID_TIME of 0 means no expiry; otherwise the item's end must lie after the server's
        // present time.
        var lasts = row.AVOID_TIME == 0 || item.AvoidTime > APP.Instance.timer.GetServerSeconds();
        if (fits && lasts && item.GetBaseEquipScore() > BagPack.GetEquipTotalScoreBySubType(row.SUB_TYPE))
            BagPack.AddEquipToShowEquipList(item);
    }

    /// <summary>
    /// The first matching case decides, so the order matters. Offline time may just reach its cap:
    /// with a cap of 100, 60 + 40 passes and 60 + 50 does not. The ITEM_TIMES case also stores the
    /// usable number in item.UseNum.
    /// </summary>
    private static bool IsWorthUsing(BagItem item, Config_item row) =>
        row switch
        {
            { SUB_TYPE: ItemSubType.BagExtension } => BagPack.bagOpenCount
                < LoadConfigManager.GetCommonConstant(MostBagCellsKey),
            { SUB_TYPE: ItemSubType.OfflineTime } => Me.OfflineTime + row.EFFECT_VALUE
                <= LoadConfigManager.GetCommonConstant(MostOfflineTimeKey),
            { ITEM_TIMES: >= 1 } => (item.UseNum = BagPack.GetItemUseNum(row.ITEM_ID)) >= 1,
            { SUB_TYPE: ItemSubType.HolySoul } => false,
            { TYPE: ItemType.Growth, STYLE: > 0 } => !PadDataManager.MountData.CheckMountIsActiveByItemId(row.ITEM_ID)
                && !GameDataManager.transfigurationData.CheckTransfigureIsActiveByItemId(row.ITEM_ID),
            { TYPE: ItemType.Fashion } => !PadDataManager._fasionData.CheckFashionIsActiveByItemId(row.ITEM_ID),
            _ => true,
        };

    /// <summary>Whether enough pieces are held to make a pet that the player lacks.</summary>
    private static bool CompletesPet(BagItem item, Config_item row)
    {
        if (
            row is not { TYPE: ItemType.Pet, SUB_TYPE: ItemSubType.PetPiece }
            || GameHelper.StrToIntList(row.EFFECT_VALUE2) is not [var needed, var petId, _, _]
            || PadDataManager.PadPetData.HasSamePet(petId)
        )
            return false;

        // Counted by item id, not from this stack alone. With 50 needed and 49 held the answer is
        // false, though UseNum is still set to 49.
        item.UseNum = ItemHelper.GetItemCount(row.ITEM_ID);
        return item.UseNum >= needed;
    }
}
