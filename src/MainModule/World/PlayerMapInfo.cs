// TODO(World): the map's id, row and safety areas.
/// <summary>The map that the main character is on.</summary>
public partial class PlayerMapInfo
{
    public int CurrentMapID { get; set; }

    public int InstanceID { get; set; }

    // TODO(World): whether the current map is a copy map.
    public bool IsCopyMap => false;
}
