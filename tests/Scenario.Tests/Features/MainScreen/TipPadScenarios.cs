using Lanternfall.Sandbox;

namespace Lanternfall.Scenario.Tests;

public sealed class TipPadScenarios
{
    private const int LesserHealthPotion = 112102;

    /// <summary>Half a hero's width on the stage, about, in the village's camera.</summary>
    private const float HeroHalfWidth = 30;
    private const int Moonleaf = 120004;
    private const int MythicSword = 6011406;
    private const int TravellersPack = 130001;
    private const int RunedWayfarerSword = 6011014;

    /// <summary>The smith's weapon, which the speaker asks the hero to put on.</summary>
    private const int KeenerEdgeTask = 10003;

    [Fact]
    public void Success_lines_rise_three_at_a_time_and_fade_away()
    {
        using var game = TestGame.EnterWorld();
        var tips = game.Pad("MainTipPad");
        foreach (var text in new[] { "First", "Second", "Third", "Fourth" })
            Game.EventSystem.Run("MainTipsPad_SetOperationSucceedTips", text);
        game.RunFor(0.3f);
        Assert.False(tips.Shows("First"));
        Assert.True(tips.Shows("Second") && tips.Shows("Third") && tips.Shows("Fourth"));
        game.Screenshot("tips-success");
        game.RunFor(3.5f);
        Assert.False(tips.Shows("Fourth"));
    }

    /// <summary>
    /// Under a window, whose title stands at its top above the middle of the screen, the answer lines stand below the
    /// middle, so that no line crosses the title; without one they come back to their place.
    /// </summary>
    [Theory]
    [InlineData(1280, 720), InlineData(1024, 600)]
    public void Under_a_window_the_answer_lines_stand_below_the_middle_of_the_screen(int width, int height)
    {
        using var game = TestGame.EnterWorld();
        Display.Resize(width, height);
        var tips = game.Pad("MainTipPad");
        var labels = new[] { "OperationTips/money", "succeed00", "succeed01", "succeed02" }.Select(tips.Find).ToArray();
        var middle = tips.Root.StageCentre.Y;
        game.Open("TeamPad").WaitFor("Create team");
        GameHelper.ShowTip_OperationTipsText("Bryn has joined the team.");
        Game.EventSystem.Run("MainTipsPad_SetOperationSucceedTips", "Done");
        game.RunFor(0.25f);
        game.Screenshot($"tips-under-a-window-{width}");
        var shown = labels.Where(label => label.IsShownOnStage).ToList();
        Assert.Equal(2, shown.Count);
        foreach (var line in shown)
            Assert.True(line.StageBounds.Top > middle, $"\"{line.Text}\" {line.StageBounds} above {middle}");

        GUIManager.Instance.ClosePad("TeamPad");
        game.RunUntil(() => !labels.Any(label => label.IsShownOnStage), seconds: 5);
        GameHelper.ShowTip_OperationTipsText("You lack the items needed.");
        game.RunFor(0.25f);
        Assert.True(labels[0].StageBounds.Bottom < middle, $"{labels[0].StageBounds} under {middle}");
    }

    /// <summary>
    /// The answer to what was just done and the news of a success that came with it (a gem set in its hole and a new
    /// title) rise from one base line as one column: the newest stands lowest and no line lies on another, in whichever
    /// order they come, in one frame or a moment apart, at either size. A long answer takes two lines rather than run
    /// under the card of a new item to use at the right.
    /// </summary>
    [Theory]
    [InlineData("OS", 0f, 1280, 720), InlineData("SO", 0f, 1024, 600)]
    [InlineData("SOS", 0.25f, 1280, 720), InlineData("OSSO", 0.2f, 1024, 600)]
    public void Operation_and_success_lines_rise_as_one_column(string order, float apart, int width, int height)
    {
        const string Answer = "The Party tab opens at level 25, or as soon as you are in a party.";
        using var game = TestGame.EnterWorld();
        Display.Resize(width, height);
        var tips = game.Pad("MainTipPad");
        var card = tips.Find("ItemuseTip");
        game.RunUntil(() => card.IsShownOnStage);
        var labels = new[] { "OperationTips/money", "succeed00", "succeed01", "succeed02" }.Select(tips.Find).ToArray();
        for (var k = 0; k < order.Length; k++)
        {
            if (order[k] == 'O')
                GameHelper.ShowTip_OperationTipsText($"{k + 1}. {Answer}");
            else
                Game.EventSystem.Run("MainTipsPad_SetOperationSucceedTips", $"{k + 1}. Done");
            game.RunFor(apart);
        }

        game.RunFor(0.25f);
        game.Screenshot($"tips-answer-lines-{order}-{width}");
        var shown = labels.Where(label => label.IsShownOnStage).OrderBy(label => label.StageBounds.Top).ToList();
        // One operation line at a time: a second takes the first one's place.
        Assert.Equal(Math.Min(order.Count(kind => kind == 'S'), 3) + (order.Contains('O') ? 1 : 0), shown.Count);
        Assert.StartsWith($"{order.Length}. ", shown[^1].Text);
        foreach (var line in shown)
            Assert.False(
                line.StageBounds.Overlaps(card.StageBounds),
                $"\"{line.Text}\" {line.StageBounds} runs under the card"
            );
        for (var k = 1; k < shown.Count; k++)
            Assert.False(
                shown[k - 1].StageBounds.Overlaps(shown[k].StageBounds),
                $"\"{shown[k - 1].Text}\" {shown[k - 1].StageBounds} lies on \"{shown[k].Text}\" {shown[k].StageBounds}"
            );
    }

