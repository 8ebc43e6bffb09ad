using Lanternfall.Sandbox;
using Lanternfall.Tables;
using static Lanternfall.Harness.SampleIds;

namespace Lanternfall.Scenario.Tests;

public sealed class ItemUseTipScenarios
{
    private const int EpicSword = 6011014;
    private const int MythicSword = 6011406;
    private const int MageStaff = 6012012;
    private const int FineWayfarerStaff = 6012013;
    private const int MilitiaStaff = 6012102;
    private const int Farmer = 1008;
    private const int TravellersPack = 130001;
    private const int MoonOwlEgg = 170003;

    private const int Hourglass = 145011;

    private static BagItem InBag(int itemId) =>
        PadDataManager.bagPacks.BagItemPackIndexs.Values.First(item => item.ItemId == itemId);

    [Fact]
    public void A_long_name_on_the_card_keeps_clear_of_its_close_button()
    {
        using var game = TestGame.EnterWorld((_, me) => me.Level = 40);
        game.CloseLoginOffers();
        game.Server.Items.Give(game.Me, MythicSword);
        var tips = game.Pad("MainTipPad");
        tips.WaitFor("Put on");
        var name = GameHelper.GetLanText_ItemName(MythicSword);
        Assert.Equal(name, tips.Text("ItemuseTip/Title"));
        game.AtBothSizes(() =>
        {
            var close = tips.Find("ItemuseTip/CloseBtn").StageBounds;
            var covered = tips.TextBounds().Where(text => text.Text == name && text.Bounds.Overlaps(close));
            Assert.Empty(covered);
            Assert.False(tips.Find<TextWidget>("ItemuseTip/Title").IsCut, "the name is cut");
            game.Screenshot($"item-use-card-long-name-{Display.Width}");
        });
    }

    /// <summary>
    /// A team invitation comes while the card of a new item, the first top-up's advert, the map's name and the enemy
    /// warning all show: it covers none of them, nor the skills, the talk button or the task list, and the advert
    /// waits unseen under it until it is answered.
    /// </summary>
    [Fact]
    public void A_team_invitation_stands_clear_of_the_card_the_notices_and_the_controls_and_the_advert_waits_under_it()
    {
        using var game = TestGame.EnterWorld((_, me) => me.Level = 40);
        game.CloseLoginOffers();
        using var bryn = game.Join("Bryn", player => player.Level = 30);
        bryn.Send(new C_CREATE_TEAM { Type = 2001 });
        game.Server.Items.Give(game.Me, MythicSword);
        var tips = game.Pad("MainTipPad");
        tips.WaitFor("Put on");
        Game.EventSystem.Run(
            EventNames.MainTipPad_SetChargeSkipCom,
            new MainTipData.SkipChargeData { id = 1, rewardid = 4401 }
        );
        tips.In("CharegeSkipComponent").WaitFor("A mount for your first top-up");

        bryn.Send(new C_INVITE_JOIN_TEAM { InviteePlayerID = game.Me.Id });
        tips.WaitFor("Bryn invites you to a team.");
        Game.EventSystem.Run(EventNames.MainTipPad_EnemyWarningTip);
        Game.EventSystem.Run(EventNames.MainTipPad_OnSceneMapName, true);
        game.RunFor(0.5f);
        Assert.True(tips.IsShown("SceneMapNameTip") && tips.IsShown("enemyWarningTip"));
        Assert.False(tips.IsShown("CharegeSkipComponent"));
        var main = game.Pad("MainPad");
        game.AtBothSizes(() =>
        {
            game.Screenshot($"item-use-card-with-invitation-{Display.Width}");
            var invitation = tips.Find("InviteTeamTip").StageBounds;
            var covered = new[] { "SceneMapNameTip", "enemyWarningTip/banner", "ItemuseTip" }
                .Select(tips.Find)
                .Concat(new[] { "LeftGuidePanel", "CommonOperateComponent" }.Select(main.Find))
                .Concat(main.Find("skillReleaseUIComponent").ShownButtons())
                .Where(widget => widget.StageBounds.Overlaps(invitation));
            foreach (var widget in covered)
                Assert.Fail($"the invitation at {invitation} covers {widget.Name} at {Display.Width}");
        });

        tips.Click("ItemuseTip/UseBtn");
        tips.Click("yesBtn");
        game.RunUntil(() => GameDataManager.teamPadData.TeamPlayerNumber() == 2);
        tips.In("CharegeSkipComponent").WaitFor("A mount for your first top-up");
    }

