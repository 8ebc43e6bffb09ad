using Lanternfall.Sandbox;

namespace Lanternfall.Scenario.Tests;

/// <summary>
/// The veteran joins the sandbox's guild, takes the lead from its absent leader and runs it: a new name bought with
/// the guild shop's writ, the notice, the officers, the joining level. A member who may not is refused each time.
/// </summary>
public sealed class GuildWindowScenarios
{
    private const int Writ = 120051;
    private const int WritOffer = 10105;

    private static NewClanData Clan => GameDataManager.newClanData;

    /// <summary>Joins the Lantern Wardens from the guild list, and waits for the guild pad.</summary>
    private static (UiDriver Pad, Guild Guild) JoinWardens(TestGame game)
    {
        game.TapMenu(12);
        game.Pad("ClanCreatPad").WaitFor(GuildArea.SimulatedGuildName).Click("applyBtn");
        game.RunUntil(() => Clan.HasClan);
        Game.EventSystem.Run("OnMainPad_JoystickMoveStart");
        game.Pad("ToolPad").WaitFor("Welcome to the guild!").Click("ToolCreatSuccComponent");
        var pad = game.Pad("ClanPad").WaitFor("Aldous");
        return (pad, game.Server.Area<GuildArea>().GuildOf(game.Me)!);
    }

    private static void Confirm(TestGame game, string text) =>
        game.Pad("ToolPad").WaitFor(text).Click("ToolDialogTip/sureBtn");

    /// <summary>A member whom the server plays stands on the members' page as his card shows him: armed, in his clothes.</summary>
    [Fact]
    public void A_member_the_server_plays_shows_his_weapon_on_the_members_page()
    {
        using var game = GuildFixture.Veteran();
        var (pad, guild) = JoinWardens(game);
        pad.ClickText("Members").WaitFor("Briony").ClickText("Briony");
        var briony = guild.Members.Single(member => member.Name == "Briony");
        game.RunUntil(() => GameDataManager.teamPadData.AllMateFacadeContainer.ContainsKey(briony.PlayerId));
        game.RunFor(0.5f);
        game.ScreenshotBothSizes("guild-member-figure");

        var worn = game.Server.Area<GuildArea>().CharacterOf(briony).WornItemIds.Select(game.Server.Items.Row);
        var weapon = worn.Single(item => item.SUB_TYPE == ItemSubType.RightWeapon);
        var parts = GameDataManager.teamPadData.AllMateFacadeContainer[briony.PlayerId];
        var look = TeamData.LooksOf(briony.Race, briony.Career, briony.Gender, parts);
        Assert.Equal(weapon.STYLE, look.RightWeaponStyle);
    }

    /// <summary>The members' page builds the chosen member's figure; closing the window takes it away again.</summary>
    [Fact]
    public void Closing_the_guild_window_takes_the_chosen_member_s_figure_with_it()
    {
        using var game = GuildFixture.Veteran();
        var (pad, _) = JoinWardens(game);
        static int Figures() => Scenes.Find("RenderImageFather")?.Children.Count ?? 0;
        pad.Click("return");
        game.RunUntil(() => !game.IsShowing("ClanPad"));
        var without = Figures();

        for (var opening = 0; opening < 2; opening++)
        {
            game.Open("ClanPad").ClickText("Members").WaitFor("Briony").ClickText("Briony");
            game.RunUntil(() => Figures() > without);
            game.Pad("ClanPad").Click("return");
            game.RunUntil(() => !game.IsShowing("ClanPad"));
            game.RunFor(0.5f);
            Assert.Equal(without, Figures());
        }
    }

