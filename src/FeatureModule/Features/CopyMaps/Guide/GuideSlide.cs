namespace QKHF;

/// <summary>The fold of a guide's column: its transition slides the column away, and back at the next touch.</summary>
public sealed class GuideSlide(Transition transition)
{
    public bool IsAway { get; private set; }

    public void Toggle()
    {
        if (transition.IsPlaying)
            return;
        if (IsAway)
            transition.PlayReverse(() => IsAway = false);
        else
            transition.Play(() => IsAway = true);
    }
}
