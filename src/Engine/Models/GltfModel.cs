/*
 * Builds a tree of template objects from a parsed glTF scene, with a fresh reader for each file.
 * Build works in three passes: Place creates and poses the objects, AddRenderers gives them meshes
 * and materials, and behaviours are attached at the end. The passes share the objects dictionary,
 * which must be complete before a skin looks up its joints. The other two dictionaries let nodes
 * share meshes and materials within one file. Geometry and poses pass through GltfSpace on the way
 * in.
 */
using System.Numerics;
using System.Text.Json;
using SharpGLTF.Schema2;
using SharpGLTF.Validation;
using GltfMaterial = SharpGLTF.Schema2.Material;

namespace Lanternfall.Engine;

/// <summary>
/// Reads a binary glTF file as an object template: a node becomes an object and a mesh a renderer. A node's extras may
/// hold "behaviours", written as in any template; a material's may hold "shader" (any name, or a kind's) and "numbers".
/// </summary>
public sealed class GltfModel
{
    public const string Extension = ".glb";

    /// <summary>
    /// Filled by Place alone; the later passes use it to get from a glTF node to its object.
    /// </summary>
    private readonly Dictionary<Node, SceneObject> objects = [];
    private readonly Dictionary<GltfMaterial, Material> materials = [];
    /// <summary>
    /// Keyed by primitive, so nodes that show the same glTF mesh share one Mesh.
    /// </summary>
    private readonly Dictionary<MeshPrimitive, Mesh> meshes = [];

    private GltfModel() { }

    public static SceneObject Read(AssetSource source) => new GltfModel().Build(Parse(source.Bytes), source);

    /// <summary>The packer validates what it ships, so loading does not pay for that again.</summary>
    internal static ModelRoot Parse(byte[] glb) =>
        ModelRoot.ParseGLB(glb, new ReadSettings { Validation = ValidationMode.Skip });

    private SceneObject Build(ModelRoot model, AssetSource source)
    {
        var root = SceneObject.CreateTemplate(source.Name);
        Node[] tops = [.. model.DefaultScene.VisualChildren];
        foreach (var top in tops)
        {
            // Callers overwrite the root's pose, so a node may only be the root when it has none of its own.
            Place(top, tops.Length == 1 && top.LocalMatrix.IsIdentity ? root : new SceneObject(top.Name ?? "", root));
        }

        // Waits until the whole tree is placed, because a skin may name joints anywhere in it.
        foreach (var (node, target) in objects.Where(entry => entry.Key.Mesh is not null))
        {
            AddRenderers(node, target);
        }

        // Behaviours come last, because they may point at any object or renderer.
        foreach (var (node, target) in objects)
        {
            if (node.Extras?["behaviours"] is { } behaviours)
            {
                ObjectTemplates.AddBehaviours(target, behaviours.Deserialize<JsonElement>(), source);
            }
        }

        return root;
    }

    private void Place(Node node, SceneObject target)
    {
        // Recorded before the children are visited, so that parents come into the dictionary ahead
        // of them.
        objects[node] = target;
        var pose = node.LocalTransform.GetDecomposed();
        target.LocalPosition = GltfSpace.Mirror(pose.Translation);
        target.LocalRotation = GltfSpace.Mirror(pose.Rotation);
        // Scale needs no mirroring: flipping x before and after scaling along the axes cancels
        // out.
        target.LocalScale = pose.Scale;
        foreach (var child in node.VisualChildren)
        {
            Place(child, new SceneObject(child.Name ?? "", target));
        }
    }

    private void AddRenderers(Node node, SceneObject target)
    {
        // Each primitive has its own material, so a mesh of three primitives gives its object
        // three renderers.
        foreach (var primitive in node.Mesh.Primitives)
        {
            var mesh = meshes.GetValueOrDefault(primitive) ?? (meshes[primitive] = ReadWithFar(primitive));
            Renderer renderer = node.Skin is { } skin ? Skinned(mesh, skin) : new MeshRenderer { Mesh = mesh };
            renderer.Material = primitive.Material is { } material ? MaterialOf(material) : Material.Default;
            target.Add(renderer);
        }
    }

    private SkinnedRenderer Skinned(Mesh mesh, Skin skin)
    {
        // Bind poses and bones are both built from this array, so the same index means the same
        // joint in each. The bone numbers in the mesh's skin weights count in this order too.
        var joints = Enumerable.Range(0, skin.JointsCount).Select(skin.GetJoint).ToArray();
        mesh.BindPoses = [.. joints.Select(joint => GltfSpace.Mirror(joint.InverseBindMatrix))];
        mesh.Far?.BindPoses = mesh.BindPoses;
        // The lookup throws if a joint is not among the nodes that Place visited.
        SceneObject[] bones = [.. joints.Select(joint => objects[joint.Joint])];
        return new SkinnedRenderer
        {
            Mesh = mesh,
            Bones = bones,
            RootBone = bones[0],
        };
    }

