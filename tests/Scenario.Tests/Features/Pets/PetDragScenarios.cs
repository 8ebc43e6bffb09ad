using Lanternfall.Sandbox;

namespace Lanternfall.Scenario.Tests;

/// <summary>
/// The veteran's pets moved by the pointer, as a player drags them: out of the list onto a star-array position or a
/// room, and a pet's model from one position or room onto another, where two pets change places; refusals included.
/// </summary>
public sealed class PetDragScenarios
{
    private const int Fox = 7001;
    private const int Owl = 7003;
    private const int Drake = 7004;
    private const int Slime = 7005;

    private static PetData Pets => PadDataManager.PadPetData;

    private static PetInfo Pet(int kind) => Pets.GetPetInfoByPetId(kind)!;

    [Fact]
    public void Pets_are_dragged_onto_the_star_array_and_two_in_it_change_places()
    {
        using var game = TestGame.EnterWorld((server, me) => server.Area<PetArea>().Give(me, Slime), veteran: true);
        game.RunUntil(() => Pets.HasSamePet(Slime));
        var pad = game.Open("Pet2Pad");
        var team = pad.Tab("TabPad_PetTeam2");
        game.RunFor(0.5f);
        var (fox, owl, slime) = (Pet(Fox), Pet(Owl), Pet(Slime));
        Assert.Equal((1, 2), (fox.ArryPos, owl.ArryPos));

        // The slime, dragged out of the list onto the fox's position, takes it. Its cell goes with the pointer, held
        // by its middle.
        DragTo(
            game,
            pad,
            ListCell(pad, slime),
            "arrayList/0",
            over => Assert.True(Vector2.Distance(pad.Find("dragItem").StageCentre, over) < 1)
        );
        game.RunUntil(() => slime.ArryPos == 1);
        Assert.Equal(0, fox.ArryPos);
        Assert.Equal(slime.Id, game.Me.PetArray[1]);
        var placed = game.Sandbox.Requests.OfType<C_PET_PUTON_DOWN_STAR_ARRAY>().Last();
        Assert.Equal((1, 1, slime.Id), (placed.Type, placed.PetPos, placed.Id));
        team.WaitFor(slime.GetPetName());
        game.ScreenshotBothSizes("pet-drag-array");

        // The owl's model, dragged from its position onto the slime's, changes places with it.
        var power = Game.CharacterInfo.combpt;
        DragTo(pad, "arrayList/1/model", "arrayList/0");
        game.RunUntil(() => owl.ArryPos == 1 && slime.ArryPos == 2);
        Assert.Equal((owl.Id, slime.Id), (game.Me.PetArray[1], game.Me.PetArray[2]));
        Assert.Equal((owl.Id, slime.Id), (Pets.ArrayDic[1], Pets.ArrayDic[2]));
        team.WaitFor(owl.GetPetName());
        game.RunFor(0.5f);
        Assert.Equal(power, Game.CharacterInfo.combpt);

        // Dropped back on its own position, or dragged onto the cell that holds it, a pet asks for nothing.
        var sent = game.Sandbox.Requests.OfType<C_PET_PUTON_DOWN_STAR_ARRAY>().Count();
        DragTo(pad, "arrayList/0/model", "arrayList/0");
        DragTo(pad, ListCell(pad, owl), "arrayList/0");
        game.RunFor(0.3f);
        Assert.Equal(sent, game.Sandbox.Requests.OfType<C_PET_PUTON_DOWN_STAR_ARRAY>().Count());
        Assert.Equal(1, owl.ArryPos);

        // A pet in a room cannot join the array: the tip says so and the server is not asked.
        pad.Tab("TabPad_PetBoxs");
        game.RunFor(0.3f);
        DragTo(pad, ListCell(pad, fox), "boxList/0");
        game.RunUntil(() => fox.PetRoomFlag == 1);
        pad.Tab("TabPad_PetTeam2");
        game.RunFor(0.3f);
        DragTo(pad, ListCell(pad, fox), "arrayList/1");
        game.Screen.WaitFor(GameHelper.GetLanText("Pet2", "ErrTipArray"));
        Assert.Equal(sent, game.Sandbox.Requests.OfType<C_PET_PUTON_DOWN_STAR_ARRAY>().Count());

        // On the pet's own tab nothing is dragged: the list only scrolls and selects.
        pad.Tab("TabPad_PetBase2");
        game.RunFor(0.3f);
        pad.Drag(ListCell(pad, fox), new Vector2(300, 0));
        game.RunFor(0.3f);
        Assert.False(pad.Find("dragItem").Visible);
        Assert.Equal(0, fox.ArryPos);

        // The drake, of the highest quality, shows its affection beside the handbook.
        pad.Click(ListCell(pad, Pet(Drake)));
        pad.WaitFor(GameHelper.GetLanText("Pet2", "LoveValue"));
        game.ScreenshotBothSizes("pet-base-affection");
    }

