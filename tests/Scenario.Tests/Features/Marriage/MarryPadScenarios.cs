using Lanternfall.Sandbox;
using Lanternfall.Tables;

namespace Lanternfall.Scenario.Tests;

/// <summary>A married couple goes through the marriage pad's tabs, and into the couple copy map together.</summary>
public sealed class MarryPadScenarios
{
    private const int RingPolish = 360001;
    private const int VowRibbon = 360002;
    internal const int RoseCharm = 360011;
    private const int SweetTreat = 360021;

    private static MarryData Marriage => PadDataManager.MarryData;

    private static MainRoleAttributeInfo Me => PadDataManager.characterInfo;

    /// <summary>Rowan and Bryn, married in the sandbox, friends with some closeness, Rowan with the goods to grow.</summary>
    internal static (TestGame Game, TestPeer Bryn) Couple(long diamonds = 5000, Action<Player>? more = null)
    {
        var game = TestGame.EnterWorld(
            (server, player) =>
            {
                player.Level = 30;
                player.Wallet[Currency.BoundDiamond] = 2000;
                player.Wallet[Currency.Diamond] = diamonds;
                foreach (var item in new[] { RingPolish, VowRibbon, RoseCharm, SweetTreat })
                    server.Items.Give(player, item, 40);
                more?.Invoke(player);
            }
        );
        var bryn = game.Join("Bryn", player => player.Level = 30);
        var relations = game.Server.Area<RelationArea>();
        relations.Befriend(game.Me, bryn.Player);
        relations.Befriend(bryn.Player, game.Me);
        game.Me.RelationWith(bryn.Player.Id, Relation.Friend)!.Love = 30;
        bryn.Player.RelationWith(game.Me.Id, Relation.Friend)!.Love = 30;
        var record = new Sandbox.Marriage
        {
            Id = game.Server.Accounts.NewId(),
            PlayerId = game.Me.Id,
            MateId = bryn.Player.Id,
            GiftType = 2,
        };
        (game.Me.Marriage, bryn.Player.Marriage) = (record, record.Copy());
        CServicesMarry.SendGetMarryData();
        game.RunUntil(() => Marriage.IsMarried && Marriage.MateDetialInfo is not null);
        game.CloseLoginOffers();
        return (game, bryn);
    }

    [Fact]
    public void A_love_pet_that_asks_for_another_s_level_and_a_ring_comes_when_they_are_reached()
    {
        // Rose Drake asks for the Cupid Fox at level 3 and a ring of level 5; one raise brings the fox there.
        var (game, bryn) = Couple(more: player =>
            (player.RingLevel, player.LovePets[1]) = (5, new LovePet { Level = 2, Exp = 25 })
        );
        using var _ = game;
        using var __ = bryn;
        var pad = OpenFromMenu(game);
        pad.Click("rightTog/2").WaitFor("Cupid Fox").WaitFor("Raise once");
        Assert.False(Marriage.IsActiveBaby(3));

        pad.Click("lovePet/upOneBtn");
        game.RunUntil(() => Marriage.GetBabyInfo(1) is [3, 5]);
        game.RunUntil(() => Marriage.IsActiveBaby(3));
        Assert.Equal(1, game.Me.LovePets[3].Level);
        pad.Click("lovePet/leftTree/3").WaitFor("Rose Drake").WaitFor("Raise once");
        Assert.DoesNotContain("Raise Cupid Fox to level 3", string.Join(" ", pad.Texts()));
        game.RunFor(1);
        game.ScreenshotBothSizes("marriage-lovepet-raise");
        Assert.Empty(ScreenFaults.Of(pad.Root));
        // The two raise buttons share their column, clear of the tabs beside it.
        var auto = pad.Find<Widget>("lovePet/autoBtn");
        var tabs = pad.Find<Widget>("rightTog");
        Assert.True(
            auto.LocalToStage(auto.Size).X <= tabs.LocalToStage(Vector2.Zero).X,
            "the automatic raise runs under the tabs"
        );
    }

    [Fact]
    public void The_love_pet_tree_s_folders_point_down_only_while_they_are_open()
    {
        var (game, bryn) = Couple();
        using var _ = game;
        using var __ = bryn;
        var pad = OpenFromMenu(game);
        pad.Click("rightTog/2").WaitFor("Cupid Fox");
        var folders = pad.Find<TreeView>("lovePet/leftTree").Root.Children;
        int[] Arrows() => [.. folders.Select(folder => ((Panel)folder.Cell!).Controller("expanded")!.Index)];
        Assert.Equal([1, 0], Arrows());

        // Opening the second kind shuts the first, and the arrows turn with them.
        pad.ClickText("Keepsakes");
        game.RunUntil(() => folders[1].Expanded);
        Assert.Equal([0, 1], Arrows());

        // A tap on the open kind shuts it, rather than its first pet opening it again.
        pad.ClickText("Keepsakes");
        game.RunFor(0.3f);
        Assert.Equal([0, 0], Arrows());
        Assert.False(folders[1].Expanded);
    }

    [Fact]
    public void The_automatic_raise_stops_before_a_level_whose_conditions_are_not_met_and_tells_how_far_it_came()
    {
        // Here the Cupid Fox's second level asks for a ring of level 6 before it is raised further; the ring is at 5.
        var (game, bryn) = Couple(more: player =>
            (player.RingLevel, player.LovePets[1]) = (5, new LovePet { Level = 1 })
        );
        using var _ = game;
        using var __ = bryn;
        var babies = game.Server.Tables.marry_baby.list;
        babies[babies.FindIndex(row => row.ID == 102)] = TableWriter
            .Build<Config_marry_babyContainer>(
                "ID TYPE SUB_TYPE BABY_ID LEVEL NEED_MARRY_UP_LEVEL NEED_BABY_ID NEED_BABY_LEVEL ADD_EXP EXP "
                    + "ACT_COST_ITEM COST_ITEM PRO MODLE_ID",
                "102 1 1 1 2 6 0 0 10 30 0 360021,1 1,500;3,50 9301"
            )
            .list[0];
        var treats = game.Server.Items.Count(game.Me, SweetTreat);

        var pad = OpenFromMenu(game);
        pad.Click("rightTog/2").WaitFor("Cupid Fox").WaitFor("Raise once");
        pad.Click("lovePet/autoBtn");
        game.RunUntil(() => Marriage.GetBabyInfo(1) is [2, 0]);
        Assert.Equal((2, 0), (game.Me.LovePets[1].Level, game.Me.LovePets[1].Exp));
        Assert.Equal(treats - 2, game.Server.Items.Count(game.Me, SweetTreat));
        Assert.Empty(game.Sandbox.Sent.OfType<S_EXCEPTION_MSG>());
    }

