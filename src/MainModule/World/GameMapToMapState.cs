namespace ComponentSystem;

/// <summary>The change from one map to another.</summary>
public partial class GameMapToMapState : GameStepStateBase
{
    // TODO(World): the change of map, which ends with TriggerMapChangeOverCallBack and the Map state.
}
