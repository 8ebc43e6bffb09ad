namespace Lanternfall.Scenario.Tests;

/// <summary>The lower right of the main screen, where the wheel of skills shares its corner with other buttons.</summary>
public sealed class SkillCornerScenarios
{
    private const int MythicSword = 6011406;
    private const int TravellersPack = 130001;
    private const int MossbackFairyland = 5201;
    private const int ChangedCareer = 11;
    private const int SecondCaptain = 10;

    private static readonly string[] Wheel = SkillWheel.Buttons;

    /// <summary>The fighting pet's skill, its health ring and the two pets that may replace it.</summary>
    private static readonly string[] PetButtons = ["petSkill_1", "lifebar", "petList/0", "petList/1"];

    /// <summary>
    /// The fighting pet's skill stands beside the hero, where the names of those he fights pass: while it cools, and
    /// takes no press, it is still glass that their names and bars keep clear of, not pass under in pieces.
    /// </summary>
    [Fact]
    public void The_fighting_pets_skill_keeps_names_off_while_it_cools()
    {
        using var game = TestGame.EnterWorld(veteran: true);
        var main = game.Pad("MainPad");
        game.RunUntil(() => Game.Scene.MainPlayerEntity?.Follower?.Pet is not null, seconds: 15);
        var skill = $"petSkill_{PadDataManager.PadPetData.GetFightPet()!.ArryPos}";
        game.SpawnMonster(SampleIds.Boar, east: 2);
        game.DrawWeapon();
        game.RunUntil(() => main.IsShown(skill), seconds: 5);
        main.Click(skill);
        var button = main.Find(skill);
        game.RunUntil(() => !button.Touchable, seconds: 5);

        var solid = new List<Rect>();
        Stage.Current.CollectSolidAreas(solid);
        Assert.Contains(solid, area => area.Intersect(button.StageBounds) == button.StageBounds);
    }

    [Fact]
    public void The_ride_button_keeps_clear_of_the_wheel_and_of_the_forms_button_at_both_sizes()
    {
        using var game = TestGame.EnterWorld((_, me) => me.Level = 40);
        var main = game.Pad("MainPad");
        // The form's button and its skills, as while transformed.
        foreach (var shown in new[] { "transformBtn", "skill_transform_group" })
            main.Find(shown).Visible = true;
        Assert.True(main.IsShown("mountBtn"));

        string[] others = ["transformBtn", "experience_bar", "CommonOperateComponent"];
        game.AtBothSizes(() =>
        {
            var ride = main.Find("mountBtn").StageBounds;
            foreach (var name in Wheel.Where(name => name != "mountBtn").Concat(others))
            {
                var other = main.Find(name).StageBounds;
                Assert.False(
                    ride.Overlaps(other),
                    $"at {Display.Width}: the ride button {ride} lies on {name} {other}"
                );
            }

            game.Screenshot($"skill-corner-{Display.Width}");
        });
    }

    /// <summary>
    /// The card of a new item stands under the map's caption, clear of the form's button, the career's points and the
    /// wheel; the points stand above the wheel.
    /// </summary>
    [Fact]
    public void The_quick_use_card_keeps_clear_of_the_forms_button_the_career_points_and_the_wheel_at_both_sizes()
    {
        using var game = TestGame.EnterWorld((_, me) => me.Level = 40);
        game.CloseLoginOffers();
        game.Server.Items.Give(game.Me, MythicSword);
        var tips = game.Pad("MainTipPad").WaitFor("Put on");
        var main = game.Pad("MainPad");
        foreach (var shown in new[] { "transformBtn", "careerSkillEffect" })
            main.Find(shown).Visible = true;

        game.AtBothSizes(() =>
        {
            var card = tips.Find("ItemuseTip").StageBounds;
            foreach (var name in Wheel.Append("transformBtn").Append("careerSkillEffect").Append("rightUp"))
            {
                var other = main.Find(name).StageBounds;
                Assert.False(card.Overlaps(other), $"at {Display.Width}: the card {card} lies on {name} {other}");
            }

            var points = main.Find("careerSkillEffect").StageBounds;
            foreach (var name in Wheel.Append("transformBtn"))
            {
                var other = main.Find(name).StageBounds;
                Assert.False(points.Overlaps(other), $"at {Display.Width}: the points {points} lie on {name} {other}");
            }

            game.Screenshot($"item-use-card-corner-{Display.Width}");
        });
    }

