using System.Globalization;

namespace com.game.data.bean;

/// <summary>A row of any table, with the column readers that the rows of both modules share.</summary>
public abstract class TableRow
{
    /// <summary>Reads the columns in file order.</summary>
    public abstract bool read(ByteArray buf);

    public static int readInt(ByteArray buf) => buf.ReadInt();

    public static string readString(ByteArray buf) => buf.ReadUTF();

    public static long readLong(ByteArray buf) => buf.ReadLong();

    public static short readShort(ByteArray buf) => buf.ReadShort();

    public static byte readByte(ByteArray buf) => buf.ReadByte();

    public static float readFloat(ByteArray buf) => buf.ReadFloat();

    public static double readDouble(ByteArray buf) => buf.ReadDouble();

    /// <summary>A flag takes four bytes.</summary>
    public static bool readBool(ByteArray buf) => buf.ReadInt() != 0;

    public static List<string> readStringListByStr(ByteArray buf) =>
        Split(buf.ReadUTF(), ',', static piece => piece.ToString());

    public static List<List<List<int>>>? readIntList3D(ByteArray buf) => readIntList3DByStr(buf.ReadUTF());

    /// <summary>Reads "1,2;3|4". Unlike the other lists, an empty text gives null.</summary>
    public static List<List<List<int>>>? readIntList3DByStr(ReadOnlySpan<char> str) =>
        str.IsEmpty ? null : Split(str, '|', readIntList2DByStr);

    /// <summary>Reads a number written as text; 0 when it is not one, or too large for a float, or a word such as "NaN".</summary>
    public static float readFloatByStr(ByteArray buf) => FloatText(buf.ReadUTF()) ?? 0;

    public static List<int> readIntList(ByteArray buf) => readIntListByStr(buf.ReadUTF());

    public static List<List<int>> readIntList2D(ByteArray buf) => readIntList2DByStr(buf.ReadUTF());

    /// <summary>Reads "1,2,3". A piece that is not a number, even an empty one, throws.</summary>
    public static List<int> readIntListByStr(ReadOnlySpan<char> str) =>
        Split(str, ',', static piece => int.Parse(piece, CultureInfo.InvariantCulture));

    /// <summary>Reads "1,2;3".</summary>
    public static List<List<int>> readIntList2DByStr(ReadOnlySpan<char> str) => Split(str, ';', readIntListByStr);

    /// <summary>The number that a text holds; none for anything else, infinities and "NaN" included.</summary>
    internal static float? FloatText(string text) =>
        float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out var value) && float.IsFinite(value)
            ? value
            : null;

    /// <summary>Converts every piece, empty ones included; an empty text has no pieces.</summary>
    private protected static List<T> Split<T>(
        ReadOnlySpan<char> text,
        char separator,
        Func<ReadOnlySpan<char>, T> convert
    )
    {
        if (text.IsEmpty)
        {
            return [];
        }

        var pieces = new List<T>(text.Count(separator) + 1);
        foreach (var range in text.Split(separator))
        {
            pieces.Add(convert(text[range]));
        }

        return pieces;
    }

    /// <summary>Reads a nested row and returns what went wrong, if anything.</summary>
    private protected static Exception? TryRead(ByteArray buf, TableRow nested)
    {
        try
        {
            nested.read(buf);
            return null;
        }
        catch (Exception error)
        {
            return error;
        }
    }
}
