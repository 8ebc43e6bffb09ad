using com.game.data.bean;

namespace Lanternfall.Sandbox;

/// <summary>An area with rules of its own about entering some copy maps; it refuses by throwing a refusal.</summary>
public interface IGatesCopyMaps
{
    void CheckMayEnter(Player player, Config_instance row);

    /// <summary>A copy map that the area opens through a call of its own is not entered by a plain request.</summary>
    void CheckMayRequest(Player player, Config_instance row) { }

    /// <summary>An entry that the area gives without one of the day's: it is let in with none left and spends none.</summary>
    bool EntersFree(Player player, Config_instance row) => false;
}

/// <summary>An area that hears of each wave of a copy map as it begins, and of each player told of the run on arrival.</summary>
public interface IWatchesCopyWaves
{
    void OnWaveBegun(CopyRun run);

    void OnArrived(Player player, CopyRun run) { }
}

/// <summary>An area that hears of each copy map won, and may add what it gives for it to the result.</summary>
public interface IWinsCopyMaps
{
    void OnWon(Player player, Config_instance row, BattleResultMsg result);
}

/// <summary>An area that hears of each run's end, won or lost, and may add what it gives for it to each result.</summary>
public interface IEndsCopyRuns
{
    void OnEnded(Player player, CopyRun run, BattleResultMsg result);
}

/// <summary>
/// The copy maps: each entry opens an instance of its own, whose waves of monsters come one after another; clearing
/// the last wins it and gives its rewards once, running out of time loses it. Entries per day, purchases and sweeps.
/// </summary>
public sealed partial class CopyMapArea : SandboxArea, IWatchesMaps, IWatchesFights, IResetsDaily
{
    public const int NoSuchCopyMap = 1701;
    public const int TooLow = 1702;
    public const int NoEntriesLeft = 1703;
    public const int AlreadyInside = 1704;
    public const int NeedsParty = 1705;
    public const int NoTicket = 1706;
    public const int NotCleared = 1707;
    public const int NoPurchasesLeft = 1708;

    /// <summary>The prompt that tells the leader which member may not enter ("{0} cannot enter that copy map.").</summary>
    public const int MemberMayNotEnter = 1713;

    private const int SingleBattle = 2;
    private const int PartyBattle = 14;
    private const int PartyCopy = 1;
    private const int Won = 1;
    private const int Lost = 0;
    private const int BossKind = 8;
    private const int CopyExpKey = 271;
    private const int CopyBoxesKey = 272;
    private const int ExperienceCopy = 200;

    /// <summary>The party copy of the calendar's crypt activity, whose wins alone it counts.</summary>
    private const int CryptOfCinders = 311;

    /// <summary>The kinds of copy map that offer no revival (the client shows no death pad in them): the guild tower, the
    /// form tower and the pet tower, and kind 18.</summary>
    private static readonly int[] KindsWithoutRevival = [17, 18, 50, 77];

    private MonsterArea Monsters => Area<MonsterArea>();

    private InventoryArea Items => Server.Items;

    private int Seconds => (int)(Now / 1000);

    protected internal override void Start()
    {
        On<C_REQ_INSTANCE_DATA>((player, _) => SendRecord(player));
        On<C_ENTER_INSTANCE>((player, request) => Enter(player, request.InstanceID));
        On<C_ENTER_UNFINISHED_INSTANCE>((player, _) => Resume(player));
        On<C_ENTER_INSTANCE_CONFIRM>(Confirm);
        On<C_BUY_INS_TIMES>(BuyEntry);
        On<C_INSTANCE_SWEEP>(Sweep);
        On<C_INS_BUY_BUF>(BuyBuff);
        On<C_RECEIVE_INSTANCE_BOX>(TakeBox);
        On<C_PIRATEBOAT_RANK>(SendRank);
        StartOnhookBoosts();
        StartOnhook();
        On<C_REQ_AROUND_DATA>((player, _) => AnswerArrival(player));
    }

    protected internal override void OnEntered(Player player)
    {
        player.SendProperty(CopyExpKey, player.CopyExp);
        player.SendProperty(CopyBoxesKey, 0, string.Join(',', player.CopyBoxes));
        SendOnhookState(player);
        SendBoostTimes(player);
    }

