/*
 * Answers questions about worn and carried shura items by joining stored state (slot records, bag,
 * souls, learned skills) with configuration rows at the moment of the call. SetShuraData creates
 * and updates the slot records, and InitAbilityData has to run before the skill queries because it
 * builds the tables they read. Lookups by id give null for an unknown id, which the methods turn
 * into 0, null, false or an empty result. Several attribute totals and the wearable lists are
 * handed out in shared cache objects, so the next call of the same method overwrites an earlier
 * result. Which item is better is judged by item id, by LEVEL or by base score, depending on the
 * method.
 */
namespace QK;

/// <summary>
/// The shura weapon tools of the signed-in character: the slots of every shura type (six for equipment, a few for
/// gems that open by stars), the shura bag, the weapon souls, the fight record's skills and the exquisite soul that
/// strengthening costs; and the questions the pads ask of them.
/// </summary>
public partial class ShuraData
{
    private const int ShuraBagLocation = 19;
    private const int OpenLimitConstant = 165;
    /// <summary>
    /// Key of the fight record in AllShuraSoulData and in the soul table; its skills live in
    /// SkillData.
    /// </summary>
    private const int FightRecordSoul = 999;
    private const int SpecialDecompose = 13028;
    /// <summary>
    /// Attribute id whose total, in thousandths, raises the yield of SpecialDecompose items.
    /// </summary>
    private const int YieldBonusAttribute = 295;
    private const int EquipmentSlot = 1;

    private int shuraBagOpenCount;
    private int _shuraBagMaxNum;
    private int exquisiteSoulItemId;

    /// <summary>
    /// Keyed by backpack id. Where a search below keeps the first of equal items, the enumeration
    /// of this dictionary decides which one that is.
    /// </summary>
    public Dictionary<long, BagItem> ShuraBagItemPackIndexs { get; } = [];

    public Dictionary<int, BagItem> ShuraEquipmentDic { get; } = [];

    /// <summary>
    /// A negative value means no type is chosen, and GetShuraEquipTotalScoreBySubType2 then walks
    /// types 1 to 6 itself.
    /// </summary>
    public int CurSelectShuraType { get; set; } = -1;

    /// <summary>
    /// A value above 0 takes precedence over CurSelectShuraType in
    /// GetShuraEquipTotalScoreBySubType1.
    /// </summary>
    public int CurBagSelectShuraType { get; set; } = -1;

    public long ExquisiteSoul { get; set; }

    /// <summary>
    /// Keyed by XIULUO_ID. A slot may have no record, or a record with ItemId 0; both wear nothing,
    /// but GetCanWearPlayerbackpackId handles them by different paths.
    /// </summary>
    public Dictionary<int, ShuraWeaponData> AllShuraData { get; } = [];

    /// <summary>
    /// Maps a type to the stars its predecessor must reach; GetTypeOpenLimit fills it on first use.
    /// </summary>
    public Dictionary<int, int> ShuraTypeOpenLimit { get; } = [];

    public Dictionary<int, int> CacheProDic { get; } = [];

    public CanWearItemInfo CacheCanWearItem { get; } = new();

    public Dictionary<int, ShuraSoulData> AllShuraSoulData { get; } = [];

    public Dictionary<int, int> CacheShuraSoulPro { get; } = [];

    public Dictionary<int, List<int>> AbilityPageData { get; } = [];

    /// <summary>
    /// Base skill id to its rows, in table order. The queries take the first row as the lowest
    /// level, the last as the highest and the count as the maximum level.
    /// </summary>
    public Dictionary<int, List<Config_bd_skill>> AbilityData { get; } = [];

    /// <summary>
    /// Base skill id to the id of the learned skill row, not to a level; 0 means not learned.
    /// </summary>
    public Dictionary<int, int> SkillData { get; } = [];

    public long SkillPoint { get; set; }

    public Dictionary<int, int> CacheShuraSkillProDic { get; } = [];

