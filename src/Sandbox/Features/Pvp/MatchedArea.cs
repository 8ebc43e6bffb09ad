using System.Globalization;
using System.Numerics;
using com.game.data.bean;

namespace Lanternfall.Sandbox;

/// <summary>
/// The cross-server matched battles. A player enters the hall of a mode (its activity's MAP_ID_MULT) while the mode is
/// open, and applies there with an entry left; two players waiting for one on one meet, and whoever has waited a few
/// seconds without a match meets a robot fighter of about his strength. Both confirm on the versus screen in the ring
/// (MAP_ID), a robot stands in with its look and skills, and a death or the clock ends the fight: points, the
/// one-on-one merit, a fight of the day and of the season, and the way back to the hall. Daily boxes, the stage reward
/// and score rewards are taken once; extra entries are bought at the constant's price; the ranking lists every
/// character with points of the mode.
/// </summary>
public sealed partial class MatchedArea
    : SandboxArea,
        IRunsCrossActivity,
        IWatchesFights,
        IWatchesMaps,
        ITakesQuitters,
        IAnswersRewardState,
        IResetsDaily,
        IJudgesFights,
        IDescribesPlayer
{
    public const int OneOnOne = 240;
    public const int Threes = 250;
    public const int OneOnOneActivity = 102;
    public const int ThreesActivity = 104;
    public const int HallBattle = 29;
    public const int OneOnOneBattle = 21;
    public const int ThreesBattle = 22;
    public const int TransThreesActivity = 111;
    public const int TransThreesBattle = 23;

    public const int NotOpen = 3641;
    public const int NotInHall = 3642;
    public const int NoEntriesLeft = 3643;
    public const int AlreadyMatching = 3644;
    public const int InTeam = 3645;
    public const int NoSuchReward = 3646;
    public const int NotReached = 3647;
    public const int AlreadyTaken = 3648;
    public const int NoPurchasesLeft = 3649;
    public const int NotMatched = 3650;
    public const int NoFormsChosen = 3653;
    public const int BadFormOrder = 3654;
    public const int OtherTeamGoal = 3655;

    /// <summary>When the seasons of the four modes began, in server seconds: the first of December 2025.</summary>
    public const int SeasonsOpened = 1_764_547_200;

    public const int PointsKey = 221;
    private const int MeritKey = 223;
    private const int BoughtKey = 224;
    private const int DayFightsKey = 226;
    private const int SeasonFightsKey = 227;
    private const int ExtraKey = 230;
    private const int StageRewardFlag = 1024;
    private const int FreeEntriesConstant = 56;
    private const int PricesConstant = 57;
    private const int SeasonLengthsConstant = 76;
    private const int RobotWaitSeconds = 4;
    private const int FightSeconds = 180;
    private const int EntrySeconds = 20;
    private const int StandInPlacement = ArenaArea.StandInPlacement;
    private const int WonPoints = 100;
    private const int LostPoints = 30;
    private const int MeritReward = 223;
    private const int OwnWinNotice = 3651;
    private const int WinNotice = 3652;
    private const int RankRows = 50;
    private const long FirstRobotId = 740_001;

    private static readonly int[] Modes = [OneOnOne, Threes, Ghosts, HeroPk, TransThrees];
    private static readonly int[] BoxTypes = [701, 702, GhostBoxes, HeroBoxes, 703];
    private static readonly int[] ScoreTypes = [707, 708];
    private const int TransScores = 709;

    /// <summary>The modes in the order of the free entries' constant.</summary>
    private static readonly int[] EntryOrder = [OneOnOne, Threes, TransThrees, Ghosts, HeroPk];

    private readonly Dictionary<int, MapInstance> halls = [];
    private readonly Dictionary<long, int> arriving = [];
    private readonly Dictionary<Player, (int Type, int Since)> waiting = [];
    private readonly List<Match> matches = [];

    /// <summary>
    /// Players whose match was settled before they stepped into its ring, by its mode: the count-down of their client
    /// still sends the entry, which the settled match takes without a word.
    /// </summary>
    private readonly Dictionary<long, int> settledAway = [];
    private long nextRobotId = FirstRobotId;

    private InventoryArea Items => Server.Items;

    private int Seconds => (int)(Now / 1000);

    protected internal override void Start()
    {
        On<C_CROSS_ENTER>(Enter);
        On<C_REQ_AROUND_DATA>((player, _) => AnswerArrival(player));
        On<C_PVP_APPLY>(Apply);
        Accept<C_PVP_APPLY_AGAIN>();
        On<C_PVP_APPLY_CANCEL>(Cancel);
        On<C_PVP_ENTER>(EnterRing);
        On<C_PVP_ENTER_CONFIRM>(Confirm);
        On<C_GET_PVP_RANK>(AnswerRank);
        On<C_GET_PVP_TEAM_RANK>((player, _) => AnswerTeamRank(player));
        On<C_RECEIVE_PVP_PARTICIPANT_REWARD>(TakeBox);
        On<C_RECEIVE_GONGXUN_REWARD>(TakeScoreReward);
        On<C_RECEIVE_PVP_STAGE_REWARD>((player, _) => TakeStageReward(player));
        On<C_BUY_PVP_NUM>(Buy);
        On<C_SAVE_PVP_BIANSHEN_ORDER>(SaveFormOrder);
        On<C_GET_YXJD_OWNER>((player, _) => player.Send(HeroOwner()));
    }

    protected internal override void OnEntered(Player player)
    {
        BeginSeasons(player);
        SendCounts(player, atLogin: true);
    }

    public void OnNewDay(Player player)
    {
        player.PvpDayFights.Clear();
        player.PvpDayBought.Clear();
        player.PvpBoxesTaken.Clear();
        SendCounts(player, atLogin: false);
    }

    private static string Pairs(Dictionary<int, int> values) =>
        string.Join(
            ';',
            values.Select(pair => string.Create(CultureInfo.InvariantCulture, $"{pair.Key},{pair.Value}"))
        );

    private static void SendCounts(Player player, bool atLogin)
    {
        player.SendProperty(PointsKey, 0, Pairs(player.PvpPoints), atLogin);
        player.SendProperty(MeritKey, player.PvpMerit, atLogin: atLogin);
        player.SendProperty(BoughtKey, 0, Pairs(player.PvpDayBought), atLogin);
        player.SendProperty(DayFightsKey, 0, Pairs(player.PvpDayFights), atLogin);
        player.SendProperty(SeasonFightsKey, 0, Pairs(player.PvpSeasonFights), atLogin);
        player.SendProperty(ExtraKey, 0, "", atLogin);
    }

    // ---- Seasons ----

    private int SeasonLength(int type) =>
        InventoryArea
            .Numbers(Server.Tables.ConstantExt(SeasonLengthsConstant))
            .FirstOrDefault(pair => pair.Count >= 2 && pair[0] == type)
            ?.ElementAtOrDefault(1)
        ?? 0;

    public int SeasonOf(int type) =>
        SeasonLength(type) is > 0 and var length ? (Seconds - SeasonsOpened) / length + 1 : 1;

    /// <summary>
    /// Starts a character's new seasons; a player in the game is told his counts again, and which score rewards he has
    /// taken, since those of the season past may be taken anew.
    /// </summary>
    public void StartSeason(Player player)
    {
        if (!BeginSeasons(player) || player.Session is null)
            return;
        SendCounts(player, atLogin: false);
        foreach (var type in ScoreTypes.Append(TransScores).Append(GhostBoxes))
            player.Send(RewardState(player, type));
    }

    /// <summary>A new season of a mode starts its points, fights and score rewards afresh: whether one did.</summary>
    private bool BeginSeasons(Player player)
    {
        var reset = false;
        foreach (var type in Modes)
        {
            var season = SeasonOf(type);
            if (player.PvpSeason.GetValueOrDefault(type) == season)
                continue;
            if (player.PvpSeason.ContainsKey(type))
            {
                reset = true;
                player.PvpPoints.Remove(type);
                player.PvpSeasonFights.Remove(type);
                var index = Array.IndexOf(Modes, type);
                if (index < ScoreTypes.Length)
                    player.PvpScoreRewardsTaken.RemoveAll(id => RewardRow(id)?.REWARD_TYPE == ScoreTypes[index]);
                if (type == Ghosts)
                    player.PvpScoreRewardsTaken.RemoveAll(id => RewardRow(id)?.REWARD_TYPE == GhostBoxes);
                if (type == TransThrees)
                    player.PvpScoreRewardsTaken.RemoveAll(id => RewardRow(id)?.REWARD_TYPE == TransScores);
                if (type == OneOnOne)
                    player.PvpMerit = 0;
            }

            player.PvpSeason[type] = season;
        }

        return reset;
    }

    // ---- The hall ----

    private Config_daily_activity? ActivityOf(int activityId) =>
        Server.Tables.daily_activity.dict.GetValueOrDefault(activityId) is { } row && Modes.Contains(row.TYPE)
            ? row
            : null;

    private Config_daily_activity? ActivityOfType(int type) =>
        Server.Tables.daily_activity.list.Find(row => row.TYPE == type && Modes.Contains(row.TYPE));

    public bool RunsCrossActivity(int activityId) => ActivityOf(activityId) is not null;

    /// <summary>Whether a mode runs now for the player: its level, its day and its hours.</summary>
    private bool IsOpen(Player player, Config_daily_activity row) => ActivityHours.IsOpenFor(player, row, Now);

    private static int HallId(Config_daily_activity row) =>
        int.TryParse(row.MAP_ID_MULT, CultureInfo.InvariantCulture, out var id) ? id : row.MAP_ID;

    private MapInstance Hall(Config_daily_activity row)
    {
        var id = HallId(row);
        if (halls.TryGetValue(id, out var hall))
            return hall;
        hall = Area<MapArea>().Open(id, 0, HallBattle);
        hall.StaysOpen = true;
        return halls[id] = hall;
    }

    private void Enter(Player player, C_CROSS_ENTER request)
    {
        if (ActivityOf(request.ActID) is not { } row)
            return;
        Refusal.Unless(IsOpen(player, row), NotOpen);
        Refusal.Unless(FightsAlone(player, row), InTeam);
        Refusal.Unless(player.Map is { IsOpenWorld: true } || halls.ContainsValue(player.Map!), AlreadyMatching);
        Refusal.Unless(MatchOf(player) is null, AlreadyMatching);
        Area<MapArea>().Move(player, Hall(row));
        arriving[player.Id] = row.ACTIVITY_ID;
    }

    /// <summary>Once the client has loaded the hall or the ring, it is told which activity or fight it is in.</summary>
    private void AnswerArrival(Player player)
    {
        if (arriving.Remove(player.Id, out var activityId))
        {
            player.Send(new S_CROSS_ENTER { ActID = activityId, RoomID = 1 });
            return;
        }

        if (MatchOf(player) is { } match && player.Map == match.Ring && match.Entered.Add(player))
            player.Send(Entered(match));
    }

    public MapInstance? QuitTo(Player player)
    {
        if (player.Map is not { } map || matches.All(match => match.Ring != map))
            return null;
        var match = matches.First(m => m.Ring == map);
        return match.IsOver && ActivityOfType(match.Type) is { } row ? Hall(row) : null;
    }

    // ---- Matching ----

    /// <summary>Free entries of a mode, and those bought, less the fights of the day.</summary>
    public int EntriesLeft(Player player, int type)
    {
        var free = GameNumbers(Server.Tables.ConstantExt(FreeEntriesConstant))
            .ElementAtOrDefault(Array.IndexOf(EntryOrder, type));
        return free + player.PvpDayBought.GetValueOrDefault(type) - player.PvpDayFights.GetValueOrDefault(type);
    }

    private static List<int> GameNumbers(string? text) =>
        [
            .. (text ?? "")
                .Split(',', StringSplitOptions.RemoveEmptyEntries)
                .Select(part => int.TryParse(part, CultureInfo.InvariantCulture, out var n) ? n : 0),
        ];

    private Match? MatchOf(Player player) => matches.Find(match => !match.IsDone && match.Players.Contains(player));

    /// <summary>
    /// An application, or its refusal. The one-on-one wait shows before its application goes out, so a refused one
    /// is also told that the matching has ended, unless the player is waiting or matched already.
    /// </summary>
    private void Apply(Player player, C_PVP_APPLY request)
    {
        if (ApplyRefusal(player, request.ActType) is var refusal and not 0)
        {
            if (!waiting.ContainsKey(player) && MatchOf(player) is null)
                player.Send(new S_PVP_APPLY_CANCEL { ActType = request.ActType });
            throw new Refusal(refusal);
        }

        waiting[player] = (request.ActType, Seconds);
        player.Send(new S_PVP_APPLY { ActType = request.ActType });
    }

    private int ApplyRefusal(Player player, int type) =>
        ActivityOfType(type) is not { } row || !IsOpen(player, row) ? NotOpen
        : halls.GetValueOrDefault(HallId(row)) != player.Map ? NotInHall
        : waiting.ContainsKey(player) || MatchOf(player) is not null ? AlreadyMatching
        : !FightsAlone(player, row) ? InTeam
        : !PartyFits(player, row) ? OtherTeamGoal
        : EntriesLeft(player, type) <= 0 ? NoEntriesLeft
        : type == TransThrees && ChosenForms(player).Count == 0 ? NoFormsChosen
        : 0;

    private void Cancel(Player player, C_PVP_APPLY_CANCEL request)
    {
        if (waiting.Remove(player))
            player.Send(new S_PVP_APPLY_CANCEL { ActType = request.ActType });
    }

    protected internal override void Tick(float seconds)
    {
        foreach (var (player, wait) in waiting.ToList())
        {
            if (!waiting.ContainsKey(player))
                continue;
            if (player.Session is null || player.Map is null || !halls.ContainsValue(player.Map))
            {
                waiting.Remove(player);
                continue;
            }

            var other = waiting.Keys.FirstOrDefault(p =>
                p != player && waiting[p].Type == wait.Type && wait.Type == OneOnOne
            );
            if (other is not null)
                MatchPlayers(wait.Type, [player], [other]);
            else if (Seconds - wait.Since >= RobotWaitSeconds)
                MatchWithRobots(Party(player, wait.Type), wait.Type);
        }

        foreach (var match in matches.ToList())
        {
            if (match.IsDone)
                matches.Remove(match);
            else if (!match.IsOver && match.EndsAt > 0 && Seconds >= match.EndsAt)
                EndByClock(match);
            else if (!match.EntryClosed && Seconds >= match.EntryClosesAt)
                CloseEntry(match);
            else if (!match.IsOver && match.Started)
                CallChampion(match);
        }
    }

    /// <summary>One on one and the ghost tower are entered and applied for out of any party.</summary>
    private static bool FightsAlone(Player player, Config_daily_activity row) =>
        row.TYPE is not (OneOnOne or Ghosts) || player.Team is null;

    /// <summary>A player in a party goes into a threes' battle only with a party formed for it (its target's activity).</summary>
    private bool PartyFits(Player player, Config_daily_activity row) =>
        row.TYPE is not (Threes or TransThrees)
        || player.Team is not { } team
        || Server.Tables.team_aim.list.Exists(aim => aim.SRC_ID == team.Target && aim.ACTIVITY_ID == row.ACTIVITY_ID);

    /// <summary>
    /// The threes are fought by groups: the player stands beside those of his team who wait for the same mode in the
    /// same hall, up to a side's three.
    /// </summary>
    private List<Player> Party(Player player, int type) =>
        type is not (Threes or TransThrees) || player.Team is not { } team
            ? [player]
            :
            [
                player,
                .. team
                    .Members.Where(mate =>
                        mate != player
                        && waiting.TryGetValue(mate, out var wait)
                        && wait.Type == type
                        && mate.Map == player.Map
                    )
                    .Take(Sizes(type).Mates),
            ];

    /// <summary>Robots make up the party's side and the whole other side, of about its first player's strength.</summary>
    private void MatchWithRobots(List<Player> party, int type)
    {
        var (mateCount, foeCount, strength) = Sizes(type);
        var player = party[0];
        var mates = Enumerable
            .Range(0, mateCount - (party.Count - 1))
            .Select(i => Robot(player, type, 0.8 + 0.05 * i))
            .ToList();
        var foes = Enumerable.Range(0, foeCount).Select(i => Robot(player, type, strength + 0.05 * i)).ToList();
        MatchPlayers(type, party, [], mates, foes);
    }

    /// <summary>
    /// A robot fighter of the player's level and of a share of his strength, in the look of an arena robot, with
    /// about the player's points of the mode.
    /// </summary>
    internal RobotFighter Robot(Player player, int type, double strength, long? id = null)
    {
        var ladder = Server.Accounts.Shared<ArenaLadder>();
        Area<ArenaArea>().EntryOf(player);
        var robots = ladder.Places.Where(entry => entry.PlayerId == 0).ToList();
        var look = robots[(int)(nextRobotId % Math.Max(1, robots.Count))];
        var robotId = id ?? nextRobotId;
        nextRobotId++;
        return new RobotFighter
        {
            Id = robotId,
            Name = look.Name,
            Career = look.Career,
            Sex = look.Sex,
            Race = look.Race,
            Level = player.Level,
            Facade = look.Facade,
            MaxHp = Math.Max(100, (long)(player.MaxHp * strength)),
            Attack = Math.Max(1, (long)(((IFighter)player).Attack * strength)),
            Defence = (long)(((IFighter)player).Defence * strength),
            Combat = (long)(player.Attributes[Stat.CombatPower] * strength),
            Points = Math.Max(0, player.PvpPoints.GetValueOrDefault(type) + Dice.Next(-60, 61)),
            Forms = RobotForms(),
        };
    }

    private void MatchPlayers(
        int type,
        List<Player> first,
        List<Player> second,
        List<RobotFighter>? firstRobots = null,
        List<RobotFighter>? secondRobots = null
    )
    {
        foreach (var player in first.Concat(second))
        {
            waiting.Remove(player);
            settledAway.Remove(player.Id);
        }
        var match = new Match
        {
            Type = type,
            Sides = { [1] = first, [2] = second },
            Robots = { [1] = firstRobots ?? [], [2] = secondRobots ?? [] },
            EntryClosesAt = Seconds + EntrySeconds,
        };
        matches.Add(match);
        var competitors = match.AllFighters().Select(fighter => Describe(match, fighter)).ToList();
        foreach (var (side, players) in match.Sides)
        foreach (var player in players)
        {
            var found = new S_PVP_MATCH_SUCC
            {
                Type = type,
                Opt = side,
                RoomID = 1,
            };
            found.Competitor.AddRange(competitors);
            player.Send(found);
        }
    }

    private BasePlayerMsg1 Describe(Match match, object fighter)
    {
        if (fighter is Player player)
            return new BasePlayerMsg1
            {
                PlayerID = player.Id,
                Name = player.Name,
                Level = player.Level,
                Career = player.Career,
                Gender = player.Gender,
                MaxHp = player.MaxHp,
                Race = player.Race,
                Combat = player.Attributes[Stat.CombatPower],
                Hp = player.Hp,
                Duanwei = IsScored(match.Type)
                    ? match.ScoreOf(player.Id)
                    : player.PvpPoints.GetValueOrDefault(match.Type),
                Opt = match.SideOf(player),
                BsIDList = { match.Type == TransThrees ? ChosenForms(player) : [] },
                ZzCareer = player.TransferCareer,
                ZzLevel = player.TransferStage,
                WearHeadShowID = player.Heads.Portrait,
                WearHeadShowFramID = player.Heads.Frame,
                WarBandName = Server.Accounts.Shared<PvpTeamBook>().Of(player.Id)?.Name ?? "",
            };
        var robot = (RobotFighter)fighter;
        return new BasePlayerMsg1
        {
            PlayerID = robot.Id,
            Name = robot.Name,
            Level = robot.Level,
            Career = robot.Career,
            Gender = robot.Sex,
            MaxHp = robot.MaxHp,
            Hair = robot.Facade.Hair,
            Face = robot.Facade.Face,
            Race = robot.Race,
            Combat = robot.Combat,
            Hp = robot.MaxHp,
            Duanwei = IsScored(match.Type) ? match.ScoreOf(robot.Id) : robot.Points,
            Opt = match.SideOf(robot),
            BsIDList = { match.Type == TransThrees ? robot.Forms : [] },
        };
    }

    // ---- The ring ----

    private void EnterRing(Player player, C_PVP_ENTER request)
    {
        if (settledAway.Remove(player.Id, out var settled) && settled == request.ActType)
            return;
        var match = MatchOf(player);
        Refusal.Unless(match is { IsOver: false } && match.Type == request.ActType, NotMatched);
        if (match.Ring is null)
        {
            var row = ActivityOfType(match.Type)!;
            match.Ring = Area<MapArea>().Open(row.MAP_ID, 0, BattleOf(match.Type));
            OpenRing(match);
            if (match.Type == TransThrees)
                WearFirstForms(match);
            match.EndsAt = Seconds + FightSeconds;
        }

        if (player.Map == match.Ring)
            return;
        CountFight(match, player);
        var spot = match.SideOf(player) == 1 ? match.Ring.Spot("west") : match.Ring.Spot("east");
        Area<MapArea>().Move(player, match.Ring, spot);
    }

    /// <summary>
    /// A fight of the day and of the season, once a match: when its player steps into the ring, or when the match is
    /// settled without him there (he left before his count-down took him in, or his foe did).
    /// </summary>
    private static void CountFight(Match match, Player player)
    {
        if (!match.Counted.Add(player.Id))
            return;
        player.PvpDayFights[match.Type] = player.PvpDayFights.GetValueOrDefault(match.Type) + 1;
        player.PvpSeasonFights[match.Type] = player.PvpSeasonFights.GetValueOrDefault(match.Type) + 1;
        player.SendProperty(DayFightsKey, 0, Pairs(player.PvpDayFights));
        player.SendProperty(SeasonFightsKey, 0, Pairs(player.PvpSeasonFights));
    }

    /// <summary>
    /// The versus screen confirms a player's entry, which every player of the match hears; the robots confirm with the
    /// first of them, and once all are in the robots step into the ring.
    /// </summary>
    private void Confirm(Player player, C_PVP_ENTER_CONFIRM request)
    {
        if (
            MatchOf(player) is not { IsOver: false } match
            || player.Map != match.Ring
            || !match.Confirmed.Add(player.Id)
        )
            return;
        var confirmed = new List<long> { player.Id };
        if (!match.RobotsConfirmed)
        {
            match.RobotsConfirmed = true;
            confirmed.AddRange(match.AllRobots().Select(robot => robot.Id));
        }

        foreach (var id in confirmed)
        foreach (var other in match.AllPlayers())
            other.Send(new S_PVP_ENTER_CONFIRM { ActType = match.Type, ConfirmPlayerID = id });

        // A foe who gave the fight up before coming in loses it to the one who came.
        var side = match.SideOf(player);
        if (match.IsDeserted(3 - side))
            End(match, winnerSide: side);
        else if (match.AllPlayers().All(p => match.Confirmed.Contains(p.Id) || match.Quitters.Contains(p.Id)))
            Server.After(2, () => Begin(match));
    }

    private void Begin(Match match)
    {
        if (match.IsOver || match.Ring is not { } ring || match.Started)
            return;
        match.Started = true;
        // A side with a player has its robots beside him as team-mates in the lists; a side of robots alone steps in.
        foreach (var (side, robots) in match.Robots.Where(side => match.Sides[side.Key].Count == 0))
        foreach (var robot in Stepping(match, robots))
        {
            var place =
                (side == 1 ? ring.Spot("west") : ring.Spot("east")) + SteppingPlace(match, robots.IndexOf(robot));
            StandFor(robot, ring, place);
            if (match.Sides[3 - side].FirstOrDefault() is { } foe)
                MonsterFightArea.Provoke(robot.StandIn!, foe);
        }
    }

    /// <summary>Puts a monster on the map that stands in for the robot, with its look, strength and career skills.</summary>
    internal Monster StandFor(RobotFighter robot, MapInstance map, Vector2 place)
    {
        var stands = new StandIn
        {
            PlayerId = robot.Id,
            MaxHp = robot.MaxHp,
            Attack = robot.Attack,
            Defence = robot.Defence,
            Skills = [robot.Career * 10000 + 101, robot.Career * 100],
            Facade = new ArenaMonsterFacadeMsg
            {
                PlayerFacadeMsg = robot.Facade.Clone(),
                Name = robot.Name,
                Gender = robot.Sex,
                Career = robot.Career,
                Level = robot.Level,
                Maxhp = robot.MaxHp,
                Speed = 420,
            },
        };
        stands.Facade.PlayerFacadeMsg.Race = robot.Race;
        return robot.StandIn = Area<MonsterArea>().Spawn(map, StandInPlacement, place, stands: stands);
    }

    /// <summary>
    /// In a ring a player is seen in the camp of his side, by which the clients of the camp stance tell team-mates from
    /// foes; outside one he belongs to none.
    /// </summary>
    public void Describe(Player player, PlayerDataMsg data)
    {
        if (MatchOf(player) is { IsOver: false } match && player.Map == match.Ring)
            data.Camp = match.SideOf(player);
    }

    /// <summary>In a ring a fighter strikes the other side only, whatever his stance: never one of his own side.</summary>
    public bool? MayAttack(Player attacker, IFighter target)
    {
        if (MatchOf(attacker) is not { IsOver: false } match || attacker.Map != match.Ring || !match.Holds(target))
            return null;
        var side = target is Player other ? match.SideOf(other) : match.SideOf(match.RobotOf(target)!);
        return side != match.SideOf(attacker);
    }

    public void OnDamage(IFighter attacker, IFighter target, long amount)
    {
        if (target is Monster tower && TowerMatch(tower) is { } held)
        {
            TowerStruck(held, tower);
            return;
        }

        if (matches.Find(match => !match.IsOver && match.Holds(target)) is not { } match)
            return;
        var id = target is Player player ? player.Id : match.RobotOf(target)!.Id;
        var health = new S_SYN_PVP_FIGHTER_HP
        {
            PlayerID = id,
            Hp = Math.Max(0, target.Hp),
            Type = 0,
        };
        foreach (var other in match.AllPlayers())
            other.Send(health);
    }

    public void OnKill(Kill kill)
    {
        if (TowerMatch(kill.Monster) is { } held)
            TowerFallen(held, kill);
        else if (matches.Find(match => !match.IsOver && match.Holds(kill.Monster)) is { } match)
        {
            Score(match, kill.Killer, KillPointsOf(match, kill.Monster));
            Tally(match, kill.Killer.Id, match.RobotOf(kill.Monster)!.Id);
            if (match.Type != TransThrees || !NextForm(match, match.RobotOf(kill.Monster)!))
                CheckSideDown(match);
        }
    }

    public void OnPlayerDied(Player player, IFighter? killer)
    {
        if (MatchOf(player) is not { IsOver: false } match || player.Map != match.Ring)
            return;
        var killerId = killer switch
        {
            Player other when match.Players.Contains(other) => other.Id,
            Monster robot when match.RobotOf(robot) is { } standIn => standIn.Id,
            _ => 0,
        };
        Tally(match, killerId, player.Id);
        if (match.Type != TransThrees || !NextForm(match, player))
            CheckSideDown(match);
    }

    /// <summary>Counts a fall, and a kill if someone of the match struck it, and tells each player his camp's count.</summary>
    private static void Tally(Match match, long killerId, long fallenId)
    {
        if (killerId != 0)
            match.Kills[killerId] = match.Kills.GetValueOrDefault(killerId) + 1;
        match.Deaths[fallenId] = match.Deaths.GetValueOrDefault(fallenId) + 1;

        int KillsOf(int side) => match.IdsOf(side).Sum(id => match.Kills.GetValueOrDefault(id));
        foreach (var player in match.AllPlayers())
        {
            var side = match.SideOf(player);
            player.Send(
                new S_SYN_KILL_NUM
                {
                    KillNum = match.Kills.GetValueOrDefault(player.Id),
                    DeadNum = match.Deaths.GetValueOrDefault(player.Id),
                    MyTotalKillNum = KillsOf(side),
                    EnemyTotalKillNum = KillsOf(3 - side),
                    Point = match.ScoreOf(player.Id),
                }
            );
        }
    }

    /// <summary>
    /// Leaving the hall ends the player's matching, and he is told so; leaving the ring before the end gives the fight
    /// up, and the others of the match hear who left.
    /// </summary>
    public void OnDeparted(Player player, MapInstance map)
    {
        if (halls.ContainsValue(map) && waiting.Remove(player, out var wait))
            player.Send(new S_PVP_APPLY_CANCEL { ActType = wait.Type });
        if (MatchOf(player) is not { } match || match.Ring != map)
            return;
        if (!match.IsOver)
            GiveUp(match, player);
        match.IsDone = match.AllPlayers().All(p => p.Map != map);
    }

    protected internal override void OnLeft(Player player)
    {
        waiting.Remove(player);
        if (MatchOf(player) is { IsOver: false } match)
            GiveUp(match, player);
        settledAway.Remove(player.Id);
    }

    /// <summary>A player who gives up loses the fight; his side fights on while one of its players still stands.</summary>
    private void GiveUp(Match match, Player player)
    {
        if (!match.Quitters.Add(player.Id))
            return;
        foreach (var other in match.AllPlayers().Where(other => other != player))
            other.Send(new S_PLAYER_QUIT { QuitPlayerID = player.Id });
        // Foes still on their way in are let into the ring, to win the fight there when they come.
        var side = match.SideOf(player);
        if (!match.HasPlayersLeft(side) && !match.Sides[3 - side].Any(match.IsComing))
            End(match, winnerSide: 3 - side);
    }

    /// <summary>
    /// Once the players have had their time to come into the ring, a side of players that has none in it loses; one
    /// whose foes never came wins.
    /// </summary>
    private void CloseEntry(Match match)
    {
        match.EntryClosed = true;
        if (match.IsOver)
            return;
        foreach (var side in new[] { 1, 2 })
            if (match.IsDeserted(side))
            {
                End(match, winnerSide: 3 - side);
                return;
            }
    }

    private void CheckSideDown(Match match)
    {
        // The ghost tower's round is won by its towers, not by felling its guards.
        foreach (var side in match.Type == Ghosts ? [1] : new[] { 1, 2 })
            if (!match.SideStands(side))
            {
                End(match, winnerSide: 3 - side);
                return;
            }
    }

    /// <summary>Ends a match once: points and merit by the outcome, the score syncs, the result, everyone whole again.</summary>
    private void End(Match match, int winnerSide)
    {
        match.IsOver = true;
        foreach (var robot in match.AllRobots())
            if (robot.StandIn is { IsAlive: true } standIn)
                Area<MonsterArea>().Remove(standIn);

        var results = match.Type is Threes or TransThrees ? TeamResults(match, winnerSide) : [];
        ScoreRobots(match);
        var teamsScored = new HashSet<PvpTeam>();
        foreach (var player in match.AllPlayers())
        {
            if (player.Map != match.Ring)
                settledAway[player.Id] = match.Type;
            CountFight(match, player);
            var won = Won(match, player.Id, match.SideOf(player), winnerSide);
            var before = player.PvpPoints.GetValueOrDefault(match.Type);
            var after =
                IsScored(match.Type) ? before + match.ScoreOf(player.Id)
                : won ? before + WonPoints
                : Math.Max(0, before - LostPoints);
            player.PvpPoints[match.Type] = after;
            player.SendProperty(PointsKey, 0, Pairs(player.PvpPoints));
            GiveStageRewards(player, match.Type, before, won);
            if (
                match.Type == Threes
                && Server.Accounts.Shared<PvpTeamBook>().Of(player.Id) is { } team
                && teamsScored.Add(team)
            )
            {
                // A fixed team scores once, by its side's outcome, whichever of its members is counted first.
                team.Points =
                    match.SideOf(player) == winnerSide
                        ? team.Points + WonPoints
                        : Math.Max(0, team.Points - LostPoints);
            }

            foreach (var other in match.AllPlayers())
                other.Send(
                    new S_SYN_PVP_FIGHTER_HP
                    {
                        PlayerID = player.Id,
                        Hp = IsScored(match.Type) ? match.ScoreOf(player.Id) : after,
                        Type = 1,
                    }
                );
            player.Send(
                new S_BATTLE_RESULT
                {
                    ResultMsg = new BattleResultMsg
                    {
                        IsWin = won ? 1 : 0,
                        BattleType = BattleOf(match.Type),
                        BeforePvpPoint = before,
                        PvpPoint = after,
                        CostTime = Seconds - (match.EndsAt - FightSeconds),
                        PvpTeamResult = { results },
                    },
                }
            );
            if (match.Type == HeroPk)
                GiveHeroReward(player, won);
            if (match.Type == Ghosts)
                GiveRoundPlaceReward(match, player);
            if (!player.IsAlive)
                Area<DeathArea>().Revive(player, player.Position, DeathArea.OnTheSpot);
            else
                Area<CombatArea>().Heal(player, player.MaxHp);
        }

        if (match.Type == OneOnOne)
            Announce(match, winnerSide);
        if (match.AllPlayers().All(player => player.Map != match.Ring))
            match.IsDone = true;
    }

    /// <summary>A fighter wins with his side, unless he gave the fight up.</summary>
    private static bool Won(Match match, long id, int side, int winnerSide) =>
        side == winnerSide && !match.Quitters.Contains(id);

    /// <summary>
    /// Every fighter's line of a three-on-three result: points before and won, and the foes he felled in the round,
    /// each form of the threes of forms counting, as the fight's kill counts told them.
    /// </summary>
    private List<PvpTeamResultMsg> TeamResults(Match match, int winnerSide) =>
        [
            .. match
                .AllFighters()
                .Select(fighter => Describe(match, fighter))
                .Select(fighter => (Fighter: fighter, Won: Won(match, fighter.PlayerID, fighter.Opt, winnerSide)))
                .Select(line => new PvpTeamResultMsg
                {
                    PlayerID = line.Fighter.PlayerID,
                    Opt = line.Fighter.Opt,
                    Point = line.Fighter.Duanwei,
                    Succ = line.Won ? 1 : 0,
                    AddPoint = line.Won ? WonPoints : -Math.Min(LostPoints, line.Fighter.Duanwei),
                    KillNum = match.Kills.GetValueOrDefault(line.Fighter.PlayerID),
                }),
        ];

    /// <summary>A one-on-one win: its winner's own notice, and everybody's.</summary>
    private void Announce(Match match, int winnerSide)
    {
        var fighters = match.AllFighters().Select(fighter => Describe(match, fighter)).ToList();
        if (
            fighters.FirstOrDefault(f => f.Opt == winnerSide) is not { } winner
            || fighters.FirstOrDefault(f => f.Opt != winnerSide) is not { } loser
        )
            return;
        string Named(BasePlayerMsg1 fighter) =>
            string.Create(CultureInfo.InvariantCulture, $"{fighter.PlayerID},{fighter.Name}");
        if (match.Sides[winnerSide].FirstOrDefault() is { } player)
            player.Send(
                new S_WORLD_NOTICE_INFO
                {
                    Id = OwnWinNotice,
                    NoticeData = { Named(loser), WonPoints.ToString(CultureInfo.InvariantCulture) },
                }
            );
        var everybody = new S_WORLD_NOTICE_INFO { Id = WinNotice, NoticeData = { Named(winner), Named(loser) } };
        foreach (var other in Server.Players)
            other.Send(everybody);
    }

    /// <summary>What the stage held before the fight gives for a win or a loss: its items, and the one-on-one merit.</summary>
    private void GiveStageRewards(Player player, int type, int points, bool won)
    {
        if (StageOf(type, points) is not { } stage)
            return;
        foreach (var entry in won ? stage.SUCC_REWARD_INFO : stage.LOSE_REWARD_INFO)
        {
            if (entry.Count <= 2)
                continue;
            if (entry[0] == ItemEntryKind.Currency && entry[1] == MeritReward)
            {
                if (type == OneOnOne)
                {
                    player.PvpMerit += entry[2];
                    player.SendProperty(MeritKey, player.PvpMerit);
                }
            }
            // Items and currencies alike: the stage's honour is paid as its pieces are.
            else
                Items.Give(player, string.Join(',', entry));
        }
    }

    public void OnMapClosed(MapInstance map)
    {
        foreach (var match in matches.Where(match => match.Ring == map))
            (match.IsOver, match.IsDone) = (true, true);
    }

    // ---- Rewards, entries, ranking ----

    private Config_common_reward? RewardRow(int id) => Server.Tables.common_reward.dict.GetValueOrDefault(id);

    private void TakeBox(Player player, C_RECEIVE_PVP_PARTICIPANT_REWARD request)
    {
        var row = RewardRow(request.RewardID);
        Refusal.Unless(row is not null && BoxTypes.Contains(row.REWARD_TYPE), NoSuchReward);
        var type = Modes[Array.IndexOf(BoxTypes, row.REWARD_TYPE)];
        Refusal.Unless(type != Ghosts && player.PvpDayFights.GetValueOrDefault(type) >= row.REQUIREMENT, NotReached);
        Refusal.Unless(!player.PvpBoxesTaken.Contains(row.REWARD_ID), AlreadyTaken);
        player.PvpBoxesTaken.Add(row.REWARD_ID);
        Items.Give(player, row.REWARD);
        player.Send(new S_RECEIVE_PVP_PARTICIPANT_REWARD { RewardID = row.REWARD_ID, Type = row.REWARD_TYPE });
    }

    private void TakeScoreReward(Player player, C_RECEIVE_GONGXUN_REWARD request)
    {
        var row = RewardRow(request.RewardID);
        Refusal.Unless(
            row is not null && (ScoreTypes.Contains(row.REWARD_TYPE) || row.REWARD_TYPE is GhostBoxes or TransScores),
            NoSuchReward
        );
        // The ghost tower's season boxes are claimed as score rewards, by the rounds of the season.
        var score =
            row.REWARD_TYPE == GhostBoxes ? player.PvpSeasonFights.GetValueOrDefault(Ghosts)
            : row.REWARD_TYPE == ScoreTypes[0] ? player.PvpMerit
            : row.REWARD_TYPE == TransScores ? player.PvpPoints.GetValueOrDefault(TransThrees)
            : player.PvpPoints.GetValueOrDefault(Threes);
        Refusal.Unless(score >= row.REQUIREMENT, NotReached);
        Refusal.Unless(!player.PvpScoreRewardsTaken.Contains(row.REWARD_ID), AlreadyTaken);
        player.PvpScoreRewardsTaken.Add(row.REWARD_ID);
        Items.Give(player, row.REWARD);
        player.Send(new S_RECEIVE_GONGXUN_REWARD { RewardID = row.REWARD_ID, Type = row.REWARD_TYPE });
    }

    private Config_pvp? StageOf(int type, int points) =>
        Server.Tables.pvp.list.Find(row =>
            row.TYPE == type && row.MIN_POINT <= points && (row.MAX_POINT >= points || row.MAX_POINT == 0)
        );

    /// <summary>The day's one-on-one stage reward: the stage's honour, once a day for a player with points.</summary>
    private void TakeStageReward(Player player)
    {
        var points = player.PvpPoints.GetValueOrDefault(OneOnOne);
        Refusal.Unless(points > 0 && StageOf(OneOnOne, points) is not null, NotReached);
        Refusal.Unless((player.Daily.Flag & StageRewardFlag) == 0, AlreadyTaken);
        var stage = StageOf(OneOnOne, points)!;
        player.Daily.Flag |= StageRewardFlag;
        Items.Give(
            player,
            string.Create(
                CultureInfo.InvariantCulture,
                $"{ItemEntryKind.Currency},{(int)Currency.Honor},{stage.REWARD}"
            )
        );
        player.Send(new S_RECEIVE_PVP_STAGE_REWARD { Result = player.Daily.Flag });
        player.SendDailyData();
    }

    /// <summary>Extra entries at the constant's price, up to the day's most.</summary>
    private void Buy(Player player, C_BUY_PVP_NUM request)
    {
        var price = InventoryArea
            .Numbers(Server.Tables.ConstantExt(PricesConstant))
            .FirstOrDefault(entry => entry.Count >= 4 && entry[0] == request.Type);
        Refusal.Unless(price is not null && request.Num >= 1, NoPurchasesLeft);
        var bought = player.PvpDayBought.GetValueOrDefault(request.Type);
        Refusal.Unless(request.Num <= price[1] - bought, NoPurchasesLeft);
        player.Require((Currency)price[2], (long)price[3] * request.Num);
        player.Take((Currency)price[2], (long)price[3] * request.Num);
        player.PvpDayBought[request.Type] = bought + request.Num;
        player.SendProperty(BoughtKey, 0, Pairs(player.PvpDayBought));
        player.Send(new S_BUY_PVP_NUM { Type = request.Type, Num = bought + request.Num });
    }

    /// <summary>The characters with points of a mode, the most first; other rankings are empty here.</summary>
    private void AnswerRank(Player player, C_GET_PVP_RANK request)
    {
        if (Server.AreasThatAre<IRanksPvp>().FirstOrDefault(area => area.RanksPvp(request.ActType)) is { } other)
        {
            player.Send(other.RankFor(player, request.ActType));
            return;
        }

        var answer = new S_GET_PVP_RANK { ActType = request.ActType, SelfRank = new BaseRankMsg() };
        if (Modes.Contains(request.ActType))
        {
            var ranked = Server
                .Accounts.Characters.Where(c => c.PvpPoints.GetValueOrDefault(request.ActType) > 0)
                .OrderByDescending(c => c.PvpPoints[request.ActType])
                .ThenBy(c => c.Id)
                .ToList();
            for (var i = 0; i < ranked.Count; i++)
            {
                var row = RankRow(ranked[i], request.ActType, i + 1);
                if (i < RankRows)
                    answer.Rank.Add(row);
                if (ranked[i].Id == player.Id)
                    answer.SelfRank = row;
            }

            if (answer.SelfRank.PlayerID == 0)
                answer.SelfRank = RankRow(player, request.ActType, 0);
        }

        player.Send(answer);
    }

    private BaseRankMsg RankRow(Player character, int type, int rank) =>
        new()
        {
            PlayerID = character.Id,
            PlayerName = character.Name,
            Career = character.Career,
            ZzCareer = character.TransferCareer,
            ZzLevel = character.TransferStage,
            Gender = character.Gender,
            Level = character.Level,
            Race = character.Race,
            Rank = rank,
            Value = character.PvpPoints.GetValueOrDefault(type),
            BattleValue = Area<CharacterArea>().CombatPower(character),
        };

    /// <summary>The fixed teams with points, the most first, and the player's own team.</summary>
    private void AnswerTeamRank(Player player)
    {
        var book = Area<PvpTeamArea>().Teams;
        var answer = new S_GET_PVP_TEAM_RANK { ReqPlayerID = player.Id, SelfRank = new PvpTeamRankMsg() };
        var ranked = book.Teams.Where(team => team.Points > 0).OrderByDescending(team => team.Points).ToList();
        for (var i = 0; i < ranked.Count; i++)
        {
            var team = ranked[i];
            var row = new PvpTeamRankMsg
            {
                PtId = team.Id,
                CaptainPlayerID = team.Leader,
                Name = team.Name,
                Logo = team.Logo,
                Rank = i + 1,
                Value = team.Points,
                Combat = Area<PvpTeamArea>().CombatOf(team),
            };
            if (i < RankRows)
                answer.RankList.Add(row);
            if (team.Members.Contains(player.Id))
                answer.SelfRank = row;
        }

        player.Send(answer);
    }

    public bool AnswersRewardState(int type) =>
        BoxTypes.Contains(type) || ScoreTypes.Contains(type) || type == TransScores;

    public S_GET_COMMON_REWARD_STATE RewardState(Player player, int type)
    {
        var answer = new S_GET_COMMON_REWARD_STATE { Type = type };
        var taken = BoxTypes.Contains(type) && type != GhostBoxes ? player.PvpBoxesTaken : player.PvpScoreRewardsTaken;
        answer.RewardID.AddRange(taken.Where(id => RewardRow(id)?.REWARD_TYPE == type));
        return answer;
    }
}

/// <summary>An area that keeps which rewards of some families a player has taken, and answers for them.</summary>
public interface IAnswersRewardState
{
    bool AnswersRewardState(int type);

    S_GET_COMMON_REWARD_STATE RewardState(Player player, int type);
}
