/*
 * Row of the diamond purchase table, found by ID through dict; a repeated ID leaves the later row.
 */
namespace com.game.data.bean;

/// <summary>One diamond purchase item.</summary>
[Table(Field = "RechargeContainer")]
[Index("dict", KeyRule.LastWins, nameof(ID))]
public sealed partial class Config_rechange : Bean<Config_rechange>
{
    public partial int ID { get; }
    public partial int DIAMOND { get; }
    /// <summary>
    /// Text, unlike DIAMOND, so it needs parsing before any arithmetic.
    /// </summary>
    public partial string EXTERN_DIAMOND { get; }
    public partial int MARK { get; }
}
