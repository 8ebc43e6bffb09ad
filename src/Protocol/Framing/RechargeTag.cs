using System.Security.Cryptography;
using System.Text;

namespace Lanternfall.Framing;

/// <summary>The tag of a recharge product's price, which the client sends with an order.</summary>
public static class RechargeTag
{
    /// <summary>The key that the client and the sandbox use unless their settings give another.</summary>
    public const string DevelopmentKey = "7k2m9x4c1v8b5n3q6w0e2r7t4y1u9p5s";

    /// <summary>The lower-case hexadecimal MD5 of the price text followed by the key.</summary>
    public static string Of(string priceText, string key) =>
        Convert.ToHexStringLower(MD5.HashData(Encoding.UTF8.GetBytes(priceText + key)));
}
