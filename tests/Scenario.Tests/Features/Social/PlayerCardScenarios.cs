/*
 * Checks the two windows that tell of another player, the quick tool on ToolPad and the card on
 * PlayerInfoCardPad, against what the sandbox server holds. A scenario brings in a peer or joins
 * the server's own guild, then opens a window by clicks, or straight away by a request through
 * CServicesPlayer. The replies fill client data shared by the whole session, such as
 * PlayerInfoCardData and friendData, so a wait for the reply has to come before a read, and what
 * one viewed player left there can meet the next. Expected powers and names come mostly from the
 * server's or the guild's records, not from fixed numbers.
 */
using Lanternfall.Sandbox;

namespace Lanternfall.Scenario.Tests;

public sealed class PlayerCardScenarios
{
    /// <summary>
    /// The target frame's expected text is built from this too, so the level given and the level
    /// read stay one number.
    /// </summary>
    private const int Seasoned = 45;

    [Fact]
    public void A_head_in_chat_opens_the_quick_tool_and_its_card_button_the_players_card()
    {
        using var game = TestGame.EnterWorld((_, player) => player.Level = Seasoned);
        using var bryn = game.Join("Bryn", player => player.Level = Seasoned, veteran: true);
        var guilds = game.Server.Area<Lanternfall.Sandbox.GuildArea>();
        var wardens = guilds.Guilds.First(guild => guild.Name == Lanternfall.Sandbox.GuildArea.SimulatedGuildName);
        bryn.Send(new C_GUILD_JOIN { GuildID = wardens.Id });
        // The tool and the card are both to name his guild, so he must be a member before his head
        // is tapped.
        game.RunUntil(() => wardens.MemberOf(bryn.Player.Id) is not null);
        var pad = game.Open("TalkingPad").Click("LeftTogList/1");
        bryn.Send(new C_SEND_CHAT { ChatType = (int)ChatType.World, Content = "Anyone for the forest?" });
        pad.WaitFor("Anyone for the forest?");
        // Taken before the tap, while nothing else is open, to judge afterwards where the tool
        // came up.
        var head = pad.Find("MessageList/0/HeadIconItem").StageBounds;
        // Guards the case itself: were the tool pad already loaded, the placement check below
        // would no longer test a first load.
        Assert.Null(GUIManager.Instance.GetActivePad("ToolPad"));
        pad.Click("MessageList/0/HeadIconItem");

        // The quick tool and the card tell the same combat power.
        var power = bryn.Player.Attributes[Lanternfall.Sandbox.Stat.CombatPower];
        var tool = game.Pad("ToolPad").WaitFor("Bryn").WaitFor($"Power: {power}");

        // The first tap of the session finds the tool pad still to be loaded; the tool stands beside the head all the same.
        var bounds = tool.Find("ToolCheckPlayerInformation").StageBounds;
        // The tool may start no further right than the head's right edge and at most 10 below its
        // bottom. With a head that ends at 120 across and 300 down, a tool at (118, 308) passes
        // and one at (118, 311) fails.
        Assert.True(bounds.Left <= head.Right && bounds.Top <= head.Bottom + 10, $"{bounds}, the head at {head}");
        Assert.Contains($"Guild: {wardens.Name}", tool.Texts());
        Assert.Contains("Add friend", tool.Texts());
        Assert.DoesNotContain("Unblock", tool.Texts());
        game.Screenshot("player-tool");

        tool.ClickText("Card");
        var card = game.Pad("PlayerInfoCardPad").WaitFor("Bryn");
        card.WaitFor("Lv." + bryn.Player.Level);
        card.WaitFor($"{power}");
        card.WaitFor(wardens.Name);
        // A player without a spouse has none; one of the lowest rank has its name all the same.
        Assert.Equal(("None", "No rank"), (card.Text("val3"), card.Text("val4")));
        Assert.NotEmpty(GameDataManager.PlayerInfoCardData.EquipmentPackIndexs);
        game.RunFor(1);
        game.Screenshot("player-card");

        card.Click("CloseBtn");
        game.RunUntil(() => !game.IsShowing("PlayerInfoCardPad"));
        // The data outlives the window, so closing the card has to drop the reply it was drawn
        // from.
        Assert.Null(GameDataManager.PlayerInfoCardData._cacheMsg);
    }

