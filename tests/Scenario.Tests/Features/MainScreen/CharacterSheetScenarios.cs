/*
 * Plays through the character sheet, reputation tab and change-of-role pad of a client joined to a
 * sandbox server, comparing what the pads show with what both sides hold. Two characters are read
 * throughout: game.Me is the server's, while the Me property is the client's copy, which follows
 * once messages have been handled. Tests therefore press or give something, run the game until the
 * client shows the result, and then assert on both. Each test enters a world of its own and
 * disposes of it at the end. UseFromBag and CareerOf serve the change-of-role tests.
 */
using System.Globalization;
using Lanternfall.Sandbox;
using Lanternfall.Tables;

namespace Lanternfall.Scenario.Tests;

public sealed class CharacterSheetScenarios
{
    private const int RenameScroll = 121001;
    /// <summary>
    /// The menu id under which the reputation dot is kept in the red data of BagPad.
    /// </summary>
    private const int ReputationMenu = 11421;
    private const int LookingGlass = 145021;
    private const int NewPathScroll = 145022;
    private const int OtherMasteryScroll = 145023;

    /// <summary>
    /// A property, so each use reads characterInfo afresh. It may trail game.Me for some frames, so
    /// wait with RunUntil before comparing the two.
    /// </summary>
    private static MainRoleAttributeInfo Me => PadDataManager.characterInfo;

    [Fact]
    public void The_sheet_shows_the_character_and_its_attributes()
    {
        using var game = TestGame.EnterWorld(veteran: true);
        var pad = game.Open("BagPad").Tab("TabPad_Role");
        game.RunFor(0.5f);
        // A veteran has been through the guides: none points at the bag, which does not show here.
        Assert.False(game.IsShowing("GuidePad"));
        Assert.Equal((Me.name, $"{Me.cid}"), (pad.Text("playName"), pad.Text("id")));
        // The veteran has made the first transfer: the sheet names the branch.
        Assert.Equal(("Knight", $"{Me.level}", "None"), (pad.Text("t2_1"), pad.Text("t5_1"), pad.Text("t1_1")));
        // Each page lists its own attributes, in the order of the table.
        Assert.Equal(
            ("Health", "Attack", "Defence"),
            (pad.Text("atList/0/attName"), pad.Text("atList/1/attName"), pad.Text("atList/2/attName"))
        );
        // Attribute 3 is the attack, the row just found at index 1 of the list.
        Assert.Equal($"{Me.GetAttByName(3)}", pad.Text("atList/1/attValue"));
        game.ScreenshotBothSizes("character-sheet");

        pad.Click("upTogList/1");
        Assert.Equal(("Accuracy", "Evasion"), (pad.Text("upList/0/attName"), pad.Text("upList/1/attName")));
        Assert.Equal("Experience Bonus", pad.Text("bottomList/0/attName"));
        game.ScreenshotBothSizes("character-sheet-combat");

        // The open sheet follows the character: a gain of experience moves its bar at once.
        pad.Click("upTogList/0");
        // Taken before the gift, so that the wait below ends on the gain itself and the bar is not
        // compared with the old figure.
        var exp = Me.Exp;
        game.Server.Area<Lanternfall.Sandbox.CharacterArea>().GiveExp(game.Me, 100);
        game.RunUntil(() => Me.Exp > exp);
        // The figure has reached the client by now; the extra moment is for the open sheet to move
        // its bar.
        game.RunFor(0.3f);
        Assert.Equal((double)Me.Exp, pad.Find<ProgressBar>("sliderList/2/sliderLoader").Value);
    }

