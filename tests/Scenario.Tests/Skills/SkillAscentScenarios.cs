/*
 * Plays skill growth against the sandbox server: a skill flown up into its next form for plumes,
 * and skill chain stages taken once the summed skill levels suffice. Scenarios shape the player in
 * the callback given to EnterWorld, wait until the client's skill book shows it, then click
 * through the pads or send a request directly through CServicesSkill. Results are read from Book,
 * Bar and the pads on the client, and from game.Me and game.Server in the sandbox. Answers arrive
 * over later steps, so a RunUntil usually stands between an action and its check.
 */
using Lanternfall.Sandbox;

namespace Lanternfall.Scenario.Tests;

/// <summary>Flying a skill up into its next form, and taking the stages of the skill chain, by clicks.</summary>
public sealed class SkillAscentScenarios
{
    /// <summary>
    /// The skill constants are base IDs. A learnt skill's ID ends in two digits for its level:
    /// 10106 is Cleave at level 6, and 11106 is Ember Cleave at level 6.
    /// </summary>
    private const int Cleave = 1001;
    private const int EmberCleave = 1011;
    private const int Plume = 125004;
    private const int Tome = 125001;
    private const int Draught = 125003;
    private const int Knight = 11;

    private static NewSkillsData Book => PadDataManager.SkillData;

    private static MainUseSkillData Bar => GameDataManager.mainUseSkillData;

    /// <summary>
    /// Gives the ID with the level in it, or 0 while the book lacks the skill, so a wait can
    /// compare one number both for "learnt at all" and for an exact level.
    /// </summary>
    private static int LearntId(int baseId) => Book.HasLearnSkillBaseId(baseId, out var id) ? id : 0;

    /// <summary>A warrior of level 50 who has become a knight, with its skill book in.</summary>
    private static TestGame EnterAsKnight()
    {
        var game = TestGame.EnterWorld(
            (_, player) =>
            {
                player.Level = 50;
                (player.TransferCareer, player.TransferStage) = (Knight, 1);
            }
        );
        // The caller's using declaration holds nothing until this method returns, so a wait that
        // fails must dispose the game here before the exception goes on.
        try
        {
            game.RunUntil(() => Book.SkillModel.Count > 0);
            return game;
        }
        catch
        {
            game.Dispose();
            throw;
        }
    }

    /// <summary>A warrior of level 50 whose Cleave is at level 6, in the world with its skill book in.</summary>
    private static TestGame EnterWithCleaveAtSix(Action<SandboxServer, Player> prepare)
    {
        var game = TestGame.EnterWorld(
            (server, player) =>
            {
                (player.Level, player.Skills[Cleave]) = (50, 10106);
                // Runs after the level and Cleave are set, so a scenario can add to that state or
                // override it.
                prepare(server, player);
            }
        );
        try
        {
            // Waits for the exact level, not just for any Cleave, so the scenario starts from the
            // state set above.
            game.RunUntil(() => LearntId(Cleave) == 10106);
            return game;
        }
        catch
        {
            game.Dispose();
            throw;
        }
    }

