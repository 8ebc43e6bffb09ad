namespace Lanternfall.Client.Tests.Entities;

/// <summary>An actor with a root object and only those components that a test gives it.</summary>
[ComponentEvent(ComponentEventType.OnAwake)]
public sealed class BareActor : GeneralControllerEntity
{
    /// <summary>A living actor of some kind with this record and a state graph.</summary>
    public static BareActor Of(
        eObjectType type,
        BaseLiveAttributeInfo record,
        AllianceType alliance = AllianceType.Neutrality,
        GeneralControllerEntity? master = null
    )
    {
        var actor = ComponentFactory.Create<BareActor>(record.fighterId, new SceneObject("Actor"));
        var attributes = actor.AddComponent<AttributeInfoComponent>();
        attributes.SetLiveAttribValue(record);
        attributes.SetObTypeAllianceType(type, eMonsterType.None, alliance);
        actor.AddComponent<StateGraphComponent>(record is PlayerAttributeInfo ? new SgMajorPlayer() : new SGCommon());
        actor.Master = master;
        actor.IsInitial = actor.HasFunnyIdle = true;
        return actor;
    }
}
