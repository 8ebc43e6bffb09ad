using static eModelPositionType;

/// <summary>One character's assembled look: a base model, and at most one part in each slot.</summary>
public partial class CharacterGene(eObjectType kind, PartBindTransform? bindTable, ModelEffectComponent? owner)
{
    private readonly eObjectType charobtype = kind;
    private readonly Dictionary<string, SceneObject> BaseObj = [];

    /// <summary>The GUID in each slot, from the moment it is requested.</summary>
    private readonly Dictionary<eModelPositionType, int> modelEntityDict = [];
    private readonly Dictionary<eModelPositionType, SceneObject> modelObjDict = [];
    private readonly List<eModelPositionType> reclearEquip = [];
    private ModelEffectComponent? modelComponent = owner;
    private bool isUiModel = kind is eObjectType.PadUiModel or eObjectType.PadUiHead;
    private bool isMajor = kind == eObjectType.MajorCharacter;

    public PartBindTransform? _PartBindTransform { get; private set; } = bindTable ?? new PartBindTransform();

    /// <summary>The base model, once it has arrived.</summary>
    public SceneObject? CharacterRoot
    {
        get => field.OrNull();
        private set;
    }

    /// <summary>A spare reference for the owner.</summary>
    public SceneObject? CacheMainObj { get; set; }

    /// <summary>Hair that stands in for the base model's until the hair slot is emptied.</summary>
    public SceneObject? newToufa { get; set; }

    public bool isDone => CharacterRoot is not null;

    public bool IsUiModel => isUiModel;

    public bool IsMajor => isMajor;

    public SceneObject? BaseSkinObj => _PartBindTransform?.BaseSkinobj;

    public SceneObject? BaseHairObj => _PartBindTransform?.BaseHairObj.OrNull();

    public static int GetModelByJobAndSex(int job, int sex, int race) => job * 6 + race * 2 + sex;

    public int CreatePlayerByJobAndSex(
        int job,
        int sex,
        int race,
        bool isPadModel,
        SceneObject? parent,
        ModelLoaded? callback
    )
    {
        var modelId = GetModelByJobAndSex(job, sex, race);
        CreateBaseModel(modelId, isPadModel, parent, callback);
        return modelId;
    }

    /// <summary>Requests the body. An unknown id does nothing and calls nobody back.</summary>
    public void CreateBaseModel(int modelId, bool isPadModel, SceneObject? parent, ModelLoaded? callback = null)
    {
        if (LoadConfigHelper.GetModelShowConfig(modelId) is not null)
        {
            Request(
                ModelData.Hanging(
                    modelId,
                    ModelEntityManager.BaseModelPoint,
                    parent,
                    isPadModel,
                    OnBaseModelLoadSuccessCallBack + callback
                )
            );
        }
    }

    public void ChangeBaseModel(int modelId, bool isPadModel, SceneObject? parent, ModelLoaded? callback = null)
    {
        RemoveModel(ModelEntityManager.BaseModelPoint);
        CreateBaseModel(modelId, isPadModel, parent, callback);
    }

    /// <summary>Requests a part at each bind point that its row names.</summary>
    public void ChangeModelPart(int modelId, bool isPadModel, ModelLoaded? callback = null)
    {
        foreach (var bindPoint in BindPointsOf(LoadConfigHelper.GetModelShowConfig(modelId)))
        {
            ChangePartModelByBindPoint(modelId, bindPoint, isPadModel, callback);
        }
    }

    /// <summary>Does nothing while the base model, or the bind point on it, is missing.</summary>
    public void ChangePartModelByBindPoint(int modelId, string bindPoint, bool isPadModel, ModelLoaded? callback = null)
    {
        if (GetPartObject(bindPoint) is { } parent)
        {
            RemoveModel(bindPoint);
            Request(ModelData.Hanging(modelId, bindPoint, parent, isPadModel, OnNormalPartModelLoadSuccess + callback));
        }
    }

    public void RemoveModelPart(int modelId) => RemoveModelPart(LoadConfigHelper.GetModelShowConfig(modelId));

    public void RemoveModelPart(Config_modelshow? row)
    {
        foreach (var bindPoint in BindPointsOf(row))
        {
            RemoveModel(bindPoint);
        }
    }

    /// <summary>Empties a bind point's slot; the base model's own piece comes back.</summary>
    public void RemoveModel(string bindPoint)
    {
        var slot = ModelEntityManager.GetModePositionTypeByBindPoint(bindPoint);
        AnnounceRemoval(slot);
        UseBirthCloth(slot);
        DestroyModelEntity(slot);
        if (
            slot is RightGlove or LeftGlove
            && !modelEntityDict.Keys.Any(worn => worn is RightGlove or LeftGlove or Hand)
        )
        {
            UseBirthCloth(Hand);
        }
    }

