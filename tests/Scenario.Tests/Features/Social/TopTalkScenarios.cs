namespace Lanternfall.Scenario.Tests;

public sealed class TopTalkScenarios
{
    [Fact]
    public void The_transfer_talk_starts_a_line_a_second_in_two_alternating_slots()
    {
        // A hero of the transfer's level, with his rows of apps full.
        using var game = TestGame.EnterWorld((_, me) => me.Level = 40, veteran: true);
        var main = game.Pad("MainPad");
        game.RunFor(4);
        Game.EventSystem.Run("PlayTransferCareerTalk");
        Assert.True(main.IsShown("TopTalk"));

        // The first line is the player's own, the second the elder's, each in its own slot and height.
        game.RunUntil(() => main.Text("topTalkItem0/msg") == "Elder, I am ready to walk a greater path.");
        var first = main.Find<Panel>("topTalkItem0");
        Assert.Equal(1, first.Controller("RotateC")!.Index);
        game.RunUntil(() =>
            main.Text("topTalkItem1/msg") == "Strength alone will not carry you. The trial asks for resolve."
        );
        var second = main.Find<Panel>("topTalkItem1");
        Assert.Equal(0, second.Controller("RotateC")!.Index);
        game.RunFor(0.9f);
        Assert.Equal(new Vector2(437, 0), first.Position);
        Assert.Equal(new Vector2(437, 90), second.Position);
        game.Screenshot("top-talk");
        game.AtBothSizes(() =>
        {
            var apps = main.Find("mainAppMenuComponent").ShownButtons().ToList();
            foreach (var line in new[] { first, second })
            foreach (var app in apps.Where(app => app.StageBounds.Overlaps(line.StageBounds)))
                Assert.Fail($"{line.Name} at {line.StageBounds} covers {app.Name} at {Display.Width}");
        });

        // Both slots are busy: the third line waits for one to finish.
        game.RunFor(1.1f);
        Assert.Equal("Elder, I am ready to walk a greater path.", main.Text("topTalkItem0/msg"));
        game.RunUntil(() => main.Text("topTalkItem0/msg") == "Then I will face whatever waits.");
        game.RunUntil(() =>
            main.Text("topTalkItem1/msg") == "Go to the old shrine at dusk. Your past self will be waiting."
        );
    }
}
