using com.game.data.bean;

namespace Lanternfall.Sandbox;

/// <summary>An area that runs some cross-server activities and answers their entry itself.</summary>
public interface IRunsCrossActivity
{
    bool RunsCrossActivity(int activityId);
}

/// <summary>The maps of the cross-server activities. An entry to an activity that no area runs is refused.</summary>
public sealed class CrossArea : SandboxArea
{
    public const int NotOpen = 3401;

    protected internal override void Start()
    {
        On<C_CROSS_ENTER>(
            (_, request) =>
                Refusal.Unless(
                    Server.AreasThatAre<IRunsCrossActivity>().Any(area => area.RunsCrossActivity(request.ActID)),
                    NotOpen
                )
        );
    }

    /// <summary>What a client that has loaded a cross room is told: the activity, the room, and its fallen bosses.</summary>
    public static S_CROSS_ENTER Arrival(
        int activity,
        int room,
        MapInstance map,
        Func<Config_scene_monster, bool> isBoss
    )
    {
        var answer = new S_CROSS_ENTER { ActID = activity, RoomID = room };
        foreach (var boss in map.Monsters.Where(monster => isBoss(monster.Placement) && !monster.IsAlive))
            answer.BossDeadTime.Add(
                new BossDeadTimeMsg
                {
                    SceneMonsterID = boss.Placement.SCENE_MONSTER_ID,
                    DeadTime = (int)(boss.DiedAt / 1000 ?? 0),
                }
            );
        return answer;
    }
}
