/// <summary>The bridge to the platform's account, payment and device services.</summary>
public partial class PlatformSdkManager
{
    // TODO(Login): ask the platform.
    public static string GetCurrentLanguege() => "en";
}
