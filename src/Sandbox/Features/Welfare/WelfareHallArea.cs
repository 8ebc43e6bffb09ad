using com.game.data.bean;

namespace Lanternfall.Sandbox;

/// <summary>
/// The welfare hall: a sign a day into the month's next slot with its day's reward and the rewards for signed days;
/// the login, level and login-gift rewards once each when their day or level is reached, with the paid extra of a
/// level reward for some hours; the online rewards of the day once their minutes are spent; the day tickets within
/// their windows; the group reward once; gift codes from the server's own list, each once an account.
/// </summary>
public sealed partial class WelfareHallArea : SandboxArea, IResetsDaily, IMarksFlagWord
{
    public const int DailySignType = 3;
    public const int TotalSignType = 16;
    public const int OnlineType = 14;
    public const int LoginType = 120;
    public const int LevelType = 121;
    public const int GiftLevelType = 122;
    public const int GiftLoginType = 123;
    private const int AnySex = 2;

    private const int FreeRewardDownload = 2;
    private const string DownloadReward = "DownloadRewardInfo";
    private const int DownloadBit = 20;
    private const int FreeRewardVip = 3;
    private const int FreeRewardGroup = 4;
    private const int GroupReward = 3041;
    private const int GroupBit = 21;
    private const int TicketConstant = 4;
    private const int OnlineProperty = 281;
    private const int OnlineExtraDaysConstant = 2722;
    private const int OnlineExtraMinutesConstant = 542;
    private const int OnlineExtraItemsConstant = 543;
    private const int TicketProperty = 206;
    private const int LoginAwardsEndConstant = 2721;
    private const float OnlineReportSeconds = 60;
    private const int MillisecondsPerSecond = 1000;

    private float sinceReport;

    private CalendarArea Calendar => Area<CalendarArea>();

    private long Seconds => Now / MillisecondsPerSecond;

    private DateTime ServerDate => DateTimeOffset.FromUnixTimeMilliseconds(Now).UtcDateTime;

    protected internal override void Start()
    {
        On<C_WELFARE_HALL_SIGN_INFO>((player, _) => SendSignInfo(player));
        On<C_WELFARE_HALL_SIGN>(Sign);
        On<C_WELFARE_HALL_SIGN_REPLENISH>(Replenish);
        On<C_WELFARE_HALL_SIGN_RECEIVE>(ReceiveSignReward);
        On<C_WELFARE_HALL_RESOURCE_INFO>(
            (player, _) =>
                player.Send(
                    new S_WELFARE_HALL_RESOURCE_INFO
                    {
                        DailyActivityTimes = Area<ActivePointsArea>().TodayPoints(player),
                        InstanceDayTimes = { Area<CopyMapArea>().UseToday(player) },
                    }
                )
        );
        On<C_GET_LOGIN_AWARDED>((player, _) => SendLoginRewards(player));
        On<C_GET_LOGIN_REWARD_BYID>(ReceiveLoginReward);
        On<C_GET_RECEIVED_ONLINE_TIME>((player, _) => SendOnline(player));
        On<C_RECEIVE_ONLINE_TIME_REWARD>(ReceiveOnlineReward);
        On<C_RECEIVE_DAILY_TICKET>(ReceiveDailyTicket);
        On<C_RECEIVE_FREE_REWARD>(ReceiveFreeReward);
        On<C_ACT_CODE_USE>(UseCode);
        On<C_S_DO_LOGIN_REWARD>(DoubleWeek);
        StartFeedback();
    }

    public int FlagBits(Player player) =>
        (player.LoginRewardsTaken.Contains(GroupReward) ? 1 << (GroupBit - 1) : 0)
        | (player.DownloadRewardTaken ? 1 << (DownloadBit - 1) : 0)
        | (player.FeedbackRewarded ? 1 << (FeedbackBit - 1) : 0);

    protected internal override void OnEntered(Player player)
    {
        player.SendProperty(TicketProperty, 0, string.Join(",", player.DayTicketsTaken));
        player.LevelTimes.TryAdd(player.Level, (int)Seconds);
    }

