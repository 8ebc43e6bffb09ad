/*
 * Plays wardrobe scenarios with the game client and a sandbox server running together. Each test
 * starts its own TestGame, prepares characters through the server's areas or by writing to their
 * records, and then acts through client services, client events, pad clicks or a second player's
 * messages. Results are read on both sides: Fashions and Hero give the client's view, game.Me the
 * server's record. Messages take effect only while the game runs, so a test waits with RunUntil
 * for one step to arrive before it sends the next, and uses RunFor to let a fixed time pass, for
 * instance before checking that something did not happen.
 */
using Lanternfall.Sandbox;

namespace Lanternfall.Scenario.Tests;

/// <summary>Fashions bought, worn, raised and run out, as the owner and those around see them.</summary>
public sealed class FashionSystemScenarios
{
    private const int Coupon = 190001;
    private const int StarThread = 190002;
    private const int GoldenThread = 190003;
    private const int FestivalCoat = 101;
    private const int FestivalGown = 102;
    private const int MoonlitSuit = 103;
    private const int MoonlitDressBox = 190904;
    private const int MoonlitDress = 104;
    /// <summary>
    /// Index into the client's equipFashionId, where the worn outfit's fashion id stands and 0
    /// means that none is worn.
    /// </summary>
    private const int OutfitSlot = 1;

    /// <summary>
    /// Looked up anew at each use, because the data manager is static while every test starts a
    /// game of its own.
    /// </summary>
    private static FashionData Fashions => PadDataManager._fasionData;

    private static MainPlayerEntity Hero => Game.Scene.MainPlayerEntity!;

    [Fact]
    public void An_activated_outfit_is_worn_at_once_and_others_see_it_on_and_off()
    {
        using var game = TestGame.EnterWorld((server, me) => server.Items.Give(me, Coupon, 7));
        using var bryn = game.Join("Bryn");
        game.Actor(bryn.Player.FighterId);

        CServicesFashion.SendFashionActivate(FestivalCoat);
        game.RunUntil(() => Fashions.equipFashionId[OutfitSlot] == FestivalCoat);
        game.RunUntil(() => Fighters.Wears(Hero, "fashion_lantern_coat"));
        // The coat costs three coupons: 7 given less 3 leaves 4.
        Assert.Equal(4, ItemHelper.GetItemCount(Coupon));
        // The low byte of Flag tells on from off, 1 for put on and 0 for taken off, so the other
        // bits are masked away before comparing.
        Assert.Contains(
            bryn.Received<S_SYN_PLAYER_STYLE>(),
            shown => shown.Id == FestivalCoat && (shown.Flag & 0xFF) == 1
        );
        Assert.Contains(
            game.Server.Area<ViewArea>().Describe(game.Me).PlayerFacadeMsg.FashionIDList,
            id => id == FestivalCoat
        );

        // A second outfit takes the first one's place; taking it off leaves the plain clothes.
        CServicesFashion.SendFashionActivate(MoonlitSuit);
        game.RunUntil(() => Fashions.PFdata.PFashionDic.ContainsKey(MoonlitSuit));
        // With the slot already taken, activation only adds the suit to the owned fashions. There
        // is no change to wait for, so half a second passes before the check that the coat is
        // still worn.
        game.RunFor(0.5f);
        Assert.Equal(FestivalCoat, Fashions.equipFashionId[OutfitSlot]);
        var suit = Fashions.PFdata.PFashionDic[MoonlitSuit];
        // The event wants the id of the owned fashion, not the fashion id from the tables; the
        // flag is true to put on and false to take off.
        Game.EventSystem.Run(EventNames.PutOnOrDownFashion, suit.PlayerFashionID, true);
        game.RunUntil(() => Fashions.equipFashionId[OutfitSlot] == MoonlitSuit);
        // State 1 is owned but not worn. The coat must fall back to it when the suit takes the
        // slot, or two outfits would count as worn.
        Assert.Equal(1, Fashions.PFdata.PFashionDic[FestivalCoat].State);
        game.RunUntil(() =>
            Fighters.Wears(Hero, "fashion_moonlit_suit") && !Fighters.Wears(Hero, "fashion_lantern_coat")
        );

        Game.EventSystem.Run(EventNames.PutOnOrDownFashion, suit.PlayerFashionID, false);
        game.RunUntil(() => Fashions.equipFashionId[OutfitSlot] == 0);
        game.RunUntil(() => !Fighters.Wears(Hero, "fashion_moonlit_suit"));
        Assert.Contains(
            bryn.Received<S_SYN_PLAYER_STYLE>(),
            shown => shown.Id == MoonlitSuit && (shown.Flag & 0xFF) == 0
        );
    }

