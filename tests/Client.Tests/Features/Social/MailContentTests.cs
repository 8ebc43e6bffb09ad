/*
 * Checks how an arena letter's text takes in the stage given after its && mark, as 3 becomes
 * Silver I.
 */
namespace Lanternfall.Client.Tests.Features.Social;

public sealed class MailContentTests : IDisposable
{
    private const int ArenaStage = 1513;

    private readonly TestEngine engine = TestEngine.WithClient();

    public MailContentTests() => engine.LoadTexts();

    public void Dispose() => engine.Dispose();

    /// <summary>
    /// A blank parameter, a stray brace or a {1} with only one value cannot be filled, so the whole
    /// content comes back, &amp;&amp; part included.
    /// </summary>
    [Theory]
    [InlineData("You reached {0} this season.&&3", "You reached Silver I this season.")]
    [InlineData("You reached {0} this season.&& ", "You reached {0} this season.&& ")]
    [InlineData("No stage here.", "No stage here.")]
    [InlineData("A {stray brace and {0}.&&3", "A {stray brace and {0}.&&3")]
    [InlineData("Only {1} here.&&3", "Only {1} here.&&3")]
    public void An_arena_stage_letter_names_its_stage_and_a_text_it_cannot_fill_shows_as_written(
        string content,
        string shown
    ) => Assert.Equal(shown, QKHF.MailComponent.GetSpeicalContent(ArenaStage, content));
}
