using Lanternfall.Sandbox;
using static SkillConst;

namespace Lanternfall.Scenario.Tests;

/// <summary>The skill pad's tabs, clicked through against the sandbox.</summary>
public sealed class SkillPadScenarios
{
    private const int Cleave = 1001;
    private const int Tome = 125001;
    private const int Essence = 125002;
    private const int Draught = 125003;

    private static NewSkillsData Book => PadDataManager.SkillData;

    private static MainUseSkillData Bar => GameDataManager.mainUseSkillData;

    private static MainRoleAttributeInfo Role => Game.CharacterInfo;

    private static int LearntId(int baseId) => Book.HasLearnSkillBaseId(baseId, out var id) ? id : 0;

    /// <summary>The first loadout, in use, and the second, each as the server keeps its text.</summary>
    private static void BearInTwoLoadouts(Player player, string first, string second)
    {
        player.SkillPlans.Add(
            new PlayerSkillModelMsg
            {
                ModelID = 1,
                UseModel = 1,
                SkillModelInfo = first,
            }
        );
        player.SkillPlans.Add(new PlayerSkillModelMsg { ModelID = 2, SkillModelInfo = second });
    }

    /// <summary>Puts the second loadout into use on the loadout tab, and gives the tab's right side.</summary>
    private static UiDriver ChooseSecondLoadout(TestGame game, UiDriver pad)
    {
        var right = pad.Tab("TabPad_EquipSkill").In("right");
        right.Click("topList/1");
        right.Click("chooseBtn");
        game.Screen.WaitFor("Now using Loadout 2.");
        return right;
    }

    /// <summary>Taps the skill of that name in the loadout tab's list of that page.</summary>
    private static void ClickListedSkill(UiDriver pad, string name, int page = NEW_TYPE_CARRER)
    {
        var index = Enumerable
            .Range(0, Book.GetShowEquipSkillInfo![page].Count)
            .First(index => pad.Text($"middleList/{index}/skillName") == name);
        pad.Click($"middleList/{index}");
    }

    [Fact]
    public void Upgrading_a_skill_spends_its_gold_and_tomes_and_the_bar_takes_the_new_level()
    {
        using var game = TestGame.EnterWorld(
            (server, player) =>
            {
                player.Level = 8;
                server.Items.Give(player, Tome, 2);
            }
        );
        game.RunUntil(() => Bar.GetSkillContainerBySkillPos(1)?.SkillId == 10101);
        var gold = game.Me.Balance(Currency.Gold);
        var pad = game.Open("SkillPad");
        Assert.Equal("Cleave", pad.Text("upRight/skillName"));
        Assert.Equal("Lv.1", pad.Text("upRight/skillLevel"));
        // The tome serves every career, and its line says so.
        Assert.Equal("Career: Any", pad.Text("upRight/costTip"));

        pad.Click("upRight/upBtn");
        game.RunUntil(() => LearntId(Cleave) == 10102);
        pad.WaitFor("Lv.2");
        Assert.Equal("Lv.2", pad.Text("upRight/skillLevel"));
        Assert.Equal((gold - 200, 1L), (game.Me.Balance(Currency.Gold), game.Server.Items.Count(game.Me, Tome)));
        game.RunUntil(() => Bar.GetSkillContainerBySkillPos(1)?.SkillId == 10102);
        Assert.Equal("1,1001;2,1002;3,1003", game.Me.SkillPlans.Single(plan => plan.UseModel == 1).SkillModelInfo);

        // Level 3 asks for level 7 of the character, which it has, and for two tomes, of which one is left.
        var requests = game.Sandbox.Requests.OfType<C_ZD_SKILL_UPGRADE>().Count();
        pad.Click("upRight/upBtn");
        game.Screen.WaitFor("You lack the items needed.");
        game.RunFor(0.5f);
        Assert.Equal(requests, game.Sandbox.Requests.OfType<C_ZD_SKILL_UPGRADE>().Count());
        // The cell's line recommends the skill, which lacks only its tome, and claims no upgrade it cannot make.
        Assert.True(pad.Shows("Recommended"));
        game.AtBothSizes(() => game.Screenshot($"skill-pad-upgrade-{Display.Width}"));
    }

    [Fact]
    public void The_sandbox_refuses_a_career_skill_s_next_level_past_its_transfer_grade_attributes_or_the_character_s_level()
    {
        using var game = TestGame.EnterWorld(
            (server, player) =>
            {
                player.Level = 8;
                server.Items.Give(player, Tome, 4);
            }
        );
        game.RunUntil(() => LearntId(Cleave) == 10101);
        game.Errors.Ignore("ERRCODE:");
        var skills = game.Server.Tables.zd_skill.dict;
        var (first, second) = (skills[10101], skills[10102]);
        // Cleave's first two levels, as the sample has them but for what each case asks.
        void Rows(int study = 4, int grade = 0, string need = "-") =>
            (skills[10101], skills[10102]) = (
                Row($"10101 1001 1 1 1 1 0 - 0 {need}"),
                Row($"10102 1001 1 2 {study} 1 200 125001,1 {grade} -")
            );
        static Config_zd_skill Row(string cells) =>
            Lanternfall
                .Tables.TableWriter.Build<Config_zd_skillContainer>(
                    "SKILL_ID BASE_SKILL_ID NEW_TYPE SKILL_LEVEL STUDY_LEVEL CAREER COST_MONEY COST_ITEM ZZ_LEVEL NEED_PRO",
                    cells
                )
                .list[0];
        var cases = new (Action Set, int Level, int Code)[]
        {
            // The next level asks for the first transfer, which the character has not made.
            (() => Rows(grade: 1), 8, SkillGrowthArea.TooLow),
            // The skill asks for more attack than the character has.
            (() => Rows(need: "3,999999"), 8, SkillGrowthArea.AttributesTooLow),
            // A skill of level 1 does not grow past a character of level 1, whatever its next level's study level.
            (() => Rows(study: 1), 1, SkillGrowthArea.TooLow),
        };
        foreach (var (set, level, code) in cases)
        {
            set();
            game.Me.Level = level;
            var refusals = game.Sandbox.Sent.OfType<S_EXCEPTION_MSG>().Count();
            CServicesSkill.SendZdSkillUpgrade(10101, 1);
            game.RunUntil(() => game.Sandbox.Sent.OfType<S_EXCEPTION_MSG>().Count() > refusals);
            Assert.Equal(code, game.Sandbox.Sent.OfType<S_EXCEPTION_MSG>().Last().Code);
            Assert.Equal(10101, game.Me.Skills[Cleave]);
        }

        // Within all three, the level is raised.
        Rows(need: "3,1");
        game.Me.Level = 8;
        CServicesSkill.SendZdSkillUpgrade(10101, 1);
        game.RunUntil(() => game.Me.Skills[Cleave] == 10102);
        (skills[10101], skills[10102]) = (first, second);
    }

    [Fact]
    public void A_skill_s_levels_speak_of_the_enemies_it_strikes()
    {
        using var game = TestGame.EnterWorld((_, player) => player.Level = 8, career: 3);
        var pad = game.Open("SkillPad");
        var detail = pad.In("upRight").WaitFor("Venom Arrow");
        detail.WaitFor("A barbed arrow that poisons one enemy.");
        detail.WaitFor("Deals 170% of your attack to the enemy struck.");
        Assert.DoesNotContain(detail.Texts(), text => text.Contains("each enemy"));
        game.ScreenshotBothSizes("skill-pad-venom-arrow");

        // A volley strikes each enemy in its spread.
        pad.ClickText("Volley");
        detail.WaitFor("up to five enemies").WaitFor("Deals 180% of your attack to each enemy struck.");
    }

