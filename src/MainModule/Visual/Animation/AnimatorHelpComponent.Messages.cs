/*
 * Translates component messages into calls on the animation methods. ProcessEvent lets the bind
 * message through at any time and drops the others while no animator exists. The rest pass through
 * three handlers, for actions, for pace and for bindings, and each ignores ids that it does not
 * list. The type in each Read must agree with what the sender stored.
 */
using Msg = AnimatorComponentMsg;

namespace ComponentSystem;

public partial class AnimatorHelpComponent
{
    public override void ProcessEvent(MsgBase msg)
    {
        // Handled ahead of the existence check because it supplies the animator. A null is stored
        // too, after which other messages are dropped until the next bind.
        if (msg.msgId == Msg.BindAnimator)
        {
            BindAnimator(msg.Read<Animator?>());
        }
        else if (_mAnimator.Exists())
        {
            ProcessAction(msg);
            ProcessPace(msg);
            ProcessBinding(msg);
        }
    }

    private void ProcessAction(MsgBase msg)
    {
        switch (msg.msgId)
        {
            case Msg.PlayBornShow:
                PlayBornShow();
                break;
            case Msg.PlayIdleShow:
                // The plot buff may refuse the ready pose, but the playback rate and "Speed" are
                // still reset below.
                PlayReadyAnim();
                SetAnimatorSpeed(1);
                PlayIdleSpeed();
                break;
            case Msg.PlayFunnyIdle:
                PlayFunnyIdle();
                break;
            case Msg.PlayRunShow:
                PlayReadyAnim();
                // Puts "Speed" at 1 before PlayMoveAnim notifies OnSpeedParamChangeAction;
                // PlayMoveAnim then writes it again together with the idle type.
                SetOnlySpeedParam(AnimatorDefines.AnimatorSpeedRun);
                PlayMoveAnim();
                SetAnimatorSpeed(1);
                break;
            case Msg.PlayDeathShow:
                PlayDeathAnim(msg.Read<int>());
                break;
            case Msg.PlayHittedAnim:
                PlayHittedAnim(msg.Read<eHitActionType>());
                break;
            case Msg.PlayAction:
                // Has to come before the action: its idle refresh may itself request the riding
                // pose, and the later write to "Action" wins.
                PlayIdleSpeed();
                PlayActionById(msg.Read<int>());
                SetAnimatorSpeed(1);
                break;
            case Msg.PlayActionOnly:
                // Leaves "Speed" and the idle type as they are, so a running character keeps its
                // running speed.
                PlayActionById(msg.Read<int>());
                SetAnimatorSpeed(1);
                break;
            case Msg.PlayDizzinessAction:
                PlayDizzinessAction();
                break;
            case Msg.PlayTalk:
                PlayTalk();
                break;
            case Msg.PlayMoveAnim:
                PlayMoveAnim();
                break;
            case Msg.PlayReadyAnim:
                PlayReadyAnim();
                break;
            case Msg.PlayFishingRodAction:
                // Reaches the rod alone and leaves the body's action untouched; the helper passes
                // on just 5001 and -1.
                animControllerHelp?.PlayFishingRodAction(msg.Read<int>());
                break;
            case Msg.PlayFishingAction:
                animControllerHelp?.PlayFishingAction(msg.Read<eFishStep>());
                break;
        }
    }

    private void ProcessPace(MsgBase msg)
    {
        switch (msg.msgId)
        {
            case Msg.SetAnimatorSpeed:
                SetAnimatorSpeed(msg.Read<float>());
                break;
            case Msg.ResetAnimatorSpeed:
                SetAnimatorSpeed(1);
                break;
            case Msg.StopAnimator:
                // Rate 0 freezes the pose, yet parameters can still be written. Messages such as
                // PlayAction and PlayRunShow set the rate back to 1.
                SetAnimatorSpeed(0);
                break;
            case Msg.PlaySpeed:
                // Sets the "Speed" parameter, not the playback rate, and neither refreshes the
                // idle type nor informs the state tracker.
                SetOnlySpeedParam(msg.Read<float>());
                break;
            case Msg.SetReadyStateIdleTypeParam:
                SetReadyStateIdleTypeParam(msg.Read<int>());
                break;
            case Msg.SetReadyStateIdleTypeParamOnly:
                // Does not change whether the idle type follows the owner, so if it does, the next
                // refresh may overwrite this value.
                SetReadyStateIdleTypeParamOnly(msg.Read<int>());
                break;
            case Msg.StartMove:
                StartMove();
                break;
            case Msg.EndMove:
                EndMove();
                break;
            case Msg.EnableAnimator:
                // The null-forgiving mark rests on ProcessEvent having checked that the animator
                // exists; calling this handler from elsewhere needs the same check.
                _mAnimator!.Enabled = msg.Read<bool>();
                break;
            case Msg.ResetAnimator:
                ResetAnimator();
                break;
        }
    }

    private void ProcessBinding(MsgBase msg)
    {
        switch (msg.msgId)
        {
            case Msg.UpdateBindAnimator:
                // Hooks the same animator's behaviours and callbacks again.
                UpdateBindAnimator();
                break;
            case Msg.OverrideAnimator:
                // A null controller is ignored here, whereas ChangeAnimatorController would remove
                // the current one.
                OverrideAnimator(msg.Read<AnimationController?>());
                break;
            case Msg.ChangeHairAnimator:
                // For each of the five part messages, a null animator takes the part out and later
                // writes skip it.
                animControllerHelp?.UpdateHairAnimator(msg.Read<Animator?>());
                break;
            case Msg.ChangeBalloonAnimator:
                animControllerHelp?.UpdateBalloonAnimator(msg.Read<Animator?>());
                break;
            case Msg.ChangeLeftWeaponAnimator:
                animControllerHelp?.UpdateFalseWeaponAnimator(msg.Read<Animator?>());
                break;
            case Msg.ChangeWingAnimator:
                animControllerHelp?.UpdateWingAnimator(msg.Read<Animator?>());
                break;
            case Msg.ChangeFishingRodAnimator:
                animControllerHelp?.UpdateFishingRodAnimator(msg.Read<Animator?>());
                break;
        }
    }
}
