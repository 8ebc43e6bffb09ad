namespace com.game.data.bean;

/// <summary>
/// One requirement for gaining a title (the marriage titles among them): the title, the kind and sub-kind of
/// requirement, its parameters (<c>NEED_PAR</c>) and a ranking kind.
/// </summary>
[Table(Field = "MarryRequirementContainer")]
[Index("dict", KeyRule.Grouped, nameof(SUB_TYPE))]
public sealed partial class Config_title_requirement : Bean<Config_title_requirement>
{
    public partial int REQUIREMENT_ID { get; }
    public partial int TITLE_ID { get; }
    public partial int TYPE { get; }
    public partial int SUB_TYPE { get; }
    public partial List<List<int>> NEED_PAR { get; }
    public partial int RANK_TYPE { get; }
}
