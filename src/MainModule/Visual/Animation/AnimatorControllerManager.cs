/// <summary>The group of animation controllers.</summary>
public partial class AnimatorControllerManager : EntityGroupBase
{
    // TODO(Visual): create the entity and load its resource.
    public override int SpwanEntityInternal(int guid, EntityDataBase data) => guid;
}

/// <summary>Asks for an animation controller.</summary>
public partial class AnimatorControllerData : EntityDataBase
{
    // TODO(Visual): the request's fields and callbacks.
    public override void Dispose() { }
}
