/*
 * Drives a game client against a sandbox server and checks the skill buttons, charges, wheel,
 * career counter, pet controls and targeting. Each scenario enters its own world and disposes of
 * it at the end, so order between scenarios does not matter. Input comes from clicks, drags,
 * raised events, sent requests or pushed server messages; results are read from widgets, client
 * state and the sandbox's record of requests and sent messages. Nothing advances until the game is
 * run, so a scenario waits for a state with a condition, or runs a fixed time where it must show
 * that something has or has not happened by then.
 */
using Lanternfall.Sandbox;
using static Lanternfall.Harness.SampleIds;

namespace Lanternfall.Scenario.Tests;

/// <summary>The skill area of the main screen, played through its buttons.</summary>
public sealed class SkillBarScenarios
{
    /// <summary>
    /// Scenarios that use this id first wait until position 1 holds it, because the bar is not
    /// assumed to be filled on entering the world.
    /// </summary>
    private const int Cleave = 10101;

    /// <summary>
    /// Read afresh at each use, so it follows whichever game is running instead of holding on to
    /// the bar of an earlier scenario.
    /// </summary>
    private static MainUseSkillData Bar => GameDataManager.mainUseSkillData;

    /// <summary>
    /// Usable only once a world has been entered; before that the scene may have no main player and
    /// the null is not checked here.
    /// </summary>
    private static MainPlayerEntity Hero => Game.Scene.MainPlayerEntity!;

    /// <summary>The veteran's fighting pet is out and the weapon drawn, which brings the pet's controls in.</summary>
    private static UiDriver ReadyForAFightWithPets(TestGame game)
    {
        // The pet is awaited before the weapon is drawn, and the controls after it. Callers rely
        // on both: they dereference the follower's pet and click its buttons straight after this
        // returns.
        var pad = game.Pad("MainPad");
        game.RunUntil(() => Hero.Follower?.Pet is not null, seconds: 15);
        game.DrawWeapon();
        game.RunUntil(() => pad.IsShown("petList/1"), seconds: 5);
        return pad;
    }

    /// <summary>
    /// The maximum is fixed at 3, so a call with 3 means full and anything lower means charges are
    /// missing. The refill is in milliseconds, while the client holds seconds.
    /// </summary>
    private static SkillChargeMsg CleaveCharges(int left, int refillMs) =>
        new()
        {
            SkillID = Cleave,
            ChargeIndex = left,
            ChargeIndexMax = 3,
            ChargeCD = refillMs,
        };

    [Fact]
    public void A_tap_casts_the_skill_and_its_button_counts_the_cooldown_down()
    {
        // Level 8 is enough to open position 1 but short of the 10 that the lock on position 4
        // asks for below.
        using var game = TestGame.EnterWorld((_, player) => player.Level = 8);
        var pad = game.Pad("MainPad");
        game.RunUntil(() => Bar.GetSkillContainerBySkillPos(1)?.SkillId == Cleave);
        Assert.Equal("ui://AllSkillIcon/sk_1001", pad.Find("skill_1/icon").Icon);
        Assert.False(pad.IsShown("skill_1/lock"));
        Assert.True(pad.IsShown("skill_4/lock"));
        Assert.Equal("Lv.10", pad.Text("skill_4/title"));

        game.SpawnMonster(Boar, east: 2);
        game.DrawWeapon();
        // Counted before the click so that the check can skip earlier releases and see only what
        // this tap sent.
        var before = game.Sandbox.Requests.OfType<C_RELEASE_SKILL>().Count();
        pad.Click("skill_1");
        game.RunFor(0.2f);
        Assert.Contains(
            game.Sandbox.Requests.OfType<C_RELEASE_SKILL>().Skip(before),
            release => release.SkillID == Cleave
        );
        Assert.True(pad.IsShown("skill_1/cd"));
        // Read 0.2 seconds after the tap. The label is gone 4 seconds later, so the whole cooldown
        // has to end within about 4.2 seconds.
        Assert.Equal("4", pad.Text("skill_1/cd"));
        Assert.False(pad.Find("skill_1").Touchable);
        // The second skill was not used; it is masked by the short action lock that a release puts
        // on the other buttons.
        Assert.True(pad.IsShown("skill_2/skillActionCDCoolMask"));
        game.ScreenshotBothSizes("skill-bar-cooldown");

        game.RunFor(4);
        Assert.False(pad.IsShown("skill_1/cd"));
        Assert.True(pad.Find("skill_1").Touchable);
        Assert.False(pad.IsShown("skill_2/skillActionCDCoolMask"));

        // The tip is opened through the helper directly rather than by a press, so this part
        // checks the tip's content and not the gesture that brings it up.
        GameHelper.ShowTip_SkillTip(pad.Find("skill_2"), PadDataManager.SkillData.GetSkill(10201)!);
        var tip = game.Pad("ToolPad").In("ToolSkillDetail");
        tip.WaitFor("Cooldown: 8s");
        Assert.Equal(("Charge", "Lv.1"), (tip.Text("skillName"), tip.Text("level")));
        game.ScreenshotBothSizes("skill-tip");
    }

