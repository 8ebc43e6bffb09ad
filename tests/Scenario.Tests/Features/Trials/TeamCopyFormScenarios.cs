using Lanternfall.Sandbox;

namespace Lanternfall.Scenario.Tests;

/// <summary>A party copy map is fought in the forms its members wear, and a member may change his form inside.</summary>
public sealed class TeamCopyFormScenarios
{
    private const int BlazeFox = 7105;
    private const int FrostWarden = 7205;
    private const int StormRoc = 7305;

    private static TeamData Teams => GameDataManager.teamPadData;

    private static Dictionary<string, int> InstanceForms => Game.CurrentMapInfo.InstanceBuffID;

    private static void WearForms(Player player, int worn, params int[] owned)
    {
        player.Forms = [.. owned.Select(id => new OwnedForm { Id = id, Star = 1 })];
        player.WornForm = worn;
    }

    [Fact]
    public void The_party_fights_in_its_forms_and_a_member_changes_to_his_next_form()
    {
        using var game = TestGame.EnterWorld(
            (_, me) =>
            {
                me.Level = 30;
                WearForms(me, 1, 1, 2);
            }
        );
        using var bryn = game.Join(
            "Bryn",
            player =>
            {
                player.Level = 30;
                WearForms(player, 3, 1, 3);
            }
        );

        // Outside a party copy map there is no form of the run to change.
        Requests.Send(new C_CHANGE_TRANSBUFF());
        game.Screen.WaitFor("Forms are changed only inside a party copy map.");

        CServicesTeam.SendCreateTeam(2001, 0);
        game.RunUntil(() => Teams.IsLeader);
        bryn.Send(new C_APPLY_JOIN_TEAM { TargetPlayerID = game.Me.Id });
        game.RunUntil(() => Teams.TeamPlayerNumber() == 2);
        bryn.Send(new C_AGREE_JOIN_INSTANCE { State = 2 });
        game.Server.Area<CopyMapArea>().EnterTogether([game.Me, bryn.Player], Crypt.Party);
        bryn.Send(new C_REQ_AROUND_DATA());
        game.WaitForMap(Crypt.PartyMap);

        // Each arrival tells the party who wears which form; the client puts the forms on by itself.
        game.RunUntil(() => InstanceForms.Count == 2);
        Assert.Equal(BlazeFox, InstanceForms[game.Me.FighterId]);
        Assert.Equal(StormRoc, InstanceForms[bryn.Player.FighterId]);
        var hero = Game.Scene.MainPlayerEntity!;
        game.RunUntil(() => hero.ContainsBuff(BlazeFox));
        game.ShootBoth("teamcopy-forms");

        // The leader changes to his next form from the guide's button; the party hears of it.
        game.Pad("MainPad").Click("child_changeTransBuff");
        game.Pad("ToolPad").WaitFor("Change your form's blessing for this run?").Click("ToolDialogTip/sureBtn");
        game.Screen.WaitFor("Your blessing has changed.");
        game.RunUntil(() => InstanceForms[game.Me.FighterId] == FrostWarden && hero.ContainsBuff(FrostWarden));
        Assert.Contains(bryn.Received<S_CHANGE_TRANSBUFF>(), change => change.BuffInfo.BuffID == FrostWarden);

        // Bryn's next form after his last is his first again; his name is told as it was written.
        bryn.Player.Name = "[b]Bryn[/b]";
        bryn.Send(new C_CHANGE_TRANSBUFF());
        game.Screen.WaitFor("[b]Bryn[/b] has taken on the Blaze Fox.");
        game.RunUntil(() => InstanceForms[bryn.Player.FighterId] == BlazeFox);
        game.ShootBoth("teamcopy-form-changed");
    }