    [Fact]
    public void Honey_cakes_stand_in_for_the_treats_of_a_raise_and_with_neither_the_raise_shows_where_to_find_them()
    {
        const int HoneyCake = 360022;
        var (game, bryn) = Couple(more: player => player.LovePets[1] = new LovePet { Level = 1 });
        using var _ = game;
        using var __ = bryn;
        game.Server.Items.Take(game.Me, SweetTreat, 40);
        game.Server.Items.Give(game.Me, HoneyCake, 3);
        game.RunUntil(() => ItemHelper.GetItemCount(SweetTreat) == 0 && ItemHelper.GetItemCount(HoneyCake) == 3);

        // No treat, but three cakes for a need of one: both counts are green, and the raise goes out.
        var pad = OpenFromMenu(game);
        pad.Click("rightTog/2").WaitFor("Cupid Fox").WaitFor("Raise once");
        Assert.Contains("0/1", pad.Text("lovePet/itemCnt"));
        Assert.Contains("3/1", pad.Text("lovePet/upCost2/count"));
        game.RunFor(1);
        game.ScreenshotBothSizes("marriage-lovepet-cakes");
        // The two raise buttons stay on the love pet's page, clear of the tabs at its right.
        game.AtBothSizes(() =>
        {
            var (page, auto) = (pad.Find("lovePet").StageBounds, pad.Find("lovePet/autoBtn").StageBounds);
            Assert.True(
                auto.Right <= page.Right,
                $"the automatic raise ends at {auto.Right}, the page at {page.Right}"
            );
        });
        pad.Click("lovePet/upOneBtn");
        game.RunUntil(() => Marriage.GetBabyInfo(1) is [1, 10]);
        Assert.Equal(2, game.Server.Items.Count(game.Me, HoneyCake));

        // With neither, the raise opens the treat's tip with where to find it, and nothing is sent.
        game.Server.Items.Take(game.Me, HoneyCake, 2);
        game.RunUntil(() => ItemHelper.GetItemCount(HoneyCake) == 0);
        pad.Click("rightTog/1").Click("rightTog/2").WaitFor("Raise once");
        var sent = game.Sandbox.Requests.OfType<C_MARRY_BABY_FUN>().Count();
        pad.Click("lovePet/upOneBtn");
        game.RunUntil(() => game.IsShowing("ItemTipsPad"));
        game.Pad("ItemTipsPad").WaitFor("Sweet Treat");
        Assert.Equal(sent, game.Sandbox.Requests.OfType<C_MARRY_BABY_FUN>().Count());
    }

    [Fact]
    public void A_love_pet_s_dot_follows_the_treats_that_come_and_go_outside_the_marriage_pad()
    {
        var (game, bryn) = Couple(more: player => player.LovePets[1] = new LovePet { Level = 1 });
        using var _ = game;
        using var __ = bryn;
        var pad = OpenFromMenu(game);
        pad.Click("rightTog/2").WaitFor("Cupid Fox").WaitFor("Raise once");
        game.RunUntil(() => pad.IsShown("lovePet/leftTree/1/red"));

        // The treats leave the bag by another way than a raise: the fox can grow no more, and its dot goes out.
        game.Server.Items.Take(game.Me, SweetTreat, 40);
        game.RunUntil(() => !pad.IsShown("lovePet/leftTree/1/red"));

        // A treat comes, as the couple copy map gives them: the dot is back.
        game.Server.Items.Give(game.Me, SweetTreat, 1);
        game.RunUntil(() => pad.IsShown("lovePet/leftTree/1/red"));
    }

    [Fact]
    public void A_love_pet_whose_conditions_were_met_before_comes_with_the_login()
    {
        var (game, bryn) = Couple(more: player =>
            (player.RingLevel, player.LovePets[1]) = (5, new LovePet { Level = 3 })
        );
        using var _ = game;
        using var __ = bryn;
        game.RunUntil(() => Marriage.IsActiveBaby(3));
        Assert.Equal(1, game.Me.LovePets[3].Level);
    }

    /// <summary>
    /// Both love pets are out and Rowan wears a love sign when Bryn divorces by force; a single character walks alone
    /// again, and bare of his sign.
    /// </summary>
    [Fact]
    public void A_divorce_calls_back_the_love_pets_of_both_and_takes_off_the_worn_sign()
    {
        var (game, bryn) = Couple(more: player =>
            (player.LovePets[1], player.LoveSigns[1], player.WornLoveSign) = (new LovePet { Level = 1 }, 1, 1)
        );
        using var _ = game;
        using var __ = bryn;
        var hero = Game.Scene.MainPlayerEntity!;
        var pad = OpenFromMenu(game);
        pad.Click("rightTog/2").WaitFor("Cupid Fox").Click("lovePet/putBtn");
        game.RunUntil(() => hero.Follower!.FindMarryBabyBaoBao() is not null, seconds: 5);
        bryn.Player.LovePets[1] = new LovePet { Level = 1 };
        bryn.Send(
            new C_MARRY_BABY_FUN
            {
                Type = 4,
                State = 1,
                BabyID = 1,
            }
        );
        var avatar = game.Actor(bryn.Player.FighterId);
        game.RunUntil(() => avatar.Follower!.FindMarryBabyBaoBao() is not null, seconds: 5);

        Assert.Equal(1, Marriage.UseStepId);
        bryn.Player.Give(Currency.Diamond, 520);
        bryn.Send(new C_MARRY_DIVORCER { Type = 2 });
        game.Pad("ToolPad").WaitFor("You and Bryn have parted ways.");
        game.RunUntil(() => hero.Follower!.FindMarryBabyBaoBao() is null, seconds: 5);
        game.RunUntil(() => avatar.Follower!.FindMarryBabyBaoBao() is null, seconds: 5);
        Assert.Equal((0, 0, 0), (Marriage.UseMarryBabyId, game.Me.LovePetOut, bryn.Player.LovePetOut));
        game.RunUntil(() => Marriage.UseStepId == 0);
        Assert.Equal(0, game.Me.WornLoveSign);
        Assert.Equal(
            1,
            Assert.Single(bryn.Received<S_MARRY_BABY_FUN>(), answer => answer is { Type: 4, State: 0 }).BabyID
        );

        // Signed in anew, neither comes back out.
        game.SignInAgain();
        hero = Game.Scene.MainPlayerEntity!;
        avatar = game.Actor(bryn.Player.FighterId);
        game.RunFor(2);
        Assert.Null(hero.Follower?.FindMarryBabyBaoBao());
        Assert.Null(avatar.Follower?.FindMarryBabyBaoBao());
        Assert.Equal(0, Marriage.UseStepId);
    }

    /// <summary>A single character whose love pet and sign were left out from his marriage can still put them away.</summary>
    [Fact]
    public void A_single_player_takes_off_a_love_pet_and_sign_left_from_his_marriage_and_can_put_neither_on()
    {
        using var game = TestGame.EnterWorld(
            (_, player) =>
            {
                player.LovePets[1] = new LovePet { Level = 1 };
                (player.LovePetOut, player.LoveSigns[1], player.WornLoveSign) = (1, 1, 1);
            }
        );
        game.CloseLoginOffers();
        var hero = Game.Scene.MainPlayerEntity!;
        game.RunUntil(() => hero.Follower!.FindMarryBabyBaoBao() is not null, seconds: 5);
        var pad = OpenFromMenu(game);
        pad.Click("rightTog/2").WaitFor("Cupid Fox").WaitFor("Take off").Click("lovePet/putBtn");
        game.RunUntil(() => hero.Follower!.FindMarryBabyBaoBao() is null, seconds: 5);
        Assert.Equal((0, 0), (Marriage.UseMarryBabyId, game.Me.LovePetOut));
        pad.Click("rightTog/5").WaitFor("Twin Hearts").Click("loveSign/putBtn");
        game.RunUntil(() => Marriage.UseStepId == 0);
        Assert.Equal(0, game.Me.WornLoveSign);

        // Putting them on again is for the married.
        game.SendRefused(
            new C_MARRY_BABY_FUN
            {
                Type = 4,
                State = 1,
                BabyID = 1,
            },
            MarriageRefusals.NotMarried
        );
        game.SendRefused(
            new C_MARRY_STEP_FUN
            {
                Type = 3,
                State = 1,
                StepID = 1,
            },
            MarriageRefusals.NotMarried
        );
    }

