/// <summary>The resource entities of one kind, by their ids.</summary>
public interface IEntityGroup
{
    Dictionary<int, IEntity> EntityDict { get; }

    void Update();
    void AddEntity(int guid, IEntity entity);
    bool ContainsEntity(int guid);
    IEntity? GetEntity(int guid);
    void RemoveEntity(int guid);
    void Clear();
}

/// <summary>The table of a group. A kind adds how its entities are spawned and updated.</summary>
public abstract class EntityGroupBase : IEntityGroup
{
    /// <summary>The game time before which the group skips its update.</summary>
    protected float updateEffectTimer;

    /// <summary>Seconds between two updates.</summary>
    protected float updateEffectTimeGap = 0.1f;

    public Dictionary<int, IEntity> EntityDict { get; } = [];

    /// <summary>The ids an update found finished, kept between updates so that none allocates.</summary>
    private readonly List<int> finishedEntities = [];

    /// <summary>Uses up the next id. Ids never repeat, in this group or another.</summary>
    public virtual int GetGUID() => ++EntityManagerComponent.EntityUID;

    public virtual void AddEntity(int guid, IEntity entity) => EntityDict[guid] = entity;

    public virtual bool ContainsEntity(int guid) => EntityDict.ContainsKey(guid);

    public virtual IEntity? GetEntity(int guid) => EntityDict.GetValueOrDefault(guid);

    public virtual void RemoveEntity(int guid) => EntityDict.Remove(guid);

    /// <summary>Empties the table without destroying anything.</summary>
    public virtual void Clear() => EntityDict.Clear();

    public virtual void Update() { }

    /// <summary>Returns the new entity's id at once; its resource arrives later, through the record's callbacks.</summary>
    public virtual int SpawnEntity(EntityDataBase data) => SpwanEntityInternal(GetGUID(), data);

    public abstract int SpwanEntityInternal(int guid, EntityDataBase data);

    public virtual void ShowHideEntityModel(int guid, bool show) => GetEntity(guid)?.ShowHideEntity(show);

    public virtual void DestroyAndRemoveEntity(int guid)
    {
        if (GetEntity(guid) is { } entity)
            DestroyAndRemoveEntity(entity);
    }

    public void DestroyAndRemoveEntity(IEntity entity)
    {
        var guid = entity.GUID;
        entity.Destroy();
        RemoveEntity(guid);
    }

    public void DestroyAllEntity()
    {
        foreach (var entity in EntityDict.Values.ToList())
            entity.Destroy();
        EntityDict.Clear();
    }

    /// <summary>
    /// When an update is due, updates every entity, then destroys those that say they are finished; an entity is not
    /// removed while the table is being walked.
    /// </summary>
    protected void UpdateAndDestroyFinished()
    {
        if (!BeginUpdate())
            return;

        foreach (var entity in EntityDict.Values)
        {
            entity.Update();
            if (IsFinished(entity))
                finishedEntities.Add(entity.GUID);
        }

        foreach (var guid in finishedEntities)
            DestroyAndRemoveEntity(guid);
        finishedEntities.Clear();
    }

    /// <summary>Whether an entity has done its work and goes at the next update.</summary>
    protected virtual bool IsFinished(IEntity entity) => false;

    /// <summary>True while the next update is not yet due.</summary>
    public bool CheckUpdateGap() => updateEffectTimer > Clock.Time;

    /// <summary>Whether an update is due. If so, the gap before the next one begins.</summary>
    protected bool BeginUpdate()
    {
        if (CheckUpdateGap())
            return false;

        updateEffectTimer = Clock.Time + updateEffectTimeGap;
        return true;
    }
}
