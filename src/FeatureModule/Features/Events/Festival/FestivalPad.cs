/*
 * Runs the festival window: it turns the apps cached in BackStageAppData into tabs and shows one
 * page for the chosen one. Awake must come first, since it binds the view and makes the six pages
 * that the other methods use. OnShow then builds the tabs and passes the first to Choose, as a tab
 * click also does; Choose looks the app up by the id kept in the tab's name, fills the header and
 * lets SwitchPage hide the other pages and fill the right one. UpdateLF counts the header down and
 * closes the pad when the festival is over. The event classes at the end carry news from elsewhere
 * to the showing pad, which hands it to the page concerned.
 */
namespace QKHF;

/// <summary>
/// The festival: a tab for each festival activity that runs, in the server's order; above the page of the chosen
/// activity's type a header with its banner, countdown and words. It closes itself once no festival activity runs.
/// </summary>
public sealed class FestivalPad : GUIPadBase
{
    /// <summary>
    /// The language sheet for the pad's texts, also read by the exchange rows for their button
    /// title.
    /// </summary>
    public const string Sheet = "Festival";

    /// <summary>The menus under which the dot data name the apps whose tabs are dotted.</summary>
    public static readonly int[] RedMenus = [13805, 13806, 13807, 13808, 13813, 13820];

    private FestivalPadView view = null!;
    /// <summary>
    /// The words put before the countdown, read once in Awake because UpdateLF writes them again on
    /// each tick.
    /// </summary>
    private string _timeStarTmStr = "";
    /// <summary>
    /// Seconds left for the chosen app. FillHeader takes it from the server clock when a tab is
    /// chosen; after that UpdateLF only counts it down, without asking the clock again.
    /// </summary>
    private int _leftTime;

    public FestivalNormalPage Normal { get; private set; } = null!;
    public FestivalExchangePage Exchange { get; private set; } = null!;
    public FestivalDoubleInstancePage DoubleInstance { get; private set; } = null!;
    public FestivalDoubleExpPage DoubleExp { get; private set; } = null!;
    public FestivalOptionGiftPage OptionGift { get; private set; } = null!;
    public FestivalBossPage Boss { get; private set; } = null!;

    private static BackStageAppData Store => PadDataManager.BackStageAppData;

    private static string Text(string key) => GameHelper.GetLanText(Sheet, key);

    private static string Picture(string name) => GUIHelper.GetPackageUrl("FestivalPad", name);

    /// <summary>
    /// Makes each page once around its panel of the view. The view has to exist first, and the page
    /// properties are null until this has run.
    /// </summary>
    public override void Awake()
    {
        base.Awake();
        view = new FestivalPadView(Content);
        view.Goto.Title = Text("GoTtRecharge");
        view.Title.Text = Text("ActDesc");
        _timeStarTmStr = Text("ActStarTm");
        Normal = Made(new FestivalNormalPage((Panel)view.Normal));
        Exchange = Made(new FestivalExchangePage((Panel)view.Exchange));
        DoubleInstance = Made(new FestivalDoubleInstancePage((Panel)view.DoubleInstance));
        DoubleExp = Made(new FestivalDoubleExpPage((Panel)view.DoubleExp));
        OptionGift = Made(new FestivalOptionGiftPage((Panel)view.OptionGift));
        Boss = Made(new FestivalBossPage((Panel)view.Boss));
        view.LeftToggle.ItemClicked.Set(OnClickLeftTog);
        view.Goto.Clicked.Set(OnClickGo);
    }

    /// <summary>
    /// Initialises a page before handing it out, so that no page property ever holds one whose Init
    /// has not run.
    /// </summary>
    private static T Made<T>(T page)
        where T : UIComponentBase
    {
        page.Init();
        return page;
    }

