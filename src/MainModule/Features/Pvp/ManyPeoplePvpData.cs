/*
 * Holds the state of the matched battles in two groups: tables built from the configuration, and
 * counters, points and rankings that are filled from outside. InitData builds the first group and
 * can run again, since it empties those collections before refilling them; it leaves the second
 * group alone. It sets the activity windows first, because the mode numbers Type1v1 to TypeClan
 * come from them and the readers of season rewards and stages sort rows by those numbers. Most
 * dictionaries are keyed by that mode number, not by the activity id. The small classes at the end
 * are the entries of these lists.
 */
using System.Globalization;

namespace QK;

/// <summary>
/// The matched battles between players: the day's windows of the modes, their rewards, stages, prices and seasons, the
/// counters and rewards taken that the server keeps current, the running match and its fight, and two short logs.
/// </summary>
public partial class ManyPeoplePvpData
{
    /// <summary>
    /// Ids of rows in the daily activity table. They are not the mode numbers used as dictionary
    /// keys; those are the TYPE of the row an id leads to.
    /// </summary>
    public const int OneOnOneActivity = 102;
    public const int ThreesActivity = 104;
    public const int TransThreesActivity = 111;
    public const int ClanActivity = 231;
    /// <summary>
    /// This mode and the next get no window in InitActivityTime; their TYPE is looked up from the
    /// row when the free entries are counted.
    /// </summary>
    public const int GhostActivity = 328;
    public const int HeroPkActivity = 329;

    /// <summary>
    /// LogKey puts the slot in {0} and the player's id in {1}, so characters on the same device
    /// keep separate logs.
    /// </summary>
    public const string SelfLogKey = "pvp1v1Log_self_{0}_{1}";
    public const string AllLogKey = "pvp1v1Log_all_{0}_{1}";
    public const int LogSlots = 5;

    /// <summary>
    /// Ids of common constants, each a text with its own format. This one is a comma list of free
    /// entries, read by position in the order 1v1, 3v3, 3v3 of forms, ghost, hero duel.
    /// </summary>
    private const int FreeEntriesConstant = 56;
    private const int PricesConstant = 57;
    private const int EntryTargetsConstant = 62;
    private const int SeasonLengthsConstant = 76;
    private const int PositionRewardsConstant = 427;
    private const int ClanBuffsConstant = 438;

    /// <summary>Set when an apply request of the current matching has gone out.</summary>
    public bool CurnMatePvpTrue { get; set; }

    public int CurnMatePvpType { get; set; }

    /// <summary>
    /// Null when the activity has no row in the table; the mode number derived from it is then 0.
    /// </summary>
    public ActivitiesTimeData? Pvp1v1DataTimeData { get; private set; }
    public ActivitiesTimeData? Pvp3v3DataTimeData { get; private set; }
    public ActivitiesTimeData? Pvp3v3TransDataTimeData { get; private set; }
    public ActivitiesTimeData? PvpClanDataTimeData { get; private set; }

    /// <summary>The cross activity whose map the player entered last.</summary>
    public int CurnInCrossActivitId { get; set; }

