/*
 * Runs the prize centre's window from creation to each refresh. Awake builds the view, the toggles
 * and the page components once; OnShow binds the clicks and dots and then clicks a tab, which
 * leads to OnClickEvent, where the page is switched and filled. Later changes arrive as events,
 * whose small listener classes below look up the open window and call Refresh, CloseLeftTog and
 * the like, doing nothing when it is not open. The tab number ties it all together: it indexes
 * both toggle lists and TabMenus, and selects the page. AcceptPrizeData.Type and IsClick carry a
 * requested tab in from outside.
 */
namespace QKHF;

/// <summary>
/// The prize centre's window: fourteen tabs on the left, the chosen tab's page on the right. It makes the pages, hides
/// the tabs that are over, binds each tab's dot and plays the wishes' and the manual's clips.
/// </summary>
public sealed class AcceptPrizePad : GUIPadBase
{
    public const string Sheet = "AcceptPrizePad";
    /// <summary>
    /// Also the bound that CloseLeftTog, OpenLeftTog, OpenOtherPad and DefaultClick test a tab
    /// number against before indexing the toggles.
    /// </summary>
    public const int ChildNum = PrizeTab.Count;

    /// <summary>The menu of each tab's dot; tab 0 has none (the successive top-up and the manual cross: 1409 and 1408).</summary>
    private static readonly int[] TabMenus =
    [
        0,
        1401,
        1402,
        1403,
        1404,
        1405,
        1406,
        1407,
        1409,
        1408,
        14010,
        14011,
        14012,
        1413,
    ];

    private AcceptPrizePadView view = null!;
    /// <summary>
    /// Indexed by tab number, like the dots below; MakeToggles fills both in the same loop, so the
    /// indexes agree.
    /// </summary>
    private readonly List<Button> leftToggleList = new(ChildNum);
    /// <summary>
    /// An entry is null when the toggle has no child named "red"; the entry is kept so that later
    /// tabs do not shift.
    /// </summary>
    private readonly List<Widget?> leftToggleRedPointList = new(ChildNum);
    /// <summary>
    /// True from the request for the manual's state until OnHide, so Awake and the OnShow after it
    /// send only one.
    /// </summary>
    private bool isSend;

    /// <summary>
    /// The pages and tips are null until Awake has made them.
    /// </summary>
    public PreferentialGiftCom preferentialGiftCom { get; private set; } = null!;
    public DailyWishingCom dailyWishingCom { get; private set; } = null!;
    /// <summary>
    /// The same class as dailyWishingCom, on its own panel; SetWishCtrl tells them apart, 0 for
    /// gold and 1 for bound diamonds.
    /// </summary>
    public DailyWishingCom bindingDrillDailyWishingCom { get; private set; } = null!;
    public InvestmentPlanCom investmentPlanCom { get; private set; } = null!;
    public CostAndTopUpCom costAndTopUpCom { get; private set; } = null!;
    public WeekCardCom weekCardCom { get; private set; } = null!;
    public MonthCardCom monthCardCom { get; private set; } = null!;
    public AdvanceManualCom advanceManualCom { get; private set; } = null!;
    public NewPeopleGiftCom newPeopleGiftCom { get; private set; } = null!;
    public PowerTip powerTip { get; private set; } = null!;
    public BuyManualTip buyManualTip { get; private set; } = null!;
    public ManualUpLevelTip manualUpLevelTip { get; private set; } = null!;

    private static AcceptPrizeData Data => GameDataManager.AcceptPrizeData;

    public static string Text(string key) => GameHelper.GetLanText(Sheet, key);

    /// <summary>The shown page.</summary>
    public int ShownTab => view.PadCtrl.Index;

