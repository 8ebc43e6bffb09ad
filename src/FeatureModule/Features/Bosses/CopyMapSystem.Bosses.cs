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
        // A player not ranked yet has dealt nothing here, whatever he dealt in the last fight.
        (infoTemp.playerHurt, infoTemp.rankNum) = (0, 0);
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

    /// <summary>
    /// On a cross-server on-hook floor: the form's skill, the floor's guide, and on a new map a walk to one of the
    /// hang-up points, where the fight starts by itself.
    /// </summary>
    private static void CrossOnhookArrival()
    {
        if (GameDataManager.transfigurationData.GetCurrentTransformSkillID() is > 0 and var skill)
            SendToHero(SkillMgrComponentMsg.UseTransformSkill, skill);
        ResetGuide();
        ChangeGuide(GuideButtonType.Controller_12, GuidePanelType.Guide_22);
        MainGame.EventSystem.Run(EventNames.PackupApp, true);
        MainGame.EventSystem.Run(EventNames.PackupLeftTopApp, true);
        MainGame.EventSystem.Run(EventNames.OnMainPad_Refresh, eMainPadType.MainGuide);
        MainGame.EventSystem.Run(EventNames.OnMain_SetTransLevelUpShow, true);
        var map = MainGame.CurrentMapInfo;
        var points = HotFixGameConst.BSHangUpPoint;
        if (map.OldMapid == map.CurrentMapID || points.Count == 0)
            return;
        if (points[Dice.Range(0, points.Count)] is not [var x, var y, ..])
            return;
        GameHelper.ExecuteUrlAction(
            $"<a href='MoveToPos_{map.CurrentMapID}_{x}_{y}'></a>",
            () => MainGame.EventSystem.Run(EventNames.AutoGame_Start)
        );
    }
}