    /// <summary>
    /// The cap of the server's first week stands below what the last transfer stage allows: the server keeps it, and
    /// what is earned there beyond a full level waits sealed, over the next sign-in, until the cap rises at the morning's
    /// refresh a week later, when it goes into the level with no further gain: at once for a player in the game, and as
    /// he signs in for one who was away.
    /// </summary>
    [Fact]
    public void The_level_cap_of_the_first_days_holds_and_its_sealed_experience_goes_into_the_level_once_it_rises()
    {
        // Level 119 is one below the cap, so the gift below has a single level to climb before it
        // meets 120.
        using var game = TestGame.EnterWorld(
            (_, me) => (me.Level, me.TransferCareer, me.TransferStage) = (119, 11, 11),
            // Past the refresh hour, so that the first period has begun.
            configure: options => options with { StartTime = options.StartTime.Date.AddHours(12) }
        );
        var pad = game.Open("BagPad").Tab("TabPad_Role");
        Assert.Equal("Server level cap: 120", pad.Text("sealTm"));
        pad.Click("questionBtn2");
        game.Screen.WaitFor("For now no one may rise above level 120.");

        var characters = game.Server.Area<CharacterArea>();
        // Three times the cost of level 119: the first part lifts him to 120, and the rest fills
        // that level and runs over into the sealed pool.
        characters.GiveExp(game.Me, characters.ExpToLevelUp(game.Me) * 3);
        game.RunUntil(() => Me.SealExp_pool > 0);
        Assert.Equal((120, 120), (game.Me.Level, (int)Me.level));
        // Server and client must agree on both parts, the experience within the level and the
        // sealed surplus.
        Assert.Equal((game.Me.Exp, game.Me.SealedExp), (Me.Exp, Me.SealExp_pool));
        // The level stands full without turning over, since 121 is barred.
        Assert.Equal(Me.Max_exp, Me.Exp);
        // The surplus belongs in the sealed pool alone; the ordinary pool stays empty.
        Assert.Equal(0, Me.exp_pool);
        game.RunFor(0.3f);
        // The bar counts the sealed part too, so its value runs past Max_exp here.
        Assert.Equal((double)(Me.Exp + Me.SealExp_pool), pad.Find<ProgressBar>("sliderList/2/sliderLoader").Value);
        game.ScreenshotBothSizes("character-sheet-level-cap");

        // Kept from the server's side, to show that signing in again neither loses nor adds to the
        // sealed amount.
        var sealedExp = game.Me.SealedExp;
        game.SignInAgain();
        game.RunUntil(() => Me.SealExp_pool == sealedExp);

        // Seven days in seconds, 604,800. From a start at noon this passes the refresh that lifts
        // the cap, and no experience is given in between.
        game.Server.Advance(7 * 86_400);
        game.RunUntil(() => Me.level > 120);
        // Both pools must be empty, or the same experience could be counted again.
        Assert.Equal((0L, 0L), (Me.SealExp_pool, game.Me.SealedExp));
        Assert.Equal(game.Me.Level, (int)Me.level);

        // The next cap is 140. The cost is asked anew on each pass because it goes with the level
        // just reached.
        while (game.Me.Level < 140)
            characters.GiveExp(game.Me, characters.ExpToLevelUp(game.Me));
        // Twice the cost at level 140, where no further level is allowed, so that part of it is
        // sealed once more.
        characters.GiveExp(game.Me, characters.ExpToLevelUp(game.Me) * 2);
        game.RunUntil(() => Me.SealExp_pool > 0);
        Game.GameStepManager.ChangeGameLoginStep();
        // Time may move on only after the client is back at the login step; otherwise this would
        // repeat the case of a player in the game.
        game.RunUntil(() => Game.GameStepManager.CurGameStepState == eGameStepState.Login);
        game.Server.Advance(7 * 86_400);
        // Confirms that he was away when the cap rose, which is the case under test.
        Assert.False(game.Me.IsOnline);
        game.SignIn();
        game.Play();
        // No experience is given after the sign-in, so a level above 140 can come only from the
        // sealed amount.
        game.RunUntil(() => Me.level > 140);
        Assert.Equal((0L, 0L), (Me.SealExp_pool, game.Me.SealedExp));
        Assert.Equal((game.Me.Level, game.Me.Exp), ((int)Me.level, Me.Exp));
    }

