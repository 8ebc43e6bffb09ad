using Lanternfall.Sandbox;
using QKHF;

namespace Lanternfall.Scenario.Tests;

/// <summary>
/// The artifact unsealed to the last point of perfection and its weapon drawn out as the tail, which another player
/// sees; the tail then raised, blessed heart by heart, and taken off.
/// </summary>
public sealed class TailScenarios
{
    private const int Plume = 195001;
    private const int Charm = 195002;
    private const int Rune = 195003;
    private const int BiggestGain = 12;
    private const int TailModel = 4111;
    private const string NotEnough = "You do not have enough of the items needed.";

    private static TailData Tails => GameDataManager.TailData;

    private static ArtifactData Artifact => GameDataManager.artifactData;

    private static UiDriver OpenApp(TestGame game, int app)
    {
        var main = game.Pad("MainPad").Click("menuBtn");
        game.RunFor(0.5f);
        main.Click($"RightDownMenuComponent/{app}");
        Game.EventSystem.Run("OnMainPad_JoystickMoveStart");
        return main;
    }

    private static string ArtifactAppTitle() =>
        MainPad
            .Active!.Slot<MainAppMenuComponent>(eMainPadType.MainAppMenuComponent)!
            .GetAppButton(ArtifactSystem.ArtifactApp)!
            .Title.Text;

    /// <summary>A tail drawn out and worn at a level, with 20,000 gold and the items given.</summary>
    private static TestGame EnterWithTail(int level, string skills, params (int Item, int Count)[] items) =>
        TestGame.EnterWorld(
            (server, me) =>
            {
                (me.ArtifactPerfect, me.TailLevel, me.TailWorn, me.TailSkills) = (100, level, level, skills);
                me.Give(Currency.Gold, 20000);
                foreach (var (item, count) in items)
                    server.Items.Give(me, item, count);
            }
        );

    private static long Diamonds(Player me) => me.Balance(Currency.BoundDiamond) + me.Balance(Currency.Diamond);

    /// <summary>Starts the needle and stops it on its way up through the golden middle.</summary>
    private static void Unseal(TestGame game, UiDriver pad, ArtifactPad artifact)
    {
        pad.Click("StartIntensifyBtn");
        Assert.True(artifact.IsSliding);
        game.RunUntil(() => !artifact.IsRunningDown && artifact.SliderValue is > 44 and <= 47, seconds: 10);
        pad.Click("EndIntensifyBtn");
    }

