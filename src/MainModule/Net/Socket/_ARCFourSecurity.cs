/// <summary>RC4 with its first five bytes dropped. Unkeyed, it changes nothing.</summary>
public sealed class _ARCFourSecurity
{
    private const int DroppedBytes = 5;

    private readonly byte[] perm = new byte[256];
    private byte _index1;
    private byte _index2;

    public void SetParameter(MsgStream par, byte[] b)
    {
        // With nothing left to read, the table and indexes stay as they were, so an earlier key
        // remains in force.
        if (par.GetCanRead(b) <= 0)
        {
            EngineLog.Error("The stream cipher has no key.");
            return;
        }

        // The key runs from the stream's read position to the end of b, and reading it moves that
        // position on.
        var key = par.Read(b, par.GetCanRead(b));
        for (var i = 0; i < perm.Length; i++)
            perm[i] = (byte)i;

        byte j = 0;
        for (var i = 0; i < perm.Length; i++)
        {
            j += (byte)(perm[i] + key[i % key.Length]);
            (perm[i], perm[j]) = (perm[j], perm[i]);
        }

        // Both indexes must be zero before the drop below, which advances them and the table.
        _index1 = _index2 = 0;
        Update(new byte[DroppedBytes], 0);
    }

    /// <summary>Enciphers or deciphers in place. RC4 takes no seed.</summary>
    public byte[] Update(byte[] data, uint seed)
    {
        for (var i = 0; i < data.Length; i++)
        {
            // Byte arithmetic wraps at 256, so index 255 is followed by 0. State carries over
            // between calls, so both ends must process the same bytes in the same order.
            _index2 += perm[++_index1];
            (perm[_index1], perm[_index2]) = (perm[_index2], perm[_index1]);
            data[i] ^= perm[(byte)(perm[_index1] + perm[_index2])];
        }

        return data;
    }
}
