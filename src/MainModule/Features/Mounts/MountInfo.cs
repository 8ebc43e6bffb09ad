/*
 * Joins a mount's configuration row with the server's record of it and computes what the mount
 * pages show: attributes, combat value, activation costs, and the star, wash and look views. Data
 * may exist without Info, which is how a mount that is not owned appears, so the methods fall back
 * to base values, empty views or null. The look bonuses are not kept here but read from the mount
 * data that all instances share. The view methods build a new object on each call, with costs in
 * the form that the caller's flag selects.
 */
using Com.Message;
using static LoadConfigManager;

/// <summary>
/// One mount of the shown list: its attributes and combat value, name, icon and stars, whether it can be activated,
/// and the views of its star growth, wash slots and looks.
/// </summary>
public sealed class MountInfo
{
    /// <summary>Bits of the views' <c>initFlag</c>: costs as bag-item cells, or as pooled item records.</summary>
    public const int EN_InitBagItem = 1;
    /// <summary>
    /// When both bits are set the bag-item form wins, because it is tested first; with 0 the costs
    /// are left unfilled.
    /// </summary>
    public const int EN_InitBaseItemInfo = 2;

    /// <summary>Hit points, attack and defence: the only attributes that the growth coefficients scale.</summary>
    private static readonly int[] MOUNT_CAN_ADD_ATT = [1, 3, 4];

    /// <summary>
    /// The first three are keys into one mount's own bonuses, the next three into the bonuses for
    /// all mounts. Each trio covers star, base and wash attributes in that order, whatever "Level"
    /// in the names suggests.
    /// </summary>
    private const int ChangeLevel = 237;
    private const int ChangeBasePro = 238;
    private const int ChangeRecPro = 239;
    private const int ChangeAllLevel = 240;
    private const int ChangeAllBasePro = 241;
    private const int ChangeAllRecPro = 242;
    private const int PerMille = 1000;
    private const int BreakThroughType = 2;
    private const int MostUncappedStar = 5;

    /// <summary>
    /// Parsed from Data at the first read of BaseAtt and then reused. GetActuallyAtt can hand out
    /// this same dictionary, so callers must not change it.
    /// </summary>
    private Dictionary<int, float>? _baseAtt;

    /// <summary>None while the mount is not owned.</summary>
    public PlayerMountInfo? Info { get; set; }

    public Config_mount? Data { get; set; }

    public List<FollowerSkillDescInfo> SkillBox { get; set; } = [];

    public Dictionary<int, int> allTranPro => PadDataManager.MountData.AllTranPro;

    public Dictionary<int, Dictionary<int, int>> tranPro => PadDataManager.MountData.TranPro;

    public Dictionary<int, float>? BaseAtt => Data is null ? null : _baseAtt ??= AttrHelper.GetAtt(Data.PRO);

    /// <summary>
    /// 0 without a configuration row, which the lookups by mount id then receive as their key.
    /// </summary>
    public int GetMountId() => Data?.MOUNT_ID ?? 0;

    /// <summary>The look in use; the mount's own id when none is.</summary>
    public int GetChageId() => Info?.MountChangeId.Find(look => look.Value == 2)?.Key ?? GetMountId();

    /// <summary>
    /// A string stored for this character and mount replaces the mount id as the language key. The
    /// key is built from the character's cid, so a character must be loaded.
    /// </summary>
    public string GetMountName()
    {
        var key = GameHelper.GetString($"{Game.CharacterInfo.cid}MountSelectPad{GetMountId()}");
        return GameHelper.GetLanText("MountName", string.IsNullOrEmpty(key) ? $"{GetMountId()}" : key);
    }

    public string GetMountModleId() => "宠物基础模型Id= " + GetMountId();

    public string GetIcon() => string.IsNullOrEmpty(Data?.ICON_NAME) ? "" : Data.ICON_NAME;

    public bool IsActive() => Info is not null;

