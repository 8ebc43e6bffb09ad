/*
 * Turns effect recipes from JSON into package entries: one object template for the effect and a
 * PNG for each picture its layers use. EntriesOf resolves the effect, then HolderOf resolves its
 * layers, gathers their picture names and has EmitterObject turn each layer into a child object
 * with a ParticleEmitter. A spawned effect also gets its flight, zone and control from EffectRig
 * before the root is serialised. An unknown key or picture stops the work with a ContentException
 * that carries the effect's source line.
 */
using System.Text.Json;
using System.Text.Json.Nodes;
using Lanternfall.Engine;

namespace Lanternfall.Packer;

/// <summary>The recipes of all *.effects.json files. An effect may build on a layer or an effect of any of them.</summary>
internal sealed class EffectBook(IReadOnlyList<ContentFile> files)
{
    private static readonly string[] ObjectKeys = ["name", "position", "rotation", "scale"];
    private static readonly string[] EffectKeys = ["tint", "scale", "holder", "layers", "behaviours", "flight", "zone"];
    /// <summary>
    /// The writable properties of ParticleEmitter are accepted as keys, so a new emitter setting
    /// needs no change here. The comparer lets a recipe key differ from its property in case.
    /// </summary>
    private static readonly HashSet<string> LayerKeys = new(
        [
            .. ObjectKeys,
            .. typeof(ParticleEmitter).GetProperties().Where(each => each.CanWrite).Select(each => each.Name),
        ],
        StringComparer.OrdinalIgnoreCase
    );

    /// <summary>
    /// Shared by all books. A picture is painted and encoded on first use and then kept; checking
    /// whether a name exists paints nothing.
    /// </summary>
    private static readonly Dictionary<string, Lazy<byte[]>> Pictures = EffectPictures.Names.ToDictionary(
        name => name,
        name => new Lazy<byte[]>(() => EffectPictures.Paint(name).ToPng())
    );

    private readonly RecipeShelf layers = RecipeShelf.Read(files, "layers");
    private readonly RecipeShelf effects = RecipeShelf.Read(files, "effects");

    public IEnumerable<string> Names => effects.Names;

    public static IReadOnlyList<ContentFile> FilesIn(SourceTree sources) => sources.Find("art", "*.effects.json");

    public SourceLine Locate(string name) => effects.Locate(name);

    /// <summary>An effect's bare object template and the pictures it needs, as entries of a package.</summary>
    public List<(string Name, byte[] Bytes)> EntriesOf(string name) => EntriesOf(name, isSpawned: false);

    /// <param name="isSpawned">Adds the behaviours that the game's particle group works with.</param>
    public List<(string Name, byte[] Bytes)> EntriesOf(string name, bool isSpawned)
    {
        var at = effects.Locate(name);
        var effect = effects.Resolve(name, at);
        // Both HolderOf calls add to this set, so a picture shared by the effect and its impact is
        // packed once. It must be complete before the entries are listed.
        HashSet<string> used = [];
        // A JsonNode can have only one parent, so the behaviours are cloned before they join the
        // new root.
        var root = new JsonObject
        {
            ["behaviours"] = effect["behaviours"]?.DeepClone() ?? new JsonObject(),
            ["children"] = new JsonArray(HolderOf(effect, used, at)),
        };
        // Only the holder of the impact effect is built, so that effect's own behaviours, flight
        // and zone play no part. Without an "impact" the effect named "hit" is used.
        if (isSpawned && effect["flight"] is JsonObject flight)
            EffectRig.AddFlight(
                root,
                flight,
                HolderOf(effects.Resolve((string?)flight["impact"] ?? "hit", at), used, at)
            );
        if (isSpawned && effect["zone"] is JsonObject zone)
            EffectRig.AddZone(root, zone);
        if (isSpawned)
            EffectRig.AddControl(root);

        return
        [
            (name + ObjectTemplates.Extension, JsonSerializer.SerializeToUtf8Bytes(root)),
            .. used.Select(picture => ($"{PictureAsset(picture)}.png", Pictures[picture].Value)),
        ];
    }

    /// <summary>The object that carries an effect's layers, each under a name of its own.</summary>
    private JsonObject HolderOf(JsonObject effect, HashSet<string> usedPictures, SourceLine at)
    {
        RefuseUnknownKeys(effect, EffectKeys, at);
        // The list is read twice, so it is resolved once up front. The picture names must be
        // gathered before EmitterObject rewrites them in place.
        var emitters = (effect["layers"]?.AsArray() ?? []).Select(layer => layers.Resolve(layer!, at)).ToList();
        usedPictures.UnionWith(emitters.Select(emitter => (string?)emitter["picture"]).OfType<string>());
        if (usedPictures.FirstOrDefault(picture => !Pictures.ContainsKey(picture)) is { } missing)
            throw new ContentException(at, $"there is no picture '{missing}'");

        return new JsonObject
        {
            ["name"] = (string?)effect["holder"] ?? "body",
            ["scale"] = effect["scale"]?.DeepClone() ?? 1,
            ["children"] = new JsonArray([
                .. emitters.Select((emitter, index) => EmitterObject(emitter, index, (string?)effect["tint"], at)),
            ]),
        };
    }

    private static JsonObject EmitterObject(JsonObject layer, int index, string? tint, SourceLine at)
    {
        RefuseUnknownKeys(layer, LayerKeys, at);
        // Built before "picture" is rewritten below, giving names such as "glow0" or, without a
        // picture, "squares2". A "name" in the layer replaces it in the loop.
        var node = new JsonObject { ["name"] = $"{layer["picture"] ?? "squares"}{index}" };
        foreach (var key in ObjectKeys)
        {
            // Remove detaches the value from the layer, so it can join the node without a clone,
            // and leaves only emitter settings behind.
            if (layer.Remove(key, out var value))
                node[key] = value;
        }

        if (layer["picture"] is { } picture)
            layer["picture"] = PictureAsset((string)picture!);
        // The word is replaced inside the text, so with the tint "#FF8800" a colour "tint80"
        // becomes "#FF880080". An effect without a tint counts as white.
        foreach (var key in (string[])["colour", "endColour"])
        {
            if ((string?)layer[key] is { } colour)
                layer[key] = colour.Replace("tint", tint ?? "#FFFFFF");
        }

        node["behaviours"] = new JsonObject { [nameof(ParticleEmitter)] = layer };
        return node;
    }

    /// <summary>The prefix keeps a picture from being taken for an effect of the same name.</summary>
    private static string PictureAsset(string picture) => $"picture_{picture}";

    private static void RefuseUnknownKeys(JsonObject recipe, IEnumerable<string> known, SourceLine at)
    {
        if (recipe.Select(entry => entry.Key).FirstOrDefault(key => !known.Contains(key)) is { } unknown)
            throw new ContentException(at, $"'{unknown}' means nothing here");
    }
}
