/*
 * Shows the advanced manual from AcceptPrizeData and sends the player's claims and purchases.
 * InitData fills the header and opens a tab through OnClickTopTog; the awards tab goes to
 * AdvanceAwardCom, which draws a row with AdvanceAwardItem and its reward cells with
 * AdvManualAwardBagItem, while both task tabs share one list. Claims and purchases are just
 * requests: levels and reward states are not changed here, so InitData has to run again to show
 * new ones. BuyManualTip and ManualUpLevelTip are pop-ups with their own show and close. The
 * UpdateLF methods are driven from outside, for the countdown and for closing the level-up tip.
 */
namespace QKHF;

/// <summary>
/// The advanced manual's page: its title, level, points bar and season countdown, the buy-points button, and three
/// tabs: the level rewards of both lanes, the tasks of the day and those of the season.
/// </summary>
public sealed class AdvanceManualCom(Panel self, GUIPadBase pad) : UIComponentBase(self, pad)
{
    private const int AwardsTab = 0;
    private const int DailyTab = 1;
    private const int SeasonTab = 2;
    /// <summary>
    /// The key in the dot data under which the manual's tabs are listed.
    /// </summary>
    private const int DotMenu = 1408;

    private AcceptPrizePadViews.AdvanceManual view = null!;
    /// <summary>
    /// Stays null until the awards tab is first opened, then is reused, so its click handlers are
    /// set up once.
    /// </summary>
    private AdvanceAwardCom? awards;
    /// <summary>
    /// The tabs' dot widgets, keyed by tab index plus one to match the numbers in the dot data.
    /// </summary>
    private readonly Dictionary<int, Widget> redDic = [];
    /// <summary>
    /// The last dot data received, kept so that a call with null can draw the dots again.
    /// </summary>
    private Dictionary<int, List<long>>? redData;
    /// <summary>
    /// The tasks of the open task tab. RendererTask reads it by index, so it must be replaced
    /// before the list is counted and refreshed.
    /// </summary>
    private List<ManualTaskData> TaskData_ = [];
    /// <summary>
    /// The argument of the latest InitData. While it is true, opening the awards tab does not
    /// scroll the list.
    /// </summary>
    private bool isRefresh;
    /// <summary>
    /// Follows the dialog's tick while it is open; the saved value is read again at each click on
    /// the buy button.
    /// </summary>
    private bool isSkip;

    /// <summary>
    /// The open tab, or -1 before one has been opened since a fresh InitData.
    /// </summary>
    public int ClickIndex { get; private set; } = -1;

    /// <summary>
    /// The season's end in server seconds; 0 means there is no countdown to show.
    /// </summary>
    public long EndTime { get; private set; }

    private static AcceptPrizeData Data => GameDataManager.AcceptPrizeData;

    private static string Text(string key) => AcceptPrizePad.Text(key);

    private static string Common(string key) => GameHelper.GetLanText("common", key);

    /// <summary>
    /// InitEvent works on the view, so this binding has to come first.
    /// </summary>
    protected override void Init_BindingComponent() => view = new AcceptPrizePadViews.AdvanceManual(Self);

    protected override void InitEvent()
    {
        // The cells have to exist before the loop fetches them with CellAt.
        view.TopTogUiList.Count = 3;
        for (var k = 0; k < 3; k++)
        {
            // A copy for the click handler. The loop variable is shared by all the closures and
            // ends at 3, so capturing it would make each tab open index 3.
            var tab = k;
            var cell = (Panel)view.TopTogUiList.CellAt(k)!;
            cell.Text = Text($"AdvManual_TopTog_{k}");
            cell.Child("titleup")?.Text = Text($"AdvManual_TopTogUp_{k}");
            // A cell without a dot is left out of redDic, and SetAllServiceRed then has nothing to
            // set for it.
            if (cell.Child("red") is { } dot)
                redDic[k + 1] = dot;
            cell.Clicked.Set(() => OnClickTopTog(tab));
        }

        view.AddExpBtn1.Text = Text("BuyExp");
        view.HelpBtn.Clicked.Set(() =>
            GameHelper.ShowTip_HelpTips(view.HelpBtn, Text("HelpCont9"), Text("HelpTitle9"))
        );
        view.AddExpBtn.Clicked.Set(OnClickAddBtn);
        view.AddExpBtn1.Clicked.Set(OnClickAddBtn);
        view.AdvanceTaskList.Renderer = RendererTask;
    }

