namespace QKHF;

// The results of the clan fight, of the matched fights and of the hero duel, and the return to a matched battle's
// hall.
public static partial class CopyMapSystem
{
    private const int MeritReward = 223;
    private const int OneOnOneStageUpLink = 1011;
    private const int ThreesStageUpLink = 1521;
    private const int StageUpSeconds = 5;

    private static ManyPeoplePvpData Pvp => GameDataManager.manyPeoplePvpData;

    private static void DoClanPvp(S_BATTLE_RESULT msg)
    {
        if (msg.ResultMsg is not { } result)
            return;
        SetDeadline();
        (Result.rewardInfo, Result.rewardInfoTwo) = ([], []);
        (Result.isWin, Result.resultData) = (true, result);
        GUIManager.Instance.ClosePad("ToolPad");
        OpenEndPad();
    }

    /// <summary>The hero duel's result: the end rewards of a won duel (group 1) or of a lost one (group 2), sorted.</summary>
    private static void DoHeroPk(S_BATTLE_RESULT msg)
    {
        SetDeadline();
        (Result.rewardInfo, Result.rewardInfoTwo) = ([], []);
        var isWin = msg.ResultMsg?.IsWin == 1;
        if (HotFixGameData.HotFixCrossMapData.heroPkEndRewads.TryGetValue(isWin ? 1 : 2, out var rewards))
        {
            List<List<int>> copy = [.. rewards.Select(entry => new List<int>(entry))];
            Sort(copy);
            Result.rewardInfo.AddRange(copy);
        }

        (Result.isWin, Result.resultData) = (isWin, msg.ResultMsg ?? new());
        OpenEndPad();
    }

    /// <summary>Keeps the points before and after, which the hall shows as a stage gained.</summary>
    private static BattleResultMsg? KeepPoints(S_BATTLE_RESULT msg)
    {
        if (msg.ResultMsg is not { } result)
            return null;
        SetDeadline();
        (Result.rewardInfo, Result.rewardInfoTwo) = ([], []);
        (Result.isWin, Result.resultData) = (result.IsWin == 1, result);
        Pvp.IsPvpBattleResultEnd = true;
        Pvp.PvpBeforePoint = result.BeforePvpPoint;
        Pvp.PvpCurnPoint = result.PvpPoint;
        return result;
    }

    /// <summary>The one-on-one result: its stage's rewards, of which the merit shows as a figure apart.</summary>
    private static void DoPvp1v1(S_BATTLE_RESULT msg)
    {
        if (KeepPoints(msg) is not { } result || Pvp.GetStageData(Pvp.Type1v1, result.BeforePvpPoint) is not { } stage)
            return;
        Result.OtherNum = 0;
        foreach (var entry in Result.isWin ? stage.SUCC_REWARD_INFO : stage.LOSE_REWARD_INFO)
        {
            if (entry.Count <= 2)
                continue;
            if (entry[0] != 0)
                Result.rewardInfo.Add(entry);
            else if (entry[1] == MeritReward)
                Result.OtherNum = entry[2];
        }

        Sort(Result.rewardInfo);
        OpenEndPad();
    }

    private static void DoPvp3v3(S_BATTLE_RESULT msg)
    {
        if (KeepPoints(msg) is { } result && Pvp.GetStageData(Pvp.Type3v3, result.BeforePvpPoint) is not null)
            OpenEndPad();
    }