    private static Config_xiuluoContainer? Slots => LoadConfigManager.ShuraContainer;

    private static Config_item? Row(int itemId) => LoadConfigManager.ItemContainer?.dict.GetValueOrDefault(itemId);

    private static Config_xiuluo? SlotRow(int slot) => Slots?.dic.GetValueOrDefault(slot);

    /// <summary>The bag's items with their rows, in the bag's order.</summary>
    private IEnumerable<(BagItem Item, Config_item Row)> BagRows() =>
        ShuraBagItemPackIndexs.Values.Select(item => (item, Row(item.ItemId)!)).Where(pair => pair.Item2 is not null);

    public int ShuraBagOpenCount
    {
        get
        {
            // Zero stands for "not read yet", so the configured initial size is used until a count
            // is set, and setting 0 brings that size back.
            if (shuraBagOpenCount == 0)
                shuraBagOpenCount = LoadConfigHelper.GetItemLocationConfig(ShuraBagLocation)?.INIT_SIZE ?? 0;
            return shuraBagOpenCount;
        }
        set => shuraBagOpenCount = value;
    }

    public int ShuraBagMaxNum
    {
        get
        {
            if (_shuraBagMaxNum == 0)
                _shuraBagMaxNum = LoadConfigHelper.GetItemLocationConfig(ShuraBagLocation)?.MAX_SIZE ?? 0;
            return _shuraBagMaxNum;
        }
    }

    public int ExquisiteSoulItemId
    {
        get
        {
            if (exquisiteSoulItemId == 0)
                exquisiteSoulItemId = LoadConfigHelper.GetGeneralValue("jingpoIcon").ToInt();
            return exquisiteSoulItemId;
        }
    }

    public void UpdateExquisiteSoul(long amount) => ExquisiteSoul = amount;

    public void UpdateSkillPoint(long points) => SkillPoint = points;

    /// <summary>
    /// Adds up stack sizes, so two stacks of 5 and 3 give 8.
    /// </summary>
    public int GetShuraItemCount(int itemId) =>
        BagRows().Where(pair => pair.Row.ITEM_ID == itemId).Sum(pair => pair.Item.Num);

    public bool ShuraBagIsHaveItem(long backpackId) => ShuraBagItemPackIndexs.ContainsKey(backpackId);

    public bool CheckIsHaveCanWearWeapoOrGem(int subType) => BagRows().Any(pair => pair.Row.SUB_TYPE == subType);

    /// <summary>The bag's items of a sub-type, the best quality and level first.</summary>
    public List<BagItem> GetItemBySubType(int subType) =>
        [
            .. BagRows()
                .Where(pair => pair.Row.SUB_TYPE == subType)
                .OrderByDescending(pair => pair.Row.QUALITY * 100 + pair.Row.LEVEL)
                .Select(pair => pair.Item),
        ];

    /// <summary>The exquisite soul that decomposing these items yields; a fight-record skill adds to the special item's.</summary>
    public int GetExquisiteSoulNum(IEnumerable<BagItem> items)
    {
        // This call rebuilds the shared CacheShuraSkillProDic; -1 marks that no skill gives the
        // bonus.
        var bonus = GetAllShuraSkillProDic().GetValueOrDefault(YieldBonusAttribute, -1);
        var total = 0;
        foreach (var item in items)
        {
            if (Row(item.ItemId) is not { } row)
                continue;
            var value = row.EFFECT_VALUE * item.Num;
            // With a bonus of 250, a stack worth 50 gives (250 / 1000 + 1) * 50 = 62.5, cut to 62.
            // The fraction is dropped per stack, not on the final total.
            if (row.SUB_TYPE == SpecialDecompose && bonus != -1)
                value = (int)((bonus / 1000f + 1) * value);
            total += value;
        }

        return total;
    }

