/*
 * Forwards cut-scene events to the active TimelinePad, one handler per event. TimelinePad.Active
 * is looked up anew on each event, and when it is null the event is dropped: nothing is queued for
 * a pad that opens later, and callbacks passed along are not called. The handlers keep no state,
 * so the effects and their rules lie in the pad's methods. Some events carry values that their
 * handlers leave unused.
 */
namespace QKHF;

[Event(EventNames.OnUIComponentShow)]
public sealed class TimelinePad_OnUIComponentShow : AEvent<List<string>, bool>
{
    /// <summary>
    /// Names are matched against the pad's direct children. With resetOthers true the unnamed ones
    /// are hidden, so an empty list clears the pad; with false they stay as they are.
    /// </summary>
    public override void Run(List<string> names, bool resetOthers) =>
        TimelinePad.Active?.SetUIComponentVisible(names, resetOthers);
}

[Event(EventNames.OnUIComponentClose)]
public sealed class TimelinePad_OnUIComponentClose : AEvent<List<string>>
{
    /// <summary>
    /// A part stays visible until its transition has played backwards, and a part without a
    /// transition is not hidden at all.
    /// </summary>
    public override void Run(List<string> names) => TimelinePad.Active?.SetUIComponentClose(names);
}

[Event(EventNames.OnUpdateTitle)]
public sealed class TimelinePad_OnUpdateTitle : AEvent<string, float>
{
    /// <summary>
    /// The interval's sign is ignored: -0.1 types at the same pace as 0.1.
    /// </summary>
    public override void Run(string key, float interval) => TimelinePad.Active?.UpdateTitle(key, interval);
}

[Event(EventNames.OnUpdateDownTitle)]
public sealed class TimelinePad_OnUpdateDownTitle : AEvent<string?>
{
    /// <summary>
    /// A null or empty key hides the lower title.
    /// </summary>
    public override void Run(string? key) => TimelinePad.Active?.UpdateDownTitle(key);
}

[Event(EventNames.OnUpdateQipao)]
public sealed class TimelinePad_OnUpdateQipao : AEvent<bool, string, Vector3, Camera?>
{
    /// <summary>
    /// The position is in world space and marks the middle of the bubble's lower edge, before it is
    /// shifted to fit the screen. Without a usable camera the main one serves; with show false the
    /// other values are ignored.
    /// </summary>
    public override void Run(bool show, string key, Vector3 position, Camera? camera) =>
        TimelinePad.Active?.UpdateQipao(show, key, position, camera);
}

[Event(EventNames.OnStartDialogueTip)]
public sealed class TimelinePad_OnStartDialogueTip : AEvent<int>
{
    /// <summary>
    /// Starting a talk while another runs replaces the lines still waiting.
    /// </summary>
    public override void Run(int talkId) => TimelinePad.Active?.StartDialogueTip(talkId);
}

[Event(EventNames.OnShowJumpBtn)]
public sealed class TimelinePad_OnShowJumpBtn : AEvent
{
    public override void Run() => TimelinePad.Active?.ShowJumpBtn();
}

[Event(EventNames.OnAddJuqingBtnListen)]
public sealed class TimelinePad_OnAddJuqingBtnListen : AEvent<Action>
{
    public override void Run(Action pressed) => TimelinePad.Active?.SetJuqingBtnListen(pressed);
}

[Event(EventNames.OnRefrshJuqingBtnInfo)]
public sealed class TimelinePad_OnRefrshJuqingBtnInfo : AEvent<string, string>
{
    public override void Run(string icon, string caption) => TimelinePad.Active?.RefrshJuqingBtnInfo(icon, caption);
}

[Event(EventNames.TimelinePad_OnShowJuqingBtnEffect)]
public sealed class TimelinePad_OnShowJuqingBtnEffect : AEvent<bool>
{
    public override void Run(bool show) => TimelinePad.Active?.ShowBigBtnEffect(show);
}

