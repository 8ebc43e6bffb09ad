using System.Collections;
using System.Globalization;

namespace QKHF;

/// <summary>
/// Greets the player after entering the world and on reaching certain levels, pauses the automatic play while the
/// greeting shows, and opens the queued pop-ups one after another.
/// </summary>
public static class PhotographSystem
{
    public const string PadName = "PhotographPad";
    private const string OpenLink = "<a href='openui_{0}_{1}'></a>";
    private const float QueueDelaySeconds = 2.5f;
    private const int TransferDoneZzLevel = 5;

    /// <summary>Between a pad of the queue closing and the next one's look at what is up, in seconds.</summary>
    private const float PopupSettleSeconds = 0.2f;

    /// <summary>How long presses are held after a pop-up appears, in seconds (<see cref="HoldTapsThrough"/>).</summary>
    private const float TapThroughSeconds = 0.5f;

    public static int CurStopTaskId { get; private set; }

    public static bool RecoverAutoGame { get; private set; }

    public static bool RecoverAiRun { get; private set; }

    private static PhotographData Data => GameDataManager.PhotographData;

    private static MainRoleAttributeInfo Role => MainGame.CharacterInfo;

    /// <summary>On entering the world the levels only have to be reached.</summary>
    public static void EnterGameOpenPhotographPad()
    {
        if (GreetingPageOnEntering() is { } page)
            OpenPage(page);
    }

    /// <summary>The page of the greeting that entering the world opens; none when it opens none.</summary>
    public static int? GreetingPageOnEntering()
    {
        var level = Role.level;
        if (level >= Data.RewardShowLevel && !Data.GetBool(0))
            return 0;
        if (!Data.GetBool(1) && Data.GetLoginRewardShow() is { } reward && level >= reward.Level)
            return 1;
        return null;
    }

    /// <summary>Whether the pop-ups of entering the world will open the offline report in their turn.</summary>
    public static bool QueuesOfflineReport()
    {
        var activityTested = false;
        return Data.PhotographConfig.Any(entry =>
            entry[0] == "OffLinePad"
            && int.TryParse(entry[1], NumberStyles.Integer, CultureInfo.InvariantCulture, out var minLevel)
            && Role.level >= minLevel
            && IsDue(entry[0], ref activityTested)
        );
    }

    /// <summary>
    /// On a level change only the exact levels open a page. One reached while the player reads a letter, or has
    /// another full pad up, waits for him to close it rather than open over it.
    /// </summary>
    public static void CheckOpenPad()
    {
        var level = Role.level;
        int page;
        if (level == Data.RewardShowLevel && !Data.GetBool(0))
            page = 0;
        else if (!Data.GetBool(1) && Data.GetLoginRewardShow() is { } reward && reward.Level == level)
            page = 1;
        else
            return;

        levelGreeting?.Stop();
        levelGreeting = FullPadWait.Run(
            () =>
            {
                levelGreeting = null;
                // The page may have been put away for the day meanwhile.
                if (!Data.GetBool(page))
                    GreetOnLevel(page);
            },
            () => true
        );
    }

    /// <summary>The greeting of a level reached under a full pad, waiting for it to close.</summary>
    private static Routine? levelGreeting;

    private static void GreetOnLevel(int page)
    {
        OpenPage(page);
        CheckAI(true);
    }

    /// <summary>Pauses or resumes the automatic play, except in a copy map.</summary>
    public static void CheckAI(bool isStop)
    {
        if (MainGame.CurrentMapInfo.IsCopyMap)
            return;
        if (isStop)
            StopAI();
        else
            StartAI();
    }

    public static void StopAI()
    {
        CurStopTaskId = Role.cur_mission_id;
        if (MainGame.Scene?.IsAutoGame == true)
        {
            RecoverAutoGame = true;
            MainGame.EventSystem.Run(EventNames.AutoGame_ToggleMode, true);
        }

        var hero = MainGame.Scene?.MainPlayerEntity;
        RecoverAiRun = hero?.IsAIRunning() == true;
        hero?.SendMsg(AIMgrComponentMsg.Stop, SendMsgOptions.ToParentEntityAndAllChildren);
    }

    public static void StartAI()
    {
        if (RecoverAutoGame)
        {
            RecoverAutoGame = false;
            MainGame.EventSystem.Run(EventNames.AutoGame_ToggleMode, true);
        }

        if (RecoverAiRun && CurStopTaskId != -1)
            GameHelper.ExecuteUrl(string.Create(CultureInfo.InvariantCulture, $"AutoMis_{CurStopTaskId}"));
    }