    [Fact]
    public void A_release_inside_the_action_lock_holds_the_other_buttons_until_its_own_lock_ends()
    {
        using var game = TestGame.EnterWorld((_, player) => player.Level = 8);
        var pad = game.Pad("MainPad");
        game.RunUntil(() => Bar.GetSkillContainerBySkillPos(2)?.BtnData.skillbtnState == SkillBtnState.Equipped);

        // The skill manager reports the lock of each release; the ultimate's position may be released inside one.
        Game.EventSystem.Run(EventNames.OnMain_SetRoleSkillActionCd, 1, 1f);
        game.RunFor(0.6f);
        Game.EventSystem.Run(EventNames.OnMain_SetRoleSkillActionCd, SkillConst.NORMAL_SKILL_CRI_POS, 1f);
        // The first lock runs from 0 to 1.0 seconds and the second from 0.6 to 1.6. This brings
        // the clock to 1.2, where only the second can still hold the button; the last run reaches
        // 1.8, past both.
        game.RunFor(0.6f);
        Assert.False(pad.Find("skill_2").Touchable);
        Assert.True(pad.IsShown("skill_2/skillActionCDCoolMask"));

        game.RunFor(0.6f);
        Assert.True(pad.Find("skill_2").Touchable);
        Assert.False(pad.IsShown("skill_2/skillActionCDCoolMask"));
    }

    [Fact]
    public void A_skill_with_charges_shows_them_spends_one_a_use_and_has_them_come_back_one_at_a_time()
    {
        const int charge = 10201;
        using var game = TestGame.EnterWorld((_, player) => player.Level = 8);
        var pad = game.Pad("MainPad");
        game.RunUntil(() => Bar.GetChargeSkill(charge) is not null);
        // Both Single calls also check that entering the world sent exactly one message of this
        // kind, carrying exactly one skill with charges.
        var all = game.Sandbox.Sent.OfType<S_SYN_INIT_SKILLCHARGE>().Single().SkillChargeMsg.Single();
        Assert.Equal((charge, 2, 2, 12_000), (all.SkillID, all.ChargeIndex, all.ChargeIndexMax, all.ChargeCD));

        game.SpawnMonster(Boar, east: 3);
        game.DrawWeapon();
        game.RunUntil(() => pad.IsShown("skill_2/timeGroup"));
        Assert.Equal("2", pad.Text("skill_2/chargeTime"));
        pad.Click("skill_2");
        // The count drops through the server's answer to the release, so it is awaited rather than
        // read straight after the click.
        game.RunUntil(() => Bar.GetChargeSkill(charge)!.ChargeIndex == 1);
        Assert.Equal("1", pad.Text("skill_2/chargeTime"));
        Assert.True(pad.IsShown("skill_2/chagerCoolGroup"));
        game.Shots("skill-bar-charges");

        // One comes back after its refill; the ring stops once they are full.
        game.RunFor(9.5f);
        // 9.5 seconds is short of the 12 second refill, so a charge that came back early would
        // fail here.
        Assert.Equal(1, Bar.GetChargeSkill(charge)!.ChargeIndex);
        game.RunUntil(() => Bar.GetChargeSkill(charge)!.ChargeIndex == 2);
        Assert.Equal("2", pad.Text("skill_2/chargeTime"));
        // The ring is given a moment to disappear; it need not be gone in the same frame as the
        // count becomes full.
        game.RunFor(0.2f);
        Assert.False(pad.IsShown("skill_2/chagerCoolGroup"));

        // The server counts the uses it is told of, each once the skill has cooled, and has none to spend when they
        // are gone; hit reports spend none.
        var me = game.Sandbox.Server.Players.Single();
        // Sends the request past the button, so the server's own counting is tested even where the
        // client would hold the tap back. True makes it the announcement of a use, false a hit
        // report.
        void Announce(bool announcement) =>
            Requests.Send(
                new C_RELEASE_SKILL
                {
                    AttackID = me.FighterId,
                    SkillID = charge,
                    NoDmg = announcement,
                }
            );
        // Two charges are held. The first announcement leaves 1, the hit report changes nothing,
        // and after 8 seconds of cooldown the next leaves 0; the last finds nothing to spend. All
        // this takes 8.5 seconds, less than the 12 second refill, so no returning charge disturbs
        // the counts.
        Announce(true);
        Announce(false);
        game.RunFor(8);
        Announce(true);
        Announce(true);
        game.RunFor(0.5f);
        // The first message of this kind belongs to the earlier click on the button, so it is
        // skipped and only the announcements' results are compared.
        var spent = game
            .Sandbox.Sent.OfType<S_SYN_SUB_SKILLCHARGE>()
            .Skip(1)
            .Select(sub => sub.SkillChargeMsg.ChargeIndex);
        Assert.Equal([1, 0], spent);
        Assert.Equal(0, Bar.GetChargeSkill(charge)!.ChargeIndex);
    }