    /// <summary>
    /// The day's entries start afresh. The client empties its counters at the morning refresh that follows, and counts
    /// a week card's extra single-boss entry only for a type it holds a counter of: that counter comes once the
    /// refresh has gone out. At the sign-in the record of the login's request carries it.
    /// </summary>
    public void OnNewDay(Player player)
    {
        player.CopyEntries.Clear();
        (player.CopyExp, player.CopyBoxes) = (0, []);
        StartOnhookDay(player);
        if (!player.BuildingLogin)
            Server.After(
                0,
                () => player.Send(new S_SYN_INS_TIMES { PitMsg = TimesOf(player, BossArea.SingleBossCopy) })
            );
    }

    /// <summary>The first mode of a copy-map type: it holds the type's daily entries.</summary>
    private Config_instance? FirstOfType(int type) => Server.Tables.instance.list.Find(row => row.TYPE == type);

    private CopyEntries EntriesOf(Player player, int type)
    {
        if (!player.CopyEntries.TryGetValue(type, out var entries))
            player.CopyEntries[type] = entries = new();
        return entries;
    }

    /// <summary>For each copy-map type entered or bought today, the entries used and the day's whole allowance.</summary>
    public IEnumerable<ResouseGetBackMsg> UseToday(Player player) =>
        player
            .CopyEntries.Where(pair => FirstOfType(pair.Key) is not null)
            .OrderBy(pair => pair.Key)
            .Select(pair => new ResouseGetBackMsg
            {
                Type = pair.Key,
                EnterNum = pair.Value.Used,
                TotalNum = FirstOfType(pair.Key)!.TIMES + pair.Value.Bought,
            });

    /// <summary>Entries left today of the row's type; the week card adds one to the single bosses' halls.</summary>
    public int EntriesLeft(Player player, Config_instance row)
    {
        var first = FirstOfType(row.TYPE) ?? row;
        var entries = EntriesOf(player, row.TYPE);
        var weekCard = row.TYPE == BossArea.SingleBossCopy && Area<PrizeCentreArea>().WeekCardRuns(player) ? 1 : 0;
        return Math.Max(0, weekCard + first.TIMES + entries.Bought - entries.Used);
    }

    /// <summary>The day's counters of a type, which telling does not add to the types used today.</summary>
    private static PlayerInsTimesMsg TimesOf(Player player, int type)
    {
        var entries = player.CopyEntries.GetValueOrDefault(type) ?? new();
        return new PlayerInsTimesMsg
        {
            Type = type,
            Times = entries.Used,
            BuyTimes = entries.Bought,
        };
    }

    /// <summary>The character's record: the day's counters of every copy-map type, and each copy map's log.</summary>
    private void SendRecord(Player player)
    {
        var record = new S_REQ_INSTANCE_DATA();
        var types = Server.Tables.instance.list.Select(row => row.TYPE).Union(player.CopyEntries.Keys).Order();
        record.PitMsg.AddRange(types.Select(type => TimesOf(player, type)));
        // A single boss's hall also tells when it was last entered, from which its rest is counted.
        record.InsLogMsg.AddRange(
            player
                .CopyLog.Keys.Union(player.SingleBossEntered.Keys)
                .Select(id => new PlayerInstanceLogMsg
                {
                    InstanceID = id,
                    Type = Server.Tables.instance.dict.GetValueOrDefault(id)?.TYPE ?? 0,
                    Valuation = player.CopyLog.GetValueOrDefault(id),
                    UpdateTime = player.SingleBossEntered.GetValueOrDefault(id),
                })
        );
        player.Send(record);
    }

    /// <summary>Enters a copy map alone. A party copy map is entered by its party, through <see cref="EnterTogether"/>.</summary>
    public void Enter(Player player, int instanceId)
    {
        var row = Server.Tables.instance.dict.GetValueOrDefault(instanceId);
        Refusal.Unless(row is not null, NoSuchCopyMap);
        foreach (var gate in Server.AreasThatAre<IGatesCopyMaps>())
            gate.CheckMayRequest(player, row);
        if (row.TYPE2 == PartyCopy && Area<TeamArea>().ReadyParty(player, instanceId) is { } party)
        {
            if (PartyMayEnter(player, party, row))
                EnterTogether(party, instanceId);
            return;
        }

        Refusal.Unless(row.TYPE2 != PartyCopy, NeedsParty);
        CheckMayEnter(player, row);
        Start(row, [player]);
    }