    /// <summary>
    /// The name of the map just entered, the longest of them too, stands whole between the task column and the app of
    /// the treasure chapter by the bag, and leaves that app's picture and title in view for its two seconds.
    /// </summary>
    [Theory]
    [InlineData("Lanternfall Village"), InlineData("The Vessel Vault, Inner Sanctum")]
    public void The_map_s_name_keeps_off_the_treasure_app_and_the_task_column(string name)
    {
        using var game = TestGame.EnterWorld();
        var (main, tips) = (game.Pad("MainPad"), game.Pad("MainTipPad"));
        game.RunUntil(() => main.IsShown("LoginGiftModelApp"));
        Game.EventSystem.Run(EventNames.MainTipPad_OnSceneMapName, true);
        tips.Find<TextWidget>("SceneMapNameTip/title").Text = name;
        game.AtBothSizes(() =>
        {
            game.RunFor(0.2f);
            Assert.True(tips.IsShown("SceneMapNameTip"));
            var banner = tips.Find("SceneMapNameTip").StageBounds;
            var title = tips.Find<TextWidget>("SceneMapNameTip/title");
            game.Screenshot($"map-name-{name.Length}-{Display.Width}");
            foreach (var part in (string[])["LoginGiftModelApp", "LeftGuidePanel"])
            {
                var bounds = main.Find(part).StageBounds;
                Assert.False(banner.Overlaps(bounds), $"at {Display.Width}: the name {banner} lies on {part} {bounds}");
            }

            Assert.False(title.IsCut, $"\"{name}\" is cut at {Display.Width}");
        });
    }

    [Fact]
    public void A_task_banner_stands_a_moment_and_low_health_reddens_the_edges()
    {
        using var game = TestGame.EnterWorld();
        var tips = game.Pad("MainTipPad");
        Game.EventSystem.Run("MainTipsPad_SetTaskTips", 2);
        game.RunFor(0.2f);
        Assert.True(tips.Shows("New task"));
        game.RunFor(1.2f);
        Assert.False(tips.Shows("New task"));
        Game.EventSystem.Run("MainTipsPad_SetTaskTips", 3);
        game.RunFor(0.2f);
        Assert.False(tips.IsShown("TaskTips/task"));

        // A tenth of health or less.
        foreach (var (hp, shown) in new[] { (game.Me.MaxHp / 10, true), (game.Me.MaxHp / 10 + 2, false) })
        {
            Health.Set(game, hp);
            Assert.Equal(shown, tips.IsShown("HpWarningTip"));
        }
    }

    [Fact]
    public void The_low_health_warning_sounds_while_the_hero_lives_and_is_silent_once_he_has_fallen()
    {
        const string Warning = "lowbloodvolume";
        using var game = TestGame.EnterWorld();
        Health.Set(game, game.Me.MaxHp / 10);
        Assert.True(Game.AudioManager.IsHasAudioPlay(Warning, restart: false));

        game.Server.Area<CombatArea>().Hurt(game.Me, game.Me.MaxHp);
        game.RunUntil(() => Game.Scene.MainPlayerEntity is { IsDead: true });
        game.RunFor(1);
        Game.AudioManager.ClearAllAudio();
        // News of his health while he lies: a shield that wears off.
        game.Me.Send(new S_SYN_FIGHTER_SHIELD { FighterID = game.Me.FighterId });
        game.RunFor(0.2f);
        Assert.False(Game.AudioManager.IsHasAudioPlay(Warning, restart: false));
    }