    /// <summary>A seasoned hero whose offline time runs short, so that the card offers hourglasses.</summary>
    private static TestGame ShortOfOfflineTime()
    {
        var game = TestGame.EnterWorld(
            (_, me) =>
            {
                me.Level = 40;
                me.OfflineSecondsLeft = 1800;
            }
        );
        game.CloseLoginOffers();
        return game;
    }

    [Fact]
    public void An_hourglass_is_offered_with_the_warning_that_offline_time_runs_short_and_used_from_the_card()
    {
        using var game = ShortOfOfflineTime();
        game.Server.Items.Give(game.Me, Hourglass);
        var tips = game.Pad("MainTipPad").WaitFor("Your offline time is nearly spent.");
        Assert.Equal("Use", tips.Text("ItemuseTip/UseBtn/title"));
        game.ScreenshotBothSizes("item-use-card-hourglass");

        tips.Click("ItemuseTip/UseBtn");
        tips.WaitFor("Offline hunting time: 6 h");
        Assert.Equal((1800 + 18000, 0L), (game.Me.OfflineSecondsLeft, game.Server.Items.Count(game.Me, Hourglass)));
    }

    /// <summary>
    /// The main screen's button of the day's timed activities, by its index among the third row's apps, while it names
    /// the activity; none otherwise.
    /// </summary>
    internal static int? DayButton(UiDriver main, string activity = "Noon Lantern Patrol") =>
        Enumerable
            .Range(0, 6)
            .Cast<int?>()
            .FirstOrDefault(i =>
                main.IsShown($"AppIcon_03/{i}") && main.Find($"AppIcon_03/{i}/title").Text == activity
            );

    [Fact]
    public void A_better_sword_is_offered_and_put_on_from_the_card()
    {
        using var game = TestGame.EnterWorld();
        // The starter bag is offered on the card first; what matters here are the pieces given below.
        game.CloseLoginOffers();
        var putOn = EventSpy.On<BagItem>("ItemTipsPad_PutOnEquip");
        game.Server.Items.Give(game.Me, EpicSword);
        game.Server.Items.Give(game.Me, MageStaff);
        var tips = game.Pad("MainTipPad");
        tips.WaitFor("Put on");
        Assert.Equal(GameHelper.GetLanText_ItemName(EpicSword), tips.Text("ItemuseTip/Title"));
        game.Screenshot("item-use-card");

        // The card stays under an NPC's talk, whose choices stand where the card is, and comes back after it.
        Game.EventSystem.Run("NpcDialoguePad_OpenNPCFunOne", Farmer);
        var talk = game.Pad("NpcDialoguePad");
        talk.WaitFor("Boars in the turnips again");
        game.RunFor(0.2f);
        Assert.False(tips.IsShown("ItemuseTip"));
        game.Screenshot("item-use-card-under-talk");
        GUIManager.Instance.ClosePad("NpcDialoguePad");
        game.RunFor(0.2f);
        Assert.True(tips.IsShown("ItemuseTip"));

        // So it does under the day's activities dropped down from their button, whose rows reach down over it.
        var main = game.Pad("MainPad");
        game.RunUntil(() => DayButton(main) is not null);
        main.Click($"AppIcon_03/{DayButton(main)}").WaitFor("Lunchtime Caravan");
        game.RunFor(0.2f);
        Assert.False(tips.IsShown("ItemuseTip"));
        game.Screenshot("item-use-card-under-the-day-s-activities");
        game.ClickAt(new Vector2(400, 500));
        game.RunFor(0.2f);
        Assert.False(main.IsShown("DailyActivityTipComponent"));
        Assert.True(tips.IsShown("ItemuseTip"));

        // The map covers the main screen, and the card with it; so does the bag, whose cells lie where the card
        // stands. Over the character sheet's fruits, which are eaten through the card, it shows below their rows.
        GameHelper.ExecuteUrl("<a href='openui_MiniMapPad'></a>");
        game.RunUntil(() => GUIManager.Instance.GetActivePad("MiniMapPad") is { IsShowing: true });
        game.RunFor(0.2f);
        game.Screenshot("item-use-card-under-map");
        Assert.False(tips.IsShown("ItemuseTip"));
        GUIManager.Instance.ClosePad("MiniMapPad");
        var bag = game.Open("BagPad");
        game.RunFor(0.2f);
        Assert.False(tips.IsShown("ItemuseTip"));
        bag.Tab("TabPad_Role");
        game.RunFor(0.2f);
        Assert.False(tips.IsShown("ItemuseTip"));
        bag.Click("upTogList/2");
        game.RunFor(0.2f);
        Assert.True(tips.IsShown("ItemuseTip"));
        var (card, lastFruit) = (tips.Find("ItemuseTip").StageBounds, bag.Find("list/2").StageBounds);
        Assert.True(card.Y > lastFruit.Bottom, $"the card {card} covers the fruit {lastFruit}");
        game.Screenshot("item-use-card-over-fruits");
        GUIManager.Instance.ClosePad("BagPad");
        game.RunFor(0.2f);

        // Of several new items, one that the card can show is enough, wherever it stands in the list.
        tips.Click("ItemuseTip/CloseBtn");
        Assert.False(tips.IsShown("ItemuseTip"));
        Game.EventSystem.Run("MainTipPad_ItemUseTips", new List<BagItem> { InBag(EpicSword), InBag(MageStaff) }, true);
        game.RunFor(0.2f);
        Assert.True(tips.IsShown("ItemuseTip"));

        tips.Click("ItemuseTip/UseBtn");
        Assert.Equal(EpicSword, Assert.Single(putOn).ItemId);
        Assert.False(tips.IsShown("ItemuseTip"));
    }

