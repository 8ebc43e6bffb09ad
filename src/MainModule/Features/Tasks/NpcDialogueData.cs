namespace QK;

// TODO(Tasks): the feature's state and rules.
/// <summary>Holds NPC dialogue and task links.</summary>
public partial class NpcDialogueData;
