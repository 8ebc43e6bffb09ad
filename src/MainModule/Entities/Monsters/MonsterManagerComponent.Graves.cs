/*
 * Decides whether a dead boss leaves a grave and tells the grave manager where it stands and when
 * the boss returns. CheckNeedAddBossGrave takes its facts from RecordOfDeath or from the server's
 * record, needs a row in both the scene monster and the monster tables, and lets LeavesGrave judge
 * by the scene row. RefreshMonster has the grave removed again on a revival.
 */
namespace ComponentSystem;

// A grave marks the place of a boss that waits to revive.
public sealed partial class MonsterManagerComponent
{
    /// <param name="onMonsterDie">True for a death in view; otherwise the server's record tells of an earlier one.</param>
    public void CheckNeedAddBossGrave(bool onMonsterDie, string fighterId, MonsterDataMsg? mdm)
    {
        var now = (int)APP.Instance.timer.GetServerSeconds();
        var death = onMonsterDie ? RecordOfDeath(fighterId, now) : mdm;
        if (death is null)
            return;

        if (!LoadConfigManager.SceneMonsterContainer.dict.TryGetValue(death.ObjectID, out var placement))
        {
            LoggerHelper.Error(
                $"AddMonster SceneMonsterContainer objId {death.ObjectID} fightId {fighterId} not exist"
            );
            return;
        }

        if (!LoadConfigManager.MonsterContainer.dict.ContainsKey(death.MonsterID))
        {
            LoggerHelper.Error(
                $"AddMonster MonsterContainer tbsm.MONSTER_ID {placement.MONSTER_ID} fightId {fighterId} not exist"
            );
            return;
        }

        if (!LeavesGrave(placement))
            return;

        // The time left is added to the server's clock: at 1000 with 300 seconds to go, the
        // revival is set to 1300.
        long revival = now + GameDataManager.bossData.GetBossReviveTime(placement, death.DeadTime);
        var place = APP.GetGamePos(new Vector3(death.PosX, 0, death.PosY));
        Game.Scene.BossGraveMgr?.SendMsg(
            BossGraveManagerMsg.AddBossGrave,
            fighterId,
            placement.SCENE_MONSTER_ID,
            revival,
            place
        );
    }

    /// <summary>
    /// The numbers work together: type 8 with show type 5 leaves a grave, type 9 with show type 5
    /// does not.
    /// </summary>
    private static bool LeavesGrave(Config_scene_monster row) =>
        row
            is { BOSS_SHOW_TYPE: 1 or 3 or 7 }
                or { MONSTER_TYPE: 10 }
                or { MONSTER_TYPE: 8, BOSS_SHOW_TYPE: 5 or 99 }
                or { MONSTER_TYPE: 8, SCENE_TYPE: 33 };

    /// <summary>
    /// Null for a fighter without a record, which ends the check; coordinates lose their fractions
    /// in the casts.
    /// </summary>
    private MonsterDataMsg? RecordOfDeath(string fighterId, int now) =>
        GetMonsterInfoByFid(fighterId) is { } info
            ? new MonsterDataMsg
            {
                ObjectID = info.SceneMonsterID,
                MonsterID = (int)info.MonsterID,
                PosX = (int)info.x,
                PosY = (int)info.y,
                DeadTime = now,
            }
            : null;
}
