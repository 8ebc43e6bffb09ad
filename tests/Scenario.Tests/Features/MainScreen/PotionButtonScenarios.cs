/*
 * Plays the main screen's potion button in a running game beside its sandbox server, checking what
 * the client shows against what the server holds. The tests enter the world, put potions in the
 * bag through the server, then push a battle state before they look for the button. DrinkInBattle
 * is the common start of the two tests that need a cooldown already running. The last two tests
 * pass the button by and send the use request themselves, to check the server's rule on counts and
 * the healing number. Client state is read from statics such as GameDataManager, so time must run
 * between an action and its check.
 */
using System.Globalization;
using Lanternfall.Sandbox;

namespace Lanternfall.Scenario.Tests;

public sealed class PotionButtonScenarios
{
    private const int Potion4 = 112104;
    /// <summary>
    /// A widget path inside MainPad; the tests append child names such as "/count" or "/cdTime" to
    /// reach its parts.
    /// </summary>
    private const string Button = "centerDown/BloodBottle";

    /// <summary>The kind of number that healing is shown as.</summary>
    private const int Healing = 3;

    /// <summary>
    /// Pushes the battle state as a message, so no monster is needed; the short run lets the client
    /// handle it before the caller looks at the button. State 0 ends the battle again.
    /// </summary>
    private static void EnterBattle(TestGame game)
    {
        game.Me.Send(new S_SYN_FIGHTER_BATTLE_STATE { State = 1 });
        game.RunFor(0.2f);
    }

    /// <summary>Drinks a potion from the button in a battle, and waits for its cooldown to start.</summary>
    private static UiDriver DrinkInBattle(TestGame game)
    {
        game.Server.Items.Give(game.Me, Potion4, 5);
        game.RunFor(0.2f);
        EnterBattle(game);
        var pad = game.Pad("MainPad");
        game.Me.Hp = game.Me.MaxHp / 2;
        pad.Click(Button);
        // Waits on the client's own flag rather than a fixed time, so callers can count the
        // cooldown from its start.
        game.RunUntil(() => GameDataManager.mainArticleData.isBloodBteCD);
        return pad;
    }

    [Fact]
    public void A_newcomer_below_the_level_never_sees_the_button()
    {
        using var game = TestGame.EnterWorld();
        // The newcomer does hold potions, so an empty bag cannot be why the button stays hidden.
        game.Server.Items.Give(game.Me, 112101, 5);
        EnterBattle(game);
        Assert.False(game.Pad("MainPad").IsShown(Button));
    }

