using com.game.data.bean;

namespace Lanternfall.Sandbox;

public sealed partial class Player
{
    /// <summary>The character's part in the spending (key 6) and accumulated recharge (key 4) windows.</summary>
    public Dictionary<int, LuckDrawRecord> LuckDraws { get; set; } = [];
}

/// <summary>A character's part in one window: the tiers taken by day, the targets taken, the days of free gifts.</summary>
public sealed class LuckDrawRecord
{
    /// <summary>The calendar day on which the window began; another begins afresh.</summary>
    public int Run { get; set; }
    public Dictionary<int, List<int>> TakenByDay { get; set; } = [];
    public List<int> Targets { get; set; } = [];
    public List<int> FreeDays { get; set; } = [];
}

/// <summary>
/// The continuous consume (luck-draw windows of sub types 6 and 7) and the new accumulated recharge (4 and 5): in
/// each day of its window the diamonds spent or recharged that day reach tiers, days that reach a target's amount
/// count toward it, and a free gift waits each day. Every reward is given once, and only when it is reached; a tier
/// when its own day reached it, on that day or a later one of the window. The amounts come from the character's real
/// spending and recharges.
/// </summary>
public sealed class LuckDrawArea : SandboxArea, IHearsRecharges
{
    private const int Whole = 1;
    private const int TierClaim = 2;
    private const int TargetClaim = 3;
    private const int FreeClaim = 4;
    private const int Amounts = 6;
    private const int DayRecord = 1;
    private const int TargetsRecord = 2;
    private const int FromCreation = 1;
    private const int FromOpening = 2;

    /// <summary>Today's spending of each online character, so that a change of it is pushed.</summary>
    private readonly SpendingWatch spending = new(player => player.SpentByDay.GetValueOrDefault(player.LastDay));

    private sealed record Window(Config_s_luck_draw_info Row, int FirstDay, bool Spending)
    {
        public int Key => Spending ? 6 : 4;

        /// <summary>The calendar day of a day of the window's numbering, which runs from START as the tables' DAY.</summary>
        public int CalendarDay(int day) => FirstDay + day - Row.START;

        public int DayOn(int calendarDay) => calendarDay - FirstDay + Row.START;
    }

    protected internal override void Start()
    {
        On<C_DO_SERVER_COST_RECHARGE_INFO>(
            (player, request) => Answer(player, spending: true, request.Type, request.Id)
        );
        On<C_DO_SERVER_CUMULATIVE_RECHARGE_INFO>(
            (player, request) => Answer(player, spending: false, request.Type, request.Id)
        );
    }

    /// <summary>The first open window of the activity for the character, as the client picks it: by sub type, then in table order.</summary>
    private Window? OpenWindow(Player player, bool spending)
    {
        var calendar = Area<CalendarArea>();
        var today = calendar.Today;
        int[] subTypes = spending ? [6, 7] : [4, 5];
        var rows = subTypes.SelectMany(subType =>
            Server.Tables.s_luck_draw_info.list.Where(row => row.SUB_TYPE == subType)
        );
        foreach (var row in rows)
        {
            if (player.Level < row.LEVEL_MIN)
                continue;
            var baseDay = row.OPEN_TYPE switch
            {
                FromCreation => calendar.DayOf(player.CreateTime * 1000L),
                FromOpening => calendar.DayOf(calendar.OpenedAt),
                _ => int.MinValue,
            };
            if (baseDay == int.MinValue)
                continue;
            var window = new Window(row, baseDay + row.START - 1, spending);
            if (window.FirstDay <= today && today <= baseDay + row.END - 1)
                return window;
        }
        return null;
    }

    private LuckDrawRecord RecordOf(Player player, Window window)
    {
        if (!player.LuckDraws.TryGetValue(window.Key, out var record) || record.Run != window.FirstDay)
            player.LuckDraws[window.Key] = record = new LuckDrawRecord { Run = window.FirstDay };
        return record;
    }

    private int AmountOn(Player player, Window window, int day)
    {
        var byDay = window.Spending ? player.SpentByDay : player.RechargedByDay;
        return (int)Math.Min(byDay.GetValueOrDefault(window.CalendarDay(day)), int.MaxValue);
    }

    private void Answer(Player player, bool spending, int type, int id)
    {
        var window = OpenWindow(player, spending) ?? throw new Refusal(RechargeRefusals.OfferOver);
        var record = RecordOf(player, window);
        var today = window.DayOn(Area<CalendarArea>().Today);
        switch (type)
        {
            case Whole:
                Send(player, window, Whole, 0, WholeState(player, window, record, today), [], 0);
                break;
            case TierClaim:
                // A tier of an earlier day of the window is taken when that day reached it, as its day's row offers
                // it; the answer carries today's tiers, which it replaces, and the earlier day follows as its record.
                var tier = TiersOf(window).FirstOrDefault(row => row.Id == id);
                Refusal.Unless(tier is not null, RechargeRefusals.NoSuchOffer);
                Refusal.Unless(tier!.Day >= window.Row.START && tier.Day <= today, RechargeRefusals.NotToday);
                var taken = record.TakenByDay.GetValueOrDefault(tier.Day) ?? [];
                Refusal.Unless(!taken.Contains(id), RechargeRefusals.AlreadyClaimed);
                Refusal.Unless(AmountOn(player, window, tier.Day) >= tier.Need, RechargeRefusals.NotReached);
                Give(player, tier.Reward);
                record.TakenByDay[tier.Day] = [.. taken, id];
                Send(player, window, TierClaim, id, [], record.TakenByDay.GetValueOrDefault(today) ?? [], 0);
                if (tier.Day != today)
                    PushDay(player, window, record, tier.Day);
                break;
            case TargetClaim:
                var target = TargetsOf(window).FirstOrDefault(row => row.Id == id);
                Refusal.Unless(target is not null, RechargeRefusals.NoSuchOffer);
                Refusal.Unless(!record.Targets.Contains(id), RechargeRefusals.AlreadyClaimed);
                var days = Enumerable
                    .Range(window.Row.START, today - window.Row.START + 1)
                    .Count(day => AmountOn(player, window, day) >= target!.Need);
                Refusal.Unless(days >= target!.Days, RechargeRefusals.TooFewDays);
                Give(player, target.Reward);
                record.Targets.Add(id);
                Send(player, window, TargetClaim, id, [], [id], 0);
                break;
            case FreeClaim:
                Refusal.Unless(!record.FreeDays.Contains(today), RechargeRefusals.AlreadyClaimed);
                var gift = InventoryArea
                    .Numbers(window.Row.NEED_ITEM)
                    .ElementAtOrDefault(Math.Max(today - window.Row.START, 0));
                Refusal.Unless(gift is { Count: > 0 }, RechargeRefusals.NoSuchOffer);
                Give(player, $"1,{gift![0]},1");
                record.FreeDays.Add(today);
                Send(player, window, FreeClaim, 0, [], [], 0);
                break;
            default:
                throw new Refusal(RechargeRefusals.NoSuchOffer);
        }
    }

