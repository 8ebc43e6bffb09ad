/*
 * Models one daily task per row, found through `dict` by DAILY_TASK_ID, which must not repeat.
 */
namespace com.game.data.bean;

/// <summary>One daily task.</summary>
[Table]
[Index("dict", KeyRule.Unique, nameof(DAILY_TASK_ID))]
public sealed partial class Config_daily_task : Bean<Config_daily_task>
{
    public partial int DAILY_TASK_ID { get; }
    public partial string NAME { get; }
    public partial int TYPE { get; }
    public partial int FUN_TYPE { get; }
    /// <summary>
    /// Text, while the key DAILY_TASK_ID is an int, so it needs converting before it can serve as a
    /// lookup in `dict`.
    /// </summary>
    public partial string NEXT_TASK_ID { get; }
    /// <summary>
    /// The level bounds are outside the key, so variants of a task for different level ranges need
    /// different ids.
    /// </summary>
    public partial int MIN_LEVEL { get; }
    public partial int MAX_LEVEL { get; }
    public partial int CAMP { get; }
    public partial string TARGET_INFO { get; }
    public partial int START_NPC_ID { get; }
    public partial int FINISH_NPC_ID { get; }
    public partial int TARGET_NPC_ID { get; }
    public partial int MAP_ID { get; }
    public partial int AUTO_FLAG { get; }
    public partial int AUTO_DOTASK { get; }
    /// <summary>
    /// Config_daily_task_reward has a column of the same name under the same key; the two are
    /// separate values, and editing one leaves the other as it was.
    /// </summary>
    public partial string REWARD_INFO { get; }
    public partial int NPC_NEED_SUBMIT { get; }
    public partial int FLYING_SHOES { get; }
    public partial int TASK_SORT { get; }
    public partial int COMPLETE_EFFECT { get; }
    public partial int FINISH_EFFECT { get; }
    public partial int DIRECT_TRANSFER { get; }
    public partial string TASK_TIPS { get; }
}
