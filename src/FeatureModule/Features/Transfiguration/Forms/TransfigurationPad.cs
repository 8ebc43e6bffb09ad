/*
 * Hosts the tabs and five pop-up components of one pad and passes game events on to them. Awake
 * builds the components once over child panels; OnShow then returns to the main view, binds the
 * red dots and links the activation tab back to this pad. The Show methods open a pop-up first and
 * hand it its data second. The event classes after the pad hold no state: each looks up the active
 * pad when its event runs and does nothing if there is none. The current selection lives in
 * GameDataManager.transfigurationData, outside the pad, so OnHide has to reset it.
 */
namespace QKHF;

/// <summary>The forms: the activation tab with its pop-ups, the property panel, the unique skill and the talent box.</summary>
public sealed class TransfigurationPad : GUIPadBase
{
    public const int ActivationMenu = 10911;
    public const int StarMenu = 10921;
    public const int MapLevelMenu = 10932;
    public const int EquipMenu = 19101;
    public const int StrengthenMenu = 19102;
    public const int RefineMenu = 19103;

    /// <summary>
    /// Index 0 is the main view and index 1 the special attributes. It may be null, and then the
    /// switches between the two are skipped.
    /// </summary>
    private Controller? ShowMain;
    /// <summary>
    /// Set once BindDots has found at least one dot, so that showing the pad again does not bind
    /// the same menus a second time.
    /// </summary>
    private bool areDotsBound;

    public PropertyComponent propertyComponent { get; private set; } = null!;

    public UniqueSkillComponent uniqueSkillComponent { get; private set; } = null!;

    public ConfirmationBoxComponent confirmationBoxComponent { get; private set; } = null!;

    public TransfigurationSkillComponent TransfigurationSkillCom { get; private set; } = null!;

    /// <summary>
    /// Null until OnShow first finds the tab, then kept for later shows. Code that can run before
    /// that, such as CheckRed, has to test it.
    /// </summary>
    public TabPad_Activation? tabPad_Activation { get; private set; }

    /// <summary>
    /// Looked up again on every read, unlike the stored activation tab, and null when the lookup
    /// finds nothing. Take it into a local, as CheckRed does, when one step needs it more than
    /// once.
    /// </summary>
    public TabPad_TransformStrong? tabPad_TransformStrong => GetSubPad<TabPad_TransformStrong>();

    public TabPad_TransformBag? tabPad_TransformBag => GetSubPad<TabPad_TransformBag>();

    public TransfigurationDeCompose transfigurationDeCompose { get; private set; } = null!;

    public override void Awake()
    {
        base.Awake();
        ShowMain = Content.Controller("showMain");
        propertyComponent = new PropertyComponent(Part("propertyComponent"));
        uniqueSkillComponent = new UniqueSkillComponent(Part("uniqueSkillComponent")) { Main = this };
        confirmationBoxComponent = new ConfirmationBoxComponent(Part("confirmationBoxComponent"));
        TransfigurationSkillCom = new TransfigurationSkillComponent(Part("transfigurationSkillTipCom"));
        transfigurationDeCompose = new TransfigurationDeCompose(Part("DecomposeTip"));
        // Init runs only after all five components are assigned and uniqueSkillComponent has its
        // Main, so an Init that reaches back through the pad finds them in place.
        foreach (
            var part in (UIComponentBase[])
                [
                    propertyComponent,
                    uniqueSkillComponent,
                    confirmationBoxComponent,
                    TransfigurationSkillCom,
                    transfigurationDeCompose,
                ]
        )
            part.Init();
    }

    public override void OnShow()
    {
        base.OnShow();
        // A pad hidden while the special attributes were open would otherwise come back on that
        // view.
        ShowMain?.Index = 0;
        BindDots();
        SetAllServiceRed();
        // The lookup is repeated on each show until it succeeds. MainPad is then set once, because
        // the tab needs it to reach this pad.
        if (tabPad_Activation is null && GetSubPad<TabPad_Activation>() is { } activation)
            (tabPad_Activation = activation).MainPad = this;
    }