    [Fact]
    public void Skills_are_taken_off_put_back_and_the_loadout_in_use_is_switched()
    {
        using var game = TestGame.EnterWorld((_, player) => player.Level = 8);
        game.RunUntil(() => Bar.GetSkillContainerBySkillPos(2)?.SkillId == 10201);
        var pad = game.Open("SkillPad").Tab("TabPad_EquipSkill");
        var right = pad.In("right");

        right.Click("wheel/2/ClickBtn");
        game.RunUntil(() => Bar.GetSkillContainerBySkillPos(2)?.SkillId == 0);
        Assert.Equal("1,1001;3,1003", game.Me.SkillPlans.Single(plan => plan.UseModel == 1).SkillModelInfo);
        Assert.Equal(SkillBtnState.NoEquip, Bar.GetSkillContainerBySkillPos(2)!.BtnData.skillbtnState);

        ClickListedSkill(pad, "Charge");
        game.RunUntil(() => Bar.GetSkillContainerBySkillPos(2)?.SkillId == 10201);
        Assert.Equal("1,1001;2,1002;3,1003", game.Me.SkillPlans.Single(plan => plan.UseModel == 1).SkillModelInfo);
        game.Screenshot("skill-pad-loadout");

        right.Click("topList/1");
        Assert.True(right.IsShown("chooseBtn"));
        right.Click("chooseBtn");
        // A loadout never named is told by the name that its tab shows.
        game.Screen.WaitFor("Now using Loadout 2.");
        game.RunUntil(() => Bar.GetSkillContainerBySkillPos(1)?.SkillId == 0);
        Assert.Equal(2, game.Me.SkillPlans.Single(plan => plan.UseModel == 1).ModelID);
        Assert.True(right.IsShown("chooseBtnGrey"));

        // The server keeps a plan's name short, and says so when it refuses one.
        QKHF.SkillSystem.ReNameModel(1, "Far too long");
        game.Screen.WaitFor("A skill plan's name may be at most six characters long.");
        Assert.NotEqual("Far too long", game.Me.SkillPlans.Single(plan => plan.ModelID == 1).Name);
    }

    [Fact]
    public void After_a_career_transfer_a_skill_goes_on_the_wheels_second_face()
    {
        const int wildSpirit = 320401;
        using var game = TestGame.EnterWorld(
            (_, me) =>
            {
                (me.Level, me.TransferCareer, me.TransferStage) = (50, SummonArea.SummonCareer, 1);
                me.Skills[3204] = wildSpirit;
            },
            career: 3
        );
        game.RunUntil(() =>
            Role.ZzCAREER == SummonArea.SummonCareer && Bar.GetSkillContainerBySkillPos(4)?.SkillId > 0
        );
        game.CloseLoginOffers();
        var pad = game.Open("SkillPad").Tab("TabPad_EquipSkill");

        // The first face is full, so the skill takes the first position of the second, which the transfer opened.
        ClickListedSkill(pad, "Wild Spirit");
        game.RunUntil(() => Bar.GetSkillContainerBySkillPos(5)?.SkillId == wildSpirit);
        Assert.EndsWith(";5,3204", game.Me.SkillPlans.Single(plan => plan.UseModel == 1).SkillModelInfo);
        game.ScreenshotBothSizes("skill-pad-second-face");

        // The transfer career's own skill names that career under its cost.
        pad.Tab("TabPad_SkillUp").ClickText("Wild Spirit");
        pad.In("upRight").WaitFor("Wild Spirit");
        Assert.Equal("Career: Hunter", pad.Text("upRight/costTip"));

        // Without a transfer the second face stays shut: the server turns the position down.
        game.Me.TransferCareer = 0;
        CServicesSkill.SendPutOnSkillPos(6, 30501, ZD_SKILL_TYPE, 1, "");
        game.Screen.WaitFor("That skill position is not open yet.");
    }

    /// <summary>
    /// A put-on that names a higher level of a learnt skill is answered with the level learnt: the bar and the plan keep
    /// the skill the character has.
    /// </summary>
    [Fact]
    public void A_put_on_that_names_an_unlearnt_level_puts_on_the_learnt_one()
    {
        using var game = TestGame.EnterWorld((_, player) => player.Level = 8);
        game.RunUntil(() => LearntId(Cleave) == 10101 && Bar.GetSkillContainerBySkillPos(1)?.SkillId == 10101);

        CServicesSkill.SendPutOnSkillPos(3, 10105, ZD_SKILL_TYPE, 1, "");
        game.RunUntil(() => game.Sandbox.Sent.OfType<S_PUT_ON_SKILL_POS>().Any(answer => answer.PosMsg[0].Pos == 3));
        Assert.Equal(10101, game.Sandbox.Sent.OfType<S_PUT_ON_SKILL_POS>().Last().PosMsg[0].TargetID);
        game.RunFor(0.5f);
        Assert.Equal(10101, Bar.GetSkillContainerBySkillPos(3)?.SkillId);
        Assert.Equal(10101, LearntId(Cleave));

        // Only the skills of the career page are learnt and placed: not the normal attack, nor a pet's skill.
        const int normalAttack = 100;
        const int petSkill = 7011;
        foreach (var forged in new[] { normalAttack, petSkill })
        {
            var before = game.Sandbox.Sent.Count;
            CServicesSkill.SendZdSkillUpgrade(forged, ZD_SKILL_TYPE);
            CServicesSkill.SendPutOnSkillPos(3, forged, ZD_SKILL_TYPE, 1, "");
            game.RunUntil(() => game.Sandbox.Sent.Skip(before).OfType<S_EXCEPTION_MSG>().Count() >= 2);
            Assert.DoesNotContain(
                game.Sandbox.Sent.Skip(before),
                sent => sent is S_ZD_SKILL_UPGRADE or S_PUT_ON_SKILL_POS
            );
            Assert.False(game.Me.Skills.ContainsKey(forged));
        }

        Assert.Contains("3,1001", game.Me.SkillPlans.Single(plan => plan.UseModel == 1).SkillModelInfo);
    }

