using Lanternfall.Sandbox;

namespace Lanternfall.Scenario.Tests;

public sealed class RedPacketScenarios
{
    private const int Seasoned = 45;
    private const int MilestoneMenu = 1323;
    private const int DailyMenu = 1324;

    private static RedPacketData Packets => GameDataManager.RedPacketData;

    [Fact]
    public void A_packet_that_another_player_sends_is_grabbed_from_the_main_screen_once()
    {
        using var game = TestGame.EnterWorld(
            (_, player) => player.Level = Seasoned,
            configure: options => options with { SimulatedPlayers = 2 }
        );
        using var bryn = game.Join("Bryn", player => player.Level = Seasoned);
        var (young, grown) = (
            game.Server.Area<TownsfolkArea>().Players.First(),
            game.Server.Area<TownsfolkArea>().Players.Last()
        );
        var bound = game.Me.Balance(Currency.BoundDiamond);

        bryn.Send(new C_SEND_REDPACKET { PacketID = 1 });
        game.Pad("MainPad").WaitFor("Bryn has sent a red packet to everybody!");
        game.Screenshot("red-packet-waits");
        game.Pad("MainPad").Click("centerDown/IconList/0");
        var pad = game.Pad("RedPacketPouPad").WaitFor("Bryn");
        game.RunFor(2.5f);
        pad.Click("OpenRedPacketBtn").WaitFor("Luckiest");
        var got = game.Me.Balance(Currency.BoundDiamond) - bound;
        Assert.InRange(got, 1, 200);
        Assert.Equal(got, Packets.HongbaoBYB);
        game.Screenshot("red-packet-open");
        // Of the simulated players, only one old enough to be offered packets grabs a share.
        var grabbers = Packets.RobRedPacketInfo.RedPacketInfo.GetPacketList.Select(share => share.PlayerID).ToList();
        Assert.True(young.Level < 15 && grown.Level >= 15);
        Assert.Contains(grown.Id, grabbers);
        Assert.DoesNotContain(young.Id, grabbers);

        // A second grab of the same packet gives nothing more.
        CServicesRedPacket.RobRedPacket(bryn.Received<S_SEND_REDPACKET>()[0].Id);
        game.RunFor(1);
        Assert.Equal(bound + got, game.Me.Balance(Currency.BoundDiamond));
    }

    [Fact]
    public void The_pop_up_switch_keeps_others_packets_off_the_main_screen_and_a_spent_day_sends_no_grab()
    {
        using var game = TestGame.EnterWorld(
            (server, player) =>
            {
                // Today has begun for the character, with one grab of the day left.
                player.LastDay = server.Area<CalendarArea>().Today;
                player.Level = Seasoned;
                player.Daily.HongbaoNum = 4;
            }
        );
        using var bryn = game.Join("Bryn", player => player.Level = Seasoned);
        var icons = EventSpy.On<eMainPadDownRefreshType>("OnMainPad_RefreshDownPanel");
        var tips = EventSpy.On<string>("MainTipPad_OperationTips");
        GameHelper.ExecuteUrl("<a href='openui_RedPacketPad'></a>");
        var pad = game.Pad("RedPacketPad").WaitFor("Do not pop up packets of others");
        pad.Click("toogle");
        Assert.True(Packets.isToogle);

        // The packet waits on the first tab, without the main screen's icon.
        bryn.Send(new C_SEND_REDPACKET { PacketID = 1 });
        game.Pad("MainPad").WaitFor("Bryn has sent a red packet to everybody!");
        pad.Click("LeftToggle/0");
        game.RunUntil(() => pad.Texts().Contains("Reached level 20"));
        Assert.DoesNotContain(eMainPadDownRefreshType.RedPacketShow, icons);
        pad.Click("PersonalRedPacketList/0/SmallOpen");
        game.Pad("RedPacketPouPad").WaitFor("Luckiest");
        game.RunUntil(() => Packets.GetLeftRedNum() == 0);
        GUIManager.Instance.ClosePad("RedPacketPouPad");

        // With the day's grabs used, the next packet is listed and its button only tells so.
        bryn.Send(new C_SEND_REDPACKET { PacketID = 2 });
        game.RunUntil(() => bryn.Received<S_SEND_REDPACKET>().Count == 2);
        pad.Click("LeftToggle/0");
        game.RunUntil(() => pad.Texts().Contains("Reached level 30"));
        var asked = game.Sandbox.Requests.OfType<C_GET_REDPACKET>().Count();
        pad.Click("PersonalRedPacketList/0/SmallOpen");
        game.RunUntil(() => tips.Contains("You cannot grab any more packets today"));
        game.RunFor(0.5f);
        Assert.Equal(asked, game.Sandbox.Requests.OfType<C_GET_REDPACKET>().Count());
    }

