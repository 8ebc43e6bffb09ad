/*
 * Plays a talk in a speech bubble, one line after another. UpdateDialogue and NormalUpdateDialogue
 * look up the talk row and its text, and Start splits the text and shows the first line. From then
 * on OnUpdate by time, or OnClick_Bg by tap, calls UpdateTalk for the next line until Close hides
 * the bubble, resets the state and runs the end action. isStartTime marks a talk in progress, and
 * OnUpdate has to be called regularly for the timer to work.
 */
using System.Globalization;

namespace QKHF;

/// <summary>The speech bubble of the main tip pad: a task's short talk, line by line, on a timer or a tap.</summary>
public sealed class TaskDialogueTips
{
    private const string Sheet = "TaskTalkDesc";
    private const string NpcSpeaks = "0";
    private const string PlayerSpeaks = "1";

    private readonly MainTipPadViews.TaskDialogueTips view;
    private int currentIndex;
    private string[] talkList = new string[100];
    /// <summary>
    /// True while the last line shows, so that a tap closes the bubble instead of advancing.
    /// </summary>
    private bool isEnd;
    private float time;
    /// <summary>
    /// The Clock.RealTime at which the current line gives way to the next, not a duration.
    /// </summary>
    private float overTime;
    private bool isStartTime;
    private Config_talk? talk;
    private bool isTimeline;
    private Action? endAction;

    public TaskDialogueTips(Widget self)
    {
        view = new MainTipPadViews.TaskDialogueTips(self);
        view.Root.Clicked.Add(OnClick_Bg);
    }

    public bool IsShowing => view.Root.Visible;

    /// <summary>Plays the talk of a task at a moment: 0 when it is given, 1 when it is finished.</summary>
    public void UpdateDialogue(int taskId, int moment)
    {
        talk = null;
        if (!LoadConfigManager.TalkContainer.dic.TryGetValue(taskId, out var row))
            return;

        var wanted = moment.ToString(CultureInfo.InvariantCulture);
        // TASK_TYPE lists the moments that have a talk: "0,1" speaks at both, while "0" with
        // moment 1 closes the bubble.
        if (!row.TASK_TYPE.Split(',').Contains(wanted))
        {
            Close();
            return;
        }

        talk = row;
        Start(GameHelper.GetLanText(Sheet, $"{taskId}_{moment}"), row.TIME);
        // Set after Start, which does not touch it; a talk of one line is at its end at once.
        isEnd = talkList.Length < 2;
    }

    public void NormalUpdateDialogue(int talkId, bool cutScene, Action? action)
    {
        talk = null;
        if (!LoadConfigManager.TalkContainer.dic.TryGetValue(talkId, out var row))
        {
            Close();
            return;
        }

        isTimeline = cutScene;
        if (cutScene)
            TimelineManager.Instance?.SendMsg(TimeLineManagerGobalMsg.Pause);
        talk = row;
        endAction = action;
        Start(GameHelper.GetLanText(Sheet, talkId.ToString(CultureInfo.InvariantCulture)), row.TIME);
        isEnd = talkList.Length <= 1;
    }

    private void Start(string text, int milliseconds)
    {
        talkList = text.Split(';');
        time = milliseconds / 1000f;
        (isStartTime, overTime, currentIndex) = (true, Clock.RealTime + time, 0);
        // Split returns at least one element even for an empty text, so index 0 exists.
        ShowLine(talkList[0]);
        view.Root.Visible = !GUIManager.Instance.IsMainScreenCovered();
    }

    /// <summary>
    /// The bubble belongs to the main screen: under a window or full pad that covers it, the bubble hides and its lines
    /// run on, so that it stands over no window's cells and buttons.
    /// </summary>
    public void OnUpdate()
    {
        if (isStartTime && Clock.RealTime >= overTime)
            UpdateTalk();
        // Checked again because UpdateTalk may just have closed the talk; without this the hidden
        // bubble would reappear.
        if (isStartTime)
            view.Root.Visible = !GUIManager.Instance.IsMainScreenCovered();
    }

    public void OnClick_Bg()
    {
        if (isEnd)
            Close();
        else
            UpdateTalk();
    }

    private void UpdateTalk()
    {
        currentIndex++;
        if (currentIndex >= talkList.Length)
        {
            Close();
            return;
        }

        // A line reached by a tap also gets the full time, not what was left of the previous one.
        overTime = Clock.RealTime + time;
        var line = talkList[currentIndex];
        // A line without a known speaker ends the talk. A trailing ";" has this effect:
        // "0_Guard_Halt;" splits into two, and the empty second part closes the bubble.
        if (line.Split('_')[0] is not (NpcSpeaks or PlayerSpeaks))
        {
            Close();
            return;
        }

        ShowLine(line);
        isEnd = currentIndex == talkList.Length - 1;
    }

    private void ShowLine(string line)
    {
        // A line is "speaker_name_words": "0_Guard_Halt" shows Guard saying Halt. An underscore
        // within the words would cut them there, as only the third part is shown.
        var parts = line.Split('_');
        var me = MainGame.CharacterInfo;
        if (parts[0] == NpcSpeaks)
        {
            view.Pname.Text = $"[color=#4B9647]{(parts.Length > 1 ? parts[1] : "")}[/color]";
            view.Icon.Url = "ui://MainTipPad/npcicon";
        }
        else if (parts[0] == PlayerSpeaks)
        {
            view.Pname.Text = me.name;
            // Portraits are kept with the head icons.
            var own = GUIHelper.GetHeadIconIconUrl($"{me.CAREER}_{me.sex}_{me.race}");
            // Falls back to the portrait with race 0 when there is none for the player's own race.
            view.Icon.Url = Pictures.Exists(own) ? own : GUIHelper.GetHeadIconIconUrl($"{me.CAREER}_{me.sex}_0");
        }

        if (parts.Length > 2)
            view.Title.Text = parts[2];
    }

    public void Close()
    {
        if (isTimeline)
            TimelineManager.Instance?.SendMsg(TimeLineManagerGobalMsg.Resume);
        view.Root.Visible = false;
        (isEnd, currentIndex, isStartTime, talk) = (false, 0, false, null);
        // The action is taken out and cleared before it runs, and after the state is reset, so
        // that it runs once and may itself start a new talk whose state and end action are not
        // wiped here.
        var action = endAction;
        endAction = null;
        action?.Invoke();
    }

    public void RemoveSelfAddListen() => view.Root.Clicked.Remove(OnClick_Bg);
}
