/*
 * Plays the transfiguration feature end to end against a sandbox client and server. A scenario
 * enters a world with a character prepared in a callback, works the client's pads or sends raw
 * requests, and then checks the server's side (game.Me, game.Server) and the client's own data
 * (Forms, Bar, PadDataManager). The client learns of a change only once messages have run, so most
 * checks first wait with RunUntil or WaitFor. WearingTheFox gives a character with a form worn,
 * TakeOnTheFox fills the anger and presses the button, and AskForOwnSkill goes past the client's
 * checks to test the server alone.
 */
using System.Numerics;
using Lanternfall.Sandbox;
using Lanternfall.Tables;
using static Lanternfall.Harness.SampleIds;

namespace Lanternfall.Scenario.Tests;

/// <summary>
/// Three states of a form must be kept apart here: owned (an entry in Player.Forms), worn
/// (Player.WornForm, which the client shows as CurEquipTransformID) and taken on (the form's buff
/// on the character, seen on the client as the MakeUp body shape). Wearing a form does not
/// transform the character; it only decides which form the transformation button takes on.
/// </summary>
public sealed class FormScenarios
{
    /// <summary>
    /// Form id as stored in OwnedForm.Id and Player.WornForm; the pad lists this one as Blaze Fox,
    /// in row 0 once it is owned or when nothing is.
    /// </summary>
    private const int EmberFox = 1;
    /// <summary>
    /// Needs a sigil of its own, 270002, which the scenarios that use it declare locally.
    /// </summary>
    private const int FrostWarden = 2;
    /// <summary>
    /// Item spent by the fox's activation; the count falls from 1 to 0.
    /// </summary>
    private const int EmberSigil = 270001;
    /// <summary>
    /// Pays for a star when the form's own sigil is spent, and for every map level raised in these
    /// scenarios, so one item can answer for two dots at once.
    /// </summary>
    private const int WildSigil = 270004;
    /// <summary>
    /// Buff that stands on the character exactly while the fox is taken on; scenarios test for it
    /// on the server and also add it directly to skip the anger.
    /// </summary>
    private const int FoxForm = 7101;
    /// <summary>
    /// Level 1 of the skill whose base is FoxFireBase. A skill id is the base times ten plus the
    /// level: 7110 * 10 + 1 = 71101, so FoxFire + 2 names level 3.
    /// </summary>
    private const int FoxFire = 71101;
    /// <summary>
    /// Key of the skill in OwnedForm.Skills, where the value is the level learnt.
    /// </summary>
    private const int FoxFireBase = 7110;
    /// <summary>
    /// Skill that the transformation button casts while the anger is not full; it leaves the body
    /// shape as it was.
    /// </summary>
    private const int FoxSpecial = 71003;
    /// <summary>
    /// Buff that a cast of FoxSpecial puts out. Counting the S_SKILL_BUFF messages that carry it
    /// tells how many casts went through.
    /// </summary>
    private const int FoxBurst = 7103;
    /// <summary>
    /// Skill that takes the fox on, as opposed to FoxSpecial, which shares the same button.
    /// </summary>
    private const int FoxTransformation = 71001;

    /// <summary>
    /// The client's view of the forms. It trails the server's, which is read through game.Me.Form,
    /// so a check that needs both waits for this one.
    /// </summary>
    private static TransfigurationData Forms => GameDataManager.transfigurationData;

    /// <summary>
    /// The client's skill bar: it names the normal attack used for blows, and holds the form's
    /// first skill at position 20.
    /// </summary>
    private static MainUseSkillData Bar => GameDataManager.mainUseSkillData;

    /// <summary>
    /// Each stage needs the one before it: activation gives a form to wear, blows fill its anger,
    /// the full gauge lets the button take it on, and only then can its skills raise proficiency.
    /// Bryn joins at the start so that the buff sent at the transformation has a second client to
    /// reach.
    /// </summary>
    [Fact]
    public void The_veteran_activates_a_form_stars_it_and_takes_it_on_in_a_fight_which_another_player_sees()
    {
        using var game = TestGame.EnterWorld(veteran: true);
        using var bryn = game.Join("Bryn");
        var me = game.Me;
        // The forms app of the menu beside the bag opens the pad on its forms.
        game.Pad("MainPad").Click("menuBtn");
        game.RunFor(0.5f);
        game.ScreenshotBothSizes("transfiguration-menu-app");
        game.Pad("MainPad").Click("menuBtn");
        game.RunFor(0.5f);
        game.TapMenu(15);
        var pad = game.Pad("TransfigurationPad").Tab("TabPad_Activation");
        pad.WaitFor("Blaze Fox").WaitFor("Not owned");
        game.Screenshot("transfiguration-activation");

        // The sigil that activation costs names its kind in its tip.
        pad.Click("TransfromIconList/0").Click("consumeList/0");
        game.Pad("ItemTipsPad").WaitFor("Blaze Fox Sigil").WaitFor("Transfiguration item").Click("closeBg");
        game.RunUntil(() => !game.IsShowing("ItemTipsPad"));

        pad.Click("activateBtn");
        // Activation also puts the form on: the worn id turns to 1 though nothing but the
        // activation button was pressed.
        game.RunUntil(() => Forms.CurEquipTransformID == EmberFox);
        pad.WaitFor("Take off");
        // A form just activated stands at star 0, not 1. The second figure shows that its one
        // sigil was spent, so the next star cannot be paid with it.
        Assert.Equal((0, 0), (me.Form(EmberFox)!.Star, (int)game.Server.Items.Count(me, EmberSigil)));
        Assert.Equal(EmberFox, me.WornForm);
        // The power counts the skills that the activation teaches, without choosing the form again.
        game.RunFor(0.5f);
        // The expected text is worked out by the client's own combat formula and formatter, so it
        // follows the tables when their numbers change.
        Assert.Equal(
            QKHF.HotFix_GameHelper.GetCombatNum(Forms.GetTransformCombatById(EmberFox)),
            pad.Text("militaryNum/title")
        );
        // Guards the comparison above: if the activation taught no skills, the power would agree
        // even with the skills left out of it.
        Assert.True(Forms.GetTransformServSkillDataById(EmberFox, 1).Count > 0);

        // A star above the first takes the wild sigil when the form's own is spent.
        pad.Click("upStartBtn");
        game.RunUntil(() => Forms.GetTransfromLevel(EmberFox) == 1);
        Assert.Equal(5, game.Server.Items.Count(me, WildSigil));
        game.RunFor(1);
        game.Screenshot("transfiguration-stars");
        // The display size is static and outlives this step, so it is put back to the default
        // below; otherwise the clicks and screenshots that follow would run at 1024 by 600.
        Display.Resize(1024, 600);
        game.RunFor(0.5f);
        game.Screenshot("transfiguration-stars-1024");
        Display.Resize(Display.DefaultWidth, Display.DefaultHeight);
        game.RunFor(0.5f);

        // A form not owned offers neither putting it on nor its map level, only its activation.
        pad.Click("TransfromIconList/1");
        // The pad redraws after the choice. Once the activation button is in, the reads below see
        // the new form's state and not the fox's.
        game.RunUntil(() => pad.IsShown("activateBtn"));
        Assert.False(pad.IsShown("iteratorBtn"));
        Assert.False(pad.IsShown("UpTransLvComponent"));
        // Its heading is the activation's own, not the strengthen tab's for a form with nothing to strengthen.
        Assert.Equal("Activate", pad.Text("activateTitle"));
        game.ScreenshotBothSizes("transfiguration-not-owned");
        game.Pad("TransfigurationPad").Click("return");
        game.RunFor(0.5f);

        // Blows fill the anger of a form worn, and a full gauge takes it on.
        var golem = game.SpawnMonster(Golem, east: 2);
        game.DrawWeapon();
        // Runs on the server's anger, the figure that decides the transformation. The count of
        // blows only stops the loop from running for ever when no anger comes.
        for (var blow = 0; me.Anger < TransfigurationArea.FullAnger; blow++)
        {
            Assert.True(blow < 60, "The blows did not fill the anger.");
            // The blows can kill the golem before the gauge is full, and blows at a dead one would
            // bring nothing, so a new one takes its place.
            if (!golem.IsAlive)
                golem = game.SpawnMonster(Golem, east: 2);
            game.Cast(Bar.GetNormalAttackID(), 0.4f, golem.Position);
        }

        var main = game.Pad("MainPad");
        // The button comes in with the fight and the worn form, so it is waited for before the
        // click.
        game.RunUntil(() => main.IsShown("transformBtn"));
        main.Click("transformBtn");
        game.RunUntil(() => Game.Scene.MainPlayerEntity!.BodyShape == eBodyShape.MakeUp);
        Assert.Contains(me.Buffs.Ids, id => id == FoxForm);
        Assert.Equal(0, me.Anger);

        // The bar takes the form's skills, and the other player sees the fox.
        game.RunUntil(() => Bar.GetSkillContainerBySkillPos(20)?.SkillId == FoxFire);
        // Shown with the skills at position 20 and up; the wheel's own group makes room for it.
        Assert.True(main.IsShown("skill_transform_group"));
        // The form's icons are drawn as the other skills' are, to fill their round buttons.
        Assert.Equal(
            main.Find<ImageWidget>("skill_1/icon").Picture?.Size,
            main.Find<ImageWidget>("skill_20/icon").Picture?.Size
        );
        // Bryn is sent other buffs too, so both the buff and its bearer are matched: the fox form
        // on this character and no one else.
        game.RunUntil(() =>
            bryn.Received<S_SKILL_BUFF>()
                .Exists(shown => shown.BuffMsg.Any(buff => buff.BuffID == FoxForm && buff.TargetID == me.FighterId))
        );
        game.RunFor(0.5f);
        game.ScreenshotBothSizes("transfiguration-transformed");

        // The form's skills hit, and raise its proficiency.
        var second = game.SpawnMonster(Golem, east: 2);
        game.Cast(Bar.GetNormalAttackID(), 0.4f, second.Position);
        game.RunFor(1);
        // Read after the plain blow and a second's run, so that a rise seen below comes from the
        // form's skill and not from that blow.
        var before = me.Form(EmberFox)!.Proficiency;
        // One cast may miss or bring no point, so the skill is cast again until the server's
        // figure moves, ten times at most.
        for (var cast = 0; me.Form(EmberFox)!.Proficiency == before; cast++)
        {
            Assert.True(cast < 10, "The form's skill raised no proficiency.");
            // The button takes no touch while the skill cools, and a click then would use up a
            // round without a cast.
            game.RunUntil(() => main.Find<Widget>("skill_20").Touchable);
            main.Click("skill_20");
            game.RunFor(1);
        }

        // Shows that the button sent the form's level 1 skill, rather than the rise having come
        // some other way.
        Assert.Contains(game.Sandbox.Requests.OfType<C_RELEASE_SKILL>(), release => release.SkillID == FoxFire);
        // The server's figure has already risen; this waits until the client has been told.
        game.RunUntil(() => Forms.GetTransfromProficiencyById(EmberFox) > before);
    }

