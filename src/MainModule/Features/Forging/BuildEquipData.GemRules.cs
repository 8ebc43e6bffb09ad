namespace QK;

// The gem holes of a slot, the ladder of a gem's levels, what an upgrade needs and what the bag's gems give.
public partial class BuildEquipData
{
    /// <summary>The character level from which the gem tab shows six normal holes instead of three.</summary>
    private const int SixHoleLevelConstant = 2599;

    /// <summary>The lowest-level gems that the last count asked for.</summary>
    public int curNeedGemCount;

    /// <summary>The answer of the last compose check.</summary>
    public bool CanCompose;

    public bool GemInLayModel => Me.level >= LoadConfigManager.GetCommonConstant(SixHoleLevelConstant);

    public int GetOpenHoleLevel(List<List<int>>? temp, int index) =>
        temp?.FirstOrDefault(pair => pair.Count >= 2 && pair[0] == index)?[1] ?? 0;

    public int GetOpenHoleCost(List<List<int>>? cost, int index) => GetOpenHoleLevel(cost, index);

    public bool IsOpenCurHole(Config_beset row, int index) => Me.level >= GetOpenHoleLevel(row.HOLE_NEED_LEVEL, index);

    private static Config_beset? BesetRow(int pos) => LoadConfigManager.BesetContainer?.Dic.GetValueOrDefault(pos);

    /// <summary>The holes, the special one counted, that the character's level opens.</summary>
    public int SetClientOpenHoleNum(int pos)
    {
        if (BesetRow(pos) is not { HOLE_NEED_LEVEL: { Count: > 0 } needs })
            return 0;

        var open = 0;
        for (var index = 0; index < needs.Count; index++)
        {
            if (Me.level >= GetOpenHoleLevel(needs, index))
                open++;
        }

        return open;
    }

    /// <summary>The holes the server has opened: its count, or the holes its gem text lists when that is more.</summary>
    public int GetServerOpenHoleNum(int pos, out int curEquipInlayNum)
    {
        var record = GetPosInfo(pos);
        var holes = GameHelper.StrToIntList2d(record.Beset);
        curEquipInlayNum = holes.Count(hole => hole.Count > 0 && hole[0] != 0);
        return Math.Max(holes.Count >= 2 ? holes.Count : 0, record.HoleNum);
    }

    public void SetOpenHoleAndInlayGemNum(int pos, out int curEquipOpenHoleNum, out int curEquipInlayNum) =>
        curEquipOpenHoleNum = Math.Max(SetClientOpenHoleNum(pos), GetServerOpenHoleNum(pos, out curEquipInlayNum));

    public bool IsOpenCurPosSpecailHole(int eqppos) => EquipPosData.GetValueOrDefault(eqppos)?.BesetFlag == 1;

    /// <summary>The gem sub-types a slot's special holes (type other than 0) or normal holes take; null without a row.</summary>
    public int[]? GetInlayGemSubTypes(int pos, int type) =>
        BesetRow(pos) is { } row
            ? [.. (type != 0 ? row.CORE_SUBTYPE : row.GEM_SUBTYPE).Split(',').Select(part => part.ToInt())]
            : null;

    public bool CheckIsSpecailGem(int subType) =>
        LoadConfigManager.GetGeneralConfig("CoreSubtype")?.VALUE is { } list
        && list.Split(',').Select(part => part.ToInt()).Contains(subType);

    private static Config_item? Item(int itemid) => LoadConfigHelper.GetItemConfig(itemid);

    /// <summary>The items of a gem's sub-type, in table order.</summary>
    private static List<Config_item> Ladder(Config_item gem) =>
        LoadConfigManager.ItemContainer?.subtypeDict.GetValueOrDefault(gem.SUB_TYPE) ?? [];

    public bool IsMinGem(int itemid) =>
        Item(itemid) is not { } gem || !Ladder(gem).Exists(other => other.LEVEL < gem.LEVEL);

    public bool IsMaxGem(int itemid) =>
        Item(itemid) is not { } gem || !Ladder(gem).Exists(other => other.LEVEL > gem.LEVEL);

    /// <summary>The gem one level above (isNext) or below; null at either end.</summary>
    public Config_item? GetGem(int itemid, bool isNext) =>
        Item(itemid) is { } gem ? Ladder(gem).Find(other => other.LEVEL == gem.LEVEL + (isNext ? 1 : -1)) : null;

    /// <summary>A new bag item of the sub-type's lowest level, the last of equal lowest levels; null for no items.</summary>
    public BagItem? CreateSameSubTypeLowGem(int subType)
    {
        Config_item? lowest = null;
        foreach (var row in LoadConfigManager.ItemContainer?.subtypeDict.GetValueOrDefault(subType) ?? [])
        {
            if (lowest is null || row.LEVEL <= lowest.LEVEL)
                lowest = row;
        }

        return lowest is null ? null : BagItem.Create(0, lowest.ITEM_ID);
    }

    public int GetCurGemNum(int stoneid, Dictionary<int, int>? gemIds) => gemIds?.GetValueOrDefault(stoneid) ?? 0;

    private static Config_compose_gem? RecipeOf(int itemid) =>
        LoadConfigManager.ComposeGemContainer?.dict.GetValueOrDefault(itemid);

