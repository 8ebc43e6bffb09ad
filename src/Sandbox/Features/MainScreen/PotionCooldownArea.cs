using System.Globalization;
using com.game.data.bean;

namespace Lanternfall.Sandbox;

/// <summary>
/// Potions cool down after a drink: the potion button's kind and the automatic kind each have their own end, which the
/// character's property 285 tells the client as pairs of kind and end in seconds. No potion of a kind is drunk before
/// its end, wherever it is used from.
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

    private long Seconds => Now / 1000;

    /// <summary>Refuses a drink of a kind whose cooldown still runs.</summary>
    public void RequireCooled(Player player, int kind) =>
        Refusal.Unless(player.PotionsCoolUntil.GetValueOrDefault(kind) <= Seconds, ItemRefusals.CannotUse);

    public void OnUsed(Player player, int itemId, int count)
    {
        var kind = Server.Items.Row(itemId).SUB_TYPE;
        if (!CooldownSeconds.TryGetValue(kind, out var seconds))
            return;
        player.PotionsCoolUntil[kind] = Seconds + seconds;
        Tell(player, [kind]);
    }

    /// <summary>A cooldown outlasts a new sign-in, and the client hears of it again.</summary>
    protected internal override void OnEntered(Player player)
    {
        player.PotionsCoolUntil = player
            .PotionsCoolUntil.Where(pair => pair.Value > Seconds)
            .ToDictionary(pair => pair.Key, pair => pair.Value);
        if (player.PotionsCoolUntil.Count > 0)
            Tell(player, player.PotionsCoolUntil.Keys);
    }

    private static void Tell(Player player, IEnumerable<int> kinds) =>
        player.SendProperty(
            CooldownProperty,
            0,
            string.Join(
                ';',
                kinds.Select(kind =>
                    string.Create(CultureInfo.InvariantCulture, $"{kind},{player.PotionsCoolUntil[kind]}")
                )
            )
        );
}

public sealed partial class Player
{
    /// <summary>The second at which the cooldown of each kind of potion ends.</summary>
    public Dictionary<int, long> PotionsCoolUntil { get; set; } = [];
}
