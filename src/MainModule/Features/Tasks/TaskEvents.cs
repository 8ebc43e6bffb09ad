// How the main module answers the common task events: buffs and actions tied to a span of tasks, the scenery and
// cut-scene of a task, and the sound of a hand-in.

[Event(EventNames.Task_OnCommonTaskAccepted)]
public sealed class Task_OnCommonTaskAccepted : AEvent<int>
{
    public override void Run(int taskId)
    {
        Game.TerrainWorldManager?.InitItem(taskId);
        var hero = Game.Scene?.MainPlayerEntity;
        // Takes the first row whose span holds the task, both ends included: a span of 100 to 120
        // matches tasks 100, 110 and 120.
        var row = LoadConfigManager.TaskautobuffContainer.list.Find(row =>
            row.ACCEPT_TASK_ID <= taskId && taskId <= row.SUBMIT_TASK_ID
        );
        // Without a main player the buff and action are skipped, but the cut-scene check below
        // still runs.
        if (row is not null && hero is not null)
        {
            if (row.BUFF_ID != 0)
                hero.SendMsg(BuffMgrMsg.AddBuff_Client, row.BUFF_ID);
            if (row.TYPE_PARAM != 0)
                hero.SendMsg(AnimatorComponentMsg.PlayAction, row.TYPE_PARAM);
        }

        TimelineManager.Instance?.CheckTimeline(taskId);
    }
}

[Event(EventNames.Task_OnCommonTaskFinished)]
public sealed class Task_OnCommonTaskFinished : AEvent<int>
{
    public override void Run(int taskId)
    {
        MsgCenter.SendToMsg(MonsterManagerGobalMsg.ClearMonsterByTaskAccepted);
        Game.AudioManager?.PlayAndCacheSoundWithName("task_end", null, 0);
        var bigMapTask = Game.GameConst.BigMapTaskID;
        if (taskId == bigMapTask || taskId == bigMapTask + 10)
            Preferences.SetString(Const.HideBifrostKey, "");

        // Only the task that closes a span matches here. For a span of 100 to 120, finishing 110
        // leaves the buff on and finishing 120 removes it.
        var row = LoadConfigManager.TaskautobuffContainer.list.Find(row => row.SUBMIT_TASK_ID == taskId);
        if (row is null || Game.Scene?.MainPlayerEntity is not { } hero)
            return;

        hero.SendMsg(BuffMgrMsg.RemoveBuff, row.BUFF_ID);
        // Returns the hero to idle only where the row had an action to play on acceptance.
        if (row.TYPE_PARAM != 0)
            hero.SendMsg(AnimatorComponentMsg.PlayIdleShow);
    }
}