[Event(EventNames.OnJuqingBtnNoVisible)]
public sealed class TimelinePad_OnJuqingBtnNoVisible : AEvent
{
    public override void Run() => TimelinePad.Active?.SetJuqingBtnNoVisible();
}

[Event(EventNames.OnAddJuqingProgressBtnListen)]
public sealed class TimelinePad_OnAddJuqingProgressBtnListen : AEvent<Action>
{
    public override void Run(Action pressed) => TimelinePad.Active?.SetProgressBtnListen(pressed);
}

[Event(EventNames.OnRefrshJuqingProgressBtnInfo)]
public sealed class TimelinePad_OnRefrshJuqingProgressBtnInfo : AEvent<string, float, int>
{
    /// <summary>
    /// The caption is not used; only the length and the direction reach the pad.
    /// </summary>
    public override void Run(string caption, float seconds, int direction) =>
        TimelinePad.Active?.StartCountdown(seconds, direction);
}

[Event(EventNames.OnJuqingProgressBtnShowLoader)]
public sealed class TimelinePad_OnJuqingProgressBtnShowLoader : AEvent<Action>
{
    /// <summary>
    /// This also stops a running countdown, so a press that leads here keeps the time-out from
    /// firing afterwards.
    /// </summary>
    public override void Run(Action done) => TimelinePad.Active?.SetJuqingProgressBtnShowLoader(done);
}

[Event(EventNames.OnJuqingProgressBtnNoVisible)]
public sealed class TimelinePad_OnJuqingProgressBtnNoVisible : AEvent
{
    public override void Run() => TimelinePad.Active?.SetJuqingProgressBtnNoVisible();
}

[Event(EventNames.ShowBeijingHeiping)]
public sealed class TimelinePad_ShowBeijingHeiping : AEvent<bool>
{
    /// <summary>
    /// Switches the backdrop's Enabled, not its Visible, which goes by the show and close events
    /// above.
    /// </summary>
    public override void Run(bool enabled) => TimelinePad.Active?.ShowBeijingHeiping(enabled);
}

[Event(EventNames.ShowVideoInitdata)]
public sealed class TimelinePad_ShowVideoInitdata : AEvent<string>
{
    public override void Run(string fileName) => TimelinePad.Active?.InitVideoPlayer(fileName);
}

[Event(EventNames.ShowVideoPlayer)]
public sealed class TimelinePad_ShowVideoPlayer : AEvent<bool, bool, string>
{
    /// <summary>
    /// Only show is read. False does not stop a film; CloseVideo does that.
    /// </summary>
    public override void Run(bool show, bool byCareer, string name)
    {
        if (show)
            TimelinePad.Active?.StartVideo();
    }
}

[Event(EventNames.CloseVideo)]
public sealed class TimelinePad_CloseVideo : AEvent
{
    /// <summary>
    /// Disposes of the film, so another needs InitVideoPlayer before it can play.
    /// </summary>
    public override void Run() => TimelinePad.Active?.CloseViedo();
}

[Event(EventNames.ResetVideoPlayer)]
public sealed class TimeLinePad_ResetVideoPlayer : AEvent<string>
{
    /// <summary>
    /// Stops the clock but keeps the film and its last frame, so StartVideo can play it again from
    /// the lead-in. The name is not used.
    /// </summary>
    public override void Run(string name) => TimelinePad.Active?.ResetVideoPlayer();
}

[Event(EventNames.GUI_OnMainPadShow)]
public sealed class TimelinePad_GUI_OnMainPadShow : AEvent<GUIPadBase>
{
    /// <summary>
    /// Catches windows opened during the cut-scene. Fade passes over pads that are not windows and
    /// those already at zero alpha, so a window is not listed twice; the pad restores them when it
    /// hides.
    /// </summary>
    public override void Run(GUIPadBase pad) => TimelinePad.Active?.Fade(pad);
}
