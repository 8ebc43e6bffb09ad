namespace NetSocket;

/// <summary>The optional stream cipher of raw sends. Framed messages never pass through it.</summary>
public sealed class Crypt
{
    private const int Rc4 = 2;

    private readonly _ARCFourSecurity _sec = new();

    /// <summary>Keys the cipher; false for a type that it does not have.</summary>
    public bool Init(int type, MsgStream data, byte[] b)
    {
        if (type != Rc4)
            return false;

        _sec.SetParameter(data, b);
        return true;
    }

    public byte[] Encrypt(uint seed, byte[] data) => _sec.Update(data, seed);

    public byte[] Decrypt(uint seed, byte[] data) => _sec.Update(data, seed);
}
