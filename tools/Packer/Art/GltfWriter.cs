using System.Numerics;
using System.Runtime.InteropServices;
using System.Text.Json;
using System.Text.Json.Nodes;
using Lanternfall.Engine;
using SharpGLTF.Memory;
using SharpGLTF.Schema2;
using SharpGLTF.Transforms;
using Mesh = Lanternfall.Engine.Mesh;

namespace Lanternfall.Packer;

/// <summary>Builds one binary glTF file from things given in the engine's own space.</summary>
internal sealed class GltfWriter
{
    private const string CharacterShader = "QK/LitCharacter";
    private const float OutlineWidth = 0.3f;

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

    public void SetMesh(Node node, Mesh mesh)
    {
        node.Mesh = model.CreateMesh(mesh.Name);
        var primitive = node.Mesh.CreatePrimitive();
        primitive.Material = model.LogicalMaterials.FirstOrDefault() ?? CreateMaterial();
        primitive.SetVertexAccessor(
            "POSITION",
            Vertices(mesh.Positions.Select(GltfSpace.Mirror), AttributeFormat.Float3)
        );
        primitive.SetVertexAccessor("NORMAL", Vertices(mesh.Normals.Select(GltfSpace.Mirror), AttributeFormat.Float3));
        primitive.SetVertexAccessor(
            "COLOR_0",
            Vertices(mesh.Colours.Select(GltfSpace.ToLinear), AttributeFormat.Float4)
        );
        primitive.SetIndexAccessor(
            Store(
                GltfSpace.Mirror(mesh.Indices),
                new(DimensionType.SCALAR, EncodingType.UNSIGNED_INT),
                BufferMode.ELEMENT_ARRAY_BUFFER
            )
        );
        if (mesh.Skin.Length > 0)
        {
            primitive.SetVertexAccessor(
                "JOINTS_0",
                Vertices(
                    mesh.Skin.Select(weights => (uint)weights.Bone0),
                    new(DimensionType.VEC4, EncodingType.UNSIGNED_BYTE)
                )
            );
            primitive.SetVertexAccessor(
                "WEIGHTS_0",
                Vertices(mesh.Skin.Select(weights => weights.Weights), AttributeFormat.Float4)
            );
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
        var material = model.CreateMaterial(Root.Name);
        material.InitializePBRMetallicRoughness();
        material.FindChannel("MetallicRoughness")!.Value.SetFactor("MetallicFactor", 0);
        material.Extras = JsonSerializer.SerializeToNode(
            new { shader = CharacterShader, numbers = new { _Outline = OutlineWidth } }
        );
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

    private Accessor Vertices<T>(IEnumerable<T> values, AttributeFormat format)
        where T : struct => Store<T>([.. values], format, BufferMode.ARRAY_BUFFER);

    private Accessor Store<T>(T[] values, AttributeFormat format, BufferMode mode)
        where T : struct
    {
        var view = model.UseBufferView(MemoryMarshal.AsBytes(values.AsSpan()).ToArray(), target: mode);
        var accessor = model.CreateAccessor();
        accessor.SetData(view, 0, values.Length, format);
        return accessor;
    }
}