    /// <summary>The fighting pet's own skill is announced with the pet and the skill's name, for a few seconds at most.</summary>
    [Fact]
    public void A_pet_s_skill_shows_its_banner_and_the_banner_goes_by_itself()
    {
        using var game = TestGame.EnterWorld(veteran: true);
        var pad = game.Pad("MainPad");
        game.RunUntil(() => Game.Scene.MainPlayerEntity?.Follower?.Pet is not null, seconds: 15);
        var pet = PadDataManager.PadPetData.GetFightPet()!;
        game.SpawnMonster(SampleIds.Boar, east: 2);
        game.DrawWeapon();
        game.RunUntil(() => pad.IsShown($"petSkill_{pet.ArryPos}"), seconds: 5);

        pad.Click($"petSkill_{pet.ArryPos}");
        var tips = game.Pad("MainTipPad");
        game.RunUntil(() => tips.IsShown("MainPetSkillTip"), seconds: 5);
        var skill = PadDataManager.SkillData.GetSkill(pet.ZdSkills![0])!;
        Assert.Equal($"ui://MainTipPad/sk_{skill.BaseSkillId}", tips.Find<ImageLoader>("MainPetSkillTip/skName").Url);
        Assert.Equal($"ui://MainTipPad/{pet.GetPetModelId()}", tips.Find<ImageLoader>("MainPetSkillTip/pet").Url);
        game.RunFor(0.4f);
        game.ScreenshotBothSizes("tips-pet-skill");
        // Beside the task list, which a copy map's guide takes the place of, and not over the hero.
        var banner = tips.Find("MainPetSkillTip").StageBounds;
        Assert.False(banner.Overlaps(pad.Find("MainGuide/LeftGuidePanel").StageBounds));
        var hero = Camera.Main!.WorldToScreen(Game.Scene.MainPlayerEntity!.Position) / Stage.Current.PixelScale;
        Assert.True(
            banner.Right < hero.X - HeroHalfWidth,
            $"the banner reaches {banner.Right}, the hero stands at {hero.X}"
        );
        game.RunFor(3);
        Assert.False(tips.IsShown("MainPetSkillTip"));

        // Over the map, a window, it is let go: one that comes meanwhile does not show, one up when it opens goes.
        Game.EventSystem.Run("MainTipPad_OpenPetSkillTip", pet, skill.BaseSkillId);
        game.RunFor(0.2f);
        Assert.True(tips.IsShown("MainPetSkillTip"));
        GameHelper.ExecuteUrl("<a href='openui_MiniMapPad'></a>");
        game.RunUntil(() => GUIManager.Instance.GetActivePad("MiniMapPad") is { IsShowing: true });
        game.RunFor(0.2f);
        Assert.False(tips.IsShown("MainPetSkillTip"));
        Game.EventSystem.Run("MainTipPad_OpenPetSkillTip", pet, skill.BaseSkillId);
        game.RunFor(0.2f);
        Assert.False(tips.IsShown("MainPetSkillTip"));
        GUIManager.Instance.ClosePad("MiniMapPad");
        game.RunFor(0.5f);
        Assert.False(tips.IsShown("MainPetSkillTip"));
    }

    /// <summary>
    /// The world left takes its notices along: the player who struck the hero, a horn still sounding and a wave's count
    /// are not there when he comes back.
    /// </summary>
    [Fact]
    public void Leaving_the_world_takes_the_attacker_the_horn_and_the_wave_count_off_the_screen()
    {
        const int GoldenHorn = 150301;
        using var game = TestGame.EnterWorld((_, player) => player.Level = 60);
        using var crow = game.Join("Crow", player => (player.Level, player.PkMode) = (60, 1));
        using var bryn = game.Join(
            "Bryn",
            player =>
            {
                player.Level = 45;
                game.Server.Items.Give(player, GoldenHorn, 2);
            }
        );
        game.TravelTo(TestGame.Caverns, new Vector2(72, 52));
        game.Sandbox.Server.Area<MapArea>().Move(crow.Player, game.Me.Map!, game.Me.Position);
        crow.Send(new C_REQ_AROUND_DATA());
        var hits = new C_RELEASE_SKILL
        {
            AttackID = crow.Player.FighterId,
            SkillID = 200,
            TargetID = { Game.Scene.MainPlayerEntity!.FighterID },
        };
        crow.Send(
            new C_RELEASE_SKILL
            {
                AttackID = hits.AttackID,
                SkillID = hits.SkillID,
                NoDmg = true,
            }
        );
        crow.Send(hits);
        var tips = game.Pad("MainTipPad");
        tips.In("ReAttackTip").WaitFor("Crow");
        bryn.Send(
            new C_SEND_CHAT
            {
                ChatType = (int)ChatType.Horn,
                ChatID = 2,
                Content = "Lanterns up at the square",
            }
        );
        tips.WaitFor("Lanterns up at the square");
        Game.EventSystem.Run("MainTipPad_SetCopyMapSeqTip", true, "The third wave comes", 10);
        game.Step();
        Assert.True(tips.Shows("The third wave comes"));

        var left = Clock.RealTime;
        game.PlayCharacter(0);
        Assert.True(Clock.RealTime - left < 10, "the horn would have gone by itself");
        Assert.False(tips.IsShown("ReAttackTip"));
        Assert.False(tips.IsShown("HornMsgTip"));
        Assert.False(tips.Shows("The third wave comes"));
    }

    [Fact]
    public void A_notice_waits_under_a_window_and_scrolls_once_it_closes()
    {
        using var game = TestGame.EnterWorld();
        var tips = game.Pad("MainTipPad");
        game.Open("RedPacketPad");
        Game.EventSystem.Run("ToolPad_RollTipSet", "The lanterns are lit", 1);
        game.RunFor(1);
        Assert.False(tips.IsShown("RollTip"));
        // Longer than a text takes to scroll by: it has waited, not gone by unseen.
        game.RunFor(14);
        Assert.False(tips.IsShown("RollTip"));

        // It starts beyond the bar's right end, and the bar shows once the text scrolls into it.
        GUIManager.Instance.ClosePad("RedPacketPad");
        game.RunFor(0.5f);
        Assert.False(tips.IsShown("RollTip"));
        game.RunFor(2.5f);
        Assert.Equal((true, "The lanterns are lit"), (tips.IsShown("RollTip"), tips.Text("RollTip/content")));
        game.RunFor(15);
        Assert.False(tips.IsShown("RollTip"));
    }

