namespace Lanternfall.Scenario.Tests;

/// <summary>The battles window as its links open it.</summary>
public sealed class BattlesWindowScenarios
{
    [Fact]
    public void A_link_opens_the_battles_window_on_the_page_and_the_toggle_it_names()
    {
        using var game = TestGame.EnterWorld((_, player) => player.Level = 35);
        game.CloseLoginOffers();

        // The team battles' page on the toggle the link names, and on its first toggle when the link names none.
        foreach (
            var (link, shown, hidden) in new[]
            {
                ("openui_SinglePvpPad_1_2", "Find a Round", "Choose forms"),
                ("openui_SinglePvpPad_1", "Choose forms", "You have no fixed team yet."),
                ("openui_SinglePvpPad_1_1", "You have no fixed team yet.", "Choose forms"),
            }
        )
        {
            GameHelper.ExecuteUrl($"<a href='{link}'></a>");
            var pad = game.Pad("SinglePvpPad").WaitFor(shown);
            Assert.False(pad.Shows(hidden), link);
            GUIManager.Instance.ClosePad("SinglePvpPad");
            game.RunUntil(() => GUIManager.Instance.GetShowingPad<QKHF.SinglePvpPad>() is null);
        }
    }
}
