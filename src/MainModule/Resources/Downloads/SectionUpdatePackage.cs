/// <summary>The files of one priority that the update chain left to the background download.</summary>
public sealed class SectionUpdatePackage(int priority)
{
    public int Priority => priority;

    public List<GameFileVersionConfig> UnloadedResourceList { get; } = [];

    public bool IsAllDownLoadOver { get; set; }

    public void Add(GameFileVersionConfig entry)
    {
        if (UnloadedResourceList.Contains(entry))
            LoggerHelper.Error("AddAllResource Error  Already exist" + entry.filename);
        else
            UnloadedResourceList.Add(entry);
        IsAllDownLoadOver = false;
    }

    public void Remove(GameFileVersionConfig entry)
    {
        UnloadedResourceList.Remove(entry);
        IsAllDownLoadOver = UnloadedResourceList.Count == 0;
    }
}

/// <summary>A player who has reached the level needs the package.</summary>
public sealed record PackageResouceConfig(int PackagePriority, int PakageMaxLevel);