    /// <summary>
    /// Two players send the same packet: the one grabbed from the first tab leaves the offers, and the other sender's
    /// stays, so that the main screen offers it next.
    /// </summary>
    [Fact]
    public void Of_two_players_packets_of_one_kind_the_one_grabbed_leaves_the_offers_and_the_other_waits()
    {
        using var game = TestGame.EnterWorld((_, player) => player.Level = Seasoned);
        using var bryn = game.Join("Bryn", player => player.Level = Seasoned);
        using var cara = game.Join("Cara", player => player.Level = Seasoned);
        bryn.Send(new C_SEND_REDPACKET { PacketID = 1 });
        cara.Send(new C_SEND_REDPACKET { PacketID = 1 });
        game.RunUntil(() => Packets.ReceiveRobRedPacketList.Count == 2);

        GameHelper.ExecuteUrl("<a href='openui_RedPacketPad'></a>");
        var pad = game.Pad("RedPacketPad").WaitFor("Cara");
        var row = Packets.PerNoOpenRedPacket.FindIndex(packet => packet.boss == "Bryn");
        pad.Click($"PersonalRedPacketList/{row}/SmallOpen");
        game.Pad("RedPacketPouPad").WaitFor("Luckiest");

        Assert.Equal(["Cara"], Packets.ReceiveRobRedPacketList.Select(packet => packet.PlayerMsg?.Name));
    }

    [Fact]
    public void A_packet_whose_shares_are_gone_opens_on_what_others_took_and_gives_nothing()
    {
        using var game = TestGame.EnterWorld((_, player) => player.Level = Seasoned);
        using var bryn = game.Join("Bryn", player => player.Level = Seasoned);
        var bound = game.Me.Balance(Currency.BoundDiamond);
        bryn.Send(new C_SEND_REDPACKET { PacketID = 1 });
        game.Pad("MainPad").WaitFor("Bryn has sent a red packet to everybody!");

        // Five others took the five shares before him.
        var live = game.Server.Accounts.Shared<RedPacketArea.Packets>().All.Single();
        live.Grabs.Clear();
        foreach (var share in (int[])[40, 30, 60, 50, 20])
            live.Grabs.Add(new RedPacketArea.Grab { PlayerId = bryn.Player.Id, Money = share });
        game.Pad("MainPad").Click("centerDown/IconList/0");
        var pad = game.Pad("RedPacketPouPad").WaitFor("Bryn").Click("OpenRedPacketBtn");
        pad.WaitFor("All shares are gone").WaitFor("5 shares, Total 200 — too late this time!");
        game.ScreenshotBothSizes("red-packet-too-late");
        Assert.Equal((bound, 0), (game.Me.Balance(Currency.BoundDiamond), Packets.HongbaoBYB));
        Assert.Equal(2, GUIManager.Instance.GetActivePad("RedPacketPouPad")!.Content.Controller("c1")!.Index);
    }

    [Fact]
    public void The_chats_red_packet_button_opens_the_packets_on_the_first_tab()
    {
        using var game = TestGame.EnterWorld((_, player) => player.Level = Seasoned);
        game.Open("TalkingPad").Click("RedpackBtn");
        game.Pad("RedPacketPad").WaitFor("For me").WaitFor("No red packets here yet");
        game.RunUntil(() => game.Sandbox.Requests.OfType<C_SHOW_REDPACKET_INFO>().Any(request => request.Type == 4));
        game.ScreenshotBothSizes("red-packets-from-chat");
    }

