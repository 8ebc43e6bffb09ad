using com.game.data.bean;

namespace Lanternfall.Sandbox;

public sealed partial class Player
{
    /// <summary>The limited-time gift bags offered to the character, by id, with their end in server seconds.</summary>
    public Dictionary<int, long> GiftBags { get; set; } = [];

    /// <summary>Whether the bags have been offered; each is offered once.</summary>
    public bool GiftBagsOffered { get; set; }
}

/// <summary>
/// The limited-time gift bags: the first diamond pack bought opens every bag of the table for its own time, announced in role
/// property 289 as "id,end;…". Each is sold once before it ends, for diamonds at its price, or (a money bag) through
/// the store's payment for its product of charge type 12; a bag bought, or ended, leaves the list.
/// </summary>
public sealed class LimitTimeGiftBagArea : SandboxArea, IHearsRecharges, ISellsForMoney
{
    public const int PropertyKey = 289;
    private const int MoneyBag = 2;
    private const int GuildBag = 2;
    private const int TransferBag = 1;
    private const int CareerBoundRewards = 5;

    public string ChargeType => "12";

    protected internal override void Start() => On<C_BUY_TIME_REWARD>(Buy);

    protected internal override void OnEntered(Player player) => Announce(player, atLogin: true);

    /// <summary>The first diamond pack bought opens the bags; other payments (cards, gifts) do not.</summary>
    public void OnRecharged(Player player, int diamonds)
    {
        if (player.GiftBagsOffered || player.DiamondPacks.Count == 0)
            return;
        player.GiftBagsOffered = true;
        var now = Now / 1000;
        foreach (var row in Server.Tables.time_reward.list)
            player.GiftBags[row.TIME_REWARD_ID] = now + row.AVOID_TIME;
        Announce(player, atLogin: false);
    }

    /// <summary>The open bags' text; the ended ones are dropped first.</summary>
    public string Text(Player player)
    {
        var now = Now / 1000;
        foreach (var ended in player.GiftBags.Where(bag => bag.Value <= now).Select(bag => bag.Key).ToList())
            player.GiftBags.Remove(ended);
        return string.Join(';', player.GiftBags.OrderBy(bag => bag.Key).Select(bag => $"{bag.Key},{bag.Value}"));
    }

    private void Announce(Player player, bool atLogin) =>
        player.SendProperty(PropertyKey, 0, Text(player), atLogin: atLogin);

    /// <summary>The row of a bag the character may buy now, or a refusal.</summary>
    private Config_time_reward Open(Player player, int id)
    {
        var row = Server.Tables.time_reward.dict.GetValueOrDefault(id);
        Refusal.Unless(row is not null, RechargeRefusals.NoSuchOffer);
        Refusal.Unless(player.GiftBags.TryGetValue(id, out var end) && end > Now / 1000, RechargeRefusals.OfferOver);
        Refusal.Unless(
            row!.SHOW_TYPE switch
            {
                GuildBag => Area<GuildArea>().GuildOf(player) is not null,
                TransferBag => player.TransferCareer > 0,
                _ => true,
            },
            RechargeRefusals.NoSuchOffer
        );
        return row;
    }

    private void Buy(Player player, C_BUY_TIME_REWARD request)
    {
        var row = Open(player, request.TimeRewardID);
        Refusal.Unless(row.SOURCE_TYPE != MoneyBag, RechargeRefusals.NoSuchOffer);
        var price = InventoryArea.Numbers(row.PRICE).SelectMany(numbers => numbers).ToList();
        Refusal.Unless(price.Count >= 2, RechargeRefusals.NoSuchOffer);
        var goods = Contents(player, row);
        Area<InventoryArea>().RequireRoom(player, goods);
        player.Take((Currency)price[0], price[1]);
        Deliver(player, row, goods);
    }

    public bool DeliverPaid(Player player, RechargeProduct product)
    {
        try
        {
            var row = Open(player, product.RewardId);
            var goods = Contents(player, row);
            Area<InventoryArea>().RequireRoom(player, goods);
            Deliver(player, row, goods);
            return true;
        }
        catch (Refusal refusal)
        {
            player.Send(new S_EXCEPTION_MSG { Code = refusal.Code });
            return false;
        }
    }

    private List<Goods> Contents(Player player, Config_time_reward row) =>
        Area<InventoryArea>().Rewards(player, ForCareer(row.REWARD_INFO, player.Career, player.TransferCareer));

    /// <summary>
    /// The entries that a character gets, as the bag's pad shows them: in a list of five or more, an entry whose fifth
    /// number is not 0 is for that transfer career, or before a transfer for the career of its tens.
    /// </summary>
    public static IEnumerable<List<int>> ForCareer(List<List<int>> entries, int career, int transferCareer) =>
        entries.Count < CareerBoundRewards
            ? entries
            : entries.Where(entry =>
                entry.ElementAtOrDefault(4) is var bound
                && (
                    bound == 0
                    || (transferCareer > 0 ? bound == transferCareer : transferCareer == 0 && bound / 10 == career)
                )
            );

    private void Deliver(Player player, Config_time_reward row, List<Goods> goods)
    {
        Area<InventoryArea>().Give(player, goods);
        player.GiftBags.Remove(row.TIME_REWARD_ID);
        player.Send(new S_BUY_TIME_REWARD { TimeRewardID = row.TIME_REWARD_ID });
        Announce(player, atLogin: false);
    }
}