    public override void Awake()
    {
        base.Awake();
        // Sent before the pages are built, so the answer is on its way early.
        SendGetPrivilegeInfo();
        view = new AcceptPrizePadView(Content);
        MakeToggles();
        newPeopleGiftCom = Made(new NewPeopleGiftCom((Panel)view.NewPeopleGiftCom));
        preferentialGiftCom = Made(new PreferentialGiftCom((Panel)view.PreferentialGiftCom));
        dailyWishingCom = Made(new DailyWishingCom((Panel)view.DailyWishingCom));
        dailyWishingCom.SetWishCtrl(0);
        bindingDrillDailyWishingCom = Made(new DailyWishingCom((Panel)view.BindingDrillDailyWishingCom));
        bindingDrillDailyWishingCom.SetWishCtrl(1);
        // Components given this window are made while the properties assigned further down are
        // still null. Their constructors and Init must not reach for those: powerTip, for one,
        // does not exist yet here.
        investmentPlanCom = Made(new InvestmentPlanCom((Panel)view.InvestmentPlanCom, this));
        costAndTopUpCom = Made(new CostAndTopUpCom((Panel)view.CostAndTopUpCom));
        weekCardCom = Made(new WeekCardCom((Panel)view.WeekCardCom, this));
        monthCardCom = Made(new MonthCardCom((Panel)view.MonthCardCom, this));
        advanceManualCom = Made(new AdvanceManualCom((Panel)view.AdvanceManualCom, this));
        powerTip = Made(new PowerTip((Panel)view.PowerTip, view.TipShade));
        buyManualTip = Made(new BuyManualTip((Panel)view.BuyManualTip, view.TipShade));
        manualUpLevelTip = Made(new ManualUpLevelTip((Panel)view.ManualUpLevelTip, this));
    }

    /// <summary>
    /// Init runs before the component is assigned to its property, so Init cannot find itself
    /// through the window.
    /// </summary>
    private static T Made<T>(T component)
        where T : UIComponentBase
    {
        component.Init();
        return component;
    }

    /// <summary>Asks for the manual's state once until the pad is hidden.</summary>
    public void SendGetPrivilegeInfo()
    {
        if (isSend)
            return;
        CServicesVip.SendGetPrivilegeInfo();
        isSend = true;
    }

    private void MakeToggles()
    {
        // The count comes first, as it creates the cells that CellAt fetches below.
        view.LeftToggle.Count = ChildNum;
        for (var i = 0; i < ChildNum; i++)
        {
            var button = (Button)view.LeftToggle.CellAt(i)!;
            // The name, AcceptPrize_Tog_0 and up, is also the key under which a mark picture is
            // looked up, so renaming the toggles loses the marks.
            button.Name = $"AcceptPrize_Tog_{i}";
            if (GameDataManager.PageOpenData.CheckContainMark(PadName, button.Name, out var mark))
                ((Panel)button).Child<ImageLoader>("mark")?.Url = GUIHelper.GetCommonUrl(mark);
            leftToggleList.Add(button);
            leftToggleRedPointList.Add(((Panel)button).Child("red"));
        }
    }

    public override void OnShow()
    {
        base.OnShow();
        // Does nothing on the first show, since Awake has already asked; after a hide it asks
        // again.
        SendGetPrivilegeInfo();
        HideFullMainFrameBg();
        // Must come before DefaultClick, whose click only reaches OnClickEvent once the toggles
        // are bound.
        SideTabs.Bind(leftToggleList, Sheet, OnClickEvent);

        // Starts at 1 because tab 0 has no menu. TabMenus must not grow longer than the toggle
        // list, or the index below runs past its end.
        for (var i = 1; i < TabMenus.Length; i++)
        {
            if (leftToggleRedPointList[i] is { } dot)
                BindRed(TabMenus[i], dot);
        }

        SetAllServiceRed();
        // Asked before DefaultClick, which takes the first visible toggle: a tab that is over
        // should be hidden by then.
        MainGame.EventSystem.Run(EventNames.AcceptPrizeSystem_CheckLeftTog, 0);
        DefaultClick();
    }

    public override void OnHide()
    {
        base.OnHide();
        // Lets the next show fetch the manual's state afresh.
        isSend = false;
    }

