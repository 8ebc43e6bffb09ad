using Lanternfall.Sandbox;

namespace Lanternfall.Scenario.Tests;

public sealed class FriendScenarios
{
    private const int Seasoned = 45;

    private static FriendData Friends => GameDataManager.friendData;

    [Fact]
    public void Two_clients_befriend_each_other_chat_and_find_their_history_after_signing_in_again()
    {
        using var game = TestGame.EnterWorld((_, player) => player.Level = Seasoned);
        using var bryn = game.Join("Bryn", player => player.Level = Seasoned);

        GameHelper.ExecuteUrl("<a href='openui_SocialPad_1_1'></a>");
        var pad = game.Pad("SocialPad");
        pad.Type("inputText", "Bry").Click("FindBtn").WaitFor("Bryn").Click("PlayerList/0/AddBtn");
        game.RunUntil(() => bryn.Received<S_RELATION_NOTICE_ADD>().Exists(notice => notice.Type == 1));
        bryn.Send(new C_RELATION_ADD { Type = 1, PlayerID = game.Me.Id });
        game.RunUntil(() => Friends.CheckFriendFlag(bryn.Player.Id) == 1);

        // Found again, a friend's row says so and its button cannot be pressed.
        game.RunFor(4);
        pad.Click("FindBtn");
        game.RunUntil(() => pad.Text("PlayerList/0/AddBtn") == "Added");
        Assert.False(pad.Find<Button>("PlayerList/0/AddBtn").Enabled);
        game.Screenshot("social-add-friend");

        pad.Click("closeBtn").Click("FriendTog").Click("FriendTree/0").Click("FriendTree/1");
        pad.Type("TalkInputCompt/InputText", "Shall we hunt wolves? 狼").Click("SendMsgBtn");
        game.RunUntil(() => bryn.Received<S_RELATION_CHAT>().Exists(line => line.Content.Contains("狼")));
        bryn.Send(new C_RELATION_CHAT { Content = "Gladly [:hxiao]", ReceivePlayerID = game.Me.Id });
        pad.WaitFor("Gladly");
        Assert.False(Friends.GetIsFriendNewMsg(bryn.Player.Id));
        game.Screenshot("social-friends");

        game.SignInAgain();
        Assert.Empty(Friends.GetCurrentFriendList());
        GameHelper.ExecuteUrl("<a href='openui_SocialPad_1'></a>");
        game.Pad("SocialPad")
            .Click("FriendTog")
            .Click("FriendTree/0")
            .Click("FriendTree/1")
            .WaitFor("Shall we hunt wolves? 狼");
        Assert.True(game.Pad("SocialPad").Shows("Gladly"));
    }

    [Fact]
    public void A_simulated_player_accepts_a_friendship_and_answers_a_line()
    {
        using var game = TestGame.EnterWorld(
            (_, player) => player.Level = Seasoned,
            configure: options => options with { SimulatedPlayers = 2 }
        );
        var isolde = game.Server.Area<TownsfolkArea>().Players.ElementAt(1);
        CServicesRelation.SendRelationAdd(1, isolde.Id);
        game.RunUntil(() => Friends.CheckFriendFlag(isolde.Id) == 1);

        QKHF.FriendSystem.SendFriendMessage("Hello Isolde", isolde.Id);
        var key = FriendData.ChatKey(isolde.Id);
        game.RunUntil(() => Friends.GetChatData(key).talkList.Count == 2);
        Assert.Contains("Rowan", Friends.GetChatData(key).talkList[1].Condition);
        Assert.True(Friends.GetIsFriendNewMsg(isolde.Id));
    }

    [Fact]
    public void A_blocked_player_is_taken_out_of_the_friends_and_his_private_lines_stop()
    {
        using var game = TestGame.EnterWorld((_, player) => player.Level = Seasoned);
        using var bryn = game.Join("Bryn", player => player.Level = Seasoned);
        game.Server.Area<RelationArea>().Befriend(game.Me, bryn.Player);
        game.Server.Area<RelationArea>().Befriend(bryn.Player, game.Me);
        game.RunUntil(() => Friends.CheckIsFriend(bryn.Player.Id));

        CServicesRelation.SendRelationAdd(2, bryn.Player.Id);
        game.RunUntil(() => Friends.IsBadFriend(bryn.Player.Id));
        Assert.False(Friends.CheckIsFriend(bryn.Player.Id));

        bryn.Send(new C_RELATION_CHAT { Content = "let me in", ReceivePlayerID = game.Me.Id });
        Assert.Contains(bryn.Received<S_EXCEPTION_MSG>(), refusal => refusal.Code == SocialRefusals.Blocked);
    }

    [Fact]
    public void Two_friends_link_for_the_weekend_boss_and_remove_the_link()
    {
        using var game = TestGame.EnterWorld((_, player) => player.Level = Seasoned);
        using var bryn = game.Join("Bryn", player => player.Level = Seasoned);
        game.Server.Area<RelationArea>().Befriend(game.Me, bryn.Player);
        game.Server.Area<RelationArea>().Befriend(bryn.Player, game.Me);
        game.RunUntil(() => Friends.CheckFriendFlag(bryn.Player.Id) == 1);

        QKHF.FriendSystem.ApplyLink(Friends.CheckFriendData(bryn.Player.Id)!);
        game.RunUntil(() => QKHF.HotFixGameData.HotFixFriendData.ApplyPlayers.Contains(bryn.Player.Id));
        bryn.Send(new C_WEEKENDBOSS_RELATION_APPLY_DEAL { FriendPlayerID = game.Me.Id, State = 1 });
        game.RunUntil(() => QKHF.HotFixGameData.HotFixFriendData.LinkFriendMsg.PlayerID == bryn.Player.Id);
        Assert.Empty(QKHF.HotFixGameData.HotFixFriendData.ApplyPlayers);

        bryn.Send(new C_WEEKENDBOSS_LINK_REMOVE());
        game.RunUntil(() => QKHF.HotFixGameData.HotFixFriendData.LinkFriendMsg.PlayerID == 0);
    }
}
