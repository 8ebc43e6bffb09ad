/*
 * Shows the chapter card for a task and, separately, a caption on a black screen. The
 * finished-task event at the end opens the card when the next task has a chapter row; SetData
 * fills it and starts the countdown, and either Update or a tap plays the close transition. Hooks
 * on that transition do the rest: "begin" locks the button, and "close" runs ClosePad, which
 * raises the follow-up events. TASKID is static, so the task outlasts the pad until ResetStatics.
 */
using System.Globalization;

namespace QKHF;

/// <summary>The card that opens a chapter of the story, with a countdown; closing it starts the new task's talk and guide.</summary>
public sealed class ChapterEndTipPad : GUIPadBase
{
    private const int CentredBelow = 40;

    private ChapterEndTipPadView view = null!;
    private static int TASKID = -1;
    private string coldTimetex = "";
    /// <summary>
    /// Clock.RealTime of the last tick. It only spaces the ticks; endsAt decides how many seconds
    /// are left.
    /// </summary>
    private float time_;
    private int totalColdTime;
    private int coldTime;

    // The seconds run on real time: the once-a-second refresh comes more rarely when frames are slow.
    private double endsAt;

    private static ChapterEndTipData Data => GameDataManager.chapterEndTipData;

    public override void Awake()
    {
        base.Awake();
        view = new ChapterEndTipPadView(Content);
        coldTimetex = GameHelper.GetLanText("Chapter", "coldtime");
        view.CloseTransition.SetHook("begin", InitClose);
        view.CloseTransition.SetHook("close", ClosePad);
        view.Init.SetHook("finish", InitFinishHook);
        view.Close.Clicked.Add(OnClickClose);
    }

    public static void ResetStatics() => TASKID = -1;

    public override void OnShow()
    {
        base.OnShow();
        (view.Close.Visible, view.Close.Touchable) = (true, false);
        Data.ChapterPadIsOpen = true;
        // Holds -1 until a task is set; after that, showing the pad fills it again with the last
        // task.
        if (TASKID != -1)
            SetData(TASKID);
    }

    /// <summary>
    /// Zero is ignored. An id without a chapter row still gets its title, text and opening
    /// transition, but the icons and the countdown keep what they had.
    /// </summary>
    public void SetData(int taskId)
    {
        if (taskId == 0)
            return;

        TASKID = taskId;
        if (Data.ChapterData.TryGetValue(taskId, out var row))
        {
            view.Icon.Url = GUIHelper.GetChapterEndTipPadUrl(row.ICON);
            view.SubTitle.Url = GUIHelper.GetChapterEndTipPadUrl(row.TITLE_ICON);
            totalColdTime = coldTime = row.DURATION;
            endsAt = Clock.PreciseRealTime + row.DURATION;
        }

        view.Title.Text = GameHelper.GetLanText("Chapter", $"Title_{taskId}");
        var text = GameHelper.GetLanText("Chapter", $"Des_{taskId}");
        view.Contont.Text = text;
        view.Contont.Alignment = text.Length < CentredBelow ? TextAlignment.Center : TextAlignment.Left;
        MainGame.Scene.MainPlayerEntity?.SendMsg(AIMgrComponentMsg.Stop, SendMsgOptions.ToParentEntityAndAllChildren);
        view.Init.Play();
    }

    private void InitFinishHook() => view.Close.Touchable = true;

    public override void Update()
    {
        // A DURATION below 1 starts no countdown, so the card then waits for a tap.
        if (totalColdTime < 1 || Clock.RealTime - time_ < 1)
            return;

        time_ = Clock.RealTime;
        // Rounding up puts the closing a second past the end: with a DURATION of 5, a tick at 4.3
        // seconds shows 1, one at 5.2 gives 0 and hides the number, and a tick at 6 or later gives
        // -1 and closes.
        coldTime = (int)Math.Ceiling(endsAt - Clock.PreciseRealTime);
        if (coldTime < 0)
        {
            // Ticks keep coming here while the transition plays, and the check keeps them from
            // starting it over.
            if (!view.CloseTransition.IsPlaying)
                view.CloseTransition.Play();
            return;
        }

        SetColdTime(coldTime);
    }