    /// <summary>
    /// With refresh true the player's tab and scroll position are kept and just the contents are
    /// redrawn. With false the page starts over on the awards tab, scrolled to the level that needs
    /// attention.
    /// </summary>
    public void InitData(bool refresh)
    {
        isRefresh = refresh;
        var gold = Data.IsBuyAdvManual;
        view.Title.Text = Text(gold ? "GoldAdvManual" : "SilverAdvManual");
        view.LvlIconLoader.Url = GUIHelper.GetPackageUrl(
            AcceptPrizePad.Sheet,
            Text(gold ? "GoldAdvManualIcon" : "SilverAdvManualIcon")
        );
        view.Lvl.Text = string.Format(Text("level"), Data.ManualLevel);
        // The remainder gives the points within the current level: if a level took 100 points, 250
        // would show as 50 of 100.
        view.ExpProgress.Show(Data.ManualExp % AcceptPrizeData.PointsPerLevel, AcceptPrizeData.PointsPerLevel);
        // Has to be set before SetTime, which counts down to it. On a refresh the text waits for
        // the next UpdateLF.
        EndTime = Data.GetManualEndTime();
        if (!refresh)
        {
            ClickIndex = -1;
            SetTime();
        }

        // Going through the tab handler even when the tab stays the same rebuilds its contents
        // from the new data.
        OnClickTopTog(ClickIndex == -1 ? AwardsTab : ClickIndex);
    }

    public void UpdateLF() => SetTime();

    private void SetTime()
    {
        if (EndTime == 0)
            return;
        // With an end at 1000, server time 940 leaves 60 seconds, 1000 leaves 0 and still shows a
        // countdown, and 1001 gives -1 and the ended text.
        var left = (int)(EndTime - APP.Instance.timer.GetServerSeconds());
        view.Time.Text =
            left < 0
                ? Text("ActivityEnd")
                : string.Format(Text("ColdTime"), WeekCardCom.Remaining(left, Common("daycount")));
    }

    private void OnClickTopTog(int tab)
    {
        ClickIndex = tab;
        view.TopTogUiList.SelectedIndex = tab;
        view.AdvanceAwardCom.Visible = tab == AwardsTab;
        view.AdvanceTaskList.Visible = tab != AwardsTab;
        if (tab == AwardsTab)
        {
            awards ??= new AdvanceAwardCom(new AcceptPrizePadViews.AdvanceAward(view.AdvanceAwardCom));
            awards.SetAdvManual();
            // Loads the rows that SetAdvManualPreviewAward reads, so the preview must come after
            // it.
            awards.SetAdvManualAwardUiList(isRefresh);
            awards.SetAdvManualPreviewAward();
            return;
        }

        // The day's and the season's tasks use the same list widget; just the kind passed here
        // differs.
        TaskData_ = Data.GetManualTask(
            tab == DailyTab ? AcceptPrizeData.DailyTaskKind : AcceptPrizeData.SeasonTaskKind
        );
        view.AdvanceTaskList.Count = TaskData_.Count;
        view.AdvanceTaskList.Refresh();
    }

    private void RendererTask(int index, Widget cell)
    {
        // An index past the end of the current tasks leaves the cell as it is.
        if (TaskData_.ElementAtOrDefault(index) is not { } task)
            return;

        var row = new AcceptPrizePadViews.ManualTask(cell);
        row.TaskIcon.Url = GUIHelper.GetPackageUrl(AcceptPrizePad.Sheet, task.Mark);
        row.TaskDes.Text = task.Desc;
        GUIBagItem.ShowAll(row.AwardUiList, task.Reward);
        row.TaskProgress.Show(task.Value, task.Requirement);
        // Exactly one of the two buttons shows: the claim button for a task done or already
        // received, the other for a task still open or above the player's level.
        row.TaskGetBtn.Visible = task.State is ManualTaskData.Received or ManualTaskData.Done;
        row.GoToBtn.Visible = !row.TaskGetBtn.Visible;
        switch (task.State)
        {
            case ManualTaskData.Received:
                row.TaskGetBtn.Enabled = false;
                row.TaskGetBtn.Title = Common("havereceive");
                break;
            // The handler is set at each drawing, because the cell may have shown another task
            // before; the closure keeps this task's PrivilegeId.
            case ManualTaskData.Done:
                row.TaskGetBtn.Enabled = true;
                row.TaskGetBtn.Title = Common("get");
                row.TaskGetBtn.Clicked.Set(() => CServicesVip.SendReceivePrivilege(task.PrivilegeId));
                break;
            case ManualTaskData.LevelTooLow:
                row.GoToBtn.Enabled = false;
                row.GoToBtn.Title = string.Format(Text("openLvl"), task.LimitLevel);
                break;
            default:
                row.GoToBtn.Enabled = true;
                row.GoToBtn.Title = Text("GoTo");
                row.GoToBtn.Clicked.Set(() =>
                {
                    // Set before the jump, so that code run by the link already finds the flag
                    // raised.
                    Data.IsClick = true;
                    GameHelper.ExecuteUrlById(task.LinkId);
                });
                break;
        }
    }

