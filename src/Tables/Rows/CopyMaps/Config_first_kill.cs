/*
 * Models first-kill rewards, one row for each boss: MONSTER_ID alone is the unique key, so a boss
 * cannot have a second row for another ACTIVITY_TYPE. GIFT_FIRST and GIFT are separate texts.
 */
namespace com.game.data.bean;

/// <summary>The first-kill reward of one boss.</summary>
[Table]
[Index("dict", KeyRule.Unique, nameof(MONSTER_ID))]
public sealed partial class Config_first_kill : Bean<Config_first_kill>
{
    public partial int MONSTER_ID { get; }
    public partial int ACTIVITY_TYPE { get; }
    public partial string MONSTER { get; }
    public partial int MONSTER_LEVEL { get; }
    public partial string MONSTER_HEAD { get; }
    public partial string GIFT_FIRST { get; }
    public partial string GIFT { get; }
    public partial string LINK { get; }
    public partial string FRAME_SHOW { get; }
}
