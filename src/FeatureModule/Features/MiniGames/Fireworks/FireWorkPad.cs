/*
 * Runs a paid activity from the pad's opening to its expiry: Awake binds the widgets once, and
 * OnShow fills them from Store and asks for the ranking. A click on one, ten or fifty goes through
 * Use, which checks and confirms before sending the request. Results come back as events, whose
 * handlers at the end look up the showing pad and call OnSetOff or RefreshExchange. UpdateLF
 * renews the countdown and closes the pad once the time is over. Subclasses must set _modelShowStr
 * in SetShowItems before calling ShowModel, since the preview is built from that string.
 */
using System.Numerics;

namespace QKHF;

/// <summary>
/// What the fireworks and the drift bottles share: one back-stage activity set off one, ten or fifty at a time for its
/// price, its prizes and their model, the time left, the crystals or items held, the ranking and the exchange. The two
/// pads differ in their texts and in how the prizes are drawn.
/// </summary>
public abstract class FireWorkPadBase : GUIPadBase
{
    /// <summary>
    /// Key of this activity in the daily limits, in the count of today's uses and in the limit text
    /// of the help.
    /// </summary>
    private const int FireworksType = 4;
    /// <summary>
    /// Operation sent with SendDoFireworks to set off; the exchange rows send 2 through the same
    /// call.
    /// </summary>
    private const int SetOff = 1;
    /// <summary>
    /// Pages of the controller c1: 0 is the pad itself, 1 the exchange laid over it.
    /// </summary>
    private const int MainPage = 0;
    private const int ExchangePage = 1;
    private const int ExchangeMenu = 13804;

    /// <summary>
    /// Two components of one class: this one is filled by SetOwn with the stock of the price,
    /// _materialCost by SetOwnItem with the exchange coin.
    /// </summary>
    protected FireWorkOwner _ybOwner = null!;
    protected FireWorkOwner _materialCost = null!;
    protected FireExchangePad _exchangePage = null!;
    protected FireWorkRankPage _rankPage = null!;
    protected UIModelComponent _model = null!;
    /// <summary>
    /// Param of the prize chosen for the preview, empty when no prize names a model. It holds
    /// either one model-show row number or a list of items; SetModelByConfig tells them apart by
    /// the comma.
    /// </summary>
    protected string _modelShowStr = "";
    /// <summary>
    /// STYLE values of the items listed in _modelShowStr, with 0 for an entry that gives no item or
    /// no config.
    /// </summary>
    protected int[] _fashionId = [];
    private Controller _c1 = null!;

    /// <summary>
    /// Looked up at each use, so the pads keep no copy of the activity's data that could go stale.
    /// </summary>
    protected static BackStageAppData Store => PadDataManager.BackStageAppData;

    /// <summary>
    /// Fails with the pad's and the widget's name when a part is absent or of another type, so a
    /// changed layout shows up here and not as a null later.
    /// </summary>
    protected T Part<T>(string name)
        where T : Widget => Content.Find(name) as T ?? throw new InvalidOperationException($"{PadName} has no {name}.");

    /// <summary>The key of the set-off buttons' titles, the limit's tip, the missing item's tip and the help.</summary>
    protected abstract (string Buttons, string Limit, string NoItem, string Help) Keys { get; }

    /// <summary>
    /// Called from BindObject within the base Awake, so an override must not rely on anything a
    /// subclass sets up in its own Awake after that call.
    /// </summary>
    protected abstract FireExchangePad MakeExchangePage(Panel page);

    public override void Awake()
    {
        base.Awake();
        BindObject();
        BindEvent();
    }

