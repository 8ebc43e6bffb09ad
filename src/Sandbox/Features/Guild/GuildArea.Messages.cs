namespace Lanternfall.Sandbox;

// What the guild tells: its state, its members and applicants, and the changes that others must see.
public sealed partial class GuildArea
{
    private const int JoinLevelKey = 2;

    private IEnumerable<Player> OnlineMembers(Guild guild) =>
        guild.Members.Select(member => Server.FindPlayer(member.PlayerId)).OfType<Player>().Where(p => p.IsOnline);

    private void Tell(Guild guild, IMessage message)
    {
        foreach (var member in OnlineMembers(guild))
            member.Send(message);
    }

    /// <summary>A guild chat line from the guild itself, which the members' clients word or act on by its number.</summary>
    private const int GuildNoticeSender = 800;

    private const int JoinedNotice = 11;
    private const int LeftNotice = 12;

    private void TellNotice(Guild guild, int notice, string param = "", Player? except = null)
    {
        var line = new S_SEND_CHAT
        {
            ChatType = (int)ChatChannel.Clan,
            SendPlayerType = GuildNoticeSender,
            MessageID = notice,
            Param = param,
        };
        foreach (var member in OnlineMembers(guild).Where(member => member != except))
            member.Send(line);
    }

    /// <summary>Tells the members, and shows the players whose position changed afresh to everybody around them.</summary>
    private void TellMembersAndAround(Guild guild, IMessage message, params long[] changed)
    {
        Tell(guild, message);
        foreach (var id in changed)
            if (Server.FindPlayer(id) is { IsOnline: true } player)
                Area<ViewArea>().Refresh(player);
    }

    /// <summary>A player who joined or founded a guild: his state, and his new plate for those around.</summary>
    private void TellGuildOfHeads(Player player, Guild guild)
    {
        player.Send(InfoOf(player));
        Area<ViewArea>().Refresh(player);
    }

    /// <summary>A player who left a guild: those around see his plate without it.</summary>
    private void TellAroundOfHead(Player player, Guild? guild)
    {
        if (player.IsOnline)
            Area<ViewArea>().Refresh(player);
    }

    public S_GUILD_GET_INFO InfoOf(Player player)
    {
        if (GuildOf(player) is not { } guild || guild.MemberOf(player.Id) is not { } member)
            return new S_GUILD_GET_INFO { Guild = new GuildMsg() };

        var info = new S_GUILD_GET_INFO
        {
            Guild = GuildMsgOf(guild),
            PlayerMsg = MemberMsgOf(guild, member),
            Size = guild.Members.Count,
        };
        info.GuildPlayerList.AddRange(guild.Members.Select(other => MemberMsgOf(guild, other)));
        return info;
    }

    private GuildMsg GuildMsgOf(Guild guild)
    {
        var leader = guild.Leader;
        var message = new GuildMsg
        {
            GuildID = guild.Id,
            GuildName = guild.Name,
            Level = guild.Level,
            PopulationNum = guild.Members.Count,
            PopulationMax = MaxMembers(guild),
            GuildNotice = guild.Notice,
            AutoAgree = guild.AutoAgree,
            ChairmanID = leader.PlayerId,
            ChairmanName = leader.Name,
            Vitality = guild.Members.Sum(member => OfToday(PlayerOf(member), member.DayActive)),
            GuildTotalContriBution = guild.TotalContribution,
            Fund = guild.Fund,
            ChairmanPlayerMsg = CardOf(leader),
        };
        message.ExtralDataMap.Add(new ExtralDataMapMsg { Key = JoinLevelKey, Value = guild.JoinLevel });
        message.Benison.AddRange(BlessingMessages(guild));
        return message;
    }

    /// <summary>How a member appears in relation lists and chat; one whom the server plays has only what it keeps.</summary>
    private BasePlayerMsg CardOf(GuildMember member) =>
        PlayerOf(member) is { } player
            ? Area<CharacterArea>().Card(player)
            : new BasePlayerMsg
            {
                PlayerID = member.PlayerId,
                Name = member.Name,
                Level = member.Level,
                Career = member.Career,
                Gender = member.Gender,
                Race = member.Race,
                Combat = member.IsSimulated ? Area<CharacterArea>().CombatPower(CharacterOf(member)) : 0,
                Online = member.IsSimulated && member.LeftAt == 0 ? 1 : 0,
            };