    [Fact]
    public void A_skill_flies_up_into_its_next_form_at_its_level_for_a_plume_and_the_bar_follows()
    {
        using var game = SkillScenes.EnterWithCleaveOnTheBar(50, 10106, Plume);
        game.RunFor(4);
        var pad = game.Open("SkillPad");
        Assert.Equal("Cleave", pad.Text("upRight/skillName"));
        Assert.Equal("Ember Cleave", pad.Text("upRight/ambitGroupList/0/title"));
        // The server marks the skills that can fly up now: the plume held marks Cleave's button, its box and its tab.
        game.RunUntil(() => pad.IsShown("upRight/flyBtn/red") && pad.IsShown("middleList/0/1/red"));
        Assert.True(pad.IsShown("tabs/TabPad_SkillUp/red"));

        pad.Click("upRight/flyBtn");
        var tip = pad.In("skillAmbitTip");
        Assert.Equal("Ember Cleave", tip.Text("skName"));
        Assert.Equal("Ember Plume", tip.Text("itemName"));
        game.Screenshot("skill-pad-fly-up");

        tip.Click("ambitBtn");
        game.Screen.WaitFor("Your skill has taken its new form.");
        game.RunUntil(() => LearntId(EmberCleave) == 11106);
        // The fly-up took the one plume given at the start, which is why the second attempt below
        // finds none.
        Assert.Equal(0, game.Server.Items.Count(game.Me, Plume));
        // The stage is kept under the new form's base ID, and one fly-up from Cleave leaves it at
        // 2.
        Assert.Equal(2, game.Me.SkillAmbits[EmberCleave]);
        // Nobody puts the new form on the bar: slot 1 must change by itself from 10106 to 11106,
        // keeping level 6.
        game.RunUntil(() => Bar.GetSkillContainerBySkillPos(1)?.SkillId == 11106);
        // The saved plan pairs the slot with the base ID, 1 with 1011, and not with the levelled
        // ID 11106.
        Assert.StartsWith("1,1011;", game.Me.SkillPlans.Single(plan => plan.UseModel == 1).SkillModelInfo);
        pad.WaitFor("Ember Cleave");
        Assert.Equal(("Ember Cleave", "Lv.6"), (pad.Text("upRight/skillName"), pad.Text("upRight/skillLevel")));
        // Nor is the chain's stage marked, which a warrior who has not become a knight is not shown.
        game.RunUntil(() => !pad.IsShown("upRight/flyBtn/red") && !pad.IsShown("tabs/TabPad_SkillUp/red"));

        // The next form costs three plumes, and none is left: the tip points to where plumes come from instead.
        var requests = game.Sandbox.Requests.OfType<C_SKILL_AMBIT_UPGRADE>().Count();
        pad.Click("upRight/flyBtn");
        Assert.Equal("Sunfall Cleave", tip.Text("skName"));
        tip.Click("ambitBtn");
        // Nothing can be awaited for a request that must not come, so some time passes to let one
        // show itself before the counts are compared.
        game.RunFor(0.5f);
        Assert.Equal(requests, game.Sandbox.Requests.OfType<C_SKILL_AMBIT_UPGRADE>().Count());
        game.Screenshot("skill-pad-flown");
    }

    [Fact]
    public void The_sandbox_refuses_a_fly_up_below_its_level_or_without_the_plume_and_keeps_the_form()
    {
        using var game = TestGame.EnterWorld((_, player) => player.Level = 50);
        game.RunUntil(() => LearntId(Cleave) != 0);
        game.Errors.Ignore("ERRCODE:");
        // Each case lacks one thing: the first holds a plume but is a level short, the second has
        // the level but no plume. The expected code therefore points to a single cause.
        var cases = new (int Level, int Plumes, int Code)[]
        {
            (49, 1, SkillGrowthArea.TooLow),
            (50, 0, ItemRefusals.NotEnough),
        };
        foreach (var (level, plumes, code) in cases)
        {
            game.Me.Level = level;
            game.Server.Items.Give(game.Me, Plume, plumes);
            // Sent without the pad, because the tip holds back a fly-up that the player cannot pay
            // for and the sandbox's own check would not be reached.
            CServicesSkill.SendUpSkillAmbit(1, Cleave);
            game.RunUntil(() => game.Sandbox.Sent.OfType<S_EXCEPTION_MSG>().Any(refusal => refusal.Code == code));
            Assert.False(game.Me.Skills.ContainsKey(EmberCleave));
            // Takes the first case's plume back, so the second case really starts with none. With
            // a count of zero there is nothing to return.
            if (plumes > 0)
                game.Server.Items.Take(game.Me, Plume, plumes);
        }

        // Nor is the next form learnt for its first level, which costs nothing, in place of the fly-up.
        CServicesSkill.SendZdSkillUpgrade(11101, 1);
        // 11101 is Ember Cleave at level 1. The wait looks for a different refusal from the two
        // above, so neither of those can end it early.
        game.RunUntil(() =>
            game.Sandbox.Sent.OfType<S_EXCEPTION_MSG>().Any(refusal => refusal.Code == SkillGrowthArea.NotLearnt)
        );
        Assert.False(game.Me.Skills.ContainsKey(EmberCleave));
    }

