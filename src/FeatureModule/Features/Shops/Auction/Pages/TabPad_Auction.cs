/*
 * Draws the guild and world auctions from the data in NewClanData, which the server's answers
 * fill. Changing the page or choosing the log folder sends requests; when the answers arrive,
 * events call the public refresh methods. The page, the chosen item class and the activity windows
 * decide which tenders are listed, and shownTenders bounds the rows that may be drawn or clicked.
 * A click on a row carries only the tender's id, which Choose looks up again before anything is
 * opened. UpdateTab has to be called repeatedly to keep the countdowns moving.
 */
namespace QKHF;

/// <summary>
/// The auction tab: the guild auction and the world auction, each with its item classes, its tenders and its log, the
/// opening times and the player's held and free diamonds.
/// </summary>
public sealed class TabPad_Auction : GUIPadBase
{
    public const int GuildPage = 0;
    public const int WorldPage = 1;

    private const string Sheet = "ClanAuction";
    private const int TendersFolder = 0;
    private const int LogFolder = 1;

    private ShoppingMallPadViews.TabPadAuction view = null!;
    private List<TenderItemInfoData> tenderItemList = [];
    /// <summary>
    /// How many leading entries of tenderItemList are on show. With the auction closed this is 0
    /// while the list keeps its earlier entries, so readers must go by this count and not by the
    /// list's own.
    /// </summary>
    private int shownTenders;
    private float cacheTime;

    public int curnSelectMinitype { get; private set; }

    public TenderItemInfoData? curnSelectTenderInfo { get; private set; }

    public IReadOnlyList<TenderItemInfoData> ShownTenders => tenderItemList.Take(shownTenders).ToList();

    public static TabPad_Auction? Active =>
        GUIHelper.GetSubPad("ShoppingMallPad", nameof(TabPad_Auction)) as TabPad_Auction;

    private static NewClanData Clan => GameDataManager.newClanData;

    /// <summary>
    /// Server time in seconds, the same scale as the start, end and delay seconds of the windows it
    /// is compared with.
    /// </summary>
    private static int Now => APP.Instance.timer.GetServerSeconds();

    private int Page => view.TogController.Index;

    public override void Awake()
    {
        base.Awake();
        view = new ShoppingMallPadViews.TabPadAuction(Content);
        view.TogList.Count = 2;
        view.TogList.CellAt(GuildPage)!.Text = Text("auctionTab");
        view.TogList.CellAt(WorldPage)!.Text = Text("worldAuctionTab");
        view.TogController.Changed.Add(OnPageChange);
        view.Tree.NodeRenderer = DrawNode;
        view.Tree.Expanding = (node, opens) => ShopTrees.CollapseOthers(view.Tree, node, opens);
        view.Tree.ItemClicked.Add(OnClickTree);
        view.TenderList.Renderer = DrawTender;
        view.LogList.Renderer = DrawLog;
        view.HelpBtn.Clicked.Add(() =>
            GameHelper.ShowTip_HelpTips(view.HelpBtn, Text("helpTipDes"), Text("helpTipTitle"), TextAlignment.Left)
        );
        BuildTree();
    }

    public override void OnSubShow()
    {
        base.OnSubShow();
        SetTogInfo(GuildPage);
        RefreshTopDiamond();
    }

    private void BuildTree()
    {
        // Folders carry their folder number in Data and leaves their item type. Both are unboxed
        // as int on selection, so a value of another type would throw there.
        var tenders = new TreeNode(isFolder: true) { Data = TendersFolder };
        foreach (var type in Clan.AuctionItemTypes)
            tenders.Add(new TreeNode { Data = type });
        view.Tree.Root.Add(tenders);
        view.Tree.Root.Add(new TreeNode(isFolder: true) { Data = LogFolder });
        view.Tree.RenderNodes();
    }

