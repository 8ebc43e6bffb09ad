using com.game.data.bean;

namespace Lanternfall.Sandbox;

// The goddess defence: a guild's members enter one copy map together, where waves of raiders come for the goddess.
// While raiders live they wear her down, and her two wardens beside her with her, sharing each bite while they stand;
// the run is won when the last wave falls and lost when she does. Won or lost, its end pays each member in the shrine
// the defence's reward for his level, that of his damage rank, and the contribution of the raiders he felled.
public sealed partial class GuildArea : IWatchesFights, IEndsCopyRuns, IWatchesCopyWaves
{
    public const int GoddessInstance = 60006;
    private const int GoddessActivity = 99;
    private const int GoddessBattle = 27;
    private const int GoddessConstant = 2372;
    private const long GoddessLife = 20_000;
    private const int WardensConstant = 332;

    /// <summary>The raiders' first wave comes this long after the shrine opens, as the entering members are told.</summary>
    private const float FirstWaveAfter = 30;
    private const long WardenLife = 10_000;

    /// <summary>What each living raider takes from the goddess a second.</summary>
    private const int RaiderBite = 40;

    private readonly Dictionary<int, GoddessDefence> defences = [];

    private const int WaveRewardBase = 8999;
    private const int DefenceRewardType = 71;
    private const int BiteLess = 1;
    private const int Heal = 2;

    /// <summary>The price kind of a blessing paid from the protection points that the guild has earned in the defence.</summary>
    private const int ProtectionPoints = 1;

    private void StartGoddess()
    {
        On<C_ENTER_PROTECT_GODDESS>(EnterGoddess);
        On<C_BUY_PROTECT_GODDESS_POINT>(Bless);
    }

    /// <summary>Whether the player is a member of the guild whose shrine this is.</summary>
    private bool Defends(Player player, GoddessDefence defence) =>
        GuildOf(player) is { } guild && defences.GetValueOrDefault(guild.Id) == defence;

    private GoddessDefence? DefenceOn(MapInstance? map) =>
        map is null ? null : defences.Values.FirstOrDefault(defence => defence.Run.Map == map && !defence.Run.IsOver);

    /// <summary>
    /// A member pays for a blessing of the whole guild, from his own purse or from the guild's protection points of the
    /// defence; each blessing then cools down for everyone.
    /// </summary>
    private void Bless(Player player, C_BUY_PROTECT_GODDESS_POINT request)
    {
        Membership(player);
        var defence = DefenceOn(player.Map);
        Refusal.Unless(defence is not null, GuildRefusals.NotOpenNow);
        Refusal.Unless(Defends(player, defence), GuildRefusals.NotYourShrine);
        var row = Server.Tables.guild_shouwei_pay.list.Find(row => row.ID == request.BuyID);
        Refusal.Unless(row is not null, GuildRefusals.NotAllowed);
        Refusal.Unless(defence.Cooldowns.GetValueOrDefault(row.ID) <= Seconds, GuildRefusals.NotOpenNow);
        if (row.PAY_TYPE == ProtectionPoints)
        {
            Refusal.Unless(defence.Points >= row.PAY__NUM, GuildRefusals.TooFewProtectionPoints);
            defence.Points -= row.PAY__NUM;
            defence.Run.Map.Broadcast(new S_SUBMIT_PROTECT_GODDESS_POINT { TotalProtectGoddessPoint = defence.Points });
        }
        else
            player.Take(
                row.PAY_TYPE switch
                {
                    2 => Currency.BoundDiamond,
                    3 => Currency.Gold,
                    _ => Currency.Diamond,
                },
                row.PAY__NUM
            );
        defence.Cooldowns[row.ID] = Seconds + row.PAY_CD;
        if (row.TYPE == Heal)
        {
            defence.Life = Math.Min(GoddessLife, defence.Life + GoddessLife / 5);
            TellLife(defence);
        }

        defence.Run.Map.Broadcast(
            new S_BUY_PROTECT_GODDESS_POINT
            {
                BuyPlayerName = player.Name,
                BuyID = row.ID,
                BuyTime = defence.Cooldowns[row.ID],
            }
        );
    }

