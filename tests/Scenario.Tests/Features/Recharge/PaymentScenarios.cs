/*
 * Plays purchases of diamond packs on the recharge page against the sandbox server, and checks
 * what reaches the character's balance, pay totals and mails. A purchase runs from the pack's
 * button through the store's question in ToolPad to a form posted to the server, and the scenarios
 * wait with RunUntil until the state has caught up. CaptureOrders has to be called before the
 * purchase, because it records only what is posted from then on. Changed makes altered copies of a
 * recorded form and Post sends a form without the client's help; the gift bag scenarios use
 * CaptureOrders and Post too.
 */
using System.Net;
using System.Text.Json;
using Lanternfall.Framing;
using Lanternfall.Sandbox;
using Lanternfall.Tables;

namespace Lanternfall.Scenario.Tests;

public sealed class PaymentScenarios
{
    private const string SixtyDiamonds = "lf.diamonds.60";

    [Fact]
    public void A_diamond_pack_asks_the_store_s_yes_and_is_credited_once_with_its_pay_totals()
    {
        using var game = TestGame.EnterWorld();
        // Recording starts before the first click, so an empty list after the cancelled question
        // shows that no form was posted.
        var sent = CaptureOrders(game);
        var recharge = game.Open("ShoppingMallPad").Tab("TabPad_RechargePad").WaitFor("60");

        // The store asks first; saying no leaves everything as it was.
        recharge.Click("DiamondBagList/0/rechargeBtn");
        var store = game.Pad("ToolPad").WaitFor("Buy 60 Diamonds for USD 0.99?");
        game.Screenshot("store-confirmation");
        store.Click("ToolDialogTip/cancelBtn");
        // An order sent in spite of the cancel would need a moment to arrive; without this second
        // the two checks below could pass too early.
        game.RunFor(1);
        Assert.Empty(sent);
        Assert.Equal(0, game.Me.Balance(Currency.Diamond));

        recharge.Click("DiamondBagList/0/rechargeBtn");
        game.Pad("ToolPad").WaitFor("Buy 60 Diamonds").Click("ToolDialogTip/sureBtn");
        // The balance reaches 90 while the pay totals stop at 60: the 30 diamonds given on top of
        // the pack do not count as paid.
        game.RunUntil(() => game.Me.Balance(Currency.Diamond) == 90);
        game.RunUntil(() => PadDataManager.characterInfo.totalPayDiamond == 60);
        Assert.Equal(60, PadDataManager.characterInfo.TodayPayDiamond);
        Assert.Contains(game.Me.Mails, mail => mail.Theme == "Thank you for your purchase");
        var order = Assert.Single(sent);
        // The keys are compared as a sequence, so a field added, dropped or moved fails here.
        // Reading into string values also fails if the client writes a field as a JSON number.
        Assert.Equal(
            [
                "ServerName",
                "ServerID",
                "uid",
                "roleID",
                "roleName",
                "roleLevel",
                "vipLevel",
                "coinNum",
                "productId",
                "productName",
                "productDesc",
                "price",
                "buyNum",
                "currency",
                "chargetype",
                "key",
                "rewardId",
                "timeStamp",
            ],
            JsonSerializer.Deserialize<Dictionary<string, string>>(order["order"])!.Keys
        );

        // The totals come back with the character.
        game.SignInAgain();
        Assert.Equal(60, PadDataManager.characterInfo.totalPayDiamond);
    }

    [Fact]
    public void A_pack_with_an_empty_bonus_list_shows_neither_a_bonus_nor_its_mark_and_keeps_its_button_level()
    {
        using var game = TestGame.EnterWorld();
        var packs = LoadConfigManager.RechargeContainer!.dict;
        var sixty = packs[101];
        // The dash leaves EXTERN_DIAMOND empty. The row has to be swapped before the page is
        // opened below, so that the list is drawn from it.
        packs[101] = TableWriter.Build<Config_rechangeContainer>("ID DIAMOND EXTERN_DIAMOND MARK", "101 60 - 1").list[
            0
        ];
        try
        {
            var recharge = game.Open("ShoppingMallPad").Tab("TabPad_RechargePad").WaitFor("60");
            // This bonus belongs to another pack. Waiting for it shows that the bonus lines are
            // drawn, as the two checks below would also pass on a page still blank.
            recharge.WaitFor("+150 bonus");
            Assert.False(recharge.IsShown("DiamondBagList/0/SendMoney"));
            Assert.False(recharge.IsShown("DiamondBagList/0/tip"));
            // The bonus line keeps its room, so the pack's button stands level with its neighbours'.
            Assert.Equal(
                recharge.Find<Widget>("DiamondBagList/1/rechargeBtn").StageBounds.Y,
                recharge.Find<Widget>("DiamondBagList/0/rechargeBtn").StageBounds.Y
            );
        }
        finally
        {
            // The client's table is reached through a static member, so the old row goes back even
            // when a check fails; otherwise a later scenario could meet the pack without its
            // bonus.
            packs[101] = sixty;
        }
    }

