namespace QKHF;

// Questions about items.
public static partial class HotFix_GameHelper
{
    private const int BestQuality = 8;
    private const int FruitSubType = 9505;

    [Patch(42, typeof(ItemHelper), nameof(ItemHelper.GetItemQualColorName), Guarded = false)]
    public static string GetItemQualColorName(object? self, int qual) =>
        qual is >= 1 and <= BestQuality ? $"qual_{qual}" : "";

    /// <summary>Whether a holy item can be recoloured.</summary>
    public static bool IsCanHolyHuancai(int itemId) => GetHolyHuancaiConfig(itemId) is not null;

    /// <summary>Whether a holy item is the result of a recolouring.</summary>
    public static bool IsHolyHuancaied(int itemId) => GetIsHolyHuancaiedConfig(itemId) is not null;

    public static Config_shengzhuang_huancai? GetHolyHuancaiConfig(int itemId) =>
        LoadConfigManagerHF.HolyHuancaiContainer.list.Find(row => row.EQUIP_ITEM_ID == itemId);

    public static Config_shengzhuang_huancai? GetIsHolyHuancaiedConfig(int itemId) =>
        LoadConfigManagerHF.HolyHuancaiContainer.list.Find(row => row.CHANGE_ITEM_ID == itemId);

    /// <summary>Whether a bag update touches one of the packs.</summary>
    public static bool CheckBagLocation(S_SYN_PLAYER_BACKPACK_PART? msg, int location) =>
        msg is not null && msg.PbList.Any(entry => entry.Location == location);

    /// <summary>How often the character has eaten this fruit; -1 for anything but a fruit.</summary>
    public static int GetItemFruitUseLimit(BagItem? item)
    {
        if (item?.ItemConfig is not { SUB_TYPE: FruitSubType } config)
            return -1;

        var eaten = Game.CharacterInfo.RoleFruitNumber;
        var fruit = LoadConfigManager.FruitContainer.list.FindLast(row =>
            row.COST_ITEM.Split(',') is [var id, _] && id.ToInt() == config.ITEM_ID && eaten.ContainsKey(row.ID)
        );
        return fruit is null ? 0 : eaten[fruit.ID];
    }

    /// <summary>The material that a mount with so many stars can be composed with, or 0.</summary>
    public static int IsMountCanUseCompose(int mountID, int star)
    {
        if (HotFixGameConst.MountComposeUseStar is not [var least, var most])
            return 0;

        var hasStars = star >= least && star <= most;
        if (hasStars && HotFixGameConst.RedMountComposeUseMountId.Contains(mountID))
            return HotFixGameConst.MountRedComposeItem;
        if (hasStars && HotFixGameConst.PinkMountComposeUseMountId.Contains(mountID))
            return HotFixGameConst.MountPinkComposeItem;

        var hasColourStars =
            HotFixGameConst.ColorMountComposeUseStar is [var from, var to, ..] && star >= from && star <= to;
        return hasColourStars && HotFixGameConst.ColorMountComposeUseMountId.Contains(mountID)
            ? HotFixGameConst.MountcolorComposeItem
            : 0;
    }
}
