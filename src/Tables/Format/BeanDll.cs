namespace com.game.data.bean;

/// <summary>A row of one of the feature module's tables.</summary>
public abstract class BeanDll<T> : TableRow
    where T : BeanDll<T>
{
    /// <summary>Table rows are never sent anywhere, so they write nothing.</summary>
    public virtual bool write(ByteArray buf) => true;

    public static bool readBean(ByteArray buf, TableRow clazz)
    {
        if (TryRead(buf, clazz) is not { } error)
        {
            return true;
        }

        TableLog.Writer?.Invoke($"Bean::readBean Decode Bean Error:{error}");
        return false;
    }

    public static void writeInt(ByteArray buf, int value) => buf.WriteInt(value);

    public static void writeLong(ByteArray buf, long value) => buf.WriteLong(value);

    public static void writeShort(ByteArray buf, int value) => buf.WriteShort(value);

    public static void writeByte(ByteArray buf, byte value) => buf.WriteByte(value);

    public static void writeFloat(ByteArray buf, float value) => buf.WriteFloat(value);

    public static void writeDouble(ByteArray buf, double value) => buf.WriteDouble(value);

    public static void writeString(ByteArray buf, string? value)
    {
        if (value is not null)
        {
            buf.WriteUTF(value);
        }
    }

    public static void writeBean<TNested>(ByteArray buf, TNested nested)
        where TNested : BeanDll<TNested> => nested.write(buf);
}

/// <summary>Where the table readers log. The client points it at the engine's log.</summary>
public static class TableLog
{
    public static Action<string>? Writer { get; set; }
}
