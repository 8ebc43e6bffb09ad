namespace QK;

/// <summary>Opens pads by name, stacks them, ticks those that show, and closes, resumes and destroys them.</summary>
public sealed partial class GUIManager : Behaviour
{
    /// <summary>The item of a pad's package that is its layout.</summary>
    public const string DefaultPakWndName = "Main";

    private const float SecondActionDelay = 0.01f;

    /// <summary>A pad still shows while it is told of its hiding, and may be asked to close again meanwhile.</summary>
    private readonly HashSet<GUIPadBase> hidingPads = [];

    private int PadShowOrderIndex;

    public static GUIManager Instance { get; private set; } = null!;

    /// <summary>Every pad created so far, destroyed ones included.</summary>
    public Dictionary<string, GUIPadBase> AllPads { get; } = [];

    public List<string> LoadingPads { get; } = [];

    /// <summary>
    /// Shows a pad. One that is not loaded appears in a later frame, and a second request for it until then is dropped.
    /// </summary>
    /// <param name="doneAct">Runs once the pad shows.</param>
    /// <param name="delayedAct">Runs a moment later, unless the pad was showing already.</param>
    /// <param name="stillWanted">
    /// Asked when the pad has loaded: a pad no longer wanted by then stays hidden, and its done action does not run.
    /// </param>
    public void ShowPad(
        string padName,
        Action<GUIPadBase>? doneAct = null,
        Action<GUIPadBase>? delayedAct = null,
        Func<bool>? stillWanted = null
    )
    {
        if (GetActivePad(padName) is { IsShowing: true } showing)
        {
            doneAct?.Invoke(showing);
            if (showing.IsShowing)
                return;
        }

        StartRoutine(
            LoadPadAsync(
                padName,
                pad =>
                {
                    if (stillWanted?.Invoke() != false)
                        Present(pad, doneAct, delayedAct);
                }
            )
        );
    }

    /// <summary>Shows the pad of a class and hands it over typed.</summary>
    public void ShowPad<T>(Action<T>? doneAct = null)
        where T : GUIPadBase => ShowPad(typeof(T).Name, pad => doneAct?.Invoke((T)pad));

    /// <summary>The pad of a name if it is loaded, whether it shows or not.</summary>
    public GUIPadBase? GetActivePad(string? padName) =>
        padName is not null && AllPads.GetValueOrDefault(padName) is { IsValid: true } pad ? pad : null;

    public T? GetActivePad<T>()
        where T : GUIPadBase => GetActivePad(typeof(T).Name) as T;

    /// <summary>The pad of a class if it shows; how an event reaches the pad that it refreshes.</summary>
    public T? GetShowingPad<T>()
        where T : GUIPadBase => GetActivePad<T>() is { IsShowing: true } pad ? pad : null;

    public List<GUIPadBase> GetCurrentActiveVisible() => [.. AllPads.Values.Where(pad => pad.IsShowing)];

    /// <summary>
    /// Whether the pad is hidden, or a window or a later full pad shows over it. The hud layer covers nothing, and the
    /// tool pad, tips, guides and loading pads lie above the windows without hiding what is under them. A side window
    /// covers the main screen, but not what is drawn in the world: that shows beside it.
    /// </summary>
    public bool IsCovered(GUIPadBase pad)
    {
        if (!pad.IsShowing)
            return true;

        // Asked every frame by what floats over the world, so it walks the pads without a closure.
        foreach (var other in AllPads.Values)
        {
            if (other != pad && other.IsShowing && Covers(other, pad))
                return true;
        }

        return false;
    }

    /// <summary>
    /// Whether a full pad other than the main screen shows (a letter, the bag): what would pull the main screen up or
    /// open over it waits for the player to close that, rather than throw away what he is doing there.
    /// </summary>
    public bool IsFullPadUp()
    {
        foreach (var pad in AllPads.Values)
        {
            if (pad is { IsShowing: true, PadType: ePadType.Full } && pad.PadName != GUIConst.PadName_MainPad)
                return true;
        }

        return false;
    }

    /// <summary>
    /// Whether a window stands open (a pop-up such as the greeting at sign-in, or an activity's entry), other than a side
    /// window: a page opened meanwhile would open beneath it.
    /// </summary>
    public bool IsWindowUp()
    {
        foreach (var pad in AllPads.Values)
        {
            if (pad.IsShowing && IsWindow(pad) && !pad.Flags.HasFlag(PadFlags.SideWindow))
                return true;
        }

        return false;
    }

    /// <summary>
    /// Whether the main screen is not up, a window or full pad covers it, or a pop-up window of the tool layer shades
    /// it: what belongs to the main screen and floats over it (the map's name, gain lines, the quick-use card) waits or
    /// hides meanwhile.
    /// </summary>
    public bool IsMainScreenCovered() =>
        GetActivePad(GUIConst.PadName_MainPad) is not { } main
        || IsCovered(main)
        || IsToolLayerShaded()
        || IsTipsLayerShaded();

