namespace com.game.data.bean;

/// <summary>An effect that holds for a range of tasks.</summary>
[Table]
public sealed partial class Config_taskautobuff : Bean<Config_taskautobuff>
{
    public partial int ID { get; }
    public partial int ACCEPT_TASK_ID { get; }
    public partial int SUBMIT_TASK_ID { get; }
    public partial int BUFF_ID { get; }
    public partial int TYPE_PARAM { get; }
}
