namespace com.game.data.bean;

/// <summary>
/// One scene item, shown, triggered and closed by task progress: its model id, scene, position text, model name, item
/// type, the tasks that show, trigger and close it, and its angle.
/// </summary>
[Table(Field = "TerraintemContainer")]
public sealed partial class Config_terraitem : Bean<Config_terraitem>
{
    public partial int MODELDID { get; }
    public partial string SCENENAME { get; }
    public partial string POSTION { get; }
    public partial string MODELNAME { get; }
    public partial int ITEMTYPE { get; }
    public partial int DISPALYTASKID { get; }
    public partial int TRIGGERTASKID { get; }
    public partial int CLOSETASKID { get; }
    public partial int ANGLE { get; }
}
