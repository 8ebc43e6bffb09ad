using System.IO.Compression;
using Lanternfall.Engine;
using Lanternfall.Tables;

namespace Lanternfall.Packer;

/// <summary>
/// Writes the two manifests, and the texture folder that low-memory devices read. A package that depends on others names
/// them, one to a line, in its entry "needs.txt".
/// </summary>
public sealed class ManifestStep : IPackStep
{
    public const string NeedsEntry = "needs.txt";

    private static readonly string[] Manifests = ["assetbundles_android", "assetbundles_androidui"];

    public void Run(PackContext context)
    {
        var packages = context
            .Outputs.Where(file => file.Extension == ".pak3d")
            .ToDictionary(file => context.OutputPath(file)[PackJob.PackageFolder.Length..]);
        context.Job("manifests", packages.Values, job => WriteManifests(job, packages));

        // Our pictures are small enough as they are, so the low-quality folder holds the same files.
        foreach (var (name, file) in packages.Where(package => package.Key.StartsWith(FileLists.FullTextures)))
        {
            var copy = FileLists.LowTextures + name[FileLists.FullTextures.Length..];
            if (!packages.ContainsKey(copy))
                context.Job(copy, [file], job => job.Write(PackJob.PackageFolder + copy, file.ReadBytes()));
        }
    }

    private static void WriteManifests(PackJob job, Dictionary<string, ContentFile> packages)
    {
        var needs = packages.ToDictionary(package => package.Key, package => NeedsOf(package.Value));
        foreach (var (name, needed) in needs)
        {
            foreach (var missing in needed.Where(dependency => !packages.ContainsKey(dependency)))
                job.Error(packages[name].At(), $"No area supplies the package '{missing}', which '{name}' needs.");
        }

        var manifest = (PackageManifest.AssetName + PackageManifest.Extension, new PackageManifest(needs).ToBytes());
        foreach (var name in Manifests)
            job.WritePackage(name, manifest);
    }

    private static string[] NeedsOf(ContentFile package)
    {
        using var zip = ZipFile.OpenRead(package.Path);
        using var reader = new StreamReader(zip.GetEntry(NeedsEntry)?.Open() ?? Stream.Null);
        return reader.ReadToEnd().ToLowerInvariant().Split(['\r', '\n'], StringSplitOptions.RemoveEmptyEntries);
    }
}

/// <summary>Writes the list of the files that the client is installed with, which its first update starts from.</summary>
public sealed class FileListStep : IPackStep
{
    public void Run(PackContext context)
    {
        var files = context.Outputs.Where(file => context.OutputPath(file).StartsWith(PackJob.PackageFolder)).ToList();
        var folder = Path.Combine(context.OutputFolder, PackJob.PackageFolder);
        context.Job(
            "file list",
            [.. files, .. context.Sources.Under("src/Tables", "FileLists.cs")],
            job =>
                job.Write(
                    PackJob.PackageFolder + FileLists.PackagedList,
                    FileLists.Pack(folder, files.Select(file => file.Path))
                )
        );
    }
}
