namespace Lanternfall.Scenario.Tests;

public sealed class EmotionScenarios
{
    [Fact]
    public void An_emotion_chosen_on_the_main_screen_shows_to_another_player_once()
    {
        using var game = TestGame.EnterWorld();
        using var bryn = game.Join("Bryn");

        game.Pad("MainPad").Click("brow");
        var pad = game.Pad("NewEmojiPad");
        pad.Click("EmojiList/1").Click("EmojiList/1");
        game.RunUntil(() => bryn.Received<S_SEND_BIAOQING>().Exists(shown => shown.Id == 2 && shown.Type == 0));
        game.Screenshot("emotions");
        Assert.Single(game.Sandbox.Requests.OfType<C_SEND_BIAOQING>(), sent => sent.Type == 0);

        // An emotion that is won elsewhere stays locked.
        Assert.False(pad.Find<Widget>("EmojiList/6").Enabled);
    }
}
