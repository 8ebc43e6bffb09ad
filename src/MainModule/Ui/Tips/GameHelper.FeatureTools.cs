/*
 * Packs a feature's request into event arguments or an info object and raises the matching ToolPad
 * event; choices come back through the actions that the caller supplied. Some requests are worked
 * out first: a quick buy takes its price and limit from the shop table and the shop data, a use
 * offer starts from the whole stack, and a copy entry looks up the number of items held. Info
 * objects are built anew for each call, except where the caller brings its own BuyCom.
 */
namespace QK;

// Asking for the tools that features keep on the tool pad.
public static partial class GameHelper
{
    /// <summary>
    /// The currency codes go into BuyCom.MoneyType. QuickBuyPrice returns code and price as a pair,
    /// because a price means nothing under another currency.
    /// </summary>
    private const int GoldCurrency = 1;
    private const int BoundIngotCurrency = 14;
    private const int IngotCurrency = 15;
    /// <summary>
    /// The maximum offered for a shop row whose LIMIT_NUM is below 1.
    /// </summary>
    private const int UnlimitedPurchase = 999;
    private const int WeekCardTenths = 9;
    /// <summary>
    /// Items of this subtype are limited by GetNeedOfflineCount as well as by the stack.
    /// </summary>
    private const int OfflineTimeSubType = 5010;

    /// <summary>
    /// The casts give the nulls a type, so that this overload and the guild one raise the event
    /// with the same three argument types in the same order. One fills the BasePlayerMsg place, the
    /// other the GuildPlayerMsg place.
    /// </summary>
    public static void ShowTip_CheckPlayerInfo(BasePlayerMsg playerInfo) =>
        Game.EventSystem.Run(
            EventNames.ToolPad_ShowTip_CheckPlayerInfo,
            (Widget?)null,
            playerInfo,
            (GuildPlayerMsg?)null
        );

    public static void ShowTip_CheckPlayerInfo(Widget? gObject, GuildPlayerMsg playerInfo) =>
        Game.EventSystem.Run(EventNames.ToolPad_ShowTip_CheckPlayerInfo, gObject, (BasePlayerMsg?)null, playerInfo);

    public static void ShowTip_SkillTip(Widget? gObject, skillsInfo skillInfo) =>
        Game.EventSystem.Run(EventNames.ToolPad_ShowTip_SkillTip, gObject, skillInfo);

    public static void ShowTip_SkillLearn(skillsInfo sk, bool showMove, Action? act, Widget? target) =>
        Game.EventSystem.Run(EventNames.ToolPad_ShowTip_SkillLearn, sk, showMove, act, target);

    public static void ShowTip_PetOpenArray(Config_pet_star_arrays data) =>
        Game.EventSystem.Run(EventNames.ToolPad_ShowTip_PetOpenArray, data);

    public static void ShowTip_HelpOtherPlayerInfo(
        string playid,
        int itemId,
        int itemNum,
        int rewardid,
        int index,
        string playerName
    ) =>
        Game.EventSystem.Run(
            EventNames.ToolPad_ShowTip_HelpOtherPlayerInfo,
            new HelpOtherPlayerInfo
            {
                Playid = playid,
                ItemId = itemId,
                ItemNum = itemNum,
                Rewardid = rewardid,
                Index = index,
                PlayerName = playerName,
            }
        );

    public static void ShowTip_SetSweepCom(
        string title,
        string content,
        string ins,
        int num,
        int max,
        Action<int>? sure,
        Action? cancel,
        string? sureBtnName,
        string? cancelBtnName
    ) =>
        Game.EventSystem.Run(
            EventNames.ToolPad_ShowTip_SetSweepCom,
            new SweepInfo
            {
                title = title,
                content = content,
                insTxt = ins,
                num = num,
                max = max,
                sureEvent = sure,
                cancelEvent = cancel,
                sureTxt = sureBtnName,
                cancelTxt = cancelBtnName,
            }
        );

    public static void ShowTip_CopySweepTip(
        string title,
        string tip,
        BagItem? bagItem,
        BagItem? bagItem2,
        int buyOneNeedMoney,
        Action<int, int>? SureCallBack2
    ) =>
        Game.EventSystem.Run(
            EventNames.ToolPad_ShowTip_CopySweep,
            new ToolCopySweepInfo
            {
                title = title,
                tip = tip,
                bagItem = bagItem,
                bagItem2 = bagItem2,
                buyOneNeedMoney = buyOneNeedMoney,
                SureCallBack2 = SureCallBack2,
            }
        );

    /// <summary>
    /// Raises the buy tip event with the caller's BuyCom as it is. The overload that takes a
    /// ToolCostInfo raises a different event.
    /// </summary>
    public static void ShowTip_CostTip(BuyCom buycom) =>
        Game.EventSystem.Run(EventNames.ToolPad_ShowTip_BuyTip, buycom);

