/*
 * Checks the tree of scene objects: how poses pass from parent to child, how paths are searched,
 * and how a clone's references are turned towards its own parts. The Rig and Joint types at the
 * end exist for the cloning test and hold one reference of each kind it needs.
 */
using System.Numerics;

namespace Lanternfall.Engine.Tests;

public sealed class ObjectTreeTests : EngineTest
{
    [Fact]
    public void Poses_follow_the_parent_and_survive_reparenting()
    {
        var parent = new SceneObject
        {
            Position = new(10, 0, 0),
            EulerAngles = new(0, 90, 0),
            LocalScale = new(2),
        };
        var child = new SceneObject("child", parent) { LocalPosition = Vector3.UnitZ };
        var grandchild = new SceneObject("grandchild", child);
        // The child's offset (0, 0, 1) is doubled to 2, turned by the yaw onto x, and added to the
        // parent's 10.
        AssertNear(new(12, 0, 0), grandchild.Position);
        AssertNear(Vector3.UnitX, grandchild.Forward);

        parent.Position = Vector3.Zero;
        // The grandchild's pose was read before the move, so a stored world pose must be renewed
        // two levels down.
        AssertNear(new(2, 0, 0), grandchild.Position);

        child.SetParent(null);
        AssertNear(new(2, 0, 0), child.LocalPosition);
        AssertNear(new(2), child.LocalScale);
        // The local values now stay as they are: (2, 0, 0) is doubled to 4, and the yaw turns x to
        // -z.
        child.SetParent(parent, keepWorldPose: false);
        AssertNear(new(0, 0, -4), grandchild.Position);
        // The new parent is a descendant, so accepting it would close the tree into a loop.
        Assert.Throws<InvalidOperationException>(() => parent.SetParent(grandchild));
    }

    [Fact]
    public void Paths_try_every_sibling_of_a_name_and_only_local_searches_see_inactive_objects()
    {
        var root = new SceneObject("Root");
        // This first Arm has no Hand, so a search that settles on the first match would fail.
        _ = new SceneObject("Arm", root);
        var hand = new SceneObject("Hand", new SceneObject("Arm", root));
        Assert.Same(hand, Scenes.Find("Arm/Hand"));
        Assert.Same(hand, Scenes.Find("/Root/Arm/Hand"));
        // A leading slash ties the path to the top level, where only Root lives.
        Assert.Null(Scenes.Find("/Arm"));
        Assert.Null(root.Find("Armour"));

        hand.Active = false;
        Assert.Null(Scenes.Find("Hand"));
        Assert.Same(hand, root.Find("Arm/Hand"));
    }

    [Fact]
    public void A_clone_points_at_its_own_parts_before_it_is_created()
    {
        var outsider = new SceneObject("outsider");
        var template = SceneObject.CreateTemplate("rig");
        var bone = new SceneObject("bone", template);
        var original = template.Add(
            new Rig
            {
                Bones = [bone, outsider],
                Joint = new() { Target = bone },
                Scratch = 5,
            }
        );

        var copy = template.Clone().Get<Rig>()!;

        var copiedBone = copy.Object.Find("bone")!;
        // References into the template become references into the clone, while those to outside
        // objects stay.
        Assert.Equal([copiedBone, outsider], copy.Bones);
        // The value was captured during OnCreated, so references must be turned before that call,
        // not after it.
        Assert.Same(copiedBone, copy.TargetWhenCreated);
        Assert.Equal(0, copy.Scratch);
        // The clone needs a Joint of its own; a shared one would have had its Target changed here
        // as well.
        Assert.Same(bone, original.Joint.Target);
        // A template's behaviours are never created, so their start-up code does not run.
        Assert.Null(original.TargetWhenCreated);
    }

    [Authored]
    private sealed class Joint
    {
        public SceneObject? Target { get; set; }
    }

    private sealed class Rig : Behaviour
    {
        public List<SceneObject> Bones = [];
        public Joint Joint = new();

        [NotAuthored]
        public int Scratch;

        public SceneObject? TargetWhenCreated { get; private set; }

        protected override void OnCreated() => TargetWhenCreated = Joint.Target;
    }
}
