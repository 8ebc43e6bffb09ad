namespace Lanternfall.Desktop;

/// <summary>Draws one picture into another through a full-screen shader.</summary>
internal sealed class ScreenPasses(GpuResources gpu, ScreenTriangle screen)
{
    /// <summary>
    /// Run looks for this before FogRamp and binds the first it finds, or else white, to the same
    /// sampler.
    /// </summary>
    private static readonly ShaderProperty VeilPicture = "_UITex";
    private static readonly ShaderProperty FogRamp = "_RampTex";
    private static readonly ShaderProperty FocusMask = "_TapLow";
    private static readonly ShaderProperty Blurred = "_TapMedium";
    private static readonly ShaderProperty Sharp = "_Source";

    // The passes of the depth of field's first shader.
    private const int ShrinkPass = 6;
    private const int HeightMaskPass = 13;

    private readonly ProgramFamily programs = new("screen.vert", "pass.frag");
    /// <summary>
    /// Run must set both pictures before anything is resolved; they keep their values until the
    /// next Run.
    /// </summary>
    private RenderTexture source = null!;
    private RenderTexture destination = null!;

    /// <summary>
    /// Runs one step of a camera's effects. <paramref name="latest"/> and <paramref name="next"/> stand in for the
    /// step's source and destination; distances come from <paramref name="scene"/>, the camera's first picture.
    /// </summary>
    public void Run(in ImageStep step, Camera camera, RenderTexture scene, RenderTexture latest, RenderTexture next)
    {
        (source, destination) = (latest, next);
        var pass = step.Material;
        var (variant, first, second) = Settings(pass, step.Pass);
        var program = programs.Use(variant);
        program.Set("first", first);
        program.Set("second", second);
        program.Set("lens", new Vector4(camera.Near, camera.Far, 0, 0));
        gpu.BindDepthOf(scene);
        Texture? input = Resolve(step.From);
        if (pass.Shader.Kind == ShaderKind.DepthOfFieldBlend)
        {
            var blurred = Resolve(pass.TextureOf(Blurred)) ?? Texture.White;
            gpu.Bind(Sampler.Extra, blurred);
            gpu.Bind(Sampler.Mask, Resolve(pass.TextureOf(FocusMask)) ?? Texture.White);
            // Replaces the zeros from Settings, which cannot know this size: a blurred picture of
            // 480 by 270 gives 1/480 and 1/270.
            program.Set("second", new Vector4(1f / blurred.Width, 1f / blurred.Height, 0, 0));
            // Reached only when the step names no input; if the material has no such picture
            // either, the step's source is used below.
            input ??= Resolve(pass.TextureOf(Sharp));
        }
        else
            gpu.Bind(Sampler.Extra, pass.TextureOf(VeilPicture) ?? pass.TextureOf(FogRamp) ?? Texture.White);

        Draw(program, input ?? source, Resolve(step.To)!);
    }

    /// <summary>
    /// Takes real pictures only, since nothing is resolved here; the parameters hide the fields of
    /// the same names.
    /// </summary>
    public void Copy(RenderTexture source, RenderTexture? destination, bool smoothsEdges) =>
        Draw(programs.Use(smoothsEdges ? Variant.SmoothEdges : Variant.None), source, destination);

    private void Draw(GpuProgram program, Texture input, RenderTexture? output)
    {
        gpu.DrawInto(output);
        gpu.Bind(Sampler.Picture, input);
        // The first two numbers are the size of one pixel of the input, not of the output, which
        // may differ in size.
        program.Set("target", new Vector4(1f / input.Width, 1f / input.Height, gpu.Upright, Clock.Time));
        ScenePainter.SetDepthAndBlend(testsDepth: false, writesDepth: false, blends: false);
        screen.Draw();
    }

    /// <summary>The real picture of a stand-in.</summary>
    private Texture? Resolve(Texture? texture) =>
        texture == ScreenImage.Source ? source
        : texture == ScreenImage.Destination ? destination
        : texture;

    /// <summary>
    /// The cast holds because the result is either one of the two fields, both render textures, or
    /// the argument itself.
    /// </summary>
    private RenderTexture? Resolve(RenderTexture? texture) => (RenderTexture?)Resolve((Texture?)texture);

    private static (Variant Variant, Vector4 First, Vector4 Second) Settings(Material pass, int number)
    {
        // The arm for ShrinkPass must stay above the general DepthOfField one, which would
        // otherwise take it. Pass 6 thus gives Shrink, pass 13 gives FocusMask with a third number
        // of 1, and other passes give FocusMask with 0. A kind not listed gets the variant of an
        // unsmoothed Copy.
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
            ShaderKind.DepthOfField when number == ShrinkPass => (Variant.Shrink, default, default),
            ShaderKind.DepthOfField => (
                Variant.FocusMask,
                pass.VectorOf("_CurveParams"),
                new(Number("_fpos"), Number("_fsizeY"), number == HeightMaskPass ? 1 : 0, 0)
            ),
            ShaderKind.DepthOfFieldBlend => (Variant.FocusBlend, default, default),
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