    [Fact]
    public void The_artifact_is_unsealed_to_perfection_and_drawn_out_as_a_tail_that_another_player_sees()
    {
        using var game = TestGame.EnterWorld(
            (_, me) =>
            {
                me.ArtifactPerfect = 70;
                me.Give(Currency.Diamond, 30);
            }
        );
        using var bryn = game.Join("Bryn");
        // The menu's app tells the perfection from its first showing, not only after an unsealing.
        OpenApp(game, ArtifactSystem.ArtifactApp);
        Assert.Equal("Artifact 70/100", ArtifactAppTitle());
        var pad = game.Pad("ArtifactPad").WaitFor("Ember Brand").WaitFor("Perfection 70").WaitFor("Unseal");
        game.RunFor(1);
        MountShots.AtBothSizes(game, "artifact-sealed");

        // The needle sweeps; stopped in the golden middle it sends the largest value.
        var artifact = GUIManager.Instance.GetActivePad<ArtifactPad>()!;
        Unseal(game, pad, artifact);
        game.RunUntil(() => game.Me.ArtifactPerfect == 70 + BiggestGain);
        Assert.Equal(BiggestGain, game.Sandbox.Requests.OfType<C_DO_ARTIFACT>().Last().Random);
        game.Screen.WaitFor("Perfection +12");
        pad.WaitFor("Perfection 82").WaitFor("Attempts today: 2/3");
        Assert.Equal("Artifact 82/100", ArtifactAppTitle());

        // A value the needle cannot stop at is refused, and counts no attempt.
        CServicesFashion.ScendArtifactRandom(7);
        game.Screen.WaitFor("That is not a value the needle can stop at.");
        Assert.Equal(1, game.Me.ArtifactUsedToday);

        // An attempt is bought for the first price in diamonds.
        var diamonds = Diamonds(game.Me);
        pad.Click("addBtn");
        game.Pad("ToolPad").WaitFor("Buy another attempt for 20 diamonds?").Click("ToolDialogTip/sureBtn");
        game.RunUntil(() => game.Me.ArtifactBoughtToday == 1);
        Assert.Equal(diamonds - 20, Diamonds(game.Me));
        pad.WaitFor("Attempts today: 3/4");

        Unseal(game, pad, artifact);
        game.RunUntil(() => game.Me.ArtifactPerfect == 94);
        Unseal(game, pad, artifact);
        game.RunUntil(() => Artifact.Perfet == 100);
        pad.WaitFor("Draw the weapon");
        Assert.Equal(0, game.Me.TailLevel);

        // Perfect, the artifact takes no more attempts: none is sold.
        diamonds = Diamonds(game.Me);
        pad.Click("addBtn");
        game.Pad("ToolPad").WaitFor("Buy another attempt for 50 diamonds?").Click("ToolDialogTip/sureBtn");
        game.Screen.WaitFor("The artifact is already perfect: draw the weapon out.");
        Assert.Equal(1, game.Me.ArtifactBoughtToday);
        Assert.Equal(diamonds, Diamonds(game.Me));

        // Drawn out, the weapon becomes the tail: the celebration, then the tail pad; the menu trades the apps. The
        // last attempt's perfection, drawn out at once, does not rise across the celebration's title.
        Game.EventSystem.Run("MainTipsPad_SetOperationSucceedTips", "Perfection +6");
        pad.Click("TakeOutBtn");
        game.RunUntil(() => Game.CharacterInfo.TailLevel == 1);
        var success = game.Pad("ArtifactSuccessPad").WaitFor("The seal is broken!").WaitFor("A tail grows");
        Assert.False(game.Pad("MainTipPad").Shows("Perfection +6"));
        game.RunFor(1);
        MountShots.AtBothSizes(game, "artifact-drawn");
        success.Click("btn");
        game.Pad("TailPad").WaitFor("Ember Tail, step 1 star 0");
        Assert.Equal(1, Game.CharacterInfo.TailDressLevel);
        Assert.True(GameDataManager.appMenuData.CheckCloseMenuDicIsContain(4, 592));
        Assert.False(GameDataManager.appMenuData.CheckCloseMenuDicIsContain(4, 593));
        game.RunUntil(() =>
            bryn.Received<S_TAIL_UPGRADE>()
                .Exists(worn => worn is { PlayerID: var id, Type: 2, Level: 1 } && id == game.Me.Id)
        );
        game.RunUntil(() => Game.Scene.MainPlayerEntity!.GetRightModelStyle().TailStyle == TailModel);

        // Drawn once, the artifact refuses more attempts.
        CServicesFashion.ScendArtifactRandom(BiggestGain);
        game.Screen.WaitFor("The tail is already yours.");
    }

    [Fact]
    public void The_menu_s_artifact_tells_a_perfection_that_arrives_after_the_menu_is_drawn()
    {
        using var game = TestGame.EnterWorld();
        OpenApp(game, ArtifactSystem.ArtifactApp);
        game.Pad("ArtifactPad").WaitFor("Perfection 0");
        Assert.Equal("Artifact 0/100", ArtifactAppTitle());

        // The perfection may come as a property after the menu was built, as it can at signing in.
        game.Me.ArtifactPerfect = 40;
        game.Me.SendProperty(267, 40);
        game.RunUntil(() => Artifact.Perfet == 40);
        game.RunFor(0.2f);
        Assert.Equal("Artifact 40/100", ArtifactAppTitle());
    }

    [Fact]
    public void The_morning_refresh_gives_the_day_s_attempts_back_to_the_open_pad_and_lights_the_artifact()
    {
        using var game = TestGame.EnterWorld(
            (server, me) =>
                (me.LastDay, me.ArtifactPerfect, me.ArtifactUsedToday) = (server.Area<CalendarArea>().Today, 70, 3)
        );
        static bool Lit() =>
            GameDataManager.Red.GetPadRedData("ArtifactPad")?.ContainsMenuRedData(ArtifactSystem.RedMenu, 1) == true;
        OpenApp(game, ArtifactSystem.ArtifactApp);
        var pad = game.Pad("ArtifactPad").WaitFor("Attempts today: 0/3");
        game.RunFor(1);
        Assert.False(Lit());

        // Yesterday's attempts all used, the morning brings the free ones back: the pad counts them, the dot lights.
        game.Me.LastDay--;
        game.RunUntil(() => game.Me.LastDay == game.Server.Area<CalendarArea>().Today);
        pad.WaitFor("Attempts today: 3/3");
        game.RunUntil(Lit);
        var artifact = GUIManager.Instance.GetActivePad<ArtifactPad>()!;
        Unseal(game, pad, artifact);
        game.RunUntil(() => game.Me.ArtifactPerfect == 70 + BiggestGain);
        pad.WaitFor("Attempts today: 2/3");
    }

