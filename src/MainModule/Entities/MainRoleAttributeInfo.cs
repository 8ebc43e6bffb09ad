/// <summary>The main character's attributes.</summary>
public partial class MainRoleAttributeInfo
{
    // TODO(Entities): fill these from the server's role record.
    public int CreateRoleTime { get; set; }
    public int ZzLevel { get; set; }
    public int OfflineTime { get; set; }
    public long gold { get; set; }
    public long yb { get; set; }
    public long bndyb { get; set; }
    public long redyb { get; set; }
}
