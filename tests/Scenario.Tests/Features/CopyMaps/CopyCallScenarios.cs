using Lanternfall.Sandbox;

namespace Lanternfall.Scenario.Tests;

public sealed class CopyCallScenarios
{
    private const int EmbersMap = 3103;

    private static InstanceBattleData Battle => GameDataManager.copyMapData.InsBattleData!;

    private static int Wardens(TestGame game) =>
        game.Server.Area<GuildArea>().Guilds.First(guild => guild.Name == GuildArea.SimulatedGuildName).Id;

    private static UiDriver OpenCalls(TestGame game)
    {
        game.Pad("MainPad").Click("child_FunctionList/helpBtn2");
        return game.Pad("HelpFightingPad").WaitFor("Call for help");
    }

    private static string CallButton(string name) =>
        $"CallPlayerComponent/playerList/{Battle.callPlayers.FindIndex(p => p.Name == name)}/callBtn";

    private static int LastRefusal(TestGame game) =>
        game.Sandbox.Sent.OfType<S_EXCEPTION_MSG>().LastOrDefault()?.Code ?? 0;

    [Fact]
    public void Guild_members_called_into_the_copy_of_experience_fight_for_the_caller_one_at_a_time_and_are_thanked()
    {
        using var game = TestGame.EnterWorld((_, me) => me.Level = 10);
        using var bryn = game.Join("Bryn", player => player.Level = 30);
        using var cara = game.Join("Cara", player => player.Level = 30);
        Requests.Send(new C_GUILD_JOIN { GuildID = Wardens(game) });
        game.RunUntil(() => GameDataManager.newClanData.HasClan);
        bryn.Send(new C_GUILD_JOIN { GuildID = Wardens(game) });
        cara.Send(new C_GUILD_JOIN { GuildID = Wardens(game) });

        // Outside a copy map that allows it, nobody can be called.
        Requests.Send(new C_INS_CALL_FRIEND { Type = 2, FriendPlayerID = bryn.Player.Id });
        game.RunUntil(() => game.Sandbox.Sent.OfType<S_EXCEPTION_MSG>().Any());
        Assert.Equal(CopyCallArea.NoCallsHere, LastRefusal(game));

        CServicesInstance.SendEnterInstance(Crypt.Embers, 0);
        game.WaitForMap(EmbersMap);

        // The player stands back and lets the helpers fight.
        game.RunFor(2);
        Game.EventSystem.Run("AutoGame_Stop");

        // The members in the game and the guild's simulated ones, the strongest first; nobody is the caller himself.
        var pad = OpenCalls(game).WaitFor("Bryn").WaitFor("Cara").WaitFor("Edric");
        Assert.Equal(7, Battle.callPlayers.Count);
        Assert.DoesNotContain(Battle.callPlayers, p => p.PlayerID == game.Me.Id);
        Assert.Equal(Battle.callPlayers.OrderByDescending(p => p.Combat), Battle.callPlayers);

        // A member who leaves the game leaves the list.
        game.Server.Leave(cara.Player);
        game.RunUntil(() => Battle.callPlayers.Count == 6);
        pad.WaitFor("Bryn");
        Assert.False(pad.Shows("Cara"));
        game.ScreenshotBothSizes("copy-call-list");

        // Edric comes and fights the copy's monsters; while he does, nobody else can be called.
        pad.Click(CallButton("Edric"));
        game.Screen.WaitFor("Your call for aid has been sent.");
        var edric = game.Me.Map!.Players.Single(p => p.Name == "Edric");
        pad.WaitFor("Called");
        game.RunUntil(
            () => game.Sandbox.Sent.OfType<S_SYNC_RELEASE_SKILL>().Any(skill => skill.AttackID == edric.FighterId),
            seconds: 20
        );
        var calls = game.Sandbox.Requests.OfType<C_INS_CALL_FRIEND>().Count();
        pad.Click(CallButton("Bryn"));
        game.Screen.WaitFor("Someone is already helping you.");
        Assert.Equal(calls, game.Sandbox.Requests.OfType<C_INS_CALL_FRIEND>().Count());
        Requests.Send(new C_INS_CALL_FRIEND { Type = 2, FriendPlayerID = bryn.Player.Id });
        game.RunUntil(() => LastRefusal(game) == CopyCallArea.HelperAlreadyIn);

        // Edric falls: the call ends, he leaves, and the thanks page shows what he did.
        game.Server.Area<DeathArea>().Kill(edric, null);
        var thanks = game.Pad("HelpFightingPad").WaitFor("Your helper").WaitFor("Edric").WaitFor("Add friend");
        var end = game.Sandbox.Sent.OfType<S_INS_CALL_END>().Single();
        Assert.True(end.Dmg > 0);
        thanks.WaitFor($"Damage dealt: {ItemHelper.GetSuitBagItemNum(end.Dmg)}");
        thanks.WaitFor(GameHelper.GetLanText("ReputationPad", end.ThankPlayer.RealmID));
        Assert.DoesNotContain(game.Me.Map!.Players, p => p.Name == "Edric");
        game.ScreenshotBothSizes("copy-call-thanks");
        thanks.Click("ThankComponent/thankBtn");
        game.Screen.WaitFor("Your thanks have been sent.");

        // The next call waits for the cool-down; Edric came once and stays marked.
        pad = OpenCalls(game);
        pad.Click(CallButton("Bryn"));
        game.RunUntil(() => LastRefusal(game) == CopyCallArea.CallCooling);
        // The call button counts the cool-down down in whole seconds of the server, its fill running smoothly.
        var countdown = game.Pad("MainPad").Find<TextWidget>("child_FunctionList/helpBtn2/time");
        Assert.True(countdown.Visible);
        Assert.Matches("^[1-9][0-9]*$", countdown.Text);
        game.RunFor(30);
        Assert.False(countdown.Visible);
        Requests.Send(new C_INS_CALL_FRIEND { Type = 2, FriendPlayerID = edric.Id });
        game.RunUntil(() => LastRefusal(game) == CopyCallArea.NotCallable);

        // Bryn comes himself from the village, and the run's end ends his help before its rewards.
        pad.Click(CallButton("Bryn")).WaitFor("Called").Click("CallPlayerComponent/OnClosePad");
        game.RunUntil(() => bryn.Player.Map == game.Me.Map);
        while (!game.Run()!.IsOver)
            game.ClearWave();
        game.RunUntil(() => game.Sandbox.Sent.OfType<S_INS_CALL_END>().Count() == 2);
        game.Pad("HelpFightingPad").WaitFor("Your helper").WaitFor("Bryn");
        game.ScreenshotBothSizes("copy-call-thanks-at-end");
        game.Pad("HelpFightingPad").Click("ThankComponent/callPlayerItem/callBtn");
        game.RunUntil(() => game.Sandbox.Requests.OfType<C_RELATION_ADD>().Any(r => r.PlayerID == bryn.Player.Id));
        game.RunUntil(() => bryn.Received<S_QUIT_MAP2>().Count == 1);
        bryn.Send(new C_ENTER_MAP());
        game.RunUntil(() => bryn.Player.Map?.IsOpenWorld == true);
        Assert.Empty(bryn.Received<S_BATTLE_RESULT>());
    }