    [Fact]
    public void A_rise_in_combat_power_rolls_the_number_up()
    {
        using var game = TestGame.EnterWorld();
        var tips = game.Pad("MainTipPad");
        var me = PadDataManager.characterInfo;
        (me.originalCombpt, me.combpt) = (1000, 1100);
        Game.EventSystem.Run("OnMainRoleFighterPropertyChanged", 99);
        game.Step();
        Assert.True(tips.IsShown("PowerChangeTips"));
        Assert.Equal("100", tips.Text("upPower"));
        game.Step(4);
        game.Screenshot("tips-power");
        game.RunUntil(() => tips.IsShown("mainPower") && tips.Text("mainPower") == "1100");
        game.RunUntil(() => !tips.IsShown("PowerChangeTips"));

        // A fall shows at once and plays nothing.
        (me.originalCombpt, me.combpt) = (1100, 900);
        Game.EventSystem.Run("OnMainRoleFighterPropertyChanged", 99);
        game.Step();
        Assert.False(tips.IsShown("PowerChangeTips"));
        Game.EventSystem.Run("OnMainRoleFighterPropertyChanged", 4);
    }

    [Fact]
    public void A_world_boss_rewards_window_stands_over_the_power_roll_that_they_bring_and_under_the_answer_lines()
    {
        using var game = TestGame.EnterWorld();
        var rewards = GameDataManager.bossData;
        rewards.worldBossResultData.Add($"1,{LesserHealthPotion},5");
        rewards.worldBossExtraResultData.Add($"1,{Moonleaf},1");
        Game.EventSystem.Run("MainTipPad_WorldBossEndRewardTip");
        var me = PadDataManager.characterInfo;
        (me.originalCombpt, me.combpt) = (1000, 1100);
        Game.EventSystem.Run("OnMainRoleFighterPropertyChanged", 99);
        GameHelper.ShowTip_OperationTips("HeadEditorPad", "wearSucced");
        game.Step(4);

        var tips = game.Pad("MainTipPad");
        Assert.True(tips.IsShown("WorldBossEndRewardTip") && tips.IsShown("PowerChangeTips"));
        var drawn = GUIManager.Instance.GetActivePad("MainTipPad")!.Content.Children.ToList();
        Assert.True(drawn.IndexOf(tips.Find("PowerChangeTips")) < drawn.IndexOf(tips.Find("WorldBossEndRewardTip")));
        Assert.True(drawn.IndexOf(tips.Find("WorldBossEndRewardTip")) < drawn.IndexOf(tips.Find("OperationTips")));
        foreach (var (width, height) in new[] { (1280, 720), (1024, 600) })
        {
            Display.Resize(width, height);
            game.RunFor(0.2f);
            game.Screenshot($"tips-boss-rewards-power-{width}");
        }
    }

    /// <summary>
    /// The world boss's rewards are a panel of rewards with their heading at its top: the word that the connection is
    /// back, which comes while it shows after a cut, rises from above it instead of crossing its heading.
    /// </summary>
    [Theory]
    [InlineData(1280, 720), InlineData(1024, 600)]
    public void After_a_cut_the_word_of_the_connection_back_stands_above_the_world_boss_rewards(int width, int height)
    {
        using var game = TestGame.EnterWorld();
        Display.Resize(width, height);
        GameDataManager.bossData.worldBossResultData.Add($"1,{LesserHealthPotion},5");
        Game.EventSystem.Run("MainTipPad_WorldBossEndRewardTip");
        var tips = game.Pad("MainTipPad");
        game.RunUntil(() => tips.IsShown("WorldBossEndRewardTip"));

        game.Sandbox.ClientPeer!.Cut();
        game.RunUntil(() => game.Sandbox.Requests.OfType<C_USER_RECONNECTION>().Any());
        var labels = new[] { "OperationTips/money", "succeed00", "succeed01", "succeed02" }.Select(tips.Find).ToArray();
        game.RunUntil(() => labels.Any(label => label.IsShownOnStage && label.Text == "You are connected again."));
        game.Errors.Expect("Error//");
        var card = tips.Find("WorldBossEndRewardTip/card");
        for (var frame = 0; frame < 10; frame++)
        {
            game.Step();
            foreach (var line in labels.Where(label => label.IsShownOnStage))
                Assert.True(
                    line.StageBounds.Bottom <= card.StageBounds.Top,
                    $"\"{line.Text}\" {line.StageBounds} over the rewards at {card.StageBounds}"
                );
        }

        game.Screenshot($"tips-connected-again-over-boss-rewards-{width}");
    }