    private void BindObject()
    {
        _c1 = Content.Controller("c1")!;
        // The button's name is also the start of its label's name: "ten" gets the title for 10,
        // and "tenNum" shows X10.
        foreach (var (button, count) in (ReadOnlySpan<(string, string)>)[("one", "1"), ("ten", "10"), ("fifty", "50")])
        {
            Part<Button>(button).Title = string.Format(GameHelper.GetLanText("Festival", Keys.Buttons), count);
            Part<TextWidget>(button + "Num").Text = "X" + count;
        }

        Part<Button>("exchangeBtn").Title = GameHelper.GetLanText("Firework", "Exchange");
        Part<Button>("rankBtn").Title = GameHelper.GetLanText("Lottery", "RankBtn");
        _ybOwner = new FireWorkOwner(Part<Panel>("useYb"), this);
        _ybOwner.Init();
        _materialCost = new FireWorkOwner(Part<Panel>("materialCost"), this);
        _materialCost.Init();
        // SetOwnItem gives the add button no action, so the coin's panel hides it.
        _materialCost.ShowAddButton(false);
        _exchangePage = MakeExchangePage(Part<Panel>("exchangePage"));
        _exchangePage.Init();
        // The exchange page closes by calling ResetController on its father; without this its
        // close buttons would do nothing.
        _exchangePage.SetFather(this);
        _rankPage = new FireWorkRankPage(Part<Panel>("rankPage")) { ShowType = 1 };
        _rankPage.Init();
        // The ranking starts closed and is opened by OpenRank.
        _rankPage.OnHide();
        _model = new UIModelComponent(Part<Panel>("model"));
        // Two menu numbers are bound to the same red dot, the exchange's own and the daily one
        // that OnClickOpenExchangePage clears.
        BindRed(ExchangeMenu, Part<Button>("exchangeBtn").Child("red")!);
        BindRed(BackStageAppSystem.FireworksDailyMenu, Part<Button>("exchangeBtn").Child("red")!);
    }

    private void BindEvent()
    {
        Part<Button>("one").Clicked.Set(OnClickUseOne);
        Part<Button>("ten").Clicked.Set(OnClickUseTen);
        Part<Button>("fifty").Clicked.Set(OnClickUseFifty);
        Part<Button>("questionBtn").Clicked.Set(OnClickQuestion);
        Part<Button>("exchangeBtn").Clicked.Set(OnClickOpenExchangePage);
        Part<Button>("rankBtn").Clicked.Set(OnClickRank);
    }

    public override void OnShow()
    {
        base.OnShow();
        SetFireWork();
        SetAllServiceRed();
        AskRank();
        // A quick purchase can change the stock while the pad is open, so UpdateDiamond is
        // registered as its callback; OnHide sets it back to null so that it does not outlive the
        // showing.
        PadDataManager.bagPacks.SetNormalQuickBuyCallBack(UpdateDiamond);
    }

    private static void AskRank()
    {
        // No request goes out until an activity id above 0 is known. The answer is not awaited
        // here: OnRankArrived shows it.
        if (Store.FireWorkAppId > 0)
            CServicesBackStageApp2.SendGetAppFireworksRank(Store.FireWorkAppId, 3);
    }

    /// <summary>Fireworks were set off: the stock they took, and the ranking that their count moves.</summary>
    public void OnSetOff()
    {
        // Reached from the FireWorkPadBuyRes handlers below, for the pad that is showing.
        UpdateDiamond();
        AskRank();
    }

    /// <summary>A new fireworks ranking has come: an open ranking page shows it.</summary>
    public static void OnRankArrived()
    {
        // The method is static and has to find its pad: the fireworks first, then the drift
        // bottles. The cast gives both sides of the ?? a common type.
        var pad =
            (FireWorkPadBase?)GUIManager.Instance.GetShowingPad<FireWorkPad>()
            ?? GUIManager.Instance.GetShowingPad<DriftBottlePad>();
        // A closed ranking page needs no update, because OpenRank fills it from the same lists
        // each time it opens.
        if (pad?._rankPage is { } page && page.IsShow())
        {
            page.SetItem();
            page.SetMyRank();
        }
    }

    public override void OnHide()
    {
        base.OnHide();
        _c1.Index = MainPage;
        _rankPage.OnHide();
        // The model lives only while the pad shows; the next OnShow builds it again through
        // SetShowItems and ShowModel.
        _model.Dispose();
        PadDataManager.bagPacks.SetNormalQuickBuyCallBack(null);
    }

    /// <summary>
    /// A pad hidden before it is destroyed disposes its model a second time, so Dispose has to bear
    /// being repeated.
    /// </summary>
    public override void OnDestroy() => _model.Dispose();

    public override void UpdateLF()
    {
        base.UpdateLF();
        SetActEndTime();
    }

    /// <summary>
    /// Redraws everything from Store and returns to the main page, so calling it while the exchange
    /// is open closes the exchange.
    /// </summary>
    public void SetFireWork()
    {
        ResetController();
        SetShowItems();
        UpdateDiamond();
        SetActEndTime();
    }

    /// <summary>
    /// Also the way back from the exchange page, which is why the coin is counted again: an
    /// exchange may have spent some.
    /// </summary>
    public void ResetController()
    {
        _c1.Index = MainPage;
        _materialCost.SetOwnItem();
    }

    /// <summary>
    /// Passing true marks a refill, which keeps the drift bottles' list from jumping to its first
    /// row.
    /// </summary>
    public virtual void RefreshExchange() => _exchangePage.SetInfo(true);

