namespace QKHF;

// The tasks' notices on the main tip pad: a task's talk bubble and the pop-up of a reached achievement.
public sealed partial class MainTipPad
{
    private TaskDialogueTips DialogueTips => field ??= new(view.TaskDialogueTips);

    private AchievementTip AchievementTips => field ??= new(view.AchievementTip);

    /// <summary>Plays a task's talk, unless the task opens a chapter, whose pad tells the story instead.</summary>
    public void TaskDialogueTipsUpdate(int taskId, int moment)
    {
        if (!GameDataManager.chapterEndTipData.ChapterData.ContainsKey(taskId))
            DialogueTips.UpdateDialogue(taskId, moment);
    }

    /// <summary>Plays a task's talk that something asks for by name, such as the chapter card as it closes.</summary>
    public void PlayTaskDialogue(int taskId, int moment) => DialogueTips.UpdateDialogue(taskId, moment);

    public void NormalDialogueTipsUpdate(int talkId, Action? action) =>
        DialogueTips.NormalUpdateDialogue(talkId, false, action);

    public void SetAchievementTips(AchievementTipData tip) => AchievementTips.AddAchievementTips(tip);

    private void UpdateTaskTips()
    {
        DialogueTips.OnUpdate();
        AchievementTips.WaitUnder(AchievementCovered());
    }

    /// <summary>
    /// The achievement card belongs to the main screen: it waits under the windows and full pads that cover the
    /// screen, under an NPC's talk, which a tap anywhere moves on, and under a question that shades the screen, so that
    /// it never takes a tap meant for them; under a guide's step that holds every tap but its target's, which would
    /// leave the card's claim button dead; and while the name of a map just entered shows where the card stands.
    /// </summary>
    private bool AchievementCovered()
    {
        var screens = GUIManager.Instance;
        return screens.IsMainScreenCovered()
            || screens.GetShowingPad<NpcDialoguePad>() is not null
            || screens.GetShowingPad<ToolPad>() is { ShadesScreen: true }
            || PadDataManager.GuideData.IsGuiding
            || view.SceneMapNameTip.Visible;
    }

    /// <summary>Where the card of a reached achievement stands until it has faded out; null while it is not seen.</summary>
    private Rect? AchievementCardBounds =>
        view.AchievementTip is { IsShownOnStage: true, Alpha: > 0 } card ? card.StageBounds : null;

    private void UpdateTaskTipsLF() => AchievementTips.Update();

    private void CloseTaskTips()
    {
        DialogueTips.Close();
        AchievementTips.CloseTip();
    }
}

[Event(EventNames.Task_OnCommonTaskAccepted)]
public sealed class MainTip_OnCommonTaskAccepted : AEvent<int>
{
    public override void Run(int taskId) => MainTipPad.Active?.TaskDialogueTipsUpdate(taskId, 0);
}

[Event(EventNames.MainTipPad_TaskDialogueTips)]
public sealed class MainTipPad_TaskDialogueTips : AEvent<int, int>
{
    public override void Run(int taskId, int moment) => MainTipPad.Active?.PlayTaskDialogue(taskId, moment);
}

[Event(EventNames.MainTipPad_AchievementTips)]
public sealed class MainTipPad_AchievementTips : AEvent<AchievementTipData>
{
    public override void Run(AchievementTipData tip) => MainTipPad.Active?.SetAchievementTips(tip);
}
