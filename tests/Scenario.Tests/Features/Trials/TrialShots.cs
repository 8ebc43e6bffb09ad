namespace Lanternfall.Scenario.Tests;

/// <summary>
/// What the trials' scenarios share: a photograph at both window sizes, the closing of item tips, and a fall on a floor
/// that offers no revival.
/// </summary>
internal static class TrialShots
{
    /// <summary>Photographs the screen at 1280×720, then at 1024×600, and goes back to the first.</summary>
    public static void ShootBoth(this TestGame game, string name)
    {
        game.RunFor(0.5f);
        game.Screenshot(name);
        Display.Resize(1024, 600);
        game.RunFor(0.5f);
        game.Screenshot(name + "-1024");
        Display.Resize(1280, 720);
        game.RunFor(0.3f);
    }

    /// <summary>Closes the big tip of the items just received, with a press beside them.</summary>
    public static void CloseItemTips(this TestGame game)
    {
        var tips = game.Pad("MainTipPad").WaitFor("Tap anywhere to close");
        game.ClickAt(tips.Find("ItemBigTips/close").StageCentre + new System.Numerics.Vector2(0, 250));
        game.RunUntil(() => !tips.Shows("Tap anywhere to close"));
    }

    /// <summary>
    /// Once the floor's monsters are out, one of them fells the player: no death pad comes, and the floor's end pad
    /// tells of the defeat, which it returns.
    /// </summary>
    public static UiDriver FallOnTheFloor(this TestGame game, int map)
    {
        game.WaitForMap(map);
        game.RunUntil(() => game.Me.Map!.Monsters.Any(monster => monster.IsAlive));
        var slayer = game.Me.Map!.Monsters.First(monster => monster.IsAlive);
        game.Server.Area<Lanternfall.Sandbox.CombatArea>().Hurt(game.Me, game.Me.Hp, slayer);
        game.RunUntil(() => Game.Scene.MainPlayerEntity!.IsDead);
        var end = game.Pad("CopyMapEndPad").WaitFor("The copy map has beaten you.");
        Assert.False(game.IsShowing("PlayerDeadPad"));
        return end;
    }

    /// <summary>Leaves the lost floor by its end pad; the player rises again on the way out.</summary>
    public static void LeaveFallen(this TestGame game, UiDriver end)
    {
        end.Click("quitBtn");
        game.WaitForMap(TestGame.Village);
        game.RunUntil(() => game.Me.IsAlive && !Game.Scene.MainPlayerEntity!.IsDead);
    }
}
