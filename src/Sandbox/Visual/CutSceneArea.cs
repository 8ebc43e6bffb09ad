using System.IO.Compression;
using System.Text.Json;
using Lanternfall.Engine;

namespace Lanternfall.Sandbox;

/// <summary>
/// A cut-scene that one player sets off in a copy map is played for everybody in it. Its triggers stand in copy maps'
/// scenes; one asked for anywhere else is played for nobody, so that no client makes a whole town watch what it picks.
/// Nor is one played that no trigger of the copy map's own scene, or of the objects that stand on its map, asks the
/// server for: a client would make everybody in the copy map watch any cut-scene.
/// </summary>
public sealed class CutSceneArea : SandboxArea
{
    private readonly Dictionary<int, HashSet<ServerTrigger>> triggersByMap = [];

    protected internal override void Start()
    {
        On<C_INSTANCE_BROADCAST>(Broadcast);
        // The server's monsters fight from the moment they stand, so the cut-scene's word that they may start finds
        // none waiting; and a scene's buff zone only tells that the player stepped in. Neither has an answer.
        On<C_MONSTER_START_ATK>((_, _) => { });
        On<C_SKY_TOWER_DMG>((_, _) => { });
    }

    private void Broadcast(Player player, C_INSTANCE_BROADCAST request)
    {
        if (player.Map is not { CopyRun: not null } map || !TriggersOf(map).Contains(new(request.Type, request.Value)))
            return;

        var news = new S_INSTANCE_BROADCAST
        {
            Type = request.Type,
            Value = request.Value,
            PlayerID = player.Id,
        };
        foreach (var present in map.Players)
            present.Send(news);
    }

    /// <summary>The triggers of the map's scene, and of the objects that the scene triggers stand on it.</summary>
    private HashSet<ServerTrigger> TriggersOf(MapInstance map)
    {
        if (triggersByMap.TryGetValue(map.MapId, out var known))
            return known;

        var packages = Server
            .Tables.scenetrigger.list.Where(row => row.MAPID == map.MapId)
            .Select(row => Server.Tables.modelshow.dict.GetValueOrDefault(row.MODELID)?.RESNAME)
            .OfType<string>()
            .Select(name => Path.Combine("character", $"{name}.prefab.pak3d"))
            .Prepend(Path.Combine("scene", $"{map.Row.MININAME}.pak3d"));
        HashSet<ServerTrigger> found = [];
        foreach (var package in packages)
        {
            var path = Path.Combine(Server.Options.ContentFolder, "assetbundles_android", package);
            if (File.Exists(path))
            {
                using var archive = ZipFile.OpenRead(path);
                found.UnionWith(ServerTrigger.ReadAll(archive));
            }
        }

        return triggersByMap[map.MapId] = found;
    }
}

/// <summary>A cut-scene trigger that asks the server to play its cut-scene for a whole copy map.</summary>
public readonly record struct ServerTrigger(int Type, int TimeLineId)
{
    private const string Behaviour = "TimeLineTrigger";

    private static readonly JsonDocumentOptions Syntax = new()
    {
        AllowTrailingCommas = true,
        CommentHandling = JsonCommentHandling.Skip,
    };

    /// <summary>The triggers of every scene and object template in a package; those that play on the client alone are left out.</summary>
    public static IEnumerable<ServerTrigger> ReadAll(ZipArchive package)
    {
        List<ServerTrigger> found = [];
        foreach (var entry in package.Entries)
        {
            if (!entry.Name.EndsWith(ObjectTemplates.Extension) && !entry.Name.EndsWith(".scene"))
                continue;

            using var reader = new StreamReader(entry.Open());
            using var document = JsonDocument.Parse(reader.ReadToEnd(), Syntax);
            Collect(document.RootElement, found);
        }

        return found;
    }

    private static void Collect(JsonElement element, List<ServerTrigger> found)
    {
        if (element.ValueKind == JsonValueKind.Array)
        {
            foreach (var item in element.EnumerateArray())
                Collect(item, found);
            return;
        }

        if (element.ValueKind != JsonValueKind.Object)
            return;

        foreach (var property in element.EnumerateObject())
        {
            if (property.Name == Behaviour && property.Value.ValueKind == JsonValueKind.Object)
                AddIfServer(property.Value, found);
            else
                Collect(property.Value, found);
        }
    }

    /// <summary>A trigger plays on the client alone unless it says otherwise; its server type is at least 1.</summary>
    private static void AddIfServer(JsonElement trigger, List<ServerTrigger> found)
    {
        bool onlyClient = !trigger.TryGetProperty("IsOnlyClient", out var only) || only.GetBoolean();
        if (onlyClient)
            return;

        var type = trigger.TryGetProperty("ServerTimeLineType", out var kind) ? kind.GetInt32() : 0;
        var id = trigger.TryGetProperty("TimeLineID", out var timeline) ? timeline.GetInt32() : 0;
        found.Add(new(Math.Max(type, 1), id));
    }
}