    [Fact]
    public void The_card_s_analysis_parts_come_to_the_power_of_each_player()
    {
        using var game = TestGame.EnterWorld(veteran: true);
        using var bryn = game.Join("Bryn", player => player.Level = Seasoned, veteran: true);
        // Asks for the card directly, without the way through chat and the quick tool.
        CServicesPlayer.SendShowPlayerInfo(bryn.Player.Id, 1, 1, null);
        var card = game.Pad("PlayerInfoCardPad").WaitFor("Bryn");
        card.Click("CombatCompareBtn");
        var analysis = card.In("CombatDesc").WaitFor("Other growth");
        // The main character's parts are waited for by themselves: the card can show Bryn before
        // all four are there.
        game.RunUntil(() => GameDataManager.PlayerInfoCardData.SelfPlayerBattle.Count == 4);
        game.ScreenshotBothSizes("player-card-analysis");

        // Every source of strength is in one part or another: the parts add up to each side's power, but for the
        // fraction that each part's power drops.
        void AddsUp(string column, Lanternfall.Sandbox.Player player)
        {
            var power = player.Attributes[Lanternfall.Sandbox.Stat.CombatPower];
            // Parsing asks for plain digits in each of the four rows; a shortened or grouped
            // number would throw here.
            var parts = Enumerable.Range(0, 4).Sum(row => long.Parse(analysis.Text($"list/{row}/{column}")));
            // Each of the four parts loses less than 1, so together they lose at most 3. Parts of
            // 250.9, 249.8, 299.7 and 199.6 make a power of 1000 but show as 250 + 249 + 299 + 199
            // = 997, the lowest sum allowed.
            Assert.InRange(parts, power - 3, power);
        }

        // The column named "other" is the viewed player's and "my" the main character's; each is
        // held against the server's power for its own player.
        AddsUp("other", bryn.Player);
        AddsUp("my", game.Me);
    }

    [Fact]
    public void The_quick_tool_adds_a_friend_and_refuses_to_show_oneself()
    {
        using var game = TestGame.EnterWorld((_, player) => player.Level = Seasoned);
        using var bryn = game.Join("Bryn", player => player.Level = Seasoned);
        var tips = EventSpy.On<string>("MainTipPad_OperationTips");

        // The tool's request with one's own id: the answer is a tip, not a window.
        CServicesPlayer.SendSelectBasePlayer(game.Me.Id, 0);
        game.RunUntil(() => tips.Contains("That is you"));

        CServicesPlayer.SendSelectBasePlayer(bryn.Player.Id, 0);
        game.Pad("ToolPad").WaitFor("Bryn").ClickText("Add friend");
        game.RunUntil(() => GameDataManager.friendData.CheckIsFriend(bryn.Player.Id));
        // Single, not merely present: Bryn is told of the friendship once. By now the client
        // already counts him as a friend, so the notice is due.
        Assert.Single(bryn.Received<S_RELATION_NOTICE_ADD>());
    }

    [Fact]
    public void The_quick_tool_offers_what_suits_the_relation_and_paces_team_invitations()
    {
        using var game = TestGame.EnterWorld((_, player) => player.Level = Seasoned);
        using var bryn = game.Join("Bryn", player => player.Level = Seasoned);
        var tips = EventSpy.On<string>("MainTipPad_OperationTips");
        // Offers knows the buttons by this list alone, so a new button of the tool has to be added
        // here before any check can see it.
        string[] all =
        [
            "Chat",
            "Card",
            "Invite",
            "Join team",
            "Add friend",
            "Unfriend",
            "Block",
            "Unblock",
            "Report",
            "Flowers",
        ];
        // Asks for the tool anew each time, because its buttons follow the relation as it stands
        // when the tool opens; a tool looked at earlier says nothing of a change made since.
        UiDriver Look()
        {
            CServicesPlayer.SendSelectBasePlayer(bryn.Player.Id, 0);
            return game.Pad("ToolPad").WaitFor("Bryn");
        }
        // Keeps the titles that the tool shows, in the order of the list above, and compares the
        // whole: a button too many fails as well as one missing. The expected titles must be in
        // that order too, so a blocked player's are Card, Add friend, Unblock.
        void Offers(UiDriver tool, params string[] shown) =>
            Assert.Equal(shown, all.Where(title => tool.Texts().Contains(title)));

        // A stranger may be befriended or blocked, not removed, unblocked, given flowers or reported.
        var tool = Look();
        Offers(tool, "Chat", "Card", "Invite", "Join team", "Add friend", "Block");

        // A second invitation within ten seconds is held back.
        tool.ClickText("Invite");
        // The first invitation must have reached Bryn before the second click, or the count below
        // could not tell which of the two arrived.
        game.RunUntil(() => bryn.Received<S_SOME_BODY_INVITE_JOIN>().Any());
        Look().ClickText("Invite");
        game.RunUntil(() => tips.Contains("Wait a moment before inviting again"));
        // Gives a second invitation, had one been sent, time to arrive before they are counted.
        game.RunFor(0.5f);
        Assert.Single(bryn.Received<S_SOME_BODY_INVITE_JOIN>());

        tool = Look().ClickText("Add friend");
        game.RunUntil(() => GameDataManager.friendData.CheckIsFriend(bryn.Player.Id));
        tool = Look();
        Offers(tool, "Chat", "Card", "Invite", "Join team", "Unfriend", "Block", "Flowers");

        // A blocked player may only be looked at, befriended again or unblocked.
        tool.ClickText("Block");
        // Blocking asks first: until the dialog's button is pressed the relation stays as it was.
        tool.WaitFor("Block this player? You will no longer see their words.").Click("ToolDialogTip/sureBtn");
        // Waits for the client's own record of him to turn to the blocked type, since the next
        // look is drawn from it.
        game.RunUntil(() => GameDataManager.friendData.GetPlayerTypeById(bryn.Player.Id) == 4);
        Offers(Look(), "Card", "Add friend", "Unblock");
    }