    /// <summary>
    /// The reward lists are handed out by reference and sorted in place by their users, so their
    /// order is not fixed. InitData refills the same instances, and a reference held elsewhere sees
    /// the new rows.
    /// </summary>
    public List<PvpGxRewadData> pvp1v1GxRewads { get; } = [];
    public List<PvpGxRewadData> pvp3v3PointRewads { get; } = [];
    public List<PvpGxRewadData> pvp3v3TransPointRewads { get; } = [];
    public List<PvpGxRewadData> pvpClanPointRewads { get; } = [];
    public List<PvpTargetRewadData> pvp1v1TargetRewads { get; } = [];
    public List<PvpTargetRewadData> pvp1v1StepRewads { get; } = [];
    public List<PvpTargetRewadData> pvp3v3TargetRewads { get; } = [];
    public List<PvpTargetRewadData> pvp3v3StepRewads { get; } = [];
    public List<PvpTargetRewadData> pvp3v3TransTargetRewads { get; } = [];
    public List<PvpTargetRewadData> pvpClanRankRewads { get; } = [];
    public List<PvpDayRewadData> pvp1v1DayRewads { get; } = [];
    public List<PvpDayRewadData> pvp3v3DayRewads { get; } = [];
    public List<PvpDayRewadData> pvp3v3TransDayRewads { get; } = [];
    /// <summary>
    /// Keyed by position in the clan, with 1 read as the leader's. A position can be in
    /// pvpClanDayRewadIds and missing here, when its reward id has no reward row.
    /// </summary>
    public Dictionary<int, List<List<int>>> pvpClanDayRewads { get; } = [];
    public Dictionary<int, int> pvpClanDayRewadIds { get; } = [];
    public List<PvpBuyCountData> pvpbuydatas { get; } = [];
    /// <summary>
    /// The stage number leads to its rows in table order; a stage without rows has no key.
    /// </summary>
    public Dictionary<int, List<Config_pvp>> pvp1v1StageData { get; } = [];
    public Dictionary<int, List<Config_pvp>> pvp3v3StageData { get; } = [];
    public Dictionary<int, List<Config_pvp>> pvp3v3TransStageData { get; } = [];

    public PvpRankData PvpRank1v1Data { get; } = new() { SelfRank = new() };
    public PvpRank3V3Data PvpRank3v3Data { get; } = new();
    public PvpRankData PvpRank3v3TransData { get; } = new() { SelfRank = new() };
    public PvpRankData PvpRankClanData { get; } = new() { SelfRank = new() };

    public List<int> PvpGongxunRewardIds { get; } = [];
    public List<int> PvpPointRewardIds { get; } = [];
    public List<int> PvpClanPointRewardIds { get; } = [];
    public List<int> PvpTransPointRewardIds { get; } = [];
    public List<int> PvpBoxRewardIds { get; } = [];
    public List<int> PvpBoxReward3v3Ids { get; } = [];
    public List<int> PvpBoxReward3v3TransIds { get; } = [];

    /// <summary>The player's order of forms for the three-against-three of forms; 0 marks an empty place.</summary>
    public List<int> EquipTrans3v3Ids { get; } = [];

    /// <summary>
    /// Keyed by mode number. A missing key differs from 0 points: GetCurnStageData then takes the
    /// mode's first row instead of searching for the band that holds the points.
    /// </summary>
    public Dictionary<int, int> PvpPoint { get; } = [];
    /// <summary>
    /// This count, PvpDayBuyCount and PvpDayExtCount feed GetPvpCurnNum: with 3 free entries, 2
    /// bought, 1 granted and 4 used, 3 + 2 + 1 - 4 leaves 2.
    /// </summary>
    public Dictionary<int, int> PvpDayChallengeCount { get; } = [];
    public Dictionary<int, int> PvpDayBuyCount { get; } = [];
    public Dictionary<int, int> PvpDayExtCount { get; } = [];
    public Dictionary<int, int> PvpTotalEnterCount { get; } = [];
    public Dictionary<int, int> PvpTotalEnterMaxCount { get; } = [];
    /// <summary>
    /// The length of a season in seconds, not a moment. With a length of 1000 and 2500 seconds
    /// since the first start, 2500 / 1000 + 1 gives season 3.
    /// </summary>
    public Dictionary<int, int> PvpSeasonEndTime { get; } = [];

    /// <summary>Today's one-on-one stage reward has been taken.</summary>
    public bool Pvp1v1StageState { get; set; }

    /// <summary>A fight's result came whose stage change the return to the hall still has to show.</summary>
    public bool IsPvpBattleResultEnd { get; set; }

    public int PvpBeforePoint { get; set; }

