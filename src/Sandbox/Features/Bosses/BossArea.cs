using com.game.data.bean;

namespace Lanternfall.Sandbox;

/// <summary>
/// The field bosses and the single bosses: the deaths, killers, damage ranks, drop logs and rewards of the world and
/// dream bosses while the day's challenges last, their revival with a sigil, the dream passes that give back a dream
/// challenge, the single bosses' halls with their entries and rest, the kill-count rewards, and the first kills of the
/// server, whose own rewards each player claims once.
/// </summary>
public sealed class BossArea : SandboxArea, IWatchesFights, IWatchesMaps, IResetsDaily, IGatesCopyMaps, IWatchesCopyWins
{
    public const int WorldBossType = 3;
    public const int DreamBossType = 2;
    public const int WorldBossMonster = 10;
    public const int SingleBossCopy = 19;
    public const int SigilItem = 145325;
    public const int DreamSigilItem = 145326;
    public const int DreamPassSubType = 20021;

    private const int WorldChallengesConstant = 2577;

    /// <summary>
    /// The menu rows of the boss window, whose tabs take the kill milestones (the sacred vessel's are the trials'), and
    /// of the first kills.
    /// </summary>
    private const int BossMenuRow = 24;
    private const int FirstKillMenuRow = 87;
    private const int DreamChallengesConstant = 2581;
    private const int DreamMonthCardConstant = 2634;
    private const int DreamVipConstant = 401;
    private const int WorldKillsConstant = 520;
    private const int DreamKillsConstant = 521;
    private const int SingleKillsConstant = 519;
    private const int SingleSweepLevelConstant = 2651;
    private const int WorldRewardType = 1301;
    private const int DreamRewardType = 1302;
    private const int SingleRewardType = 1304;
    private const int BeiliRewardType = 1303;
    private const int BeiliKillsConstant = 522;
    private const int VesselRewardType = 1300;
    private const int VesselKillsConstant = 470;
    private const int CopyBossKind = 8;
    private const int WorldDeath = 2;
    private const int DreamDeath = 3;
    private const int WorldRevival = 1;
    private const int DreamRevival = 2;
    private const int WorldLog = 1;
    private const int DreamLog = 2;
    private const int NewcomerDaysConstant = 452;
    private const int NewcomerPercentConstant = 453;
    private const int NewcomerKey = 1;
    private const int ItemEntry = 6;
    private const int RankRows = 10;
    private const int LogRows = 50;

    /// <summary>Spent challenges that come back each day before a VIP level adds its own, and the wait before each does.</summary>
    private const int RestoredADay = 2;
    private const int VipRestoredConstant = 405;
    private const long RestoreWait = 3_600_000;

    private const int WorldUsedKey = 282;
    private const int WorldKillsKey = 95;
    private const int DreamKillsKey = 96;
    private const int DreamUsedKey = 219;
    private const int SingleKillsKey = 99;
    private const int OpenedSinglesKey = 286;
    private const int RestoreAtKey = 287;
    private const int RestoredKey = 291;

    private readonly RankNews ranks = new();

    /// <summary>The world and dream bosses down since they fell, whose rising is told to all who heard of it.</summary>
    private readonly RiseNews risen = new();

    /// <summary>The players who stand on a line other than the first, whose bosses they see as that line's.</summary>
    private readonly HashSet<long> offFirstLine = [];

    /// <summary>Whether the maps of the bosses that fell before the server last stopped have been opened.</summary>
    private bool fallenOpened;

    private InventoryArea Items => Server.Items;

    private BossRecords Records => Server.Accounts.Shared<BossRecords>();

    private Dictionary<string, long> Deaths => Server.Accounts.Shared<FieldBossDeaths>().DiedAt;

    private int Seconds => (int)(Now / 1000);

    private int WorldChallenges => Server.Tables.Constant(WorldChallengesConstant);

    public static bool IsWorldBoss(Config_scene_monster row) =>
        row is { MONSTER_TYPE: WorldBossMonster, TYPE: WorldBossType };

    public static bool IsDreamBoss(Config_scene_monster row) =>
        row is { MONSTER_TYPE: WorldBossMonster, TYPE: DreamBossType };

    /// <summary>A boss that roams a land, world or dream, and rises again on its own.</summary>
    public static bool IsFieldBoss(Config_scene_monster row) => IsWorldBoss(row) || IsDreamBoss(row);

    /// <summary>The spent world challenges that may come back today: two, and those of the VIP level.</summary>
    private int RestoredToday(Player player) => RestoredADay + Area<VipArea>().Allowance(player, VipRestoredConstant);

