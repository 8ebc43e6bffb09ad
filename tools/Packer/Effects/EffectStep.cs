/*
 * Queues a single job over every file EffectBook finds, so a change to any one of them packs all
 * the effects again; names are declared in lower case, and package paths are lower-cased by
 * WritePackage.
 */
namespace Lanternfall.Packer;

/// <summary>Packs each effect as a package of its own.</summary>
public sealed class EffectStep : IPackStep
{
    public void Run(PackContext context)
    {
        var files = EffectBook.FilesIn(context.Sources);
        context.Job(
            "effects",
            files,
            job =>
            {
                var book = new EffectBook(files);
                foreach (var name in book.Names)
                {
                    job.Declare("effect", name.ToLowerInvariant(), book.Locate(name));
                    job.WritePackage($"particle/{name}.prefab.pak3d", book.EntriesOf(name, isSpawned: true));
                }
            }
        );
    }
}