    /// <summary>
    /// The star-up page's power gain is what the star then adds: the attributes alone at a star that raises no skill,
    /// and with the skills' next levels at the star that raises them (the fox's three skills rise at star 2).
    /// </summary>
    [Fact]
    public void The_star_up_pages_power_gain_is_what_the_star_adds()
    {
        // A veteran holds the sigils for the activation and for both stars, so nothing needs to be
        // given here.
        using var game = TestGame.EnterWorld(veteran: true);
        game.TapMenu(15);
        var pad = game.Pad("TransfigurationPad").Tab("TabPad_Activation");
        pad.WaitFor("Blaze Fox").Click("TransfromIconList/0").Click("activateBtn");
        game.RunUntil(() => Forms.GetTransfromLevel(EmberFox) == 0);
        // Star 1 raises the attributes alone and star 2 the skills as well, so the two rounds
        // cover both ways the page works out its gain.
        foreach (var star in new[] { 1, 2 })
        {
            game.RunUntil(() => pad.IsShown("upStartBtn"));
            // Taken before the click, because the same call answers for the new star afterwards.
            var before = Forms.GetTransformCombatById(EmberFox);
            // The page moves on to the following star once this one is reached, so its promise has
            // to be kept now.
            var shown = pad.Text("UpStarComponent/upcombat");
            pad.Click("upStartBtn");
            game.RunUntil(() => Forms.GetTransfromLevel(EmberFox) == star);
            // The new star number may be in before the pad's figures are redrawn; the pause lets
            // both settle before the power is read.
            game.RunFor(0.5f);
            var gain = Forms.GetTransformCombatById(EmberFox) - before;
            Assert.True(gain > 0, $"Star {star} added no power.");
            // With a power of 1000 before and 1150 after, the gain is 150: the page must have
            // promised 150 and the heading must now read 1150, each in the client's short number
            // format. Contains is used because the texts may hold more than the number.
            Assert.Contains(QKHF.HotFix_GameHelper.GetCombatNum(gain), shown);
            Assert.Contains(QKHF.HotFix_GameHelper.GetCombatNum(gain + before), pad.Text("militaryNum/title"));
        }
    }

    /// <summary>
    /// A form of the other sex, which the forms' pad does not offer, is neither marked as ready nor activated on the
    /// server, though its sigil is held.
    /// </summary>
    /// <summary>A character without the veteran's sigils is shown where one is sold, buys it there and activates.</summary>
    [Fact]
    public void Without_its_sigil_a_forms_activation_leads_to_the_bound_mall_that_sells_one()
    {
        // Without the veteran's kit the character has no sigil, and 500 bound diamonds are enough
        // for the one bought below.
        using var game = TestGame.EnterWorld((_, player) => player.Give(Currency.BoundDiamond, 500));
        var me = game.Me;
        var pad = game.Open("TransfigurationPad").Tab("TabPad_Activation");
        pad.WaitFor("Blaze Fox").Click("TransfromIconList/0").Click("activateBtn");

        // The sigil's only source is the mall: its quick purchase opens, and nothing is asked of the server.
        var buy = game.Pad("ToolPad").In("ToolQuicklyBuyTip");
        Assert.Equal(("Blaze Fox Sigil", "Sold in the Bound Mall."), (buy.Text("nameText"), buy.Text("pathText")));
        // The client looks into the bag itself before it asks: a missing sigil leads to the
        // purchase and no activation request goes out.
        Assert.Empty(game.Sandbox.Requests.OfType<C_BIANSHEN_UPLEVEL>());
        game.ScreenshotBothSizes("transfiguration-sigil-quick-buy");
        // Kept before the purchase so that the price can be checked as a difference: from 500 to
        // 400 for one sigil.
        var bound = me.Balance(Currency.BoundDiamond);
        buy.Click("sureBtn");
        // Waits on the client's own count, since it is the client that decides at the next click
        // whether the sigil is there.
        game.RunUntil(() => ItemHelper.GetItemCount(EmberSigil) == 1);
        Assert.Equal(bound - 100, me.Balance(Currency.BoundDiamond));

        pad.Click("activateBtn");
        // The first half is the server's word and the second the client's; the form is there for
        // both before the bag is checked.
        game.RunUntil(() => me.Form(EmberFox) is not null && Forms.GetTransfromLevel(EmberFox) == 0);
        Assert.Equal(0, game.Server.Items.Count(me, EmberSigil));
    }

    /// <summary>
    /// The server's table is altered so that the warden is for the other sex, and the request is
    /// sent past the pad, which leaves the refusal to the server. The sigil is in the bag, so its
    /// absence cannot be the cause.
    /// </summary>
    [Fact]
    public void A_form_for_the_other_sex_alone_is_not_activated()
    {
        const int FrostSigil = 270002;
        using var game = TestGame.EnterWorld(
            (server, me) =>
            {
                // These are the server's live rows, so a change here takes effect for the game
                // about to start.
                var rows = server.Tables.transform.list;
                // TableWriter parses the line of text against the header by position. The sex is
                // turned round with 1 - Gender, which makes 0 into 1 and 1 into 0; the cost reads
                // as an item id and a count.
                var otherSex = TableWriter
                    .Build<Config_transformContainer>(
                        "TRANSFORM_ID TRANSFORM_SEX STAR_LEVEL COST_ITEM",
                        $"{FrostWarden} {1 - me.Gender} 0 {FrostSigil},1"
                    )
                    .list[0];
                // The first row of the warden gives way to the new one. This has to come before
                // the removal below, which spares only that very object.
                rows[rows.FindIndex(row => row.TRANSFORM_ID == FrostWarden)] = otherSex;
                // The warden's other star rows still carry their own sex, so they go and leave
                // star 0 as the form's single row.
                rows.RemoveAll(row => row.TRANSFORM_ID == FrostWarden && row != otherSex);
                server.Items.Give(me, FrostSigil, 1);
            }
        );

        // Worked out afresh on the server for this character: a sigil in the bag must not light a
        // dot for a form that cannot be activated.
        var dots = game.Server.Area<TransfigurationArea>().Dots(game.Me);
        Assert.DoesNotContain(FrostWarden, dots.SelectMany(dot => dot.Marked));

        Requests.Send(new C_BIANSHEN_UPLEVEL { BianshenID = FrostWarden });
        game.Screen.WaitFor("There is no such form.");
        Assert.Null(game.Me.Form(FrostWarden));
        // A refusal takes nothing: the sigil given above is still in the bag.
        Assert.Equal(1, game.Server.Items.Count(game.Me, FrostSigil));
    }

    /// <summary>
    /// Asks the client's auto-battle chooser directly instead of running a fight, with the
    /// settings, the battle type and the anger set by hand on the client's own objects.
    /// </summary>
    [Fact]
    public void Auto_battle_takes_the_forms_special_skill_before_the_anger_fills_even_where_no_form_is_taken_on()
    {
        using var game = TestGame.EnterWorld(
            (_, player) =>
            {
                player.Forms.Add(new OwnedForm { Id = EmberFox });
                player.WornForm = EmberFox;
            },
            veteran: true
        );
        // The chooser works from the client's worn form, which is known only after the server's
        // word has come.
        game.RunUntil(() => Forms.CurEquipTransformID == EmberFox);
        var settings = GameDataManager.systemSetData;
        (settings.AutoTransform, settings.AutoTransformActive) = (true, true);
        // The component that picks the next skill for auto battle; nothing is cast when it is
        // asked.
        var skills = Game.Scene.MainPlayerEntity!._SkillMgrComponent!;
        // The client's copy of the character, not the server's player: what is set on it below
        // stays on the client.
        var me = PadDataManager.characterInfo;

        // On the magic tower's floors no form is taken on, but the special skill is still the auto choice.
        me.PlayerBattleType = BattleType.BATLE_TYPE_MAGICFLOOR;
        me.Anger = 0;
        var choice = skills.GetPlayerAutoNextSkillID();
        Assert.Equal((AutoSkillInfo.TransformSkill, FoxSpecial), (choice.SkType, choice.SkID));

        // With a full gauge the turn would belong to the transformation, which this battle type
        // rules out, so the choice falls back to a skill of the bar.
        me.Anger = (int)Const.MaxAngerValue;
        Assert.Equal(AutoSkillInfo.BarSkill, skills.GetPlayerAutoNextSkillID().SkType);
    }

    /// <summary>Sent as the client sends them: the form's skills as those of the bar, its special skill as a request.</summary>
    [Fact]
    public void A_forms_skills_strike_only_while_it_is_taken_on_and_its_special_skill_once_a_cooldown()
    {
        // Level 1 is learnt so that a skill named at another level can be told apart from the one
        // the form has.
        using var game = WearingTheFox(foxFireLevel: 1);
        var me = game.Me;
        var dummy = game.SpawnMonster(Golem, east: 1);
        // Hit points this high keep the dummy alive through the strikes, so a strike always shows
        // as a drop.
        dummy.Hp = int.MaxValue;
        game.RunFor(0.5f);
        bool Strikes(int skillId)
        {
            var before = dummy.Hp;
            // One cast is two messages: the first announces it with NoDmg set and no target, the
            // second brings the damage and names the dummy.
            foreach (var announce in (bool[])[true, false])
            {
                Requests.Send(
                    new C_RELEASE_SKILL
                    {
                        AttackID = me.FighterId,
                        SkillID = skillId,
                        NoDmg = announce,
                        TargetID = { announce ? [] : [dummy.FighterId] },
                    }
                );
            }

            // Time for the server to work both messages off before the hit points are compared.
            game.RunFor(0.3f);
            return dummy.Hp < before;
        }

        // The form is worn but not taken on, and that alone must not let its skills strike.
        Assert.False(Strikes(FoxFire));
        // Puts the form's buff on directly, without anger or the transformation skill, since only
        // the strikes are under test.
        game.Server.Area<BuffArea>().Add(me, FoxForm, me);
        // Names 71103, level 3 of Fox Fire, while the form has learnt level 1.
        Assert.True(Strikes(FoxFire + 2), "A level that the form has not learnt strikes as the one it has.");
        // Asked 0.3 seconds after the strike above and under another id, so the cooldown has to be
        // kept for the skill and not for each level's id.
        Assert.False(Strikes(FoxFire), "Fox Fire cools for six seconds, whatever level was named.");

        // Casts once more and gives the number of bursts sent since the game began, not those of
        // this call alone.
        int Bursts()
        {
            AskForOwnSkill(game, FoxSpecial);
            return game
                .Sandbox.Sent.OfType<S_SKILL_BUFF>()
                .Count(buffs => buffs.BuffMsg.Any(buff => buff.BuffID == FoxBurst));
        }

        // The first cast makes the total 1. The second comes 0.3 seconds later, within the
        // cooldown, and leaves it at 1; a second burst would read [1, 2].
        Assert.Equal([1, 1], [Bursts(), Bursts()]);
    }

