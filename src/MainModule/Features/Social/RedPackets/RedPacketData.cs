/*
 * Keeps two sides of red packets apart. Init builds the packets the player may send from the
 * config table, filing each one in a list and an id map of its division, and then marks the
 * finished ones. The packets offered by others wait in ReceiveRobRedPacketList until
 * RefreshReceiveRobRedPacketList takes one out or ClearData drops them all. The finished ids must
 * be set before Init, because the setters only store them.
 */
namespace QK;

/// <summary>Holds red packets: those the player may send by division, those others sent him, and today's counters.</summary>
public partial class RedPacketData() : PadData_base("", "")
{
    public const int Achievement = 1;
    public const int Daily = 2;
    public const int Guild = 3;
    private const int DailyGrabsConstant = 1623;

    public int HongbaoNum { get; set; }
    public int HongbaoBYB { get; set; }
    public int HistoryHongbaoBYB { get; set; }
    public int HongbaoMaxNum;

    /// <summary>When set, packets that others send do not raise the main screen's icon.</summary>
    public bool isToogle;

    /// <summary>
    /// Each list keeps table order and its map finds the same objects by PACKET_ID, so a state
    /// changed through one shows in the other.
    /// </summary>
    public List<RedPacketInfo> guildInfo = [];
    public List<RedPacketInfo> achieveInfo = [];
    public List<RedPacketInfo> dailyInfo = [];
    public Dictionary<int, RedPacketInfo> guildInfoDic = new(20);
    public Dictionary<int, RedPacketInfo> achieveInfoDic = new(20);
    public Dictionary<int, RedPacketInfo> dailyInfoDic = new(20);
    public Dictionary<int, S_SEND_REDPACKET>? LoginSendDic;
    public List<int> SendDailyList { get; set; } = [];
    public List<int> SendAchieveList { get; set; } = [];
    public List<int> SendDailyList2 = [];
    public List<int> SendGuildList = [];
    public List<RedPacketInfoItem> PerNoOpenRedPacket = [];
    public RobRedPacket? ReceiveRobRedPacket;
    public List<RobRedPacket> ReceiveRobRedPacketList = [];
    public S_GET_REDPACKET RobRedPacketInfo = new();

    /// <summary>
    /// Rebuilds the sendable packets from nothing, so states and counts held by the earlier objects
    /// are lost. The character's name must be known by now, as it is copied into each packet as
    /// SENDER.
    /// </summary>
    public void Init()
    {
        HongbaoMaxNum = LoadConfigManager.GetCommonConstant(DailyGrabsConstant);
        (guildInfo, achieveInfo, dailyInfo) = ([], [], []);
        (guildInfoDic, achieveInfoDic, dailyInfoDic) = (new(20), new(20), new(20));
        foreach (var row in LoadConfigManager.RedpacketInfoContainer?.list ?? [])
        {
            // A division other than these three yields a pair of nulls, and its row is skipped
            // below.
            var (list, map) = row.PACKET_DIVISION switch
            {
                Guild => (guildInfo, guildInfoDic),
                Daily => (dailyInfo, dailyInfoDic),
                Achievement => (achieveInfo, achieveInfoDic),
                _ => ((List<RedPacketInfo>?)null, (Dictionary<int, RedPacketInfo>?)null),
            };
            if (list is null || map is null)
                continue;

            var packet = RedPacketInfo.From(row, PadDataManager.characterInfo.name);
            list.Add(packet);
            // With a repeated PACKET_ID the list holds both packets but the map only the later
            // one.
            map[packet.PACKET_ID] = packet;
        }

        guildInfo.TrimExcess();
        achieveInfo.TrimExcess();
        dailyInfo.TrimExcess();
        SendGuildList = [];
        LoginSendDic = [];
        PerNoOpenRedPacket = [];
        // Ids without a packet in the map are passed over.
        foreach (var id in SendAchieveList)
            achieveInfoDic.GetValueOrDefault(id)?.PACKETSTATE = RedPacketInfo.Finished;
        foreach (var id in SendDailyList)
            dailyInfoDic.GetValueOrDefault(id)?.PACKETSTATE = RedPacketInfo.Finished;
    }

    public void SetSendAchieveList(IEnumerable<int> ids) => SendAchieveList = [.. ids];

    public void SetSendDailyList(IEnumerable<int> ids) => SendDailyList = [.. ids];

    /// <summary>
    /// Forgets a waiting packet once it has been grabbed: the last of its kind from its sender, else the last of its
    /// kind. Two players may send the same kind, and the other's packet still waits.
    /// </summary>
    public void RefreshReceiveRobRedPacketList(int packetId, long senderId = 0)
    {
        // With kind 5 waiting from senders 1 and 2, a grab from sender 1 removes index 0; an
        // unknown sender 9 finds nothing here, and the fallback removes index 1.
        var index = ReceiveRobRedPacketList.FindLastIndex(packet =>
            packet.ReceiveSendRedPacketId == packetId && packet.PlayerMsg?.PlayerID == senderId
        );
        if (index < 0)
            index = ReceiveRobRedPacketList.FindLastIndex(packet => packet.ReceiveSendRedPacketId == packetId);
        if (index >= 0)
            ReceiveRobRedPacketList.RemoveAt(index);
    }

    /// <summary>The grabs left today; none when zero or below.</summary>
    public int GetLeftRedNum() =>
        HongbaoMaxNum
        + GameDataManager._shopData.GetPrivilegeValue(Privilege.DAILY_EXT_INDEX_RED)
        + GameDataManager.VipData.GetCurVipPowerInfo().ExtraRedPacketReceiveCount
        - HongbaoNum;

    /// <summary>
    /// Drops what others have sent, closes the icon on the main screen and then asks the server
    /// again with type 4. The sendable packets and the day's counters stay.
    /// </summary>
    public void ClearData()
    {
        PerNoOpenRedPacket.Clear();
        ReceiveRobRedPacketList = [];
        ReceiveRobRedPacket = null;
        Game.EventSystem.Run(EventNames.OnMainPad_RefreshDownPanel, eMainPadDownRefreshType.RedPacketClose);
        CServicesRedPacket.SendRedPacketInfo(4);
    }
}