    /// <summary>Damage to the raiders counts toward the defence's damage rank.</summary>
    public void OnDamage(IFighter attacker, IFighter target, long amount)
    {
        if (attacker is Player dealer && target is Monster boss)
            CountFiefDamage(dealer, boss, amount);
        if (attacker is Player player && target is Monster monster && DefenceOn(monster.Map) is { } defence)
        {
            defence.Damage[player.Id] = defence.Damage.GetValueOrDefault(player.Id) + amount;
            defence.RankChanged = true;
        }
    }

    /// <summary>Each raider felled earns the guild protection points by its level.</summary>
    public void OnKill(Kill kill)
    {
        OnFiefBossKilled(kill);
        if (DefenceOn(kill.Monster.Map) is not { } defence)
            return;
        defence.Points += kill.Monster.Level;
        defence.Felled[kill.Killer.Id] = defence.Felled.GetValueOrDefault(kill.Killer.Id) + kill.Monster.Level;
        kill.Monster.Map.Broadcast(new S_SUBMIT_PROTECT_GODDESS_POINT { TotalProtectGoddessPoint = defence.Points });
    }

    /// <summary>
    /// A member enters his guild's defence, which starts with the first of them, while the activity is open for him as
    /// its entry tells it: his level within its range, once the server has run its days, on one of its weekdays and in
    /// its hours.
    /// </summary>
    private void EnterGoddess(Player player, C_ENTER_PROTECT_GODDESS request)
    {
        var (guild, _) = Membership(player);
        var activity = Server.Tables.daily_activity.dict.GetValueOrDefault(GoddessActivity);
        Refusal.Unless(activity is not null && IsRunningNow(activity), GuildRefusals.NotOpenNow);
        Refusal.Unless(player.Level >= activity.LEVEL, GuildRefusals.TooLow);
        Refusal.Unless(
            ActivityHours.IsOpenFor(player, activity, Now) && Area<CalendarArea>().OpenDays >= activity.OPEN_DAY,
            GuildRefusals.NotOpenNow
        );
        var copyMaps = Area<CopyMapArea>();
        if (defences.GetValueOrDefault(guild.Id) is { Run.IsOver: false } defence)
            copyMaps.Join(player, defence.Run);
        else
        {
            defences[guild.Id] = defence = new GoddessDefence(
                copyMaps.EnterTogether([player], GoddessInstance, GoddessBattle, FirstWaveAfter)
            );
            foreach (var id in NumberList.Ints(Server.Tables.ConstantExt(WardensConstant)))
                defence.Wardens.Add(new Warden(id));
        }
        defence.Waiting.Add(player.Id);
    }

    public void OnWaveBegun(CopyRun run) { }

    /// <summary>A member who comes back into the defence after leaving the game is told of it again, as on entering.</summary>
    public void OnArrived(Player player, CopyRun run)
    {
        if (defences.Values.FirstOrDefault(defence => defence.Run == run) is { } defence)
            defence.Waiting.Add(player.Id);
    }

    /// <summary>Whether a daily activity's window holds this second: from its start to its end, both included.</summary>
    private bool IsRunningNow(Config_daily_activity row)
    {
        var second = (int)(Now / 1000 % (24 * 3600));
        return second >= (row.START_HOUR * 60 + row.START_MIN) * 60 && second <= (row.END_HOUR * 60 + row.END_MIN) * 60;
    }

