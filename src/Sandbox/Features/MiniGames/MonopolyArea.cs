namespace Lanternfall.Sandbox;

/// <summary>
/// The dice boards: the server's own board (a rich-man row, open for some days from the character's creation or the
/// server's opening) and the activity's board (app type 17). The server rolls the die, walks the figure along the
/// track, applies the cell it stops on, opens round boxes in order and moves the character to the next level. Free
/// rolls come back each day; more are bought with bound diamonds, a few a day.
/// </summary>
public sealed class MonopolyArea : BackStageKindArea, IResetsDaily
{
    public const int ServerBoardType = 18;
    public const int BackStageBoardType = 17;
    public const int Levels = 2;
    public const int Rounds = 4;
    public const int EndCell = 32;
    public const int BeyondEnd = 43;
    public const int CellCount = 42;

    private const int ServerBoard = 1;
    private const int RollAction = 1;
    private const int TakeRoundAction = 2;
    private const int BuyAction = 3;
    private const int DailyLimitsConstant = 388;
    private const int BoundBuysConstant = 409;
    private const int FromCreation = 1;
    private const int FromOpening = 2;
    private const long MillisecondsPerSecond = 1000;

    private const int UsesTodayProperty = 433;
    private const int RollsHeldProperty = 434;
    private const int BoundBuysProperty = 435;
    private const int DiamondBuysProperty = 436;

    /// <summary>The track: the cells in walking order, the end cell last.</summary>
    public static readonly List<int> Track =
    [
        .. Enumerable.Range(1, EndCell - 1),
        .. Enumerable.Range(EndCell + 1, CellCount - EndCell),
        EndCell,
    ];

    private static readonly string[] Prizes = ["112102,2", "120006,3", "112002,2", "120012,1", "112104,1", "120006,5"];

    protected internal override void Start()
    {
        On<C_GET_RICHMAN_INFO>(SendBoard);
        On<C_GET_RICHMAN_ROUND_INFO>(SendRounds);
        On<C_RICHMAN_PLAY_CRAPS>(Play);
    }

    protected internal override void OnEntered(Player player) => SendCounts(player, atLogin: true);

    public void OnNewDay(Player player)
    {
        player.AppUsesToday.Clear();
        player.AppBoundBuysToday.Clear();
        if (player.IsOnline)
            SendCounts(player);
    }

    /// <summary>The uses of today, the rolls held and the purchases of today, as the client's activity counters.</summary>
    public static void SendCounts(Player player, bool atLogin = false)
    {
        player.SendProperty(UsesTodayProperty, 0, Pairs(player.AppUsesToday), atLogin);
        player.SendProperty(RollsHeldProperty, 0, Pairs(player.AppRollsHeld), atLogin);
        player.SendProperty(BoundBuysProperty, 0, Pairs(player.AppBoundBuysToday), atLogin);
        player.SendProperty(DiamondBuysProperty, 0, "", atLogin);
    }

    private static string Pairs(Dictionary<int, int> counts) =>
        string.Join(';', counts.Select(pair => $"{pair.Key},{pair.Value}"));

    /// <summary>The board of a request: its type and the start of the run, or a refusal when it is not open to the character.</summary>
    private (int Type, long Run) Board(Player player, int kind, int appId)
    {
        if (kind != ServerBoard)
            return (BackStageBoardType, Running(appId, BackStageBoardType).Window().Start);

        var row = Server.Tables.rich_man_info.list.Find(candidate => candidate.SERVER_APP_ID == appId);
        Refusal.Unless(row is { OPEN_TYPE: FromCreation or FromOpening }, MiniGameRefusals.BoardClosed);
        var calendar = Area<CalendarArea>();
        var from = row!.OPEN_TYPE == FromCreation ? player.CreateTime * MillisecondsPerSecond : calendar.OpenedAt;
        // The days count from the turn of the day on that calendar date, even for a moment before it; the run is known
        // by the game day of the moment.
        var start = calendar.StartOfDay(calendar.DayOfDateTurn(from));
        var end = start + row.END * MillisecondsPerDay;
        Refusal.Unless(start <= Now && Now <= end, MiniGameRefusals.BoardClosed);
        return (ServerBoardType, calendar.StartOfDay(calendar.DayOf(from)));
    }

    private static BoardRecord RecordOf(Player player, int appId, long run)
    {
        if (!player.Boards.TryGetValue(appId, out var record) || record.Run != run)
            player.Boards[appId] = record = new BoardRecord { Run = run };
        return record;
    }

    private void SendBoard(Player player, C_GET_RICHMAN_INFO request)
    {
        var (_, run) = Board(player, request.Type, request.AppID);
        var record = RecordOf(player, request.AppID, run);
        player.Send(
            new S_GET_RICHMAN_INFO
            {
                Type = request.Type,
                AppID = request.AppID,
                PlayerRichManList = { Describe(request.AppID, record) },
            }
        );
    }

