/// <summary>The slot that a model occupies on a character.</summary>
public enum eModelPositionType
{
    BaseModel,
    MakeUpModel,
    LeftWeapon,
    RightWeapon,
    Wing,
    Hair,
    Face,
    Tail,
    Hand,
    Boot,
    Armor,
    Other,
    Cloak,
    FalseWeapon,
    Animator,
    Balloon,
    RightGlove,
    LeftGlove,
    FishingRod,
}

public enum eEntityModelShowType
{
    None,
    UsePosition,
    UseParent,
}

public enum eModelType
{
    Scene,
    Item,
    Char,
}

/// <summary>Whether an asset lies in the model packages or in those of the particles.</summary>
public enum eModelParticleType
{
    Model,
    Particle,
}

/// <summary>Tells the outcome of a model request; a failure has no model.</summary>
public delegate void ModelLoaded(bool success, int guid, SceneObject? model, string bindPoint);

/// <summary>A request for a model: which one, where to put it and whom to tell.</summary>
public class ModelData : EntityDataBase
{
    /// <summary>A row of the model-show table.</summary>
    public int ModelID;

    /// <summary>Handed back unchanged in the callback.</summary>
    public string BindPoint = "";

    /// <summary>Prefers the row's UI resource.</summary>
    public bool IsPadModel;
    public eEntityModelShowType EntityShowType;
    public SceneObject? Parent;
    public Vector3 LocalScale = Vector3.One;
    public Vector3 LocalPosition;
    public Vector3 LocalAngle;

    /// <summary>Called at most once, and never for a model that was destroyed while it loaded.</summary>
    public ModelLoaded? LoadAssetSuccessCallBack;
    public eModelType ModelType;
    public eModelPositionType ModelPositionType;

    /// <summary>Set by the spawn operation.</summary>
    public eModelParticleType ModelParticleType;

    public override void Dispose()
    {
        Parent = null;
        LoadAssetSuccessCallBack = null;
    }

    /// <summary>A request for a character's model, or a part of one, that hangs at a bind point.</summary>
    internal static ModelData Hanging(
        int modelId,
        string bindPoint,
        SceneObject? parent,
        bool isPadModel,
        ModelLoaded? loaded
    ) =>
        new()
        {
            ModelID = modelId,
            BindPoint = bindPoint,
            Parent = parent,
            IsPadModel = isPadModel,
            EntityShowType = eEntityModelShowType.UseParent,
            ModelType = eModelType.Char,
            ModelPositionType = ModelEntityManager.GetModePositionTypeByBindPoint(bindPoint),
            LoadAssetSuccessCallBack = loaded,
        };
}
