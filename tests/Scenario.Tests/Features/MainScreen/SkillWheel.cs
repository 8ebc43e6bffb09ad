namespace Lanternfall.Scenario.Tests;

/// <summary>The wheel of skills at the lower right of the main screen, and the widgets that keep clear of it.</summary>
public static class SkillWheel
{
    public static readonly string[] Buttons =
    [
        "skill_0",
        "skill_1",
        "skill_2",
        "skill_3",
        "skill_4",
        "skill_20",
        "skill_21",
        "skill_22",
        "changeTargetBtn",
        "mountBtn",
        "transformBtn",
    ];

    /// <summary>
    /// At 1280×720 and at 1024×600: the widget shows, whole on the screen, and lies neither on a button of the wheel
    /// nor on any of the others that show.
    /// </summary>
    public static void AssertClearOf(TestEngine game, UiDriver screen, string widget, params string[] others) =>
        game.AtBothSizes(() =>
        {
            Assert.True(screen.IsShown(widget), $"at {Display.Width}: {widget} does not show");
            var bounds = screen.Find(widget).StageBounds;
            Assert.True(bounds.Right <= Stage.Current.Width && bounds.Bottom <= Stage.Current.Height);
            foreach (var name in Buttons.Concat(others).Where(screen.IsShown))
            {
                var other = screen.Find(name).StageBounds;
                Assert.False(bounds.Overlaps(other), $"at {Display.Width}: {widget} {bounds} lies on {name} {other}");
            }
        });
}
