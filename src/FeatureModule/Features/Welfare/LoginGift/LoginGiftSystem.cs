/*
 * Brings login answers, task changes and level changes into LoginGiftData, then works out the dots
 * again and lets an open pad redraw. The order matters: the data is changed first, CalculateRed
 * follows, and the pad event comes last, because ResetState picks its row by isRed.
 */
namespace QKHF;

/// <summary>Applies the login-reward answers and the task progress to the login gifts, and keeps their app in step.</summary>
public static class LoginGiftSystem
{
    public const int App = 122;

    private static LoginGiftData Data => GameDataManager.loginGiftData;

    public static void HaveLoginRewardInfoHandler(S_GET_LOGIN_AWARDED msg)
    {
        Data.SetLoginDays(msg.PlayerLoginDay);
        Data.MarkTaken(msg.HasAwarded);
        Data.MarkSpecialByTask();
        CalculateRed();
        MainGame.EventSystem.Run(EventNames.LoginGiftPad_DoResetState);
    }

    public static void ReceiveLoginRewardHandler(S_GET_LOGIN_REWARD_BYID msg)
    {
        Data.MarkTaken(msg.HasAwarded);
        CalculateRed();
        MainGame.EventSystem.Run(EventNames.LoginGiftPad_DoResetState);
    }

    public static void CalculateRed()
    {
        // The app icon is refreshed only when the data reports that it is needed.
        Data.CalculateRed(out var refresh);
        if (refresh)
            MainGame.EventSystem.Run(EventNames.OnMain_AppIconRefreshSingleApp, App);
    }

    /// <summary>
    /// Null stands for no particular task, where the finished event passes the task's id; both
    /// redraw only if a gift changed.
    /// </summary>
    public static void SetTaskRewardState() => Changed(Data.UpdateSpecialGifts(null));

    public static void SetTaskFinishedRewardState(int taskId) => Changed(Data.UpdateSpecialGifts(taskId));

    private static void Changed(bool changed)
    {
        if (!changed)
            return;
        CalculateRed();
        MainGame.EventSystem.Run(EventNames.LoginGiftPad_DoResetState);
    }
}

[Event(EventNames.OnMainRolePropertyChanged)]
public sealed class LoginGiftSystem_OnMainRolePropertyChanged : AEvent<EventData_OnMainRolePropertyChanged>
{
    public override void Run(EventData_OnMainRolePropertyChanged change)
    {
        // A new level recalculates the dots and may refresh the icon, but does not reset an open
        // pad.
        if (change.Data.Key == (int)UtilityTools.RewardTypeConstant.LEVEL)
            LoginGiftSystem.CalculateRed();
    }
}

[Event(EventNames.Task_OnCommonTaskDataChanged)]
public sealed class LoginGiftSystem_Task_OnCommonTaskDataChanged : AEvent<bool>
{
    public override void Run(bool onlyInfo)
    {
        if (!onlyInfo)
            LoginGiftSystem.SetTaskRewardState();
    }
}

[Event(EventNames.Task_OnCommonTaskFinished)]
public sealed class LoginGiftSystem_Task_OnCommonTaskFinished : AEvent<int>
{
    public override void Run(int taskId) => LoginGiftSystem.SetTaskFinishedRewardState(taskId);
}
