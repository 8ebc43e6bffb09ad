// What turns the camera: the pointer, the wheel, and its habit of drifting behind a running player.
public sealed partial class FreeLookCam
{
    private const float DegreesPerPixel = 0.25f;
    private const float MetresPerNotch = 1.2f;
    private const float ZoomSeconds = 0.12f;

    /// <summary>A press that travels farther, in design pixels, is a drag and not a click.</summary>
    private const float ClickSlack = 6;

    /// <summary>The share of the angle to the player's back that is made up each second.</summary>
    private const float TurnBehindRate = 0.9f;

    /// <summary>The camera does not swing round a player who runs towards it.</summary>
    private const float TurnBehindLimit = 135;

    /// <summary>How far the pointer has moved since it was pressed on the world; none while it is not.</summary>
    private float? dragged;

    /// <summary>How far the picture still is from the distance that the wheel chose.</summary>
    private float zoomLag;
    private float zoomSpeed;

    /// <summary>Whether the camera turns behind the player whenever it runs.</summary>
    public bool AutoBackView { get; set; }

    /// <summary>Whether it does so while the player follows a path.</summary>
    public bool AutoRunBackView { get; set; } = true;

    public bool TurnsBehindInBattle { get; set; }

    /// <summary>While set, dragging does not turn the camera.</summary>
    public bool HideTimelineRotate { get; set; }

    private bool IsSteerable => !HideTimelineRotate && !Settings.IsViewLock && viewBeforeFashion is null;

    private void ReadPointer()
    {
        var isOverWorld = !Stage.Current.IsPointerOverUi;
        if (isOverWorld && (Input.WasPressed(PointerButton.Primary) || Input.WasPressed(PointerButton.Secondary)))
            dragged = 0;
        else if (dragged is not null)
            Drag(Input.PointerDelta / Stage.Current.PixelScale);

        if (isOverWorld && Input.Wheel != 0 && IsSteerable)
            Zoom(Input.Wheel);
        zoomLag = Maths.Spring(zoomLag, 0, ref zoomSpeed, ZoomSeconds, Clock.RealDelta);
    }

    private void Drag(Vector2 movement)
    {
        dragged += movement.Length();
        if (dragged > ClickSlack && IsSteerable)
        {
            StopChangingView();
            yaw += movement.X * DegreesPerPixel;
            if (Settings.IsView3D)
                tilt = Math.Clamp(tilt + movement.Y * DegreesPerPixel, minTilt, maxTilt);
        }

        if (dragged <= ClickSlack && Input.WasReleased(PointerButton.Primary))
            WorldManager.Instance?.Pick(Input.PointerPosition);
        if (!Input.IsHeld(PointerButton.Primary) && !Input.IsHeld(PointerButton.Secondary))
            dragged = null;
    }

    private void Zoom(float notches)
    {
        StopChangingView();
        var before = curCameraDist;
        curCameraDist = WithinLimits(before - notches * MetresPerNotch);
        zoomLag += before - curCameraDist;
    }

    private void TurnBehind(MainPlayerEntity hero)
    {
        var isAsked = AutoBackView || (AutoRunBackView && hero.Locomotor is { IsAutoMove: true });
        var isFree =
            IsSteerable && Settings.IsView3D && dragged is null && FollowState == FSMCameraState.FSM_CAMERADIRFOLLOW;
        var isRunning = hero.ObState == ObjectState.Run || hero.VehicleEntity.ObState == ObjectState.Run;
        if (!isAsked || !isFree || !isRunning || (hero.isInBattleState && !TurnsBehindInBattle))
            return;

        var angle = Maths.AngleDifference(yaw, hero.LocalEulerAngles.Y);
        if (MathF.Abs(angle) < TurnBehindLimit)
            yaw += angle * Maths.Clamp01(TurnBehindRate * Clock.Delta);
    }
}
