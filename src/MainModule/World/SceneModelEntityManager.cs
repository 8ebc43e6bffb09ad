/// <summary>The group of scene models.</summary>
public partial class SceneModelEntityManager : EntityGroupBase
{
    // TODO(World): create the entity and load its resource.
    public override int SpwanEntityInternal(int guid, EntityDataBase data) => guid;
}

/// <summary>Asks for a scene model.</summary>
public partial class SceneModelData : EntityDataBase
{
    // TODO(World): the request's fields and callbacks.
    public override void Dispose() { }
}
