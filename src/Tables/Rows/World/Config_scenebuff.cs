namespace com.game.data.bean;

/// <summary>One kind of scene buff with its type and two models.</summary>
[Table(Field = "SceneBuffContainer")]
[Index("dict", KeyRule.LastWins, nameof(ID))]
public sealed partial class Config_scenebuff : Bean<Config_scenebuff>
{
    public partial int ID { get; }
    public partial int TYPE { get; }
    public partial int ModelID1 { get; }
    public partial int ModelID2 { get; }
}