    /// <summary>
    /// Sends the transformation skill straight to the server, so that the refusal is the server's
    /// and not that of the button.
    /// </summary>
    [Fact]
    public void A_stunned_character_takes_on_no_form_until_the_stun_has_worn_off()
    {
        using var game = WearingTheFox(foxFireLevel: 0);
        var me = game.Me;
        game.RunFor(0.5f);
        // Set once for both attempts; the gauge is not filled again after the refused one.
        me.Anger = TransfigurationArea.FullAnger;
        // Asks and then reads the buff on the server, so the answer does not depend on what the
        // client has drawn.
        bool TakesOn()
        {
            AskForOwnSkill(game, FoxTransformation);
            return me.Buffs.Find(FoxForm) is not null;
        }

        game.Server.Area<BuffArea>().Add(me, BuffIds.Stunned, me);
        Assert.False(TakesOn());
        // Long enough for the stun to run out, after which the same request goes through.
        game.RunFor(2);
        Assert.True(TakesOn());
    }

    /// <summary>
    /// Covers both guards: the client turns the button away with a message, and the server turns
    /// away the bare skill request. Neither spends the anger.
    /// </summary>
    [Fact]
    public void No_form_is_taken_on_on_the_magic_towers_floors_where_the_skill_bar_forbids_it()
    {
        using var game = WearingTheFox(foxFireLevel: 0);
        var me = game.Me;
        Requests.Send(new C_ENTER_MAGIC_FLOOR { MagicFloorID = 1 });
        // The client must be on the tower's floor before the button is pressed, as the ban belongs
        // to the map.
        game.WaitForMap(5401);
        // Gives back control right after the click, so it can be used here too, where the click is
        // refused.
        TakeOnTheFox(game);
        game.Screen.WaitFor("You cannot transform here.");

        // Nor when the transformation skill is asked for all the same.
        AskForOwnSkill(game, FoxTransformation);
        // A form wrongly taken on would need a moment to show; the pause keeps the check below
        // from passing too early.
        game.RunFor(0.5f);
        Assert.Null(me.Buffs.Find(FoxForm));
        Assert.Equal(TransfigurationArea.FullAnger, me.Anger);
    }

    /// <summary>
    /// Guards against the shortcut being hidden whenever any buff ends: it may go only with the
    /// buff of the form itself.
    /// </summary>
    [Fact]
    public void The_forms_shortcut_stays_while_another_buff_wears_off_and_goes_with_the_form()
    {
        using var game = WearingTheFox(foxFireLevel: 0);
        var me = game.Me;
        TakeOnTheFox(game);
        game.RunUntil(() => Forms.IsShowTransfigureationCom);

        // A buff of no form comes and goes while the fox is worn.
        var hero = Game.Scene.MainPlayerEntity!;
        game.Server.Area<BuffArea>().Add(me, BuffIds.BattleCry, duration: 500);
        // Seen first and gone afterwards, both on the client. Without this wait the next one would
        // hold at once, before the buff had even arrived.
        game.RunUntil(() => hero.ContainsBuff(BuffIds.BattleCry));
        game.RunUntil(() => !hero.ContainsBuff(BuffIds.BattleCry), seconds: 3);
        Assert.True(Forms.IsShowTransfigureationCom);

        // The fox lasts 20 seconds, so 25 leave some room beyond its end.
        game.RunUntil(() => hero.BodyShape != eBodyShape.MakeUp, seconds: 25);
        Assert.False(Forms.IsShowTransfigureationCom);
    }

    [Fact]
    public void A_tap_on_the_proficiency_strip_opens_the_form_taken_on_in_the_forms_pad()
    {
        // The warden is taken on; the pad would choose the fox, first in its list, by itself.
        using var game = TestGame.EnterWorld(
            (_, player) =>
            {
                player.Forms.AddRange([new OwnedForm { Id = EmberFox }, new OwnedForm { Id = FrostWarden }]);
                player.WornForm = FrostWarden;
            },
            veteran: true
        );
        // Takes on whichever form is worn, here the warden.
        var main = TakeOnTheFox(game);
        game.RunUntil(() => Forms.IsShowTransfigureationCom && main.IsShown("ProficiencyBar"));
        // The strip's collider lies over its text and bar.
        game.ClickAt(main.Find("ProficiencyBar").StageBounds.Center);
        game.RunUntil(() => game.IsShowing("TransfigurationPad"));
        game.Pad("TransfigurationPad").WaitFor("Frost Warden").WaitFor("Take off");
        // The pad's heading could come from elsewhere; the selected id shows that the tap chose
        // the warden.
        Assert.Equal(FrostWarden, Forms.CurSelectTransId);
    }

    /// <summary>
    /// Checks the bar against the duration in the server's table, and then that the wheel and the
    /// form's skills change places when the time is up.
    /// </summary>
    [Fact]
    public void The_transformation_buttons_time_bar_empties_with_the_forms_time_left()
    {
        using var game = WearingTheFox(foxFireLevel: 0);
        var main = TakeOnTheFox(game);
        game.RunUntil(() => Game.Scene.MainPlayerEntity!.BodyShape == eBodyShape.MakeUp);

        // The Blaze Fox lasts 20 seconds: after 5 of them about three quarters of the bar are left.
        var lasts = game.Server.Tables.skill_buff.dict[FoxForm].DURATION / 1000f;
        // The image laid over the transformation button; its fill runs from 1 down to 0.
        var bar = main.Find<ImageWidget>("transformBtn/openBar");
        game.RunFor(5);
        // One second of slack either way, for the time the form took to show: with 20 seconds the
        // bounds are 14/20 = 0.7 and 16/20 = 0.8, around the 0.75 expected.
        Assert.InRange(bar.FillAmount, (lasts - 6) / lasts, (lasts - 4) / lasts);
        game.ScreenshotBothSizes("transformation-time-left");

        // The form's skills take the place of the wheel's, which come back when the form is over.
        Assert.False(main.IsShown("SkillNormaleGroupOne"));
        // The full duration as the limit is ample, as five seconds of it have already run.
        game.RunUntil(() => Game.Scene.MainPlayerEntity!.BodyShape != eBodyShape.MakeUp, seconds: lasts);
        game.RunUntil(() => main.IsShown("SkillNormaleGroupOne/skill_1"));
        Assert.False(main.IsShown("skill_transform_group"));
    }

    /// <summary>
    /// The same button has two uses, parted by the anger: short of full it casts the special skill
    /// and the body shape stays, and a second press during the cooldown brings only a message.
    /// </summary>
    [Fact]
    public void Before_the_anger_fills_the_transformation_button_casts_the_forms_special_skill_and_says_while_it_cools()
    {
        using var game = WearingTheFox(foxFireLevel: 0);
        var main = game.Pad("MainPad");
        game.RunUntil(() => Forms.CurEquipTransformID == EmberFox);
        // Counts bursts on this character since the game began; the target is matched so that a
        // burst on someone else does not count.
        int Bursts() =>
            game
                .Sandbox.Sent.OfType<S_SKILL_BUFF>()
                .Count(buffs =>
                    buffs.BuffMsg.Any(buff => buff.BuffID == FoxBurst && buff.TargetID == game.Me.FighterId)
                );

        // Out of a fight the button is away with the wheel; a fight brings both in.
        Assert.False(main.IsShown("transformBtn"));
        game.DrawWeapon();
        game.RunUntil(() => Bar.IsPlayWheel && main.IsShown("transformBtn"));
        // The anger has not been filled, so this click means the special skill.
        main.Click("transformBtn");
        game.RunUntil(() => Bursts() == 1);
        Assert.NotEqual(eBodyShape.MakeUp, Game.Scene.MainPlayerEntity!.BodyShape);

        main.Click("transformBtn");
        game.Screen.WaitFor("That transformation skill is still cooling down.");
        // Leaves a second burst time to arrive, so that an unchanged count means that none was
        // cast.
        game.RunFor(0.5f);
        Assert.Equal(1, Bursts());
    }

    /// <summary>
    /// The client knows the anger only from the server's word: a character signed in after another is told its own,
    /// and its gauge does not show the full one that the other had filled.
    /// </summary>
    [Fact]
    public void A_character_signed_in_after_another_is_told_its_own_anger()
    {
        // This character only serves to leave a full gauge behind in the client before the next
        // one signs in.
        using var game = WearingTheFox(foxFireLevel: 0);
        game.Me.Anger = TransfigurationArea.FullAnger;
        // Setting the anger on the server's player does not reach the client here, so the message
        // is sent by hand.
        game.Me.Send(new S_SYN_FIGHTER_ANGER { Anger = game.Me.Anger });
        game.RunUntil(() => PadDataManager.characterInfo.Anger == TransfigurationArea.FullAnger);

        // Back to the login step within the same client, so that its data about the first
        // character is still there to be overwritten.
        Game.GameStepManager.ChangeGameLoginStep();
        game.SignIn("newcomer").Click("createBtn");
        // Being on a map is not enough, as the client may still hold the veteran's data; level 1
        // tells that the newcomer's has come.
        game.RunUntil(() => Game.GameStepManager.IsInMap && PadDataManager.characterInfo.level == 1);
        game.RunUntil(() => PadDataManager.characterInfo.Anger == 0, seconds: 5);
    }