    private GuildPlayerMsg MemberMsgOf(Guild guild, GuildMember member)
    {
        var player = PlayerOf(member);
        var character = player ?? (member.IsSimulated ? CharacterOf(member) : null);
        return new GuildPlayerMsg
        {
            Combat = character is null ? 0 : Area<CharacterArea>().CombatPower(character),
            PlayerID = member.PlayerId,
            GuildID = guild.Id,
            Position = member.Position,
            Contribution = player is null ? member.Contribution : (int)player.Balance(Currency.Contribution),
            TotalContribution = member.TotalContribution,
            PlayerLevel = player?.Level ?? member.Level,
            PlayerName = player?.Name ?? member.Name,
            OnlineTime = LastSeen(member),
            Career = player?.Career ?? member.Career,
            ZzCareer = player?.TransferCareer ?? 0,
            Sex = player?.Gender ?? member.Gender,
            Race = player?.Race ?? member.Race,
            JoinTime = member.JoinTime,
            DayActive = OfToday(player, member.DayActive),
            BenisonNum = OfToday(player, player?.BlessingsToday ?? 0),
            RelamID = player?.Realm ?? 0,
            VipLevel = player?.VipLevel ?? 0,
            VipShow = player is { HidesVip: true } ? 1 : 0,
            WearHeadShowID = player?.Heads.Portrait ?? 0,
            WearHeadShowFramID = player?.Heads.Frame ?? 0,
            PlayerCustomHeadShow = player?.Heads.Picture is null ? 0 : 1,
            WarBandID = Area<PvpTeamArea>().WarBandOf(member.PlayerId),
        };
    }

    private Player? PlayerOf(GuildMember member) => member.IsSimulated ? null : Server.FindPlayer(member.PlayerId);

    /// <summary>
    /// A member's count of the day: one who has not played since the morning refresh has done nothing yet today, though
    /// his counts are emptied only when he comes back.
    /// </summary>
    private int OfToday(Player? player, int count) => player?.LastDay == Calendar.Today ? count : 0;

    /// <summary>Whether the member is about: a character in the game, or a simulated member the list shows online.</summary>
    private bool IsAbout(GuildMember member) =>
        PlayerOf(member) is { IsOnline: true } || (member.IsSimulated && member.LeftAt == 0);

    /// <summary>0 while the member plays, else when he was last seen.</summary>
    private long LastSeen(GuildMember member) =>
        IsAbout(member) ? 0
        : member.LeftAt > 0 ? member.LeftAt
        : Math.Max(1, Now - 3_600_000);

    private S_GUILD_GET_MEMEBER_LIST MembersOf(Guild guild)
    {
        var list = new S_GUILD_GET_MEMEBER_LIST { Size = guild.Members.Count };
        list.GuildPlayerList.AddRange(guild.Members.Select(member => MemberMsgOf(guild, member)));
        return list;
    }

    private S_GUILD_GET_APP_LIST ApplicantsOf(Guild guild)
    {
        var list = new S_GUILD_GET_APP_LIST();
        foreach (var id in guild.Applicants)
            if (Server.FindPlayer(id) is { } applicant)
                list.AppInvMsgList.Add(
                    new GuildPlayerAppInvMsg
                    {
                        PlayerID = applicant.Id,
                        PlayerName = applicant.Name,
                        PlayerLevel = applicant.Level,
                        Career = applicant.Career,
                        ZzCareer = applicant.TransferCareer,
                        Sex = applicant.Gender,
                        Race = applicant.Race,
                        Combat = (long)applicant.Attributes[Stat.CombatPower],
                        WearHeadShowID = applicant.Heads.Portrait,
                        WearHeadShowFramID = applicant.Heads.Frame,
                        PlayerCustomHeadShow = applicant.Heads.Picture is null ? 0 : 1,
                    }
                );
        list.Size = list.AppInvMsgList.Count;
        return list;
    }

    private static S_GUILD_LOG LogOf(Guild guild)
    {
        var log = new S_GUILD_LOG { Size = guild.Log.Count };
        log.LogList.AddRange(guild.Log);
        return log;
    }
}
