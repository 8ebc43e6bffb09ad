using Lanternfall.Sandbox;

namespace Lanternfall.Scenario.Tests;

/// <summary>Set-ups the skill pad's scenarios share.</summary>
internal static class SkillScenes
{
    private const int Cleave = 1001;

    /// <summary>
    /// A warrior of the level given whose Cleave, at the skill id given, stands in the first position of the loadout
    /// in use, with one of each item given in the bag; in the world once the skill bar shows that Cleave.
    /// </summary>
    public static TestGame EnterWithCleaveOnTheBar(int level, int cleaveId, params int[] items)
    {
        var game = TestGame.EnterWorld(
            (server, player) =>
            {
                player.Level = level;
                player.Skills[Cleave] = cleaveId;
                player.SkillPlans.Add(
                    new PlayerSkillModelMsg
                    {
                        ModelID = 1,
                        UseModel = 1,
                        SkillModelInfo = $"1,{Cleave}",
                    }
                );
                foreach (var item in items)
                    server.Items.Give(player, item, 1);
            }
        );
        try
        {
            game.RunUntil(() => GameDataManager.mainUseSkillData.GetSkillContainerBySkillPos(1)?.SkillId == cleaveId);
            return game;
        }
        catch
        {
            game.Dispose();
            throw;
        }
    }
}
