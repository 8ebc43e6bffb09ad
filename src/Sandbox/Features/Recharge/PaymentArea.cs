using System.Globalization;
using System.Runtime.InteropServices;
using System.Security.Cryptography;
using System.Text.Json;

namespace Lanternfall.Sandbox;

public sealed partial record SandboxOptions
{
    /// <summary>How the stand-in for the store answers a payment.</summary>
    public PaymentMode Payments { get; init; } = PaymentMode.Accept;

    /// <summary>The key of the products' price tags, the same as the client's setting.</summary>
    public string RechargeTagKey { get; init; } = RechargeTag.DevelopmentKey;
}

/// <summary>What the store does with a payment, so that a developer can play both ends of the pay flow.</summary>
public enum PaymentMode
{
    /// <summary>Takes it, and the server delivers.</summary>
    Accept,

    /// <summary>Declines it, as a store that turns a card down.</summary>
    Refuse,

    /// <summary>Fails while taking it, as a store that cannot be reached.</summary>
    Fail,
}

public sealed partial class Player
{
    /// <summary>Diamonds paid for in all, today, and the time of the first payment in server seconds (0 before it).</summary>
    public int PaidDiamonds { get; set; }
    public int PaidToday { get; set; }
    public long FirstPaidAt { get; set; }

    /// <summary>The store's numbers of the orders delivered, each once.</summary>
    public HashSet<string> PaidOrders { get; set; } = [];
}

/// <summary>
/// Stands in for the store and its call back to the game server. An order is taken only from the signed-in account
/// and for its character in the game; its product, price and reward come from the server's own price list by the
/// store's product id, and the price tag must match. Each order number is delivered once. A payment counts its
/// product's diamonds towards the pay totals; diamond packs also give them, and gift products give their goods.
/// Nothing is ever charged.
/// </summary>
public sealed class PaymentArea : SandboxArea, IResetsDaily
{
    public const int Declined = 402;
    public const int Failed = 503;
    private const int Unsigned = 403;
    private const int Malformed = 400;
    private const int LongestOrderNumber = 64;

    /// <summary>The charge types of the products: diamonds, and the flash sale's gift bags.</summary>
    public const string DiamondPack = "0";
    public const string FlashSaleGift = "9";

    /// <summary>A voucher purchase names the product's id plus this.</summary>
    public const int VoucherPurchase = 1000;

    private const int VoucherItemConstant = 2816;

    public PaymentMode Mode { get; set; }

    public RechargeProducts Products => field ??= RechargeProducts.Read(Server.Options.ContentFolder);

    protected internal override void Start()
    {
        Mode = Server.Options.Payments;
        Server.Web.Map("/pay", Pay);
    }

    protected internal override void FillLoginData(Player player, LoginDataMsg data) =>
        data.PlayerWealthExtMsg = Wealth(player);

    public void OnNewDay(Player player) => player.PaidToday = 0;

    /// <summary>The keys of the money paid today and in all, as texts of the store's unit, in the pay totals.</summary>
    private const int MoneyToday = 1;
    private const int MoneyInAll = 2;

    public static PlayerWealthExtMsg Wealth(Player player) =>
        new()
        {
            TotalPayDiamond = player.PaidDiamonds,
            TodayPayDiamond = player.PaidToday,
            PayTime = (int)player.FirstPaidAt,
            ExtralDataMap =
            {
                Money(MoneyToday, player.PaidCentsByDay.GetValueOrDefault(player.LastDay)),
                Money(MoneyInAll, player.PaidCentsByDay.Values.Sum()),
            },
        };

    private static ExtralDataMapMsg Money(int key, long cents) =>
        new() { Key = key, StrValue = (cents / 100m).ToString(CultureInfo.InvariantCulture) };

    private WebReply Pay(WebCall call)
    {
        if (Area<AccountService>().SignedIn(call) is not { } player)
            return new WebReply([], Status: Unsigned);

        if (ReadOrder(call["order"]) is not { } order)
            return new WebReply([], Status: Malformed);

        var number = call["orderId"].Trim();
        var product = Products.Find(order.GetValueOrDefault("productId", ""));
        var refusal = Check(player, order, number, product);
        if (refusal is not null)
        {
            Server.Log(SandboxLogLevel.Warning, $"The payment of {player.Name} was refused: the order {refusal}.");
            return new WebReply([], Status: Declined);
        }

        switch (Mode)
        {
            case PaymentMode.Refuse:
                return new WebReply([], Status: Declined);
            case PaymentMode.Fail:
                return new WebReply([], Status: Failed);
        }

        // The client hears of the new pay totals before the goods, so that what the goods redraw shows them.
        var delivered = false;
        var goods = player.Hold(() => delivered = Deliver(player, product!));
        if (!delivered)
        {
            player.Send(goods);
            return new WebReply([], Status: Declined);
        }

        player.PaidOrders.Add(number);
        Count(player, product!, goods, $"{product!.Currency} {product.PriceText}");
        return WebReply.Text("ok");
    }

