using com.game.data.bean;

namespace Lanternfall.Sandbox;

public sealed partial class Player
{
    /// <summary>The trial points of the guild's ancient trial, spent in its shop.</summary>
    public int TrialPoints { get; set; }

    /// <summary>Goods of the trial shop bought on <see cref="TrialShopDay"/>: shop id to count.</summary>
    public Dictionary<int, int> TrialShopBought { get; set; } = [];

    public int TrialShopDay { get; set; }
}

/// <summary>
/// The guild's ancient trial: three bosses whose health the guild shares, challenged by its members a few times a
/// day for the row's rewards and trial points, and revived by them once they fall; and its shop, whose stock is the
/// guild's and whose daily limits are each member's, with the guild's log of exchanges.
/// </summary>
public sealed class AncientTrialArea : SandboxArea, IWatchesFights, IWatchesMaps
{
    public const int ShopType = 9;
    public const int UsedProperty = 284;
    public const int FightSeconds = 180;

    private const int TrialBattle = 26;

    /// <summary>How long after the fight's end a player still on its map is sent back.</summary>
    private const int SendBackSeconds = 20;

    private const int ChallengesConstant = 2386;

    /// <summary>The extra challenges a day of each VIP level.</summary>
    private const int VipChallengesConstant = 404;
    private const int PointsConstant = 2388;
    private const int LogLength = 50;

    /// <summary>The trials of every guild, by guild id.</summary>
    public sealed class Trials
    {
        public Dictionary<int, GuildTrial> ByGuild { get; set; } = [];
    }

    public sealed class GuildTrial
    {
        /// <summary>Each boss's health, by trial id; a boss not listed is whole.</summary>
        public Dictionary<int, long> Health { get; set; } = [];

        public int Day { get; set; }

        /// <summary>Goods sold today by shop id, from the guild's stock.</summary>
        public Dictionary<int, int> Sold { get; set; } = [];

        public List<GuildShopPointLogMsg> Log { get; set; } = [];
    }

    /// <summary>One member's fight with a trial boss, on a map of its own.</summary>
    public sealed class Fight
    {
        public required Player Player { get; init; }
        public required GuildTrial Trial { get; init; }
        public required Config_yuanzheng Row { get; init; }
        public required Monster Boss { get; init; }
        public int EndTime { get; set; }

        /// <summary>The trial points the challenge earned, and the health the fight took from the boss.</summary>
        public int Points { get; init; }

        public long Damage { get; set; }

        public bool Over { get; set; }
        public bool Told { get; set; }
    }

    private readonly Dictionary<MapInstance, Fight> fights = [];

    /// <summary>The fight on a map, if it is a trial boss's.</summary>
    public Fight? FightOn(MapInstance? map) => map is null ? null : fights.GetValueOrDefault(map);

    protected internal override void Start()
    {
        On<C_GET_GUILD_BOSS_INFO>((player, _) => SendBosses(player));
        On<C_RELIVE_MONSTER>(Revive);
        On<C_ENTER_GUILD_BOSS_TWO>(Challenge);
        On<C_REQ_AROUND_DATA>((player, _) => TellFight(player));
        On<C_GET_GUILD_SHOP_POINT>((player, _) => SendShop(player));
        On<C_GET_GUILD_SHOP_POINT_LOG>((player, _) => SendLog(player));
        On<C_SHOP_EXCHANGE>(Exchange);
    }

    private GuildTrial TrialOf(Player player)
    {
        var guild = Area<GuildArea>().GuildOf(player) ?? throw new Refusal(GuildRefusals.NotInGuild);
        var trials = Server.Accounts.Shared<Trials>().ByGuild;
        if (!trials.TryGetValue(guild.Id, out var trial))
            trials[guild.Id] = trial = new GuildTrial();
        var today = Area<CalendarArea>().Today;
        if (trial.Day != today)
            (trial.Day, trial.Sold) = (today, []);
        return trial;
    }

    private Config_yuanzheng Row(int yzId) =>
        Server.Tables.yuanzheng.dict.GetValueOrDefault(yzId) ?? throw new Refusal(TrialRefusals.NoSuchTrialBoss);

