/*
 * Plays the guild's cart escort and the waylaying of carts against the sandbox server: Rowan acts
 * mostly through the client's windows, while joined peers such as Bryn and Cale send raw messages.
 * A test enters a world of its own, gets the guilds it needs founded or joined, and then brings
 * somebody to lie in wait, to set out with a cart, or both. Server state, client data and received
 * messages are then compared. Effects arrive later than the click or message that causes them, so
 * steps are parted by RunUntil or WaitFor, and removing such a wait lets the next step run on old
 * state. A peer has to be a guild member before he can lie in wait.
 */
using System.Numerics;
using Lanternfall.Sandbox;

namespace Lanternfall.Scenario.Tests;

/// <summary>A member of another guild lying in wait fells an escort and waylays his cart.</summary>
public sealed class WaylayScenarios
{
    private const int Charter = 120050;

    /// <summary>
    /// Read anew at each use, so a test sees the data that the client holds at that moment.
    /// </summary>
    private static NewClanData Clan => GameDataManager.newClanData;

    /// <summary>Rowan, with the charters that found a guild.</summary>
    private static TestGame WithCharters() =>
        TestGame.EnterWorld(
            (server, player) =>
            {
                player.Level = 25;
                server.Items.Give(player, Charter, 2);
            }
        );

    /// <summary>The member joins the guild that the server plays, another than the one Rowan founds.</summary>
    private static GuildArea JoinWardens(TestGame game, TestPeer member)
    {
        var guilds = game.Server.Area<GuildArea>();
        var wardens = guilds.Guilds.First(guild => guild.Name == GuildArea.SimulatedGuildName);
        member.Send(new C_GUILD_JOIN { GuildID = wardens.Id });
        // Waits for the membership to stand on the server, because callers go on at once to
        // requests that need it, such as lying in wait. The guild area is returned so that they
        // can ask it for carts.
        game.RunUntil(() => wardens.MemberOf(member.Player.Id) is not null);
        return guilds;
    }

