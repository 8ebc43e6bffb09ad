/*
 * Models one task per row, found through `dict` by GAME_TASK_ID. A later row with the same id
 * replaces the earlier one there, unlike Config_daily_task, whose key is declared unique.
 */
namespace com.game.data.bean;

/// <summary>One task.</summary>
[Table]
[Index("dict", KeyRule.LastWins, nameof(GAME_TASK_ID))]
public sealed partial class Config_game_task : Bean<Config_game_task>
{
    public partial int GAME_TASK_ID { get; }
    /// <summary>
    /// Text, while GAME_TASK_ID is an int, so following it to another row of `dict` takes a
    /// conversion first.
    /// </summary>
    public partial string BEFORE_TASK_ID { get; }
    public partial int TYPE { get; }
    public partial int STEP { get; }
    public partial int STEP_INDEX { get; }
    public partial int FUN_TYPE { get; }
    public partial int CAMP { get; }
    public partial int LEVEL { get; }
    /// <summary>
    /// CAMP, LEVEL, CAREER and the ZZ columns are outside the key: two rows that differ in these
    /// but share a GAME_TASK_ID would still collide, and `dict` would keep the later.
    /// </summary>
    public partial int CAREER { get; }
    public partial int ZZ_LEVEL { get; }
    public partial int ZZ_CAREER { get; }
    public partial string NAME { get; }
    public partial string TARGET_STR { get; }
    public partial string TARGET_INFO { get; }
    public partial int START_NPC_ID { get; }
    public partial int FINISH_NPC_ID { get; }
    public partial int TARGET_NPC_ID { get; }
    public partial int MAP_ID { get; }
    public partial int AUTO_FLAG { get; }
    public partial int COMPLETE_EFFECT { get; }
    public partial int FINISH_EFFECT { get; }
    public partial int DOUBLE_FLAG { get; }
    public partial string REWARD_INFO { get; }
    public partial int AUTO_DOTASK { get; }
    public partial string PROMPT_ID { get; }
    /// <summary>
    /// Held as text despite its name, as is PROMPT_ID, whereas the NPC and map ids of this row are
    /// ints.
    /// </summary>
    public partial string REWARD_ID { get; }
    public partial int CHANGE_TYPE { get; }
    public partial int FLYING_SHOES { get; }
    public partial int NOTICE { get; }
    public partial int TASK_SORT { get; }
    public partial int AUTO_FINISH { get; }
    public partial string TASK_ICON { get; }
    public partial int DIRECT_TRANSFER { get; }
    public partial string TASK_TIPS { get; }
}