    private static void DrawNode(TreeNode node, Panel cell)
    {
        if (node.IsFolder)
        {
            cell.Text = Text($"type_{node.Data}");
            return;
        }

        // A leaf's key joins its folder and type: type 3 under the tenders folder reads
        // "minitype_0_3".
        var title = Text($"minitype_{node.Parent?.Data}_{node.Data}");
        cell.Text = title;
        if (!node.IsFolder)
            cell.Part<Widget>("title1").Text = title;
    }

    public void SetTogInfo(int page)
    {
        // Starts from the closed state, because OnPageChange returns without writing a description
        // when the page has no window.
        view.IsOpenCtrl.Index = 0;
        // With the page already selected, the handler is called here rather than left to the
        // assignment below, which changes nothing in that case.
        if (page == Page)
            OnPageChange();
        view.TogController.Index = page;
        view.Tree.Scroller?.ScrollToStart();
        if (view.Tree.Root.Children.FirstOrDefault() is { } first)
        {
            first.Expanded = true;
            SelectFolder(first);
        }
    }

    private void OnPageChange()
    {
        var world = Page == WorldPage;
        var window = world ? Clan.CurnWorldAuctionTimeData : Clan.CurnClanAuctionTimeData;
        if (window is null)
            return;

        // Tenders are requested only inside the window, both end seconds included, while the log
        // is requested at any time.
        if (Now >= window.StartSeconds && Now <= window.EndSeconds)
            CServicesAuction.SendGetTender();
        // The request numbers the auctions 1 for the guild and 2 for the world, unlike the page
        // constants 0 and 1.
        CServicesAuction.SendGetTenderLog(world ? 2 : 1);
        WriteTimeDescription(window);
        RefreshAuctionItemList();
    }

    private void SelectFolder(TreeNode folder)
    {
        var data = (int)folder.Data!;
        // The log folder has no children, so it is shown directly with type 0, which ShowRight
        // ignores for the log.
        if (folder.Children.Count == 0)
        {
            folder.Expanded = true;
            ShowRight(data, 0);
            return;
        }

        // Choosing a folder opens its first class, so that child alone is marked as selected. A
        // child whose cell is missing or is no button is skipped.
        foreach (var child in folder.Children)
            (child.Cell as Button)?.Selected = child == folder.Children[0];
        ShowRight(data, (int)folder.Children[0].Data!);
    }

    private void OnClickTree(UiEvent click)
    {
        if (view.Tree.NodeOf(click.Data as Widget) is not { } node)
            return;

        if (node.IsFolder)
            SelectFolder(node);
        else
            ShowRight((int)node.Parent!.Data!, (int)node.Data!);
    }

    private void ShowRight(int folder, int type)
    {
        if (folder == TendersFolder)
        {
            // Set before the refresh, which filters the tenders by it. The log branch leaves it
            // alone, so the class is remembered.
            curnSelectMinitype = type;
            view.LogGroup.Visible = false;
            view.TenderGroup.Visible = true;
            RefreshAuctionItemList();
            return;
        }

        view.TenderGroup.Visible = false;
        view.LogGroup.Visible = true;
        view.NoItemDes.Visible = false;
        // The notes stay hidden until the answer arrives; RefreshAuctionLogList then decides
        // whether the log is empty.
        view.NoLogDesBg.Visible = view.NoLogDes.Visible = false;
        CServicesAuction.SendGetTenderLog(Page == WorldPage ? 2 : 1);
    }

