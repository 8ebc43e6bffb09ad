using static LookPart;

public enum eUIModelType
{
    Normal,

    /// <summary>A portrait, whose model keeps the controller that it was loaded with.</summary>
    PanelClip,
}

/// <summary>Builds the one model that a pad shows: a dressed player character, or a single model by its id.</summary>
public partial class ModelGenerator
{
    private const float FacingTheViewer = 180;
    private const uint RevealMilliseconds = 400;

    /// <summary>The parts that a character is not shown without, until it has waited long enough.</summary>
    private const LookPart MainParts = Cloth | Hair | Face;

    private readonly Look show = new();
    private readonly Look last = new();
    private CharacterGene? characterGene;
    private SceneObject? BaseModel;
    private SceneObject? modelParent;
    private Collider? switchedOffCollider;
    private string modelBindPoint = "";
    private int _showbaseModelID;
    private float _showScale = 150;
    private float _showRotate;
    private float _showLocalPosX;
    private float _showLocalPosY;
    private LookPart awaited;
    private uint showmodelTimerID;

    /// <summary>Told to collect the model's objects again whenever a part has arrived.</summary>
    public RenderImage? Image { get; set; }

    public eUIModelType UIModelType { get; set; }

    /// <summary>Whether the stored position, scale and turn are applied to a loaded model.</summary>
    public bool AutoUsePos { get; set; } = true;

    public int ModelGuid { get; private set; }

    public SceneObject? GetBaseModel() => BaseModel.OrNull();

    public SceneObject? GetModelParent() => modelParent;

    public void InitGuiModelBag() =>
        characterGene = new CharacterGene(
            UIModelType == eUIModelType.PanelClip ? eObjectType.PadUiHead : eObjectType.PadUiModel,
            null,
            null
        );

    /// <summary>Shows a player character. The balloon waits for <see cref="ChangeBalloon"/>; the boots never hold it back.</summary>
    public void SpawnGuiCharModel(
        ModelEquipInfo equipinfo,
        SceneObject parent,
        float scale = 1,
        Action? doneAction = null,
        float modelPosx = 0,
        float modelPosy = 0
    )
    {
        AutoUsePos = true;
        Prepare(parent);
        DestroyOld();
        (_showScale, _showLocalPosX, _showLocalPosY) = (scale, modelPosx, modelPosy);
        TakeLook(equipinfo);
        CalacuteShowWeapon();
        show.Override(Tail, equipinfo.TailStyle);
        show.Override(RealTail, equipinfo.RealTailStyle);
        show.Override(Balloon, equipinfo.BalloonStyle);
        show.Override(Glove, equipinfo.HandStyle);

        var modelId = CharacterGene.GetModelByJobAndSex(equipinfo.Job, equipinfo.Sex, equipinfo.Race);
        LoadBase(
            modelId,
            isPadModel: false,
            model =>
            {
                LoadCharBaseModelSuccess(model);
                doneAction?.Invoke();
            }
        );
    }

    /// <summary>Shows one model by its row. The pad places it.</summary>
    public void SpawnNuiModel(SceneObject parent, Config_modelshow data, int scale = 0, Action? action = null)
    {
        AutoUsePos = false;
        SpawnNuiModel(
            parent,
            data.ID,
            scale > 0 ? scale : data.UISCALE,
            data.BOSS_ROT,
            action,
            data.BOSS_WITDH,
            data.BOSS_HEIGHT
        );
    }

    /// <summary>Shows one model by its id. Asking for the one on show repeats the callbacks and loads nothing.</summary>
    public void SpawnNuiModel(
        SceneObject parent,
        int style,
        float scale,
        float rotate,
        Action? doneaction = null,
        float modelPosx = 0,
        float modelPosy = 0,
        Action<int, SceneObject, string>? callBack = null
    )
    {
        Prepare(parent);
        if (style == _showbaseModelID)
        {
            GetAnimator();
            Announce(parent.Children.Count > 0 ? parent.Children[0] : null);
            return;
        }

        DestroyOld();
        (_showScale, _showRotate, _showLocalPosX, _showLocalPosY) = (scale, rotate, modelPosx, modelPosy);
        LoadBase(
            style,
            isPadModel: true,
            model =>
            {
                Image?.CollectModelChild();
                SetIdelType();
                Announce(model);
            }
        );

        void Announce(SceneObject? model)
        {
            if (model is not null)
            {
                callBack?.Invoke(ModelGuid, model, modelBindPoint);
            }

            doneaction?.Invoke();
            ReBindAnimator();
        }
    }

