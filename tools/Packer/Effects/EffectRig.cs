using System.Text.Json.Nodes;

namespace Lanternfall.Packer;

/// <summary>Gives an effect's objects the behaviours by which the game times it, thins it out and flies it.</summary>
internal static class EffectRig
{
    /// <summary>The seconds given to an effect that never ends by itself, should it be asked to.</summary>
    private const float LifeOfLasting = 5;
    private const float LifeOfImpact = 0.8f;

    /// <summary>The layer on which a formation looks for its own collider.</summary>
    private const int ProbedLayer = 1;
    private const string FlightScript = "MagicProjectileCollisionBehavior";

    /// <summary>Hangs the holder, and the impact shown in its place at the end, under an object that flies.</summary>
    public static void AddFlight(JsonObject root, JsonObject flight, JsonObject impact)
    {
        var (speed, range) = ((float?)flight["speed"] ?? 18, (float?)flight["range"] ?? 24);
        var holder = root["children"]![0]!.DeepClone();
        (impact["name"], impact["active"]) = ("impact", false);
        holder["behaviours"] = new JsonObject
        {
            [FlightScript] = new JsonObject { ["HitShowEffect"] = "flyer/impact", ["RotateSpeedTimeFactor"] = 12 },
        };
        root["children"] = new JsonArray(
            new JsonObject { ["name"] = "flyer", ["children"] = new JsonArray(holder, impact) },
            new JsonObject { ["name"] = "Target", ["position"] = new JsonArray(0, 0, range) }
        );

        var settings = BehaviourOf(root, "EffectSettings");
        (settings["MoveSpeed"], settings["MoveDistance"]) = (speed, range);
        BehaviourOf(root, "EffectControl")["delayTime"] ??= range / speed + LifeOfImpact;
    }

    /// <summary>Makes it a ground formation, which hits <c>count</c> times: after <c>first</c> seconds, then <c>every</c> so many.</summary>
    public static void AddZone(JsonObject root, JsonObject zone)
    {
        var pulses = new JsonObject
        {
            ["SphereCollider"] = new JsonObject { ["IsTrigger"] = true, ["Radius"] = 0.01 },
            ["LoopDelayCollisonEnter"] = new JsonObject
            {
                ["FirstDelayTime"] = zone["first"]?.DeepClone() ?? 0,
                ["LoopDelayTime"] = zone["every"]?.DeepClone() ?? 1,
                ["LoopCount"] = zone["count"]?.DeepClone() ?? 1,
            },
        };
        root["children"]!
            .AsArray()
            .Add(
                new JsonObject
                {
                    ["name"] = "pulses",
                    ["layer"] = ProbedLayer,
                    ["behaviours"] = pulses,
                }
            );
        root["children"]!.AsArray().Add(new JsonObject { ["name"] = "Target" });
        BehaviourOf(root, "EffectSettings")["EffectType"] = "AOE";
    }

    /// <summary>Lists the emitters in the root's control. Those that scatter many small things go at the lowest detail.</summary>
    public static void AddControl(JsonObject root)
    {
        var emitters = EmittersBelow(root, "").ToList();
        var control = BehaviourOf(root, "EffectControl");
        var garnish = emitters
            .Skip(1)
            .Where(each => (string?)each.Values["picture"] is "picture_star" or "picture_shard");
        control["delayTime"] ??= emitters.Select(each => LifeOf(each.Values)).DefaultIfEmpty(LifeOfLasting).Max();
        control["AllParticleSystems"] = new JsonArray([.. emitters.Select(each => (JsonNode)each.Path)]);
        control["Level_2objs"] ??= new JsonArray([.. garnish.Select(each => (JsonNode)each.Path)]);
    }

    private static JsonNode BehaviourOf(JsonObject root, string type) => root["behaviours"]![type] ??= new JsonObject();

    private static IEnumerable<(string Path, JsonNode Values)> EmittersBelow(JsonNode parent, string prefix) =>
        (parent["children"]?.AsArray() ?? []).SelectMany(child =>
            child!["behaviours"]?["ParticleEmitter"] is { } values
                ? [($"{prefix}{child["name"]}", values)]
                : EmittersBelow(child, $"{prefix}{child["name"]}/")
        );

    private static float LifeOf(JsonNode emitter)
    {
        var life = (float?)(emitter["life"] is JsonArray range ? range[1] : emitter["life"]) ?? 1;
        var emitting = (float?)emitter["rate"] > 0 ? (float?)emitter["duration"] ?? 1 : 0;
        return life == 0 || (bool?)emitter["loops"] == true
            ? LifeOfLasting
            : ((float?)emitter["delay"] ?? 0) + emitting + life;
    }
}
