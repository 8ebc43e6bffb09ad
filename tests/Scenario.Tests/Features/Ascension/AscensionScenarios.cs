/*
 * Plays the ascension window through its widgets, with a game client and a sandbox server running
 * together. A test enters the world, often changing the server's player first in the set-up
 * callback, then clicks through a pad and compares two copies of the state: game.Me on the server
 * and Data on the client. The client's copy follows when the server's answer arrives, so steps
 * wait with WaitFor or RunUntil before they go on. Sandbox.Requests holds what the client sent and
 * Sandbox.Sent what the server answered, which tells a refusal on the client from one by the
 * server. Where something must not happen there is no event to wait for, so RunFor lets time pass
 * before the check.
 */
using Lanternfall.Sandbox;

namespace Lanternfall.Scenario.Tests;

public sealed class AscensionScenarios
{
    /// <summary>
    /// The last digit of these ids tells the grade of one piece: 231015 plain, 231016 fine, 231017
    /// of Ascent. Ten more is the next position of the same body, so 231056 goes to position 1605
    /// and 231096 to 1609.
    /// </summary>
    private const int DawnBladeFine = 231016;
    private const int DawnBladeAscent = 231017;
    private const int DawnBladePlain = 231015;
    private const int DawnTalismanFine = 231096;
    private const int DawnBootsFine = 231056;

    /// <summary>
    /// The client's own state, looked up again at each use. It can lag behind game.Me until the
    /// server's message has been handled.
    /// </summary>
    private static AscensionData Data => PadDataManager.AscensionData;

    /// <summary>Wears the fine Dawn Blade from the body bag of the open body-gear page, by its tip's "Put on".</summary>
    private static BagItem WearFineBlade(TestGame game, UiDriver pad)
    {
        // First throws while the body bag has not reached the client, so a caller has to let the
        // bag arrive before it calls this.
        var blade = Data.FeishengBagItemPackIndexs.Values.First(item => item.ItemId == DawnBladeFine);
        // ItemIndex counts from 1 and the list's children from 0: the piece with index 1 is
        // bagList/0.
        pad.Click($"bagList/{blade.ItemIndex - 1}");
        game.Pad("ItemTipsPad").In("equipmentTip").WaitFor("Worn by the Dawn Body");
        game.Screenshot("ascension-body-piece-tip");
        game.Pad("ItemTipsPad").In("equipmentTip").ClickText("Put on");
        // The piece keeps its PlayerBackpackID when it moves from the bag to the worn pieces, so
        // callers can go on using the returned blade's id as the key on both sides.
        game.RunUntil(() => Data.FeishengEquipmentPackIndexs.ContainsKey(blade.PlayerBackpackID));
        return blade;
    }

    /// <summary>
    /// The veteran starts with 1500 cultivation: the first fly-up costs 1000 and leaves 500, which
    /// is too little for the 2000 of the next. Two gold purchases of 500 then bring it to 1500,
    /// still short.
    /// </summary>
    [Fact]
    public void The_veteran_flies_up_for_cultivation_and_buys_more_when_it_runs_short()
    {
        using var game = TestGame.EnterWorld(veteran: true);
        game.Pad("MainPad").Click("89");
        var pad = game.Pad("AscensionPad").WaitFor("Mortal");
        Assert.EndsWith("1000", pad.Text("tt3"));
        var viewer = GUIManager.Instance.GetActivePad<QKHF.AscensionPad>()!.Viewer!;
        // The figure is built some time after the pad opens. Taking the reference before exactly
        // one child is there would throw or catch an unfinished scene.
        game.RunUntil(() => viewer._renderImage?.modelRoot.Children.Count == 1);
        var figure = viewer._renderImage!.modelRoot.Children[0];
        game.Screenshot("ascension-fly-up");

        // The tab's refresh after the fly-up keeps the figure it shows: the character is not built again.
        pad.Click("rightBtn");
        pad.WaitFor("Awakened");
        game.Pad("MainTipPad").WaitFor("You flew up!");
        // Single proves that no second figure was added, and Same compares references, so a new
        // figure that merely looks alike fails too.
        Assert.Same(figure, Assert.Single(viewer._renderImage!.modelRoot.Children));
        game.Screenshot("ascension-flew-up");
        Assert.Equal(1, game.Me.FeishengLevel);
        Assert.Equal(500, game.Me.FeishengExp);
        Assert.Equal(1, Data.FeishengLevel);

        // The next level costs 2,000: the window refuses, says why and offers cultivation.
        var sent = game.Sandbox.Requests.OfType<C_FEISHENG>().Count();
        // The count was taken before this click. Waiting for the refusal's text first proves that
        // the click was handled; otherwise the unchanged count would mean nothing.
        pad.Click("rightBtn");
        game.Screen.WaitFor("You need more cultivation to fly up.");
        Assert.Equal(sent, game.Sandbox.Requests.OfType<C_FEISHENG>().Count());
        // Nothing opens this panel here but the refused fly-up itself; the other tests reach it
        // through addBtn.
        var offers = pad.In("getEnergyCom").WaitFor("Left today: 5/5");
        game.Screenshot("ascension-buy-cultivation");
        var gold = game.Me.Balance(Currency.Gold);
        // The first offer gives 500 cultivation for 20,000 gold, five times a day: 500 held
        // becomes 1000.
        offers.Click("list/0/btn");
        offers.WaitFor("Left today: 4/5");
        Assert.Equal(1000, game.Me.FeishengExp);
        Assert.Equal(gold - 20000, game.Me.Balance(Currency.Gold));
        Assert.Equal(1000, Data.FeishengExp);

        // Held and needed read in full below ten thousand, so a shortfall never looks like enough.
        offers.Click("list/0/btn");
        offers.WaitFor("Left today: 3/5");
        pad.WaitFor("1500");
        // tt3 ends with the cost of the next level and tt4 holds what the player has, here 1500
        // against 2000.
        Assert.EndsWith("2000", pad.Text("tt3"));
        Assert.Contains("1500", pad.Text("tt4"));
    }