    [Fact]
    public void The_quick_tool_refuses_oneself_looked_at_from_the_guilds_members()
    {
        using var game = GuildFixture.Veteran();
        var tips = EventSpy.On<string>("MainTipPad_OperationTips");
        var guild = GuildFixture.FoundByList(game);

        // The founder is the only member, and his row is the one chosen.
        guild.Click("lookBtn");
        game.RunUntil(() => tips.Contains("That is you"));
        game.RunFor(0.3f);
        // The tool pad holds other components besides this one, so the pad may be up without the
        // player tool. The first condition also spares a look into a pad that is not showing.
        Assert.False(game.IsShowing("ToolPad") && game.Pad("ToolPad").IsShown("ToolCheckPlayerInformation"));
    }

    [Fact]
    public void A_guildmate_whom_the_server_plays_has_his_power_on_the_quick_tool_and_a_card()
    {
        using var game = TestGame.EnterWorld((_, player) => player.Level = Seasoned);
        var (wardens, pad) = JoinTheWardens(game);

        // Briony plays with the wardens: the guild keeps her, not an account.
        var briony = wardens.Members.First(member => member.Name == "Briony");
        // Sets the case: with no player behind her id, what the windows show of her has to come
        // from the guild's record.
        Assert.Null(game.Server.FindPlayer(briony.PlayerId));
        pad.ClickText("Members").WaitFor("Briony").ClickText("Briony").Click("lookBtn");
        // Read from the client's member list, the row that was clicked, so the list, the tool and
        // the card are all held to one number.
        var power = GameDataManager
            .newClanData.GetGuildPlayerList()
            .First(row => row.PlayerID == briony.PlayerId)
            .Combat;
        // Without this, a power lost on the way would read as 0 in every window and still agree.
        Assert.True(power > 0, $"{power}");
        var tool = game.Pad("ToolPad").WaitFor("Briony").WaitFor($"Power: {power}").WaitFor(wardens.Name);
        game.Screenshot("guildmate-tool");

        // The tool opens beside the view button, whole on the screen, so that its last buttons can be reached.
        var bounds = tool.Find("ToolCheckPlayerInformation").StageBounds;
        // Both edges are checked, since a tool pushed up to save its lower buttons could leave the
        // screen at the top instead.
        Assert.True(bounds.Bottom <= Stage.Current.Height && bounds.Top >= 0, $"{bounds}");
        // Her head shows in the tool, as it does for a player tapped elsewhere.
        Assert.Equal(briony.PlayerId, tool.Find("ToolCheckPlayerInformation/HeadIconItem").Data);

        tool.ClickText("Card");
        var card = game.Pad("PlayerInfoCardPad").WaitFor("Briony").WaitFor("Lv." + briony.Level);
        card.WaitFor($"{power}").WaitFor(wardens.Name);
        // The card alone would not prove it: the request could fill the card and still raise the
        // refusal meant for an unknown id.
        Assert.DoesNotContain("There is no such player.", game.Screen.Texts());
        game.RunFor(1);
        game.Screenshot("guildmate-card");
    }