    /// <summary>
    /// The veteran made the first transfer, to Knight, on his making: he has learnt the Knight's five as far as his
    /// warrior's, the loadout lists them to place, and the wheel's second face holds four of them.
    /// </summary>
    [Fact]
    public void The_veterans_loadout_lists_his_transfer_career_s_skills_and_then_those_he_learnt_before()
    {
        using var game = TestGame.EnterWorld(veteran: true);
        game.RunUntil(() => Role.ZzCAREER == 11 && Bar.GetSkillContainerBySkillPos(8)?.SkillId > 0);
        Assert.Equal(
            [110105, 110205, 110304, 110403],
            Enumerable.Range(5, 4).Select(position => Bar.GetSkillContainerBySkillPos(position)!.SkillId)
        );
        game.CloseLoginOffers();

        var pad = game.Open("SkillPad").Tab("TabPad_EquipSkill");
        pad.WaitFor("Oath Cleave");
        game.ScreenshotBothSizes("skill-pad-veteran-loadout");

        // The Knight's skills come first, then the warrior's that he learnt before, which the first face bears.
        string[] knights = ["Lance Wave", "Knight's Vow", "Bulwark Spin", "Shield Charge", "Oath Cleave"];
        string[] warriors = ["Blade Wave", "Battle Cry", "Whirlwind", "Charge", "Cleave"];
        string Listed(int index) => pad.Text($"middleList/{index}/skillName");
        Assert.Equal([.. knights, .. warriors], Enumerable.Range(0, 10).Select(Listed));

        // A warrior's skill taken off the first face is listed still, and goes back on with a tap.
        var right = pad.In("right");
        right.Click("wheel/1/ClickBtn");
        game.RunUntil(() => game.Sandbox.Sent.OfType<S_DOWN_SKILL_POS>().Any());
        game.RunUntil(() => Bar.GetSkillContainerBySkillPos(1)?.SkillId is null or 0);
        pad.Click($"middleList/{Array.IndexOf(warriors, "Cleave") + knights.Length}");
        game.RunUntil(() => Bar.GetSkillContainerBySkillPos(1)?.SkillId == 10106);
        Assert.Equal(1, game.Sandbox.Requests.OfType<C_PUT_ON_SKILL_POS>().Single().Pos);
    }

    /// <summary>With every position of the wheel taken, a tapped skill asks which one it should replace.</summary>
    [Fact]
    public void A_skill_tapped_for_a_full_wheel_replaces_the_position_the_player_then_chooses()
    {
        const int lanceWave = 1105;
        using var game = TestGame.EnterWorld(veteran: true);
        game.RunUntil(() => Role.ZzCAREER == 11 && Bar.GetSkillContainerBySkillPos(8)?.SkillId > 0);
        game.CloseLoginOffers();
        var pad = game.Open("SkillPad").Tab("TabPad_EquipSkill");
        var right = pad.In("right");
        pad.WaitFor("Oath Cleave");
        var before = game.Me.SkillPlans.Single(plan => plan.UseModel == 1).SkillModelInfo;
        Assert.DoesNotContain($",{lanceWave};", before + ";");
        int Offer(int position) => (right.Find($"wheel/{position}") as Panel)!.Controller("select")!.Index;

        ClickListedSkill(pad, "Lance Wave");
        game.Screen.WaitFor("Every slot is taken: choose one to replace.");
        Assert.Empty(game.Sandbox.Requests.OfType<C_PUT_ON_SKILL_POS>());
        Assert.All(Enumerable.Range(1, 8), position => Assert.Equal(1, Offer(position)));

        right.Click("wheel/6/ClickBtn");
        game.RunUntil(() => Bar.GetSkillContainerBySkillPos(6)?.SkillId == LearntId(lanceWave));
        Assert.Equal(6, game.Sandbox.Requests.OfType<C_PUT_ON_SKILL_POS>().Single().Pos);
        Assert.Contains($"6,{lanceWave}", game.Me.SkillPlans.Single(plan => plan.UseModel == 1).SkillModelInfo);

        // The offer is over: every position is back to its skill and its minus button.
        Assert.All(Enumerable.Range(1, 8), position => Assert.Equal(2, Offer(position)));
    }

    [Fact]
    public void A_loadout_not_in_use_is_filled_and_renamed_without_touching_the_bar()
    {
        using var game = TestGame.EnterWorld((_, player) => player.Level = 8);
        game.RunUntil(() => Bar.GetSkillContainerBySkillPos(2)?.SkillId == 10201);
        var pad = game.Open("SkillPad").Tab("TabPad_EquipSkill");
        var right = pad.In("right");

        // A skill tapped for the second loadout goes into it alone; the bar keeps the first.
        right.Click("topList/1");
        ClickListedSkill(pad, "Charge");
        game.RunUntil(() => game.Sandbox.Requests.OfType<C_SAVE_SKILL_MODEL>().Any());
        Assert.Equal(2, game.Sandbox.Requests.OfType<C_SAVE_SKILL_MODEL>().Single().ModelID);
        game.RunUntil(() => game.Me.SkillPlans.Find(plan => plan.ModelID == 2)?.SkillModelInfo == "1,1002");
        game.RunUntil(() => right.Find("wheel/1/icon").Icon is { Length: > 0 });
        Assert.Equal(10201, Bar.GetSkillContainerBySkillPos(2)!.SkillId);

        // The rename page keeps its confirm grey until something is typed, and sends the name without its blanks.
        right.Click("reNameBtn");
        game.RunUntil(() => pad.IsShown("ReNamePage"));
        var rename = pad.In("ReNamePage");
        Assert.Equal("0/6", rename.Text("limit"));
        Assert.True(rename.Find("renameBtn").Greyed);
        rename.Type("context", " Duel ");
        Assert.Equal("6/6", rename.Text("limit"));
        Assert.False(rename.Find("renameBtn").Greyed);
        game.ScreenshotBothSizes("skill-loadout-rename");
        rename.Click("renameBtn");
        game.RunUntil(() => game.Me.SkillPlans.Find(plan => plan.ModelID == 2)?.Name == "Duel");
        Assert.False(pad.IsShown("ReNamePage"));
        game.Screen.WaitFor("Loadout renamed.");
        game.RunUntil(() => right.Text("topList/1/title") == "Duel");

        // A name the server refuses is not shown: the tab keeps the name it had. (The input itself takes six
        // characters, so the longer name comes as the page's own event would bring it.)
        Game.EventSystem.Run(EventNames.SkillSystem_ReNameModel, 2, "Duelist");
        game.Screen.WaitFor("A skill plan's name may be at most six characters long.");
        game.RunFor(0.3f);
        Assert.Equal(
            ("Duel", "Duel"),
            (right.Text("topList/1/title"), game.Me.SkillPlans.Single(p => p.ModelID == 2).Name)
        );

        // The loadout in use is renamed the same way.
        right.Click("topList/0");
        right.Click("reNameBtn");
        game.RunUntil(() => pad.IsShown("ReNamePage"));
        rename.Type("context", "Main");
        rename.Click("renameBtn");
        game.RunUntil(() => right.Text("topList/0/title") == "Main");
        Assert.Equal("Main", game.Me.SkillPlans.Single(p => p.ModelID == 1).Name);
        right.Click("topList/1");
        Assert.Equal("1,1002", game.Me.SkillPlans.Single(plan => plan.ModelID == 2).SkillModelInfo);

        // A name is shown as it was typed, brackets and all.
        right.Click("reNameBtn");
        game.RunUntil(() => pad.IsShown("ReNamePage"));
        rename.Type("context", "[b]Go");
        rename.Click("renameBtn");
        game.RunUntil(() => right.Text("topList/1/title") == "[b]Go");

        // A skill given the loadout before the rename's answer comes keeps the new name: its save carries it.
        var answered = game.Sandbox.Sent.OfType<S_SAVE_SKILL_MODEL>().Count();
        Game.EventSystem.Run(EventNames.SkillSystem_ReNameModel, 2, "Fast");
        QKHF.SkillSystem.ShowCanSkill(Book.GetSkill(10101), 2);
        game.RunUntil(() => game.Sandbox.Sent.OfType<S_SAVE_SKILL_MODEL>().Count() == answered + 2);
        Assert.Equal(
            ("Fast", "1,1002;2,1001"),
            (
                game.Me.SkillPlans.Single(p => p.ModelID == 2).Name,
                game.Me.SkillPlans.Single(p => p.ModelID == 2).SkillModelInfo
            )
        );
        game.RunUntil(() => right.Text("topList/1/title") == "Fast");

        // A position named twice keeps its first skill, as the client reads it.
        Requests.Send(new C_SAVE_SKILL_MODEL { ModelID = 2, SkillModelInfo = $"1,1002;1,{Cleave}" });
        game.RunUntil(() => game.Sandbox.Requests.OfType<C_SAVE_SKILL_MODEL>().Count() == 8);
        Assert.Equal("1,1002", game.Me.SkillPlans.Single(plan => plan.ModelID == 2).SkillModelInfo);

        // Positions taken one by one are the loadout in use's: the client would put the answer there.
        CServicesSkill.SendPutOnSkillPos(3, 10101, ZD_SKILL_TYPE, 2, $"1,1002;3,{Cleave}");
        CServicesSkill.SendDownSkillPos(1, 2, "");
        game.RunUntil(() =>
            game.Sandbox.Sent.OfType<S_EXCEPTION_MSG>().Count(refusal => refusal.Code == SkillPlanArea.NotInUse) == 2
        );
        Assert.Equal("1,1002", game.Me.SkillPlans.Single(plan => plan.ModelID == 2).SkillModelInfo);
        Assert.Empty(game.Sandbox.Sent.OfType<S_DOWN_SKILL_POS>());
        Assert.DoesNotContain(game.Sandbox.Sent.OfType<S_PUT_ON_SKILL_POS>(), answer => answer.PosMsg[0].Pos == 3);
        Assert.NotEqual(10101, Bar.GetSkillContainerBySkillPos(3)?.SkillId);
    }

