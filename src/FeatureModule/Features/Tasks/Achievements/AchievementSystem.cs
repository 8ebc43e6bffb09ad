/*
 * Keeps the set of claimable categories, redDic, in step with the server's messages and the
 * character's level, and reports it to the window and the menu. Both message handlers update the
 * data first, then run CheckRed, then raise events, so that listeners find redDic current. The
 * menu's dot takes a second trip: SendCheckAchievementSystemRed queues the menu, and
 * CheckClientAchievementRed answers when the red calculation event runs. The event classes at the
 * end only forward to the static methods.
 */
namespace QKHF;

/// <summary>Applies the server's achievement messages, works out the claimable categories and lights the menu's dot.</summary>
public static class AchievementSystem
{
    public const string PadName = "AchievementPad";
    public const int MenuId = 19011;

    private static AchievementData Data => GameDataManager.AchievementData;

    public static void OnGetAchievementData(S_GET_ACHIEVEMENT_DATA msg)
    {
        Data.SetAchievementList(msg.AchievementMsgList);
        CheckRed();
        MainGame.EventSystem.Run(EventNames.OnAchievementPad_UpdateData);
        MainGame.EventSystem.Run(EventNames.AchievementSystem_SendRed);
    }

    public static void OnGetAchievementAward(S_RECEIVE_ACHIEVEMENT_REWARD msg)
    {
        // A false result ends the handling here, with redDic untouched and no event raised. After
        // true, the record for AimId must exist, as it is read by index below.
        if (!Data.RefreshAchievementList(msg.AimId, msg.Succ))
            return;

        CheckRed();
        MainGame.EventSystem.Run(EventNames.OnAchievementPad_UpdateSingleData, Data.achievementList[msg.AimId]);
        MainGame.EventSystem.Run(EventNames.AchievementSystem_SendRed);
    }

    /// <summary>Which categories hold a claimable achievement; left as it is while the menu is not yet shown.</summary>
    public static void CheckRed()
    {
        // One menu row for this pad with a higher SHOW_LEVEL is enough to stop: with 30, level 29
        // returns and level 30 goes on.
        var level = MainGame.CharacterInfo.level;
        if (
            LoadConfigManager.MenuAuthorityContainer.list.Exists(row =>
                row.PAD_NAME == PadName && level < row.SHOW_LEVEL
            )
        )
            return;

        Data.redDic.Clear();
        foreach (var row in LoadConfigManager.AchievementContainer.list)
        {
            if (row.LEVEL > level || !Data.IsListed(row))
                continue;
            if (!Data.achievementList.TryGetValue(row.AIM_ID, out var record) || !AchievementData.IsClaimable(record))
                continue;

            // A list is made only when a category is about to go in, so a key in redDic means
            // something to claim; CheckAchievementAPPRed relies on that.
            if (!Data.redDic.TryGetValue(row.LARGE_TYPE, out var categories))
                Data.redDic[row.LARGE_TYPE] = categories = [];
            // Several claimable achievements in one category add it once. Config order is kept,
            // and the pad opens the first category in the list.
            if (!categories.Contains(row.CATEGORY))
                categories.Add(row.CATEGORY);
        }
    }

    public static void CheckRed(bool isRefresh)
    {
        CheckRed();
        if (isRefresh)
            MainGame.EventSystem.Run(EventNames.OnAchievementPad_RefreshPadRed);
    }

    public static void SendCheckAchievementSystemRed()
    {
        var request = new PadRedDataNeedCalc();
        request.Datas[PadName] = [MenuId];
        MainGame.EventSystem.Run(EventNames.Red_AddNeedCalcPadRedMenuDatas, request);
    }

    public static void CheckClientAchievementRed(PadRedDataNeedCalc? queued)
    {
        // Comparing with true also covers a null queue, whose lookup yields null, so menus is set
        // past this point.
        if (queued?.Datas.TryGetValue(PadName, out var menus) != true)
            return;

        foreach (var menu in menus!)
            if (menu == MenuId)
                CheckAchievementRed(MenuId);
    }

    public static void CheckAchievementRed(int menuId)
    {
        var red = GameDataManager.Red.GetTempPadRedData(PadName);
        if (CheckAchievementAPPRed())
            red.AddMenuRedData(menuId, 1);
        // Runs with or without a claimable category, so the update names the menu even when no red
        // count was added.
        red.AddMenu(menuId);
        MainGame.EventSystem.Run(EventNames.Red_UpdatePadRedData, PadName, red);
    }

    public static bool CheckAchievementAPPRed() => Data.redDic.Count > 0;
}

/// <summary>
/// Passing true also raises OnAchievementPad_RefreshPadRed after the check, even when CheckRed
/// returned early.
/// </summary>
[Event(EventNames.AchievementSystem_CheckRed)]
public sealed class AchievementSystem_CheckRed : AEvent<bool>
{
    public override void Run(bool isRefresh) => AchievementSystem.CheckRed(isRefresh);
}

[Event(EventNames.Red_CalcPadRedData)]
public sealed class AchievementSystem_Red_CalcPadRedData : AEvent<PadRedDataNeedCalc>
{
    public override void Run(PadRedDataNeedCalc queued) => AchievementSystem.CheckClientAchievementRed(queued);
}

[Event(EventNames.AchievementSystem_SendRed)]
public sealed class AchievementSystem_SendRed : AEvent
{
    public override void Run() => AchievementSystem.SendCheckAchievementSystemRed();
}
