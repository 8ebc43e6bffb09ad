/// <summary>A monster's record.</summary>
public partial class MonsterAttributeInfo : BaseLiveAttributeInfo
{
    // TODO(Entities): fill it.
    public int MonsterID { get; set; }
    public int SceneMonsterID { get; set; }
    public bool isCollect { get; set; }
}
