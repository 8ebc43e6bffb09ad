/*
 * Builds the progress lines shown under an item that unlocks or raises something. Lines picks a
 * reader by the item's type and subtype; each reader looks up the player's state and returns
 * either the not-owned text or a line from StarLine. StarLine adds the owned and needed amounts of
 * the upgrade items it is given, which most readers first narrow with Own to the item being
 * described.
 */
namespace QKHF;

/// <summary>Says how far the player has raised the pet, fashion, mount, form or hidden weapon that an item stands for.</summary>
internal static class UnlockProgress
{
    private const int MostStars = 10;
    private const int MostFashionOrWeaponStars = 5;

    private static string NotOwned => GameHelper.GetLanText("Pet", "PetEggNotOwn");

    /// <summary>
    /// Items that match no case, or whose effect value is empty or not positive where one is
    /// required, give no lines. Fashion can give several lines, one per owned piece, and falls back
    /// to the not-owned text when there are none.
    /// </summary>
    public static IEnumerable<string> Lines(Config_item? row) =>
        row switch
        {
            { TYPE: ItemType.PetCard, SUB_TYPE: ItemSubType.PetCard, EFFECT_VALUE2: not "" } => [OfPet(row)],
            { TYPE: ItemType.Fashion, SUB_TYPE: ItemSubType.FashionPiece or ItemSubType.FashionSet } => OfFashions(row)
                .DefaultIfEmpty(NotOwned),
            { TYPE: ItemType.Growth, SUB_TYPE: ItemSubType.Mount, EFFECT_VALUE2: not "" } => [OfMount(row)],
            {
                TYPE: ItemType.Growth,
                SUB_TYPE: ItemSubType.Transfiguration or ItemSubType.RareTransfiguration,
                EFFECT_VALUE2: not ""
            } => [OfForm(row)],
            { TYPE: ItemType.HiddenWeapon, SUB_TYPE: ItemSubType.HiddenWeapon, EFFECT_VALUE: > 0 } =>
            [
                OfHiddenWeapon(row),
            ],
            _ => [],
        };

    /// <summary>
    /// The first id in EFFECT_VALUE2 names the pet, and the first cost item alone is shown.
    /// </summary>
    private static string OfPet(Config_item row) =>
        PadDataManager.PadPetData.GetPetInfoByPetId(GameHelper.StrToIntList(row.EFFECT_VALUE2)[0]) is { } pet
            ? StarLine(pet.StarLevel, MostStars, pet.GetStarUpCostItem()?.Take(1))
            : NotOwned;

    /// <summary>
    /// An owned fashion counts if it is the item's STYLE or listed in EFFECT_VALUE2. The cost is
    /// shown just for the listed ones; a match by STYLE alone shows its stars without it.
    /// </summary>
    private static IEnumerable<string> OfFashions(Config_item row)
    {
        var raised = GameHelper.StrToIntList(row.EFFECT_VALUE2);
        return PadDataManager
            ._fasionData.PFdata.PFashion.Where(owned =>
                owned.FashionID == row.STYLE || raised.Contains(owned.FashionID)
            )
            .Select(owned =>
                StarLine(
                    owned.Level,
                    MostFashionOrWeaponStars,
                    raised.Contains(owned.FashionID) ? FashionCost(owned.FashionID, owned.Level) : null
                )
            );
    }

    private static List<BagItem>? FashionCost(int fashionId, int level)
    {
        // Takes the row of the next level. At level 0 a missing row for level 1 falls back to
        // level 2; at other levels a missing row means no cost.
        var next =
            LoadConfigHelper.GetFashionUplevelConfig(fashionId, level + 1)
            ?? (level == 0 ? LoadConfigHelper.GetFashionUplevelConfig(fashionId, 2) : null);
        return ItemHelper.GetListItemByStr(next?.NEED_ITEM);
    }

    private static string OfMount(Config_item row)
    {
        var (mounts, id) = (PadDataManager.MountData, row.EFFECT_VALUE2.ToInt());
        return mounts.GetMountInfo(id) is { } mount
            ? StarLine(mount.StarLevel, MostStars, Own(row, mounts.GetNowMountInfo(id)?.GetStarInfo(1)?.CostItems))
            : NotOwned;
    }

    private static string OfForm(Config_item row)
    {
        var id = row.EFFECT_VALUE2.ToInt();
        var level = GameDataManager.transfigurationData.GetTransfromLevel(id);
        var next = LoadConfigManager.TransformContainer.list.FirstOrDefault(form =>
            form.TRANSFORM_ID == id && form.STAR_LEVEL == level + 1
        );
        // A negative level means the form is not owned, so level 0 still gets a star line.
        return level < 0
            ? NotOwned
            : StarLine(level, MostStars, Own(row, ItemHelper.GetListItemByStr(next?.COST_ITEM)));
    }

    private static string OfHiddenWeapon(Config_item row)
    {
        if (!HotFixGameData.HotFixHolyEquipData.HiddenIsActiveByID(row.EFFECT_VALUE))
            return NotOwned;

        // The star is read after the activation check, and the cost comes from the row one star
        // higher; without such a row the cost text is null.
        var star = HotFixGameData.HotFixHolyEquipData.GetHiddenGetStarByID(row.EFFECT_VALUE);
        var cost = HotFixGameData.HotFixHolyEquipData.GetHiddenStarConfigByIdAndLevel(row.EFFECT_VALUE, star + 1)?.COST;
        return StarLine(star, MostFashionOrWeaponStars, Own(row, ItemHelper.GetListItemByStr(cost)));
    }

    /// <summary>
    /// Keeps just the cost entries that are this very item, so the line tells how many of it are
    /// needed. A null cost stays null.
    /// </summary>
    private static IEnumerable<BagItem>? Own(Config_item row, List<BagItem>? cost) =>
        cost?.Where(item => item.ItemId == row.ITEM_ID);

    /// <summary>
    /// At the maximum the text replaces both stars and cost. Otherwise 3 stars with 2 of 5 needed
    /// items in the bag gives "3", the star word and "(2/5)"; a null cost leaves the stars alone.
    /// </summary>
    private static string StarLine(int stars, int most, IEnumerable<BagItem>? cost) =>
        stars >= most
            ? GameHelper.GetLanText("Pet", "IsMaxStar")
            : $"{stars}{GameHelper.GetLanText("common", "star")}"
                + string.Concat((cost ?? []).Select(item => $"({ItemHelper.GetItemCount(item.ItemId)}/{item.Num})"));
}
