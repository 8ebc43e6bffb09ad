using System.Numerics;
using Lanternfall.Sandbox;
using Lanternfall.Tables;

namespace Lanternfall.Scenario.Tests;

public sealed class GuildScenarios
{
    private const int Charter = 120050;
    private const int StarShard = 120012;
    private const int IronOre = 120006;

    private static NewClanData Clan => GameDataManager.newClanData;

    private static GuildArea Guilds(TestGame game) => game.Server.Area<GuildArea>();

    /// <summary>The quality of a rare load; only a royal load is better.</summary>
    private const int RareLoad = 28;

    private static TestGame Founder() =>
        TestGame.EnterWorld(
            (server, player) =>
            {
                player.Level = 25;
                server.Items.Give(player, Charter, 2);
                player.Give(Currency.Gold, 50_000);
            }
        );

    private static UiDriver Found(TestGame game, string name = "Emberhold", string? shot = null) =>
        GuildFixture.FoundByList(game, name, shot);

    private static List<string> GuildLines() =>
        [.. GameDataManager.talkData._message_Clan.Select(line => line.Condition)];

    [Fact]
    public void The_welcome_to_a_new_guild_stands_over_the_power_roll_and_the_tool_pad_goes_back_under_the_tips()
    {
        using var game = Founder();
        var welcome = GuildFixture.FoundToWelcome(game);
        var me = PadDataManager.characterInfo;
        (me.originalCombpt, me.combpt) = (10_000, 11_800);
        Game.EventSystem.Run("OnMainRoleFighterPropertyChanged", 99);
        game.Step(4);
        Assert.True(game.Pad("MainTipPad").IsShown("PowerChangeTips"));
        var tools = GUIManager.Instance.GetActivePad("ToolPad")!;
        var tips = GUIManager.Instance.GetActivePad("MainTipPad")!;
        Assert.True(tools.MainWnd!.SortingOrder > tips.MainWnd!.SortingOrder);
        game.ScreenshotBothSizes("guild-welcome-power");

        welcome.Click("ToolCreatSuccComponent");
        game.Pad("ClanPad").WaitFor("Rowan");
        GameHelper.ShowTip_Dialog("", "Leave the guild hall?", sure: null);
        game.Pad("ToolPad").WaitFor("Leave the guild hall?");
        Assert.True(tools.MainWnd.SortingOrder < tips.MainWnd.SortingOrder);
    }

    [Fact]
    public void A_founded_guild_takes_an_applicant_and_his_plate_follows_him_in_and_out()
    {
        using var game = Founder();
        using var bryn = game.Join(
            "Bryn",
            player =>
            {
                player.Level = 22;
                player.PaidDiamonds = 300;
                player.Heads.Portrait = 1001;
            }
        );
        game.Actor(bryn.Player.FighterId);

        var pad = Found(game, shot: "guild-founded");
        Assert.Equal(1, game.Server.Items.Count(game.Me, Charter));
        var guild = Assert.Single(Guilds(game).Guilds, guild => guild.Name == "Emberhold");
        Assert.Equal(GuildPositions.Leader, guild.MemberOf(game.Me.Id)!.Position);
        Assert.Equal(("Emberhold", 1), (Game.CharacterInfo.GuildName, Game.CharacterInfo.GuildPosition));
        game.Screenshot("guild-members");

        bryn.Send(new C_GUILD_JOIN { GuildID = guild.Id });
        game.RunUntil(() => guild.Applicants.Contains(bryn.Player.Id));
        pad.ClickText("Manage").Click("applyTogBtn").WaitFor("Bryn");
        // The applicant's row shows the head he wears.
        Assert.Equal(1001, GameDataManager.newClanData.ApplyPlayerList[0].WearHeadShowID);
        game.Screenshot("guild-applicants");
        pad.Click("applyList/0/tongyiBtn");
        game.Screen.WaitFor("Bryn has been accepted into the guild.");
        Assert.Equal(GuildPositions.Member, guild.MemberOf(bryn.Player.Id)!.Position);
        Assert.Contains(bryn.Received<S_GUILD_DEAL_APP>(), answer => answer.Flag == 1 && answer.Rlt == 0);
        var plate = game.Actor(bryn.Player.FighterId);
        game.RunUntil(() => plate.GuildId == guild.Id);
        // The guild's chat says that a member joined, and later that one left; the newcomer hears only his welcome.
        game.RunUntil(() => GuildLines().Contains("A new member has joined the guild."));
        Assert.DoesNotContain(bryn.Received<S_SEND_CHAT>(), line => line.SendPlayerType == 800);

        // The member's row bears his VIP level.
        pad.ClickText("Members").WaitFor("Bryn");
        game.RunUntil(() => pad.Texts().Contains("V2"));
        pad.Click("playerItemList/1").Click("deleteBtn");
        game.Pad("ToolPad").WaitFor("Expel Bryn from the guild?").Click("ToolDialogTip/sureBtn");
        game.RunUntil(() => guild.MemberOf(bryn.Player.Id) is null);
        game.RunUntil(() => plate.GuildId == 0);
        game.RunUntil(() => GuildLines().Contains("A member has left the guild."));
        Assert.Contains(bryn.Received<S_GUILD_DELETE_MEMBER>(), told => told.PlayerID == bryn.Player.Id);
        Assert.Contains(
            bryn.Received<S_SOME_BODY_ENTER_VIEW>(),
            seen => seen.PlayerMsg.PlayerID == game.Me.Id && seen.PlayerMsg.GuildName == "Emberhold"
        );
    }

    [Fact]
    public void Members_donate_and_one_escorts_a_cart_from_the_caravan_master_to_the_wayhouse()
    {
        using var game = Founder();
        using var bryn = game.Join("Bryn", player => player.Level = 22);
        var pad = Found(game);
        var guild = Guilds(game).GuildOf(game.Me)!;
        bryn.Send(new C_GUILD_JOIN { GuildID = guild.Id });
        game.RunUntil(() => guild.Applicants.Count == 1);
        bryn.Send(new C_GUILD_SET_AUTO_AGREE());
        game.RunUntil(() => bryn.Received<S_EXCEPTION_MSG>().Count == 1);

        // Gold is the second kind: it is taken from the donor and counted for the day.
        var gold = game.Me.Balance(Currency.Gold);
        pad.ClickText("Welfare").Click("activeList/0/openActiveBtn").WaitFor("Donations");
        game.Screenshot("guild-donations");
        // The charter is what the third kind takes: its button names it, and it gives the contribution alone.
        pad.WaitFor("Guild Charter ×1");
        // Amounts on the buttons are short, as elsewhere in the game.
        pad.WaitFor("10K gold");
        Assert.Equal(1, pad.Find<ListView>("juanxItem2/rewardItem").Count);
        pad.Click("juanxItem1/gxButton");
        pad.WaitFor("Today 1/5");
        // The donor reads what he has earned: the guild's fund, told with it, does not take its place.
        game.Pad("MainTipPad").WaitFor("Contribution +50");
        game.ScreenshotBothSizes("guild-donation-tip");
        Assert.Equal(2, game.Sandbox.Requests.OfType<C_GUILD_DONATE>().Single().Type);
        Assert.Equal(gold - 10000, game.Me.Balance(Currency.Gold));
        Assert.Equal([0, 1, 0], game.Me.GuildDonations);
        Assert.Equal(1, Clan.MyGuildData.DonationTimes[1]);
        Assert.Equal(50, guild.TotalContribution);
        Assert.Equal(50, Clan.MyGuildData.guildMsg.GuildTotalContriBution);
        // The member list asked again after the donation ranks him by what he has given in all.
        game.RunUntil(() => pad.Text("gxRankList/0/num") == "50");
        Assert.Equal("Rowan", pad.Text("gxRankList/0/name"));
        // The guild's log names the donor and what he gave.
        pad.Click("closeBtn").ClickText("Manage").WaitFor("Rowan donated 10000 gold.");
        game.Screenshot("guild-log");

        game.Me.Position = new Vector2(98, 67.5f);
        pad.ClickText("Activities").Click("activeList/0/openActiveBtn").WaitFor("Common load");
        game.Screenshot("guild-escort");
        pad.Click("targetTab").WaitFor("Gilded cart");
        game.Screenshot("guild-escort-carts");
        pad.Click("escortTab").Click("goToBtn");
        game.Pad("ToolPad").WaitFor("Set out with this load on this road?").Click("ToolDialogTip/sureBtn");
        game.RunUntil(() => game.Me.EscortPath == 1);
        var strip = game.Pad("MainPad").WaitFor("Waylaid: 0");
        Assert.True(Game.CharacterInfo.EscortState);
        Assert.Equal(1, game.Me.EscortsToday);
        game.Screenshot("guild-escort-strip");

        strip.Click("3/submitBtn");
        game.RunUntil(() => game.IsShowing("NpcDialoguePad"), seconds: 120);
        game.Pad("NpcDialoguePad").ClickText("Hand in the cart");
        game.RunUntil(() => !Game.CharacterInfo.EscortState);
        Assert.Single(game.Sandbox.Requests.OfType<C_FINISH_YABIAO>(), handIn => handIn.NpcID == 1132);
        Assert.Equal(0, game.Me.EscortPath);
        Assert.Equal(2, game.Me.EscortLoads.Find(load => load.Label == 1)!.State);
        game.RunUntil(() => !game.Pad("MainPad").IsShown("3/findBtn"));
        game.Screenshot("guild-escort-reward");

        // Escorts are left today, so putting the reward away leads back to the escort's loads.
        var tips = game.Pad("MainTipPad");
        game.ClickAt(tips.Find("ItemBigTips/close").StageCentre + new Vector2(0, 250));
        game.RunUntil(() => !tips.IsShown("ItemBigTips"));
        game.Pad("ClanPad").WaitFor("Common load");
        game.Screenshot("guild-escort-again");
    }

    /// <summary>
    /// The view hears of every guildmate's blessing; it does not throw away the load and the road that the player has
    /// chosen, which are what sets out.
    /// </summary>
    [Fact]
    public void The_load_and_road_chosen_stay_chosen_through_a_guildmates_blessing()
    {
        using var game = Founder();
        using var bryn = game.Join(
            "Bryn",
            player =>
            {
                player.Level = 22;
                player.Give(Currency.BoundDiamond, 500);
            }
        );
        var (pad, _) = FoundWith(game, bryn);
        game.Me.Position = new Vector2(98, 67.5f);
        pad.ClickText("Activities").Click("activeList/0/openActiveBtn").WaitFor("Common load");
        var third = Clan.GuildEscortRewardList[2].Label;
        pad.Click("rewardList/2").Click("pathBtnList/1");

        var ranks = game.Sandbox.Sent.OfType<S_GET_BENISON_RANK>().Count();
        bryn.Send(new C_YABIAO_BENISON());
        game.RunUntil(() => Clan.GuildBenisonData.ValueOf(2) == 50);
        game.RunUntil(() => game.Sandbox.Sent.OfType<S_GET_BENISON_RANK>().Count() > ranks);
        game.Step(2);
        Assert.Equal(2, pad.Find<ListView>("rewardList").SelectedIndex);
        Assert.Equal(1, pad.Find<ListView>("pathBtnList").SelectedIndex);

        pad.Click("goToBtn");
        game.Pad("ToolPad").WaitFor("Set out with this load on this road?").Click("ToolDialogTip/sureBtn");
        game.RunUntil(() => game.Me.EscortPath != 0);
        Assert.Single(
            game.Sandbox.Requests.OfType<C_START_YABIAO>(),
            start => start is { Label: var label, PathID: 2 } && label == third
        );
    }

    [Fact]
    public void In_a_cross_server_map_a_member_beside_the_caravan_master_does_not_set_out_whatever_the_client_sends()
    {
        using var game = TestGame.EnterWorld(
            (server, player) =>
            {
                TestGame.MakeCrossServer(server, TestGame.Village);
                player.Level = 25;
                server.Items.Give(player, Charter, 2);
            }
        );
        var pad = Found(game);
        game.Me.Position = new Vector2(98, 67.5f);
        pad.ClickText("Activities").Click("activeList/0/openActiveBtn").WaitFor("Common load");
        game.SendRefused(
            new C_START_YABIAO
            {
                PathID = 1,
                Label = 1,
                NpcID = 1131,
                BiaocheID = game.Me.KeptCart,
            },
            GuildRefusals.InCrossServer
        );
        Assert.Equal((0, 0), (game.Me.EscortPath, game.Me.EscortsToday));
        Assert.Empty(game.Sandbox.Sent.OfType<S_START_YABIAO>());
    }

    [Fact]
    public void A_member_far_from_the_caravan_master_is_taken_to_him_for_nothing_and_sets_out()
    {
        using var game = Founder();
        Requests.Send(new C_MAP_TRANSFER { ObjID = TestGame.Wilderness, Type = TransferKind.ToMap });
        game.WaitForMap(TestGame.Wilderness);
        var pad = Found(game);
        var shoes = game.Server.Items.Count(game.Me, Game.GameConst.TransferItemId);
        pad.ClickText("Activities").Click("activeList/0/openActiveBtn").WaitFor("Common load");
        pad.Click("goToBtn");
        game.Pad("ToolPad").WaitFor("Set out with this load on this road?").Click("ToolDialogTip/sureBtn");
        game.RunUntil(() => game.Me.EscortPath == 1);
        Assert.Single(
            game.Sandbox.Requests.OfType<C_MAP_TRANSFER>(),
            jump => jump is { ObjID: 1131, TransferType: 0 } && jump.Type == TransferKind.ToNpc
        );
        Assert.Equal(TestGame.Village, game.Me.MapId);
        Assert.InRange(Vector2.Distance(new(98, 64), game.Me.Position), 0, 3);
        Assert.Equal(shoes, game.Server.Items.Count(game.Me, Game.GameConst.TransferItemId));
    }

