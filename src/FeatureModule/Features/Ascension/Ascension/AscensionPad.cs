namespace QKHF;

/// <summary>
/// The ascension window: the fly-up, body-equipment and area tabs, one model viewer that each tab places, the panels that
/// buy fly-up experience and decompose body pieces, and the dots of its tabs.
/// </summary>
public sealed class AscensionPad : GUIPadBase
{
    private const float Tilt = -10;

    private AscensionPadView view = null!;
    private UIModelComponent? _model;
    private Panel? _modelHost;
    private int _curModelId = -1;

    /// <summary>The look the viewer's own character was built with; none while it shows anything else.</summary>
    private ModelEquipInfo? _selfLook;
    private bool _boundRed;

    /// <summary>Whether the viewer is put away, wherever it stands: a tab that places it again finds it so.</summary>
    private bool _modelHidden;

    public AscensionGetEnergy GetEnergy { get; private set; } = null!;
    public AscensionDecompose Decompose { get; private set; } = null!;

    public TabPad_Feisheng? Feisheng { get; set; }
    public TabPad_Fasheng? Fasheng { get; set; }
    public TabPad_Area? Area { get; set; }

    public static AscensionPad? Showing =>
        GUIManager.Instance?.GetActivePad(AscensionSystem.Pad) is AscensionPad { IsValid: true, IsShowing: true } pad
            ? pad
            : null;

    public override void Awake()
    {
        base.Awake();
        view = new AscensionPadView(Content);
        GetEnergy = new AscensionGetEnergy(view.GetEnergyCom, this);
        GetEnergy.Init();
        Decompose = new AscensionDecompose(view.DecomposeCom, this);
        Decompose.Init();
    }

    public override void OnShow()
    {
        base.OnShow();
        if (Frame is { } frame)
        {
            frame.TabCtrl.Changed.Add(SetAllServiceRed);
            frame.TabCtrl.Changed.Add(ClosePanels);
        }
        BindAllRed();
        SetAllServiceRed();

        // The first tab was shown before the window, when its model could not be placed yet.
        if (MainTab == 0)
            Feisheng?.PlaceModel();
        else if (MainTab == 1)
            Fasheng?.PlaceModel();
    }

    public override void OnHide()
    {
        base.OnHide();
        Dispose();
    }

    public override void Update()
    {
        _model?.Update();
        Area?.UpdateModel();
    }

    /// <summary>Which tab is shown: 0 fly-up, 1 body equipment, 2 the area.</summary>
    public int MainTab =>
        Frame?.GetCurTabPad() switch
        {
            nameof(TabPad_Fasheng) => 1,
            nameof(TabPad_Area) => 2,
            _ => 0,
        };

    /// <summary>Moves the viewer to a tab's place, and shows the character or a configured model there.</summary>
    public void SetModel(Panel place, bool isSelf, int modelId, bool right)
    {
        if (_modelHost != place)
        {
            _model?.Dispose();
            (_model, _modelHost, _selfLook) = (new UIModelComponent(place), place, null);
            place.Visible = !_modelHidden;
            if (!isSelf && modelId < 1)
                return;
        }

        if (right)
            return;
        if (isSelf)
        {
            // A refresh that finds the character as shown leaves him be, rather than building him again.
            if (_curModelId == -1 && _selfLook is { } shown && shown == HeroLook)
                return;
            _curModelId = -1;
            SetSelfModel();
        }
        else if (modelId >= 1)
        {
            (_curModelId, _selfLook) = (modelId, null);
            _model!.SetModel(BuildConfigured, canDrag: true, autoRotate: false);
        }
    }

    /// <summary>The viewer that the tabs share.</summary>
    public UIModelComponent? Viewer => _model;

    public void SetSelfModel()
    {
        if (_model is null)
            return;
        _selfLook = HeroLook;
        _model.SetModel(LeftRole.BuildModel, canDrag: true, autoRotate: false);
    }

    private static ModelEquipInfo? HeroLook => MainGame.Scene.MainPlayerEntity?.GetRightModelStyle();

