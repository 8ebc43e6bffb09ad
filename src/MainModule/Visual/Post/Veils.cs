/// <summary>Fog whose colour changes with distance.</summary>
public class GradientFog : ScreenLook
{
    public Texture? gradientTexture;

    /// <summary>0 to 1.</summary>
    public float intensity;

    public override bool IsActive => intensity > 0;
}

public class GradientFogPass() : CustomPostProcessingPass<GradientFog>(ShaderKind.RampFog)
{
    protected override void BeforeRender(GradientFog look)
    {
        Material.Set("_RampTex", look.gradientTexture);
        Material.Set("_Intensity", Maths.Clamp01(look.intensity));
    }
}

/// <summary>A picture of rain that runs over the view.</summary>
public class PostRain : ScreenLook
{
    public Texture? uitexture;

    /// <summary>How far it scrolls in a second.</summary>
    public Vector2 uv = Vector2.UnitY;
    public Colour color = Colour.White;

    public override bool IsActive => uitexture is not null;
}

public class PostRainPass() : CustomPostProcessingPass<PostRain>(ShaderKind.Veil)
{
    protected override void BeforeRender(PostRain look)
    {
        Material.Set("_UITex", look.uitexture);
        Material.Set("_u", look.uv.X);
        Material.Set("_v", look.uv.Y);
        Material.Set("_Color", look.color);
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
    protected override void BeforeRender(PostUI look) => Material.Set("_UITex", look.uitexture);
}
