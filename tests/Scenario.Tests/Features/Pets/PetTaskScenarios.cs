using Lanternfall.Sandbox;

namespace Lanternfall.Scenario.Tests;

/// <summary>The pets' errands: three pets sent out, one hurried, all collected, and what is refused on the way.</summary>
public sealed class PetTaskScenarios
{
    private static PetData Pets => PadDataManager.PadPetData;

    /// <summary>Errands of the table by their row: three that take one pet and one that takes two.</summary>
    private static readonly int[] Offered = [1, 2, 4, 5];

    /// <summary>The errands' energy is one number: a sign-in tells it as it is, and shows no gain of it.</summary>
    [Fact]
    public void A_veteran_comes_in_with_the_errands_energy_that_he_has()
    {
        using var game = TestGame.EnterWorld(veteran: true);
        var tips = EventSpy.On<string>("MainTipPad_OperationTips");
        game.SignInAgain();
        game.RunUntil(() => Pets.PetTaskList.Count > 0);
        game.RunFor(1);
        Assert.Equal(game.Me.PetEnergy, Pets.PetEnergy);
        Assert.All(
            game.Sandbox.Sent.OfType<S_SYN_PROPERTY>().SelectMany(sent => sent.MapMsg).Where(entry => entry.Key == 80),
            entry => Assert.Equal(game.Me.PetEnergy, entry.Value)
        );
        Assert.DoesNotContain(tips, tip => tip.StartsWith("Pet energy +", StringComparison.Ordinal));
    }

    /// <summary>The energy's icon opens the tip of the item that stands for it, which holds what the pets have.</summary>
    [Fact]
    public void The_energy_s_tip_owns_the_energy_that_the_errands_show()
    {
        using var game = TestGame.EnterWorld((_, me) => me.Level = 20, veteran: true);
        var pad = game.Open("PetTaskPad");
        game.RunUntil(() => Pets.PetTaskList.Count > 0);
        Assert.Equal($"{game.Me.PetEnergy}/{Pets.PetEnergyMax}", pad.Text("energyValue"));

        pad.Click("energyIcon");
        var tip = game.Pad("ItemTipsPad").WaitFor("Pet Energy");
        Assert.True(tip.Shows($"Owned: {game.Me.PetEnergy}"));
        Assert.Equal((int)game.Me.PetEnergy, ItemHelper.GetItemCount(Game.GameConst.PetEnergyItemId));
    }

    /// <summary>A start's answer tells the energy left even for an errand that the list no longer holds.</summary>
    [Fact]
    public void A_start_for_an_errand_gone_from_the_list_still_shows_the_energy_left()
    {
        using var game = TestGame.EnterWorld((_, me) => me.Level = 20, veteran: true);
        var pad = game.Open("PetTaskPad");
        game.RunUntil(() => Pets.PetTaskList.Count > 0);
        var listed = Pets.PetTaskList.ConvertAll(task => (task.Id, task.State));

        game.Me.Send(
            new S_PET_ENTRUST_ACCEPT
            {
                Energy = 7,
                PetEntrust = new PetEntrustMsg { Id = 9999, State = 1 },
            }
        );
        game.RunUntil(() => Pets.PetEnergy == 7);
        game.RunFor(0.2f);

        Assert.Equal($"7/{Pets.PetEnergyMax}", pad.Text("energyValue"));
        Assert.Equal(listed, Pets.PetTaskList.ConvertAll(task => (task.Id, task.State)));
    }

