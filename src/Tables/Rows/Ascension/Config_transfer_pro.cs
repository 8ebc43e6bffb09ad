/*
 * Models transfer stages by career. No index is declared, so finding a stage means comparing
 * columns such as CAREER and ZZ_LEVEL.
 */
namespace com.game.data.bean;

/// <summary>One transfer stage of one career.</summary>
[Table]
public sealed partial class Config_transfer_pro : Bean<Config_transfer_pro>
{
    public partial int TRANSFER_ID { get; }
    public partial int CAREER { get; }
    public partial int ZZ_CAREER { get; }
    public partial int ZZ_LEVEL { get; }
    public partial int MAX_LEVEL { get; }
    public partial string PREVIEW_ICON { get; }
    /// <summary>
    /// Already split into lists of numbers, unlike the reward columns that other tables keep as
    /// text.
    /// </summary>
    public partial List<List<int>> TRANSFER_TASK_AWARD { get; }
}
