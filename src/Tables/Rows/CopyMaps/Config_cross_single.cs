namespace com.game.data.bean;

/// <summary>
/// One floor of the cross-server pinnacle: its map, entry requirement, entry reward, rank reward and top sequence.
/// </summary>
[Table]
[Index("dic", KeyRule.LastWins, nameof(FLOOR))]
public sealed partial class Config_cross_single : Bean<Config_cross_single>
{
    public partial int FLOOR { get; }
    public partial int MAP_ID { get; }
    public partial int REQUIREMENT { get; }
    public partial int ENTER_REWARD { get; }
    public partial string RANK_REWARD { get; }
    public partial int MAX_SEQ { get; }
}