    /// <summary>Buys a level's points, asking first unless today's tick says not to.</summary>
    private void OnClickAddBtn()
    {
        // Reading the saved tick again drops a change made in a dialog that was not confirmed.
        isSkip = Data.GetBool(Data.skipBuyManual);
        if (isSkip)
        {
            BuyPoints();
            return;
        }

        GameHelper.ShowTip_Dialog_TickBox(
            "",
            string.Format($"[color=#4B9647]{Text("BuyDes")}[/color]", Game.GameConst.ManualBuyLevelPrice),
            Text("NoTip"),
            () => isSkip = !isSkip,
            VerticalAlignment.Top,
            () =>
            {
                // The tick is saved on confirming, not on toggling, so closing the dialog leaves
                // the stored choice alone.
                Data.SetBool(isSkip, Data.skipBuyManual);
                BuyPoints();
            },
            null,
            isSkip ? 1 : 0
        );
    }

    /// <summary>Points are bought only below the manual's highest points.</summary>
    private static void BuyPoints()
    {
        if (Data.ManualExp < Game.GameConst.ManualMaxLevel)
            CServicesVip.SendBuyPrivilegeLevel();
        else
            GameHelper.ShowTip_OperationTips(AcceptPrizePad.Sheet, "AlreadyMaxLevel");
    }

    /// <summary>
    /// Null means draw again from the data kept last. The entries count tabs from 1, so a list of 1
    /// and 3 lights the awards and the season tab; with no entry for the menu all these dots go
    /// out.
    /// </summary>
    public void SetAllServiceRed(Dictionary<int, List<long>>? data)
    {
        if (data is not null)
            redData = data;
        var entries = redData?.GetValueOrDefault(DotMenu);
        foreach (var (tab, dot) in redDic)
            dot.Visible = entries?.Contains(tab) == true;
    }

    public void PlayUplevelClip()
    {
        var clip = view.UplevelClip;
        clip.Visible = true;
        // Rewinds the clip so that a second level-up plays from the start; the callback then stops
        // and hides it.
        clip.Frame = 0;
        clip.Play(() =>
        {
            clip.Playing = false;
            clip.Visible = false;
        });
    }
}

/// <summary>The level rewards: the silver and the gold lane's headers, a row a level, and the final level's preview.</summary>
public sealed class AdvanceAwardCom
{
    private readonly AcceptPrizePadViews.AdvanceAward view;
    /// <summary>
    /// Filled by SetAdvManualAwardUiList and shared by the list renderer, the scrolling and the
    /// preview.
    /// </summary>
    private List<ManualAwardData> rows = [];

    private static AcceptPrizeData Data => GameDataManager.AcceptPrizeData;

    public AdvanceAwardCom(AcceptPrizePadViews.AdvanceAward view)
    {
        this.view = view;
        view.Buybtn.Title = AcceptPrizePad.Text("BuyManual");
        view.Buybtn.Clicked.Set(() => MainGame.EventSystem.Run(EventNames.AcceptPrizeSystem_ShowBuyManualTip));
        view.Selec2BGView.Manual2Btn.Clicked.Set(OnClickManual2Btn);
        // The closure reads the field rather than a copy of the list, so it follows when rows is
        // replaced and need not be set again.
        view.AdvManualAwardUiList.Renderer = (index, cell) =>
        {
            if (rows.ElementAtOrDefault(index) is { } row)
                new AdvanceAwardItem(new AcceptPrizePadViews.AdvanceAwardItem(cell)).SetInfo(row);
        };
    }