    /// <summary>
    /// A start far from the caravan master whose jump to him the world turns down (here his map's level, raised for
    /// the while) does not set out by itself when the player later comes to the village another way.
    /// </summary>
    [Fact]
    public void A_start_whose_jump_to_the_caravan_master_is_refused_sets_out_at_no_later_change_of_map()
    {
        using var game = Founder();
        Requests.Send(new C_MAP_TRANSFER { ObjID = TestGame.Wilderness, Type = TransferKind.ToMap });
        game.WaitForMap(TestGame.Wilderness);
        var pad = Found(game);
        var maps = game.Server.Tables.map.dict;
        var village = maps[TestGame.Village];
        maps[TestGame.Village] = TableWriter
            .Build<Config_mapContainer>("MAP_ID TYPE LEVEL", $"{TestGame.Village} 1 99")
            .dict[TestGame.Village];
        pad.ClickText("Activities").Click("activeList/0/openActiveBtn").WaitFor("Common load");
        pad.Click("goToBtn");
        game.Pad("ToolPad").WaitFor("Set out with this load on this road?").Click("ToolDialogTip/sureBtn");
        game.RunUntil(() =>
            game.Sandbox.Sent.OfType<S_EXCEPTION_MSG>().Any(refusal => refusal.Code == TravelRefusals.LevelTooLow)
        );
        Assert.Equal(TestGame.Wilderness, game.Me.MapId);

        maps[TestGame.Village] = village;
        Requests.Send(new C_MAP_TRANSFER { ObjID = TestGame.Village, Type = TransferKind.ToMap });
        game.WaitForMap(TestGame.Village);
        game.RunFor(2);
        Assert.Empty(game.Sandbox.Requests.OfType<C_START_YABIAO>());
        Assert.Equal(0, game.Me.EscortPath);
    }

    [Fact]
    public void An_escort_under_way_is_still_led_after_signing_in_again_and_the_morning_clears_the_days_count()
    {
        using var game = Founder();
        var pad = Found(game);
        game.Me.Position = new Vector2(98, 67.5f);
        pad.ClickText("Activities").Click("activeList/0/openActiveBtn").WaitFor("Common load");
        pad.Click("goToBtn");
        game.Pad("ToolPad").WaitFor("Set out with this load on this road?").Click("ToolDialogTip/sureBtn");
        game.RunUntil(() => game.Me.EscortPath == 1);

        // Back in the game, the cart is still his to lead: the strip with the times it was waylaid, the escort's pace
        // and the day's count return.
        game.Me.EscortWaylaid = 2;
        game.SignInAgain();
        var strip = game.Pad("MainPad").WaitFor("Waylaid: 2");
        strip.WaitFor("Reward now: 50%");
        game.ScreenshotBothSizes("guild-escort-strip-again");
        Assert.True(Game.CharacterInfo.EscortState);
        Assert.Equal((1, 1), (Clan.MyGuildData.EscortPathID, Clan.MyGuildData.EscortNum));
        Assert.True(Clan.MyGuildData.EscortEndTime > 0);

        // The morning refresh gives back the day's escorts to a player still in the game; the cart keeps going with
        // the load it set out with, shown under way among the fresh ones, and pays that load at the wayhouse.
        var load = game.Me.EscortLoads.Find(load => load.Label == 1)!.NameNum;
        var told = game.Sandbox.Sent.OfType<S_GET_REWARD_YABIAO>().Count();
        game.Me.LastDay--;
        game.RunUntil(() => Clan.MyGuildData.EscortNum == 0);
        Assert.True(Game.CharacterInfo.EscortState);
        Assert.True(strip.IsShown("3/findBtn"));
        game.RunUntil(() => game.Sandbox.Sent.OfType<S_GET_REWARD_YABIAO>().Count() > told);
        var loads = game.Sandbox.Sent.OfType<S_GET_REWARD_YABIAO>().Last().YabiaoRewardMsg;
        Assert.Equal(
            (1, load),
            loads.Where(entry => entry.Label == 1).Select(entry => (entry.State, entry.NameNum)).Single()
        );
        Assert.Equal(4, loads.Count(entry => entry.State == 0));
        game.RunUntil(() =>
            Clan.GuildEscortRewardList.Exists(entry => entry is { Label: 1, State: 1 })
            && Clan.GuildEscortRewardList.Count == 5
        );

        Requests.Send(new C_MAP_TRANSFER { ObjID = TestGame.Wilderness, Type = TransferKind.ToMap });
        game.WaitForMap(TestGame.Wilderness);
        game.Me.Position = new Vector2(52, 107);
        var gold = game.Me.Balance(Currency.Gold);
        Requests.Send(new C_FINISH_YABIAO { NpcID = 1132 });
        game.RunUntil(() => !Game.CharacterInfo.EscortState);
        var paid = game.Sandbox.Sent.OfType<S_FINISH_YABIAO>().Single();
        Assert.Equal((load, 2), (paid.YabiaoRewardMsg.NameNum, paid.YabiaoRewardMsg.State));
        Assert.True(paid.Money > 0);
        Assert.Equal(gold + paid.Money, game.Me.Balance(Currency.Gold));
    }

    [Fact]
    public void An_insured_escort_shows_its_insurance_after_signing_in_again_and_ends_unpaid_when_its_time_runs_out()
    {
        using var game = Founder();
        game.Me.Give(Currency.BoundDiamond, 1000);
        var pad = Found(game);
        var bound = game.Me.Balance(Currency.BoundDiamond);
        game.Me.Position = new Vector2(98, 67.5f);
        pad.ClickText("Activities").Click("activeList/0/openActiveBtn").WaitFor("Common load");
        pad.Click("goToBtn");
        game.Pad("ToolPad")
            .WaitFor("Insure the cart for 20 diamonds (a lost cart still pays in full)")
            .Click("ToolDialogTip/tickBox")
            .Click("ToolDialogTip/sureBtn");
        game.RunUntil(() => game.Me.EscortPath == 1);
        Assert.Equal((1, bound - 20), (game.Me.EscortInsured, game.Me.Balance(Currency.BoundDiamond)));
        game.Pad("MainPad").WaitFor("Insured: full reward");

        // Back in the game the strip still says the cart is insured, and the waylayings are still counted.
        game.Me.EscortWaylaid = 1;
        game.SignInAgain();
        var strip = game.Pad("MainPad").WaitFor("Insured: full reward").WaitFor("Waylaid: 1");
        Assert.Equal(1, Clan.MyGuildData.DartCarSafety);

        // Not handed in by its end, the escort is over: the strip goes, the load waits again, and nothing is paid.
        var (exp, gold) = (game.Me.Exp, game.Me.Balance(Currency.Gold));
        game.Server.Advance(Clan.MyGuildData.EscortEndTime - game.Server.Now / 1000 + 1);
        game.RunUntil(() => !Game.CharacterInfo.EscortState);
        game.RunUntil(() => !strip.IsShown("3/findBtn"));
        Assert.Equal((0, 0, 0), (game.Me.EscortPath, game.Me.EscortEndsAt, game.Me.EscortInsured));
        Assert.Equal(0, game.Me.EscortLoads.Find(load => load.Label == 1)!.State);
        Assert.Equal((exp, gold), (game.Me.Exp, game.Me.Balance(Currency.Gold)));
        Assert.Equal(1, game.Me.EscortsToday);
        Requests.Send(new C_FINISH_YABIAO { NpcID = 1132 });
        game.Screen.WaitFor("You are not escorting a cart.");
    }

    [Fact]
    public void Reloads_and_blessings_stop_at_the_days_last_each_with_its_own_reason_and_cost_nothing_then()
    {
        using var game = Founder();
        game.Me.Give(Currency.BoundDiamond, 1000);
        var pad = Found(game);
        pad.ClickText("Activities").Click("activeList/0/openActiveBtn").WaitFor("Common load");

        // The tenth reload of the day is the last; the eleventh is turned down, for nothing, and the loads stay.
        game.Me.EscortReloads = 9;
        Reload();
        game.RunUntil(() => Clan.MyGuildData.refreshEscortNum == 10);
        var diamonds = game.Me.Balance(Currency.BoundDiamond);
        var loads = game.Me.EscortLoads.Select(load => load.NameNum).ToList();
        Reload();
        game.Screen.WaitFor("You have reloaded the loads as often as you may today.");
        Assert.Equal(10, game.Me.EscortReloads);
        Assert.Equal(diamonds, game.Me.Balance(Currency.BoundDiamond));
        Assert.Equal(loads, game.Me.EscortLoads.Select(load => load.NameNum));

        // A member at the day's last blessing is told so, not that his seat forbids it.
        game.Me.BlessingsToday = 10;
        pad.Click("blessingTab").Click("blessingBtn");
        game.Pad("ToolPad").WaitFor("Bless the guild's escorts").Click("ToolDialogTip/sureBtn");
        game.Screen.WaitFor("You have blessed the escorts as often as you may today.");
        Assert.Equal(diamonds, game.Me.Balance(Currency.BoundDiamond));
        Assert.Empty(game.Sandbox.Sent.OfType<S_YABIAO_BENISON>());

        void Reload()
        {
            pad.Click("changeNext");
            // A rare load still waiting asks its own question first; either way the answer is yes.
            game.RunUntil(() => game.IsShowing("ToolPad") && game.Pad("ToolPad").IsShown("ToolDialogTip/sureBtn"));
            game.Pad("ToolPad").Click("ToolDialogTip/sureBtn");
        }
    }

    [Fact]
    public void Every_third_reload_of_the_day_brings_a_rare_load_as_the_escort_view_counts_down_to_it()
    {
        using var game = Founder();
        game.Me.Give(Currency.BoundDiamond, 1000);
        var pad = Found(game);
        pad.ClickText("Activities").Click("activeList/0/openActiveBtn").WaitFor("3 reloads to the next best");
        for (var reload = 1; reload <= 3; reload++)
        {
            pad.Click("changeNext");
            game.RunUntil(() => game.IsShowing("ToolPad") && game.Pad("ToolPad").IsShown("ToolDialogTip/sureBtn"));
            game.Pad("ToolPad").Click("ToolDialogTip/sureBtn");
            game.RunUntil(() => Clan.MyGuildData.refreshEscortNum == reload);
        }

        pad.WaitFor("3 reloads to the next best");
        Assert.Contains(Clan.GuildEscortRewardList, load => load.State == 0 && load.NameNum >= RareLoad);

        // Whatever the dice give, a third reload is never without one.
        for (var third = 0; third < 6; third++)
        {
            game.Me.EscortReloads = 2;
            var answers = game.Sandbox.Sent.OfType<S_RESET_YABIAO_REWARD>().Count();
            CServicesGuild.SendResetYaBiaoReward();
            game.RunUntil(() => game.Sandbox.Sent.OfType<S_RESET_YABIAO_REWARD>().Count() > answers);
            Assert.Contains(game.Me.EscortLoads, load => load.State == 0 && load.NameNum >= RareLoad);
        }
    }

    [Fact]
    public void A_member_who_gave_his_last_charters_sees_the_donations_dot_again_when_the_morning_comes()
    {
        using var game = Founder();
        var pad = Found(game);
        game.Server.Items.Give(game.Me, Charter, 3);
        pad.ClickText("Welfare");
        game.RunUntil(() => WelfareDots().Contains(10731));
        pad.Click("activeList/0/openActiveBtn").WaitFor("Donations");
        for (var i = 0; i < 3; i++)
        {
            pad.Click("juanxItem2/gxButton");
            game.RunUntil(() => Clan.MyGuildData.DonationTimes.ElementAtOrDefault(2) == i + 1);
        }

        // The day's charters are given: the welfare tab's dot goes out.
        pad.WaitFor("Today 3/3");
        game.RunUntil(() => !WelfareDots().Contains(10731));
        pad.Click("closeBtn");
        // The guild's log names what was given.
        pad.ClickText("Manage").WaitFor("Rowan donated Guild Charter ×1.");

        // The morning refresh gives the day's donations back to a member still in the game, and the dot calls him to
        // them, though he has not opened the guild's window since.
        game.Me.LastDay--;
        game.RunUntil(() => Clan.MyGuildData.DonationTimes.All(times => times == 0));
        game.RunUntil(() => WelfareDots().Contains(10731));
    }

    private static List<long> WelfareDots() =>
        GameDataManager.Red.GetPadRedData("ClanPad")?.Data.GetValueOrDefault(1073) ?? [];

    [Fact]
    public void A_cart_to_be_won_lights_the_activities_tab_though_no_activity_calls()
    {
        using var game = Founder();
        Found(game);
        var tab = GUIManager.Instance.GetActivePad<QKHF.ClanPad>()!.Frame!.RedList[3];

        // The guild's own passes light the tab again in time, so each look is taken on the frame of the news.
        ShowDots(game, (1074, []), (10743, []));
        Assert.False(tab.Visible);
        ShowDots(game, (1074, []), (10743, [2]));
        Assert.True(tab.Visible);
    }

