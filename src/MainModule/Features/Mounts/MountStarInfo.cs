/// <summary>One step of raising a mount's stars.</summary>
public partial class MountStarInfo
{
    // TODO(Mounts): the rest of the step.
    public List<BagItem> CostItems { get; } = [];
}
