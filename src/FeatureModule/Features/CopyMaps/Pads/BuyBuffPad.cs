/*
 * Sells the timed or counted buffs of copy maps and on-hook maps, and the experience bubble. The
 * ShowPad_BuyBuff event passes a type to BuyBuffPad.SetBuyType, which picks the page and keeps the
 * type in NewCopyMapData.BuyBuffType for the next OnShow. BuyBuffComponent turns that type, or the
 * running copy map, into a price row that its drawing and both buy buttons read. BuyExpbbComponent
 * works from a single shop row instead. The BuyBuffPad_Refresh event redraws the page in view, and
 * BuffSkillIcon is a separate wrapper for list cells.
 */
using System.Globalization;

namespace QKHF;

/// <summary>Buffs bought inside a copy map (page 0) and the experience bubble (page 1).</summary>
public sealed class BuyBuffPad : GUIPadBase
{
    /// <summary>
    /// A value of the type given to SetBuyType; all other types lead to page 0.
    /// </summary>
    private const int ExpBubble = 1;

    private BuyBuffPadView view = null!;
    private BuyBuffComponent buyBuffComponent = null!;
    private BuyExpbbComponent buyExpbbComponent = null!;

    public override void Awake()
    {
        base.Awake();
        view = new BuyBuffPadView(Content);
        buyBuffComponent = new BuyBuffComponent(view.BuyBuffComponent, this);
        buyExpbbComponent = new BuyExpbbComponent(view.BuyExpbbComponent, this);
        buyBuffComponent.Init();
        buyExpbbComponent.Init();
    }

    public override void OnShow()
    {
        base.OnShow();
        // The type is read back from NewCopyMapData, so a window shown without a new type opens on
        // the last one.
        SetBuyType(NewCopyMapData.BuyBuffType);
    }

    /// <summary>
    /// Switches the page and starts its component. For example, type 1 shows the bubble, while type
    /// 3 shows page 0 and is handed on to BuyBuffComponent, which needs it to find the on-hook row.
    /// </summary>
    public void SetBuyType(int type)
    {
        view.BuyType.Index = type == ExpBubble ? 1 : 0;
        NewCopyMapData.BuyBuffType = type;
        if (type == ExpBubble)
            buyExpbbComponent.OnShow();
        else
        {
            buyBuffComponent.OnShow();
            buyBuffComponent.SetType(type);
        }
    }

    public override void UpdateLF()
    {
        base.UpdateLF();
        // The buff page alone has a count-down to keep up.
        if (view.BuyType.Index == 0)
            buyBuffComponent.OnUpdate();
    }

    public void Refresh()
    {
        if (view.BuyType.Index == 0)
            buyBuffComponent.Refresh();
        else
            buyExpbbComponent.Refresh();
    }
}

/// <summary>The two buffs of the current copy map: the first for gold, the second for diamonds.</summary>
public sealed class BuyBuffComponent(Panel self, GUIPadBase pad) : UIComponentBase(self, pad)
{
    private const string Sheet = "BuyBuffPad";
    /// <summary>
    /// Compared with a price row's TYPE, as is ExperienceCopy, whereas ExperienceBoosts and
    /// FervourBoosts are compared with its ID.
    /// </summary>
    private const int OnhookBoosts = 60;
    private const int ExperienceCopy = 200;

    private readonly BuyBuffPadViews.BuyBuff view = new(self);
    private const int ExperienceBoosts = 3;
    private const int FervourBoosts = 4;

    /// <summary>
    /// The price row on offer. While it is null, Refresh, OnUpdate and both buy handlers return
    /// without doing anything.
    /// </summary>
    private Config_buffprice? buyBuffCof;
    private int _type;
    private int _cofId;
    /// <summary>
    /// Set by ShowBoosts while a boost is running and cleared by OnUpdate, so that the texts are
    /// not rewritten on every update once both have ended.
    /// </summary>
    private bool isCounting;
    private string _nobndybTex = "";
    private string _ybBuyTex = "";
    private string _noBdybTip = "";
    private string _noYbTip = "";
    private string _buyCountMax = "";
    private string _noGoldTip = "";

    private static NewCopyMapData Data => GameDataManager.copyMapData;

    private static MainRoleAttributeInfo Me => PadDataManager.characterInfo;