    /// <summary>
    /// Into <see cref="curNeedGemCount"/>: the lowest-level gems that make <paramref name="num"/> of the gem, the first
    /// level's inputs less <paramref name="isFrist"/> (the gem already inlaid).
    /// </summary>
    public void GetNeedLowGemNum(int itemid, int num, int isFrist)
    {
        while (!IsMinGem(itemid))
        {
            curNeedGemCount = 0;
            if (RecipeOf(itemid) is not { } recipe)
                return;

            curNeedGemCount = (recipe.NEED_CNT - isFrist) * num;
            num = curNeedGemCount;
            isFrist = 0;
            if (GetGem(itemid, false) is not { } lower)
                return;

            itemid = lower.ITEM_ID;
        }
    }

    /// <summary>The bag's gems of the gem's sub-type, not above its level, counted in lowest-level gems.</summary>
    public int GetBagLowGemNum(Dictionary<int, int>? gemIds, int itemid)
    {
        curNeedGemCount = 0;
        if (Item(itemid) is not { } gem || gemIds is not { Count: > 0 })
            return 0;

        var sum = 0;
        foreach (var (id, count) in gemIds)
        {
            if (Item(id) is not { } other || other.SUB_TYPE != gem.SUB_TYPE || other.LEVEL > gem.LEVEL)
                continue;

            if (IsMinGem(id))
            {
                sum += count;
                continue;
            }

            curNeedGemCount = 0;
            GetNeedLowGemNum(id, count, 0);
            sum += curNeedGemCount;
        }

        return sum;
    }

    /// <summary>Whether the bag's gems make one of the gem for an upgrade of the inlaid gem a level below it.</summary>
    public bool CheckBackpacketGemCanCompose(int stoneItemId, Dictionary<int, int>? gemIds)
    {
        CanCompose = false;
        if (gemIds is null)
            return false;

        CheckGemIterator(stoneItemId, gemIds, 1, true);
        return CanCompose;
    }

    public void CheckGemIterator(int stoneItemId, Dictionary<int, int> gemIds, int num, bool isFrist)
    {
        while (true)
        {
            if (IsMinGem(stoneItemId))
            {
                if (
                    GetGem(stoneItemId, true) is { } next
                    && RecipeOf(next.ITEM_ID) is { } up
                    && GetCurGemNum(stoneItemId, gemIds) >= num * up.NEED_CNT
                )
                    CanCompose = true;
                return;
            }

            if (RecipeOf(stoneItemId) is not { } recipe)
                return;

            int missing;
            if (isFrist)
            {
                if (GetGem(stoneItemId, false) is not { } lower)
                    return;

                stoneItemId = lower.ITEM_ID;
                missing = num * recipe.NEED_CNT - GetCurGemNum(stoneItemId, gemIds) - 1;
            }
            else
            {
                missing = num * recipe.NEED_CNT - GetCurGemNum(stoneItemId, gemIds);
            }

            if (missing <= 0)
            {
                CanCompose = true;
                return;
            }

            if (IsMinGem(stoneItemId) || GetGem(stoneItemId, false) is not { } below)
                return;

            (stoneItemId, num, isFrist) = (below.ITEM_ID, missing, false);
        }
    }

    /// <summary>The map's highest gem of the sub-type above the level, the first among equals; 0 for none.</summary>
    public int GetBagMaxLevelStone(Dictionary<int, int>? gemIds, int subType, int level)
    {
        Config_item? best = null;
        foreach (var id in gemIds?.Keys ?? Enumerable.Empty<int>())
        {
            if (Item(id) is { } gem && gem.SUB_TYPE == subType && gem.LEVEL > level && gem.LEVEL > (best?.LEVEL ?? 0))
                best = gem;
        }

        return best?.ITEM_ID ?? 0;
    }

    public bool CheckCanReplaceGem(Dictionary<int, int>? gems, int itemid) =>
        Item(itemid) is { } gem && GetBagMaxLevelStone(gems, gem.SUB_TYPE, gem.LEVEL) > 0;

    public Dictionary<int, int> GetEquipSuitStoneFromBag(int pos) =>
        GetInlayGemSubTypes(pos, 0) is { } subTypes ? PadDataManager.bagPacks.GetItemIdsBySubType(subTypes) : [];

    public Dictionary<int, int> GetEquipSuitSpStoneFromBag(int pos) =>
        GetInlayGemSubTypes(pos, 1) is { } subTypes ? PadDataManager.bagPacks.GetItemIdsBySubType(subTypes) : [];

    /// <summary>The gem bag, highest sort key first; equal keys keep the bag's order.</summary>
    public List<BagItem> GetStoneBagItems(List<int> limit) =>
        [
            .. EnchantGemBagItemPackIndexs.Values.OrderByDescending(item =>
                item.ItemConfig is { } row ? GetOrderSortIndx(limit, row) : 0
            ),
        ];

    /// <summary>The levels of all the gems inlaid at a slot.</summary>
    public int GetCurrnPosEqpGemLevel(int eqppos) =>
        EquipPosData.TryGetValue(eqppos, out var record)
            ? GameHelper.StrToIntList2d(record.Beset).Sum(hole => hole.Count > 0 ? GetGemLevel(hole[0]) : 0)
            : 0;
}
