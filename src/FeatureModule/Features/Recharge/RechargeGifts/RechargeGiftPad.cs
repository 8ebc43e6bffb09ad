/*
 * Keeps the recharge tabs, their pages and their dots in step. TogDatas holds the tabs in screen
 * order, CurnSelectIndex the tab whose page is open, and RedInfo the dots. Awake builds the view
 * and the page components; OnShow then reads the list, opens its first tab and fills the dots.
 * Clicks, the select event and list refreshes go on to SetMainInfo, which swaps the pages. The
 * event classes at the end pass news to the window if it is there; a lottery draw is collected
 * even when it is not.
 */
namespace QKHF;

/// <summary>
/// The recharge gift window: the tabs of the recharge activities that run now on the left, each with its dot, and the
/// shown tab's page on the right. Under the tabs it leads to the continuous spending, the gift windows and the
/// rankings, each while it runs.
/// </summary>
public sealed class RechargeGiftPad : GUIPadBase
{
    /// <summary>
    /// Besides texts and icons, this names the red data that SetAllServiceRed reads. It must stay
    /// equal to RechargeGiftSystem.PadName, under which RechargeGiftRed publishes the dots, or the
    /// tabs would look them up under another key.
    /// </summary>
    public const string Sheet = "RechargeGiftPad";

    private RechargeGiftPadView view = null!;
    /// <summary>
    /// The components are null until Awake has run Init, so nothing that touches a page may be
    /// called before that.
    /// </summary>
    public TreasureComponent TreasureComponent = null!;
    public SingleRechargeComponent SingleRechargeComponent = null!;
    public ContinuousRechargeComponent ContinuousRechargeComponent = null!;
    public ContinuousConsumeComponent ContinuousConsumeComponent = null!;
    public NewAccumulatedRechargeComponent NewAccumulatedRechargeComponent = null!;
    public CostAndTopUpCom CostAndTopUpCom2 = null!;
    public AccumulateBuyProudGiftComponent? AccumulateBuyProudGiftComponent;

    /// <summary>
    /// Refresh and UpdateLF act on this tab only, so a path that opens another page has to set it
    /// first, as SetSelectTog and OnClickLeftTog do.
    /// </summary>
    public RechargeGiftIndex CurnSelectIndex = RechargeGiftIndex.Lottery;
    public List<RechargeGiftIndex> TogDatas = [];
    /// <summary>
    /// Emptied and refilled by SetAllServiceRed; a tab without an entry is drawn with its dot off.
    /// </summary>
    public Dictionary<RechargeGiftIndex, bool> RedInfo = [];

    private static RechargeGiftData Data => GameDataManager.RechargeGiftData;

    public static string Text(string key) => GameHelper.GetLanText(Sheet, key);

    private ListView LeftTog => view.LeftTog;

    public override void Awake()
    {
        base.Awake();
        // The view comes first: Init takes each component's part from it, and InitEvent its list
        // and buttons.
        view = new RechargeGiftPadView(Content);
        Init();
        InitEvent();
    }

    private void Init()
    {
        TreasureComponent = new TreasureComponent(view.TreasureComponent);
        SingleRechargeComponent = new SingleRechargeComponent(view.SingleRechargeComponent);
        ContinuousRechargeComponent = new ContinuousRechargeComponent(view.ContinuousRechargeComponent);
        ContinuousConsumeComponent = new ContinuousConsumeComponent(view.ContinuousConsumeComponent);
        NewAccumulatedRechargeComponent = new NewAccumulatedRechargeComponent(view.NewAccumulatedRechargeComponent);
        CostAndTopUpCom2 = new CostAndTopUpCom(view.CostAndTopUpCom);
        AccumulateBuyProudGiftComponent = new AccumulateBuyProudGiftComponent(view.AccumulateBuyProudGiftComponent);
        foreach (var tab in Components)
            tab.Init();
    }

    /// <summary>
    /// Built anew at each read, so it shows the fields as they are at that moment and is of use
    /// only once Init has filled them. The proud gift page is left out while its field is null.
    /// </summary>
    private IEnumerable<UIComponentBase> Components =>
        [
            TreasureComponent,
            SingleRechargeComponent,
            ContinuousRechargeComponent,
            ContinuousConsumeComponent,
            NewAccumulatedRechargeComponent,
            CostAndTopUpCom2,
            .. AccumulateBuyProudGiftComponent is { } proud ? [proud] : Array.Empty<UIComponentBase>(),
        ];