    /// <summary>An NPC's reward and a gathered herb come as gains, whose lines stand clear of the button that did it.</summary>
    [Theory]
    [InlineData(1280, 720, "npcSpeakBtn", LesserHealthPotion, "Lesser Health Potion")]
    [InlineData(1024, 600, "npcSpeakBtn", LesserHealthPotion, "Lesser Health Potion")]
    [InlineData(1280, 720, "gatherBtn", Moonleaf, "Moonleaf")]
    [InlineData(1024, 600, "gatherBtn", Moonleaf, "Moonleaf")]
    public void A_gain_line_stands_clear_of_the_button_that_brought_it(
        int width,
        int height,
        string buttonName,
        int itemId,
        string itemName
    )
    {
        using var game = TestGame.EnterWorld();
        Display.Resize(width, height);
        var button = game.Pad("MainPad").Find($"CommonOperateComponent/{buttonName}");
        button.Visible = true;
        var me = PadDataManager.characterInfo;
        (me.originalCombpt, me.combpt) = (1000, 1100);
        Game.EventSystem.Run("OnMainRoleFighterPropertyChanged", 99);
        Game.EventSystem.Run("MainTipsPad_SetItemSmallTips", itemId, 5);
        game.RunFor(0.3f);

        var tips = game.Pad("MainTipPad");
        var line = Assert.Single(
            Enumerable.Range(0, 3).Select(k => tips.Find($"ItemSmallTips/item0{k}")),
            label => label.Visible && label.Text.Contains(itemName)
        );
        // The power roll that a reward's level often brings stands beside it too.
        foreach (var other in new[] { button, tips.Find("PowerChangeTips") })
            Assert.False(
                line.StageBounds.Overlaps(other.StageBounds),
                $"{line.StageBounds} lies on {other.StageBounds}"
            );
        game.Screenshot($"tips-gain-{buttonName}-{width}");
    }

    /// <summary>
    /// A story talk's reward brings a gain line, the power roll and the speaker's next words in one moment: the roll may
    /// be written over none of them, nor over the task list, the bar's buttons or the auto-battle strip.
    /// </summary>
    [Theory]
    [InlineData(1280, 720), InlineData(1024, 600)]
    public void A_rise_in_combat_power_and_a_gain_line_stand_apart(int width, int height)
    {
        using var game = TestGame.EnterWorld();
        Display.Resize(width, height);
        var main = game.Pad("MainPad");
        main.Find("centerDown/centreGroup/0").Visible = true;
        var me = PadDataManager.characterInfo;
        (me.originalCombpt, me.combpt) = (12400, 13758);
        Game.EventSystem.Run("OnMainRoleFighterPropertyChanged", 99);
        Game.EventSystem.Run("MainTipsPad_SetItemSmallTips", LesserHealthPotion, 5);
        Game.EventSystem.Run("MainTipPad_TaskDialogueTips", KeenerEdgeTask, 0);
        game.RunFor(0.3f);

        var tips = game.Pad("MainTipPad");
        var roll = tips.Find("PowerChangeTips").StageBounds;
        var line = Assert.Single(
            Enumerable.Range(0, 3).Select(k => tips.Find($"ItemSmallTips/item0{k}")),
            label => label.Visible && label.Text.Contains("Lesser Health Potion")
        );
        var talk = tips.Find("TaskDialogueTips");
        Assert.True(talk.IsShownOnStage && tips.Shows("Go on, put it on."));
        foreach (
            var other in new[]
            {
                line,
                talk,
                main.Find("MainGuide/taskComponent/taskList"),
                main.Find("centerDown/takePhoto"),
                main.Find("centerDown/centreGroup/0"),
            }
        )
            Assert.False(roll.Overlaps(other.StageBounds), $"the roll {roll} lies on {other.Name} {other.StageBounds}");
        game.Screenshot($"tips-power-gain-{width}");
    }

    /// <summary>
    /// A player may leave the menu beside the bag open for good: a gained item's line and a kill's experience do not
    /// wait for it to fold, at either size, and rise while it stays open.
    /// </summary>
    [Theory]
    [InlineData(1280, 720)]
    [InlineData(1024, 600)]
    public void Gains_rise_while_the_menu_beside_the_bag_stays_open(int width, int height)
    {
        using var game = TestGame.EnterWorld();
        Display.Resize(width, height);
        var main = game.Pad("MainPad").Click("menuBtn");
        var menu = main.Find("RightDownMenuComponent");
        game.RunUntil(() => menu.IsShownOnStage);

        var (tips, exp) = (game.Pad("MainTipPad"), game.Pad("MainExpTipsPad"));
        Game.EventSystem.Run("MainTipsPad_SetItemSmallTips", LesserHealthPotion, 5);
        game.Server.Area<CharacterArea>().GiveExp(game.Me, 20, fromMonster: true);
        var line = GainLine(game, tips, "Lesser Health Potion");
        exp.WaitFor("EXP +30(+50.0%)");
        Assert.True(line.IsShownOnStage && menu.IsShownOnStage);
        game.Screenshot($"tips-gains-menu-open-{width}");

        // The menu's apps still take presses through the lines.
        main.Click("RightDownMenuComponent/19");
        game.Pad("SkillPad");
    }

