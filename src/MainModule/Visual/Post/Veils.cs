/// <summary>Fog whose colour changes with distance.</summary>
public class GradientFog : ScreenLook
{
    public Texture? gradientTexture;

    /// <summary>0 to 1.</summary>
    public float intensity;

    /// <summary>
    /// Zero or less counts as off. A value above 1 is still active, and the pass limits it when it
    /// writes it.
    /// </summary>
    public override bool IsActive => intensity > 0;
}

public class GradientFogPass() : CustomPostProcessingPass<GradientFog>(ShaderKind.RampFog)
{
    private static readonly ShaderProperty RampTexId = "_RampTex";
    private static readonly ShaderProperty IntensityId = "_Intensity";

    public override string RenderTag => "GradientFog";

    protected override void BeforeRender(GradientFog look)
    {
        Material.Set(RampTexId, look.gradientTexture);
        // Limited here and not in the look, so an intensity of 1.5 stays 1.5 in the field but
        // reaches the material as 1.
        Material.Set(IntensityId, Maths.Clamp01(look.intensity));
    }
}

/// <summary>A picture of rain that runs over the view.</summary>
public class PostRain : ScreenLook
{
    public Texture? uitexture;

    /// <summary>How far it scrolls in a second.</summary>
    public Vector2 uv = Vector2.UnitY;
    public Colour color = Colour.White;

    /// <summary>
    /// The picture alone decides this: a look with a picture stays active even when its scroll is
    /// zero.
    /// </summary>
    public override bool IsActive => uitexture is not null;
}

public class PostRainPass() : CustomPostProcessingPass<PostRain>(ShaderKind.Veil)
{
    private static readonly ShaderProperty UITexId = "_UITex";
    private static readonly ShaderProperty u = "_u";
    private static readonly ShaderProperty v = "_v";
    private static readonly ShaderProperty color = "_Color";

    public override string RenderTag => "PostRain";

    protected override void BeforeRender(PostRain look)
    {
        Material.Set(UITexId, look.uitexture);
        // The shader takes the two directions as separate floats, so the vector is split. The
        // default of (0, 1) gives no scroll along u and 1 along v.
        Material.Set(u, look.uv.X);
        Material.Set(v, look.uv.Y);
        Material.Set(color, look.color);
    }
}

/// <summary>A still picture laid over the view.</summary>
public class PostUI : ScreenLook
{
    public Texture? uitexture;

    public override bool IsActive => uitexture is not null;
}

public class PostUIPass() : CustomPostProcessingPass<PostUI>(ShaderKind.Veil)
{
    private static readonly ShaderProperty UITexId = "_UITex";

    public override string RenderTag => "PostUI";

    /// <summary>
    /// Uses the same kind of shader as PostRainPass but writes only the picture. The scroll and
    /// colour are not set here, so they stay as the material already has them.
    /// </summary>
    protected override void BeforeRender(PostUI look) => Material.Set(UITexId, look.uitexture);
}