    /// <summary>
    /// Under the longest map name, on two lines, the right-hand column of a changed career in a fight holds the card of
    /// a new item, the form's button, the fighting pet and the career's points, none of them on another or on the
    /// map, the wheel or the ride button.
    /// </summary>
    [Fact]
    public void The_right_column_keeps_card_form_pet_and_career_points_apart_under_a_two_line_map_name_at_both_sizes()
    {
        using var game = TestGame.EnterWorld(veteran: true);
        var main = WithFightingPet(game);
        Game.CharacterInfo.ZzCAREER = ChangedCareer;
        game.Sandbox.Push(new S_GET_BATTLE_SKILL_NUMBER { Type = 1, Number = 3 });
        game.RunUntil(() => main.IsShown("BerserkerEffectComponent"));
        game.Server.Items.Give(game.Me, TravellersPack);
        var tips = game.Pad("MainTipPad");
        game.RunUntil(() => tips.IsShown("ItemuseTip"));
        main.Find("transformBtn").Visible = true;
        var mapName = main.Find<TextWidget>("mapname");

        string[] column = ["rightUp", "transformBtn", "careerSkillEffect", "petGroup"];
        game.AtBothSizes(() =>
        {
            Assert.True(mapName.TextSize.Y > 1.5 * mapName.FontSize, "the map's name takes one line");
            var shown = column
                .Select(name => (name, bounds: main.Find(name).StageBounds))
                .Append((name: "card", bounds: tips.Find("ItemuseTip").StageBounds))
                .ToList();
            var all = shown.Concat(Wheel.Select(name => (name, bounds: main.Find(name).StageBounds))).ToList();
            foreach (var (name, bounds) in shown)
            foreach (var (other, otherBounds) in all.Where(other => other.name != name))
                Assert.False(
                    bounds.Overlaps(otherBounds),
                    $"at {Display.Width}: {name} {bounds} lies on {other} {otherBounds}"
                );
            game.Screenshot($"right-column-{Display.Width}");
        });
    }

    /// <summary>
    /// The fighting pet beside the hero, a step or two to his right on the screen, as it follows him: its name stands
    /// clear of its own buttons, and of the rest of the right column, at both sizes.
    /// </summary>
    [Fact]
    public void The_fighting_pet_s_name_at_the_hero_s_right_is_not_hidden_under_its_buttons_at_both_sizes()
    {
        using var game = TestGame.EnterWorld(veteran: true);
        var main = WithFightingPet(game);
        var (hero, pet) = (Game.Scene.MainPlayerEntity!, Game.Scene.MainPlayerEntity!.Follower!.Pet!);
        var heads = QKHF.HeadTextPad.Active!;
        game.AtBothSizes(() =>
        {
            var camera = Camera.Main!;
            // The ground's way that runs most nearly to the screen's right.
            var right = new[] { Vector3.UnitX, -Vector3.UnitX, Vector3.UnitZ, -Vector3.UnitZ }.MaxBy(way =>
                camera.WorldToViewport(hero.Position + way).X - camera.WorldToViewport(hero.Position).X
            );
            foreach (var metres in new[] { 0.8f, 1.2f, 1.6f, 2.0f, 2.4f })
            {
                pet.Root!.Position = hero.Position + right * metres;
                game.RunFor(0.2f);
                var name = heads.FindHeadText(pet.FighterID)!;
                Assert.True(
                    name.IsNameShown,
                    $"at {Display.Width}: the pet's name {name.LinesBounds}, {metres} m to the right, is hidden "
                        + $"(its buttons {main.Find("petGroup").StageBounds})"
                );
            }

            game.Screenshot($"fighting-pet-beside-{Display.Width}");
        });
    }

