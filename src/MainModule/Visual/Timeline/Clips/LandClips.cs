/// <summary>Shows or hides a named object of the land.</summary>
public class ShowGameObjectBehaviour : RunOnceBehaviour
{
    public string gameObjectName = "";
    public bool isShow;
    public bool IsMastShow;

    protected override bool ActsEvenIfSkipped => IsMastShow;

    protected override void Act() => TerrainObject(gameObjectName)?.Active = isShow;
}

/// <summary>Has a named object of the land play an action.</summary>
public class GameObjectPlayActionBehaviour : RunOnceBehaviour
{
    public string gameObjectName = "";
    public int Action;
    public bool isMastPlay;

    protected override bool ActsEvenIfSkipped => isMastPlay;

    protected override void Act() => PlayAction(TerrainObject(gameObjectName), Action);
}

/// <summary>Turns a named object of the land to some angles, ever more slowly, within some real seconds.</summary>
public class GameObjectMoveAndRotateBehaviour : RunOnceBehaviour
{
    public string gameObjectName = "";
    public float xAngle;
    public float yAngle;
    public float zAngle;
    public float allTime;

    /// <summary>Turns it back at the end.</summary>
    public bool isReturnDefaultAngle;

    /// <summary>Gives it the angles at the end, however far it got.</summary>
    public bool isMastAngle;

    private SceneObject? go;
    private Quaternion defaultRot;
    private Routine? goCoroutine;

    private Quaternion targetRot => Rotations.FromEuler(xAngle, yAngle, zAngle);

    protected override void OnTimelineStarted()
    {
        go = TerrainObject(gameObjectName);
        defaultRot = go?.LocalRotation ?? Quaternion.Identity;
        AtEnd(TimeLineEnd);
    }

    protected override void Act() =>
        goCoroutine = go is null ? null : CoroutineRunner.Instance.StartRoutine(SetGameObject(go));

    protected override void OnClipStopped() => goCoroutine?.Stop();

    private IEnumerator SetGameObject(SceneObject subject)
    {
        for (var end = Clock.RealTime + allTime; Clock.RealTime < end; )
        {
            subject.LocalRotation = Rotations.Blend(subject.LocalRotation, targetRot, Clock.Delta / allTime);
            yield return null;
        }

        subject.LocalRotation = targetRot;
    }

    private void TimeLineEnd()
    {
        goCoroutine?.Stop();
        if (isReturnDefaultAngle)
            go.OrNull()?.LocalRotation = defaultRot;
        else if (isMastAngle)
            go.OrNull()?.Rotation = targetRot;
    }
}

/// <summary>Takes a land mask away.</summary>
public class ShowLandmarkBehaviour : UnskippableBehaviour
{
    public int landmarkId;

    protected override void Act()
    {
        var masks = Game.TerrainWorldManager?.TerrainLandMask.landMaskItems;
        if (masks?.Find(item => item.landMaskID == landmarkId) is not { } mask)
            return;

        Game.Entity.DestroyModel(mask.modelGuid);
        mask.Stand.Destroy();
        masks.Remove(mask);
    }
}

/// <summary>Shows, hides or destroys the scene items of a name.</summary>
public class SceneItemDisenableBehaviour : UnskippableBehaviour
{
    public string SceneItemName = "";
    public bool IsDestory;
    public bool IsDisenable;

    protected override void Act()
    {
        if (Game.TerrainWorldManager is null)
            LoggerHelper.Error("TerrainWorldManager  Equal Null In TimeLine" + SceneItemName);
        else if (IsDestory)
            SceneItems.Named(SceneItemName).ForEach(item => item.DestroyNow());
        else
            SceneItems.Named(SceneItemName).SetAllActive(!IsDisenable);
    }
}

/// <summary>Hides the scene items of a name, starts their own shows, or has them play an action.</summary>
public class SceneItemPlayActionBehaviour : UnskippableBehaviour
{
    public string PlayActionObjectName = "";
    public bool PlayEnd;
    public bool IsParticle;
    public int ActionID;

    protected override void Act()
    {
        foreach (var item in SceneItems.Named(PlayActionObjectName))
        {
            if (PlayEnd)
                item.Active = false;
            else if (IsParticle)
                item.Get<PoltPlayBase>()?.PlayPlot();
            else
                PlayAction(item, ActionID);
        }
    }
}

/// <summary>Starts the shows of the scene items of a name.</summary>
public class SceneItemPlayParticleBehaviour : RunOnceBehaviour
{
    public string ItemName = "";

    /// <summary>Hides the items at the end.</summary>
    public bool isMastDisappear;

    protected override void OnTimelineStarted() => AtEnd(isMastDisappear ? Hide : OnClipStarted);

    protected override void Act() => SceneItems.Named(ItemName).ForEach(item => item.Get<PoltPlayBase>()?.PlayPlot());

    private void Hide() => SceneItems.Named(ItemName).SetAllActive(false);
}
