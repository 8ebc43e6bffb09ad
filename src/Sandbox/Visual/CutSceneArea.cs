using System.IO.Compression;
using System.Text.Json;
using Lanternfall.Engine;

namespace Lanternfall.Sandbox;

/// <summary>
/// A cut-scene that one player sets off in a copy map is played for everybody in it. Its triggers stand in copy maps'
/// scenes; one asked for anywhere else is played for nobody, so that no client makes a whole town watch what it picks.
/// Nor is one played that no trigger of the copy map's own scene, or of the objects that stand on its map, asks the
/// server for: a client would make everybody in the copy map watch any cut-scene. Each is played once in a run, in
/// the wave of its trigger.
/// </summary>
public sealed class CutSceneArea : SandboxArea
{
    private readonly Dictionary<int, HashSet<ServerTrigger>> triggersByMap = [];
    private readonly Dictionary<int, float> lengths = [];

    protected internal override void Start()
    {
        On<C_INSTANCE_BROADCAST>(Broadcast);
        On<C_MONSTER_START_ATK>(LetMonstersStart);
        // A scene's buff zone only tells that the player stepped in; it has no answer.
        On<C_SKY_TOWER_DMG>((_, _) => { });
    }

    /// <summary>
    /// The cut-scene has come to where the run's monsters start to attack. Every member's client plays it and says so;
    /// the word of the one who set it off frees them, so that no other member can end everybody's watching at will.
    /// Nothing is answered.
    /// </summary>
    private void LetMonstersStart(Player player, C_MONSTER_START_ATK request)
    {
        if (player.Map?.CopyRun is { } run && run.MonstersHeldBy == player.Id)
            run.MonstersHeldUntil = 0;
    }

    private void Broadcast(Player player, C_INSTANCE_BROADCAST request)
    {
        if (
            player.Map is not { CopyRun: { } run } map
            || !TriggersOf(map).Any(trigger => trigger.Asks(request, run.Wave))
        )
            return;

        // Each member's client has its own trigger, which asks again as he too walks through it, after all have seen
        // the cut-scene: that would hold the run's monsters once more while nobody watches anything.
        if (!run.CutScenesPlayed.Add(request.Value))
            return;

        var news = new S_INSTANCE_BROADCAST
        {
            Type = request.Type,
            Value = request.Value,
            PlayerID = player.Id,
        };
        foreach (var present in map.Players)
            present.Send(news);

        // The run's monsters wait while everybody watches, and no longer than the cut-scene lasts.
        run.MonstersHeldUntil = Now + (long)(LengthOf(request.Value) * 1000);
        run.MonstersHeldBy = player.Id;
    }

    /// <summary>
    /// Seconds that a cut-scene plays: to the end of its last clip, and as long again as each of its dialogues holds it,
    /// a line at a time by the talk's clock. Read once from its package.
    /// </summary>
    private float LengthOf(int timeLineId)
    {
        if (lengths.TryGetValue(timeLineId, out var known))
            return known;

        var length = 0f;
        if (Server.Tables.modelshow.dict.GetValueOrDefault(timeLineId)?.RESNAME is { } name)
        {
            var path = PackagePath("character", $"{name}.prefab.pak3d");
            if (File.Exists(path))
            {
                using var archive = ZipFile.OpenRead(path);
                var (clips, talks) = CutSceneLength.Read(archive);
                length = clips + talks.Sum(DialogueSeconds);
            }
        }

        return lengths[timeLineId] = length;
    }

    private float DialogueSeconds(int talkId) =>
        Server.Tables.talk.dic.GetValueOrDefault(talkId) is { } talk
            ? talk.TIME / 1000f * TalkLines.GetValueOrDefault(talkId)
            : 0;

    /// <summary>Talk id to the number of lines of its dialogue, from the game's texts.</summary>
    private Dictionary<int, int> TalkLines =>
        field ??= CutSceneLength.TalkLines(PackagePath("texture", "database.pak3d"));

    private string PackagePath(string folder, string name) =>
        Path.Combine(Server.Options.ContentFolder, "assetbundles_android", folder, name);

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

/// <summary>What a cut-scene's package tells of how long it plays.</summary>
internal static class CutSceneLength
{
    private const string Dialogue = "isDialogueTip";
    private const string TalkSheet = "TaskTalkDesc,";

    /// <summary>The end of the last clip of its player's tracks, in seconds, and the talks of its dialogues.</summary>
    public static (float Clips, List<int> Talks) Read(ZipArchive package)
    {
        var (length, talks) = (0f, new List<int>());
        foreach (var entry in package.Entries.Where(entry => entry.Name.EndsWith(ObjectTemplates.Extension)))
        {
            using var reader = new StreamReader(entry.Open());
            using var document = JsonDocument.Parse(reader.ReadToEnd(), ServerTrigger.Syntax);
            if (
                !document.RootElement.TryGetProperty("behaviours", out var behaviours)
                || !behaviours.TryGetProperty("TimelinePlayer", out var player)
                || !player.TryGetProperty("Tracks", out var tracks)
            )
                continue;

            foreach (var clip in tracks.EnumerateObject().SelectMany(track => track.Value.EnumerateArray()))
            {
                length = Math.Max(length, Number(clip, "At") + Number(clip, "Length"));
                if (clip.TryGetProperty(Dialogue, out var isDialogue) && isDialogue.GetBoolean())
                    talks.Add((int)Number(clip, "dialogueTipTalkID"));
            }
        }

        return (length, talks);
    }

    /// <summary>The lines of every talk in a text database package: its texts are "sheet,key,text", lines split by ';'.</summary>
    public static Dictionary<int, int> TalkLines(string databasePackage)
    {
        Dictionary<int, int> lines = [];
        if (!File.Exists(databasePackage))
            return lines;

        using var archive = ZipFile.OpenRead(databasePackage);
        if (archive.GetEntry("LanguagePack.csv") is not { } texts)
            return lines;

        using var reader = new StreamReader(texts.Open());
        while (reader.ReadLine() is { } row)
        {
            if (!row.StartsWith(TalkSheet) || row.Split(',', 3) is not [_, var key, var text])
                continue;
            if (int.TryParse(key, out var talkId))
                lines[talkId] = text.Split(';').Length;
        }

        return lines;
    }

    private static float Number(JsonElement clip, string name) =>
        clip.TryGetProperty(name, out var value) ? value.GetSingle() : 0;
}

/// <summary>A cut-scene trigger that asks the server to play its cut-scene for a whole copy map.</summary>
/// <param name="Wave">The only monster wave of the run in which it acts; 0 for any.</param>
public readonly record struct ServerTrigger(int Type, int TimeLineId, int Wave = 0)
{
    private const string Behaviour = "TimeLineTrigger";

    internal static readonly JsonDocumentOptions Syntax = new()
    {
        AllowTrailingCommas = true,
        CommentHandling = JsonCommentHandling.Skip,
    };

    /// <summary>Whether the request is this trigger's, in a wave in which it acts.</summary>
    public bool Asks(C_INSTANCE_BROADCAST request, int wave) =>
        (Type, TimeLineId) == (request.Type, request.Value) && (Wave == 0 || Wave == wave);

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
        var wave = trigger.TryGetProperty("MonSeqCount", out var inWave) ? inWave.GetInt32() : 0;
        found.Add(new(Math.Max(type, 1), id, wave));
    }
}