    private static PlayerRichManMsg Describe(int appId, BoardRecord record) =>
        new()
        {
            AppID = appId,
            Level = record.Level,
            RoundsPosMap = { PositionsOf(record) },
            RoundsAwdFlagMap = { record.Opened.Select(round => new IntIntMapMsg { Key = round, Value = 1 }) },
        };

    private static IEnumerable<IntIntMapMsg> PositionsOf(BoardRecord record) =>
        record.Positions.Select(pair => new IntIntMapMsg { Key = pair.Key, Value = pair.Value });

    private void SendRounds(Player player, C_GET_RICHMAN_ROUND_INFO request)
    {
        Board(player, request.Type, request.AppID);
        Refusal.Unless(request.Level is >= 1 and <= Levels, MiniGameRefusals.NoSuchLevel);
        var answer = new S_GET_RICHMAN_ROUND_INFO
        {
            Type = request.Type,
            AppID = request.AppID,
            Level = request.Level,
        };
        for (var round = 1; round <= Rounds; round++)
        {
            var cells = new richManPosLevelMsg { Level = request.Level, Round = round };
            for (var cell = 1; cell <= CellCount; cell++)
                cells.RichManPosList.Add(
                    new richManPoslMsg { Pos = cell, ClientParam = CellOf(request.Level, round, cell) }
                );
            answer.RichManLevelList.Add(cells);
            answer.RichManAwdLevelList.Add(
                new richManAwdLevelMsg
                {
                    Round = round,
                    AwdItem = RoundReward(request.Level, round),
                    ClientParam = round == Rounds ? FinalLook(request.Level) : "",
                }
            );
        }

        player.Send(answer);
    }

    /// <summary>What a cell holds: "" the start, "1;event,parameter" an event, "2;item,count" a prize.</summary>
    public static string CellOf(int level, int round, int cell)
    {
        var step = IndexOf(cell);
        if (step == 0)
            return "";
        if (cell == EndCell)
            return "1;8,0";
        var turn = (step + level + round) % 12;
        return turn switch
        {
            3 => "1;2,2",
            6 => "1;5,2",
            8 => "1;4,3",
            10 => "1;3,3",
            11 when round % 2 == 0 => "1;6,1",
            _ => "2;" + Prizes[(step + round) % Prizes.Length],
        };
    }

    /// <summary>A round's box; the last round's holds what the level's final reward shows.</summary>
    public static string RoundReward(int level, int round) =>
        round == Rounds
            ? $"1,120012,{level + 1};"
                + (level == 1 ? $"1,{LanternGauntlets},1;1,{LanternBoots},1" : $"1,{DuskWolfWhistle},1")
            : $"1,120006,{round * 2 + level};1,112102,{round}";

    private const int LanternGauntlets = 190501;
    private const int LanternBoots = 190801;
    private const int DuskWolfWhistle = 181003;

    /// <summary>
    /// The final reward's look: the player in the lantern gauntlets and boots (fashions 501 and 801) on the first level,
    /// the dusk wolf, whose whistle activates it, on the second.
    /// </summary>
    public static string FinalLook(int level) => level == 1 ? "501,801" : "8003";

    public static int IndexOf(int cell) => cell == BeyondEnd ? Track.Count - 1 : Track.IndexOf(cell);

    /// <summary>The cells walked from one cell for so many steps; beyond the end the walk stops on the cell past it.</summary>
    public static List<int> Walk(int from, int steps)
    {
        var path = new List<int>();
        var at = IndexOf(from);
        var direction = Math.Sign(steps);
        for (var i = 0; i < Math.Abs(steps); i++)
        {
            at += direction;
            if (at >= Track.Count)
            {
                path.Add(BeyondEnd);
                break;
            }

            path.Add(Track[Math.Max(at, 0)]);
            if (at <= 0)
                break;
        }

        return path;
    }

    /// <summary>How an event cell moves the figure on (+) or back (-), or the extra rolls it gives.</summary>
    private static (int Steps, int Rolls) EventOf(string cell) =>
        cell.Split(';', ',') switch
        {
            ["1", "2" or "4", var steps] => (int.Parse(steps), 0),
            ["1", "3" or "5", var steps] => (-int.Parse(steps), 0),
            ["1", "6", var rolls] => (0, int.Parse(rolls)),
            _ => (0, 0),
        };

    private void Play(Player player, C_RICHMAN_PLAY_CRAPS request)
    {
        var (type, run) = Board(player, request.SubType, request.AppID);
        var record = RecordOf(player, request.AppID, run);
        switch (request.Type)
        {
            case RollAction:
                Roll(player, request, type, record);
                break;
            case TakeRoundAction:
                OpenRound(player, request, record);
                break;
            case BuyAction:
                Buy(player, request, type, record);
                break;
            default:
                throw new Refusal(MiniGameRefusals.BadAction);
        }
    }

    private static int CurrentRound(BoardRecord record) => record.Positions.Keys.Max();

    private static bool Finished(BoardRecord record) =>
        CurrentRound(record) == Rounds && record.Positions[Rounds] is EndCell or BeyondEnd;

    private int FreeLeft(Player player, int type) => DailyLimit(type) - player.AppUsesToday.GetValueOrDefault(type);

