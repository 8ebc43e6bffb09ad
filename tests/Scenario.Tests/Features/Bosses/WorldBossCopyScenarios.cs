using System.Numerics;
using Lanternfall.Sandbox;

namespace Lanternfall.Scenario.Tests;

/// <summary>The world-boss copy map: its rank, the call for the guild's help, a helper who comes in, and its end.</summary>
public sealed class WorldBossCopyScenarios
{
    private const int Hall = 4104;
    private const int Sovereign = 41041;

    private static int LastRefusal(TestGame game) =>
        game.Sandbox.Sent.OfType<S_EXCEPTION_MSG>().LastOrDefault()?.Code ?? 0;

    [Fact]
    public void The_fighter_of_the_world_boss_copy_calls_the_hall_s_wardens_who_fight_beside_him_and_are_thanked()
    {
        using var game = TestGame.EnterWorld((_, player) => player.Level = 40);

        // Outside the hall there is no boss to call help against.
        CServicesInstance.SendCallMonsterBoss();
        game.RunUntil(() => LastRefusal(game) == WorldBossCopyArea.NotHere);

        // The first kills' list of world bosses leads into the hall.
        GameHelper.ExecuteUrl("<a href='openui_BossKillPad'></a>");
        var kills = game.Pad("BossKillPad").WaitFor("The Dusk Sovereign");
        kills.Click($"BossList/{SovereignRow(kills)}/Goto");
        game.WaitForMap(Hall);
        Assert.False(game.IsShowing("BossKillPad"));
        game.RunFor(2);
        Game.EventSystem.Run("AutoGame_Stop");
        var guide = game.Pad("MainPad").In("copyGuide_8").WaitFor("Damage rank");
        game.Pad("MainPad").WaitFor("Call the hall's wardens to your side with the help button.");
        Assert.Equal(GuidePanelType.Guide_8, Crypt.Guide.CurrentPanelType);

        // The rank comes as the boss is hurt; the player's own row keeps his name.
        var run = game.Run()!;
        var boss = run.Alive.Single(monster => monster.Placement.SCENE_MONSTER_ID == Sovereign);
        game.Server.Area<CombatArea>().Hurt(boss, 900, game.Me);
        game.RunUntil(() => GameDataManager.bossData.BossDmgRankMsg.Count == 1);
        Assert.Equal(-1, GameDataManager.bossData.monsterID);
        guide.WaitFor(game.Me.Name);
        Assert.Equal("900", guide.Text("HurtInfo"));

        // A call brings a warden, who strikes the boss; the button cools down and a second call at once is refused.
        guide.Click("unionHelpBtn");
        game.Screen.WaitFor("Your guild has been asked for help.");
        guide.WaitFor("Called (");
        Assert.False(guide.Find<Button>("unionHelpBtn").Enabled);
        Requests.Send(new C_CALL_MONSTER_BOSS());
        game.RunUntil(() => LastRefusal(game) == WorldBossCopyArea.CallCooling);
        var garrick = run.Map.Players.Single(player => player.Name == "Garrick");
        game.RunUntil(() => boss.DamageTaken.ContainsKey(garrick), seconds: 20);
        game.RunUntil(() => GameDataManager.bossData.HelpPlayerDmgMsg.Count == 1, seconds: 5);
        guide.WaitFor("Garrick");
        game.Pad("MainPad").WaitFor("Helpers");
        game.Server.Area<MapArea>().Drag(game.Me, boss.Position + new Vector2(0, -5));
        game.RunFor(1);
        game.ScreenshotBothSizes("world-boss-copy");

        // Three come at most, one a call; the boss is kept standing meanwhile.
        for (var called = 2; called <= 3; called++)
        {
            game.RunFor(16);
            game.Server.Area<CombatArea>().Heal(boss, boss.MaxHp);
            Requests.Send(new C_CALL_MONSTER_BOSS());
            game.RunUntil(() => run.Map.Players.Count == called + 1);
        }

        Requests.Send(new C_CALL_MONSTER_BOSS());
        game.RunUntil(() => LastRefusal(game) is var code && code != WorldBossCopyArea.CallCooling);
        Assert.Equal(WorldBossCopyArea.AllCame, LastRefusal(game));

        game.Server.Area<CombatArea>().Heal(boss, boss.MaxHp);
        game.RunUntil(() => boss.DamageTaken.Count == 4, seconds: 20);

        // The boss falls: the wardens leave before the results, the end tip lists the hall's drops and leaving it takes
        // the player out; the letter of thanks names the three.
        game.Server.Area<CombatArea>().Hurt(boss, boss.Hp, game.Me);
        var tips = game.Pad("MainTipPad").WaitFor("Your rewards");
        game.Pad("MainPad").WaitFor("Osric");
        Assert.Equal([game.Me], run.Map.Players);
        game.RunUntil(() => ItemHelper.GetItemCount(AssistanceArea.LetterItem) == 1);
        Assert.Equal(
            ["Garrick", "Osric", "Wren"],
            game.Me.ThanksLetters.Values.Single().Helpers.Select(helper => helper.Name).Order()
        );
        game.ScreenshotBothSizes("world-boss-copy-end");
        tips.Click("WorldBossEndRewardTip/sureBtn");
        game.WaitForMap(TestGame.Village);

        // The hall's first fall is the player's first kill: the list names him, and his reward is his to claim once.
        var records = game.Server.Accounts.Shared<BossRecords>();
        Assert.Equal(game.Me.Id, records.FirstKillers[Sovereign].PlayerId);
        GameHelper.ExecuteUrl("<a href='openui_BossKillPad'></a>");
        kills = game.Pad("BossKillPad").WaitFor(game.Me.Name);
        kills.Click($"BossList/{SovereignRow(kills)}/Goto");
        game.RunUntil(() => GameDataManager.BossKillData.BossState.Contains(Sovereign));
    }

