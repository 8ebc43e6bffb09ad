/*
 * Exercises the forge's refining tab: activating a slot, opening places, refining, locking,
 * raising the grade and breaking through, with the refusals and red dots around them. Scenarios
 * seed the server's player in the EnterWorld callback or act through the window, wait for the
 * client's Store or the screen to catch up, and check the result on either side. Confirm answers a
 * dialog, Refine makes one refinement, and RefinedWeapon seeds a full weapon slot. In a slot's
 * ExtralDataMap, key 6 holds the grade, 7 the text of the places and 8 the break-through level.
 */
using Lanternfall.Sandbox;

namespace Lanternfall.Scenario.Tests;

public sealed class RefineScenarios
{
    /// <summary>
    /// The slot's number in ForgeSlots and in the Store's methods. The tab's list counts from 0, so
    /// the weapon is equipList/0 there.
    /// </summary>
    private const int Weapon = 1;
    private const int RefiningCrystal = 160002;

    private static BuildEquipData Store => GameDataManager.BuildEquip;

    /// <summary>
    /// Waits for the expected question before agreeing, so that a different dialog is not accepted
    /// by mistake.
    /// </summary>
    private static void Confirm(TestGame game, string question) =>
        game.Pad("ToolPad").WaitFor(question).Click("ToolDialogTip/sureBtn");

    /// <summary>
    /// The day's free refinements mark the refine tab only from the level at which refining opens: a beginner in his
    /// starting sword has nothing there to do yet. One who reaches that level in play sees the mark at once.
    /// </summary>
    [Theory]
    [InlineData(1, false, false), InlineData(30, true, false), InlineData(29, true, true)]
    public void The_free_refinements_mark_the_refine_tab_from_the_level_that_refining_opens_at(
        int level,
        bool marked,
        bool levelUp
    )
    {
        using var game = TestGame.EnterWorld((_, me) => me.Level = level);
        var pad = game.Open("BuildEquipPad");
        pad.WaitFor("Strengthen");
        if (levelUp)
        {
            game.RunFor(3);
            var characters = game.Server.Area<CharacterArea>();
            // Gives exactly the experience still missing, so 29 becomes 30, then waits until the
            // client has learnt of the new level.
            characters.GiveExp(game.Me, characters.ExpToLevelUp(game.Me));
            game.RunUntil(() => PadDataManager.characterInfo.level == 30);
        }
        // True only if the entry's list begins with a number above 0. Missing pad data, a missing
        // entry and an empty list all read as false.
        bool FreeDot() =>
            GameDataManager.Red.GetPadRedData("BuildEquipPad")?.Data.GetValueOrDefault(15502) is [> 0, ..];
        // Looks at the dot drawn on the tab, where FreeDot looks at the data behind it. A closed
        // window or a list too short counts as no dot.
        bool TabDot() =>
            GUIManager
                .Instance.GetActivePad<QKHF.BuildEquipPad>()
                ?.Frame?.RedList.ElementAtOrDefault(QKHF.BuildEquipPad.RefineryTab)
                ?.Visible == true;
        if (marked)
        {
            game.RunUntil(FreeDot);
            game.RunUntil(TabDot);
            return;
        }

        // A mark that must not appear gives nothing to wait for, so the game runs on long enough
        // for a wrong one to show.
        game.RunFor(3);
        Assert.False(FreeDot());
        Assert.False(TabDot());
    }