    /// <summary>The prizes on show; the last of the first six that names a model decides the preview.</summary>
    public abstract void SetShowItems();

    protected void ShowModel() => _model.SetModel(SetModelByConfig, true, false);

    private void SetModelByConfig(RenderImage image, ModelGenerator generator)
    {
        // No prize names a model, so the view is left without one.
        if (_modelShowStr == "")
            return;
        // Text without a comma, such as "120", is the number of a model-show row; with a comma it
        // is a list of items.
        if (!_modelShowStr.Contains(','))
        {
            RechargeFigures.ShowModelRow(image, generator, _modelShowStr.ToInt());
            return;
        }

        // Entries are parted by semicolons and their fields by commas: "501,1;502,1" gives two
        // items and so two styles. An entry that cannot be read still takes its place in the
        // array, as 0.
        _fashionId =
        [
            .. _modelShowStr.Split(';').Select(text => ItemParsing.GetBagItem(text.Split(','))?.ItemConfig?.STYLE ?? 0),
        ];
        RechargeFigures.ShowCharacter(image, generator, HotFix_GameHelper.GetModelInfo(_fashionId), footprints: true);
    }

    /// <summary>
    /// Despite the name it renews both stocks, that of the price and that of the exchange coin.
    /// </summary>
    public virtual void UpdateDiamond()
    {
        _ybOwner.SetOwn();
        _materialCost.SetOwnItem();
    }

    public void SetActEndTime()
    {
        var end = Store.GetFireworkActEndTime();
        var now = APP.Instance.timer.GetServerSeconds();
        var text = Part<TextWidget>("actTime");
        // The second of the end itself still counts as running and shows zero time left; one
        // second later the pad closes. SetFireWork comes through here too, so a pad shown after
        // the end closes at once.
        if (end < now)
        {
            text.Text = GameHelper.GetLanText("RichmanTip", "ActiveEnd");
            Close();
            MainGame.EventSystem.Run(EventNames.BackStageAppSystem_CheckActNeedRefresh);
            return;
        }

        text.Text = string.Format(
            GameHelper.GetLanText("LuckyEgg", "ActTime"),
            GameHelper.FormatTotalSeconds(end - now)
        );
    }

    private void OnClickUseOne() => Use(1);

    private void OnClickUseTen() => Use(10);

    private void OnClickUseFifty() => Use(50);

    /// <summary>Sets off so many, after the daily limit, the items held and the player's confirmation.</summary>
    private void Use(int count)
    {
        // A type without an entry in the table has no limit here. With a limit of 100, the click
        // is refused once 100 uses are counted.
        if (
            MainGame.GameConst.BackStageAppLimitTimes.TryGetValue(FireworksType, out var limit)
            && Store.GetAppTimeDailyTimes(FireworksType) >= limit
        )
        {
            GameHelper.ShowTip_OperationTips("Festival", Keys.Limit);
            return;
        }

        // The meaning of value depends on kind: for 1 (crystals) and 2 (bound crystals) it is the
        // price of one, otherwise the id of the item that pays.
        Store.GetFireworkCost(out var kind, out var value);
        string confirm;
        if (kind is not (1 or 2))
        {
            // Each set-off takes one item, so the count is also the number needed: with 7 held,
            // ten is refused and the quick purchase is offered for the missing 3.
            var held = ItemHelper.GetItemCount(value);
            if (held < count)
            {
                // The quick purchase is offered only if the mall has an entry for the item and
                // data to buy it; the tip about the missing item follows either way.
                var shop = ShoppingMallData.GetShopIDByItemID(value);
                if (shop != 0 && GameDataManager._shopData.GetBuyData(shop) is not null)
                    GameHelper.ShowTip_QuickBuyItem(shop, true, false, count - held);
                GameHelper.ShowTip_OperationTips("Festival", Keys.NoItem);
                return;
            }

            var name = ItemHelper.GetItemNameByItemId(value);
            confirm = string.Format(GameHelper.GetLanText("Festival", "BuyFireWorkItem"), name, count);
        }
        else
        {
            // The dialog names the total and not the single price: ten at 20 each reads 200.
            var money = GameHelper.GetLanText("common", kind == 1 ? "yb" : "bndyb");
            confirm = string.Format(
                GameHelper.GetLanText("Festival", "BuyFireWorkTimes"),
                $"{count * value} {money}",
                count
            );
        }

        // Nothing is sent until the player confirms, and the activity id is read at that moment.
        // The 0 fills the place where an exchange names its good.
        GameHelper.ShowTip_Dialog(
            "",
            confirm,
            () => CServicesBackStageApp.SendDoFireworks(SetOff, count, 0, Store.FireWorkAppId)
        );
    }

