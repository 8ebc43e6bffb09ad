/// <summary>
/// The values of one full-screen look, placed anywhere in a scene. Of several of a kind, the one enabled last holds;
/// disabling it switches the look off.
/// </summary>
public abstract class ScreenLook : Behaviour
{
    private static readonly List<ScreenLook> running = [];

    /// <summary>Whether its values would change the picture at all.</summary>
    public abstract bool IsActive { get; }

    public static T? Current<T>()
        where T : ScreenLook => running.FindLast(static look => look is T) as T;

    protected override void OnEnabled() => running.Add(this);

    protected override void OnDisabled() => running.Remove(this);
}

/// <summary>The passes that draw a scene's looks. Every camera that shows the world on the screen carries them.</summary>
public static class ScreenLookPasses
{
    /// <summary>Gives a camera the passes of the looks that it does not carry yet.</summary>
    public static void AddTo(SceneObject camera)
    {
        camera.GetOrAdd<GradientFogPass>();
        camera.GetOrAdd<PostRainPass>();
        camera.GetOrAdd<PostUIPass>();
        camera.GetOrAdd<PostWaterEffectPass>();
    }
}

/// <summary>
/// On a camera: draws the scene's look of one kind, while there is one. A camera without a switch of its own, such as a
/// cut-scene's, follows the world camera's.
/// </summary>
public abstract class CustomPostProcessingPass<T>(ShaderKind kind) : ScreenEffect
    where T : ScreenLook
{
    public Material Material { get; } = new(Shader.Of(kind));

    /// <summary>The name of the pass, which its material carries.</summary>
    public abstract string RenderTag { get; }

    /// <summary>The look that the pass drew last.</summary>
    [NotAuthored]
    public T? Component { get; private set; }

    protected abstract void BeforeRender(T look);

    protected override Material? PreparePass()
    {
        if (
            ScreenLook.Current<T>() is not { IsActive: true } look
            || (Object.Get<PostProcessVolume>() ?? CamerasManager.Instance?.PPV) is { Enabled: false }
        )
            return null;

        (Component, Material.Name) = (look, RenderTag);
        BeforeRender(look);
        return Material;
    }
}
