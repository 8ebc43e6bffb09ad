/*
 * Groups suggestions by TYPE in the index Dic, because several rows may share one TYPE; a lookup
 * therefore gives a group, from which the caller still has to choose.
 */
namespace com.game.data.bean;

/// <summary>One suggestion for getting stronger.</summary>
[Table]
[Index("Dic", KeyRule.Grouped, nameof(TYPE))]
public sealed partial class Config_fail : Bean<Config_fail>
{
    public partial int ID { get; }
    public partial int MIN_LEVEL { get; }
    public partial int MAX_LEVEL { get; }
    public partial string APPID { get; }
    public partial string APPICONNAME { get; }
    public partial int OPENLINKID { get; }
    public partial int TYPE { get; }
}
