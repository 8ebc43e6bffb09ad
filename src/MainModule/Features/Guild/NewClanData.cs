using com.game.data.bean;

namespace QK;

/// <summary>
/// The client's whole state of the guild: the guild list, the player's own guild with its members, applicants and log,
/// and what the guild activities keep between their server messages. The guild system fills it from the replies.
/// </summary>
public partial class NewClanData
{
    public const int MemberPosition = (int)ClanPosType.POSITION_MEMBER;

    public List<GuildListMsgData> GuildListData { get; } = [];

    private readonly List<GuildListMsgData> findGuildList = [];

    public MyGuildMsgData MyGuildData { get; set; } = new();

    public List<string> GuildLogDatas { get; } = [];

    public List<GuildPlayerAppInvMsg> ApplyPlayerList { get; } = [];

    public GuildBenisonData GuildBenisonData { get; } = new();

    private List<GuildCarData>? OwnBiaocheData;

    public List<YabiaoRewardMsg> GuildEscortRewardList { get; } = [];

    public int BossShopScore { get; set; }

    public int boosTwoAddTimes { get; set; }

    /// <summary>The items of the last slain behemoth of the fief that went to the guild's auction.</summary>
    public List<TenderItemInfoData> clanBossReward { get; set; } = [];

    /// <summary>A guild founded or joined from the guild list waits for its state to show its welcome.</summary>
    public bool WelcomePending { get; set; }

    /// <summary>Set once the character has entered the world; the guild's per-frame checks wait for it.</summary>
    public bool FirstEnterMapSceneOver { get; set; }

    public GoddessCopyMapData GoddessCopyMapData { get; } = new();

    /// <summary>Server seconds before which no further recruitment call may be posted.</summary>
    public int NextCallTime { get; set; }

    public ActivitiesTimeData? GoddessDataTimeData { get; private set; }

    /// <summary>Goddess health percentages that warn, and which warnings were shown in this visit.</summary>
    public int[] HpTipNum { get; } = [50, 30, 20, 10];
    public bool[] HpisShowTipNum { get; } = new bool[4];

    public int GoddessId { get; private set; }
    public int LeftGuardId { get; private set; }
    public int RightGuardId { get; private set; }
    public int GoddessModeId { get; private set; }

    public List<GuildTaskMsg> guildTaskList { get; } = [];
    public List<GuildTaskMsg> completeTaskList { get; } = [];
    public List<GuildShareTaskMsg> shareTaskList { get; } = [];

    /// <summary>Who took the player's shared tasks, each a share reward earned.</summary>
    public List<ShareTaskRewardMsg> shareTaskReward { get; } = [];

    /// <summary>Whether the reset's confirmation is asked again today.</summary>
    public bool RestTipShow { get; set; } = true;
    public int ResetTaskMaxNum { get; private set; }
    public int ResetTaskNeddYbNumFive { get; private set; }
    public int ResetTaskNeddYbNumTen { get; private set; }
    public int ResetTaskNeddYbNumOther { get; private set; }
    public int CurnRestTaskCount { get; set; }
    private int taskMaxCount;

    public int TaskMaxCount => taskMaxCount;

    private readonly List<GuildPlayerMsg> tempGuild = [];
    private readonly List<GuildPlayerMsg> tempSortGuild = [];
    private readonly List<GuildPlayerMsg> contributionList = [];
    private readonly List<GuildPlayerMsg> onlinePlayerList = [];

    /// <summary>Whether the main character belongs to a guild: the server's word, not what this object holds.</summary>
    public bool HasClan => Game.CharacterInfo?.HasGuild ?? false;

    public bool HasGuild => HasClan;

    private static long MyId => Game.CharacterInfo?.playerid ?? 0;

    /// <summary>The player's position, 1 to 12; 12 without a record or with a value out of range.</summary>
    public int GetMeClanPosType() =>
        MyGuildData.PlayerMsg.Position is >= 1 and <= MemberPosition and var position ? position : MemberPosition;

    public string GetPosName(int pos) => GameHelper.GetLanText_GuildPosition(pos);

    public GuildPlayerMsg? GetCurnPosPlayerInfo(int pos) =>
        MyGuildData.guildPlayerList.Find(member => member.Position == pos);

    public int GetPosMemberPlayerNum() =>
        MyGuildData.guildPlayerList.Count(member => member.Position == MemberPosition);

