/// <summary>The main character's attributes.</summary>
public partial class MainRoleAttributeInfo : PlayerAttributeInfo
{
    // TODO(Entities): fill these from the server's role record.
    public uint level { get; set; }
    public long playerid { get; set; }
    public long CurHeadIcon { get; set; }
    public int CurHeadFrame { get; set; }
    public bool isHelper { get; set; }
    public int CreateRoleTime { get; set; }
    public int ZzLevel { get; set; }
    public int OfflineTime { get; set; }
    public long gold { get; set; }
    public long yb { get; set; }
    public long bndyb { get; set; }
    public long redyb { get; set; }

    public List<int> ExtFlagList { get; } = [];
}