    private static void ShowDots(TestGame game, params (int Menu, long[] Entries)[] menus)
    {
        var red = GameDataManager.Red.GetTempPadRedData("ClanPad");
        foreach (var (menu, entries) in menus)
        {
            red.AddMenu(menu);
            foreach (var entry in entries)
                red.AddMenuRedData(menu, entry);
        }

        Game.EventSystem.Run("Red_UpdatePadRedData", "ClanPad", red);
        game.Step();
    }

    [Fact]
    public void What_a_member_blessed_and_gave_yesterday_counts_for_nothing_today_though_he_is_away_nor_raises_the_bonuses()
    {
        using var game = Founder();
        using var bryn = game.Join(
            "Bryn",
            player =>
            {
                player.Level = 22;
                player.Give(Currency.BoundDiamond, 500);
                player.Give(Currency.Gold, 50_000);
            }
        );
        var (pad, guild) = FoundWith(game, bryn);
        bryn.Send(new C_GUILD_DONATE { Type = 2 });
        bryn.Send(new C_YABIAO_BENISON());
        game.RunUntil(() => bryn.Player.BlessingsToday == 1 && guild.MemberOf(bryn.Player.Id)!.DayActive > 0);
        game.RunUntil(() => Clan.GuildBenisonData.ValueOf(2) == 50);
        bryn.Dispose();

        // The morning comes while Bryn is away: today's blessing rank and activity do not hold his day before, nor do
        // the guild's bonuses, which the founder, in the game, is told of again.
        game.Server.Advance(24 * 3600);
        game.RunUntil(() => game.Me.LastDay == game.Server.Area<CalendarArea>().Today);
        game.RunUntil(() => Clan.GuildBenisonData.Benison.Count == 0);
        pad.ClickText("Activities").Click("activeList/0/openActiveBtn").WaitFor("Common load");
        pad.Click("blessingTab");
        game.RunUntil(() => game.Sandbox.Sent.OfType<S_GET_BENISON_RANK>().Any());
        game.Step(2);
        Assert.Empty(Clan.GuildBenisonData.BenisonRank);
        Assert.Equal("0%\n0%", pad.Text("curnBlessAttr"));
        game.ScreenshotBothSizes("guild-blessings-next-morning");
        pad.Click("closeBtn").ClickText("Members").WaitFor("Bryn");
        Assert.Equal(0, Clan.MyGuildData.guildPlayerList.Single(member => member.PlayerName == "Bryn").DayActive);
        Assert.Equal(0, Clan.MyGuildData.guildMsg.Vitality);
    }

    [Fact]
    public void Once_its_members_have_given_enough_the_leader_raises_the_guild_a_level_to_a_fanfare()
    {
        using var game = Founder();
        var pad = Found(game);
        var guild = Guilds(game).GuildOf(game.Me)!;
        guild.TotalContribution = 2000;
        NetSocket.Requests.Send(new C_GUILD_GET_INFO());
        pad.ClickText("Manage").WaitFor("Contribution: 2000/2000").Click("clanupLeveBtn");
        game.Pad("ToolPad").WaitFor("Raise the guild a level?").Click("ToolDialogTip/sureBtn");
        game.Screen.WaitFor("The guild has risen a level.");
        Assert.Equal(2, guild.Level);
        pad.WaitFor("Contribution: 2000/6000");
        game.RunUntil(() => Game.Entity.GetAudioEntityManager()!.Sounds.Any(sound => sound.AudioName == "aushow013"));
    }

    [Fact]
    public void A_guild_found_at_its_highest_level_offers_no_further_level()
    {
        using var game = Founder();
        var pad = Found(game);
        var guild = Guilds(game).GuildOf(game.Me)!;
        pad.ClickText("Manage").WaitFor("Contribution: 0/2000");

        // Raised meanwhile, as while this client was away: the guild's state says it stands at the top.
        var top = game.Server.Tables.guild.list.Max(row => row.LEVEL);
        (guild.Level, guild.TotalContribution) = (top, 50_000);
        NetSocket.Requests.Send(new C_GUILD_GET_INFO());
        pad.WaitFor("Contribution: highest level");
        Assert.Null(Clan.MyGuildData.nextGuildCof);
    }

    [Fact]
    public void Lots_in_an_open_auction_light_the_welfare_tabs_auction_entry()
    {
        using var game = Founder();
        var pad = Found(game);
        pad.ClickText("Welfare").WaitFor("Guild auction");
        Assert.False(pad.IsShown("activeList/3/openActiveBtn/red"));
        pad.Click("activeList/3/openActiveBtn");
        game.Pad("ShoppingMallPad").WaitFor("Bid");
        game.RunUntil(() => Clan.TenderItemInfoList.Count > 0);
        GUIManager.Instance.ClosePad("ShoppingMallPad");
        var welfare = game.Open("ClanPad").ClickText("Welfare").WaitFor("Guild auction");
        game.RunUntil(() => welfare.IsShown("activeList/3/openActiveBtn/red"));
        game.Screenshot("guild-welfare-auction-dot");
    }

    [Fact]
    public void An_officer_who_signs_in_while_applications_wait_sees_their_dot_at_once()
    {
        using var game = Founder();
        using var bryn = game.Join("Bryn", player => player.Level = 22);
        Found(game);
        var guild = Guilds(game).GuildOf(game.Me)!;
        bryn.Send(new C_GUILD_JOIN { GuildID = guild.Id });
        game.RunUntil(() => guild.Applicants.Count == 1);

        // Back in the game, the leader is called to the application before he opens the guild's window.
        game.SignInAgain();
        game.RunUntil(() => ManageDots().Contains(10722));
        Assert.Single(Clan.ApplyPlayerList);
    }

    private static List<long> ManageDots() =>
        GameDataManager.Red.GetPadRedData("ClanPad")?.Data.GetValueOrDefault(1072) ?? [];

    /// <summary>
    /// An applicant and the members who have taken a second career show it by their rows' career icons, and each of
    /// those icons is drawn.
    /// </summary>
    [Fact]
    public void Applicant_and_member_rows_show_the_second_career_s_icon()
    {
        using var game = Founder();
        (game.Me.TransferCareer, game.Me.TransferStage) = (11, 1);
        using var bryn = game.Join(
            "Bryn",
            player => (player.Level, player.TransferCareer, player.TransferStage) = (22, 22, 1)
        );
        var pad = Found(game);
        var guild = Guilds(game).GuildOf(game.Me)!;
        bryn.Send(new C_GUILD_JOIN { GuildID = guild.Id });
        game.RunUntil(() => guild.Applicants.Count == 1);

        void ShowsIcon(string row, string icon)
        {
            var url = pad.Find<ImageLoader>(row + "/carricon").Url;
            Assert.Equal((GUIHelper.GetCommonUrl(icon), true), (url, Pictures.Exists(url)));
        }

        pad.ClickText("Manage").Click("applyTogBtn").WaitFor("Bryn");
        ShowsIcon("applyList/0", "carricon_2_22");
        pad.Click("applyList/0/tongyiBtn");
        game.RunUntil(() => guild.MemberOf(bryn.Player.Id) is not null);
        pad.ClickText("Members").WaitFor("Bryn").WaitFor("Rowan");
        string Row(string name) =>
            Enumerable
                .Range(0, 2)
                .Select(i => $"playerItemList/{i}")
                .Single(row => pad.Find<TextWidget>(row + "/playerName").Text == name);
        ShowsIcon(Row("Rowan"), "carricon_1_11");
        ShowsIcon(Row("Bryn"), "carricon_2_22");
        game.ScreenshotBothSizes("guild-second-careers");
    }

    [Fact]
    public void An_applicant_whom_a_full_guild_cannot_take_stays_on_its_list()
    {
        using var game = Founder();
        using var bryn = game.Join("Bryn", player => player.Level = 22);
        var pad = Found(game);
        var guild = Guilds(game).GuildOf(game.Me)!;
        bryn.Send(new C_GUILD_JOIN { GuildID = guild.Id });
        game.RunUntil(() => guild.Applicants.Count == 1);
        for (var i = guild.Members.Count; i < 20; i++)
            guild.Members.Add(new GuildMember { PlayerId = 800 + i, Name = $"Member {i}" });

        pad.ClickText("Manage").Click("applyTogBtn").WaitFor("Bryn").Click("applyList/0/tongyiBtn");
        game.Screen.WaitFor("That guild is full.");
        Assert.Equal([bryn.Player.Id], guild.Applicants);
        Assert.Null(guild.MemberOf(bryn.Player.Id));
    }

    [Fact]
    public void A_refused_applicant_leaves_the_officers_list_and_is_told()
    {
        using var game = Founder();
        using var bryn = game.Join("Bryn", player => player.Level = 22);
        var pad = Found(game);
        var guild = Guilds(game).GuildOf(game.Me)!;
        bryn.Send(new C_GUILD_JOIN { GuildID = guild.Id });
        game.RunUntil(() => guild.Applicants.Count == 1);

        var applicants = pad.ClickText("Manage").Click("applyTogBtn").WaitFor("Bryn");
        applicants.Click("applyList/0/jujueBtn");
        game.RunUntil(() => guild.Applicants.Count == 0);
        game.RunUntil(() => !applicants.Shows("Bryn"));
        Assert.Contains(bryn.Received<S_GUILD_DEAL_APP>(), answer => answer.Flag == 2);
        Assert.Null(guild.MemberOf(bryn.Player.Id));
    }

    [Fact]
    public void An_application_that_another_officer_deals_with_leaves_every_officers_list()
    {
        using var game = Founder();
        using var bryn = game.Join("Bryn", player => player.Level = 22);
        using var cara = game.Join("Cara", player => player.Level = 22);
        var (pad, guild) = FoundWith(game, bryn);
        guild.MemberOf(bryn.Player.Id)!.Position = GuildPositions.Deputy;
        var applicants = pad.ClickText("Manage").Click("applyTogBtn");

        // The deputy refuses one application and accepts another: the leader's list loses each at once. An answer
        // that is neither is refused, and the application stands.
        cara.Send(new C_GUILD_JOIN { GuildID = guild.Id });
        applicants.WaitFor("Cara");
        bryn.Send(new C_GUILD_DEAL_APP { PlayerID = cara.Player.Id, Flag = 3 });
        game.RunUntil(() => bryn.Received<S_EXCEPTION_MSG>().Any(refusal => refusal.Code == GuildRefusals.NotAllowed));
        Assert.Empty(cara.Received<S_GUILD_DEAL_APP>());
        Assert.Contains(cara.Player.Id, guild.Applicants);
        bryn.Send(new C_GUILD_DEAL_APP { PlayerID = cara.Player.Id, Flag = 2 });
        game.RunUntil(() => !applicants.Shows("Cara"));
        Assert.Empty(Clan.ApplyPlayerList);
        Assert.Contains(cara.Received<S_GUILD_DEAL_APP>(), answer => answer.Flag == 2);

        cara.Send(new C_GUILD_JOIN { GuildID = guild.Id });
        applicants.WaitFor("Cara");
        bryn.Send(new C_GUILD_DEAL_APP { PlayerID = cara.Player.Id, Flag = 1 });
        game.RunUntil(() => guild.MemberOf(cara.Player.Id) is not null);
        game.RunUntil(() => !applicants.Shows("Cara"));
        Assert.Empty(Clan.ApplyPlayerList);
    }

    [Fact]
    public void An_applicant_taken_by_another_guild_leaves_the_officers_list()
    {
        using var game = Founder();
        using var bryn = game.Join("Bryn", player => player.Level = 22);
        var pad = Found(game);
        var guild = Guilds(game).GuildOf(game.Me)!;
        var applicants = pad.ClickText("Manage").Click("applyTogBtn");
        bryn.Send(new C_GUILD_JOIN { GuildID = guild.Id });
        applicants.WaitFor("Bryn");

        // The guild that takes everyone takes him at once: his application here lapses before the leader's eyes.
        var wardens = Guilds(game).Guilds.First(other => other.Name == GuildArea.SimulatedGuildName);
        bryn.Send(new C_GUILD_JOIN { GuildID = wardens.Id });
        game.RunUntil(() => wardens.MemberOf(bryn.Player.Id) is not null);
        game.RunUntil(() => !applicants.Shows("Bryn"));
        Assert.Empty(Clan.ApplyPlayerList);
        Assert.Empty(guild.Applicants);
    }

    [Theory]
    [InlineData(8, true)]
    [InlineData(9, false)]
    public void The_officers_who_admit_members_switch_the_automatic_acceptance(int position, bool switches)
    {
        using var game = GuildFixture.Veteran();
        using var bryn = game.Join("Bryn", player => player.Level = 22);
        var wardens = Guilds(game).Guilds.First(other => other.Name == GuildArea.SimulatedGuildName);
        bryn.Send(new C_GUILD_JOIN { GuildID = wardens.Id });
        game.RunUntil(() => wardens.MemberOf(bryn.Player.Id) is not null);
        (wardens.MemberOf(bryn.Player.Id)!.Position, wardens.AutoAgree) = (position, 0);

        bryn.Send(new C_GUILD_SET_AUTO_AGREE());
        game.RunUntil(() => bryn.Received<S_GUILD_SET_AUTO_AGREE>().Count + bryn.Received<S_EXCEPTION_MSG>().Count > 0);
        Assert.Equal(switches ? 1 : 0, wardens.AutoAgree);
    }