    /// <summary>The calls of a run outlast the caller's sign-out: back in the run, he calls nobody a second time.</summary>
    [Fact]
    public void A_helper_called_before_the_caller_left_the_game_is_not_called_again_when_he_is_back_in_the_run()
    {
        using var game = TestGame.EnterWorld((_, me) => me.Level = 10);
        Requests.Send(new C_GUILD_JOIN { GuildID = Wardens(game) });
        game.RunUntil(() => GameDataManager.newClanData.HasClan);
        CServicesInstance.SendEnterInstance(Crypt.Embers, 0);
        game.WaitForMap(EmbersMap);
        var run = game.Run()!;
        game.RunFor(2);
        Game.EventSystem.Run("AutoGame_Stop");

        game.RunUntil(() => Battle.callPlayers.Any(p => p.Name == "Edric"));
        var edric = Battle.callPlayers.First(p => p.Name == "Edric").PlayerID;
        Requests.Send(new C_INS_CALL_FRIEND { Type = 2, FriendPlayerID = edric });
        game.RunUntil(() => Battle.callOverPlayerId.Contains(edric));
        game.Server.Area<DeathArea>().Kill(game.Me.Map!.Players.Single(p => p.Id == edric), null);
        game.RunUntil(() => game.Sandbox.Sent.OfType<S_INS_CALL_END>().Any());

        // The connection is cut for longer than its grace, so that the player leaves the game while his run goes on.
        Game.GameStepManager.ChangeGameLoginStep();
        game.RunUntil(() => !game.Me.IsOnline, seconds: Gateway.ResumeWithinSeconds + 15);
        game.SignIn();
        game.Play();
        game.WaitForMap(EmbersMap);
        Assert.Same(run, game.Run());
        game.RunUntil(() => Battle.callPlayers.Count > 0);
        Assert.DoesNotContain(Battle.callPlayers, p => p.PlayerID == edric);

        game.Server.Advance(30);
        Requests.Send(new C_INS_CALL_FRIEND { Type = 2, FriendPlayerID = edric });
        game.RunUntil(() => LastRefusal(game) == CopyCallArea.NotCallable);
        Assert.DoesNotContain(game.Me.Map!.Players, p => p.Id == edric);
    }
}
