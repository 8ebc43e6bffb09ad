/*
 * Applies the server's answers on positions, leadership, departures and guild settings to Mine,
 * then refreshes the guild pad or the guild text over the heads. Changes of position and of leader
 * go through SetPositionOf, which keeps the member list, the player's own record and his character
 * alike. A member who goes is taken out by RemoveMember; when it is this player, ClearClanData
 * empties the state instead. State is changed before the head texts, which take the guild's id and
 * name from it. The log is separate: WhenGetLog turns each entry into text with FormatClanLog.
 */
namespace QKHF;

// Positions, the leader, expelling and leaving, and the guild's own settings.
public static partial class ClanSystem
{
    private const string UpgradeSound = "Aushow013";

    private static int GuildId => Mine.guildMsg.GuildID;

    private static string GuildName => Mine.guildMsg.GuildName;

    private static void SetPositionOf(long playerId, int position)
    {
        foreach (var member in Mine.guildPlayerList)
            if (member.PlayerID == playerId)
                member.Position = position;
        // The own record changes only when its id and MyId agree, and the character takes the
        // position along with it.
        if (Mine.PlayerMsg.PlayerID == playerId && playerId == MyId)
        {
            Mine.PlayerMsg.Position = position;
            if (Me is { } me)
                me.GuildPosition = position;
        }
    }

    public static void ChangPositionResult(S_GUILD_CHANGE_POSITION msg)
    {
        // One message moves two members: OldplayerID takes NowPosition and PlayerID takes
        // Position. An id that is not in the list changes no entry there.
        SetPositionOf(msg.OldplayerID, msg.NowPosition);
        SetPositionOf(msg.PlayerID, msg.Position);
        Raise(EventNames.OnClanPad_Refresh);
        Tip("Clan", "changPosSucc");
        RefreshMyHeadText();
        RefreshHeadText(msg.OldplayerID, GuildId, GuildName, msg.NowPosition);
        RefreshHeadText(msg.PlayerID, GuildId, GuildName, msg.Position);
    }

    public static void ChangeLeaderResult(S_GUILD_CHANGE_CHAIRMEN msg)
    {
        SetPositionOf(msg.OldPlayerID, NewClanData.MemberPosition);
        SetPositionOf(msg.PlayerID, (int)ClanPosType.POSTION_MASTER);
        // The chairman's name comes from the member list, so if the new leader is not in it the
        // old id and name stay.
        if (Mine.guildPlayerList.Find(member => member.PlayerID == msg.PlayerID) is { } leader)
            (Mine.guildMsg.ChairmanID, Mine.guildMsg.ChairmanName) = (leader.PlayerID, leader.PlayerName);
        Raise(EventNames.OnClanPad_Refresh);
        RefreshHeadText(msg.OldPlayerID, GuildId, GuildName, NewClanData.MemberPosition);
        RefreshHeadText(msg.PlayerID, GuildId, GuildName, (int)ClanPosType.POSTION_MASTER);
        RefreshMyHeadText();
    }

    public static void WhenFireLeaderSuccess(S_GUILD_IMPEACHMENT msg)
    {
        var target = Mine.guildPlayerList.Find(member => member.PlayerID == msg.TargetID);
        // A target that is not in the list changes nothing, and the tip is shown with an empty
        // name.
        target?.Position = msg.Postion;
        TipText(string.Format(Text("Clan", "applyLeaderSucc"), Markup.Escape(target?.PlayerName ?? "")));
        Raise(EventNames.OnClanPad_Refresh);
        // The change of leader is written in the log: an open log shows it at once.
        if (GUIHelper.GetSubPad(PadName, nameof(TabPad_Manage)) is TabPad_Manage { IsShowing: true })
            CServicesGuild.SendGuildLog(1);
    }

    private static void RemoveMember(long playerId)
    {
        var index = Mine.guildPlayerList.FindIndex(member => member.PlayerID == playerId);
        // The count drops only when an entry is really removed, so a repeated message does not
        // lower it twice.
        if (index >= 0)
        {
            Mine.guildPlayerList.RemoveAt(index);
            Mine.guildMsg.PopulationNum--;
        }

        Raise(EventNames.OnClanPad_Refresh);
    }

    /// <summary>A member was expelled; when it is this player, his guild is gone.</summary>
    public static void DeleteResult(S_GUILD_DELETE_MEMBER msg)
    {
        if (msg.PlayerID == MyId)
        {
            ClearClanData();
            Tip("guild", "deleteMyTip");
            RefreshMyHeadText();
        }
        else
            RemoveMember(msg.PlayerID);

        RefreshHeadText(msg.PlayerID, 0, "", 0);
    }

    /// <summary>A member left; when it is this player, the guild list opens again.</summary>
    public static void QuitGuildResult(S_GUILD_QUIT msg)
    {
        if (msg.PlayerID == MyId)
        {
            ClearClanData();
            Tip("guild", "tuichutip");
            // Comes after ClearClanData, which closes the guild pad and empties the state, so the
            // list opens for a player without a guild.
            GUIManager.Instance.ShowPad(ListPadName);
        }
        else
            RemoveMember(msg.PlayerID);

        RefreshHeadText(msg.PlayerID, 0, "", 0);
        RefreshMyHeadText();
    }

