namespace QK;

/// <summary>Plays one display model or particle effect in a placeholder shape.</summary>
public class SkeletalAnimation2D
{
    private const float Hundredths = 100;
    private const float FacingViewer = 180;

    private RenderImage? wrapper;
    private int entityId;

    /// <summary>Shows a model in place of the one before, even if that is still loading.</summary>
    public void SpawnAnimation(int modelid, ShapeWidget graph, bool isPaticle = false)
    {
        if (LoadConfigHelper.GetModelShowConfig(modelid) is not { } row)
            return;

        OnDestroy();
        wrapper = new RenderImage(graph) { TurnsByDragging = false };
        var request = new ModelData
        {
            ModelID = modelid,
            IsPadModel = true,
            EntityShowType = eEntityModelShowType.UseParent,
            Parent = wrapper.modelRoot,
            LocalScale = new Vector3(row.UISCALE / Hundredths),
            LocalAngle = new Vector3(0, FacingViewer, 0),
            ModelType = eModelType.Char,
            LoadAssetSuccessCallBack = OnBaseModelLoadSuccessCallBack,
        };
        entityId = isPaticle ? Game.Entity.SpawnModelPaticle(request) : Game.Entity.SpawnModel(request);
    }

    public void OnBaseModelLoadSuccessCallBack(bool loadsuccess, int guid, SceneObject? go, string bindpoint)
    {
        if (loadsuccess)
            wrapper?.CollectModelChild();
    }

    public void OnDestroy()
    {
        // The model goes back to its pool before the image destroys whatever stands in it.
        if (entityId != 0)
            Game.Entity?.DestroyModel(entityId);
        wrapper?.Dispose();
        (entityId, wrapper) = (0, null);
    }
}
