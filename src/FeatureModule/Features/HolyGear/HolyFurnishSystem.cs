namespace QKHF;

/// <summary>The rules of holy furnishings.</summary>
public static partial class HolyFurnishSystem
{
    // TODO(HolyGear): keep its packs in step.
    public static void DeleteBackPackItem(S_SYN_PLAYER_BACKPACK_DELETE msg) { }

    public static void OnEquipmentPutOn(long playerBackpackID, long equipmentID, int pos) { }
}
