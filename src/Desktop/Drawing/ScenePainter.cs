using System.Runtime.InteropServices;

namespace Lanternfall.Desktop;

/// <summary>Draws what one camera sees into the target in use.</summary>
internal sealed class ScenePainter(GpuResources gpu, ScreenTriangle screen)
{
    private const int CullFronts = 0;
    private const int CullBacks = 1;

    /// <summary>Metres of outline for each unit of "_Outline".</summary>
    private const float OutlineUnit = 0.03f;

    private const float EdgeStrengthUnit = 0.25f;

    /// <summary>The triangles of a view handed to the device at a time, so that its first are rasterised early.</summary>
    private const int TrianglesASubmission = 12_000;

    private static readonly Vector4 OutlineInk = new(0.1f, 0.08f, 0.14f, 1);
    private static readonly ShaderProperty MirrorPicture = "_RefTexture";

    private readonly ProgramFamily surfaces = new("surface.vert", "surface.frag");
    private readonly ProgramFamily sky = new("screen.vert", "sky.frag");
    private readonly QuadStream<SpriteVertex> sprites = new(dimensions: 3);

    /// <summary>The sprites of a run of draws that share one, gathered in their order.</summary>
    private readonly QuadStream<SpriteVertex> joinedSprites = new(dimensions: 3);
    private readonly List<SpriteVertex> joined = [];
    private readonly Vector4[] placement = new Vector4[3 * Mesh.MaxBones];
    private CameraView view = null!;
    private int viewNumber;

    public void Paint(CameraView cameraView)
    {
        view = cameraView;
        viewNumber++;
        sprites.Restart();
        Clear();

        var items = view.Items;
        var next = 0;
        var submitAt = DrawStats.TrianglesSent + TrianglesASubmission;
        while (next < items.Length && items[next].Stage < DrawStage.Water)
        {
            next = PaintFrom(items, next);
            if (DrawStats.TrianglesSent >= submitAt)
            {
                GpuResources.Submit();
                submitAt = DrawStats.TrianglesSent + TrianglesASubmission;
            }
        }

        if (view.Camera.Backdrop == Backdrop.Sky)
            PaintSky();
        while (next < items.Length)
            next = PaintFrom(items, next);
    }

    /// <summary>
    /// Paints the item at an index, together with those after it that only add sprites of the same look, such as the
    /// blob shadows of a crowd or the glows of the lanterns, each with a material of its own: one draw in the same
    /// order paints what each would have. Gives the index after them.
    /// </summary>
    private int PaintFrom(ReadOnlySpan<DrawItem> items, int index)
    {
        var end = index + 1;
        while (end < items.Length && SharesADraw(items[index], items[end]))
            end++;
        if (end == index + 1)
        {
            Paint(items[index], sprites, view.Sprites);
            return end;
        }

        joined.Clear();
        for (var i = index; i < end; i++)
            joined.AddRange(view.Sprites.Slice(items[i].First * 4, items[i].Count * 4));
        joinedSprites.Restart();
        Paint(
            items[index] with
            {
                First = 0,
                Count = joined.Count / 4,
            },
            joinedSprites,
            CollectionsMarshal.AsSpan(joined)
        );
        return end;
    }

    private static bool SharesADraw(in DrawItem first, in DrawItem other) =>
        first is { Mesh: null, Overrides: null }
        && other is { Mesh: null, Overrides: null }
        && first.Material.LooksLike(other.Material)
        && first.Stage == other.Stage
        && first.HidesSubject == other.HidesSubject
        && first.World == other.World;

    private void Clear()
    {
        var clearsColour = view.Camera.Backdrop != Backdrop.Keep;
        Rgba colour = view.Camera.Background;
        var premultiplied = colour.Shaded(colour.A / 255f);
        Rlgl.EnableDepthMask();
        Rlgl.ColorMask(clearsColour, clearsColour, clearsColour, clearsColour);
        Rlgl.ClearColor(premultiplied.R, premultiplied.G, premultiplied.B, premultiplied.A);
        Rlgl.ClearScreenBuffers();
        Rlgl.ColorMask(true, true, true, true);
    }