    /// <summary>
    /// Two stacks of hourglasses, one bound, wait on the card; sorting the bag while they wait leaves each its own
    /// stack, so that both are offered and used, one after the other.
    /// </summary>
    [Fact]
    public void Both_stacks_waiting_on_the_card_are_offered_after_the_bag_is_sorted()
    {
        using var game = ShortOfOfflineTime();
        game.Server.Items.Give(game.Me, Hourglass);
        game.Server.Items.Give(game.Me, Hourglass, bound: true);
        var tips = game.Pad("MainTipPad");
        game.RunUntil(() => tips.IsShown("ItemuseTip") && tips.Text("ItemuseTip/Title") != "");
        var stacks = game
            .Me.ItemsIn(Pack.Bag)
            .Where(stack => stack.ItemID == Hourglass)
            .Select(stack => stack.PlayerBackpackID)
            .ToList();
        Assert.Equal(2, stacks.Count);

        var bag = game.Open("BagPad");
        bag.Click("sortBtn");
        game.RunUntil(() => game.Sandbox.Requests.OfType<C_TIDY_BACKPACK>().Any());
        game.RunFor(0.5f);
        GUIManager.Instance.ClosePad("BagPad");
        game.RunFor(0.2f);

        var offered = new List<long>();
        for (var i = 0; i < 2; i++)
        {
            game.RunFor(1);
            Assert.True(
                tips.IsShown("ItemuseTip"),
                $"offer {i}: {string.Join(",", offered)} of {string.Join(",", stacks)}; hourglasses left {game.Server.Items.Count(game.Me, Hourglass)}"
            );
            offered.Add(PadDataManager.bagPacks.LastMainItemUseItemBagpackId);
            tips.Click("ItemuseTip/UseBtn");
            game.RunFor(0.5f);
        }

        Assert.Equal(stacks.Order().ToList(), offered.Order().ToList());
        Assert.Equal(0L, game.Server.Items.Count(game.Me, Hourglass));
    }

    /// <summary>A better sword takes the card's place at once, and closing the card offers it no more.</summary>
    [Fact]
    public void A_better_sword_replaces_the_one_on_the_card_and_goes_when_the_card_is_closed()
    {
        using var game = TestGame.EnterWorld((_, me) => me.Level = 40);
        game.CloseLoginOffers();
        var tips = game.Pad("MainTipPad");
        game.Server.Items.Give(game.Me, EpicSword);
        game.RunUntil(() => tips.IsShown("ItemuseTip") && tips.Text("ItemuseTip/Title") == Name(EpicSword));

        game.Server.Items.Give(game.Me, MythicSword);
        game.RunUntil(() => tips.IsShown("ItemuseTip") && tips.Text("ItemuseTip/Title") == Name(MythicSword));
        tips.Click("ItemuseTip/CloseBtn");
        game.RunFor(0.5f);
        if (tips.IsShown("ItemuseTip"))
            Assert.Fail($"the card offers {tips.Text("ItemuseTip/Title")} again");

        static string Name(int itemId) => GameHelper.GetLanText_ItemName(itemId);
    }

