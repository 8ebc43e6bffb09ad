/*
 * Checks how slow-motion curves change the pace. The skill slot announces its scale through the
 * SimulateUpdateSkillTimeScale event, which the constructor records in `told`, while the
 * whole-game slot is judged by Clock.TimeScale. A test starts a curve made by Slowing and then
 * calls RunFor, because delays and curve ends need frames to pass.
 */
namespace Lanternfall.Client.Tests.Combat;

public sealed class TimeScaleTests : IDisposable
{
    private readonly TestEngine engine = new();
    private readonly List<(float Scale, int SkillId)> told = [];
    private readonly SkillScaleCurveInstance skillSlot = new();
    private readonly TimeScaleCurveInstance gameSlot = new();

    public TimeScaleTests() =>
        GameEvents.AddGameEvent<float, int>(
            eGameEventTypes.SimulateUpdateSkillTimeScale,
            (scale, skillId) => told.Add((scale, skillId))
        );

    public void Dispose() => engine.Dispose();

    /// <summary>
    /// The curve is flat, so a running slot gives exactly 0.25 whichever moment a frame samples.
    /// </summary>
    private static TimeScaleCurve Slowing(float seconds, float delay = 0, bool simulated = true) =>
        new()
        {
            tAnimCurve = Curve.Constant(0.25f),
            totalTm = seconds,
            delay = delay,
            SimulateSkill = simulated,
        };

    /// <summary>Steps frames as the controller does: timers fire, routines run, then each slot applies its value.</summary>
    private void RunFor(float seconds)
    {
        // Rounding keeps a float quotient that falls just short of a whole number from costing a
        // frame.
        for (var frame = 0; frame < MathF.Round(seconds / TestEngine.FrameSeconds); frame++)
        {
            engine.Step();
            FrameTimerHeap.Tick();
            gameSlot.Update();
            skillSlot.Update();
        }
    }

    [Fact]
    public void The_newest_curve_of_a_slot_wins_and_its_end_tells_the_hero_normal_pace_for_all_skills()
    {
        skillSlot.LastSkillId = 101;
        skillSlot.DelayStartTimeCurve(Slowing(1));
        RunFor(0.2f);
        skillSlot.LastSkillId = 202;
        skillSlot.DelayStartTimeCurve(Slowing(0.5f));
        RunFor(0.2f);

        Assert.True(skillSlot.isCurScale);
        Assert.Equal((0.25f, 202), told[^1]);
        Assert.False(gameSlot.isCurScale);

        // The newer half second is over long before the older second would have been.
        RunFor(0.5f);
        // The newer curve ran from 0.2 s to 0.7 s and the time is now 0.9 s; the older one would
        // have lasted until 1.2 s.
        Assert.False(skillSlot.isCurScale);
        Assert.Equal((1f, 0), told[^1]);
        Assert.Equal(0, skillSlot.LastSkillId);
    }

    [Theory]
    [InlineData(0.9f, true)]
    [InlineData(300, false)]
    public void A_delay_under_a_millisecond_starts_at_once_and_a_stop_before_a_longer_one_keeps_it_from_starting(
        float delay,
        bool startsAtOnce
    )
    {
        skillSlot.LastSkillId = 7;
        skillSlot.DelayStartTimeCurve(Slowing(1, delay));
        // The delay is in milliseconds but RunFor takes seconds: 100 ms pass here, too few for a
        // delay of 300.
        RunFor(0.1f);
        Assert.Equal(startsAtOnce, skillSlot.isCurScale);

        skillSlot.StopTimeScaleCur();
        Assert.Equal((1f, 0), told[^1]);
        // Goes well past the 300 ms mark, so a start that the stop had failed to cancel would
        // show.
        RunFor(0.5f);
        Assert.False(skillSlot.isCurScale);
        if (!startsAtOnce)
            Assert.All(told, change => Assert.Equal((1f, 0), change));
    }

    [Fact]
    public void The_whole_game_slot_only_ever_puts_the_pace_back_to_normal()
    {
        Clock.TimeScale = 0.5f;
        gameSlot.StopTimeScaleCur();
        Assert.Equal(1, Clock.TimeScale);

        gameSlot.DelayStartTimeCurve(Slowing(0.3f, simulated: false));
        RunFor(0.1f);
        // The slot counts as running, yet its 0.25 reaches neither the clock nor the event.
        Assert.True(gameSlot.isCurScale);
        Assert.Equal(1, Clock.TimeScale);
        Assert.Empty(told);

        // Something else slowed the game meanwhile: the curve's end puts it right.
        Clock.TimeScale = 0.5f;
        // With the 0.1 s before, 0.7 s have passed, beyond the curve's 0.3 s.
        RunFor(0.6f);
        Assert.False(gameSlot.isCurScale);
        Assert.Equal(1, Clock.TimeScale);
    }
}
