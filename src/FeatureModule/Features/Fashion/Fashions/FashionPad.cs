/*
 * Runs the wardrobe window: it builds the grid, the pages and the figure's view, and dresses the
 * figure in the chosen fashion. Awake builds the components once; OnShow creates the render image
 * for footprints and starts the figure, and OnHide takes both down again. The figure is ready only
 * when SetModelAct has stored _generator, and until then ChangeFashionModel does nothing. A try-on
 * passes through TryOn, which changes the part or spawns the footprints' effect, then TurnFor, and
 * last the switch between figure and effect.
 */
namespace QKHF;

/// <summary>
/// The wardrobe: the fashions the character may own under eight tabs, a try-on figure that wears the chosen one (or,
/// for footprints, their effect), and the chosen fashion's page; buttons open the suits and the total bonuses.
/// </summary>
public sealed class FashionPad : GUIPadBase
{
    private const string Sheet = "FashionTitle";
    /// <summary>
    /// UISCALE is stored in hundredths: 150 gives a scale of 1.5.
    /// </summary>
    private const float Hundredth = 0.01f;

    /// <summary>The try-on figure leans back a little, as on a stand.</summary>
    private static readonly Vector3 StandTilt = new(-10, 0, 0);

    /// <summary>Footprints lie on the ground, which the stand's camera sees edge on: they are tipped towards it.</summary>
    private static readonly Vector3 FootprintTilt = new(-60, 0, 0);

    /// <summary>
    /// A tail is worn at the back, which the figure turns from the viewer: trying one on turns it to show its back
    /// over the shoulder, and whatever is tried on next turns it to the front again.
    /// </summary>
    private static readonly Vector3 BackOverShoulder = new(0, 150, 0);

    private FashionPadView view = null!;
    private UIModelComponent _modelCom = null!;
    private FashionSuitPage _suitPage = null!;
    private ShapeWidget _graph = null!;
    /// <summary>
    /// Null until SetModelAct has run, and again after OnHide; try-ons are dropped while it is
    /// null.
    /// </summary>
    private ModelGenerator? _generator;
    /// <summary>
    /// Holds the footprints' effect; it lives from OnShow to OnHide, and null tells a late load
    /// that the wardrobe has closed.
    /// </summary>
    private RenderImage? wrapper;
    /// <summary>
    /// Handle of the spawned footprints' effect; 0 means there is none.
    /// </summary>
    private int _stepModelGuid;
    /// <summary>
    /// Style of the footprints last tried on, compared in TryOn so that choosing the same ones
    /// again does not spawn them anew.
    /// </summary>
    private int _stepModelId;
    /// <summary>
    /// Whether the figure is turned at present, so that TurnFor sets the angles only on a change.
    /// </summary>
    private bool _turnedForTail;

    public FashionLeft FashionLeft { get; private set; } = null!;

    public FashionAttPage AttPage { get; private set; } = null!;

    public FashionTotalAttPage TotalAttPage { get; private set; } = null!;

    public bool IsFootPrintPaticle { get; private set; }

    /// <summary>What the try-on figure stands under.</summary>
    public SceneObject? TryOnRoot => _modelCom._renderImage?.modelRoot;

    /// <summary>What the footprints' effect stands under.</summary>
    public SceneObject? FootprintRoot => wrapper?.modelRoot;

    /// <summary>
    /// The view comes first because the components are built on its panels.
    /// </summary>
    public override void Awake()
    {
        base.Awake();
        view = new FashionPadView(Content);
        FashionLeft = new FashionLeft(view.Left, this);
        FashionLeft.Init();
        _modelCom = new UIModelComponent(view.ModelCom);
        AttPage = new FashionAttPage(view.Right, this);
        AttPage.Init();
        TotalAttPage = new FashionTotalAttPage(view.TotalAttPage, this);
        TotalAttPage.Init();
        TotalAttPage.CloseComponent();
        _suitPage = new FashionSuitPage(view.FashionSuit);
        _suitPage.Init();
        _graph = view.Graph;
        // Hidden to match IsFootPrintPaticle, which starts out false; ChangeFashionModel compares
        // the two to decide whether to switch.
        _graph.Visible = false;
        view.SuitBtn.Title = GameHelper.GetLanText("SuitName", "Title");
        view.SuitBtn.Clicked.Set(OnClickSuit);
        view.AttBtn.Title = GameHelper.GetLanText(Sheet, "AttBtnTitle");
        view.AttBtn.Clicked.Set(OnClickOpenAllAtt);
        view.BalloonBtn.Title = GameHelper.GetLanText(Sheet, "BalloonBtnTitle");
        view.BalloonBtn.Clicked.Set(() => GameHelper.ExecuteUrl("openui_BalloonPad"));
        view.CollectBtn.Title = GameHelper.GetLanText(Sheet, "CollectBtnTitle");
        view.CollectBtn.Clicked.Set(() => GameHelper.ExecuteUrl("openui_CollectPad"));
    }

