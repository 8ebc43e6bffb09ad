/*
 * Models login gifts, indexed by REWARD_ID under the last-wins rule, so a repeated id leaves the
 * later row in the index.
 */
namespace com.game.data.bean;

/// <summary>One login gift, with its texts, icon, career and sex, model and item.</summary>
[Table(Field = "LoginGiftContainer")]
[Index("dict", KeyRule.LastWins, nameof(REWARD_ID))]
public sealed partial class Config_login_reward : Bean<Config_login_reward>
{
    public partial int REWARD_ID { get; }
    public partial int COMMON_REWARD_ID { get; }
    public partial string TITLE { get; }
    public partial string DESC { get; }
    public partial string ICON { get; }
    /// <summary>
    /// CAREER and SEX are not part of the index key, so gifts that differ only in these two columns
    /// need different REWARD_ID values, or the later row replaces the earlier one in the index.
    /// </summary>
    public partial int CAREER { get; }
    public partial int SEX { get; }
    public partial string STYLE { get; }
    public partial int FRONT_ID { get; }
    public partial int EFFECT_TYPE { get; }
    public partial int ITEM_ID { get; }
    public partial string TIPS { get; }
    public partial int IS_ARTIFACT { get; }
    public partial string DES_PIC_NAME { get; }
    public partial string DES_PIC_EXTRANAME { get; }
    public partial string APP_ICON { get; }
    public partial int APP_MODEL_ID { get; }
}
