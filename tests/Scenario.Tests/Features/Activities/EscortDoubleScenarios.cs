using System.Numerics;
using Lanternfall.Sandbox;

namespace Lanternfall.Scenario.Tests;

/// <summary>The guild escort's double-reward window of the evening: both the shown and the given amounts double.</summary>
public sealed class EscortDoubleScenarios
{
    private const int Charter = 120050;

    private static NewClanData Clan => GameDataManager.newClanData;

    /// <summary>
    /// The window of 19:00 to 20:00 still doubles through 20:00:00 and no longer from 20:00:01, for the pad as for the
    /// server that pays the load.
    /// </summary>
    [Fact]
    public void The_double_time_lasts_through_the_last_second_of_its_window_as_the_server_pays_it()
    {
        using var game = TestGame.EnterWorld(configure: options =>
            options with
            {
                StartTime = options.StartTime.AddHours(8).AddSeconds(-20),
            }
        );
        var server = game.Server.Area<ActivePointsArea>();
        var end = (int)TimerManager.ConvertDateTimeInt(APP.Instance.timer.GetServerTime().Date.AddHours(20));

        game.RunUntil(() => APP.Instance.timer.GetServerMilliseconds() >= end * 1000L + 200, seconds: 30);
        Assert.Equal(end, APP.Instance.timer.GetServerSeconds());
        Assert.True(server.IsDoubleTime(68));
        Assert.True(GameDataManager.activitiesData.IsDoubleTime(68));

        game.RunUntil(() => APP.Instance.timer.GetServerSeconds() > end, seconds: 2);
        Assert.False(server.IsDoubleTime(68));
        Assert.False(GameDataManager.activitiesData.IsDoubleTime(68));
    }

    [Theory]
    [InlineData(7.5, true)]
    [InlineData(0, false)]
    public void An_escort_handed_in_during_its_evening_window_gives_double(double hoursAfterNoon, bool doubled)
    {
        using var game = TestGame.EnterWorld(
            (server, player) =>
            {
                player.Level = 25;
                server.Items.Give(player, Charter, 2);
                player.Give(Currency.Gold, 50_000);
            },
            configure: options => options with { StartTime = options.StartTime.AddHours(hoursAfterNoon) }
        );
        Assert.Equal(doubled, GameDataManager.activitiesData.IsDoubleTime(68));
        var pad = GuildFixture.FoundByList(game);

        game.Me.Position = new Vector2(98, 67.5f);
        pad.ClickText("Activities").Click("activeList/0/openActiveBtn").WaitFor("Common load");
        var load = Clan.GuildEscortRewardList[0];
        var (exp, gold) = (load.YabiaoRewardIDTypeOne, load.YabiaoRewardIDTypeTwo);
        var times = doubled ? 2 : 1;
        pad.WaitFor(doubled ? "Double time 100%" : "Double time 0%");
        pad.WaitFor($"Gold {ItemHelper.GetSuitBagItemNum(gold * times)}(+0.0%)");
        if (doubled)
            game.Screenshot("escort-double-time");

        // In the double time the cart sets out at once; otherwise the player is asked first.
        pad.Click("goToBtn");
        if (!doubled)
            game.Pad("ToolPad").WaitFor("Set out with this load on this road?").Click("ToolDialogTip/sureBtn");
        game.RunUntil(() => game.Me.EscortPath == 1);
        if (doubled)
            Assert.False(game.Screen.Shows("Set out with this load on this road?"));
        var before = game.Me.Balance(Currency.Gold);
        var main = game.Pad("MainPad").WaitFor("Waylaid: 0");
        // The menu beside the bag, opened for the guild, folds over the escort's strip until it is closed: the first
        // step of the stick folds it.
        Game.EventSystem.Run("OnMainPad_JoystickMoveStart");
        game.RunFor(0.5f);
        main.Click("3/submitBtn");
        game.RunUntil(() => game.IsShowing("NpcDialoguePad"), seconds: 120);
        game.Pad("NpcDialoguePad").ClickText("Hand in the cart");
        game.RunUntil(() => !Game.CharacterInfo.EscortState);
        var handIn = Assert.Single(game.Sandbox.Sent.OfType<S_FINISH_YABIAO>());
        Assert.Equal((exp * times, gold * times), (handIn.Exp, handIn.Money));
        Assert.Equal(before + gold * times, game.Me.Balance(Currency.Gold));
    }
}
