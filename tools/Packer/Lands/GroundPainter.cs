/*
 * Draws with Skia in world units: FromAbove sets up a canvas on which x runs right and z runs up,
 * and the drawing methods take positions and radii as the land has them. PaintGround lays down
 * terrain colour, paths, paving, shadows and lamplight, in that order. PaintMap needs that
 * finished texture, shrinks it, and adds relief, water and the larger props. There is no depth
 * buffer, so whatever is drawn later covers or blends with what came before, and the order of
 * calls decides the picture.
 */
using System.Numerics;
using Lanternfall.Engine;
using SkiaSharp;

namespace Lanternfall.Packer;

/// <summary>
/// Paints a land from above, north (+z) at the top: the picture that covers its ground, with the paths, the long
/// shadows and the lamplight that would be too costly to work out each frame; and from that, its map.
/// </summary>
internal sealed class GroundPainter(LandRecipe recipe, Terrain terrain, IReadOnlyList<PlacedProp> props)
{
    public const int MapPixels = 1024;

    /// <summary>
    /// Twice MapPixels, so that linear sampling in PaintMap blends four ground pixels into each map
    /// pixel. A larger ratio would skip some.
    /// </summary>
    private const int GroundPixels = 2048;

    /// <summary>Ground whose normal points up less than this is bare rock.</summary>
    private const float CliffNormal = 0.78f;

    private readonly LandPalette palette = recipe.Palette;

    public Texture PaintGround() =>
        FromAbove(
            GroundPixels,
            canvas =>
            {
                DrawTriangles(canvas, terrain.Facets().Select(facet => (facet.A, facet.B, facet.C, ColourOf(facet))));
                DrawPaths(canvas);
                DrawStrokes(canvas, recipe.Paving, palette.Paving, widening: 0, blur: 0.25f);
                DrawShadows(canvas);

                // Shadows are cast as on level ground, and would be smeared down a cliff.
                var cliffs = terrain.Facets().Where(facet => NormalOf(facet.A, facet.B, facet.C).Y < CliffNormal);
                DrawTriangles(canvas, cliffs.Select(facet => (facet.A, facet.B, facet.C, ColourOf(facet))));
                // Comes last so that lamps brighten the shadows and the repainted cliffs as well.
                DrawLamplight(canvas);
            }
        );

    public Texture PaintMap(Texture ground) =>
        FromAbove(
            MapPixels,
            canvas =>
            {
                using var picture = ground.ToImage();
                using (new SKAutoCanvasRestore(canvas))
                {
                    // The ground picture already has north at the top. Drawn through the world
                    // matrix it would be flipped again, so it is placed in plain pixels and the
                    // matrix is restored for what follows.
                    canvas.ResetMatrix();
                    canvas.DrawImage(
                        picture,
                        new SKRect(0, 0, MapPixels, MapPixels),
                        new SKSamplingOptions(SKFilterMode.Linear)
                    );
                }

                DrawTriangles(canvas, terrain.Facets().Select(facet => (facet.A, facet.B, facet.C, ReliefOf(facet))));
                DrawWater(canvas);
                foreach (
                    var prop in props
                        .Where(prop => !prop.Prop.IsSmall)
                        .OrderBy(prop => prop.Position.Y + prop.Prop.Mesh.Bounds.Max.Y * prop.Scale)
                )
                {
                    // Props are sorted by the height of their tops and faces by the height of
                    // their corners, lowest first, so that higher parts cover lower ones.
                    // Brightness runs from 0.78 for a face turned from the sun to 1.18 for one
                    // square to it.
                    DrawTriangles(
                        canvas,
                        FacesOf(prop, Vector3.UnitY)
                            .OrderBy(face => face.A.Y + face.B.Y + face.C.Y)
                            .Select(face =>
                                face with
                                {
                                    Colour = face
                                        .Colour.Shaded(0.78f + 0.4f * SunOn(face.A, face.B, face.C))
                                        .WithAlpha(1),
                                }
                            )
                    );
                }
            }
        );

    private Texture FromAbove(int pixels, Action<SKCanvas> draw) =>
        Texture.Paint(
            pixels,
            pixels,
            canvas =>
            {
                // A point (x, z) lands at (x * s, pixels - z * s), where s is pixels / Size. With
                // 2048 pixels and a size of 128, s is 16: z = 0 falls on the bottom edge and z =
                // 128 on the top.
                canvas.Translate(0, pixels);
                canvas.Scale((float)pixels / recipe.Size, -(float)pixels / recipe.Size);
                draw(canvas);
            }
        );

