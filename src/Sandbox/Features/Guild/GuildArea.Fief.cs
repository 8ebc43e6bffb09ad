using com.game.data.bean;

namespace Lanternfall.Sandbox;

// The guild fief: each guild's own copy of map 8400, open while the feast or the boss's slot runs. Members sign up
// for the feast and earn experience and contribution while they stay; the guilds are ranked by their feast points.
// In its slot the fief's boss comes, and the damage dealt to it ranks the players and the guilds.
public sealed partial class GuildArea
{
    public const int FiefMap = 8400;
    public const int FiefBoss = 840001;
    private const int FeastBattle = 28;
    private const int FirstBossSlot = 86;
    private const int SecondBossSlot = 85;
    private const float FeastTickSeconds = 10;
    private const int FeastExp = 500;
    private const int FeastPoints = 5;
    private const int BossRewardsConstant = 329;

    private readonly Dictionary<int, Fief> fiefs = [];
    private float sinceFeastTick;

    private void StartFief()
    {
        On<C_ENTER_GUILDFIEF>((player, _) => EnterFief(player));
        On<C_SIGN_GUILD_FIEF>((player, _) => SignFeast(player));
        On<C_GET_GUILD_FIEF_RANK>((player, _) => player.Send(FeastRanking()));
        On<C_GET_GUILDFIEF_BOSS_RANK>((player, request) => SendBossRank(player, request.Type));
        On<C_REQ_AROUND_DATA>((player, _) => GreetInFief(player));
    }

    /// <summary>
    /// Once his client has loaded the fief, a member is told who signed up for the feast. While the feast runs he is
    /// also told what he has earned at it today and where his guild stands: that brings up the feast's guide, whose
    /// button is the way to sign up.
    /// </summary>
    private void GreetInFief(Player player)
    {
        if (FiefOn(player.Map) is not { } fief || !fief.Arriving.Remove(player.Id) || GuildOf(player) is not { } guild)
            return;
        player.Send(new S_ENTER_GUILDFIEF { PlayerIDList = { SignedToday(guild) } });
        if (FeastRunsNow())
        {
            TellFeastGains(player);
            player.Send(StandingOf(guild));
        }

        if (fief.Map.Monsters.Any(IsFiefBoss))
            SendBossRanks(player);
    }

    /// <summary>What the member has earned at the feast today; it brings up the feast's guide.</summary>
    private static void TellFeastGains(Player player) =>
        player.Send(new S_FRESH_GUILD_FIEF_REWARD { Exp = player.FeastExpToday, Point = player.FeastPointsToday });

    private static bool IsFiefBoss(Monster monster) => monster.Placement.SCENE_MONSTER_ID == FiefBoss;

    /// <summary>
    /// Both damage rankings of the fief's boss, unasked: they turn the fief's guide to the boss's ranks, which then
    /// asks for them itself while it shows.
    /// </summary>
    private void SendBossRanks(Player player)
    {
        SendBossRank(player, 1);
        SendBossRank(player, 2);
    }

    /// <summary>The guild's place among today's feasts and its feast points (the caller has begun the day's feast).</summary>
    private S_SYN_GUILD_FIEF_DATA StandingOf(Guild guild) =>
        new()
        {
            Rank = FeastRanking().Rank.FirstOrDefault(row => row.GuildName == guild.Name)?.Rank ?? 0,
            SuccNum = guild.FeastPoints,
        };

    private bool BossSlotRunsNow() =>
        ((int[])[FirstBossSlot, SecondBossSlot]).Any(id =>
            Server.Tables.daily_activity.dict.GetValueOrDefault(id) is { } row && IsRunningNow(row)
        );

    /// <summary>
    /// Whether the feast, or else a slot of the boss, is open for the member now: his level, the server's day, the
    /// weekday and the time, as the guild's activities show them to him.
    /// </summary>
    private bool FiefOpenFor(Player player) =>
        ((int[])[FeastActivity, FirstBossSlot, SecondBossSlot]).Any(id => OpenUpToItsTopLevel(player, id));

    /// <summary>Whether an activity of the fief is open for the member now, and he is not above its top level.</summary>
    private bool OpenUpToItsTopLevel(Player player, int activityId) =>
        Area<ActivePointsArea>().IsOpen(player, activityId)
        && Server.Tables.daily_activity.dict[activityId] is var row
        && player.Level <= Math.Max(row.LEVEL, row.LEVEL_MAX);

    private Fief? FiefOn(MapInstance? map) => map is null ? null : fiefs.Values.FirstOrDefault(fief => fief.Map == map);

    /// <summary>A member goes to his guild's fief while the feast or the boss's slot is open for him.</summary>
    private void EnterFief(Player player)
    {
        var (guild, _) = Membership(player);
        Refusal.Unless(FiefOpenFor(player), GuildRefusals.NotOpenNow);
        Refusal.Unless(player.Map?.CopyRun is not { IsOver: false }, CopyMapArea.AlreadyInside);
        if (!fiefs.TryGetValue(guild.Id, out var fief) || !Area<MapArea>().Maps.Contains(fief.Map))
            fiefs[guild.Id] = fief = new Fief(guild.Id, Area<MapArea>().Open(FiefMap, 0, FeastBattle));
        if (player.Map != fief.Map)
        {
            fief.Arriving.Add(player.Id);
            Area<MapArea>().Move(player, fief.Map);
        }
        else
            player.Send(new S_ENTER_GUILDFIEF { PlayerIDList = { SignedToday(guild) } });
        SummonBoss(fief);
    }