    [Fact]
    public void The_character_list_and_an_absent_owner_s_power_leave_out_a_timed_fashion_that_ran_out()
    {
        using var game = TestGame.AtLogin();
        // The server's clock runs in milliseconds, while AvoidTime is in whole seconds.
        var now = (int)(game.Server.Now / 1000);
        var rowan = game.AddCharacter(TestGame.AccountName, "Rowan");
        // Written straight into the record, so that a fashion marked as worn can already be a
        // minute past its end before anyone signs in.
        rowan.Fashions.Add(
            new OwnedFashion
            {
                Id = 1,
                FashionId = FestivalCoat,
                State = 2,
                AvoidTime = now - 60,
            }
        );
        var wren = game.AddCharacter(TestGame.AccountName, "Wren");
        wren.Fashions.Add(
            new OwnedFashion
            {
                Id = 2,
                FashionId = FestivalCoat,
                State = 2,
                AvoidTime = now + 3600,
            }
        );

        game.SignIn().WaitFor("Rowan");
        // The list follows the order in which the characters were added: Rowan, whose coat ran
        // out, then Wren, whose coat has an hour left.
        var (ran, running) = (SystemManager.instance.mCharList[0], SystemManager.instance.mCharList[1]);
        Assert.Empty(ran.fashionIDList);
        Assert.Equal([FestivalCoat], running.fashionIDList);

        // The rankings and the player card count the power of an absent character afresh: the coat still running
        // adds to it, the one that ran out does not.
        var characters = game.Server.Area<CharacterArea>();
        // Both powers must be taken before the fashions are cleared. The second reading is then
        // the bare character: equal for Rowan, whose coat added nothing, and lower for Wren.
        var (ranPower, runningPower) = (characters.CombatPower(rowan), characters.CombatPower(wren));
        rowan.Fashions.Clear();
        wren.Fashions.Clear();
        Assert.Equal(characters.CombatPower(rowan), ranPower);
        Assert.True(runningPower > characters.CombatPower(wren));
    }

    [Fact]
    public void What_another_player_puts_on_shows_on_their_figure()
    {
        using var game = TestGame.EnterWorld();
        using var bryn = game.Join(
            "Bryn",
            player =>
            {
                // The gender has to suit the gown, which is refused to the hero of the activation
                // test below. Grant only makes it owned, so the figure does not wear it yet.
                player.Gender = 1;
                game.Server.Area<FashionArea>().Grant(player, FestivalGown);
            }
        );
        var avatar = game.Actor(bryn.Player.FighterId);
        Assert.False(Fighters.Wears(avatar, "fashion_lantern_gown"));

        bryn.Send(
            new C_FASHION_DRESS_UNDRESS { PlayerFashionID = bryn.Player.Fashions[0].Id, State = CServicesFashion.PutOn }
        );
        game.RunUntil(() => Fighters.Wears(avatar, "fashion_lantern_gown"));
        game.Screenshot("fashion-seen-on-another");
    }

    /// <summary>
    /// Each row breaks one condition. Three coupons would pay, so the gown is refused for the
    /// wearer; the coat suits the hero, but two coupons are one short of its price.
    /// </summary>
    [Theory]
    [InlineData(FestivalGown, 3, FashionRefusals.NotForYou)]
    [InlineData(FestivalCoat, 2, InventoryRefusal)]
    public void An_activation_that_the_server_refuses_changes_nothing(int fashion, int coupons, int code)
    {
        using var game = TestGame.EnterWorld((server, me) => server.Items.Give(me, Coupon, coupons));

        CServicesFashion.SendFashionActivate(fashion);
        // The refusal is the sign that the server has decided; checking earlier would find nothing
        // changed merely because the request was still on its way.
        game.RunUntil(() => game.Sandbox.Sent.OfType<S_EXCEPTION_MSG>().Any());

        Assert.Equal(code, game.Sandbox.Sent.OfType<S_EXCEPTION_MSG>().Last().Code);
        Assert.Empty(game.Me.Fashions);
        Assert.Equal(coupons, ItemHelper.GetItemCount(Coupon));
    }

