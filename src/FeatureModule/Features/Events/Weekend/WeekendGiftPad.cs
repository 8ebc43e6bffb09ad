/*
 * Holds the weekend activities' pages and switches between them by activity type. Awake creates
 * and binds the pages and the type table; OnShow then takes the activity list, rebuilds the dots
 * and tabs, and selects the first. A tab click or SetSelectTog leads to SetMainInfo, which hides
 * the other pages, shows the right one and hands it the activity id. CurnType remembers the
 * choice, and Refresh, ResettingUi and UpdateLF use it to reach the page shown. The two event
 * classes at the end pass global events to the pad while it is active.
 */
namespace QKHF;

/// <summary>
/// The weekend gift: a tab for each weekend activity that the server runs, in its list's order, and on the right the
/// page of the chosen activity's type. It labels the tabs, lights their dots, and passes refreshes and the second's
/// tick to the page shown.
/// </summary>
public sealed class WeekendGiftPad : GUIPadBase
{
    public const string Sheet = "WeekendGiftPad";

    private WeekendGiftPadView view = null!;

    public ListView LeftTog { get; private set; } = null!;
    public LoginComponent LoginComponent { get; private set; } = null!;
    public OptionPackageComponent OptionPackageComponent { get; private set; } = null!;
    public ValuePackComponent ValuePackComponent { get; private set; } = null!;
    public FirstChargeComponent FirstChargeComponent { get; private set; } = null!;
    public WeekendBossComponent WeekendBossComponent { get; private set; } = null!;
    public ExchangeComponent ExchangeComponent { get; private set; } = null!;
    public WeekendIntanceComponent WeekendIntanceComponent { get; private set; } = null!;
    public GiftBagComponent GiftBagComponent { get; private set; } = null!;
    public ActiveRewardComponent ActiveRewardComponent { get; private set; } = null!;

    /// <summary>The type of the tab shown.</summary>
    public BackStageAppType CurnType { get; private set; }

    /// <summary>The back-stage store's weekend list itself, taken at each showing.</summary>
    public List<AppTimesMsg> WeekendGiftAppMsg { get; private set; } = [];

    /// <summary>A dot flag a tab, in tab order.</summary>
    public List<bool> RedInfo { get; } = [];

    /// <summary>The page and dot menu of each weekend type.</summary>
    private Dictionary<BackStageAppType, (UIComponentBase Page, int Menu)> pages = [];

    public static string Text(string key) => GameHelper.GetLanText(Sheet, key);

    public override void Awake()
    {
        base.Awake();
        // Init comes first because InitEvent attaches its handlers to the tab list that Init
        // assigns.
        Init();
        InitEvent();
    }

    private void Init()
    {
        view = new WeekendGiftPadView(Content);
        LeftTog = view.LeftTog;
        LoginComponent = Made(new LoginComponent((Panel)view.LoginComponent));
        OptionPackageComponent = Made(new OptionPackageComponent((Panel)view.OptionPackageComponent));
        ValuePackComponent = Made(new ValuePackComponent((Panel)view.ValuePackComponent));
        FirstChargeComponent = Made(new FirstChargeComponent((Panel)view.FirstChargeComponent));
        WeekendBossComponent = Made(new WeekendBossComponent((Panel)view.WeekendBossComponent));
        // The boss page needs the pad to close it when the player sets off.
        WeekendBossComponent.SetMain(this);
        ExchangeComponent = Made(new ExchangeComponent((Panel)view.ExchangeComponent));
        WeekendIntanceComponent = Made(new WeekendIntanceComponent((Panel)view.WeekendIntanceComponent));
        GiftBagComponent = Made(new GiftBagComponent((Panel)view.GiftBagComponent));
        ActiveRewardComponent = Made(new ActiveRewardComponent((Panel)view.ActiveRewardComponent));
        // Built after the pages exist, since it stores the objects themselves. A menu of 0 means
        // that the type never lights a dot.
        pages = new()
        {
            [BackStageAppType.APP_TYPE_COMMON_LOGIN] = (LoginComponent, BackStageAppSystem.WeekendLoginMenu),
            [BackStageAppType.APP_TYPE_COMMON_HOT_COMPOSE] = (ExchangeComponent, 0),
            [BackStageAppType.APP_TYPE_BUY_ITEM] = (ValuePackComponent, 0),
            [BackStageAppType.APP_TYPE_OPTION_PACKAGE] = (OptionPackageComponent, 0),
            [BackStageAppType.APP_TYPE_WEEK_BOSS] = (WeekendBossComponent, 0),
            [BackStageAppType.APP_TYPE_WEEK_INTANCE] = (
                WeekendIntanceComponent,
                BackStageAppSystem.WeekendInstanceMenu
            ),
            [BackStageAppType.APP_TYPE_WEEK_FIRST_RECHARGE] = (
                FirstChargeComponent,
                BackStageAppSystem.WeekendFirstChargeMenu
            ),
            [BackStageAppType.APP_TYPE_WEEK_GIFT_BAG] = (GiftBagComponent, BackStageAppSystem.WeekendGiftBagMenu),
            [BackStageAppType.APP_TYPE_WEEK_ACTIVE] = (ActiveRewardComponent, 0),
        };
    }