    [Fact]
    public void The_loadout_list_marks_the_skills_of_the_loadout_in_use_when_the_pad_opens()
    {
        using var game = TestGame.EnterWorld(
            (_, player) =>
            {
                player.Level = 8;
                (player.Skills[1001], player.Skills[1002], player.Skills[1003]) = (10101, 10201, 10301);
                player.SkillPlans.Add(new PlayerSkillModelMsg { ModelID = 1, SkillModelInfo = "1,1001;2,1002" });
                player.SkillPlans.Add(
                    new PlayerSkillModelMsg
                    {
                        ModelID = 2,
                        UseModel = 1,
                        SkillModelInfo = "1,1003",
                    }
                );
            }
        );
        game.RunUntil(() => Bar.GetSkillContainerBySkillPos(1)?.SkillId == 10301);

        var pad = game.Open("SkillPad").Tab("TabPad_EquipSkill");
        pad.WaitFor("Whirlwind");
        int Marked(string name)
        {
            var index = Enumerable
                .Range(0, Book.GetShowEquipSkillInfo![NEW_TYPE_CARRER].Count)
                .First(index => pad.Text($"middleList/{index}/skillName") == name);
            return (pad.Find($"middleList/{index}") as Panel)!.Controller("equiped")!.Index;
        }

        // The right side shows the loadout in use; its list says what that loadout bears, not what the first does.
        Assert.True(pad.In("right").IsShown("chooseBtnGrey"));
        Assert.Equal((1, 0, 0), (Marked("Whirlwind"), Marked("Cleave"), Marked("Charge")));
    }

    [Fact]
    public void A_character_who_fills_another_loadout_first_still_puts_skills_on_the_first()
    {
        using var game = TestGame.EnterWorld((_, player) => player.Level = 8);
        game.RunUntil(() => Bar.GetSkillContainerBySkillPos(1)?.SkillId == 10101);
        game.Me.SkillPlans.Clear();

        // With no plan kept, the client has the first in use and the others empty.
        Requests.Send(new C_SAVE_SKILL_MODEL { ModelID = 2, SkillModelInfo = $"1,{Cleave}" });
        game.RunUntil(() => game.Sandbox.Sent.OfType<S_SAVE_SKILL_MODEL>().Any());
        CServicesSkill.SendPutOnSkillPos(3, 10101, ZD_SKILL_TYPE, 1, $"3,{Cleave}");
        game.RunUntil(() => game.Sandbox.Sent.OfType<S_PUT_ON_SKILL_POS>().Any(answer => answer.PosMsg[0].Pos == 3));
        Assert.Equal(
            [(1, 1, $"3,{Cleave}"), (2, 0, $"1,{Cleave}")],
            game.Me.SkillPlans.OrderBy(plan => plan.ModelID)
                .Select(plan => (plan.ModelID, plan.UseModel, plan.SkillModelInfo))
        );
    }

    [Fact]
    public void From_level_110_the_ascend_button_leads_to_the_ascension_and_its_dot_goes_out()
    {
        using var game = TestGame.EnterWorld((_, player) => player.Level = 110);
        game.RunUntil(() => Book.SkillModel.Count > 0);
        var pad = game.Open("SkillPad");
        Assert.True(pad.IsShown("LinkBtn"));
        game.RunUntil(() => pad.IsShown("LinkBtn/red"));
        game.ScreenshotBothSizes("skill-pad-ascend");

        pad.Click("LinkBtn");
        game.RunUntil(() => game.IsShowing("AscensionPad"));
        Assert.True(QKHF.HotFixGameData.AddData.SkillLinkShow);
        GUIManager.Instance.ClosePad("AscensionPad");
        game.RunUntil(() => !pad.IsShown("LinkBtn/red"));
    }

    [Fact]
    public void A_heart_method_borne_in_a_heart_position_raises_attack_until_it_is_taken_off()
    {
        using var game = TestGame.EnterWorld(
            (_, player) =>
            {
                player.Level = 30;
                player.Skills[7101] = 71012;
                player.Skills[7102] = 71021;
            }
        );
        game.RunUntil(() => Bar.GetSkillContainerBySkillPos(1)?.SkillId > 0);
        var attack = game.Me.Attributes[Stat.Attack];
        var pad = game.Open("SkillPad").Tab("TabPad_EquipSkill");
        var right = pad.In("right");
        Assert.True(pad.IsShown("leftTog/1"));
        Assert.False(pad.IsShown("leftTog/2"));
        Assert.True(right.IsShown("hearts/33"));

        pad.Click("leftTog/1");
        var ember = Enumerable
            .Range(0, Book.GetShowEquipSkillInfo![NEW_TYPE_XIN].Count)
            .First(index => pad.Text($"middleList/{index}/skillName") == "Ember Heart");
        pad.Click($"middleList/{ember}");
        game.RunUntil(() => Book.GetEquipBdSkill(0)?.GetValueOrDefault(31)?.SkId == 71012);
        game.RunUntil(() => Role.GetAttByName(Stat.Attack) == attack + 120);
        Assert.Equal(attack + 120, game.Me.Attributes[Stat.Attack]);
        Assert.EndsWith(";31,7101", game.Me.SkillPlans.Single(plan => plan.UseModel == 1).SkillModelInfo);

        // Two positions are open at level 30: the second method takes the next, the third and fourth stay locked.
        var stone = Enumerable
            .Range(0, Book.GetShowEquipSkillInfo![NEW_TYPE_XIN].Count)
            .First(index => pad.Text($"middleList/{index}/skillName") == "Stone Heart");
        pad.Click($"middleList/{stone}");
        var hearts = GUIManager.Instance.GetActivePad<QKHF.SkillPad>()!.EquipSkil!.RightCtrl.HeartBoxes;
        game.RunUntil(() => hearts[32].Skill?.SkId == 71021);
        Assert.Equal((71012, true), (hearts[31].Skill?.SkId, hearts[33].IsLock()));
        Assert.EndsWith(";31,7101;32,7102", game.Me.SkillPlans.Single(plan => plan.UseModel == 1).SkillModelInfo);
        game.RunFor(3);
        game.Screenshot("skill-pad-hearts");

        right.Click("hearts/33/ClickBtn");
        game.Screen.WaitFor("Opens at level 40.");
        right.Click("hearts/31/ClickBtn");
        game.RunUntil(() => Book.GetEquipBdSkill(0)?.ContainsKey(31) == false);
        game.RunUntil(() => game.Me.Attributes[Stat.Attack] == attack);
        Assert.Equal(1, game.Sandbox.Requests.OfType<C_PUT_ON_BD_SKILL>().Count(request => request.Type == 0));
    }

