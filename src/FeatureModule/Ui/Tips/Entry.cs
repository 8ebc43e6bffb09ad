namespace QKHF;

/// <summary>One line of a queue of rising texts. It is free while its label is hidden.</summary>
public sealed class Entry(Widget label, Widget? bg = null)
{
    /// <summary>A fading text stays this readable while its background fades on.</summary>
    private const float LeastTextAlpha = 0.6f;

    private const float LeastBackgroundAlpha = 0.0001f;

    /// <summary>The real time at which it appeared.</summary>
    public float time;

    /// <summary>Seconds of rest before it drifts.</summary>
    public float stay;

    /// <summary>Its rise in each frame of the drift.</summary>
    public float offset;

    /// <summary>Its rise in each frame while a newer line pushes it up.</summary>
    public float stepDistance;

    /// <summary>How far it has still to be pushed.</summary>
    public float distance;

    /// <summary>Seconds of drift that are left.</summary>
    public float durtion;

    public Widget Label => label;

    public float MovementStart => time + stay;

    /// <summary>How far it is above its place in the layout.</summary>
    public float Rise
    {
        get => -label.Shift.Y;
        set => label.Shift = new Vector2(0, -value);
    }

    public float ColorValue
    {
        get;
        set
        {
            field = value;
            if (value > LeastTextAlpha)
                ((label as Panel)?.Child("title") ?? label).Alpha = value;
            if (value > LeastBackgroundAlpha)
                bg?.Alpha = value;
        }
    } = 1;

    public void Release()
    {
        time = stay = offset = distance = durtion = stepDistance = Rise = 0;
        label.Text = "text";
        ColorValue = 1;
        label.Visible = false;
    }
}
