/*
 * Opens a real purchase box from the bag and sets a short and a long title in it, checking at both
 * screen sizes that the title keeps clear of the close button and stays centred.
 */
using Lanternfall.Sandbox;

namespace Lanternfall.Scenario.Tests;

/// <summary>The titled frame that windows stand in.</summary>
public sealed class WindowFrameScenarios
{
    [Fact]
    public void A_long_title_is_cut_to_the_room_beside_the_close_button_and_a_short_one_stays_whole_in_the_middle()
    {
        // With 118 cells owned, index 119 lies beyond them, so clicking it offers more cells; 118
        // and the 132 left make 250.
        using var game = TestGame.EnterWorld((_, me) => me.BagCells = 118);
        var bag = game.Open("BagPad");
        bag.Find<ListView>("bagList").Scroller!.ScrollToEnd();
        game.RunFor(0.2f);
        bag.Click("bagList/119");
        var box = game.Pad("ToolPad").In("ToolCommodityBuyCom").WaitFor("From 5 a cell (132 left)");
        var title = box.Find<TextWidget>("title");
        var close = box.Find("closeBtn");

        // The frame is the same for every window: a title as long as an exchange for an item of a long name.
        foreach (
            var text in new[]
            {
                "From 5 a cell (132 left)",
                "Exchange for Everburning Crest of the Lantern-Bearers of the Eastern Wilds",
            }
        )
        {
            title.Text = text;
            game.AtBothSizes(() =>
            {
                Rect bounds = title.StageBounds;
                Assert.False(bounds.Overlaps(close.StageBounds), $"\"{text}\" runs into the close button.");
                Assert.True(bounds.X >= box.Root.StageBounds.X, $"\"{text}\" runs out of the window.");
                // The titles have 24 and over 70 characters, so 40 only tells them apart: the long
                // one must be cut, the short one not.
                Assert.Equal(text.Length > 40, title.IsCut);
                float middle = box.Root.StageBounds.X + box.Root.StageBounds.Width / 2;
                Assert.InRange(bounds.X + bounds.Width / 2, middle - 2, middle + 2);
            });
        }

        game.ScreenshotBothSizes("window-frame-long-title");
    }
}
