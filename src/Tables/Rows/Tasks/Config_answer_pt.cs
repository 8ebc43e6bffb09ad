/*
 * Models a reward range by its two bounds and declares no index, so finding a row means comparing
 * a value with NEED_IDX_MIN and NEED_IDX_MAX.
 */
namespace com.game.data.bean;

/// <summary>One reward range of the quiz points.</summary>
[Table(Field = "QuestionAwdContainer")]
public sealed partial class Config_answer_pt : Bean<Config_answer_pt>
{
    public partial int ID { get; }
    public partial int TYPE { get; }
    public partial int NEED_IDX_MIN { get; }
    public partial int NEED_IDX_MAX { get; }
    public partial string REWARD_INFO { get; }
}
