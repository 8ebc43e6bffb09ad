/*
 * Turns each land recipe under art into a packed scene and a map picture, one job for each recipe.
 * Run collects the inputs and sets up the jobs. Inside a job, Pack builds the terrain, props,
 * navigation grid and ground painter in that order, because the later ones take the earlier ones.
 * The scene JSON, the model and the grid then go into one package and refer to each other by entry
 * name, so those names have to agree. A bad recipe surfaces as an InvalidDataException, which Run
 * reports against the recipe file.
 */
using System.Numerics;
using System.Text.Json;
using Lanternfall.Engine;
using Lanternfall.Widgets;

namespace Lanternfall.Packer;

/// <summary>Packs each NAME.land.json as the scene package NAME and the UI package NAME_map with its map picture.</summary>
public sealed class LandStep : IPackStep
{
    private const int GroundLayer = 22;
    /// <summary>
    /// Written both on the Walls root and on each box below it, since SceneOf and WallOf set the
    /// layer separately.
    /// </summary>
    private const int WallLayer = 19;
    private const int MapQuality = 90;

    public void Run(PackContext context)
    {
        var sources = context.Sources;
        var effectFiles = EffectBook.FilesIn(sources);
        ContentFile[] code =
        [
            .. sources.Under("tools/Packer/Effects", "*.cs"),
            .. sources.Under("tools/Packer/Art", "GltfMeshes.cs"),
            .. sources.Under("src/Engine/Navigation", "*.cs"),
            .. sources.Under("src/Engine/Rendering/Meshes", "*.cs"),
        ];
        foreach (var file in sources.Find("art", "*.land.json"))
        {
            var name = Path.GetFileNameWithoutExtension(file.Name);
            // A model under art with the entry name the packer would use replaces the generated
            // one. When there is none, the sequence is empty: it adds nothing to the job's list,
            // and FirstOrDefault hands Pack a null.
            var readyModel = sources.Find("art", ModelEntry(name));
            context.Job(
                $"land {name}",
                [file, .. readyModel, .. effectFiles, .. code],
                job =>
                {
                    try
                    {
                        Pack(
                            job,
                            name,
                            LandRecipe.Read(file),
                            readyModel.FirstOrDefault(),
                            new EffectBook(effectFiles)
                        );
                        // Comes after Pack, so a land whose packing threw is not declared as a
                        // scene.
                        job.Declare("scene", name, file.At());
                    }
                    catch (InvalidDataException error)
                    {
                        job.Error(file.At(), error.Message);
                    }
                }
            );
        }
    }

    private static void Pack(
        PackJob job,
        string name,
        LandRecipe recipe,
        ContentFile? readyModel,
        EffectBook effectBook
    )
    {
        var terrain = new Terrain(recipe);
        var props = new LandLayout(recipe, terrain).Props;
        var grid = new LandNavigation(recipe, terrain, props).Build();
        var painter = new GroundPainter(recipe, terrain, props);
        // Painted once and used twice: the scenery model carries it, and the map picture is
        // painted from it.
        var groundPicture = painter.PaintGround();
        var effects = EffectsOf(recipe, grid, props);
        // The stage can be based on effects too, so its bases are checked and packed along with
        // the placed ones. Names repeat here, for instance once for each house with chimney smoke,
        // and are made distinct when the entries are gathered.
        var effectNames = effects.Select(effect => effect.Name).Concat(recipe.StageBases()).ToList();
        // Runs before anything is written, so an unknown name stops the land without leaving a
        // package behind. Only the first unknown name is reported.
        if (effectNames.Except(effectBook.Names).FirstOrDefault() is { } unknown)
            throw new InvalidDataException($"there is no effect '{unknown}'");

        // Effects may share an entry, and DistinctBy keeps the first one of each name. Two entries
        // with the same name must therefore have the same content.
        job.WritePackage(
            $"scene/{name}.pak3d",
            [
                (
                    name + SceneTemplate.Extension,
                    JsonSerializer.SerializeToUtf8Bytes(SceneOf(name, recipe, grid, props, effects))
                ),
                (GridEntry(name), grid.ToFile()),
                .. Models(name, recipe, terrain, props, groundPicture, readyModel),
                .. effectNames
                    .Distinct()
                    .SelectMany(effect => effectBook.EntriesOf(effect))
                    .DistinctBy(entry => entry.Name),
                .. recipe.Looks?.Pictures(name) ?? [],
            ]
        );

        var map = $"{name}_map";
        UiStep.Write(
            job,
            map,
            new PackedLayouts(
                new() { [$"{map}.xml"] = $"""<package name="{map}" />""" },
                new() { [$"{map}_s"] = painter.PaintMap(groundPicture).ToJpeg(MapQuality) }
            )
        );
    }

