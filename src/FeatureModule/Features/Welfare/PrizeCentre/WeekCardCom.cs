/*
 * Runs the page that a week card and a gold month card share, and the pop-up that lists a card's
 * powers. InitData takes the kind, picks texts and gifts by it, and sets the fields that the
 * timer, the click handlers and the reward renderer read afterwards. UpdateLF only redraws the
 * time left, and asks for a refresh of the card's tab when it has run out. PowerTip works on its
 * own with a shade widget handed to it, which it shows and hides along with itself.
 */
namespace QKHF;

/// <summary>
/// The page of the week card (kind 0) and of the gold month card (kind 1): the card's powers, its time left, the price
/// of the next purchase (the regular price struck out on a first one), the daily reward and the week card's gifts.
/// </summary>
public sealed class WeekCardCom(Panel self, GUIPadBase pad) : UIComponentBase(self, pad)
{
    private const int WeekCardRow = 601;
    private const int SecondsPerDay = 86400;

    private AcceptPrizePadViews.WeekCard view = null!;
    private Rechargeinfo? Rechargeinfo_;
    /// <summary>
    /// End of the card in server seconds. InitData reads 0 as a card that was not bought before.
    /// </summary>
    private long EndTime;
    /// <summary>
    /// Filled by the out parameter of the purchase checks. The value 1 is the state in which the
    /// time left and the daily reward are shown.
    /// </summary>
    private int cardState;
    private int cPadType;
    private string orgPrice = "";
    private List<List<int>> weekCardRewards = [];
    private string get = "";
    private string alredyGet = "";
    private string oPrice = "";
    private string dayCount = "";
    private string size = "";
    private string cardEndTime = "";
    private string cardPower = "";

    private static AcceptPrizeData Data => GameDataManager.AcceptPrizeData;

    private static string Text(string key) => AcceptPrizePad.Text(key);

    protected override void Init_BindingComponent() => view = new AcceptPrizePadViews.WeekCard(Self);

    protected override void InitEvent()
    {
        view.FunBtn.Clicked.Set(OnClickFunBtn);
        view.FunBtn1.Clicked.Set(OnClickFunBtn1);
        view.LookBtn.Clicked.Set(OpenOtherPowerTip);
        view.RewardList.Renderer = rewardItemRenderer;
    }

    protected override void InitLanguage()
    {
        get = Text("Get");
        alredyGet = Text("AlredyGet");
        oPrice = Text("oPrice");
        dayCount = GameHelper.GetLanText("common", "daycount");
        ((Panel)view.BuytipCom).Child("title")!.Text = Text("firstbuytip");
        view.RewardDes.Text = Text("weekCardRewardDes");
    }

