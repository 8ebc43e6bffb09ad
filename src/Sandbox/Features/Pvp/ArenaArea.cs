using System.Globalization;
using System.Numerics;
using com.game.data.bean;

namespace Lanternfall.Sandbox;

/// <summary>
/// The single arena: a ladder of robots, the sandbox's characters and its simulated players; three opponents offered
/// above the player, each fought for real by a stand-in with its attributes and career skills; places swapped on a
/// win, points, the fight log with counter-attacks, likes, boxes, the daily rank reward and the point rewards, once.
/// </summary>
public sealed partial class ArenaArea
    : SandboxArea,
        IWatchesFights,
        IWatchesMaps,
        IResetsDaily,
        IJudgesFights,
        IGatesCopyMaps
{
    public const int ArenaMap = 8200;
    public const int ArenaBattle = 18;

    /// <summary>The instance row of the duel's ring: its guide, its quit and its clock.</summary>
    public const int DuelInstance = 18001;
    public const int StandInPlacement = 820001;
    public const int Robots = 20;

    /// <summary>The general constant that names what a new character wears.</summary>
    private const string StarterOutfit = "starter_outfit";

    public const int FreeChallengesConstant = 1419;
    public const int TicketConstant = 2516;
    public const int RankRewardType = 2;
    public const int BoxRewardType = 4;
    public const int PointRewardType = 5;
    public const int SettlementConstant = 199;

    public const int NotOffered = 3601;
    public const int NoChallengesLeft = 3602;
    public const int AlreadyFighting = 3603;
    public const int NoSuchReward = 3604;
    public const int NotReached = 3605;
    public const int AlreadyTaken = 3606;
    public const int AlreadyLiked = 3607;
    public const int NotAnsweredDefence = 3608;
    public const int NeverAttacked = 3609;
    public const int BoxWaiting = 3610;
    public const int TooLow = 3611;
    public const int NoSweepRight = 3612;
    public const int ChangeWaiting = 3613;
    public const int LikesSelf = 3614;

    private const int ArenaMenuRow = 22;
    private const int SweepLevelConstant = 2671;
    private const int SweepPower = 3;
    private const int WonPoints = 25;
    private const int FightSeconds = 90;
    private const int LogRows = 20;
    private const int LadderRows = 50;
    private const int BoxEveryWins = 3;
    private const long FirstRobotId = 700_001;
    private const long SimulatedChallengeEvery = 15 * 60 * 1000;
    private const long ChangeWait = 60 * 1000;
    private const string WinReward = "0,1,800;0,18,2";

    /// <summary>The server's own fighters, which stand in the ladder and invite lone players into teams.</summary>
    internal static readonly string[] RobotNames =
    [
        "Varrick the Bold",
        "Seren Ashdown",
        "Old Gorm",
        "Lysa Wren",
        "Dace Holloway",
        "Mirela Voss",
        "Tamsin Reed",
        "Brock Ironside",
        "Ysolde Marr",
        "Fen Carrow",
        "Hale Oakes",
        "Rowan Vey",
        "Ilka Thorne",
        "Perrin Dusk",
        "Cass Winterby",
        "Jory Flint",
        "Nell Brightwater",
        "Osric Vane",
        "Wyn Harrow",
        "Tibb Lark",
    ];

    private readonly Dictionary<Player, ArenaFight> fights = [];

    /// <summary>When each character last had other opponents offered, in server milliseconds.</summary>
    private readonly Dictionary<long, long> changedAt = [];

    /// <summary>When one of the simulated players next challenges a character's place, in server milliseconds.</summary>
    private long nextSimulatedChallenge;

    private ArenaLadder Ladder => Server.Accounts.Shared<ArenaLadder>();

    private int Seconds => (int)(Now / 1000);

    private int FreeChallenges => Server.Tables.Constant(FreeChallengesConstant);

    private int Ticket => Server.Tables.Constant(TicketConstant);

    protected internal override void Start()
    {
        On<C_PLAYER_ARENA_INFO>(AnswerInfo);
        // Below the arena's level only the record is asked for: the ladder, its rewards and its fights stay shut, as
        // the window that asks for them does, and no place is made for him.
        On<C_PLAYER_ARENA_LOG>((player, _) => SendLog(Opened(player)));
        On<C_PLAYER_ARENA_RANK>((player, request) => SendRank(Opened(player), request));
        On<C_PLAYER_ARENA_PTAWD>((player, request) => TakeReward(Opened(player), request));
        On<C_PLAYER_ENTER_ARENA>((player, request) => EnterArena(Opened(player), request));
        On<C_PLAYER_LOSE_ARENA>((player, _) => GiveUp(player));
        On<C_REQ_AROUND_DATA>((player, _) => AnswerArrival(player));
    }

    private Player Opened(Player player)
    {
        Refusal.Unless(player.Level >= OpeningLevel, TooLow);
        return player;
    }

    public void OnNewDay(Player player) => player.ArenaUsed = 0;

    /// <summary>The arena opens at the level of its menu row.</summary>
    private int OpeningLevel => MenuLevel(ArenaMenuRow);

    /// <summary>Challenges left today: the free ones and the tickets in the bag, less those used.</summary>
    public int ChallengesLeft(Player player) =>
        FreeChallenges + (int)Server.Items.Count(player, Ticket) - player.ArenaUsed;

    /// <summary>The ladder's robots, the strongest first, made once for the server.</summary>
    private void Seed()
    {
        if (Ladder.Places.Count > 0)
        {
            // A ladder saved before robots were dressed gets them dressed now.
            foreach (var robot in Ladder.Places)
                Dress(robot);
            return;
        }
        for (var i = 0; i < Robots; i++)
        {
            var level = 60 - i * 2;
            var career = i % 4 + 1;
            Ladder.Places.Add(
                new ArenaEntry
                {
                    Id = Ladder.NextId++,
                    RobotId = FirstRobotId + i,
                    Name = RobotNames[i],
                    Career = career,
                    Sex = i % 2,
                    Race = i % 3 == 2 ? 2 : 1,
                    Level = level,
                    MaxHp = 300 + level * 40,
                    Attack = 20 + level * 3,
                    Defence = level * 2,
                    Combat = 1500 + level * 260,
                    Points = 1000 - i * 40,
                }
            );
            Dress(Ladder.Places[^1]);
        }
    }

    /// <summary>
    /// A robot wears what a new character of its career is dressed in, so that its figure, and its stand-in in a fight,
    /// carries its career's weapon.
    /// </summary>
    private void Dress(ArenaEntry robot)
    {
        if (robot.PlayerId != 0 || robot.Facade.EquipIDList.Count > 0)
            return;
        var model = new Player
        {
            Career = robot.Career,
            Gender = robot.Sex,
            Race = robot.Race,
        };
        var outfit = Server.Items.Rewards(model, Server.Tables.general.dict[StarterOutfit].VALUE);
        robot.Facade.EquipIDList.AddRange(outfit.Select(piece => piece.ItemId));
    }

    /// <summary>
    /// A character's place, at the end of the ladder the first time; its look and strength as they are now, or, for a
    /// character away, as they were when he was last in the game: his strength is reckoned only while he plays.
    /// </summary>
    public ArenaEntry EntryOf(Player player)
    {
        Seed();
        var entry = Ladder.OfPlayer(player.Id);
        if (entry is null)
        {
            entry = new ArenaEntry { Id = Ladder.NextId++, PlayerId = player.Id };
            Ladder.Places.Add(entry);
        }
        else if (!player.IsOnline)
            return entry;

        var facade = Area<ViewArea>().Describe(player).PlayerFacadeMsg ?? new();
        (entry.Name, entry.Career, entry.Sex, entry.Race, entry.Level) = (
            player.Name,
            player.Career,
            player.Gender,
            player.Race,
            player.Level
        );
        (entry.MaxHp, entry.Attack, entry.Defence) = (
            player.MaxHp,
            ((IFighter)player).Attack,
            ((IFighter)player).Defence
        );
        (entry.Combat, entry.Points, entry.Facade) = (player.Attributes[Stat.CombatPower], player.ArenaPoints, facade);
        (entry.ZzCareer, entry.ZzLevel, entry.Tail) = (player.TransferCareer, player.TransferStage, player.TailWorn);
        (entry.Portrait, entry.Frame) = (player.Heads.Portrait, player.Heads.Frame);
        player.ArenaBestRank =
            player.ArenaBestRank == 0 ? Ladder.RankOf(entry) : Math.Min(player.ArenaBestRank, Ladder.RankOf(entry));
        return entry;
    }

    /// <summary>A renamed character's place goes by his new name at once, before he comes to the arena again.</summary>
    public void KeepNameCurrent(Player player)
    {
        if (Ladder.OfPlayer(player.Id) is { } entry)
            entry.Name = player.Name;
    }

    /// <summary>The simulated players take places too, once they are about, and now and then challenge one.</summary>
    protected internal override void Tick(float seconds)
    {
        foreach (var townsman in Area<TownsfolkArea>().Players)
        {
            if (townsman.Level >= OpeningLevel && Ladder.OfPlayer(townsman.Id) is null)
                EntryOf(townsman);
        }

        if (Now >= nextSimulatedChallenge)
        {
            if (nextSimulatedChallenge > 0)
                ChallengeForTownsfolk();
            nextSimulatedChallenge = Now + SimulatedChallengeEvery;
        }

        foreach (var fight in fights.Values.ToList())
        {
            if (!fight.IsOver && fight.StartedAt > 0 && Seconds >= fight.StartedAt + FightSeconds)
                End(fight, won: false);
        }

        SettleRankRewards();
    }

    private PlayerArenaMessage Describe(ArenaEntry entry) =>
        new()
        {
            ID = entry.Id,
            ArenaRankIdx = Ladder.RankOf(entry),
            PlayerID = entry.PlayerId,
            RobotID = entry.RobotId,
            Name = entry.Name,
            Career = entry.Career,
            Level = entry.Level,
            Sex = entry.Sex,
            Race = entry.Race,
            CombatPower = entry.Combat,
            Pt = entry.Points,
            LikeCnt = entry.Likes,
            Hair = entry.Facade.Hair,
            Face = entry.Facade.Face,
            EquipIDList = { entry.Facade.EquipIDList },
            FashionIDList = { entry.Facade.FashionIDList },
            ZzCareer = entry.ZzCareer,
            ZzLevel = entry.ZzLevel,
            WearHeadShowID = entry.Portrait,
            WearHeadShowFramID = entry.Frame,
            Tail = entry.Tail,
            Wing = entry.Facade.WingID,
        };

    private PlayerArenaInfoMessage Record(Player player)
    {
        var entry = EntryOf(player);
        var record = new PlayerArenaInfoMessage
        {
            ID = entry.Id,
            PlayerID = player.Id,
            ArenaPt = player.ArenaPoints,
            ArenaPtMax = player.ArenaPointsMax,
            ArenaMaxIdx = player.ArenaBestRank,
            ArenaCnt = player.ArenaUsed,
            ArenaRankIdx = Ladder.RankOf(entry),
            LikeCnt = entry.Likes,
            AllAtkCnt = player.ArenaAttacks,
            AtkCnt = player.ArenaWins,
            AllDefCnt = player.ArenaDefences,
            DefCnt = player.ArenaDefencesHeld,
            ArenaAwd = { player.ArenaPointRewards },
        };
        for (var slot = 1; slot <= 3; slot++)
            record.ArenaPtAwdFlagMap.Add(
                new IntIntMapMsg { Key = slot, Value = player.ArenaBoxes.GetValueOrDefault(slot) }
            );
        record.LikePlayer.AddRange(player.ArenaLiked.Select(id => new IntIntMapMsg { Key = id, Value = 1 }));
        return record;
    }

    /// <summary>Three places above the player's, the nearest first; from the top, those below.</summary>
    private List<int> Offer(Player player, bool fresh)
    {
        var entry = EntryOf(player);
        var rank = Ladder.RankOf(entry);
        var above = Ladder.Places.Take(rank - 1).TakeLast(10).Reverse().ToList();
        var pool = above.Count >= 3 ? above : [.. above, .. Ladder.Places.Skip(rank).Take(3 - above.Count)];
        var valid =
            player.ArenaOffered.Count == 3 && player.ArenaOffered.All(id => pool.Exists(place => place.Id == id));
        if (!fresh && valid)
            return player.ArenaOffered;

        var chosen =
            fresh && pool.Count > 3
                ? pool.OrderBy(_ => Dice.Next()).Take(3).OrderBy(Ladder.RankOf).ToList()
                : [.. pool.Take(3).OrderBy(Ladder.RankOf)];
        player.ArenaOffered = [.. chosen.Select(place => place.Id)];
        return player.ArenaOffered;
    }

    private IEnumerable<PlayerArenaMessage> Offered(Player player) =>
        player.ArenaOffered.Select(Ladder.Find).OfType<ArenaEntry>().Select(Describe);

    /// <summary>Every client asks at login; below the opening level the answer holds no place and no opponents.</summary>
    private void AnswerInfo(Player player, C_PLAYER_ARENA_INFO request)
    {
        if (player.Level < OpeningLevel)
        {
            Refusal.Unless(request.Type is 1 or 4, TooLow);
            player.Send(
                new S_PLAYER_ARENA_INFO
                {
                    Type = request.Type,
                    PlayerArenaInfo = new() { PlayerID = player.Id },
                }
            );
            return;
        }

        var answer = new S_PLAYER_ARENA_INFO { Type = request.Type };
        switch (request.Type)
        {
            case 5:
                Sweep(player, request.Cnt, answer);
                break;
            case 3:
                // The opponents stay as they are while one of them is being fought.
                Refusal.Unless(!fights.ContainsKey(player), AlreadyFighting);
                // The change button waits a minute after each change, and so does the server.
                Refusal.Unless(
                    !changedAt.TryGetValue(player.Id, out var changed) || Now - changed >= ChangeWait,
                    ChangeWaiting
                );
                changedAt[player.Id] = Now;
                Offer(player, fresh: true);
                break;
            default:
                Offer(player, fresh: false);
                break;
        }

        answer.ArenaList.AddRange(Offered(player));
        answer.PlayerArenaInfo = Record(player);
        player.Send(answer);
    }

    /// <summary>
    /// Sweeps count as won attacks on the weakest offered place: points and rewards, but no place changes. Sweeping is
    /// a VIP power, from the sweep's level.
    /// </summary>
    private void Sweep(Player player, int count, S_PLAYER_ARENA_INFO answer)
    {
        Refusal.Unless(
            player.Level >= Server.Tables.Constant(SweepLevelConstant) && Area<VipArea>().HasPower(player, SweepPower),
            NoSweepRight
        );
        Refusal.Unless(player.ArenaAttacks >= 1, NeverAttacked);
        Refusal.Unless(count >= 1 && count <= ChallengesLeft(player), NoChallengesLeft);
        Offer(player, fresh: false);
        for (var i = 0; i < count; i++)
            UseChallenge(player);
        player.ArenaPoints += WonPoints * count;
        player.ArenaPointsMax = Math.Max(player.ArenaPointsMax, player.ArenaPoints);
        var (items, wealth) = (new List<string>(), new List<string>());
        for (var i = 0; i < count; i++)
        {
            foreach (var entry in InventoryArea.Numbers(WinReward))
            {
                if (entry is [ItemEntryKind.Currency, var currency, var amount, ..])
                    wealth.Add($"{currency},{amount}");
                else
                    items.Add(string.Join(',', entry));
            }
            Server.Items.Give(player, WinReward);
        }
        (answer.SweepAwd, answer.SweepWeath) = (string.Join(';', items), string.Join(';', wealth));
    }

    /// <summary>A free challenge while any is left today, else a ticket from the bag.</summary>
    private void UseChallenge(Player player)
    {
        Refusal.Unless(ChallengesLeft(player) >= 1, NoChallengesLeft);
        if (player.ArenaUsed < FreeChallenges)
            player.ArenaUsed++;
        else
            Server.Items.Take(player, Ticket);
    }

    private IEnumerable<PlayerArenaLogMessage> LogOf(Player player) =>
        Ladder
            .Log.Where(log => log.AttackerID == player.Id || log.DefenderPlayerID == player.Id)
            .Reverse()
            .Take(LogRows);

    private void SendLog(Player player)
    {
        var answer = new S_PLAYER_ARENA_LOG { Type = 1 };
        answer.ArenaLog.AddRange(LogOf(player));
        player.Send(answer);
    }

    /// <summary>The whole ladder's head, or the player and his friends in their ladder order.</summary>
    private void SendRank(Player player, C_PLAYER_ARENA_RANK request)
    {
        var own = EntryOf(player);
        var friends = player
            .Relations.Where(relation => relation.Type == Relation.Friend)
            .Select(relation => relation.PlayerId)
            .ToHashSet();
        var rows =
            request.Type == 2
                ? Ladder.Places.Where(place => place == own || friends.Contains(place.PlayerId))
                : Ladder.Places.Take(LadderRows);
        var answer = new S_PLAYER_ARENA_RANK { Type = request.Type, PlayerRank = Describe(own) };
        answer.RankList.AddRange(rows.Select(Describe));
        player.Send(answer);
    }

    private void TakeReward(Player player, C_PLAYER_ARENA_PTAWD request)
    {
        switch (request.Type)
        {
            case 1:
                OpenBox(player, request.ID);
                break;
            case 2:
                Like(player, request.ID);
                break;
            case 3:
                TakePointReward(player, request.ID);
                break;
        }
    }

    private Config_arena_pt? Row(int id, int type) =>
        Server.Tables.arena_pt.list.Find(row => row.PT_ID == id && row.TYPE == type);

    private void OpenBox(Player player, int id)
    {
        var slot = player.ArenaBoxes.FirstOrDefault(box => box.Value == id && id != 0).Key;
        Refusal.Unless(slot != 0 && Row(id, BoxRewardType) is not null, NoSuchReward);
        foreach (var key in player.ArenaBoxes.Where(box => box.Value == id).Select(box => box.Key).ToList())
            player.ArenaBoxes.Remove(key);
        Server.Items.Give(player, Row(id, BoxRewardType)!.REWARD_INFO);
        player.Send(new S_PLAYER_ARENA_PTAWD { Type = 1, ID = id });
    }

    private void Like(Player player, int id)
    {
        var entry = Ladder.Find(id);
        Refusal.Unless(entry is not null, NoSuchReward);
        // The own row carries a like button too: it is refused with its own word.
        Refusal.Unless(entry.PlayerId != player.Id, LikesSelf);
        Refusal.Unless(!player.ArenaLiked.Contains(id), AlreadyLiked);
        player.ArenaLiked.Add(id);
        entry.Likes++;
        var answer = new S_PLAYER_ARENA_PTAWD
        {
            Type = 2,
            ID = id,
            LikeCnt = entry.Likes,
        };
        answer.LikePlayerMap.AddRange(player.ArenaLiked.Select(liked => new IntIntMapMsg { Key = liked, Value = 1 }));
        player.Send(answer);
    }

    private void TakePointReward(Player player, int id)
    {
        var row = Row(id, PointRewardType);
        Refusal.Unless(row is not null, NoSuchReward);
        Refusal.Unless(!player.ArenaPointRewards.Contains(id), AlreadyTaken);
        Refusal.Unless(player.ArenaPointsMax >= row.NEED_ARENA_PT, NotReached);
        player.ArenaPointRewards.Add(id);
        Server.Items.Give(player, row.REWARD_INFO);
        player.Send(new S_PLAYER_ARENA_PTAWD { Type = 3, ID = id });
    }

    /// <summary>
    /// Each day at the settlement, every character on the ladder is sent the reward of its place, once. A settlement
    /// that came while the server was down is made when it comes up: the places have not changed since.
    /// </summary>
    private void SettleRankRewards()
    {
        var text = Server.Tables.common_constant_ext.list.Find(row => row.KEY == SettlementConstant)?.VALUE ?? "";
        var parts = text.Split(',');
        if (parts.Length < 2 || !int.TryParse(parts[0], out var hour) || !int.TryParse(parts[1], out var minute))
            return;
        var day = Seconds / 86_400;
        var due = Seconds % 86_400 >= hour * 3600 + minute * 60 ? day : day - 1;
        if (Ladder.SettledDay >= due)
            return;
        // A ladder never settled before has missed nothing of yesterday's.
        var missedNothing = Ladder.SettledDay == 0 && due < day;
        Ladder.SettledDay = due;
        if (missedNothing)
            return;
        foreach (var player in Server.Players.Concat(Server.Accounts.Characters).Distinct().ToList())
            GiveRankReward(player, due);
    }

    /// <summary>The reward of the player's place today, by mail, unless given today already.</summary>
    public bool GiveRankReward(Player player, int day)
    {
        if (player.ArenaRewardDay == day || Ladder.OfPlayer(player.Id) is not { } entry)
            return false;
        var rank = Ladder.RankOf(entry);
        if (
            Server.Tables.arena_pt.list.Find(row =>
                row.TYPE == RankRewardType && row.NEED_ARENA_IDX_MIN <= rank && rank <= row.NEED_ARENA_IDX_MAX
            )
            is not { } row
        )
            return false;
        player.ArenaRewardDay = day;
        Area<MailArea>()
            .Send(
                player,
                "The arena's daily reward",
                day == Seconds / 86_400
                    ? $"You held place {rank} of the arena at today's count."
                    : string.Create(
                        CultureInfo.InvariantCulture,
                        $"You held place {rank} of the arena at the count of {DateTimeOffset.FromUnixTimeSeconds(day * 86_400L):d MMMM}."
                    ),
                MailArea.Attachment(Server.Items.Rewards(player, row.REWARD_INFO))
            );
        return true;
    }

    public bool? MayAttack(Player attacker, IFighter target) =>
        fights.TryGetValue(attacker, out var fight) && attacker.Map == fight.Map ? target == fight.StandIn : null;
}

/// <summary>A fight under way in the arena: who attacks, whom, from which place, and its stand-in once it began.</summary>
public sealed class ArenaFight
{
    public required Player Player { get; init; }

    public required ArenaEntry Opponent { get; init; }

    public required MapInstance Map { get; init; }

    public int Slot { get; init; }

    /// <summary>The log entry that this fight answers; 0 for a challenge.</summary>
    public int AnswersLog { get; init; }

    public Monster? StandIn { get; set; }

    public int StartedAt { get; set; }

    /// <summary>The client has been told of the duel's copy map.</summary>
    public bool Told { get; set; }

    public bool IsOver { get; set; }
}
