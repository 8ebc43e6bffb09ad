/*
 * Models the login rewards of an event. Unlike the neighbouring tables it derives from BeanDll and
 * names the feature module as its loader, so its rows are not available before that module has
 * loaded them.
 */
namespace com.game.data.bean;

/// <summary>One day's login reward of the welfare double-week event.</summary>
[Table(LoadedBy = TableLoader.FeatureModule, Field = "SLogoinLoginRewardContainer")]
[Index("dict", KeyRule.Unique, nameof(ID))]
public sealed partial class Config_s_login_reward : BeanDll<Config_s_login_reward>
{
    public partial int ID { get; }
    public partial int APP_TYPE { get; }
    public partial int TYPE { get; }
    public partial int DAY { get; }
    public partial int IDX { get; }
    public partial string REWARD { get; }
    public partial string ITEM_SHOW { get; }
}