    [Fact]
    public void The_closed_wheel_rests_at_one_size_before_the_first_fight_and_after_it()
    {
        using var game = TestGame.EnterWorld((_, player) => player.Level = 8);
        var group = game.Pad("MainPad").Find("SkillNormaleGroupOne");
        // Taken before the first fight and compared with the size afterwards, so the scenario does
        // not depend on what the resting scale is.
        var atRest = group.Scale;
        game.DrawWeapon();
        game.RunUntil(() => Bar.IsPlayWheel);
        // The wheel counts as open before its scaling has finished; half a second lets the size
        // settle before it is compared.
        game.RunFor(0.5f);
        Assert.Equal(Vector2.One, group.Scale);

        // The stance is put away by itself a while after the last blow, and the wheel closes with it.
        var hero = Game.Scene.MainPlayerEntity!;
        // Both conditions are needed: the hero out of the battle stance and the wheel closed. The
        // long limit allows for the stance running out unprompted.
        game.RunUntil(() => !hero.GetBattleState() && !Bar.IsPlayWheel, seconds: 60);
        game.RunFor(0.5f);
        Assert.Equal(atRest, group.Scale);
    }

    [Fact]
    public void The_wheel_opens_with_the_fight_and_a_swipe_turns_it_to_its_other_face()
    {
        using var game = TestGame.EnterWorld((_, player) => player.Level = 8);
        var pad = game.Pad("MainPad");
        Assert.False(pad.IsShown("wheelBox"));
        game.DrawWeapon();
        game.RunUntil(() => Bar.IsPlayWheel);
        Assert.True(pad.IsShown("CurrentSkillGroup"));
        game.RunFor(0.5f);
        game.ScreenshotBothSizes("skill-wheel-open");

        // The swipe starts in the gap between the attack button and the ring of skills.
        var between = pad.Find("wheelBox").StageCentre + new Vector2(-80, -80);
        // Stage y grows downwards, so a positive distance is subtracted to move the finger up.
        // Each swipe starts again from the same point.
        void Swipe(float up) => game.Drag(between, between - new Vector2(0, up));

        // Only a character that has changed career turns the wheel.
        Swipe(100);
        // The same 100 that turns the wheel further down does nothing here, so the career is what
        // makes the difference and not the length.
        Assert.Equal(1, Bar.CurrentWheelIndex);
        (Game.CharacterInfo.ZzCAREER, Game.CharacterInfo.ZzLevel) = (11, 1);
        // Too short a swipe: 60 leaves the first face up and 100 turns it, so the threshold lies
        // between. The short one goes first, while the index is still 1.
        Swipe(60);
        Assert.Equal(1, Bar.CurrentWheelIndex);
        Swipe(100);
        Assert.Equal(2, Bar.CurrentWheelIndex);
        Assert.Equal("2", pad.Text("CurrentSkillGroup"));
        Assert.True(pad.IsShown("skill_5"));
        Assert.False(pad.IsShown("skill_1"));
        game.ScreenshotBothSizes("skill-wheel-turned");

        game.Sandbox.Push(new S_SYN_FIGHTER_BATTLE_STATE { State = 0 });
        game.RunUntil(() => !Bar.IsPlayWheel);
        Assert.False(pad.IsShown("wheelBox"));
    }

