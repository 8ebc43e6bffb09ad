using Lanternfall.Sandbox;

namespace Lanternfall.Scenario.Tests;

/// <summary>
/// A character deleted from the builder leaves his guild as one who quits does, leader or not, and his marriage ends for
/// the survivor; what was saved before that rule is mended as the server starts.
/// </summary>
public sealed class DeletedMemberScenarios
{
    private const int Charter = 120050;

    private static NewClanData Clan => GameDataManager.newClanData;

    [Fact]
    public void A_deleted_leader_s_guild_passes_to_its_highest_officer_and_a_guild_of_his_alone_goes_with_him()
    {
        using var game = GuildFixture.Veteran();
        var fern = game.Join("Fern", player => player.Level = 22);
        using var cara = game.Join("Cara", player => player.Level = 22);
        var gale = game.Join(
            "Gale",
            player =>
            {
                game.Server.Items.Give(player, Charter, 1);
                player.Give(Currency.Gold, 50_000);
            },
            veteran: true
        );
        var (_, guild) = GuildFixture.Found(game, fern);
        cara.Send(new C_GUILD_JOIN { GuildID = guild.Id });
        gale.Send(new C_GUILD_CREATE { GuildName = "Galehold" });
        var guilds = game.Server.Area<GuildArea>();
        Assert.Contains(guilds.Guilds, other => other.Name == "Galehold");
        Assert.NotNull(guild.MemberOf(cara.Player.Id));

        // The founder hands the lead to Fern, who names Cara deputy: she outranks the founder, who joined first.
        CServicesGuild.SendGuildChangeChairmen(fern.Player.Id);
        game.RunUntil(() => Clan.GetMeClanPosType() == GuildPositions.Member);
        fern.Send(new C_GUILD_CHANGE_POSITION { PlayerID = cara.Player.Id, Position = GuildPositions.Deputy });

        // Fern and Gale, signed out, are idle characters of the veteran's account, which deletes them.
        foreach (var peer in new[] { fern, gale })
        {
            peer.Dispose();
            game.Server.Accounts.FindOrCreate(peer.Player.Name).Characters.Remove(peer.Player);
            game.Server.Accounts.FindOrCreate(TestGame.AccountName).Characters.Add(peer.Player);
            CServicesLogin.SendUserDeletePlayer(peer.Player.Id);
        }

        game.RunUntil(() => guild.MemberOf(fern.Player.Id) is null);
        Assert.Equal(cara.Player.Id, guild.Leader.PlayerId);
        Assert.Equal(GuildPositions.Member, guild.MemberOf(game.Me.Id)!.Position);
        Assert.Null(guilds.GuildOf(fern.Player.Id));
        game.RunUntil(() => Clan.MyGuildData.guildMsg.ChairmanID == cara.Player.Id);
        Assert.Contains(cara.Received<S_GUILD_QUIT>(), told => told.PlayerID == fern.Player.Id);
        Assert.DoesNotContain(guilds.Guilds, other => other.Name == "Galehold");

        // The guild goes on under its new leader, who runs it as any leader does.
        cara.Send(new C_GUILD_CHANGE_POSITION { PlayerID = game.Me.Id, Position = GuildPositions.RightWarden });
        game.RunUntil(() => Clan.GetMeClanPosType() == GuildPositions.RightWarden);
    }

    [Fact]
    public void A_deleted_mate_s_marriage_ends_for_the_survivor_who_is_told_and_keeps_his_own()
    {
        using var game = GuildFixture.Veteran();
        var fern = game.Join("Fern", player => player.Level = 22);
        Marry(game.Me, fern.Player);
        game.Me.RingLevel = 3;

        fern.Dispose();
        game.Server.Accounts.FindOrCreate(fern.Player.Name).Characters.Remove(fern.Player);
        game.Server.Accounts.FindOrCreate(TestGame.AccountName).Characters.Add(fern.Player);
        CServicesLogin.SendUserDeletePlayer(fern.Player.Id);

        game.RunUntil(() => game.Me.Marriage is null);
        game.RunUntil(() => game.Sandbox.Sent.OfType<S_MARRY_DIVORCER_HANDLE>().Any(told => told.Type == 4));
        var letter = game.Me.Mails[0];
        Assert.Equal("Your marriage has ended", letter.Theme);
        Assert.StartsWith("Fern is no more", letter.Content);
        Assert.Equal(3, game.Me.RingLevel);
    }

