using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Lanternfall.Desktop;

/// <summary>The device's copies of meshes and textures, each kept as long as its original lives.</summary>
internal sealed class GpuResources
{
    private readonly ConditionalWeakTable<Mesh, GpuMesh> meshes = [];
    private readonly ConditionalWeakTable<Texture, GpuTexture> textures = [];
    private readonly Dictionary<IDisposable, WeakReference> originals = [];
    private RenderTexture? target;

    /// <summary>1 for the window; -1 for a texture, which is drawn upside down so that its top row comes first.</summary>
    public float Upright => target is null ? 1 : -1;

    /// <summary>The pixels of what is drawn into now.</summary>
    public Vector2 TargetSize => target is null ? new(Display.Width, Display.Height) : new(target.Width, target.Height);

    public GpuMesh Of(Mesh mesh)
    {
        if (meshes.TryGetValue(mesh, out var copy) && copy.Version == mesh.Version)
            return copy;

        if (copy is not null)
            Free(copy);
        meshes.AddOrUpdate(mesh, copy = new GpuMesh(mesh));
        originals[copy] = new WeakReference(mesh);
        return copy;
    }

    public GpuTexture Of(Texture texture)
    {
        if (!textures.TryGetValue(texture, out var copy))
        {
            textures.Add(texture, copy = new GpuTexture(texture));
            originals[copy] = new WeakReference(texture);
            if (texture is RenderTexture)
                DrawInto(target); // Making a frame buffer unbinds the one in use.
        }

        copy.Refresh(texture);
        return copy;
    }

    public void Bind(Sampler sampler, Texture texture)
    {
        Rlgl.ActiveTextureSlot((int)sampler);
        Rlgl.EnableTexture(Of(texture).Id);
    }

    public void BindDepthOf(RenderTexture texture)
    {
        Rlgl.ActiveTextureSlot((int)Sampler.Depth);
        Rlgl.EnableTexture(Of(texture).DepthId);
    }

    /// <summary>Sends what is drawn next into a texture, or without one into the window.</summary>
    public void DrawInto(RenderTexture? texture)
    {
        Rlgl.EnableFramebuffer(texture is null ? 0 : Of(texture).FrameBuffer);
        Rlgl.Viewport(0, 0, texture?.Width ?? Display.Width, texture?.Height ?? Display.Height);
        target = texture;
    }

    /// <summary>
    /// Hands what was drawn so far to the device to carry out. A software renderer rasterises nothing before that, so a
    /// picture handed over in parts is rasterised on its other threads while the main thread sends the rest.
    /// </summary>
    public static void Submit() => glFlush();

    /// <summary>Frees a texture's copy now, for one that is known to be done with.</summary>
    public void Free(Texture texture)
    {
        if (textures.Remove(texture, out var copy))
            Free(copy);
    }

    public void FreeOrphans()
    {
        foreach (var (copy, original) in originals)
        {
            if (!original.IsAlive)
                Free(copy);
        }
    }

    [DllImport(DisplayCheck.OpenGl)]
    private static extern void glFlush();

    private void Free(IDisposable copy)
    {
        originals.Remove(copy);
        copy.Dispose();
    }
}