    [Fact]
    public void The_quick_tools_chat_opens_a_private_chat_with_the_guildmate_it_shows()
    {
        using var game = TestGame.EnterWorld((_, player) => player.Level = Seasoned);
        var (wardens, pad) = JoinTheWardens(game);
        pad.ClickText("Members").WaitFor("Briony").ClickText("Briony").Click("lookBtn");
        game.Pad("ToolPad").WaitFor("Briony").ClickText("Chat");
        // The guild's record of her is enough: the friends tab opens on a talk with her, and the tool is gone.
        game.Pad("SocialPad").WaitFor("Briony").WaitFor("Closeness level 0");
        // Starting the talk has to put the player tool away; another component may still keep the
        // pad itself open.
        Assert.False(game.IsShowing("ToolPad") && game.Pad("ToolPad").IsShown("ToolCheckPlayerInformation"));
        game.ScreenshotBothSizes("guildmate-chat");
    }

    [Fact]
    public void The_quick_tool_shows_the_VIP_level_of_the_guildmate_it_shows_and_of_nobody_else()
    {
        using var game = TestGame.EnterWorld((_, player) => player.Level = Seasoned);
        game.CloseLoginOffers();
        // This is a method of the game, not this class's JoinTheWardens(game), and hands back no
        // window; the guild's pad is opened from the menu further down.
        game.JoinTheWardens();
        using var bryn = game.Join(
            "Bryn",
            player =>
            {
                player.Level = Seasoned;
                // The V2 expected on his tool comes from this sum.
                player.PaidDiamonds = 300;
            }
        );
        var wardens = game.Server.Area<GuildArea>().Guilds.First(guild => guild.Name == GuildArea.SimulatedGuildName);
        bryn.Send(new C_GUILD_JOIN { GuildID = wardens.Id });
        game.RunUntil(() => wardens.MemberOf(bryn.Player.Id) is not null);

        // Bryn's line in the world: his tool wears his VIP level.
        var chat = game.Open("TalkingPad").Click("LeftTogList/1");
        bryn.Send(new C_SEND_CHAT { ChatType = (int)ChatType.World, Content = "Anyone for the forest?" });
        chat.WaitFor("Anyone for the forest?").Click("MessageList/0/HeadIconItem");
        var tool = game.Pad("ToolPad").WaitFor("Bryn");
        Assert.Equal("V2", tool.Text("ToolCheckPlayerInformation/vipTxt"));
        GUIManager.Instance.ClosePad("ToolPad");
        GUIManager.Instance.ClosePad("TalkingPad");
        // The tool must be gone before the next look, or a wait on ToolPad could be met by the one
        // still closing.
        game.RunUntil(() => !game.IsShowing("ToolPad"));

        // Briony has none, and her tool does not keep his.
        game.TapMenu(12);
        var members = game.Pad("ClanPad").ClickText("Members").WaitFor("Briony");
        members.ClickText("Briony").Click("lookBtn");
        tool = game.Pad("ToolPad").WaitFor("Briony");
        // The label was filled for Bryn a moment ago on the same component, so for a player
        // without a level it has to be hidden, not just left alone.
        Assert.False(tool.IsShown("ToolCheckPlayerInformation/vipTxt"));
        GUIManager.Instance.ClosePad("ToolPad");
        game.RunUntil(() => !game.IsShowing("ToolPad"));

        // Looked at among the members, Bryn wears his own.
        members.ClickText("Bryn").Click("lookBtn");
        tool = game.Pad("ToolPad").WaitFor("Bryn");
        // The third look shows that the hidden label comes back, and that his level is also known
        // when he is reached by the member list and not by chat.
        Assert.Equal("V2", tool.Text("ToolCheckPlayerInformation/vipTxt"));
        game.ScreenshotBothSizes("guildmate-tool-vip");
    }