    [Fact]
    public void A_waylayer_who_fells_an_escort_takes_gold_and_the_cart_pays_three_quarters()
    {
        using var game = TestGame.EnterWorld(
            (server, player) =>
            {
                player.Level = 25;
                server.Items.Give(player, Charter, 2);
                player.Give(Currency.Gold, 50_000);
            }
        );
        using var bryn = game.Join("Bryn", player => player.Level = 25);
        var pad = GuildFixture.FoundByList(game);
        var wardens = game.Server.Area<GuildArea>().Guilds.First(guild => guild.Name == GuildArea.SimulatedGuildName);

        // Outside a guild nobody lies in wait; in another guild Bryn does, and may strike the escort once it sets out.
        bryn.Send(new C_INTERCEPT_BIAOCHE());
        // The refusal must have come back before Bryn joins; otherwise the request made without a
        // guild might be judged when he already has one.
        game.RunUntil(() => bryn.Received<S_EXCEPTION_MSG>().Count == 1);
        bryn.Send(new C_GUILD_JOIN { GuildID = wardens.Id });
        game.RunUntil(() => wardens.MemberOf(bryn.Player.Id) is not null);
        bryn.Send(new C_INTERCEPT_BIAOCHE());
        game.RunUntil(() => bryn.Player.RobState == 1);
        var hostility = game.Server.Area<HostilityArea>();
        // Lying in wait alone gives Bryn no right to strike. The same question is asked again once
        // the escort is under way, where it must be true, and after the hand-in, where it must be
        // false again.
        Assert.False(hostility.MayAttack(bryn.Player, game.Me));

        game.Me.Position = new Vector2(98, 67.5f);
        pad.ClickText("Activities").Click("activeList/0/openActiveBtn").WaitFor("Common load");
        // The pay is noted before setting out, to be compared at the hand-in. No load is picked by
        // hand, so the comparison holds only while the first of the list is the one that sets out.
        var load = Clan.GuildEscortRewardList[0];
        var (exp, gold) = (load.YabiaoRewardIDTypeOne, load.YabiaoRewardIDTypeTwo);
        pad.Click("goToBtn");
        game.Pad("ToolPad").WaitFor("Set out with this load on this road?").Click("ToolDialogTip/sureBtn");
        game.RunUntil(() => game.Me.EscortPath == 1);
        Assert.True(hostility.MayAttack(bryn.Player, game.Me));
        var main = game.Pad("MainPad").WaitFor("Waylaid: 0");

        // Bryn's blow fells the escort: the cart is waylaid once, Bryn takes 500 gold and one of his five a day.
        var brynGold = bryn.Player.Balance(Currency.Gold);
        // Damage of twice his full health fells him in one blow even if up to half of it were
        // warded off. Bryn is passed as the striker, which is how the fall is credited to him.
        game.Server.Area<CombatArea>().Hurt(game.Me, game.Me.MaxHp * 2, bryn.Player);
        game.Screen.WaitFor("Your cart has been waylaid!");
        main.WaitFor("Waylaid: 1");
        // The first number is the server's count and the second the client's copy of it; both have
        // to tell of one waylaying.
        Assert.Equal((1, 1), (game.Me.EscortWaylaid, GameDataManager.newClanData.MyGuildData.DartCarDeadNum));
        // Single fails on a second message as well as on none, so one fall must bring Bryn exactly
        // one result.
        var taken = Assert.Single(bryn.Received<S_SYN_JIEBIAO_RESULT>());
        Assert.Equal((2, 1), (taken.YabiaoAndJiebiao, taken.BiaocheDeadNum));
        Assert.Equal((brynGold + 500, 1), (bryn.Player.Balance(Currency.Gold), bryn.Player.RobsToday));
        game.Shots("escort-waylaid");

        // Revived, the escort hands the cart in for three quarters of its pay.
        game.Pad("PlayerDeadPad").Click("securityBtn");
        game.RunUntil(() => !Game.Scene.MainPlayerEntity!.IsDead);
        Game.EventSystem.Run("OnMainPad_JoystickMoveStart");
        game.RunFor(0.5f);
        main.WaitFor("Reward now: 75%");
        game.Shots("escort-waylaid-strip");
        main.Click("3/submitBtn");
        // The test itself moves nobody after the click; it waits for the dialogue to come up, with
        // a long limit to leave time for the way there.
        game.RunUntil(() => game.IsShowing("NpcDialoguePad"), seconds: 120);
        game.Pad("NpcDialoguePad").ClickText("Hand in the cart");
        game.RunUntil(() => !Game.CharacterInfo.EscortState);
        var handIn = Assert.Single(game.Sandbox.Sent.OfType<S_FINISH_YABIAO>());
        // The product is taken before the division, since 75 / 100 by itself is 0 in whole
        // numbers. A load worth 1000 is expected to pay 1000 * 75 / 100 = 750.
        Assert.Equal((exp * 75 / 100, gold * 75 / 100), (handIn.Exp, handIn.Money));
        Assert.False(hostility.MayAttack(bryn.Player, game.Me));
    }