    /// <summary>
    /// The whole scenario runs at each size, because a hint that is clear of its neighbours at one
    /// may cover them at the other.
    /// </summary>
    [Theory]
    [InlineData(1280, 720)]
    [InlineData(1024, 600)]
    public void The_best_allowed_potion_is_drunk_then_cools_down_and_a_long_press_opens_the_shop(int width, int height)
    {
        using var game = TestGame.EnterWorld(veteran: true);
        Display.Resize(width, height);
        game.RunFor(0.2f);
        // Three of a higher potion lie in the bag as a lure: their count must still be 3 after the
        // tap.
        game.Server.Items.Give(game.Me, 112106, 3);
        game.Server.Items.Give(game.Me, Potion4, 150);
        game.RunFor(0.2f);
        EnterBattle(game);
        var pad = game.Pad("MainPad");
        Assert.True(pad.IsShown(Button));
        // The label counts the potion that would be drunk: 150 is cut to "99+", where the lure
        // would read 3.
        Assert.Equal("99+", pad.Text($"{Button}/count"));

        // Low health shows the hint until the first tap.
        game.Me.Hp = game.Me.MaxHp / 2;
        // Raised by hand with the halved health and the hero's own fighter id, so that the hint
        // reacts to a known value.
        Game.EventSystem.Run(
            "OnUpdateHpShow",
            new EventData_OnUpdateHpShow
            {
                FightID = PadDataManager.characterInfo.fighterId,
                Hp = game.Me.Hp,
                MaxHp = game.Me.MaxHp,
            }
        );
        Assert.True(pad.IsShown($"{Button}/bloodBottleTip"));
        game.Screenshot("main-potion-button");

        // The hint stands clear of the chat box, its button and the skills: no other widget lies under it.
        var tip = pad.Find($"{Button}/bloodBottleTip");
        var bounds = tip.StageBounds;
        // Samples a grid of points, 4 apart down and 8 across, starting one unit inside the edges
        // so that a widget merely touching the hint is not hit.
        for (var y = bounds.Top + 1; y < bounds.Bottom; y += 4)
        for (var x = bounds.Left + 1; x < bounds.Right; x += 8)
        {
            var hit = Stage.Current.WidgetAt(new(x, y));
            // A point passes if it hits nothing, the hint itself or the widget that hosts it.
            Assert.True(hit is null || hit == tip || tip.Host == hit, $"{hit} lies under the hint at ({x}, {y})");
        }

        // Level 50 allows the fourth potion, not the sixth.
        var before = ItemHelper.GetItemCount(Potion4);
        var hp = game.Me.Hp;
        pad.Click(Button);
        game.RunFor(0.3f);
        Assert.Equal(before - 1, ItemHelper.GetItemCount(Potion4));
        Assert.Equal(3, ItemHelper.GetItemCount(112106));
        Assert.True(game.Me.Hp > hp);
        Assert.False(pad.IsShown($"{Button}/bloodBottleTip"));

        // The server starts the cooldown, which counts its seconds down; a tap does nothing meanwhile.
        var data = GameDataManager.mainArticleData;
        game.RunUntil(() => data.isBloodBteCD);
        game.RunFor(0.1f);
        var first = int.Parse(pad.Text($"{Button}/cdTime"), CultureInfo.InvariantCulture);
        // Two whole seconds and a little over, so the label's second change has landed: a reading
        // of 9 must become 7.
        game.RunFor(2.05f);
        Assert.Equal(first - 2, int.Parse(pad.Text($"{Button}/cdTime"), CultureInfo.InvariantCulture));
        game.Screenshot("main-potion-cooldown");
        var during = ItemHelper.GetItemCount(Potion4);
        pad.Click(Button);
        game.RunFor(0.3f);
        Assert.Equal(during, ItemHelper.GetItemCount(Potion4));

        // The cooldown is still running here, so this also shows that it blocks the tap but not
        // the long press.
        pad.Hold(Button, 0.6f);
        game.RunFor(0.3f);
        Assert.True(game.IsShowing("GoldShopPad"));

        // Once the cooldown ends the button is ready again.
        game.RunUntil(() => !data.isBloodBteCD, seconds: 15);
        Assert.False(pad.IsShown($"{Button}/cdTime"));
    }

    /// <summary>
    /// The button goes when the battle ends and comes back with the next; a cooldown still running then starts its ring
    /// afresh from what is left, so that the ring empties as the seconds run out, not before.
    /// </summary>
    [Fact]
    public void The_button_goes_while_the_app_menu_is_open_and_comes_back_when_it_folds()
    {
        using var game = TestGame.EnterWorld(veteran: true);
        game.Server.Items.Give(game.Me, Potion4, 5);
        EnterBattle(game);
        var pad = game.Pad("MainPad");
        Assert.True(pad.IsShown(Button));

        // The same button unfolds and folds the menu, and the battle state is left alone, so only
        // the menu can account for the change.
        pad.Click("menuBtn");
        game.RunFor(1);
        Assert.False(pad.IsShown(Button));
        pad.Click("menuBtn");
        game.RunFor(1);
        Assert.True(pad.IsShown(Button));
    }

    [Fact]
    public void A_cooldown_that_outlasts_a_battle_shows_its_ring_from_what_is_left_in_the_next()
    {
        using var game = TestGame.EnterWorld(veteran: true);
        var pad = DrinkInBattle(game);
        var data = GameDataManager.mainArticleData;
        game.RunFor(2);

        game.Me.Send(new S_SYN_FIGHTER_BATTLE_STATE { State = 0 });
        game.RunFor(3);
        Assert.False(pad.IsShown(Button));
        EnterBattle(game);
        Assert.True(pad.IsShown(Button));
        var ring = pad.Find<ImageWidget>($"{Button}/progress");
        var left = int.Parse(pad.Text($"{Button}/cdTime"), CultureInfo.InvariantCulture);
        // About 5.2 s have run since the drink (2 + 3 + 0.2), and enough must be left for the ring
        // to be watched.
        Assert.InRange(left, 3, 6);
        // A ring still measured against the full cooldown would be well below 0.9 by now.
        Assert.True(ring.FillAmount > 0.9f, $"the ring shows {ring.FillAmount} with {left} s left");
        // Stops about 1.5 s before the end: with 5 s left it runs 3.5 s, and the ring should stand
        // near 1.5 / 5 = 0.3.
        game.RunFor(left - 1.5f);
        Assert.True(data.isBloodBteCD);
        Assert.True(ring.FillAmount > 0.1f, $"the ring is empty at {ring.FillAmount} before the cooldown ends");
    }

