using Lanternfall.Engine;
using Lanternfall.Sandbox;

namespace Lanternfall.Scenario.Tests;

/// <summary>The veteran's pets: rooms and their levels, and the handbook with its bonus, seen at both window sizes.</summary>
public sealed class PetRoomScenarios
{
    private const int Fox = 7001;
    private const int Owl = 7003;
    private const int Slime = 7005;
    private const int Lantern = 172002;

    private static PetData Pets => PadDataManager.PadPetData;

    [Theory]
    [InlineData(1280, 720), InlineData(1024, 600)]
    public void A_grown_pet_moves_into_a_room_that_rises_a_level_and_the_handbook_activates_a_pet_for_its_bonus(
        int width,
        int height
    )
    {
        using var game = TestGame.EnterWorld((server, me) => server.Area<PetArea>().Give(me, Slime), veteran: true);
        Display.Resize(width, height);
        game.RunUntil(() => Pets.HasSamePet(Slime));
        var pad = game.Open("Pet2Pad");
        game.RunFor(0.5f);
        game.Screenshot($"pet-base-{width}");
        pad.Click("upTogList/1");
        game.RunFor(0.3f);
        game.Screenshot($"pet-level-{width}");
        pad.Click("upTogList/2");
        game.RunFor(0.3f);
        game.Screenshot($"pet-stars-{width}");
        pad.Tab("TabPad_PetTeam2");
        game.RunFor(0.5f);
        game.Screenshot($"pet-array-{width}");

        var rooms = pad.Tab("TabPad_PetBoxs");
        game.RunFor(0.3f);
        // The first room is chosen, and framed as such.
        Assert.Equal([true, false], new[] { 0, 1 }.Select(room => rooms.IsShown($"boxList/{room}/selectFrame")));
        var slime = Pets.GetPetInfoByPetId(Slime)!;
        var power = Game.CharacterInfo.combpt;
        Choose(rooms, slime);
        rooms.Click("boxList/0").Click("boxList/0/funBtn");
        game.RunUntil(() => slime.PetRoomFlag == 1);
        Assert.Equal(1, game.Me.Pets.Single(pet => pet.Kind == Slime).Room);
        // The room lends the character its share of the tenant's attributes, as the room's page counts it.
        var lent = AttrHelper.GetCombat(Pets.GetAllRoomAddDic());
        Assert.True(lent > 0);
        game.RunUntil(() => Game.CharacterInfo.combpt > power);
        Assert.Equal(power + lent, Game.CharacterInfo.combpt);
        game.RunFor(0.5f);
        game.Screenshot($"pet-rooms-{width}");
        // The room's dot stands clear of its tenant's rarity badge.
        game.RunUntil(() => rooms.IsShown("boxList/0/red"));
        Assert.False(rooms.Find("boxList/0/red").StageBounds.Overlaps(rooms.Find("boxList/0/type").StageBounds));

        // A grown pet of the star array stays out of the rooms, and nothing is asked.
        var asked = game.Sandbox.Requests.OfType<C_PET_ROOM_ADD>().Count();
        Choose(rooms, Pets.GetPetInfoByPetId(Fox)!);
        rooms.Click("boxList/1").Click("boxList/1/funBtn");
        game.Screen.WaitFor("A grown pet of the star array cannot move into a room.");
        Assert.Equal([false, true], new[] { 0, 1 }.Select(room => rooms.IsShown($"boxList/{room}/selectFrame")));
        Assert.Equal(asked, game.Sandbox.Requests.OfType<C_PET_ROOM_ADD>().Count());

        // The room's level takes a lantern.
        var lanterns = ItemHelper.GetItemCount(Lantern);
        rooms.Click("boxList/0");
        rooms.Click("btn");
        var page = pad.In("roomLevelPage").WaitFor("Room 1");
        // The cost cell tells what is held of the one lantern asked.
        page.WaitFor($"{lanterns}/1");
        game.Screenshot($"pet-room-level-{width}");
        page.Click("costList/0");
        game.Pad("ItemTipsPad").WaitFor(GameHelper.GetLanText_ItemName(Lantern));
        GUIManager.Instance.ClosePad("ItemTipsPad");
        page.Click("levelBtn");
        game.RunUntil(() => Pets.PetRoomLevelDic.GetValueOrDefault(1) == 1);
        Assert.Equal(lanterns - 1, ItemHelper.GetItemCount(Lantern));
        // A room a level higher lends a larger share.
        var more = AttrHelper.GetCombat(Pets.GetAllRoomAddDic());
        Assert.True(more > lent);
        game.RunUntil(() => Game.CharacterInfo.combpt > power + lent);
        // The sheet's power truncates the sum of all attributes, which may reach one above the sum of the parts.
        Assert.InRange(Game.CharacterInfo.combpt, power + more, power + more + 1);
        page.Click("closeBtn");

        // The handbook activates an owned pet whose stars allow it.
        var baseTab = pad.Tab("TabPad_PetBase2");
        game.RunFor(0.3f);
        baseTab.Click("bookBtn");
        var book = pad.In("petBookPage").WaitFor("Handbook power");
        game.RunFor(0.5f);
        game.Screenshot($"pet-book-{width}");
        var owl = Pets.GetPetInfoByPetId(Owl)!;
        var cards = book.Find<ListView>("list");
        var kinds = Pets.PetBookData![owl.PetData_!.PET_TYPE];
        book.Click($"leftList/{Pets.GetAllPetTypes().IndexOf(owl.PetData_.PET_TYPE)}");
        book.Click($"list/{kinds.FindIndex(row => row.PET_ID == Owl)}");
        power = Game.CharacterInfo.combpt;
        Assert.Equal(0, Pets.GetAllPetBookCombat());

        // Before it is activated the panel shows what the first handbook level gives, and that is what it gives.
        var firstLevel = AttrHelper.GetAtt(PetData.GetPetStarData(Owl, 1, false)!.HANDBOOK_PRO);
        var (health, amount) = firstLevel.First();
        book.In("petUp").WaitFor(AttrHelper.GetAttStrByKey(health, amount));
        book.In("petUp").Click("upBtn");
        game.RunUntil(() => owl.BookLevel == 1);
        Assert.Equal(firstLevel, Pets.GetAllPetBookAtt());
        Assert.True(cards.Count > 0);
        // The handbook's bonus is the character's: the power rises by the handbook power that the page shows.
        var bonus = Pets.GetAllPetBookCombat();
        Assert.True(bonus > 0);
        book.WaitFor($"{bonus}");
        game.RunUntil(() => Game.CharacterInfo.combpt != power);
        Assert.Equal(power + bonus, Game.CharacterInfo.combpt);

        // The bonus button lists the handbook's attributes, one row each, with their power.
        book.Click("attBtn");
        var total = book.In("totalAttCom").WaitFor("Handbook bonuses").WaitFor($"{bonus}");
        var attributes = Pets.GetAllPetBookAtt().Count;
        Assert.Equal(attributes, total.Find<ListView>("list").Children.Count(row => row.Visible));
        Assert.Equal(35f * attributes, total.Find<ListView>("list").Height);
        // Once the handbook's banner has passed.
        game.RunFor(3);
        game.Screenshot($"pet-book-total-{width}");
        total.Click("close");
        game.RunUntil(() => !book.IsShown("totalAttCom"));

        // The account keeps the tenant, the room's level and the handbook through a restart of the server.
        using var restarted = game.RestartServerAfter(TimeSpan.FromMinutes(5));
        var saved = restarted.FindPlayer(game.Me.Id)!;
        Assert.Equal(1, saved.Pets.Single(pet => pet.Kind == Slime).Room);
        Assert.Equal(1, saved.PetRoomLevels.GetValueOrDefault(1));
        Assert.Equal(1, saved.Pets.Single(pet => pet.Kind == Owl).BookLevel);
    }

