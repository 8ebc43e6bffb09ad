namespace com.game.data.bean;

/// <summary>
/// One entrance to a home, opened by a scene monster: the map and position where the entrance stands, the map and
/// position it leads to, and the scene monster <c>BOSS_ID</c> that opens it.
/// </summary>
[Table]
[Index("dict", KeyRule.Unique, nameof(BOSS_ID))]
public sealed partial class Config_home_entry : Bean<Config_home_entry>
{
    public partial int MAP_ID { get; }
    public partial int MAP_POS_X { get; }
    public partial int MAP_POS_Y { get; }
    public partial int TO_MAP_ID { get; }
    public partial int TO_MAP_POS_X { get; }
    public partial int TO_MAP_POS_Y { get; }
    public partial int BOSS_ID { get; }
}