    /// <summary>
    /// Gains come one a second, one on another's heels, and the frames may be slow: a new line glides the older ones up
    /// a row in five frames, and every line stands at least a row above the next newer one, save the newest two while
    /// that glide runs. Across a change of map too, where gains arrive while the screen is away and just after.
    /// </summary>
    [Theory]
    [InlineData(1280, 720, 1 / 30f)]
    [InlineData(1024, 600, 1 / 30f)]
    [InlineData(1280, 720, 0.25f)]
    [InlineData(1024, 600, 0.5f)]
    public void Gain_lines_never_stand_on_one_another(int width, int height, float frame)
    {
        const float Row = 40;
        using var game = TestGame.EnterWorld();
        Display.Resize(width, height);
        var tips = game.Pad("MainTipPad");
        var labels = Enumerable.Range(0, 3).Select(k => tips.Find($"ItemSmallTips/item0{k}")).ToArray();
        Widget? newest = null;
        var framesSinceNewest = 0;
        var most = 0;

        void Watch(float seconds)
        {
            for (var step = 0; step < MathF.Round(seconds / frame); step++)
            {
                game.StepFrame(frame);
                var shown = labels.Where(label => label.Visible).OrderBy(label => -label.Shift.Y).ToList();
                most = Math.Max(most, shown.Count);
                if (shown.Count == 0)
                    continue;
                framesSinceNewest = shown[0] == newest ? framesSinceNewest + 1 : 0;
                newest = shown[0];
                for (var k = 1; k < shown.Count; k++)
                {
                    var gap = shown[k - 1].Shift.Y - shown[k].Shift.Y;
                    if (k > 1 || framesSinceNewest >= 5)
                        Assert.True(
                            gap >= Row - 0.01f,
                            $"two lines {gap} apart, {framesSinceNewest} frames after the newest"
                        );
                }
            }
        }

        void Gain(int count)
        {
            for (var k = 0; k < count; k++)
                Game.EventSystem.Run("MainTipsPad_SetItemSmallTips", LesserHealthPotion, k + 1);
        }

        Gain(6);
        Watch(2.5f);
        Gain(3);
        Watch(8);
        Gain(4);
        Watch(2.2f);
        var maps = game.Server.Area<MapArea>();
        maps.Move(game.Me, maps.Shared(TestGame.Wilderness));
        game.RunUntil(() => SystemManager.IsChangingMap);
        Gain(2);
        game.WaitForMap(TestGame.Wilderness);
        Gain(3);
        Watch(1.5f);
        game.Screenshot($"tips-gains-{width}-{frame * 1000:0}");
        Gain(4);
        Watch(8);
        Assert.Equal(3, most);
    }

    /// <summary>
    /// Three gains at once, on arriving in Amberwild, the first of a long name: the lines rise beside the hero and keep
    /// clear of his name and his figure, at both sizes, and of the task list; a long name is drawn smaller, not cut.
    /// </summary>
    [Fact]
    public void Gain_lines_keep_off_the_hero_and_the_task_list()
    {
        using var game = TestGame.EnterWorld();
        game.TravelTo(TestGame.Wilderness, new Vector2(43, 100));
        game.RunFor(2);
        var tips = game.Pad("MainTipPad");
        foreach (var item in new[] { MythicSword, TravellersPack, RunedWayfarerSword })
            game.Server.Items.Give(game.Me, item);
        game.RunUntil(() => tips.Find<TextWidget>("ItemSmallTips/item02/title").Text.Length > 0);
        game.RunFor(3);
        var tasks = game.Pad("MainPad").Find("LeftGuidePanel").StageBounds;
        game.AtBothSizes(() =>
        {
            game.Screenshot($"tips-gains-beside-the-hero-{Display.Width}");
            var hero = Game.Scene.MainPlayerEntity!;
            var camera = FreeLookCam._instance!.m_MainCam;
            var (head, feet) = (camera.WorldToScreen(hero.NameTrans!.Position), camera.WorldToScreen(hero.Position));
            // The name is centred over the head, and a short one like the hero's is about as wide as he is.
            var figure = new Rect(head.X - HeroHalfWidth, head.Y - 20, 2 * HeroHalfWidth, feet.Y - head.Y + 20);
            for (var k = 0; k < 3; k++)
            {
                var line = tips.Find($"ItemSmallTips/item0{k}").StageBounds;
                Assert.False(line.Overlaps(figure), $"{line} over the hero at {figure}");
                Assert.False(line.Overlaps(tasks), $"{line} over the task list");
                Assert.False(tips.Find<TextWidget>($"ItemSmallTips/item0{k}/title").IsCut, "a gain's name is cut");
            }
        });
    }

    private static Widget GainLine(TestGame game, UiDriver tips, string itemName)
    {
        Widget? shown = null;
        game.RunUntil(() =>
            (
                shown = Enumerable
                    .Range(0, 3)
                    .Select(k => tips.Find($"ItemSmallTips/item0{k}"))
                    .FirstOrDefault(label => label.Visible && label.Text.Contains(itemName))
            )
                is not null
        );
        return shown!;
    }

