using com.game.data.bean;

namespace Lanternfall.Sandbox;

/// <summary>
/// The field bosses and the single bosses: the world bosses' deaths, killers, damage ranks, drop log and rewards while
/// the day's challenges last, their revival with a sigil, the single bosses' halls with their entries and rest, the
/// kill-count rewards, and the first kills of the server, whose own rewards each player claims once.
/// </summary>
public sealed class BossArea : SandboxArea, IWatchesFights, IWatchesMaps, IResetsDaily, IGatesCopyMaps
{
    public const int WorldBossType = 3;
    public const int WorldBossMonster = 10;
    public const int SingleBossCopy = 19;
    public const int SigilItem = 145325;

    private const int WorldChallengesConstant = 2577;
    private const int WorldKillsConstant = 520;
    private const int SingleKillsConstant = 519;
    private const int WorldRewardType = 1301;
    private const int SingleRewardType = 1304;
    private const int CopyBossKind = 8;
    private const int WorldDeath = 2;
    private const int WorldRevival = 1;
    private const int ItemEntry = 6;
    private const int RankRows = 10;
    private const int LogRows = 50;

    /// <summary>Spent challenges that come back each day, and the wait before each does.</summary>
    private const int RestoredADay = 2;
    private const long RestoreWait = 3_600_000;

    private const int WorldUsedKey = 282;
    private const int WorldKillsKey = 95;
    private const int SingleKillsKey = 99;
    private const int OpenedSinglesKey = 286;
    private const int RestoreAtKey = 287;
    private const int RestoredKey = 291;

    /// <summary>The bosses whose damage rank changed since it was last told.</summary>
    private readonly HashSet<Monster> rankChanged = [];
    private long rankToldAt;
    private const long RankInterval = 1000;

    private InventoryArea Items => Server.Items;

    private BossRecords Records => Server.Accounts.Shared<BossRecords>();

    private int Seconds => (int)(Now / 1000);

    private int WorldChallenges => Server.Tables.Constant(WorldChallengesConstant);

    public static bool IsWorldBoss(Config_scene_monster row) =>
        row is { MONSTER_TYPE: WorldBossMonster, TYPE: WorldBossType };

    protected internal override void Start()
    {
        On<C_MONSTER_DEAD_TIME>((player, _) => player.Send(DeadTimes()));
        On<C_REQ_WORLD_BOSS_DATA>((player, _) => player.Send(Killers()));
        On<C_KILL_BOSS_PLAYERS>((player, request) => player.Send(KillLog(request.Type)));
        On<C_RELIVE_BOSS>(Revive);
        On<C_ADD_WORLD_BOSS_NUM>((player, _) => TakeBackChallenge(player));
        On<C_GET_BOSS_FRIST_KILL_INFO>((player, _) => player.Send(FirstKills(player)));
        On<C_RECEIVE_BOSS_FIRST_KILL_REWARD>(ClaimFirstKill);
        On<C_RECEIVE_COMMON_REWARD>(ClaimMilestone);
        On<C_GET_COMMON_REWARD_STATE>(AnswerRewardState);
    }

    protected internal override void OnEntered(Player player)
    {
        player.SendProperty(WorldUsedKey, player.WorldBossUsed, atLogin: true);
        player.SendProperty(RestoredKey, player.WorldBossRestored, atLogin: true);
        player.SendProperty(RestoreAtKey, player.WorldBossRestoreAt, atLogin: true);
        player.SendProperty(WorldKillsKey, player.WorldBossKills, atLogin: true);
        player.SendProperty(SingleKillsKey, player.SingleBossKills, atLogin: true);
        player.SendProperty(OpenedSinglesKey, 0, string.Join(',', player.OpenedSingleBosses), atLogin: true);
        player.Send(MilestonesOf(player, WorldRewardType));
        player.Send(MilestonesOf(player, SingleRewardType));
    }

    public void OnNewDay(Player player)
    {
        (player.WorldBossUsed, player.WorldBossRestored, player.WorldBossRestoreAt) = (0, 0, 0);
        player.SendProperty(WorldUsedKey, 0);
        player.SendProperty(RestoredKey, 0);
    }

    private IEnumerable<Monster> WorldBosses =>
        Area<MapArea>()
            .Maps.Where(map => map.IsOpenWorld)
            .SelectMany(map => map.Monsters)
            .Where(monster => IsWorldBoss(monster.Placement));