    [Fact]
    public void Guilds_and_marriages_saved_with_a_deleted_character_or_an_acting_leader_are_mended_as_the_server_starts()
    {
        using var game = GuildFixture.Veteran();
        var fern = game.Join("Fern", player => player.Level = 22);
        using var cara = game.Join("Cara", player => player.Level = 22);
        var (_, guild) = GuildFixture.Found(game, fern);
        cara.Send(new C_GUILD_JOIN { GuildID = guild.Id });
        var other = game.Server.Area<GuildArea>().Guilds.First(any => any.Id != guild.Id);

        // As a server before these rules left them: Fern, deleted, still leads and has applied elsewhere, Cara holds
        // the acting leader's seat, and the founder is still married to Fern.
        guild.MemberOf(game.Me.Id)!.Position = GuildPositions.Member;
        guild.MemberOf(fern.Player.Id)!.Position = GuildPositions.Leader;
        guild.MemberOf(cara.Player.Id)!.Position = GuildPositions.ActingLeader;
        other.Applicants.Add(fern.Player.Id);
        Marry(game.Me, fern.Player);
        fern.Dispose();
        game.Server.Accounts.FindOrCreate(fern.Player.Name).Characters.Remove(fern.Player);

        using var restarted = game.RestartServerAfter(TimeSpan.FromMinutes(1));
        var guilds = restarted.Area<GuildArea>();
        var mended = guilds.Guilds.Single(any => any.Id == guild.Id);
        Assert.Null(mended.MemberOf(fern.Player.Id));
        Assert.Null(guilds.GuildOf(fern.Player.Id));
        // Of two ordinary members, the one who joined first leads.
        Assert.Equal(game.Me.Id, mended.Leader.PlayerId);
        Assert.Equal(GuildPositions.Member, mended.MemberOf(cara.Player.Id)!.Position);
        var otherMended = guilds.Guilds.Single(any => any.Id == other.Id);
        Assert.DoesNotContain(fern.Player.Id, otherMended.Applicants);
        // The server's own players, who have no accounts, are no deleted characters.
        Assert.Equal(other.Members.Count, otherMended.Members.Count);

        var survivor = restarted.FindPlayer(game.Me.Id)!;
        Assert.Null(survivor.Marriage);
        Assert.Equal("Your marriage has ended", survivor.Mails[0].Theme);
    }

    [Fact]
    public void The_server_s_own_players_saved_in_a_second_guild_of_the_old_name_keep_only_the_first_as_it_starts()
    {
        using var game = GuildFixture.Veteran();
        using var cara = game.Join("Cara", player => player.Level = 22);
        var guilds = game.Server.Area<GuildArea>();
        var wardens = guilds.SimulatedGuild!;
        cara.Send(new C_GUILD_JOIN { GuildID = wardens.Id });
        game.RunUntil(() => wardens.MemberOf(cara.Player.Id) is not null);

        // As a server before the rule left them: the renamed guild's players founded again under the old name.
        wardens.Name = "Emberwatch";
        var twin = new Guild
        {
            Id = wardens.Id + 100,
            Name = GuildArea.SimulatedGuildName,
            Members = [.. wardens.Members.Where(member => member.IsSimulated).Select(Twin)],
        };
        game.Server.Accounts.Shared<GuildBook>().Guilds.Add(twin);

        using var restarted = game.RestartServerAfter(TimeSpan.FromMinutes(1));
        var mended = restarted.Area<GuildArea>();
        Assert.DoesNotContain(mended.Guilds, any => any.Id == twin.Id);
        var kept = mended.Guilds.Single(any => any.Id == wardens.Id);
        Assert.Equal(wardens.Members.Count, kept.Members.Count);
        Assert.All(twin.Members, member => Assert.Equal(wardens.Id, mended.GuildOf(member.PlayerId)?.Id));
        Assert.Equal(wardens.Id, mended.GuildOf(cara.Player.Id)?.Id);
    }

    private static GuildMember Twin(GuildMember member) =>
        new()
        {
            PlayerId = member.PlayerId,
            Name = member.Name,
            Level = member.Level,
            Position = member.Position,
            IsSimulated = true,
        };

    private static void Marry(Player one, Player other)
    {
        var record = new Marriage
        {
            Id = 77,
            PlayerId = one.Id,
            MateId = other.Id,
        };
        (one.Marriage, other.Marriage) = (record, record.Copy());
    }
}
