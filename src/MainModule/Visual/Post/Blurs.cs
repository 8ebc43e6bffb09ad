/// <summary>On a camera: blurs what lies away from the focus.</summary>
public class MyDepthField : ScreenEffect
{
    /// <summary>Draws the focus mask instead of the picture.</summary>
    public bool Visualize;

    /// <summary>The distance of the focus, and the depth of the sharp zone round it, in metres.</summary>
    public float focalPoint = 1;
    public float focalSize;

    /// <summary>The way over which the blur sets in, as a share of the focus's distance.</summary>
    public float smoothness = 0.5f;

    /// <summary>Keeps a band of the screen sharp instead: at the height <see cref="fpos"/>, <see cref="fsizeY"/> high.</summary>
    public bool NoCameraDepth;
    public float fpos = 0.5f;
    public float fsizeY = 0.4f;

    private readonly Material dofMaterial = new(Shader.Of(ShaderKind.DepthOfField));

    protected override Material PreparePass()
    {
        dofMaterial.Set("_FocusDistance", focalPoint);
        dofMaterial.Set("_FocusSize", focalSize);
        dofMaterial.Set("_FocusFalloff", focalPoint * smoothness);
        dofMaterial.Set("_FocusByHeight", NoCameraDepth ? 1 : 0);
        dofMaterial.Set("_fpos", fpos);
        dofMaterial.Set("_fsizeY", fsizeY);
        dofMaterial.Set("_ShowFocus", Visualize ? 1 : 0);
        return dofMaterial;
    }
}

/// <summary>On a camera: blurs the whole picture, the more the higher the graphics quality.</summary>
public class QkBlurImageEffect : ScreenEffect
{
    public static Material material { get; } = new(Shader.Of(ShaderKind.Blur));

    protected override void OnEnabled()
    {
        base.OnEnabled();
        var (rate, type) = Graphics.QualityLevel switch
        {
            >= 2 => (10, 2),
            1 => (4, 2),
            _ => (1, 1),
        };
        material.Set("_Blur_BlurRate", rate);
        material.Set("_Blur_effectType", type);
    }

    protected override Material PreparePass() => material;
}
