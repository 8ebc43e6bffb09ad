/*
 * Ties client events to the shop rules, so that a sender needs only an event name. The first three
 * handlers compute no dot themselves: they queue menu ids, and ShoppingSystem.CheckClientRed
 * evaluates such requests. The others restore saved rows, set up the shop data, pass on daily data
 * and sort property changes by key.
 */
namespace QKHF;

// The events through which the rest of the client reaches the shop rules.

[Event(EventNames.ShoppingSystem_CheckShopItems)]
public sealed class ShoppingSystem_CheckShopItems : AEvent
{
    public override void Run() => ShoppingSystem.SendCheckShoppingItemsRed();
}

[Event(EventNames.ShoppingSystem_SendShopStoreRed)]
public sealed class ShoppingSystem_SendRed : AEvent
{
    public override void Run() => ShoppingSystem.SendCheckShopStoreRed();
}

[Event(EventNames.ShoppingSystem_SendCheckVipRed)]
public sealed class ShoppingSystem_SendCheckVipRed : AEvent
{
    public override void Run() => ShoppingSystem.SendCheckVipRed();
}

[Event(EventNames.OnRefreshShopItemRedPointData)]
public sealed class ShoppingSystem_OnRefreshShopItemRedPointData : AEvent<S_PLAYER_PANEL_GUIDE>
{
    public override void Run(S_PLAYER_PANEL_GUIDE msg) => ShoppingSystem.SetAllShopItemsRedPointsData(msg);
}

[Event(EventNames.ShoppingSystem_OnUpdateLvCheckShopItems)]
public sealed class ShoppingSystem_OnUpdateLvCheckShopItems : AEvent
{
    /// <summary>
    /// Goes straight to the shop data instead of through ShoppingSystem, and queues no dot check
    /// here.
    /// </summary>
    public override void Run() => GameDataManager._shopData.InitData();
}

[Event(EventNames.Common_OnRefreshDailyData)]
public sealed class ShoppingSystem_OnRefreshDailyData : AEvent<PlayerDailyDataMsg>
{
    public override void Run(PlayerDailyDataMsg daily) => ShoppingSystem.VipFreeGiftHandler(daily);
}

[Event(EventNames.OnMainRolePropertyChanged)]
public sealed class ShoppingSystem_OnCopyMapInfoChanged : AEvent<EventData_OnMainRolePropertyChanged>
{
    private const int BoundDiamondKey = 14;
    private const int DiamondKey = 15;
    private const int HeldDiamondKey = 277;

    /// <summary>The auction shows the free bound diamonds, which a purchase spends while nothing is held.</summary>
    public override void Run(EventData_OnMainRolePropertyChanged e)
    {
        var change = e.Data;
        // Keys 14 and 15 only ask the auction to redraw its diamonds. Key 277 hands its new value
        // on, cast to int, and a change of another key is ignored.
        if (change.Key is DiamondKey or BoundDiamondKey)
            MainGame.EventSystem.Run(EventNames.OnTabPadAuction_RefreshTopDiamond);
        else if (change.Key == HeldDiamondKey)
            ShoppingSystem.SynDiamondData((int)change.Value);
    }
}
