using com.game.data.bean;

namespace Lanternfall.Sandbox;

public sealed partial class Player
{
    /// <summary>The character's part in each server lottery, by the lottery's type.</summary>
    public Dictionary<int, ServerLotteryRecord> ServerLotteries { get; set; } = [];
}

/// <summary>A character's part in one run of a server lottery.</summary>
public sealed class ServerLotteryRecord
{
    /// <summary>The run's opening, in server seconds; a new run starts afresh.</summary>
    public int Run { get; set; }
    public int Draws { get; set; }
    public int Luck { get; set; }
    public int Score { get; set; }

    /// <summary>Times each exchange row was made, by the row's id.</summary>
    public Dictionary<int, int> Exchanged { get; set; } = [];
}

/// <summary>
/// The server lotteries of the table <c>s_luck_draw_info</c>: open on days counted from the character's creation or
/// the server's opening, or in a window the server sets (here, runs of <c>END</c> days from the opening day). Draws are
/// rolled here by the prizes' weights, priced from the table at the button's rate and paid with the draw item first;
/// each draw adds luck and score, and a full luck bar wins a prize weighed by its luck rate. The draws of a day are
/// limited per key of the limits table, and counted in the character's uses of today. The score and the lucky
/// coins buy the exchange rows, each a limited number of times per run.
/// </summary>
public sealed partial class ServerLotteryArea : SandboxArea
{
    private const int ResetHourConstant = 2726;
    private const int DaySeconds = 86400;
    private const int KindDraw = 1;
    private const int KindExchange = 4;
    private const int KindLevelTip = 6;
    private const int PayItem = 1;
    private const int PayBound = 2;
    private const int PayDiamonds = 3;
    private const int PayGold = 4;
    private const int GoldSubType = 9;
    private const int DailyLimitsConstant = 388;
    private const int ExchangeLevelsConstant = 474;
    private static readonly int[] DrawCounts = [1, 10, 50];

    private CalendarArea Calendar => Area<CalendarArea>();

    protected internal override void Start()
    {
        On<C_GET_SERVER_LUCK_DRAW_INFO>(SendInfo);
        On<C_DO_SERVER_LUCK_DRAW>(Do);
    }

    private int Seconds => (int)(Now / 1000);

    /// <summary>The start of the game day of a time in server seconds.</summary>
    private int DayStart(long seconds)
    {
        var hour = Server.Tables.Constant(ResetHourConstant) * 3600L;
        return (int)((seconds - hour) / DaySeconds * DaySeconds + hour);
    }

    /// <summary>The window of the lottery's current run for a character, in server seconds.</summary>
    public (int Open, int Close) Window(Player player, Config_s_luck_draw_info row)
    {
        switch (row.OPEN_TYPE)
        {
            case 1 or 2:
                var from = DayStart(row.OPEN_TYPE == 1 ? player.CreateTime : Calendar.OpenedAt / 1000);
                return (from + (row.START - 1) * DaySeconds, from + row.END * DaySeconds);
            case 3:
                var opening = DayStart(Calendar.OpenedAt / 1000);
                var span = Math.Max(1, row.END) * DaySeconds;
                var open = opening + Math.Max(0, Seconds - opening) / span * span;
                return (open, open + span);
            default:
                return (0, 0);
        }
    }

    private bool IsOpen(Player player, Config_s_luck_draw_info row)
    {
        var (open, close) = Window(player, row);
        return open <= Seconds && Seconds < close && (row.OPEN_TYPE != 3 || player.Level >= row.LEVEL_MIN);
    }

    private ServerLotteryRecord RecordOf(Player player, Config_s_luck_draw_info row)
    {
        if (CurrentRecord(player, row) is not { } record)
            player.ServerLotteries[row.TYPE] = record = new ServerLotteryRecord { Run = Window(player, row).Open };
        return record;
    }

    /// <summary>The record of the lottery's current run, if the character has drawn or exchanged in it.</summary>
    private ServerLotteryRecord? CurrentRecord(Player player, Config_s_luck_draw_info row) =>
        player.ServerLotteries.GetValueOrDefault(row.TYPE) is { } record && record.Run == Window(player, row).Open
            ? record
            : null;

    private Config_s_luck_draw_info? Row(int type) =>
        Server.Tables.s_luck_draw_info.list.FirstOrDefault(row => row.TYPE == type);

    private void SendInfo(Player player, C_GET_SERVER_LUCK_DRAW_INFO request)
    {
        var answer = new S_GET_SERVER_LUCK_DRAW_INFO { Type = request.Type };
        foreach (var type in request.AppType.Distinct())
        {
            if (Row(type) is not { } row || !IsOpen(player, row))
                continue;
            answer.ServerActivityList.Add(Message(player, row));
        }
        player.Send(answer);
    }

