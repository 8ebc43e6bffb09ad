/*
 * Drives two buttons that clips show over a cut-scene. The plot button only takes a handler, an
 * icon, a caption and an effect. The timed button starts with StartCountdown, UpdateCountdown
 * drains its ring each frame, and at the end its burst plays, after which the game's speed is
 * restored and the button hidden.
 */
namespace QKHF;

// The plot button, which a cut-scene waits for, and the timed button, which runs out.
public sealed partial class TimelinePad
{
    /// <summary>In real seconds, since the game's own time is usually slowed meanwhile.</summary>
    private (float Start, float Length)? countdown;

    public void SetJuqingBtnListen(Action pressed) => view.Juqingbtn.Clicked.Set(pressed);

    public void RefrshJuqingBtnInfo(string icon, string caption) =>
        (view.Juqingbtn.Icon, view.Juqingbtn.Title) = (icon, caption);

    public void ShowBigBtnEffect(bool show) => view.JuqingbtnView.DefaultLoader.Visible = show;

    public void SetJuqingBtnNoVisible() => view.Juqingbtn.Visible = false;

    public void SetProgressBtnListen(Action pressed) => view.Progressbtn.Clicked.Set(pressed);

    /// <summary>
    /// Sets the ring and the clock but does not make the button visible.
    /// </summary>
    public void StartCountdown(float seconds, int direction)
    {
        view.PosControl.Index = direction;
        view.ProgressbtnView.Cd.FillAmount = 1;
        countdown = (Clock.RealTime, seconds);
    }

    /// <summary>Lets the timed button burst, if it is shown.</summary>
    public void SetJuqingProgressBtnShowLoader(Action done)
    {
        // Cleared first, so the next update cannot start the burst again. If the button is hidden,
        // done is not called.
        countdown = null;
        if (!view.Progressbtn.Visible)
            return;

        ShowProgressBurst(true);
        view.ProgressbtnView.FinishLoader.Play(done);
    }

    public void SetJuqingProgressBtnNoVisible()
    {
        ShowProgressBurst(false);
        view.Progressbtn.Visible = false;
    }

    /// <summary>
    /// With true only the finish loader shows; with false everything but the loader does, which
    /// readies the button for its next use.
    /// </summary>
    private void ShowProgressBurst(bool bursts)
    {
        foreach (var child in view.Progressbtn.Children)
            child.Visible = bursts == (child == view.ProgressbtnView.FinishLoader);
    }

    private void UpdateCountdown()
    {
        if (countdown is not var (start, length))
            return;

        // The end time goes in first, so the ring runs down from full to empty.
        view.ProgressbtnView.Cd.FillAmount = Maths.Fraction(start + length, start, Clock.RealTime);
        if (Clock.RealTime >= start + length)
            SetJuqingProgressBtnShowLoader(OnCountdownOver);
    }

    private void OnCountdownOver()
    {
        Clock.TimeScale = 1;
        SetJuqingProgressBtnNoVisible();
    }
}
