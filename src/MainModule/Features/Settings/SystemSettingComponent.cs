namespace ComponentSystem;

// TODO(Settings): its passes and the stored settings.
/// <summary>Applies the graphics and sound settings.</summary>
public partial class SystemSettingComponent : BaseComponent
{
    public bool ShowEffectOnModel => true;
    public bool ShowOtherWing => true;

    // TODO(Settings): whether the device has little memory.
    public bool IsLowMemorySize => false;

    // TODO(Settings): measure the device's memory.
    public bool IsLargeMemorySize => false;

    // TODO(Settings): apply the stored quality level.
    public void SetCurQualityLevel() { }

    // TODO(Settings): recount the players shown.
    public void RefreshPlayerNum(bool SetChange) { }

    // TODO(Settings): take these from the stored settings.
    public int ShowParticleLevel => 3;
    public int MaxParticleShowNum => 50;
    public bool ShowStateParticle => true;

    // TODO(Settings): follow the settings and the device.
    public bool ShowOtherPatner => true;

    public bool CheckCanSpawnRemote() => true;

    // TODO(Settings): follow the quality level.
    public int QualityLevel => 2;
    public bool ShowLowLevelParticleEffect => false;
}
