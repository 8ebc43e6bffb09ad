/// <summary>The application object: owns the server clock and converts between server and scene coordinates.</summary>
public sealed partial class APP : Behaviour
{
    public static APP Instance { get; private set; } = null!;

    public TimerManager timer { get; } = new();

    /// <summary>Turns table or server coordinates into scene coordinates.</summary>
    public static Vector3 GetGamePos(Vector3 position) => position / NavMeshDefines.Scale;

    /// <inheritdoc cref="GetGamePos"/>
    public static Vector2 GetGame2DPos(Vector2 position) => position / NavMeshDefines.Scale;

    /// <summary>Turns scene coordinates into table or server coordinates.</summary>
    public static Vector3 GetRealGamePos(Vector3 position) => position * NavMeshDefines.Scale;

    /// <inheritdoc cref="GetRealGamePos"/>
    public static Vector2 GetRealGame2DPos(Vector2 position) => position * NavMeshDefines.Scale;

    /// <summary>Tags every descendant, but not the node itself.</summary>
    public static void SetChildTag(SceneObject node, string tag)
    {
        foreach (var child in node.Children)
        {
            child.Tag = tag;
            SetChildTag(child, tag);
        }
    }

    /// <summary>A failure callback for downloads whose failure does not matter.</summary>
    public static void failCb(string error) { }

    protected override void OnCreated() => Instance = this;

    protected override void OnStarted() => timer.GameRunTime = timer.DailyGameRunTime = 0;

    protected override void OnFrame() => timer.update();
}
