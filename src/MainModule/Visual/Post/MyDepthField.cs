/// <summary>
/// On a camera: blurs what lies away from the focus. Each frame it draws a mask of how far each pixel is from the
/// focus, shrinks the picture twice, and lays the shrunken, blurred copy over the sharp one where the mask says.
/// </summary>
public class MyDepthField : ScreenEffect
{
    /// <summary>How far the picture is shrunk before it is blurred; a larger number costs less.</summary>
    public enum DofResolution
    {
        High = 2,
        Medium = 3,
        Low = 4,
    }

    public enum DofBlurriness
    {
        Low = 1,
        High = 2,
        VeryHigh = 4,
    }

    public enum Dof34QualitySetting
    {
        OnlyBackground = 1,
        BackgroundAndForeground = 2,
    }

    // The passes of the two shaders.
    private const int BlendPass = 3;
    private const int DownsamplePass = 6;
    private const int DepthMaskPass = 12;
    private const int HeightMaskPass = 13;

    private static readonly ShaderProperty CurveParams = "_CurveParams";
    private static readonly ShaderProperty InvRenderTargetSize = "_InvRenderTargetSize";
    private static readonly ShaderProperty FocusPosition = "_fpos";
    private static readonly ShaderProperty FocusHeight = "_fsizeY";
    private static readonly ShaderProperty TapLow = "_TapLow";
    private static readonly ShaderProperty TapMedium = "_TapMedium";
    private static readonly ShaderProperty SourceImage = "_Source";

    /// <summary>Draws the focus mask instead of the blurred picture.</summary>
    public bool Visualize;

    public Shader? dofShader = Shader.Of(ShaderKind.DepthOfField);

    [NotAuthored]
    public Material? dofMaterial;

    public Shader? dofBlurShader = Shader.Of(ShaderKind.DepthOfFieldBlend);

    [NotAuthored]
    public Material? dofBlurMaterial;

    [NotAuthored]
    public RenderTexture? foregroundTexture;

    [NotAuthored]
    public RenderTexture? mediumRezWorkTexture;

    [NotAuthored]
    public RenderTexture? lowRezWorkTexture;

    public bool isSupported = true;

    /// <summary>The focus mask: 0 where the picture stays sharp, 1 where it is fully blurred.</summary>
    [NotAuthored]
    public RenderTexture? RTalpha;

    public Dof34QualitySetting quality = Dof34QualitySetting.OnlyBackground;
    public DofResolution resolution = DofResolution.Low;
    public bool simpleTweakMode = true;

    /// <summary>The distance of the focus from the camera, in metres.</summary>
    public float focalPoint = 1;

    /// <summary>The way over which the blur sets in behind and before the sharp zone, as a share of the focus's distance.</summary>
    public float smoothness = 0.5f;

    public float focalZDistance;
    public float focalZStartCurve = 1;
    public float focalZEndCurve = 1;

    // Worked out again each frame.
    public float focalStartCurve = 2;
    public float focalEndCurve = 2;
    public float focalDistance01 = 0.1f;

    /// <summary>The depth of the sharp zone round the focus, in metres.</summary>
    public float focalSize;

    public float A;
    public float B;
    public float C;
    public float D;

    /// <summary>Keeps a band of the screen sharp instead of a range of distances: at the height <see cref="fpos"/>, <see cref="fsizeY"/> high.</summary>
    public bool NoCameraDepth;

    public float fpos = 0.5f;
    public float fsizeY = 0.4f;

    private Camera? _camera;

    /// <summary>A depth from 0 at the near plane to 1 at the far plane, of a point so far ahead of the camera.</summary>
    public float FocalDistance01(float worldDistance)
    {
        if (_camera is not { } camera)
            return 0;

        var point = camera.Object.Position + camera.Object.Forward * (worldDistance - camera.Near);
        return camera.WorldToViewport(point).Z / (camera.Far - camera.Near);
    }

    /// <summary>What the picture's sides are divided by for the first shrunken copy.</summary>
    public int GetDividerBasedOnQuality() => resolution is DofResolution.Medium or DofResolution.Low ? 2 : 1;

    /// <summary>What the picture's sides are divided by for the second, smaller copy.</summary>
    public int GetLowResolutionDividerBasedOnQuality(int baseDivider) =>
        resolution is DofResolution.High or DofResolution.Low ? baseDivider * 2 : baseDivider;

