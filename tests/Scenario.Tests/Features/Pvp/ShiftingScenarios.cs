using Lanternfall.Sandbox;

namespace Lanternfall.Scenario.Tests;

/// <summary>The shifting threes: the forms chosen, the hall, robots fought form after form, the season window.</summary>
public sealed class ShiftingScenarios
{
    private const int Hall = 8214;
    private const int Ring = 8215;
    private const int Shifting = MatchedArea.TransThrees;
    private const int BlazeFox = 1;
    private const int FrostWarden = 2;

    private static ManyPeoplePvpData Pvp => GameDataManager.manyPeoplePvpData;

    /// <summary>A day at the given hour of the server's clock.</summary>
    private static SandboxOptions At(SandboxOptions options, int hour) =>
        options with
        {
            StartTime = new DateTimeOffset(options.StartTime.UtcDateTime.Date.AddHours(hour), TimeSpan.Zero),
        };

    private static TestGame Veteran(int hour, List<int>? order = null) =>
        TestGame.EnterWorld(
            (_, me) =>
            {
                me.Forms.AddRange([new OwnedForm { Id = BlazeFox, Star = 2 }, new OwnedForm { Id = FrostWarden }]);
                me.PvpFormOrder = order ?? [];
            },
            veteran: true,
            configure: options => At(options, hour) with { SimulatedPlayers = 4 }
        );

    private static UiDriver OpenShifting(TestGame game)
    {
        game.OpenBattles();
        return game.Pad("SinglePvpPad").Tab("TabPad_TeamPvpAll").WaitFor("Points of the season");
    }

    [Fact]
    public void A_player_without_forms_is_told_so_in_the_choice_dialog()
    {
        using var game = TestGame.EnterWorld(veteran: true, configure: options => At(options, hour: 12));
        game.CloseLoginOffers();
        Assert.Empty(game.Me.Forms);

        var page = OpenShifting(game);
        page.Click("addTransBtn");
        page.WaitFor("Choose your forms");
        var forms = page.Find<ListView>("transList");
        Assert.Equal(
            (0, "You have no forms yet. Activate one in the Transfiguration window."),
            (forms.Count, forms.EmptyText)
        );
        game.Shots("shifting-no-forms");
    }

