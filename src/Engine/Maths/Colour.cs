/*
 * Holds a colour as four floats and converts it to and from packed integers, hex text and vectors.
 * Text goes through TryParse to a packed number, then to FromRgb or FromRgba, and ends in
 * FromBytes; the way back runs through ToRgba and ToByte. The arithmetic goes by way of Vector4
 * and leaves its results unclamped, so channels may pass 1 until packing forces them into 0..1.
 */
using System.Globalization;
using System.Numerics;

namespace Lanternfall.Engine;

/// <summary>A colour with straight alpha; each channel normally lies in 0..1.</summary>
public record struct Colour(float R, float G, float B, float A = 1)
{
    public static readonly Colour White = new(1, 1, 1);
    public static readonly Colour Black = new(0, 0, 0);
    public static readonly Colour Grey = new(0.5f, 0.5f, 0.5f);
    public static readonly Colour Red = new(1, 0, 0);
    public static readonly Colour Green = new(0, 1, 0);
    public static readonly Colour Blue = new(0, 0, 1);
    public static readonly Colour Yellow = new(1, 1, 0);
    public static readonly Colour Clear = new(0, 0, 0, 0);

    public static Colour FromBytes(int r, int g, int b, int a = 255) => new(r / 255f, g / 255f, b / 255f, a / 255f);

    /// <summary>An opaque colour from <c>0xRRGGBB</c>.</summary>
    public static Colour FromRgb(uint rgb) => FromRgba(rgb << 8 | 0xFF);

    /// <summary>A colour from <c>0xRRGGBBAA</c>.</summary>
    public static Colour FromRgba(uint rgba) =>
        FromBytes((byte)(rgba >> 24), (byte)(rgba >> 16), (byte)(rgba >> 8), (byte)rgba);

    /// <inheritdoc cref="TryParse"/>
    public static Colour Parse(ReadOnlySpan<char> text) =>
        TryParse(text, out var colour) ? colour : throw new FormatException($"'{text}' is not a colour.");

    /// <summary>Reads <c>RRGGBB</c> or <c>RRGGBBAA</c>, with or without a leading <c>#</c>.</summary>
    public static bool TryParse(ReadOnlySpan<char> text, out Colour colour)
    {
        text = text.Trim().TrimStart('#');
        // Checking the length first rejects short forms such as FFF, and means the digits fit a
        // uint. The number style admits no sign or inner space.
        if (text.Length is 6 or 8 && uint.TryParse(text, NumberStyles.AllowHexSpecifier, null, out var value))
        {
            // The number alone cannot tell the two layouts apart, so the length does: FF8000
            // becomes 0xFF8000FF, while FF800080 keeps its own alpha.
            colour = text.Length == 6 ? FromRgb(value) : FromRgba(value);
            return true;
        }

        colour = default;
        return false;
    }

    public static Colour Lerp(Colour from, Colour to, float t) =>
        FromVector(Vector4.Lerp(from.ToVector4(), to.ToVector4(), Maths.Clamp01(t)));

    public static Colour FromVector(Vector4 value) => new(value.X, value.Y, value.Z, value.W);

    public static Colour operator *(Colour a, Colour b) => FromVector(a.ToVector4() * b.ToVector4());

    /// <summary>
    /// Alpha is scaled along with the rest: White * 0.5f has alpha 0.5.
    /// </summary>
    public static Colour operator *(Colour colour, float factor) => FromVector(colour.ToVector4() * factor);

    public static Colour operator +(Colour a, Colour b) => FromVector(a.ToVector4() + b.ToVector4());

    public readonly Colour WithAlpha(float alpha) => this with { A = alpha };

    public readonly Vector3 ToVector3() => new(R, G, B);

    public readonly Vector4 ToVector4() => new(R, G, B, A);

    /// <summary>The colour as <c>0xRRGGBBAA</c>.</summary>
    public readonly uint ToRgba() => ToByte(R) << 24 | ToByte(G) << 16 | ToByte(B) << 8 | ToByte(A);

    /// <summary>The colour as <c>RRGGBB</c>.</summary>
    public readonly string ToHex() => (ToRgba() >> 8).ToString("X6");

    public override readonly string ToString() => $"#{ToRgba():X8}";

    /// <summary>
    /// Clamping keeps a channel from spilling into its neighbour's bits in ToRgba. Adding 0.5 makes
    /// the cast round to nearest: 0.5 gives 127.5 + 0.5 = 128.
    /// </summary>
    private static uint ToByte(float channel) => (uint)(Maths.Clamp01(channel) * 255 + 0.5f);
}