    /// <summary>The purchase dialog of a count; no button of the pad opens it.</summary>
    public BuyCom GetBuyCom(int count)
    {
        // Kind 1 is paid in crystals; every other kind is treated here as bound crystals.
        Store.GetFireworkCost(out var kind, out var value);
        var me = Game.CharacterInfo;
        var money = kind == 1 ? me.yb : me.bndyb;
        var template = GameHelper.GetLanText("Festival", "BuyFireWorkTimes");
        var coin = GameHelper.GetLanText("common", kind == 1 ? "yb" : "bndyb");
        // 950 held at a price of 100 allows 9. A price of 0 skips the division and gives 0, which
        // the dialog's maximum then raises to 1.
        var most = value > 0 ? money / value : 0;
        return new BuyCom
        {
            title = string.Format(template, $"{count * value} {coin}", count),
            TitleWtihParam = template,
            SureCallBack4 = Buy,
            SinglePrice = value,
            InitNumberValue = count,
            SumMoney = money,
            MaxNumberValue = most > 1 ? (int)most : 1,
            MoneyType = kind == 1 ? 15 : 14,
        };
    }

    /// <summary>
    /// Sends without asking again, since the purchase dialog that calls it has already had the
    /// player's consent.
    /// </summary>
    public void Buy(int count)
    {
        CServicesBackStageApp.SendDoFireworks(SetOff, count, 0, Store.FireWorkAppId);
        OnHide();
    }

    private void OnClickQuestion() =>
        GameHelper.ShowTip_HelpTips(
            Part<Button>("questionBtn"),
            Store.GetAppLimitCntTxt(FireworksType) + "\r\n" + GameHelper.GetLanText("Firework", Keys.Help),
            ""
        );

    protected virtual void OnClickOpenExchangePage()
    {
        _c1.Index = ExchangePage;
        // False marks a fresh opening, on which the drift bottles' list goes to its first row.
        _exchangePage.SetInfo(false);
        // Opening the exchange counts as having seen the daily reminder. The flag must fall before
        // the event runs, or the check would still find it set.
        Store.FireWorkAppDailyRed = false;
        MainGame.EventSystem.Run(EventNames.BackStageAppSystem_CheckSingleRed, BackStageAppSystem.FireworksDailyMenu);
    }

    /// <summary>
    /// Shows the ranking already held; a newer one still on its way is drawn in by OnRankArrived.
    /// </summary>
    protected virtual void OnClickRank() => _rankPage.OpenRank();
}

/// <summary>The fireworks: prizes shown as item cells, and the price icons beside the buttons.</summary>
public sealed class FireWorkPad : FireWorkPadBase
{
    /// <summary>
    /// The layout names its cells item0 to item5; prizes beyond the sixth are not shown and cannot
    /// choose the model.
    /// </summary>
    private const int PrizeCells = 6;

    protected override (string Buttons, string Limit, string NoItem, string Help) Keys =>
        ("GetBuyTimes", "FireIsLimit", "DriftBottle2", "HelpContent2");

    protected override FireExchangePad MakeExchangePage(Panel page) => new(page);

    public override void SetShowItems()
    {
        // Cleared first, so that a model from an earlier list does not stay when no prize now
        // names one.
        _modelShowStr = "";
        for (var i = 0; i < PrizeCells && i < Store.fireworksItems.Count; i++)
        {
            var row = Store.fireworksItems[i];
            var cell = Part<Button>($"item{i}");
            var item = ItemParsing.GetBagItem(row.Reward.Split(','));
            if (item is not null)
                new GUIBagItem(cell.Child("cell")!).SetBagItemValue(item);
            // The item and cell are declared inside the loop, so each handler keeps its own pair
            // and opens the tip of its own prize.
            cell.Clicked.Set(() =>
            {
                if (item is not null)
                    MainGame.EventSystem.Run<BagItem, Widget?>(EventNames.ItemTipsPad_ShowTips, item, cell);
            });
            if (row.Param != "")
                _modelShowStr = row.Param;
        }

        ShowModel();
    }