    /// <summary>
    /// An argument of -1 leaves that field as it is, so a caller can update one value alone. An
    /// item id of 0 is stored and empties the slot; a new record starts with zeros.
    /// </summary>
    public void SetShuraData(int slot, int itemId, int lockState, int strongLevel, int strongExp)
    {
        if (!AllShuraData.TryGetValue(slot, out var data))
            AllShuraData[slot] = data = new ShuraWeaponData { ShuraId = slot };
        if (itemId != -1)
            data.ItemId = itemId;
        if (lockState != -1)
            data.LockState = lockState;
        if (strongLevel != -1)
            data.StrongLevel = strongLevel;
        if (strongExp != -1)
            data.StrongExp = strongExp;
    }

    public void SetShuraEquipmentInfo(int slot, int itemId)
    {
        if (itemId != 0)
            ShuraEquipmentDic[slot] = BagItem.Create(0, itemId);
        else
            ShuraEquipmentDic.Remove(slot);
    }

    public bool CheckCanShowItem(int slot) => AllShuraData.GetValueOrDefault(slot) is { ItemId: > 0 };

    /// <summary>
    /// Gives the first slot in the dictionary's enumeration that wears something, or 0 when none
    /// does.
    /// </summary>
    public int GetCanSelectShuraId(Dictionary<int, Config_xiuluo> slots) =>
        slots.Keys.FirstOrDefault(slot => AllShuraData.GetValueOrDefault(slot) is { ItemId: >= 1 });

    /// <summary>
    /// Depends on CurSelectShuraType. When the slot is unknown or has no record, the result is a
    /// new blank object that is not stored in AllShuraData, so changes made to it are lost.
    /// </summary>
    public ShuraWeaponData GetShuraIdBySubTypeAndShuraType(int subType)
    {
        var row = Slots?.subTypeDic.GetValueOrDefault(CurSelectShuraType)?.GetValueOrDefault(subType);
        return row is not null && AllShuraData.TryGetValue(row.XIULUO_ID, out var data) ? data : new ShuraWeaponData();
    }

    public Config_xiuluo_strong? GetShuraStrongCfg(int slot, int level) =>
        LoadConfigManager.ShuraStrongContainer?.dict.GetValueOrDefault((slot, level));

    /// <summary>
    /// Builds a new dictionary per call, so unlike the cached totals the caller may keep it.
    /// </summary>
    public Dictionary<int, int> GetShuraWeaponStrongPro(int subType)
    {
        var data = GetShuraIdBySubTypeAndShuraType(subType);
        var pro = new Dictionary<int, int>();
        if (GetShuraStrongCfg(data.ShuraId, data.StrongLevel) is { } row)
            AddProInfoToDic(pro, GameHelper.StrToIntList2d(row.PRO));
        return pro;
    }

    public Dictionary<int, int> GetTypeOpenLimit()
    {
        // The constant is parsed once and then reused; if it yielded no pairs, the next call
        // parses it again.
        if (ShuraTypeOpenLimit.Count > 0)
            return ShuraTypeOpenLimit;
        foreach (var pair in GameHelper.StrToIntList2d(LoadConfigManager.GetCommonConstantExt(OpenLimitConstant)))
        {
            if (pair.Count >= 2)
                ShuraTypeOpenLimit[pair[0]] = pair[1];
        }

        return ShuraTypeOpenLimit;
    }

    /// <summary>
    /// A type without a limit is open. With a limit of 20 for type 3, the items worn in type 2 must
    /// total at least 20 stars.
    /// </summary>
    public bool CheckCanShuraTypeOpen(int type) =>
        !GetTypeOpenLimit().TryGetValue(type, out var limit) || GetShuraEquipTotalStar(type - 1) >= limit;

    /// <summary>
    /// Stars are the EFFECT_VALUE1 of the worn items; an empty slot or unknown item adds 0.
    /// </summary>
    public int GetShuraEquipTotalStar(int type) =>
        AllShuraData
            .Values.Where(slot => SlotRow(slot.ShuraId)?.TYPE == type)
            .Sum(slot => Row(slot.ItemId)?.EFFECT_VALUE1 ?? 0);

