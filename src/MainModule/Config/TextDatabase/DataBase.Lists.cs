// Products, names, error texts, animation controllers and what is loaded ahead.
public sealed partial class DataBase
{
    private const int Male = 0;
    private const int Female = 1;

    public List<string> Surname_surname_list { get; private set; } = [];
    public List<string> Surname_boyname_List { get; private set; } = [];
    public List<string> Surname_girlname_List { get; private set; } = [];
    public Dictionary<string, PadConfig> PadConfigDic { get; private set; } = [];
    public Dictionary<string, SceneResConfig> SceneResConfigDic { get; private set; } = [];

    /// <summary>
    /// Built on first use from ErrorCodeStrings, which ReleaseSources therefore leaves alone, and
    /// then kept: rows parsed later do not reach it. A row with key -12 is found under code 12.
    /// </summary>
    private Dictionary<int, string> ErrorCodedWorlds =>
        field ??= LastWins(ErrorCodeStrings, row => -row.key)
            .ToDictionary(entry => entry.Key, entry => entry.Value.val);

    /// <summary>
    /// Also built on first use and kept, so AnimatorConDatas must stay filled until both sexes have
    /// been asked for.
    /// </summary>
    private Dictionary<int, AnimatorConData> AnimatorContrManControllers => field ??= ControllersOf(Male);

    private Dictionary<int, AnimatorConData> AnimatorContrWomanControllers => field ??= ControllersOf(Female);

    public Rechargeinfo? GetRechargeIndex(int id) => FindProduct(product => product.id == id);

    /// <summary>
    /// Spaces around either store ID are ignored, but case counts.
    /// </summary>
    public Rechargeinfo? GetRechargeByGoogleId(string storeId) =>
        FindProduct(product => product.gid.Trim() == storeId.Trim());

    public Rechargeinfo? GetRechargeRewardId(int id) => FindProduct(product => product.RewardId == id);

    /// <summary>
    /// Hands out the cached index itself, so a caller that changes it changes what GetErrorCode
    /// returns.
    /// </summary>
    public Dictionary<int, string> GetErrorCodes() => ErrorCodedWorlds;

    public string GetErrorCode(int code) => ErrorCodedWorlds.GetValueOrDefault(code, "");

    /// <summary>The controllers of one sex, by career.</summary>
    public Dictionary<int, AnimatorConData> GetAnimatorConStrs(int sex) =>
        sex == Male ? AnimatorContrManControllers : AnimatorContrWomanControllers;

    /// <summary>
    /// A sex other than 0 reads the female index. Null when the career has no row there.
    /// </summary>
    public AnimatorConData? GetAnimatorCode(int career, int sex) => GetAnimatorConStrs(sex).GetValueOrDefault(career);

    public PadConfig? GetPadConfig(string padName) => PadConfigDic.GetValueOrDefault(padName);

    public SceneResConfig? GetSceneResConfig(string sceneName) => SceneResConfigDic.GetValueOrDefault(sceneName);

    /// <summary>
    /// Grouping first lets keys repeat, where a plain ToDictionary would throw. For rows A(1),
    /// B(1), C(2), key 1 gives B.
    /// </summary>
    private static Dictionary<TKey, TRow> LastWins<TKey, TRow>(IEnumerable<TRow> rows, Func<TRow, TKey> keyOf)
        where TKey : notnull => rows.GroupBy(keyOf).ToDictionary(group => group.Key, group => group.Last());

    /// <summary>
    /// The opposite choice for repeated keys: for rows A(1), B(1), key 1 gives A.
    /// </summary>
    private static Dictionary<int, TRow> FirstWins<TRow>(IEnumerable<TRow> rows, Func<TRow, int> keyOf) =>
        rows.DistinctBy(keyOf).ToDictionary(keyOf);

    /// <summary>
    /// Products of other SDK types are passed over, so an id needs to be unique only within one
    /// type. The first match in row order wins, and null means none. It scans RechargesAll on each
    /// call, so those rows must outlive Initial.
    /// </summary>
    private Rechargeinfo? FindProduct(Predicate<Rechargeinfo> matches) =>
        Array.Find(RechargesAll, product => product.SDKType == SystemManager.instance.SdkType && matches(product));

    private Dictionary<int, AnimatorConData> ControllersOf(int sex) =>
        LastWins(AnimatorConDatas.Where(row => row.sex == sex), row => row.carr);

    private void DoLoadName()
    {
        Surname_surname_list = NamesIn(row => row.Surname);
        Surname_boyname_List = NamesIn(row => row.boy_name);
        Surname_girlname_List = NamesIn(row => row.girl_name);
    }

    /// <summary>
    /// Blanks are dropped from each column separately, so the three lists can differ in length and
    /// equal positions need not come from the same row.
    /// </summary>
    private List<string> NamesIn(Func<SurnameLibrary, string> column) =>
        [.. SurnameInfor.Select(column).Where(name => name != "")];

    private void DoLoadPadConfig() => PadConfigDic = LastWins(PadConfigDatas, row => row.PadName);

    private void DoLoadSceneResConfig() => SceneResConfigDic = LastWins(SceneResConfigDatas, row => row.SceneName);
}
