/*
 * Builds the action buttons of an item tip and the list of places where the item can be had.
 * GetButtonList empties one shared list, then runs a fixed chain of checks; a check tests where
 * the item lies and what its config row says, and appends through Add. Two source methods walk the
 * same parsed links: GetSourceButtonList turns them into buttons, SourceIsOnlyShop into a yes or
 * no, and both ask CheckCopyMapCount what is left today. Appending order is display order, so
 * moving a check moves its button.
 */
using static BagConst.BagLocation;
using static PositionType;
using static QK.ButtonType;

namespace QK;

// The actions that an item tip offers where it is shown, and the places where the item is to be had.
public partial class ItemTipsData
{
    // The copy maps behind the function types of item sources whose entries are counted by the day.
    private const int DailyCopyMapMiniType = 2;
    /// <summary>
    /// Keys are link function types, values the type handed to GetInstanceTimesIsMax. A new key
    /// also needs its bit in the mask of CheckCopyMapType, or SourceIsOnlyShop will not treat that
    /// source as limited. The mask 156863 has bits 0-5, 7, 10, 13, 14 and 17 set, which stands for
    /// types 6-11, 13, 16, 19, 20 and 23.
    /// </summary>
    private static readonly Dictionary<int, int> DailyCopyMapTypes = new()
    {
        [6] = 11,
        [7] = 200,
        [8] = 3,
        [9] = 4,
        [10] = 310,
        [23] = 205,
    };

    /// <summary>
    /// Default language sheet for button texts; the spelling is part of the lookup key, so it has
    /// to match the sheet's name.
    /// </summary>
    private const string ButtonSheet = "ToopTip";
    private const int AwakenPageId = 10006;
    private const int OrnamentTail = 500;
    private const int OrnamentRing = 600;
    private const int OrnamentBracelet = 610;
    private const int OrnamentEarrings = 700;
    private const int HolyPieceSubType = 740;
    private const int SealSoulSubType = 11100;
    private const int SealSubType = 11101;
    /// <summary>
    /// Inclusive: a seal of quality 6 can still be offered for decomposing, one of quality 7
    /// cannot.
    /// </summary>
    private const int HighestDecomposedSealQuality = 6;
    private const int WearableSoulStone = 18001;
    private const int OtherWearableSoulStone = 18002;
    /// <summary>
    /// Shares its number with PetItemType, so the type alone does not tell a rune from a pet item.
    /// The rune checks also test for RuneInlay or RunesBag, the pet check for Bag and the book's
    /// sub type.
    /// </summary>
    private const int GloveRuneType = 13000;
    private const int PetItemType = 13000;
    private const int PetSkillBookSubType = 13073;
    private const int HighestCommonMarketQuality = 3;

    /// <summary>
    /// Membership switches an item from Use to PutOn: CheckUseButton refuses these types, while
    /// PutOnOrOff offers PutOn for them in the bags it lists.
    /// </summary>
    private static readonly int[] WearableTypes =
    [
        ItemType.HolyFurnishing,
        ItemType.Equipment,
        ItemType.Signet,
        ItemType.Shura,
    ];

    /// <summary>Whether tips show their actions; a pad that shows one without turns it off until the tips pad hides.</summary>
    private bool _showBtn = true;

    public List<TipButtonData> buttonsData = [];
    public List<TipButtonData> sourceButtonsData = [];
    /// <summary>
    /// Holds the used-up sources while GetSourceButtonList runs. They are then appended to
    /// sourceButtonsData as well, so afterwards the same button objects sit in both lists.
    /// </summary>
    public List<TipButtonData> sourceButtonsDownData = [];

    /// <summary>
    /// Takes effect at the next GetButtonList; buttons already built stay, and the source lists
    /// ignore the flag.
    /// </summary>
    public void SetShowBtnFlag(bool show) => _showBtn = show;

