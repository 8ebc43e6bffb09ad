/// <summary>Whether a pad is loaded ahead of its use, and kept when it is closed.</summary>
public sealed class PadConfig
{
    /// <summary>
    /// PreloadType and PreloadTypeOnLargeMemory hold these values as plain integers: None is 0,
    /// PackageOnly 1, Objects 2. Reordering the members would change what existing table rows mean.
    /// </summary>
    public enum PreloadTypeEnum
    {
        None,
        PackageOnly,
        Objects,
    }

    [ColumnMapping("PadName")]
    public string PadName = "";

    [ColumnMapping("PreloadType")]
    public int PreloadType;

    [ColumnMapping("Persist")]
    public int Persist;

    [ColumnMapping("PreloadTypeOnLargeMemory")]
    public int PreloadTypeOnLargeMemory;

    [ColumnMapping("PersistOnLargeMemory")]
    public int PersistOnLargeMemory;

    public bool NeedPreload => PreloadType > 0 || (HasLargeMemory && PreloadTypeOnLargeMemory > 0);

    public bool PreloadPackageOnly => Preloads(PreloadTypeEnum.PackageOnly);

    public bool PreloadObjects => Preloads(PreloadTypeEnum.Objects);

    public bool IsPersist => Persist != 0 || (HasLargeMemory && PersistOnLargeMemory != 0);

    /// <summary>
    /// Counts as false while Game.SystemSetting is null, so outside Game.Init and Game.Close the
    /// large-memory columns have no effect.
    /// </summary>
    private static bool HasLargeMemory => Game.SystemSetting?.IsLargeMemorySize ?? false;

    /// <summary>
    /// The columns add up instead of overriding: with PreloadType 1 and PreloadTypeOnLargeMemory 2,
    /// a large-memory device gets true for both PreloadPackageOnly and PreloadObjects.
    /// </summary>
    private bool Preloads(PreloadTypeEnum type) =>
        PreloadType == (int)type || (HasLargeMemory && PreloadTypeOnLargeMemory == (int)type);
}