    [Fact]
    public void Under_a_form_the_perfect_artifacts_weapon_is_not_drawn_out_from_the_pad_nor_by_its_request()
    {
        using var game = FormGames.EnterUnderTheFox(me => me.ArtifactPerfect = 100);

        // The pad says so and asks nothing.
        OpenApp(game, ArtifactSystem.ArtifactApp);
        var pad = game.Pad("ArtifactPad").WaitFor("Draw the weapon");
        pad.Click("TakeOutBtn");
        game.Screen.WaitFor("Not while transfigured.");
        Assert.Empty(game.Sandbox.Requests.OfType<C_TAIL_UPGRADE>());

        // Asked all the same, the server keeps the artifact sealed in its stone: no tail grows, none is worn.
        CServicesTail.SendTailUpgrade(0, 1, 0);
        game.RunUntil(() =>
            game.Sandbox.Sent.OfType<S_EXCEPTION_MSG>().Any(no => no.Code == TailRefusals.Transfigured)
        );
        game.RunFor(0.5f);
        Assert.Equal((0, 0, 100), (game.Me.TailLevel, game.Me.TailWorn, game.Me.ArtifactPerfect));
        Assert.Equal(0, Game.CharacterInfo.TailLevel);
        Assert.False(game.IsShowing("ArtifactSuccessPad"));
    }

    [Fact]
    public void In_a_cross_server_map_the_weapon_is_not_drawn_out_nor_a_tail_put_on_or_off_whatever_the_client_sends()
    {
        using var game = TestGame.EnterWorld(
            (server, me) =>
            {
                TestGame.MakeCrossServer(server, TestGame.Village);
                me.ArtifactPerfect = 100;
            }
        );
        game.SendRefused(new C_TAIL_UPGRADE { CostType = 0, Type = 1 }, TailRefusals.InCrossServer);
        Assert.Equal((0, 0), (game.Me.TailLevel, game.Me.TailWorn));

        // Grown elsewhere and worn, the tail is neither taken off nor changed for another level here.
        (game.Me.TailLevel, game.Me.TailWorn, game.Me.TailSkills) = (2, 2, "7901,1;7902,1");
        foreach (var level in new[] { 0, 1 })
        {
            game.SendRefused(new C_TAIL_UPGRADE { Type = 2, Level = level }, TailRefusals.InCrossServer);
            Assert.Equal(2, game.Me.TailWorn);
        }
    }

    [Fact]
    public void A_character_without_a_tail_sees_no_step_no_strengthening_and_cannot_wear_one()
    {
        using var game = TestGame.EnterWorld();
        Assert.Equal(0, Game.CharacterInfo.TailLevel);
        Assert.Equal((0, 0), (Tails.ShowTailLevel, Tails.ShowTailStarLevel));

        GUIManager.Instance.ShowPad("TailPad");
        var pad = game.Pad("TailPad").WaitFor("Ember Tail, step 0 star 0");
        Assert.False(pad.IsShown("strongBtn"));
        // The first level costs nothing here, as it is drawn out of the artifact: the pad does not call it the highest,
        // and the server asks for the perfect artifact first.
        Assert.False(pad.Shows("highest level"));
        pad.Click("UpLevelBtn");
        game.Pad("MainTipPad").WaitFor("The artifact is not yet perfect.");
        var wear = pad.Find<Button>("DressBtn");
        Assert.Equal(("Wear", false), (wear.Title, wear.Enabled));
    }

