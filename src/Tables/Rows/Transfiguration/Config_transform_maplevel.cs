namespace com.game.data.bean;

/// <summary>
/// One map level of one transform form: the transform levels that the cross-server map data keeps per form.
/// </summary>
[Table(LoadedBy = TableLoader.FeatureModule, Field = "TransformMapLevelContainer")]
[Index("dict", KeyRule.Grouped, nameof(TRANSFORM_ID))]
public sealed partial class Config_transform_maplevel : BeanDll<Config_transform_maplevel>
{
    public partial int ID { get; }
    public partial int TYPE { get; }
    public partial int TRANSFORM_ID { get; }
    public partial int LEVEL { get; }
    public partial string EXP { get; }
    public partial List<List<int>> COST { get; }
    public partial List<List<int>> PRO { get; }
    public partial string PARAM { get; }
}