    /// <summary>A veteran who owns the Blaze Fox and wears it for battle.</summary>
    [Fact]
    public void The_anger_filled_by_blows_comes_back_at_the_next_sign_in_and_after_a_restart()
    {
        // The anger is gathered only with a form worn, hence the fox here.
        using var game = WearingTheFox(foxFireLevel: 0);
        var me = game.Me;
        var golem = game.SpawnMonster(Golem, east: 2);
        game.DrawWeapon();
        // Stops at the first blow that brings anger, so the gauge is part full and easy to tell
        // from its two ends.
        for (var blow = 0; me.Anger == 0; blow++)
        {
            Assert.True(blow < 10, "No blow filled the anger.");
            game.Cast(Bar.GetNormalAttackID(), 0.4f, golem.Position);
        }
        var anger = me.Anger;
        // A gauge that came back as 0 or as full would be a lost or a made-up value; the figure
        // has to lie strictly between for the checks below to notice either.
        Assert.InRange(anger, 1, TransfigurationArea.FullAnger - 1);

        game.SignInAgain();
        game.RunUntil(() => PadDataManager.characterInfo.Anger == anger);

        // A server started again on the same saves keeps the gauge.
        game.Server.Accounts.Save();
        // Built from the same options as the running server, and so on the same saves; it has to
        // follow the save above, or it would read an older state.
        using var restarted = new SandboxServer(game.Server.Options);
        // Compared by character id on the restarted server's own objects, not on the player still
        // held in memory.
        Assert.Equal(anger, restarted.Accounts.Characters.Single(character => character.Id == me.Id).Anger);
    }

    /// <summary>Fills the anger and presses the transformation button; gives the main screen.</summary>
    private static UiDriver TakeOnTheFox(TestGame game)
    {
        // The worn form decides what is taken on, so the caller has to have one worn; the name's
        // fox is only the usual case.
        var me = game.Me;
        game.DrawWeapon();
        me.Anger = TransfigurationArea.FullAnger;
        // The client hears of the anger only through this message; the assignment above changes
        // the server's side alone.
        me.Send(new S_SYN_FIGHTER_ANGER { Anger = me.Anger });
        // The button may show before the full gauge comes; clicked before it, it casts the form's special skill.
        game.RunUntil(() => PadDataManager.characterInfo.Anger == TransfigurationArea.FullAnger);
        var main = game.Pad("MainPad");
        // The button is shown only in a fight, which is why the weapon was drawn first.
        game.RunUntil(() => main.IsShown("transformBtn"));
        main.Click("transformBtn");
        // Returned straight after the click, with the form perhaps not yet on. A caller waits for
        // the outcome it expects, be it the form or a refusal.
        return main;
    }

    /// <summary>
    /// On an on-hook floor, where no form is taken on, the transformation button stays away in a fight, whether the fight
    /// begins there or the hero comes in fighting; back in the village, still fighting, it is in again.
    /// </summary>
    [Fact]
    public void On_an_on_hook_floor_the_transformation_button_stays_away_in_a_fight_and_comes_back_beyond_it()
    {
        // A worn form is what admits a character to the on-hook floors, and is also what would
        // bring the button in.
        using var game = WearingTheFox(foxFireLevel: 0);
        var main = game.Pad("MainPad");
        game.RunUntil(() => Forms.CurEquipTransformID == EmberFox);
        // One round trip, run twice: on the first the fight begins on the floor, and on the second
        // the hero comes in still fighting from the village.
        void ToTheFloorAndBack()
        {
            // The tab leads to the highest floor open, the second one the second time.
            game.Open("CopyMapPad", "TabPad_Onhook").WaitFor("The Crypt Depths").Click("enterBtn");
            game.RunUntil(() => QKHF.HotFix_GameHelper.IsInOnhook && game.IsInWorld, seconds: 60);
            // The wheel stands for the fight having begun, so the missing button below is due to
            // the floor and not to peace.
            game.RunUntil(() => Bar.IsPlayWheel, seconds: 20);
            // Fighting long enough for the way out to be asked for again: a second request within 4 s is dropped.
            game.RunFor(4);
            Assert.False(main.IsShown("transformBtn"));

            // Leaves through the service call itself rather than through a button of the screen.
            CServicesMap.SendQuitMap(0);
            game.WaitForMap(TestGame.Village);
            // Were the fight over by now, the button's absence would prove nothing; it has to come
            // back without a new fight.
            Assert.True(Game.Scene.MainPlayerEntity!.GetBattleState());
            game.RunUntil(() => Bar.IsPlayWheel && main.IsShown("transformBtn"));
        }

        ToTheFloorAndBack();
        game.ScreenshotBothSizes("onhook-floor-back-in-the-village");
        ToTheFloorAndBack();
    }

    /// <summary>
    /// Gives a veteran with the fox owned and worn but not taken on. The level is that of Fox Fire
    /// in the form's skills, where 0 stands for not learnt; scenarios that do not use the skill
    /// pass 0.
    /// </summary>
    private static TestGame WearingTheFox(int foxFireLevel) =>
        TestGame.EnterWorld(
            (_, player) =>
            {
                player.Forms.Add(new OwnedForm { Id = EmberFox, Skills = { [FoxFireBase] = foxFireLevel } });
                player.WornForm = EmberFox;
            },
            veteran: true
        );

    /// <summary>Asks for a skill that works on the character itself, as the client asks for a form's.</summary>
    private static void AskForOwnSkill(TestGame game, int skillId)
    {
        // Names the character as both attacker and target, and does not look at the state of the
        // client's button.
        FormGames.SendOwnSkill(game, skillId);
        // The server works and answers within these 0.3 seconds, so that callers may read the
        // result at once.
        game.RunFor(0.3f);
    }

    /// <summary>
    /// The bag holds just enough for each dot, so every mark has one known cause, and spending that
    /// item has to put out exactly the marks it paid for.
    /// </summary>
    [Fact]
    public void The_pads_dots_mark_what_the_bag_pays_for_and_go_out_once_it_is_spent()
    {
        const int FrostSigil = 270002;
        const int Dust = 270020;
        const int SmallStone = 270022;
        const int Fang = 271001;
        const int Claw = 271002;
        using var game = TestGame.EnterWorld(
            (server, player) =>
            {
                // 2000 is the full price in experience of the first map level, which leaves the
                // wild sigil as the only other thing needed.
                player.Forms.Add(new OwnedForm { Id = EmberFox, MapExp = 2000 });
                // The fox's box of worn pieces, with six places; index 0 in the list is place 1.
                var box = new TransformEquipInfoMsg { TransformID = EmberFox };
                box.TransformEquipMsg.AddRange(
                    Enumerable.Range(1, 6).Select(pos => new TransformEquipMsg { Pos = pos })
                );
                (box.TransformEquipMsg[0].ItemID, box.TransformEquipMsg[0].StrongLevel) = (Fang, 6);
                // Place 2 wears a claw without strengthening, which the bag's claw at level 3 can
                // beat.
                box.TransformEquipMsg[1].ItemID = Claw;
                // The fang's second attributes are there for the stone to refine; the claw has
                // none, and so only the fang gets that mark.
                box.TransformEquipMsg[0]
                    .SecondPro.AddRange([
                        new IntIntMapMsg { Key = 101, Value = 120 },
                        new IntIntMapMsg { Key = 102, Value = 120 },
                    ]);
                player.FormEquipment.Add(box);
                server.Items.Give(player, FrostSigil);
                server.Items.Give(player, WildSigil);
                server.Items.Give(player, Dust, 14);
                server.Items.Give(player, SmallStone);
                // Last picks the claw just handed over, and strengthens that one piece alone.
                server.Items.Give(player, Claw).Last().TransformStrongLevel = 3;
                // Same kind as the fang worn but at level 0 against 6, so it must light nothing.
                server.Items.Give(player, Fang);
                player.Give(Currency.Gold, 100_000);
            }
        );
        // The ids marked under one menu of the pad. A pad or a menu without data counts as nothing
        // marked, so the call also works before the first dots arrive.
        List<long> Marked(int menu) =>
            GameDataManager.Red.GetPadRedData("TransfigurationPad")?.Data.GetValueOrDefault(menu) ?? [];

        // The frost sigil activates the warden; the one wild sigil pays the fox's next star or its next map level;
        // the strengthened claw beats the plain one worn (a plain fang would not beat the worn fang); the dust
        // strengthens either worn piece and the stone refines the fang.
        game.RunUntil(() => Marked(10911).Count > 0);
        // The menus are, in order, activation, star, map level, better piece, strengthening and
        // refining. The first four mark form ids; the last two mark a worn piece as form * 10000 +
        // place, so 10001 is the fox's fang and 10002 its claw.
        Assert.Equal(
            [
                [FrostWarden],
                [EmberFox],
                [EmberFox],
                [EmberFox],
                [EmberFox * 10000 + 1, EmberFox * 10000 + 2],
                [EmberFox * 10000 + 1],
            ],
            ((int[])[10911, 10921, 10932, 19101, 19102, 19103]).Select(Marked)
        );
        var pad = game.Open("TransfigurationPad").Tab("TabPad_Activation");
        pad.WaitFor("Blaze Fox").Click("TransfromIconList/0");
        // The row's choice redraws the page, so the button's own dot is waited for and not read at
        // once.
        game.RunUntil(() => pad.IsShown("UpStarComponent/upStartBtn/red"));
        pad.Click("TransfromIconList/1");
        game.RunUntil(() => pad.IsShown("activateBtn/red"));
        game.ScreenshotBothSizes("transfiguration-dots-activation");

        // A form's dot sits on its card's corner and takes none of the room of its name.
        Assert.True(pad.IsShown("TransfromIconList/1/red") && !pad.IsShown("TransfromIconList/2/red"));
        Assert.Equal(
            pad.Find("TransfromIconList/2/name").StageBounds.Width,
            pad.Find("TransfromIconList/1/name").StageBounds.Width
        );

        // The star takes the wild sigil: neither the star nor the map level is paid for any more.
        pad.Click("TransfromIconList/0").Click("upStartBtn");
        game.RunUntil(() => Forms.GetTransfromLevel(EmberFox) == 1);
        // One sigil stood behind both marks, so both have to go though only the star was raised.
        game.RunUntil(() => Marked(10921).Count == 0 && Marked(10932).Count == 0);
        Assert.False(pad.IsShown("UpStarComponent/upStartBtn/red"));

        var strong = game.Pad("TransfigurationPad").Tab("TabPad_TransformStrong").WaitFor("Strengthen level");
        // The tabs for strengthening and refining and the worn piece on the model each carry the
        // mark.
        game.RunUntil(() =>
            strong.IsShown("TogList/0/red") && strong.IsShown("TogList/2/red") && strong.IsShown("LeftModel/1/red")
        );
        game.RunFor(2);
        game.ScreenshotBothSizes("transfiguration-dots-strengthen");
        strong.Click("upLevelBtn");
        // One piece is strengthened, yet the marks of both go, as the dust left no longer pays for
        // either.
        game.RunUntil(() => Marked(19102).Count == 0);
        // Refining is paid with the stone, which the dust spent on strengthening does not touch.
        Assert.Equal([EmberFox * 10000 + 1], Marked(19103));

        // The bag's best goes on: the strengthened claw, and not the plain fang; nothing in the bag improves the fox.
        game.Pad("TransfigurationPad").Tab("TabPad_TransformBag").WaitFor("2/120").Click("sortBtn");
        // Place 2 now holds the level 3 claw from the bag, which the sort has put on in place of
        // the plain one.
        game.RunUntil(() => Forms.GetTransformEquipMsg(EmberFox, 2)?.StrongLevel == 3);
        game.RunUntil(() => Marked(19101).Count == 0);
        Assert.Equal(Fang, Forms.GetTransformEquipMsg(EmberFox, 1)?.ItemID);
    }

