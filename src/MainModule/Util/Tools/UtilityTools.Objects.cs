public static partial class UtilityTools
{
    private static readonly Vector3 outScreenPosition = new(0, 10_000, 0);
    private static readonly Dictionary<int, Vector3> OriginPositionDic = [];

    /// <summary>The first direct child whose name contains the text.</summary>
    public static SceneObject? FindChildByName(SceneObject? parent, string objName) =>
        parent.OrNull()?.Children.FirstOrDefault(child => child.Name.Contains(objName));

    public static int SortByName(SceneObject a, SceneObject b) => string.Compare(a.Name, b.Name);

    /// <summary>The object's own behaviour of a type, else that of its highest ancestor that has one.</summary>
    public static T? GetParentByComponent<T>(SceneObject? go)
        where T : Behaviour
    {
        if (go.OrNull()?.Get<T>() is { } own)
            return own;

        T? highest = null;
        for (var ancestor = go.OrNull()?.Parent; ancestor is not null; ancestor = ancestor.Parent)
            highest = ancestor.Get<T>() ?? highest;
        return highest;
    }

    /// <summary>The direction on the ground in whole degrees, 0 to 359, from +x towards +z.</summary>
    public static int CalAngle(Vector3 v3Target, Vector3 v3Start) =>
        (int)((double.RadiansToDegrees(Math.Atan2(v3Target.Z - v3Start.Z, v3Target.X - v3Start.X)) + 360) % 360);

    /// <summary>Hides an object without deactivating it, by moving it far out of view.</summary>
    public static void MoveOut(SceneObject obj)
    {
        if (isMoveOutOrInActive(obj))
            return;

        OriginPositionDic[obj.InstanceId] = obj.LocalPosition;
        obj.LocalPosition = outScreenPosition;
    }

    /// <summary>Activates an object and undoes <see cref="MoveOut"/>.</summary>
    public static void MoveBack(SceneObject obj)
    {
        obj.Active = true;
        if (isMoveOutOrInActive(obj) && OriginPositionDic.TryGetValue(obj.InstanceId, out var origin))
            obj.LocalPosition = origin;
    }

    public static void MoveOutOrBack(SceneObject? obj, bool isShow)
    {
        if (!obj.Exists())
            return;

        if (isShow)
            MoveBack(obj);
        else
            MoveOut(obj);
    }

    public static bool isMoveOutOrInActive(SceneObject obj) =>
        !obj.ActiveInHierarchy || Vector3.Truncate(obj.LocalPosition) == outScreenPosition;

    public static void ClearOriginPositionDic() => OriginPositionDic.Clear();
}
