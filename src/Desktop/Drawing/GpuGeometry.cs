/*
 * Uploads vertex data to the graphics card and draws it: meshes, quads streamed from lists, and a
 * triangle that fills the target. The base class owns one vertex array and its buffers. A derived
 * constructor calls Bind, then loads a buffer and feeds inputs from it before loading the next,
 * because an input takes whichever buffer was loaded last. Each Draw binds the array again,
 * reports its corners to DrawStats and sends the call. Mesh data is written once and replaced by a
 * new GpuMesh when the version changes, while QuadStream keeps overwriting one buffer.
 */
using System.Runtime.InteropServices;

namespace Lanternfall.Desktop;

/// <summary>The vertex inputs, by their locations in the shaders.</summary>
internal enum VertexInput : uint
{
    Position,
    Uv,
    Colour,
    Normal,
    BoneIndices,
    BoneWeights,
}

/// <summary>A vertex array and the buffers that feed it.</summary>
internal abstract unsafe class GpuGeometry : IDisposable
{
    private readonly uint array = Rlgl.LoadVertexArray();
    private readonly List<uint> buffers = [];

    public void Dispose()
    {
        Rlgl.UnloadVertexArray(array);
        buffers.ForEach(buffer => Rlgl.UnloadVertexBuffer(buffer));
    }

    protected void Bind() => Rlgl.EnableVertexArray(array);

    /// <summary>
    /// The new buffer stays bound, which is how FeedFloats and FeedBytes know their source.
    /// </summary>
    protected uint LoadVertices<T>(ReadOnlySpan<T> vertices, bool changesOften = false)
        where T : unmanaged
    {
        fixed (T* first = vertices)
            buffers.Add(Rlgl.LoadVertexBuffer(first, vertices.Length * sizeof(T), changesOften));
        return buffers[^1];
    }

    /// <summary>
    /// The vertex array records its index buffer, so Bind has to come first.
    /// </summary>
    protected void LoadIndices(ushort[] indices)
    {
        fixed (ushort* first = indices)
            buffers.Add(Rlgl.LoadVertexBufferElement(first, indices.Length * sizeof(ushort), false));
    }

    /// <summary>Feeds an input from the buffer loaded last.</summary>
    protected static void FeedFloats(VertexInput input, int count, int stride = 0, int offset = 0)
    {
        Rlgl.SetVertexAttribute((uint)input, count, Rlgl.FLOAT, false, stride, offset);
        Rlgl.EnableVertexAttribute((uint)input);
    }

    /// <summary>
    /// With asFractions a byte of 255 reaches the shader as 1.0, without it as 255.0, as bone
    /// indices need.
    /// </summary>
    protected static void FeedBytes(VertexInput input, bool asFractions, int stride = 0, int offset = 0)
    {
        Rlgl.SetVertexAttribute((uint)input, 4, Rlgl.UNSIGNED_BYTE, asFractions, stride, offset);
        Rlgl.EnableVertexAttribute((uint)input);
    }
}

/// <summary>The device's copy of a mesh.</summary>
internal sealed unsafe class GpuMesh : GpuGeometry
{
    private readonly int corners;

    /// <summary>The library draws with 16-bit indices only, so a larger mesh is spelt out corner by corner.</summary>
    private readonly bool isIndexed;

