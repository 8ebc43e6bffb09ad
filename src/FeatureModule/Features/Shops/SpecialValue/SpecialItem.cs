/*
 * Fills one offer cell and carries its purchase from the cost button to the buy request. Init must
 * run first, since it creates the view that the other methods write to. For a real-money offer
 * SetRechargeInfo must come before SetData, which reads the price from it and binds the button;
 * SetBought then corrects the remaining count and may disable the button. A click goes to
 * RechargePayFlow for real money, while the two diamond currencies compare the price with the
 * balance and send the request after a confirmation dialog.
 */
namespace QKHF;

/// <summary>One offer of the special-value pad: its rewards, name, discount, remaining purchases and cost button.</summary>
public sealed class SpecialItem(Panel self, GUIPadBase pad) : UIComponentBase(self, pad)
{
    public const int Diamonds = 1;
    public const int BoundDiamonds = 2;
    public const int RealMoney = 3;

    /// <summary>The pages of the "type" controller for one to four rewards.</summary>
    private static readonly int[] LayoutOfRewardCount = [3, 0, 1, 2];

    private const string EnglishLanguage = "en";
    private const string NameColor = "[color=#CA6A2B]";
    private const string PriceColor = "[color=#4B9647]";
    private const string ColorEnd = "[/color]";
    private const int RechargePage = 3;

    private SpecailValuePadViews.SpecialItem view = null!;
    private readonly List<Widget> itemButtons = [];

    public int Id { get; private set; }
    public int appId { get; private set; }
    public string name { get; private set; } = "";
    public int cnt { get; private set; }
    public bool dayLimit { get; private set; }
    public int discount { get; private set; }
    public float price { get; private set; }
    public int chargeType { get; private set; }
    public Rechargeinfo? Rechargeinfo_ { get; private set; }

    public IReadOnlyList<Widget> ItemButtons => itemButtons;

    public override void Init()
    {
        base.Init();
        view = new SpecailValuePadViews.SpecialItem(Self);
    }

    /// <summary>Shows up to four rewards; the layout follows their number.</summary>
    public void SetRewards(IReadOnlyList<BagItem> rewards)
    {
        // The first two cells are taken even for one reward or none, and the loop below clears the
        // surplus ones; rewards past the fourth get no cell.
        itemButtons.Clear();
        itemButtons.Add(view.Item1);
        itemButtons.Add(view.Item2);
        if (rewards.Count >= 3)
            itemButtons.Add(view.Item3);
        if (rewards.Count >= 4)
            itemButtons.Add(view.Item4);
        // The clamp keeps the index inside the table: no rewards count as one and give page 3, two
        // give page 0, four or more give page 2.
        view.Type.Index = LayoutOfRewardCount[Math.Clamp(rewards.Count, 1, 4) - 1];
        for (var i = 0; i < itemButtons.Count; i++)
        {
            var cell = new GUIBagItem(itemButtons[i]);
            if (i < rewards.Count)
                cell.SetBagItemValue(rewards[i]);
            else
                cell.ClearAllData();
        }
    }

    public void SetRechargeInfo(Rechargeinfo? info) => Rechargeinfo_ = info;

    /// <summary>Applies an offer of the activity.</summary>
    public void SetData(BuyItemMsg offer, int activityId)
    {
        Id = offer.Id;
        appId = activityId;
        chargeType = offer.Type;
        name = NameIn(offer.Name, CurrentLanguage);
        (cnt, dayLimit) = offer.MaxCnt != 0 ? (offer.MaxCnt, false) : (offer.DayCnt, true);
        // The label depends on dayLimit, so the limit must be settled before this call. A MaxCnt
        // of 5 gives five purchases in total; with MaxCnt 0 and DayCnt 2 the offer allows two a
        // day.
        ShowLeft(cnt);
        // The real-money text is parsed with a dot as decimal mark whatever the device's culture;
        // missing recharge info or text that does not parse gives 0.
        price = offer.Type switch
        {
            RealMoney => float.TryParse(
                Rechargeinfo_?.PriceShow,
                System.Globalization.NumberStyles.Float,
                System.Globalization.CultureInfo.InvariantCulture,
                out var shown
            )
                ? shown
                : 0,
            BoundDiamonds => offer.CostBindDiamond,
            _ => offer.CostDiamond,
        };
        SetTitle(name);
        discount = offer.Discount;
        view.IsDiscount.Index = discount == 0 ? 0 : 1;
        if (discount != 0)
            view.Discount.Text = DiscountText(discount, CurrentLanguage);
        // The row's cell may have shown an offer sold out before the list was rebuilt; nothing bought leaves it open.
        view.CostBtn.Enabled = true;
        // Runs last because the button text and the click handler depend on the price and
        // chargeType set above.
        BindCost();
    }

