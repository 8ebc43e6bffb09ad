namespace QK;

/// <summary>
/// The opening times of the guild party activities with a calendar of their own, the adventure (5) and the mirage
/// (4), with the adventure's modes and the mirage's bosses, and the activity the entry pad last showed.
/// </summary>
public partial class ActivityEnterData
{
    public const int Adventure = 5;
    public const int Mirage = 4;
    private const int AdventureModesConstant = 385;
    private const int AdventureIconsConstant = 386;
    private const int MirageBossesConstant = 340;

    public ActivitiesTimeData? AdventureTimeData;
    public ActivitiesTimeData? MirageTimeData;

    /// <summary>The adventure's modes as model styles, and their icons.</summary>
    public string[] AdventureModeId = [];
    public string[] AdventureModeIcon = [];

    /// <summary>The mirage's bosses as scene-monster ids.</summary>
    public string[] MirageMonstId = ["0", "0", "0"];

    /// <summary>The activity the entry pad showed last; 0 before it first shows.</summary>
    public int ActivityOpenId;

    /// <summary>Today's windows and the modes and bosses; at the game data's start and at each day's turn.</summary>
    public void InitActivityTime()
    {
        AdventureTimeData = GameDataManager.newClanData.GetActivityTime(Adventure);
        MirageTimeData = GameDataManager.newClanData.GetActivityTime(Mirage);
        AdventureModeId = Split(AdventureModesConstant);
        AdventureModeIcon = Split(AdventureIconsConstant);
        MirageMonstId = Split(MirageBossesConstant);
    }

    private static string[] Split(int constant) =>
        LoadConfigHelper.GetCommonConstantExtValue(constant) is { Length: > 0 } text ? text.Split(',') : [];

    public ActivitiesTimeData? GetActivityTimeData(int id) =>
        id switch
        {
            Adventure => AdventureTimeData,
            Mirage => MirageTimeData,
            _ => null,
        };

    /// <summary>The rank rewards are not kept on the client.</summary>
    public void InitRankReward() { }
}