    [Theory]
    [InlineData(1280, 720), InlineData(1024, 600)]
    public void A_player_sends_three_pets_on_errands_hurries_one_and_collects_them_all(int width, int height)
    {
        using var game = TestGame.EnterWorld(
            (_, me) =>
            {
                me.Level = 20;
                me.Wallet[Currency.Diamond] = 50;
                me.PetEntrusts = [.. Offered.Select((row, i) => new PetEntrustMsg { Id = i + 1, EntrustId = row })];
                me.PetEntrustSerial = Offered.Length;
            },
            veteran: true
        );
        Display.Resize(width, height);
        var pad = game.Open("PetTaskPad");
        game.RunUntil(() => Pets.PetTaskList.Count == 4);
        game.RunFor(0.3f);
        game.Screenshot($"pet-{width}-errands");

        // Highest rarity first: the two-pet errand leads; the others take one pet each.
        Assert.Equal(4, Pets.PetTaskList[0].Id);
        foreach (var row in new[] { 1, 2, 3 })
            Send(game, pad, row, width);
        Assert.Equal(100 - 15 - 15 - 10, Pets.PetEnergy);
        Assert.All(game.Me.Pets, pet => Assert.True(pet.InTask));
        Assert.All(Pets.PetInfos, pet => Assert.True(pet.InTask));

        // With every pet away, the two-pet errand cannot be staffed and nothing is asked for.
        pad.Click("taskList/0").Click("getBtn");
        game.RunFor(0.5f);

        // The choice is as wide as what it shows: the errand alone, then the idle pets beside it once a slot is tapped.
        var choice = pad.Find<Widget>("selectPet");
        var narrow = choice.Width;
        pad.Click("selectPet/petBoxList/0");
        game.RunFor(0.5f);
        Assert.True(choice.Width > narrow * 1.5f);
        pad.Click("selectPet/oneKeyPutBtn").Click("selectPet/startBtn");
        game.Pad("MainTipPad").WaitFor("Not enough of your pets are idle for this errand.");
        Assert.Equal(3, game.Sandbox.Requests.OfType<C_PET_ENTRUST_ACCEPT>().Count());
        pad.Click("selectPet/closeBtn");

        // Hurrying the quickest errand costs a diamond for each ten of its minutes.
        var hurried = Pets.PetTaskList.FindIndex(task => task.EntrustId == 1);
        pad.Click($"taskList/{hurried}").Click("getBtn");
        game.Pad("ToolPad").ClickText("Confirm");
        game.RunUntil(() => game.Me.PetEntrusts.Exists(task => task.EntrustId == 1 && task.State == 2));
        Assert.Equal(50 - 3, game.Me.Balance(Currency.Diamond));
        game.RunFor(0.3f);
        Assert.Equal("Collect", pad.Text("getBtn"));

        // The other two come back in their own time: here it has passed on both sides.
        foreach (var task in game.Me.PetEntrusts.Concat(Pets.PetTaskList).Where(task => task.State == 1))
            task.AcceptTime -= 8 * 3_600_000L;
        GUIManager.Instance.ClosePad("PetTaskPad");
        pad = game.Open("PetTaskPad");
        game.RunFor(0.5f);
        game.Screenshot($"pet-{width}-errands-done");

        var treats = ItemHelper.GetItemCount(172001);
        while (Pets.PetTaskList.Exists(task => task.State == 2))
        {
            var count = Pets.PetTaskList.Count;
            pad.Click("taskList/0");
            Assert.Equal("Collect", pad.Text("getBtn"));
            pad.Click("getBtn");
            game.RunUntil(() => Pets.PetTaskList.Count == count - 1);
        }

        Assert.Equal(treats + 2 + 4, ItemHelper.GetItemCount(172001));
        Assert.DoesNotContain(Pets.PetInfos, pet => pet.InTask);
        Assert.DoesNotContain(game.Me.Pets, pet => pet.InTask);
        Assert.Single(Pets.PetTaskList);

        // One errand is left on offer, so the board renews for free; the server replaces it.
        Assert.Equal("Renew free", pad.Text("refreshBtn"));
        pad.Click("refreshBtn");
        game.RunUntil(() => Pets.PetTaskList.Count == 5);
        Assert.Equal(0, game.Sandbox.Requests.OfType<C_PET_ENTRUST_REFRESH>().Single().Type);
    }

