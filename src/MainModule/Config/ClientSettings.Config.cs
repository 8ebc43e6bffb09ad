public sealed partial class ClientSettings
{
    /// <summary>The secret in the tags of the recharge products' prices: 32 lower-case letters and digits.</summary>
    public string RechargeTagKey { get; set; } = Lanternfall.Framing.RechargeTag.DevelopmentKey;
}
