using Lanternfall.Sandbox;

namespace Lanternfall.Scenario.Tests;

public sealed class GuildScenarios
{
    private const int Charter = 120050;

    private static NewClanData Clan => GameDataManager.newClanData;

    private static GuildArea Guilds(TestGame game) => game.Server.Area<GuildArea>();

    private static TestGame Founder() =>
        TestGame.EnterWorld(
            (server, player) =>
            {
                player.Level = 25;
                server.Items.Give(player, Charter, 2);
            }
        );

    /// <summary>Founds "Emberhold" through the guild list's second page, and waits for the guild pad.</summary>
    private static UiDriver Found(TestGame game, string name = "Emberhold")
    {
        var menu = game.Pad("MainPad").Click("menuBtn");
        game.RunFor(0.5f);
        menu.Click("RightDownMenuComponent/12");
        var list = game.Pad("ClanCreatPad").WaitFor(GuildArea.SimulatedGuildName);
        list.Click("creatBtn").Type("clanNameInput", name).Click("foundBtn");
        game.RunUntil(() => Clan.HasClan);
        return game.Pad("ClanPad").WaitFor("Rowan");
    }

    [Fact]
    public void A_founded_guild_takes_an_applicant_and_his_plate_follows_him_in_and_out()
    {
        using var game = Founder();
        using var bryn = game.Join("Bryn", player => player.Level = 22);
        game.Actor(bryn.Player.FighterId);

        var pad = Found(game);
        Assert.Equal(1, game.Server.Items.Count(game.Me, Charter));
        var guild = Assert.Single(Guilds(game).Guilds, guild => guild.Name == "Emberhold");
        Assert.Equal(GuildPositions.Leader, guild.MemberOf(game.Me.Id)!.Position);
        Assert.Equal(("Emberhold", 1), (Game.CharacterInfo.GuildName, Game.CharacterInfo.GuildPosition));
        game.Screenshot("guild-members");

        bryn.Send(new C_GUILD_JOIN { GuildID = guild.Id });
        game.RunUntil(() => guild.Applicants.Contains(bryn.Player.Id));
        pad.ClickText("Manage").Click("applyTogBtn").WaitFor("Bryn");
        game.Screenshot("guild-applicants");
        pad.Click("applyList/0/tongyiBtn");
        game.Screen.WaitFor("Bryn has been accepted into the guild.");
        Assert.Equal(GuildPositions.Member, guild.MemberOf(bryn.Player.Id)!.Position);
        Assert.Contains(bryn.Received<S_GUILD_DEAL_APP>(), answer => answer.Flag == 1 && answer.Rlt == 0);
        var plate = game.Actor(bryn.Player.FighterId);
        game.RunUntil(() => plate.GuildId == guild.Id);

        pad.ClickText("Members").WaitFor("Bryn").Click("playerItemList/1").Click("deleteBtn");
        game.Pad("ToolPad").WaitFor("Expel Bryn from the guild?").Click("ToolDialogTip/sureBtn");
        game.RunUntil(() => guild.MemberOf(bryn.Player.Id) is null);
        game.RunUntil(() => plate.GuildId == 0);
        Assert.Contains(bryn.Received<S_GUILD_DELETE_MEMBER>(), told => told.PlayerID == bryn.Player.Id);
        Assert.Contains(
            bryn.Received<S_SOME_BODY_ENTER_VIEW>(),
            seen => seen.PlayerMsg.PlayerID == game.Me.Id && seen.PlayerMsg.GuildName == "Emberhold"
        );
    }
}