    public void UseBirthCloth(eModelPositionType slot)
    {
        _PartBindTransform?.HideBaseSkin(slot, show: true);
        AnnounceBareSlot(slot);
    }

    public void ResetBaseModel(eModelPositionType slot)
    {
        if (slot == BaseModel)
        {
            _PartBindTransform?.ShowAllBaseModel(true);
        }
        else if (slot == Hair)
        {
            BaseHairObj?.Active = true;
            if (newToufa.Exists())
            {
                EngineLog.Info("newToufa.SetActive(false)");
                newToufa.Active = false;
                newToufa = null;
            }
        }
    }

    /// <summary>A piece that is still loading is cancelled by this, and never calls back.</summary>
    public void DestroyModelEntity(eModelPositionType slot)
    {
        if (slot == eModelPositionType.Animator)
        {
            RemoveAnimator();
            return;
        }

        ResetBaseModel(slot);
        if (modelEntityDict.Remove(slot, out var guid))
        {
            RemoveMeshRender(guid);
            DestroyPieceEffects(guid);
            Game.Entity?.DestroyModel(guid);
        }

        modelObjDict
            .GetValueOrDefault(slot)
            .OrNull()
            ?.Get<ChildBodyBindTransform>()
            ?.RemovePartBindTransform(_PartBindTransform);
    }

    public void ClearEquips()
    {
        reclearEquip.Clear();
        reclearEquip.AddRange(modelEntityDict.Keys.Where(slot => slot != BaseModel));
        reclearEquip.ForEach(DestroyModelEntity);
    }

    /// <summary>A balloon hangs at the wings' bind point and a fishing rod at the right hand's, each in a slot of its own.</summary>
    public SceneObject? GetPartObject(string name) =>
        _PartBindTransform is not { } table ? null
        : name == "body" ? CharacterRoot
        : name.Contains(Const.BalloonBindPoint) ? table.GetBindParent(Const.WingBindPoint)
        : name.Contains(Const.FishingRod) ? table.GetBindParent(Const.EquipRightHand)
        : table.GetBindParent(name);

    public SceneObject? GetBindPoint(string name) => GetPartObject(name);

    public SceneObject? GetModelByModelPositionType(eModelPositionType slot) => EntityIn(slot)?.GetModel();

    public void ShowModelByPositionType(eModelPositionType slot, bool show) => EntityIn(slot)?.ShowHideEntity(show);

    /// <summary>Moves a loaded weapon to another bind point, such as from the hand to the back.</summary>
    public void ChangeModelParent(int modelId, string bindPoint)
    {
        if (
            BindPointsOf(LoadConfigHelper.GetModelShowConfig(modelId)).LastOrDefault() is { } home
            && GetModelByModelPositionType(ModelEntityManager.GetModePositionTypeByBindPoint(home)) is { } model
            && GetPartObject(bindPoint) is { } parent
            && model.Parent != parent
        )
        {
            model.SetParent(parent, keepWorldPose: false);
            model.ResetLocalPose();
        }
    }

    /// <summary>Takes the whole look down. A new base model may follow.</summary>
    public void Clear()
    {
        foreach (var piece in BaseObj.Values)
        {
            piece.OrNull()?.Active = true;
        }

        // The pieces are about to go back to the pool, from where another character may take them.
        BaseObj.Clear();
        ClearEquips();
        DestroyModelEntity(BaseModel);
        foreach (var renderer in Renderers())
        {
            MustRestMaterial(renderer.OwnMaterial());
        }

        modelMeshDict.Clear();
        modelEntityDict.Clear();
        modelObjDict.Clear();
        equipParticle.Clear();
        CharacterRoot = null;
        ForgetBones();
        AddOrChangeEffect(0, false);
        allStrongEffectPartc = null;
    }

    public void Dispose()
    {
        Clear();
        modelComponent = null;
        _PartBindTransform?.bodyBindTransform.OrNull()?.Dispose();
        _PartBindTransform = null;
        isUiModel = isMajor = false;
    }

    private static IEnumerable<string> BindPointsOf(Config_modelshow? row) =>
        row is null ? [] : new[] { row.BINDPOINT1, row.BINDPOINT2 }.Where(name => name != "");

    private static ModelEntity? EntityOf(int guid) => Game.Entity?.GetEntity(eEntityType.Model, guid) as ModelEntity;

    private ModelEntity? EntityIn(eModelPositionType slot) =>
        modelEntityDict.TryGetValue(slot, out var guid) ? EntityOf(guid) : null;

    private void Request(ModelData data) => modelEntityDict[data.ModelPositionType] = Game.Entity.SpawnModel(data);
}