    [Fact]
    public void A_player_below_the_level_of_red_packets_is_offered_none_and_refused_a_grab()
    {
        using var game = TestGame.EnterWorld((_, player) => player.Level = Seasoned);
        using var bryn = game.Join("Bryn", player => player.Level = Seasoned);
        using var young = game.Join("Cai", player => player.Level = 10);
        bryn.Send(new C_SEND_REDPACKET { PacketID = 1 });
        var packet = young.Received<S_SEND_REDPACKET>()[0].Id;
        var bound = young.Player.Balance(Currency.BoundDiamond);

        young.Send(new C_SHOW_REDPACKET_INFO { Type = 1 });
        Assert.Empty(young.Received<S_SHOW_REDPACKET_INFO>()[^1].HongbaoNotGot);
        Assert.Equal(SocialRefusals.PacketTooYoung, young.Refusal(new C_GET_REDPACKET { Id = packet }));
        Assert.Equal(bound, young.Player.Balance(Currency.BoundDiamond));
        Assert.Equal(0, young.Player.Daily.HongbaoNum);

        // The same packet is still offered to a player of the level.
        bryn.Send(new C_SHOW_REDPACKET_INFO { Type = 1 });
        Assert.Contains(bryn.Received<S_SHOW_REDPACKET_INFO>()[^1].HongbaoNotGot, offered => offered.Id == packet);
    }

    [Fact]
    public void A_milestone_packet_is_sent_from_the_pad_and_opened_by_its_sender()
    {
        using var game = TestGame.EnterWorld((_, player) => player.Level = Seasoned);
        // The milestone reached is told by its dot from the sign-in.
        game.RunUntil(() => TestGame.IsDotLit("RedPacketPad", MilestoneMenu));
        GameHelper.ExecuteUrl("<a href='openui_RedPacketPad'></a>");
        var pad = game.Pad("RedPacketPad").WaitFor("No red packets here yet");
        // The tab of the milestones wears the dot; those with nothing to send or grab do not.
        Assert.True(pad.IsShown("LeftToggle/2/red"));
        Assert.False(pad.IsShown("LeftToggle/0/red") || pad.IsShown("LeftToggle/1/red"));
        pad.Click("LeftToggle/2").WaitFor("Reached level 20");
        Assert.Equal(RedPacketInfo.Sendable, Packets.achieveInfo[0].PACKETSTATE);
        Assert.Equal(RedPacketInfo.NotReached, Packets.achieveInfo[5].PACKETSTATE);
        game.Screenshot("red-packets");

        pad.Click("achievementRedPacketList/0/Send");
        game.RunUntil(() => Packets.achieveInfo[0].PACKETSTATE == RedPacketInfo.Sent);
        Assert.Contains(1, game.Me.SentMilestonePackets);
        pad.Click("achievementRedPacketList/0/SmallOpen");
        var opened = game.Pad("RedPacketPouPad").WaitFor("Luckiest");
        Assert.Equal(RedPacketInfo.Finished, Packets.achieveInfo[0].PACKETSTATE);
        Assert.Equal("Total 5 shares, taken 1/5 shares", opened.Text("RedPacketInfo").Trim());

        // What was grabbed today counts towards what was grabbed in all.
        game.RunUntil(() => Packets.HistoryHongbaoBYB == Packets.HongbaoBYB);
        Assert.True(Packets.HongbaoBYB > 0);
        Assert.Equal($"{Packets.HongbaoBYB}", pad.Text("historyRobbedNum"));
    }

    [Fact]
    public void The_first_milestone_reached_in_play_lights_its_dot_at_once()
    {
        using var game = TestGame.EnterWorld((_, player) => player.Level = 19);
        game.RiseALevelAndSeeDotsLight("RedPacketPad", MilestoneMenu);
    }