    [Fact]
    public void Wedding_titles_come_once_the_ring_and_the_closeness_reach_what_they_ask()
    {
        const int Sweethearts = 3101;
        const int Soulmates = 3102;
        const int Rose = 150101;
        // One more step brings the ring to level 5; the closeness of 30 is short of the soulmates' 50.
        var (game, bryn) = Couple(more: player => (player.RingLevel, player.RingExp) = (4, 20));
        using var _ = game;
        using var __ = bryn;
        var titles = PadDataManager.RoleInfoData;
        Assert.False(titles.IsOwnTitle(Sweethearts));

        var pad = OpenFromMenu(game);
        pad.Click("rightTog/1").Click("ring/autoBtn");
        game.RunUntil(() => Me.MarryUpLevel == 5);
        game.RunUntil(() => titles.IsOwnTitle(Sweethearts));
        game.RunFor(0.5f);
        Assert.False(titles.IsOwnTitle(Soulmates));

        // Twenty roses from the spouse bring the closeness to 50: the soulmates' title follows, for Rowan alone,
        // since Bryn's ring is not activated.
        game.Server.Items.Give(bryn.Player, Rose, 20);
        bryn.Send(
            new C_RELATION_LOVE
            {
                TargetID = game.Me.Id,
                ItemID = Rose,
                TotalNum = 20,
                Have = 20,
            }
        );
        game.RunUntil(() => titles.IsOwnTitle(Soulmates));
        Assert.DoesNotContain(bryn.Player.Titles, title => title.TitleId is Sweethearts or Soulmates);
        // The titles are told over the marriage window; the bag does not open on them out of sight beneath it.
        game.Screen.WaitFor("A new title is yours: Soulmates");
        Assert.False(game.IsShowing("BagPad"));
        pad.Click("rightTog/0").Click("loveInfo/titleBtn").WaitFor("Marriage Titles").WaitFor("Closeness");
        game.RunFor(1);
        // The first title asks for closeness alone: its row names no ring.
        Assert.StartsWith("Closeness", pad.Text("titlePage/list/0/title"));
        Assert.StartsWith("Ring", pad.Text("titlePage/list/1/title"));
        game.ScreenshotBothSizes("marriage-titles-earned");
    }

    [Fact]
    public void A_single_players_marriage_titles_show_no_progress_before_any_closeness()
    {
        using var game = TestGame.EnterWorld();
        game.CloseLoginOffers();
        var pad = OpenFromMenu(game);
        pad.Click("loveInfo/titleBtn").WaitFor("Marriage Titles").WaitFor("Closeness 0/10");

        // The wedding's own title asks for closeness alone, so none yet is none of the way.
        Assert.Equal(
            "Closeness 0/10 0%",
            pad.Text("titlePage/list/0/title") + " " + pad.Text("titlePage/list/0/slider")
        );
        Assert.EndsWith("0%", pad.Text("titlePage/list/1"));
        game.ScreenshotBothSizes("marriage-titles-single");
    }

    internal static UiDriver OpenFromMenu(TestGame game)
    {
        game.TapMenu(189);
        return game.Pad("MarryPad").WaitFor("Our Love");
    }

    [Theory]
    [InlineData(1280, 720)]
    [InlineData(1024, 600)]
    public void A_couple_raises_the_ring_a_love_pet_and_a_love_sign_and_looks_at_the_titles(int width, int height)
    {
        // Rowan holds the sweethearts' and the wedding's titles already, so the ring's activation brings the ring's
        // own power alone.
        var (game, bryn) = Couple(more: player =>
            player.Titles.AddRange([new OwnedTitle { TitleId = 3101 }, new OwnedTitle { TitleId = 3001 }])
        );
        using var _ = game;
        using var __ = bryn;
        var pad = OpenFromMenu(game);
        Display.Resize(width, height);

        // The server's dots: the ring can grow, a love pet can be activated, a love sign raised.
        game.RunUntil(() =>
            pad.IsShown("rightTog/1/red") && pad.IsShown("rightTog/2/red") && pad.IsShown("rightTog/5/red")
        );
        game.RunFor(1);
        game.Screenshot($"marriage-pad-{width}");

        // The ring: not activated it gives nothing yet, and says what activating it brings; activated, then two
        // steps of experience bring its second level.
        pad.Click("rightTog/1").WaitFor("Not activated").WaitFor("Power +150");
        Assert.Equal("0", pad.Text("ring/combatPower/title"));
        var (power, accuracy) = (game.Me.Attributes[Stat.CombatPower], game.Me.Attributes[Stat.Accuracy]);
        pad.Click("ring/autoBtn").WaitFor("Copper Ring Lv.1");
        // Its extra attributes (2 accuracy, 16 power) are the character's too, beside the 150 its page counts.
        game.RunUntil(() => game.Me.Attributes[Stat.CombatPower] == power + 166);
        Assert.Equal(accuracy + 2, game.Me.Attributes[Stat.Accuracy]);
        Assert.Equal("150", pad.Text("ring/combatPower/title"));
        // The first step only adds experience and is not greeted; the second brings the level, which is.
        pad.Click("ring/autoBtn");
        game.RunUntil(() => Me.MarryUpExp == 10);
        game.RunFor(0.5f);
        Assert.False(game.Pad("MainTipPad").Shows("The ring grows brighter!"));
        pad.Click("ring/autoBtn");
        game.RunUntil(() => Me.MarryUpLevel == 2);
        pad.WaitFor("Copper Ring Lv.2");
        game.Pad("MainTipPad").WaitFor("The ring grows brighter!");
        Assert.Equal((2, 0), (game.Me.RingLevel, game.Me.RingExp));
        Assert.Equal(
            1,
            bryn.Received<S_MARRY_UP>().Count(answer => answer.PlayerID == game.Me.Id && answer.UseType == 2)
        );
        game.Screenshot($"marriage-ring-{width}");

        // A love pet: activated for its treats, raised once, and put out to follow.
        pad.Click("rightTog/2").WaitFor("Cupid Fox").WaitFor("Activation");
        Assert.Equal("Activate", pad.Text("lovePet/upBtn"));
        pad.Click("lovePet/upBtn");
        game.RunUntil(() => Marriage.IsActiveBaby(1));
        pad.WaitFor("Raise once").Click("lovePet/upOneBtn");
        game.RunUntil(() => Marriage.GetBabyInfo(1) is [1, 10]);
        pad.WaitFor("Wear").Click("lovePet/putBtn");
        game.RunUntil(() => Marriage.UseMarryBabyId == 1);
        pad.WaitFor("Take off");
        game.RunFor(1);
        game.Screenshot($"marriage-lovepet-{width}");

        // Rose Drake asks for the Cupid Fox at level 3 and a ring of level 5.
        pad.Click("lovePet/leftTree/3").WaitFor("Raise Cupid Fox to level 3").WaitFor("Reach Copper Ring Lv.5");

        // A love sign: activated, raised, worn, and developed with a charm.
        pad.Click("rightTog/5").WaitFor("Twin Hearts");
        Assert.True(pad.IsShown("loveSign/leftTog/0/red"));
        // Its charms wait for the sign: the page says so and asks nothing of the server.
        pad.Click("loveSign/topTog/1").WaitFor("Charm bonus").Click("loveSign/useItemList/0");
        game.Screen.WaitFor("Activate the love sign first.");
        Assert.DoesNotContain(game.Sandbox.Requests.OfType<C_MARRY_STEP_FUN>(), sent => sent.Type == 2);
        pad.Click("loveSign/topTog/0");
        pad.Click("loveSign/activeBtn");
        game.RunUntil(() => Marriage.GetMarryStepInfo(1) == 1);
        pad.WaitFor("Raise star").Click("loveSign/activeBtn");
        game.RunUntil(() => Marriage.GetMarryStepInfo(1) == 2);
        pad.Click("loveSign/putBtn");
        game.RunUntil(() => Marriage.UseStepId == 1);
        var health = game.Me.MaxHp;
        pad.Click("loveSign/topTog/1").WaitFor("Charm bonus").Click("loveSign/useItemList/0");
        game.RunUntil(() => Marriage.GetAddCostItemCnt(1, 1) == 1);
        Assert.Equal(1, game.Me.LoveSignUses[1][1]);
        // The rose charm's bonus of 50 health is the character's too.
        Assert.Equal(health + 50, game.Me.MaxHp);
        game.RunFor(1);
        game.Screenshot($"marriage-lovesign-{width}");

        // Moonlit Vow needs three stars of Twin Hearts first.
        pad.Click("loveSign/topTog/0").Click("loveSign/leftTog/1").WaitFor("Moonlit Vow").Click("loveSign/activeBtn");
        game.Screen.WaitFor("Raise Twin Hearts to 3 stars first.");

        // The titles: the ring level and the closeness each make half of the way.
        pad.Click("rightTog/0").Click("loveInfo/titleBtn").WaitFor("Marriage Titles").WaitFor("Closeness");
        game.Screenshot($"marriage-titles-{width}");
        pad.Click("titlePage/closeBtn");

        // The chat with the spouse opens in the friends page, which the marriage window no longer stands over.
        pad.Click("loveInfo/chatBtn");
        game.Pad("SocialPad").WaitFor("Bryn");
        Assert.False(game.IsShowing("MarryPad"));
        GUIManager.Instance.ClosePad("SocialPad");

        // The transfer takes Rowan to where Bryn stands.
        bryn.Player.Position = game.Me.Position + new Vector2(6, 0);
        game.Open("MarryPad").Click("loveInfo/transformBtn");
        game.RunUntil(() => Vector2.Distance(game.Me.Position, bryn.Player.Position) < 1);
        Assert.False(game.IsShowing("MarryPad"));
    }

