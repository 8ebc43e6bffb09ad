/*
 * Builds the glTF bytes of one figure from its recipe. The constructor resolves the recipe, rig
 * and skeleton, then hands the skeleton to the Sculptor, which makes meshes, and the GltfWriter,
 * which holds the nodes. Build takes one of three ways: a figure with a rig gets skins, an
 * animator and, unless it is a part, a collider and bind points; a worn garment gets a skinned
 * mesh and its bone names; anything else gets a rigid mesh. BuildMoving fills bindPoints through
 * AddPoint as it goes, and the BodyBindTransform behaviour lists them at the end.
 */
using System.Numerics;
using SharpGLTF.Schema2;
using static Lanternfall.Packer.GltfWriter;

namespace Lanternfall.Packer;

/// <summary>Makes the model of one recipe, with the nodes and behaviours that the client's assembly looks for.</summary>
internal sealed class FigureBuilder
{
    /// <summary>The gap between the top of a figure and its name plate.</summary>
    private const float NameClearance = 0.3f;

    /// <summary>
    /// How far a seated rider reaches above a mount's "horse" point: the tallest heroes (2.05, the mages in their hats)
    /// less the 0.6 by which sitting astride lowers them.
    /// </summary>
    private const float SeatedRiderHeight = 2.05f - 0.6f;

    /// <summary>The skins that a garment can replace, with the bind point and the slot of that garment.</summary>
    private static readonly Dictionary<string, (string BindPoint, string Position)> Slots = new()
    {
        ["face"] = ("addon_face", "Face"),
        ["armor"] = ("addon_armor", "Armor"),
        ["glove"] = ("addon_hand", "Hand"),
        ["boots"] = ("addon_boot", "Boot"),
    };

    private readonly string name;
    private readonly FigureRecipe recipe;
    private readonly Sculptor sculptor;
    private readonly GltfWriter file;
    /// <summary>
    /// Grows with each AddPoint call and ends up as Bindinfos; nodes made with AddNode alone, such
    /// as skins and hair, stay out of it.
    /// </summary>
    private readonly List<Node> bindPoints = [];

    public FigureBuilder(RecipeBook book, string name)
    {
        this.name = name;
        recipe = book.Figure(name);
        Rig = (recipe.Rig ?? recipe.Worn) is { } rig ? book.Rig(rig) : new RigRecipe();
        // GltfWriter looks up each parent among the joints it has already added, so a parent must
        // come before its children.
        Skeleton = new Skeleton([.. Rig.Joints, .. recipe.Joints], recipe.Scale ?? 1);
        sculptor = new Sculptor(book, Skeleton, recipe.Colours);
        file = new GltfWriter(name, Skeleton);
    }

    public RigRecipe Rig { get; }

    public Skeleton Skeleton { get; }

    private string[] Lines =>
        recipe.Shapes ?? throw new RecipeException($"The figure '{name}' has no shapes.", $"\"{name}\":");

    public byte[] Build()
    {
        if (recipe.Rig is not null)
        {
            BuildMoving();
        }
        else if (recipe.Worn is not null)
        {
            file.SetMesh(file.Root, sculptor.Skin(name, Lines));
            AddBehaviour(
                file.Root,
                "SkinBonesRecord",
                new { BoneNames = Skeleton.Joints.Select(joint => joint.Name), RootboneName = Skeleton.Joints[0].Name }
            );
        }
        else
        {
            file.SetMesh(file.Root, sculptor.Rigid(name, Lines));
        }

        return file.ToBytes();
    }