    public Dictionary<long, int> CurnTransId { get; } = [];
    public Dictionary<long, List<int>> DeadTransId { get; } = [];
    public List<int> MyDeadTransId { get; } = [];
    public int Trans3v3ChangeEndTime { get; set; }
    public int PvpEndTime { get; set; }
    public int PvpGongXunNum { get; set; }
    public int PvpClanPointNum { get; set; }

    /// <summary>The player's own notices and everybody's, newest first, five at most.</summary>
    public List<string> SelfPvpLog { get; } = [];
    public List<string> AllPvpLog { get; } = [];

    /// <summary>
    /// The zero point to which GetSeasonEndTime adds its seconds; that method reads it anew at each
    /// call.
    /// </summary>
    public DateTime startTime { get; private set; } = TimerManager.GetStartTime();

    public List<int> GuildPvpAllBuffId { get; } = [];
    public bool ClanPosRewardState { get; set; }

    /// <summary>The bought skills of the clan battle that wait to be used.</summary>
    public List<Config_bianconeri_purchase> GuildPvpBuySkillCof { get; } = [];
    public Dictionary<int, int> GuildPvpBuySkillState { get; set; } = [];
    public Dictionary<int, int> GuildPvpBuySkillInfo { get; } = [];
    public FirstPlayerData CityOwnerData { get; } = new();
    public int PlayerRevivalBuffNum { get; set; }

    /// <summary>
    /// Null both when the table is not loaded and when it lacks the id.
    /// </summary>
    private static Config_daily_activity? Activity(int id) =>
        LoadConfigManager.DailyActivityContainer?.dict.GetValueOrDefault(id);

    /// <summary>
    /// The mode numbers are derived at each read, so they follow the windows. Before
    /// InitActivityTime has run, or without the activity's row, they are 0.
    /// </summary>
    public int Type1v1 => Pvp1v1DataTimeData?.activityCof?.TYPE ?? 0;
    public int Type3v3 => Pvp3v3DataTimeData?.activityCof?.TYPE ?? 0;
    public int Type3v3Trans => Pvp3v3TransDataTimeData?.activityCof?.TYPE ?? 0;
    public int TypeClan => PvpClanDataTimeData?.activityCof?.TYPE ?? 0;

    /// <summary>
    /// Throws on text that is not a whole number, so a malformed price or pair stops InitData
    /// midway, after the lists were emptied.
    /// </summary>
    private static int ParseInt(string text) => int.Parse(text.Trim(), CultureInfo.InvariantCulture);

    /// <summary>Builds the rewards, stages, prices, targets, seasons and logs from the tables and constants.</summary>
    public void InitData()
    {
        // The readers below only append, so a second run without this clearing would double the
        // rows.
        foreach (var list in new[] { pvp1v1GxRewads, pvp3v3PointRewads, pvp3v3TransPointRewads, pvpClanPointRewads })
            list.Clear();
        foreach (
            var list in new[]
            {
                pvp1v1TargetRewads,
                pvp1v1StepRewads,
                pvp3v3TargetRewads,
                pvp3v3StepRewads,
                pvp3v3TransTargetRewads,
                pvpClanRankRewads,
            }
        )
            list.Clear();
        pvp1v1DayRewads.Clear();
        pvp3v3DayRewads.Clear();
        pvp3v3TransDayRewads.Clear();
        pvp1v1StageData.Clear();
        pvp3v3StageData.Clear();
        pvp3v3TransStageData.Clear();
        // ReadPairs keeps a value already present, so without clearing this and PvpSeasonEndTime a
        // reload would go on using the old numbers.
        PvpTotalEnterMaxCount.Clear();
        pvpClanDayRewads.Clear();
        pvpClanDayRewadIds.Clear();
        pvpbuydatas.Clear();
        PvpSeasonEndTime.Clear();

        // Has to precede ReadSeasonRewards and ReadStages: they compare each row's TYPE with the
        // mode numbers, which are 0 until the windows exist.
        InitActivityTime();
        InitGuildPvp();
        // The numbers here and in the day rewards below are REWARD_TYPE values that pick the rows
        // of one list from the common reward table.
        ReadScoreRewards(616, pvpClanPointRewads);
        ReadScoreRewards(707, pvp1v1GxRewads);
        ReadScoreRewards(708, pvp3v3PointRewads);
        ReadScoreRewards(709, pvp3v3TransPointRewads);
        ReadDayRewards(701, pvp1v1DayRewads);
        ReadDayRewards(702, pvp3v3DayRewads);
        ReadDayRewards(703, pvp3v3TransDayRewads);
        ReadSeasonRewards();
        ReadStages();
        ReadPositionRewards();
        ReadPrices();
        ReadPairs(LoadConfigManager.GetCommonConstantExt(EntryTargetsConstant), PvpTotalEnterMaxCount);
        ReadPairs(LoadConfigManager.GetCommonConstantExt(SeasonLengthsConstant), PvpSeasonEndTime);
        // The storage keys contain the player's id, so the logs are right only if that id is known
        // by now.
        LoadLogs();
    }

