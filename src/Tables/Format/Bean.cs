namespace com.game.data.bean;

/// <summary>A row of one of the main module's tables.</summary>
public abstract class Bean<T> : TableRow
    where T : Bean<T>
{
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

    public static bool readBean(ByteArray buf, TableRow clazz) => TryRead(buf, clazz) is null;
}