    /// <summary>
    /// The first visible tab is the one at index 0, because BuildTabs shows tabs from the front.
    /// Choose is called here directly, so the page is filled without waiting for a click. With no
    /// apps no tab is visible, and no page is chosen.
    /// </summary>
    public override void OnShow()
    {
        base.OnShow();
        BuildTabs();
        if (view.LeftToggle.Children.FirstOrDefault(tab => tab.Visible) is { } first)
        {
            view.LeftToggle.SelectedIndex = 0;
            Choose(first);
        }
        // Has to follow BuildTabs: the dots are matched against the app ids that it writes into
        // the tab names.
        SetAllServiceRed();
        // Held only while the pad is shown; OnHide sets it back to null, so that a later purchase
        // does not reach a hidden pad.
        PadDataManager.bagPacks.SetNormalQuickBuyCallBack(UpdatePage);
    }

    public override void OnHide()
    {
        base.OnHide();
        MainGame.EventSystem.Run(EventNames.BackStageAppSystem_CheckActNeedRefresh);
        Store.FirstFestivalRed = false;
        Normal.Dispose();
        PadDataManager.bagPacks.SetNormalQuickBuyCallBack(null);
    }

    /// <summary>One tab an app; tabs are added as the list grows and only hidden when it shrinks.</summary>
    private void BuildTabs()
    {
        var apps = Store.CacheAppMsg;
        var tabs = view.LeftToggle;
        // Tabs are reused from one showing to the next. With 3 apps after an earlier 5, nothing is
        // added and tabs 3 and 4 are hidden by the loop below.
        while (tabs.Children.Count < apps.Count)
            tabs.AddCell();
        for (var i = 0; i < tabs.Children.Count; i++)
        {
            var tab = (Panel)tabs.Children[i];
            tab.Visible = i < apps.Count;
            if (i >= apps.Count)
                continue;
            var app = apps[i];
            var type = Store.GetAppTimeType(app.AppID);
            // The name carries the app id as text. Choose and SetAllServiceRed parse it back, so
            // it must stay a plain number.
            tab.Name = $"{app.AppID}";
            // Texts and pictures are found by type, not by app id: type 5 reads LeftTogName5,
            // LeftTogIcon5 and LeftTogIcon5Sel, so a new type needs its own entries under these
            // names.
            var title = Text($"LeftTogName{type}");
            tab.Child("title")?.Text = title;
            tab.Child("titleSel")?.Text = title;
            tab.Child<ImageLoader>("icon")?.Url = Picture($"LeftTogIcon{type}");
            tab.Child<ImageLoader>("iconSel")?.Url = Picture($"LeftTogIcon{type}Sel");
        }
    }

    private void OnClickLeftTog(UiEvent click)
    {
        if (click.Data is Widget tab)
            Choose(tab);
    }

    private void Choose(Widget tab)
    {
        // Leaves header and page as they are when the name is no number or the store no longer
        // knows the app.
        if (!int.TryParse(tab.Name, out var appId) || Store.GetAppMsgData(appId) is not { } app)
            return;
        var type = Store.GetAppTimeType(appId);
        view.C1.Page = $"{type}";
        FillHeader(app, type);
        SwitchPage(app, type);
    }

    private void FillHeader(AppTimesMsg app, int type)
    {
        view.BannerIcon.Url = Picture($"banner{type}");
        // AppEnd is in milliseconds like the server clock, and the cast drops the part of a
        // second: 90500 ms left gives 90. An app already past its end gives zero or less, at which
        // UpdateLF stops counting.
        _leftTime = (int)((app.AppEnd - APP.Instance.timer.GetServerMilliseconds()) / 1000);
        var time = _timeStarTmStr + GameHelper.FormatTotalSeconds(_leftTime);
        view.Time.Text = time;
        view.Time2.Text = time;
        view.Desc.Text = Text($"ActDesc{type}");
        // Picks the page of the title controller. Cumulative recharge depends on the app's shape
        // as well, and there a shape other than the two named gives -1, which leaves the
        // controller where it stands. Only page 1 has a title picture to load, named after the
        // type, such as bt5 for type 5.
        var titlePage = type switch
        {
            (int)BackStageAppType.APP_TYPE_COMMON_CUMULATIVE_RECHARGE => app.AppShape switch
            {
                (int)BackStageAppShape.APP_TYPE_SHAPE_1 => 1,
                (int)BackStageAppShape.APP_TYPE_SHAPE_MODEL => 2,
                _ => -1,
            },
            (int)BackStageAppType.APP_TYPE_COMMON_COST
            or (int)BackStageAppType.APP_TYPE_COMMON_HOT_COMPOSE
            or (int)BackStageAppType.APP_TYPE_OPTION_PACKAGE => 1,
            _ => 0,
        };
        if (titlePage >= 0)
            view.TitleC.Index = titlePage;
        if (titlePage == 1)
            view.TitleIcon.Url = Picture($"bt{type}");
    }

