namespace QKHF;

// The links to the new-server and weekend events.
public static partial class URLTrigger
{
    private const int AnyActivity = -1;
    private const int PopularityActivity = 1;

    /// <summary>False, after saying so, when a new-server activity is over.</summary>
    private static bool IsNewServerOpen(int activity, bool isAnyOpen)
    {
        var isOpen = activity == AnyActivity ? isAnyOpen : GameDataManager.NewServerData.GetActivityIsOpen(activity);
        if (!isOpen)
            Tip("NewServerPad", activity == PopularityActivity ? "alreadyBuyAllGift" : "CantOpen");
        return isOpen;
    }

    [PadLink("NewServerPad")]
    private static void OpenNewServerPad(Link link)
    {
        var activity = link.Try(2, absent: AnyActivity);
        if (!IsNewServerOpen(activity, GameDataManager.NewServerData.CanOpenAPP()))
            return;

        Show(
            "NewServerPad",
            pad =>
            {
                if (Pick(activity, "TabPad_RookiePad", "TabPad_PopularityPad", "TabPad_VolunteerPad") is { } tab)
                    pad.Frame?.SetCurTabPad(tab);

                if (link.Try(3, absent: -1) is not -1 and var type && pad is NewServerPad newServer)
                    newServer.OpenAppointTog(type);
            }
        );
    }

    [PadLink("ZeroYuanPurchasePad")]
    private static void OpenZeroYuanPurchasePad(Link link)
    {
        if (
            IsNewServerOpen(link.Try(2, absent: AnyActivity), GameDataManager.NewServerData.CanOpenZeroAndDiscountApp())
        )
            Show("ZeroYuanPurchasePad", _ => GameDataManager.NewServerData.IsAppIconRed = false);
    }

    /// <summary>Opens on the first tab, or on the first of the type that the link names.</summary>
    [PadLink("WeekendGiftPad")]
    private static void OpenWeekendGiftPad(Link link) =>
        Show(
            "WeekendGiftPad",
            pad =>
            {
                if (link.Try(2, absent: -1) is var type and >= 0 && pad is WeekendGiftPad weekend)
                    weekend.SetSelectTog((BackStageAppType)type);
            }
        );

    [PadLink("ServerLotteryPad")]
    private static void OpenServerLotteryPad(Link link)
    {
        var lottery = PadDataManager.ServerLotteryData;
        var tag = link.Try(2);
        if (!lottery.ActIsOpen(0) && !lottery.ActIsOpen(1))
            Tip("ServerLotteryPad", "CantOpen");
        else if (tag < 1 && lottery.ActIsOpen(0))
            Show("ServerLotteryPad");
        else if (tag >= 1 && lottery.ActIsOpen(1))
            Show<ServerLotteryPad>(pad => pad.SetCurTag(tag));
        else
            Tip("NewServerPad", "CantOpen");
    }
}