    private void BuildMoving()
    {
        var skins = AddPoint(file.Root, "SKinParent");
        var body = AddSkin(skins, "body", Lines);
        // FigureStep stores the controller under this same name.
        AddBehaviour(file.Root, "Animator", new { Controller = name });
        if (recipe.Part)
        {
            return;
        }

        // The recipe's size wins over the rig's, and both are given unscaled: a height of 1.8 at
        // scale 1.5 becomes 2.7, with the capsule's centre at 1.35.
        var (height, radius) = (
            (recipe.Height ?? Rig.Height) * Skeleton.Scale,
            (recipe.Radius ?? Rig.Radius) * Skeleton.Scale
        );
        AddBehaviour(
            file.Root,
            "CapsuleCollider",
            new
            {
                Center = new[] { 0, height / 2, 0 },
                Height = height,
                Radius = radius,
            }
        );
        AddPoints(height);
        // AddSlot adds bind points, so ToList must run it now. Left lazy, it would run while
        // SkinInfos is being written, after Bindinfos had been written without those points.
        var slots = (recipe.Slots ?? []).Select(slot => AddSlot(skins, slot.Key, slot.Value)).ToList();
        AddBehaviour(
            file.Root,
            "BodyBindTransform",
            new
            {
                Bindinfos = bindPoints.Select(point => new { name = point.Name, bindtrans = PathOf(point) }),
                SkinInfos = slots,
                BaseSkin = PathOf(body),
                BaseHair = recipe.Hair is null ? null : PathOf(AddHair(recipe.Hair)),
            }
        );
    }

    private void AddPoints(float height)
    {
        AddPoint(file.Root, "name", new Vector3(0, NameHeight(height) + NameClearance, 0));
        AddPoint(file.Root, "effect_root");
        AddPoint(file.Root, "effect_rootnohide");
        AddPoint(file.Root, "Dummy001", new Vector3(0, height / 2, 0));
        foreach (var line in Rig.Points.Select(text => new RecipeLine(text)))
        {
            // A point's line holds its name, its joint and the options "at" and "turn". The offset
            // grows with the skeleton's scale, the angles do not.
            AddPoint(
                file.NodeOf(Skeleton.Find(line.Word(1))),
                line.Word(0),
                line.Vector("at") * Skeleton.Scale,
                line.Vector("turn")
            );
        }
    }

    /// <summary>The top of the figure, or of the rider a mount carries, where that is higher.</summary>
    private float NameHeight(float height)
    {
        if (!recipe.Mount)
        {
            return height;
        }

        var seat =
            Rig.Points.Select(text => new RecipeLine(text)).FirstOrDefault(line => line.Word(0) == "horse")
            ?? throw new RecipeException("A mount's rig needs a \"horse\" point for its rider.", name);
        // The rider's height is added unscaled, whatever the mount's scale. With a joint at height
        // 1, "at" 0.2 up and scale 1.5, the seat is at 1.3 and the rider's top at 2.75, which wins
        // over a mount 2 high.
        var seatHeight = (Skeleton.Find(seat.Word(1))?.Position.Y ?? 0) + seat.Vector("at").Y * Skeleton.Scale;
        return Math.Max(height, seatHeight + SeatedRiderHeight);
    }

    private Node AddPoint(Node parent, string pointName, Vector3 position = default, Vector3 angles = default)
    {
        bindPoints.Add(AddNode(parent, pointName, position, angles));
        return bindPoints[^1];
    }

    private Node AddSkin(Node parent, string skinName, string[] lines)
    {
        var node = AddNode(parent, skinName + "_skin");
        file.SetMesh(node, sculptor.Skin(skinName, lines));
        return node;
    }

    /// <summary>
    /// Makes two nodes under the skins: an empty bind point for the garment, and the base skin
    /// itself. Bones lists paths in the order of the glTF skin's joints, so the root comes last, as
    /// ".".
    /// </summary>
    private object AddSlot(Node skins, string slot, string[] lines)
    {
        var (bindPoint, position) = RecipeBook.Find(Slots, "slot", slot);
        AddPoint(skins, bindPoint);
        return new
        {
            SkinName = bindPoint,
            BaseSkin = PathOf(AddSkin(skins, slot, lines)),
            Bones = file.Bones.Select(PathOf),
            RootBone = PathOf(file.Bones.First()),
            eModelPositionType = position,
        };
    }

    private Node AddHair(string[] lines)
    {
        // Single throws unless there is exactly one "addon_toufa" point, so the rig must supply it
        // and AddPoints has to run before this.
        var hair = AddNode(bindPoints.Single(point => point.Name == "addon_toufa"), "hair");
        file.SetMesh(hair, sculptor.Rigid("hair", lines));
        return hair;
    }
}
