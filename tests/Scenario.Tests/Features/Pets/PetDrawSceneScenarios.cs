using Lanternfall.Sandbox;

namespace Lanternfall.Scenario.Tests;

/// <summary>A draw from the egg pad played on the moon altar, and the gains that are announced again after it.</summary>
public sealed class PetDrawSceneScenarios
{
    private const int Charm = 173001;
    private const string Altar = "zhaohuanland";

    private static PetData Pets => PadDataManager.PadPetData;

    [Theory]
    [InlineData(1280, 720), InlineData(1024, 600)]
    public void A_draw_hatches_on_the_altar_and_gains_are_announced_again_once_its_result_is_put_away(
        int width,
        int height
    )
    {
        using var game = TestGame.EnterWorld(
            (server, me) =>
            {
                me.Level = 20;
                server.Items.Give(me, Charm, 1);
            }
        );
        Display.Resize(width, height);
        game.CloseLoginOffers();
        var gains = EventSpy.On<int, int>("MainTipsPad_SetItemSmallTips");
        game.Pad("MainPad").Click("onHook");
        game.RunUntil(() => Game.Scene.IsAutoGame);

        // The egg shakes in front of the altar, which comes up at rest, and the hero's own play stops.
        var egg = game.Open("PetEggPad");
        AimLuck(game, egg);
        egg.Click("leftBtn");
        game.RunUntil(() => Pets.PetSceneLoadOver);
        Assert.True(Pets.ShowDrawing);
        Assert.False(Game.Scene.IsAutoGame);
        Assert.NotNull(Scenes.Named(Altar));
        Assert.NotNull(Pets.PetDrawScene_PetTrans);

        // The server's answer hatches the egg: the runes flare, the glow comes over the view and the moon rises.
        game.RunUntil(() => game.IsShowing("PetShowPad"));
        game.RunFor(0.8f);
        Assert.True(Pets.PetActionEffect!.Active);
        Assert.False(Pets.PetIdelEffect!.Active);
        Assert.True(Pets.PetPostEffect!.Object.Active && Pets.PetPostEffect.Enabled);
        Assert.True(Pets.PetDrawScene_MoonObj!.Active);
        game.Screenshot($"pet-{width}-altar");

        // While the draw is shown, gains come quietly.
        game.Server.Items.Give(game.Me, Charm, 1);
        game.RunUntil(() => ItemHelper.GetItemCount(Charm) == 2);
        Assert.Empty(gains);

        PutAway(game, width);
        Assert.Null(Scenes.Named(Altar));
        Assert.False(Pets.ShowDrawing);
        Assert.False(Pets.PetSceneLoadOver);
        Assert.Null(Pets.PetIdelEffect);
        Assert.True(game.IsShowing("PetEggPad"));

        // Once it is put away, a gain is announced again.
        game.Server.Items.Give(game.Me, Charm, 1);
        game.RunUntil(() => gains.Count == 1);
        Assert.Equal((Charm, 1), gains.Single());

        // A paid draw plays on the altar again.
        egg.Click("leftBtn");
        game.RunUntil(() => game.IsShowing("PetShowPad") && Pets.PetSceneLoadOver);
        Assert.Equal(2, game.Sandbox.Requests.OfType<C_PET_DRAW>().Count());
        PutAway(game, width);
        Assert.Null(Scenes.Named(Altar));
    }

    [Fact]
    public void A_draw_the_egg_pad_refuses_raises_no_altar_and_one_the_server_refuses_ends_with_the_egg_pad()
    {
        using var game = TestGame.EnterWorld((_, me) => me.Level = 20);
        // The server took the free draw elsewhere; the client still counts it as due.
        game.Me.PetLastFreeDraw = int.MaxValue - 100_000;

        var egg = game.Open("PetEggPad");
        AimLuck(game, egg);
        egg.Click("leftBtn");
        game.Pad("MainTipPad").WaitFor("The free draw is not ready yet.");
        Assert.True(Pets.ShowDrawing);
        Assert.False(game.IsShowing("PetShowPad"));

        // Closing the egg pad ends the show that no answer came for.
        egg.Click("return");
        game.RunUntil(() => !game.IsShowing("PetEggPad"));
        Assert.False(Pets.ShowDrawing);
        Assert.Null(Scenes.Named(Altar));

        // Ten draws without charms are refused before anything is shown.
        egg = game.Open("PetEggPad");
        egg.Click("rightBtn");
        game.Pad("MainTipPad").WaitFor("Ten draws need ten Summoning Charms.");
        game.RunFor(0.5f);
        Assert.False(Pets.ShowDrawing);
        Assert.Null(Scenes.Named(Altar));
    }

    /// <summary>While luck rewards are left the egg pad asks for the meter's aim first: here the first row.</summary>
    private static void AimLuck(TestGame game, UiDriver egg)
    {
        game.RunFor(0.5f);
        egg.Click("selectPet");
        game.RunFor(0.3f);
        egg.Click("petEggGift/list/0");
        game.RunUntil(() => Pets.SelectLuckyId == 1);
        egg.Click("petEggGift/closeBtn");
    }

    /// <summary>Steps through the drawn pet's showcase and closes the list.</summary>
    private static void PutAway(TestGame game, int width)
    {
        var show = game.Pad("PetShowPad");
        while (show.IsShown("showPet") && !show.IsShown("toolGetPet"))
        {
            show.Click("sureBtn");
            game.RunFor(0.3f);
        }

        game.Screenshot($"pet-{width}-altar-list");
        show.Click("toolGetPet/sureBtn2");
        game.RunUntil(() => !game.IsShowing("PetShowPad"));
    }
}
