/*
 * Checks how asset packages turn zip entries into typed assets, and how scenes come and go. Most
 * tests build a package in memory: Open passes the bytes from Zip to AssetPackage.FromMemory, and
 * the test then loads assets by name. Packages stay open side by side, so a template in one can
 * refer to assets in another. Faults in a template show up as a null result plus an entry in the
 * Errors list of the base class.
 */
using System.Numerics;

namespace Lanternfall.Engine.Tests;

public sealed class PackageTests : EngineTest
{
    /// <summary>
    /// Keys match the members of TestGate whatever their case. The child named Frame adds IsTrigger
    /// to the collider it takes from its base template, and the base's Size survives.
    /// </summary>
    private const string Gate = """
        {
          "behaviours": { "TestGate": {
            "leaf": "Frame/Leaf", "sensor": "Frame", "notice": "sign", "tint": "#FF0000", "day": "Friday",
            "opening": [[0, 0], [2, 90]], "posts": { "1": [{ "offset": [1, 2, 3] }] } } },
          "children": [{ "base": "frame", "name": "Frame", "behaviours": { "BoxCollider": { "IsTrigger": true } } }]
        }
        """;

    private const string Frame = """
        { "behaviours": { "BoxCollider": { "Size": 3 } }, "children": [{ "name": "Leaf", "position": [0, 1, 0] }] }
        """;

    [Fact]
    public void A_template_sets_its_values_and_finds_what_it_refers_to()
    {
        Open(("frame.object", Frame), ("sign.txt", "Keep out"));
        // Both entries answer to the name "gate", as folder, case and extension do not count; the
        // type asked of Load picks the template over the text.
        var package = Open(("doors/Gate.object", Gate), ("gate.txt", ""));

        var gate = package.Load<SceneObject>("gate")!.Clone().Get<TestGate>()!;

        Assert.Empty(Errors);
        Assert.Same(gate.Object.Find("Frame/Leaf"), gate.Leaf);
        // The size is the base's single number 3 spread over three axes, the trigger flag is the
        // child's own, and the collider runs because the clone is live.
        Assert.Equal((true, new Vector3(3), true), (gate.Sensor!.IsTrigger, gate.Sensor.Size, gate.Sensor.IsRunning));
        Assert.Equal(("Keep out", Colour.Red, DayOfWeek.Friday), (gate.Notice!.Text, gate.Tint, gate.Day));
        // Time 1 lies halfway between the keys (0, 0) and (2, 90), hence 45. Gate gives no width,
        // so the initialiser's 7 stays.
        Assert.Equal((45, 7), (gate.Opening!.ValueAt(1), gate.Width));
        Assert.Equal(new Vector3(1, 2, 3), gate.Posts[1].Single().Offset);
    }

    [Theory]
    [InlineData("""{ "behaviours": { "NoSuchClass": {} } }""", "NoSuchClass")]
    [InlineData("""{ "behaviours": { "TestGate": { "height": 1 } } }""", "height")]
    [InlineData("""{ "behaviours": { "TestGate": { "leaf": "Nowhere" } } }""", "Nowhere")]
    [InlineData("""{ "base": "bad" }""", "base template")]
    [InlineData("""{ "position": [1, 2] }""", "3 numbers")]
    public void A_faulty_template_is_missing_and_the_log_says_why(string json, string reason)
    {
        Assert.Null(Open(("bad.object", json)).Load<SceneObject>("bad"));
        // Single also requires that one fault logs one error, with no trail of others behind it.
        Assert.Contains(reason, Assert.Single(Errors));
    }

    [Fact]
    public void A_damaged_or_missing_package_gives_none()
    {
        // A zip keeps its directory at the end, so losing the last ten bytes makes the whole
        // archive unreadable.
        Assert.Null(AssetPackage.FromMemory(Zip(("a.txt", "text"))[..^10]));
        Assert.Null(AssetPackage.OpenAsync($"{Folders.User}/missing").Package);
        Assert.Null(AssetPackage.Fetch($"file:///{Folders.User}/missing").Package);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Closing_destroys_templates_only_on_request_and_never_their_clones(bool destroy)
    {
        var package = Open(("frame.object", Frame));
        var template = package.Load<SceneObject>("frame")!;
        var clone = template.Clone();
        package.Close(destroy);
        Assert.Equal((!destroy, true), (template.Exists(), clone.Exists()));
        Assert.Null(package.Load<SceneObject>("frame"));
    }

    [Fact]
    public void A_manifest_follows_dependencies_through_diamonds_and_cycles()
    {
        // Both b and c lead to d, which is listed once; d leads back to a, which neither loops nor
        // lists a itself.
        var package = Open(("packages.manifest", """{ "a": ["b", "c"], "b": ["d"], "c": ["d"], "d": ["a"] }"""));
        Assert.Equal(["b", "c", "d"], package.Load<PackageManifest>(PackageManifest.AssetName)!.DependenciesOf("a"));
    }

    [Fact]
    public void Scenes_join_or_replace_each_other_and_spare_persistent_objects()
    {
        // Town comes from the packaged folder and needs no open package, while cave comes from the
        // package below.
        AtomicFile.WriteText(
            $"{Folders.Packaged}/builtin/scenes/town.scene",
            """{ "children": [{ "name": "Well" }] }"""
        );
        var package = Open(("cave.scene", """{ "children": [{ "name": "Bat" }] }"""));
        var (kept, lost) = (new SceneObject(), new SceneObject());
        kept.KeepAcrossScenes();
        List<string> activated = [];
        Scenes.ActiveChanged += (_, scene) => activated.Add(scene.Name);

        Scenes.Load("Town");
        // The package closes before the step that brings the scene in, so the request must still
        // deliver it afterwards.
        var request = Scenes.LoadAsync("cave", SceneLoadMode.Additive);
        package.Close(destroyAssets: true);
        Step();
        Assert.Same(request.Scene, Scenes.Find("Bat")!.Scene);
        Assert.Equal((true, false), (kept.Exists(), lost.Exists()));

        // A failed load returns null and leaves the present scenes alone, so the well is still
        // found.
        Assert.Null(Scenes.Load("nowhere"));
        Assert.NotNull(Scenes.Find("Well"));
        Scenes.Unload("Town");
        Assert.Null(Scenes.Find("Well"));
        // The additive load also makes its scene the active one; the failed load and the unloading
        // raise no event.
        Assert.Equal(["Town", "cave"], activated);
    }

    private static AssetPackage Open(params (string, string)[] entries) => AssetPackage.FromMemory(Zip(entries))!;

    public sealed class Post
    {
        public Vector3 Offset { get; set; }
    }

    public sealed class TestGate : Behaviour
    {
        public int Width { get; set; } = 7;
        public SceneObject? Leaf { get; set; }
        public BoxCollider? Sensor { get; set; }
        public RawAsset? Notice { get; set; }
        public Colour Tint { get; set; }
        public DayOfWeek Day { get; set; }
        public Curve? Opening { get; set; }
        public Dictionary<int, List<Post>> Posts { get; set; } = [];
    }
}
