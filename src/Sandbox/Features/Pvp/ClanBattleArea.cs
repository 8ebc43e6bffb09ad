using com.game.data.bean;

namespace Lanternfall.Sandbox;

/// <summary>
/// The cross-server clan battle, a round a day in the hours of its activity row, fought on this server's own field.
/// A guild is signed up for the day's round by its first member who enters; the sandbox's own guild of simulated
/// players is signed up when the round opens and gains points as its members strike. Every blow a player strikes on the
/// city's warden wins his guild points and himself battle points, and felling it wins a bonus. When the round ends the
/// guild with the most points holds the city, the points join the season's guild ranking, and the field sends its
/// players home. The holder's members take a position reward once a day; every player takes the point rewards his
/// battle points reach, once each.
/// </summary>
public sealed partial class ClanBattleArea
    : SandboxArea,
        IRunsCrossActivity,
        IWatchesFights,
        IWatchesMaps,
        IAnswersRewardState,
        IRanksPvp
{
    public const int ClanActivity = 231;
    public const int ClanRanking = 320;
    public const int ClanBattle = 38;
    public const int WardenKind = 8;

    /// <summary>The field's shrines, whose buff goes to the fighter who gathers one.</summary>
    public const int ShrineKind = 14;
    public const int PointsKey = 302;
    public const int PointRewards = 616;
    public const int PositionRewardFlag = 128;
    private const int PositionRewardsConstant = 427;
    private const int FieldBuffsConstant = 438;
    private const int DamagePerPoint = 100;
    private const int FellingBonus = 500;
    private const int RankRows = 10;
    private const long DayMs = 86_400_000;
    private const long TellInterval = 1000;
    private const float ResultSeconds = 15;

    /// <summary>Each simulated member strikes for this many points this often while the round runs.</summary>
    private const int SimulatedStrike = 5;
    private const long SimulatedInterval = 5000;

    private MapInstance? field;
    private Monster? warden;
    private readonly Dictionary<long, int> arriving = [];
    private bool ranksChanged;
    private long toldAt;
    private long simulatedAt;

    private ClanBattleRecords Records => Server.Accounts.Shared<ClanBattleRecords>();

    private GuildArea Guilds => Area<GuildArea>();

    private Config_daily_activity Row => Server.Tables.daily_activity.dict[ClanActivity];

    private int Today => (int)(Now / DayMs);

    public bool RunsCrossActivity(int activityId) => activityId == ClanActivity;

    public bool RanksPvp(int type) => type == ClanRanking;

    public bool AnswersRewardState(int type) => type == PointRewards;

    protected internal override void Start()
    {
        On<C_CROSS_ENTER>(Enter);
        On<C_REQ_AROUND_DATA>((player, _) => AnswerArrival(player));
        On<C_GET_GUILDPVP_CITY_OWNER>((player, _) => player.Send(CityOwner(player)));
        On<C_GET_GUILD_PVP_REWARD>(TakeReward);
        On<C_GUILDPVP_BUF>(BuyBuff);
        On<C_GET_GUILDPVP_BUF_INFO>((player, _) => player.Send(Purchases(player)));
    }

    protected internal override void OnEntered(Player player) =>
        player.SendProperty(PointsKey, player.ClanBattlePoints, atLogin: true);

    private bool IsRunning()
    {
        var row = Row;
        var at = Now % DayMs;
        var weekday = (int)DateTimeOffset.FromUnixTimeMilliseconds(Now).UtcDateTime.DayOfWeek + 1;
        return (row.DATE.Count == 0 || row.DATE.Contains(weekday))
            && at >= (row.START_HOUR * 3600 + row.START_MIN * 60) * 1000L
            && at <= (row.END_HOUR * 3600 + row.END_MIN * 60) * 1000L;
    }

    /// <summary>A guild member of the row's level comes in from the open world while the round runs.</summary>
    private void Enter(Player player, C_CROSS_ENTER request)
    {
        if (request.ActID != ClanActivity)
            return;
        Refusal.Unless(IsRunning(), ClanBattleRefusals.Closed);
        var guild = Guilds.GuildOf(player);
        Refusal.Unless(guild is not null, ClanBattleRefusals.NoGuild);
        Refusal.Unless(player.Map is { IsOpenWorld: true }, TravelRefusals.InCopyMap);
        player.RequireLevel(Row.LEVEL);
        var round = Round();
        SignUp(round, guild);
        round.Fighters.TryAdd(player.Id, guild.Id);
        var map = Field();
        // Told before the field loads, so that the bosses felled before his arrival leave him their way home.
        player.Send(Entered(round));
        Area<MapArea>().Move(player, map);
        arriving[player.Id] = request.RoomID;
    }

    /// <summary>The day's round, begun with the sandbox's own guild signed up.</summary>
    private ClanRound Round()
    {
        if (Records.Round is { } round && round.Day == Today)
            return round;
        round = new ClanRound { Day = Today };
        Records.Round = round;
        if (Guilds.SimulatedGuild is { } simulated)
            SignUp(round, simulated);
        simulatedAt = Now;
        return round;
    }

    /// <summary>The entry: the round's end in seconds and the bosses of the field felled this round.</summary>
    private S_PVP_ENTER Entered(ClanRound round)
    {
        var ends = (long)round.Day * DayMs + (Row.END_HOUR * 3600 + Row.END_MIN * 60) * 1000L;
        var entered = new S_PVP_ENTER { ActType = ClanActivity, EndTime = (int)(ends / 1000) };
        entered.DeadMonsterID.AddRange(round.Felled);
        return entered;
    }

    private static void SignUp(ClanRound round, Guild guild)
    {
        if (!round.Points.ContainsKey(guild.Id))
            round.Points[guild.Id] = 0;
    }

    private MapInstance Field()
    {
        if (field is not null)
            return field;
        field = Area<MapArea>().Open(Row.MAP_ID, 0, ClanBattle);
        field.StaysOpen = true;
        var row = Server.Tables.scene_monster.list.First(r => r.SCENE_ID == Row.MAP_ID && r.MONSTER_TYPE == WardenKind);
        warden = Area<MonsterArea>().SpawnAll(field, row)[0];
        warden.Revives = true;
        // A shrine gathered rises again after its time, as the warden does.
        foreach (
            var shrine in Server.Tables.scene_monster.list.Where(r =>
                r.SCENE_ID == Row.MAP_ID && r.MONSTER_TYPE == ShrineKind
            )
        )
        foreach (var monster in Area<MonsterArea>().SpawnAll(field, shrine))
            monster.Revives = true;
        return field;
    }

    private void AnswerArrival(Player player)
    {
        if (!arriving.Remove(player.Id, out var room) || player.Map != field)
            return;
        player.Send(new S_CROSS_ENTER { ActID = ClanActivity, RoomID = room });
        player.Send(PointRanking());
        // The skills held come before the counts sold out, whose state the client takes as the whole of it.
        RetellHeld(player);
        TellSoldOut(player);
        // The counts bought this round: their answer has the client list again, beside the bar, the skills still held.
        player.Send(Purchases(player));
    }

    public void OnDeparted(Player player, MapInstance map)
    {
        if (map == field)
            arriving.Remove(player.Id);
    }

    /// <summary>The buffs bought or gathered on the field hold there alone; the client drops them too when it leaves.</summary>
    public void OnArrived(Player player, MapInstance map)
    {
        if (map == field)
            return;
        foreach (var buffId in NumberList.Ints(Server.Tables.ConstantExt(FieldBuffsConstant)))
            BuffArea.Remove(player, buffId);
    }

    public void OnDamage(IFighter attacker, IFighter target, long amount)
    {
        if (attacker is not Player player || target != warden || Records.Round is not { } round)
            return;
        var points = (int)(amount / DamagePerPoint);
        if (points < 1 || Guilds.GuildOf(player) is not { } guild || !round.Points.ContainsKey(guild.Id))
            return;
        Score(round, guild.Id, points, player);
    }

    public void OnKill(Kill kill)
    {
        if (kill.Monster != warden || Records.Round is not { } round)
            return;
        if (!round.Felled.Contains(kill.Monster.Placement.SCENE_MONSTER_ID))
            round.Felled.Add(kill.Monster.Placement.SCENE_MONSTER_ID);
        if (Guilds.GuildOf(kill.Killer) is not { } guild)
            return;
        if (round.Points.ContainsKey(guild.Id))
            Score(round, guild.Id, FellingBonus, kill.Killer);
        BossArea.TellRank(kill.Monster, HolderOf(kill.Monster));
    }

    /// <summary>The warden is held by the guild of whoever has hurt it most on the field.</summary>
    private string HolderOf(Monster boss) =>
        boss
            .DamageTaken.Where(share => share.Key.Map == boss.Map)
            .OrderByDescending(share => share.Value)
            .Select(share => share.Key)
            .FirstOrDefault()
            is { } leader
            ? Guilds.GuildOf(leader)?.Name ?? ""
            : "";

    private void Score(ClanRound round, int guildId, int points, Player? striker)
    {
        round.Points[guildId] += points;
        ranksChanged = true;
        if (striker is null)
            return;
        striker.ClanBattlePoints += points;
        striker.SendProperty(PointsKey, striker.ClanBattlePoints);
    }

    protected internal override void Tick(float seconds)
    {
        var running = IsRunning();
        if (field is not null && !running)
            EndRound();
        else
            SettleEndedRound();
        if (!running || Records.Round is not { } round || round.Day != Today)
            return;
        StrikeForSimulated(round);
        if (!ranksChanged || Now - toldAt < TellInterval || field is null)
            return;
        (ranksChanged, toldAt) = (false, Now);
        field.Broadcast(PointRanking());
        if (warden is not null)
            BossArea.TellRank(warden, HolderOf(warden));
    }

    private void StrikeForSimulated(ClanRound round)
    {
        if (field is null || Now - simulatedAt < SimulatedInterval)
            return;
        simulatedAt = Now;
        foreach (var guild in Guilds.Guilds.Where(guild => round.Points.ContainsKey(guild.Id)))
        {
            var strikers = guild.Members.Count(member => member.IsSimulated);
            if (strikers > 0)
                Score(round, guild.Id, strikers * SimulatedStrike, null);
        }
    }

    /// <summary>
    /// Settles the day's round once its hours or its day are over, also one whose field a stop of the server closed;
    /// the seasons' end asks first, so that a round counts in the season it was fought in.
    /// </summary>
    public void SettleEndedRound()
    {
        if (Records.Round is { Done: false } open && (!IsRunning() || open.Day != Today))
            EndRound();
    }

    /// <summary>
    /// The guild with the most points takes the city (ties go to the guild signed up first), and the field's players are
    /// told the result; the field closes a little later.
    /// </summary>
    private void EndRound()
    {
        if (Records.Round is { Done: false } round)
        {
            var best = round.Points.OrderByDescending(entry => entry.Value).FirstOrDefault();
            if (best.Value > 0)
                Records.CityGuildId = best.Key;
            foreach (var (guild, points) in round.Points)
                Records.SeasonPoints[guild] = Records.SeasonPoints.GetValueOrDefault(guild) + points;
            round.Done = true;
            var holder = Guilds.Guilds.FirstOrDefault(guild => guild.Id == Records.CityGuildId);
            foreach (var player in field?.Players ?? [])
                player.Send(
                    new S_BATTLE_RESULT
                    {
                        ResultMsg = new BattleResultMsg
                        {
                            BattleType = ClanBattle,
                            IsWin = holder is not null && Guilds.GuildOf(player) == holder ? 1 : 0,
                            GuildID = holder?.Id ?? 0,
                            GuildName = holder?.Name ?? "",
                        },
                    }
                );
        }

        if (field is { } ended)
            Server.After(ResultSeconds, () => Area<MapArea>().Close(ended));
        (field, warden) = (null, null);
    }

    /// <summary>The guilds of the running round by their points.</summary>
    private S_SYN_GUILDPVP_GUILD_POINT_RANK2 PointRanking()
    {
        var answer = new S_SYN_GUILDPVP_GUILD_POINT_RANK2();
        if (Records.Round is not { } round)
            return answer;
        var rank = 0;
        foreach (var (id, points) in round.Points.OrderByDescending(entry => entry.Value))
        {
            if (Guilds.Guilds.FirstOrDefault(guild => guild.Id == id) is not { } guild)
                continue;
            answer.GuildRank.Add(
                new GuildPvpGuildPointRank2
                {
                    GuildID = id,
                    GuildName = guild.Name,
                    Rank = ++rank,
                    Point = points,
                    PlayerNum = PlayersOf(round, guild),
                }
            );
        }

        return answer;
    }

    private int PlayersOf(ClanRound round, Guild guild) =>
        round.Fighters.Count(fighter => fighter.Value == guild.Id) + guild.Members.Count(member => member.IsSimulated);

    /// <summary>The guilds of the season with points, the most first.</summary>
    public List<int> SeasonPlaces() =>
        [
            .. Records
                .SeasonPoints.Where(entry => entry.Value > 0)
                .OrderByDescending(entry => entry.Value)
                .Select(entry => entry.Key)
                .Where(id => Guilds.Guilds.Any(guild => guild.Id == id)),
        ];

    /// <summary>
    /// A new season: the guilds' points and every character's battle points and point rewards start afresh, and a player
    /// in the game is told so.
    /// </summary>
    public void StartSeason()
    {
        Records.SeasonPoints.Clear();
        foreach (var character in Server.Accounts.Characters)
        {
            character.ClanBattlePoints = 0;
            character.ClanPointRewardsTaken.Clear();
            if (character.Session is null)
                continue;
            character.SendProperty(PointsKey, 0);
            character.Send(RewardState(character, PointRewards));
        }
    }

    /// <summary>The season's guilds by their points, with the player's own guild's row.</summary>
    public S_GET_PVP_RANK RankFor(Player player, int type)
    {
        var answer = new S_GET_PVP_RANK { ActType = type, SelfRank = new BaseRankMsg() };
        var mine = Guilds.GuildOf(player)?.Id ?? 0;
        var rank = 0;
        foreach (
            var (id, points) in Records
                .SeasonPoints.Where(entry => entry.Value > 0)
                .OrderByDescending(entry => entry.Value)
        )
        {
            if (Guilds.Guilds.FirstOrDefault(guild => guild.Id == id) is not { } guild)
                continue;
            var row = new BaseRankMsg
            {
                GuildID = id,
                GuildName = guild.Name,
                PlayerID = guild.Leader.PlayerId,
                PlayerName = guild.Leader.Name,
                Career = guild.Leader.Career,
                Gender = guild.Leader.Gender,
                Race = guild.Leader.Race,
                Level = guild.Leader.Level,
                Rank = ++rank,
                Value = points,
            };
            // The row shows the leader's head: the picture and frame he wears, when he is a character here.
            if (Server.FindPlayer(guild.Leader.PlayerId) is { } leader)
                (row.WearHeadShowID, row.WearHeadShowFramID) = (leader.Heads.Portrait, leader.Heads.Frame);
            if (rank <= RankRows)
                answer.Rank.Add(row);
            if (id == mine)
                answer.SelfRank = row;
        }

        return answer;
    }

    /// <summary>
    /// The leader of the guild that holds the city, with his look when he is a character of this server or a member
    /// whom the server plays, as his card shows him.
    /// </summary>
    private S_GET_GUILDPVP_CITY_OWNER CityOwner(Player player)
    {
        var answer = new S_GET_GUILDPVP_CITY_OWNER { ReqPlayerID = player.Id };
        if (Guilds.Guilds.FirstOrDefault(guild => guild.Id == Records.CityGuildId) is not { } guild)
            return answer;
        var leader = guild.Leader;
        (answer.GuildID, answer.GuildName, answer.Name) = (guild.Id, guild.Name, leader.Name);
        (answer.Sex, answer.Carr, answer.Level) = (leader.Gender, leader.Career, leader.Level);
        if (
            (
                Server.Accounts.Characters.FirstOrDefault(c => c.Id == leader.PlayerId)
                ?? Guilds.SimulatedCharacter(leader.PlayerId)
            ) is
            { } character
        )
        {
            answer.FacadeInfo = Area<ViewArea>().Describe(character).PlayerFacadeMsg;
            (answer.Level, answer.ZzCarr) = (character.Level, character.TransferCareer);
        }

        return answer;
    }

    /// <summary>A point reward reached, once; or the day's reward of the player's position in the guild that holds the city.</summary>
    private void TakeReward(Player player, C_GET_GUILD_PVP_REWARD request)
    {
        var row = Server.Tables.common_reward.dict.GetValueOrDefault(request.RewardID);
        Refusal.Unless(row is not null, ClanBattleRefusals.NoSuchReward);
        if (row.REWARD_TYPE == PointRewards)
        {
            Refusal.Unless(!player.ClanPointRewardsTaken.Contains(row.REWARD_ID), ClanBattleRefusals.Taken);
            Refusal.Unless(player.ClanBattlePoints >= row.REQUIREMENT, ClanBattleRefusals.NotReached);
            Server.Items.RequireRoom(player, Server.Items.Rewards(player, row.REWARD));
            player.ClanPointRewardsTaken.Add(row.REWARD_ID);
        }
        else
        {
            var guild = Guilds.GuildOf(player);
            var position = guild?.MemberOf(player.Id)?.Position ?? 0;
            Refusal.Unless(guild is not null && guild.Id == Records.CityGuildId, ClanBattleRefusals.NotHolder);
            Refusal.Unless(PositionReward(position) == row.REWARD_ID, ClanBattleRefusals.NoSuchReward);
            Refusal.Unless((player.Daily.Flag & PositionRewardFlag) == 0, ClanBattleRefusals.Taken);
            Server.Items.RequireRoom(player, Server.Items.Rewards(player, row.REWARD));
            player.Daily.Flag |= PositionRewardFlag;
            player.SendDailyData();
        }

        Server.Items.Give(player, row.REWARD);
        player.Send(new S_GET_GUILD_PVP_REWARD { RewardID = row.REWARD_ID, PlayerDailyDataFlag = player.Daily.Flag });
    }

    /// <summary>The day's reward of a guild position ("position,reward;..."); 0 for a position without one.</summary>
    private int PositionReward(int position) =>
        InventoryArea
            .Numbers(Server.Tables.ConstantExt(PositionRewardsConstant))
            .FirstOrDefault(entry => entry is [var held, _, ..] && held == position)
            is [_, var reward, ..]
            ? reward
            : 0;

    public S_GET_COMMON_REWARD_STATE RewardState(Player player, int type)
    {
        var answer = new S_GET_COMMON_REWARD_STATE { Type = type };
        answer.RewardID.AddRange(player.ClanPointRewardsTaken);
        return answer;
    }
}

