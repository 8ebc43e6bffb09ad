/*
 * Copies an engine mesh into a SharpGLTF model, with one buffer view and accessor for each kind of
 * data. Add converts values to glTF's space and linear colours, AddAttribute leaves out what the
 * mesh lacks, and Store writes the raw bytes. GltfWriter calls Add for a mesh and again for its
 * coarser copy, with a material from AddMatt.
 */
using System.Runtime.InteropServices;
using Lanternfall.Engine;
using SharpGLTF.Memory;
using SharpGLTF.Schema2;
using GltfMaterial = SharpGLTF.Schema2.Material;

namespace Lanternfall.Packer;

/// <summary>Puts the engine's meshes into a glTF file.</summary>
internal static class GltfMeshes
{
    public static SharpGLTF.Schema2.Mesh Add(ModelRoot model, Engine.Mesh mesh, GltfMaterial material)
    {
        var added = model.CreateMesh(mesh.Name);
        var primitive = added.CreatePrimitive();
        primitive.Material = material;
        // Mirroring turns triangles inside out, so the indices are converted along with the
        // positions and normals.
        primitive.SetIndexAccessor(
            Store(
                model,
                GltfSpace.Mirror(mesh.Indices),
                new(DimensionType.SCALAR, EncodingType.UNSIGNED_INT),
                BufferMode.ELEMENT_ARRAY_BUFFER
            )
        );
        AddAttribute(primitive, "POSITION", mesh.Positions.Select(GltfSpace.Mirror), AttributeFormat.Float3);
        AddAttribute(primitive, "NORMAL", mesh.Normals.Select(GltfSpace.Mirror), AttributeFormat.Float3);
        AddAttribute(primitive, "TEXCOORD_0", mesh.Uvs, AttributeFormat.Float2);
        AddAttribute(primitive, "COLOR_0", mesh.Colours.Select(GltfSpace.ToLinear), AttributeFormat.Float4);
        // The bone index fills the lowest of four bytes and the other three joints are 0: bone 5
        // is stored as 5, 0, 0, 0. An index above 255 would spill into the second joint.
        AddAttribute(
            primitive,
            "JOINTS_0",
            mesh.Skin.Select(weights => (uint)weights.Bone0),
            new(DimensionType.VEC4, EncodingType.UNSIGNED_BYTE)
        );
        AddAttribute(primitive, "WEIGHTS_0", mesh.Skin.Select(weights => weights.Weights), AttributeFormat.Float4);
        return added;
    }

    /// <summary>Adds a material that is neither shiny nor metal.</summary>
    public static GltfMaterial AddMatt(ModelRoot model, string name)
    {
        var material = model.CreateMaterial(name);
        material.InitializePBRMetallicRoughness();
        // glTF takes a missing metallic factor as 1, which is full metal.
        material.FindChannel("MetallicRoughness")!.Value.SetFactor("MetallicFactor", 0);
        return material;
    }

    private static void AddAttribute<T>(
        MeshPrimitive primitive,
        string name,
        IEnumerable<T> values,
        AttributeFormat format
    )
        where T : struct
    {
        // glTF allows no empty accessor, so a mesh without colours or skin gets no such attribute.
        if (values.ToArray() is [_, ..] all)
            primitive.SetVertexAccessor(
                name,
                Store(primitive.LogicalParent.LogicalParent, all, format, BufferMode.ARRAY_BUFFER)
            );
    }

    private static Accessor Store<T>(ModelRoot model, T[] values, AttributeFormat format, BufferMode mode)
        where T : struct
    {
        // The view is measured in bytes but the accessor in elements: ten Vector3 values take 120
        // bytes and count as 10. The size of T must match the format.
        var view = model.CreateBufferView(MemoryMarshal.AsBytes(values.AsSpan()).Length, target: mode);
        MemoryMarshal.AsBytes(values.AsSpan()).CopyTo(view.Content);
        var accessor = model.CreateAccessor();
        accessor.SetData(view, 0, values.Length, format);
        return accessor;
    }
}
