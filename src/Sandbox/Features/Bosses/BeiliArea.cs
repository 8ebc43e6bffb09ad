using com.game.data.bean;

namespace Lanternfall.Sandbox;

/// <summary>
/// The Beili Rift, hosted here as this server's own cross rooms: a ladder of boss floors, each opening at its map's
/// level and entered alone. The bosses rise again on their own. Each player who fights one that falls, and has a
/// challenge of the day left, spends it, counts a kill and wins the boss's drops; a standing boss can be swept for a
/// challenge and a sweep seal, or diamonds without one. The last killer of each boss is kept for whoever asks, and
/// a boss felled before the server stops is still down when it starts again, until its revival time.
/// </summary>
public sealed class BeiliArea
    : SandboxArea,
        IRunsCrossActivity,
        IWatchesFights,
        IWatchesMaps,
        IResetsDaily,
        IHostsBosses
{
    public const int BeiliActivity = 112;
    public const int BeiliShowType = 7;
    public const int UsedKey = 64;
    public const int BoughtKey = 67;
    public const int KillsKey = 97;
    private const int KuafuBattle = 29;
    private const int ChallengesConstant = 2466;
    private const int SweepItemConstant = 2812;
    private const int SweepDiamondsConstant = 2811;
    private const int BeiliDeath = 7;
    private const int SigilItem = 145328;
    private const int PriceConstant = 2467;
    private const int PurchasesConstant = 2471;
    private const int ChallengePurchase = 1;

    /// <summary>The floors' maps, opened once with their bosses and kept open.</summary>
    private readonly Dictionary<int, MapInstance> floors = [];

    /// <summary>The players who are to be told of their floor once they have loaded it.</summary>
    private readonly Dictionary<long, int> arriving = [];

    /// <summary>
    /// The bosses whose fighters are to hear their damage rank: a boss's bar on a floor names the first of it as
    /// the one who holds the boss.
    /// </summary>
    private readonly RankNews ranks = new();

    /// <summary>The bosses down since they fell, whose fall every player heard of.</summary>
    private readonly RiseNews risen = new();

    private bool fallenOpened;

    private InventoryArea Items => Server.Items;

    private BossRecords Records => Server.Accounts.Shared<BossRecords>();

    public bool RunsCrossActivity(int activityId) => activityId == BeiliActivity;

    /// <summary>The Beili scenes in the order of their bosses' rows: the first floor first.</summary>
    private List<int> FloorScenes =>
        [
            .. Server
                .Tables.scene_monster.list.Where(row => row.BOSS_SHOW_TYPE == BeiliShowType)
                .Select(row => row.SCENE_ID)
                .Distinct(),
        ];

    private int ChallengesLeft(Player player) =>
        Server.Tables.Constant(ChallengesConstant) + player.BeiliBought - player.BeiliUsed;

    protected internal override void Start()
    {
        On<C_CROSS_ENTER>(Enter);
        On<C_REQ_AROUND_DATA>((player, _) => AnswerArrival(player));
        On<C_GET_BL_BOSS_KILL_INFO>((player, request) => player.Send(KillerOf(player, request.SceneMonsterID)));
        On<C_SWEEP_ZLDT>(Sweep);
        On<C_REVIVLE_CROSSMJ_BOSS>(Revive);
        On<C_ZLDT_BUY_TIME>(BuyChallenge);
    }

    protected internal override void OnEntered(Player player)
    {
        player.SendProperty(UsedKey, player.BeiliUsed, atLogin: true);
        player.SendProperty(BoughtKey, player.BeiliBought, atLogin: true);
        player.SendProperty(KillsKey, player.BeiliKills, atLogin: true);
    }

    public void OnNewDay(Player player)
    {
        (player.BeiliUsed, player.BeiliBought) = (0, 0);
        player.SendProperty(UsedKey, 0);
        player.SendProperty(BoughtKey, 0);
    }

    private MapInstance Floor(int scene)
    {
        if (floors.TryGetValue(scene, out var map))
            return map;
        var bosses = Server.Tables.scene_monster.list.Where(row => IsBeiliBoss(row) && row.SCENE_ID == scene);
        map = floors[scene] = Area<MonsterArea>().OpenBossRoom(scene, KuafuBattle, bosses);
        // Its bosses that fell before the server last stopped lie dead again, and rise when they would have.
        foreach (var boss in map.Monsters.Where(monster => IsBeiliBoss(monster.Placement)))
            if (Area<BossArea>().KeepDeath(boss))
                risen.Fell(boss);
        return map;
    }

    /// <summary>
    /// Opens once, after a start, the floors whose bosses fell before the server last stopped, so that the boss
    /// window shows them fallen to every player, though nobody has gone back to their floor.
    /// </summary>
    private void OpenFallen()
    {
        if (fallenOpened)
            return;
        fallenOpened = true;
        foreach (var scene in FloorScenes.Where(Area<BossArea>().HasSavedDeathOn))
            Floor(scene);
    }

    private static bool IsBeiliBoss(Config_scene_monster row) => row.BOSS_SHOW_TYPE == BeiliShowType;

    /// <summary>
    /// The bosses of the floors opened so far, and of those whose bosses lay dead when the server last stopped, whose
    /// deaths the boss window's rift tab shows from anywhere.
    /// </summary>
    public IEnumerable<Monster> Bosses
    {
        get
        {
            OpenFallen();
            return floors.Values.SelectMany(floor => floor.Monsters.Where(monster => IsBeiliBoss(monster.Placement)));
        }
    }

    /// <summary>
    /// A floor is entered alone, from the open world or from another floor, once the player's level has reached it.
    /// One who asks for the floor he stands on is told of it again at once, as the boss window's way to a boss asks
    /// wherever he is: his client then walks him to the boss it chose.
    /// </summary>
    private void Enter(Player player, C_CROSS_ENTER request)
    {
        if (request.ActID != BeiliActivity)
            return;
        var scenes = FloorScenes;
        Refusal.Unless(request.RoomID >= 1 && request.RoomID <= scenes.Count, BossRefusals.NotHere);
        var scene = scenes[request.RoomID - 1];
        var onAFloor = player.Map is { } here && floors.ContainsValue(here);
        Refusal.Unless(player.Map is { IsOpenWorld: true } || onAFloor, TravelRefusals.InCopyMap);
        Refusal.Unless(player.Team is null, BossRefusals.NotAlone);
        player.RequireLevel(Server.Tables.map.dict[scene].LEVEL);
        var floor = Floor(scene);
        if (player.Map == floor)
        {
            player.Send(CrossArea.Arrival(BeiliActivity, request.RoomID, floor, IsBeiliBoss));
            return;
        }

        Area<MapArea>().Move(player, floor);
        arriving[player.Id] = request.RoomID;
    }

    /// <summary>Once the client has loaded its floor, it is told which, with its bosses' deaths.</summary>
    private void AnswerArrival(Player player)
    {
        if (!arriving.Remove(player.Id, out var floor) || player.Map is not { } map)
            return;
        player.Send(CrossArea.Arrival(BeiliActivity, floor, map, IsBeiliBoss));
    }

    public void OnDeparted(Player player, MapInstance map)
    {
        if (floors.ContainsValue(map))
            arriving.Remove(player.Id);
    }

    private S_GET_BL_BOSS_KILL_INFO KillerOf(Player player, int boss)
    {
        var answer = new S_GET_BL_BOSS_KILL_INFO { SceneMonsterID = boss, ReqPlayerID = player.Id };
        if (Records.LastKillers.GetValueOrDefault(boss) is { } killer)
            (answer.KillerPlayerID, answer.KillerName, answer.KillerGuildName) = (
                killer.PlayerId,
                killer.Name,
                killer.GuildName
            );
        return answer;
    }

    public bool HandsOutLootOf(Monster monster) => IsBeiliBoss(monster.Placement) && floors.ContainsValue(monster.Map);

    public void OnDamage(IFighter attacker, IFighter target, long amount)
    {
        if (attacker is Player && target is Monster boss && HandsOutLootOf(boss))
            ranks.Changed(boss);
    }

    protected internal override void Tick(float seconds)
    {
        risen.TellRisen(boss => Area<BossArea>().TellRisen(boss.Placement.SCENE_MONSTER_ID));
        ranks.TellDue(Now);
    }

    public void OnKill(Kill kill)
    {
        var boss = kill.Monster;
        if (!HandsOutLootOf(boss))
            return;
        ranks.TellLast(boss);
        var id = boss.Placement.SCENE_MONSTER_ID;
        var killer = BossKiller.Of(kill.Killer);
        killer.GuildName = Area<GuildArea>().GuildOf(kill.Killer)?.Name ?? "";
        Records.LastKillers[id] = killer;
        Area<BossArea>().SaveDeath(boss);
        var death = new S_SYN_BOSS_DEAD
        {
            FighterID = boss.FighterId,
            Type = BeiliDeath,
            KillerID = kill.Killer.Id,
            SceneMonsterID = id,
            RevialTime = (boss.DiedAt ?? Now) + boss.Placement.RELIVE_TIME,
        };
        // Every player hears of it, as of a world boss: one who watches it far from the rift is hinted before it rises.
        foreach (var player in Server.Players)
            player.Send(death);
        risen.Fell(boss);
        foreach (var player in kill.Fighters.Where(player => ChallengesLeft(player) > 0))
            Reward(player, boss.Placement);
    }

    /// <summary>A challenge spent on a boss: a kill counted toward the rewards, and the boss's drops.</summary>
    private void Reward(Player player, Config_scene_monster boss)
    {
        player.SendProperty(UsedKey, ++player.BeiliUsed);
        player.SendProperty(KillsKey, ++player.BeiliKills);
        player.Send(new S_SYN_ZLDT_KILL_NUM { KillNum = player.BeiliKills });
        Items.Give(player, boss.SHOW_DROP_INFO);
    }

    /// <summary>On a floor, one more challenge of the day, within the day's purchases, for bound diamonds.</summary>
    private void BuyChallenge(Player player, C_ZLDT_BUY_TIME request)
    {
        if (player.Map is not { } map || !floors.ContainsValue(map) || request.Type != ChallengePurchase)
            return;
        Refusal.Unless(player.BeiliBought < Server.Tables.Constant(PurchasesConstant), BossRefusals.NoPurchasesLeft);
        player.Take(Currency.BoundDiamond, Server.Tables.Constant(PriceConstant));
        player.SendProperty(BoughtKey, ++player.BeiliBought);
    }

    /// <summary>Raises a fallen boss of the player's floor at once, for a rift sigil.</summary>
    private void Revive(Player player, C_REVIVLE_CROSSMJ_BOSS request)
    {
        var boss =
            player.Map is { } map && floors.ContainsValue(map)
                ? map.Monsters.FirstOrDefault(monster => monster.Placement.SCENE_MONSTER_ID == request.BossID)
                : null;
        Refusal.Unless(boss is not null, BossRefusals.NotHere);
        Refusal.Unless(!boss.IsAlive, BossRefusals.NotDead);
        Refusal.Unless(Items.Count(player, SigilItem) >= 1, BossRefusals.NoSigil);
        Items.Take(player, SigilItem);
        Area<MonsterArea>().Revive(boss);
        Area<BossArea>().ForgetDeath(boss);
        risen.Raised(boss);
        Area<BossArea>().TellRisen(request.BossID);
        player.Send(new S_REVIVLE_CROSSMJ_BOSS { BossID = request.BossID });
    }

    /// <summary>Clears a standing boss of a floor the player may enter, for a challenge and a seal or diamonds.</summary>
    private void Sweep(Player player, C_SWEEP_ZLDT request)
    {
        var boss = Server.Tables.scene_monster.dict.GetValueOrDefault(request.SceneMonsterID);
        if (boss is null || !IsBeiliBoss(boss))
            return;
        Refusal.Unless(ChallengesLeft(player) > 0, BossRefusals.NoChallenges);
        player.RequireLevel(Server.Tables.map.dict[boss.SCENE_ID].LEVEL);
        var standing = Floor(boss.SCENE_ID).Monsters.Any(monster => monster.Placement == boss && monster.IsAlive);
        Refusal.Unless(standing, BossRefusals.NotStanding);
        var seal = Server.Tables.Constant(SweepItemConstant);
        Items.RequireRoom(player, Items.Rewards(player, boss.SHOW_DROP_INFO));
        if (Items.Count(player, seal) >= 1)
            Items.Take(player, seal);
        else
            player.Take(Currency.Diamond, Server.Tables.Constant(SweepDiamondsConstant));
        Reward(player, boss);
        player.Send(SweepAnswer(boss));
    }

    /// <summary>What a swept boss gave: its money apart, and its items.</summary>
    public static S_SWEEP_ZLDT SweepAnswer(Config_scene_monster boss)
    {
        var answer = new S_SWEEP_ZLDT { SceneMonsterID = boss.SCENE_MONSTER_ID };
        foreach (var entry in InventoryArea.Numbers(boss.SHOW_DROP_INFO))
        {
            if (entry is [0, 1, var money, ..])
                answer.Money += money;
            else if (entry is [_, var item, var count, ..])
                answer.InsDrop.Add(new InsDropMsg { ItemID = item, Num = count });
        }

        return answer;
    }
}