    /// <summary>
    /// A newcomer's arrival brings every member a fresh member list while the leader's seats window is open on Cassian;
    /// once Cassian has moved on, his new seat is known to the window as his.
    /// </summary>
    [Fact]
    public void The_seats_window_judges_its_member_by_the_guilds_latest_list()
    {
        using var game = GuildFixture.Veteran();
        var (pad, guild) = JoinWardens(game);
        pad.ClickText("Manage").Click("applyLeader");
        Confirm(game, "Take the lead of the guild?");
        game.RunUntil(() => Clan.GetMeClanPosType() == 1);
        pad.ClickText("Members").ClickText("Cassian").Click("setPosBtn");
        var seats = pad.In("SetPosComponent").Click("TogList/0").WaitFor("Seats of the guild");
        var cassian = guild.Members.Single(member => member.Name == "Cassian");
        seats.Click("posButton1");
        game.RunUntil(() => cassian.Position == 4);

        using var bryn = game.Join("Bryn", player => player.Level = 22);
        bryn.Send(new C_GUILD_JOIN { GuildID = guild.Id });
        game.RunUntil(() => Clan.MyGuildData.guildPlayerList.Exists(member => member.PlayerID == bryn.Player.Id));
        // Moved to the first elder's seat by an answer that reaches the members' new records.
        CServicesGuild.SendGuildChangePosition(cassian.PlayerId, 6);
        game.RunUntil(() => cassian.Position == 6 && Clan.GetCurnPosPlayerInfo(6)?.PlayerID == cassian.PlayerId);

        seats.Click("posButton4");
        game.Screen.WaitFor("That member holds this seat already.");
        Assert.False(game.IsShowing("ToolPad"));

        // Gone from the guild, he keeps his last record in the window, and the server says why it seats him nowhere.
        CServicesGuild.SendGuildDeleteMember(cassian.PlayerId);
        game.RunUntil(() => Clan.MyGuildData.guildPlayerList.TrueForAll(member => member.PlayerID != cassian.PlayerId));
        seats.Click("posButton5");
        game.Screen.WaitFor("That player is not a member.");
    }

    [Fact]
    public void A_player_looking_for_a_guild_writes_to_its_leader_whom_the_server_plays()
    {
        using var game = GuildFixture.Veteran();
        game.TapMenu(12);
        game.Pad("ClanCreatPad").WaitFor(GuildArea.SimulatedGuildName).Click("contactLeader");
        Confirm(game, "Open a private chat with this guild's leader?");
        // The chat opens on the friends' pad, with the guild list out of its way.
        var chat = game.Pad("SocialPad").WaitFor("Aldous");
        Assert.False(game.IsShowing("ClanCreatPad"));
        var leader = GameDataManager.newClanData.GuildListData[0].guildMsg.ChairmanID;
        QKHF.FriendSystem.SendFriendMessage("Is there room for one more?", leader);
        chat.WaitFor("Is there room for one more?");
        game.ScreenshotBothSizes("guild-leader-chat");
    }

    [Fact]
    public void A_leader_browsing_the_guild_list_may_write_to_another_guild_s_leader_but_not_to_himself()
    {
        using var game = GuildFixture.Veteran();
        var (pad, guild) = GuildFixture.Found(game);
        pad.ClickText("Members").Click("clanListBtn");
        var list = game.Pad("ClanCreatPad").WaitFor(GuildArea.SimulatedGuildName).WaitFor(guild.Name);
        var rows = GameDataManager.newClanData.GuildListData;
        int Row(string name) => rows.FindIndex(row => row.guildMsg.GuildName == name);

        list.Click($"clanItemList/{Row(guild.Name)}");
        game.RunUntil(() => !list.IsShown("contactLeader"));
        game.ScreenshotBothSizes("guild-list-own");
        list.Click($"clanItemList/{Row(GuildArea.SimulatedGuildName)}");
        game.RunUntil(() => list.IsShown("contactLeader"));
        list.Click("contactLeader");
        Confirm(game, "Open a private chat with this guild's leader?");
        game.Pad("SocialPad").WaitFor("Aldous");
    }

