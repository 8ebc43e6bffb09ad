/*
 * Combines the display of one skill button with the touch handling for aiming. The skill area
 * calls Init, registers callbacks and sets IsUseChooseArea; touches then run through OnTouchBegin,
 * OnTouchMove and OnTouchEnd, which share the circle's centre and the last finger position.
 * Position 0 is the normal attack: it reports down, begin, up and end, but has no circle and none
 * of the optional parts.
 */
namespace QKHF;

/// <summary>
/// One button of the skill area. It shows its cooldown, lock and charges, and turns touches into down, up, begin, move
/// and end; while an aimed skill is aimed, a thumb follows the finger inside a circle and the move reports its offset.
/// </summary>
public sealed class SkillUseButton
{
    private const int NoTouch = -1;
    private const int Pointer = 0;

    private readonly Panel? buttonParent;
    /// <summary>
    /// Holds only NoTouch or Pointer, so it tells whether a circle has been placed, not which
    /// finger did it.
    /// </summary>
    private int touchId = NoTouch;
    /// <summary>
    /// True once the finger has left the thumb's rectangle; stays so until ResetTouch.
    /// </summary>
    private bool isCheckMove;
    /// <summary>
    /// Centre of the circle in the parent's coordinates, already moved in from the edge.
    /// </summary>
    private Vector2 start;
    private Vector2 last;
    private Vector2 _lastOffset;
    private Action? onClick;

    public SkillUseButton(Widget self, Panel? parent)
    {
        Self = self;
        buttonParent = parent;
        // Lets code that holds only the widget find its button.
        Self.Data = this;
    }

    public Widget Self { get; }

    public int Pos { get; private set; }

    /// <summary>The skill area sets this while the player aims the skill.</summary>
    public bool IsUseChooseArea { get; set; }

    public int Radius { get; } = 100;

    public Action? onDown { get; set; }

    public Action? onUp { get; set; }

    private Action? onBegin { get; set; }

    private Action<Vector2>? onMove { get; set; }

    private Action? onEnd { get; set; }

    private Widget? Cd => Part("cd");

    private Widget? Lock => Part("lock");

    private Widget? SkillCDCoolMask => Part("skillCDCoolMask");

    private Widget? SkillActionCDCoolMask => Part("skillActionCDCoolMask");

    private ImageWidget? CdCool => Part("cdCool") as ImageWidget;

    private Widget? addSkillBtn => Part("addSkillBtn");

    private Widget? timeGroup => Part("timeGroup");

    private Widget? chargeTime => Part("chargeTime");

    private Widget? chargeCoolGroup => Part("chagerCoolGroup");

    private Widget? chargeCroupImage => Part("chagerCroupImage");

    private Widget? Thumb => buttonParent?.Child("thumb");

    private Widget? ThumbRange => buttonParent?.Child("thumbRange");

    public void Init(int pos)
    {
        Pos = pos;
        Self.TouchBegan.Set(OnTouchBegin);
        Self.TouchMoved.Set(OnTouchMove);
        Self.TouchEnded.Set(OnTouchEnd);
        // Reads onClick at each click, so the callback may be registered after Init.
        Self.Clicked.Set(() => onClick?.Invoke());
        // The normal attack stays touchable. The other buttons begin locked and untouchable, and
        // the skill area has to open them.
        if (pos == 0)
            return;

        addSkillBtn?.Clicked.Set(OpenEquipTab);
        SetLockActive(true);
        SetSkillCDCoolMask(false);
        SetSkillActionCDCoolMask(false);
        Visible_SkillCDTitle(false);
        Touchable_SkillBtn(false);
    }

    /// <summary>
    /// This and the three methods below keep one callback each; a second call replaces the first.
    /// </summary>
    public void OnClick_SKillBtn(Action callback) => onClick = callback;

    public void OnBegin(Action callback) => onBegin = callback;

    public void OnMove(Action<Vector2> callback) => onMove = callback;

    public void OnEnd(Action callback) => onEnd = callback;

    public void SetLockActive(bool show) => Lock?.Visible = show;

    public void SetSkillCDCoolMask(bool show) => SkillCDCoolMask?.Visible = show;

    public void SetSkillActionCDCoolMask(bool show) => SkillActionCDCoolMask?.Visible = show;

    public void Touchable_SkillBtn(bool on) => Self.Touchable = on;

    public void Visible_SkillCDTitle(bool show) => Cd?.Visible = show;

    public void SetData_SkillCD(string text) => Cd?.Text = text;

    public void SetOpenLevleTips(string text) => Part("title")?.Text = text;

    /// <summary>The normal attack binds no other part, but it shows its icon too. A skill without a picture gets the common one.</summary>
    public void SetSkillIcon(string name) =>
        (Self as Panel)
            ?.Child("icon")
            ?.Icon =
                name == "" ? ""
                : Pictures.Exists(GUIHelper.GetAllSkillIcon(name)) ? GUIHelper.GetAllSkillIcon(name)
                : GUIHelper.GetSkillIconUrl(0);

    public void IsShowAddSkillBtn(bool show) => addSkillBtn?.Visible = show;

    public void ChargeVisiblek(bool show) => timeGroup?.Visible = show;

