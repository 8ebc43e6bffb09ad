namespace ComponentSystem;

// The steps that the kinds of actor share when they put themselves together.
public partial class GeneralControllerEntity
{
    /// <summary>Makes an actor of some kind, still without components, on a root object of its own.</summary>
    protected static T CreateBare<T>(string rootName, BaseAttributeInfo info, string group, int layer)
        where T : GeneralControllerEntity, new()
    {
        var root = CreatEmptyRootObject(rootName, info, group);
        root.Layer = layer;
        return ComponentFactory.Create<T>(info.fighterId, root);
    }

    /// <summary>Adds a locomotor that runs and stands with the state graph.</summary>
    protected LocomotorComponent AddLocomotor(StateGraphComponent states)
    {
        var locomotor = AddComponent<LocomotorComponent>();
        locomotor.OnStartMoveNextNode = states.GotoRunstate;
        locomotor.OnMoveStop = states.GotoIdleState;
        locomotor.GetFinalSpeedAct = GetFinalMoveSpeed;
        locomotor.OnCheckCanMove = CheckCanUpdateMove;
        return locomotor;
    }

    protected AnimatorHelpComponent AddAnimatorHelp(LocomotorComponent locomotor)
    {
        var animator = AddComponent<AnimatorHelpComponent>(new OnOwnerStateChangeCallBack(OnAutoAnimatorStateChange));
        animator.UpdateAnimatorMoveAction = locomotor.ForceMoveTo;
        animator.CheckCanAnimatorMoveFunc = CheckCanAnimatorMove;
        animator.GetMountIDOrIdleTypeFunc = GetCurrentIdleStateInfo;
        animator.CheckPlayAcitionIDConditionFunc = () => IsValid;
        return animator;
    }

    /// <summary>For the locomotor's position changes.</summary>
    protected void KeepPositionInRecord(Vector3 position) => GetAttributeInfo<BaseAttributeInfo>()?.pos = position;

    /// <summary>Takes a follower's body and head text out of sight with its master's.</summary>
    protected void HideWithMaster(bool masterIsCloaked)
    {
        SendMsg(ModelEffectComponentMsg.ShowBody, false);
        if (masterIsCloaked)
            SendMsg(ModelEffectComponentMsg.ShowBodyInvisible, false);
        _HeadDisplayComponent?.SetActive(false);
    }
}