    [Theory]
    [InlineData(1280, 720), InlineData(1024, 600)]
    public void The_veteran_activates_a_slot_opens_its_places_refines_locks_and_pays_once_the_free_ones_are_gone(
        int width,
        int height
    )
    {
        using var game = TestGame.EnterWorld(veteran: true);
        Display.Resize(width, height);
        var pad = game.Open("BuildEquipPad").Tab("TabPad_Refinery");
        pad.WaitFor("Tap to activate");
        // Every slot that the level lets him activate is marked, the weapon's until it is activated.
        long[] ActivateDots() => [.. GameDataManager.Red.GetPadRedData("BuildEquipPad")!.Data[15501]];
        // This entry lists slot positions, so the test is whether the weapon's number is among
        // them.
        game.RunUntil(() => ActivateDots().Contains(Weapon));

        pad.Click("equipList/0");
        Confirm(game, "Weapon: activate refining for this slot?");
        game.RunUntil(() => Store.GetEqpPosState(Weapon) == 1);
        game.RunUntil(() => !ActivateDots().Contains(Weapon));
        // Activating the weapon must take only its own number away; other slots still wait for
        // theirs.
        Assert.NotEmpty(ActivateDots());
        pad.WaitFor("A place yet to open");
        Assert.Equal(1, game.Me.ForgeSlots[Weapon].PosState);

        // The second place cannot open before the first.
        pad.Click("proList/1/lockBtn");
        // Places count from 0 in proList, so the one refused is the second.
        game.Screen.WaitFor("Places open in order: open the one before it first.");
        pad.Click("proList/0/lockBtn");
        Confirm(game, "Open this place for 0 bound diamonds?");
        pad.WaitFor("Not refined yet");

        // Read before the first property exists, so that the rise awaited below can be put down to
        // it.
        var power = game.Me.Attributes[Stat.CombatPower];
        pad.Click("relfineBtn");
        // Att stays null on the client until a property has been rolled; the next line then checks
        // the server's copy.
        game.RunUntil(() => Store.GetRelfineryHotfixPro(Weapon)?[0].Att is not null);
        Assert.NotEqual(0, game.Me.ForgeSlots[Weapon].SuccinctPro[0].Pro);
        game.RunUntil(() => game.Me.Attributes[Stat.CombatPower] > power);
        // Three refinements are free each day. This first one leaves 2, the one on the second
        // place leaves 1, the first with a lock leaves 0, and the one after that is paid for.
        pad.WaitFor("Free today: 2");

        var bound = game.Me.Balance(Currency.BoundDiamond);
        pad.Click("proList/1/lockBtn");
        Confirm(game, "Open this place for 100 bound diamonds?");
        game.RunUntil(() => Store.GetRelfineryHotfixProCount(Weapon) == 2);
        Assert.Equal(bound - 100, game.Me.Balance(Currency.BoundDiamond));
        pad.Click("relfineBtn");
        game.RunUntil(() => Store.GetRelfineryHotfixPro(Weapon)?[1].Att is not null);

        // A lock keeps its property through the next refinement, and costs more crystals once the free ones are gone.
        var kept = game.Me.ForgeSlots[Weapon].SuccinctPro[0].Clone();
        // The button that opened the place now locks the property in it. The property was cloned
        // beforehand, so a refinement writing into the same object cannot change the values
        // compared at the end.
        pad.Click("proList/0/lockBtn");
        game.RunUntil(() => GUIManager.Instance.GetActivePad<QKHF.BuildEquipPad>()!.TabPadRefinery!.Locked.Contains(0));
        game.Screen.WaitFor("Property locked.");
        // Two places are open and one is locked, so the other offers no lock and something is left
        // to roll.
        Assert.False(pad.Find("proList/1/lockBtn").Visible);
        pad.WaitFor("Free today: 1");
        Refine(game, pad);
        pad.WaitFor("Free today: 0");
        // Counted after the last free refinement, so the difference is the price of a single paid
        // one: two crystals with one property locked.
        var crystals = game.Server.Items.Count(game.Me, RefiningCrystal);
        Refine(game, pad);
        game.RunUntil(() => game.Server.Items.Count(game.Me, RefiningCrystal) == crystals - 2);
        Assert.Equal(
            (kept.Pro, kept.Value),
            (game.Me.ForgeSlots[Weapon].SuccinctPro[0].Pro, game.Me.ForgeSlots[Weapon].SuccinctPro[0].Value)
        );
        game.RunFor(1);
        game.Screenshot($"forge-refine-{width}");
    }

    /// <summary>A rare colour that would be rolled away asks first; the dialog names it.</summary>
    private static void Refine(TestGame game, UiDriver pad)
    {
        // Remembers how many refine requests, those of Type 2, have gone out, so that the wait
        // below is met only by a new one.
        var count = game.Sandbox.Requests.OfType<C_FORGE_SUCCINCT_PRO>().Count(sent => sent.Type == 2);
        pad.Click("relfineBtn");
        game.RunFor(0.2f);
        // The question depends on the colours rolled, so it may or may not come. When it does not,
        // the request goes out without any confirmation.
        if (game.IsShowing("ToolPad") && game.Pad("ToolPad").Texts().Any(text => text.Contains("rare colour")))
            game.Pad("ToolPad").Click("ToolDialogTip/sureBtn");
        game.RunUntil(() => game.Sandbox.Requests.OfType<C_FORGE_SUCCINCT_PRO>().Count(sent => sent.Type == 2) > count);
        // The wait above covers only the sending; this leaves time for the answer to reach the
        // player and the tab.
        game.RunFor(0.5f);
    }

