using System.Numerics;
using System.Text.Json;
using System.Text.Json.Nodes;
using Lanternfall.Engine;
using SharpGLTF.Schema2;
using SharpGLTF.Transforms;
using Mesh = Lanternfall.Engine.Mesh;

namespace Lanternfall.Packer;

/// <summary>Builds one binary glTF file from things given in the engine's own space.</summary>
internal sealed class GltfWriter
{
    private const string CharacterShader = "QK/LitCharacter";

    private readonly ModelRoot model = ModelRoot.CreateModel();
    private readonly Dictionary<string, Node> joints = [];
    private readonly Skeleton skeleton;
    private Skin? skin;

    /// <summary>Starts a file with a root node and the skeleton's joints below it.</summary>
    public GltfWriter(string name, Skeleton skeleton)
    {
        this.skeleton = skeleton;
        model.DefaultScene = model.UseScene(0);
        Root = model.DefaultScene.CreateNode(name);
        foreach (var joint in skeleton.Joints)
        {
            joints[joint.Name] = AddNode(NodeOf(joint.Parent), joint.Name, joint.Offset);
        }
    }

    public Node Root { get; }

    /// <summary>The skin's bones: the joints, then the root, which carries the shapes that follow no joint.</summary>
    public IEnumerable<Node> Bones => [.. skeleton.Joints.Select(NodeOf), Root];

    public static Node AddNode(Node parent, string name, Vector3 position = default, Vector3 angles = default)
    {
        var node = parent.CreateNode(name);
        node.LocalTransform = new AffineTransform(
            Vector3.One,
            GltfSpace.Mirror(Rotations.FromEuler(angles)),
            GltfSpace.Mirror(position)
        );
        return node;
    }

    /// <summary>How a behaviour's values refer to a node.</summary>
    public static string PathOf(Node node) =>
        node.VisualParent is not { } parent ? "."
        : parent.VisualParent is null ? node.Name
        : $"{PathOf(parent)}/{node.Name}";

    public static void AddBehaviour(Node node, string type, object values)
    {
        node.Extras ??= new JsonObject { ["behaviours"] = new JsonObject() };
        node.Extras["behaviours"]![type] = JsonSerializer.SerializeToNode(values);
    }

    public Node NodeOf(Joint? joint) => joint is null ? Root : joints[joint.Name];

    /// <summary>Shows a mesh on a node. Its coarser copy, if it has one, is a mesh that the first names as "far".</summary>
    public void SetMesh(Node node, Mesh mesh)
    {
        var material = model.LogicalMaterials.FirstOrDefault() ?? CreateMaterial();
        node.Mesh = GltfMeshes.Add(model, mesh, material);
        if (mesh.Far is { } far)
        {
            node.Mesh.Extras = new JsonObject { ["far"] = GltfMeshes.Add(model, far, material).LogicalIndex };
        }

        if (mesh.Skin.Length > 0)
        {
            node.Skin = skin ??= CreateSkin();
        }
    }

    public void AddClip(MotionClip clip)
    {
        var animation = model.CreateAnimation(clip.Name);
        animation.Extras = JsonSerializer.SerializeToNode(
            new { events = clip.Events.ToDictionary(each => each.Name, each => each.Progress) }
        );
        foreach (var track in clip.Tracks)
        {
            var node = joints[track.Joint];
            if (track.Positions.Length > 0)
            {
                animation.CreateTranslationChannel(node, Timed(Array.ConvertAll(track.Positions, GltfSpace.Mirror)));
            }

            if (track.Rotations.Length > 0)
            {
                animation.CreateRotationChannel(node, Timed(Array.ConvertAll(track.Rotations, GltfSpace.Mirror)));
            }

            if (track.Scales.Length > 0)
            {
                animation.CreateScaleChannel(node, Timed(track.Scales));
            }
        }

        Dictionary<float, T> Timed<T>(T[] keys) =>
            keys.Index().ToDictionary(key => clip.Length * key.Index / (keys.Length - 1), key => key.Item);
    }

    /// <summary>Writing validates the file, and throws if it is not sound glTF.</summary>
    public byte[] ToBytes() => [.. model.WriteGLB()];

    private SharpGLTF.Schema2.Material CreateMaterial()
    {
        var material = GltfMeshes.AddMatt(model, Root.Name);
        material.Extras = JsonSerializer.SerializeToNode(new { shader = CharacterShader });
        return material;
    }

    private Skin CreateSkin()
    {
        var created = model.CreateSkin();
        created.BindJoints([
            .. Bones.Select(bone => (bone, Matrix4x4.CreateTranslation(-bone.WorldMatrix.Translation))),
        ]);
        return created;
    }
}
