/*
 * Turns the parts of a link into an opened pad. Part 2 chooses the tab and later parts refine what
 * that tab shows, while a link without part 2 opens the plain pad. Work that needs the live page
 * goes into the callback handed to ShowTab.
 */
namespace QKHF;

// The links to weapon souls, gloves and tails.
public static partial class URLTrigger
{
    [PadLink("TailPad")]
    private static void OpenTailPad(Link link) => Show(Character.TailLevel < 1 ? "ArtifactPad" : "TailPad");

    /// <summary>The glove pad; with a tab, the gloves unless one is awake, and the upgrade tab's tag when named.</summary>
    [PadLink("GlovePad")]
    private static void OpenGlovePad(Link link)
    {
        // IsActive is tested only for a link that names a tab; without part 2 GlovePad opens
        // whatever the glove's state.
        if (!link.Has(2))
            Show("GlovePad");
        else if (!GameDataManager.GloveData.IsActive)
            Show("GloveActivePad");
        else
            ShowTab(
                "GlovePad",
                Pick(link.Try(2), "TabPad_GloveUpGradePad", "TabPad_GloveTalentPad", "TabPad_GloveRunesPad"),
                page =>
                {
                    // The tag applies to the upgrade tab only; -1 stands for a missing part 3 and
                    // leaves the page's tag alone.
                    if (page is TabPad_GloveUpGradePad upgrade && link.Try(3, absent: -1) is not -1 and var tag)
                        upgrade.SetTopTagCtrl(tag);
                }
            );
    }

    [PadLink("ShuraPad")]
    private static void OpenShuraPad(Link link)
    {
        // A missing part 2 becomes -1, which matches no tab, so the plain pad opens.
        var page = link.Int(2, absent: -1);
        if (Pick(page, "TabPad_WeaponTool", "TabPad_WeaponSoul", "TabPad_FightRecord") is not { } tab)
        {
            Show("ShuraPad");
            return;
        }

        var child = link.Int(3, absent: -1);
        var item = link.Int(4, absent: -1);
        // Read before ShowTab, so the callback works with the type that was in sight when the link
        // was followed.
        var inSight = ShuraPad.TypeInSight();
        ShowTab(
            "ShuraPad",
            tab,
            _ =>
            {
                // With no type in sight (-1) the last selected type serves; if that is -1 too, no
                // child window opens. Pages other than 0 also stop here, since the children belong
                // to the tool tab.
                var type = inSight != -1 ? inSight : GameDataManager.ShuraData.CurSelectShuraType;
                if (page != 0 || type == -1 || GUIManager.Instance.GetActivePad<ShuraPad>() is not { } pad)
                    return;
                if (child == ShuraPad.InlayChild)
                    pad.WeaponTool_OpenInlayCom(type);
                else if (child == ShuraPad.DecomposeChild)
                    pad.WeaponTool_OpenDecomposeCom(type);
                else if (child == ShuraPad.StrongChild)
                {
                    // The strengthening window must be open before a weapon can be selected in it;
                    // an absent part 4 (-1) selects none.
                    pad.WeaponTool_OpenStrongCom(type);
                    if (item != -1)
                        pad.WeaponTool_OpenStrongCom_SelectWeapon(item);
                }
            }
        );
    }
}
