namespace Lanternfall.Engine;

/// <summary>
/// Keeps a scene's root object across scene loads, and only once: when its scene is loaded again while the first copy
/// lives, the newcomer goes before the behaviours after this one are created.
/// </summary>
public sealed class Lasting : Behaviour
{
    protected override void OnCreated()
    {
        if (Scenes.Persistent.Roots.Any(root => root != Object && root.Name == Object.Name))
            Object.DestroyNow();
        else
            Object.KeepAcrossScenes();
    }
}
