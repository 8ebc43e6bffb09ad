namespace QKHF;

/// <summary>The rules of seals.</summary>
public static partial class FuyinSystem
{
    // TODO(Transfiguration): keep its packs in step.
    public static void DeleteBackPackItem(S_SYN_PLAYER_BACKPACK_DELETE msg) { }

    public static void OnEquipmentPutOn(long playerBackpackID, long equipmentID, int pos) { }
}
