/*
 * Queues one packing job for each figure or ready model, and one for each moveset of each rig. A
 * job calls PackageMaker, which plans the controller, bakes the clips it names and builds the
 * model, putting a ready glTF file in place of a generated one where the names match. The entries
 * are made inside the job, so that a RecipeException thrown on the way becomes an error at the
 * recipe line it quotes.
 */
using Lanternfall.Engine;
using SharpGLTF.Schema2;

namespace Lanternfall.Packer;

/// <summary>Packs every figure as a model package, and every moveset as a controller package.</summary>
public sealed class FigureStep : IPackStep
{
    public void Run(PackContext context)
    {
        var book = new RecipeBook(context.Sources);
        // Two ready files of one name would make ToDictionary throw.
        var ready = context.Sources.Find("art", "*" + GltfModel.Extension).ToDictionary(file => file.Name);
        ContentFile[] shared =
        [
            .. book.Files,
            .. ready.Values,
            .. context.Sources.Under("src/Engine/Rendering/Meshes", "*.cs"),
            .. context.Sources.Under("src/Engine/Models", "*.cs"),
            .. context.Sources.Under("src/Engine/Animation", "ControllerDefinition.cs"),
        ];
        var packer = new PackageMaker(book, ready);

        // A ready file that ends in "_clips" only replaces the clips inside another package. With
        // a figure "wolf" and ready files "wolf" and "wolf_clips", Union and the filter leave one
        // package, "wolf".
        foreach (var name in book.FigureNames.Union(ready.Keys.Where(name => !name.EndsWith(PackageMaker.ClipsSuffix))))
        {
            Queue(name, $"character/{name}.prefab.pak3d", () => packer.Model(name));
        }

        foreach (var rig in book.Rigs.Values)
        {
            foreach (var moveset in rig.Movesets.Keys)
            {
                // These clips are baked on the rig's joints at scale 1, without the joints or
                // scale that a single figure may add.
                Queue(
                    moveset,
                    $"character/{moveset}.controller.pak3d",
                    () => packer.Controller(moveset, rig, new Skeleton(rig.Joints, 1), moveset)
                );
            }
        }

        void Queue(string name, string package, Func<List<(string, byte[])>> entries) =>
            context.Job(
                package,
                shared,
                job =>
                {
                    try
                    {
                        job.Declare("model", name, book.Locate($"\"{name}\":"));
                        job.WritePackage(package, entries());
                    }
                    catch (RecipeException mistake)
                    {
                        job.Error(book.Locate(mistake.Quotation), $"{name}: {mistake.Message}");
                    }
                }
            );
    }

    /// <summary>Makes the entries of packages. A ready glTF file takes the place of the generated one of its name.</summary>
    private sealed class PackageMaker(RecipeBook book, Dictionary<string, ContentFile> ready)
    {
        public const string ClipsSuffix = "_clips";

        public List<(string, byte[])> Model(string name)
        {
            if (!book.FigureNames.Contains(name))
            {
                // A model with no recipe has no rig to plan a controller from, so it is packed
                // alone.
                return [Ready(name)];
            }

            // The builder is needed even when a ready model replaces its mesh, because the
            // controller uses its rig and skeleton; Build itself runs only if Gltf calls it.
            var (recipe, figure) = (book.Figure(name), new FigureBuilder(book, name));
            return
            [
                Gltf(name, figure.Build),
                .. recipe.Rig is null ? [] : Controller(name, figure.Rig, figure.Skeleton, recipe.Moveset),
            ];
        }

        public List<(string, byte[])> Controller(string name, RigRecipe rig, Skeleton skeleton, string? moveset)
        {
            // The controller refers to its clips by file name, so this must equal the name of the
            // entry that Gltf makes below.
            var controller = new ControllerPlan(book.States, rig, moveset).Build(
                name + ClipsSuffix + GltfModel.Extension
            );
            return [(name + AnimationController.Extension, controller.ToJson()), Gltf(name + ClipsSuffix, BakeClips)];

            byte[] BakeClips()
            {
                var (file, baker) = (new GltfWriter(name, skeleton), new ClipBaker(rig, skeleton));
                foreach (var clip in ControllerPlan.ClipsOf(controller))
                {
                    file.AddClip(baker.Bake(clip));
                }

                return file.ToBytes();
            }
        }

        private (string, byte[]) Gltf(string name, Func<byte[]> generate) =>
            ready.ContainsKey(name) ? Ready(name) : (name + GltfModel.Extension, generate());

        private (string, byte[]) Ready(string name)
        {
            var bytes = ready[name].ReadBytes();
            try
            {
                // Parsing only validates: the result is dropped and the bytes are packed as they
                // were read.
                ModelRoot.ParseGLB(bytes);
            }
            catch (SharpGLTF.Validation.ModelException error)
            {
                throw new ContentException(ready[name].At(), error.Message);
            }

            return (name + GltfModel.Extension, bytes);
        }
    }
}
