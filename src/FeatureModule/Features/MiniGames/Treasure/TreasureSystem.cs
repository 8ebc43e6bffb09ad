/*
 * Three handlers take the server's treasure messages: the full list, the answer to a reward
 * request and a change of progress. Each writes into the shared TreasureData and then calls
 * SetAllTypeState, before anything reads the current chapter. The red dot, the app bubble and the
 * open pad all work from that data, so the order of storing first and announcing afterwards must
 * stay.
 */
namespace QKHF;

/// <summary>Takes the secret treasure's answers into its data, keeps the treasure pad's dot and tells the main screen's chapter app.</summary>
public static class TreasureSystem
{
    public const string PadName = "TreasurePad";
    private const int TreasureMenu = 13611;
    private const int ChapterApp = 115;
    private const int ClosedMenuEvent = 17;
    private const int TaskReward = 1;

    private static TreasureData Data => PadDataManager.TreasureData;

    private static void Raise([EventName] string id) => MainGame.EventSystem.Run(id);

    public static void GetPlayerSerectTreasureRes(S_GET_PLAYER_SECRET_TREASURE msg)
    {
        Data.SetAllTask(msg);
        Data.SetAllTypeState();
        SaveTreasureRed();
        ShowAppMessage();
        MainGame.EventSystem.Run(EventNames.OnCloseMenuAuthority, ClosedMenuEvent);
        Raise(EventNames.OnMainPad_UpdateLoginGiftModelShow);
    }

    /// <summary>
    /// The pad sends kind 1 with a task's id and kind 2 with id 0 and the chapter's type, so the
    /// answer is filed by Id for a task and by Type for a chapter.
    /// </summary>
    public static void SetSinglePlayerSerectTreasureRes(S_GET_PLAYER_SECRET_TREASURE_AWD msg)
    {
        if (msg.Tp == TaskReward)
            Data.SetAllLeftState(msg.Id, msg.Flag);
        else
            Data.SetTypeState(msg.Type, msg.Flag);
        // Taking a reward can change which chapter is current, so the states are settled before
        // the dot and the pad read them.
        Data.SetAllTypeState();
        SaveTreasureRed();
        Raise(EventNames.OnRefreshTreasurePadGetAwdRes);
        // One event with false goes out for each answer, the counterpart of the true that
        // ShowAppMessage sends for each task ready to be taken.
        MainGame.EventSystem.Run(EventNames.OnMain_OnAppModelMessage, false);
        Raise(EventNames.OnMainPad_UpdateLoginGiftModelShow);
    }

    public static void RefreshPlayerSerectTreasureRes(S_CHANGE_PLAYER_SECRET_TREASURE_FLAG msg)
    {
        Data.SetAllTaskState(msg.Type, msg.Par);
        Data.SetAllTypeState();
        Raise(EventNames.OnRefreshTreasurePadGetAwdRes);
        SaveTreasureRed();
        ShowAppMessage();
    }

    /// <summary>The tasks of the current chapter's page that can be taken, and the chapter when its reward can be.</summary>
    public static void SaveTreasureRed()
    {
        var red = GameDataManager.Red.GetTempPadRedData(PadName);
        red.AddMenu(TreasureMenu);
        var type = Data.GetCurChapterType();
        if (Data.GetLeftItemData(type) is not { } chapter)
            return;
        // Task ids and the chapter's type go in as entries under the same menu: two ready tasks
        // and a ready chapter make three entries.
        foreach (var task in ClaimableTasks(type, chapter))
            red.AddMenuRedData(TreasureMenu, task.Cfg.ID);
        if (TreasureData.IsClaimable(chapter))
            red.AddMenuRedData(TreasureMenu, type);
        MainGame.EventSystem.Run(EventNames.Red_UpdatePadRedData, PadName, red);
    }

    /// <summary>
    /// Rows without stored task data give null, which OfType drops. The query is lazy, so it reads
    /// the task states when a caller loops over it.
    /// </summary>
    private static IEnumerable<TreaRightItemData> ClaimableTasks(int type, TreaLeftItemData chapter) =>
        Data.GetTasksByTypeAndIdx(type, chapter.idx)
            .Select(row => Data.GetRightItemData(row.ID))
            .OfType<TreaRightItemData>()
            .Where(TreasureData.IsClaimable);

    /// <summary>A bubble over the chapter app for each task that can be taken, once the app is open to the character.</summary>
    public static void ShowAppMessage()
    {
        // The level is checked only when the app has a config row; without one the bubbles are
        // shown at any level.
        if (LoadConfigHelper.GetMenuAuthorityConfig(ChapterApp) is { } row && Game.CharacterInfo.level < row.SHOW_LEVEL)
            return;
        var type = Data.GetCurChapterType();
        if (Data.GetLeftItemData(type) is not { } chapter)
            return;
        foreach (var _ in ClaimableTasks(type, chapter))
            MainGame.EventSystem.Run(EventNames.OnMain_OnAppModelMessage, true);
    }
}

/// <summary>
/// Leaving a copy map brings no new treasure data, so only the bubbles are raised again from what
/// is stored.
/// </summary>
[Event(EventNames.OnExitCopyMap_JudgeTreasureMessage)]
public sealed class OnExitCopyMapJudgeTreasureMsg : AEvent
{
    public override void Run() => TreasureSystem.ShowAppMessage();
}