    /// <summary>The bag counts the potions' cooldown too, and may be the one that sees it end.</summary>
    [Fact]
    public void A_cooldown_that_ends_while_the_bag_is_open_leaves_the_button_ready()
    {
        using var game = TestGame.EnterWorld(veteran: true);
        var pad = DrinkInBattle(game);
        var data = GameDataManager.mainArticleData;

        game.Open("BagPad");
        game.RunUntil(() => !data.isBloodBteCD, seconds: 15);
        // Runs on past the end with the bag still open, so the main screen's button is seen only
        // after the bag closes.
        game.RunFor(1.5f);
        GUIManager.Instance.ClosePad("BagPad");
        game.RunFor(0.3f);

        Assert.False(pad.IsShown($"{Button}/cdTime"));
        var before = ItemHelper.GetItemCount(Potion4);
        game.Me.Hp = game.Me.MaxHp / 2;
        pad.Click(Button);
        // Looking ready is not enough: the tap must really use up one potion.
        game.RunUntil(() => ItemHelper.GetItemCount(Potion4) == before - 1);
    }

    [Fact]
    public void Potions_are_drunk_one_at_a_time_whatever_count_a_request_names()
    {
        using var game = TestGame.EnterWorld(veteran: true);
        game.Server.Items.Give(game.Me, Potion4, 10);
        game.RunFor(0.2f);
        // Counted on the server, since the request goes round the button and the refusal must come
        // from there.
        var count = game.Server.Items.Count(game.Me, Potion4);
        game.Me.Hp = 1;
        var potions = game.Me.ItemsIn(Pack.Bag).First(stack => stack.ItemID == Potion4);

        // Ten at once would heal ten times over without waiting for the cooldown.
        Requests.Send(new C_USE_BACKPACK_ITEM { PlayerBackpackID = potions.PlayerBackpackID, Num = 10 });
        // The refusal must arrive first; checked sooner, the unchanged count and health would
        // prove nothing.
        game.Screen.WaitFor("That cannot be used now.");
        Assert.Equal((count, 1L), (game.Server.Items.Count(game.Me, Potion4), game.Me.Hp));

        // The same stack with a count of 1 is accepted, so the refusal hung on the count and
        // started no cooldown.
        Requests.Send(new C_USE_BACKPACK_ITEM { PlayerBackpackID = potions.PlayerBackpackID, Num = 1 });
        game.RunUntil(() => game.Server.Items.Count(game.Me, Potion4) == count - 1);
        Assert.True(game.Me.Hp > 1);
    }

    [Fact]
    public void A_potion_s_number_over_the_drinker_reads_as_the_health_it_gave()
    {
        using var game = TestGame.EnterWorld(veteran: true);
        game.Server.Items.Give(game.Me, Potion4, 1);
        game.RunFor(0.2f);
        game.Me.Hp = 1;
        // Watching starts before the request, so that the number cannot appear unseen.
        var numbers = Numbers.Watch();

        var potions = game.Me.ItemsIn(Pack.Bag).First(stack => stack.ItemID == Potion4);
        Requests.Send(new C_USE_BACKPACK_ITEM { PlayerBackpackID = potions.PlayerBackpackID, Num = 1 });
        game.RunUntil(() => numbers.Count > 0);

        var shown = Assert.Single(numbers);
        // Health started at 1, so the heal is the final health less 1: ending at 501, the number
        // must read 500.
        Assert.Equal((game.Me.FighterId, Healing, game.Me.Hp - 1), (shown.Target, shown.Kind, shown.Damage));
        // The client's copy of the health must agree with the server's as well.
        Assert.Equal(game.Me.Hp, PadDataManager.characterInfo.HP);
    }
}
