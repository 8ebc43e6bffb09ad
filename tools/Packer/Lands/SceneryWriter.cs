/*
 * Turns a land's recipe, terrain and placed props into the bytes of a binary glTF model. Write
 * lays the paving stones and the terrain's facets into mesh builders, one for each square chunk of
 * land, then adds the chunks and the props to the scene as nodes. WriteWater builds just the
 * water, through a writer of its own. The model, the dice and the chunks gather state as they go,
 * so a writer serves one call of Write. The dice are seeded by the recipe, so the order of the
 * rolls is part of the result.
 */
using System.Numerics;
using System.Text.Json.Nodes;
using Lanternfall.Engine;
using SharpGLTF.Schema2;
using SharpGLTF.Transforms;
using GltfMaterial = SharpGLTF.Schema2.Material;
using Texture = Lanternfall.Engine.Texture;

namespace Lanternfall.Packer;

/// <summary>Writes all that is seen of a land as one glTF file: its ground, its water, and a node for each prop.</summary>
internal sealed class SceneryWriter(LandRecipe recipe, Terrain terrain)
{
    private const float ChunkSize = 32;
    private const int PictureQuality = 92;

    /// <summary>The bare ground shows its picture this much darker, so that the stones on it can be lighter.</summary>
    private const float GroundShade = 0.87f;

    /// <summary>
    /// Stones take their heights from the very triangles that are drawn, so without this lift the
    /// two surfaces would coincide and flicker.
    /// </summary>
    private const float StoneLift = 0.03f;

    private readonly ModelRoot model = ModelRoot.CreateModel();
    private readonly Random dice = new(recipe.Seed);
    private readonly Dictionary<(int, int), MeshBuilder> ground = [];
    private readonly Dictionary<(int, int), MeshBuilder> water = [];

    /// <param name="withWater">Whether the water is part of the scenery, or left for <see cref="WriteWater"/>.</param>
    public byte[] Write(IReadOnlyList<PlacedProp> props, Texture groundPicture, bool withWater = true)
    {
        // The scene must be set first, since AddChunks and AddProps hang their nodes on it.
        model.DefaultScene = model.UseScene(0);
        LayStones();
        foreach (var (a, b, c) in terrain.Facets())
        {
            // One roll for each facet gives it a flat shade of 0.87 to 0.895, below the stones'
            // 0.96 and up.
            AddGround([a, b, c], Rgba.White.Shaded(GroundShade + dice.NextSingle() * 0.025f));
            if (withWater && IsUnderWater(a, b, c))
                AddWater(ChunkOf(water, a), a, b, c, Terrain.WaterLevel);
        }

        AddChunks(ground, GroundMaterial(groundPicture));
        // Without water no chunk was ever made here, so this adds no node.
        AddChunks(water, WaterMaterial());
        AddProps(props);
        return [.. model.WriteGLB()];
    }

    /// <summary>All of a land's water as one mesh, its surface at the height 0, for an object placed at the water's level.</summary>
    public static byte[] WriteWater(LandRecipe recipe, Terrain terrain)
    {
        var writer = new SceneryWriter(recipe, terrain);
        var surface = new MeshBuilder();
        foreach (var (a, b, c) in terrain.Facets())
        {
            // The surface goes to height 0, but the colours still come from the depth below
            // Terrain.WaterLevel, so they match those that Write gives.
            if (IsUnderWater(a, b, c))
                writer.AddWater(surface, a, b, c, 0);
        }

        var root = writer.model;
        root.DefaultScene = root.UseScene(0);
        var material = writer.WaterMaterial();
        root.DefaultScene.CreateNode(material.Name).Mesh = GltfMeshes.Add(root, surface.Build(material.Name), material);
        return [.. root.WriteGLB()];
    }

    /// <summary>
    /// One low corner is enough: at heights 2.4, 2.2 and 1.9 the facet gets water, and the bank
    /// that rises above the surface hides the rest. Asking for all three would leave gaps along the
    /// shore.
    /// </summary>
    private static bool IsUnderWater(Vector3 a, Vector3 b, Vector3 c) =>
        Math.Min(a.Y, Math.Min(b.Y, c.Y)) < Terrain.WaterLevel;

    /// <summary>The water over a facet of ground, its surface at <paramref name="height"/>.</summary>
    private void AddWater(MeshBuilder chunk, Vector3 a, Vector3 b, Vector3 c, float height)
    {
        // The corners are flattened for the surface only; WaterOver needs the bed's own heights to
        // find the depth.
        chunk.Triangle(Surface(a), Surface(b), Surface(c), WaterOver(a), WaterOver(b), WaterOver(c));

        Vector3 Surface(Vector3 bed) => bed with { Y = height };
    }