    /// <summary>A character short of a plume is shown where one is sold, buys it there and flies up.</summary>
    [Fact]
    public void Without_a_plume_the_fly_up_tip_leads_to_the_bound_mall_that_sells_one()
    {
        // Money but no plume: the fly-up cannot be paid for, while the purchase can.
        using var game = EnterWithCleaveAtSix((_, player) => player.Give(Currency.BoundDiamond, 500));
        var pad = game.Open("SkillPad");
        pad.Click("upRight/flyBtn");
        pad.In("skillAmbitTip").Click("ambitBtn");

        // The mall is the plume's only source: its quick purchase opens at once.
        var buy = game.Pad("ToolPad").In("ToolQuicklyBuyTip");
        Assert.Equal(("Ember Plume", "Sold in the Bound Mall."), (buy.Text("nameText"), buy.Text("pathText")));
        game.ScreenshotBothSizes("skill-fly-up-plume-quick-buy");
        // Read before the purchase is confirmed. The later check asks just for a smaller balance,
        // so a change of price does not break the scenario.
        var bound = game.Me.Balance(Currency.BoundDiamond);
        buy.Click("sureBtn");
        // This is the client's own count. The next fly-up is judged by the tip from it, so
        // clicking before it reaches 1 could lead back to the mall.
        game.RunUntil(() => ItemHelper.GetItemCount(Plume) == 1);
        Assert.True(game.Me.Balance(Currency.BoundDiamond) < bound);

        pad.Click("upRight/flyBtn");
        pad.In("skillAmbitTip").Click("ambitBtn");
        game.RunUntil(() => LearntId(EmberCleave) == 11106);
        Assert.Equal(0, ItemHelper.GetItemCount(Plume));
    }

    [Fact]
    public void A_form_left_behind_by_a_fly_up_neither_flies_up_again_nor_rises()
    {
        using var game = EnterWithCleaveAtSix(
            (server, player) =>
            {
                player.Give(Currency.Gold, 10_000);
                // The first plume pays for the real fly-up. The second must still be there at the
                // end, as must the gold, which shows that the refused requests took nothing.
                server.Items.Give(player, Plume, 2);
                server.Items.Give(player, Tome, 6);
            }
        );
        CServicesSkill.SendUpSkillAmbit(1, Cleave);
        game.RunUntil(() => game.Me.Skills.GetValueOrDefault(EmberCleave) == 11106);
        game.Errors.Ignore("ERRCODE:");

        // The new form has risen since; asking for the old form again would bring it back to the old form's level.
        game.Me.Skills[EmberCleave] = 11108;
        // The balance is read after the fly-up, so any later difference comes from the two
        // requests below.
        var (gold, refusals) = (game.Me.Balance(Currency.Gold), 0);
        foreach (
            var ask in (ReadOnlySpan<Action>)
                [() => CServicesSkill.SendUpSkillAmbit(1, Cleave), () => CServicesSkill.SendZdSkillUpgrade(10106, 1)]
        )
        {
            ask();
            // Both requests are refused with the same code, so the refusals are counted: the first
            // wait needs more than 0 and the second more than 1. Asking whether any exists would
            // let the second pass on the first one's refusal.
            game.RunUntil(() =>
                game.Sandbox.Sent.OfType<S_EXCEPTION_MSG>().Count(refusal => refusal.Code == SkillGrowthArea.NotLearnt)
                > refusals
            );
            refusals++;
        }

        // The old form stays in the player's skills beside the new one after a fly-up, so both
        // entries are checked: 11108 has not fallen back to 11106, and 10106 has not risen.
        Assert.Equal((11108, 10106), (game.Me.Skills[EmberCleave], game.Me.Skills[Cleave]));
        Assert.Equal((1, gold), (game.Server.Items.Count(game.Me, Plume), game.Me.Balance(Currency.Gold)));
        Assert.Equal(2, game.Me.SkillAmbits[EmberCleave]);
    }