    private void InitEvent()
    {
        LeftTog.Renderer = LeftTogRenderer;
        LeftTog.ItemClicked.Add(OnClickLeftTog);
        RechargeGiftShortcuts.Bind(view);
    }

    public void InitLag() { }

    public override void OnShow()
    {
        base.OnShow();
        SetTogData();
        SetAllServiceRed();
        RechargeGiftShortcuts.Refresh(view);
    }

    /// <summary>Shows the buttons under the tabs, and their dots, as they stand now.</summary>
    public void RefreshShortcuts() => RechargeGiftShortcuts.Refresh(view);

    /// <summary>
    /// Goes back to the first tab, unlike RefreshLeftTab, which tries to keep the open one. With no
    /// tab running, the selection and the page stay as they were.
    /// </summary>
    public void SetTogData()
    {
        TogDatas = Data.GetCurnTogList();
        LeftTog.Count = TogDatas.Count;
        if (TogDatas.Count > 0)
            SetSelectTog(TogDatas[0]);
    }

    /// <summary>Shows a tab; one that is not in the list gives the first tab.</summary>
    public void SetSelectTog(RechargeGiftIndex index)
    {
        // The highlight is set from the index as asked for. For a tab not in the list it lands on
        // row 0, which agrees with the fallback to TogDatas[0] below.
        LeftTog.SelectedIndex = RechargeGiftIndexChange(index);
        if (!TogDatas.Contains(index))
        {
            if (TogDatas.Count == 0)
            {
                SetMainInfo(CurnSelectIndex);
                return;
            }
            index = TogDatas[0];
        }
        CurnSelectIndex = index;
        SetMainInfo(index);
    }

    /// <summary>
    /// IndexOf gives -1 for a missing tab, which Math.Max lifts to 0. With the list Lottery,
    /// SingleRecharge, asking for SingleRecharge gives 1 and asking for Continuous gives 0.
    /// </summary>
    public int RechargeGiftIndexChange(RechargeGiftIndex index) => Math.Max(0, TogDatas.IndexOf(index));

    /// <summary>Shows the tab's page and hides the others.</summary>
    public void SetMainInfo(RechargeGiftIndex index)
    {
        // Values outside the range leave the open page alone. Without this test ComponentOf would
        // send them to its default arm and open the proud gift page.
        if (index is < RechargeGiftIndex.Lottery or > RechargeGiftIndex.AccumulateBuyProudGift)
            return;
        var shown = ComponentOf(index);
        // The others are hidden before the chosen page is shown, and only if visible, so a hidden
        // page does not get OnHide again. The two older top-up tabs share one component: going
        // from one to the other hides nothing, and InitOldTab alone changes what it draws.
        foreach (var tab in Components)
        {
            if (tab != shown && tab.Self.Visible)
                tab.OnHide();
        }
        shown?.OnShow();
        InitOldTab(index);
    }

    private const int ContinueChargeKind = 2;

    /// <summary>Draws the prize centre's page of the two older top-up tabs; false for the other tabs.</summary>
    private bool InitOldTab(RechargeGiftIndex index)
    {
        // -1 marks a tab that is not one of the two older ones. The result tells Refresh whether
        // the page has been redrawn here already.
        var kind = index switch
        {
            RechargeGiftIndex.OldTotalRecharge => AcceptPrizeData.TotalChargeKind,
            RechargeGiftIndex.OldGetContinueCharge => ContinueChargeKind,
            _ => -1,
        };
        if (kind >= 0)
            CostAndTopUpCom2.InitData(kind);
        return kind >= 0;
    }

    private UIComponentBase? ComponentOf(RechargeGiftIndex index) =>
        index switch
        {
            RechargeGiftIndex.Lottery => TreasureComponent,
            RechargeGiftIndex.Continuous => ContinuousRechargeComponent,
            RechargeGiftIndex.SingleRecharge => SingleRechargeComponent,
            RechargeGiftIndex.ContinuousConsume => ContinuousConsumeComponent,
            RechargeGiftIndex.NewAccumulatedRecharge => NewAccumulatedRechargeComponent,
            RechargeGiftIndex.OldTotalRecharge or RechargeGiftIndex.OldGetContinueCharge => CostAndTopUpCom2,
            _ => AccumulateBuyProudGiftComponent,
        };

    /// <summary>
    /// The tab is read from the Data that LeftTogRenderer put on the cell, not from the row number,
    /// so a click opens the tab the row was drawn for. A click without such a cell does nothing.
    /// </summary>
    private void OnClickLeftTog()
    {
        if (LeftTog.CellAt(LeftTog.ClickedIndex)?.Data is not RechargeGiftIndex index)
            return;
        CurnSelectIndex = index;
        SetMainInfo(index);
    }