    /// <summary>Briony plays with the wardens and has no account; she takes a friendship as a villager does.</summary>
    [Fact]
    public void A_guildmate_whom_the_server_plays_is_made_a_friend_from_the_quick_tool_and_stays_one()
    {
        using var game = TestGame.EnterWorld((_, player) => player.Level = Seasoned);
        game.CloseLoginOffers();
        game.JoinTheWardens();
        var wardens = game.Server.Area<GuildArea>().Guilds.First(guild => guild.Name == GuildArea.SimulatedGuildName);
        var briony = wardens.Members.First(member => member.Name == "Briony").PlayerId;
        game.TapMenu(12);
        var pad = game.Pad("ClanPad");
        pad.ClickText("Members").WaitFor("Briony").ClickText("Briony").Click("lookBtn");
        game.Pad("ToolPad").WaitFor("Briony").ClickText("Add friend");
        // The flag is the client's view, so this waits until the server's answer has come back,
        // not just for the click.
        game.RunUntil(() => GameDataManager.friendData.CheckFriendFlag(briony) == 1);
        Assert.DoesNotContain("There is no such player.", game.Screen.Texts());

        // She stays a friend, met in the game, at the next sign-in and on a server started again on the saves.
        game.SignInAgain();
        game.RunUntil(() => GameDataManager.friendData.CheckFriendFlag(briony) == 1);
        // Last picks the list sent at the new sign-in, and Single holds that she is the one friend
        // in it.
        Assert.Equal(1, game.Sandbox.Sent.OfType<S_RELATION_GET_LIST>().Last().MsgList.Single().Online);
        // Saved first, because the second server is built from the same options and learns of the
        // friendship from the saves alone.
        game.Server.Accounts.Save();
        using var restarted = new SandboxServer(game.Server.Options);
        // The restarted server has character objects of its own, so the main character is found
        // again by id; game.Me belongs to the first server.
        var me = restarted.Accounts.Characters.Single(character => character.Id == game.Me.Id);
        // Asked from her side: the friendship must have been kept for her too, who has no account
        // to keep it in.
        Assert.True(restarted.Area<RelationArea>().Character(briony)!.IsFriendOf(me));
    }

    [Fact]
    public void A_targeted_player_shows_in_the_main_screens_frame_until_the_target_changes()
    {
        using var game = TestGame.EnterWorld((_, player) => player.Level = Seasoned);
        using var bryn = game.Join("Bryn", player => player.Level = Seasoned);
        game.Actor(bryn.Player.FighterId);

        // The second argument steers where the answer shows: with 110 it fills the main screen's
        // frame, while the calls with 0 open the quick tool.
        CServicesPlayer.SendSelectBasePlayer(bryn.Player.Id, 110);
        game.Pad("MainPad").WaitFor($"Lv.{Seasoned}  Bryn");
        Assert.True(GameDataManager.Main.IsPlayerInfoUIVisble);

        // A seasoned character's apps fill two rows at the top: the frame keeps clear of them and of the task list.
        var main = game.Pad("MainPad");
        game.AtBothSizes(() => Assert.Empty(main.ButtonsUnder("PlayerInfoComponent")));
        game.ScreenshotBothSizes("target-frame");

        // Aiming at a player who is not about tells that there is no enemy, and leaves the frame as it is.
        game.BeatAll();
        // The monsters are cleared away first, so that none is left to be aimed at and the tip
        // about no enemy is the answer to expect.
        game.RunUntil(() => Game.Scene.MonsterManager!.MonsterControllers.Count == 0);
        Game.Scene.MainPlayerEntity!.SwitchRemoteCharacterEnemyByFighterId("nobody");
        game.Screen.WaitFor("There is no enemy nearby.");
        Assert.True(game.Pad("MainPad").IsShown("PlayerInfoComponent"));

        Game.EventSystem.Run("OnMain_ConfirmOtherPlayerInfo", "");
        game.RunFor(0.2f);
        Assert.False(game.Pad("MainPad").IsShown("PlayerInfoComponent"));
    }

