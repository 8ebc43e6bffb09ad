using Raylib_cs;

namespace Lanternfall.Desktop;

/// <summary>The device's copy of a texture; for a render texture, also the frame buffer that fills it.</summary>
internal sealed unsafe class GpuTexture : IDisposable
{
    private const PixelFormat Format = PixelFormat.UncompressedR8G8B8A8;

    public GpuTexture(Texture texture)
    {
        texture.TakeChangedRows();

        // What a render texture holds is drawn by the device, so it starts without a picture in memory.
        fixed (byte* pixels = texture is RenderTexture ? null : texture.Pixels)
            Id = Rlgl.LoadTexture(pixels, texture.Width, texture.Height, Format, 1);
        texture.ReleasePixels();
        RefreshMipmaps(texture);

        var filter = texture.Smooth ? Rlgl.TEXTURE_FILTER_LINEAR : Rlgl.TEXTURE_FILTER_NEAREST;
        var wrap = texture.Repeats ? Rlgl.TEXTURE_WRAP_REPEAT : Rlgl.TEXTURE_WRAP_CLAMP;
        Rlgl.TextureParameters(Id, Rlgl.TEXTURE_MAG_FILTER, filter);
        Rlgl.TextureParameters(
            Id,
            Rlgl.TEXTURE_MIN_FILTER,
            texture.HasMipmaps ? Rlgl.TEXTURE_FILTER_LINEAR_MIP_NEAREST : filter
        );
        Rlgl.TextureParameters(Id, Rlgl.TEXTURE_WRAP_S, wrap);
        Rlgl.TextureParameters(Id, Rlgl.TEXTURE_WRAP_T, wrap);
        if (texture is not RenderTexture)
            return;

        DepthId = Rlgl.LoadTextureDepth(texture.Width, texture.Height, false);
        FrameBuffer = Rlgl.LoadFramebuffer();
        Rlgl.FramebufferAttach(
            FrameBuffer,
            Id,
            FramebufferAttachType.ColorChannel0,
            FramebufferAttachTextureType.Texture2D,
            0
        );
        Rlgl.FramebufferAttach(
            FrameBuffer,
            DepthId,
            FramebufferAttachType.Depth,
            FramebufferAttachTextureType.Texture2D,
            0
        );
        ClearOnce();
    }

    public uint Id { get; }
    public uint DepthId { get; }
    public uint FrameBuffer { get; }

    /// <summary>Takes over the rows that changed in memory.</summary>
    public void Refresh(Texture texture)
    {
        var (first, count) = texture.TakeChangedRows();
        if (count == 0)
            return;

        fixed (byte* rows = &texture.Pixels[first * texture.Width * Texture.BytesPerPixel])
            Rlgl.UpdateTexture(Id, 0, first, texture.Width, count, Format, rows);
        RefreshMipmaps(texture);
    }

    public void Dispose()
    {
        // Unloading a frame buffer unloads its depth texture too.
        if (FrameBuffer != 0)
            Rlgl.UnloadFramebuffer(FrameBuffer);
        Rlgl.UnloadTexture(Id);
    }

    public Texture Read(int width, int height) =>
        TakeOver(Rlgl.ReadTexturePixels(Id, width, height, Format), width, height);

    public static Texture ReadWindow(int width, int height) =>
        TakeOver(Rlgl.ReadScreenPixels(width, height), width, height);

    private static Texture TakeOver(void* pixels, int width, int height)
    {
        var copy = new ReadOnlySpan<byte>(pixels, width * height * Texture.BytesPerPixel).ToArray();
        Raylib.MemFree(pixels);
        return new Texture(width, height, copy);
    }

    /// <summary>Starts the picture clear, as one made from memory would, for a camera that keeps what is there.</summary>
    private void ClearOnce()
    {
        Rlgl.EnableFramebuffer(FrameBuffer);
        Rlgl.DisableScissorTest();
        Rlgl.ColorMask(true, true, true, true);
        Rlgl.EnableDepthMask();
        Rlgl.ClearColor(0, 0, 0, 0);
        Rlgl.ClearScreenBuffers();
    }

    private void RefreshMipmaps(Texture texture)
    {
        var levels = 1;
        if (texture.HasMipmaps)
            Rlgl.GenTextureMipmaps(Id, texture.Width, texture.Height, Format, &levels);
    }
}