    /// <summary>In a copy map the card makes way for the copy's time and quit button, and both can be used.</summary>
    [Fact]
    public void In_the_crypt_the_card_goes_under_the_time_and_the_quit_button()
    {
        using var game = TestGame.EnterWorld();
        CServicesInstance.SendEnterInstance(Crypt.Normal, 0);
        game.WaitForMap(Crypt.Map);
        var main = game.Pad("MainPad").WaitFor("Wave (1/3)");
        Game.EventSystem.Run("AutoGame_Stop");
        game.Server.Items.Give(game.Me, TravellersPack);
        var tips = game.Pad("MainTipPad").WaitFor(GameHelper.GetLanText_ItemName(TravellersPack));
        game.RunFor(0.5f);
        game.Screenshot("item-use-card-in-crypt");

        var (card, time) = (tips.Find("ItemuseTip").StageBounds, main.Find("child_RightQuitAndTime").StageBounds);
        Assert.False(card.Overlaps(time), $"the card {card} covers the copy's time {time}");
        // The question shades the screen, the card with it, and the card comes back when it is answered.
        main.Click("child_RightQuitAndTime/quitmapBtn");
        var question = game.Pad("ToolPad").WaitFor("Leave the copy map?");
        game.RunFor(0.2f);
        game.Screenshot("item-use-card-under-question");
        Assert.False(tips.IsShown("ItemuseTip"));
        question.Click("ToolDialogTip/cancelBtn");
        game.RunFor(0.2f);
        Assert.True(tips.IsShown("ItemuseTip"));
        tips.Click("ItemuseTip/UseBtn");
        game.RunUntil(() => !tips.IsShown("ItemuseTip"));
        Assert.Equal(Crypt.Map, Game.CurrentMapInfo.CurrentMapID);
    }

    /// <summary>A form worn: in the crypt the card, gone down under the copy's time, keeps clear of its button too.</summary>
    [Fact]
    public void In_the_crypt_with_a_form_the_card_keeps_clear_of_the_transformation_button()
    {
        using var game = TestGame.EnterWorld(
            (_, player) =>
            {
                player.Forms.Add(new OwnedForm { Id = 1 });
                player.WornForm = 1;
            }
        );
        CServicesInstance.SendEnterInstance(Crypt.Normal, 0);
        game.WaitForMap(Crypt.Map);
        var main = game.Pad("MainPad").WaitFor("Wave (1/3)");
        Game.EventSystem.Run("AutoGame_Stop");
        game.RunUntil(() => main.IsShown("transformBtn"));
        game.Server.Items.Give(game.Me, TravellersPack);
        var tips = game.Pad("MainTipPad");
        game.RunUntil(() => QKHF.MainTipPad.Active!.ItemUseTip.GetCurItem()?.ItemId == TravellersPack);
        game.RunFor(0.5f);
        game.ScreenshotBothSizes("item-use-card-in-crypt-with-form");
        var (card, button) = (tips.Find("ItemuseTip").StageBounds, main.Find("transformBtn").StageBounds);
        Assert.False(tips.IsShown("ItemuseTip") && card.Overlaps(button), $"the card {card} covers {button}");

        // Out of the copy the card has its room again above the button.
        main.Click("child_RightQuitAndTime/quitmapBtn");
        game.Pad("ToolPad").WaitFor("Leave the copy map?").Click("ToolDialogTip/sureBtn");
        game.WaitForMap(TestGame.Village);
        game.RunUntil(() => tips.IsShown("ItemuseTip") && main.IsShown("transformBtn"));
        (card, button) = (tips.Find("ItemuseTip").StageBounds, main.Find("transformBtn").StageBounds);
        Assert.False(card.Overlaps(button), $"the card {card} covers {button}");
    }

