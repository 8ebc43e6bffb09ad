namespace Lanternfall.Scenario.Tests;

public sealed class EmotionScenarios
{
    [Fact]
    public void An_emotion_chosen_on_the_main_screen_shows_to_another_player_once()
    {
        using var game = TestGame.EnterWorld();
        using var bryn = game.Join("Bryn");
        using var maren = game.Join("Maren", player => player.MapId = 102);

        var main = game.Pad("MainPad").Click("brow");
        var pad = game.Pad("NewEmojiPad");
        game.Screenshot("emotions");
        // An emotion that is won elsewhere stays locked.
        Assert.False(pad.Find<Widget>("EmojiList/6").Enabled);

        // The pad goes as the emotion is sent, and the emotion shows over the character till its time is up.
        pad.Click("EmojiList/1");
        game.RunUntil(() => !game.IsShowing("NewEmojiPad"));
        game.RunUntil(() => bryn.Received<S_SEND_BIAOQING>().Exists(shown => shown.Id == 2 && shown.Type == 0));
        game.RunFor(0.5f);
        game.Screenshot("emotion-shown");

        // Once more while it shows sends nothing; after its end it may be sent again.
        main.Click("brow");
        game.Pad("NewEmojiPad").Click("EmojiList/1");
        int Shown() => game.Sandbox.Requests.OfType<C_SEND_BIAOQING>().Count(sent => sent.Type == 0);
        Assert.Equal(1, Shown());
        game.RunUntil(() => bryn.Received<S_SEND_BIAOQING>().Exists(shown => shown.Id == 2 && shown.Type == 1));
        game.RunFor(0.5f);
        if (!game.IsShowing("NewEmojiPad"))
            main.Click("brow");
        game.Pad("NewEmojiPad").Click("EmojiList/1");
        game.RunUntil(() => Shown() == 2);

        // Only those on the same map see it.
        Assert.Empty(maren.Received<S_SEND_BIAOQING>());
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
