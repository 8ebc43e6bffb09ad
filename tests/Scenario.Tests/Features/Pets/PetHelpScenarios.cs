using Lanternfall.Sandbox;

namespace Lanternfall.Scenario.Tests;

/// <summary>The assists: pets placed in a kind's open slots, a slot opened by level and tower floor, and refusals.</summary>
public sealed class PetHelpScenarios
{
    private static PetData Pets => PadDataManager.PadPetData;

    [Theory]
    [InlineData(1280, 720), InlineData(1024, 600)]
    public void Pets_fill_the_open_slots_a_third_opens_after_its_tower_floor_and_a_pet_comes_out_again(
        int width,
        int height
    )
    {
        using var game = TestGame.EnterWorld((_, me) => me.Level = 20, veteran: true);
        Display.Resize(width, height);
        var pad = game.Open("Pet2Pad", "TabPad_PetBase2");
        pad.Click("helpBtn");
        var page = pad.In("petHelpPage").WaitFor("Every fight").WaitFor("Boss fights");
        page.WaitFor("Opens after Ember Vaults Floor 3");
        // The page stands alone over the pad: the pad's list and its open tab go until it closes.
        Assert.False(pad.IsShown("helpBtn"));
        var pets = game.Me.Pets;

        // Two slots are open from the start: two pets go in, the third finds no room.
        page.Click("ownList/0");
        game.RunUntil(() => pets[0].AssistType == 1);
        page.Click("ownList/1");
        game.RunUntil(() => pets[1].AssistType == 1);
        game.RunFor(0.3f);
        game.Screenshot($"pet-{width}-assists");

        // The kind's mark of placed pets stands beside its title, clear of it.
        var tab = page.In("togList/0");
        game.RunUntil(() => tab.IsShown("help"));
        // Both open slots are taken and the third waits for its floor: the kind's dot goes out.
        game.RunUntil(() => !tab.IsShown("red"));
        Assert.DoesNotContain(tab.TextBounds(), text => text.Bounds.Overlaps(tab.Find("help").StageBounds));
        page.Click("ownList/2");
        game.Pad("MainTipPad").WaitFor("Every open slot is taken. Take a pet out first.");
        Assert.Equal(2, game.Sandbox.Requests.OfType<C_PET_ASSIST_ADD>().Count());

        // The fourth slot waits for the third; the third for its tower floor.
        page.Click("arrayList/3");
        game.Pad("MainTipPad").WaitFor("Open the slots before it first.");
        page.Click("arrayList/2");
        var tool = game.Pad("ToolPad");
        tool.In("ToolOpenPetBox").WaitFor("Every fight, slot 3").WaitFor("Clear Ember Vaults Floor 3 of the pet tower");
        game.Screenshot($"pet-{width}-assist-slot");
        tool.Click("ToolOpenPetBox/openBtn");
        game.Pad("MainTipPad").WaitFor("Climb higher in the pet tower first.");
        Assert.Empty(game.Sandbox.Requests.OfType<C_PET_ASSIST_OPEN>());
        tool.Click("ToolOpenPetBox/closeBtn");
        // A slot pressed is no choice made: none of them is left marked as chosen, nor the pet cell of its tip.
        page.Click("arrayList/0");
        var tip = game.Pad("ToolPetShowTipPad");
        game.ClickAt(tip.Find("petBox").StageCentre);
        Assert.False(tip.Find<Button>("petBox").Selected);
        tip.Click("OnClosePad");
        Assert.DoesNotContain(Enumerable.Range(0, 4), slot => page.Find<Button>($"arrayList/{slot}/box").Selected);

        game.Me.PetTowerStage = 3;
        game.Sandbox.Push(new S_PET_STAGE_INFO { StageId = 3 });
        game.RunUntil(() => Pets.PetTowerStageId == 3);
        page.Click("arrayList/2");
        game.Pad("ToolPad").Click("ToolOpenPetBox/openBtn");
        game.RunUntil(() => Pets.PetHelpAssistOpenDic.GetValueOrDefault(1) == 3);
        page.Click("ownList/2");
        game.RunUntil(() => pets[2].AssistType == 1);

        // A placed pet comes out with a second press; another kind shows only its own.
        page.Click("ownList/0");
        game.RunUntil(() => pets[0].AssistType == 0);
        page.Click("togList/1");
        game.RunUntil(() => page.Find<ListView>("ownList").Count == 1);
        page.Click("closeBtn");
        game.RunUntil(() => pad.IsShown("helpBtn"));
    }