    /// <summary>
    /// A stack used from the card asks how many: the count can be lowered, and the button says to use them, not all of
    /// them, and uses as many as chosen. The line of the stack just gained waits under the question, whose count it
    /// would cross, and rises once it is answered.
    /// </summary>
    [Fact]
    public void A_stack_used_from_the_card_uses_the_count_chosen_under_a_button_that_does_not_say_all()
    {
        const int scroll = 130008;
        using var game = TestGame.EnterWorld();
        game.CloseLoginOffers();
        game.Server.Items.Give(game.Me, scroll, 3);
        var tips = game.Pad("MainTipPad").WaitFor(GameHelper.GetLanText_ItemName(scroll));
        tips.Click("ItemuseTip/UseBtn");
        var amount = game.Pad("ToolPad").In("ToolUseItem").WaitFor("Amount").Click("minusBtn");
        game.RunFor(1);
        Assert.False(tips.IsShown("ItemSmallTips"), "the gain line stands over the question");
        game.ScreenshotBothSizes("item-use-card-amount");
        Assert.Equal("Use", amount.Find<Button>("sureBtn").Text);

        amount.Click("sureBtn");
        game.RunUntil(() => ItemHelper.GetItemCount(scroll) == 1);
        game.RunUntil(() => tips.IsShown("ItemSmallTips"), description: "the gain line once the question is answered");
    }

    /// <summary>Told twice of the starter's pack, the card offers it once: once used, what it gave comes next.</summary>
    [Fact]
    public void An_item_already_on_the_card_is_not_offered_again_after_it_is_used()
    {
        using var game = TestGame.EnterWorld();
        Assert.Equal(1, ItemHelper.GetItemCount(TravellersPack));
        var told = new List<BagItem> { InBag(TravellersPack) };
        Game.EventSystem.Run("MainTipPad_ItemUseTips", told, true);
        var tips = game.Pad("MainTipPad").WaitFor(GameHelper.GetLanText_ItemName(TravellersPack));
        Game.EventSystem.Run("MainTipPad_ItemUseTips", told, true);
        game.RunFor(0.2f);

        tips.Click("ItemuseTip/UseBtn");
        game.RunUntil(() => ItemHelper.GetItemCount(TravellersPack) == 0);
        game.RunFor(1);
        Assert.False(tips.IsShown("ItemuseTip") && tips.Text("ItemuseTip/Title").Contains("Traveller's Pack"));
    }

    /// <summary>Where the copy's widgets at the right leave the card no room, it waits until the copy is left.</summary>
    [Fact]
    public void In_the_hall_of_embers_the_card_waits_under_the_copys_buttons()
    {
        using var game = TestGame.EnterWorld((_, me) => me.Level = 10);
        CServicesInstance.SendEnterInstance(Crypt.Embers, 0);
        game.WaitForMap(3103);
        var main = game.Pad("MainPad");
        game.RunUntil(() => main.IsShown("child_FunctionList/helpBtn0"));
        Game.EventSystem.Run("AutoGame_Stop");
        game.Server.Items.Give(game.Me, TravellersPack);
        game.RunUntil(() => QKHF.MainTipPad.Active!.ItemUseTip.GetCurItem()?.ItemId == TravellersPack);
        game.RunFor(0.5f);
        game.Screenshot("item-use-card-in-embers");
        var tips = game.Pad("MainTipPad");
        Assert.False(tips.IsShown("ItemuseTip"));

        main.Click("child_RightQuitAndTime/quitmapBtn");
        game.Pad("ToolPad").WaitFor("Leave the copy map?").Click("ToolDialogTip/sureBtn");
        game.WaitForMap(TestGame.Village);
        game.RunUntil(() => tips.IsShown("ItemuseTip"));
    }

    /// <summary>
    /// A pack left on the card stands while nothing waits behind it; once a better sword comes, the pack's button
    /// counts down and the card gives way to the sword, which then stands with the pack still in the bag.
    /// </summary>
    [Fact]
    public void A_card_left_alone_gives_way_to_the_better_sword_waiting_behind_it()
    {
        using var game = TestGame.EnterWorld();
        game.CloseLoginOffers();
        game.Server.Items.Give(game.Me, TravellersPack);
        var tips = game.Pad("MainTipPad");
        var card = QKHF.MainTipPad.Active!.ItemUseTip;
        game.RunUntil(() => card.GetCurItem()?.ItemId == TravellersPack && tips.IsShown("ItemuseTip"));
        var (label, packs) = (tips.Text("ItemuseTip/UseBtn/title"), game.Server.Items.Count(game.Me, TravellersPack));
        game.RunFor(15);
        Assert.Equal(label, tips.Text("ItemuseTip/UseBtn/title"));

        game.Server.Items.Give(game.Me, EpicSword);
        game.RunUntil(() => tips.Text("ItemuseTip/UseBtn/title") == $"{label}(5)", seconds: 10);
        game.Screenshot("item-use-card-gives-way");
        game.RunUntil(() => card.GetCurItem()?.ItemId == EpicSword && tips.IsShown("ItemuseTip"), seconds: 10);
        Assert.Equal(
            (packs, 1),
            (game.Server.Items.Count(game.Me, TravellersPack), game.Server.Items.Count(game.Me, EpicSword))
        );

        game.RunFor(15);
        Assert.Equal((EpicSword, "Put on"), (card.GetCurItem()?.ItemId, tips.Text("ItemuseTip/UseBtn/title")));
        Assert.True(tips.IsShown("ItemuseTip"));
    }

