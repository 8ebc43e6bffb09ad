/// <summary>A stretch of bank from which one can fish.</summary>
public partial class FishingAreaItem
{
    public int sceneid;
    public int triggerID;
    public Vector3 pos;

    /// <summary>The point that fishers face.</summary>
    public Vector3 targetPos;
    public int length;
    public int width;
    public SceneObject? fishingAreaTriggerGo;

    // TODO(Items): make the trigger object, with its FishingAreaTrigger.
    public void SpawnFishingArea(int triggerId) { }
}
