namespace QK;

/// <summary>
/// Shows a model in a pad: either placed as its row of the UI model table says, or built by the pad with a generator
/// and turned by dragging or by itself. Its host is a <c>Common/UIModel</c>. The pad calls <see cref="Update"/>.
/// </summary>
public sealed partial class UIModelComponent : IDisposable
{
    private const float DegreesPerSecond = 90;

    private bool _autoRotate;
    private ShapeWidget? _modelGraph;
    private ShapeWidget? _pos;
    private Action<ModelGenerator>? _clickAct;

    /// <summary>The pointer's x when the drag was last turned into rotation.</summary>
    private float _x;

    public UIModelComponent(Panel host) => Init(host);

    public Panel Self { get; private set; } = null!;

    public Button? ModelDragBtn { get; private set; }

    public RenderImage? _renderImage { get; private set; }

    public ModelGenerator? _generator { get; private set; } = new();

    public void Init(Panel host)
    {
        Self = host;
        _modelGraph = host.Child<ShapeWidget>("model");
        _pos = host.Child<ShapeWidget>("pos");
        ModelDragBtn = host.Child<Button>("dragBtn");
        ModelDragBtn?.Clicked.Set(OnClickModel);
    }

    /// <summary>Places the model if the UI model table has a row for it, and has the callback build it otherwise.</summary>
    public void SetModelByConfig(
        int modelId,
        Action<RenderImage, ModelGenerator>? generate,
        bool canDrag = true,
        bool autoRotate = false
    )
    {
        if (LoadConfigHelper.GetModelShowConfig(modelId) is not { } model)
            return;

        if (LoadConfigHelper.GetClientModelShowConfig(modelId) is { } placement)
            SetModelInScene(model, placement);
        else
            SetModel(generate, canDrag, autoRotate);
    }

    public void SetModel(Action<RenderImage, ModelGenerator>? generate, bool canDrag = true, bool autoRotate = false)
    {
        DestoryModel();
        if (_modelGraph is null)
            return;

        if (_renderImage is null || _generator is null || !_renderImage.modelRoot.Exists())
        {
            _renderImage = new RenderImage(_modelGraph) { TurnsByDragging = false };
            _generator = new ModelGenerator { Image = _renderImage };
        }

        generate?.Invoke(_renderImage, _generator);
        SetState(canDrag, autoRotate);
    }

    public void SetState(bool canDrag, bool autoRotate)
    {
        _autoRotate = autoRotate;
        if (!autoRotate)
            _renderImage?.StopRotate();
        if (ModelDragBtn is not { } button)
            return;

        button.Visible = canDrag && !autoRotate;
        button.TouchBegan.Add(BeginDrag);
        button.TouchMoved.Add(OnDragMove);
    }

    public void ChangeEquip(ModelEquipInfo looks) => _generator?.ChangeEquip(looks);

    public void ChangeGlove(int style) => _generator?.ChangeGlove(style);

    public void SetAnimtor(bool isPlaying) => _generator?.SetAnimator(isPlaying);

    public void SetGray(bool isGrey) => _modelGraph?.Greyed = isGrey;

    public void SetClickModel(Action<ModelGenerator>? clicked) => _clickAct = clicked;

    public void OnClickModel()
    {
        if (_generator is not null)
            _clickAct?.Invoke(_generator);
    }

    /// <summary>A drag across the whole screen turns the model once around.</summary>
    public void OnDragMove(UiEvent drag)
    {
        if (_renderImage?.modelRoot.OrNull() is not { } root)
            return;

        var degrees = (_x - drag.Position.X) / Stage.Current.Size.X * 360;
        _x = drag.Position.X;
        root.LocalRotation = Rotations.FromYaw(root.LocalRotation.ToEuler().Y + degrees);
    }

    public void RotateModel() => _renderImage?.StartRotate(Clock.Delta * DegreesPerSecond);

    public void Update()
    {
        if (_autoRotate)
            RotateModel();
    }

    /// <summary>Releases the models. The view may be given another afterwards.</summary>
    public void Dispose()
    {
        DestroyGeneratedModel();
        SetGray(false);
        DestoryModel();
        _generator = null;
    }

    private void BeginDrag(UiEvent touch) => _x = touch.Position.X;

    private void DestroyGeneratedModel()
    {
        _generator?.DestroyOld();
        _renderImage?.Dispose();
        _renderImage = null;
    }
}
