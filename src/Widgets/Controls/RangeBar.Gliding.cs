namespace Lanternfall.Widgets;

public abstract partial class RangeBar
{
    private Tween? glide;

    /// <summary>Moves the value evenly to another. A later glide, or setting <see cref="Value"/>, ends it.</summary>
    public Tween GlideTo(double goal, float seconds)
    {
        glide?.Kill();
        glide = Tween.To(value, goal, seconds).Eased(Easing.Linear).For(this);
        return glide.OnUpdate(tween => Change(ref value, tween.Value));
    }
}
