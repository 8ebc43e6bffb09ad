/*
 * Drives the animation component of a remote player through messages and direct calls, then reads
 * the animator's state, its parameters and the component's own tracked state. The constructor
 * builds the player and clears what its setup has reported, so each test starts with an empty list
 * of the owner's notices. Functions such as GetMountIDOrIdleTypeFunc stand for what the owner
 * would answer, and a test sets them to put the player on a mount or under a buff. A message that
 * has to reach the animator's state is followed by a step or a run of the engine.
 */
using AnimatorHelp;
using static AnimatorDefines;

namespace Lanternfall.Client.Tests.Visual;

public sealed class AnimatorHelpTests : Wardrobe
{
    private readonly List<string> reached = [];
    private readonly GeneralControllerEntity player;
    private readonly AnimatorHelpComponent help;

    public AnimatorHelpTests()
    {
        player = Passerby(new RemotePlayerAttributeInfo(), reached.Add);
        help = player.GetComponent<AnimatorHelpComponent>()!;
        // The setup itself may report states. One step lets it do so, and clearing the list then
        // keeps those reports out of the tests.
        Engine.Step();
        reached.Clear();
    }

    private StateInfo State => help._mAnimator!.State;

    [Fact]
    public void An_attack_can_be_repeated_and_ends_by_telling_the_owner_to_idle()
    {
        player.SendMsg(AnimatorComponentMsg.PlayAction, 1);
        Engine.RunFor(0.4f);
        player.SendMsg(AnimatorComponentMsg.PlayAction, 1);
        Engine.RunFor(0.4f);
        // The second attack was asked for at 0.4 seconds and is still running at 0.8, without an
        // "idle" in between. By 1.2 seconds it has ended and told the owner once.
        Assert.True(help.IsInAttacking);
        Assert.Empty(reached);

        Engine.RunFor(0.4f);
        Assert.Equal(["idle"], reached);
        Assert.Equal(eAnimTransitionState.AttackToReady, help.animatorStateInfo.CurAnimatorTransitionState);
    }

    /// <summary>
    /// 1 is the run and 0.5 the walk; a speed that is neither, such as 0.7, counts as idle. The
    /// engine is not stepped, so the state has to change within the call.
    /// </summary>
    [Theory]
    [InlineData(1f, eAnimatorState.Run)]
    [InlineData(0.5f, eAnimatorState.Walk)]
    [InlineData(0.7f, eAnimatorState.Idle)]
    public void The_tracked_state_follows_the_speed_at_once(float speed, eAnimatorState expected)
    {
        help.SetSpeedParam(speed);
        Assert.Equal(expected, help.animatorStateInfo.CurAnimatorState);
    }

    [Fact]
    public void A_plot_buff_forbids_flinching_and_a_rider_keeps_the_saddle()
    {
        // While the plot buff holds, the request for a hit animation is refused.
        help.GetPlotBuffState = () => true;
        player.SendMsg(AnimatorComponentMsg.PlayHittedAnim, eHitActionType.Local);
        Engine.Step();
        Assert.False(help.IsInUnderAttack);

        (help.GetPlotBuffState, help.GetMountIDOrIdleTypeFunc) = (null, () => 200);
        player.SendMsg(AnimatorComponentMsg.PlayRunShow);
        Engine.Step();
        // With a mount given, the request to run leads to the mount's own state.
        Assert.Equal(TagHash_mountready, State.TagId);
    }