    /// <summary>Today's windows of the four modes that this object times.</summary>
    public void InitActivityTime()
    {
        Pvp1v1DataTimeData = Window(OneOnOneActivity);
        Pvp3v3DataTimeData = Window(ThreesActivity);
        Pvp3v3TransDataTimeData = Window(TransThreesActivity);
        PvpClanDataTimeData = Window(ClanActivity);
    }

    /// <summary>
    /// The row is checked first, so an activity missing from the table gives null and no window is
    /// asked for. The window belongs to the day of the call; a new day needs another
    /// InitActivityTime.
    /// </summary>
    private static ActivitiesTimeData? Window(int activityId) =>
        Activity(activityId) is null ? null : ActivitiesTimeData.OfGameDay(activityId);

    public void InitGuildPvp()
    {
        GuildPvpAllBuffId.Clear();
        GuildPvpAllBuffId.AddRange(GameHelper.StrToIntList(LoadConfigManager.GetCommonConstantExt(ClanBuffsConstant)));
    }

    /// <summary>
    /// A lazy filter over the table, run when the caller loops over it; an unloaded table gives no
    /// rows.
    /// </summary>
    private static IEnumerable<Config_common_reward> RewardsOfType(int type) =>
        LoadConfigManager.CommonRewardContainer?.list.Where(row => row.REWARD_TYPE == type) ?? [];

    /// <summary>
    /// State is not set here and stays at its default until the score is compared with NeedScore
    /// elsewhere.
    /// </summary>
    private static void ReadScoreRewards(int type, List<PvpGxRewadData> into)
    {
        foreach (var row in RewardsOfType(type))
            into.Add(
                new PvpGxRewadData
                {
                    RewardId = row.REWARD_ID,
                    NeedScore = row.REQUIREMENT,
                    Rewards = GameHelper.StrToIntList2d(row.REWARD),
                }
            );
    }

    private static void ReadDayRewards(int type, List<PvpDayRewadData> into)
    {
        foreach (var row in RewardsOfType(type))
            into.Add(
                new PvpDayRewadData
                {
                    RewardId = row.REWARD_ID,
                    ChallengeCount = row.REQUIREMENT,
                    Rewards = GameHelper.StrToIntList2d(row.REWARD),
                }
            );
    }