    protected internal override void Tick(float seconds)
    {
        TickQuiz();
        TickFief(seconds);
        EndLateEscorts();
        TickCarts();
        foreach (var (guildId, defence) in defences.ToList())
        {
            if (defence.Run.IsOver)
            {
                // The blow that ended the run is told too: the guide under the end pad counts it.
                ReportKills(defence);
                defences.Remove(guildId);
                continue;
            }

            Greet(defence);
            Report(defence);
            Rank(defence);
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
            var entered = new S_ENTER_PROTECT_GODDESS
            {
                StartTime = run.StartTime,
                EndTime = run.EndTime,
                MonsSeq = run.Wave,
                KillNum = run.Kills,
                MaxHp = GoddessLife,
                Hp = defence.Life,
                RefreshMonsSeq = run.Wave,
                Exp = (int)run.Exp,
                TotalProtectPoint = defence.Points,
            };
            entered.BuyIDTime.AddRange(
                defence.Cooldowns.Select(pair => new IntIntMapMsg { Key = pair.Key, Value = pair.Value })
            );
            player.Send(entered);
            foreach (var warden in defence.Wardens)
                player.Send(LifeOf(warden));
            // One who comes in after the first blows is shown the rank as it stands.
            if (defence.Damage.Count > 0)
                defence.RankChanged = true;
        }
    }

    /// <summary>The members hear of each kill and each new wave.</summary>
    private void Report(GoddessDefence defence)
    {
        var run = defence.Run;
        ReportKills(defence);
        if (run.Wave != defence.ToldWave && run.Wave > 0)
        {
            run.Map.Broadcast(new S_SYN_REFRESH_MONS_SEQ { RefreshSeq = run.Wave });
            RewardWave(defence);
        }
        (defence.ToldKills, defence.ToldWave) = (run.Kills, run.Wave);
    }

