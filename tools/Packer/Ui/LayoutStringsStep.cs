namespace Lanternfall.Packer;

/// <summary>Ships the files that replace layout texts for one language, such as "en_gamelanguage.xml", as they are.</summary>
public sealed class LayoutStringsStep : IPackStep
{
    public void Run(PackContext context)
    {
        foreach (var file in context.Sources.Find("texts", "*gamelanguage.xml"))
            context.Job(
                $"strings/{file.Name}",
                [file],
                job => job.Write($"assetbundles_android/{file.Name}.xml", file.ReadBytes())
            );
    }
}