    public void OnNewDay(Player player)
    {
        // The client dates the day's ticket windows when it hears which are taken: a player in the game at the
        // refresh is told, so that the new day's windows open to it.
        player.DayTicketsTaken.Clear();
        player.SendProperty(TicketProperty, 0, "");
        player.OnlineDay = Calendar.Today;
        player.OnlineSeconds = 0;
        player.OnlineRewardsTaken.Clear();
        // The client asks for the online gifts taken only at sign-in: one in the game hears the new day's at once.
        player.Send(new S_GET_RECEIVED_ONLINE_TIME());
        CountDoubleWeekDay(player);
    }

    /// <summary>Counts the online time, and tells the client of it once a minute.</summary>
    protected internal override void Tick(float seconds)
    {
        PushDoubleWeekDays();
        TellNewMonth();
        sinceReport += seconds;
        var report = sinceReport >= OnlineReportSeconds;
        if (report)
            sinceReport = 0;
        foreach (var player in Server.Players)
        {
            if (!player.IsOnline)
                continue;
            player.OnlineSeconds += seconds;
            if (report)
                player.SendProperty(OnlineProperty, (long)player.OnlineSeconds);
        }
    }

    private List<Config_common_reward> RowsOf(int type) =>
        Server.Tables.common_reward.TypeDic.GetValueOrDefault(type) ?? [];

    private Config_common_reward RewardOf(int id, params int[] types)
    {
        var row = Server.Tables.common_reward.dict.GetValueOrDefault(id);
        Refusal.Unless(row is not null && Array.IndexOf(types, row.REWARD_TYPE) >= 0, WelfareHallRefusals.NoSuchReward);
        return row!;
    }

    private void Give(Player player, string reward, int times = 1)
    {
        var goods = Server.Items.Rewards(player, reward, times);
        Server.Items.RequireRoom(player, goods);
        Server.Items.Give(player, goods);
    }

    // Login, level and login-gift rewards.

    private void SendLoginRewards(Player player)
    {
        var answer = new S_GET_LOGIN_AWARDED { Loginday = player.LoginDays, PlayerLoginDay = player.LoginDays };
        foreach (var id in player.LoginRewardsTaken)
        {
            answer.HasAwarded.Add(id);
            answer.RewardStartTime.Add(player.LevelOfferStart.GetValueOrDefault(id));
        }

        answer.BuyRewardID.Add(player.LevelOffersBought);
        player.Send(answer);
    }

    /// <summary>Takes a reward once its day or level is reached; a second take of a level reward buys its paid extra.</summary>
    private void ReceiveLoginReward(Player player, C_GET_LOGIN_REWARD_BYID request)
    {
        var row = RewardOf(request.CommondRewardID, LoginType, LevelType, GiftLevelType, GiftLoginType);
        var gift = row.REWARD_TYPE is GiftLevelType or GiftLoginType ? GiftOf(player, row.REWARD_ID) : null;
        if (player.LoginRewardsTaken.Contains(row.REWARD_ID))
        {
            BuyLevelOffer(player, row);
            return;
        }

        Refusal.Unless(row.REWARD_TYPE != LoginType || LoginAwardsRun(), WelfareHallRefusals.OfferOver);
        var reached = row.REWARD_TYPE is LoginType or GiftLoginType ? player.LoginDays : player.Level;
        Refusal.Unless(reached >= row.REQUIREMENT, WelfareHallRefusals.NotReached);
        if (gift is not null)
            RequireEarlierGift(player, gift);
        Give(player, row.REWARD);
        player.LoginRewardsTaken.Add(row.REWARD_ID);
        var start = row.REWARD_TYPE == LevelType && row.REWARD_PRICE > 0 ? Seconds : 0;
        if (start > 0)
            player.LevelOfferStart[row.REWARD_ID] = start;
        player.Send(new S_GET_LOGIN_REWARD_BYID { HasAwarded = { player.LoginRewardsTaken }, BuyStartTime = start });
        TellTargets(player);
    }

    /// <summary>The login days' rewards run until the end time of their constant, in seconds; none set, never.</summary>
    private bool LoginAwardsRun() =>
        Server.Tables.Constant(LoginAwardsEndConstant) is >= 1 and var end && Seconds <= end;

