/// <summary>
/// On a camera: blurs the whole picture, the more the higher the graphics quality. Its material is shared by all of
/// them, and made from the shader of the first that asks for it.
/// </summary>
public class QkBlurImageEffect : ScreenEffect
{
    private static Material? m_Material;

    public Shader? blurShader = Shader.Of(ShaderKind.Blur);

    /// <summary>How far the blur reaches, and how it is made; both follow the graphics quality.</summary>
    public int _Blur_BlurRate;

    public int _Blur_effectType;

    public Material? material => m_Material ??= blurShader is null ? null : new Material(blurShader) { Name = "Blur" };

    protected override void OnEnabled()
    {
        base.OnEnabled();
        (_Blur_BlurRate, _Blur_effectType) = Graphics.QualityLevel switch
        {
            >= 2 => (10, 2),
            1 => (4, 2),
            _ => (1, 1),
        };
        if (material is { } shared)
        {
            shared.Set("_Blur_BlurRate", _Blur_BlurRate);
            shared.Set("_Blur_effectType", _Blur_effectType);
        }
    }

    protected override Material? PreparePass() => material;
}