    public int GetStarLevel() => Data is not null && Info is { } info ? info.StarLevel : 0;

    /// <summary>Stars beyond five may be capped by the mount's limit.</summary>
    public int GetShowStarLevel()
    {
        var star = GetStarLevel();
        // With a cap of 6, star 8 shows as 6. Star 5 shows as 5 whatever its cap, and a mount
        // without a cap entry shows its real star.
        return
            star > MostUncappedStar
            && Game.GameConst?.UpGradeMounts.TryGetValue(GetMountId(), out var cap) == true
            && cap < star
            ? cap
            : star;
    }

    public int GetWashLevel() => Data is not null && Info is { } info ? info.RecLevel : 0;

    /// <summary>The mount's attributes after its stars, washes and looks.</summary>
    public Dictionary<int, float>? GetActuallyAtt()
    {
        // Not owned, or owned with neither stars nor wash lines: the unscaled base table itself is
        // returned, without the look coefficients. It is null when there is no configuration row.
        if (Info is not { } info || (info.StarLevel == 0 && info.RecPro is null or []))
            return BaseAtt;

        var result = new Dictionary<int, float>();
        var (cb, cu, cw) = (GetBaseCoefficient(), GetUpstarCoefficient(), GetWashCoefficient());
        foreach (var (id, value) in BaseAtt ?? [])
            Add(result, id, Scaled(id, value, cb));
        // Attributes present in several sources are summed, but each source is scaled and rounded
        // up before the sum, so scaling the total instead could give a different figure.
        foreach (var (id, value) in NewMountData.GetUpStarAtt(GetMountId(), GetStarLevel()) ?? [])
            Add(result, id, Scaled(id, value, cu));
        if (info.RecPro is { } washed)
        {
            var multiplier = BreakThroughMultiplier();
            // Rounds up twice: value 10 with coefficient 1.25 gives 13, and a multiplier of 1.5
            // then gives 19.5, so 20; a single rounding would give 19. The multiplier applies to
            // every wash line, even those that Scaled leaves alone.
            foreach (var line in washed)
                Add(result, line.Id, MathF.Ceiling(multiplier * Scaled(line.Id, line.Value, cw)));
        }

        return result;
    }

    /// <summary>
    /// Looks up the row of type 2 at the mount's recorded level, or level 0 when none is recorded.
    /// PER_ADD is in ten-thousandths, so 500 gives 1.05; without a row the wash lines are
    /// multiplied by 1.
    /// </summary>
    private float BreakThroughMultiplier()
    {
        var level = PadDataManager.MountData.MountTuPoRate.GetValueOrDefault(GetMountId());
        return ConfigTupoContainer?.list.Find(row => row.TYPE == BreakThroughType && row.LEVEL == level) is { } row
            ? 1 + row.PER_ADD / 10000f
            : 1;
    }

    /// <summary>
    /// Attributes outside the scaled three pass through unrounded, so fractional values survive.
    /// </summary>
    private static float Scaled(int id, float value, float coefficient) =>
        MOUNT_CAN_ADD_ATT.Contains(id) ? MathF.Ceiling(coefficient * value) : value;

    private static void Add(Dictionary<int, float> attributes, int id, float value) =>
        attributes[id] = attributes.GetValueOrDefault(id) + value;

    public float GetBaseCoefficient() => Coefficient(ChangeAllBasePro, ChangeBasePro);

    public float GetUpstarCoefficient() => Coefficient(ChangeAllLevel, ChangeLevel);

    public float GetWashCoefficient() => Coefficient(ChangeAllRecPro, ChangeRecPro);