    /// <summary>
    /// Pays for a product of the server's own list with cash vouchers in place of the store: as many whole vouchers as
    /// its price, taken only once the goods are given, and the purchase then counts as a store payment does. Without
    /// the vouchers, or when the goods are refused, nothing is taken.
    /// </summary>
    public void PayWithVouchers(Player player, int productId)
    {
        var voucher = Server.Tables.Constant(VoucherItemConstant);
        var product = Products.Find(productId);
        Refusal.Unless(voucher > 0 && product is not null, RechargeRefusals.NoSuchOffer);
        Goods[] price = [new(voucher, (int)Math.Ceiling(product!.Price))];
        Server.Items.Require(player, price);
        var delivered = false;
        var goods = player.Hold(() => delivered = Deliver(player, product));
        if (!delivered)
        {
            player.Send(goods);
            return;
        }

        Server.Items.Take(player, price);
        Count(player, product, goods, price[0].Count == 1 ? "a cash voucher" : $"{price[0].Count} cash vouchers");
    }

    /// <summary>What is wrong with an order, or none.</summary>
    private string? Check(Player player, Dictionary<string, string> order, string number, RechargeProduct? product)
    {
        if (number.Length is 0 or > LongestOrderNumber)
            return "has no order number";
        if (player.PaidOrders.Contains(number))
            return $"repeats the order {number}";
        if (product is null)
            return $"names no product of the price list ({order.GetValueOrDefault("productId")})";
        if (order.GetValueOrDefault("roleID") != $"{player.Id}")
            return "names another character";
        if (order.GetValueOrDefault("price") != product.PriceText)
            return "names another price";
        return Same(order.GetValueOrDefault("key", ""), product.TagWith(Server.Options.RechargeTagKey))
            ? null
            : "carries a wrong price tag";
    }

    private static Dictionary<string, string>? ReadOrder(string text)
    {
        try
        {
            return JsonSerializer.Deserialize<Dictionary<string, string>>(text);
        }
        catch (JsonException)
        {
            return null;
        }
    }

    private static bool Same(string given, string expected) =>
        CryptographicOperations.FixedTimeEquals(
            MemoryMarshal.AsBytes(given.AsSpan()),
            MemoryMarshal.AsBytes(expected.AsSpan())
        );

    /// <summary>
    /// Gives what the product stands for, or refuses with nothing given; a refusal of the goods themselves (a full
    /// bag, a limit reached) is told to the player as any other refusal is.
    /// </summary>
    private bool Deliver(Player player, RechargeProduct product)
    {
        try
        {
            return DeliverGoods(player, product);
        }
        catch (Refusal refusal)
        {
            player.Send(new S_EXCEPTION_MSG { Code = refusal.Code });
            return false;
        }
    }

    private bool DeliverGoods(Player player, RechargeProduct product)
    {
        switch (product.ChargeType)
        {
            case DiamondPack:
                GiveDiamonds(player, product);
                return true;
            case FlashSaleGift:
                return Area<BackStageArea>().DeliverPaid(player, product.RewardId);
            default:
                foreach (var seller in Server.AreasThatAre<ISellsForMoney>())
                {
                    if (seller.Sells(product))
                        return seller.DeliverPaid(player, product);
                }

                Server.Log(
                    SandboxLogLevel.Warning,
                    $"No area delivers the products of charge type {product.ChargeType}."
                );
                return false;
        }
    }

    /// <summary>A pack's diamonds, with the bonus of that purchase: the n-th bonus after n earlier ones.</summary>
    private void GiveDiamonds(Player player, RechargeProduct product)
    {
        var diamonds = Server.Tables.rechange.dict.TryGetValue(product.RewardId, out var pack)
            ? pack.DIAMOND
            : product.Diamonds;
        var bought = player.DiamondPacks.GetValueOrDefault(diamonds);
        var bonuses = pack is null ? [] : InventoryArea.Numbers(pack.EXTERN_DIAMOND).SelectMany(list => list).ToList();
        var bonus = bought < bonuses.Count ? bonuses[bought] : 0;
        player.Give(Currency.Diamond, diamonds + bonus);
        player.DiamondPacks[diamonds] = bought + 1;
        player.Send(Area<VipArea>().Info(player));
    }

    /// <summary>
    /// Adds the payment to the pay totals and tells the client, then sends what the goods sent, lets the areas that
    /// follow recharges hear of it, and sends the receipt.
    /// </summary>
    private void Count(Player player, RechargeProduct product, List<IMessage> goods, string paidWith)
    {
        if (player.FirstPaidAt == 0)
            player.FirstPaidAt = Now / 1000;
        player.PaidDiamonds += product.Diamonds;
        player.PaidToday += product.Diamonds;
        var cents = (long)Math.Round(product.Price * 100);
        player.PaidCentsByDay[player.LastDay] = player.PaidCentsByDay.GetValueOrDefault(player.LastDay) + cents;
        player.Send(new S_GET_PLAYER_WEALTH_EXT { ExtMsg = Wealth(player) });
        player.Send(goods);
        Recharges.Count(Server, player, product.Diamonds);
        Area<MailArea>()
            .Send(
                player,
                "Thank you for your purchase",
                $"Dear {player.Name},\nYour purchase of {product.Name} for {paidWith} has been delivered. "
                    + "This sandbox charges no money.",
                ""
            );
    }
}

/// <summary>An area whose goods of one charge type are paid for through the store.</summary>
public interface ISellsForMoney
{
    string ChargeType { get; }

    /// <summary>Whether a product is this area's: by its charge type, which two areas may share.</summary>
    bool Sells(RechargeProduct product) => product.ChargeType == ChargeType;

    /// <summary>Gives the goods of a paid product, or refuses with nothing given (and tells the player why).</summary>
    bool DeliverPaid(Player player, RechargeProduct product);
}