    public override void OnHide()
    {
        base.OnHide();
        tabPad_Activation?.Dispose();
        // For the two equipment tabs only the Left column is disposed here, while the activation
        // tab is disposed as a whole.
        tabPad_TransformStrong?.Left.Dispose();
        tabPad_TransformBag?.Left.Dispose();
        // Clears the shared selection, so the next show does not start from a form or item picked
        // earlier; 0 and null stand for nothing selected.
        GameDataManager.transfigurationData.CurSelectTransId = 0;
        GameDataManager.transfigurationData.CurSelectItem = null;
    }

    public override void OnDestroy()
    {
        base.OnDestroy();
        tabPad_Activation?.Dispose();
    }

    public override void SetAllServiceRed()
    {
        base.SetAllServiceRed();
        CheckRed();
    }

    public void CheckRed()
    {
        // A tab that is not showing is skipped, so its marks are brought up to date only by a call
        // made while it shows.
        if (tabPad_Activation is { } activation && activation.IsShowing)
            activation.SetSubAllServiceRed();
        if (tabPad_TransformStrong is { IsShowing: true } strong)
            strong.SetSubAllServiceRed();
        // Each equipment tab has its own copy of the forms' column; the bag's marks the same forms.
        if (tabPad_TransformBag is { IsShowing: true } bag)
            bag.Left.SetTransfromIconRed();
    }

    /// <summary>After an answer about a form's box, the column of whichever equipment tab shows.</summary>
    public void RefreshTrasnfromEquipBox()
    {
        // The strengthen tab is asked first and the bag only when that one is absent or hidden, so
        // at most one column is refreshed per call.
        if (tabPad_TransformStrong is { IsShowing: true } strong)
            strong.Left.RefreshSelect();
        else if (tabPad_TransformBag is { IsShowing: true } bag)
            bag.Left.RefreshSelect();
    }

    public void OpenOneKeyDecomposeEquip() => transfigurationDeCompose.OnSubShow();

    public void ShowPreviewViewBtn(TransformBaseCofData? star)
    {
        if (star is null)
            return;
        // OnShow comes before SetData here and in the other Show methods; keep that order when
        // adding a pop-up. A null argument returns earlier and leaves the pop-up as it was.
        propertyComponent.OnShow();
        propertyComponent.SetData(star);
    }

    public void ShowTransfigurationSkillCom(TransformSkillCofData? skill)
    {
        if (skill is null)
            return;
        TransfigurationSkillCom.OnShow();
        TransfigurationSkillCom.SetAnSkillItemInfo(skill);
    }

    public void ShowSpecialAttributesBtn(TransformCofData? form)
    {
        if (form is null)
            return;
        uniqueSkillComponent.OnShow();
        uniqueSkillComponent.SetData(form);
        // Besides opening the component, this moves the whole pad to its second view;
        // CloseSpecialAttributes is the way back to index 0.
        ShowMain?.Index = 1;
    }

    public void CloseSpecialAttributes() => ShowMain?.Index = 0;

    public void ShowTalentResetBtn(int formId)
    {
        // The reset and the purchase share one box, and the constant passed to SetData decides
        // which question it asks.
        confirmationBoxComponent.OnShow();
        confirmationBoxComponent.SetData(ConfirmationBoxComponent.Reset, formId);
    }

    public void ShowTalentAdd(int formId)
    {
        confirmationBoxComponent.OnShow();
        confirmationBoxComponent.SetData(ConfirmationBoxComponent.Buy, formId);
    }

    public void RefreshUniqueSkillComponet()
    {
        if (IsShowing)
            uniqueSkillComponent.Refresh();
    }

    public void RefreshTransfromUpSkill()
    {
        if (IsShowing)
            confirmationBoxComponent.Refresh();
    }

