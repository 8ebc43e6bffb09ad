/*
 * Shows red packets in four tabs and lets the player send or grab one from its card. Awake ties
 * each tab's list to RedPacketData, and OnShow picks a tab and fills in the counts. Choosing a tab
 * draws what the client already holds and then asks the server for that tab's list, so the Refresh
 * methods have to run again once the data changes. RedPacketItem draws a card and keeps the
 * packet's ids for its two buttons.
 */
namespace QKHF;

/// <summary>The red-packet pad: packets others sent, those the player may send, and today's grabs.</summary>
public sealed class RedPacketPad : GUIPadBase
{
    /// <summary>
    /// Tab numbers serve as indexes into lists and as pages of RedPackType. They are not the list
    /// numbers sent to the server, where personal is 4, guild 3, achievement 1 and daily 2.
    /// </summary>
    private const int PersonalTab = 0;
    private const int GuildTab = 1;
    private const int AchievementTab = 2;
    private const int DailyTab = 3;
    private const int AchievementCells = 6;
    private const int DailyCells = 4;
    private const string RequireStr = "({0}/{1})";

    private RedPacketPadView view = null!;
    private ListView[] lists = [];
    private string tips3 = "";
    private string tips4 = "";

    private static RedPacketData Data => GameDataManager.RedPacketData;

    private static string Text(string key) => GameHelper.GetLanText("RedPacket", key);

    public override void Awake()
    {
        base.Awake();
        view = new RedPacketPadView(Content);
        view.PadTitle.Text = GameHelper.GetLanText("PadTitle", "RedPacketPad");
        view.TodayCanRob.Text = Text("TodaycanRobBndYb");
        view.TodayRobbed.Text = Text("TodaycanRobYb");
        view.HistoryRobbed.Text = Text("HistorycanRobYb");
        view.Toogle.Title = Text("notAaccept");
        view.NoRedPacket.Text = Text("noRedPacket");
        // The order must follow the tab constants, because SetRedPacketTip looks a list up by its
        // tab number.
        lists =
        [
            view.PersonalRedPacketList,
            view.GuildRedPacketList,
            view.AchievementRedPacketList,
            view.DailyRedPacketList,
        ];
        // Each toggle cell carries its tab number in Data, which the click handler and
        // FirstVisibleTab read back. The dots get menus 1321 to 1324, the same numbers that
        // RedPacketSystem.RefreshRedPoint derives from PersonalMenu, so moving a tab means
        // changing both places.
        for (var i = 0; i < view.LeftToggle.Count; i++)
        {
            view.LeftToggle.CellAt(i)?.Name = $"RedPacket_Tog_{i}";
            view.LeftToggle.CellAt(i)?.Data = i;
            if (view.LeftToggle.CellAt(i)?.Find("red") is { } dot)
                BindRed(RedPacketSystem.PersonalMenu + i, dot);
        }

        // A click whose data is not a cell, or whose cell holds no number, falls back to 0, the
        // personal tab.
        view.LeftToggle.ItemClicked.Add(click => OnClickLeftToggle((click.Data as Widget)?.Data as int? ?? 0));
        // While this flag is set, RedPacketSystem.ReceiveRedPacket still records packets from
        // other players but does not raise the event that shows them.
        view.Toogle.Changed.Add(() => Data.isToogle = view.Toogle.Selected);
        view.Toogle2.Clicked.Add(click =>
            GameHelper.ShowTip_HelpTips(click.Sender, tips4 = Text("tips_4"), tips3 = Text("tips_3"))
        );
        view.PersonalRedPacketList.Renderer = PresonalRendererListItem;
        view.GuildRedPacketList.Renderer = (index, cell) => RenderPacket(Data.guildInfo, index, cell, GuildTab);
        view.AchievementRedPacketList.Renderer = (index, cell) =>
            RenderPacket(Data.achieveInfo, index, cell, AchievementTab);
        view.DailyRedPacketList.Renderer = (index, cell) => RenderPacket(Data.dailyInfo, index, cell, DailyTab);
    }

    public override void OnShow()
    {
        base.OnShow();
        view.Toogle.Selected = Data.isToogle;
        // Each showing starts on the first tab there is, whichever tab the window was left on.
        OnClickLeftToggle(FirstVisibleTab());
        RefreshRobNum();
        SetSaveNum();
        SetAllServiceRed();
    }