    /// <summary>
    /// A kill's experience rises beside the hero, and so does a form's experience among the buffs' gains: neither is
    /// written over the fighting pet's buttons, the wheel or the task list, at either size, for the whole of its rise.
    /// </summary>
    [Fact]
    public void The_gains_of_a_fight_rise_clear_of_the_fighting_pet_s_buttons_and_the_wheel_at_both_sizes()
    {
        using var game = TestGame.EnterWorld(veteran: true);
        var main = WithFightingPet(game);
        var tips = game.Pad("MainExpTipsPad");
        string[] kept = ["petGroup", "MainGuide/LeftGuidePanel", .. Wheel];
        game.AtBothSizes(() =>
        {
            game.Server.Area<Lanternfall.Sandbox.CharacterArea>().GiveExp(game.Me, 6668, fromMonster: true);
            Game.EventSystem.Run(
                "MainExpTipsPad_ExpTip",
                new EventData_MainExpTipsPad_ExpTip().SetData("+1234", (int)QKHF.MainExpMoneyTip.FormExp, "")
            );
            tips.WaitFor("EXP +10002(+50.0%)").WaitFor("Form EXP +1234");
            for (var frame = 0; tips.Shows("EXP +10002") || tips.Shows("Form EXP"); frame++, game.Step())
            {
                if (frame == 8)
                    game.Screenshot($"fight-gains-{Display.Width}");
                foreach (var (text, bounds) in tips.TextBounds())
                foreach (var name in kept.Where(name => main.IsShown(name)))
                    Assert.False(
                        bounds.Overlaps(main.Find(name).StageBounds),
                        $"at {Display.Width}: \"{text}\" {bounds} lies on {name} {main.Find(name).StageBounds}"
                    );
            }
        });
    }

    /// <summary>
    /// Quick kills while the hero is healed: three heals at a time stand side by side over his head, and the kills'
    /// experience rises at his left clear of them all, at both sizes.
    /// </summary>
    [Fact]
    public void The_experience_of_quick_kills_rises_clear_of_the_heals_over_the_hero_at_both_sizes()
    {
        using var game = TestGame.EnterWorld(veteran: true);
        var me = Game.Scene.MainPlayerEntity!.FighterID;
        var (gains, words) = (game.Pad("MainExpTipsPad"), game.Pad("HudTextPad"));
        var heal = new DelayDamageInfo
        {
            TargetFighterID = me,
            FromFighterID = me,
            AtkType = 3,
            Dmg = 812,
            Hp = 100,
        };
        game.AtBothSizes(() =>
        {
            for (var kill = 0; kill < 6; kill++)
            {
                game.Server.Area<Lanternfall.Sandbox.CharacterArea>().GiveExp(game.Me, 2250, fromMonster: true);
                for (var healed = 0; healed < 3; healed++)
                    Game.EventSystem.Run("AddDamageHeadTextByDelayDamageInfo", heal);
                for (var frame = 0; frame < 15; frame++, game.Step())
                {
                    // Words waiting for their turn are parked far off the screen.
                    foreach (var (gain, bounds) in gains.TextBounds())
                    foreach (var (word, its) in words.TextBounds().Where(word => word.Bounds.Right > 0))
                        Assert.False(bounds.Overlaps(its), $"at {Display.Width}: \"{gain}\" {bounds} on {word} {its}");
                }
            }
            game.Screenshot($"quick-kills-healed-{Display.Width}");
            game.RunFor(3);
        });
    }

    /// <summary>
    /// The widest guild line, a name of fourteen broad letters and the longest seat, reaches the fighting pet's buttons
    /// beside the hero's head: his name and titles step aside from them and stay in sight, at both sizes.
    /// </summary>
    [Fact]
    public void The_hero_s_name_under_the_widest_guild_title_stays_in_sight_beside_the_fighting_pet_s_buttons()
    {
        using var game = GuildFixture.Veteran();
        GuildFixture.FoundByList(game, "WWWWWWWWWWWWWW");
        GUIManager.Instance.ClosePad("ClanPad");
        game.RunUntil(() => !game.IsShowing("ClanPad"));
        var guild = game.Server.Area<Lanternfall.Sandbox.GuildArea>().GuildOf(game.Me)!;
        guild.MemberOf(game.Me.Id)!.Position = SecondCaptain;
        game.Sandbox.Push(new S_GUILD_CHANGE_POSITION { PlayerID = game.Me.Id, Position = SecondCaptain });
        var main = WithFightingPet(game);
        var hero = QKHF.HeadTextPad.Active!.FindHeadText(Game.Scene.MainPlayerEntity!.FighterID)!;
        game.RunUntil(() => game.Pad("HeadTextPad").Shows("‹WWWWWWWWWWWWWW› Second Captain"));
        game.AtBothSizes(() =>
        {
            Assert.True(hero.IsNameShown, $"at {Display.Width}: the hero's name is hidden by the pet's buttons");
            foreach (var button in PetButtons.Where(main.IsShown).Select(main.Find))
                Assert.False(
                    hero.LinesBounds.Overlaps(button.StageBounds),
                    $"at {Display.Width}: the hero's lines {hero.LinesBounds} lie on {button.Name} {button.StageBounds}"
                );
            game.Screenshot($"hero-guild-title-pet-{Display.Width}");
        });
    }

