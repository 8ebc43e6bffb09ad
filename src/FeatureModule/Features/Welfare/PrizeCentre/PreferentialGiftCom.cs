/*
 * Draws two gift pages that build their rows with GiftBagItem and label them with a price, a cost
 * or a "take" text. PreferentialGiftCom has three period tabs: InitData clicks the selected one,
 * whose handler calls SetData to load the gifts, draw them and set the end time. NewPeopleGiftCom
 * has one list and one end time, and borrows ShortTime from the first class. In both, the row
 * renderer fills redDic with a marker widget per gift, and SetAllServiceRed switches those markers
 * from the last red data it was given.
 */
namespace QKHF;

/// <summary>
/// The preferential gifts of the day, the week and the month, with the time left until the period starts again, and
/// the weekly bundle: bought for money, it lets the player take every gift that names a reward pay activity.
/// </summary>
public sealed class PreferentialGiftCom(Panel self) : UIComponentBase(self)
{
    private const int Periods = 3;
    private const int DotMenu = 1401;

    private AcceptPrizePadViews.PreferentialGift view = null!;
    private Rechargeinfo? Rechargeinfo_;
    private int type;
    /// <summary>
    /// End of the shown period in server seconds, set by SetData and compared with
    /// GetServerSeconds.
    /// </summary>
    private long EndTime;
    /// <summary>
    /// The index is the period of the tab. A toggle without a "red" child adds null rather than
    /// nothing, which keeps the later indexes in step.
    /// </summary>
    private readonly List<Widget?> reds = [];
    /// <summary>
    /// The effect widgets of the drawn rows by PayActivityId, for the shown tab alone.
    /// </summary>
    private Dictionary<int, Widget> redDic = [];
    /// <summary>
    /// The last red data received, kept so that a change of tab can set the dots without a new
    /// message.
    /// </summary>
    private Dictionary<int, List<long>>? _redData;
    private List<GiftData> gifts = [];

    private static AcceptPrizeData Data => GameDataManager.AcceptPrizeData;

    private static string Text(string key) => AcceptPrizePad.Text(key);

    protected override void Init_BindingComponent() => view = new AcceptPrizePadViews.PreferentialGift(Self);

    protected override void InitEvent()
    {
        view.Instructions.Clicked.Set(OnClickInstructions);
        view.BuyBtn.Clicked.Set(OnClickBuyBtn);
        view.ChestBtn.Clicked.Set(OnClickChestBtn);
        view.TopTogUiList.Count = Periods;
        for (var i = 0; i < Periods; i++)
        {
            // The click handler needs its own copy. A for loop has one variable for all its
            // rounds, so handlers that captured i would all call SetData with 3.
            var period = i;
            var toggle = (Panel)view.TopTogUiList.CellAt(i)!;
            toggle.Data = i;
            toggle.Name = $"topTog_{i}";
            toggle.Text = Text($"topTog_{i}");
            toggle.Child("titleup")?.Text = Text($"topTogUp_{i}");
            reds.Add(toggle.Child("red"));
            toggle.Clicked.Set(() => SetData(period));
        }

        view.GiftUiList.Renderer = RendererGift;
    }

    public void InitData()
    {
        Rechargeinfo_ = Data.GetSpecailRechargeinfo();
        if (Rechargeinfo_ is { } product)
            view.Buytxt.Text = string.Format(Text("PreferentialGiftCom_buytxt"), product.moneyType + product.PriceShow);
        var bought = Data.IsBuyWeekPreferentialGift;
        view.BuyBtn.Enabled = !bought;
        view.BuyBtn.Title = Text(bought ? "PreferentialGiftCom_buyBtntxt1" : "PreferentialGiftCom_buyBtntxt");
        view.Group.Visible = Data.IsShowWeekPreferenGift;
        // No selection, a negative index, falls back to the first tab. The click goes through the
        // handler set in InitEvent, so SetData loads the gifts and the end time for this page too.
        var selected = view.TopTogUiList.SelectedIndex;
        ((Button)view.TopTogUiList.CellAt(selected >= 0 ? selected : 0)!).Click();
    }

    public void SetData(int id)
    {
        // Emptied before the list is drawn, because RendererGift fills it; entries of the former
        // tab would otherwise stay in the map and be switched with the new ones.
        redDic = [];
        type = id;
        view.TopTogUiList.SelectedIndex = id;
        // The gifts must be in the field before Count and Refresh, since the renderer looks them
        // up there by index.
        gifts = Data.GetSinglePreferentialGiftData(id);
        view.GiftUiList.Count = gifts.Count;
        view.GiftUiList.Refresh();
        view.GiftUiList.Scroller.ScrollToStart();
        // Periods 0, 1 and 2 are day, week and month. Another id leaves the end time as it was.
        EndTime = id switch
        {
            2 => Data.GetTomonthEndTime(),
            1 => Data.GetToweekEndTime(),
            0 => Data.GetTodayEndTime(),
            _ => EndTime,
        };
        SetTime();
        // Null means that no new data came: the dots are set again from the kept data for the rows
        // just drawn.
        SetAllServiceRed(null);
    }

