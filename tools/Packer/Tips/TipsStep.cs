namespace Lanternfall.Packer;

/// <summary>Ships the tips files as they are: the update screen reads them before any package is loaded.</summary>
public sealed class TipsStep : IPackStep
{
    public void Run(PackContext context)
    {
        foreach (var file in context.Sources.Find("tips", "*.txt"))
            context.Job($"tips/{file.Name}", [file], job => job.Write($"{file.Name}.txt", file.ReadBytes()));
    }
}