    [Theory]
    [InlineData(2, 100, 110)]
    [InlineData(4, 25, 30)]
    public void A_broken_through_slot_raises_its_refined_value_by_exactly_its_share(int level, int attack, int raised)
    {
        using var game = TestGame.EnterWorld(
            (server, me) =>
            {
                var slot = me.ForgeSlot(Weapon);
                (slot.PosState, slot.SuccinctHoleNum) = (1, 1);
                slot.SuccinctPro.Add(new SuccinctProMsg { Pro = Stat.Attack, Value = attack });
                slot.ExtralDataMap.Add(new ExtralDataMapMsg { Key = 6, Value = 6 });
                // Each place is written as its number, counted from 1, then the property, its
                // value and a last figure. It repeats what SuccinctPro holds, so both must be
                // seeded with the same value.
                slot.ExtralDataMap.Add(new ExtralDataMapMsg { Key = 7, StrValue = $"1;{Stat.Attack},{attack},0" });
                slot.ExtralDataMap.Add(new ExtralDataMapMsg { Key = 8, Value = level });
            },
            veteran: true
        );

        // Break-through levels 2 and 4 add 10% and 20%: the tab, the tip and the character all count the same.
        var pad = game.Open("BuildEquipPad").Tab("TabPad_Refinery");
        // Level 2 makes 100 into 110, and level 4 makes 25 into 30. The text stops at the bracket,
        // so what follows the value is not tested.
        pad.WaitFor($"{AttrHelper.GetAttName(Stat.Attack)}  {raised}   (");
        var sword = Store.GetEquipByPos(Weapon)!;
        var tip = GameDataManager.itemTipsData.GetRefinery(sword, false);
        // The brackets on both sides belong to the surrounding markup and pin the whole number, so
        // 30 would not match within 130.
        Assert.Contains($"]{raised}[", tip.attData.Single().Value);
        var slot = game.Me.ForgeSlots[Weapon];
        // Measured with the place still there. Once the places are cleared and the attributes
        // refreshed, attack must fall by the raised value, 110 and not 100, which shows that the
        // character counts the bonus too.
        var withPlace = game.Me.Attributes[Stat.Attack];
        slot.SuccinctPro.Clear();
        game.Server.Area<CharacterArea>().Refresh(game.Me);
        Assert.Equal(withPlace - raised, game.Me.Attributes[Stat.Attack]);
    }

    /// <summary>The weapon's slot activated at a grade, its four places holding 40 attack each (a score of 1600).</summary>
    private static void RefinedWeapon(Player me, int grade)
    {
        var slot = me.ForgeSlot(Weapon);
        // The grade scenario seeds the same weapon twice. Without the clearing, the second call
        // would leave eight places and two entries under the same key.
        slot.ExtralDataMap.Clear();
        slot.SuccinctPro.Clear();
        (slot.PosState, slot.SuccinctHoleNum) = (1, 4);
        for (var place = 0; place < 4; place++)
            slot.SuccinctPro.Add(new SuccinctProMsg { Pro = Stat.Attack, Value = 40 });
        slot.ExtralDataMap.Add(new ExtralDataMapMsg { Key = 6, Value = grade });
        // Gives four entries joined by bars, numbered 1 to 4, although the loop above counts from
        // 0. The value 40 must match the one added there.
        var text = string.Join('|', Enumerable.Range(1, 4).Select(place => $"{place};{Stat.Attack},40,0"));
        slot.ExtralDataMap.Add(new ExtralDataMapMsg { Key = 7, StrValue = text });
    }