    /// <summary>
    /// Follows one talent, key 7240, through spending, buying, resetting and the refusals, and
    /// checks after each step that the character's attributes move with its level.
    /// </summary>
    [Fact]
    public void Talent_points_are_spent_bought_and_given_back_by_a_reset()
    {
        using var game = TestGame.EnterWorld(
            (server, player) => player.Forms.Add(new OwnedForm { Id = FrostWarden, Points = 1 }),
            veteran: true
        );
        var me = game.Me;
        (long, long) Promised() => (me.Attributes[Stat.CriticalChance], me.Attributes[Stat.Attack]);
        // Baseline before any talent; later values are given as differences from it, so the
        // character's other attributes do not matter.
        var (critical, attack) = Promised();
        var pad = game.Open("TransfigurationPad").Tab("TabPad_Activation");
        pad.WaitFor("Frost Warden").Click("TransfromIconList/0").ClickText("Talents");
        pad.Click("addDotBtn");
        game.RunUntil(() => me.Form(FrostWarden)!.Points == 0);
        // The first level raises critical chance by 2% and attack by 50, as its description says.
        game.RunUntil(() => Promised() == (critical + 200, attack + 50));
        pad.WaitFor("Points: 0").WaitFor("1/5").WaitFor("No points needed first");

        // Without points the server refuses; a point bought is spent again.
        pad.Click("addDotBtn");
        game.Screen.WaitFor("The form has no talent points to spend.");
        pad.Click("add");
        game.Pad("TransfigurationPad").WaitFor("Buy a talent point? 5 left to buy.").Click("buyBtn");
        game.RunUntil(() => me.Form(FrostWarden)!.Bought == 1);
        game.Screenshot("transfiguration-talent-buy");
        // The purchase took its price in scrolls: five are left in the veteran's bag.
        Assert.Equal(5, game.Server.Items.Count(me, 270010));
        game.Pad("TransfigurationPad").Click("closeTips");
        pad.Click("addDotBtn");
        game.RunUntil(() => me.Form(FrostWarden)!.Skills.GetValueOrDefault(7240) == 2);
        // Two levels at 200 and 50 each. Critical chance is held in hundredths of a percent, so
        // 400 is 4%.
        game.RunUntil(() => Promised() == (critical + 400, attack + 100));
        pad.WaitFor("Needs 1 point spent");
        game.ScreenshotBothSizes("transfiguration-talents");

        pad.Click("resetBtn");
        game.Pad("TransfigurationPad").Click("buyBtn");
        // The reset gives back both points spent, the one the form began with and the one bought.
        game.RunUntil(() => me.Form(FrostWarden)!.Points == 2);
        // The talent stays in the form's skills at level 0 instead of being taken out, so reading
        // it by its key still works.
        Assert.Equal(0, me.Form(FrostWarden)!.Skills[7240]);
        game.RunUntil(() => Promised() == (critical, attack));
        pad.WaitFor("Points: 2").WaitFor("0/5");

        // With nothing spent a reset is refused, and its cost is kept.
        var (stones, gold) = (game.Server.Items.Count(me, 270010), me.Balance(Currency.Gold));
        pad.Click("resetBtn");
        game.Pad("TransfigurationPad").Click("buyBtn");
        game.Screen.WaitFor("No talent point has been spent on that form.");
        // Both parts of the reset's cost are compared with the counts taken just before it.
        Assert.Equal((stones, gold), (game.Server.Items.Count(me, 270010), me.Balance(Currency.Gold)));
        Assert.Equal(2, me.Form(FrostWarden)!.Points);

        // A raise asked past the talent's top is refused as such, and the point is kept.
        me.Form(FrostWarden)!.Skills[7240] = 5;
        // Sent as a bare request, since the pad need not offer a raise past the top.
        CServicesTransform.SendBianShenSkillUpLvl(FrostWarden, 7240, 2);
        game.Screen.WaitFor("That talent is at its highest level.");
        // The points are checked together with the level: a refused raise changes neither.
        Assert.Equal((2, 5), (me.Form(FrostWarden)!.Points, me.Form(FrostWarden)!.Skills[7240]));
    }

    /// <summary>
    /// The form starts without a point and the bag without a scroll, so the purchase fails on the
    /// client first and leads to the mall.
    /// </summary>
    [Fact]
    public void Short_of_talent_scrolls_the_purchase_of_a_point_offers_them_from_the_bound_mall()
    {
        using var game = TestGame.EnterWorld(
            (_, player) =>
            {
                player.Forms.Add(new OwnedForm { Id = FrostWarden });
                player.Give(Currency.Gold, 20_000);
                player.Give(Currency.BoundDiamond, 100);
            }
        );
        var me = game.Me;
        var pad = game.Open("TransfigurationPad").Tab("TabPad_Activation");
        pad.WaitFor("Frost Warden").Click("TransfromIconList/0").ClickText("Talents");
        pad.Click("add");
        // The box lives on the pad's window and not on its tab, and stays open behind the quick
        // purchase.
        var box = game.Pad("TransfigurationPad").In("confirmationBoxComponent");
        box.WaitFor("0/1").Click("buyBtn");
        game.Screen.WaitFor("You do not have enough items.");
        var buy = game.Pad("ToolPad").In("ToolQuicklyBuyTip");
        Assert.Equal(("Talent Scroll", "Sold in the Bound Mall."), (buy.Text("nameText"), buy.Text("pathText")));
        // The client turned the purchase down itself; the server has not been asked yet.
        Assert.Empty(game.Sandbox.Requests.OfType<C_BIANSHEN_BUY_SKILLPOINT>());

        buy.Click("sureBtn");
        // The box counts the new scroll by itself, from 0/1 to 1/1, and the same button now goes
        // through.
        box.WaitFor("1/1").Click("buyBtn");
        game.RunUntil(() => me.Form(FrostWarden)!.Bought == 1);
        // The single scroll bought was spent on the point.
        Assert.Equal(0, game.Server.Items.Count(me, 270010));
    }

    /// <summary>
    /// Each of the two sources of a point, the activation and a star, has to light the dot, and
    /// spending the point has to put it out in between.
    /// </summary>
    [Fact]
    public void The_talent_dot_lights_for_the_point_that_an_activation_or_a_star_brings()
    {
        using var game = TestGame.EnterWorld(veteran: true);
        var me = game.Me;
        // Forms with a talent point to spend, under the pad's menu 10931; no data reads as none.
        List<long> Talents() =>
            GameDataManager.Red.GetPadRedData("TransfigurationPad")?.Data.GetValueOrDefault(10931) ?? [];
        var pad = game.Open("TransfigurationPad").Tab("TabPad_Activation");
        pad.WaitFor("Blaze Fox").Click("TransfromIconList/0").Click("activateBtn");
        game.RunUntil(() => Forms.GetTransfromLevel(EmberFox) == 0);
        game.RunUntil(() => Talents().Contains(EmberFox));

        // The point spent puts the dot out; the next star brings another, which lights it again.
        pad.ClickText("Talents").Click("addDotBtn");
        game.RunUntil(() => me.Form(EmberFox)!.Points == 0);
        // The second lighting proves something only if the dot was out before the star is raised.
        game.RunUntil(() => !Talents().Contains(EmberFox));
        pad.ClickText("Stars").Click("upStartBtn");
        game.RunUntil(() => Forms.GetTransfromLevel(EmberFox) == 1);
        game.RunUntil(() => Talents().Contains(EmberFox));
        pad.ClickText("Talents");
        game.RunUntil(() => pad.IsShown("addDotBtn/red"));
        game.RunFor(4);
        game.ScreenshotBothSizes("transfiguration-talent-dot");
    }

    [Fact]
    public void A_worn_form_enters_the_crypts_on_hook_floors_and_gathers_map_experience_there()
    {
        // The form is owned but not worn, which is the case that the server turns away.
        using var game = TestGame.EnterWorld(
            (_, player) => player.Forms.Add(new OwnedForm { Id = FrostWarden }),
            veteran: true
        );
        var me = game.Me;

        // Without a form the server turns the floors away, whatever the client asks.
        CServicesInstance.SendEnterInstance(200000, 0);
        game.Screen.WaitFor("Put on a form to enter the on-hook floors.");

        var pad = game.Open("TransfigurationPad").Tab("TabPad_Activation");
        pad.WaitFor("Frost Warden").Click("TransfromIconList/0").Click("iteratorBtn");
        // Worn by now on the client as well, so the floors will let the character in.
        game.RunUntil(() => Forms.CurEquipTransformID == FrostWarden);

        // The map-level panel's button leads to the floors where the form's map experience is earned.
        pad.Click("UpTransLvComponent/goToMap");
        game.Pad("CopyMapPad").WaitFor("The Crypt Depths").Click("enterBtn");
        game.WaitForMap(200001);
        Assert.False(game.Pad("MainPad").IsShown("transformBtn"));

        var run = game.Run()!;
        game.Beat(run.Alive[0]);
        // Waits on the client's own store of map experience, which is fed by the server; one
        // monster brings 400.
        game.RunUntil(() =>
            QKHF.HotFixGameData.HotFixCrossMapData.TransformExpDic.GetValueOrDefault(FrostWarden) == 400
        );
        Assert.Equal(400, me.Form(FrostWarden)!.MapExp);

        // On the floors a form is not changed.
        game.Open("TransfigurationPad").Tab("TabPad_Activation").WaitFor("Map level 0").Click("iteratorBtn");
        // The form worn on a floor is the one that gathers experience there, and it is held until
        // the floor is left.
        game.Screen.WaitFor("You cannot do that on an on-hook floor.");
        game.Screenshot("transfiguration-onhook");
    }

