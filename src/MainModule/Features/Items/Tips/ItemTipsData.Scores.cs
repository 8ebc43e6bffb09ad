namespace QK;

/// <summary>
/// The one object behind every item tip: the sections of attributes, the buttons and sources, and the scores. Its
/// lists are refilled by each call and handed out as they are, so a caller reads them before the next call.
/// </summary>
public partial class ItemTipsData
{
    private const int ShareOfAllBase = 10000;
    private const int RaiseOfExtras = 10001;
    private const float TenThousandths = 10000f;
    private const int GloveRuneSubType = 13100;

    /// <summary>The sum of the combat values of all that the item gives its wearer.</summary>
    public int GetEquipScore(BagItem bagItem, bool isOther, bool onlyBase)
    {
        if (bagItem.ItemConfig is not { } row)
            return 0;

        var pos = EquipConst.GetEquipSvrPosBySubType(row.SUB_TYPE);
        var score =
            IsGloveRune(row) ? bagItem.GloveRuneProScore(1)
            : row.PRO is not null ? UtilityTools.GetEquipScore(row, false)
            : 0;
        if (bagItem.SoulStoneLevel > 0 && row.TYPE == ItemType.SoulStone)
            score += bagItem.SoulStoneProScore(1);
        if (onlyBase)
            return score;

        return score
            + GetAddProCombat(bagItem.addProMapMsg, row.PRO, pos, row.ADD_PRO_GROUP_ID)
            + GetAddSoulCombatFormPlayer(pos, isOther)
            + bagItem.GHuaProScore(pos)
            + bagItem.HuaCaiProScore(pos)
            + AttrHelper.GetTransfromEquipRefrineAttCombat(bagItem, false)
            + AttrHelper.GetTransfromEquipAttCombat(bagItem);
    }

    /// <summary>The score of the item's best base attributes.</summary>
    public int GetBaseMaxScore(BagItem bagItem) =>
        bagItem.ItemConfig is { MAX_PRO: not null } row ? UtilityTools.GetEquipScore(row, true) : 0;

    /// <summary>1 when the first item scores higher, -1 when lower, 0 when they are equal.</summary>
    public int GetEquipCompareScore(BagItem bagitem, BagItem target) =>
        Math.Sign(GetEquipScore(bagitem, false, false).CompareTo(GetEquipScore(target, false, false)));

    /// <summary>The combat of the enchantments of an equipment position.</summary>
    public int GetAddSoulCombatFormPlayer(int pos, bool isOther) =>
        GameDataManager.BuildEquip.GetAddSoulCombat(pos, isOther);

    /// <summary>The combat of the extra attributes, with what the position makes of them.</summary>
    public int GetAddProCombat(List<IntintMapMsg> addPro, List<List<List<int>>>? pro, int pos, int addGroupId)
    {
        var (baseMap, rules, extras, copies) = Prepare(addPro, pro, pos, addGroupId);
        foreach (var extra in extras)
            Raise(copies, rules, extra);

        var result = new Dictionary<int, float>();
        foreach (var copy in copies)
            AddShares(result, baseMap, rules, copy.Key, copy.Value / TenThousandths);
        foreach (var copy in copies)
            Add(result, copy.Key, copy.Value);
        return Combat(result);
    }

    /// <summary>What other attributes (Ghua, Huancai, a blessing) add through the rules of the position.</summary>
    public int GetAddProCombat2(
        List<IntintMapMsg> addPro,
        List<IntintMapMsg> otherPro,
        List<List<List<int>>>? pro,
        int pos,
        int addGroupId
    )
    {
        var (baseMap, rules, extras, copies) = Prepare(addPro, pro, pos, addGroupId);
        foreach (var other in otherPro)
            Raise(copies, rules, other);

        var result = new Dictionary<int, float>();
        foreach (var other in otherPro)
            AddShares(result, baseMap, rules, other.Key, other.Value / TenThousandths);
        foreach (var copy in copies)
            Add(result, copy.Key, copy.Value);
        foreach (var extra in extras)
            Add(result, extra.Key, -extra.Value);
        return Combat(result);
    }

