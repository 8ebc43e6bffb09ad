/*
 * Works out whether a bag piece would beat the equipment in use, as a difference of scores. Gain
 * first turns away pieces in the wrong place or of an unwearable kind, then takes the worn score
 * for the same slot from the data manager that looks after that type. Transformation equipment
 * gets its comparison from TransformGain, which is added on top.
 */
using static BagConst.BagLocation;

namespace QK;

/// <summary>Compares a piece in one of the bags with what is worn in its place.</summary>
internal static class WornComparison
{
    /// <summary>How much its score exceeds that of the worn piece; 0 where there is nothing to compare.</summary>
    public static int Gain(BagItem? item)
    {
        // A result of 0 can also mean an equal score, and a negative one means that the worn piece
        // is better.
        if (item?.ItemConfig is not { } row || !IsCandidate(item) || !IsWearable(row))
            return 0;

        var ascension = PadDataManager.AscensionData;
        var score = row.TYPE == ItemType.Feisheng ? ascension.GetEquipScore(row.ITEM_ID) : item.GetBaseEquipScore();
        // The guarded Shura arm must stay ahead of the plain one, which takes Shura pieces from
        // other places. A type without an arm counts as 0 worn, so its whole score is the gain.
        var worn = row.TYPE switch
        {
            ItemType.HolyFurnishing => PadDataManager.HolyFunrnishData.GetEquipTotalScoreBySubType(row.SUB_TYPE),
            ItemType.Equipment => PadDataManager.bagPacks.GetEquipTotalScoreBySubType(row.SUB_TYPE),
            ItemType.Signet => GameDataManager.FuyinData.GetFuyinEquipTotalScoreBySubType(row.SUB_TYPE),
            ItemType.Feisheng => ascension.GetFeishengEquipScore(item),
            ItemType.Shura when item.Location == LOCATION_SHURA_BAG =>
                GameDataManager.ShuraData.GetShuraEquipTotalScoreBySubType1(row.SUB_TYPE),
            ItemType.Shura => GameDataManager.ShuraData.GetShuraEquipTotalScoreBySubType(row.SUB_TYPE),
            ItemType.Field => ascension.GetFieldEquipTotalScoreBySubType(row.SUB_TYPE),
            _ => 0,
        };
        return score - worn + TransformGain(item, row);
    }

    /// <summary>
    /// Only pieces in the common bag are asked whether they suit; for the special bags the location
    /// alone is enough.
    /// </summary>
    private static bool IsCandidate(BagItem item) =>
        item.Location == LOCATION_BAG
            ? item.IsSuitable(item)
            : item.Location
                is LOCATION_HOLYFURNISHBAG
                    or LOCATION_FUYIN_BAG
                    or LOCATION_FEISHENG
                    or LOCATION_FIELD
                    or LOCATION_SHURA_BAG
                    or LOCATION_TRANSFROM_EQUIP;

    private static bool IsWearable(Config_item row) =>
        row.TYPE switch
        {
            ItemType.HolyFurnishing
            or ItemType.Elf
            or ItemType.Equipment
            or ItemType.Signet
            or ItemType.Feisheng
            or ItemType.Field => true,
            ItemType.Shura => row.SUB_TYPE != ItemSubType.ShuraGem,
            _ => row.SUB_TYPE == ItemSubType.TransformEquipment,
        };

    /// <summary>Transformation equipment is measured against what the selected form wears.</summary>
    private static int TransformGain(BagItem item, Config_item row)
    {
        var forms = GameDataManager.transfigurationData;
        if (
            row.SUB_TYPE != ItemSubType.TransformEquipment
            || item.Location != LOCATION_TRANSFROM_EQUIP
            || forms.CurSelectTransId <= 0
        )
            return 0;

        // Rivals are the selected form's pieces with the same EFFECT_VALUE; a form without a list
        // has none. If Gain found a base score of 500 and 0 worn, a training of 40 against one
        // rival of 450 + 60 gives 40 - 510 = -470, and so 30 in all.
        var rivals = (forms.GetTransfromEquip(forms.CurSelectTransId) ?? []).Where(piece =>
            piece.ItemConfig?.EFFECT_VALUE == row.EFFECT_VALUE
        );
        return Training(item) - rivals.Sum(piece => piece.GetBaseEquipScore() + Training(piece));
    }

    private static int Training(BagItem piece) =>
        AttrHelper.GetTransfromEquipAttCombat(piece) + AttrHelper.GetTransfromEquipRefrineAttCombat(piece, false);
}
