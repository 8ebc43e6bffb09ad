namespace Lanternfall.Scenario.Tests;

/// <summary>The arrival on a cross activity's map, dispatched by the activity the server names.</summary>
public sealed class CrossEnterScenarios
{
    [Fact]
    public void Each_cross_activity_sets_up_its_own_arrival()
    {
        using var game = TestGame.EnterWorld();
        var bosses = GameDataManager.crossBossData;

        // The cross boss rooms keep the bosses' deaths and tell the guild in its chat.
        game.Sandbox.Push(
            new S_CROSS_ENTER
            {
                ActID = 118,
                RoomID = 3,
                BossDeadTime =
                {
                    new BossDeadTimeMsg { SceneMonsterID = 77001, DeadTime = 1234 },
                },
            }
        );
        game.RunUntil(() => game.Sandbox.Requests.OfType<C_SEND_CHAT>().Any());
        var said = game.Sandbox.Requests.OfType<C_SEND_CHAT>().Last();
        Assert.Equal((int)ChatType.Clan, said.ChatType);
        Assert.Contains("the Storm Hall", said.Content);
        Assert.Equal(3, bosses.CrossBossRoomID);
        Assert.Equal(1234, GameDataManager.bossData.monsterDieTime[77001]);
        Assert.Equal(118, GameDataManager.manyPeoplePvpData.CurnInCrossActivitId);

        // The Beili floors forget the chosen boss once they walked to it.
        GameDataManager.crossCopyMapData.SelectGotoMonstId = 4242;
        game.Sandbox.Push(new S_CROSS_ENTER { ActID = 112, RoomID = 1 });
        game.RunUntil(() => GameDataManager.crossCopyMapData.SelectGotoMonstId == 0);

        // The on-hook map's floor is its room, counted from 1, whatever the thousands above it.
        foreach (var room in new[] { 4, 200004 })
        {
            QKHF.HotFixGameData.HotFixCrossMapData.OnhookCurnEnterFloorNum = 0;
            game.Sandbox.Push(new S_CROSS_ENTER { ActID = 1, RoomID = room });
            game.RunUntil(() => QKHF.HotFixGameData.HotFixCrossMapData.OnhookCurnEnterFloorNum == 5);
        }

        // The pinnacle's floor is its room; an activity of no kind changes only the activity.
        game.Sandbox.Push(new S_CROSS_ENTER { ActID = 100, RoomID = 2 });
        game.RunUntil(() => GameDataManager.crossPinnacleData.Floor == 2);
        game.Sandbox.Push(new S_CROSS_ENTER { ActID = 101, RoomID = 7 });
        game.RunUntil(() => GameDataManager.manyPeoplePvpData.CurnInCrossActivitId == 101);
        Assert.Equal(
            (2, 3, 5),
            (
                GameDataManager.crossPinnacleData.Floor,
                bosses.CrossBossRoomID,
                QKHF.HotFixGameData.HotFixCrossMapData.OnhookCurnEnterFloorNum
            )
        );
    }

    [Fact]
    public void The_cross_boss_maps_count_rooms_holders_and_gatherings()
    {
        using var game = TestGame.EnterWorld();
        var bosses = GameDataManager.crossBossData;
        game.Sandbox.Push(new S_CROSS_BOSS_GET_PLAYER_NUM { NumList = { 12, 0, 40 } });
        game.RunUntil(() => bosses.CrossBossRoomNum.Count == 3);
        Assert.Equal(
            [12, 0, 40],
            new[] { bosses.CrossBossRoomNum[1], bosses.CrossBossRoomNum[2], bosses.CrossBossRoomNum[3] }
        );

        // A skill result names the guild that holds its first target; one without a guild changes nothing.
        QKHF.CrossPinnacleSystem.CrossBossBelongHandle(Released("Lanterns"));
        QKHF.CrossPinnacleSystem.CrossBossBelongHandle(Released(""));
        Assert.Equal("Lanterns", bosses.CrossBossBelong["boss-1"]);

        var counts = QKHF.HotFixGameData.HotFixCrossMapData.CrossBossGatherCnt;
        QKHF.CrossPinnacleSystem.CrossBossInitGatherCnt("200008,3;bad;200009,1");
        Assert.Equal([(200008, 3), (200009, 1)], counts.Select(pair => (pair.Key, pair.Value)));
        QKHF.CrossPinnacleSystem.CrossBossInitGatherCnt("");
        Assert.Empty(counts);

        // Outside the cross boss map a gathering's count is not kept.
        QKHF.CrossPinnacleSystem.CrossBossGatherCnt(new IntIntMapMsg { Key = 200008, Value = 2 });
        Assert.Empty(counts);
    }

    private static S_RELEASE_SKILL Released(string guild) =>
        new()
        {
            SkillResult = new SkillResultMsg
            {
                GuildName = guild,
                SkillEffect = { new SkillEffectMsg { TargetFighterID = "boss-1" } },
            },
        };
}
