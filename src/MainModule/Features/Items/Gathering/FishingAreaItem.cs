/// <summary>A stretch of bank from which one can fish.</summary>
public sealed class FishingAreaItem
{
    private const float Height = 3;

    public int sceneid;
    public int triggerID;
    public Vector3 pos;

    /// <summary>The point that fishers face.</summary>
    public Vector3 targetPos;
    public int length;
    public int width;
    public SceneObject? fishingAreaTriggerGo;

    /// <summary>
    /// Set the position, size and triggerID fields before the call, since they are read here once.
    /// The argument only names the object; the component gets the field triggerID. A second call
    /// spawns another area, and fishingAreaTriggerGo then keeps only the newer one.
    /// </summary>
    public void SpawnFishingArea(int triggerId)
    {
        var area = new SceneObject($"fishing_area_{triggerId}") { Position = pos, Layer = (int)SceneLayer.Trigger };
        var box = area.Add<BoxCollider>();
        (box.Size, box.IsTrigger) = (new Vector3(length, Height, width), true);
        var trigger = area.Add<FishingAreaTrigger>();
        (trigger.Pos, trigger.TargetPos, trigger.TriggerID) = (pos, targetPos, triggerID);
        fishingAreaTriggerGo = area;
    }
}
