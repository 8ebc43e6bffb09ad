namespace com.game.data.bean;

/// <summary>How one model is shown in a pad: scale, rotation and offset.</summary>
[Table(Field = "UIModelShowContainer")]
[Index("dict", KeyRule.Unique, nameof(ID))]
public sealed partial class Config_ui_modelshow : Bean<Config_ui_modelshow>
{
    public partial int ID { get; }
    public partial int UISCALE { get; }
    public partial int BOSS_ROT { get; }
    public partial int BOSS_X { get; }
    public partial int BOSS_Y { get; }
}
