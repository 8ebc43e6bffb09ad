namespace QKHF;

/// <summary>The rules of gloves and their runes.</summary>
public static partial class GloveSystem
{
    // TODO(WeaponSouls): keep its packs in step.
    public static void DeleteBackPackItem(S_SYN_PLAYER_BACKPACK_DELETE msg) { }
}