    public static void UpgradeResult(S_GUILD_UPLEVEL msg)
    {
        Mine.guildMsg.Level = msg.Level;
        // A level without a row keeps the row known before. The next row is overwritten in any
        // case, with null when the guild stands at its highest level.
        if (LevelRow(msg.Level) is { } row)
            Mine.guildCof = row;
        Mine.nextGuildCof = LevelRow(msg.Level + 1);
        Tip("guild", "guildUpgradeSuccess");
        MainGame.AudioManager?.PlayAndCacheSoundWithName(UpgradeSound);
        Raise(EventNames.OnClanPad_Refresh);
        SaveManageRed();
    }

    public static void UpdateNoticeSuccess(S_GUILD_UPDATE_NOTICE msg)
    {
        Mine.guildMsg.GuildNotice = msg.Notice;
        Raise(EventNames.OnClanPad_Refresh);
        Tip("Clan", "changeNoticeSucc");
    }

    public static void ChangeAutoJoinResult(S_GUILD_SET_AUTO_AGREE msg)
    {
        Mine.guildMsg.AutoAgree = msg.Flag;
        Raise(EventNames.OnClanPad_RefreshAutoAgree);
    }

    public static void SChangeGuildNameHandler(S_UPDATE_GUILD_NAME msg)
    {
        Mine.guildMsg.GuildName = msg.Name;
        // The character holds its own copy of the name, which GuildJoinBack reads to label
        // newcomers; both copies change before the head text is redrawn.
        if (Me is { } me)
            me.GuildName = msg.Name;
        RefreshMyHeadText();
        Raise(EventNames.OnClanPad_Refresh);
        Tip("Clan", "ChangeNameSucc");
    }

    public static void SChangeGuildJoinLevelHandler(S_CHANGE_GUILD_JOIN_LEVEL msg)
    {
        Mine.JoinLevel = msg.Level;
        Raise(EventNames.OnClanPad_RefreshChangeJoinLevel);
        Tip("Clan", "ChangeJoinLevelSucc");
    }

    public static void SynGuildTotalContribution(S_SYN_GUILD_TOTAL_CONTRIBUTION msg)
    {
        Mine.guildMsg.GuildTotalContriBution = msg.GuildTotalContribution;
        Raise(EventNames.OnClanPad_Refresh);
        SaveManageRed();
    }

    /// <summary>The log, each line its time on the server's clock above its text.</summary>
    public static void WhenGetLog(S_GUILD_LOG msg)
    {
        Clan.GuildLogDatas.Clear();
        // An entry whose type FormatClanLog does not know still adds its time, with an empty text
        // beneath.
        foreach (var entry in msg.LogList)
            Clan.GuildLogDatas.Add(
                $"[color=#795350]{HotFix_GameHelper.ConvertIntToDataTimeOne(entry.CreateTime)}[/color]\n{FormatClanLog(entry)}"
            );
        Raise(EventNames.OnClanPad_RefreshLog);
    }

    /// <summary>One log entry as the player reads it; its values come from other players and are shown as written.</summary>
    public static string FormatClanLog(GuildLogMsg entry)
    {
        // The split comes before the escaping, so that characters added by escaping cannot be
        // taken for separators. Part gives an empty string for a missing index instead of
        // throwing.
        var parts = entry.Param.Split(',').Select(Markup.Escape).ToArray();
        string Part(int i) => parts.ElementAtOrDefault(i) ?? "";
        // Types that hold a single value use the whole text, so a comma in it does not cut it
        // short.
        var whole = Markup.Escape(entry.Param);
        string Format(string key, params object[] values) => string.Format(Text("Clan", key), values);
        // The meaning and order of the parts depend on the type. For type 1, the text 7,Ann,1,500
        // has 1 in Part(2) and so fills newDonategold with Ann and 500; type 10 puts Part(1)
        // before Part(0).
        return entry.Type switch
        {
            1 => Part(2) switch
            {
                "1" => Format("newDonategold", Part(1), Part(3)),
                "15" => Format("newDonateyb", Part(1), Part(3)),
                "6" => Format("newDonatezml", Part(1), Part(3)),
                _ => "",
            },
            3 => Format("guildLogUpgrade", Part(0), Part(1)),
            4 => Format("guildLogChange", Part(0), Part(1), Clan.GetPosName(Part(2).ToInt())),
            5 => Format("newLeader", whole),
            6 => Format("guildCreate", Part(0), Part(1)),
            7 => Format("guildLogJoin", whole),
            8 => Format("guildLogLeave", whole),
            10 => Format("guildLogKick", Part(1), Part(0)),
            12 => Format("guildApplyLeader", whole),
            _ => "",
        };
    }
}