    /// <summary>The dream challenges of a day: the common ones, the gold month card's and the VIP level's.</summary>
    private int DreamChallenges(Player player) =>
        Server.Tables.Constant(DreamChallengesConstant)
        + (Area<PrizeCentreArea>().GoldMonthCardRuns(player) ? Server.Tables.Constant(DreamMonthCardConstant) : 0)
        + Area<VipArea>().Allowance(player, DreamVipConstant);

    protected internal override void Start()
    {
        On<C_MONSTER_DEAD_TIME>((player, _) => player.Send(DeadTimes(player)));
        On<C_REQ_WORLD_BOSS_DATA>((player, _) => player.Send(Killers()));
        On<C_KILL_BOSS_PLAYERS>((player, request) => player.Send(KillLog(request.Type)));
        On<C_RELIVE_BOSS>(Revive);
        On<C_ADD_WORLD_BOSS_NUM>((player, _) => TakeBackChallenge(player));
        On<C_GET_BOSS_FRIST_KILL_INFO>((player, _) => player.Send(FirstKills(player)));
        On<C_RECEIVE_BOSS_FIRST_KILL_REWARD>(ClaimFirstKill);
        On<C_RECEIVE_COMMON_REWARD>(ClaimMilestone);
        On<C_GET_COMMON_REWARD_STATE>(AnswerRewardState);
        Area<ItemUseArea>().OnUse(DreamPassSubType, GiveBackDreamChallenge);
        On<C_REQ_AROUND_DATA>((player, _) => TellRanksAgain(player));
    }

    /// <summary>
    /// A client drops the boss's rank as it changes maps, a move within the map included, and sets its guide back to
    /// the task list on arrival; it asks for its surroundings once there, and a player who has hurt a boss of that map
    /// is told its rank again, as a blow would.
    /// </summary>
    private void TellRanksAgain(Player player)
    {
        if (player.Map is not { } map)
            return;
        foreach (var boss in map.Monsters)
        {
            if (boss.IsAlive && IsRanked(boss) && boss.DamageTaken.ContainsKey(player))
                ranks.Changed(boss);
        }
    }

    /// <summary>Whether a boss's fighters are told its damage rank; a weekend boss's are, as a world boss's.</summary>
    private bool IsRanked(Monster boss) =>
        IsFieldBoss(boss.Placement) || Area<WeekendBossArea>().IsWeekendBoss(boss.Placement.SCENE_MONSTER_ID);

    protected internal override void OnEntered(Player player)
    {
        player.SendProperty(WorldUsedKey, player.WorldBossUsed, atLogin: true);
        player.SendProperty(RestoredKey, player.WorldBossRestored, atLogin: true);
        player.SendProperty(RestoreAtKey, player.WorldBossRestoreAt, atLogin: true);
        player.SendProperty(WorldKillsKey, player.WorldBossKills, atLogin: true);
        player.SendProperty(SingleKillsKey, player.SingleBossKills, atLogin: true);
        player.SendProperty(DreamUsedKey, player.DreamBossUsed, atLogin: true);
        player.SendProperty(DreamKillsKey, player.DreamBossKills, atLogin: true);
        player.SendProperty(OpenedSinglesKey, 0, string.Join(',', player.OpenedSingleBosses), atLogin: true);
        player.Send(MilestonesOf(player, WorldRewardType));
        player.Send(MilestonesOf(player, SingleRewardType));
        player.Send(MilestonesOf(player, DreamRewardType));
        player.Send(MilestonesOf(player, BeiliRewardType));
        player.Send(MilestonesOf(player, VesselRewardType));
    }

    public void OnNewDay(Player player)
    {
        (player.WorldBossUsed, player.WorldBossRestored, player.WorldBossRestoreAt) = (0, 0, 0);
        player.SendProperty(WorldUsedKey, 0);
        player.SendProperty(RestoredKey, 0);
        player.SendProperty(RestoreAtKey, 0);
        player.DreamBossUsed = 0;
        player.SendProperty(DreamUsedKey, 0);
    }

    private IEnumerable<Monster> WorldBosses =>
        Area<MapArea>()
            .Maps.Where(map => map.IsOpenWorld)
            .SelectMany(map => map.Monsters)
            .Where(monster => IsFieldBoss(monster.Placement));

    /// <summary>
    /// Of the bosses of one id on the lines of their map, the one whose news a player hears: that of the line he
    /// stands on, else that of the first line, where the ways to a boss take him. A boss of another line of his map is
    /// not his.
    /// </summary>
    private static Monster? SeenBy(Player player, IEnumerable<Monster> twins)
    {
        Monster? first = null;
        foreach (var boss in twins)
        {
            if (boss.Map == player.Map)
                return boss;
            if (boss.Map.Line == 1)
                first ??= boss;
        }

        return first;
    }

