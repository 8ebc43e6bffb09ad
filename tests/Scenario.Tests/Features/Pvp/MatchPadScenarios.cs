namespace Lanternfall.Scenario.Tests;

/// <summary>The pads around a matched fight: the wait for a match, the versus splash and the stage reached.</summary>
public sealed class MatchPadScenarios
{
    private static ManyPeoplePvpData Pvp => GameDataManager.manyPeoplePvpData;

    private static int Now => (int)APP.Instance.timer.GetServerSeconds();

    [Fact]
    public void The_wait_repeats_the_application_then_counts_down_to_one_enter_request()
    {
        using var game = Noting();
        (Pvp.CurnMatePvpType, Pvp.PvpStartMateWaitTime) = (240, Now - 4);
        GUIManager.Instance.ShowPad("PvpMateWaitPad");
        var pad = game.Pad("PvpMateWaitPad").WaitFor("Looking for opponents…");
        game.Shots("match-wait");
        // The wait stands over the hero's head, which keeps its name in sight beneath it.
        game.AtBothSizes(() =>
        {
            var own = QKHF.HeadTextPad.Active!.FindHeadText(Game.Scene.MainPlayerEntity!.FighterID)!;
            Assert.True(own.IsNameShown, $"at {Display.Width}: the hero's name is hidden under the wait");
            var wait = pad.Find("bar").StageBounds;
            Assert.False(
                own.LinesBounds.Overlaps(wait),
                $"at {Display.Width}: the wait {wait} lies on the hero's name {own.LinesBounds}"
            );
        });

        // The application is repeated at 6, 16 and 21 seconds of waiting, and at no other; a second skipped is lost.
        game.RunUntil(() => game.Sandbox.Requests.OfType<C_PVP_APPLY_AGAIN>().Any(), seconds: 5);
        Pvp.PvpStartMateWaitTime -= 8;
        Game.EventSystem.Run(EventNames.OnMatchSuccRefresh);
        game.RunFor(3);
        Pvp.PvpStartMateWaitTime -= 8;
        Game.EventSystem.Run(EventNames.OnMatchSuccRefresh);
        game.RunFor(2);
        var again = game.Sandbox.Requests.OfType<C_PVP_APPLY_AGAIN>().ToList();
        Assert.Equal([(6, 240), (16, 240)], again.Select(request => (request.Time, request.ActType)));

        // A match: no more cancelling, three seconds, then one enter request and the pad is gone.
        (Pvp.PvpStartMateWaitTime, Pvp.PvpMateSuccWaitTime) = (0, Now + 3);
        Game.EventSystem.Run(EventNames.OnMatchSuccRefresh);
        pad.WaitFor("Opponents found! The fight begins in");
        Assert.False(pad.IsShown("quitbtn"));
        game.RunUntil(() => game.Sandbox.Requests.OfType<C_PVP_ENTER>().Any(), seconds: 6);
        game.RunFor(1);
        Assert.Single(game.Sandbox.Requests.OfType<C_PVP_ENTER>(), request => request.ActType == 240);
        Assert.Null(GUIManager.Instance.GetShowingPad<QKHF.PvpMateWaitPad>());

        // A late match refresh plans nothing.
        (Pvp.PvpStartMateWaitTime, Pvp.PvpMateSuccWaitTime) = (0, Now - 1);
        GUIManager.Instance.ShowPad("PvpMateWaitPad");
        game.Pad("PvpMateWaitPad").WaitFor("Looking for opponents…");
        game.RunFor(2);
        Assert.Single(game.Sandbox.Requests.OfType<C_PVP_ENTER>());
    }

