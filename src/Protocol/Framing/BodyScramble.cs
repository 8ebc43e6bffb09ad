namespace Lanternfall.Framing;

/// <summary>
/// The keyless scramble of every frame's body. In each group of five bytes those at 1 and 3 trade places, and the one
/// that lands at 3 is inverted. It is not a cipher.
/// </summary>
public static class BodyScramble
{
    private const int GroupSize = 5;
    private const int Plain = 1;
    private const int Inverted = 3;

    public static void Apply(Span<byte> body)
    {
        for (var at = 0; at + Inverted < body.Length; at += GroupSize)
            (body[at + Plain], body[at + Inverted]) = (body[at + Inverted], (byte)~body[at + Plain]);
    }

    public static void Undo(Span<byte> body)
    {
        for (var at = 0; at + Inverted < body.Length; at += GroupSize)
            (body[at + Plain], body[at + Inverted]) = ((byte)~body[at + Inverted], body[at + Plain]);
    }
}
