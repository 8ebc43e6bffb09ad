using System.Globalization;
using System.Numerics;
using com.game.data.bean;

namespace Lanternfall.Sandbox;

/// <summary>
/// The cross pinnacle: a climb of floors open in the day's window. Each floor is one map for everybody on it, where
/// climbers of other lands (robots of about the player's strength) stand to be fought; a felled climber or player gives
/// points, and once the points reach the next floor's requirement the player may ask for it, once: he rises, and the
/// floor's entry reward is given the first time he reaches it that day. The day's places, by floor and then points,
/// give the rewards of their bands by mail when the window closes.
/// </summary>
public sealed class PinnacleArea : SandboxArea, IRunsCrossActivity, IWatchesFights, IWatchesMaps, IResetsDaily
{
    public const int Activity = 100;
    public const int PinnacleBattle = 31;

    public const int NotOpen = 3661;
    public const int Busy = 3662;
    public const int NotClimbing = 3663;
    public const int TopFloor = 3664;
    public const int NotEnoughPoints = 3665;

    public const int RobotPoints = 10;
    public const int PlayerPoints = 20;
    private const int RobotsPerClimber = 3;
    private const float RobotReturnSeconds = 3;
    private const int RankRows = 60;
    private const int RankRewardsConstant = 450;
    private const long RobotServer = 7;
    private const long FirstRobot = 1;

    /// <summary>The last place of each band of the places' rewards.</summary>
    private static readonly int[] BandEnds = [1, 2, 3, 10, 60];

    private readonly Dictionary<int, MapInstance> floors = [];
    private readonly Dictionary<long, int> arriving = [];
    private readonly Dictionary<MapInstance, List<(RobotFighter Robot, Player For)>> climbers = [];
    private long nextRobot = FirstRobot;
    private int rewardedDay = -1;
    private bool pastDaysRewarded;

    private int Today => Area<CalendarArea>().Today;

    protected internal override void Start()
    {
        On<C_CROSS_ENTER>(Enter);
        On<C_REQ_AROUND_DATA>((player, _) => AnswerArrival(player));
        On<C_ENTER_CROSS_SINGLE_NEXT>((player, _) => EnterNext(player));
        On<C_CROSS_SINGLE_GET_RANK>((player, _) => player.Send(Ranking()));
        On<C_GET_CROSS_SINGLE_FIRST>((player, _) => player.Send(First()));
    }

    /// <summary>
    /// The places of a day whose window closed while the server was down are rewarded when it comes up, at its first
    /// tick, when every area has started; a climber who comes in before has his day's places rewarded by its start.
    /// </summary>
    private void RewardDaysPast()
    {
        var days = Server
            .Accounts.Characters.Where(c =>
                c.PinnacleFloor > 0 && c.PinnacleDay < Today && c.PinnacleRankRewardDay < c.PinnacleDay
            )
            .Select(c => c.PinnacleDay)
            .Distinct()
            .Order()
            .ToList();
        foreach (var day in days)
            RewardDay(day);
    }

    /// <summary>
    /// Every climber of a day whose window has closed is rewarded for his place, once, the climbers who have left the
    /// game as well; the day is then settled for each of them, rewarded or past the places, so that no later count of a
    /// ranking thinned by new days' starts gives a place anew.
    /// </summary>
    private void RewardDay(int day)
    {
        var climbers = Server
            .Players.Concat(Server.Accounts.Characters)
            .Distinct()
            .Where(c => c.PinnacleDay == day && c.PinnacleFloor > 0)
            .ToList();
        foreach (var player in climbers)
            GiveRankReward(player, day);
        foreach (var player in climbers)
            player.PinnacleRankRewardDay = day;
    }

    public bool RunsCrossActivity(int activityId) => activityId == Activity;

    private Config_daily_activity? Row => Server.Tables.daily_activity.dict.GetValueOrDefault(Activity);

    private Config_cross_single? FloorRow(int floor) => Server.Tables.cross_single.dic.GetValueOrDefault(floor);

    protected internal override void OnEntered(Player player)
    {
        StartDay(player);
        if (WindowClosedToday())
            GiveRankReward(player);
    }

    public void OnNewDay(Player player) => StartDay(player);

    /// <summary>A new day's climb starts from nothing.</summary>
    private void StartDay(Player player)
    {
        if (player.PinnacleDay == Today)
            return;
        // The places of the day that ends for him are rewarded first, counted on that day's climbs, his among them.
        if (player.PinnacleFloor > 0 && player.PinnacleRankRewardDay < player.PinnacleDay)
            RewardDay(player.PinnacleDay);
        player.PinnacleDay = Today;
        player.PinnacleFloor = 0;
        player.PinnaclePoints = 0;
        player.PinnacleRewardedFloors.Clear();
    }

    private bool IsOpen(Player player) => Row is { } row && ActivityHours.IsOpenFor(player, row, Now);

