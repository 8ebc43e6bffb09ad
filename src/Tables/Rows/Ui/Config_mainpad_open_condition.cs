/*
 * Models a main-screen condition as a plain row and declares no index, so rows for one URL_ID have
 * to be found by comparison.
 */
namespace com.game.data.bean;

/// <summary>One condition of the main screen.</summary>
[Table(Field = "mainpad_open_conditionContainer")]
public sealed partial class Config_mainpad_open_condition : Bean<Config_mainpad_open_condition>
{
    public partial int ID { get; }
    public partial int URL_ID { get; }
    public partial int TYPE { get; }
    public partial int PARAM { get; }
    public partial int PARAM2 { get; }
}