    /// <summary>
    /// Enters a copy map with a party: every member goes into one instance, and each spends an entry. The party's
    /// side (who leads, who agreed) is the caller's; this refuses the whole party when one member may not enter. The
    /// first wave comes at once, or <paramref name="firstWaveAfter"/> seconds after the run starts.
    /// </summary>
    public CopyRun EnterTogether(IReadOnlyList<Player> party, int instanceId, int battle = 0, float firstWaveAfter = 0)
    {
        var row = Server.Tables.instance.dict.GetValueOrDefault(instanceId);
        Refusal.Unless(row is not null && party.Count > 0, NoSuchCopyMap);
        foreach (var member in party)
            CheckMayEnter(member, row);
        return Start(row, party, battle, firstWaveAfter);
    }

    /// <summary>Brings one more player into a run under way, as a guild's copy map takes its members one by one.</summary>
    public void Join(Player player, CopyRun run)
    {
        Refusal.Unless(!run.IsOver, NoSuchCopyMap);
        CheckMayEnter(player, run.Row);
        Bring(player, run);
    }

    /// <summary>Ends a run from outside, as when what a guild defends has fallen.</summary>
    public void Finish(CopyRun run, bool won)
    {
        if (!run.IsOver)
            End(run, won ? Won : Lost);
    }

    /// <summary>
    /// A leader who may not enter hears his own reason, after his members have heard that he is not going in, which
    /// closes their ready windows (else they would count down, all ready, to an entry that never comes). A member
    /// who may not enter is told his; the whole party hears that this member is not going in; and the leader, last,
    /// which member it was and that he cannot enter: the tip pad shows one answer line at a time, so the last line is
    /// the one read, and a reply of its own after the party's would have put the member's name out of sight.
    /// </summary>
    private bool PartyMayEnter(Player leader, IReadOnlyList<Player> party, Config_instance row)
    {
        try
        {
            CheckMayEnter(leader, row);
        }
        catch (Refusal)
        {
            foreach (var member in party.Where(member => member != leader))
                member.Send(NotGoingIn(leader, party));
            throw;
        }

        foreach (var member in party.Where(member => member != leader))
        {
            try
            {
                CheckMayEnter(member, row);
            }
            catch (Refusal refusal)
            {
                TeamArea.TellAll(leader.Team!, NotGoingIn(member, party));
                member.Send(new S_EXCEPTION_MSG { Code = refusal.Code });
                leader.Send(new S_SYSTEM_PROMPT_INFO { Id = MemberMayNotEnter, PromptInfo = member.Name });
                return false;
            }
        }

        return true;
    }

    private static S_AGREE_JOIN_INSTANCE NotGoingIn(Player player, IReadOnlyList<Player> party) =>
        new()
        {
            Num = party.Count - 1,
            State = TeamArea.Refuse,
            PlayerID = player.Id,
        };

    private void CheckMayEnter(Player player, Config_instance row)
    {
        Refusal.Unless(player.Map?.CopyRun is not { IsOver: false }, AlreadyInside);
        Refusal.Unless(player.Level >= row.MIN_LEVEL, TooLow);
        Refusal.Unless(EntriesLeft(player, row) > 0 || EntersFree(player, row), NoEntriesLeft);
        Refusal.Unless(row.ITEM_NUM == 0 || Items.Count(player, row.ITEM_ID) >= row.ITEM_NUM, NoTicket);
        Refusal.Unless(!IsOnhookRow(row) || player.WornForm > 0, FormRefusals.NeedsForm);
        CheckFloorOpen(player, row);
        CheckVaultOpen(player, row);
        foreach (var gate in Server.AreasThatAre<IGatesCopyMaps>())
            gate.CheckMayEnter(player, row);
    }

    private bool EntersFree(Player player, Config_instance row) =>
        EntriesLeft(player, row) == 0
        && Server.AreasThatAre<IGatesCopyMaps>().Any(gate => gate.EntersFree(player, row));

    private CopyRun Start(Config_instance row, IReadOnlyList<Player> party, int battle = 0, float firstWaveAfter = 0)
    {
        var map = Area<MapArea>()
            .Open(
                row.MAP_ID,
                row.INSTANCE_ID,
                battle != 0 ? battle
                    : row.TYPE2 == PartyCopy ? PartyBattle
                    : SingleBattle
            );
        var run = new CopyRun
        {
            Row = row,
            Map = map,
            StartTime = Seconds,
            StartedAt = Now,
            Waves = WavesOf(row.MAP_ID),
        };
        map.CopyRun = run;
        foreach (var player in party)
            Bring(player, run);

        if (firstWaveAfter > 0)
            Server.After(
                firstWaveAfter,
                () =>
                {
                    if (!run.IsOver && run.Wave == 0)
                        NextWave(run);
                }
            );
        else
            BeginWave(run, 1);
        return run;
    }