    [Fact]
    public void A_member_named_to_an_officer_s_seat_hears_of_the_applications_that_wait_and_loses_them_with_it()
    {
        using var game = GuildFixture.Veteran();
        using var bryn = game.Join("Bryn", player => player.Level = 22);
        using var cara = game.Join("Cara", player => player.Level = 22);
        var guild = GuildFixture.WithApplicant(game, bryn, cara);
        game.RunUntil(() => ManageDots().Contains(10722));

        // Handing the guild over, he is a plain member with no page of applications: their list and the manage tab's
        // dot go out, while Cara's application waits for the officers.
        CServicesGuild.SendGuildChangeChairmen(bryn.Player.Id);
        game.RunUntil(() => Clan.GetMeClanPosType() == GuildPositions.Member);
        game.RunUntil(() => !ManageDots().Contains(10722));
        Assert.Empty(Clan.ApplyPlayerList);
        Assert.Contains(cara.Player.Id, guild.Applicants);

        // Named deputy, he hears of the application that waits, and the dot calls him to it; dismissed, he loses both.
        bryn.Send(new C_GUILD_CHANGE_POSITION { PlayerID = game.Me.Id, Position = GuildPositions.Deputy });
        game.RunUntil(() => Clan.GetMeClanPosType() == GuildPositions.Deputy);
        game.RunUntil(() => Clan.ApplyPlayerList.Exists(applicant => applicant.PlayerID == cara.Player.Id));
        game.RunUntil(() => ManageDots().Contains(10722));
        bryn.Send(new C_GUILD_CHANGE_POSITION { PlayerID = game.Me.Id, Position = GuildPositions.Member });
        game.RunUntil(() => !ManageDots().Contains(10722) && Clan.ApplyPlayerList.Count == 0);
    }

    [Fact]
    public void A_member_named_to_the_seat_he_holds_keeps_it_whatever_the_client_sends()
    {
        using var game = GuildFixture.Veteran();
        using var bryn = game.Join("Bryn", player => player.Level = 22);
        var (_, guild) = GuildFixture.Found(game, bryn);
        Requests.Send(new C_GUILD_CHANGE_POSITION { PlayerID = bryn.Player.Id, Position = GuildPositions.Deputy });
        game.RunUntil(() => Clan.GetCurnPosPlayerInfo(GuildPositions.Deputy)?.PlayerID == bryn.Player.Id);

        game.SendRefused(
            new C_GUILD_CHANGE_POSITION { PlayerID = bryn.Player.Id, Position = GuildPositions.Deputy },
            GuildRefusals.NotAllowed
        );
        Assert.Equal(GuildPositions.Deputy, guild.MemberOf(bryn.Player.Id)!.Position);
        Assert.Single(game.Sandbox.Sent.OfType<S_GUILD_CHANGE_POSITION>());
    }

    [Fact]
    public void Only_an_officer_who_admits_is_sent_the_applications_whatever_the_client_asks()
    {
        using var game = GuildFixture.Veteran();
        using var bryn = game.Join("Bryn", player => player.Level = 22);
        using var cara = game.Join("Cara", player => player.Level = 22);
        GuildFixture.WithApplicant(game, bryn, cara);
        game.RunUntil(() => Clan.ApplyPlayerList.Exists(applicant => applicant.PlayerID == cara.Player.Id));

        bryn.Send(new C_GUILD_GET_APP_LIST());
        game.RunUntil(() => bryn.Received<S_GUILD_GET_APP_LIST>().Count > 0);
        Assert.All(bryn.Received<S_GUILD_GET_APP_LIST>(), list => Assert.Empty(list.AppInvMsgList));
    }

    private static List<long> ManageDots() =>
        GameDataManager.Red.GetPadRedData("ClanPad")?.Data.GetValueOrDefault(1072) ?? [];