    [Fact]
    public void The_veteran_chooses_forms_fights_robots_form_after_form_and_sees_the_season()
    {
        using var game = Veteran(hour: 12);
        game.CloseLoginOffers();

        // No form chosen yet: the page asks for them, and the dialog puts a tapped form in the first free place.
        var page = OpenShifting(game);
        page.WaitFor("Choose forms").WaitFor("Entries left today: 5").WaitFor("Nobody has fought this season yet.");
        game.Shots("shifting");
        page.Click("addTransBtn");
        page.WaitFor("Choose your forms");
        page.Click("transList/0");
        game.RunUntil(() => game.Me.PvpFormOrder.Count(id => id > 0) == 1);
        page.Click("transList/1");
        game.RunUntil(() => game.Me.PvpFormOrder.Count(id => id > 0) == 2);
        Assert.Equal([BlazeFox, FrostWarden, 0], game.Me.PvpFormOrder.OrderBy(id => id == 0).ToList());
        game.Shots("shifting-choose");

        // Taking one out and putting it back sends the whole order each time; the page shows the order.
        page.Click("transList/0");
        game.RunUntil(() => game.Me.PvpFormOrder.Count(id => id > 0) == 1);
        page.Click("transList/0");
        game.RunUntil(() => game.Me.PvpFormOrder.Count(id => id > 0) == 2);
        Assert.Equal(4, game.Sandbox.Requests.OfType<C_SAVE_PVP_BIANSHEN_ORDER>().Count());
        page.Click("closeSelectBtn");
        page.WaitFor("Blaze Fox").WaitFor("Frost Warden");
        game.Shots("shifting-order");

        EnterRing(game, page);

        // The guide shows the two robot team-mates with their forms, and the player's own worn form is known.
        var mates = Pvp.PlayerInfo.Where(p => p.PlayerID != game.Me.Id).ToList();
        var guide = game.Pad("MainPad").WaitFor(mates[0].Name).WaitFor(mates[1].Name);
        Assert.Equal(3, mates[0].BsIDList.Count);
        Assert.Equal(game.Me.PvpFormOrder[0], Pvp.CurnTransId[game.Me.Id]);
        // The player's forms, which he touches to change, and the rivals lie clear of the wheel of skills.
        SkillWheel.AssertClearOf(
            game,
            guide,
            "child_TransIconList",
            "child_RightQuitAndTime",
            "child_PvpPlayerHeadItemList",
            "copyGuide_14",
            "joystick_center"
        );
        SkillWheel.AssertClearOf(game, guide, "child_PvpPlayerHeadItemList", "child_RightQuitAndTime");
        // The rivals come up round the player, each on his own side, not on one another with their names stacked.
        var rivals = game.Me.Map!.Monsters.Where(monster => monster.Stands is not null && monster.Target == game.Me);
        game.RunUntil(() => rivals.Count() >= 2 && rivals.All(rival => !rival.IsWalking), seconds: 10);
        var places = rivals.Select(rival => rival.Position).ToList();
        foreach (var (one, other) in places.SelectMany((one, i) => places.Skip(i + 1).Select(other => (one, other))))
            Assert.True(Vector2.Distance(one, other) > 1, $"two rivals stand at {one} and {other}");
        game.Shots("shifting-fight");

        // The player falls in his first form, his side still stands, and after the count he rises in the second.
        var first = Pvp.CurnTransId[game.Me.Id];
        game.Server.Area<DeathArea>().Kill(game.Me, null);
        var fallenAt = game.Sandbox.Sent.Count;
        game.RunUntil(() => Pvp.CurnTransId[game.Me.Id] != first);
        Assert.Contains(first, Pvp.DeadTransId[game.Me.Id]);
        Assert.Null(GUIManager.Instance.GetShowingPad<QKHF.CopyMapEndPad>());
        game.RunUntil(() => game.Me.IsAlive, seconds: 10);
        // Risen, his health is told whole again, as each foe's is when it rises in its next form.
        game.RunUntil(() =>
            game
                .Sandbox.Sent.Skip(fallenAt)
                .OfType<S_SYN_PVP_FIGHTER_HP>()
                .Any(sync => sync is { Type: 0 } && sync.PlayerID == game.Me.Id && sync.Hp == game.Me.MaxHp)
        );
        game.Shots("shifting-risen");

        // Each foe rises in its next form until its third falls; the side is down only then.
        var foes = Pvp.EnemyPlayerInfo.Select(p => p.PlayerID).ToHashSet();
        for (var round = 0; round < 3; round++)
        {
            game.RunUntil(() => game.Me.Map!.Monsters.Count(m => m.Stands is not null && m.IsAlive) == 3, seconds: 20);
            if (round == 1)
                Assert.Null(GUIManager.Instance.GetShowingPad<QKHF.CopyMapEndPad>());
            foreach (var standIn in game.Me.Map!.Monsters.Where(m => m.Stands is not null && m.IsAlive).ToList())
                game.Beat(standIn);
            if (round < 2)
            {
                game.RunUntil(() => foes.All(id => Pvp.DeadTransId.GetValueOrDefault(id)?.Count == round + 1));
                game.RunUntil(() => Pvp.EnemyPlayerInfo.All(foe => foe.Hp > 0 && foe.Hp == foe.MaxHp));
            }
        }

        var end = game.Pad("CopyMapEndPad").WaitFor(game.Me.Name);
        game.RunUntil(() => game.Me.PvpPoints.GetValueOrDefault(Shifting) == 100, seconds: 10);
        // His line counts every form he felled, as the fight's kill count did.
        var lines = game.Sandbox.Sent.OfType<S_BATTLE_RESULT>().Last().ResultMsg.PvpTeamResult;
        Assert.Equal(9, lines.Single(line => line.PlayerID == game.Me.Id).KillNum);
        Assert.Equal(9, game.Sandbox.Sent.OfType<S_SYN_KILL_NUM>().Last().KillNum);
        game.Shots("shifting-end");
        end.Click("quitBtn");
        game.WaitForMap(Hall);

        // The season window: the player ranked first, the rewards by place and the point reward taken once.
        game.RunFor(4); // a map is left at most once in four seconds
        CServicesMap.SendQuitMap(0);
        game.WaitForMap(TestGame.Village);
        page = OpenShifting(game).WaitFor(game.Me.Name);
        page.Click("topFive/lookRank");
        var season = game.Pad("Pvp3V3TransRankInfoPad").WaitFor("My place: 1").WaitFor("My points: 100");
        game.Shots("shifting-ranking");
        season.Click("targetTog");
        season.WaitFor("Place 1-3").WaitFor("Taking part");
        game.Shots("shifting-places");
        season.Click("rewardTog");
        season.WaitFor("100 points");
        game.Shots("shifting-rewards");
        season.Click("Pvp3V3RewardComponent/rankList/0/getRewardBtn");
        game.RunUntil(() => game.Me.PvpScoreRewardsTaken.Contains(70901));
        game.RunUntil(() => !season.IsShown("rewardTog/red"));
        CservicesDailyActivity.SendGetReceiveGongXunReward(70901);
        game.RunUntil(() => game.Sandbox.Sent.OfType<S_EXCEPTION_MSG>().Any(no => no.Code == MatchedArea.AlreadyTaken));
    }

