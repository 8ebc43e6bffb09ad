/*
 * Works out, in two steps, what it costs to make an equipment compose certain.
 * CheckUseBndYbItemCost prices the short materials from the shop and either reports at once, when
 * the rate is already certain, or sends a market request. GetBuildTradeMarketListCnt takes the
 * reply, sorts the usable offers into quality groups and lets ChooseOffers pick a set. Store
 * carries the state between the steps: RateData and SelectEquipNeedItemCost must be set before the
 * reply is handled. Results go out as events, and MarketFailed reports the cases where no set is
 * found.
 */
namespace QKHF;

// Pricing what an equipment compose lacks: the missing fixed materials in the shop, bound diamonds before diamonds,
// and the market offers whose rates bring the compose to certain.
public static partial class BuildEquipSystem
{
    /// <summary>Thousandths: a compose above this is certain.</summary>
    private const int Certain = 999;

    private const int BoundPage = 1;
    private const int DiamondPage = 0;
    private const int LastEquipmentPos = 212;

    /// <summary>Whether an item may be given to a compose as a rate material, and the rate it adds.</summary>
    public static bool IsSuitItem(Config_forge_compose_rate? rateRow, BagItem? item, out int rate)
    {
        rate = 0;
        if (rateRow is null || item?.ItemConfig is not { } config)
            return false;

        // Only POS and LEVEL come from rateRow. The ranges, both ends included, are those of each
        // candidate, so the item may match another row of the same POS and LEVEL, and the first
        // match gives the rate.
        var row = LoadConfigManager.ForgeComposeRateContainer?.list.Find(candidate =>
            candidate.POS == rateRow.POS
            && candidate.LEVEL == rateRow.LEVEL
            && candidate.MIN_LEVEL <= config.LEVEL
            && config.LEVEL <= candidate.MAX_LEVEL
            && candidate.MIN_QUALITY <= config.QUALITY
            && config.QUALITY <= candidate.MAX_QUALITY
            && candidate.MIN_STAR <= config.STAR_LEVEL
            && config.STAR_LEVEL <= candidate.MAX_STAR
        );
        if (row is null)
            return false;

        rate = row.RATE;
        return true;
    }

    /// <summary>{bound diamonds, diamonds} of buying what is short in the shop; fills the purchases to send.</summary>
    public static int[]? GetShopCostItemCostBndYb(List<BagItem>? costItems)
    {
        // Cleared before any return, so a null result leaves no purchases from an earlier pricing.
        Store.BuildItemCostShopIds.Clear();
        var missing = ItemHelper.GetNotEnoughItem(costItems);
        if (missing.Count == 0)
            return null;

        var shops = GameDataManager._shopData;
        var (boundTotal, diamondTotal) = (0, 0);
        foreach (var item in missing)
        {
            var bought = 0;
            foreach (var row in ItemHelper.GetAllShopIdByItemId(item.ItemId))
            {
                if (bought >= item.Num)
                    break;

                // A LIMIT_NUM below 1 means no limit. Otherwise the result of GetItemLeftCanBuyCnt
                // is subtracted, so it serves here as the amount used up: a limit of 10 and a
                // result of 4 leave 6. On the diamond page a row with SAVE_TYPE 0 first gains the
                // privilege's extra; a negative remainder is caught by the test below.
                int left;
                if (row.PAGE == BoundPage)
                    left =
                        row.LIMIT_NUM < 1
                            ? int.MaxValue
                            : Math.Max(0, row.LIMIT_NUM - shops.GetItemLeftCanBuyCnt(row.SHOP_ID));
                else if (row.PAGE == DiamondPage)
                    left =
                        row.LIMIT_NUM < 1
                            ? int.MaxValue
                            : row.LIMIT_NUM
                                + (row.SAVE_TYPE == 0 ? shops.GetPrivilegeValue(Privilege.DAILY_EXT_INDEX_D) : 0)
                                - shops.GetItemLeftCanBuyCnt(row.SHOP_ID, true);
                else
                    continue;

                if (left < 1)
                    continue;

                // Short by 8 with 5 left in this row, it takes 5 here and looks for 3 in the next
                // row.
                var count = Math.Min(left, item.Num - bought);
                var price = row.PAGE == BoundPage ? row.BIND_DIAMOND * count : row.DIAMOND * count;
                if (row.PAGE == BoundPage)
                    boundTotal += price;
                else
                    diamondTotal += price;
                // StrValue holds the price of the whole count, not of one piece.
                Store.BuildItemCostShopIds.Add(
                    new IntIntStringMsg
                    {
                        Key = row.SHOP_ID,
                        Value = count,
                        StrValue = $"{price}",
                    }
                );
                bought += count;
            }
        }

        // Null means no cost to show: nothing was short, or no row added a price.
        return boundTotal < 1 && diamondTotal < 1 ? null : [boundTotal, diamondTotal];
    }