    [Fact]
    public void The_next_room_opens_once_the_grown_pets_have_its_stars_and_before_that_neither_side_opens_it()
    {
        const int Drake = 7004;
        using var game = TestGame.EnterWorld(
            (_, me) =>
            {
                // Rooms 1 to 3 are open; the fourth asks nine stars of the grown pets, who have eight.
                me.Pets.First(pet => pet.Kind == Fox).Star = 4;
                me.Pets.First(pet => pet.Kind == Owl).Star = 4;
            },
            veteran: true
        );
        var pad = game.Open("Pet2Pad");
        game.RunFor(0.3f);
        var rooms = pad.Tab("TabPad_PetBoxs");
        game.RunFor(0.3f);
        Assert.Equal(3, Pets.PetRoomCount);
        rooms.Click("boxList/3/lockBtn");
        game.Screen.WaitFor("Your grown pets need more stars to open the next room.");
        Assert.Empty(game.Sandbox.Requests.OfType<C_PET_ROOM_OPEN>());

        // Asked all the same, the server keeps the room shut.
        CServicesPet.SendPetRoomOpenMsg();
        game.Screen.WaitFor("That room is not open.");
        Assert.Equal(3, game.Me.PetRoomCount);

        // A star more for the drake makes nine, and the lock opens the fourth room.
        var drake = Pets.GetPetInfoByPetId(Drake)!;
        CServicesPet.SendPetStarUpEX(drake.Id);
        game.RunUntil(() => drake.StarLevel == 1);
        rooms.Click("boxList/3/lockBtn");
        game.RunUntil(() => Pets.PetRoomCount == 4);
        Assert.Equal(4, game.Me.PetRoomCount);
        game.RunFor(0.5f);
        Assert.False(rooms.IsShown("boxList/3/lockBtn"));
        game.ScreenshotBothSizes("pet-room-opened");
    }

