namespace com.game.data.bean;

/// <summary>
/// One lucky pet of the egg draw, valid from month <c>MONTH_START</c> to month <c>MONTH_END</c>: its type, item and
/// pet.
/// </summary>
[Table]
public sealed partial class Config_pet_lucky : Bean<Config_pet_lucky>
{
    public partial int ID { get; }
    public partial int TYPE { get; }
    public partial int MONTH_START { get; }
    public partial int MONTH_END { get; }
    public partial string ITEM_ID { get; }
    public partial int PET_ID { get; }
}
