/*
 * Models one achievement per row, found through `dict` by AIM_ID, which must not repeat.
 */
namespace com.game.data.bean;

/// <summary>One achievement.</summary>
[Table]
[Index("dict", KeyRule.Unique, nameof(AIM_ID))]
public sealed partial class Config_achievement : Bean<Config_achievement>
{
    public partial int AIM_ID { get; }
    public partial int LARGE_TYPE { get; }
    public partial int CATEGORY { get; }
    public partial int TYPE { get; }
    public partial List<int> REQUIRE_VALUE { get; }
    /// <summary>
    /// Nested one level deeper than REQUIRE_VALUE, so reading a number takes two indexes; being
    /// get-only prevents reassignment, not changes to the lists.
    /// </summary>
    public partial List<List<int>> REWARD_INFO { get; }
    public partial int ACHIEVEMENT_VALUE { get; }
    public partial int LEVEL { get; }
    public partial int CLIEN_TYPE { get; }
    public partial int QUALITY { get; }
}