    [Fact]
    public void The_veteran_takes_the_lead_of_an_absent_leader_and_renames_the_guild_with_a_writ_from_its_shop()
    {
        using var game = GuildFixture.Veteran();
        var (pad, guild) = JoinWardens(game);
        using var bryn = game.Join("Bryn", player => player.Level = 22);
        bryn.Send(new C_GUILD_JOIN { GuildID = guild.Id });
        game.RunUntil(() => guild.MemberOf(bryn.Player.Id) is not null);

        // A plain member may not raise the guild a level: its button says so.
        pad.ClickText("Manage").Click("clanupLeveBtn");
        game.Screen.WaitFor("Your position does not allow that.");
        Assert.Empty(game.Sandbox.Requests.OfType<C_GUILD_UPLEVEL>());

        // While the deputy is about, the lead is hers to take first: he is refused.
        var delphine = guild.Members.Single(member => member.Name == "Delphine");
        Assert.Equal(GuildPositions.Deputy, delphine.Position);
        var away = delphine.LeftAt;
        delphine.LeftAt = 0;
        pad.Click("applyLeader");
        Confirm(game, "Take the lead of the guild?");
        game.Screen.WaitFor("An officer above you is here: the lead is theirs to take first.");
        Assert.Equal("Aldous", guild.Leader.Name);

        // Aldous has not been seen for four days, nor Delphine for two: the veteran, a plain member, takes the lead.
        delphine.LeftAt = away;
        pad.Click("applyLeader");
        game.RunFor(1.5f);
        Confirm(game, "Take the lead of the guild?");
        game.Screen.WaitFor("Rowan now leads the guild.");
        Assert.Equal(game.Me.Id, guild.Leader.PlayerId);
        Assert.Equal(GuildPositions.Member, guild.Members.Single(member => member.Name == "Aldous").Position);
        game.RunUntil(() => Clan.MyGuildData.guildMsg.ChairmanID == game.Me.Id);
        Assert.Equal(1, Game.CharacterInfo.GuildPosition);
        Assert.False(pad.IsShown("applyLeader"));
        // The log open under the tab shows the change at once.
        pad.WaitFor("Rowan took over the lead.");
        Assert.Contains(bryn.Received<S_GUILD_IMPEACHMENT>(), told => told.TargetID == game.Me.Id);

        // Now the leader plays: nobody takes the lead from him.
        bryn.Send(new C_GUILD_IMPEACHMENT());
        game.RunUntil(() => bryn.Received<S_EXCEPTION_MSG>().Count == 1);
        Assert.Equal(GuildRefusals.LeaderNotAway, bryn.Received<S_EXCEPTION_MSG>()[0].Code);
        Assert.Equal(game.Me.Id, guild.Leader.PlayerId);

        // Without a writ the new name is refused at once.
        pad.Click("changeClanName");
        var window = pad.In("ChangeNameComponent");
        window.WaitFor("Rename the guild").WaitFor("Now called: Lantern Wardens");
        window.Type("newName", "Emberwatch").Click("sureBtn");
        game.Screen.WaitFor("You have none of these yet.");
        Assert.Equal(GuildArea.SimulatedGuildName, guild.Name);
        game.Pad("ItemTipsPad").WaitFor("Guild Renaming Writ");
        GUIManager.Instance.ClosePad("ItemTipsPad");
        window.Click("closeBtn");

        // The guild shop of the welfare tab sells one writ a week for contribution.
        var contribution = game.Me.Balance(Currency.Contribution);
        pad.ClickText("Welfare").WaitFor("Guild shop").Click("activeList/2/openActiveBtn");
        var shop = game.Pad("TokenPad").WaitFor("Guild Renaming Writ").ClickText("Guild Renaming Writ");
        game.Screenshot("guild-shop");
        shop.Click("BuysBtn");
        Confirm(game, "Pay 200 Guild Contribution for Guild Renaming Writ");
        game.RunUntil(() => ItemHelper.GetItemCount(Writ) == 1);
        Assert.Equal(contribution - 200, game.Me.Balance(Currency.Contribution));
        CServicesShop.SendShopExchange(WritOffer, 1);
        game.Screen.WaitFor("You have bought as many of those as you may for now.");
        Assert.Equal(1, game.Server.Items.Count(game.Me, Writ));
        shop.Click("return");

        // A member is refused a new name; a taken name is refused; the leader's own goes through.
        bryn.Send(new C_UPDATE_GUILD_NAME { Name = "Brynhall" });
        game.RunUntil(() => bryn.Received<S_EXCEPTION_MSG>().Count == 2);
        Assert.Equal(GuildRefusals.NotAllowed, bryn.Received<S_EXCEPTION_MSG>()[1].Code);
        // The guild pad comes back afresh when the shop closes.
        pad = game.Pad("ClanPad").WaitFor("Spend contribution on guild goods.").ClickText("Manage");
        pad.Click("changeClanName");
        window = pad.In("ChangeNameComponent").WaitFor("1/1");
        game.ScreenshotBothSizes("guild-rename");
        window.Type("newName", "Emberwatch").Click("sureBtn");
        game.Screen.WaitFor("The guild has a new name.");
        Assert.Equal("Emberwatch", guild.Name);
        Assert.Equal(0, game.Server.Items.Count(game.Me, Writ));
        Assert.Equal("Emberwatch", Game.CharacterInfo.GuildName);
        pad.WaitFor("Emberwatch");
        Assert.Contains(bryn.Received<S_UPDATE_GUILD_NAME>(), told => told.Name == "Emberwatch");
        Assert.Equal("Emberwatch", game.Server.Area<GuildArea>().InfoOf(bryn.Player).Guild.GuildName);

        // The server, up again, knows its own players' guild by its new name: it founds them no second one under the
        // old name, and the guild list shows them once.
        using var restarted = game.RestartServerAfter(TimeSpan.FromMinutes(1));
        var guilds = restarted.Area<GuildArea>();
        Assert.DoesNotContain(guilds.Guilds, any => any.Name == GuildArea.SimulatedGuildName);
        Assert.Equal(guild.Id, guilds.SimulatedGuild?.Id);
        Assert.All(
            guild.Members.Where(member => member.IsSimulated),
            member => Assert.Equal(guild.Id, guilds.GuildOf(member.PlayerId)?.Id)
        );
    }