    /// <summary>
    /// The shared and the own bonus are added, not multiplied: 100 for all mounts and 50 for this
    /// one give 1 + 0.1 + 0.05 = 1.15. A missing bonus adds nothing.
    /// </summary>
    private float Coefficient(int ofAll, int ofOwn)
    {
        var coefficient = allTranPro.TryGetValue(ofAll, out var all) ? all / (float)PerMille + 1 : 1f;
        if (tranPro.TryGetValue(GetMountId(), out var own) && own.TryGetValue(ofOwn, out var mine))
            coefficient += mine / (float)PerMille;
        return coefficient;
    }

    public int GetCombpt() => AttrHelper.GetCombat(GetActuallyAtt());

    /// <summary>Whether the bag holds every activation cost.</summary>
    public bool CanActive()
    {
        var costs = GetAciveBaseItems();
        var covered = costs?.Count(cost => ItemHelper.GetItemCount((int)cost.tpid, 0) >= cost.cnt) ?? 0;
        // A mount without costs counts as affordable. Otherwise each cost entry must be covered by
        // itself.
        var all = costs is null or [] || covered == costs.Count;
        // The records are pooled, so they go back only after the count has read them.
        BaseItemInfo.Release(costs);
        return all;
    }

    public List<BagItem>? GetAciveItems() =>
        Data is null
            ? null
            : ItemHelper.GetListItemByStr(MountContainer?.dict.GetValueOrDefault(Data.MOUNT_ID)?.COST_ITEM);

    /// <summary>
    /// The records come from the pool; whoever calls this should release them when done, as
    /// CanActive does.
    /// </summary>
    public List<BaseItemInfo>? GetAciveBaseItems() =>
        Data is null
            ? null
            : ItemHelper.GetTempBaseItemInfoList(MountContainer?.dict.GetValueOrDefault(Data.MOUNT_ID)?.COST_ITEM);

    /// <summary>
    /// A mount that is not owned counts as being at its maximum, although GetMaxStarLevel gives 0
    /// for it.
    /// </summary>
    public bool IsStarMax() => Info is not { } info || info.StarLevel >= NewMountData.GetUpStarMaxLevel(info.MountId);

    public int GetMaxStarLevel() => Info is { } info ? NewMountData.GetUpStarMaxLevel(info.MountId) : 0;

    /// <summary>Where the mount stands in stars, and what the next star gives and costs.</summary>
    public MountStarInfo GetStarInfo(int initFlag)
    {
        var star = new MountStarInfo();
        if (Data is null)
            LoggerHelper.Error("坐骑配置错误" + GetMountId());
        if (Info is not { } info)
            return star;

        var id = GetMountId();
        star.StarLevel = info.StarLevel;
        star.MaxStarLevel = GetMaxStarLevel();
        // Here active means at least one star, not ownership: an owned mount at star 0 is still
        // inactive.
        star.IsActive = info.StarLevel > 0;
        star.IsMax = IsStarMax();
        if (info.StarLevel > 0)
        {
            star.Atts = NewMountData.GetUpStarAtt(id, info.StarLevel) ?? [];

            // The highest star shows what the last star promised: its attributes with the mount's base.
            if (star.IsMax)
            {
                AddBase(star);
                return star;
            }

            var next = info.StarLevel + 1;
            // Without a row for the next star the view keeps the bare star attributes, with no
            // base added and no costs.
            if (NewMountData.GetUpStarData(id, next) is not { } row)
                return star;

            FillCosts(star, LoadConfigHelper.GetMountStarCostItem(id, next), initFlag);
            star.NextAtts = NewMountData.GetUpStarAtt(id, next) ?? [];
            // A separate copy is needed because AddBase changes both dictionaries in place; a
            // shared one would receive the base twice.
            star.NextAtts2 = new Dictionary<int, float>(star.NextAtts);
            AddBase(star);
            star.CostMoney = row.COST_MONEY;
            // Attributes that first appear at the next star are listed as 0 now. This runs after
            // AddBase, so they stay 0 instead of taking the base value.
            foreach (var key in star.NextAtts.Keys.Where(key => !star.Atts.ContainsKey(key)).ToList())
                star.Atts[key] = 0;
            return star;
        }

        star.Atts = [];
        star.NextAtts = NewMountData.GetUpStarAtt(id, 1) ?? [];
        star.NextAtts2 = NewMountData.GetUpStarAtt(id, 1) ?? [];
        // At star 0 the zeros go in before AddBase, so the current side shows the plain base: with
        // base 100 and a first star worth 20, it reads 100 now and 120 next.
        foreach (var key in star.NextAtts.Keys)
            star.Atts[key] = 0;
        AddBase(star);
        // A first star without item costs returns here, leaving the money cost at 0 too.
        if (LoadConfigHelper.GetMountStarCostItem(id, 1) is not { Count: > 0 } firstCost)
            return star;

        FillCosts(star, firstCost, initFlag);
        star.CostMoney = NewMountData.GetUpStarData(id, 1)?.COST_MONEY ?? 0;
        return star;
    }