    /// <summary>Prices the missing materials of the next compose level, and asks the market for rate offers.</summary>
    public static void CheckUseBndYbItemCost(Config_forge_compose compose, int pos, List<BagItem>? costItems)
    {
        if (costItems is { Count: > 0 })
        {
            var price = GetShopCostItemCostBndYb(costItems);
            // The empty list matters later: the reply's two-element pattern fails on it, which
            // marks that the shop has no part in the cost.
            Store.SelectEquipNeedItemCost = price ?? [];
            Store.TradeMarketList = null;
            // 3 stands while only the shop has been priced; the reply changes it to 2 or 1, and a
            // market failure or a certain compose with no shop price sets 0.
            Store.UseComposeFlag = 3;
            if (Store.SelectEquipTotalRate > Certain)
            {
                if (price is not null)
                {
                    ShowRate(price[0], price[1], 0);
                    return;
                }

                Store.UseComposeFlag = 0;
                ShowRate(0, 0, 0);
            }
        }

        if (Store.SelectEquipTotalRate > Certain)
            return;

        if (
            LoadConfigManager.ForgeComposeRateContainer?.list.Find(row => row.LEVEL == compose.LEVEL && row.POS == pos)
            is not { } rateRow
        )
            return;

        Store.RateData = rateRow;
        Store.Market_QualityKey = compose.MARKET_QUALITY;
        var subTypes = LoadConfigManager
            .PosContainer?.list.Where(row => row.POS <= LastEquipmentPos)
            .Select(row => row.SUB_TYPE)
            .ToList();
        CservicesTradeMarket.SendTradeMarketListCnt(
            ComposeMarketType,
            subTypes,
            rateRow.MIN_LEVEL,
            compose.MARKET_QUALITY
        );
        Store.NextTradeMarketLastTime = (int)APP.Instance.timer.GetServerSeconds();
    }

    private static void ShowRate(int bound, int diamonds, int state) =>
        MainGame.EventSystem.Run(EventNames.OnBuildEquipPad_GetSelectAddRateMsgShow, bound, diamonds, state);