    public void SetChargeTime(int count) => chargeTime?.Text = UIUtility.CountText(Math.Max(count, 0));

    public void ChargeCoolVisiblek(bool show) => chargeCoolGroup?.Visible = show;

    public void SetChagerCoolTime(float degrees) => chargeCroupImage?.Rotation = degrees;

    public bool IsGreyed
    {
        get => Self.Greyed;
        set => Self.Greyed = value;
    }

    /// <summary>
    /// Takes the share of the cooldown still left. At 0 or below the mask is hidden rather than
    /// drawn empty.
    /// </summary>
    public void SkillCdMaskFillAmount(float value)
    {
        if (CdCool is not { } image)
            return;

        image.FillAmount = Math.Max(value, 0);
        image.Visible = value > 0;
    }

    public void OnClickUp() => onUp?.Invoke();

    /// <summary>Ends an aim as if the finger had been lifted.</summary>
    public void ForceTouchEnd()
    {
        if (!IsUseChooseArea)
            return;

        if (touchId != NoTouch)
            ResetTouch();
        onEnd?.Invoke();
    }

    private static void OpenEquipTab() => GUIHelper.ShowTabPad("SkillPad", "TabPad_EquipSkill");

    /// <summary>
    /// Pos is 0 until Init has run, so before that, and for the normal attack throughout, the
    /// setters built on this quietly do nothing.
    /// </summary>
    private Widget? Part(string name) => Pos == 0 ? null : (Self as Panel)?.Child(name);

    private void OnTouchBegin(UiEvent touch)
    {
        onDown?.Invoke();
        // A second touch while a circle is up doesn't move it, yet onDown and onBegin still run.
        if (touchId == NoTouch && Pos != 0 && buttonParent is { } parent && ThumbRange is { } range)
        {
            touchId = Pointer;
            var finger = parent.StageToLocal(touch.Position);
            var origin = parent.StageToLocal(Self.LocalToStage(Vector2.Zero));

            // Near the screen's edge the circle moves in, so that all of it can be reached.
            start = origin;
            // With a parent 400 wide and a circle 200 wide, a finger at X 330 reaches 430, so the
            // centre goes to 300. The finger decides, not the button's origin.
            if (finger.X + range.Width / 2 > parent.Width)
                start.X = parent.Width - range.Width / 2;
            if (finger.Y + range.Height / 2 > parent.Height)
                start.Y = parent.Height - range.Height / 2;
            last = start;
            // Positions are corners while start is a centre, hence half the size is taken off.
            range.Position = start - range.Size / 2;
            Thumb?.Position = start - Thumb.Size / 2;
        }

        onBegin?.Invoke();
    }

    private void OnTouchMove(UiEvent touch)
    {
        if (!IsUseChooseArea || Thumb is not { } thumb || Pos == 0 || buttonParent is not { } parent)
            return;

        ThumbRange?.Visible = true;
        thumb.Visible = true;
        var finger = parent.StageToLocal(touch.Position);
        // A small dead zone: until the finger leaves the thumb, trembling is not reported as a
        // move.
        if (!isCheckMove && new Rect(thumb.Position, thumb.Size).Contains(finger))
            return;

        isCheckMove = true;
        if (touchId == NoTouch)
            return;

        // The first step is measured from start, because OnTouchBegin set last to it. From (200,
        // 200) to (230, 200) the step is 30, and with the thumb still centred the offset is 30
        // too.
        var step = finger - last;
        last = finger;
        var offset = step + thumb.Position + thumb.Size / 2 - start;
        var angle = MathF.Atan2(offset.Y, offset.X);
        // Pulls the offset back onto the circle without changing its direction: (300, 400) has
        // cosine 0.6 and sine 0.8, so it becomes (60, 80).
        if (MathF.Abs(offset.X) > MathF.Abs(MathF.Cos(angle) * Radius))
            offset.X = MathF.Cos(angle) * Radius;
        if (MathF.Abs(offset.Y) > MathF.Abs(MathF.Sin(angle) * Radius))
            offset.Y = MathF.Sin(angle) * Radius;

        // Keeps the thumb's centre from passing the left and bottom edges; the offset reported
        // below is not cut by this.
        var centre = new Vector2(Math.Max(start.X + offset.X, 0), Math.Min(start.Y + offset.Y, parent.Height));
        thumb.Position = centre - thumb.Size / 2;
        // Scaled to the range -1 to 1 with Y reversed: (60, 80) is reported as (0.6, -0.8).
        _lastOffset = new Vector2(offset.X / Radius, -offset.Y / Radius);
        onMove?.Invoke(_lastOffset);
    }

    private void OnTouchEnd()
    {
        // onUp runs while the circle still stands, onEnd after it has been cleared.
        onUp?.Invoke();
        if (IsUseChooseArea || touchId != NoTouch)
            ResetTouch();
        onEnd?.Invoke();
    }

    /// <summary>
    /// Clears only the button's own touch state. IsUseChooseArea is left to the skill area, which
    /// set it.
    /// </summary>
    private void ResetTouch()
    {
        touchId = NoTouch;
        if (Thumb is { } thumb)
            thumb.Position = start - thumb.Size / 2;
        Thumb?.Visible = false;
        ThumbRange?.Visible = false;
        isCheckMove = false;
    }
}
