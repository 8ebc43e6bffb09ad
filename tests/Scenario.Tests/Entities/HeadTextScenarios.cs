namespace Lanternfall.Scenario.Tests;

public sealed class HeadTextScenarios
{
    /// <summary>
    /// The village square's NPCs stand close together, some with a title over the name, and some behind the main
    /// screen's buttons at the top right.
    /// </summary>
    [Fact]
    public void Names_in_the_village_square_keep_clear_of_one_another_and_of_the_main_screen()
    {
        using var game = TestGame.EnterWorld();
        game.RunFor(1);
        game.Screenshot("village-names");

        var pad = game.Pad("HeadTextPad");
        Assert.True(pad.Shows("Elder Maudlin") && pad.Shows("Merchant"));
        var shown = QKHF
            .HeadTextPad.Active!.Content.Children.OfType<Panel>()
            .Where(item => item is { TemplateName: "HeadText", IsShownOnStage: true })
            .Select(item => new HeadTextPadViews.HeadText(item).LineList.StageBounds)
            .ToList();
        Assert.InRange(shown.Count, 6, 52);
        for (var i = 0; i < shown.Count; i++)
        {
            for (var j = i + 1; j < shown.Count; j++)
                Assert.False(shown[i].Overlaps(shown[j]), $"{shown[i]} covers {shown[j]}");
            Assert.Null(FirstWidgetUnder(shown[i]));
        }
    }

    /// <summary>What a press somewhere on the rectangle would land on, looked at every few pixels.</summary>
    private static Widget? FirstWidgetUnder(Rect area)
    {
        const float Step = 4;
        for (var y = area.Top; y < area.Bottom; y += Step)
        for (var x = area.Left; x < area.Right; x += Step)
        {
            if (Stage.Current.WidgetAt(new(x, y)) is { } widget)
                return widget;
        }

        return null;
    }
}