    /// <summary>
    /// With both open heart positions taken, a third method asks which to replace; the answer names the method it
    /// replaced, and the plan keeps what the tap put there.
    /// </summary>
    [Fact]
    public void A_heart_method_tapped_for_full_heart_positions_replaces_the_one_the_player_then_chooses()
    {
        using var game = TestGame.EnterWorld(
            (_, player) =>
            {
                player.Level = 30;
                player.Skills[7101] = 71012;
                player.Skills[7102] = 71021;
                player.Skills[7103] = 71031;
            }
        );
        game.RunUntil(() => Bar.GetSkillContainerBySkillPos(1)?.SkillId > 0);
        var pad = game.Open("SkillPad").Tab("TabPad_EquipSkill");
        pad.Click("leftTog/1");
        ClickListedSkill(pad, "Ember Heart", NEW_TYPE_XIN);
        game.RunUntil(() => Book.GetEquipBdSkill(0)?.GetValueOrDefault(31)?.SkId == 71012);
        ClickListedSkill(pad, "Stone Heart", NEW_TYPE_XIN);
        game.RunUntil(() => Book.GetEquipBdSkill(0)?.GetValueOrDefault(32)?.SkId == 71021);

        ClickListedSkill(pad, "Deep Breath", NEW_TYPE_XIN);
        game.Screen.WaitFor("Every slot is taken: choose one to replace.");
        Assert.Equal(2, game.Sandbox.Requests.OfType<C_PUT_ON_BD_SKILL>().Count());

        pad.In("right").Click("hearts/31/ClickBtn");
        game.RunUntil(() => game.Sandbox.Sent.OfType<S_PUT_ON_BD_SKILL>().Count() == 3);
        Assert.Equal(7101, game.Sandbox.Sent.OfType<S_PUT_ON_BD_SKILL>().Last().ChangeID);
        game.RunFor(0.3f);
        Assert.Equal((71031, 71021), (Book.GetEquipBdSkill(0)![31].SkId, Book.GetEquipBdSkill(0)![32].SkId));
        Assert.EndsWith(";31,7103;32,7102", game.Me.SkillPlans.Single(plan => plan.UseModel == 1).SkillModelInfo);
    }

    [Fact]
    public void A_loadout_saved_whole_keeps_only_what_its_open_positions_could_bear()
    {
        using var game = TestGame.EnterWorld(
            (_, player) =>
            {
                player.Level = 30;
                player.Skills[7101] = 71012;
                player.Skills[7102] = 71021;
            }
        );
        game.RunUntil(() => Bar.GetSkillContainerBySkillPos(1)?.SkillId > 0);
        var attack = game.Me.Attributes[Stat.Attack];

        // At level 30 two heart positions are open and the second face of the wheel is shut; a heart method on a
        // career position and a career skill on a heart position do not fit either.
        CServicesSkill.SaveSkillModel(2, "1,1001;2,7101;5,1002;31,7101;32,1002;33,7102", "");
        game.RunUntil(() => game.Sandbox.Sent.OfType<S_SAVE_SKILL_MODEL>().Any());
        Assert.Equal("1,1001;31,7101", game.Me.SkillPlans.Single(plan => plan.ModelID == 2).SkillModelInfo);

        CServicesSkill.UseSkillModel(2, 1);
        game.RunUntil(() => game.Me.SkillPlans.Single(plan => plan.UseModel == 1).ModelID == 2);
        Assert.Equal(attack + 120, game.Me.Attributes[Stat.Attack]);
    }

    [Fact]
    public void A_heart_method_is_learnt_and_raised_for_its_gold_and_energy_and_refused_without_them()
    {
        using var game = TestGame.EnterWorld(
            (_, player) =>
            {
                player.Level = 30;
                player.Skills[7101] = 71012;
                player.Give(Currency.Gold, 20_000);
            }
        );
        game.RunUntil(() => Bar.GetSkillContainerBySkillPos(1)?.SkillId > 0);
        var pad = game.Open("SkillPad");
        // Both tabs over the skills show their names whole beside their dots, at either size and chosen or not.
        pad.Find("leftTog/0/red").Visible = pad.Find("leftTog/1/red").Visible = true;
        foreach (var chosen in new[] { "leftTog/0", "leftTog/1" })
        {
            pad.Click(chosen);
            game.AtBothSizes(() =>
            {
                foreach (var tab in new[] { "leftTog/0/title", "leftTog/1/title" })
                    Assert.False(pad.Find<TextWidget>(tab).IsCut, $"\"{pad.Text(tab)}\" is cut");
            });
        }
        pad.ClickText("Stone Heart");
        // The kind of each method stands over its icon, clear of it.
        Assert.Equal("Heart method", pad.Text("middleList/0/1/equipType"));
        Assert.True(
            pad.Find("middleList/0/1/equipType").StageBounds.Bottom <= pad.Find("middleList/0/1/icon").StageBounds.Top
        );
        var detail = pad.In("upRight");
        detail.WaitFor("Stone Heart");
        Assert.Equal(("Activate", "0/50"), (detail.Text("upXinBtn"), detail.Text("CostItemList/0/count")));

        // Without the energy the pad says so and asks nothing; a request sent all the same is refused.
        detail.Click("upXinBtn");
        game.Screen.WaitFor("You do not have enough heart-method energy.");
        Assert.Empty(game.Sandbox.Requests.OfType<C_BD_SKILL_UPGRADE>());
        game.Screenshot("skill-pad-heart-short");
        game.Pad("ItemTipsPad").Click("closeBg");
        Requests.Send(new C_BD_SKILL_UPGRADE { SkillID = 71021 });
        game.Screen.WaitFor("You do not have enough spirit energy.");
        Assert.False(game.Me.Skills.ContainsKey(7102));

        // With it, the method is learnt for the first level's cost, then raised for the second's.
        var gold = game.Me.Balance(Currency.Gold);
        game.Me.Give(Currency.SpiritEnergy, 200);
        game.RunUntil(() => Role.XinFaEnergy == 200);
        pad.ClickText("Ember Heart").ClickText("Stone Heart");
        detail.Click("upXinBtn");
        game.RunUntil(() => LearntId(7102) == 71021);
        Assert.Equal(
            (71021, gold - 2000, 150L),
            (game.Me.Skills[7102], game.Me.Balance(Currency.Gold), game.Me.Balance(Currency.SpiritEnergy))
        );
        detail.WaitFor("Upgrade");
        // The next level's energy shows among its costs, as learning's did.
        Assert.True(detail.Find("CostItemList/0").Visible);
        Assert.Equal("150/120", detail.Text("CostItemList/0/count"));
        game.ScreenshotBothSizes("skill-pad-heart-learnt");
        detail.Click("upXinBtn");
        game.RunUntil(() => LearntId(7102) == 71022);
        detail.WaitFor("Highest level");
        Assert.False(detail.Find("CostItemList/0").Visible);
        Assert.Equal((gold - 7000, 30L), (game.Me.Balance(Currency.Gold), game.Me.Balance(Currency.SpiritEnergy)));

        // The highest level goes no further, and the level that a heart method asks for is its own.
        Requests.Send(new C_BD_SKILL_UPGRADE { SkillID = 71022 });
        game.Screen.WaitFor("That skill is at its highest level.");
    }

