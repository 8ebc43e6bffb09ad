/*
 * Plays a talk line by line over a cut-scene. NormalUpdateDialogue pauses the timeline, queues the
 * lines and shows the first; Update, called each frame by the pad, moves on when a line's time is
 * up. Once the queue is empty, Close hides the box and resumes the timeline.
 */
namespace QKHF;

/// <summary>The cut-scene's dialogue box. It holds the cut-scene while it steps through a talk's lines by the clock.</summary>
public sealed class TimeLineDialogueTips(TimelinePadViews.Dialogue view)
{
    private const string OtherSpeaker = "0";
    private const string PlayerSpeaker = "1";

    /// <summary>Every other speaker of a talk shares the task talk's emblem, which is nobody's face.</summary>
    private const string SpeakerPackage = "MainTipPad";

    /// <summary>Each is "speaker_name_text".</summary>
    private readonly Queue<string> talkList = [];
    /// <summary>
    /// Seconds each line stays, the same for the whole talk; a TIME of 2500 gives 2.5.
    /// </summary>
    private float time;
    /// <summary>
    /// When the current line ends, in real time. Null means no talk is running: a comparison with
    /// null is false, so Update then does nothing.
    /// </summary>
    private float? overTime;

    public void NormalUpdateDialogue(int talkId)
    {
        // An unknown talk returns before the pause is sent, since nothing would later resume the
        // cut-scene.
        if (LoadConfigManager.TalkContainer.dic.GetValueOrDefault(talkId) is not { } talk)
            return;

        TimelineManager.Instance?.SendMsg(TimeLineManagerGobalMsg.Pause);
        talkList.Clear();
        Array.ForEach(GameHelper.GetLanText("TaskTalkDesc", talkId).Split(';'), talkList.Enqueue);
        time = talk.TIME / 1000f;
        view.Root.Visible = true;
        UpdateTalk();
    }

    public void Update()
    {
        if (Clock.RealTime >= overTime)
            UpdateTalk();
    }

    public void Close()
    {
        (overTime, view.Root.Visible) = (null, false);
        TimelineManager.Instance?.SendMsg(TimeLineManagerGobalMsg.Resume);
    }

    private void UpdateTalk()
    {
        if (!talkList.TryDequeue(out var line))
        {
            Close();
            return;
        }

        overTime = Clock.RealTime + time;
        // The limit of three keeps underscores inside the text: "0_Ann_a_b" gives the name Ann and
        // the text "a_b". A line with fewer parts leaves the previous text standing.
        var parts = line.Split('_', 3);
        ShowSpeaker(parts[0], parts.ElementAtOrDefault(1));
        if (parts is [_, _, var text])
            view.Title.Text = text;
    }

    /// <summary>
    /// Any other speaker code keeps the name and icon already shown. The player's name is escaped
    /// because the field reads markup.
    /// </summary>
    private void ShowSpeaker(string speaker, string? name)
    {
        var me = MainGame.CharacterInfo;
        if (speaker == OtherSpeaker)
            (view.Pname.Text, view.Icon.Url) = (
                $"[color=#4B9647]{name}[/color]",
                GUIHelper.GetPackageUrl(SpeakerPackage, "npcicon")
            );
        else if (speaker == PlayerSpeaker)
            (view.Pname.Text, view.Icon.Url) = (
                Markup.Escape(me.name),
                GUIHelper.GetHeadIconIconUrl($"{me.CAREER}_{me.sex}_{me.race}")
            );
    }
}
