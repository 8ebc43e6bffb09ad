public sealed partial class ClientSettings
{
    /// <summary>The secret in the tags of the recharge products' prices: 32 lower-case letters and digits.</summary>
    public string RechargeTagKey { get; set; } = "7k2m9x4c1v8b5n3q6w0e2r7t4y1u9p5s";
}
