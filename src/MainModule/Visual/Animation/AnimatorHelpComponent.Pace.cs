/*
 * Controls the "Speed" parameter, the playback rate and the idle type. SetSpeedParam is the full
 * route for a pace change: it refreshes the idle type, writes the speed and then informs the state
 * tracker. StartMove and EndMove set the state that OnUpdate works through for the main character.
 * The idle type comes from the owner unless a special one is held, and buffs can block changes to
 * it.
 */
using AnimatorHelp;
using static AnimatorDefines;

namespace ComponentSystem;

public partial class AnimatorHelpComponent
{
    // The main character's speed changes by these for each second, counted in fixed steps whatever the frame time.
    private const float SlowingRate = 5;
    private const float QuickeningRate = 10;

    /// <summary>
    /// StartMove and EndMove assign both flags together, so no more than one is set at a time.
    /// </summary>
    private bool IsEndMoving;
    private bool IsStartMoving;
    private float MovingSpeed;

    /// <summary>Whether the idle type follows the owner, as against holding a special one.</summary>
    public bool isIdleTypeParam { get; set; } = true;

    private bool IsIdleForbidden => GetIdletypeBuffState?.Invoke() == true;

    public override void OnUpdate()
    {
        if (IsEndMoving)
        {
            IsEndMoving = Ramp(MovingSpeed >= AnimatorSpeedIdle, -SlowingRate);
        }

        if (IsStartMoving)
        {
            IsStartMoving = Ramp(MovingSpeed <= AnimatorSpeedRun, QuickeningRate);
        }
    }

    public void StartMove()
    {
        MovingSpeed = AnimatorSpeedRun;
        (IsEndMoving, IsStartMoving) = (false, IsMainCharacter);
        SetSpeedParam(MovingSpeed);
    }

    public void EndMove()
    {
        // For other characters this does nothing; their speed stays until another call, such as
        // PlayIdleSpeed, changes it.
        if (IsMainCharacter)
        {
            MovingSpeed = AnimatorSpeedRun;
            (IsEndMoving, IsStartMoving) = (true, false);
            SetSpeedParam(MovingSpeed);
        }
    }

    public void PlayIdleSpeed()
    {
        if (IsMainCharacter)
        {
            Game.AudioManager?.StopPersistAudio("playerrunsound");
        }

        // The listener is told before the parameter changes, here and in PlayMoveAnim.
        OnSpeedParamChangeAction?.Invoke(AnimatorSpeedIdle);
        SetSpeedParam(AnimatorSpeedIdle);
    }

    public void PlayMoveAnim()
    {
        OnSpeedParamChangeAction?.Invoke(AnimatorSpeedRun);
        SetSpeedParam(AnimatorSpeedRun);
    }

    public void SetSpeedParam(float value)
    {
        RefreshIdleTypeParam();
        SetOnlySpeedParam(value);
        // Standing, walking and running differ by speed, so the tracker has to look again after
        // the write, even though no animator state was entered.
        OnAnimatorParamValueChange(AnimatorStateInfoHelp.Entered);
    }

    public void SetOnlySpeedParam(float value) => animControllerHelp?.SetSpeed(value);

    /// <summary>The playback speed of the body and its parts.</summary>
    public void SetAnimatorSpeed(float value) => animControllerHelp?.SetAnimatorSpeed(value);

    /// <summary>-1 refreshes the idle type once; up to 1 lets it follow the owner; more holds that special idle.</summary>
    public void SetReadyStateIdleTypeParam(int plotParam)
    {
        // Leaves isIdleTypeParam alone, so a special idle stays marked as held after this single
        // refresh.
        if (plotParam == AnimatorIdleTypeAuto)
        {
            AutoRefreshIdleTypeParam();
            return;
        }

        // The number only picks the mode when it is 0 or 1: the value written then comes from the
        // owner. With 2, following stops and 2 itself is written, unless the idle buff forbids it.
        isIdleTypeParam = plotParam <= AnimatorIdleTypeBattle;
        if (isIdleTypeParam)
        {
            RefreshIdleTypeParam();
        }
        else
        {
            SetReadyStateIdleTypeParamOnly(plotParam);
        }
    }

    public void SetReadyStateIdleTypeParamOnly(int idletype)
    {
        if (!IsIdleForbidden)
        {
            SetOtherStateIdleTypeParam(idletype);
        }
    }

    public void SetOtherStateIdleTypeParam(int val) => animControllerHelp?.SetIdleType(val);

    public void RefreshIdleTypeParam()
    {
        if (isIdleTypeParam)
        {
            AutoRefreshIdleTypeParam();
        }
    }

    public void AutoRefreshIdleTypeParam()
    {
        // Either buff stops the automatic change, while a directly given idle type is stopped by
        // the idle buff alone.
        if (IsPlotForbidden || IsIdleForbidden)
        {
            return;
        }

        var idle = GetMountIDORIdleType();
        if (idle is AnimatorIdleTypeNormal or AnimatorIdleTypeBattle)
        {
            SetOtherStateIdleTypeParam(idle);
        }
        else
        {
            // Any number but 0 and 1 is a riding pose, requested as an action and so subject to
            // the owner's condition.
            PlayActionById(idle);
        }
    }

    public int GetMountIDORIdleType() => GetMountIDOrIdleTypeFunc?.Invoke() ?? AnimatorIdleTypeNormal;

    /// <summary>
    /// Gives -1 when the animator is not running, which cannot be confused with idle type 0 or 1.
    /// </summary>
    public float GetAnimatorIdleTypeParam() =>
        IsAnimatorRunning ? _mAnimator!.FloatOf(ParamHash_IdleType) : AnimatorIdleTypeAuto;

    private bool Ramp(bool goesOn, float rate)
    {
        if (goesOn)
        {
            // One fixed step is added per update: with a step of 0.02 seconds, slowing takes off 5
            // * 0.02 = 0.1 each time. The limit is judged before the step, and the update that
            // finds it passed writes nothing and ends the ramp.
            MovingSpeed += rate * Clock.FixedStep;
            SetSpeedParam(MovingSpeed);
        }

        return goesOn;
    }
}
