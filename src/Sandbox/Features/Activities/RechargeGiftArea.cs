namespace Lanternfall.Sandbox;

/// <summary>
/// The recharge gifts: single recharges (type 26), where each recharge of at least a tier's amount earns one take of
/// its reward, up to the tier's count; and the continuity recharge (27), a reward for each of the six days that its tab
/// shows on which 60 diamonds are recharged, and a target for 180 a day kept to the third day. Each recharge is told
/// at once.
/// </summary>
public sealed class RechargeGiftArea : BackStageKindArea, IHearsRecharges
{
    private const int SingleType = 26;
    private const int ContinuityType = 27;
    private const int Whole = 1;
    private const int DayClaim = 2;
    private const int TargetClaim = 3;
    private const int Progress = 4;
    private const int SingleProgress = 3;
    private const int Days = 6;
    private const int TargetDays = 3;
    private const int DayNeed = 60;

    public static readonly IReadOnlyList<BaseCommonOneRechargeMsg> SingleTiers =
    [
        new()
        {
            Id = 1,
            Idx = 1,
            Recharge = 60,
            Cnt = 2,
            Reward = "1,120012,1",
        },
        new()
        {
            Id = 2,
            Idx = 2,
            Recharge = 300,
            Cnt = 1,
            Reward = "1,140101,2",
        },
    ];

    public static readonly BaseContinuousChargingTargetMsg Target = new()
    {
        Id = 1,
        TargetRecharge = 180,
        Idx = 1,
        Day = TargetDays,
        Reward = "1,140101,2",
    };

    protected internal override void Start()
    {
        On<C_DO_COMMON_ONE_RECHARGE_INFO>(DoSingle);
        On<C_DO_APP_CONTINUOUS_CHARGING_INFO>(DoContinuity);
    }

    /// <summary>
    /// A single-recharge record: the recharge counted for the tier, which the client divides by the tier's amount for
    /// the takes earned (the recharges that qualified, in States), and the takes (Used).
    /// </summary>
    private static PlayerCommonOneRechargeMsg Single(AppRecord record, BaseCommonOneRechargeMsg tier) =>
        new()
        {
            Id = tier.Id,
            Value = Earned(record, tier) * tier.Recharge,
            Flag = record.Used.GetValueOrDefault(tier.Id),
        };

    private static int Earned(AppRecord record, BaseCommonOneRechargeMsg tier) =>
        Math.Min(record.States.GetValueOrDefault(tier.Id), tier.Cnt);

    private void DoSingle(Player player, C_DO_COMMON_ONE_RECHARGE_INFO request)
    {
        var app = Running(request.AppID, SingleType);
        var record = RecordOf(player, app);
        var answer = new S_DO_COMMON_ONE_RECHARGE_INFO { Type = request.Type, AppID = app.Id };
        switch (request.Type)
        {
            case Whole:
                answer.BaseCommonOneRechargeList.Add(SingleTiers);
                answer.PlayerCommonOneRechargeList.Add(SingleTiers.Select(tier => Single(record, tier)));
                break;
            case DayClaim:
                var tier = SingleTiers.FirstOrDefault(candidate => candidate.Id == request.Id);
                Refusal.Unless(tier is not null, ActivityRefusals.NoSuchReward);
                var mine = Single(record, tier);
                Refusal.Unless(mine.Flag < tier.Cnt, ActivityRefusals.AlreadyClaimed);
                Refusal.Unless(mine.Flag < Earned(record, tier), ActivityRefusals.NotReached);
                Grant(player, tier.Reward);
                record.Used[tier.Id] = mine.Flag + 1;
                (answer.Id, answer.Flag) = (tier.Id, mine.Flag + 1);
                break;
            default:
                throw new Refusal(ActivityRefusals.BadCount);
        }
        player.Send(answer);
    }

    private IEnumerable<BaseContinuousChargingMsg> DayAwards(SampleApp app) =>
        Enumerable
            .Range(1, Days)
            .Select(day => new BaseContinuousChargingMsg
            {
                Id = day,
                Day = day,
                Idx = day,
                Recharge = DayNeed,
                Reward = "1,120006,3",
            });

    /// <summary>
    /// The last day of the run with a recharge, as the client counts it from each day's record: a day left out before
    /// it does not hold back the days after.
    /// </summary>
    private int DaysRecharged(Player player, SampleApp app) =>
        Enumerable.Range(1, Days).LastOrDefault(day => RechargedOn(player, app, day) > 0);