    private int DailyLimit(int type) => Limits(DailyLimitsConstant).GetValueOrDefault(type);

    private Dictionary<int, int> Limits(int constant) =>
        InventoryArea
            .Numbers(Server.Tables.ConstantExt(constant))
            .Where(entry => entry.Count >= 2)
            .GroupBy(entry => entry[0])
            .ToDictionary(group => group.Key, group => group.First()[1]);

    private void Roll(Player player, C_RICHMAN_PLAY_CRAPS request, int type, BoardRecord record)
    {
        var round = CurrentRound(record);
        Refusal.Unless(request.Level == record.Level && request.Round == round, MiniGameRefusals.NotThisRound);
        Refusal.Unless(!Finished(record), MiniGameRefusals.LevelFinished);
        var free = FreeLeft(player, type) > 0;
        Refusal.Unless(free || player.AppRollsHeld.GetValueOrDefault(type) > 0, MiniGameRefusals.NoRolls);

        var from = record.Positions[round];
        var thrown = Dice.Next(1, 7);
        var path = Walk(from, thrown);
        var stop = path[^1];
        string? extra = null;
        if (path.Count == thrown && stop is not (EndCell or BeyondEnd))
        {
            var (steps, rolls) = EventOf(CellOf(record.Level, round, stop));
            if (steps != 0)
                path.AddRange(Walk(stop, steps));
            if (rolls > 0)
                extra = $"{rolls}";
        }

        stop = path[^1];
        var prize = CellOf(record.Level, round, stop) is ['2', ';', .. var goods] ? "1," + goods : "";
        if (prize != "")
            Grant(player, prize);

        if (free)
            player.AppUsesToday[type] = player.AppUsesToday.GetValueOrDefault(type) + 1;
        else
            player.AppRollsHeld[type]--;
        if (extra is not null)
            player.AppRollsHeld[type] = player.AppRollsHeld.GetValueOrDefault(type) + int.Parse(extra);

        record.Positions[round] = stop;
        if (stop is EndCell or BeyondEnd && round < Rounds)
            record.Positions[round + 1] = 1;
        SendCounts(player);
        var answer = Answer(request, record.Level, round);
        (answer.Num, answer.RewardItem) = (thrown, prize);
        answer.Path.Add(path);
        answer.RoundsPosMap.Add(PositionsOf(record));
        player.Send(answer);
    }

    /// <summary>Opens the next round box once its round is finished; the last one leads to the next level.</summary>
    private void OpenRound(Player player, C_RICHMAN_PLAY_CRAPS request, BoardRecord record)
    {
        Refusal.Unless(request.Level == record.Level, MiniGameRefusals.NotThisRound);
        var next = record.Opened.Count + 1;
        Refusal.Unless(request.Round == next && next <= Rounds, MiniGameRefusals.BoxOutOfTurn);
        var reached = record.Positions.TryGetValue(next, out var pos) && pos is EndCell or BeyondEnd;
        Refusal.Unless(reached, MiniGameRefusals.RoundNotFinished);

        var reward = RoundReward(record.Level, next);
        Grant(player, reward);
        record.Opened.Add(next);
        var answer = Answer(request, record.Level, next);
        answer.RewardItem = reward;
        player.Send(answer);

        if (next == Rounds && record.Level < Levels)
        {
            record.Level++;
            record.Positions = new() { [1] = 1 };
            record.Opened = [];
        }
    }

    /// <summary>A roll bought with bound diamonds, while the level still has a roll to take.</summary>
    private void Buy(Player player, C_RICHMAN_PLAY_CRAPS request, int type, BoardRecord record)
    {
        // A finished level takes no roll until its last box opens the next; on the last level, none at all.
        Refusal.Unless(!Finished(record), MiniGameRefusals.LevelFinished);
        var (count, price) = BoundPrice(type);
        Refusal.Unless(player.AppBoundBuysToday.GetValueOrDefault(type) < count, MiniGameRefusals.NoBuysLeft);
        player.Take(Currency.BoundDiamond, price);
        player.AppBoundBuysToday[type] = player.AppBoundBuysToday.GetValueOrDefault(type) + 1;
        player.AppRollsHeld[type] = player.AppRollsHeld.GetValueOrDefault(type) + 1;
        SendCounts(player);
        player.Send(Answer(request, 0, 0));
    }

    private static S_RICHMAN_PLAY_CRAPS Answer(C_RICHMAN_PLAY_CRAPS request, int level, int round) =>
        new()
        {
            Type = request.Type,
            SubType = request.SubType,
            AppID = request.AppID,
            Level = level,
            Round = round,
        };

    /// <summary>The purchases a day and the price of one, from "type,count,price" groups.</summary>
    private (int Count, int Price) BoundPrice(int type) =>
        InventoryArea
            .Numbers(Server.Tables.ConstantExt(BoundBuysConstant))
            .FirstOrDefault(entry => entry is [_, _, _] && entry[0] == type)
            is [_, var count, var price]
            ? (count, price)
            : (0, 0);
}