    private static void ReportKills(GoddessDefence defence)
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
    }

    /// <summary>A wave reached gives the members in the shrine its reward.</summary>
    private void RewardWave(GoddessDefence defence)
    {
        if (Server.Tables.common_reward.dict.GetValueOrDefault(WaveRewardBase + defence.Run.Wave) is not { } reward)
            return;
        foreach (var member in defence.Run.Map.Players.Where(member => Defends(member, defence)))
            Items.Give(member, reward.REWARD);
    }

    /// <summary>A member's place in the defence's damage rank; 0 for one who has dealt none.</summary>
    private static int PlaceOf(GoddessDefence defence, long playerId) =>
        defence.Damage.ContainsKey(playerId)
            ? defence.Damage.OrderByDescending(pair => pair.Value).ToList().FindIndex(pair => pair.Key == playerId) + 1
            : 0;

    /// <summary>
    /// The defence is over: each member in the shrine is paid the defence's reward of his level, his damage rank's
    /// reward (past every rank of his level, the last of them) and contribution for the raiders he felled.
    /// </summary>
    public void OnEnded(Player player, CopyRun run, BattleResultMsg result)
    {
        if (defences.Values.FirstOrDefault(defence => defence.Run == run) is not { } defence)
            return;

        var place = PlaceOf(defence, player.Id);
        (result.KillMonsSeq, result.KillNum, result.DmgRank) = (run.Wave, run.Kills, place);
        result.GetExp = (int)Math.Min(int.MaxValue, run.Exp);
        // One who left the guild inside its shrine stands there for nobody: he earns none of its rewards.
        if (!Defends(player, defence))
            return;

        if (
            Server.Tables.common_reward.list.FirstOrDefault(row =>
                row.REWARD_TYPE == DefenceRewardType && row.REQUIREMENT <= player.Level
            ) is
            { } reward
        )
            Items.Give(player, reward.REWARD);

        var bands = Server
            .Tables.guild_shouwei_reward.list.Where(row =>
                row.MIN_LEVEL <= player.Level && player.Level <= row.MAX_LEVEL
            )
            .ToList();
        if ((bands.Find(row => row.RANK_MIN <= place && place <= row.RANK_MAX) ?? bands.LastOrDefault()) is { } band)
            Items.Give(player, band.REWARD_INFO);

        var contribution = defence.Felled.GetValueOrDefault(player.Id);
        if (contribution > 0)
        {
            player.Give(Currency.Contribution, contribution);
            result.InsDropList.Add(new InsDropMsg { ItemID = Items.ItemOf(Currency.Contribution), Num = contribution });
        }
    }

    /// <summary>Each member is told the rank and his own place in it.</summary>
    private void Rank(GoddessDefence defence)
    {
        if (!defence.RankChanged)
            return;
        defence.RankChanged = false;
        var ranked = defence.Damage.OrderByDescending(pair => pair.Value).ToList();
        var rows = ranked.Select(
            (pair, i) =>
                new ProtectGoddessDmgRankMsg
                {
                    Rank = i + 1,
                    Dmg = pair.Value,
                    PlayerName = Server.FindPlayer(pair.Key)?.Name ?? "",
                }
        );
        foreach (var member in defence.Run.Map.Players)
        {
            var answer = new S_REFRESH_PROTECT_GODDESS_DMG_RANK
            {
                MyRank = ranked.FindIndex(pair => pair.Key == member.Id) + 1,
                MyDmg = defence.Damage.GetValueOrDefault(member.Id),
            };
            answer.RankMsg.AddRange(rows);
            member.Send(answer);
        }
    }

    private void TellLife(GoddessDefence defence) =>
        defence.Run.Map.Broadcast(
            new S_SYN_PROTECT_GODDESS_HP
            {
                Hp = defence.Life,
                MaxHp = GoddessLife,
                ObjectID = Server.Tables.Constant(GoddessConstant),
            }
        );

    private static S_SYN_PROTECT_GODDESS_HP LifeOf(Warden warden) =>
        new()
        {
            Hp = warden.Life,
            MaxHp = WardenLife,
            ObjectID = warden.Id,
        };

    /// <summary>
    /// Raiders wear the goddess down, and each warden who still stands takes his share of their bite; the members see
    /// each life at every whole step, and the goddess's fall ends the run.
    /// </summary>
    private void Bite(GoddessDefence defence, float seconds)
    {
        var run = defence.Run;
        if (run.Alive.Count == 0)
            return;
        var bite = run.Alive.Count * RaiderBite * seconds;
        if (defence.Cooldowns.Any(pair => pair.Value > Seconds && TypeOf(pair.Key) == BiteLess))
            bite /= 2;
        var standing = defence.Wardens.Where(warden => warden.Life > 0).ToList();
        bite /= standing.Count + 1;
        foreach (var warden in standing.Where(warden => warden.Wear(bite)))
            run.Map.Broadcast(LifeOf(warden));

        if (!defence.Wear(bite))
            return;
        TellLife(defence);
        if (defence.Life == 0)
            Area<CopyMapArea>().Finish(run, won: false);
    }

    /// <summary>A guild's defence under way: its run, the goddess's life, and what its members have been told.</summary>
    private sealed class GoddessDefence(CopyRun run) : Defender(GoddessLife)
    {
        public CopyRun Run { get; } = run;

        public HashSet<long> Waiting { get; } = [];

        /// <summary>The goddess's two wardens, by their scene-monster ids.</summary>
        public List<Warden> Wardens { get; } = [];

        public int ToldKills { get; set; } = -1;

        public int ToldWave { get; set; } = -1;

        public int Points { get; set; }

        /// <summary>Each blessing's id, and the server second until which it cools down.</summary>
        public Dictionary<int, int> Cooldowns { get; } = [];

        public Dictionary<long, long> Damage { get; } = [];

        /// <summary>The levels of the raiders each member felled, paid to him as contribution at the end.</summary>
        public Dictionary<long, int> Felled { get; } = [];

        public bool RankChanged { get; set; }
    }

    /// <summary>One of the goddess's wardens, by his scene-monster id.</summary>
    private sealed class Warden(int id) : Defender(WardenLife)
    {
        public int Id { get; } = id;
    }

    /// <summary>One whom the raiders wear down: his life, and the part of their bites not yet taken from it.</summary>
    private abstract class Defender(long life)
    {
        public long Life { get; set; } = life;

        private float bitten;

        /// <summary>Adds a bite; true when it takes a whole point of life or more, which is then taken.</summary>
        public bool Wear(float bite)
        {
            bitten += bite;
            if (bitten < 1)
                return false;
            var taken = (long)bitten;
            bitten -= taken;
            Life = Math.Max(0, Life - taken);
            return true;
        }
    }

    private int TypeOf(int blessing) => Server.Tables.guild_shouwei_pay.list.Find(row => row.ID == blessing)?.TYPE ?? 0;
}
