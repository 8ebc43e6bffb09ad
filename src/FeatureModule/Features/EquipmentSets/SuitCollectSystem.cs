namespace QKHF;

/// <summary>The rules of collecting suits.</summary>
public static partial class SuitCollectSystem
{
    // TODO(EquipmentSets): record the collected suit.
    public static void SFashionEquipSuitHandler(S_FASHION_EQUIP_SUIT msg) { }
}