    /// <summary>
    /// Runs the component's Init before handing it back, so that each page is bound before anything
    /// is shown on it.
    /// </summary>
    private static T Made<T>(T component)
        where T : UIComponentBase
    {
        component.Init();
        return component;
    }

    private void InitEvent()
    {
        LeftTog.Renderer = LeftTogRenderer;
        LeftTog.ItemClicked.Set(OnClickLeftTog);
    }

    public override void OnShow()
    {
        base.OnShow();
        // This is the store's own list, not a copy, so changes made to it there are seen here and
        // it must not be edited.
        WeekendGiftAppMsg = PadDataManager.BackStageAppData.WeekendGiftAppMsg;
        // Sets the tab count before a tab is selected. With an empty list nothing is selected.
        SetAllServiceRed();
        if (WeekendGiftAppMsg.Count > 0)
            SetSelectTog(TypeOf(WeekendGiftAppMsg[0]));
    }

    /// <summary>
    /// The type is looked up by activity id each time; the message itself is used only for its id.
    /// </summary>
    private static BackStageAppType TypeOf(AppTimesMsg app) =>
        (BackStageAppType)PadDataManager.BackStageAppData.GetAppTimeType(app.AppID);

    /// <summary>Chooses the first tab of a type; nothing when no tab has it.</summary>
    public void SetSelectTog(BackStageAppType type)
    {
        // When two tabs share a type, the first in list order is chosen.
        var index = WeekendGiftAppMsg.FindIndex(app => TypeOf(app) == type);
        if (index < 0)
            return;
        LeftTog.SelectedIndex = index;
        SetMainInfo(type, WeekendGiftAppMsg[index].AppID);
    }

    /// <summary>Hides every other page, then shows the type's page and gives it its app.</summary>
    public void SetMainInfo(BackStageAppType type, int id)
    {
        // Recorded even for a type without a page. Then the previous page stays on screen, while
        // Refresh finds no page to pass to.
        CurnType = type;
        if (!pages.TryGetValue(type, out var shown))
            return;
        // The target page is left out, so choosing the tab already shown does not hide it first.
        foreach (var (page, _) in pages.Values)
            if (page != shown.Page)
                page.OnHide();
        // OnShow must come before SetAppId: the boss page, for one, takes its list in OnShow and
        // fills its cards from it in SetAppId.
        shown.Page.OnShow();
        // Each page type has its own call here, so a new page needs a case as well as an entry in
        // the table; without the case it would show but receive no id.
        switch (shown.Page)
        {
            case LoginComponent login:
                login.SetAppId(id);
                break;
            case OptionPackageComponent option:
                option.SetAppId(id);
                break;
            case ValuePackComponent value:
                value.SetAppId(id);
                break;
            case FirstChargeComponent charge:
                charge.SetAppId(id);
                break;
            case WeekendBossComponent boss:
                boss.SetAppId(id);
                break;
            case ExchangeComponent exchange:
                exchange.SetAppId(id);
                break;
            case WeekendIntanceComponent instance:
                instance.SetAppId(id);
                break;
            case GiftBagComponent gift:
                gift.SetAppId(id);
                break;
            case ActiveRewardComponent active:
                active.SetAppId(id);
                break;
        }
    }