    /// <summary>Fills the queue and opens its first pad once the map has settled.</summary>
    public static void EnterGameOpenPhotographPad1()
    {
        queueFilled = false;
        lookedAtLink = NoLink;
        GameManager.Instance.StartRoutine(OpenQueueLater());
    }

    private static bool queueFilled;

    private const int NoLink = -1;

    /// <summary>The link that the greeting's reward page went on to since entering the world; none is -1.</summary>
    private static int lookedAtLink = NoLink;

    /// <summary>
    /// Goes on from the greeting's reward page to the pad it shows. That pad has had its turn: the queue, filled or
    /// still to be, does not open it again after it is closed.
    /// </summary>
    public static void GoOnFromGreeting(int linkId)
    {
        lookedAtLink = linkId;
        Data.PopupPadLinkIds.RemoveAll(IsLookedAt);
        GameHelper.ExecuteUrlById(linkId);
    }

    /// <summary>
    /// Whether a link opens the pad that the greeting went on to: the same link, or another that opens the same pad
    /// (the reward page opens the login gifts on its own gift, the queue on the first to take).
    /// </summary>
    private static bool IsLookedAt(int linkId) =>
        lookedAtLink != NoLink
        && (linkId == lookedAtLink || PadOf(linkId) is { Length: > 0 } pad && pad == PadOf(lookedAtLink));

    /// <summary>The link name of the pad that a link opens; empty for a link that opens none.</summary>
    private static string PadOf(int linkId) =>
        URLTrigger.CommandOf(linkId) is { } link && link.Text(0) == "openui" ? link.Text(1).Split('|')[0] : "";

    /// <summary>
    /// Whether the pop-ups of the last entry into the world have had their turn: the queue was filled after the map
    /// settled and has opened every pad it held. The last of them may still be up.
    /// </summary>
    public static bool SignInPopupsOpened => queueFilled && Data.PopupPadLinkIds.Count == 0;

    public static void AddPopupPad()
    {
        var queue = Data.PopupPadLinkIds;
        queue.Clear();
        var activityTested = false;
        foreach (var entry in Data.PhotographConfig)
        {
            if (!int.TryParse(entry[1], NumberStyles.Integer, CultureInfo.InvariantCulture, out var minLevel))
                continue;
            if (Role.level < minLevel)
                continue;
            if (!IsDue(entry[0], ref activityTested))
                continue;
            if (
                int.TryParse(entry[2], NumberStyles.Integer, CultureInfo.InvariantCulture, out var linkId)
                && !IsLookedAt(linkId)
            )
                queue.Add(linkId);
        }
    }

    /// <summary>
    /// Opens the next pad of the queue. A pad of the queue may close because the player went on from it to another
    /// page, which opens a moment later: the next pad waits a moment, and then for every full pad he has up to close,
    /// so that it never opens over what he went to. A change of map under way holds it too, since the arrival would
    /// sweep it away unseen, and the rest of the queue with it: it opens once he stands on the new map.
    /// </summary>
    public static void OpenPopupPad()
    {
        Data.OnClosePhotographAct = null;
        if (Data.PopupPadLinkIds.Count == 0)
            return;
        nextPopup?.Stop();
        nextPopup = GameManager.Instance.StartRoutine(OpenNextPopupOnMainScreen());
    }

    /// <summary>The wait of the queue's next pad for the main screen; none while no pad waits.</summary>
    private static Routine? nextPopup;

    private static IEnumerator OpenNextPopupOnMainScreen()
    {
        do
        {
            yield return Wait.RealSeconds(PopupSettleSeconds);
            if (MainGame.GameStepManager is not { IsInMap: true, IsLeavingMap: false })
            {
                nextPopup = null;
                yield break;
            }
        } while (GUIManager.Instance.IsFullPadUp() || IsMapChanging());

        nextPopup = null;
        var queue = Data.PopupPadLinkIds;
        if (queue.Count == 0)
            yield break;
        var linkId = queue[0];
        queue.RemoveAt(0);
        Data.OnClosePhotographAct = OpenPopupPad;
        GameHelper.ExecuteUrlById(linkId);
        HoldTapsThrough();
    }

    /// <summary>
    /// A pop-up comes up just as the one before it goes, under a player who is already tapping at the main screen: for
    /// a moment his tap lands on nothing, where it would have fallen beside the new window and swept it away unseen.
    /// </summary>
    public static void HoldTapsThrough() => Stage.Current?.HoldPresses(TapThroughSeconds);