    /// <summary>
    /// Spends the player's entry and moves him into the run's map, where the party's later members arrive beside the
    /// first (the map's arrival rule).
    /// </summary>
    private void Bring(Player player, CopyRun run)
    {
        var row = run.Row;
        if (row.ITEM_NUM > 0)
            Items.Take(player, row.ITEM_ID, row.ITEM_NUM);
        if (!EntersFree(player, row))
            EntriesOf(player, row.TYPE).Used++;
        player.Send(new S_SYN_INS_TIMES { PitMsg = TimesOf(player, row.TYPE) });
        run.Arriving.Add(player.Id);
        run.LevelsAtEntry.TryAdd(player.Id, player.Level);
        Area<MapArea>().Move(player, run.Map);
    }

    /// <summary>Once its client has loaded the copy map and asks what is around, a player is told of the run.</summary>
    private void AnswerArrival(Player player)
    {
        if (player.Map?.CopyRun is { IsOver: false } run && run.Arriving.Remove(player.Id))
        {
            player.Send(EnterAnswer(run, player));
            if (run.Kills > 0)
                player.Send(KillsOf(run));
            GiveBackBuffs(player, run);
            TellOnhookKills(player, run);
            TellBoostsOnArrival(player, run);
            foreach (var watcher in Server.AreasThatAre<IWatchesCopyWaves>())
                watcher.OnArrived(player, run);
        }
    }

    private int WavesOf(int mapId) =>
        Server
            .Tables.scene_monster.list.Where(row => row.SCENE_ID == mapId)
            .Select(row => row.MONS_SEQ)
            .DefaultIfEmpty(0)
            .Max();

    private IEnumerable<Config_scene_monster> WaveRows(CopyRun run, int wave) =>
        Server.Tables.scene_monster.list.Where(row => row.SCENE_ID == run.Row.MAP_ID && row.MONS_SEQ == wave);

    private S_ENTER_INSTANCE EnterAnswer(CopyRun run, Player player)
    {
        var answer = new S_ENTER_INSTANCE
        {
            InstanceID = run.Row.INSTANCE_ID,
            StartTime = run.StartTime,
            EndTime = run.EndTime,
            MaxSeq = run.Waves,
            MonsSeq = run.Wave,
        };
        FillWave(run, answer.MonsterMsg, out var bossId, out var bosses);
        (answer.BossID, answer.BossNum) = (bossId, bosses);
        answer.Players.AddRange(Area<CopyCallArea>().Callable(player, run));
        return answer;
    }

    /// <summary>The wave's counters: the monsters of each kind to kill, and its boss.</summary>
    private void FillWave(
        CopyRun run,
        Google.Protobuf.Collections.RepeatedField<MonsterMsg> counters,
        out int bossId,
        out int bosses
    )
    {
        (bossId, bosses) = (0, 0);
        foreach (var row in WaveRows(run, run.Wave))
        {
            var total = MonsterArea.PointsOf(row).Count();
            if (row.MONSTER_TYPE == BossKind)
            {
                (bossId, bosses) = (row.SCENE_MONSTER_ID, bosses + total);
                continue;
            }

            counters.Add(
                new MonsterMsg
                {
                    SceneMonsID = row.SCENE_MONSTER_ID,
                    TotalNum = total,
                    KillNum = run.Killed.GetValueOrDefault(row.SCENE_MONSTER_ID),
                }
            );
        }

        foreach (var row in run.Called)
            counters.Add(
                new MonsterMsg
                {
                    SceneMonsID = row.SCENE_MONSTER_ID,
                    TotalNum = MonsterArea.PointsOf(row).Count(),
                    KillNum = run.Killed.GetValueOrDefault(row.SCENE_MONSTER_ID),
                }
            );
    }