    public override void OnShow()
    {
        base.OnShow();
        // Kept if it already exists, so a second OnShow without an OnHide does not make another
        // image.
        wrapper ??= new RenderImage(_graph) { TurnsByDragging = false };
        MainGame.EventSystem.Run(EventNames.FashionSystem_OnShow, true);
        SetAllServiceRed();
        // SetModelAct is handed over as a callback that receives the image and the generator; it
        // finishes preparing the figure.
        _modelCom.SetModel(SetModelAct, canDrag: true, autoRotate: false);
        PadDataManager.bagPacks?.SetNormalQuickBuyCallBack(RefreshCost);
    }

    public override void OnHide()
    {
        base.OnHide();
        _modelCom.Dispose();
        _generator = null;
        // The next opening prepares the figure again, so the turn is forgotten along with the
        // generator.
        _turnedForTail = false;
        PadDataManager.bagPacks?.ClearNormalQuickBuyCallBack();
        _suitPage.CloseComponent();
        // The effect stands under the wrapper's root, so it is destroyed before the wrapper is
        // disposed.
        DestroyStepModel();
        wrapper?.Dispose();
        wrapper = null;
        // Without this reset, the same footprints chosen after reopening would count as already
        // shown, and no effect would be spawned.
        _stepModelId = 0;
        MainGame.EventSystem.Run(EventNames.FashionSystem_OnShow, false);
    }

    public override void OnDestroy()
    {
        _modelCom.Dispose();
        wrapper?.Dispose();
    }

    public override void SetAllServiceRed()
    {
        base.SetAllServiceRed();
        SetFashionTogRed();
    }

    public void SelectFashinId(Config_fashion row) =>
        MainGame.EventSystem.Run(EventNames.FashionSystem_SetFashionDetailInfo, row);

    /// <summary>The try-on figure puts on the fashion's part; footprints show their effect in its place.</summary>
    public void ChangeFashionModel(int fashionId)
    {
        if (_generator is not { } model)
            return;

        // Cleared before each try-on and set again only by the footprints' case, so another
        // fashion brings the figure back.
        IsFootPrintPaticle = false;
        if (LoadConfigHelper.GetFashion(fashionId) is { } row)
        {
            TryOn(model, row);
            TurnFor(row);
        }

        // Figure and effect swap places only when the kind of display changes; going from one
        // weapon to another leaves both alone.
        if (_graph.Visible != IsFootPrintPaticle)
        {
            _graph.Visible = IsFootPrintPaticle;
            view.ModelCom.Visible = !IsFootPrintPaticle;
        }
    }

    /// <summary>
    /// TYPE picks the part to change and STYLE is the model put there; a type without a case leaves
    /// the figure as it is.
    /// </summary>
    private void TryOn(ModelGenerator model, Config_fashion row)
    {
        var style = row.STYLE;
        switch (row.TYPE)
        {
            case 1 or 7 or 10:
                model.ChangeWeapon(style);
                break;
            case 2:
                model.ChangeCloth(style);
                // Clothes may bring boots and gloves of their own; an id of 0 means the set has
                // none, and that part is not changed.
                if (LoadConfigHelper.GetModelShowConfig(style) is { } show)
                {
                    if (show.FASIONBOOTMODELID != 0)
                        model.ChangeBoot(show.FASIONBOOTMODELID);
                    if (show.FASIONGLOVEMODELID != 0)
                        model.ChangeGlove(show.FASIONGLOVEMODELID);
                }
                break;
            case 3:
                model.ChangeToufa(style);
                break;
            case 4:
                model.ChangeBalloon(style);
                break;
            case 8 or 15:
                model.ChangeGlove(style);
                break;
            case 9:
                model.ChangeRealTail(style);
                break;
            case 12:
                model.ChangeFace(style);
                break;
            case 13:
                model.ChangeBoot(style);
                break;
            case 14:
                model.ChangeTail(style);
                break;
            case FashionData.FootprintType:
                IsFootPrintPaticle = true;
                if (style != _stepModelId)
                {
                    // Stored before the call because SetStepModel reads the style from this field.
                    _stepModelId = style;
                    SetStepModel(false);
                }
                break;
        }
    }

    /// <summary>Turns the figure to show a tail, and back to the front from a tail.</summary>
    private void TurnFor(Config_fashion row)
    {
        var showsBack = row.TYPE is 9 or 14;
        // Going from type 9 to type 14 changes nothing, as both show the back. Without a figure
        // the flag stays as it was, so the next try-on attempts the turn again.
        if (showsBack == _turnedForTail || TryOnRoot is not { } figure)
            return;
        figure.LocalEulerAngles = showsBack ? BackOverShoulder : Vector3.Zero;
        _turnedForTail = showsBack;
    }