    /// <summary>A panel opened from one tab goes with it: the next tab is shown whole.</summary>
    [Fact]
    public void The_purchase_and_decompose_panels_close_when_another_tab_is_chosen()
    {
        using var game = TestGame.EnterWorld(veteran: true);
        var pad = game.Open("AscensionPad").WaitFor("Mortal");
        pad.Click("addBtn");
        pad.In("getEnergyCom").WaitFor("Left today: 5/5");

        pad.Tab("TabPad_Fasheng").WaitFor("Decompose");
        // The wait for the new tab's text comes first, so the panel is looked for after the change
        // of tab and not during it.
        Assert.False(pad.IsShown("getEnergyCom"));
        pad.Click("decomposeBtn");
        pad.In("decomposeCom").WaitFor("Decompose by itself");

        pad.Tab("TabPad_Area").WaitFor("Feed All");
        game.Screenshot("ascension-area-after-decompose");
        Assert.False(pad.IsShown("decomposeCom"));
        Assert.False(pad.IsShown("getEnergyCom"));
    }

    /// <summary>The purchase dot lights while gold buys cultivation, but not at the top level, where none can be spent.</summary>
    [Theory]
    [InlineData(9, true), InlineData(10, false)]
    public void The_cultivation_purchase_dot_lights_only_below_the_top_fly_up_level(int level, bool lit)
    {
        // Level 10 is the top. The veteran has gold enough for the first offer, so the level alone
        // decides between the two cases.
        using var game = TestGame.EnterWorld((_, player) => player.FeishengLevel = level, veteran: true);
        game.Open("AscensionPad");
        // For the level that expects no dot there is nothing to wait for, so both cases get the
        // same two seconds before the dot is read.
        game.RunFor(2);
        // Red data that is missing for the pad, or for this menu, counts as a dot that is not lit.
        Assert.Equal(
            lit,
            GameDataManager.Red.GetPadRedData(QKHF.AscensionSystem.Pad)?.IsMenuRed(QKHF.AscensionSystem.BuyExpMenu)
                == true
        );
    }

    /// <summary>
    /// Uses up the diamond offer, moves the player's records one day back while the game runs, and
    /// expects the open panel to offer both purchases again.
    /// </summary>
    [Fact]
    public void The_day_s_cultivation_purchases_start_again_at_the_daily_reset()
    {
        using var game = TestGame.EnterWorld(veteran: true);
        var pad = game.Open("AscensionPad").WaitFor("Mortal");
        pad.Click("addBtn");
        var offers = pad.In("getEnergyCom").WaitFor("Left today: 2/2");
        // Counts down 1, 0 over the two purchases. Waiting for the new remainder keeps the next
        // click from coming before the server has answered the last one.
        for (var left = 1; left >= 0; left--)
        {
            offers.Click("list/2/btn");
            game.Pad("ToolPad").WaitFor("Spend diamonds on this cultivation?").Click("ToolDialogTip/sureBtn");
            offers.WaitFor($"Left today: {left}/2");
        }

        // Yesterday's purchases: the new day's log frees the offer again without signing in anew.
        var today = game.Server.Area<CalendarArea>().Today;
        // The purchase counts are stamped with yesterday, and LastDay is put back as well, so that
        // the server finds a new day for a player who is still signed in. With today's stamp the
        // counts would still be those of the current day.
        foreach (var count in game.Me.Exchanges.Values)
            count.Period = today - 1;
        game.Me.LastDay--;
        offers.WaitFor("Left today: 2/2");
        // Read after the two earlier purchases, so the 2000 checked below is the gain of the one
        // made after the reset.
        var exp = game.Me.FeishengExp;
        offers.Click("list/2/btn");
        game.Pad("ToolPad").WaitFor("Spend diamonds on this cultivation?").Click("ToolDialogTip/sureBtn");
        offers.WaitFor("Left today: 1/2");
        Assert.Equal(exp + 2000, game.Me.FeishengExp);
    }

