using static Lanternfall.Harness.SampleIds;

namespace Lanternfall.Scenario.Tests;

public sealed class AutoTravelScenarios
{
    private static MainPlayerEntity Hero => Game.Scene.MainPlayerEntity!;

    [Fact]
    public void A_walk_to_a_point_of_another_map_takes_the_portal_and_ends_there()
    {
        using var game = TestGame.EnterWorld();
        var arrived = 0;
        Assert.Equal(Village, Game.CurrentMapInfo.CurrentMapID);

        Hero.SendMsg(
            AIMgrComponentMsg.DoAct,
            (BaseAI)new AIActCrossMapMove(0, Wilds, 1500, 2300, 0, 0, 0, () => arrived++),
            SendMsgOptions.ToParentEntityAndAllChildren
        );
        game.RunUntil(() => Game.CurrentMapInfo.CurrentMapID == Wilds, seconds: 60);
        game.RunUntil(() => Hero.AIMgr!.IsStop, seconds: 30);

        Assert.Equal(1, arrived);
        Assert.InRange(Vector2.Distance(game.HeroPoint, new Vector2(60, 92)), 0, 1.1f);
    }

    /// <summary>
    /// A full window opened on a walk across maps is not closed under the player by the change of map: the hero stands
    /// on the portal while the bag is up, and crosses once the bag is closed.
    /// </summary>
    [Fact]
    public void A_walk_across_maps_waits_on_the_portal_while_the_bag_is_up_and_crosses_once_it_is_closed()
    {
        using var game = TestGame.EnterWorld();
        GameHelper.ExecuteUrl($"MoveToPos_{Wilds}_1500_2300");
        game.RunUntil(() => !Hero.AIMgr!.IsStop);
        game.Pad("MainPad").Click("mainAppMenuComponent/BagApp");
        var bag = game.Pad("BagPad");
        var portal = LoadConfigManager.MapEntryContainer.list.Find(entry =>
            entry.MAP_ID == Village && entry.TO_MAP_ID == Wilds
        )!;
        game.RunUntil(() => MapComponent.IsHeroOnPortal(portal), seconds: 60);
        game.RunFor(5);
        Assert.Equal(Village, Game.CurrentMapInfo.CurrentMapID);
        Assert.True(game.IsShowing("BagPad"));

        bag.Click("FullMainFrame/return");
        game.RunUntil(() => Game.CurrentMapInfo.CurrentMapID == Wilds, seconds: 10);
        game.RunUntil(() => Hero.AIMgr!.IsStop, seconds: 30);
        Assert.InRange(Vector2.Distance(game.HeroPoint, new Vector2(60, 92)), 0, 1.1f);
    }

    /// <summary>
    /// A walk within the map that ends on a portal while the bag is up leaves the hero standing on it, with nothing
    /// more to move him: once the bag is closed he goes through, as if he had just stepped on it.
    /// </summary>
    [Fact]
    public void A_walk_that_ends_on_a_portal_under_the_bag_crosses_once_the_bag_is_closed()
    {
        using var game = TestGame.EnterWorld();
        var portal = LoadConfigManager.MapEntryContainer.list.Find(entry =>
            entry.MAP_ID == Village && entry.TO_MAP_ID == Wilds
        )!;
        GameHelper.ExecuteUrl($"MoveToPos_{Village}_{portal.MAP_POS_X}_{portal.MAP_POS_Y}");
        game.RunUntil(() => !Hero.AIMgr!.IsStop);
        game.Pad("MainPad").Click("mainAppMenuComponent/BagApp");
        var bag = game.Pad("BagPad");
        game.RunUntil(() => Hero.AIMgr!.IsStop, seconds: 60);
        Assert.True(MapComponent.IsHeroOnPortal(portal));
        game.RunFor(3);
        Assert.Equal(Village, Game.CurrentMapInfo.CurrentMapID);

        bag.Click("FullMainFrame/return");
        game.RunUntil(() => Game.CurrentMapInfo.CurrentMapID == Wilds, seconds: 10);
    }

    /// <summary>
    /// A position link into the woods beyond the village's edge, where nobody can stand, and a walk straight at it: each
    /// goes round whatever is in the way to the reachable point nearest the goal, and ends there.
    /// </summary>
    [Fact]
    public void A_walk_to_a_point_nobody_can_reach_ends_at_the_reachable_point_nearest_it()
    {
        using var game = TestGame.EnterWorld();
        var ai = Hero.AIMgr!;
        var woods = new Vector2(52, 0.5f);
        var nearest = NavMeshHelp.NearestReachable(game.HeroPoint, woods)!.Value;
        Assert.True(Vector2.Distance(nearest, woods) < 35, $"{nearest} is the nearest reachable point");

        GameHelper.ExecuteUrl(
            $"MoveToPos_{Village}_{(int)(woods.X * NavMeshDefines.Scale)}_{(int)(woods.Y * NavMeshDefines.Scale)}"
        );
        game.RunUntil(() => !ai.IsStop);
        game.RunUntil(() => ai.IsStop, seconds: 60);
        Assert.InRange(Vector2.Distance(game.HeroPoint, nearest), 0, 1.1f);
        game.RunFor(2);
        Assert.True(ai.IsStop);

        game.WalkTo(new Vector2(70, 62));
        var arrived = 0;
        ai.doAct(new AIActMoveTo(woods.X, woods.Y, 0, () => arrived++, false));
        game.RunUntil(() => arrived == 1 && ai.IsStop, seconds: 60);
        Assert.InRange(Vector2.Distance(game.HeroPoint, nearest), 0, 1.1f);
    }

    [Fact]
    public void Dropping_the_pending_walks_drops_the_walks_across_maps_too_and_leaves_the_fights()
    {
        using var game = TestGame.EnterWorld();
        var ai = Hero.AIMgr!;
        ai.doAct(new AIActKillTarget("nobody", false, false));
        ai.doAct(new AIActCrossMapMove(0, Wilds, 1500, 2300, 0, 0, 0, null));
        ai.doAct(new AIActMoveTo(1, 1, 0, null, false));
        ai.DeleteAIMove();

        // Only the fight is left, and with nobody to fight it ends at once, which leaves nothing to play.
        game.RunUntil(() => ai.IsStop, seconds: 2);
        Assert.Equal(AIType.Other, ai.lastAiType);
        Assert.Equal(Village, Game.CurrentMapInfo.CurrentMapID);
        Assert.True(Vector2.Distance(game.HeroPoint, new Vector2(1, 1)) > 5);
    }

    [Fact]
    public void A_walk_to_a_map_that_no_portal_reaches_stops_with_a_tip()
    {
        using var game = TestGame.EnterWorld();
        Hero.SendMsg(
            AIMgrComponentMsg.DoAct,
            (BaseAI)new AIActCrossMapMove(0, 999, 100, 100, 0, 0, 0, null),
            SendMsgOptions.ToParentEntityAndAllChildren
        );
        game.Screen.WaitFor("No road leads there from here.");
        Assert.True(Hero.AIMgr!.IsStop);
        Assert.Equal(Village, Game.CurrentMapInfo.CurrentMapID);
    }
}