    /// <summary>The hall's rank starts empty, whatever a boss felled before it had ranked.</summary>
    [Fact]
    public void The_hall_s_rank_starts_empty_after_a_world_boss_felled_in_the_wilds()
    {
        using var game = TestGame.EnterWorld((_, player) => player.Level = 40);
        game.Server.Area<MapArea>().Shared(102);
        var thornwing = WorldBossScenarios.Boss(game, 10251);
        game.Server.Area<MapArea>().Move(game.Me, thornwing.Map, thornwing.Position + new Vector2(-2, 0));
        game.RunUntil(() => game.Me.MapId == 102 && game.IsInWorld, seconds: 60);
        game.RunFor(1);
        Game.EventSystem.Run("AutoGame_Stop");
        var combat = game.Server.Area<CombatArea>();
        combat.Hurt(thornwing, thornwing.Hp / 2, game.Me);
        var field = game.Pad("MainPad").In("copyGuide_8").WaitFor("Damage rank");
        field.WaitFor(game.Me.Name);
        Assert.NotEqual("0", field.Text("HurtInfo"));
        combat.Hurt(thornwing, thornwing.Hp, game.Me);
        game.Pad("MainTipPad").WaitFor("Your rewards").Click("WorldBossEndRewardTip/sureBtn");

        GameHelper.ExecuteUrl("<a href='openui_BossKillPad'></a>");
        var kills = game.Pad("BossKillPad").WaitFor("The Dusk Sovereign");
        kills.Click($"BossList/{SovereignRow(kills)}/Goto");
        game.WaitForMap(Hall);
        Game.EventSystem.Run("AutoGame_Stop");
        var guide = game.Pad("MainPad").In("copyGuide_8").WaitFor("Damage rank");
        Assert.Equal("0", guide.Text("HurtInfo"));
        Assert.Empty(GameDataManager.bossData.BossDmgRankMsg);
    }

    private static int SovereignRow(UiDriver kills) =>
        Enumerable.Range(0, 8).First(row => kills.Text($"BossList/{row}/BossName").EndsWith("The Dusk Sovereign"));
}