    [Fact]
    public void The_leader_edits_the_notice_names_officers_and_sets_the_joining_level_where_a_member_may_not()
    {
        using var game = GuildFixture.Veteran();
        var (pad, guild) = JoinWardens(game);
        using var bryn = game.Join("Bryn", player => player.Level = 22);
        bryn.Send(new C_GUILD_JOIN { GuildID = guild.Id });
        game.RunUntil(() => guild.MemberOf(bryn.Player.Id) is not null);

        // A plain member sees the seats and who holds them, and is told he may neither expel nor name anybody.
        pad.ClickText("Cassian").Click("deleteBtn");
        game.Screen.WaitFor("Your position does not allow that.");
        Assert.False(game.IsShowing("ToolPad"));
        // The officers' window opens on the seats the first time.
        pad.Click("setPosBtn");
        pad.In("SetPosComponent").WaitFor("Seats of the guild").WaitFor("Delphine").Click("posButton1");
        game.Screen.WaitFor("Only the leader and the deputy name officers.");
        pad.Click("SetPosComponent/OnClosePad");
        Assert.Empty(game.Sandbox.Requests.OfType<C_GUILD_DELETE_MEMBER>());
        Assert.Empty(game.Sandbox.Requests.OfType<C_GUILD_CHANGE_POSITION>());
        // Nor does the server let one expel.
        var cassianId = guild.Members.Single(member => member.Name == "Cassian").PlayerId;
        bryn.Send(new C_GUILD_DELETE_MEMBER { PlayerID = cassianId });
        game.RunUntil(() => bryn.Received<S_EXCEPTION_MSG>().Count == 1);
        Assert.Equal(GuildRefusals.NotAllowed, bryn.Received<S_EXCEPTION_MSG>()[0].Code);
        Assert.NotNull(guild.MemberOf(cassianId));

        pad.ClickText("Manage").Click("applyLeader");
        Confirm(game, "Take the lead of the guild?");
        game.RunUntil(() => Clan.GetMeClanPosType() == 1);

        // The notice, on one line.
        pad.Click("changeNoticeBtn");
        var editor = pad.In("noticeComponent").WaitFor("Guild notice");
        // The notice comes up whole and selected: what the officer types takes its place.
        InputFeed.Type("Escorts at noon.");
        game.FlushInput();
        Assert.Equal("Escorts at noon.", editor.Text("inputNotice"));
        // Line breaks alone would leave no notice once they are taken out.
        editor.Type("inputNotice", "\n\n").Click("querenBtn");
        game.Screen.WaitFor("Write the notice first.");
        Assert.Empty(game.Sandbox.Requests.OfType<C_GUILD_UPDATE_NOTICE>());
        game.RunUntil(() => !game.Screen.Shows("Write the notice first."));
        editor.Type("inputNotice", "Escorts at dusk.\nBring lanterns.");
        game.ScreenshotBothSizes("guild-notice");
        editor.Click("querenBtn");
        game.Screen.WaitFor("The notice has been changed.");
        Assert.Equal("Escorts at dusk.Bring lanterns.", guild.Notice);
        pad.WaitFor("Escorts at dusk.Bring lanterns.");
        bryn.Send(new C_GUILD_UPDATE_NOTICE { Notice = "Free gold" });
        game.RunUntil(() => bryn.Received<S_EXCEPTION_MSG>().Count == 2);
        Assert.Equal("Escorts at dusk.Bring lanterns.", guild.Notice);

        // Cassian's figure comes once the server has told his looks; then he takes the vacant left warden's seat.
        pad.ClickText("Members").ClickText("Cassian");
        var cassian = guild.Members.Single(member => member.Name == "Cassian");
        game.RunUntil(() => GameDataManager.teamPadData.AllMateFacadeContainer.ContainsKey(cassian.PlayerId));
        game.RunFor(0.5f);
        game.ScreenshotBothSizes("guild-member-model");
        pad.Click("setPosBtn");
        var seats = pad.In("SetPosComponent").WaitFor("Seats of the guild").WaitFor("Vacant");
        game.ScreenshotBothSizes("guild-seats");
        seats.Click("posButton1");
        game.RunUntil(() => cassian.Position == 4);
        seats.WaitFor("Cassian");

        // The deputy's seat is held: it changes hands after a question, and Delphine becomes a member.
        seats.Click("posButton2");
        Confirm(game, "Make Cassian the Deputy?");
        game.RunUntil(() => cassian.Position == GuildPositions.Deputy);
        Assert.Equal(GuildPositions.Member, guild.Members.Single(member => member.Name == "Delphine").Position);

        // No seat names an acting leader: a request for that seat is refused, and Cassian keeps his own.
        int Refusals() =>
            game.Sandbox.Sent.OfType<S_EXCEPTION_MSG>().Count(refusal => refusal.Code == GuildRefusals.NotAllowed);
        var (refused, log) = (Refusals(), guild.Log.Count);
        CServicesGuild.SendGuildChangePosition(cassian.PlayerId, GuildPositions.ActingLeader);
        game.RunUntil(() => Refusals() == refused + 1);
        Assert.Equal((GuildPositions.Deputy, log), (cassian.Position, guild.Log.Count));
        seats
            .Click("TogList/1")
            .WaitFor("What each rank may do")
            .Click("leftPosBtn/5")
            .WaitFor("shop in the guild shop");
        game.ScreenshotBothSizes("guild-rights");
        seats.Click("OnClosePad");
        Assert.True(pad.IsShown("playerItemList"));
        // It opens again on the page shown last.
        pad.Click("setPosBtn");
        seats.WaitFor("What each rank may do");
        Assert.False(seats.IsShown("posButton1"));
        seats.Click("OnClosePad");
        // The rows are banded, dark and light by turns.
        var bands = new[] { 0, 1, 2 }.Select(i => pad.Find<ImageLoader>($"playerItemList/{i}/bg").Url).ToList();
        Assert.Equal(
            [.. new[] { "贡献排名成员名称底", "浅色底（直角）", "贡献排名成员名称底" }.Select(GUIHelper.GetCommonUrl)],
            bands
        );
        Assert.All(bands, band => Assert.True(Pictures.Exists(band), band));
        // Each heading stands over its column.
        foreach (var (heading, column) in new[] { ("leveBtn", "level"), ("positionBtn", "pos"), ("timeBtn", "time") })
        {
            var (over, under) = (pad.Find(heading).StageBounds, pad.Find("playerItemList/0/" + column).StageBounds);
            Assert.Equal(under.Left + under.Width / 2, over.Left + over.Width / 2, 1.5f);
        }

        // A plain member may name nobody.
        bryn.Send(new C_GUILD_CHANGE_POSITION { PlayerID = bryn.Player.Id, Position = 4 });
        game.RunUntil(() => bryn.Received<S_EXCEPTION_MSG>().Count == 3);
        Assert.Equal(GuildPositions.Member, guild.MemberOf(bryn.Player.Id)!.Position);

        // The joining level: a single digit is refused on the spot, two go to the server.
        pad.Click("clanNoticeTab").Click("ChangeJoinLevelBtn");
        var level = pad.In("ChangeNameComponent").WaitFor("Joining level").WaitFor("Players join from level 1.");
        level.Type("newLv", "5").Click("sureBtn");
        game.Screen.WaitFor("A joining level has 2 to 3 digits.");
        game.ScreenshotBothSizes("guild-join-level");
        level.Type("newLv", "30").Click("sureBtn");
        game.Screen.WaitFor("The joining level has been changed.");
        Assert.Equal(30, guild.JoinLevel);
        pad.WaitFor("Lv.30");
        bryn.Send(new C_CHANGE_GUILD_JOIN_LEVEL { Level = 10 });
        game.RunUntil(() => bryn.Received<S_EXCEPTION_MSG>().Count == 4);
        Assert.Equal(30, guild.JoinLevel);

        // A player of a lower level is kept out.
        using var ash = game.Join("Ash", player => player.Level = 12);
        ash.Send(new C_GUILD_JOIN { GuildID = guild.Id });
        game.RunUntil(() => ash.Received<S_EXCEPTION_MSG>().Count == 1);
        Assert.Null(guild.MemberOf(ash.Player.Id));
        // And a player without a guild cannot shop in one.
        ash.Send(new C_SHOP_EXCHANGE { ShopID = WritOffer, Num = 1 });
        game.RunUntil(() => ash.Received<S_EXCEPTION_MSG>().Count == 2);
        Assert.Equal(GuildRefusals.NotInGuild, ash.Received<S_EXCEPTION_MSG>()[1].Code);
    }

