/*
 * Models a reward step as a row found through `dict` by ID, not by ACTIVE_NUM; a repeated ID
 * leaves the later row.
 */
namespace com.game.data.bean;

/// <summary>One reward step of the activity points.</summary>
[Table(Field = "ActivityRewardContainer")]
[Index("dict", KeyRule.LastWins, nameof(ID))]
public sealed partial class Config_activ_reward : Bean<Config_activ_reward>
{
    public partial int ID { get; }
    public partial int ACTIVE_NUM { get; }
    public partial int TYPE { get; }
    public partial string REWARD { get; }
}