    private List<long> SignedToday(Guild guild)
    {
        var today = Area<CalendarArea>().Today;
        if (guild.FeastDay != today)
            (guild.FeastDay, guild.FeastPoints) = (today, 0);
        if (guild.FeastDay == today && guild.FeastSigned.Count > 0 && guild.FeastSignedDay != today)
            guild.FeastSigned.Clear();
        guild.FeastSignedDay = today;
        return guild.FeastSigned;
    }

    /// <summary>A member in the fief signs up for the feast, while it is open for him.</summary>
    private void SignFeast(Player player)
    {
        var (guild, _) = Membership(player);
        Refusal.Unless(OpenUpToItsTopLevel(player, FeastActivity), GuildRefusals.NotOpenNow);
        Refusal.Unless(FiefOn(player.Map)?.GuildId == guild.Id, GuildRefusals.NotAtFief);
        var signed = SignedToday(guild);
        if (!signed.Contains(player.Id))
            signed.Add(player.Id);
        Tell(guild, new S_SIGN_GUILD_FIEF { PlayerIDList = { signed } });
    }

    /// <summary>The guilds by today's feast points.</summary>
    private S_GET_GUILD_FIEF_RANK FeastRanking()
    {
        var today = Area<CalendarArea>().Today;
        var ranking = new S_GET_GUILD_FIEF_RANK();
        var place = 0;
        foreach (
            var guild in Book
                .Guilds.Where(guild => guild.FeastDay == today && guild.FeastPoints > 0)
                .OrderByDescending(guild => guild.FeastPoints)
        )
            ranking.Rank.Add(
                new BaseRankMsg
                {
                    Rank = ++place,
                    GuildName = guild.Name,
                    Value = guild.FeastPoints,
                }
            );
        return ranking;
    }

    /// <summary>Every ten seconds of the feast, each signed member in the fief earns experience and contribution.</summary>
    private void TickFief(float seconds)
    {
        foreach (var (guildId, fief) in fiefs.ToList())
        {
            if (!Area<MapArea>().Maps.Contains(fief.Map))
            {
                fiefs.Remove(guildId);
                continue;
            }

            SummonBoss(fief);
            SendBossAway(fief);
        }

        sinceFeastTick += seconds;
        if (sinceFeastTick < FeastTickSeconds || !FeastRunsNow())
            return;
        sinceFeastTick = 0;
        foreach (var fief in fiefs.Values)
        {
            if (Book.Guilds.Find(guild => guild.Id == fief.GuildId) is not { } guild)
                continue;
            var signed = SignedToday(guild);
            var earned = false;
            // The gains turn the fief's guide to the feast's: while the behemoth is in the fief its ranks keep the
            // guide, and the first gains after it has gone bring the feast's back with all that was earned meanwhile.
            var behemothHere = fief.Map.Monsters.Any(IsFiefBoss);
            foreach (var player in fief.Map.Players.Where(player => signed.Contains(player.Id)))
            {
                Items.Give(player, $"0,2,{FeastExp};0,22,{FeastPoints}");
                player.FeastExpToday += FeastExp;
                player.FeastPointsToday += FeastPoints;
                // The guide shows what the member has earned at the feast today, not the last gift alone.
                if (!behemothHere)
                    TellFeastGains(player);
                guild.FeastPoints += FeastPoints;
                earned = true;
            }

            if (earned)
                fief.Map.Broadcast(StandingOf(guild));

            // So are the members not signed up, with its sign-up.
            if (!behemothHere)
                foreach (
                    var player in fief.Map.Players.Where(player =>
                        !signed.Contains(player.Id) && !fief.Arriving.Contains(player.Id)
                    )
                )
                    TellFeastGains(player);
        }
    }

    /// <summary>The boss comes once in each of its slots, to each fief that is open then.</summary>
    private void SummonBoss(Fief fief)
    {
        if (!BossSlotRunsNow())
            return;
        var slot = $"{Area<CalendarArea>().Today}:{(int)(Now / 60_000 % (24 * 60)) / 60}";
        if (fief.BossSlot == slot || !Server.Tables.scene_monster.dict.TryGetValue(FiefBoss, out var row))
            return;
        fief.BossSlot = slot;
        if (rankedSlot != slot)
        {
            rankedSlot = slot;
            bossDamage.Clear();
            guildBossDamage.Clear();
        }

        Area<MonsterArea>().SpawnAll(fief.Map, row);
        // The members whose clients are still loading the fief are told on arrival.
        foreach (var player in fief.Map.Players.Where(player => !fief.Arriving.Contains(player.Id)))
            SendBossRanks(player);
    }