    /// <summary>The remaining purchases after <paramref name="bought"/>; sold out disables the cost button.</summary>
    public void SetBought(int bought)
    {
        // Counts from cnt, so SetData must have run for this offer. With cnt 5 and 2 bought the
        // label shows 3.
        ShowLeft(cnt - bought);
        if (bought == cnt)
        {
            SetBtnText(Text("havebuy"));
            view.CostBtn.Enabled = false;
        }
        else
        {
            view.CostBtn.Enabled = true;
        }
    }

    private void ShowLeft(int left) =>
        view.Tip.Text = string.Format(Text(dayLimit ? "itemdaytip" : "itemtotaltip"), left);

    public void SetTitle(string title) => view.Titile.Text = title;

    public void SetBtnText(string text) => view.CostBtn.Text = text;

    private void BindCost()
    {
        var amount = price.ToString(System.Globalization.CultureInfo.InvariantCulture);
        switch (chargeType)
        {
            case RealMoney when Rechargeinfo_ is { } entry:
                SetBtnText($"{entry.moneyType}  {amount}");
                view.CostBtn.Clicked.Set(() => RechargePayFlow.Pay(entry));
                break;
            case BoundDiamonds:
                SetBtnText("[img]ui://Common/crystal_lock[/img]  " + amount);
                view.CostBtn.Clicked.Set(BuyWithBoundDiamonds);
                break;
            case Diamonds:
                SetBtnText("[img]ui://Common/crystal[/img]  " + amount);
                view.CostBtn.Clicked.Set(BuyWithDiamonds);
                break;
        }
    }

    private void BuyWithDiamonds()
    {
        var me = PadDataManager.characterInfo;
        // A price equal to the balance still goes on to the dialog; a shortage leaves the pad
        // through a link that ends in the page number, here openui_ShoppingMallPad_3.
        if (price > me.yb)
        {
            PadBase.LeaveFor(string.Format("<a href='openui_ShoppingMallPad_{0}'></a>", RechargePage));
            return;
        }

        var content = string.Format(
            GameHelper.GetLanText("shop", "ConfirmTxt"),
            NameColor + name + ColorEnd,
            1,
            PriceColor + price + ColorEnd,
            GameHelper.GetLanText("shop", "MoneyType2")
        );
        GameHelper.ShowTip_Dialog("", content, Buy);
    }

    private void BuyWithBoundDiamonds()
    {
        var me = PadDataManager.characterInfo;
        // With a price of 100, bndyb 30 and yb 80, the second branch applies and its text names 30
        // and 70; a price above 110 leads to the recharge offer. The cast to long there keeps the
        // sum of two large balances from wrapping as an int.
        if (price <= me.bndyb)
        {
            var content = string.Format(
                GameHelper.GetLanText("shop", "ConfirmTxt"),
                name,
                1,
                PriceColor + price + ColorEnd,
                GameHelper.GetLanText("shop", "MoneyType1")
            );
            GameHelper.ShowTip_Dialog("", content, Buy);
        }
        else if (price <= (long)me.yb + me.bndyb)
        {
            var content = string.Format(GameHelper.GetLanText("shop", "bndtip"), me.bndyb, price - me.bndyb);
            GameHelper.ShowTip_Dialog("", content, Buy);
        }
        else
        {
            ShoppingMallBase.OfferRecharge(GameHelper.GetLanText("shop", "tip_0"));
        }
    }

    private void Buy() => CServicesBackStageApp.SendBuyItemAwd(Id, appId, 1);

    /// <summary>
    /// The enum member's name serves as the language code, so it must equal the codes in the offer
    /// names; without an UpdateManager it is en.
    /// </summary>
    private static string CurrentLanguage => (UpdateManager.Instance?.curLanguageType ?? LanguageType.en).ToString();

    /// <summary>The name of the entry whose language code is <paramref name="language"/>; empty when none is.</summary>
    public static string NameIn(string names, string language)
    {
        // For "en,Gift;de,Big, red" and "de" the result is "Big, red": the split into at most two
        // parts keeps later commas in the name. Codes must match exactly, without trimming, and
        // the first match wins.
        foreach (var entry in names.Split(';'))
        {
            var parts = entry.Split(',', 2);
            if (parts.Length == 2 && parts[0] == language)
                return parts[1];
        }

        return "";
    }

    /// <summary>A discount in tenths; English shows it as the percentage of the price that is paid.</summary>
    public static string DiscountText(int tenths, string language) =>
        string.Format(Text("itemdiscount"), language == EnglishLanguage ? tenths * 10 : tenths);

    private static string Text(string key) => GameHelper.GetLanText("SpecialItem", key);
}
