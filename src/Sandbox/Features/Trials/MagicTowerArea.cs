/*
 * Runs the magic tower: it opens each floor as its own map, sends its monsters wave by wave and
 * settles the win or loss. Enter creates a FloorRun and stores it in runs under the new map, where
 * the handlers for arrival, kills, death and departure look it up. OnKill sends the next wave or
 * ends the floor as won, while the climber's death or the clock in Tick ends it as lost; both ways
 * lead through End, which sets IsOver so that the floor is settled once. Progress lives on Player
 * and goes to the client as numbered properties.
 */
using com.game.data.bean;

namespace Lanternfall.Sandbox;

public sealed partial class Player
{
    /// <summary>The magic tower's best floor, the floors played today and the boxes taken.</summary>
    public int MagicFloor { get; set; }

    /// <summary>
    /// Counted by Enter when a floor is begun, so a lost floor uses up one as well.
    /// </summary>
    public int MagicFloorsToday { get; set; }

    public List<int> MagicBoxes { get; set; } = [];

    /// <summary>The seconds the best floor took.</summary>
    public int MagicFloorSeconds { get; set; }
}

/// <summary>
/// The magic tower: its floors are climbed one after another, each a timed copy map of waves; clearing the last wave
/// of a floor makes it the best and gives its rewards once. Boxes are taken once their floor is passed, and the
/// climbers are ranked by their best floor, then by its time.
/// </summary>
public sealed partial class MagicTowerArea : SandboxArea, IWatchesFights, IWatchesMaps, IResetsDaily, IRanksCopyMaps
{
    public const int BoxNotReached = 3530;
    public const int BoxTaken = 3531;
    private const int MagicBattle = 37;
    private const int BestKey = 273;
    private const int TodayKey = 274;
    private const int BoxesKey = 276;
    private const int FloorsADayConstant = 2522;
    private const int GoldCardFloorsConstant = 2635;
    private const int VipFloorsKey = 408;
    private const int BoxRewardType = 790;
    private const int TowerRank = 2;
    private const int RankLength = 50;
    private const int Won = 1;
    private const int Lost = 0;

    /// <summary>
    /// An entry outlives the end of its floor, because OnDeparted finds the buffs to take off
    /// through it. It goes when the map closes or the climber enters another floor, so a handler
    /// that must not touch a settled floor has to check IsOver.
    /// </summary>
    private readonly Dictionary<MapInstance, FloorRun> runs = [];

    private MonsterArea Monsters => Area<MonsterArea>();

    private int Seconds => (int)(Now / 1000);

    private sealed class FloorRun
    {
        public required Config_magic_floor Floor { get; init; }
        public required Player Player { get; init; }
        public required int StartTime { get; init; }
        public int Wave { get; set; }
        /// <summary>
        /// Monsters sent and not yet killed. OnKill reads an empty list as a finished wave, and
        /// while the floor runs this count plus Slain equals Sent.
        /// </summary>
        public List<Monster> Alive { get; } = [];
        /// <summary>
        /// Kills of the current wave only, by SCENE_MONSTER_ID; Slain goes on counting over the
        /// whole floor.
        /// </summary>
        public Dictionary<int, int> Killed { get; } = [];
        public bool Told { get; set; }
        public bool IsOver { get; set; }

        /// <summary>When the floor's blessing comes, in server seconds, and whether it has come.</summary>
        public int BlessingAt => StartTime + BlessingDelay;
        public bool IsBlessed { get; set; }

        /// <summary>How many monsters the floor has sent so far, and how many of them have fallen.</summary>
        public int Sent { get; set; }
        public int Slain { get; set; }
    }

    protected internal override void Start()
    {
        On<C_ENTER_MAGIC_FLOOR>((player, request) => Enter(player, request.MagicFloorID));
        On<C_ENTER_NEXT_MAGIC_FLOOR>((player, request) => Enter(player, request.MagicFloorID));
        On<C_RECEIVE_MAGIC_FLOOR_BOX>(TakeBox);
        On<C_CHOOSE_BUFF>(ChooseLastingBuff);
        On<C_REQ_AROUND_DATA>((player, _) => AnswerArrival(player));
    }

    protected internal override void OnEntered(Player player)
    {
        player.SendProperty(BestKey, player.MagicFloor, atLogin: true);
        player.SendProperty(TodayKey, player.MagicFloorsToday, atLogin: true);
        player.SendProperty(BoxesKey, 0, string.Join(',', player.MagicBoxes), atLogin: true);
        player.SendProperty(ChapterBuffsKey, 0, ChapterBuffsText(player), atLogin: true);
    }

    public void OnNewDay(Player player) => player.SendProperty(TodayKey, player.MagicFloorsToday = 0);