    /// <summary>
    /// A monster that got away leaves the wave as a kill would, but gives nothing. One that is done with, as an opened
    /// chest, also counts as done in the wave's counters, which clients read to find what the wave still wants.
    /// </summary>
    public void Escape(CopyRun run, Monster monster, bool done = false)
    {
        if (run.IsOver || !run.Alive.Remove(monster))
            return;

        Monsters.Remove(monster);
        if (done)
        {
            var id = monster.Placement.SCENE_MONSTER_ID;
            run.Killed[id] = run.Killed.GetValueOrDefault(id) + 1;
        }
        TellKills(run);
        MoveOnWhenCleared(run);
    }

    /// <summary>Calls monsters into the wave under way: the wave ends only once they are killed too.</summary>
    public void Call(CopyRun run, Config_scene_monster row)
    {
        run.Called.Add(row);
        run.Alive.AddRange(Monsters.SpawnAll(run.Map, row));
        TellKills(run);
    }

    private void BeginWave(CopyRun run, int wave)
    {
        run.Wave = wave;
        run.Killed.Clear();
        run.Called.Clear();
        foreach (var row in WaveRows(run, wave))
            run.Alive.AddRange(Monsters.SpawnAll(run.Map, row));
        foreach (var watcher in Server.AreasThatAre<IWatchesCopyWaves>())
            watcher.OnWaveBegun(run);
    }

    /// <summary>
    /// A player of the run who signs out of it while it goes on is kept out of it until he comes back: its map stays
    /// open for him, with the place where he stood. Those who only came to help are not of the run.
    /// </summary>
    protected internal override void OnLeft(Player player)
    {
        if (player.Map?.CopyRun is not { IsOver: false } run || !run.LevelsAtEntry.ContainsKey(player.Id))
            return;
        player.LeftRun = run;
        run.Away[player.Id] = player.Position;
        run.Map.StaysOpen = true;
    }

    /// <summary>
    /// Back in the game, the player goes into the run he signed out of, where he stood, without spending an entry; a
    /// run over meanwhile leaves him in the open world.
    /// </summary>
    private void Resume(Player player)
    {
        if (player.LeftRun is { } left)
        {
            player.LeftRun = null;
            left.Away.Remove(player.Id, out var spot);
            left.Map.StaysOpen = !left.IsOver && left.Away.Count > 0;
            if (player.Map is not null)
                return;
            if (left.IsOver)
            {
                Area<MapArea>().Move(player, Area<MapArea>().Shared(player.MapId), player.Position);
                return;
            }

            left.Arriving.Add(player.Id);
            Area<MapArea>().Move(player, left.Map, spot);
            return;
        }

        if (player.Map?.CopyRun is not { IsOver: false } run)
            return;
        run.Arriving.Add(player.Id);
        Area<MapArea>().Move(player, run.Map, player.Position);
    }

    /// <summary>
    /// A player back in his run finds again the buffs he bought there, which went with him when he signed out, and
    /// his client, which began the run afresh, hears how many of each.
    /// </summary>
    private void GiveBackBuffs(Player player, CopyRun run)
    {
        if (!run.Buffs.TryGetValue(player.Id, out var bought))
            return;
        foreach (var (buffId, count) in bought)
        {
            for (var i = 0; i < count; i++)
                Area<BuffArea>().Add(player, buffId, duration: Math.Max(0, run.EndTime * 1000L - Now));
            player.Send(new S_INS_BUY_BUF { BufID = buffId, Count = count });
        }
    }

    private void Confirm(Player player, C_ENTER_INSTANCE_CONFIRM request)
    {
        if (Area<ArenaArea>().ConfirmEntry(player, request.InstanceID))
            return;
        if (player.Map?.CopyRun is { } run && run.Row.INSTANCE_ID == request.InstanceID)
            player.Send(
                new S_ENTER_INSTANCE_CONFIRM
                {
                    InstanceID = run.Row.INSTANCE_ID,
                    StartTime = run.StartTime,
                    EndTime = run.EndTime,
                }
            );
    }

    /// <summary>Where no revival is offered, a run is lost as soon as none of its players stands.</summary>
    public void OnPlayerDied(Player player, IFighter? killer)
    {
        if (
            player.Map?.CopyRun is { IsOver: false } run
            && KindsWithoutRevival.Contains(run.Row.TYPE)
            && !run.Map.Players.Any(each => each.IsAlive)
        )
            End(run, Lost);
    }

