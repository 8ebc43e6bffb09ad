/*
 * Keeps the client's red-packet state in RedPacketData in step with the server's messages, and
 * tells the pads and the red dots about it through events. A sent packet goes through
 * OnSendRedPacket, which marks the player's own packets and offers the packet for grabbing; a
 * grab's result goes through RobPacketPlayerData. The Refresh methods recompute packet states, ask
 * for a new look at the dot, then announce the change. Asking is separate from lighting: AddCalRed
 * only posts a request, while CheckClientRedPacketRed answers one.
 */
namespace QKHF;

/// <summary>Tracks the red packets that the player sends and grabs, and lights the red-packet pad's dots.</summary>
public static class RedPacketSystem
{
    public const string PadName = "RedPacketPad";
    /// <summary>
    /// Key of the common constant that holds the lowest level at which packets are received.
    /// </summary>
    private const int ReceiveLevelConstant = 2545;
    /// <summary>
    /// List numbers of the server's info request. They must agree with the ones RedPacketPad sends
    /// for the same tabs.
    /// </summary>
    private const int PersonalList = 4;
    private const int AchievementList = 1;
    /// <summary>
    /// Each kind is its tab's menu number with a 1 appended: menu 1321 has kind 13211, menu 1322
    /// has 13221. RefreshRedPoint maps one to the other.
    /// </summary>
    private const int PersonalKind = 13211;
    private const int GuildKind = 13221;
    private const int AchievementKind = 13231;
    private const int DailyKind = 13241;

    /// <summary>The menus of the pad's tab dots, one after another: personal, guild, milestones, daily.</summary>
    public const int PersonalMenu = 1321;
    private const int PaidToday = 3;
    private const int SpentToday = 4;

    private static RedPacketData Data => GameDataManager.RedPacketData;

    private static MainRoleAttributeInfo Character => PadDataManager.characterInfo;

    private static bool IsMe(BasePlayerMsg? player) => player is not null && player.PlayerID == Character.playerid;

    /// <summary>
    /// False while there is no player entity in a scene, as well as below the required level.
    /// </summary>
    private static bool MayReceive =>
        MainGame.Scene?.MainPlayerEntity is not null
        && Character.level >= LoadConfigManager.GetCommonConstant(ReceiveLevelConstant);

    /// <summary>A packet was sent to the server by somebody, this player included.</summary>
    public static void OnSendRedPacket(S_SEND_REDPACKET msg)
    {
        // The order matters. The first call stores the server's id on the player's packet, but its
        // refresh recomputes the state, since the packet is not yet listed as sent. The next two
        // list it and set it to Sent again, and only then is it offered.
        ReceiveSendRedPacketDate(msg);
        AddSendAchieveList(msg);
        AddSendDailyList(msg);
        ReceiveRedPacket(msg);
    }

    public static void ReceiveSendRedPacketDate(S_SEND_REDPACKET msg)
    {
        if (MayReceive)
            SendOverRedPacket(msg);
    }

    public static void SendOverRedPacket(S_SEND_REDPACKET msg)
    {
        // Kept for anybody's packet, before the check for the player's own. Nothing is stored
        // while the dictionary is null.
        Data.LoginSendDic?[msg.PacketID] = msg;
        if (!IsMe(msg.PlayerMsg))
            return;

        GameHelper.ShowTip_OperationTips("RedPacket", "SendSucced");
        if (MarkSent(Data.guildInfoDic, msg))
            RefreshGuildRedPacket();
        if (MarkSent(Data.achieveInfoDic, msg))
            RefreshAchievementRedPacket();
        if (MarkSent(Data.dailyInfoDic, msg))
            RefreshDailyRedPacket();
    }

    /// <summary>
    /// Stores the server's id along with the state, because the card's open button needs that id to
    /// grab the packet. False means that this group has no such packet, so the caller skips its
    /// refresh.
    /// </summary>
    private static bool MarkSent(Dictionary<int, RedPacketInfo> packets, S_SEND_REDPACKET msg)
    {
        if (!packets.TryGetValue(msg.PacketID, out var packet))
            return false;

        (packet.PACKETSTATE, packet.ID) = (RedPacketInfo.Sent, msg.Id);
        return true;
    }

    public static void AddSendAchieveList(S_SEND_REDPACKET msg)
    {
        if (!IsMe(msg.PlayerMsg))
            return;

        if (Data.achieveInfoDic.TryGetValue(msg.PacketID, out var packet))
        {
            // The id is listed before the refresh, because RefreshAchievementRedPacketData
            // recomputes the state of unlisted packets and would turn Sent back into Sendable.
            Data.SendAchieveList.Add(msg.PacketID);
            packet.PACKETSTATE = RedPacketInfo.Sent;
            RefreshAchievementRedPacket();
        }

        // Asked for after any packet of this player's, even one that is not an achievement packet.
        CServicesRedPacket.SendRedPacketInfo(AchievementList);
    }