    /// <summary>After the last sealed period no cap is told: a cap of 0 that lifted in 1970 would mislead.</summary>
    [Fact]
    public void No_level_cap_shows_once_the_last_period_is_over()
    {
        using var game = TestGame.EnterWorld(veteran: true);
        // Puts the opening 40 days into the past, in milliseconds. The product, 3,456,000,000, is
        // beyond an int, so the L is needed.
        game.Server.Accounts.Shared<CalendarArea.Opening>().Time -= 40 * 86_400_000L;
        // The opening was changed directly on the server, so the client signs in again before its
        // sheet is read.
        game.SignInAgain();
        var pad = game.Open("BagPad").Tab("TabPad_Role");
        Assert.False(pad.IsShown("sealTm"));
        Assert.False(pad.IsShown("questionBtn2"));
    }

    [Fact]
    public void The_world_level_panel_shows_the_realm_s_level_the_cap_and_the_experience_rate()
    {
        using var game = TestGame.EnterWorld(veteran: true);
        var pad = game.Open("BagPad").Tab("TabPad_Role");
        // The panel starts hidden; without this check the texts read below would not prove that
        // the button opened it.
        Assert.False(pad.IsShown("worldCom"));
        pad.Click("questionBtn").WaitFor("World level");
        // The bonus is in thousandths on top of a base of 1000: a bonus of 0 gives 100.0 and one
        // of 250 gives 125.0. The invariant culture keeps the decimal point on machines set to
        // another language.
        var rate = ((Me.WorldLevelExpAdd + 1000) / 10f).ToString("0.0", CultureInfo.InvariantCulture);
        Assert.Equal($"{Me.worldLvlExp}", pad.Text("worldCom/level"));
        Assert.Contains(
            $"your career transfer caps your level at {LoadConfigHelper.GetGetCurMaxLevel()}",
            pad.Text("worldCom/curLevel/title")
        );
        Assert.Equal($"Your level: {Me.level}    Experience rate: {rate}%", pad.Text("worldCom/exp"));
        game.ScreenshotBothSizes("world-level");

        pad.Click("worldCom/closeBtn");
        Assert.False(pad.IsShown("worldCom"));
    }

    [Fact]
    public void Rising_above_the_strongest_raises_the_world_level_on_the_panel_and_rising_below_it_does_not()
    {
        using var game = TestGame.EnterWorld((_, me) => me.Level = 30);
        var characters = game.Server.Area<CharacterArea>();
        var pad = game.Open("BagPad").Tab("TabPad_Role");
        pad.Click("questionBtn").WaitFor("World level");
        // The world level starts at 30, the level he was given, so his next rise must move it.
        Assert.Equal("30", pad.Text("worldCom/level"));

        characters.GiveExp(game.Me, characters.ExpToLevelUp(game.Me));
        game.RunUntil(() => Me.worldLvlExp == 31);
        // Closed and opened again, so that the level is read from a panel shown after the change.
        pad.Click("worldCom/closeBtn").Click("questionBtn");
        Assert.Equal(("31", 31u), (pad.Text("worldCom/level"), Me.worldlvl));

        // At 40 the elder is now the strongest, so the rise from 31 to 32 stays below him.
        var stronger = game.AddCharacter("elder", "Elder");
        stronger.Level = 40;
        characters.GiveExp(game.Me, characters.ExpToLevelUp(game.Me));
        game.RunUntil(() => Me.level == 32);
        // The whole record of such messages is compared: one for 31 and none for 32. A second
        // message, even with an unchanged level, would fail here.
        Assert.Equal([31], game.Sandbox.Sent.OfType<S_REFRESH_WORLD_LEVEL>().Select(world => world.WorldLevel));
    }

