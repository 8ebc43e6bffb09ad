namespace com.game.data.bean;

/// <summary>
/// One task of the secret-treasure hunt: its type, index, condition type and needed value (as a number and as text),
/// map index, reward, count type, level and attributes.
/// </summary>
[Table(Field = "TreasureContainer")]
[Index("dict", KeyRule.Grouped, nameof(TYPE))]
public sealed partial class Config_secret_treasure : Bean<Config_secret_treasure>
{
    public partial int ID { get; }
    public partial int TYPE { get; }
    public partial int IDX { get; }
    public partial int PAR_TYPE { get; }
    public partial int NEED_PAR { get; }
    public partial string NEED_PAR_S { get; }
    public partial int MAP_IDX { get; }
    public partial string REWARD_INFO { get; }
    public partial int COUNT_TYPE { get; }
    public partial int LEVEL { get; }
    public partial string PRO { get; }
}
