/*
 * Passes the server's answers on shops and VIP matters to the systems and events that store or
 * show them. Each handler reads its Msg in action() and keeps no state of its own; the receivers
 * do the work. A purchase answer reaches both ShoppingSystem and NewServerSystem, while exchange
 * logs are the one case split by shop type.
 */
using QKHF;

namespace NetSocket.Handler;

// The server's answers about shop purchases and VIP information.

public sealed class SShopBuyHandler : Handler<S_SHOP_BUY>
{
    public override void action()
    {
        ShoppingSystem.ShopBuyRes(Msg.ItemID, Msg.NewNum);
        NewServerSystem.ShopBuyRes(Msg.ItemID);
    }
}

public sealed class SShopBuyLogHandler : Handler<S_SHOP_BUY_LOG>
{
    public override void action()
    {
        ShoppingSystem.ShopBuyLogRes(Msg);
        NewServerSystem.ShopBuyLogRes(Msg.LogMsg);
    }
}

public sealed class SShopBuyForPlayerHandler : Handler<S_SHOP_BUY_FOR_PLAYER>
{
    public override void action()
    {
        ShoppingSystem.SShopBuyForPlayerHandler(Msg);
        // After the tip, a purchase for a player ends like a plain one, so bag callbacks that wait
        // for a purchase still run.
        ShoppingSystem.ShopBuyRes(Msg.ItemID, Msg.NewNum);
        NewServerSystem.ShopBuyRes(Msg.ItemID);
    }
}

public sealed class SShopExchangeHandler : Handler<S_SHOP_EXCHANGE>
{
    public override void action()
    {
        ShoppingSystem.ShopExchangeRes(Msg);
        MainGame.EventSystem.Run(EventNames.OnRefreshMysticalBuy, Msg);
        AscensionSystem.ExChangeResult(Msg);
    }
}

public sealed class SGuildShopExchangeLogHandler : Handler<S_SHOP_GET_EXCHANGE_LOG>
{
    public override void action()
    {
        // MysticalShopPad requests this type in its OnShow, and its log stops here. Without the
        // return it would also reach the token pad event and AscensionSystem.
        if (Msg.Type == MysticalShopData.ShopType)
        {
            MainGame.EventSystem.Run(EventNames.OnRefreshMysticalLog, Msg);
            return;
        }

        MainGame.EventSystem.Run(EventNames.TokenPad_ExhcangeShopLog, Msg);
        AscensionSystem.HandleShopGetExchangeLog(Msg);
    }
}

public sealed class SCrossSingleGetMyShopHandler : Handler<S_CROSS_SINGLE_GET_MYSSHOP>
{
    public override void action() => MainGame.EventSystem.Run(EventNames.OnRefreshMysticalShop, Msg);
}

public sealed class SVipInfoHandler : Handler<S_VIP_INFO>
{
    public override void action() => ShoppingSystem.HandleVipInfo(Msg);
}

public sealed class SBuyVipBoxHandler : Handler<S_BUY_VIP_BOX>
{
    public override void action() => ShoppingSystem.SBuyVipBoxHandler(Msg);
}
