/// <summary>What a land's scene says about itself, on one of its roots. A land need not have one.</summary>
public sealed class TerrainWorldConfig : Behaviour
{
    /// <summary>The objects that cut-scenes find by name.</summary>
    public List<SceneObject> NamedObjects = [];

    /// <summary>Entry n is shown from graphics level n + 1 on.</summary>
    public List<SceneObject> ParticlesByLevel = [];
    public List<SceneObject> DetailsByLevel = [];

    public List<SoundSource> Sounds = [];

    /// <summary>The cut-scene that opens the copy map or the open-world map named below.</summary>
    public int TimelineId;
    public int TimelineInstanceId;
    public int TimelineMapId;

    /// <summary>The view that a cut-scene may switch to; 0 and none leave things as they are.</summary>
    public float CameraFieldOfView;
    public float CameraDistance;
    public Camera? FixedCamera;

    private (float FieldOfView, float Distance)? viewBefore;

    public int TakeOpeningTimeline()
    {
        var map = Game.CurrentMapInfo;
        if (map.IsCopyMap ? map.InstanceID != TimelineInstanceId : map.CurrentMapID != TimelineMapId)
            return 0;

        var id = TimelineId;
        TimelineId = 0;
        return id;
    }

    public void ShowParticles(int level) => ShowUpTo(ParticlesByLevel, level);

    public void ShowDetails(int level) => ShowUpTo(DetailsByLevel, level);

    public void SetWorldConfigCameraMatrix()
    {
        if (FreeLookCam._instance is not { } rig)
            return;

        viewBefore ??= (rig.m_MainCam.FieldOfView, rig.curCameraDist);
        if (CameraFieldOfView != 0)
            rig.m_MainCam.FieldOfView = CameraFieldOfView;
        if (CameraDistance != 0)
            rig.curCameraDist = CameraDistance;
        if (FixedCamera is not null)
            rig.m_MainCam.ViewOverride = FixedCamera.ViewMatrix;
    }

    /// <summary>Shows or hides one of the objects that cut-scenes find by name, such as a wall that a wave takes down.</summary>
    public void ShowTerrainGroud(string name, bool show) =>
        NamedObjects.Find(named => named.Name == name).OrNull()?.Active = show;

    protected override void OnEnabled()
    {
        GameEvents.AddGameEvent<string, bool>(eGameEventTypes.ShowTerrainGround, ShowTerrainGroud);
        GameEvents.AddGameEvent(eGameEventTypes.SetWorldConfigCameraMatrix, SetWorldConfigCameraMatrix);
    }

    protected override void OnDisabled()
    {
        GameEvents.RemoveGameEvent<string, bool>(eGameEventTypes.ShowTerrainGround, ShowTerrainGroud);
        GameEvents.RemoveGameEvent(eGameEventTypes.SetWorldConfigCameraMatrix, SetWorldConfigCameraMatrix);
        if (viewBefore is { } view && FreeLookCam._instance is { } rig)
            (rig.m_MainCam.FieldOfView, rig.curCameraDist, rig.m_MainCam.ViewOverride) = (
                view.FieldOfView,
                view.Distance,
                null
            );
        viewBefore = null;
    }

    private static void ShowUpTo(List<SceneObject> objects, int level)
    {
        for (var i = 0; i < objects.Count; i++)
            objects[i].Active = i < level;
    }
}

/// <summary>A land's weather, whose lights and effects are its object's children.</summary>
public sealed class WeatherManger : Behaviour
{
    public static WeatherManger? Instance { get; private set; }

    public void Dispose()
    {
        foreach (var part in Object.Children.ToList())
            part.Destroy();
    }

    protected override void OnEnabled() => Instance = this;

    protected override void OnDisabled() => Instance = null;
}
