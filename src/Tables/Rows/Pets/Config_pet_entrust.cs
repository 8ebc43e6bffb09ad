namespace com.game.data.bean;

/// <summary>
/// One pet entrust task: its level, quality, the time and energy that it costs, the pets that it needs, its reward,
/// weight, picture and count.
/// </summary>
[Table(Field = "PetTaskContainer")]
public sealed partial class Config_pet_entrust : Bean<Config_pet_entrust>
{
    public partial int Id { get; }
    public partial int LEVEL { get; }
    public partial int QUALITY { get; }
    public partial int COST_TIME { get; }
    public partial int COST_ENERGY { get; }
    public partial List<List<int>> NEED_PETS { get; }
    public partial string REWARD { get; }
    public partial int WEIGHT { get; }
    public partial string IMAGE_URL { get; }
    public partial int NUM { get; }
}