    private static bool IsMapChanging() =>
        SystemManager.IsChangingMap
        || MainGame.GameStepManager.CurGameStepState != eGameStepState.Map
        || GUIHelper.IsLoadingShow();

    private static IEnumerator OpenQueueLater()
    {
        yield return Wait.Seconds(QueueDelaySeconds);
        // The routine outlives the world it was started for: one left meanwhile opens nothing at the login.
        if (MainGame.GameStepManager is not { IsInMap: true, IsLeavingMap: false })
        {
            queueFilled = true;
            yield break;
        }

        AddPopupPad();
        queueFilled = true;
        // The greeting is a pad of the queue too: while it is up, its close opens the first of the others, so that
        // they come one after another and none opens over it. So is the queue's pad that its reward page went on to
        // (the login gifts), a window that the next one would not wait for.
        if (GUIManager.Instance.GetActivePad(PadName) is { IsShowing: true } || IsLookedAtPadUp())
            Data.OnClosePhotographAct = OpenPopupPad;
        else
            OpenPopupPad();
    }

    /// <summary>Whether the pad of the queue's entry whose link the greeting went on to is still up.</summary>
    private static bool IsLookedAtPadUp()
    {
        if (lookedAtLink == NoLink)
            return false;
        foreach (var entry in Data.PhotographConfig)
        {
            if (
                entry.Length > 2
                && int.TryParse(entry[2], NumberStyles.Integer, CultureInfo.InvariantCulture, out var linkId)
                && IsLookedAt(linkId)
                && GUIManager.Instance.GetActivePad(entry[0]) is { IsShowing: true }
            )
                return true;
        }

        return false;
    }

    private static void OpenPage(int page) =>
        GameHelper.ExecuteUrl(string.Format(CultureInfo.InvariantCulture, OpenLink, PadName, page));

    private static bool IsDue(string padName, ref bool activityTested)
    {
        switch (padName)
        {
            case "BossPad":
                return GameDataManager.bossData.worldBossChallCount >= 1;
            case "TransferMainPad":
                return Role.cur_transfer_id >= 1 && !Data.GetInt() && Role.ZzLevel < 5;
            case "ActivityPad":
                if (activityTested)
                    return true;
                activityTested = true;
                return GameDataManager.activitiesData.findResDic.Count > 0;
            case "ArtifactPad":
                return GameHelper.GetCurCreateDay() is 2 or 3 && Role.TailLevel < 1;
            case "AvatarSalePad2":
                return GameDataManager.DailyRechargeSale.ShowApp() && !SaleSeenToday();
            case "LoginGiftPad":
                return GameDataManager.loginGiftData.IsShowAppRed();
            case "OffLinePad":
                // The report also opens by itself on entering; one already read does not come back with the queue.
                return Role.OfflineExp >= 1 && !OffLineSystem.IsReportRead;
            default:
                return false;
        }
    }

    private static bool SaleSeenToday()
    {
        var key = string.Create(CultureInfo.InvariantCulture, $"DailyRechargeSaleData{Role.playerid}");
        var now = APP.Instance.timer.GetServerSeconds();
        var seen = Preferences.Has(key) ? Preferences.GetInt(key) : now;
        return GameHelper.IsSameDay(seen);
    }
}

[Event(EventNames.Common_OnCharBuilderToMap)]
public sealed class PhotographSystem_EnterGameOpenPhotographPad : AEvent
{
    public override void Run()
    {
        PhotographSystem.EnterGameOpenPhotographPad();
        PhotographSystem.EnterGameOpenPhotographPad1();
    }
}

[Event(EventNames.OnMainRolePropertyChanged)]
public sealed class PhotographSystem_CheckOpenPad : AEvent<EventData_OnMainRolePropertyChanged>
{
    public override void Run(EventData_OnMainRolePropertyChanged change)
    {
        if (change.Data.Key is (int)UtilityTools.RewardTypeConstant.LEVEL or 0)
            PhotographSystem.CheckOpenPad();
    }
}

[Event(EventNames.PhotographSystem_ShowOrHidePad)]
public sealed class PhotographSystem_ShowOrHidePad : AEvent<bool>
{
    public override void Run(bool show) => PhotographSystem.CheckAI(show);
}

[Event(EventNames.Common_OnQuitMapScene)]
public sealed class PhotographPad_Common_OnQuitMapScene : AEvent
{
    public override void Run() =>
        (GUIManager.Instance?.GetActivePad(PhotographSystem.PadName) as PhotographPad)?.DisposeModel();
}
