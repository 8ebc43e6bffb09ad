namespace com.game.data.bean;

/// <summary>
/// One category of the battle detail shown on a player's info card; when a battle-detail answer arrives, the
/// player-detail feature makes one category, keyed by <c>ID</c>, for each row whose <c>VALUE</c> is above 0.
/// </summary>
[Table(Field = "ConfigBattleLOGContainer")]
[Index("dict", KeyRule.Unique, nameof(ID))]
public sealed partial class Config_battle_log : Bean<Config_battle_log>
{
    public partial int ID { get; }
    public partial int TYPE { get; }
    public partial int SUB_TYPE { get; }
    public partial int VALUE { get; }
}
