/*
 * Tries the ScreenFaults checks on strings and small widget trees made for the purpose, so that a
 * failure points at the checks and not at a pad of the game. IsRawKey needs only a string, while
 * ForeignWords and Of are given a root panel that the test has put on the current stage. Those
 * tests open a UI engine before they touch Stage.Current and take the panel off again at the end.
 */
namespace Lanternfall.Scenario.Tests;

/// <summary>The checks that the pads go through, on widgets made for them.</summary>
public sealed class ScreenFaultTests
{
    [Theory]
    [InlineData("NoHerbs", true)]
    [InlineData("appname_501", true)]
    [InlineData("Entering in {time}s", true)]
    [InlineData("Level {0}", true)]
    [InlineData("Rowan", false)]
    [InlineData("PvP", false)]
    [InlineData("Lv.40 Gloomfang", false)]
    [InlineData("7M/2,000", false)]
    [InlineData("Ends in 6d 16:59:51", false)]
    [InlineData("App v{app=2}", true)] // a default shows in place of its placeholder, never the placeholder itself
    [InlineData("Reconnecting… 1/5", false)]
    public void A_text_reads_as_a_key_when_it_joins_words_without_spaces_or_leaves_a_hole(string text, bool isKey) =>
        Assert.Equal(isKey, ScreenFaults.IsRawKey(text));

    /// <summary>
    /// The ideographic comma, the full-width colon and the full-width yen sign each count as
    /// foreign on their own, in otherwise plain text. The last row holds the marks that must pass:
    /// an en dash, an ellipsis and a star.
    /// </summary>
    [Theory]
    [InlineData("Opens on Sun、Sat", true)]
    [InlineData("Health：300", true)]
    [InlineData("￥6", true)]
    [InlineData("当前储存值", true)]
    [InlineData("Opens on Sun, Sat, 19:00–22:00. Reconnecting… ★", false)]
    public void A_text_in_another_script_is_named(string text, bool foreign)
    {
        using var engine = TestEngine.WithUi();
        var root = new Panel { Name = "pad" };
        Stage.Current.AddChild(root);
        root.AddChild(new TextWidget { Name = "line", Text = text });

        Assert.Equal(foreign ? 1 : 0, ScreenFaults.ForeignWords(root).Count);
        root.RemoveFromParent();
    }

    [Fact]
    public void A_widget_past_the_edge_is_named_and_what_a_clip_cuts_is_not()
    {
        using var engine = TestEngine.WithUi();
        var root = new Panel { Name = "pad" };
        Stage.Current.AddChild(root);
        // The child at 5000 lies wholly outside this 100 by 100 panel. Clips is what keeps it from
        // being named as past the edge.
        var clip = new Panel
        {
            Name = "clip",
            Clips = true,
            Size = new(100, 100),
        };
        root.AddChild(clip);
        clip.AddChild(
            new TextWidget
            {
                Name = "cut",
                Text = "Far below",
                Position = new(0, 5000),
            }
        );
        root.AddChild(
            new TextWidget
            {
                Name = "inside",
                Text = "Here",
                Position = new(10, 10),
            }
        );
        // It starts 5 units short of the stage's right edge, so any wider text runs over it.
        root.AddChild(
            new TextWidget
            {
                Name = "past",
                Text = "There",
                Position = new(Stage.Current.Size.X - 5, 10),
            }
        );
        root.AddChild(
            new TextWidget
            {
                Name = "key",
                Text = "NoHerbs",
                Position = new(10, 40),
            }
        );

        var faults = ScreenFaults.Of(root);

        // Exactly two faults are allowed, in this order, so "cut" and "inside" must give none.
        Assert.Collection(
            faults,
            fault => Assert.StartsWith("'pad/past' (TextWidget) at", fault),
            fault => Assert.Equal("'pad/key' (TextWidget) reads \"NoHerbs\"", fault)
        );
        root.RemoveFromParent();
    }

    [Fact]
    public void A_bar_whose_count_stands_taller_than_the_bar_is_named()
    {
        using var engine = TestEngine.WithUi();
        var root = new Panel { Name = "pad" };
        Stage.Current.AddChild(root);
        // The tops stand at four times the height, 32 and 88, so the two bars do not overlap.
        foreach (var (name, height) in new[] { ("thin", 8f), ("thick", 22f) })
        {
            var bar = new ProgressBar
            {
                Name = name,
                Size = new(90, height),
                Position = new(10, height * 4),
            };
            bar.AddChild(new TextWidget { Name = "title", Text = "0/15" });
            root.AddChild(bar);
        }

        // The whole list is compared: the same "0/15" must fit the bar of 22 and overrun the one
        // of 8.
        Assert.Equal(["'pad/thin' (ProgressBar) shows \"0/15\" taller than the bar"], ScreenFaults.Of(root));
        root.RemoveFromParent();
    }
}
