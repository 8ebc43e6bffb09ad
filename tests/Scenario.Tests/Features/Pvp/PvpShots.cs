namespace Lanternfall.Scenario.Tests;

internal static class PvpShots
{
    /// <summary>Sends a request as the client would, and waits for the sandbox to refuse it with this code.</summary>
    public static void SendRefused(this TestGame game, Google.Protobuf.IMessage request, int code)
    {
        var before = game.Sandbox.Sent.OfType<S_EXCEPTION_MSG>().Count(no => no.Code == code);
        Requests.Send(request);
        game.RunUntil(() => game.Sandbox.Sent.OfType<S_EXCEPTION_MSG>().Count(no => no.Code == code) > before);
    }

    /// <summary>Opens the battles window on a toggle of its duels' page, once the page shows its text.</summary>
    public static UiDriver OpenBattlesAt(this TestGame game, int toggle, string ready)
    {
        game.OpenBattles();
        var pad = game.Pad("SinglePvpPad");
        pad.Click($"LeftTog/{toggle}");
        return pad.WaitFor(ready);
    }

    /// <summary>
    /// Waits for the Token Shops on a shop of the arena's (type 4), where honour is spent, and closes them again: the
    /// goods listed are all that shop's, and no mall stands open instead.
    /// </summary>
    public static void AssertArenaShopOpens(this TestGame game, int subShop, string shopName)
    {
        game.Pad("TokenPad").WaitFor("Arena Shop").WaitFor(shopName);
        var goods = GUIManager.Instance.GetActivePad<QKHF.TokenPad>()!.Goods;
        Assert.NotEmpty(goods);
        Assert.All(goods, good => Assert.Equal((4, subShop), (good.Type, good.SubType)));
        Assert.False(game.IsShowing("ShoppingMallPad"));
        GUIManager.Instance.ClosePad("TokenPad");
        game.RunUntil(() => !game.IsShowing("TokenPad"));
    }

    /// <summary>At both sizes, no text of a page's stage lies over the pedestal its model or emblem stands on.</summary>
    public static void AssertTextsClearOfPedestal(this TestGame game, UiDriver pad, string stageName)
    {
        game.AtBothSizes(() =>
        {
            var pedestal = Descendants(pad.Find(stageName))
                .OfType<ImageWidget>()
                .Single(image => image.Url.EndsWith("pedestal"));
            Assert.DoesNotContain(pad.In(stageName).TextBounds(), text => text.Bounds.Overlaps(pedestal.StageBounds));
        });
    }

    private static IEnumerable<Widget> Descendants(Widget widget) =>
        ((widget as Container)?.Members.SelectMany(Descendants) ?? []).Prepend(widget);

    /// <summary>Photographs the screen at the design size and at the small one, and goes back to the design size.</summary>
    public static void Shots(this TestGame game, string name)
    {
        game.RunFor(0.5f);
        game.Screenshot(name);
        Display.Resize(1024, 600);
        game.RunFor(0.5f);
        game.Screenshot(name + "-1024");
        Display.Resize(Display.DefaultWidth, Display.DefaultHeight);
        game.RunFor(0.3f);
    }
}
