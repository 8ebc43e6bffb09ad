namespace ComponentSystem;

/// <summary>Decides how much the machine is asked to draw: applies a graphics level from 0 (lowest) to 3.</summary>
[ComponentEvent(ComponentEventType.OnAwake, ComponentEventType.OnDestroy)]
public sealed partial class SystemSettingComponent : BaseComponent
{
    public const int HighestLevel = 3;

    private const int ParticleLayer = 16;
    private const int ModelEffectLayer = 25;
    private const int DetailLayer = 23;
    private const float LowestSceneScale = 0.7f;
    private const float HighestSceneScale = 0.8f;

    private static readonly Vector2 MinResolution = new(1280, 720);

    // The layer of each kind of thing that photo mode can hide.
    private static readonly int[] PhotoLayers = [11, 10, 9, 8, 13, ParticleLayer];

    private int resolutionLevel = HighestLevel + 1;

    public override void OnAwake()
    {
        ClassifyMemory();
        Display.Resized += FitResolution;
    }

    public override void OnDestroy()
    {
        Display.Resized -= FitResolution;
        curSettingConfig = null;
    }

    /// <summary>The choice at start-up, before any character's options are known.</summary>
    public void SetCurQualityLevel()
    {
        PhoneLevel = GetDefalSettingLevel();
        var target = Preferences.GetInt(SystemSetData.ShowLevelName, PhoneLevel);
        GetQualityLevel(Math.Clamp(target, 0, HighestLevel));
        SetResolution(target);
        EngineLog.Info($"SetCurQL {PhoneLevel}, {target}, {Graphics.QualityLevel}");
    }

    /// <summary>Stores and applies the level that suits the device, when no usable one is stored.</summary>
    public void InitSystemShowLevel()
    {
        EngineLog.Info("InitSystemShowLevel defaultLevel= " + PhoneLevel);
        Preferences.SetInt(SystemSetData.ShowLevelName, PhoneLevel);
        UpdateSettingInfo(PhoneLevel);
    }

    public void UpdateSettingInfo(int level)
    {
        level = SelectRow(level);
        GetQualityLevel(QualityLevel);
        ApplyToScene(level, waterLevel: level);
        SetResolution(level);
    }

    /// <summary>As <see cref="UpdateSettingInfo"/>, but leaves the engine's quality level and draws at the lowest resolution.</summary>
    public void UpdateSettingInfoInSavePower(int level)
    {
        ApplyToScene(SelectRow(level), Waterlevel);
        SetResolution(0);
    }

    /// <summary>Scales the 3D picture, never below 1280×720. The window and the interface keep their size.</summary>
    public void SetResolution(int level)
    {
        resolutionLevel = level;
        FitResolution();
    }

    public void SetTargeframe() =>
        Clock.TargetFrameRate = GameDataManager.systemSetData.IsOpenHFR ? HighFrameRate : FrameRate;

    public void UpdateSettingViewInfo(int index) => Game.EventSystem.Run(EventNames.GameMainCamera_ViewType, index);

    /// <summary>Shows or hides one kind of thing for a photograph.</summary>
    public void RefreshPhotograph(bool isPhoto, int photoType) =>
        ShowLayer(PhotoLayers.ElementAtOrDefault(photoType), isPhoto);

    public void ControlSoundVolome(float value)
    {
        Game.AudioManager.SoundVolume = value;
        Game.TerrainWorldManager?.SetAudioVolume(value);
    }

    public void ControlMusicVolome(float value) => Game.AudioManager.MusicVolume = value;

    /// <summary>A place for a patch: the remote players' manager reads the number of shown players itself.</summary>
    public void RefreshPlayerNum(bool SetChange) { }

    private static void ShowLayer(int layer, bool show)
    {
        if (WorldManager.Instance?.MainCamera is { } camera)
            camera.CullingMask = show ? camera.CullingMask | (1 << layer) : camera.CullingMask & ~(1 << layer);
    }

    private static void GetQualityLevel(int targetLevel)
    {
        Preferences.SetInt("TargetQualityLevel", targetLevel);
        Graphics.QualityLevel = targetLevel;
        Graphics.SmoothEdges = targetLevel > 0;
    }

    private int SelectRow(int level)
    {
        level = Math.Clamp(level, 0, HighestLevel);
        curSettingConfig =
            SystemManager.database?.SystemSettingConfigs.LastOrDefault(row => row.GraphicLevel == level)
            ?? curSettingConfig;
        return level;
    }

    private void ApplyToScene(int level, int waterLevel)
    {
        ShowLayer(ParticleLayer, ShowEffectOnModel);
        ShowLayer(ModelEffectLayer, ShowEffectOnModel);
        ShowLayer(DetailLayer, level > 0);
        CamerasManager.Instance?.PPV.Enabled = ShowScreenEffect;
        Game.TerrainWorldManager?.ControlSceneParticle(ShowSceneParticleLevel);
        Game.TerrainWorldManager?.SetSceneQualityLevel(waterLevel);
        Game.Entity.ShowHideAllStateParticle(ShowStateParticle);
        Game.EventSystem.Run(
            EventNames.PP_OnOffDOF,
            ShowDOF,
            ShowScreenEffect ? "SystemSettingDOF_true" : "SystemSettingDOF_false"
        );
        WorldManager.Instance?.ShadowCaster.Active = ShowShadow;
        Game.Scene.PartnerMgr?.SendMsg(PartnerManagerGobalMsg.ControlOtherPartner, ShowOtherPatner);
        Game.TerrainLevelItemManager.UpdateSceneLvelItem(GraphicLevel);
        SetTargeframe();
    }

    private void FitResolution()
    {
        var wanted =
            resolutionLevel > HighestLevel
                ? 1
                : float.Lerp(LowestSceneScale, HighestSceneScale, resolutionLevel / (float)HighestLevel);
        var least = MinResolution / Display.Size;
        Graphics.SceneScale = Math.Min(1, Math.Max(wanted, Math.Max(least.X, least.Y)));
    }
}
