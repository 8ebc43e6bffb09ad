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

    [Fact]
    public void The_bottom_bar_comes_back_however_the_emotions_close()
    {
        using var game = TestGame.EnterWorld();
        var main = game.Pad("MainPad");

        // Opened on the main screen, the emotions hide the bar; a click beside them closes them.
        main.Click("centerDown/brow");
        game.RunUntil(() => game.IsShowing("NewEmojiPad"));
        Assert.False(main.IsShown("centerDown/brow"));
        game.ClickAt(new Vector2(100, 680));
        game.RunUntil(() => !game.IsShowing("NewEmojiPad"));
        Assert.True(main.IsShown("centerDown/brow"));

        // Opened from the chat, which shows the main screen again as it closes.
        game.Open("TalkingPad").Click("HeadEmojiBtn");
        game.RunUntil(() => game.IsShowing("NewEmojiPad") && !game.IsShowing("TalkingPad"));
        game.Pad("NewEmojiPad").Click("CloseButtonTwo");
        game.RunUntil(() => !game.IsShowing("NewEmojiPad"));
        Assert.True(main.IsShown("centerDown/brow"));
    }
}
