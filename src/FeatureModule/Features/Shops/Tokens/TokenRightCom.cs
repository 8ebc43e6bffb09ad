/*
 * Lets the player choose a count for the goods shown and buy them with the shop's currency.
 * TokenPad calls Show, which stores info and selected; the count buttons, the keypad and the buy
 * button act while selected is true. Their count changes go through UpdateBuyCount, which rewrites
 * the number and both price rows. OnClickBuy checks the limit and the money, asks for confirmation
 * and then sends the exchange.
 */
namespace QKHF;

/// <summary>The purchase panel of the token shops: a count, the total and the currency held.</summary>
public sealed class TokenRightCom(TokenPadViews.TokenRightCom view, GUIPadBase pad) : UIComponentBase(view.Root, pad)
{
    private const string Sheet = "TokenPad";
    private const int MostTyped = 99;

    private TokenItemInfo? info;
    private bool selected;

    public int BuyCount { get; private set; } = 1;

    private long Held => info is null ? 0 : GameHelper.GetMoneyNumByCurrencyId(info.CurrencyId);

    /// <summary>What the currency held pays for, within what the limit still allows.</summary>
    public int Buyable
    {
        get
        {
            if (info is null)
                return 0;

            // The quotient is capped before the cast, so a huge balance cannot overflow int, and a
            // price of 0 gives 0 instead of a division by zero. With 1000 held, a price of 30, a
            // limit of 10 and 4 used, 33 are affordable and 6 buyable.
            var affordable = info.Price == 0 ? 0 : (int)Math.Min(Held / info.Price, int.MaxValue);
            return info.Config.LIMIT_NUM != 0
                ? Math.Min(info.Config.LIMIT_NUM - info.UsedLimitNum, affordable)
                : affordable;
        }
    }

    public override void Init()
    {
        base.Init();
        view.TotalPriceComView.Title.Text = GameHelper.GetLanText(Sheet, "totalprice");
        view.OwnPriceComView.Title.Text = GameHelper.GetLanText(Sheet, "ownprice");
        view.MinusBtn.Clicked.Add(() =>
        {
            if (selected && BuyCount > 1)
                UpdateBuyCount(BuyCount - 1);
        });
        view.AddBtn.Clicked.Add(() =>
        {
            if (selected && IsCanAdd(1))
                UpdateBuyCount(BuyCount + 1);
        });
        view.AddMoreBtn.Clicked.Add(() =>
        {
            // Near the top the step shrinks: from 20 with 25 buyable the count becomes 25, while
            // from 5 it becomes 15. The check for 0 keeps the count from being set to 0 when
            // nothing can be bought.
            if (selected && Buyable > 0)
                UpdateBuyCount(IsCanAdd(10) ? BuyCount + 10 : Buyable);
        });
        view.KeyBoardEnterBtn.Clicked.Add(() =>
        {
            if (selected && Buyable > 0)
                GameHelper.ShowTip_NumKeyBoardTip(
                    view.KeyBoardEnterBtn,
                    view.KeyBoardEnterBtnView.Num,
                    1,
                    MostTyped,
                    OnTyped,
                    inputAction: OnTyped
                );
        });
        view.BuysBtn.Clicked.Add(OnClickBuy);
    }

    public void SetTokenItemInfoData(TokenItemInfo? goods, bool isSelected) => (info, selected) = (goods, isSelected);

    public bool IsCanAdd(int step) => Buyable - BuyCount >= step;

    public void SetSelectCtrl(int index) => view.SelectCtrl.Index = index;

    public void Show(TokenItemInfo? goods, bool selected)
    {
        // Comes first because SetPriceItems reads both fields.
        SetTokenItemInfoData(goods, selected);
        if (goods is null || !selected)
        {
            // The count returns to 1 in this branch; the selected branch shows BuyCount as it
            // stands.
            BuyCount = 1;
            SetSelectCtrl(0);
            view.Des.Text = GameHelper.GetLanText("shop", "ItemDescDefult");
            view.KeyBoardEnterBtnView.Num.Text = "1";
            if (goods is not null)
                SetPriceItems();
            return;
        }

        SetSelectCtrl(1);
        view.KeyBoardEnterBtnView.Num.Text = $"{BuyCount}";
        view.GoodsName.Text = GameHelper.GetLanText_ItemName(goods.BagItem?.ItemId ?? 0);
        view.Goodsdes.Text = GameHelper.GetLanText_ItemDesc(goods.BagItem?.ItemId ?? 0);
        SetPriceItems();
    }