    private static string T(string key) => GameHelper.GetLanText(Sheet, key);

    protected override void InitLanguage()
    {
        (_nobndybTex, _ybBuyTex, _noBdybTip) = (T("nobndybTxt"), T("ybBuyTex"), T("noBdybTip"));
        (_noGoldTip, _noYbTip, _buyCountMax) = (T("noGoldTip"), T("noYbTip"), T("buyCountMax"));
    }

    protected override void InitEvent()
    {
        view.CloseBtn.Clicked.Add(() => PadBase?.Close());
        view.GoldOfferView.Buy.Clicked.Add(OnClickGoldBuy);
        view.YbOfferView.Buy.Clicked.Add(OnClickYbBuy);
    }

    /// <summary>
    /// InitData must come first, since Refresh draws from the row that it finds.
    /// </summary>
    public void SetType(int type)
    {
        _type = type;
        InitData();
        Refresh();
    }

    /// <summary>
    /// Finds the price row and shows its name and picture. On-hook maps choose it by ID from the
    /// window's type (2 gives row 3, 3 gives row 4); a copy map looks it up by the TYPE of the
    /// instance being played and ignores the window's type.
    /// </summary>
    private void InitData()
    {
        if (HotFix_GameHelper.IsInOnhook)
        {
            view.CopymapName.Text = GameHelper.GetLanText("CopyMapPad", "onhookName");
            _cofId = _type switch
            {
                2 => ExperienceBoosts,
                3 => FervourBoosts,
                _ => _cofId,
            };
            if (LoadConfigManager.BuffPriceContainer?.list.Find(row => row.ID == _cofId) is not { } boost)
                return;
            buyBuffCof = boost;
            view.BuffIcon.Url = GUIHelper.GetHeadIconUrl(boost.ICON);
            return;
        }

        if (Data.InsBattleData?.instanceinfo is not { } row)
            return;
        view.CopymapName.Text = GameHelper.GetLanText(
            "CopyMapPad",
            "mapname_" + row.TYPE.ToString(CultureInfo.InvariantCulture)
        );
        if (LoadConfigManager.BuffPriceContainer?.Dic.GetValueOrDefault(row.TYPE) is not { } price)
            return;
        buyBuffCof = price;
        view.BuffIcon.Url = GUIHelper.GetHeadIconUrl(price.ICON);
    }

    /// <summary>The boost slot of an offer of the on-hook rows: 1 and 2 for row 3, 3 and 4 for row 4, else 0.</summary>
    public static int BoostSlot(int rowId, bool first) =>
        rowId switch
        {
            ExperienceBoosts => first ? 1 : 2,
            FervourBoosts => first ? 3 : 4,
            _ => 0,
        };

    /// <summary>
    /// The server second at which the slot's boost ends. A slot without an entry gives 0, which
    /// reads as long over.
    /// </summary>
    private static int BoostEnd(int slot) => HotFixGameData.HotFixCrossMapData.OnhookAddExpTime.GetValueOrDefault(slot);

    private static int Now => (int)APP.Instance.timer.GetServerSeconds();

    /// <summary>
    /// The language text holds a place for the time left, which is held at 0 so that an ended boost
    /// never shows a negative time.
    /// </summary>
    private static string BoostDescription(int buffId, int slot) =>
        string.Format(
            GameHelper.GetLanText(Sheet, buffId),
            GameHelper.FormatTotalSeconds(Math.Max(0, BoostEnd(slot) - Now))
        );

    /// <summary>The on-hook boosts: their time left, the first for bound diamonds and the second for diamonds.</summary>
    private void ShowBoosts(Config_buffprice price)
    {
        // The slots number the boosts across both rows: row 3 gives 1 and 2, row 4 gives 3 and 4.
        // They serve as keys to the end times and are also what SendBoost sends.
        var (first, second) = (BoostSlot(price.ID, true), BoostSlot(price.ID, false));
        ShowOffer(view.GoldOfferView, "crystal_lock", price.BUFF_PRICE_B, BoostDescription(price.BUFF_ID_1, first));
        ShowOffer(view.YbOfferView, price.MONEYICON, price.BUFF_PRICE, BoostDescription(price.BUFF_ID_2, second));
        // Both offers of a row raise the same map experience: both wear that boost's medal.
        var medal = price.ID == FervourBoosts ? "buff_fury" : "buff_exp";
        ShowMedals(medal, medal);
        (view.GoldOfferView.Buy.Greyed, view.YbOfferView.Buy.Greyed) = (false, false);
        // One running boost is enough to keep the count going for both texts.
        isCounting = Now < BoostEnd(first) || Now < BoostEnd(second);
    }