    [Fact]
    public void A_special_idle_is_held_against_the_owners_stance_until_one_of_the_ordinary_two_is_asked_for()
    {
        help.GetMountIDOrIdleTypeFunc = () => AnimatorIdleTypeBattle;
        help.SetReadyStateIdleTypeParam(3);
        help.SetSpeedParam(AnimatorSpeedRun);
        // The owner's stance is battle, and a change of speed would bring it back if the special
        // idle 3 were not held.
        Assert.Equal(3, help.GetAnimatorIdleTypeParam());

        help.SetReadyStateIdleTypeParam(AnimatorIdleTypeAuto);
        // Asking for the automatic idle lets go of the special one, and the owner's stance applies
        // again.
        Assert.Equal(AnimatorIdleTypeBattle, help.GetAnimatorIdleTypeParam());
        Assert.False(help.isIdleTypeParam);

        // This variant holds the special idle through a change of speed as well.
        help.SetReadyStateIdleTypeParamOnly(3);
        help.SetSpeedParam(AnimatorSpeedIdle);
        Assert.Equal(3, help.GetAnimatorIdleTypeParam());

        help.SetReadyStateIdleTypeParam(AnimatorIdleTypeNormal);
        Assert.True(help.isIdleTypeParam);
        // Asking for the normal idle sets the flag, yet the stance that counts is still the
        // owner's.
        Assert.Equal(AnimatorIdleTypeBattle, help.GetAnimatorIdleTypeParam());

        help.GetIdletypeBuffState = () => true;
        // Under the idle buff a special idle is not taken up: the flag is cleared and the stance
        // stays as it was.
        help.SetReadyStateIdleTypeParam(4);
        Assert.False(help.isIdleTypeParam);
        Assert.Equal(AnimatorIdleTypeBattle, help.GetAnimatorIdleTypeParam());
    }

    [Fact]
    public void Another_player_starts_his_run_at_once_and_is_not_eased_out_of_it()
    {
        help.SetSpeedParam(AnimatorSpeedIdle);
        player.SendMsg(AnimatorComponentMsg.StartMove);
        // No step lies between the message and this line, so the speed has to jump to the run
        // without easing.
        Assert.Equal(AnimatorSpeedRun, help._mAnimator!.FloatOf(ParamHash_Speed));

        player.SendMsg(AnimatorComponentMsg.EndMove);
        Engine.RunFor(0.5f);
        // Half a second after the end of the move the speed is unchanged: the message alone does
        // not slow another player down.
        Assert.Equal(AnimatorSpeedRun, help._mAnimator!.FloatOf(ParamHash_Speed));
    }

    [Fact]
    public void A_controller_that_arrives_late_does_not_raise_the_dead()
    {
        player.SendMsg(AnimatorComponentMsg.PlayDeathShow, 1);
        Engine.Step();
        player.SendMsg(EquipMgrComponentMsg.RefreshAnimator, 3);
        // The new controller is loaded over several frames and replaces the one in which the
        // player died. The two seconds after it give a wrong return to idle time to show.
        Engine.RunUntil(() => help._mAnimator!.Controller!.Name == "ranger");
        Engine.RunFor(2);
        Assert.Equal(TagHash_dead, State.TagId);

        player.SendMsg(AnimatorComponentMsg.PlayIdleShow);
        Engine.Step();
        // This one "idle" comes from the request just made. An earlier one would mean that the new
        // controller had raised the player.
        Assert.Equal(["idle"], reached);
    }

    /// <summary>
    /// Run and walk both count as ready, which gives ReadyToHit and BornToReady. A pair without a
    /// name of its own gives None.
    /// </summary>
    [Theory]
    [InlineData(eAnimatorState.Run, eAnimatorState.Hit, eAnimTransitionState.ReadyToHit)]
    [InlineData(eAnimatorState.Dead, eAnimatorState.Attack, eAnimTransitionState.DeadToFunnyAttack)]
    [InlineData(eAnimatorState.Born, eAnimatorState.Walk, eAnimTransitionState.BornToReady)]
    [InlineData(eAnimatorState.Born, eAnimatorState.Attack, eAnimTransitionState.None)]
    [InlineData(eAnimatorState.Talk, eAnimatorState.Idle, eAnimTransitionState.None)]
    public void Transitions_are_named_by_their_ends(
        eAnimatorState from,
        eAnimatorState to,
        eAnimTransitionState expected
    ) => Assert.Equal(expected, AnimatorStateInfoHelp.GetTransition(from, to));
}
