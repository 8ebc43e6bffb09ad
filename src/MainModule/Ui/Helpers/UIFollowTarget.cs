/// <summary>Keeps a widget over a moving object of the world. Set the members, then call <see cref="Inital"/>.</summary>
public sealed class UIFollowTarget : Behaviour
{
    /// <summary>Half the width of a head text, which is thereby centred on its point.</summary>
    private const float LeftOffset = 45;

    /// <summary>Out of view a widget is shifted away, which leaves its visibility to its owner.</summary>
    private static readonly Vector2 OutOfView = new(100_000);

    private bool? mIsVisible;

    public Widget? widget { get; set; }
    public SceneObject? target { get; set; }
    public IHeadDisplay? targetHeadDisplay { get; set; }
    public Camera? gameCamera { get; set; }
    public bool disableIfInvisible { get; set; } = true;

    public SceneObject? TargetTrans => targetHeadDisplay is { } display ? display.NameTrans : target;

    public bool isVisible => mIsVisible == true;

    public void Inital()
    {
        if (!TargetTrans.Exists())
        {
            GiveUp("删除 followTarget is targetTrans");
            return;
        }

        gameCamera = gameCamera.OrNull() ?? Camera.Main;
        OnAfterFrame();
    }

    protected override void OnAfterFrame()
    {
        var point = TargetTrans;
        if (!point.Exists() || !gameCamera.Exists() || widget is null)
        {
            GiveUp($"删除 followTarget Target: {point}  gameCamera：{gameCamera}   mTrans：{widget}");
            return;
        }

        var seen = gameCamera.WorldToViewport(point.Position);
        var shown =
            seen is { X: > 0 and < 1, Y: > 0 and < 1 }
            && (seen.Z > 0 || gameCamera.Orthographic)
            && point.ActiveInHierarchy;
        if (shown)
        {
            var onStage = new Vector2(seen.X, seen.Y) * Stage.Current.Size;
            widget.Position = (widget.Parent?.StageToLocal(onStage) ?? onStage) - new Vector2(LeftOffset, 0);
        }

        if (shown != mIsVisible && disableIfInvisible)
            widget.Shift = shown ? Vector2.Zero : OutOfView;
        mIsVisible = shown;
    }

    private void GiveUp(string reason)
    {
        EngineLog.Error(reason);
        Enabled = false;
        mIsVisible = false;
        widget?.Shift = OutOfView;
    }
}
