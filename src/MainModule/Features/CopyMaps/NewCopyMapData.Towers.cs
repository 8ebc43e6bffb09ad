/*
 * Answers questions about two towers: which floors to show, which one comes next, how many entries
 * are left and which buffs to offer. Magic-floor answers join magicFloorData with the floor table,
 * while transfiguration answers search TransTowerDatas, which InitData must have filled first.
 * Both towers share Window to pick the three floors on show. The lists of shown floors and drawn
 * buffs are fields that are cleared and refilled, so a returned list holds good only until the
 * next call that uses the same field.
 */
namespace QK;

// The floors of the magic-floor tower and of the transfiguration tower.
public partial class NewCopyMapData
{
    private const int MagicBoxRewardType = 790;
    private const int TransTowerSweepsPerDay = 3;
    /// <summary>
    /// A row id in the common constants; the row's value is the base number of tower entries.
    /// </summary>
    private const int MagicTowerTimesConstant = 2522;

    private const int GoldCardTowerConstant = 2635;
    private const int OfferedBuffs = 3;

    private readonly List<Config_magic_floor> _curnShowFloorCof = [];
    /// <summary>
    /// Shared by the three buff offers: each draw overwrites the list that an earlier one returned.
    /// </summary>
    private readonly List<int> floorBuffIds = [];
    /// <summary>
    /// Chapter to the lasting buff ids of its floors; null until GetAllChaptersBuffIds first builds
    /// it.
    /// </summary>
    private Dictionary<int, List<int>>? chaptersBuffIds;
    private readonly List<Config_instance> _curnShowTransFloorCof = [];

    private static List<Config_magic_floor> MagicFloors => LoadConfigManager.MagicFloorContainer?.list ?? [];

    public int GetMagicFloorMaxNum() => MagicFloors.Count;

    /// <summary>May be negative.</summary>
    public int GetMagicFloorTimes() =>
        LoadConfigManager.GetCommonConstant(MagicTowerTimesConstant) - magicFloorData.MagicFloorCount;

    /// <summary>
    /// Falls back to the first floor when the entered floor has no row, and gives null only when
    /// there are no floors.
    /// </summary>
    public Config_magic_floor? GetEnterFloorCof() =>
        LoadConfigManager.MagicFloorContainer?.Dic.GetValueOrDefault(magicFloorData.CurrentEnterFloor)
        ?? MagicFloors.FirstOrDefault();

    /// <summary>The floor after the best; the top floor once it is reached.</summary>
    public Config_magic_floor? GetNextFloorCof()
    {
        var best = magicFloorData.CurrentMaxFloor;
        if (LoadConfigManager.MagicFloorContainer?.Dic.GetValueOrDefault(best + 1) is { } next)
            return next;
        // Reached when no row follows the best floor. The last row is taken as the top, so the
        // table must be in ascending order; if the best floor is not that row either, the answer
        // is the first floor, or null for an empty table.
        return MagicFloors is [.., var top] && top.MAGIC_FLOOR_ID == best ? top : MagicFloors.FirstOrDefault();
    }

    /// <summary>The three floors shown around the best floor reached.</summary>
    public List<Config_magic_floor> GetShowFloorCofs()
    {
        _curnShowFloorCof.Clear();
        if (MagicFloors is not [.., var top])
            return _curnShowFloorCof;
        // A non-empty MagicFloors means that the container is loaded, hence no null check on it
        // here. Floors without a row are skipped, so fewer than three may come back.
        foreach (var floor in Window(top.MAGIC_FLOOR_ID, magicFloorData.CurrentMaxFloor))
            if (LoadConfigManager.MagicFloorContainer.Dic.GetValueOrDefault(floor) is { } row)
                _curnShowFloorCof.Add(row);
        return _curnShowFloorCof;
    }

    public List<Config_instance> GetShowTransTowerFloorCofs()
    {
        _curnShowTransFloorCof.Clear();
        if (TransTowerDatas is not [.., var top])
        {
            LoggerHelper.Error("变身塔缺少配置 Count = 0");
            return _curnShowTransFloorCof;
        }

        // Window counts in INSTANCE_SEQ, not in instance ids, so rows are matched by that field.
        foreach (var floor in Window(top.INSTANCE_SEQ, CurrentTransMaxFloor))
            if (TransTowerDatas.Find(row => row.INSTANCE_SEQ == floor) is { } row)
                _curnShowTransFloorCof.Add(row);
        return _curnShowTransFloorCof;
    }

    /// <summary>Three floors: the group of three that holds the one after the best, kept below the top.</summary>
    private static IEnumerable<int> Window(int top, int reached)
    {
        var group = reached / 3 * 3;
        // With top 9 and reached 4, group is 3 and floors 4, 5, 6 show; reaching 6 moves on to 7,
        // 8, 9. With top 5 and reached 4 the group would end at 6, so the window slides back to 3,
        // 4, 5. A top below 3 gives numbers under 1, which the callers drop when no row matches.
        var first = top < group + 3 ? top - 2 : group + 1;
        return [first, first + 1, first + 2];
    }

