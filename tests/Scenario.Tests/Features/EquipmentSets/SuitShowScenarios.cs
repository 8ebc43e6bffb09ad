/*
 * Checks SuitShowPad, the showcase that opens when a put-on piece completes a suit, or when a pet
 * is drawn or rises. Suits come to it through equipment being put on, pets through SuitShowSystem
 * events that carry a follow-up action. While it is open a named stage scene is up and the
 * automatic battle is paused; when it ends, by countdown or by click, the stage goes, the battle
 * resumes and a pet's follow-up runs. Its state lives in the shared GameDataManager.SuitShowData,
 * which the scenarios read directly beside the pad.
 */
namespace Lanternfall.Scenario.Tests;

public sealed class SuitShowScenarios
{
    private const int Cloth = 200;
    private const int Weapon = 100;

    /// <summary>
    /// Read through a property, so each use sees the packs PadDataManager holds at that moment.
    /// </summary>
    private static BagPacks Packs => PadDataManager.bagPacks;

    [Theory]
    [InlineData(1280, 720), InlineData(1024, 600)]
    public void The_last_piece_of_a_suit_is_showcased_once_and_the_automatic_battle_comes_back(int width, int height)
    {
        using var game = TestGame.EnterWorld(veteran: true);
        Display.Resize(width, height);
        game.CloseLoginOffers();
        var weapon = Packs.EquipmentPackIndexs.Values.First(item => item.ItemConfig?.SUB_TYPE == Weapon);
        var wornCloth = Packs.EquipmentPackIndexs.Values.First(item => item.ItemConfig?.SUB_TYPE == Cloth);
        // The bag's cloth shares its STYLE with the worn one, so swapping them keeps the suit
        // whole and still counts as putting on its last piece.
        var cloth = Packs.BagItemPackIndexs.Values.First(item =>
            item.ItemConfig is { SUB_TYPE: Cloth } row && row.STYLE == wornCloth.ItemConfig!.STYLE
        );
        Assert.NotEqual(0, weapon.ItemConfig!.STYLE);

        game.Pad("MainPad").Click("onHook");
        // The battle has to be running beforehand, or its pause and its return below would prove
        // nothing.
        Assert.True(Game.Scene.IsAutoGame);

        var bag = game.Open("BagPad");
        PutOn(game, bag, cloth);
        var show = game.Pad("SuitShowPad");
        show.WaitFor("Suit Complete").WaitFor("Closes in 7 s");
        Assert.False(Game.Scene.IsAutoGame);
        Assert.NotNull(Scenes.Named("suit_stage"));
        // OldEquip is the piece the new cloth displaced, told by its backpack ID because both
        // cloths have the same style.
        Assert.Equal(wornCloth.PlayerBackpackID, GameDataManager.SuitShowData.OldEquip?.PlayerBackpackID);
        game.Screenshot($"suit-show-{width}");

        // It closes by itself after its countdown, lets go of its stage and gives the automatic battle back.
        game.RunUntil(() => !game.IsShowing("SuitShowPad"), seconds: 12);
        Assert.Null(Scenes.Named("suit_stage"));
        Assert.True(Game.Scene.IsAutoGame);
        Assert.Equal("", GameDataManager.SuitShowData.SenceName);

        // The suit completed again shows nothing: each suit is showcased once for each player.
        if (!game.IsShowing("BagPad"))
            bag = game.Open("BagPad");
        // The old cloth went back to the bag when it was displaced; wearing it and then the other
        // repeats the very swap that opened the showcase.
        PutOn(game, bag, wornCloth);
        PutOn(game, bag, cloth);
        // An absence cannot be waited for, so the pad gets two seconds in which it could have
        // appeared.
        game.RunFor(2);
        Assert.False(game.IsShowing("SuitShowPad"));
    }

    [Fact]
    public void A_piece_that_leaves_the_suit_short_and_a_closed_showcase_leave_the_game_as_it_was()
    {
        using var game = TestGame.EnterWorld(veteran: true);
        game.CloseLoginOffers();
        var data = GameDataManager.SuitShowData;
        var weapon = Packs.EquipmentPackIndexs.Values.First(item => item.ItemConfig?.SUB_TYPE == Weapon);
        var cloth = Packs.EquipmentPackIndexs.Values.First(item => item.ItemConfig?.SUB_TYPE == Cloth);
        // Single also demands that the list holds exactly one suit; its styles are the weapon's,
        // then the cloth's.
        var suit = data.SuitShowList!.Single();
        Assert.Equal([weapon.ItemConfig!.STYLE, cloth.ItemConfig!.STYLE], suit.STYLE);

        // A style of no suit, and a suit whose other pieces are not worn, show nothing.
        Assert.False(data.CheckSuitShow(1, out var none));
        Assert.Equal(-1, none);
        // The weapon is taken out of the client's pack alone and put back below, so the same cloth
        // style is checked first with the suit short and then with it whole.
        Packs.EquipmentPackIndexs.Remove(weapon.PlayerBackpackID);
        Assert.False(data.CheckSuitShow(cloth.ItemConfig.STYLE, out _));
        Packs.EquipmentPackIndexs[weapon.PlayerBackpackID] = weapon;
        // Checking does not use up the showcase: the event below still opens the pad for this
        // suit.
        Assert.True(data.CheckSuitShow(cloth.ItemConfig.STYLE, out var id));
        Assert.Equal(suit.ID, id);

        // A pet with no showcase row has none.
        Assert.False(data.CheckPetId(SuitShowData.NewPetType, 1, out _));

        // Closed by hand, the showcase ends the same way as by its countdown.
        Game.EventSystem.Run("OnPutOnEquipment", cloth, 0);
        var show = game.Pad("SuitShowPad");
        show.WaitFor("Closes in");
        show.Click("close");
        game.RunUntil(() => !game.IsShowing("SuitShowPad"));
        Assert.Null(Scenes.Named("suit_stage"));
        // GetBool holds the suit's id as showcased even though the pad was closed before its
        // countdown ended.
        Assert.True(data.GetBool(id));
        Assert.False(data.isOpen);
    }