    /// <summary>The first tab's dot gathers the form menus, the second the equipment menus.</summary>
    private void BindDots()
    {
        // With no frame or an empty RedList the method leaves before the flag is set, so the next
        // OnShow tries again.
        if (areDotsBound || Frame?.RedList is not [var forms, ..] dots)
            return;

        areDotsBound = true;
        foreach (
            var menu in (int[])[TransfigurationSystem.RewardMenu, ActivationMenu, TransfigurationSystem.TalentMenu]
        )
            BindRed(menu, forms);
        // A list of one dot binds only the form menus. With two or more, the second takes the
        // equipment menus and any further dots stay unbound.
        if (dots is [_, var equipment, ..])
        {
            foreach (var menu in (int[])[EquipMenu, StrengthenMenu, RefineMenu])
                BindRed(menu, equipment);
        }
    }

    /// <summary>
    /// A missing child yields a fresh, detached Panel instead of null, so the component can still
    /// be constructed, but nothing it draws there appears in the pad.
    /// </summary>
    private Panel Part(string name) => Content.Child<Panel>(name) ?? new Panel();
}

[Event(EventNames.Transfiguration_OnRefreshProficiency)]
public sealed class Transfiguration_OnRefreshProficiency : AEvent
{
    public override void Run() => GUIManager.Instance.GetActivePad<TransfigurationPad>()?.RefreshUniqueSkillComponet();
}

[Event(EventNames.Transfiguration_OnRefreshTransfromUpSkill)]
public sealed class Transfiguration_OnRefreshTransfromUpSkill : AEvent
{
    public override void Run() => GUIManager.Instance.GetActivePad<TransfigurationPad>()?.RefreshTransfromUpSkill();
}

[Event(EventNames.Common_OnBagPackChange)]
public sealed class TransfigurationPad_OnBagPackChange : AEvent
{
    /// <summary>
    /// A change in the bag can alter what the box displays, so it is refreshed directly. Unlike
    /// RefreshTransfromUpSkill, this path does not test IsShowing.
    /// </summary>
    public override void Run() =>
        GUIManager.Instance.GetActivePad<TransfigurationPad>()?.confirmationBoxComponent.Refresh();
}

[Event(EventNames.TransfigurationSystem_OpenEquipBoxBack)]
public sealed class TransfigurationSystem_OpenEquipBoxBack : AEvent
{
    public override void Run() => GUIManager.Instance.GetActivePad<TransfigurationPad>()?.RefreshTrasnfromEquipBox();
}

[Event(EventNames.TransfigurationSystem_RefreshBag)]
public sealed class TransfigurationSystem_RefreshBag : AEvent
{
    public override void Run()
    {
        // The pad must be showing as well as active; the bag tab may still be null, and then
        // nothing is refreshed.
        if (GUIManager.Instance.GetActivePad<TransfigurationPad>() is { IsShowing: true } pad)
            pad.tabPad_TransformBag?.RefreshAllItem(false);
    }
}

[Event(EventNames.TransfigurationSystem_UpLevelStrongRefresh)]
public sealed class TransfigurationSystem_UpLevelStrongRefresh : AEvent
{
    /// <summary>
    /// Strengthening, washing and saving a washed attribute all end in the same RefreshSelect on
    /// the strengthen tab, whether or not that tab is showing.
    /// </summary>
    public override void Run() =>
        GUIManager.Instance.GetActivePad<TransfigurationPad>()?.tabPad_TransformStrong?.RefreshSelect();
}

[Event(EventNames.TransfigurationSystem_WashAttBack)]
public sealed class TransfigurationSystem_WashAttBack : AEvent
{
    public override void Run() =>
        GUIManager.Instance.GetActivePad<TransfigurationPad>()?.tabPad_TransformStrong?.RefreshSelect();
}

[Event(EventNames.TransfigurationSystem_SaveWashAtt)]
public sealed class TransfigurationSystem_SaveWashAtt : AEvent
{
    public override void Run() =>
        GUIManager.Instance.GetActivePad<TransfigurationPad>()?.tabPad_TransformStrong?.RefreshSelect();
}

[Event(EventNames.TransfigurationSystem_OpenOneKeyDecomposeEquip)]
public sealed class TransfigurationPad_OpenOneKeyDecomposeEquip : AEvent
{
    public override void Run()
    {
        if (GUIManager.Instance.GetActivePad<TransfigurationPad>() is { IsShowing: true } pad)
            pad.OpenOneKeyDecomposeEquip();
    }
}
