namespace QKHF;

/// <summary>
/// The timing of a main-screen banner that slides in, holds for a while and slides out: the banner calls
/// <see cref="UpdateLF"/> once a second and is closed when the slide out ends.
/// </summary>
public sealed class BannerSlide(Transition slowIn, Transition slowOut, float intervalTime = 2)
{
    private bool isShowTip;
    private float cacheTime;

    /// <summary>A slide runs or the banner is on screen.</summary>
    public bool IsPlaying { get; private set; }

    public void Play()
    {
        slowOut.Stop();
        (isShowTip, IsPlaying) = (false, true);
        slowIn.Play(() =>
        {
            cacheTime = Clock.RealTime;
            isShowTip = true;
        });
    }

    /// <summary>Once a second: after the hold, it slides out and then runs the close.</summary>
    public void UpdateLF(Action close)
    {
        if (!isShowTip || Clock.RealTime - cacheTime <= intervalTime)
            return;

        isShowTip = false;
        IsPlaying = true;
        slowOut.Play(close);
    }

    public void Stop()
    {
        ResetData();
        slowIn.Stop();
        slowOut.Stop();
    }

    public void ResetData() => (cacheTime, isShowTip, IsPlaying) = (0, false, false);
}