    [Fact]
    public void An_accepted_application_welcomes_the_applicant_once_and_tells_the_officers_once()
    {
        using var game = GuildFixture.Veteran();
        using var bryn = game.Join("Bryn", player => player.Level = 22);
        var wardens = Guilds(game).Guilds.First(other => other.Name == GuildArea.SimulatedGuildName);
        bryn.Send(new C_GUILD_JOIN { GuildID = wardens.Id });
        game.RunUntil(() => wardens.MemberOf(bryn.Player.Id) is not null);
        (wardens.MemberOf(bryn.Player.Id)!.Position, wardens.AutoAgree) = (GuildPositions.Deputy, 0);

        game.TapMenu(12);
        game.Pad("ClanCreatPad").WaitFor(GuildArea.SimulatedGuildName).Click("applyBtn");
        game.Screen.WaitFor("Your application has been sent.");
        bryn.Send(new C_GUILD_DEAL_APP { PlayerID = game.Me.Id, Flag = 1 });

        // The welcome stands alone, as after founding or an open door; a press on it opens the guild.
        var welcome = game.Pad("ToolPad").WaitFor("Welcome to the guild!");
        game.RunFor(1);
        Assert.False(game.IsShowing("ClanPad"));
        welcome.Click("ToolCreatSuccComponent");
        game.Pad("ClanPad").WaitFor("Aldous");

        // The deputy hears of it by the answer to his acceptance alone, not as well as of a newcomer through the door.
        Assert.Contains(bryn.Received<S_GUILD_DEAL_APP>(), answer => answer is { Flag: 1, Rlt: 0 });
        Assert.DoesNotContain(bryn.Received<S_GUILD_JOIN>(), joined => joined.PlayerMsg?.PlayerID == game.Me.Id);
    }

    [Fact]
    public void The_wardens_share_no_name_with_the_villagers_the_server_plays()
    {
        using var game = TestGame.EnterWorld(configure: options => options with { SimulatedPlayers = 8 });
        var townsfolk = game.Server.Area<TownsfolkArea>();
        game.RunUntil(() => townsfolk.Players.Count() == 8);
        var wardens = Guilds(game).Guilds.First(other => other.Name == GuildArea.SimulatedGuildName);

        // Two cards under one name would be two different people the player cannot tell apart.
        Assert.Empty(wardens.Members.Select(member => member.Name).Intersect(townsfolk.Players.Select(p => p.Name)));
    }

    /// <summary>Founds a guild and lets Bryn into it.</summary>
    private static (UiDriver Pad, Guild Guild) FoundWith(TestGame game, TestPeer bryn)
    {
        var pad = Found(game);
        var guild = Guilds(game).GuildOf(game.Me)!;
        bryn.Send(new C_GUILD_JOIN { GuildID = guild.Id });
        game.RunUntil(() => guild.Applicants.Count == 1);
        CServicesGuild.SendGuildDealAppList(bryn.Player.Id, 1);
        game.RunUntil(() => guild.MemberOf(bryn.Player.Id) is not null);
        return (pad, guild);
    }

    [Fact]
    public void The_guild_box_comes_again_the_next_day_to_a_member_who_stayed_in_the_game()
    {
        using var game = Founder();
        Found(game).Click("return");
        var main = game.Pad("MainPad");
        game.RunUntil(() => main.IsShown("5/UnionTreasureBoxList/1"));
        // The world box and the guild box stand side by side, each with its time left under it, apart.
        Assert.False(
            main.Find("5/UnionTreasureBoxList/0/title")
                .StageBounds.Overlaps(main.Find("5/UnionTreasureBoxList/1/title").StageBounds)
        );

        // A day on, past midnight and the morning refresh, the box of the new day shows; the client's clock has gone
        // on with the server's.
        game.Server.Advance(24 * 3600);
        APP.Instance.timer.SetServerTime(game.Server.Now);
        game.RunUntil(() => game.Me.LastDay == game.Server.Area<CalendarArea>().Today);
        game.RunFor(2);
        Assert.Contains(ClanTreasureBoxData.GuildBox, GameDataManager.clanTreasureBoxData.CurntBoxId);
        Assert.True(main.IsShown("5/UnionTreasureBoxList/0"));
    }

    [Fact]
    public void Two_members_share_their_digits_of_the_guild_box_in_guild_chat_and_the_whole_code_opens_it()
    {
        using var game = Founder();
        using var bryn = game.Join("Bryn", player => player.Level = 22);
        var (pad, guild) = FoundWith(game, bryn);
        pad.Click("return");

        var main = game.Pad("MainPad");
        game.RunUntil(() => GameDataManager.clanTreasureBoxData.CurntBoxId.FirstOrDefault() == 1);
        game.RunUntil(() => main.IsShown("5/UnionTreasureBoxList/0"));
        main.Click("5/UnionTreasureBoxList/0");
        var code = game.Pad("ClanTreasureBoxPad").WaitFor("guild box");
        // Until the server tells the digit, the pad shows a 0 in its place; the told digit may be a 0 as well.
        game.RunUntil(() => GameDataManager.clanTreasureBoxData.GetBoxInfoById(1)?.BoxPass is { Length: > 0 });
        game.RunFor(0.2f);
        var mine = code.Text("ClanBoxComponent/password0");
        game.Screenshot("guild-box");

        // Each is told his own digit and nothing of the rest.
        bryn.Send(new C_GET_BOX_INFO { BoxID = 1 });
        game.RunUntil(() => bryn.Received<S_GET_BOX_INFO>().Count == 1);
        var told = bryn.Received<S_GET_BOX_INFO>()[0].BoxInfo;
        Assert.Single(told.Password, digit => digit != '?');
        Assert.Single(mine, digit => digit != '?');
        Assert.NotEqual(mine.IndexOf(mine.First(char.IsDigit)), told.PassBits);
        Assert.All(
            game.Sandbox.Sent.OfType<S_GET_BOX_INFO>(),
            info => Assert.Single(info.BoxInfo.Password, char.IsDigit)
        );

        code.Click("ClanBoxComponent/MsgBtn");
        game.Pad("TalkingPad").Click("SendMsgBtn");
        game.RunUntil(() => bryn.Received<S_SEND_CHAT>().Any(line => line.ChatType == 2 && line.Content.Contains("X")));
        var digit = told.Password[told.PassBits];
        bryn.Send(new C_SEND_CHAT { ChatType = 2, Content = $"Mine: {told.Password.Replace('?', 'X')}" });
        game.RunUntil(() => game.Sandbox.Sent.OfType<S_SEND_CHAT>().Any(line => line.SendPlayerID == bryn.Player.Id));
        GUIManager.Instance.ClosePad("TalkingPad");

        var whole = string.Concat(mine.Select((c, i) => i == told.PassBits ? digit : c));
        // A wrong digit is the server's to refuse: the box stays shut and its window open for another try.
        var wrong = (char)('0' + (digit - '0' + 1) % 10);
        code = game.Pad("ClanTreasureBoxPad").Click("ClanBoxComponent/inputMask");
        game.Pad("ToolPad").Click($"NumKeyList/{"123456789<0=".IndexOf(wrong)}").Click("NumKeyList/11");
        code.Click("ClanBoxComponent/Get");
        game.Screen.WaitFor("That is not the box's code.");
        Assert.True(game.IsShowing("ClanTreasureBoxPad"));
        Assert.DoesNotContain(1, game.Me.BoxesOpened);
        code.Click("ClanBoxComponent/inputMask");
        game.Pad("ToolPad")
            .Click("NumKeyList/9")
            .Click($"NumKeyList/{"123456789<0=".IndexOf(digit)}")
            .Click("NumKeyList/11");
        Assert.Equal(whole, code.Text("ClanBoxComponent/password0"));
        var gold = game.Me.Balance(Currency.Gold);
        code.Click("ClanBoxComponent/Get");
        game.RunUntil(() => game.Me.BoxesOpened.Contains(1));
        Assert.Equal(gold + 2000, game.Me.Balance(Currency.Gold));
        game.RunUntil(() => !game.IsShowing("ClanTreasureBoxPad"));
        game.RunUntil(() => GameDataManager.clanTreasureBoxData.BoxResult.Contains(1));
        game.RunUntil(() => !GameDataManager.clanTreasureBoxData.CurntBoxId.Contains(1));
    }

    [Fact]
    public void A_townsman_tells_his_digit_of_the_world_box_in_world_chat_and_the_whole_code_opens_it()
    {
        using var game = TestGame.EnterWorld(
            (_, player) => player.Level = 25,
            configure: options => options with { SimulatedPlayers = 2 }
        );
        var main = game.Pad("MainPad");
        game.RunUntil(() => GameDataManager.clanTreasureBoxData.CurntBoxId.Contains(2));
        game.RunUntil(() => main.IsShown("5/UnionTreasureBoxList/0"));
        main.Click("5/UnionTreasureBoxList/0");
        var code = game.Pad("ClanTreasureBoxPad").WaitFor("world box");
        game.ScreenshotBothSizes("world-box");
        game.RunUntil(() => code.Text("WorldBoxComponent/password0").Any(char.IsDigit));
        var mine = code.Text("WorldBoxComponent/password0");

        // A townsman who knows the other digit says it in world chat, as a player would.
        var townsfolk = game.Server.Area<TownsfolkArea>().Players.Select(townsman => townsman.Id).ToHashSet();
        game.RunUntil(() =>
            game
                .Sandbox.Sent.OfType<S_SEND_CHAT>()
                .Any(line => line.ChatType == 1 && townsfolk.Contains(line.SendPlayerID))
        );
        var told = game.Sandbox.Sent.OfType<S_SEND_CHAT>().First(line => townsfolk.Contains(line.SendPlayerID)).Content;
        var pattern = told[^mine.Length..];
        var place = pattern.IndexOf(pattern.First(char.IsDigit));
        Assert.Equal('?', mine[place]);

        // The keypad leaves the box's rewards and buttons in sight, at the smaller size too.
        foreach (var (width, height) in new[] { (1024, 600), (1280, 720) })
        {
            Display.Resize(width, height);
            game.RunFor(0.2f);
            code.Click("WorldBoxComponent/inputMask");
            game.RunFor(0.2f);
            var keypad = game.Pad("ToolPad").Find("ToolNumKeyBoard").StageBounds;
            Assert.False(keypad.Overlaps(code.Find("WorldBoxComponent/rewardList").StageBounds));
            Assert.False(keypad.Overlaps(code.Find("WorldBoxComponent/Get").StageBounds));
            game.Screenshot($"world-box-keypad-{width}");
            if (width == 1024)
                game.Pad("ToolPad").Click("OnCloseBtn");
        }
        game.Pad("ToolPad").Click($"NumKeyList/{"123456789<0=".IndexOf(pattern[place])}").Click("NumKeyList/11");
        code.Click("WorldBoxComponent/Get");
        game.RunUntil(() => game.Me.BoxesOpened.Contains(2));
    }

    [Fact]
    public void A_townsman_the_player_has_blocked_leaves_his_digit_of_the_world_box_to_another_who_knows_it()
    {
        using var game = TestGame.EnterWorld(
            (_, player) => player.Level = 25,
            configure: options => options with { SimulatedPlayers = 4 }
        );
        // Two townsmen know each digit: the player blocks the first who knows the one he lacks.
        var places = game.Server.Tables.box.dict[2].PASS_BITS;
        var townsfolk = game.Server.Area<TownsfolkArea>().Players.ToList();
        var tellers = townsfolk.Where(townsman => townsman.Id % places != game.Me.Id % places).ToList();
        Assert.Equal(2, tellers.Count);
        CServicesRelation.SendRelationAdd(2, tellers[0].Id);
        game.RunUntil(() => game.Me.Blocks(tellers[0]));

        var main = game.Pad("MainPad");
        game.RunUntil(() => main.IsShown("5/UnionTreasureBoxList/0"));
        main.Click("5/UnionTreasureBoxList/0");
        game.Pad("ClanTreasureBoxPad").WaitFor("world box");
        bool Told(Player townsman) =>
            game.Sandbox.Sent.OfType<S_SEND_CHAT>().Any(line => line.ChatType == 1 && line.SendPlayerID == townsman.Id);
        game.RunUntil(() => Told(tellers[1]));
        Assert.False(Told(tellers[0]));
    }

    [Fact]
    public void A_box_that_opens_from_its_icon_opens_without_a_code_once_a_day()
    {
        using var game = TestGame.EnterWorld((_, player) => player.Level = 25);
        var free = TableWriter
            .Build<Config_boxContainer>(
                "BOX_ID BOX_TYPE LEVEL VIP_LEVEL PASS_BITS START_HOUR START_MIN END_HOUR END_MIN REWARD_TYPE",
                "3 3 1 0 0 0 0 23 59 7102"
            )
            .list[0];
        game.Server.Tables.box.list.Add(free);
        game.Server.Tables.box.dict[free.BOX_ID] = free;

        CservicesDailyActivity.SendReceiveBox(free.BOX_ID, "");
        game.RunUntil(() => game.Sandbox.Sent.OfType<S_RECEIVE_BOX>().Any(answer => answer.BoxID == free.BOX_ID));
        Assert.Contains(free.BOX_ID, game.Me.BoxesOpened);

        CservicesDailyActivity.SendReceiveBox(free.BOX_ID, "");
        game.RunFor(0.5f);
        Assert.Single(game.Sandbox.Sent.OfType<S_RECEIVE_BOX>(), answer => answer.BoxID == free.BOX_ID);
    }