    public override void UpdateLF()
    {
        base.UpdateLF();
        // Only the shown page is ticked; hidden pages do not run their updates.
        switch (ShownTab)
        {
            case PrizeTab.NewPeopleGift:
                newPeopleGiftCom.UpdateLF();
                break;
            case PrizeTab.PreferentialGift:
                preferentialGiftCom.UpdateLF();
                break;
            case PrizeTab.GoldWish:
                dailyWishingCom.UpdateLF();
                break;
            case PrizeTab.InvestPlan:
                investmentPlanCom.UpdateLF();
                break;
            // With two month cards their own page is ticked. With fewer, this case does not match
            // and the next one ticks weekCardCom, which then draws the single gold card.
            case PrizeTab.MonthCard when ShowsBothMonthCards:
                monthCardCom.UpdateLF();
                break;
            case PrizeTab.WeekCard or PrizeTab.MonthCard:
                weekCardCom.UpdateLF();
                break;
            case PrizeTab.AdvancedManual:
                advanceManualCom.UpdateLF();
                break;
            case PrizeTab.BndDiamondWish:
                bindingDrillDailyWishingCom.UpdateLF();
                break;
            // The total, successive and daily tabs share one component, so they all end here.
            default:
                costAndTopUpCom.UpdateLF();
                break;
        }

        // Outside the switch, because this tip is ticked whichever page is shown.
        manualUpLevelTip.UpdateLF();
    }

    /// <summary>A tab was chosen: its page is filled for its kind.</summary>
    public void OnClickEvent(int tab)
    {
        // Kept in the shared data, where DefaultClick reads it back if IsClick is set.
        Data.Type = tab;
        LoggerHelper.Debug($">>>>>>>>>>>OnClickEvent GameDataManager.AcceptPrizeData.Type<<<<<<<<<<<{tab}");
        view.LeftToggle.SelectedIndex = tab;
        // A tab opened by a link may sit below the list's fold.
        view.LeftToggle.ScrollToIndex(tab);
        // ShownTab reads this index, so UpdateLF, Refresh and CloseLeftTog follow the new tab from
        // here on.
        view.PadCtrl.Index = tab;
        // On the month card tab just one of the two panels is visible: with one card the week card
        // panel, with two the month card panel. On other tabs the week card panel stays visible.
        view.MonthCardCom.Visible = ShowsBothMonthCards;
        view.WeekCardCom.Visible = tab != PrizeTab.MonthCard || !ShowsBothMonthCards;
        switch (tab)
        {
            case PrizeTab.NewPeopleGift:
                newPeopleGiftCom.InitData();
                break;
            case PrizeTab.PreferentialGift:
                // Reported when the tab is chosen, not when Refresh rebuilds the page, so data
                // updates do not repeat it.
                MainGame.EventSystem.Run(
                    EventNames.PlatformSdk_SendPointInfo,
                    7,
                    (IReadOnlyList<string>)["0", "custom_money_check", "check_daily_gift", "1"]
                );
                preferentialGiftCom.InitData();
                break;
            case PrizeTab.GoldWish:
                dailyWishingCom.InitData();
                break;
            case PrizeTab.InvestPlan:
                investmentPlanCom.InitData();
                break;
            case PrizeTab.TotalCharge:
                // The number tells the shared component which list to draw: 0 total top-up, 1
                // total spending, 2 successive days, and 5, 6 and 7 the daily ones.
                costAndTopUpCom.InitData(0);
                break;
            case PrizeTab.TotalCost:
                costAndTopUpCom.InitData(1);
                break;
            case PrizeTab.WeekCard:
                weekCardCom.InitData(0);
                break;
            case PrizeTab.MonthCard:
                InitMonthCards();
                break;
            case PrizeTab.ContinueCharge:
                costAndTopUpCom.InitData(2);
                break;
            case PrizeTab.AdvancedManual:
                // False when the tab is chosen, true when Refresh rebuilds it; the page can tell
                // the two apart by this.
                advanceManualCom.InitData(false);
                break;
            case PrizeTab.DailyBndCost:
                costAndTopUpCom.InitData(5);
                break;
            case PrizeTab.DailyCost:
                costAndTopUpCom.InitData(6);
                break;
            case PrizeTab.DailyRecharge:
                costAndTopUpCom.InitData(7);
                break;
            case PrizeTab.BndDiamondWish:
                bindingDrillDailyWishingCom.InitData();
                break;
        }

        // Last, so that the pages' inner dots are set on freshly filled content.
        SetAllServiceRed();
    }

