/*
 * Shows the gold and the silver month card and lets the player buy them or take the day's reward.
 * MonthCardCom runs the page, while two MonthCardItem objects hold the widgets of one card each
 * and draw what they are given. InitData needs the texts that InitLanguage loads; it copies the
 * products and end times into fields that the click handlers and UpdateLF read later. UpdateLF
 * redraws only the time left, and when a kept end has passed under an active card it raises an
 * event that asks for a refresh of the month card tab.
 */
namespace QKHF;

/// <summary>One card of the month cards' page: its pictures, powers line, time left, buy and daily reward buttons.</summary>
public sealed class MonthCardItem
{
    public TextWidget Time { get; }
    public RichText Text1 { get; }
    public Button FunBtn { get; }
    public Button FunBtn1 { get; }
    public ImageLoader CardBg { get; }
    public ImageLoader CardName { get; }
    public ImageLoader CardIcon { get; }
    public Widget LookImage { get; }
    public Widget TimeIconImage { get; }
    public RichText linkTxt { get; }

    public MonthCardItem(Widget panel)
    {
        var view = new AcceptPrizePadViews.MonthCardPanel(panel);
        Time = view.Time;
        Text1 = view.Text1;
        FunBtn = view.FunBtn;
        FunBtn1 = view.FunBtn1;
        CardBg = view.CardBg;
        CardName = view.CardName;
        CardIcon = view.CardIcon;
        LookImage = view.LookImage;
        TimeIconImage = view.Timeicon;
        linkTxt = view.LinkTxt;
    }

    /// <summary>The card's texts and pictures of the prize centre's package.</summary>
    public void Dress(string tip, string bg, string name, string icon, bool look, string link)
    {
        Text1.Text = tip;
        CardBg.Url = GUIHelper.GetPackageUrl(AcceptPrizePad.Sheet, bg);
        CardName.Url = GUIHelper.GetPackageUrl(AcceptPrizePad.Sheet, name);
        CardIcon.Url = GUIHelper.GetPackageUrl(AcceptPrizePad.Sheet, icon);
        LookImage.Visible = look;
        linkTxt.Text = link;
    }

    /// <summary>The time left of an active card, or nothing; false when the kept end has run out under an active card.</summary>
    public bool ShowTime(bool active, long endTime, string format)
    {
        Time.Text = "";
        TimeIconImage.Visible = false;
        if (!active)
            return true;
        // Both values are seconds and are cut to int before the subtraction. At exactly 0 the time
        // is still shown; from -1 the method returns false with the text and the icon already
        // cleared.
        var left = (int)endTime - (int)APP.Instance.timer.GetServerSeconds();
        if (left < 0)
            return false;
        TimeIconImage.Visible = true;
        Time.Text = string.Format(format, GameHelper.FormatTotalSeconds(left));
        return true;
    }

    /// <summary>Buy while the card is not active; the day's reward while it is, greyed once taken.</summary>
    public void ShowButtons(bool active, GiftData? gift, string size, string get, string alredyGet)
    {
        FunBtn.Visible = !active;
        FunBtn1.Visible = active;
        // The title is written only when there is a product to price; without one the button keeps
        // the title it had.
        if (!active && gift?.rechargeinfo is { } product)
            FunBtn.Title = string.Format(size, $"{product.moneyType} {product.PriceShow}");
        // A missing gift counts as already taken, so the reward button is greyed and no null
        // reaches the caller.
        var left = gift?.CheckHaveBuyCount() ?? false;
        FunBtn1.Enabled = left;
        FunBtn1.Title = left ? get : alredyGet;
    }
}

/// <summary>
/// The gold and the silver month card side by side, each with its time left, a buy button while it is not active and
/// the day's reward while it is. The gold card's link opens the prize centre's powers pop-up.
/// </summary>
public sealed class MonthCardCom(Panel self, GUIPadBase pad) : UIComponentBase(self, pad)
{
    public MonthCardItem GoldMonthCardComponent { get; private set; } = null!;
    public MonthCardItem SilverMonthCardComponent { get; private set; } = null!;
    private TextWidget tiptext = null!;
    /// <summary>
    /// The products of the last InitData. They stay null when the list held no such gift, and the
    /// click handlers then do nothing.
    /// </summary>
    private Rechargeinfo? RechargeinfoGold;
    private Rechargeinfo? RechargeinfoSilver;
    /// <summary>
    /// End times in server seconds as of the last InitData. UpdateLF asks for the active state
    /// afresh but compares these copies with the clock, so a renewed card shows its new end only
    /// after InitData has run again.
    /// </summary>
    private long GoldEndTime;
    private long SilverEndTime;
    private string size = "";
    private string monthCardEndTime = "";
    private string Get = "";
    private string AlredyGet = "";
    private string monthPower = "";