    /// <summary>
    /// The fighting pet sent on an errand leaves its master's side, strikes nothing while away, and comes back to
    /// fight once its errand is collected.
    /// </summary>
    [Fact]
    public void A_fighting_pet_sent_on_an_errand_is_away_from_the_fight_until_it_comes_back()
    {
        using var game = TestGame.EnterWorld(
            (_, me) =>
            {
                me.Level = 30;
                me.PetEntrusts = [new PetEntrustMsg { Id = 1, EntrustId = Offered[0] }];
                me.PetEntrustSerial = 1;
            },
            veteran: true
        );
        var hero = Game.Scene.MainPlayerEntity!;
        game.RunUntil(() => hero.Follower?.Pet is not null, 15);
        var fighter = game.Me.Pets.Single(pet => pet.Id == game.Me.FightingPet);
        Assert.NotEmpty(game.Server.Area<PetArea>().CompanionsOf(game.Me));
        var pad = game.Open("PetTaskPad");
        game.RunUntil(() => Pets.PetTaskList.Count == 1);
        Send(game, pad, 0, 1280);
        Assert.True(fighter.InTask);

        game.RunUntil(() => hero.Follower?.Pet is null);
        // Monsters see no pet to strike, and the pet's own blows count for nothing.
        Assert.Empty(game.Server.Area<PetArea>().CompanionsOf(game.Me));
        Requests.Send(new C_PET_FIGHTER_CHG { PetId = fighter.Id });
        game.Screen.WaitFor("One of those pets is away on an errand.");
        game.ShootBoth("pet-away-on-errand");

        foreach (var task in game.Me.PetEntrusts.Concat(Pets.PetTaskList))
            task.AcceptTime -= 8 * 3_600_000L;
        GUIManager.Instance.ClosePad("PetTaskPad");
        pad = game.Open("PetTaskPad");
        game.RunFor(0.5f);
        pad.Click("taskList/0").Click("getBtn");
        game.RunUntil(() => !fighter.InTask);
        game.RunUntil(() => hero.Follower?.Pet?.FighterID == fighter.FighterId, 5);
    }

    /// <summary>
    /// The pets sent are marked away by the answer to the start, even when the player has opened another errand's
    /// choice before that answer came: the new choice begins empty and leaves the sent ones as they were.
    /// </summary>
    [Fact]
    public void Pets_sent_stay_away_when_another_errands_choice_opens_before_the_answer()
    {
        using var game = TestGame.EnterWorld(
            (_, me) =>
            {
                me.Level = 20;
                me.PetEntrusts = [.. Offered.Select((row, i) => new PetEntrustMsg { Id = i + 1, EntrustId = row })];
                me.PetEntrustSerial = Offered.Length;
            },
            veteran: true
        );
        var pad = game.Open("PetTaskPad");
        game.RunUntil(() => Pets.PetTaskList.Count == 4);
        var task = Pets.PetTaskList[1];
        pad.Click("taskList/1").Click("getBtn");
        game.RunFor(0.5f);
        pad.Click("selectPet/oneKeyPutBtn");

        // The start goes out on a link that has stopped answering; another errand's choice opens meanwhile.
        var peer = game.Sandbox.ClientPeer!;
        peer.IsStalled = true;
        pad.Click("selectPet/startBtn");
        pad.Click("taskList/2").Click("getBtn");
        game.RunFor(0.5f);
        peer.IsStalled = false;

        var started = task.Clone();
        (started.State, started.AcceptTime) = (1, game.Server.Now);
        game.Sandbox.Push(new S_PET_ENTRUST_ACCEPT { Energy = (int)Pets.PetEnergy, PetEntrust = started });
        game.RunUntil(() => Pets.PetTaskList.Exists(each => each.Id == task.Id && each.State == 1));
        Assert.Single(Pets.PetInfos, pet => pet.InTask);
    }