    [Fact]
    public void A_heart_method_no_longer_recommended_once_another_has_spent_the_energy_it_needed()
    {
        using var game = TestGame.EnterWorld(
            (_, player) =>
            {
                player.Level = 30;
                player.Skills[7101] = 71012;
                player.Give(Currency.Gold, 20_000);
                player.Give(Currency.SpiritEnergy, 60);
            }
        );
        var pad = game.Open("SkillPad");
        pad.Click("leftTog/1");
        pad.ClickText("Stone Heart");
        var owl = Enumerable.Range(1, 4).Single(box => pad.Text($"middleList/0/{box}/title") == "Owl's Eye");
        Assert.Equal("Recommended", pad.Text($"middleList/0/{owl}/title2"));

        // Stone Heart takes 50 of the 60: Owl's Eye, which asks as much, can no longer be learnt.
        pad.In("upRight").Click("upXinBtn");
        game.RunUntil(() => LearntId(7102) == 71021);
        game.RunUntil(() => pad.Text($"middleList/0/{owl}/title2") == "");
        game.ScreenshotBothSizes("skill-pad-heart-spent");
    }

    [Fact]
    public void The_career_reset_takes_the_skills_back_to_their_first_level_and_the_first_loadout_into_use()
    {
        using var game = TestGame.EnterWorld(
            (server, player) =>
            {
                player.Level = 30;
                player.Skills[Cleave] = 10103;
                player.Skills[7101] = 71012;
                player.Skills[6101] = 61012;
                (player.TalentPointsSpent[1], player.Wallet[Currency.TalentPoint]) = (2, 3);
                player.SkillPlans.Add(new PlayerSkillModelMsg { ModelID = 1, SkillModelInfo = "1,1001" });
                player.SkillPlans.Add(
                    new PlayerSkillModelMsg
                    {
                        ModelID = 2,
                        UseModel = 1,
                        Name = "Duel",
                        SkillModelInfo = "1,1001;31,7101",
                    }
                );
                server.Items.Give(player, Draught, 1);
            }
        );
        game.RunUntil(() => Bar.GetSkillContainerBySkillPos(1)?.SkillId == 10103);
        var attack = game.Me.Attributes[Stat.Attack];
        var pad = game.Open("SkillPad");

        pad.Click("resetBtn");
        game.Pad("ToolPad")
            .WaitFor("Take every career skill back to its first level? The tomes spent are not returned.");
        game.Pad("ToolPad").Click("ToolDialogTip/sureBtn");
        game.Screen.WaitFor("Your career skills are back at their first level.");
        game.RunUntil(() => LearntId(Cleave) == 10101);
        Assert.Equal(
            (10101, 71012, 0L),
            (game.Me.Skills[Cleave], game.Me.Skills[7101], game.Server.Items.Count(game.Me, Draught))
        );

        // The first loadout is in use again, and the heart method borne by the second no longer strengthens; the
        // second keeps it for when it is chosen again.
        Assert.Equal(1, game.Me.SkillPlans.Single(plan => plan.UseModel == 1).ModelID);
        Assert.Equal(("31,7101", ""), (game.Me.SkillPlans[1].SkillModelInfo, game.Me.SkillPlans[1].Name));
        Assert.Equal(attack - 120, game.Me.Attributes[Stat.Attack]);
        game.RunUntil(() => Role.GetAttByName(Stat.Attack) == attack - 120);
        Assert.Equal(71012, Book.GetEquipBdSkill(2)?.GetValueOrDefault(31)?.SkId);

        // Without a draught the pad says so and sends nothing.
        pad.Click("resetBtn");
        game.Pad("ToolPad").Click("ToolDialogTip/sureBtn");
        game.Screen.WaitFor("You do not have enough items.");
        Assert.Single(game.Sandbox.Requests.OfType<C_BD_SKILL_RESET>());

        // The talents are not career skills: they keep their levels, and the next is taken from there.
        Assert.Equal(61012, LearntId(6101));
        pad.Tab("TabPad_Talent").WaitFor("Keen Edge");
        Assert.Equal("Lv.2", pad.Text("right/level"));
        pad.Click("right/upBtn");
        game.RunUntil(() => game.Me.Skills[6101] == 61013);
    }

    [Fact]
    public void A_skill_raised_again_after_the_career_reset_keeps_its_new_level_when_the_book_comes_again()
    {
        using var game = SkillScenes.EnterWithCleaveOnTheBar(30, 10103, Draught, Tome);
        var pad = game.Open("SkillPad");
        pad.Click("resetBtn");
        game.Pad("ToolPad").Click("ToolDialogTip/sureBtn");
        game.RunUntil(() => LearntId(Cleave) == 10101);

        pad.WaitFor("Lv.1");
        pad.Click("upRight/upBtn");
        game.RunUntil(() => game.Me.Skills[Cleave] == 10102);
        pad.WaitFor("Lv.2");

        // The book comes again (a level that teaches a skill, a reconnection): the page still shows the level raised to,
        // and its next raise is the one that the server takes.
        game.Server.Area<SkillBookArea>().SendBook(game.Me);
        game.RunFor(0.5f);
        Assert.Equal(10102, LearntId(Cleave));
        Assert.Equal(10102, Book.GetAllSkillInfo(10102)?.Skinfo?.SkId);
        Assert.Equal(
            [10102],
            Book.AllLearnSkillsDic.Values.Where(skill => skill.BaseSkillId == Cleave).Select(skill => skill.SkId)
        );
    }

    [Fact]
    public void A_loadout_chosen_after_a_skill_was_raised_puts_its_new_level_on_the_bar()
    {
        using var game = TestGame.EnterWorld(
            (server, player) =>
            {
                (player.Level, player.Skills[Cleave]) = (8, 10101);
                BearInTwoLoadouts(player, "1,1001", "2,1001");
                server.Items.Give(player, Tome, 1);
            }
        );
        game.RunUntil(() => Bar.GetSkillContainerBySkillPos(1)?.SkillId == 10101);
        var pad = game.Open("SkillPad");
        pad.Click("upRight/upBtn");
        game.RunUntil(() => game.Me.Skills[Cleave] == 10102);
        game.RunUntil(() => Bar.GetSkillContainerBySkillPos(1)?.SkillId == 10102);

        ChooseSecondLoadout(game, pad);
        game.RunUntil(() => Bar.GetSkillContainerBySkillPos(2)?.SkillId != 0);
        Assert.Equal(10102, Bar.GetSkillContainerBySkillPos(2)?.SkillId);
        Assert.Equal(10102, Book.GetEquipSkill(1)?.GetValueOrDefault(1)?.SkId);
    }

