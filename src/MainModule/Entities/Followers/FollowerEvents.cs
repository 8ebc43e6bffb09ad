/*
 * Ties the task's NPC and cart to the map and the task list, by messages to the main player. Both
 * are removed when a map change begins, and created again, if due, when it has finished or when
 * task data changes.
 */
namespace ComponentSystem;

/// <summary>A task's NPC and cart stay behind on their map.</summary>
[Event(EventNames.Common_OnMapChangeBegin)]
public sealed class FollowerComponent_Common_OnMapChangeBegin : AEvent<bool>
{
    public override void Run(bool mapIdChanged)
    {
        // The flag is not looked at, so both go even when the map id stays the same.
        Game.Scene.MainPlayerEntity?.SendMsg(FollowerComponentMsg.RemoveNpcFollower, FollowerComponent.AnyId);
        Game.Scene.MainPlayerEntity?.SendMsg(FollowerComponentMsg.RemoveNpcDartcar, FollowerComponent.AnyId);
    }
}

[Event(EventNames.Common_OnMapChangeFinished)]
public sealed class FollowerComponent_Common_OnMapChangeFinished : AEvent
{
    public override void Run() => FollowerComponent.RefreshTaskFollowers();
}

[Event(EventNames.Task_OnCommonTaskDataChanged)]
public sealed class FollowerComponent_Task_OnCommonTaskDataChanged : AEvent<bool>
{
    /// <summary>
    /// May run often at little cost, since a refresh that finds the right ids already present
    /// changes nothing.
    /// </summary>
    public override void Run(bool flag) => FollowerComponent.RefreshTaskFollowers();
}