    /// <summary>
    /// The enum's number picks the text and both icons: a tab numbered 3 takes LeftTogName3, tab_3
    /// and tab_d3. Renumbering RechargeGiftIndex therefore means renaming these resources as well.
    /// Rows past the end of TogDatas are left undrawn.
    /// </summary>
    private void LeftTogRenderer(int position, Panel button)
    {
        if (position >= TogDatas.Count)
            return;
        var tab = TogDatas[position];
        var number = (int)tab;
        var title = Text($"LeftTogName{number}");
        if (button is Button asButton)
            asButton.Title = title;
        button.Child<TextWidget>("titleDown")?.Text = title;
        button.Child<ImageLoader>("icon")?.Url = GUIHelper.GetPackageUrl(Sheet, $"tab_{number}");
        button.Child<ImageLoader>("iconDown")?.Url = GUIHelper.GetPackageUrl(Sheet, $"tab_d{number}");
        button.Child("red")?.Visible = RedInfo.GetValueOrDefault(tab);
        button.Data = tab;
        button.Name = $"Tog_{number}";
    }

    /// <summary>
    /// Tabs whose menu is fixed. SingleRecharge and Continuous are absent because SetAllServiceRed
    /// finds theirs through the types of the running activities. RechargeGiftRed does not fill
    /// 14004 and 14009, so those two dots depend on entries put into this window's red data
    /// elsewhere.
    /// </summary>
    private static readonly (RechargeGiftIndex Tab, int Menu)[] MenuOfTab =
    [
        (RechargeGiftIndex.Lottery, RechargeGiftSystem.LotteryMenu),
        (RechargeGiftIndex.ContinuousConsume, RechargeGiftSystem.CostMenu),
        (RechargeGiftIndex.NewAccumulatedRecharge, RechargeGiftSystem.CumulativeMenu),
        (RechargeGiftIndex.OldTotalRecharge, 14004),
        (RechargeGiftIndex.OldGetContinueCharge, 14009),
        (RechargeGiftIndex.AccumulateBuyProudGift, RechargeGiftSystem.ProudGiftMenu),
    ];

    /// <summary>
    /// Any type but 26 and 27 gives menu 0 and the Lottery tab, so a caller cannot take Lottery as
    /// proof that the type is known.
    /// </summary>
    public static (int Menu, RechargeGiftIndex Tab) GetRedByAppType(int appType) =>
        appType switch
        {
            26 => (RechargeGiftSystem.SingleMenu, RechargeGiftIndex.SingleRecharge),
            27 => (RechargeGiftSystem.ContinuousMenu, RechargeGiftIndex.Continuous),
            _ => (0, RechargeGiftIndex.Lottery),
        };

    public int GetRedIdByAppType(int appType) => GetRedByAppType(appType).Menu;

    public RechargeGiftIndex GetRedIndexByAppType(int appType) => GetRedByAppType(appType).Tab;

    public override void SetAllServiceRed()
    {
        base.SetAllServiceRed();
        RedInfo.Clear();
        // Without red data RedInfo stays empty, which the renderer reads as no dot on any tab.
        if (GameDataManager.Red.GetPadRedData(Sheet)?.Data is not { } menus)
            return;
        bool Lit(int menu) => menus.GetValueOrDefault(menu) is { Count: > 0 };
        var apps = PadDataManager.BackStageAppData;
        // This loop must run before the one over MenuOfTab. An activity of another type writes the
        // state of menu 0 to the Lottery tab, and the second loop then puts the lottery's own
        // state over it.
        foreach (var app in apps.RechargeGiftTimeMsg)
        {
            var (menu, tab) = GetRedByAppType(apps.GetAppTimeType(app.AppID));
            RedInfo[tab] = Lit(menu);
        }
        foreach (var (tab, menu) in MenuOfTab)
            RedInfo[tab] = Lit(menu);
        // LeftTogRenderer reads RedInfo, so the count is set again only once the map is complete.
        LeftTog.Count = TogDatas.Count;
    }

    /// <summary>
    /// For an older top-up tab InitOldTab has redrawn the page and returned true, so the
    /// component's own Refresh is skipped; other tabs go through it.
    /// </summary>
    public void Refresh()
    {
        if (!InitOldTab(CurnSelectIndex))
            ComponentOf(CurnSelectIndex)?.Refresh();
    }

