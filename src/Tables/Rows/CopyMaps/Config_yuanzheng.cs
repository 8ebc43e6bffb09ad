namespace com.game.data.bean;

/// <summary>
/// One expedition boss (the boss cards of the trial pad, the guild's ancient boss and its second boss, the
/// monster-revival notice): its map, scene monsters, mode, rewards and difficulty.
/// </summary>
[Table(Field = "YuanZhengContainer")]
[Index("dict", KeyRule.LastWins, nameof(YZ_ID))]
public sealed partial class Config_yuanzheng : Bean<Config_yuanzheng>
{
    public partial int YZ_ID { get; }
    public partial int MAP_ID { get; }
    public partial string SCENE_MONSTER_ID { get; }
    public partial int MODE { get; }
    public partial List<List<int>> REWARD_INFO { get; }
    public partial List<List<int>> REWARD_INFO_KILL { get; }
    public partial List<List<int>> REWARD_INFO_SHOWDROP { get; }
    public partial string REWARD_INFO_DROP { get; }
    public partial int DIFFICULTY_DEGREE { get; }
}