    private void SwitchPage(AppTimesMsg app, int type)
    {
        // Set before the page is looked up, so the button is right even for a type that has no
        // page here.
        view.Goto.Visible = type == (int)BackStageAppType.APP_TYPE_COMMON_CUMULATIVE_RECHARGE;
        // Types 5 to 8 share the normal page, which is given the type to tell them apart. A type
        // without a page yields null, and the method then returns before any page is hidden or
        // filled.
        UIComponentBase? shown = type switch
        {
            >= 5 and <= 8 => Normal,
            (int)BackStageAppType.APP_TYPE_COMMON_HOT_COMPOSE => Exchange,
            (int)BackStageAppType.APP_TYPE_DOUBLE_INSTANCE => DoubleInstance,
            (int)BackStageAppType.APP_TYPE_DOUBLE_TIME or HotFixExtraData.APP_TYPE_BS_DOUBLE_TIME => DoubleExp,
            (int)BackStageAppType.APP_TYPE_OPTION_PACKAGE => OptionGift,
            HotFixExtraData.APP_TYPE_INSTANCE_BOSS => Boss,
            _ => null,
        };
        if (shown is null)
            return;
        // The other pages are hidden before the chosen one is filled; the chosen one is left out,
        // so choosing the same tab again does not hide its page first.
        foreach (
            UIComponentBase page in new UIComponentBase[]
            {
                Normal,
                Exchange,
                DoubleInstance,
                DoubleExp,
                OptionGift,
                Boss,
            }
        )
            if (page != shown)
                page.OnHide();
        // Each page takes different arguments, hence the match on its class. A page added to the
        // choice above needs a case here too, and a place in the array of pages to hide.
        switch (shown)
        {
            case FestivalNormalPage normal:
                normal.SetPage(app, type);
                break;
            case FestivalExchangePage exchange:
                exchange.SetPage(app);
                break;
            case FestivalDoubleInstancePage instance:
                instance.SetPage(app);
                break;
            case FestivalDoubleExpPage exp:
                exp.SetPage(type);
                break;
            case FestivalOptionGiftPage option:
                option.SetPage(app);
                break;
            case FestivalBossPage boss:
                boss.SetPage();
                break;
        }
    }

    /// <summary>Once a second: closes once no festival runs; else the countdown, which stops at its last second.</summary>
    public override void UpdateLF()
    {
        base.UpdateLF();
        // Checked before the countdown, and returns, so a pad that has just closed is not written
        // to.
        if (!Store.FestivalIsOpen)
        {
            Close();
            MainGame.EventSystem.Run(EventNames.SevenTargetSystem_RefreshApp);
            return;
        }
        // The text is written before the count drops: from 3 the ticks show 3, 2 and 1, the count
        // reaches 0, and the text then stays at 1.
        if (_leftTime < 1)
            return;
        view.Time.Text = _timeStarTmStr + GameHelper.FormatTotalSeconds(_leftTime);
        _leftTime--;
    }

    public override void Update()
    {
        base.Update();
        Normal.Step();
    }

    /// <summary>Each tab whose app id the dot data name under any menu is dotted.</summary>
    public override void SetAllServiceRed()
    {
        // Without dot data for this pad the dots keep their present state.
        if (GameDataManager.Red.GetPadRedData(PadName) is not { } red)
            return;
        // The menus are merged into one set of app ids, so it does not matter which menu an id
        // came under.
        var lit = red.Data.Values.SelectMany(values => values).Select(value => (int)value).ToHashSet();
        foreach (var tab in view.LeftToggle.Children)
            if (tab is Panel panel && panel.Child("red") is { } dot)
                dot.Visible = int.TryParse(tab.Name, out var appId) && lit.Contains(appId);
    }