    [Fact]
    public void A_scroll_of_renaming_gives_the_character_a_new_name()
    {
        // Exactly the price of one scroll, as the balance of 0 after the purchase shows.
        using var game = TestGame.EnterWorld((_, me) => me.Give(Currency.Diamond, 200));
        using var bryn = game.Join("Bryn");
        var pad = game.Open("BagPad").Tab("TabPad_Role").Click("changeNameBtn");
        // One letter is below the least length of two. This refusal and the next leave the field
        // in reach, as the following name is typed without pressing changeNameBtn again.
        pad.Type("newName", "Q").Click("sureBtn");
        game.Screen.WaitFor("A name has between 2 and 14 characters.");
        pad.Type("newName", "goldseller").Click("sureBtn");
        game.Screen.WaitFor("That name is not allowed.");

        // The name itself is acceptable, so what stops it now is the missing scroll.
        pad.Type("newName", "Brightwater").Click("sureBtn");
        game.Screen.WaitFor("You do not have enough of the items needed.");
        Assert.NotEqual("Brightwater", Me.name);

        // The panel offers the scroll from the mall.
        pad.Click("changeNameBtn").Click("buyBtn");
        var offer = game.Pad("ToolPad").WaitFor("Scroll of Renaming");
        game.ScreenshotBothSizes("rename-buy");
        offer.Click("ToolQuicklyBuyTip/sureBtn");
        // The purchase is complete for the client once the scroll is counted; the balance is
        // compared after that.
        game.RunUntil(() => ItemHelper.GetItemCount(RenameScroll) == 1);
        Assert.Equal(0, game.Me.Balance(Currency.Diamond));
        // The name panel has stayed open through the purchase, so the name can be typed straight
        // away.
        Assert.True(pad.IsShown("changeName"));
        pad.Type("newName", "Brightwater");
        game.ScreenshotBothSizes("rename");
        pad.Click("sureBtn").WaitFor("Brightwater");
        // The new name must stand on the client and on the server, and the one scroll must be
        // spent.
        Assert.Equal(
            ("Brightwater", "Brightwater", 0L),
            (Me.name, game.Me.Name, game.Server.Items.Count(game.Me, RenameScroll))
        );
        Assert.False(pad.IsShown("changeName"));
        // Those about him see the new name.
        game.RunUntil(() => bryn.Received<S_SOME_BODY_ENTER_VIEW>().Any(seen => seen.PlayerMsg.Name == "Brightwater"));

        // His own name in other capitals is no name of another's.
        game.Server.Items.Give(game.Me, RenameScroll);
        pad.Click("changeNameBtn").Type("newName", "BrightWater").Click("sureBtn").WaitFor("BrightWater");
        // A count of 0 shows that a change of capitals alone costs a scroll as well.
        Assert.Equal(("BrightWater", 0L), (game.Me.Name, game.Server.Items.Count(game.Me, RenameScroll)));
    }

    [Fact]
    public void A_renamed_member_is_named_anew_in_his_guild_log()
    {
        using var game = TestGame.EnterWorld((server, me) => server.Items.Give(me, RenameScroll, 1));
        using var bryn = game.Join("Bryn");
        game.JoinTheWardens();
        var wardens = game.Server.Area<GuildArea>().Guilds.First(guild => guild.Name == GuildArea.SimulatedGuildName);
        // Bryn has to be a member himself, because he is the one who reads the log after the
        // renamed character has left.
        bryn.Send(new C_GUILD_JOIN { GuildID = wardens.Id });
        game.RunUntil(() => wardens.MemberOf(bryn.Player.Id) is not null);

        var pad = game.Open("BagPad").Tab("TabPad_Role").Click("changeNameBtn");
        pad.Type("newName", "Brightwater").Click("sureBtn");
        // The rename must be through before he quits, so that the entry written for his leaving
        // can carry the new name.
        game.RunUntil(() => Me.name == "Brightwater");
        Requests.Send(new C_GUILD_QUIT());
        game.RunUntil(() => !Me.HasGuild);

        bryn.Send(new C_GUILD_LOG());
        game.RunUntil(() => bryn.Received<S_GUILD_LOG>().Count > 0);
        // The last entry of the latest log is the one for his leaving, and its parameter is the
        // member's name.
        Assert.Equal("Brightwater", bryn.Received<S_GUILD_LOG>()[^1].LogList[^1].Param);
    }