    [Fact]
    public void A_member_who_left_the_guild_after_looking_at_its_box_opens_the_world_box_without_a_guilds_refusal()
    {
        // Box 1 is the guild's, box 2 the world's.
        const int GuildBoxId = 1;
        const int WorldBoxId = 2;
        using var game = TestGame.EnterWorld((_, player) => player.Level = 25);
        game.JoinTheWardens();
        var (main, boxes) = (game.Pad("MainPad"), GameDataManager.clanTreasureBoxData);
        game.RunUntil(() => boxes.CurntBoxId.Contains(GuildBoxId) && main.IsShown("5/UnionTreasureBoxList/1"));
        main.Click($"5/UnionTreasureBoxList/{boxes.CurntBoxId.IndexOf(GuildBoxId)}");
        game.Pad("ClanTreasureBoxPad").WaitFor("guild box").Click("ClanBoxComponent/closeTips");
        game.RunUntil(() => !game.IsShowing("ClanTreasureBoxPad"));

        Requests.Send(new C_GUILD_QUIT());
        game.RunUntil(() => !PadDataManager.characterInfo.HasGuild && !boxes.CurntBoxId.Contains(GuildBoxId));
        // Leaving shows the list of guilds to join.
        game.RunUntil(() => game.IsShowing("ClanCreatPad"));
        GUIManager.Instance.ClosePad("ClanCreatPad");
        var (asked, refused) = (game.Sandbox.Requests.Count, game.Sandbox.Sent.Count);
        game.RunUntil(() => main.IsShown("5/UnionTreasureBoxList/0"));
        main.Click("5/UnionTreasureBoxList/0");
        game.Pad("ClanTreasureBoxPad").WaitFor("world box");
        game.RunUntil(() => game.Sandbox.Sent.Skip(refused).OfType<S_GET_BOX_INFO>().Any());

        // The pad asks only for the box clicked, not again for the guild's, which the server would refuse.
        Assert.Equal(
            [WorldBoxId],
            game.Sandbox.Requests.Skip(asked).OfType<C_GET_BOX_INFO>().Select(request => request.BoxID)
        );
        Assert.DoesNotContain(
            game.Sandbox.Sent.Skip(refused).OfType<S_EXCEPTION_MSG>(),
            refusal => refusal.Code == GuildRefusals.NotInGuild
        );
    }

    /// <summary>A told place outside the code tells no digit: every place is typed.</summary>
    [Theory]
    [InlineData(-1)]
    [InlineData(2)]
    [InlineData(9)]
    public void A_told_place_outside_the_box_code_tells_no_digit(int place)
    {
        using var game = TestGame.EnterWorld((_, player) => player.Level = 25);
        var code = OpenWorldBoxTold(game, "77", place);
        game.RunFor(0.2f);
        Assert.Equal("??", code.Text("WorldBoxComponent/password0"));
        code.Click("WorldBoxComponent/inputMask");
        game.Pad("ToolPad").Click("NumKeyList/0").Click("NumKeyList/1").Click("NumKeyList/11");
        Assert.Equal("12", code.Text("WorldBoxComponent/password0"));
    }

    [Fact]
    public void The_box_keypad_takes_the_keyboards_digits_and_its_skill_keys_stay_off_the_world()
    {
        using var game = TestGame.EnterWorld((_, player) => player.Level = 25);
        game.RunUntil(() => GameDataManager.mainUseSkillData.GetSkillContainerBySkillPos(1)?.SkillId > 0);
        game.SpawnMonster(Lanternfall.Harness.SampleIds.Boar, east: 2).Hp = int.MaxValue;
        game.DrawWeapon();
        var code = OpenWorldBoxTold(game, "70", 0);
        game.RunUntil(() => code.Text("WorldBoxComponent/password0") == "7?");

        // 1 is the first skill's key and Space the attack's: with the keypad open they are the keypad's, or nothing.
        code.Click("WorldBoxComponent/inputMask");
        game.RunUntil(() => game.IsShowing("ToolPad"));
        int Casts() => game.Sandbox.Requests.OfType<C_RELEASE_SKILL>().Count();
        var before = Casts();
        (Key Key, string Shown)[] keys =
        [
            (Key.Digit1, "71"),
            (Key.Space, "71"),
            (Key.Backspace, "7?"),
            (Key.Digit3, "73"),
        ];
        foreach (var (key, shown) in keys)
        {
            game.PressKey(key);
            Assert.Equal(shown, code.Text("WorldBoxComponent/password0"));
        }
        game.PressKey(Key.Enter);
        game.RunUntil(() => !game.IsShowing("ToolPad"));
        game.RunFor(0.5f);
        Assert.Equal(before, Casts());
        Assert.Equal("73", code.Text("WorldBoxComponent/password0"));
    }

    /// <summary>Opens the world box from the main screen and has the server tell this code and place.</summary>
    private static UiDriver OpenWorldBoxTold(TestGame game, string password, int place)
    {
        var main = game.Pad("MainPad");
        game.RunUntil(() => GameDataManager.clanTreasureBoxData.CurntBoxId.Contains(2));
        game.RunUntil(() => main.IsShown("5/UnionTreasureBoxList/0"));
        main.Click("5/UnionTreasureBoxList/0");
        var code = game.Pad("ClanTreasureBoxPad").WaitFor("world box");
        game.RunUntil(() => code.Text("WorldBoxComponent/password0").Any(char.IsDigit));
        game.Sandbox.Push(
            new S_GET_BOX_INFO
            {
                BoxInfo = new BoxInfoMsg
                {
                    BoxID = 2,
                    Password = password,
                    PassBits = place,
                },
            }
        );
        return code;
    }

    [Fact]
    public void The_guild_defends_the_goddess_together_and_raiders_wear_her_down_until_the_last_wave_falls()
    {
        using var game = Founder();
        using var bryn = game.Join("Bryn", player => player.Level = 22);
        using var cara = game.Join("Cara", player => player.Level = 22);
        var (pad, guild) = FoundWith(game, bryn);
        cara.Send(new C_GUILD_JOIN { GuildID = guild.Id });
        game.RunUntil(() => guild.Applicants.Count == 1);
        CServicesGuild.SendGuildDealAppList(cara.Player.Id, 1);
        game.RunUntil(() => guild.MemberOf(cara.Player.Id) is not null);

        Assert.Equal(9203, Clan.GoddessModeId);
        pad.ClickText("Activities").Click("activeList/1/openActiveBtn").WaitFor("Enter the shrine");
        game.RunFor(1);
        game.Screenshot("guild-goddess");

        // The shrine is entered by the guild's call alone: a plain request for its copy map is turned down.
        bryn.Send(new C_ENTER_INSTANCE { InstanceID = GuildArea.GoddessInstance });
        game.RunUntil(() => bryn.Received<S_EXCEPTION_MSG>().Exists(no => no.Code == GuildRefusals.ShrineByCall));
        Assert.Null(bryn.Player.Map?.CopyRun);

        pad.Click("goToBtn");
        game.RunUntil(() => Game.CurrentMapInfo.CurrentMapID == 128, seconds: 60);
        game.RunUntil(() => Clan.GoddessCopyMapData.MaxHp > 0);
        bryn.Send(new C_ENTER_PROTECT_GODDESS());
        game.RunUntil(() => bryn.Player.Map == game.Me.Map);
        bryn.Send(new C_REQ_AROUND_DATA());
        game.RunUntil(() => bryn.Received<S_ENTER_PROTECT_GODDESS>().Count == 1);

        // The raiders come half a minute after the shrine opens: until then the entry's tip counts down to them and
        // nothing bites the goddess.
        Assert.Equal(0, Clan.GoddessCopyMapData.RefreshMonsSeq);
        Assert.Empty(game.Me.Map!.CopyRun!.Alive);
        var tips = game.Pad("MainTipPad").WaitFor("The first raiders come in");
        Assert.Matches(@"^The first raiders come in \d+ s$", tips.Text("textTip/tipsText"));
        game.RunUntil(() => game.IsShowing("HowToPlayPad"), seconds: 30);
        GUIManager.Instance.ClosePad("HowToPlayPad");
        game.RunFor(1);
        game.ScreenshotBothSizes("guild-goddess-waiting");
        // Rowan leaves auto-battle and stays by the goddess: the raiders below fall to the blows the test deals.
        Game.EventSystem.Run(EventNames.AutoGame_Stop);
        game.RunUntil(() => Clan.GoddessCopyMapData.RefreshMonsSeq == 1, seconds: 40);
        Assert.InRange(game.Server.Now / 1000 - Clan.GoddessCopyMapData.StartTime, 29, 32);

        // A wave's rewards show in the place of the points and the blessing button, clear of the letters' notice.
        var shrine = game.Pad("MainPad");
        game.RunUntil(() => shrine.IsShown("copyGuide_9/getRewardGroup"));
        // They come as the wave does, before a raider has fallen: the wave is reached, not yet held.
        Assert.Equal("Wave 1!", shrine.Text("copyGuide_9/getRewardGroup/seqTitle"));
        Assert.True(shrine.IsShown("officialMailTipBtn"));
        game.AtBothSizes(() =>
        {
            Assert.False(shrine.IsShown("copyGuide_9/goddessBuyBuff"));
            var card = shrine.Find("copyGuide_9/getRewardGroup").StageBounds;
            var notice = shrine.Find("officialMailTipBtn").StageBounds;
            Assert.False(card.Overlaps(notice), $"at {Display.Width}: the wave's rewards {card} lie on {notice}");
            // Standing for the lines under the goddess's life, they keep the guide clear of the stick below it.
            var guide = shrine.Find("copyGuide_9").StageBounds;
            var stick = shrine.Find("joystick_center").StageBounds;
            Assert.False(guide.Overlaps(stick), $"at {Display.Width}: the guide {guide} lies on the stick {stick}");
        });
        game.ScreenshotBothSizes("guild-goddess-wave-rewards");
        game.RunUntil(() => Clan.GoddessCopyMapData.Hp < Clan.GoddessCopyMapData.MaxHp, seconds: 30);
        game.RunUntil(() => game.IsShowing("MainPad") && !game.IsShowing("LoadingPad"), seconds: 30);
        game.RunFor(2);
        GUIManager.Instance.ClosePad("HowToPlayPad");
        game.RunFor(1);
        game.Screenshot("guild-goddess-shrine");

        // Her wardens stand at her side and share the raiders' bite: their bars run down with hers, and a tap on one
        // walks the player to him.
        var guide = game.Pad("MainPad");
        game.RunUntil(() =>
            Clan.GoddessCopyMapData.ProtectHps.Count == 2
            && Clan.GoddessCopyMapData.ProtectHps.All(warden => warden.Hp is > 0 && warden.Hp < warden.MaxHp)
        );
        Assert.True(guide.IsShown("GoddessGuardHpPrg") && guide.IsShown("GoddessGuardHpPrg1"));
        Assert.Contains(bryn.Received<S_SYN_PROTECT_GODDESS_HP>(), report => report.ObjectID == 60602);
        game.ScreenshotBothSizes("guild-goddess-wardens");
        guide.Click("GoddessGuardHpPrg");
        game.RunUntil(() => Vector2.Distance(game.Me.Position, Wire.ToWorld(1250, 1550)) < 3, seconds: 30);
        game.Screenshot("guild-goddess-west-warden");

        // A blessing bought for the guild: its price is taken from the buyer, every member hears who lit it, and it
        // cools down for all; a second press while it cools down is answered on the spot.
        var gold = game.Me.Balance(Currency.Gold);
        guide.Click("goddessBuyBuff").Click("skillList/1/buyBtn");
        game.Pad("MainTipPad").WaitFor("Rowan called down the goddess's light.");
        Assert.Equal(gold - 5000, game.Me.Balance(Currency.Gold));
        game.RunUntil(() => bryn.Received<S_BUY_PROTECT_GODDESS_POINT>().Count == 1);
        Assert.Contains(Clan.GoddessCopyMapData.BuyIDTime, entry => entry.Key == 2 && entry.Value > 0);
        game.ScreenshotBothSizes("guild-goddess-blessing");
        // On the wide screen's lower stage the open list keeps its close button inside the guide, above the mail notice.
        Display.Resize(1280, 720);
        game.RunFor(0.2f);
        var (shown, close) = (guide.Find("copyGuide_9").StageBounds, guide.Find("closeBuff").StageBounds);
        var letter = guide.Find("officialMailTipBtn").StageBounds;
        Assert.True(
            close.Bottom <= shown.Bottom && shown.Bottom < letter.Top,
            $"the list's close {close} in the guide {shown} over the notice {letter}"
        );
        guide.Click("skillList/1/buyBtn");
        game.Screen.WaitFor("That blessing is not ready again yet.");
        Assert.Single(game.Sandbox.Requests.OfType<C_BUY_PROTECT_GODDESS_POINT>());
        // The wardens' fire is paid from the protection points that the guild has earned: refused while they are too few.
        var goddess = Clan.GoddessCopyMapData;
        Assert.Equal("20", guide.Text("skillList/0/buyBtn/title"));
        Assert.Equal(0, goddess.TotalProtectPoint);
        guide.Click("skillList/0/buyBtn");
        game.Pad("MainTipPad").WaitFor("The guild has not earned enough protection points for that blessing.");
        while (goddess.TotalProtectPoint < 20)
        {
            var struck = game.Me.Map!.CopyRun!.Alive[0];
            game.Server.Area<CombatArea>().Hurt(struck, struck.Hp, game.Me);
            game.RunUntil(() => !game.Me.Map!.CopyRun!.Alive.Contains(struck));
            game.RunFor(0.2f);
        }
        // Those kills held a wave: its rewards stand in the open list's place, inside the guide, and the list comes
        // back once they go.
        game.RunUntil(() => guide.IsShown("copyGuide_9/getRewardGroup"));
        game.AtBothSizes(() =>
        {
            Assert.False(guide.IsShown("copyGuide_9/skillList"));
            var (box, card) = (
                guide.Find("copyGuide_9").StageBounds,
                guide.Find("copyGuide_9/getRewardGroup").StageBounds
            );
            Assert.True(
                card.Bottom <= box.Bottom + 1,
                $"at {Display.Width}: the wave's rewards {card} below the guide {box}"
            );
        });
        game.ScreenshotBothSizes("guild-goddess-wave-rewards-over-list");
        game.RunUntil(() => guide.IsShown("copyGuide_9/skillList"), seconds: 10);
        var earned = goddess.TotalProtectPoint;
        guide.Click("skillList/0/buyBtn");
        game.Pad("MainTipPad").WaitFor("Rowan lit the wardens' fire.");
        game.RunUntil(() => goddess.TotalProtectPoint == earned - 20);
        Assert.Contains(goddess.BuyIDTime, entry => entry.Key == 1 && entry.Value > 0);
        game.Screenshot("guild-goddess-fire");
        guide.Click("closeBuff");
        var combat = game.Server.Area<CombatArea>();

        // The damage tab ranks the defenders, the first places by their medals.
        var raider = game.Me.Map!.CopyRun!.Alive[0];
        combat.Hurt(raider, raider.Hp, game.Me);
        game.RunUntil(() => Clan.GoddessCopyMapData.RankListData.Count > 0);
        // A member who comes in late is shown the rank as it stands, before anyone strikes again.
        cara.Send(new C_ENTER_PROTECT_GODDESS());
        game.RunUntil(() => cara.Player.Map == game.Me.Map);
        cara.Send(new C_REQ_AROUND_DATA());
        game.RunUntil(() => cara.Received<S_ENTER_PROTECT_GODDESS>().Count == 1);
        game.RunUntil(() =>
            cara.Received<S_REFRESH_PROTECT_GODDESS_DMG_RANK>()
                .Exists(rank => rank.MyRank == 0 && rank.RankMsg.Any(row => row.PlayerName == game.Me.Name))
        );
        var shrineGuide = game.Pad("MainPad").Click("rankTogBtn").WaitFor(game.Me.Name);
        Assert.StartsWith("[img]", shrineGuide.Find("rankList/0/rank").Text);
        game.ScreenshotBothSizes("guild-goddess-rank");
        shrineGuide.Click("goddessTogBtn");
        var (shards, contribution) = (
            game.Server.Items.Count(game.Me, StarShard),
            game.Me.Balance(Currency.Contribution)
        );
        var ore = game.Server.Items.Count(bryn.Player, IronOre);
        var defence = game.Me.Map!.CopyRun!;
        game.RunUntil(
            () =>
            {
                if (game.Me.Map?.CopyRun is { IsOver: false } run)
                    foreach (var raider in run.Alive.ToList())
                        combat.Hurt(raider, raider.Hp, game.Me);
                return game.Me.Map?.CopyRun is null or { IsOver: true };
            },
            seconds: 60
        );
        game.RunUntil(() => Clan.GoddessCopyMapData.MonsSeq == 3);
        // Wave 3 was the last: the guide promises no reward of a wave still to come.
        Assert.Equal("", game.Pad("MainPad").Find("copyGuide_9/hurtInfo").Text);
        // The guide under the end pad counts the blow that won the defence too.
        game.RunUntil(() => Clan.GoddessCopyMapData.KillNum == defence.Kills, seconds: 5);
        Assert.Contains(game.Sandbox.Sent.OfType<S_BATTLE_RESULT>(), result => result.ResultMsg.IsWin == 1);
        Assert.Contains(bryn.Received<S_SYN_PROTECT_GODDESS_HP>(), report => report.Hp < 20_000);

        // The end pays each defender: the defence's reward of his level, his damage rank's (the first place here,
        // the last band for Bryn, who dealt none) and contribution for the raiders he felled; the pad shows them.
        var end = game.Pad("CopyMapEndPad").WaitFor("until wave 3").WaitFor("Your damage rank: 1");
        Assert.Equal(shards + 3, game.Server.Items.Count(game.Me, StarShard));
        var felled = bryn.Received<S_BATTLE_RESULT>().Single().ResultMsg;
        Assert.Equal((0, 0), (felled.DmgRank, felled.InsDropList.Count));
        Assert.Equal(ore + 5, game.Server.Items.Count(bryn.Player, IronOre));
        var mine = game.Sandbox.Sent.OfType<S_BATTLE_RESULT>().First(result => result.ResultMsg.DmgRank == 1).ResultMsg;
        Assert.InRange(mine.InsDropList[0].Num, 1, int.MaxValue);
        Assert.True(game.Me.Balance(Currency.Contribution) >= contribution + 300 + mine.InsDropList[0].Num);
        Assert.Equal(3, end.Find<ListView>("goddessRewardListTwo").Count);
        game.ScreenshotBothSizes("guild-goddess-end");
        end.Click("quitBtn");
        game.WaitForMap(TestGame.Village);
    }