    private static void OnClickGo() => GUIHelper.ShowTabPad("ShoppingMallPad", "TabPad_RechargePad");

    /// <summary>After a quick purchase the exchange rows count what is held again.</summary>
    private void UpdatePage()
    {
        // The exchange page remembers its app after it is hidden, so an id alone does not prove
        // that it is showing.
        if (Exchange.IsShow() && Exchange.CurrentAppId is { } appId)
            Exchange.RefreshItem(appId);
    }

    public void RefreshBoss() => Boss.RefreshBoss();

    public void RefreshLoginItem(int appId) => Normal.RefreshLoginItems(appId);

    public void UpdateTotalRechargeState(int appId) => Normal.SetTotalRechargeItems(appId);

    public void UpdateContinuousRechargeState(int appId) => Normal.SetContinuousItems(appId);

    public void UpdateTotalConsumeState(int appId) => Normal.SetTotalConsumeItems(appId);

    public void UpdateCommonComposeState(int appId) => Exchange.RefreshItem(appId);

    /// <summary>
    /// Second half of a slot click: the option gift page raises the event, and its handler comes
    /// here to open the chooser for that slot.
    /// </summary>
    public void OptionPackPage_SelectItem(int slot, int packageId, int appId) =>
        OptionGift.ShowRightItem(slot, packageId, appId);

    public void OptionPackPage_RefreshSelectItem(int packageId) => OptionGift.RefreshSelectItem(packageId);

    /// <summary>The showing festival pad, for the events.</summary>
    public static FestivalPad? Showing => GUIManager.Instance.GetShowingPad<FestivalPad>();
}

/// <summary>
/// The handlers below all go through Showing; when it is null the event is dropped, and the next
/// OnShow fills the chosen page anew.
/// </summary>
[Event(EventNames.FestivalPad_RefreshBoss)]
public sealed class FestivalPad_RefreshBoss : AEvent
{
    public override void Run() => FestivalPad.Showing?.RefreshBoss();
}

[Event(EventNames.FestivalPad_RefreshLoginItems)]
public sealed class FestivalPad_RefreshLoginItems : AEvent<int>
{
    public override void Run(int appId) => FestivalPad.Showing?.RefreshLoginItem(appId);
}

[Event(EventNames.FestivalPad_UpdateContinuousRechargeState)]
public sealed class FestivalPad_UpdateContinuousRechargeState : AEvent<int>
{
    public override void Run(int appId) => FestivalPad.Showing?.UpdateContinuousRechargeState(appId);
}

[Event(EventNames.FestivalPad_UpdateTotalRechargeState)]
public sealed class FestivalPad_UpdateTotalRechargeState : AEvent<int>
{
    public override void Run(int appId) => FestivalPad.Showing?.UpdateTotalRechargeState(appId);
}

[Event(EventNames.FestivalPad_UpdateTotalConsumeState)]
public sealed class FestivalPad_UpdateTotalConsumeState : AEvent<int>
{
    public override void Run(int appId) => FestivalPad.Showing?.UpdateTotalConsumeState(appId);
}

/// <summary>
/// The app id may belong to another tab than the one shown; the exchange page compares it with its
/// own app and ignores a stranger.
/// </summary>
[Event(EventNames.FestivalPad_UpdateCommonComposeState)]
public sealed class FestivalPad_UpdateCommonComposeState : AEvent<int>
{
    public override void Run(int appId) => FestivalPad.Showing?.UpdateCommonComposeState(appId);
}

[Event(EventNames.OptionPackPage_SelectItem)]
public sealed class OptionPackPage_SelectItem : AEvent<int, int, int>
{
    public override void Run(int slot, int packageId, int appId) =>
        FestivalPad.Showing?.OptionPackPage_SelectItem(slot, packageId, appId);
}

[Event(EventNames.OptionPackPage_RefreshSelectItem)]
public sealed class OptionPackPage_RefreshSelectItem : AEvent<int>
{
    public override void Run(int packageId) => FestivalPad.Showing?.OptionPackPage_RefreshSelectItem(packageId);
}