    /// <summary>The players who hear of a world or dream boss: those to whom it is the boss of its id.</summary>
    private IEnumerable<Player> HearersOf(Monster boss)
    {
        var twins = WorldBosses.Where(twin => twin.Placement == boss.Placement).ToList();
        return Server.Players.Where(player => SeenBy(player, twins) == boss);
    }

    /// <summary>
    /// Every world and dream boss as the player sees it, and the bosses of the areas that host their own, with the
    /// second of its death; 0 for one alive.
    /// </summary>
    private S_MONSTER_DEAD_TIME DeadTimes(Player player)
    {
        OpenFallen();
        var answer = new S_MONSTER_DEAD_TIME();
        var seen = WorldBosses
            .GroupBy(boss => boss.Placement.SCENE_MONSTER_ID)
            .Select(twins => SeenBy(player, twins))
            .OfType<Monster>();
        foreach (var boss in seen.Concat(Server.AreasThatAre<IHostsBosses>().SelectMany(area => area.Bosses)))
            answer.BossDeadTimeList.Add(
                new BossDeadTimeMsg
                {
                    SceneMonsterID = boss.Placement.SCENE_MONSTER_ID,
                    DeadTime = (int)(boss.DiedAt / 1000 ?? 0),
                }
            );
        return answer;
    }

    /// <summary>
    /// Opens once, after a start, the open-world maps whose bosses fell before the server last stopped: the list of
    /// deaths holds the bosses of open maps alone, and would show those standing to every player who signs in.
    /// </summary>
    private void OpenFallen()
    {
        if (fallenOpened)
            return;
        fallenOpened = true;
        var maps = Area<MapArea>();
        // Opening a map lays its bosses dead again, and forgets those whose revival time has come.
        foreach (var key in Deaths.Keys.ToList())
            if (FieldBossDeaths.MapOf(key) is (var mapId, var line) && maps.OpenWorldRow(mapId) is not null)
                maps.Shared(mapId, line);
    }

    /// <summary>
    /// The world and dream bosses of a map just opened that fell before the server last stopped, and whose revival
    /// time has not come, lie dead again from the same moment; they rise when they would have. Those who hear of them
    /// are told of the death: the list of deaths given at sign-in had no map of theirs open yet, and showed them alive.
    /// </summary>
    internal void KeepDeaths(MapInstance map)
    {
        foreach (var boss in map.Monsters.Where(monster => IsFieldBoss(monster.Placement)))
        {
            if (!KeepDeath(boss))
                continue;
            risen.Fell(boss);
            TellDead(boss, HearersOf(boss));
        }
    }

    /// <summary>
    /// Lays a boss just spawned dead again from the moment it last fell, unless its revival time has come since; true
    /// when it lies dead.
    /// </summary>
    internal bool KeepDeath(Monster boss)
    {
        var key = FieldBossDeaths.KeyOf(boss);
        if (!Deaths.TryGetValue(key, out var died))
            return false;
        if (died + boss.Placement.RELIVE_TIME <= Now)
        {
            Deaths.Remove(key);
            return false;
        }

        MonsterArea.LieDead(boss, died);
        return true;
    }

    /// <summary>Keeps the moment a boss fell with the server's saves, so that a restart does not raise it early.</summary>
    internal void SaveDeath(Monster boss) => Deaths[FieldBossDeaths.KeyOf(boss)] = boss.DiedAt ?? Now;

    /// <summary>A boss raised before its time: it is not to be laid dead again after a restart.</summary>
    internal void ForgetDeath(Monster boss) => Deaths.Remove(FieldBossDeaths.KeyOf(boss));

    /// <summary>Whether any boss of a map not opened since the server started fell before it stopped.</summary>
    internal bool HasSavedDeathOn(int mapId) =>
        Deaths.Keys.Any(key => FieldBossDeaths.MapOf(key) is (var map, _) && map == mapId);

    /// <summary>Whether a boss of a map not opened since the server started fell before it stopped.</summary>
    internal bool HasSavedDeath(int mapId, int line, int sceneMonsterId) =>
        Deaths.ContainsKey(FieldBossDeaths.KeyOf(mapId, line, sceneMonsterId));

    private S_REQ_WORLD_BOSS_DATA Killers()
    {
        var answer = new S_REQ_WORLD_BOSS_DATA();
        foreach (var (boss, killer) in Records.LastKillers)
            answer.BossMsg.Add(
                new WorldBossMsg
                {
                    MapMonsterID = boss,
                    KillName = killer.Name,
                    KillID = killer.PlayerId,
                }
            );
        return answer;
    }

