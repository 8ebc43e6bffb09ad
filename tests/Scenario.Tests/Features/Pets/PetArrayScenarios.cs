using Lanternfall.Sandbox;
using Lanternfall.Tables;

namespace Lanternfall.Scenario.Tests;

/// <summary>The star array's positions: opened through their tip, in order, and moved between the two arrays.</summary>
public sealed class PetArrayScenarios
{
    private const int Owl = 7003;
    private const int Fox = 7001;

    private static PetData Pets => PadDataManager.PadPetData;

    private static TestGame EnterWithOwl() =>
        TestGame.EnterWorld(
            (server, me) =>
            {
                me.Level = 20;
                server.Area<PetArea>().Give(me, Owl);
            }
        );

    [Fact]
    public void Reaching_a_position_s_level_in_play_lights_its_dot_at_once()
    {
        const int PositionToOpen = 10132;
        using var game = TestGame.EnterWorld(
            (server, me) =>
            {
                me.Level = 14;
                server.Area<PetArea>().Give(me, Owl);
            }
        );
        game.RiseALevelAndSeeDotsLight("Pet2Pad", PositionToOpen);
    }

    [Fact]
    public void An_empty_position_offers_nothing_until_a_pet_is_chosen_in_the_list_and_then_puts_that_pet_in()
    {
        using var game = EnterWithOwl();
        game.RunUntil(() => Pets.HasSamePet(Owl));
        var pad = game.Open("Pet2Pad");
        var team = pad.Tab("TabPad_PetTeam2");
        game.RunFor(0.3f);

        // The list shows no pet chosen, so the empty position has nothing to put in.
        team.Click("arrayList/0");
        game.RunFor(0.3f);
        Assert.False(team.IsShown("arrayList/0/oneBtn"));

        // Once the owl is chosen, the position offers it, and puts it in.
        pad.Click("item/0");
        team.WaitFor("Put in").Click("arrayList/0/oneBtn");
        var owl = Pets.GetPetInfoByPetId(Owl)!;
        game.RunUntil(() => owl.ArryPos == 1);
        Assert.Single(game.Sandbox.Requests.OfType<C_PET_PUTON_DOWN_STAR_ARRAY>(), sent => sent.Id == owl.Id);
    }

    [Fact]
    public void A_locked_position_opens_through_its_tip_for_its_price_and_one_above_the_level_says_why_not()
    {
        using var game = EnterWithOwl();
        var team = game.Open("Pet2Pad").Tab("TabPad_PetTeam2");
        game.RunFor(0.3f);
        var diamonds = game.Me.Balance(Currency.BoundDiamond);

        team.Click("arrayList/1/lockBtn");
        var tool = game.Pad("ToolPad");
        tool.In("ToolOpenPetBox").WaitFor("Fighting position 2");
        game.Screenshot("pet-open-position");
        tool.Click("ToolOpenPetBox/openBtn");
        tool.WaitFor("Open it for 100 bound diamonds? Diamonds make up for any you lack.");
        game.Screenshot("pet-open-position-price");
        tool.Click("ToolDialogTip/sureBtn");
        game.RunUntil(() => Pets.ArrayIsOpen(2));
        Assert.Equal(diamonds - 100, game.Me.Balance(Currency.BoundDiamond));
        Assert.Contains(2, game.Me.OpenPetPositions);

        // The third position opens at level 30: its tip shows the unmet level, and its button asks for nothing.
        team.Click("arrayList/2/lockBtn");
        tool = game.Pad("ToolPad");
        tool.In("ToolOpenPetBox").WaitFor("Fighting position 3");
        var asked = game.Sandbox.Requests.OfType<C_PET_UNLOCK_STAR_ARRAY>().Count();
        tool.Click("ToolOpenPetBox/openBtn");
        game.Screen.WaitFor("Your level is too low.");
        Assert.Equal(asked, game.Sandbox.Requests.OfType<C_PET_UNLOCK_STAR_ARRAY>().Count());
        Assert.False(Pets.ArrayIsOpen(3));
    }

