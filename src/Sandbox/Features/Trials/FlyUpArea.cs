using com.game.data.bean;

namespace Lanternfall.Sandbox;

public sealed partial class Player
{
    /// <summary>Fairyland challenges spent and bought today.</summary>
    public int FairylandUsed { get; set; }

    public int FairylandBought { get; set; }

    /// <summary>Spirit realm challenges spent and bought today; those spent are kept in the day's record, as the tower's runs.</summary>
    [JsonIgnore]
    public int LingYuUsed
    {
        get => Daily.CarraySubmit;
        set => Daily.CarraySubmit = value;
    }

    public int LingYuBought { get; set; }

    /// <summary>Fly-up tower runs spent today, kept in the day's record, from which the client takes them each time it comes.</summary>
    [JsonIgnore]
    public int TowerRunsUsed
    {
        get => Daily.BuyJctTimes;
        set => Daily.BuyJctTimes = value;
    }

    /// <summary>The fly-up tower's highest floor reached; 1 before any.</summary>
    public int TowerFloor { get; set; } = 1;

    /// <summary>The best stars of each floor cleared.</summary>
    public Dictionary<int, int> TowerStars { get; set; } = [];

    /// <summary>Each floor's output per body, as comma-separated numbers, from its best run.</summary>
    public Dictionary<int, string> TowerOutputs { get; set; } = [];
}

/// <summary>The fly-up trials' refusals.</summary>
public static class TrialRefusals
{
    public const int NoSuchTrial = 3521;
    public const int FlyUpTooLow = 3522;
    public const int NeedsGuild = 3523;
    public const int MapFull = 3524;
    public const int NotAlone = 3525;
    public const int NoChallengesLeft = 3526;
    public const int NoPurchasesLeft = 3527;
    public const int FloorLocked = 3528;
    public const int InsideAlready = 3529;
    public const int NoSuchTrialBoss = 3533;
    public const int TrialBossAlive = 3534;
    public const int TrialBossFallen = 3535;
    public const int NotEnoughTrialPoints = 3536;
    public const int NoFloorsLeft = 3546;
}

