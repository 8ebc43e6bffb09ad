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
        foreach (var secondsLeft in new[] { 1230, 1170, 1110 })
        {
            ranking.AppShowEnd = (APP.Instance.timer.GetServerSeconds() + secondsLeft) * 1000L;
            QKHF.TalkSystem.cacheTime2 = -1000;
            QKHF.TalkSystem.OnUpdate();
        }

        Assert.Equal(3, told.Count(line => line.Item2 == GameHelper.GetLanText("CrossRichPad", "Message2")));
        Assert.Single(told, line => line.Item1 == ChatType.System && line.Item2 == lastCall);
    }
}