    [Fact]
    public void The_chain_stages_are_taken_in_turn_once_the_skill_levels_reach_their_need()
    {
        using var game = TestGame.EnterWorld(
            (_, player) =>
            {
                (player.Level, player.TransferCareer, player.TransferStage) = (50, Knight, 1);
                // The last two digits give levels 5, 5 and 4. Their sum of 14 meets the first
                // stage's need of 10 and falls short of the second's 20, and the checks below rest
                // on both facts.
                player.Skills[1101] = 110105;
                player.Skills[1102] = 110205;
                player.Skills[1103] = 110304;
            }
        );
        game.RunUntil(() => LearntId(1103) != 0);
        Assert.Equal(14, Book.GetSkillShowLevelByType(1));
        // Read before the stage is taken, as the base to which its 40 attack and 200 health are
        // added.
        var (attack, health) = (game.Me.Attributes[Stat.Attack], game.Me.Attributes[Stat.Health]);

        // The stage taken on the chain page strengthens the character by the bonuses that the page lists.
        game.RunFor(4);
        var pad = game.Open("SkillPad");
        Assert.Equal("Total skill levels: 14/10", pad.Text("chainBtn/need"));
        game.RunUntil(() => pad.IsShown("chainBtn/red"));
        pad.Click("chainBtn");
        var chain = pad.In("chainPage");
        chain.Click("activeBtn");
        game.RunUntil(() => Book.SkillChainId == 1);
        // The panel for the following stage appears once a stage has been taken; before that the
        // page shows the first tier alone.
        game.RunUntil(() => chain.IsShown("nextCom"));
        Assert.Equal(("Tier 1", "Tier 2"), (chain.Text("curCom/grade"), chain.Text("nextCom/grade")));
        // The next stage asks for twenty levels: its dot stays out until they are reached.
        game.RunUntil(() => pad.Text("chainBtn/need") == "Total skill levels: 14/20" && !pad.IsShown("chainBtn/red"));
        game.ScreenshotBothSizes("skill-chain-taken");
        Assert.Equal([1], game.Me.SkillChainStages);
        Assert.Equal(2, Book.GetNexChainData()?.ID);
        // These are the bonuses the page lists. The two checks after it show that the same amounts
        // reach the character, first on the client and then in the sandbox.
        Assert.Equal(
            new Dictionary<int, int> { [Stat.Attack] = 40, [Stat.Health] = 200 },
            Book.GetChainProDic(Book.GetNowChainData()!)
        );
        game.RunUntil(() => Game.CharacterInfo.GetAttByName(Stat.Attack) == attack + 40);
        Assert.Equal((attack + 40, health + 200), (game.Me.Attributes[Stat.Attack], game.Me.Attributes[Stat.Health]));

        // Stage 2 asks for twenty levels; a stage out of turn is refused as well, and the player is told why.
        var cases = new[]
        {
            (
                2,
                SkillAscentArea.StageOutOfReach,
                "Your skills are not high enough for the next stage of the skill chain."
            ),
            (3, SkillAscentArea.NotNextStage, "That is not the next stage of the skill chain."),
        };
        // Stage 1 is taken by now. Stage 2 is next in turn but 14 levels do not reach 20, while
        // stage 3 skips one and is refused for its turn. The requests go out directly, since the
        // page stops one out of reach before sending it.
        foreach (var (stage, code, text) in cases)
        {
            CServicesSkill.SendSkillChain(1, stage);
            game.RunUntil(() => game.Sandbox.Sent.OfType<S_EXCEPTION_MSG>().Any(refusal => refusal.Code == code));
            game.Screen.WaitFor(text);
        }

        Assert.Equal([1], game.Me.SkillChainStages);

        // A character without a transfer career is never shown the chain, and takes none of it.
        game.Me.TransferCareer = 0;
        // Stage 2 was refused for its levels a moment ago. With the career gone the same request
        // meets a different refusal, so the missing career is what gets reported.
        CServicesSkill.SendSkillChain(1, 2);
        game.Screen.WaitFor("The skill chain opens with a career transfer.");
        Assert.Equal([1], game.Me.SkillChainStages);
    }

