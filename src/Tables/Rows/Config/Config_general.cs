namespace com.game.data.bean;

/// <summary>One named constant, known by a text key; <c>GameConst</c> answers its lookups by name from it.</summary>
[Table(Field = "generalContainer", Receiver = "LoadConfigGeneralComplete")]
[Index("dict", KeyRule.LastWins, nameof(KEY))]
public sealed partial class Config_general : Bean<Config_general>
{
    public partial string KEY { get; }
    public partial string VALUE { get; }
    public partial string DESC { get; }
}
