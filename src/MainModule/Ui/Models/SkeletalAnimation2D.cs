namespace QK;

/// <summary>Plays one display model or particle effect in a placeholder shape.</summary>
public class SkeletalAnimation2D
{
    private const float Hundredths = 100;
    private const float FacingViewer = 180;

    private RenderImage? wrapper;
    private ShapeWidget? _graph;
    private bool isDestroyed;

    public void SpawnAnimation(int modelid, ShapeWidget graph, bool isPaticle = false)
    {
        _graph = graph;
        if (LoadConfigHelper.GetModelShowConfig(modelid) is not { } row)
            return;

        DropWrapper();
        var request = new ModelData
        {
            ModelID = modelid,
            IsPadModel = true,
            LocalScale = new Vector3(row.UISCALE / Hundredths),
            ModelType = eModelType.Char,
            LoadAssetSuccessCallBack = OnBaseModelLoadSuccessCallBack,
        };
        if (isPaticle)
            Game.Entity.SpawnModelPaticle(request);
        else
            Game.Entity.SpawnModel(request);
    }

    public void OnBaseModelLoadSuccessCallBack(bool loadsuccess, int guid, SceneObject? go, string bindpoint)
    {
        if (!loadsuccess || go is null)
            return;

        if (isDestroyed || _graph is null)
        {
            go.Destroy();
            return;
        }

        wrapper ??= new RenderImage(_graph) { TurnsByDragging = false };
        wrapper.LoadModel(go);
        go.LocalPosition = Vector3.Zero;
        go.LocalEulerAngles = new Vector3(0, FacingViewer, 0);
    }

    public void OnDestroy()
    {
        isDestroyed = true;
        DropWrapper();
    }

    private void DropWrapper()
    {
        wrapper?.Dispose();
        wrapper = null;
    }
}
