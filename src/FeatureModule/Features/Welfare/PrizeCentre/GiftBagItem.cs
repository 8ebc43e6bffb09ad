/*
 * Draws one gift row and carries out its button. The owner of the row sets the product and pack
 * through SetRechargeInfo, the items through SetItemUilist and the remaining count through
 * SetCount or SetSpCount. OnClickFunBtn then chooses between taking the gift, paying with game
 * currency after a question, and paying through the store. Each of these paths first records in
 * AcceptPrizeData which tab was acted on.
 */
namespace QKHF;

/// <summary>
/// One gift pack of the prize centre's lists: title and badge, its items on two lines, a counter and one button that
/// buys it (for money or for the game's currency) or takes it.
/// </summary>
public sealed class GiftBagItem : UIComponentBase
{
    private const string Sheet = AcceptPrizePad.Sheet;
    /// <summary>
    /// The cells of both lines in order, first line first, so that index i here matches item i in
    /// SetItemUilist.
    /// </summary>
    private readonly List<Widget> itemList = [];
    private AcceptPrizePadViews.GiftRow view = null!;
    private string endCountLabel = "";
    private string endDayLabel = "";
    private GiftData? _giftData;

    public int PayActivityId { get; set; }
    public bool isDirectlyGet { get; set; }
    public Rechargeinfo? Rechargeinfo_ { get; private set; }

    public GiftBagItem(Panel self)
        : base(self) => Init();

    protected override void Init_BindingComponent() => view = new AcceptPrizePadViews.GiftRow(Self);

    protected override void InitEvent() => view.FunBtn.Clicked.Set(OnClickFunBtn);

    protected override void InitLanguage()
    {
        endCountLabel = AcceptPrizePad.Text("EndCount");
        endDayLabel = AcceptPrizePad.Text("GiftBagItem_EndDay");
    }

    public void SetBGLoader(string url) => view.BgLoader.Url = url;

    public void SetBGModel(int idx) => view.BgLoader.Url = GUIHelper.GetPackageUrl(Sheet, $"giftbagbg_{idx}");

    /// <summary>
    /// A level not yet reached disables and greys the whole row. SetFunBtn writes the same grey
    /// flag, so whichever of the two runs last decides it.
    /// </summary>
    public void SetLvlModel(bool isLevel)
    {
        view.LevelCtrl.Index = isLevel ? 0 : 1;
        Self.Enabled = isLevel;
        Self.Greyed = !isLevel;
    }

    public void SetPayActivityId(int id) => PayActivityId = id;

    public void SetDirectlyGet(bool value) => isDirectlyGet = value;

    /// <summary>
    /// Without a pack the title is the product's name and the badge is hidden.
    /// </summary>
    public void SetRechargeInfo(Rechargeinfo? product, GiftData? pack)
    {
        Rechargeinfo_ = product;
        _giftData = pack;
        if (pack is null)
        {
            SetTitle(product?.ProductName ?? "");
            view.Discount.Visible = false;
            return;
        }

        // For activity 12, a common reward with index 3 reads giftbagitemtitle1_12_3. Otherwise a
        // curCount of 2 reads giftbagitemtitle_12_2, and a curCount of 0 reads
        // giftbagitemtitle_12.
        var key =
            pack.IsUseCommonReward ? $"giftbagitemtitle1_{pack.PayActivityId}_{pack.RewardIndex}"
            : pack.curCount < 1 ? $"giftbagitemtitle_{pack.PayActivityId}"
            : $"giftbagitemtitle_{pack.PayActivityId}_{pack.curCount}";
        SetTitle(AcceptPrizePad.Text(key));
        var badgeKey = $"giftbagitemTips_{pack.RewardId}";
        // The key is checked first because a badge is optional; a reward without one gets empty
        // text and a hidden badge.
        var badge = GameHelper.ContainsLanText(Sheet, badgeKey) ? AcceptPrizePad.Text(badgeKey) : "";
        view.Discount.Visible = badge != "";
        SetDiscount(badge);
    }

    public void SetTitle(string text) => view.Title.Text = text;

    public void SetDiscount(string text) => view.Discount.Title = text;

    public void SetTip(string text) => view.Tip.Text = text;

    public void SetFunBtnLabel(string text) => view.FunBtn.Title = text;

    public void SetLevel(int level) => view.Level.Text = string.Format(AcceptPrizePad.Text("leveltip"), level);