    /// <summary>
    /// The floors a character may play in a day, as the client counts them: the common ones, the gold month card's and
    /// the VIP level's.
    /// </summary>
    private int FloorsADay(Player player) =>
        Server.Tables.Constant(FloorsADayConstant)
        + (Area<PrizeCentreArea>().GoldMonthCardRuns(player) ? Server.Tables.Constant(GoldCardFloorsConstant) : 0)
        + Area<VipArea>().Allowance(player, VipFloorsKey);

    private void Enter(Player player, int floorId)
    {
        var floor = Server.Tables.magic_floor.list.Find(row => row.MAGIC_FLOOR_ID == floorId);
        // With a best floor of 7 only floor 8 passes; 7 and 9 are both refused, so a floor once
        // won cannot be entered again for its reward.
        Refusal.Unless(floor is not null && floorId == player.MagicFloor + 1, TrialRefusals.FloorLocked);
        // A tower map is accepted beside the open world, so that a climber can go straight from
        // one floor to the next.
        Refusal.Unless(
            player.Map is { IsOpenWorld: true } || player.Map?.BattleType == MagicBattle,
            TrialRefusals.InsideAlready
        );
        player.RequireLevel(floor.NEED_LEVEL);
        Refusal.Unless(player.MagicFloorsToday < FloorsADay(player), TrialRefusals.NoFloorsLeft);

        var from = player.Map;
        var map = Area<MapArea>().Open(floor.MAP_ID, 0, MagicBattle);
        var run = new FloorRun
        {
            Floor = floor,
            Player = player,
            StartTime = Seconds,
        };
        runs[map] = run;
        player.SendProperty(TodayKey, ++player.MagicFloorsToday);
        BeginWave(run, map, 1);
        Area<MapArea>().Move(player, map);
        // The floor left behind is dropped only after the move, since OnDeparted needs its run to
        // take off the blessing and the lasting buff.
        if (from is not null && runs.Remove(from, out var last))
            last.IsOver = true;
    }

    private IEnumerable<Config_scene_monster> WaveRows(FloorRun run, int wave) =>
        Server.Tables.scene_monster.list.Where(row => row.SCENE_ID == run.Floor.MAP_ID && row.MONS_SEQ == wave);

    private void BeginWave(FloorRun run, MapInstance map, int wave)
    {
        run.Wave = wave;
        var before = run.Alive.Count;
        foreach (var row in WaveRows(run, wave))
            run.Alive.AddRange(Monsters.SpawnAll(map, row));
        // Only the growth of Alive is added. Bless weighs Sent against Slain: with 10 sent, 5
        // slain are enough to earn the climber the blessing.
        run.Sent += run.Alive.Count - before;
    }

    /// <summary>
    /// Reports one entry for each placement row of the current wave, its kills against its number
    /// of points: a row of 4 points with 1 kill goes out as 1 of 4.
    /// </summary>
    private S_SYN_MAGIC_FLOOR_MONS_SEQ Waves(FloorRun run)
    {
        var sync = new S_SYN_MAGIC_FLOOR_MONS_SEQ { MonsSeq = run.Wave };
        foreach (var row in WaveRows(run, run.Wave))
            sync.KillNumMap.Add(
                new HeroMonsterMessage
                {
                    SceneMonsterID = row.SCENE_MONSTER_ID,
                    KillNum = run.Killed.GetValueOrDefault(row.SCENE_MONSTER_ID),
                    AllNum = MonsterArea.PointsOf(row).Count(),
                }
            );
        return sync;
    }

    private void AnswerArrival(Player player)
    {
        // Told lets through only the climber's first request on a floor; a later one would put the
        // lasting buff on again.
        if (player.Map is not { } map || !runs.TryGetValue(map, out var run) || run.Told || run.Player != player)
            return;
        run.Told = true;
        // TIME is in milliseconds, StartTime in seconds: a start at 1000 with a TIME of 180000
        // ends at 1180, with the blessing announced for 1020.
        var end = run.StartTime + run.Floor.TIME / 1000;
        player.Send(
            new S_ENTER_MAGIC_FLOOR
            {
                MagicFloorID = run.Floor.MAGIC_FLOOR_ID,
                EndTime = end,
                NextTime = run.IsBlessed ? end : run.BlessingAt,
            }
        );
        player.Send(Waves(run));
        PutOnLastingBuff(run);
    }

    /// <summary>A floor offers no revival: the climber who falls on it loses it at once, and rises on the way out.</summary>
    public void OnPlayerDied(Player player, IFighter? killer)
    {
        if (player.Map is { } map && runs.TryGetValue(map, out var run) && !run.IsOver && run.Player == player)
            Lose(run, map);
    }

    /// <summary>The floor's monsters go with the floor lost.</summary>
    private void Lose(FloorRun run, MapInstance map)
    {
        foreach (var monster in run.Alive)
            Monsters.Remove(monster);
        End(run, map, Lost);
    }

