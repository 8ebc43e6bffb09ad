using System.Security.Cryptography;
using System.Text;

namespace Lanternfall.Framing;

/// <summary>The client's own signature on a login request.</summary>
public static class LoginSignature
{
    /// <summary>The salt that the client and the sandbox use unless their settings give another.</summary>
    public const string DevelopmentSalt = "lanternfall-4f7c2a91-6d3e-48b5-a0c7-91e5d2b86f3a-local";

    public static string Of(uint time, string userName, string salt) =>
        Convert.ToHexStringLower(MD5.HashData(Encoding.UTF8.GetBytes($"{time}{userName}{salt}")));
}
