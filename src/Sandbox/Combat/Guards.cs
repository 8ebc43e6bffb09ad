namespace Lanternfall.Sandbox;

/// <summary>
/// The shields and armour that buffs give characters. A shield takes blows in full until it breaks; armour then
/// takes half of what is left of each blow until it is worn through. Either ends with its buff.
/// </summary>
public static class Guards
{
    /// <summary>Armour wears by this share, in percent, of each blow that reaches it.</summary>
    private const int ArmourShare = 50;

    /// <summary>A floating number shows the change of armour; the other kind changes the bar silently.</summary>
    private const int ShowChange = 0;

    /// <summary>What the blow takes from the shield and from the armour, and what it leaves for the health.</summary>
    public readonly record struct Absorbed(long Shielded, long Armoured, long Rest);

    /// <summary>A new or renewed shield or armour buff sets its guard whole again.</summary>
    public static void Raise(Player player, Buff buff)
    {
        if (buff.Kind is not (BuffKind.Shields or BuffKind.Armours))
            return;

        var amount = player.MaxHp * int.Parse(buff.Row.EFFECT_VALUE) / 100;
        if (buff.Kind == BuffKind.Shields)
        {
            player.Shield = amount;
            TellShield(player);
        }
        else
        {
            player.MostArmour = int.CreateSaturating(amount);
            SetArmour(player, player.MostArmour);
        }
    }

    /// <summary>A shield or armour buff that is taken off takes what is left of its guard with it.</summary>
    public static void Drop(IFighter bearer, Buff buff)
    {
        if (bearer is not Player player)
            return;

        if (buff.Kind == BuffKind.Shields && player.Shield > 0)
        {
            player.Shield = 0;
            TellShield(player);
        }
        else if (buff.Kind == BuffKind.Armours && player.MostArmour > 0)
        {
            player.MostArmour = 0;
            SetArmour(player, 0);
        }
    }

    public static Absorbed Absorb(IFighter target, long damage)
    {
        if (target is not Player player || (player.Shield == 0 && player.Armour == 0))
            return new(0, 0, damage);

        var shielded = Math.Min(damage, player.Shield);
        player.Shield -= shielded;
        var armoured = Math.Min((damage - shielded) * ArmourShare / 100, player.Armour);
        player.Armour -= (int)armoured;
        return new(shielded, armoured, damage - shielded - armoured);
    }

    /// <summary>After the blows, a broken guard loses its buff and worn armour is told; a shield's fall is in the blow.</summary>
    public static void Settle(Player player, Absorbed absorbed)
    {
        if (absorbed.Shielded > 0 && player.Shield == 0)
            RemoveGuard(player, BuffKind.Shields);

        // The screen takes no news of armour that has not changed: worn-through armour is told with its end.
        if (absorbed.Armoured > 0 && player.Armour == 0)
            RemoveGuard(player, BuffKind.Armours);
        else if (absorbed.Armoured > 0)
            SetArmour(player, player.Armour);
    }

    public static void TellShield(Player player) =>
        CombatArea.Tell(new S_SYN_FIGHTER_SHIELD { FighterID = player.FighterId, Shield = player.Shield }, player);

    /// <summary>Only the bearer's own screen shows armour.</summary>
    private static void SetArmour(Player player, int armour)
    {
        player.Armour = armour;
        player.Send(
            new S_SYN_FIGHTER_ARMOR
            {
                FighterID = player.FighterId,
                Armor = armour,
                MaxArmor = player.MostArmour,
                Type = ShowChange,
            }
        );
    }

    private static void RemoveGuard(Player player, BuffKind kind)
    {
        if (player.Buffs.List.Find(buff => buff.Kind == kind) is { } buff)
            BuffArea.Remove(player, buff.Id);
    }
}
