namespace QK;

/// <summary>
/// The object behind one screen. <see cref="GUIManager"/> finds it by its class name and calls its virtual methods.
/// An override calls its base first.
/// </summary>
public class GUIPadBase
{
    private const string CloseButtonName = "OnClosePad";
    private const string FadeGuide = EventNames.GuideSystem_HidePadByAlpha;

    /// <summary>Also the name of its class and, unless it is a sub pad, of its package.</summary>
    public string PadName { get; set; } = "";

    public ePadType PadType { get; set; }
    public eShowMode ShowMode { get; set; } = eShowMode.Exclusive;
    public eWindowType WindowType { get; set; }

    /// <summary>Holds <see cref="PadFlags"/>.</summary>
    public GeneralFlags Flags { get; } = new();

    /// <summary>A higher one is drawn above.</summary>
    public int SortingOrder { get; set; }

    /// <summary>Higher for a pad opened later, and 0 once it was closed on purpose. The highest is resumed first.</summary>
    public int ShowOrder { get; set; }

    /// <summary>Its window, or the component of an attached sub pad; null once destroyed.</summary>
    public Panel? MainObj { get; set; }

    public Widget? CloseBtn { get; protected set; }

    /// <summary>In the order of their creation.</summary>
    public List<GUIPadBase> SubPads { get; } = [];

    /// <summary>The pad that a sub pad is part of.</summary>
    public GUIPadBase? Owner { get; set; }

    public KVData? Config { get; set; }

    /// <summary>The frame's tab when the pad was last hidden.</summary>
    public int LastSubSeletTogIndex { get; set; } = -1;

    /// <summary>Applies page locks, decorations and red dots. Made on the first show.</summary>
    public UIHelpCompoent? HelpCompoent { get; private set; }

    public bool IsValid => MainObj is not null;

    public Window? MainWnd => MainObj as Window;

    public bool IsValidMainWnd => MainWnd is not null;

    public bool IsShowing => MainWnd?.IsShowing ?? MainObj?.Visible ?? false;

    /// <summary>The root of its layout, to make its typed view from.</summary>
    public Panel Content => GetMainComponent() ?? throw new InvalidOperationException($"{PadName} is destroyed.");

    /// <summary>The frame of a full-screen pad, or null. It is attached after <see cref="Awake"/>.</summary>
    public FullMainFrame? Frame => GetSubPad(GUIConst.PkgItem_FullMainFrame) as FullMainFrame;

    private bool IsSubjectOfLooseGuide =>
        PadDataManager.GuideData.IsReady()
        && PadDataManager.GuideData.GetCurStepGuideInfo() is { GuideForce: false } step
        && step.GuidePadName == PadName;

    public virtual void OnLoadConfig(KVData config) { }

    /// <summary>Runs once, when the layout exists and before the sub pads do.</summary>
    public virtual void Awake()
    {
        CloseBtn = GetChild(CloseButtonName);
        CloseBtn?.Clicked.Add(Close);
    }

    public virtual void OnShow()
    {
        Frame?.OnSubShow();
        Frame?.ShowSelectedPage();
        if (IsSubjectOfLooseGuide)
            Game.EventSystem.Run(FadeGuide, false);
        if (PadDataManager.GuideData.IsFirstOpen(PadName))
            Game.EventSystem.Run(EventNames.GuideSystem_FistOpenPad, PadName);
        InitHelpCompoent();
    }

    /// <summary>What a sub pad gets in place of <see cref="OnShow"/>.</summary>
    public virtual void OnSubShow() => SetObjShow();

    public virtual void OnHide()
    {
        if (Frame is { } frame)
        {
            LastSubSeletTogIndex = frame.GetLastSubTogIndex();
            frame.CloseAllTabPad();
        }

        if (IsSubjectOfLooseGuide)
            Game.EventSystem.Run(FadeGuide, true);
    }

    public virtual void OnSubHide() { }

    public virtual void OnDestroy() { }

    /// <summary>Runs each frame while it shows. Sub pads are ticked only if their owner passes the call on.</summary>
    public virtual void Update() { }

    /// <summary>Runs once a second while it shows.</summary>
    public virtual void UpdateLF() { }

    /// <summary>Runs after each frame's updates, if the pad has <see cref="PadFlags.LateUpdate"/>.</summary>
    public virtual void LateUpdate() { }

    /// <summary>
    /// What the back key presses on a pad whose way out is neither a close nor a return button, as a notice that waits
    /// for a tap; none where the back key leaves the pad alone.
    /// </summary>
    public virtual Widget? BackKeyExit => null;

    /// <summary>Switches its red dots. Called when its red data changes; a pad with dots also calls it when shown.</summary>
    public virtual void SetAllServiceRed() => HelpCompoent?.SetAllServiceRed();

    public void Show() => GUIHelper.ShowPad(this, null);

    public void Close() => GUIHelper.ClosePad(this, systemClose: false);

    /// <summary>Closes a pop-up that the stage has already dismissed, as a press beside it does.</summary>
    public virtual void OnSystemClose() => GUIHelper.ClosePad(this, systemClose: true);

    public Panel? GetMainComponent() => MainWnd?.Content ?? MainObj;

    public Widget? GetChild(string name) => GetMainComponent()?.Child(name);

    public IReadOnlyList<Widget> GetChildren() => GetMainComponent()?.Children ?? [];

    public int GetChildrenNumber() => GetChildren().Count;

    public Widget? GetChildAt(int index) => GetChildren().ElementAtOrDefault(index);

    public GUIPadBase? GetSubPad(string name)
    {
        foreach (var subPad in SubPads)
        {
            if (subPad.PadName == name)
                return subPad;
        }

        return null;
    }

    /// <summary>Its sub pad of a class, or null.</summary>
    public T? GetSubPad<T>()
        where T : GUIPadBase => GetSubPad(typeof(T).Name) as T;

    /// <summary>False when it has a sub pad of that name already.</summary>
    public bool AddSubPad(GUIPadBase subPad)
    {
        if (GetSubPad(subPad.PadName) is not null)
            return false;

        SubPads.Add(subPad);
        return true;
    }

    public void RemoveSubPad(string name) => SubPads.RemoveAll(subPad => subPad.PadName == name);

    public void InitHelpCompoent()
    {
        EnsureHelpCompoent();
        SetObjShow();
    }

    public void SetObjShow()
    {
        HelpCompoent?.SetObjShow();
        HelpCompoent?.SetObjExtra();
    }

    /// <summary>Has dots follow a menu of the systemopen table. A tab page binds its dots on its owner.</summary>
    public void BindRed(int menuId, params Widget[] dots)
    {
        var bound = EnsureHelpCompoent().RedBindDic ??= [];
        bound[menuId] = [.. bound.GetValueOrDefault(menuId, []).Union(dots)];
    }

    private UIHelpCompoent EnsureHelpCompoent()
    {
        HelpCompoent ??= new UIHelpCompoent();
        HelpCompoent.SetFather(this);
        return HelpCompoent;
    }
}