    /// <summary>The days a target's amount a day is kept, as the window counts them: to the last day that reached it.</summary>
    private int DaysKept(Player player, SampleApp app, int amount) =>
        Enumerable.Range(1, Days).LastOrDefault(day => RechargedOn(player, app, day) >= amount);

    /// <summary>Day awards taken are kept by day, the target by its id plus 100.</summary>
    private const int TargetKey = 100;

    private void DoContinuity(Player player, C_DO_APP_CONTINUOUS_CHARGING_INFO request)
    {
        var app = Running(request.AppID, ContinuityType);
        var record = RecordOf(player, app);
        var answer = new S_DO_APP_CONTINUOUS_CHARGING_INFO { Type = request.Type, AppID = app.Id };
        switch (request.Type)
        {
            case Whole:
                FillContinuity(answer, player, app, record);
                break;
            case DayClaim:
                Refusal.Unless(request.Id is >= 1 and <= Days, ActivityRefusals.NoSuchReward);
                Refusal.Unless(RechargedOn(player, app, request.Id) >= DayNeed, ActivityRefusals.NotReached);
                Refusal.Unless(!record.Taken.Contains(request.Id), ActivityRefusals.AlreadyClaimed);
                Grant(player, DayAwards(app).First(award => award.Id == request.Id).Reward);
                record.Taken.Add(request.Id);
                (answer.Id, answer.Flag) = (request.Id, 1);
                break;
            case TargetClaim:
                Refusal.Unless(request.Id == Target.Id, ActivityRefusals.NoSuchReward);
                Refusal.Unless(DaysKept(player, app, Target.TargetRecharge) >= Target.Day, ActivityRefusals.NotReached);
                Refusal.Unless(!record.Taken.Contains(TargetKey + Target.Id), ActivityRefusals.AlreadyClaimed);
                Grant(player, Target.Reward);
                record.Taken.Add(TargetKey + Target.Id);
                (answer.Id, answer.Flag) = (Target.Id, 1);
                break;
            default:
                throw new Refusal(ActivityRefusals.BadCount);
        }
        player.Send(answer);
    }

    private PlayerContinuousChargingMsg DayRecord(Player player, SampleApp app, AppRecord record, int day) =>
        new()
        {
            Id = day,
            Value = RechargedOn(player, app, day),
            Flag = record.Taken.Contains(day) ? 1 : 0,
        };

    private void FillContinuity(
        S_DO_APP_CONTINUOUS_CHARGING_INFO answer,
        Player player,
        SampleApp app,
        AppRecord record
    )
    {
        answer.BaseContinuousChargingList.Add(DayAwards(app));
        answer.PlayerContinuousChargingList.Add(
            Enumerable.Range(1, Days).Select(day => DayRecord(player, app, record, day))
        );
        answer.BaseContinuousChargingTargetList.Add(Target);
        answer.PlayerContinuousChargingTargetList.Add(
            new PlayerContinuousChargingTargetMsg
            {
                Id = Target.Id,
                Flag = record.Taken.Contains(TargetKey + Target.Id) ? 1 : 0,
            }
        );
        answer.Day = DaysRecharged(player, app);
    }

    public void OnRecharged(Player player, int diamonds)
    {
        foreach (var app in BackStage.Apps)
        {
            if (!app.IsOpenAt(Now))
                continue;
            var record = RecordOf(player, app);
            if (app.Type == SingleType)
                foreach (var tier in SingleTiers.Where(tier => diamonds >= tier.Recharge))
                {
                    record.States[tier.Id] = record.States.GetValueOrDefault(tier.Id) + 1;
                    player.Send(
                        new S_DO_COMMON_ONE_RECHARGE_INFO
                        {
                            Type = SingleProgress,
                            AppID = app.Id,
                            Id = tier.Id,
                            Value = Single(record, tier).Value,
                        }
                    );
                }
            else if (app.Type == ContinuityType && DayOfRun(app) is >= 1 and <= Days and var day)
            {
                // The day's record, and its amount under the day award's id, as a progress push carries both.
                var today = DayRecord(player, app, record, day);
                player.Send(
                    new S_DO_APP_CONTINUOUS_CHARGING_INFO
                    {
                        Type = Progress,
                        AppID = app.Id,
                        PlayerContinuousChargingList = { today },
                        Values =
                        {
                            new IntIntMapMsg { Key = today.Id, Value = today.Value },
                        },
                    }
                );
            }
        }
    }
}