    private void BuildConfigured(RenderImage image, ModelGenerator generator)
    {
        if (LoadConfigHelper.GetModelShowConfig(_curModelId) is not { } row)
            return;
        generator.SpawnNuiModel(image.modelRoot, row, 1);
        image.modelRoot.LocalPosition = Vector3.Zero;
        image.modelRoot.Parent?.EulerAngles = new Vector3(Tilt, 0, 0);
        image.RenderCamera.OrthographicSize = row.CAMERA_SIZE / 100f;
        image.SetCameraPos(row.BOSS_WITDH, row.BOSS_HEIGHT);
    }

    /// <summary>The purchase and decompose panels belong to the tab they were opened from, and close with it.</summary>
    private void ClosePanels()
    {
        GetEnergy.Self.Visible = false;
        Decompose.Self.Visible = false;
    }

    public void HideModel(bool hide)
    {
        _modelHidden = hide;
        _modelHost?.Visible = !hide;
    }

    public void OpenGetExp()
    {
        GetEnergy.Self.Visible = true;
        GetEnergy.UpdateGetExpData();
    }

    public void UpDateBuyExp()
    {
        if (GetEnergy.Self.Visible)
            GetEnergy.UpdateGetExpData();
    }

    public void RefreshFeishengInfo()
    {
        UpDateBuyExp();
        if (MainTab == 0)
            Feisheng?.UpdateData();
    }

    public void RefreshBagAndEquip() => Fasheng?.UpdateBagAndEquip();

    public void RefreshEquip() => Fasheng?.UpdateEquip();

    public void OpenDecompose() => Decompose.OpenDecompose();

    public void RefreshDecompose() => Decompose.RefreshDecompose();

    public override void SetAllServiceRed()
    {
        BindTabRed();
        base.SetAllServiceRed();
        if (GameDataManager.Red.GetPadRedData(AscensionSystem.Pad) is not { } red)
            return;
        if (MainTab == 1)
            Fasheng?.SetRed(red.Data);
        else if (MainTab == 2)
            Area?.SetRed(red.Data);
    }

    /// <summary>The dots that each of the window's dots lights on its tab button: 0 fly-up, 1 body, 2 the area.</summary>
    private static readonly (int Menu, int Tab)[] TabDots =
    [
        (AscensionSystem.BuyExpMenu, 0),
        (AscensionSystem.FlyUpMenu, 0),
        (AscensionSystem.BodyUpgradeMenu, 1),
        (AscensionSystem.BodyStrengthMenu, 1),
        (AscensionSystem.BodyWearMenu, 1),
        (AscensionSystem.AreaMenu, 2),
        (AscensionSystem.AreaLevelMenu, 2),
        (AscensionSystem.FormMenu, 2),
        (AscensionSystem.FormCostMenu, 2),
        (AscensionSystem.FormStarMenu, 2),
        (AscensionSystem.FieldUpgradeMenu, 2),
        (AscensionSystem.FieldStrengthMenu, 2),
        (AscensionSystem.FieldWearMenu, 2),
        (AscensionSystem.AreaSkillMenu, 2),
    ];

    /// <summary>Binds every dot of the window to its tab button's dot, once.</summary>
    public void BindAllRed()
    {
        if (_boundRed || Frame is not { RedList: { Count: > 0 } tabs })
            return;
        _boundRed = true;
        foreach (var (menu, tab) in TabDots)
            if (tabs.ElementAtOrDefault(tab) is { } dot)
                BindRed(menu, dot);
        BindTabRed();
    }

