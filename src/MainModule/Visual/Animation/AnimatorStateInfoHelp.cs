/*
 * Turns the tag of an animator state, together with the animator's speed, into an eAnimatorState
 * and remembers the state before it and the kind of transition between them.
 * RefreshCurAnimstateInfo follows the animator as states are entered and left, while
 * OnAnimatorParamValueChange lets a new speed switch between Idle, Walk and Run at once. Both
 * change state through MoveTo, whose assignment to CurAnimatorState runs the single registered
 * callback. The static methods keep nothing and can be used without an instance.
 */
using static AnimatorDefines;

namespace AnimatorHelp;

public delegate void OnAnimatorStateChangeCallBack(eAnimatorState preState, eAnimatorState enterState);

/// <summary>Works out what a character is doing from its animator's state tags and its speed.</summary>
public class AnimatorStateInfoHelp
{
    public const int Entered = 1;
    public const int Exited = 2;

    /// <summary>
    /// Must equal the number of groups that GroupOf gives out, 0 to 4, since GetTransition uses it
    /// as the length of a row.
    /// </summary>
    private const int GroupCount = 5;

    /// <summary>
    /// The two ready tags are missing because they depend on speed and are handled in
    /// GetAnimatorState. A tag found in neither place yields the enum's zero value.
    /// </summary>
    private static readonly Dictionary<int, eAnimatorState> StatesByTag = new()
    {
        [TagHash_attack] = eAnimatorState.Attack,
        [TagHash_dead] = eAnimatorState.Dead,
        [TagHash_hit] = eAnimatorState.Hit,
        [TagHash_funnyidle] = eAnimatorState.FunnyIdle,
        [TagHash_born] = eAnimatorState.Born,
        [TagHash_fish] = eAnimatorState.Fish,
        [TagHash_talk] = eAnimatorState.Talk,
        [TagHash_paxing] = eAnimatorState.Paxing,
        [TagHash_zhuangsi] = eAnimatorState.Zhuangsi,
    };

    private eAnimatorState _curAnimatorState;
    private OnAnimatorStateChangeCallBack? OnAnimatorStateChange;

    public eAnimatorState PreAnimatorState { get; set; }

    /// <summary>A change is reported before it is stored.</summary>
    public eAnimatorState CurAnimatorState
    {
        get => _curAnimatorState;
        set
        {
            if (value != _curAnimatorState)
            {
                // MoveTo has already written PreAnimatorState, so during the callback both
                // properties still read the old state.
                OnAnimatorStateChange?.Invoke(_curAnimatorState, value);
            }

            _curAnimatorState = value;
        }
    }

    public eAnimTransitionState CurAnimatorTransitionState { get; set; }

    /// <summary>
    /// The arms are tried in order and the limits are inclusive. A speed above the walk limit but
    /// below the run limit falls through to None.
    /// </summary>
    public static eReadyType GetReadyType(Animator animator) =>
        animator.FloatOf(ParamHash_Speed) switch
        {
            <= AnimatorSpeedIdle => eReadyType.Idle,
            <= AnimatorSpeedWalk => eReadyType.Walk,
            >= AnimatorSpeedRun => eReadyType.Run,
            _ => eReadyType.None,
        };

    public static eAnimatorState GetAnimatorState(Animator animator, int tagHash) =>
        tagHash == TagHash_ready || tagHash == TagHash_mountready
            ? ReadyStateOf(animator)
            : StatesByTag.GetValueOrDefault(tagHash);

    /// <summary>
    /// Transitions are numbered row by row, the origin choosing the row. FunnyIdle (1) to Attack
    /// (2) is 1 * 5 + 2, so 7 places after ReadyToReady; the enum's order must match. Born has no
    /// group and therefore needs the second arm.
    /// </summary>
    public static eAnimTransitionState GetTransition(eAnimatorState pre, eAnimatorState next) =>
        (GroupOf(pre), GroupOf(next)) switch
        {
            ({ } from, { } to) => eAnimTransitionState.ReadyToReady + from * GroupCount + to,
            (_, 0) when pre == eAnimatorState.Born => eAnimTransitionState.BornToReady,
            _ => eAnimTransitionState.None,
        };

    public void Clear()
    {
        // Writes the field instead of the property, so resetting does not run the callback.
        PreAnimatorState = _curAnimatorState = eAnimatorState.None;
        CurAnimatorTransitionState = eAnimTransitionState.None;
        OnAnimatorStateChange = null;
    }

    public void SetStateChangeCallBack(OnAnimatorStateChangeCallBack? stateChange) =>
        OnAnimatorStateChange = stateChange;

    public void RefreshCurAnimstateInfo(Animator animator, StateInfo stateInfo, int layerIndex, int refreshType)
    {
        var state = GetAnimatorState(animator, stateInfo.TagId);
        if (refreshType == Exited)
        {
            // CurAnimatorState keeps its value on leaving, and the callback is not run.
            PreAnimatorState = state;
            CurAnimatorTransitionState = eAnimTransitionState.None;
        }
        else if (refreshType == Entered)
        {
            // Read before MoveTo, because the callback run there could start or end a fade.
            var fading = animator.IsFading;
            MoveTo(state);
            CurAnimatorTransitionState = fading ? GetTransition(PreAnimatorState, state) : eAnimTransitionState.None;
        }
    }

    /// <summary>Follows a change of speed at once, without waiting for the animator.</summary>
    public void OnAnimatorParamValueChange(Animator? animator, int refreshType)
    {
        // Speed only matters while the character is idle, walking or running, so an attack or a
        // death is not cut short. A speed that gives None leaves the state alone.
        if (
            refreshType == Entered
            && animator is { IsRunning: true }
            && GroupOf(CurAnimatorState) == 0
            && ReadyStateOf(animator) is not eAnimatorState.None and var state
        )
        {
            MoveTo(state);
        }
    }

    public void DebugCurStateInfo()
    {
        EngineLog.Error("PreAnimatorState == " + PreAnimatorState);
        EngineLog.Error("CurAnimatorState == " + CurAnimatorState);
        EngineLog.Error("CurAnimatorTransitionState == " + CurAnimatorTransitionState);
    }

    /// <summary>The two enums number None, Idle, Walk and Run alike.</summary>
    private static eAnimatorState ReadyStateOf(Animator animator) => (eAnimatorState)GetReadyType(animator);

    /// <summary>A state's place among the origins and destinations of <see cref="eAnimTransitionState"/>.</summary>
    private static int? GroupOf(eAnimatorState state) =>
        state switch
        {
            eAnimatorState.Idle or eAnimatorState.Walk or eAnimatorState.Run => 0,
            eAnimatorState.FunnyIdle => 1,
            eAnimatorState.Attack => 2,
            eAnimatorState.Hit => 3,
            eAnimatorState.Dead => 4,
            _ => null,
        };

    /// <summary>
    /// Moving to the state already held still overwrites PreAnimatorState: after Attack, Idle, Idle
    /// it reads Idle, and the second Idle runs no callback.
    /// </summary>
    private void MoveTo(eAnimatorState state)
    {
        PreAnimatorState = CurAnimatorState;
        CurAnimatorState = state;
    }
}