    /// <summary>
    /// Adds the base only to attributes that a dictionary already lists; a base attribute that the
    /// star does not touch stays out of the view.
    /// </summary>
    private void AddBase(MountStarInfo star)
    {
        foreach (var (key, value) in BaseAtt ?? [])
        {
            AddWhereKnown(star.Atts, key, value);
            AddWhereKnown(star.NextAtts2, key, value);
            AddWhereKnown(star.NextAtts, key, value);
        }
    }

    private static void AddWhereKnown(Dictionary<int, float> attributes, int key, float value)
    {
        if (attributes.ContainsKey(key))
            attributes[key] += value;
    }

    private static void FillCosts(MountStarInfo star, List<List<int>>? costs, int initFlag)
    {
        if ((initFlag & EN_InitBagItem) != 0)
            star.CostItems = ItemHelper.GetListItemByStr(costs) ?? [];
        else if ((initFlag & EN_InitBaseItemInfo) != 0)
            star.baseItemInfos = ItemHelper.GetTempBaseItemInfoList(costs) ?? [];
    }

    /// <summary>The wash state of an owned mount; none for one not owned.</summary>
    public MountWashInfo? GetMountWashInfo(int initFlag)
    {
        if (Info is not { } info)
            return null;

        var wash = new MountWashInfo { WashLevel = info.RecLevel, WashExp = info.RecExp };
        // Without a row for this wash level, only the level and experience are filled.
        if (NewMountData.GetMountRecData(GetMountId(), info.RecLevel) is not { } row)
            return wash;

        var rows = NewMountData.GetMountSuitListData(GetMountId())!;
        // The list is indexed by wash level, so it must hold its rows in level order starting from
        // level 0.
        wash.WashMaxExp = rows[wash.WashLevel].NEED_EXP;
        // The last row's maximum sets how many slots are listed, including those still closed.
        wash.WashAtts = GetWashAtt(rows[^1].REC_NUM_MAX, rows, row, wash);
        wash.GroupId = row.REC_PRO_GROUP;
        wash.Combpt = AttrHelper.GetCombat(info.RecPro);
        wash.WashedCombpt = AttrHelper.GetCombat(info.RecProCopy);
        wash.RightAtts = NewMountData.GetWashrAtt(info.RecProCopy);
        var costs = LoadConfigHelper.GetMountRecCostItem(GetMountId(), info.RecLevel);
        if ((initFlag & EN_InitBagItem) != 0)
            wash.CostItems = ItemHelper.GetListItemByStr(costs);
        else if ((initFlag & EN_InitBaseItemInfo) != 0)
            wash.baseItemInfos = ItemHelper.GetTempBaseItemInfoList(costs);
        return wash;
    }