    private bool IsOfLog(BossKillLog kill, int type) =>
        Server.Tables.scene_monster.dict.GetValueOrDefault(kill.SceneMonsterId) is { } row
        && (type == WorldLog ? IsWorldBoss(row) : type == DreamLog && IsDreamBoss(row));

    /// <summary>
    /// The kills of the world (1) or the dream (2) bosses in the order they fell: the client sorts its list, and pins
    /// the last two rare drops that it reads, so these must be the latest.
    /// </summary>
    private S_KILL_BOSS_PLAYERS KillLog(int type)
    {
        var answer = new S_KILL_BOSS_PLAYERS { Type = type };
        foreach (var kill in Records.Log.Where(kill => IsOfLog(kill, type)))
        {
            var line = new KillBossLogMsg
            {
                PlayerID = kill.PlayerId,
                PlayerName = kill.Name,
                KillBossTime = kill.Time,
                BossID = Server.Tables.scene_monster.dict.GetValueOrDefault(kill.SceneMonsterId)?.MONSTER_ID ?? 0,
            };
            line.DropReward.AddRange(
                kill.Drops.Select(drop => new IntIntMapMsg { Key = drop.Key, Value = drop.Value })
            );
            answer.KillBossLogMsg.Add(line);
        }

        return answer;
    }

    public void OnDamage(IFighter attacker, IFighter target, long amount)
    {
        if (attacker is Player && target is Monster boss && IsRanked(boss))
            ranks.Changed(boss);
    }

    /// <summary>
    /// Tells the players who fight each boss its damage rank, at most once a second, and those who heard of the fall of
    /// a boss that has risen on its own of its rising: those who do not see it would keep its death, as those who do
    /// would keep its window's dot.
    /// </summary>
    protected internal override void Tick(float seconds)
    {
        risen.TellRisen(TellRisen);
        ranks.TellDue(Now);
    }

    /// <summary>
    /// Tells each player who hurt a boss on its map the first ten and his own place, with the guild that holds the
    /// boss where a fight has one.
    /// </summary>
    public static void TellRank(Monster boss, string guildName = "")
    {
        var ranked = Ranked(boss);
        var rows = RowsOf(ranked.Take(RankRows)).ToList();
        for (var i = 0; i < ranked.Count; i++)
        {
            var (player, damage) = (ranked[i].Key, ranked[i].Value);
            var rank = new S_REFRESH_BOSS_DMG_RANK2
            {
                MyRank = i + 1,
                MyDmg = damage,
                MonsterID = boss.Placement.SCENE_MONSTER_ID,
                GuildName = guildName,
            };
            rank.RankMsg.AddRange(rows);
            player.Send(rank);
            TellHelpers(ranked, player);
        }
    }

    /// <summary>Those who hurt a boss and still stand on its map, the most damage first.</summary>
    internal static List<KeyValuePair<Player, long>> Ranked(Monster boss) =>
        boss.DamageTaken.Where(share => share.Key.Map == boss.Map).OrderByDescending(share => share.Value).ToList();

    /// <summary>The rank's rows, numbered from one in the order given.</summary>
    internal static IEnumerable<BossDmgRankMsg> RowsOf(IEnumerable<KeyValuePair<Player, long>> ranked) =>
        ranked.Select(
            (share, i) =>
                new BossDmgRankMsg
                {
                    Rank = i + 1,
                    Dmg = share.Value,
                    PlayerName = share.Key.Name,
                    DmgPlayerID = share.Key.Id,
                    TeamID = share.Key.Team?.Id ?? 0,
                }
        );

    /// <summary>The damage of each of the ranked who came to help this player.</summary>
    internal static IEnumerable<HelpPlayerDmgMsg> HelperRows(
        IEnumerable<KeyValuePair<Player, long>> ranked,
        Player helped
    ) =>
        ranked
            .Where(share => share.Key.Helps == helped)
            .Select(share => new HelpPlayerDmgMsg
            {
                HelpPlayerName = share.Key.Name,
                HelpDmg = share.Value,
                PlayerID = share.Key.Id,
            });

    /// <summary>A player whom others came to help is told how much each of them has done to the boss.</summary>
    private static void TellHelpers(List<KeyValuePair<Player, long>> ranked, Player helped)
    {
        var help = new S_REQ_HELP_PLAYER_DMG();
        help.HelpPlayerDmgMsg.AddRange(HelperRows(ranked, helped));
        if (help.HelpPlayerDmgMsg.Count == 0)
            return;
        helped.Send(help);
    }