    /// <summary>The week card raises the errands' energy cap by 20: a new day fills it to 120, and to 100 without.</summary>
    [Fact]
    public void A_new_day_fills_the_errands_energy_to_the_cap_that_the_week_card_raises()
    {
        const float Day = 24 * 3600;
        using var game = TestGame.EnterWorld(
            (server, me) =>
            {
                me.Level = 20;
                me.PetEnergy = 30;
                me.WeekCardEnd = server.Now / 1000 + 2 * 86_400;
            },
            veteran: true
        );
        var pad = game.Open("PetTaskPad");
        game.RunUntil(() => Pets.PetTaskList.Count > 0);
        game.Server.Advance(Day);
        game.RunUntil(() => Pets.PetEnergy == 120);
        Assert.Equal(120, game.Me.PetEnergy);
        pad.WaitFor("120/120");

        game.Me.WeekCardEnd = 0;
        game.Me.PetEnergy = 30;
        game.Server.Advance(Day);
        game.RunUntil(() => Pets.PetEnergy == 100);
        Assert.Equal(100, game.Me.PetEnergy);
    }

    [Fact]
    public void The_week_cards_last_free_hurry_costs_nothing_and_the_next_one_is_paid_for()
    {
        using var game = TestGame.EnterWorld(
            (server, me) =>
            {
                me.Level = 20;
                me.Wallet[Currency.Diamond] = 50;
                me.WeekCardEnd = server.Now / 1000 + 86_400;
                me.PetEntrusts = [.. Offered.Select((row, i) => new PetEntrustMsg { Id = i + 1, EntrustId = row })];
                me.PetEntrustSerial = Offered.Length;
            },
            veteran: true
        );
        game.Me.Daily.PetEntrustFreeSpeedUpCount = 1;
        game.Me.SendDailyData();
        game.RunUntil(() => Pets.PetEntrustFreeSpeedUpCount == 1);
        var pad = game.Open("PetTaskPad");
        game.RunUntil(() => Pets.PetTaskList.Count == 4);
        game.RunFor(0.3f);
        Send(game, pad, 1, 1280);
        Send(game, pad, 2, 1280);
        var running = game.Me.PetEntrusts.Where(task => task.State == 1).Select(task => task.Id).ToList();

        // One of the card's two hurries is left today: the question says so, and no diamond goes.
        Hurry(game, pad, running[0], "Finish the errand now with a free hurry of your week card? 1 left today.");
        Assert.Equal(50, game.Me.Balance(Currency.Diamond));
        Assert.Equal(2, game.Me.Daily.PetEntrustFreeSpeedUpCount);
        game.RunUntil(() => Pets.PetEntrustFreeSpeedUpCount == 2);

        // The next one is priced, and paid for.
        Hurry(game, pad, running[1], "diamonds?");
        Assert.True(game.Me.Balance(Currency.Diamond) < 50);
        Assert.Equal(2, game.Me.Daily.PetEntrustFreeSpeedUpCount);
    }

    /// <summary>
    /// The board counts down the rows in view; a running errand lower down, out of view meanwhile, shows the time it
    /// has left when it is scrolled to, not the count where it stopped.
    /// </summary>
    [Fact]
    public void A_running_errand_scrolled_into_view_shows_the_time_it_has_left()
    {
        using var game = TestGame.EnterWorld(
            (server, me) =>
            {
                me.Level = 20;
                me.PetEntrusts =
                [
                    .. new[] { 1, 2, 3, 4, 5, 1 }.Select((row, i) => new PetEntrustMsg { Id = i + 1, EntrustId = row }),
                    new PetEntrustMsg
                    {
                        Id = 7,
                        EntrustId = 4,
                        State = 1,
                        AcceptTime = server.Now,
                    },
                ];
                me.PetEntrustSerial = 7;
            },
            veteran: true
        );
        var pad = game.Open("PetTaskPad");
        game.RunUntil(() => Pets.PetTaskList.Count == 7);
        var running = Pets.PetTaskList.FindIndex(task => task.State == 1);
        Assert.Equal(6, running);

        // Half a minute passes with the running errand below the rows in view.
        game.RunFor(30);
        pad.Find<ListView>("taskList").ScrollToIndex(running, false, true);
        game.RunFor(1.5f);
        var task = Pets.PetTaskList[running];
        var end = task.AcceptTime / 1000 + LoadConfigHelper.GetPetTaskData(task.EntrustId)!.COST_TIME * 60;
        var left = (int)(end - APP.Instance.timer.GetServerSeconds());
        Assert.Contains(
            pad.Text($"taskList/{running}/slider/title"),
            Enumerable.Range(left - 2, 3).Select(GameHelper.FormatTotalDayNoLanbase)
        );
    }

