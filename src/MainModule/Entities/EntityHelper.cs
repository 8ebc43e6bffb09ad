namespace ComponentSystem;

/// <summary>Helpers for the world's actors.</summary>
public static partial class EntityHelper
{
    // TODO(Entities): spawn the effect at the actor's bind point.
    public static void AddEntityParticle(
        GeneralControllerEntity entity,
        string name,
        bool isWorld,
        BindPointType point,
        eEntityModelShowType showType,
        eParticleEffectType type
    ) { }
}