    [Fact]
    public void A_tail_gains_a_star_lights_a_blessing_heart_by_heart_and_is_taken_off_in_sight_of_another()
    {
        using var game = EnterWithTail(1, "7901,1;7902,1", (Plume, 1), (Charm, 3));
        using var bryn = game.Join("Bryn");
        OpenApp(game, ArtifactSystem.TailApp);
        var pad = game.Pad("TailPad").WaitFor("Ember Tail, step 1 star 0").WaitFor("Add a star");

        // The server's dots: the star and the hearts are paid for; the skills have none.
        game.RunUntil(() => pad.IsShown("TegList/TegTog_0/red") && pad.IsShown("TegList/TegTog_2/red"));
        Assert.False(pad.IsShown("TegList/TegTog_1/red"));

        // The charms sold, the hearts' dot goes out until others come in.
        var charms = game.Me.ItemsIn(Pack.Bag).First(stack => stack.ItemID == Charm);
        Requests.Send(
            new C_SELL_BACKPACK_ITEM { PlayerBackpackMap = { new LongIntMapMsg { Key = charms.PlayerBackpackID } } }
        );
        game.RunUntil(() => !pad.IsShown("TegList/TegTog_2/red"));
        game.Server.Items.Give(game.Me, Charm, 3);
        game.RunUntil(() => pad.IsShown("TegList/TegTog_2/red"));
        game.RunFor(1);
        MountShots.AtBothSizes(game, "tail-level");

        // A star for 4,000 gold and a plume; the next one wants two plumes, and the server says no.
        var gold = game.Me.Balance(Currency.Gold);
        pad.Click("UpLevelPad/UpLevelBtn");
        game.RunUntil(() => Game.CharacterInfo.TailLevel == 2);
        Assert.Equal(gold - 4000, game.Me.Balance(Currency.Gold));
        Assert.Equal(0, game.Server.Items.Count(game.Me, Plume));
        game.Screen.WaitFor("The tail gained a star!");
        pad.WaitFor("Ember Tail, step 1 star 1");
        game.RunUntil(() => !pad.IsShown("TegList/TegTog_0/red"));
        pad.Click("UpLevelPad/UpLevelBtn");
        game.Screen.WaitFor(NotEnough);
        Assert.Equal(2, game.Me.TailLevel);

        // The skills: rerolling is not open.
        pad.Click("TegList/TegTog_1").WaitFor("Emberlash").WaitFor("Cinder Ward");
        game.RunFor(0.5f);
        MountShots.AtBothSizes(game, "tail-skills");
        pad.Click("WashPad/WashBtn");
        game.Screen.WaitFor("Rerolling is not open yet.");
        Assert.Empty(game.Sandbox.Requests.OfType<C_TAIL_SKILL_XILIAN>());

        // The blessing of dawn, heart by heart; the third completes it and the tab moves on to the next blessing.
        pad.Click("TegList/TegTog_2").WaitFor("Round 1").WaitFor("Light it");
        Assert.True(pad.IsShown("BenedictionPad/benedictionFunc/0/red") && pad.IsShown("BenedictionPad/lifeBtn/red"));
        var (health, attack) = (game.Me.Attributes[Stat.Health], game.Me.Attributes[Stat.Attack]);
        for (var heart = 1; heart <= 3; heart++)
        {
            pad.Click("BenedictionPad/benedictionBtn");
            var lit = heart;
            game.RunUntil(() => Tails.IsHeartActive(lit));
        }

        game.Screen.WaitFor("A blessing is complete!");
        Assert.Equal([1, 2, 3], game.Me.TailHearts);

        // Each heart gives its own (240 health, 16 defence, 24 attack), and the whole blessing 400 health and 40
        // attack more, as its list promises.
        game.RunUntil(() => game.Me.Attributes[Stat.Health] == health + 240 + 400);
        Assert.Equal(attack + 24 + 40, game.Me.Attributes[Stat.Attack]);
        Assert.Equal(0, game.Server.Items.Count(game.Me, Charm));
        Assert.Equal(2, GUIManager.Instance.GetActivePad<TailPad>()!.BenedictionPad.curSelectBless);

        // The tail's power beside it counts the hearts as they are lit.
        Assert.Equal($"Power {Tails.GetFightValue()}", pad.Text("Power"));
        Assert.True(Tails.GetBlessFightValue() > 0);
        game.RunUntil(() => !pad.IsShown("TegList/TegTog_2/red"));
        game.RunFor(0.5f);
        MountShots.AtBothSizes(game, "tail-blessing");

        // Out of charms, the fourth heart is refused; its button is outlined while the heart can still be lit.
        Assert.Equal(2, pad.Find<TextWidget>("BenedictionPad/benedictionBtn/title").Stroke);
        pad.Click("BenedictionPad/benedictionBtn");
        game.Screen.WaitFor(NotEnough);
        Assert.False(Tails.IsHeartActive(4));

        // Back on the complete blessing of dawn, its lit heart's button is plain and cannot be pressed.
        pad.Click("BenedictionPad/benedictionFunc/0");
        game.RunUntil(() => pad.Text("BenedictionPad/benedictionBtn") == "Lit");
        Assert.False(pad.Find("BenedictionPad/benedictionBtn").Enabled);
        Assert.Equal(0, pad.Find<TextWidget>("BenedictionPad/benedictionBtn/title").Stroke);

        // The worn step is taken off, before another player's eyes.
        pad.Click("TegList/TegTog_0").WaitFor("Take off").Click("DressBtn");
        game.RunUntil(() => Game.CharacterInfo.TailDressLevel == 0);
        game.Screen.WaitFor("Tail taken off.");
        game.RunUntil(() =>
            bryn.Received<S_TAIL_UPGRADE>()
                .Exists(off => off is { PlayerID: var id, Type: 2, Level: 0 } && id == game.Me.Id)
        );
        pad.WaitFor("Wear");
    }