    [Fact]
    public void The_leader_hands_the_guild_to_a_member_after_a_question_and_becomes_an_ordinary_member()
    {
        using var game = GuildFixture.Veteran();
        using var bryn = game.Join("Bryn", player => player.Level = 22);
        var (pad, guild) = GuildFixture.Found(game, bryn);
        GUIManager.Instance.ClosePad("ToolPad");
        GameHelper.ExecuteUrl("<a href='openui_ClanPad'></a>");
        pad = game.Pad("ClanPad").WaitFor("Bryn");
        pad.ClickText("Bryn").Click("setPosBtn");
        var seats = pad.In("SetPosComponent").WaitFor("Seats of the guild");
        seats.Click("posButton0");
        Confirm(game, "Hand the guild to Bryn? You become an ordinary member.");

        game.RunUntil(() => Clan.GetMeClanPosType() == GuildPositions.Member);
        Assert.Equal(GuildPositions.Leader, guild.MemberOf(bryn.Player.Id)!.Position);
        Assert.Equal(
            (bryn.Player.Id, "Bryn"),
            (Clan.MyGuildData.guildMsg.ChairmanID, Clan.MyGuildData.guildMsg.ChairmanName)
        );
        Assert.Equal(GuildPositions.Member, Game.CharacterInfo.GuildPosition);
        var told = bryn.Received<S_GUILD_CHANGE_CHAIRMEN>().Single();
        Assert.Equal((bryn.Player.Id, game.Me.Id), (told.PlayerID, told.OldPlayerID));
        game.ScreenshotBothSizes("guild-handed-over");

        // No longer the leader, he may hand over nothing more, and the server would refuse it.
        seats.Click("posButton0");
        game.Screen.WaitFor("Only the leader and the deputy name officers.");
        CServicesGuild.SendGuildChangeChairmen(bryn.Player.Id);
        game.RunUntil(() =>
            game.Sandbox.Sent.OfType<S_EXCEPTION_MSG>().Any(refusal => refusal.Code == GuildRefusals.NotAllowed)
        );
        Assert.Equal(GuildPositions.Leader, guild.MemberOf(bryn.Player.Id)!.Position);
    }

    [Fact]
    public void The_log_and_the_member_card_tell_times_on_the_servers_clock_whatever_the_machines_zone()
    {
        using var game = GuildFixture.Veteran();
        // The server keeps its clock eight hours ahead of universal time; this machine keeps it at universal time.
        SystemManager.timeOffset = 8;
        var (pad, guild) = GuildFixture.Found(game);
        var serverZone = TimeSpan.FromHours(8);

        var founded = DateTimeOffset.FromUnixTimeMilliseconds(guild.Log.Single().CreateTime).ToOffset(serverZone);
        pad.ClickText("Manage").Click("logTogBtn").WaitFor("Rowan founded Emberhold.");
        pad.WaitFor($"{founded:yyyy/MM/dd  HH:mm}");

        // Joined on the last evening of the year in universal time: the first morning of the next on the server.
        guild.MemberOf(game.Me.Id)!.JoinTime = (int)DateTimeOffset.Parse("2026-12-31T20:00Z").ToUnixTimeSeconds();
        pad.Click("return");
        GameHelper.ExecuteUrl("openui_ClanPad");
        game.Pad("ClanPad").ClickText("Members").WaitFor("01/01/2027");
    }
}