    [Fact]
    public void Charges_show_on_the_button_and_refill_until_the_server_reports_them_full()
    {
        using var game = TestGame.EnterWorld((_, player) => player.Level = 8);
        var pad = game.Pad("MainPad");
        game.RunUntil(() => Bar.GetSkillContainerBySkillPos(1)?.SkillId == Cleave);
        // Fixes the refill at 8 seconds for this scenario, leaving only the count to vary between
        // messages.
        SkillChargeMsg Charges(int left) => CleaveCharges(left, refillMs: 8000);

        game.Sandbox.Push(new S_SYN_INIT_SKILLCHARGE { SkillChargeMsg = { Charges(3) } });
        game.RunUntil(() => pad.IsShown("skill_1/timeGroup"));
        Assert.Equal("3", pad.Text("skill_1/chargeTime"));
        // The message carries 8000 milliseconds and the client keeps it as 8 seconds.
        Assert.Equal(8f, Bar.GetChargeSkill(Cleave)!.ChargeCD);

        game.Sandbox.Push(new S_SYN_SUB_SKILLCHARGE { SkillChargeMsg = Charges(2) });
        game.RunUntil(() => pad.Text("skill_1/chargeTime") == "2");
        Assert.True(pad.IsShown("skill_1/chagerCoolGroup"));
        game.Shots("skill-bar-charges");

        // The ring keeps turning while charges are missing, and stops when they are full.
        game.RunFor(9);
        // Nine seconds is longer than the 8 second refill, yet the ring still shows: the elapsed
        // time alone does not end it, the server's message does.
        Assert.True(pad.IsShown("skill_1/chagerCoolGroup"));
        game.Sandbox.Push(new S_SYN_ADD_SKILLCHARGE { SkillChargeMsg = Charges(3) });
        game.RunUntil(() => pad.Text("skill_1/chargeTime") == "3");
        Assert.False(pad.IsShown("skill_1/chagerCoolGroup"));

        game.Sandbox.Push(new S_SYN_SUB_SKILLCHARGE { SkillChargeMsg = Charges(0) });
        game.RunUntil(() => pad.Text("skill_1/chargeTime") == "0");
        // Counted before the click. With no charges left the tap must send nothing, so the check
        // runs half a second on and looks only at later requests.
        var before = game.Sandbox.Requests.OfType<C_RELEASE_SKILL>().Count();
        game.DrawWeapon();
        pad.Click("skill_1");
        game.RunFor(0.5f);
        Assert.DoesNotContain(
            game.Sandbox.Requests.OfType<C_RELEASE_SKILL>().Skip(before),
            release => release.SkillID == Cleave
        );
    }

    [Fact]
    public void A_charge_skill_whose_refill_has_no_length_keeps_its_ring_turning_while_charges_are_missing()
    {
        using var game = TestGame.EnterWorld((_, player) => player.Level = 8);
        var pad = game.Pad("MainPad");
        game.RunUntil(() => Bar.GetSkillContainerBySkillPos(1)?.SkillId == Cleave);
        // A refill of 0 is the edge case here: elapsed time can not be measured against it, and
        // the ring has to depend on the missing charge instead.
        SkillChargeMsg Charges(int left) => CleaveCharges(left, refillMs: 0);

        game.Sandbox.Push(new S_SYN_INIT_SKILLCHARGE { SkillChargeMsg = { Charges(3) } });
        game.RunUntil(() => pad.Text("skill_1/chargeTime") == "3");
        game.Sandbox.Push(new S_SYN_SUB_SKILLCHARGE { SkillChargeMsg = Charges(2) });
        game.RunUntil(() => pad.Text("skill_1/chargeTime") == "2");
        // A full second passes so that a ring which treated the zero length as already finished
        // would have gone by the check.
        game.RunFor(1);
        Assert.True(pad.IsShown("skill_1/chagerCoolGroup"));

        game.Sandbox.Push(new S_SYN_ADD_SKILLCHARGE { SkillChargeMsg = Charges(3) });
        game.RunUntil(() => pad.Text("skill_1/chargeTime") == "3");
        game.RunFor(0.2f);
        Assert.False(pad.IsShown("skill_1/chagerCoolGroup"));
    }