    /// <summary>Half the items on the first line (both of two on the second), the rest on the second.</summary>
    public void SetItemList(int count)
    {
        itemList.Clear();
        // Five items split into 2 and 3, three into 1 and 2, and a single one goes to the second
        // line. Two would split evenly, so they are the special case that keeps the first line
        // empty.
        var first = count == 2 ? 0 : count / 2;
        view.ItemUilist1.Count = first;
        view.ItemUilist2.Count = count - first;
        for (var i = 0; i < first; i++)
            itemList.Add(view.ItemUilist1.CellAt(i)!);
        for (var i = 0; i < count - first; i++)
            itemList.Add(view.ItemUilist2.CellAt(i)!);
        view.NumCtrl.Index = itemList.Count < 3 ? 1 : 0;
    }

    public void SetItemUilist(List<BagItem>? items)
    {
        // A null list counts as 0 cells, so the loop below does not run and items is not touched.
        SetItemList(items?.Count ?? 0);
        for (var i = 0; i < itemList.Count; i++)
        {
            var item = items![i];
            var cell = itemList[i];
            new GUIBagItem(cell).SetBagItemValue(item);
            cell.Clicked.Set(() => MainGame.EventSystem.Run(EventNames.ItemTipsPad_ShowTips, item, cell));
        }
    }

    public void SetCount(int count)
    {
        SetTip(string.Format(endCountLabel, count));
        SetFunBtn(count > 0);
    }

    public void SetSpCount(int count, int day)
    {
        // With count left, the day shown is one further: day 3 reads 4 while count is above 0, and
        // 3 once it is used up.
        SetTip(string.Format(endDayLabel, count > 0 ? day + 1 : day));
        SetFunBtn(count > 0);
    }

    /// <summary>
    /// Overwrites the button's text when nothing is left but does not put a label back when
    /// something is. SetFunBtnLabel should therefore run before SetCount or SetSpCount, or it would
    /// replace the "already taken" text.
    /// </summary>
    public void SetFunBtn(bool isHaveCnt)
    {
        view.FunBtn.Enabled = isHaveCnt;
        Self.Greyed = !isHaveCnt;
        if (!isHaveCnt)
            view.FunBtn.Title = AcceptPrizePad.Text("GiftBagItem_AlreadyGet");
    }

    public Widget GetRed() => view.FunBtnView.Red;

    public Widget GetEffect() => view.FunBtnView.Effect;

    public void OnClickFunBtn()
    {
        // A product priced "" or "0" is free and is taken like a direct gift, with no dialog and
        // no point events.
        if (isDirectlyGet || Rechargeinfo_ is { PriceShow: "" or "0" })
        {
            Take(0);
            return;
        }

        if (Rechargeinfo_ is not { } product)
            return;

        if (_giftData is { IsPaidWithCurrency: true } pack)
        {
            var cost = GameHelper.StrToIntList(pack.CostStr);
            // The cost list holds the currency first and the amount second: 14 and 100 show 100
            // beside the crystal_lock picture. A missing entry reads as 0.
            var (kind, amount) = (cost.ElementAtOrDefault(0), cost.ElementAtOrDefault(1));
            GameHelper.ShowTip_Dialog(
                "",
                string.Format(AcceptPrizePad.Text("BuyGiftItem"), $"{amount}{PrizeCurrency.Image(kind)}"),
                () => Take(1)
            );
        }
        else
        {
            // The tab is recorded before the payment starts, as Take does before its request.
            ActOnGiftTab();
            RechargePayFlow.Pay(product);
        }

        const string Point = EventNames.PlatformSdk_SendPointInfo;
        var events = MainGame.EventSystem;
        events.Run(Point, 7, (IReadOnlyList<string>)["0", "custom_recharge", "buy_daily_gift", "1"]);
        events.Run(Point, 9, (IReadOnlyList<string>)["af_buy_daily_gift", "1"]);
        events.Run(Point, 10, (IReadOnlyList<string>)["buy_daily_gift", "1", "0"]);
        events.Run(Point, 10, (IReadOnlyList<string>)["fb_mobile_spent_credits", "1", "1"]);
    }

    private void Take(int type)
    {
        ActOnGiftTab();
        CServicesVip.SendReceivePayActivityReward(PayActivityId, type);
    }

    /// <summary>
    /// The answer is applied to the list of the tab acted on: the preferential gifts, unless the row is a new-player
    /// gift's, whose answer would otherwise miss its own list, in the prize centre and in its own window alike.
    /// </summary>
    private void ActOnGiftTab() =>
        GameDataManager.AcceptPrizeData.Type =
            _giftData?.Type == AcceptPrizeData.NewPeopleKind ? PrizeTab.NewPeopleGift : PrizeTab.PreferentialGift;
}

/// <summary>The inline pictures of the prize centre's currencies.</summary>
public static class PrizeCurrency
{
    public static string Image(int kind) =>
        kind switch
        {
            14 => $"[img]{GUIHelper.GetCommonUrl("crystal_lock")}[/img]",
            15 => $"[img]{GUIHelper.GetCommonUrl("crystal")}[/img]",
            _ => "",
        };
}
