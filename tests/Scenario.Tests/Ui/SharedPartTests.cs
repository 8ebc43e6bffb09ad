/*
 * Checks parts that many windows use: the red dot, the loading screen's hold on the keys, the
 * light swept over an image, the frame's currency buttons and the portrait. Each test starts its
 * own game, at the login or in the world, acts as a player or the server would, and waits for the
 * effect with RunUntil. Where no assert follows such a wait, the wait itself is the check.
 */
using Lanternfall.Tables;

namespace Lanternfall.Scenario.Tests;

public sealed class SharedPartTests
{
    [Fact]
    public void The_servers_red_dot_reaches_a_showing_pad()
    {
        const int MenuId = 7;
        using var game = TestGame.AtLogin();
        var builder = game.SignIn();
        // The table is replaced by one row that ties menu 7 to this pad, and it has to stand
        // before BindRed is called.
        LoadConfigManager.systemOpenContainer = TableWriter.Build<Config_systemopenContainer>(
            "MENU_ID PANEL_NAME_PATH",
            $"{MenuId} CharacterBuilderPad"
        );
        // It starts hidden, so only the pushed result can make the wait below succeed.
        var dot = new Widget { Visible = false };
        GUIHelper.GetPadByName(builder.Root.Name)!.BindRed(MenuId, dot);

        game.Sandbox.Push(
            new S_RED_DOT_RESULT
            {
                RedDotResultMap =
                {
                    new IntIntStringMsg { Key = MenuId, StrValue = "1" },
                },
            }
        );
        game.RunUntil(() => dot.Visible);
    }

    [Fact]
    public void A_key_held_while_the_loading_screen_covers_the_world_walks_nobody_until_it_lifts()
    {
        using var game = TestGame.EnterWorld();
        GUIHelper.UpdateLoadingStep(1, 10, noshow: false);
        game.RunUntil(GUIHelper.IsLoadingShow);
        var start = game.HeroPoint;

        // The key goes down once, under the loading screen, and stays down until after it has
        // lifted. The later walk therefore comes from the held key, with no second press.
        InputFeed.SetKey(Key.W, down: true);
        game.RunFor(1);
        Assert.True(Vector2.Distance(game.HeroPoint, start) < 0.1f, $"the hero walked to {game.HeroPoint}");

        GUIHelper.UpdateLoadingStep(10, 10, noshow: false);
        game.RunUntil(() => !GUIHelper.IsLoadingShow());
        game.RunFor(1);
        InputFeed.SetKey(Key.W, down: false);
        game.RunFor(0.5f);
        Assert.True(Vector2.Distance(game.HeroPoint, start) > 1.5f, $"the hero stayed at {start}");
    }

    [Fact]
    public void A_decoration_row_sweeps_its_light_over_the_image_it_names_each_time_its_pad_shows()
    {
        using var game = TestGame.EnterWorld();
        WelfareHallScenarios.CloseGreetings(game);
        var pad = game.Open("FirstChargePad");
        game.RunFor(0.5f);
        game.Screenshot("decoration-light");

        // The sample row: speed, width and angle in hundredths, and the colour with its alpha.
        var light = pad.Find<ImageWidget>("Reward/DailyRechargeTitle").Effect;
        // The name is checked first, through a null-tolerant access, so a missing effect fails
        // here and not in the reads below.
        Assert.Equal("ImageLight", light?.Shader.Name);
        Assert.Equal(
            (0.6f, 0.08f, 25f),
            (light!.NumberOf("_LightSpeed"), light.NumberOf("_LightWidth"), light.NumberOf("_LightAngle"))
        );
        // The alpha is a byte in the row and a fraction in the effect: 220 / 255 is about 0.863,
        // compared to three decimals.
        Assert.Equal(220 / 255f, light.ColourOf("_LightColor").A, 3);
        Assert.False(light.Has("_ImageRect"));
        Assert.Null(pad.Find<ImageWidget>("Reward/eff").Effect);
    }

    [Theory]
    [InlineData("silver", "GoldShopPad")]
    [InlineData("gold", "ShoppingMallPad")]
    [InlineData("masonry", "ShoppingMallPad")]
    [InlineData("token", "TokenEntrancePad")]
    public void The_frame_s_currency_and_token_buttons_open_their_windows(string button, string window)
    {
        using var game = TestGame.EnterWorld();
        WelfareHallScenarios.CloseGreetings(game);
        var bag = game.Open("BagPad");
        game.RunFor(0.5f);
        bag.Click(button);
        game.RunUntil(() => game.IsShowing(window), description: $"{window} opens from the frame's {button}");

        if (button != "token")
            return;

        // The token button stays down while its window shows, and comes up as the window closes, ready to open it again.
        Assert.True(bag.Find<Button>("token").Selected);
        GUIManager.Instance.ClosePad(window);
        game.RunUntil(() => !bag.Find<Button>("token").Selected, description: "the token button comes up");
        bag.Click(button);
        game.RunUntil(() => game.IsShowing(window), description: "the tokens' window opens again");
    }

    [Fact]
    public void Clicking_a_portrait_asks_for_that_player_unless_it_is_ones_own()
    {
        const long Stranger = 4242;
        using var game = TestGame.AtLogin();
        game.SignIn();
        var head = new QKHF.HeadIconItem();
        // The portrait stands on the stage itself, outside any pad. The name given to it below is
        // what Click looks for, and the highest sorting order keeps it in front.
        head.Init(CommonViews.HeadIcon.Create().Root);
        (head.Self.Name, head.Self.SortingOrder) = ("portrait", int.MaxValue);
        Stage.Current.AddChild(head.Self);

        List<object> sent = [];
        // The listener is added after the sign-in, so the list holds only what the clicks send.
        NetworkManager.ClientHandle!.OnClientSendRpcData += (request, _) => sent.Add(request);

        head.SetMyHead();
        game.Screen.Click("portrait");
        head.BasePlayerMsg_SetData(new BasePlayerMsg { PlayerID = Stranger, Career = 2 });
        game.Screen.Click("portrait");

        // One's own portrait is clicked first and the stranger's second. A single request with the
        // id 4242 proves that the first click asked nothing and the second asked once.
        Assert.Equal(Stranger, Assert.Single(sent.OfType<C_SELECT_BASE_PLAYER>()).PlayerID);
    }
}