    public void DestroyOld()
    {
        // The model goes back to a pool that the world's characters share.
        switchedOffCollider.OrNull()?.Enabled = true;
        SetAnimator(true);
        RemoveFootPrint();
        characterGene?.Clear();
        characterGene?._PartBindTransform?.Clear();
        (BaseModel, _Animator, switchedOffCollider) = (null, null, null);

        show[RightWeapon | Cloth | Wings | LeftWeapon | Hair | Tail | RealTail | Glove | WarSoul | Chain] = 0;
        last[~None] = _showbaseModelID = 0;
        awaited = None;
        CancelReveal();
    }

    /// <summary>False when this body is already on show; otherwise clears the way for it.</summary>
    public bool CheckNeedRespawnModel(int job, int sex, int race)
    {
        if (_showbaseModelID != 0 && _showbaseModelID == CharacterGene.GetModelByJobAndSex(job, sex, race))
        {
            return false;
        }

        DestroyOld();
        return true;
    }

    private void Prepare(SceneObject parent)
    {
        modelParent = parent;
        if (characterGene is null)
        {
            InitGuiModelBag();
        }
    }

    private void LoadBase(int modelId, bool isPadModel, Action<SceneObject> arrived)
    {
        _showbaseModelID = modelId;
        characterGene!.CreateBaseModel(
            modelId,
            isPadModel,
            modelParent,
            (_, guid, model, bindPoint) =>
            {
                if (model is not null)
                {
                    (ModelGuid, modelBindPoint, BaseModel) = (guid, bindPoint, model);
                    ModelInitialed(model);
                    arrived(model);
                }
            }
        );
    }

    private void ModelInitialed(SceneObject model)
    {
        model.SetParent(modelParent, keepWorldPose: false);
        if (AutoUsePos)
        {
            model.LocalPosition = new Vector3(_showLocalPosX, _showLocalPosY, 0);
            model.LocalScale = new Vector3(_showScale);
            model.LocalRotation = Rotations.FromYaw(_showRotate == 0 ? FacingTheViewer : _showRotate);
        }
        else
        {
            // The pad places the root, and the model stands in it as built: its face to the pad's camera, whatever
            // way it last faced as one of the world's characters.
            model.LocalRotation = Rotations.FromYaw(FacingTheViewer);
        }
    }

    private void LoadCharBaseModelSuccess(SceneObject model)
    {
        _Animator = model.Get<Animator>();
        switchedOffCollider = model.GetInChildren<Collider>(includeInactive: true);
        switchedOffCollider?.Enabled = false;

        foreach (
            var part in (LookPart[])
                [Cloth, RightWeapon, Wings, LeftWeapon, Hair, Tail, RealTail, Glove, WarSoul, Boot, Face]
        )
        {
            if (show[part] != 0)
            {
                awaited |= part & MainParts;
                characterGene!.ChangeModelPart(show[part], true, (success, _, _, _) => OnPartLoaded(success, part));
            }
        }

        model.Active = awaited == None;
        if (awaited != None)
        {
            AddShowModelCall();
        }

        LoadController();
        if (show[Chain] != 0)
        {
            characterGene!.AddOrChangeEffect(show[Chain], true);
        }

        if (_showShadowStyle != 0)
        {
            CreateShadow(() => Image?.CollectModelChild(), _showShadowStyle, 45, (int)_showLocalPosY, 350, 150);
        }

        // The balloon is not put on here: it counts as put on only once it has been tried on.
        last.Take(show, ~(Face | Balloon));
        Image?.CollectModelChild();
    }

    private void OnPartLoaded(bool success, LookPart part)
    {
        if (!success)
        {
            return;
        }

        awaited &= ~part;
        if (awaited == None)
        {
            ShowModel();
        }

        Image?.CollectModelChild();
    }

    private void AddShowModelCall() => showmodelTimerID = FrameTimerHeap.AddTimer(RevealMilliseconds, 0, ShowModel);

    private void ShowModel()
    {
        CancelReveal();
        GetBaseModel()?.Active = true;
        SetWeaponIdleType(HoldsWeapon);
    }

    private void CancelReveal()
    {
        FrameTimerHeap.DelTimer(showmodelTimerID);
        showmodelTimerID = 0;
    }
}