    /// <summary>
    /// Adds into the given dictionary without clearing it, which lets callers stack several
    /// sources. Pairs (1,10), (1,5) and (2,3) give 1 = 15 and 2 = 3; entries shorter than two
    /// values are skipped and null adds nothing.
    /// </summary>
    public static void AddProInfoToDic(Dictionary<int, int> pro, List<List<int>>? pairs)
    {
        foreach (var pair in pairs ?? [])
        {
            if (pair.Count >= 2)
                pro[pair[0]] = pro.GetValueOrDefault(pair[0]) + pair[1];
        }
    }

    /// <summary>
    /// Takes the first group of the item's PRO and ignores further groups.
    /// </summary>
    private static List<List<int>>? BasePro(int itemId) => Row(itemId)?.PRO?.FirstOrDefault();

    public Dictionary<int, int> GetShuraAllProInfo(int type)
    {
        CacheProDic.Clear();
        // A slot's strengthening counts while a tool is worn in it, as its fight value does.
        var slots = AllShuraData
            .Values.Where(slot => SlotRow(slot.ShuraId)?.TYPE == type && Row(slot.ItemId) is not null)
            .ToList();
        foreach (var slot in slots)
            AddProInfoToDic(CacheProDic, BasePro(slot.ItemId));
        // A second pass, so that the items' own attributes enter the cleared dictionary ahead of
        // those that strengthening alone brings.
        foreach (var slot in slots)
        {
            if (GetShuraStrongCfg(slot.ShuraId, slot.StrongLevel) is { } strong)
                AddProInfoToDic(CacheProDic, GameHelper.StrToIntList2d(strong.PRO));
        }

        return CacheProDic;
    }

    /// <summary>
    /// Applies the same worn-item condition as GetShuraAllProInfo, but across the types. Keep the
    /// two conditions alike, or the shown attributes and the fight value drift apart.
    /// </summary>
    public int GetAllEquipFightValue() =>
        AllShuraData
            .Values.Where(slot => SlotRow(slot.ShuraId) is not null && Row(slot.ItemId) is not null)
            .Sum(slot =>
                AttrHelper.GetCombatList(BasePro(slot.ItemId))
                + AttrHelper.GetCombatList(
                    GameHelper.StrToIntList2d(GetShuraStrongCfg(slot.ShuraId, slot.StrongLevel)?.PRO)
                )
            );

    private static Config_xiuluo_qihun? SoulRow(int type, int level) =>
        LoadConfigManager.ShuraSoulContainer?.dic.GetValueOrDefault(type)?.GetValueOrDefault(level);

    /// <summary>
    /// The result is empty for the fight record, for a soul without a record and for a level
    /// without a row.
    /// </summary>
    public Dictionary<int, int> GetAllShuraSoulData(int soulType)
    {
        CacheShuraSoulPro.Clear();
        if (
            soulType != FightRecordSoul
            && AllShuraSoulData.TryGetValue(soulType, out var soul)
            && SoulRow(soulType, soul.SoulLevel) is { } row
        )
            AddProInfoToDic(CacheShuraSoulPro, row.PRO);
        return CacheShuraSoulPro;
    }

    /// <summary>
    /// The row is found by the ShuraType stored in the record, not by the dictionary key, so a
    /// record whose ShuraType is still 0 is skipped.
    /// </summary>
    public int GetAllShuraSoulFightNum() =>
        AllShuraSoulData
            .Values.Where(soul => soul.ShuraType != 0)
            .Sum(soul => AttrHelper.GetCombatList(SoulRow(soul.ShuraType, soul.SoulLevel)?.PRO));

    /// <summary>
    /// An unlearned skill (id 0) gives null, which AddProInfoToDic treats as nothing to add.
    /// </summary>
    private static List<List<int>>? SkillEffect(int skillId) =>
        skillId == 0 ? null : LoadConfigHelper.GetBdSkillEffect3Value(skillId);