    public void OnKill(Kill kill)
    {
        if (kill.Monster.Map.CopyRun is not { IsOver: false } run || !run.Alive.Remove(kill.Monster))
            return;

        var id = kill.Monster.Placement.SCENE_MONSTER_ID;
        run.Killed[id] = run.Killed.GetValueOrDefault(id) + 1;
        run.Kills++;
        run.Exp += Area<CharacterArea>().KillExp(kill.Killer, CombatArea.ExpFor(kill.Monster));
        TellKills(run);
        if (IsOnhook(run))
        {
            run.Alive.Add(kill.Monster);
            CountOnhookKill(kill.Killer, run, kill.Monster);
            return;
        }

        MoveOnWhenCleared(run);
    }

    /// <summary>A wave with nothing left standing gives way to the next, and the last wins the run.</summary>
    private void MoveOnWhenCleared(CopyRun run)
    {
        if (run.Alive.Count > 0)
            return;
        if (run.Wave < run.Waves)
            NextWave(run);
        else
            End(run, Won);
    }

    private void TellKills(CopyRun run) => run.Map.Broadcast(KillsOf(run));

    private S_SYN_INS_MONS_KILL_NUM KillsOf(CopyRun run)
    {
        var sync = new S_SYN_INS_MONS_KILL_NUM
        {
            MonSeq = run.Wave,
            KillMonsTotalNum = run.Kills,
            ExpNum = run.Exp,
            SumExp = run.Exp,
        };
        FillWave(run, sync.MonsterMsg, out var bossId, out _);
        sync.KillBossNum = bossId == 0 ? 0 : run.Killed.GetValueOrDefault(bossId);
        return sync;
    }

    private void NextWave(CopyRun run)
    {
        BeginWave(run, run.Wave + 1);
        var sync = new S_SYN_INS_MONS_SEQ { MonsSeq = run.Wave };
        FillWave(run, sync.MonsterMsg, out var bossId, out var bosses);
        (sync.BossID, sync.BossNum) = (bossId, bosses);
        run.Map.Broadcast(sync);
    }

    protected internal override void Tick(float seconds)
    {
        foreach (var map in Area<MapArea>().Maps)
            if (map.CopyRun is { IsOver: false } run && Seconds >= run.EndTime)
                End(run, Lost);
        TellLapsedBoosts();
    }

    /// <summary>Ends a run once: a win gives each player its rewards and counts the copy map as cleared.</summary>
    private void End(CopyRun run, int isWin)
    {
        run.IsOver = true;
        // A map kept for those who signed out of the run closes with the run once no client is left on it: the
        // simulated members of their party go back to the open world.
        if (run.Away.Count > 0)
        {
            run.Away.Clear();
            run.Map.StaysOpen = false;
            Server.After(
                0,
                () =>
                {
                    if (run.Map.Players.All(each => each.Session is null))
                        Area<MapArea>().Close(run.Map);
                }
            );
        }
        foreach (var area in Server.AreasThatAre<IBringsHelpers>())
            area.Dismiss(run);
        foreach (var monster in run.Alive.ToList())
            Monsters.Remove(monster);
        run.Alive.Clear();
        foreach (var player in run.Map.Players)
        {
            var result = Reward(player, run, isWin);
            foreach (var area in Server.AreasThatAre<IEndsCopyRuns>())
                area.OnEnded(player, run, result);
            player.Send(new S_BATTLE_RESULT { ResultMsg = result });
        }
    }