    private ServerActivityMsg Message(Player player, Config_s_luck_draw_info row)
    {
        var record = RecordOf(player, row);
        var msg = new ServerActivityMsg
        {
            AppType = row.TYPE,
            AllLuckDrawCnt = record.Draws,
            LuckValue = record.Luck,
            IntegralValue = record.Score,
            EndTm = row.OPEN_TYPE == 3 ? Window(player, row).Close : 0,
        };
        foreach (var (id, used) in record.Exchanged)
            msg.LuckDrawExchange.Add(new IntIntMapMsg { Key = id, Value = used });
        return msg;
    }

    private void Do(Player player, C_DO_SERVER_LUCK_DRAW request)
    {
        var row = Row(request.AppType);
        Refusal.Unless(row is not null && IsOpen(player, row), ActivityRefusals.NotRunning);
        var record = RecordOf(player, row!);
        switch (request.Type)
        {
            case KindDraw:
                Draw(player, row!, record, request.Cnt, request.CostType);
                break;
            case KindExchange:
                Exchange(player, row!, record, request.ExchangeID, request.Cnt);
                break;
            default:
                throw new Refusal(ActivityRefusals.BadCount);
        }
        SendDots(player);
    }

    /// <summary>The key under which the day's draws of a lottery are limited, as the client keys them.</summary>
    private static int LimitKey(Config_s_luck_draw_info row) =>
        row.OPEN_TYPE switch
        {
            1 or 2 => row.SUB_TYPE == 8 ? 28 : 22,
            3 => row.SUB_TYPE == GoldSubType ? 32 : 23,
            _ => 0,
        };

    /// <summary>The day's limit of draws under a key (the limits table's entries are key and count); 0 for none.</summary>
    private int DailyLimit(int key) => Keyed(DailyLimitsConstant, key);

    /// <summary>The number that a "key,number;…" constant gives a key, the first entry winning; 0 for a key it names not.</summary>
    private int Keyed(int constant, int key) =>
        InventoryArea
            .Numbers(Server.Tables.ConstantExt(constant))
            .FirstOrDefault(entry => entry is [var named, _, ..] && named == key)
            ?.ElementAtOrDefault(1)
        ?? 0;

    /// <summary>The rate of the button that draws so many times, in ten-thousandths.</summary>
    private static int RateOf(Config_s_luck_draw_info row, int times)
    {
        var button = Array.IndexOf(DrawCounts, times);
        var entries = row.DISCOUNT.Split(';', StringSplitOptions.RemoveEmptyEntries);
        if (button >= entries.Length || entries[button].Split(',') is not [_, var rate])
            return 10000;
        return int.TryParse(rate, out var value) && value > 0 ? value : 10000;
    }

    private static int Price(int rate, int times, int price) => (int)(rate / 10000f * (times * price));

    private void Draw(Player player, Config_s_luck_draw_info row, ServerLotteryRecord record, int times, int costType)
    {
        Refusal.Unless(DrawCounts.Contains(times), ActivityRefusals.BadCount);
        var prizes = Server.Tables.s_luck_draw.list.Where(prize => prize.TYPE == row.TYPE && prize.RATE > 0).ToList();
        Refusal.Unless(prizes.Count > 0, ActivityRefusals.NothingLeft);

        var rolled = new List<Config_s_luck_draw>();
        var luck = record.Luck;
        for (var i = 0; i < times; i++)
        {
            luck = Math.Min(row.MAX_LUCK, luck + row.ADD_LUCK);
            var lucky = row.MAX_LUCK > 0 && luck >= row.MAX_LUCK ? prizes.FindAll(prize => prize.LUCK_RATE > 0) : [];
            if (lucky.Count > 0)
            {
                rolled.Add(Roll(lucky, prize => prize.LUCK_RATE));
                luck = 0;
            }
            else
                rolled.Add(Roll(prizes, prize => prize.RATE));
        }
        var key = LimitKey(row);
        var limit = DailyLimit(key);
        var used = player.AppUsesToday.GetValueOrDefault(key);
        Refusal.Unless(limit < 1 || used + times <= limit, DrawRefusals.DailyLimit);
        var won = rolled.SelectMany(prize => Server.Items.Rewards(player, prize.ITEM)).ToList();
        Server.Items.RequireRoom(player, won);
        Pay(player, row, times, costType);
        Server.Items.Give(player, won);
        if (limit >= 1)
        {
            player.AppUsesToday[key] = used + times;
            MonopolyArea.SendCounts(player);
        }
        record.Draws += times;
        record.Luck = luck;
        record.Score += row.ADD_INTEGRAL * times;

        var answer = new S_DO_SERVER_LUCK_DRAW
        {
            Type = KindDraw,
            AppType = row.TYPE,
            AllLuckDrawCnt = record.Draws,
            LuckValue = record.Luck,
            IntegralValue = record.Score,
        };
        foreach (var prize in rolled)
            answer.LuckDrawMsgArray.Add(new LuckDrawMsg { Idx = prize.IDX, Item = prize.ITEM });
        player.Send(answer);
    }

