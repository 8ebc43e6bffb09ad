/// <summary>The object of one row of the map-trigger table.</summary>
public sealed class MapTrigger
{
    private const int Layer = 14;
    private const int PlainBox = 3;
    private const float Hundredth = 0.01f;
    private const float Height = 20;

    private MapTrigger(SceneObject body) => Body = body;

    public SceneObject Body { get; }

    /// <summary>
    /// Builds a solid box from the row when its type is PlainBox. For other types,
    /// DynamicSceneCollider looks the row up again by its id and shapes the same object as a
    /// trigger volume.
    /// </summary>
    public static MapTrigger Spawn(Config_map_trigger row)
    {
        var body = new SceneObject($"trigger{row.TRIGGERID}", WorldManager.Instance?.Object) { Layer = Layer };
        if (row.TYPE == PlainBox)
            Shape(body, row, isTrigger: false);
        else
            body.Add<DynamicSceneCollider>().Init(row.TRIGGERID);
        return new MapTrigger(body);
    }

    public void Destroy() => Body.Destroy();

    internal static void Shape(SceneObject body, Config_map_trigger row, bool isTrigger)
    {
        // Table positions and sizes are in hundredths: POSX 1250 becomes 12.5, and LENGTH 400
        // becomes a scale of 4 along x. The height comes from the constant, not from the row.
        body.Position = NavMeshHelp.OnGround(new Vector2(row.POSX, row.POSY) * Hundredth);
        body.Rotation = Rotations.FromYaw(row.ANGLE);
        body.LocalScale = new(row.LENGTH * Hundredth, Height, row.WIDTH * Hundredth);
        body.Add(new BoxCollider { IsTrigger = isTrigger });
    }
}

/// <summary>A box that changes the camera's view as the player passes through it.</summary>
public sealed class DynamicSceneCollider : Behaviour
{
    private const int ChangesView = 1;
    private const int ChangesAndRestoresView = 2;
    private const int PlayerLayer = 8;
    private const float Tenth = 0.1f;

    /// <summary>
    /// Null before Init, for an id that the table lacks, and after destruction; IsArmed is then
    /// false, so the camera is left alone.
    /// </summary>
    private Config_map_trigger? trigger;

    /// <summary>Whether the player is inside, by trigger id.</summary>
    public static Dictionary<int, bool> TriggerStateDic { get; } = [];

    public int DymicSceneTriggerID { get; private set; }

    /// <summary>
    /// A PRETRIGGERID of 0 sets no condition. Otherwise the player has to be inside that other
    /// trigger at this moment: with PRETRIGGERID 7, TriggerStateDic[7] must be true, and it turns
    /// false again on leaving.
    /// </summary>
    private bool IsArmed =>
        trigger is not null && (trigger.PRETRIGGERID == 0 || TriggerStateDic.GetValueOrDefault(trigger.PRETRIGGERID));

    public void Init(int dynamicTriggerId)
    {
        DymicSceneTriggerID = dynamicTriggerId;
        if (LoadConfigManager.mapTriggerContainer.dict.TryGetValue(dynamicTriggerId, out trigger))
            MapTrigger.Shape(Object, trigger, isTrigger: true);
    }

    protected override void OnTriggerEntered(Collider other)
    {
        if (other.Object.Layer != PlayerLayer)
            return;

        // Recorded before the checks below, so a trigger that moves no camera itself can still arm
        // the ones that name it in PRETRIGGERID.
        TriggerStateDic[DymicSceneTriggerID] = true;
        if (
            !IsArmed
            || trigger is not { TYPE: ChangesView or ChangesAndRestoresView }
            || FreeLookCam._instance is not { } camera
        )
            return;

        // Both are stored in tenths, and the distance changes sign: CAMERADISTANCE 65 gives -6.5,
        // and TIME 15 gives 1.5 seconds.
        var (distance, seconds) = (-trigger.CAMERADISTANCE * Tenth, trigger.TIME * Tenth);
        camera.ChangeFollowState(
            FSMCameraState.FSM_CAMERACHANGEVIEW,
            new CamSmChangeViewParam(
                trigger.CAMERAX,
                trigger.CAMERAY,
                distance,
                seconds,
                0,
                false,
                camera.DefaultPivotLocalPosition,
                false
            )
        );
    }

    protected override void OnTriggerLeft(Collider other)
    {
        if (other.Object.Layer != PlayerLayer)
            return;

        TriggerStateDic[DymicSceneTriggerID] = false;
        // Only ChangesAndRestoresView goes back to the default view on leaving; a ChangesView
        // trigger leaves the changed view in place.
        if (IsArmed && trigger is { TYPE: ChangesAndRestoresView })
            FreeLookCam._instance?.SmoothToDefalt(trigger.TIME * Tenth);
    }

    protected override void OnDestroyed() => trigger = null;
}

/// <summary>A volume that hides some of the scenery, such as a roof, while something is inside it.</summary>
public sealed class ViewVolumeTrigger : Behaviour
{
    /// <summary>
    /// Entries in both lists may be null; Show passes over them.
    /// </summary>
    public List<SceneObject?> AffectGos = [];
    public List<MeshRenderer?> AffectMeshes = [];

    /// <summary>
    /// Any collider sets this off; there is no test for the player's layer.
    /// </summary>
    protected override void OnTriggerEntered(Collider other) => Show(false);

    protected override void OnTriggerLeft(Collider other) => Show(true);

    private void Show(bool shown)
    {
        foreach (var affected in AffectGos)
            affected.OrNull()?.Active = shown;
        foreach (var mesh in AffectMeshes)
            mesh.OrNull()?.Enabled = shown;
    }
}