    private BattleResultMsg Reward(Player player, CopyRun run, int isWin)
    {
        var result = new BattleResultMsg
        {
            IsWin = isWin,
            BattleType = run.Map.BattleType,
            KillNum = run.Kills,
            CostTime = Seconds - run.StartTime,
            // The level before the fight: the kills' experience may have raised it on the way.
            BbtInsFloor = run.LevelsAtEntry.GetValueOrDefault(player.Id, player.Level),
            HistoryRecord = player.CopyBestExp.GetValueOrDefault(run.Row.INSTANCE_ID),
        };
        var row = run.Row;
        if (isWin != Won)
        {
            // A road of the adventure gives its items lost or won, as its end pad lists them either way.
            if (row.TYPE == PartyActivitiesArea.AdventureCopy)
                Items.Give(player, row.ITEM_REWARD_INFO);
            return result;
        }

        // A first win opens the sweep of that copy map, which the client learns from the record.
        var isFirstWin = player.CopyLog.GetValueOrDefault(row.INSTANCE_ID) != Won;
        player.CopyLog[row.INSTANCE_ID] = Won;
        if (isFirstWin)
            SendRecord(player);
        if (!player.CopyBestTimes.TryGetValue(row.INSTANCE_ID, out var best) || result.CostTime < best)
            player.CopyBestTimes[row.INSTANCE_ID] = result.CostTime;
        var (exp, gold, extra) = GiveRewards(player, row, IsBestGrade(row, result.CostTime));
        result.InsDropList.AddRange(extra.Select(gain => new InsDropMsg { ItemID = gain.ItemId, Num = gain.Count }));

        // The copy of experience sums up the experience of its kills with that of the win.
        if (row.TYPE == ExperienceCopy)
            exp = (int)Math.Min(int.MaxValue, exp + run.Exp);
        (result.GetExp, result.GetMoney) = (exp, gold);
        if (exp > result.HistoryRecord)
            player.CopyBestExp[row.INSTANCE_ID] = exp;
        Area<ChallengeArea>().Win(player, row.INSTANCE_ID);
        foreach (var watcher in Server.AreasThatAre<IWatchesCopyWins>())
            watcher.OnCopyWon(player, row);
        foreach (var area in Server.AreasThatAre<IWinsCopyMaps>())
            area.OnWon(player, row, result);
        if (row.TYPE == CryptOfCinders)
            Area<ActivePointsArea>().Join(player, ActivePointsArea.CryptActivity);
        return result;
    }

    /// <summary>
    /// Whether a win in a single boss's hall earns the best grade: the boss fell within the first seconds of its row's
    /// <c>VAL_DATA</c>, which doubles the hall's gold. Every grade gives the row's items, which the end pad lists for
    /// every win.
    /// </summary>
    private static bool IsBestGrade(Config_instance row, int seconds) =>
        row.TYPE == BossArea.SingleBossCopy
        && InventoryArea.Numbers(row.VAL_DATA).SelectMany(entry => entry).FirstOrDefault() is > 0 and var first
        && seconds <= first;

    /// <summary>
    /// The experience, gold and items of one win or sweep of a copy map. The base rewards beside its experience and
    /// gold, such as a guild tower floor's contribution, come too, and are returned for the answer to name. While a
    /// festival's double rewards cover the copy map, all of it comes twice; the second share of its items is returned
    /// with the others, since the end pad lists the row's items once, from the table.
    /// </summary>
    private (int Exp, int Gold, List<Goods> Others) GiveRewards(
        Player player,
        Config_instance row,
        bool doubleGold = false
    )
    {
        var times = Area<BackStageArea>().DoublesRewardsOf(row) ? 2 : 1;
        var (exp, gold) = (0, 0);
        List<List<int>> others = [];
        foreach (var entry in InventoryArea.Numbers(row.BASE_REWARD_INFO))
        {
            if (entry is [ItemEntryKind.Currency, (int)Currency.Gold, var amount, ..])
                gold += amount;
            else if (entry is [ItemEntryKind.Currency, CurrencyExp, var points, ..])
                exp += points;
            else
                others.Add(entry);
        }

        if (doubleGold)
            gold *= 2;
        (exp, gold) = (exp * times, gold * times);
        if (gold > 0)
            player.Give(Currency.Gold, gold);
        if (exp > 0)
        {
            Area<CharacterArea>().GiveExp(player, exp);
            player.CopyExp += exp;
            player.SendProperty(CopyExpKey, player.CopyExp);
        }

        var items = Items.Rewards(player, row.ITEM_REWARD_INFO);
        var extra = Items.Rewards(player, others, times);
        if (times > 1)
            extra.AddRange(Items.Rewards(player, row.ITEM_REWARD_INFO, times - 1));
        Items.Give(player, [.. items, .. extra]);
        return (exp, gold, extra);
    }

    private const int CurrencyExp = 2;

    /// <summary>
    /// Simulated members have no client to ask to leave: once nobody with one is left in a copy map, they go back to
    /// the open world too, where they stood before, and the map is closed.
    /// </summary>
    private void SendOutLeftBehind(Player player, MapInstance map)
    {
        if (
            map.CopyRun is not null
            && player.Session is not null
            && map.Players.Count > 0
            && map.Players.All(other => other.Session is null)
        )
            Area<MapArea>().Close(map);
    }

    public void OnMapClosed(MapInstance map)
    {
        if (map.CopyRun is { } run)
            run.IsOver = true;
    }
}