    /// <summary>The material to draw with: <paramref name="existing"/> while it uses the shader, else a new one.</summary>
    public Material? CheckShaderAndCreateMaterial(Shader? shader, Material? existing)
    {
        if (shader is null)
        {
            LoggerHelper.Error("Missing shader in " + this);
            Enabled = false;
            return null;
        }

        if (!shader.IsScreenPass)
        {
            NotSupported();
            LoggerHelper.Error(
                "The shader " + shader.Name + " on effect " + this + " is not supported on this platform!"
            );
            return null;
        }

        return existing?.Shader == shader ? existing : new Material(shader) { Name = shader.Name };
    }

    public void NotSupported()
    {
        Enabled = false;
        isSupported = false;
    }

    public void AllocateTextures(int width, int height)
    {
        var divider = GetDividerBasedOnQuality();
        var lowDivider = GetLowResolutionDividerBasedOnQuality(divider);
        foregroundTexture = ScreenImage.GetTemporary(width, height);
        RTalpha = ScreenImage.GetTemporary(width, height, smooth: false);
        mediumRezWorkTexture = ScreenImage.GetTemporary(width / divider, height / divider);
        lowRezWorkTexture = ScreenImage.GetTemporary(width / lowDivider, height / lowDivider);
    }

    /// <summary>Draws a picture into a smaller one, averaging what falls on each of its pixels.</summary>
    public void Downsample(ScreenImage image, RenderTexture from, RenderTexture to)
    {
        dofMaterial!.Set(InvRenderTargetSize, new Vector4(1f / to.Width, 1f / to.Height, 0, 0));
        image.Blit(from, to, dofMaterial, DownsamplePass);
    }

    /// <summary>Gives the frame's textures back; each goes back the moment its last draw is made.</summary>
    public void ReleaseTextures()
    {
        Release(ref RTalpha);
        Release(ref mediumRezWorkTexture);
        Release(ref lowRezWorkTexture);
        Release(ref foregroundTexture);

        static void Release(ref RenderTexture? texture)
        {
            if (texture is not null)
                ScreenImage.ReleaseTemporary(texture);
            texture = null;
        }
    }

    public override string ToString() => $"{Object.Name} ({nameof(MyDepthField)})";

    protected override void OnEnabled()
    {
        base.OnEnabled();
        _camera = TheCamera;
    }

    protected override void OnRenderImage(ScreenImage image)
    {
        dofBlurMaterial = CheckShaderAndCreateMaterial(dofBlurShader, dofBlurMaterial);
        dofMaterial = CheckShaderAndCreateMaterial(dofShader, dofMaterial);
        if (dofBlurMaterial is null || dofMaterial is null || _camera is not { } camera)
            return;

        var depth = camera.Far - camera.Near;
        focalDistance01 = FocalDistance01(focalPoint);
        focalStartCurve = focalEndCurve = focalDistance01 * smoothness;
        dofMaterial.Set(
            CurveParams,
            new Vector4(1 / focalStartCurve, 1 / focalEndCurve, focalSize / depth * 0.5f, focalDistance01)
        );
        dofMaterial.Set(InvRenderTargetSize, new Vector4(1f / image.Width, 1f / image.Height, 0, 0));
        dofMaterial.Set(FocusPosition, fpos);
        dofMaterial.Set(FocusHeight, fsizeY);

        AllocateTextures(image.Width, image.Height);
        var maskPass = NoCameraDepth ? HeightMaskPass : DepthMaskPass;
        if (Visualize)
        {
            image.Blit(ScreenImage.Source, ScreenImage.Destination, dofMaterial, maskPass);
            ReleaseTextures();
            return;
        }

        image.Blit(ScreenImage.Source, RTalpha!, dofMaterial, maskPass);
        Downsample(image, ScreenImage.Source, mediumRezWorkTexture!);
        Downsample(image, mediumRezWorkTexture!, lowRezWorkTexture!);
        dofBlurMaterial.Set(TapLow, RTalpha);
        dofBlurMaterial.Set(TapMedium, lowRezWorkTexture);
        dofBlurMaterial.Set(SourceImage, ScreenImage.Source);
        image.Blit(null, ScreenImage.Destination, dofBlurMaterial, BlendPass);
        ReleaseTextures();
    }
}