    private bool WindowClosedToday() => Row is { } row && ActivityHours.IsOverToday(row, Now);

    // ---- Floors ----

    private MapInstance Floor(int floor)
    {
        if (floors.TryGetValue(floor, out var map))
            return map;
        map = Area<MapArea>().Open(FloorRow(floor)!.MAP_ID, floor, PinnacleBattle);
        map.StaysOpen = true;
        climbers[map] = [];
        return floors[floor] = map;
    }

    private int FloorOf(MapInstance? map) => floors.FirstOrDefault(pair => pair.Value == map).Key;

    private void Enter(Player player, C_CROSS_ENTER request)
    {
        if (request.ActID != Activity)
            return;
        StartDay(player);
        Refusal.Unless(IsOpen(player), NotOpen);
        Refusal.Unless(player.Map is { IsOpenWorld: true }, Busy);
        player.PinnacleFloor = Math.Max(1, player.PinnacleFloor);
        Rise(player, player.PinnacleFloor);
    }

    private void Rise(Player player, int floor)
    {
        Area<MapArea>().Move(player, Floor(floor));
        arriving[player.Id] = floor;
    }

    /// <summary>Once the floor is loaded: the arrival, the points, who is there; the others hear of him.</summary>
    private void AnswerArrival(Player player)
    {
        if (!arriving.Remove(player.Id, out var floor) || player.Map != floors.GetValueOrDefault(floor))
            return;
        player.Send(new S_CROSS_ENTER { ActID = Activity, RoomID = floor });
        player.Send(new S_SYN_CROSS_SINGLE_INFO { Point = player.PinnaclePoints });
        var map = player.Map!;
        for (var i = 0; i < RobotsPerClimber; i++)
            AddClimber(map, player);
        var all = new S_SYN_CROSS_SINGLE_PLAYER();
        all.AllName.AddRange(map.Players.Select(Describe));
        all.AllName.AddRange(climbers[map].Select(climber => Describe(climber.Robot)));
        player.Send(all);
        map.Broadcast(new S_SYN_CROSS_SINGLE_PLAYER { EnterName = Describe(player) }, except: player);
    }

    private static CrossSinglePlayerInfoMsg Describe(Player player) =>
        new()
        {
            PlayerID = player.Id,
            Level = player.Level,
            Name = player.Name,
        };

    private static CrossSinglePlayerInfoMsg Describe(RobotFighter robot) =>
        new()
        {
            PlayerID = robot.Id,
            Level = robot.Level,
            Name = robot.Name,
        };

    /// <summary>A climber of another land, a little weaker the lower the floor.</summary>
    private void AddClimber(MapInstance map, Player player)
    {
        var floor = FloorOf(map);
        var strength = Math.Min(0.9, 0.45 + 0.08 * floor + 0.05 * Dice.Next(0, 3));
        var id = ((RobotServer + nextRobot % 3) << 32) | nextRobot;
        nextRobot++;
        var robot = Area<MatchedArea>().Robot(player, MatchedArea.OneOnOne, strength, id);
        var angle = Dice.Next(0, 360) * Math.PI / 180;
        var place = map.Spawn + new Vector2((float)Math.Cos(angle) * 7, (float)Math.Sin(angle) * 7);
        Area<MatchedArea>().StandFor(robot, map, place);
        climbers[map].Add((robot, player));
        map.Broadcast(new S_SYN_CROSS_SINGLE_PLAYER { EnterName = Describe(robot) });
    }

    public void OnKill(Kill kill)
    {
        if (kill.Killer.Map is not { } map || !climbers.TryGetValue(map, out var onFloor))
            return;
        var index = onFloor.FindIndex(climber => ReferenceEquals(climber.Robot.StandIn, kill.Monster));
        if (index < 0)
            return;
        var (robot, owner) = onFloor[index];
        onFloor.RemoveAt(index);
        map.Broadcast(new S_SYN_CROSS_SINGLE_PLAYER { LeaveName = Describe(robot) });
        GivePoints(kill.Killer, RobotPoints);
        Server.After(
            RobotReturnSeconds,
            () =>
            {
                if (owner.Map == map && owner.Session is not null)
                    AddClimber(map, owner);
            }
        );
    }

    public void OnPlayerDied(Player player, IFighter? killer)
    {
        if (killer is Player winner && winner != player && FloorOf(winner.Map) > 0 && winner.Map == player.Map)
            GivePoints(winner, PlayerPoints);
    }

    private static void GivePoints(Player player, int points)
    {
        player.PinnaclePoints += points;
        player.Send(new S_SYN_CROSS_SINGLE_INFO { Point = player.PinnaclePoints });
    }