    private void OnTyped()
    {
        // Text that is no number counts as 1, and the result is cut to Buyable: with 7 buyable, 25
        // becomes 7. The keypad gets this method both as its callback and as inputAction.
        var typed = int.TryParse(view.KeyBoardEnterBtnView.Num.Text, out var count) ? count : 1;
        UpdateBuyCount(Math.Min(typed, Buyable));
    }

    public void UpdateBuyCount(int count)
    {
        BuyCount = count;
        view.KeyBoardEnterBtnView.Num.Text = $"{count}";
        SetPriceItems();
    }

    public void SetPriceItems()
    {
        if (info is null)
            return;

        // Unselected goods show a total of 0 in colour 0, which a count of 0 gets too; otherwise
        // colour 2 marks a total above the currency held and 1 a total it covers.
        var total = selected ? ShopMoney.Total(BuyCount, info.Price) : 0;
        var colour =
            !selected || BuyCount == 0 ? 0
            : Held < total ? 2
            : 1;
        PriceRow.Set(view.TotalPriceComView, info.CurrencyId, total, colour);
        RefreshOwnPriceComData();
    }

    public void RefreshOwnPriceComData()
    {
        if (info is not null)
            PriceRow.SetOwn(view.OwnPriceComView, info.CurrencyId);
    }

    private void OnClickBuy()
    {
        if (!selected)
            return;

        if (info is null)
        {
            Tip("noselectitem");
            return;
        }

        // Tested before the money, since a used-up limit also makes Buyable 0 and would otherwise
        // end in the deficiency tip.
        if (info.Config.LIMIT_NUM != 0 && info.UsedLimitNum == info.Config.LIMIT_NUM)
        {
            Tip("limitnum");
            return;
        }

        if (Buyable < BuyCount)
        {
            Tip("deficiency");
            return;
        }

        // The dialog's callback uses these copies, so it sends the goods and count that the text
        // names, even if the panel shows something else by then.
        var (goods, count) = (info, BuyCount);
        var content = string.Format(
            GameHelper.GetLanText(Sheet, "content"),
            ShopMoney.Total(count, goods.Price),
            GameHelper.GetLanText_ItemName(GameHelper.GetCurrencyItemId(goods.CurrencyId)),
            GameHelper.GetLanText_ItemName(goods.BagItem?.ItemId ?? 0),
            count
        );
        GameHelper.ShowTip_Dialog(GameHelper.GetLanText(Sheet, "title"), content, () => OnSureClick(goods, count));
    }

    private static void OnSureClick(TokenItemInfo goods, int count)
    {
        // Goods with MOUNT_ID 0 skip this check; for others the mount must be active, or nothing
        // is sent.
        if (goods.Config.MOUNT_ID != 0 && !PadDataManager.MountData.CheckMountIsActiveByMountId(goods.Config.MOUNT_ID))
        {
            Tip("mounttip");
            return;
        }

        CServicesShop.SendShopExchange(goods.Config.SHOP_ID, count);
    }

    private static void Tip(string key) => GameHelper.ShowTip_OperationTips(Sheet, key);
}

/// <summary>A price row of the token shops: a title, the currency's image and an amount in one of three colours.</summary>
public static class PriceRow
{
    public static void Set(TokenPadViews.PriceItem row, int currencyId, long price, int colourType)
    {
        row.Icon.Url = TokenSystem.IconUrl(currencyId);
        // A colour type outside 0 to 2 leaves the price empty.
        row.Price.Text = colourType switch
        {
            0 => $"[color=#795350]{price}[/color]",
            1 => $"[color=#4B9647]{price}[/color]",
            2 => $"[color=#E62E1B]{price}[/color]",
            _ => "",
        };
    }

    public static void SetOwn(TokenPadViews.PriceItem row, int currencyId)
    {
        row.Icon.Url = TokenSystem.IconUrl(currencyId);
        row.Price.Text = $"{GameHelper.GetMoneyNumByCurrencyId(currencyId)}";
    }
}