    private void RendererGift(int index, Widget cell)
    {
        if (gifts.ElementAtOrDefault(index) is not { } gift)
            return;

        var bought = Data.IsBuyWeekPreferentialGift;
        // PreferenceWeekEndTime is in milliseconds, unlike EndTime. Whole days are left after the
        // division: 180,000,000 ms are 180,000 s, which gives 2 days, and anything under a day
        // gives 0.
        var day = bought
            ? (int)((Data.PreferenceWeekEndTime - APP.Instance.timer.GetServerMilliseconds()) / 1000 / 86400)
            : 0;
        var row = new GiftBagItem((Panel)cell);
        row.SetPayActivityId(gift.PayActivityId);
        row.SetRechargeInfo(gift.rechargeinfo, gift);
        row.SetBGLoader(GUIHelper.GetPackageUrl(AcceptPrizePad.Sheet, "giftbagbg_1"));
        row.SetItemUilist(gift.RewardItems);
        // The weekly bundle opens a gift only if the gift names a reward activity; 0 means that it
        // names none, and the gift keeps its normal price.
        var direct = bought && gift.RewardPayActivityId != 0;
        row.SetDirectlyGet(direct);
        row.SetFunBtnLabel(Label(gift, direct));
        var left = gift.BuyCount - gift.AlraedyBuyCount;
        if (direct)
        {
            row.SetSpCount(left, day);
            // Replaces the id set above, so the row now carries the reward activity instead of the
            // purchase.
            row.SetPayActivityId(gift.RewardPayActivityId);
        }
        else
        {
            row.SetCount(left);
        }

        // The key stays the gift's own PayActivityId even when the row carries the reward
        // activity, because SetAllServiceRed looks for that id in the red data.
        redDic[gift.PayActivityId] = row.GetEffect();
    }

    /// <summary>"Take" for a free gift or one the bundle opens; else its cost in the game's currency, or its price.</summary>
    private static string Label(GiftData gift, bool direct)
    {
        if (gift.IsFree || direct)
            return Text("Get");
        if (gift.IsPaidWithCurrency)
        {
            // The cost is a currency id and an amount parted by a comma: "3, 50" gives the picture
            // of currency 3 and "50". Without a comma the amount is left blank.
            var cost = gift.CostStr.Split(',');
            return $"{PrizeCurrency.Image(cost[0].Trim().ToInt())} {cost.ElementAtOrDefault(1)?.Trim()}";
        }

        return $"{gift.rechargeinfo?.moneyType} {gift.rechargeinfo?.PriceShow}";
    }

    public void UpdateLF() => SetTime();

    /// <summary>Whether the period of the shown tab, as it was when the tab was drawn, has ended.</summary>
    public bool IsPeriodOver() => EndTime - APP.Instance.timer.GetServerSeconds() < 1;

    private void SetTime()
    {
        var left = EndTime - APP.Instance.timer.GetServerSeconds();
        // With less than a second left the last text stays on the page. IsPeriodOver uses the same
        // bound, so it reports the end from the moment the text stops changing.
        if (left < 1)
            return;
        view.Time.Text = string.Format(Text("ResetTime"), ShortTime((int)left));
    }

    /// <summary>Hours, minutes and seconds; minutes and seconds under an hour; seconds under a minute; days from a day.</summary>
    public static string ShortTime(int seconds)
    {
        var time = TimeSpan.FromSeconds(seconds);
        // A day or more is left to WeekCardCom.Remaining, which adds the day count. Below that,
        // 3725 gives 01:02:05, 125 gives 02:05 and 9 gives 09.
        if (time.Days >= 1)
            return WeekCardCom.Remaining(seconds, GameHelper.GetLanText("common", "daycount"));
        if (time.Hours >= 1)
            return $"{time.Hours:00}:{time.Minutes:00}:{time.Seconds:00}";
        return time.Minutes >= 1 ? $"{time.Minutes:00}:{time.Seconds:00}" : $"{time.Seconds:00}";
    }

    public void SetAllServiceRed(Dictionary<int, List<long>>? redData)
    {
        if (redData is not null)
            _redData = redData;
        // Null when no data has come yet or the data has no entry for this menu; all dots are then
        // hidden.
        var ids = _redData?.GetValueOrDefault(DotMenu);
        for (var t = 0; t < reds.Count; t++)
        {
            var period = t;
            // A tab is marked when at least one gift of its period is in the list, whichever tab
            // is open. That is why the whole gift data is searched here and not the gifts field.
            reds[t]?.Visible =
                ids is not null
                && Data.GetPreferentialGiftData()
                    .Exists(gift => gift.SaveType == period && ids.Contains(gift.PayActivityId));
        }

        foreach (var (id, effect) in redDic)
            effect.Visible = ids?.Contains(id) == true;
    }

