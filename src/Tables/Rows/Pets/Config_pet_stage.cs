/*
 * Describes one pet-tower floor, which the container finds by STAGE_ID alone or by MAP_ID with
 * MAP_SUB_ID, scanning its list in both cases.
 */
namespace com.game.data.bean;

/// <summary>One floor of one map of the pet tower.</summary>
[Table]
public sealed partial class Config_pet_stage : Bean<Config_pet_stage>
{
    public partial int STAGE_ID { get; }
    public partial int MAP_ID { get; }
    /// <summary>
    /// Matched against the floor argument of GetPetStage, while MAP_ID is matched against map.
    /// </summary>
    public partial int MAP_SUB_ID { get; }
    public partial int INSTANCE_ID { get; }
    public partial string REWARD_MIN { get; }
    public partial string REWARD_HOUR { get; }
    public partial string PROGRESS_REWARD { get; }
    public partial string SHOW_IMG { get; }
    public partial string SHOW_BG { get; }
    public partial int SHOW_STAGE { get; }
    public partial int SHOW_REWARD { get; }
    /// <summary>
    /// Zero makes EndsTable true, so a zero in a middle row cuts off the floors behind it.
    /// </summary>
    public partial int SHOW { get; }
    public partial string SHOW_ICON { get; }
}