    /// <summary>Places the effect of the chosen footprints in the graph.</summary>
    public void SetStepModel(bool refresh)
    {
        if (refresh || _stepModelId < 1 || LoadConfigHelper.GetModelShowConfig(_stepModelId) is not { } show)
            return;

        // Only one handle is remembered, so the old effect has to go before the new one overwrites
        // it.
        DestroyStepModel();
        _stepModelGuid = MainGame.Entity.SpawnModelPaticle(
            new ModelData
            {
                ModelID = _stepModelId,
                IsPadModel = true,
                ModelType = eModelType.Char,
                EntityShowType = eEntityModelShowType.UseParent,
                Parent = wrapper?.modelRoot,
                LocalScale = Vector3.One * (show.UISCALE * Hundredth),
                LocalAngle = FootprintTilt,
                LoadAssetSuccessCallBack = OnBaseModelLoadSuccessCallBack,
            }
        );
    }

    /// <summary>
    /// Loading may finish after OnHide has cleared the wrapper; the model then has nowhere to stand
    /// and is destroyed by its handle. A failed load changes nothing.
    /// </summary>
    public void OnBaseModelLoadSuccessCallBack(bool success, int guid, SceneObject? model, string bindPoint)
    {
        if (!success || model is null)
            return;

        if (wrapper is null)
            MainGame.Entity.DestroyModel(guid);
        else
            wrapper.CollectModelChild();
    }

    public void OnClickSuit() => _suitPage.OpenSuit();

    /// <summary>The total bonuses open only once something is active.</summary>
    public void OnClickOpenAllAtt()
    {
        if (PadDataManager._fasionData.GetFightValue() > 0)
            ShowTotalAttPage();
        else
            MainGame.EventSystem.Run(
                EventNames.MainTipPad_OperationTips,
                GameHelper.GetLanText(Sheet, "NoActiveFashion")
            );
    }

    public void ShowTotalAttPage() => MainGame.EventSystem.Run(EventNames.FashionSystem_SetAllAtt);

    public void OnUpdateFasionDue() => MainGame.EventSystem.Run(EventNames.RefreshSelectFashion);

    /// <summary>A tab has a dot when any of its fashions is in the pad's red data.</summary>
    public void SetFashionTogRed()
    {
        // SetTopRed only switches dots on, so the old ones are cleared first. Without red data the
        // tabs stay cleared and the grid is not refreshed.
        FashionLeft.ClearAllRed();
        if (HelpCompoent?.RedDataDic?.Data is not { } red)
            return;

        // The sorted data is keyed by tab number from 1, so sub type 3 lights the button at index
        // 2.
        foreach (var (subType, group) in PadDataManager._fasionData.GetSortFashionData(false))
        foreach (var rows in group.Values)
        foreach (var row in rows)
            if (ContainsFashionId(red, row.ID))
                FashionLeft.SetTopRed(subType - 1);
        // Raises RefreshSelectFashion, which draws the grid again and applies the remembered cell
        // once more.
        OnUpdateFasionDue();
    }

    public static bool ContainsFashionId(Dictionary<int, List<long>> red, int fashionId)
    {
        foreach (var ids in red.Values)
            if (ids.Contains(fashionId))
                return true;
        return false;
    }

    /// <summary>
    /// Also handed to the bag as the quick-buy callback while the wardrobe is shown, so that the
    /// cost is set again after a purchase.
    /// </summary>
    public void RefreshCost() => AttPage.SetCost();

    private void SetModelAct(RenderImage image, ModelGenerator generator)
    {
        // Without a main player there is nobody to dress: _generator stays unset and try-ons are
        // ignored.
        if (MainGame.Scene?.MainPlayerEntity is not { } hero || hero.characterInfo is not { } me)
            return;

        generator.SpawnGuiCharModel(hero.GetRightModelStyle(), image.modelRoot);
        generator.UpdateAnimator(me.ZzCAREER, me.CAREER, me.sex);
        image.modelRoot.LocalPosition = Vector3.Zero;
        image.modelRoot.LocalScale = Vector3.One;
        image.modelRoot.Parent?.EulerAngles = StandTilt;
        image.SetCameraPos(5, 0);
        _generator = generator;
        // Choices made before the generator was stored were dropped, so the remembered cell is
        // applied again now; _generator has to be set first.
        FashionLeft.SetDefalutItem();
    }

    private void DestroyStepModel()
    {
        // The handle is zeroed afterwards, so a second call finds nothing to destroy.
        if (_stepModelGuid != 0)
            MainGame.Entity.DestroyModel(_stepModelGuid);
        _stepModelGuid = 0;
    }
}
