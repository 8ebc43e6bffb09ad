namespace com.game.data.bean;

/// <summary>
/// One point reward of the single arena: its type, the arena points that it needs, the arena place range and the
/// reward.
/// </summary>
[Table(Field = "PvpArenaPtContainer")]
[Index("dict", KeyRule.LastWins, nameof(PT_ID))]
[Index("dictType", KeyRule.Grouped, nameof(TYPE))]
public sealed partial class Config_arena_pt : Bean<Config_arena_pt>
{
    public partial int PT_ID { get; }
    public partial int TYPE { get; }
    public partial int NEED_ARENA_PT { get; }
    public partial int NEED_ARENA_IDX_MIN { get; }
    public partial int NEED_ARENA_IDX_MAX { get; }
    public partial string REWARD_INFO { get; }
}