    public void InitData(int ctype)
    {
        // The kind serves three ends: it picks the texts and data here, is the page index of
        // PadCtrl, and later chooses the tab and the pop-up title.
        var isWeek = ctype == 0;
        cPadType = ctype;
        view.PadCtrl.Index = ctype;
        size = Text(isWeek ? "WeekSize" : "MonthSize");
        cardEndTime = Text(isWeek ? "WeekCardEndTime" : "MonthCardEndTime");
        cardPower = Text(isWeek ? "weekPower" : "monthPower");
        var cardPower1 = Text(isWeek ? "weekPower1" : "monthPower1");
        var cardTip = Text(isWeek ? "WeekCardTip" : "MonthCardTip");
        ShowPowers(isWeek, cardPower1.Split('|'), cardTip);

        var isBuy = false;
        var isFirstBuy = false;
        var hasLeft = false;
        var gifts = isWeek ? Data.GetWeekCardData() : Data.GetMonthCardData();
        // Without gifts the three flags stay false: the reward button is hidden, and so are the
        // struck-out price and the first-purchase tip.
        if (gifts.Count > 0)
        {
            EndTime = isWeek ? Data.WeekCardEndTime : Data.MonthCardGoldEndTime;
            isBuy = isWeek ? Data.CheckIsBuyWeekCard(out cardState) : Data.CheckIsBuyMonthGoldCard(out cardState);
            isFirstBuy = EndTime == 0;
            // On a first purchase the second gift is the one sold, and the first gives only the
            // regular price to strike out. Later purchases, or a list with one gift, use the first
            // gift.
            if (gifts.Count >= 2 && isFirstBuy)
            {
                Rechargeinfo_ = gifts[1].rechargeinfo;
                hasLeft = gifts[1].CheckHaveBuyCount();
                orgPrice = $"{gifts[0].rechargeinfo?.moneyType} {gifts[0].rechargeinfo?.PriceShow}";
            }
            else
            {
                Rechargeinfo_ = gifts[0].rechargeinfo;
                hasLeft = gifts[0].CheckHaveBuyCount();
            }
        }

        // Must follow the block above, since it reads the cardState and EndTime set there.
        SetTime();
        view.Oprice.Visible = view.Line.Visible = isFirstBuy;
        view.Oprice.Text = string.Format(oPrice, orgPrice);
        view.BuytipCom.Visible = isFirstBuy;
        if (Rechargeinfo_ is { } product)
            view.FunBtn.Title = string.Format(size, $"{product.moneyType} {product.PriceShow}");
        view.FunBtn1.Visible = isBuy && cardState == 1;
        view.FunBtn1.Enabled = hasLeft;
        view.FunBtn1.Title = hasLeft ? get : alredyGet;
        view.RewardGroup.Visible = false;
        view.RewardGroup.Visible = true;

        if (Data.GetCurDataByPayActivityIdAndType(AcceptPrizeData.WeekCardKind, WeekCardRow) is { } row)
        {
            // The rewards are stored before Count is set, because the renderer reads them by
            // index.
            weekCardRewards = GameHelper.StrToIntList2d(row.REWARD_INFO);
            view.RewardList.Count = weekCardRewards.Count;
        }
    }

    /// <summary>One line per power; the month card adds its closing tip line.</summary>
    private void ShowPowers(bool isWeek, string[] lines, string tip)
    {
        var prefix = isWeek ? "bg2_" : "bg1_";
        // The month card needs one line more than it has powers: three powers give four lines, and
        // index 3, equal to lines.Length, is the closing tip. The week card has no closing line.
        var count = isWeek ? lines.Length : lines.Length + 1;
        view.PowerUilist.Count = count;
        for (var i = 0; i < count; i++)
        {
            if (view.PowerUilist.CellAt(i) is not { } cell)
                continue;
            var line = new AcceptPrizePadViews.PowerLine(cell);
            var closing = !isWeek && i == lines.Length;
            line.PosCtrl.Index = closing ? 1 : 0;
            // Chooses the background: 0 for the first line, 1 for the following powers and 2 for
            // the closing tip. A month card with two powers thus uses bg1_0Url, bg1_1Url and
            // bg1_2Url.
            var part =
                closing ? 2
                : i == 0 ? 0
                : 1;
            line.BgLoader.Url = GUIHelper.GetPackageUrl(AcceptPrizePad.Sheet, $"{prefix}{part}Url");
            line.Title.Text = closing ? tip : lines[i];
        }
    }

    public void UpdateLF() => SetTime();

    private void SetTime()
    {
        // Cleared first, so both early returns below leave neither an old time nor the N96 widget
        // on the page.
        view.Time.Text = "";
        view.N96.Visible = false;
        if (cardState != 1)
            return;

        var remaining = (int)(EndTime - APP.Instance.timer.GetServerSeconds());
        // At 0 seconds the time is still drawn; below that the tab of the shown kind is refreshed
        // instead.
        if (remaining < 0)
        {
            AcceptPrizeSystem.RefreshPad(cPadType == 1 ? PrizeTab.MonthCard : PrizeTab.WeekCard);
            return;
        }

        view.N96.Visible = true;
        view.Time.Text = string.Format(cardEndTime, Remaining(remaining, dayCount));
    }

