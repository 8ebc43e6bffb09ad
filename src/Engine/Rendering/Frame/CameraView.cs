using System.Numerics;
using System.Runtime.InteropServices;

namespace Lanternfall.Engine;

/// <summary>What one camera sees in one frame, culled and in drawing order.</summary>
public sealed class CameraView
{
    /// <summary>How far round the line of sight to the camera's subject scenery is cut away.</summary>
    public const float ClearRadius = 3;

    /// <summary>
    /// How much wider the cut grows for each metre from the subject towards the camera, for what stands high over the
    /// subject and gives way wide (a <c>_GivesWay</c> of 2): a tree's crown near the camera does not fill the picture.
    /// </summary>
    public const float ClearSpread = 0.7f;

    /// <summary>
    /// A mesh whose box is seen less than this many pixels from corner to corner is drawn from its coarser copy: the
    /// village's far figures, whose lost facets are then a pixel or two wide.
    /// </summary>
    public const float FarBelowPixels = 100;

    private const float SubjectHeight = 1;

    private readonly List<DrawItem> items = [];
    private readonly List<(DrawStage Stage, int Order, float Depth, int Arrival)> sortKeys = [];
    private readonly List<Matrix4x4> bones = [];
    private readonly List<SpriteVertex> sprites = [];
    private readonly List<IndexRun> runs = [];
    private readonly List<Material> passes = [];
    private readonly ScreenImage image = new();
    private Frustum frustum;
    private float distance;
    private bool isInTheWay;

    public Camera Camera { get; private set; } = null!;
    public Matrix4x4 ViewProjection { get; private set; }
    public Vector3 Eye { get; private set; }
    public Vector3 Right { get; private set; }
    public Vector3 Up { get; private set; }
    public Vector3? Subject { get; private set; }
    public bool IsMirrored { get; private set; }
    public ViewLighting Lighting { get; private set; }
    public int SpriteCount => sprites.Count / 4;

    public ReadOnlySpan<DrawItem> Items => CollectionsMarshal.AsSpan(items);
    public ReadOnlySpan<Matrix4x4> Bones => CollectionsMarshal.AsSpan(bones);

    /// <summary>The runs of indices of the meshes that are drawn in part.</summary>
    public ReadOnlySpan<IndexRun> Runs => CollectionsMarshal.AsSpan(runs);

    /// <summary>Four corners to a sprite.</summary>
    public ReadOnlySpan<SpriteVertex> Sprites => CollectionsMarshal.AsSpan(sprites);

    /// <summary>The materials of the full-screen draws over the finished picture, in order.</summary>
    public ReadOnlySpan<Material> Passes => CollectionsMarshal.AsSpan(passes);

    /// <summary>The full-screen draws over the finished picture, in order, and the size of its pictures.</summary>
    public ScreenImage Image => image;

    /// <summary>Fills the view with what the camera sees now.</summary>
    public void Collect(Camera camera)
    {
        Begin(camera);
        CollectRenderers();
        CollectionsMarshal.AsSpan(sortKeys).Sort(CollectionsMarshal.AsSpan(items));
        image.Begin(camera);
        for (var i = 0; camera.DrawsEffects && i < camera.Effects.Count; i++)
        {
            // An effect may switch itself off as it draws, and so leave the list.
            var effect = camera.Effects[i];
            effect.OnRenderImage(image);
            if (i < camera.Effects.Count && camera.Effects[i] != effect)
                i--;
        }
        foreach (var step in image.Steps)
            passes.Add(step.Material);
    }

    /// <summary>Draws a mesh with each of the renderer's materials; with a pose, the bones place it instead of the matrix.</summary>
    public void AddMesh(Renderer renderer, Mesh mesh, in Matrix4x4 world, ReadOnlySpan<Matrix4x4> pose = default)
    {
        if (mesh.Pieces.Length == 0 || !pose.IsEmpty)
        {
            AddItems(renderer, mesh, world, pose, runs.Count, 0);
            return;
        }

        if (!isInTheWay || CutReach(renderer) is not { } reach)
        {
            AddPieces(renderer, mesh, world, PieceChoice.All);
            return;
        }

        // Of scenery in the way, only the pieces near the line of sight can be cut away. The others are drawn as any
        // scenery is: among the solids, near to far and unblended, so that what lies behind them is not painted.
        isInTheWay = false;
        AddPieces(renderer, mesh, world, new PieceChoice(reach, Near: false));
        isInTheWay = true;
        AddPieces(renderer, mesh, world, new PieceChoice(reach, Near: true));
    }