    /// <summary>The boss that stands for a trial row: the first scene monster it names.</summary>
    private Config_scene_monster? BossOf(Config_yuanzheng row) =>
        InventoryArea.Numbers(row.SCENE_MONSTER_ID ?? "").FirstOrDefault() is [var id, ..]
            ? Server.Tables.scene_monster.dict.GetValueOrDefault(id)
            : null;

    private long FullHealth(Config_yuanzheng row) =>
        BossOf(row) is { } boss ? Server.Tables.monster.dict.GetValueOrDefault(boss.MONSTER_ID)?.HP ?? 0 : 0;

    private long HealthOf(GuildTrial trial, Config_yuanzheng row) =>
        trial.Health.TryGetValue(row.YZ_ID, out var hp) ? hp : FullHealth(row);

    private void SendBosses(Player player)
    {
        var trial = TrialOf(player);
        var info = new S_GET_GUILD_BOSS_INFO();
        foreach (var row in Server.Tables.yuanzheng.list)
            info.GuildBossHpInfo.Add(
                new MonsterInfoMsg
                {
                    YzID = row.YZ_ID,
                    MonsterID = BossOf(row)?.SCENE_MONSTER_ID ?? 0,
                    Hp = HealthOf(trial, row),
                }
            );
        player.Send(info);
    }

    /// <summary>A fallen boss rises whole for the whole guild.</summary>
    private void Revive(Player player, C_RELIVE_MONSTER request)
    {
        var trial = TrialOf(player);
        var row = Row(request.YzID);
        Refusal.Unless(HealthOf(trial, row) < 1, TrialRefusals.TrialBossAlive);
        trial.Health.Remove(row.YZ_ID);
        player.Send(new S_RELIVE_MONSTER { State = 1, YzID = row.YZ_ID });
    }

    /// <summary>
    /// A challenge of a standing boss from the open world, while the day's challenges last: it is counted, its rewards
    /// and trial points are given, and the member goes to fight it.
    /// </summary>
    private void Challenge(Player player, C_ENTER_GUILD_BOSS_TWO request)
    {
        var trial = TrialOf(player);
        var row = Row(request.YzID);
        Refusal.Unless(player.Map is { IsOpenWorld: true }, TravelRefusals.InCopyMap);
        Refusal.Unless(HealthOf(trial, row) > 0, TrialRefusals.TrialBossFallen);
        Refusal.Unless(player.Daily.GuildBossNum < Allowed(player), TrialRefusals.NoChallengesLeft);
        var rewards = Server.Items.Rewards(player, row.REWARD_INFO ?? []);
        Server.Items.RequireRoom(player, rewards);

        player.Daily.GuildBossNum++;
        player.SendProperty(UsedProperty, player.Daily.GuildBossNum);
        Server.Items.Give(player, rewards);
        var points = Math.Max(0, Server.Tables.Constant(PointsConstant)) * Math.Max(1, row.MODE);
        player.TrialPoints += points;
        SendBosses(player);
        SendShop(player);
        StartFight(player, trial, row, points);
    }

    /// <summary>The day's challenges: the same for every member, and more for a VIP level that adds some.</summary>
    public int Allowed(Player player) =>
        Math.Max(0, Server.Tables.Constant(ChallengesConstant))
        + Area<VipArea>().Allowance(player, VipChallengesConstant);

    /// <summary>
    /// Takes the member to a map of the boss's own, where the boss stands with the health the guild left it; the fight
    /// lasts its seconds.
    /// </summary>
    private void StartFight(Player player, GuildTrial trial, Config_yuanzheng row, int points)
    {
        if (BossOf(row) is not { } placement || player.Map is not { IsOpenWorld: true })
            return;
        var map = Area<MapArea>().Open(placement.SCENE_ID, 0, TrialBattle);
        var boss = Area<MonsterArea>().SpawnAll(map, placement).First();
        boss.Hp = Math.Min(boss.MaxHp, HealthOf(trial, row));
        var end = (int)(Server.Now / 1000) + FightSeconds;
        fights[map] = new Fight
        {
            Player = player,
            Trial = trial,
            Row = row,
            Boss = boss,
            EndTime = end,
            Points = points,
        };
        Area<MapArea>().Move(player, map);
    }