    /// <summary>Offers what a row of the shop table sells, if there is such a row.</summary>
    public static void ShowTip_QuickBuyItem(int shopId, bool isdefault, bool needMax, int num)
    {
        if (!LoadConfigManager.ShopContainer.dict.TryGetValue(shopId, out var offer))
            return;

        var (currency, price) = QuickBuyPrice(offer);
        // A LIMIT_NUM of 10 and a shop data count of 3 give a limit of 7. The starting number is
        // then cut to the limit: a num of 20 starts at 7, a num of 5 stays 5.
        var limit =
            offer.LIMIT_NUM < 1
                ? UnlimitedPurchase
                : offer.LIMIT_NUM - GameDataManager._shopData.GetItemLeftCanBuyCnt(offer.ITEM_ID, offer.DIAMOND > 0);
        Game.EventSystem.Run(
            EventNames.ToolPad_ShowTip_QuickBuyCom,
            new BuyCom
            {
                MoneyType = currency,
                SinglePrice = price,
                InitNumberValue = Math.Min(num, limit),
                MaxNumberValue = limit,
                ShopId = shopId,
                ItemID = offer.ITEM_ID,
                IsDefaultPos = isdefault,
                NeedMax = needMax,
            }
        );
    }

    /// <summary>
    /// No price or limit is looked up here, unlike in ShowTip_QuickBuyItem, so the caller must have
    /// filled the BuyCom. The same holds for ShowTip_QuickBuyItemNoDes.
    /// </summary>
    public static void ShowTip_QuickBuyItemGift(BuyCom buycom) =>
        Game.EventSystem.Run(EventNames.ToolPad_ShowTip_QuickBuyGiftCom, buycom);

    public static void ShowTip_QuickBuyItemNoDes(BuyCom buycom) =>
        Game.EventSystem.Run(EventNames.ToolPad_ShowTip_QuickBuyNoDesCom, buycom);

    public static void ShowTip_UseItemTip(BagItem bagitem, Action<int>? sureAction, string? sureName)
    {
        var use = UseOfAll(bagitem, sureName);
        use.SureAction = sureAction;
        // Replaces the maximum that UseOfAll set: with 20 in the stack and a needed count of 6 the
        // player can choose up to 6, while ItemNum still says 20. Without an ItemConfig the
        // comparison is false and the whole stack stays on offer.
        if (bagitem.ItemConfig?.SUB_TYPE == OfflineTimeSubType)
            use.MaxNumberValue = Math.Min(bagitem.Num, GetNeedOfflineCount());
        Game.EventSystem.Run(EventNames.ToolPad_ShowTip_UseItemTip, use);
    }

    /// <summary>
    /// Differs from ShowTip_UseItemTip in its callback, which takes two numbers, and in having no
    /// cap for offline time items.
    /// </summary>
    public static void ShowTip_UseSelectItemTip(BagItem bagitem, Action<int, int>? sureAction, string? sureName)
    {
        var use = UseOfAll(bagitem, sureName);
        use.SureSelectAction = sureAction;
        Game.EventSystem.Run(EventNames.ToolPad_ShowTip_UseSelectItemTip, use);
    }

    /// <summary>
    /// HaveNum is read once, when the tip is requested, so it does not follow later changes of the
    /// bag.
    /// </summary>
    public static void ShowTip_EnterCopyUseItemTip(
        int itemId,
        int needNum,
        int needYb,
        Action? sureAction,
        string? sureName
    ) =>
        Game.EventSystem.Run(
            EventNames.ToolPad_ShowTip_EnterCopyUseItemTip,
            new EnterCopyUseItemInfo
            {
                ItemId = itemId,
                NeedNum = needNum,
                NeedYb = needYb,
                HaveNum = ItemHelper.GetItemCount(itemId, 0),
                SureAction = sureAction,
                SureTxt = sureName,
            }
        );

    /// <summary>
    /// The whole stack is named in the tip, and price is passed on as given, without being
    /// multiplied by the number of items.
    /// </summary>
    public static void ShowTip_AuctionTip(BagItem bagitem, Action? sureAction, int price, string? sureName) =>
        Game.EventSystem.Run(
            EventNames.ToolPad_ShowTip_AuctionTip,
            new AuctionTipInfo
            {
                ItemId = bagitem.ItemId,
                ItemNum = bagitem.Num,
                Price = price,
                BagItemInfo = bagitem,
                SureAction = sureAction,
                SureTxt = sureName,
            }
        );

    /// <summary>
    /// The order of the cases matters. A row with a bound price uses it even if it also has a
    /// DIAMOND price, and MONEY counts only when both are below 1. Ingot prices drop to nine tenths
    /// with the week card, and the cast cuts off the fraction: 100 becomes 90, and 25 becomes 22.5
    /// and then 22.
    /// </summary>
    private static (int Currency, int Price) QuickBuyPrice(Config_shop offer) =>
        offer switch
        {
            { BIND_DIAMOND: >= 1 } => (BoundIngotCurrency, offer.BIND_DIAMOND),
            { DIAMOND: < 1 } => (GoldCurrency, offer.MONEY),
            _ when GameDataManager.AcceptPrizeData.CheckIsHaveWeekCardPower() => (
                IngotCurrency,
                (int)(offer.DIAMOND * WeekCardTenths * 0.1f)
            ),
            _ => (IngotCurrency, offer.DIAMOND),
        };

    /// <summary>
    /// The shared start of both use offers. The caller still has to set its own action, since none
    /// is set here. BagItemInfo refers to the same item object, whereas the counts are fixed at
    /// this moment.
    /// </summary>
    private static UseItemInfo UseOfAll(BagItem item, string? sureName) =>
        new()
        {
            MaxNumberValue = item.Num,
            ItemId = item.ItemId,
            ItemNum = item.Num,
            BagItemInfo = item,
            SureTxt = sureName,
        };
}