    [Fact]
    public void Seals_of_merit_raise_the_reputation_rank_to_the_top()
    {
        const int Seal = 121002;
        using var game = TestGame.EnterWorld(veteran: true);
        var pad = game.Open("BagPad").Tab("TabPad_Reputation");
        Assert.Equal(("No rank", "Earn a rank"), (pad.Text("currentProperty"), pad.Text("GetBtn/title")));
        // The next rank's requirements, met by the veteran's level and power.
        Assert.Equal(
            ("Level 5", $"{Me.level}/5"),
            (pad.Text("conditionList/0/condition"), pad.Text("conditionList/0/value"))
        );
        // Without the seal the tab says so and offers the seal from the mall.
        pad.Click("GetBtn");
        game.Screen.WaitFor("You do not have enough Seals of Merit.");
        // Taken before the purchase, so that the price of 30 can be checked whatever the veteran
        // started with.
        var diamonds = game.Me.Balance(Currency.Diamond);
        game.Pad("ToolPad")
            .WaitFor("Seal of Merit")
            .WaitFor("Sold in the Diamond Mall's materials.")
            .Click("ToolQuicklyBuyTip/sureBtn");
        game.RunUntil(() => ItemHelper.GetItemCount(Seal) == 1);
        Assert.Equal(diamonds - 30, game.Me.Balance(Currency.Diamond));
        // The open tab counts the bought seal at once.
        game.RunUntil(() => pad.Text("costList/0/count") == "1/1");
        // Neither the press without a seal nor the purchase may have asked the server for a rise.
        Assert.Empty(game.Sandbox.Requests.OfType<C_WUXUN_UPLEVEL>());

        // Nine more make ten, which is exactly what the three ranks cost: 1, then 3, then 6. The
        // count of 0 at the end depends on this sum.
        game.Server.Items.Give(game.Me, Seal, 9);
        // The seals come over the socket; a press in the frame before they are handled finds none.
        game.RunUntil(() => ItemHelper.GetItemCount(Seal) == 10);
        // The health before any rank, against which the gain of the first rank is measured.
        var health = Me.Max_HP;
        foreach (var (rank, name) in (ReadOnlySpan<(int, string)>)[(1, "Squire"), (2, "Knight"), (3, "Lantern Warden")])
        {
            pad.Click("GetBtn");
            // Each rank must have arrived before the next press, or the name and the costs would
            // still be those of the rank before.
            game.RunUntil(() => Me.RealmId == rank);
            Assert.Equal(name, pad.Text("currentProperty"));
            if (rank == 1)
            {
                // Waited for rather than asserted, as the new attributes need not come with the
                // rank.
                game.RunUntil(() => Me.Max_HP > health);
                game.Screenshot("reputation");
            }
        }

        Assert.Equal((3, 0L), (game.Me.Realm, game.Server.Items.Count(game.Me, Seal)));
        Assert.False(pad.IsShown("GetBtn"));
        Assert.Equal("Max", pad.Text("attributeList/0/next"));
        // At the top no requirement is left, so the line gives his plain level in place of the
        // earlier form with a target, such as 60/5.
        Assert.Equal(
            ("Level", $"{Me.level}"),
            (pad.Text("conditionList/0/condition"), pad.Text("conditionList/0/value"))
        );
    }

