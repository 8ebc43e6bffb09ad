namespace QK;

/// <summary>
/// Keeps what floats over the world clear of the interface. The glass and labels of the main screen, and the windows
/// beside the world, would show a name or a bar through in pieces, and the screen's edge would cut it: such a thing is
/// hidden instead. The places of the buttons and panels are read again a few times a second.
/// </summary>
public sealed class InterfaceClearance
{
    /// <summary>In real seconds.</summary>
    private const float ReadSeconds = 0.25f;

    private readonly List<Rect> areas = [];
    private float readAt = float.NegativeInfinity;

    /// <summary>Reads the places again at the next look: a window that hid everything may have moved them.</summary>
    public void Forget() => readAt = float.NegativeInfinity;

    /// <summary>Reads the places again when they are old. Call it once a frame, before asking.</summary>
    public void Refresh()
    {
        if (Clock.RealTime - readAt < ReadSeconds)
            return;

        readAt = Clock.RealTime;
        areas.Clear();
        Stage.Current.CollectSolidAreas(areas);
    }

    /// <summary>Whether a thing at these stage bounds is to be hidden: cut by the screen's edge, or reaching a panel.</summary>
    public bool Hides(Rect bounds) => IsCut(bounds) || Reaches(bounds);

    /// <summary>Whether it reaches a button or a panel.</summary>
    public bool Reaches(Rect bounds)
    {
        foreach (var area in areas)
        {
            if (area.Overlaps(bounds))
                return true;
        }

        return false;
    }

    /// <summary>
    /// The shortest move sideways, of at most <paramref name="most"/> stage pixels either way, that takes a thing at
    /// these bounds clear of every panel beside it and keeps it whole on the screen, <paramref name="gap"/> away from
    /// what it steps past; null when no such move clears it.
    /// </summary>
    public float? SideStep(Rect bounds, float most, float gap)
    {
        float? best = null;
        foreach (var area in areas)
        {
            if (area.Bottom <= bounds.Top || area.Top >= bounds.Bottom)
                continue;

            Consider(area.Left - gap - bounds.Right);
            Consider(area.Right + gap - bounds.Left);
        }

        return best;

        void Consider(float step)
        {
            if (MathF.Abs(step) <= most && MathF.Abs(step) < MathF.Abs(best ?? float.PositiveInfinity))
            {
                if (!Hides(bounds.Moved(new Vector2(step, 0))))
                    best = step;
            }
        }
    }

    private static bool IsCut(Rect bounds)
    {
        var screen = Stage.Current.Size;
        return bounds.Left < 0 || bounds.Top < 0 || bounds.Right > screen.X || bounds.Bottom > screen.Y;
    }
}
