namespace Lanternfall.Scenario.Tests;

/// <summary>The system channel's reminders near the end of the all-server recharge ranking.</summary>
public sealed class RankingReminderScenarios
{
    private const int RechargeRanking = 29;

    [Fact]
    public void The_twenty_minutes_call_comes_at_the_check_that_first_finds_twenty_minutes_or_less_left()
    {
        using var game = TestGame.EnterWorld();
        var apps = PadDataManager.BackStageAppData;
        var ranking = apps.AllAppMsg.First(app => apps.IsSameTypeAct(app, RechargeRanking));
        var told = EventSpy.On<ChatType, string>("TalkPad_SendOneSelfMsg");
        var lastCall = GameHelper.GetLanText("CrossRichPad", "Message3");

        // The reminders are checked once a minute: twenty minutes and a half left, then nineteen and a half.
        CheckAt(ranking, 1230, 1170, 1110);

        Assert.Equal(3, told.Count(line => line.Item2 == GameHelper.GetLanText("CrossRichPad", "Message2")));
        Assert.Single(told, line => line.Item1 == ChatType.System && line.Item2 == lastCall);

        // On a clock of whole seconds a minute's checks may lie 61 seconds apart, from one second over the twenty
        // minutes to one under nineteen: the call still comes, once.
        told.Clear();
        CheckAt(ranking, 1201, 1140, 1080);
        Assert.Single(told, line => line.Item1 == ChatType.System && line.Item2 == lastCall);
    }

    private static void CheckAt(AppTimesMsg ranking, params int[] secondsLeft)
    {
        foreach (var left in secondsLeft)
        {
            ranking.AppShowEnd = (APP.Instance.timer.GetServerSeconds() + left) * 1000L;
            QKHF.TalkSystem.cacheTime2 = -1000;
            QKHF.TalkSystem.OnUpdate();
        }
    }
}