    /// <summary>
    /// An errand's row counts its whole seconds down and offers it for collection at the last of them: collected at
    /// once, the server hands it in, rather than calling it unfinished for the fraction of a second still to run.
    /// </summary>
    [Fact]
    public void An_errand_is_collected_the_moment_its_row_reads_done()
    {
        const int Treat = 172001;
        using var game = WithOneErrandSent(1, out var pad);
        GUIManager.Instance.ClosePad("PetTaskPad");

        // Its thirty minutes run out a second and a half from now by the server's clock.
        foreach (var task in game.Me.PetEntrusts.Concat(Pets.PetTaskList))
            task.AcceptTime = game.Server.Now - 30 * 60_000L + 1500;
        var treats = game.Server.Items.Count(game.Me, Treat);
        pad = game.Open("PetTaskPad");
        game.RunUntil(() => pad.Text("getBtn") == "Collect");
        pad.Click("getBtn");
        game.RunUntil(() => game.Me.PetEntrusts.Count == 0);
        Assert.Equal(treats + 2, game.Server.Items.Count(game.Me, Treat));
        Assert.DoesNotContain(game.Sandbox.Sent.OfType<S_EXCEPTION_MSG>(), no => no.Code == PetRefusals.TaskNotDone);
    }

    /// <summary>
    /// An errand left on show while it runs is hurried for the minutes it has left when the player asks, and the
    /// question names the diamonds that the server then takes.
    /// </summary>
    [Fact]
    public void A_hurry_costs_what_the_question_says_after_the_errand_has_run_on_show()
    {
        using var game = WithOneErrandSent(4, out var pad, me => me.Wallet[Currency.Diamond] = 50);
        game.RunFor(0.3f);
        Assert.Equal("Hurry", pad.Text("getBtn"));

        // Fifty of its ninety minutes pass with the errand on show: forty are left, a diamond for each ten begun.
        foreach (var task in game.Me.PetEntrusts.Concat(Pets.PetTaskList))
            task.AcceptTime -= 50 * 60_000L;
        pad.Click("getBtn");
        var tool = game.Pad("ToolPad");
        tool.WaitFor("Finish the errand now for 4 diamonds?");
        tool.ClickText("Confirm");
        game.RunUntil(() => game.Me.PetEntrusts.Single().State == 2);
        Assert.Equal(50 - 4, game.Me.Balance(Currency.Diamond));
    }

