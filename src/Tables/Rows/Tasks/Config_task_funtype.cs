/*
 * Models a task function type as a row found through `dict` by FUN_TYPE, with the later row
 * winning on a repeated key.
 */
namespace com.game.data.bean;

/// <summary>One task function type.</summary>
[Table]
[Index("dict", KeyRule.LastWins, nameof(FUN_TYPE))]
public sealed partial class Config_task_funtype : Bean<Config_task_funtype>
{
    public partial int FUN_TYPE { get; }
    public partial string DESC { get; }
    public partial int TRACK_PARAM_COUNT { get; }
    public partial string TRACK_URL { get; }
    public partial int COUNT_REQUIRED { get; }
    public partial string TASK_DESC_PARAM_0_DATA { get; }
    public partial string TASK_DESC_PARAM_1_DATA { get; }
    public partial string TASK_DESC_PARAM_2_DATA { get; }
    public partial int MANUAL_SUBMIT { get; }
    /// <summary>
    /// Numbered from 0, so the columns 0 to 2 give room for three URL parameters; the description
    /// parameters above follow the same numbering, and a fourth would need a new column.
    /// </summary>
    public partial string TRACK_URL_PARAM_0_DATA { get; }
    public partial string TRACK_URL_PARAM_1_DATA { get; }
    public partial string TRACK_URL_PARAM_2_DATA { get; }
    public partial int INIT_SUBMIT_YES { get; }
}