    /// <summary>From the page through the hall into the ring, every fighter confirmed and the match-up shown.</summary>
    private static void EnterRing(TestGame game, UiDriver page)
    {
        page.Click("teamEnterBtn");
        game.WaitForMap(Hall);
        game.Pad("MainPad").WaitFor("Points: 0").Click("copyGuide_13/enterBtn");
        game.Pad("PvpMateWaitPad").WaitFor("Looking for opponents…");
        game.RunUntil(() => Pvp.AllPlayerInfo.Count == 6, seconds: 8);
        game.WaitForMap(Ring);
        game.RunUntil(() => Pvp.PlayerIds.Count == 6, seconds: 10);
        game.RunUntil(() => GUIManager.Instance.GetShowingPad<QKHF.PvpVsPad>() is null, seconds: 10);
    }

    [Fact]
    public void The_hall_of_duels_entered_after_the_shifting_hall_shows_and_matches_its_own_mode()
    {
        const int DuelHall = 8210;
        using var game = Veteran(hour: 12, order: [BlazeFox, 0, 0]);
        game.CloseLoginOffers();
        OpenShifting(game).WaitFor("Blaze Fox").Click("teamEnterBtn");
        game.WaitForMap(Hall);
        var tips = game.Pad("MainTipPad").WaitFor("Shifting threes closes in");
        CServicesMap.SendQuitMap(0);
        game.WaitForMap(TestGame.Village);

        // The duels' hall has the duels' guide and countdown, not those of the hall before it, and its button matches.
        // The server names the hall's mode only once the hall is loaded, here well after its guide is set up.
        game.OpenBattlesAt(2, "Find a Match").Click("enterBtn");
        game.RunUntil(() => SystemManager.IsChangingMap);
        game.Sandbox.ClientPeer!.IsStalled = true;
        game.WaitForMap(DuelHall);
        game.RunFor(1);
        game.Sandbox.ClientPeer!.IsStalled = false;
        tips.WaitFor("One on one closes in");
        var guide = game.Pad("MainPad");
        game.RunFor(1);
        Assert.False(tips.Shows("Shifting threes closes in"));
        Assert.False(guide.IsShown("copyGuide_14"), "the threes' team-mates stand in the duels' hall");
        guide.Click("copyGuide_13/enterBtn");
        game.Pad("PvpMateWaitPad").WaitFor("Looking for opponents…");
        game.RunUntil(
            () => game.Sandbox.Requests.OfType<C_PVP_APPLY>().Any(apply => apply.ActType == MatchedArea.OneOnOne),
            seconds: 4
        );
    }

    [Fact]
    public void In_the_ring_a_form_taken_by_choice_is_worn_and_the_next_change_waits_half_a_minute()
    {
        using var game = Veteran(hour: 12, order: [BlazeFox, FrostWarden, 0]);
        game.CloseLoginOffers();
        EnterRing(game, OpenShifting(game).WaitFor("Blaze Fox"));
        Assert.Equal(BlazeFox, Pvp.CurnTransId[game.Me.Id]);

        // Tapping the second form in the guide changes to it: everybody is told, and the guide marks it worn.
        var guide = game.Pad("MainPad");
        guide.Click($"trans{FrostWarden}");
        game.RunUntil(() => Pvp.CurnTransId[game.Me.Id] == FrostWarden);
        Assert.DoesNotContain(
            game.Sandbox.Sent.OfType<S_PVP_BIANSHEN_DEAD>(),
            dead => dead.MasterPlayerID == game.Me.Id
        );
        game.RunUntil(() => guide.IsShown($"trans{FrostWarden}/select") && guide.IsShown($"trans{BlazeFox}/cd"));
        game.Shots("shifting-changed");

        // Within the half minute the server keeps the first form's skill from changing back, though a client asks.
        var blazeSkill = GameDataManager.transfigurationData.GetTransformSkillID(BlazeFox);
        var changes = game.Sandbox.Sent.OfType<S_PVP_CHANGE_BIANSHEN>().Count();
        CServicesBattle.SendReleaseSkill(
            game.Me.FighterId,
            (int)eSkillType.FUZHU,
            Util.GetVector2(Game.Scene.MainPlayerEntity!.Position),
            blazeSkill,
            [game.Me.FighterId],
            noDmg: false
        );
        game.RunFor(1);
        Assert.Equal(changes, game.Sandbox.Sent.OfType<S_PVP_CHANGE_BIANSHEN>().Count());

        // The form worn now is the one that falls, and the player rises in the other.
        game.Server.Area<DeathArea>().Kill(game.Me, null);
        game.RunUntil(() => Pvp.DeadTransId.GetValueOrDefault(game.Me.Id)?.Contains(FrostWarden) is true);
        game.RunUntil(() => Pvp.CurnTransId[game.Me.Id] == BlazeFox);
        game.RunUntil(() => game.Me.IsAlive, seconds: 10);

        // The fallen form stays greyed in the guide, and a tap on it says why it cannot be taken again.
        var changesBefore = game.Sandbox.Sent.OfType<S_PVP_CHANGE_BIANSHEN>().Count();
        Assert.True(guide.Find<Widget>($"trans{FrostWarden}").Greyed);
        guide.Click($"trans{FrostWarden}");
        game.Pad("MainTipPad").WaitFor("That form has fallen in this fight.");
        game.RunFor(1);
        Assert.Equal(changesBefore, game.Sandbox.Sent.OfType<S_PVP_CHANGE_BIANSHEN>().Count());
    }

