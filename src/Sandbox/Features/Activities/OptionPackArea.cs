namespace Lanternfall.Sandbox;

/// <summary>
/// The option gift packs: packages of three slots, slot n filled from the package's warehouse entries whose idx is in
/// the n-th hundred, bought once every slot is chosen: the first with diamonds up to three times a run, the second with
/// bound diamonds (diamonds making up for missing ones) as often as wished, the third once a run as the store's product
/// of its app (charge type 16), never for a plain request. A purchase gives the chosen items and empties the slots. A
/// purchase answer names each chosen entry by its idx, as key and value.
/// </summary>
public sealed class OptionPackArea : BackStageKindArea, ISellsForMoney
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

    /// <summary>The package without a limit (a <c>MaxCnt</c> of 0).</summary>
    public static readonly OptionPackageMsg UnlimitedPackage = new()
    {
        Id = 2,
        PackageID = 2,
        PackageWarehouseID = 2,
        CostBindDiamond = 80,
        Discount = 8,
        ItemCnt = 3,
    };

    /// <summary>
    /// The package of each app sold for money, once a run, from the first package's warehouse; its row shows the price
    /// it was before, which its param names for its product's row.
    /// </summary>
    public static readonly OptionPackageMsg FestivalProductPackage = ProductPackage(1603, "2463,3.99");

    public static readonly OptionPackageMsg WeekendProductPackage = ProductPackage(1604, "2464,3.99");

    private static OptionPackageMsg ProductPackage(int product, string param) =>
        new()
        {
            Id = 3,
            PackageID = 3,
            PackageWarehouseID = Package.PackageWarehouseID,
            ProductID = product,
            MaxCnt = 1,
            ItemCnt = 3,
            Param = param,
        };

    public string ChargeType => "16";

    /// <summary>The packages of an app: the two for diamonds, and its own sold for money.</summary>
    public static IReadOnlyList<OptionPackageMsg> PackagesOf(SampleApp app) =>
        [Package, UnlimitedPackage, app.Shape == WeekendShape ? WeekendProductPackage : FestivalProductPackage];

    private const int WeekendShape = 2;

    public static IReadOnlyList<OptionPackageWarehouseMsg> Warehouse { get; } =
    [
        .. Entries(Package, [112102, 112002, 120006, 120007, 120010, 120011], 2, 0),
        .. Entries(UnlimitedPackage, [112102, 120006, 120007, 130008, 120010, 112002], 1, 6),
    ];

    /// <summary>Two candidates a slot, in the slots' order.</summary>
    private static IEnumerable<OptionPackageWarehouseMsg> Entries(
        OptionPackageMsg package,
        int[] items,
        int count,
        int firstId
    ) =>
        items.Select(
            (item, i) =>
                new OptionPackageWarehouseMsg
                {
                    Id = firstId + i + 1,
                    PackageWarehouseID = package.PackageWarehouseID,
                    ItemID = item,
                    ItemCnt = count,
                    Idx = (i / 2 + 1) * SlotsPerHundred + i % 2 + 1,
                }
        );

    protected internal override void Start()
    {
        On<C_GET_OPTION_PACKAGE_INFO>(
            (player, request) => player.Send(Info(player, Running(request.AppID, OptionType)))
        );
        On<C_DO_OPTION_PACKAGE>(Do);
    }

    /// <summary>The record keeps each slot's choice under package id × 1000 + slot, and the purchases by package id.</summary>
    private static int SlotKey(OptionPackageMsg package, int slot) => package.PackageID * 1000 + slot;

    private static IEnumerable<IntIntMapMsg> Chosen(AppRecord record, OptionPackageMsg package) =>
        Enumerable
            .Range(1, package.ItemCnt)
            .Where(slot => record.States.GetValueOrDefault(SlotKey(package, slot)) > 0)
            .Select(slot => new IntIntMapMsg { Key = slot, Value = record.States[SlotKey(package, slot)] });

    private static IEnumerable<OptionPackageWarehouseMsg> WarehouseOf(OptionPackageMsg package) =>
        Warehouse.Where(entry => entry.PackageWarehouseID == package.PackageWarehouseID);

    private static S_GET_OPTION_PACKAGE_INFO Info(Player player, SampleApp app)
    {
        var record = RecordOf(player, app);
        var info = new S_GET_OPTION_PACKAGE_INFO
        {
            AppID = app.Id,
            OptionPackageList = { PackagesOf(app) },
            OptionPackageWarehouseList = { Warehouse },
        };
        foreach (var package in PackagesOf(app))
            info.OptionPackageMap.Add(
                new PlayerOptionPackageMsg
                {
                    PackageID = package.PackageID,
                    BuyCnt = record.Used.GetValueOrDefault(package.PackageID),
                    PackageWarehouseIDs = { Chosen(record, package) },
                }
            );
        return info;
    }

    private void Do(Player player, C_DO_OPTION_PACKAGE request)
    {
        var app = Running(request.AppID, OptionType);
        var package = PackagesOf(app).FirstOrDefault(candidate => candidate.PackageID == request.PackageID);
        Refusal.Unless(package is not null, ActivityRefusals.NoSuchReward);
        var record = RecordOf(player, app);
        switch (request.Type)
        {
            case Choose:
                Refusal.Unless(request.Idx is >= 1 && request.Idx <= package!.ItemCnt, ActivityRefusals.NoSuchReward);
                Refusal.Unless(
                    request.ItemID == 0
                        || WarehouseOf(package)
                            .Any(entry => entry.Idx == request.ItemID && entry.Idx / SlotsPerHundred == request.Idx),
                    ActivityRefusals.NoSuchReward
                );
                record.States[SlotKey(package, request.Idx)] = request.ItemID;
                player.Send(
                    new S_DO_OPTION_PACKAGE
                    {
                        Type = Choose,
                        AppID = app.Id,
                        PackageID = package.PackageID,
                        PackageWarehouseIDs = { Chosen(record, package) },
                    }
                );
                break;
            case Buy:
                Refusal.Unless(package!.ProductID < 1, ActivityRefusals.NotPriced);
                Purchase(player, app, record, package);
                break;
            default:
                throw new Refusal(ActivityRefusals.BadCount);
        }
    }

    /// <summary>A package sold for money, once the store has been paid: the one of its app, while the app runs.</summary>
    public bool DeliverPaid(Player player, RechargeProduct product)
    {
        try
        {
            var sale = BackStage
                .Apps.Where(app => app.Type == OptionType && app.IsOpenAt(Now))
                .Select(app =>
                    (App: app, Package: PackagesOf(app).FirstOrDefault(p => p.ProductID == product.RewardId))
                )
                .FirstOrDefault(pair => pair.Package is not null);
            Refusal.Unless(sale.Package is not null, ActivityRefusals.NotRunning);
            Purchase(player, sale.App, RecordOf(player, sale.App), sale.Package!);
            return true;
        }
        catch (Refusal refusal)
        {
            player.Send(new S_EXCEPTION_MSG { Code = refusal.Code });
            return false;
        }
    }

    /// <summary>A package's price: diamonds, else bound diamonds.</summary>
    private static (Currency Currency, int Amount) PriceOf(OptionPackageMsg package) =>
        package.CostDiamond >= 1
            ? (Currency.Diamond, package.CostDiamond)
            : (Currency.BoundDiamond, package.CostBindDiamond);

    private void Purchase(Player player, SampleApp app, AppRecord record, OptionPackageMsg package)
    {
        var bought = record.Used.GetValueOrDefault(package.PackageID);
        Refusal.Unless(package.MaxCnt < 1 || bought < package.MaxCnt, ActivityRefusals.SoldOut);
        var entries = Chosen(record, package)
            .Select(pair => WarehouseOf(package).First(entry => entry.Idx == pair.Value))
            .ToList();
        Refusal.Unless(entries.Count == package.ItemCnt, ActivityRefusals.NotReached);
        var goods = entries.Select(entry => new Goods(entry.ItemID, entry.ItemCnt)).ToList();
        Server.Items.RequireRoom(player, goods);
        if (package.ProductID < 1)
        {
            var (currency, amount) = PriceOf(package);
            player.Take(currency, amount);
        }
        Server.Items.Give(player, goods);
        record.Used[package.PackageID] = bought + 1;
        for (var slot = 1; slot <= package.ItemCnt; slot++)
            record.States.Remove(SlotKey(package, slot));
        player.Send(
            new S_DO_OPTION_PACKAGE
            {
                Type = Buy,
                AppID = app.Id,
                PackageID = package.PackageID,
                Cnt = bought + 1,
                PackageWarehouseIDs =
                {
                    entries.Select(entry => new IntIntMapMsg { Key = entry.Idx, Value = entry.Idx }),
                },
            }
        );
    }
}
