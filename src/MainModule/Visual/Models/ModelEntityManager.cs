/// <summary>The group of models.</summary>
public partial class ModelEntityManager : EntityGroupBase
{
    // TODO(Visual): create the entity and load its resource.
    public override int SpwanEntityInternal(int guid, EntityDataBase data) => guid;
}

/// <summary>Asks for a model.</summary>
public partial class ModelData : EntityDataBase
{
    public eModelParticleType ModelParticleType { get; set; }

    // TODO(Visual): the request's fields and callbacks.
    public override void Dispose() { }
}

public enum eModelParticleType
{
    Model,
    Particle,
}
