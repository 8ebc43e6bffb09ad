namespace QK;

/// <summary>The on-screen stick of a pad that includes <c>Common/Joystick</c>. W, A, S, D and the arrow keys push it too.</summary>
public sealed class JoystickModule
{
    public const int NoTouch = -1;

    private const int PointerTouch = 0;
    private const int KeyboardTouch = 1;

    /// <summary>How far the knob travels, in design pixels.</summary>
    private const float Radius = 56;

    private const float DeadZone = 6;
    private const float RestingAlpha = 0.65f;

    /// <summary>Two pads may show a stick at once, and only one of them may answer the keys.</summary>
    private static JoystickModule? keyboardHolder;

    private readonly Widget touchArea;
    private readonly Widget ring;
    private readonly Widget knob;
    private bool isEnabled = true;

    public JoystickModule(Panel view)
    {
        (touchArea, ring, knob) = (
            view.Child("joystick_touch")!,
            view.Child("joystick_center")!,
            view.Child("joystick")!
        );
        touchArea.TouchBegan.Add(OnTouchBegan);
        touchArea.TouchMoved.Add(OnTouchMoved);
        touchArea.TouchEnded.Add(() => End(PointerTouch));
        touchArea.LeftStage.Add(() => End(CurTouchId));
        Rest();
    }

    public event Action? onBegin;
    public event Action? onMove;
    public event Action? onEnd;

    /// <summary>The direction the stick is pushed in, x to the right and y up; zero while it is centred.</summary>
    public Vector2 LastOffset { get; private set; }

    public int CurTouchId { get; private set; } = NoTouch;

    public bool IsMoving => CurTouchId != NoTouch;

    /// <summary>Reads the keys. Call it every frame. Keys held while the loading screen covers the world walk nobody.</summary>
    public void Update()
    {
        var pushed =
            isEnabled && touchArea.IsShownOnStage && Stage.Current.Focus is not TextInput && !GUIHelper.IsLoadingShow()
                ? KeyDirection()
                : default;
        if (pushed == Vector2.Zero)
        {
            End(KeyboardTouch);
            return;
        }

        if (!IsMoving && keyboardHolder is not { CurTouchId: KeyboardTouch, touchArea.IsShownOnStage: true })
        {
            keyboardHolder = this;
            Begin(KeyboardTouch);
        }

        if (CurTouchId == KeyboardTouch)
            Push(pushed * Radius);
    }

    /// <summary>Lets go of the stick without telling anyone.</summary>
    public void ForceTouchEnd() => Rest();

    public void SetJoystickShow(bool show)
    {
        touchArea.Visible = ring.Visible = knob.Visible = show;
        if (!show)
            End(CurTouchId);
    }

    public void EnableJoystick(bool enable)
    {
        touchArea.Touchable = isEnabled = enable;
        if (!enable)
            End(CurTouchId);
    }

    private static Vector2 KeyDirection() =>
        new(Held(Key.D, Key.Right) - Held(Key.A, Key.Left), Held(Key.S, Key.Down) - Held(Key.W, Key.Up));

    private static int Held(Key letter, Key arrow) => Input.IsHeld(letter) || Input.IsHeld(arrow) ? 1 : 0;

    private void OnTouchBegan(UiEvent touch)
    {
        if (!IsMoving)
            Begin(PointerTouch);
        OnTouchMoved(touch);
    }

    private void OnTouchMoved(UiEvent touch)
    {
        if (CurTouchId == PointerTouch)
            Push(touch.Position - ring.StageCentre);
    }

    private void Begin(int touch)
    {
        CurTouchId = touch;
        ring.Alpha = knob.Alpha = 1;
        onBegin?.Invoke();
    }

    private void Push(Vector2 offset)
    {
        var (direction, length) = (offset.Normalized(), offset.Length());
        knob.Shift = direction * MathF.Min(length, Radius);
        LastOffset = length < DeadZone ? Vector2.Zero : direction with { Y = -direction.Y };
        onMove?.Invoke();
    }

    private void End(int touch)
    {
        if (!IsMoving || CurTouchId != touch)
            return;

        Rest();
        onEnd?.Invoke();
    }

    private void Rest()
    {
        CurTouchId = NoTouch;
        knob.Shift = LastOffset = Vector2.Zero;
        ring.Alpha = knob.Alpha = RestingAlpha;
    }
}