    /// <summary>
    /// A notice cried in a fight scrolls in the band under the apps, clear of the fighting pet's buttons that stand in
    /// it, of the card of an item to use beyond them and of the party's row at the left, at both sizes: over the pet's
    /// skill it cut its words on the button and took the presses meant for the skill.
    /// </summary>
    [Fact]
    public void A_notice_in_a_fight_scrolls_clear_of_the_fighting_pet_the_quick_use_card_and_the_party_row()
    {
        using var game = TestGame.EnterWorld(veteran: true);
        var main = WithFightingPet(game);
        game.Server.Items.Give(game.Me, TravellersPack);
        var tips = game.Pad("MainTipPad");
        game.RunUntil(() => tips.IsShown("ItemuseTip"));
        Game.EventSystem.Run(
            "ToolPad_RollTipSet",
            "Aldric has sent a red packet to everybody! Grab it while it lasts.",
            1
        );
        game.RunUntil(() => tips.IsShown("RollTip"), seconds: 5, description: "the text scrolls into the bar");

        game.AtBothSizes(() =>
        {
            var bar = tips.Find("RollTip").StageBounds;
            var others = new[] { "petGroup", "advanceBtn" }
                .Where(main.IsShown)
                .Select(name => (name, bounds: main.Find(name).StageBounds))
                .Append((name: "card", bounds: tips.Find("ItemuseTip").StageBounds))
                .ToList();
            Assert.Equal(3, others.Count);
            foreach (var (name, bounds) in others)
                Assert.False(bar.Overlaps(bounds), $"at {Display.Width}: the notice {bar} lies on {name} {bounds}");
            game.Screenshot($"notice-beside-fighting-pet-{Display.Width}");
        });
    }

    /// <summary>The veteran in the field, weapon drawn, with his fighting pet's skill and the two that may replace it.</summary>
    private static UiDriver WithFightingPet(TestGame game)
    {
        game.CloseLoginOffers();
        var main = game.Pad("MainPad");
        game.RunUntil(() => Game.Scene.MainPlayerEntity?.Follower?.Pet is not null, seconds: 15);
        game.TravelTo(MossbackFairyland);
        game.DrawWeapon();
        game.RunUntil(() => main.IsShown("petList/1"), seconds: 5);
        return main;
    }

    [Fact]
    public void The_lines_of_a_transfer_s_success_leave_the_fighting_pet_s_buttons_and_the_task_list_in_view()
    {
        using var game = TestGame.EnterWorld(veteran: true);
        var main = WithFightingPet(game);
        GUIManager.Instance.ShowPad("TransferSucceedPad");
        var splash = game.Pad("TransferSucceedPad").WaitFor("You are now a Knight!");
        game.RunUntil(() => splash.IsShown("tip3") && splash.Find("tip3").Alpha >= 1);
        game.AtBothSizes(() =>
        {
            var pet = main.Find("petGroup").StageBounds;
            // The task list would show through the words while they fade.
            var tasks = main.Find("MainGuide/LeftGuidePanel").StageBounds;
            foreach (var line in Enumerable.Range(0, 4).Select(i => splash.Find($"tip{i}")))
            {
                Assert.False(
                    line.StageBounds.Overlaps(pet),
                    $"at {Display.Width}: {line.Name} lies on the pet's buttons"
                );
                Assert.False(
                    line.StageBounds.Overlaps(tasks),
                    $"at {Display.Width}: {line.Name} lies on the task list"
                );
            }
            game.Screenshot($"transfer-succeeded-pet-{Display.Width}");
        });
        game.ClickAt(main.Find("petList/0").StageCentre);
        game.RunUntil(() => game.Sandbox.Requests.OfType<C_PET_FIGHTER_CHG>().Any());
    }
}
