/*
 * Turns a pad's name into a pad that is built, configured, woken and entered in AllPads.
 * LoadPadAsync hands over a valid pad at once; otherwise it reserves the name in LoadingPads,
 * waits a frame, registers the package and lets CreatePad join the layout to an instance of the
 * pad's class. A failed step is logged and gives null, and the done action, through which ShowPad
 * presents the pad, does not run.
 */
namespace QK;

// Making a pad's object, layout and configuration.
public sealed partial class GUIManager
{
    private const int FullPadSortingOrder = 100;
    private const int UpperPadSortingOrder = 200;
    /// <summary>
    /// IsWindow and Covers count orders strictly between this and ToolSortingOrder as windows: an
    /// upper pad at 200 is inside, a full pad at 100 is not.
    /// </summary>
    private const int HudSortingOrder = 150;
    private const int ToolSortingOrder = 300;

    /// <summary>The layer of the tips and of the dialogs that the game shows over every window.</summary>
    private const int TipsSortingOrder = 400;

    /// <summary>The skin of a pad whose root shades the whole screen below it.</summary>
    private const string ShadeSkin = "shade";

    private static readonly (string Key, uint Flag)[] FlagKeys =
    [
        ("forcedestroyonclose", PadFlags.DestroyOnClose),
        ("lateupdate", PadFlags.LateUpdate),
        ("nofitscreen", PadFlags.NoFitScreen),
        ("dontresume", PadFlags.DontResume),
        ("sidewindow", PadFlags.SideWindow),
    ];

    private IEnumerator LoadPadAsync(string padName, Action<GUIPadBase> doneAct)
    {
        if (GetActivePad(padName) is { } loaded)
        {
            // A higher number puts the pad last in turn: Covers compares it between full pads of
            // equal order, and ResumeOneHidePad picks the highest.
            loaded.ShowOrder = ++PadShowOrderIndex;
            doneAct(loaded);
            yield break;
        }

        if (!BeginLoading(padName))
            yield break;

        GUIPadBase? pad;
        try
        {
            // Callers count on a pad that has to be loaded not appearing inside their call.
            yield return null;
            var packagesMade = PackedLayouts.Made;
            yield return AddPackageAsync(padName, null);

            // A package read for the first time is kept, and makes the next collection the longer: one that is near
            // is taken in this frame, long anyway, before the pad's widgets are built, rather than in a later opening.
            if (PackedLayouts.Made != packagesMade)
                EarlyCollection.TakeIfNear();
            pad = CreatePad(padName);
        }
        finally
        {
            // Runs on failure too; a name left here would make BeginLoading refuse every later
            // request for the pad.
            LoadingPads.Remove(padName);
        }

        if (pad is not null)
            doneAct(pad);
    }

    /// <summary>
    /// True means the name is now reserved, and the caller must take it out of LoadingPads again.
    /// </summary>
    private bool BeginLoading(string padName)
    {
        if (string.IsNullOrEmpty(padName))
        {
            EngineLog.Error("GUIManager.LoadPadAsync error -- padName is empty");
            return false;
        }

        if (LoadingPads.Contains(padName))
            return false;

        // LoadPadAsync found no valid pad, so an entry still here is a destroyed one that kept its
        // turn to be resumed.
        AllPads.Remove(padName);
        LoadingPads.Add(padName);
        return true;
    }

    private GUIPadBase? CreatePad(string padName)
    {
        // AddPackageAsync only logs a failure, so a missing package shows up here.
        if (GetPackage(padName) is null)
            return Failed($"GUIManager.LoadPadAsync error -- LoadABPackage {padName} error");

        var mainObject = CreatePadMainObject(padName);
        if (mainObject is not Panel content)
            return Failed($"GUIManager.LoadPadAsync error -- createObject {padName}, {mainObject} failed");

        if (CreatePadBaseByName(padName) is not { } pad)
            return Failed($"GUIManager.LoadPadAsync error -- create padbase {padName} failed");

        pad.MainObj = new Window(content) { Name = padName };
        pad.PadName = padName;
        LoadConfig(pad);
        // LoadConfig may set either value, but both belong to pads made by LoadSubPad: as Sub,
        // this pad would get OnSubShow instead of OnShow, and _DestroyPad would skip it.
        if (pad.PadType == ePadType.Sub)
            pad.PadType = ePadType.Full;
        if (pad.WindowType == eWindowType.Attached)
            pad.WindowType = eWindowType.Window;

        pad.ShowOrder = ++PadShowOrderIndex;
        // The pad enters AllPads only afterwards, so GetActivePad cannot find it during its own
        // Awake.
        EngineLog.Guard(pad.Awake);
        return AllPads[padName] = pad;
    }

    private static Widget? CreatePadMainObject(string padName) =>
        PreloadObjectManager.GetLoadedPad(padName) is { IsDisposed: false } preloaded
            ? preloaded
            : Layouts.Create(padName, DefaultPakWndName);

    private static GUIPadBase? CreatePadBaseByName(string className)
    {
        GUIPadBase? pad = null;
        try
        {
            // The fallback is tried only when this assembly lacks the type; a type found that is
            // no GUIPadBase gives null and fails below.
            pad = typeof(GUIManager).Assembly.GetType($"QK.{className}") is { } type
                ? Activator.CreateInstance(type) as GUIPadBase
                : HFManager.Instance?.CreateInstance<GUIPadBase>($"QKHF.{className}");
        }
        catch (Exception error)
        {
            EngineLog.Error(error.ToString());
        }

        return pad ?? Failed($"Create Pad Class {className} error");
    }

    private static void LoadConfig(GUIPadBase pad)
    {
        // Stands before the early return, so pads without a config get it too. A missing database
        // or row counts as not persistent, and a zero "forcedestroyonclose" does not clear the
        // flag.
        if (SystemManager.database?.GetPadConfig(pad.PadName) is not { IsPersist: true })
            pad.Flags.Add(PadFlags.DestroyOnClose);

        if (pad.GetChild("config")?.Data is not string text)
            return;

        var config = new KVData(text);
        pad.PadType = (ePadType)config.GetInt("padtype");
        pad.ShowMode = (eShowMode)config.GetInt("showmode");
        pad.WindowType = (eWindowType)config.GetInt("windowtype");
        foreach (var (key, flag) in FlagKeys)
        {
            if (config.GetInt(key) != 0)
                pad.Flags.Add(flag);
        }

        // A non-zero order wins: 250 on an upper pad stays 250, while 0 gives it 200. Other types
        // with 0 keep the order they had.
        pad.SortingOrder = (config.GetInt("sortingorder"), pad.PadType) switch
        {
            (not 0 and var given, _) => given,
            (_, ePadType.Full) => FullPadSortingOrder,
            (_, ePadType.Upper) => UpperPadSortingOrder,
            _ => pad.SortingOrder,
        };
        pad.Config = config;
        EngineLog.Guard(config, pad.OnLoadConfig);
    }

    private static GUIPadBase? Failed(string problem)
    {
        EngineLog.Error(problem);
        return null;
    }
}
