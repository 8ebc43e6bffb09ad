/*
 * Draws a soft round shadow as one flat sprite in the world's XZ plane at the object's position.
 * The disc picture is painted once, in white, and its material is shared by every instance. Submit
 * gives the sprite its size, tint and opacity.
 */
using System.Numerics;

namespace Lanternfall.Engine;

/// <summary>A soft dark disc on the ground at its object's feet.</summary>
public sealed class BlobShadow : Renderer
{
    private const int PictureSize = 32;

    private static readonly Rgba Ink = Rgba.Hex(0x1A1630);
    private static readonly Material Disc = new(Shader.Decal)
    {
        Name = "Blob shadow",
        Texture = PaintDisc(),
        Blending = Blending.Alpha,
        TwoSided = true,
    };

    /// <summary>
    /// Order -1 puts the disc before see-through things of the default order 0.
    /// </summary>
    public BlobShadow() => (Materials, SortingOrder) = ([Disc], -1);

    /// <summary>In the object's own units.</summary>
    public float Radius { get; set; } = 0.7f;

    public float Opacity { get; set; } = 0.5f;

    public override Bounds WorldBounds => new(Object.Position, new Vector3(2 * WorldRadius));

    /// <summary>
    /// Scale is read from the object's x axis alone, so stretching it along z leaves the disc
    /// unchanged.
    /// </summary>
    private float WorldRadius => Radius * Object.WorldMatrix.X.AsVector3().Length();

    protected internal override void Submit(CameraView view)
    {
        if (Object.Get<Renderer>() is { CastsShadow: false })
            return;

        // Taken before adding, so that the drawn run starts at this sprite.
        var first = view.SpriteCount;
        view.AddSprite(
            Object.Position,
            Vector3.UnitX * WorldRadius,
            Vector3.UnitZ * WorldRadius,
            Ink.WithAlpha(Opacity)
        );
        view.DrawSpritesFrom(first, this);
    }

    private static Texture PaintDisc()
    {
        var disc = new Texture(PictureSize, PictureSize) { Name = "Blob shadow" };
        for (var y = 0; y < PictureSize; y++)
        for (var x = 0; x < PictureSize; x++)
        {
            var distance = (new Vector2(x + 0.5f, y + 0.5f) / PictureSize * 2 - Vector2.One).Length();
            // Full up to a third of the radius and 0 from the rim outwards, which keeps the
            // corners clear; at distance 2/3 it is 0.5.
            var inside = Math.Clamp((1 - distance) * 1.5f, 0, 1);
            disc[x, y] = Rgba.Mix(Rgba.Clear, Rgba.White, inside * inside * (3 - 2 * inside));
        }

        return disc;
    }
}