    /// <summary>The talk of a task plays for seconds while the player goes on: it leaves his buttons free.</summary>
    [Theory]
    [InlineData(1280, 720), InlineData(1024, 600)]
    public void A_tasks_talk_leaves_the_bar_and_the_buttons_over_the_skills_free(int width, int height)
    {
        using var game = TestGame.EnterWorld();
        Display.Resize(width, height);
        var main = game.Pad("MainPad");
        foreach (var button in new[] { "riseBtn", "npcSpeakBtn" })
            main.Find($"CommonOperateComponent/{button}").Visible = true;
        Game.EventSystem.Run("MainTipPad_TaskDialogueTips", KeenerEdgeTask, 0);
        game.RunFor(0.3f);

        var talk = game.Pad("MainTipPad").Find("TaskDialogueTips");
        Assert.True(talk.IsShownOnStage);
        game.Screenshot($"tips-task-talk-{width}");
        var free = new[] { "brow", "takePhoto", "mail", "friend_btn", "xiezhu_btn", "onHook", "chatStrip/worldChatBtn" }
            .Select(name => main.Find($"centerDown/{name}"))
            .Concat(new[] { "riseBtn", "npcSpeakBtn" }.Select(name => main.Find($"CommonOperateComponent/{name}")))
            .Append(main.Find("MainGuide/taskComponent/taskList"))
            .Append(main.Find("joystick"))
            .Where(other => other.IsShownOnStage);
        foreach (var other in free)
            Assert.False(
                talk.StageBounds.Overlaps(other.StageBounds),
                $"the talk {talk.StageBounds} lies on {other.Name} {other.StageBounds}"
            );
    }

    [Fact]
    public void A_tasks_talk_hides_under_the_bag_and_shows_again_once_the_bag_closes()
    {
        using var game = TestGame.EnterWorld();
        var tips = game.Pad("MainTipPad");
        Game.EventSystem.Run("MainTipPad_TaskDialogueTips", KeenerEdgeTask, 0);
        game.RunFor(0.3f);
        var talk = tips.Find("TaskDialogueTips");
        Assert.True(talk.IsShownOnStage);

        game.Open("BagPad");
        game.RunFor(0.3f);
        Assert.False(talk.IsShownOnStage);
        GUIManager.Instance.ClosePad("BagPad");
        game.RunFor(0.3f);
        Assert.True(talk.IsShownOnStage && tips.Shows("Go on, put it on."));
    }

    /// <summary>The bag is a full pad, the group's invitation a window; the roll would lie on either's text.</summary>
    [Theory]
    [InlineData("BagPad"), InlineData("PhotographPad")]
    public void A_rise_in_combat_power_waits_while_a_pad_covers_the_main_screen_and_rolls_once_it_closes(string padName)
    {
        using var game = TestGame.EnterWorld();
        var tips = game.Pad("MainTipPad");
        var me = PadDataManager.characterInfo;
        game.Open(padName);
        (me.originalCombpt, me.combpt) = (1000, 1100);
        Game.EventSystem.Run("OnMainRoleFighterPropertyChanged", 99);
        game.RunFor(3);
        Assert.False(tips.IsShown("PowerChangeTips"));

        GUIManager.Instance.ClosePad(padName);
        game.RunUntil(() => tips.IsShown("PowerChangeTips"));
        game.RunUntil(() => tips.Text("mainPower") == "1100");
        game.RunUntil(() => !tips.IsShown("PowerChangeTips"));
    }

    /// <summary>
    /// A hand-in that raises the power often brings the newcomer's boss bonus at the same moment, in either order: the
    /// card at the hero's right is read first, and the number, whose line would cross the card's lower half, rolls once
    /// the card has gone, at its own place, which keeps off the task list, the strips over the experience bar's buttons
    /// and "Grow stronger".
    /// </summary>
    [Theory]
    [InlineData(true), InlineData(false)]
    public void A_rise_in_combat_power_waits_for_the_bonus_card_that_comes_with_it(bool cardFirst)
    {
        using var game = TestGame.EnterWorld();
        var tips = game.Pad("MainTipPad");
        var me = PadDataManager.characterInfo;
        var shots = 0;
        game.AtBothSizes(() =>
        {
            (me.originalCombpt, me.combpt) = (me.combpt, me.combpt + 600);
            if (cardFirst)
                Game.EventSystem.Run(EventNames.MainTipPad_ShowExpUpTip, 1);
            Game.EventSystem.Run("OnMainRoleFighterPropertyChanged", 99);
            if (!cardFirst)
            {
                game.Step(3);
                Game.EventSystem.Run(EventNames.MainTipPad_ShowExpUpTip, 1);
            }
            game.Step();
            Assert.True(tips.IsShown("ExpUpTip"));
            game.Screenshot($"tips-boss-bonus-before-power-{cardFirst}-{++shots}");
            var rolled = false;
            game.RunUntil(
                () =>
                {
                    if (tips.IsShown("PowerChangeTips") && tips.IsShown("ExpUpTip"))
                    {
                        var (roll, card) = (
                            tips.Find("PowerChangeTips").StageBounds,
                            tips.Find("ExpUpTip").StageBounds
                        );
                        Assert.False(roll.Overlaps(card), $"the power roll at {roll} lies on the bonus card at {card}");
                    }
                    if (
                        !rolled
                        && tips.IsShown("PowerChangeTips")
                        && tips.Text("mainPower") == QKHF.HotFix_GameHelper.GetCombatNum(me.combpt)
                    )
                    {
                        rolled = true;
                        game.Screenshot($"tips-power-after-boss-bonus-{cardFirst}-{shots}");
                    }
                    return rolled && !tips.IsShown("PowerChangeTips");
                },
                seconds: 12
            );
        });
    }