    /// <summary>
    /// Whether a pad of the tips layer lays its shade over the whole screen (a versus splash, a stage reached): the
    /// main screen's floating tips wait under it, as under a pop-up of the tool layer, rather than run over its text.
    /// </summary>
    public bool IsTipsLayerShaded()
    {
        foreach (var other in AllPads.Values)
        {
            if (
                other is { IsShowing: true, SortingOrder: >= TipsSortingOrder }
                && other.GetMainComponent()?.Skin is { Name: ShadeSkin }
            )
                return true;
        }

        return false;
    }

    /// <summary>
    /// Whether a modal pop-up window (a pet shown, its tip) stands on the tool layer: its shade lies over the whole
    /// screen up to the tips, so what belongs to the main screen and floats in the tips above it waits meanwhile.
    /// </summary>
    public bool IsToolLayerShaded()
    {
        foreach (var other in AllPads.Values)
        {
            if (
                other is { IsShowing: true, WindowType: eWindowType.PopUp, SortingOrder: >= ToolSortingOrder }
                && other.SortingOrder < TipsSortingOrder
            )
                return true;
        }

        return false;
    }

    /// <summary>Whether a pad is a window: a pop-up or upper pad drawn above the hud and below the tool layer.</summary>
    public static bool IsWindow(GUIPadBase pad) =>
        pad.PadType != ePadType.Full && pad.SortingOrder > HudSortingOrder && pad.SortingOrder < ToolSortingOrder;

    private static bool Covers(GUIPadBase upper, GUIPadBase pad) =>
        upper.SortingOrder > Math.Max(pad.SortingOrder, HudSortingOrder)
            && upper.SortingOrder < ToolSortingOrder
            && !(upper.Flags.HasFlag(PadFlags.SideWindow) && pad.SortingOrder < FullPadSortingOrder)
        || upper.SortingOrder == pad.SortingOrder && upper.PadType == ePadType.Full && upper.ShowOrder > pad.ShowOrder;

    public void ClosePad(string padName) => _HidePad(GetActivePad(padName), activeClose: true, systemClose: false);

    /// <summary>Closes a pad whose window has left the stage already.</summary>
    public void SystemClosePad(string padName) => _HidePad(GetActivePad(padName), activeClose: true, systemClose: true);

    public void CloseAllPad() => CloseAllOther(null);

    public void DestroyPad(string padName)
    {
        if (GetActivePad(padName) is not { } pad)
            return;

        _DestroyPad(pad, activeDestroy: true, removePackage: true);
        ResumeOneHidePad(pad);
    }

    protected override void OnCreated()
    {
        Instance = this;
        Object.KeepAcrossScenes();
        Init();
    }

    protected override void OnQuit() => DestroyAllPads(removePackages: false);

    protected override void OnDestroyed()
    {
        DestroyAllPads(removePackages: true);
        if (Instance == this)
            Instance = null!;
    }

    private void Init()
    {
        EarlyCollection.Listen();
        Stage.Install();
        ListenForBackKey();
        RichText.DefaultLinkColour = Colour.White;
        Layouts.Clear();
        Layouts.Translate = Translate;

        // Pads show each other's pictures, also while the package's own pad is closed.
        Layouts.Source = name => ReadPackage(name, complain: null);
    }

    private void Present(GUIPadBase pad, Action<GUIPadBase>? doneAct, Action<GUIPadBase>? delayedAct)
    {
        LoadPadInnerMoudle(pad);
        CalcPadSortingOrder(pad);
        _ShowPad(pad);
        SetPadFitSize(pad);
        doneAct?.Invoke(pad);
        if (delayedAct is not null)
            StartRoutine(DelayAction(pad, delayedAct));
    }

    private static IEnumerator DelayAction(GUIPadBase pad, Action<GUIPadBase> action)
    {
        yield return Wait.Seconds(SecondActionDelay);
        if (pad.IsValid)
            action(pad);
    }

    /// <summary>
    /// A pad that fails while it is shown stays on the screen: what it throws, as what it throws while it is made,
    /// woken, ticked, hidden or destroyed, is logged and goes no further than the pad.
    /// </summary>
    private void _ShowPad(GUIPadBase? pad)
    {
        if (pad is not { MainObj: { } root, IsShowing: false })
            return;

        if (pad.MainWnd is not { } window)
            root.Visible = true;
        else if (pad.WindowType == eWindowType.PopUp)
            ShowAsPopUp(pad, window);
        else
            window.Show();

        if (pad.ShowMode == eShowMode.Exclusive)
            CloseAllOther(pad);
        if (pad.PadType == ePadType.Full && pad.PadName != GUIConst.PadName_MainPad)
            CloseSideWindows();

        if (pad.PadType == ePadType.Sub)
        {
            EngineLog.Guard(pad.OnSubShow);
            return;
        }

        EngineLog.Guard(pad.OnShow);
        if (pad.IsShowing)
            Game.EventSystem.Run(EventNames.GUI_OnMainPadShow, pad);
    }

