/// <summary>
/// Shows a 3D model inside a pad, through a camera of its own and on a clear ground. The model is on the camera's
/// layer only while that camera draws, so that several of these do not see each other's.
/// </summary>
public class RenderImage : CameraImage
{
    public const int RENDER_LAYER = 5;
    public const int HIDDEN_LAYER = 10;
    public const string CameraName = "RenderImageCamera";

    private const string FatherName = "RenderImageFather";
    private const float initialX = 0;
    private const float initialy = 1.3f;
    private const float CameraZ = 28.78f;
    private const float RootZ = 55;
    private const float CameraSpacing = 5;
    private const float Hundredths = 100;
    private const int RendersBetweenScans = 40;
    private const float DegreesPerDraggedPixel = 0.6f;

    /// <summary>Far beneath every land, since a world camera may see the layer that the models rest on.</summary>
    private static readonly Vector3 FatherPosition = new(0, -2000, 0);

    private static readonly float[] ResolutionByQuality = [1, 1.5f, 2];
    private static SceneObject? father;

    private readonly SceneObject _root;
    private readonly List<SceneObject> childs = [];
    private SceneObject? _model;
    private float _rotating;
    private bool _needCollect = true;
    private int timeCnt;
    private float lastPointerX;

    public RenderImage(ShapeWidget holder)
        : base(holder, CreateCamera())
    {
        Rig = RenderCamera.Object.Parent!;
        SetRenderImageChildPos(Rig.Parent!);
        SetCameraPos(0, 0);
        _root = new SceneObject("RenderImage", Rig) { LocalPosition = new Vector3(0, 0, RootZ) };
        SetLayer(_root, HIDDEN_LAYER);
        modelRootFather = new SceneObject("model_rootFather", _root);
        modelRoot = new SceneObject("model_root", modelRootFather);
        holder.TouchBegan.Add(BeginTurn);
        holder.TouchMoved.Add(TurnWithPointer);
        FollowStage();
    }

    /// <summary>Where the model goes. It is destroyed with the image.</summary>
    public SceneObject modelRoot { get; }

    public SceneObject modelRootFather { get; }

    public bool TurnsByDragging { get; set; } = true;

    protected sealed override SceneObject Rig { get; }

    protected override float Resolution =>
        ResolutionByQuality[Math.Clamp(Graphics.QualityLevel, 0, ResolutionByQuality.Length - 1)];

    /// <summary>Shifts the picture right and up, in hundredths of a unit.</summary>
    public void SetCameraPos(int x, int y) =>
        RenderCamera.Object.LocalPosition = new Vector3(initialX - x / Hundredths, initialy - y / Hundredths, CameraZ);

    /// <summary>Shows a copy of a built-in resource.</summary>
    public void LoadModel(string path) => LoadModel(BuiltInResources.Load<SceneObject>(path)?.Clone());

    /// <summary>Shows an object in place of the one loaded before, which is destroyed.</summary>
    public void LoadModel(SceneObject? model)
    {
        UnloadModel();
        _model = model;
        model?.SetParent(modelRoot, keepWorldPose: false);
        Record(_root);
    }

    public void UnloadModel()
    {
        _model.OrNull()?.Destroy();
        _model = null;
        StopRotate();
    }

    /// <summary>Turns the model by some degrees in every frame.</summary>
    public void StartRotate(float delta) => _rotating = delta;

    public void StopRotate() => _rotating = 0;

    /// <summary>Notes the finished model's parts for the last time. One added later keeps its own layer.</summary>
    public void CollectModelChild()
    {
        if (!_root.Exists())
            return;

        Record(_root);
        _needCollect = false;
    }

    public void SetLayer(SceneObject go, int layer)
    {
        Record(go);
        SetLayerInUpdate(layer);
    }

    public void SetRenderImageChildPos(SceneObject father) => SpaceCameras(father, CameraSpacing);

    internal static void SpaceCameras(SceneObject father, float spacing)
    {
        for (var i = 0; i < father.Children.Count; i++)
        {
            if (father.Children[i].Name == CameraName)
                father.Children[i].LocalPosition = new Vector3(spacing * i, 0, 0);
        }
    }

    protected override void Draw()
    {
        Turn(_rotating);
        Collect();
        SetLayerInUpdate(RENDER_LAYER);
        base.Draw();
        SetLayerInUpdate(HIDDEN_LAYER);
    }

    protected override void OnDisposed()
    {
        Holder.TouchBegan.Remove(BeginTurn);
        Holder.TouchMoved.Remove(TurnWithPointer);
    }

    /// <summary>A long lens, which takes in 3.7 units of height at the model, with room for a pedestal.</summary>
    private static Camera CreateCamera()
    {
        if (!father.Exists())
        {
            father = new SceneObject(FatherName) { Position = FatherPosition };
            father.KeepAcrossScenes();
        }

        return new SceneObject("camera", new SceneObject(CameraName, father)).Add(
            new Camera
            {
                Orthographic = true,
                OrthographicSize = 1.86f,
                Near = 10,
                Far = 45,
                CullingMask = 1 << RENDER_LAYER,
                Backdrop = Backdrop.Colour,
                StudioLit = true,
            }
        );
    }

    private void BeginTurn(UiEvent touch) => lastPointerX = touch.Position.X;

    private void TurnWithPointer(UiEvent touch)
    {
        if (TurnsByDragging)
            Turn((lastPointerX - touch.Position.X) * DegreesPerDraggedPixel);
        lastPointerX = touch.Position.X;
    }

    private void Turn(float degrees)
    {
        if (degrees != 0 && modelRoot.Exists())
            modelRoot.LocalEulerAngles += new Vector3(0, degrees, 0);
    }

    /// <summary>Picks up the parts that arrive while a model is still loading.</summary>
    private void Collect()
    {
        if (!_needCollect || ++timeCnt < RendersBetweenScans)
            return;

        timeCnt = 0;
        Record(_root);
    }

    private void Record(SceneObject top)
    {
        childs.Clear();
        childs.Add(top);
        for (var i = 0; i < childs.Count; i++)
            childs.AddRange(childs[i].Children);
    }

    private void SetLayerInUpdate(int layer)
    {
        foreach (var part in childs)
        {
            // A part that went back to its pool may be in use elsewhere by now.
            if (part.Exists() && IsOwn(part))
                part.Layer = layer;
        }
    }

    private bool IsOwn(SceneObject? part) => part is not null && (part == Rig || IsOwn(part.Parent));
}
