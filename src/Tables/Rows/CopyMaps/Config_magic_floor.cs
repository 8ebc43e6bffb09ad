namespace com.game.data.bean;

/// <summary>
/// One floor of the magic tower (the magic-floor data and the guild magic-floor boss read it): its chapter, floor,
/// map, level, time limit, rewards, top sequence, buffs, battle value and whether it counts times.
/// </summary>
[Table]
[Index("Dic", KeyRule.LastWins, nameof(MAGIC_FLOOR_ID))]
public sealed partial class Config_magic_floor : Bean<Config_magic_floor>
{
    public partial int MAGIC_FLOOR_ID { get; }
    public partial int CHAPTERS { get; }
    public partial int FLOOR { get; }
    public partial int MAP_ID { get; }
    public partial int NEED_LEVEL { get; }
    public partial int TIME { get; }
    public partial string REWARD_INFO { get; }
    public partial int MAX_SEQ { get; }
    public partial string BUFF_INFO { get; }
    public partial string BUFF_INFO_FOREVER { get; }
    public partial string BUFF_TO_SKILL { get; }
    public partial int BATTLE_VALUE { get; }
    public partial string SHOW_REWARD { get; }
    public partial int IS_TIMES { get; }
}