    public GpuMesh(Mesh mesh)
    {
        (Version, corners, isIndexed) = (mesh.Version, mesh.Indices.Length, mesh.Positions.Length <= ushort.MaxValue);
        Bind();
        Load(mesh, mesh.Positions, default);
        FeedFloats(VertexInput.Position, 3);
        Load(mesh, mesh.Normals, Vector3.UnitY);
        FeedFloats(VertexInput.Normal, 3);
        Load(mesh, mesh.Uvs, new Vector2(0.5f));
        FeedFloats(VertexInput.Uv, 2);
        Load(mesh, mesh.Colours, Rgba.White);
        FeedBytes(VertexInput.Colour, asFractions: true);
        if (mesh.Skin.Length > 0)
        {
            // One vertex whose first weight is not exactly 1 makes the whole mesh blended.
            Skinning = mesh.Skin.All(vertex => vertex.Weights.X == 1) ? Variant.RigidSkin : Variant.BlendedSkin;
            Load(mesh, mesh.Skin, default);
            // Both inputs read one buffer of SkinWeights, so that struct must keep four index
            // bytes first and four floats from byte 4.
            FeedBytes(VertexInput.BoneIndices, asFractions: false, sizeof(SkinWeights));
            FeedFloats(VertexInput.BoneWeights, 4, sizeof(SkinWeights), offset: 4);
        }

        if (isIndexed)
            LoadIndices(Array.ConvertAll(mesh.Indices, index => (ushort)index));
    }

    /// <summary>
    /// GpuResources compares this with the mesh's own version and builds a new copy when they
    /// differ.
    /// </summary>
    public int Version { get; }
    public Variant Skinning { get; }

    private const uint Triangles = 0x0004;
    private const uint UnsignedShort = 0x1403;

    /// <summary>
    /// Scratch space shared by all meshes, which only grows. Entries past the current run count are
    /// left over from earlier calls, so the draw is told runs.Length and not the array's length.
    /// </summary>
    private static nint[] runStarts = [];
    private static int[] runCounts = [];

    [DllImport(DisplayCheck.OpenGl)]
    private static extern void glMultiDrawElements(uint mode, int* count, uint type, void** indices, int drawCount);

    [DllImport(DisplayCheck.OpenGl)]
    private static extern void glMultiDrawArrays(uint mode, int* first, int* count, int drawCount);

    public void Draw()
    {
        Bind();
        DrawStats.Add(corners);
        if (isIndexed)
            Rlgl.DrawVertexArrayElements(0, corners, null);
        else
            Rlgl.DrawVertexArray(0, corners);
    }

    /// <summary>Draws some runs of the mesh's indices in one call, or all of it without any.</summary>
    public void Draw(ReadOnlySpan<IndexRun> runs)
    {
        if (runs.IsEmpty)
        {
            Draw();
            return;
        }

        // Both arrays grow together, so checking one is enough. Doubling means that 10 runs make
        // room for 20, and later calls up to that size allocate nothing.
        if (runStarts.Length < runs.Length)
            (runStarts, runCounts) = (new nint[runs.Length * 2], new int[runs.Length * 2]);
        var sent = 0;
        // Runs of (First 6, Count 3) and (First 12, Count 6) give byte offsets 12 and 24, and 9
        // corners sent.
        for (var i = 0; i < runs.Length; i++)
        {
            // Indices are found by their byte offset in the index buffer.
            runStarts[i] = runs[i].First * sizeof(ushort);
            runCounts[i] = runs[i].Count;
            sent += runs[i].Count;
        }

        Bind();
        DrawStats.Add(sent);
        fixed (nint* starts = runStarts)
        fixed (int* counts = runCounts)
        {
            if (isIndexed)
                glMultiDrawElements(Triangles, counts, UnsignedShort, (void**)starts, runs.Length);
            else
            {
                // Without indices the vertices already lie in index order, so a run's First is
                // itself the number of its first vertex.
                var firsts = stackalloc int[runs.Length];
                for (var i = 0; i < runs.Length; i++)
                    firsts[i] = runs[i].First;
                glMultiDrawArrays(Triangles, firsts, counts, runs.Length);
            }
        }
    }

    /// <summary>
    /// A mesh that lacks an attribute gets the fallback once per position, so every input has a
    /// full buffer. When the mesh is not indexed, values are then copied per corner: indices 0, 2,
    /// 1 over a, b, c upload a, c, b.
    /// </summary>
    private void Load<T>(Mesh mesh, T[] values, T otherwise)
        where T : unmanaged
    {
        if (values.Length == 0)
            values = [.. Enumerable.Repeat(otherwise, mesh.Positions.Length)];
        LoadVertices<T>(isIndexed ? values : Array.ConvertAll(mesh.Indices, index => values[index]));
    }
}