    public Dictionary<int, int> GetAllShuraSkillProDic()
    {
        CacheShuraSkillProDic.Clear();
        foreach (var skill in SkillData.Values)
            AddProInfoToDic(CacheShuraSkillProDic, SkillEffect(skill));
        return CacheShuraSkillProDic;
    }

    /// <summary>
    /// The fight record's own soul is the gate: without its record or level row the result is 0,
    /// even if skills are learned.
    /// </summary>
    public int GetAllShuraSkillFightNum()
    {
        if (
            !AllShuraSoulData.TryGetValue(FightRecordSoul, out var soul)
            || SoulRow(FightRecordSoul, soul.SoulLevel) is not { } row
        )
            return 0;
        return AttrHelper.GetCombatList(row.PRO)
            + SkillData.Values.Sum(skill => AttrHelper.GetCombatList(SkillEffect(skill)));
    }

    public CanWearItemInfo GetCanWearPlayerbackpackId(int slot)
    {
        // The two helpers below append to the shared lists and do not clear them, so this must
        // come first or the previous slot's items would remain.
        CacheCanWearItem.Clear();
        if (SlotRow(slot) is not { } row)
            return CacheCanWearItem;
        if (!AllShuraData.TryGetValue(slot, out var data))
            GetCanWearPlayerbackpacId(row.SUB_TYPE);
        else
            GetCanWearPlayerbackpackId2(data.ItemId, row.SUB_TYPE);
        return CacheCanWearItem;
    }

    /// <summary>An empty slot: the first bag item of the sub-type, and every later one with a higher item id.</summary>
    public CanWearItemInfo GetCanWearPlayerbackpacId(int subType)
    {
        // The reference stays at the first item found and is not raised afterwards: bag ids 30,
        // 20, 40, 35 list 30, 40 and 35.
        int? reference = null;
        foreach (var (item, _) in BagRows().Where(pair => pair.Row.SUB_TYPE == subType))
        {
            if (reference is null)
            {
                reference = item.ItemId;
                CacheCanWearItem.CacheCanWearItem.Add(item.PlayerBackpackID);
            }
            else if (item.ItemId > reference)
            {
                CacheCanWearItem.CacheCanWearItem.Add(item.PlayerBackpackID);
            }
        }

        return CacheCanWearItem;
    }

    /// <summary>
    /// Sorts the bag against the worn id. With 205 worn, 206 goes to the first list, 205 to the
    /// second and 204 to neither; a worn id of 0 puts positive ids in the first.
    /// </summary>
    public CanWearItemInfo GetCanWearPlayerbackpackId2(int wornItemId, int subType)
    {
        foreach (var (item, _) in BagRows().Where(pair => pair.Row.SUB_TYPE == subType))
        {
            if (item.ItemId > wornItemId)
                CacheCanWearItem.CacheCanWearItem.Add(item.PlayerBackpackID);
            else if (item.ItemId == wornItemId)
                CacheCanWearItem.CacheCanWearItem2.Add(item.PlayerBackpackID);
        }

        return CacheCanWearItem;
    }

    /// <summary>
    /// Returns a backpack id, or 0 when the slot is unknown or the bag holds no higher item id of
    /// its sub-type.
    /// </summary>
    public long GetBestWearPlayerbackpackId(int slot)
    {
        if (SlotRow(slot) is not { } row)
            return 0;
        return AllShuraData.TryGetValue(slot, out var data)
            ? GetNeedBasePlayerbackpackId2(data.ItemId, row.SUB_TYPE)
            : GetNeedBasePlayerbackpackId(row.SUB_TYPE);
    }

    /// <summary>
    /// Passing 0 as the worn id lets items with a positive id compete.
    /// </summary>
    public long GetNeedBasePlayerbackpackId(int subType) => GetNeedBasePlayerbackpackId2(0, subType);

