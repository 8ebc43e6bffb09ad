/*
 * Holds the attributes, costs and required tail level of a blessing, indexed by ID.
 */
namespace com.game.data.bean;

/// <summary>One tail blessing.</summary>
[Table]
[Index("dict", KeyRule.LastWins, nameof(ID))]
public sealed partial class Config_tail_bless : Bean<Config_tail_bless>
{
    public partial int ID { get; }
    /// <summary>
    /// Separate from ID, which is the key of dict and what GetPro expects.
    /// </summary>
    public partial int BLESS_ID { get; }
    public partial int TYPE { get; }
    public partial List<List<int>> PRO { get; }
    public partial string COST { get; }
    public partial int MONEY { get; }
    public partial string BLESS_PRO { get; }
    public partial int NEED_TAIL_LEVLE { get; }
}
