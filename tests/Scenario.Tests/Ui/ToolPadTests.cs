/*
 * Drives the pop-ups of ToolPad (dialogs, number keyboards, help text, cost tip, challenge and
 * commodity box) through the calls that the game opens them with. Call makes callbacks that write
 * their name into the shared calls list, so one comparison of that list proves which answers ran,
 * how often and in what order. xUnit builds a new instance for each case, so the engine and the
 * list start fresh, and Dispose closes the engine afterwards. Several tests end by checking
 * whether the pad is still showing, because closing is part of a pop-up's contract.
 */
namespace Lanternfall.Scenario.Tests;

public sealed class ToolPadTests : IDisposable
{
    private const string Dialog = "ToolDialogTip";

    private readonly TestEngine game = TestEngine.WithUi();
    private readonly List<string> calls = [];

    /// <summary>
    /// It is looked up at each use, because the pad closes and opens again within a test.
    /// </summary>
    private UiDriver Tools => game.Pad("ToolPad");

    public void Dispose() => game.Dispose();

    [Theory]
    [InlineData("sureBtn", "sure")]
    [InlineData("cancelBtn", "cancel")]
    public void A_dialog_waits_for_its_answer(string button, string answer)
    {
        GameHelper.ShowTip_Dialog_TickBox(
            "",
            "Sell the [b]Iron Sword[/b] for 120 gold?",
            null,
            Call("tick"),
            VerticalAlignment.Middle,
            Call("sure"),
            Call("cancel")
        );
        var dialog = Tools.In(Dialog);
        // A click beside the dialog must neither answer nor close it, or the tick below would find
        // nothing. The keyboards and the help text do close on such a click.
        game.ClickAt(new Vector2(10, 10));
        dialog.Click("tickBox");
        game.Screenshot("tools-dialog");
        dialog.Click(button);

        Assert.Equal(["tick", answer], calls);
        Assert.False(game.IsShowing("ToolPad"));
    }

    [Fact]
    public void A_question_asked_by_an_answer_stays_and_keeps_nothing_of_the_first()
    {
        // The second question is asked from inside the first one's answer, so closing the first
        // must not take the second down with it. It has no text and a single button, so any text
        // or cancel button seen below would be left over from the first.
        GameHelper.ShowTip_Dialog("", "First?", () => GameHelper.ShowTip_Dialog("", "", Call("second"), null, false));
        // This action belongs to the first question's answer. "shop" must appear once, before
        // "second", and not again when the second question is answered.
        GameDataManager._shopData.ToolDiaAct = Call("shop");
        var dialog = Tools.In(Dialog).Click("sureBtn");

        Assert.Equal("", dialog.Text("content"));
        Assert.False(dialog.IsShown("cancelBtn"));
        dialog.Click("sureBtnSingle");
        Assert.Equal(["shop", "second"], calls);
    }

    [Fact]
    public void A_countdown_confirms_only_its_own_question()
    {
        AskWithin(3);
        Tools.WaitFor("Confirm(2)");
        game.RunUntil(() => !game.IsShowing("ToolPad"));
        Assert.Equal(["sure"], calls);

        // This countdown is replaced before it runs out. The four seconds below go past its two,
        // and a second "sure" in the list would mean that it had confirmed someone else's
        // question.
        AskWithin(2);
        Game.EventSystem.Run(
            "ToolPad_ShowTip_Dialog3",
            new ToolDialogInfo3
            {
                Content = "Your bag is full.",
                LeftTxt = "Sell junk",
                MiddleTxt = "Add slots",
                RightTxt = "Store",
                LeftBack0 = Call("left"),
                RightBack0 = Call("right"),
            }
        );
        game.RunFor(4);
        game.Screenshot("tools-three");
        Tools.ClickText("Store").ClickText("Sell junk");
        Assert.Equal(["sure", "right", "left"], calls);
        Assert.False(game.IsShowing("ToolPad"));
    }

    [Fact]
    public void Ticking_the_ingot_question_off_skips_it_afterwards()
    {
        GameHelper.ShowTip_Dialog_YBReplace(Call("first"));
        Tools.In(Dialog).Click("tickBox").Click("sureBtn");
        // Nothing is clicked after this call: with the question ticked off, the callback has to
        // run at once.
        GameHelper.ShowTip_Dialog_YBReplace(Call("second"));

        Assert.Equal(["first", "second"], calls);
        Assert.False(game.IsShowing("ToolPad"));
    }