    /// <summary>
    /// Skips hidden toggles, so with the first one hidden and the second visible the pad opens on
    /// tab 1. With none visible it falls back to the personal tab.
    /// </summary>
    private int FirstVisibleTab()
    {
        for (var i = 0; i < view.LeftToggle.Count; i++)
        {
            if (view.LeftToggle.CellAt(i) is { Visible: true } cell)
                return cell.Data as int? ?? i;
        }

        return PersonalTab;
    }

    public void SetIsToday(int page) => view.RedPackType.Index = page;

    public void RefreshRobNum()
    {
        // The number of grabs left is floored at 0, so a count below zero reads as 0.
        view.TodayCanRobNum.Text = $"{Math.Max(0, Data.GetLeftRedNum())}";
        view.TodayRobbedNum.Text = $"{Data.HongbaoBYB}";
        SetSaveNum();
    }

    public void SetSaveNum() => view.HistoryRobbedNum.Text = $"{Data.HistoryHongbaoBYB}";

    /// <summary>
    /// The page is switched first, because the Refresh methods decide on the empty message from the
    /// page now shown. The local data is drawn before the request goes out, so the tab does not
    /// wait for an answer.
    /// </summary>
    public void OnClickLeftToggle(int tab)
    {
        view.RedPackType.Index = tab;
        switch (tab)
        {
            case PersonalTab:
                RefreshPersonalRedPacket();
                CServicesRedPacket.SendRedPacketInfo(4);
                break;
            case GuildTab:
                RefreshGuildRedPacket();
                CServicesRedPacket.SendRedPacketInfo(3);
                break;
            case AchievementTab:
                RefreshAchievementRedPacket();
                CServicesRedPacket.SendRedPacketInfo(1);
                break;
            case DailyTab:
                RefreshDailyRedPacket();
                CServicesRedPacket.SendRedPacketInfo(2);
                break;
        }

        SetRedPacketTip(tab);
    }

    /// <summary>
    /// The range check comes before the lookup, so a page outside 0 to 3 hides the message instead
    /// of indexing past the end of lists.
    /// </summary>
    public void SetRedPacketTip(int tab) =>
        view.NoRedPacket.Visible = tab is >= PersonalTab and <= DailyTab && lists[tab].Count == 0;

    /// <summary>
    /// The message is worked out for the tab on show, not for this list, so new personal packets
    /// arriving while the daily tab is open do not disturb what that tab says. The other Refresh
    /// methods follow the same rule.
    /// </summary>
    public void RefreshPersonalRedPacket()
    {
        view.PersonalRedPacketList.Count = Data.PerNoOpenRedPacket.Count;
        view.PersonalRedPacketList.Refresh();
        SetRedPacketTip(view.RedPackType.Index);
    }

    /// <summary>The guild's packets have no source in this client: the tab stays empty.</summary>
    public void RefreshGuildRedPacket() => SetRedPacketTip(view.RedPackType.Index);

    public void RefreshAchievementRedPacket()
    {
        // Caps the cards at AchievementCells: 9 packets give 6 cards, the first ones in the list,
        // while 2 packets give 2.
        view.AchievementRedPacketList.Count = Math.Min(AchievementCells, Data.achieveInfo.Count);
        view.AchievementRedPacketList.Refresh();
        SetRedPacketTip(view.RedPackType.Index);
    }

    public void RefreshDailyRedPacket()
    {
        view.DailyRedPacketList.Count = Math.Min(DailyCells, Data.dailyInfo.Count);
        view.DailyRedPacketList.Refresh();
        SetRedPacketTip(view.RedPackType.Index);
    }

    /// <summary>
    /// An index past the end of the data finds no packet and leaves the cell as it was.
    /// </summary>
    private static void PresonalRendererListItem(int index, Widget cell)
    {
        if (Data.PerNoOpenRedPacket.ElementAtOrDefault(index) is { } packet)
            new RedPacketItem(cell).SetData(packet);
    }

