namespace Lanternfall.Widgets;

/// <summary>
/// The root of everything shown. It covers the window in design pixels: 1280×720, or more along one axis when the
/// window has another shape.
/// </summary>
public sealed partial class Stage : Panel
{
    public static readonly Vector2 DesignResolution = new(1280, 720);

    private static Stage? current;
    private readonly Painter painter = new();

    public Stage()
    {
        Stage = this;
        shade = new Widget
        {
            Name = "shade",
            Host = this,
            Stage = this,
        };
        Size = DesignResolution;
    }

    /// <summary>Raised once a frame with the real seconds since the last one.</summary>
    public event Action<float>? Ticked;

    /// <summary>The stage that windows open on.</summary>
    public static Stage Current
    {
        get => current ??= new Stage();
        set => current = value;
    }

    /// <summary>Window pixels to a design pixel.</summary>
    public float PixelScale { get; private set; } = 1;

    /// <summary>The sum of the seconds it has been advanced by.</summary>
    public double Time { get; private set; }

    internal static Vector2 CurrentSize => current?.GivenSize(DesignResolution) ?? DesignResolution;

    /// <summary>Makes a new current stage that takes the engine's input and is drawn over each frame until it stops.</summary>
    public static Stage Install()
    {
        Stage stage = Current = new Stage();
        stage.FitWindow(Display.Width, Display.Height);
        FrameLoop.Add(FramePhase.Input, stage.ReadEngineInput);
        FrameLoop.Add(FramePhase.Ui, stage.AdvanceByEngineClock);
        Graphics.Overlay += stage.Draw;
        EngineHost.Stopped += stage.Uninstall;
        return stage;
    }

    public void FitWindow(int width, int height)
    {
        if (width > 0 && height > 0)
        {
            PixelScale = Math.Min(width / DesignResolution.X, height / DesignResolution.Y);
            Size = new Vector2(MathF.Ceiling(width / PixelScale - 0.01f), MathF.Ceiling(height / PixelScale - 0.01f));
        }
    }

    /// <summary>Moves scrolling, long presses, tweens and timers on.</summary>
    public void Advance(float seconds)
    {
        Time += seconds;
        Motion.Advance(seconds);
        Ticked?.Invoke(seconds);
    }

    public void Draw(QuadList quads)
    {
        UpdateLayout();
        painter.Begin(quads, PixelScale);
        Draw(painter);
    }

    internal override void FollowHostStage() { }

    private void ReadEngineInput()
    {
        FitWindow(Display.Width, Display.Height);
        MovePointer(Input.PointerPosition / PixelScale);
        if (Input.WasPressed(PointerButton.Primary))
        {
            PressPointer();
        }

        if (!Input.IsHeld(PointerButton.Primary))
        {
            ReleasePointer();
        }

        TurnWheel(Input.Wheel);
        TypeText(Input.TypedText);
        for (int i = 0; i < Input.KeyStrokes.Count; i++)
        {
            PressKey(Input.KeyStrokes[i]);
        }
    }

    private void AdvanceByEngineClock() => Advance(Clock.RealDelta);

    private void Uninstall()
    {
        FrameLoop.Remove(FramePhase.Input, ReadEngineInput);
        FrameLoop.Remove(FramePhase.Ui, AdvanceByEngineClock);
        Graphics.Overlay -= Draw;
        EngineHost.Stopped -= Uninstall;
        if (current == this)
        {
            current = null;
            Motion.Reset();
        }
    }
}