    /// <summary>Draws the pieces of a mesh that lie in sight and that the choice takes.</summary>
    private void AddPieces(Renderer renderer, Mesh mesh, in Matrix4x4 world, PieceChoice choice)
    {
        var firstRun = runs.Count;
        var runCount = AddRunsInSight(mesh.Pieces, world, choice);
        if (runCount == 0)
            return;
        if (runCount == 1 && runs[^1].Count == mesh.Indices.Length)
        {
            runs.RemoveAt(runs.Count - 1);
            runCount = 0;
        }

        AddItems(renderer, mesh, world, default, firstRun, runCount);
    }

    private void AddItems(
        Renderer renderer,
        Mesh mesh,
        in Matrix4x4 world,
        ReadOnlySpan<Matrix4x4> pose,
        int firstRun,
        int runCount
    )
    {
        foreach (var material in renderer.Materials)
            Add(
                renderer,
                new DrawItem(material, renderer.OverridesIfAny)
                {
                    Mesh = mesh,
                    World = world,
                    First = bones.Count,
                    Count = pose.Length,
                    FirstRun = firstRun,
                    RunCount = runCount,
                }
            );
        bones.AddRange(pose);
    }

    /// <summary>
    /// Adds the runs of a mesh's pieces that lie in sight and that the choice takes, neighbours joined. Gives how many
    /// it added.
    /// </summary>
    private int AddRunsInSight(ReadOnlySpan<MeshPiece> pieces, in Matrix4x4 world, PieceChoice choice)
    {
        var (first, fogEnd) = (runs.Count, Lighting.FogEnd);
        foreach (var piece in pieces)
        {
            var bounds = piece.Bounds.Transformed(world);
            if (GapTo(bounds) > fogEnd || !frustum.Touches(bounds))
                continue;
            if (float.IsFinite(choice.Reach) && NearLineOfSight(bounds, choice.Reach) != choice.Near)
                continue;

            if (runs.Count > first && runs[^1].First + runs[^1].Count == piece.FirstIndex)
                runs[^1] = runs[^1] with { Count = runs[^1].Count + piece.IndexCount };
            else
                runs.Add(new IndexRun(piece.FirstIndex, piece.IndexCount));
        }

        return runs.Count - first;
    }

    /// <summary>
    /// How far from the line of sight to the subject the renderer's materials may be cut away: round it, and for what
    /// gives way wide, as far as the cone that widens towards the eye reaches. Null when none gives way.
    /// </summary>
    private float? CutReach(Renderer renderer)
    {
        float? reach = null;
        foreach (var material in renderer.Materials)
        {
            var givesWay = new DrawItem(material, renderer.OverridesIfAny).NumberOf(ShaderProperty.GivesWay);
            if (givesWay > 1)
                return ClearRadius + ClearSpread * Vector3.Distance(Subject ?? Eye, Eye);
            if (givesWay > 0)
                reach = ClearRadius;
        }

        return reach;
    }

    /// <summary>Whether a box comes within a reach of the line of sight between the eye and the subject.</summary>
    private bool NearLineOfSight(in Bounds bounds, float reach) =>
        Subject is { } subject
        && RayMaths.Touches(
            bounds with
            {
                Size = bounds.Size + new Vector3(2 * reach),
            },
            Eye,
            subject - Eye,
            maxDistance: 1
        );

    private float GapTo(Bounds bounds) =>
        Vector3.Max(Vector3.Abs(bounds.Center - Eye) - bounds.Size / 2, Vector3.Zero).Length();

    /// <summary>
    /// The mesh, or its coarser copy when its box, placed in the world, would be seen less than
    /// <see cref="FarBelowPixels"/> across: a rule of size on screen alone, so that a figure does not change as time
    /// passes.
    /// </summary>
    public Mesh Detail(Mesh mesh, in Bounds placed)
    {
        if (mesh.Far is not { } far)
            return mesh;

        var across = placed.Size.Length();
        var seen = Camera.Orthographic
            ? 2 * Camera.OrthographicSize
            : 2
                * MathF.Tan(float.DegreesToRadians(Math.Clamp(Camera.FieldOfView, 1, 179)) / 2)
                * Math.Max(Vector3.Distance(placed.Center, Eye) - across / 2, Camera.Near);
        return across / seen * Camera.PixelHeight < FarBelowPixels ? far : mesh;
    }

