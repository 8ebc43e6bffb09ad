using System.Numerics;
using System.Runtime.InteropServices;

namespace Lanternfall.Engine;

/// <summary>The order in which a view's items are drawn. The sky goes between the figures and the water.</summary>
public enum DrawStage
{
    Scenery,
    Decal,
    Silhouette,
    Figure,
    Water,

    /// <summary>Solid scenery that hides the camera's subject: it fades where it is cut, over what stands behind it.</summary>
    GivingWay,
    SeeThrough,
}

/// <summary>A corner of a small quad in the world: a particle or a shadow. The colour's alpha is straight.</summary>
[StructLayout(LayoutKind.Sequential)]
public readonly record struct SpriteVertex(Vector3 Position, Vector2 Uv, Rgba Colour);

/// <summary>Some of a mesh's indices, one after the other: where they begin and how many.</summary>
public readonly record struct IndexRun(int First, int Count);

/// <summary>One draw call: a mesh, or without one a run of the view's sprites.</summary>
public record struct DrawItem(Material Material, MaterialValues? Overrides)
{
    public Mesh? Mesh { get; init; }
    public Matrix4x4 World { get; init; } = Matrix4x4.Identity;

    /// <summary>Where the mesh's bones, or the sprites, begin in the view's list of them.</summary>
    public int First { get; init; }

    public int Count { get; init; }

    /// <summary>Where the runs of the mesh's indices to draw begin in the view's list of them; with none, all of it.</summary>
    public int FirstRun { get; init; }

    public int RunCount { get; init; }
    public DrawStage Stage { get; set; }

    /// <summary>Whether some of it may lie between the camera and its subject.</summary>
    public bool HidesSubject { get; set; }

    /// <summary>The material's blending, or alpha blending while an opaque material is being faded.</summary>
    public readonly Blending Blending
    {
        get
        {
            var blending = (Blending)NumberOf(ShaderProperty.DestinationBlend);
            var mustBlend =
                NumberOf(ShaderProperty.Alpha, 1) < 1
                || Material.Shader.Kind is ShaderKind.Decal or ShaderKind.Water or ShaderKind.Silhouette;
            return blending == Blending.Opaque && mustBlend ? Blending.Alpha : blending;
        }
    }

    public readonly float NumberOf(ShaderProperty property, float otherwise = 0) =>
        SourceOf(property).NumberOf(property, otherwise);

    public readonly Vector4 VectorOf(ShaderProperty property, Vector4 otherwise = default) =>
        SourceOf(property).VectorOf(property, otherwise);

    public readonly Texture? TextureOf(ShaderProperty property) => SourceOf(property).TextureOf(property);

    private readonly MaterialValues SourceOf(ShaderProperty property) =>
        Overrides is not null && Overrides.Has(property) ? Overrides : Material;
}
