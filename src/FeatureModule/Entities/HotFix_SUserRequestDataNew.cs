/*
 * Two steps of taking in the login data: one resets and reports the second-market profit, the
 * other sends the app request, runs the monopoly check and schedules the lottery event.
 */
namespace QKHF;

/// <summary>The feature module's share of taking in the login data.</summary>
public static class HotFix_SUserRequestDataNew
{
    private const int SecondMarketEarnings = 3;
    private const uint LotteryDelayMilliseconds = 2000;

    [Patch(31, typeof(SUserRequestDataNew), nameof(SUserRequestDataNew.DoAct9))]
    public static void DoAct9(SUserRequestDataNew self)
    {
        // Zeroed first, so a login without entry 3 does not keep the previous figure.
        HotFixGameData.AddData.MyYbProfit = 0;
        if (
            self.Msg.LoginData.PlayerExt.ExtralDataMap.FirstOrDefault(entry => entry.Key == SecondMarketEarnings) is
            { } earnings
        )
            MainGame.EventSystem.Run(EventNames.MarketSystem_SetMyYbProfit, earnings.Value);
    }

    [Patch(79, typeof(SUserRequestDataNew), nameof(SUserRequestDataNew.DoAct16))]
    public static void DoAct16(SUserRequestDataNew self)
    {
        CServicesBackStageApp.SendGetAppMsg(1, 0);
        MainGame.EventSystem.Run(EventNames.MonopolySystem_CheckServerAct);
        // Only the lottery event waits the 2000 ms; the two calls above go out at once.
        TimerHeap.AddTimer(
            LotteryDelayMilliseconds,
            0,
            () => MainGame.EventSystem.Run(EventNames.ServerLotterySystem_SendServerOpenMsg)
        );
    }
}
