namespace QKHF;

/// <summary>Connects a pad's joystick to the player, and tells whatever was steering it that the player has taken over.</summary>
public sealed class JoystickSystem
{
    public JoystickModule? Joystick { get; private set; }

    /// <param name="view">A panel that includes <c>Common/Joystick</c>.</param>
    public void Init(Panel view)
    {
        Joystick = new JoystickModule(view);
        Joystick.onBegin += OnBegin;
        Joystick.onMove += () => SystemManager.IsJoyStickMoving = true;
        Joystick.onEnd += OnEnd;
    }

    /// <summary>The owning pad calls this every frame.</summary>
    public void OnUpdate()
    {
        // The land under the player may be going.
        if (SystemManager.IsChangingMap)
            return;

        Joystick?.Update();
        if (Joystick is { IsMoving: true })
            GameEvents.TriggerCheckEvent(eGameEventTypes.JoyStickMoveWithJM, Joystick);
    }

    public void ForceJoystickEnd()
    {
        SystemManager.IsJoyStickMoving = false;
        Stage.Current.CancelClick();
        Joystick?.ForceTouchEnd();
    }

    public void SetJoystickShow(bool show) => Joystick?.SetJoystickShow(show);

    public void EnableJoystick(bool enable) => Joystick?.EnableJoystick(enable);

    private static void OnEnd()
    {
        SystemManager.IsJoyStickMoving = false;
        SystemManager.CurTouchId = JoystickModule.NoTouch;
        GameEvents.TriggerCheckEvent(eGameEventTypes.JoyStickMoveEnd);
    }

    private void OnBegin()
    {
        SystemManager.IsJoyStickMoving = true;
        SystemManager.CurTouchId = Joystick!.CurTouchId;
        GameEvents.TriggerEvent(eGameEventTypes.JoyStickMoveStart);
        MainGame.EventSystem.Run(EventNames.OnMainPad_JoystickMoveStart);
        MainGame.EventSystem.Run(EventNames.OnTeamPadSystem_SendFollowSelf, 0);
        MainGame.EventSystem.Run<TaskFlyData?, bool>(EventNames.OnCheckTaskFlyShoes, null, false);
    }
}
