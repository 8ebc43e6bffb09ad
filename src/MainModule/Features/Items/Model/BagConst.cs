/// <summary>The sizes of the packs, and the ids of currencies.</summary>
public static class BagConst
{
    public const string QUAL_LEVEL_1_SPTIE_NAME = "qual_1";
    public const string QUAL_LEVEL_2_SPTIE_NAME = "qual_2";
    public const string QUAL_LEVEL_3_SPTIE_NAME = "qual_3";
    public const string QUAL_LEVEL_4_SPTIE_NAME = "qual_4";
    public const string QUAL_LEVEL_5_SPTIE_NAME = "qual_5";
    public const string QUAL_LEVEL_6_SPTIE_NAME = "qual_6";
    public const string QUAL_LEVEL_7_SPTIE_NAME = "qual_7";
    public const string BAGITEM_NULL = "";
    public const string BOX_LOCK_BG_NAME = "技";
    public const int ONE_STORAGE_DIAMOND = 10;
    public const int BAG_MAX_COUNT = 300;
    public const int STOREHOUSE_MAX_COUNT = 120;
    /// <summary>
    /// The TPID values from here to DIAMOND_TPID and PRESTIGC_TPID are ids of the item table,
    /// unlike the short SVR_ ids below.
    /// </summary>
    public const int GOLD_TPID = 142101;
    public const int EXP_TPID = 142103;
    public const int BND_DIAMOND_TPID = 142102;
    public const int DIAMOND_TPID = 142106;
    public const int PRESTIGC_TPID = 142108;
    /// <summary>
    /// BagItem.SetSpecialItem replaces the server's ids 1, 2 and 8 with the item ids 142101, 142103
    /// and 142108, so a new pair needs a case there.
    /// </summary>
    public const int SVR_GOLD_TPID = 1;
    public const int SVR_EXP_TPID = 2;
    public const int SVR_PRESTIGC_TPID = 8;
    /// <summary>
    /// SetSpecialItem has no case for this id, so it leaves ItemId unchanged.
    /// </summary>
    public const int SVR_BOSSPOIT_TPID = 54;
    public const int EQUIP_ENERGY = 142110;
    public const int FUYIN_SHENGYUAN = 142130;
    public const string CUT_SYMBOL = "/";
    public const string MONEY_TYPE_SY = "242";
    public const int CURRENCY_TYPE_SILVER = 1;
    public const int CURRENCY_TYPE_EXP = 2;
    public const int CURRENCY_TYPE_ACHIEVEMENT = 3;
    public const int CURRENCY_TYPE_HOMELAND_MONEY = 4;
    public const int CURRENCY_TYPE_PURPLE_DIAMOND_MONEY = 5;
    public const int CURRENCY_TYPE_RED_DIAMOND_MONEY = 10;
    public const int CURRENCY_TYPE_DIAMOND = 15;
    public const int CURRENCY_TYPE_BIND_DIAMOND = 14;

    /// <summary>The server's packs.</summary>
    public enum BagLocation
    {
        /// <summary>
        /// The numbers are fixed from outside: ReadOwnerData casts the record's Location to this
        /// enum, and LoadConfigManager compares the value with the LOCATION column. The members do
        /// not stand in numeric order, so check the whole list for a free number before adding one.
        /// </summary>
        LOCATION_BAG = 1,
        LOCATION_EQUIP = 2,
        LOCATION_STORAGE = 3,
        LOCATION_HOLYFURNISHBAG = 7,
        LOCATION_WEARHOLYFURNISH = 8,
        LOCATION_FUYIN_BAG = 9,
        LOCATION_FUYIN_EQUIP = 10,
        LOCATION_FEISHENG = 15,
        LOCATION_FEISHENG_EQUIP = 16,
        LOCATION_FIELD = 17,
        LOCATION_FIELD_EQUIP = 18,
        LOCATION_STONE = 21,
        LOCATION_FARMSTORAGE = 22,
        LOCATION_PET_BAG = 5,
        LOCATION_PET_EQUIP = 6,
        LOCATION_PET_STONE = 23,
        LOCATION_RUNES = 24,
        LOCATION_SOULSTONE_BAG = 13,
        LOCATION_SOULSTONE_EQUIP = 14,
        LOCATION_SHURA_BAG = 19,
        LOCATION_SHURA_EQUIP = 20,
        LOCATION_TRANSFROM_EQUIP = 26,
        /// <summary>
        /// Differs from the state after BagItem.Reset, which sets Location to 0, a value without a
        /// name here.
        /// </summary>
        NULL = 99,
    }
}

/// <summary>The kinds of item.</summary>
public enum BagItemType
{
    NONE_BAG_TYPE = 0,
    /// <summary>
    /// What GenericItem reports as its type, whatever itType was passed to BagItem.Create.
    /// </summary>
    Generic = 1,
    Equement = 2,
    /// <summary>
    /// BagItem.Init returns at once for this type, before it looks up a row.
    /// </summary>
    Skill = 3,
    Book = 4,
    Fashion = 5,
}

/// <summary>Where an item is shown from.</summary>
public enum PositionType
{
    /// <summary>
    /// Init and Reset both set this, so a caller must set posType after creating the item.
    /// </summary>
    None = 0,
    Bag = 1,
    Body = 2,
    Shop = 3,
    StoreHouse = 4,
    BloodPool = 5,
    QuickToBuy = 6,
    Market = 7,
    DontShowBtn = 8,
    StoneInlay = 9,
    StoneUnload = 10,
    SuitBag = 11,
    RunesBag = 12,
    RuneInlay = 13,
    RuneUnInlay = 14,
    SoulStoneBag = 15,
    SoulStoneEquip = 16,
    SignetBag = 17,
    ShuraBag = 18,
    ShuraBody = 19,
}