    public List<TipButtonData> GetButtonList(BagItem bagItem)
    {
        // Cleared before the guard, so hidden buttons or an item without a config row give an
        // empty list instead of the previous item's buttons.
        buttonsData.Clear();
        if (!_showBtn || bagItem.ItemConfig is not { } row)
            return buttonsData;

        CheckForgingButton(bagItem, row);
        CheckUseButton(bagItem, row);
        CheckPutOnOrPutOffButton(bagItem, row);
        CheckTransfromEquipPutOff(bagItem, row);
        CheckTransfromEquipPutOn(bagItem, row);
        CheckTransfromEquipDecompose(bagItem, row);
        CheckOrnamentsCompose(bagItem, row);
        CheckHolyComposeButton(bagItem, row);
        CheckGloveRunesUpLevel(bagItem, row);
        CheckGloveRunesInlay(bagItem, row);
        CheckGloveRunesUnInlay(bagItem, row);
        CheckStoneAddButton(bagItem, row);
        CheckFuyinStrong(bagItem, row);
        CheckFuyinChaijie(bagItem);
        CheckFuyinDecompose(bagItem, row);
        CheckStoneRemoveButton(bagItem, row);
        CheckSourceButton(row);
        CheckMarketButton(bagItem, row);
        CheckSaleButton(bagItem, row);
        // Position matters here: this check may wipe what the calls above have added, while
        // buttons of the calls below it would survive.
        CheckIsPutPetSkillBook(bagItem, row);
        CheckGhuaBtn(bagItem);
        CheckHuanCaiBtn(bagItem, row);
        CheckItemLockingOrUnLock(bagItem, row);
        CheckItemUpLevel(bagItem);
        CheckItemDisassemble(bagItem);
        CheckItemCompose(bagItem, row);
        CheckItemDecompose(bagItem);
        CheckHolyEquipDecompose(bagItem, row);
        CheckFeishengEquipDecompose(bagItem, row);
        CheckShruaEquipStrong(bagItem, row);
        CheckFieldEquipCompose(bagItem);
        return buttonsData;
    }

    /// <summary>Where the item is to be had: usable sources first, then those used up, each in the row's order.</summary>
    public List<TipButtonData> GetSourceButtonList(BagItem bagItem)
    {
        sourceButtonsData.Clear();
        sourceButtonsDownData.Clear();
        foreach (var (linkId, link) in Sources(bagItem))
        {
            // A source above the character's level is left out entirely, unlike a used-up one,
            // which is still shown at the end.
            if (PadDataManager.characterInfo.level < link.LEVEL)
                continue;

            var button = new TipButtonData
            {
                sourceLink = linkId,
                linkFunType = link.FUN_TYPE,
                buttonName = GameHelper.GetLanText_LinkName(linkId),
            };
            (CheckCopyMapCount(link.FUN_TYPE) ? sourceButtonsData : sourceButtonsDownData).Add(button);
        }

        // With links 101, 102 and 103 in the row, and 102 of function type 6 with its runs spent,
        // the result is 101, 103, 102.
        sourceButtonsData.AddRange(sourceButtonsDownData);
        return sourceButtonsData;
    }

    /// <summary>Whether the item is best bought: its last source is a shop and every limited one is used up.</summary>
    public bool SourceIsOnlyShop(BagItem bagItem)
    {
        // Overwritten for each link, so just the last one decides. Types 6 (used up) then 1 give
        // true; 1 then 6 (used up) give false. A row without any known link also gives false.
        var lastIsShop = false;
        var any = false;
        foreach (var (_, link) in Sources(bagItem))
        {
            any = true;
            lastIsShop = link.FUN_TYPE is 1 or 2;
            // The test for a daily limit has to be there: CheckCopyMapCount returns true for
            // unlimited types, shops included, so without it the shop itself would make the answer
            // false. A limited source that the character's level does not reach yet does not count
            // against the shop.
            if (
                CheckCopyMapType(link.FUN_TYPE)
                && PadDataManager.characterInfo.level >= link.LEVEL
                && CheckCopyMapCount(link.FUN_TYPE)
            )
                return false;
        }

        return any && lastIsShop;
    }

    /// <summary>Whether a source of this function type can still be used today.</summary>
    public bool CheckCopyMapCount(int funtype) =>
        funtype switch
        {
            _ when DailyCopyMapTypes.TryGetValue(funtype, out var type) =>
                !GameDataManager.copyMapData.GetInstanceTimesIsMax(DailyCopyMapMiniType, type),
            11 => GameDataManager.copyMapData.GetMagicFloorTimes() > 0,
            15 => false,
            16 => DonationsLeft(),
            19 => GameDataManager.bossData.SingleBossChallCount > 0,
            20 => GameDataManager.bossData.worldBossChallCount > 0,
            13 => GameDataManager.singlePvpData.GetChallengeCount() > 0,
            _ => true,
        };

