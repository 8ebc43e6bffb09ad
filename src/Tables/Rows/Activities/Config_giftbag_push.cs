/*
 * Models gift bags that pop up, and feeds three lists in the container. For each row, Derive adds
 * the ID to LoginPushList when LOGIN_PUSH is above 0 and to RepeatePushList when REPEATE_PUSH is
 * above 0, and adds REQID to ReqPushList when that is above 0.
 */
namespace com.game.data.bean;

/// <summary>One gift-bag pop-up.</summary>
[Table(Field = "GiftBagPushContainer")]
[Index("dic", KeyRule.Unique, nameof(ID))]
public sealed partial class Config_giftbag_push : Bean<Config_giftbag_push>
{
    public partial int ID { get; }
    /// <summary>
    /// Tested independently of REPEATE_PUSH: a row with 1 in both columns has its ID in both lists.
    /// </summary>
    public partial int LOGIN_PUSH { get; }
    public partial int FIRST_PAY_PUSH { get; }
    public partial int REPEATE_PUSH { get; }
    public partial int PUSH_PLAYERCREATEDAY { get; }
    public partial int PUSH_LEVEL { get; }
    public partial int PUSH_TASK { get; }
    public partial int PUSH_PAYDIAMOND { get; }
    public partial int PUSH_VIPLEVE { get; }
    public partial List<int> PUSH_STARTTIME { get; }
    public partial List<int> PUSH_ENDTIME { get; }
    /// <summary>
    /// Zero or less keeps the row out of ReqPushList; two rows with the same value add it twice, as
    /// Derive does not look for duplicates.
    /// </summary>
    public partial int REQID { get; }
    public partial int LINK { get; }
    public partial int REWARD_INFO { get; }
}
