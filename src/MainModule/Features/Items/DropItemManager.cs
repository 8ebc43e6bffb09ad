namespace ComponentSystem;

/// <summary>The drops on the ground.</summary>
public partial class DropItemManager : BaseComponent
{
    // TODO(Items): keep them and pick them up.
    public Dictionary<string, GeneralControllerEntity> DropItems { get; set; } = [];

    public DropItemInfo? FindNearDropItems(int range, int maxCount, Func<DropItemInfo, bool>? filter) => null;

    public void PickDropItem(string dropId, Vector3 playerPos, int pickType) { }

    // TODO(Items): try the automatic pick-up again.
    public void ReduceAutoTime() { }
}
