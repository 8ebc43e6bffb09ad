/*
 * Models one kind of summoned creature per row, found through `dict` by SUMMON_ID, where the later
 * of two rows with one id wins.
 */
namespace com.game.data.bean;

/// <summary>One kind of summoned creature.</summary>
[Table]
[Index("dict", KeyRule.LastWins, nameof(SUMMON_ID))]
public sealed partial class Config_summon : Bean<Config_summon>
{
    public partial int SUMMON_ID { get; }
    public partial int SUMMON_TYPE { get; }
    public partial int MODEL_ID { get; }
    public partial int SUMMON_FOLLOW { get; }
    public partial int MOVE_SPEED { get; }
}