    private sealed record Tier(int Id, int Day, int Need, string Reward);

    private sealed record Target(int Id, int Days, int Need, string Reward);

    private IEnumerable<Tier> TiersOf(Window window) =>
        window.Spending
            ? Server
                .Tables.s_cost.list.Where(row => row.TYPE == window.Row.TYPE)
                .Select(row => new Tier(row.ID, row.DAY, row.RECHARGE, row.REWARD))
            : Server
                .Tables.s_cumulative_recharge.list.Where(row => row.TYPE == window.Row.TYPE)
                .Select(row => new Tier(row.ID, row.DAY, row.RECHARGE, row.REWARD));

    private IEnumerable<Target> TargetsOf(Window window) =>
        window.Spending
            ? Server
                .Tables.s_cost_awd.list.Where(row => row.TYPE == window.Row.TYPE)
                .Select(row => new Target(row.ID, row.DAY, row.RECHARGE, row.REWARD))
            : Server
                .Tables.s_cumulative_recharge_awd.list.Where(row => row.TYPE == window.Row.TYPE)
                .Select(row => new Target(row.ID, row.DAY, row.RECHARGE, row.REWARD));

    private void Give(Player player, string reward)
    {
        var inventory = Area<InventoryArea>();
        var goods = inventory.Rewards(player, reward);
        inventory.RequireRoom(player, goods);
        inventory.Give(player, goods);
    }

    /// <summary>One record per day of the window up to today, then the targets taken.</summary>
    private List<(int Value, int Day, int Aux, List<int> Flags, int Free)> WholeState(
        Player player,
        Window window,
        LuckDrawRecord record,
        int today
    )
    {
        var records = new List<(int, int, int, List<int>, int)>();
        for (var day = window.Row.START; day <= today; day++)
        {
            var taken = record.TakenByDay.GetValueOrDefault(day) ?? [];
            records.Add((AmountOn(player, window, day), day, DayRecord, taken, record.FreeDays.Contains(day) ? 1 : 0));
        }
        records.Add((0, 0, TargetsRecord, record.Targets, 0));
        return records;
    }

    private static void Send(
        Player player,
        Window window,
        int type,
        int id,
        List<(int Value, int Day, int Aux, List<int> Flags, int Free)> records,
        List<int> flags,
        int loginFlag
    )
    {
        // The spending answer carries the same fields under the same numbers as the recharge one, so it is the
        // recharge answer read again.
        var answer = new S_DO_SERVER_CUMULATIVE_RECHARGE_INFO
        {
            Type = type,
            Id = id,
            LoginFlag = loginFlag,
            Flag = { flags },
            ServerCumulativeRecharge =
            {
                records.Select(r => new ServerCumulativeRechargeMsg
                {
                    Value = r.Value,
                    Day = r.Day,
                    Aux = r.Aux,
                    Flag = { r.Flags },
                    LoginFlag = r.Free,
                }),
            },
        };
        player.Send(window.Spending ? S_DO_SERVER_COST_RECHARGE_INFO.Parser.ParseFrom(answer.ToByteArray()) : answer);
    }

    /// <summary>Today's new amount, with today's tiers taken.</summary>
    private void PushToday(Player player, bool spending)
    {
        if (OpenWindow(player, spending) is not { } window)
            return;
        PushDay(player, window, RecordOf(player, window), window.DayOn(Area<CalendarArea>().Today));
    }

    /// <summary>A day's amount and tiers taken, which replace the day's; the message's own login flag 1 adds no free-gift day.</summary>
    private void PushDay(Player player, Window window, LuckDrawRecord record, int day)
    {
        var taken = record.TakenByDay.GetValueOrDefault(day) ?? [];
        Send(
            player,
            window,
            Amounts,
            0,
            [(AmountOn(player, window, day), day, DayRecord, taken, record.FreeDays.Contains(day) ? 1 : 0)],
            [],
            1
        );
    }

    public void OnRecharged(Player player, int diamonds) => PushToday(player, spending: false);

    protected internal override void Tick(float seconds)
    {
        foreach (var player in spending.Changed(Server.Players))
            PushToday(player, spending: true);
    }

    protected internal override void OnLeft(Player player) => spending.Forget(player);
}