    /// <summary>
    /// A world or dream boss pays each fighter with a challenge left through its end rewards alone: nothing is rolled
    /// on the ground besides, so one felled once the day's challenges are spent gives nothing.
    /// </summary>
    public bool HandsOutLootOf(Monster monster) => IsFieldBoss(monster.Placement) && monster.Map.IsOpenWorld;

    public void OnKill(Kill kill)
    {
        var row = kill.Monster.Placement;
        if (IsFieldBoss(row))
            FieldBossFell(kill);
        else if (row.MONSTER_TYPE == CopyBossKind && kill.Monster.Map.CopyRun?.Row.TYPE == SingleBossCopy)
            SingleBossFell(kill);
    }

    /// <summary>
    /// The bonus in percent on the experience of a world or dream boss in a character's first days (extended constant
    /// 452: the first and last day, his creation's date being 1, counted by calendar dates as the boss tabs count
    /// them). Extended constant 453 gives it by a count that this server
    /// never tells the client (property 309), which then reads the bonus of 1, as this does.
    /// </summary>
    private int NewcomerBonus(Player player)
    {
        var days = InventoryArea
            .Numbers(Server.Tables.ConstantExt(NewcomerDaysConstant))
            .SelectMany(day => day)
            .ToList();
        var day = Area<CalendarArea>().CharacterDate(player);
        if (days is not [var first, var last, ..] || day < first || day > last)
            return 0;
        return InventoryArea
                .Numbers(Server.Tables.ConstantExt(NewcomerPercentConstant))
                .Find(pair => pair is [NewcomerKey, _, ..])
                ?[1]
            ?? 0;
    }

    /// <summary>
    /// A world or dream boss fell: its rank ends with the fight, as the clients put it away at the fall, each fighter on its map in his first days earns the
    /// newcomer's bonus on its experience, and each with a challenge of that kind left spends it and wins the boss's
    /// rewards.
    /// </summary>
    private void FieldBossFell(Kill kill)
    {
        var boss = kill.Monster;
        var id = boss.Placement.SCENE_MONSTER_ID;
        var dream = IsDreamBoss(boss.Placement);
        ranks.Ended(boss);
        risen.Fell(boss);
        SaveDeath(boss);
        Records.LastKillers[id] = KillerOf(kill.Killer);
        var death = new S_SYN_BOSS_DEAD
        {
            FighterID = boss.FighterId,
            Type = dream ? DreamDeath : WorldDeath,
            KillerID = kill.Killer.Id,
            SceneMonsterID = id,
            RevialTime = (boss.DiedAt ?? Now) + boss.Placement.RELIVE_TIME,
        };
        foreach (var player in HearersOf(boss))
            player.Send(death);

        var log = new BossKillLog
        {
            SceneMonsterId = id,
            PlayerId = kill.Killer.Id,
            Name = kill.Killer.Name,
            Time = Seconds,
        };
        var rewards = Server.Tables.world_boss.list.Find(world => world.MAP_MONSTER_ID == id)?.DROP_INFO ?? [];
        foreach (var player in kill.Fighters)
        {
            if (NewcomerBonus(player) is > 0 and var bonus)
                Area<CharacterArea>().GiveExp(player, CombatArea.ExpFor(boss) * bonus / 100);

            if (dream)
            {
                if (player.DreamBossUsed >= DreamChallenges(player))
                    continue;
                player.SendProperty(DreamUsedKey, ++player.DreamBossUsed);
                player.SendProperty(DreamKillsKey, ++player.DreamBossKills);
            }
            else
            {
                if (player.WorldBossUsed >= WorldChallenges)
                    continue;
                SpendChallenge(player);
                player.SendProperty(WorldKillsKey, ++player.WorldBossKills);
            }

            var result = new S_WORLD_BOSS_RESULT();
            foreach (var entry in rewards.Where(entry => entry.Count >= 3))
            {
                var (kind, thing, count) = (entry[0], entry[1], entry[2]);
                Items.Give(player, $"{kind},{thing},{count}");
                result.BaseWorldBossData.Add(
                    kind == 1
                        ? new WorldBossDataMsg
                        {
                            Id = thing,
                            Type = ItemEntry,
                            Num = count,
                        }
                        : new WorldBossDataMsg
                        {
                            Id = 0,
                            Type = thing,
                            Num = count,
                        }
                );
                if (kind == 1 && player == kill.Killer)
                    log.Drops[thing] = log.Drops.GetValueOrDefault(thing) + count;
            }

            player.Send(result);
        }

        ThankHelpers(boss, kill.Fighters);
        Area<AssistanceArea>().RewardHelpers(boss, kill.Fighters);
        Area<AssistanceArea>().EndCalls(boss);
        Records.Log.Add(log);
        var logType = dream ? DreamLog : WorldLog;
        if (Records.Log.Count(line => IsOfLog(line, logType)) > LogRows)
            Records.Log.Remove(Records.Log.First(line => IsOfLog(line, logType)));
        FirstKill(id, kill.Killer);
    }

