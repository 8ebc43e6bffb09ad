/*
 * Models the dialogue tip of a task, found by TASK_ID through an index named `dic`, not `dict` as
 * in many sibling tables; the unique key allows one tip per task.
 */
namespace com.game.data.bean;

/// <summary>The dialogue tip of one task.</summary>
[Table]
[Index("dic", KeyRule.Unique, nameof(TASK_ID))]
public sealed partial class Config_talk : Bean<Config_talk>
{
    public partial int TASK_ID { get; }
    public partial string TASK_TYPE { get; }
    public partial string ICON { get; }
    public partial int TIME { get; }
    public partial string OPERATION_ICON { get; }
    public partial int OPERATION_ACTION { get; }
    public partial string DESC { get; }
}