    /// <summary>
    /// The chat with the spouse opens the friends page at once, even when the mail was the page last seen: the newest
    /// letter, chosen on the mail page as it shows, stays unread.
    /// </summary>
    [Fact]
    public void The_chat_with_the_spouse_leaves_the_newest_letter_unread()
    {
        var (game, bryn) = Couple();
        using var _ = game;
        using var __ = bryn;
        GameHelper.ExecuteUrl("<a href='openui_SocialPad_0'></a>");
        game.Pad("SocialPad").WaitFor("Welcome to Lanternfall");
        GUIManager.Instance.ClosePad("SocialPad");
        game.Server.Area<MailArea>().Send(game.Me, "A parcel", "From the smith.", "");
        game.RunUntil(() => GameDataManager.mailData.MailList.Count == 2);

        game.Open("MarryPad").Click("loveInfo/chatBtn");
        game.Pad("SocialPad").WaitFor("Bryn");
        game.RunFor(1);
        Assert.False(GameDataManager.mailData.MailList[0].IsRead);
        Assert.Equal(0, game.Me.Mails.Find(mail => mail.Theme == "A parcel")!.State);
    }

    [Fact]
    public void The_way_to_the_spouse_is_answered_once_and_is_shut_from_inside_a_copy_map()
    {
        var (game, bryn) = Couple();
        using var _ = game;
        using var __ = bryn;
        bryn.Player.Position = game.Me.Position + new Vector2(6, 0);
        game.Open("MarryPad").Click("loveInfo/transformBtn");
        game.RunUntil(() => Vector2.Distance(game.Me.Position, bryn.Player.Position) < 1);
        game.RunFor(1);
        Assert.Single(game.Sandbox.Sent.OfType<S_MAP_TRANSFER>(), answer => answer.Type == 2);

        // Bryn in the crypt asks for the way to Rowan, who is in the village: a copy map is left by its own way out.
        game.Server.Area<CopyMapArea>().Enter(bryn.Player, 30101);
        var crypt = bryn.Player.Map;
        Assert.NotNull(crypt?.CopyRun);
        bryn.Send(new C_MAP_TRANSFER { Type = 2, TransferType = 3 });
        game.RunUntil(() => bryn.Received<S_EXCEPTION_MSG>().Any(no => no.Code == TravelRefusals.InCopyMap));
        Assert.Same(crypt, bryn.Player.Map);
    }
}

/// <summary>The couple's box and copy map, with the mate's client answering.</summary>
public sealed class CoupleScenarios
{
    private static MarryData Marriage => PadDataManager.MarryData;

    private static TeamData Teams => GameDataManager.teamPadData;

    [Fact]
    public void Each_spouse_s_card_names_the_other_as_the_mate()
    {
        // Rowan proposed; Bryn is the record's other side.
        var (game, bryn) = MarryPadScenarios.Couple();
        using var _ = game;
        using var __ = bryn;
        CServicesPlayer.SendShowPlayerInfo(bryn.Player.Id, 1, 1, null);
        var card = game.Pad("PlayerInfoCardPad").WaitFor("Bryn");
        Assert.Equal(game.Me.Name, GameDataManager.PlayerInfoCardData._cacheMsg!.MateName);
        Assert.Equal(1, card.Texts().Count(text => text == "Bryn"));

        bryn.Send(new C_SHOW_PLAYER_INFO { PlayerID = game.Me.Id, ShowType = 1 });
        game.RunUntil(() => bryn.Received<S_SHOW_PLAYER_INFO>().Any());
        Assert.Equal("Bryn", bryn.Received<S_SHOW_PLAYER_INFO>().Single().MateName);
    }

    [Fact]
    public void A_divorce_asked_before_a_parting_cannot_end_the_marriage_that_follows()
    {
        var (game, bryn) = MarryPadScenarios.Couple();
        using var _ = game;
        using var __ = bryn;
        bryn.Send(new C_MARRY_DIVORCER { Type = 1 });
        game.RunUntil(() => game.Sandbox.Sent.OfType<S_MARRY_DIVORCER_REQUEST>().Any());
        bryn.Player.Give(Currency.Diamond, 520);
        bryn.Send(new C_MARRY_DIVORCER { Type = 2 });
        game.RunUntil(() => !Marriage.IsMarried);

        // Wed again, the old ask is answered yes: it is no longer waiting, and the new marriage stands.
        var record = new Sandbox.Marriage
        {
            Id = game.Server.Accounts.NewId(),
            PlayerId = bryn.Player.Id,
            MateId = game.Me.Id,
            GiftType = 2,
        };
        (game.Me.Marriage, bryn.Player.Marriage) = (record, record.Copy());
        CServicesMarry.SendGetMarryData();
        game.RunUntil(() => Marriage.IsMarried);
        game.SendRefused(new C_MARRY_DIVORCER_HANDLE { Flag = 1 }, MarriageRefusals.NoDivorceAsked);
        Assert.Equal(record.Id, game.Me.Marriage?.Id);
        Assert.Equal(record.Id, bryn.Player.Marriage?.Id);
    }

    [Fact]
    public void A_spouse_going_and_coming_back_shows_in_the_friend_list()
    {
        var (game, bryn) = MarryPadScenarios.Couple();
        using var _ = game;
        using var __ = bryn;
        var mate = bryn.Player;
        Assert.Equal(1, GameDataManager.friendData.CheckFriendData(mate.Id)!.online);

        game.Server.Leave(mate);
        game.RunUntil(() => GameDataManager.friendData.CheckFriendData(mate.Id)!.online == 0);
        GameHelper.ExecuteUrl("<a href='openui_SocialPad_1'></a>");
        game.Pad("SocialPad").Click("FriendTog").Click("FriendTree/0").WaitFor("Offline");
        game.ScreenshotBothSizes("spouse-offline");
        game.Server.Enter(mate, null);
        game.RunUntil(() => GameDataManager.friendData.CheckFriendData(mate.Id)!.online == 1);
        Assert.Equal(
            [(0, mate.Id), (1, mate.Id)],
            game.Sandbox.Sent.OfType<S_MARRY_ONLINE>().Select(told => (told.Type, told.MateID))
        );
        Assert.Empty(bryn.Received<S_MARRY_ONLINE>());
    }