    /// <summary>The bag item of the sub-type with the highest item id above the given one; the first of equals.</summary>
    public long GetNeedBasePlayerbackpackId2(int itemId, int subType)
    {
        BagItem? best = null;
        foreach (var (item, _) in BagRows().Where(pair => pair.Row.SUB_TYPE == subType && pair.Item.ItemId > itemId))
        {
            if (best is null || item.ItemId > best.ItemId)
                best = item;
        }

        return best?.PlayerBackpackID ?? 0;
    }

    /// <summary>
    /// Looks in the ordinary bag for a replacement of higher LEVEL. An unknown slot, a missing
    /// record, a LockState of 0 or nothing worn gives 0.
    /// </summary>
    public long GetBestNormalWearPlayerbackpackId(int slot)
    {
        if (
            SlotRow(slot) is not { } row
            || !AllShuraData.TryGetValue(slot, out var data)
            || data.LockState == 0
            || Row(data.ItemId) is not { } worn
        )
            return 0;
        return GetNeedNormalPlayerbackpackId2(worn.LEVEL, row.SUB_TYPE);
    }

    public long GetNeedNormalPlayerbackpackId2(int level, int subType)
    {
        BagItem? best = null;
        var bestLevel = int.MinValue;
        // Searches the general backpack rather than the shura bag, and works on a copied list; a
        // bag that is not there counts as empty.
        foreach (var item in PadDataManager.bagPacks?.BagItemPackIndexs.Values.ToList() ?? [])
        {
            if (Row(item.ItemId) is not { } row || row.SUB_TYPE != subType || row.LEVEL <= level)
                continue;
            if (best is null || row.LEVEL > bestLevel)
                (best, bestLevel) = (item, row.LEVEL);
        }

        return best?.PlayerBackpackID ?? 0;
    }

    /// <summary>
    /// Level 0 as the floor means that items of LEVEL 1 and above qualify.
    /// </summary>
    public long GetNeedNormalBagPlayerbackpackId(int subType) => GetNeedNormalPlayerbackpackId2(0, subType);

    public bool IsHaveHighQualItem(int itemId, int subType) =>
        Row(itemId) is { } row && BagRows().Any(pair => pair.Row.SUB_TYPE == subType && pair.Row.LEVEL > row.LEVEL);

    public long GetHighQualItemPlayerBackpackId(int itemId, int subType)
    {
        if (Row(itemId) is not { } row)
            return 0;
        BagItem? best = null;
        // Starting from the given item's own level means an item of equal LEVEL does not qualify;
        // among equal best levels the first one stays.
        var bestLevel = row.LEVEL;
        foreach (var (item, candidate) in BagRows().Where(pair => pair.Row.SUB_TYPE == subType))
        {
            if (candidate.LEVEL > bestLevel)
                (best, bestLevel) = (item, candidate.LEVEL);
        }

        return best?.PlayerBackpackID ?? 0;
    }

    /// <summary>Whether the bag holds an item of the same sub-type that scores above a fresh one of this id.</summary>
    public bool IsHaveHighQualShuraEquip(int itemId)
    {
        try
        {
            // The comparison uses a newly created item of this id, so the score does not come from
            // a particular piece in the bag.
            var generic = BagItem.Create(0, itemId);
            var score = generic.GetBaseEquipScore();
            var subType = generic.ItemConfig?.SUB_TYPE;
            return BagRows().Any(pair => pair.Row.SUB_TYPE == subType && pair.Item.GetBaseEquipScore() > score);
        }
        catch (Exception error) when (error is not OutOfMemoryException)
        {
            // A failure while scoring is logged and answered as "nothing better", so the caller
            // gets a plain false.
            LoggerHelper.Error(error.ToString());
            return false;
        }
    }

    public int GetShuraEquipTotalScoreBySubType(int subType)
    {
        var scores = ShuraEquipmentDic
            .Values.Where(item => item.ItemConfig?.SUB_TYPE == subType)
            .Select(item => item.GetBaseEquipScore())
            .ToList();
        // The weakest worn piece sets the bar: with scores 300 and 250 the answer is 250, so a new
        // piece of 260 beats it. Nothing worn gives 0.
        return scores.Count == 0 ? 0 : scores.Min();
    }

