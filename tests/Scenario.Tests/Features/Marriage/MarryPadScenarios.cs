using Lanternfall.Sandbox;

namespace Lanternfall.Scenario.Tests;

/// <summary>A married couple goes through the marriage pad's tabs, and into the couple copy map together.</summary>
public sealed class MarryPadScenarios
{
    private const int RingPolish = 360001;
    private const int VowRibbon = 360002;
    private const int RoseCharm = 360011;
    private const int SweetTreat = 360021;

    private static MarryData Marriage => PadDataManager.MarryData;

    private static MainRoleAttributeInfo Me => PadDataManager.characterInfo;

    /// <summary>Rowan and Bryn, married in the sandbox, friends with some closeness, Rowan with the goods to grow.</summary>
    internal static (TestGame Game, TestPeer Bryn) Couple()
    {
        var game = TestGame.EnterWorld(
            (server, player) =>
            {
                player.Level = 30;
                player.Wallet[Currency.BoundDiamond] = 2000;
                player.Wallet[Currency.Diamond] = 5000;
                foreach (var item in new[] { RingPolish, VowRibbon, RoseCharm, SweetTreat })
                    server.Items.Give(player, item, 40);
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

    private static UiDriver OpenFromMenu(TestGame game)
    {
        var main = game.Pad("MainPad").Click("menuBtn");
        game.RunFor(0.5f);
        main.Click("RightDownMenuComponent/189");
        return game.Pad("MarryPad").WaitFor("Our Love");
    }

    [Theory]
    [InlineData(1280, 720)]
    [InlineData(1024, 600)]
    public void A_couple_raises_the_ring_a_love_pet_and_a_love_sign_and_looks_at_the_titles(int width, int height)
    {
        var (game, bryn) = Couple();
        using var _ = game;
        using var __ = bryn;
        var pad = OpenFromMenu(game);
        Display.Resize(width, height);
        game.RunFor(1);
        game.Screenshot($"marriage-pad-{width}");

        // The ring: activated, then two steps of experience bring its second level.
        pad.Click("rightTog/1").WaitFor("Not activated");
        pad.Click("ring/autoBtn").WaitFor("Copper Ring Lv. 1");
        pad.Click("ring/autoBtn").Click("ring/autoBtn");
        game.RunUntil(() => Me.MarryUpLevel == 2);
        pad.WaitFor("Copper Ring Lv. 2");
        Assert.Equal((2, 0), (game.Me.RingLevel, game.Me.RingExp));
        Assert.Equal(2, bryn.Received<S_MARRY_UP>().Count(answer => answer.PlayerID == game.Me.Id && answer.UseType == 2));
        game.Screenshot($"marriage-ring-{width}");

        // A love pet: activated for its treats, raised once, and put out to follow.
        pad.Click("rightTog/2").WaitFor("Cupid Fox").WaitFor("Activation");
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
        pad.Click("lovePet/leftTree/3").WaitFor("Raise Cupid Fox to level 3");

        // A love sign: activated, raised, worn, and developed with a charm.
        pad.Click("rightTog/5").WaitFor("Twin Hearts").Click("loveSign/activeBtn");
        game.RunUntil(() => Marriage.GetMarryStepInfo(1) == 1);
        pad.WaitFor("Raise star").Click("loveSign/activeBtn");
        game.RunUntil(() => Marriage.GetMarryStepInfo(1) == 2);
        pad.Click("loveSign/putBtn");
        game.RunUntil(() => Marriage.UseStepId == 1);
        pad.Click("loveSign/topTog/1").WaitFor("Charm bonus").Click("loveSign/useItemList/0");
        game.RunUntil(() => Marriage.GetAddCostItemCnt(1, 1) == 1);
        Assert.Equal(1, game.Me.LoveSignUses[1][1]);
        game.RunFor(1);
        game.Screenshot($"marriage-lovesign-{width}");

        // Moonlit Vow needs three stars of Twin Hearts first.
        pad.Click("loveSign/topTog/0").Click("loveSign/leftTog/1").WaitFor("Moonlit Vow").Click("loveSign/activeBtn");
        game.Screen.WaitFor("Raise Twin Hearts to 3 stars first.");

        // The titles: the ring level and the closeness each make half of the way.
        pad.Click("rightTog/0").Click("loveInfo/titleBtn").WaitFor("Marriage Titles").WaitFor("Closeness");
        game.Screenshot($"marriage-titles-{width}");
        pad.Click("titlePage/closeBtn");

        pad.Click("loveInfo/chatBtn");
        game.Pad("SocialPad").WaitFor("Bryn");
    }
}
