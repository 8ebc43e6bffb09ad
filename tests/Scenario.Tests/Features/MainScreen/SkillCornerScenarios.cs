namespace Lanternfall.Scenario.Tests;

/// <summary>The lower right of the main screen, where the wheel of skills shares its corner with other buttons.</summary>
public sealed class SkillCornerScenarios
{
    [Fact]
    public void The_ride_button_keeps_clear_of_the_wheel_and_of_the_forms_button_at_both_sizes()
    {
        using var game = TestGame.EnterWorld((_, me) => me.Level = 40);
        var main = game.Pad("MainPad");
        // The form's button and its skills, as while transformed.
        foreach (var shown in new[] { "transformBtn", "skill_transform_group" })
            main.Find(shown).Visible = true;
        Assert.True(main.IsShown("mountBtn"));

        string[] wheel = ["skill_0", "skill_1", "skill_2", "skill_3", "skill_4", "skill_20", "skill_21", "skill_22"];
        string[] column = ["changeTargetBtn", "transformBtn", "experience_bar", "CommonOperateComponent"];
        game.AtBothSizes(() =>
        {
            var ride = main.Find("mountBtn").StageBounds;
            foreach (var name in wheel.Concat(column))
            {
                var other = main.Find(name).StageBounds;
                Assert.False(
                    ride.Overlaps(other),
                    $"at {Display.Width}: the ride button {ride} lies on {name} {other}"
                );
            }

            game.Screenshot($"skill-corner-{Display.Width}");
        });
    }
}