    [Theory]
    [InlineData(1280, 720), InlineData(1024, 600)]
    public void A_slot_whose_score_reaches_the_next_grade_rises_to_it_and_from_grade_5_breaks_through(
        int width,
        int height
    )
    {
        const int SteadyingRune = 160003;
        using var game = TestGame.EnterWorld((server, me) => RefinedWeapon(me, grade: 1), veteran: true);
        Display.Resize(width, height);
        var pad = game.Open("BuildEquipPad").Tab("TabPad_Refinery");
        pad.WaitFor("Refinement grade 1");
        // One button serves both purposes, and its caption tells whether a click will raise the
        // grade or refine.
        Assert.Equal("Raise grade", pad.Find("relfineBtn").Text);
        Assert.False(pad.IsShown("tupoBtn"));

        // The score of 1600 passes the 1500 of grade 2: the main button raises the grade, after asking.
        pad.Click("relfineBtn");
        Confirm(game, "Raise this slot to the next refinement grade?");
        game.RunUntil(() => Store.GetEquipRefineryGrade(Weapon) == 2);
        pad.WaitFor("Refinement grade 2");
        // Reads the last entry under key 6, so the check holds whether the server replaces the old
        // grade or appends the new one.
        Assert.Equal(2, game.Me.ForgeSlots[Weapon].ExtralDataMap.Last(extra => extra.Key == 6).Value);
        Assert.Equal("Refine", pad.Find("relfineBtn").Text);
        // Raising the grade must not refine as well, although the same button was clicked.
        Assert.DoesNotContain(game.Sandbox.Requests.OfType<C_FORGE_SUCCINCT_PRO>(), sent => sent.Type == 2);
        GUIManager.Instance.ClosePad("BuildEquipPad");

        // At grade 5 the slot breaks through: crystals and a rune for 5% more on every refined value.
        RefinedWeapon(game.Me, grade: 5);
        // The slot was changed directly on the server's player, so its records are sent by hand;
        // otherwise the client would go on showing grade 2.
        game.Server.Area<StrengthenArea>().SendRecords(game.Me);
        game.RunUntil(() => Store.GetEquipRefineryGrade(Weapon) == 5);
        // Stocks and attack are read after the reseeding and before the break-through, so the
        // differences below belong to it alone.
        var (crystals, runes) = (
            game.Server.Items.Count(game.Me, RefiningCrystal),
            game.Server.Items.Count(game.Me, SteadyingRune)
        );
        var attack = game.Me.Attributes[Stat.Attack];
        pad = game.Open("BuildEquipPad").Tab("TabPad_Refinery");
        pad.WaitFor("Refinement grade 5");
        game.Screenshot($"forge-refine-grade-5-{width}");
        pad.Click("tupoBtn");
        var breakThrough = game.Pad("BuildEquipPad").In("TupoCom");
        breakThrough.WaitFor("Next level: refined values +5%");
        game.Screenshot($"forge-break-through-{width}");
        breakThrough.Click("levelBtn");
        game.RunUntil(() => game.Me.ForgeSlots[Weapon].ExtralDataMap.Any(extra => extra is { Key: 8, Value: 1 }));
        breakThrough.WaitFor("Refined values now +5%");
        Assert.Equal(crystals - 5, game.Server.Items.Count(game.Me, RefiningCrystal));
        Assert.Equal(runes - 1, game.Server.Items.Count(game.Me, SteadyingRune));
        // Five per cent of 40 is 2, so each of the four places goes from 40 to 42 and attack rises
        // by 8 in all.
        game.RunUntil(() => game.Me.Attributes[Stat.Attack] == attack + 4 * 2);
        pad.WaitFor($"{AttrHelper.GetAttName(Stat.Attack)}  42   (");
    }