    [Fact]
    public void A_reroll_left_waiting_is_shown_under_the_skills_and_kept_by_a_click()
    {
        using var game = TestGame.EnterWorld(
            (server, me) =>
            {
                (me.ArtifactPerfect, me.TailLevel, me.TailWorn) = (100, 2, 2);
                (me.TailSkills, me.TailReroll) = ("7901,1;7902,1", "7901,3;7902,5");
            }
        );
        OpenApp(game, ArtifactSystem.TailApp);
        var pad = game.Pad("TailPad").WaitFor("Ember Tail, step 1 star 1");
        pad.Click("TegList/TegTog_1").WaitFor("Keep");
        Assert.True(pad.IsShown("WashPad/WashAfterList") && pad.IsShown("WashPad/SaveBtn"));
        Assert.Equal("Level 3", pad.Text("WashPad/WashAfterList/0/des"));
        Assert.Equal("Level 5", pad.Text("WashPad/WashAfterList/1/des"));
        game.RunFor(0.5f);
        MountShots.AtBothSizes(game, "tail-reroll-waiting");

        pad.Click("WashPad/SaveBtn");
        game.Screen.WaitFor("The new skills are kept.");
        game.RunUntil(() => Tails.NewSkills.Count == 0);
        Assert.Equal(("7901,3;7902,5", ""), (game.Me.TailSkills, game.Me.TailReroll));
        Assert.False(pad.IsShown("WashPad/WashAfterList") || pad.IsShown("WashPad/SaveBtn"));
        Assert.Equal("Level 3", pad.Text("WashPad/WashList/0/des"));
        Assert.Equal($"Power {Tails.GetFightValue()}", pad.Text("Power"));

        // Nothing waits any more: a forged second keep is refused.
        CServicesTail.SendTailSkillXilianConfirm();
        game.Screen.WaitFor("There is no reroll to keep.");
    }

    [Fact]
    public void An_enchantment_at_its_top_asks_nothing_more_while_the_tail_itself_still_grows()
    {
        const int TopEnchantment = 10;
        using var game = TestGame.EnterWorld(
            (server, me) =>
            {
                (me.ArtifactPerfect, me.TailLevel, me.TailWorn) = (100, 2, 2);
                (me.TailEnchant, me.TailPoints) = (TopEnchantment, 20);
                me.Give(Currency.Gold, 20000);
            }
        );
        OpenApp(game, ArtifactSystem.TailApp);
        var pad = game.Pad("TailPad").WaitFor("Ember Tail, step 1 star 1").WaitFor("Add a star");
        Assert.False(pad.IsShown("FullLevelTip"));

        pad.Click("TegList/TegTog_3").WaitFor("Stage 2").WaitFor("Element points: 20/20");
        game.RunUntil(() => pad.IsShown("FullLevelTip"));
        Assert.Equal("Already at the highest level.", pad.Text("FullLevelTip"));
        Assert.Equal("", pad.Text("EnchantmentPad/Rate"));
        Assert.False(pad.Find("EnchantmentPad/EnchantmentBtn").Enabled);
        Assert.False(pad.IsShown("EnchantmentPad/upCombat") || pad.IsShown("EnchantmentPad/EnchantmentList/0/arr1"));
        Assert.Equal("2500", pad.Text("EnchantmentPad/EnchantmentList/0/curdata"));

        // Back on the level tab the next star's costs are there again.
        pad.Click("TegList/TegTog_0").WaitFor("Add a star");
        game.RunUntil(() => !pad.IsShown("FullLevelTip"));
    }