    public void SetAdvManual()
    {
        SetSliverAdvManual();
        SetGoldAdvManual();
        view.Buybtn.Visible = !Data.IsBuyAdvManual;
    }

    /// <summary>
    /// The silver lane does not depend on a purchase, so its lock state is fixed at 0.
    /// </summary>
    public void SetSliverAdvManual()
    {
        view.Select1BG.Selected = true;
        var button = new AcceptPrizePadViews.ManualLaneButton(view.Select1BGView.Manual1Btn);
        view.Select1BGView.Manual1Btn.Title = AcceptPrizePad.Text("SilverManual");
        button.Icon.Url = GUIHelper.GetPackageUrl(AcceptPrizePad.Sheet, AcceptPrizePad.Text("Icon1URL"));
        button.LockCtrl.Index = 0;
        button.LightCtrl.Index = 0;
    }

    /// <summary>
    /// Until the manual is bought the lane shows its lock (index 1) and a click offers the
    /// purchase. Afterwards the button is no longer touchable, so that offer cannot be opened from
    /// it.
    /// </summary>
    public void SetGoldAdvManual()
    {
        view.Selec2BG.Selected = true;
        var button = new AcceptPrizePadViews.ManualLaneButton(view.Selec2BGView.Manual2Btn);
        view.Selec2BGView.Manual2Btn.Title = AcceptPrizePad.Text("GoldManual");
        button.LightCtrl.Index = 1;
        var bought = Data.IsBuyAdvManual;
        view.Selec2BGView.Manual2Btn.Touchable = !bought;
        button.Icon.Url = GUIHelper.GetPackageUrl(
            AcceptPrizePad.Sheet,
            AcceptPrizePad.Text(bought ? "Icon2URL" : "Icon3URL")
        );
        button.LockCtrl.Index = bought ? 0 : 1;
    }

    public void SetAdvManualAwardUiList(bool refresh)
    {
        rows = Data.GetManualAwardData();
        view.AdvManualAwardUiList.Count = rows.Count;
        view.AdvManualAwardUiList.Refresh();
        // A refresh, for example after a claim, keeps the list where the player left it.
        if (rows.Count > 0 && !refresh)
            ScrollViewToNeedPos();
    }

    /// <summary>The first level that still needs the player: one to take or to reach.</summary>
    public void ScrollViewToNeedPos()
    {
        var gold = Data.IsBuyAdvManual;
        // The gold lane counts just when the manual is bought; otherwise its unclaimed rewards
        // would stop the search at a level where the player can do nothing.
        var index = rows.FindIndex(row => row.State1 is 1 or 2 || (gold && row.State2 is 1 or 2));
        // FindIndex gives -1 when no level qualifies, and the list then goes to its first row.
        index = Math.Max(0, index);
        view.AdvManualAwardUiList.Select(index, true);
        view.AdvManualAwardUiList.ScrollToIndex(index, false, true);
    }

    public void SetAdvManualPreviewAward()
    {
        // The last row stands for the final level and is drawn with the same code as the rows of
        // the list. With no rows the preview is left untouched.
        if (rows.Count > 0)
            new AdvanceAwardItem(new AcceptPrizePadViews.AdvanceAwardItem(view.LastAdvManualAwardItem)).SetInfo(
                rows[^1]
            );
    }

    public void OnClickManual2Btn() => MainGame.EventSystem.Run(EventNames.AcceptPrizeSystem_ShowBuyManualTip);
}

/// <summary>One level of the manual: its two lanes of rewards, each cell claimable, claimed or locked.</summary>
public sealed class AdvanceAwardItem(AcceptPrizePadViews.AdvanceAwardItem view)
{
    /// <summary>
    /// The lanes of a level have separate states and privilege ids, so silver and gold are drawn
    /// and claimed independently of each other.
    /// </summary>
    public void SetInfo(ManualAwardData row)
    {
        SetTitle(row.Level);
        var gold = GameDataManager.AcceptPrizeData.IsBuyAdvManual;
        SetBG(row.State1 != AcceptPrizeData.Locked, gold && row.State2 != AcceptPrizeData.Claimed);
        SetLvlAwardUiList(view.Select1BGView.LvlAward1UiList, row.SliverAward, row.State1, row.PrivilegeID1);
        SetLvlAwardUiList(view.Select2BGView.LvlAward2UiList, row.GoldAward, row.State2, row.PrivilegeID2);
    }