    /// <summary>
    /// Checks that a purchase needs no free cell and that its gain is announced a single time, by
    /// recording the event behind the small gain tips.
    /// </summary>
    [Fact]
    public void Cultivation_is_bought_with_a_full_bag_for_it_takes_no_cell_and_its_gain_is_told_once()
    {
        using var game = TestGame.EnterWorld(veteran: true);
        // With as many cells as the bag holds items there is no free one left, so a purchase that
        // needed a cell would be refused with an S_EXCEPTION_MSG.
        game.Me.BagCells = game.Me.ItemsIn(1).Count();
        var pad = game.Open("AscensionPad").WaitFor("Mortal");
        pad.Click("addBtn");
        var offers = pad.In("getEnergyCom").WaitFor("Left today: 5/5");
        var exp = game.Me.FeishengExp;
        // The spy has to listen before the purchase is clicked, for it records the gains told from
        // here on.
        var gains = EventSpy.On<int, int>("MainTipsPad_SetItemSmallTips");
        offers.Click("list/0/btn");
        offers.WaitFor("Left today: 4/5");
        Assert.Equal(exp + 500, game.Me.FeishengExp);
        Assert.Empty(game.Sandbox.Sent.OfType<S_EXCEPTION_MSG>());

        // The cultivation is a counter: it never passes through the bag, whose own gain line would tell it twice.
        game.RunUntil(() => Data.FeishengExp == exp + 500);
        // Once the gain has reached the client, another half second gives a second announcement
        // time to come. The list must then hold exactly one entry.
        game.RunFor(0.5f);
        Assert.Equal([(Game.GameConst.FeishengItemId[0], 500)], gains);
    }

    /// <summary>
    /// Covers the other two offers: 1000 cultivation for 50 bound diamonds, three a day, and 2000
    /// for 100 diamonds, two a day. The balances are emptied on the server between purchases to
    /// reach each refusal or question.
    /// </summary>
    [Fact]
    public void Cultivation_is_bought_with_bound_diamonds_and_with_diamonds_after_asking_and_refused_without_them()
    {
        using var game = TestGame.EnterWorld(veteran: true);
        // The client's record of the character. Its bndyb and yb are watched below, because the
        // client chooses between buying, asking and refusing by the balances it knows.
        var me = PadDataManager.characterInfo;
        var pad = game.Open("AscensionPad").WaitFor("Mortal");
        pad.Click("addBtn");
        var offers = pad.In("getEnergyCom").WaitFor("Left today: 3/3");

        // Bound diamonds enough: bought at once.
        var (exp, bound, diamonds) = (
            game.Me.FeishengExp,
            game.Me.Balance(Currency.BoundDiamond),
            game.Me.Balance(Currency.Diamond)
        );
        offers.Click("list/1/btn");
        offers.WaitFor("Left today: 2/3");
        Assert.Equal(exp + 1000, game.Me.FeishengExp);
        Assert.Equal(bound - 50, game.Me.Balance(Currency.BoundDiamond));

        // Bound diamonds short: the diamonds pay once the player agrees.
        game.Me.Take(Currency.BoundDiamond, game.Me.Balance(Currency.BoundDiamond));
        // Clicking before the client has heard of the empty balance would make it buy at once,
        // without the question this step is about.
        game.RunUntil(() => me.bndyb == 0);
        offers.Click("list/1/btn");
        game.Pad("ToolPad")
            .WaitFor("Your bound diamonds fall short. Pay with diamonds instead?")
            .Click("ToolDialogTip/sureBtn");
        offers.WaitFor("Left today: 1/3");
        Assert.Equal(diamonds - 50, game.Me.Balance(Currency.Diamond));

        // Diamonds are spent only after asking, and not at all without enough of them.
        offers.Click("list/2/btn");
        game.Pad("ToolPad").WaitFor("Spend diamonds on this cultivation?").Click("ToolDialogTip/sureBtn");
        offers.WaitFor("Left today: 1/2");
        // 50 diamonds went in place of the bound ones and 100 for this offer, 150 together.
        Assert.Equal(diamonds - 150, game.Me.Balance(Currency.Diamond));
        game.Me.Take(Currency.Diamond, game.Me.Balance(Currency.Diamond));
        game.RunUntil(() => me.yb == 0);
        var sent = game.Sandbox.Requests.OfType<C_SHOP_EXCHANGE>().Count();
        offers.Click("list/2/btn");
        game.Screen.WaitFor("You do not have enough diamonds.");
        // The refusal comes from the client: no exchange request leaves it, so the server has
        // nothing to turn down.
        Assert.Equal(sent, game.Sandbox.Requests.OfType<C_SHOP_EXCHANGE>().Count());
        // Two purchases of 1000 and one of 2000; the refused one adds nothing.
        Assert.Equal(exp + 4000, game.Me.FeishengExp);
    }

    /// <summary>
    /// The skill tip is one widget used for many skills, so a field that a skill leaves unset could
    /// still show the text of the skill before.
    /// </summary>
    [Fact]
    public void A_skill_tip_that_names_no_kind_of_skill_keeps_none_from_the_tip_before()
    {
        using var game = TestGame.EnterWorld(veteran: true);
        var pad = game.Open("AscensionPad");
        // Opens sk0 first, whose tip does name a kind, closes it, then opens the given skill and
        // returns the kind shown. Without the first tip an empty field would prove nothing.
        string KindAfterTheScoreTip(string tab, string skill)
        {
            pad.Tab("TabPad_Fasheng").Click("sk0");
            game.Pad("ToolPad").In("ToolSkillHoverTip").WaitFor("Ascension skill");
            GUIManager.Instance.ClosePad("ToolPad");
            pad.Tab(tab).Click(skill);
            var tip = game.Pad("ToolPad").In("ToolSkillHoverTip");
            // The level in the name shows that the tip has been filled for the new skill; read
            // earlier, the kind might still belong to the tip before.
            game.RunUntil(() => tip.Find<TextWidget>("skName").PlainText.Contains("Lv"));
            var kind = tip.Find<TextWidget>("skType").PlainText;
            GUIManager.Instance.ClosePad("ToolPad");
            return kind;
        }

        // The body seal's tip, and the area's first skill with the cost of raising them all.
        Assert.Equal("", KindAfterTheScoreTip("TabPad_Fasheng", "sk1"));
        Assert.Equal("", KindAfterTheScoreTip("TabPad_Area", "skHead/0"));
    }

