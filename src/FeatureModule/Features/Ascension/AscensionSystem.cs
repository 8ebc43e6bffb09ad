namespace QKHF;

/// <summary>The rules of ascension.</summary>
public static partial class AscensionSystem
{
    // TODO(Ascension): keep its packs in step.
    public static void OnSynPlayerEquip(S_SYN_PLAYER_EQUIP msg) { }

    public static void OnEquipmentPutOn(long playerBackpackID, long equipmentID, int pos) { }
}