    [Fact]
    public void A_star_is_paid_with_golden_thread_where_star_thread_runs_short_and_raises_the_attributes()
    {
        using var game = TestGame.EnterWorld(
            (server, me) =>
            {
                // One star thread and two golden ones make three threads, which the first two
                // stars use up together. A single star thread cannot pay for both, so golden
                // thread has to stand in.
                server.Area<FashionArea>().Grant(me, FestivalCoat);
                server.Items.Give(me, StarThread, 1);
                server.Items.Give(me, GoldenThread, 2);
            }
        );
        game.RunUntil(() => Fashions.PFdata.PFashionDic.ContainsKey(FestivalCoat));
        // This object is kept and its Level watched below, which works because the client updates
        // the owned fashion in place.
        var coat = Fashions.PFdata.PFashionDic[FestivalCoat];
        var before = Fashions.GetFightValue();

        CServicesFashion.SendFashionUplevel(coat.PlayerFashionID);
        game.RunUntil(() => coat.Level == 1);
        CServicesFashion.SendFashionUplevel(coat.PlayerFashionID);
        game.RunUntil(() => coat.Level == 2);

        Assert.Equal((0, 0), (ItemHelper.GetItemCount(StarThread), ItemHelper.GetItemCount(GoldenThread)));
        Assert.True(Fashions.GetFightValue() > before);
        Assert.Equal(720, Fashions.GetFightAtt()![1]);

        // The third star costs three threads, and there are none.
        CServicesFashion.SendFashionUplevel(coat.PlayerFashionID);
        game.RunUntil(() => game.Sandbox.Sent.OfType<S_EXCEPTION_MSG>().Any());
        Assert.Equal(2, game.Me.Fashions[0].Level);
    }

    [Fact]
    public void A_timed_fashion_falls_off_when_its_days_are_over()
    {
        using var game = TestGame.EnterWorld(
            (server, me) =>
            {
                me.Gender = 1;
                server.Items.Give(me, MoonlitDressBox, 1);
            }
        );
        game.RunUntil(() => PadDataManager.bagPacks.GetBagItemByItemId(MoonlitDressBox) is not null);
        // Using the box is the only step taken: it both grants the dress and puts it on.
        PadDataManager.bagPacks.UseItem(PadDataManager.bagPacks.GetBagItemByItemId(MoonlitDressBox)!, 1);
        game.RunUntil(() => Fashions.equipFashionId[OutfitSlot] == MoonlitDress);
        game.RunUntil(() => Fighters.Wears(Hero, "fashion_moonlit_dress"));
        var dress = Fashions.PFdata.PFashionDic[MoonlitDress];
        // An AvoidTime of 0 would mean a fashion without an end.
        Assert.True(dress.AvoidTime > 0);
        // Seven days are 604,800 seconds; the range allows up to a minute to have passed since the
        // box was used.
        Assert.InRange(dress.timeleft!.GetLeftTime(), 7 * 86_400 - 60, 7 * 86_400);

        var wardrobe = game.Open("FashionPad").WaitFor("Worn").WaitFor("Take off");

        // Run out, the dress comes off the hero and out of the open wardrobe at once.
        game.Me.Fashions[0].AvoidTime = (int)(game.Server.Now / 1000) - 1;
        // Only the server's record was changed, and the client's own countdown still has about
        // seven days to go, so the removal has to come from the server.
        game.RunUntil(() => Fashions.PFdata.PFashion.Count == 0);
        Assert.Equal(0, Fashions.equipFashionId[OutfitSlot]);
        game.RunFor(1);
        Assert.False(Fighters.Wears(Hero, "fashion_moonlit_dress"), "the hero still wears the dress that ran out");
        Assert.False(wardrobe.Shows("Worn"), "the wardrobe still shows the dress that ran out as worn");
        Assert.False(wardrobe.Shows("Take off"));
        game.ScreenshotBothSizes("fashion-timed-ran-out");
        Assert.Empty(Fashions.playerFashionTime);
        Assert.Empty(game.Me.Fashions);
    }

    [Fact]
    public void A_timed_fashion_activated_for_good_is_no_longer_counted_down()
    {
        using var game = TestGame.EnterWorld((server, me) => server.Items.Give(me, Coupon, 3));
        game.CloseLoginOffers();
        // Two seconds is short enough for the test to outlast, so the coat must be activated for
        // good before they are over.
        game.Server.Area<FashionArea>().Grant(game.Me, FestivalCoat, seconds: 2);
        game.RunUntil(() => Fashions.playerFashionTime.ContainsKey(FestivalCoat));

        CServicesFashion.SendFashionActivate(FestivalCoat);
        game.RunUntil(() => Fashions.PFdata.PFashionDic[FestivalCoat].AvoidTime == 0);
        Assert.Empty(Fashions.playerFashionTime);

        // Past the end of the time it had, the client asks for no end that the server will never give.
        game.RunFor(4);
        // Four seconds have passed, twice the time granted, so a countdown left running would have
        // sent its request by now.
        Assert.Empty(game.Sandbox.Requests.OfType<C_FASHION_DUE>());
        Assert.True(Fashions.PFdata.PFashionDic.ContainsKey(FestivalCoat));
    }

