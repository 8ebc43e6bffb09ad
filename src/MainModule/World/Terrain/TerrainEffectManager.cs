/// <summary>
/// Keeps a list of effects standing on the map and shows or hides them by their distance from the
/// player. AddSceneEffect lists an effect and asks for its model; once that has loaded, OnLoaded
/// stores the object in CacheGo, places it and, for portals, asks for a label. Until then CacheGo
/// is null, and ground placement and distance checks skip the effect. Update has to be called
/// regularly, and it checks distances at most once every 0.2 seconds.
/// </summary>
public enum eSceneEffectType
{
    Delivery,
    JumpPoint,
    AreaWall,
    SceneDynamic,
    HomeDelivery,
}

/// <summary>An effect that stands on the map, such as a portal.</summary>
public sealed class SceneEffect
{
    public eSceneEffectType EffectType { get; set; }
    public string SceneEffectName { get; set; } = "";

    /// <summary>The ground point (x, z).</summary>
    public Vector2 Position { get; set; }

    public Vector3 Angle { get; set; }
    public Vector3 Scale { get; set; } = Vector3.One;
    public string HeadName { get; set; } = "";
    public int EntityId { get; set; }

    /// <summary>None until the effect has loaded.</summary>
    public SceneObject? CacheGo { get; set; }

    /// <summary>The id of its label; empty while it has none.</summary>
    public string ID { get; set; } = "";

    public bool IsPortal => EffectType is eSceneEffectType.Delivery or eSceneEffectType.HomeDelivery;

    /// <summary>
    /// Label removal is announced only when ID is set, which OnLoaded does for portals. Resetting
    /// the fields keeps a second call from announcing it again.
    /// </summary>
    public void Destroy()
    {
        Game.Entity?.DestroyEffect(EntityId);
        if (ID != "")
            Game.EventSystem.Run(EventNames.HeadText_Remove, ID);
        (EntityId, CacheGo, ID) = (0, null, "");
    }
}

/// <summary>Keeps the map's effects, labels its portals, and shows each effect only while the player is near.</summary>
public sealed class TerrainEffectManager
{
    /// <summary>
    /// The squared radius, 400 for 20 metres, is compared with squared distances so that no root is
    /// needed.
    /// </summary>
    private const float dispearSqrDis = 20 * 20;
    private const float SecondsBetweenChecks = 0.2f;
    private const float Lift = 0.2f;
    private const float LabelHeight = 3;

    /// <summary>
    /// The Clock.Time that has to pass before the next check.
    /// </summary>
    private float checkdeleverytimer;

    public List<SceneEffect> SceneEffectList { get; } = [];

    public void AddSceneEffect(
        string paticleName,
        Vector2 poss,
        Vector3 angle,
        string name,
        eSceneEffectType SceneEffectType,
        Vector3 scale
    )
    {
        var effect = new SceneEffect
        {
            SceneEffectName = paticleName,
            EffectType = SceneEffectType,
            Position = poss,
            Angle = angle,
            Scale = scale,
            HeadName = name,
        };
        // The callback receives the entity id as an argument, so OnLoaded does not depend on
        // EntityId having been assigned yet.
        effect.EntityId = Game.TerrainWorldManager.AddDynamicTerrianEffect(
            paticleName,
            (id, loaded) => OnLoaded(effect, id, loaded)
        );
        SceneEffectList.Add(effect);
    }

    public void RemoveSceneEffectByType(eSceneEffectType SceneEffectType) =>
        Remove(effect => effect.EffectType == SceneEffectType);

    public void RemoveAllSceneEffect() => Remove(_ => true);

    public void ReSetHomeEntryHeight()
    {
        // Looks up the ground height again for home portals. One still loading is skipped here and
        // gets its height in OnLoaded.
        foreach (var effect in SceneEffectList.Where(effect => effect.EffectType == eSceneEffectType.HomeDelivery))
            PutOnGround(effect);
    }

    public void Update()
    {
        if (Clock.Time <= checkdeleverytimer)
            return;

        checkdeleverytimer = Clock.Time + SecondsBetweenChecks;
        CheckPlayerDis();
    }

    private static void OnLoaded(SceneEffect effect, int entityId, SceneObject loaded)
    {
        // PutOnGround works through CacheGo, so this has to be set first.
        effect.CacheGo = loaded;
        PutOnGround(effect);
        (loaded.LocalEulerAngles, loaded.LocalScale) = (effect.Angle, effect.Scale);
        LoggerHelper.Debug($"Scene effect {effect.SceneEffectName} stands at {loaded.LocalPosition}");
        if (!effect.IsPortal)
            return;

        // A portal stays hidden until CheckPlayerDis finds the player within range.
        loaded.Active = false;
        // The entity id at the end tells apart portals that share a type and effect name, as in
        // Delivery_gate_57.
        effect.ID = $"{effect.EffectType}_{effect.SceneEffectName}_{entityId}";
        var name = new HeadTextItemLineData(
            $"[color=#{LoadConfigHelper.GetTextHintColor("DeliveryName")}]{effect.HeadName}[/color]",
            LoadConfigHelper.GetTextHintColorData("DeliveryOutline")
        );
        Game.EventSystem.Run(
            EventNames.HeadText_AddOrUpdate,
            new HeadTextItemData
            {
                ID = effect.ID,
                Name = name,
                NameTrans = loaded,
                YOffset = LabelHeight,
            }
        );
    }

    private static void PutOnGround(SceneEffect effect) =>
        effect.CacheGo?.Position = NavMeshHelp.OnGround(effect.Position) + Vector3.UnitY * Lift;

    private void CheckPlayerDis()
    {
        // A zero terrainPos counts as no known position, so the effects keep their present
        // visibility.
        if (SceneEffectList.Count == 0 || Game.CharacterInfo.terrainPos == Vector3.Zero)
            return;

        var player = Util.GetVector2(Game.CharacterInfo.terrainPos);
        foreach (var effect in SceneEffectList)
            effect.CacheGo.OrNull()?.Active = Vector2.DistanceSquared(effect.Position, player) <= dispearSqrDis;
    }

    private void Remove(Predicate<SceneEffect> which)
    {
        // The effects are off the list before Destroy runs, so code set off by its label event no
        // longer finds them there.
        var going = SceneEffectList.FindAll(which);
        SceneEffectList.RemoveAll(which);
        going.ForEach(effect => effect.Destroy());
    }
}
