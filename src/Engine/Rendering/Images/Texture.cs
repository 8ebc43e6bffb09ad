using System.Drawing;
using System.Runtime.InteropServices;
using SkiaSharp;

namespace Lanternfall.Engine;

/// <summary>A picture in memory: RGBA bytes with premultiplied alpha, the top row first.</summary>
public class Texture
{
    public const int BytesPerPixel = 4;

    private static int alive;

    private byte[]? pixels;
    private Rectangle changed;

    // The file a decoded picture came from, while its pixels are still what the file holds: with it the pixels can be
    // let go once the device has them, and are decoded again should anything ask for them.
    private byte[]? file;

    public Texture(int width, int height, byte[]? pixels = null)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(width);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(height);
        if (pixels is not null && pixels.Length != width * height * BytesPerPixel)
            throw new ArgumentException($"{pixels.Length} bytes are not a {width}x{height} picture.", nameof(pixels));

        (Width, Height) = (width, height);
        this.pixels = pixels;
        Interlocked.Increment(ref alive);
    }

    ~Texture() => Interlocked.Decrement(ref alive);

    /// <summary>How many pictures have been made and not yet collected.</summary>
    public static int AliveCount => alive;

    /// <summary>One white pixel, for plain fills.</summary>
    public static Texture White { get; } = new(1, 1, [255, 255, 255, 255]) { Name = "White", Smooth = false };

    public string Name { get; set; } = "";
    public int Width { get; }
    public int Height { get; }

    /// <summary>Whether neighbouring pixels are blended when the picture is scaled. Set before it is first drawn.</summary>
    public bool Smooth { get; set; } = true;

    /// <summary>Whether the picture tiles outside 0..1. Set before it is first drawn.</summary>
    public bool Repeats { get; set; }

    /// <summary>Whether reduced copies are kept for drawing it small or far away. Set before it is first drawn.</summary>
    public bool HasMipmaps { get; set; }

    /// <summary>The bytes themselves. After writing to them, call <see cref="MarkChanged()"/>.</summary>
    public byte[] Pixels =>
        pixels ??= (file is null ? null : DecodePixels(file)?.Pixels) ?? new byte[Width * Height * BytesPerPixel];

    public Rgba this[int x, int y]
    {
        get => MemoryMarshal.Cast<byte, Rgba>(Pixels.AsSpan())[y * Width + x];
        set
        {
            MemoryMarshal.Cast<byte, Rgba>(Pixels.AsSpan())[y * Width + x] = value;
            MarkChanged(x, y, 1, 1);
        }
    }

    /// <summary>Reads a PNG or JPEG file's bytes; null when they are no picture.</summary>
    public static Texture? Decode(ReadOnlySpan<byte> file, string name = "") => DecodeFile(file.ToArray(), name);

    /// <summary>
    /// Reads a PNG or JPEG file whose bytes are handed over, such as those just read or unpacked, and keeps them
    /// without a copy; null when they are no picture.
    /// </summary>
    public static Texture? DecodeFile(byte[] file, string name = "") =>
        DecodePixels(file) is var (width, height, pixels)
            ? new Texture(width, height, pixels) { Name = name, file = file }
            : null;

    /// <summary>
    /// Lets the pixels in memory go, for the device that has taken its copy, when they can be decoded again from the
    /// file and the file is the smaller. A picture that has been written to keeps them.
    /// </summary>
    public void ReleasePixels()
    {
        if (file is not null && pixels is not null && changed.IsEmpty && file.Length < pixels.Length)
            pixels = null;
    }

    /// <summary>Reads a picture that is known to be sound.</summary>
    public static Texture FromPng(ReadOnlySpan<byte> file, string name = "") =>
        Decode(file, name) ?? throw new InvalidDataException($"'{name}' is not a readable picture.");

    /// <summary>Makes a texture by drawing on a clear canvas.</summary>
    public static Texture Paint(int width, int height, Action<SKCanvas> draw)
    {
        var pixels = GC.AllocateUninitializedArray<byte>(width * height * BytesPerPixel);
        PaintInto(pixels, width, height, draw);
        return new Texture(width, height, pixels);
    }

    /// <summary>
    /// Draws on a clear canvas whose pixels are the first of the given bytes, laid out as a texture's, so that a
    /// painting that is only copied elsewhere needs no picture of its own.
    /// </summary>
    public static void PaintInto(byte[] pixels, int width, int height, Action<SKCanvas> draw)
    {
        var layout = Layout(width, height);
        if (pixels.Length < layout.BytesSize64)
            throw new ArgumentException(
                $"{pixels.Length} bytes cannot hold a {width}x{height} picture.",
                nameof(pixels)
            );

        var pinned = GCHandle.Alloc(pixels, GCHandleType.Pinned);
        try
        {
            using var bitmap = new SKBitmap();
            bitmap.InstallPixels(layout, pinned.AddrOfPinnedObject(), layout.RowBytes);
            using var canvas = new SKCanvas(bitmap);
            canvas.Clear(SKColors.Transparent);
            draw(canvas);
        }
        finally
        {
            pinned.Free();
        }
    }

    /// <summary>The pixel layout of textures, for drawing into a bitmap that is then copied into one.</summary>
    public static SKImageInfo Layout(int width, int height) =>
        new(width, height, SKColorType.Rgba8888, SKAlphaType.Premul);

    /// <summary>Replaces a block of pixels, as an atlas does when it takes in a glyph.</summary>
    public void Write(int x, int y, int width, int height, ReadOnlySpan<byte> block)
    {
        if (x < 0 || y < 0 || x + width > Width || y + height > Height)
            throw new ArgumentOutOfRangeException(nameof(block), "The block does not fit the texture.");

        var rowBytes = width * BytesPerPixel;
        for (var row = 0; row < height; row++)
            block.Slice(row * rowBytes, rowBytes).CopyTo(Pixels.AsSpan(((y + row) * Width + x) * BytesPerPixel));
        MarkChanged(x, y, width, height);
    }

    public void MarkChanged() => MarkChanged(0, 0, Width, Height);

    public void MarkChanged(int x, int y, int width, int height)
    {
        file = null;
        var block = new Rectangle(x, y, width, height);
        changed = changed.IsEmpty ? block : Rectangle.Union(changed, block);
    }

    /// <summary>The rows changed since the last call, for the device that keeps a copy.</summary>
    public (int First, int Count) TakeChangedRows()
    {
        var rows = (changed.Y, changed.Height);
        changed = Rectangle.Empty;
        return rows;
    }

    private static (int Width, int Height, byte[] Pixels)? DecodePixels(byte[] file)
    {
        using var data = SKData.CreateCopy(file);
        using var codec = SKCodec.Create(data);
        if (codec is null)
            return null;

        // Decoded straight into the array that the picture keeps, without a bitmap to copy it from.
        var layout = Layout(codec.Info.Width, codec.Info.Height);
        var pixels = GC.AllocateUninitializedArray<byte>((int)layout.BytesSize64);
        var pinned = GCHandle.Alloc(pixels, GCHandleType.Pinned);
        try
        {
            return codec.GetPixels(layout, pinned.AddrOfPinnedObject()) == SKCodecResult.Success
                ? (layout.Width, layout.Height, pixels)
                : null;
        }
        finally
        {
            pinned.Free();
        }
    }

    public SKImage ToImage() => SKImage.FromPixelCopy(Layout(Width, Height), Pixels);

    public byte[] ToPng() => Encode(SKEncodedImageFormat.Png, 100);

    public byte[] ToJpeg(int quality = 75) => Encode(SKEncodedImageFormat.Jpeg, quality);

    /// <summary>This picture with its longer side at most so many pixels; itself when it is that small.</summary>
    public Texture Scaled(int longest)
    {
        var ratio = (float)longest / Math.Max(Width, Height);
        if (ratio >= 1)
            return this;
        var (width, height) = (Math.Max(1, (int)(Width * ratio)), Math.Max(1, (int)(Height * ratio)));
        using var image = ToImage();
        return Paint(
            width,
            height,
            canvas =>
                canvas.DrawImage(
                    image,
                    new SKRect(0, 0, width, height),
                    new SKSamplingOptions(SKCubicResampler.Mitchell)
                )
        );
    }

    private byte[] Encode(SKEncodedImageFormat format, int quality)
    {
        using var image = ToImage();
        using var file = image.Encode(format, quality);
        return file.ToArray();
    }
}

/// <summary>
/// A texture that a camera draws into. Its picture lives on the device, which frees it with this object;
/// <see cref="Graphics.ReadBack"/> fetches it.
/// </summary>
public sealed class RenderTexture(int width, int height) : Texture(width, height);
