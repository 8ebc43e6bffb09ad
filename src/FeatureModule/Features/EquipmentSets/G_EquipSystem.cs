namespace QKHF;

/// <summary>The rules of remaking equipment: the remake's checks and replies are in the forge's part of this class.</summary>
public static partial class G_EquipSystem
{
    // TODO(EquipmentSets): taking the recolouring off a piece from its tip (OnClickChaiJie), with its dialog.
    public static void OnClickChaiJie(BagItem? bgi) { }
}
