/*
 * Draws a film into the pad's video view; InitVideoPlayer must precede StartVideo, because loading
 * clears the film's clock.
 */
namespace QKHF;

// The video behind the pad's other parts.
public sealed partial class TimelinePad
{
    private const float VideoLeadIn = 0.2f;

    private Film? film;

    /// <summary>Seconds into the film while it plays.</summary>
    private float? filmTime;

    public void InitVideoPlayer(string fileName)
    {
        film?.Dispose();
        (film, filmTime) = (new Film(AssetbundlePath.GetDynamicDataABPath_Web(fileName)), null);
    }

    /// <summary>
    /// Starting again while the film plays changes nothing.
    /// </summary>
    public void StartVideo() => filmTime ??= -VideoLeadIn;

    public void ResetVideoPlayer() => filmTime = null;

    public void CloseViedo()
    {
        film?.Dispose();
        (film, filmTime, view.Video.Visible) = (null, null, false);
    }

    private void UpdateVideo()
    {
        // The clock advances only once the film is ready. A null clock stays null when added to,
        // and the negative lead-in draws no frame until 0.2 seconds have passed.
        if (film is { IsReady: true } && (filmTime += Clock.RealDelta) is >= 0 and float seconds)
            view.Video.Texture = film.FrameAt(seconds);
    }
}