    /// <summary>Rebuilds a tab's page, or the shown one (999); a page that is not shown is rebuilt all the same.</summary>
    public void Refresh(int selectIdx)
    {
        if (selectIdx == PrizeTab.Shown)
        {
            selectIdx = ShownTab;
            // The shown tab may have been hidden meanwhile. DefaultClick then opens another, and
            // since OnClickEvent fills that page and sets its dots, nothing remains to be done
            // here.
            if (!leftToggleList[selectIdx].Visible)
            {
                DefaultClick();
                return;
            }
        }

        switch (selectIdx)
        {
            case PrizeTab.NewPeopleGift:
                newPeopleGiftCom.InitData();
                break;
            case PrizeTab.PreferentialGift:
                preferentialGiftCom.InitData();
                break;
            case PrizeTab.GoldWish:
                dailyWishingCom.InitData();
                break;
            case PrizeTab.InvestPlan:
                investmentPlanCom.InitData();
                break;
            case PrizeTab.WeekCard:
                weekCardCom.InitData(0);
                break;
            case PrizeTab.MonthCard:
                InitMonthCards();
                break;
            case PrizeTab.AdvancedManual:
                advanceManualCom.InitData(true);
                break;
            case PrizeTab.DailyBndCost or PrizeTab.DailyCost or PrizeTab.DailyRecharge:
                // The daily tabs are numbered 10, 11 and 12, so taking away 5 gives the 5, 6 and 7
                // that OnClickEvent passes. Renumbering the tabs breaks this sum.
                costAndTopUpCom.InitData(selectIdx - 5);
                break;
            case PrizeTab.BndDiamondWish:
                bindingDrillDailyWishingCom.InitData();
                break;
            case PrizeTab.TotalCharge or PrizeTab.TotalCost or PrizeTab.ContinueCharge:
                // Passes 999 and not the 0, 1 or 2 of OnClickEvent, so the component is not told
                // which of the three lists was asked for.
                costAndTopUpCom.InitData(PrizeTab.Shown);
                break;
        }

        SetAllServiceRed();
    }

    /// <summary>Opens the tab asked for last, or else the first tab that is shown.</summary>
    public void DefaultClick()
    {
        // A Type of -1 means that no tab is asked for. The requested tab is not tested for being
        // visible.
        if (Data.IsClick && Data.Type != -1 && Data.Type < ChildNum)
        {
            // Cleared before the click, so a request counts once: with Type 7 requested this call
            // opens tab 7, and the next one opens the first visible tab.
            Data.IsClick = false;
            leftToggleList[Data.Type].Click();
            return;
        }

        // When all toggles are hidden nothing is clicked and the page stays as it is.
        leftToggleList.Find(toggle => toggle.Visible)?.Click();
    }

    public void CloseLeftTog(int idx)
    {
        if (idx is < 0 or >= ChildNum)
            return;
        // Hidden before DefaultClick runs, or the search for the first visible toggle could return
        // the tab being closed.
        leftToggleList[idx].Visible = false;
        if (idx == ShownTab)
            DefaultClick();
    }

    /// <summary>
    /// Only makes the toggle visible; the shown page does not change.
    /// </summary>
    public void OpenLeftTog(int idx)
    {
        if (idx is >= 0 and < ChildNum)
            leftToggleList[idx].Visible = true;
    }

    /// <summary>Clicks a tab, shown or not.</summary>
    public void OpenOtherPad(int index)
    {
        if (index is >= 0 and < ChildNum)
            leftToggleList[index].Click();
    }

    /// <summary>Whether a silver month card is sold beside the gold one: then the two show side by side.</summary>
    private static bool ShowsBothMonthCards => Data.GetMonthCardData().Count >= 2;

    /// <summary>The month cards' page: both cards when there are two, else the gold card's own page.</summary>
    private void InitMonthCards()
    {
        if (ShowsBothMonthCards)
            monthCardCom.InitData();
        else
            weekCardCom.InitData(1);
    }

    public void SetProTip(int v, IReadOnlyList<string> texts)
    {
        powerTip.ShowComponent();
        powerTip.SetTitle(v);
        powerTip.SetInfoUilist(texts);
    }

