/*
 * Turns recipes and ready WAV files into one audio package for each sound. Run sets up a job for
 * each ready file and each recipe file; both kinds end in Write, and recipes pass through
 * Synthesise first.
 */
using System.Text.Json;
using Lanternfall.Engine;

namespace Lanternfall.Packer;

/// <summary>Packs the sounds of the *.sounds.json recipes, and ready WAV files, which take a recipe's place.</summary>
public sealed class SoundStep : IPackStep
{
    public void Run(PackContext context)
    {
        var ready = context.Sources.Find("art", "*" + SoundClip.Extension);
        foreach (var file in ready)
            context.Job(
                $"sound {file.Name}",
                [file],
                job => Write(job, SoundClip.FromWav(file.ReadBytes(), file.Name), file.At())
            );

        foreach (var file in context.Sources.Find("art", "*.sounds.json"))
        {
            context.Job(
                $"sounds {context.Sources.RelativePath(file)}",
                [file, .. ready],
                job =>
                {
                    var shelf = RecipeShelf.Read([file], "sounds");
                    // A ready "Door" keeps the recipe "Door" from being made, so the ready files
                    // count among this job's inputs. Letter case matters here.
                    foreach (var name in shelf.Names.Except(ready.Select(each => each.Name)))
                        Write(job, Synthesise(shelf, name), shelf.Locate(name));
                }
            );
        }
    }

    private static SoundClip Synthesise(RecipeShelf shelf, string name)
    {
        var at = shelf.Locate(name);
        try
        {
            return Synthesiser.Render(name, shelf.Resolve(name, at).Deserialize<SoundRecipe>(RecipeShelf.Strict)!);
        }
        catch (Exception error) when (error is JsonException or FormatException)
        {
            // A malformed recipe or a note such as "H4" is thus reported at the recipe's own
            // place.
            throw new ContentException(at, error.Message);
        }
    }

    private static void Write(PackJob job, SoundClip clip, SourceLine at)
    {
        // Only the declared name is lowered: "Door" declares "door" but fills audio/Door.pak3d.
        job.Declare("sound", clip.Name.ToLowerInvariant(), at);
        job.WritePackage($"audio/{clip.Name}.pak3d", (clip.Name + SoundClip.Extension, clip.ToWav()));
    }
}