    /// <summary>Once the member has loaded the boss's hall, the fight is told, with its end.</summary>
    private void TellFight(Player player)
    {
        if (FightOn(player.Map) is not { Told: false } fight || fight.Player != player)
            return;
        fight.Told = true;
        player.Send(new S_ENTER_GUILD_BOSS_TWO { YzID = fight.Row.YZ_ID, EndTime = fight.EndTime });
    }

    /// <summary>
    /// Every blow at a trial boss comes off the health that the whole guild shares, and the boss in each hall has no
    /// more than that left: members fighting it at once in halls of their own wear down one boss, which falls to the
    /// blow that takes its last health. The members in the other halls see their boss lose what the blow took.
    /// </summary>
    public void OnDamage(IFighter attacker, IFighter target, long amount)
    {
        if (target is not Monster boss || FightOn(boss.Map) is not { } fight || boss != fight.Boss)
            return;
        var before = HealthOf(fight.Trial, fight.Row);
        var after = Math.Max(0, before - amount);
        fight.Trial.Health[fight.Row.YZ_ID] = after;
        fight.Damage += Math.Min(before, amount);
        boss.Hp = Math.Min(boss.Hp, after);
        LowerInOtherHalls(fight, after);
    }

    /// <summary>
    /// The boss in the other members' halls drops to the health the guild has left it, before their eyes. A blow that
    /// fells it ends those fights instead.
    /// </summary>
    private void LowerInOtherHalls(Fight fight, long health)
    {
        if (health < 1)
            return;
        foreach (var other in fights.Values.Where(other => other != fight && !other.Over && other.Trial == fight.Trial))
        {
            if (other.Row != fight.Row || other.Boss.Hp <= health)
                continue;
            other.Boss.Hp = health;
            var news = new S_SYN_FIGHTER_HP
            {
                TargetID = other.Boss.FighterId,
                FighterID = other.Boss.FighterId,
                Hp = health,
                MaxHp = other.Boss.MaxHp,
            };
            Area<ViewArea>().Tell(other.Boss.Map, other.Boss.FighterId, news);
        }
    }

    /// <summary>
    /// The one who fells a trial boss wins its kill rewards; the fight is over, and so is every other member's fight
    /// against the same boss, which has fallen for the whole guild.
    /// </summary>
    public void OnKill(Kill kill)
    {
        if (FightOn(kill.Monster.Map) is not { Over: false } fight || kill.Monster != fight.Boss)
            return;
        fight.Trial.Health[fight.Row.YZ_ID] = 0;
        Server.Items.Give(kill.Killer, Server.Items.Rewards(kill.Killer, fight.Row.REWARD_INFO_KILL ?? []));
        End(fight, won: true);
        foreach (
            var other in fights
                .Values.Where(other => !other.Over && other.Trial == fight.Trial && other.Row == fight.Row)
                .ToList()
        )
        {
            Area<MonsterArea>().Remove(other.Boss);
            End(other, won: false);
        }
    }

    private void End(Fight fight, bool won)
    {
        fight.Over = true;
        fight.Player.Send(
            new S_BATTLE_RESULT
            {
                ResultMsg = new BattleResultMsg
                {
                    IsWin = won ? 1 : 0,
                    BattleType = TrialBattle,
                    YzID = fight.Row.YZ_ID,
                    KillState = won ? 1 : 0,
                    BossID = fight.Boss.Placement.SCENE_MONSTER_ID,
                    BossHp = fight.Damage,
                    SlPoing = fight.Points,
                },
            }
        );
        var map = fight.Boss.Map;
        Server.After(
            SendBackSeconds,
            () =>
            {
                if (fight.Player.Map == map)
                    Area<MapArea>().Quit(fight.Player);
            }
        );
    }

    protected internal override void Tick(float seconds)
    {
        foreach (var fight in fights.Values.Where(fight => !fight.Over && Server.Now / 1000 >= fight.EndTime).ToList())
            End(fight, won: false);
    }

    public void OnMapClosed(MapInstance map) => fights.Remove(map);

