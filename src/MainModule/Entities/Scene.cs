/*
 * Holds the actors' managers for one map at a time. OnEnterMap adds the components and keeps
 * references to those exposed as properties. OnQuitMap announces the exit, dismisses the main
 * player, removes the same components and calls Clear to null the references. The main player is
 * made separately, by CreateMainPlayer, and has to be made again after OnQuitMap.
 */
namespace ComponentSystem;

/// <summary>The root of the world: it holds the main player and, during the map step, the managers of all other actors.</summary>
public partial class Scene : GameEntity
{
    public MainPlayerEntity? MainPlayerEntity { get; private set; }
    public GeneralEntityManager? PlayerManager { get; private set; }
    public MapComponent? Map { get; private set; }
    public RemotePlayerManager? RemotePlayerMgr { get; private set; }
    public MonsterManagerComponent? MonsterManager { get; private set; }
    public PartnerManager? PartnerMgr { get; private set; }
    public DropItemManager? DropItemMgr { get; private set; }
    public MonsterAIManager? MonsterAIMgr { get; private set; }
    public BossGraveManager? BossGraveMgr { get; private set; }

    public bool IsAutoGame => MainPlayerEntity is { IsAutoGame: true };
    public bool IsDeadTimeAutoGame => MainPlayerEntity is { IsDeadTimeAutoGame: true };

    /// <summary>Creates the main player, who then stays through every map change; none if there is one already.</summary>
    public MainPlayerEntity? CreateMainPlayer(MainRoleAttributeInfo? info) =>
        MainPlayerEntity is null ? MainPlayerEntity = MainPlayerEntity.Create(info) : null;

    /// <summary>
    /// Game.CurrentMapInfo must be set first, as it is handed to the map component. A component
    /// added here also needs its RemoveComponent in OnQuitMap and, if it has a property, a reset in
    /// Clear.
    /// </summary>
    public void OnEnterMap()
    {
        Map = AddComponent<MapComponent>(Game.CurrentMapInfo);
        AddComponent<TargetSelectRootManagerComponent>();
        MonsterManager = AddComponent<MonsterManagerComponent>();
        AddComponent<NpcManager>();
        AddComponent<SceneBuffManager>();
        AddComponent<DamageProcess>();
        PlayerManager = AddComponent<GeneralEntityManager>();
        RemotePlayerMgr = AddComponent<RemotePlayerManager>();
        PartnerMgr = AddComponent<PartnerManager>();
        DropItemMgr = AddComponent<DropItemManager>();
        MonsterAIMgr = AddComponent<MonsterAIManager>();
        BossGraveMgr = AddComponent<BossGraveManager>();
    }

    public void OnQuitMap()
    {
        // Runs first, while the main player and the managers are still in place for listeners.
        Game.EventSystem.Run(EventNames.Common_OnQuitMapScene);
        DismissMainPlayer();

        RemoveComponent<TargetSelectRootManagerComponent>();
        RemoveComponent<DamageProcess>();
        RemoveComponent<MonsterManagerComponent>();
        RemoveComponent<NpcManager>();
        RemoveComponent<SceneBuffManager>();
        RemoveComponent<GeneralEntityManager>();
        RemoveComponent<MapComponent>();
        RemoveComponent<RemotePlayerManager>();
        RemoveComponent<PartnerManager>();
        RemoveComponent<DropItemManager>();
        RemoveComponent<MonsterAIManager>();
        RemoveComponent<BossGraveManager>();
        // The properties still point to the removed components until this call. The main player is
        // already gone by now, so the dismissal inside it does nothing.
        Clear();
    }

    /// <summary>Lets the main player leave and forgets the managers; disposing the scene is what ends them.</summary>
    public void Clear()
    {
        DismissMainPlayer();
        MonsterManager = null;
        PlayerManager = null;
        Map = null;
        RemotePlayerMgr = null;
        PartnerMgr = null;
        DropItemMgr = null;
        MonsterAIMgr = null;
        BossGraveMgr = null;
    }

    private void DismissMainPlayer()
    {
        // The reference is dropped after OnLeave, so code run by the leaving can still find the
        // player through the scene.
        MainPlayerEntity?.OnLeave();
        MainPlayerEntity = null;
    }
}
