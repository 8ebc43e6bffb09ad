namespace QKHF;

/// <summary>The look of an item beside its tip: a model of its own, or the character wearing it.</summary>
public sealed class ModeTip : UIComponentBase
{
    private const int FashionPiece = 9001;
    private const int FashionSet = 9002;
    private const float CharacterTilt = -10;
    private const float CharacterCameraSize = 1.3f;

    private readonly ItemTipsPadViews.ModeTip view;
    private UIModelComponent? leftModelGraph;
    private int _modelId;
    private int _subType;

    public ModeTip(ItemTipsPadViews.ModeTip view, GUIPadBase pad)
        : base(view.Root, pad)
    {
        this.view = view;
        Init();
    }

    public void SetModel(int modelId, int subType)
    {
        (_modelId, _subType) = (modelId, subType);
        leftModelGraph ??= new UIModelComponent(view.LeftModelGraph);
        leftModelGraph.SetModel(Build, canDrag: true, autoRotate: false);
    }

    /// <summary>
    /// A fashion's show item or chest names the fashion by its style, not a model: it is shown on the character even
    /// where a model of the same number exists, such as a career's animations.
    /// </summary>
    private bool NamesFashion() =>
        (_subType is ItemSubType.FashionShow or ItemSubType.Fashion)
        && LoadConfigHelper.GetFashion(_modelId) is not null;

    public void SetCombat(BagItem item)
    {
        var score = GameDataManager.itemTipsData.GetEquipScore(item, false, true);
        view.IsShowCombat.Index = score > 0 ? 1 : 0;
        // The layout sets the power icon before the number.
        view.Combat.Text = $"{score}";
    }

    public void Update() => leftModelGraph?.Update();

    public void DisposeRenderModel() => ClearModelGenerator();

    public void ClearModelGenerator()
    {
        leftModelGraph?.Dispose();
        leftModelGraph = null;
    }

    public void SetPos(Widget? target)
    {
        if (target is not null)
            ToolPad.Place(Self, target);
    }

    private void Build(RenderImage image, ModelGenerator generator)
    {
        var me = PadDataManager.characterInfo;
        var row = NamesFashion() ? null : LoadConfigHelper.GetModelShowConfig(_modelId);
        if (row is not null && _subType is not (FashionPiece or FashionSet))
        {
            generator.SpawnNuiModel(image.modelRoot, row, 1);
            image.modelRoot.LocalPosition = Vector3.Zero;
            image.RenderCamera.OrthographicSize = row.CAMERA_SIZE / 100f;
            image.modelRoot.Parent?.EulerAngles = new Vector3(-row.ROTATION_X / 100f, 0, 0);
            image.SetCameraPos(row.BOSS_WITDH, row.BOSS_HEIGHT);
            return;
        }

        var look = new ModelEquipInfo
        {
            Job = me.CAREER,
            Sex = me.sex,
            Race = me.race,
            ZzLevel = row is null || _subType == FashionPiece ? me.ZzCAREER : 0,
            FaceStyle = row is not null && _subType == FashionSet ? me.faceModelID : 0,
            ToufaStyle = row is not null && _subType == FashionSet ? me.hairModelID : 0,
        };
        look.CheckEqpFashion([], [_modelId]);
        generator.SpawnGuiCharModel(look, image.modelRoot, 1, () => generator.SpawnGuiEffect(look, image.modelRoot));
        image.modelRoot.LocalPosition = Vector3.Zero;
        image.modelRoot.LocalScale = Vector3.One;
        image.modelRoot.Parent?.EulerAngles = new Vector3(CharacterTilt, 0, 0);
        image.SetCameraPos(0, 0);
        image.RenderCamera.OrthographicSize = CharacterCameraSize;
    }
}
