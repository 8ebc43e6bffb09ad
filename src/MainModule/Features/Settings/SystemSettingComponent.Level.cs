/*
 * Turns the selected row of the settings table into the values that the scene is drawn by.
 * SelectRow sets the row before ApplyToScene reads these members, so that order must stay. Without
 * a row, each member that reads it falls back to its own constant.
 */
namespace ComponentSystem;

// The graphics level in force, with what holds before one has been chosen.
public sealed partial class SystemSettingComponent
{
    /// <summary>
    /// Stays null until a level finds its row, and is null again after OnDestroy. A level without a
    /// row keeps the previous one.
    /// </summary>
    private SystemSettingConfig? curSettingConfig;

    public int GraphicLevel => curSettingConfig?.GraphicLevel ?? 1;
    /// <summary>
    /// Goes to the engine in UpdateSettingInfo, and also picks the number of shown players in
    /// ShowSetting.
    /// </summary>
    public int QualityLevel => curSettingConfig?.QualityLevel ?? 1;
    public int ShowParticleLevel => curSettingConfig?.ParticleLevel ?? 3;
    public int ShowSceneParticleLevel => curSettingConfig?.ShowSceneParticle ?? 3;
    public int MaxParticleShowNum => curSettingConfig?.maxParticleNum ?? 50;
    public int Waterlevel => curSettingConfig?.waterLevel ?? 1;
    public int AntialiasingLevel => curSettingConfig?.AntialiasingLevelSettings ?? 0;
    public int ShaderLOD => curSettingConfig?.ShaderLod ?? 0;
    /// <summary>
    /// SetTargeframe takes this one unless the player has turned on the high frame rate.
    /// </summary>
    public int FrameRate => curSettingConfig?.FrameRate ?? 30;
    public int HighFrameRate => curSettingConfig?.HighFrameRate ?? 60;
    public int RenderLevel => curSettingConfig?.RenderLevel ?? 5;

    public float CameraViewDistancePercent => curSettingConfig?.cameraViewDis ?? 1;
    public float FogEndDistancePercent => curSettingConfig?.fogEndDistance ?? 1;

    /// <summary>
    /// Null counts as on here, so this holds before a row is selected; with a row, only 1 turns it
    /// on.
    /// </summary>
    public bool ShowEffectOnModel => curSettingConfig?.ShowEffectOnModel is null or 1;
    public bool ShowScreenEffect => curSettingConfig?.ShowScreenEffect is null or 1;
    public bool ShowFog => curSettingConfig?.ShowFog is null or 1;
    public bool ShowStateParticle => curSettingConfig?.showstateparticle is null or 1;
    /// <summary>
    /// Null does not match 1, so this is off before a row is selected.
    /// </summary>
    public bool ShowBloom => curSettingConfig?.showBloom is 1;
    public bool ShowLens => curSettingConfig?.showLens is 1;
    public bool ShowModelFlow => curSettingConfig?.showModelFlow is 1;
    public bool ShowDOF => curSettingConfig?.ShowDOF is 1;
    public bool ShowJumpEffect => curSettingConfig?.ShowJumpEffect is 1;
    public bool ShowOtherCloth => curSettingConfig?.ShowOtherCloth is 1;
    public bool ShowOtherWing => curSettingConfig?.ShowOtherWings is 1;
    public bool ShowOtherPatner => curSettingConfig?.ShowOtherPartner is 1;
    public bool ShowOtherPet => curSettingConfig?.ShowOtherPet is 1;
    public bool ShowOtherWeapon => curSettingConfig?.ShowOtherWeapon is 1;
    public bool ShowShadow => curSettingConfig?.ShowRealShadow is 1;
    public bool OpenMainCameraDepth => curSettingConfig?.OpenCameraDepth is 1;
    public bool OpenCameraHDR => curSettingConfig?.OpenCameraHDR is 1;

    public bool dontShowElf => GraphicLevel == 0;
    /// <summary>
    /// Follows the machine's class instead of the selected row, so changing the graphics level
    /// leaves it as it is.
    /// </summary>
    public bool ShowLowLevelParticleEffect => PhoneLevel == 0;
}