    /// <summary>
    /// Follows one blade from the bag to the worn pieces and on to its next grade. The same upgrade
    /// is tried twice, first refused by the client at fly-up level 0, then accepted after the
    /// fly-up to level 1.
    /// </summary>
    [Fact]
    public void Body_pieces_are_worn_from_the_body_bag_and_upgraded_for_red_crystal_once_the_fly_up_level_allows()
    {
        using var game = TestGame.EnterWorld(veteran: true);
        var pad = game.Open("AscensionPad").Tab("TabPad_Fasheng");
        game.Screenshot("ascension-body-gear-open");
        pad.WaitFor("Dawn Body").WaitFor("15/200");
        game.RunUntil(() => Data.FeishengBagItemPackIndexs.Count == 15);

        // A locked body tells what opens it, and the Dawn Body, still on show, keeps the mark of the chosen one.
        pad.Click("leftList/1");
        game.Screen.WaitFor("Opens at fly-up level 2 and character level 50.");
        var heads = pad.Find<ListView>("leftList").Children.OfType<Button>().ToList();
        // Clicking the locked second head must not move the mark: the first stays chosen and the
        // second does not become so.
        Assert.Equal([true, false], heads.Take(2).Select(head => head.Selected));

        var blade = WearFineBlade(game, pad);
        Assert.Equal(16, game.Me.RequireItem(blade.PlayerBackpackID).Location);
        pad.WaitFor("14/200");
        game.Screenshot("ascension-body-gear");

        // Grade 7 asks for fly-up level 1: below it the upgrade is refused on the client.
        pad.Click("leftBtn");
        pad.WaitFor("Needs fly-up level 1");
        // Each side names the whole health its grade gives, which is what wearing it adds.
        pad.In("left").WaitFor("800");
        pad.In("right").WaitFor("1100");
        game.Screenshot("ascension-upgrade");
        pad.Click("strongBtn");
        game.Screen.WaitFor("Your fly-up level is too low for the next grade.");
        // The text alone could also come from the server; that no compose request was sent shows
        // the client stopped it.
        Assert.Empty(game.Sandbox.Requests.OfType<C_FASHEN_COMPOSE>());

        pad.Click("closeBtn");
        // The fly-up to level 1 is made on the first tab, and the upgrade view is then opened
        // afresh with the new level.
        pad.Tab("TabPad_Feisheng").Click("rightBtn").WaitFor("Awakened");
        pad.Tab("TabPad_Fasheng").Click("leftBtn").WaitFor("Cost");
        pad.Click("strongBtn");
        // The upgrade changes the piece in place: its backpack id stays while its ItemID goes from
        // 231016 to 231017. That is why the same key finds it on the server and on the client.
        game.RunUntil(() => game.Me.RequireItem(blade.PlayerBackpackID).ItemID == DawnBladeAscent);
        Assert.Equal(400, game.Me.RedCrystal);
        game.RunUntil(() => Data.FeishengEquipmentPackIndexs[blade.PlayerBackpackID].ItemId == DawnBladeAscent);
        // The piece and the crystal balance are waited for separately, so the test does not depend
        // on which of them reaches the client first.
        game.RunUntil(() => Data.RedCrystal == 400);
        pad.WaitFor("This piece is at its highest grade.");
        // Worn body pieces are kept apart from the character's common equipment, and the upgraded
        // one must not turn up there.
        Assert.DoesNotContain(
            PadDataManager.bagPacks.EquipmentPackIndexs.Values,
            item => item.ItemId == DawnBladeAscent
        );

        // An empty position's source leads to the fly-up tower, whose floors give body pieces.
        pad.Click("closeBtn").Click("1602");
        game.Pad("ToolPad")
            .WaitFor("Body pieces come from the floors of the fly-up tower.")
            .Click("ToolDialogTip/sureBtn");
        game.Pad("FlyUpTestPad").WaitFor("Runs left today");
        Assert.True(game.Pad("FlyUpTestPad").IsShown("TabPad_FlyUpJct"));
    }

