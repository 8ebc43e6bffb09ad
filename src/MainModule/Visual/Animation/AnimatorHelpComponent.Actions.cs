/*
 * Turns requests for actions into values of the "Action" parameter, all of them written through
 * SetActionParam. The routes there differ in what can stop them: PlayActionById asks the owner's
 * condition, PlayUnlessForbidden yields to the plot buff, and the other methods write directly.
 * Without a bound helper a request is lost, not kept for later.
 */
using static AnimatorDefines;

namespace ComponentSystem;

public partial class AnimatorHelpComponent
{
    private const int DeathOnTheSpot = 1;

    /// <summary>
    /// An unset callback counts as not forbidden.
    /// </summary>
    private bool IsPlotForbidden => GetPlotBuffState?.Invoke() == true;

    public void SetActionParam(int value) => animControllerHelp?.SetAction(value);

    public void PlayActionById(int ActionID)
    {
        // Only an explicit false blocks the action; with no condition set the result is null and
        // the action plays.
        if (CheckPlayAcitionIDConditionFunc?.Invoke() != false)
        {
            SetActionParam(ActionID);
        }
    }

    public void PlayReadyAnim() => PlayUnlessForbidden(AnimatorActionID_Ready);

    public void PlayFunnyIdle() => PlayUnlessForbidden(AnimatorActionID_FunnyIdle);

    public void PlayHittedAnim(eHitActionType type)
    {
        // Other hit types must be turned away here, since the choice below would treat them as a
        // local hit.
        if (type is eHitActionType.Local or eHitActionType.HitAir)
        {
            PlayUnlessForbidden(type == eHitActionType.HitAir ? AnimatorActionID_HitAir : AnimatorActionID_HitLocal);
        }
    }

    public void PlayDeathAnim(int type)
    {
        // Other death types leave the current action alone. The plot buff is not asked, so it
        // cannot hold back a death.
        if (type == DeathOnTheSpot)
        {
            SetActionParam(AnimatorActionID_DeadLocal);
        }
    }

    public void PlayBornShow() => SetActionParam(AnimatorActionID_Born);

    public void PlayDizzinessAction() => SetActionParam(AnimatorActionID_Dizziness);

    public void PlayTalk() => SetActionParam(AnimatorActionID_Talk);

    public void PlayDeathIdle() => SetActionParam(AnimatroActionID_Deathidle);

    public void PlayKanShu() => SetActionParam(AnimatorActionID_Kanshu);

    public void PlayBaozhongwu() => SetActionParam(AnimatorActionID_Baozhongwu);

    public void PlayCaiji() => SetActionParam(AnimatroActionID_Caiji);

    public void PlayFeed() => SetActionParam(AnimatroActionID_Feed);

    public void PlayEat() => SetActionParam(AnimatroActionID_Eat);

    public void PlayDasaoweisheng() => SetActionParam(AnimatorActionID_Dasaoweisheng);

    public void PlayStartFish() => SetActionParam(AnimatorActionID_FishingSit);

    public void PlayStartFishPaoGan() => SetActionParam(AnimatorActionID_FishingPaoGan);

    public void PlayStartFishLagan() => SetActionParam(AnimatorActionID_FishingLaGan);

    public void PlayFishSuccess() => SetActionParam(AnimatorActionID_FishingWing);

    public void PlayFishFail() => SetActionParam(AnimatroActionID_FishingLose);

    public void PlayFishWhole() => SetActionParam(AnimatroActionID_FishingWhole);

    /// <summary>Stands the character up at once, unless it is in the saddle.</summary>
    public void ResetAnimator()
    {
        // With no GeneralControllerEntity as parent the comparison is true, and the ready pose is
        // requested. A mounted character keeps its riding action and only has its speed set to 0.
        if (Entity?.MountState != eMountState.Mount)
        {
            PlayActionById(AnimatorActionID_Ready);
        }

        SetOnlySpeedParam(AnimatorSpeedIdle);
        // Comes last, so that this zero-length step works on the action and speed just written.
        UpdateAnimatorFrame(0);
    }

    public void UpdateAnimatorFrame(float fram) => animControllerHelp?.UpdateAnimatorFrame(fram);

    private void PlayUnlessForbidden(int action)
    {
        if (!IsPlotForbidden)
        {
            SetActionParam(action);
        }
    }
}