    public void SetTitle(int level) => view.Level.Title = string.Format(AcceptPrizePad.Text("level"), level);

    public void SetBG(bool silver, bool gold)
    {
        view.Select1BG.Selected = silver;
        view.Select2BG.Selected = gold;
    }

    public static void SetLvlAwardUiList(ListView list, List<BagItem>? items, int state, int privilegeId)
    {
        // Emptying the list matters because the row's cell may still show the items of another
        // level.
        if (items is null)
        {
            list.Count = 0;
            return;
        }

        list.Show(
            items,
            (item, cell) =>
            {
                // SetBagItem comes first, since the selected look and the tips need the item it
                // stores. The later setters overlap: SetSpecialIcon has the last word over SetMask
                // on the lock, and SetOnClickAction over SetBagItemTouch on the click.
                var bag = new AdvManualAwardBagItem(new AcceptPrizePadViews.AdvManualAwardBagItem(cell));
                bag.SetBagItem(item);
                bag.SetMask(false);
                bag.SetRed(state == AcceptPrizeData.Claimable);
                bag.SetSelectModel(state == AcceptPrizeData.Claimed);
                bag.SetBagItemTouch(state != AcceptPrizeData.Claimable);
                // A state that is neither claimed nor claimable is drawn as locked, so a new state
                // value would show a lock until it is handled here.
                bag.SetSpecialIcon(state is not (AcceptPrizeData.Claimed or AcceptPrizeData.Claimable));
                bag.SetData(privilegeId);
                // For a claimable reward the click sends the claim; null keeps the tips handler
                // set by SetBagItemTouch.
                bag.SetOnClickAction(
                    state == AcceptPrizeData.Claimable ? () => CServicesVip.SendReceivePrivilege(privilegeId) : null
                );
            }
        );
    }
}

/// <summary>One reward cell of a lane: the item, a lock over it, a dot, and the claim on a click.</summary>
public sealed class AdvManualAwardBagItem(AcceptPrizePadViews.AdvManualAwardBagItem view)
{
    /// <summary>
    /// Null until SetBagItem has run; SetSelectModel then changes the tick alone.
    /// </summary>
    private GUIBagItem? cell;
    private BagItem? item;

    public void SetBagItem(BagItem bagItem)
    {
        item = bagItem;
        cell = new GUIBagItem(view.GUIBagItemView.Item);
        cell.SetBagItemValue(bagItem);
        // The click handlers sit on the outer GUIBagItem, so the inner item is kept from taking
        // the click itself.
        view.GUIBagItemView.Item.Touchable = false;
    }

    /// <summary>A cell that does not claim shows its item's tips.</summary>
    public void SetBagItemTouch(bool touchable) =>
        view.GUIBagItem.Clicked.Set(() =>
        {
            if (touchable && item is not null)
                MainGame.EventSystem.Run(EventNames.ItemTipsPad_ShowTips, item, view.GUIBagItem);
        });

    /// <summary>A claimed reward: the cell's selected look, and a tick.</summary>
    public void SetSelectModel(bool on)
    {
        cell?.SetSelectModel(on);
        view.Got.Visible = on;
    }

    /// <summary>A locked reward: the lock over the dimmed cell.</summary>
    public void SetSpecialIcon(bool locked) => view.Mask.Visible = view.Shade.Visible = locked;

    /// <summary>
    /// Writes the same two widgets as SetSpecialIcon, so whichever is called last decides whether
    /// the lock shows.
    /// </summary>
    public void SetMask(bool shown) => view.Mask.Visible = view.Shade.Visible = shown;

    public void SetRed(bool shown) => view.Red.Visible = shown;

    public void SetData(int data) => view.Root.Data = data;

    /// <summary>
    /// Null does not clear the click; the handler already there stays in place.
    /// </summary>
    public void SetOnClickAction(Action? action)
    {
        if (action is not null)
            view.GUIBagItem.Clicked.Set(action);
    }
}

/// <summary>The pop-up that shows what the gold manual gives and sells it.</summary>
public sealed class BuyManualTip(Panel self, Widget shade) : UIComponentBase(self)
{
    private AcceptPrizePadViews.BuyManualBox view = null!;
    /// <summary>
    /// Looked up anew at each showing. When it is null the button keeps its previous title and a
    /// click on it does nothing.
    /// </summary>
    private Rechargeinfo? Rechargeinfo_;
    private List<string> PreAwards = [];