    /// <summary>
    /// Below the errands' level the menu shows no errands and their pad does not open; the server keeps the same rule:
    /// an errand started, renewed or hurried anyway is refused and takes nothing, while the offer is still told.
    /// </summary>
    [Fact]
    public void A_character_below_the_errands_level_is_refused_them_by_the_server_too()
    {
        using var game = TestGame.EnterWorld(
            (_, me) =>
            {
                me.Level = 11;
                me.Wallet[Currency.BoundDiamond] = 500;
                me.Wallet[Currency.Diamond] = 500;
                me.PetEntrusts = [.. Offered.Select((row, i) => new PetEntrustMsg { Id = i + 1, EntrustId = row })];
                me.PetEntrustSerial = Offered.Length;
            },
            veteran: true
        );
        game.RunUntil(() => Pets.PetTaskList.Count == 4);
        var energy = game.Me.PetEnergy;
        CServicesPet.AcceptPetTask(1, [game.Me.Pets[0].Id]);
        CServicesPet.RefreshPetTaskList(1);
        CServicesPet.AddSpeedPetTask(1);
        game.RunUntil(() =>
            game.Sandbox.Sent.OfType<S_EXCEPTION_MSG>().Count(no => no.Code == PetRefusals.ErrandsClosed) == 3
        );
        game.Pad("MainTipPad").WaitFor("Pet errands have not opened yet.");

        Assert.Empty(game.Sandbox.Sent.OfType<S_PET_ENTRUST_ACCEPT>());
        Assert.Empty(game.Sandbox.Sent.OfType<S_PET_ENTRUST_REFRESH>());
        Assert.Empty(game.Sandbox.Sent.OfType<S_PET_ENTRUST_SPEEDUP>());
        Assert.Equal(energy, game.Me.PetEnergy);
        Assert.Equal((500, 500), (game.Me.Balance(Currency.BoundDiamond), game.Me.Balance(Currency.Diamond)));
        Assert.DoesNotContain(game.Me.Pets, pet => pet.InTask);
        Assert.Equal(Offered, game.Me.PetEntrusts.Where(task => task.State == 0).Select(task => task.EntrustId));
    }

    /// <summary>
    /// A full board renews for bound diamonds at the price of the day's next renewal, or for an errand notice while one
    /// is held; the question says which, and a board the character cannot pay for is not asked of the server.
    /// </summary>
    [Fact]
    public void A_full_board_renews_for_the_day_s_price_in_bound_diamonds_or_for_a_notice_and_not_unpaid()
    {
        const int Notice = 175001;
        using var game = TestGame.EnterWorld(
            (_, me) =>
            {
                me.Level = 20;
                me.Wallet[Currency.BoundDiamond] = 35;
                me.PetEntrusts = [.. Offered.Select((row, i) => new PetEntrustMsg { Id = i + 1, EntrustId = row })];
                me.PetEntrustSerial = Offered.Length;
            },
            veteran: true
        );
        var pad = game.Open("PetTaskPad");
        game.RunUntil(() => Pets.PetTaskList.Count == 4);
        Assert.Equal("Renew", pad.Text("refreshBtn"));
        var paid = () => game.Sandbox.Requests.OfType<C_PET_ENTRUST_REFRESH>().Count(each => each.Type == 1);

        // The first renewal of the day costs 10, the second 20: the server counts them and the question follows.
        foreach (var (price, left) in new[] { (10, 25), (20, 5) })
        {
            pad.Click("refreshBtn");
            var question = game.Pad("ToolPad").WaitFor($"Renew the errands for {price} bound diamonds?");
            question.ClickText("Confirm");
            game.RunUntil(() => game.Me.Balance(Currency.BoundDiamond) == left);
            game.RunUntil(() => Pets.PetTaskList.Count(task => task.State == 0) == 5);
            game.RunFor(0.3f);
            // Five of the seven errands, none of them twice.
            var board = Pets.PetTaskList.Where(task => task.State == 0).Select(task => task.EntrustId).ToList();
            Assert.Equal(board.Count, board.Distinct().Count());
        }

        Assert.Equal(2, game.Me.PetRefreshesToday);
        pad.Click("refreshBtn");
        game.Pad("ToolPad").WaitFor("Renew the errands for 40 bound diamonds?").ClickText("Confirm");
        game.Pad("MainTipPad").WaitFor("You do not have enough bound diamonds.");
        Assert.Equal(2, paid());

        // A notice held is spent in place of diamonds.
        game.Server.Items.Give(game.Me, Notice);
        game.RunUntil(() => ItemHelper.GetItemCount(Notice) == 1);
        pad.Click("refreshBtn");
        game.Pad("ToolPad").WaitFor("Renew the errands for an Errand Notice? You hold 1.").ClickText("Confirm");
        game.RunUntil(() => ItemHelper.GetItemCount(Notice) == 0);
        Assert.Equal(1, game.Sandbox.Requests.OfType<C_PET_ENTRUST_REFRESH>().Count(each => each.Type == 2));
        Assert.Equal((5, 2), (game.Me.Balance(Currency.BoundDiamond), paid()));
    }