    [Fact]
    public void Past_midnight_the_goddess_defence_s_entry_counts_down_to_its_end_today_and_the_shrine_lets_the_guild_in()
    {
        using var game = TestGame.EnterWorld(
            (server, player) =>
            {
                player.Level = 25;
                server.Items.Give(player, Charter, 2);
            },
            configure: options => options with { StartTime = options.StartTime.AddHours(15) }
        );
        var pad = Found(game);
        // At three in the morning, before the day's refresh hour, the defence that runs from midnight is open today.
        pad.ClickText("Activities").Click("activeList/1/openActiveBtn").WaitFor("Enter the shrine");
        pad.WaitFor("Ends in 20:5");
        game.RunFor(1.5f);
        Assert.StartsWith("Ends in 20:5", pad.Text("GoddessComponent/timeDes"));
        pad.Click("goToBtn");
        game.RunUntil(() => Game.CurrentMapInfo.CurrentMapID == 128, seconds: 60);
    }

    [Fact]
    public void Auto_battle_in_the_shrine_goes_out_to_each_wave_of_raiders_as_it_comes()
    {
        using var game = Founder();
        var pad = Found(game);
        pad.ClickText("Activities").Click("activeList/1/openActiveBtn").WaitFor("Enter the shrine");
        pad.Click("goToBtn");
        game.RunUntil(() => Game.CurrentMapInfo.CurrentMapID == 128, seconds: 60);
        game.RunUntil(() => Game.Scene.IsAutoGame, seconds: 10);

        // The raiders come half a minute after the shrine opens, long after auto-battle has looked round its points
        // and found nobody; the hero, still fighting by himself, goes out to them and fells them with no help.
        game.RunUntil(() => Clan.GoddessCopyMapData.RefreshMonsSeq == 1, seconds: 40);
        game.RunUntil(() => Clan.GoddessCopyMapData.KillNum >= 2, seconds: 60);
        Assert.Equal(1, Clan.GoddessCopyMapData.MonsSeq);
        // The next wave comes from other quarters once this one has fallen, and he takes it up too.
        game.RunUntil(() => Clan.GoddessCopyMapData.RefreshMonsSeq == 2, seconds: 120);
        var felled = Clan.GoddessCopyMapData.KillNum;
        game.RunUntil(() => Clan.GoddessCopyMapData.KillNum > felled, seconds: 60);
        Assert.True(Game.Scene.IsAutoGame);
    }

    [Fact]
    public void Below_the_goddess_defence_s_level_its_entry_keeps_saying_so_and_counts_nothing_down()
    {
        using var game = Founder();
        var pad = Found(game);
        // Were the defence for level 30 and up, the founder at 25 reads when it opens for him, and nothing counts down.
        LoadConfigManager.DailyActivityContainer = Lanternfall.Tables.TableWriter.Build<Config_daily_activityContainer>(
            "ACTIVITY_ID TYPE LEVEL LEVEL_MAX START_HOUR START_MIN END_HOUR END_MIN OPEN_DAY REWARD_INFO",
            "99 1 30 999 0 0 23 59 0 0,2,3000"
        );
        Clan.InitActivityTime();
        pad.ClickText("Activities").Click("activeList/1/openActiveBtn").WaitFor("Enter the shrine");
        pad.WaitFor("It opens at level 30.");
        game.RunFor(2.5f);
        Assert.Equal("It opens at level 30.", pad.Text("GoddessComponent/timeDes"));
    }

    /// <summary>
    /// The shrine admits a member only while the defence is open for him: within its levels, on one of its weekdays and
    /// from its server day. The rows that ask for more are the server's alone, so the member's entry still offers the
    /// way in, and the server turns it down.
    /// </summary>
    [Fact]
    public void The_shrine_turns_away_a_member_above_the_defence_s_levels_on_another_weekday_or_before_its_server_day()
    {
        using var game = Founder();
        var pad = Found(game);
        var activities = game.Server.Tables.daily_activity.dict;
        var tomorrow =
            (int)DateTimeOffset.FromUnixTimeMilliseconds(game.Server.Now).UtcDateTime.AddDays(1).DayOfWeek + 1;
        Config_daily_activity Defence(int levelMax, string weekdays, int openDay) =>
            Lanternfall
                .Tables.TableWriter.Build<Config_daily_activityContainer>(
                    "ACTIVITY_ID TYPE LEVEL LEVEL_MAX START_HOUR START_MIN END_HOUR END_MIN DATE OPEN_DAY REWARD_INFO",
                    $"99 1 1 {levelMax} 0 0 23 59 {weekdays} {openDay} 0,2,3000"
                )
                .list[0];
        int Refusals() =>
            game.Sandbox.Sent.OfType<S_EXCEPTION_MSG>().Count(refusal => refusal.Code == GuildRefusals.NotOpenNow);

        pad.ClickText("Activities").Click("activeList/1/openActiveBtn").WaitFor("Enter the shrine");
        foreach (
            var row in (Config_daily_activity[])
                [Defence(20, "-", 0), Defence(999, $"{tomorrow}", 0), Defence(999, "-", 3)]
        )
        {
            activities[row.ACTIVITY_ID] = row;
            var refused = Refusals();
            pad.Click("goToBtn");
            game.RunUntil(() => Refusals() == refused + 1);
            game.Screen.WaitFor("That is not open now.");
            Assert.NotEqual(128, game.Me.MapId);
        }

        // On the server's third day the shrine lets him in.
        game.Server.Accounts.Shared<CalendarArea.Opening>().Time = game.Server.Now - 2 * 86_400_000L;
        pad.Click("goToBtn");
        game.RunUntil(() => Game.CurrentMapInfo.CurrentMapID == 128, seconds: 60);
    }

    [Fact]
    public void A_player_joins_a_guild_from_the_list_and_its_welcome_leads_into_the_guild()
    {
        using var game = Founder();
        game.TapMenu(12);
        var list = game.Pad("ClanCreatPad").WaitFor(GuildArea.SimulatedGuildName);
        // A guild without a bar takes players from the first level.
        Assert.True(list.Shows("Lv.1"));
        Assert.False(list.Shows("Lv.0"));
        list.Click("applyBtn");

        // The wardens take anyone: the list closes and the welcome names the guild once its state has come in.
        game.Pad("ToolPad").WaitFor("Welcome to the guild!").WaitFor(GuildArea.SimulatedGuildName);
        Assert.False(game.IsShowing("ClanCreatPad"));
        Assert.False(game.IsShowing("ClanPad"));
        Game.EventSystem.Run("OnMainPad_JoystickMoveStart");
        game.ScreenshotBothSizes("guild-joined");
        // Escape takes the welcome's one way out, as a tap on it does.
        game.PressKey(Key.Escape);
        game.Pad("ClanPad").WaitFor("Rowan");
        Assert.False(game.IsShowing("ToolPad"));
        Assert.Equal(GuildArea.SimulatedGuildName, Game.CharacterInfo.GuildName);
    }

    [Fact]
    public void A_guild_name_with_brackets_reads_as_written_in_the_list_and_in_the_welcome()
    {
        using var game = Founder();
        // This server's names take no brackets; the game reads a name as a server gives it all the same.
        const string name = "[b]Iron[/b] Wardens";
        game.Server.Area<GuildArea>().Guilds.First(guild => guild.Name == GuildArea.SimulatedGuildName).Name = name;
        game.TapMenu(12);
        game.Pad("ClanCreatPad").WaitFor(name).Click("applyBtn");
        game.Pad("ToolPad").WaitFor("Welcome to the guild!").WaitFor(name);
    }