    /// <summary>The market's answer: the offers whose rates, by the table's combinations, make the compose certain.</summary>
    public static void GetBuildTradeMarketListCnt(S_TRADE_MARKET_LIST_CNT msg)
    {
        Store.CostAddDiamond = 0;
        Store._autoUseYbComposeFlag = true;
        var (bound, diamonds) = (0, 0);
        // Matches only a list of exactly two: [50, 0] gives flag 2 and a bound cost of 50, while
        // an empty or null list gives flag 1 and zeros.
        if (Store.SelectEquipNeedItemCost is [var b, var d])
            (Store.UseComposeFlag, bound, diamonds) = (2, b, d);
        else
            Store.UseComposeFlag = 1;

        if (msg.TradeMarketMsg.Count == 0)
        {
            MarketFailed();
            return;
        }

        // No further piece may be added, so offers cannot help and only a compose that is already
        // certain passes.
        if (Store.LeftSelectEquipCnt <= 0)
        {
            if (Store.SelectEquipTotalRate > Certain)
            {
                ShowRate(bound, diamonds, 0);
                Store.TradeMarketList = null;
            }
            else
            {
                MarketFailed();
            }

            return;
        }

        // Groups stand in the order their quality first appears and offers in the order of the
        // message; ChooseOffers takes the first free match in that order.
        var groups = new List<(int Quality, List<TradeMarketItemInfo> Offers)>();
        foreach (var offer in msg.TradeMarketMsg)
        {
            var item = BagItem.Of(offer.ItemID, 1);
            if (
                item.ItemConfig is not { } config
                || Store.RateData is null
                || !IsSuitItem(Store.RateData, item, out var rate)
            )
                continue;

            var group = groups.FindIndex(entry => entry.Quality == config.QUALITY);
            if (group < 0)
                groups.Add((config.QUALITY, [new TradeMarketItemInfo(offer, item, rate)]));
            else
                groups[group].Offers.Add(new TradeMarketItemInfo(offer, item, rate));
        }

        // Each candidate is a comma-separated list of rates, tried in the order given.
        var chosen = ChooseOffers(groups, [.. Store.GetSortMarketListResult(Store.LeftSelectEquipCnt)]);
        Store.result.Clear();
        Store.TradeMarketList = null;
        if (chosen is { Count: > 0 })
        {
            Store.TradeMarketList = [.. chosen.Select(offer => new[] { offer.TradeID, offer.ItemID })];
            var price = chosen.Sum(offer => offer.TotalDiamond);
            MainGame.EventSystem.Run(EventNames.OnBuildEquipPad_GetSelectAddRateMsgShowNYB, bound, diamonds, price, 0);
            Store.CostAddDiamond = price;
            return;
        }

        MarketFailed();
    }

    /// <summary>
    /// The first combination whose pieces, each a free offer of its rate (by quality group, then the market's order),
    /// make the compose certain; the pieces after the one that makes it certain are not bought. Null when no
    /// combination reaches it.
    /// </summary>
    private static List<TradeMarketForAutoBuyMsg>? ChooseOffers(
        List<(int Quality, List<TradeMarketItemInfo> Offers)> groups,
        List<string> candidates
    )
    {
        Store.MarketItemTotalRate = 0;
        foreach (var candidate in candidates)
        {
            var taken = new List<TradeMarketItemInfo>();
            var sum = 0;
            foreach (var piece in candidate.Split(','))
            {
                var d = GUIHelper.StrToInt(piece);
                if (d <= 0)
                    continue;

                var free = groups
                    .SelectMany(group => group.Offers)
                    .FirstOrDefault(offer => offer.AddRate == d && !offer.Use);
                if (free is null)
                    break;

                // Marked so that a candidate with the same rate twice needs two separate offers.
                free.Use = true;
                taken.Add(free);
                sum += d;
                // With a total of 600 and the candidate 200,200,100, the second piece makes 1000,
                // above 999: two offers are returned, MarketItemTotalRate is 400 and the third is
                // not looked for.
                if (Store.SelectEquipTotalRate + sum > Certain)
                {
                    Store.MarketItemTotalRate = sum;
                    return [.. taken.Select(offer => offer.Msg)];
                }
            }

            // A failed combination gives its offers back, or the next one would find them taken.
            foreach (var offer in taken)
                offer.Use = false;
        }

        return null;
    }

    private static void MarketFailed()
    {
        Store.CheckTradeMarketFalse = true;
        Store.UseComposeFlag = 0;
        // Zeros are reported even when shop materials were priced; the state of 1 tells listeners
        // that it failed.
        ShowRate(0, 0, 1);
    }

    [Event(EventNames.BuildSystem_CheckUseBndYbItemCost)]
    public sealed class BuildSystem_CheckUseBndYbItemCost : AEvent<Config_forge_compose, int, List<BagItem>?>
    {
        public override void Run(Config_forge_compose compose, int pos, List<BagItem>? costItems) =>
            CheckUseBndYbItemCost(compose, pos, costItems);
    }
}
