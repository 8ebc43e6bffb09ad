using Lanternfall.Sandbox;

namespace Lanternfall.Harness;

/// <summary>Short cuts through copy maps and the battles window, for scenarios and for the gallery's openings.</summary>
public static class CopyRuns
{
    /// <summary>The run of the copy map the character stands on, if any.</summary>
    public static CopyRun? Run(this TestGame game) => game.Me.Map?.CopyRun;

    /// <summary>Has the server kill what is left of the current wave, as if the player had.</summary>
    public static void ClearWave(this TestGame game)
    {
        var run = game.Run()!;
        var wave = run.Wave;
        foreach (var monster in run.Alive.ToList())
            game.Beat(monster);
        game.RunUntil(() => GameDataManager.copyMapData.InsBattleData?.monSeq != wave || run.IsOver);
    }

    /// <summary>Opens the battles window from the menu that folds out beside the bag, folding it out if it is in.</summary>
    public static void OpenBattles(this TestGame game)
    {
        var main = game.Pad("MainPad");
        if (!main.IsShown("RightDownMenuComponent/27"))
        {
            main.Click("menuBtn");
            game.RunFor(0.5f);
        }

        main.Click("RightDownMenuComponent/27");
    }
}
