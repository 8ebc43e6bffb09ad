namespace Lanternfall.Sandbox;

public sealed partial class Player
{
    /// <summary>The day's counters, emptied at the daily reset. After changing one, call <see cref="SendDailyData"/>.</summary>
    public PlayerDailyDataMsg Daily { get; set; } = new();

    /// <summary>The game day on which the character last played, and on how many it has.</summary>
    public int LastDay { get; set; }
    public int LoginDays { get; set; }

    public void SendDailyData() => Send(new S_SYN_PLAYER_DAILY_DATA { DailyDataMsg = Daily });
}

/// <summary>An area that has something to reset for a character each day, also on the day of its first login.</summary>
public interface IResetsDaily
{
    void OnNewDay(Player player);

    /// <summary>
    /// The resets run in ascending order of this, and in the areas' order where it is equal: one that fills in what
    /// another reset empties runs after it.
    /// </summary>
    int ResetOrder => 0;
}

/// <summary>The server's age and world level, and the daily reset.</summary>
public sealed class CalendarArea : SandboxArea, IWatchesLevels
{
    private const int ResetHourConstant = 2726;
    private const int DailyResetEvent = 3;
    private const int WorldLevelKey = 1;
    private const long MillisecondsPerHour = 3_600_000;

    private long dayZero;

    /// <summary>The number of the current game day, counted from 1970.</summary>
    public int Today => DayOf(Now);

    /// <summary>The number of the current game week, which begins on Monday's game day.</summary>
    public int Week => (Today + 3) / 7;

    /// <summary>When the server first ran, in server milliseconds.</summary>
    public long OpenedAt => Server.Accounts.Shared<Opening>().Time;

    /// <summary>The number of the current game day, that of the opening being 1.</summary>
    public int OpenDays => Today - DayOf(OpenedAt) + 1;

    /// <summary>The level of the strongest character.</summary>
    public int WorldLevel => Server.Accounts.Characters.Select(player => player.Level).DefaultIfEmpty(1).Max();

    protected internal override int Order => CharacterArea.Early - 1;

    /// <summary>The number of the current game day, that of the character's creation being 1.</summary>
    public int CharacterDay(Player player) => Today - DayOf(player.CreateTime * 1000L) + 1;

    /// <summary>
    /// The character's day by the calendar dates alone, the date of its creation being 1: a character made before the
    /// morning turn is on its second day from midnight, not from that morning.
    /// </summary>
    public int CharacterDate(Player player)
    {
        const long day = 24 * MillisecondsPerHour;
        return (int)(Now / day - player.CreateTime * 1000L / day) + 1;
    }

    public int DayOf(long serverMilliseconds) => (int)((serverMilliseconds - dayZero) / (24 * MillisecondsPerHour));

    /// <summary>
    /// The game day that the turn of the day on a moment's calendar date begins: the moment's own game day, or for a
    /// moment before that turn, the next one. Windows that count their days from a calendar date start there.
    /// </summary>
    public int DayOfDateTurn(long serverMilliseconds)
    {
        const long day = 24 * MillisecondsPerHour;
        return DayOf(serverMilliseconds - serverMilliseconds % day + dayZero);
    }

    /// <summary>The time of day at which a game day begins.</summary>
    public TimeSpan RefreshTime => TimeSpan.FromMilliseconds(dayZero);

    /// <summary>When a game day begins, in server milliseconds.</summary>
    public long StartOfDay(int day) => dayZero + day * 24 * MillisecondsPerHour;

    protected internal override void Start()
    {
        dayZero = Server.Tables.Constant(ResetHourConstant) * MillisecondsPerHour;
        if (OpenedAt == 0)
            Server.Accounts.Shared<Opening>().Time = Now;
        On<C_REQ_DAILY_DATA>((player, _) => player.Send(new S_REQ_DAILY_DATA { DailyDataMsg = player.Daily }));
    }

    protected internal override void Tick(float seconds)
    {
        for (var i = 0; i < Server.Players.Count; i++)
        {
            if (!BeginDay(Server.Players[i]))
                continue;

            // The day's task counts go first; the morning refresh then asks for the whole new record.
            Server.Players[i].Send(new S_SYN_PLAYER_DAILY_DATA_RESET());
            Server.Players[i].Send(new S_COMMON_SYN_EVENT { Type = DailyResetEvent });
        }
    }

    protected internal override void FillLoginData(Player player, LoginDataMsg data)
    {
        // A day begun at the login is told by the record itself; the areas' pushes of the reset are held back.
        player.BuildingLogin = true;
        try
        {
            BeginDay(player);
        }
        finally
        {
            player.BuildingLogin = false;
        }

        data.DailyDataMsg = player.Daily.Clone();
        data.PlayerExt.Playloginday = player.LoginDays;

        var world = data.OtherDataMsg;
        (world.ServerTime, world.OpenServerDate, world.CreateTime) = (Now, OpenedAt, player.CreateTime);
        world.WorldLevel = WorldLevel;
        world.ExtralDataMap.Add(new ExtralDataMapMsg { Key = WorldLevelKey, Value = world.WorldLevel });
    }

    /// <summary>A character that rises above the strongest raises the world level, and everyone in the game is told.</summary>
    public void OnLevelUp(Player player, int previousLevel)
    {
        var level = WorldLevel;
        if (player.Level != level || Server.Accounts.Characters.Any(other => other != player && other.Level >= level))
            return;

        var message = new S_REFRESH_WORLD_LEVEL { WorldLevel = level, WorldLevelExt = level };
        foreach (var online in Server.Players)
            online.Send(message);
    }

    /// <summary>Resets the character if the day has changed since it last played.</summary>
    private bool BeginDay(Player player)
    {
        if (player.LastDay == Today)
            return false;

        player.LastDay = Today;
        player.LoginDays++;
        player.Daily = new PlayerDailyDataMsg();
        foreach (var area in Server.AreasThatAre<IResetsDaily>().OrderBy(area => area.ResetOrder))
            area.OnNewDay(player);
        return true;
    }

    public sealed class Opening
    {
        public long Time { get; set; }
    }
}