    [Fact]
    public void A_heart_method_raised_while_another_loadout_bears_it_is_taken_off_there_once_that_one_is_chosen()
    {
        using var game = TestGame.EnterWorld(
            (_, player) =>
            {
                (player.Level, player.Skills[7101]) = (30, 71011);
                (player.Wallet[Currency.SpiritEnergy], player.Wallet[Currency.Gold]) = (1000, 100_000);
                BearInTwoLoadouts(player, "31,7101", "31,7101");
            }
        );
        game.RunUntil(() => Book.GetEquipBdSkill(0)?.GetValueOrDefault(31)?.SkId == 71011);
        var pad = game.Open("SkillPad");
        pad.Click("leftTog/1");
        pad.ClickText("Ember Heart");
        pad.In("upRight").Click("upXinBtn");
        game.RunUntil(() => game.Me.Skills[7101] == 71012);

        var right = ChooseSecondLoadout(game, pad);
        Assert.Equal(71012, Book.GetEquipBdSkill(0)?.GetValueOrDefault(31)?.SkId);
        right.Click("hearts/31/ClickBtn");
        game.RunUntil(() => game.Me.SkillPlans[1].SkillModelInfo == "");
        Assert.False(Book.GetEquipBdSkill(0)?.ContainsKey(31));
    }

    [Fact]
    public void A_talent_takes_a_point_and_the_draught_gives_them_all_back()
    {
        using var game = TestGame.EnterWorld(
            (server, player) =>
            {
                player.Level = 25;
                player.Wallet[Currency.TalentPoint] = 3;
                server.Items.Give(player, Draught, 1);
            }
        );
        game.RunUntil(() => Book.SkillModel.Count > 0);
        var pad = game.Open("SkillPad").Tab("TabPad_Talent");
        pad.WaitFor("Points left: 3");
        Assert.Equal("Keen Edge", pad.Text("right/skillName"));
        var attack = game.Me.Attributes[Stat.Attack];

        // Unlearnt, the first and the highest level show what each gives.
        Assert.Equal(
            ("Next level", "Raises your attack by 20.", "At its highest level", "Raises your attack by 60."),
            (pad.Text("right/curTitle"), pad.Text("right/cur"), pad.Text("right/nextTitle"), pad.Text("right/next"))
        );
        pad.Click("right/upBtn");
        game.RunUntil(() => LearntId(6101) == 61011);
        pad.WaitFor("Points left: 2");
        Assert.Equal("Lv.1", pad.Text("right/level"));
        Assert.Equal(1, game.Me.TalentPointsSpent[1]);
        Assert.Equal(attack + 20, game.Me.Attributes[Stat.Attack]);
        Assert.Equal(
            ("Now", "Raises your attack by 20.", "Next level", "Raises your attack by 40."),
            (pad.Text("right/curTitle"), pad.Text("right/cur"), pad.Text("right/nextTitle"), pad.Text("right/next"))
        );

        pad.Click("leftTog/1");
        Assert.Equal("Bloodlust", pad.Text("right/skillName"));
        Assert.Contains("Points in Body: 1/4", pad.Text("right/condition"));
        game.ScreenshotBothSizes("skill-pad-talents");

        // Its button, grey, says why at a tap and asks for nothing.
        Assert.Equal("Locked", pad.Text("right/upBtn"));
        Assert.True(pad.Find("right/upBtn").Greyed);
        var asked = game.Sandbox.Requests.OfType<C_BD_SKILL_UPGRADE>().Count();
        pad.Click("right/upBtn");
        game.Screen.WaitFor("This talent cannot be raised yet.");
        game.RunFor(0.3f);
        Assert.Equal(asked, game.Sandbox.Requests.OfType<C_BD_SKILL_UPGRADE>().Count());

        pad.Click("middle/resetBtn");
        game.Pad("ToolPad").Click("ToolDialogTip/sureBtn");
        game.RunUntil(() => LearntId(6101) == 0);
        pad.WaitFor("Points left: 3");
        Assert.Equal(attack, game.Me.Attributes[Stat.Attack]);
        Assert.Equal(0, game.Server.Items.Count(game.Me, Draught));

        // Without a draught the reset offers to find one, in the mall that sells it.
        pad.Click("leftTog/0").Click("right/upBtn");
        game.RunUntil(() => LearntId(6101) == 61011);
        pad.Click("middle/resetBtn");
        game.Pad("ToolPad").WaitFor("You need a Draught of Forgetting to take back your talent points. Find one?");
        game.Pad("ToolPad").Click("ToolDialogTip/sureBtn");
        game.Pad("ShoppingMallPad").WaitFor("Draught of Forgetting");
        game.ScreenshotBothSizes("skill-talent-draught-mall");
        Assert.Equal(61011, LearntId(6101));
    }

    /// <summary>From the level at which the first group of talents opens, each level reached brings a talent point.</summary>
    [Fact]
    public void Each_level_from_the_talents_opening_brings_a_point_to_spend()
    {
        using var game = TestGame.EnterWorld((_, player) => player.Level = 19);
        game.RunUntil(() => Book.SkillModel.Count > 0);
        Assert.Equal(0, Role.ZzSkillPoint);

        game.RiseALevelAndSeeDotsLight("SkillPad", QKHF.SkillPad.TalentMenu);
        Assert.Equal((1, 1L), (Role.ZzSkillPoint, game.Me.Balance(Currency.TalentPoint)));
        var pad = game.Open("SkillPad").Tab("TabPad_Talent");
        pad.WaitFor("Points left: 1");
        pad.Click("right/upBtn");
        game.RunUntil(() => LearntId(6101) == 61011);
        pad.WaitFor("Points left: 0");

        // The next level is open, but with no point left the button says so and asks for nothing.
        var asked = game.Sandbox.Requests.OfType<C_BD_SKILL_UPGRADE>().Count();
        Assert.Equal("Upgrade", pad.Text("right/upBtn"));
        pad.Click("right/upBtn");
        game.Screen.WaitFor("You have no talent points left.");
        game.RunFor(0.3f);
        Assert.Equal(asked, game.Sandbox.Requests.OfType<C_BD_SKILL_UPGRADE>().Count());

        // Asked all the same, the server refuses it too.
        CServicesSkill.SendBdSkillUpgrade(61011);
        game.RunUntil(() => game.Sandbox.Requests.OfType<C_BD_SKILL_UPGRADE>().Count() == asked + 1);
        game.RunFor(0.5f);
        Assert.Equal(61011, game.Me.Skills[6101]);
        Assert.Equal(1, game.Me.TalentPointsSpent.Values.Sum());
    }

