/// <summary>The full-screen effects of the world's camera.</summary>
public sealed class CamerasManager : Behaviour
{
    private const float WaveSpeed = 0.3f;
    private const float LevelUpRippleSeconds = 1;
    private const float ImpactSeconds = 0.25f;
    private const float ImpactBlur = 6;
    private const float DistortionSeconds = 2;

    /// <summary>Metres kept sharp round the player.</summary>
    private const float FocusDepth = 3;

    private static readonly ShaderProperty WaveDistance = "_curWaveDis";
    private static readonly ShaderProperty BlurRate = "_Blur_BlurRate";
    private static readonly ShaderProperty Intensity = "_Intensity";

    private CameraPass water = null!;
    private CameraPass impact = null!;
    private CameraPass distortion = null!;
    private QkBlurImageEffect blur = null!;
    private MyDepthField depthOfField = null!;
    private bool lastDepthOfField;
    private int mapEffectId;

    public static CamerasManager? Instance { get; private set; }

    /// <summary>While this is disabled, none of the effects is drawn but the depth of field, which the settings switch apart.</summary>
    public PostProcessVolume PPV { get; private set; } = null!;

    public bool IsRippling => water.Enabled;

    /// <summary>The interface is drawn over every camera's picture whatever cameras there are, so none needs arranging.</summary>
    public static void SetCameraRenderType() { }

    public void MapChangeCameraEff(float seconds) => water.Play(seconds);

    public void ShowUpGradeEffect() => water.Play(LevelUpRippleSeconds);

    public void ShowChongPingEff() => impact.Play(ImpactSeconds);

    public void ShowHideCameraDistortion(bool show)
    {
        if (!show)
            distortion.Enabled = false;
        else if (!distortion.Enabled && Game.SystemSetting.ShowLens)
            distortion.Play(DistortionSeconds);
    }

    public void ActiveBlur(bool on) => blur.Enabled = on;

    /// <summary>Blurs all that is not as far away as the player.</summary>
    public void OnOffDOF(bool on) => depthOfField.Enabled = on;

    public void RecordLastDOF() => lastDepthOfField = depthOfField.Enabled;

    public void RestoreLastDOF() => depthOfField.Enabled = lastDepthOfField;

    /// <summary>Hangs the effect "cameraeffect_ID" in front of the camera, in place of the last one; 0 for none.</summary>
    public void ShowMapEffect(int effectId)
    {
        Game.Entity.DestroyEffect(mapEffectId);
        mapEffectId =
            effectId == 0
                ? 0
                : Game.Entity.SpawnEffect(
                    new EffectDate
                    {
                        EffectName = $"cameraeffect_{effectId}",
                        Parent = Object,
                        EffectType = eParticleEffectType.Other,
                        ParticleEndType = eParticleEffectEndType.ManuaEnd,
                    }
                );
    }

    public void Dispose()
    {
        ShowMapEffect(0);
        water.Enabled = impact.Enabled = distortion.Enabled = blur.Enabled = depthOfField.Enabled = false;
    }

    protected override void OnCreated()
    {
        Instance = this;
        PPV = Object.Add<PostProcessVolume>();
        depthOfField = Object.Add(new MyDepthField { Enabled = false, focalSize = FocusDepth });
        water = AddPass(ShaderKind.Ripple, UpdateWaterEff);
        impact = AddPass(
            ShaderKind.Blur,
            (pass, seconds) => pass.Set(BlurRate, ImpactBlur * (1 - seconds / ImpactSeconds))
        );
        distortion = AddPass(
            ShaderKind.Distortion,
            (pass, seconds) => pass.Set(Intensity, Maths.Bounce(seconds, DistortionSeconds / 2))
        );
        blur = Object.Add(new QkBlurImageEffect { Enabled = false });

        // These draw only while a scene holds a look of their kind.
        ScreenLookPasses.AddTo(Object);

        water.Material.Set("_distanceFactor", 60);
        water.Material.Set("_timeFactor", -30);
        water.Material.Set("_totalFactor", 1);
        water.Material.Set("_waveWidth", 0.3f);
        water.Material.Set("_startPos", new Vector4(0.5f, 0.5f, 0, 0));
    }

    protected override void OnDestroyed() => Instance = null;

    /// <summary>The focus follows the player, whom the camera looks at from behind.</summary>
    protected override void OnAfterFrame() => depthOfField.focalPoint = -Object.LocalPosition.Z;

    private static void UpdateWaterEff(Material pass, float seconds) => pass.Set(WaveDistance, seconds * WaveSpeed);

    private CameraPass AddPass(ShaderKind kind, Action<Material, float> animate) =>
        Object.Add(new CameraPass(new Material(Shader.Of(kind)), PPV, animate) { Enabled = false });

    /// <summary>One effect; <paramref name="animate"/> gets its material and the seconds since it began.</summary>
    private sealed class CameraPass(Material material, PostProcessVolume volume, Action<Material, float> animate)
        : ScreenEffect
    {
        private float start;
        private float? end;

        public Material Material => material;

        public void Play(float seconds) => (Enabled, start, end) = (true, Clock.Time, Clock.Time + seconds);

        protected override void OnFrame()
        {
            if (Clock.Time >= end)
                Enabled = false;
        }

        protected override Material? PreparePass()
        {
            animate(material, Clock.Time - start);
            return volume.Enabled ? material : null;
        }
    }
}

/// <summary>The switch of a camera's full-screen effects.</summary>
public sealed class PostProcessVolume : Behaviour;
