// TODO(Skills): the skill's id, level and row.
/// <summary>A skill that the main character has learnt.</summary>
public partial class skillsInfo;
