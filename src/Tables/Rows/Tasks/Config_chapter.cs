namespace com.game.data.bean;

/// <summary>The tip at the end of one story chapter.</summary>
[Table(Field = "ChapterDataContainer")]
public sealed partial class Config_chapter : Bean<Config_chapter>
{
    public partial int ID { get; }
    public partial int TASK_ID { get; }
    public partial int DURATION { get; }
    public partial string ICON { get; }
    public partial string TITLE_ICON { get; }
}
