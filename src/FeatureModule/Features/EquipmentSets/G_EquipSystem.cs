namespace QKHF;

/// <summary>The rules of remaking equipment.</summary>
public static partial class G_EquipSystem
{
    // TODO(EquipmentSets): show the result of a remake, and keep it.
    public static void SetEquipMentGhuaData(S_EQUIPMENT_G msg) { }

    public static void SaveTizheng() { }
}