    [Fact]
    public void The_reputation_dot_is_lit_while_a_rise_is_possible_and_goes_out_at_the_top()
    {
        const int Seal = 121002;
        using var game = TestGame.EnterWorld((server, me) => server.Items.Give(me, Seal, 1), veteran: true);
        var bag = game.Open("BagPad").Tab("TabPad_Reputation");
        game.RunUntil(() => bag.IsShown("TabPad_Reputation/red"));

        // The one seal is spent on the first rank; the second asks for three.
        bag.Click("GetBtn");
        game.RunUntil(() => Me.RealmId == 1);
        // The stock is now 0 against a cost of 3, so the dot must go out although higher ranks
        // remain.
        game.RunUntil(() => !bag.IsShown("TabPad_Reputation/red"));

        // Ranks two and three take 3 and 6 of these ten, so one seal is left over when the top is
        // reached.
        game.Server.Items.Give(game.Me, Seal, 10);
        game.RunUntil(() => ItemHelper.GetItemCount(Seal) == 10);
        // The tab is left and shown again before the dot is looked for.
        bag.Click("TabPad_Bag").Click("TabPad_Reputation");
        game.RunUntil(() => bag.IsShown("TabPad_Reputation/red"));
        foreach (var rank in (ReadOnlySpan<int>)[2, 3])
        {
            bag.Click("GetBtn");
            game.RunUntil(() => Me.RealmId == rank);
        }

        // Nothing is left to rise to, seals or not, whenever the tab is shown again.
        game.RunUntil(() => !bag.IsShown("TabPad_Reputation/red"));
        bag.Click("TabPad_Bag").Click("TabPad_Reputation");
        game.RunFor(0.3f);
        Assert.False(bag.IsShown("TabPad_Reputation/red"));
        // The record behind the dot must be clear as well, not just the widget that shows it.
        Assert.False(GameDataManager.Red.GetPadRedData("BagPad")!.IsMenuRed(ReputationMenu));
    }

    [Fact]
    public void A_new_career_is_picked_from_the_others_and_taken_at_the_next_sign_in()
    {
        using var game = TestGame.EnterWorld((_, me) => me.Give(Currency.Diamond, 500));
        GameHelper.ExecuteUrl("<a href='openui_ChangeRolePad'></a>");
        game.RunFor(0.3f);
        // The link must not open the pad. Absence cannot be waited for, so the game runs a short
        // while first.
        Assert.False(game.IsShowing("ChangeRolePad"));

        // Without the scroll the server changes nothing.
        CServicesPlayer.SendChangePlayer(2, 3, 0);
        game.Screen.WaitFor("You do not have enough of the items needed.");
        // Career 1 is the warrior; the 3 asked for above is the ranger.
        Assert.Equal(1, game.Me.Career);

        // The scroll is sold in the mall; used, it opens the change.
        var mall = game.Open("ShoppingMallPad").Tab("TabPad_DiamondMall").Click("upList/0");
        mall.ClickText("Scroll of a New Path");
        game.ScreenshotBothSizes("mall-change-scrolls");
        mall.Click("buyBtn");
        game.Pad("ToolPad").Click("ToolDialogTip/sureBtn");
        game.RunUntil(() => ItemHelper.GetItemCount(NewPathScroll) == 1);
        GUIManager.Instance.ClosePad("ShoppingMallPad");
        UseFromBag(game, NewPathScroll);

        // Using the scroll just opens the pad; the career stays until the change is confirmed.
        Assert.Equal(1, Me.CAREER);
        var pad = game.Pad("ChangeRolePad");
        Assert.Equal("Change career", pad.Text("title"));
        Assert.Equal("Career: Warrior", pad.Text("left/curCarrer"));
        Assert.Equal("Mage", pad.Text("right/changeCarrer"));
        Assert.Equal(("Mage", "Ranger"), (pad.Text("sourceList/0/title"), pad.Text("sourceList/1/title")));
        // Two choices and no third: his own career is left out of the list.
        Assert.False(pad.IsShown("sourceList/2"));

        pad.Click("sourceList/1");
        Assert.False(pad.IsShown("carrerGroup"));
        Assert.Equal("Ranger", pad.Text("right/changeCarrer"));
        pad.Click("right/changeCarrer");
        Assert.True(pad.IsShown("carrerGroup"));
        game.RunFor(1);
        game.Screenshot("change-role-career");
        // Folds the list of careers away; the pad itself stays, as confirmBtn is pressed on it
        // below.
        pad.Click("closeBtn");
        game.RunFor(1);
        game.Screenshot("change-role-target");

        // The warrior's own gear, which a ranger could not put on, goes back to the bag.
        var rows = game.Server.Tables.item.dict;
        int[] warriors = [.. game.Me.WornItemIds.Where(id => rows[id].CAREER == 1)];
        // Guards the later checks, which would pass on an empty list without proving anything.
        Assert.NotEmpty(warriors);
        // With no room for it in the bag the change is refused, and the scroll is kept.
        var cells = game.Me.BagCells;
        // As many cells as there are items leaves no cell free for the gear that must come off.
        game.Me.BagCells = game.Me.ItemsIn(1).Count();
        pad.Click("confirmBtn");
        game.Pad("ToolPad").ClickText("Confirm");
        game.Screen.WaitFor("Your bag is full.");
        // A refusal must leave everything as it was: career, scroll and, in the next line, the
        // worn gear.
        Assert.Equal((1, 1L), (game.Me.Career, game.Server.Items.Count(game.Me, NewPathScroll)));
        Assert.Equal(warriors, game.Me.WornItemIds.Where(id => rows[id].CAREER == 1));
        // Room is given back, or the second confirmation would be refused like the first.
        game.Me.BagCells = cells;

        pad.Click("confirmBtn");
        game.Pad("ToolPad").WaitFor("signed out").ClickText("Confirm");
        game.Pad("LoginPad");
        Assert.Equal((3, 0L), (game.Me.Career, game.Server.Items.Count(game.Me, NewPathScroll)));
        Assert.DoesNotContain(game.Me.WornItemIds, id => rows[id].CAREER == 1);
        // The gear taken off must still be his, one of each piece, and not be lost with the
        // change.
        Assert.All(warriors, id => Assert.Equal(1L, game.Server.Items.Count(game.Me, id)));

        // Signed in again, the ranger knows the ranger's skills alone, and his bar holds them.
        game.SignIn();
        game.Play();
        // The bar fills some time after entering, so the first slot is waited for before the
        // skills are compared.
        game.RunUntil(() => GameDataManager.mainUseSkillData.GetSkillContainerBySkillPos(1) is { SkillId: > 0 });
        Assert.All(game.Me.Skills.Values, id => Assert.Equal(3, CareerOf(game, id)));
        // Slots with skill id 0 are empty and have no career to look up.
        var bar = GameDataManager.mainUseSkillData.SkillBtnContainersList.Where(slot => slot.SkillId > 0).ToList();
        Assert.NotEmpty(bar);
        Assert.All(bar, slot => Assert.Equal(3, CareerOf(game, slot.SkillId)));
    }