    /// <summary>Each fighter whom others came to help against the boss, and who fought it, gets a letter naming them.</summary>
    private void ThankHelpers(Monster boss, IEnumerable<Player> fighters)
    {
        foreach (var helped in fighters)
        {
            var helpers = boss
                .DamageTaken.Keys.Where(helper => AssistanceArea.CameToHelp(helper, helped, boss))
                .ToList();
            Area<AssistanceArea>().GiveLetter(helped, boss.Placement.MONSTER_ID, helpers);
        }
    }

    /// <summary>A challenge is spent; the first one spent today starts the wait for one to come back.</summary>
    private void SpendChallenge(Player player)
    {
        player.SendProperty(WorldUsedKey, ++player.WorldBossUsed);
        if (player.WorldBossRestoreAt == 0 && player.WorldBossRestored < RestoredToday(player))
        {
            player.WorldBossRestoreAt = Now + RestoreWait;
            player.SendProperty(RestoreAtKey, player.WorldBossRestoreAt);
        }
    }

    /// <summary>
    /// The request has no answer: one that finds nothing due, as a client asks when the time that it was told before
    /// the morning reset has come, is let pass unremarked.
    /// </summary>
    private void TakeBackChallenge(Player player)
    {
        if (player.WorldBossRestoreAt <= 0 || Now < player.WorldBossRestoreAt || player.WorldBossUsed <= 0)
            return;
        Refusal.Unless(player.WorldBossRestored < RestoredToday(player), BossRefusals.AlreadyClaimed);
        player.WorldBossUsed--;
        player.WorldBossRestored++;
        player.WorldBossRestoreAt =
            player.WorldBossUsed > 0 && player.WorldBossRestored < RestoredToday(player) ? Now + RestoreWait : 0;
        player.SendProperty(RestoredKey, player.WorldBossRestored);
        player.SendProperty(RestoreAtKey, player.WorldBossRestoreAt);
        player.SendProperty(WorldUsedKey, player.WorldBossUsed);
    }

    /// <summary>A dream pass gives back dream challenges spent today, as many as were spent.</summary>
    private void GiveBackDreamChallenge(ItemUse use)
    {
        var player = use.Player;
        Refusal.Unless(player.DreamBossUsed >= use.Count, BossRefusals.NothingSpent);
        player.DreamBossUsed -= use.Count;
        player.SendProperty(DreamUsedKey, player.DreamBossUsed);
    }

    private void SingleBossFell(Kill kill)
    {
        foreach (var player in kill.Fighters)
            player.SendProperty(SingleKillsKey, ++player.SingleBossKills);
        FirstKill(kill.Monster.Placement.SCENE_MONSTER_ID, kill.Killer);
    }

    /// <summary>The server's first kill of a boss: its first killer wins the first-kill reward, once and for all.</summary>
    internal void FirstKill(int boss, Player killer)
    {
        if (
            Records.FirstKillers.ContainsKey(boss)
            || Server.Tables.first_kill.dict.GetValueOrDefault(boss) is not { } row
        )
            return;
        Records.FirstKillers[boss] = KillerOf(killer);
        Items.Give(killer, row.GIFT_FIRST);
        foreach (var player in Server.Players)
            player.Send(FirstKills(player));
    }

    private BossKiller KillerOf(Player player)
    {
        var killer = BossKiller.Of(player);
        killer.VipLevel = Area<VipArea>().LevelOf(player);
        return killer;
    }

    private S_GET_BOSS_FRIST_KILL_INFO FirstKills(Player player)
    {
        var answer = new S_GET_BOSS_FRIST_KILL_INFO();
        foreach (var (boss, killer) in Records.FirstKillers)
            answer.BossFirstKillMsg.Add(
                new BossFirstKillMsg
                {
                    BossID = boss,
                    BasePlayerMsg = new BasePlayerMsg
                    {
                        PlayerID = killer.PlayerId,
                        Name = killer.Name,
                        Level = killer.Level,
                        Career = killer.Career,
                        Gender = killer.Gender,
                        VipLevel = killer.VipLevel,
                        // As every list does, the mark follows the killer's present wish to hide it.
                        VipShow = Server.FindPlayer(killer.PlayerId) is { HidesVip: true } ? 1 : 0,
                    },
                }
            );
        answer.KillBossRewardList.AddRange(player.FirstKillClaims);
        return answer;
    }

