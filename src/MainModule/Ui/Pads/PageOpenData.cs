namespace QK;

/// <summary>The rule under which one part of a pad is open.</summary>
/// <param name="EndTime">The server second after which it closes for good; 0 for never.</param>
public sealed record PageOpenInfo(Config_pageopen Config, bool IsLock, long EndTime);

/// <summary>Says, for each pad, under which conditions its tabs, buttons and list entries are open.</summary>
public class PageOpenData() : PadData_base("", "")
{
    private const int LockedMiniType = 1;
    private const int FromServerOpening = 0;
    private const int FromRoleCreation = 1;

    public Dictionary<string, List<PageOpenInfo>> PageOpenDic { get; } = [];

    /// <summary>Reads the rules. The server's and the character's starting times must be known by then.</summary>
    public void InitData()
    {
        PageOpenDic.Clear();
        foreach (var rules in LoadConfigManager.PageopenContainer.list.GroupBy(row => row.PAD))
        {
            PageOpenDic[rules.Key] =
            [
                .. rules.Select(row => new PageOpenInfo(row, row.MINI_TYPE == LockedMiniType, EndTimeOf(row.TIME))),
            ];
        }
    }

    public List<PageOpenInfo>? GetPadOpenData(string padName) => PageOpenDic.GetValueOrDefault(padName);

    public PageOpenInfo? GetPadOpenData(string padName, int index) =>
        GetPadOpenData(padName)?.Find(rule => rule.Config.TABINDEX == index);

    /// <summary>Finds the mark of the pad's first rule whose route passes through an object.</summary>
    public bool CheckContainMark(string padName, string objName, out string mark)
    {
        var found = GetPadOpenData(padName)?.Find(rule => useLoop(rule.Config.ROUTE.Split('/'), objName));
        mark = found?.Config.MARK ?? "";
        return found is not null;
    }

    public bool useLoop(string[] texts, string target) => texts.Contains(target);

    /// <summary>Reads "kind,days"; anything shorter means no end.</summary>
    private static long EndTimeOf(string time)
    {
        if (time.Split(',') is not [var kind, var days, ..])
            return 0;

        var start = GUIHelper.StrToInt(kind) switch
        {
            FromServerOpening => APP.Instance.timer.ServerOpenTime / TimeSpan.MillisecondsPerSecond,
            FromRoleCreation => Game.CharacterInfo.CreateRoleTime,
            _ => 0,
        };
        return start + GUIHelper.StrToInt(days) * TimeSpan.SecondsPerDay;
    }
}
