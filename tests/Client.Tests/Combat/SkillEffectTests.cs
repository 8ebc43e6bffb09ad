namespace Lanternfall.Client.Tests.Combat;

public sealed class SkillEffectTests
{
    [Fact]
    public void A_child_is_found_by_name_at_its_own_level_before_deeper_ones_then_tree_by_tree()
    {
        using var engine = new TestEngine();
        var root = new SceneObject("Root");
        var first = Under(root, "First");
        var buried = Under(Under(first, "Middle"), "Hand");
        var second = Under(root, "Second");
        Under(second, "Hand");
        var direct = Under(root, "Weapon");
        Under(first, "Weapon");

        // A child of the name wins over a deeper one in an earlier child.
        Assert.Same(direct, SkillEffectManager.GetChild(root, "Weapon"));

        // Without one, the first child's whole tree is searched before the next child's, however deep.
        Assert.Same(buried, SkillEffectManager.GetChild(root, "Hand"));
        Assert.Null(SkillEffectManager.GetChild(root, "Root"));
        Assert.Null(SkillEffectManager.GetChild(null, "Hand"));
    }

    private static SceneObject Under(SceneObject parent, string name)
    {
        var child = new SceneObject(name);
        child.SetParent(parent);
        return child;
    }
}