/// <summary>Draws quads that are new each frame. A vertex is a position, two texture coordinates and a colour.</summary>
internal sealed unsafe class QuadStream<TVertex> : GpuGeometry
    where TVertex : unmanaged
{
    /// <summary>
    /// In quads. Four vertices each make 32768, so the highest index, 32767, fits in a ushort.
    /// </summary>
    private const int Capacity = 8192;

    private static readonly int[] CornersOfQuad = [0, 1, 2, 0, 2, 3];

    private readonly uint buffer;
    /// <summary>
    /// The quads of the current list that the buffer holds, with End excluded. The default is an
    /// empty range, which forces a load at the next draw.
    /// </summary>
    private (int First, int End) loaded;

    /// <summary>
    /// TVertex must hold its position floats, two floats and four colour bytes, in that order. With
    /// two dimensions the texture coordinates start at byte 8 and the colour at byte 16.
    /// </summary>
    public QuadStream(int dimensions)
    {
        Bind();
        buffer = LoadVertices<TVertex>(new TVertex[Capacity * 4], changesOften: true);
        FeedFloats(VertexInput.Position, dimensions, sizeof(TVertex));
        FeedFloats(VertexInput.Uv, 2, sizeof(TVertex), dimensions * sizeof(float));
        FeedBytes(VertexInput.Colour, asFractions: true, sizeof(TVertex), (dimensions + 2) * sizeof(float));
        // Entry 7 is the second corner of quad 1: 7 / 6 * 4 + 1 = 5.
        LoadIndices([.. Enumerable.Range(0, Capacity * 6).Select(i => (ushort)(i / 6 * 4 + CornersOfQuad[i % 6]))]);
    }

    /// <summary>Forgets the quads that were loaded, before drawing from another list.</summary>
    public void Restart() => loaded = default;

    /// <summary>
    /// Both first and count are in quads. Only the loaded range is remembered and not the list it
    /// came from, so Restart must be called before drawing from a list with other contents.
    /// </summary>
    public void Draw(ReadOnlySpan<TVertex> list, int first, int count)
    {
        Bind();
        // Drawing all of 10000 quads takes two rounds: quads 0 to 8191, then a load from 8192 and
        // the remaining 1808.
        for (var end = first + count; first < end; first = loaded.End)
        {
            // A list that fits is loaded whole, so later draws from it upload nothing. A longer
            // one is loaded from the quad that is needed now.
            if (first < loaded.First || first >= loaded.End)
                Load(list, list.Length / 4 <= Capacity ? 0 : first);
            var corners = (Math.Min(end, loaded.End) - first) * 6;
            DrawStats.Add(corners);
            // The buffer starts with quad loaded.First, so the offset counts from there.
            Rlgl.DrawVertexArrayElements((first - loaded.First) * 6, corners, null);
        }
    }

    private void Load(ReadOnlySpan<TVertex> list, int first)
    {
        loaded = (first, Math.Min(list.Length / 4, first + Capacity));
        fixed (TVertex* vertices = list[(first * 4)..])
            Rlgl.UpdateVertexBuffer(buffer, vertices, (loaded.End - first) * 4 * sizeof(TVertex), 0);
    }
}

/// <summary>One triangle that covers the whole target.</summary>
internal sealed class ScreenTriangle : GpuGeometry
{
    public ScreenTriangle()
    {
        Bind();
        // The square from 0 to 1 lies inside this triangle, with its corner (1, 1) on the long
        // edge.
        LoadVertices<Vector2>([new(0, 0), new(2, 0), new(0, 2)]);
        FeedFloats(VertexInput.Position, 2);
    }

    public void Draw()
    {
        // Culling stays off afterwards, so whoever draws next must set what it needs.
        Rlgl.DisableBackfaceCulling();
        Bind();
        DrawStats.Add(3);
        Rlgl.DrawVertexArray(0, 3);
    }
}