    private static AcceptPrizeData Data => GameDataManager.AcceptPrizeData;

    private static string Text(string key) => AcceptPrizePad.Text(key);

    protected override void Init_BindingComponent()
    {
        var view = new AcceptPrizePadViews.MonthCard(Self);
        GoldMonthCardComponent = new MonthCardItem(view.GoldMonthCardComponent);
        SilverMonthCardComponent = new MonthCardItem(view.SilverMonthCardComponent);
        tiptext = view.Tiptext;
    }

    protected override void InitLanguage()
    {
        size = Text("MonthSize");
        monthCardEndTime = Text("MonthCardEndTime");
        Get = Text("Get");
        AlredyGet = Text("AlredyGet");
        monthPower = Text("monthPower");
        tiptext.Text = Text("monthTipText");
        GoldMonthCardComponent.Dress(
            Text("MonthCardGoldTip"),
            "卡牌底2",
            "黄金月卡",
            "黄银月卡01",
            true,
            Text("lookMsg")
        );
        SilverMonthCardComponent.Dress(Text("MonthCardSilverTip"), "卡牌底1", "白银月卡", "白银月卡01", false, "");
    }

    protected override void InitEvent()
    {
        GoldMonthCardComponent.linkTxt.Clicked.Set(OpenOtherPowerTip);
        GoldMonthCardComponent.FunBtn.Clicked.Set(OnClickFunBtn);
        GoldMonthCardComponent.FunBtn1.Clicked.Set(OnClickFunBtn1);
        SilverMonthCardComponent.FunBtn.Clicked.Set(OnClickFunSilverBtn);
        SilverMonthCardComponent.FunBtn1.Clicked.Set(OnClickFunSilverBtn1);
    }

    public void InitData()
    {
        // The position in the list decides the card: 0 is gold and 1 is silver. A list with fewer
        // entries gives null, which the code below accepts.
        var gifts = Data.GetMonthCardData();
        var gold = gifts.ElementAtOrDefault(0);
        var silver = gifts.ElementAtOrDefault(1);
        RechargeinfoGold = gold?.rechargeinfo;
        RechargeinfoSilver = silver?.rechargeinfo;
        GoldEndTime = Data.MonthCardGoldEndTime;
        SilverEndTime = Data.MonthCardSilverEndTime;
        // Runs after the end times are stored, because ShowTime is given those fields.
        UpdateLF();
        GoldMonthCardComponent.ShowButtons(Data.CheckIsHaveMonthCardGoldPower(), gold, size, Get, AlredyGet);
        SilverMonthCardComponent.ShowButtons(Data.CheckIsHaveMonthCardSilverPower(), silver, size, Get, AlredyGet);
    }

    public void UpdateLF()
    {
        // Both cards are drawn before either result is looked at, so a gold card that has run out
        // does not keep the silver one from being updated.
        var gold = GoldMonthCardComponent.ShowTime(Data.CheckIsHaveMonthCardGoldPower(), GoldEndTime, monthCardEndTime);
        var silver = SilverMonthCardComponent.ShowTime(
            Data.CheckIsHaveMonthCardSilverPower(),
            SilverEndTime,
            monthCardEndTime
        );
        // One event covers both cards, even when both have run out in the same call.
        if (!gold || !silver)
            MainGame.EventSystem.Run(EventNames.AcceptPrizeSystem_RefreshPad, PrizeTab.MonthCard);
    }

    public void OnClickFunBtn()
    {
        if (RechargeinfoGold is { } product)
            RechargePayFlow.Pay(product);
    }

    public void OnClickFunSilverBtn()
    {
        if (RechargeinfoSilver is { } product)
            RechargePayFlow.Pay(product);
    }

    public void OnClickFunBtn1()
    {
        // The claim is sent with the product's RewardId. The button's own state comes from
        // ShowButtons, so nothing here asks whether the reward was already taken.
        if (RechargeinfoGold is { } product)
            CServicesVip.SendReceivePayActivityReward(product.RewardId, 0);
    }

    public void OnClickFunSilverBtn1()
    {
        if (RechargeinfoSilver is { } product)
            CServicesVip.SendReceivePayActivityReward(product.RewardId, 0);
    }

    /// <summary>The gold card's powers, in the prize centre's pop-up; another host has none.</summary>
    public void OpenOtherPowerTip()
    {
        // The powers come as one text parted by "|", so "a|b" gives two lines. The 1 is the kind
        // that WeekCardCom also uses for the gold month card.
        if (PadBase is AcceptPrizePad prizes)
            prizes.SetProTip(1, monthPower.Split('|'));
    }
}
