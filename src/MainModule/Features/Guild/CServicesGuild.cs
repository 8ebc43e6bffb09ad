using static NetSocket.Requests;

/// <summary>
/// Sends the requests of the guild, one message each. Nothing is checked here but what the client itself limits (the
/// fief's map files, the rate of the applicant and log lists): the server decides, and the guild system applies its
/// answer.
/// </summary>
public static partial class CServicesGuild
{
    private const int GuildFiefMap = 8400;
    private const int FoundingJoinLevel = 20;
    private const float ListGapSeconds = 1f;

    private static float applyGap = float.MinValue;
    private static float logGap = float.MinValue;

    /// <summary>The game data that the stamps belong to: a new sign-in starts them afresh.</summary>
    private static NewClanData? stampedFor;

    private static bool TooSoon(ref float stamp)
    {
        if (!ReferenceEquals(stampedFor, GameDataManager.newClanData))
            (stampedFor, applyGap, logGap) = (GameDataManager.newClanData, float.MinValue, float.MinValue);
        if (Clock.RealTime - stamp is >= 0 and <= ListGapSeconds)
            return true;
        stamp = Clock.RealTime;
        return false;
    }

    public static void SendGuildGetInfo() => Send(new C_GUILD_GET_INFO());

    public static void SendGuildGetGuildList(int page, int para) =>
        Send(new C_GUILD_GET_GUILD_LIST { Page = page, Para = para });

    /// <summary>Founds a guild; it asks for joining level 20, which the leader changes afterwards.</summary>
    public static void SendGuildCreate(string guildName, string logo, string notice) =>
        Send(
            new C_GUILD_CREATE
            {
                GuildName = guildName,
                GuildNotice = notice,
                GuildLogo = logo,
                JoinLevel = FoundingJoinLevel,
            }
        );

    /// <summary>Applies to a guild; 0 lets the server choose one that accepts by itself.</summary>
    public static void SendGuildJoin(long guildId) => Send(new C_GUILD_JOIN { GuildID = (int)guildId });

    public static void SendGuildGetMemberList(int page, int type) => Send(new C_GUILD_GET_MEMBER_LIST { Page = page });

    /// <summary>Asks for the applicants, at most once a second; a clock that started again counts as time passed.</summary>
    public static void SendGuildGetAppList(int page)
    {
        if (TooSoon(ref applyGap))
            return;
        Send(new C_GUILD_GET_APP_LIST { Page = page });
    }

    /// <summary>1 accepts the applicant, 2 refuses him.</summary>
    public static void SendGuildDealAppList(long playerId, int flag) =>
        Send(new C_GUILD_DEAL_APP { PlayerID = playerId, Flag = flag });

    public static void SendGuildChangePosition(long playerId, int position) =>
        Send(new C_GUILD_CHANGE_POSITION { PlayerID = playerId, Position = position });

    public static void SendGuildChangeChairmen(long playerId) =>
        Send(new C_GUILD_CHANGE_CHAIRMEN { PlayerID = playerId });

    public static void SendGuildSetAutoAgree() => Send(new C_GUILD_SET_AUTO_AGREE());

    public static void SendChangeClanName(string newClanName) => Send(new C_UPDATE_GUILD_NAME { Name = newClanName });

    public static void SendChangeClanJoinLevel(int newLv) => Send(new C_CHANGE_GUILD_JOIN_LEVEL { Level = newLv });

    public static void SendGuildDeleteMember(long playerId) => Send(new C_GUILD_DELETE_MEMBER { PlayerID = playerId });

    public static void SendGuildQuit() => Send(new C_GUILD_QUIT());

    public static void SendGuildUpdateNotice(string notice) => Send(new C_GUILD_UPDATE_NOTICE { Notice = notice });

    public static void SendGuildMall(string mall) => Send(new C_SEND_GUILD_MAIL { Content = mall });

    public static void SendGuildImpeachment() => Send(new C_GUILD_IMPEACHMENT());

    public static void SendGuildDonate(int type, int num) => Send(new C_GUILD_DONATE { Type = type, Num = num });

    public static void SendDonationInfo() => Send(new C_ASK_GUILD_DONATE_INFO());

    public static void SendGuildUplevel() => Send(new C_GUILD_UPLEVEL());

    /// <summary>Asks for a page of the guild log, at most once a second.</summary>
    public static void SendGuildLog(int page)
    {
        if (TooSoon(ref logGap))
            return;
        Send(new C_GUILD_LOG { Page = page });
    }

