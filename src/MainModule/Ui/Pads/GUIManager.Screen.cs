namespace QK;

/// <summary>How pads are fitted to a screen of another shape.</summary>
public enum eFitScreen
{
    None,
    FitSize,
    FitWidthAndSetMiddle,
    FitHeightAndSetCenter,
}

// Stacking, fitting and ticking the pads that show.
public sealed partial class GUIManager
{
    /// <summary>Real seconds between two calls of <see cref="GUIPadBase.UpdateLF"/>.</summary>
    public const float UpdateLFInterval = 1;

    private readonly Dictionary<string, int> PadPrioritySortingOrders = [];
    private readonly List<string> OpenedPadNames = [];

    /// <summary>A tick walks this copy, because a pad may open and close others while it runs.</summary>
    private readonly List<GUIPadBase> TempUpdatePads = [];

    private float LastUpdateTime;

    public eFitScreen fitScreen { get; set; } = eFitScreen.FitSize;

    /// <summary>An order above 0 replaces the pad's own from its next showing on.</summary>
    public void SetPadPrioritySortingOrder(string padName, int order) => PadPrioritySortingOrders[padName] = order;

    public int GetPadPrioritySortingOrder(string padName) => PadPrioritySortingOrders.GetValueOrDefault(padName);

    /// <summary>Makes every showing pad but the main one transparent, for power saving.</summary>
    public void ClearAllPadAlpha()
    {
        OpenedPadNames.Clear();
        foreach (var pad in GetCurrentActiveVisible().Where(pad => pad.PadName != GUIConst.PadName_MainPad))
        {
            pad.MainWnd?.Alpha = 0;
            OpenedPadNames.Add(pad.PadName);
        }
    }

    public void RecoverAllClosePad()
    {
        foreach (var padName in OpenedPadNames)
            GetActivePad(padName)?.MainWnd?.Alpha = 1;
        OpenedPadNames.Clear();
    }

    public void PrintSizeInfo()
    {
        var stage = Stage.Current;
        LoggerHelper.Info(
            $"UI Size {stage.Width}, {stage.Height}, {Display.Width}, {Display.Height}, {stage.PixelScale}"
        );
    }

    protected override void OnFrame()
    {
        EarlyCollection.Watch();
        UpdateAllPad();
        UpdateAllPadFitSize();
    }

    // The late pass places what stands over the world, as the head texts over their owners: it comes after every
    // after-frame step, so that the camera has moved to this frame's place, and the health bars with it.
    protected override void OnEnabled() => FrameLoop.Add(FramePhase.Overlays, LateUpdateAllPad);

    protected override void OnDisabled() => FrameLoop.Remove(FramePhase.Overlays, LateUpdateAllPad);

    private void LateUpdateAllPad() => Tick(static pad => pad.LateUpdate(), PadFlags.LateUpdate);

    /// <summary>The stage keeps windows in their order; among equals the one shown last is on top.</summary>
    private void CalcPadSortingOrder(GUIPadBase pad)
    {
        if (GetPadPrioritySortingOrder(pad.PadName) is > 0 and var priority)
            pad.SortingOrder = priority;
        pad.MainWnd?.SortingOrder = pad.SortingOrder;
    }

    private void UpdateAllPad()
    {
        if (Clock.RealTime <= LastUpdateTime)
        {
            Tick(static pad => pad.Update());
            return;
        }

        LastUpdateTime = Clock.RealTime + UpdateLFInterval;
        Tick(static pad =>
        {
            pad.Update();
            if (pad.IsShowing)
                pad.UpdateLF();
        });
    }

    private void Tick(Action<GUIPadBase> step, uint requiredFlag = 0)
    {
        TempUpdatePads.AddRange(AllPads.Values);
        foreach (var pad in TempUpdatePads)
        {
            if (pad.IsShowing && (requiredFlag == 0 || pad.Flags.HasFlag(requiredFlag)))
                EngineLog.Guard(pad, step);
        }

        TempUpdatePads.Clear();
    }

    private void UpdateAllPadFitSize()
    {
        foreach (var pad in AllPads.Values)
            SetPadFitSize(pad);
    }

    private void SetPadFitSize(GUIPadBase pad)
    {
        if (pad is not { IsShowing: true, WindowType: eWindowType.Window, MainWnd.Content: var content })
            return;
        if (fitScreen == eFitScreen.None || pad.Flags.HasFlag(PadFlags.NoFitScreen))
            return;

        var screen = Stage.Current.Size;
        var size = fitScreen switch
        {
            eFitScreen.FitWidthAndSetMiddle => screen with { Y = content.DesignSize.Y },
            eFitScreen.FitHeightAndSetCenter => screen with { X = content.DesignSize.X },
            _ => screen,
        };
        content.Size = size;
        content.Position = Vector2.Truncate((screen - size) / 2);
    }
}