    /// <summary>
    /// The skill's level comes from the summed scores of the worn pieces: 254 gives level 0, and
    /// with the blade's 61 the sum is 315, past the 300 of the first level.
    /// </summary>
    [Fact]
    public void A_body_s_skill_reached_by_the_scores_of_its_pieces_gives_the_attributes_its_tip_names()
    {
        // Four pieces of the Dawn Body are worn, scoring 254; the fine blade (61) brings the body to its skill's first
        // level, from 300.
        using var game = TestGame.EnterWorld(
            (_, me) =>
            {
                foreach (var (itemId, pos) in new[] { (231026, 1602), (231036, 1603), (231046, 1604), (231056, 1605) })
                {
                    // The pieces are moved straight into their worn positions in the set-up, so
                    // they are already worn when the client first receives them. First throws if
                    // the veteran does not own one of them.
                    var piece = me.Items.First(stack => stack.ItemID == itemId);
                    (piece.Location, piece.ItemIndex) = (AscensionArea.BodyWorn, pos);
                }
            },
            veteran: true
        );
        var pad = game.Open("AscensionPad").Tab("TabPad_Fasheng");
        game.RunUntil(() => Data.FeishengEquipmentPackIndexs.Count == 4);
        Assert.Equal(0, Data.GetFashenSkillLvl(1));
        // Taken with the four pieces worn, so the rise measured at the end belongs to the blade
        // and the skill alone.
        var health = game.Me.Attributes[Stat.Health];

        // Below the first level the seal's tip tells what that level gives and the score it needs.
        pad.Click("sk1");
        game.Pad("ToolPad").WaitFor("Your score: 254 (the first level needs 300)").WaitFor("Health +1000, Attack +80.");
        game.Screenshot("ascension-body-seal-unreached");
        game.ClickAt(new Vector2(100, 690));
        // The seal's tip must be gone before the blade is worn, for the same pad is read again
        // afterwards.
        game.RunUntil(() => !game.IsShowing("ToolPad"));

        WearFineBlade(game, pad);
        game.RunUntil(() => Data.GetFashenSkillLvl(1) == 1);
        pad.Click("sk1");
        game.Pad("ToolPad").WaitFor("Health +1000, Attack +80.");

        // The blade's own health and the skill's.
        game.RunUntil(() => game.Me.Attributes[Stat.Health] == health + 800 + 1000);
    }

    /// <summary>
    /// The fine blade is worn first, which makes the plain one in the bag no better than the worn
    /// piece of its position. It is the one piece chosen, for 20 purple jade.
    /// </summary>
    [Fact]
    public void Decomposing_turns_the_pieces_no_better_than_those_worn_into_purple_jade()
    {
        using var game = TestGame.EnterWorld(veteran: true);
        var pad = game.Open("AscensionPad").Tab("TabPad_Fasheng");
        game.RunUntil(() => Data.FeishengBagItemPackIndexs.Count == 15);
        var blade = WearFineBlade(game, pad);

        pad.Click("decomposeBtn");
        var panel = pad.In("decomposeCom").WaitFor("20 purple jade");
        game.Screenshot("ascension-decompose");
        // The id is read before the decomposition, while the piece still exists; Single also
        // proves that there is just one plain blade.
        var plain = game.Me.Items.Single(stack => stack.ItemID == DawnBladePlain).PlayerBackpackID;
        panel.Click("decomposeBtn");
        game.Pad("ToolPad").Click("ToolDialogTip/sureBtn");
        game.RunUntil(() => !Data.FeishengBagItemPackIndexs.ContainsKey(plain));
        // The veteran's 500 purple jade and the 20 of the plain blade.
        Assert.Equal(520, game.Me.PurpleJade);
        Assert.DoesNotContain(game.Me.Items, stack => stack.PlayerBackpackID == plain);

        // A worn piece is not in the body bag: the server refuses it and takes nothing.
        NetSocket.Requests.Send(
            new C_FASHEN_DECOMPOSE { PlayerbackIDList = { blade.PlayerBackpackID }, DecomposeType = 2 }
        );
        game.Screen.WaitFor("You no longer have that item.");
        Assert.True(Data.FeishengEquipmentPackIndexs.ContainsKey(blade.PlayerBackpackID));
        Assert.Equal(520, game.Me.PurpleJade);
    }

    /// <summary>
    /// Strengthening belongs to the position, not to the piece: the level is kept in BodyStrength
    /// under 1601. The test then follows that level into the slot records, the tip of the worn
    /// piece and the views of the window.
    /// </summary>
    [Fact]
    public void A_worn_position_is_strengthened_for_purple_jade_and_keeps_its_level_after_signing_in_again()
    {
        using var game = TestGame.EnterWorld(veteran: true);
        var pad = game.Open("AscensionPad").Tab("TabPad_Fasheng");
        game.RunUntil(() => Data.FeishengBagItemPackIndexs.Count == 15);
        var blade = WearFineBlade(game, pad);

        pad.Click("rightBtn").WaitFor("+0");
        game.Screenshot("ascension-strengthen");
        pad.Click("strongBtn");
        game.RunUntil(() => Data.GetStrongLvlByPos(1601) == 1);
        pad.WaitFor("+2");
        Assert.Equal(1, game.Me.BodyStrength[1601]);
        // The first level costs 50 of the veteran's 500 purple jade.
        Assert.Equal(450, game.Me.PurpleJade);

        // The level comes back with the slot records at the next sign-in.
        game.Me.BodyStrength[1601] = 3;
        CServicesBuildEquip.SendPlayerposInfo();
        game.RunUntil(() => Data.GetStrongLvlByPos(1601) == 3);

        // The piece's tip adds what the position's level gives, and says what decomposing it would yield.
        var worn = Data.FeishengEquipmentPackIndexs[blade.PlayerBackpackID];
        var sections = GameDataManager.itemTipsData.GetEquipAttribute(worn, false);
        var strength = Assert.Single(sections, section => section.attType == AttType.FeishengStrongAtt);
        // Single demands exactly one row for level 3 of the position. The tip must list as many
        // attributes as that row gives.
        var level3 = LoadConfigManager.StrongCostContainer.dict[1601].Single(row => row.STRONG_LEVEL == 3);
        Assert.Equal(AttrHelper.GetAtt(level3.PRO).Count, strength.Count);
        var decompose = Assert.Single(sections, section => section.attType == AttType.FeishengDecompose);
        Assert.Contains("chistone", decompose.ExtraTitle);
        Assert.EndsWith(" 10", decompose.ExtraTitle);
        Assert.Contains(
            GameDataManager.itemTipsData.GetEquipAttribute(worn, true),
            section => section.attType == AttType.FeishengDecompose
        );

        // The strengthen panel puts the body's model away; left open for the fly-up tab, it is closed on the way
        // back, and the model is there again.
        var window = GUIManager.Instance.GetActivePad<QKHF.AscensionPad>()!;
        Assert.False(window.Viewer!.Self.IsShownOnStage);
        pad.Tab("TabPad_Feisheng");
        // The viewer may be missing for a moment while the tabs change; the null check lets the
        // wait go on instead of throwing.
        game.RunUntil(() => window.Viewer?.Self.IsShownOnStage == true);
        pad.Tab("TabPad_Fasheng").WaitFor("Dawn Body");
        // State 0 is the tab's plain view. Both conditions are needed: the panel closed and the
        // model back on the stage.
        game.RunUntil(() => window.Fasheng?.State == 0 && window.Viewer?.Self.IsShownOnStage == true);
    }