    /// <summary>
    /// The first key replaces the "10" in the field. With a limit of 50, "732" ends at 50, and
    /// deleting everything falls back to the minimum of 1. With a limit of 500, "4501" stays at
    /// 450: the fourth digit is dropped, not raised to the limit. Without limits, nine digits are
    /// kept.
    /// </summary>
    [Theory]
    [InlineData(1, 50, "7", "7")]
    [InlineData(1, 50, "732", "50")]
    [InlineData(1, 50, "73<<", "1")]
    [InlineData(5, 50, "2", "5")]
    [InlineData(1, 500, "4501", "450")]
    [InlineData(NumKeyBoard.NoLimit, NumKeyBoard.NoLimit, "12345678912", "123456789")]
    public void The_number_keyboard_keeps_within_its_limits(int min, int max, string keys, string expected)
    {
        var field = new TextWidget { Text = "10" };
        // The first callback reads the field only when it runs, so it records the final number.
        // The closing callback comes last in the arguments but runs first.
        GameHelper.ShowTip_NumKeyBoardTip(null, field, min, max, () => calls.Add(field.Text), Call("closing"));
        Press(keys);
        game.Screenshot("tools-keyboard");
        game.ClickAt(new Vector2(10, 10));

        Assert.Equal(["closing", expected], calls);
        Assert.False(game.IsShowing("ToolPad"));
    }

    [Fact]
    public void The_digit_keyboard_reports_every_key_and_takes_over_from_the_other()
    {
        var field = new TextWidget { Text = "10" };
        GameHelper.ShowTip_NumKeyBoardTip(null, field, 1, 99, Call("number"));
        game.Pad("ToolPad");
        GameHelper.ShowTip_NumKeyBoardTipTwo(null, 0, 0, 2, calls.Add);
        Press("012<<7=");

        // There is one report for each key. At most two digits are kept, so "2" repeats "01"; the
        // leading zero stays; deleting the last digit gives "?"; and "=" reports the 7 once more.
        // "number" is missing because the first keyboard was replaced, not confirmed.
        Assert.Equal(["0", "01", "01", "0", "?", "7", "7"], calls);
        Assert.Equal("10", field.Text);
    }

    [Fact]
    public void A_help_text_stands_beside_its_button_and_starts_at_the_top()
    {
        var button = game.Open("HowToPlayPad").Find("tip0");
        game.Screenshot("tools-how-to-play");
        // Thirty lines make the text long enough to scroll.
        var rules = string.Join("\n", Enumerable.Range(1, 30).Select(number => $"{number}. A rule of the game."));
        GameHelper.ShowTip_HelpTips(button, rules);
        var scroller = Tools.Find<Panel>("HelpTip/txt").Scroller!;
        // The text is left at its end, so the second showing has to bring it back to the top by
        // itself.
        scroller.ScrollToEnd();
        GameHelper.ShowTip_HelpTips(button, rules, "Rules");
        game.Step();
        game.Screenshot("tools-help");

        Assert.Equal(Vector2.Zero, scroller.Position);
        // The tip stands to the right of the button, with a gap of 0 to 16 units and no overlap.
        Assert.InRange(Tools.Find("HelpTip").StageBounds.Left - button.StageBounds.Right, 0, 16);
        game.ClickAt(new Vector2(10, 10));
        Assert.False(game.IsShowing("ToolPad"));
    }

    [Theory]
    [InlineData(0, false)]
    [InlineData(1, true)]
    public void A_cost_tip_opens_only_on_a_click_and_closes_by_its_type(int type, bool staysOpen)
    {
        var cost = new ToolCostInfo
        {
            type = type,
            Title = "Raise rank",
            Content = "This step uses up:",
            BtnLabel = "Raise",
            ShowItem = [BagItem.Of(112102, 3), BagItem.Of(142101, 2000)],
            SureCallBack0 = Call("sure"),
        };
        GameHelper.ShowTip_CostTip(cost, isClick: false);
        // A few frames pass first, so that a tip opened late would be caught too.
        game.Step(5);
        Assert.False(game.IsShowing("ToolPad"));

        GameHelper.ShowTip_CostTip(cost, isClick: true);
        Tools.WaitFor("Raise rank");
        // Cells count from zero, so this is the second of the two items.
        Assert.True(Tools.IsShown("CostItemTip/gList/1"));
        game.Screenshot("tools-cost");
        Tools.Click("CostItemTip/sureBtn");
        Assert.Equal(["sure"], calls);
        Assert.Equal(staysOpen, game.IsShowing("ToolPad"));
    }

    [Fact]
    public void A_challenge_needs_the_level_but_not_the_power()
    {
        Offer(level: 59);
        Assert.False(Tools.Find("YButton").Enabled);

        Offer(level: 60);
        game.Screenshot("tools-challenge");
        Tools.Click("YButton");
        Assert.Equal(["AutoGame"], calls);

        void Offer(uint level)
        {
            // The level is set before the frame is shown, since the button's state is read right
            // after. 59 is below the "60" asked for, and 60 just meets it.
            Game.CharacterInfo.level = level;
            GameHelper.ShowTool_SeconddaryFrame(
                "The Ember Drake has woken.",
                "90000",
                "60",
                ["1,112102,5", "0,1,20000"],
                null,
                "AutoGame",
                (_, link) => calls.Add(link)
            );
        }
    }