    public static void AddSendDailyList(S_SEND_REDPACKET msg)
    {
        if (!IsMe(msg.PlayerMsg) || !Data.dailyInfoDic.TryGetValue(msg.PacketID, out var packet))
            return;

        Data.SendDailyList.Add(msg.PacketID);
        packet.PACKETSTATE = RedPacketInfo.Sent;
        RefreshDailyRedPacket();
    }

    /// <summary>Offers the packet to be grabbed, while grabs are left today.</summary>
    public static void ReceiveRedPacket(S_SEND_REDPACKET msg)
    {
        if (!MayReceive || Data.GetLeftRedNum() < 1)
            return;

        var offered = new RobRedPacket
        {
            ReceiveSendRedPacketId = msg.PacketID,
            ReceiveSendRedPacketFlag = msg.Id,
            PlayerMsg = msg.PlayerMsg,
        };
        // The offer is recorded even for the player's own packet or with the toggle set; those two
        // cases only keep it from being announced.
        Data.ReceiveRobRedPacket = offered;
        Data.ReceiveRobRedPacketList.Add(offered);
        if (!IsMe(msg.PlayerMsg) && !Data.isToogle)
            MainGame.EventSystem.Run(EventNames.OnMainPad_RefreshDownPanel, eMainPadDownRefreshType.RedPacketShow);
    }

    /// <summary>The result of a grab: what this player got and who else did.</summary>
    public static void RobPacketPlayerData(S_GET_REDPACKET msg)
    {
        // Stored before the events below, since RedPacketPouPad reads its result from here.
        Data.RobRedPacketInfo = msg;
        var money = msg.GetMoney;
        var packetId = msg.RedPacketInfo?.PacketID ?? 0;
        CServicesRedPacket.SendRedPacketInfo(PersonalList);
        Data.RefreshReceiveRobRedPacketList(packetId, msg.PlayerMsg?.PlayerID ?? 0);
        // PlayerMsg is the packet's sender, not the one who grabbed. A match means the player
        // opened his own packet, which is then finished.
        if (IsMe(msg.PlayerMsg))
        {
            RefreshAchievementRedPacket(packetId);
            RefreshDailyRedPacket(packetId);
        }

        // Only a grab that brought money counts towards today's number and sum. Both are updated
        // before the event that has the pad's numbers refreshed.
        if (money > 0)
        {
            Data.HongbaoNum++;
            Data.HongbaoBYB += money;
        }

        // Must come before the offer is replaced below, because the replacement carries only the
        // sender and no packet id to compare.
        if (Data.ReceiveRobRedPacket?.ReceiveSendRedPacketId == packetId)
            MainGame.EventSystem.Run(EventNames.OnMainPad_RefreshDownPanel, eMainPadDownRefreshType.RedPacketClose);
        MainGame.EventSystem.Run(EventNames.RedpacketPad_RefreshRedPacketNum);
        Data.ReceiveRobRedPacket = new RobRedPacket { PlayerMsg = msg.PlayerMsg };
        // 1 stands for money won and 2 for none: 5 gives 1, 0 gives 2.
        MainGame.EventSystem.Run(EventNames.RedpacketPad_OnRobRedPacketTypeChanged, money >= 1 ? 1 : 2);
    }

    /// <summary>
    /// The message replaces the whole list, so packets it no longer names disappear. An empty one
    /// clears the list and with it the personal dot.
    /// </summary>
    public static void SetPresonalRedPacket(IEnumerable<hongbaoInfoMsg> notGot)
    {
        Data.PerNoOpenRedPacket.Clear();
        foreach (var packet in notGot)
            Data.PerNoOpenRedPacket.Add(
                new RedPacketInfoItem
                {
                    id = packet.Id,
                    packerID = packet.PacketID,
                    boss = packet.Boss,
                }
            );

        RefreshPresonalRedPacket();
        RefreshAchievementRedPacket();
        RefreshDailyRedPacket();
    }

    /// <summary>Marks guild packets as sent. The server names none in this client; kept for when it does.</summary>
    public static void SetSendGuildList(IEnumerable<int> ids)
    {
        Data.SendGuildList.Clear();
        foreach (var id in ids)
        {
            // The id is listed even when guildInfoDic has no such packet; only the state change is
            // skipped then.
            Data.SendGuildList.Add(id);
            Data.guildInfoDic.GetValueOrDefault(id)?.PACKETSTATE = RedPacketInfo.Finished;
        }

        RefreshGuildRedPacket();
    }

    public static void RefreshPresonalRedPacket()
    {
        AddCalRed(PersonalKind);
        MainGame.EventSystem.Run(EventNames.RedpacketPad_OnPresonalRedPacketChanged);
    }

    public static void RefreshGuildRedPacket()
    {
        AddCalRed(GuildKind);
        MainGame.EventSystem.Run(EventNames.RedpacketPad_OnGuildBtnRedPacketChanged);
    }