    [Fact]
    public void Spouses_buy_each_other_a_box_and_take_its_rewards()
    {
        var (game, bryn) = MarryPadScenarios.Couple();
        using var _ = game;
        using var __ = bryn;
        GameHelper.ExecuteUrl("openui_MarryPad_4");
        var pad = game.Pad("MarryPad").WaitFor("Marriage Box").WaitFor("Your spouse has not bought you a box.");
        pad.Click("marryGift/buyBtn");
        game.Pad("ToolPad")
            .WaitFor("Buy a marriage box for your spouse for 300 diamonds?")
            .Click("ToolDialogTip/sureBtn");
        game.Pad("ToolPad").WaitFor("Ask for one in return?").Click("ToolDialogTip/cancelBtn");
        Assert.Equal(4700, game.Me.Balance(Currency.Diamond));
        Assert.Equal(1, game.Me.Marriage!.PlayerGetCnt);
        Assert.True(bryn.Player.Marriage!.MateBoxTime > 0);
        pad.WaitFor("Spouse's box:").Click("marryGift/leftGetBtn");
        game.RunUntil(() => Marriage.MyMarryInfo!.PlayerMarryGetCnt == 0);
        Assert.False(pad.IsShown("marryGift/leftGetBtn"));

        // Bryn buys one back; Rowan opens it from the question and takes today's reward once.
        bryn.Player.Give(Currency.Diamond, 300);
        bryn.Send(new C_BUY_MARRY_BOX());
        game.Pad("ToolPad").WaitFor("Your spouse bought you a marriage box!").Click("ToolDialogTip/sureBtn");
        pad.WaitFor("Your box:").Click("marryGift/rightGetBtn");
        game.RunUntil(() => Marriage.MyMarryInfo!.PlayerMarryBoxFlag == 1);
        Assert.False(pad.IsShown("marryGift/rightGetBtn"));
        Assert.Equal(2, game.Server.Items.Count(game.Me, 360021) - 40);

        // A second box lengthens the first; today's reward, once taken, is not given again.
        var end = game.Me.Marriage!.PlayerBoxTime;
        bryn.Player.Give(Currency.Diamond, 300);
        bryn.Send(new C_BUY_MARRY_BOX());
        game.Pad("ToolPad").WaitFor("Your spouse bought you a marriage box!").Click("ToolDialogTip/cancelBtn");
        game.RunUntil(() => Marriage.MyMarryInfo!.PlayerMarryBoxTime == end + 7 * 86400);
        Assert.Equal(1, Marriage.MyMarryInfo!.PlayerMarryBoxFlag);
        game.SendRefused(new C_GET_MARRY_BOX { Type = 2 }, MarriageRefusals.NothingToTake);
        Assert.Equal(2, game.Server.Items.Count(game.Me, 360021) - 40);
        Assert.False(pad.IsShown("marryGift/rightGetBtn"));
        game.RunFor(1);
        game.ScreenshotBothSizes("marriage-box");

        // Asking twice within ten seconds is held back.
        pad.Click("marryGift/oneKeyGetBtn");
        game.Screen.WaitFor("You asked your spouse for a marriage box.");
        pad.Click("marryGift/oneKeyGetBtn");
        game.Screen.WaitFor("You asked just now. Wait a moment.");

        // The server keeps the wait too, for asks of either kind.
        game.SendRefused(new C_GET_MARRY_BOX { Type = 3 }, MarriageRefusals.AskedJustNow);
        game.SendRefused(new C_MARRY_INS_BUY { Type = 2 }, MarriageRefusals.AskedJustNow);
        Assert.Single(bryn.Received<S_GET_MARRY_BOX>(), answer => answer.Type == 3);
        Assert.Empty(bryn.Received<S_MARRY_INS_BUY>());

        // Bryn declines the ask, and Rowan is told; a decline with no ask waiting is told nobody.
        bryn.Send(new C_GET_MARRY_BOX { Type = 4 });
        game.Screen.WaitFor("Bryn declined to buy a marriage box.");
        bryn.Send(new C_GET_MARRY_BOX { Type = 4 });
        game.RunUntil(() => bryn.Received<S_EXCEPTION_MSG>().Any(no => no.Code == MarriageRefusals.NoBoxAsked));
        Assert.Single(game.Sandbox.Sent.OfType<S_GET_MARRY_BOX>(), told => told.Type == 4);
    }

    /// <summary>Rowan's box ran out last night: the morning's record has none, so nothing offers its reward any more.</summary>
    [Fact]
    public void A_box_that_has_run_out_is_none_in_the_next_record()
    {
        var (game, bryn) = MarryPadScenarios.Couple();
        using var _ = game;
        using var __ = bryn;
        var ranOut = (int)(game.Server.Now / 1000) - 3600;
        foreach (var record in new[] { game.Me.Marriage!, bryn.Player.Marriage! })
            (record.PlayerBoxTime, record.PlayerBoxFlag) = (ranOut, 0);
        var records = game.Sandbox.Sent.OfType<S_MARRY_GET_INFO>().Count();
        CServicesMarry.SendGetMarryData();
        game.RunUntil(() => game.Sandbox.Sent.OfType<S_MARRY_GET_INFO>().Count() > records);

        var pad = MarryPadScenarios
            .OpenFromMenu(game)
            .Click("rightTog/4")
            .WaitFor("Your spouse has not bought you a box.");
        game.RunFor(3);
        Assert.False(pad.IsShown("marryGift/rightGetBtn"));
        Assert.False(pad.IsShown("rightTog/4/red"));
        Assert.Equal((0, 0), (Marriage.MyMarryInfo!.PlayerMarryBoxTime, bryn.Player.Marriage!.PlayerBoxTime));
    }

    [Fact]
    public void Entries_bought_for_the_couple_before_the_spouse_s_day_began_stay_the_spouse_s_too()
    {
        var (game, bryn) = MarryPadScenarios.Couple();
        using var _ = game;
        using var __ = bryn;
        var mate = bryn.Player;

        // Bryn last played yesterday; Rowan's morning has come and he buys one entry for the two.
        game.Server.Leave(mate);
        mate.LastDay--;
        CServicesMarry.SendBuyCntMsg(1, 1);
        game.RunUntil(() => Marriage.MyMarryInfo!.MarryInsBuyCnt == 1);

        // Bryn's day begins when he comes back: the entry bought today is still the couple's.
        game.Server.Enter(mate, null);
        game.RunUntil(() => mate.LastDay == game.Me.LastDay);
        Assert.Equal(1, mate.Marriage!.EntriesBought);
        Assert.Equal(1, mate.CopyEntries[350].Bought);
        Assert.Equal(0, mate.CoupleEntriesBought);
    }