    protected override void Init_BindingComponent() => view = new AcceptPrizePadViews.BuyManualBox(Self);

    protected override void InitEvent()
    {
        view.CloseBtn.Clicked.Set(CloseComponent);
        view.BuyBtn.Clicked.Set(OnClickBuyBtn);
        view.PreviewAwardUilist.Renderer = RendererPreviewAwardItem;
    }

    public override void ShowComponent()
    {
        base.ShowComponent();
        shade.Visible = true;
        // The shade belongs to the caller, so its click is bound to this pop-up each time it is
        // shown.
        shade.Clicked.Set(CloseComponent);
        var data = GameDataManager.AcceptPrizeData;
        Rechargeinfo_ = data.GetyAdvGoldManualRechargeInfo();
        PreAwards = data.GetPreAwards();
        view.PreviewAwardUilist.Count = PreAwards.Count;
        view.PreviewAwardUilist.Refresh();
        if (Rechargeinfo_ is { } product)
            view.BuyBtn.Title = $"{product.moneyType} {product.PriceShow}";
    }

    public override void CloseComponent()
    {
        base.CloseComponent();
        // Hidden together with the box; left visible, the shade would remain over the page.
        shade.Visible = false;
    }

    private void RendererPreviewAwardItem(int index, Widget cell)
    {
        if (PreAwards.ElementAtOrDefault(index) is not { } text)
            return;
        // An entry holds an item id and a text number split by a comma: "1001,3" shows item 1001
        // with the text manual_3. Without a second part the key is just "manual_".
        var parts = text.Split(',');
        var row = new AcceptPrizePadViews.PreviewAward(cell);
        var item = BagItem.Of(parts[0].ToInt());
        new GUIBagItem(row.Item).SetBagItemValue(item);
        row.Item.Clicked.Set(() => MainGame.EventSystem.Run(EventNames.ItemTipsPad_ShowTips, item, row.Item));
        row.Des.Text = AcceptPrizePad.Text($"manual_{parts.ElementAtOrDefault(1)}");
    }

    public void OnClickBuyBtn()
    {
        if (Rechargeinfo_ is { } product)
        {
            // The box and its shade are closed before the payment starts, while product still
            // holds the recharge entry for the call.
            CloseComponent();
            RechargePayFlow.Pay(product);
        }
    }
}

/// <summary>Announces a new manual level for two ticks of the pad.</summary>
public sealed class ManualUpLevelTip(Panel self, GUIPadBase pad) : UIComponentBase(self, pad)
{
    private const int TicksShown = 2;
    private AcceptPrizePadViews.ManualUpLevelBox view = null!;
    /// <summary>
    /// Ticks left before the box closes itself; ShowComponent sets it again, so a second level-up
    /// gets the full time.
    /// </summary>
    private int sec;

    protected override void Init_BindingComponent() => view = new AcceptPrizePadViews.ManualUpLevelBox(Self);

    protected override void InitEvent() => view.CloseBtn.Clicked.Set(CloseComponent);

    protected override void InitLanguage() => view.Title.Text = GameHelper.GetLanText("MainTipPad", "ManualUpLevel");

    public void SetText(int lvl) => view.Level.Text = $"{lvl}";

    public override void ShowComponent()
    {
        base.ShowComponent();
        sec = TicksShown;
        // Puts the fading parts back to their starting values, which an earlier showing may have
        // left changed.
        view.CloseBtn.Alpha = view.Level.Alpha = 0.5f;
        view.Title.Alpha = 0;
        view.Clip.Play();
        Once(view.Down);
        Once(view.Line);
    }

    /// <summary>
    /// Plays a clip from its first frame and stops it at the end instead of letting it run on.
    /// </summary>
    private static void Once(FrameClip clip)
    {
        clip.Frame = 0;
        clip.Play(() => clip.Playing = false);
    }

    public void UpdateLF()
    {
        if (sec > 0)
            sec--;
        // From 2, the first tick leaves 1 and the second reaches 0 and closes the box in the same
        // call. The Visible test keeps later ticks, where sec is still 0, from closing it again.
        if (Self.Visible && sec == 0)
            CloseComponent();
    }
}
