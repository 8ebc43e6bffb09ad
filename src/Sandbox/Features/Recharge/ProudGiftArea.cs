using com.game.data.bean;

namespace Lanternfall.Sandbox;

public sealed partial class Player
{
    /// <summary>The preferential gift bags the character has bought, and the proud-gift rewards taken, in order.</summary>
    public int ProudGiftBagsBought { get; set; }
    public List<int> ProudGiftsTaken { get; set; } = [];
}

/// <summary>
/// The accumulated proud gift: every preferential gift bag bought counts (role property 312); at each requirement of
/// the common rewards of type 755, in ascending order, the character picks one of its rewards (role property 311
/// lists those taken). A reward is given only at the requirement the character has come to, and once.
/// </summary>
public sealed class ProudGiftArea : SandboxArea
{
    public const int ClaimType = 3;
    private const int RewardType = 755;
    private const int TakenProperty = 311;
    private const int BoughtProperty = 312;

    protected internal override void OnEntered(Player player) => Send(player, atLogin: true);

    private static void Send(Player player, bool atLogin)
    {
        player.SendProperty(BoughtProperty, player.ProudGiftBagsBought, atLogin: atLogin);
        player.SendProperty(TakenProperty, 0, string.Join(',', player.ProudGiftsTaken), atLogin: atLogin);
    }

    private List<Config_common_reward> Rewards =>
        Server.Tables.common_reward.list.FindAll(row => row.REWARD_TYPE == RewardType);

    /// <summary>The requirement after that of the last reward taken; the first when none is taken; none past the last.</summary>
    private int? Target(Player player)
    {
        var requirements = Rewards.Select(row => row.REQUIREMENT).Distinct().Order().ToList();
        if (player.ProudGiftsTaken.Count == 0)
            return requirements.Count > 0 ? requirements[0] : null;
        var last = Rewards.Find(row => row.REWARD_ID == player.ProudGiftsTaken[^1])?.REQUIREMENT ?? 0;
        return requirements.Where(requirement => requirement > last).Cast<int?>().FirstOrDefault();
    }

    public void OnGiftBought(Player player)
    {
        player.ProudGiftBagsBought++;
        player.SendProperty(BoughtProperty, player.ProudGiftBagsBought);
    }

    public void Claim(Player player, int rewardId)
    {
        var row = Rewards.Find(candidate => candidate.REWARD_ID == rewardId);
        Refusal.Unless(row is not null, RechargeRefusals.NoSuchOffer);
        Refusal.Unless(Target(player) == row!.REQUIREMENT, RechargeRefusals.AlreadyClaimed);
        Refusal.Unless(player.ProudGiftBagsBought >= row.REQUIREMENT, RechargeRefusals.NotReached);
        var inventory = Area<InventoryArea>();
        var goods = inventory.Rewards(player, row.REWARD);
        inventory.RequireRoom(player, goods);
        inventory.Give(player, goods);
        player.ProudGiftsTaken.Add(row.REWARD_ID);
        player.SendProperty(TakenProperty, 0, string.Join(',', player.ProudGiftsTaken));
    }
}
