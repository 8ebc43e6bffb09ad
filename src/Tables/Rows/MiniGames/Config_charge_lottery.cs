namespace com.game.data.bean;

/// <summary>
/// One step of the recharge lottery, keyed by the step number <c>ID</c>, with its <c>CHARGE_VALUE</c> and
/// <c>IN_VALUE</c>, and <c>OUT_VALUE</c>, which the recharge-gift data reads as a list of lists of numbers whose
/// first numbers are the step's possible multiples.
/// </summary>
[Table]
[Index("dict", KeyRule.Unique, nameof(ID))]
public sealed partial class Config_charge_lottery : Bean<Config_charge_lottery>
{
    public partial int ID { get; }
    public partial int CHARGE_VALUE { get; }
    public partial int IN_VALUE { get; }
    public partial string OUT_VALUE { get; }
}