    /// <summary>The wash slots: open ones with their attributes, closed ones with what opens them.</summary>
    public List<WashAttData> GetWashAtt(
        int max,
        List<Config_mount_recombine> rows,
        Config_mount_recombine row,
        MountWashInfo washInfo
    )
    {
        // The mount must be owned; GetMountWashInfo checks this before calling.
        var info = Info!;
        // Slots granted by the wash level plus those opened separately: 2 and 1 make 3, so indexes
        // 0 to 2 are open.
        var open = info.RecNum + row.REC_NUM;
        var slots = new List<WashAttData>(max);
        for (var i = 0; i < max; i++)
        {
            // A slot within the level's own count uses the row whose maximum equals that count; a
            // later one uses the row whose maximum is its position counted from 1, so index 3
            // looks for 4.
            var cost = GetSelectRecombineData(rows, i < row.REC_NUM ? row.REC_NUM : i + 1);
            var slot = new WashAttData
            {
                OpenNum = open,
                Id = rows.ElementAtOrDefault(i)?.REC_ID ?? 0,
                Index = i,
                IsAcitve = i < open,
                NeedItem = ItemHelper.GetItemByString(cost?.REC_COST_ITEM),
            };
            // Saved lines match slots by position. An open slot with no line yet keeps attribute 0
            // and value 0.
            if (slot.IsAcitve && info.RecPro is { } lines && lines.Count > i)
                (slot.AttInt, slot.AttValue) = (lines[i].Id, lines[i].Value);
            else if (!slot.IsAcitve && cost is not null)
            {
                // Set only for slots with an item cost; one without it keeps CanActive false,
                // while the level text is written for both.
                if (slot.NeedItem is { Length: > 0 })
                    slot.CanActive = info.RecLevel >= cost.REC_LEVEL;
                slot.OpenStr = string.Format(GameHelper.GetLanText("Pet", "WashCanActiveLevel"), cost.REC_LEVEL);
            }

            slots.Add(slot);
        }

        return slots;
    }

    public static Config_mount_recombine? GetSelectRecombineData(List<Config_mount_recombine>? rows, int num) =>
        rows?.Find(row => row.REC_NUM_MAX == num);

    /// <summary>Whether the mount has any look to show; the pages offer their looks button only then.</summary>
    public static bool HasLooks(MountInfo mount) => NewMountData.GetMountChangeData(mount.GetMountId()).Count > 0;

    /// <summary>The mount's looks, owned or not.</summary>
    public MountTransfromInfo? GetTransformInfo(int initFlag)
    {
        if (Data is null)
            return null;

        var rows = NewMountData.GetMountChangeData(GetMountId());
        // No looks gives a view whose list is null, not empty, so readers must check it.
        if (rows.Count == 0)
            return new MountTransfromInfo();

        // A mount that is not owned still lists its looks, with each one inactive.
        var owned = Info?.MountChangeId ?? [];
        var looks = new List<MountTranfromData>(rows.Count);
        foreach (var row in rows)
        {
            var look = new MountTranfromData
            {
                modelId = row.MODLE_ID,
                BaseId = row.CHANGE_ID,
                AnimationSpeend = row.ANIMATIONSPEED,
                NeedStar = row.NEED_STAR_LEVEL >= 1 ? row.NEED_STAR_LEVEL : 0,
                Pro = AttrHelper.GetAttByList2D(row.CHANGEPRO, PerMille),
                Active = owned.Exists(pair => pair.Key == row.CHANGE_ID),
                IsWorking = owned.Exists(pair => pair.Key == row.CHANGE_ID && pair.Value == 2),
            };
            // A look without a cost keeps both cost lists null, whatever the flag.
            if (!string.IsNullOrEmpty(row.COST_ITEM))
            {
                if ((initFlag & EN_InitBagItem) != 0)
                    look.NeedBagitem = ItemHelper.GetListItemByStr(row.COST_ITEM);
                else if ((initFlag & EN_InitBaseItemInfo) != 0)
                    look.baseItemInfos = ItemHelper.GetTempBaseItemInfoList(row.COST_ITEM);
            }

            looks.Add(look);
        }

        return new MountTransfromInfo { TransInfos = looks };
    }
}
