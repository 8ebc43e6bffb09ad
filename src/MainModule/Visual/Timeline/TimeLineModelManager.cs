/// <summary>The group of cut-scene models.</summary>
public partial class TimeLineModelManager : EntityGroupBase
{
    // TODO(Visual): create the entity and load its resource.
    public override int SpwanEntityInternal(int guid, EntityDataBase data) => guid;
}

/// <summary>Asks for a cut-scene model.</summary>
public partial class TimelineModelData : EntityDataBase
{
    // TODO(Visual): the request's fields and callbacks.
    public override void Dispose() { }
}