    [Fact]
    public void A_member_lying_in_wait_who_sets_out_stops_waiting_and_sees_his_escort_s_strip_beside_a_floor_s_guide()
    {
        using var game = TestGame.EnterWorld(
            (server, player) =>
            {
                (player.Level, player.Forms, player.WornForm) = (25, [new OwnedForm { Id = 1 }], 1);
                server.Items.Give(player, Charter, 2);
            }
        );
        var pad = GuildFixture.FoundByList(game);
        game.Me.Position = new Vector2(98, 67.5f);
        pad.ClickText("Activities").Click("activeList/0/openActiveBtn").WaitFor("Common load");

        pad.Click("robBtn");
        game.Pad("ToolPad").WaitFor("Lie in wait for other guilds' carts?").Click("ToolDialogTip/sureBtn");
        game.RunUntil(() => game.Me.RobState == 1);
        // Taken to the caravan master, he opens the escort again, its button now to stop waiting.
        game.RunUntil(() => !game.IsShowing("ClanPad"));
        // The driver is taken anew because the window that the old one drove has closed. Waiting
        // for that closing first keeps these clicks out of a window about to go.
        pad = game.Open("ClanPad")
            .ClickText("Activities")
            .Click("activeList/0/openActiveBtn")
            .WaitFor("Stop waylaying");

        pad.Click("goToBtn");
        game.Pad("ToolPad").WaitFor("Set out with this load on this road?").Click("ToolDialogTip/sureBtn");
        game.RunUntil(() => game.Me.EscortPath == 1);
        // On the server the waiting must already be over when the escort has begun, so this is
        // asserted at once. The client learns of it by message, so its copy is waited for instead.
        Assert.Equal(0, game.Me.RobState);
        game.RunUntil(() => Clan.MyGuildData.robState == 0);
        var main = game.Pad("MainPad").WaitFor("Waylaid: 0");

        // Gone on to an on-hook floor in his form, he sees the escort's strip beside the floor's guide, not under it.
        CServicesInstance.SendEnterInstance(200000, 0);
        game.WaitForMap(200001);
        main.WaitFor("Kills to open the next floor: 0/20").WaitFor("Waylaid: 0");
        // Both texts were waited for just before, so the two panels are on screen when their
        // places are compared.
        SkillWheel.AssertClearOf(game, main, "centreGroup/3", "LeftGuidePanel");
        game.Shots("escort-strip-on-hook-floor");
    }