    [Fact]
    public void A_suit_gives_its_bonuses_by_the_pieces_owned_and_by_the_lowest_star_once_all_are_owned()
    {
        // The man's pieces of the Lantern Festival for a warrior: the coat, the hair, the blade and the tail.
        int[] pieces = [FestivalCoat, 202, 301, 401];
        using var game = TestGame.EnterWorld(
            (server, me) =>
            {
                foreach (var piece in pieces[..3])
                    server.Area<FashionArea>().Grant(me, piece);
            }
        );
        var me = game.Me;
        // Measured with three pieces owned, so whatever they already give is in the baseline and
        // the difference below comes from the fourth alone.
        var (health, attack) = (me.MaxHp, me.Attributes[Stat.Attack]);

        // The fourth piece adds the four-piece bonus; the tail's own bonuses are of other kinds.
        game.Server.Area<FashionArea>().Grant(me, pieces[3]);
        Assert.Equal((health + 800, attack + 60), (me.MaxHp, me.Attributes[Stat.Attack]));

        // The suit's star is its lowest: one piece without a star keeps the star bonus away.
        foreach (var owned in me.Fashions.Where(owned => owned.FashionId != 301))
            owned.Level = 1;
        // Levels written straight into the records do not reach the attributes until Refresh works
        // them out again; Grant above needed no such call.
        game.Server.Area<CharacterArea>().Refresh(me);
        // Taken after the other three pieces have their star, so their own gains are not counted.
        // The blade's star then lifts the lowest from 0 to 1.
        var defence = me.Attributes[Stat.Defence];
        me.Fashions.Single(owned => owned.FashionId == 301).Level = 1;
        game.Server.Area<CharacterArea>().Refresh(me);
        Assert.Equal(defence + 80, me.Attributes[Stat.Defence]);
    }

    [Fact]
    public void A_walk_broken_off_by_the_wardrobe_is_taken_up_once_and_not_again_when_another_window_closes()
    {
        using var game = TestGame.EnterWorld(
            (server, me) =>
            {
                me.Level = 20;
                StoryScenarios.StartAt(server, me, SampleIds.Slimes);
            }
        );
        var main = game.Pad("MainPad").WaitFor("Slime on the Road");
        main.Click("MainGuide/taskComponent/taskList/taskList_0");
        game.RunUntil(() => Hero.IsAIRunning(), seconds: 2);

        // The wardrobe stops the walk to the task, and closing it takes the walk up again.
        game.Open("FashionPad");
        game.RunUntil(() => !Hero.IsAIRunning());
        GUIManager.Instance.ClosePad("FashionPad");
        game.RunUntil(() => Hero.IsAIRunning(), seconds: 2);

        // Later the task is tapped again, and the player stops on the way.
        main.Click("MainGuide/taskComponent/taskList/taskList_0");
        game.RunFor(0.5f);
        // Stops the walk without any window being involved, so there is no interrupted walk for a
        // closing window to take up.
        Hero.SendMsg(AIMgrComponentMsg.Stop, SendMsgOptions.ToParentEntityAndAllChildren);
        game.RunUntil(() => !Hero.IsAIRunning());

        // The topic event's window, opened and closed, leaves him standing where he stopped.
        game.Open("TopicActivePad");
        GUIManager.Instance.ClosePad("TopicActivePad");
        // As long as the resumed walk was given to start above, so a wrong resumption would show
        // within it.
        game.RunFor(2);
        Assert.False(Hero.IsAIRunning());
    }

    [Fact]
    public void A_rider_stands_on_foot_in_the_wardrobe_and_rides_on_when_it_closes_as_those_around_saw_all_along()
    {
        const int stag = 2;
        using var game = TestGame.EnterWorld(
            (_, me) =>
            {
                me.Mounts.Add(new OwnedMount { Id = 2, MountId = stag });
                (me.MountInUse, me.MountState) = (stag, 1);
            }
        );
        game.RunUntil(() => Hero.MountState == eMountState.Mount, seconds: 20);
        // Bryn joins only once the hero is riding, so any mount message he receives could come
        // only from the wardrobe's opening or closing.
        using var bryn = game.Join("Bryn");

        var pad = game.Open("FashionPad");
        game.RunUntil(() => Hero.MountState == eMountState.HideMount);
        pad.Click("FullMainFrame/return");
        game.RunUntil(() => Hero.MountState == eMountState.Mount);
        // Hiding the mount is the client's affair alone: the server's record still says riding,
        // which is why nothing was sent to Bryn.
        Assert.Equal(1, game.Me.MountState);
        Assert.Empty(bryn.Received<S_MOUNT_OPERATION>());

        // One who got off by hand stays on foot.
        game.Pad("MainPad").Click("mountBtn");
        game.RunUntil(() => game.Me.MountState == 0);
        game.Open("FashionPad").Click("FullMainFrame/return");
        game.RunFor(1);
        Assert.NotEqual(eMountState.Mount, Hero.MountState);
    }

    /// <summary>
    /// A constant, since attribute arguments such as those of InlineData accept nothing else.
    /// </summary>
    private const int InventoryRefusal = ItemRefusals.NotEnough;
}
