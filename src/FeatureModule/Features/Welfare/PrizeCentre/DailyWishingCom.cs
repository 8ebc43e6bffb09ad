/*
 * Draws the two daily wishes and the discounted offer, and counts down to the next free wish.
 * InitData passes each wish to Render, which fills its WishingItem, notes the end time if one is
 * running and registers the button's red dot; UpdateLF then ticks both countdowns. The page should
 * be set before InitData, because the offer and the dots are worked out from Page. A click is
 * settled in WishingItem, which sends the request at once or after a question, according to the
 * price last put on its button.
 */
using com.game.data.bean;

namespace QKHF;

/// <summary>
/// A page of daily wishes: page 0 wishes for gold, page 1 for bound diamonds (with the discounted shop item of VIP 8).
/// A wish costs the price of the wishes made today, or nothing when its free wish has come back.
/// </summary>
public sealed class DailyWishingCom(Panel self) : UIComponentBase(self)
{
    private const int GoldWish = 1;
    private const int BoundWish = 14;
    private const int VipOfferShopId = 9999;
    private const int VipOfferLevel = 8;
    private const int GoldPage = 0;
    private const int BoundPage = 1;

    private AcceptPrizePadViews.DailyWishing view = null!;
    private WishingItem wishingItem_Glod = null!;
    private WishingItem wishingItem_Diamond = null!;
    private WishingBuyItem wishingBuyItem = null!;
    /// <summary>
    /// Each end time has meaning while its isStart flag is true. Render writes the pair, and Tick
    /// clears the flag once the time is reached.
    /// </summary>
    private long endtime1;
    private long endtime14;
    private bool isStart1;
    private bool isStart14;
    /// <summary>
    /// From PayActivityId to the dot of that wish's button. Rebuilt by InitData, and walked by
    /// SetAllServiceRed.
    /// </summary>
    private Dictionary<int, Widget> redDic = [];
    /// <summary>
    /// The last dot data received, kept so that InitData can light the dots again without new data.
    /// </summary>
    private Dictionary<int, List<long>>? redData;

    private static AcceptPrizeData Data => GameDataManager.AcceptPrizeData;

    private static string Text(string key) => AcceptPrizePad.Text(key);

    private static long Now => APP.Instance.timer.GetServerSeconds();

    protected override void Init_BindingComponent()
    {
        view = new AcceptPrizePadViews.DailyWishing(Self);
        wishingItem_Glod = new WishingItem(new AcceptPrizePadViews.WishingItem(view.WishingItemGlod));
        wishingItem_Diamond = new WishingItem(new AcceptPrizePadViews.WishingItem(view.WishingItemDiamond));
        wishingBuyItem = new WishingBuyItem(new AcceptPrizePadViews.WishingBuy(view.WishingBuyItem));
    }

    protected override void InitEvent() => view.HelpBtn.Clicked.Set(OpenHelpTip);

    protected override void InitLanguage() => view.SubTip.Text = Text("DailyWishingTip");

    public int Page => view.WishCtrl.Index;

    /// <summary>
    /// Switches the page alone. The offer and the dots follow Page but are not redrawn here, so
    /// InitData has to run afterwards.
    /// </summary>
    public void SetWishCtrl(int index) => view.WishCtrl.Index = index;

    public void SetWishCtrl() => view.WishCtrl.Index = Game.GameConst.DailyWishingCtrlIndex;

    public void InitData()
    {
        // Emptied before the early return, so with no wishes SetAllServiceRed has no dots to
        // touch. The rest of the page stays as it was.
        redDic = [];
        var wishes = Data.GetDailyWishData();
        if (wishes.Count == 0)
            return;

        foreach (var wish in wishes)
        {
            // The wish type decides which of the two fixed items is filled; a wish of another type
            // is passed over.
            if (wish.WishType == GoldWish)
                Render(wishingItem_Glod, wish, "GoldWish", "GoldCoins", ref isStart1, ref endtime1);
            else if (wish.WishType == BoundWish)
                Render(wishingItem_Diamond, wish, "BindDiamondWish", "B_Amethyst", ref isStart14, ref endtime14);
        }

        setWishingBuyItem();
        // Runs after the loop because it sets the dots Render has just registered. Null means "use
        // the data kept from before".
        SetAllServiceRed(null);
    }