    [Fact]
    public void The_cart_rolls_beside_its_escort_from_map_to_map_and_only_a_waylayer_who_fells_it_waylays_the_escort()
    {
        using var game = WithCharters();
        // Bryn and Cale stand at (99, 66), about 1.8 from the (98, 67.5) where Rowan sets out,
        // near enough for Cale to be told of the cart.
        using var bryn = game.Join("Bryn", player => (player.Level, player.Position) = (25, new Vector2(99, 66)));
        using var cale = game.Join("Cale", player => player.Position = new Vector2(99, 66));
        var pad = GuildFixture.FoundByList(game);
        var guilds = JoinWardens(game, bryn);
        bryn.Send(new C_INTERCEPT_BIAOCHE());
        game.RunUntil(() => bryn.Player.RobState == 1);

        game.Me.Position = new Vector2(98, 67.5f);
        pad.ClickText("Activities").Click("activeList/0/openActiveBtn").WaitFor("Common load");
        pad.Click("goToBtn");
        game.Pad("ToolPad").WaitFor("Set out with this load on this road?").Click("ToolDialogTip/sureBtn");
        // Waits for the cart itself and not just for the escort's start, since the next steps need
        // its fighter id.
        game.RunUntil(() => guilds.CartOf(game.Me) is not null);

        // The player's own caravan stands beside him as a friend; the others see it by his name.
        var cart = guilds.CartOf(game.Me)!;
        game.RunUntil(() => Game.Scene.MonsterManager?.GetMajorDartcar() is not null);
        var shown = (MonsterAttributeInfo)game.Actor(cart.FighterId)._AttributeInfoComponent!.baseLiveAttrib!;
        Assert.Equal("Rowan's Caravan", shown.name);
        game.RunFor(1);
        game.Shots("escort-cart");
        // Cale may hear of the cart as a single arrival or within a batch of what surrounds him,
        // so both kinds of message are searched.
        game.RunUntil(() =>
            cale.Received<S_MONSTER_RELIVE>()
                .Select(shown => shown.MonsterDataMsg)
                .Concat(cale.Received<S_SYN_AROUND_DATA>().SelectMany(batch => batch.MonsterList))
                .Any(seen => seen.FighterID == cart.FighterId && seen.OwnerName == "Rowan")
        );

        // Anybody but its leader may strike it. Felled by one who does not lie in wait, it only comes back beside him;
        // felled by a waylayer, it waylays the escort.
        var hostility = game.Server.Area<HostilityArea>();
        Assert.False(hostility.MayAttack(game.Me, cart));
        Assert.True(hostility.MayAttack(cale.Player, cart));
        game.Beat(cart, cale.Player);
        // Being alive is not enough, as the old cart might still count as alive for a moment; a
        // different cart shows that the fall was dealt with. Only then does a waylaid count of 0
        // mean anything.
        game.RunUntil(() => guilds.CartOf(game.Me) is { IsAlive: true } again && again != cart);
        Assert.Equal(0, game.Me.EscortWaylaid);
        // The felled cart was replaced, so the next blow has to be aimed at the new one.
        cart = guilds.CartOf(game.Me)!;
        game.Beat(cart, bryn.Player);
        game.Pad("MainPad").WaitFor("Waylaid: 1");
        // A single result also proves that the earlier fall, by Cale's hand, brought Bryn none.
        Assert.Equal(1, Assert.Single(bryn.Received<S_SYN_JIEBIAO_RESULT>()).BiaocheDeadNum);
        game.RunUntil(() => guilds.CartOf(game.Me) is { IsAlive: true } again && again != cart);

        // "Find cart" leads to it.
        var told = game.Sandbox.Sent.OfType<S_GET_YABIAO_POS>().Count();
        game.Pad("MainPad").Click("3/findBtn");
        // Counting the answers from before the click keeps an older one from passing for the
        // answer to it.
        game.RunUntil(() => game.Sandbox.Sent.OfType<S_GET_YABIAO_POS>().Count() > told);
        var found = game.Sandbox.Sent.OfType<S_GET_YABIAO_POS>().Last();
        Assert.InRange(Vector2.Distance(Wire.ToWorld(found.Posx, found.Posy), guilds.CartOf(game.Me)!.Position), 0, 1);

        // Led to the wayhouse in the wilds, it comes along at his side.
        game.Pad("MainPad").Click("3/submitBtn");
        game.WaitForMap(TestGame.Wilderness);
        game.RunUntil(() => guilds.CartOf(game.Me) is { } rolling && rolling.Map == game.Me.Map);
        var start = guilds.CartOf(game.Me)!.Position;
        // The first distance shows that the cart moves, the second that it keeps up. A cart 8 from
        // its start and 3 from Rowan passes; one 8 from its start but 9 behind him does not yet.
        game.RunUntil(
            () =>
                guilds.CartOf(game.Me) is { } rolling
                && Vector2.Distance(rolling.Position, start) > 6
                && Vector2.Distance(rolling.Position, game.Me.Position) < 6,
            seconds: 60
        );

        // Handed in, the cart is gone.
        game.RunUntil(() => game.IsShowing("NpcDialoguePad"), seconds: 120);
        game.Pad("NpcDialoguePad").ClickText("Hand in the cart");
        game.RunUntil(() => !Game.CharacterInfo.EscortState);
        // That Rowan no longer has a cart does not prove that it left the map, so the map's
        // monsters are searched too. The client's own view is waited for afterwards.
        game.RunUntil(() =>
            guilds.CartOf(game.Me) is null
            && !game.Me.Map!.Monsters.Any(monster => monster.Placement.MONSTER_TYPE == 40)
        );
        game.RunUntil(() => Game.Scene.MonsterManager?.GetMajorDartcar() is null);
    }