    public static void SendSignGuildFief() => Send(new C_SIGN_GUILD_FIEF());

    public static void SendGetGuildFiefRank() => Send(new C_GET_GUILD_FIEF_RANK());

    /// <summary>Enters the guild fief once its map's files are here; without them their download starts instead.</summary>
    public static void SendEnterGuildFief()
    {
        if (SectionUpdateManager.isContainsMapRes(GuildFiefMap))
            Send(new C_ENTER_GUILDFIEF());
    }

    public static void SendGuildTaskGetList(int type) => Send(new C_GUILD_TASK_GET_LIST { Type = type });

    public static void SendRefreshTask() => Send(new C_GUILD_TASK_REFRESH());

    public static void SendShareGuildTask(int taskId, int rewardId, int index) =>
        Send(
            new C_SHARE_GUILD_TASK
            {
                TaskID = taskId,
                RewardID = rewardId,
                Index = index,
            }
        );

    public static void SendGetShareTaskReward() => Send(new C_GET_SHARE_TASK_REWARD());

    /// <summary>Asks for a floor of the guild tower; 0 is the guild's current floor.</summary>
    public static void SendClanTowerInfo(int floor) => Send(new C_GET_SHENDIAN_FLOOR_INFO { Floor = floor });

    public static void SendClanTowerBossNext(int id) => Send(new C_ENTER_GUILD_INSTANCE_NEXT { InstanceID = id });

    public static void SendOpenChallengeGuildBossOne() => Send(new C_OPEN_CHALLENGE());

    public static void SendEnterGuildBossTwo(int id) => Send(new C_ENTER_GUILD_BOSS_TWO { YzID = id });

    public static void SendReliveMonster(int id) => Send(new C_RELIVE_MONSTER { YzID = id });

    public static void SendGetGuildBossInfoTwo() => Send(new C_GET_GUILD_BOSS_INFO());

    public static void SendGetGuildShopPoint() => Send(new C_GET_GUILD_SHOP_POINT());

    public static void SendGetGuildShopPointLog() => Send(new C_GET_GUILD_SHOP_POINT_LOG());

    public static void SendGetRewardYaBiao() => Send(new C_GET_REWARD_YABIAO());

    public static void SendResetYaBiaoReward() => Send(new C_RESET_YABIAO_REWARD());

    public static void SendSaveBiaoChe(int id) => Send(new C_SAVE_BIAOCHE { BiaocheID = id });

    public static void SendStartYaBiao(int pathId, int label, int npcId, int biaoCheId, int safety) =>
        Send(
            new C_START_YABIAO
            {
                PathID = pathId,
                Label = label,
                NpcID = npcId,
                BiaocheID = biaoCheId,
                YabiaoSafety = safety,
            }
        );

    public static void SendEndYaBiao(int npcId) => Send(new C_FINISH_YABIAO { NpcID = npcId });

    public static void SendGetYaBiaoPos() => Send(new C_GET_YABIAO_POS());

    public static void SendGiveupYaBiao() => Send(new C_GIVEUP_YABIAO());

    public static void SendYaBiaoBenison() => Send(new C_YABIAO_BENISON());

    public static void SendGetBenisonRank() => Send(new C_GET_BENISON_RANK());

    public static void SendGetOwnBiaoCheRank() => Send(new C_GET_OWN_BIAOCHE());

    public static void SendActivateBiaoCheRank(int id) => Send(new C_ACTIVATE_BIAOCHE { BiaocheID = id });

    public static void SendInterceptBiaoChe() => Send(new C_INTERCEPT_BIAOCHE());

    public static void SendGiveupJieBiao() => Send(new C_GIVEUP_JIEBIAO());

    public static void SendEnterProtectGoddess() => Send(new C_ENTER_PROTECT_GODDESS());

    public static void SendBuyProtectGoddessPoint(int id) => Send(new C_BUY_PROTECT_GODDESS_POINT { BuyID = id });

    public static void SendHelpInfoGuild(int monsterId) => Send(new C_SEND_HELP_GUILD { MonsterID = monsterId });

    public static void SendGetHelpInfo() => Send(new C_GET_HELP_INFO());

    public static void SendChooseAnswer(int index) => Send(new C_CHOOSE_ANSWER { Answer = index });
}