    [Fact]
    public void A_forged_order_is_refused_by_the_sandbox_with_nothing_given()
    {
        using var game = TestGame.EnterWorld();
        // Bryn is a second character who really exists, so an order naming her is not refused
        // merely for an unknown receiver.
        using var bryn = game.Join("Bryn");
        var sent = CaptureOrders(game);
        game.Open("ShoppingMallPad").Tab("TabPad_RechargePad").Click("DiamondBagList/0/rechargeBtn");
        game.Pad("ToolPad").Click("ToolDialogTip/sureBtn");
        game.RunUntil(() => game.Me.Balance(Currency.Diamond) == 90);
        // This form has already been paid and credited, which makes posting it unchanged the
        // repeated order among the cases.
        var genuine = Assert.Single(sent);
        var other = game.Server.FindPlayer(bryn.Player.Id)!;

        // The key ships in every client, so a forger can tag any price he likes.
        var cheap = Changed(
            genuine,
            order => (order["price"], order["key"]) = ("0.01", RechargeTag.Of("0.01", RechargeTag.DevelopmentKey))
        );
        // Changed gives its copies a new order number, so they are refused for the alteration and
        // not as repeats; the last two cases set their own numbers for the same reason. A fault
        // inside the order is answered PaymentRequired, a wrong sign or account Forbidden. The
        // changed price carries a tag that matches it, so there the price itself is what fails.
        var cases = new (string Case, Dictionary<string, string> Form, HttpStatusCode Answer)[]
        {
            ("the same order number again", genuine, HttpStatusCode.PaymentRequired),
            (
                "another character",
                Changed(genuine, order => order["roleID"] = $"{other.Id}"),
                HttpStatusCode.PaymentRequired
            ),
            ("a changed price", cheap, HttpStatusCode.PaymentRequired),
            (
                "a wrong tag",
                Changed(genuine, order => order["key"] = new string('0', 32)),
                HttpStatusCode.PaymentRequired
            ),
            (
                "another product's id",
                Changed(genuine, order => order["productId"] = "lf.diamonds.1280"),
                HttpStatusCode.PaymentRequired
            ),
            ("no sign", new(genuine) { ["orderId"] = "forged-1", ["sign"] = "" }, HttpStatusCode.Forbidden),
            (
                "another account's name",
                new(genuine) { ["orderId"] = "forged-2", ["account"] = "Bryn" },
                HttpStatusCode.Forbidden
            ),
        };
        foreach (var (name, form, answer) in cases)
            Assert.True(Post(game, form) == answer, $"Paying with {name} was answered otherwise than {answer}.");

        // These are the figures of the one genuine purchase, checked after all seven posts, so a
        // single form credited by mistake would show.
        Assert.Equal(90, game.Me.Balance(Currency.Diamond));
        Assert.Equal(60, game.Me.PaidDiamonds);
        Assert.Equal(0, other.Balance(Currency.Diamond));
        Assert.Equal(0, other.PaidDiamonds);
    }

    [Theory]
    [InlineData(PaymentMode.Refuse, "The store declined the payment. Nothing was charged.")]
    [InlineData(PaymentMode.Fail, "The payment did not go through.")]
    public void A_payment_that_the_store_refuses_or_fails_leaves_the_player_s_goods_as_they_were(
        PaymentMode mode,
        string tip
    )
    {
        using var game = TestGame.EnterWorld(configure: options => options with { Payments = mode });
        var recharge = game.Open("ShoppingMallPad").Tab("TabPad_RechargePad");
        recharge.Click("DiamondBagList/0/rechargeBtn");
        game.Pad("ToolPad").Click("ToolDialogTip/sureBtn");
        // The tip shows that the payment has been answered; checked any earlier, the zeros below
        // would prove nothing.
        game.Pad("MainTipPad").WaitFor(tip);
        Assert.Equal(0, game.Me.Balance(Currency.Diamond));
        Assert.Equal(0, game.Me.PaidDiamonds);
        Assert.Empty(game.Me.PaidOrders);
        // The client keeps its own total, so it is checked beside the server's figures.
        Assert.Equal(0, PadDataManager.characterInfo.totalPayDiamond);

        // Once the store takes payments again, the same purchase goes through.
        game.Server.Area<PaymentArea>().Mode = PaymentMode.Accept;
        game.Screenshot("store-refused");
        game.RunFor(1);
        recharge.Click("DiamondBagList/0/rechargeBtn");
        game.Pad("ToolPad").Click("ToolDialogTip/sureBtn");
        game.RunUntil(() => game.Me.Balance(Currency.Diamond) == 90);
    }

    /// <summary>The forms of the client's payments, as the sandbox receives them.</summary>
    internal static List<Dictionary<string, string>> CaptureOrders(TestGame game)
    {
        // The caller gets this list at once and it goes on filling while the game runs, so it has
        // to be read after the purchase has been waited for.
        List<Dictionary<string, string>> sent = [];
        // This takes the place of an interceptor set earlier on the same server.
        game.Server.Web.Intercept = call =>
        {
            if (call.Path == "/pay")
                sent.Add(new(call.Fields));
            // Null leaves the call to the server's usual handling, so a captured payment is still
            // credited.
            return null;
        };
        return sent;
    }

    /// <summary>
    /// Copies a form with its order altered. The order is JSON text inside one field, so it is
    /// parsed, changed and written back. The given form stays as it was, and the copy keeps its
    /// sign and account but gets a fresh order number.
    /// </summary>
    private static Dictionary<string, string> Changed(
        Dictionary<string, string> form,
        Action<Dictionary<string, string>> change
    )
    {
        var order = JsonSerializer.Deserialize<Dictionary<string, string>>(form["order"])!;
        change(order);
        return new(form) { ["order"] = JsonSerializer.Serialize(order), ["orderId"] = Guid.NewGuid().ToString("N") };
    }

    /// <summary>Posts a payment form beside the client, while the game and its sandbox go on running.</summary>
    internal static HttpStatusCode Post(TestGame game, Dictionary<string, string> form)
    {
        using var http = new HttpClient();
        var answer = http.PostAsync(game.Server.Web.Url + "pay", new FormUrlEncodedContent(form));
        // The wait goes through the game's own loop instead of blocking on the task. A failed
        // request counts as completed too, and then throws when its result is read below.
        game.RunUntil(() => answer.IsCompleted);
        return answer.Result.StatusCode;
    }
}