    /// <summary>Takes the draws' price the way the client chose, checked against the table's own prices.</summary>
    private void Pay(Player player, Config_s_luck_draw_info row, int times, int costType)
    {
        var rate = RateOf(row, times);
        switch (costType)
        {
            case PayItem:
                var ticket = InventoryArea.Numbers(row.NEED_ITEM).FirstOrDefault();
                Refusal.Unless(ticket is [> 0, ..], ActivityRefusals.BadCount);
                Server.Items.Take(player, ticket![0], times);
                break;
            case PayGold when row.SUB_TYPE == GoldSubType && row.NEED_BIND_DIAMOND > 0:
                player.Take(Currency.Gold, Price(rate, times, row.NEED_BIND_DIAMOND));
                break;
            case PayDiamonds when row.SUB_TYPE != GoldSubType && row.NEED_DIAMOND > 0:
                player.Take(Currency.Diamond, Price(rate, times, row.NEED_DIAMOND));
                break;
            case PayBound when row.SUB_TYPE != GoldSubType && row.NEED_BIND_DIAMOND > 0:
                player.Take(Currency.BoundDiamond, Price(rate, times, row.NEED_BIND_DIAMOND));
                break;
            default:
                throw new Refusal(ActivityRefusals.BadCount);
        }
        SendDots(player);
    }

    private Config_s_luck_draw Roll(List<Config_s_luck_draw> prizes, Func<Config_s_luck_draw, int> weight)
    {
        var point = Dice.Next(prizes.Sum(weight));
        foreach (var prize in prizes)
        {
            if (point < weight(prize))
                return prize;
            point -= weight(prize);
        }
        return prizes[^1];
    }

    /// <summary>The level from which an exchange row may be made, by its id ("id,level;…"); 0 for a row it names not.</summary>
    private int ExchangeLevel(int id) => Keyed(ExchangeLevelsConstant, id);

    private void Exchange(Player player, Config_s_luck_draw_info row, ServerLotteryRecord record, int id, int count)
    {
        var offer = Server.Tables.s_luck_draw_exchange.list.FirstOrDefault(entry =>
            entry.ID == id && entry.TYPE == row.TYPE
        );
        Refusal.Unless(offer is not null, ActivityRefusals.NoSuchReward);
        if (player.Level < ExchangeLevel(id))
        {
            // The client words this answer itself, with the level that the row opens at.
            player.Send(
                new S_DO_SERVER_LUCK_DRAW
                {
                    Type = KindLevelTip,
                    AppType = row.TYPE,
                    IntegralValue = ExchangeLevel(id),
                }
            );
            return;
        }
        // As many at once as the row has left, as the client's quantity box offers.
        Refusal.Unless(count > 0, ActivityRefusals.BadCount);
        var used = record.Exchanged.GetValueOrDefault(id);
        Refusal.Unless(offer!.CNT - used >= count, ActivityRefusals.SoldOut);
        var goods = Server.Items.Rewards(player, offer.REWARD, count);
        Server.Items.RequireRoom(player, goods);
        if (!string.IsNullOrEmpty(offer.COST_ITEM))
            Server.Items.Take(player, offer.COST_ITEM, count);
        else
        {
            Refusal.Unless(record.Score >= (long)offer.COST_INTEGRAL * count, DrawRefusals.ScoreShort);
            record.Score -= offer.COST_INTEGRAL * count;
        }
        Server.Items.Give(player, goods);
        record.Exchanged[id] = used + count;
        player.Send(
            new S_DO_SERVER_LUCK_DRAW
            {
                Type = KindExchange,
                AppType = row.TYPE,
                AllLuckDrawCnt = record.Draws,
                IntegralValue = record.Score,
                // The client keeps this as the times the row was made, and shows the reward as what was given.
                LuckDrawExchange = new LuckDrawExchangeMsg
                {
                    Id = id,
                    Reward = InventoryArea.Describe(goods),
                    CostItem = offer.COST_ITEM,
                    LeftCnt = record.Exchanged[id],
                },
            }
        );
    }
}
