/// <summary>A notice from an animator about one of its states. Controllers have one layer, 0.</summary>
public delegate void StateMachineBehaviourDelegate(Animator animator, StateInfo stateInfo, int layerIndex);

/// <summary>On the showcase state of the character-selection screen: tells when it is over.</summary>
public class AnimatorStateCreatRoleBehavior : StateBehaviour
{
    public Action? AnimatorExit;

    public override void OnLeft(Animator animator, StateInfo state) => AnimatorExit?.Invoke();
}

namespace AnimatorHelp
{
    /// <summary>On every state that the game tracks: reports entering and leaving it.</summary>
    public class AnimatorStateBehavior : StateBehaviour
    {
        /// <summary>The state draws the weapon or puts it away.</summary>
        public bool IsWeaponReady;

        [NotAuthored]
        public AnimatorControllerHelp? stateMachineHelp { get; set; }

        public override void OnEntered(Animator animator, StateInfo state)
        {
            stateMachineHelp?.OnStateEnter(animator, state, 0);
            if (IsWeaponReady)
            {
                stateMachineHelp?.OnStateEnterWeaponReady();
            }
        }

        public override void OnLeft(Animator animator, StateInfo state)
        {
            stateMachineHelp?.OnStateExit(animator, state, 0);
            if (IsWeaponReady)
            {
                stateMachineHelp?.OnStateExitWeaponReady();
            }
        }
    }

    /// <summary>On a tracked state whose clip carries the character along.</summary>
    public class MoveAnimatorStateBehavior : AnimatorStateBehavior
    {
        public override void OnMoved(Animator animator, StateInfo state) =>
            stateMachineHelp?.OnStateMove(animator, state, 0);
    }
}
