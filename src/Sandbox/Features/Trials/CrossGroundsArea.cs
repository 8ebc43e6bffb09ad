using com.game.data.bean;

namespace Lanternfall.Sandbox;

/// <summary>
/// The sacred vessel's and the holy seal's grounds, hosted here as this server's own cross rooms, kept open with their
/// bosses rising again on their own. A player enters alone from the open world, spending entries of the day and the
/// ground's tokens (diamonds for the missing ones), and stays until the stay runs out: the sacred vessel's stay is
/// fixed, the holy seal's lasts as long as the entries spent, and can be topped up with another. On the sacred vessel
/// a fallen boss gives its drops while the day's kills last, which can be bought, and a standing one can be swept; its
/// lucky bosses give theirs to all. On the holy seal only those whose worn seals reach a boss's five elements may
/// fight it. When the stay is over the player is told, and sent back shortly after. A boss felled before the server
/// stops is still down when it starts again, until its revival time.
/// </summary>
public sealed partial class CrossGroundsArea
    : SandboxArea,
        IWatchesFights,
        IWatchesMaps,
        IResetsDaily,
        IJudgesFights,
        IHostsBosses
{
    public const int HolySeal = 12;
    public const int SacredVessel = 13;
    public const int KillsKey = 81;
    public const int BoughtKey = 82;
    public const int ProgressKey = 90;
    private const int GroundBattle = 3;
    private const int BossKind = 8;
    private const int LuckyBoss = 4;
    private const int VesselShowType = 5;
    private const int SealShowType = 6;
    private const int EnergySecondsConstant = 2451;
    private const int KillPricesConstant = 390;
    private const int SweepDiamondsConstant = 2734;
    private const int SweepItemConstant = 2735;
    private const int VesselVipConstant = 397;
    private const int SealVipConstant = 402;
    private const int EnergyPurchase = 0;
    private const int KillPurchase = 1;
    private const int SealWorn = 10;

    /// <summary>How long after the stay is over a player who has not left is sent back.</summary>
    private const int SendBackSeconds = 20;

    /// <summary>The seal attributes of the five elements, with the need of a boss's body for each.</summary>
    private static readonly (int Attribute, Func<Config_monster, int> Need)[] FiveElements =
    [
        (243, body => body.WIND),
        (244, body => body.RAIN),
        (245, body => body.THUNDER),
        (246, body => body.LIGHTNING),
        (247, body => body.ICE),
    ];

    /// <summary>One player's stay on a ground: when it ends, and what it has won.</summary>
    public sealed class Stay
    {
        public required Config_zldt Row { get; init; }
        public required MapInstance Map { get; init; }
        public int EndTime { get; set; }
        public bool Arrived { get; set; }
        public bool Over { get; set; }
        public Dictionary<int, int> Drops { get; } = [];
    }

    private readonly Dictionary<int, MapInstance> grounds = [];
    private readonly Dictionary<long, Stay> stays = [];

    /// <summary>The bosses whose fighters are to hear their damage rank, whose first a vessel boss's bar names as its holder.</summary>
    private readonly RankNews ranks = new();

    /// <summary>The bosses down since they fell, whose fall every player heard of.</summary>
    private readonly RiseNews risen = new();

    private InventoryArea Items => Server.Items;

    /// <summary>The player's stay on a ground, if any.</summary>
    public Stay? StayOf(Player player) => stays.GetValueOrDefault(player.Id);

    private BossRecords Records => Server.Accounts.Shared<BossRecords>();

    private int Seconds => (int)(Now / 1000);

    private Config_zldt? Row(int id) => Server.Tables.zldt.dict.GetValueOrDefault(id);

    /// <summary>
    /// The bosses of the grounds opened so far, and of those whose bosses lay dead when the server last stopped, whose
    /// deaths the boss window shows from anywhere.
    /// </summary>
    public IEnumerable<Monster> Bosses
    {
        get
        {
            OpenFallen();
            return grounds.Values.SelectMany(map => map.Monsters).Where(IsListedBoss);
        }
    }

    private bool fallenOpened;

    /// <summary>
    /// Opens once, after a start, the grounds whose bosses fell before the server last stopped, so that the boss window
    /// shows them fallen to every player, though nobody has gone back to their ground.
    /// </summary>
    private void OpenFallen()
    {
        if (fallenOpened)
            return;
        fallenOpened = true;
        foreach (var row in Server.Tables.zldt.list.Where(row => Area<BossArea>().HasSavedDeathOn(row.MAP_ID)))
            Ground(row);
    }

    private static bool IsListedBoss(Monster monster) =>
        monster.Placement is { MONSTER_TYPE: BossKind, BOSS_SHOW_TYPE: VesselShowType or SealShowType };

    private static bool IsLucky(Config_scene_monster row) => row.TYPE == LuckyBoss;

    protected internal override void Start()
    {
        On<C_ENTER_ZLDT2>(Enter);
        On<C_REQ_AROUND_DATA>((player, _) => AnswerArrival(player));
        On<C_ZLDT_BUY_TIME>(Buy);
        On<C_GET_SHENGQI_LUCKYBOSS_NUM>(
            (player, request) =>
                player.Send(
                    new S_GET_SHENGQI_LUCKYBOSS_NUM
                    {
                        ZldtID = request.ZldtID,
                        BossNum = Row(request.ZldtID) is { TYPE: SacredVessel } row ? LuckyLeft(Ground(row)) : 0,
                    }
                )
        );
        On<C_SWEEP_ZLDT>(Sweep);
        On<C_REQ_ZLDT_DATA>((player, request) => player.Send(StateOf(player, request.Type)));
    }

    protected internal override void OnEntered(Player player)
    {
        player.SendProperty(KillsKey, player.VesselKills, atLogin: true);
        player.SendProperty(BoughtKey, player.VesselKillsBought, atLogin: true);
        player.SendProperty(ProgressKey, player.VesselProgress, atLogin: true);
    }

    public void OnNewDay(Player player)
    {
        (player.VesselKills, player.VesselKillsBought) = (0, 0);
        player.SendProperty(KillsKey, 0);
        player.SendProperty(BoughtKey, 0);
    }

    private MapInstance Ground(Config_zldt row)
    {
        if (grounds.TryGetValue(row.ZLDT_ID, out var map))
            return map;
        var bosses = Server.Tables.scene_monster.list.Where(boss => IsBossOf(boss, row));
        map = grounds[row.ZLDT_ID] = Area<MonsterArea>().OpenBossRoom(row.MAP_ID, GroundBattle, bosses);
        // Its bosses that fell before the server last stopped lie dead again, and rise when they would have.
        foreach (var boss in map.Monsters.Where(IsListedBoss))
            if (Area<BossArea>().KeepDeath(boss))
                risen.Fell(boss);
        return map;
    }

    private static bool IsBossOf(Config_scene_monster boss, Config_zldt row) =>
        boss.SCENE_ID == row.MAP_ID
        && boss.MONSTER_TYPE == BossKind
        && boss.BOSS_SHOW_TYPE == (row.TYPE == SacredVessel ? VesselShowType : SealShowType);

    private static int LuckyLeft(MapInstance map) =>
        map.Monsters.Count(monster => monster.IsAlive && IsLucky(monster.Placement));

    // Entries of the day.

    private CopyEntries EntriesOf(Player player, int type)
    {
        if (!player.CopyEntries.TryGetValue(type, out var entries))
            player.CopyEntries[type] = entries = new();
        return entries;
    }

    private int EntriesLeft(Player player, Config_zldt row)
    {
        var vip = Area<VipArea>().Allowance(player, row.TYPE == HolySeal ? SealVipConstant : VesselVipConstant);
        var entries = EntriesOf(player, row.TYPE);
        return Math.Max(0, row.TIMES + vip + entries.Bought - entries.Used);
    }

    private void SpendEntries(Player player, int type, int count)
    {
        var entries = EntriesOf(player, type);
        entries.Used += count;
        player.Send(
            new S_SYN_INS_TIMES
            {
                PitMsg = new PlayerInsTimesMsg
                {
                    Type = type,
                    Times = entries.Used,
                    BuyTimes = entries.Bought,
                },
            }
        );
    }

    /// <summary>The tokens that a number of entries costs, each by the count of the day's entries used before it.</summary>
    private static int TokensFor(Config_zldt row, int used, int count)
    {
        var prices = InventoryArea.Numbers(row.ITEM_NUM).SelectMany(list => list).ToList();
        if (prices.Count == 0)
            return 0;
        return Enumerable.Range(used, count).Sum(at => prices[Math.Min(at, prices.Count - 1)]);
    }

    /// <summary>
    /// Enters a ground alone from the open world, once the level reaches it, spending one entry (the holy seal: as many
    /// as asked, for a stay as long) and its tokens, the missing ones in diamonds.
    /// </summary>
    private void Enter(Player player, C_ENTER_ZLDT2 request)
    {
        var row = Row(request.ZldtID);
        Refusal.Unless(row is { TYPE: HolySeal or SacredVessel }, GroundRefusals.NoSuchGround);
        Refusal.Unless(player.Map is { IsOpenWorld: true }, TravelRefusals.InCopyMap);
        Refusal.Unless(player.Team is null, BossRefusals.NotAlone);
        player.RequireLevel(row.PLAYER_LEVEL);
        var count = row.TYPE == HolySeal ? request.Hebing : 1;
        var left = EntriesLeft(player, row);
        Refusal.Unless(left > 0, CopyMapArea.NoEntriesLeft);
        Refusal.Unless(count >= 1 && count <= left, GroundRefusals.TooManyEntries);

        var tokens = TokensFor(row, EntriesOf(player, row.TYPE).Used, count);
        var owned = (int)Math.Min(Items.Count(player, row.ITEM_ID), tokens);
        var diamonds = (long)(tokens - owned) * row.DIAMOND;
        player.Require(Currency.Diamond, diamonds);
        if (owned > 0)
            Items.Take(player, row.ITEM_ID, owned);
        if (diamonds > 0)
            player.Take(Currency.Diamond, diamonds);
        SpendEntries(player, row.TYPE, count);

        var map = Ground(row);
        Area<MapArea>().Move(player, map);
        stays[player.Id] = new Stay
        {
            Row = row,
            Map = map,
            EndTime = Seconds + count * StaySeconds(row),
        };
    }

    /// <summary>A holy-seal entry gives its energy at so many seconds a point; a sacred-vessel stay is its seconds.</summary>
    private int StaySeconds(Config_zldt row) =>
        row.TYPE == HolySeal
            ? row.MAX_ENERGY * Math.Max(1, Server.Tables.Constant(EnergySecondsConstant))
            : row.MAX_ENERGY;

    /// <summary>Once the client has loaded the ground, it is told of the stay and the ground's bosses.</summary>
    private void AnswerArrival(Player player)
    {
        if (!stays.TryGetValue(player.Id, out var stay) || stay.Arrived || player.Map != stay.Map)
            return;
        stay.Arrived = true;
        var answer = new S_ENTER_ZLDT
        {
            ZldtID = stay.Row.ZLDT_ID,
            EndTime = stay.EndTime,
            KillNum = player.VesselKills,
            XyBoss = LuckyLeft(stay.Map),
        };
        answer.BossMsg.AddRange(stay.Map.Monsters.Where(IsListedBoss).Select(BossMsgOf));
        player.Send(answer);
    }

    private ZldtBossMsg BossMsgOf(Monster boss)
    {
        var id = boss.Placement.SCENE_MONSTER_ID;
        var died = (int)(boss.DiedAt / 1000 ?? 0);
        return new ZldtBossMsg
        {
            BossID = id,
            Seq = boss.Placement.MONS_SEQ,
            FighterID = boss.FighterId,
            DeadTime = died,
            RevialTime = died == 0 ? 0 : MonsterArea.RisesAt(boss.Placement, boss.DiedAt!.Value) / 1000,
            KillName = Records.LastKillers.GetValueOrDefault(id)?.Name ?? "",
        };
    }

    /// <summary>The bosses of the grounds of a kind, with their last killers, and the day's entries of that kind.</summary>
    private S_REQ_ZLDT_DATA StateOf(Player player, int type)
    {
        var answer = new S_REQ_ZLDT_DATA { Type = type, ReqPlayerID = player.Id };
        foreach (var row in Server.Tables.zldt.list.Where(row => row.TYPE == type))
            answer.BossMsg.AddRange(Ground(row).Monsters.Where(IsListedBoss).Select(BossMsgOf));
        var entries = EntriesOf(player, type);
        answer.PitMsg = new PlayerInsTimesMsg
        {
            Type = type,
            Times = entries.Used,
            BuyTimes = entries.Bought,
        };
        return answer;
    }

    /// <summary>A stay ends with the player's arrival anywhere but its ground.</summary>
    public void OnArrived(Player player, MapInstance map)
    {
        if (stays.TryGetValue(player.Id, out var stay) && stay.Map != map)
            stays.Remove(player.Id);
    }

    // The stay runs out.

    protected internal override void Tick(float seconds)
    {
        TendSprings();
        risen.TellRisen(boss =>
        {
            Area<BossArea>().TellRisen(boss.Placement.SCENE_MONSTER_ID);
            TellGround(boss);
        });
        ranks.TellDue(Now);
        foreach (var (id, stay) in stays.Where(pair => !pair.Value.Over && pair.Value.Arrived).ToList())
        {
            if (Seconds < stay.EndTime || Server.FindPlayer(id) is not { } player || player.Map != stay.Map)
                continue;
            stay.Over = true;
            var result = new BattleResultMsg { IsWin = 1, BattleType = GroundBattle };
            foreach (var (item, count) in stay.Drops)
                result.DetailList.Add(new DropDetailMsg { Id = item, Num = count });
            player.Send(new S_BATTLE_RESULT { ResultMsg = result });
            Server.After(
                SendBackSeconds,
                () =>
                {
                    if (stays.GetValueOrDefault(player.Id) == stay && player.Map == stay.Map)
                        Area<MapArea>().Quit(player);
                }
            );
        }
    }

    private Stay RunningStay(Player player)
    {
        var stay = stays.GetValueOrDefault(player.Id);
        Refusal.Unless(stay is not null && player.Map == stay.Map, GroundRefusals.NotOnGround);
        Refusal.Unless(!stay.Over && Seconds < stay.EndTime, GroundRefusals.StayOver);
        return stay;
    }

    // Purchases on a ground.

    /// <summary>On the holy seal, another entry for another stretch of energy; on the sacred vessel, one more kill.</summary>
    private void Buy(Player player, C_ZLDT_BUY_TIME request)
    {
        if (player.Map is not { } map || !grounds.ContainsValue(map))
            return;
        var stay = RunningStay(player);
        switch (stay.Row.TYPE, request.Type)
        {
            case (HolySeal, EnergyPurchase):
                Refusal.Unless(EntriesLeft(player, stay.Row) > 0, CopyMapArea.NoEntriesLeft);
                SpendEntries(player, HolySeal, 1);
                stay.EndTime += StaySeconds(stay.Row);
                break;
            case (SacredVessel, KillPurchase):
                var prices = InventoryArea.Numbers(Server.Tables.ConstantExt(KillPricesConstant)).SelectMany(l => l);
                var price = prices.ElementAtOrDefault(player.VesselKillsBought);
                Refusal.Unless(price > 0, BossRefusals.NoPurchasesLeft);
                player.Take(Currency.BoundDiamond, price);
                player.SendProperty(BoughtKey, ++player.VesselKillsBought);
                break;
            default:
                throw new Refusal(GroundRefusals.NoSuchGround);
        }

        player.Send(
            new S_ZLDT_BUY_TIME
            {
                ZldtID = stay.Row.ZLDT_ID,
                Type = request.Type,
                EndTime = stay.EndTime,
            }
        );
    }

    // Fighting.

    private int KillLimit(Player player) =>
        (Server.Tables.zldt.list.FirstOrDefault(row => row.TYPE == SacredVessel)?.KILL_MONS_NUM ?? 0)
        + player.VesselKillsBought;

    /// <summary>The sums of the five elements of the seals the player wears.</summary>
    private Dictionary<int, int> FiveElementsOf(Player player)
    {
        var sums = new Dictionary<int, int>();
        foreach (var seal in player.ItemsIn(SealWorn))
        foreach (var pair in InventoryArea.Numbers(Items.Row(seal.ItemID).EFFECT_VALUE2))
            if (pair is [var attribute, var value, ..])
                sums[attribute] = sums.GetValueOrDefault(attribute) + value;
        return sums;
    }

    private bool ReachesNeeds(Player player, Config_monster body)
    {
        var sums = FiveElementsOf(player);
        return FiveElements.All(element =>
            element.Need(body) == 0 || sums.GetValueOrDefault(element.Attribute) >= element.Need(body)
        );
    }

    /// <summary>A holy-seal boss turns away those whose worn seals fall short of its five elements.</summary>
    public bool? MayAttack(Player attacker, IFighter target) =>
        target is Monster { Placement.BOSS_SHOW_TYPE: SealShowType } boss
        && grounds.ContainsValue(boss.Map)
        && !ReachesNeeds(attacker, boss.Body)
            ? false
            : null;

    public bool HandsOutLootOf(Monster monster) => IsListedBoss(monster) && grounds.ContainsValue(monster.Map);

    /// <summary>Those on a boss's ground are told how it stands, with the lucky bosses standing there, as it falls or rises.</summary>
    private void TellGround(Monster boss)
    {
        if (
            grounds.FirstOrDefault(pair => pair.Value == boss.Map).Key is not (> 0 and var id)
            || Row(id) is not { } row
        )
            return;
        var changed = new S_SYN_ZLDT_BOSS_DATA
        {
            ZldtID = row.ZLDT_ID,
            BossMsg = BossMsgOf(boss),
            XyBoss = LuckyLeft(boss.Map),
        };
        foreach (var player in boss.Map.Players)
            player.Send(changed);
    }

    public void OnDamage(IFighter attacker, IFighter target, long amount)
    {
        if (attacker is Player && target is Monster boss && HandsOutLootOf(boss))
            ranks.Changed(boss);
    }

    public void OnKill(Kill kill)
    {
        var boss = kill.Monster;
        if (!HandsOutLootOf(boss))
            return;
        ranks.TellLast(boss);
        var row = Row(grounds.First(pair => pair.Value == boss.Map).Key)!;
        var sceneMonster = boss.Placement.SCENE_MONSTER_ID;
        Records.LastKillers[sceneMonster] = BossKiller.Of(kill.Killer);
        Area<BossArea>().SaveDeath(boss);
        var death = new S_SYN_BOSS_DEAD
        {
            FighterID = boss.FighterId,
            Type = boss.Placement.BOSS_SHOW_TYPE,
            KillerID = kill.Killer.Id,
            SceneMonsterID = sceneMonster,
            RevialTime = MonsterArea.RisesAt(boss.Placement, boss.DiedAt ?? Now),
        };
        foreach (var player in Server.Players)
            player.Send(death);
        risen.Fell(boss);
        TellGround(boss);

        foreach (var player in kill.Fighters)
        {
            if (stays.GetValueOrDefault(player.Id) is not { Over: false } stay || stay.Map != boss.Map)
                continue;
            if (row.TYPE == SacredVessel && !IsLucky(boss.Placement))
            {
                if (player.VesselKills >= KillLimit(player))
                    continue;
                CountVesselKill(player);
            }

            Win(player, stay, boss.Placement);
        }
    }

    private void CountVesselKill(Player player)
    {
        player.SendProperty(KillsKey, ++player.VesselKills);
        player.SendProperty(ProgressKey, ++player.VesselProgress);
    }

    private void Win(Player player, Stay? stay, Config_scene_monster boss)
    {
        Items.Give(player, boss.SHOW_DROP_INFO);
        if (stay is null)
            return;
        foreach (var entry in InventoryArea.Numbers(boss.SHOW_DROP_INFO))
            if (entry is [_, var item, var count, ..])
                stay.Drops[item] = stay.Drops.GetValueOrDefault(item) + count;
    }

    /// <summary>
    /// Clears a standing sacred-vessel boss of a ground the player may enter, for one of the day's kills and a sweep
    /// seal, or diamonds without one.
    /// </summary>
    private void Sweep(Player player, C_SWEEP_ZLDT request)
    {
        var boss = Server.Tables.scene_monster.dict.GetValueOrDefault(request.SceneMonsterID);
        if (boss is not { BOSS_SHOW_TYPE: VesselShowType, MONSTER_TYPE: BossKind } || IsLucky(boss))
            return;
        var row = Server.Tables.zldt.list.Find(row => row.TYPE == SacredVessel && row.MAP_ID == boss.SCENE_ID);
        Refusal.Unless(row is not null, GroundRefusals.NoSuchGround);
        Refusal.Unless(player.VesselKills < KillLimit(player), GroundRefusals.NoKillsLeft);
        player.RequireLevel(row.PLAYER_LEVEL);
        var standing = Ground(row).Monsters.Any(monster => monster.Placement == boss && monster.IsAlive);
        Refusal.Unless(standing, BossRefusals.NotStanding);
        Items.RequireRoom(player, Items.Rewards(player, boss.SHOW_DROP_INFO));
        var seal = Server.Tables.Constant(SweepItemConstant);
        if (Items.Count(player, seal) >= 1)
            Items.Take(player, seal);
        else
            player.Take(Currency.Diamond, Server.Tables.Constant(SweepDiamondsConstant));
        CountVesselKill(player);
        Win(player, null, boss);
        player.Send(BeiliArea.SweepAnswer(boss));
    }
}
