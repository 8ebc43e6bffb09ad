namespace com.game.data.bean;

/// <summary>
/// One cooperation (team-work) set: its page, type and count, its members, its attributes and parameters.
/// </summary>
[Table(LoadedBy = TableLoader.FeatureModule, Field = "PetMountBianshenContainer")]
[Index("dict", KeyRule.Grouped, nameof(TYPE))]
public sealed partial class Config_pet_mount_bianshen_two : BeanDll<Config_pet_mount_bianshen_two>
{
    public partial int ID { get; }
    public partial int PAGE { get; }
    public partial int TYPE { get; }
    public partial int NUM { get; }
    public partial List<List<int>> SETTINGS { get; }
    public partial List<List<int>> PRO { get; }
    public partial List<int> PARAM { get; }
}
