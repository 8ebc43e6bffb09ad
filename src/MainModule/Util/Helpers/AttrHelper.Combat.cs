using static MainRoleAttributeInfo;

// Combat power: the one number for the strength of a set of attributes.
public static partial class AttrHelper
{
    // Each of these stands for its physical and its magic form together.
    private const int BothAttacks = 40;
    private const int BothDefences = 390;
    private const int TransformEquipment = 27001;

    public static int GetOneAttCombat(int key, int val) =>
        key switch
        {
            _ when key == 0 || RowOf(key) is null => 0,
            BothDefences => GetAttCombatNeedReCheck(PROPERTY_INT_DEF, val)
                + GetAttCombatNeedReCheck(PROPERTY_INT_MDEF, val),
            BothAttacks => GetAttCombatNeedReCheck(PROPERTY_INT_ATK, val)
                + GetAttCombatNeedReCheck(PROPERTY_INT_MATK, val),
            _ => GetAttCombatNeedReCheck(key, val),
        };

    public static int GetAttCombatTruly(int val, Config_fighter_property? data) =>
        data is null ? 0 : (int)(val * data.BATTLE_RATE);

    public static int GetAttCombatNeedReCheck(int key, int val) => GetAttCombatTruly(val, RowOf(key));

    public static int GetCombat(Dictionary<int, float>? attributes) =>
        Total(attributes?.Select(pair => (pair.Key, (int)pair.Value)));

    public static int GetCombat(IEnumerable<recProValue>? lines) => Total(lines?.Select(line => (line.Id, line.Value)));

    public static int GetCombatInt(Dictionary<int, int>? attributes) =>
        Total(attributes?.Select(pair => (pair.Key, pair.Value)));

    public static int GetEqpCombat(Dictionary<int, int>? attributes) => GetCombatInt(attributes);

    public static int GetCombatList(List<List<int>>? pairs) =>
        Total(pairs?.Where(pair => pair.Count >= 2).Select(pair => (pair[0], pair[1])));

    /// <summary>The attribute that a second attribute of transform equipment raises; 0 for an unknown one.</summary>
    public static int GetPorKey(int secondId) =>
        LoadConfigManager
            .TransformEquipSecondProContainer.list.Find(row => row.SECOND_ID == secondId)
            ?.PRO.Split(',')[0]
            .ToInt()
        ?? 0;

    /// <summary>The power of a transform equipment piece's strengthening and of its second attributes.</summary>
    public static int GetTransfromEquipAttCombat(BagItem? item) => Total(GetTransfromEquipAtt(item));

    /// <summary>The power that refining adds to the first two second attributes. The second counts only after the first.</summary>
    public static int GetTransfromEquipRefrineAttCombat(BagItem? item, bool other = false) =>
        Total(GetTransfromEquipRefineAtt(item));

    /// <summary>What a transform equipment piece's strengthening and second attributes give; null for any other piece.</summary>
    public static List<(int Key, int Value)>? GetTransfromEquipAtt(BagItem? item)
    {
        if (!IsStrengthenedTransformEquipment(item))
            return null;

        var strengthening = StrengtheningRows(item).LastOrDefault(row => row.STRONG_LEVEL == item.TransfromStrongLevel);
        return
        [
            .. GetAtt(strengthening?.PRO).Select(pair => (pair.Key, (int)pair.Value)),
            .. item.TransfromSecondPro.Select(pair => (GetPorKey(pair.Key), pair.Value)),
        ];
    }

    /// <summary>What refining adds to the first two second attributes; null for a piece that is not refined.</summary>
    public static List<(int Key, int Value)>? GetTransfromEquipRefineAtt(BagItem? item)
    {
        if (!IsStrengthenedTransformEquipment(item) || item.TransfromSecondProAdd.Count == 0)
            return null;
        if (RefinedValue(item, 1) <= 0 || RefineId(item, 1) <= 0 || SecondAttribute(item, 1) is not { } first)
            return [];

        var ratio = RefinedRatio(item, 1) ?? 0;
        List<(int Key, int Value)> lines = [Refined(first, ratio)];
        if (SecondAttribute(item, 2) is { } second)
            lines.Add(Refined(second, RefinedRatio(item, 2) ?? ratio));
        return lines;
    }

    private static (int Key, int Value) Refined(Config_transform_equip_second_pro attribute, float ratio) =>
        (GetPorKey(attribute.SECOND_ID), (int)MathF.Ceiling(ratio * attribute.REFINE_PRO_MAX));

    private static int Total(IEnumerable<(int Key, int Value)>? attributes) =>
        int.CreateSaturating(attributes?.Sum(pair => (long)GetOneAttCombat(pair.Key, pair.Value)) ?? 0);

    private static bool IsStrengthenedTransformEquipment(
        [System.Diagnostics.CodeAnalysis.NotNullWhen(true)] BagItem? item
    ) => item is { ItemConfig.SUB_TYPE: TransformEquipment, TransfromStrongLevel: > 0 };

    private static IEnumerable<Config_transform_equip_strong> StrengtheningRows(BagItem item) =>
        LoadConfigManager.TransformEquipStrongContainer.list.Where(row => row.ITEM_ID == item.ItemId);

    private static Config_transform_equip_second_pro? SecondAttribute(BagItem item, int slot)
    {
        var id = item.TransfromSecondPro.ElementAtOrDefault(slot - 1)?.Key ?? 0;
        return LoadConfigManager.TransformEquipSecondProContainer.list.FindLast(row => row.SECOND_ID == id);
    }

    /// <summary>The refine row of a second attribute, named by the rows of the piece's own strengthen level.</summary>
    private static int RefineId(BagItem item, int slot) =>
        StrengtheningRows(item)
            .Where(row => row.STRONG_LEVEL == item.TransfromStrongLevel)
            .SelectMany(row => GameHelper.StrToIntList2d(row.REFINE_ID))
            .LastOrDefault(pair => pair.Count >= 2 && pair[0] == slot)
            ?[1]
        ?? 0;

    private static int RefinedValue(BagItem item, int slot) =>
        item.TransfromSecondProAdd.LastOrDefault(pair => pair.Key == slot)?.Value ?? 0;

    private static float? RefinedRatio(BagItem item, int slot)
    {
        var id = RefineId(item, slot);
        return (float)RefinedValue(item, slot)
            / LoadConfigManager.TransformEquipRefineContainer.list.FindLast(row => row.REFINE_ID == id)?.MAX_VALUE;
    }
}