    /// <summary>
    /// The worn score a shura-bag piece is measured against: that of the bag's type, or, while the bag is closed (the
    /// decomposition lists the same pieces), that of the type the weapon tools show.
    /// </summary>
    public int GetShuraEquipTotalScoreBySubType1(int subType) =>
        WornScore(CurBagSelectShuraType > 0 ? CurBagSelectShuraType : CurSelectShuraType, subType);

    /// <summary>
    /// Finds the slot from type and sub-type, then scores a newly created item of the worn id; an
    /// empty or unknown slot scores 0.
    /// </summary>
    private int WornScore(int type, int subType) =>
        Slots?.subTypeDic.GetValueOrDefault(type)?.GetValueOrDefault(subType) is { } row
        && AllShuraData.GetValueOrDefault(row.XIULUO_ID) is { ItemId: not 0 } slot
            ? BagItem.Create(0, slot.ItemId).GetBaseEquipScore()
            : 0;

    public int GetShuraEquipTotalScoreBySubType2(int subType)
    {
        try
        {
            if (CurSelectShuraType < 0)
            {
                // Types are tried in order and the first decisive slot ends the search. If type 1
                // is empty while the bag holds a fitting piece, the answer is 0; if the bag holds
                // none, type 2 is looked at, and a worn item there gives its score.
                for (var type = 1; type <= 6; type++)
                {
                    if (Slots?.subTypeDic.GetValueOrDefault(type)?.GetValueOrDefault(subType) is not { } row)
                        continue;
                    var canWear = CheckIsHaveCanWearWeapoOrGem(row.SUB_TYPE);
                    // A slot without a record is passed over, unlike one whose record has ItemId
                    // 0.
                    if (!AllShuraData.TryGetValue(row.XIULUO_ID, out var slot))
                        continue;
                    if (slot.ItemId == 0 && canWear)
                        return 0;
                    if (slot.ItemId != 0)
                        return BagItem.Create(0, slot.ItemId).GetBaseEquipScore();
                }
            }

            return WornScore(CurSelectShuraType, subType);
        }
        catch (Exception error) when (error is not OutOfMemoryException)
        {
            LoggerHelper.Error(error.ToString());
            return 0;
        }
    }

    /// <summary>
    /// Resets learned skills to 0, so learned ids must be written into SkillData after this call.
    /// AbilityPageData is not cleared; the Contains check keeps a second run from listing a skill
    /// twice.
    /// </summary>
    public void InitAbilityData()
    {
        AbilityData.Clear();
        SkillData.Clear();
        foreach (var row in LoadConfigManager.BdSkillContainer?.list ?? [])
        {
            if (row.NEW_TYPE != 8)
                continue;
            if (!AbilityData.TryGetValue(row.BASE_SKILL_ID, out var levels))
            {
                // The 50 is a starting capacity, not a limit on levels.
                AbilityData[row.BASE_SKILL_ID] = levels = new List<Config_bd_skill>(50);
                SkillData.TryAdd(row.BASE_SKILL_ID, 0);
            }

            levels.Add(row);
            if (!AbilityPageData.TryGetValue(row.MINI_TYPE, out var page))
                AbilityPageData[row.MINI_TYPE] = page = [];
            if (!page.Contains(row.BASE_SKILL_ID))
                page.Add(row.BASE_SKILL_ID);
        }
    }

    private static Config_bd_skill? SkillRow(int skillId) =>
        LoadConfigManager.BdSkillContainer?.dict.GetValueOrDefault(skillId);

    /// <summary>
    /// Counts rows, so it equals the top level as long as the table has one row per level.
    /// </summary>
    public int GetMaxSkillLvl(int baseId) => AbilityData.GetValueOrDefault(baseId)?.Count ?? 0;

    public int GetCurSkillLvl(int baseId) =>
        SkillData.TryGetValue(baseId, out var skill) ? SkillRow(skill)?.SKILL_LEVEL ?? 0 : 0;