    /// <summary>
    /// Every renewal changes the board: five of the seven errands are drawn again, and one of them is always one that
    /// the board it replaces lacked, so that a paid renewal never gives the same five back.
    /// </summary>
    [Fact]
    public void Each_renewal_brings_an_errand_that_the_board_before_it_lacked()
    {
        const int Notice = 175001;
        const int Renewals = 12;
        using var game = TestGame.EnterWorld((_, me) => me.Level = 20, veteran: true);
        game.Server.Items.Give(game.Me, Notice, Renewals);
        var pad = game.Open("PetTaskPad");
        game.RunUntil(() => Pets.PetTaskList.Count == 5 && ItemHelper.GetItemCount(Notice) == Renewals);
        var board = Board();
        var renewals = () => game.Sandbox.Sent.OfType<S_PET_ENTRUST_REFRESH>().Count();
        for (var held = Renewals; held > 0; held--)
        {
            pad.Click("refreshBtn");
            game.Pad("ToolPad")
                .WaitFor($"Renew the errands for an Errand Notice? You hold {held}.")
                .ClickText("Confirm");
            game.RunUntil(() => renewals() == Renewals - held + 1 && ItemHelper.GetItemCount(Notice) == held - 1);
            game.RunFor(0.3f);
            var renewed = Board();
            Assert.Equal(5, renewed.Split(',').Length);
            Assert.NotEqual(board, renewed);
            board = renewed;
        }

        game.ScreenshotBothSizes("errands-renewed");
    }

    /// <summary>The errands on offer, by their rows in order.</summary>
    private static string Board() =>
        string.Join(',', Pets.PetTaskList.Where(task => task.State == 0).Select(task => task.EntrustId).Order());

    /// <summary>Hurries a running errand through its question, which says what it costs.</summary>
    private static void Hurry(TestGame game, UiDriver pad, int taskId, string question)
    {
        pad.Click($"taskList/{Pets.PetTaskList.FindIndex(task => task.Id == taskId)}").Click("getBtn");
        var tool = game.Pad("ToolPad");
        tool.WaitFor(question);
        tool.ClickText("Confirm");
        game.RunUntil(() => game.Me.PetEntrusts.Exists(task => task.Id == taskId && task.State == 2));
        game.RunFor(0.3f);
    }

    /// <summary>A veteran with one errand of this row on offer, sent with the pet that one key picks, on the open pad.</summary>
    private static TestGame WithOneErrandSent(int errand, out UiDriver pad, Action<Player>? more = null)
    {
        var game = TestGame.EnterWorld(
            (_, me) =>
            {
                me.Level = 20;
                me.PetEntrusts = [new PetEntrustMsg { Id = 1, EntrustId = errand }];
                me.PetEntrustSerial = 1;
                more?.Invoke(me);
            },
            veteran: true
        );
        pad = game.Open("PetTaskPad");
        game.RunUntil(() => Pets.PetTaskList.Count == 1);
        game.RunFor(0.3f);
        Send(game, pad, 0, 1280);
        return game;
    }

    /// <summary>Sends the pet that one key picks on the errand of a row.</summary>
    private static void Send(TestGame game, UiDriver pad, int row, int width)
    {
        var task = Pets.PetTaskList[row];
        pad.Click($"taskList/{row}").Click("getBtn");
        game.RunFor(0.5f);
        pad.Click("selectPet/oneKeyPutBtn");
        if (row == 1)
            game.Screenshot($"pet-{width}-errand-pets");
        pad.Click("selectPet/startBtn");
        game.RunUntil(() => Pets.PetTaskList.Exists(each => each.Id == task.Id && each.State == 1));
    }
}
