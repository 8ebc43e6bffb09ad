namespace com.game.data.bean;

/// <summary>A row of one of the main module's tables.</summary>
public abstract class Bean<T> : TableRow
    where T : Bean<T>
{
    public static bool readBean(ByteArray buf, TableRow clazz) => TryRead(buf, clazz) is null;
}
