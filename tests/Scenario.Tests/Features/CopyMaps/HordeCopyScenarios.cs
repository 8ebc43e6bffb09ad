using Lanternfall.Sandbox;

namespace Lanternfall.Scenario.Tests;

/// <summary>The Ashen Horde: a party copy map of four waves, whose guide ranks the damage done to its boss.</summary>
public sealed class HordeCopyScenarios
{
    private const int Horde = 31001;
    private const int HordeMap = 3104;
    private const int Matron = 31044;
    private const int HordeGoal = 2002;

    /// <summary>Brings in Bryn, of the player's level 30, and leads him into the horde beside the player.</summary>
    private static TestPeer EnterWithBryn(TestGame game, string picture)
    {
        var bryn = game.Join("Bryn", player => player.Level = 30);
        game.EnterTeamCopyWith(
            bryn,
            ("The Ashen Horde", "four waves pour out of the deep crypt", HordeGoal, Horde, HordeMap),
            picture
        );
        return bryn;
    }

    [Fact]
    public void A_party_fights_through_the_horde_and_sees_who_hurt_the_matron_most()
    {
        using var game = TestGame.EnterWorld((_, player) => player.Level = 30);
        using var bryn = EnterWithBryn(game, "horde-tab");

        // Before the boss is struck the ranking says so; the twelfth kill tells the party that the horde thins.
        var rank = game.Pad("MainPad").In("child_HurtRank").WaitFor("Damage Ranking");
        rank.WaitFor("No one has struck the boss yet.");
        game.ClearWave();
        game.ClearWave();
        Assert.Equal(12, game.Run()!.Kills);
        game.Pad("MainTipPad").WaitFor("The horde thins: keep going!");
        game.ClearWave();
        game.Pad("MainTipPad").WaitFor("The last wave is coming!");

        // Each blow on the matron reaches both clients as a ranking, the most damage first, the bar a share of her health.
        var boss = game.Run()!.Alive.Single(monster => monster.Placement.SCENE_MONSTER_ID == Matron);
        var combat = game.Server.Area<CombatArea>();
        combat.Hurt(boss, 3000, bryn.Player);
        rank.WaitFor("Bryn");
        combat.Hurt(boss, 4500, game.Me);
        game.RunUntil(() => GameDataManager.copyMapData.bossDmgRankMsgs is [{ Dmg: 4500 }, { Dmg: 3000 }]);
        rank.WaitFor(game.Me.Name);
        Assert.False(rank.IsShown("NoHelpHint"));
        Assert.Equal(game.Me.Name, rank.Text("HurtRankList/0/playerName"));
        Assert.Equal("4500", rank.Text("HurtRankList/0/playerHurt"));
        Assert.Equal("Bryn", rank.Text("HurtRankList/1/playerName"));
        Assert.Equal(0.375, rank.Find<ProgressBar>("HurtRankList/0/HurtRankProgressBar").Value, 3);
        Assert.Equal(0.25, rank.Find<ProgressBar>("HurtRankList/1/HurtRankProgressBar").Value, 3);
        game.RunUntil(() =>
            bryn.Received<S_REFRESH_MHCL_DMG_RANK>()
                .Exists(told => told.RankMsg.Count == 2 && told.RankMsg[0].Dmg == 4500)
        );
        game.ScreenshotBothSizes("horde-rank");
        // The button that changes the blessing stands above the time and the ranking, which grows with the party
        // down towards the wheel of skills.
        var main = game.Pad("MainPad");
        SkillWheel.AssertClearOf(game, main, "child_changeTransBuff", "child_RightQuitAndTime", "child_HurtRank");
        Assert.True(
            main.Find("child_changeTransBuff").StageBounds.Bottom < main.Find("child_HurtRank").StageBounds.Top
        );
        // A full party's ranking scrolls in its box, which keeps clear of the wheel at the lowest screen too.
        var full = new S_REFRESH_MHCL_DMG_RANK();
        full.RankMsg.AddRange(
            new[] { "Rowan", "Bryn", "Corwin", "Dara", "Elke" }.Select(
                (name, index) =>
                    new BossDmgRankMsg
                    {
                        Rank = index + 1,
                        PlayerName = name,
                        Dmg = 5000 - 1000 * index,
                    }
            )
        );
        game.Me.Send(full);
        game.RunUntil(() => GameDataManager.copyMapData.bossDmgRankMsgs.Count == 5);
        game.ScreenshotBothSizes("horde-rank-full");
        SkillWheel.AssertClearOf(game, main, "child_HurtRank", "child_RightQuitAndTime");

        // The blow that fells her is ranked too, and the run is won.
        combat.Hurt(boss, boss.Hp, bryn.Player);
        var end = game.Pad("CopyMapEndPad").WaitFor("The copy map is cleared!");
        Assert.Equal(boss.MaxHp - 4500, bryn.Received<S_REFRESH_MHCL_DMG_RANK>().Last().RankMsg[0].Dmg);
        Assert.Equal(1, game.Me.CopyEntries[HordeCopyArea.HordeType].Used);

        // Back in the village the horde's map leads on to the party copies, where the next run is chosen.
        end.Click("quitBtn");
        game.WaitForMap(TestGame.Village);
        game.Pad("CopyMapPad").WaitFor("The Ashen Horde");
        game.RunUntil(() => QKHF.CopyMapPad.Active?.GetSubPad<QKHF.TabPad_TeamCopyMap>() is { IsShowing: true });
    }

