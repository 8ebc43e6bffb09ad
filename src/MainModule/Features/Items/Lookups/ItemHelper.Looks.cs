public static partial class ItemHelper
{
    /// <summary>
    /// Matched against the TYPE of a fashion row; a type without a member here, such as 5, leaves
    /// the look unchanged.
    /// </summary>
    private enum FashionSlot
    {
        Weapon = 1,
        Clothes = 2,
        Hair = 3,
        Wings = 4,
        OffHand = 7,
        Hands = 8,
        SpecialWeapon = 10,
    }

    /// <summary>How a character looks in the given equipment and fashions; a fashion hides the equipment in its place.</summary>
    public static ModelEquipInfo GetModelEquipInfo(
        int sex,
        int career,
        int race,
        int faceId,
        int hairId,
        int strongChainLvl,
        IList<int>? equipIds,
        IList<int>? fashionIds
    )
    {
        var look = new ModelEquipInfo
        {
            Sex = sex,
            Job = career,
            Race = race,
            FaceStyle = faceId,
            ToufaStyle = hairId,
            StrongChainLvl = strongChainLvl,
        };
        // Unknown ids stay in the list as null, because the loop below pairs equipment and fashion
        // by index; dropping them here would shift the pairs.
        var fashions = (fashionIds ?? [])
            .Select(id => LoadConfigManager.FashionContainer.dict.GetValueOrDefault(id))
            .ToList();
        // With null equipIds the comparison is false and the loop is skipped. A fashion list
        // shorter than the equipment gives null for the rest.
        for (var i = 0; i < equipIds?.Count; i++)
            look = WithEquipment(look, equipIds[i], fashions.ElementAtOrDefault(i));

        // Fashions come after all equipment so that they overwrite it; of two fashions for one
        // slot, the later wins.
        return fashions.OfType<Config_fashion>().Aggregate(look, WithFashion);
    }

    private static ModelEquipInfo WithEquipment(ModelEquipInfo look, int id, Config_fashion? fashion)
    {
        // Ids in the model table never reach the item table, and the id itself becomes the style:
        // 135000 gives HandStyle 135000.
        if (LoadConfigManager.ModelShowContainer.dict.ContainsKey(id))
        {
            return id switch
            {
                >= 110000 and <= 119999 => look with { TailStyle = id },
                >= 130000 and <= 139999 => look with { HandStyle = id },
                _ => look,
            };
        }

        var row = LoadConfigHelper.GetItemConfig(id);
        // An id without an item row gives null here and falls to the last arm. Clothes, legguards
        // and shoes share ClothStyle, so the last one with a style other than 0 wins: clothes with
        // 12, then shoes with 0, keep 12. A FashionShow item counts only if the fashion at the
        // same index names it.
        return row?.SUB_TYPE switch
        {
            ItemSubType.RightWeapon => look with { RightWeaponStyle = row.STYLE },
            ItemSubType.LeftWeapon => look with { LeftWeaponStyle = row.STYLE },
            ItemSubType.Clothes or ItemSubType.Legguard or ItemSubType.Shoes when row.STYLE != 0 => look with
            {
                ClothStyle = row.STYLE,
            },
            ItemSubType.Wing => look with { WingsStyle = row.STYLE, BalloonStyle = row.STYLE },
            ItemSubType.FashionShow when fashion?.ITEM_SHOW == id => WithFashion(look, fashion),
            _ => look,
        };
    }

    /// <summary>
    /// Wings set WingsStyle alone, so the BalloonStyle of worn wing equipment remains. Types 1 and
    /// 10 both write RightWeaponStyle.
    /// </summary>
    private static ModelEquipInfo WithFashion(ModelEquipInfo look, Config_fashion fashion) =>
        (FashionSlot)fashion.TYPE switch
        {
            FashionSlot.Weapon or FashionSlot.SpecialWeapon => look with { RightWeaponStyle = fashion.STYLE },
            FashionSlot.Clothes => look with { ClothStyle = fashion.STYLE },
            FashionSlot.Hair => look with { ToufaStyle = fashion.STYLE },
            FashionSlot.Wings => look with { WingsStyle = fashion.STYLE },
            FashionSlot.OffHand => look with { LeftWeaponStyle = fashion.STYLE },
            FashionSlot.Hands => look with { HandStyle = fashion.STYLE },
            _ => look,
        };
}
