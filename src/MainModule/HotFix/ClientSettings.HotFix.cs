public sealed partial class ClientSettings
{
    /// <summary>The eight characters that the feature module's file is enciphered with: the build's ModuleCryptKey.</summary>
    public string CryptKey { get; set; } = "lantern8";
}
