/*
 * Sends a click on the enter button down one of three routes chosen by the team's current target
 * ID. Each route checks its own conditions and stops at the first that fails, in most cases with a
 * tip, so a request or event goes out only after the last check. The methods use the page's view
 * of the team data and the tip texts that InitLanguage loads, so those texts must be loaded before
 * the first click.
 */
namespace QKHF;

// Entering the team's target: a match, the daily team task, or a copy map.
public sealed partial class TeammateComponent
{
    private void OnClickEnter()
    {
        var target = Team.TeamTargetID;
        if (target is GUIConst.TeamSrcId_5001 or GUIConst.TeamSrcId_5002)
            EnterMatch(target == GUIConst.TeamSrcId_5002 ? TransMatchActivity : MatchActivity);
        else if (target == TeamSystem.DailyTaskSrc)
            GoToTeamTask();
        else
            EnterCopy(target);
    }

    /// <summary>A matched battle of three: while it runs, its hall first, then matching with an entry left.</summary>
    private void EnterMatch(int activity)
    {
        var pvp = GameDataManager.manyPeoplePvpData;
        var window = activity == TransMatchActivity ? pvp.Pvp3v3TransDataTimeData : pvp.Pvp3v3DataTimeData;
        // A missing time window, a window without an activity row and a closed activity all end in
        // the same tip.
        if (window?.activityCof is not { } row || !GameDataManager.activitiesData.ActiveIsOpen(activity))
        {
            GameHelper.ShowTip_OperationTipsText(_noOpenTxt);
            return;
        }

        // Text that isn't one whole integer counts as not being in the hall, so it also leads to
        // the cross-enter request. Matching therefore takes a second click, made once the player
        // stands on the hall's map.
        if (
            !int.TryParse(row.MAP_ID_MULT, System.Globalization.CultureInfo.InvariantCulture, out var hall)
            || MainGame.CurrentMapInfo.CurrentMapID != hall
        )
        {
            CServicesCross.SendCrossEnter(activity, 0);
            return;
        }

        if (pvp.GetPvpCurnNum(row.TYPE) < 1)
        {
            GameHelper.ShowTip_OperationTipsText(_noCountTxt);
            return;
        }

        PadBase?.Close();
        MainGame.EventSystem.Run(EventNames.OnPvpApplyStar, row.TYPE);
    }

    private void GoToTeamTask()
    {
        // A found task travels as link text holding its ID, so task 12 gives AutoMis_12_daily.
        // Without one the pad closes and the fixed link ID is run.
        if (TeamSystem.FirstTeamDailyTask() is { } task)
        {
            PadBase.LeaveForWorld(() =>
                MainGame.EventSystem.Run(
                    EventNames.URLTrigger_Execute,
                    $"<a href='AutoMis_{task.DAILY_TASK_ID}_daily'></a>",
                    (object?)null
                )
            );
            return;
        }

        PadBase?.Close();
        MainGame.EventSystem.Run(EventNames.URLTrigger_ExecuteId, TeamTaskLinkId, (object?)null);
    }

    private void EnterCopy(int target)
    {
        // The checks run from opening time to instance row to map resources, and the party
        // question comes last, so nobody is asked about a copy that can't be opened.
        if (!Data.TeamIsOpenTime(target))
        {
            GameHelper.ShowTip_OperationTipsText(_dontActiveTimeTip);
            return;
        }

        var instanceId = Data.GetInstanceIDBySrc(target);
        if (LoadConfigHelper.GetInstanceConfig(instanceId) is not { } copy)
        {
            LoggerHelper.Error(string.Format("TeamSrcId == {0} Config_instance  is null == {1}", target, instanceId));
            return;
        }

        // No tip is shown here when the map's resources are missing; the click just ends.
        if (!SectionUpdateManager.isContainsMapRes(copy.MAP_ID))
            return;

        // Two in the party are worth a question only where more may go in.
        if (copy.TYPE == PlainCopyType || Data.TeamPlayerNumber() != 2 || Data.IsCopyForTwo(copy.INSTANCE_ID))
            MainGame.EventSystem.Run(EventNames.CopyMapPad_SendOpenInstance, copy.INSTANCE_ID);
        else
            GameHelper.ShowTip_Dialog(
                "",
                _playerNumTip,
                () => MainGame.EventSystem.Run(EventNames.CopyMapPad_SendOpenInstance, copy.INSTANCE_ID)
            );
    }
}