    private IEnumerable<Config_exchange_shop> ShopRows() =>
        Server.Tables.exchange_shop.list.Where(row => row.TYPE == ShopType && row.SHOW_LEVEL == 999);

    private Dictionary<int, int> BoughtToday(Player player)
    {
        var today = Area<CalendarArea>().Today;
        if (player.TrialShopDay != today)
            (player.TrialShopDay, player.TrialShopBought) = (today, []);
        return player.TrialShopBought;
    }

    /// <summary>
    /// The member's trial points and his guild's goods. The morning refresh asks every player in the game: one without
    /// a guild is told the points that stay his and the goods at their full stock, which only a member may buy (the
    /// shop's pad takes an answer without goods for a fault).
    /// </summary>
    private void SendShop(Player player)
    {
        var shop = new S_GET_GUILD_SHOP_POINT { SlPoint = player.TrialPoints };
        var sold = Area<GuildArea>().GuildOf(player) is null ? [] : TrialOf(player).Sold;
        var bought = BoughtToday(player);
        foreach (var row in ShopRows())
            shop.GuildShopPointMsgList.Add(
                new GuildShopPointMsg
                {
                    ShopID = row.SHOP_ID,
                    StockNum = row.STOCK_MAX_NUM - sold.GetValueOrDefault(row.SHOP_ID),
                    NewNum = bought.GetValueOrDefault(row.SHOP_ID),
                }
            );
        player.Send(shop);
    }

    private void SendLog(Player player) =>
        player.Send(new S_GET_GUILD_SHOP_POINT_LOG { GuildShopPointLogList = { TrialOf(player).Log } });

    /// <summary>Goods of the trial shop for trial points, within the guild's stock and the member's daily limit.</summary>
    private void Exchange(Player player, C_SHOP_EXCHANGE request)
    {
        if (Server.Tables.exchange_shop.dict.GetValueOrDefault(request.ShopID) is not { TYPE: ShopType } row)
            return;

        var trial = TrialOf(player);
        var bought = BoughtToday(player);
        Refusal.Unless(request.Num is >= 1 and <= 999, ShopRefusals.BadAmount);
        Refusal.Unless(bought.GetValueOrDefault(row.SHOP_ID) + request.Num <= row.LIMIT_NUM, ShopRefusals.LimitReached);
        Refusal.Unless(
            row.INFINITE == 1 || trial.Sold.GetValueOrDefault(row.SHOP_ID) + request.Num <= row.STOCK_MAX_NUM,
            ShopRefusals.OutOfStock
        );
        var price = InventoryArea.Numbers(row.COST_CURRENCY ?? "").FirstOrDefault() is [_, var each, ..] ? each : 0;
        Refusal.Unless(price > 0, ShopRefusals.NotOnSale);
        var cost = (long)price * request.Num;
        Refusal.Unless(player.TrialPoints >= cost, TrialRefusals.NotEnoughTrialPoints);
        var gives = InventoryArea.Numbers(row.GET_ITEM_INFO ?? "").FirstOrDefault() ?? [];
        Refusal.Unless(gives.Count >= 3, ShopRefusals.NotOnSale);
        List<Goods> goods = [new(gives[1], (int)Math.Min((long)gives[2] * request.Num, int.MaxValue))];
        Server.Items.RequireRoom(player, goods);

        player.TrialPoints -= (int)cost;
        bought[row.SHOP_ID] = bought.GetValueOrDefault(row.SHOP_ID) + request.Num;
        trial.Sold[row.SHOP_ID] = trial.Sold.GetValueOrDefault(row.SHOP_ID) + request.Num;
        trial.Log.Insert(
            0,
            new GuildShopPointLogMsg
            {
                ShopID = row.SHOP_ID,
                Num = request.Num,
                Name = player.Name,
                Time = (int)(Server.Now / 1000),
            }
        );
        if (trial.Log.Count > LogLength)
            trial.Log.RemoveRange(LogLength, trial.Log.Count - LogLength);
        Server.Items.Give(player, goods);
        player.Send(new S_SHOP_EXCHANGE { ShopID = row.SHOP_ID, NewNum = bought[row.SHOP_ID] });
        SendShop(player);
    }
}
