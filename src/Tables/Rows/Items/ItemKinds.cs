namespace com.game.data.bean;

/// <summary>The values of an item's <c>TYPE</c> that rules tell apart.</summary>
public static class ItemType
{
    public const int HolyFurnishing = 750;
    public const int Elf = 3000;
    public const int Equipment = 6000;
    public const int HolyEquipment = 6100;
    public const int MagicArray = 6200;
    public const int Fashion = 9000;
    public const int HiddenWeapon = 10033;
    public const int Signet = 11000;
    public const int Gem = 12000;
    public const int Growth = 13000;
    public const int PetCard = 13002;
    public const int Pet = 13004;
    public const int Clip = 14000;
    public const int SoulStone = 18000;
    public const int Shura = 19000;
    public const int Feisheng = 23000;
    public const int Field = 24000;
}

/// <summary>The values of an item's <c>SUB_TYPE</c> that rules tell apart.</summary>
public static class ItemSubType
{
    public const int RightWeapon = 100;
    public const int LeftWeapon = 110;
    public const int Clothes = 200;
    public const int Legguard = 310;
    public const int Shoes = 400;
    public const int TreasureMap = 1102;
    public const int Wing = 1900;
    public const int Elf = 3000;
    public const int Package = 4008;
    public const int ChoicePackage = 4009;
    public const int UsedOnArrival = 4011;
    public const int OfflineTime = 5010;
    public const int AutoPotion = 7002;
    public const int Potion = 7004;
    public const int FashionShow = 8100;
    public const int Fashion = 9000;
    public const int FashionPiece = 9001;
    public const int FashionSet = 9002;
    public const int BagExtension = 9200;
    public const int HiddenWeapon = 10033;
    public const int SkillBook = 11001;
    public const int HolySoul = 11100;
    public const int MountFeed = 13009;
    public const int Transfiguration = 13011;
    public const int SkillAwakening = 13013;
    public const int Mount = 13018;
    public const int ShuraShard = 13028;
    public const int PetPiece = 13074;
    public const int PetCard = 13078;
    public const int RareTransfiguration = 13111;
    public const int ShuraGem = 19017;
    public const int TransformEquipment = 27001;
}

/// <summary>Why the server changed a pack: the <c>from</c> of its messages.</summary>
public static class FromConstant
{
    public const int OPERATION_BACKPACK_SELL = 101;
    public const int OPERATION_BACKPACK_DECOMPOSE = 103;
    public const int OPERATION_BACKPACK_OPEN_CELL = 111;
    public const int OPERATION_BACKPACK_DESTORY = 112;
    public const int OPERATION_BACKPACK_BAG2STORAGE = 113;
    public const int OPERATION_BACKPACK_STORAGE2BAG = 114;
    public const int BACKPACK_BAG2EQUIP = 115;
    public const int BACKPACK_EQUIP2BAG = 116;
    public const int BACKPACK_USE_GOODS = 127;
    public const int KILL_MONSTER_DROP = 133;
    public const int BACKPACK_USE_BOX = 134;
    public const int BACKPACK_SOULSTONE_INLAT = 429;

    /// <summary>A gain that the bag does not announce.</summary>
    public const int SILENT_GAIN = 441;
    public const int RUNE_UNLAY = 926;
    public const int RUNE_INLAY = 986;
}

/// <summary>The first number of a reward or cost entry, which decides what the others mean.</summary>
public static class ItemEntryKind
{
    /// <summary>Currency type, amount.</summary>
    public const int Currency = 0;

    /// <summary>Item id, amount and, optionally, bound.</summary>
    public const int Item = 1;

    /// <summary>Transfer level, effect value, amount, bound.</summary>
    public const int SkillBook = 2;

    /// <summary>Level, quality, sub-type, amount, bound: the piece that suits the character.</summary>
    public const int Equipment = 3;

    /// <summary>Several item ids, amount, bound: the first that suits the character.</summary>
    public const int FirstSuiting = 4;

    /// <summary>Several title ids, then a time.</summary>
    public const int Title = 5;

    /// <summary>As <see cref="Equipment"/>.</summary>
    public const int RolledEquipment = 10;
}
