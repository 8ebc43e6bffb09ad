// Seats the player on something for a part of a cut-scene.
public partial class TimelineManager
{
    private SceneObject? mountGo;
    private SceneObject? origonParentGo;

    /// <param name="isOtherHorse">Whether the name is that of a scene item with a saddle, not of a cut-scene's object.</param>
    public void SetMount(bool isStart, string mountName, bool isOtherHorse)
    {
        NeedEndCallBack_Mount();
        if (!isStart || Entity is not { Root: { } rider } player)
            return;

        mountGo = isOtherHorse ? SceneItems.SaddleOf(SceneItems.First(mountName)) : GetTimeLineObjByName(mountName);
        if (mountGo is null)
        {
            LoggerHelper.Error("没有找到坐骑点:" + mountName);
            return;
        }

        player.MoveAgent?.Enabled = false;
        origonParentGo = rider.Parent;
        rider.SetParent(mountGo);
        (rider.LocalPosition, rider.LocalRotation) = (Vector3.Zero, Quaternion.Identity);
        SendMsg(ModelEffectComponentMsg.ShowPart, Const.EquipRightHand, false);
        TimelineInst?.OnTimelineEndCallBack += NeedEndCallBack_Mount;
    }

    public void NeedEndCallBack_Mount()
    {
        SendMsg(ModelEffectComponentMsg.ShowPart, Const.EquipRightHand, true);
        if (mountGo is null || Entity is not { Root: { } rider } player)
            return;

        mountGo = null;
        rider.SetParent(origonParentGo.OrNull());
        player.MoveAgent?.Enabled = true;

        // The seat may have carried the player off and up: they stand on the ground below it, and the server hears so.
        SendMsg(LocomotorComponentMsg.SetPosOnGroundV3, rider.Position);
        player.AnimatorHelp?.PlayReadyAnim();
    }
}

/// <summary>Finds the map's scene items for cut-scenes.</summary>
internal static class SceneItems
{
    public static List<SceneObject> Named(string name)
    {
        List<TerrainWorldItem> items = [];
        Game.TerrainWorldManager?.SetCaiJiItemByName(name, items);
        return [.. items.Select(item => item.obj).Where(item => item.Exists())];
    }

    public static SceneObject? First(string name) => Named(name).Find(item => item.Name.Contains(name));

    public static SceneObject? SaddleOf(SceneObject? item) =>
        item?.GetInChildren<BodyBindTransform>()?.GetBindTransformByName("horse");
}
