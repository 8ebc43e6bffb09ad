namespace com.game.data.bean;

/// <summary>The daily activity experience for one character level.</summary>
[Table]
public sealed partial class Config_activity_exp_reward : Bean<Config_activity_exp_reward>
{
    public partial int LEVEL { get; }
    public partial int ACTIVITY_EXP { get; }
}
