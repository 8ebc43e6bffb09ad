/*
 * Fills attribute rows from dictionaries and decides whether to offer a gift for a shortage. The
 * two jobs share no state. For the gift, the shortage type and level pick a shop id, and the
 * offer's row then has to pass level, purchase-limit and time checks before the quick-buy tip
 * opens.
 */
namespace QKHF;

/// <summary>Fills rows of attributes, and offers the quick-buy gifts.</summary>
public static class UIUtilityHF
{
    private const int TimedFromLevelRace = 2;
    private const int BoundDiamonds = 14;

    /// <summary>Shows current values, or current against next, and hides the rows left over.</summary>
    public static void SetAttControls(
        IReadOnlyList<NormalBaseAtt> controls,
        Dictionary<int, float>? cur,
        Dictionary<int, float>? next = null
    )
    {
        // Without current values the rows stay as they were, even if next values are given.
        if (cur is null)
            return;

        for (var i = 0; i < controls.Count; i++)
            controls[i].Self.Visible = i < Math.Max(cur.Count, next?.Count ?? 0);

        // Zip ends at the shorter side, so surplus rows or surplus attributes are skipped without
        // an error.
        foreach (var (index, (row, (key, value))) in controls.Zip(next ?? cur).Index())
        {
            // An attribute missing from the current values counts as 0; a current 12.9 is passed
            // as 12.
            if (next is null)
                row.SetAtt(key, value);
            else
                row.SetAtt(key, (int)cur.GetValueOrDefault(key), value);
            row.SetBg(index % 2 == 0);
        }
    }

    /// <summary>Offers the gift that goes with a kind of shortage, while it is on sale to this player.</summary>
    public static void showToolBuyTipGift(int type)
    {
        var level = PadDataManager.characterInfo.level;
        if (
            !LoadConfigManager.ShopContainer.dict.TryGetValue(GiftShopId(type, level), out var offer)
            || level < offer.OPEN_LEVEL
        )
            return;
        if (offer.LIMIT_NUM >= 1 && GameDataManager._shopData.GetItemLeftCanBuyCnt(offer.SHOP_ID) >= offer.LIMIT_NUM)
            return;

        // All in seconds: with OPTM 3600, a start at 1000 and the clock at 4000, 600 remain; from
        // 4600 on nothing is offered.
        var secondsLeft = offer.OPTM - (APP.Instance.timer.GetServerSeconds() - SaleStart(offer));
        if (secondsLeft <= 0)
            return;

        GameHelper.ShowTip_QuickBuyItemGift(
            new BuyCom
            {
                InitNumberValue = 1,
                MaxNumberValue = (int)secondsLeft,
                IsDefaultPos = true,
                MoneyType = BoundDiamonds,
                ShopId = offer.SHOP_ID,
                ItemID = offer.ITEM_ID,
            }
        );
    }

    /// <summary>
    /// The opening time is in milliseconds, hence the division.
    /// </summary>
    private static long SaleStart(Config_shop offer) =>
        offer.BONUS == TimedFromLevelRace
            ? GameDataManager.NewServerData.GetLevelTime(offer.OPEN_LEVEL)
            : APP.Instance.timer.ServerOpenTime / TimeSpan.MillisecondsPerSecond;

    /// <summary>
    /// The level bounds are exclusive: type 1 gives 2369 at level 53 and 2386 at 54.
    /// </summary>
    private static int GiftShopId(int type, long level) =>
        type switch
        {
            1 => level > 53 ? 2386 : 2369,
            2 => level > 40 ? 2379 : 2215,
            3 => 2214,
            4 => 2210,
            5 => 2381,
            6 => 2384,
            7 => 2389,
            _ => 0,
        };
}
