using com.game.data.bean;

namespace Lanternfall.Sandbox;

public sealed partial class Player
{
    /// <summary>The milestone packets that the player has sent, once each.</summary>
    public List<int> SentMilestonePackets { get; set; } = [];

    /// <summary>The bound diamonds grabbed from red packets since the character was made.</summary>
    public int RedPacketDiamondsGrabbed { get; set; }
}

/// <summary>
/// Red packets of bound diamonds: a player who has reached a milestone, or paid for or spent enough diamonds today,
/// sends one to everybody, who each grab a share within the day's number of grabs. A daily packet is worth the
/// diamonds that its condition asks, and may be sent again the next day. A simulated player grabs a share of each
/// packet after a moment, once he has the level at which packets are offered.
/// </summary>
public sealed class RedPacketArea : SandboxArea
{
    private const int Milestone = 1;
    private const int Daily = 2;
    private const int DailyPaid = 3;
    private const int DailySpent = 4;
    private const int GrabsPerDayConstant = 1623;

    /// <summary>The level from which a player is offered the packets that others send.</summary>
    private const int ReceivingLevelConstant = 2545;

    /// <summary>The extended constant of the extra grabs a day that each VIP level allows.</summary>
    private const int VipExtraGrabs = 403;
    private const int Shares = 5;
    private const int DiamondsPerLevel = 10;
    private const float SimulatedGrab = 2;

    /// <summary>The character's property that holds <see cref="Player.RedPacketDiamondsGrabbed"/>.</summary>
    private const int GrabbedInAllProperty = 265;

    /// <summary>The world notice that names the sender of a red packet.</summary>
    private const int SentNotice = 2902;

    private Packets Live => Server.Accounts.Shared<Packets>();

    private InventoryArea Items => Area<InventoryArea>();

    protected internal override void Start()
    {
        On<C_SHOW_REDPACKET_INFO>(List);
        On<C_SEND_REDPACKET>(Send);
        On<C_GET_REDPACKET>(GrabShare);
    }

    protected internal override void FillLoginData(Player player, LoginDataMsg data) =>
        data.PlayerExt.AchieveHongbaoList.AddRange(player.SentMilestonePackets);

    protected internal override void OnEntered(Player player) =>
        player.SendProperty(GrabbedInAllProperty, player.RedPacketDiamondsGrabbed, atLogin: true);

    /// <summary>Whether the player has the level at which the packets that others send are offered.</summary>
    private bool IsOffered(Player player) => player.Level >= Server.Tables.Constant(ReceivingLevelConstant);

    /// <summary>The packets the player may still grab: none below the level at which packets are offered.</summary>
    private void List(Player player, C_SHOW_REDPACKET_INFO request) =>
        player.Send(
            new S_SHOW_REDPACKET_INFO
            {
                Type = request.Type,
                HongbaoNotGot =
                {
                    Live
                        .All.Where(packet =>
                            IsOffered(player)
                            && packet.Left > 0
                            && !packet.Grabs.Exists(grab => grab.PlayerId == player.Id)
                        )
                        .Select(packet => new hongbaoInfoMsg
                        {
                            Id = packet.Id,
                            PacketID = packet.PacketId,
                            Boss = packet.SenderName,
                            LeftNum = packet.Left,
                        }),
                },
            }
        );

    private void Send(Player player, C_SEND_REDPACKET request)
    {
        var row = Server.Tables.redpacket_info.list.Find(packet => packet.PACKET_ID == request.PacketID);
        Refusal.Unless(row is { PACKET_DIVISION: Milestone or Daily }, SocialRefusals.NoSuchPacket);
        ICollection<int> sent =
            row.PACKET_DIVISION == Milestone ? player.SentMilestonePackets : player.Daily.DailyHongbaoList;
        Refusal.Unless(Progress(player, row) >= row.RECEIVE, SocialRefusals.PacketNotReached);
        Refusal.Unless(!sent.Contains(row.PACKET_ID), SocialRefusals.PacketSent);

        sent.Add(row.PACKET_ID);
        var packet = new LivePacket
        {
            Id = (int)(Server.Accounts.NewId() % int.MaxValue),
            PacketId = row.PACKET_ID,
            SenderId = player.Id,
            SenderName = player.Name,
            Total = row.PACKET_DIVISION == Milestone ? row.RECEIVE * DiamondsPerLevel : row.RECEIVE,
        };
        Live.All.Add(packet);
        var broadcast = new S_SEND_REDPACKET
        {
            PacketID = packet.PacketId,
            Id = packet.Id,
            PlayerMsg = Area<CharacterArea>().Card(player),
        };
        var notice = new S_WORLD_NOTICE_INFO { Id = SentNotice, NoticeData = { $"{player.Id},{player.Name}" } };
        foreach (var other in Server.Players)
        {
            other.Send(broadcast);
            other.Send(notice);
        }

        if (Area<TownsfolkArea>().Players.FirstOrDefault(IsOffered) is { } local)
            Server.After(SimulatedGrab, () => Take(local, packet));
    }