    private void OnClickLeftTog(UiEvent click)
    {
        // The tab's data is the activity id set by the renderer, so a click opens exactly that
        // activity even when another tab has the same type.
        if (click.Data is Widget { Data: int appId })
            SetMainInfo((BackStageAppType)PadDataManager.BackStageAppData.GetAppTimeType(appId), appId);
    }

    private void LeftTogRenderer(int index, Widget tab)
    {
        if (WeekendGiftAppMsg.ElementAtOrDefault(index) is not { } app)
            return;
        // The text key ends in the type's number: a type with value 7 would read "LeftTogName7".
        // The same title goes to the button and to its second label.
        var title = Text($"LeftTogName{(int)TypeOf(app)}");
        if (tab is Button button)
            button.Title = title;
        ((Panel)tab).Child("titleDown")?.Text = title;
        // The flags are empty when the pad has no dot data, and the dot is then left as it is.
        if (index < RedInfo.Count)
            ((Panel)tab).Child("red")?.Visible = RedInfo[index];
        tab.Data = app.AppID;
    }

    /// <summary>A tab is dotted while the pad's data holds something under its type's menu.</summary>
    public override void SetAllServiceRed()
    {
        // The flags are rebuilt in tab order, one for each activity, so index i here is tab i. The
        // count is set last so that the tabs are drawn from the new flags.
        RedInfo.Clear();
        if (GameDataManager.Red.GetPadRedData(PadName) is { } red)
            foreach (var app in WeekendGiftAppMsg)
                RedInfo.Add(
                    GetRedIdByAppType(TypeOf(app)) is var menu and not 0
                        && red.Data.GetValueOrDefault(menu) is { Count: > 0 }
                );
        LeftTog.Count = WeekendGiftAppMsg.Count;
    }

    /// <summary>
    /// A type missing from the table gives the default pair, whose menu is 0, so it has no dot.
    /// </summary>
    public int GetRedIdByAppType(BackStageAppType type) => pages.GetValueOrDefault(type).Menu;

    public void Refresh()
    {
        // Only the page of the current type is refreshed; the tabs and dots are not touched.
        if (pages.TryGetValue(CurnType, out var shown))
            shown.Page.Refresh();
    }

    public void ResettingUi()
    {
        if (CurnType == BackStageAppType.APP_TYPE_OPTION_PACKAGE)
            OptionPackageComponent.ResettingUi();
    }

    public override void UpdateLF()
    {
        base.UpdateLF();
        // Only the exchange and boss pages are ticked, so another page with a countdown would need
        // its own branch here.
        if (CurnType == BackStageAppType.APP_TYPE_COMMON_HOT_COMPOSE)
            ExchangeComponent.OnUpdate();
        else if (CurnType == BackStageAppType.APP_TYPE_WEEK_BOSS)
            WeekendBossComponent.OnUpdate();
    }
}

[Event(EventNames.WeekendGiftPad_Refresh)]
public sealed class WeekendGiftPad_Refresh : AEvent
{
    /// <summary>
    /// Does nothing when the pad is not active.
    /// </summary>
    public override void Run() => GUIManager.Instance.GetActivePad<WeekendGiftPad>()?.Refresh();
}

[Event(EventNames.WeekendGiftPad_SetSelectTog)]
public sealed class WeekendGiftPad_SetSelectTog : AEvent<BackStageAppType>
{
    /// <summary>
    /// The type must match a tab in the pad's current list, otherwise the selection stays.
    /// </summary>
    public override void Run(BackStageAppType type) =>
        GUIManager.Instance.GetActivePad<WeekendGiftPad>()?.SetSelectTog(type);
}
