/*
 * Builds one text database for each language from three kinds of source: texts, which differ by
 * language, and lists and authored JSON, which all languages share. Run groups the texts and sets
 * up the jobs; Pack joins the lists first, then the texts that are checked against them, then
 * merges the JSON, and writes the result as a template object with CSV entries beside it.
 */
using System.Text;
using System.Text.Json;
using System.Text.Json.Nodes;

namespace Lanternfall.Packer;

/// <summary>
/// Writes a text database for each language: an object whose members are the language's texts, the lists in the
/// areas' "database" folders, and the authored data beside them.
/// </summary>
public sealed class TextDatabaseStep : IPackStep
{
    private const string DefaultLanguage = "en";

    private static readonly JsonDocumentOptions Relaxed = new()
    {
        CommentHandling = JsonCommentHandling.Skip,
        AllowTrailingCommas = true,
    };

    public void Run(PackContext context)
    {
        var lists = context.Sources.Find("database", "*.tsv");
        var authored = context.Sources.Find("database", "*.json");
        // The language is the file name up to the first dot, dash or underscore, so "en", "en-ui"
        // and "en_items" all feed "en".
        var texts = context.Sources.Find("texts", "*.tsv").ToLookup(file => file.Name.Split('.', '-', '_')[0]);
        // The union gives the default language a database even when no text file exists for it.
        foreach (var language in texts.Select(files => files.Key).Union([DefaultLanguage]))
        {
            context.Job(
                $"text database {language}",
                [.. texts[language], .. lists, .. authored],
                job => Pack(job, language, texts[language], lists, authored)
            );
        }
    }

    private static void Pack(
        PackJob job,
        string language,
        IEnumerable<ContentFile> texts,
        IEnumerable<ContentFile> lists,
        IEnumerable<ContentFile> authored
    )
    {
        var assets = DatabaseLists.Join(job, lists);
        // The first column names the sheets whose keys must be numbers; Skip passes over the
        // header row. Without this list the set is empty and no key is held to that rule.
        var numberSheets =
            assets.GetValueOrDefault("LanguageIntGroup")?.Skip(1).Select(row => row[0]).ToHashSet() ?? [];
        // Only the default language declares its texts, so a translation does not declare the same
        // names again.
        assets["LanguagePack"] = LanguagePack.Join(job, texts, numberSheets, declare: language == DefaultLanguage);

        var members = new JsonObject { ["LanguageAsset"] = new JsonObject { ["CurrentLanguage"] = language } };
        foreach (var file in authored)
        {
            // Wrapping the content under its file name lets files of the same name from several
            // areas merge into one member.
            job.Guard(
                file.At(),
                () =>
                    Merge(
                        members,
                        new JsonObject { [file.Name] = JsonNode.Parse(file.ReadText(), documentOptions: Relaxed) },
                        file
                    )
            );
        }

        List<(string, byte[])> entries = [];
        foreach (var (name, rows) in assets)
        {
            // The member holds only the name of the CSV entry; the rows themselves travel as that
            // entry in the same package.
            members[$"{name}Asset"] = $"{name}.csv";
            entries.Add(($"{name}.csv", Encoding.UTF8.GetBytes(DatabaseLists.ToCsv(name, rows))));
        }

        var template = Encoding.UTF8.GetBytes(
            new JsonObject { ["behaviours"] = new JsonObject { ["DataBase"] = members } }.ToJsonString()
        );
        // The default language is packed twice, as "database" and "en_database"; another language
        // gets only its prefixed name.
        string[] names = language == DefaultLanguage ? ["database", $"{language}_database"] : [$"{language}_database"];
        foreach (var name in names)
        {
            job.WritePackage($"texture/{name}.pak3d", [($"{name}.object", template), .. entries]);
            job.WritePackage($"texture_low/{name}.pak3d", [($"{name}.object", template), .. entries]);
        }
    }

    /// <summary>Adds one area's data to the others': objects merge, and lists are joined.</summary>
    private static void Merge(JsonObject target, JsonObject source, ContentFile file)
    {
        foreach (var (name, value) in source)
        {
            switch (target[name], value)
            {
                // A member that is absent and one that is JSON null both read as null here, so
                // either is filled by the new value. The clone is needed because a JsonNode can
                // have only one parent.
                case (null, _):
                    target[name] = value?.DeepClone();
                    break;
                case (JsonObject known, JsonObject added):
                    Merge(known, added, file);
                    break;
                case (JsonArray known, JsonArray added):
                    // Items keep the order of the files: [1, 2] and then [3] give [1, 2, 3]. Equal
                    // items are not dropped.
                    target[name] = new JsonArray([.. known.Concat(added).Select(item => item?.DeepClone())]);
                    break;
                // Two plain values clash even when they are equal, as do values of different
                // kinds, such as a list and an object.
                default:
                    throw new ContentException(file.At(), $"Another area already gives '{name}'.");
            }
        }
    }
}
