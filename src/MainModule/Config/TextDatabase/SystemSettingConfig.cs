/// <summary>What one graphics level shows. A switch is 0 or 1.</summary>
public sealed class SystemSettingConfig
{
    [ColumnMapping("效果等级")]
    public int GraphicLevel;

    [ColumnMapping("设置质量等级")]
    public int QualityLevel;

    [ColumnMapping("显示模型特效")]
    public int ShowEffectOnModel;

    /// <summary>
    /// A level, not a switch, so compare it by size instead of testing it for 1.
    /// </summary>
    [ColumnMapping("显示特效等级")]
    public int ParticleLevel;

    [ColumnMapping("显示屏幕特效")]
    public int ShowScreenEffect;

    /// <summary>
    /// The heading's ending 创角 limits this switch to character creation; ShowScreenEffect is the
    /// general one.
    /// </summary>
    [ColumnMapping("显示屏幕特效创角")]
    public int ShowScreenEffectCJ;

    [ColumnMapping("显示场景特效")]
    public int ShowSceneParticle;

    [ColumnMapping("显示雾效果")]
    public int ShowFog;

    /// <summary>
    /// Caps how many effects are shown at the same time; it is a count, not a switch.
    /// </summary>
    [ColumnMapping("同时显示特效的数量")]
    public int maxParticleNum;

    [ColumnMapping("显示状态特效")]
    public int showstateparticle;

    /// <summary>
    /// A radius that may have a fraction, like fogEndDistance below and unlike the integer columns
    /// around them.
    /// </summary>
    [ColumnMapping("相机视野半径")]
    public float cameraViewDis;

    [ColumnMapping("雾效的最远距离")]
    public float fogEndDistance;

    /// <summary>
    /// The heading calls this a level, so values above 1 can be meaningful.
    /// </summary>
    [ColumnMapping("水效果等级")]
    public int waterLevel;

    [ColumnMapping("显示Bloom")]
    public int showBloom;

    [ColumnMapping("显示屏幕扭曲")]
    public int showLens;

    [ColumnMapping("显示模型流光")]
    public int showModelFlow;

    [ColumnMapping("显示景深")]
    public int ShowDOF;

    [ColumnMapping("显示跳跃特效")]
    public int ShowJumpEffect;

    [ColumnMapping("显示他人衣服")]
    public int ShowOtherCloth;

    [ColumnMapping("显示他人翅膀")]
    public int ShowOtherWings;

    [ColumnMapping("显示他人伙伴")]
    public int ShowOtherPartner;

    [ColumnMapping("显示他人武器")]
    public int ShowOtherWeapon;

    [ColumnMapping("显示实时阴影")]
    public int ShowRealShadow;

    [ColumnMapping("开启相机深度")]
    public int OpenCameraDepth;

    [ColumnMapping("开启相机HDR")]
    public int OpenCameraHDR;

    /// <summary>
    /// The number of panels to cache, not a switch for caching.
    /// </summary>
    [ColumnMapping("界面缓存个数")]
    public int PanelCacheCount;

    [ColumnMapping("抗锯齿等级设置")]
    public int AntialiasingLevelSettings;

    [ColumnMapping("显示他人宠物")]
    public int ShowOtherPet;

    [ColumnMapping("ShaderLod")]
    public int ShaderLod;

    /// <summary>
    /// The counterpart of ShaderLod for character creation, as the heading's ending shows.
    /// </summary>
    [ColumnMapping("ShaderLod创角")]
    public int ShaderLodCJ;

    [ColumnMapping("帧率限制")]
    public int FrameRate;

    /// <summary>
    /// A second frame rate limit beside FrameRate, for the high frame rate setting.
    /// </summary>
    [ColumnMapping("高帧率限制")]
    public int HighFrameRate;

    [ColumnMapping("渲染级别")]
    public int RenderLevel;
}
