namespace Lanternfall.Scenario.Tests;

public sealed class VillagerLookTests
{
    /// <summary>Each named villager of a map wears a figure of its own, so that neighbours are told apart at a glance.</summary>
    [Fact]
    public void No_two_villagers_of_one_map_wear_the_same_figure()
    {
        using var game = TestGame.EnterWorld();
        var alike = LoadConfigManager
            .NpcContainer.dict.Values.GroupBy(npc => (npc.MAP_ID, npc.STYLE))
            .Where(group => group.Count() > 1)
            .Select(group =>
                string.Join(" and ", group.Select(npc => GameHelper.GetLanText("NpcName", npc.NPC_ID.ToString())))
            )
            .ToList();
        Assert.Empty(alike);
    }
}