    /// <summary>The career of a skill, or of the base skill that a bar slot names.</summary>
    private static int CareerOf(TestGame game, int skillId)
    {
        var tables = game.Server.Tables;
        // Skills lie in two tables, so both are reduced to the same three columns and searched as
        // one list.
        var rows = tables
            .zd_skill.list.Select(row => (row.SKILL_ID, row.BASE_SKILL_ID, row.CAREER))
            .Concat(tables.fz_skill.list.Select(row => (row.SKILL_ID, row.BASE_SKILL_ID, row.CAREER)));
        // The id may match a skill or its base, and the first match decides. An id found in
        // neither column throws and so fails the test.
        return rows.First(row => row.SKILL_ID == skillId || row.BASE_SKILL_ID == skillId).CAREER;
    }

    [Fact]
    public void A_change_of_sex_shows_the_other_sex_and_asks_for_no_career()
    {
        // He wears a fashion cut for his sex, which the other could not put on.
        using var game = TestGame.EnterWorld(
            (server, me) =>
            {
                server.Items.Give(me, LookingGlass, 1);
                // State 2 marks the fashion as worn; the check at the end expects it to have
                // dropped to 1.
                me.Fashions.Add(
                    new OwnedFashion
                    {
                        Id = 1,
                        FashionId = me.Gender == 0 ? 101 : 102,
                        State = 2,
                    }
                );
            }
        );
        // Remembered rather than assumed. The sexes are 0 and 1, so 1 - sex is the other one
        // whichever he started with.
        var sex = game.Me.Gender;
        UseFromBag(game, LookingGlass);
        var pad = game.Pad("ChangeRolePad");
        Assert.Equal(
            ("Change sex", $"Sex: {Sex(sex)}", $"Sex: {Sex(1 - sex)}"),
            (pad.Text("title"), pad.Text("left/curCarrer"), pad.Text("right/curCarrer"))
        );
        Assert.False(pad.IsShown("carrerGroup"));
        Assert.False(pad.IsShown("right/changeCarrer"));
        game.RunFor(1);
        game.Screenshot("change-role-sex");

        pad.Click("confirmBtn");
        game.Pad("ToolPad").WaitFor("signed out").ClickText("Confirm");
        game.Pad("LoginPad");
        Assert.Equal(
            (1 - sex, 1, 0L),
            (game.Me.Gender, game.Me.Career, game.Server.Items.Count(game.Me, LookingGlass))
        );
        // The fashion is still owned but no longer worn. Single would throw if it had been
        // removed.
        Assert.Equal(1, game.Me.Fashions.Single().State);

        static string Sex(int sex) => sex == 0 ? "Male" : "Female";
    }