    /// <summary>
    /// Covers both kinds of step: from 3 to 4 the experience is paid and falls to 0, while from 4
    /// to 5, the top, it is kept and shown as a full bar.
    /// </summary>
    [Fact]
    public void A_form_raised_to_its_top_map_level_shows_the_top_and_no_further_level_up()
    {
        using var game = TestGame.EnterWorld(
            (server, player) =>
            {
                player.Forms.Add(
                    new OwnedForm
                    {
                        Id = EmberFox,
                        MapLevel = 3,
                        MapExp = 8000,
                    }
                );
                // Nine cover the two steps together, as the count of 0 at the end shows.
                server.Items.Give(player, WildSigil, 9);
            }
        );
        var me = game.Me;
        var pad = game.Open("TransfigurationPad").Tab("TabPad_Activation");
        pad.WaitFor("Blaze Fox").Click("TransfromIconList/0").WaitFor("Map level 3");

        // A step below the top pays its experience; the last step leaves it, and the panel then shows the top.
        pad.Click("UpTransLvComponent/upLevelBtn");
        game.RunUntil(() => me.Form(EmberFox)!.MapLevel == 4);
        pad.WaitFor("Map level 4").WaitFor("0 / 10K");
        // The 8000 held were the whole price of the step, so nothing is carried over.
        Assert.Equal(0, me.Form(EmberFox)!.MapExp);
        me.Form(EmberFox)!.MapExp = 10000;
        // The line above changed the server's figure alone; signing in again brings it to the
        // client.
        game.SignInAgain();
        // The earlier driver belongs to the pad from before the new sign-in, so the pad is opened
        // and taken hold of again.
        pad = game.Open("TransfigurationPad").Tab("TabPad_Activation");
        pad.WaitFor("Blaze Fox").Click("TransfromIconList/0").WaitFor("Map level 4");
        pad.Click("UpTransLvComponent/upLevelBtn");
        game.RunUntil(() => me.Form(EmberFox)!.MapLevel == 5);
        pad.WaitFor("Map level 5").WaitFor("10K / 10K");
        // The form's row in the list rises with it.
        Assert.Equal(
            string.Format(GameHelper.GetLanText("common", "lvllimit"), 5),
            pad.Text("TransfromIconList/0/level")
        );
        // At the top there is nothing left to buy, so the button and the promised gain both go.
        Assert.False(pad.IsShown("UpTransLvComponent/upLevelBtn"));
        Assert.False(pad.IsShown("UpTransLvComponent/upcombat"));
        Assert.Equal(0, game.Server.Items.Count(me, WildSigil));
        game.ScreenshotBothSizes("transfiguration-map-level-top");
    }

    /// <summary>
    /// The hint is followed on a floor from ready to topped, and its place on the screen is checked
    /// against the hero and against the power roll.
    /// </summary>
    [Fact]
    public void On_the_floors_the_hint_says_ready_to_rise_below_the_top_map_level_only()
    {
        using var game = TestGame.EnterWorld(
            (server, player) =>
            {
                (player.Forms, player.WornForm) = (
                    [
                        new OwnedForm
                        {
                            Id = FrostWarden,
                            MapLevel = 4,
                            MapExp = 10000,
                        },
                    ],
                    FrostWarden
                );
                // Without the sigils the form would have the experience but not the price of the
                // raise made further down.
                server.Items.Give(player, WildSigil, 5);
            },
            veteran: true
        );
        CServicesInstance.SendEnterInstance(200000, 0);
        game.WaitForMap(200001);
        var main = game.Pad("MainPad");
        main.WaitFor("Map level 4").WaitFor("Ready to rise");
        // 10000 of 10000 fills the pool exactly; a fill is counted from 0 to 1.
        Assert.Equal(1f, main.Find<ImageWidget>("2/ExpPoolBar").FillAmount);
        game.ScreenshotBothSizes("transfiguration-ready-to-rise");
        // Under the guild's treasure box, the hint keeps below the hero's feet.
        Assert.True(main.IsShown("centreGroup/5"));
        // The hero's position in the world, taken to the screen through the main camera; his feet
        // are where he stands.
        var feet = FreeLookCam._instance!.m_MainCam.WorldToScreen(Game.Scene.MainPlayerEntity!.Position);
        // Screen height grows downwards, so a top edge at or past the feet means that the hint
        // lies wholly below them.
        Assert.True(
            main.Find("centreGroup/2").StageBounds.Top >= feet.Y,
            $"the hint at {main.Find("centreGroup/2").StageBounds} covers the hero's legs, his feet at {feet}"
        );

        // Raised to the top there, the form keeps its experience and the hint no longer asks it to rise.
        var pad = game.Open("TransfigurationPad").Tab("TabPad_Activation");
        pad.WaitFor("Frost Warden")
            .Click("TransfromIconList/0")
            .WaitFor("Map level 4")
            .Click("UpTransLvComponent/upLevelBtn");
        game.RunUntil(() => game.Me.Form(FrostWarden)!.MapLevel == 5);
        // The hint belongs to the main screen, so the pad over it is closed before it is read.
        GUIManager.Instance.ClosePad("TransfigurationPad");
        main.WaitFor("Map level 5").WaitFor("10K / 10K");
        // That figure is the bar's only one: its stock title is not drawn under it.
        Assert.Equal("", main.Find("LevelExpBar/title").Text);
        // The power roll of a rise stands clear of the hint and of the auto-battle strip above the bar's buttons.
        var (tips, shots) = (game.Pad("MainTipPad"), 0);
        game.AtBothSizes(() =>
        {
            var me = PadDataManager.characterInfo;
            // The roll shows the difference between these two figures, so setting the old one 100
            // lower feigns a rise of 100 without changing the character.
            me.originalCombpt = me.combpt - 100;
            // Raised by hand, as no attribute has really changed.
            Game.EventSystem.Run("OnMainRoleFighterPropertyChanged", 99);
            // A few frames let the roll come in, and it is measured while it still shows.
            game.Step(4);
            Assert.True(tips.IsShown("PowerChangeTips"));
            var power = tips.Find("PowerChangeTips").StageBounds;
            // Strips that are not shown at the time are left out, as their bounds cover nothing on
            // the screen.
            foreach (var strip in new[] { "centreGroup/0", "centreGroup/2" }.Where(main.IsShown))
                Assert.False(main.Find(strip).StageBounds.Overlaps(power), $"{strip} under the power roll {power}");
            game.Screenshot($"transfiguration-onhook-power-{++shots}");
        });
        game.RunFor(3);
        Assert.False(main.IsShown("PoolGroup"));
        game.Screenshot("transfiguration-onhook-top");
    }

    /// <summary>
    /// The fox lacks experience and the warden only the sigil, so each form meets one of the
    /// client's two checks.
    /// </summary>
    [Fact]
    public void A_map_level_is_refused_on_the_pad_without_its_experience_and_offered_in_the_mall_without_its_sigil()
    {
        using var game = TestGame.EnterWorld(
            (_, player) =>
            {
                player.Forms.AddRange([
                    new OwnedForm { Id = EmberFox, MapExp = 1000 },
                    new OwnedForm { Id = FrostWarden, MapExp = 2000 },
                ]);
                player.Give(Currency.BoundDiamond, 100);
            }
        );
        var me = game.Me;
        var pad = game.Open("TransfigurationPad").Tab("TabPad_Activation");
        pad.WaitFor("Blaze Fox").Click("TransfromIconList/0").WaitFor("1000 / 2000");
        pad.Click("UpTransLvComponent/upLevelBtn");
        game.Screen.WaitFor("The form needs more map experience.");

        // With the experience and without the wild sigil: its quick purchase, and still no request.
        pad.Click("TransfromIconList/1").WaitFor("2000 / 2000").Click("UpTransLvComponent/upLevelBtn");
        game.Screen.WaitFor("The form lacks the items to rise.");
        var buy = game.Pad("ToolPad").In("ToolQuicklyBuyTip");
        Assert.Equal("Wild Sigil", buy.Text("nameText"));
        // Covers both tries: neither the missing experience nor the missing sigil let a request
        // out.
        Assert.Empty(game.Sandbox.Requests.OfType<C_TRANSFORM_MAP_LEVELUP>());
        buy.Click("sureBtn");
        game.RunUntil(() => game.Server.Items.Count(me, WildSigil) == 1);

        pad.Click("UpTransLvComponent/upLevelBtn");
        game.RunUntil(() => me.Form(FrostWarden)!.MapLevel == 1);
        // The raise went to the form chosen in the list, and the first one in it stayed where it
        // was.
        Assert.Equal(0, me.Form(EmberFox)!.MapLevel);
    }

    /// <summary>
    /// The warden is worn but second in the list, so a pad that merely chose its first row would
    /// show the fox and fail.
    /// </summary>
    [Fact]
    public void A_tap_on_the_floors_map_level_hint_opens_the_form_worn_in_the_forms_pad()
    {
        using var game = TestGame.EnterWorld(
            (_, player) =>
                (player.Forms, player.WornForm) = (
                    [new OwnedForm { Id = EmberFox }, new OwnedForm { Id = FrostWarden, MapLevel = 2 }],
                    FrostWarden
                ),
            veteran: true
        );
        CServicesInstance.SendEnterInstance(200000, 0);
        game.WaitForMap(200001);
        var main = game.Pad("MainPad");
        main.WaitFor("Map level 2");
        // The hint's collider lies over its bar.
        game.ClickAt(main.Find("LevelExpBar").StageBounds.Center);
        // Waits until the pad has come in before its text and the selected form are read.
        game.RunUntil(() => game.IsShowing("TransfigurationPad"));
        game.Pad("TransfigurationPad").WaitFor("Map level 2");
        Assert.Equal(FrostWarden, Forms.CurSelectTransId);
    }