    [Fact]
    public void A_box_for_the_spouse_without_the_diamonds_leaves_the_window_for_the_mall_s_top_ups()
    {
        var (game, bryn) = MarryPadScenarios.Couple(diamonds: 100);
        using var _ = game;
        using var __ = bryn;
        var pad = MarryPadScenarios.OpenFromMenu(game).Click("rightTog/4").WaitFor("Marriage Box");
        pad.Click("marryGift/buyBtn");
        game.GoesToTheTopUpsAndBack(
            "MarryPad",
            "A marriage box costs 300 diamonds and you have too few. Go to the shopping mall?",
            backTo: "MainPad",
            "marriage-box-too-few"
        );
        Assert.Empty(game.Sandbox.Requests.OfType<C_BUY_MARRY_BOX>());
        Assert.Equal((100, 0), (game.Me.Balance(Currency.Diamond), game.Me.Marriage!.PlayerGetCnt));
    }

    [Fact]
    public void A_hidden_gift_is_picked_only_in_the_test_that_a_won_couple_copy_map_opens()
    {
        var (game, bryn) = MarryPadScenarios.Couple();
        using var _ = game;
        using var __ = bryn;
        var charms = game.Server.Items.Count(game.Me, MarryPadScenarios.RoseCharm);

        // No copy map was won: the same pick by both is turned down and gives nothing.
        bryn.Send(new C_GET_MARRY_INSTANCE_SP_AWD { Id = 2 });
        CServicesMarry.SendLoveSelect(2);
        game.Screen.WaitFor("There is nothing to collect.");
        game.RunUntil(() => bryn.Received<S_EXCEPTION_MSG>().Count > 0);
        Assert.Empty(bryn.Received<S_GET_MARRY_INSTANCE_SP_AWD>());
        Assert.Equal(charms, game.Server.Items.Count(game.Me, MarryPadScenarios.RoseCharm));

        // A win opens the test once. Rowan picks first and waits for his spouse; her leaving closes it for both at
        // once, with no gift, and a pick after that is turned down too.
        game.Server.Area<MarriageArea>().OfferSecretGift([game.Me, bryn.Player]);
        game.Pad("GetMarryPad").WaitFor("Choose one of the three hidden gifts").Click("serectTest/3");
        game.Screen.WaitFor("Waiting for your spouse to choose.");
        bryn.Send(new C_GET_MARRY_INSTANCE_SP_AWD { Id = 1 });
        game.RunUntil(() => bryn.Received<S_GET_MARRY_INSTANCE_SP_AWD>().Count == 1);
        game.RunUntil(() => !game.IsShowing("GetMarryPad"), seconds: 5);
        Assert.Equal([2, 0], game.Sandbox.Sent.OfType<S_GET_MARRY_INSTANCE_SP_AWD>().Select(answer => answer.Result));
        bryn.Send(new C_GET_MARRY_INSTANCE_SP_AWD { Id = 3 });
        game.RunUntil(() => bryn.Received<S_EXCEPTION_MSG>().Count == 2);
        CServicesMarry.SendLoveSelect(3);
        game.Screen.WaitFor("There is nothing to collect.");
        Assert.Equal(charms, game.Server.Items.Count(game.Me, MarryPadScenarios.RoseCharm));

        // The next win: Bryn picks and waits, Rowan lets the thirty seconds run out and his window closes of itself.
        // The test is over then: the same pick sent after it is turned down and doubles nothing.
        var hers = game.Server.Items.Count(bryn.Player, MarryPadScenarios.RoseCharm);
        game.Server.Area<MarriageArea>().OfferSecretGift([game.Me, bryn.Player]);
        game.Pad("GetMarryPad").WaitFor("Choose one of the three hidden gifts");
        bryn.Send(new C_GET_MARRY_INSTANCE_SP_AWD { Id = 2 });
        game.RunUntil(() => bryn.Received<S_GET_MARRY_INSTANCE_SP_AWD>().Count == 2);
        game.RunUntil(() => !game.IsShowing("GetMarryPad"), seconds: 40);
        game.Screen.WaitFor("No matching gift this time. Maybe next time!");
        game.RunFor(3);
        CServicesMarry.SendLoveSelect(2);
        game.Screen.WaitFor("There is nothing to collect.");
        Assert.Equal(
            (charms, hers),
            (
                game.Server.Items.Count(game.Me, MarryPadScenarios.RoseCharm),
                game.Server.Items.Count(bryn.Player, MarryPadScenarios.RoseCharm)
            )
        );
    }

    /// <summary>
    /// The spouses pick different hidden gifts: both are told no gift matched, both windows close and neither gets
    /// anything more.
    /// </summary>
    [Fact]
    public void Different_hidden_gifts_close_the_test_for_both_with_nothing_more()
    {
        var (game, bryn) = MarryPadScenarios.Couple();
        using var _ = game;
        using var __ = bryn;
        long[] Charms() =>
            [
                game.Server.Items.Count(game.Me, MarryPadScenarios.RoseCharm),
                game.Server.Items.Count(bryn.Player, MarryPadScenarios.RoseCharm),
            ];
        var before = Charms();

        game.Server.Area<MarriageArea>().OfferSecretGift([game.Me, bryn.Player]);
        var secret = game.Pad("GetMarryPad").WaitFor("Choose one of the three hidden gifts");
        bryn.Send(new C_GET_MARRY_INSTANCE_SP_AWD { Id = 2 });
        game.RunUntil(() => bryn.Received<S_GET_MARRY_INSTANCE_SP_AWD>().Count == 1);
        secret.Click("serectTest/3");
        game.Screen.WaitFor("No matching gift this time. Maybe next time!");
        game.RunUntil(() => !game.IsShowing("GetMarryPad"));
        // The end shows, with nothing to list: the word for that keeps a line of its own above the countdown.
        var end = game.Pad("CopyMapEndPad").WaitFor("Victory");
        game.RunFor(3);
        game.AtBothSizes(() =>
        {
            var rewards = end.Find("rewardList");
            Assert.False(rewards.StageBounds.Overlaps(end.Find("time").StageBounds));
            Assert.True(rewards.Height >= 30, $"the empty reward list is {rewards.Height} high");
        });
        game.ScreenshotBothSizes("marriage-secret-gift-differs");
        Assert.Equal([2, 3], bryn.Received<S_GET_MARRY_INSTANCE_SP_AWD>().Select(answer => answer.Result));
        Assert.Equal(3, game.Sandbox.Sent.OfType<S_GET_MARRY_INSTANCE_SP_AWD>().Last().Result);
        Assert.Equal(before, Charms());
    }

    /// <summary>
    /// The couple's crypt is for the two spouses: entered from the team copies tab or the team pad, the leader is not
    /// asked whether a team of only two should go in, as he is for a copy that more may enter.
    /// </summary>
    [Fact]
    public void The_couple_crypt_entered_from_the_team_s_pages_asks_nothing_about_a_team_of_two()
    {
        const int CoupleGoal = 2005;
        var (game, bryn) = MarryPadScenarios.Couple();
        using var _ = game;
        using var __ = bryn;
        CServicesTeam.SendCreateTeam(CoupleGoal, 0);
        game.RunUntil(() => Teams.IsLeader);
        bryn.Send(new C_APPLY_JOIN_TEAM { TargetPlayerID = game.Me.Id });
        game.RunUntil(() => Teams.TeamPlayerNumber() == 2);

        void ReadyCheckComesAtOnce(Action enter)
        {
            enter();
            var ready = game.Pad("TeamWindowPad").WaitFor("Waiting");
            Assert.False(game.IsShowing("ToolPad") && game.Pad("ToolPad").IsShown("ToolDialogTip/sureBtn"));
            ready.Click("cancelBtn");
            game.RunUntil(() => !game.IsShowing("TeamWindowPad"));
        }

        var tab = game.Open("CopyMapPad", "TabPad_TeamCopyMap").WaitFor("Lovers' Crypt");
        ReadyCheckComesAtOnce(() => tab.ClickText("Lovers' Crypt").Click("enterBtn"));
        GUIManager.Instance.ClosePad("CopyMapPad");
        ReadyCheckComesAtOnce(() => game.Open("TeamPad").WaitFor("Enter").Click("enterMapBtn"));
        Assert.All(bryn.Received<S_OPEN_INSTANCE>(), open => Assert.Equal(35001, open.InstanceId));
        Assert.Equal(2, bryn.Received<S_OPEN_INSTANCE>().Count);
    }