    /// <summary>
    /// Where a land takes long frames to load, the loading bar is full before the village is ready: the party copies
    /// still come up once it is, instead of being closed by the main screen that comes back with it.
    /// </summary>
    [Fact]
    public void The_party_copies_come_up_after_the_horde_when_the_village_loads_in_long_frames()
    {
        using var game = TestGame.EnterWorld((_, player) => player.Level = 30);
        using var bryn = EnterWithBryn(game, "horde-tab-slow-land");
        for (var wave = 0; wave < 4; wave++)
            game.ClearWave();
        game.Pad("CopyMapEndPad").WaitFor("The copy map is cleared!").Click("quitBtn");

        var frame = game.StepFrame;
        game.RunUntil(() => game.IsShowing("LoadingPad"));
        game.StepFrame = _ => frame(Clock.LongestFrame);
        game.WaitForMap(TestGame.Village);
        game.StepFrame = frame;
        game.RunFor(2);
        Assert.True(game.IsShowing("CopyMapPad"));
        game.Pad("CopyMapPad").WaitFor("The Ashen Horde");
        game.ScreenshotBothSizes("horde-back-to-party-copies");
    }

    /// <summary>A member back in the horde after leaving the game sees the matron's ranking as it stands.</summary>
    [Fact]
    public void A_member_back_in_the_horde_after_leaving_the_game_sees_who_has_hurt_the_matron()
    {
        using var game = TestGame.EnterWorld((_, player) => player.Level = 30);
        using var bryn = EnterWithBryn(game, "horde-tab-again");
        for (var wave = 0; wave < 3; wave++)
            game.ClearWave();
        var run = game.Run()!;
        var boss = run.Alive.Single(monster => monster.Placement.SCENE_MONSTER_ID == Matron);
        var combat = game.Server.Area<CombatArea>();
        combat.Hurt(boss, 4500, game.Me);
        combat.Hurt(boss, 3000, bryn.Player);
        game.RunUntil(() => GameDataManager.copyMapData.bossDmgRankMsgs.Count == 2);

        // The connection is cut past its grace, and the player leaves the game while Bryn fights on.
        Game.GameStepManager.ChangeGameLoginStep();
        game.RunUntil(() => !game.Me.IsOnline, seconds: Gateway.ResumeWithinSeconds + 15);
        var told = game.Sandbox.Sent.OfType<S_REFRESH_MHCL_DMG_RANK>().Count();
        game.SignIn();
        game.Play();
        game.WaitForMap(HordeMap);
        Assert.Same(run, game.Run());

        // He is told it on arrival, before any blow of his own.
        game.RunUntil(() => game.Sandbox.Sent.OfType<S_REFRESH_MHCL_DMG_RANK>().Count() > told);
        var first = game.Sandbox.Sent.OfType<S_REFRESH_MHCL_DMG_RANK>().ElementAt(told);
        Assert.Equal([4500L, 3000L], first.RankMsg.Select(row => row.Dmg));
        var rank = game.Pad("MainPad").In("child_HurtRank").WaitFor("Bryn");
        Assert.False(rank.IsShown("NoHelpHint"));
    }
}
