/*
 * Fills the feature module's constants from three tables, with one public Init method for each.
 * HotFix_LoadConfigManager calls them once the table is stored and the main module has read its
 * own constants from it, or, for the general table, within the last step of that fill. Plain
 * values are left to InitNumbers, InitLists and InitMaps; values that need a shape check or a
 * special key are parsed here. Properties with a setter get a new object on a fill, while get-only
 * collections are refilled in place, so only a reference to the latter stays current.
 */
using static LoadConfigHelper;
using static QK.ConstantText;

namespace QKHF;

/// <summary>The constants that only the feature module reads. Each fill follows that of <see cref="GameConst"/>.</summary>
public static partial class HotFixGameConst
{
    private const int RefreshHourId = 2726;
    /// <summary>
    /// A group with another number of pieces is dropped, yet its position still counts:
    /// "x|a,b,c,d;e,f;g,h,i,j" gives the keys 0 and 2, not 0 and 1.
    /// </summary>
    private const int ExtraAppParts = 4;

    /// <summary>
    /// The order here is the order of FashengModelIds: index 2 comes from 2492 and index 3 from
    /// 2800. Leaving out a zero would shift the ids behind it.
    /// </summary>
    private static readonly int[] FashengModelConstants = [2490, 2491, 2492, 2800, 2801, 2802];

    /// <summary>All six, zeros included, unlike <see cref="GameConst.FashengModelIds"/>.</summary>
    public static List<int> FashengModelIds { get; private set; } = [];
    /// <summary>
    /// Starts with a single 0 instead of empty, so the first element can be read before the fill
    /// has run.
    /// </summary>
    public static int[] FuyinDecomposeLevel { get; private set; } = [0];
    public static Dictionary<int, List<string>> OnClickSpecialExtraApp { get; private set; } = [];
    public static Dictionary<int, List<string>> OnClickFestivalExtraApp { get; private set; } = [];
    public static Dictionary<int, string> WelafareModelShow { get; } = [];
    public static Dictionary<int, int> ExtraServerLotteryLimit { get; } = [];
    public static Dictionary<int, string> OnlineLimitAddItem { get; private set; } = [];
    public static Dictionary<int, List<int>> MountUnLockWashCost { get; private set; } = [];
    public static List<int> TotemGatherSceneIds { get; } = [];
    public static List<string> PcTakePadNames { get; } = [];
    public static Dictionary<int, int> GatherTime { get; private set; } = [];
    public static List<List<int>> BSHangUpPoint { get; private set; } = [];
    public static Dictionary<int, int> ActiveHideLevel { get; private set; } = [];
    public static Dictionary<int, List<int>> PetBoxBg { get; private set; } = [];

    /// <summary>The fill from the common-constant table.</summary>
    public static void InitConstantData()
    {
        InitNumbers();
        // Writes into the main module's constants, so it has to come after their own fill from
        // this table for the value read here to be the one that stays.
        MainGame.GameConst.RefreshAddHour = GetCommonConstantValue(RefreshHourId);
        FashengModelIds = [.. FashengModelConstants.Select(GetCommonConstantValue)];
    }

    /// <summary>The fill from the extended common-constant table.</summary>
    public static void InitData()
    {
        InitLists();
        InitMaps();
        OnClickSpecialExtraApp = ReadExtraApps(494);
        OnClickFestivalExtraApp = ReadExtraApps(495);
        ReadExtTexts(471, WelafareModelShow);
        InitLotteryLimits();
        InitOnlineLimitData();
        FuyinDecomposeLevel = Numbers(Cut(GetCommonConstantExtValue(551), ','));
    }

    /// <summary>The fill from the general table.</summary>
    public static void InitGeneralData()
    {
        GetListStr("TotemGatherSceneIds", TotemGatherSceneIds);
        Refill(PcTakePadNames, Cut(GetGeneralValue("KuaijiejianWuxiaoMianban"), ','));
        GatherTime = GameHelper.StrToIntDict(GetGeneralValue("GatherTime"));
        BSHangUpPoint = GameHelper.StrToIntList2d(GetGeneralValue("BSHangUpPoint"));
        // A missing row leaves ActiveHideLevel as it was, which is empty before the first fill.
        if (LoadConfigManager.GetGeneralConfig("ActivityLevelMax") is { } levels)
        {
            ActiveHideLevel = GameHelper.StrToIntDict(levels.VALUE);
        }

        PetBoxBg = GameHelper.StrToIntDict1(GetGeneralValue("PetRoomFloor"));
    }

    public static void GetListStr(string key, List<int> target) =>
        Refill(target, Numbers(Cut(GetGeneralValue(key), ',')));

    /// <summary>Reads "unused|a,b,c,d;e,f,g,h" into the groups of four, by their position.</summary>
    private static Dictionary<int, List<string>> ReadExtraApps(int id) =>
        GetCommonConstantExtValue(id).Split('|') is [_, var apps]
            ? Groups(apps)
                .Index()
                .Where(app => app.Item.Length == ExtraAppParts)
                .ToDictionary(app => app.Index, app => app.Item.ToList())
            : [];

    private static void InitLotteryLimits()
    {
        // The dictionary outlives a reload, so limits whose rows are gone would stay without this.
        ExtraServerLotteryLimit.Clear();
        foreach (var row in ExtRows(474))
        {
            // A row needs at least two numbers, and further ones are ignored. A repeated key takes
            // the later limit: the rows 3,5 and 7 and 3,9 leave only 3 with 9.
            if (row is [var lottery, var limit, ..])
            {
                ExtraServerLotteryLimit[lottery] = limit;
            }
        }
    }

    private static void InitOnlineLimitData()
    {
        OnlineLimitAddItem = [];
        // Ids and texts are paired by position and the longer side is cut: 11, 12, 13 with "a|b"
        // gives 11 "a" and 12 "b". A text added or removed in the middle shifts the pairs behind
        // it.
        foreach (var (id, text) in ExtList(542).Zip(GetCommonConstantExtValue(543).Split('|')))
        {
            OnlineLimitAddItem[id] = text;
        }

        MountUnLockWashCost = [];
        foreach (var parts in Groups(GetCommonConstantExtValue(544)))
        {
            // "5,200,3" becomes key 5 with the list 200, 3. A group with fewer than three numbers
            // is skipped.
            if (Numbers(parts) is [var key, var itemId, var count, ..])
            {
                MountUnLockWashCost[key] = [itemId, count];
            }
        }
    }
}
