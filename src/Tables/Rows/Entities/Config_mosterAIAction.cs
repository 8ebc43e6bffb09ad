/*
 * Describes an action by a type and three parameters, found by ID; the parameters stay text, so
 * the code that uses them must parse them.
 */
namespace com.game.data.bean;

/// <summary>One action of the monster AI.</summary>
[Table(Field = "MosterAIActionContainer")]
[Index("dict", KeyRule.LastWins, nameof(ID))]
public sealed partial class Config_mosterAIAction : Bean<Config_mosterAIAction>
{
    public partial int ID { get; }
    public partial int type { get; }
    public partial string PARAM1 { get; }
    public partial string PARAM2 { get; }
    public partial string PARAM3 { get; }
}