    /// <summary>Once its slot is over the boss leaves the fief, as its bar on the main screen runs out.</summary>
    private void SendBossAway(Fief fief)
    {
        if (BossSlotRunsNow())
            return;
        foreach (var boss in fief.Map.Monsters.Where(IsFiefBoss).ToList())
            Area<MonsterArea>().Remove(boss);
    }

    /// <summary>Damage to the fief's boss ranks its dealer and his guild.</summary>
    private void CountFiefDamage(Player player, Monster monster, long amount)
    {
        if (monster.Placement.SCENE_MONSTER_ID != FiefBoss || FiefOn(monster.Map) is null)
            return;
        bossDamage[player.Id] = bossDamage.GetValueOrDefault(player.Id) + amount;
        if (GuildOf(player) is { } guild)
            guildBossDamage[guild.Id] = guildBossDamage.GetValueOrDefault(guild.Id) + amount;
    }

    private string rankedSlot = "";
    private readonly Dictionary<long, long> bossDamage = [];
    private readonly Dictionary<int, long> guildBossDamage = [];

    /// <summary>The fief boss felled: every member in the fief is rewarded.</summary>
    private void OnFiefBossKilled(Kill kill)
    {
        if (kill.Monster.Placement.SCENE_MONSTER_ID != FiefBoss || FiefOn(kill.Monster.Map) is not { } fief)
            return;

        // The boss's rewards: its currencies go to every member in the fief, its items to the guild's auction.
        var rewards = InventoryArea.Numbers(
            Server.Tables.common_constant_ext.list.Find(row => row.KEY == BossRewardsConstant)?.VALUE ?? ""
        );
        var currencies = string.Join(
            ';',
            rewards.Where(entry => entry is [ItemEntryKind.Currency, _, _, ..]).Select(entry => string.Join(",", entry))
        );
        var spoils = rewards.Where(entry => entry is [ItemEntryKind.Item, _, > 0, ..]).ToList();
        var auction = Area<AuctionArea>();
        foreach (var entry in spoils)
            auction.Consign(entry[1], entry[2], fief.GuildId);

        var result = new BattleResultMsg
        {
            IsWin = 1,
            BattleType = FeastBattle,
            OtherRewards = string.Concat(spoils.Select(entry => $"{entry[1]},{entry[2]};")),
        };
        foreach (var player in fief.Map.Players)
        {
            Items.Give(player, currencies);
            player.Send(new S_BATTLE_RESULT { ResultMsg = result });
        }

        // The guild's chat tells its members that the behemoth fell, with the three guilds that dealt it the most.
        var podium = guildBossDamage
            .OrderByDescending(pair => pair.Value)
            .Take(3)
            .Select(pair => Book.Guilds.Find(guild => guild.Id == pair.Key)?.Name ?? "");
        if (Book.Guilds.Find(guild => guild.Id == fief.GuildId) is { } owner)
            Tell(
                owner,
                new S_SEND_CHAT
                {
                    ChatType = (int)ChatChannel.Clan,
                    SendPlayerType = BossEndSender,
                    Content = string.Join(",", podium),
                }
            );
    }

    /// <summary>The sender of the guild boss's end line, whose client words it with the guilds' ranks it carries.</summary>
    private const int BossEndSender = 910;

    /// <summary>The players' (1) or the guilds' (2) damage ranking of the fief's boss, with the asker's own line.</summary>
    private void SendBossRank(Player player, int type)
    {
        var answer = new S_GET_GUILDFIEF_BOSS_RANK { Type = type };
        var rows =
            type == 1
                ? bossDamage.Select(pair => (Name: Server.FindPlayer(pair.Key)?.Name ?? "", Id: pair.Key, pair.Value))
                : guildBossDamage.Select(pair =>
                    (Name: Book.Guilds.Find(guild => guild.Id == pair.Key)?.Name ?? "", Id: (long)pair.Key, pair.Value)
                );
        var own = type == 1 ? player.Id : GuildOf(player)?.Id ?? -1;
        var place = 0;
        foreach (var (name, id, value) in rows.OrderByDescending(row => row.Value))
        {
            answer.GuildfiefBossRankMsg.Add(
                new GuildfiefBossRankMsg
                {
                    Name = name,
                    Value = value,
                    Rank = ++place,
                }
            );
            if (id == own)
                (answer.SelfRank, answer.Value) = (place, value);
        }

        player.Send(answer);
    }
}

/// <summary>A guild's fief open now: its map, and the boss slot it has seen.</summary>
public sealed class Fief(int guildId, MapInstance map)
{
    public int GuildId { get; } = guildId;

    public MapInstance Map { get; } = map;

    public string BossSlot { get; set; } = "";

    /// <summary>Members whose clients are still loading the fief.</summary>
    public HashSet<long> Arriving { get; } = [];
}

public sealed partial class Player
{
    /// <summary>The experience and contribution the player has earned at the guild feast today.</summary>
    public int FeastExpToday { get; set; }

    public int FeastPointsToday { get; set; }
}
