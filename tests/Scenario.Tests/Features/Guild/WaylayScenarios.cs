using System.Numerics;
using Lanternfall.Sandbox;

namespace Lanternfall.Scenario.Tests;

/// <summary>A member of another guild lying in wait fells an escort and waylays his cart.</summary>
public sealed class WaylayScenarios
{
    private const int Charter = 120050;

    private static NewClanData Clan => GameDataManager.newClanData;

    [Fact]
    public void A_waylayer_who_fells_an_escort_takes_gold_and_the_cart_pays_three_quarters()
    {
        using var game = TestGame.EnterWorld(
            (server, player) =>
            {
                player.Level = 25;
                server.Items.Give(player, Charter, 2);
                player.Give(Currency.Gold, 50_000);
            }
        );
        using var bryn = game.Join("Bryn", player => player.Level = 25);
        var pad = GuildFixture.FoundByList(game);
        var wardens = game.Server.Area<GuildArea>().Guilds.First(guild => guild.Name == GuildArea.SimulatedGuildName);

        // Outside a guild nobody lies in wait; in another guild Bryn does, and may strike the escort once it sets out.
        bryn.Send(new C_INTERCEPT_BIAOCHE());
        game.RunUntil(() => bryn.Received<S_EXCEPTION_MSG>().Count == 1);
        bryn.Send(new C_GUILD_JOIN { GuildID = wardens.Id });
        game.RunUntil(() => wardens.MemberOf(bryn.Player.Id) is not null);
        bryn.Send(new C_INTERCEPT_BIAOCHE());
        game.RunUntil(() => bryn.Player.RobState == 1);
        var hostility = game.Server.Area<HostilityArea>();
        Assert.False(hostility.MayAttack(bryn.Player, game.Me));

        game.Me.Position = new Vector2(98, 67.5f);
        pad.ClickText("Activities").Click("activeList/0/openActiveBtn").WaitFor("Common load");
        var load = Clan.GuildEscortRewardList[0];
        var (exp, gold) = (load.YabiaoRewardIDTypeOne, load.YabiaoRewardIDTypeTwo);
        pad.Click("goToBtn");
        game.Pad("ToolPad").WaitFor("Set out with this load on this road?").Click("ToolDialogTip/sureBtn");
        game.RunUntil(() => game.Me.EscortPath == 1);
        Assert.True(hostility.MayAttack(bryn.Player, game.Me));
        var main = game.Pad("MainPad").WaitFor("Waylaid: 0");

        // Bryn's blow fells the escort: the cart is waylaid once, Bryn takes 500 gold and one of his five a day.
        var brynGold = bryn.Player.Balance(Currency.Gold);
        game.Server.Area<CombatArea>().Hurt(game.Me, game.Me.MaxHp * 2, bryn.Player);
        game.Screen.WaitFor("Your cart has been waylaid!");
        main.WaitFor("Waylaid: 1");
        Assert.Equal((1, 1), (game.Me.EscortWaylaid, GameDataManager.newClanData.MyGuildData.DartCarDeadNum));
        var taken = Assert.Single(bryn.Received<S_SYN_JIEBIAO_RESULT>());
        Assert.Equal((2, 1), (taken.YabiaoAndJiebiao, taken.BiaocheDeadNum));
        Assert.Equal((brynGold + 500, 1), (bryn.Player.Balance(Currency.Gold), bryn.Player.RobsToday));
        game.Shots("escort-waylaid");

        // Revived, the escort hands the cart in for three quarters of its pay.
        game.Pad("PlayerDeadPad").Click("securityBtn");
        game.RunUntil(() => !Game.Scene.MainPlayerEntity!.IsDead);
        Game.EventSystem.Run("OnMainPad_JoystickMoveStart");
        game.RunFor(0.5f);
        main.WaitFor("Waylaid once: most of the reward");
        game.Shots("escort-waylaid-strip");
        main.Click("3/submitBtn");
        game.RunUntil(() => game.IsShowing("NpcDialoguePad"), seconds: 120);
        game.Pad("NpcDialoguePad").ClickText("Hand in the cart");
        game.RunUntil(() => !Game.CharacterInfo.EscortState);
        var handIn = Assert.Single(game.Sandbox.Sent.OfType<S_FINISH_YABIAO>());
        Assert.Equal((exp * 75 / 100, gold * 75 / 100), (handIn.Exp, handIn.Money));
        Assert.False(hostility.MayAttack(bryn.Player, game.Me));
    }

    [Fact]
    public void Others_see_who_lies_in_wait_for_carts_until_he_gives_up_or_leaves_his_guild()
    {
        using var game = TestGame.EnterWorld((_, player) => player.Level = 25);
        var spot = game.Me.Position + new Vector2(2, 1);
        using var bryn = game.Join(
            "Bryn",
            player =>
            {
                player.Level = 25;
                player.Position = spot;
            }
        );
        var wardens = game.Server.Area<GuildArea>().Guilds.First(guild => guild.Name == GuildArea.SimulatedGuildName);
        bryn.Send(new C_GUILD_JOIN { GuildID = wardens.Id });
        game.RunUntil(() => wardens.MemberOf(bryn.Player.Id) is not null);
        var waylayer = game.Actor(bryn.Player.FighterId);
        Assert.Equal(AllianceType.Neutrality, waylayer.AllianceType);

        // Lying in wait, Bryn counts as a cart robber on Rowan's screen, and on that of Cale, who comes later.
        bryn.Send(new C_INTERCEPT_BIAOCHE());
        game.RunUntil(() => waylayer.AllianceType == AllianceType.Frat);
        using var cale = game.Join("Cale", player => player.Position = spot);
        Assert.Equal(
            1,
            cale.Received<S_SYN_AROUND_DATA>()
                .SelectMany(batch => batch.PlayerList)
                .Last(seen => seen.Name == "Bryn")
                .JiebiaoState
        );

        bryn.Send(new C_GIVEUP_JIEBIAO());
        game.RunUntil(() => waylayer.AllianceType == AllianceType.Neutrality);

        // Leaving his guild, he lies in wait no more.
        bryn.Send(new C_INTERCEPT_BIAOCHE());
        game.RunUntil(() => waylayer.AllianceType == AllianceType.Frat);
        bryn.Send(new C_GUILD_QUIT());
        game.RunUntil(() => waylayer.AllianceType == AllianceType.Neutrality);
        Assert.Equal(0, bryn.Player.RobState);
        Assert.Equal(0, bryn.Received<S_GIVEUP_JIEBIAO>().Last().JiebiaoState);
    }
}