    /// <summary>The seven-day targets count the signs and the welfare rewards taken: they hear of each at once.</summary>
    private void TellTargets(Player player) => Area<SevenTargetArea>().PushProgress(player);

    /// <summary>The paid extra of a level reward, for its price in diamonds while its hours last.</summary>
    private void BuyLevelOffer(Player player, Config_common_reward row)
    {
        Refusal.Unless(row is { REWARD_TYPE: LevelType, REWARD_PRICE: > 0 }, WelfareHallRefusals.RewardTaken);
        Refusal.Unless(!player.LevelOffersBought.Contains(row.REWARD_ID), WelfareHallRefusals.RewardTaken);
        var start = player.LevelOfferStart.GetValueOrDefault(row.REWARD_ID);
        Refusal.Unless(Seconds < start + row.COUNTDOWN * 3600L, WelfareHallRefusals.OfferOver);
        var goods = Server.Items.Rewards(player, row.REWARD);
        Server.Items.RequireRoom(player, goods);
        player.Take(Currency.Diamond, row.REWARD_PRICE);
        Server.Items.Give(player, goods);
        player.LevelOffersBought.Add(row.REWARD_ID);
        player.Send(
            new S_GET_LOGIN_REWARD_BYID
            {
                HasAwarded = { player.LoginRewardsTaken },
                BuyStartTime = start,
                BuyOK = 1,
            }
        );
    }

    /// <summary>The login gift of a common reward that the character's sex and career are offered; none, refused.</summary>
    private Config_login_reward GiftOf(Player player, int rewardId) =>
        Server.Tables.login_reward.list.Find(row =>
            row.COMMON_REWARD_ID == rewardId
            && (row.SEX == AnySex || row.SEX == player.Gender)
            && (row.CAREER == 0 || row.CAREER == player.Career)
        ) ?? throw new Refusal(WelfareHallRefusals.NoSuchReward);

    /// <summary>A login gift that names an earlier one waits until that is taken.</summary>
    private void RequireEarlierGift(Player player, Config_login_reward gift)
    {
        if (gift.FRONT_ID == 0)
            return;
        var earlier = Server.Tables.login_reward.list.Find(row => row.REWARD_ID == gift.FRONT_ID);
        Refusal.Unless(
            earlier is not null && player.LoginRewardsTaken.Contains(earlier.COMMON_REWARD_ID),
            WelfareHallRefusals.NeedsEarlierGift
        );
    }

    // Online time.

    private void SendOnline(Player player)
    {
        var answer = new S_GET_RECEIVED_ONLINE_TIME { Time = (int)player.OnlineSeconds };
        answer.RewardID.Add(player.OnlineRewardsTaken);
        player.Send(answer);
    }

    private void ReceiveOnlineReward(Player player, C_RECEIVE_ONLINE_TIME_REWARD request)
    {
        var row = RewardOf(request.RewardID, OnlineType);
        Refusal.Unless(InLevelRange(row.REQUIREMENT_STR, player.Level), WelfareHallRefusals.NoSuchReward);
        Refusal.Unless(player.OnlineSeconds >= row.REQUIREMENT * 60, WelfareHallRefusals.NotReached);
        Refusal.Unless(!TakenOnlineMinutes(player).Contains(row.REQUIREMENT), WelfareHallRefusals.RewardTaken);
        // A row with a VIP level is doubled from that level on, as its line says.
        var doubled = row.VIP_LEVEL > 0 && Area<VipArea>().LevelOf(player) >= row.VIP_LEVEL;
        Give(player, OnlineReward(player, row), doubled ? 2 : 1);
        player.OnlineRewardsTaken.Add(row.REWARD_ID);
        player.OnlineRewardsTakenInAll++;
        player.Send(new S_RECEIVE_ONLINE_TIME_REWARD { RewardID = row.REWARD_ID });
        TellTargets(player);
    }