    public override void UpdateDiamond()
    {
        // Replaces the base method, so it has to renew both stocks itself besides setting the
        // icons.
        _ybOwner.SetOwn();
        Store.GetFireworkCost(out var kind, out var value);
        // When an item pays, its icon stands beside the buttons; an id missing from the item table
        // leaves the icons as they were.
        if (kind == 3)
        {
            if (LoadConfigManager.ItemContainer.dict.GetValueOrDefault(value) is { } row)
                foreach (var icon in (ReadOnlySpan<string>)["icon2", "icon3", "icon4"])
                    Part<ImageLoader>(icon).Url = GUIHelper.GetAllIconUrl(row.ICON);
        }
        else
        {
            Part<ImageLoader>("icon2").Url = GUIHelper.GetPackageUrl("FireWorkPad", "fire");
            Part<ImageLoader>("icon3").Url = GUIHelper.GetPackageUrl("FireWorkPad", "fireIcon");
            Part<ImageLoader>("icon4").Url = GUIHelper.GetPackageUrl("FireWorkPad", "fireIcon");
        }

        _materialCost.SetOwnItem();
    }
}

/// <summary>The drift bottles: prizes shown as icons with their counts; the exchange opens at its first row.</summary>
public sealed class DriftBottlePad : FireWorkPadBase
{
    private const int PrizeCells = 6;
    /// <summary>
    /// The prize in each place, null where there is none or it could not be read; the index equals
    /// the number kept in the icon's Data.
    /// </summary>
    private readonly BagItem?[] _bagItems = new BagItem?[PrizeCells];

    protected override (string Buttons, string Limit, string NoItem, string Help) Keys =>
        ("GetBuyTimes1", "DriftIsLimit", "DriftBottle", "HelpContent3");

    protected override FireExchangePad MakeExchangePage(Panel page) => new DriftBottlExchangePad(page);

    public override void Awake()
    {
        base.Awake();
        for (var i = 0; i < PrizeCells; i++)
        {
            var loader = Part<ImageLoader>($"item{i}");
            // The place is stored on the icon and the item looked up at the click, so one binding
            // serves however often SetShowItems changes the prizes.
            loader.Data = i;
            loader.Clicked.Set(OnClickIcon);
        }
    }

    public override void SetShowItems()
    {
        _modelShowStr = "";
        for (var i = 0; i < PrizeCells && i < Store.fireworksItems.Count; i++)
        {
            var row = Store.fireworksItems[i];
            // Stored before the check, so an unreadable prize empties its place and a click there
            // opens no tip. Its Param is skipped too, unlike in FireWorkPad.
            _bagItems[i] = ItemParsing.GetBagItem(row.Reward.Split(','));
            if (_bagItems[i] is not { ItemConfig: { } config } item)
                continue;
            Part<ImageLoader>($"item{i}").Url = GUIHelper.GetAllIconUrl(config.ICON);
            // A single item shows no number; the count appears from 2 upwards.
            Part<TextWidget>($"itemNum{i}").Text = item.Num >= 2 ? $"{item.Num}" : "";
            if (row.Param != "")
                _modelShowStr = row.Param;
        }

        ShowModel();
    }

    private void OnClickIcon(UiEvent click)
    {
        if (
            click.Sender is ImageLoader { Data: int place } loader
            && place < PrizeCells
            && _bagItems[place] is { } item
        )
            MainGame.EventSystem.Run<BagItem, Widget?>(EventNames.ItemTipsPad_ShowTips, item, loader);
    }
}

/// <summary>
/// Both pads listen to the same event. GetShowingPad gives null for the one not showing, so the ?.
/// leaves that one alone.
/// </summary>
[Event(EventNames.FireWorkPadBuyRes)]
public sealed class FireWorkPad_FrieWorkPadBuyRes : AEvent
{
    public override void Run() => GUIManager.Instance.GetShowingPad<FireWorkPad>()?.OnSetOff();
}

/// <summary>
/// An exchange came back: the counts of the coin and the uses left are drawn again, with the page
/// staying open.
/// </summary>
[Event(EventNames.FireWorkPadExchangeBack)]
public sealed class FireWorkPad_FireWorkPadExchangeBack : AEvent
{
    public override void Run() => GUIManager.Instance.GetShowingPad<FireWorkPad>()?.RefreshExchange();
}

[Event(EventNames.FireWorkPadBuyRes)]
public sealed class DriftBottlePad_FrieWorkPadBuyRes : AEvent
{
    public override void Run() => GUIManager.Instance.GetShowingPad<DriftBottlePad>()?.OnSetOff();
}

[Event(EventNames.FireWorkPadExchangeBack)]
public sealed class DriftBottlePad_FireWorkPadExchangeBack : AEvent
{
    public override void Run() => GUIManager.Instance.GetShowingPad<DriftBottlePad>()?.RefreshExchange();
}