    /// <summary>
    /// Fills one wish. The flag and end time come by reference so that the same code can write the
    /// gold or the diamond pair of fields.
    /// </summary>
    private void Render(WishingItem item, GiftData wish, string title, string picture, ref bool counting, ref long end)
    {
        item.SetPayActivityId(wish.PayActivityId);
        item.SetWihsType(wish.WishType);
        item.SetTitle(Text(title));
        item.SetIcon(GUIHelper.GetPackageUrl(AcceptPrizePad.Sheet, picture));
        // Shows the first reward's number, or 0 if the wish has none.
        var amount = wish.RewardItems?.FirstOrDefault()?.Num ?? 0;
        item.SetMoney(GUIConst.GetMoneyIconTxtUrl(wish.WishType), amount);
        item.SetCount(Text("EndWishCount"), wish.BuyCount, wish.AlraedyBuyCount);

        var freeTime = wish.CheckTime();
        // Three outcomes: free now, with no price; free time reached but IsFree false, with a
        // price and no countdown; free time still to come, with a price and a countdown.
        if (freeTime && wish.IsFree)
        {
            item.SetFunBtnLabel(Text("FreeWishBtnLabel"), "", 0);
            item.SetTime("");
        }
        else
        {
            // Looked up by the wishes already made, so after 2 wishes the price is the one listed
            // for a count of 2.
            var price = Data.GetWishPriceByTypeAndCount(wish.WishType, wish.AlraedyBuyCount);
            item.SetFunBtnLabel(Text("WishBtnLabel"), GUIConst.GetMoneyIconTxtUrl(wish.CurrencyType), price);
            if (freeTime)
            {
                item.SetTime("");
            }
            else
            {
                counting = true;
                end = wish.EndTime;
                // Written here as well as in Tick, so the time is there before the next UpdateLF.
                item.SetTime(string.Format(Text("AfterTimeFreeWishBtnLabel"), TimeText(end - Now)));
            }
        }

        redDic[wish.PayActivityId] = item.GetRed();
    }

    /// <summary>Hours (with the days folded in), minutes and seconds, two digits each.</summary>
    public static string TimeText(long seconds)
    {
        // 93784 seconds are 1 day, 2 hours, 3 minutes and 4 seconds, shown as 26:03:04. Negative
        // input is raised to 0 and gives 00:00:00; from 100 hours on, the hours take three digits.
        var time = TimeSpan.FromSeconds(Math.Max(0, seconds));
        return $"{(int)time.TotalHours:00}:{time.Minutes:00}:{time.Seconds:00}";
    }

    public void UpdateLF()
    {
        Tick(wishingItem_Glod, ref isStart1, endtime1, 14002, GoldPage);
        Tick(wishingItem_Diamond, ref isStart14, endtime14, 14013, BoundPage);
    }

    /// <summary>
    /// Runs for both wishes whichever page is open, so a wish on the hidden page also becomes free
    /// on time. Just the rewriting of the remaining time is limited to the open page.
    /// </summary>
    private void Tick(WishingItem item, ref bool counting, long end, int key, int page)
    {
        if (!counting)
            return;

        var left = end - Now;
        if (left < 1)
        {
            // Raised once per countdown, because the flag is cleared below and the next tick
            // returns early.
            MainGame.EventSystem.Run(EventNames.AcceptPrizeSystem_AddCalcPadRedData, key);
            // More than a label: the cost of 0 also sets the item's money to 0, which makes the
            // next click send a free wish without a question.
            item.SetFunBtnLabel(Text("FreeWishBtnLabel"), "", 0);
            item.SetTime("");
            counting = false;
        }
        else if (Page == page)
        {
            item.SetTime(string.Format(Text("AfterTimeFreeWishBtnLabel"), TimeText(left)));
        }
    }

