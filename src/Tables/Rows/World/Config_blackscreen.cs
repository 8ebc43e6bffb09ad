namespace com.game.data.bean;

/// <summary>One black-screen tip, tied to a task; the black-screen tip pad reads it.</summary>
[Table(Field = "blackScreenContainer")]
public sealed partial class Config_blackscreen : Bean<Config_blackscreen>
{
    public partial int ID { get; }
    public partial int TASK_ID { get; }
}
