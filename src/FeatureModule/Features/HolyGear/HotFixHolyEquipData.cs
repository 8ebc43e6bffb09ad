namespace QKHF;

/// <summary>The state of hidden weapons.</summary>
public static partial class HotFixHolyEquipData
{
    // TODO(HolyGear): a hidden weapon's state, and the row of one of its stars.
    public static bool HiddenIsActiveByID(int id) => false;

    public static int GetHiddenGetStarByID(int id) => 0;

    public static Config_hidden_weapon_star? GetHiddenStarConfigByIdAndLevel(int id, int level) => null;
}