    /// <summary>The other attributes as shares of every base attribute.</summary>
    public int GetAddProCombat3(List<IntintMapMsg> otherPro, List<List<List<int>>>? pro, int pos, int addGroupId)
    {
        var baseMap = BaseMap(pro);
        var result = new Dictionary<int, float>();
        foreach (var other in otherPro)
        {
            foreach (var (id, value) in baseMap)
                Add(result, id, other.Value / TenThousandths * value);
        }

        return Combat(result);
    }

    private static bool IsGloveRune(Config_item row) => row is { TYPE: ItemType.Growth, SUB_TYPE: GloveRuneSubType };

    private static (
        Dictionary<int, int> BaseMap,
        Dictionary<int, int> Rules,
        List<IntintMapMsg> Extras,
        List<IntintMapMsg> Copies
    ) Prepare(List<IntintMapMsg> addPro, List<List<List<int>>>? pro, int pos, int addGroupId)
    {
        var extras =
            addPro.Count > 0 ? addPro
            : addGroupId > 0 ? GroupMaxima(addGroupId)
            : [];
        return (
            BaseMap(pro),
            PositionRules(pos),
            extras,
            [.. extras.Select(e => new IntintMapMsg { Key = e.Key, Value = e.Value })]
        );
    }

    /// <summary>Every extra attribute that a group can roll, at its best value.</summary>
    private static List<IntintMapMsg> GroupMaxima(int groupId) =>
        [
            .. LoadConfigManager
                .ItemAddPro.list.Where(row => row.GROUP_ID == groupId)
                .Select(row => new IntintMapMsg { Key = row.PRO, Value = row.MAX }),
        ];

    /// <summary>The first group of a row's attributes; a repeated id adds up.</summary>
    private static Dictionary<int, int> BaseMap(List<List<List<int>>>? pro)
    {
        var map = new Dictionary<int, int>();
        foreach (var pair in pro?.FirstOrDefault() ?? [])
        {
            if (pair.Count >= 2)
                map[pair[0]] = map.GetValueOrDefault(pair[0]) + pair[1];
        }

        return map;
    }

    /// <summary>Rule key to attribute id, from the last row of the position; the first pair of a key wins.</summary>
    private static Dictionary<int, int> PositionRules(int pos)
    {
        var rules = new Dictionary<int, int>();
        var row = LoadConfigManager.PosContainer.list.LastOrDefault(r => r.POS == pos);
        foreach (var pair in row?.EQUIP_PRO_ADD ?? [])
        {
            if (pair is [var key, var attribute] && key != 0)
                rules.TryAdd(key, attribute);
        }

        return rules;
    }

    private static void Raise(List<IntintMapMsg> copies, Dictionary<int, int> rules, IntintMapMsg by)
    {
        if (!rules.TryGetValue(RaiseOfExtras, out var raising) || raising != by.Key)
            return;

        foreach (var copy in copies)
            copy.Value += (int)MathF.Ceiling(by.Value / TenThousandths * copy.Value);
    }

    private static void AddShares(
        Dictionary<int, float> result,
        Dictionary<int, int> baseMap,
        Dictionary<int, int> rules,
        int attribute,
        float share
    )
    {
        foreach (var (key, id) in rules)
        {
            if (id != attribute || key == RaiseOfExtras)
                continue;

            if (key == ShareOfAllBase)
            {
                foreach (var (baseId, value) in baseMap)
                    Add(result, baseId, share * value);
            }
            else if (baseMap.TryGetValue(key, out var shared))
                Add(result, key, share * shared);
        }
    }

    private static void Add(Dictionary<int, float> map, int key, float value) =>
        map[key] = map.GetValueOrDefault(key) + value;

    private static int Combat(Dictionary<int, float> map) =>
        map.Sum(entry => AttrHelper.GetOneAttCombat(entry.Key, (int)MathF.Ceiling(entry.Value)));
}