    /// <summary>The discounted item of page 1, for VIP 8 and above while some are left.</summary>
    private void setWishingBuyItem()
    {
        if (Page == GoldPage)
        {
            wishingBuyItem.Self.Visible = false;
            return;
        }

        // Without the shop row the offer keeps the visibility it had.
        if (LoadConfigManager.ShopContainer?.list.Find(row => row.SHOP_ID == VipOfferShopId) is not { } row)
            return;

        var shown =
            GameDataManager._shopData.GetItemLeftCanBuyCnt(row.SHOP_ID) < row.LIMIT_NUM
            && Game.CharacterInfo.viplvl >= VipOfferLevel;
        wishingBuyItem.Self.Visible = shown;
        if (!shown)
            return;

        wishingBuyItem.SetBagItem(BagItem.Of(row.ITEM_ID));
        // DISCOUNT is in tenths: 500 diamonds at 8 give 500 * 8 / 10 = 400. Multiplying first
        // matters in whole numbers, since 8 / 10 alone would be 0; a remainder is dropped, so 55
        // at 7 gives 38.
        wishingBuyItem.SetMoney(row.DIAMOND * row.DISCOUNT / 10, row.DIAMOND);
    }

    /// <summary>Each wish button's dot follows whether its gift is in the page's dot menu.</summary>
    public void SetAllServiceRed(Dictionary<int, List<long>>? data)
    {
        // New data replaces the kept copy; null reuses it.
        if (data is not null)
            redData = data;
        // The open page picks the menu and the gift to look for, and every registered dot gets
        // that one result. After a page change the method must run again.
        var (menu, gift) = Page == GoldPage ? (1402, 401L) : (1413, 402L);
        var lit = redData?.GetValueOrDefault(menu) is { } entries && entries.Contains(gift);
        foreach (var dot in redDic.Values)
            dot.Visible = lit;
    }

    /// <summary>Plays the gold (1) or bound-diamond (14) wish's clip once.</summary>
    public void PlayMovieClip(int type)
    {
        var clip = type switch
        {
            GoldWish => view.Anim02,
            BoundWish => view.Anim01,
            _ => null,
        };
        if (clip is null)
            return;

        // Shown and wound back to frame 0 before playing, so a repeated wish starts the clip from
        // the beginning. The callback hides and stops it at the end.
        clip.Visible = true;
        clip.Frame = 0;
        clip.Play(() =>
        {
            clip.Visible = false;
            clip.Playing = false;
        });
    }

    public void OpenHelpTip() =>
        GameHelper.ShowTip_HelpTips(view.HelpBtn, Text(Page == BoundPage ? "helpdes2" : "helpdes"), Text("helptitle"));
}

/// <summary>One wish: its title, what it gives, the wishes left and the button with its price or the free wish.</summary>
public sealed class WishingItem(AcceptPrizePadViews.WishingItem view)
{
    public int PayActivityId { get; private set; }
    public int WishType { get; private set; }
    public bool canWish { get; private set; }
    /// <summary>
    /// The wishes left today, held at 0 or more.
    /// </summary>
    public int result { get; private set; }
    /// <summary>
    /// The price on the button, where 0 stands for a free wish. OnClickFunBtn decides by this
    /// value.
    /// </summary>
    public int money { get; private set; }
    /// <summary>
    /// Loaded from the saved setting at each click, flipped by the tick box and saved when the
    /// player confirms.
    /// </summary>
    public bool isSkip { get; private set; }

    private static AcceptPrizeData Data => GameDataManager.AcceptPrizeData;

    public Widget Self => view.Root;

    /// <summary>
    /// The button is bound here, so it does nothing until there is an id to send.
    /// </summary>
    public void SetPayActivityId(int id)
    {
        PayActivityId = id;
        view.FunBtn.Clicked.Set(OnClickFunBtn);
    }

    public void SetWihsType(int type) => WishType = type;

    public void SetTitle(string title) => view.WishType.Text = title;

    public void SetIcon(string url) => view.WishIcon.Url = url;

    public void SetMoney(string icon, int amount) => view.Money.Text = $"{icon} {amount}";

    public void SetCount(string format, int buyCount, int made)
    {
        // With 5 wishes a day and 2 made, 3 are left. With 6 made the difference is -1: canWish is
        // false and the text shows 0 of 5.
        result = buyCount - made;
        canWish = result > 0;
        result = Math.Max(0, result);
        view.Count.Text = string.Format(format, result, buyCount);
    }

    public void SetFunBtnLabel(string format, string icon, int cost)
    {
        money = cost;
        // A free wish has no icon or price, so the placeholders are cut out and the spaces
        // trimmed: "{0}{1} Wish" becomes "Wish".
        view.FunBtn.Title =
            cost == 0 ? format.Replace("{0}", "").Replace("{1}", "").Trim() : string.Format(format, icon, cost);
    }