    [Fact]
    public void The_card_compares_features_parts_and_attributes_with_the_main_character()
    {
        using var game = TestGame.EnterWorld((_, player) => player.Level = Seasoned);
        using var bryn = game.Join("Bryn", player => player.Level = Seasoned, veteran: true);
        CServicesPlayer.SendShowPlayerInfo(bryn.Player.Id, 1, 1, null);
        var card = game.Pad("PlayerInfoCardPad").WaitFor("Bryn");
        var data = GameDataManager.PlayerInfoCardData;
        // All is true of an empty collection, hence the count; and an entry can be there before
        // its part has come, hence the null check.
        game.RunUntil(() =>
            data.OtherPlayerBattle.Count > 0 && data.OtherPlayerBattle.Values.All(part => part is not null)
        );

        // The card's three attributes: health, attack and magic attack, short from ten thousand on.
        var fighter = data._cacheMsg!.FighterProperty;
        // Makes sure that the health is long enough to be written in its short form, so the loop
        // below covers that form as well.
        Assert.True(fighter.MaxHp >= 10_000, $"{fighter.MaxHp}");
        foreach (var (index, value) in new[] { (0, fighter.MaxHp), (1, fighter.Atk), (2, fighter.MAtk) })
            Assert.EndsWith($": {ItemHelper.GetSuitBagItemNum2(value)}", card.Text($"ProUiList/{index}/pro"));

        // Attributes: his health is the sum of its comparison rows of type 1, as the server sent them.
        var attributes = LoadConfigManager.CombatCompareContainer.Dic[1];
        // A row whose key the server did not send counts as 0 and does not fail. Rows with keys 1,
        // 2 and 3, of which 1 has 1200 and 3 has 300, come to 1500.
        var expected = attributes.Sum(row =>
            (long)(fighter.ExtralDataMap.FirstOrDefault(entry => entry.Key == row.KEY)?.Value ?? 0)
        );
        // A sum of 0 would let the next wait be met by any "0" on the card.
        Assert.True(expected > 0);
        card.WaitFor($"{expected}");
        game.Screenshot("player-card-scores");

        card.Click("FunScoreUiList/0");
        Assert.True(card.IsShown("CombatCompareTip"));
        var health = card.Find<ProgressBar>("CombatCompareTip/CompareUiList/0/pro1");
        // Ties the tip's first row to attribute key 1: the viewed player's bar is pro1, and pro2
        // below is held to the same key of the main character.
        Assert.Equal(fighter.ExtralDataMap.First(entry => entry.Key == 1).Value, health.Value);
        Assert.True(health.Max >= health.Value);
        var mine = card.Find<ProgressBar>("CombatCompareTip/CompareUiList/0/pro2");
        Assert.Equal(game.Me.Attributes[1], (long)mine.Value);
        game.Screenshot("player-card-compare");
        card.Click("CombatCompareTip/Close");
        Assert.False(card.IsShown("CombatCompareTip"));

        // The analysis: each part of his strength beside the same part of the main character's.
        game.RunUntil(() =>
            data.SelfPlayerBattle.Count > 0 && data.SelfPlayerBattle.Values.All(part => part is not null)
        );
        card.Click("CombatCompareBtn");
        var analysis = card.In("CombatDesc");
        analysis.WaitFor("Equipment");
        // The parts are keyed from 1 and the list's rows from 0, so key 2, the equipment, is row 1
        // below.
        var gear = AttrHelper.GetCombat(data.OtherPlayerBattle[2]);
        var ownGear = AttrHelper.GetCombat(data.SelfPlayerBattle[2]);
        // Bryn, a veteran, must have some power from gear; the main character may have none. The
        // upper bound keeps both to five digits, as the texts below are compared in full,
        // unshortened.
        Assert.InRange(gear, 1, 99_999);
        Assert.InRange(ownGear, 0, 99_999);
        Assert.Equal($"{gear}", analysis.Text("list/1/other"));
        Assert.Equal($"{ownGear}", analysis.Text("list/1/my"));
        game.Screenshot("player-card-analysis");
        card.Click("CombatDesc/closeBtn");

        card.Click("MoreProBtn");
        var attributesTip = card.In("ProTipCom");
        Assert.Equal($"{fighter.Def}", attributesTip.Text("ProUiList/2/Attvalue"));
        Assert.Equal($"{fighter.Dodge}", attributesTip.Text("ProUiList/6/Attvalue"));
        game.Screenshot("player-card-attributes");
        card.Click("ProTipCom/close");

        // His worn piece's tip lists the sections read for the viewed player.
        var piece = data.EquipmentPackIndexs.Values.First(item =>
            item.ItemConfig?.PRO?.FirstOrDefault() is { Count: > 0 }
        );
        var sections = data.GetEquipAttribute(piece, false);
        Assert.Equal(AttType.BaseAtt, sections[0].attType);
        // The card names its slots by local position: a piece whose index maps to position 3 is
        // clicked as e3.
        card.Click($"e{EquipmentConst.GetEquipLocalPosByPos(piece.ItemIndex)}");
        var tip = game.Pad("ItemTipsPad");
        tip.WaitFor(AttrHelper.GetAttName(piece.ItemConfig!.PRO![0][0][0]));
        game.Screenshot("player-card-piece");
    }