    /// <summary>
    /// Splits the season rewards by mode, and for the first two modes also into rewards by place
    /// and rewards by stage. The row holds only a reward id; the contents come from the common
    /// reward table.
    /// </summary>
    private void ReadSeasonRewards()
    {
        foreach (var row in LoadConfigManager.PvpRewardContainer?.list ?? [])
        {
            // The position in this array is the case number of the switch below, so both must
            // change together. A row of another mode gives -1 and is skipped, as is one whose
            // reward id has no row.
            var mode = Array.IndexOf([Type1v1, Type3v3, Type3v3Trans, TypeClan], row.TYPE);
            if (mode < 0 || LoadConfigHelper.GetCommonReward(row.REWARD) is not { } reward)
                continue;
            var data = new PvpTargetRewadData
            {
                RankMin = row.RANK_MIN,
                RankMax = row.RANK_MAX,
                StageId = row.PVPID,
                Rewards = GameHelper.StrToIntList2d(reward.REWARD),
            };
            // A reward counts as one by place if it names a place or names no stage row. Places 1
            // to 3 give true; places 0 and 0 with PVPID 12 give false; all three at 0 give true.
            // The last two modes ignore this and keep a single list.
            var isTarget = row.RANK_MIN != 0 || row.RANK_MAX != 0 || row.PVPID < 1;
            var list = mode switch
            {
                0 => isTarget ? pvp1v1TargetRewads : pvp1v1StepRewads,
                1 => isTarget ? pvp3v3TargetRewads : pvp3v3StepRewads,
                2 => pvp3v3TransTargetRewads,
                _ => pvpClanRankRewads,
            };
            list.Add(data);
        }
    }

    private void ReadStages()
    {
        foreach (var row in LoadConfigManager.PvpContainer?.list ?? [])
        {
            var stages =
                row.TYPE == Type1v1 ? pvp1v1StageData
                : row.TYPE == Type3v3 ? pvp3v3StageData
                : row.TYPE == Type3v3Trans ? pvp3v3TransStageData
                : null;
            if (stages is null)
                continue;
            // The first row of a stage creates its list and later ones join it: three rows of
            // STAGE 2 end up as one list of three.
            if (!stages.TryGetValue(row.STAGE, out var rows))
                stages[row.STAGE] = rows = [];
            rows.Add(row);
        }
    }

    private void ReadPositionRewards()
    {
        foreach (
            var entry in GameHelper.StrToIntList2d(LoadConfigManager.GetCommonConstantExt(PositionRewardsConstant))
        )
        {
            // An entry is a position followed by a reward id; a shorter one is skipped. If a
            // position comes twice, the later id replaces the earlier.
            if (entry.Count < 2)
                continue;
            pvpClanDayRewadIds[entry[0]] = entry[1];
            if (LoadConfigHelper.GetCommonReward(entry[1]) is { } reward)
                pvpClanDayRewads[entry[0]] = GameHelper.StrToIntList2d(reward.REWARD);
        }
    }

    /// <summary>
    /// Entries are joined by ";" and read as mode, daily maximum, money type, price: "7,5,2,50"
    /// lets mode 7 buy 5 a day at 50 of money type 2. Entries with fewer than four numbers are
    /// skipped. GetBuyCountInfo takes the first entry of a mode.
    /// </summary>
    private void ReadPrices()
    {
        var text = LoadConfigManager.GetCommonConstantExt(PricesConstant);
        if (string.IsNullOrEmpty(text))
            return;
        foreach (var part in text.Split(';', StringSplitOptions.RemoveEmptyEntries))
        {
            var numbers = part.Split(',');
            if (numbers.Length < 4)
                continue;
            pvpbuydatas.Add(
                new PvpBuyCountData
                {
                    Type = ParseInt(numbers[0]),
                    MaxCount = ParseInt(numbers[1]),
                    MoneyType = ParseInt(numbers[2]),
                    MoneyNum = ParseInt(numbers[3]),
                }
            );
        }
    }

    /// <summary>"type,value" pairs joined by ";"; the first pair of a type counts.</summary>
    private static void ReadPairs(string? text, Dictionary<int, int> into)
    {
        // "1,10;1,20;2" leaves only 1 with 10: TryAdd refuses the second pair of type 1, and the
        // lone "2" has no value. A null text adds nothing.
        foreach (var part in (text ?? "").Split(';', StringSplitOptions.RemoveEmptyEntries))
        {
            var numbers = part.Split(',');
            if (numbers.Length >= 2)
                into.TryAdd(ParseInt(numbers[0]), ParseInt(numbers[1]));
        }
    }