    [Fact]
    public void A_changed_career_gathers_points_over_the_bar_and_they_flash_away_when_spent()
    {
        using var game = TestGame.EnterWorld((_, player) => player.Level = 8);
        var pad = game.Pad("MainPad");
        // Set on the client directly, before any points arrive, because the career decides which
        // counter appears: 11 brings the Berserker one and not the Assassinator one.
        Game.CharacterInfo.ZzCAREER = 11;
        game.Sandbox.Push(new S_GET_BATTLE_SKILL_NUMBER { Type = 1, Number = 3 });
        game.RunUntil(() => pad.IsShown("BerserkerEffectComponent"));
        Assert.False(pad.IsShown("AssassinatorEffectComponent"));
        game.RunFor(0.5f);
        game.ScreenshotBothSizes("skill-career-points");

        game.Sandbox.Push(
            new S_GET_BATTLE_SKILL_NUMBER
            {
                Type = 1,
                Number = 0,
                IsClear = 1,
            }
        );
        game.RunFor(0.5f);
        // The count is already zero but the counter is still up half a second later, playing its
        // flash; only after that does it hide, which the next wait allows 5 seconds for.
        Assert.True(pad.IsShown("BerserkerEffectComponent"));
        game.RunUntil(() => !pad.IsShown("BerserkerEffectComponent"), seconds: 5);

        // Outside the fight the wheel closes, and the counter with it.
        game.Sandbox.Push(new S_GET_BATTLE_SKILL_NUMBER { Type = 1, Number = 2 });
        game.RunUntil(() => pad.IsShown("BerserkerEffectComponent"));
        // Two points are still unspent, so it is the end of the fight and not an empty count that
        // closes the strip.
        game.Sandbox.Push(new S_SYN_FIGHTER_BATTLE_STATE { State = 0 });
        game.RunUntil(() => !pad.IsShown("careerSkillEffect"));

        // A career buff shows the strip whatever the count; another kind closes it.
        Game.EventSystem.Run("OnMain_SetCareerSkillEffectComponent", 1);
        // Checked without running the game in between, so the event's handlers must act at once.
        Assert.True(pad.IsShown("careerSkillEffect"));
        Game.EventSystem.Run("OnMain_SetCareerSkillEffectComponent", 2);
        Assert.False(pad.IsShown("careerSkillEffect"));
    }

    /// <summary>While the fighting pet is down, the weapon drawn again brings its controls back in all the same.</summary>
    [Fact]
    public void The_pet_controls_come_back_with_the_weapon_while_the_fighting_pet_is_down()
    {
        using var game = TestGame.EnterWorld(veteran: true);
        var pad = ReadyForAFightWithPets(game);
        var pet = PadDataManager.PadPetData.GetFightPet()!;
        // The pet is brought down on the server, and the client hears of it only as the game runs;
        // hence the wait for the follower to lose its pet.
        game.Server.Area<PetArea>().CompanionOf(game.Me, Hero.Follower!.Pet!.FighterID)!.Fall(null);
        game.RunUntil(() => Hero.Follower?.Pet is null, seconds: 5);

        // The controls have to be seen to go first. Otherwise the wait after drawing the weapon
        // would be met by controls that had never left.
        Hero.LeaveBattleState();
        game.RunUntil(() => !pad.IsShown("petList/1"), seconds: 5);
        game.DrawWeapon();
        game.RunUntil(() => pad.IsShown("petList/1"), seconds: 5);
        Assert.True(pad.IsShown($"petSkill_{pet.ArryPos}"));
        // Shows that the controls returned although the pet is still down, and not because it had
        // come back.
        Assert.Null(Hero.Follower?.Pet);
    }

