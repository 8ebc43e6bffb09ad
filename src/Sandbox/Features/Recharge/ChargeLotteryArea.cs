using com.game.data.bean;

namespace Lanternfall.Sandbox;

public sealed partial class Player
{
    /// <summary>The character's charge lottery in its current period.</summary>
    public ChargeLotteryRecord ChargeLottery { get; set; } = new();
}

/// <summary>
/// A character's part in one period of the charge lottery: the diamonds recharged toward the next spin, the spins
/// held, each step's state (1 earned, 2 spun), and the segment of a draw not collected yet.
/// </summary>
public sealed class ChargeLotteryRecord
{
    public int Period { get; set; } = -1;
    public int Charged { get; set; }
    public int Spins { get; set; }
    public Dictionary<int, int> Steps { get; set; } = [];

    /// <summary>The step and segment of the pending draw; -1 when there is none.</summary>
    public int PendingStep { get; set; } = -1;
    public int PendingSegment { get; set; } = -1;
}

/// <summary>
/// The charge lottery: every step of the table earns one spin once its diamonds are recharged (in the step order);
/// a spin takes the step's price in diamonds (bound diamonds at step 0), draws a segment by the weights of the
/// step's wheel, and once collected gives back the price times the segment's multiple. Periods of common constant
/// 2707 days start at 05:00 of the calendar date of the server day of constant 2706 and begin afresh, told at once to
/// those in the game.
/// The log is the server's.
/// </summary>
public sealed class ChargeLotteryArea : SandboxArea, IHearsRecharges, IResetsDaily
{
    private const int StartDayConstant = 2706;
    private const int PeriodConstant = 2707;
    private const int Draw = 1;
    private const int Collect = 2;
    private const int Earned = 1;
    private const int Spun = 2;
    private const int CountProperty = 87;
    private const int ChargedProperty = 88;
    private const int StepsProperty = 89;
    private const int WholeLog = 1;
    private const int AppendedLog = 2;
    private const int LogLength = 30;

    /// <summary>The shared draw log of the server, newest last.</summary>
    public sealed class Log
    {
        public List<LogEntry> Entries { get; set; } = [];
    }

    public sealed record LogEntry(string Name, int Diamonds, int BoundDiamonds, int Rate);

    protected internal override void Start()
    {
        On<C_CHARGE_LOTTERY>(Spin);
        On<C_GET_CHARGE_LOTTERY_LOG>(
            (player, _) => player.Send(LogMessage(WholeLog, Server.Accounts.Shared<Log>().Entries))
        );
    }

    private List<Config_charge_lottery> Steps => Server.Tables.charge_lottery.list;

    /// <summary>
    /// The period of today: periods turn at the calendar's day turn every period's days, from the turn on the calendar
    /// date of the start day, as the window counts them; a server opened before its date's turn begins with the game
    /// day that the turn starts.
    /// </summary>
    private int PeriodOfToday()
    {
        var calendar = Area<CalendarArea>();
        var first = calendar.DayOfDateTurn(calendar.OpenedAt) + Server.Tables.Constant(StartDayConstant) - 1;
        var day = calendar.Today - first;
        var length = Server.Tables.Constant(PeriodConstant);
        return day < 0 ? -1
            : length <= 0 ? 0
            : day / length;
    }

    /// <summary>
    /// The character's record of today's period; a new period starts afresh, once a draw of the old one is paid out.
    /// </summary>
    private ChargeLotteryRecord RecordOf(Player player)
    {
        var period = PeriodOfToday();
        if (player.ChargeLottery.Period != period)
        {
            Settle(player, player.ChargeLottery);
            player.ChargeLottery = new ChargeLotteryRecord { Period = period };
        }
        return player.ChargeLottery;
    }

    /// <summary>
    /// A client that signs in knows of no draw left uncollected, so it would never collect one: the draw is paid out
    /// here, and the wheel turns again.
    /// </summary>
    protected internal override void OnEntered(Player player)
    {
        Settle(player, RecordOf(player));
        SendState(player, atLogin: true);
    }

    /// <summary>
    /// At the turn of a period a character in the game is told the new period's spins and steps at once; a draw still
    /// turning on its wheel is left to its collect, which pays it and tells the new period.
    /// </summary>
    public void OnNewDay(Player player)
    {
        if (!player.IsOnline || player.ChargeLottery.Period == PeriodOfToday() || player.ChargeLottery.PendingStep >= 0)
            return;
        SendState(player, atLogin: false);
    }

    private void SendState(Player player, bool atLogin)
    {
        var record = RecordOf(player);
        player.SendProperty(CountProperty, record.Spins, atLogin: atLogin);
        player.SendProperty(ChargedProperty, record.Charged, atLogin: atLogin);
        player.SendProperty(StepsProperty, 0, StepsText(record), atLogin: atLogin);
    }

    private static string StepsText(ChargeLotteryRecord record) =>
        string.Join(';', record.Steps.Select(step => $"{step.Key},{step.Value}"));