    [Fact]
    public void A_tail_at_its_highest_level_shows_what_it_gives_and_asks_nothing_more()
    {
        const int TopLevel = 54;
        using var game = EnterWithTail(TopLevel, "7901,9;7902,9", (Plume, 20));
        OpenApp(game, ArtifactSystem.TailApp);
        var pad = game.Pad("TailPad").WaitFor("Ember Tail, step 9 star 5");
        game.RunUntil(() => pad.IsShown("FullLevelTip"));
        Assert.Equal("What it gives", pad.Text("Title"));
        Assert.False(pad.Find("UpLevelPad/UpLevelBtn").Enabled);
        Assert.False(pad.IsShown("UpLevelPad/upCombat") || pad.IsShown("UpLevelPad/UpLevelList/0/arr1"));
        Assert.Equal(
            ("17400", ""),
            (pad.Text("UpLevelPad/UpLevelList/0/CurData"), pad.Text("UpLevelPad/UpLevelList/0/PreData"))
        );
        Assert.True(pad.IsShown("strongBtn"));

        // Forged all the same, the server says there is no level past it.
        CServicesTail.SendTailUpgrade(0, 1, 0);
        game.Screen.WaitFor("The tail is at its highest level.");
        Assert.Equal(TopLevel, game.Me.TailLevel);
    }

    [Fact]
    public void The_arrows_browse_the_reached_steps_and_an_earlier_step_is_worn_from_the_pad()
    {
        using var game = TestGame.EnterWorld(
            (_, me) => (me.ArtifactPerfect, me.TailLevel, me.TailWorn, me.TailSkills) = (100, 13, 13, "7901,1")
        );
        OpenApp(game, ArtifactSystem.TailApp);
        var pad = game.Pad("TailPad").WaitFor("Ember Tail, step 3 star 0");
        var tail = GUIManager.Instance.GetActivePad<TailPad>()!;
        var wear = pad.Find<Button>("DressBtn");

        // The worn step is the tail's highest: nothing further to the right, and its button takes it off.
        Assert.Equal(("Take off", true, false), (wear.Title, pad.IsShown("LeftBtn"), pad.IsShown("RightBtn")));
        Assert.Equal(13, tail.TempLevel);

        // One step back shows the second step's first level, which is worn from here.
        pad.Click("LeftBtn");
        game.RunUntil(() => tail.TempLevel == 7);
        Assert.Equal(("Wear", true), (wear.Title, pad.IsShown("RightBtn")));
        pad.Click("DressBtn");
        game.RunUntil(() => game.Me.TailWorn == 7);
        game.Screen.WaitFor("Tail worn.");
        game.RunUntil(() => wear.Title == "Take off");

        // The first step has nothing to its left; back at the third, its button wears it again.
        pad.Click("LeftBtn");
        game.RunUntil(() => tail.TempLevel == 1 && !pad.IsShown("LeftBtn"));
        pad.Click("RightBtn");
        pad.Click("RightBtn");
        game.RunUntil(() => tail.TempLevel == 13 && !pad.IsShown("RightBtn"));
        Assert.Equal("Wear", wear.Title);
        game.RunFor(0.5f);
        MountShots.AtBothSizes(game, "tail-browse");
    }

    [Fact]
    public void A_tab_that_opens_at_a_tail_step_unlocks_in_the_open_pad_when_the_tail_reaches_it()
    {
        using var game = EnterWithTail(6, "7901,1", (Plume, 3));
        // The enchantment tab locked until the second step.
        var rules = LoadConfigManager.PageopenContainer;
        try
        {
            LoadConfigManager.PageopenContainer = Lanternfall.Tables.TableWriter.Build<Config_pageopenContainer>(
                "PAD ROUTE TYPE PARAM",
                "TailPad TegList/TegTog_3 2 2"
            );
            GameDataManager.PageOpenData.InitData();
            OpenApp(game, ArtifactSystem.TailApp);
            var pad = game.Pad("TailPad").WaitFor("Ember Tail, step 1 star 5");
            var enchant = pad.Find<Button>("TegList/TegTog_3");
            Assert.Contains(GUIConst.PKG_LOCK, enchant.Title);
            var tail = GUIManager.Instance.GetActivePad<TailPad>()!;
            pad.Click("TegList/TegTog_3");
            game.RunFor(0.3f);
            Assert.Equal(0, tail.CurrentType);

            pad.Click("UpLevelPad/UpLevelBtn");
            pad.WaitFor("Ember Tail, step 2 star 0");
            game.RunUntil(() => !enchant.Title.Contains(GUIConst.PKG_LOCK));
            pad.Click("TegList/TegTog_3");
            game.RunUntil(() => tail.CurrentType == 3);
        }
        finally
        {
            LoadConfigManager.PageopenContainer = rules;
            GameDataManager.PageOpenData.InitData();
        }
    }

