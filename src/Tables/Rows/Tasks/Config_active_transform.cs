/*
 * Models a transfer point as a row found through `dict` by TRANSFORM_ID; MAP_ID is outside the
 * key, and a repeated id leaves the later row.
 */
namespace com.game.data.bean;

/// <summary>One transfer point.</summary>
[Table]
[Index("dict", KeyRule.LastWins, nameof(TRANSFORM_ID))]
public sealed partial class Config_active_transform : Bean<Config_active_transform>
{
    public partial int TRANSFORM_ID { get; }
    public partial int TPOS_X { get; }
    public partial int TPOS_Y { get; }
    public partial int TO_HOME_ID { get; }
    public partial int MAP_ID { get; }
    public partial int TYPE { get; }
}
