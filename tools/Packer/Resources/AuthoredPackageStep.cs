namespace Lanternfall.Packer;

/// <summary>
/// Packs files that need no conversion. Each folder below an area's "packages" folder becomes the package of that path.
/// Each file of its "scenes" folder becomes both a built-in scene and a package. Its "builtin" folder is copied.
/// </summary>
public sealed class AuthoredPackageStep : IPackStep
{
    public void Run(PackContext context)
    {
        foreach (
            var files in context
                .Sources.Find("packages")
                .GroupBy(file => Path.GetDirectoryName(Below("packages", file)))
        )
        {
            var name = $"{files.Key!.Replace('\\', '/')}.pak3d";
            context.Job($"package {name}", files, job => job.WritePackage(name, files.Select(Entry)));
        }

        foreach (var file in context.Sources.Find("scenes", "*.scene"))
            context.Job($"scene {file.Name}", [file], job => PackScene(job, file));

        foreach (var file in context.Sources.Find("builtin"))
        {
            var path = $"{Engine.BuiltInResources.Folder}/{Below("builtin", file)}";
            context.Job(path, [file], job => job.Write(path, file.ReadBytes()));
        }

        string Below(string folder, ContentFile file) => context.Sources.RelativePath(file).Split($"/{folder}/", 2)[1];
    }

    private static (string Name, byte[] Bytes) Entry(ContentFile file) =>
        (file.Name + file.Extension, file.ReadBytes());

    private static void PackScene(PackJob job, ContentFile file)
    {
        var (name, bytes) = Entry(file);
        job.Write($"{Engine.BuiltInResources.Folder}/{Engine.Scenes.BuiltInFolder}/{name}", bytes);
        job.WritePackage($"scene/{file.Name}.pak3d", (name, bytes));
    }
}