    public void RefreshAuctionItemList()
    {
        // Both windows have to be known, whichever page is open; until then the list is left as it
        // was.
        if (Clan.CurnClanAuctionTimeData is not { } guild || Clan.CurnWorldAuctionTimeData is not { } world)
            return;

        var guildOpen = Clan.GetAuctionTimeOpenIn(guild.activityCof.ACTIVITY_ID);
        var worldOpen = Clan.GetAuctionTimeOpenIn(world.activityCof.ACTIVITY_ID);
        var count = 0;
        if (Page == GuildPage && guildOpen || Page == WorldPage && worldOpen)
        {
            tenderItemList = Clan.GetTenderItemInfoByType(curnSelectMinitype);
            count = tenderItemList.Count;
        }

        shownTenders = count;
        // The world page sets its empty note on the notes' background; the guild page shows the note alone. While the
        // log is shown, its own note stays.
        if (view.TenderGroup.Visible)
        {
            view.NoLogDes.Visible = false;
            if (Page == GuildPage && Inside(guild))
                (view.NoItemDes.Visible, view.NoLogDesBg.Visible) = (count == 0, false);
            else if (Page == WorldPage && Inside(world))
                view.NoItemDes.Visible = view.NoLogDesBg.Visible = count == 0;
            else
                view.NoItemDes.Visible = view.NoLogDesBg.Visible = false;
        }

        // The refresh is needed besides the count, since a new bid changes a row's price and tag
        // without changing the number of rows.
        view.TenderList.Count = count;
        view.TenderList.Refresh();
    }

    private static bool Inside(ActivitiesTimeData window) => Now >= window.StartSeconds && Now <= window.EndSeconds;

    private void DrawTender(int index, Panel widget)
    {
        if (index >= shownTenders)
            return;

        var tender = tenderItemList[index];
        var row = new ShoppingMallPadViews.AuctionItem(widget);
        var cell = new GUIBagItem(row.Bagitem);
        cell.SetValue(tender.ItemId, tender.ItemNum);
        cell.ActionOnClick = shown =>
            MainGame.EventSystem.Run(EventNames.ItemTipsPad_ShowTips, shown.BagItem, row.Bagitem);
        row.ItemName.Text = GameHelper.GetLanText_ItemName(tender.ItemId);
        row.OfferBtn.Text = Text("offerBtn");
        // Set, not Add, because rows are redrawn about once a second while an auction runs, and
        // added handlers would pile up on the same button.
        row.OfferBtn.Clicked.Set(() => OnClickOffer(tender.TenderID));
        row.FixedBtn.Text = Text("cancelBtn");
        row.FixedBtn.Clicked.Set(() => OnClickFixed(tender.TenderID));
        // The standing bid once somebody has bid, otherwise the start price: a start of 100 shows
        // 100, and 150 after a bid of 150.
        row.Price.SetVariable("auctionPrice", tender.ReqPlayer != 0 ? tender.ReqPlayerPrice : tender.StartPrice);
        var hasFixed = tender.FixedPrice != 0;
        row.FixedPrice.Visible = row.FixedBtn.Visible = hasFixed;
        row.NoFixedPrice.Visible = !hasFixed;
        if (hasFixed)
            row.FixedPrice.SetVariable("auctionPrice", tender.FixedPrice);
        var me = PadDataManager.characterInfo.playerid;
        // The player's own bid is tested first, since it would also pass the test for any bidder.
        // Without a bidder the tag is empty and its group is hidden.
        var (tag, tint) =
            tender.ReqPlayer == me ? (Text("MyTag"), "green")
            : tender.ReqPlayer != 0 ? (Text("Tag"), "red")
            : ("", "red");
        row.Tag.Text = tag;
        row.Tag.Set("skinTint", tint);
        row.TagGroup.Visible = tag.Length > 0;
        row.Countdown.Text = Countdown(tender);
        row.Lock.Visible = ShoppingSystem.IsSubmitTenderTime(tender);
    }

