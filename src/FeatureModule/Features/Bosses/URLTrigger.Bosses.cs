/*
 * Handles links that open the boss window or the boss-kill window.
 */
namespace QKHF;

// The links to the bosses.
public static partial class URLTrigger
{
    /// <summary>"openui_BossPad_tab" opens a tab of the boss window; "openui_BossPad_tab_layer" a layer of it too.</summary>
    [PadLink("BossPad")]
    private static void OpenBossPad(Link link)
    {
        // A missing constant makes the right side null, and comparing with null is false, so the
        // window then opens at any level.
        if (
            Character.level
            < LoadConfigManager.generalContainer.dict.GetValueOrDefault("CloseBossPadLevel")?.VALUE.ToInt()
        )
            return;

        // Links with a layer accept just these tabs; links without one accept three more.
        string[] layered = ["TabPad_SingleBoss", "TabPad_WorldBoss", "TabPad_DreamBoss"];
        if (link.Count == 3)
            ShowTab(
                "BossPad",
                Pick(link.Try(2), [.. layered, "TabPad_SacredVesselCopy", "TabPad_HolySealCopy", "TabPad_BeiLiCopy"])
            );
        else if (link.Count == 4)
            ShowTab("BossPad", Pick(link.Try(2), layered), page => (page as BossTab)?.SetLayer(link.Try(3)));
    }

    [PadLink("BossKillPad")]
    private static void OpenBossKillPad(Link link)
    {
        Show("BossKillPad");
        // Opening the window clears the icon's red mark.
        GameDataManager.BossKillData.IsAppIconRed = false;
    }
}