    [Fact]
    public void A_transfer_career_is_changed_for_another_and_a_transferred_character_keeps_its_basic_career()
    {
        using var game = TestGame.EnterWorld(
            (server, me) =>
            {
                server.Items.Give(me, NewPathScroll, 1);
                server.Items.Give(me, OtherMasteryScroll, 1);
            },
            veteran: true
        );
        var before = (game.Me.Career, game.Me.TransferCareer);
        // The refusals below depend on a transfer made earlier, so the veteran's stage is checked
        // first.
        Assert.True(game.Me.TransferStage > 0);

        // With a transfer career the basic career stays: the scroll says so, and the server refuses it.
        UseFromBag(game, NewPathScroll);
        game.Screen.WaitFor("You already have a transfer career.");
        Assert.False(game.IsShowing("ChangeRolePad"));
        GUIManager.Instance.ClosePad("ItemTipsPad");
        // Sent without the pad to test the server's own refusal. The formula gives a career other
        // than his: 1 becomes 2, 2 becomes 3 and 3 becomes 1.
        CServicesPlayer.SendChangePlayer(2, before.Career % 3 + 1, 0);
        game.Screen.WaitFor("You already have a transfer career.");

        UseFromBag(game, OtherMasteryScroll);
        var pad = game.Pad("ChangeRolePad").WaitFor("Change transfer career");
        // The branch's name changes with the transfer level, so the text to press is looked up for
        // branch 31 at his present level.
        pad.ClickText(GameHelper.GetLanText("Common", $"zzCarrer_31_{Me.ZzLevel}"));
        game.RunFor(1);
        game.Screenshot("change-role-transfer");
        pad.Click("confirmBtn");
        game.Pad("ToolPad").WaitFor("signed out").ClickText("Confirm");
        game.Pad("LoginPad");
        // Career 3 is expected together with transfer career 31, so both are checked as a pair.
        Assert.Equal((3, 31), (game.Me.Career, game.Me.TransferCareer));
        // The refused scroll is kept and the one that worked is spent.
        Assert.Equal(
            (1L, 0L),
            (game.Server.Items.Count(game.Me, NewPathScroll), game.Server.Items.Count(game.Me, OtherMasteryScroll))
        );
    }

    /// <summary>
    /// Uses an item as a player would, from the bag's tab for everything. The item must already
    /// have reached the client, because the row is looked up in the client's own list.
    /// </summary>
    private static void UseFromBag(TestGame game, int itemId)
    {
        var bag = game.Open("BagPad").Tab("TabPad_Bag");
        var shown = PadDataManager.bagPacks.GetBagListByIndex(BagPacks.AllTab).ToList();
        // The position in this list serves as the row in bagList; -1 means the item is not there,
        // which the next check reports by id.
        var index = shown.FindIndex(item => item.ItemId == itemId);
        Assert.True(index >= 0, $"{itemId} is not in the bag");
        // The row may lie below the visible part of the bag, so it is brought into view before the
        // press.
        bag.Find<ListView>("bagList").ScrollToIndex(index, false, true);
        bag.Click($"bagList/{index}");
        game.Pad("ItemTipsPad").ClickText("Use");
    }
}