    /// <summary>Every world boss of the running maps, with the second of its death; 0 for one alive.</summary>
    private S_MONSTER_DEAD_TIME DeadTimes()
    {
        var answer = new S_MONSTER_DEAD_TIME();
        foreach (var boss in WorldBosses)
            answer.BossDeadTimeList.Add(
                new BossDeadTimeMsg
                {
                    SceneMonsterID = boss.Placement.SCENE_MONSTER_ID,
                    DeadTime = (int)(boss.DiedAt / 1000 ?? 0),
                }
            );
        return answer;
    }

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

    /// <summary>The world bosses' kills, the latest first; there are no dream bosses on this server.</summary>
    private S_KILL_BOSS_PLAYERS KillLog(int type)
    {
        var answer = new S_KILL_BOSS_PLAYERS { Type = type };
        if (type != 1)
            return answer;
        foreach (var kill in Enumerable.Reverse(Records.Log))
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
        if (attacker is Player && target is Monster boss && IsWorldBoss(boss.Placement))
            rankChanged.Add(boss);
    }

    /// <summary>Tells the players who fight each boss its damage rank, at most once a second.</summary>
    protected internal override void Tick(float seconds)
    {
        if (rankChanged.Count == 0 || Now - rankToldAt < RankInterval)
            return;
        rankToldAt = Now;
        foreach (var boss in rankChanged)
            TellRank(boss);
        rankChanged.Clear();
    }

    private void TellRank(Monster boss)
    {
        var ranked = boss
            .DamageTaken.Where(share => share.Key.Map == boss.Map)
            .OrderByDescending(share => share.Value)
            .ToList();
        var rows = ranked
            .Take(RankRows)
            .Select(
                (share, i) =>
                    new BossDmgRankMsg
                    {
                        Rank = i + 1,
                        Dmg = share.Value,
                        PlayerName = share.Key.Name,
                        DmgPlayerID = share.Key.Id,
                        TeamID = share.Key.Team?.Id ?? 0,
                    }
            )
            .ToList();
        for (var i = 0; i < ranked.Count; i++)
        {
            var (player, damage) = (ranked[i].Key, ranked[i].Value);
            var rank = new S_REFRESH_BOSS_DMG_RANK2
            {
                MyRank = i + 1,
                MyDmg = damage,
                MonsterID = boss.Placement.SCENE_MONSTER_ID,
            };
            rank.RankMsg.AddRange(rows);
            player.Send(rank);
        }
    }

    public void OnKill(Kill kill)
    {
        var row = kill.Monster.Placement;
        if (IsWorldBoss(row))
            WorldBossFell(kill);
        else if (row.MONSTER_TYPE == CopyBossKind && kill.Monster.Map.CopyRun?.Row.TYPE == SingleBossCopy)
            SingleBossFell(kill);
    }

    private void WorldBossFell(Kill kill)
    {
        var boss = kill.Monster;
        var id = boss.Placement.SCENE_MONSTER_ID;
        TellRank(boss);
        rankChanged.Remove(boss);
        Records.LastKillers[id] = KillerOf(kill.Killer);
        var death = new S_SYN_BOSS_DEAD
        {
            FighterID = boss.FighterId,
            Type = WorldDeath,
            KillerID = kill.Killer.Id,
            SceneMonsterID = id,
            RevialTime = (boss.DiedAt ?? Now) + boss.Placement.RELIVE_TIME,
        };
        foreach (var player in Server.Players)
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
            if (player.WorldBossUsed >= WorldChallenges)
                continue;
            SpendChallenge(player);
            player.SendProperty(WorldKillsKey, ++player.WorldBossKills);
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

        Records.Log.Add(log);
        if (Records.Log.Count > LogRows)
            Records.Log.RemoveAt(0);
        FirstKill(id, kill.Killer);
    }

    /// <summary>A challenge is spent; the first one spent today starts the wait for one to come back.</summary>
    private void SpendChallenge(Player player)
    {
        player.SendProperty(WorldUsedKey, ++player.WorldBossUsed);
        if (player.WorldBossRestoreAt == 0 && player.WorldBossRestored < RestoredADay)
        {
            player.WorldBossRestoreAt = Now + RestoreWait;
            player.SendProperty(RestoreAtKey, player.WorldBossRestoreAt);
        }
    }

