/*
 * Checks the health bar over an actor: its fill, the shadow that trails a loss, the shield overlay
 * and when the bar shows at all. Bar builds a display without an anchor, and ShownBar adds one and
 * switches it on. No game loop updates these displays, so Drain steps the engine and calls
 * OnUpdate itself.
 */
namespace Lanternfall.Client.Tests.Entities;

public sealed class HealthBarTests : IDisposable
{
    private readonly TestEngine engine = TestEngine.WithUi();

    public void Dispose() => engine.Dispose();

    [Fact]
    public void A_blow_leaves_a_shadow_of_what_was_lost_that_drains_to_the_bar_within_a_second()
    {
        var bar = ShownBar(eObjectType.Monster);
        bar.UpdateHp(1000, 1000, 0);
        Drain(bar, 1);
        Assert.Equal(1, bar.hpShadow.FillAmount);

        bar.UpdateHp(400, 1000, 0);
        Assert.Equal(1, bar.hpShadow.FillAmount, 3);
        Drain(bar, 0.5f);
        // The shadow falls evenly from 1 to 0.4 over a second, so half a second leaves 1 - 0.6 / 2
        // = 0.7. The next 0.6 seconds pass the end, and it rests on the bar.
        Assert.Equal(0.7, bar.hpShadow.FillAmount, 1);
        Drain(bar, 0.6f);
        Assert.Equal(0.4, bar.hpShadow.FillAmount, 3);
        Assert.True(bar.HpEnable);

        // A shield lengthens the bar beyond the health, and its overlay reaches the end.
        bar.UpdateHp(900, 1000, 200);
        // 900 health and 200 shield exceed the maximum of 1000, so the bar's range grows to 1100.
        Assert.Equal((900, 1100), (bar.OwnerHpBar.Value, bar.OwnerHpBar.Max));
        Assert.True(bar.HpShield.Visible);
        Assert.Equal(1, bar.HpShield.FillAmount, 3);

        bar.UpdateHp(0, 1000, 0);
        Assert.False(bar.HpEnable);
    }

    /// <summary>
    /// HpEnable is set to true in each row, and the check after UpdateHp shows whether it held. The
    /// last row differs from the first only in having no anchor.
    /// </summary>
    [Theory]
    [InlineData(eObjectType.MajorCharacter, eMonsterType.None, true, true)]
    [InlineData(eObjectType.Monster, eMonsterType.Boss, true, false)]
    [InlineData(eObjectType.Monster, eMonsterType.Cream, true, false)]
    [InlineData(eObjectType.MajorCharacter, eMonsterType.None, false, false)]
    public void Only_a_bar_over_an_anchor_shows_and_never_a_bosss(
        eObjectType kind,
        eMonsterType monster,
        bool anchored,
        bool shows
    )
    {
        var bar = Bar(kind, monster);
        bar.Target = anchored ? new SceneObject("name") : null;
        bar.HpEnable = true;
        bar.UpdateHp(500, 1000, 0);
        Assert.Equal(shows, bar.HpEnable);
    }

    /// <summary>
    /// The follower starts disabled and Target stays unset, so a caller that wants the bar visible
    /// must set Target and then HpEnable.
    /// </summary>
    private static HeadTextDisplay Bar(eObjectType kind, eMonsterType monster = eMonsterType.None)
    {
        var widget = HudTextPadViews.HudHpBar.Create().Root;
        var bar = new HeadTextDisplay(
            widget,
            new SceneObject("bar").Add(new UIFollowTarget { widget = widget, Enabled = false })
        );
        bar.SetInfo(kind, monster, AllianceType.None);
        bar.SetHpSprite();
        return bar;
    }

    private static HeadTextDisplay ShownBar(eObjectType kind)
    {
        var bar = Bar(kind);
        bar.Target = new SceneObject("name");
        bar.HpEnable = true;
        return bar;
    }

    private void Drain(HeadTextDisplay bar, float seconds)
    {
        // Rounding keeps a float error from adding a frame: a quotient of 30.001 would otherwise
        // run 31. The engine steps first, so that OnUpdate sees the time of the new frame.
        for (var frame = 0; frame < MathF.Round(seconds / TestEngine.FrameSeconds); frame++)
        {
            engine.Step();
            bar.OnUpdate();
        }
    }
}