    [Fact]
    public void A_new_pet_is_showcased_on_its_stage_then_the_follow_up_runs()
    {
        using var game = TestGame.EnterWorld();
        game.CloseLoginOffers();
        var data = GameDataManager.SuitShowData;
        // A count rather than a flag, so a follow-up run too early or twice is caught: 1 after the
        // pet without a row, still 1 while the next is shown, 2 once it closes.
        var followed = 0;

        // A pet without a showcase row goes straight on.
        Game.EventSystem.Run<PetInfo, Action>("SuitShowSystem_OnGetPetModelShow", new PetInfo(7002), () => followed++);
        // No frame has run since the event, so the follow-up was called within it.
        Assert.Equal(1, followed);
        Assert.False(game.IsShowing("SuitShowPad"));

        Game.EventSystem.Run<PetInfo, Action>("SuitShowSystem_OnGetPetModelShow", new PetInfo(7001), () => followed++);
        game.Pad("SuitShowPad").WaitFor("A New Pet").WaitFor("Closes in");
        Assert.NotNull(Scenes.Named("pet_stage"));
        // The model is placed some time after the pad opens; PetModelId is -1 while there is none.
        game.RunUntil(() => data.PetModelId > 0);
        Assert.Equal(1, followed);
        game.ScreenshotBothSizes("pet-show-new");

        // Every time a pet is drawn it is shown again; it closes by itself and the follow-up runs then.
        game.RunUntil(() => !game.IsShowing("SuitShowPad"), seconds: 12);
        Assert.Equal(2, followed);
        Assert.Null(Scenes.Named("pet_stage"));
        Assert.Equal(-1, data.PetModelId);
    }

    [Fact]
    public void A_showcase_whose_stage_is_already_up_ends_at_once_and_gives_the_game_back()
    {
        using var game = TestGame.EnterWorld();
        game.CloseLoginOffers();
        var followed = 0;
        game.Pad("MainPad").Click("onHook");
        Assert.True(Game.Scene.IsAutoGame);
        // A scene already bearing the stage's name keeps the showcase from putting up its own.
        var stage = Scenes.Create("pet_stage");
        try
        {
            Game.EventSystem.Run<PetInfo, Action>(
                "SuitShowSystem_OnGetPetModelShow",
                new PetInfo(7001),
                () => followed++
            );
            game.RunFor(1);
            Assert.False(game.IsShowing("SuitShowPad"));
            Assert.Equal(1, followed);
            Assert.True(Game.Scene.IsAutoGame);
            // A missing pad gives null, which Assert.True also fails, so the tip pad must both
            // exist and be visible.
            Assert.True(GUIManager.Instance.GetActivePad("MainTipPad")?.MainObj?.Visible);
            Assert.Equal("", GameDataManager.SuitShowData.SenceName);
        }
        finally
        {
            // The scene is unloaded even when an assertion fails, so it cannot linger and disturb
            // a later scenario.
            Scenes.Unload(stage);
        }
    }

    [Fact]
    public void A_risen_pet_waits_under_the_moon_until_the_first_close_places_it()
    {
        using var game = TestGame.EnterWorld();
        game.CloseLoginOffers();
        var data = GameDataManager.SuitShowData;
        var followed = false;
        Game.EventSystem.Run<PetInfo, Action>(
            "SuitShowSystem_OnPetUpGradeModelShow",
            new PetInfo(7003),
            () => followed = true
        );
        var show = game.Pad("SuitShowPad").WaitFor("Your Pet Rises").WaitFor("Closes in");
        // PetStep is true for as long as the moon phase lasts, and no pet model is placed until it
        // ends.
        Assert.True(data.PetStep);
        Assert.True(data.PetDrawScene_MoonObj?.Active);
        Assert.Equal(-1, data.PetModelId);

        // The first close skips the moon and places the pet; the pad stays.
        show.Click("close");
        game.RunUntil(() => data.PetModelId > 0);
        Assert.False(data.PetStep);
        // Null would fail here too: the moon object must still exist, only switched off.
        Assert.False(data.PetDrawScene_MoonObj?.Active);
        Assert.True(game.IsShowing("SuitShowPad"));
        game.ScreenshotBothSizes("pet-show-risen");

        // With PetStep over, the same button now ends the showcase and lets the follow-up run.
        show.Click("close");
        game.RunUntil(() => !game.IsShowing("SuitShowPad"));
        Assert.True(followed);
    }

    /// <summary>
    /// Puts an item on as a player would, by its row in the bag and the tip's button, and returns
    /// only once it is worn.
    /// </summary>
    private static void PutOn(TestGame game, UiDriver bag, BagItem item)
    {
        // The row is looked up anew on each call, because every swap changes what the bag holds.
        var shown = Packs.GetBagListByIndex(BagPacks.AllTab).ToList();
        var index = shown.FindIndex(piece => piece.PlayerBackpackID == item.PlayerBackpackID);
        Assert.True(index >= 0, $"{item.ItemId} is not in the bag");
        // The row is scrolled to first, since it may lie outside the visible part of the list.
        bag.Find<ListView>("bagList").ScrollToIndex(index, false, true);
        bag.Click($"bagList/{index}");
        game.RunFor(0.3f);
        game.Pad("ItemTipsPad").In("equipmentTip").ClickText("Put on");
        game.RunUntil(() => Packs.EquipmentPackIndexs.ContainsKey(item.PlayerBackpackID));
    }
}