    /// <summary>Under a day hh:mm:ss; from a day the day count, a blank and h:m:s without leading zeros.</summary>
    public static string Remaining(int seconds, string dayCount)
    {
        var time = TimeSpan.FromSeconds(seconds);
        // 3661 gives 01:01:01. 93784 is one day and 7384 seconds, so it gives the day text
        // followed by 2:3:4. TrimEnd drops a blank at the end of the day text, which would
        // otherwise double the one added here.
        return time.Days < 1
            ? $"{time.Hours:00}:{time.Minutes:00}:{time.Seconds:00}"
            : $"{string.Format(dayCount, time.Days).TrimEnd()} {time.Hours}:{time.Minutes}:{time.Seconds}";
    }

    public void OnClickFunBtn()
    {
        // The product is the one InitData chose, so a first purchase pays for the second gift.
        if (Rechargeinfo_ is { } product)
            RechargePayFlow.Pay(product);
    }

    public void OnClickFunBtn1()
    {
        if (Rechargeinfo_ is { } product)
            CServicesVip.SendReceivePayActivityReward(product.RewardId, 0);
    }

    /// <summary>The pop-up of the card shown: titled for the month card on its tab, not always for the week card.</summary>
    public void OpenOtherPowerTip()
    {
        if (PadBase is AcceptPrizePad prizes)
            prizes.SetProTip(cPadType, cardPower.Split('|'));
    }

    private void rewardItemRenderer(int index, Widget cell)
    {
        var item = new GUIBagItem(cell);
        // An index past the list becomes an empty entry. When no item comes out of an entry the
        // cell is cleared, so it does not keep an earlier reward.
        if (ItemParsing.GetBagItemByList(weekCardRewards.ElementAtOrDefault(index) ?? []) is not { } reward)
        {
            item.ClearAllData();
            return;
        }

        item.SetBagItemValue(reward);
        cell.Data = reward;
        // The handler captures this reward and this cell, so the item tip gets the right pair even
        // after other cells are drawn.
        cell.Clicked.Set(() => MainGame.EventSystem.Run(EventNames.ItemTipsPad_ShowTips, reward, cell));
    }
}

/// <summary>The pop-up that lists a card's powers.</summary>
public sealed class PowerTip(Panel self, Widget shade) : UIComponentBase(self)
{
    private AcceptPrizePadViews.PowerTipBox view = null!;

    protected override void Init_BindingComponent() => view = new AcceptPrizePadViews.PowerTipBox(Self);

    protected override void InitEvent() => view.Closebtn.Clicked.Set(CloseComponent);

    /// <summary>
    /// The shade belongs to the host and lies outside this component's own panel, so showing the
    /// base does not cover it. Its click is bound on each opening and closes the pop-up like the
    /// close button.
    /// </summary>
    public override void ShowComponent()
    {
        base.ShowComponent();
        shade.Visible = true;
        shade.Clicked.Set(CloseComponent);
    }

    /// <summary>
    /// Both ways of closing end here, which keeps the shade from staying visible over the page
    /// without its pop-up.
    /// </summary>
    public override void CloseComponent()
    {
        base.CloseComponent();
        shade.Visible = false;
    }

    public void SetTitle(int type) =>
        view.Title.Text = AcceptPrizePad.Text(type == 0 ? "weekpowertitle" : "monthpowertitle");

    public void SetInfoUilist(IReadOnlyList<string> lines)
    {
        view.InfoUilist.Show(lines, (line, cell) => new AcceptPrizePadViews.PowerTipLine(cell).Text.Text = line);
        // Goes back to the first line, since the list may have been scrolled for another card. An
        // empty list has no index 0 to scroll to.
        if (lines.Count > 0)
            view.InfoUilist.ScrollToIndex(0, false, true);
    }
}
