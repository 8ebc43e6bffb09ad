namespace com.game.data.bean;

/// <summary>
/// One level-up step of the jewelry of a position, with its activation level, cost, attributes and awakening.
/// </summary>
[Table(Field = "JewelryLvlUpContainer")]
[Index("dic", KeyRule.Grouped, nameof(POS))]
public sealed partial class Config_jewelry_levelup : Bean<Config_jewelry_levelup>
{
    public partial int POS { get; }
    public partial int LEVEL { get; }
    public partial int ZZ_LEVEL { get; }
    public partial int ACTIVATE_LEVEL { get; }
    public partial string COST_ITEM { get; }
    public partial string PRO { get; }
    public partial string SPECIAL_PRO { get; }
    public partial string JEWELRY_AWAKE { get; }
    public partial int BROAD_CAST { get; }

    /// <summary>
    /// A strengthen value raised by an awakening bonus in ten-thousandths: in single precision, halves to the even
    /// neighbour, so that the strengthen page and the character sheet count the same.
    /// </summary>
    public static int Raised(int value, int rate) =>
        (int)MathF.Round((10000L + rate) * value / 10000f, MidpointRounding.ToEven);
}