    /// <summary>
    /// What a packet's condition counts: the level for a milestone; for a daily packet the diamonds paid for today, or
    /// those spent today.
    /// </summary>
    private static int Progress(Player player, Config_redpacket_info row) =>
        row.PACKET_DIVISION == Milestone ? player.Level
        : row.PACKET_TYPE == DailyPaid ? player.PaidToday
        : row.PACKET_TYPE == DailySpent ? player.Daily.CostDiamond
        : 0;

    private void GrabShare(Player player, C_GET_REDPACKET request)
    {
        var packet = Live.All.Find(live => live.Id == request.Id);
        Refusal.Unless(packet is not null, SocialRefusals.NoSuchPacket);
        Refusal.Unless(IsOffered(player), SocialRefusals.PacketTooYoung);
        var limit = Server.Tables.Constant(GrabsPerDayConstant) + Area<VipArea>().Allowance(player, VipExtraGrabs);
        Refusal.Unless(player.Daily.HongbaoNum < limit, SocialRefusals.NoGrabsLeft);

        var money = Take(player, packet);
        if (money > 0)
        {
            player.Daily.HongbaoNum++;
            player.Daily.HongbaoBYB += money;
            player.RedPacketDiamondsGrabbed += money;
            player.Give(Currency.BoundDiamond, money);
            player.SendProperty(GrabbedInAllProperty, player.RedPacketDiamondsGrabbed);
        }

        player.Send(
            new S_GET_REDPACKET
            {
                RedPacketInfo = Record(packet),
                GetMoney = money,
                PlayerID = player.Id,
                PlayerMsg = Server.FindPlayer(packet.SenderId) is { } sender
                    ? Area<CharacterArea>().Card(sender)
                    : new BasePlayerMsg(),
                PacketAllNum = Shares,
            }
        );
    }

    /// <summary>Gives the player a share, once per packet; the last share takes what is left.</summary>
    private int Take(Player player, LivePacket packet)
    {
        if (packet.Left == 0 || packet.Grabs.Exists(grab => grab.PlayerId == player.Id))
            return 0;

        var remaining = packet.Total - packet.Grabs.Sum(grab => grab.Money);
        var money = packet.Left == 1 ? remaining : Math.Max(1, Dice.Next(1, 2 * remaining / packet.Left));
        packet.Grabs.Add(new Grab { PlayerId = player.Id, Money = money });
        return money;
    }

    private redPacketMsg Record(LivePacket packet) =>
        new()
        {
            PlayerID = packet.SenderId,
            PacketID = packet.PacketId,
            PacketNum = packet.Left,
            GetPacketList =
            {
                packet.Grabs.Select(grab => new getPacketMsg
                {
                    PlayerID = grab.PlayerId,
                    GetMoney = grab.Money,
                    PlayerMsg = Server.FindPlayer(grab.PlayerId) is { } who
                        ? Area<CharacterArea>().Card(who)
                        : new BasePlayerMsg(),
                }),
            },
        };

    public sealed class Packets
    {
        public List<LivePacket> All { get; set; } = [];
    }

    public sealed class LivePacket
    {
        public int Id { get; set; }
        public int PacketId { get; set; }
        public long SenderId { get; set; }
        public string SenderName { get; set; } = "";
        public int Total { get; set; }
        public List<Grab> Grabs { get; set; } = [];

        public int Left => Shares - Grabs.Count;
    }

    public sealed class Grab
    {
        public long PlayerId { get; set; }
        public int Money { get; set; }
    }
}
