/// <summary>The root of the world's objects. It sets up the camera, and turns a click on an actor into a choice of target.</summary>
public sealed class WorldManager : Behaviour
{
    private const string RootName = "SceneRoot";
    private const string FriendRing = "select_friend";
    private const float PickDistance = 80;

    public static WorldManager? Instance { get; private set; }

    /// <summary>What every actor's root object is a copy of.</summary>
    [NotAuthored]
    public SceneObject EntityGoTemplate { get; private set; } = null!;

    /// <summary>Holds whatever draws real shadows; the graphics level switches it on and off.</summary>
    [NotAuthored]
    public SceneObject ShadowCaster { get; private set; } = null!;

    /// <summary>None outside the map step.</summary>
    public Camera? MainCamera => FreeLookCam._instance?.m_MainCam;

    /// <summary>Makes sure of the root, and gives it its camera and the marks that aim skills.</summary>
    public static void OpenWorld()
    {
        var world = Instance ?? new SceneObject(RootName).Add<WorldManager>();
        world.Object.GetOrAdd<WarningsManager>();
        if (FreeLookCam._instance is null)
            new SceneObject("FreeLookCamera", world.Object).Add<FreeLookCam>();
    }

    /// <summary>Each pad shows and hides its own stick, so nothing is left to do here.</summary>
    public void ShowJoyStick(bool show) { }

    /// <summary>Acts on the nearest actor under a point of the window.</summary>
    public void Pick(Vector2 pixel)
    {
        if (MainCamera is not { } camera || Game.Scene.MainPlayerEntity is not { IsValid: true } hero)
            return;

        var picked = Rays.CastAll(camera.RayThrough(pixel), PickDistance, camera.CullingMask)
            .OrderBy(hit => hit.Distance)
            .Select(hit => EntityHelper.GetGeneralEntityByTrans(hit.Object))
            .FirstOrDefault(actor =>
                actor
                    is { IsValid: true, ObType: eObjectType.Npc or eObjectType.Monster or eObjectType.RemoteCharacter }
            );
        if (picked?.GetAttributeInfo<NPCAttributeIfo>() is { } npc)
            WalkToTalk(hero, npc.NpcID);
        else if (picked is { CanSelectToAttack: true } && hero.isEnemy(picked))
            hero.Skillmgrtarget = picked;
        else if (picked?.ObType == eObjectType.RemoteCharacter)
            RasyCastRemoter(picked);
    }

    protected override void OnCreated()
    {
        if (Instance is not null)
        {
            Object.DestroyNow();
            return;
        }

        Instance = this;
        Object.KeepAcrossScenes();
        _ = new SceneObject("PlayerManager", Object);
        EntityGoTemplate = SceneObject.CreateTemplate("Entity");
        ShadowCaster = new SceneObject(nameof(ShadowCaster), Object);
    }

    protected override void OnDestroyed()
    {
        if (Instance == this)
            Instance = null;
    }

    /// <summary>
    /// What the hero was doing, auto-play included, gives way to the player's choice: he walks up to the NPC and
    /// its talk opens when he gets there, at once when he already stands by it.
    /// </summary>
    private static void WalkToTalk(MainPlayerEntity hero, int npcId)
    {
        if (LoadConfigManager.NpcContainer.dict.GetValueOrDefault(npcId) is not { } row)
            return;
        hero.SendMsg(AIMgrComponentMsg.Stop, SendMsgOptions.ToParentEntityAndAllChildren);
        Game.EventSystem.Run(EventNames.AutoGame_Stop);
        hero.SendMsg(
            AIMgrComponentMsg.DoAct,
            (BaseAI)new AIActCrossMapMove(row.NPC_ID, row.MAP_ID, 0, 0, 0, 0, 0, null),
            SendMsgOptions.ToParentEntityAndAllChildren
        );
    }

    private static void RasyCastRemoter(GeneralControllerEntity player) =>
        MsgCenter.SendToMsg(TargetSelectRootGobalMsg.AddRemoterSelectRoot, player.FighterID, FriendRing);
}