    /// <summary>Fills what the solid things left empty, and lies behind the decals that overhang them.</summary>
    private void PaintSky()
    {
        var program = sky.Use();
        var reach = MathF.Tan(float.DegreesToRadians(view.Camera.FieldOfView) / 2);
        program.Set("target", new Vector4(0, 0, gpu.Upright, Clock.Time));
        program.Set("ahead", Vector3.Cross(view.Right, view.Up) * (view.IsMirrored ? -1 : 1));
        program.Set("right", view.Right * reach * view.Camera.Aspect);
        program.Set("up", view.Up * reach);
        program.Set("sky", view.Lighting.Sky, view.Lighting.Clouds);
        LoadLighting(program);
        SetDepthAndBlend(testsDepth: true, writesDepth: false, blends: false);
        screen.Draw();
    }

    private void Paint(in DrawItem item, QuadStream<SpriteVertex> stream, ReadOnlySpan<SpriteVertex> spriteList)
    {
        var mesh = item.Mesh is null ? null : gpu.Of(item.Mesh);
        var texture = item.TextureOf(ShaderProperty.BaseMap);
        var (blending, look, edgeGlow) = (item.Blending, LookOf(item), EdgeGlowOf(item));
        var tint = item.VectorOf(ShaderProperty.BaseColour, Vector4.One);
        tint.W = blending == Blending.Opaque ? 1 : tint.W * item.NumberOf(ShaderProperty.Alpha, 1);
        if (tint.W <= 0)
            return;

        var shape = (item.Count > 0 && mesh is not null ? mesh.Skinning : 0) | (look.Y > 0 ? Variant.Dissolving : 0);
        var glows = look.X > 0 || edgeGlow != Vector3.Zero;
        var mirrored = item.Material.Shader.Kind == ShaderKind.Water ? item.TextureOf(MirrorPicture) : null;
        var program = Use(
            shape
                | VariantOf(item.Material.Shader.Kind)
                | (texture is null ? 0 : Variant.Textured)
                | (glows ? Variant.Glowing : 0)
                | (item.HidesSubject ? Variant.CutAway : 0)
                | (mirrored is null ? 0 : Variant.Reflects),
            item
        );
        if (mirrored is not null)
        {
            // The mirror's picture is read where the pixel lies on the screen, which it was drawn to match.
            gpu.Bind(Sampler.Extra, mirrored);
            program.Set("screen", new Vector4(Vector2.One / gpu.TargetSize, gpu.Upright, 0));
        }

        program.Set("tint", tint);
        program.Set("look", look);
        program.Set("edgeGlow", edgeGlow);
        if (item.HidesSubject)
            program.Set(
                "clearing",
                new Vector4(item.NumberOf(ShaderProperty.GivesWay) > 1 ? CameraView.ClearSpread : 0)
            );
        if (texture is not null)
            gpu.Bind(Sampler.Picture, texture);

        // A fading solid still writes depth, or its far side would show through its near side; so does scenery that
        // fades where it gives way.
        var isSolid =
            blending == Blending.Opaque || (item.Material.Shader.Kind == ShaderKind.Lit && blending == Blending.Alpha);
        var givesWay = item.Stage == DrawStage.GivingWay;
        SetDepthAndBlend(item.Stage != DrawStage.Silhouette, isSolid, blending != Blending.Opaque || givesWay);
        SetCulling(item, inside: false);
        if (mesh is null)
            stream.Draw(spriteList, item.First, item.Count);
        else
            mesh.Draw(view.Runs.Slice(item.FirstRun, item.RunCount));

        if (look.Z > 0 && item.Mesh is not null && blending == Blending.Opaque && !givesWay)
            PaintOutline(item, shape, look);
    }

    /// <summary>Draws the inside of a swollen copy, which shows as a rim round the mesh.</summary>
    private void PaintOutline(in DrawItem item, Variant shape, Vector4 look)
    {
        var program = Use(shape | Variant.Outline | Variant.Flat, item);
        program.Set("tint", item.VectorOf(ShaderProperty.OutlineColour, OutlineInk));
        program.Set("look", look);
        SetCulling(item, inside: true);
        gpu.Of(item.Mesh!.Rounded).Draw(view.Runs.Slice(item.FirstRun, item.RunCount));
    }