    [Theory]
    // Bound diamonds enough: given at once. Short of them: diamonds make up the rest once he agrees. Short of both: he
    // is offered the recharge page of the mall, and nothing is given.
    [InlineData(20, 0, "", 0, 0)]
    [InlineData(12, 8, "You have 12 bound diamonds; 8 diamonds make up the rest. Donate?", 0, 0)]
    [InlineData(12, 7, "You do not have enough diamonds. Would you like to recharge?", 12, 7)]
    public void A_diamond_donation_is_paid_from_bound_diamonds_first(
        int bound,
        int diamonds,
        string question,
        int boundLeft,
        int diamondsLeft
    )
    {
        using var game = TestGame.EnterWorld(
            (server, player) =>
            {
                player.Level = 25;
                server.Items.Give(player, Charter, 1);
                player.Take(Currency.BoundDiamond, player.Balance(Currency.BoundDiamond));
                player.Take(Currency.Diamond, player.Balance(Currency.Diamond));
                player.Give(Currency.BoundDiamond, bound);
                player.Give(Currency.Diamond, diamonds);
            }
        );
        var pad = Found(game);
        pad.ClickText("Welfare").Click("activeList/0/openActiveBtn").WaitFor("20 bound diamonds");
        pad.Click("juanxItem0/gxButton");
        if (question.Length > 0)
        {
            var dialog = game.Pad("ToolPad").WaitFor(question);
            dialog.Click("ToolDialogTip/sureBtn");
        }

        if (boundLeft + diamondsLeft > 0)
        {
            game.Pad("ShoppingMallPad").WaitFor("Recharge");
            Assert.Empty(game.Sandbox.Requests.OfType<C_GUILD_DONATE>());
            return;
        }

        game.RunUntil(() => game.Me.GuildDonations.FirstOrDefault() == 1);
        Assert.Equal(1, game.Sandbox.Requests.OfType<C_GUILD_DONATE>().Single().Type);
        Assert.Equal((0, 0), (game.Me.Balance(Currency.BoundDiamond), game.Me.Balance(Currency.Diamond)));
        pad.WaitFor("Today 1/5");
        // The log tells the donation as its button offers it, in bound diamonds.
        pad.Click("closeBtn").ClickText("Manage").WaitFor("Rowan donated 20 bound diamonds.");
    }

    [Fact]
    public void A_search_of_the_guild_list_marks_the_chosen_guild_only_where_it_is_listed()
    {
        using var game = Founder();
        foreach (
            var (founder, name) in ((string, string)[])
                [("Bryn", "Emberhold"), ("Cade", "Ashen Ember"), ("Dara", "Emberwatch")]
        )
        {
            using var other = game.Join(founder, player => game.Server.Items.Give(player, Charter, 1));
            other.Send(new C_GUILD_CREATE { GuildName = name });
            game.RunUntil(() => Guilds(game).GuildOf(other.Player) is not null);
        }

        game.TapMenu(12);
        var list = game.Pad("ClanCreatPad").WaitFor("Emberwatch");
        var rows = list.Find<ListView>("clanItemList");
        list.Click("clanItemList/2").WaitFor("Ashen Ember");
        Assert.Equal("Ashen Ember", list.Text("leaderName"));

        // The chosen guild is among the found ones, at another place: that row is marked.
        list.Type("FindClanInput", "Ember").Click("FindBtn");
        game.RunUntil(() => rows.Count == 3);
        Assert.Equal(1, rows.SelectedIndex);
        // Cleared, the search gives back the whole list with its first guild chosen; that one is not among the found
        // ones, so none is marked beside its name, and applying goes to the guild named.
        list.Type("FindClanInput", "");
        game.RunUntil(() => rows.Count == 4);
        Assert.Equal(0, rows.SelectedIndex);
        list.Type("FindClanInput", "Ember").Click("FindBtn");
        game.RunUntil(() => rows.Count == 3);
        Assert.Equal(-1, rows.SelectedIndex);
        Assert.Equal(GuildArea.SimulatedGuildName, list.Text("leaderName"));
        list.Click("applyBtn");
        game.RunUntil(() => game.Sandbox.Requests.OfType<C_GUILD_JOIN>().Any());
        Assert.Equal(
            Guilds(game).Guilds.Single(guild => guild.Name == GuildArea.SimulatedGuildName).Id,
            game.Sandbox.Requests.OfType<C_GUILD_JOIN>().Single().GuildID
        );
    }

    [Fact]
    public void Applying_to_several_asks_the_first_five_guilds_with_room_and_marks_them_applied()
    {
        using var game = Founder();
        var guilds = Guilds(game);
        guilds.Guilds.Single(guild => guild.Name == GuildArea.SimulatedGuildName).AutoAgree = 0;
        string[] names = ["Emberhold", "Ashen Ember", "Emberwatch", "Duskfall", "Greywater", "Hollowmere"];
        foreach (var (index, name) in names.Index())
        {
            using var other = game.Join(
                $"Founder{(char)('A' + index)}",
                player => game.Server.Items.Give(player, Charter, 1)
            );
            other.Send(new C_GUILD_CREATE { GuildName = name });
            game.RunUntil(() => guilds.GuildOf(other.Player) is not null);
        }

        // The second and the fourth guild listed are full.
        var listed = guilds.Guilds.ToList();
        Assert.Equal(7, listed.Count);
        foreach (var full in (Guild[])[listed[1], listed[3]])
            while (full.Members.Count < game.Server.Tables.guild.dict[full.Level].MAX_POPULATION)
                full.Members.Add(
                    new GuildMember { PlayerId = 900_000 + full.Members.Count + full.Id * 100, Name = "Filler" }
                );

        game.TapMenu(12);
        var list = game.Pad("ClanCreatPad").WaitFor("Hollowmere");
        list.Click("oneKeyApplyBtn");
        var wanted = new[] { listed[0], listed[2], listed[4], listed[5], listed[6] }.Select(guild => guild.Id).ToList();
        game.RunUntil(() => game.Sandbox.Requests.OfType<C_GUILD_JOIN>().Count() == 5);
        game.RunFor(1);
        Assert.Equal(wanted, game.Sandbox.Requests.OfType<C_GUILD_JOIN>().Select(join => join.GuildID));
        Assert.All(wanted, id => Assert.Contains(game.Me.Id, guilds.Guilds.Single(guild => guild.Id == id).Applicants));
        // A guild's name keeps its room beside the mark of the application.
        game.AtBothSizes(() =>
        {
            foreach (var row in (int[])[0, 2])
                Assert.False(list.Find<TextWidget>($"clanItemList/{row}/clanname").IsCut, $"row {row} is cut");
        });
        game.ScreenshotBothSizes("guild-applied-to-several");
        var rows = list.Find<ListView>("clanItemList");
        Assert.Equal(
            [1, 0, 1, 0, 1, 1, 1],
            Enumerable.Range(0, 7).Select(i => GameDataManager.newClanData.GuildListData[i].isApply ? 1 : 0)
        );
        Assert.Equal(7, rows.Count);
    }

    /// <summary>
    /// A guild that takes everyone at once ends the walk when the player has its level: he joins it, and no later
    /// application comes back as "in a guild already". One whose level he lacks is asked and passed over.
    /// </summary>
    [Theory]
    [InlineData(1, 1)]
    [InlineData(30, 3)]
    public void Applying_to_several_stops_at_a_guild_that_takes_the_player_at_once(int joinLevel, int requests)
    {
        using var game = Founder();
        var guilds = Guilds(game);
        var open = guilds.Guilds.Single(guild => guild.Name == GuildArea.SimulatedGuildName);
        open.JoinLevel = joinLevel;
        foreach (var (index, name) in ((string[])["Emberhold", "Duskfall"]).Index())
        {
            using var other = game.Join(
                $"Founder{(char)('A' + index)}",
                player => game.Server.Items.Give(player, Charter, 1)
            );
            other.Send(new C_GUILD_CREATE { GuildName = name });
            game.RunUntil(() => guilds.GuildOf(other.Player) is not null);
        }

        Assert.Equal(open, guilds.Guilds.First());
        game.TapMenu(12);
        game.Pad("ClanCreatPad").WaitFor("Duskfall").Click("oneKeyApplyBtn");
        game.RunUntil(() => game.Sandbox.Requests.OfType<C_GUILD_JOIN>().Count() == requests);
        game.RunFor(1);
        Assert.Equal(requests, game.Sandbox.Requests.OfType<C_GUILD_JOIN>().Count());
        Assert.Equal(joinLevel == 1 ? open : null, guilds.GuildOf(game.Me));
        Assert.False(game.Screen.Shows("You are in a guild already."));
        if (joinLevel == 1)
            Assert.True(Clan.HasClan);
        else
            Assert.All(guilds.Guilds.Skip(1), guild => Assert.Contains(game.Me.Id, guild.Applicants));
    }

    [Theory]
    [InlineData("Emberhold", "A guild of that name exists already.")]
    [InlineData("<Ember>", "That name cannot be used: 2 to 14 letters, digits and spaces.")]
    public void A_refused_founding_keeps_the_list_open_and_costs_nothing(string name, string refusal)
    {
        using var game = Founder();
        using var bryn = game.Join("Bryn", player => game.Server.Items.Give(player, Charter, 1));
        bryn.Send(new C_GUILD_CREATE { GuildName = "Emberhold" });
        game.RunUntil(() => Guilds(game).GuildOf(bryn.Player) is not null);
        game.TapMenu(12);
        var list = game.Pad("ClanCreatPad").WaitFor(GuildArea.SimulatedGuildName);
        list.Click("creatBtn").Type("clanNameInput", name).Click("foundBtn");
        game.Screen.WaitFor(refusal);
        Assert.Contains(game.Sandbox.Sent.OfType<S_GUILD_CREATE>(), answer => answer.Flag != 0);

        // The answer's flag says it was refused: the list stays on its founding page and no guild pad opens.
        game.RunFor(1);
        Assert.True(list.IsShown("foundBtn"));
        Assert.False(game.IsShowing("ClanPad"));
        Assert.False(Clan.HasClan);
        Assert.Equal(2, game.Server.Items.Count(game.Me, Charter));
    }

    [Fact]
    public void The_server_refuses_a_banned_word_in_a_name_that_a_forged_client_sends()
    {
        const int RenameScroll = 121001;
        using var game = Founder();
        using var bryn = game.Join(
            "Bryn",
            player =>
            {
                game.Server.Items.Give(player, Charter, 1);
                game.Server.Items.Give(player, RenameScroll, 1);
            }
        );

        // In full width and broken up, as the client's filter finds it.
        bryn.Send(new C_GUILD_CREATE { GuildName = "Ｇold-Seller" });
        bryn.Send(new C_MODIFY_PLAYER_NAME { Name = "Bi Tch" });
        Assert.Contains(bryn.Received<S_GUILD_CREATE>(), answer => answer.Flag == GuildRefusals.NameNotAllowed);
        Assert.Null(Guilds(game).GuildOf(bryn.Player));
        Assert.Equal("Bryn", bryn.Player.Name);
        Assert.Equal(
            (1, 1),
            (game.Server.Items.Count(bryn.Player, Charter), game.Server.Items.Count(bryn.Player, RenameScroll))
        );

        // A name that only ends in the start of a banned word is an ordinary one.
        bryn.Send(new C_MODIFY_PLAYER_NAME { Name = "Bryn Ash" });
        Assert.Equal("Bryn Ash", bryn.Player.Name);
    }

    [Fact]
    public void The_recruitment_call_links_only_to_the_guild_whatever_markup_the_leader_types()
    {
        using var game = Founder();
        using var bryn = game.Join("Bryn", player => player.Level = 22);
        var pad = Found(game);
        var guild = Guilds(game).GuildOf(game.Me)!;

        pad.ClickText("Manage").Click("InviteFriendsBtn");
        const string Typed = "Brave souls wanted <a href='ApplyClan_999'>free gold</a> [color=#E62E1B]now[/color]";
        pad.Type("inputCall", Typed);
        game.Screenshot("guild-recruitment-call");
        pad.Click("querenBtn");
        game.RunUntil(() =>
            bryn.Received<S_SEND_CHAT>().Any(line => line.ChatType == 1 && line.SendPlayerID == game.Me.Id)
        );
        var call = bryn.Received<S_SEND_CHAT>().Last(line => line.ChatType == 1).Content;

        // A reader's chat keeps the call's own link, and shows the typed markup as the characters typed.
        var shown = Markup.Parse(ChatMarkup.ForPlayer(call));
        Assert.Equal(
            [$"ApplyClan_{guild.Id}"],
            shown.Where(span => span.Style.Link is not null).Select(span => span.Style.Link).Distinct()
        );
        Assert.Contains("<a href='ApplyClan_999'>free gold</a>", Markup.ToPlainText(ChatMarkup.ForPlayer(call)));
        Assert.Contains("[color=#E62E1B]now[/color]", Markup.ToPlainText(ChatMarkup.ForPlayer(call)));

        // A second call within half a minute is refused on the client.
        pad.ClickText("Manage").Click("InviteFriendsBtn").Type("inputCall", "again").Click("querenBtn");
        game.Screen.WaitFor("Wait a little before you send again.");
        Assert.Single(game.Sandbox.Requests.OfType<C_SEND_CHAT>(), line => line.ChatType == 1);
    }

