// TODO(Combat): the feature's state and rules.
/// <summary>Holds the main character's skills.</summary>
public partial class PlayerSkillsData : GameDataBase;
