using System.Numerics;

namespace Lanternfall.Engine;

/// <summary>Something that cameras see. It is drawn once with each of its materials.</summary>
public abstract class Renderer : Behaviour
{
    private static readonly List<Renderer> running = [];

    private Material? own;
    private MaterialValues? overrides;
    private int slot;

    /// <summary>As assigned: other renderers may share them.</summary>
    public Material[] Materials { get; set; } = [Material.Default];

    /// <summary>The first material, as assigned. To change this renderer alone, use <see cref="OwnMaterial"/>.</summary>
    [NotAuthored]
    public Material Material
    {
        get => Materials.Length > 0 ? Materials[0] : Material.Default;
        set => Materials = [value, .. Materials.Skip(1)];
    }

    /// <summary>Values that hold over the materials' own, for this renderer only.</summary>
    public MaterialValues Overrides => overrides ??= new MaterialValues();

    /// <summary>Switches off the <see cref="BlobShadow"/> on the same object, if there is one.</summary>
    public bool CastsShadow { get; set; } = true;

    /// <summary>Among see-through things a higher order is drawn later, whatever the distance.</summary>
    public int SortingOrder { get; set; }

    public abstract Bounds WorldBounds { get; }

    /// <summary>Raised each time a camera that sees the renderer is about to draw it, before it is drawn.</summary>
    public event Action<Camera>? WillRender;

    internal static List<Renderer> Running => running;
    internal MaterialValues? OverridesIfAny => overrides;

    internal void RaiseWillRender(Camera camera) => WillRender?.Invoke(camera);

    /// <summary>The first material, replaced on first use by a copy that no other renderer has.</summary>
    public Material OwnMaterial()
    {
        if (own != Material)
            Material = own = Material.Copy();
        return own!;
    }

    /// <summary>Adds what this renderer shows to the view of a camera that sees it.</summary>
    protected internal abstract void Submit(CameraView view);

    protected internal override void OnCloned(Behaviour original, CloneMap map)
    {
        // What was one renderer's alone must not become shared by two.
        if (((Renderer)original).own == Material)
            OwnMaterial();
    }

    protected override void OnEnabled()
    {
        slot = running.Count;
        running.Add(this);
    }

    protected override void OnDisabled()
    {
        var last = running[^1];
        running[slot] = last;
        last.slot = slot;
        running.RemoveAt(running.Count - 1);
    }
}

/// <summary>Draws a rigid mesh where its object is.</summary>
public class MeshRenderer : Renderer
{
    public Mesh? Mesh { get; set; }

    public override Bounds WorldBounds => (Mesh?.Bounds ?? default).Transformed(Object.WorldMatrix);

    protected internal override void Submit(CameraView view)
    {
        if (Mesh is not null)
            view.AddMesh(this, view.Detail(Mesh, WorldBounds), Object.WorldMatrix);
    }
}

/// <summary>Draws a mesh bent by bones. Give it another skeleton's bones and it follows that one.</summary>
public sealed class SkinnedRenderer : Renderer
{
    /// <summary>Limbs leave the resting pose's box; it is widened by this share of its longest side.</summary>
    private const float ReachOfLimbs = 1.5f;

    public Mesh? Mesh { get; set; }

    /// <summary>One for each of the mesh's bind poses. What hangs on a missing bone stays with this object.</summary>
    public SceneObject?[] Bones { get; set; } = [];

    public SceneObject? RootBone { get; set; }

    public override Bounds WorldBounds
    {
        get
        {
            var rest = (Mesh?.Bounds ?? default).Transformed(BoneMatrix(0));
            var longest = Math.Max(rest.Size.X, Math.Max(rest.Size.Y, rest.Size.Z));
            return new Bounds(rest.Center, rest.Size + new Vector3(longest * ReachOfLimbs));
        }
    }

    /// <summary>Takes the vertices of one bone from the mesh's space into the world.</summary>
    public Matrix4x4 BoneMatrix(int index) =>
        Mesh is not null
        && index < Mesh.BindPoses.Length
        && index < Bones.Length
        && Bones[index] is { } bone
        && bone.Exists()
            ? Mesh.BindPoses[index] * bone.WorldMatrix
            : Object.WorldMatrix;

    protected internal override void Submit(CameraView view)
    {
        if (Mesh is null)
            return;

        Span<Matrix4x4> pose =
            stackalloc Matrix4x4[Mesh.Skin.Length > 0 ? Math.Min(Mesh.BindPoses.Length, Mesh.MaxBones) : 0];
        for (var i = 0; i < pose.Length; i++)
            pose[i] = BoneMatrix(i);
        view.AddMesh(this, view.Detail(Mesh, Mesh.Bounds.Transformed(BoneMatrix(0))), Object.WorldMatrix, pose);
    }
}
