namespace QKHF;

// Buying what a formula of added materials lacks: the cheapest market offers for its empty cells and the shop for its
// short fixed materials, sent with the compose for the server to buy on the way.
public sealed partial class BlacksmithPad
{
    private const int MarketAsk = 3;
    private const int UnusableReply = 3;

    public bool IsStarUpdate;

    private static bool IsAutoBuyFormula(Config_compose row) => row.PAGE == 1 && row.TYPE == AddedType;

    private static int Now => (int)APP.Instance.timer.GetServerSeconds();

    private void InitAutoBuy() => view.AutoBuyTog.Clicked.Set(OnClickAutoBuy);

    private void OnClickAutoBuy()
    {
        Data.AutoBuySelect = view.AutoBuyTog.Selected;
        if (Data.AutoBuySelect)
        {
            SendTradeMarketList();
            return;
        }

        ClearAutoBuy();
        RefreshAutoBuyInfo();
    }

    /// <summary>Asks the market for offers that meet the formula's added-material conditions.</summary>
    public void SendTradeMarketList()
    {
        if (_curnComposeCof is not { REPLACE_COST_ITEM: not "" } row)
            return;

        var entries = GameHelper.StrToIntList2d(row.REPLACE_COST_ITEM);
        var subTypes = entries.Where(entry => entry.Count > 0).Select(entry => entry[0]).ToList();
        var first = entries.FirstOrDefault() ?? [];
        var quality = first.ElementAtOrDefault(1);
        CservicesTradeMarket.SendTradeMarketListCnt(
            MarketAsk,
            subTypes,
            first.ElementAtOrDefault(2),
            quality > 0 ? $"{quality}" : ""
        );
    }

    public void ClearAutoBuy()
    {
        IsStarUpdate = false;
        view.AutoBuyTog.Selected = false;
        (Data.AutoBuySelectEndTime, Data.AutoBuySelect, Data.AutoBuyState, Data.AutoBuyMarketCount) = (0, false, 0, 0);
    }

    /// <summary>The toggle's state and text, and the rate with the offers that would be bought.</summary>
    public void RefreshAutoBuyInfo()
    {
        view.AutoBuyTog.Selected = Data.AutoBuySelect;
        view.AutoBuyTog.Enabled = Data.AutoBuyState != UnusableReply;
        if (Data.AutoBuySelectEndTime > Now)
            IsStarUpdate = true;

        if (_curnComposeCof is { } row)
        {
            var percent = RatePercent(row, _addList.Count + Data.AutoBuyMarketCount);
            if (percent != -2)
                ShowRate(IsAutoBuyFormula(row) ? percent : -1);
        }

        view.AutoBuyTog.Text = AutoBuyText();
    }

    private string AutoBuyText()
    {
        string Tip(string key) => GameHelper.GetLanText("BuildEquip", key);
        var (bound, diamonds, market) = (Data.AutoBuyShopNeedBndYb, Data.AutoBuyShopNeedYb, Data.AutoBuyShopNeedNewYb);
        // The texts are shared with the equipment compose, whose rate comes with its sign.
        var percent = _curnComposeCof is { } row
            ? $"{Math.Max(0, RatePercent(row, _addList.Count + Data.AutoBuyMarketCount))}%"
            : "0%";
        return Data.AutoBuyState switch
        {
            UnusableReply => string.Format(Tip("ComposeBndTip2"), Data.AutoBuySelectEndTime - Now),
            2 when bound >= 1 && diamonds >= 1 && market >= 1 => string.Format(
                Tip("NYB_ComposeBndTip1_2"),
                bound,
                diamonds,
                market,
                percent
            ),
            2 when bound >= 1 && market >= 1 => string.Format(Tip("NYB_ComposeBndTip1_3"), bound, market, percent),
            2 when diamonds >= 1 && market >= 1 => string.Format(
                Tip("NYB_ComposeBndTip1_5"),
                diamonds,
                market,
                percent
            ),
            1 => string.Format(Tip("NYB_ComposeBndTip1_4"), market, percent),
            _ => Tip("ComposeBndTip0"),
        };
    }

    /// <summary>Once a second: the retry pause counts down, and ends with the toggle enabled again.</summary>
    private void UpdateAutoBuyCountdown()
    {
        if (!IsStarUpdate)
            return;

        if (Data.AutoBuySelectEndTime - Now < 1)
        {
            view.AutoBuyTog.Enabled = true;
            IsStarUpdate = false;
            Data.AutoBuyState = 0;
            view.AutoBuyTog.Text = GameHelper.GetLanText("BuildEquip", "ComposeBndTip0");
            return;
        }

        if (Data.AutoBuyState == UnusableReply)
            view.AutoBuyTog.Text = AutoBuyText();
    }

    private void ComposeWithAutoBuy(Config_compose row)
    {
        if (!IsAutoBuyFormula(row))
            return;

        CServicesBlackSmith.SendBlacksmithCompose(
            row.COMPOSE_ID,
            _curnInputNum,
            _addList,
            Data.AutoBuyState == UnusableReply ? 0 : Data.AutoBuyState,
            Data.TradeMarketForAutoBuyMsgs,
            Data.ShopForAutoBuyMsgs
        );
    }
}