    /// <summary>
    /// One dot follows two rules: it is lit in the plain and strengthen views and dark in the
    /// upgrade view, since at fly-up level 0 no next grade can be reached.
    /// </summary>
    [Fact]
    public void The_body_heads_light_by_the_rule_of_the_view_open_as_it_changes()
    {
        using var game = TestGame.EnterWorld(veteran: true);
        var pad = game.Open("AscensionPad").Tab("TabPad_Fasheng");
        game.RunUntil(() => Data.FeishengBagItemPackIndexs.Count == 15);
        WearFineBlade(game, pad);
        // The first head's dot is taken once and watched through the changes of view.
        var dawn = ((Panel)pad.Find<ListView>("leftList").Children[0]).Child("red")!;

        // The blade's position can be strengthened, but the fly-up level is too low for its next grade.
        game.RunUntil(() => dawn.Visible);
        pad.Click("leftBtn").WaitFor("Needs fly-up level 1");
        game.RunUntil(() => !dawn.Visible);
        pad.Click("closeBtn");
        game.RunUntil(() => dawn.Visible);
        // The upgrade view is opened a second time to show that the dot follows the view on each
        // change, not just on the first.
        pad.Click("leftBtn").WaitFor("Needs fly-up level 1");
        game.RunUntil(() => !dawn.Visible);
        pad.Click("closeBtn").Click("rightBtn").WaitFor("+0");
        game.RunUntil(() => dawn.Visible);
    }

    [Fact]
    public void The_panel_lists_the_body_s_ten_pieces_from_the_top_each_time_it_opens()
    {
        using var game = TestGame.EnterWorld(
            (server, me) =>
            {
                me.Level = 50;
                // Ten fine pieces, ten ids apart: position 0 gives 231016, the blade, and position
                // 8 gives 231096, the talisman. Each is put on as soon as it is given.
                for (var position = 0; position < 10; position++)
                    foreach (var worn in server.Items.Give(me, DawnBladeFine + 10 * position))
                        server.Area<EquipmentArea>().PutOn(me, worn);
            }
        );
        var pad = game.Open("AscensionPad").Tab("TabPad_Fasheng");
        game.RunUntil(() => Data.FeishengEquipmentPackIndexs.Count == 10);
        var rows = pad.Find<ListView>("equipList");
        pad.Click("rightBtn").WaitFor("+0");
        rows.ScrollToIndex(9);
        // Proves that the list really left the top; if it had not scrolled, the check for 0 below
        // would pass without testing anything.
        game.RunUntil(() => rows.Scroller.Position.Y > 0);

        // Shown again, the list starts with the piece it chooses.
        pad.Click("closeBtn").Click("rightBtn");
        game.RunUntil(() => rows.Scroller.Position.Y == 0);
        Assert.True(((Button)rows.Children[0]).Selected);
    }

    /// <summary>
    /// A character of level 50 with plain Dawn Blades in the body bag and the fine one worn. The spares come first: the
    /// worn piece is still sent before the bag, which is compared with it.
    /// </summary>
    private static TestGame WithSpares(int spares) =>
        TestGame.EnterWorld(
            (server, me) =>
            {
                me.Level = 50;
                // The same goods repeated as separate entries, so that each spare comes as a piece
                // of its own and fills one place in the body bag.
                server.Items.Give(me, [.. Enumerable.Repeat(new Goods(DawnBladePlain), spares)]);
                foreach (var worn in server.Items.Give(me, DawnBladeFine))
                    server.Area<EquipmentArea>().PutOn(me, worn);
            }
        );