    /// <summary>The scenery, and the mirroring water apart from it when the land has one.</summary>
    private static IEnumerable<(string, byte[])> Models(
        string name,
        LandRecipe recipe,
        Terrain terrain,
        List<PlacedProp> props,
        Texture groundPicture,
        ContentFile? readyModel
    )
    {
        var writer = new SceneryWriter(recipe, terrain);
        // With a reflection the water becomes a model of its own and is left out of the generated
        // scenery, or it would be drawn in both. A ready model is passed on as it is, so withWater
        // has no influence on it. The flag also proves that Looks is not null below.
        var mirrors = recipe.Looks?.Reflection is not null;
        yield return (
            ModelEntry(name),
            readyModel?.ReadBytes() ?? writer.Write(props, groundPicture, withWater: !mirrors)
        );
        if (mirrors)
            yield return (recipe.Looks!.WaterModel(name), SceneryWriter.WriteWater(recipe, terrain));
    }

    /// <summary>
    /// Joins two sources of effects. Those of a prop are given in the prop's own space and go
    /// through the matrix of its placement; the "with" makes a copy, so several placements can
    /// share one Prop. Those of the recipe are points that the grid sets on the ground.
    /// </summary>
    private static List<PropEffect> EffectsOf(LandRecipe recipe, NavGrid grid, List<PlacedProp> props) =>
        [
            .. props.SelectMany(placed =>
                placed.Prop.Effects.Select(effect =>
                    effect with
                    {
                        Position = Vector3.Transform(effect.Position, placed.Matrix),
                    }
                )
            ),
            .. recipe.Effects.SelectMany(entry =>
                entry.Value.Select(point => new PropEffect(entry.Key, grid.OnGround(point)))
            ),
        ];

    private static object SceneOf(
        string name,
        LandRecipe recipe,
        NavGrid grid,
        List<PlacedProp> props,
        List<PropEffect> effects
    )
    {
        var sun = new { recipe.Sun.Intensity, Colour = recipe.Sun.Colour.ToColour().ToString() };
        // Starts inactive and holds one child for each effect. LandScenery finds it by the path
        // "Scenery/Ambience", so renaming this object or its parent means changing that path as
        // well.
        var ambience = new
        {
            name = "Ambience",
            active = false,
            children = effects.Select(effect => new { @base = effect.Name, position = Numbers(effect.Position) }),
        };
        object[] roots =
        [
            new
            {
                name = "Sun",
                rotation = Numbers(new(recipe.Sun.Angles, 0)),
                behaviours = new { Light = sun, Atmosphere = recipe.Air },
            },
            new
            {
                name = "Ground",
                layer = GroundLayer,
                behaviours = new { GroundCollider = new { Grid = GridEntry(name) } },
            },
            new
            {
                name = "Walls",
                layer = WallLayer,
                children = props.Where(placed => placed.Prop.WallHeight > 0).Select(WallOf),
            },
            new
            {
                name = "Scenery",
                behaviours = new { LandScenery = new { Model = ModelEntry(name), Ambience = "Scenery/Ambience" } },
                children = new[] { ambience },
            },
            new
            {
                name = "Looks",
                behaviours = recipe.Looks?.Behaviours(name) ?? [],
                children = recipe.Looks?.Objects(name, Terrain.WaterLevel).ToArray() ?? [],
            },
            new
            {
                name = "Spots",
                children = grid.Spots.Select(spot => new { name = spot.Key, position = Numbers(spot.Value) }),
            },
            .. recipe.Stage,
        ];
        // Handed over as plain object, which makes the serializer go by the runtime type and write
        // out the anonymous objects in full. The queries inside are lazy and run only during that
        // serialization.
        return new { children = roots };
    }

    /// <summary>A box over a building's blocked ground that the camera does not pass into. Walking is the grid's.</summary>
    private static object WallOf(PlacedProp placed)
    {
        // The footprint is a half size, widened by the radius on both axes. A cottage of 6 by 4.6
        // has the footprint (3, 2.3) and radius 0.25, which gives a box of 6.5 by 5.1. Raising the
        // centre by half the height puts the bottom at the prop's origin. The sizes stay unscaled
        // because the object itself carries the scale.
        var (half, height) = (placed.Prop.Footprint + new Vector2(placed.Prop.Radius), placed.Prop.WallHeight);
        return new
        {
            layer = WallLayer,
            position = Numbers(placed.Position),
            rotation = Numbers(new(0, placed.Yaw, 0)),
            scale = Numbers(new(placed.Scale)),
            behaviours = new
            {
                BoxCollider = new
                {
                    Center = Numbers(new(0, height / 2, 0)),
                    Size = Numbers(new(half.X * 2, height, half.Y * 2)),
                },
            },
        };
    }

    /// <summary>
    /// Needed because System.Text.Json skips fields by default, and the X, Y and Z of a Vector3 are
    /// fields.
    /// </summary>
    private static float[] Numbers(Vector3 vector) => [vector.X, vector.Y, vector.Z];

    /// <summary>
    /// Names the grid both in the package and in the GroundCollider that loads it.
    /// </summary>
    private static string GridEntry(string name) => $"{name}_grid{NavGrid.Extension}";

    /// <summary>
    /// Serves three places that must agree: the search for a ready model, the package entry and the
    /// LandScenery behaviour.
    /// </summary>
    private static string ModelEntry(string name) => $"{name}_scenery{GltfModel.Extension}";
}
