namespace Lanternfall.Sandbox;

/// <summary>
/// The option gift pack: one package of three slots, slot n filled from the warehouse entries whose idx is in the n-th
/// hundred, bought with diamonds up to three times a run once every slot is chosen. A purchase gives the chosen items
/// and empties the slots. A purchase answer names each chosen entry by its idx, as key and value.
/// </summary>
public sealed class OptionPackArea : BackStageKindArea
{
    private const int OptionType = 16;
    private const int Choose = 1;
    private const int Buy = 2;
    private const int SlotsPerHundred = 100;

    public static readonly OptionPackageMsg Package = new()
    {
        Id = 1,
        PackageID = 1,
        PackageWarehouseID = 1,
        CostDiamond = 120,
        Discount = 6,
        MaxCnt = 3,
        ItemCnt = 3,
    };

    private static readonly int[] Choices = [112102, 112002, 120006, 120007, 120010, 120011];

    public static IReadOnlyList<OptionPackageWarehouseMsg> Warehouse { get; } =
    [
        .. Choices.Select(
            (item, i) =>
                new OptionPackageWarehouseMsg
                {
                    Id = i + 1,
                    PackageWarehouseID = Package.PackageWarehouseID,
                    ItemID = item,
                    ItemCnt = 2,
                    Idx = (i / 2 + 1) * SlotsPerHundred + i % 2 + 1,
                }
        ),
    ];

    protected internal override void Start()
    {
        On<C_GET_OPTION_PACKAGE_INFO>(
            (player, request) => player.Send(Info(player, Running(request.AppID, OptionType)))
        );
        On<C_DO_OPTION_PACKAGE>(Do);
    }

    /// <summary>The record keeps each slot's choice under package id × 1000 + slot, and the purchases by package id.</summary>
    private static int SlotKey(int slot) => Package.PackageID * 1000 + slot;

    private static IEnumerable<IntIntMapMsg> Chosen(AppRecord record) =>
        Enumerable
            .Range(1, Package.ItemCnt)
            .Where(slot => record.States.GetValueOrDefault(SlotKey(slot)) > 0)
            .Select(slot => new IntIntMapMsg { Key = slot, Value = record.States[SlotKey(slot)] });

    private static S_GET_OPTION_PACKAGE_INFO Info(Player player, SampleApp app)
    {
        var record = RecordOf(player, app);
        return new S_GET_OPTION_PACKAGE_INFO
        {
            AppID = app.Id,
            OptionPackageList = { Package },
            OptionPackageWarehouseList = { Warehouse },
            OptionPackageMap =
            {
                new PlayerOptionPackageMsg
                {
                    PackageID = Package.PackageID,
                    BuyCnt = record.Used.GetValueOrDefault(Package.PackageID),
                    PackageWarehouseIDs = { Chosen(record) },
                },
            },
        };
    }

    private void Do(Player player, C_DO_OPTION_PACKAGE request)
    {
        var app = Running(request.AppID, OptionType);
        Refusal.Unless(request.PackageID == Package.PackageID, ActivityRefusals.NoSuchReward);
        var record = RecordOf(player, app);
        switch (request.Type)
        {
            case Choose:
                Refusal.Unless(request.Idx is >= 1 && request.Idx <= Package.ItemCnt, ActivityRefusals.NoSuchReward);
                Refusal.Unless(
                    request.ItemID == 0
                        || Warehouse.Any(entry =>
                            entry.Idx == request.ItemID && entry.Idx / SlotsPerHundred == request.Idx
                        ),
                    ActivityRefusals.NoSuchReward
                );
                record.States[SlotKey(request.Idx)] = request.ItemID;
                player.Send(
                    new S_DO_OPTION_PACKAGE
                    {
                        Type = Choose,
                        AppID = app.Id,
                        PackageID = Package.PackageID,
                        PackageWarehouseIDs = { Chosen(record) },
                    }
                );
                break;
            case Buy:
                Purchase(player, app, record);
                break;
            default:
                throw new Refusal(ActivityRefusals.BadCount);
        }
    }

    private void Purchase(Player player, SampleApp app, AppRecord record)
    {
        var bought = record.Used.GetValueOrDefault(Package.PackageID);
        Refusal.Unless(bought < Package.MaxCnt, ActivityRefusals.SoldOut);
        var entries = Chosen(record).Select(pair => Warehouse.First(entry => entry.Idx == pair.Value)).ToList();
        Refusal.Unless(entries.Count == Package.ItemCnt, ActivityRefusals.NotReached);
        var goods = entries.Select(entry => new Goods(entry.ItemID, entry.ItemCnt)).ToList();
        Server.Items.RequireRoom(player, goods);
        player.Take(Currency.Diamond, Package.CostDiamond);
        Server.Items.Give(player, goods);
        record.Used[Package.PackageID] = bought + 1;
        for (var slot = 1; slot <= Package.ItemCnt; slot++)
            record.States.Remove(SlotKey(slot));
        player.Send(
            new S_DO_OPTION_PACKAGE
            {
                Type = Buy,
                AppID = app.Id,
                PackageID = Package.PackageID,
                Cnt = bought + 1,
                PackageWarehouseIDs =
                {
                    entries.Select(entry => new IntIntMapMsg { Key = entry.Idx, Value = entry.Idx }),
                },
            }
        );
    }
}