    /// <summary>
    /// Diamonds spent in the mall, or paid for in the store, reach a daily packet's condition while the player plays:
    /// the packet may be sent, and the dot says so, without the window being opened first.
    /// </summary>
    [Fact]
    public void Diamonds_spent_or_paid_for_in_play_make_a_daily_packet_sendable_at_once()
    {
        using var game = TestGame.EnterWorld(
            (server, player) =>
            {
                player.LastDay = server.Area<CalendarArea>().Today;
                player.Level = Seasoned;
                player.Wallet[Currency.Diamond] = 100;
            }
        );
        game.RunFor(3);
        Assert.False(TestGame.IsDotLit("RedPacketPad", DailyMenu));

        game.Me.Take(Currency.Diamond, 100);
        game.RunUntil(() => TestGame.IsDotLit("RedPacketPad", DailyMenu));
        Assert.Equal(
            [RedPacketInfo.NotReached, RedPacketInfo.NotReached, RedPacketInfo.Sendable, RedPacketInfo.NotReached],
            Packets.dailyInfo.Select(packet => packet.PACKETSTATE)
        );

        var recharge = game.Open("ShoppingMallPad").Tab("TabPad_RechargePad");
        recharge.Click("DiamondBagList/0/rechargeBtn");
        game.Pad("ToolPad").Click("ToolDialogTip/sureBtn");
        game.RunUntil(() => Packets.dailyInfo[0].PACKETSTATE == RedPacketInfo.Sendable);
        Assert.Equal(60, Packets.dailyInfo[0].CURRENTNUM);
    }

    [Fact]
    public void A_daily_packet_is_sent_once_a_day_when_the_diamonds_paid_or_spent_today_reach_its_condition()
    {
        using var game = TestGame.EnterWorld(
            (server, player) =>
            {
                // Today has begun for the character, so that the sign-in keeps what it has paid and spent.
                player.LastDay = server.Area<CalendarArea>().Today;
                player.Level = Seasoned;
                player.PaidToday = 60;
                player.Daily.CostDiamond = 100;
            }
        );
        GameHelper.ExecuteUrl("<a href='openui_RedPacketPad'></a>");
        var pad = game.Pad("RedPacketPad").WaitFor("No red packets here yet");
        pad.Click("LeftToggle/3").WaitFor("Paid 60 diamonds today");
        Assert.Equal(
            [RedPacketInfo.Sendable, RedPacketInfo.NotReached, RedPacketInfo.Sendable, RedPacketInfo.NotReached],
            Packets.dailyInfo.Select(packet => packet.PACKETSTATE)
        );
        Assert.Equal("(60/60)", pad.Text("dailyRedPacketList/0/num"));
        Assert.Equal("(100/100)", pad.Text("dailyRedPacketList/2/num"));
        game.ScreenshotBothSizes("red-packets-daily");

        pad.Click("dailyRedPacketList/0/Send");
        game.RunUntil(() => Packets.dailyInfo[0].PACKETSTATE == RedPacketInfo.Sent);
        Assert.Contains(11, game.Me.Daily.DailyHongbaoList);
        Assert.Contains(11, Packets.SendDailyList);

        // The server refuses a second send the same day, and a packet whose condition is not met.
        CServicesRedPacket.SendRedPacjet(11);
        game.Screen.WaitFor("You have sent that red packet already.");
        CServicesRedPacket.SendRedPacjet(12);
        game.Screen.WaitFor("You have not met that red packet's condition yet.");
        Assert.Single(game.Sandbox.Sent.OfType<S_SEND_REDPACKET>());

        // Opened again otherwise than by its link, as the guild's welfare opens it, the window starts on its first tab.
        GUIManager.Instance.ClosePad("RedPacketPad");
        // The player's own packet waits there for him to open it.
        pad = game.Open("RedPacketPad");
        Assert.Equal(0, GUIManager.Instance.GetActivePad("RedPacketPad")!.Content.Controller("redPackType")!.Index);
        game.RunUntil(() => pad.Text("PersonalRedPacketList/0/condition") == "Paid 60 diamonds today");

        // The next day it may be sent again once its condition is met again.
        game.Me.LastDay--;
        game.RunUntil(() => game.Me.Daily.DailyHongbaoList.Count == 0);
        game.Me.Daily.CostDiamond = 100;
        game.Me.PaidToday = 60;
        CServicesRedPacket.SendRedPacjet(11);
        game.RunUntil(() => game.Sandbox.Sent.OfType<S_SEND_REDPACKET>().Count() == 2);
    }

