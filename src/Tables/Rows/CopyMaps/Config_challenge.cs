namespace com.game.data.bean;

/// <summary>
/// One map challenge (the challenges that a war letter starts; the map data and the map pad's challenge tree read
/// it): its type, NPC, map, copy map and reward.
/// </summary>
[Table]
[Index("dict", KeyRule.Unique, nameof(ID))]
public sealed partial class Config_challenge : Bean<Config_challenge>
{
    public partial int ID { get; }
    public partial int TYPE { get; }
    public partial int NPC_ID { get; }
    public partial int MAP_ID { get; }
    public partial int INSTANCE_ID { get; }
    public partial string REWARD_INFO { get; }
}