    public void SetTime(string text) => view.Time.Text = text;

    public Widget GetRed() => view.FunBtnView.Red;

    /// <summary>
    /// A free wish is sent at once, whatever the day's count: one that has come back is made past it. A priced wish
    /// needs a wish left today, and asks first unless today's tick skips the question.
    /// </summary>
    public void OnClickFunBtn()
    {
        // Read afresh, so a tick from a dialog that was not confirmed does not carry over to this
        // click.
        isSkip = Data.GetBool(Data.selectedSkip);
        if (money != 0 && !canWish)
        {
            GameHelper.ShowTip_OperationTips(AcceptPrizePad.Sheet, "NoCount");
            return;
        }

        if (money != 0 && !isSkip)
        {
            var currency = GameHelper.GetLanText("Common", WishType == 1 ? "currency_14" : "currency_15");
            var content = string.Format(
                AcceptPrizePad.Text(WishType == 14 ? "SureCostDiamondWish2" : "SureCostDiamondWish"),
                money,
                currency
            );
            GameHelper.ShowTip_Dialog_TickBox(
                "",
                content,
                AcceptPrizePad.Text("tickDes"),
                OnClickCheckBox,
                VerticalAlignment.Top,
                OnClickSureBtn,
                null,
                isSkip ? 1 : 0
            );
            return;
        }

        // Noted in the shared data before the request goes out, so it is already in place when the
        // answer arrives.
        Data.WishType = WishType;
        CServicesVip.SendReceivePayActivityReward(PayActivityId, 0);
    }

    /// <summary>
    /// Changes the local flag alone; OnClickSureBtn is what saves it.
    /// </summary>
    public void OnClickCheckBox() => isSkip = !isSkip;

    public void OnClickSureBtn()
    {
        Data.WishType = WishType;
        Data.SetBool(isSkip, Data.selectedSkip);
        CServicesVip.SendReceivePayActivityReward(PayActivityId, 0);
    }
}

/// <summary>The discounted shop item beside the bound-diamond wish.</summary>
public sealed class WishingBuyItem
{
    private const int ShopId = 9999;
    /// <summary>
    /// The item id that the purchase answer must carry for the offer to be hidden.
    /// </summary>
    private const int OfferItem = 89999;
    private const int DiamondShop = 15;
    private readonly AcceptPrizePadViews.WishingBuy view;

    public WishingBuyItem(AcceptPrizePadViews.WishingBuy view)
    {
        this.view = view;
        view.BuyBtn.Clicked.Set(OnClickFunBtn);
    }

    public Widget Self => view.Root;

    public void SetBagItem(BagItem item)
    {
        new GUIBagItem(view.ItemBuyView.Item).SetBagItemValue(item);
        view.ItemBuy.Clicked.Set(() => MainGame.EventSystem.Run(EventNames.ItemTipsPad_ShowTips, item, view.ItemBuy));
    }

    /// <summary>
    /// The first number is the discounted price, the second the full one. The confirmation in
    /// OnClickFunBtn reads its price back from the MoneyReal label, so this must have run before
    /// the button is used.
    /// </summary>
    public void SetMoney(int paid, int shown)
    {
        view.MoneyReal.Text = $"{paid}";
        view.MoneyShow.Text = $"{shown}";
        view.Icon1.Url = view.Icon2.Url = GUIHelper.GetCommonUrl("crystal");
    }

    public void OnClickFunBtn() =>
        GameHelper.ShowTip_Dialog(
            "",
            string.Format(GameHelper.GetLanText("TabPad_RechargePad", "BuyVipTipContent"), view.MoneyReal.Text),
            OnClickSure
        );

    /// <summary>Buys the offer; the row goes once the server answers with it.</summary>
    public void OnClickSure()
    {
        CServicesShop.SendShopBuy(ShopId, 1, DiamondShop, 0, 0);
        // The callback checks the item id, so an answer about another purchase leaves the offer
        // visible.
        PadDataManager.bagPacks.AwaitBuyAnswer(itemId =>
        {
            if (itemId == OfferItem)
                Self.Visible = false;
        });
    }
}