    /// <summary>
    /// Back in a matched battle's hall: its guide, the stage gained in the fight just fought, and otherwise the next
    /// application while the battle is open and entries are left.
    /// </summary>
    private static bool CrossArenaGuide()
    {
        var mapId = MainGame.CurrentMapInfo.CurrentMapID;
        var cross = HotFixGameData.HotFixCrossMapData;
        // Each mode is known by its hall: the server names the hall's activity only once the hall is loaded, after
        // this, so the activity named now is still that of the cross map left before.
        bool IsHall(ActivitiesTimeData? window) => window?.activityCof is { } row && HallOf(row) == mapId;
        if (IsHall(cross.CrossHeroPkDataTimeData) || IsHall(cross.PvpGhostDataTimeData))
        {
            ChangeGuide(GuideButtonType.Controller_12, GuidePanelType.Guide_16);
            return true;
        }

        if (IsHall(Pvp.Pvp3v3TransDataTimeData))
        {
            ChangeGuide(GuideButtonType.Controller_12, GuidePanelType.Guide_13);
            return true;
        }

        if (Pvp.Pvp3v3DataTimeData?.activityCof is { } threes && HallOf(threes) == mapId)
        {
            ChangeGuide(GuideButtonType.Controller_12, GuidePanelType.Guide_13);
            if (TakeFightJustFought() && !ShowStageGained(threes.TYPE, ThreesStageUpLink))
                ActivityOpen(threes.ACTIVITY_ID);
            return true;
        }

        if (Pvp.Pvp1v1DataTimeData?.activityCof is { } duel && HallOf(duel) == mapId)
        {
            ChangeGuide(GuideButtonType.Controller_12, GuidePanelType.Guide_16);
            if (
                TakeFightJustFought()
                && !ShowStageGained(duel.TYPE, OneOnOneStageUpLink)
                && ActivityOpen(duel.ACTIVITY_ID)
                && MainGame.CurrentMapInfo.CurrentMapID == mapId
                && Pvp.GetPvpCurnNum(duel.TYPE) > 0
            )
                MainGame.EventSystem.Run(EventNames.OnPvpApplyStar, duel.TYPE);
            return true;
        }

        return false;
    }

    private static int HallOf(Config_daily_activity row) =>
        int.TryParse(row.MAP_ID_MULT, System.Globalization.CultureInfo.InvariantCulture, out var id) ? id : -1;

    private static bool ActivityOpen(int activityId)
    {
        if (GameDataManager.activitiesData.ActiveIsOpen(activityId))
            return true;
        GameHelper.ShowTip_OperationTips("textmsg", "text55");
        return false;
    }

    /// <summary>Whether a fight's result waits to be shown in the hall; it is shown once.</summary>
    private static bool TakeFightJustFought()
    {
        if (!Pvp.IsPvpBattleResultEnd)
            return false;
        Pvp.IsPvpBattleResultEnd = false;
        return true;
    }

    /// <summary>After a fight that raised the stage, the stage-up pad; true when it was shown.</summary>
    private static bool ShowStageGained(int type, int link)
    {
        var before = Pvp.GetStageData(type, Pvp.PvpBeforePoint);
        var after = Pvp.GetStageData(type, Pvp.PvpCurnPoint);
        if (before is null || after is null || before.STAGE >= after.STAGE)
            return false;
        Pvp.CloseTime = Now + StageUpSeconds;
        MainGame.EventSystem.Run<int, object?>(EventNames.URLTrigger_ExecuteId, link, null);
        return true;
    }

    /// <summary>
    /// The clan fight's arrival: the home entries of the guild bosses already felled, and an offer to lower the display
    /// level for the crowd, keeping the level it had.
    /// </summary>
    private static void ClanFightArrival()
    {
        var felled = GameDataManager.bossData.GuildMonsterDic;
        foreach (var entry in LoadConfigManager.HomeEntryContainer?.list ?? [])
            if (felled.ContainsKey(entry.BOSS_ID))
                MainGame.Scene?.Map?.AddHomeEntry(entry.BOSS_ID);
        // Coming back into the field from within it keeps the level taken on the way in, which the offer may since
        // have lowered, so that leaving gives back the player's own.
        if (MainGame.CurrentMapInfo.OldMapid == MainGame.CurrentMapInfo.CurrentMapID)
            return;
        if (Preferences.GetString(SystemSetData.ShowLevelName) is { Length: > 0 } stored)
            HotFixExtraData.CrossMapShowLevel = stored.ToInt();
        if (HotFixExtraData.CrossMapShowLevel >= 2)
            GameHelper.ShowTip_Dialog(
                "",
                GameHelper.GetLanText("SystemSet", "EnterCopyTiP"),
                () => HotFixExtraData.SetShowLv(1)
            );
    }
}