/// <summary>An area that answers some of the player-versus-player rankings itself.</summary>
public interface IRanksPvp
{
    bool RanksPvp(int type);

    S_GET_PVP_RANK RankFor(Player player, int type);
}

/// <summary>The clan battle's state that belongs to no player: the city's holder, the season's points, the day's round.</summary>
public sealed class ClanBattleRecords
{
    public int CityGuildId { get; set; }

    /// <summary>Guild id to its points of the season.</summary>
    public Dictionary<int, long> SeasonPoints { get; set; } = [];

    public ClanRound? Round { get; set; }
}

/// <summary>One day's round: the guilds signed up with their points, and who fought for which guild.</summary>
public sealed class ClanRound
{
    /// <summary>Days since 1970 of the server's clock.</summary>
    public int Day { get; set; }

    public Dictionary<int, long> Points { get; set; } = [];

    public Dictionary<long, int> Fighters { get; set; } = [];

    /// <summary>The scene monster ids of the field's bosses felled this round, each once.</summary>
    public List<int> Felled { get; set; } = [];

    /// <summary>Player id to the buff rows he bought this round, with how many of each.</summary>
    public Dictionary<long, Dictionary<int, int>> Purchases { get; set; } = [];

    public bool Done { get; set; }
}

public static class ClanBattleRefusals
{
    public const int Closed = 3670;
    public const int NoGuild = 3671;
    public const int NoSuchReward = 3672;
    public const int Taken = 3673;
    public const int NotReached = 3674;
    public const int NotHolder = 3675;
    public const int BuffsClosed = 3676;
    public const int NoSuchBuff = 3677;
    public const int BuffSoldOut = 3678;
}
