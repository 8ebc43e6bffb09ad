namespace com.game.data.bean;

/// <summary>
/// The assist pets of one pet type: the recommended pets, a cap, and the character levels and copy maps where they
/// help.
/// </summary>
[Table]
public sealed partial class Config_pet_help : Bean<Config_pet_help>
{
    public partial int ID { get; }
    public partial int TYPE { get; }
    public partial string REC { get; }
    public partial int MAXCOUNT { get; }
    public partial string PLAYER_LEVEL { get; }
    public partial string INSTANCE_ID { get; }
}