    [Fact]
    public void A_form_saved_at_its_top_map_level_without_the_last_steps_experience_signs_in_at_the_top()
    {
        // Saved at the top with no map experience, a state that a raise through the pad does not
        // leave behind, as its last step keeps the experience.
        using var game = TestGame.EnterWorld(
            (_, player) => player.Forms.Add(new OwnedForm { Id = EmberFox, MapLevel = 5 })
        );
        var me = game.Me;
        var pad = game.Open("TransfigurationPad").Tab("TabPad_Activation");
        pad.WaitFor("Blaze Fox").Click("TransfromIconList/0").WaitFor("Map level 5").WaitFor("10K / 10K");
        Assert.False(pad.IsShown("UpTransLvComponent/upLevelBtn"));
        // The server's own figure was filled up to the full 10000 at the sign-in, so the pad's
        // text is not just drawn that way.
        Assert.Equal(10000, me.Form(EmberFox)!.MapExp);
    }

    /// <summary>
    /// Both limits are needed: the figure must not spill out, and must not be made so small that it
    /// fits trivially.
    /// </summary>
    [Fact]
    public void A_forms_figure_is_drawn_within_its_alcove_owned_or_not()
    {
        using var game = TestGame.EnterWorld(
            (_, player) => (player.Forms, player.WornForm) = ([new OwnedForm { Id = EmberFox }], EmberFox)
        );
        var pad = game.Open("TransfigurationPad").Tab("TabPad_Activation");
        pad.WaitFor("Blaze Fox").WaitFor("Take off");
        game.RunFor(0.5f);
        game.AtBothSizes(() =>
        {
            // The owned fox's short alcove, then the warden's tall one.
            foreach (var row in new[] { 0, 1 })
            {
                pad.Click($"TransfromIconList/{row}");
                game.RunFor(0.5f);
                // Read anew for each row and size, since the alcove's height changes with the form
                // being owned or not.
                var (figure, alcove) = (pad.Find("model/model").StageBounds, pad.Find("modelClick").StageBounds);
                // Two opposite corners inside the alcove put the whole rectangle inside it.
                Assert.True(
                    alcove.Contains(figure.Position) && alcove.Contains(figure.Position + figure.Size),
                    $"the figure {figure} spills out of its alcove {alcove}"
                );
                // In an alcove 300 high the figure has to be more than 270 high.
                Assert.True(
                    figure.Height > alcove.Height * 0.9f,
                    $"the figure {figure} does not fill its alcove {alcove}"
                );
            }
        });
    }

    [Fact]
    public void The_star_costs_well_frames_both_alternatives_and_goes_at_the_top_star()
    {
        using var game = TestGame.EnterWorld(
            (_, player) => (player.Forms, player.WornForm) = ([new OwnedForm { Id = EmberFox }], EmberFox)
        );
        var pad = game.Open("TransfigurationPad").Tab("TabPad_Activation");
        pad.WaitFor("Blaze Fox");
        // The costs are laid out with the star button, so it is waited for before they are
        // measured.
        game.RunUntil(() => pad.IsShown("upStartBtn"));
        game.AtBothSizes(() =>
        {
            var well = pad.Find("UpStarComponent/consumeBg").StageBounds;
            // The two ways of paying for a star, the form's own sigil and the wild one, have to
            // fit side by side.
            foreach (var cost in new[] { 0, 1 })
            {
                var cell = pad.Find($"UpStarComponent/upStarConsumeList/{cost}/bagItem").StageBounds;
                Assert.True(
                    well.Contains(cell.Position) && well.Contains(cell.Position + cell.Size),
                    $"cost {cost} at {cell} lies outside its well {well}"
                );
            }
        });
    }

    [Fact]
    public void A_forms_figure_seen_from_above_goes_on_leaning_towards_the_viewer_when_turned_by_a_drag()
    {
        using var game = TestGame.EnterWorld();
        const int foxFigure = 5201;
        // The client's row for this figure is replaced before the preview is shown, as the preview
        // reads it then. The values follow the header by position.
        LoadConfigManager.ModelShowContainer.dict[foxFigure] = TableWriter
            .Build<Config_modelshowContainer>(
                "ID RESNAME FUNNYIDLE UISCALE CAMERA_SIZE BOSS_ROT BOSS_ANIMATION BOSS_HEIGHT ROTATION_X",
                $"{foxFigure} form_ember_fox 1 100 220 155 35 10 1500"
            )
            .list[0];
        // The check is shared with other figures; it is handed only the way to show this one, the
        // fox at star 0.
        LeaningFigures.AssertTheLeanOutlastsADrag(
            game,
            view => QKHF.TransformModelPreview.Show(view, Forms.GetTransfromBaseCofDataByLv(EmberFox, 0))
        );
    }

    [Fact]
    public void The_take_off_button_takes_the_worn_form_off_and_put_on_puts_it_back()
    {
        using var game = TestGame.EnterWorld(
            (_, player) => (player.Forms, player.WornForm) = ([new OwnedForm { Id = EmberFox }], EmberFox)
        );
        var me = game.Me;
        var pad = game.Open("TransfigurationPad").Tab("TabPad_Activation");
        pad.WaitFor("Blaze Fox").WaitFor("Take off").Click("iteratorBtn");
        // An id of 0 stands for no form worn, on the client as on the server.
        game.RunUntil(() => Forms.CurEquipTransformID == 0);
        Assert.Equal(0, me.WornForm);
        pad.WaitFor("Put on");
        game.ScreenshotBothSizes("transfiguration-taken-off");

        // The same button serves both ways, and its meaning follows from whether the chosen form
        // is worn.
        pad.Click("iteratorBtn");
        game.RunUntil(() => Forms.CurEquipTransformID == EmberFox);
        Assert.Equal(EmberFox, me.WornForm);
        pad.WaitFor("Take off");
    }

    /// <summary>
    /// Two forms are owned so that the attributes panel has a sum that differs from the one form's
    /// own figures.
    /// </summary>
    [Fact]
    public void A_forms_skill_tip_tells_its_level_now_and_next_and_the_attributes_panel_sets_the_form_beside_all_forms()
    {
        using var game = TestGame.EnterWorld(
            (_, player) =>
                player.Forms.AddRange([
                    new OwnedForm { Id = EmberFox, Skills = { [FoxFireBase] = 1 } },
                    new OwnedForm { Id = FrostWarden },
                ])
        );
        var pad = game.Open("TransfigurationPad").Tab("TabPad_Activation");
        var window = game.Pad("TransfigurationPad");
        pad.WaitFor("Blaze Fox").Click("TransfromIconList/0").WaitFor("Put on").Click("skillList/0");
        // The tip and the attributes panel belong to the whole window, and so are looked up there
        // and not in the tab.
        var tip = window.In("transfigurationSkillTipCom");
        tip.WaitFor("Deals 240% of attack to the foes before it.")
            .WaitFor("Deals 260% of attack to the foes before it.");
        tip.WaitFor("Level 1").WaitFor("Level 2").WaitFor("Next level at star 2");
        // The mark for the highest level must stay away, as a level 2 is still to come.
        Assert.False(tip.IsShown("max"));
        game.ScreenshotBothSizes("transfiguration-skill-tip");
        // A tap beside the tip closes it.
        game.ClickAt(new Vector2(40, 400));
        game.RunUntil(() => !window.IsShown("transfigurationSkillTipCom"));

        // The form's own star beside the sum of every form owned: the fox's attack, both forms' health.
        pad.Click("previewViewBtn");
        var panel = window.In("propertyComponent");
        panel.WaitFor("This form").WaitFor("All forms");
        // The panel's left side is the chosen form alone, and its right side, called next, the sum
        // of the forms owned.
        Assert.Equal("Attack\nHealth\nCritical Chance", panel.Text("current/proName"));
        Assert.Equal("320\n2400\n0.2%", panel.Text("current/proNum"));
        Assert.Contains("Defence", panel.Text("next/proName"));
        // Health adds up from the fox's 2400 and the warden's 3600.
        Assert.Contains("6000", panel.Text("next/proNum"));
        game.ScreenshotBothSizes("transfiguration-attributes");
        game.ClickAt(new Vector2(40, 400));
        game.RunUntil(() => !window.IsShown("propertyComponent"));
    }

    /// <summary>
    /// The reward counts as taken while the list belongs to the current day; the test turns the day
    /// over by hand instead of waiting for the morning.
    /// </summary>
    [Fact]
    public void A_forms_daily_reward_taken_today_may_be_taken_again_from_the_morning_refresh_on()
    {
        using var game = TestGame.EnterWorld(
            (server, player) =>
            {
                // Full proficiency, without which the daily reward would not be offered at all.
                player.Forms.Add(new OwnedForm { Id = EmberFox, Proficiency = 1000 });
                (player.LastDay, player.FormRewardsToday) = (server.Area<CalendarArea>().Today, [EmberFox]);
            }
        );
        var me = game.Me;
        var pad = game.Open("TransfigurationPad").Tab("TabPad_Activation");
        pad.WaitFor("Blaze Fox").Click("specialAttributesBtn");
        var unique = game.Pad("TransfigurationPad").In("uniqueSkillComponent");
        game.RunUntil(() => unique.IsShown("dayReceiveImg"));
        Assert.False(unique.IsShown("getDayRewardBtn"));

        // Moves the character's last day to yesterday, so that the server finds a new day at its
        // next look and clears the list of rewards taken.
        me.LastDay--;
        game.RunUntil(() => unique.IsShown("getDayRewardBtn"));
        unique.Click("getDayRewardBtn");
        // The claim puts the fox in the list again, this time for the new day.
        game.RunUntil(() => me.FormRewardsToday.Contains(EmberFox));
        game.RunUntil(() => unique.IsShown("dayReceiveImg"));
    }