    /// <summary>Whether today's first kind of guild donation is not used up.</summary>
    private static bool DonationsLeft()
    {
        // HasClan is tested first, so the guild's own data is not read without a clan. A missing
        // or empty donation config also means nothing is left. Just the first counter is compared
        // with the first row's MAX_NUM: with a maximum of 3, a count of 2 passes and 3 does not.
        var guild = GameDataManager.newClanData;
        return guild.HasClan
            && LoadConfigManager.GuildDonateContainer?.list is [var first, ..]
            && guild.MyGuildData.DonationTimes.FirstOrDefault() < first.MAX_NUM;
    }

    /// <summary>Whether the function type has a daily limit.</summary>
    public bool CheckCopyMapType(int funtype) => funtype is >= 6 and <= 23 && (156863 >> (funtype - 6) & 1) == 1;

    /// <summary>
    /// Resolves the comma-separated ids of ITEM_SOURCE lazily, in the order written. Missing text
    /// yields nothing, empty parts are dropped, and ids without a link row are skipped silently, so
    /// callers see known links only.
    /// </summary>
    private static IEnumerable<(int Id, Config_link Row)> Sources(BagItem bagItem)
    {
        foreach (var part in (bagItem.ItemConfig?.ITEM_SOURCE ?? "").Split(',', StringSplitOptions.RemoveEmptyEntries))
        {
            var id = part.ToInt();
            if (LoadConfigManager.LinkContainer.Dic.TryGetValue(id, out var link))
                yield return (id, link);
        }
    }

    /// <summary>
    /// Looks the label up by sheet and key. The key is independent of the button type: InlayRunes,
    /// for one, borrows the text of StoneAdd. Nothing stops the same type from being added twice.
    /// </summary>
    private void Add(
        ButtonType type,
        string key,
        bool green,
        string sheet = ButtonSheet,
        int miniType = 0,
        bool isRed = false
    ) =>
        buttonsData.Add(
            new TipButtonData
            {
                buttonType = type,
                buttonName = GameHelper.GetLanText(sheet, key),
                isGreenButton = green,
                miniType = miniType,
                isRed = isRed,
            }
        );

    private void CheckForgingButton(BagItem item, Config_item row)
    {
        if (
            item.posType != Body
            || row.TYPE is not (ItemType.Equipment or ItemType.HolyFurnishing)
            || row.SUB_TYPE == ItemType.Elf
        )
            return;

        // Worn jewellery gets Awaken or nothing: below the page's level it does not fall through
        // to Forging. If the page has no row, there is no level to meet and the button shows.
        if (GameDataManager.BuildEquip.JewelryPosInt.Contains(item.ItemIndex))
        {
            var page = LoadConfigManager.PageopenContainer.dict.GetValueOrDefault(AwakenPageId);
            if (page is null || PadDataManager.characterInfo.level >= page.LEVEL)
                Add(Awaken, "Awaken", true);
        }
        else if (PadDataManager.HolyFunrnishData.IsHolyFunrnish(item.ItemIndex))
            Add(HolyStreng, "HolyStreng", true);
        else
            Add(Forging, "Forging", true);
    }

    private void CheckUseButton(BagItem item, Config_item row)
    {
        if (
            item.Location is not (LOCATION_SHURA_BAG or LOCATION_STONE)
            && item.posType is Bag or BloodPool
            && !IsWearable(row.TYPE)
            && row.SUB_TYPE != ItemSubType.TransformEquipment
            && row.USE_TYPE != 0
        )
            Add(Use, "Use", true);
    }

    private void CheckPutOnOrPutOffButton(BagItem item, Config_item row)
    {
        if (PutOnOrOff(item, row) is { } type)
            Add(type, type == PutOn ? "PutOn" : "PutOff", true);
    }

