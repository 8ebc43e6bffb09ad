using Lanternfall.Sandbox;
using QKHF;

namespace Lanternfall.Scenario.Tests;

/// <summary>
/// The weapon tools' inlay: a gem's "put on" in the shura bag opens it; a socket is opened by stars and a locked one
/// refused; an inlaid gem is swapped for the bag's better one and taken off; an empty socket chooses among the bag's
/// gems; the tab's inlay button and an empty socket with a gem to put in open it too.
/// </summary>
public sealed class ShuraInlayScenarios
{
    private const int CinderGem = 196317;
    private const int BlazingGem = 196417;

    private static ShuraData Shura => GameDataManager.ShuraData;

    /// <summary>Ten stars of flame tools worn, the first socket open with the gem given (0 for none), a better gem in the bag.</summary>
    private static TestGame EnterWithTenStars(int socketGem) =>
        TestGame.EnterWorld(
            (server, me) =>
            {
                for (var slot = 1; slot <= 5; slot++)
                    me.ShuraSlots[100 + slot] = new OwnedShuraSlot { ItemId = 196400 + slot };
                me.Level = 20;
                me.ShuraSlots[107] = new OwnedShuraSlot { ItemId = socketGem, Unlocked = true };
                server.Items.Give(me, BlazingGem);
            }
        );

    [Fact]
    public void A_gem_from_the_bag_opens_the_inlay_where_sockets_open_gems_are_swapped_taken_off_and_chosen()
    {
        using var game = EnterWithTenStars(CinderGem);
        var requests = game.Sandbox.Requests;
        game.TapMenu(190);
        Game.EventSystem.Run("OnMainPad_JoystickMoveStart");
        var pad = game.Pad("ShuraPad").WaitFor("Flame Shura");

        // The better gem's "put on" in the shura bag leads to the inlay.
        pad.Click("bagBtn");
        var bag = pad.In("weaponTool_BagCom").WaitFor("Wear the best");
        bag.Click("itemUiList/0");
        game.Pad("ItemTipsPad").WaitFor("Blazing Shura Gem").ClickText("Put on");
        var inlay = pad.In("weaponTool_InlayCom").WaitFor("Opens with 3 stars of Flame Shura tools");
        Assert.Equal(ShuraPad.InlayChild, GUIManager.Instance.GetActivePad<ShuraPad>()!.SubPad);

        // Ten stars: the second socket, which needs eight, is locked but can be opened; the first holds the cinder gem.
        inlay.WaitFor("Health +200").WaitFor("Opens with 8 stars of Flame Shura tools");
        game.RunFor(0.5f);
        MountShots.AtBothSizes(game, "shura-inlay");
        inlay.Click("inlayProUiList/1/item");
        game.RunUntil(() => Shura.AllShuraData.GetValueOrDefault(108)?.LockState == 1);
        game.Screen.WaitFor("Socket opened.");

        // The inlaid gem: take off, or the bag's better one in its place.
        inlay.Click("inlayProUiList/0/replaceBtn");
        var replace = inlay.In("replaceCom").WaitFor("Take off").WaitFor("Put in a better one");

        // The line of the socket just opened still rises: the panel stands below it, its title clear, at both sizes.
        var tips = game.Pad("MainTipPad");
        var opened = tips.TextBounds().Single(text => text.Text == "Socket opened.").Bounds;
        Assert.False(opened.Overlaps(replace.Find("title").StageBounds), $"{opened} on the panel's title");
        game.AtBothSizes(() =>
            Assert.True(replace.Find("title").StageBounds.Top > tips.Find("OperationTips").StageBounds.Bottom)
        );
        game.RunFor(0.5f);
        MountShots.AtBothSizes(game, "shura-inlay-replace");
        replace.ClickText("Put in a better one");
        game.RunUntil(() => Shura.AllShuraData[107].ItemId == BlazingGem);
        Assert.Equal(BlazingGem, game.Me.ShuraSlots[107].ItemId);
        Assert.Contains(game.Me.ItemsIn(19), stack => stack.ItemID == CinderGem);
        inlay.WaitFor("Health +500");

        // Nothing better now: only the take-off, which sends the gem back to the bag.
        inlay.Click("inlayProUiList/0/replaceBtn");
        replace.WaitFor("Take off");
        Assert.False(replace.IsShown("Put in a better one"));
        replace.ClickText("Take off");
        game.RunUntil(() => Shura.AllShuraData[107].ItemId == 0);
        game.Screen.WaitFor("Tool taken off.");

        // The empty socket chooses among the bag's gems, the best first.
        inlay.Click("inlayProUiList/0/item");
        replace.WaitFor("Blazing Shura Gem").WaitFor("Cinder Shura Gem");
        replace.Click("gemUiList/1/collider");
        game.RunUntil(() => Shura.AllShuraData[107].ItemId == CinderGem);
        Assert.Equal(CinderGem, game.Me.ShuraSlots[107].ItemId);

        // A forged inlay of a tool into a socket is refused.
        var tool = game.Server.Items.Give(game.Me, 196301).Single();
        CServicesShura.SendXiuLuoBeset(108, tool.PlayerBackpackID);
        game.Screen.WaitFor("You cannot wear that.");
        Assert.Equal(0, game.Me.ShuraSlots[108].ItemId);
        Assert.NotEmpty(requests.OfType<C_XIULUO_LOCK>());
    }

    [Fact]
    public void The_inlay_button_and_an_empty_socket_with_a_gem_in_the_bag_open_the_inlay()
    {
        using var game = EnterWithTenStars(socketGem: 0);
        game.TapMenu(190);
        Game.EventSystem.Run("OnMainPad_JoystickMoveStart");
        var pad = game.Pad("ShuraPad").WaitFor("Flame Shura");
        var shura = GUIManager.Instance.GetActivePad<ShuraPad>()!;
        game.RunFor(0.5f);
        MountShots.AtBothSizes(game, "shura-tools-buttons");

        pad.Click("inalyBtn");
        var inlay = pad.In("weaponTool_InlayCom").WaitFor("Opens with 8 stars of Flame Shura tools");
        Assert.Equal(ShuraPad.InlayChild, shura.SubPad);
        inlay.Click("OnClosePad");
        game.RunUntil(() => shura.SubPad == 0);

        // The open, empty socket: the bag holds a gem for it, so the inlay opens to put it in.
        game.RunUntil(() => Shura.AllShuraData.GetValueOrDefault(107)?.LockState == 1);
        pad.Click("gem0");
        game.RunUntil(() => shura.SubPad == ShuraPad.InlayChild);
        inlay.WaitFor("Opens with 8 stars of Flame Shura tools");
    }
}
