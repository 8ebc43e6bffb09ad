/*
 * Builds the fly-shoe offer and the map jump that the act makes on its way to a task's target.
 * SendMapVipTransfer turns the task record and its row into a TaskFlyData and publishes it as an
 * event, while DirectTransfer checks both maps and hands over to TravelToPos, which requests the
 * transfer and arranges a fresh act for after the map change. Wherever a game row and a daily row
 * are both accepted, the game row wins.
 */
namespace QK;

// Quick travel towards the task's target: the fly-shoe offer, and the jump to the task's map.
public partial class AIActDoMission
{
    private const int TransferByMap = 1;

    /// <summary>The spawn point of a camp nearest the player, in table units, height 0.</summary>
    public static Vector3 GetNearPos(Config_scene_monster monster)
    {
        var numbers = monster.POS.Split([',', ';'], StringSplitOptions.RemoveEmptyEntries);
        // The string is cut at both separators into one flat list, so "10,20;30,40" gives four
        // strings. Fewer than two, or no hero yet, gives the zero vector, which callers can't tell
        // from a real position.
        if (numbers.Length < 2 || Hero is not { } hero)
            return Vector3.Zero;
        return hero.GetNearPos(numbers);
    }

    /// <summary>The parts between the first "(" and the first ")".</summary>
    public static string[] GetMapandPos(string text)
    {
        var (open, close) = (text.IndexOf('('), text.IndexOf(')'));
        // For "go(12,5)" the brackets sit at 2 and 7, so the slice 3..7 gives "12" and "5". A
        // missing or misplaced bracket gives an empty array, but "()" gives one empty string.
        return open < 0 || close <= open ? [] : text[(open + 1)..close].Split(',');
    }

    public static int GetMapType(int mapId) => LoadConfigHelper.GetMapConfig(mapId)?.TYPE ?? Const.MapType_BigMap;

    /// <summary>Offers the fly shoes towards the finishing NPC of a ready task, or towards the camp of a fight.</summary>
    public void SendMapVipTransfer(PlayerTaskData? record, Config_game_task? game, Config_daily_task? daily)
    {
        if (
            record is null
            || record.SubmitState == TaskConst.SUBMIT_STATE_FINISH
            || !LoadConfigHelper.IsBigMapId(CurrentMap)
        )
            return;
        var fly = new TaskFlyData
        {
            TaskType = game is not null ? TaskFlyData.OrdinaryTask : TaskFlyData.DailyTask,
            TaskId = record.TaskID,
            TaskFlyShoes = game?.FLYING_SHOES ?? daily?.FLYING_SHOES ?? 0,
            TaskMapId = game?.MAP_ID ?? daily?.MAP_ID ?? 0,
        };
        if (record.SubmitState == TaskConst.SUBMIT_STATE_YES)
        {
            var finishNpc = game?.FINISH_NPC_ID ?? daily?.FINISH_NPC_ID ?? 0;
            // A finishing NPC of 0 means none, so no offer is raised.
            if (finishNpc == 0 || NpcOf(finishNpc) is not { } npc)
                return;
            fly.FlyType = TaskFlyData.FlyToNpc;
            fly.NpcID = npc.NPC_ID;
            // The row's POS_Y becomes Z, because height is Y in the scene and is left at 0.
            fly.TaskPos = new Vector3(npc.POS_X, 0, npc.POS_Y);
        }
        else
        {
            // One of the two rows must be present here; with both null this throws.
            var funType = game?.FUN_TYPE ?? daily!.FUN_TYPE;
            var parts = (game?.TARGET_INFO ?? daily!.TARGET_INFO).Split(',').Select(part => part.ToInt()).ToArray();
            // The number of parts decides where the monster id stands: for FUN_TYPE_11,
            // "8,2001,3,4" and "2001,10" both give 2001. Other lengths give null.
            int? monsterId = (game is not null, funType, parts.Length) switch
            {
                (true, TaskConst.FUN_TYPE_120, > 1) => parts[1],
                (true, TaskConst.FUN_TYPE_12, 3) => parts[0],
                (true, TaskConst.FUN_TYPE_11, 4) or (false, TaskConst.FUN_TYPE_60 or TaskConst.FUN_TYPE_65, 4) => parts[
                    1
                ],
                (true, TaskConst.FUN_TYPE_11, 2) or (false, TaskConst.FUN_TYPE_60 or TaskConst.FUN_TYPE_65, 2) => parts[
                    0
                ],
                (false, TaskConst.FUN_TYPE_71, 2 or 3) => parts[0],
                _ => null,
            };
            // Tested apart from the id so that other kinds of task leave quietly, and only a kill
            // task with an unexpected part count is logged.
            var killType = game is not null
                ? funType is TaskConst.FUN_TYPE_11 or TaskConst.FUN_TYPE_12 or TaskConst.FUN_TYPE_120
                : funType is TaskConst.FUN_TYPE_60 or TaskConst.FUN_TYPE_65 or TaskConst.FUN_TYPE_71;
            if (!killType)
                return;
            if (monsterId is not { } id)
            {
                LoggerHelper.Error($"SendMapVipTransfer 读取的任务要求杀怪FUN_TYPE_{funType}的配置数量不对");
                return;
            }
            if (MonsterOf(id) is not { } monster || (game is not null && monster.SCENE_TYPE != 1))
                return;
            var near = GetNearPos(monster);
            fly.FlyType = TaskFlyData.FlyToMonster;
            fly.SceneMonstId = id;
            fly.TaskPos = new Vector3(near.X, 0, near.Z);
        }
        Game.EventSystem.Run<TaskFlyData?, bool>(EventNames.OnCheckTaskFlyShoes, fly, true);
    }

    /// <summary>Jumps straight to the task's map when both it and the current map are open world.</summary>
    public void DirectTransfer(PlayerTaskData? record, Config_game_task? game, Config_daily_task? daily)
    {
        if (
            record is { SubmitState: not TaskConst.SUBMIT_STATE_FINISH }
            && LoadConfigHelper.IsBigMapId(CurrentMap)
            && LoadConfigHelper.IsBigMapId(game?.MAP_ID ?? daily?.MAP_ID ?? 0)
        )
            TravelToPos(game, daily);
    }

    public void TravelToPos(Config_game_task? game, Config_daily_task? daily)
    {
        if (_ptd is null || !MapLoaded)
            return;
        var mapId = game?.MAP_ID ?? daily?.MAP_ID ?? 0;
        // Already being on the target map ends the call, which keeps repeated passes from
        // requesting the transfer again.
        if (mapId == CurrentMap || mapId <= 0)
            return;
        CServicesMap.Transfer(mapId, TransferByMap);
        RestartAfterMapChange();
    }
}