    public void PlayDailyWishEffect(int type)
    {
        // 14 is the bound diamond wish and 9 the manual's level-up, which TakePoints sends. Other
        // numbers go to the gold wish page, so a new clip number needs a case here unless it
        // belongs there.
        switch (type)
        {
            case 14:
                bindingDrillDailyWishingCom.PlayMovieClip(type);
                break;
            case 9:
                advanceManualCom.PlayUplevelClip();
                break;
            default:
                dailyWishingCom.PlayMovieClip(type);
                break;
        }
    }

    public void ShowBuyManualTip() => buyManualTip.ShowComponent();

    public void OpenManualUpLevelTip(int lvl)
    {
        // The text is set first, so the tip does not appear with the previous level.
        manualUpLevelTip.SetText(lvl);
        manualUpLevelTip.ShowComponent();
    }

    /// <summary>The pages have no tab row, so the frame's bottom goes; its background stays behind the parchment.</summary>
    public void HideFullMainFrameBg() => Frame?.SetBottomVisble(false);

    public override void SetAllServiceRed()
    {
        base.SetAllServiceRed();
        // Without the red-dot data there is nothing to hand to the pages.
        if (HelpCompoent?.RedDataDic?.Data is not { } menus)
            return;
        // The null checks let this run while Awake has not yet made the pages.
        preferentialGiftCom?.SetAllServiceRed(menus);
        newPeopleGiftCom?.SetAllServiceRed(menus);
        dailyWishingCom?.SetAllServiceRed(menus);
        bindingDrillDailyWishingCom?.SetAllServiceRed(menus);
        advanceManualCom?.SetAllServiceRed(menus);
    }
}

[Event(EventNames.AcceptPrizeSystem_RefreshPad)]
public sealed class AcceptPrizePad_RefreshPad : AEvent<int>
{
    /// <summary>
    /// Tab 999 means the shown page; Refresh resolves it.
    /// </summary>
    public override void Run(int tab) => GUIManager.Instance.GetActivePad<AcceptPrizePad>()?.Refresh(tab);
}

/// <summary>The recharge gift window shows the top-up tiers in all and of successive days, so it redraws its tab too.</summary>
[Event(EventNames.AcceptPrizeSystem_RefreshPad)]
public sealed class RechargeGiftPad_AcceptPrizeRefresh : AEvent<int>
{
    /// <summary>
    /// The tab number is ignored: this window redraws on a refresh of any tab, and only while it is
    /// showing.
    /// </summary>
    public override void Run(int tab) => GUIManager.Instance.GetShowingPad<RechargeGiftPad>()?.Refresh();
}

[Event(EventNames.AcceptPrizeSystem_CloseLeftTog)]
public sealed class AcceptPrizePad_CloseLeftTog : AEvent<int>
{
    public override void Run(int tab) => GUIManager.Instance.GetActivePad<AcceptPrizePad>()?.CloseLeftTog(tab);
}

[Event(EventNames.AcceptPrizeSystem_OpenLeftTog)]
public sealed class AcceptPrizePad_OpenLeftTog : AEvent<int>
{
    public override void Run(int tab) => GUIManager.Instance.GetActivePad<AcceptPrizePad>()?.OpenLeftTog(tab);
}

[Event(EventNames.AcceptPrizeSystem_PlayDailyWishEffect)]
public sealed class AcceptPrizePad_PlayDailyWishEffect : AEvent<int>
{
    public override void Run(int type) => GUIManager.Instance.GetActivePad<AcceptPrizePad>()?.PlayDailyWishEffect(type);
}

[Event(EventNames.AcceptPrizeSystem_ShowBuyManualTip)]
public sealed class AcceptPrizePad_ShowBuyManualTip : AEvent
{
    public override void Run() => GUIManager.Instance.GetActivePad<AcceptPrizePad>()?.ShowBuyManualTip();
}

[Event(EventNames.MainTipPad_OpenManualUpLevelTip)]
public sealed class AcceptPrizePad_OpenManualUpLevelTip : AEvent<int>
{
    public override void Run(int level) =>
        GUIManager.Instance.GetActivePad<AcceptPrizePad>()?.OpenManualUpLevelTip(level);
}