    /// <summary>A mesh's extras may name, as "far", the mesh of its coarser copy, which no node shows.</summary>
    private static Mesh ReadWithFar(MeshPrimitive primitive)
    {
        var mesh = ReadMesh(primitive);
        var meshes = primitive.LogicalParent.LogicalParent.LogicalMeshes;
        // A far index that is out of range, names a mesh without primitives or points back at the
        // same mesh is ignored, and the mesh simply has no coarser copy. Only the first primitive
        // of the far mesh is taken.
        if (
            (int?)primitive.LogicalParent.Extras?["far"] is { } far
            && far >= 0
            && far < meshes.Count
            && meshes[far].Primitives is [var coarse, ..]
            && coarse.LogicalParent != primitive.LogicalParent
        )
        {
            // Calls ReadMesh and not this method, so a far mesh's own "far" is not followed and
            // two meshes naming each other cannot loop.
            mesh.Far = ReadMesh(coarse);
        }

        return mesh;
    }

    private static Mesh ReadMesh(MeshPrimitive primitive)
    {
        var joints = Attribute("JOINTS_0")?.AsVector4Array().ToArray() ?? [];
        var weights = Attribute("WEIGHTS_0")?.AsVector4Array().ToArray() ?? [];
        // Only positions are required; other missing attributes give empty lists. Zip stops at the
        // shorter list, so joints without weights, or the reverse, leave the mesh without skin.
        // Mirroring x turns triangles inside out, so the last two corners are swapped to keep the
        // front in front: 0, 1, 2 becomes 0, 2, 1.
        return new Mesh
        {
            Name = primitive.LogicalParent.Name ?? "",
            Positions = [.. Attribute("POSITION")!.AsVector3Array().Select(GltfSpace.Mirror)],
            Normals = [.. Attribute("NORMAL")?.AsVector3Array().Select(GltfSpace.Mirror) ?? []],
            Uvs = [.. Attribute("TEXCOORD_0")?.AsVector2Array().ToArray() ?? []],
            Colours =
            [
                .. Attribute("COLOR_0")?.AsColorArray().Select(colour => (Rgba)GltfSpace.FromLinear(colour)) ?? [],
            ],
            Skin = [.. joints.Zip(weights, Weigh)],
            Indices =
            [
                .. primitive.GetTriangleIndices().SelectMany(corners => (int[])[corners.A, corners.C, corners.B]),
            ],
        };

        Accessor? Attribute(string name) => primitive.GetVertexAccessor(name);
    }

    /// <summary>
    /// The accessor hands out joint numbers as floats; stored as bytes, they hold 0..255.
    /// </summary>
    private static SkinWeights Weigh(Vector4 bones, Vector4 weights) =>
        new((byte)bones.X, (byte)bones.Y, (byte)bones.Z, (byte)bones.W, weights);

    private Material MaterialOf(GltfMaterial source)
    {
        // Primitives with the same glTF material get the same Material object, so a change to it
        // shows on all of them.
        if (materials.TryGetValue(source, out var known))
        {
            return known;
        }

        var kind = source.Unlit ? ShaderKind.Unlit : ShaderKind.Lit;
        // A name that matches a ShaderKind, in the same letter case, also picks that kind. Another
        // name is kept, with the kind that the unlit flag gave. Without a name the kind's own
        // shader is used.
        var shader = (string?)source.Extras?["shader"] is { } name
            ? new Shader(name, Enum.TryParse<ShaderKind>(name, out var named) ? named : kind)
            : Shader.Of(kind);
        var material = new Material(shader)
        {
            Name = source.Name ?? "",
            TwoSided = source.DoubleSided,
            Blending = source.Alpha == AlphaMode.BLEND ? Blending.Alpha : Blending.Opaque,
        };
        // The colour factor is linear in the file and is converted as vertex colours are. The
        // image's bytes are still an encoded picture, so they go through the file decoder.
        if (source.FindChannel("BaseColor") is { } channel)
        {
            material.Colour = GltfSpace.FromLinear(channel.Color);
            material.Texture = channel.Texture is { } texture
                ? Texture.DecodeFile(texture.PrimaryImage.Content.Content.ToArray())
                : null;
            material.Texture?.HasMipmaps = true;
        }

        // Each entry sets the shader property of that name; without "numbers" the loop has nothing
        // to do.
        foreach (var (property, value) in source.Extras?["numbers"]?.AsObject() ?? [])
        {
            material.Set(property, (float)value!);
        }

        return materials[source] = material;
    }
}