    /// <summary>
    /// Location is tested before posType, so the field and feisheng locations decide regardless of
    /// the bag kind. The bag branch always returns, with null for things that cannot be worn. A
    /// shura gem at LOCATION_SHURA_EQUIP gets null unless its posType is Body.
    /// </summary>
    private static ButtonType? PutOnOrOff(BagItem item, Config_item row)
    {
        if (item.Location == LOCATION_FIELD_EQUIP)
            return PutOff;
        if (item.Location is LOCATION_FEISHENG or LOCATION_FIELD)
            return PutOn;
        if (item.posType is Bag or SuitBag or SoulStoneBag or SignetBag or ShuraBag)
            return IsWearable(row.TYPE) || (row.TYPE == ItemType.SoulStone && IsWearableSoulStone(row)) ? PutOn : null;
        if (item.posType == Body)
            return PutOff;
        if (
            item.Location == LOCATION_SOULSTONE_EQUIP
            || (item.Location == LOCATION_SHURA_EQUIP && row.SUB_TYPE != ItemSubType.ShuraGem)
        )
            return PutOff;
        return null;
    }

    /// <summary>
    /// For transform equipment the location picks the direction: 0 offers taking off,
    /// LOCATION_TRANSFROM_EQUIP offers putting on together with decomposing.
    /// </summary>
    private void CheckTransfromEquipPutOff(BagItem item, Config_item row)
    {
        if (row.SUB_TYPE == ItemSubType.TransformEquipment && item.Location == 0)
            Add(TransfromEquipPutOff, "TransfromEquipPutOff", true);
    }

    private void CheckTransfromEquipPutOn(BagItem item, Config_item row)
    {
        if (row.SUB_TYPE == ItemSubType.TransformEquipment && item.Location == LOCATION_TRANSFROM_EQUIP)
            Add(TransfromEquipPutOn, "TransfromEquipPutOn", true);
    }

    private void CheckTransfromEquipDecompose(BagItem item, Config_item row)
    {
        if (row.SUB_TYPE == ItemSubType.TransformEquipment && item.Location == LOCATION_TRANSFROM_EQUIP)
            Add(TransfromDecompose, "TransfromEquipDecompose", true);
    }

    /// <summary>
    /// The sub type travels along as miniType, so a ring's button carries 600 and its receiver can
    /// tell which ornament is meant.
    /// </summary>
    private void CheckOrnamentsCompose(BagItem item, Config_item row)
    {
        if (
            item.posType != None
            && row.TYPE == ItemType.Equipment
            && row.SUB_TYPE is OrnamentTail or OrnamentRing or OrnamentBracelet or OrnamentEarrings
        )
            Add(OrnamentsCompose, "OrnamentsCompose", true, miniType: row.SUB_TYPE);
    }

    private void CheckHolyComposeButton(BagItem item, Config_item row)
    {
        // At the worn location the item's type is not looked at; in the holy bag it must be a
        // furnishing or a piece of sub type 740.
        if (
            item.Location == LOCATION_WEARHOLYFURNISH
            || (
                item.Location == LOCATION_HOLYFURNISHBAG
                && (row.TYPE == ItemType.HolyFurnishing || row.SUB_TYPE == HolyPieceSubType)
            )
        )
            Add(HolyCompose, "HolyCompose", true);
    }

    /// <summary>A rune on the glove that has more levels may be raised.</summary>
    private void CheckGloveRunesUpLevel(BagItem item, Config_item row)
    {
        if (
            item.posType == RuneInlay
            && row.TYPE == GloveRuneType
            && GameDataManager.GloveData.IsCanShowGloveRuneUpLevel(item)
        )
            Add(RunesUpLevel, "UpLevel", false);
    }

    private void CheckGloveRunesInlay(BagItem item, Config_item row)
    {
        if (item.posType == RunesBag && row.TYPE == GloveRuneType)
            Add(InlayRunes, "StoneAdd", true);
    }

    private void CheckGloveRunesUnInlay(BagItem item, Config_item row)
    {
        if (item.posType == RuneInlay && row.TYPE == GloveRuneType)
            Add(UnlayRunes, "StoneRemove", true);
    }

    private void CheckStoneAddButton(BagItem item, Config_item row)
    {
        if (row.TYPE == ItemType.Gem && item.posType is Bag or StoneUnload)
            Add(StoneAdd, "StoneAdd", true);
    }

