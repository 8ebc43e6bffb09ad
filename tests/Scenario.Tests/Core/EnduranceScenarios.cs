using Xunit.Abstractions;

namespace Lanternfall.Scenario.Tests;

/// <summary>Long runs that show what a short scenario cannot: what leaks, what a cut or odd message breaks.</summary>
public sealed class EnduranceScenarios(ITestOutputHelper output)
{
    private const int MapChanges = 100;
    private const int SignOuts = 20;

    private static readonly string[] OpenPads = ["BagPad", "SkillPad", "SocialPad"];

    [Fact]
    public void Map_changes_and_sign_outs_with_pads_open_give_back_every_object_widget_timer_and_texture()
    {
        using var game = TestGame.EnterWorld();

        // One round first, so that caches filled once and for all count in both figures.
        Round(game, 0);
        var before = EngineCounts.Take();
        for (var round = 1; round <= SignOuts; round++)
            Round(game, round);
        var after = EngineCounts.Take();

        output.WriteLine($"before: {before}");
        output.WriteLine($"after:  {after}");
        Assert.Equal(
            (before.SceneObjects, before.Widgets, before.Timers, before.Textures),
            (after.SceneObjects, after.Widgets, after.Timers, after.Textures)
        );
        Assert.InRange(after.HeapBytes, before.HeapBytes * 0.9, before.HeapBytes * 1.1);
    }

    /// <summary>Five map changes with pads open, then a sign-out and back; two rounds end where they began.</summary>
    private static void Round(TestGame game, int round)
    {
        for (var change = 0; change < MapChanges / SignOuts; change++)
        {
            game.Open(OpenPads[(round + change) % OpenPads.Length]);
            var mapId = Game.CurrentMapInfo.CurrentMapID;
            game.TravelTo(mapId == TestGame.Village ? TestGame.Wilderness : TestGame.Village);
        }

        game.Open(OpenPads[round % OpenPads.Length]);
        var signedOutIn = Game.CurrentMapInfo.CurrentMapID;
        game.SignInAgain();
        game.WaitForMap(signedOutIn);
    }
}
