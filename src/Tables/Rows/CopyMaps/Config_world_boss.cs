namespace com.game.data.bean;

/// <summary>One field boss: map, type, scene monster (<c>MAP_MONSTER_ID</c>) and drop list.</summary>
[Table]
public sealed partial class Config_world_boss : Bean<Config_world_boss>
{
    public partial int MAP_ID { get; }
    public partial int TYPE { get; }
    public partial int MAP_MONSTER_ID { get; }
    public partial List<List<int>> DROP_INFO { get; }
}
