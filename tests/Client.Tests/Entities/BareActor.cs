namespace Lanternfall.Client.Tests.Entities;

/// <summary>An actor with a root object and only those components that a test gives it.</summary>
public sealed class BareActor : GeneralControllerEntity
{
    public static BareActor On(SceneObject root)
    {
        Game.EventSystem.AddComponentType(typeof(BareActor), new ComponentEventAttribute(ComponentEventType.OnAwake));
        return ComponentFactory.Create<BareActor>("", root);
    }

    /// <summary>A living actor of some kind with this record and a state graph.</summary>
    public static BareActor Of(
        eObjectType type,
        BaseLiveAttributeInfo record,
        AllianceType alliance = AllianceType.Neutrality,
        GeneralControllerEntity? master = null
    )
    {
        var actor = On(new SceneObject("Actor"));
        var attributes = actor.AddComponent<AttributeInfoComponent>();
        attributes.SetLiveAttribValue(record);
        attributes.SetObTypeAllianceType(type, eMonsterType.None, alliance);
        actor.AddComponent<StateGraphComponent>(record is PlayerAttributeInfo ? new SgMajorPlayer() : new SGCommon());
        actor.Master = master;
        actor.IsInitial = actor.HasFunnyIdle = true;
        return actor;
    }
}
