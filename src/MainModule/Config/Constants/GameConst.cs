using static QK.ConstantText;

/// <summary>
/// The game-wide tuning constants, converted once as each of their four tables loads. A group that is too short for
/// its constant's shape is skipped.
/// </summary>
public sealed partial class GameConst
{
    private const int Absent = -1;

    /// <summary>The hour at which a game day begins. The feature module takes it from the common constants.</summary>
    public int RefreshAddHour = 5;

    // The attribute ids of the character sheet's three groups
    public int[] FightPropertyPos1 = [];
    public int[] FightPropertyPos2 = [];
    public int[] FightPropertyPos3 = [];

    public int ExpBuffItemType => 2005;
    public int SitTaskId => 200807;
    public int TalkTaskId => 200100;
    public int ExpTool_SUB_TYPE => 3000;
    public int MARRY_BOX_AWD => 1450;
    public int MARRY_INSTANCE_SP_AWD => 1451;
    public int MARRY_INSTANCE_SP_AWD_DOUBLE => 1452;
    public int TITLE_SUB_STYLE => 21000;
    public int KEY_MARRY_BUY_BOX => 1710;
    public int KEY_MARRY_BUY_BOX_AWD => 1711;
    public int KEY_MARRY_BUY_BOX_AWD_ID => 1712;
    public int KEY_MARRY_BUY_INTANCE_CNT => 1714;
    public int KEY_MARRY_INTANCE_BUY_CNT => 1715;
    public int KEY_MARRY_INTANCE_CNT => 1716;
    public int KEY_MARRY_INTANCE_ENTER_LEVEL => 1717;
    public int[] ActivePointInfo { get; } = [9, 12, 20, 30];
    public int[] VipPointInfo { get; } = [1, 3, 5, 8, 10, 13, 14];
    public string NpcSelectEffectName => "xuanzhong_02";

    /// <summary>A number of the general table; -1 when it is absent or not a number.</summary>
    public int GetIntValue(string key) => int.TryParse(GetStringValue(key), out var value) ? value : Absent;

    public string GetStringValue(string key) => LoadConfigHelper.GetGeneralValue(key);

    public int[] StrToIntArray(string? text) => Numbers(GetSplitedStr(text));

    public string[] GetSplitedStr(string? text) => Cut(text, ',');

    public string[] GetSplitedByBranch(string? text) => Cut(text, ';');

    public void InitialFightProperty() => InitFightPro();

    private void InitFightPro()
    {
        var byPos = LoadConfigManager.FighterPropertyContainer.list.ToLookup(row => row.POS, row => row.TYPE);
        FightPropertyPos1 = [.. byPos[1]];
        FightPropertyPos2 = [.. byPos[2]];
        FightPropertyPos3 = [.. byPos[3]];
    }

    private int GetIntValue(string key, int fallback) =>
        GetIntValue(key) is var value and not Absent ? value : fallback;

    private void GetListStr(string key, List<int> target) => Refill(target, StrToIntArray(GetStringValue(key)));

    /// <summary>Reads "id,value,id,value". The first pair of an id wins.</summary>
    private void GetTimeLineDic(string key, Dictionary<int, int> target)
    {
        target.Clear();
        foreach (var (id, values) in KeyedRuns(key, valueCount: 1))
        {
            target.TryAdd(id, values[0].ToInt());
        }
    }

    /// <summary>Reads "id,x,z,id,x,z". The first position of an id wins.</summary>
    private void GetHomeLandDic(string key, Dictionary<int, Vector3> target)
    {
        target.Clear();
        foreach (var (id, values) in KeyedRuns(key, valueCount: 2))
        {
            target.TryAdd(id, new Vector3(values[0].ToFloat(), 0, values[1].ToFloat()));
        }
    }

    /// <summary>Cuts a flat list into runs of an id and its values, skipping a short run and an id that is no number.</summary>
    private IEnumerable<(int Id, string[] Values)> KeyedRuns(string key, int valueCount)
    {
        foreach (var run in GetSplitedStr(GetStringValue(key)).Chunk(1 + valueCount))
        {
            if (run.Length > valueCount && int.TryParse(run[0], out var id))
            {
                yield return (id, run[1..]);
            }
        }
    }
}