    /// <summary>
    /// The limit lies between the two cases: 150 pieces stay as they are, while 151 set off the
    /// decomposition, which then takes every spare and not just the one too many.
    /// </summary>
    [Theory]
    [InlineData(150, 150)]
    [InlineData(151, 0)]
    public void A_full_body_bag_decomposes_the_pieces_no_better_than_those_worn_by_itself(int spares, int left)
    {
        using var game = WithSpares(spares);
        game.RunUntil(() => Data.FeishengEquipmentPackIndexs.Count == 1);
        // Lets the automatic decomposition run. Without this second the case of 150 could pass as
        // soon as the bag arrived, before anything had time to take pieces away.
        game.RunFor(1);
        game.RunUntil(() => Data.FeishengBagItemPackIndexs.Count == left);
        Assert.Equal(left, game.Me.ItemsIn(AscensionArea.BodyBag).Count());
        // A plain blade gives 20 purple jade, so 151 spares give 3020; where the bag is kept,
        // nothing is paid.
        Assert.Equal(spares == left ? 0 : 20 * spares, game.Me.PurpleJade);
    }

    /// <summary>
    /// Starts at 150, the largest number that stays untouched, and adds one piece with the switch
    /// off and one with it on.
    /// </summary>
    [Fact]
    public void A_full_body_bag_keeps_its_spares_while_the_decomposition_s_switch_is_off()
    {
        using var game = WithSpares(150);
        game.RunUntil(() => Data.FeishengBagItemPackIndexs.Count == 150);
        var pad = game.Open("AscensionPad", "TabPad_Fasheng").WaitFor("150/200");
        pad.Click("decomposeBtn");
        var panel = pad.In("decomposeCom").WaitFor("Decompose by itself");
        // The switch is on to begin with, so the first click below turns it off.
        Assert.True(panel.Find<Button>("tickBtn").Selected);

        panel.Click("tickBtn");
        Assert.False(Data.AutoDecompose);
        game.Server.Items.Give(game.Me, DawnBladePlain);
        game.RunUntil(() => Data.FeishengBagItemPackIndexs.Count == 151);
        // The client already knows of the 151 pieces; a further second shows that it still sends
        // no request.
        game.RunFor(1);
        Assert.Empty(game.Sandbox.Requests.OfType<C_FASHEN_DECOMPOSE>());

        // Ticked again, the next gain breaks down every spare.
        panel.Click("tickBtn");
        Assert.True(Data.AutoDecompose);
        game.Server.Items.Give(game.Me, DawnBladePlain);
        game.RunUntil(() => Data.FeishengBagItemPackIndexs.Count == 0);
        // The 150 spares, the one gained with the switch off and the one gained after: 152 pieces
        // at 20 each.
        Assert.Equal(20 * 152, game.Me.PurpleJade);
    }

    /// <summary>
    /// Guards against sending a piece again while the answer to an earlier request is on its way.
    /// The server refuses a piece it has already taken, which would show as an S_EXCEPTION_MSG.
    /// </summary>
    [Fact]
    public void Pieces_that_come_in_together_to_a_full_body_bag_are_each_sent_to_decomposition_once()
    {
        using var game = WithSpares(150);
        game.RunUntil(() => Data.FeishengBagItemPackIndexs.Count == 150);
        // Lets the sign-in settle with 150 pieces, so that the requests counted below come from
        // the two gains.
        game.RunFor(1);

        // Two gains in one burst: the second comes before the server has answered the first's decomposition.
        game.Server.Items.Give(game.Me, DawnBladePlain);
        game.Server.Items.Give(game.Me, DawnBladePlain);
        game.RunFor(2);

        var sent = game
            .Sandbox.Requests.OfType<C_FASHEN_DECOMPOSE>()
            .SelectMany(request => request.PlayerbackIDList)
            .ToList();
        // The ids of all requests are joined in the order sent; one sent twice makes this list
        // longer than its distinct ids.
        Assert.Equal(sent.Distinct(), sent);
        Assert.Empty(game.Sandbox.Sent.OfType<S_EXCEPTION_MSG>());
        Assert.Empty(game.Me.ItemsIn(AscensionArea.BodyBag));
    }

    /// <summary>
    /// Writes values into the server's player, saves, and reads them back through a second server.
    /// A new field that should outlast a restart needs a value and a check here.
    /// </summary>
    [Fact]
    public void The_ascension_and_the_transfer_are_kept_by_a_server_started_again_on_the_same_saves()
    {
        using var game = TestGame.EnterWorld(veteran: true);
        var me = game.Me;
        (me.FeishengLevel, me.FeishengExp, me.PurpleJade, me.RedCrystal) = (2, 123, 45, 67);
        (me.BodyStrength[1601], me.FieldStrength[1801]) = (3, 2);
        (me.FieldLevel, me.FieldExp, me.FieldOnShow) = (2, 5, 1);
        (me.FormLevels[1], me.FormExp[1], me.FormStars[1], me.FieldElixirsUsed[231949]) = (2, 7, 1, 2);
        me.FieldSkills[9101] = 910102;
        (me.TransferCareer, me.TransferStage, me.TransferLampLevel) = (11, 2, 20);
        me.TransferLampMap.Add(new IntIntMapMsg { Key = 20, Value = 2 });
        me.TransferStars[2] = [1, 3];
        me.TransferAwards.Add(60021);

        game.Server.Accounts.Save();
        // The second server takes the same options and so finds the same saves. It starts after
        // Save, for it can only read what has been written by then.
        using var restarted = new SandboxServer(game.Server.Options);
        var kept = restarted.Accounts.Characters.Single(character => character.Id == me.Id);
        // Both sides list the same fields in the same order; a field added to one has to be added
        // at the same place in the other.
        Assert.Equal(
            (2, 123L, 45L, 67L, 2, 5, 1, 11, 2, 20),
            (
                kept.FeishengLevel,
                kept.FeishengExp,
                kept.PurpleJade,
                kept.RedCrystal,
                kept.FieldLevel,
                kept.FieldExp,
                kept.FieldOnShow,
                kept.TransferCareer,
                kept.TransferStage,
                kept.TransferLampLevel
            )
        );
        Assert.Equal(me.BodyStrength, kept.BodyStrength);
        Assert.Equal(me.FieldStrength, kept.FieldStrength);
        Assert.Equal(me.FormLevels, kept.FormLevels);
        Assert.Equal(me.FormExp, kept.FormExp);
        Assert.Equal(me.FormStars, kept.FormStars);
        Assert.Equal(me.FieldElixirsUsed, kept.FieldElixirsUsed);
        Assert.Equal(me.FieldSkills, kept.FieldSkills);
        // Key and Value are compared by themselves, so the check does not depend on how the
        // message type defines equality.
        Assert.Equal((20, 2), (kept.TransferLampMap.Single().Key, kept.TransferLampMap.Single().Value));
        Assert.Equal([1, 3], kept.TransferStars[2]);
        Assert.Equal([60021], kept.TransferAwards);
    }

