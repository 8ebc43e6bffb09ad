/*
 * Row of the skill chain, fetched by a unique ID; TYPE, SUB_TYPE and IDX place the step, and
 * NEED_LEVEL holds its level requirement.
 */
namespace com.game.data.bean;

/// <summary>One step of the skill chain.</summary>
[Table]
[Index("dict", KeyRule.Unique, nameof(ID))]
public sealed partial class Config_skill_chain : Bean<Config_skill_chain>
{
    public partial int ID { get; }
    public partial int TYPE { get; }
    public partial int SUB_TYPE { get; }
    public partial int IDX { get; }
    public partial int NEED_LEVEL { get; }
    public partial List<List<int>> PRO { get; }
}
