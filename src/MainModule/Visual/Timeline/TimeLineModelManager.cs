/// <summary>Asks for a cut-scene's object.</summary>
public class TimelineModelData : EntityDataBase
{
    /// <summary>The cut-scene's row in the model-show table.</summary>
    public int ModelID;

    /// <summary>Called once, never before the spawn returns; with none when the load failed.</summary>
    public Action<SceneObject?>? LoadTimeLineCallBack;
    /// <summary>
    /// Filled in by Load once loading is over, and owned by this request: Dispose destroys it.
    /// </summary>
    public SceneObject? timeGameObject;

    public override void Dispose()
    {
        timeGameObject.OrNull()?.Destroy();
        (ModelID, LoadTimeLineCallBack, timeGameObject) = (0, null, null);
    }
}

/// <summary>One cut-scene's object, which is destroyed with it.</summary>
public class TimelineModelEntity : EntityBase
{
    private TimelineModelData? timelineModelData;

    public int ModelID { get; private set; }

    public override void Init(object? userData)
    {
        base.Init(userData);
        timelineModelData = userData as TimelineModelData;
        ModelID = timelineModelData?.ModelID ?? 0;
    }

    public override void ShowHideEntity(bool show) { }

    public override void Destroy()
    {
        base.Destroy();
        // Disposing the request also clears its callback, so a load that is still running when the
        // entity goes reports to nobody.
        timelineModelData?.Dispose();
    }
}

/// <summary>The resource group of cut-scenes. Each request loads afresh.</summary>
public class TimeLineModelManager : EntityGroupBase
{
    public override int SpwanEntityInternal(int guid, EntityDataBase data)
    {
        var request = (TimelineModelData)data;
        // The entity joins the group before loading starts, because Load later asks ContainsEntity
        // whether the request is still wanted.
        AddEntity(guid, CreateEntity(guid, request));
        CoroutineRunner.Instance.StartRoutine(Load(guid, request));
        return guid;
    }

    public TimelineModelEntity CreateEntity(int guid, TimelineModelData data)
    {
        var entity = new TimelineModelEntity { GUID = guid };
        entity.Init(data);
        return entity;
    }

    /// <summary>
    /// Gives null when the row is missing or either of its names is blank, although only RESNAME is
    /// loaded; Load then reports a failure.
    /// </summary>
    private static ABLoadInfo? RequestPackage(int id)
    {
        var row = LoadConfigHelper.GetModelShowConfig(id);
        if (row is null)
            EngineLog.Error("config_MODEL_SHOW IS NULL" + id);
        else if (row.RESNAME == "" || row.UIRESNAME == "")
            LoggerHelper.Debug("config_MODEL_SHOW Load TimeLine NAME IS NULL  " + id);
        else
            return AssetBundleManager.Instance.CreateModelABWithName(row.RESNAME, disableins: false, ispub: true);
        return null;
    }

    private IEnumerator Load(int guid, TimelineModelData data)
    {
        var request = RequestPackage(data.ModelID);
        // Yields at least once, even with no request or a finished one, so the caller has its guid
        // before the callback runs.
        do
        {
            yield return null;
        } while (request is { IsDone: false });

        data.timeGameObject = request is null ? null : ABLoadInfo.TakeAsset(request)?.TargetObject;
        // If the entity went while loading, the object arrived too late for its Destroy, so it is
        // disposed of here. The callback is then null and nothing is reported.
        if (!ContainsEntity(guid))
            data.Dispose();

        // Taken and cleared before the call, since the callback may itself destroy this entity, as
        // TimelineManager does after a failed load.
        var callback = data.LoadTimeLineCallBack;
        data.LoadTimeLineCallBack = null;
        callback?.Invoke(data.timeGameObject);
    }
}