    /// <summary>The longest piece name and attribute name stand whole in the upgrade and strengthen views.</summary>
    [Fact]
    public void The_upgrade_and_strengthen_views_show_long_names_whole_at_both_window_sizes()
    {
        using var game = TestGame.EnterWorld(
            (server, me) =>
            {
                me.Level = 50;
                // Fly-up level 1 and the red crystal let the talisman's upgrade go through; at
                // level 0 the client would refuse it.
                me.FeishengLevel = 1;
                me.RedCrystal = 100;
                foreach (var worn in server.Items.Give(me, [new Goods(DawnTalismanFine), new Goods(DawnBootsFine)]))
                    server.Area<EquipmentArea>().PutOn(me, worn);
            }
        );
        var pad = game.Open("AscensionPad").Tab("TabPad_Fasheng");
        game.RunUntil(() => Data.FeishengEquipmentPackIndexs.Count == 2);
        // The upgrade and strengthen views are both checked through this one widget, so it is
        // looked up once.
        var strong = pad.Find<Widget>("strong");

        pad.Click("leftBtn").Click("1605").WaitFor("Magic Defence");
        game.ScreenshotBothSizes("ascension-upgrade-long-names");
        // Runs the check at each of the two window sizes, since a text that fits the larger window
        // may be cut in the smaller.
        game.AtBothSizes(() => Assert.Empty(ScreenFaults.CutTexts(strong)));

        pad.Click("1609").WaitFor("Evasion");
        game.ScreenshotBothSizes("ascension-upgrade-long-names");
        game.AtBothSizes(() => Assert.Empty(ScreenFaults.CutTexts(strong)));

        // Upgrades the talisman, chosen last at 1609, so that its longer name at the top grade is
        // checked as well, here and in the strengthen view.
        pad.Click("strongBtn").WaitFor("Dawn Talisman of Ascent");
        game.ScreenshotBothSizes("ascension-upgrade-top-long-names");
        game.AtBothSizes(() => Assert.Empty(ScreenFaults.CutTexts(strong)));

        pad.Click("closeBtn").Click("rightBtn").WaitFor("+0").WaitFor("Dawn Talisman of Ascent");
        game.ScreenshotBothSizes("ascension-strengthen-long-names");
        game.AtBothSizes(() => Assert.Empty(ScreenFaults.CutTexts(strong)));
    }

    /// <summary>Every view of the window keeps its buttons reachable on the smaller window too.</summary>
    [Theory]
    [InlineData(1280, 720), InlineData(1024, 600)]
    public void Every_view_of_the_window_can_be_used_at_both_window_sizes(int width, int height)
    {
        using var game = TestGame.EnterWorld(veteran: true);
        // Resized before the window is opened, so its views are laid out for this size from the
        // start.
        Display.Resize(width, height);
        var pad = game.Open("AscensionPad").WaitFor("Mortal");
        game.Screenshot($"ascension-{width}-fly-up");
        pad.Click("addBtn");
        pad.In("getEnergyCom").WaitFor("Left today: 5/5");
        game.Screenshot($"ascension-{width}-buy");
        // Closing each panel by its own button is part of the test: a button pushed out of reach
        // would stop it here.
        pad.In("getEnergyCom").Click("closeBtn");

        pad.Tab("TabPad_Fasheng").WaitFor("15/200");
        game.RunUntil(() => Data.FeishengBagItemPackIndexs.Count == 15);
        var blade = WearFineBlade(game, pad);
        game.RunFor(1);
        game.Screenshot($"ascension-{width}-body");
        pad.Click("leftBtn").WaitFor("Cost");
        game.Screenshot($"ascension-{width}-upgrade");
        pad.Click("closeBtn").Click("decomposeBtn");
        pad.In("decomposeCom").WaitFor("20 purple jade");
        game.Screenshot($"ascension-{width}-decompose");
        pad.In("decomposeCom").Click("closeBtn");
    }
}