    [Fact]
    public void A_position_that_asks_for_a_main_line_task_stays_closed_to_a_forged_request_until_it_is_handed_in()
    {
        using var game = EnterWithOwl();
        // Here the second position also asks for the main-line task that the character holds.
        var task = game.Me.Tasks.First(held => held.Type == TaskArea.MainTask).TaskId;
        var positions = game.Server.Tables.pet_star_arrays.list;
        positions[positions.FindIndex(row => row.ID == 2)] = TableWriter
            .Build<Config_pet_star_arraysContainer>(
                "ID STAR_ARRAY_POS STAR_ARRAY_OPEN_LEVEL STAR_ARRAY_OPEN_TASK STAR_ARRAY_OPEN_TOWER "
                    + "STAR_ARRAY_COST_MONEY PROPS",
                $"2 2 15 {task} 0 100 -"
            )
            .list[0];
        var diamonds = game.Me.Balance(Currency.BoundDiamond);

        Requests.Send(new C_PET_UNLOCK_STAR_ARRAY { Type = 1, PetPos = 2 });
        game.Screen.WaitFor("That position is not open.");
        Assert.DoesNotContain(2, game.Me.OpenPetPositions);
        Assert.Equal(diamonds, game.Me.Balance(Currency.BoundDiamond));

        game.Me.FinishedTasks.Add(task);
        Requests.Send(new C_PET_UNLOCK_STAR_ARRAY { Type = 1, PetPos = 2 });
        game.RunUntil(() => Pets.ArrayIsOpen(2));
        Assert.Equal(diamonds - 100, game.Me.Balance(Currency.BoundDiamond));
    }

    [Fact]
    public void In_a_cross_server_map_no_pet_is_put_on_or_taken_off_an_array_whatever_the_client_sends()
    {
        using var game = TestGame.EnterWorld(
            (server, me) =>
            {
                TestGame.MakeCrossServer(server, TestGame.Village);
                me.Level = 20;
                server.Area<PetArea>().Give(me, Owl);
                server.Area<PetArea>().Give(me, Fox);
                me.OpenPetPositions.Add(2);
                me.PetArray[2] = me.Pets[0].Id;
            }
        );
        var (owl, other) = (game.Me.Pets[0].Id, game.Me.Pets[1].Id);
        game.SendRefused(
            new C_PET_PUTON_DOWN_STAR_ARRAY
            {
                Id = owl,
                PetPos = 2,
                Type = 2,
            },
            PetRefusals.InCrossServer
        );
        game.SendRefused(
            new C_PET_PUTON_DOWN_STAR_ARRAY
            {
                Id = other,
                PetPos = 1,
                Type = 1,
            },
            PetRefusals.InCrossServer
        );
        Assert.Equal(owl, game.Me.PetArray[2]);
        Assert.Equal(0, game.Me.PetArray.GetValueOrDefault(1));
        Assert.Empty(game.Sandbox.Sent.OfType<S_PET_PUTON_DOWN_STAR_ARRAY>());
    }

    /// <summary>
    /// A pet at the first array's second place may go to the second array's second place: its position (2) and the
    /// target position (5) are of one numbering, so the move is not taken for one onto the place it holds.
    /// </summary>
    [Fact]
    public void A_pet_moves_from_the_first_array_to_the_same_place_of_the_second()
    {
        using var game = TestGame.EnterWorld(
            (server, me) =>
            {
                me.Level = 20;
                server.Area<PetArea>().Give(me, Owl);
                me.OpenPetPositions.Add(2);
                me.PetArray[2] = me.Pets[0].Id;
                me.FightingPet = me.Pets[0].Id;
            }
        );
        game.RunUntil(() => Pets.GetPetInfoByPetId(Owl) is { ArryPos: 2 });
        var owl = Pets.GetPetInfoByPetId(Owl)!;

        var power = Game.CharacterInfo.combpt;
        var bonus = AttrHelper.GetCombat(Pets.TeamAtt);
        Assert.True(bonus > 0);
        Assert.Equal(bonus, Game.CharacterInfo.PetBattleValue);
        Game.EventSystem.Run("PetSystem_JoinOrDownFight", true, 5, owl.Id);
        game.RunUntil(() => owl.ArryPos == 5);
        // Out of the first array, its bonus leaves the character's power with the array's own share of it.
        game.RunUntil(() => Game.CharacterInfo.combpt < power);
        Assert.Equal(power - bonus, Game.CharacterInfo.combpt);
        Assert.Equal(0, Game.CharacterInfo.PetBattleValue);
        var moved = game.Sandbox.Requests.OfType<C_PET_PUTON_DOWN_STAR_ARRAY>().Last();
        Assert.Equal((3, 2), (moved.Type, moved.PetPos));
        Assert.Equal(0, Pets.ArrayDic[2]);
        Assert.Equal(owl.Id, Pets.ArrayDic[5]);

        // Onto the place that it holds, nothing is sent.
        var sent = game.Sandbox.Requests.OfType<C_PET_PUTON_DOWN_STAR_ARRAY>().Count();
        Game.EventSystem.Run("PetSystem_JoinOrDownFight", true, 5, owl.Id);
        game.RunFor(0.3f);
        Assert.Equal(sent, game.Sandbox.Requests.OfType<C_PET_PUTON_DOWN_STAR_ARRAY>().Count());
    }