    [Fact]
    public void The_server_keeps_the_slots_whatever_the_client_asks()
    {
        using var game = TestGame.EnterWorld((_, me) => me.Level = 20, veteran: true);
        var ids = game.Me.Pets.Select(pet => pet.Id).ToList();
        foreach (var id in ids)
            CServicesPet.SendPetAssistAdd(id, 2, 0);
        CServicesPet.OpenPetHelpBox(3, 2);
        CServicesPet.SendPetAssistAdd(ids[0], 9, 0);
        foreach (var code in new[] { PetRefusals.NoFreeSlot, PetRefusals.SlotNotNext, PetRefusals.NoSuchAssist })
            game.RunUntil(() => game.Sandbox.Sent.OfType<S_EXCEPTION_MSG>().Any(refusal => refusal.Code == code));
        Assert.Single(game.Me.Pets, pet => pet.AssistType == 2);
    }

    [Fact]
    public void A_pet_that_suits_a_kind_best_shows_its_stars_beside_the_mark()
    {
        const int Owl = 7003;
        using var game = TestGame.EnterWorld(
            (_, me) => (me.Level, me.Pets.First(pet => pet.Kind == Owl).Star) = (20, 2),
            veteran: true
        );
        var pad = game.Open("Pet2Pad", "TabPad_PetBase2");
        pad.Click("helpBtn");
        var page = pad.In("petHelpPage").WaitFor("Every fight");
        var owl = Pets.GetPetInfoByPetId(Owl)!;
        var cell = Enumerable
            .Range(0, 10)
            .Select(i => $"recList/{i}")
            .First(path => page.IsShown(path) && page.Find($"{path}/box").Data is long id && id == owl.Id);
        Assert.True(page.IsShown($"{cell}/rec"));
        game.ScreenshotBothSizes("pet-assists-best");
        Assert.Equal("2", page.Find<TextWidget>($"{cell}/box/starLevel").PlainText);
        Assert.False(page.Find($"{cell}/rec").StageBounds.Overlaps(page.Find($"{cell}/box/starLevel").StageBounds));
    }

    [Fact]
    public void A_character_below_an_assist_kinds_level_neither_sees_nor_fills_it()
    {
        using var game = TestGame.EnterWorld((_, me) => me.Level = 12, veteran: true);
        var pad = game.Open("Pet2Pad", "TabPad_PetBase2");
        pad.Click("helpBtn");
        var page = pad.In("petHelpPage").WaitFor("Every fight");
        Assert.False(page.Shows("Copy maps"));

        // Asked for the second kind all the same, the server turns it down.
        CServicesPet.SendPetAssistAdd(game.Me.Pets[0].Id, 2, 0);
        game.RunUntil(() =>
            game.Sandbox.Sent.OfType<S_EXCEPTION_MSG>().Any(refusal => refusal.Code == Player.NotEnough)
        );
        Assert.DoesNotContain(game.Me.Pets, pet => pet.AssistType == 2);
    }

    [Fact]
    public void A_link_to_the_handbook_takes_the_place_of_the_assist_page_that_a_link_opened()
    {
        using var game = TestGame.EnterWorld((_, me) => me.Level = 20, veteran: true);
        GameHelper.ExecuteUrl("<a href='openui_Pet2Pad_3_1'></a>");
        var pad = game.Pad("Pet2Pad");
        pad.In("petHelpPage").WaitFor("Every fight");

        // The handbook opens over the pad, and the assist page goes, as the handbook's own button would have it.
        GameHelper.ExecuteUrl("<a href='openui_Pet2Pad_4_1'></a>");
        pad.In("petBookPage").WaitFor("Handbook power");
        game.RunUntil(() => !pad.IsShown("petHelpPage"));
        game.ScreenshotBothSizes("pet-book-from-link");
    }

    [Fact]
    public void A_link_to_a_handbook_type_that_is_not_listed_keeps_the_type_on_show()
    {
        using var game = TestGame.EnterWorld((_, me) => me.Level = 20, veteran: true);
        GameHelper.ExecuteUrl("<a href='openui_Pet2Pad_4_3'></a>");
        var book = game.Pad("Pet2Pad").In("petBookPage");
        book.WaitFor("Jade Drake");
        Assert.False(book.Shows("Ember Fox"));

        GameHelper.ExecuteUrl("<a href='openui_Pet2Pad_4_99'></a>");
        game.RunFor(0.5f);
        Assert.True(book.Shows("Jade Drake"));
        Assert.False(book.Shows("Ember Fox"));
    }
}
