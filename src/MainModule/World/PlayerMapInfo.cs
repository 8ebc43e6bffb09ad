// TODO(World): the map's id, row and safety areas.
/// <summary>The map that the main character is on.</summary>
public partial class PlayerMapInfo
{
    public int CurrentMapID { get; set; }

    public int InstanceID { get; set; }

    // TODO(World): whether the current map is a copy map.
    public bool IsCopyMap => false;

    // TODO(World): the safety areas and the instance's buffs.
    public bool IsInSaveArea { get; set; }
    public bool IsBigMap { get; set; }
    public int ServerCurrentMapID { get; set; }
    public Vector3 OldBigMapPlayerPos { get; set; }
    public Dictionary<string, int> InstanceBuffID { get; set; } = [];

    public bool CheckEnityPosInSafetyArea(Vector3 position) => false;

    // TODO(World): fill them.
    public bool HasSafetyArea => false;
}