    /// <summary>
    /// Only the chosen room offers to take the chosen pet: a room chosen before keeps no button, which would move the pet
    /// into a room the player has left.
    /// </summary>
    [Fact]
    public void Only_the_chosen_room_offers_to_take_the_chosen_pet()
    {
        using var game = TestGame.EnterWorld((server, me) => server.Area<PetArea>().Give(me, Slime), veteran: true);
        game.RunUntil(() => Pets.HasSamePet(Slime));
        var pad = game.Open("Pet2Pad");
        game.RunFor(0.3f);
        var rooms = pad.Tab("TabPad_PetBoxs");
        game.RunFor(0.3f);
        Choose(rooms, Pets.GetPetInfoByPetId(Slime)!);
        rooms.Click("boxList/0");
        Assert.Equal("Move in", rooms.Text("boxList/0/funBtn"));

        rooms.Click("boxList/1");
        Assert.True(rooms.IsShown("boxList/1/funBtn"));
        Assert.False(rooms.IsShown("boxList/0/funBtn"), "the room left behind still offers to take the pet");
        game.ScreenshotBothSizes("pet-room-chosen");

        // Another pet chosen in the list is offered to the chosen room only.
        Choose(rooms, Pets.GetPetInfoByPetId(Owl)!);
        Assert.True(rooms.IsShown("boxList/1/funBtn"));
        Assert.False(rooms.IsShown("boxList/0/funBtn"));
    }

    [Fact]
    public void The_handbook_rises_to_the_pets_stars_and_no_further_on_either_side()
    {
        using var game = TestGame.EnterWorld(
            (_, me) =>
                (me.Pets.First(pet => pet.Kind == Owl).Star, me.Pets.First(pet => pet.Kind == Owl).BookLevel) = (2, 1),
            veteran: true
        );
        var pad = game.Open("Pet2Pad");
        game.RunFor(0.3f);
        pad.Click("bookBtn");
        var book = pad.In("petBookPage").WaitFor("Handbook power");
        var owl = Pets.GetPetInfoByPetId(Owl)!;
        var kinds = Pets.PetBookData![owl.PetData_!.PET_TYPE];
        book.Click($"leftList/{Pets.GetAllPetTypes().IndexOf(owl.PetData_.PET_TYPE)}");
        book.Click($"list/{kinds.FindIndex(row => row.PET_ID == Owl)}");

        // Level 2 is the owl's star: it is asked for, and the panel closes as no level is left after it.
        book.In("petUp").Click("upBtn");
        game.RunUntil(() => owl.BookLevel == 2);
        Assert.False(book.IsShown("petUp"));

        // At the star's level the panel refuses and asks nothing.
        book.Click($"list/{kinds.FindIndex(row => row.PET_ID == Owl)}");
        var asked = game.Sandbox.Requests.OfType<C_PET_HANDBOOK_LEVEL_UP>().Count();
        book.In("petUp").Click("upBtn");
        game.Screen.WaitFor("Raise the pet's stars first.");
        Assert.Equal(asked, game.Sandbox.Requests.OfType<C_PET_HANDBOOK_LEVEL_UP>().Count());

        // Asked all the same, the server refuses and the handbook stays at the star.
        CServicesPet.SendPetBookLevelUp(Owl);
        game.Screen.WaitFor("The handbook cannot rise past the pet's stars.");
        Assert.Equal((2, 2), (owl.BookLevel, game.Me.Pets.First(pet => pet.Kind == Owl).BookLevel));
    }

    [Fact]
    public void A_handbook_card_dots_a_pet_with_the_longest_name_beside_its_name_not_over_it()
    {
        using var game = TestGame.EnterWorld(
            (server, me) =>
            {
                server.Area<PetArea>().Give(me, Slime);
                me.Pets.First(pet => pet.Kind == Slime).Star = 1;
            },
            veteran: true
        );
        game.RunUntil(() => Pets.HasSamePet(Slime));
        var pad = game.Open("Pet2Pad");
        game.RunFor(0.3f);
        pad.Click("bookBtn");
        var book = pad.In("petBookPage").WaitFor("Handbook power");
        var slime = Pets.GetPetInfoByPetId(Slime)!;
        var kinds = Pets.PetBookData![slime.PetData_!.PET_TYPE];
        book.Click($"leftList/{Pets.GetAllPetTypes().IndexOf(slime.PetData_.PET_TYPE)}");
        var card = $"list/{kinds.FindIndex(row => row.PET_ID == Slime)}";
        game.RunUntil(() => book.IsShown($"{card}/red"));
        game.ScreenshotBothSizes("pet-book-dot");

        var name = book.Find<TextWidget>($"{card}/peName");
        Assert.Equal("Blossom Slime", name.PlainText);
        Assert.False(book.Find($"{card}/red").StageBounds.Overlaps(name.StageLines.Single()));
    }

    private static void Choose(UiDriver pad, PetInfo pet)
    {
        var list = pad.Find<ListView>("item");
        var index = Enumerable.Range(0, list.Count).First(i => list.CellAt(i)?.Data is long id && id == pet.Id);
        pad.Click($"item/{index}");
    }
}
