using Lanternfall.Sandbox;

namespace Lanternfall.Scenario.Tests;

/// <summary>The veteran who founds a guild of his own, as the guild's activity scenarios begin.</summary>
internal static class GuildFixture
{
    private const int Charter = 120050;

    public static TestGame Veteran(float hoursAfterNoon = 0, bool withoutDiamonds = false) =>
        TestGame.EnterWorld(
            (server, player) =>
            {
                server.Items.Give(player, Charter, 1);
                player.Give(Currency.Gold, 50_000);
                if (withoutDiamonds)
                    player.Take(Currency.Diamond, player.Balance(Currency.Diamond));
            },
            veteran: true,
            configure: options => options with { StartTime = options.StartTime.AddHours(hoursAfterNoon) }
        );

    /// <summary>
    /// Founds a guild through the guild list's second page, goes on from the welcome, and waits for the guild pad.
    /// </summary>
    public static UiDriver FoundByList(TestGame game, string name = "Emberhold", string? shot = null)
    {
        var welcome = FoundToWelcome(game, name);
        if (shot is not null)
            game.ScreenshotBothSizes(shot);
        welcome.Click("ToolCreatSuccComponent");
        return game.Pad("ClanPad").WaitFor("Rowan");
    }

    /// <summary>Founds a guild through the guild list's second page and waits for the welcome.</summary>
    public static UiDriver FoundToWelcome(TestGame game, string name = "Emberhold")
    {
        var menu = game.TapMenu(12);
        var list = game.Pad("ClanCreatPad").WaitFor(GuildArea.SimulatedGuildName);
        list.Click("creatBtn").Type("clanNameInput", name).Click("foundBtn");
        game.RunUntil(() => GameDataManager.newClanData.HasClan);
        // The menu beside the bag stays open under the guild's window; the first step of the stick folds it.
        Game.EventSystem.Run("OnMainPad_JoystickMoveStart");
        return game.Pad("ToolPad").WaitFor("Your guild is founded!").WaitFor(name);
    }

    /// <summary>Founds "Emberhold", lets a peer in by its open door, and waits for the guild pad.</summary>
    public static (UiDriver Pad, Guild Guild) Found(TestGame game, TestPeer? peer = null)
    {
        var pad = FoundByList(game);
        var guild = game.Server.Area<GuildArea>().GuildOf(game.Me)!;
        if (peer is not null)
        {
            guild.AutoAgree = 1;
            peer.Send(new C_GUILD_JOIN { GuildID = guild.Id });
            game.RunUntil(() => guild.MemberOf(peer.Player.Id) is not null);
        }

        return (pad, guild);
    }

    /// <summary>Founds "Emberhold" with a member, closes its open door, and has another player apply to it.</summary>
    public static Guild WithApplicant(TestGame game, TestPeer member, TestPeer applicant)
    {
        var (_, guild) = Found(game, member);
        guild.AutoAgree = 0;
        applicant.Send(new C_GUILD_JOIN { GuildID = guild.Id });
        game.RunUntil(() => guild.Applicants.Contains(applicant.Player.Id));
        return guild;
    }

    /// <summary>The place of an entry among the activity tab's.</summary>
    public static int Entry(int id) =>
        GameDataManager.newClanData.GetGuildListCofByType(2).FindIndex(row => row.ID == id);
}