    /// <summary>
    /// The states are recomputed first, because the dot's check and the listening pad both read
    /// them.
    /// </summary>
    public static void RefreshAchievementRedPacket()
    {
        RefreshAchievementRedPacketData();
        AddCalRed(AchievementKind);
        MainGame.EventSystem.Run(EventNames.RedpacketPad_OnAchievementRedPacketChanged);
    }

    public static void RefreshDailyRedPacket()
    {
        RefreshDailyRedPacketData();
        AddCalRed(DailyKind);
        MainGame.EventSystem.Run(EventNames.RedpacketPad_OnDailyRedPacketChanged);
    }

    /// <summary>The player has opened his own packet, which is finished.</summary>
    public static void RefreshAchievementRedPacket(int packetId)
    {
        // Finished outlasts the refresh only for an id in SendAchieveList, as other packets get
        // their state from the level again. An unknown id changes no state, but the refresh still
        // runs.
        Data.achieveInfoDic.GetValueOrDefault(packetId)?.PACKETSTATE = RedPacketInfo.Finished;
        RefreshAchievementRedPacket();
    }

    public static void RefreshDailyRedPacket(int packetId)
    {
        Data.dailyInfoDic.GetValueOrDefault(packetId)?.PACKETSTATE = RedPacketInfo.Finished;
        RefreshDailyRedPacket();
    }

    /// <summary>
    /// Packets already sent keep their state. For the others the level decides, and reaching the
    /// requirement is enough: a packet for level 30 is Sendable at 30 and NotReached at 29.
    /// </summary>
    public static void RefreshAchievementRedPacketData()
    {
        foreach (var packet in Data.achieveInfo)
        {
            if (Data.SendAchieveList.Contains(packet.PACKET_ID))
                continue;

            packet.CURRENTNUM = (int)Character.level;
            packet.PACKETSTATE =
                packet.CURRENTNUM >= packet.RECEIVE ? RedPacketInfo.Sendable : RedPacketInfo.NotReached;
        }
    }

    public static void RefreshDailyRedPacketData()
    {
        foreach (var packet in Data.dailyInfo)
        {
            if (Data.SendDailyList.Contains(packet.PACKET_ID))
                continue;

            // Null marks a type that has no progress here, and such a packet keeps its number and
            // state. A plain 0 would instead have marked it as not reached.
            int? progress = packet.PACKET_TYPE switch
            {
                PaidToday => Character.TodayPayDiamond,
                SpentToday => Character.CostDiamond,
                _ => null,
            };
            if (progress is not { } reached)
                continue;

            packet.CURRENTNUM = reached;
            packet.PACKETSTATE = reached >= packet.RECEIVE ? RedPacketInfo.Sendable : RedPacketInfo.NotReached;
        }
    }

    public static void AddCalRed(int kind)
    {
        var request = new PadRedDataNeedCalc();
        request.Datas[PadName] = [kind];
        MainGame.EventSystem.Run(EventNames.Red_AddNeedCalcPadRedMenuDatas, request);
    }

    public static void CheckClientRedPacketRed(PadRedDataNeedCalc request)
    {
        if (!request.Datas.TryGetValue(PadName, out var kinds))
            return;

        // The filter is needed because RefreshRedPoint treats any kind it does not know as the
        // daily one.
        foreach (var kind in kinds)
        {
            if (kind is PersonalKind or GuildKind or AchievementKind or DailyKind)
                RefreshRedPoint(kind);
        }
    }

    public static void RefreshRedPoint(int kind)
    {
        var (menu, lit) = kind switch
        {
            PersonalKind => (PersonalMenu, CheckPerson()),
            GuildKind => (PersonalMenu + 1, CheckGuild()),
            AchievementKind => (PersonalMenu + 2, CheckAchieve()),
            _ => (PersonalMenu + 3, CheckDaily()),
        };
        var red = GameDataManager.Red.GetTempPadRedData(PadName);
        // The menu is added whether lit or not, so that the update also covers a dot that has to
        // go out.
        red.AddMenu(menu);
        if (lit)
            red.AddMenuRedData(menu, kind);
        MainGame.EventSystem.Run(EventNames.Red_UpdatePadRedData, PadName, red);
    }

    public static bool CheckPerson() => Data.PerNoOpenRedPacket.Count > 0;

    /// <summary>
    /// Constant, so the guild menu goes through the same path as the others but is never given red
    /// data here.
    /// </summary>
    public static bool CheckGuild() => false;

    public static bool CheckAchieve() => Data.achieveInfo.Exists(WaitsForTheSender);

    public static bool CheckDaily() => Data.dailyInfo.Exists(WaitsForTheSender);

    /// <summary>
    /// Both states wait for the player: Sendable to be sent, Sent to be opened by him. NotReached
    /// and Finished leave the dot dark.
    /// </summary>
    private static bool WaitsForTheSender(RedPacketInfo packet) =>
        packet.PACKETSTATE is RedPacketInfo.Sendable or RedPacketInfo.Sent;
}
