using Lanternfall.Sandbox;

namespace Lanternfall.Scenario.Tests;

/// <summary>A character deleted from the builder leaves his guild as one who quits does, leader or not.</summary>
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
}