    [Fact]
    public void Pets_are_dragged_into_rooms_and_from_room_to_room_where_two_tenants_swap()
    {
        using var game = TestGame.EnterWorld(
            (server, me) =>
            {
                server.Area<PetArea>().Give(me, Slime);
                // The owl leaves the star array, so that two grown pets may take rooms.
                me.PetArray[2] = 0;
            },
            veteran: true
        );
        game.RunUntil(() => Pets.HasSamePet(Slime) && Pet(Owl).ArryPos == 0);
        var pad = game.Open("Pet2Pad");
        var rooms = pad.Tab("TabPad_PetBoxs");
        game.RunFor(0.5f);
        var (slime, owl) = (Pet(Slime), Pet(Owl));
        var power = Game.CharacterInfo.combpt;

        // Into two empty rooms, out of the list.
        DragTo(pad, ListCell(pad, slime), "boxList/0");
        game.RunUntil(() => slime.PetRoomFlag == 1);
        DragTo(pad, ListCell(pad, owl), "boxList/1");
        game.RunUntil(() => owl.PetRoomFlag == 2);
        Assert.Equal((1, 2), (Kept(game, Slime).Room, Kept(game, Owl).Room));
        game.RunUntil(() => Game.CharacterInfo.combpt > power);
        Assert.Equal(power + AttrHelper.GetCombat(Pets.GetAllRoomAddDic()), Game.CharacterInfo.combpt);
        rooms.WaitFor(slime.GetPetName()).WaitFor(owl.GetPetName());
        game.ScreenshotBothSizes("pet-drag-rooms");

        // The slime's model onto the owl's room: the two tenants change rooms. On its way the model is drawn over the
        // room beneath the pointer.
        var model = pad.Find("boxList/0/model");
        DragTo(
            game,
            pad,
            "boxList/0/model",
            "boxList/1",
            over =>
                Assert.True(
                    model.Holds(Stage.Current.WidgetAt(over)),
                    $"{Stage.Current.WidgetAt(over)} is drawn over the model."
                )
        );
        game.RunUntil(() => slime.PetRoomFlag == 2 && owl.PetRoomFlag == 1);
        Assert.Equal((2, 1), (Kept(game, Slime).Room, Kept(game, Owl).Room));
        Assert.Equal((owl.Id, slime.Id), (Pets.PetRoomDic[1], Pets.PetRoomDic[2]));

        // The owl's model onto the empty third room: it moves and its room stands empty.
        DragTo(pad, "boxList/0/model", "boxList/2");
        game.RunUntil(() => owl.PetRoomFlag == 3);
        Assert.Equal(0, Pets.PetRoomDic.GetValueOrDefault(1));
        Assert.Equal(3, Kept(game, Owl).Room);

        // A grown pet of the star array is refused at the room, and nothing is asked.
        var asked = game.Sandbox.Requests.OfType<C_PET_ROOM_ADD>().Count();
        DragTo(pad, ListCell(pad, Pet(Fox)), "boxList/0");
        game.Screen.WaitFor("A grown pet of the star array cannot move into a room.");
        // A locked room takes nothing either.
        DragTo(pad, ListCell(pad, owl), "boxList/3");
        game.RunFor(0.3f);
        Assert.Equal(asked, game.Sandbox.Requests.OfType<C_PET_ROOM_ADD>().Count());
        Assert.Equal(3, owl.PetRoomFlag);

        // The slime comes out by its button.
        pad.Click(ListCell(pad, slime));
        rooms.Click("boxList/1");
        rooms.WaitFor(GameHelper.GetLanText("Pet2", "TakeOut")).Click("boxList/1/funBtn");
        game.RunUntil(() => slime.PetRoomFlag == 0);
        Assert.Equal(0, Kept(game, Slime).Room);
    }

    private static OwnedPet Kept(TestGame game, int kind) => game.Me.Pets.Single(pet => pet.Kind == kind);

    /// <summary>The path of a pet's cell in the pad's list.</summary>
    private static string ListCell(UiDriver pad, PetInfo pet)
    {
        var list = pad.Find<ListView>("item");
        var index = Enumerable
            .Range(0, list.Count)
            .First(i =>
            {
                list.ScrollToIndex(i);
                list.UpdateLayout();
                return list.CellAt(i)?.Data is long id && id == pet.Id;
            });
        return $"item/{index}";
    }

    /// <summary>Presses on one widget, moves the pointer to the middle of another and lets go there.</summary>
    private static void DragTo(UiDriver pad, string from, string to) =>
        pad.Drag(from, pad.Find(to).StageCentre - pad.Find(from).StageCentre);

    /// <summary>The same drag, looking at the screen while the pointer is over the target.</summary>
    private static void DragTo(TestGame game, UiDriver pad, string from, string to, Action<Vector2> over)
    {
        var (start, end) = (pad.Find(from).StageCentre, pad.Find(to).StageCentre);
        game.PressAt(start);
        for (var step = 1; step <= 6; step++)
        {
            InputFeed.MovePointer(Vector2.Lerp(start, end, step / 6f) * Stage.Current.PixelScale);
            game.FlushInput();
        }

        game.Step();
        over(end);
        game.Release();
    }
}