    [Fact]
    public void Spouses_buy_an_entry_and_go_into_the_couple_copy_map_together()
    {
        var (game, bryn) = MarryPadScenarios.Couple();
        using var _ = game;
        using var __ = bryn;
        GameHelper.ExecuteUrl("openui_MarryPad_3");
        var pad = game.Pad("MarryPad").WaitFor("Couple Copy").WaitFor("Entries left: 2");
        game.ScreenshotBothSizes("marriage-copymap");

        // Alone the couple copy is refused; the invitation brings the spouse into the team.
        pad.Click("copyMap/enterBtn");
        game.Screen.WaitFor("Only a team of you and your spouse can enter.");
        pad.Click("copyMap/buyBtn");
        game.Pad("ToolPad")
            .WaitFor("Buy one couple entry for 50 bound diamonds? You may buy 2 more today.")
            .Click("ToolDialogTip/sureBtn");
        pad.WaitFor("Entries left: 3");
        Assert.Equal(1, PadDataManager.characterInfo.MarryCopyBuyCnt);
        // Half of the couple's four a day are his: the second is sold too, then the button greys.
        pad.WaitFor("Purchases left: 1").Click("copyMap/buyBtn");
        game.Pad("ToolPad")
            .WaitFor("Buy one couple entry for 50 bound diamonds? You may buy 1 more today.")
            .Click("ToolDialogTip/sureBtn");
        pad.WaitFor("Entries left: 4").WaitFor("Purchases left: 0");
        Assert.Equal(2, game.Me.CoupleEntriesBought);
        Assert.False(pad.IsShown("copyMap/buyBtn"));
        Assert.True(pad.IsShown("copyMap/buyBtnGrey"));
        CServicesMarry.SendBuyCntMsg(1, 1);
        game.Screen.WaitFor("You cannot buy more entries today.");
        Assert.Equal(2, game.Me.CoupleEntriesBought);

        // Rowan, in no team yet, invites his spouse from the page: a team of his own is formed for the invitation.
        Assert.False(Teams.SelfHasTeam);
        pad.Click("copyMap/inviteTxt");
        game.Screen.WaitFor("Your spouse has been invited to your team.");
        game.RunUntil(() => Teams.SelfHasTeam && Teams.IsLeader);
        var invitation = Assert.Single(bryn.Received<S_SOME_BODY_INVITE_JOIN>());
        Assert.Equal(game.Me.Id, invitation.InvitePlayerID);
        bryn.Send(new C_AGREE_INVITE_TEAM { InvitePlayerID = invitation.InvitePlayerID });
        game.RunUntil(() => Teams.TeamPlayerNumber() == 2);
        // Inviting a friend leads to the team's window, where the members stand and more are invited.
        pad.Click("copyMap/inviteOtherTxt");
        game.Pad("TeamPad").WaitFor("Bryn");
        Assert.False(game.IsShowing("TeamWindowPad"));
        GUIManager.Instance.ClosePad("TeamPad");
        game.RunUntil(() => !game.IsShowing("TeamPad"));
        pad.Click("copyMap/enterBtn");
        game.Pad("TeamWindowPad").Click("sureBtn");
        Assert.Equal(35001, Assert.Single(bryn.Received<S_OPEN_INSTANCE>()).InstanceId);
        bryn.Send(new C_AGREE_JOIN_INSTANCE { State = 2 });
        game.RunUntil(() => game.Me.Map?.CopyRun is not null);
        game.RunUntil(() => Game.CurrentMapInfo.CurrentMapID == 3102 && game.IsInWorld, seconds: 60);
        Assert.Same(game.Me.Map, bryn.Player.Map);
        Assert.True(GameDataManager.copyMapData.InMarryInstance);
        Assert.All(game.Sandbox.Requests.OfType<C_MARRY_INS_BUY>(), request => Assert.Equal(1, request.Cnt));
        // The couple sees the copy map: the marriage pad it was entered from has closed.
        Assert.False(game.IsShowing("MarryPad"));
        game.Screenshot("marriage-in-copy");

        // The win: each spouse picks a hidden gift; the same pick doubles the reward for both.
        var charms = game.Server.Items.Count(bryn.Player, 360011);
        game.Server.Area<CopyMapArea>().Finish(game.Me.Map!.CopyRun!, won: true);
        var secret = game.Pad("GetMarryPad").WaitFor("Choose one of the three hidden gifts");
        Assert.Single(bryn.Received<S_MARRY_INSTANCE_SP_AWD>());
        game.RunFor(1);
        game.ScreenshotBothSizes("marriage-secret-gift");
        bryn.Send(new C_GET_MARRY_INSTANCE_SP_AWD { Id = 2 });
        secret.Click("serectTest/2");
        game.Screen.WaitFor("You chose the same gift: your reward is doubled!");
        Assert.Equal(4, bryn.Received<S_GET_MARRY_INSTANCE_SP_AWD>().Last().Result);
        Assert.Equal(charms + 1 + 2, game.Server.Items.Count(bryn.Player, 360011)); // the win's, then the gift's
        Assert.False(game.IsShowing("GetMarryPad"));
    }

    /// <summary>
    /// The spouse signs in after the player's record of her was fetched: the first press of "Invite spouse" asks
    /// again and invites her, where an offline spouse is told of.
    /// </summary>
    [Fact]
    public void Invite_spouse_asks_afresh_whether_the_spouse_is_online()
    {
        var (game, bryn) = MarryPadScenarios.Couple();
        using var _ = game;
        bryn.Dispose();
        QKHF.MarrySystem.FetchRecords(bryn.Player.Id, QKHF.MarrySystem.MateLookUp);
        game.RunUntil(() => Marriage.MateBasePlayerMsg?.Online == 0);
        GameHelper.ExecuteUrl("openui_MarryPad_3");
        var pad = game.Pad("MarryPad").WaitFor("Couple Copy");
        pad.Click("copyMap/inviteTxt");
        game.Screen.WaitFor("Your spouse is offline.");

        using var back = game.Rejoin(bryn);
        game.RunUntil(() => GameDataManager.friendData.CheckFriendData(bryn.Player.Id)!.online == 1);
        Assert.Equal(0, Marriage.MateBasePlayerMsg!.Online);
        pad.Click("copyMap/inviteTxt");
        game.Screen.WaitFor("Your spouse has been invited to your team.");
        game.RunUntil(() => back.Received<S_SOME_BODY_INVITE_JOIN>().Count == 1);
    }