    /// <summary>
    /// The count starts at 2 and one click makes it 3, at a price of 20. Without a batch the title
    /// takes the total, 60, and the count. With a batch of 5 it takes 5 × 3 = 15, while the total
    /// still reads 60.
    /// </summary>
    [Theory]
    [InlineData(0, "Pay {0} for {1} tries", "Pay 60 for 3 tries")]
    [InlineData(5, "Gain {0} stamina", "Gain 15 stamina")]
    public void The_commodity_box_writes_its_total_into_the_title(int batch, string format, string expected)
    {
        AskHowMany(
            new BuyCom
            {
                TitleWtihParam = format,
                BatchPurchase = batch,
                InitNumberValue = 2,
            }
        );
        Tools.Click("ToolCommodityBuyCom/addBtn");

        Assert.Equal(expected, Tools.Text("ToolCommodityBuyCom/title"));
        Assert.Equal("60", Tools.Text("ToolCommodityBuyCom/totalTextValue"));
    }

    [Fact]
    public void The_commodity_box_counts_within_its_range_and_hands_the_count_back()
    {
        var box = AskHowMany(new BuyCom { InitNumberValue = 6, SureCallBack4 = count => calls.Add($"{count}") });
        // From 6, two clicks reach only the maximum of 7. The maximum button returns there after
        // the step down, and 7 × 20 gives the total of 140.
        box.Click("addBtn").Click("addBtn");
        Assert.Equal("7", box.Text("numberTextValue"));
        box.Click("minusBtn");
        Assert.Equal("6", box.Text("numberTextValue"));
        box.Click("maxBtn");
        Assert.Equal("140", box.Text("totalTextValue"));
        game.Screenshot("tools-commodity");
        box.Click("sureBtn");

        Assert.Equal(["7"], calls);
        Assert.False(game.IsShowing("ToolPad"));
    }

    [Theory]
    [InlineData(0, false)]
    [InlineData(2, true)]
    [InlineData(3, true)]
    [InlineData(4, false)]
    public void The_commodity_box_shows_the_first_of_one_to_three_items(int items, bool shown)
    {
        var wanted = Enumerable.Range(0, items).Select(index => BagItem.Of(112102 + index, 5)).ToList();
        var box = AskHowMany(new BuyCom { ShowItem = wanted, InitNumberValue = 1 });

        Assert.Equal(shown, box.IsShown("itemList"));
        if (shown)
            Assert.EndsWith("/5", box.Text("itemList/0"));
    }

    [Fact]
    public void A_commodity_box_without_an_answer_stays_open_on_sure()
    {
        var box = AskHowMany(new BuyCom { InitNumberValue = 1, SureCallBack4 = _ => calls.Add("first") });
        box.Click("sureBtn");
        // This second box has no callback. Its sure button must neither run the first box's
        // callback again nor close the pad; only cancel closes it.
        box = AskHowMany(new BuyCom { InitNumberValue = 1 });
        box.Click("sureBtn");

        Assert.Equal(["first"], calls);
        Assert.True(game.IsShowing("ToolPad"));
        box.Click("cancelBtn");
        Assert.False(game.IsShowing("ToolPad"));
    }

    /// <summary>
    /// Opens the commodity box and returns a driver narrowed to it. The price (20), the maximum (7)
    /// and the currency are overwritten whatever the caller gave; only a title that is already set
    /// is kept.
    /// </summary>
    private UiDriver AskHowMany(BuyCom buy)
    {
        buy.title ??= "Buy tries";
        buy.SinglePrice = 20;
        buy.MaxNumberValue = 7;
        buy.MoneyType = ShopMoney.Diamond;
        GameHelper.ShowTip_CostTip(buy);
        return Tools.In("ToolCommodityBuyCom");
    }

    private Action Call(string name) => () => calls.Add(name);

    /// <summary>
    /// The dialog takes the moment it ends in server seconds, not a duration, so the seconds are
    /// added to the server's present time.
    /// </summary>
    private void AskWithin(int seconds) =>
        GameHelper.ShowTip_Dialog_EndTime(
            "",
            "Enter?",
            Call("sure"),
            null,
            APP.Instance.timer.GetServerSeconds() + seconds
        );

    /// <summary>Digits, "&lt;" to delete and "=" to confirm.</summary>
    private void Press(string keys)
    {
        // A key's place in the string is its cell in the list: "1" is cell 0, "<" is 9, "0" is 10
        // and "=" is 11. Any other character gives -1, which is no cell.
        foreach (var key in keys)
            Tools.Click($"NumKeyList/{"123456789<0=".IndexOf(key)}");
    }
}
