/*
 * Packs a colour into four bytes in R, G, B, A order, which lets Texture view its pixel array
 * directly as these values. Float channels are clamped and rounded on the way in.
 */
using System.Runtime.InteropServices;

namespace Lanternfall.Engine;

/// <summary>A colour in four bytes, as pixels and vertices store it.</summary>
[StructLayout(LayoutKind.Sequential)]
public readonly record struct Rgba(byte R, byte G, byte B, byte A = 255)
{
    public static readonly Rgba White = new(255, 255, 255);
    public static readonly Rgba Black = new(0, 0, 0);
    public static readonly Rgba Clear = new(0, 0, 0, 0);

    /// <summary>An opaque colour written as 0xRRGGBB.</summary>
    public static Rgba Hex(uint rgb) => new((byte)(rgb >> 16), (byte)(rgb >> 8), (byte)rgb);

    /// <summary>
    /// Lossy: channels outside 0 to 1 are cut off, so ToColour cannot bring them back.
    /// </summary>
    public static implicit operator Rgba(Colour colour) =>
        new(ToByte(colour.R), ToByte(colour.G), ToByte(colour.B), ToByte(colour.A));

    public static Rgba Mix(Rgba from, Rgba to, float amount)
    {
        amount = Math.Clamp(amount, 0, 1);
        return new Rgba(Between(from.R, to.R), Between(from.G, to.G), Between(from.B, to.B), Between(from.A, to.A));

        // The difference is an int, so it may be negative: 200 to 100 at 0.25 gives 175.5, cut to
        // 175. The clamped amount keeps the cast from overflowing.
        byte Between(byte a, byte b) => (byte)(a + (b - a) * amount + 0.5f);
    }

    public Colour ToColour() => new(R / 255f, G / 255f, B / 255f, A / 255f);

    /// <summary>Darker below 1, lighter above it; alpha stays.</summary>
    public Rgba Shaded(float factor) =>
        new(ToByte(R * factor / 255), ToByte(G * factor / 255), ToByte(B * factor / 255), A);

    /// <summary>
    /// Takes alpha as 0 to 1 and leaves the colour bytes unmultiplied, whereas Texture holds
    /// premultiplied pixels.
    /// </summary>
    public Rgba WithAlpha(float alpha) => this with { A = ToByte(alpha) };

    /// <summary>
    /// Adding 0.5 before the cast rounds to nearest: 0.5 becomes 128, and 1 stays 255.
    /// </summary>
    private static byte ToByte(float value) => (byte)(Math.Clamp(value, 0, 1) * 255 + 0.5f);
}