    private static string Countdown(TenderItemInfoData tender)
    {
        // The guild's window is taken first, and the world's only when the guild's is not running.
        var window =
            Clan.CurnClanAuctionTimeData is { } guild && Inside(guild) ? guild
            : Clan.CurnWorldAuctionTimeData is { } world && Inside(world) ? world
            : null;
        if (window is null)
            return "";

        // A delayed tender counts down to the delay's end, then to the window's end. With the time
        // at 1000, a delay end of 1090 and a window end of 4600, it shows 90 seconds, and an
        // undelayed tender 3600.
        var delayed = tender.itemCof?.DELAYED_AUCTION == 1 && Now < window.AuctionDelaySeconds;
        var (target, label, colour) = delayed
            ? (window.AuctionDelaySeconds, "timeType1Des", "E62E1B")
            : (window.EndSeconds, "timeType2Des", "4B9647");
        // The short clock has no hours, so a longer wait is written with them rather than shown an hour short.
        var left = target - Now;
        var clock = UtilityTools.ConvertIntToTimeFormat(left, left < Seconds.PerHour ? 1 : 0);
        // The window includes its end second, where nothing is left to count, so the text is blank
        // instead of a zero clock.
        return left < 1 ? "" : $"{Text(label)}[color=#{colour}]{clock}[/color]";
    }

    /// <summary>
    /// Returns the tender only if it is still on show and open to bids; otherwise it shows a tip
    /// and returns null. The selection is stored even when the tender is still locked.
    /// </summary>
    private TenderItemInfoData? Choose(int tenderId)
    {
        curnSelectTenderInfo = tenderItemList.Take(shownTenders).FirstOrDefault(tender => tender.TenderID == tenderId);
        if (curnSelectTenderInfo is null)
        {
            Tip("noAuctionItem");
            return null;
        }

        if (!ShoppingSystem.IsSubmitTenderTime(curnSelectTenderInfo))
            return curnSelectTenderInfo;

        Tip("chujiaTips");
        return null;
    }

    private void OnClickOffer(int tenderId)
    {
        if (Choose(tenderId) is { } tender && GUIManager.Instance.GetActivePad<ShoppingMallPad>() is { } mall)
            mall.ShowAuctionInputComponent(tender);
    }

    private void OnClickFixed(int tenderId)
    {
        if (Choose(tenderId) is not { } tender)
            return;

        // Checked again on the tender just looked up, although the row hides the button when there
        // is no fixed price.
        if (tender.FixedPrice == 0)
        {
            Tip("_NoFixedPriceTips");
            return;
        }

        var item = BagItem.Of(tender.ItemId, tender.ItemNum, bound: true);
        // The purchase is sent only from the tip's callback and carries just the tender's id. The
        // cap therefore touches only the figure given to the tip: 3,000,000,000 becomes
        // 2,147,483,647.
        GameHelper.ShowTip_AuctionTip(
            item,
            () => CServicesAuction.SendSubmitTenderFixedPrice(tender.TenderID),
            (int)Math.Min(tender.FixedPrice, int.MaxValue),
            Text("submitTenderBtn")
        );
    }

    public void RefreshAuctionLogList()
    {
        var count = Clan.TenderLogList.Count;
        // The log also arrives while the tenders are shown, because OnPageChange requests it;
        // without the visibility test its empty note would appear over them.
        view.NoLogDes.Visible = view.NoLogDesBg.Visible = view.LogGroup.Visible && count == 0;
        view.LogList.Count = count;
        view.LogList.Scroller?.ScrollToEnd();
    }

    private void DrawLog(int index, Panel widget)
    {
        // The stored log is cleared and refilled before the list's count is updated, so a cell can
        // briefly have an index past its end.
        if (index >= Clan.TenderLogList.Count)
            return;

        var entry = Clan.TenderLogList[index];
        var row = new ShoppingMallPadViews.AuctionLogItem(widget);
        row.Time.Text = UtilityTools.ConvertIntToDataTimeMMdd(entry.Time);
        row.ItemNameNum.Text = $"{GameHelper.GetLanText_ItemName(entry.ItemID)} x{entry.Num}";
        row.BuyDes.SetVariable("ybNum", entry.Price);
    }

    public void RefreshTopDiamond()
    {
        view.HeldDiamond.SetVariable("num", Clan.BlockedDiamond);
        view.FreeDiamond.SetVariable("num", PadDataManager.characterInfo.bndyb);
    }