    [Fact]
    public void A_form_at_full_proficiency_claims_its_reward_once_and_one_short_of_it_is_told_so()
    {
        using var game = TestGame.EnterWorld(
            (_, player) =>
                player.Forms.AddRange([
                    new OwnedForm { Id = EmberFox, Proficiency = 1000 },
                    new OwnedForm { Id = FrostWarden, Proficiency = 400 },
                ])
        );
        var me = game.Me;
        // Counted before the claim, so that the reward shows as exactly one more.
        var sigils = game.Server.Items.Count(me, EmberSigil);
        var pad = game.Open("TransfigurationPad").Tab("TabPad_Activation");
        var unique = game.Pad("TransfigurationPad").In("uniqueSkillComponent");
        pad.WaitFor("Blaze Fox").Click("TransfromIconList/0").Click("specialAttributesBtn");
        unique.WaitFor("Fox Burst").WaitFor("1000/1000");
        Assert.True(unique.IsShown("dayRewardRow"), "the fox has a daily reward");
        unique.Click("receiveBtn");
        game.RunUntil(() => me.Form(EmberFox)!.Claimed);
        unique.WaitFor("Claimed");
        Assert.False(unique.IsShown("receiveBtn"));
        // The button is gone after the first claim, and the count shows that the reward came once.
        Assert.Equal(sigils + 1, game.Server.Items.Count(me, EmberSigil));
        unique.Click("close");
        // The next form's click would not reach the list while the panel lies over it, so its
        // closing is waited for.
        game.RunUntil(() =>
            !unique.IsShown("receiveBtn") && !game.Pad("TransfigurationPad").IsShown("uniqueSkillComponent")
        );

        // Below the full mark the panel says so, and the server is asked nothing.
        pad.Click("TransfromIconList/1").Click("specialAttributesBtn");
        unique.WaitFor("Winter Stance").WaitFor("400/1000");
        // The frost form has no daily reward: its row is not left as an empty band.
        Assert.False(unique.IsShown("dayRewardRow"));
        unique.Click("receiveBtn");
        game.Screen.WaitFor("The proficiency is not full yet.");
        // Only requests for the warden are looked for, as the fox's own claim is already among
        // those sent.
        Assert.DoesNotContain(
            game.Sandbox.Requests.OfType<C_BIANSHEN_SHULIAN_GETAWD>(),
            ask => ask.BianshenID == FrostWarden
        );
        Assert.False(me.Form(FrostWarden)!.Claimed);

        // A form not owned shows no bar, rather than the proficiency of the form shown before it.
        unique.Click("close");
        pad.Click("TransfromIconList/2").Click("specialAttributesBtn");
        unique.WaitFor("Storm Burst").WaitFor("Activate this form first.");
        Assert.False(unique.IsShown("progressBar"));
        Assert.False(unique.Shows("400/1000"));
    }

    /// <summary>
    /// The tables are changed to reward the warden's full proficiency with a pet. The server and
    /// the client each hold their own row, so both are changed: the panel draws from the client's
    /// and the claim pays from the server's.
    /// </summary>
    [Fact]
    public void A_form_whose_full_proficiency_gives_a_pet_shows_the_pet_and_its_claim_brings_it()
    {
        const int Pup = 7002;
        using var game = TestGame.EnterWorld(
            (server, player) =>
            {
                GivePetForFullProficiency(server.Tables.transform.list, Pup);
                player.Forms.Add(new OwnedForm { Id = FrostWarden, Proficiency = 1000 });
            }
        );
        // Done after entering the world, once the client has its tables, and before the pad that
        // reads them is opened.
        GivePetForFullProficiency(
            GameDataManager.transfigurationData.GetTransfromCofDataById(FrostWarden)!.TransformBaseData,
            Pup
        );
        var pad = game.Open("TransfigurationPad").Tab("TabPad_Activation");
        var unique = game.Pad("TransfigurationPad").In("uniqueSkillComponent");
        pad.WaitFor("Frost Warden").Click("TransfromIconList/0").Click("specialAttributesBtn");
        unique.WaitFor("Winter Stance").WaitFor("1000/1000");
        Assert.True(unique.IsShown("petBox"));
        Assert.False(unique.IsShown("guiBagItemBtn"));
        Assert.Equal(GUIHelper.GetAllIconUrl("pet_pup"), unique.Find<ImageLoader>("petBox/icon").Url);
        game.RunFor(0.5f);
        MountShots.AtBothSizes(game, "form-pet-reward");
        unique.Click("petBox");
        game.RunUntil(() => game.IsShowing("ToolPetShowTipPad"));
        game.Pad("ToolPetShowTipPad").WaitFor(GameHelper.GetLanText_PetName(Pup)).Click("OnClosePad");
        game.RunUntil(() => !game.IsShowing("ToolPetShowTipPad"));

        unique.Click("receiveBtn");
        game.RunUntil(() => game.Me.Form(FrostWarden)!.Claimed);
        // The pet is looked for among the server's own, since the panel's text alone would not
        // prove that it was given.
        game.RunUntil(() => game.Me.Pets.Exists(pet => pet.Kind == Pup));
        unique.WaitFor("Claimed");
    }

    /// <summary>The first star of the frost form rewards its full proficiency with a pet instead of its sigil.</summary>
    private static void GivePetForFullProficiency(List<Config_transform> rows, int pet)
    {
        var index = rows.FindIndex(row => row.TRANSFORM_ID == FrostWarden && row.STAR_LEVEL == 0);
        // A reward is written as a kind, an id and a count, parted by commas; here the pet kind,
        // the pet and 1.
        rows[index] = WithReward(rows[index], $"{PetArea.PetReward},{pet},1");
    }

    /// <summary>
    /// The client keeps the rows of one form by star, so the first entry is star 0, which the
    /// server's variant has to search for.
    /// </summary>
    private static void GivePetForFullProficiency(List<TransformBaseCofData> stars, int pet) =>
        stars[0].cof = WithReward(stars[0].cof, $"{PetArea.PetReward},{pet},1");

    /// <summary>
    /// Builds a new row from the old one's cells with only MAX_AWD changed. The header and the list
    /// of values must keep the same order and length, and a column left out of them is not carried
    /// over.
    /// </summary>
    private static Config_transform WithReward(Config_transform row, string reward)
    {
        // Cells are parted by spaces, so an empty one would vanish and shift those after it; a
        // dash holds its place.
        static string Cell(string text) => text == "" ? "-" : text;
        return TableWriter
            .Build<Config_transformContainer>(
                "TRANSFORM_ID TRANSFORM_SEX STAR_LEVEL COST_ITEM MODEL_SHOW GEN_PRO TRANSFORM_EXP MAX_EXP FUN_TYPE "
                    + "TRANSFORMSKILLID ICON_0 MAX_AWD SHULIANDU_ICON ItemId",
                string.Join(
                    ' ',
                    [
                        $"{row.TRANSFORM_ID}",
                        $"{row.TRANSFORM_SEX}",
                        $"{row.STAR_LEVEL}",
                        Cell(row.COST_ITEM),
                        $"{row.MODEL_SHOW}",
                        Cell(row.GEN_PRO),
                        $"{row.TRANSFORM_EXP}",
                        $"{row.MAX_EXP}",
                        $"{row.FUN_TYPE}",
                        Cell(string.Join(',', row.TRANSFORMSKILLID)),
                        Cell(row.ICON_0),
                        reward,
                        Cell(row.SHULIANDU_ICON),
                        $"{row.ItemId}",
                    ]
                )
            )
            .list[0];
    }

    /// <summary>
    /// With the fox at star 3 and the warden at star 0, two members count towards the tier by
    /// number, while the tier by stars still waits for the warden.
    /// </summary>
    [Fact]
    public void A_forms_teamwork_tip_lists_its_group_and_lights_the_tiers_that_its_members_have_reached()
    {
        using var game = TestGame.EnterWorld(
            (_, player) =>
                player.Forms.AddRange([new OwnedForm { Id = EmberFox, Star = 3 }, new OwnedForm { Id = FrostWarden }])
        );
        var pad = game.Open("TransfigurationPad").Tab("TabPad_Activation");
        pad.WaitFor("Blaze Fox").Click("TransfromIconList/0").Click("XieZuoBtn");
        var tip = game.Pad("ToolTeamWorkTipPad").WaitFor("Teamwork").WaitFor("2 members qualify: active");
        tip.WaitFor("3 members must qualify");
        // The tier for two members gives 80 attack and 900 health, written here as pairs of
        // attribute id and value, and the tip must show the power of just these.
        Assert.Equal($"{AttrHelper.GetCombatList([ [3, 80], [1, 900] ])}", tip.Text("militaryNum/title"));
        game.Screenshot("transfiguration-teamwork");
        Display.Resize(1024, 600);
        game.RunFor(0.5f);
        game.Screenshot("transfiguration-teamwork-1024");
        Display.Resize(Display.DefaultWidth, Display.DefaultHeight);
        game.RunFor(0.5f);

        tip.ClickText("By stars").WaitFor("All members must reach star 3");

        // Each form member's picture opens the tip of its own item.
        foreach (var (member, picture) in new[] { (0, 270001), (1, 270002) })
        {
            tip.Click($"item{member}/item");
            var item = game.Pad("ItemTipsPad").WaitFor(GameHelper.GetLanText_ItemName(picture));
            // Ruling out the other form's name shows that each picture has its own item and does
            // not share one tip.
            Assert.False(item.Shows(GameHelper.GetLanText_ItemName(picture == 270001 ? 270002 : 270001)));
            if (member == 1)
                game.Screenshot("transfiguration-teamwork-member-tip");
            // Closed so that the next round waits for a newly opened tip and does not read this
            // one.
            GUIManager.Instance.ClosePad("ItemTipsPad");
        }
    }

    [Fact]
    public void Activating_the_second_form_of_a_teamwork_group_gives_the_character_the_tier_it_lights()
    {
        using var game = TestGame.EnterWorld(
            (server, player) =>
            {
                player.Forms.Add(new OwnedForm { Id = EmberFox });
                // The warden's sigil, needed for the activation through the pad.
                server.Items.Give(player, 270002);
            }
        );
        var me = game.Me;
        // Taken with the fox alone, before the group has two members.
        var (attack, health) = (me.Attributes[Stat.Attack], me.Attributes[Stat.Health]);
        var pad = game.Open("TransfigurationPad").Tab("TabPad_Activation");
        pad.WaitFor("Blaze Fox").Click("TransfromIconList/1").WaitFor("Frost Warden").Click("activateBtn");
        game.RunUntil(() => Forms.GetTransfromLevel(FrostWarden) == 0);

        // The warden's first star gives no attack: the 80 are the two forms' tier, as its health 900 more.
        game.RunUntil(() => me.Attributes[Stat.Attack] != attack);
        // Health rises by 4500 in all: 3600 from the warden's own first star and 900 from the
        // tier. The rise in attack is the tier's alone.
        Assert.Equal((attack + 80, health + 3600 + 900), (me.Attributes[Stat.Attack], me.Attributes[Stat.Health]));
        pad.Click("XieZuoBtn");
        game.Pad("ToolTeamWorkTipPad").WaitFor("2 members qualify: active");
    }
}