    private static void RenderPacket(List<RedPacketInfo> packets, int index, Widget cell, int tab)
    {
        if (packets.ElementAtOrDefault(index) is not { } packet)
            return;

        // Achievement packets are read through the dictionary that RedPacketSystem updates when
        // one is sent or finished, with the list's own entry as the fallback. Adding 1 turns the
        // tab into the kind RedPacketItem expects: guild tab 1 becomes 2 and achievement tab 2
        // becomes 3.
        var shown = tab == AchievementTab ? Data.achieveInfoDic.GetValueOrDefault(packet.PACKET_ID) ?? packet : packet;
        new RedPacketItem(cell).SetData(shown, tab + 1, RequireStr);
    }
}

/// <summary>Draws one packet in a tab of the red-packet pad, with the button that sends it or grabs it.</summary>
public sealed class RedPacketItem
{
    /// <summary>
    /// Kinds are tab numbers plus one. The daily tab arrives as 4 and has no constant here, so it
    /// takes the remaining arms of the switch in SetData.
    /// </summary>
    private const int GuildKind = 2;
    private const int AchievementKind = 3;
    private const int GuildProgress = 300;
    private const int SpentToday = 4;

    private readonly RedPacketPadViews.RedPacketItem view;
    /// <summary>
    /// The id that a grab request names. It is 0 while the packet has none, and the open button
    /// then does nothing.
    /// </summary>
    public int packerid;
    /// <summary>
    /// The id that a send request names. It is 0 on another player's packet, which this player
    /// cannot send.
    /// </summary>
    public int id;

    /// <summary>
    /// A new item is made over the cell on each draw, so the buttons call the item that holds the
    /// ids of the packet drawn last.
    /// </summary>
    public RedPacketItem(Widget cell)
    {
        view = new RedPacketPadViews.RedPacketItem(cell);
        view.Send.Clicked.Set(OnClickSendBtn);
        view.SmallOpen.Clicked.Set(OnClickSmallOpenBtn);
    }

    private static string Text(string key) => GameHelper.GetLanText("RedPacket", key);

    public void SetData(RedPacketInfoItem packet)
    {
        // The name comes from a player, so it is escaped to be shown as plain text rather than
        // read as markup.
        view.Name.Text = Markup.Escape(packet.boss);
        view.Condition.Text = Text($"name_{packet.packerID}");
        view.Num.Text = "";
        // A packet of another player has no progress to tell: its line would push the open button off the card.
        view.Num.Visible = false;
        view.IsOpen.Index = packet.state;
        view.IsName.Index = 1;
        (packerid, id) = (packet.id, 0);
    }

    public void SetData(RedPacketInfo packet, int kind, string requireStr)
    {
        var character = PadDataManager.characterInfo;
        view.Name.Text = kind == GuildKind ? Text($"PacketId{packet.PACKET_ID}") : "";
        view.Num.Visible = true;
        // The format takes progress first and the requirement second: an achievement packet that
        // needs level 40 shows (30/40) at level 30.
        view.Num.Text = kind switch
        {
            GuildKind => string.Format(requireStr, GuildProgress, packet.RECEIVE),
            AchievementKind => string.Format(requireStr, character.level, packet.RECEIVE),
            // A packet for the diamonds spent today counts those, not the diamonds paid for.
            _ when packet.PACKET_TYPE == SpentToday => string.Format(requireStr, character.CostDiamond, packet.RECEIVE),
            _ => string.Format(requireStr, character.TodayPayDiamond, packet.RECEIVE),
        };
        view.Condition.Text = Text($"name_{packet.PACKET_ID}");
        view.IsOpen.Index = packet.PACKETSTATE;
        view.IsName.Index = packet.ISName;
        (packerid, id) = (packet.ID, packet.PACKET_ID);
    }

    public void OnClickSendBtn()
    {
        if (id != 0)
            CServicesRedPacket.SendRedPacjet(id);
    }

    /// <summary>
    /// The grabs left are checked at the click, not when the card was drawn, since the number may
    /// have changed in between. With none left the player gets a tip and no request is sent.
    /// </summary>
    public void OnClickSmallOpenBtn()
    {
        if (packerid == 0)
            return;

        if (GameDataManager.RedPacketData.GetLeftRedNum() < 1)
            GameHelper.ShowTip_OperationTips("RedPacket", "tips_7");
        else
            CServicesRedPacket.RobRedPacket(packerid);
    }
}