    [Theory]
    [InlineData(1280, 720), InlineData(1024, 600)]
    public void The_extra_material_is_chosen_from_a_list_that_describes_it_and_the_refinement_takes_it(
        int width,
        int height
    )
    {
        const int SteadyingRune = 160003;
        using var game = TestGame.EnterWorld(
            (server, me) =>
            {
                // One place, far below the next grade, so that the main button refines.
                var slot = me.ForgeSlot(Weapon);
                (slot.PosState, slot.SuccinctHoleNum) = (1, 1);
                slot.SuccinctPro.Add(new SuccinctProMsg { Pro = Stat.Attack, Value = 40 });
                slot.ExtralDataMap.Add(new ExtralDataMapMsg { Key = 6, Value = 1 });
                slot.ExtralDataMap.Add(new ExtralDataMapMsg { Key = 7, StrValue = $"1;{Stat.Attack},40,0" });
            },
            veteran: true
        );
        Display.Resize(width, height);
        var pad = game.Open("BuildEquipPad").Tab("TabPad_Refinery");
        pad.WaitFor("Refinement grade 1");
        // Guards the later call to Refine: had the button offered to raise the grade, no request
        // of Type 2 would go out and the wait there would not be met.
        Assert.Equal("Refine", pad.Find("relfineBtn").Text);

        pad.Click("cost1");
        var list = pad.In("SelectTip");
        list.WaitFor("Steadying Rune");
        list.WaitFor("Laid beside a refinement, it steadies the hand of the smith.");
        game.Screenshot($"forge-refine-extra-{width}");
        list.Click("itemUilist/0");
        game.RunUntil(() => !pad.IsShown("SelectTip"));

        // Counted between the choice and the refinement, so the rune missing afterwards was taken
        // by the refinement itself.
        var runes = game.Server.Items.Count(game.Me, SteadyingRune);
        Refine(game, pad);
        // Refine returns only after a new request has been sent, so the last one is the request
        // just made.
        Assert.Equal(SteadyingRune, game.Sandbox.Requests.OfType<C_FORGE_SUCCINCT_PRO>().Last().ItemID);
        game.RunUntil(() => game.Server.Items.Count(game.Me, SteadyingRune) == runes - 1);
    }

    [Fact]
    public void A_slot_yet_to_break_through_offers_its_button_after_one_whose_next_level_needs_a_higher_grade()
    {
        const int Cuirass = 2;
        using var game = TestGame.EnterWorld(
            (server, me) =>
            {
                RefinedWeapon(me, grade: 5);
                // At grade 5 with level 1 already reached, the weapon's next level asks for grade
                // 6. The cuirass below has the same grade but no entry under key 8, so its first
                // level is open to it.
                me.ForgeSlot(Weapon).ExtralDataMap.Add(new ExtralDataMapMsg { Key = 8, Value = 1 });
                var slot = me.ForgeSlot(Cuirass);
                (slot.PosState, slot.SuccinctHoleNum) = (1, 1);
                slot.SuccinctPro.Add(new SuccinctProMsg { Pro = Stat.Attack, Value = 40 });
                slot.ExtralDataMap.Add(new ExtralDataMapMsg { Key = 6, Value = 5 });
                slot.ExtralDataMap.Add(new ExtralDataMapMsg { Key = 7, StrValue = $"1;{Stat.Attack},40,0" });
            },
            veteran: true
        );
        var pad = game.Open("BuildEquipPad").Tab("TabPad_Refinery");
        pad.WaitFor("Refinement grade 5");
        pad.Click("tupoBtn");
        var breakThrough = game.Pad("BuildEquipPad").In("TupoCom");
        breakThrough.WaitFor("Needs refinement grade 6.");
        Assert.False(breakThrough.IsShown("levelBtn"));
        breakThrough.Click("closeBtn");

        // The cuirass has not broken through yet: its first level asks no grade, whatever the sword's page showed.
        pad.ClickText(Store.GetEquipByPos(Cuirass)!.ItemName);
        pad.Click("tupoBtn");
        // The same panel is filled again for the cuirass, so the requirement text and the hidden
        // button left from the weapon must both be undone.
        breakThrough.WaitFor("Next level: refined values +5%");
        Assert.True(breakThrough.IsShown("levelBtn"));
        Assert.False(breakThrough.Shows("Needs refinement grade"));
        breakThrough.Click("levelBtn");
        game.RunUntil(() => game.Me.ForgeSlots[Cuirass].ExtralDataMap.Any(extra => extra is { Key: 8, Value: 1 }));
    }

    [Fact]
    public void A_refinement_or_break_through_of_a_slot_not_activated_is_refused_and_leaves_the_slot_as_it_was()
    {
        const int Helmet = 3;
        using var game = TestGame.EnterWorld(veteran: true);
        // With no record at all for the helmet, the check at the end also catches a refusal that
        // creates an empty one on the way.
        game.Me.ForgeSlots.Remove(Helmet);

        // Sent straight from the client's service, without the window's buttons, so that it is the
        // server's answer that is tested.
        CServicesBuildEquip.SendForgeSuccinctMsg(2, Helmet, 0, null, 0, 0);
        game.Screen.WaitFor("Activate refining for that slot first.");
        CServicesBuildEquip.SendSuccinctAdd(Helmet, 4);
        // The first refusal's text may still be on screen and would prove nothing about this
        // request, so the test waits for the sending and then gives the server time.
        game.RunUntil(() => game.Sandbox.Requests.OfType<C_SUCCINCT_ADD>().Any());
        game.RunFor(0.5f);
        Assert.False(game.Me.ForgeSlots.ContainsKey(Helmet));
    }

