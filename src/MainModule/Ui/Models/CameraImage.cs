/// <summary>Shows what a camera sees in a placeholder shape, drawn afresh each frame while that is on the stage.</summary>
public abstract class CameraImage : IDisposable
{
    private RenderTexture? _renderTexture;
    private Stage? stage;

    protected CameraImage(ShapeWidget holder, Camera camera)
    {
        Holder = holder;
        RenderCamera = camera;
        camera.Enabled = false;
        holder.EnteredStage.Add(OnAddedToStage);
        holder.LeftStage.Add(OnRemoveFromStage);
    }

    public Camera RenderCamera { get; }

    protected ShapeWidget Holder { get; }

    /// <summary>The object that is active only while the picture is on the stage, and that goes with it.</summary>
    protected abstract SceneObject Rig { get; }

    /// <summary>Texture pixels to a design pixel.</summary>
    protected virtual float Resolution => 1;

    /// <summary>Makes the texture, or a new one when the placeholder's size has changed.</summary>
    public void CreateTexture()
    {
        var pixels = Vector2.Max(Vector2.One, Holder.Size * Resolution);
        var (width, height) = ((int)pixels.X, (int)pixels.Y);
        if (_renderTexture?.Width == width && _renderTexture.Height == height)
            return;

        if (_renderTexture is not null)
            Graphics.Release(_renderTexture);
        Holder.Texture =
            RenderCamera.Target =
            _renderTexture =
                new RenderTexture(width, height) { Name = $"UI_Model_{width}x{height}" };
    }

    public void DestroyTexture()
    {
        // A successor may have taken the placeholder over.
        if (Holder.Texture == _renderTexture)
            Holder.Texture = null;
        if (_renderTexture is not null)
            Graphics.Release(_renderTexture);
        RenderCamera.Target = _renderTexture = null;
    }

    public void Render()
    {
        if (!Rig.Exists())
            return;

        CreateTexture();
        Draw();
    }

    public void Dispose()
    {
        OnRemoveFromStage();
        Holder.EnteredStage.Remove(OnAddedToStage);
        Holder.LeftStage.Remove(OnRemoveFromStage);
        OnDisposed();
        Rig.OrNull()?.Destroy();
        DestroyTexture();
        GC.SuppressFinalize(this);
    }

    protected virtual void Draw() => Graphics.DrawNow(RenderCamera);

    protected virtual void OnDisposed() { }

    /// <summary>A derived constructor ends with this.</summary>
    protected void FollowStage()
    {
        if (Holder.IsOnStage)
            OnAddedToStage();
        else
            Rig.Active = false;
    }

    private void OnAddedToStage()
    {
        stage = Holder.Stage;
        stage?.Ticked += OnTick;
        Rig.OrNull()?.Active = true;
        Render();
    }

    private void OnRemoveFromStage()
    {
        stage?.Ticked -= OnTick;
        stage = null;
        Rig.OrNull()?.Active = false;
    }

    private void OnTick(float seconds)
    {
        if (Holder.IsShownOnStage)
            Render();
    }
}