    private GpuProgram Use(Variant variant, in DrawItem item)
    {
        var program = surfaces.Use(variant);
        if (program.LoadedView != viewNumber)
        {
            // The engine's clip depth runs from 0 to 1, the device's from -1.
            var toDevice = Matrix4x4.CreateScale(1, gpu.Upright, 2) with
            {
                M43 = -1,
            };
            program.LoadedView = viewNumber;
            program.Set("viewProjection", view.ViewProjection * toDevice);
            program.Set("subject", view.Subject ?? default, CameraView.ClearRadius);
            program.Set("eye", view.Eye, Clock.Time);
            LoadLighting(program);
        }

        var matrices = item is { Mesh: not null, Count: > 0 } ? view.Bones.Slice(item.First, item.Count) : [item.World];
        for (var i = 0; i < matrices.Length; i++)
        {
            var rows = Matrix4x4.Transpose(matrices[i]);
            (placement[3 * i], placement[3 * i + 1], placement[3 * i + 2]) = (rows.X, rows.Y, rows.Z);
        }

        program.Set("placement", placement.AsSpan(0, 3 * matrices.Length));
        return program;
    }

    private void LoadLighting(GpuProgram program)
    {
        var light = view.Lighting;
        program.Set("toSun", light.ToSun);
        program.Set("sun", light.Sun);
        program.Set("ambientAbove", light.AmbientAbove);
        program.Set("ambientBelow", light.AmbientBelow);
        program.Set("fog", light.Fog);
        program.Set("fogRange", new Vector4(light.FogStart, 1 / (light.FogEnd - light.FogStart), 0, 0));
    }

    private void SetCulling(in DrawItem item, bool inside)
    {
        if (!inside && (item.Mesh is null || item.NumberOf(ShaderProperty.Cull, 1) == 0))
        {
            Rlgl.DisableBackfaceCulling();
            return;
        }

        // Our fronts run clockwise, the device's the other way; every mirroring swaps them once more.
        var placed = item.Count > 0 ? view.Bones[item.First] : item.World;
        var isSwapped = inside ^ view.IsMirrored ^ (gpu.Upright < 0) ^ (placed.GetDeterminant() < 0);
        Rlgl.EnableBackfaceCulling();
        Rlgl.SetCullFace(isSwapped ? CullBacks : CullFronts);
    }

    internal static void SetDepthAndBlend(bool testsDepth, bool writesDepth, bool blends)
    {
        if (testsDepth)
            Rlgl.EnableDepthTest();
        else
            Rlgl.DisableDepthTest();

        if (writesDepth)
            Rlgl.EnableDepthMask();
        else
            Rlgl.DisableDepthMask();

        if (blends)
            Rlgl.EnableColorBlend();
        else
            Rlgl.DisableColorBlend();
    }

    private static Variant VariantOf(ShaderKind kind) =>
        kind switch
        {
            ShaderKind.Lit => Variant.Lit,
            ShaderKind.Decal => Variant.Decal,
            ShaderKind.Water => Variant.Water,
            ShaderKind.Silhouette => Variant.Flat,
            _ => Variant.None,
        };

    /// <summary>Hit flash, dissolve, outline width, and 1 when additive.</summary>
    private static Vector4 LookOf(in DrawItem item) =>
        new(
            item.NumberOf(ShaderProperty.HitIntensity),
            item.NumberOf(ShaderProperty.DissolveType) > 0 ? item.NumberOf(ShaderProperty.Dissolve) : 0,
            item.NumberOf(ShaderProperty.Outline) * OutlineUnit,
            item.Blending == Blending.Additive ? 1 : 0
        );

    private static Vector3 EdgeGlowOf(in DrawItem item) =>
        (
            item.VectorOf(ShaderProperty.EdgeColour) * item.NumberOf(ShaderProperty.EdgeStrength) * EdgeStrengthUnit
            + item.VectorOf(ShaderProperty.SideLightColour) * item.NumberOf(ShaderProperty.SideLightScale)
        ).AsVector3();
}
