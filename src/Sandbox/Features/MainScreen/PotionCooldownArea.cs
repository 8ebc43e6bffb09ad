using com.game.data.bean;

namespace Lanternfall.Sandbox;

/// <summary>
/// Potions cool down after a drink: the potion button's kind and the automatic kind each have their own end, which the
/// character's property 285 tells the client as pairs of kind and end in seconds.
/// </summary>
internal sealed class PotionCooldownArea : SandboxArea, IWatchesItems
{
    public const int CooldownProperty = 285;

    /// <summary>Seconds that a potion of each kind cools down.</summary>
    private static readonly Dictionary<int, int> CooldownSeconds = new()
    {
        [ItemSubType.Potion] = 10,
        [ItemSubType.AutoPotion] = 5,
    };

    public void OnUsed(Player player, int itemId, int count)
    {
        var kind = Server.Items.Row(itemId).SUB_TYPE;
        if (!CooldownSeconds.TryGetValue(kind, out var seconds))
            return;
        var end = Now / 1000 + seconds;
        player.SendProperty(CooldownProperty, 0, FormattableString.Invariant($"{kind},{end}"));
    }
}
