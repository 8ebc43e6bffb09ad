namespace com.game.data.bean;

/// <summary>A buff that can be bought in a copy map, with its prices and times.</summary>
[Table(Field = "BuffPriceContainer")]
[Index("Dic", KeyRule.FirstWins, nameof(TYPE))]
public sealed partial class Config_buffprice : Bean<Config_buffprice>
{
    public partial int ID { get; }
    public partial int TYPE { get; }
    public partial string ICON { get; }
    public partial int BUFF_PRICE_B { get; }
    public partial int BUFF_PRICE { get; }
    public partial int BUFF_ID_1 { get; }
    public partial int BUFF_ID_2 { get; }
    public partial int TIMES { get; }
    public partial string MONEYICON { get; }
}