    /// <summary>Not in the list: a gem in the bag may be set from the forge's compose page.</summary>
    public void CheckBuildCompose(BagItem item)
    {
        // Appends to buttonsData without clearing it or asking _showBtn, so the caller is
        // responsible for what the list already holds. An item without a config row adds nothing.
        if (item.posType == Bag && item.ItemConfig?.TYPE == ItemType.Gem)
            Add(StoneAdd, "StoneAdd", true);
    }

    /// <summary>Not in the list: a gem in the bag may be set from the forge's level-up page.</summary>
    public void CheckBuildUpLevel(BagItem item) => CheckBuildCompose(item);

    private void CheckFuyinStrong(BagItem item, Config_item row)
    {
        if (item.posType == Body && row.TYPE == ItemType.Signet)
            Add(FuyinStrong, "FuyinStrong", false);
    }

    private void CheckFuyinChaijie(BagItem item)
    {
        if (item.posType is not (None or Body) && IsMarked(item))
            Add(FuyinChaijie, "FuyinChaijie", false);
    }

    /// <summary>
    /// A pack id missing from the map reads as 0, which means unmarked. Marked seals can get
    /// FuyinChaijie and unmarked ones FuyinDecompose, so a seal does not get both.
    /// </summary>
    private static bool IsMarked(BagItem item) =>
        GameDataManager.FuyinData.FuyinMarkPackIndexs.GetValueOrDefault(item.PlayerBackpackID) != 0;

    internal void CheckFuyinDecompose(BagItem item, Config_item row) =>
        OfferSealDecompose(item, row, HighestDecomposedSealQuality);

    /// <summary>Offers to decompose a seal in a bag that is not locked, up to a quality.</summary>
    internal void OfferSealDecompose(BagItem item, Config_item row, int highestQuality)
    {
        // Seal souls are excluded by sub type first, because the last condition would otherwise
        // let them in whenever their type is Signet.
        if (
            !IsMarked(item)
            && item.posType is Bag or SignetBag
            && item.IsLocking != 1
            && row.SUB_TYPE != SealSoulSubType
            && row.QUALITY <= highestQuality
            && (row.SUB_TYPE == SealSubType || row.TYPE == ItemType.Signet)
        )
            Add(FuyinDecompose, "FuyinDecompose", true);
    }

    private void CheckStoneRemoveButton(BagItem item, Config_item row)
    {
        if (item.posType == StoneInlay && row.TYPE == ItemType.Gem)
            Add(StoneRemove, "StoneRemove", true);
    }

    private void CheckSourceButton(Config_item row)
    {
        // Tests only that the text is not empty. The list behind the button can still come out
        // empty, for instance when the character's level is below that of all the links.
        if (!string.IsNullOrEmpty(row.ITEM_SOURCE))
            Add(Source, "Source", false);
    }

    private void CheckMarketButton(BagItem item, Config_item row)
    {
        // The quality bar concerns equipment alone: equipment of quality 3 is refused and of
        // quality 4 accepted, while other types pass at any quality. The item must also be
        // unbound, of a traded sub type and have a minimum price above 0.
        if (
            item.posType is Bag or SuitBag or SignetBag
            && item.IsBinding == 0
            && LoadConfigManager.TradeMarketContainer.AllSubtype.Contains(row.SUB_TYPE)
            && row.MIN_DIAMOND_PRICE > 0
            && !(row.TYPE == ItemType.Equipment && row.QUALITY <= HighestCommonMarketQuality)
        )
            Add(ButtonType.Market, "Market", false);
    }

    private void CheckSaleButton(BagItem item, Config_item row)
    {
        if (
            item.Location is not (LOCATION_FEISHENG or LOCATION_FIELD_EQUIP)
            && item.posType is Bag or SuitBag or RunesBag or SignetBag
            && row.SELL_PRICE > 0
        )
            Add(Sale, "Sale", false);
    }

    /// <summary>While the pet pad's skill-book page is open, a pet skill book in the bag offers to be put in, alone.</summary>
    private void CheckIsPutPetSkillBook(BagItem item, Config_item row)
    {
        if (
            item.posType == Bag
            && PadDataManager.PadPetData.IsInPutBookPage
            && row is { TYPE: PetItemType, SUB_TYPE: PetSkillBookSubType }
        )
        {
            // Drops what the earlier checks have added, such as Source or Sale, so that putting
            // the book in replaces them.
            buttonsData.Clear();
            Add(PutPetBook, "PutBook", false, "Pet");
        }
    }

