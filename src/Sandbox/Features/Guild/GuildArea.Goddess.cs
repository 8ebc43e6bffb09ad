using com.game.data.bean;

namespace Lanternfall.Sandbox;

// The goddess defence: a guild's members enter one copy map together, where waves of raiders come for the goddess.
// While raiders live they wear her down; the run is won when the last wave falls and lost when she does.
public sealed partial class GuildArea
{
    public const int GoddessInstance = 60006;
    private const int GoddessActivity = 99;
    private const int GoddessBattle = 27;
    private const int GoddessConstant = 2372;
    private const long GoddessLife = 20_000;

    /// <summary>What each living raider takes from the goddess a second.</summary>
    private const int RaiderBite = 40;

    private readonly Dictionary<int, GoddessDefence> defences = [];

    private void StartGoddess() => On<C_ENTER_PROTECT_GODDESS>(EnterGoddess);

    /// <summary>A member enters his guild's defence, which starts with the first of them, while the activity runs.</summary>
    private void EnterGoddess(Player player, C_ENTER_PROTECT_GODDESS request)
    {
        var (guild, _) = Membership(player);
        var activity = Server.Tables.daily_activity.dict.GetValueOrDefault(GoddessActivity);
        Refusal.Unless(activity is not null && IsRunningNow(activity), GuildRefusals.NotOpenNow);
        Refusal.Unless(player.Level >= activity.LEVEL, GuildRefusals.TooLow);
        var copyMaps = Area<CopyMapArea>();
        if (defences.GetValueOrDefault(guild.Id) is { Run.IsOver: false } defence)
            copyMaps.Join(player, defence.Run);
        else
            defences[guild.Id] = defence = new GoddessDefence(
                copyMaps.EnterTogether([player], GoddessInstance, GoddessBattle)
            );
        defence.Waiting.Add(player.Id);
    }

    private bool IsRunningNow(Config_daily_activity row)
    {
        var minute = (int)(Now / 60_000 % (24 * 60));
        return minute >= row.START_HOUR * 60 + row.START_MIN && minute <= row.END_HOUR * 60 + row.END_MIN;
    }

    protected internal override void Tick(float seconds)
    {
        foreach (var (guildId, defence) in defences.ToList())
        {
            if (defence.Run.IsOver)
            {
                defences.Remove(guildId);
                continue;
            }

            Greet(defence);
            Report(defence);
            Bite(defence, seconds);
        }
    }

    /// <summary>Once a member's client has loaded the shrine, he is told of the defence.</summary>
    private void Greet(GoddessDefence defence)
    {
        var run = defence.Run;
        foreach (var id in defence.Waiting.ToList())
        {
            if (run.Arriving.Contains(id) || Server.FindPlayer(id) is not { } player)
                continue;
            defence.Waiting.Remove(id);
            player.Send(
                new S_ENTER_PROTECT_GODDESS
                {
                    StartTime = run.StartTime,
                    EndTime = run.EndTime,
                    MonsSeq = run.Wave,
                    KillNum = run.Kills,
                    MaxHp = GoddessLife,
                    Hp = defence.Life,
                    RefreshMonsSeq = run.Wave,
                    Exp = (int)run.Exp,
                }
            );
        }
    }

    /// <summary>The members hear of each kill and each new wave.</summary>
    private void Report(GoddessDefence defence)
    {
        var run = defence.Run;
        if (run.Kills != defence.ToldKills || run.Wave != defence.ToldWave)
            run.Map.Broadcast(
                new S_SYN_PROTECT_GODDESS_KILL_MONS_NUM
                {
                    KillMonsNum = run.Kills,
                    MonsSeq = run.Wave,
                    MaxSeq = run.Waves,
                    Exp = (int)run.Exp,
                }
            );
        if (run.Wave != defence.ToldWave)
            run.Map.Broadcast(new S_SYN_REFRESH_MONS_SEQ { RefreshSeq = run.Wave });
        (defence.ToldKills, defence.ToldWave) = (run.Kills, run.Wave);
    }

    /// <summary>Raiders wear the goddess down; the members see her life at each whole step, and her fall ends the run.</summary>
    private void Bite(GoddessDefence defence, float seconds)
    {
        var run = defence.Run;
        if (run.Alive.Count == 0)
            return;
        defence.Bitten += run.Alive.Count * RaiderBite * seconds;
        if (defence.Bitten < 1)
            return;
        var bite = (long)defence.Bitten;
        defence.Bitten -= bite;
        defence.Life = Math.Max(0, defence.Life - bite);
        run.Map.Broadcast(
            new S_SYN_PROTECT_GODDESS_HP
            {
                Hp = defence.Life,
                MaxHp = GoddessLife,
                ObjectID = Server.Tables.Constant(GoddessConstant),
            }
        );
        if (defence.Life == 0)
            Area<CopyMapArea>().Finish(run, won: false);
    }

    /// <summary>A guild's defence under way: its run, the goddess's life, and what its members have been told.</summary>
    private sealed class GoddessDefence(CopyRun run)
    {
        public CopyRun Run { get; } = run;

        public long Life { get; set; } = GoddessLife;

        public float Bitten { get; set; }

        public HashSet<long> Waiting { get; } = [];

        public int ToldKills { get; set; } = -1;

        public int ToldWave { get; set; } = -1;
    }
}
