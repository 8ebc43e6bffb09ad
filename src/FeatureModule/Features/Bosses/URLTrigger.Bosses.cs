namespace QKHF;

// The links to the bosses.
public static partial class URLTrigger
{
    // TODO(Bosses): with 4 tokens, the page's SetLayer(link.Try(3)).
    [PadLink("BossPad")]
    private static void OpenBossPad(Link link)
    {
        if (
            Character.level
            < LoadConfigManager.generalContainer.dict.GetValueOrDefault("CloseBossPadLevel")?.VALUE.ToInt()
        )
            return;

        string[] layered = ["TabPad_SingleBoss", "TabPad_WorldBoss", "TabPad_DreamBoss"];
        if (link.Count == 3)
            ShowTab(
                "BossPad",
                Pick(link.Try(2), [.. layered, "TabPad_SacredVesselCopy", "TabPad_HolySealCopy", "TabPad_BeiLiCopy"])
            );
        else if (link.Count == 4)
            ShowTab("BossPad", Pick(link.Try(2), layered));
    }

    [PadLink("BossKillPad")]
    private static void OpenBossKillPad(Link link)
    {
        Show("BossKillPad");
        GameDataManager.BossKillData.IsAppIconRed = false;
    }
}
