/// <summary>Owns what stands behind the login and character screens.</summary>
public sealed class CharbuilderManager : Behaviour
{
    /// <summary>What is shown before the player is in the world, and goes with the manager.</summary>
    public readonly List<SceneObject> freedomStartGos = [];

    /// <summary>What belongs to the character builder alone.</summary>
    public readonly List<SceneObject> charbuilderGos = [];

    public static CharbuilderManager? Instance { get; private set; }

    /// <summary>Makes an object that lasts until the character builder is left.</summary>
    public static SceneObject AddBuilderObject(string name, SceneObject parent)
    {
        var made = new SceneObject(name, parent);
        (Instance ?? new SceneObject(nameof(CharbuilderManager)).Add<CharbuilderManager>()).charbuilderGos.Add(made);
        return made;
    }

    public void DoBack()
    {
        charbuilderGos.ForEach(shown => shown.DestroyNow());
        charbuilderGos.Clear();
    }

    public void EnterMapLevel()
    {
        DoBack();
        Object.DestroyNow();
    }

    protected override void OnCreated() => Instance = this;

    protected override void OnDestroyed() => Instance = Instance == this ? null : Instance;
}
