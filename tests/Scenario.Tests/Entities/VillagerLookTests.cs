namespace Lanternfall.Scenario.Tests;

public sealed class VillagerLookTests
{
    /// <summary>
    /// Each named villager wears a figure of its own, so that neighbours are told apart at a glance and a talk's
    /// speaker, shown beside the talk, is never taken for someone met on another map.
    /// </summary>
    [Fact]
    public void No_two_villagers_wear_the_same_figure()
    {
        using var game = TestGame.EnterWorld();
        var alike = LoadConfigManager
            .NpcContainer.dict.Values.GroupBy(npc => npc.STYLE)
            .Where(group => group.Count() > 1)
            .Select(group =>
                string.Join(" and ", group.Select(npc => GameHelper.GetLanText("NpcName", npc.NPC_ID.ToString())))
            )
            .ToList();
        Assert.Empty(alike);
    }
}