    public override void Refresh()
    {
        if (buyBuffCof is not { } price)
            return;
        // On-hook rows leave here because their first price is in bound diamonds, not gold, and
        // their texts show time left instead of the number bought.
        if (price.TYPE == OnhookBoosts)
        {
            ShowBoosts(price);
            return;
        }

        ShowMedals("buff_gold", "buff_yb");
        var (first, second) = (Data.GetBuyBuffNumById(price.BUFF_ID_1), Data.GetBuyBuffNumById(price.BUFF_ID_2));
        ShowOffer(view.GoldOfferView, "gold", price.BUFF_PRICE_B, Description(price.BUFF_ID_1, first));
        // Greyed when the purchases are used up or the gold falls short. OnClickGoldBuy tests both
        // again and picks the tip that fits.
        view.GoldOfferView.Buy.Greyed = first >= price.TIMES || Me.gold < price.BUFF_PRICE_B;
        ShowOffer(view.YbOfferView, price.MONEYICON, price.BUFF_PRICE, Description(price.BUFF_ID_2, second));
        // The experience copy takes diamonds only, while other copy maps let bound diamonds count
        // too. OnClickYbBuy splits the cases the same way, so the two must be changed together.
        var diamonds = price.TYPE == ExperienceCopy ? Me.yb : Me.bndyb + Me.yb;
        view.YbOfferView.Buy.Greyed = second >= price.TIMES || diamonds < price.BUFF_PRICE;
    }

    /// <summary>
    /// Each number bought has its own text: buff 7 bought twice reads the key "7_2".
    /// </summary>
    private static string Description(int buffId, int bought) =>
        T(buffId.ToString(CultureInfo.InvariantCulture) + "_" + bought.ToString(CultureInfo.InvariantCulture));

    private void ShowMedals(string first, string second)
    {
        view.GoldOfferView.OfferIcon.Url = GUIHelper.GetPackageUrl("BuyBuffPad", first);
        view.YbOfferView.OfferIcon.Url = GUIHelper.GetPackageUrl("BuyBuffPad", second);
    }

    private static void ShowOffer(BuyBuffPadViews.Offer offer, string icon, int price, string text)
    {
        offer.BuyView.Icon.Url = GUIHelper.GetCommonUrl(icon);
        offer.BuyView.Title.Text = price.ToString(CultureInfo.InvariantCulture);
        offer.Des.Text = text;
    }

    private void OnClickGoldBuy()
    {
        if (buyBuffCof is not { } price)
            return;
        // The purchase limit comes first for all rows. The on-hook case must then come before the
        // gold check, because BUFF_PRICE_B is a price in bound diamonds there.
        if (Data.GetBuyBuffNumById(price.BUFF_ID_1) >= price.TIMES)
            GameHelper.ShowTip_OperationTipsText(_buyCountMax);
        else if (price.TYPE == OnhookBoosts)
            BuyBoostForBound(price);
        else if (Me.gold < price.BUFF_PRICE_B)
            GameHelper.ShowTip_OperationTipsText(_noGoldTip);
        else
            CServicesInstance.SendInsBuyBuff(price.BUFF_ID_1);
    }