    [Fact]
    public void The_chain_dot_goes_out_when_the_career_reset_takes_the_skill_levels_below_the_next_stage()
    {
        using var game = TestGame.EnterWorld(
            (server, player) =>
            {
                (player.Level, player.TransferCareer, player.TransferStage) = (50, Knight, 1);
                player.Skills[1101] = 110105;
                player.Skills[1102] = 110205;
                player.Skills[1103] = 110304;
                server.Items.Give(player, Draught, 1);
            }
        );
        game.RunUntil(() => LearntId(1103) != 0);
        game.RunFor(4);
        var pad = game.Open("SkillPad");
        // The dot has to be lit first, or its absence at the end would prove nothing about the
        // reset.
        game.RunUntil(() => pad.IsShown("chainBtn/red"));

        pad.Click("resetBtn");
        game.Pad("ToolPad").Click("ToolDialogTip/sureBtn");
        game.RunUntil(() => LearntId(1101) == 110101);
        // The reset puts the three skills back to level 1, so the sum drops from 14 to 3, below
        // the 10 that the first stage needs.
        game.RunUntil(() => pad.Text("chainBtn/need") == "Total skill levels: 3/10");
        // Gives a late redraw time to light the dot again before it is checked.
        game.RunFor(1);
        Assert.False(pad.IsShown("chainBtn/red"));
    }

    /// <summary>The chain counts the transfer career's skills only, so their highest levels must reach every stage.</summary>
    [Fact]
    public void A_knight_with_his_skills_at_their_highest_takes_every_stage_of_the_chain()
    {
        using var game = TestGame.EnterWorld(
            (_, player) =>
            {
                (player.Level, player.TransferCareer, player.TransferStage) = (100, Knight, 2);
                // Builds skills 1101 to 1105 at level 5. For the fifth, 11 * 100 + 5 is the base
                // ID 1105, and 11 * 10000 + 5 * 100 + 5 is the learnt ID 110505. Five skills at
                // level 5 make the total of 25.
                foreach (var skill in Enumerable.Range(1, 5))
                    player.Skills[Knight * 100 + skill] = Knight * 10000 + skill * 100 + 5;
            }
        );
        game.RunUntil(() => LearntId(1105) == 110505);
        Assert.Equal(25, Book.GetSkillShowLevelByType(1));

        int[] chainRefusals =
        [
            SkillAscentArea.NotNextStage,
            SkillAscentArea.StageOutOfReach,
            SkillAscentArea.NoChainYet,
        ];
        // Counts just the chain's own refusals, so an unrelated message does not fail a stage. It
        // also ends the wait below at once, and the assertion can then name the stage that was
        // refused.
        bool Refused() => game.Sandbox.Sent.OfType<S_EXCEPTION_MSG>().Any(sent => chainRefusals.Contains(sent.Code));
        // Ends when the book has no further stage. Each turn must wait for SkillChainId to move
        // on, because GetNexChainData would otherwise hand back the stage just asked for.
        while (Book.GetNexChainData() is { } next)
        {
            CServicesSkill.SendSkillChain(1, next.ID);
            game.RunUntil(() => Book.SkillChainId == next.ID || Refused());
            Assert.False(Refused(), $"stage {next.ID} refused");
        }

        // Compares with the configuration table, in order, so a stage added there that 25 levels
        // cannot reach makes this scenario fail.
        Assert.Equal(LoadConfigManager.SkillChainContainer.list.Select(row => row.ID), game.Me.SkillChainStages);
    }

    [Fact]
    public void A_transferred_character_sees_the_chain_and_is_told_when_a_stage_is_out_of_reach()
    {
        using var game = EnterAsKnight();
        game.RunFor(4);
        var pad = game.Open("SkillPad");
        Assert.True(pad.IsShown("chainBtn"));
        // This knight has learnt none of his new career's skills yet, so the total is 0.
        Assert.Equal("Total skill levels: 0/10", pad.Text("chainBtn/need"));

        pad.Click("chainBtn");
        var chain = pad.In("chainPage");
        Assert.Equal("Tier 1", chain.Text("curCom/grade"));
        Assert.False(chain.IsShown("nextCom"));
        game.Screenshot("skill-chain-first");

        chain.Click("activeBtn");
        game.Screen.WaitFor("Raise your skills further before taking this stage.");
        game.RunFor(0.5f);
        // The message came from the client alone: no request was sent, even after the extra half
        // second.
        Assert.Empty(game.Sandbox.Requests.OfType<C_SKILL_CHAIN>());
    }

