namespace QK;

// TODO(Mounts): filled from the mount's skill rows; a player without a mount has none.
/// <summary>A skill of a mount or a follower, as its skill list shows it.</summary>
public sealed class FollowerSkillDescInfo
{
    public int BaseSkillId { get; set; }
    public int SkillLevel { get; set; }

    /// <summary>The star of the mount at which the skill is learnt; 0 when it is learnt otherwise.</summary>
    public int ActiveStar { get; set; }
}