    [Fact]
    public void The_pad_marks_what_can_be_raised_now_and_each_mark_goes_out_once_paid_for()
    {
        using var game = TestGame.EnterWorld(
            (server, player) =>
            {
                player.Level = 20;
                player.Wallet[Currency.TalentPoint] = 1;
                server.Items.Give(player, Tome, 1);
                server.Items.Give(player, Essence, 2);
            }
        );
        // One tome raises any of the first three skills, two essences any open attribute skill, and a point a talent:
        // the server's dots light the skills app, the pad's tabs and the boxes.
        var main = game.Pad("MainPad");
        main.Click("menuBtn");
        game.RunUntil(() => main.IsShown("RightDownMenuComponent/19/redPoint"));
        main.Click("RightDownMenuComponent/19");
        var pad = game.Pad("SkillPad").WaitFor("Cleave");
        game.RunUntil(() => pad.IsShown("tabs/TabPad_SkillUp/red"));
        Assert.True(pad.IsShown("tabs/TabPad_SkillPro/red"));
        Assert.True(pad.IsShown("tabs/TabPad_Talent/red"));
        Assert.True(pad.IsShown("leftTog/0/red"), "career toggle dot");
        Assert.Equal([true, true, true], Enumerable.Range(1, 3).Select(box => pad.IsShown($"middleList/0/{box}/red")));
        game.ScreenshotBothSizes("skill-pad-dots");

        // Cleave takes the tome: nothing else can be raised, and the marks of the first tab go out.
        pad.Click("upRight/upBtn");
        game.RunUntil(() => LearntId(Cleave) == 10102);
        game.RunUntil(() => !pad.IsShown("tabs/TabPad_SkillUp/red"));
        Assert.False(pad.IsShown("middleList/0/2/red"));

        CServicesSkill.SendBdSkillUpgrade(61011);
        game.RunUntil(() => !pad.IsShown("tabs/TabPad_Talent/red"));

        pad.Click("tabs/TabPad_SkillPro");
        game.RunUntil(() => pad.IsShown("leftList/0/red"));
        pad.Click("proDetail/upBtn");
        game.RunUntil(() => !pad.IsShown("tabs/TabPad_SkillPro/red"));
        Assert.False(pad.IsShown("leftList/0/red"));

        // With nothing left to raise, the skills app is no longer marked either.
        GUIManager.Instance.ClosePad("SkillPad");
        if (!main.IsShown("RightDownMenuComponent/19"))
            main.Click("menuBtn");
        game.RunUntil(() =>
            main.IsShown("RightDownMenuComponent/19") && !main.IsShown("RightDownMenuComponent/19/redPoint")
        );
    }

    [Fact]
    public void An_attribute_skill_is_raised_with_essences()
    {
        using var game = TestGame.EnterWorld((server, player) => server.Items.Give(player, Essence, 5));
        var pad = game.Open("SkillPad").Tab("TabPad_SkillPro");
        // The heading is the career's, as over the career skills.
        Assert.Equal(("Warrior", "ui://Common/carrer1"), (pad.Text("title"), pad.Find("leftIcon").Icon));
        Assert.Equal("Vitality", pad.Text("proDetail/skillName"));
        Assert.Equal("Lv.0", pad.Text("proDetail/skillLevel"));
        var health = game.Me.Attributes[Stat.Health];

        // The first level adds its 300 health, the 150 power that the page counts.
        pad.Click("proDetail/upBtn");
        game.RunUntil(() => game.Me.SkillPro.GetValueOrDefault(1) == 1);
        pad.WaitFor("Lv.1");
        Assert.Equal("Power 150", pad.Text("proDetail/combat"));
        Assert.Equal(3L, game.Server.Items.Count(game.Me, Essence));
        Assert.Equal("Lv.1", pad.Text("leftList/0/level"));
        Assert.Equal(health + 300, game.Me.Attributes[Stat.Health]);
        game.ScreenshotBothSizes("skill-pad-attributes");

        pad.Click("proDetail/upBtn");
        game.Screen.WaitFor("You do not have enough items.");
        Assert.Equal(1, game.Me.SkillPro[1]);

        // The essence's one source, the bound mall, offers it at once.
        var buy = game.Pad("ToolPad").In("ToolQuicklyBuyTip");
        Assert.Equal("Essence of Mastery", buy.Text("nameText"));
        buy.Click("cancelBtn");

        // Insight opens with the first transfer rank, as its box says in red: asked for before, the server turns it
        // down.
        var opens = pad.Find<TextWidget>("leftList/5/openLevel");
        Assert.Equal(("Unlocks at transfer rank 1.", Theme.ParseColour("red")), (opens.Text, opens.Colour));
        pad.Click("leftList/5").WaitFor("Insight");
        pad.Click("proDetail/upBtn");
        game.Screen.WaitFor("That attribute skill opens at a higher transfer rank.");
        Assert.False(game.Me.SkillPro.ContainsKey(6));
        game.ScreenshotBothSizes("skill-pad-attribute-rank");

        // With the rank, the box no longer warns; it only says where the skill opened.
        game.Me.TransferStage = 1;
        game.Me.Send(new S_TRANSFER_LEVEL { ZzLevel = 1 });
        game.RunUntil(() => Role.ZzLevel == 1);
        pad.Tab("TabPad_Talent").Tab("TabPad_SkillPro");
        game.RunUntil(() => opens.Colour == Theme.ParseColour("muted"));
        Assert.Equal("Unlocks at transfer rank 1.", opens.Text);
        pad.Click("leftList/5").WaitFor("Insight");
        pad.Click("proDetail/upBtn");
        game.RunUntil(() => game.Me.SkillPro.GetValueOrDefault(6) == 1);
        Assert.Equal(1L, game.Server.Items.Count(game.Me, Essence));
    }

    [Fact]
    public void An_attribute_skill_writes_a_rate_bonus_as_a_percentage()
    {
        using var game = TestGame.EnterWorld();
        var sample = QKHF.LoadConfigManagerHF.FakerSkillProContainer;
        try
        {
            // Vitality's first level as a rate of critical chance (hundredths of a percent) beside its health.
            QKHF.LoadConfigManagerHF.FakerSkillProContainer =
                Lanternfall.Tables.TableWriter.Build<Config_skill_proContainer>(
                    "ID TYPE BASE_ID LEVEL NEED_ZZLEVEL COST_ITEM PRO ICON POS",
                    "1 1 1 1 0 125002,2 12,500;1,300 pro_1 1"
                );
            var pad = game.Open("SkillPad").Tab("TabPad_SkillPro");
            pad.WaitFor("Vitality");
            Assert.Equal("Critical Chance +5%  Health +300", pad.Text("proDetail/attList/0/attNum"));
        }
        finally
        {
            QKHF.LoadConfigManagerHF.FakerSkillProContainer = sample;
        }
    }

    [Theory]
    [InlineData(true, 0, "level", "Lv.3", 1)]
    [InlineData(false, 4, "openLevel", "4★", 0)]
    [InlineData(false, 0, "openLevel", "Activate", 0)]
    public void A_box_shows_a_mount_skill_by_its_level_or_by_the_star_that_teaches_it(
        bool learned,
        int star,
        string child,
        string text,
        int lockState
    )
    {
        using var game = TestGame.EnterWorld();
        game.RunUntil(() => Book.SkillModel.Count > 0);
        var pad = game.Open("SkillPad");
        var cell = pad.Find<Panel>("middleList/0/1");
        var box = new QKHF.NormalSkillBox(cell);
        var mountSkill = new FollowerSkillDescInfo
        {
            BaseSkillId = 1002,
            SkillLevel = 3,
            ActiveStar = star,
        };

        box.SetMountSkill(mountSkill, learned);
        // The level is written even though its row stays hidden in a mount's box.
        Assert.Equal(text, pad.Find($"middleList/0/1/{child}").Text);
        Assert.Equal("", pad.Text("middleList/0/1/title"));
        Assert.Equal(lockState, cell.Controller("lockState")!.Index);
        Assert.Equal(learned ? 0 : 1, cell.Controller("greyc")!.Index);
        Assert.False(cell.Child("levelObj")!.Visible);

        // No skill leaves the box as it was.
        box.SetMountSkill(null, !learned);
        Assert.Same(mountSkill, box.GetMountSkill());
        Assert.Equal(lockState, cell.Controller("lockState")!.Index);
    }
}
