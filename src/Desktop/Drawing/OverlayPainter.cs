/*
 * Draws a list of 2D quads into the window, batch by batch, with depth testing off, so a later
 * batch covers an earlier one. Paint sets the state that all batches share. For each batch, Use
 * then turns the style into a shader variant, its uniforms, textures and clip, which must be in
 * place before the quads are drawn.
 */
namespace Lanternfall.Desktop;

/// <summary>Draws the 2D quad list into the window.</summary>
internal sealed class OverlayPainter(GpuResources gpu)
{
    private readonly ProgramFamily programs = new("quad.vert", "quad.frag");
    private readonly QuadStream<QuadVertex> quads = new(dimensions: 2);

    public void Paint(QuadList list)
    {
        gpu.DrawInto(null);
        quads.Restart();
        ScenePainter.SetDepthAndBlend(testsDepth: false, writesDepth: false, blends: true);
        Rlgl.DisableBackfaceCulling();
        foreach (var batch in list.Batches)
        {
            Use(batch.Style);
            quads.Draw(list.Vertices, batch.FirstQuad, batch.QuadCount);
        }

        // The scissor test outlives this call, so the last batch's clip would otherwise cut
        // whatever is drawn next.
        Rlgl.DisableScissorTest();
    }

    private void Use(in QuadStyle style)
    {
        var program = programs.Use(
            (style.Texture == Texture.White ? 0 : Variant.Textured)
                | (style.Greyed ? Variant.Greyed : 0)
                | (style.Mask is null ? 0 : Variant.Masked)
                | (style.Effect is null ? 0 : Variant.Sheen)
        );
        program.Set(
            "target",
            new Vector4(1f / Display.Width, 1f / Display.Height, style.Additive ? 0 : 1, Clock.RealTime)
        );
        if (style.Mask is { } mask)
            LoadMask(program, mask);
        if (style.Effect is { } sheen)
            LoadSheen(program, sheen);
        gpu.Bind(Sampler.Picture, style.Texture);
        SetClip(style.Clip);
    }

    private void LoadMask(GpuProgram program, QuadMask mask)
    {
        // Each vector holds one column of the matrix: a point's x in the shape is x * M11 + y *
        // M21 + M31.
        var toShape = mask.ToShape;
        program.Set("shapeX", new Vector4(toShape.M11, toShape.M21, toShape.M31, mask.Inverted ? 1 : 0));
        program.Set("shapeY", new Vector4(toShape.M12, toShape.M22, toShape.M32, 0));
        program.Set("shapeUv", new Vector4(mask.Uv.X, mask.Uv.Y, mask.Uv.Width, mask.Uv.Height));
        gpu.Bind(Sampler.Extra, mask.Shape);
    }

    private static void LoadSheen(GpuProgram program, Material sheen)
    {
        var (sin, cos) = MathF.SinCos(float.DegreesToRadians(sheen.NumberOf("_LightAngle", 30)));
        program.Set("tint", sheen.VectorOf("_LightColor", new Vector4(0.7f)));
        program.Set(
            "look",
            new Vector4(cos, sin, sheen.NumberOf("_LightWidth", 0.05f), sheen.NumberOf("_LightSpeed", 0.5f))
        );
    }

    private static void SetClip(Rect? clip)
    {
        if (clip is not { } area)
        {
            Rlgl.DisableScissorTest();
            return;
        }

        // Edges are rounded, not sizes, so clips that share an edge stay flush: X 10.4 and width
        // 10.4 span 10 to 21.
        var (left, top) = ((int)MathF.Round(area.X), (int)MathF.Round(area.Y));
        var (right, bottom) = ((int)MathF.Round(area.X + area.Width), (int)MathF.Round(area.Y + area.Height));
        Rlgl.EnableScissorTest();
        // The device counts from the bottom: in a window 720 high, a clip from 100 to 150 starts
        // at 570. A negative size becomes 0.
        Rlgl.Scissor(left, Display.Height - bottom, Math.Max(0, right - left), Math.Max(0, bottom - top));
    }
}
