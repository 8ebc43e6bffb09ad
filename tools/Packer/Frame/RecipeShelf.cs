using System.Text.Json;
using System.Text.Json.Nodes;
using System.Text.Json.Serialization;

namespace Lanternfall.Packer;

/// <summary>
/// The named recipes of one section of some JSON files. A recipe that is <c>"like"</c> another takes from it the
/// values that it does not give itself.
/// </summary>
internal sealed class RecipeShelf
{
    private const string Like = "like";
    private const int LongestChain = 16;

    private static readonly JsonDocumentOptions Syntax = new()
    {
        AllowTrailingCommas = true,
        CommentHandling = JsonCommentHandling.Skip,
    };

    private readonly Dictionary<string, (JsonNode Recipe, SourceLine At)> recipes = [];

    /// <summary>For reading a recipe into a record: a key that the record lacks is a mistake.</summary>
    public static JsonSerializerOptions Strict { get; } =
        new(JsonSerializerDefaults.Web)
        {
            AllowTrailingCommas = true,
            ReadCommentHandling = JsonCommentHandling.Skip,
            UnmappedMemberHandling = JsonUnmappedMemberHandling.Disallow,
            Converters = { new JsonStringEnumConverter() },
        };

    public IEnumerable<string> Names => recipes.Keys;

    public static RecipeShelf Read(IEnumerable<ContentFile> files, string section)
    {
        var shelf = new RecipeShelf();
        foreach (var file in files)
        {
            var lines = file.ReadLines();
            var start = Math.Max(0, Array.FindIndex(lines, line => line.TrimStart().StartsWith($"\"{section}\":")));
            foreach (var (name, recipe) in Parse(file)[section]?.AsObject() ?? [])
            {
                var at = file.At(
                    Math.Max(0, Array.FindIndex(lines, start, line => line.TrimStart().StartsWith($"\"{name}\":"))) + 1
                );
                if (recipe is null || !shelf.recipes.TryAdd(name, (recipe, at)))
                    throw new ContentException(at, $"'{name}' is empty or given twice");
            }
        }

        return shelf;
    }

    public SourceLine Locate(string name) => recipes[name].At;

    /// <summary>A copy of a recipe, given by name or written out, with all that it inherits.</summary>
    public JsonObject Resolve(JsonNode recipe, SourceLine at)
    {
        var resolved = new JsonObject();
        for (var (next, links) = ((JsonNode?)recipe, 0); next is not null; links++)
        {
            if (links > LongestChain)
                throw new ContentException(at, "a recipe is like itself");

            if (next is not JsonObject values)
            {
                next = recipes.TryGetValue((string)next!, out var named)
                    ? named.Recipe
                    : throw new ContentException(at, $"there is no recipe '{next}'");
                continue;
            }

            foreach (var (key, value) in values.Where(entry => entry.Key != Like))
                resolved.TryAdd(key, value?.DeepClone());
            next = values[Like];
        }

        return resolved;
    }

    private static JsonNode Parse(ContentFile file)
    {
        try
        {
            return JsonNode.Parse(file.ReadText(), documentOptions: Syntax)!;
        }
        catch (JsonException error)
        {
            throw new ContentException(file.At((int)(error.LineNumber ?? 0) + 1), error.Message);
        }
    }
}
