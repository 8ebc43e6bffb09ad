namespace QKHF;

/// <summary>
/// What the quick-buy boxes share: the goods with what they do and where they come from, a count with minus, plus and
/// ten more, the total and the placement.
/// </summary>
public abstract class QuickBuyBox
{
    private const string Sheet = "QuickBuyPad";

    /// <summary>The limit that the opener gives for a row without one.</summary>
    private const int UnlimitedRequest = 999;

    private readonly Panel box;
    private readonly Vector2 defaultPos;

    protected QuickBuyBox(ToolPad father, Panel box)
    {
        (Father, this.box) = (father, box);
        defaultPos = box.Position;
        Cell = new GUIBagItem(box.Part<Panel>("bagitem")) { ActionOnClick = _ => { } };
        Child("cancelBtn").Clicked.Set(Close);
        Child("closeBtn").Clicked.Set(Close);
        Child("minusBtn").Clicked.Set(() => SetCount(Math.Max(NumberValue - 1, 1)));
        Child("addBtn").Clicked.Set(() => Raise(1));
        Child("maxBtn").Clicked.Set(() => Raise(10));
        Child("sureBtn").Clicked.Set(OnSure);
        Icon("priceIcon").Url = GUIHelper.GetCommonUrl("crystal");
    }

    protected ToolPad Father { get; }

    protected GUIBagItem Cell { get; }

    protected BuyCom Buy { get; private set; } = new();

    public long NumberValue { get; private set; }

    public long TotalValue { get; private set; }

    public long MaxNumberValue { get; private set; }

    public void SetBuyCom(BuyCom? buy)
    {
        if (buy is null)
            return;

        Buy = buy;
        Place(box, buy.IsDefaultPos, defaultPos);
        MaxNumberValue =
            buy.MaxNumberValue
            - GameDataManager._shopData.GetItemLeftCanBuyCnt(buy.ShopId, buy.MoneyType == ShopMoney.Diamond);
        Child("limitText").Text =
            buy.MaxNumberValue == UnlimitedRequest ? Text("tip2") : string.Format(Text("tip1"), MaxNumberValue);
        Cell.SetValue(BagItem.Create(0, buy.ItemID));
        Child("desText").Text = GameHelper.GetLanText_ItemDesc(buy.ItemID);
        Child("pathText").Text = GameHelper.GetLanText_ItemPath(buy.ItemID);
        Icon("priceIcon").Url = GUIHelper.GetCommonUrl(ShopMoney.IconOf(buy.MoneyType));
        Fill(buy);
        SetCount(StartCount(buy));
    }

    protected virtual long StartCount(BuyCom buy) => buy.InitNumberValue;

    protected virtual void Fill(BuyCom buy) { }

    protected virtual void OnCountChanged() { }

    protected abstract void OnSure();

    protected void Close() => Father.CloseAfter(null);

    protected Widget Child(string name) => box.Part<Widget>(name);

    protected ImageLoader Icon(string name) => box.Part<ImageLoader>(name);

    protected static string Text(string key) => GameHelper.GetLanText(Sheet, key);

    /// <summary>Checks the player's money for the total; a shortage is told and nothing is bought.</summary>
    internal static bool CanPay(int moneyType, long total)
    {
        var me = PadDataManager.characterInfo;
        var (enough, lack) = moneyType switch
        {
            ShopMoney.Gold => (me.gold >= total, "gold"),
            ShopMoney.BoundDiamond => (me.bndyb + me.yb >= total, "bnddiamond"),
            ShopMoney.Diamond => (me.yb >= total, "diamond"),
            _ => (true, ""),
        };
        if (!enough)
            GameHelper.ShowTip_OperationTips("require", lack);
        return enough;
    }

    /// <summary>A box keeps its place, or stands in the middle of the screen's width at its height.</summary>
    public static void Place(Widget box, bool isDefault, Vector2 defaultPos)
    {
        if (isDefault)
            box.Position = defaultPos;
        else
            box.X = (int)Stage.Current.Size.X / 2 - box.Width / 2;
    }

    /// <summary>Plus and ten more stop at the most; with a most of 0 the count is 1, and below it nothing changes.</summary>
    private void Raise(int step)
    {
        if (MaxNumberValue == 0)
            SetCount(1);
        else if (MaxNumberValue > 0)
            SetCount(Math.Min(NumberValue + step, MaxNumberValue));
    }

    protected void SetCount(long count)
    {
        NumberValue = count;
        TotalValue = ShopMoney.Total(NumberValue, Buy.SinglePrice);
        Child("numberTextValue").Text = $"{NumberValue}";
        Child("totalTextValue").Text = $"{TotalValue}";
        OnCountChanged();
    }
}

/// <summary>Buys a shop row on the spot: checks the money and sends the purchase itself.</summary>
public sealed class ToolQuicklyBuyTip(ToolPad father, ToolPadViews.ToolQuicklyBuyTip view)
    : QuickBuyBox(father, view.Root)
{
    protected override long StartCount(BuyCom buy) => buy.NeedMax ? MaxNumberValue : buy.InitNumberValue;

    protected override void Fill(BuyCom buy)
    {
        Child("nameText").Text = GameHelper.GetLanText_ItemName(buy.ItemID);
    }

    protected override void OnSure()
    {
        if (!CanPay(Buy.MoneyType, TotalValue))
            return;

        CServicesShop.SendShopBuy(Buy.ShopId, (int)NumberValue, Buy.MoneyType, 0, 0);
        PadDataManager.bagPacks.AwaitBuyAnswer(OnBought);
        Close();
    }

    /// <summary>A feather bought on the spot is used at once.</summary>
    private static void OnBought(int itemId)
    {
        if (itemId != MainGame.GameConst.TransferItemId)
            return;

        MainGame.EventSystem.Run(EventNames.SendFlyShoesTransfer);
        MainGame.EventSystem.Run(EventNames.MainPadDown_SetFlyShoesShow, false);
    }
}

/// <summary>A count box whose name shows what the count yields, and which hands the count back to the caller.</summary>
public sealed class ToolQuicklyBuyTipNoDes(ToolPad father, ToolPadViews.ToolQuicklyBuyTipNoDes view)
    : QuickBuyBox(father, view.Root)
{
    protected override void OnCountChanged() =>
        Child("nameText").Text = string.Format(Buy.TitleWtihParam ?? "{0}", NumberValue * Buy.BatchPurchase);

    protected override void OnSure()
    {
        var (answer, shopId, count) = (Buy.SureCallBack2, Buy.ShopId, (int)NumberValue);
        Father.CloseAfter(() => answer?.Invoke(shopId, count));
    }
}