/// <summary>
/// The fly-up trials. The fairyland's bosses stand on cross-server maps of their own: a flown-up guild member enters
/// alone, spending a challenge of the day (or a ticket once they are spent), and whoever kills a boss gets its drops;
/// the boss rises again after its time. The spirit realm's bosses are fought alike, with challenges of their own and no
/// ticket. The soul trials are copy maps that ask for a fly-up level. The fly-up tower is climbed a floor at a time: each run is timed, clearing it
/// earns up to three stars by how fast, the next floor opens once a floor has all three, and every clear gives the
/// floor's rewards.
/// </summary>
public sealed class FlyUpArea
    : SandboxArea,
        IRunsCrossActivity,
        ISellsCopyEntries,
        IWatchesFights,
        IWatchesMaps,
        IResetsDaily,
        IGatesCopyMaps,
        IHostsBosses
{
    public const int FairylandType = 300;
    public const int FairylandEntries = 10001;
    public const int LingYuType = 301;
    public const int LingYuEntries = 10002;
    private const int KuafuBattle = 29;
    private const int TowerBattle = 4;
    private const int FullMap = 5;
    private const int MapLine = 1;
    private const int TicketConstant = 2674;
    private const int BuyLimitConstant = 154;
    private const int BuyPriceConstant = 155;
    private const int LingYuBuyLimitConstant = 159;
    private const int LingYuBuyPriceConstant = 160;
    private const int LingYuBoughtKey = 70;
    private const int LingYuUsedKey = 83;
    private const int TowerRunsConstant = 162;
    private const int BoughtKey = 68;
    private const int UsedKey = 69;
    private const int TowerItemsKey = 73;
    private const int TowerUsedKey = 84;
    private const int Bodies = 7;
    private const int Won = 1;
    private const int Lost = 0;

    /// <summary>The fairyland's maps, one per activity, kept open with their bosses.</summary>
    private readonly Dictionary<int, MapInstance> fairylands = [];

    /// <summary>Who last slew each boss, kept with the world bosses' so that a restart forgets nobody.</summary>
    private BossRecords Records => Server.Accounts.Shared<BossRecords>();

    /// <summary>The fallen bosses whose rising is to be told to all, as their fall was.</summary>
    private readonly RiseNews risen = new();

    /// <summary>The players who are to be told of their cross map once they have loaded it.</summary>
    private readonly Dictionary<long, int> arriving = [];

    private readonly Dictionary<MapInstance, TowerRun> towers = [];

    /// <summary>The rival each player on a fairyland map was last shown, as that record went out.</summary>
    private readonly Dictionary<long, S_SYN_CROSS_DZ_INFO> rivalsShown = [];

    private long rivalsCheckedAt;

    private bool fallenOpened;

    private MonsterArea Monsters => Area<MonsterArea>();

    private InventoryArea Items => Server.Items;

    private int Seconds => (int)(Now / 1000);

    protected internal override void Start()
    {
        On<C_CROSS_ENTER>(Enter);
        On<C_GET_CROSS_BOSS_HP>(AnswerHp);
        On<C_REQ_AROUND_DATA>((player, _) => AnswerArrival(player));
        On<C_REQ_JCT_DATA>((player, _) => player.Send(TowerRecord(player)));
        On<C_ENTER_JCT>(EnterTower);
    }

    protected internal override void OnEntered(Player player)
    {
        player.SendProperty(BoughtKey, player.FairylandBought, atLogin: true);
        player.SendProperty(UsedKey, player.FairylandUsed, atLogin: true);
        player.SendProperty(LingYuBoughtKey, player.LingYuBought, atLogin: true);
        player.SendProperty(LingYuUsedKey, player.LingYuUsed, atLogin: true);
        player.SendProperty(TowerUsedKey, player.TowerRunsUsed, atLogin: true);
        player.SendProperty(TowerItemsKey, 0, atLogin: true);
    }

    public void OnNewDay(Player player)
    {
        (player.FairylandUsed, player.FairylandBought, player.TowerRunsUsed) = (0, 0, 0);
        (player.LingYuUsed, player.LingYuBought) = (0, 0);
        player.SendProperty(BoughtKey, 0);
        player.SendProperty(UsedKey, 0);
        player.SendProperty(LingYuBoughtKey, 0);
        player.SendProperty(LingYuUsedKey, 0);
        player.SendProperty(TowerUsedKey, 0);
    }

    /// <summary>A cross boss activity of the fly-up trials: the fairyland's or the spirit realm's.</summary>
    private Config_daily_activity? Fairyland(int activityId) =>
        Server.Tables.daily_activity.dict.GetValueOrDefault(activityId) is { TYPE: FairylandType or LingYuType } row
            ? row
            : null;

    public bool RunsCrossActivity(int activityId) => Fairyland(activityId) is not null;

    private Config_scene_monster? BossOf(Config_daily_activity activity) =>
        Server.Tables.scene_monster.list.Find(row => row.SCENE_ID == activity.MAP_ID);

    private static int ChallengesLeft(Player player, Config_daily_activity activity) =>
        activity.TYPE == LingYuType
            ? activity.TIMES + player.LingYuBought - player.LingYuUsed
            : activity.TIMES + player.FairylandBought - player.FairylandUsed;

    private int Ticket => Server.Tables.Constant(TicketConstant);

    /// <summary>Whether a map is one of the fairyland's or the spirit realm's, where a fall is followed by a countdown.</summary>
    public bool IsFairyland(MapInstance? map) => map is not null && fairylands.ContainsValue(map);

    private MapInstance FairylandMap(Config_daily_activity activity)
    {
        if (fairylands.TryGetValue(activity.ACTIVITY_ID, out var map))
            return map;
        map = Area<MapArea>().Open(activity.MAP_ID, 0, KuafuBattle, MapLine);
        map.StaysOpen = true;
        if (BossOf(activity) is { } boss)
            foreach (var monster in Monsters.SpawnAll(map, boss))
            {
                monster.Revives = true;
                if (Area<BossArea>().KeepDeath(monster))
                    risen.Fell(monster);
            }
        return fairylands[activity.ACTIVITY_ID] = map;
    }

    /// <summary>
    /// Opens once, after a start, the maps whose boss fell before the server last stopped, so that every client that
    /// comes into the game hears of the fall as it did before.
    /// </summary>
    private void OpenFallen()
    {
        if (fallenOpened)
            return;
        fallenOpened = true;
        foreach (
            var activity in Server.Tables.daily_activity.list.Where(row => row.TYPE is FairylandType or LingYuType)
        )
            if (
                BossOf(activity) is { } boss
                && Area<BossArea>().HasSavedDeath(activity.MAP_ID, MapLine, boss.SCENE_MONSTER_ID)
            )
                FairylandMap(activity);
    }

    private void Enter(Player player, C_CROSS_ENTER request)
    {
        if (Fairyland(request.ActID) is not { } activity)
            return;
        Refusal.Unless(player.Map is { IsOpenWorld: true }, TrialRefusals.InsideAlready);
        Refusal.Unless(player.FeishengLevel >= activity.LEVEL, TrialRefusals.FlyUpTooLow);
        Refusal.Unless(Area<GuildArea>().GuildOf(player) is not null, TrialRefusals.NeedsGuild);
        var left = ChallengesLeft(player, activity);
        var lingYu = activity.TYPE == LingYuType;
        // The spirit realm takes no ticket for a spent challenge, and counts them before the map's room.
        if (lingYu)
            Refusal.Unless(left > 0, TrialRefusals.NoChallengesLeft);
        Refusal.Unless(player.Team is null, TrialRefusals.NotAlone);
        var map = FairylandMap(activity);
        Refusal.Unless(map.Players.Count < FullMap, TrialRefusals.MapFull);
        Refusal.Unless(left > 0 || Items.Count(player, Ticket) > 0, TrialRefusals.NoChallengesLeft);

        if (lingYu)
            player.SendProperty(LingYuUsedKey, ++player.LingYuUsed);
        else if (left > 0)
            player.SendProperty(UsedKey, ++player.FairylandUsed);
        else
            Items.Take(player, Ticket, 1);
        Area<MapArea>().Move(player, map);
        arriving[player.Id] = activity.ACTIVITY_ID;
    }

    /// <summary>Once the client has loaded its cross map, it is told which activity it is in.</summary>
    private void AnswerArrival(Player player)
    {
        AnswerTowerArrival(player);
        if (!arriving.Remove(player.Id, out var activityId))
            return;
        var answer = new S_CROSS_ENTER { ActID = activityId, RoomID = 1 };
        if (Fairyland(activityId) is { } activity && BossOf(activity) is { } boss && DiedAt(activity) is { } died)
            answer.BossDeadTime.Add(new BossDeadTimeMsg { SceneMonsterID = boss.SCENE_MONSTER_ID, DeadTime = died });
        player.Send(answer);
        ShowRival(player, force: true);
    }

    /// <summary>A fairyland map's guide shows each player the other who came there last, none while he is alone.</summary>
    private static S_SYN_CROSS_DZ_INFO RivalOf(Player player) =>
        player.Map?.Players.LastOrDefault(other => other != player) is { } rival
            ? new S_SYN_CROSS_DZ_INFO
            {
                PlayerID = rival.Id,
                Name = rival.Name,
                Level = rival.Level,
                Hp = rival.Hp,
                HpMax = rival.MaxHp,
                Carr = rival.Career,
                Sex = rival.Gender,
                Race = rival.Race,
                PlayerCustomHeadShow = rival.Heads.Picture is null ? 0 : 1,
                WearHeadShowID = rival.Heads.Portrait,
                WearHeadShowFramID = rival.Heads.Frame,
            }
            : new S_SYN_CROSS_DZ_INFO();

    /// <summary>Tells a player of his rival when another has come or gone, or the rival's health has changed.</summary>
    private void ShowRival(Player player, bool force = false)
    {
        var rival = RivalOf(player);
        if (!force && rivalsShown.GetValueOrDefault(player.Id) is { } shown && shown.Equals(rival))
            return;
        rivalsShown[player.Id] = rival;
        player.Send(rival);
    }

    /// <summary>Once a second, those who have arrived on a fairyland map hear of their rival as he stands.</summary>
    private void ShowRivals()
    {
        if (Now - rivalsCheckedAt < 1000)
            return;
        rivalsCheckedAt = Now;
        foreach (var map in fairylands.Values)
        foreach (var player in map.Players)
            if (!arriving.ContainsKey(player.Id))
                ShowRival(player);
    }

    private Monster? BossMonster(Config_daily_activity activity) =>
        fairylands.TryGetValue(activity.ACTIVITY_ID, out var map) && BossOf(activity) is { } boss
            ? map.Monsters.FirstOrDefault(monster => monster.Placement.SCENE_MONSTER_ID == boss.SCENE_MONSTER_ID)
            : null;

    /// <summary>
    /// The fairyland's and the spirit realm's bosses of the maps opened so far, whose deaths every client asks for when
    /// it comes into the game: one who signs in after a fall sees the boss dead, with its revival counting down.
    /// </summary>
    public IEnumerable<Monster> Bosses
    {
        get
        {
            OpenFallen();
            return fairylands
                .Select(pair => Fairyland(pair.Key) is { } activity ? BossMonster(activity) : null)
                .OfType<Monster>();
        }
    }

    private int? DiedAt(Config_daily_activity activity) =>
        BossMonster(activity)?.DiedAt is { } died ? (int)(died / 1000) : null;

    private void AnswerHp(Player player, C_GET_CROSS_BOSS_HP request)
    {
        if (Fairyland(request.ActID) is not { } activity)
            return;
        var boss = BossMonster(activity);
        player.Send(
            new S_GET_CROSS_BOSS_HP
            {
                ActID = request.ActID,
                BossID = request.BossID,
                Hp = boss?.Hp ?? (BossOf(activity) is { } row ? Server.Tables.monster.dict[row.MONSTER_ID].HP : 0),
                ReqPlayerID = player.Id,
                MapNum = fairylands.GetValueOrDefault(activity.ACTIVITY_ID)?.Players.Count ?? 0,
                KillerName = BossOf(activity) is { } slain
                    ? Records.LastKillers.GetValueOrDefault(slain.SCENE_MONSTER_ID)?.Name ?? ""
                    : "",
            }
        );
    }

    public bool SellsEntries(int type) => type is FairylandEntries or LingYuEntries;

    /// <summary>One more fairyland or spirit realm challenge, within the day's limit, for the price of the constants.</summary>
    public void SellEntry(Player player, int type)
    {
        var lingYu = type == LingYuEntries;
        var bought = lingYu ? player.LingYuBought : player.FairylandBought;
        var limit = Server.Tables.ConstantExt(lingYu ? LingYuBuyLimitConstant : BuyLimitConstant);
        Refusal.Unless(!int.TryParse(limit, out var most) || bought < most, TrialRefusals.NoPurchasesLeft);
        Refusal.Unless(
            int.TryParse(Server.Tables.ConstantExt(lingYu ? LingYuBuyPriceConstant : BuyPriceConstant), out var price),
            TrialRefusals.NoPurchasesLeft
        );
        player.Take(Currency.BoundDiamond, price);
        if (lingYu)
            player.SendProperty(LingYuBoughtKey, ++player.LingYuBought);
        else
            player.SendProperty(BoughtKey, ++player.FairylandBought);
    }

    /// <summary>The soul trials' copy maps, by type, as the general setting names them with their bosses.</summary>
    private HashSet<int> SoulTrialTypes =>
        [
            .. InventoryArea
                .Numbers(Server.Tables.general.dict.GetValueOrDefault("FeishengInstanceType")?.VALUE ?? "")
                .Where(pair => pair.Count >= 2)
                .Select(pair => pair[0]),
        ];

    /// <summary>A soul trial asks for the fly-up level of its row's prompt.</summary>
    public void CheckMayEnter(Player player, Config_instance row)
    {
        if (!SoulTrialTypes.Contains(row.TYPE))
            return;
        var need = int.TryParse(row.PROMPT_ID, out var level) ? level : 0;
        Refusal.Unless(player.FeishengLevel >= need, TrialRefusals.FlyUpTooLow);
    }

    public void OnKill(Kill kill)
    {
        var map = kill.Monster.Map;
        if (towers.TryGetValue(map, out var run))
        {
            CountTowerKill(run, kill);
            return;
        }

        if (FairylandBossedBy(kill.Monster) is not { } activity || BossOf(activity) is not { } boss)
            return;

        Records.LastKillers[boss.SCENE_MONSTER_ID] = BossKiller.Of(kill.Killer);
        Area<BossArea>().SaveDeath(kill.Monster);
        // Everyone is told of the fall, so the fly-up page shows the boss dead with its revival counting down.
        var death = new S_SYN_BOSS_DEAD
        {
            FighterID = kill.Monster.FighterId,
            Type = boss.BOSS_SHOW_TYPE,
            KillerID = kill.Killer.Id,
            SceneMonsterID = boss.SCENE_MONSTER_ID,
            RevialTime = (kill.Monster.DiedAt ?? Now) + boss.RELIVE_TIME,
        };
        foreach (var player in Server.Players)
            player.Send(death);
        risen.Fell(kill.Monster);
        var result = new BattleResultMsg { IsWin = Won, BattleType = KuafuBattle };
        foreach (var entry in InventoryArea.Numbers(boss.SHOW_DROP_INFO))
            if (entry is [_, var id, var count, ..])
                result.DetailList.Add(new DropDetailMsg { Id = id, Num = count });
        Items.Give(kill.Killer, boss.SHOW_DROP_INFO);
        kill.Killer.Send(new S_BATTLE_RESULT { ResultMsg = result });
    }

    /// <summary>The fairyland activity whose boss this monster is; none for any other monster.</summary>
    private Config_daily_activity? FairylandBossedBy(Monster monster) =>
        fairylands.FirstOrDefault(pair => pair.Value == monster.Map) is { Value: not null } fairyland
        && Fairyland(fairyland.Key) is { } activity
        && BossOf(activity)?.SCENE_MONSTER_ID == monster.Placement.SCENE_MONSTER_ID
            ? activity
            : null;

    /// <summary>A fairyland's boss gives its drops to its slayer, as its result lists them: none lie on the ground too.</summary>
    public bool HandsOutLootOf(Monster monster) => FairylandBossedBy(monster) is not null;

    public void OnDeparted(Player player, MapInstance map)
    {
        if (!fairylands.ContainsValue(map))
            return;
        arriving.Remove(player.Id);
        rivalsShown.Remove(player.Id);
    }

    // The fly-up tower.

    private sealed class TowerRun
    {
        public required Config_jct_fs Floor { get; init; }
        public required Player Player { get; init; }
        public required int StartTime { get; init; }
        public List<Monster> Alive { get; } = [];
        public long Damage { get; set; }
        public bool IsOver { get; set; }
        public bool Told { get; set; }
    }

    private S_REQ_JCT_DATA TowerRecord(Player player)
    {
        var record = new S_REQ_JCT_DATA { MaxCeng = player.TowerFloor };
        for (var floor = 1; floor <= player.TowerFloor; floor++)
        {
            record.StarArr.Add(player.TowerStars.GetValueOrDefault(floor));
            record.FashenShuchu.Add(player.TowerOutputs.GetValueOrDefault(floor, ""));
        }

        return record;
    }

    private int TowerRunsLeft(Player player) =>
        (int.TryParse(Server.Tables.ConstantExt(TowerRunsConstant), out var runs) ? runs : 0) - player.TowerRunsUsed;

    /// <summary>A floor is open once reached, and the one above it once the highest has all three stars.</summary>
    private static bool IsOpen(Player player, int floor) =>
        floor <= player.TowerFloor
        || (floor == player.TowerFloor + 1 && player.TowerStars.GetValueOrDefault(player.TowerFloor) >= 3);

    private void EnterTower(Player player, C_ENTER_JCT request)
    {
        var floor = Server.Tables.jct_fs.list.Find(row => row.FLOOR == request.Ceng);
        Refusal.Unless(floor is not null, TrialRefusals.NoSuchTrial);
        Refusal.Unless(player.Map is { IsOpenWorld: true }, TrialRefusals.InsideAlready);
        Refusal.Unless(player.FeishengLevel >= floor.NEED_LEVEL, TrialRefusals.FlyUpTooLow);
        Refusal.Unless(IsOpen(player, floor.FLOOR), TrialRefusals.FloorLocked);
        Refusal.Unless(TowerRunsLeft(player) > 0, TrialRefusals.NoChallengesLeft);

        player.SendProperty(TowerUsedKey, ++player.TowerRunsUsed);
        var map = Area<MapArea>().Open(floor.MAP_ID, 0, TowerBattle);
        var run = new TowerRun
        {
            Floor = floor,
            Player = player,
            StartTime = Seconds,
        };
        towers[map] = run;
        foreach (var row in Server.Tables.scene_monster.list.Where(row => row.SCENE_ID == floor.MAP_ID))
            run.Alive.AddRange(Monsters.SpawnAll(map, row));
        Area<MapArea>().Move(player, map);
    }

    /// <summary>Once the client has loaded the floor, the run's clock is told.</summary>
    private void AnswerTowerArrival(Player player)
    {
        if (player.Map is { } map && towers.TryGetValue(map, out var run) && !run.Told && run.Player == player)
        {
            run.Told = true;
            player.Send(new S_ENTER_JCT { Ceng = run.Floor.FLOOR, EndTime = run.StartTime + run.Floor.TIME / 1000 });
        }
    }

    public void OnDamage(IFighter attacker, IFighter target, long amount)
    {
        if (attacker is Player player && target is Monster monster && towers.TryGetValue(monster.Map, out var run))
        {
            run.Damage += amount;
            player.Send(new S_SYN_FASHEN_ATK_HP { FsId = Bodies, Hp = run.Damage });
        }
    }

    private void CountTowerKill(TowerRun run, Kill kill)
    {
        if (run.IsOver || !run.Alive.Remove(kill.Monster) || run.Alive.Count > 0)
            return;
        EndTower(run, kill.Monster.Map, Won);
    }

    /// <summary>Three stars within the first limit of the floor's values, two within the second, one within the third.</summary>
    public static int StarsFor(Config_jct_fs floor, int seconds)
    {
        var limits = InventoryArea.Numbers(floor.VAL_DATA).FirstOrDefault() ?? [];
        var passed = limits.TakeWhile(limit => seconds > limit).Count();
        return Math.Max(0, 3 - passed);
    }

    private void EndTower(TowerRun run, MapInstance map, int isWin)
    {
        run.IsOver = true;
        towers.Remove(map);
        var player = run.Player;
        var floor = run.Floor.FLOOR;
        var result = new BattleResultMsg
        {
            IsWin = isWin,
            BattleType = TowerBattle,
            CostTime = Seconds - run.StartTime,
        };
        if (isWin == Won)
        {
            var stars = StarsFor(run.Floor, result.CostTime);
            if (stars >= player.TowerStars.GetValueOrDefault(floor))
            {
                player.TowerStars[floor] = stars;
                player.TowerOutputs[floor] = string.Join(
                    ',',
                    Enumerable.Repeat(0, Bodies - 1).Append((int)Math.Min(int.MaxValue, run.Damage))
                );
            }

            // Every clear gives the floor's rewards and those of slaying all its monsters, as its end pad lists them.
            player.TowerFloor = Math.Max(player.TowerFloor, floor);
            Items.Give(player, run.Floor.REWARD3);
            Items.Give(player, run.Floor.REWARD2);
            (result.KillState, result.Valuation) = (1, stars);
        }

        // The floor fought, whose rewards the end pad lists; the record after it tells the best floor again.
        result.Floor = floor;
        player.Send(new S_BATTLE_RESULT { ResultMsg = result });
        player.Send(TowerRecord(player));
    }

    protected internal override void Tick(float seconds)
    {
        ShowRivals();
        // Clients keep a boss's fall until told it stands again; a watched boss is gone to only while it lives.
        risen.TellRisen(boss => Area<BossArea>().TellRisen(boss.Placement.SCENE_MONSTER_ID));
        foreach (var (map, run) in towers.ToList())
            if (!run.IsOver && Seconds >= run.StartTime + run.Floor.TIME / 1000)
            {
                foreach (var monster in run.Alive)
                    Monsters.Remove(monster);
                EndTower(run, map, Lost);
            }
    }

    public void OnMapClosed(MapInstance map)
    {
        if (towers.Remove(map, out var run))
            run.IsOver = true;
    }
}