    public void OnDeparted(Player player, MapInstance map)
    {
        if (!climbers.TryGetValue(map, out var onFloor))
            return;
        map.Broadcast(new S_SYN_CROSS_SINGLE_PLAYER { LeaveName = Describe(player) });
        foreach (var climber in onFloor.Where(climber => climber.For == player).ToList())
        {
            onFloor.Remove(climber);
            if (climber.Robot.StandIn is { } standIn)
                Area<MonsterArea>().Remove(standIn);
            map.Broadcast(new S_SYN_CROSS_SINGLE_PLAYER { LeaveName = Describe(climber.Robot) });
        }
    }

    /// <summary>
    /// The next floor, for a climber whose points reach its requirement: asked twice, the second finds the points
    /// short of the floor after, so a floor is climbed once.
    /// </summary>
    private void EnterNext(Player player)
    {
        var floor = FloorOf(player.Map);
        Refusal.Unless(floor > 0 && floor == player.PinnacleFloor, NotClimbing);
        Refusal.Unless(FloorRow(floor + 1) is not null, TopFloor);
        Refusal.Unless(player.PinnaclePoints >= FloorRow(floor + 1)!.REQUIREMENT, NotEnoughPoints);
        Refusal.Unless(IsOpen(player), NotOpen);
        var next = floor + 1;
        player.PinnacleFloor = next;
        if (!player.PinnacleRewardedFloors.Contains(next))
        {
            player.PinnacleRewardedFloors.Add(next);
            if (Server.Tables.common_reward.dict.GetValueOrDefault(FloorRow(next)!.ENTER_REWARD) is { } reward)
                Server.Items.Give(player, reward.REWARD);
        }

        Rise(player, next);
    }

    // ---- Places ----

    private List<Player> Ranked() => Ranked(Today);

    private List<Player> Ranked(int day) =>
        [
            .. Server
                .Accounts.Characters.Where(c => c.PinnacleDay == day && c.PinnacleFloor > 0)
                .OrderByDescending(c => c.PinnacleFloor)
                .ThenByDescending(c => c.PinnaclePoints)
                .ThenBy(c => c.Id)
                .Take(RankRows),
        ];

    private S_CROSS_SINGLE_GET_RANK Ranking()
    {
        var answer = new S_CROSS_SINGLE_GET_RANK();
        answer.Rank.AddRange(Ranked().Select(Describe));
        return answer;
    }

    private S_GET_CROSS_SINGLE_FIRST First()
    {
        if (Ranked().FirstOrDefault() is not { } first)
            return new S_GET_CROSS_SINGLE_FIRST();
        var facade = Area<ViewArea>().Describe(first).PlayerFacadeMsg ?? new PlayerFacadeMsg();
        return new S_GET_CROSS_SINGLE_FIRST
        {
            ReqPlayerID = first.Id,
            Name = first.Name,
            Sex = first.Gender,
            Carr = first.Career,
            ZzCarr = first.TransferCareer,
            FacadeInfo = facade,
        };
    }

    protected internal override void Tick(float seconds)
    {
        if (!pastDaysRewarded)
        {
            pastDaysRewarded = true;
            RewardDaysPast();
        }

        if (!WindowClosedToday())
            return;
        if (floors.Count > 0)
            CloseFloors();
        if (rewardedDay == Today)
            return;
        rewardedDay = Today;
        RewardDay(Today);
    }

    /// <summary>
    /// At the close the floors are shut and their climbers sent back to the open world, so that nobody climbs or wins
    /// points once the day's places are counted.
    /// </summary>
    private void CloseFloors()
    {
        foreach (var map in floors.Values.ToList())
            Area<MapArea>().Close(map);
        floors.Clear();
        climbers.Clear();
        arriving.Clear();
    }

    /// <summary>The reward of the band of the player's place in the day's climb, by mail, once a day.</summary>
    private void GiveRankReward(Player player) => GiveRankReward(player, Today);

    private void GiveRankReward(Player player, int day)
    {
        if (player.PinnacleRankRewardDay == day)
            return;
        var place = Ranked(day).IndexOf(player) + 1;
        var band = Array.FindIndex(BandEnds, end => place >= 1 && place <= end);
        var ids = InventoryArea.Numbers(Server.Tables.ConstantExt(RankRewardsConstant)).FirstOrDefault() ?? [];
        if (band < 0 || Server.Tables.common_reward.dict.GetValueOrDefault(ids.ElementAtOrDefault(band)) is not { } row)
            return;
        player.PinnacleRankRewardDay = day;
        var climb =
            day == Today
                ? "today's pinnacle climb"
                : string.Create(
                    CultureInfo.InvariantCulture,
                    $"the pinnacle climb of {DateTimeOffset.FromUnixTimeMilliseconds(Area<CalendarArea>().StartOfDay(day)):d MMMM}"
                );
        Area<MailArea>()
            .Send(
                player,
                "The pinnacle's reward",
                string.Create(CultureInfo.InvariantCulture, $"You held place {place} of {climb}."),
                MailArea.Attachment(Server.Items.Rewards(player, row.REWARD))
            );
    }
}