    /// <summary>
    /// The minutes of today's online rewards taken: one reward a day for each number of minutes, whichever level
    /// range it was taken in, as the hall marks a reward of a new range taken when its minutes were.
    /// </summary>
    private HashSet<int> TakenOnlineMinutes(Player player) =>
        [
            .. player
                .OnlineRewardsTaken.Select(id => Server.Tables.common_reward.dict.GetValueOrDefault(id))
                .OfType<Config_common_reward>()
                .Select(taken => taken.REQUIREMENT),
        ];

    /// <summary>In a character's first days some online rewards give more: the items listed for their minutes.</summary>
    private string OnlineReward(Player player, Config_common_reward row)
    {
        if (Calendar.CharacterDay(player) > Server.Tables.Constant(OnlineExtraDaysConstant))
            return row.REWARD;

        var minutes =
            InventoryArea.Numbers(Server.Tables.ConstantExt(OnlineExtraMinutesConstant)).FirstOrDefault() ?? [];
        var extras = Server.Tables.ConstantExt(OnlineExtraItemsConstant).Split('|');
        var index = minutes.IndexOf(row.REQUIREMENT);
        return index >= 0 && index < extras.Length ? $"{row.REWARD};{extras[index]}" : row.REWARD;
    }

    private static bool InLevelRange(string range, int level)
    {
        var ends = InventoryArea.Numbers(range).FirstOrDefault() ?? [];
        return ends.Count >= 2 && ends[0] <= level && level <= ends[1];
    }

    // Day tickets.

    /// <summary>
    /// The gift of the window open now, once a day: from its first second to its end minute's first, both held, as the
    /// hall's button offers it.
    /// </summary>
    private void ReceiveDailyTicket(Player player, C_RECEIVE_DAILY_TICKET request)
    {
        var second = (int)ServerDate.TimeOfDay.TotalSeconds;
        var window = InventoryArea
            .Numbers(Server.Tables.ConstantExt(TicketConstant))
            .Find(entry =>
                entry is [var sh, var sm, var eh, var em, _]
                && (sh * 60 + sm) * 60 <= second
                && second <= (eh * 60 + em) * 60
            );
        Refusal.Unless(window is not null, WelfareHallRefusals.TicketClosed);
        var rewardId = window![4];
        Refusal.Unless(!player.DayTicketsTaken.Contains(rewardId), WelfareHallRefusals.RewardTaken);
        Refusal.Unless(
            Server.Tables.common_reward.dict.TryGetValue(rewardId, out var row),
            WelfareHallRefusals.NoSuchReward
        );
        Give(player, row.REWARD);
        player.DayTicketsTaken.Add(rewardId);
        player.Send(new S_RECEIVE_DAILY_TICKET { RewardID = rewardId });
    }

    // Free rewards: the VIP gift of the day belongs to VIP, the group reward to the hall.

    private void ReceiveFreeReward(Player player, C_RECEIVE_FREE_REWARD request)
    {
        switch (request.Type)
        {
            case FreeRewardVip:
                Area<VipArea>().ReceiveFreeGift(player);
                return;
            case FreeRewardGroup:
                Refusal.Unless(!player.LoginRewardsTaken.Contains(GroupReward), WelfareHallRefusals.GroupRewardTaken);
                Refusal.Unless(
                    Server.Tables.common_reward.dict.TryGetValue(GroupReward, out var row),
                    WelfareHallRefusals.NoSuchReward
                );
                Give(player, row.REWARD);
                player.LoginRewardsTaken.Add(GroupReward);
                player.Send(new S_RECEIVE_FREE_REWARD { Type = FreeRewardGroup, Flag = 1 });
                TellTargets(player);
                return;
            case FreeRewardDownload:
                Refusal.Unless(!player.DownloadRewardTaken, WelfareHallRefusals.RewardTaken);
                Give(player, Server.Tables.general.dict.GetValueOrDefault(DownloadReward)?.VALUE ?? "");
                player.DownloadRewardTaken = true;
                player.Send(new S_RECEIVE_FREE_REWARD { Type = FreeRewardDownload, Flag = 1 });
                return;
            case TopicArea.FreeRewardType:
                Area<TopicArea>().ReceiveFree(player);
                return;
            default:
                throw new Refusal(WelfareRefusals.NoSuchReward);
        }
    }
}
