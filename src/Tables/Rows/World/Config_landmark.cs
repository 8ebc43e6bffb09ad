namespace com.game.data.bean;

/// <summary>One landmark: a task, a map and a position, a sequence count and a model.</summary>
[Table(Field = "LandMaskContainer")]
public sealed partial class Config_landmark : Bean<Config_landmark>
{
    public partial int ID { get; }
    public partial int TASKID { get; }
    public partial int MAPID { get; }
    public partial int POSX { get; }
    public partial int POSY { get; }
    public partial int SEQCOUNT { get; }
    public partial int MODELSHOWID { get; }
}
