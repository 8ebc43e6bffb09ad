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
                    if (page is TabPad_GloveUpGradePad upgrade && link.Try(3, absent: -1) is not -1 and var tag)
                        upgrade.SetTopTagCtrl(tag);
                }
            );
    }

    // TODO(WeaponSouls): on tab 0, unless ShuraData.CurSelectShuraType is -1, by link.Int(3): 4 WeaponTool_OpenDecomposeCom,
    // 3 WeaponTool_OpenInlayCom, 1 WeaponTool_OpenStrongCom and, with token 4, WeaponTool_OpenStrongCom_SelectWeapon.
    [PadLink("ShuraPad")]
    private static void OpenShuraPad(Link link)
    {
        if (Pick(link.Int(2, absent: -1), "TabPad_WeaponTool", "TabPad_WeaponSoul", "TabPad_FightRecord") is { } tab)
            ShowTab("ShuraPad", tab);
        else
            Show("ShuraPad");
    }
}