    /// <summary>
    /// The count runs the general table's "EquipAutoUse" seconds: set to 4, the pack gives way to the sword behind it
    /// after 4 s; set to 0, the pack stands however long the sword waits.
    /// </summary>
    [Fact]
    public void The_card_counts_down_the_general_table_s_auto_use_seconds()
    {
        using var game = TestGame.EnterWorld();
        game.CloseLoginOffers();
        var tips = game.Pad("MainTipPad");
        var card = QKHF.MainTipPad.Active!.ItemUseTip;
        SetAutoUseSeconds(4);
        game.Server.Items.Give(game.Me, TravellersPack);
        game.RunUntil(() => card.GetCurItem()?.ItemId == TravellersPack && tips.IsShown("ItemuseTip"));
        var label = tips.Text("ItemuseTip/UseBtn/title");
        game.Server.Items.Give(game.Me, EpicSword);
        game.RunUntil(() => tips.Text("ItemuseTip/UseBtn/title") == $"{label}(3)", seconds: 2);
        game.ScreenshotBothSizes("item-use-card-auto-use-seconds");
        game.RunUntil(() => card.GetCurItem()?.ItemId == EpicSword, seconds: 4);

        tips.Click("ItemuseTip/CloseBtn");
        SetAutoUseSeconds(0);
        game.Server.Items.Give(game.Me, TravellersPack);
        game.RunUntil(() => card.GetCurItem()?.ItemId == TravellersPack && tips.IsShown("ItemuseTip"));
        game.Server.Items.Give(game.Me, EpicSword);
        game.RunUntil(() => card.ItemList.Exists(item => item.ItemId == EpicSword));
        game.RunFor(15);
        Assert.Equal((TravellersPack, label), (card.GetCurItem()?.ItemId, tips.Text("ItemuseTip/UseBtn/title")));
    }

    private static void SetAutoUseSeconds(int seconds)
    {
        var general = TableWriter.Build<Config_generalContainer>("KEY VALUE", $"EquipAutoUse {seconds}");
        LoadConfigManager.generalContainer.dict["EquipAutoUse"] = general.dict["EquipAutoUse"];
        Game.GameConst.InitialGeneralGameConst();
    }

    /// <summary>
    /// A guide's step that holds every tap but its target's would leave the card's button dead while its count ran out
    /// and took the pack away: the card waits unseen, its count stopped, and comes back as it was once the step is done.
    /// </summary>
    [Fact]
    public void Under_a_guide_step_that_holds_every_tap_the_card_waits_with_its_count_stopped()
    {
        using var game = TestGame.EnterWorld();
        var tips = game.Pad("MainTipPad");
        var card = QKHF.MainTipPad.Active!.ItemUseTip;
        var label = PackCountingDown(game, tips, card);

        Game.EventSystem.Run("TaskSystem_SubmitTask", Elder);
        game.Pad("GuidePad").WaitFor("Your current task");
        Assert.True(PadDataManager.GuideData.IsGuiding);
        game.RunFor(15);
        Assert.False(tips.IsShown("ItemuseTip"), "the card stands under the guide's shade");
        Assert.Equal(TravellersPack, card.GetCurItem()?.ItemId);

        game.Pad("MainPad").Click("MainGuide/taskComponent/taskList/taskList_0");
        game.RunUntil(() => !PadDataManager.GuideData.IsGuiding && tips.IsShown("ItemuseTip"));
        Assert.Equal(TravellersPack, card.GetCurItem()?.ItemId);
        Assert.StartsWith($"{label}(", tips.Text("ItemuseTip/UseBtn/title"));
        var packs = ItemHelper.GetItemCount(TravellersPack);
        tips.Click("ItemuseTip/UseBtn");
        game.RunUntil(() => ItemHelper.GetItemCount(TravellersPack) < packs);
    }