    /// <summary>
    /// Experience copies and on-hook boosts take diamonds only and ask before buying. Elsewhere
    /// bound diamonds are spent first: at a price of 100 with 30 bound and 80 unbound, the total of
    /// 110 is enough, so the dialog names the 30 and the missing 70. With 100 bound the purchase is
    /// sent without asking.
    /// </summary>
    private void OnClickYbBuy()
    {
        if (buyBuffCof is not { } price)
            return;
        if (Data.GetBuyBuffNumById(price.BUFF_ID_2) >= price.TIMES)
        {
            GameHelper.ShowTip_OperationTipsText(_buyCountMax);
            return;
        }

        if (price.TYPE is ExperienceCopy or OnhookBoosts)
        {
            // The second offer's purchase: an on-hook row sends its slot, such as 2 for row 3, and
            // an experience copy sends the buff's id.
            Action buy =
                price.TYPE == OnhookBoosts
                    ? () => SendBoost(BoostSlot(price.ID, false))
                    : () => CServicesInstance.SendInsBuyBuff(price.BUFF_ID_2);
            if (Me.yb < price.BUFF_PRICE)
                GameHelper.ShowTip_OperationTipsText(_noYbTip);
            else
                GameHelper.ShowTip_Dialog("", string.Format(_ybBuyTex, price.BUFF_PRICE), buy);
        }
        else if (Me.bndyb + Me.yb < price.BUFF_PRICE)
            GameHelper.ShowTip_OperationTipsText(_noBdybTip);
        else if (Me.bndyb >= price.BUFF_PRICE)
            CServicesInstance.SendInsBuyBuff(price.BUFF_ID_2);
        else
            GameHelper.ShowTip_Dialog(
                "",
                string.Format(_nobndybTex, Me.bndyb, price.BUFF_PRICE - Me.bndyb),
                () => CServicesInstance.SendInsBuyBuff(price.BUFF_ID_2)
            );
    }

    private static void SendBoost(int slot) => CServicesTransform2.SendTransformMapLevelUp(3, 0, slot);

    /// <summary>The first boost costs bound diamonds; what they fall short of is made up with diamonds, once asked.</summary>
    private void BuyBoostForBound(Config_buffprice price)
    {
        // Taken before the dialog opens, so that the answer buys the boost that was asked about
        // even if another row has been loaded since.
        var slot = BoostSlot(price.ID, true);
        if (Me.bndyb + Me.yb < price.BUFF_PRICE_B)
            GameHelper.ShowTip_OperationTipsText(_noBdybTip);
        else if (Me.bndyb >= price.BUFF_PRICE_B)
            SendBoost(slot);
        else
            GameHelper.ShowTip_Dialog(
                "",
                string.Format(_nobndybTex, Me.bndyb, price.BUFF_PRICE_B - Me.bndyb),
                () => SendBoost(slot)
            );
    }

    /// <summary>Once a second, the boosts' time left, until both have run out.</summary>
    public override void OnUpdate()
    {
        // Copy-map rows have no time to show, so a count left on from an on-hook map does not
        // touch their texts.
        if (!isCounting || buyBuffCof is not { TYPE: OnhookBoosts } price)
            return;
        // The texts are drawn once more when the count stops: a second that came after the last one counted would
        // otherwise leave its time over boosts that have run out.
        var (first, second) = (BoostSlot(price.ID, true), BoostSlot(price.ID, false));
        // With a boost ending at second 1000, the count still runs at 1000 and shows no time left;
        // at 1001 it stops after this last drawing.
        isCounting = BoostEnd(first) >= Now || BoostEnd(second) >= Now;
        view.GoldOfferView.Des.Text = BoostDescription(price.BUFF_ID_1, first);
        view.YbOfferView.Des.Text = BoostDescription(price.BUFF_ID_2, second);
    }
}

/// <summary>The offer of the experience bubble, bought once in the shop.</summary>
public sealed class BuyExpbbComponent(Panel self, GUIPadBase pad) : UIComponentBase(self, pad)
{
    /// <summary>
    /// A key for GetCommonConstant, which gives the item's id; the next constant likewise leads to
    /// the id of the shop row.
    /// </summary>
    private const int BubbleItemConstant = 2512;
    private const int BubbleShopConstant = 2515;
    private const int ShopLink = 2003;
    private const int DiamondMoney = 15;

    private readonly BuyBuffPadViews.BuyExpbb view = new(self);
    /// <summary>
    /// Looked up once, when the component is bound. If the row is missing it stays null: the button
    /// keeps its title and a click just logs an error.
    /// </summary>
    private Config_shop? shopCof;
    private string _buyTitle = "";
    private string _buyDes = "";
    private string _noYb = "";

    protected override void Init_BindingComponent()
    {
        shopCof = LoadConfigManager.ShopContainer?.dict.GetValueOrDefault(
            LoadConfigManager.GetCommonConstant(BubbleShopConstant)
        );
        if (shopCof is { } row)
            view.BuybbButton.Title = row.DIAMOND.ToString(CultureInfo.InvariantCulture);
    }