    /// <summary>
    /// A timed step of a guide keeps the screen clear for its target: the open-packet window that the player brings up
    /// meanwhile closes again, and the packet waits on the red packet window's first tab until it is grabbed there.
    /// </summary>
    [Fact]
    public void A_timed_guide_step_closes_the_open_packet_window_and_the_packet_waits_on_the_first_tab()
    {
        using var game = TestGame.EnterWorld(
            (_, player) => player.Level = Seasoned,
            configure: options => options with { SimulatedPlayers = 1 }
        );
        using var bryn = game.Join("Bryn", player => player.Level = Seasoned);
        bryn.Send(new C_SEND_REDPACKET { PacketID = 1 });
        game.Pad("MainPad").WaitFor("Bryn has sent a red packet to everybody!");

        PadDataManager.GuideData.Choose([
            new GuideInfo
            {
                GuideGroupId = 79,
                GuideStep = 1,
                GuideSubType = 1,
                GuidePadName = "MainPad",
                GuidePath = "joystick_touch",
                AutoNextTm = 4,
            },
        ]);
        GUIManager.Instance.ShowPad("GuidePad");
        game.Pad("GuidePad");
        game.RunFor(0.5f);
        game.Pad("MainPad").Click("centerDown/IconList/0");
        game.Pad("RedPacketPouPad").WaitFor("Bryn");
        game.RunUntil(() => !game.IsShowing("RedPacketPouPad"), seconds: 1);
        Assert.Null(Packets.ReceiveRobRedPacket);
        game.RunUntil(() => !game.IsShowing("GuidePad"), seconds: 6);

        // Nothing was grabbed: the packet is offered on the first tab, and opens from there once the step is over.
        var bound = game.Me.Balance(Currency.BoundDiamond);
        GameHelper.ExecuteUrl("<a href='openui_RedPacketPad'></a>");
        var pad = game.Pad("RedPacketPad").WaitFor("Bryn");
        game.ScreenshotBothSizes("red-packet-after-guide");
        pad.Click("PersonalRedPacketList/0/SmallOpen");
        game.Pad("RedPacketPouPad").WaitFor("Luckiest");
        Assert.InRange(game.Me.Balance(Currency.BoundDiamond) - bound, 1, 200);
        game.ScreenshotBothSizes("red-packet-grabbed-after-guide");
    }

    [Fact]
    public void A_packet_of_a_player_with_the_longest_name_keeps_its_open_button_on_its_card()
    {
        using var game = TestGame.EnterWorld((_, player) => player.Level = Seasoned);
        var name = new string('W', CharacterBuilderData.LongestName);
        using var sender = game.Join(name, player => player.Level = Seasoned);
        sender.Send(new C_SEND_REDPACKET { PacketID = 1 });
        game.RunUntil(() => Packets.ReceiveRobRedPacketList.Count == 1);

        GameHelper.ExecuteUrl("<a href='openui_RedPacketPad'></a>");
        var pad = game.Pad("RedPacketPad").WaitFor(name);
        game.RunFor(0.5f);
        var (card, open) = (
            pad.Find("PersonalRedPacketList/0").StageBounds,
            pad.Find("PersonalRedPacketList/0/SmallOpen").StageBounds
        );
        Assert.True(open.Top >= card.Top && open.Bottom <= card.Bottom, $"{open} on {card}");
        game.ScreenshotBothSizes("red-packet-long-name");
    }
}