    /// <summary>His career page lists the knight's skills only, so no mark may stand for the warrior's Cleave.</summary>
    [Fact]
    public void A_knight_is_not_marked_to_fly_up_the_cleave_he_learnt_as_a_warrior()
    {
        // The veteran, a knight of level 50 with plumes, learnt Cleave up to level 6 before his transfer.
        using var game = TestGame.EnterWorld(veteran: true);
        game.RunUntil(() => LearntId(Cleave) == 10106 && Game.CharacterInfo.ZzCAREER == Knight);
        game.CloseLoginOffers();
        var pad = game.Open("SkillPad");
        // The entry must exist before it is read. A missing key would mean that the marks have not
        // been worked out yet, whereas an empty list means that no skill is marked.
        game.RunUntil(() => QKHF.SkillPad.RedLists().ContainsKey(QKHF.SkillPad.FlyMenu));
        Assert.Empty(QKHF.SkillPad.RedLists()[QKHF.SkillPad.FlyMenu]);
        Assert.False(pad.IsShown("leftTog/0/red"));
    }

    [Fact]
    public void A_transfer_career_s_skill_is_learnt_with_its_button_and_announced()
    {
        using var game = EnterAsKnight();
        var pad = game.Open("SkillPad");
        pad.ClickText("Oath Cleave");
        // The button reads "Activate" for a skill not yet learnt and turns to "Upgrade" once it
        // is, as the last line checks.
        Assert.Equal("Activate", pad.Text("upRight/upBtn"));

        pad.Click("upRight/upBtn");
        var tip = game.Pad("ToolPad").In("ToolLearnSkill");
        tip.WaitFor("Oath Cleave");
        Assert.Equal(110101, LearntId(1101));
        // Learning goes through the same message as an upgrade. For a first level the answer
        // carries 110101 both as the skill asked for and as the new one.
        Assert.Contains(
            game.Sandbox.Sent.OfType<S_ZD_SKILL_UPGRADE>(),
            answer => answer is { SkillID: 110101, NewSkillID: 110101 }
        );
        game.ScreenshotBothSizes("skill-learnt");
        tip.Click("closeBtn");
        game.RunUntil(() => !game.IsShowing("ToolPad"));
        pad.WaitFor("Upgrade");
    }

    [Fact]
    public void A_character_without_a_transfer_career_has_no_chain_button()
    {
        using var game = TestGame.EnterWorld((_, player) => player.Level = 50);
        // With the book in, the missing button cannot be put down to skill data that has not
        // arrived.
        game.RunUntil(() => LearntId(Cleave) != 0);
        Assert.False(game.Open("SkillPad").IsShown("chainBtn"));
    }

    [Fact]
    public void At_its_highest_form_the_fly_up_tip_names_that_form_and_shows_no_cost()
    {
        // Four plumes pay for exactly two fly-ups: one for Ember Cleave and three for Sunfall
        // Cleave. The count is back to 0 when the last form is reached.
        using var game = EnterWithCleaveAtSix((server, player) => server.Items.Give(player, Plume, 4));
        var pad = game.Open("SkillPad");
        var tip = pad.In("skillAmbitTip");
        pad.Click("upRight/flyBtn");
        tip.Click("ambitBtn");
        game.RunUntil(() => LearntId(EmberCleave) == 11106);
        // The tip closes after a successful fly-up, and the next click waits for that so that it
        // opens the tip anew for the new form.
        game.RunUntil(() => !pad.IsShown("skillAmbitTip"));
        pad.Click("upRight/flyBtn");
        Assert.Equal(("Sunfall Cleave", "Ember Plume"), (tip.Text("skName"), tip.Text("itemName")));
        tip.Click("ambitBtn");
        game.RunUntil(() => pad.Text("upRight/skillName") == "Sunfall Cleave" && ItemHelper.GetItemCount(Plume) == 0);
        game.RunUntil(() => !pad.IsShown("skillAmbitTip"));

        // The last form changes into nothing, and costs nothing: the plumes of the form before are not shown.
        pad.Click("upRight/flyBtn");
        Assert.Equal(("Sunfall Cleave", ""), (tip.Text("skName"), tip.Text("itemName")));
        Assert.False(tip.IsShown("box"));
        game.ScreenshotBothSizes("skill-fly-up-highest");
        tip.Click("ambitBtn");
        // The highest form is answered with a message, and the skill keeps its name.
        game.Screen.WaitFor("That skill is at its highest level.");
        Assert.Equal("Sunfall Cleave", pad.Text("upRight/skillName"));
    }
}
