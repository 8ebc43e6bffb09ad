/*
 * Checks two things that move actors without the player's input: a monster's skill release sent by
 * the server, and the spawning and removal of placed actors by distance. The first sends a release
 * through the helper and reads the look target from a small listening component. The second lets
 * engine time pass and follows the manager's callbacks in a set.
 */
using Lanternfall.Tables;

namespace Lanternfall.Client.Tests.Entities;

public sealed class ServerDrivenActorTests : IDisposable
{
    private readonly TestEngine engine = TestEngine.WithConfig();

    public void Dispose() => engine.Dispose();

    [Theory]
    [InlineData(777001, 3, 10, 20, 777001)]
    [InlineData(777609, 3, 3, 1, 777609)]
    [InlineData(777611, 3, 2, 0, 777611)]
    [InlineData(16096, 3, 2, 0, 16098)]
    [InlineData(16096, 1, 2, 0, 16096)]
    public void A_monster_s_skill_decides_where_it_looks(int skillId, int stage, float x, float z, int releasedId)
    {
        LoadConfigManager.MonsterSkillContainer = TableWriter.Build<Config_monster_skillContainer>(
            "SKILL_ID BASE_SKILL_ID",
            "777001 1",
            "777609 609",
            "777611 611",
            "16096 6096",
            "16098 6096"
        );
        // A monster's release row is keyed by its own skill id.
        LoadConfigManager.SkillReleaseContainer = TableWriter.Build<Config_skill_releaseContainer>(
            "BASE_SKILL_ID STATENAME",
            "777001 attack",
            "777609 attack",
            "777611 attack",
            "16096 attack",
            "16098 attack"
        );
        // Registers the component type for locomotor messages before one is added to the monster,
        // so that the look target reaches it.
        Game.EventSystem.AddReceiverType(typeof(Eyes), new(isGobal: false, typeof(LocomotorComponentMsg)));
        var monster = BareActor.Of(eObjectType.Monster, new() { fighterId = "wolf" });
        var eyes = monster.AddComponent<Eyes>();
        var release = new S_SYNC_RELEASE_SKILL
        {
            SkillID = skillId,
            PosX = 250,
            PosY = 500,
            Number = stage,
        };
        // Positions are divided by 25, so these are (2, 0) and (4, 2). Base skill 1 looks at the
        // release's own point (10, 20), 609 at the midpoint (3, 1), and 611 and 6096 at the first
        // position.
        release.Position.AddRange([new() { PosX = 50 }, new() { PosX = 100, PosY = 50 }]);

        ServerSynControllerManagerHelper.HandleSynReleaseSkill(monster, release, true, Vector2.Zero);
        // The id is read back from the message because the helper rewrites it there: at stage 3,
        // 16096 becomes 16098, which shares its base skill.
        Assert.Equal((new Vector2(x, z), releasedId), (eyes.Target, release.SkillID));
    }

    [Fact]
    public void Placed_actors_come_and_go_with_the_main_character_s_distance()
    {
        var shown = new HashSet<string>();
        var culling = ComponentFactory.Create<AutoCullingManager>();
        // Add and Remove answer false for a repeat, so spawning an actor twice or removing one not
        // shown fails at once.
        culling.AutoSpawnAction = info => Assert.True(shown.Add(info.fighterId));
        culling.AutoRemoveAction = id => Assert.True(shown.Remove(id));
        culling.AddtoWaitingNpcs(new() { fighterId = "near" });
        culling.AddtoWaitingNpcs(new() { fighterId = "far", pos = new Vector3(500, 0, 0) });
        engine.RunFor(2.5f);
        Assert.Equal(["near"], shown);

        Game.CharacterInfo.terrainPos = new Vector3(500, 0, 0);
        engine.RunFor(1.1f);
        Assert.Equal(["far"], shown);

        culling.End();
        // The set shrinks only through the remove callback, so End must have removed the actor
        // still shown.
        Assert.Empty(shown);
    }

    private sealed class Eyes : BaseComponent
    {
        public Vector2 Target { get; private set; }

        public override void ProcessEvent(MsgBase msg) => Target = msg.Read<Vector2>();
    }
}
