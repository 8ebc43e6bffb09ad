namespace QK;

/// <summary>Paths among the built-in resources. Every other path comes from <see cref="AssetbundlePath"/>.</summary>
public static class ResPathHelper
{
    /// <summary>The folder of the UI packages that are built into the application.</summary>
    public const string ResourceUIPadPath = PackedLayouts.BuiltInFolder;
}