    [Fact]
    public void Out_of_its_hours_without_forms_or_with_forms_not_owned_the_shifting_threes_refuse()
    {
        using var game = Veteran(hour: 6);
        game.CloseLoginOffers();

        // Before its hours the page and the server both refuse the way in.
        var page = OpenShifting(game);
        page.Click("teamEnterBtn");
        game.Pad("MainTipPad").WaitFor("That match is not open now.");
        CServicesCross.SendCrossEnter(MatchedArea.TransThreesActivity, 0);
        game.RunUntil(() => game.Sandbox.Sent.OfType<S_EXCEPTION_MSG>().Any(no => no.Code == MatchedArea.NotOpen));
        Assert.Equal(TestGame.Village, game.Me.MapId);

        // An order with a form not owned, or one form twice, is refused and the saved order stays.
        CservicesDailyActivity.SendSavePvpBianShenOrder([BlazeFox, 3, 0]);
        CservicesDailyActivity.SendSavePvpBianShenOrder([BlazeFox, BlazeFox, 0]);
        game.RunUntil(() =>
            game.Sandbox.Sent.OfType<S_EXCEPTION_MSG>().Count(no => no.Code == MatchedArea.BadFormOrder) == 2
        );
        Assert.Empty(game.Me.PvpFormOrder);

        // In its hours, in the hall, matching without a chosen form is refused.
        game.Server.Advance(6 * 3600f);
        CServicesCross.SendCrossEnter(MatchedArea.TransThreesActivity, 0);
        game.WaitForMap(Hall);
        CservicesDailyActivity.SendPvpApply(Shifting);
        game.RunUntil(() =>
            game.Sandbox.Sent.OfType<S_EXCEPTION_MSG>().Any(no => no.Code == MatchedArea.NoFormsChosen)
        );
    }

    [Fact]
    public void A_team_set_for_another_goal_is_refused_and_in_the_hall_the_guide_shows_the_other_member()
    {
        using var game = Veteran(hour: 12);
        using var bryn = game.Join("Bryn", player => player.Level = 50);
        game.CloseLoginOffers();
        CServicesTeam.SendCreateTeam(0, 0);
        game.RunUntil(() => GameDataManager.teamPadData.IsLeader);
        bryn.Send(new C_APPLY_JOIN_TEAM { TargetPlayerID = game.Me.Id });
        game.RunUntil(() => GameDataManager.teamPadData.TeamPlayerNumber() == 2);

        // A team whose goal is not the shifting threes may not enter as a team.
        var page = OpenShifting(game);
        page.Click("teamEnterBtn");
        game.Pad("MainTipPad").WaitFor("Your team is set for another goal.");
        Assert.Empty(game.Sandbox.Requests.OfType<C_CROSS_ENTER>());

        // In the hall the guide shows the other member beside the hall's own.
        GUIManager.Instance.ClosePad("SinglePvpPad");
        CServicesCross.SendCrossEnter(MatchedArea.TransThreesActivity, 0);
        game.WaitForMap(Hall);
        game.Pad("MainPad").WaitFor("My team").WaitFor("Bryn").WaitFor("Find a Match");
        game.Shots("shifting-hall-team");
    }
}