    private void TakeBackChallenge(Player player)
    {
        Refusal.Unless(
            player.WorldBossRestoreAt > 0 && Now >= player.WorldBossRestoreAt && player.WorldBossUsed > 0,
            BossRefusals.NotYet
        );
        Refusal.Unless(player.WorldBossRestored < RestoredADay, BossRefusals.AlreadyClaimed);
        player.WorldBossUsed--;
        player.WorldBossRestored++;
        player.WorldBossRestoreAt =
            player.WorldBossUsed > 0 && player.WorldBossRestored < RestoredADay ? Now + RestoreWait : 0;
        player.SendProperty(RestoredKey, player.WorldBossRestored);
        player.SendProperty(RestoreAtKey, player.WorldBossRestoreAt);
        player.SendProperty(WorldUsedKey, player.WorldBossUsed);
    }

    private void SingleBossFell(Kill kill)
    {
        foreach (var player in kill.Fighters)
            player.SendProperty(SingleKillsKey, ++player.SingleBossKills);
        FirstKill(kill.Monster.Placement.SCENE_MONSTER_ID, kill.Killer);
    }

    /// <summary>The server's first kill of a boss: its first killer wins the first-kill reward, once and for all.</summary>
    private void FirstKill(int boss, Player killer)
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

    private static BossKiller KillerOf(Player player) =>
        new()
        {
            PlayerId = player.Id,
            Name = player.Name,
            Level = player.Level,
            Career = player.Career,
            Gender = player.Gender,
        };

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
        Refusal.Unless(Records.FirstKillers.ContainsKey(row.MONSTER_ID), BossRefusals.NotYet);
        Refusal.Unless(!player.FirstKillClaims.Contains(row.MONSTER_ID), BossRefusals.AlreadyClaimed);
        Items.RequireRoom(player, Items.Rewards(player, row.GIFT));
        player.FirstKillClaims.Add(row.MONSTER_ID);
        Items.Give(player, row.GIFT);
        player.Send(new S_RECEIVE_BOSS_FIRST_KILL_REWARD { BossID = row.MONSTER_ID });
    }

    /// <summary>A kill-count reward of the world or single bosses, once its kills are reached.</summary>
    private void ClaimMilestone(Player player, C_RECEIVE_COMMON_REWARD request)
    {
        var reward = Server.Tables.common_reward.dict.GetValueOrDefault(request.Type);
        Refusal.Unless(reward is { REWARD_TYPE: WorldRewardType or SingleRewardType }, BossRefusals.NoSuchReward);
        var (constant, kills) =
            reward.REWARD_TYPE == WorldRewardType
                ? (WorldKillsConstant, player.WorldBossKills)
                : (SingleKillsConstant, player.SingleBossKills);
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

    /// <summary>Raises a fallen world boss of the player's map at once, for a revival sigil.</summary>
    private void Revive(Player player, C_RELIVE_BOSS request)
    {
        var boss = player.Map?.Monsters.FirstOrDefault(monster =>
            monster.Placement.SCENE_MONSTER_ID == request.BossID && IsWorldBoss(monster.Placement)
        );
        Refusal.Unless(request.Type == WorldRevival && boss is not null, BossRefusals.NotHere);
        Refusal.Unless(!boss.IsAlive, BossRefusals.NotDead);
        Refusal.Unless(Items.Count(player, SigilItem) >= 1, BossRefusals.NoSigil);
        Items.Take(player, SigilItem);
        Area<MonsterArea>().Revive(boss);
        player.Send(new S_RELIVE_BOSS { Type = request.Type, BossID = request.BossID });
    }

    /// <summary>A single boss's hall rests for its cool-down after each entry.</summary>
    public void CheckMayEnter(Player player, Config_instance row)
    {
        if (row.TYPE != SingleBossCopy || !player.SingleBossEntered.TryGetValue(row.INSTANCE_ID, out var entered))
            return;
        Refusal.Unless(Seconds >= entered + row.INSTANCE_CD / 1000, BossRefusals.Resting);
    }

    public void OnArrived(Player player, MapInstance map)
    {
        if (map.CopyRun?.Row is not { TYPE: SingleBossCopy } row || map.CopyRun.StartTime < Seconds - 5)
            return;
        player.SingleBossEntered[row.INSTANCE_ID] = Seconds;
        player.Send(new S_SYN_PERSONAL_BOSS_DATA { InstanceID = row.INSTANCE_ID, EnterTime = Seconds });
        if (player.OpenedSingleBosses.Contains(row.INSTANCE_ID))
            return;
        player.OpenedSingleBosses.Add(row.INSTANCE_ID);
        player.SendProperty(OpenedSinglesKey, 0, string.Join(',', player.OpenedSingleBosses));
    }
}