    [Fact]
    public void The_pet_switch_buttons_count_down_together_mark_a_ready_pet_and_refuse_while_the_pet_is_hindered()
    {
        using var game = TestGame.EnterWorld(veteran: true);
        var pad = ReadyForAFightWithPets(game);
        var pets = PadDataManager.PadPetData;
        var first = pets.GetFightPet()!;
        Assert.True(pad.IsShown($"petSkill_{first.ArryPos}"));
        Assert.True(pad.IsShown("petList/0/point") && pad.IsShown("petList/1/point"));
        // Counts over the whole game at each call, so the later checks for 1 mean that no switch
        // beyond the first was sent.
        int Switches() => game.Sandbox.Requests.OfType<C_PET_FIGHTER_CHG>().Count();

        // The fighting pet pounces; the switch sends it back, and its button waits for the pounce to cool.
        game.SpawnMonster(Boar, east: 2);
        game.DrawWeapon();
        pad.Click($"petSkill_{first.ArryPos}");
        var skills = QKHF.SkillArea.Find()!;
        // The switch waits until the pounce's cooldown is running. Switching earlier could send
        // back a pet with nothing cooling, and its button would then show the ready mark.
        game.RunUntil(() => skills.petSkillCDCoroutineDic.ContainsKey(first.ArryPos), seconds: 5);
        var next = pets.GetPetInfo(pets.GetMainTeamPet()[0])!;
        pad.Click("petList/0");
        game.RunUntil(() => Hero.Follower?.Pet?.partnerID == next.Id, seconds: 10);
        Assert.Equal(next.Id, game.Sandbox.Requests.OfType<C_PET_FIGHTER_CHG>().Single().PetId);
        // After the switch the button of the pet called in holds the pet sent back, so the missing
        // mark below speaks of the first pet's cooling skill.
        game.RunUntil(() => pad.Find<Button>("petList/0").Data == first);
        Assert.False(pad.IsShown("petList/0/point"));

        // Both buttons count the same switch down, and no switch goes while it runs.
        game.RunFor(0.3f);
        Assert.True(pad.IsShown("petList/0/mask") && pad.IsShown("petList/1/mask"));
        Assert.Equal(pad.Text("petList/0/title"), pad.Text("petList/1/title"));
        Assert.False(pad.Find("petList/1").Touchable);
        // The automatic check is raised in the middle of the countdown to show that it sends no
        // switch of its own.
        Game.EventSystem.Run("OnMain_AutoAttackCheckPetCD");
        Assert.Equal(1, Switches());
        game.ScreenshotBothSizes("pet-switch-cooldown");
        game.RunUntil(() => pad.IsShown("petList/0/point"), seconds: 5);

        // A stunned pet greys its controls, and a tap on a switch is refused with a word.
        game.RunUntil(() => pad.Find("petList/0").Touchable, seconds: Game.GameConst.PetChangeCD + 1);
        // The wait for the switch cooldown may outlast the battle stance, so the weapon is drawn
        // again to have the pet's controls up.
        game.DrawWeapon();
        var companion = game.Server.Area<PetArea>().CompanionOf(game.Me, Hero.Follower!.Pet!.FighterID)!;
        game.Server.Area<BuffArea>().Add(companion, BuffIds.Stunned, duration: 10_000);
        game.RunUntil(() => pad.Find("petList/0").Greyed);
        Assert.True(pad.Find($"petSkill_{next.ArryPos}").Greyed);
        // A greyed button still takes the tap, which is how the player gets to see the refusal;
        // the client answers by itself and no request goes out.
        pad.Click("petList/0");
        game.Screen.WaitFor("Your pet cannot be switched right now.");
        Assert.Equal(1, Switches());
        game.ScreenshotBothSizes("pet-switch-hindered");

        // A switch asked for all the same is refused by the server, which keeps the stunned pet fighting.
        game.Errors.Ignore("ERRCODE:");
        // Sent past the button, which would have stopped it, so that the server's own rule is
        // reached.
        Requests.Send(new C_PET_FIGHTER_CHG { PetId = first.Id });
        game.RunUntil(() =>
            game.Sandbox.Sent.OfType<S_EXCEPTION_MSG>().Any(refusal => refusal.Code == PetRefusals.HeldBack)
        );
        Assert.Equal(next.Id, game.Me.FightingPet);
    }

    [Fact]
    public void A_pet_s_skill_tapped_with_nothing_targeted_falls_where_the_pet_stands()
    {
        using var game = TestGame.EnterWorld(veteran: true);
        var pad = ReadyForAFightWithPets(game);
        var pet = Hero.Follower!.Pet!;
        var facing = pet.Forward;
        // A precondition: with a target the skill would have somewhere else to fall and the
        // scenario would prove nothing.
        Assert.Null(Hero.Skillmgrtarget);

        var before = game.Sandbox.Requests.Count;
        pad.Click($"petSkill_{PadDataManager.PadPetData.GetFightPet()!.ArryPos}");
        // Looks for the announcement made in the pet's name. The hero's own casts and the hit
        // reports are the same kind of request and are left out by the two conditions.
        C_RELEASE_SKILL? Cast() =>
            game
                .Sandbox.Requests.Skip(before)
                .OfType<C_RELEASE_SKILL>()
                .FirstOrDefault(release => release.NoDmg && release.AttackID == pet.FighterID);
        game.RunUntil(() => Cast() is not null, seconds: 5);

        // Positions travel multiplied by the navigation scale, so they are divided by it before
        // being compared with world positions.
        var aim = new Vector2(Cast()!.PosX, Cast()!.PosY) / NavMeshDefines.Scale;
        Assert.InRange(Vector2.Distance(aim, Util.GetVector2(pet.Position)), 0, 1);
        // For unit vectors a dot product above 0.99 allows a turn of about 8 degrees.
        Assert.True(Vector3.Dot(facing, pet.Forward) > 0.99f, $"the pet turned from {facing} to {pet.Forward}");
    }