    /// <summary>
    /// The member list in one order, the player always first. Type 3 is the online state: with <paramref name="isDown"/>
    /// the offline members come first, longest away first; without, the online ones. Any other unknown type is the
    /// server's order. The list returned is reused by the next call.
    /// </summary>
    public List<GuildPlayerMsg> SrotPlayerList(int sortType, bool isDown)
    {
        var members = MyGuildData.guildPlayerList;
        Comparison<GuildPlayerMsg>? order = sortType switch
        {
            0 => isDown
                ? (a, b) => a.PlayerLevel.CompareTo(b.PlayerLevel)
                : (a, b) => b.PlayerLevel.CompareTo(a.PlayerLevel),
            1 => isDown ? (a, b) => b.Position.CompareTo(a.Position) : (a, b) => a.Position.CompareTo(b.Position),
            2 => isDown
                ? (a, b) => b.TotalContribution.CompareTo(a.TotalContribution)
                : (a, b) => a.TotalContribution.CompareTo(b.TotalContribution),
            4 => isDown ? (a, b) => b.RelamID.CompareTo(a.RelamID) : (a, b) => a.RelamID.CompareTo(b.RelamID),
            5 => isDown ? (a, b) => a.DayActive.CompareTo(b.DayActive) : (a, b) => b.DayActive.CompareTo(a.DayActive),
            _ => null,
        };
        if (sortType == 3)
            return SortByOnline(members, isDown);
        if (order is null)
            return members;

        tempGuild.Clear();
        tempSortGuild.Clear();
        foreach (var member in members)
            (member.PlayerID == MyId ? tempGuild : tempSortGuild).Add(member);
        tempSortGuild.Sort(order);
        tempGuild.AddRange(tempSortGuild);
        return tempGuild;
    }

    private List<GuildPlayerMsg> SortByOnline(List<GuildPlayerMsg> members, bool isDown)
    {
        tempGuild.Clear();
        tempSortGuild.Clear();
        var me = members.Find(member => member.PlayerID == MyId);
        foreach (var member in members)
            if (!ReferenceEquals(member, me))
                (member.OnlineTime == 0 ? tempGuild : tempSortGuild).Add(member);

        if (isDown)
        {
            tempSortGuild.Sort((a, b) => a.OnlineTime.CompareTo(b.OnlineTime));
            if (me is not null)
                tempSortGuild.Insert(0, me);
            tempSortGuild.AddRange(tempGuild);
            return tempSortGuild;
        }

        tempSortGuild.Sort((a, b) => b.OnlineTime.CompareTo(a.OnlineTime));
        if (me is not null)
            tempGuild.Insert(0, me);
        tempGuild.AddRange(tempSortGuild);
        return tempGuild;
    }

    /// <summary>All members, the highest total contribution first; the list is reused.</summary>
    public List<GuildPlayerMsg> GetContributionList()
    {
        contributionList.Clear();
        contributionList.AddRange(MyGuildData.guildPlayerList);
        contributionList.Sort((a, b) => b.TotalContribution.CompareTo(a.TotalContribution));
        return contributionList;
    }

    /// <summary>The other members who are online, in list order; the list is reused.</summary>
    public List<GuildPlayerMsg> GetGuildPlayerList()
    {
        onlinePlayerList.Clear();
        onlinePlayerList.AddRange(
            MyGuildData.guildPlayerList.Where(member => member.PlayerID != MyId && member.OnlineTime == 0)
        );
        return onlinePlayerList;
    }

    /// <summary>As <see cref="GetGuildPlayerList"/>, but only members in no guild-battle team.</summary>
    public List<GuildPlayerMsg> GetGuildPvpTeamPlayerList()
    {
        GetGuildPlayerList().RemoveAll(member => member.WarBandID != 0);
        return onlinePlayerList;
    }

    /// <summary>The listed guilds whose name holds the text; the list is reused.</summary>
    public List<GuildListMsgData> FindClanByName(string name)
    {
        findGuildList.Clear();
        findGuildList.AddRange(GuildListData.Where(guild => guild.guildMsg.GuildName.Contains(name)));
        return findGuildList;
    }

    public bool HaveSignFeast() => MyGuildData.FeastSignList.Contains(MyId);

    public List<Config_guildlist> GetGuildListCofByType(int type) =>
        LoadConfigManager.GuildListContainer?.list.Where(row => row.TYPE == type).ToList() ?? [];

