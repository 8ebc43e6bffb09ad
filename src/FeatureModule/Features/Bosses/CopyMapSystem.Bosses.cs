using System.Globalization;

namespace QKHF;

// The bosses' damage ranks inside a copy map: one's own place, the others' names and the helpers' shares.
public static partial class CopyMapSystem
{
    private static string RankName(long playerId) =>
        GameHelper.GetLanText("CombineTxt", "PlayerRankName_" + playerId.ToString(CultureInfo.InvariantCulture));

    public static void SRefreshInsDmgRankHandler(S_REFRESH_INS_DMG_RANK msg)
    {
        var bosses = GameDataManager.bossData;
        bosses.BossDmgRankMsg = [.. msg.RankMsg];
        foreach (var entry in bosses.BossDmgRankMsg)
        {
            if (entry.DmgPlayerID == Me.playerid)
                (infoTemp.playerHurt, infoTemp.rankNum) = (entry.Dmg, entry.Rank);
            else
                entry.PlayerName = RankName(entry.DmgPlayerID);
        }

        (bosses.monsterID, bosses.MyRankInfo) = (-1, infoTemp);
        EntityHelper.UpdateAllPlayerHeadTextStatus();

        bosses.HelpPlayerDmgMsg = [.. msg.HelprankMsg];
        foreach (var entry in bosses.HelpPlayerDmgMsg)
            if (entry.PlayerID != Me.playerid)
                entry.HelpPlayerName = RankName(entry.PlayerID);
        bosses.HelpPlayerDmgMsg.Sort((a, b) => b.HelpDmg.CompareTo(a.HelpDmg));
        RefreshGuide();
    }

    public static void SRefreshMhclDmgRankHandler(S_REFRESH_MHCL_DMG_RANK msg)
    {
        Data.bossDmgRankMsgs = [.. msg.RankMsg];
        RefreshGuide();
    }

    /// <summary>The world-boss copy's end: the drops of the general setting, in the world boss's end reward tip.</summary>
    private static void ShowWorldBossDrops()
    {
        var shown = LoadConfigManager.GetGeneralConfig("boss_drop_show")?.VALUE;
        if (string.IsNullOrEmpty(shown))
            return;
        var bosses = GameDataManager.bossData;
        var parts = shown.Split(';');
        bosses.worldBossResultData.Clear();
        bosses.worldBossResultData.AddRange(parts);
        bosses.worldBossExtraResultData.Clear();
        bosses.worldBossExtraResultData.AddRange(parts);
        MainGame.EventSystem.Run(EventNames.MainTipPad_WorldBossEndRewardTip);
    }
}
