/*
 * Holds one body animator and up to five part animators, writes parameters to those able to take
 * them, and relays the body's state notices to the delegates it was given.
 * InitAnimatorStateBehavior must run first, since writes to the body are dropped while it is
 * unset. Each AnimatorStateBehavior of the body points back here through stateMachineHelp, and
 * that link brings the On... notices in. Parts are set and removed one by one, apart from the
 * body's binding.
 */
using static AnimatorDefines;

namespace AnimatorHelp;

/// <summary>Writes parameters to a character's animator and to those of its parts, and passes on its state notices.</summary>
public class AnimatorControllerHelp
{
    private Animator? animator;
    private Animator? hairAnimtor;
    private Animator? balloonAnimtor;
    private Animator? fishingRodAnimator;
    private Animator? weaponAnimtor;
    private Animator? wingAnimtor;

    public StateMachineBehaviourDelegate? OnStateEnterCallBack { get; private set; }

    public StateMachineBehaviourDelegate? OnStateMoveCallBack { get; private set; }

    public StateMachineBehaviourDelegate? OnStateExitCallBack { get; private set; }

    public Action? EnterWeaponReadyCallBack { get; private set; }

    public Action? ExitWeaponReadyCallBack { get; private set; }

    public void InitAnimatorStateBehavior(
        Animator anim,
        StateMachineBehaviourDelegate? enterCallBack,
        StateMachineBehaviourDelegate? moveCallBack,
        StateMachineBehaviourDelegate? exitCallBack,
        Action? enterWeaponReadyCallBack,
        Action? exitWeaponReadyCallBack
    )
    {
        // Assigned before the behaviours are hooked, because Behaviours() reads this field and
        // gives an empty list while it is null.
        animator = anim;
        anim.Object.Active = true;
        InitStateMachineBehaviors();
        (OnStateEnterCallBack, OnStateMoveCallBack, OnStateExitCallBack) = (enterCallBack, moveCallBack, exitCallBack);
        (EnterWeaponReadyCallBack, ExitWeaponReadyCallBack) = (enterWeaponReadyCallBack, exitWeaponReadyCallBack);
    }

    public void InitStateMachineBehaviors() => Behaviours().ForEach(behaviour => behaviour.stateMachineHelp = this);

    /// <summary>A pooled model may already serve another character, whose hooks stay.</summary>
    public void ClearStateMachineBehaviors() =>
        Behaviours()
            .FindAll(behaviour => behaviour.stateMachineHelp == this)
            .ForEach(behaviour => behaviour.stateMachineHelp = null);

    public void Clear()
    {
        // Must precede the line that drops the animator, or the behaviours could no longer be
        // found and would keep pointing here. The part animators stay, so binding the body again
        // after a controller swap keeps hair, balloon, rod, weapon and wing.
        ClearStateMachineBehaviors();
        animator = null;
        OnStateEnterCallBack = OnStateMoveCallBack = OnStateExitCallBack = null;
    }

    public void UpdateHairAnimator(Animator? hair) => hairAnimtor = Bound(hair);

    public void UpdateBalloonAnimator(Animator? balloon) => balloonAnimtor = Bound(balloon);

    public void UpdateFishingRodAnimator(Animator? rod) => fishingRodAnimator = Bound(rod);

    /// <summary>
    /// Stored without a rebind, unlike hair, balloon and rod; parameter writes skip it for as long
    /// as it is unbound.
    /// </summary>
    public void UpdateFalseWeaponAnimator(Animator? weapon) => weaponAnimtor = weapon;

    public void UpdateWingAnimator(Animator? wing) => wingAnimtor = wing;

    public void ClearHairAnimtor() => hairAnimtor = null;

    public void ClearBalloonAnimator() => balloonAnimtor = null;

    public void ClearFalseWeaponAnimator() => weaponAnimtor = null;

    public void ClearFishingRodAnimator() => fishingRodAnimator = null;

    /// <summary>
    /// Like the other parameter setters, drops the value without notice when the body is missing,
    /// not running or unbound; nothing is queued for later.
    /// </summary>
    public void SetInteger(int hash, int value) => Live(animator)?.SetInt(hash, value);