    /// <summary>
    /// Waits for the starter pack on the card, then gives a sword to wait behind it, so that the card counts down; gives
    /// the button's own text.
    /// </summary>
    private static string PackCountingDown(TestGame game, UiDriver tips, QKHF.MainItemUseTips card)
    {
        game.RunUntil(() => card.GetCurItem()?.ItemId == TravellersPack && tips.IsShown("ItemuseTip"));
        var label = tips.Text("ItemuseTip/UseBtn/title");
        game.Server.Items.Give(game.Me, EpicSword);
        game.RunUntil(() => tips.Text("ItemuseTip/UseBtn/title") == $"{label}(8)", seconds: 10);
        return label;
    }

    /// <summary>A sword that waits behind the pack and is put on from the bag meanwhile is not offered afterwards.</summary>
    [Fact]
    public void An_item_put_on_from_the_bag_while_it_waits_is_not_offered()
    {
        using var game = TestGame.EnterWorld();
        game.Server.Items.Give(game.Me, TravellersPack);
        var tips = game.Pad("MainTipPad").WaitFor(GameHelper.GetLanText_ItemName(TravellersPack));
        game.Server.Items.Give(game.Me, EpicSword);
        var card = QKHF.MainTipPad.Active!.ItemUseTip;
        game.RunUntil(() => card.ItemList.Exists(item => item.ItemId == EpicSword));

        var sword = InBag(EpicSword);
        Game.EventSystem.Run("ItemTipsPad_PutOnEquip", sword);
        game.RunUntil(() => !PadDataManager.bagPacks.BagItemPackIndexs.ContainsKey(sword.PlayerBackpackID));
        tips.Click("ItemuseTip/CloseBtn");
        game.RunFor(0.5f);
        Assert.NotEqual(EpicSword, tips.IsShown("ItemuseTip") ? card.GetCurItem()?.ItemId : null);
    }

    /// <summary>
    /// A mage whose card offers a staff, or keeps one waiting behind the pack, puts a better staff on from the bag: the
    /// lesser one is no longer offered to replace it.
    /// </summary>
    [Theory]
    [InlineData(false), InlineData(true)]
    public void A_staff_that_the_worn_one_outdoes_is_not_offered(bool waitsBehindThePack)
    {
        using var game = TestGame.EnterWorld((_, me) => me.Level = 10, career: 2);
        // The starter bag is offered on the card first; what matters here are the pieces given below.
        game.CloseLoginOffers();
        var tips = game.Pad("MainTipPad");
        var card = QKHF.MainTipPad.Active!.ItemUseTip;
        game.Server.Items.Give(game.Me, MilitiaStaff);
        tips.WaitFor(GameHelper.GetLanText_ItemName(MilitiaStaff)).Click("ItemuseTip/CloseBtn");
        if (waitsBehindThePack)
        {
            game.Server.Items.Give(game.Me, TravellersPack);
            tips.WaitFor(GameHelper.GetLanText_ItemName(TravellersPack));
        }
        game.Server.Items.Give(game.Me, FineWayfarerStaff);
        game.RunUntil(() =>
            (card.GetCurItem()?.ItemId == FineWayfarerStaff && tips.IsShown("ItemuseTip"))
            || card.ItemList.Exists(item => item.ItemId == FineWayfarerStaff)
        );

        var better = InBag(MilitiaStaff);
        Assert.True(better.GetBaseEquipScore() > InBag(FineWayfarerStaff).GetBaseEquipScore());
        game.Open("BagPad");
        Game.EventSystem.Run("ItemTipsPad_PutOnEquip", better);
        game.RunUntil(() => PadDataManager.bagPacks.EquipmentPackIndexs.ContainsKey(better.PlayerBackpackID));
        GUIManager.Instance.ClosePad("BagPad");
        if (waitsBehindThePack)
            tips.Click("ItemuseTip/CloseBtn");
        game.RunFor(0.5f);
        Assert.NotEqual(FineWayfarerStaff, tips.IsShown("ItemuseTip") ? card.GetCurItem()?.ItemId : null);
        Assert.DoesNotContain(card.ItemList, item => item.ItemId == FineWayfarerStaff);
    }