    /// <summary>Adds a quad by its centre and the vectors from there to its right and top edges.</summary>
    public void AddSprite(Vector3 centre, Vector3 right, Vector3 up, Rgba colour)
    {
        sprites.Add(new SpriteVertex(centre - right + up, Vector2.Zero, colour));
        sprites.Add(new SpriteVertex(centre + right + up, Vector2.UnitX, colour));
        sprites.Add(new SpriteVertex(centre + right - up, Vector2.One, colour));
        sprites.Add(new SpriteVertex(centre - right - up, Vector2.UnitY, colour));
    }

    /// <summary>Draws the sprites added since <see cref="SpriteCount"/> was <paramref name="first"/>.</summary>
    public void DrawSpritesFrom(int first, Renderer renderer)
    {
        if (SpriteCount > first)
            Add(
                renderer,
                new DrawItem(renderer.Material, renderer.OverridesIfAny) { First = first, Count = SpriteCount - first }
            );
    }

    private void Begin(Camera camera)
    {
        items.Clear();
        sortKeys.Clear();
        bones.Clear();
        sprites.Clear();
        runs.Clear();
        passes.Clear();

        Subject = camera.Subject.OrNull()?.Position + Vector3.UnitY * SubjectHeight;
        var view = camera.ViewMatrix;
        Matrix4x4.Invert(view, out var pose);
        (Camera, ViewProjection, Lighting) = (camera, view * camera.ProjectionMatrix, ViewLighting.For(camera));
        (Eye, Right, Up, IsMirrored) = (
            pose.Translation,
            pose.X.AsVector3(),
            pose.Y.AsVector3(),
            view.GetDeterminant() < 0
        );
    }

    private void CollectRenderers()
    {
        frustum = new Frustum(ViewProjection);
        var (layers, fogEnd) = (Camera.CullingMask, Lighting.FogEnd);
        foreach (var renderer in Renderer.Running)
        {
            if ((layers & (1 << renderer.Object.Layer)) == 0)
                continue;

            var bounds = renderer.WorldBounds;
            if (GapTo(bounds) > fogEnd || !frustum.Touches(bounds))
                continue;

            distance = Vector3.Distance(bounds.Center, Eye);
            isInTheWay =
                Subject is { } subject
                && NearLineOfSight(bounds, ClearRadius + ClearSpread * Vector3.Distance(subject, Eye));
            renderer.RaiseWillRender(Camera);
            renderer.Submit(this);
        }
    }

    private void Add(Renderer renderer, DrawItem item)
    {
        item.HidesSubject = isInTheWay && item.NumberOf(ShaderProperty.GivesWay) > 0;
        item.Stage = item.Material.Shader.Kind switch
        {
            ShaderKind.Decal => DrawStage.Decal,
            ShaderKind.Silhouette => DrawStage.Silhouette,
            ShaderKind.Water => DrawStage.Water,
            _ when item.Blending != Blending.Opaque => DrawStage.SeeThrough,
            _ when item.HidesSubject => DrawStage.GivingWay,
            _ when renderer is SkinnedRenderer || renderer.Materials.Length > 1 => DrawStage.Figure,
            _ => DrawStage.Scenery,
        };

        // Solid things go from near to far, to spare hidden pixels; see-through ones must go from far to near.
        var isSolid = item.Stage is DrawStage.Scenery or DrawStage.Figure;
        sortKeys.Add((item.Stage, renderer.SortingOrder, isSolid ? distance : -distance, items.Count));
        items.Add(item);
    }

    /// <summary>
    /// Which of a mesh's pieces in sight to draw: those within a reach of the line of sight to the subject, or those
    /// beyond it. With an endless reach, all.
    /// </summary>
    private readonly record struct PieceChoice(float Reach, bool Near)
    {
        public static PieceChoice All => new(float.PositiveInfinity, true);
    }
}
