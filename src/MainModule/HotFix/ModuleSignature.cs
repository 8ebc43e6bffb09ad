using System.Security.Cryptography;

namespace ILH;

/// <summary>Checks that a module image comes from the publisher, whose public key is built into this module.</summary>
internal static class ModuleSignature
{
    // ECDSA over P-256: two numbers of 32 bytes.
    private const int SignatureSize = 64;

    /// <summary>The image that follows the signature; none unless the signature holds.</summary>
    public static byte[]? VerifiedImage(byte[] signed)
    {
        using var keyFile = typeof(ModuleSignature).Assembly.GetManifestResourceStream("ModulePublicKey.pem");
        if (keyFile is null || signed.Length <= SignatureSize)
            return null;

        using var key = ECDsa.Create();
        key.ImportFromPem(new StreamReader(keyFile).ReadToEnd());
        var image = signed[SignatureSize..];
        return key.VerifyData(image, signed[..SignatureSize], HashAlgorithmName.SHA256) ? image : null;
    }
}
