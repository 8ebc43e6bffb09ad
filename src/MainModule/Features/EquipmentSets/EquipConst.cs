/// <summary>The positions and grades of equipment.</summary>
public partial class EquipConst
{
    // TODO(EquipmentSets): the grade by the position's digits.
    public static int GetHolyEquipZzLevelByPos(int pos) => 0;
}
