/*
 * Holds the experience, attributes and icon of a weapon soul level, indexed by type and level.
 */
namespace com.game.data.bean;

/// <summary>One level of one weapon soul type.</summary>
[Table(Field = "ShuraSoulContainer")]
[Index("dic", KeyRule.LastWins, nameof(QIHUN_TYPE), nameof(QIHUN_LEVEL))]
public sealed partial class Config_xiuluo_qihun : Bean<Config_xiuluo_qihun>
{
    /// <summary>
    /// Not part of the key: a lookup needs QIHUN_TYPE and QIHUN_LEVEL, in that order.
    /// </summary>
    public partial int QIHUN_ID { get; }
    public partial int QIHUN_TYPE { get; }
    public partial int QIHUN_LEVEL { get; }
    public partial int QIHUN_EXP { get; }
    public partial int NEED_MAX_EXP { get; }
    public partial List<List<int>> PRO { get; }
    public partial string ICON { get; }
}