    /// <summary>Counts a recharge toward the next steps; each step reached earns a spin.</summary>
    public void OnRecharged(Player player, int diamonds)
    {
        if (PeriodOfToday() < 0)
            return;
        var record = RecordOf(player);
        record.Charged += diamonds;
        foreach (var step in Steps)
        {
            if (record.Steps.ContainsKey(step.ID))
                continue;
            if (record.Charged < step.CHARGE_VALUE)
                break;
            record.Charged -= step.CHARGE_VALUE;
            record.Steps[step.ID] = Earned;
            record.Spins++;
        }
        SendState(player, atLogin: false);
    }

    private void Spin(Player player, C_CHARGE_LOTTERY request)
    {
        switch (request.Type)
        {
            case Draw:
                DrawFor(player, RecordOf(player));
                break;
            case Collect:
                // A draw made just before the period turned is collected from the record that holds it.
                CollectFor(player, player.ChargeLottery);
                if (player.ChargeLottery.Period != PeriodOfToday())
                    SendState(player, atLogin: false);
                break;
            default:
                throw new Refusal(RechargeRefusals.NoSuchOffer);
        }
    }

    private void DrawFor(Player player, ChargeLotteryRecord record)
    {
        Refusal.Unless(record.PendingStep < 0, RechargeRefusals.DrawPending);
        Refusal.Unless(record.Spins >= 1, RechargeRefusals.NoSpin);
        var stepId = record.Steps.FirstOrDefault(step => step.Value == Earned).Key;
        var step = Server.Tables.charge_lottery.dict.GetValueOrDefault(stepId);
        Refusal.Unless(step is not null, RechargeRefusals.NoSpin);
        var wheel = InventoryArea.Numbers(step!.OUT_VALUE).Where(pair => pair.Count >= 2).ToList();
        Refusal.Unless(wheel.Count > 0, RechargeRefusals.NoSuchOffer);
        player.Take(stepId == 0 ? Currency.BoundDiamond : Currency.Diamond, step.IN_VALUE);
        record.PendingStep = stepId;
        record.PendingSegment = Weighted(wheel);
        player.Send(
            new S_CHARGE_LOTTERY
            {
                Type = Draw,
                RateIdx = record.PendingSegment,
                LotteryMap = StepsText(record),
            }
        );
    }

    /// <summary>A segment, by the weights that are the second numbers of the wheel's pairs.</summary>
    private int Weighted(List<List<int>> wheel)
    {
        var total = wheel.Sum(pair => Math.Max(pair[1], 0));
        if (total <= 0)
            return Dice.Next(wheel.Count);
        var roll = Dice.Next(total);
        for (var i = 0; i < wheel.Count; i++)
        {
            roll -= Math.Max(wheel[i][1], 0);
            if (roll < 0)
                return i;
        }
        return wheel.Count - 1;
    }

    private void CollectFor(Player player, ChargeLotteryRecord record)
    {
        Refusal.Unless(record.PendingStep >= 0, RechargeRefusals.NoSpin);
        Settle(player, record);
        // The client counts the spin off itself on this answer, so the count property is not sent again.
        player.Send(new S_CHARGE_LOTTERY { Type = Collect, LotteryMap = StepsText(record) });
    }

    /// <summary>Pays out the pending draw, if any: the price times the segment's multiple, logged for everyone.</summary>
    private void Settle(Player player, ChargeLotteryRecord record)
    {
        if (record.PendingStep < 0)
            return;
        var step = Server.Tables.charge_lottery.dict[record.PendingStep];
        var rate = InventoryArea.Numbers(step.OUT_VALUE)[record.PendingSegment][0];
        var bound = record.PendingStep == 0;
        var won = (int)Math.Round(step.IN_VALUE * rate / 100m, MidpointRounding.ToEven);
        player.Give(bound ? Currency.BoundDiamond : Currency.Diamond, won);
        record.Steps[record.PendingStep] = Spun;
        record.Spins--;
        (record.PendingStep, record.PendingSegment) = (-1, -1);

        var entry = new LogEntry(player.Name, bound ? 0 : step.IN_VALUE, bound ? step.IN_VALUE : 0, rate);
        var log = Server.Accounts.Shared<Log>().Entries;
        log.Add(entry);
        if (log.Count > LogLength)
            log.RemoveRange(0, log.Count - LogLength);
        var appended = LogMessage(AppendedLog, [entry]);
        foreach (var online in Server.Players)
            online.Send(appended);
    }

    private static S_GET_CHARGE_LOTTERY_LOG LogMessage(int type, IEnumerable<LogEntry> entries) =>
        new()
        {
            Type = type,
            LogList =
            {
                entries.Select(entry => new ChargeLotteryLog
                {
                    Name = entry.Name,
                    InDiamond = entry.Diamonds,
                    InDindDiamond = entry.BoundDiamonds,
                    Rate = entry.Rate,
                }),
            },
        };
}