    [Fact]
    public void Any_blessing_of_the_round_is_lit_first_while_the_next_round_waits_for_this_one()
    {
        using var game = TestGame.EnterWorld(
            (server, me) =>
            {
                (me.ArtifactPerfect, me.TailLevel, me.TailWorn) = (100, 7, 7);
                me.Give(Currency.Gold, 20000);
                server.Items.Give(me, Charm, 3);
            }
        );
        OpenApp(game, ArtifactSystem.TailApp);
        var pad = game.Pad("TailPad").WaitFor("Ember Tail");
        pad.Click("TegList/TegTog_2").WaitFor("Round 1");

        // The third blessing is chosen while the first two have no heart lit; its first heart lights.
        pad.Click("BenedictionPad/benedictionFunc/2").Click("BenedictionPad/benedictionBtn");
        game.RunUntil(() => Tails.IsHeartActive(7));
        Assert.Equal([7], game.Me.TailHearts);
        Assert.Equal(2, game.Server.Items.Count(game.Me, Charm));

        // Each blessing's button fills its bar by the hearts lit: a third for the chosen one, nothing for the others.
        float Filled(int blessing) =>
            ((ProgressBar)pad.Find($"BenedictionPad/benedictionFunc/{blessing}/Progress")).Fraction;
        game.RunUntil(() => Filled(2) > 0);
        Assert.Equal(0f, Filled(0));
        Assert.Equal(1f / 3, Filled(2), 3);

        // A heart of the second round waits until every heart of the first is lit, whatever the tail's level.
        CServicesTail.SendTailBless(16);
        game.Screen.WaitFor("Light every heart of the round before it first.");
        Assert.Equal([7], game.Me.TailHearts);
    }

    [Fact]
    public void The_last_heart_of_a_round_opens_the_next_round_on_its_first_blessing()
    {
        using var game = TestGame.EnterWorld(
            (server, me) =>
            {
                (me.ArtifactPerfect, me.TailLevel, me.TailWorn) = (100, 7, 7);
                me.TailHearts = [.. Enumerable.Range(1, 14)];
                me.Give(Currency.Gold, 20000);
                server.Items.Give(me, Charm, 1);
            }
        );
        OpenApp(game, ArtifactSystem.TailApp);
        var pad = game.Pad("TailPad").WaitFor("Ember Tail");

        // The tab opens on the one heart of the round still dark: the star blessing's attack heart.
        pad.Click("TegList/TegTog_2").WaitFor("Round 1").WaitFor("Light it");
        var blessing = GUIManager.Instance.GetActivePad<TailPad>()!.BenedictionPad;
        Assert.Equal((5, 15), (blessing.curSelectBless, blessing.curSelect?.ID));

        pad.Click("BenedictionPad/benedictionBtn");
        game.Screen.WaitFor("A new round of blessings begins!");
        pad.WaitFor("Round 2").WaitFor("Light it");
        Assert.Equal((1, 16), (blessing.curSelectBless, blessing.curSelect?.ID));
        Assert.Equal("0/3", pad.Text("BenedictionPad/benedictionFunc/0/progress"));
        Assert.True(pad.Find("BenedictionPad/benedictionBtn").Enabled);
    }

    [Fact]
    public void The_tail_is_enchanted_and_its_first_element_point_spent_while_a_point_past_the_cap_is_refused()
    {
        using var game = TestGame.EnterWorld(
            (server, me) =>
            {
                (me.ArtifactPerfect, me.TailLevel, me.TailWorn) = (100, 1, 1);
                me.Give(Currency.Gold, 20000);
                server.Items.Give(me, Rune, 4);
            }
        );
        OpenApp(game, ArtifactSystem.TailApp);
        var pad = game.Pad("TailPad").WaitFor("Ember Tail, step 1 star 0");
        pad.Click("TegList/TegTog_3").WaitFor("Stage 1").WaitFor("Success 84%");
        game.RunUntil(() => pad.IsShown("TegList/TegTog_3/red"));

        // Tries cost a rune and 1,000 gold each; the fourth always holds.
        for (var tries = 0; tries < 4 && game.Me.TailEnchant == 0; tries++)
        {
            var runes = game.Server.Items.Count(game.Me, Rune);
            pad.Click("EnchantmentPad/EnchantmentBtn");
            game.RunUntil(() => game.Server.Items.Count(game.Me, Rune) == runes - 1);
        }

        game.RunUntil(() => Tails.EnchantLevel == 1);
        game.Screen.WaitFor("The enchantment took hold!");
        Assert.Equal(2, Tails.CurEnchantPoint);
        pad.WaitFor("Element points: 2/2");
        game.RunUntil(() => pad.IsShown("EnchantmentPad/EnchantmentFunc/btn1/Red"));

        // Fire takes one point at this level.
        pad.Click("EnchantmentPad/EnchantmentFunc/btn1");
        pad.WaitFor("Fire").WaitFor("Points 0/1").Click("AddPointTip/Addbtn");
        game.RunUntil(() => Tails.GetCurFivePoint(0) == 1);
        Assert.Equal(1, game.Me.TailElements[0]);
        pad.WaitFor("Full");
        game.RunUntil(() => !pad.IsShown("EnchantmentPad/EnchantmentFunc/btn1/Red"));
        Assert.True(pad.IsShown("EnchantmentPad/EnchantmentFunc/btn2/Red"));
        game.RunFor(0.5f);
        MountShots.AtBothSizes(game, "tail-enchant");

        // A second point for fire is past the cap: forged anyway, the server refuses it.
        CServicesTail.SendTailAddWXPoint(1);
        game.Screen.WaitFor("That element takes no more points at this level.");
        Assert.Equal(1, Tails.CurEnchantPoint);
    }

