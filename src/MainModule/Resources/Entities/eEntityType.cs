/// <summary>The kinds of loaded resource, each with a group of its own.</summary>
public enum eEntityType
{
    Model,
    ParticleEffect,
    Audio,
    DynamicUI,
    Texture,
    AnimatorController,
    TimeLineModle,
    SceneModel,
}