    [Fact]
    public void The_name_over_another_guild_s_cart_in_view_turns_to_an_enemy_s_as_the_player_lies_in_wait_and_back()
    {
        using var game = WithCharters();
        using var bryn = game.Join("Bryn", player => (player.Level, player.Position) = (25, new Vector2(98, 67.5f)));
        var pad = GuildFixture.FoundByList(game);
        var guilds = JoinWardens(game, bryn);
        bryn.Send(new C_GET_REWARD_YABIAO());
        // Setting out needs the label of a load on offer, so Bryn, who has no window to pick from,
        // must get the list before he can send his start.
        game.RunUntil(() => bryn.Received<S_GET_REWARD_YABIAO>().Any());
        var load = bryn.Received<S_GET_REWARD_YABIAO>().Last().YabiaoRewardMsg[0];
        bryn.Send(new C_START_YABIAO { PathID = 1, Label = load.Label });
        game.RunUntil(() => guilds.CartOf(bryn.Player) is not null);
        var cart = guilds.CartOf(bryn.Player)!.FighterId;
        // Looks the text up afresh at each call. While the pad, the cart's text or its data is not
        // there yet it gives an empty string, so the waits below go on polling instead of failing
        // on null.
        string NameOverCart() => QKHF.HeadTextPad.Active?.FindHeadText(cart)?.Data?.Name.Text ?? "";

        game.Me.Position = bryn.Player.Position + new Vector2(2, 0);
        // Waits for Bryn's name and not for just any text, so that the colour is checked on the
        // finished name.
        game.RunUntil(() => NameOverCart().Contains("Bryn"), seconds: 10, "Bryn's cart in view");
        Assert.StartsWith("[color=#ffffff]", NameOverCart());

        pad.ClickText("Activities").Click("activeList/0/openActiveBtn").Click("robBtn");
        game.Pad("ToolPad").WaitFor("Lie in wait for other guilds' carts?").Click("ToolDialogTip/sureBtn");
        game.RunUntil(() => NameOverCart().StartsWith("[color=#ff6a5a]"), seconds: 5, "the enemy's colour");

        // The guild window gave way to the road's start; opened again, it offers to stop.
        game.Open("ClanPad").ClickText("Activities").Click("activeList/0/openActiveBtn").WaitFor("Stop waylaying");
        game.Pad("ClanPad").Click("robBtn");
        game.Pad("ToolPad").WaitFor("Stop waylaying carts?").Click("ToolDialogTip/sureBtn");
        game.RunUntil(() => NameOverCart().StartsWith("[color=#ffffff]"), seconds: 5, "the colour of others' carts");
    }

    [Fact]
    public void Others_see_who_lies_in_wait_for_carts_until_he_gives_up_or_leaves_his_guild()
    {
        using var game = TestGame.EnterWorld((_, player) => player.Level = 25);
        // Taken before anybody joins, about 2.2 from Rowan, so that both peers appear within his
        // view.
        var spot = game.Me.Position + new Vector2(2, 1);
        using var bryn = game.Join(
            "Bryn",
            player =>
            {
                player.Level = 25;
                player.Position = spot;
            }
        );
        var wardens = game.Server.Area<GuildArea>().Guilds.First(guild => guild.Name == GuildArea.SimulatedGuildName);
        bryn.Send(new C_GUILD_JOIN { GuildID = wardens.Id });
        game.RunUntil(() => wardens.MemberOf(bryn.Player.Id) is not null);
        // The actor is fetched once and watched to the end, so each change must show on this same
        // object in Rowan's client.
        var waylayer = game.Actor(bryn.Player.FighterId);
        Assert.Equal(AllianceType.Neutrality, waylayer.AllianceType);

        // Lying in wait, Bryn counts as a cart robber on Rowan's screen, and on that of Cale, who comes later.
        bryn.Send(new C_INTERCEPT_BIAOCHE());
        game.RunUntil(() => waylayer.AllianceType == AllianceType.Frat);
        // Cale joins only now, so he must learn Bryn's state from the data about his surroundings
        // and not from the change itself.
        using var cale = game.Join("Cale", player => player.Position = spot);
        Assert.Equal(
            1,
            cale.Received<S_SYN_AROUND_DATA>()
                .SelectMany(batch => batch.PlayerList)
                .Last(seen => seen.Name == "Bryn")
                .JiebiaoState
        );

        bryn.Send(new C_GIVEUP_JIEBIAO());
        game.RunUntil(() => waylayer.AllianceType == AllianceType.Neutrality);

        // Leaving his guild, he lies in wait no more.
        bryn.Send(new C_INTERCEPT_BIAOCHE());
        game.RunUntil(() => waylayer.AllianceType == AllianceType.Frat);
        // Bryn sends no giving up this time; quitting alone must end the waiting on Rowan's
        // screen, on the server and in what Bryn is told.
        bryn.Send(new C_GUILD_QUIT());
        game.RunUntil(() => waylayer.AllianceType == AllianceType.Neutrality);
        Assert.Equal(0, bryn.Player.RobState);
        Assert.Equal(0, bryn.Received<S_GIVEUP_JIEBIAO>().Last().JiebiaoState);
    }
}