    [Fact]
    public void A_holy_position_sent_to_the_equipment_refinery_is_refused_and_keeps_its_places_and_the_purse()
    {
        const int HolyBlade = 801;
        using var game = TestGame.EnterWorld(
            (server, me) =>
            {
                // Seeded with one place and one property, so that a change to either the number of
                // places or the property would show.
                var slot = me.ForgeSlot(HolyBlade);
                (slot.PosState, slot.SuccinctHoleNum) = (1, 1);
                slot.SuccinctPro.Add(
                    new SuccinctProMsg
                    {
                        Pro = 3,
                        Value = 10,
                        ColorID = 1,
                    }
                );
            },
            veteran: true
        );
        var purse = (game.Me.Balance(Currency.BoundDiamond), game.Me.Balance(Currency.Diamond));
        var crystals = game.Server.Items.Count(game.Me, RefiningCrystal);

        CServicesBuildEquip.SendForgeSuccinctMsg(1, HolyBlade, 2, null, 0, 0);
        CServicesBuildEquip.SendForgeSuccinctMsg(2, HolyBlade, 0, null, 0, 0);
        // Both requests must be out before the message is awaited, since a single refusal would be
        // enough to show it.
        game.RunUntil(() => game.Sandbox.Requests.OfType<C_FORGE_SUCCINCT_PRO>().Count() == 2);
        game.Screen.WaitFor("That slot cannot be forged so.");
        game.RunFor(0.5f);

        var held = game.Me.ForgeSlots[HolyBlade];
        Assert.Equal((1, 1, 3), (held.SuccinctHoleNum, held.SuccinctPro.Count, held.SuccinctPro[0].Pro));
        Assert.Equal(purse, (game.Me.Balance(Currency.BoundDiamond), game.Me.Balance(Currency.Diamond)));
        // Refines counts the day's refinements used, so 0 shows that not even a free one was
        // spent.
        Assert.Equal((0, crystals), (game.Me.Refines, game.Server.Items.Count(game.Me, RefiningCrystal)));
    }

    [Fact]
    public void A_slot_below_its_refining_level_says_so_and_is_not_activated()
    {
        using var game = TestGame.EnterWorld((server, me) => me.Level = 20);
        var pad = game.Open("BuildEquipPad").Tab("TabPad_Refinery");
        pad.WaitFor("Opens at level 30");
        pad.Click("equipList/0");
        game.Screen.WaitFor("You are not high enough level to refine this slot.");
        // The client turns the click down by itself: the text appears and no request reaches the
        // server.
        Assert.Empty(game.Sandbox.Requests.OfType<C_ACTIVATE_POS>());
    }

    [Fact]
    public void The_morning_refresh_gives_the_free_refinements_back_on_the_open_tab()
    {
        using var game = TestGame.EnterWorld(
            (server, me) =>
            {
                // Marked as already seen today, so that entering the world does not count as a new
                // day and reset the three used refinements.
                me.LastDay = server.Area<CalendarArea>().Today;
                me.Refines = 3;
                me.ForgeSlot(Weapon).PosState = 1;
            },
            veteran: true
        );
        var pad = game.Open("BuildEquipPad").Tab("TabPad_Refinery");
        pad.WaitFor("Free today: 0");
        // The Store counts refinements used while the tab shows those left, so 3 here goes with 0
        // on the screen.
        Assert.Equal(3, Store.RelfineryCount);
        // The refinement entry's dot shows while free refinements are left.
        bool FreeDot() =>
            GameDataManager.Red.GetPadRedData("BuildEquipPad")?.Data.GetValueOrDefault(15502) is { Count: > 0 };
        game.RunFor(0.5f);
        Assert.False(FreeDot());

        // The day turns while the tab is open: the server pushes the count, and the tab redraws with it.
        game.Me.LastDay--;
        // Setting the stored day back by one makes today look new to the server without touching a
        // clock, and the used count falls from 3 to 0.
        game.RunUntil(() => Store.RelfineryCount == 0);
        pad.WaitFor("Free today: 3");
        game.RunUntil(FreeDot);
        Assert.Equal(0, game.Me.Refines);
    }
}