    /// <summary>
    /// For SelfLogKey, slot 2 and player 1001 this gives "pvp1v1Log_self_2_1001". Writers must
    /// build their keys here too, or LoadLogs will not find the notices.
    /// </summary>
    public static string LogKey(string form, int slot) =>
        string.Format(CultureInfo.InvariantCulture, form, slot, Game.CharacterInfo.playerid);

    /// <summary>The stored notices, the highest slot holding the newest.</summary>
    private void LoadLogs()
    {
        SelfPvpLog.Clear();
        AllPvpLog.Clear();
        // Counting down from slot 4 puts the newest notice first. Empty slots are skipped, so with
        // only slots 0 and 1 filled the list holds slot 1, then slot 0.
        for (var slot = LogSlots - 1; slot >= 0; slot--)
        {
            if (GameHelper.GetString(LogKey(SelfLogKey, slot)) is { Length: > 0 } own)
                SelfPvpLog.Add(own);
            if (GameHelper.GetString(LogKey(AllLogKey, slot)) is { Length: > 0 } all)
                AllPvpLog.Add(all);
        }
    }
}

/// <summary>A score reward; state 2 can be taken, 1 the score is too low, 0 taken.</summary>
public sealed class PvpGxRewadData
{
    public int RewardId;
    public int NeedScore;
    public List<List<int>> Rewards = [];
    public int State;
}

/// <summary>A season reward for the places RankMin to RankMax, or for reaching the stage row StageId.</summary>
public sealed class PvpTargetRewadData
{
    public int RankMin;
    public int RankMax;
    /// <summary>
    /// Meaningful for rewards by stage only; a reward by place may carry 0 here.
    /// </summary>
    public int StageId;
    public List<List<int>> Rewards = [];
}

/// <summary>A daily box that this many fights of the day open.</summary>
public sealed class PvpDayRewadData
{
    public int RewardId;
    /// <summary>
    /// Taken from the reward row's REQUIREMENT, the same column that gives a score reward its
    /// NeedScore.
    /// </summary>
    public int ChallengeCount;
    public List<List<int>> Rewards = [];
}

/// <summary>The price of a mode's extra entries and how many a day can be bought.</summary>
public sealed class PvpBuyCountData
{
    public int Type;
    public int MoneyType;
    /// <summary>
    /// Second in the constant's text although declared third here, so the parser assigns by name.
    /// </summary>
    public int MaxCount;
    public int MoneyNum;
}

/// <summary>A rank list and the player's own place in it.</summary>
public sealed class PvpRankData
{
    /// <summary>
    /// May be null by its type, although the rankings of ManyPeoplePvpData start with an empty one.
    /// </summary>
    public BaseRankMsg? SelfRank;
    public List<BaseRankMsg> RankList = [];
}

/// <summary>The ranking of fixed teams and the player's own team in it.</summary>
public sealed class PvpRank3V3Data
{
    public PvpTeamRankMsg SelfRank = new();
    public List<PvpTeamRankMsg> RankList = [];
}

/// <summary>A notable player shown with his look: the city's owner of the clan battle, a first player.</summary>
public sealed class FirstPlayerData
{
    /// <summary>
    /// The holders keep one instance for good, and Set overwrites all its fields together, so
    /// nothing of the previous player remains. Until the first Set the ids are 0, the names empty
    /// and FacadeInfo null.
    /// </summary>
    public long ReqPlayerID;
    public int GuildId;
    public string GuildName = "";
    public string Name = "";
    public int Level;
    public int Sex;
    public int Carr;
    public int ZzCareer;
    public PlayerFacadeMsg? FacadeInfo;

    /// <summary>Takes the player an owner's answer names.</summary>
    public void Set(
        long playerId,
        string name,
        (int Sex, int Carr, int ZzCareer, int Level) look,
        (int Id, string Name) guild,
        PlayerFacadeMsg? facade
    )
    {
        (ReqPlayerID, Name, FacadeInfo) = (playerId, name, facade);
        (Sex, Carr, ZzCareer, Level) = look;
        (GuildId, GuildName) = guild;
    }
}