    public override void UpdateLF()
    {
        base.UpdateLF();
        // Only the tabs named here pass the update on. A new page that needs it, such as one with
        // a countdown, has to be added to a case.
        switch (CurnSelectIndex)
        {
            case RechargeGiftIndex.Lottery
            or RechargeGiftIndex.Continuous
            or RechargeGiftIndex.ContinuousConsume
            or RechargeGiftIndex.NewAccumulatedRecharge:
                ComponentOf(CurnSelectIndex)?.OnUpdate();
                break;
            case RechargeGiftIndex.OldTotalRecharge or RechargeGiftIndex.OldGetContinueCharge:
                CostAndTopUpCom2.UpdateLF();
                break;
        }
    }

    /// <summary>
    /// A draw has come: the wheel turns to it, or, when the wheel was left before the answer came, it is collected at
    /// once, as leaving the wheel would have collected it.
    /// </summary>
    public void GetLotteryReward()
    {
        if (TreasureComponent.IsShow())
            TreasureComponent.GetLotteryReward();
        else
            TreasureComponent.CollectDraw();
    }

    public void RefreshLotteryLog()
    {
        if (TreasureComponent.IsShow())
            TreasureComponent.RefreshLotteryLog();
    }

    public void RefreshLeftTab()
    {
        // The open tab is kept when it still runs; if it has ended, SetSelectTog falls back to the
        // first tab of the new list.
        TogDatas = Data.GetCurnTogList();
        LeftTog.Count = TogDatas.Count;
        if (TogDatas.Count > 0)
            SetSelectTog(CurnSelectIndex);
    }

    public void RefreshFreeGift() => ContinuousRechargeComponent.RefreshFreeGift();

    public override void OnHide()
    {
        base.OnHide();
        // The wheel is told of the hiding whichever tab is open, and it alone among the pages.
        TreasureComponent.OnHide();
    }

    public override void OnDestroy()
    {
        base.OnDestroy();
        Dispose();
    }

    /// <summary>
    /// Reached from OnDestroy and also on leaving the map scene, so it can run twice for one
    /// window; whatever is added here has to bear a second call.
    /// </summary>
    public void Dispose()
    {
        AccumulateBuyProudGiftComponent?.Dispose();
        CostAndTopUpCom2?.Dispose();
    }
}

[Event(EventNames.RechargeGiftPad_Refresh)]
public sealed class RechargeGiftPad_Refresh : AEvent
{
    public override void Run() => GUIManager.Instance.GetShowingPad<RechargeGiftPad>()?.Refresh();
}

[Event(EventNames.RechargeGiftPad_RefreshLeftTab)]
public sealed class RechargeGiftPad_RefreshLeftTab : AEvent
{
    public override void Run() => GUIManager.Instance.GetShowingPad<RechargeGiftPad>()?.RefreshLeftTab();
}

[Event(EventNames.RechargeGiftPad_RefreshLotteryLog)]
public sealed class RechargeGiftPad_RefreshLotteryLog : AEvent
{
    public override void Run() => GUIManager.Instance.GetActivePad<RechargeGiftPad>()?.RefreshLotteryLog();
}

[Event(EventNames.RechargeGiftPad_GetLotteryReward)]
public sealed class RechargeGiftPad_GetLotteryReward : AEvent
{
    public override void Run()
    {
        // With no active window there is no wheel to turn, so the static CollectDraw takes the
        // draw directly. Inside the window, GetLotteryReward makes the same choice by whether the
        // wheel's page is shown.
        if (GUIManager.Instance.GetActivePad<RechargeGiftPad>() is { } pad)
            pad.GetLotteryReward();
        else
            TreasureComponent.CollectDraw();
    }
}

[Event(EventNames.RechargeGiftPad_SetSelectTog)]
public sealed class RechargeGiftPad_SetSelectTog : AEvent<int>
{
    /// <summary>
    /// The number is cast unchecked; SetSelectTog replaces a value that is not among the running
    /// tabs with the first one.
    /// </summary>
    public override void Run(int index) =>
        GUIManager.Instance.GetActivePad<RechargeGiftPad>()?.SetSelectTog((RechargeGiftIndex)index);
}

[Event(EventNames.Common_OnQuitMapScene)]
public sealed class RechargeGiftPad_OnQuitMapScene : AEvent
{
    public override void Run() => GUIManager.Instance.GetActivePad<RechargeGiftPad>()?.Dispose();
}
