using com.game.data.bean;

namespace Lanternfall.Sandbox;

/// <summary>One achievement of a character: its count so far, and whether its reward was taken.</summary>
public sealed class AchievementRecord
{
    public long Count { get; set; }
    public bool Taken { get; set; }

    /// <summary>Seconds; 0 until reached.</summary>
    public int ReachedAt { get; set; }
}

public sealed partial class Player
{
    public Dictionary<int, AchievementRecord> Achievements { get; set; } = [];
}

/// <summary>
/// Counts the achievements of the table by their TYPE (see its rows), tells the client of each change, and gives a
/// reached achievement's reward once.
/// </summary>
public sealed class AchievementArea
    : SandboxArea,
        IWatchesFights,
        IWatchesGathering,
        IWatchesItems,
        IWatchesLevels,
        IWatchesTasks
{
    public const int Level = 1;
    public const int Kills = 2;
    public const int Gatherings = 3;
    public const int TasksHandedIn = 4;
    public const int TaskHandedIn = 5;
    public const int WornQuality = 6;
    private const int NotReached = 2311;
    private const int EarlierStepOpen = 2312;
    private const int AboveLevel = 2313;

    protected internal override void Start()
    {
        On<C_GET_ACHIEVEMENT_DATA>((player, _) => Send(player, Server.Tables.achievement.list));
        On<C_RECEIVE_ACHIEVEMENT_REWARD>(Claim);
    }

    protected internal override void OnEntered(Player player)
    {
        Recount(player, Level, row => player.Level);
        Recount(player, WornQuality, _ => BestWorn(player));
    }

    public void OnKill(Kill kill)
    {
        foreach (var fighter in kill.Fighters)
            Add(fighter, Kills, row => row.REQUIRE_VALUE[0] == kill.Monster.Placement.SCENE_MONSTER_ID);
    }

    public void OnGathered(Player player, Monster source, S_START_GATHER_MONSTER answer) =>
        Add(player, Gatherings, _ => true);

    public void OnOutfitChanged(Player player, PlayerBackpackMsg piece) =>
        Recount(player, WornQuality, _ => BestWorn(player));

    public void OnLevelUp(Player player, int previousLevel) => Recount(player, Level, _ => player.Level);

    public void OnTaskFinished(Player player, int taskId, int type)
    {
        Add(player, TasksHandedIn, _ => true);
        Add(player, TaskHandedIn, row => row.REQUIRE_VALUE[0] == taskId);
    }

    /// <summary>The best quality among the pieces worn.</summary>
    private long BestWorn(Player player) =>
        player
            .WornItemIds.Select(id => Server.Tables.item.dict.TryGetValue(id, out var item) ? item.QUALITY : 0)
            .DefaultIfEmpty(0)
            .Max();

    private static long Target(Config_achievement row) => row.REQUIRE_VALUE[^1];

    private AchievementRecord Record(Player player, Config_achievement row)
    {
        if (!player.Achievements.TryGetValue(row.AIM_ID, out var record))
            player.Achievements[row.AIM_ID] = record = new AchievementRecord();
        return record;
    }

    private void Add(Player player, int type, Func<Config_achievement, bool> counts) =>
        Change(player, type, (row, record) => counts(row) ? record.Count + 1 : record.Count);

    /// <summary>
    /// Counts a state anew, such as the level or the best quality worn. An achievement keeps the best count it had: one
    /// reached stays reached when the piece comes off, so its claim and its points do not come and go with the gear.
    /// </summary>
    private void Recount(Player player, int type, Func<Config_achievement, long> count) =>
        Change(player, type, (row, record) => Math.Max(record.Count, count(row)));

    private void Change(Player player, int type, Func<Config_achievement, AchievementRecord, long> next)
    {
        List<Config_achievement> changed = [];
        foreach (var row in Server.Tables.achievement.list.Where(row => row.TYPE == type))
        {
            var record = Record(player, row);
            var count = next(row, record);
            if (count == record.Count)
                continue;

            record.Count = count;
            if (record.ReachedAt == 0 && count >= Target(row))
                record.ReachedAt = (int)(Now / 1000);
            changed.Add(row);
        }

        if (changed.Count > 0)
            Send(player, changed);
    }

    private void Send(Player player, IEnumerable<Config_achievement> rows) =>
        player.Send(new S_GET_ACHIEVEMENT_DATA { AchievementMsgList = { rows.Select(row => ToMessage(player, row)) } });

    private achievementMsg ToMessage(Player player, Config_achievement row)
    {
        var record = Record(player, row);
        var target = Target(row);
        return new achievementMsg
        {
            AimId = row.AIM_ID,
            TrackInfo = { (int)target, (int)Math.Min(record.Count, target) },
            AwardState = record.Taken ? 1 : 0,
            CompleteTime = record.ReachedAt,
        };
    }

    /// <summary>
    /// A chain's steps are claimed in table order: a step is open once every earlier step of its chain has had its
    /// reward taken. A row of no chain is always open.
    /// </summary>
    private bool IsCurrentStep(Player player, Config_achievement row) =>
        row.CLIEN_TYPE == 0
        || Server
            .Tables.achievement.list.TakeWhile(step => step.AIM_ID != row.AIM_ID)
            .Where(step => step.CLIEN_TYPE == row.CLIEN_TYPE)
            .All(step => player.Achievements.GetValueOrDefault(step.AIM_ID)?.Taken == true);

    private void Claim(Player player, C_RECEIVE_ACHIEVEMENT_REWARD request)
    {
        var row = Server.Tables.achievement.dict.GetValueOrDefault(request.AimID);
        var record = row is null ? null : player.Achievements.GetValueOrDefault(row.AIM_ID);
        Refusal.Unless(row is not null && record is not null && record.Count >= Target(row), NotReached);
        // A reward claimed already is not given again; the answer tells the client it is claimed.
        if (record.Taken)
        {
            player.Send(new S_RECEIVE_ACHIEVEMENT_REWARD { AimId = row.AIM_ID, Succ = 1 });
            return;
        }

        // The client lists a row only from its level on, so a claim below it is not one the pad could send.
        Refusal.Unless(player.Level >= row.LEVEL, AboveLevel);
        Refusal.Unless(IsCurrentStep(player, row), EarlierStepOpen);

        var reward = Server.Items.Rewards(player, row.REWARD_INFO);
        Server.Items.RequireRoom(player, reward);
        record.Taken = true;
        Server.Items.Give(player, reward);
        player.Send(new S_RECEIVE_ACHIEVEMENT_REWARD { AimId = row.AIM_ID, Succ = 1 });
    }
}