    [Fact]
    public void The_card_names_a_transferred_career_and_dresses_the_model_as_the_player_looks()
    {
        using var game = TestGame.EnterWorld((_, player) => player.Level = Seasoned);
        // The transferred career is the career times ten plus the branch: career 2 gives 2 * 10 +
        // 2 = 22, the number that the look carries as well.
        using var bryn = game.Join(
            "Bryn",
            player =>
            {
                (player.Level, player.TransferCareer, player.TransferStage) = (Seasoned, player.Career * 10 + 2, 1);
                (player.Hair, player.Face) = (1002, 1102);
                player.ForgeChains.AddRange([201, 202]);
            }
        );
        CServicesPlayer.SendShowPlayerInfo(bryn.Player.Id, 1, 1, null);
        // Bryn is a mage of the second branch: a warlock.
        Assert.Equal(22, bryn.Player.TransferCareer);
        var card = game.Pad("PlayerInfoCardPad").WaitFor("Bryn").WaitFor("Warlock");
        // The look is built from the model that the open card holds, so the card must be up before
        // this line.
        var look = GUIManager.Instance.GetActivePad<QKHF.PlayerInfoCardPad>()!.LeftRole.BuildLook();
        Assert.Equal((22, 1002, 1102, 2), (look.ZzLevel, look.ToufaStyle, look.FaceStyle, look.StrongChainLvl));
        game.RunFor(1);
        game.Screenshot("player-card-transferred");
    }

    [Fact]
    public void A_card_shown_after_anothers_keeps_nothing_of_the_slots_the_other_had_forged()
    {
        const int Strengthened = 12;
        using var game = TestGame.EnterWorld((_, player) => player.Level = Seasoned);
        // Taken from the first row of the strengthening table, so the slot is one that the game's
        // own data knows.
        var slot = game.Server.Tables.levelup_pro.list[0].POS;
        using var bryn = game.Join("Bryn", player => player.ForgeSlot(slot).Level = Strengthened, veteran: true);
        using var cora = game.Join("Cora", veteran: true);
        var data = GameDataManager.PlayerInfoCardData;

        CServicesPlayer.SendShowPlayerInfo(bryn.Player.Id, 1, 1, null);
        var card = game.Pad("PlayerInfoCardPad").WaitFor("Bryn");
        // Shows that the 12 did reach the shared data; without it the 0 at the end would prove
        // nothing.
        Assert.Equal(Strengthened, data.GetPosInfo(slot).Level);

        // The open card turns to another player, who has never strengthened that slot.
        CServicesPlayer.SendShowPlayerInfo(cora.Player.Id, 1, 1, null);
        // Until her reply is in, the data is still Bryn's, so the slot may be read only after her
        // name shows.
        card.WaitFor("Cora");
        Assert.Equal(0, data.GetPosInfo(slot).Level);
    }

