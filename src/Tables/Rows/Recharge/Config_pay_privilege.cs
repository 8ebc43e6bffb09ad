namespace com.game.data.bean;

/// <summary>
/// One entry of the privilege manual, a task or a reward by <c>TYPE</c>, with its level, reward, points, requirement,
/// sort order, description and link.
/// </summary>
[Table]
[Index("dict", KeyRule.Grouped, nameof(TYPE))]
public sealed partial class Config_pay_privilege : Bean<Config_pay_privilege>
{
    public partial int PRIVILEGE_ID { get; }
    public partial int TYPE { get; }
    public partial int LEVEL { get; }
    public partial string REWARD_INFO { get; }
    public partial int POINT { get; }
    public partial int REQUIREMENT { get; }
    public partial string MARK { get; }
    public partial int SORT { get; }
    public partial string DESC { get; }
    public partial int LINK { get; }
}