    private void CheckGhuaBtn(BagItem item)
    {
        if (item.posType == Body && LoadConfigManager.TiZhenContainer.dict.ContainsKey(item.ItemId))
            Add(Ghua, "TabPad_Tizhen", false, "MainTab");
    }

    private void CheckHuanCaiBtn(BagItem item, Config_item row)
    {
        if (item.posType == Bag && row.TYPE == ItemType.Equipment && item.HuanCaiId > 0)
            Add(Huancai, "HuancaiDown", false, "BuildEquip");
    }

    private void CheckItemLockingOrUnLock(BagItem item, Config_item row)
    {
        if ((item.posType != SoulStoneBag && item.Location != LOCATION_SOULSTONE_EQUIP) || !IsWearableSoulStone(row))
            return;

        // A lock state other than 0 or 1 offers neither button.
        if (item.IsLocking == 1)
            Add(UnLock, "HunShiUnLock", true);
        else if (item.IsLocking == 0)
            Add(Locking, "HunShiLock", true);
    }

    private void CheckItemUpLevel(BagItem item)
    {
        var stones = GameDataManager.SoulStoneData;
        // The red mark is worked out only after both tests pass, that is, for an equipped stone
        // that can rise and is not at the top.
        if (
            item.Location == LOCATION_SOULSTONE_EQUIP
            && stones.IsSoulStoneCanUpLvl(item)
            && !stones.IsSoulStoneTop(item)
        )
            Add(UpLevel, "HunShiShengJi", true, isRed: stones.IsUpLevelRed(item));
    }

    private void CheckItemDisassemble(BagItem item)
    {
        if (item.posType == SoulStoneBag && GameDataManager.SoulStoneData.IsSoulStoneCanDisassemble(item))
            Add(Disassemble, "HunShiChaiJie", true);
    }

    private void CheckItemDecompose(BagItem item)
    {
        if (item.posType == SoulStoneBag && GameDataManager.SoulStoneData.IsCanDecomposition(item))
            Add(SoulStoneDecompose, "HunShiFenJie", true);
    }

    private void CheckItemCompose(BagItem item, Config_item row)
    {
        // A locked stone is kept out of composing here; the two checks above leave their
        // conditions to SoulStoneData.
        if (item.posType == SoulStoneBag && item.IsLocking != 1)
            Add(SoulStoneCompose, "HunShiHeCheng", true);
    }

    private void CheckHolyEquipDecompose(BagItem item, Config_item row)
    {
        // BACK_LOCATION separates this check from the feisheng one below, so an item gets at most
        // one of these two buttons. This one needs text in EFFECT_VALUE2, the other a positive
        // EFFECT_VALUE and a positive pack id.
        if (
            item.posType == Bag
            && row.TYPE == ItemType.HolyEquipment
            && row.BACK_LOCATION != (int)LOCATION_FEISHENG
            && !string.IsNullOrEmpty(row.EFFECT_VALUE2)
        )
            Add(HolyEquipDecompose, "HolyEquipDecompose", true);
    }

    private void CheckFeishengEquipDecompose(BagItem item, Config_item row)
    {
        if (row.BACK_LOCATION == (int)LOCATION_FEISHENG && item.PlayerBackpackID > 0 && row.EFFECT_VALUE > 0)
            Add(FashengDecompose, "FashengDecompose", true);
    }

    private void CheckShruaEquipStrong(BagItem item, Config_item row)
    {
        if (item.posType == ShuraBody && row.TYPE == ItemType.Shura && row.SUB_TYPE != ItemSubType.ShuraGem)
            Add(ShruaStrong, "shuraStrong", true);
    }

    private void CheckFieldEquipCompose(BagItem item)
    {
        if (item.Location == LOCATION_FIELD)
            Add(FieldEquipCompose, "RingCompose", true);
    }

    private static bool IsWearable(int type) => Array.IndexOf(WearableTypes, type) >= 0;

    private static bool IsWearableSoulStone(Config_item row) =>
        row.SUB_TYPE is WearableSoulStone or OtherWearableSoulStone;
}