    [Fact]
    public void The_cards_growth_score_sums_the_power_that_each_feature_gives_and_compares_it_with_ones_own()
    {
        const int Strengthened = 12;
        using var game = TestGame.EnterWorld(
            (server, me) =>
            {
                me.Level = Seasoned;
                // The same skill as Bryn's but at 2 against his 5, so that both sides of the
                // comparison have a bar to show.
                me.SkillPro[server.Tables.skill_pro.list[0].BASE_ID] = 2;
            }
        );
        var tables = game.Server.Tables;
        using var bryn = game.Join(
            "Bryn",
            player =>
            {
                player.Level = Seasoned;
                player.SkillPro[tables.skill_pro.list[0].BASE_ID] = 5;
                player.ForgeSlot(tables.levelup_pro.list[0].POS).Level = Strengthened;
                player.Mounts.Add(new OwnedMount { Id = 1, MountId = 1 });
                player.Fashions.Add(new OwnedFashion { Id = 1, FashionId = 901 });
            },
            veteran: true
        );

        // Skills, strengthening, mounts and fashions each hold the combat power of their own attributes.
        var his = bryn.Player.Attributes;
        var shares = new[] { Stat.SkillPower, Stat.ForgePower, Stat.MountPower, Stat.FashionPower };
        // Each share must count for something, or a feature left out of the score would not change
        // the sum.
        Assert.All(shares, key => Assert.True(his[key] > 0, $"{key}: {his[key]}"));
        // Strictly less than the whole power, so a card that put the full combat power in the
        // growth row would be caught.
        Assert.True(shares.Sum(key => his[key]) < his[Stat.CombatPower]);
        // The client's skill power is to be level with the server's before the card compares it;
        // the check after it rules out that both are merely 0.
        game.RunUntil(() => Game.CharacterInfo.SkillBattleValue == game.Me.Attributes[Stat.SkillPower]);
        Assert.True(Game.CharacterInfo.SkillBattleValue > 0);

        CServicesPlayer.SendShowPlayerInfo(bryn.Player.Id, 1, 1, null);
        var card = game.Pad("PlayerInfoCardPad").WaitFor("Bryn");
        card.WaitFor("Growth");
        // Row 1 is the growth score. As with the attributes in row 0 and their type 1, its
        // comparison rows have a type one higher, which is why Dic[2] is read below.
        Assert.Equal($"{shares.Sum(key => his[key])}", card.Text("FunScoreUiList/1/Score"));
        game.RunFor(1);
        game.ScreenshotBothSizes("player-card-growth");

        // The growth tip: his skills and strengthening beside the main character's.
        card.Click("FunScoreUiList/1");
        var rows = LoadConfigManager.CombatCompareContainer.Dic[2];
        // The tip lists its rows in the table's order, so a key's place in the table is its row: a
        // key that stands third is found at CompareUiList/2. A key missing from the table gives -1
        // and a path to no row.
        ProgressBar Bar(int key, string side) =>
            card.Find<ProgressBar>($"CombatCompareTip/CompareUiList/{rows.FindIndex(row => row.KEY == key)}/{side}");
        Assert.Equal(his[Stat.SkillPower], (long)Bar(Stat.SkillPower, "pro1").Value);
        Assert.Equal(his[Stat.ForgePower], (long)Bar(Stat.ForgePower, "pro1").Value);
        Assert.Equal(game.Me.Attributes[Stat.SkillPower], (long)Bar(Stat.SkillPower, "pro2").Value);
        game.ScreenshotBothSizes("player-card-growth-compare");
    }

    [Fact]
    public void The_quick_tool_keeps_the_longest_name_inside_its_frame()
    {
        using var game = TestGame.EnterWorld((_, player) => player.Level = Seasoned);
        // A broad letter repeated to the longest name allowed. The length comes from the game's
        // own limit, so the test follows if that changes.
        using var other = game.Join(
            new string('W', CharacterBuilderData.LongestName),
            player => player.Level = Seasoned
        );
        var chat = game.Open("TalkingPad").Click("LeftTogList/1");
        other.Send(new C_SEND_CHAT { ChatType = (int)ChatType.World, Content = "Anyone for the forest?" });
        chat.WaitFor("Anyone for the forest?").Click("MessageList/0/HeadIconItem");
        // Waits for a button's title and not for the name, so the wait does not depend on how so
        // long a name is shown.
        var tool = game.Pad("ToolPad").WaitFor("Add friend");
        game.RunFor(0.5f);
        var (frame, name) = (
            tool.Find("ToolCheckPlayerInformation").StageBounds,
            tool.Find("ToolCheckPlayerInformation/PlayerName").StageBounds
        );
        Assert.True(name.Right <= frame.Right, $"{name} in {frame}");
    }

    /// <summary>Joins the guild the server plays, from the guild list, and waits for its window.</summary>
    private static (Lanternfall.Sandbox.Guild Wardens, UiDriver Pad) JoinTheWardens(TestGame game)
    {
        var guilds = game.Server.Area<Lanternfall.Sandbox.GuildArea>();
        var wardens = guilds.Guilds.First(guild => guild.Name == Lanternfall.Sandbox.GuildArea.SimulatedGuildName);
        // For a player without a guild this menu entry leads to the guild list; once he is a
        // member the same entry opens ClanPad.
        game.TapMenu(12);
        // Applies without choosing a row, so the wardens must be the guild that the list has
        // chosen when it opens.
        game.Pad("ClanCreatPad").WaitFor(wardens.Name).Click("applyBtn");
        game.Pad("ToolPad").WaitFor("Welcome to the guild!").Click("ToolCreatSuccComponent");
        var pad = game.Pad("ClanPad");
        // The welcome stands on ToolPad too. It has to be gone before the callers wait for the
        // quick tool there, or they would find this one.
        game.RunUntil(() => !game.IsShowing("ToolPad"));
        return (wardens, pad);
    }
}