    /// <summary>Describes when the auction of a page opens, or how long it still runs.</summary>
    private void WriteTimeDescription(ActivitiesTimeData? window)
    {
        if (window is null)
        {
            view.IsOpenCtrl.Index = 0;
            view.TimeDes.Text = State("noOpen");
            return;
        }

        var row = window.activityCof;
        var me = PadDataManager.characterInfo;
        var serverNow = APP.Instance.timer.GetServerTime();
        var refresh = MainGame.GameConst.RefreshAddHour;
        // The day turns at the refresh hour, not at midnight: with an hour of 5, Tuesday 03:00
        // still counts as Monday. An hour of 0 shifts nothing.
        var day = refresh >= 1 && serverNow.Hour < refresh ? serverNow.AddDays(-1) : serverNow;
        string text;
        // OpenDay numbers the days from 1 for Sunday to 7 for Saturday, one above DayOfWeek; the
        // weekday list further down takes the one off again.
        if (window.OpenDay.Contains((int)day.DayOfWeek + 1))
        {
            // The first unmet condition supplies the text: server age, then level, then the hours.
            // With an opening day of 7, a server on day 5 shows 2 days to go, and on day 6 the
            // wording for one day.
            if (me.OpenServiceDays < row.OPEN_DAY)
                text = string.Format(
                    State(row.OPEN_DAY - me.OpenServiceDays == 1 ? "opendayOne" : "openday"),
                    row.OPEN_DAY - me.OpenServiceDays
                );
            else if (me.level_ < row.LEVEL || me.level_ > row.LEVEL_MAX)
                text = string.Format(State("openlevel"), row.LEVEL);
            else if (Now < window.StartSeconds)
                text = string.Format(
                    State("opentime"),
                    $"{row.START_HOUR:00}",
                    $"{row.START_MIN:00}",
                    $"{row.END_HOUR:00}",
                    $"{row.END_MIN:00}"
                );
            else if (Now <= window.EndSeconds)
            {
                // A running auction writes its own fields and returns, as the lines at the end
                // would switch the view back to closed.
                view.IsOpenCtrl.Index = 1;
                view.RemainingTime.SetVariable("endtime", $"{row.END_HOUR:00}:{row.END_MIN:00}");
                view.RemainingTime.SetVariable("remainingTime", (window.EndSeconds - Now).TimeFormat());
                return;
            }
            else
                text = State("OutOpenTime");
        }
        else
        {
            var days = window.OpenDay.Select(open => (open - 1).ToWeekDay()).JoinAsList();
            text = string.Format(
                State("openWeekDay"),
                days,
                $"{row.START_HOUR:00}",
                $"{row.START_MIN:00}",
                $"{row.END_HOUR:00}",
                $"{row.END_MIN:00}"
            );
        }

        view.TimeDes.Text = text;
        view.IsOpenCtrl.Index = 0;
    }

    /// <summary>Once a second: the time description and the countdowns of the tenders shown.</summary>
    public void UpdateTab()
    {
        // Lets the caller run this as often as it likes; work is done only when more than a second
        // of real time has passed since the last pass.
        if (Clock.RealTime - cacheTime <= 1)
            return;

        cacheTime = Clock.RealTime;
        WriteTimeDescription(Page == WorldPage ? Clan.CurnWorldAuctionTimeData : Clan.CurnClanAuctionTimeData);
        var inWindow =
            Clan.CurnClanAuctionTimeData is { } guild && Inside(guild)
            || Clan.CurnWorldAuctionTimeData is { } world && Inside(world);
        // Redrawing the rows is what recomputes their countdowns and locks, so it is skipped when
        // there are no rows or no window is running.
        if (shownTenders > 0 && inWindow)
            view.TenderList.Refresh();
    }

    private static void Tip(string key) => GameHelper.ShowTip_OperationTips(Sheet, key);

    private static string Text(string key) => GameHelper.GetLanText(Sheet, key);

    private static string State(string key) => GameHelper.GetLanText("ActivityState", key);
}