    /// <summary>
    /// The spouse signs in after the player's record of her was fetched: asking her to buy an entry, and the divorce by
    /// agreement, ask again whether she is online and reach her, where the kept record would say she is away.
    /// </summary>
    [Fact]
    public void Asking_the_spouse_and_parting_by_agreement_ask_afresh_whether_the_spouse_is_online()
    {
        var (game, bryn) = MarryPadScenarios.Couple();
        using var _ = game;
        TestPeer SignsInAfterHerRecord(TestPeer gone)
        {
            gone.Dispose();
            QKHF.MarrySystem.FetchRecords(gone.Player.Id, QKHF.MarrySystem.MateLookUp);
            game.RunUntil(() => Marriage.MateBasePlayerMsg?.Online == 0);
            var back = game.Rejoin(gone);
            game.RunUntil(() => GameDataManager.friendData.CheckFriendData(gone.Player.Id)!.online == 1);
            Assert.Equal(0, Marriage.MateBasePlayerMsg!.Online);
            return back;
        }

        using var back = SignsInAfterHerRecord(bryn);
        GameHelper.ExecuteUrl("openui_MarryPad_3");
        game.Pad("MarryPad").WaitFor("Couple Copy").Click("copyMap/askTxt");
        game.Screen.WaitFor("You asked your spouse to buy an entry.");
        game.RunUntil(() => back.Received<S_MARRY_INS_BUY>().Any(asked => asked.Type == 2));
        GUIManager.Instance.ClosePad("MarryPad");

        using var again = SignsInAfterHerRecord(back);
        GameHelper.ExecuteUrl("openui_GetMarryPad_4");
        game.Pad("GetMarryPad").WaitFor("By agreement").Click("disMarry/list/0").Click("disMarry/disMarryBtn");
        game.RunUntil(() => again.Received<S_MARRY_DIVORCER_REQUEST>().Count == 1);
        Assert.True(Marriage.IsMarried);
    }

    /// <summary>The player invites his spouse from the couple copy page, and both go in.</summary>
    private static void EnterCoupleCopy(TestGame game, TestPeer bryn)
    {
        GameHelper.ExecuteUrl("openui_MarryPad_3");
        var pad = game.Pad("MarryPad").WaitFor("Couple Copy").WaitFor("Entries left: 2");
        pad.Click("copyMap/inviteTxt");
        game.RunUntil(() => bryn.Received<S_SOME_BODY_INVITE_JOIN>().Count == 1);
        bryn.Send(new C_AGREE_INVITE_TEAM { InvitePlayerID = game.Me.Id });
        game.RunUntil(() => Teams.TeamPlayerNumber() == 2);
        pad.Click("copyMap/enterBtn");
        game.Pad("TeamWindowPad").Click("sureBtn");
        game.RunUntil(() => bryn.Received<S_OPEN_INSTANCE>().Count == 1);
        bryn.Send(new C_AGREE_JOIN_INSTANCE { State = 2 });
        game.WaitForMap(Crypt.PartyMap);
    }

    /// <summary>
    /// The couple passes the crypt's last arch, watches Cinderwing wake, and brings it down a moment after: the win
    /// still opens the hidden gifts, and the same pick ends the run with its end pad.
    /// </summary>
    [Fact]
    public void The_couple_s_win_right_after_cinderwing_wakes_opens_the_hidden_gifts()
    {
        var (game, bryn) = MarryPadScenarios.Couple();
        using var _ = game;
        using var __ = bryn;
        EnterCoupleCopy(game, bryn);
        game.RunFor(1);
        Game.EventSystem.Run("AutoGame_Stop");

        game.ClearWave();
        game.ClearWave();
        game.WalkTo(new Vector2(72, 105));
        game.Pad("TimelinePad").WaitFor("Cinderwing");
        game.RunUntil(() => TimelineManager.Instance?.IsPlotIng == false, seconds: 60);
        game.RunUntil(() => game.Run()!.IsOver, seconds: 120);

        var secret = game.Pad("GetMarryPad").WaitFor("Choose one of the three hidden gifts");
        bryn.Send(new C_GET_MARRY_INSTANCE_SP_AWD { Id = 2 });
        secret.Click("serectTest/2");
        game.Screen.WaitFor("You chose the same gift: your reward is doubled!");
        game.Pad("CopyMapEndPad").WaitFor("Victory");
    }

    /// <summary>
    /// Once the drops are picked up the copy map's end would open, and its countdown take the couple out while the
    /// hidden gifts still wait: the end waits for the pick instead, and lists the doubled reward.
    /// </summary>
    [Fact]
    public void The_couple_copy_maps_end_waits_for_the_hidden_gift_and_lists_what_the_same_pick_doubles()
    {
        var (game, bryn) = MarryPadScenarios.Couple();
        using var _ = game;
        using var __ = bryn;
        EnterCoupleCopy(game, bryn);

        game.Server.Area<CopyMapArea>().Finish(game.Me.Map!.CopyRun!, won: true);
        var secret = game.Pad("GetMarryPad").WaitFor("Choose one of the three hidden gifts");
        // As the end check does once no drop lies near the hero.
        QKHF.CopyMapSystem.OpenCopyEnd();
        game.RunFor(12);
        Assert.False(game.IsShowing("CopyMapEndPad"));
        Assert.Equal(Crypt.PartyMap, Game.CurrentMapInfo.CurrentMapID);
        Assert.Empty(game.Sandbox.Requests.OfType<C_QUIT_MAP>());

        bryn.Send(new C_GET_MARRY_INSTANCE_SP_AWD { Id = 2 });
        secret.Click("serectTest/2");
        game.Screen.WaitFor("You chose the same gift: your reward is doubled!");
        var end = game.Pad("CopyMapEndPad").WaitFor("Victory").WaitFor("You leave in 10 s.");
        // The copy map's one Rose Charm and the gift's two.
        Assert.Contains(
            GameDataManager.copyMapData.BattleResultData.rewardInfo,
            entry => entry is [_, MarryPadScenarios.RoseCharm, 3]
        );
        Assert.Equal(
            GameDataManager.copyMapData.BattleResultData.rewardInfo.Count,
            end.Find<ListView>("rewardList").Count
        );
    }

    /// <summary>
    /// The hidden gifts put away unpicked, by the back key or a press beside them, are left as their close button
    /// leaves them: the mate is told, and the copy map's end that waited for them opens.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Hidden_gifts_put_away_unpicked_are_left_and_the_copy_maps_end_opens(bool byBackKey)
    {
        var (game, bryn) = MarryPadScenarios.Couple();
        using var _ = game;
        using var __ = bryn;
        EnterCoupleCopy(game, bryn);
        game.Server.Area<CopyMapArea>().Finish(game.Me.Map!.CopyRun!, won: true);
        game.Pad("GetMarryPad").WaitFor("Choose one of the three hidden gifts");
        QKHF.CopyMapSystem.OpenCopyEnd();

        if (byBackKey)
            game.PressKey(Key.Escape);
        else
            game.ClickAt(new Vector2(8, 360));
        game.Pad("CopyMapEndPad").WaitFor("Victory");
        Assert.False(game.IsShowing("GetMarryPad"));
        Assert.Equal(1, game.Sandbox.Requests.OfType<C_GET_MARRY_INSTANCE_SP_AWD>().Single().Id);
        game.RunUntil(() => bryn.Received<S_GET_MARRY_INSTANCE_SP_AWD>().Any(verdict => verdict.Result == 0));
    }

    [Fact]
    public void Two_card_look_ups_sent_before_the_first_answer_each_reach_the_marriage_data_in_turn()
    {
        // A proposal to Bryn, then Cora's to the player before Bryn's card has come back.
        using var game = TestGame.EnterWorld();
        using var bryn = game.Join("Bryn");
        using var cora = game.Join("Cora");
        QKHF.MarrySystem.FetchRecords(bryn.Player.Id, QKHF.MarrySystem.MateLookUp);
        QKHF.MarrySystem.FetchRecords(cora.Player.Id, QKHF.MarrySystem.ProposerLookUp);
        game.RunUntil(() => game.Sandbox.Requests.OfType<C_SHOW_PLAYER_INFO>().Count() == 2);

        game.RunUntil(() => Marriage.MateDetialInfo?.PlayerMsg?.PlayerID == cora.Player.Id);
    }
}
