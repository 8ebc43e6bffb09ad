namespace Lanternfall.Sandbox;

/// <summary>
/// The gold shovel: two steps of sixteen cells, three big awards a step. Each dig unearths one big award of the current
/// step still buried, at random, paid in the app's item by the app's price list (the n-th dig costs its n-th number);
/// once a step's big awards are all dug the next step begins, and after the last there is nothing left to dig.
/// </summary>
public sealed class GoldShovelArea : BackStageKindArea
{
    private const int ShovelType = 35;
    private const int Steps = 2;
    private const int Cells = 16;
    private const int BigAwards = 3;
    private const int Big = 1;
    private const int Small = 2;

    public static readonly string[] BigRewards = ["1,120012,1", "1,140101,1", "1,112104,1"];

    /// <summary>The ordinary rewards shown in the other cells of a layer.</summary>
    private static readonly string[] OrdinaryRewards = ["1,112102,1", "1,112002,2", "1,120006,2", "1,120007,1"];

    protected internal override void Start() => On<C_DO_GOLD_SHOVEL_INFO>(Do);

    public static IEnumerable<BaseGoldShovelMsg> Layers()
    {
        for (var step = 1; step <= Steps; step++)
        {
            var layer = new BaseGoldShovelMsg { Step = step };
            for (var cell = 1; cell <= Cells; cell++)
                layer.GoldShovelInfo.Add(
                    new BaseGoldShovelInfoMsg
                    {
                        Type = cell <= BigAwards ? Big : Small,
                        Idx = cell,
                        Reward =
                            cell <= BigAwards
                                ? BigRewards[cell - 1]
                                : OrdinaryRewards[(cell - BigAwards - 1) % OrdinaryRewards.Length],
                    }
                );
            yield return layer;
        }
    }

    /// <summary>Per step begun, the bit set of its big awards dug; the record keeps one state per step.</summary>
    private static IEnumerable<IntIntMapMsg> Received(AppRecord record) =>
        record.States.OrderBy(pair => pair.Key).Select(pair => new IntIntMapMsg { Key = pair.Key, Value = pair.Value });

    private void Do(Player player, C_DO_GOLD_SHOVEL_INFO request)
    {
        var app = Running(request.AppID, ShovelType);
        var record = RecordOf(player, app);
        switch (request.Type)
        {
            case 1:
                player.Send(
                    new S_DO_GOLD_SHOVEL_INFO
                    {
                        Type = 1,
                        AppID = app.Id,
                        GoldShovel = { Layers() },
                        ReceiveInfo = { Received(record) },
                    }
                );
                break;
            case 2:
                Dig(player, app, record);
                break;
            default:
                throw new Refusal(ActivityRefusals.BadCount);
        }
    }

    private void Dig(Player player, SampleApp app, AppRecord record)
    {
        const int all = (1 << BigAwards) - 1;
        var step = record.States.Count == 0 ? 1 : record.States.Keys.Max();
        var dug = record.States.GetValueOrDefault(step);
        if (dug == all && step < Steps)
            (step, dug) = (step + 1, 0);
        Refusal.Unless(dug != all, ActivityRefusals.NothingLeft);

        var prices = app.ParamCost.Split(',', StringSplitOptions.RemoveEmptyEntries).Select(int.Parse).ToList();
        var price = prices.Count == 0 ? 0 : prices[Math.Min(record.Count, prices.Count - 1)];
        var buried = Enumerable.Range(0, BigAwards).Where(bit => (dug & (1 << bit)) == 0).ToList();
        var bit = buried[Dice.Next(buried.Count)];
        var reward = BigRewards[bit];
        var goods = Server.Items.Rewards(player, reward);
        Server.Items.RequireRoom(player, goods);
        if (price > 0)
            Server.Items.Take(player, app.Param, price);
        Server.Items.Give(player, goods);
        record.States[step] = dug | (1 << bit);
        record.Count++;
        player.Send(
            new S_DO_GOLD_SHOVEL_INFO
            {
                Type = 2,
                AppID = app.Id,
                ReceiveInfo = { Received(record) },
                RewardInfo =
                {
                    new IntIntStringMsg
                    {
                        Key = step,
                        Value = bit + 1,
                        StrValue = reward,
                    },
                },
            }
        );
    }
}