    public void OnClickBuyBtn()
    {
        if (Rechargeinfo_ is not { } product)
            return;
        // Asked again at the click, because the button's state dates from the last InitData and
        // the bundle may have been bought since.
        if (Data.IsBuyWeekPreferentialGift)
        {
            GameHelper.ShowTip_OperationTips(AcceptPrizePad.Sheet, "PreferentialGiftCom_AlreadyBuyPreWeekGift");
            return;
        }

        Data.Type = PrizeTab.PreferentialGift;
        RechargePayFlow.Pay(product);
    }

    public void OnClickChestBtn()
    {
        Data.Type = PrizeTab.PreferentialGift;
        if (view.ChestBtn.Data is int chest)
            CServicesVip.SendReceivePayActivityReward(chest, 0);
    }

    public void OnClickInstructions() =>
        GameHelper.ShowTip_HelpTips(
            view.Instructions,
            Text("PreferentialGiftCom_content"),
            Text("PreferentialGiftCom_title")
        );
}

/// <summary>The new-player gifts: bundles for new characters, each opened at a level, until the offer ends.</summary>
public sealed class NewPeopleGiftCom(Panel self) : UIComponentBase(self)
{
    private const int DotMenu = 1400;
    private AcceptPrizePadViews.GiftPage view = null!;
    /// <summary>
    /// End of the offer in server seconds; 0 means that there is no end to show.
    /// </summary>
    private long EndTime;
    private Dictionary<int, Widget> redDic = [];
    private Dictionary<int, List<long>>? _redData;
    private List<GiftData> gifts = [];

    private static string Text(string key) => AcceptPrizePad.Text(key);

    protected override void Init_BindingComponent() => view = new AcceptPrizePadViews.GiftPage(Self);

    protected override void InitLanguage() => view.SubTip.Text = Text("newpeopleTip");

    protected override void InitEvent() => view.GiftUiList.Renderer = RendererGift;

    public void InitData()
    {
        redDic = [];
        gifts = GameDataManager.AcceptPrizeData.GetNewPeopleData();
        view.GiftUiList.Count = gifts.Count;
        view.GiftUiList.Refresh();
        view.GiftUiList.Scroller.ScrollToStart();
        // The first gift's end stands for the whole offer. An empty list gives 0, and SetTime then
        // leaves the text alone.
        EndTime = gifts.FirstOrDefault()?.EndTime ?? 0;
        if (EndTime != 0)
            SetTime();
        SetAllServiceRed(null);
    }

    /// <summary>A free gift is not shown; the others are bought for money once the character's level is reached.</summary>
    private void RendererGift(int index, Widget cell)
    {
        if (gifts.ElementAtOrDefault(index) is not { } gift)
            return;
        // Set in both directions, so a cell that held a free gift before is shown again for a paid
        // one. A free gift also gets no entry in redDic.
        cell.Visible = !gift.IsFree;
        if (gift.IsFree)
            return;

        var row = new GiftBagItem((Panel)cell);
        row.SetPayActivityId(gift.PayActivityId);
        row.SetRechargeInfo(gift.rechargeinfo, gift);
        row.SetBGModel(0);
        row.SetLvlModel(Game.CharacterInfo.level >= gift.Level);
        row.SetItemUilist(gift.RewardItems);
        row.SetCount(gift.BuyCount - gift.AlraedyBuyCount);
        row.SetTip(Text($"originPrice_{gift.PayActivityId}"));
        row.SetFunBtnLabel($"{gift.rechargeinfo?.moneyType} {gift.rechargeinfo?.PriceShow}");
        row.SetLevel(gift.Level);
        // Unlike the other page, the marker kept here is the row's red dot and not its effect.
        redDic[gift.PayActivityId] = row.GetRed();
    }

    public void UpdateLF() => SetTime();

    public void SetTime()
    {
        if (EndTime == 0)
            return;
        var left = EndTime - APP.Instance.timer.GetServerSeconds();
        // The end text appears from -1 on; at exactly 0 the countdown still shows "00".
        view.Time.Text =
            left < 0 ? Text("ActivityEnd") : string.Format(Text("EndTime"), PreferentialGiftCom.ShortTime((int)left));
    }

    public void SetAllServiceRed(Dictionary<int, List<long>>? redData)
    {
        // Null keeps the earlier data, which lets InitData mark newly drawn rows without a new
        // message.
        if (redData is not null)
            _redData = redData;
        var ids = _redData?.GetValueOrDefault(DotMenu);
        foreach (var (id, dot) in redDic)
            dot.Visible = ids?.Contains(id) == true;
    }
}