    public int GetTotalSkillLevel(int page) => AbilityPageData.GetValueOrDefault(page)?.Sum(GetCurSkillLvl) ?? 0;

    public Config_bd_skill? GetCurSkillData(int baseId)
    {
        if (!SkillData.TryGetValue(baseId, out var skill))
            return null;
        // An unlearned skill falls back to its first row so there is something to show, while
        // GetCurSkillLvl still reports 0 for it.
        return SkillRow(skill) ?? AbilityData.GetValueOrDefault(baseId)?.FirstOrDefault();
    }

    public Config_bd_skill? GetNextSkillData(int baseId)
    {
        if (!SkillData.TryGetValue(baseId, out var skill))
            return null;
        // For an unlearned skill the next step is its first row.
        if (skill < 1)
        {
            var first = AbilityData.GetValueOrDefault(baseId)?.FirstOrDefault();
            skill = first?.SKILL_ID ?? 0;
            if (first is not null)
                return first;
        }

        // At the top there is no next row: with 10 rows and SKILL_LEVEL 10, 10 < 11 holds and null
        // is returned.
        if (SkillRow(skill) is { } row && GetMaxSkillLvl(baseId) < row.SKILL_LEVEL + 1)
            return null;
        // The next level is found as the current id plus one, so the levels of a skill need
        // consecutive ids in the table.
        return SkillRow(skill + 1);
    }

    public Config_bd_skill? GetMaxSkillData(int baseId) => AbilityData.GetValueOrDefault(baseId)?.LastOrDefault();

    public bool CheckBeforeSkill(int baseId) => CheckBeforeSkill(baseId, out _);

    /// <summary>
    /// Tells whether the prerequisite is met and hands back its skill id, also when it is met; 0
    /// means none was found. An unknown skill fails, and a skill whose prerequisite has no row
    /// passes.
    /// </summary>
    public bool CheckBeforeSkill(int baseId, out int before)
    {
        before = 0;
        if (!AbilityData.TryGetValue(baseId, out var levels))
            return false;
        // A learned skill is checked by its current row, an unlearned one by its first row.
        var skill = SkillData.GetValueOrDefault(baseId) is >= 1 and var learned
            ? learned
            : levels.FirstOrDefault()?.SKILL_ID ?? 0;
        if (SkillRow(skill) is not { } row)
            return false;
        if (SkillRow(row.BEFORE_SKILL_ID) is not { } prerequisite)
            return true;
        before = row.BEFORE_SKILL_ID;
        // Compares skill ids, which relies on higher levels having higher ids. If 5003 is
        // required, a learned 5005 passes, while 5002 or an unlearned 0 fails.
        return SkillData.GetValueOrDefault(prerequisite.BASE_SKILL_ID) >= row.BEFORE_SKILL_ID;
    }

    /// <summary>One slot of a weapon tool.</summary>
    public sealed class ShuraWeaponData
    {
        public int ShuraId;
        /// <summary>
        /// Zero means the slot wears nothing.
        /// </summary>
        public int ItemId;
        public int StrongLevel;
        public int StrongExp;
        public int LockState;
    }

    /// <summary>One weapon soul.</summary>
    public sealed class ShuraSoulData
    {
        public int ShuraType;
        public int SoulLevel;
        public int SoulExp;
        public int SoulStep;
    }

    /// <summary>The bag items that would improve a slot, and those equal to what it wears.</summary>
    public sealed class CanWearItemInfo
    {
        /// <summary>
        /// Holds backpack ids, not item ids.
        /// </summary>
        public List<long> CacheCanWearItem { get; } = [];

        public List<long> CacheCanWearItem2 { get; } = [];

        /// <summary>
        /// Empties the lists in place, so whoever still holds an earlier result sees it emptied
        /// too.
        /// </summary>
        public void Clear()
        {
            CacheCanWearItem.Clear();
            CacheCanWearItem2.Clear();
        }
    }
}
