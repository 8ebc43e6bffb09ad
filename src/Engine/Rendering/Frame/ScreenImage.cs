using System.Runtime.InteropServices;

namespace Lanternfall.Engine;

/// <summary>One full-screen draw of a camera's effects: a material's pass from one picture into another.</summary>
/// <param name="From">The picture the pass reads as its input, or none for a pass that reads only its material.</param>
/// <param name="Pass">Which of the shader's passes draws; -1 for all of them, as a plain effect has one.</param>
public readonly record struct ImageStep(Material Material, int Pass, RenderTexture? From, RenderTexture To);

/// <summary>
/// What a camera's effect works on in one frame: the picture so far, the picture to fill, and textures lent for the
/// frame. The draws are recorded as the frame is built and made by the device.
/// </summary>
public sealed class ScreenImage
{
    /// <summary>Stands for the picture that the effects before this one left.</summary>
    public static readonly RenderTexture Source = new(1, 1) { Name = "source" };

    /// <summary>Stands for the picture that this effect must fill.</summary>
    public static readonly RenderTexture Destination = new(1, 1) { Name = "destination" };

    private const int FramesKept = 60;

    private static readonly List<(RenderTexture Texture, int LastFrame)> Spare = [];

    private readonly List<ImageStep> steps = [];

    /// <summary>The size of the pictures in pixels: the camera's, reduced for the window by the scene's scale.</summary>
    public int Width { get; private set; }

    public int Height { get; private set; }

    public ReadOnlySpan<ImageStep> Steps => CollectionsMarshal.AsSpan(steps);

    /// <summary>Lends a texture until <see cref="ReleaseTemporary"/>; one of the same size and filter is reused.</summary>
    public static RenderTexture GetTemporary(int width, int height, bool smooth = true)
    {
        (width, height) = (Math.Max(1, width), Math.Max(1, height));
        for (var i = Spare.Count - 1; i >= 0; i--)
        {
            var texture = Spare[i].Texture;
            if (texture.Width == width && texture.Height == height && texture.Smooth == smooth)
            {
                Spare.RemoveAt(i);
                return texture;
            }
        }

        return new RenderTexture(width, height) { Name = "temporary", Smooth = smooth };
    }

    /// <summary>Takes a lent texture back. One that is not asked for again within two seconds or so is let go.</summary>
    public static void ReleaseTemporary(RenderTexture texture)
    {
        Spare.RemoveAll(static spare => Clock.FrameCount - spare.LastFrame > FramesKept);
        Spare.Add((texture, Clock.FrameCount));
    }

    /// <summary>Draws <paramref name="from"/> into <paramref name="to"/> through a material's pass.</summary>
    public void Blit(RenderTexture? from, RenderTexture to, Material material, int pass = -1) =>
        steps.Add(new ImageStep(material, pass, from, to));

    internal void Begin(Camera camera)
    {
        steps.Clear();
        var scale = camera.Target is null ? Graphics.SceneScale : 1;
        (Width, Height) = (
            Math.Max(1, (int)(camera.PixelWidth * scale)),
            Math.Max(1, (int)(camera.PixelHeight * scale))
        );
    }
}
