using Lanternfall.Sandbox;

namespace Lanternfall.Scenario.Tests;

/// <summary>The collection's pet, mount and form handbooks: filled by what is owned and its stars, and starred.</summary>
public sealed class CompanionHandBookScenarios
{
    private const int EmberFox = 7001;
    private const int FoxBook = 4001;
    private const int PupBook = 4002;
    private const int HorseBook = 5001;
    private const int BlazeFoxFormBook = 6001;
    private const int BlazeFoxForm = 1;
    private const int ChestnutHorse = 1;
    private const int SlimeCardItem = 227401;
    private const int BoarCardItem = 227402;
    private const int SaddleCharm = 181101;

    private static CollectData Collection => GameDataManager.collectData;

    [Fact]
    public void Owned_pets_mounts_and_forms_fill_their_handbooks_whose_stars_give_rewards_and_the_unfilled_are_refused()
    {
        using var game = TestGame.EnterWorld((server, me) => server.Items.Give(me, SaddleCharm, 3), veteran: true);
        var me = game.Me;

        // The veteran's fox is followed from the list at login; the horse and the form from the moment they are had.
        game.RunUntil(() => Collection.GetHandBookTrack(FoxBook) == 0);
        Assert.Equal(-1, Collection.GetHandBookTrack(PupBook));
        NetSocket.Requests.Send(new C_MOUNT_ACTIVATE { MountID = ChestnutHorse });
        NetSocket.Requests.Send(new C_BIANSHEN_UPLEVEL { BianshenID = BlazeFoxForm });
        game.RunUntil(() =>
            Collection.GetHandBookTrack(HorseBook) == 0 && Collection.GetHandBookTrack(BlazeFoxFormBook) == 0
        );
        game.RunUntil(() => GameDataManager.Red.GetPadRedData("CollectPad")?.IsMenuRed(11361) == true);
        var cards = game.Server.Items.Count(me, SlimeCardItem);

        game.CloseLoginOffers();
        game.Open("FashionPad").Click("collectBtn");
        var pad = game.Pad("CollectPad").WaitFor("Overview");
        pad.Click("type4").WaitFor("Ember Fox").WaitFor("Own Ember Fox at star 0 or higher");
        Assert.True(pad.Find<Widget>($"book{FoxBook}/uplevelimg").Visible);
        Assert.True(pad.Find<Widget>($"book{PupBook}/lockImage").Visible);
        game.ScreenshotBothSizes("collect-pets");

        // A pet not owned asks to be had first, and its click sends nothing.
        pad.Click($"book{PupBook}").WaitFor("Hatch Frost Pup or win it to start.");
        game.RunFor(0.3f);
        Assert.Empty(game.Sandbox.Requests.OfType<C_HANDBOOK_UP_STAR>());

        pad.Click($"book{FoxBook}");
        game.RunUntil(() => Collection.GetBookLevelById(FoxBook) == 1);
        Assert.Equal(cards + 1, game.Server.Items.Count(me, SlimeCardItem));
        pad.WaitFor("Own Ember Fox at star 2 or higher");

        pad.Click("type5").WaitFor("Chestnut Horse");
        game.ScreenshotBothSizes("collect-mounts");
        pad.Click($"book{HorseBook}");
        game.RunUntil(() => Collection.GetBookLevelById(HorseBook) == 1);
        game.RunUntil(() => GameDataManager.Red.GetPadRedData("CollectPad")?.IsMenuRed(11361) == false);

        // The horse's stars move its handbook as they are taken, and light its dot again.
        NetSocket.Requests.Send(new C_MOUNT_UPGRADE_STAR { MountID = ChestnutHorse });
        NetSocket.Requests.Send(new C_MOUNT_UPGRADE_STAR { MountID = ChestnutHorse });
        game.RunUntil(() => Collection.GetHandBookTrack(HorseBook) == 2);
        game.RunUntil(() => GameDataManager.Red.GetPadRedData("CollectPad")?.IsMenuRed(11361) == true);

        pad.Click("type6").WaitFor("Know the form of Blaze Fox at star 0 or higher");
        pad.Click($"book{BlazeFoxFormBook}");
        game.RunUntil(() => Collection.GetBookLevelById(BlazeFoxFormBook) == 1);
        pad.WaitFor("Know the form of Blaze Fox at star 2 or higher");
        game.ScreenshotBothSizes("collect-forms");
        Assert.Equal(
            [1, 1, 1],
            new[] { FoxBook, HorseBook, BlazeFoxFormBook }.Select(book => me.Collection.HandBooks[book].Star)
        );
        Assert.Equal(cards + 3, game.Server.Items.Count(me, SlimeCardItem));

        // The second star waits for the fox's second star: a forged request is refused, and so is one for a pet not had.
        var before = game.Sandbox.Sent.OfType<S_EXCEPTION_MSG>().Count();
        NetSocket.Requests.Send(new C_HANDBOOK_UP_STAR { HandbookID = FoxBook });
        NetSocket.Requests.Send(new C_HANDBOOK_UP_STAR { HandbookID = PupBook });
        game.RunUntil(() => game.Sandbox.Sent.OfType<S_EXCEPTION_MSG>().Count() >= before + 2);
        Assert.Equal(
            [FashionRefusals.HandBookTaskUnmet, FashionRefusals.HandBookNotFollowed],
            game.Sandbox.Sent.OfType<S_EXCEPTION_MSG>().Skip(before).Select(refusal => refusal.Code)
        );
        Assert.Equal(1, me.Collection.HandBooks[FoxBook].Star);

        // Two stars of the fox move its handbook at once, and the second star gives its reward.
        var fox = me.Pets.First(pet => pet.Kind == EmberFox).Id;
        NetSocket.Requests.Send(new C_PET_STAR_UP_EX { PetId = fox });
        NetSocket.Requests.Send(new C_PET_STAR_UP_EX { PetId = fox });
        game.RunUntil(() => Collection.GetHandBookTrack(FoxBook) == 2);
        var boars = game.Server.Items.Count(me, BoarCardItem);
        pad.Click("type4").WaitFor("Ember Fox").Click($"book{FoxBook}");
        game.RunUntil(() => Collection.GetBookLevelById(FoxBook) == 2);
        Assert.Equal(boars + 1, game.Server.Items.Count(me, BoarCardItem));
        pad.WaitFor("Own Ember Fox at star 5 or higher");

        // The pet's handbook shows the pet itself on a look.
        pad.Click("checkBtn");
        game.Pad("ToolPetShowTipPad").WaitFor("Ember Fox");
    }
}
