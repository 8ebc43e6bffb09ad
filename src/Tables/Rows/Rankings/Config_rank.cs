/*
 * Ties a range of places in a ranking, RANK_START to RANK_END, to a title. The table declares no
 * index, so finding a band means searching the rows.
 */
namespace com.game.data.bean;

/// <summary>One title band of a ranking.</summary>
[Table(Field = "RankDataContainer")]
public sealed partial class Config_rank : Bean<Config_rank>
{
    public partial int RANK_TYPE { get; }
    public partial int TYPE { get; }
    public partial int IDX { get; }
    public partial int RANK_START { get; }
    public partial int RANK_END { get; }
    public partial int VALUE { get; }
    public partial int TITLE_ID { get; }
    public partial string RANK_NAME { get; }
    public partial int TOTLE_TYPE { get; }
}