    private void ClaimFirstKill(Player player, C_RECEIVE_BOSS_FIRST_KILL_REWARD request)
    {
        var row = Server.Tables.first_kill.dict.GetValueOrDefault(request.BossID);
        Refusal.Unless(row is { GIFT.Length: > 0 }, BossRefusals.NoSuchReward);
        Refusal.Unless(player.Level >= MenuLevel(FirstKillMenuRow), BossRefusals.FirstKillsClosed);
        Refusal.Unless(Records.FirstKillers.ContainsKey(row.MONSTER_ID), BossRefusals.NotYet);
        Refusal.Unless(!player.FirstKillClaims.Contains(row.MONSTER_ID), BossRefusals.AlreadyClaimed);
        Items.RequireRoom(player, Items.Rewards(player, row.GIFT));
        player.FirstKillClaims.Add(row.MONSTER_ID);
        Items.Give(player, row.GIFT);
        player.Send(new S_RECEIVE_BOSS_FIRST_KILL_REWARD { BossID = row.MONSTER_ID });
    }

    /// <summary>A kill-count reward of the world, dream, Beili or single bosses, once its kills are reached.</summary>
    private void ClaimMilestone(Player player, C_RECEIVE_COMMON_REWARD request)
    {
        // Type 1 is the questionnaire's, answered by the welfare areas.
        if (request.Type == QuestionnaireArea.QuestionnaireType)
            return;
        var reward = Server.Tables.common_reward.dict.GetValueOrDefault(request.Type);
        Refusal.Unless(
            reward
                is {
                    REWARD_TYPE: WorldRewardType
                        or DreamRewardType
                        or BeiliRewardType
                        or SingleRewardType
                        or VesselRewardType
                },
            BossRefusals.NoSuchReward
        );
        Refusal.Unless(
            reward.REWARD_TYPE == VesselRewardType || player.Level >= MenuLevel(BossMenuRow),
            BossRefusals.BossesClosed
        );
        var (constant, kills) = reward.REWARD_TYPE switch
        {
            WorldRewardType => (WorldKillsConstant, player.WorldBossKills),
            DreamRewardType => (DreamKillsConstant, player.DreamBossKills),
            BeiliRewardType => (BeiliKillsConstant, player.BeiliKills),
            VesselRewardType => (VesselKillsConstant, player.VesselProgress),
            _ => (SingleKillsConstant, player.SingleBossKills),
        };
        var milestone = InventoryArea
            .Numbers(Server.Tables.ConstantExt(constant))
            .Find(pair => pair is [_, var id, ..] && id == reward.REWARD_ID);
        Refusal.Unless(milestone is not null, BossRefusals.NoSuchReward);
        Refusal.Unless(kills >= milestone[0], BossRefusals.NotYet);
        Refusal.Unless(!player.BossMilestones.Contains(reward.REWARD_ID), BossRefusals.AlreadyClaimed);
        player.BossMilestones.Add(reward.REWARD_ID);
        Items.Give(player, reward.REWARD);
        player.Send(new S_RECEIVE_COMMON_REWARD { Type = reward.REWARD_ID });
    }

    /// <summary>The rewards taken of a family; a family that another area keeps is answered by that area.</summary>
    private void AnswerRewardState(Player player, C_GET_COMMON_REWARD_STATE request)
    {
        var keeper = Server
            .AreasThatAre<IAnswersRewardState>()
            .FirstOrDefault(area => area.AnswersRewardState(request.Type));
        player.Send(keeper?.RewardState(player, request.Type) ?? MilestonesOf(player, request.Type));
    }

    private S_GET_COMMON_REWARD_STATE MilestonesOf(Player player, int type)
    {
        var answer = new S_GET_COMMON_REWARD_STATE { Type = type };
        answer.RewardID.AddRange(
            player.BossMilestones.Where(id =>
                Server.Tables.common_reward.dict.GetValueOrDefault(id)?.REWARD_TYPE == type
            )
        );
        return answer;
    }

    /// <summary>Raises a fallen world boss (1) or dream boss (2) of the player's map at once, for its sigil.</summary>
    private void Revive(Player player, C_RELIVE_BOSS request)
    {
        var boss = player.Map?.Monsters.FirstOrDefault(monster =>
            monster.Placement.SCENE_MONSTER_ID == request.BossID
            && (
                request.Type == WorldRevival
                    ? IsWorldBoss(monster.Placement)
                    : request.Type == DreamRevival && IsDreamBoss(monster.Placement)
            )
        );
        Refusal.Unless(boss is not null, BossRefusals.NotHere);
        Refusal.Unless(!boss.IsAlive, BossRefusals.NotDead);
        var sigil = request.Type == WorldRevival ? SigilItem : DreamSigilItem;
        Refusal.Unless(Items.Count(player, sigil) >= 1, BossRefusals.NoSigil);
        Items.Take(player, sigil);
        Area<MonsterArea>().Revive(boss);
        ForgetDeath(boss);
        risen.Raised(boss);
        TellRisen(boss);
        player.Send(new S_RELIVE_BOSS { Type = request.Type, BossID = request.BossID });
    }

