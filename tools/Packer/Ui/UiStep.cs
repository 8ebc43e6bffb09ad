using Lanternfall.Engine;
using Lanternfall.Widgets;

namespace Lanternfall.Packer;

/// <summary>Packs each UI package into the places where the client looks for it, and lints them all together.</summary>
public sealed class UiStep : IPackStep
{
    // Recipes are painted at run time, so a low-memory device's folder holds the same files.
    private static readonly string[] TextureFolders = ["texture/", "texture_low/"];

    public void Run(PackContext context)
    {
        SourceTree sources = context.Sources;
        List<UiPackageSource> packages = UiSources.FindPackages(sources, problem => Report(context, sources, problem));
        foreach (UiPackageSource package in packages)
        {
            ContentFile[] inputs =
            [
                .. package.Layouts,
                .. package.Pictures,
                .. sources.Under("src/Widgets", "PackedLayouts.cs"),
            ];
            context.Job(
                $"ui {package.Name}",
                inputs,
                job => Write(job, package.Name.ToLowerInvariant(), package.Pack(sources))
            );
        }

        context.Job(
            "ui lint",
            [
                .. packages.SelectMany(package => package.Layouts.Concat(package.Pictures)),
                .. UiSources.FindTexts(sources),
                .. sources.Under("src/Widgets"),
            ],
            job => Lint(job, sources, packages)
        );
    }

    internal static void Write(PackJob job, string name, PackedLayouts package)
    {
        job.Write(
            $"{BuiltInResources.Folder}/{PackedLayouts.BuiltInFolder}{name}{PackedLayouts.Extension}",
            package.ToBytes()
        );
        foreach (string folder in TextureFolders)
        {
            job.WritePackage(
                $"{folder}{name}.desc.pak3d",
                (PackedLayouts.Entry, (package with { Pictures = [] }).ToBytes())
            );
            job.WritePackage(
                $"{folder}{name}.res.pak3d",
                (PackedLayouts.Entry, (package with { Files = [] }).ToBytes())
            );
        }
    }

    private static void Lint(PackJob job, SourceTree sources, List<UiPackageSource> packages)
    {
        List<LayoutException> problems = [];
        UiSources.Install(sources, packages, problems.Add);
        foreach (LayoutItem item in Layouts.Packages.SelectMany(package => package.Items))
        {
            job.Declare(
                item.Node.Element is "image" or "clip" ? "image" : "template",
                $"{item.Package.Name}/{item.Name}",
                At(sources, item.Node.File.Path, item.Node.Line)
            );
            problems.AddRange(LayoutLint.Check(item));
        }

        // A mistake in a template is met again in everything that uses it.
        foreach (LayoutException problem in problems.DistinctBy(problem => problem.Message))
            Report(job, sources, problem);
    }

    private static void Report(Findings findings, SourceTree sources, LayoutException problem) =>
        findings.Error(At(sources, problem.Path, problem.Line), problem.Problem);

    private static SourceLine At(SourceTree sources, string path, int line) =>
        new(Path.Combine(sources.Root, path), line);
}