    /// <summary>
    /// The array lends a tenth of all that its pet fights with: the owl's kind (600 health), its first star (300) and
    /// its first level (60), not only the kind's base that its own page lists.
    /// </summary>
    [Fact]
    public void The_array_lends_a_tenth_of_its_pet_s_kind_star_and_level_attributes()
    {
        using var game = TestGame.EnterWorld(
            (server, me) =>
            {
                me.Level = 20;
                server.Area<PetArea>().Give(me, Owl);
                me.PetArray[1] = me.Pets[0].Id;
            }
        );
        game.RunUntil(() => Pets.TeamAtt.Count > 0);

        var lent = Pets.TeamAtt.ToDictionary(pair => pair.Key, pair => (int)pair.Value);
        Assert.Equal(
            new Dictionary<int, int>
            {
                [1] = 96,
                [3] = 2,
                [4] = 1,
                [5] = 7,
                [6] = 3,
                [7] = 5,
            },
            lent
        );
    }

    /// <summary>
    /// The owl and the fox lend different attributes; whichever stands first, the array's rows read by attribute id
    /// (health, then the owl's and the fox's others in turn), so that swapping them keeps each row in its place.
    /// The rows stand two to a line, and each line is striped or not as a whole.
    /// </summary>
    [Theory]
    [InlineData(Owl, Fox)]
    [InlineData(Fox, Owl)]
    public void The_array_s_attribute_rows_keep_their_order_whichever_pet_stands_first(int first, int second)
    {
        using var game = TestGame.EnterWorld(
            (server, me) =>
            {
                me.Level = 30;
                server.Area<PetArea>().Give(me, first);
                server.Area<PetArea>().Give(me, second);
                me.OpenPetPositions.Add(2);
                me.PetArray[1] = me.Pets[0].Id;
                me.PetArray[2] = me.Pets[1].Id;
            }
        );
        game.RunUntil(() => Pets.TeamAtt.Count > 0);

        var team = game.Open("Pet2Pad").Tab("TabPad_PetTeam2");
        game.RunFor(0.3f);
        int[] order = [1, 3, 4, 5, 6, 7];
        for (var row = 0; row < order.Length; row++)
            Assert.Contains(AttrHelper.GetAttName(order[row]), team.Text($"attList/{row}"));

        // The list stands two to a row, so the stripe shades each pair of attributes together, row by row.
        bool[] striped = [true, true, false, false, true, true];
        for (var cell = 0; cell < striped.Length; cell++)
            Assert.Equal(striped[cell], team.Find($"attList/{cell}/bg").Visible);
    }

    /// <summary>
    /// A position that holds another pet than the one chosen in the list offers to replace it or take it out; both
    /// buttons keep their words on one line inside the position's frame.
    /// </summary>
    [Fact]
    public void A_held_position_s_replace_and_take_out_buttons_fit_on_one_line_in_its_frame()
    {
        using var game = TestGame.EnterWorld(veteran: true);
        var pad = game.Open("Pet2Pad");
        var team = pad.Tab("TabPad_PetTeam2");
        game.RunUntil(() => Pets.ArrayDic.GetValueOrDefault(1) > 0 && Pets.ArrayDic.GetValueOrDefault(2) > 0);
        team.Click("arrayList/0");
        var other = Pets.GetPetInfo(Pets.ArrayDic[2])!;
        var list = pad.Find<ListView>("item");
        pad.Click(
            $"item/{Enumerable.Range(0, list.Count).First(i => list.CellAt(i)?.Data is long id && id == other.Id)}"
        );
        team.WaitFor("Replace").WaitFor("Take out");
        game.AtBothSizes(() =>
        {
            Stage.Current.UpdateLayout();
            var cell = team.Find("arrayList/0").StageBounds;
            foreach (var button in new[] { "replaceBtn", "downBtn" })
            {
                Assert.Single(team.Find<TextWidget>($"arrayList/0/{button}/title").StageLines);
                var bounds = team.Find($"arrayList/0/{button}").StageBounds;
                Assert.True(cell.Intersect(bounds) == bounds, $"{button} leaves the frame at {Display.Width}");
            }

            game.Screenshot($"pet-array-replace-{Display.Width}");
        });
    }
}