    [Fact]
    public void Element_points_are_bought_to_the_levels_limit_their_gifts_summed_and_all_taken_back_for_a_rune()
    {
        using var game = TestGame.EnterWorld(
            (server, me) =>
            {
                (me.ArtifactPerfect, me.TailLevel, me.TailWorn) = (100, 1, 1);
                (me.TailEnchant, me.TailPoints, me.TailElements) = (2, 2, [2, 0, 0, 0, 0]);
                server.Items.Give(me, Rune, 7);
            }
        );
        OpenApp(game, ArtifactSystem.TailApp);
        var pad = game.Pad("TailPad").WaitFor("Ember Tail, step 1 star 0");
        pad.Click("TegList/TegTog_3").WaitFor("Stage 1").WaitFor("Element points: 2/4");
        UiDriver Tools() => game.Pad("ToolPad");

        // Three points may be bought at this level, two runes each; the tip stays for the next, and a fourth is
        // refused.
        pad.Click("EnchantmentPad/AddBtn");
        for (var bought = 0; bought < 3; bought++)
        {
            Tools().WaitFor("Buy an element point").WaitFor($"Bought at this level: {bought}/3");
            if (bought == 2)
                MountShots.AtBothSizes(game, "tail-points-buy");
            Tools().Click("CostItemTip/sureBtn");
            game.RunUntil(() => Tails.CurEnchantPoint == 3 + bought);
        }

        Tools().WaitFor("Bought at this level: 3/3").Click("CostItemTip/sureBtn");
        game.Screen.WaitFor("No more points can be bought at this level.");
        Assert.Equal((5, 1), (game.Me.TailPoints, (int)game.Server.Items.Count(game.Me, Rune)));
        GUIManager.Instance.ClosePad("ToolPad");
        pad.WaitFor("Element points: 5/7");

        // The gifts of every element together: fire's two points, and what the others' first point would give.
        pad.Click("EnchantmentPad/MenuBtn");
        var gifts = pad.In("EnchantmentPad/EffectPad").WaitFor("What the elements give").WaitFor("Attack:");
        Assert.Equal(
            ["12", "0", "0", "0", "0"],
            Enumerable.Range(0, 5).Select(row => gifts.Text($"infoList/{row}/data"))
        );

        // They open over the tab, not below its buttons and past the window's edge.
        var (over, tab) = (pad.Find("EnchantmentPad/EffectPad").StageBounds, pad.Find("EnchantmentPad").StageBounds);
        Assert.True(over.Y >= tab.Y && over.Bottom <= tab.Bottom, $"the gifts stand at {over}, the tab at {tab}");
        MountShots.AtBothSizes(game, "tail-points-gifts");
        gifts.Click("closebtn");

        // Taking the points back costs a rune and puts all seven in the pool; with none spent nothing is asked.
        pad.Click("EnchantmentPad/ResetBtn");
        Tools().WaitFor("Take the points back").Click("CostItemTip/sureBtn");
        game.RunUntil(() => Tails.GetCurFivePoint(0) == 0 && Tails.CurEnchantPoint == 7);
        game.Screen.WaitFor("Every point is back in the pool.");
        Assert.Equal([0, 0, 0, 0, 0], game.Me.TailElements);
        Assert.Equal(0, game.Server.Items.Count(game.Me, Rune));
        GUIManager.Instance.ClosePad("ToolPad");
        pad.Click("EnchantmentPad/ResetBtn");
        Tools().WaitFor("Take the points back").Click("CostItemTip/sureBtn");
        game.Screen.WaitFor("No point has been spent.");
        Assert.Single(game.Sandbox.Requests.OfType<C_TAIL_ADD_WX_POINT>(), ask => ask.Id == 0);
    }
}
