namespace QK;

// TODO(Tasks): the feature's state and rules.
/// <summary>Holds NPC dialogue and task links.</summary>
public partial class NpcDialogueData
{
    // TODO(Tasks): turn the NPC during a talk.
    public Quaternion OldNpcQua { get; set; }
    public Quaternion StartQua { get; set; }
    public Quaternion TargetQua { get; set; }
}