    [Fact]
    public void The_fighting_pet_s_life_bar_turns_red_at_a_fifth_of_its_life_and_below()
    {
        using var game = TestGame.EnterWorld(veteran: true);
        var pad = ReadyForAFightWithPets(game);
        var pet = Hero.Follower!.Pet!;
        var companion = game.Server.Area<PetArea>().CompanionOf(game.Me, pet.FighterID)!;
        var bar = pad.Find<ImageWidget>("lifebar");
        bool IsRed() => bar.Tint == Theme.ParseColour("red");

        // The bar rings the pet's skill, at both sizes: no band of it hangs beneath, over the heads of the world.
        var skill = pad.Find(Enumerable.Range(1, 3).Select(pos => $"petSkill_{pos}").First(pad.IsShown));
        game.AtBothSizes(() =>
        {
            var (ring, button) = (bar.StageBounds, skill.StageBounds);
            Assert.True(Vector2.Distance(ring.Center, button.Center) < 1, $"{ring} is not centred on {button}");
            // The ring must be 5 to 20 percent wider than the button: enough to show around it
            // without hanging far beyond.
            Assert.InRange(ring.Width / button.Width, 1.05f, 1.2f);
        });

        // The server tells the pet's wounds; the bar follows them.
        foreach (var (share, red) in (ReadOnlySpan<(long, bool)>)[(10, true), (2, false)])
        {
            // The share is a divisor: 10 leaves a tenth of the life, which is red, and 2 leaves
            // half, which is not. Setting the number alone tells the client nothing; the next line
            // sends the news.
            companion.Hp = companion.MaxHp / share;
            CombatArea.Tell(companion.HealthNews(), companion);
            game.RunUntil(() => MathF.Abs(bar.FillAmount - 1f / share) < 0.01f);
            Assert.Equal(red, IsRed());
            if (red)
                game.ScreenshotBothSizes("pet-life-low");
        }

        // A fifth, held as the bar holds it, lies just above a fifth: the bar is still white.
        Game.EventSystem.Run("OnMainFighterPetHpData", pet.partnerID, 1L, 5L);
        // One of five gives 0.2f, which is about 0.200000003 when widened to double. That is the
        // tiny excess which keeps the bar white in this exact case.
        Assert.Equal(0.2f, bar.FillAmount);
        Assert.False(IsRed());
    }

    [Fact]
    public void The_change_target_button_goes_round_the_enemies_in_reach_and_says_when_there_is_none()
    {
        using var game = TestGame.EnterWorld((_, player) => player.Level = 8);
        var pad = game.Pad("MainPad");
        game.DrawWeapon();
        var near = new[]
        {
            game.SpawnMonster(Boar, east: 2),
            game.SpawnMonster(Boar, east: -2),
            game.SpawnMonster(Boar, north: 3),
        };

        // One out of reach, seen last: the round still comes back to the first rather than finding no enemy.
        var far = game.SpawnMonster(Boar, east: 26);
        game.RunUntil(() =>
            near.Append(far)
                .All(monster => Game.Scene.MonsterManager!.MonsterControllers.ContainsKey(monster.FighterId))
        );
        // Guards the setup: the case is only exercised if the distant monster really is the last
        // one in the client's collection.
        Assert.Equal(far.FighterId, Game.Scene.MonsterManager!.MonsterControllers.Keys.Last());

        var picked = new List<string>();
        // Four taps for three enemies in reach: the first three must pick each once, and the
        // fourth must return to the first.
        for (var i = 0; i < 4; i++)
        {
            pad.Click("changeTargetBtn");
            picked.Add(Hero.Skillmgrtarget!.FighterID);
        }

        // Both sides are sorted, so the order of the round is left open and only its members
        // matter.
        Assert.Equal(near.Select(monster => monster.FighterId).Order(), picked.Take(3).Order());
        Assert.Equal(picked[0], picked[3]);

        game.BeatAll();
        // The client must have dropped the distant monster and the near ones before the tap, or a
        // stale entry could still be picked.
        game.RunUntil(() => Game.Scene.MonsterManager!.MonsterControllers.Count == 0);
        pad.Click("changeTargetBtn");
        game.Screen.WaitFor("There is no enemy nearby.");
        Assert.Null(Hero.Skillmgrtarget);
    }