    [Fact]
    public void A_member_who_came_in_wearing_no_form_is_told_to_put_one_on_and_then_takes_its_blessing()
    {
        using var game = TestGame.EnterWorld((_, me) => me.Level = 30);
        game.Server.Area<CopyMapArea>().EnterTogether([game.Me], Crypt.Party);
        game.WaitForMap(Crypt.PartyMap);
        var main = game.Pad("MainPad");
        main.Click("child_changeTransBuff");
        game.Pad("ToolPad").WaitFor("Change your form's blessing for this run?").Click("ToolDialogTip/sureBtn");
        game.Screen.WaitFor("Put on a form first.");

        // Put on inside the run, the form gives the next change its blessing.
        game.Me.Forms = [new OwnedForm { Id = 1, Star = 1 }];
        Requests.Send(new C_BIANSHEN_EQUIPMENT { BianshenID = 1 });
        game.RunUntil(() => game.Me.WornForm == 1);
        main.Click("child_changeTransBuff");
        game.Pad("ToolPad").WaitFor("Change your form's blessing for this run?").Click("ToolDialogTip/sureBtn");
        var hero = Game.Scene.MainPlayerEntity!;
        game.RunUntil(() =>
            InstanceForms.GetValueOrDefault(game.Me.FighterId) == BlazeFox && hero.ContainsBuff(BlazeFox)
        );
    }

    [Fact]
    public void The_blessing_button_keeps_clear_of_the_fighting_pet_s_buttons_and_the_time()
    {
        using var game = TestGame.EnterWorld(veteran: true);
        game.CloseLoginOffers();
        game.RunUntil(() => Game.Scene.MainPlayerEntity?.Follower?.Pet is not null, seconds: 15);
        game.Server.Area<CopyMapArea>().EnterTogether([game.Me], Crypt.Party);
        game.WaitForMap(Crypt.PartyMap);
        game.DrawWeapon();
        var main = game.Pad("MainPad");
        game.RunUntil(() => main.IsShown("petList/1"), seconds: 5);
        game.ScreenshotBothSizes("teamcopy-blessing");
        SkillWheel.AssertClearOf(
            game,
            main,
            "child_changeTransBuff",
            "petGroup",
            "child_RightQuitAndTime",
            "rightUp",
            "mainAppMenuComponent",
            "MainGuide/LeftGuidePanel"
        );
    }

    /// <summary>
    /// Rowan and Bryn come into the party crypt each transformed: the forms' time runs out there, and each is seen in
    /// his form of the run, in his own window and in the other's, not back in his body.
    /// </summary>
    [Fact]
    public void A_form_that_ends_in_a_party_copy_map_leaves_the_form_of_the_run_on_show()
    {
        const int FoxForm = 7101,
            RocForm = 7301;
        using var game = TestGame.EnterWorld(
            (_, me) =>
            {
                me.Level = 30;
                WearForms(me, 1, 1);
            }
        );
        using var bryn = game.Join(
            "Bryn",
            player =>
            {
                player.Level = 30;
                WearForms(player, 3, 3);
            }
        );
        CServicesTeam.SendCreateTeam(2001, 0);
        game.RunUntil(() => Teams.IsLeader);
        bryn.Send(new C_APPLY_JOIN_TEAM { TargetPlayerID = game.Me.Id });
        game.RunUntil(() => Teams.TeamPlayerNumber() == 2);
        bryn.Send(new C_AGREE_JOIN_INSTANCE { State = 2 });
        game.Server.Area<BuffArea>().Add(game.Me, FoxForm, duration: 6000);
        game.Server.Area<BuffArea>().Add(bryn.Player, RocForm, duration: 6000);
        game.Server.Area<CopyMapArea>().EnterTogether([game.Me, bryn.Player], Crypt.Party);
        bryn.Send(new C_REQ_AROUND_DATA());
        game.WaitForMap(Crypt.PartyMap);
        game.RunUntil(() => InstanceForms.Count == 2);
        var hero = Game.Scene.MainPlayerEntity!;
        var other = game.Actor(bryn.Player.FighterId);
        game.RunUntil(() => other.ContainsBuff(StormRoc) && other.ContainsBuff(RocForm));
        Assert.True(hero.ContainsBuff(BlazeFox) && hero.ContainsBuff(FoxForm));

        game.RunUntil(() => !hero.ContainsBuff(FoxForm) && !other.ContainsBuff(RocForm), seconds: 10);
        game.RunFor(1);
        Assert.Equal((eBodyShape.MakeUp, eBodyShape.MakeUp), (hero.BodyShape, other.BodyShape));
        Assert.True(hero.ContainsBuff(BlazeFox) && other.ContainsBuff(StormRoc));
        Assert.Equal(5201, hero.GetComponent<MakeUpMgrComponent>()!.CurMakeUpData?.MakeUpId);
    }
}