    private void SetColdTime(int seconds)
    {
        view.Coldtime.Text = string.Format(CultureInfo.InvariantCulture, coldTimetex, seconds);
        view.Coldtime.Visible = seconds >= 1;
    }

    public void OnClickClose()
    {
        // A zero total stops Update, so the countdown neither rewrites its text nor plays the
        // transition a second time.
        coldTime = totalColdTime = 0;
        view.CloseTransition.Play();
    }

    private void InitClose()
    {
        view.Close.Touchable = false;
        view.Coldtime.Visible = false;
    }

    /// <summary>
    /// The talk event runs while ChapterPadIsOpen is still true, the guide event once it is false;
    /// keep that order for listeners that read the flag.
    /// </summary>
    private void ClosePad()
    {
        Close();
        MainGame.EventSystem.Run(EventNames.MainTipPad_TaskDialogueTips, TASKID, 0);
        if (LoadConfigManager.GameTaskContainer.dict.GetValueOrDefault(TASKID) is { AUTO_DOTASK: not 0 } row)
            AIMgrComponent.QueueAct(new AIActDoMission(row));
        Data.ChapterPadIsOpen = false;
        MainGame.EventSystem.Run(EventNames.GuideSystem_AcceptMainMission, TASKID, true, false);
    }
}

/// <summary>A caption on a black screen when a task that the table names is given.</summary>
public sealed class BlackScreenBGTipPad : GUIPadBase
{
    private BlackScreenBGTipPadView view = null!;
    private readonly List<Config_blackscreen> dic = [];

    public override void Awake()
    {
        base.Awake();
        if (dic.Count == 0)
            dic.AddRange(LoadConfigManager.blackScreenContainer.list);
        view = new BlackScreenBGTipPadView(Content);
        Default();
    }

    public void Open(int taskId)
    {
        // A matching row only decides that the task has a caption; the words come from SetInfo,
        // looked up by the same task id.
        foreach (var row in dic.Where(row => row.TASK_ID == taskId))
        {
            view.BlackScreenBGTip.Visible = true;
            SetInfo(taskId);
            view.BlackScreenBGTipView.T0.SetHook("close", Default);
            view.BlackScreenBGTipView.T0.Play();
        }
    }

    /// <summary>
    /// A missing or empty text leaves the previous caption in place.
    /// </summary>
    public void SetInfo(int taskId)
    {
        var key = taskId.ToString(CultureInfo.InvariantCulture);
        if (
            GameHelper.ContainsLanText("CombineTxt", key)
            && GameHelper.GetLanText("CombineTxt", key) is { Length: > 0 } text
        )
            view.BlackScreenBGTipView.Text.Text = text;
    }

    public void Default() => view.BlackScreenBGTip.Visible = false;

    /// <summary>Whether a caption darkens the screen now.</summary>
    public bool IsCaptionShown => view.BlackScreenBGTip.Visible;
}

[Event(EventNames.Task_OnCommonTaskFinishedAndQuitCopymap)]
public sealed class ChapterEndTipPad_OnTaskFinished : AEvent<int, int>
{
    public override void Run(int submittedId, int nextId)
    {
        // A chapter row is not enough: the next task must also be the character's current one.
        if (
            !GameDataManager.chapterEndTipData.ChapterData.ContainsKey(nextId)
            || MainGame.CharacterInfo.cur_mission_id != nextId
        )
            return;

        MainGame.Scene.MainPlayerEntity?.SendMsg(AIMgrComponentMsg.Stop, SendMsgOptions.ToParentEntityAndAllChildren);
        GUIManager.Instance.ShowPad<ChapterEndTipPad>(pad => pad.SetData(nextId));
    }
}
