using System.Globalization;
using static Lanternfall.Harness.SampleIds;

namespace Lanternfall.Scenario.Tests;

public sealed class AssistanceScenarios
{
    private static XiezhuData Help => GameDataManager.xieZhuData;

    private static BasePlayerMsg Caller(long id, string name) =>
        new()
        {
            PlayerID = id,
            Name = name,
            Level = 24,
            Career = 3,
            Combat = 8800,
        };

    [Fact]
    public void Answering_a_call_takes_the_player_to_the_boss_and_the_tip_stops_the_help()
    {
        using var game = TestGame.EnterWorld();
        using var peer = game.Join("Bryn");
        var bryn = Caller(peer.Player.Id, "Bryn");
        game.Sandbox.Push(
            new S_GET_HELP_INFO
            {
                HelpInfoMsg =
                {
                    new HelpInfoMsg { MonsterID = Toadstool, BasePlayerMsg = Caller(76, "Isolde") },
                    new HelpInfoMsg { MonsterID = Toadstool, BasePlayerMsg = bryn },
                },
            }
        );
        var pad = game.Open("XiezhuPad").WaitFor("Join a guild").WaitFor("Guild calls");
        game.Screenshot("assistance-pad");
        // A player without a guild is offered the guild list.
        pad.Click("addClan");
        game.Pad("ClanCreatPad").WaitFor("Lantern Wardens");
        Assert.False(game.IsShowing("XiezhuPad"));
        Assert.Equal(2, Help.AllBossXiezhu.Count);
        GUIManager.Instance.ClosePad("ClanCreatPad");

        CServicesBattle.SendHelpPlayer(bryn.PlayerID, 1, Toadstool);
        game.Screen.WaitFor("You set out to help Bryn.");
        Assert.Equal((bryn.PlayerID, Toadstool), (Help.targetPlayerInfo?.PlayerID ?? 0, Help.targetBossId));
        Assert.True(PadDataManager.characterInfo.isHelper);
        var tip = game.Pad("MainPad").WaitFor("Go to the boss");
        game.Screenshot("assistance-tip");

        tip.Click("HelpInBossTip/CloseBtn");
        game.Pad("ToolPad").WaitFor("Stop helping Bryn?").Click("ToolDialogTip/sureBtn");
        game.Screen.WaitFor("You have stopped helping against the boss.");
        Assert.False(tip.IsShown("HelpInBossTip"));
        var stop = game.Sandbox.Requests.OfType<C_HELP_PLAYER>().Last();
        Assert.Equal((0L, 2, 0), (stop.TargetPlayerID, stop.State, stop.BossID));
        Assert.Null(Help.targetPlayerInfo);
        Assert.False(PadDataManager.characterInfo.isHelper);
    }

    [Fact]
    public void A_thanks_letter_lists_the_helpers_and_sends_the_chosen_words()
    {
        using var game = TestGame.EnterWorld();
        game.Sandbox.Push(
            new S_GET_HELP_MAIL_INFO
            {
                MonsterID = Toadstool,
                BasePlayerMsg = { Caller(76, "Isolde"), Caller(77, "Bryn"), Caller(78, "Corwin") },
            }
        );

        var letter = game.Pad("ThanksLetterPad").WaitFor("Grumpy Toadstool").WaitFor("Corwin");
        Assert.Equal(3, letter.Find<ListView>("ThingList").Count);
        game.Screenshot("thanks-letter");
        letter.Find<ComboBox>("ThanksBox").SelectedIndex = 1;
        letter.Click("ThankBtn");
        game.RunUntil(() => game.Sandbox.Requests.OfType<C_USE_HELP_MAIL>().Any());
        Assert.Equal(1546, game.Sandbox.Requests.OfType<C_USE_HELP_MAIL>().Single().ContentID);
        game.RunUntil(() => !game.IsShowing("ThanksLetterPad"));
    }

    [Theory]
    [InlineData("2026-12-28 04:30", "2026-12-28 06:00", false)]
    [InlineData("2026-12-28 05:30", "2026-12-28 23:00", true)]
    [InlineData("2026-12-28 05:30", "2026-12-29 04:59", true)]
    [InlineData("2026-12-28 05:30", "2026-12-29 05:00", false)]
    public void The_assistance_day_starts_at_five(string first, string now, bool sameDay)
    {
        long Seconds(string time) =>
            (long)TimerManager.ConvertDateTimeInt(DateTime.Parse(time, CultureInfo.InvariantCulture));
        Assert.Equal(sameDay, XiezhuData.IsSameAssistDay(Seconds(first), Seconds(now)));
    }
}
