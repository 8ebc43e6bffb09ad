using System.Text.Json;

namespace Lanternfall.Sandbox;

/// <summary>
/// Stands in for the platform's payment: an order for a diamond pack gives the pack's diamonds, with the bonus of that
/// purchase, an order for a gift bag its goods, and charges nothing.
/// </summary>
public sealed class PaymentArea : SandboxArea
{
    /// <summary>The charge type of the flash sale's gift bags, which deliver the bag's goods instead of diamonds.</summary>
    private const string GiftBag = "9";

    protected internal override void Start() => Server.Web.Map("/pay", Pay);

    private WebReply Pay(WebCall call)
    {
        try
        {
            var order = JsonSerializer.Deserialize<Dictionary<string, string>>(call["order"]) ?? [];
            if (
                !long.TryParse(order.GetValueOrDefault("roleID"), out var roleId)
                || Server.FindPlayer(roleId) is not { } player
                || !int.TryParse(order.GetValueOrDefault("rewardId"), out var packId)
            )
                return new WebReply([], Status: 400);

            if (order.GetValueOrDefault("chargetype") == GiftBag)
                return Area<BackStageArea>().DeliverPaid(player, packId)
                    ? WebReply.Text("ok")
                    : new WebReply([], Status: 400);

            if (!Server.Tables.rechange.dict.TryGetValue(packId, out var pack))
                return new WebReply([], Status: 400);

            var bought = player.DiamondPacks.GetValueOrDefault(pack.DIAMOND);
            var bonuses = InventoryArea.Numbers(pack.EXTERN_DIAMOND).SelectMany(list => list).ToList();
            var bonus = bought < bonuses.Count ? bonuses[bought] : 0;
            player.Give(Currency.Diamond, pack.DIAMOND + bonus);
            player.DiamondPacks[pack.DIAMOND] = bought + 1;
            player.Send(
                new S_VIP_INFO
                {
                    VipMap =
                    {
                        player.DiamondPacks.Select(pair => new IntIntMapMsg { Key = pair.Key, Value = pair.Value }),
                    },
                }
            );
            return WebReply.Text("ok");
        }
        catch (JsonException)
        {
            return new WebReply([], Status: 400);
        }
    }
}