    private Rgba ColourOf((Vector3 A, Vector3 B, Vector3 C) facet)
    {
        var centre = (facet.A + facet.B + facet.C) / 3;
        var point = centre.Below();
        var growth = terrain.Noise(point, 17) * 0.75f + terrain.Noise(point, 5) * 0.35f;
        var colour = Rgba.Mix(palette.Ground, growth > 0 ? palette.Lush : palette.Dry, Math.Abs(growth) * 1.3f);
        // Rock starts to show where the normal's Y drops below 0.78 and is complete near 0.67.
        // Level ground gives an amount of -1.98, so Mix receives values outside 0 to 1.
        colour = Rgba.Mix(colour, palette.Cliff, (CliffNormal - NormalOf(facet.A, facet.B, facet.C).Y) * 9);
        // Shore is mixed last, over rock too. It begins 0.7 above the water and is complete about
        // 0.25 above it.
        return Rgba.Mix(colour, palette.Shore, (Terrain.WaterLevel + 0.7f - centre.Y) * 2.2f);
    }

    /// <summary>Lightens slopes that face the sun and darkens the others.</summary>
    private Rgba ReliefOf((Vector3 A, Vector3 B, Vector3 C) facet)
    {
        // Level ground receives exactly -Direction.Y, so the sum is 0 there and the map keeps its
        // colour. With a unit direction whose Y is -0.6, a slope square to the sun gives 0.4, a
        // tint of alpha 0.14; one facing away gives -0.6, a dark tint of alpha 0.36.
        var lighter = SunOn(facet.A, facet.B, facet.C) + recipe.Sun.Direction.Y;
        return lighter > 0
            ? recipe.Sun.Colour.WithAlpha(lighter * 0.35f)
            : Rgba.Hex(0x202040).WithAlpha(-lighter * 0.6f);
    }

    /// <summary>
    /// Direction is the way the light travels, hence the minus sign. Faces turned away get 0, not a
    /// negative value.
    /// </summary>
    private float SunOn(Vector3 a, Vector3 b, Vector3 c) =>
        Math.Max(0, Vector3.Dot(NormalOf(a, b, c), -recipe.Sun.Direction));

    private void DrawPaths(SKCanvas canvas)
    {
        // Three passes from wide to narrow: a stroke of radius 2 gets a soft, dull verge of 2.7, a
        // darker edge of 2 and a core of 1.5, before the noise.
        DrawStrokes(canvas, recipe.Paths, Rgba.Mix(palette.Path, palette.Dry, 0.6f), widening: 0.7f, blur: 0.5f);
        DrawStrokes(canvas, recipe.Paths, palette.Path.Shaded(0.9f), widening: 0, blur: 0);
        DrawStrokes(canvas, recipe.Paths, palette.Path, widening: -0.5f, blur: 0.25f);
    }

    private void DrawStrokes(SKCanvas canvas, Stroke[] strokes, Rgba colour, float widening, float blur)
    {
        using var paint = new SKPaint { IsAntialias = true, Color = Sk(colour) };
        using var outline = new SKPathBuilder();
        foreach (var stroke in strokes)
        {
            // Overlapping discs of uneven size give a worn edge.
            foreach (var (from, to) in stroke.Line.Zip(stroke.Line.Skip(1).Append(stroke.Line[^1])))
            {
                // Two discs per unit of length: 10 units give 20 discs, the last at 9.5, because i
                // / count never reaches 1. The end point is drawn by the next pair, or by the last
                // point paired with itself, which also makes a one-point line a single disc.
                var count = Math.Max(1, (int)(Vector2.Distance(from, to) * 2));
                foreach (var centre in Enumerable.Range(0, count).Select(i => Vector2.Lerp(from, to, (float)i / count)))
                    outline.AddCircle(
                        centre.X + terrain.Noise(centre, 1.3f) * 0.2f,
                        centre.Y + terrain.Noise(centre, 1.1f) * 0.2f,
                        stroke.Radius + widening + terrain.Noise(centre, 3) * 0.25f
                    );
            }
        }

        // All the discs form one path that is filled once, so overlaps do not show through a blur
        // or a translucent colour.
        using var path = outline.Detach();
        paint.MaskFilter = blur > 0 ? SKMaskFilter.CreateBlur(SKBlurStyle.Normal, blur) : null;
        canvas.DrawPath(path, paint);
    }

    private void DrawShadows(SKCanvas canvas)
    {
        const float Softness = 0.1f;
        var (light, shadow) = (recipe.Sun.Direction, recipe.Sun.Shadow);
        var casters = props.Where(prop => !prop.Prop.IsSmall).ToList();
        using var layer = new SKPaint
        {
            BlendMode = SKBlendMode.Multiply,
            ImageFilter = SKImageFilter.CreateBlur(Softness, Softness),
        };
        // The shadows gather in a layer that is blurred and multiplied onto the ground as a whole
        // at Restore, not prop by prop.
        canvas.SaveLayer(layer);
        foreach (var prop in casters)
        {
            DrawTriangles(
                canvas,
                FacesOf(prop, -light).Select(face => (Cast(face.A), Cast(face.B), Cast(face.C), shadow))
            );

            // Slides a point along the light down to the height of the prop's base. With light
            // (0.6, -0.8, 0), a point 4 above the base travels 5 and lands 3 to the side. Points
            // below the base stay put. The light must point downwards, or the division fails to
            // give a forward distance.
            Vector3 Cast(Vector3 point) => point + light * (Math.Max(0, point.Y - prop.Position.Y) / -light.Y);
        }

        canvas.Restore();

        // The ground is darker still where something stands on it.
        foreach (var prop in casters.Where(prop => prop.Prop.Blocks))
            DrawPool(canvas, prop.Position, prop.Reach * 1.15f + 0.9f, shadow.WithAlpha(0.8f), SKBlendMode.Multiply);
    }