    public void SetFloat(int hash, float value) => Live(animator)?.SetFloat(hash, value);

    public void SetBool(int hash, bool value) => Live(animator)?.SetFlag(hash, value);

    public void SetTrigger(int hash) => Live(animator)?.Fire(hash);

    /// <summary>The rod has a clip for the cast alone.</summary>
    public void SetFishingRodInteger(int hash, int value)
    {
        // None passes as well, so that the reset on state entry reaches the rod too. With 5002 the
        // body changes but the rod keeps its last value.
        if (value is AnimatorActionID_Fishing01 or AnimatorActionID_None)
        {
            Live(fishingRodAnimator)?.SetInt(hash, value);
        }
    }

    public void SetAction(int actionID)
    {
        SetInteger(ParamHash_Action, actionID);
        PlayFishingRodAction(actionID);
    }

    public void SetSpeed(float speed)
    {
        // Writes the "Speed" parameter, which selects a pace; playback rate is SetAnimatorSpeed's
        // business. The rod gets neither.
        foreach (
            var each in (ReadOnlySpan<Animator?>)[animator, hairAnimtor, balloonAnimtor, weaponAnimtor, wingAnimtor]
        )
        {
            Live(each)?.SetFloat(ParamHash_Speed, speed);
        }
    }

    public void SetIdleType(int idleType) => SetFloat(ParamHash_IdleType, idleType);

    public void SetAnimatorSpeed(float value)
    {
        foreach (
            var each in (ReadOnlySpan<Animator?>)[animator, balloonAnimtor, hairAnimtor, weaponAnimtor, wingAnimtor]
        )
        {
            // Goes through OrNull instead of Live, so the playback rate can also be set on an
            // animator that is not running or not bound.
            each.OrNull()?.Speed = value;
        }
    }

    public void SetAnimatorCullType(AnimatorCulling value) => animator.OrNull()?.Culling = value;

    public void UpdateAnimatorFrame(float fram) => Live(animator)?.Advance(fram);

    public void PlayFishingRodAction(int actionID) => SetFishingRodInteger(ParamHash_Action, actionID);

    public void PlayFishingAction(eFishStep step)
    {
        if (step is >= eFishStep.Fishing01 and <= eFishStep.Fishing04)
        {
            // The offset from the first step picks the action: Fishing03 gives 5001 + 2 = 5003.
            // This needs the four steps to be consecutive in eFishStep, as the four action numbers
            // are.
            SetAction(AnimatorActionID_Fishing01 + (step - eFishStep.Fishing01));
        }
    }

    public void OnStateEnter(Animator source, StateInfo stateInfo, int layerIndex)
    {
        OnStateEnterCallBack?.Invoke(source, stateInfo, layerIndex);
        // Action is a one-shot request, so entering a state withdraws it; left standing, it could
        // start the same action again. Coming after the callback, the reset also overwrites an
        // action that the callback has set.
        SetAction(AnimatorActionID_None);
    }

    public void OnStateMove(Animator source, StateInfo stateInfo, int layerIndex) =>
        OnStateMoveCallBack?.Invoke(source, stateInfo, layerIndex);

    public void OnStateExit(Animator source, StateInfo stateInfo, int layerIndex) =>
        OnStateExitCallBack?.Invoke(source, stateInfo, layerIndex);

    public void OnStateEnterWeaponReady() => EnterWeaponReadyCallBack?.Invoke();

    public void OnStateExitWeaponReady() => ExitWeaponReadyCallBack?.Invoke();

    private static Animator? Live(Animator? candidate) =>
        candidate is { IsRunning: true, IsBound: true } ? candidate : null;

    private static Animator? Bound(Animator? candidate)
    {
        // Rebinds just an existing, unbound animator, since a bound one needs no second binding.
        // Null passes through, which lets the Update methods remove a part.
        if (candidate is { IsDestroyed: false, IsBound: false })
        {
            candidate.Rebind();
        }

        return candidate;
    }

    /// <summary>
    /// An empty list stands in for a missing animator, so callers can loop without a check.
    /// </summary>
    private List<AnimatorStateBehavior> Behaviours() =>
        animator.OrNull()?.StateBehaviours<AnimatorStateBehavior>() ?? [];
}