    [Fact]
    public void An_aimed_skill_falls_on_the_nearest_foe_at_a_tap_and_where_the_finger_lets_go_after_a_drag()
    {
        const int ArrowRain = 30301;
        using var game = TestGame.EnterWorld((_, player) => player.Level = 6, career: 3);
        var pad = game.Pad("MainPad");
        game.RunUntil(() => Bar.GetSkillContainerBySkillPos(3)?.SkillId == ArrowRain);
        var boar = game.SpawnMonster(Boar, east: 4);
        game.DrawWeapon();
        // Rebuilt from the record at each call. Only announcements are kept, so hit reports do not
        // shift the numbering of the casts.
        List<C_RELEASE_SKILL> Rains() =>
            [
                .. game
                    .Sandbox.Requests.OfType<C_RELEASE_SKILL>()
                    .Where(cast => cast is { SkillID: ArrowRain, NoDmg: true }),
            ];

        // Waits for the cast with this zero-based number and turns its position back into world
        // units: 0 is the tap, 1 the drag.
        Vector2 Fell(int index)
        {
            game.RunUntil(() => Rains().Count > index);
            return new Vector2(Rains()[index].PosX, Rains()[index].PosY) / NavMeshDefines.Scale;
        }

        // A tap casts it at once on the nearest foe.
        pad.Click("skill_3");
        Assert.InRange(Vector2.Distance(Fell(0), boar.Position), 0, 1.5f);

        // Dragged as far as the thumb goes, once the cooldown is over, it falls at its whole reach from the hero.
        game.RunUntil(() => pad.Find("skill_3").Touchable, seconds: 15);
        pad.Drag("skill_3", new Vector2(300, 0));
        // The boar was placed 4 away, so a dragged cast that still went for the nearest foe there
        // would fall short of this range.
        Assert.InRange(Vector2.Distance(Fell(1), game.HeroPoint), 9, 11);
        // Letting go must also clear the aiming widgets and, below, the cancel state, or they
        // would linger after the cast.
        Assert.False(pad.IsShown("thumb") || pad.IsShown("thumbRange"));
        Assert.False(MainUseSkillData.IsShowCancelSkill);
    }

    [Fact]
    public void The_drake_s_aimed_breath_is_dragged_from_its_button_and_falls_where_the_finger_lets_go()
    {
        const int EmberBreath = 7014;
        using var game = TestGame.EnterWorld(veteran: true);
        var pad = ReadyForAFightWithPets(game);
        var pets = PadDataManager.PadPetData;
        var drake = pets.GetPetInfo(pets.GetMainTeamPet()[1])!;
        // Makes sure the second team place holds the expected pet, since the breath's id below
        // belongs to it. The switch is recognised by another number, the pet's own Id.
        Assert.Equal(7004, drake.PetId);
        pad.Click("petList/1");
        game.RunUntil(() => Hero.Follower?.Pet?.partnerID == drake.Id, seconds: 10);
        game.SpawnMonster(Boar, east: 4);
        game.DrawWeapon();
        game.RunUntil(() => pad.IsShown($"petSkill_{drake.ArryPos}"), seconds: 5);

        // The pet may breathe by itself at the boar too; the dragged breath falls at its whole reach from the hero.
        var before = game.Sandbox.Requests.Count;
        pad.Drag($"petSkill_{drake.ArryPos}", new Vector2(300, 0));
        // The pet is the caster, but the distance is measured from the hero. Between 7 and 9 tells
        // the dragged breath from one the pet aims by itself at the boar, placed only 4 away.
        bool FellAtReach(Google.Protobuf.IMessage request) =>
            request is C_RELEASE_SKILL { SkillID: EmberBreath, NoDmg: true } cast
            && cast.AttackID == Hero.Follower!.Pet!.FighterID
            && Vector2.Distance(new Vector2(cast.PosX, cast.PosY) / NavMeshDefines.Scale, game.HeroPoint)
                is > 7
                    and < 9;
        // Any later request may match, because a breath of the pet's own choosing can come before
        // the dragged one.
        game.RunUntil(() => game.Sandbox.Requests.Skip(before).Any(FellAtReach), seconds: 5);
        Assert.False(MainUseSkillData.IsShowCancelSkill);
    }
}