    public void OnKill(Kill kill)
    {
        var map = kill.Monster.Map;
        // Removing the monster from Alive also tests that it belongs to this floor and has not
        // been counted before.
        if (!runs.TryGetValue(map, out var run) || run.IsOver || !run.Alive.Remove(kill.Monster))
            return;
        run.Slain++;
        var id = kill.Monster.Placement.SCENE_MONSTER_ID;
        run.Killed[id] = run.Killed.GetValueOrDefault(id) + 1;
        // With a MAX_SEQ of 3, emptying wave 1 or 2 refills Alive here, so the check further down
        // ends the floor only after wave 3. That relies on each wave having monsters: an empty one
        // would end the floor as won.
        if (run.Alive.Count == 0 && run.Wave < run.Floor.MAX_SEQ)
        {
            run.Killed.Clear();
            BeginWave(run, map, run.Wave + 1);
        }

        // The last kill is counted on the floor's goal before the victory comes.
        run.Player.Send(Waves(run));
        if (run.Alive.Count == 0)
            End(run, map, Won);
    }

    private void End(FloorRun run, MapInstance map, int isWin)
    {
        run.IsOver = true;
        var player = run.Player;
        var result = new BattleResultMsg
        {
            IsWin = isWin,
            BattleType = MagicBattle,
            CostTime = Seconds - run.StartTime,
            Floor = run.Floor.MAGIC_FLOOR_ID,
        };
        // Best floor and time change together because RankOf sorts by both; a loss leaves them
        // alone and only reports its result.
        if (isWin == Won && run.Floor.MAGIC_FLOOR_ID > player.MagicFloor)
        {
            (player.MagicFloor, player.MagicFloorSeconds) = (run.Floor.MAGIC_FLOOR_ID, result.CostTime);
            player.SendProperty(BestKey, player.MagicFloor);
            Server.Items.Give(player, run.Floor.REWARD_INFO);
            Area<ActivePointsArea>().Join(player, ActivePointsArea.MagicTowerActivity);
        }

        player.Send(new S_BATTLE_RESULT { ResultMsg = result });
    }

    protected internal override void Tick(float seconds)
    {
        // The loop walks a copy, so runs may change while a floor is blessed or lost. A floor due
        // for both in one tick is blessed first and lost on a later tick.
        foreach (var (map, run) in runs.ToList())
            if (!run.IsOver && !run.IsBlessed && Seconds >= run.BlessingAt)
                Bless(run);
            else if (!run.IsOver && Seconds >= run.StartTime + run.Floor.TIME / 1000)
                Lose(run, map);
    }

    /// <summary>
    /// Without this, closed maps would stay in runs and be visited by each Tick.
    /// </summary>
    public void OnMapClosed(MapInstance map) => runs.Remove(map);

    private void TakeBox(Player player, C_RECEIVE_MAGIC_FLOOR_BOX request)
    {
        var box = Server.Tables.common_reward.list.Find(row =>
            row.REWARD_TYPE == BoxRewardType && row.REWARD_ID == request.RewardID
        );
        // REQUIREMENT is the best floor needed, and an id that matches no box gets the same
        // refusal as one out of reach.
        Refusal.Unless(box is not null && player.MagicFloor >= box.REQUIREMENT, BoxNotReached);
        Refusal.Unless(!player.MagicBoxes.Contains(box.REWARD_ID), BoxTaken);
        player.MagicBoxes.Add(box.REWARD_ID);
        Server.Items.Give(player, box.REWARD);
        player.Send(new S_RECEIVE_MAGIC_FLOOR_BOX { RewardID = box.REWARD_ID });
    }

    public bool RanksCopyMaps(int type) => type == TowerRank;

    /// <summary>The climbers by their best floor, the faster first on the same floor.</summary>
    public S_PIRATEBOAT_RANK RankOf(Player player, int type)
    {
        var climbers = Server
            .Accounts.Characters.Where(other => other.MagicFloor > 0)
            .OrderByDescending(other => other.MagicFloor)
            .ThenBy(other => other.MagicFloorSeconds)
            .ThenBy(other => other.Id)
            .ToList();
        BaseRankMsg Line(Player other, int place)
        {
            var line = Area<RankingArea>().Line(other, place, other.MagicFloor);
            line.Value2 = other.MagicFloorSeconds;
            return line;
        }
        var rank = new S_PIRATEBOAT_RANK { Type = type };
        rank.Rank.AddRange(climbers.Take(RankLength).Select((other, index) => Line(other, index + 1)));
        // The place comes from the full list, so a climber in place 63 sees 63 though only 50 rows
        // are sent; one who has passed no floor is not in the list and gets place 0.
        var own = climbers.IndexOf(player);
        rank.SelfRank = Line(player, own < 0 ? 0 : own + 1);
        return rank;
    }
}