    /// <summary>
    /// A full pad covers the world that a side window stands beside, and would show beneath it: the chat closes, so
    /// that the page one of its lines or links opened (a guild joined from its call, a letter) is not left behind it.
    /// </summary>
    private void CloseSideWindows()
    {
        foreach (var side in AllPads.Values.ToArray())
        {
            if (side is { IsShowing: true } && side.Flags.HasFlag(PadFlags.SideWindow))
                _HidePad(side, activeClose: true, systemClose: false);
        }
    }

    private static void ShowAsPopUp(GUIPadBase pad, Window window)
    {
        window.LeftStage.Add(pad.OnSystemClose);
        window.Set("anchor", "center");
        window.Modal = true;
        Stage.Current.ShowPopup(window);
    }

    /// <param name="activeClose">The player or the code asked for it; otherwise another pad is covering it.</param>
    /// <param name="systemClose">Its window has left the stage already.</param>
    private void _HidePad(GUIPadBase? pad, bool activeClose, bool systemClose)
    {
        if (pad is not { MainObj: { } root })
            return;

        pad.MainWnd?.LeftStage.Remove(pad.OnSystemClose);
        if ((!systemClose && !pad.IsShowing) || !hidingPads.Add(pad))
            return;

        if (activeClose)
            pad.ShowOrder = 0;
        TellHidden(pad);
        hidingPads.Remove(pad);

        if (pad.PadType != ePadType.Sub && pad.Flags.HasFlag(PadFlags.DestroyOnClose))
            _DestroyPad(pad, activeClose, removePackage: true);
        else if (root is Window window)
            window.Hide();
        else
            root.Visible = false;

        if (activeClose)
            ResumeOneHidePad(pad);
    }

    /// <summary>A pad that fails while it hides must not stay on the screen for good.</summary>
    private static void TellHidden(GUIPadBase pad)
    {
        if (pad.PadType == ePadType.Sub)
        {
            EngineLog.Guard(pad.OnSubHide);
            return;
        }

        EngineLog.Guard(pad.OnHide);
        Game.EventSystem.Run(EventNames.GUI_OnMainPadHide, pad);
    }

    private void _DestroyPad(GUIPadBase pad, bool activeDestroy, bool removePackage)
    {
        if (!pad.IsValid || pad.PadType == ePadType.Sub)
            return;

        Dismantle(pad);

        // A pad that was closed, rather than covered, has no turn to be resumed: it is made anew when it opens again,
        // and kept here it would keep its widgets alive till then.
        if (activeDestroy && AllPads.GetValueOrDefault(pad.PadName) == pad)
            AllPads.Remove(pad.PadName);
        if (removePackage && GetPackage(pad.PadName) is null)
            EngineLog.Warning($"_DestroyPad -- no package {pad.PadName}");
        else if (removePackage)
            RemovePackage(pad.PadName);

        if (activeDestroy)
            pad.ShowOrder = 0;
    }

    private static void Dismantle(GUIPadBase pad)
    {
        foreach (var subPad in pad.SubPads.ToArray())
            Dismantle(subPad);
        pad.SubPads.Clear();

        EngineLog.Guard(pad.OnDestroy);
        var window = pad.MainWnd;
        (pad.MainObj, pad.Owner) = (null, null);
        window?.LeftStage.Remove(pad.OnSystemClose);
        window?.Dispose();
    }

    private void DestroyAllPads(bool removePackages)
    {
        foreach (var pad in AllPads.Values.ToArray())
            _DestroyPad(pad, activeDestroy: true, removePackages);
        AllPads.Clear();
        LoadingPads.Clear();
    }

    /// <summary>Hides the other pads of a pad's type, or all without one. They keep their turn to be resumed.</summary>
    private void CloseAllOther(GUIPadBase? shown)
    {
        foreach (var pad in AllPads.Values.ToArray())
        {
            if (shown is null || (pad.PadName != shown.PadName && pad.PadType == shown.PadType))
                _HidePad(pad, activeClose: false, systemClose: false);
        }
    }

    private void ResumeOneHidePad(GUIPadBase closed)
    {
        if (closed.PadType != ePadType.Full)
            return;

        var candidates = AllPads
            .Values.Where(pad => pad.PadType == ePadType.Full && pad.PadName != closed.PadName)
            .Where(pad => !pad.Flags.HasFlag(PadFlags.DontResume))
            .ToList();
        if (candidates.Exists(pad => pad.IsShowing))
            return;

        if (candidates.MaxBy(pad => pad.ShowOrder) is not { } next)
        {
            // A cut-scene can end before the main screen has ever been shown.
            EngineLog.Warning("ResumeOneHidePad error -- no nextShowPad");
            return;
        }

        ShowPad(next.PadName, resumed => RestoreTab(resumed, next.LastSubSeletTogIndex));
    }

    private static void RestoreTab(GUIPadBase pad, int index)
    {
        if (index >= 0)
            pad.Frame?.SetSelectTogIndex(index);
    }
}

[Event(EventNames.GUI_CloseAllPads)]
public sealed class GUIManager_GUI_CloseAllPads : AEvent
{
    public override void Run() => GUIManager.Instance.CloseAllPad();
}
