namespace Lanternfall.Sandbox;

/// <summary>
/// What the areas of the single kinds of activity share: the running app a request names, the character's record of
/// its run, the rewards given, and the diamonds recharged and spent in the run.
/// </summary>
public abstract class BackStageKindArea : SandboxArea
{
    protected const long MillisecondsPerDay = 24 * 3_600_000L;

    protected BackStageArea BackStage => Area<BackStageArea>();

    /// <summary>The app of the request while it runs as that type; otherwise the request is refused.</summary>
    protected SampleApp Running(int appId, int type) =>
        BackStage.Running(appId, type) ?? throw new Refusal(ActivityRefusals.NotRunning);

    /// <summary>The character's record of an app's current run; a new run starts afresh.</summary>
    public static AppRecord RecordOf(Player player, SampleApp app)
    {
        var run = app.Window().Start;
        if (!player.BackStageApps.TryGetValue(app.Id, out var record) || record.Run != run)
            player.BackStageApps[app.Id] = record = new AppRecord { Run = run };
        return record;
    }

    /// <summary>Gives a reward text, or refuses the request when the bag has no room for it.</summary>
    protected void Grant(Player player, string reward, int times = 1)
    {
        var goods = Server.Items.Rewards(player, reward, times);
        Server.Items.RequireRoom(player, goods);
        Server.Items.Give(player, goods);
    }

    protected static int Seconds(long milliseconds) => (int)(milliseconds / 1000);

    /// <summary>
    /// The name a ranking carries to the one who asks: none for a character who hides it on that list, so that no
    /// client learns it, but the asker's own.
    /// </summary>
    protected static string NameOnRank(Player holder, Player asker, int list) =>
        holder.Id != asker.Id && holder.HiddenOnRanks.Contains(list) ? "" : holder.Name;

    /// <summary>The game day on which the run of an app begins.</summary>
    protected int FirstDay(SampleApp app) => Area<CalendarArea>().DayOf(app.Window().Start);

    /// <summary>
    /// A game day of the run, counted from 1, as far as the run covers it: the first begins with the run, the last ends
    /// with it, and the days between run from one daily reset to the next.
    /// </summary>
    protected (long Start, long End) DayOfRunWindow(SampleApp app, int day)
    {
        var calendar = Area<CalendarArea>();
        var (start, end) = app.Window();
        var number = FirstDay(app) + day - 1;
        return (Math.Max(start, calendar.StartOfDay(number)), Math.Min(end, calendar.StartOfDay(number + 1)));
    }

    /// <summary>The run's day that is today, counted from 1.</summary>
    protected int DayOfRun(SampleApp app) => Area<CalendarArea>().Today - FirstDay(app) + 1;

    /// <summary>The diamonds recharged on a day of the run, counted from 1.</summary>
    protected int RechargedOn(Player player, SampleApp app, int day) =>
        (int)Math.Min(player.RechargedByDay.GetValueOrDefault(FirstDay(app) + day - 1), int.MaxValue);

    protected int RechargedIn(Player player, SampleApp app) => SumIn(player.RechargedByDay, app);

    protected int SpentIn(Player player, SampleApp app) => SumIn(player.SpentByDay, app);

    private int SumIn(Dictionary<int, long> byDay, SampleApp app) => SumIn(byDay, app.Window());

    /// <summary>The amounts of the game days that a run, from its start to its end, covers.</summary>
    protected int SumIn(Dictionary<int, long> byDay, (long Start, long End) run)
    {
        var calendar = Area<CalendarArea>();
        var (start, end) = run;
        var (first, last) = (calendar.DayOf(start), calendar.DayOf(end - 1));
        var sum = byDay.Where(pair => pair.Key >= first && pair.Key <= last).Sum(pair => pair.Value);
        return (int)Math.Min(sum, int.MaxValue);
    }

    /// <summary>
    /// Pays the places of a ranked app's run once, when it ends; the next run starts from nothing. The runs are kept
    /// in the realm's saved record, so a run that ended while the server was down is paid when it starts again.
    /// </summary>
    protected void PayEndedRuns(IEnumerable<SampleApp> apps, Action<SampleApp, (long Start, long End)> pay)
    {
        var runs = Server.Accounts.Shared<RankRuns>().Runs;
        foreach (var app in apps)
        {
            if (runs.TryGetValue(app.Id, out var run) && !run.Paid && Now >= run.End)
            {
                run.Paid = true;
                pay(app, (run.Start, run.End));
            }

            var window = app.Window();
            if ((run is null || run.Start != window.Start) && app.IsOpenAt(Now))
                runs[app.Id] = new RankRun { Start = window.Start, End = window.End };
        }
    }

    /// <summary>Mails a character the reward of the place held in a ranking that is over.</summary>
    protected void MailPlaceReward(Player player, string ranking, int place, string reward) =>
        Area<MailArea>()
            .Send(
                player,
                "Ranking reward",
                $"The {ranking} is over: you held place {place}. Here is the place's reward.",
                MailArea.Attachment(Server.Items.Rewards(player, reward))
            );
}

/// <summary>The run of each ranked app that the server has seen begin, and whether its places are paid.</summary>
public sealed class RankRuns
{
    public Dictionary<int, RankRun> Runs { get; set; } = [];
}

public sealed class RankRun
{
    public long Start { get; set; }
    public long End { get; set; }
    public bool Paid { get; set; }
}

/// <summary>An area that follows what the characters recharge, told once the diamonds are given.</summary>
public interface IHearsRecharges
{
    void OnRecharged(Player player, int diamonds);
}

public static class Recharges
{
    /// <summary>Counts a recharge on the character's day and tells the areas that follow recharges.</summary>
    public static void Count(SandboxServer server, Player player, int diamonds)
    {
        player.RechargedByDay[player.LastDay] = player.RechargedByDay.GetValueOrDefault(player.LastDay) + diamonds;
        foreach (var area in server.AreasThatAre<IHearsRecharges>())
            area.OnRecharged(player, diamonds);
    }
}