    /// <summary>
    /// Binds the dots inside the tabs that exist; a tab is built when it is first shown, so this runs again with each
    /// tab change (binding a dot twice changes nothing).
    /// </summary>
    private void BindTabRed()
    {
        if (!_boundRed)
            return;
        Bind(AscensionSystem.BuyExpMenu, Feisheng?.AddRed);
        Bind(AscensionSystem.BodyUpgradeMenu, Fasheng?.GetStrongBtnRed(true));
        Bind(AscensionSystem.BodyStrengthMenu, Fasheng?.GetStrongBtnRed(false));
        if (Area is not { } area)
            return;
        Bind(AscensionSystem.AreaMenu, area.GetLeftTog(0));
        Bind(AscensionSystem.AreaLevelMenu, area.GetLeftTog(0));
        foreach (
            var menu in (int[])[AscensionSystem.FormMenu, AscensionSystem.FormCostMenu, AscensionSystem.FormStarMenu]
        )
            Bind(menu, area.GetLeftTog(1));
        foreach (
            var menu in (int[])
                [AscensionSystem.FieldUpgradeMenu, AscensionSystem.FieldStrengthMenu, AscensionSystem.FieldWearMenu]
        )
            Bind(menu, area.GetLeftTog(2));
        Bind(AscensionSystem.FieldUpgradeMenu, area.GetRed(1));
        Bind(AscensionSystem.FieldStrengthMenu, area.GetRed(2));
        Bind(AscensionSystem.AreaSkillMenu, area.GetSkRed());

        void Bind(int menu, Widget? dot)
        {
            if (dot is not null)
                BindRed(menu, dot);
        }
    }

    public void Dispose()
    {
        Area?.Dispose();
        _model?.Dispose();
        (_model, _modelHost, _selfLook) = (null, null, null);
    }
}

[Event(EventNames.AscensionPad_ChangeModelId)]
public sealed class AscensionPad_ChangeModelId : AEvent<Panel, bool, int, bool>
{
    public override void Run(Panel place, bool isSelf, int modelId, bool right) =>
        AscensionPad.Showing?.SetModel(place, isSelf, modelId, right);
}

[Event(EventNames.AscensionPad_HideModel)]
public sealed class AscensionPad_HideModel : AEvent<bool>
{
    public override void Run(bool hide) => AscensionPad.Showing?.HideModel(hide);
}

[Event(EventNames.AscensionPad_OpenGetFeishengExp)]
public sealed class AscensionPad_OpenGetFeishengExp : AEvent
{
    public override void Run() => AscensionPad.Showing?.OpenGetExp();
}

[Event(EventNames.AscensionPad_RefreshBagAndEquip)]
public sealed class AscensionPad_RefreshBagAndEquip : AEvent
{
    public override void Run() => AscensionPad.Showing?.RefreshBagAndEquip();
}

[Event(EventNames.AscensionPad_RefreshDecompose)]
public sealed class AscensionPad_RefreshDecompose : AEvent
{
    public override void Run() => AscensionPad.Showing?.RefreshDecompose();
}

[Event(EventNames.AscensionPad_RefreshFeishengInfo)]
public sealed class AscensionPad_RefreshFeishengInfo : AEvent
{
    public override void Run() => AscensionPad.Showing?.RefreshFeishengInfo();
}

[Event(EventNames.AscensionPad_UpdateFashenData)]
public sealed class AscensionPad_UpdateFashenData : AEvent
{
    public override void Run() => AscensionPad.Showing?.RefreshBagAndEquip();
}

[Event(EventNames.AscensionPad_UpdateLingyuData)]
public sealed class AscensionPad_UpdateLingyuData : AEvent
{
    public override void Run() => AscensionPad.Showing?.Area?.UpdateLingyuData();
}

/// <summary>
/// An elixir or feed is spent after the area's own answer comes, so the area tab counts its cells again when the bag
/// changes; the last one of a stack leaves the bag by a deletion, which is heard here too.
/// </summary>
[Event(EventNames.OnRefreshItems)]
public sealed class AscensionPad_OnRefreshItems : AEvent<bool>
{
    public override void Run(bool scrollToTop)
    {
        if (AscensionPad.Showing?.Area is { IsShowing: true } area)
            area.RefreshCost();
    }
}

[Event(EventNames.AscensionPad_PlayFeedExpSuccess)]
public sealed class AscensionPad_PlayFeedExpSuccess : AEvent
{
    public override void Run() => AscensionPad.Showing?.Area?.PlayExpClip();
}
