/*
 * Loads the packed lands and sounds into an engine and checks that they can be used: spots can be
 * reached, a bridge can be crossed, sounds are neither faint nor clipped. A second group writes a
 * mistaken recipe into the scratch repository, runs the land, effect and sound steps through Pack
 * and expects one problem with a telling message. For lands, the mistake is made by replacing a
 * piece of the valid Meadow recipe.
 */
using System.Numerics;
using System.Runtime.CompilerServices;
using Lanternfall.Engine;
using Lanternfall.Packer;
using Lanternfall.Tables;
using Lanternfall.Widgets;

namespace Lanternfall.Content.Tests;

/// <summary>The packed lands, effects and sounds, loaded as the client loads them, and the lint of their recipes.</summary>
public sealed class WorldArtTests : UiContentTest
{
    private const int GroundLayer = 22;

    /// <summary>
    /// The rock at (20, 16) stands within the open ground of radius 9 but clear of the spawn at
    /// (16, 16). Tests replace exact pieces of this text, so a change of spacing or wording here
    /// can leave a replacement without effect.
    /// </summary>
    private const string Meadow = """
        {
          "size": 32, "air": {}, "open": [{ "radius": 9, "through": [[16, 16]] }],
          "sun": { "angles": [30, 0], "colour": "#FFFFFF", "intensity": 1, "shadow": "#808080" }, "palette": {},
          "props": [{ "prop": "rock", "at": [[20, 16]] }], "spots": { "spawn": [16, 16] }
        }
        """;

    /// <summary>
    /// Callers append a folder name directly, so this relies on PackageFolder ending with a
    /// separator.
    /// </summary>
    private static string Packages => Path.Combine(PackedContent.Folder, PackJob.PackageFolder);

    public static TheoryData<string> Lands => ["village", "wilderness", "dungeon"];

    [Theory]
    [MemberData(nameof(Lands))]
    public void A_land_s_spots_stand_on_its_ground_and_can_be_walked_to(string land)
    {
        StartEngine(PackedContent.Folder);
        AssetPackage.Open($"{Packages}scene/{land}.pak3d");

        // A land's screen looks are classes of the game, which the scene names.
        RuntimeHelpers.RunClassConstructor(typeof(GradientFog).TypeHandle);
        Scenes.Load(land);
        var grid = NavGrid.ReadFromPackage($"{Packages}scene/{land}.pak3d");
        var spawn = grid.Spots["spawn"];

        Assert.All(
            grid.Spots.Values,
            spot =>
            {
                // The path search works on x and z alone; the height is checked separately below.
                Assert.True(grid.FindPath(new(spawn.X, spawn.Z), new(spot.X, spot.Z), []));
                // The ray falls from a height of 500 and the mask has just the ground layer's bit
                // set, so props on other layers cannot be hit in place of the ground.
                Assert.True(
                    Rays.Cast(new Ray(spot with { Y = 500 }, -Vector3.UnitY), out var hit, layerMask: 1 << GroundLayer)
                );
                Assert.Equal(spot.Y, hit.Point.Y, 0.01f);
            }
        );

        Layouts.Add(PackedLayouts.Borrow($"{land}_map")!);
        Assert.True(Pictures.Exists($"{land}_map/{land}_map_s"));
    }

    [Fact]
    public void The_village_s_river_is_crossed_by_its_bridge_and_its_fountain_is_walked_round()
    {
        var grid = NavGrid.ReadFromPackage($"{Packages}scene/village.pak3d");

        // The bridge runs along z = 70 and rises by more than 0.5 at its middle, x = 99. Six units
        // to its side, at z = 76, is the river, which cannot be walked on.
        Assert.True(grid.IsClear(new(91, 70), new(107, 70)));
        Assert.True(grid.HeightAt(new(99, 70)) > grid.HeightAt(new(91, 70)) + 0.5f);
        Assert.False(grid.IsWalkable(new(99, 76)));
        // The straight line from z = 62 to 78 has to be blocked by the fountain.
        Assert.False(grid.IsClear(new(70, 62), new(70, 78)));
    }

    [Fact]
    public void Every_sound_is_heard_and_not_clipped()
    {
        StartEngine(PackedContent.Folder);

        // The loudest sample decides: a peak below 3000 counts as too faint, one above 30000 as
        // too near clipping. Widening to int comes first, as -32768 has no positive counterpart in
        // 16 bits.
        Assert.All(
            AssetsIn<SoundClip>("audio"),
            clip => Assert.InRange(clip.Samples.Max(sample => Math.Abs((int)sample)), 3000, 30000)
        );
    }

    [Theory]
    [InlineData(
        "a.effects.json",
        """{ "effects": { "puff": { "layers": [{ "picture": "cloud" }] } } }""",
        "no picture 'cloud'"
    )]
    [InlineData("a.effects.json", """{ "effects": { "puff": { "layers": [{ "sise": 2 }] } } }""", "'sise'")]
    [InlineData("a.effects.json", """{ "effects": { "puff": { "like": "puff" } } }""", "like itself")]
    [InlineData(
        "a.sounds.json",
        """{ "sounds": { "ding": { "voices": [{ "plays": "bell", "notes": "H4" }] } } }""",
        "'H4' is not a note"
    )]
    [InlineData("a.sounds.json", """{ "sounds": { "ding": "dong" } }""", "no recipe 'dong'")]
    public void A_mistake_in_a_recipe_fails_the_build(string file, string recipe, string message) =>
        Assert.Contains(message, Assert.Single(Pack(file, recipe)).ToString());

    /// <summary>
    /// The second case moves the rock from (20, 16) onto the spawn at (16, 16), which blocks it.
    /// </summary>
    [Theory]
    [InlineData("rock", "boulder", "no prop 'boulder'")]
    [InlineData("[20, 16]", "[16, 16]", "'spawn' cannot be walked to")]
    public void A_mistake_in_a_land_fails_the_build(string sound, string mistaken, string message) =>
        Assert.Contains(message, Assert.Single(Pack("meadow.land.json", Meadow.Replace(sound, mistaken))).ToString());

    private static List<T> AssetsIn<T>(string folder)
        where T : class
    {
        // Single demands that a package hold exactly one asset of the type, and fails for none or
        // several.
        List<T> assets =
        [
            .. Directory.GetFiles(Packages + folder).Select(path => AssetPackage.Open(path)!.LoadAll<T>().Single()),
        ];
        Assert.NotEmpty(assets);
        return assets;
    }

    private IReadOnlyList<Problem> Pack(string file, string recipe)
    {
        File.WriteAllText(
            Path.Combine(Directory.CreateDirectory(Path.Combine(Scratch, "content/A/art")).FullName, file),
            recipe
        );
        // All three steps run whatever the recipe's kind, so a single problem also means that the
        // other steps raised none.
        return PackRun.Execute(
            Scratch,
            Path.Combine(Scratch, "packed"),
            [new LandStep(), new EffectStep(), new SoundStep()]
        );
    }
}
