namespace QK;

// The floors of the magic-floor tower and of the transfiguration tower.
public partial class NewCopyMapData
{
    private const int MagicBoxRewardType = 790;
    private const int TransTowerSweepsPerDay = 3;
    private const int MagicTowerTimesConstant = 2522;

    private readonly List<Config_magic_floor> _curnShowFloorCof = [];
    private readonly List<Config_instance> _curnShowTransFloorCof = [];

    private static List<Config_magic_floor> MagicFloors => LoadConfigManager.MagicFloorContainer?.list ?? [];

    public int GetMagicFloorMaxNum() => MagicFloors.Count;

    /// <summary>May be negative.</summary>
    public int GetMagicFloorTimes() =>
        LoadConfigManager.GetCommonConstant(MagicTowerTimesConstant) - magicFloorData.MagicFloorCount;

    public Config_magic_floor? GetEnterFloorCof() =>
        LoadConfigManager.MagicFloorContainer?.Dic.GetValueOrDefault(magicFloorData.CurrentEnterFloor)
        ?? MagicFloors.FirstOrDefault();

    /// <summary>The floor after the best; the top floor once it is reached.</summary>
    public Config_magic_floor? GetNextFloorCof()
    {
        var best = magicFloorData.CurrentMaxFloor;
        if (LoadConfigManager.MagicFloorContainer?.Dic.GetValueOrDefault(best + 1) is { } next)
            return next;
        return MagicFloors is [.., var top] && top.MAGIC_FLOOR_ID == best ? top : MagicFloors.FirstOrDefault();
    }

    /// <summary>The three floors shown around the best floor reached.</summary>
    public List<Config_magic_floor> GetShowFloorCofs()
    {
        _curnShowFloorCof.Clear();
        if (MagicFloors is not [.., var top])
            return _curnShowFloorCof;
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

        foreach (var floor in Window(top.INSTANCE_SEQ, CurrentTransMaxFloor))
            if (TransTowerDatas.Find(row => row.INSTANCE_SEQ == floor) is { } row)
                _curnShowTransFloorCof.Add(row);
        return _curnShowTransFloorCof;
    }

    /// <summary>Three floors: the group of three that holds the one after the best, kept below the top.</summary>
    private static IEnumerable<int> Window(int top, int reached)
    {
        var group = reached / 3 * 3;
        var first = top < group + 3 ? top - 2 : group + 1;
        return [first, first + 1, first + 2];
    }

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

        return TransTowerDatas.Find(row => row.INSTANCE_SEQ == CurrentTransMaxFloor + 1)
            ?? (top.INSTANCE_SEQ == CurrentTransMaxFloor ? top : TransTowerDatas[0]);
    }

    public bool GetHaveTransSaoDangTimes() => EquipInsSweep < TransTowerSweepsPerDay;
}
