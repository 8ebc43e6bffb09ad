namespace QKHF;

// The guild info, the guild list, founding, joining and the applicants.
public static partial class ClanSystem
{
    public const int Accept = 1;
    public const int Refuse = 2;

    /// <summary>The guild's state from the server; guild 0 means that the player has none.</summary>
    public static void WhenGetGuildInfo(S_GUILD_GET_INFO msg)
    {
        if (msg.Guild is not { GuildID: > 0 } guild)
            ClearClanData();
        else
        {
            Clan.GuildBenisonData.Benison.Clear();
            Mine.guildPlayerList.Clear();
            Mine.guildMsg = guild;
            if (guild.ExtralDataMap.Any(entry => entry.Key == 2))
                Mine.JoinLevel = NewClanData.JoinLevelOf(guild);
            if (LevelRow(guild.Level) is { } row)
                Mine.guildCof = row;
            // No row above: the guild stands at its highest level, whatever level was known before.
            Mine.nextGuildCof = LevelRow(guild.Level + 1);
            Mine.guildPlayerList.AddRange(msg.GuildPlayerList);
            Mine.PlayerMsg = msg.PlayerMsg ?? new();
            // A seat out of 1 to 12, or no own record, is an ordinary member's.
            SetMyGuild(guild.GuildID, guild.GuildName, Clan.GetMeClanPosType());
            Clan.GuildBenisonData.Benison.AddRange(guild.Benison);
            Clan.GuildBenisonData.BenisonNum = Mine.PlayerMsg.BenisonNum;
            SaveManageRed();
            CServicesGuild.SendDonationInfo();
        }

        Raise(EventNames.OnClanPad_Refresh);
        RefreshMyHeadText();
        ShowWelcome();
    }

    public static void WhenGetGuildList(S_GUILD_GET_GUILD_LIST msg)
    {
        Clan.GuildListData.Clear();
        foreach (var guild in msg.GuildList)
            Clan.GuildListData.Add(
                new GuildListMsgData
                {
                    guildMsg = guild,
                    JoinLevel = NewClanData.JoinLevelOf(guild),
                    isApply = msg.ApplyGuildID.Contains(guild.GuildID) && !Clan.HasClan,
                }
            );
        Raise(EventNames.OnRefreshClanCreatPad);
    }

    /// <summary>
    /// The answer to founding a guild. Only a flag of 0 is a new guild: any other is the server's refusal, which its
    /// error message explains, so the list stays open and nothing is reported.
    /// </summary>
    public static void GuildCreatSuccess(S_GUILD_CREATE msg)
    {
        if (msg.Flag != 0 || msg.GuildID <= 0)
            return;

        SendJoinPoints("build_guild");
        CServicesGuild.SendGuildGetInfo();
        CServicesGuild.SendClanTowerInfo(0);
        Clan.ApplyPlayerList.Clear();
        Raise(EventNames.OnClanPad_RefreshApplyList);
        EnterGuild();
    }

    /// <summary>A join answer: an application waiting for review (rlt 0), or a player who joined.</summary>
    public static void GuildJoinBack(S_GUILD_JOIN msg)
    {
        if (msg.Rlt == 0)
        {
            if (Clan.GuildListData.Find(guild => guild.guildMsg.GuildID == msg.GuildID) is { } listed)
                listed.isApply = true;
            Tip("guild", "sendApplyTip");
            Raise(EventNames.OnRefreshClanCreatPad);
            return;
        }

        if (msg.PlayerMsg is not { } joined)
            return;

        if (joined.PlayerID == MyId)
        {
            Clan.ApplyPlayerList.Clear();
            Raise(EventNames.OnClanPad_RefreshApplyList);
            EnterGuild();
            SendJoinPoints("join_guild");
        }
        else
            TipText(string.Format(Text("guild", "newJoin"), Markup.Escape(joined.PlayerName)));

        RefreshHeadText(joined.PlayerID, msg.GuildID, Me?.GuildName ?? "", joined.Position);
        RefreshMyHeadText();
        CServicesGuild.SendGuildGetInfo();
        CServicesGuild.SendClanTowerInfo(0);
    }

    public static void WhenGetGuildMember(S_GUILD_GET_MEMEBER_LIST msg)
    {
        Mine.guildPlayerList.Clear();
        Mine.guildPlayerList.AddRange(msg.GuildPlayerList);
        Raise(EventNames.OnClanTabPad_Welfare_Refresh);
    }

    public static void GetGuildApllyResult(S_GUILD_GET_APP_LIST msg)
    {
        Clan.ApplyPlayerList.Clear();
        Clan.ApplyPlayerList.AddRange(msg.AppInvMsgList);
        Raise(EventNames.OnClanPad_RefreshApplyList);
        SaveManageRed();
    }

    /// <summary>An application was dealt with, by this player or about him.</summary>
    public static void HandleApplyResult(S_GUILD_DEAL_APP msg)
    {
        var index = Clan.ApplyPlayerList.FindIndex(applicant => applicant.PlayerID == msg.PlayerID);
        if (index >= 0)
            Clan.ApplyPlayerList.RemoveAt(index);

        if (msg.Flag == Refuse)
        {
            if (msg.PlayerID == MyId)
                Tip("guild", "juJueJiaRu");
            // The officers' list loses the refused row, which would otherwise stay drawn and answer no press.
            Raise(EventNames.OnClanPad_RefreshApplyList);
            SaveManageRed();
            return;
        }

        if (msg.Flag == Accept && msg.Rlt == 1)
            Tip("guild", "yiYouJunTuan");
        else if (msg.Flag == Accept && msg.Rlt == 0)
        {
            if (msg.PlayerID == MyId)
                EnterGuild();
            else
                TipText(string.Format(Text("guild", "addGuild"), Markup.Escape(msg.PlayerName)));
            CServicesGuild.SendGuildGetInfo();
            CServicesGuild.SendClanTowerInfo(0);
        }

        Raise(EventNames.OnClanPad_RefreshApplyList);
        SaveManageRed();
    }

    /// <summary>Empties the guild state: the player has no guild any more.</summary>
    public static void ClearClanData()
    {
        SetMyGuild(0, "", 0);
        Mine.guildMsg = new();
        Mine.PlayerMsg = new();
        Mine.guildCof = Mine.nextGuildCof = null;
        Mine.DonationTimes.Clear();
        Mine.guildPlayerList.Clear();
        Mine.FeastSignList.Clear();
        Mine.FeastRankList.Clear();
        Mine.FeastExp = Mine.FeastCont = Mine.FeastRank = Mine.SuccPoint = 0;
        Clan.TenderItemInfoList.Clear();
        Clan.TenderLogList.Clear();
        Clan.GuildLogDatas.Clear();
        Clan.ApplyPlayerList.Clear();
        GameDataManager.clanBossData.ClearRankings();
        GameDataManager.bossData.ClearClanTower();
        var benison = Clan.GuildBenisonData;
        benison.Benison.Clear();
        benison.ChangeBenison.Clear();
        benison.BenisonRank.Clear();
        benison.BenisonNum = 0;
        GUIManager.Instance?.ClosePad(PadName);
        ClearRed();
        TalkSystem.DropClanQuestion();
    }
}
