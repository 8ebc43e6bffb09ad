namespace com.game.data.bean;

/// <summary>
/// One scene trigger that is active between a start task and an end task: its position, trigger type and condition
/// text, model and map.
/// </summary>
[Table]
public sealed partial class Config_scenetrigger : Bean<Config_scenetrigger>
{
    public partial int ID { get; }
    public partial int STARTTASKID { get; }
    public partial int ENDTASKID { get; }
    public partial int POSX { get; }
    public partial int POSY { get; }
    public partial int TRIGGERTYPE { get; }
    public partial string TRIGGERCONDITION { get; }
    public partial int MODELID { get; }
    public partial int MAPID { get; }
}
