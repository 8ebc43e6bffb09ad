namespace QK;

/// <summary>A set of bits; a pad keeps its <see cref="PadFlags"/> in one.</summary>
public class GeneralFlags
{
    public uint Flags { get; private set; }

    public void Add(uint flag) => Flags |= flag;

    public void Remove(uint flag) => Flags &= ~flag;

    /// <summary>Whether any of the given bits is set.</summary>
    public bool HasFlag(uint flag) => (Flags & flag) != 0;

    public void Clear() => Flags = 0;
}
