namespace QK;

// A model placed by its table row: UISCALE is a percentage, BOSS_X and BOSS_Y are hundredths of a unit.
public sealed partial class UIModelComponent
{
    private const float Hundredth = 0.01f;
    private const float PlacedDepth = 100;

    /// <summary>Shows the placed model in the holder "pos".</summary>
    private RenderImage? wrapper;
    private int _lastModelId;
    private int placedGuid;

    /// <summary>The placed model, once it has loaded.</summary>
    public SceneObject? PlacedModel { get; private set; }

    public void SetModelInScene(Config_modelshow? model, Config_ui_modelshow placement)
    {
        DestroyGeneratedModel();
        if (placement.ID == _lastModelId || model is null || placement.ID <= 0 || _pos is null)
            return;

        DestoryModel();
        _lastModelId = placement.ID;
        wrapper = new RenderImage(_pos) { TurnsByDragging = false };

        var position = new Vector3(placement.BOSS_X * Hundredth, placement.BOSS_Y * Hundredth, PlacedDepth);
        placedGuid = Game.Entity.SpawnModel(
            new ModelData
            {
                ModelID = placement.ID,
                IsPadModel = true,
                EntityShowType = eEntityModelShowType.UseParent,
                ModelType = eModelType.Char,
                Parent = CreateHolder(wrapper, position),
                LocalScale = new Vector3(placement.UISCALE),
                LocalPosition = position,
                LocalAngle = new Vector3(0, placement.BOSS_ROT, 0),
                LoadAssetSuccessCallBack = OnBaseModelLoadSuccessCallBack,
            }
        );
    }

    /// <summary>Destroys the placed model, even one that is still loading.</summary>
    public void DestoryModel()
    {
        if (placedGuid != 0)
            Game.Entity?.DestroyModel(placedGuid);
        wrapper?.Dispose();
        wrapper = null;
        PlacedModel = null;
        placedGuid = _lastModelId = 0;
    }

    /// <summary>Makes a scale of 100 life-size, and shifts the model by its position without regard to its depth.</summary>
    private static SceneObject CreateHolder(RenderImage image, Vector3 position) =>
        new("holder", image.modelRoot)
        {
            LocalScale = new Vector3(Hundredth),
            LocalPosition = position with { Z = 0 } - position * Hundredth,
        };

    private void OnBaseModelLoadSuccessCallBack(bool success, int guid, SceneObject? model, string bindPoint)
    {
        if (!success)
            return;

        PlacedModel = model;
        wrapper?.CollectModelChild();
    }
}
