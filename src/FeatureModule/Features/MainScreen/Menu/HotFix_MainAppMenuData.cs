namespace QKHF;

/// <summary>Shows the icons of the all-server spending rank, the second lottery and the gold shovel while they run.</summary>
public static class HotFix_MainAppMenuData
{
    [Patch(27, typeof(MainAppMenuData), nameof(MainAppMenuData.GetExtraDataShow))]
    public static bool GetExtraDataShow(MainAppMenuData self, Config_menu_authority row) =>
        row.EVENT_TYPE switch
        {
            // The people gifts open from the recharge gift window; the menu beside the bag has no room for them.
            134 => GameDataManager.AcceptPrizeData.PeopleGiftShow(),
            555 => PadDataManager.SevenTargetData.SevenTargetActIsShow(),
            24 => GameDataManager.NewServerData.CanOpenAPP(),
            92 => GameDataManager.NewServerData.CanOpenZeroAndDiscountApp(),
            136 => AnyRunning(HotFixExtraData.APP_TYPE_ALL_COST_RANK),
            139 => AnyRunning(HotFixExtraData.APP_TYPE_LUCK_DRAW_TWO),
            142 => AnyRunning(HotFixExtraData.APP_TYPE_GOLD_SHOVEL),
            _ => true,
        };

    private static bool AnyRunning(int appType) => HotFixGameData.HotFixBackStageAppData.ActIsOpen(appType, -1);
}