    private void DrawLamplight(SKCanvas canvas)
    {
        // Small props are included here, though they cast no shadow.
        foreach (var prop in props)
        foreach (var lamp in prop.Prop.Lamps)
            DrawPool(
                canvas,
                Vector3.Transform(lamp.Position, prop.Matrix),
                lamp.Reach * prop.Scale,
                lamp.Colour.WithAlpha(0.75f),
                SKBlendMode.Screen
            );
    }

    private void DrawWater(SKCanvas canvas)
    {
        var water = new Texture(MapPixels / 2, MapPixels / 2);
        for (var y = 0; y < water.Height; y++)
        for (var x = 0; x < water.Width; x++)
        {
            // Row 0 samples the land's z = 0 edge, so this picture is upside down until the world
            // matrix flips it; unlike the ground picture, it must be drawn without resetting the
            // matrix. Water is opaque from a depth of 0.2 and wholly the deep colour from about
            // 1.4.
            var depth =
                Terrain.WaterLevel - terrain.HeightAt(new Vector2(x + 0.5f, y + 0.5f) * recipe.Size / water.Width);
            if (depth > 0)
                water[x, y] = Rgba.Mix(Rgba.Clear, Rgba.Mix(palette.Shallows, palette.Deeps, depth * 0.7f), depth * 5);
        }

        using var picture = water.ToImage();
        canvas.DrawImage(
            picture,
            new SKRect(0, 0, recipe.Size, recipe.Size),
            new SKSamplingOptions(SKFilterMode.Linear)
        );
    }

    private static void DrawPool(SKCanvas canvas, Vector3 centre, float radius, Rgba colour, SKBlendMode blend)
    {
        using var paint = new SKPaint { BlendMode = blend };
        // The three colours sit at the centre, half the radius and the rim. An alpha of 200 falls
        // to 80 and then 0, so the pool has no visible edge.
        paint.Shader = SKShader.CreateRadialGradient(
            Sk(centre),
            radius,
            [Sk(colour), Sk(colour with { A = (byte)(colour.A * 0.4f) }), Sk(colour with { A = 0 })],
            SKShaderTileMode.Clamp
        );
        canvas.DrawCircle(Sk(centre), radius, paint);
    }

    private static void DrawTriangles(
        SKCanvas canvas,
        IEnumerable<(Vector3 A, Vector3 B, Vector3 C, Rgba Colour)> triangles
    )
    {
        var (points, colours) = (new List<SKPoint>(), new List<SKColor>());
        foreach (var (a, b, c, colour) in triangles)
        {
            points.AddRange(Sk(a), Sk(b), Sk(c));
            colours.AddRange(Sk(colour), Sk(colour), Sk(colour));
        }

        // Skia multiplies the corner colours by the paint's, so white leaves them unchanged.
        using var paint = new SKPaint { Color = SKColors.White };
        if (points.Count > 0)
            canvas.DrawVertices(SKVertexMode.Triangles, [.. points], [.. colours], paint);
    }

    /// <summary>A prop's faces that look towards a direction, in the world.</summary>
    private static IEnumerable<(Vector3 A, Vector3 B, Vector3 C, Rgba Colour)> FacesOf(PlacedProp prop, Vector3 towards)
    {
        var mesh = prop.Prop.Mesh;
        var placed = Array.ConvertAll(mesh.Positions, position => Vector3.Transform(position, prop.Matrix));
        for (var i = 0; i < mesh.Indices.Length; i += 3)
        {
            var (a, b, c) = (placed[mesh.Indices[i]], placed[mesh.Indices[i + 1]], placed[mesh.Indices[i + 2]]);
            // Only the sign matters, so the cross product is not normalised. Faces seen edge-on
            // and those without area give 0 and are dropped. The first corner's colour serves the
            // whole face.
            if (Vector3.Dot(Vector3.Cross(b - a, c - a), towards) > 0)
                yield return (a, b, c, mesh.Colours[mesh.Indices[i]]);
        }
    }

    /// <summary>
    /// Swapping two corners reverses the normal, so callers must keep the winding of the mesh.
    /// </summary>
    private static Vector3 NormalOf(Vector3 a, Vector3 b, Vector3 c) => Vector3.Cross(b - a, c - a).Normalized();

    /// <summary>
    /// Drops the height: z becomes the canvas y, which FromAbove turns upwards.
    /// </summary>
    private static SKPoint Sk(Vector3 point) => new(point.X, point.Z);

    private static SKColor Sk(Rgba colour) => new(colour.R, colour.G, colour.B, colour.A);
}