    /// <summary>Flat stones in staggered rows. They show the ground's picture too, and so its shadows.</summary>
    private void LayStones()
    {
        var rows = (int)(recipe.Size / recipe.Stone);
        for (var row = 0; row < rows; row++)
        for (var column = 0; column < rows; column++)
        {
            // Odd rows shift by half a stone: with stones of 2, row 1 and column 3 give (3.5, 1) *
            // 2 = (7, 2).
            var centre = new Vector2(column + row % 2 * 0.5f, row) * recipe.Stone;
            // Distances are negative inside the paving, so a stone is laid only if its centre lies
            // further in than a rolled 0 to 0.6 of a stone, which frays the edge. With stones of 2
            // and a roll of 0.5 the limit is -0.6: a centre at -0.5 is skipped, one at -0.7 is
            // laid. A land without paving reads 999 and gets none.
            if (terrain.DistanceToPaving(centre) > -recipe.Stone * dice.NextSingle() * 0.6f)
                continue;

            // A hexagon wound the same way as the terrain's facets. Its points reach 0.58 of a
            // stone from the centre, over half a row, and so nest between two stones of the next
            // row.
            Vector3[] corners =
            [
                Corner(-0.46f, -0.3f),
                Corner(-0.46f, 0.3f),
                Corner(0, 0.58f),
                Corner(0.46f, 0.3f),
                Corner(0.46f, -0.3f),
                Corner(0, -0.58f),
            ];
            AddGround(
                corners,
                Rgba.Mix(Rgba.Hex(0xFFF8EE), Rgba.Hex(0xF2F6FF), dice.NextSingle())
                    .Shaded(0.96f + dice.NextSingle() * 0.09f)
            );

            // Each corner rolls its own reach, 0.86 to 1.02 of the full one, and takes its own
            // ground height, so a stone follows a slope.
            Vector3 Corner(float x, float z) =>
                terrain.OnGround(centre + new Vector2(x, z) * recipe.Stone * (0.86f + dice.NextSingle() * 0.16f))
                + Vector3.UnitY * StoneLift;
        }
    }

    /// <summary>
    /// The picture spans the whole land once, with v running against z: on a land of 128, x = 32
    /// and z = 96 give (0.25, 0.25). The first corner alone picks the chunk, so a face may overhang
    /// its chunk's edge.
    /// </summary>
    private void AddGround(Vector3[] corners, Rgba shade) =>
        ChunkOf(ground, corners[0])
            .Face(
                corners,
                Array.ConvertAll(corners, _ => shade),
                Array.ConvertAll(corners, corner => new Vector2(corner.X / recipe.Size, 1 - corner.Z / recipe.Size))
            );

    /// <summary>
    /// Deeper water is darker in its mix and less clear. Over a bed 1.3 down, the mix is 0.91 and
    /// the alpha 0.99, cut to 0.95. Depth is negative where a corner stands on the bank: 0.5 above
    /// the water gives an alpha of 0.45.
    /// </summary>
    private Rgba WaterOver(Vector3 bed)
    {
        var depth = Terrain.WaterLevel - bed.Y;
        return Rgba.Mix(recipe.Palette.Shallows, recipe.Palette.Deeps, depth * 0.7f)
            .WithAlpha(Math.Clamp(0.6f + depth * 0.3f, 0.4f, 0.95f));
    }

    private static MeshBuilder ChunkOf(Dictionary<(int, int), MeshBuilder> chunks, Vector3 point)
    {
        // Chunks count from the land's corner: (40, 3, 70) falls in (1, 2). The cast rounds
        // towards zero, so a stone corner slightly below 0 still joins chunk 0.
        var key = ((int)(point.X / ChunkSize), (int)(point.Z / ChunkSize));
        return chunks.GetValueOrDefault(key) ?? (chunks[key] = new MeshBuilder());
    }

    private void AddChunks(Dictionary<(int, int), MeshBuilder> chunks, GltfMaterial material)
    {
        foreach (var chunk in chunks.Values)
            model.DefaultScene.CreateNode(material.Name).Mesh = GltfMeshes.Add(
                model,
                chunk.Build(material.Name),
                material
            );
    }

    /// <summary>Props give way to the camera round its line of sight to the player, and trees wider, near the camera.</summary>
    private void AddProps(IReadOnlyList<PlacedProp> props)
    {
        var (material, trees) = (GivingWay("Props", 1), GivingWay("Trees", 2));
        // Prop compares by reference, and PropShelf hands out one instance for each variation, so
        // the copies in a group share a single glTF mesh.
        foreach (var copies in props.GroupBy(placed => placed.Prop))
        {
            var mesh = GltfMeshes.Add(model, copies.Key.Mesh, copies.Key.IsTree ? trees : material);
            foreach (var copy in copies)
            {
                var node = model.DefaultScene.CreateNode();
                // Rotation and position must both be mirrored into glTF's space; with only one of
                // them, props would stand or face wrongly.
                node.LocalTransform = new AffineTransform(
                    new Vector3(copy.Scale),
                    GltfSpace.Mirror(Rotations.FromYaw(copy.Yaw)),
                    GltfSpace.Mirror(copy.Position)
                );
                node.Mesh = mesh;
            }
        }
    }

    private GltfMaterial GivingWay(string name, int how)
    {
        var material = GltfMeshes.AddMatt(model, name);
        // The number travels in the material's extras, under the shader property's own name: 1 for
        // props and 2 for trees.
        material.Extras = new JsonObject { ["numbers"] = new JsonObject { [ShaderProperty.GivesWay.Name] = how } };
        return material;
    }

    private GltfMaterial GroundMaterial(Texture picture)
    {
        var material = GltfMeshes.AddMatt(model, "Ground");
        // Texture set 0 is the one that AddGround's coordinates fill.
        material.FindChannel("BaseColor")!.Value.SetTexture(0, model.UseImage(picture.ToJpeg(PictureQuality)));
        return material;
    }

    private GltfMaterial WaterMaterial()
    {
        // Blending makes the alpha from WaterOver show, and the extras carry the shader's name,
        // taken from ShaderKind.
        var material = GltfMeshes.AddMatt(model, "Water");
        (material.Alpha, material.Extras) = (AlphaMode.BLEND, new JsonObject { ["shader"] = nameof(ShaderKind.Water) });
        return material;
    }
}