    [Fact]
    public void The_map_s_name_waits_unseen_under_a_wait_for_a_match_opened_on_arrival()
    {
        using var game = Noting();
        var tips = game.Pad("MainTipPad");
        // The name shows for two seconds after each arrival; a match sought at once opens its wait in the name's band.
        Game.EventSystem.Run(EventNames.MainTipPad_OnSceneMapName, true);
        game.RunFor(0.1f);
        Assert.True(tips.IsShown("SceneMapNameTip"));
        (Pvp.CurnMatePvpType, Pvp.PvpStartMateWaitTime) = (240, Now);
        GUIManager.Instance.ShowPad("PvpMateWaitPad");
        var wait = game.Pad("PvpMateWaitPad").WaitFor("Looking for opponents…");
        game.AtBothSizes(() =>
        {
            Game.EventSystem.Run(EventNames.MainTipPad_OnSceneMapName, true);
            game.RunFor(0.1f);
            Assert.False(tips.IsShown("SceneMapNameTip"), $"the map's name covers the wait at {Display.Width}");
            Assert.True(wait.IsShown("quitbtn"));
        });
        game.Shots("match-wait-on-arrival");

        // Once the wait is over, an arrival shows its name again.
        wait.Click("quitbtn");
        game.RunUntil(() => GUIManager.Instance.GetShowingPad<QKHF.PvpMateWaitPad>() is null);
        Game.EventSystem.Run(EventNames.MainTipPad_OnSceneMapName, true);
        game.RunFor(0.1f);
        Assert.True(tips.IsShown("SceneMapNameTip"));
    }

    [Fact]
    public void The_versus_splash_shows_both_sides_confirms_and_starts_the_fight()
    {
        using var game = Noting();
        Pvp.PlayerInfo.Clear();
        Pvp.EnemyPlayerInfo.Clear();
        Pvp.PlayerInfo.AddRange([Fighter(11, "Rowan", 150), Fighter(12, "Isolde", 420)]);
        Pvp.EnemyPlayerInfo.AddRange([Fighter(21, "Varrick", 800), Fighter(22, "Seren", 90), Fighter(23, "Gorm", 0)]);
        Game.EventSystem.Run(EventNames.ShowPad_PvpVsPad, 250);
        var pad = game.Pad("PvpVsPad").WaitFor("Varrick");
        Assert.Equal("Platinum I", pad.Text("enemyPlayerInfoItem0/StageName"));
        Assert.Equal("Gold I", pad.Text("PlayerInfoItem1/StageName"));
        Assert.Single(game.Sandbox.Requests.OfType<C_PVP_ENTER_CONFIRM>(), sent => sent.ActType == 250);
        game.RunFor(1);
        game.Shots("versus");

        // The opening over, the pad hands over to auto-battle and closes.
        game.RunUntil(() => GUIManager.Instance.GetShowingPad<QKHF.PvpVsPad>() is null, seconds: 8);
        Assert.True(Game.Scene.IsAutoGame);
    }

    [Fact]
    public void The_stage_reached_shows_its_badge_and_closes_at_its_time()
    {
        using var game = TestGame.EnterWorld();
        (Pvp.PvpCurnPoint, Pvp.CloseTime) = (450, Now + 3);
        GameHelper.ExecuteUrl("<a href='openui_PvpLevelUpPad_240'></a>");
        var pad = game.Pad("PvpLevelUpPad").WaitFor("Gold I");
        Assert.StartsWith("Tap anywhere to close", pad.Text("backTime"));
        game.Shots("stage-up");
        game.RunUntil(() => GUIManager.Instance.GetShowingPad<QKHF.PvpLevelUpPad>() is null, seconds: 6);

        // A kind without stages shows nothing and waits for a tap.
        Pvp.PvpCurnPoint = -5;
        GameHelper.ExecuteUrl("<a href='openui_PvpLevelUpPad_270'></a>");
        pad = game.Pad("PvpLevelUpPad");
        game.RunFor(4);
        Assert.NotNull(GUIManager.Instance.GetShowingPad<QKHF.PvpLevelUpPad>());
        pad.Click("closeBg");
        game.RunUntil(() => GUIManager.Instance.GetShowingPad<QKHF.PvpLevelUpPad>() is null);
    }

    /// <summary>The matching itself is the matched battles' own; here the sandbox only takes note of these requests.</summary>
    private static TestGame Noting()
    {
        var game = TestGame.EnterWorld();
        game.Server.Answers.Add<C_PVP_APPLY_AGAIN>((_, _) => { });
        game.Server.Answers.Add<C_PVP_ENTER>((_, _) => { });
        game.Server.Answers.Add<C_PVP_ENTER_CONFIRM>((_, _) => { });
        return game;
    }

    private static BasePlayerMsg1 Fighter(long id, string name, int points) =>
        new()
        {
            PlayerID = id,
            Name = name,
            Level = 40,
            Career = (int)(id % 4) + 1,
            Combat = 10_000 + id * 100,
            Duanwei = points,
            WarBandName = "Lanterns",
        };
}