    /// <summary>A box of rewards shades the card like the rest of the screen: the first tap closes the box, not the card.</summary>
    [Fact]
    public void A_box_of_rewards_shades_the_card_until_it_is_tapped_away()
    {
        using var game = TestGame.EnterWorld();
        game.Server.Items.Give(game.Me, TravellersPack);
        var tips = game.Pad("MainTipPad").WaitFor(GameHelper.GetLanText_ItemName(TravellersPack));
        Game.EventSystem.Run("MainTipsPad_SetItemBigTips_Simple", new List<BagItem> { InBag(TravellersPack) }, 1);
        tips.WaitFor("Tap anywhere to close");
        game.Screenshot("item-use-card-under-rewards");

        var use = tips.Find("ItemuseTip/UseBtn").StageCentre;
        game.ClickAt(use);
        game.RunFor(0.5f);
        Assert.False(tips.Shows("Tap anywhere to close"));
        Assert.Equal(2, ItemHelper.GetItemCount(TravellersPack));

        game.ClickAt(use);
        game.RunUntil(() => ItemHelper.GetItemCount(TravellersPack) < 2);
    }

    /// <summary>
    /// Under a box of rewards the card is shaded and its button dead until the box is tapped away: its count waits, so
    /// that the pack is still offered, and can be used, once the box is gone.
    /// </summary>
    [Fact]
    public void Under_a_box_of_rewards_the_cards_count_waits()
    {
        using var game = TestGame.EnterWorld();
        var tips = game.Pad("MainTipPad");
        var card = QKHF.MainTipPad.Active!.ItemUseTip;
        var label = PackCountingDown(game, tips, card);

        Game.EventSystem.Run("MainTipsPad_SetItemBigTips_Simple", new List<BagItem> { InBag(TravellersPack) }, 1);
        tips.WaitFor("Tap anywhere to close");
        game.RunFor(15);
        Assert.Equal(TravellersPack, card.GetCurItem()?.ItemId);
        Assert.True(tips.IsShown("ItemuseTip"), "the card left the sight of the shaded screen");
        Assert.StartsWith($"{label}(", tips.Text("ItemuseTip/UseBtn/title"));

        game.ClickAt(tips.Find("ItemuseTip/UseBtn").StageCentre);
        game.RunFor(0.5f);
        Assert.False(tips.Shows("Tap anywhere to close"));
        var packs = ItemHelper.GetItemCount(TravellersPack);
        tips.Click("ItemuseTip/UseBtn");
        game.RunUntil(() => ItemHelper.GetItemCount(TravellersPack) < packs);
    }

    /// <summary>
    /// The pet hatched from the pack's egg is shown in a pop-up window over a shaded screen: a new item's card waits
    /// under it, and a tap where the card would stand closes the window rather than use the item.
    /// </summary>
    [Fact]
    public void A_pet_hatched_from_the_card_shades_the_next_card_until_it_is_tapped_away()
    {
        using var game = TestGame.EnterWorld();
        var tips = game.Pad("MainTipPad").WaitFor(GameHelper.GetLanText_ItemName(TravellersPack));
        var use = tips.Find("ItemuseTip/UseBtn").StageCentre;
        tips.Click("ItemuseTip/UseBtn");
        tips.WaitFor("Tap anywhere to close");
        game.ClickAt(use);
        tips.WaitFor(GameHelper.GetLanText_ItemName(MoonOwlEgg));
        tips.Click("ItemuseTip/UseBtn");
        game.RunUntil(() => game.IsShowing("PetShowPad"));

        game.Server.Items.Give(game.Me, TravellersPack);
        game.RunUntil(() => ItemHelper.GetItemCount(TravellersPack) == 1);
        game.RunFor(0.5f);
        Assert.False(tips.IsShown("ItemuseTip"), "the card stands over the pet's shade");
        // So do the rest of the main screen's tips: the map's name and the lines of the pack's gains.
        Assert.False(tips.IsShown("SceneMapNameTip"), "the map's name stands over the pet's shade");
        Assert.False(tips.IsShown("ItemSmallTips"), "the gain lines stand over the pet's shade");
        game.ScreenshotBothSizes("item-use-card-under-hatched-pet");

        // The tap lands on the window's shade, which closes it, and not on the card.
        game.ClickAt(use);
        game.RunUntil(() => !game.IsShowing("PetShowPad"));
        Assert.Equal(1, ItemHelper.GetItemCount(TravellersPack));
        tips.WaitFor(GameHelper.GetLanText_ItemName(TravellersPack));
        tips.Click("ItemuseTip/UseBtn");
        game.RunUntil(() => ItemHelper.GetItemCount(TravellersPack) == 0);
    }
}
