using Lanternfall.Desktop;

namespace Lanternfall.Harness;

// Opening pads, working the pointer and looking at the screen.
public partial class TestEngine
{
    /// <summary>The environment variable that names the folder for <see cref="Screenshot"/>.</summary>
    public const string ScreenshotFolderVariable = "LANTERNFALL_SHOTS";

    private const int DragSteps = 6;

    /// <summary>Whatever is on the stage, in any pad.</summary>
    public UiDriver Screen => new(this, Stage.Current);

    /// <summary>Starts the client with its texts, tables and feature module, but signs nobody in and shows no pad.</summary>
    public static TestEngine WithUi()
    {
        var engine = WithConfig();
        engine.StartFeatureModule();

        return engine;
    }

    /// <summary>Starts the feature module that the tests are compiled against, in place of its packed file.</summary>
    public void StartFeatureModule(System.Reflection.Assembly? standIn = null)
    {
        HFManager.LinkedModule = standIn ?? typeof(QKHF.Game).Assembly;
        var loader = HFManager.Instance.OrNull() ?? new SceneObject("HFManager").Add<HFManager>();
        loader.Load();
        RunUntil(() => loader.GetHotfixTypes().Count > 0);
    }

    /// <summary>Opens a pad as code would, on a tab if one is named, and waits for it.</summary>
    public UiDriver Open(string padName, string? tabName = null)
    {
        GUIManager.Instance.ShowPad(padName);
        var pad = Pad(padName);
        return tabName is null ? pad : pad.Tab(tabName);
    }

    /// <summary>Waits until a pad shows.</summary>
    public UiDriver Pad(string padName)
    {
        RunUntil(() => IsShowing(padName), description: $"{padName} is showing");
        return new UiDriver(this, GUIManager.Instance.AllPads[padName].MainWnd!);
    }

    /// <summary>Opens the main screen's menu beside the bag and taps the entry of an app there.</summary>
    public UiDriver TapMenu(int app)
    {
        var main = Pad("MainPad").Click("menuBtn");
        RunFor(0.5f);
        return main.Click($"RightDownMenuComponent/{app}");
    }

    public bool IsShowing(string padName) => GUIManager.Instance.GetActivePad(padName) is { IsShowing: true };

    /// <summary>Clicks a point of the stage, whatever is there.</summary>
    public void ClickAt(Vector2 point)
    {
        PressAt(point);
        Release();
    }

    public void PressAt(Vector2 point)
    {
        // The stage takes the window's new size at its next frame: a press just after a resize is placed at that size.
        Stage.Current.FitWindow(Display.Width, Display.Height);
        InputFeed.MovePointer(point * Stage.Current.PixelScale);
        InputFeed.SetButton(PointerButton.Primary, down: true);
        FlushInput();
    }

    public void Release()
    {
        InputFeed.SetButton(PointerButton.Primary, down: false);
        FlushInput();
    }

    public void Drag(Vector2 from, Vector2 to)
    {
        PressAt(from);
        for (var step = 1f; step <= DragSteps; step++)
        {
            InputFeed.MovePointer(Vector2.Lerp(from, to, step / DragSteps) * Stage.Current.PixelScale);
            FlushInput();
        }

        Release();
    }

    public void PressKey(Key key)
    {
        InputFeed.SetKey(key, down: true);
        FlushInput();
        InputFeed.SetKey(key, down: false);
        FlushInput();
    }

    public void FlushInput() => RunUntil(() => !InputFeed.HasPending);

    /// <summary>
    /// Does nothing unless <see cref="ScreenshotFolderVariable"/> is set. Then it draws the screen, as it is now, in
    /// a real window and saves it there as NAME.png.
    /// </summary>
    public void Screenshot(string name)
    {
        if (Environment.GetEnvironmentVariable(ScreenshotFolderVariable) is not { Length: > 0 } folder)
            return;

        // Tests move between threads and a window cannot, so each picture gets its own.
        using var window = GameWindow.Open(name, Display.Width, Display.Height);
        FrameLoop.Step(0);
        window.SaveScreenshot(Path.Combine(folder, $"{name}.png"));
    }

    /// <summary>A picture at 1280×720 and another, NAME-1024, at 1024×600; the screen is left at the first size.</summary>
    public void ScreenshotBothSizes(string name)
    {
        RunFor(0.5f);
        Screenshot(name);
        Display.Resize(1024, 600);
        RunFor(0.5f);
        Screenshot($"{name}-1024");
        Display.Resize(1280, 720);
        RunFor(0.5f);
    }

    /// <summary>Runs <paramref name="check"/> at 1280×720 and again at 1024×600; the screen is left at the first size.</summary>
    public void AtBothSizes(Action check)
    {
        RunFor(0.5f);
        check();
        Display.Resize(1024, 600);
        RunFor(0.5f);
        check();
        Display.Resize(1280, 720);
        RunFor(0.5f);
    }
}