    /// <summary>The escort carts, one per cart row; built once, then their locks follow the server.</summary>
    public List<GuildCarData> GetGuildCarData() =>
        OwnBiaocheData ??= [
            .. (LoadConfigManager.BiaoCheContainer?.list ?? []).Select(row => new GuildCarData
            {
                ID = row.ID,
                cof = row,
                isLock = row.TYPE == 1,
            }),
        ];

    /// <summary>The value of a guild's extra entry with key 2, its joining level; 0 when it has none.</summary>
    public static int JoinLevelOf(GuildMsg guild) =>
        guild.ExtralDataMap.FirstOrDefault(entry => entry.Key == 2)?.Value ?? 0;

    /// <summary>The player's new guild contribution, from the character's money.</summary>
    public void UpdateContribution(long contribution)
    {
        if (HasClan)
            MyGuildData.PlayerMsg.Contribution = (int)contribution;
    }

    /// <summary>Today's window of a daily activity; the game day begins at the refresh hour.</summary>
    public ActivitiesTimeData GetActivityTime(int activityId) => ActivitiesTimeData.OfGameDay(activityId);

    public void InitActivityTime() => GoddessDataTimeData = GetActivityTime(GoddessActivity);

    public void InitOtherData()
    {
        ResetTaskMaxNum = LoadConfigManager.GetCommonConstant(1676);
        ResetTaskNeddYbNumFive = LoadConfigManager.GetCommonConstant(1679);
        ResetTaskNeddYbNumTen = LoadConfigManager.GetCommonConstant(1680);
        ResetTaskNeddYbNumOther = LoadConfigManager.GetCommonConstant(1681);
        taskMaxCount = LoadConfigManager.GetCommonConstant(1441);
    }

    /// <summary>The goddess, her two guards ("left,right") and her model, from the constants.</summary>
    public void LoadGoddessId()
    {
        GoddessId = LoadConfigManager.GetCommonConstant(2372);
        var guards = LoadConfigManager.GetCommonConstantExt(332).Split(',');
        LeftGuardId = guards.ElementAtOrDefault(0).ToInt();
        RightGuardId = guards.ElementAtOrDefault(1).ToInt();
        GoddessModeId = LoadConfigManager.GetCommonConstant(2610);
    }

    /// <summary>The goddess defence's reward row for the player's level: of reward type 71, the first that he reaches.</summary>
    public Config_common_reward? GetGoddessRewardCof() =>
        LoadConfigManager.CommonRewardContainer?.list.FirstOrDefault(row =>
            row.REWARD_TYPE == GoddessRewardType && row.REQUIREMENT <= (Game.CharacterInfo?.level ?? 0)
        );

    public const int GoddessActivity = 99;
    private const int GoddessRewardType = 71;
}

// The guild boss's health and the point shop, as the boss and trial pads read them.
public partial class NewClanData
{
    public Google.Protobuf.Collections.RepeatedField<MonsterInfoMsg> yuanGuBossHpInfo { get; private set; } = [];

    public Google.Protobuf.Collections.RepeatedField<GuildShopPointMsg> BossShopDataInfo { get; private set; } = [];

    public Google.Protobuf.Collections.RepeatedField<GuildShopPointLogMsg> GuildShopPointLogMsg { get; private set; } =
    [];

    /// <summary>The ancient trial's challenges a day: the common constant's, and the VIP level's more.</summary>
    public int AncientTrialNumber =>
        Math.Max(0, LoadConfigManager.GetCommonConstant(AncientTrialConstant))
        + GameDataManager.VipData.GetCurVipPowerInfo().AncientTrialCount;

    private const int AncientTrialConstant = 2386;

    public void UpdateDataBossHp(S_GET_GUILD_BOSS_INFO msg)
    {
        yuanGuBossHpInfo = msg.GuildBossHpInfo;
        Game.EventSystem.Run(EventNames.TrialPadUpdateBoss);
    }

    public void UpdateGuildShopPoint(S_GET_GUILD_SHOP_POINT msg)
    {
        BossShopDataInfo = msg.GuildShopPointMsgList;
        BossShopScore = msg.SlPoint;
    }

    public void UpdateGuildShopPointLog(S_GET_GUILD_SHOP_POINT_LOG msg) =>
        GuildShopPointLogMsg = msg.GuildShopPointLogList;
}
