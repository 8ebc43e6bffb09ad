using AnimatorHelp;
using static AnimatorDefines;

namespace ComponentSystem;

/// <summary>Tells an entity the name of the state that its animator has reached by itself.</summary>
public delegate void OnOwnerStateChangeCallBack(string stateName);

/// <summary>Plays an entity's body animations, and turns its animator's own changes back into the entity's logic.</summary>
[ComponentEvent(ComponentEventType.OnAwake, ComponentEventType.OnUpdate, ComponentEventType.OnDestroy)]
[ComponentMsg(false, typeof(AnimatorComponentMsg))]
public partial class AnimatorHelpComponent : BaseComponent
{
    private const string NoAnimator = "No Animator Component On this Gameobject!!";

    private static readonly Dictionary<eAnimatorState, string> autoEnterOwnerStateDict = new()
    {
        [eAnimatorState.Idle] = "idle",
    };

    /// <summary>Takes a step of root motion, and the factor 1.</summary>
    public Action<Vector3, float>? UpdateAnimatorMoveAction;

    /// <summary>Whether a step of root motion may be taken; none is while this is unset.</summary>
    public Func<Vector3, bool>? CheckCanAnimatorMoveFunc;

    /// <summary>The owner's idle type, 0 or 1, or the action of its riding pose.</summary>
    public Func<int>? GetMountIDOrIdleTypeFunc;

    /// <summary>Told 1 when running starts and 0 when standing starts.</summary>
    public Action<float>? OnSpeedParamChangeAction;
    public Func<bool>? CheckPlayAcitionIDConditionFunc;

    /// <summary>True while a buff forbids the ready pose, fidgeting, flinching and automatic idle changes.</summary>
    public Func<bool>? GetPlotBuffState;

    /// <summary>True while a buff forbids changing the idle type.</summary>
    public Func<bool>? GetIdletypeBuffState;

    private OnOwnerStateChangeCallBack? StateAutoChangeCallBack;
    private bool isReportingState;

    public AnimatorControllerHelp? animControllerHelp { get; private set; }

    public AnimatorStateInfoHelp animatorStateInfo { get; } = new();

    public Animator? _mAnimator { get; private set; }

    public bool IsPlay => IsAnimatorRunning && animatorStateInfo.CurAnimatorState != eAnimatorState.Idle;

    public bool IsInAttacking => IsAnimatorRunning && animatorStateInfo.CurAnimatorState == eAnimatorState.Attack;

    public bool IsInUnderAttack => IsAnimatorRunning && animatorStateInfo.CurAnimatorState == eAnimatorState.Hit;

    private bool IsAnimatorRunning => _mAnimator is { IsRunning: true };

    private GeneralControllerEntity? Entity => Parent as GeneralControllerEntity;

    private bool IsMainCharacter => Entity?.ObType == eObjectType.MajorCharacter;

    /// <param name="a">The owner's <see cref="OnOwnerStateChangeCallBack"/>.</param>
    public override void OnAwake(object? a)
    {
        isIdleTypeParam = true;
        StateAutoChangeCallBack = a as OnOwnerStateChangeCallBack;
        animatorStateInfo.Clear();
        animatorStateInfo.SetStateChangeCallBack(OnAnimatorStateAutoChange);
    }

    public override void OnDestroy()
    {
        (UpdateAnimatorMoveAction, CheckCanAnimatorMoveFunc, GetMountIDOrIdleTypeFunc, OnSpeedParamChangeAction) = (
            null,
            null,
            null,
            null
        );
        CheckPlayAcitionIDConditionFunc = GetPlotBuffState = GetIdletypeBuffState = null;
        isIdleTypeParam = true;
        StateAutoChangeCallBack = null;

        // The model goes back to the pool, and must not stay frozen there.
        SetAnimatorSpeed(1);
        _mAnimator.OrNull()?.Enabled = true;
        _mAnimator = null;
        animControllerHelp?.Clear();
        animControllerHelp = null;
        animatorStateInfo.Clear();
        IsEndMoving = IsStartMoving = false;
        MovingSpeed = 0;
    }

    public void BindAnimator(Animator? animator)
    {
        _mAnimator = animator;
        if (!animator.Exists())
        {
            EngineLog.Warning(NoAnimator);
            return;
        }

        animControllerHelp ??= new AnimatorControllerHelp();
        animControllerHelp.Clear();
        animControllerHelp.InitAnimatorStateBehavior(
            animator,
            (source, state, layer) =>
                animatorStateInfo.RefreshCurAnimstateInfo(source, state, layer, AnimatorStateInfoHelp.Entered),
            OnStateMove,
            (source, state, layer) =>
                animatorStateInfo.RefreshCurAnimstateInfo(source, state, layer, AnimatorStateInfoHelp.Exited),
            () => RaiseForMainCharacter(eGameEventTypes.MainPlayerEnterBattleState),
            () => RaiseForMainCharacter(eGameEventTypes.MainPlayerLeaveBattleState)
        );
    }

    public void UpdateBindAnimator() => BindAnimator(_mAnimator);

    public void OverrideAnimator(AnimationController? controller)
    {
        if (!_mAnimator.Exists())
        {
            EngineLog.Warning(NoAnimator);
        }
        else if (controller is not null)
        {
            SwapController(_mAnimator, controller);
        }
    }

    /// <summary>Anything but a controller leaves the animator without one.</summary>
    public void ChangeAnimatorController(object? controller)
    {
        if (_mAnimator.Exists())
        {
            SwapController(_mAnimator, controller as AnimationController);
        }
    }

    public void OnAnimatorParamValueChange(int type) => animatorStateInfo.OnAnimatorParamValueChange(_mAnimator, type);

    /// <summary>The controller arrives some frames after the model, so what the character is doing carries over.</summary>
    private void SwapController(Animator animator, AnimationController? controller)
    {
        int[] parameters = [ParamHash_Action, ParamHash_Speed, ParamHash_IdleType];
        var (values, state) = (animator.IsBound ? Array.ConvertAll(parameters, animator.FloatOf) : [], animator.State);
        var changes = animator.Controller != controller;
        animator.Controller = controller;
        if (!animator.IsBound)
        {
            animator.Rebind();
        }

        if (changes)
        {
            animator.CrossFade(state.Name, 0);
        }

        foreach (var (parameter, value) in parameters.Zip(values))
        {
            animator.SetFloat(parameter, value);
        }

        UpdateBindAnimator();
    }

    private void OnStateMove(Animator source, StateInfo stateInfo, int layerIndex)
    {
        if (!_mAnimator.Exists())
        {
            EngineLog.Error("状态机Behaviours绑定错乱");
        }
        else if (CheckCanAnimatorMoveFunc?.Invoke(source.Travel) == true && source.Travel != Vector3.Zero)
        {
            UpdateAnimatorMoveAction?.Invoke(source.Travel, 1);
        }
    }

    private void RaiseForMainCharacter(eGameEventTypes type)
    {
        if (IsMainCharacter)
        {
            GameEvents.TriggerCheckEvent(type);
        }
    }

    /// <summary>The owner may answer by setting the speed, which would report the same change again without end.</summary>
    private void OnAnimatorStateAutoChange(eAnimatorState previous, eAnimatorState entered)
    {
        if (isReportingState || previous == entered || !autoEnterOwnerStateDict.TryGetValue(entered, out var stateName))
        {
            return;
        }

        isReportingState = true;
        try
        {
            StateAutoChangeCallBack?.Invoke(stateName);
        }
        finally
        {
            isReportingState = false;
        }
    }
}