    /// <summary>
    /// A boss raised early is told risen to every player: those who do not see it keep the death they were told or
    /// asked for, and would count down to a rising already past.
    /// </summary>
    internal void TellRisen(int sceneMonsterId) => TellRisen(sceneMonsterId, Server.Players);

    /// <summary>A world or dream boss risen is told so to those who heard of its fall.</summary>
    private void TellRisen(Monster boss) => TellRisen(boss.Placement.SCENE_MONSTER_ID, HearersOf(boss));

    private static void TellDead(Monster boss, IEnumerable<Player> players) =>
        TellDeadTime(boss.Placement.SCENE_MONSTER_ID, (int)(boss.DiedAt / 1000 ?? 0), players);

    private static void TellRisen(int sceneMonsterId, IEnumerable<Player> players) =>
        TellDeadTime(sceneMonsterId, 0, players);

    /// <summary>Tells players the second at which a boss fell, 0 for one standing.</summary>
    private static void TellDeadTime(int sceneMonsterId, int deadTime, IEnumerable<Player> players)
    {
        var news = new S_MONSTER_DEAD_TIME
        {
            BossDeadTimeList =
            {
                new BossDeadTimeMsg { SceneMonsterID = sceneMonsterId, DeadTime = deadTime },
            },
        };
        foreach (var online in players)
            online.Send(news);
    }

    /// <summary>A single boss's hall rests for its cool-down after each entry.</summary>
    public void CheckMayEnter(Player player, Config_instance row)
    {
        if (row.TYPE != SingleBossCopy || !player.SingleBossEntered.TryGetValue(row.INSTANCE_ID, out var entered))
            return;
        Refusal.Unless(Seconds >= entered + row.INSTANCE_CD / 1000, BossRefusals.Resting);
    }

    /// <summary>A single boss's hall never entered may be tried once with the day's challenges spent.</summary>
    public bool EntersFree(Player player, Config_instance row) =>
        row.TYPE == SingleBossCopy && !player.OpenedSingleBosses.Contains(row.INSTANCE_ID);

    /// <summary>
    /// A hall is swept from the sweep's level on, and not while it rests. A sweep stands for an entry, so it is swept
    /// one pass at a time, as the tab asks, and rests after each.
    /// </summary>
    public void CheckMaySweep(Player player, Config_instance row, int passes)
    {
        if (row.TYPE != SingleBossCopy)
            return;
        player.RequireLevel(Server.Tables.Constant(SingleSweepLevelConstant));
        CheckMayEnter(player, row);
        Refusal.Unless(passes == 1 || row.INSTANCE_CD <= 0, BossRefusals.Resting);
    }

    public void OnCopySwept(Player player, Config_instance row, int passes)
    {
        if (row.TYPE == SingleBossCopy)
            StartRest(player, row);
    }

    public void OnArrived(Player player, MapInstance map)
    {
        // A player who comes onto a line other than the first, or leaves one, sees the bosses of where he now is.
        var offFirst = map is { IsOpenWorld: true, Line: not 1 };
        var wasOff = offFirstLine.Remove(player.Id);
        if (offFirst)
            offFirstLine.Add(player.Id);
        if (offFirst || wasOff)
            player.Send(DeadTimes(player));

        if (map.CopyRun?.Row is not { TYPE: SingleBossCopy } row || map.CopyRun.StartTime < Seconds - 5)
            return;
        StartRest(player, row);
        if (player.OpenedSingleBosses.Contains(row.INSTANCE_ID))
            return;
        player.OpenedSingleBosses.Add(row.INSTANCE_ID);
        player.SendProperty(OpenedSinglesKey, 0, string.Join(',', player.OpenedSingleBosses));
    }

    /// <summary>The hall's rest runs from now; the client counts it from the time it is told.</summary>
    private void StartRest(Player player, Config_instance row)
    {
        player.SingleBossEntered[row.INSTANCE_ID] = Seconds;
        player.Send(new S_SYN_PERSONAL_BOSS_DATA { InstanceID = row.INSTANCE_ID, EnterTime = Seconds });
    }
}

/// <summary>An area that keeps bosses on maps of its own, whose deaths the boss window asks for with the others'.</summary>
public interface IHostsBosses
{
    IEnumerable<Monster> Bosses { get; }
}
