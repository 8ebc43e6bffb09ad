namespace QKHF;

/// <summary>The side trees of the market, the auction and the token shops keep one folder open at a time.</summary>
public static class ShopTrees
{
    public static void CollapseOthers(TreeView tree, TreeNode opening, bool opens)
    {
        if (!opens)
            return;

        foreach (var other in tree.Root.Children)
            if (other != opening)
                other.Expanded = false;
    }
}