    protected override void InitLanguage()
    {
        _buyTitle = GameHelper.GetLanText("shop", "tip_0");
        _buyDes = GameHelper.GetLanText("NewServerPad", "buyconfirm_1");
        _noYb = GameHelper.GetLanText("BuyBuffPad", "nodiamond");
    }

    protected override void InitEvent()
    {
        view.CloseBtn.Clicked.Add(() => PadBase?.Close());
        view.BuybbButton.Clicked.Add(OnClickBuybb);
    }

    public override void OnShow()
    {
        base.OnShow();
        new GUIBagItem(view.Bagitem).SetValue(LoadConfigManager.GetCommonConstant(BubbleItemConstant), 1);
    }

    private void OnClickBuybb()
    {
        if (shopCof is not { } row)
        {
            LoggerHelper.Error("!!shopconfig null");
            return;
        }

        // Too few diamonds lead to an offer to go to the mall; otherwise the player confirms the
        // purchase first.
        if (PadDataManager.characterInfo.yb < row.DIAMOND)
            GameHelper.ShowTip_Dialog(
                "",
                _noYb,
                // The offer gives way to the mall, which would come up beneath it.
                () => PadBase.LeaveFor(ShopLink)
            );
        else
            GameHelper.ShowTip_Dialog(_buyTitle, _buyDes, () => SendBuybb(row));
    }

    /// <summary>
    /// Runs once the player confirms. The balance is checked again because it may have changed
    /// while the dialog was open, and the window closes whether or not the purchase was sent.
    /// </summary>
    private void SendBuybb(Config_shop row)
    {
        if (PadDataManager.characterInfo.yb >= row.DIAMOND)
            CServicesShop.SendShopBuy(row.SHOP_ID, 1, DiamondMoney, 0, 0);
        PadBase?.Close();
    }
}

[Event(EventNames.ShowPad_BuyBuff)]
public sealed class ShowPad_BuyBuff : AEvent<int>
{
    public override void Run(int type) => GUIManager.Instance.ShowPad<BuyBuffPad>(pad => pad.SetBuyType(type));
}

[Event(EventNames.BuyBuffPad_Refresh)]
public sealed class BuyBuffPad_Refresh : AEvent
{
    public override void Run()
    {
        // Does nothing unless the window is both active and showing, as a hidden one is drawn
        // afresh by its OnShow.
        if (GUIManager.Instance?.GetActivePad("BuyBuffPad") is BuyBuffPad { IsShowing: true } pad)
            pad.Refresh();
    }
}

/// <summary>
/// A skill buff offered in a list: icon, name, cool-down and a buy button. The list rebinds one view to every cell it
/// draws, so each operation looks its child up in the bound cell.
/// </summary>
public sealed class BuffSkillIcon
{
    /// <summary>
    /// Init must bind a cell before any other method is called, and again for each cell drawn, or
    /// the changes land on the previous one.
    /// </summary>
    public Widget Self { get; private set; } = null!;

    public void Init(Widget cell) => Self = cell;

    private MainPadViews.BuffSkillIcon View => new(Self);

    public void SetIcon(string name) => View.SkillIcon.Url = GUIHelper.GetAllSkillIcon(name);

    public void SetTitle(string text) => View.Title.Text = text;

    public void SetShowCd(bool shown) => View.CdGroup.Visible = shown;

    /// <summary>
    /// The cast comes before the division, so 3 of 12 fills 0.25 and not 0. The total must be above
    /// 0.
    /// </summary>
    public void SetCdTime(int current, int total)
    {
        View.CdTime.Text = current.ToString(CultureInfo.InvariantCulture);
        View.CdProgress.FillAmount = (float)current / total;
    }

    public void SetPrice(string text) => View.BuyBtnView.Title.Text = text;

    public void SetPriceIcon(string name) => View.BuyBtnView.MoneyIcon.Url = GUIHelper.GetCommonUrl(name);

    public void OnClickBuyBtn(Action<UiEvent> callback) => View.BuyBtn.Clicked.Add(callback);

    /// <summary>
    /// The data is kept on the button, not in this object, because the object moves on to other
    /// cells before a click comes.
    /// </summary>
    public void SetButtonData(object data) => View.BuyBtn.Data = data;
}
