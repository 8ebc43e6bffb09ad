namespace Lanternfall.Scenario.Tests;

public sealed class PlayerCardScenarios
{
    private const int Seasoned = 45;

    [Fact]
    public void A_head_in_chat_opens_the_quick_tool_and_its_card_button_the_players_card()
    {
        using var game = TestGame.EnterWorld((_, player) => player.Level = Seasoned);
        using var bryn = game.Join("Bryn", player => player.Level = Seasoned, veteran: true);
        var pad = game.Open("TalkingPad").Click("LeftTogList/1");
        bryn.Send(new C_SEND_CHAT { ChatType = (int)ChatType.World, Content = "Anyone for the forest?" });
        pad.WaitFor("Anyone for the forest?").Click("MessageList/0/HeadIconItem");

        var tool = game.Pad("ToolPad").WaitFor("Bryn");
        Assert.Contains("Add friend", tool.Texts());
        Assert.DoesNotContain("Unblock", tool.Texts());
        game.Screenshot("player-tool");

        tool.ClickText("Card");
        var card = game.Pad("PlayerInfoCardPad").WaitFor("Bryn");
        card.WaitFor("Lv. " + bryn.Player.Level);
        Assert.NotEmpty(GameDataManager.PlayerInfoCardData.EquipmentPackIndexs);
        game.RunFor(1);
        game.Screenshot("player-card");

        card.Click("CloseBtn");
        game.RunUntil(() => !game.IsShowing("PlayerInfoCardPad"));
        Assert.Null(GameDataManager.PlayerInfoCardData._cacheMsg);
    }

    [Fact]
    public void The_quick_tool_adds_a_friend_and_refuses_to_show_oneself()
    {
        using var game = TestGame.EnterWorld((_, player) => player.Level = Seasoned);
        using var bryn = game.Join("Bryn", player => player.Level = Seasoned);
        var tips = EventSpy.On<string>("MainTipPad_OperationTips");

        CServicesPlayer.SendSelectBasePlayer(game.Me.Id, 0);
        game.RunUntil(() => tips.Contains("That is you"));

        CServicesPlayer.SendSelectBasePlayer(bryn.Player.Id, 0);
        game.Pad("ToolPad").WaitFor("Bryn").ClickText("Add friend");
        game.RunUntil(() => GameDataManager.friendData.CheckIsFriend(bryn.Player.Id));
        Assert.Single(bryn.Received<S_RELATION_NOTICE_ADD>());
    }

    [Fact]
    public void A_targeted_player_shows_in_the_main_screens_frame_until_the_target_changes()
    {
        using var game = TestGame.EnterWorld((_, player) => player.Level = Seasoned);
        using var bryn = game.Join("Bryn", player => player.Level = Seasoned);
        game.Actor(bryn.Player.FighterId);

        CServicesPlayer.SendSelectBasePlayer(bryn.Player.Id, 110);
        game.Pad("MainPad").WaitFor($"Lv.{Seasoned}  Bryn");
        Assert.True(GameDataManager.Main.IsPlayerInfoUIVisble);
        game.Screenshot("target-frame");

        Game.EventSystem.Run("OnMain_ConfirmOtherPlayerInfo", "");
        game.RunFor(0.2f);
        Assert.False(game.Pad("MainPad").IsShown("PlayerInfoComponent"));
    }
}
