namespace com.game.data.bean;

/// <summary>
/// One new-server activity entry (the new-server data serves its topic, new-people king, popularity and adventure
/// pages from it, each page being one <c>CATEGORY</c>).
/// </summary>
[Table]
[Index("dict", KeyRule.Grouped, nameof(CATEGORY))]
public sealed partial class Config_open_activity : Bean<Config_open_activity>
{
    public partial int OPEN_ACTIVITY_ID { get; }
    public partial int ACTIVITY_TYPE { get; }
    public partial int CATEGORY { get; }
    public partial int TYPE { get; }
    public partial int REWARD_ID { get; }
    public partial int OPEN_DAY { get; }
    public partial int OPEN_LEVEL { get; }
    public partial string REQUIRE_VALUE { get; }
    public partial int DAYS { get; }
    public partial string REWARD_INFO { get; }
    public partial string REQUIRE_DES { get; }
    public partial string TITLE_TEX { get; }
    public partial int SHOW_TYPE { get; }
    public partial string FUN_VALUE { get; }
    public partial int GIFT { get; }
    public partial int SHOW_OPEN { get; }
    public partial int SHOW_END { get; }
    public partial int SHOP_ID { get; }
    public partial int LINK_ID { get; }
}
