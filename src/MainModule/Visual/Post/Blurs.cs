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