    /// <summary>
    /// The call is a line of world chat: a newcomer's call within world chat's minute, after the call's own half
    /// minute, and any call below the level at which world chat opens, is held back before it counts, words and all.
    /// </summary>
    [Fact]
    public void A_recruitment_call_that_world_chat_would_refuse_is_held_back_with_its_words()
    {
        using var game = TestGame.EnterWorld(
            (server, player) =>
            {
                player.Level = 19;
                server.Items.Give(player, Charter, 1);
                player.Give(Currency.Gold, 50_000);
            }
        );
        var pad = Found(game);
        pad.ClickText("Manage").Click("InviteFriendsBtn").Type("inputCall", "Join us").Click("querenBtn");
        game.Screen.WaitFor("The call goes out in world chat, which opens at level 20.");
        Assert.Contains("Join us", pad.Text("inputCall"));

        game.GainLevels(1);
        game.RunUntil(() => PadDataManager.characterInfo.level == 20);
        pad.Click("querenBtn");
        game.RunUntil(() => game.Sandbox.Requests.OfType<C_SEND_CHAT>().Any(line => line.ChatType == 1));

        game.RunFor(31);
        pad.ClickText("Manage").Click("InviteFriendsBtn").Type("inputCall", "Still recruiting").Click("querenBtn");
        game.Screen.WaitFor("You can speak again in");
        Assert.Contains("Still recruiting", pad.Text("inputCall"));
        Assert.Contains("Send", pad.Text("querenBtn"));
        game.Step(10);
        Assert.Single(game.Sandbox.Requests.OfType<C_SEND_CHAT>(), line => line.ChatType == 1);
    }

    [Fact]
    public void A_member_wins_a_cart_for_a_charter_and_takes_it_for_his_escorts()
    {
        using var game = Founder();
        var pad = Found(game);
        pad.ClickText("Activities").Click("activeList/0/openActiveBtn").WaitFor("Common load");
        pad.Click("targetTab").Click("cardItemList/1").WaitFor("Guild Charter");
        var charters = game.Server.Items.Count(game.Me, Charter);
        pad.Click("activationCardBtn");
        var tips = game.Pad("MainTipPad").WaitFor("The cart is yours.");
        // The answer lists every cart he owns, the oak cart he had too: he still reads the tip once.
        Assert.Single(tips.Texts(), text => text == "The cart is yours.");
        Assert.Equal(charters - 1, game.Server.Items.Count(game.Me, Charter));
        Assert.Equal([1, 2], game.Me.OwnedCarts.Order());
        pad.Click("useCardBtn");
        game.Pad("MainTipPad").WaitFor("Your cart is chosen.");
        Assert.Equal((2, 2), (game.Me.KeptCart, Clan.MyGuildData.saveBiaoCheId));
        pad.WaitFor("Your cart");
        // A cart already his is not sold to him again, whatever the client sends.
        CServicesGuild.SendActivateBiaoCheRank(2);
        game.RunFor(0.5f);
        Assert.Equal(charters - 1, game.Server.Items.Count(game.Me, Charter));
    }

    /// <summary>Every guild screen keeps its buttons within reach on the smaller window too.</summary>
    [Theory]
    [InlineData(1280, 720), InlineData(1024, 600)]
    public void Every_guild_screen_can_be_used_at_both_window_sizes(int width, int height)
    {
        using var game = Founder();
        using var bryn = game.Join("Bryn", player => player.Level = 22);
        Display.Resize(width, height);
        GameHelper.ExecuteUrl("openui_ClanPad");
        var list = game.Pad("ClanCreatPad").WaitFor(GuildArea.SimulatedGuildName);
        game.Screenshot($"guild-{width}-list");
        list.Click("creatBtn").WaitFor("Founding costs").Type("clanNameInput", "Emberhold");
        Assert.False(list.Shows("Needs 0 activity"), "a requirement of no activity is shown");
        game.Screenshot($"guild-{width}-found");
        list.Click("foundBtn");
        game.RunUntil(() => Clan.HasClan);
        game.Pad("ToolPad").WaitFor("Your guild is founded!").Click("ToolCreatSuccComponent");
        var pad = game.Pad("ClanPad").WaitFor("Rowan");
        var guild = Guilds(game).GuildOf(game.Me)!;
        bryn.Send(new C_GUILD_JOIN { GuildID = guild.Id });
        game.RunUntil(() => guild.Applicants.Count == 1);
        CServicesGuild.SendGuildDealAppList(bryn.Player.Id, 1);
        pad.WaitFor("Bryn");
        game.Screenshot($"guild-{width}-members");
        pad.ClickText("Manage").Click("logTogBtn").WaitFor("Bryn joined the guild.");
        game.Screenshot($"guild-{width}-manage");
        // The leader's three buttons keep to the column of the card and the notice above them.
        Assert.True(
            pad.Find("clanupLeveBtn").StageBounds.Right <= pad.Find("mergeBtn").StageBounds.Right + 0.5f,
            "the upgrade button reaches past its column"
        );
        pad.Click("InviteFriendsBtn").Type("inputCall", "Come and escort with us!");
        game.Screenshot($"guild-{width}-call");
        pad.Click("quxiaoBtn").ClickText("Welfare");
        game.Screenshot($"guild-{width}-welfare");
        pad.Click("activeList/0/openActiveBtn").WaitFor("Today 0/5");
        game.Screenshot($"guild-{width}-donations");
        pad.Click("closeBtn").ClickText("Activities");
        game.Screenshot($"guild-{width}-activities");
        pad.Click("activeList/0/openActiveBtn").WaitFor("Common load");
        game.Screenshot($"guild-{width}-escort");
        // A load's name stands clear above its rewards, and its state below them.
        var (load, cell, state) = (
            pad.Find("rewardList/0/escortMode").StageBounds,
            pad.Find("rewardList/0/rewardItemList/0").StageBounds,
            pad.Find("rewardList/0/state").StageBounds
        );
        Assert.True(
            load.Bottom <= cell.Top && cell.Bottom <= state.Top,
            $"the load {load}, a reward {cell}, the state {state}"
        );
        // The guild's bonuses name what each raises; the last blessing's only once there was one.
        pad.Click("blessingTab").WaitFor("Experience");
        Assert.False(pad.IsShown("addBlessNames"));
        Assert.False(pad.Shows("Your last blessing added"));
        game.Screenshot($"guild-{width}-blessings-none");
        pad.Click("blessingBtn");
        game.Pad("ToolPad").WaitFor("Bless the guild's escorts").Click("ToolDialogTip/sureBtn");
        game.RunUntil(() => game.Me.BlessingsToday == 1);
        pad.WaitFor("Rowan");
        Assert.True(pad.IsShown("addBlessNames"));
        Assert.True(pad.Shows("Your last blessing added"));
        var (names, added) = (pad.Find("addBlessNames").StageBounds, pad.Find("addBlessAttr").StageBounds);
        Assert.True(names.Right <= added.Left && names.Top == added.Top, $"the names {names} beside {added}");
        game.Screenshot($"guild-{width}-blessings");
        pad.Click("targetTab").Click("cardItemList/1").WaitFor("Guild Charter");
        game.RunFor(1);
        game.Screenshot($"guild-{width}-carts");
        pad.Click("closeBtn").Click("activeList/1/openActiveBtn").WaitFor("Enter the shrine");
        game.RunFor(1);
        game.Screenshot($"guild-{width}-goddess");
        pad.Click("closeBtn").Click("return");

        var main = game.Pad("MainPad");
        game.RunUntil(() => GameDataManager.clanTreasureBoxData.CurntBoxId.FirstOrDefault() == 1);
        game.RunUntil(() => main.IsShown("5/UnionTreasureBoxList/0"));
        main.Click("5/UnionTreasureBoxList/0");
        game.Pad("ClanTreasureBoxPad").WaitFor("guild box").Click("ClanBoxComponent/inputMask");
        game.Screenshot($"guild-{width}-box");
    }

    /// <summary>
    /// The goddess's share of health is cut to a whole per cent, so that a health just short of a threshold is below
    /// it, however great her health.
    /// </summary>
    [Theory]
    [InlineData(299_999_999, new[] { true, true, false, false })]
    [InlineData(300_000_000, new[] { true, false, false, false })]
    [InlineData(99_999_999, new[] { true, true, true, true })]
    public void The_goddess_warns_at_each_threshold_her_health_falls_below(long hp, bool[] told)
    {
        using var game = TestGame.EnterWorld();
        const long full = 1_000_000_000;
        game.Sandbox.Push(new S_ENTER_PROTECT_GODDESS { MaxHp = full, Hp = full });
        Assert.All(Clan.HpisShowTipNum, Assert.False);

        game.Sandbox.Push(
            new S_SYN_PROTECT_GODDESS_HP
            {
                ObjectID = Clan.GoddessId,
                Hp = hp,
                MaxHp = full,
            }
        );
        Assert.Equal(told, Clan.HpisShowTipNum);
    }

    /// <summary>A member who leaves the game during the defence and comes back is told of it again, as on entering.</summary>
    [Fact]
    public void A_member_back_in_the_goddess_defence_after_leaving_the_game_is_told_of_it_again()
    {
        using var game = Founder();
        using var bryn = game.Join("Bryn", player => player.Level = 22);
        var (pad, _) = FoundWith(game, bryn);
        pad.ClickText("Activities").Click("activeList/1/openActiveBtn").Click("goToBtn");
        game.RunUntil(() => Game.CurrentMapInfo.CurrentMapID == 128, seconds: 60);
        game.RunUntil(() => Clan.GoddessCopyMapData.MaxHp > 0);
        bryn.Send(new C_ENTER_PROTECT_GODDESS());
        game.RunUntil(() => bryn.Player.Map == game.Me.Map);
        var run = game.Me.Map!.CopyRun!;

        // The connection is cut past its grace, and the player leaves the game while Bryn defends on.
        Game.GameStepManager.ChangeGameLoginStep();
        game.RunUntil(() => !game.Me.IsOnline, seconds: Gateway.ResumeWithinSeconds + 15);
        var told = game.Sandbox.Sent.OfType<S_ENTER_PROTECT_GODDESS>().Count();
        game.SignIn();
        game.Play();
        game.RunUntil(() => Game.CurrentMapInfo.CurrentMapID == 128, seconds: 60);
        Assert.Same(run, game.Me.Map!.CopyRun);
        game.RunUntil(() => game.Sandbox.Sent.OfType<S_ENTER_PROTECT_GODDESS>().Count() == told + 1);
        game.RunUntil(() => Clan.GoddessCopyMapData.MaxHp > 0);
        game.RunUntil(() => game.Pad("MainPad").IsShown("copyGuide_9"));
    }

    [Fact]
    public void A_member_who_leaves_the_guild_inside_its_shrine_buys_no_blessing_and_earns_none_of_its_rewards()
    {
        using var game = Founder();
        using var bryn = game.Join(
            "Bryn",
            player =>
            {
                player.Level = 22;
                player.Give(Currency.Gold, 20_000);
            }
        );
        var gold = bryn.Player.Balance(Currency.Gold);
        var (pad, _) = FoundWith(game, bryn);
        pad.ClickText("Activities").Click("activeList/1/openActiveBtn").Click("goToBtn");
        game.RunUntil(() => Game.CurrentMapInfo.CurrentMapID == 128, seconds: 60);
        game.RunUntil(() => Clan.GoddessCopyMapData.MaxHp > 0);
        bryn.Send(new C_ENTER_PROTECT_GODDESS());
        game.RunUntil(() => bryn.Player.Map == game.Me.Map);
        var run = game.Me.Map!.CopyRun!;

        // Bryn leaves and is taken in by the wardens' guild, still standing in the shrine.
        var wardens = Guilds(game).Guilds.First(other => other.Name == GuildArea.SimulatedGuildName);
        bryn.Send(new C_GUILD_QUIT());
        bryn.Send(new C_GUILD_JOIN { GuildID = wardens.Id });
        game.RunUntil(() => wardens.MemberOf(bryn.Player.Id) is not null);
        bryn.Send(new C_BUY_PROTECT_GODDESS_POINT { BuyID = 2 });
        game.RunUntil(() => bryn.Received<S_EXCEPTION_MSG>().Exists(no => no.Code == GuildRefusals.NotYourShrine));
        Assert.Equal(gold, bryn.Player.Balance(Currency.Gold));
        Assert.Empty(game.Sandbox.Sent.OfType<S_BUY_PROTECT_GODDESS_POINT>());

        // The end pays the guild's own member only.
        var (mine, his) = (game.Me.Wallet.ToDictionary(), bryn.Player.Wallet.ToDictionary());
        game.Server.Area<CopyMapArea>().Finish(run, won: true);
        game.RunUntil(() => !game.Me.Wallet.ToDictionary().SequenceEqual(mine));
        Assert.Equal(his, bryn.Player.Wallet.ToDictionary());
    }

    [Fact]
    public void An_own_record_without_a_seat_counts_as_an_ordinary_member_at_the_leaders_buttons()
    {
        using var game = Founder();
        var pad = Found(game);
        var info = new S_GUILD_GET_INFO { Guild = Clan.MyGuildData.guildMsg };
        info.GuildPlayerList.Add(Clan.MyGuildData.guildPlayerList);
        game.Sandbox.Push(info);
        game.RunUntil(() => Game.CharacterInfo!.GuildPosition == (int)ClanPosType.POSITION_MEMBER);

        pad.Click("clanNoticeTab");
        Assert.False(pad.IsShown("ChangeJoinLevel"));
        pad.ClickText("Manage").Click("changeClanName");
        game.Pad("MainTipPad").WaitFor("Only the guild's leaders can change that.");
        Assert.DoesNotContain(
            game.Sandbox.Requests,
            request => request is C_CHANGE_GUILD_JOIN_LEVEL or C_UPDATE_GUILD_NAME
        );
        Assert.False(pad.IsShown("ChangeNameComponent"));
    }
}
