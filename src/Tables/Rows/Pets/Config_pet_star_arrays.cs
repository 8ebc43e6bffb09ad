namespace com.game.data.bean;

/// <summary>
/// One position of the star-array formation: the level, task and pet-tower floor that open it, its money cost and its
/// attributes.
/// </summary>
[Table]
public sealed partial class Config_pet_star_arrays : Bean<Config_pet_star_arrays>
{
    public partial int ID { get; }
    public partial int STAR_ARRAY_POS { get; }
    public partial int STAR_ARRAY_OPEN_LEVEL { get; }
    public partial int STAR_ARRAY_OPEN_TASK { get; }
    public partial int STAR_ARRAY_OPEN_TOWER { get; }
    public partial int STAR_ARRAY_COST_MONEY { get; }
    public partial string PROPS { get; }
}