    /// <summary>
    /// The bonus card at the hero's right would lie on the buttons of the menu folded out beside the bag: told on the
    /// main screen while that menu is open, it waits until it folds, and one being told goes out of sight while the menu
    /// is opened over it.
    /// </summary>
    [Fact]
    public void The_bonus_card_waits_for_the_menu_beside_the_bag_to_fold()
    {
        using var game = TestGame.EnterWorld(veteran: true);
        game.CloseLoginOffers();
        var (main, tips) = (game.Pad("MainPad"), game.Pad("MainTipPad"));
        main.Click("menuBtn");
        game.RunFor(0.6f);
        GUIManager.Instance.GetActivePad<QKHF.MainTipPad>()!.ShowExpUpTipOnMainScreen(1);
        game.AtBothSizes(() => Assert.False(tips.IsShown("ExpUpTip"), "the bonus card lies on the open menu"));
        game.ScreenshotBothSizes("tips-boss-bonus-under-menu");

        main.Click("menuBtn");
        game.RunUntil(() => tips.IsShown("ExpUpTip"));
        tips.WaitFor("Newcomer's boss bonus: +20.0% experience");
        // The menu takes a press once it has folded.
        game.RunFor(0.5f);
        main.Click("menuBtn");
        game.Step(2);
        Assert.False(tips.IsShown("ExpUpTip"));
        game.RunFor(0.5f);
        main.Click("menuBtn");
        game.RunUntil(() => tips.IsShown("ExpUpTip"));
    }

    /// <summary>
    /// A bonus told for the main screen waits under a pop-up window of the tool layer (the pets shown) or a question,
    /// whose shade covers that screen, where it would lie on the window's buttons; it comes up once they close, and
    /// there goes out of sight under a window, as a bonus of the main screen does.
    /// </summary>
    [Theory]
    [InlineData(true), InlineData(false)]
    public void A_waiting_bonus_is_not_told_over_a_tool_window_and_comes_once_it_closes(bool pets)
    {
        using var game = TestGame.EnterWorld(veteran: pets);
        PadDataManager.characterInfo.WorldLevelExpAdd = 200;
        var tips = game.Pad("MainTipPad");
        if (pets)
            game.Open("PetShowPad");
        else
            GameHelper.ShowTip_Dialog("", "Leave the village?", sure: null);
        GUIManager.Instance.GetActivePad<QKHF.MainTipPad>()!.ShowExpUpTipOnMainScreen(0);
        game.RunFor(1);
        Assert.False(tips.IsShown("ExpUpTip"));

        if (pets)
            GUIManager.Instance.ClosePad("PetShowPad");
        else
            game.Pad("ToolPad").Click("ToolDialogTip/cancelBtn");
        game.RunUntil(() => tips.IsShown("ExpUpTip"));
        game.Pad("MainPad").Click("BagApp");
        game.RunUntil(() => game.IsShowing("BagPad"));
        game.Step();
        Assert.False(tips.IsShown("ExpUpTip"));
    }

    [Fact]
    public void A_teleport_waits_for_the_travel_bar_which_only_the_open_world_shows()
    {
        using var game = TestGame.EnterWorld();
        var tips = game.Pad("MainTipPad");
        var sent = 0;
        Game.EventSystem.Run<bool, Action?>("MainTipPad_OnChangeMapAfterShowTransferTip", true, () => sent++);
        game.RunFor(0.5f);
        Assert.True(tips.IsShown("TranferTip") && tips.Shows("Travelling"));
        Assert.True(Game.CurrentMapInfo.IsTransfering);
        game.Screenshot("tips-travel");
        game.RunFor(0.7f);
        Assert.Equal(1, sent);
        Assert.False(tips.IsShown("TranferTip") || Game.CurrentMapInfo.IsTransfering);

        CServicesInstance.SendEnterInstance(Crypt.Normal, 0);
        game.WaitForMap(Crypt.Map);
        Game.EventSystem.Run<bool, Action?>("MainTipPad_OnChangeMapAfterShowTransferTip", true, () => sent++);
        game.Screen.WaitFor("You cannot travel from inside an instance.");
        game.RunFor(1.5f);
        Assert.Equal(1, sent);
    }
}
