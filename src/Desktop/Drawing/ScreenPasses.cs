namespace Lanternfall.Desktop;

/// <summary>Draws one picture into another through a full-screen shader.</summary>
internal sealed class ScreenPasses(GpuResources gpu, ScreenTriangle screen)
{
    private static readonly ShaderProperty VeilPicture = "_UITex";
    private static readonly ShaderProperty FogRamp = "_RampTex";

    private readonly ProgramFamily programs = new("screen.vert", "pass.frag");

    /// <summary>Runs a material's pass. Distances come from <paramref name="scene"/>, the camera's first picture.</summary>
    public void Run(Material pass, Camera camera, RenderTexture scene, RenderTexture source, RenderTexture? destination)
    {
        var (variant, first, second) = Settings(pass);
        var program = programs.Use(variant);
        program.Set("first", first);
        program.Set("second", second);
        program.Set("lens", new Vector4(camera.Near, camera.Far, 0, 0));
        gpu.Bind(Sampler.Extra, pass.TextureOf(VeilPicture) ?? pass.TextureOf(FogRamp) ?? Texture.White);
        gpu.BindDepthOf(scene);
        Draw(program, source, destination);
    }

    public void Copy(RenderTexture source, RenderTexture? destination, bool smoothsEdges) =>
        Draw(programs.Use(smoothsEdges ? Variant.SmoothEdges : Variant.None), source, destination);

    private void Draw(GpuProgram program, RenderTexture source, RenderTexture? destination)
    {
        gpu.DrawInto(destination);
        gpu.Bind(Sampler.Picture, source);
        program.Set("target", new Vector4(1f / source.Width, 1f / source.Height, gpu.Upright, Clock.Time));
        ScenePainter.SetDepthAndBlend(testsDepth: false, writesDepth: false, blends: false);
        screen.Draw();
    }

    private static (Variant Variant, Vector4 First, Vector4 Second) Settings(Material pass)
    {
        return pass.Shader.Kind switch
        {
            ShaderKind.Ripple => (
                Variant.Ripple,
                new(Number("_distanceFactor"), Number("_timeFactor"), Number("_totalFactor"), Number("_waveWidth")),
                pass.VectorOf("_startPos") with
                {
                    Z = Number("_curWaveDis"),
                }
            ),
            ShaderKind.Blur => (Variant.Blur, new(Number("_Blur_BlurRate")), default),
            ShaderKind.Distortion => (Variant.Distortion, new(Number("_Intensity")), default),
            ShaderKind.DepthOfField => (
                Variant.DepthOfField,
                new(
                    Number("_FocusDistance"),
                    Number("_FocusSize"),
                    pass.NumberOf("_FocusFalloff", 10),
                    Number("_FocusByHeight")
                ),
                new(Number("_fpos"), Number("_fsizeY"), Number("_ShowFocus"), 0)
            ),
            ShaderKind.Veil => (
                Variant.Veil,
                pass.VectorOf("_Color", Vector4.One),
                new(Number("_u"), Number("_v"), 0, 0)
            ),
            ShaderKind.RampFog => (Variant.RampFog, new(Number("_Intensity")), default),
            _ => (Variant.None, default, default),
        };

        float Number(string name) => pass.NumberOf(name);
    }
}