    /// <summary>
    /// The first reward row of the type whose id is not yet in MagicFloorBoxRewardId; null when all
    /// are there or the table is missing.
    /// </summary>
    public Config_common_reward? GetMagicCurnBoxReward() =>
        LoadConfigManager
            .CommonRewardContainer?.TypeDic.GetValueOrDefault(MagicBoxRewardType)
            ?.Find(row => !magicFloorData.MagicFloorBoxRewardId.Contains(row.REWARD_ID));

    public int GetTransTowerFloorMaxNum() => TransTowerDatas.Count;

    public Config_instance? GetEnterTransFloorCof()
    {
        if (TransTowerDatas.Count == 0)
            LoggerHelper.Error("变身塔缺少配置 Count = 0");
        return TransTowerDatas.Find(row => row.INSTANCE_SEQ == CurrentEnterTransFloor)
            ?? TransTowerDatas.FirstOrDefault();
    }

    public Config_instance? GetNextTransFloorCof()
    {
        if (TransTowerDatas is not [.., var top])
        {
            LoggerHelper.Error("变身塔缺少配置 Count = 0");
            return null;
        }

        // Like GetNextFloorCof: the following floor, else the top if it is the best one reached,
        // else the first.
        return TransTowerDatas.Find(row => row.INSTANCE_SEQ == CurrentTransMaxFloor + 1)
            ?? (top.INSTANCE_SEQ == CurrentTransMaxFloor ? top : TransTowerDatas[0]);
    }

    public bool GetHaveTransSaoDangTimes() => EquipInsSweep < TransTowerSweepsPerDay;

    /// <summary>Entries of the tower left today; never below 0.</summary>
    public int GetMagicTowerCount()
    {
        // Unlike GetMagicFloorTimes, this adds the gold month card's and the VIP rank's entries.
        // With a base of 2, a card bonus of 1, no VIP bonus and 5 entries used, the sum is -2 and
        // the result 0.
        var allowed =
            LoadConfigManager.GetCommonConstant(MagicTowerTimesConstant)
            + (
                GameDataManager.AcceptPrizeData.CheckIsHaveMonthCardGoldPower()
                    ? LoadConfigManager.GetCommonConstant(GoldCardTowerConstant)
                    : 0
            )
            + GameDataManager.VipData.GetCurVipPowerInfo().MagicTownCount;
        return Math.Max(0, allowed - magicFloorData.MagicFloorCount);
    }

    /// <summary>Three different buffs drawn from the entered floor's buffs.</summary>
    public List<int> GetCurnBuffInfo() => Draw(GameHelper.StrToIntList(GetEnterFloorCof()?.BUFF_INFO));

    /// <summary>Three different lasting buffs drawn from the entered floor's.</summary>
    public List<int> GetCurnForeverBuffInfo() => Draw(GameHelper.StrToIntList(GetEnterFloorCof()?.BUFF_INFO_FOREVER));

    /// <summary>Three different lasting buffs of a chapter; none when it has fewer than three.</summary>
    public List<int> GetForeverBuffInfoByChapters(int chaptersId)
    {
        var all = GetAllChaptersBuffIds(chaptersId);
        // Count includes repeats: [7, 7, 9] passes, and Draw then gives two ids.
        if (all.Count >= OfferedBuffs)
            return Draw(all);
        floorBuffIds.Clear();
        return floorBuffIds;
    }

    /// <summary>All lasting buffs of the floors of a chapter, repeats kept.</summary>
    public List<int> GetAllChaptersBuffIds(int chaptersId)
    {
        // Built once from all floors and then kept, so the floor table must be loaded before the
        // first call.
        if (chaptersBuffIds is null)
        {
            chaptersBuffIds = [];
            foreach (var floor in MagicFloors)
            {
                if (string.IsNullOrEmpty(floor.BUFF_INFO_FOREVER))
                    continue;
                if (!chaptersBuffIds.TryGetValue(floor.CHAPTERS, out var ids))
                    chaptersBuffIds[floor.CHAPTERS] = ids = [];
                ids.AddRange(GameHelper.StrToIntList(floor.BUFF_INFO_FOREVER));
            }
        }

        // A known chapter gets the cached list itself, so a caller that changed it would change
        // every later answer.
        return chaptersBuffIds.GetValueOrDefault(chaptersId) ?? [];
    }

    /// <summary>Draws until three different ids are held, or as many different ones as there are.</summary>
    private List<int> Draw(List<int> source)
    {
        // The source must not be floorBuffIds itself, since this would empty it before the draw.
        floorBuffIds.Clear();
        var distinct = source.Distinct().Count();
        // Repeated draws are thrown away and tried again, so the goal is capped by the number of
        // different ids: [7, 7, 9] stops at two, where a fixed goal of three would loop forever.
        while (source.Count > 0 && floorBuffIds.Count < Math.Min(OfferedBuffs, distinct))
        {
            var id = source[Dice.Range(0, source.Count)];
            if (!floorBuffIds.Contains(id))
                floorBuffIds.Add(id);
        }

        return floorBuffIds;
    }
}
